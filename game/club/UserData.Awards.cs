using venmar.util;

namespace game
{
    // The yearly world MVP election: the club's best player may be nominated; the ceremony (sub-screen 128)
    // stages the announcement, and the nominee of the strict pass wins. And the event that opens the
    // season's evaluation and best five at the season's end.
    public partial class UserData
    {
        /// <summary>The limits of the two passes of the election: {average evaluation, popularity}; a nominee of the second pass takes part but does not win.</summary>
        public static readonly int[][] ELECT_MVP_DATA = { new[] { 65, 300 }, new[] { 50, 200 } };

        /// <summary>The popularity mark of the world MVP.</summary>
        public const int POPULARGET_WORLDMVP = 0;

        public const int EVENT_WORLDMVP_ANNOUNCE = 164;
        public const int EVENT_WORLDMVP_WON = 165;
        public const int EVENT_WORLDMVP_WON_AGAIN = 166;
        public const int EVENT_WORLDMVP_LOST = 167;

        /// <summary>
        /// The season's end: its script opens the supervisor's evaluation and then the best five (the evaluation
        /// reads the yearly counters that closing the best five's season pages clears). The year-end step runs
        /// it once a year.
        /// </summary>
        public const int EVENT_YEAR_AWARDS = 1080;

        /// <summary>
        /// The members who may be nominated in a pass: without the world MVP mark, with an average evaluation
        /// and a popularity at least the pass's limits; ordered by average evaluation, highest first (the
        /// exchange sort of the lists).
        /// </summary>
        public Vector<PlayerData> Get_worldMvpCandidates(int pass)
        {
            int[] limit = ELECT_MVP_DATA[pass];
            Vector<PlayerData> list = new Vector<PlayerData>();
            for (int i = 0; i < memberPlayerDataList_.Size(); i++)
            {
                PlayerData p = memberPlayerDataList_.Get(i);
                if (!p.popularGet_[POPULARGET_WORLDMVP] && p.GetActScoreAverage() >= limit[0] && p.Get_popular() >= limit[1])
                {
                    list.Add(p);
                }
            }
            for (int i = 0; i < list.Size() - 1; i++)
            {
                for (int j = list.Size() - 1; j > i; j--)
                {
                    if (list.Get(i).GetActScoreAverage() < list.Get(j).GetActScoreAverage())
                    {
                        PlayerData t = list.Get(i);
                        list.Set(list.Get(j), i);
                        list.Set(t, j);
                    }
                }
            }
            return list;
        }

        /// <summary>
        /// The world MVP election of the year (the club screen's weekly step runs it from year 6, in the third
        /// week of March): the nominee is the best of the strict candidates, else of the second pass; without
        /// one nothing happens. Then, one after another above the club screen: the television news, event 164
        /// with the nominee's name, a fade, the ceremony, a fade and the result's event (165 on a first win,
        /// 166 on a later one, 167 when a rival wins). Answers the ceremony, or none.
        /// </summary>
        public SubForm? ChElectWorldMVP(bool debug)
        {
            AppData hub = AppData.GetInstance();
            Vector<PlayerData> strict = Get_worldMvpCandidates(0);
            bool wins = strict.Size() > 0;
            Vector<PlayerData> candidates = wins ? strict : Get_worldMvpCandidates(1);
            if (candidates.Size() == 0)
            {
                return null;
            }
            PlayerData nominee = candidates.Get(0);
            AppData.Push(new SubForm(SubForm.TYPE_NEWS_TV));
            hub.ExecEvent(EVENT_WORLDMVP_ANNOUNCE, nominee.GetDisplayName(), null);
            AppData.Push(new SubForm(SubForm.TYPE_FADE_OUT, 2));
            SubForm ceremony = new SubForm(SubForm.TYPE_YEAR_WORLDMVP) { playerData_ = nominee, value2_ = wins ? 1 : 0 };
            AppData.Push(ceremony);
            AppData.Push(new SubForm(SubForm.TYPE_FADE_IN));
            if (!wins)
            {
                hub.ExecEvent(EVENT_WORLDMVP_LOST, nominee.GetDisplayName(), null);
            }
            else
            {
                hub.ExecEvent(hub.CheckAlreadyEvent(EVENT_WORLDMVP_WON) ? EVENT_WORLDMVP_WON_AGAIN : EVENT_WORLDMVP_WON, nominee.GetDisplayName(), null);
            }
            return ceremony;
        }
    }
}
