using System;
using System.Globalization;
using venmar.graph;
using venmar.surface;
using venmar.type;
using venmar.ui;

namespace venmar.util
{
    /// <summary>
    /// The library's own resource set "venmarlib": fixed ids of its sprite animations and images, a
    /// property per id, and the drawing operations several stock screens share (connecting spinner,
    /// policy buttons, auto-save mark, controller glyphs, the "new" mark and the touch ripple).
    /// </summary>
    public static class Venmarlib
    {
        public const int BUTTON_LANGUAGE = 0;
        public const int CONNECTING_BG = 1;
        public const int CONNECTING_ANIM = 2;
        public const int BALLOON = 3;
        public const int BUTTON_CANCEL = 4;
        public const int RANKING = 5;
        public const int LINKED = 6;
        public const int UNLINKED = 7;
        public const int SAFEAREA_BG = 8;
        public const int IPHONEX = 9;
        public const int SCREEN_CURSOR = 10;
        public const int BUTTON_MIGRATION = 11;
        public const int DATA_TRANSFER = 12;
        public const int BUTTONS_SWITCH = 13;
        public const int WINDOW = 14;
        public const int PRIVACY_POLICY = 15;
        public const int CURRENCY_POLICY = 16;
        public const int AUTO_SAVE = 17;
        public const int VENMARKUN = 18;
        public const int BUTTONS_PS4 = 19;
        public const int EMOJI = 20;
        public const int NEW = 21;
        public const int STEAM_BG = 22;
        public const int BUTTON_GAMEPAD = 23;
        public const int SPLASH = 24;
        public const int BUTTON_KEYBOARD = 25;
        public const int BUTTON_REVIEW = 26;
        public const int RIGHT_CLICK = 27;
        public const int BUTTON_STORAGE_DELETE = 28;
        public const int BUTTONS_XBOX = 29;
        public const int REVIEW = 30;

        /// <summary>The touch ripple, an 80 x 80 picture (an index into <see cref="img"/>).</summary>
        public const int IMG_TOUCH_EFFECT = 25;

        /// <summary>The picture the surface manager stretches over the bottom safe area.</summary>
        public const int IMG_SAFEAREA = 8;

        // Layers of the screen cursor animation.
        public const int SCREEN_CURSOR_WINDOW = 0;
        public const int SCREEN_CURSOR_FINGER = 1;
        public const int SCREEN_CURSOR_VENMARKUN = 2;
        public const int SCREEN_CURSOR_VENMARKUN_PS4 = 3;

        // Touch values of the policy buttons.
        private const int TOUCH_VALUE_PRIVACY = 310;
        private const int TOUCH_VALUE_CURRENCY = 561;

        /// <summary>The site of the maker's web pages (privacy policy, payment-law notice).</summary>
        public static string pageHost_ = "https://www.venmar.invalid/";

        /// <summary>The library's resource set, or null before the application has loaded it.</summary>
        public static ResourceManager? resource { get; set; }

        /// <summary>Whether a drawn controller glyph arms its button as the current form's automatic cancel.</summary>
        public static bool AutoCancelJoystick = true;

        public static long lastConnectingTime_;
        public static int connectingFrame_;
        public static int autosaveFrame_, autosaveX_, autosaveY_;

        /// <summary>The spinner's clock, in milliseconds; tests replace it.</summary>
        internal static Func<long> clock_ = JSystem.CurrentTimeMillis;

        // ---- the set's arrays and animations -------------------------------------------------

        public static Seb?[]? seb => resource?.seb;

        public static Image?[]? img => resource?.img;

        public static SoundBase?[]? sound => resource?.sound;

        /// <summary>Sprite animation <paramref name="id"/>; none while the set is not loaded or lacks the slot.</summary>
        private static Seb? Get(int id)
        {
            Seb?[]? all = resource?.seb;
            return all != null && id >= 0 && id < all.Length ? all[id] : null;
        }

