/*
 * Presents the two teams of the coming match and, once confirmed, makes the match form current.
 * Draw works from the game manager's two team slots, 0 for the left half and 1 for the right, so
 * these must be set before the screen opens. Each team is tested for null before its rank, figures
 * or standing are drawn, so a missing one leaves gaps instead of stopping the picture. Update does
 * nothing but the hand-over.
 */
using System;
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
using Camera = game.rules.match.Camera;
using static game.rules.core.Texts;
using static game.screens.SubForm;
using static game.screens.competition.MatchDayKit;

namespace game.screens.competition
{
    // 48 the pre-match picture of both teams, whose confirmation hands the game over to the match screen.
    public sealed class PreMatchScreen : SubScreen
    {
        /// <summary>The rank plate of each half: its width, and the room its mark, number and name keep from its ends.</summary>
        public const int RANK_PLATE_W = 108, RANK_PLATE_MARGIN = 3;

        public PreMatchScreen(SubForm form) : base(form)
        {
        }

        public override bool Update()
        {
            // A confirmation counts from frame 5 on; presses in the frames before it are ignored.
            if (Form.frame_ <= 4 || !SelectPulse())
            {
                return true;
            }
            // The camera position is stored before the change of form, while this screen is still
            // current.
            Camera.GetInstance().Save_cameraPos();
            BasketForm? match = Hub.frmBasket_;
            // Without a match form the error is logged and this screen stays, so the next
            // confirmation tries again.
            if (match == null)
            {
                Log.Error("■SubForm.Update_toMatch_battlePic: there is no match screen to hand over to");
                return true;
            }
            // The match form is made current first and only then put into its stadium state.
            FormManager.GetInstance().ChangeCurrentForm(match, false);
            match.ChangeState(BasketForm.STATE_STADIUM);
            return true;
        }

