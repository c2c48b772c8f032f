namespace game.rules.club
{
    // The team edit's list scroll, kept in the club state for the sub-screen core, the team edit and the match screen.
    public partial class UserData
    {
        // The team edit's list scroll, shared with its sub-screen's touch value; the team edit sets it.
        public static int scrollValue_;
    }
}
