using System.Collections.Generic;
using venmar.util;

namespace game.view.editor
{
    /// <summary>
    /// The kit's key and touch vocabulary: its key ids with the canvas key bit of each, its touch-component
    /// kinds with their touch parameters and the game view's kind each one is registered as, and its three
    /// touch-value types.
    /// </summary>
    public static class Key
    {
        public enum ID
        {
            _0 = 0, _1 = 1, _2 = 2, _3 = 3, _4 = 4, _5 = 5, _6 = 6, _7 = 7, _8 = 8, _9 = 9,
            ASTERISK = 10,
            POUND = 11,
            LEFT = 16,
            UP = 17,
            RIGHT = 18,
            DOWN = 19,
            SELECT = 20,
            SOFT1 = 21,
            SOFT2 = 22,
            SOFT3 = 23,
            SOFT4 = 24,
            USER1 = 25,
            USER2 = 26,
            USER3 = 27,
            BACK = 28,
            CUSTOM = 29,
            SCROLL_LIST_DRAG = 30,
            SCROLL_LIST = 31,
            MAX = 32,
        }

        public enum STATE
        {
            TITLEMENU = 0,
            DLGPAGE = 1,
            DLGCMD = 2,
            DLGSEL = 3,
            KEYCLICK = 4,
            KEYPRESS = 5,
            KEYDOWN = 6,
            KEYUP = 7,
            MAINMENU = 8,
            SUBMENU = 9,
            LIST = 10,
            SLIST = 11,
            VSCROLLBAR = 12,
            VSCROLLBTN = 13,
            VSCROLLBAR2 = 14,
            VSCROLLBAR3 = 15,
            UNMARKER = 16,
            CAMERA = 17,
            ARROW = 18,
            TRACKBAR = 19,
            PLUS = 20,
            MINUS = 21,
            OVER = 22,
            ARROWPRESS = 23,
            NOTES = 24,
            KEYENTER = 25,
            START = 26,
            TAB = 27,
            AREASELECT = 28,
            SHINY = 29,
            SELECT_MENU = 30,
            ARROWPRESS_L = 31,
            ARROWPRESS_R = 32,
            GRADATION_BOX = 33,
            BUTTON = 34,
            MENU = 35,
            MAKE_MOVIE = 36,
            INFO_BAR = 37,
            RANKING = 38,
            MAX = 39,
        }

        /// <summary>A key button; the index is its <see cref="ID"/>.</summary>
        public const int VALUE_KEY = 0x10000;
        /// <summary>A scroll-list row; the index is the row's touch id.</summary>
        public const int VALUE_KEY_SCROLL_LIST = 0x20000;
        public const int VALUE_KEY_CUSTOM = 0x30000;

        /// <summary>The canvas key bit of each key; the ids without a canvas key have none (0).</summary>
        public static readonly IReadOnlyDictionary<ID, int> canvasKeyId_ = BuildCanvasKeys();

        /// <summary>Per kind: left, right, top and bottom margins, the overlap flag and the clamp flag.</summary>
        public static readonly IReadOnlyDictionary<STATE, int[]> TOUCHPARAMS = BuildTouchParams();

        /// <summary>
        /// The game view's component kind each kit kind is registered as. The two numberings agree only from
        /// 0 to 15; from there on each kit kind goes to the game view's kind of the same meaning, and a kind the
        /// game view has no counterpart for goes as a plain key click, which hands its value on when clicked.
        /// </summary>
        private static readonly IReadOnlyDictionary<STATE, int> GAME_VIEW_KIND = BuildGameViewKinds();

        /// <summary>The canvas key bit of <paramref name="id"/>; 0, which no key state contains, for an id without one.</summary>
        public static int CanvasKey(ID id) => canvasKeyId_.TryGetValue(id, out int k) ? k : 0;

        /// <summary>The game view's component kind of a kit kind (<see cref="STATE.MAX"/>, no touch at all, has none: -1).</summary>
        public static int ToGameViewKind(STATE kind) => GAME_VIEW_KIND.TryGetValue(kind, out int k) ? k : -1;

