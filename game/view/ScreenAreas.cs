namespace game.view
{
    /// <summary>
    /// The fixed parts of the areas the club screen and the match screen draw their worlds in, and the sizes
    /// those areas have until a screen's first draw lays them out. What each screen last laid out is its own
    /// (the club screen's and the match screen's view and game-view sizes); a view asks the screen for it.
    /// </summary>
    public static class ScreenAreas
    {
        /// <summary>The match screen's view: the court starts at y 21 (the 24-pixel top bar overlaps its first rows).</summary>
        public const int MATCH_VIEW_X = 0;
        public const int MATCH_VIEW_Y = 21;

        /// <summary>The club screen's view and map area until its first draw: 240 x 240.</summary>
        public const int CLUB_START_W = 240, CLUB_START_H = 240;

        /// <summary>The match screen's view and court area until its first draw: 240 x 219.</summary>
        public const int MATCH_START_W = 240, MATCH_START_H = 219;

        /// <summary>The height of the shade behind the match screen's strip of player buttons.</summary>
        public const int MATCH_BTMPLAYERS_BACK_H = 33;
    }
}
