using System;
using venmar.graph;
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

namespace game.screens
{
    // The stadium of the match and its intro's panel over the court: the main sponsors' board, the stadium's
    // name and the attendance panel, whose two crowds count up, whose gauge moves to their share, and whose
    // bigger side cheers. The match screen keeps one, picks the stadium as a match opens, starts and steps the
    // intro's count and draws the panel with its state's step.
    public sealed class MatchStadium
    {
        /// <summary>The stadium of the match (row of AppData.stadiumData_).</summary>
        public int Id { get; private set; }

        /// <summary>Steps spent in the stadium intro; drives its panel.</summary>
        public int MoveCnt { get; private set; }

        /// <summary>The stadium of the match: the home team's (the first when there is none).</summary>
        public void Choose(AppData hub, int home)
            => Id = home >= 0 && home < hub.teamData_.Length ? hub.teamData_[home].stadiumDataId_ : 0;

        /// <summary>The intro starts: its count from 0.</summary>
        public void StartIntro() => MoveCnt = 0;

        /// <summary>One step of the intro.</summary>
        public void StepIntro() => MoveCnt = MyFormBase.Advance(MoveCnt);

        /// <summary>Fixes both crowds of the new match at its stadium (the match's rule).</summary>
        public void Set_customerNum() => BasketForm.Gm.Set_customerNum(Id);

        /// <summary>Intro steps: the count starts, the count ends, the gauge starts moving, the gauge stops.</summary>
        public static readonly int[] STADIUM_BTMINFO_TIME = { 20, 65, 95, 115 };

        public const int RESCOM_IMG_SPONSORBOARD = 260;
        public const int RESCOM_IMG_WINNER = 164;
        public const int RESBASKETCOM_IMG_CUSTOMER_PANEL = 54;
        public const int RESBASKETCOM_IMG_CUSTOMER_GAUGE = 55;
        public const int RESBASKETCOM_IMG_CUSTOMER_ORNAMENT = 56;
        /// <summary>The number sheet of the crowds.</summary>
        public const int NUMSEB_CUSTOMER = 7;

        public const string STR_MAINSPONSOR = "ﾒｲﾝｽﾎﾟﾝｻｰ";
        public const string STR_CUSTOMER = "観客数";

        private static readonly int SPONSOR_TEXT = Graphics.GetColorOfRGB(70, 41, 26);
        private static readonly int TITLE_BODY = Graphics.GetColorOfRGB(255, 247, 120);
        private static readonly int TITLE_BORDER = Graphics.GetColorOfRGB(14, 21, 77);

        /// <summary>The crowd shown at intro step <paramref name="cnt"/> for a final crowd of <paramref name="value"/>: 0, then counting up until step 65.</summary>
        public static int Get_customerCount(int value, int cnt)
        {
            if (cnt < STADIUM_BTMINFO_TIME[0])
            {
                return 0;
            }
            return Graph.Easing(0, value, STADIUM_BTMINFO_TIME[1] - STADIUM_BTMINFO_TIME[0], Math.Min(cnt - STADIUM_BTMINFO_TIME[0], STADIUM_BTMINFO_TIME[1] - STADIUM_BTMINFO_TIME[0]), 50);
        }

        /// <summary>The club's share of the gauge (of 164) at intro step <paramref name="cnt"/>: half until step 95, then moving to its share by step 115.</summary>
        public static int Get_customerGaugeWidth(int home, int away, int cnt)
        {
            int share = home + away > 0 ? (int)(164L * home / (home + away)) : 82;
            return GameUtil.RateConvert(cnt, STADIUM_BTMINFO_TIME[2], STADIUM_BTMINFO_TIME[3], 82, share, true);
        }

