namespace game
{
    // Placeholder: the character actor is not built yet; only what the data records set exists.
    public partial class Player
    {
        public const int SCHOOLPARAMI_IMG_HAND = 30;
        public const int SCHOOLPARAMI_IMG_BOTTOMS = 31;
        public const int SCHOOLPARAMI_IMG_TOPS = 32;
        public const int SCHOOLPARAMI_WEAR_BOOSTERUNIFORM = 34;
        public const int SCHOOLPARAMI_MAX = 44;

        // The actor's grounds values.
        public int[] schoolParamI_ = new int[SCHOOLPARAMI_MAX];
    }
}
