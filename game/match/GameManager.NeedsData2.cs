namespace game
{
    // Placeholder: what the data records read of the match manager before the match is built.
    public partial class GameManager
    {
        private static GameManager? instance_;

        /// <summary>The match-manager singleton, created on first use.</summary>
        public static GameManager GetInstance()
        {
            return instance_ ??= new GameManager();
        }

        // The two team rows of the current match (index 0 the user's side) and the two scores; set by the match.
        public int[] teamId_ = new int[2];
        public int[] score_ = new int[2];
    }
}
