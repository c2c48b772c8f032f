using System;
using venmar.surface;
using venmar.ui;
using venmar.util;

namespace game.view
{
    /// <summary>
    /// The soft-key pad: it covers the whole canvas and frames the game view like the lower half of a
    /// feature phone, with the soft keys the top form names, a cross of arrow keys with a select key, a
    /// clock, the battery (on a device that has one: not on the desktop) and the version. Its touches become
    /// canvas key events.
    /// </summary>
    public partial class GamePad : SurfaceBase
    {
        public const int MODE_FULL = 0;
        public const int MODE_PLAIN = 1;
        public const int MODE_OVERLAP = 2;

        public const int SIZE_FULL = 160;
        public const int SIZE_PLAIN = 90;
        public const int SIZE_PLAIN_MIN = 40;
        /// <summary>The plain strip's height on wide canvases.</summary>
        public const int SIZE_PLAIN_WIDE = 65;
        /// <summary>The side size of a soft key.</summary>
        public const int SOFT_W = 82;

        /// <summary>Left captions that make the left soft key the web key.</summary>
        public static readonly string[] WEB_NAMES = { "ｻｲﾄ", "site", "web" };

        public static readonly string[] FILENAMES = { "keypad01.png", "keypad02.png", "battery.png" };
        /// <summary>The widths the pictures were designed at.</summary>
        public static readonly int[] IMAGE_WIDTH = { 512, 512, 128 };
        public static Image?[] images_ = new Image?[FILENAMES.Length];

        /// <summary>Whether the version text is shown.</summary>
        public static bool versionVisible_ = true;

        // ---- keys -------------------------------------------------------------------------------

        public enum ID
        {
            SOFT1 = 0, SOFT2, SOFT3, SOFT4, SOFTM, WEB, UP, DOWN, LEFT, RIGHT, SELECT, DEBUG, SKIP, DIALOG, HITTEST, SLOW,
            OPTION, LAYOUT, PAUSE, CAPTCHA, HIDE, PAD_ON, PAD_OFF, PROFILER, MAX = PROFILER,
        }

        public const int ID_SOFT1 = 0;
        public const int ID_SOFT2 = 1;
        public const int ID_SOFT3 = 2;
        public const int ID_SOFT4 = 3;
        public const int ID_SOFTM = 4;
        public const int ID_WEB = 5;
        public const int ID_UP = 6;
        public const int ID_DOWN = 7;
        public const int ID_LEFT = 8;
        public const int ID_RIGHT = 9;
        public const int ID_SELECT = 10;
        public const int ID_DEBUG = 11;
        public const int ID_SKIP = 12;
        public const int ID_DIALOG = 13;
        public const int ID_HITTEST = 14;
        public const int ID_SLOW = 15;
        public const int ID_OPTION = 16;
        public const int ID_LAYOUT = 17;
        public const int ID_PAUSE = 18;
        public const int ID_CAPTCHA = 19;
        public const int ID_HIDE = 20;
        public const int ID_PAD_ON = 21;
        public const int ID_PAD_OFF = 22;
        public const int ID_PROFILER = 23;
        public const int ID_MAX = 23;

        public const int C_L = 0;
        public const int C_R = 1;
        public const int C_T = 2;
        public const int C_B = 3;
        public const int C_TEX = 4;
        public const int C_TEX_ON = 5;
        public const int C_TEX_HIDE = 6;

        /// <summary>Per key: touch margins left, right, top, bottom and the cells drawn, pressed and disabled (-1 none).</summary>
        public static readonly int[][] COMPONENTS = BuildComponents();

