/*
 * Shows the games of the current league round with their scores and waits for a confirmation that
 * leads on to the standings. Draw reads the pairings and the scores from the club's data, two
 * arrays matched by index, and turns each paired number into a team through the selected league's
 * list. Missing leagues, pairings, teams and scores are tolerated there, so an incomplete round
 * still draws. Update handles only the confirmation.
 */
using System;
using System.Collections.Generic;
using venmar.graph;
using venmar.m3d4.util3d;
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
using static game.screens.SubForm;
using static game.screens.competition.MatchDayKit;

namespace game.screens.competition
{
    // 53 the other results of the matchday (league matches); its confirmation opens the standings.
    public sealed class OtherResultsScreen : SubScreen
    {
        public OtherResultsScreen(SubForm form) : base(form)
        {
        }

        public override bool DrawsImmediate => true;

        public const string MATCHELSE_TITLE = "試合結果";
        public const string MATCHELSE_SETU = "第<0>節";

        public override bool Update()
        {
            if (SelectPulse())
            {
                // The standings go onto the stack before this form takes itself off, so leaving
                // them does not lead back here.
                Form.Push(new SubForm(TYPE_LEAGUEINFO));
                Form.Pop();
            }
            return true;
        }

        public override void Draw(Graphics g)
        {
            Draw_unbatched(g);
            AppData hub = Hub;
            UserData u = Club;
            hub.Draw_window(g, 222, 181, 0, LT(MATCHELSE_TITLE), 0, true, 0);
            hub.Draw_box(g, 14, 56, 226, 186);
            // The round is counted from zero in the club's data, so 0 is shown as 1. The invariant
            // culture keeps the digits the same on every device.
            StyledText.DrawString_colorAndFontSize(g, LT(MATCHELSE_SETU, (u.league_setu_ + 1).ToString(System.Globalization.CultureInfo.InvariantCulture)), 120, 52, MD_HEADING, 12, Graphics.ANCHOR_CENTER | Graphics.ANCHOR_TOP);
            // The six row backgrounds, at y 70, 91 and so on to 175, are drawn whatever the round
            // holds, so a shorter round leaves blank rows.
            for (int r = 0; r < 6; r++)
            {
                Pictures.Fill(g, 18, 70 + 21 * r, 204, 16, MD_ROW);
            }
            // An index outside the league array gives null, and the loop below then draws no game
            // at all.
            LeagueData? league = u.selectLeagueId_ >= 0 && u.selectLeagueId_ < hub.leagueData_.Length ? hub.leagueData_[u.selectLeagueId_] : null;
            int[][] combi = u.league_fightCombi_, result = u.league_fightResult_;
            for (int i = 0; i < combi.Length && i < 6 && league != null; i++)
            {
                int y = 70 + 21 * i;
                Pictures.Fill(g, 90, y, 60, 16, Graphics.GetColorOfRGB(33, 36, 34));
                Pictures.Fill(g, 117, y + 7, 6, 3, Graphics.GetColorOfRGB(99, 106, 100));
                Pictures.Fill(g, 118, y + 7, 4, 1, Graphics.GetColorOfRGB(235, 237, 239));
                // A pairing that has no result entry yet is shown as 0 to 0.
                int[] scores = i < result.Length ? result[i] : new[] { 0, 0 };
                for (int side = 0; side < 2; side++)
                {
                    // A short pairing or a number outside the league's list ends as a null team.
                    // Only that side is skipped; its opponent is still drawn.
                    int idx = combi[i].Length > side ? combi[i][side] : -1;
                    TeamData? t = idx >= 0 && idx < league.matchEnemy_.Length ? CompetitionKit.TeamOf(league.matchEnemy_[idx]) : null;
                    if (t == null)
                    {
                        continue;
                    }
                    // 1 - side picks the opposing score. The comparison is strict, so a draw marks
                    // neither side as winner.
                    int mine = scores.Length > side ? scores[side] : 0, other = scores.Length > 1 - side ? scores[1 - side] : 0;
                    bool winner = mine > other;
                    bool isClub = t.Is_userTeamData();
                    // The sides mirror each other around the score panel at 90 to 150: icon then
                    // name plate on the left, name plate then icon on the right.
                    int ix = side == 0 ? 18 : 206, px = side == 0 ? 34 : 150;
                    if (isClub)
                    {
                        Club.Draw_uniformIcon(g, ix + 2, y + 2, t.Get_uniformId());
                    }
                    else
                    {
                        Icons.Draw_uniformIconAndBack(g, ix, y, side, t.Get_uniformId());
                    }
                    Pictures.Fill(g, px, y, 56, 16, isClub ? Graphics.GetColorOfRGB(195, 219, 255) : MD_ROW);
                    if (winner)
                    {
                        Pictures.Fill(g, px, y, 56, 2, Graphics.GetColorOfRGB(255, 206, 56));
                        Pictures.Fill(g, px, y + 14, 56, 2, Graphics.GetColorOfRGB(255, 206, 56));
                    }
                    // The club's blue comes before the winner's black and the loser's grey, so a
                    // win of the club shows only by the gold lines and the digits.
                    int color = isClub ? Graphics.GetColorOfRGB(27, 17, 238) : winner ? AppData.COLOR_BLACK : Graphics.GetColorOfRGB(156, 155, 155);
                    CompetitionKit.Draw_fitText(g, CompetitionKit.Get_teamShortName(t), px + 28, y + 2, color, 12, 7, 54, Graphics.ANCHOR_CENTER | Graphics.ANCHOR_TOP);
                    hub.DrawNumImage(g, winner ? 4 : 7, mine, side == 0 ? 105 : 135, y + 3, 0, Graphics.ANCHOR_CENTER);
                }
            }
            // The cursor blinks: it shows in frames 10 to 14, then 25 to 39, 50 to 64 and so on.
            if (Form.frame_ >= 10 && Form.frame_ % 25 < 15)
            {
                BottomMessages.Draw_cursorDown(g, 218, 200, 0);
            }
            BottomMessages.AddTouch_wholeScreen();
        }
    }
}
