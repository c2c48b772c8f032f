namespace game
{
    // Placeholder: the match manager is not built yet; only what the data records read exists.
    public partial class GameManager
    {
        public const int GAMEFLAG_BUZZERBEAT_BEHINDVICTORY = 16;

        // Missing: the match flag word; no match has run, so no flag is set.
        public bool Check_gameFlag(int bit)
        {
            return false;
        }
    }
}
