using venmar.ui;
using venmar.surface;
using venmar.util;
using game.kit;
using game.kit.hub;
using game.rules.core;
using game.view;

namespace game.screens
{
    // The standard window as the screens receive it: drawn centred on the screen, with its geometry
    // (window edges and the content box inside it) handed back in one shared array.
    public abstract partial class MyFormBase
    {
        // The window kit's geometry under the names the screens have always used.
        public const int TITLE_HEIGHT = Windows.TITLE_HEIGHT;
        public const int WNDFLAG_LEFT_ARW = Windows.WNDFLAG_LEFT_ARW;
        public const int WNDFLAG_RIGHT_ARW = Windows.WNDFLAG_RIGHT_ARW;
        public const int WNDFLAG_BOX = Windows.WNDFLAG_BOX;

        public const int WNDRET_TOP = Windows.WNDRET_TOP;
        public const int WNDRET_RIGHT = Windows.WNDRET_RIGHT;
        public const int WNDRET_BOTTOM = Windows.WNDRET_BOTTOM;
        public const int WNDRET_LEFT = Windows.WNDRET_LEFT;
        public const int WNDRET_WIDTH = Windows.WNDRET_WIDTH;
        public const int WNDRET_HEIGHT = Windows.WNDRET_HEIGHT;
        public const int WNDRET_BOX_TOP = Windows.WNDRET_BOX_TOP;
        public const int WNDRET_BOX_RIGHT = Windows.WNDRET_BOX_RIGHT;
        public const int WNDRET_BOX_BOTTOM = Windows.WNDRET_BOX_BOTTOM;
        public const int WNDRET_BOX_LEFT = Windows.WNDRET_BOX_LEFT;
        public const int WNDRET_BOX_WIDTH = Windows.WNDRET_BOX_WIDTH;
        public const int WNDRET_BOX_HEIGHT = Windows.WNDRET_BOX_HEIGHT;
        public const int WNDRET_BOX_END = Windows.WNDRET_BOX_END;

        /// <summary>Runs <paramref name="draw"/> with the origin moved so that a 240 x 240 form sits centred in the game's screen.</summary>
        protected void DrawCentred(Graphics g, System.Action<Graphics> draw, bool clip)
        {
            GameView? v = view_ ?? SurfaceManager.view_;
            int gw = v?.GetGameWidth() ?? 240, gh = v?.GetGameHeight() ?? 240;
            g.PushOrigin((gw - 240) / 2, (gh - 240) / 2, clip);
            try
            {
                draw(g);
            }
            finally
            {
                g.PopOrigin();
            }
        }

        /// <summary>
        /// Whether this form stands over the club screen, which then shows its top bar under it: the nearest
        /// screen below it that is not a window of its own (a sub-screen, the coin shop) is the club screen.
        /// </summary>
        public bool Is_overClubScreen()
        {
            FormManager forms = FormManager.GetInstance();
            for (int i = forms.GetFormIndex(this) - 1; i >= 0; i--)
            {
                FormBase below = forms.GetForm(i);
                if (below is GameForm)
                {
                    return true;
                }
                if (below is BasketForm || below is TitleForm)
                {
                    return false;
                }
            }
            return false;
        }

        /// <summary>Whether this form stands over the match screen (the nearest screen below it that is not a window of its own).</summary>
        public bool Is_overMatchScreen()
        {
            FormManager forms = FormManager.GetInstance();
            for (int i = forms.GetFormIndex(this) - 1; i >= 0; i--)
            {
                FormBase below = forms.GetForm(i);
                if (below is BasketForm)
                {
                    return true;
                }
                if (below is GameForm || below is TitleForm)
                {
                    return false;
                }
            }
            return false;
        }

        /// <summary>
        /// How far a window that takes design rows <paramref name="rows"/> {top, bottom}, drawn <paramref name="dy"/>
        /// lower, moves so that it does not cut through the club screen's top bar (Windows.Get_topBarDrop) or the
        /// match screen's clock (Windows.Get_matchBarDrop); 0 when this form stands over neither.
        /// </summary>
        public int Get_topBarDrop(int[]? rows, int dy)
        {
            if (rows != null && Is_overMatchScreen())
            {
                return Windows.Get_matchBarDrop(rows[0] + dy);
            }
            if (rows == null || !Is_overClubScreen())
            {
                return 0;
            }
            GameView? v = view_ ?? SurfaceManager.view_;
            int gh = v?.GetGameHeight() ?? 240;
            return Windows.Get_topBarDrop(rows[0] + dy, rows[1] - rows[0], gh > 0 ? gh : 240);
        }

