using venmar.surface;
using System;
using System.Collections.Generic;
using venmar.ui;

namespace venmar.util
{
    /// <summary>
    /// The desktop build's controller hooks. No platform controller service runs in this build, so the
    /// queries answer that there is no controller and the hooks do nothing.
    /// </summary>
    public static class SteamInputManager
    {
        /// <summary>Int preference: 1 once the player has used the review button.</summary>
        public const string PREF_STEAM_REVIEW = "@STEAM_THANKS";

        public static bool initialized_;
        public static long vibrationStopTime_;
        /// <summary>Never set: there is no direction-pad image in this build.</summary>
        public static Image? dpadImage_;
        public static int isSteamDeck_ = -1;
        /// <summary>-1 until the review preference has been read, then its value.</summary>
        public static int steamThanksState_ = -1;
        public static readonly List<Button> buttons_ = new List<Button>();
        public static long downButtonTime_;

        /// <summary>The registration callback of a drawn button.</summary>
        public delegate void AddTouchDelegate(Graphics g, int id, float x, float y, float width, float height, int touchKind, TouchOption touchOption);

        /// <summary>One named input of the controller; its truth is its held state.</summary>
        public abstract class Button
        {
            private readonly string name_;
            protected bool pulse_;
            protected Image? image_;
            protected string? file_;

            protected Button(string name) => name_ = name;

            public string Name => name_;
            public float X { get; protected set; }
            public float Y { get; protected set; }
            public bool State { get; protected set; }

            /// <summary>The pulse of this frame; reading it clears it.</summary>
            public bool Pulse
            {
                get
                {
                    bool p = pulse_;
                    pulse_ = false;
                    return p;
                }
            }

            public virtual void Update()
            {
                pulse_ = false;
                X = 0;
                Y = 0;
                State = false;
            }

            public virtual Image? GetImage() => null;

            /// <summary>No controller service answers in this build.</summary>
            public bool Check() => false;

            public static implicit operator bool(Button b) => b.State;
            public static bool operator true(Button b) => b.State;
            public static bool operator false(Button b) => !b.State;
            public static bool operator !(Button b) => !b.State;

            /// <summary>
            /// Makes a white glyph readable on a light background: when every visible pixel has red,
            /// green and blue all at least 0.9, those channels are inverted (alpha kept) and the image
            /// is uploaded; a darker visible pixel leaves the image as it is.
            /// </summary>
            public static void CreateVisibility(Image image)
            {
                int w = image.width_, h = image.height_;
                var pixels = new int[w * h];
                image.GetARGBPixels(0, 0, w, h, pixels, 0);
                foreach (int p in pixels)
                {
                    if (((p >> 24) & 0xFF) == 0) continue;
                    if (!IsWhite((p >> 16) & 0xFF) || !IsWhite((p >> 8) & 0xFF) || !IsWhite(p & 0xFF)) return;
                }
                for (int i = 0; i < pixels.Length; i++)
                {
                    int p = pixels[i];
                    if (((p >> 24) & 0xFF) == 0) continue;
                    pixels[i] = (p & unchecked((int)0xFF000000)) | (~p & 0x00FFFFFF);
                }
                image.SetARGBPixels(0, 0, w, h, pixels, 0);
            }

            // A channel counts as white from 0.9 on.
            private static bool IsWhite(int c) => c / 255f >= 0.9f;
        }

        public sealed class DigialButton : Button
        {
            public DigialButton(string name) : base(name) { }

            public override Image? GetImage() => image_;
        }

        public sealed class AnalogButton : Button
        {
            public AnalogButton(string name) : base(name) { }

            public override Image? GetImage() => image_;
        }

