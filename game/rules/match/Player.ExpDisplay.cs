using venmar.util;
using game.rules.club;
using game.rules.core;
using game.rules.data;

namespace game.rules.match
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

    }
}