        public static Seb? ButtonLanguage => Get(BUTTON_LANGUAGE);
        public static Seb? ConnectingBg => Get(CONNECTING_BG);
        public static Seb? ConnectingAnim => Get(CONNECTING_ANIM);
        public static Seb? Balloon => Get(BALLOON);
        public static Seb? ButtonCancel => Get(BUTTON_CANCEL);
        public static Seb? Ranking => Get(RANKING);
        public static Seb? Linked => Get(LINKED);
        public static Seb? Unlinked => Get(UNLINKED);
        public static Seb? SafeareaBg => Get(SAFEAREA_BG);
        public static Seb? IPhoneX => Get(IPHONEX);
        public static Seb? ScreenCursor => Get(SCREEN_CURSOR);
        public static Seb? ButtonMigration => Get(BUTTON_MIGRATION);
        public static Seb? DataTransfer => Get(DATA_TRANSFER);
        public static Seb? ButtonsSwitch => Get(BUTTONS_SWITCH);
        public static Seb? Window => Get(WINDOW);
        public static Seb? PrivacyPolicy => Get(PRIVACY_POLICY);
        public static Seb? CurrencyPolicy => Get(CURRENCY_POLICY);
        public static Seb? AutoSave => Get(AUTO_SAVE);
        public static Seb? Venmarkun => Get(VENMARKUN);
        public static Seb? ButtonsPs4 => Get(BUTTONS_PS4);
        public static Seb? Emoji => Get(EMOJI);
        public static Seb? NewText => Get(NEW);
        public static Seb? SteamBg => Get(STEAM_BG);
        public static Seb? ButtonGamePad => Get(BUTTON_GAMEPAD);
        public static Seb? Splash => Get(SPLASH);
        public static Seb? ButtonKeyboard => Get(BUTTON_KEYBOARD);
        public static Seb? ButtonReview => Get(BUTTON_REVIEW);
        public static Seb? RightClick => Get(RIGHT_CLICK);
        public static Seb? ButtonStorageDelete => Get(BUTTON_STORAGE_DELETE);
        public static Seb? ButtonsXbox => Get(BUTTONS_XBOX);
        public static Seb? Review => Get(REVIEW);

        // ---- connecting spinner ----------------------------------------------------------------

        /// <summary>The spinner at the centre of the current surface's game area.</summary>
        public static void DrawConnectingAnim(Graphics g, bool bg)
        {
            SurfaceBase? s = SurfaceManagerBase.currentSurface_;
            int x = s != null ? s.GetGameWidth() / 2 : 0;
            int y = s != null ? s.GetGameHeight() / 2 : 0;
            DrawConnectingAnim(g, x, y, bg);
        }

        // Pushed matrices turn and scale each primitive about its own drawing position, so every pivot here is 0, 0.

        /// <summary>
        /// The spinner at (x, y): one step of 30 degrees per 100 ms whatever the frame rate, starting over
        /// after 10 s without drawing.
        /// </summary>
        public static void DrawConnectingAnim(Graphics g, int x, int y, bool bg)
        {
            long now = clock_();
            if (now - lastConnectingTime_ > 10000)
            {
                lastConnectingTime_ = now;
                connectingFrame_ = 0;
            }
            else
            {
                long steps = (now - lastConnectingTime_) / 100;
                connectingFrame_ = (int)((connectingFrame_ + steps) % 12);
                lastConnectingTime_ += steps * 100;
            }
            if (bg) ConnectingBg?.Draw(g, x, y, 0, -1);
            Seb? anim = ConnectingAnim;
            if (anim == null) return;
            g.PushMatrix(Matrix.RotateTemporary(connectingFrame_ * 30 % 360, 0, 0));
            try
            {
                anim.Draw(g, x, y, 0, -1);
            }
            finally
            {
                g.PopMatrix();
            }
        }

        // ---- policy buttons --------------------------------------------------------------------

        public static void DrawPrivacyPolicy(Graphics g, int x, int y, int anchor) => DrawPrivacyPolicy(g, x, y, 3, anchor);

        /// <summary>The privacy-policy button; touching it opens the policy page of this product.</summary>
        public static void DrawPrivacyPolicy(Graphics g, int x, int y, int touchId, int anchor)
        {
            Seb? button = PrivacyPolicy;
            if (button == null) return;
            Rect r = button.GetBRect(0);
            int[] p = Graphics.GetAnchorPosition(x, y, r.Width, r.Height, anchor);
            int px = p[0], py = p[1];
            SurfaceBase? surface = SurfaceManagerBase.currentSurface_;
            bool pressed = IsPressed(surface, touchId, TOUCH_VALUE_PRIVACY);
            button.Draw(g, px, py, pressed ? 1 : 0, -1);
            RegisterButton(g, surface, touchId, px, py, r.Width, r.Height, TOUCH_VALUE_PRIVACY, openPrivacyPolicy_);
        }

        /// <summary>The privacy-policy page of this product.</summary>
        public static string PrivacyPolicyPage() => pageHost_ + "priv.html?pid=" + Config.PID.ToString(CultureInfo.InvariantCulture);

