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
        public delegate void AddTouchDelegate(Graphics g, int id, float x, float y, float width, float height, int touchKind, object? touchOption);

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

        /// <summary>The controller-map page in the current language; none without a host.</summary>
        public static string? KeyboardMapUrl()
        {
            string? host = ControllerMapHost;
            if (string.IsNullOrEmpty(host)) return null;
            return host.TrimEnd('/') + "/xbox/?_lh=" + Uri.EscapeDataString(Language.GetLanguageCode()) + "#controlmap";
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
            string? url = KeyboardMapUrl();
            if (url == null) Log.DebugLog("SteamInputManager: no controller-map host is set");
            else OpenLink(url);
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
                // Placeholder: the developer trophy screen is not built yet.
                Log.DebugLog("SteamInputManager: the developer trophy screen is not built yet");
            }
        }

        /// <summary>Outside links go to the system browser, which opens only web addresses.</summary>
        private static void OpenLink(string url)
        {
            if (!SystemBrowser.Open(url)) Log.DebugLog("SteamInputManager: not opened: " + url);
        }

        // Placeholder: the drawn buttons need the library's sprite animations 23, 25 and 26 and the
        // surfaces' pressed state, which are not built yet; off the desktop they draw nothing.
        public static void DrawButton(Graphics g, float x, float y, int id, AddTouchDelegate addTouch)
        {
            if (!IsDesktop()) return;
            throw new NotImplementedException("SteamInputManager.DrawButton");
        }

        public static void DrawKeyboardButton(Graphics g, float x, float y, int id, AddTouchDelegate addTouch)
        {
            if (!IsDesktop() || Config.IsXboxConsole()) return;
            throw new NotImplementedException("SteamInputManager.DrawKeyboardButton");
        }

        public static void DrawReviewButton(Graphics g, float x, float y, int anchor, int id, AddTouchDelegate addTouch)
            => DrawReviewButton(g, x, y, 1f, anchor, id, addTouch, Joystick.Buttons.None);

        public static void DrawReviewButton(Graphics g, float x, float y, float scale, int anchor, int id, AddTouchDelegate addTouch)
            => DrawReviewButton(g, x, y, scale, anchor, id, addTouch, Joystick.Buttons.None);

        public static void DrawReviewButton(Graphics g, float x, float y, int anchor, int id, AddTouchDelegate addTouch, Joystick.Buttons button)
            => DrawReviewButton(g, x, y, 1f, anchor, id, addTouch, button);

        public static void DrawReviewButton(Graphics g, float x, float y, float scale, int anchor, int id, AddTouchDelegate addTouch, Joystick.Buttons button)
        {
            if (!IsDesktop() || Config.IsXbox() || IsReviewDone()) return;
            throw new NotImplementedException("SteamInputManager.DrawReviewButton");
        }

        /// <summary>The right-click hint image (first sprite of library animation 27); the library's sprites are not packed yet.</summary>
        public static Image? GetMouseButtonImage(int button) => throw new NotImplementedException("SteamInputManager.GetMouseButtonImage");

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
