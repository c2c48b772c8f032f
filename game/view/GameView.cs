using System.Collections.Generic;
using venmar.surface;
using venmar.ui;
using venmar.util;

namespace game.view
{
    /// <summary>
    /// The surface every form of the game draws on. Forms register their controls while they draw
    /// (<see cref="AddTouch(Graphics, int, int, int, int, int, int, TouchOption)"/>); the view paints the
    /// standard parts of some kinds itself and, in the next logic step, turns the touches on them into
    /// key events and touch values of the top form.
    /// </summary>
    public partial class GameView : SurfaceBase
    {
        // ---- component kinds --------------------------------------------------------------------

        public const int ID_TITLEMENU = 0;
        public const int ID_DLGPAGE = 1;
        public const int ID_DLGCMD = 2;
        public const int ID_DLGSEL = 3;
        public const int ID_KEYCLICK = 4;
        public const int ID_KEYPRESS = 5;
        public const int ID_KEYDOWN = 6;
        public const int ID_KEYUP = 7;
        public const int ID_MAINMENU = 8;
        public const int ID_SUBMENU = 9;
        public const int ID_LIST = 10;
        public const int ID_SLIST = 11;
        public const int ID_VSCROLLBAR = 12;
        public const int ID_VSCROLLBTN = 13;
        public const int ID_VSCROLLBAR2 = 14;
        public const int ID_VSCROLLBAR3 = 15;
        public const int ID_SLIST_3LINE = 16;
        public const int ID_SLIST_3LINE_REPEAT = 17;
        public const int ID_VSCROLLBAR_3LINE = 18;
        public const int ID_VSCROLLBTN_3LINE = 19;
        public const int ID_SLIST_4LINE = 20;
        public const int ID_VSCROLLBAR_4LINE = 21;
        public const int ID_VSCROLLBTN_4LINE = 22;
        public const int ID_SLIST_5LINE = 23;
        public const int ID_VSCROLLBAR_5LINE = 24;
        public const int ID_VSCROLLBTN_5LINE = 25;
        public const int ID_UNMARKER = 26;
        public const int ID_CAMERA = 27;
        public const int ID_ARROW = 28;
        public const int ID_TRACKBAR = 29;
        public const int ID_PLUS = 30;
        public const int ID_MINUS = 31;
        public const int ID_OVER = 32;
        public const int ID_ARROWPRESS = 33;
        public const int ID_ARROWPRESS_L = 34;
        public const int ID_ARROWPRESS_R = 35;
        public const int ID_NOTES = 36;
        public const int ID_ARROW_CLICK = 37;
        public const int ID_ARROW_UD = 38;
        public const int ID_RECT = 39;
        public const int ID_RECT_NOTSELECT = 40;
        public const int ID_VSCROLLBAR4 = 41;
        public const int ID_VSCROLLBAR5 = 42;
        public const int ID_SLIST2 = 43;
        public const int ID_ARROW2 = 44;
        public const int ID_DLGPAGE2 = 45;
        public const int ID_DRUG_CLICK = 46;
        public const int ID_DRUG_SEL = 47;
        public const int ID_ENTER = 48;
        public const int ID_UP = 49;
        public const int ID_RANDOM_FRIEND = 50;
        public const int ID_BUILD_SELECTMARK = 51;
        public const int ID_TOUCH_BUTTON_KEY_UP = 52;
        public const int ID_SCROLLBG = 53;

        // ---- touch parameters per kind ----------------------------------------------------------

        public const int TPARAM_LEFT = 0;
        public const int TPARAM_RIGHT = 1;
        public const int TPARAM_TOP = 2;
        public const int TPARAM_BOTTOM = 3;
        public const int TPARAM_COLLISION = 4;
        public const int TPARAM_SCREEN = 5;

        /// <summary>Per kind: the margins that enlarge the drawn rectangle, its overlap class and the clamp to the view.</summary>
        public static readonly int[][] TOUCHPARAMS = BuildTouchParams();

