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
    // the weather layer over the court.
    public partial class BasketForm
    {
        /// <summary>The music of a normal match; a deciding match plays its own theme once, then loops its second part.</summary>
        public const int BGM_MATCH = 13;

        /// <summary>Fixes both crowds of the new match at its stadium (the match's rule).</summary>
        public void Set_customerNum() => Gm.Set_customerNum(stadiumId_);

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