        private static Dictionary<ID, int> BuildCanvasKeys()
        {
            var map = new Dictionary<ID, int>();
            for (int i = 0; i <= 11; i++)
            {
                map[(ID)i] = 1 << i;
            }
            map[ID.LEFT] = Canvas.KEY_LEFT;
            map[ID.UP] = Canvas.KEY_UP;
            map[ID.RIGHT] = Canvas.KEY_RIGHT;
            map[ID.DOWN] = Canvas.KEY_DOWN;
            map[ID.SELECT] = Canvas.KEY_SELECT;
            map[ID.SOFT1] = Canvas.KEY_SOFT1;
            map[ID.SOFT2] = Canvas.KEY_SOFT2;
            map[ID.SOFT3] = Canvas.KEY_SOFT3;
            map[ID.SOFT4] = Canvas.KEY_SOFT4;
            map[ID.USER1] = Canvas.KEY_USER1;
            map[ID.USER2] = Canvas.KEY_USER2;
            map[ID.USER3] = Canvas.KEY_USER3;
            // the kit's back is the canvas's fourth user key, not its back code
            map[ID.BACK] = Canvas.KEY_USER4;
            return map;
        }

        private static Dictionary<STATE, int[]> BuildTouchParams()
        {
            var map = new Dictionary<STATE, int[]>();
            for (STATE s = STATE.TITLEMENU; s < STATE.MAX; s++)
            {
                map[s] = new[] { 0, 0, 0, 0, 1, 1 };
            }
            void Set(int[] row, params STATE[] kinds)
            {
                foreach (STATE k in kinds)
                {
                    map[k] = (int[])row.Clone();
                }
            }
            Set(new[] { 10, 10, 10, 10, 1, 1 }, STATE.TITLEMENU);
            Set(new[] { 120, 120, 120, 20, 1, 1 }, STATE.DLGPAGE);
            Set(new[] { 31, 31, 18, 18, 1, 1 }, STATE.DLGCMD);
            Set(new[] { 16, 16, 8, 8, 1, 1 }, STATE.DLGSEL, STATE.TAB);
            Set(new[] { 0, 0, 0, 0, 0, 1 }, STATE.KEYCLICK, STATE.UNMARKER, STATE.CAMERA);
            Set(new[] { 40, 40, 10, 10, 1, 1 }, STATE.MAINMENU, STATE.SUBMENU);
            Set(new[] { 240, 240, 10, 10, 1, 1 }, STATE.LIST);
            Set(new[] { 80, -10, 3, 3, 0, 1 }, STATE.SLIST);
            Set(new[] { 20, 40, 0, 0, 0, 1 }, STATE.VSCROLLBAR, STATE.VSCROLLBAR2, STATE.VSCROLLBAR3);
            Set(new[] { 0, 0, 0, 0, 0, 0 }, STATE.VSCROLLBTN, STATE.TRACKBAR, STATE.GRADATION_BOX);
            return map;
        }

        private static Dictionary<STATE, int> BuildGameViewKinds()
        {
            var map = new Dictionary<STATE, int>();
            for (STATE s = STATE.TITLEMENU; s <= STATE.VSCROLLBAR3; s++)
            {
                map[s] = (int)s;
            }
            map[STATE.UNMARKER] = GameView.ID_UNMARKER;
            map[STATE.CAMERA] = GameView.ID_CAMERA;
            map[STATE.ARROW] = GameView.ID_ARROW;
            map[STATE.TRACKBAR] = GameView.ID_TRACKBAR;
            map[STATE.PLUS] = GameView.ID_PLUS;
            map[STATE.MINUS] = GameView.ID_MINUS;
            map[STATE.OVER] = GameView.ID_OVER;
            map[STATE.ARROWPRESS] = GameView.ID_ARROWPRESS;
            map[STATE.NOTES] = GameView.ID_NOTES;
            map[STATE.KEYENTER] = GameView.ID_ENTER;
            map[STATE.ARROWPRESS_L] = GameView.ID_ARROWPRESS_L;
            map[STATE.ARROWPRESS_R] = GameView.ID_ARROWPRESS_R;
            foreach (STATE s in new[] { STATE.START, STATE.TAB, STATE.AREASELECT, STATE.SHINY, STATE.SELECT_MENU, STATE.GRADATION_BOX,
                STATE.BUTTON, STATE.MENU, STATE.MAKE_MOVIE, STATE.INFO_BAR, STATE.RANKING })
            {
                map[s] = GameView.ID_KEYCLICK;
            }
            return map;
        }
    }
}