        public override void Draw(Graphics g)
        {
            AppData hub = Hub;
            GameManager gm = Gm;
            UserData u = Club;
            CompetitionKit.Draw_backPatternScreen(Form, g, 0);
            TeamData? own = CompetitionKit.TeamOf(gm.teamId_[0]), opp = CompetitionKit.TeamOf(gm.teamId_[1]);
            bool home = gm.Is_homeMatch();
            // Home and away.
            DrawString_bold(g, LT(home ? MD_HOME : MD_AWAY), 4, 30, home ? Graphics.GetColorOfRGB(255, 120, 90) : Windows.SC_WINDOW_HEADING, AppData.COLOR_WHITE, 10, Graphics.ANCHOR_LEFT | Graphics.ANCHOR_TOP);
            // The colour follows the word, not the side: in an away match the orange home label
            // stands on the right.
            DrawString_bold(g, LT(home ? MD_AWAY : MD_HOME), 236, 30, home ? Windows.SC_WINDOW_HEADING : Graphics.GetColorOfRGB(255, 120, 90), AppData.COLOR_WHITE, 10, Graphics.ANCHOR_RIGHT | Graphics.ANCHOR_TOP);
            // Team header.
            Draw_headerBand(g, 0, 46, 240, 23);
            Draw_teamUniform(g, own, 4, 49);
            Draw_teamUniform(g, opp, 222, 49);
            Draw_teamName(g, own, 62, 51);
            Draw_teamName(g, opp, 180, 51);
            // Season band and ranks.
            Draw_seasonBand(g, 0, 69, 240, 31);
            for (int side = 0; side < 2; side++)
            {
                TeamData? t = side == 0 ? own : opp;
                if (t == null)
                {
                    continue;
                }
                // The club's rank is stored in its data, while another team's is worked out from
                // its strength. Both count from zero, hence the rank + 1 in the drawing.
                int rank = t.Is_userTeamData() ? u.userTeamRank_ : u.Get_userTeamRankIndex(t.warPotential_);
                int x0 = 120 * side;
                Pictures.Fill(g, x0 + 6, 73, RANK_PLATE_W, 17, Graphics.GetColorOfRGB(255, 255, 255, 200));
                string name = LT(u.GetTeamRankName(rank));
                // the mark, the number and the name together inside the plate: a long name (English) is made smaller
                int marks = 16 + 4 + 8 * (rank + 1 >= 10 ? 2 : 1) + 4;
                // The name gets what the marks leave of the plate. With a one-digit rank the marks
                // take 16 + 4 + 8 + 4 = 32, leaving 108 - 6 - 32 = 70 pixels; with two digits 62
                // are left. The outer Max keeps the size at 7 or more.
                int size = Math.Max(7, StyledText.Get_strFitLen_fontSize(g, name, 12, RANK_PLATE_W - 2 * RANK_PLATE_MARGIN - marks, 7));
                int wn = StyledText.Get_strLen(g, name, size);
                int total = marks + wn;
                // The middle of the plate is x0 + 60 (6 + 108 / 2). A total of 82 therefore starts
                // at x0 + 19.
                int left = x0 + 60 - total / 2;
                Meters.Draw_matchRank(g, left, 75);
                hub.DrawNumImage(g, 4, rank + 1, left + 20, 77, 0, Graphics.ANCHOR_LEFT);
                // left + total - wn equals left + marks, right after the number. A smaller font is
                // lowered by half the difference to stay centred in the line: size 8 is drawn at y
                // 77.
                StyledText.DrawString_colorAndFontSize(g, name, left + total - wn, 75 + (12 - size) / 2, AppData.COLOR_BLACK, size, Graphics.ANCHOR_LEFT | Graphics.ANCHOR_TOP);
            }
            // Stadium and players.
            TeamData? host = HostTeam();
            // Without a host team the stadium and its name are left out, but the players are still
            // drawn.
            if (host != null)
            {
                string stadium = LT(host.GetHomeStadiumName());
                int stadiumId = host.stadiumDataId_;
                Draw_stadium(g, 120, 136, stadiumId);
                // The name stands at y 91 for stadium ids above 1 and at y 97 for the others.
                DrawString_bold(g, stadium, 120, 100 - (stadiumId > 1 ? 13 : 7) + 4, AppData.COLOR_WHITE, Graphics.GetColorOfRGB(0, 14, 119), 12, Graphics.ANCHOR_CENTER | Graphics.ANCHOR_TOP);
            }
            // Four animation steps of five frames each, repeating every 20 frames: frame 12 gives
            // step 2.
            int frame = (Form.frame_ % 20) / 5;
            // Both rows run from the middle outwards, 18 pixels apart, so index 0 of each team
            // faces the other.
            int[] ownX = { 90, 72, 54, 36, 18 }, oppX = { 149, 167, 185, 203, 221 };
            for (int i = 0; i < 5; i++)
            {
                // The club's figures come from its display list, and a list shorter than five
                // leaves the outer places empty. The opponent's are drawn by place number and need
                // only the team.
                if (i < u.matchDispList.Size())
                {
                    Windows.Draw_shadow(g, ownX[i], 161);
                    CompetitionKit.Draw_memberFigure(g, u.matchDispList.ElementAt(i), ownX[i], 161, 0, frame, 1, 0);
                }
                if (opp != null)
                {
                    Windows.Draw_shadow(g, oppX[i], 161);
                    Draw_oppFigure(g, opp, i, oppX[i], 161, 0, frame, 2, 0);
                }
            }
            // Standing strip.
            Pictures.Fill(g, 0, 175, 240, 2, MD_STRIP_LINE);
            Pictures.Fill(g, 0, 177, 240, 22, Graphics.GetColorOfRGB(20, 40, 110, 220));
            for (int side = 0; side < 2; side++)
            {
                TeamData? t = side == 0 ? own : opp;
                if (t == null)
                {
                    continue;
                }
                int x0 = 120 * side;
                // League matches show each team's place in the table; every other kind of match
                // shows its strength.
                if (u.matchInfoJoin_ == UserData.MATCHINFOJOIN_LEAGUE)
                {
                    int place = LeaguePlace(t.id_);
                    // A negative place means there is nothing to show for this team, so its half
                    // of the strip stays blank.
                    if (place >= 0)
                    {
                        Draw_leaguePlace(g, x0, 181, place);
                    }
                }
                else
                {
                    CompetitionKit.Draw_fitText(g, LT(MD_TEAMEVA), x0 + 22, 181, AppData.COLOR_BLUE4, 12, 7, 43, Graphics.ANCHOR_LEFT | Graphics.ANCHOR_TOP);
                    hub.DrawNumImage(g, 2, t.warPotential_, x0 + 99, 182, 0, Graphics.ANCHOR_RIGHT);
                }
            }
            // Drawn after the header and the bands so that it lies on top of them.
            Pictures.DrawImgWhole(g, 107, 40, hub.resBasketCom_, MatchSheetScreen.RESBASKETCOM_IMG_VERSUS);
            BottomMessages.AddTouch_wholeScreen();
        }
    }
}