        private static int[][] BuildTouchParams()
        {
            var rows = new int[55][];
            for (int i = 0; i < rows.Length; i++) rows[i] = new[] { 0, 0, 0, 0, 1, 1 };
            void Set(int[] margins, int collision, int screen, params int[] kinds)
            {
                foreach (int k in kinds) rows[k] = new[] { margins[0], margins[1], margins[2], margins[3], collision, screen };
            }
            int[] none = { 0, 0, 0, 0 };
            Set(new[] { 10, 10, 10, 10 }, 1, 1, ID_TITLEMENU);
            Set(new[] { 100, 100, 120, 20 }, 1, 1, ID_DLGPAGE);
            Set(new[] { 15, 15, 10, 10 }, 1, 1, ID_DLGCMD);
            Set(none, 0, 1, ID_KEYCLICK);
            Set(new[] { 40, 40, 10, 10 }, 1, 1, ID_MAINMENU, ID_SUBMENU);
            Set(new[] { 240, 240, 10, 10 }, 1, 1, ID_LIST);
            Set(new[] { 0, -10, 3, 3 }, 1, 1, ID_SLIST);
            Set(new[] { 20, 40, 0, 0 }, 0, 1, ID_VSCROLLBAR, ID_VSCROLLBAR2, ID_VSCROLLBAR3, ID_VSCROLLBAR_3LINE, ID_VSCROLLBAR_4LINE, ID_VSCROLLBAR_5LINE);
            Set(none, 0, 0, ID_VSCROLLBTN, ID_VSCROLLBTN_3LINE, ID_VSCROLLBTN_4LINE, ID_VSCROLLBTN_5LINE, ID_TRACKBAR, ID_BUILD_SELECTMARK);
            Set(none, 0, 1, ID_UNMARKER, ID_CAMERA);
            Set(new[] { 20, 20, 0, 0 }, 0, 1, ID_VSCROLLBAR4, ID_VSCROLLBAR5);
            Set(new[] { 120, 120, 120, 20 }, 1, 1, ID_DLGPAGE2);
            Set(new[] { 10, 10, 5, 5 }, 1, 1, ID_DRUG_SEL);
            Set(new[] { 10, 10, 10, 10 }, 1, 0, ID_UP);
            return rows;
        }

        /// <summary>The scroll-bar kinds, declared to the base surface with the scroll background.</summary>
        public static readonly int[] SCROLL_BAR_IDS = { 12, 14, 15, 41, 42, 18, 21, 24 };

        /// <summary>The width a scroll bar takes from its list.</summary>
        public const int SCRL = 20;

        // ---- pictures ---------------------------------------------------------------------------

        public static readonly string[] FILENAMES = { "buttoneffect.png", "notes.png" };

        /// <summary>The width each picture was designed at; a picture of another width scales its cells.</summary>
        public static readonly int[] IMAGE_WIDTH = { 128, 63 };

        public static Image?[] images_ = new Image?[FILENAMES.Length];

        public const int T_IMG = 0;
        public const int T_X = 1;
        public const int T_Y = 2;
        public const int T_U = 3;
        public const int T_V = 4;
        public const int T_W = 5;
        public const int T_H = 6;

        public const int TEX_LEFT_ARW = 0;
        public const int TEX_RIGHT_ARW = 1;
        public const int TEX_LEFT_ARW_L = 2;
        public const int TEX_RIGHT_ARW_L = 3;
        public const int TEX_MINUS = 4;
        public const int TEX_PLUS = 5;
        public const int TEX_MINUS_L = 6;
        public const int TEX_PLUS_L = 7;
        public const int TEX_MARKER_LEFT = 8;
        public const int TEX_MARKER_CENTER = 9;
        public const int TEX_MARKER_RIGHT = 10;
        public const int TEX_TRACK_BAR = 11;
        public const int TEX_NOTES = 12;
        public const int TEX_UP_ARW = 13;
        public const int TEX_DOWN_ARW = 14;
        public const int TEX_UP_ARW_L = 15;
        public const int TEX_DOWN_ARW_L = 16;
        public const int TEX_SELECT_BUILDMARK = 17;

        /// <summary>Cells: picture, drawing offset x and y, source u, v, width, height in designed pixels (drawn at three quarters).</summary>
        public static readonly int[][] TEXTURES =
        {
            new[] { 0, -5, -8, 0, 57, 15, 20 },
            new[] { 0, -4, -8, 15, 57, 15, 20 },
            new[] { 0, -9, -12, 31, 57, 20, 26 },
            new[] { 0, -6, -12, 52, 57, 20, 26 },
            new[] { 0, -11, -11, 1, 85, 22, 21 },
            new[] { 0, -11, -11, 24, 85, 22, 21 },
            new[] { 0, -14, -14, 47, 85, 28, 28 },
            new[] { 0, -14, -14, 76, 85, 28, 28 },
            new[] { 0, 0, 0, 70, 1, 7, 26 },
            new[] { 0, 0, 0, 78, 1, 8, 26 },
            new[] { 0, 0, 0, 87, 1, 7, 26 },
            new[] { 0, -2, -13, 73, 57, 9, 23 },
            new[] { 1, 0, 0, 0, 0, 63, 22 },
            new[] { 0, -9, -7, 0, 3, 18, 14 },
            new[] { 0, -9, 15, 0, 18, 18, 14 },
            new[] { 0, -12, -10, 22, 0, 25, 17 },
            new[] { 0, -12, 15, 22, 21, 25, 17 },
            new[] { 2, 0, 0, 0, 0, 34, 34 },
        };

        /// <summary>One cell as an object.</summary>
        public class Texture
        {
            public int image_, x_, y_, u_, v_, w_, h_;

            public Texture(int image, int x, int y, int u, int v, int w, int h)
            {
                image_ = image;
                x_ = x;
                y_ = y;
                u_ = u;
                v_ = v;
                w_ = w;
                h_ = h;
            }
        }