        /// <summary>The named controller inputs.</summary>
        public static class Buttons
        {
            public static readonly DigialButton Up = new DigialButton("Up");
            public static readonly DigialButton Down = new DigialButton("Down");
            public static readonly DigialButton Left = new DigialButton("Left");
            public static readonly DigialButton Right = new DigialButton("Right");
            public static readonly DigialButton SoftL = new DigialButton("L");
            public static readonly DigialButton SoftR = new DigialButton("R");
            public static readonly DigialButton TriggerL = new DigialButton("TriggerL");
            public static readonly DigialButton TriggerR = new DigialButton("TriggerR");
            public static readonly DigialButton Start = new DigialButton("Start");
            public static readonly DigialButton Option = new DigialButton("Option");
            public static readonly DigialButton Select = new DigialButton("A");
            public static readonly DigialButton Back = new DigialButton("B");
            public static readonly DigialButton X = new DigialButton("X");
            public static readonly DigialButton Y = new DigialButton("Y");
            public static readonly AnalogButton StickL = new AnalogButton("StickL");
            public static readonly AnalogButton StickR = new AnalogButton("StickR");
        }

        /// <summary>Touch kinds of the drawn buttons.</summary>
        public const int TOUCH_CONTROLLER_BUTTON = 20211130;
        public const int TOUCH_KEYBOARD_BUTTON = 20220329;
        public const int TOUCH_REVIEW_BUTTON = 20220418;

        /// <summary>How long the developer holds a drawn button to open the trophy screen.</summary>
        public const long TROPHY_HOLD_MS = 3001;

        /// <summary>The host of the controller-map page; none is set, so the keyboard-map button opens nothing.</summary>
        public static string? ControllerMapHost;

        /// <summary>The store's product-page link (with the product id as its query when one is set).</summary>
        public static string ReviewUrl()
        {
            const string page = "ms-windows-store://pdp/";
            string id = Config.MAINPRODUCT_ID ?? "";
            return id.Length == 0 ? page : page + "?productid=" + Uri.EscapeDataString(id);
        }

        /// <summary>
        /// The controller-map page; none without a host. The browser link adds the current language
        /// ("_lh") in front of the fragment.
        /// </summary>
        public static string? KeyboardMapPage()
        {
            string? host = ControllerMapHost;
            if (string.IsNullOrEmpty(host)) return null;
            return host.TrimEnd('/') + "/xbox/#controlmap";
        }

        /// <summary>Whether the player has used the review button; the preference is read once per run.</summary>
        public static bool IsReviewDone()
        {
            if (steamThanksState_ == -1) steamThanksState_ = PlayerPrefs.Store.GetInt(PREF_STEAM_REVIEW, 0);
            return steamThanksState_ == 1;
        }

        /// <summary>Whether the drawn buttons exist on this build: the desktop only.</summary>
        private static bool IsDesktop() => Config.Platform == Config.Platforms.x86;

        /// <summary>A touch on the keyboard-map button: a click opens the controller-map page.</summary>
        public static void OnKeyboardButtonTouch(TouchEvent e)
        {
            if (!IsDesktop() || Config.IsXboxConsole()) return;
            DeveloperHold(e);
            if (e.type != TouchEvent.TYPE_CLICK) return;
            string? page = KeyboardMapPage();
            if (page == null) Log.DebugLog("SteamInputManager: no controller-map host is set");
            else OpenLink(page);
        }

        /// <summary>A touch on the controller-settings button (only the developer's long press does anything).</summary>
        public static void OnControllerButtonTouch(TouchEvent e)
        {
            if (!IsDesktop()) return;
            DeveloperHold(e);
        }

        /// <summary>A touch on the review button: a click remembers it and opens the store page.</summary>
        public static void OnReviewButtonTouch(TouchEvent e)
        {
            if (!IsDesktop() || Config.IsXbox() || e.type != TouchEvent.TYPE_CLICK) return;
            PlayerPrefs.Store.SetInt(PREF_STEAM_REVIEW, 1);
            PlayerPrefs.Store.Save();
            OpenLink(ReviewUrl());
        }

        /// <summary>
        /// With debugging on, a press notes the time and a report of the button still held at least
        /// <see cref="TROPHY_HOLD_MS"/> later opens the developer trophy screen.
        /// </summary>
        private static void DeveloperHold(TouchEvent e)
        {
            if (!Config.DEBUG) return;
            if (e.type == TouchEvent.TYPE_ENTER)
            {
                downButtonTime_ = JSystem.CurrentTimeMillis();
            }
            else if (e.type == TouchEvent.TYPE_ON && JSystem.CurrentTimeMillis() - downButtonTime_ >= TROPHY_HOLD_MS)
            {
                downButtonTime_ = JSystem.CurrentTimeMillis();
                FormManagerBase? manager = IApplication.GetFormManager();
                if (manager != null) manager.Push(new TrophyManagementForm());
                else Log.DebugLog("SteamInputManager: no form manager for the trophy screen");
            }
        }

