/*
 * Plays the two steps that lead into a match: a boarding scene and then a picture of both teams.
 * Init_toMatch_bus tells the season that the trip starts; Update_toMatch_bus lets it run for its
 * length or until select is pressed, reports the boarding and pushes the picture on top of itself.
 * Update_toMatch_battlePic then waits for select and switches to the match form in its stadium
 * state. Both scenes are timed by frame_, which is only read here, while tripBoarded_ keeps the
 * first step from pushing the second twice.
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

namespace game.screens
{
    // 47 the trip to the match (the members walk to their bus or plane, the captain calls out) and 48 the
    // pre-match picture of both teams, whose confirmation hands the game over to the match screen.
    public partial class SubForm
    {
        public const string TRIP_BUS = "バスに乗り込み中";
        public const string TRIP_PLANE = "飛行機に乗り込み中";
        public const string TRIP_SHOUT = "がんばるぞ!";
        public const int EVENT_TRIP_TALK = Season.EVENT_TRIP_TALK;
        /// <summary>
        /// These are compared with the host team's moveVehicle_. Another value would get the bus
        /// length from Get_tripLength, but Draw_moveToBus would show neither a title window nor a
        /// vehicle for it.
        /// </summary>
        public const int VEHICLE_BUS = 0, VEHICLE_PLANE = 1;

        /// <summary>The vehicle of the trip: the host team's (the club at home, the opponent away).</summary>
        public static int Get_tripVehicle() => HostTeam()?.moveVehicle_ ?? VEHICLE_BUS;

        /// <summary>The frames the trip lasts for a club of <paramref name="members"/> members.</summary>
        public static int Get_tripLength(int vehicle, int members) => 12 * members + (vehicle == VEHICLE_PLANE ? 45 : 20);

        /// <summary>True once the trip has pushed the pre-match picture.</summary>
        public bool tripBoarded_;

        public bool Init_toMatch_bus()
        {
            // The camera is a shared instance, so a subPlayer_ left set would still be there
            // during the trip.
            Camera.GetInstance().subPlayer_ = null;
            GameForm? club = Hub.frmGame_;
            // The season learns whether the club form is on the stack; the null test comes first,
            // so a missing form counts as not on it.
            Club.season_.Start_matchTrip(club != null && IsOnStack(club));
            return true;
        }

        public bool Update_toMatch_bus()
        {
            // A press in frames 0 to 4 does not skip the scene.
            if (frame_ < 5)
            {
                return true;
            }
            // Ten members give 12 * 10 + 20 = 140 frames by bus and 165 by plane. The tenth walks
            // past the right limit at frame 138, just before the bus scene ends.
            int length = Get_tripLength(Get_tripVehicle(), Club.busDispList.Size());
            if (frame_ < length && !SelectPulse())
            {
                return true;
            }
            // If this runs again with the picture on top, the conditions above can hold again;
            // without the flag the trip would board twice and push a second picture.
            if (tripBoarded_)
            {
                return true;
            }
            Club.season_.Board_matchTrip();
            Push(new SubForm(TYPE_TOMATCH_BATTLEPIC));
            // The trip waits under the picture until the hand-over removes both.
            tripBoarded_ = true;
            return true;
        }

        public void Draw_toMatch_bus(Graphics g)
        {
            // The form's position plus the centring offset gives the screen offset of the
            // 240-pixel area.
            Draw_moveToBus(g, Get_tripVehicle(), frame_, x_ + GetCentring(GameW, GameH)[0], y_ + GetCentring(GameW, GameH)[1]);
            AddTouch_wholeScreen();
        }

        /// <summary>The boarding scene at frame <paramref name="updateCnt"/>, in the 240-pixel area whose screen offset is (ox, oy).</summary>
        public static void Draw_moveToBus(Graphics g, int vehicleId, int updateCnt, int ox, int oy)
        {
            AppData hub = Hub;
            GameView v = SurfaceManager.view_ ?? GameView.GetInstance();
            // Moves the origin back by the area's offset so that the dimming starts at the
            // screen's corner. It has to be popped before the window and figures, whose
            // coordinates belong to the area.
            g.PushOrigin(-ox, -oy, true);
            g.SetColor(Graphics.GetColorOfRGB(0, 0, 0, Rc(updateCnt, 0, 100, 0, 180)));
            g.FillRect(0, 0, Math.Max(240, v.GetGameWidth()), Math.Max(280, v.GetGameHeight()));
            g.PopOrigin();
            if (vehicleId == VEHICLE_BUS || vehicleId == VEHICLE_PLANE)
            {
                hub.Draw_window(g, 190, 106, -15, LT(vehicleId == VEHICLE_BUS ? TRIP_BUS : TRIP_PLANE), 7, true, 0);
            }
            Pictures.DrawImgWhole(g, 28, 71, hub.resBasketCom_, RESBASKETCOM_IMG_TRIP_BOARDING);
            // Cuts the walkers and vehicles to the picture's box; the clip stays in force until
            // ClearClip at the end.
            g.SetClip(28, 71, 184, 86);
            UserData u = Club;
            Vector<PlayerData> list = u.busDispList;
            // The plane is drawn before the members, who walk in front of it; the bus is drawn
            // after them, so they disappear behind it.
            if (vehicleId == VEHICLE_PLANE)
            {
                Pictures.DrawImgWhole(g, 100, 82, hub.resBasketCom_, RESBASKETCOM_IMG_TRIP_PLANE);
            }
            // Counts down so that member 0, who leads the line, is drawn last and lies over those
            // behind.
            for (int i = list.Size() - 1; i >= 0; i--)
            {
                PlayerData p = list.ElementAt(i);
                // Two pixels per frame, with 15 pixels between members. Member 2 stands at 22 in
                // frame 15, at 32 in frame 20 and at 162 in frame 85, the last frame in which he
                // is drawn.
                int x = 2 * updateCnt + 22 - 15 * i;
                if (x < 22 || x > 162)
                {
                    continue;
                }
                Windows.Draw_shadow(g, x + 3, 134);
                Draw_memberFigure(g, p, x + 3, 134, 0, (updateCnt % 16) / 4, 1, 0);
                int icon = p.Get_conditionIconIndex();
                // Condition index 2 shows no icon over the head.
                if (icon != 2)
                {
                    Icons.Draw_icon(g, x - 3, 95, Icons.ICON_PLAYER_STATUS, icon, null);
                }
                // The shout lasts while the first member walks from x = 50 to x = 108, and the
                // balloon follows him.
                if (i == 0 && updateCnt >= 14 && updateCnt <= 43)
                {
                    Balloons.Draw_fukidashi(g, LT(TRIP_SHOUT), x + 3, 86);
                }
            }
            if (vehicleId == VEHICLE_BUS)
            {
                Pictures.DrawImgWhole(g, 156, 112, hub.resBasketCom_, RESBASKETCOM_IMG_TRIP_BUS);
            }
            g.ClearClip();
        }

        public bool Init_toMatch_battlePic() => true;

        public bool Update_toMatch_battlePic()
        {
            if (frame_ <= 4 || !SelectPulse())
            {
                return true;
            }
            Camera.GetInstance().Save_cameraPos();
            BasketForm? match = Hub.frmBasket_;
            // Without a match form the error is logged and the picture stays up, so the next press
            // tries again.
            if (match == null)
            {
                Log.Error("■SubForm.Update_toMatch_battlePic: there is no match screen to hand over to");
                return true;
            }
            // The match becomes the current form before its state is changed.
            FormManager.GetInstance().ChangeCurrentForm(match, false);
            match.ChangeState(BasketForm.STATE_STADIUM);
            return true;
        }

        public void Draw_toMatch_battlePic(Graphics g)
        {
            AppData hub = Hub;
            GameManager gm = Gm;
            UserData u = Club;
            Draw_backPatternScreen(g, 0);
            // Index 0 fills the left half and index 1 the right. Either may be null, which is why
            // the loops below test each side.
            TeamData? own = TeamOf(gm.teamId_[0]), opp = TeamOf(gm.teamId_[1]);
            bool home = gm.Is_homeMatch();
            // Home and away.
            DrawString_bold(g, LT(home ? MD_HOME : MD_AWAY), 4, 30, home ? Graphics.GetColorOfRGB(255, 120, 90) : Graphics.GetColorOfRGB(90, 170, 255), AppData.COLOR_WHITE, 10, Graphics.ANCHOR_LEFT | Graphics.ANCHOR_TOP);
            // The colours follow the word, not the side: home is orange and away is blue wherever
            // they stand.
            DrawString_bold(g, LT(home ? MD_AWAY : MD_HOME), 236, 30, home ? Graphics.GetColorOfRGB(90, 170, 255) : Graphics.GetColorOfRGB(255, 120, 90), AppData.COLOR_WHITE, 10, Graphics.ANCHOR_RIGHT | Graphics.ANCHOR_TOP);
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
                // The user's team has a stored rank; the other's is worked out from its strength.
                // Both count from 0, so 1 is added for display.
                int rank = t.Is_userTeamData() ? u.userTeamRank_ : u.Get_userTeamRankIndex(t.warPotential_);
                int x0 = 120 * side;
                Pictures.Fill(g, x0 + 6, 73, 108, 17, Graphics.GetColorOfRGB(255, 255, 255, 200));
                string name = LT(u.GetTeamRankName(rank));
                int wn = StyledText.Get_strLen(g, name, 12);
                // Mark 16, gap 4, 8 per digit, gap 4, then the name. With rank index 0 and a name
                // 36 wide the total is 68, so the group starts at 60 - 34 = 26 and is centred in
                // its half.
                int total = 16 + 4 + 8 * (rank + 1 >= 10 ? 2 : 1) + 4 + wn;
                int left = x0 + 60 - total / 2;
                Draw_matchRank(g, left, 75);
                hub.DrawNumImage(g, 4, rank + 1, left + 20, 77, 0, Graphics.ANCHOR_LEFT);
                StyledText.DrawString_colorAndFontSize(g, name, left + total - wn, 75, AppData.COLOR_BLACK, 12, Graphics.ANCHOR_LEFT | Graphics.ANCHOR_TOP);
            }
            // Stadium and players.
            TeamData? host = HostTeam();
            if (host != null)
            {
                string stadium = LT(host.GetHomeStadiumName());
                int stadiumId = host.stadiumDataId_;
                Draw_stadium(g, 120, 136, stadiumId);
                // The name is drawn at y = 91 for stadium ids above 1 and at 97 for the others.
                DrawString_bold(g, stadium, 120, 100 - (stadiumId > 1 ? 13 : 7) + 4, AppData.COLOR_WHITE, Graphics.GetColorOfRGB(0, 14, 119), 12, Graphics.ANCHOR_CENTER | Graphics.ANCHOR_TOP);
            }
            // Four poses of five frames each, shared by both teams.
            int frame = (frame_ % 20) / 5;
            int[] ownX = { 90, 72, 54, 36, 18 }, oppX = { 149, 167, 185, 203, 221 };
            for (int i = 0; i < 5; i++)
            {
                // The club's line-up may hold fewer than five, so its size is checked; the
                // opponent is drawn by slot number and needs only the team.
                if (i < u.matchDispList.Size())
                {
                    Windows.Draw_shadow(g, ownX[i], 161);
                    Draw_memberFigure(g, u.matchDispList.ElementAt(i), ownX[i], 161, 0, frame, 1, 0);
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
                // A league match shows each team's place, and a negative place leaves that half
                // empty. Other matches show the team's strength instead.
                if (u.matchInfoJoin_ == UserData.MATCHINFOJOIN_LEAGUE)
                {
                    int place = LeaguePlace(t.id_);
                    if (place >= 0)
                    {
                        Draw_leaguePlace(g, x0, 181, place);
                    }
                }
                else
                {
                    Draw_fitText(g, LT(MD_TEAMEVA), x0 + 22, 181, AppData.COLOR_BLUE4, 12, 7, 43, Graphics.ANCHOR_LEFT | Graphics.ANCHOR_TOP);
                    hub.DrawNumImage(g, 2, t.warPotential_, x0 + 99, 182, 0, Graphics.ANCHOR_RIGHT);
                }
            }
            // Drawn after the bands so that it lies over the middle of both.
            Pictures.DrawImgWhole(g, 107, 40, hub.resBasketCom_, RESBASKETCOM_IMG_VERSUS);
            AddTouch_wholeScreen();
        }
    }
}