        // ---- the singleton and its state --------------------------------------------------------

        private static GameView? instance_;

        public IApplication? app_;
        public Canvas canvas_;
        public TouchEffectManager effMan_;
        public FormManagerBase? formMan_;
        /// <summary>The font set while the forms draw.</summary>
        public Font font_ = new Font();
        /// <summary>The key of the marked component (kind in the high 32 bits, value in the low), -1 for none.</summary>
        public long markComponentKey_ = -1;
        /// <summary>Animation counter of the marker frame.</summary>
        public int markComponentFrame_;
        /// <summary>The last scroll bar registered asked for the wide rows of its list.</summary>
        public bool addScrollMargin_;
        /// <summary>Paint passes, for the pulsing and outline animations.</summary>
        public int loopFrame_;
        /// <summary>Marker frames painted at the end of the pass.</summary>
        public readonly List<int[]> delayPaintBuffer_ = new List<int[]>();
        /// <summary>Touches registered after the form's drawing: done flag, g, id, x, y, seb, frame, value, option.</summary>
        public readonly List<object?[]> delayTouches_ = new List<object?[]>();

        private readonly int[] drawVerticalScroll_tmp = new int[2];
        private readonly float[] getImageRect_tmp = new float[4];

        public GameView(IApplication? app, Canvas canvas, TouchEffectManager effMan, FormManagerBase? formMan)
        {
            app_ = app;
            canvas_ = canvas;
            effMan_ = effMan;
            formMan_ = formMan;
            float scale = IApplication.GetScaleRatio(false);
            // Before the first layout there may be no screen to measure; the layout sets the real scale.
            SetScaleRatio(scale > 0 ? scale : 100);
            markComponentKey_ = -1;
            SetScrollComponent(ID_SCROLLBG, SCROLL_BAR_IDS);
        }

        public static GameView GetInstance() => GetInstance(null);

        /// <summary>
        /// The view, made on the first ask over the form stack that runs then, else over the one
        /// <paramref name="forms"/> makes (the game's, when its surfaces are set up before its form stack).
        /// </summary>
        public static GameView GetInstance(System.Func<FormManagerBase>? forms)
        {
            return instance_ ??= new GameView(IApplication.instance_, Canvas.GetInstance(), TouchEffectManager.GetInstance(),
                FormManagerBase.GetInstance() ?? forms?.Invoke());
        }

        /// <summary>Forgets the singleton and the pictures (tests start from a fresh view).</summary>
        internal static void Reset()
        {
            instance_ = null;
            images_ = new Image?[FILENAMES.Length];
        }

        /// <summary>The singleton without creating it.</summary>
        public static GameView? Instance => instance_;

        /// <summary>The form manager that runs now (the process's current one, else the one given at creation).</summary>
        private FormManagerBase? Forms => FormManagerBase.GetInstance() ?? formMan_;

        /// <summary>Loads the view's pictures from the archive; a missing file leaves its slot empty.</summary>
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
            }
            catch (System.Exception e)
            {
                // A damaged archive leaves the rest of the pictures out; the cells then draw nothing.
                Log.Info(e);
            }
        }

        public override bool IsGameSurface() => true;

        public override void RotateClear() => ClearMarker();

        public override void OnKeyDown(int key) => ClearMarker();

        public override void EndTouchRegist(Graphics g)
        {
            EndTouchRegistGame(g);
            base.EndTouchRegist(g);
        }

        /// <summary>2 while the world map is on top (the wheel then zooms instead of giving up and down keys).</summary>
        public override int GetMouseWheelMode()
        {
            if (Forms?.GetTopForm() is IViewSubScreen sub && sub.Zooms_byWheel()) return 2;
            return base.GetMouseWheelMode();
        }

        /// <summary>The width the side soft keys take from the view in the overlap layout, else 0.</summary>
        public int GetSideSoftWidth()
        {
            GamePad pad = GamePad.GetInstance();
            if (pad.GetMode() != GamePad.MODE_OVERLAP) return 0;
            return (int)(pad.GetSideSize() * pad.GetScaleRatio() / GetScaleRatio() + 0.01f);
        }

        /// <summary>Whether two rectangles overlap; touching edges count.</summary>
        public static bool CheckHitRect(int x1, int y1, int w1, int h1, int x2, int y2, int w2, int h2)
            => x1 + w1 >= x2 && x2 + w2 >= x1 && y2 + h2 >= y1 && y1 + h1 >= y2;
    }

    /// <summary>A picture cell of seven ints: picture, offset x and y, source u, v, width, height.</summary>
    public class Texture : GameView.Texture
    {
        public Texture(int image, int x, int y, int u, int v, int w, int h) : base(image, x, y, u, v, w, h)
        {
        }

        public Texture(int[] row) : base(row[0], row[1], row[2], row[3], row[4], row[5], row[6])
        {
        }
    }
}
