namespace game
{
    // Placeholder: only the singleton exists; the match manager comes with the match.
    public partial class GameManager
    {
        private static GameManager? instance_;

        public static GameManager GetInstance()
        {
            return instance_ ??= new GameManager();
        }
    }
}