        private static int[][] BuildComponents()
        {
            var rows = new int[ID_MAX + 1][];
            int[] small = { 1, 1, 0, 0, 7, 8, 9 };
            for (int i = ID_SKIP; i <= ID_HIDE; i++) rows[i] = small;
            rows[ID_PROFILER] = small;
            rows[ID_SOFT1] = rows[ID_SOFT3] = rows[ID_WEB] = new[] { 10, -7, 10, 10, 4, 5, 6 };
            rows[ID_SOFT2] = rows[ID_SOFT4] = new[] { -6, 10, 10, 10, 4, 5, 6 };
            rows[ID_SOFTM] = new[] { 10, 10, 10, 10, 4, 5, 6 };
            rows[ID_UP] = new[] { 25, 29, 0, -9, 10, 10, -1 };
            rows[ID_DOWN] = new[] { 27, 27, -5, 20, 11, 11, -1 };
            rows[ID_LEFT] = new[] { 30, -8, 27, 27, 12, 12, -1 };
            rows[ID_RIGHT] = new[] { -7, 30, 25, 26, 13, 13, -1 };
            rows[ID_SELECT] = new[] { -16, -15, -16, -15, 14, 14, -1 };
            rows[ID_DEBUG] = rows[ID_PAD_ON] = rows[ID_PAD_OFF] = new[] { 10, 10, 10, 10, 7, 8, 9 };
            return rows;
        }

        // ---- picture cells ----------------------------------------------------------------------

        public const int TEX_BG_SHOW = 0;
        public const int TEX_BG_HIDE1 = 1;
        public const int TEX_BG_HIDE2_TOP = 2;
        public const int TEX_BG_HIDE2_BOTTOM = 3;
        public const int TEX_BUTTON = 4;
        public const int TEX_BUTTON_L = 5;
        public const int TEX_BUTTON_H = 6;
        public const int TEX_SBUTTON = 7;
        public const int TEX_SBUTTON_L = 8;
        public const int TEX_SBUTTON_H = 9;
        public const int TEX_UP_L = 10;
        public const int TEX_DOWN_L = 11;
        public const int TEX_LEFT_L = 12;
        public const int TEX_RIGHT_L = 13;
        public const int TEX_SELECT_L = 14;
        public const int TEX_VENMAR1 = 15;
        public const int TEX_VENMAR2 = 16;
        public const int TEX_COPYLIGHT = 17;
        public const int TEX_COPYLIGHT_EN = 18;
        public const int TEX_PAD_ON = 19;
        public const int TEX_PAD_OFF = 20;
        public const int TEX_SOFT1_FRAME = 21;
        public const int TEX_SOFT2_FRAME = 22;
        public const int TEX_AM = 23;
        public const int TEX_PM = 24;
        public const int TEX_0 = 25;
        public const int TEX_COLON = 35;
        public const int TEX_BATTERY0 = 36;
        public const int TEX_BATTERY_CHARGE = 50;

        /// <summary>Developer builds, chosen once: their small keys are narrower.</summary>
        public static readonly bool DEVELOPER = Config.DEBUG;

        /// <summary>Cells: picture, offset x and y (drawn unscaled), source u, v, width, height.</summary>
        public static readonly int[][] TEXTURES = BuildTextures(DEVELOPER);

