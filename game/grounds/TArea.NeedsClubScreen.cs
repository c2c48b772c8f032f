namespace game
{
    // What the club screen's camera glide reads of a practice area before the areas are built: the
    // state value and the states in which a practice is under way.
    public partial class TArea
    {
        public const int PARAMI_STATE = 2;
        public const int STATE_P20_MOVEPOSITION = 3;
        public const int STATE_P21_PREPARE = 4;
        public const int STATE_P22_MAIN = 5;
    }
}
