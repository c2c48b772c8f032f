using venmar.ui;
using venmar.util;
using static game.rules.data.WorldMapData;
using game.kit;
using game.kit.hub;
using game.rules.club;
using game.rules.core;
using game.rules.data;
using game.rules.match;
using game.view;
using static game.rules.core.Texts;

namespace game.render
{
    // Drawing of a spot for the league and match screens: its prizes and its standing characters.
    public static class WorldSpotView
    {
        private static AppData appData_ => AppData.GetInstance();
        private static UserData userData_ => UserData.GetInstance();

        public const int ICONMODE_MONEY = 3;
        public const int ICONMODE_RESEARCHPOINT = 4;
        public const int ICONMODE_FLAG = 5;
        public const int ICONMODE_SPONSOR = 31;
        public const int ICONMODE_ITEM = 37;

        /// <summary>The flag icon of a tournament.</summary>
        public const int FLAGICON_TOURNAMENT = 12;

        /// <summary>The digit sheets of the money and of the research points.</summary>
        public const int NUMSEB_MONEY = 4;
        public const int NUMSEB_POINT = 7;

        /// <summary>Text anchor: right-aligned at x.</summary>
        public const int ANCHOR_RIGHT = 4;

        /// <summary>
        /// The width of a prize's picture, icon and amount (or name) together, centred on the prize's x: 8 per digit + 31 for
        /// money, 8 per digit + 18 for research points, the name's width + 19 for an item or a sponsor; 0 for other kinds.
        /// </summary>
        public static int Get_prizeWidth(int prizeType, long value, int nameWidth)
        {
            switch (prizeType)
            {
                case WB_PRIZETYPE_MONEY:
                    return 8 * AppData.GetFig(value) + 31;
                case WB_PRIZETYPE_RP_SATISFY:
                case WB_PRIZETYPE_RP_TRAINING:
                case WB_PRIZETYPE_RP_SHOPPING:
                    return 8 * AppData.GetFig(value) + 18;
                case WB_PRIZETYPE_ITEM:
                case WB_PRIZETYPE_RANDITEM:
                case WB_PRIZETYPE_SPONSOR:
                    return nameWidth + 19;
                default:
                    return 0;
            }
        }

        /// <summary>Draws bonus i's prize centred on cx: its icon, then its amount or name right-aligned.</summary>
        public static void Draw_prize(this WorldMapData area, Graphics g, int cx, int cy, int tresureIndex, int randItemDataId)
        {
            int kind = area.PrizeType(tresureIndex);
            int v = area.PrizeValue(tresureIndex);
            switch (kind)
            {
                case WB_PRIZETYPE_MONEY:
                {
                    int s = Get_prizeWidth(kind, v, 0);
                    Icons.Draw_icon(g, cx - s / 2, cy - 3, ICONMODE_MONEY, 6, null);
                    AppData.GetInstance().Draw_money(g, cx + s / 2, cy + 1, v, NUMSEB_MONEY, ANCHOR_RIGHT);
                    break;
                }
                case WB_PRIZETYPE_RP_SATISFY:
                case WB_PRIZETYPE_RP_TRAINING:
                case WB_PRIZETYPE_RP_SHOPPING:
                {
                    int s = Get_prizeWidth(kind, v, 0);
                    Icons.Draw_icon(g, cx - s / 2, cy - 2, ICONMODE_RESEARCHPOINT, kind - WB_PRIZETYPE_RP_SATISFY, null);
                    AppData app = AppData.GetInstance();
                    Seb? digits = DataDraw.SebOf(app.resCommonNumber_, NUMSEB_POINT);
                    if (digits != null)
                    {
                        app.DrawNumImage(g, digits, v, cx + s / 2, cy + 1, 0, ANCHOR_RIGHT);
                    }
                    break;
                }
                case WB_PRIZETYPE_ITEM:
                case WB_PRIZETYPE_RANDITEM:
                case WB_PRIZETYPE_SPONSOR:
                {
                    string name = LT(area.GetPrizeName(tresureIndex, randItemDataId));
                    int s = Get_prizeWidth(kind, v, StyledText.Get_strLen(g, name, 12));
                    if (kind == WB_PRIZETYPE_SPONSOR)
                    {
                        Icons.Draw_icon(g, cx - s / 2, cy - 2, ICONMODE_SPONSOR, v, new[] { -1, -1 });
                    }
                    else
                    {
                        Icons.Draw_icon(g, cx - s / 2, cy - 2, ICONMODE_ITEM, kind == WB_PRIZETYPE_ITEM ? v : randItemDataId, null);
                    }
                    StyledText.DrawStringBold_colorAndFontSize(g, name, cx + s / 2, cy, Graphics.GetColorOfRGB(255, 255, 255),
                        Graphics.GetColorOfRGB(2, 16, 120), 12, ANCHOR_RIGHT);
                    break;
                }
            }
        }

