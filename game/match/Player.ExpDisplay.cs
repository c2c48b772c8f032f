using venmar.ui;
using venmar.util;

namespace game
{
    // The experience display after practice or cheering: a panel pops up with the gained amount, then the
    // level meter fills while the experience is handed out a share per frame.
    public partial class Player
    {
        public static readonly int[] GETEXP_PLAYER_ANIME = { 2, 10, 25, 30, 50, 60 };
        public static readonly int[] GETEXP_GUEST_ANIME = { 2, 4, 24, 28, 48, 58 };
        public static readonly int[] GETEXP_GUEST_LVUP_ANIME = { 2, 4, 6, 10, 14, 18, 28 };
        public static readonly int[] GETEXP_PLAYER_AY = { -16, -26 };

        public const int GETEXP_PLAYER_P0_WAIT = 0;
        public const int GETEXP_PLAYER_P1_APPEAR = 1;
        public const int GETEXP_PLAYER_P2_WAIT = 2;
        public const int GETEXP_PLAYER_P3_MWAIT = 3;
        public const int GETEXP_PLAYER_P4_MANIME = 4;
        public const int GETEXP_PLAYER_P5_MWAIT2 = 5;

        public static readonly int COLOR_EXP_BAR = Graphics.GetColorOfRGB(2, 248, 56);

        /// <summary>The number of entries of a timing table the counter has reached.</summary>
        public static int Get_reachedPhase(int[] table, int cnt)
        {
            int n = 0;
            while (n < table.Length && cnt >= table[n])
            {
                n++;
            }
            return n;
        }

        /// <summary>
        /// A club member's share of the experience for this frame (counter 30 to 49 hands out the whole amount);
        /// a level-up shows its sign when the display ends. Always false.
        /// </summary>
        public bool Update_getExp_player(PlayerData playerData, int effCnt, int getExp)
        {
            int from = GETEXP_PLAYER_ANIME[GETEXP_PLAYER_P3_MWAIT], to = GETEXP_PLAYER_ANIME[GETEXP_PLAYER_P4_MANIME];
            int a = GameUtil.RateConvert(effCnt, from, to, 0, getExp, true);
            int b = GameUtil.RateConvert(effCnt + 1, from, to, 0, getExp, true);
            if (a < b)
            {
                int lv = playerData.lv_;
                playerData.Add_exp(b - a, true);
                UserData.GetInstance().Count_guestGetBasketExp(b - a);
                if (playerData.lv_ != lv)
                {
                    Add_effectAnime(AppData.EFID_PLAYER_LVUP, 0, 0, 60 - effCnt, 0);
                }
            }
            return false;
        }

        /// <summary>
        /// A visitor's share for this frame (counter 28 to 47); at a level-up the rest at once and the level-up
        /// display, and true so that the caller drops this display. True as well once the display has run out.
        /// </summary>
        public bool Update_getExp_guest(GuestData guestData, int effCnt, int getExp)
        {
            int from = GETEXP_GUEST_ANIME[3], to = GETEXP_GUEST_ANIME[4];
            int a = GameUtil.RateConvert(effCnt, from, to, 0, getExp, true);
            int b = GameUtil.RateConvert(effCnt + 1, from, to, 0, getExp, true);
            if (a < b)
            {
                int lv = guestData.Get_lv();
                guestData.Add_exp(b - a, true);
                UserData.GetInstance().Count_guestGetBasketExp(b - a);
                if (guestData.Get_lv() != lv)
                {
                    int rest = getExp - b;
                    if (rest > 0)
                    {
                        guestData.Add_exp(rest, true);
                        UserData.GetInstance().Count_guestGetBasketExp(rest);
                    }
                    Add_effectAnime(AppData.EFID_GUEST_GETEXP_LVUP, 0, 0, 0, getExp);
                    return true;
                }
            }
            return effCnt >= GETEXP_GUEST_ANIME[GETEXP_GUEST_ANIME.Length - 1];
        }

