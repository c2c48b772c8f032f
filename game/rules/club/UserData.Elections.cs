using venmar.util;
using game.rules.core;
using game.rules.data;
using game.rules.events;

namespace game.rules.club
{
    // The two player elections: the representative (the all-star honour), from the fourth year on in the
    // first week of August, and the world MVP, from the seventh year on in the second week of March. Each
    // picks the candidate with the best action-score average and runs its news and event sub-screens; the
    // sub-screens that show the elections set the honours.
    public partial class UserData
    {
        /// <summary>The least action-score average and popularity of a representative candidate.</summary>
        public static readonly int[] ELECT_REPRESENT_DATA = { 50, 180 };

        /// <summary>The same pair for a world-MVP candidate, and the lower pair of the fallback.</summary>
        public static readonly int[][] ELECT_MVP_DATA = { new[] { 65, 300 }, new[] { 50, 200 } };

        public const int EVENT_ELECT_REPRESENT_NEWS = 158;
        public const int EVENT_ELECT_REPRESENT_JOY = 159;
        public const int EVENT_ELECT_MVP_NEWS = 164;
        public const int EVENT_ELECT_MVP_FIRST = 165;
        public const int EVENT_ELECT_MVP_AGAIN = 166;
        public const int EVENT_ELECT_MVP_CANDIDATE = 167;

        /// <summary>The honour indexes of popularGet_.</summary>
        public const int POPULARGET_WORLDMVP = 0;
        public const int POPULARGET_ALLSTAR = 1;

        /// <summary>The candidates of the election under way (working state).</summary>
        public readonly Vector<PlayerData> electList = new Vector<PlayerData>();

        /// <summary>
        /// The representative election: among the members without the all-star honour, those with an
        /// average of at least 50 and popularity of at least 180 (any member with the debug commands on and
        /// <paramref name="isForceSelect"/>); the best average is elected and its news, events 158 and 159,
        /// its report and a fade-in are opened. Nothing happens without a candidate. Answers the elected member.
        /// </summary>
        public PlayerData? ChElectRepresent(bool isForceSelect)
        {
            electList.Clear();
            bool force = Config.DEBUG_CMD && isForceSelect;
            for (int iP = 0; iP < memberPlayerDataList_.Size(); iP++)
            {
                PlayerData p = memberPlayerDataList_.Get(iP);
                if (p.popularGet_[POPULARGET_ALLSTAR])
                {
                    continue;
                }
                if (Qualifies(p, ELECT_REPRESENT_DATA) || force)
                {
                    electList.Add(p);
                }
            }
            if (electList.Size() == 0)
            {
                return null;
            }
            SortElectList();
            PlayerData elected = electList.Get(0);

            AppData app = AppData.GetInstance();
            IScreens screens = app.eventScreens_;
            screens.Open_form(IScreens.TYPE_NEWS_TV);
            string name = elected.Get_fullName();
            app.ExecEvent(EVENT_ELECT_REPRESENT_NEWS, Get_userTeamData().name_ + "\t" + name, null);
            app.ExecEvent(EVENT_ELECT_REPRESENT_JOY, name, null);
            screens.Open_form(IScreens.TYPE_EVENT_REPRESENTAION_PLAYER, elected);
            screens.Open_form(IScreens.TYPE_FADE_IN);
            return elected;
        }

        /// <summary>
        /// The world-MVP election: among the members without the honour, those with an average of at least
        /// 65 and popularity of at least 300 (or forced, as above); when there are none, those reaching 50
        /// and 200. The best average is elected: its news, event 164, the award (value2 1 when the first bar
        /// was reached) between fades, then event 167 for a fallback winner, else 166 when 165 has run
        /// before, else 165. Answers the elected member.
        /// </summary>
        public PlayerData? ChElectWorldMVP(bool isForceSelect)
        {
            electList.Clear();
            bool force = Config.DEBUG_CMD && isForceSelect;
            for (int iP = 0; iP < memberPlayerDataList_.Size(); iP++)
            {
                PlayerData p = memberPlayerDataList_.Get(iP);
                if (!p.popularGet_[POPULARGET_WORLDMVP] && (Qualifies(p, ELECT_MVP_DATA[0]) || force))
                {
                    electList.Add(p);
                }
            }
            int topCount = electList.Size();
            if (topCount == 0)
            {
                for (int iP = 0; iP < memberPlayerDataList_.Size(); iP++)
                {
                    PlayerData p = memberPlayerDataList_.Get(iP);
                    if (!p.popularGet_[POPULARGET_WORLDMVP] && Qualifies(p, ELECT_MVP_DATA[1]))
                    {
                        electList.Add(p);
                    }
                }
            }
            if (electList.Size() == 0)
            {
                return null;
            }
            SortElectList();
            PlayerData elected = electList.Get(0);

            AppData app = AppData.GetInstance();
            IScreens screens = app.eventScreens_;
            string name = elected.GetDisplayName();
            screens.Open_form(IScreens.TYPE_NEWS_TV);
            app.ExecEvent(EVENT_ELECT_MVP_NEWS, name, null);
            screens.Open_form(IScreens.TYPE_FADE_OUT, value1: 2);
            screens.Open_form(IScreens.TYPE_YEAR_WORLDMVP, elected, value2: topCount > 0 ? 1 : 0);
            screens.Open_form(IScreens.TYPE_FADE_IN);
            int after = topCount == 0 ? EVENT_ELECT_MVP_CANDIDATE
                : app.CheckAlreadyEvent(EVENT_ELECT_MVP_FIRST) ? EVENT_ELECT_MVP_AGAIN
                : EVENT_ELECT_MVP_FIRST;
            app.ExecEvent(after, name, null);
            return elected;
        }

        /// <summary>
        /// The all-star honour once its notice is read: the club gains <paramref name="fans"/> fans and the
        /// member is marked, so that no later election picks it again.
        /// </summary>
        public void Award_allStar(PlayerData member, int fans)
        {
            Add_fanParam(FANPARAMID_FAN, fans);
            member.SetPopularGet(POPULARGET_ALLSTAR);
        }

        private static bool Qualifies(PlayerData p, int[] bar) => p.GetActScoreAverage() >= bar[0] && p.Get_popular() >= bar[1];

        // Best average first: each position is compared with every later entry, from the last backwards,
        // and the two swap when the later one is higher.
        private void SortElectList()
        {
            int n = electList.Size();
            for (int i = 0; i < n; i++)
            {
                for (int j = n - 1; j > i; j--)
                {
                    PlayerData a = electList.Get(i), b = electList.Get(j);
                    if (b.GetActScoreAverage() > a.GetActScoreAverage())
                    {
                        electList.Set(b, i);
                        electList.Set(a, j);
                    }
                }
            }
        }
    }
}