        internal static int[][] BuildTextures(bool developer)
        {
            var t = new int[51][];
            t[0] = new[] { 0, 0, 0, 0, 0, 320, 160 };
            t[1] = new[] { 1, 0, 0, 0, 0, 320, 65 };
            t[2] = new[] { 1, 0, 0, 0, 67, 320, 50 };
            t[3] = new[] { 1, 0, 0, 0, 118, 320, 90 };
            t[4] = new[] { 0, 0, 0, 1, 161, 73, 37 };
            t[5] = new[] { 0, -5, -7, 75, 161, 81, 47 };
            t[6] = new[] { 0, -1, 1, 237, 161, 73, 34 };
            if (developer)
            {
                t[7] = new[] { 0, 0, 0, 0, 198, 41, 20 };
                t[8] = new[] { 0, -2, -2, 320, 230, 41, 22 };
                t[9] = new[] { 0, 2, 0, 237, 196, 37, 17 };
            }
            else
            {
                t[7] = new[] { 0, 0, 0, 0, 198, 75, 20 };
                t[8] = new[] { 0, -5, -2, 320, 230, 82, 22 };
                t[9] = new[] { 0, -1, 0, 237, 196, 73, 17 };
            }
            t[10] = new[] { 0, 0, 0, 322, 1, 109, 57 };
            t[11] = new[] { 0, 0, 0, 322, 59, 109, 57 };
            t[12] = new[] { 0, 0, 0, 322, 117, 56, 109 };
            t[13] = new[] { 0, 0, 0, 379, 117, 56, 109 };
            t[14] = new[] { 0, 0, 0, 157, 161, 78, 78 };
            t[15] = new[] { 0, 0, 0, 432, 13, 21, 19 };
            t[16] = new[] { 0, 0, 0, 454, 13, 20, 19 };
            t[17] = new[] { 0, 0, 0, 432, 0, 52, 12 };
            t[18] = new[] { 0, 0, 0, 432, 53, 52, 12 };
            t[19] = new[] { 0, 0, 0, 432, 65, 20, 12 };
            t[20] = new[] { 0, 0, 0, 453, 65, 22, 12 };
            t[21] = new[] { 1, -1, 0, 320, 0, 85, 46 };
            t[22] = new[] { 1, 1, 0, 320, 46, 85, 46 };
            t[23] = new[] { 2, 0, 0, 106, 1, 10, 5 };
            t[24] = new[] { 2, 0, 0, 106, 7, 10, 5 };
            for (int d = 0; d < 10; d++) t[25 + d] = new[] { 2, 0, 0, 2 + 10 * d, 1, 8, 10 };
            t[35] = new[] { 2, 0, 0, 102, 1, 3, 10 };
            for (int n = 0; n < 14; n++) t[36 + n] = new[] { 2, 0, 0, 21 * (n % 5), 15 + 12 * (n / 5), 21, 11 };
            t[50] = new[] { 2, 0, 0, 84, 39, 21, 11 };
            return t;
        }

        // ---- the singleton and its state --------------------------------------------------------

        private static GamePad? instance_;

        public IApplication? app_;
        public Canvas canvas_;
        public TouchEffectManager effMan_;
        /// <summary>The pad's own font.</summary>
        public Font font_ = new Font();
        public int mode_ = MODE_PLAIN;
        /// <summary>The fixed-viewport layout, 0 or 1.</summary>
        public int layoutMode_;
        /// <summary>Page of the developer row.</summary>
        public int optionPage_;
        public int optionPageMax_ = 2;
        /// <summary>The pad's keys are hidden.</summary>
        public bool hide_;
        public bool hideDebugButton_;
        /// <summary>Show the touch areas and the last touch point.</summary>
        public bool visibleTouchRange_;
        /// <summary>Press start times of the long-press gestures, 0 when idle.</summary>
        public long webTouchBegin_, padTouchBegin_, historyTouchBegin_;
        private readonly float[] getDivisionArea_tmp = new float[3];

        /// <summary>The clock the long presses and the blinking logo run on, in milliseconds.</summary>
        public static Func<long> clock_ = JSystem.GameTimeMillis;

        public GamePad(IApplication? app, Canvas canvas, TouchEffectManager effMan)
        {
            app_ = app;
            canvas_ = canvas;
            effMan_ = effMan;
            font_.SetSize(14, false);
            float scale = IApplication.GetScaleRatio(true) * 0.75f;
            SetScaleRatio(scale > 0 ? scale : 75);
        }

        public static GamePad GetInstance() => instance_ ??= new GamePad(IApplication.instance_, Canvas.GetInstance(), TouchEffectManager.GetInstance());

        public static GamePad? Instance => instance_;

        public int GetMode() => mode_;

        public void SetMode(int mode) => mode_ = mode;

        public int GetLayoutMode() => layoutMode_;

        public int GetOptionPage() => optionPage_;

        public void SetOptionPage(int page) => optionPage_ = page;

        public bool IsHide() => hide_;

        public override bool IsGameSurface() => false;

        public override void RotateClear() { }

        /// <summary>Loads the pad's pictures; a keypad picture of an unusual width is read at the other designed widths.</summary>
        public static void Load(JarInflater jar)
        {
            images_ = new Image?[FILENAMES.Length];
            try
            {
                for (int i = 0; i < FILENAMES.Length; i++)
                {
                    if (jar.GetSize(FILENAMES[i]) == -1) continue;
                    byte[]? data = jar.GetData(FILENAMES[i]);
                    if (data != null) images_[i] = Image.Load(data, Image.Format.Default, Image.Filter.Default);
                }
                Image? pad = images_[0];
                if (pad != null)
                {
                    int w = pad.GetWidth();
                    if (w != 384 && w != 512 && w != 576 && w != 768)
                    {
                        IMAGE_WIDTH[0] = 484;
                        IMAGE_WIDTH[1] = 405;
                    }
                }
            }
            catch (Exception e)
            {
                Log.Info(e);
            }
        }