        /// <summary>The geometry of the last window this form drew (the WNDRET_ indices); shared until the next call.</summary>
        public int[] drawWindow_tmp = new int[WNDRET_BOX_END];

        private AppData Hub => apdat_ ?? AppData.GetInstance();

        public virtual int[] DrawWindow(Graphics g, int width, int height, string? title, int sideSpace, int topSpace, int bottomSpace, int flag)
        {
            return DrawWindow2(g, width, height, title, sideSpace, topSpace, bottomSpace, 0, flag, 0);
        }

        public int[] DrawWindow(Graphics g, int width, int height, string? title, int sideSpace, int topSpace, int bottomSpace, int barArwSpace, int flag)
        {
            return DrawWindow2(g, width, height, title, sideSpace, topSpace, bottomSpace, 0, flag, 0);
        }

        /// <summary>
        /// The standard window of that size centred on the screen, its geometry, and with
        /// <see cref="WNDFLAG_BOX"/> the content box (moved down by <paramref name="ay"/>, which moves nothing else).
        /// <paramref name="barArwSpace"/> is not used. While this form is on top each call advances <see cref="arwFrame_"/>.
        /// </summary>
        public int[] DrawWindow2(Graphics g, int width, int height, string? title, int sideSpace, int topSpace, int bottomSpace, int barArwSpace, int flag, int ay)
        {
            return Window(g, width, height, title, sideSpace, topSpace, bottomSpace, flag, ay, ay - 11);
        }

        /// <summary>The same window for the install bonus, its content box one pixel higher.</summary>
        public int[] DrawWindow2_installBonus(Graphics g, int width, int height, string? title, int sideSpace, int topSpace, int bottomSpace, int barArwSpace, int flag, int ay)
        {
            return Window(g, width, height, title, sideSpace, topSpace, bottomSpace, flag, ay, ay - 12);
        }

        private int[] Window(Graphics g, int width, int height, string? title, int sideSpace, int topSpace, int bottomSpace, int flag, int ay, int boxDy)
        {
            if (AppData.IsTopForm(this))
            {
                arwFrame_ = Advance(arwFrame_);
            }
            AppData hub = Hub;
            hub.Draw_window(g, width, height, 0, title, ay - 12, true, 0);
            int[] r = drawWindow_tmp;
            r[WNDRET_TOP] = 136 - height / 2;
            r[WNDRET_LEFT] = 120 - width / 2;
            r[WNDRET_RIGHT] = r[WNDRET_LEFT] + width;
            r[WNDRET_BOTTOM] = r[WNDRET_TOP] + height - 16;
            r[WNDRET_WIDTH] = r[WNDRET_RIGHT] - r[WNDRET_LEFT] + 1;
            r[WNDRET_HEIGHT] = r[WNDRET_BOTTOM] - r[WNDRET_TOP] + 1;
            r[WNDRET_BOX_LEFT] = r[WNDRET_LEFT] + sideSpace;
            r[WNDRET_BOX_RIGHT] = r[WNDRET_RIGHT] - sideSpace;
            r[WNDRET_BOX_TOP] = r[WNDRET_TOP] + topSpace;
            r[WNDRET_BOX_BOTTOM] = r[WNDRET_BOTTOM] - bottomSpace;
            r[WNDRET_BOX_WIDTH] = r[WNDRET_BOX_RIGHT] - r[WNDRET_BOX_LEFT] + 1;
            r[WNDRET_BOX_HEIGHT] = r[WNDRET_BOX_BOTTOM] - r[WNDRET_BOX_TOP] + 1;
            if (Check(flag, WNDFLAG_BOX))
            {
                hub.Draw_box(g, r[WNDRET_BOX_LEFT], boxDy + r[WNDRET_BOX_TOP], r[WNDRET_BOX_RIGHT], boxDy + r[WNDRET_BOX_BOTTOM]);
            }
            return r;
        }

        /// <summary>The baseline of a caption above a content box whose top is <paramref name="boxTop"/>.</summary>
        public static int GetBoxHeaderY(int boxTop) => boxTop - 16;

        /// <summary>The baseline of a note below a content box whose bottom is <paramref name="boxBottom"/>.</summary>
        public static int GetBoxFooterY(int boxBottom) => boxBottom + 4;
    }
}