        /// <summary>Outside links go through the canvas to the system browser, which opens only web addresses.</summary>
        private static void OpenLink(string url)
        {
            if (!Canvas.OpenBrowser(url)) Log.DebugLog("SteamInputManager: not opened: " + url);
        }

        // The handlers the drawn buttons hand to their touch options.
        private static readonly TouchOption.OnTouchEventDelegate controllerTouch_ = OnControllerButtonTouch;
        private static readonly TouchOption.OnTouchEventDelegate keyboardTouch_ = OnKeyboardButtonTouch;
        private static readonly TouchOption.OnTouchEventDelegate reviewTouch_ = OnReviewButtonTouch;

        /// <summary>The register id of the ZL hint beside the controller-settings button.</summary>
        public const int ZL_HINT_REGISTER_ID = 24;

        /// <summary>Whether the player is pressing the drawn button of this id and kind on the current surface.</summary>
        private static bool IsPressed(int id, int kind)
        {
            SurfaceBase? surface = SurfaceManagerBase.currentSurface_;
            return surface != null && surface.CheckTouch(id, kind);
        }

        /// <summary>
        /// Draws every layer of frame 0 of <paramref name="seb"/> scaled by <paramref name="scale"/> about
        /// (x, y); pressed, 1.1 times larger and lightened with half-transparent white.
        /// </summary>
        private static void DrawScaled(Graphics g, Seb seb, float x, float y, float scale, bool pressed)
        {
            float s = pressed ? scale * 1.1f : scale;
            g.PushMatrix(Matrix.ScaleTemporary(s, s, 0, 0));
            if (pressed) g.PushBlendMode(Graphics.BLEND_COLOR, 255, 255, 255, 128);
            try
            {
                seb.Draw(g, x, y, 0, -1);
            }
            finally
            {
                if (pressed) g.PopBlendMode();
                g.PopMatrix();
            }
        }

        /// <summary>
        /// A half-size button of library animation <paramref name="seb"/>, drawn and registered with the
        /// origin at (0, 0) so that both are in the same coordinates. False when the animation is missing.
        /// </summary>
        private static bool DrawHalfSizeButton(Graphics g, Seb? seb, float x, float y, int id, int kind,
            AddTouchDelegate addTouch, TouchOption.OnTouchEventDelegate handler)
        {
            if (seb == null) return false;
            g.PushOrigin(0, 0, false);
            try
            {
                DrawScaled(g, seb, x, y, 0.5f, IsPressed(id, kind));
                int[]? sp = seb.GetSprite(0, 0);
                if (sp != null)
                {
                    TouchOption option = TouchOption.Create().Margin(15, 15, 15, 15).OnTouchEvent(handler);
                    addTouch(g, id, x + sp[Seb.SP_TRANS_X] * 0.5f, y + sp[Seb.SP_TRANS_Y] * 0.5f,
                        sp[Seb.SP_W] * 0.5f, sp[Seb.SP_H] * 0.5f, kind, option);
                }
            }
            finally
            {
                g.PopOrigin();
            }
            return true;
        }

        /// <summary>
        /// The controller-settings button at (x, y): the game-pad glyph at half size, its touch area handed to
        /// <paramref name="addTouch"/>, and a ZL hint up and to the left of it. Desktop only.
        /// </summary>
        public static void DrawButton(Graphics g, float x, float y, int id, AddTouchDelegate addTouch)
        {
            if (!IsDesktop()) return;
            DrawHalfSizeButton(g, Venmarlib.ButtonGamePad, x, y, id, TOUCH_CONTROLLER_BUTTON, addTouch, controllerTouch_);
            float r = IApplication.GetScaleRatio();
            Canvas.GetInstance().SetJoystickButtonDraw((int)Joystick.Buttons.ZL, (int)((x - 14) * r / 100), (int)((y - 14) * r / 100),
                ZL_HINT_REGISTER_ID, 100);
        }