        /// <summary>The payment-law notice page of this product.</summary>
        public static string CurrencyPolicyPage() => pageHost_ + "shikin.html?pid=" + Config.PID.ToString(CultureInfo.InvariantCulture);

        public static void DrawCurrencyPolicy(Graphics g, int x, int y, int style, int anchor) => DrawCurrencyPolicy(g, x, y, style, 3, anchor);

        /// <summary>
        /// The payment-law notice button (style 0 one line, else two); it is only shown in the editor, in
        /// debug builds and on the Japanese iPhone build.
        /// </summary>
        public static void DrawCurrencyPolicy(Graphics g, int x, int y, int style, int touchId, int anchor)
        {
            if (!(Config.HOSTREL_EDITOR || Config.DEBUG || (Config.APPLI_TYPE == Config.APPLITYPE_IPHONE && Language.Japanese()))) return;
            Seb? button = CurrencyPolicy;
            if (button == null) return;
            Rect r = button.GetBRect(style * 2);
            int w = r.Width, h = r.Height;
            int[] p = Graphics.GetAnchorPosition(x, y, w, h, anchor);
            int px = p[0], py = p[1];
            SurfaceBase? surface = SurfaceManagerBase.currentSurface_;
            bool pressed = IsPressed(surface, touchId, TOUCH_VALUE_CURRENCY);
            button.Draw(g, px, py, style * 2 + (pressed ? 1 : 0), -1);
            g.SetColor(unchecked((int)0xFF000000));
            if (style == 0)
            {
                g.PushFont(8);
                try
                {
                    g.DrawString(Language.LT("資金決済法に基づく表示", (string?)null) ?? "", px + w / 2, py + h / 2 + 1, Graphics.ANCHOR_CENTER | Graphics.ANCHOR_MIDDLE);
                }
                finally
                {
                    g.PopFont();
                }
            }
            else
            {
                g.PushFont(5);
                try
                {
                    g.DrawString(Language.LT("資金決済法に", (string?)null) ?? "", px + 4, py + h / 2 - 3, Graphics.ANCHOR_MIDDLE);
                    g.DrawString(Language.LT("基づく表示", (string?)null) ?? "", px + 4, py + h / 2 + 5, Graphics.ANCHOR_MIDDLE);
                }
                finally
                {
                    g.PopFont();
                }
            }
            RegisterButton(g, surface, touchId, px, py, w, h, TOUCH_VALUE_CURRENCY, openCurrencyPolicy_);
        }

        // Letting go on a policy button opens its page.
        private static readonly TouchOption.OnTouchEventDelegate openPrivacyPolicy_ = e =>
        {
            if (e.type == TouchEvent.TYPE_UP) Canvas.OpenBrowser(PrivacyPolicyPage());
        };

        private static readonly TouchOption.OnTouchEventDelegate openCurrencyPolicy_ = e =>
        {
            if (e.type == TouchEvent.TYPE_UP) Canvas.OpenBrowser(CurrencyPolicyPage());
        };

        // The touch area reaches 10 pixels past the picture on every side.
        private static void RegisterButton(Graphics g, SurfaceBase? surface, int touchId, int px, int py, int w, int h, int value,
            TouchOption.OnTouchEventDelegate handler)
        {
            if (surface == null) return;
            TouchOption option = TouchOption.Create(TouchOption.FLAG_SAME_ID).OnTouchEvent(handler);
            surface.AddTouchComponent(touchId, px + g.GetOriginX() - 10, py + g.GetOriginY() - 10, w + 20, h + 20, value, option);
        }

        private static bool IsPressed(SurfaceBase? surface, int touchId, int value) => surface != null && surface.CheckTouch(touchId, value);

        // ---- auto-save mark ----------------------------------------------------------------------

        public static void SetAutoSavePosition(int x, int y)
        {
            autosaveX_ = x;
            autosaveY_ = y;
        }

