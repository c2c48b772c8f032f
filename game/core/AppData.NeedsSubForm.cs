using System;

namespace game
{
    // What the sub-screen core needs of the hub's screen effects and game save before they are built:
    // the effect ids, motion kinds and the effect table (fixed data), the start speeds of the decelerating
    // moves, and where a save is made from.
    public partial class AppData
    {
        public const int EFID_WIN_GETPANEL = 0;
        public const int EFID_WIN_GETPANELITEM = 1;
        public const int EFID_WIN_GETPANELITEM_EFF = 2;
        public const int EFID_WIN_KIRAN_EFF_SE = 3;
        public const int EFID_WIN_KIRAN_EFF2_SE = 4;
        public const int EFID_CHARGE = 5;
        public const int EFID_GET_TRESURE = 6;
        public const int EFID_TRA_LVUP = 7;
        public const int EFID_TRA_GETEXP = 8;
        public const int EFID_TRA_DECRETIRED = 9;
        public const int EFID_TRA_DECRETIRED_SPOS = 10;
        public const int EFID_TRA_GETRP = 11;
        public const int EFID_TRA_GETMONEY = 12;
        public const int EFID_BASKET_GETSCORE = 13;
        public const int EFID_H_FUKIDASHI = 14;
        public const int EFID_H_FUKIDASHI_TENANT = 15;
        public const int EFID_PLAYER_EXCLAMATION = 16;
        public const int EFID_PLAYER_GETEXP = 17;
        public const int EFID_PLAYER_LVUP = 18;
        public const int EFID_GUEST_GETEXP = 19;
        public const int EFID_GUEST_GETEXP_LVUP = 20;
        public const int EFID_KIRAN = 21;
        public const int EFID_KIRAN2 = 22;
        public const int EFID_KIRAN2_SE = 23;
        public const int EFID_KIRAN3 = 24;
        public const int EFID_MAIN_GET_MONEY = 25;
        public const int EFID_MAIN_GET_RESEARCHPOINT = 26;
        public const int EFID_MAIN_GET_ICON = 27;
        public const int EFID_MAIN_GET_CHEER = 28;
        public const int EFID_MAIN_KIRAN = 29;
        public const int EFID_MAIN_SMOKE = 30;
        public const int EFID_MAIN_SMOKE_MINI = 31;
        public const int EFID_MAIN_FINISH_BUILD = 32;
        public const int EFID_SUBFORM_ICON_MOVE_EASING = 33;
        public const int EFID_SUBFORM_GETEXP_EASING = 34;
        public const int EFID_MAX = 35;

        public const int EFTYPE_NO = 0;
        public const int EFTYPE_VSTOP = 1;
        public const int EFTYPE_VSTOP_YOKO = 2;
        public const int EFTYPE_PARABOLA = 3;
        public const int EFTYPE_VELOCITY = 4;
        public const int EFTYPE_ANIME = 5;
        public const int EFTYPE_H_FUKIDASHI = 6;
        public const int EFTYPE_HEART = 7;
        public const int EFTYPE_HEART2 = 8;
        public const int EFTYPE_COIN_AROUND = 9;
        public const int EFTYPE_MOVEPOS = 10;
        public const int EFTYPE_ICONMOVE_EASING = 11;

        /// <summary>The sideways reach of a heart's sway.</summary>
        public const int EFDISX_HEART = 6;

        /// <summary>One row per effect id: [motion kind, distance, move time, total time].</summary>
        public static readonly int[][] EFFECT_DATA =
        {
            new[] { -1, 30, 20, 20 },
            new[] { EFTYPE_VSTOP, 15, 7, 25 },
            new[] { EFTYPE_ANIME, 0, 12, 12 },
            new[] { EFTYPE_ANIME, 0, 12, 12 },
            new[] { EFTYPE_ANIME, 0, 6, 6 },
            new[] { EFTYPE_ANIME, 0, 0, 3 },
            new[] { EFTYPE_ANIME, 0, 0, 26 },
            new[] { EFTYPE_ANIME, 0, 0, 30 },
            new[] { EFTYPE_ANIME, 0, 0, 60 },
            new[] { EFTYPE_ANIME, 0, 0, 41 },
            new[] { EFTYPE_ANIME, 0, 0, 41 },
            new[] { EFTYPE_ANIME, 0, 0, 30 },
            new[] { EFTYPE_ANIME, 0, 0, 20 },
            new[] { EFTYPE_VSTOP, 15, 7, 27 },
            new[] { EFTYPE_VSTOP, 5, 7, 25 },
            new[] { EFTYPE_VSTOP, 5, 7, 25 },
            new[] { EFTYPE_ANIME, 0, 20, 20 },
            new[] { EFTYPE_ANIME, 0, 60, 60 },
            new[] { EFTYPE_ANIME, 0, 30, 30 },
            new[] { EFTYPE_ANIME, 0, 60, 60 },
            new[] { EFTYPE_ANIME, 0, 100, 28 },
            new[] { EFTYPE_ANIME, 0, 20, 20 },
            new[] { EFTYPE_ANIME, 0, 9, 9 },
            new[] { EFTYPE_ANIME, 0, 9, 9 },
            new[] { EFTYPE_ANIME, 0, 12, 12 },
            new[] { EFTYPE_VSTOP, 11, 4, 26 },
            new[] { EFTYPE_VSTOP, 24, 10, 28 },
            new[] { EFTYPE_VSTOP, 18, 8, 26 },
            new[] { EFTYPE_VSTOP, 18, 8, 26 },
            new[] { EFTYPE_ANIME, 0, 0, 9 },
            new[] { EFTYPE_ANIME, 0, 12, 12 },
            new[] { EFTYPE_ANIME, 0, 9, 9 },
            new[] { EFTYPE_ANIME, 0, 12, 12 },
            new[] { EFTYPE_ICONMOVE_EASING, 0, 100, 100 },
            new[] { EFTYPE_ANIME, 0, 12, 22 },
        };

        // Missing: the hub's own start speeds (filled at boot with the effects); until then each is worked
        // out from its row when asked: a decelerating move's start speed in hundredths of a pixel a step.
        public static int GetEffectV0(int id)
        {
            int[] row = EFFECT_DATA[id];
            return row[0] == EFTYPE_VSTOP || row[0] == EFTYPE_VSTOP_YOKO ? (int)GameUtil.SetVStop(row[1] * 100, row[2]) : 0;
        }

        // Missing: the hub's own accelerations; worked out from the row like the start speed.
        public static int GetEffectA(int id)
        {
            int[] row = EFFECT_DATA[id];
            return row[0] == EFTYPE_VSTOP || row[0] == EFTYPE_VSTOP_YOKO ? (int)GameUtil.SetAStop(row[1] * 100, row[2]) : 0;
        }
    }
}
