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
    // 47 the trip to the match: the members walk to their bus or plane, the captain calls out; then the
    // pre-match picture (48, PreMatchScreen).
    public sealed class MatchTripScreen : SubScreen
    {
        public MatchTripScreen(SubForm form) : base(form)
        {
        }

        public const string TRIP_BUS = "バスに乗り込み中";
        public const string TRIP_PLANE = "飛行機に乗り込み中";
        public const string TRIP_SHOUT = "がんばるぞ!";
        public const int EVENT_TRIP_TALK = Season.EVENT_TRIP_TALK;
        public const int VEHICLE_BUS = 0, VEHICLE_PLANE = 1;

        /// <summary>The vehicle of the trip: the host team's (the club at home, the opponent away).</summary>
        public static int Get_tripVehicle() => HostTeam()?.moveVehicle_ ?? VEHICLE_BUS;

        /// <summary>The frames the trip lasts for a club of <paramref name="members"/> members.</summary>
        public static int Get_tripLength(int vehicle, int members) => 12 * members + (vehicle == VEHICLE_PLANE ? 45 : 20);

        /// <summary>
        /// The trip to the match: pushes the trip (47) directly above <paramref name="club"/> (the club
        /// screen, in its weekly step once the talk of the coming match is fired). The trip fixes the opponent,
        /// then leads through the pre-match picture (48) to the match screen. Answers the trip.
        /// </summary>
        public static SubForm Push_matchTrip(FormBase club)
        {
            SubForm trip = new SubForm(TYPE_TOMATCH_BUS);
            club.Push(trip);
            return trip;
        }

        /// <summary>True once the trip has pushed the pre-match picture.</summary>
        public bool tripBoarded_;

        public override bool Init()
        {
            Camera.GetInstance().subPlayer_ = null;
            GameForm? club = Hub.frmGame_;
            Club.season_.Start_matchTrip(club != null && IsOnStack(club));
            return true;
        }

        public override bool Update()
        {
            if (Form.frame_ < 5)
            {
                return true;
            }
            int length = Get_tripLength(Get_tripVehicle(), Club.busDispList.Size());
            if (Form.frame_ < length && !SelectPulse())
            {
                return true;
            }
            if (tripBoarded_)
            {
                return true;
            }
            Club.season_.Board_matchTrip();
            Form.Push(new SubForm(TYPE_TOMATCH_BATTLEPIC));
            // The trip waits under the picture until the hand-over removes both.
            tripBoarded_ = true;
            return true;
        }

        public override void Draw(Graphics g)
        {
            Draw_moveToBus(g, Get_tripVehicle(), Form.frame_, Form.x_ + Form.GetCentring(Form.GameW, Form.GameH)[0], Form.y_ + Form.GetCentring(Form.GameW, Form.GameH)[1]);
            BottomMessages.AddTouch_wholeScreen();
        }

        /// <summary>The boarding scene at frame <paramref name="updateCnt"/>, in the 240-pixel area whose screen offset is (ox, oy).</summary>
        public static void Draw_moveToBus(Graphics g, int vehicleId, int updateCnt, int ox, int oy)
        {
            AppData hub = Hub;
            GameView v = SurfaceManager.view_ ?? GameView.GetInstance();
            g.PushOrigin(-ox, -oy, true);
            g.SetColor(Graphics.GetColorOfRGB(0, 0, 0, Rc(updateCnt, 0, 100, 0, 180)));
            g.FillRect(0, 0, Math.Max(240, v.GetGameWidth()), Math.Max(280, v.GetGameHeight()));
            g.PopOrigin();
            if (vehicleId == VEHICLE_BUS || vehicleId == VEHICLE_PLANE)
            {
                hub.Draw_window(g, 190, 106, -15, LT(vehicleId == VEHICLE_BUS ? TRIP_BUS : TRIP_PLANE), 7, true, 0);
            }
            Pictures.DrawImgWhole(g, 28, 71, hub.resBasketCom_, RESBASKETCOM_IMG_TRIP_BOARDING);
            g.SetClip(28, 71, 184, 86);
            UserData u = Club;
            Vector<PlayerData> list = u.busDispList;
            if (vehicleId == VEHICLE_PLANE)
            {
                Pictures.DrawImgWhole(g, 100, 82, hub.resBasketCom_, RESBASKETCOM_IMG_TRIP_PLANE);
            }
            for (int i = list.Size() - 1; i >= 0; i--)
            {
                PlayerData p = list.ElementAt(i);
                int x = 2 * updateCnt + 22 - 15 * i;
                if (x < 22 || x > 162)
                {
                    continue;
                }
                Windows.Draw_shadow(g, x + 3, 134);
                CompetitionKit.Draw_memberFigure(g, p, x + 3, 134, 0, (updateCnt % 16) / 4, 1, 0);
                int icon = p.Get_conditionIconIndex();
                if (icon != 2)
                {
                    Icons.Draw_icon(g, x - 3, 95, Icons.ICON_PLAYER_STATUS, icon, null);
                }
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
    }
}