        /// <summary>The auto-save mark with a half-size spinner under it; the spinner steps once per call.</summary>
        public static void DrawAutoSaveAnim(Graphics g, bool bg, bool scaling)
        {
            float s = scaling ? IApplication.GetScaleRatio(false) / 100f : 1f;
            int x = autosaveX_, y = autosaveY_;
            g.PushMatrix(Matrix.ScaleTemporary(s, s, 0, 0));
            try
            {
                autosaveFrame_ = (autosaveFrame_ + 1) % 12;
                if (bg) g.FillRect(s * (x - 30), s * y, 61, 61, unchecked((int)0x80000000));
                Seb? anim = ConnectingAnim;
                if (anim != null)
                {
                    float sx = s * x, sy = s * (y + 37);
                    g.PushMatrix(Matrix.ScaleTemporary(0.5f, 0.5f, 0, 0));
                    g.PushMatrix(Matrix.RotateTemporary(autosaveFrame_ * 30 % 360, 0, 0));
                    try
                    {
                        anim.Draw(g, sx, sy, 0, -1);
                    }
                    finally
                    {
                        g.PopMatrix();
                        g.PopMatrix();
                    }
                }
                AutoSave?.Draw(g, s * x, s * y, 0, -1);
            }
            finally
            {
                g.PopMatrix();
            }
        }

        // ---- controller glyphs ---------------------------------------------------------------------

        public static void DrawButtons(Graphics g, int x, int y, int buttonFrame, int layer, bool autoKeyReverse)
            => DrawButtons(g, x, y, buttonFrame, layer, autoKeyReverse, false);

        /// <summary>
        /// The glyph of controller button <paramref name="buttonFrame"/> in the style of the connected pad.
        /// With <paramref name="autoKeyReverse"/> the A and B glyphs follow the OK/cancel swap; on layer 1 the
        /// left-stick directions show the pad's cross-key forms.
        /// </summary>
        public static void DrawButtons(Graphics g, int x, int y, int buttonFrame, int layer, bool autoKeyReverse, bool force)
        {
            if (Config.APPLI_TYPE == Config.APPLITYPE_PC && buttonFrame != 7 && !SteamInputManager.HasController() && !force) return;
            Canvas canvas = Canvas.GetInstance();
            if (autoKeyReverse)
            {
                if (buttonFrame == 1) buttonFrame = canvas.GetJoystickKeyCancel();
                else if (buttonFrame == 0) buttonFrame = canvas.GetJoystickKeyOK();
            }
            if (layer == 1 && buttonFrame >= 16 && buttonFrame <= 19) buttonFrame += 16;
            Seb? glyphs = canvas.GetJoystickButtonType() switch
            {
                Canvas.JOYSTICK_BUTTON_SWITCH => ButtonsSwitch,
                Canvas.JOYSTICK_BUTTON_PS4 => ButtonsPs4,
                Canvas.JOYSTICK_BUTTON_XBOX => ButtonsXbox,
                _ => null,
            };
            glyphs?.Draw(g, x, y, buttonFrame, 0);
            if (AutoCancelJoystick)
            {
                FormBase? form = FormManagerBase.GetInstance()?.GetCurrentForm();
                form?.SetAutoCancelJoystick(buttonFrame);
            }
        }

        // ---- "new" mark and touch ripple -------------------------------------------------------------

        public static void DrawNewText(Graphics g, float x, float y, int frame, float scale)
        {
            Seb? mark = NewText;
            if (mark == null) return;
            frame %= 16;
            if (scale == 1f)
            {
                mark.Draw(g, x, y, frame, -1);
                return;
            }
            g.PushMatrix(Matrix.ScaleTemporary(scale, scale, 0, 0));
            try
            {
                mark.Draw(g, x, y, frame, -1);
            }
            finally
            {
                g.PopMatrix();
            }
        }

        /// <summary>The touch ripple at frame <paramref name="frame"/> of <paramref name="maxFrame"/>: it grows by half and fades out.</summary>
        public static void DrawTouchEffect(Graphics g, float x, float y, int frame, int maxFrame)
        {
            if (maxFrame < 2) maxFrame = 1;
            int alpha = Graph.Easing(255, 0, maxFrame, frame, 0);
            if (alpha <= 0) return;
            Image? ripple = Image(IMG_TOUCH_EFFECT);
            if (ripple == null) return;
            float size = IApplication.GetScaleRatio(false) / 100f * Graph.Easing(1f, 1.5f, maxFrame, frame, 0) * 80f;
            g.SetRenderMode(Graphics.OP_ADD, alpha, 255 - alpha);
            try
            {
                g.DrawScaledImage(ripple, x - size / 2, y - size / 2, size, size, 0, 0, 80, 80);
            }
            finally
            {
                g.SetRenderMode(Graphics.OP_REPL, 255, 0);
            }
        }

        private static Image? Image(int index)
        {
            Image?[]? all = resource?.img;
            return all != null && index >= 0 && index < all.Length ? all[index] : null;
        }
    }
}
