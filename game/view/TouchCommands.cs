namespace game.view
{
    /// <summary>
    /// Touch commands: what a registered rectangle does, described by a small int array {kind, value, mark,
    /// margin, max priority, through, extend value}, built into one shared buffer. A screen registers the
    /// rectangle of a command with the game view while it draws.
    /// </summary>
    public static class TouchCommands
    {
        public const int TOUCHCMD_KIND = 0;
        public const int TOUCHCMD_VALUE = 1;
        public const int TOUCHCMD_MARK = 2;
        public const int TOUCHCMD_MARGIN = 3;
        public const int TOUCHCMD_MAXPRIORITY = 4;
        public const int TOUCHCMD_THROUGH = 5;
        public const int TOUCHCMD_EXTEND = 6;
        public const int TOUCHCMD_MAX = 7;

        /// <summary>The command the builders fill and return; valid until the next builder call.</summary>
        public static readonly int[] touchCommand = new int[TOUCHCMD_MAX];

        private static int[] Command(int kind, int value, int e2, int e3, int e4, int e5, int extendValue)
        {
            int[] c = touchCommand;
            c[TOUCHCMD_KIND] = kind;
            c[TOUCHCMD_VALUE] = value;
            // The flags travel as signed bytes.
            c[TOUCHCMD_MARK] = (sbyte)e2;
            c[TOUCHCMD_MARGIN] = (sbyte)e3;
            c[TOUCHCMD_MAXPRIORITY] = (sbyte)e4;
            c[TOUCHCMD_THROUGH] = (sbyte)e5;
            c[TOUCHCMD_EXTEND] = extendValue;
            return c;
        }

        /// <summary>A click of key bit <paramref name="keyID"/>.</summary>
        public static int[] GetTouchCommand_click(int keyID, int margin, int mark, int maxPriority, int through, int extendValue)
            => Command(GameView.ID_KEYCLICK, keyID, mark, margin, maxPriority, through, extendValue);

        /// <summary>A press of key bit <paramref name="keyID"/> (held while touched).</summary>
        public static int[] GetTouchCommand_keyPress(int keyID, int margin, int mark, int maxPriority, int through, int extendValue)
            => Command(GameView.ID_KEYPRESS, keyID, mark, margin, maxPriority, through, extendValue);

        /// <summary>A selection that writes the touch value <paramref name="gameViewValue"/>.</summary>
        public static int[] GetTouchCommand_select(int gameViewValue, int touchFRect, int margin, int maxPriority, int touchThrough, int extendValue)
            => Command(GameView.ID_DLGSEL, gameViewValue, touchFRect, margin, maxPriority, touchThrough, extendValue);

        /// <summary>A click that carries a touch value.</summary>
        public static int[] GetTouchCommand_select_keyClick(int gameViewValue, int touchFRect, int margin, int maxPriority, int touchThrough, int extendValue)
            => Command(GameView.ID_KEYCLICK, gameViewValue, touchFRect, margin, maxPriority, touchThrough, extendValue);

        public static int[] Slist(int value) => Slist(value, 1);

        /// <summary>A list row; elements 3 … 6 keep what the buffer held.</summary>
        public static int[] Slist(int value, int marker)
        {
            int[] c = touchCommand;
            c[TOUCHCMD_KIND] = GameView.ID_SLIST;
            c[TOUCHCMD_VALUE] = value;
            c[TOUCHCMD_MARK] = (sbyte)marker;
            return c;
        }
    }
}
