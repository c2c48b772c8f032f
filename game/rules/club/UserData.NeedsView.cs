namespace game.rules.club
{
    // Where the club screen drew the build-site mark, which the game view's touch effect starts from.
    public partial class UserData
    {
        // Where the build-site mark was last drawn (x, y): its touch effect starts there.
        public int[] touch_buildSelectMark_effectInfo = new int[2];
    }
}
