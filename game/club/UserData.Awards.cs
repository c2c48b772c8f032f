namespace game
{
    // The event that opens the season's evaluation and best five at the season's end (the world MVP
    // election and its ceremony are UserData.ChElectWorldMVP's).
    public partial class UserData
    {
        /// <summary>
        /// The season's end: its script opens the supervisor's evaluation and then the best five (the evaluation
        /// reads the yearly counters that closing the best five's season pages clears). The year-end step runs
        /// it once a year.
        /// </summary>
        public const int EVENT_YEAR_AWARDS = 1080;
    }
}
