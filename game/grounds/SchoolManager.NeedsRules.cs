namespace game
{
    // Placeholder: the grounds manager's values the club state reads before the grounds are built.
    public partial class SchoolManager
    {
        public const int PARAMI_SECOND_BASKETCOURT_AX = 20;
        public const int PARAMI_SECOND_BASKETCOURT_AY = 21;
        public const int PARAMI_SECOND_BASKETCOURT_OPEN = 22;
        public const int PARAMI_SECOND_BASKETCOURT_BUILD = 23;

        // The grounds values; all 0 (no second court offered) until the grounds are built.
        public int[] paramI_ = new int[PARAMI_SECOND_BASKETCOURT_BUILD + 1];
    }
}
