using System;
using System.Collections.Generic;
using System.Globalization;
using venmar.ui;

namespace venmar.util
{
    /// <summary>
    /// The controller buttons: their key bits, the glyph drawn next to a control while a pad is in use,
    /// and the once hints, a glyph kept on a screen until the player has left that screen once and
    /// remembered across runs.
    /// </summary>
    public static class Joystick
    {
        public enum Buttons
        {
            None = -1,
            A = 0,
            B = 1,
            X = 2,
            Y = 3,
            L = 6,
            R = 7,
            ZL = 8,
            ZR = 9,
        }

        /// <summary>The engine preference (no folder prefix) that keeps the hints, one per line.</summary>
        public const string ONCEBUTTON_PREF_KEY = "@ONCE_BUTTONS2";

        /// <summary>Drawn hints mark their buttons for automatic cancel on the top form; off in this program.</summary>
        public static bool AutoDisplayAssign;

        /// <summary>The canvas key bits of each button: the controller group flag and one low bit.</summary>
        private static readonly Dictionary<Buttons, int> keyMap_ = new Dictionary<Buttons, int>
        {
            { Buttons.A, Canvas.KEY_A },
            { Buttons.B, Canvas.KEY_B },
            { Buttons.X, Canvas.KEY_X },
            { Buttons.Y, Canvas.KEY_Y },
            { Buttons.L, Canvas.KEY_L },
            { Buttons.R, Canvas.KEY_R },
            { Buttons.ZL, Canvas.KEY_ZL },
            { Buttons.ZR, Canvas.KEY_ZR },
        };

        private static List<OnceButton>? onceButtons_;

        /// <summary>Draws one glyph (layer 0, OK and cancel swapped as the language asks); tests record it instead.</summary>
        internal static Action<Graphics, int, int, int> drawGlyph_ = DrawGlyph;

        private static void DrawGlyph(Graphics g, int x, int y, int button) => Venmarlib.DrawButtons(g, x, y, button, 0, true);

        /// <summary>One remembered hint; the form and the frame of its last drawing live only for the run.</summary>
        public sealed class OnceButton
        {
            public Buttons button_;
            public string key_ = "";
            public bool visible_ = true;
            public FormBase? form_;
            public int lastDrawFrame_;

            /// <summary>The stored line: button, key and visible ("1" or "0") joined by ",".</summary>
            public string Pack()
                => ((int)button_).ToString(CultureInfo.InvariantCulture) + "," + key_ + "," + (visible_ ? "1" : "0");

            /// <summary>Reads a stored line; false when it is not three fields with a known button.</summary>
            public bool Unpack(string line)
            {
                string[] parts = line.Split(',');
                if (parts.Length != 3) return false;
                if (!int.TryParse(parts[0].Trim(), NumberStyles.Integer, CultureInfo.InvariantCulture, out int b)) return false;
                if (b != (int)Buttons.None && !keyMap_.ContainsKey((Buttons)b)) return false;
                button_ = (Buttons)b;
                key_ = parts[1];
                visible_ = parts[2].Trim() == "1";
                return true;
            }
        }

        /// <summary>The canvas key bits of the button; 0 for None.</summary>
        public static int GetKey(Buttons button) => keyMap_.TryGetValue(button, out int key) ? key : 0;

        /// <summary>Whether button glyphs are drawn at all.</summary>
        public static bool IsShown()
        {
            Config.Platforms p = Config.Platform;
            bool consoleLike = p == Config.Platforms.NSwitch || p == Config.Platforms.PS4 || p == Config.Platforms.x86;
            if (Config.HOSTREL_EDITOR) return consoleLike || Language.IsJoystickEmulation();
            if (Config.JOYSTICK_ENABLE) return p != Config.Platforms.Android && p != Config.Platforms.iOS;
            Canvas.InputDevices device = Canvas.GetInstance().GetCurrentInputDevice();
            return device == Canvas.InputDevices.Joystick || (device == Canvas.InputDevices.Unknown && consoleLike);
        }

        /// <summary>The scale of a glyph in percent: a third of the ratio, so 100 draws at 34 % and 295 at full size.</summary>
        public static int GlyphPercent(int scaleRatio) => scaleRatio * 34 / 100;

        /// <summary>Draws the button's glyph at (x, y), scaled about the origin by <see cref="GlyphPercent"/>.</summary>
        public static void ShowButton(Graphics g, Buttons button, float x, float y, int scaleRatio)
        {
            if (button == Buttons.None || !IsShown()) return;
            int percent = GlyphPercent(scaleRatio);
            bool scaled = percent != 100;
            if (scaled) g.PushMatrix(Matrix.ScaleTemporary(percent / 100f, percent / 100f, 0, 0));
            try
            {
                drawGlyph_(g, (int)x, (int)y, (int)button);
            }
            finally
            {
                if (scaled) g.PopMatrix();
            }
        }

