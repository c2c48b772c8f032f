using venmar.util;

namespace game
{
    // The event that opens the season's evaluation and best five at the season's end (the world MVP
    // election and its ceremony are UserData.ChElectWorldMVP's), and what those two screens book, in one
    // operation each for a run that shows neither.
    public partial class UserData
    {
        /// <summary>
        /// The season's end: its script opens the supervisor's evaluation and then the best five (the evaluation
        /// reads the yearly counters that closing the best five's season pages clears). The year-end step runs
        /// it once a year.
        /// </summary>
        public const int EVENT_YEAR_AWARDS = 1080;

        /// <summary>
        /// What the supervisor's evaluation books: the year's record (its wins and losses, its best league
        /// result, the fans and support it gained, the four scores, their total and its rank), the evaluation's
        /// two talks (the club's name with the rank letter, then the rank's own), and the total kept for the
        /// next year's comparison. Answers the rank (0 F to 6 S). The prize notices it opens are screens; their
        /// payment is not booked here.
        /// </summary>
        public int Book_yearEvaluation()
        {
            AppData hub = AppData.GetInstance();
            int[] scores = SubForm.Get_yearEvaScores(this);
            int rank = SubForm.Get_yearEvaRank(scores[4]);
            Add_yearRecord(yearEva_[YEAREVAIDX_WIN], yearEva_[YEAREVAIDX_LOSE], paramI_[PARAMI_YEARLEAGUERESULT_LEAGUEDATAID],
                paramI_[PARAMI_YEARLEAGUERESULT_ORDER], yearEva_[YEAREVAIDX_FAN], yearEva_[YEAREVAIDX_ASSIST],
                scores[0], scores[1], scores[2], scores[3], scores[4], rank);
            string club = hub.save_?.strs?[AppData.SAVES_NAME] ?? "";
            hub.ExecEvent(SubForm.EVENT_YEAREVA, club + "\t" + RANK_STR[rank], null);
            hub.ExecEvent(SubForm.EVENT_YEAREVA_RANK0 + rank, null, null);
            paramI_[PARAMI_YEAREVA_OLDSCORE] = scores[4];
            return rank;
        }

        /// <summary>
        /// What the best five and its season pages book: the member with the most match-MVP titles of the year
        /// (when he has any) gets the team MVP's mark, then the year's statistics end (every yearly figure, the
        /// club's yearly counters and its best league result of the year back to nothing). Answers that member.
        /// </summary>
        public PlayerData? Book_yearBest5()
        {
            Vector order = SubForm.Get_best5Order();
            PlayerData? leader = order.Size() > 0 ? (PlayerData)order.Get(0) : null;
            if (leader != null && leader.paramI_[PlayerData.PARAMI_YEAR_MVPNUM] > 0)
            {
                leader.SetPopularGet(SubForm.POPULARGET_TEAMMVP);
            }
            else
            {
                leader = null;
            }
            SubForm.End_seasonStats();
            return leader;
        }
    }
}
