/*
 * Shows the teams taking part in a league or a quest match as a grid of two columns by six rows.
 * The constructor keeps the arguments, and Draw calls Get_enemyListTeams on each frame, so the
 * screen stores no list of its own. Update takes no part in that: it only closes the screen, on
 * the select key or the soft label.
 */
using System;
using System.Globalization;
using venmar.surface;
using venmar.ui;
using venmar.util;
using game.kit;
using game.kit.hub;
using game.render;
using game.rules.club;
using game.rules.core;
using game.rules.data;
using game.rules.match;
using game.view;
using static game.rules.core.Texts;

using static game.screens.competition.CompetitionKit;

namespace game.screens.competition
{
    /// <summary>What the league sheet hands the list of participating teams: the league, or the quest match whose opponents it lists.</summary>
    public sealed record EnemyListArgs(LeagueData? League, QuestMatchData? Quest) : ScreenArgs;

    // The participating teams (type 45) of a league or a tournament.
    public sealed class EnemyListScreen : SubScreen
    {
        public const string ENEMYLIST_TITLE = "対戦相手";
        public const string ENEMYLIST_HEADING = "参戦チーム一覧";

        private static readonly int ENEMY_HEADING = Graphics.GetColorOfRGB(139, 210, 255);

        private readonly EnemyListArgs args_;

        public EnemyListScreen(SubForm form, EnemyListArgs args) : base(form)
        {
            args_ = args;
        }

        // ---- participating teams --------------------------------------------------------------------

        public override bool Update()
        {
            if (Canvas.GetInstance().CheckKeyPulse(Canvas.KEY_SELECT) || AppData.GetInstance().IsPushSoftLabel(AppData.SOFT_MODORU))
            {
                Form.Pop();
            }
            return true;
        }

        /// <summary>The teams the list shows: a league's without the club, or a quest match's opponents; at most twelve.</summary>
        public Vector<TeamData> Get_enemyListTeams()
        {
            // A quest takes precedence when both arguments are set; with neither, the list stays
            // empty and Draw shows bare cells.
            Vector<TeamData> teams = new Vector<TeamData>();
            if (args_.League != null && args_.Quest == null)
            {
                teams = Get_leagueOpponents(args_.League);
            }
            else if (args_.Quest != null)
            {
                // Ids for which TeamOf finds no team are skipped, so the result can be shorter
                // than matchEnemy_.
                foreach (int id in args_.Quest.matchEnemy_)
                {
                    if (TeamOf(id) is TeamData t)
                    {
                        teams.Add(t);
                    }
                }
            }
            // Cuts from the end, so the first twelve keep their order. The grid has no cell for a
            // thirteenth, which would land below the sixth row, at y 200.
            while (teams.Size() > 12)
            {
                teams.Remove(teams.Size() - 1);
            }
            return teams;
        }

        public override void Draw(Graphics g)
        {
            AppData hub = AppData.GetInstance();
            hub.Draw_window(g, 220, 170, 0, LT(ENEMYLIST_TITLE), 0, true, 0);
            hub.Draw_box(g, 15, 60, 225, 190);
            StyledText.DrawString_colorAndFontSize(g, LT(ENEMYLIST_HEADING), 120, 50, ENEMY_HEADING, 12, Graphics.ANCHOR_CENTER | Graphics.ANCHOR_TOP);
            // Even k falls in the left column and odd k in the right: k = 5 gives x 122 and y 74 +
            // 21 * 2 = 116. The team loop below must use the same formula.
            for (int k = 0; k < 12; k++)
            {
                Pictures.Fill(g, k % 2 == 0 ? 19 : 122, 74 + 21 * (k / 2), 99, 16, LeagueInfoScreen.LI_ROW_BACK);
            }
            Vector<TeamData> teams = Get_enemyListTeams();
            UserData u = UserData.GetInstance();
            for (int k = 0; k < teams.Size(); k++)
            {
                TeamData t = teams.Get(k);
                int x = k % 2 == 0 ? 19 : 122, y = 74 + 21 * (k / 2);
                Icons.Draw_uniformIconAndBack(g, x, y, 1, t.Get_uniformId());
                string name = Get_teamShortName(t);
                Draw_fitText(g, name, x + (En() ? 18 : 20), y + 2, AppData.COLOR_BLACK, 12, 7, 45, Graphics.ANCHOR_LEFT | Graphics.ANCHOR_TOP);
                // Measured at size 12, before Draw_fitText shrinks the name to 45 pixels. In
                // English a name that fills its space moves the rank 3 pixels right and 1 up.
                bool wide = En() && StyledText.Get_strLen(g, name, 12) >= 46;
                int rx = x + 67 + (wide ? 3 : 0), ry = y + 3 - (wide ? 1 : 0);
                Meters.Draw_matchRank(g, rx - 8, ry);
                hub.DrawNumImage(g, 4, u.Get_userTeamRankIndex(t.warPotential_) + 1, rx + (En() ? 19 : 16), ry, 0, Graphics.ANCHOR_LEFT);
            }
            GameView.AddTouch(GameView.ID_DLGCMD, TouchOption.Create(TouchOption.FLAG_MIN_PRIORITY));
        }
    }
}
