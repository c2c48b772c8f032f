namespace game.rules.club
{
    // What the game view needs of the club state before it is built.
    public partial class UserData
    {
        // Where the build-site mark was last drawn (x, y): its touch effect starts there.
        public int[] touch_buildSelectMark_effectInfo = new int[2];
    }
}