        // ---- geometry helpers -------------------------------------------------------------------

        /// <summary>The soft keys' size ratio in the overlap layout when the view leaves little room at its sides, else 0.</summary>
        public float GetSideViewRatio()
        {
            GameView view = GameView.GetInstance();
            float r = (view.GetGameWidth() - 164) / 240f;
            return r < 0.9f && mode_ == MODE_OVERLAP ? r : 0;
        }

        public bool IsSmallSideView() => GetSideViewRatio() > 0;

        public int GetSideSize()
        {
            float r = GetSideViewRatio();
            return r > 0 ? (int)(r * SOFT_W) : SOFT_W;
        }

        /// <summary>Division <paramref name="index"/> of <paramref name="max"/> between left and right: [start, end, centre] (shared result).</summary>
        public float[] GetDivisionArea(int left, int right, int padding, int index, int max)
        {
            float[] r = getDivisionArea_tmp;
            index = Math.Min(index, max - 1);
            if (max <= 1)
            {
                r[0] = left;
                r[1] = right;
                r[2] = left + (right - left) / 2;
                return r;
            }
            float w = (right - left - (max - 1) * padding) / (float)max;
            int start = left + (int)((w + padding) * index + 0.1f);
            int end = left + (int)(w + (w + padding) * index + 0.1f);
            r[0] = start;
            r[1] = end;
            r[2] = start + (end - start) / 2;
            return r;
        }

        public static bool IsSoftLabelID(int id) => id == ID_SOFT1 || id == ID_SOFT2 || id == ID_SOFT3 || id == ID_SOFT4 || id == ID_WEB;

        /// <summary>1 turns the fixed-viewport layout on; 0 turns it off and returns the scale to automatic.</summary>
        public void SetLayoutMode(int mode)
        {
            layoutMode_ = mode;
            SurfaceManager.GetInstance()?.SetLayoutMode(mode == 1);
            if (mode == 0 && IApplication.instance_ != null) IApplication.instance_.fixedScaleRatio_ = float.NaN;
        }

        /// <summary>Forgets the singleton and the pictures (tests start from a fresh pad).</summary>
        internal static void Reset()
        {
            instance_ = null;
            images_ = new Image?[FILENAMES.Length];
            IMAGE_WIDTH[0] = IMAGE_WIDTH[1] = 512;
        }

        // ---- cells ------------------------------------------------------------------------------

        public static void DrawImage(Graphics g, float x, float y, int imgId)
        {
            int[] t = TEXTURES[imgId];
            DrawScaledImage(g, x, y, t[5], t[6], imgId);
        }

        /// <summary>A cell stretched to (w, h) at its offset; missing pictures draw nothing.</summary>
        public static void DrawScaledImage(Graphics g, float x, float y, float w, float h, int imgId)
        {
            int[] t = TEXTURES[imgId];
            int pic = t[0];
            Image? img = pic < images_.Length ? images_[pic] : null;
            if (img == null) return;
            float r = img.GetWidth() / (float)IMAGE_WIDTH[pic];
            g.DrawScaledImage(img, x + t[1], y + t[2], w, h,
                (int)(t[3] * r + 0.5f), (int)(t[4] * r + 0.5f), (int)(t[5] * r + 0.5f), (int)(t[6] * r + 0.5f));
        }

        /// <summary>The cell at its size times the side-view ratio.</summary>
        public void DrawSoftLabelImage(Graphics g, float x, float y, int imgId)
        {
            int[] t = TEXTURES[imgId];
            float r = GetSideViewRatio();
            DrawScaledImage(g, x, y, (int)(t[5] * r), (int)(t[6] * r), imgId);
        }
    }
}
