namespace game
{
    // Placeholder: the grounds manager's values the club state reads before the grounds are built.
    public partial class SchoolManager
    {
        public const int PARAMI_SECOND_BASKETCOURT_OPEN = 22;
        public const int PARAMI_SECOND_BASKETCOURT_BUILD = 23;
    }
}