        /// <summary>The keyboard-map button at (x, y), drawn and registered like the controller-settings button, without a hint.</summary>
        public static void DrawKeyboardButton(Graphics g, float x, float y, int id, AddTouchDelegate addTouch)
        {
            if (!IsDesktop() || Config.IsXboxConsole()) return;
            DrawHalfSizeButton(g, Venmarlib.ButtonKeyboard, x, y, id, TOUCH_KEYBOARD_BUTTON, addTouch, keyboardTouch_);
        }

        public static void DrawReviewButton(Graphics g, float x, float y, int anchor, int id, AddTouchDelegate addTouch)
            => DrawReviewButton(g, x, y, 1f, anchor, id, addTouch, Joystick.Buttons.None);

        public static void DrawReviewButton(Graphics g, float x, float y, float scale, int anchor, int id, AddTouchDelegate addTouch)
            => DrawReviewButton(g, x, y, scale, anchor, id, addTouch, Joystick.Buttons.None);

        public static void DrawReviewButton(Graphics g, float x, float y, int anchor, int id, AddTouchDelegate addTouch, Joystick.Buttons button)
            => DrawReviewButton(g, x, y, 1f, anchor, id, addTouch, button);

        /// <summary>
        /// The store-review button: library animation 26 at 15 % of <paramref name="scale"/>, its centre moved
        /// by half its scaled size as the anchor asks; gone for good once the player has used it (from the
        /// next run). A bound controller button shows its glyph at the right of it.
        /// </summary>
        public static void DrawReviewButton(Graphics g, float x, float y, float scale, int anchor, int id, AddTouchDelegate addTouch, Joystick.Buttons button)
        {
            if (!IsDesktop() || Config.IsXbox() || IsReviewDone()) return;
            Seb? seb = Venmarlib.ButtonReview;
            int[]? sp = seb?.GetSprite(0, 0);
            if (seb == null || sp == null) return;
            float s = scale * 0.15f;
            int w = sp[Seb.SP_W], h = sp[Seb.SP_H];
            int sx = sp[Seb.SP_TRANS_X], sy = sp[Seb.SP_TRANS_Y];
            if ((anchor & Graphics.ANCHOR_LEFT) != 0) x += s * (w / 2);
            else if ((anchor & Graphics.ANCHOR_RIGHT) != 0) x -= s * (w / 2);
            if ((anchor & Graphics.ANCHOR_TOP) != 0) y += s * (h / 2);
            else if ((anchor & Graphics.ANCHOR_BOTTOM) != 0) y -= s * (h / 2);
            DrawScaled(g, seb, x, y, s, IsPressed(id, TOUCH_REVIEW_BUTTON));
            TouchOption option = TouchOption.Create(TouchOption.FLAG_MAX_PRIORITY).Margin(5, 5, 5, 5)
                .Button(button, 0, 0, 0, 67).OnTouchEvent(reviewTouch_);
            addTouch(g, id, x + s * sx, y + s * sy, s * w, s * h, TOUCH_REVIEW_BUTTON, option);
            if (button != Joystick.Buttons.None && !Config.FRAMEWORK)
                Joystick.ShowButton(g, button, x + s * (w + sx), y + s * sy, 67);
        }

        /// <summary>The right-click hint image: the picture of the first sprite of library animation 27, whatever the button.</summary>
        public static Image? GetMouseButtonImage(int button) => Venmarlib.RightClick?.GetSpriteImage(0, 0);

        public static void Update() { }

        public static void ShowBindingPanel() { }

        public static void Vibrator(long ms) { }

        public static void StartVibration() { }

        public static void StopVibration() { }

        public static void Dipose() { }

        /// <summary>No platform controller service is connected in this build.</summary>
        public static bool HasController() => false;

        public static bool IsSteamDeck() => false;

        public static Image? GetDPadImage() => null;
    }

    /// <summary>The desktop store's service component; it never initialises in this build.</summary>
    public sealed class SteamManager
    {
        public static bool Initialized => false;
    }
}
