namespace game.view
{
    /// <summary>
    /// The areas the club screen and the match screen draw their worlds in, as each screen last laid them out
    /// (its draw refreshes them); what a view clips or culls against while it draws for those screens.
    /// </summary>
    public static class ScreenAreas
    {
        /// <summary>The club screen's view: the game view's size at its last draw (240 x 240 until the first).</summary>
        public static int CLUB_VIEW_W = 240, CLUB_VIEW_H = 240;

        /// <summary>The match screen's view: the court starts at y 21 (the 24-pixel top bar overlaps its first rows).</summary>
        public static int MATCH_VIEW_X = 0;
        public static int MATCH_VIEW_Y = 21;
        public static int MATCH_VIEW_W = 240;
        public static int MATCH_VIEW_H = 219;

        /// <summary>The match screen's court area at the current zoom.</summary>
        public static int MATCH_GAME_VIEW_W = 240;
        public static int MATCH_GAME_VIEW_H = 219;

        /// <summary>The height of the shade behind the match screen's strip of player buttons.</summary>
        public const int MATCH_BTMPLAYERS_BACK_H = 33;
    }
}