        public static void Draw_standChara(this WorldMapData area, Graphics g, int ox, int oy, int frame)
        {
            area.Draw_standChara(g, ox, oy, frame, false);
        }

        /// <summary>
        /// The spot's standing characters once it is revealed: a league's trophy stand, or the quest's teams (the main team
        /// last, a tournament's two before it beside) with the flag and the quest's trophy; then the new mark.
        /// </summary>
        public static void Draw_standChara(this WorldMapData area, Graphics g, int ox, int oy, int frame, bool isSubWindow)
        {
            if (!area.isDiscoverEff_)
            {
                return;
            }
            int markX;
            int markY;
            QuestMatchData? qm = area.GetQuestData();
            if (qm == null)
            {
                LeagueData? league = area.GetLeagueData();
                if (league == null)
                {
                    return;
                }
                league.Draw_standTrophy(g, ox + 20, oy + 8);
                markX = ox + 5;
                markY = oy - 33;
            }
            else
            {
                TeamData[] teams = appData_.teamData_;
                int[] enemies = qm.matchEnemy_;
                int n = enemies.Length;
                TeamData? Team(int k) => k >= 0 && k < n && enemies[k] >= 0 && enemies[k] < teams.Length ? teams[enemies[k]] : null;
                bool tournamentForm = qm.matchForm_ == QuestMatchData.MATCHFORM_TOURNAMENT;
                if (tournamentForm)
                {
                    area.Draw_teamFigure(g, Team(n - 2), ox + 25, oy - 1);
                    area.Draw_teamFigure(g, Team(n - 3), ox + 9, oy - 1);
                }
                TeamData? main = Team(n - 1);
                area.Draw_teamFigure(g, main, ox + 17, oy + (tournamentForm ? 7 : 4));
                if (main != null && !main.Check(TeamData.FLAG_FRIEND_AND_NET_DATA))
                {
                    int icon = qm.Is_tournamentMatch() ? FLAGICON_TOURNAMENT : main.Get_flagIconIndex();
                    Icons.Draw_icon(g, ox + 27, oy - 10, ICONMODE_FLAG, icon, new[] { frame });
                    qm.Draw_standTrophy(g, ox - 1, oy + 5);
                }
                markX = ox - 1;
                markY = oy - 35;
            }
            if (area.new_)
            {
                Icons.Draw_newMark_big(g, markX, markY, frame);
            }
        }

        // A team's small figure: its ground shadow and its first member's face.
        private static void Draw_teamFigure(this WorldMapData area, Graphics g, TeamData? team, int x, int y)
        {
            if (team == null)
            {
                return;
            }
            Player.Draw_shadow(g, x, y, false, false, 0);
            int face = team.memberFaceId_.Length > 0 ? team.memberFaceId_[0] : -1;
            UserData u = userData_;
            u.Set_dispPlayerData(0, team, null, face, 0, 0, 0, 0);
            u.DrawDispPlayer(g, x, y);
        }
    }
}
