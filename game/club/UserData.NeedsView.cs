namespace game
{
    // What the game view needs of the club state before it is built.
    public partial class UserData
    {
        // Where the build-site mark was last drawn (x, y): its touch effect starts there.
        public int[] touch_buildSelectMark_effectInfo = new int[2];

        // The match screen is the active one; the match screen sets it.
        public static bool isBasketForm_;

        // The pad's select key is held; the club screen reads and clears it.
        public static bool PAD_KEY_SELECT_ON;
    }
}
