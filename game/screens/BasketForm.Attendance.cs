using venmar.ui;
using game.render;
using game.rules.club;
using game.rules.core;
using game.rules.data;
using game.rules.match;
using game.view;

namespace game.screens
{
    // The attendance of a match (the rule is GameManager's, GameManager.Attendance.cs), the match music and
    // the weather layer over the court. The stadium of the match and its intro's panel are the screen's
    // MatchStadium, whose members this file hands on.
    public partial class BasketForm
    {
        // ---- the stadium and its intro's panel ------------------------------------------------------

        /// <summary>Intro steps: the count starts, the count ends, the gauge starts moving, the gauge stops.</summary>
        public static readonly int[] STADIUM_BTMINFO_TIME = MatchStadium.STADIUM_BTMINFO_TIME;

        public const int RESCOM_IMG_SPONSORBOARD = MatchStadium.RESCOM_IMG_SPONSORBOARD;
        public const int RESCOM_IMG_WINNER = MatchStadium.RESCOM_IMG_WINNER;
        public const int RESBASKETCOM_IMG_CUSTOMER_PANEL = MatchStadium.RESBASKETCOM_IMG_CUSTOMER_PANEL;
        public const int RESBASKETCOM_IMG_CUSTOMER_GAUGE = MatchStadium.RESBASKETCOM_IMG_CUSTOMER_GAUGE;
        public const int RESBASKETCOM_IMG_CUSTOMER_ORNAMENT = MatchStadium.RESBASKETCOM_IMG_CUSTOMER_ORNAMENT;
        /// <summary>The number sheet of the crowds.</summary>
        public const int NUMSEB_CUSTOMER = MatchStadium.NUMSEB_CUSTOMER;

        public const string STR_MAINSPONSOR = MatchStadium.STR_MAINSPONSOR;
        public const string STR_CUSTOMER = MatchStadium.STR_CUSTOMER;

        /// <summary>The crowd shown at intro step <paramref name="cnt"/> for a final crowd of <paramref name="value"/>: 0, then counting up until step 65.</summary>
        public static int Get_customerCount(int value, int cnt) => MatchStadium.Get_customerCount(value, cnt);

        /// <summary>The club's share of the gauge (of 164) at intro step <paramref name="cnt"/>: half until step 95, then moving to its share by step 115.</summary>
        public static int Get_customerGaugeWidth(int home, int away, int cnt) => MatchStadium.Get_customerGaugeWidth(home, away, cnt);

        /// <summary>The intro's panel: sponsors, the stadium's name, the attendance.</summary>
        public void Draw_stadiumCamera(Graphics g) => stadium_.Draw_stadiumCamera(g, stateCnt_);

        // ---- the attendance -------------------------------------------------------------------------

        /// <summary>The music of a normal match; a deciding match plays its own theme once, then loops its second part.</summary>
        public const int BGM_MATCH = 13;

        /// <summary>Fixes both crowds of the new match at its stadium (the match's rule).</summary>
        public void Set_customerNum() => stadium_.Set_customerNum();

        // ---- music ----------------------------------------------------------------------------------

        /// <summary>Whether this match can decide the tournament or the league.</summary>
        public static bool Is_decidingMatch()
        {
            UserData u = Club;
            AppData hub = Hub;
            if (u.matchInfoJoin_ == UserData.MATCHINFOJOIN_QUEST)
            {
                int id = u.selectQmId_;
                QuestMatchData? q = hub.qmData_ != null && id >= 0 && id < hub.qmData_.Length ? hub.qmData_[id] : null;
                return q != null && (q.flag_ & 2) != 0 && QuestMatchData.IsVictoryQuestMatch();
            }
            if (u.matchInfoJoin_ == UserData.MATCHINFOJOIN_LEAGUE)
            {
                return LeagueData.IsVictoryMatch();
            }
            return false;
        }

        /// <summary>The match music: the deciding match's theme, else the normal match music. The team edit calls it when it closes.</summary>
        public static void Set_matchBgm()
        {
            AppData hub = Hub;
            if (Is_decidingMatch())
            {
                hub.Play_bgm_match01();
            }
            else
            {
                hub.PlayBgm(BGM_MATCH);
            }
        }

        // ---- weather --------------------------------------------------------------------------------

        /// <summary>The weather picture of the common set, tiled along the top of the court.</summary>
        public const int RESCOM_IMG_WEATHER = 264;

        /// <summary>
        /// The weather layer along the top of the court, at high quality only. The common set's weather
        /// picture is not drawn yet (its slot holds another picture), so the layer draws nothing for now.
        /// </summary>
        public void Draw_weather(Graphics g)
        {
        }
    }
}