        /// <summary>The intro's panel at the state's step <paramref name="stateCnt"/>: sponsors, the stadium's name, the attendance.</summary>
        public void Draw_stadiumCamera(Graphics g, int stateCnt)
        {
            AppData hub = BasketForm.Hub;
            UserData u = BasketForm.Club;
            GameManager gm = BasketForm.Gm;
            GameView view = GameView.GetInstance();
            int w = view.GetGameWidth(), h = view.GetGameHeight();
            venmar.type.Padding safe = view.GetBezellessSafeArea();
            Draw_mainSponsors(g, hub, u, safe.Left);
            hub.frmGame_?.Draw_stadiumName(g, 39, w / 2);

            int cx = w / 2, x0 = cx - 102, y0 = h - 74;
            int cnt = MoveCnt;
            ResourceManager? bc = hub.resBasketCom_;
            g.DrawImage(Player.ImageOf(bc, RESBASKETCOM_IMG_CUSTOMER_PANEL), x0, y0);
            string title = LT(STR_CUSTOMER);
            StyledText.DrawStringBold_colorAndFontSize(g, title, cx, y0 + 3, TITLE_BODY, TITLE_BORDER, 12, Graphics.ANCHOR_CENTER | Graphics.ANCHOR_TOP);
            int len = StyledText.Get_strLen(g, title, 12);
            Image? orn = Player.ImageOf(bc, RESBASKETCOM_IMG_CUSTOMER_ORNAMENT);
            g.DrawImage(orn, cx - 9 - (len + 28) / 2, y0 + 6);
            g.DrawImage(orn, cx + len + 19 - (len + 28) / 2, y0 + 6);

            int home = gm.customerNum_[0], away = gm.customerNum_[1];
            Image? gauge = Player.ImageOf(bc, RESBASKETCOM_IMG_CUSTOMER_GAUGE);
            int gw = Get_customerGaugeWidth(home, away, cnt);
            if (gauge != null)
            {
                g.DrawImage(gauge, x0 + 20, y0 + 17, 0, 0, 164, 9);
                if (gw > 0)
                {
                    g.DrawImage(gauge, x0 + 20, y0 + 17, 0, 9, gw, 9);
                }
                g.DrawImage(gauge, x0 + 20 + gw - 1, y0 + 17, 164, 0, 2, 9);
            }
            Icons.Draw_uniformIconAndBack(g, x0 + 4, y0 + 11, 0, u.selectUniform_);
            TeamData? enemy = BasketForm.TeamOf(gm.teamId_[1]);
            Icons.Draw_uniformIconAndBack(g, x0 + 184, y0 + 11, 1, enemy?.Get_uniformId() ?? 0);

            bool after = cnt >= STADIUM_BTMINFO_TIME[1];
            int hop = after ? (int)GameUtil.GetParabolaValue(4, 6, cnt - STADIUM_BTMINFO_TIME[1]) : 0;
            int hopHome = after && home > away ? hop : 0, hopAway = after && away > home ? hop : 0;
            hub.Draw_count4(g, x0 + 6, y0 + 30 - hopHome, Get_customerCount(home, cnt), NUMSEB_CUSTOMER, Graphics.ANCHOR_LEFT);
            hub.Draw_count4(g, x0 + 199, y0 + 30 - hopAway, Get_customerCount(away, cnt), NUMSEB_CUSTOMER, Graphics.ANCHOR_RIGHT);
            Meters.Draw_asistGageNum(g, x0 + 4, y0 + 51);
            bool homeWins = home >= away, awayWins = away >= home;
            if (after && homeWins)
            {
                g.DrawImage(Player.ImageOf(hub.resCom_, RESCOM_IMG_WINNER), x0 + 11, y0 - 5);
            }

            bool cheerFrame = stateCnt % 10 >= 5;
            Player.Draw_shadow(g, x0 + 80, y0 + 60, false, false, 0);
            Player.Draw_shadow(g, x0 + 126, y0 + 60, false, false, 0);
            PlayerData? lead = u.matchDispList.Size() > 0 ? u.matchDispList.ElementAt(0)
                : u.memberPlayerDataList_.Size() > 0 ? u.memberPlayerDataList_.ElementAt(0) : null;
            bool cheerHome = after && homeWins, cheerAway = after && awayWins;
            if (lead != null)
            {
                u.Set_dispPlayerData(cheerHome ? Player.SEB_H_CHEER : 0, null, lead, lead.Get_faceImgDataId(), cheerHome && cheerFrame ? 1 : 0, 1, 0, 0);
                u.DrawDispPlayer(g, x0 + 80, y0 + 60);
            }
            if (enemy != null)
            {
                int face = enemy.memberFaceId_.Length > 0 ? enemy.memberFaceId_[0] : 0;
                u.Set_dispPlayerData(cheerAway ? Player.SEB_H_CHEER : 0, enemy, null, face, cheerAway && cheerFrame ? 1 : 0, 2, 0, 0);
                u.DrawDispPlayer(g, x0 + 126, y0 + 60);
            }
        }

        // The main sponsors' board with their characters, when the club has any.
        private static void Draw_mainSponsors(Graphics g, AppData hub, UserData u, int left)
        {
            int[] slots = u.sponsorMain_;
            bool any = false;
            foreach (int s in slots)
            {
                any |= s != -1;
            }
            if (!any)
            {
                return;
            }
            g.DrawImage(Player.ImageOf(hub.resCom_, RESCOM_IMG_SPONSORBOARD), left, 75);
            Icons.Draw_icon(g, left + 3, 78, Icons.ICON_SPONSORWINDOW, 0, null);
            string text = LT(STR_MAINSPONSOR);
            int size = StyledText.Get_strFitLen_fontSize(g, text, 12, 65, 7);
            StyledText.DrawStringBold_colorAndFontSize(g, text, left + 25, 80, SPONSOR_TEXT, AppData.COLOR_WHITE, size, Graphics.ANCHOR_LEFT | Graphics.ANCHOR_TOP);
            SponsorData[] table = hub.sponsorData_;
            for (int j = 0; j < slots.Length; j++)
            {
                int id = slots[j];
                if (id < 0 || id >= table.Length)
                {
                    continue;
                }
                int x = left - 5 + 23 * j;
                SponsorData sp = table[id];
                g.ClipRect(x, 93, 40, 20, true);
                try
                {
                    int offX = sp.matchStadium_offPos_.Length > 0 ? sp.matchStadium_offPos_[0] : 0;
                    int offY = sp.matchStadium_offPos_.Length > 1 ? sp.matchStadium_offPos_[1] : 0;
                    SponsorData.Draw_sponsorChara(g, sp.charaIndex_, x + offX + 25, offY + 123, 1);
                }
                finally
                {
                    g.PopClip();
                }
            }
        }
    }
}