        /// <summary>Registers a fading hint of the button with the canvas, at (x, y) turned into screen pixels.</summary>
        public static void ShowFadeButton(Graphics g, Buttons button, float x, float y, int registerID, int scaleRatio)
        {
            if (button == Buttons.None || !IsShown()) return;
            float scale = IApplication.GetScaleRatio();
            int sx = (int)(scale * (g.GetOriginX() + x) / 100);
            int sy = (int)(scale * (g.GetOriginY() + y) / 100);
            Canvas canvas = Canvas.GetInstance();
            bool offset = canvas.IsSteamOffsetEnable();
            canvas.SetSteamOffsetEnable(false);
            try
            {
                canvas.SetJoystickButtonDraw((int)button, sx, sy, registerID, scaleRatio);
            }
            finally
            {
                canvas.SetSteamOffsetEnable(offset);
            }
        }

        /// <summary>Shows the hint for this screen and key until the player has left the screen once.</summary>
        public static void ShowOnceButton(Graphics g, Buttons button, float x, float y, string key, int scaleRatio)
        {
            if (button == Buttons.None || !IsShown()) return;
            FormBase? form = FormManagerBase.GetInstance()?.GetCurrentForm();
            string identity = (form?.GetType().Name ?? "") + "_" + key;
            List<OnceButton> list = GetOnceButtons();
            OnceButton? hint = null;
            foreach (OnceButton b in list)
            {
                if (b.button_ == button && b.key_ == identity)
                {
                    hint = b;
                    break;
                }
            }
            if (hint != null)
            {
                hint.form_ ??= form;
            }
            else
            {
                hint = new OnceButton { button_ = button, key_ = identity, visible_ = true, form_ = form };
                list.Add(hint);
                SaveOnceButtons();
            }
            if (!hint.visible_) return;
            ShowButton(g, button, x, y, scaleRatio);
            hint.lastDrawFrame_ = IApplication.TotalFrames;
        }

        /// <summary>ZL to the left and ZR to the right of a control of the given width, under one key.</summary>
        public static void ShowOnceButtonZLZR(Graphics g, float x, float y, float width, string key, int scaleRatio)
        {
            ShowOnceButton(g, Buttons.ZL, x - 12, y, key, scaleRatio);
            ShowOnceButton(g, Buttons.ZR, x + width + 12, y, key, scaleRatio);
        }

        /// <summary>The hints, read from the preference on first use. A line that does not read is skipped.</summary>
        public static List<OnceButton> GetOnceButtons()
        {
            if (onceButtons_ != null) return onceButtons_;
            var list = new List<OnceButton>();
            string text = PlayerPrefs.Store.GetString(ONCEBUTTON_PREF_KEY, "").Trim();
            foreach (string raw in text.Split('\n'))
            {
                string line = raw.TrimEnd('\r');
                if (line.Trim().Length == 0) continue;
                var hint = new OnceButton();
                if (hint.Unpack(line)) list.Add(hint);
                else Log.DebugLog("Joystick: skipped hint line \"" + line + "\"");
            }
            return onceButtons_ = list;
        }

        /// <summary>Writes every hint, visible and retired, in list order, and flushes the store.</summary>
        public static void SaveOnceButtons()
        {
            List<OnceButton> list = GetOnceButtons();
            var lines = new string[list.Count];
            for (int i = 0; i < list.Count; i++) lines[i] = list[i].Pack();
            PlayerPrefs.Store.SetString(ONCEBUTTON_PREF_KEY, string.Join("\n", lines));
            PlayerPrefs.Store.Save();
        }

        /// <summary>
        /// Retires the hints whose form has closed, and those whose main-window form is on top again
        /// (not waiting) a frame after the hint was last drawn; called before the forms draw.
        /// </summary>
        public static void UpdateOnceButtons()
        {
            if (onceButtons_ == null) return;
            FormManagerBase? manager = FormManagerBase.GetInstance();
            foreach (OnceButton b in onceButtons_)
            {
                if (!b.visible_ || b.form_ == null) continue;
                bool retire = !b.form_.IsAlive()
                    || (b.form_.CheckMainWindow() && manager != null && manager.GetTopForm() == b.form_
                        && !manager.IsWait() && IApplication.TotalFrames - b.lastDrawFrame_ >= 1);
                if (!retire) continue;
                b.visible_ = false;
                SaveOnceButtons();
            }
        }

        /// <summary>Forgets every hint: deletes the preference and empties the list.</summary>
        public static void ResetOnceButtons()
        {
            PlayerPrefs.Store.DeleteKey(ONCEBUTTON_PREF_KEY);
            PlayerPrefs.Store.Save();
            onceButtons_?.Clear();
        }

        /// <summary>Drops the loaded list so that the next use reads the preference again (tests).</summary>
        internal static void ForgetOnceButtons() => onceButtons_ = null;

        public static bool CheckKeyState(Buttons button) => button != Buttons.None && Canvas.GetInstance().CheckKeyState(GetKey(button));

        public static bool CheckKeyPulse(Buttons button) => button != Buttons.None && Canvas.GetInstance().CheckKeyPulse(GetKey(button));

        public static bool CheckKeyRepeat(Buttons button) => button != Buttons.None && Canvas.GetInstance().CheckKeyRepeat(GetKey(button));
    }
}
