namespace game.screens
{
    // The system pages that are built, by type: the settings, the manual and news, the final and high
    // scores, the club history and reports, the review request and the developer checks. Each group fills
    // its own rows in its own file; this hook only calls them in turn.
    public partial class SubForm
    {
        static partial void AddTypes_System()
        {
            AddTypes_Settings();
            AddTypes_Manual();
            AddTypes_Score();
            AddTypes_Review();
            AddTypes_History();
            AddTypes_DevChecks();
        }

        /// <summary>The settings screen (system/SubForm.Settings*.cs).</summary>
        static partial void AddTypes_Settings();

        /// <summary>The manual, the news and the notes pages (system/SubForm.Manual*.cs).</summary>
        static partial void AddTypes_Manual();

        /// <summary>The final score and the high score (system/SubForm.Score*.cs).</summary>
        static partial void AddTypes_Score();

        /// <summary>The store review request (system/SubForm.Review*.cs).</summary>
        static partial void AddTypes_Review();

        /// <summary>The club history and the report windows (system/SubForm.History*.cs).</summary>
        static partial void AddTypes_History();

        /// <summary>The developer check screens, reached only with the developer option (system/SubForm.DevCheck*.cs).</summary>
        static partial void AddTypes_DevChecks();
    }
}
