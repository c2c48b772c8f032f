namespace game.screens
{
    // The system pages that are built, by type: the settings, the manual and news, the final and high
    // scores, the club history and reports, the review request and the developer checks. Each group fills
    // its own rows in its own file; this hook only calls them in turn.
    public partial class SubForm
    {
        private static void AddTypes_System()
        {
            AddTypes_Settings();
            AddTypes_Manual();
            AddTypes_Score();
            AddTypes_Review();
            AddTypes_History();
            AddTypes_DevChecks();
        }
    }
}
