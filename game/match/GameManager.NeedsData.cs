namespace game
{
    // Placeholder: the match manager is not built yet; only what the data records read exists.
    public partial class GameManager
    {
        public const int GAMEFLAG_BUZZERBEAT_BEHINDVICTORY = 16;

        private static GameManager? instance_;

        // The two team rows of the current match (0 the user's side) and the two scores.
        public int[] teamId_ = new int[2];
        public int[] score_ = new int[2];

        /// <summary>The match-manager singleton, created on first use.</summary>
        public static GameManager GetInstance()
        {
            return instance_ ??= new GameManager();
        }

        // Missing: the match flag word; no match has run, so no flag is set.
        public bool Check_gameFlag(int bit)
        {
            return false;
        }
    }
}