        /// <summary>A club member's display: the panel, the popping gain, then the experience bar filling.</summary>
        public static void Draw_getExp_player(Graphics g, int ox, int oy, PlayerData playerData, int effCnt, int addExp)
        {
            AppData hub = AppData.GetInstance();
            int i = Get_reachedPhase(GETEXP_PLAYER_ANIME, effCnt);
            int s = i >= 2 && i <= 5 ? 1 : 0;
            int panel = i == 0 || i == 6 ? 0 : i <= 2 ? 1 : 2;
            hub.DrawSeb(g, ox, oy - 29 + s, DataDraw.SebOf(hub.resCom_, RESCOM_EXP_PANEL), ImageOf(hub.resCom_, RESCOM_IMG_EXP_PANEL), panel);
            if (i >= 3 && i <= 5)
            {
                int lv = playerData.lv_;
                int w = lv >= PlayerData.LV_MAX ? 25 : GameUtil.RateConvert(playerData.exp_, 0, PlayerData.Get_nextLvUpExp(lv), 0, 25, true);
                g.SetColor(COLOR_EXP_BAR);
                g.FillRect(ox - 12, oy - 40 + s, w, 2);
                return;
            }
            if (i == 1 || i == 2)
            {
                Seb? label = DataDraw.SebOf(hub.resCom_, RESCOM_EXP_LABEL);
                int[]? sp = label?.GetSprite(0, 0);
                int w = sp != null ? sp[Seb.SP_W] : 0;
                int n = AppData.GetFig(addExp);
                int half = (w + 8 * n + 1) / 2;
                int jump = (int)GameUtil.GetParabolaValue(3, 8, effCnt - 2);
                int y = oy + s + GETEXP_PLAYER_AY[1] - 3 - jump;
                int ly = y - 15 - (MyFormBase.Zh_CN() ? 2 : 0);
                hub.DrawSeb(g, ox - half, ly, label, ImageOf(hub.resCom_, RESCOM_IMG_EXP_LABEL), 0);
                hub.DrawNumImage(g, 13, addExp, ox + half, y - 17, 0, Graphics.ANCHOR_RIGHT);
            }
        }

        /// <summary>A visitor's display, or its level-up display: panel, counter, gain, meter, sparkle and level-up sign.</summary>
        public static void Draw_getExp_guest(Graphics g, int ox, int oy, GuestData guestData, int effCnt, int addExp, bool isLvUpEffect)
        {
            AppData hub = AppData.GetInstance();
            int[] table = isLvUpEffect ? GETEXP_GUEST_LVUP_ANIME : GETEXP_GUEST_ANIME;
            int f = Get_reachedPhase(table, effCnt);
            if (f == table.Length)
            {
                f = 0;
            }
            AppData.DrawSetSeb(g, ox, oy - 23, hub.resBasketCom_, RESBASKETCOM_GUEST_EXP_PANEL, isLvUpEffect || f > 0 ? 1 : 0);
            if (isLvUpEffect || f > 0)
            {
                UserData.GetInstance().Draw_basketExp(g, ox - 13, oy - 58);
            }
            if (!isLvUpEffect && (f == 1 || f == 2))
            {
                hub.Draw_plusValue(g, ox, oy - 44, addExp, 37, 2, 11);
            }
            int lv = guestData.Get_lv();
            if (isLvUpEffect ? f <= 2 : f >= 3)
            {
                int value = isLvUpEffect ? 100 : GameUtil.RateConvert(guestData.paramI_[3], 0, GuestData.Get_nextLvUpExp(lv), 0, 100, true);
                UserData.Draw_meter(g, ox - 14, oy - 43, 5, new[] { value });
            }
            if (isLvUpEffect && f <= 2)
            {
                AppData.DrawSetSeb(g, ox - 1, oy - 41, hub.resCommonEffect_, 3, f);
            }
            if (isLvUpEffect && f >= 3)
            {
                int d = f == 3 ? -3 : f == 5 ? -1 : 0;
                AppData.DrawSetSeb(g, ox - 21, oy - 49 + d, hub.resBasketCom_, RESBASKETCOM_GUEST_LVUP, f % 2);
            }
        }
    }
}
