namespace game.rules.club
{
    // Placeholder: what the sub-screen core reads of the club state before the team edit is built.
    public partial class UserData
    {
        // The team edit's list scroll, shared with its sub-screen's touch value; the team edit sets it.
        public static int scrollValue_;
    }
}
