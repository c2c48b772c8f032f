using System;
using System.Collections.Generic;
using venmar.util;
using game.rules.match;

namespace game.rules.core
{
    // The short effects over the grounds and the court: one list of records that the club screen and the
    // match screen advance once a step and draw once a frame. Each kind has a row in EFFECT_DATA, which the
    // characters' and the sub-screens' own effect lists share.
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

        /// <summary>The columns of an EFFECT_DATA row.</summary>
        public const int EFDATA_TYPE = 0;
        public const int EFDATA_DIS = 1;
        public const int EFDATA_MOVETIME = 2;
        public const int EFDATA_TIME = 3;

        /// <summary>The sideways reach of a heart's sway.</summary>
        public const int EFDISX_HEART = 6;

        public static readonly int[] EFF_GETTRESURE_TIME = { 6, 10, 26 };
        public static readonly int[] EFF_GETTRESURE_DY = { 10, 6 };
        public static readonly int[] GETEXP_ANIME = { 2, 10, 25, 30, 50, 60 };
        public static readonly int[] DECRETIRED_ANIME = { 2, 4, 6, 11, 31, 41 };
        public static readonly int[] EFF_RPUP_TIME = { 6, 30 };
        public static readonly int[] EFF_MONEYUP_TIME = { 6, 20 };
        public static readonly int[] EFF_RPUP_DY = { -16, -26 };
        public static readonly int[] EFF_MONEYUP_DY = { -16, -26 };
        public static readonly int[] EFFECT_GETMONEY_ANIME = { 4, 12, 26 };
        /// <summary>The experience label's rise: the second value is where it starts above the point.</summary>
        public static readonly int[] EFF_EXPUP_DY = { -26, -30 };

        /// <summary>The guest level-up's length (the character's animation).</summary>
        public const int GUEST_LVUP_ANIME_TIME = 28;

        /// <summary>One row per effect id: [motion type, distance, move time, total time].</summary>
        public static readonly int[][] EFFECT_DATA =
        {
            new[] { -1, 30, 20, 20 },
            new[] { EFTYPE_VSTOP, 15, 7, 25 },
            new[] { EFTYPE_ANIME, 0, 12, 12 },
            new[] { EFTYPE_ANIME, 0, 12, 12 },
            new[] { EFTYPE_ANIME, 0, 6, 6 },
            new[] { EFTYPE_ANIME, 0, 0, 3 },
            new[] { EFTYPE_ANIME, 0, 0, EFF_GETTRESURE_TIME[^1] },
            new[] { EFTYPE_ANIME, 0, 0, 30 },
            new[] { EFTYPE_ANIME, 0, 0, GETEXP_ANIME[^1] },
            new[] { EFTYPE_ANIME, 0, 0, DECRETIRED_ANIME[^1] },
            new[] { EFTYPE_ANIME, 0, 0, DECRETIRED_ANIME[^1] },
            new[] { EFTYPE_ANIME, 0, 0, EFF_RPUP_TIME[^1] },
            new[] { EFTYPE_ANIME, 0, 0, EFF_MONEYUP_TIME[^1] },
            new[] { EFTYPE_VSTOP, 15, 7, 27 },
            new[] { EFTYPE_VSTOP, 5, 7, 25 },
            new[] { EFTYPE_VSTOP, 5, 7, 25 },
            new[] { EFTYPE_ANIME, 0, 20, 20 },
            new[] { EFTYPE_ANIME, 0, 60, 60 },
            new[] { EFTYPE_ANIME, 0, 30, 30 },
            new[] { EFTYPE_ANIME, 0, 60, 60 },
            new[] { EFTYPE_ANIME, 0, 100, GUEST_LVUP_ANIME_TIME },
            new[] { EFTYPE_ANIME, 0, 20, 20 },
            new[] { EFTYPE_ANIME, 0, 9, 9 },
            new[] { EFTYPE_ANIME, 0, 9, 9 },
            new[] { EFTYPE_ANIME, 0, 12, 12 },
            new[] { EFTYPE_VSTOP, 11, EFFECT_GETMONEY_ANIME[0], EFFECT_GETMONEY_ANIME[^1] },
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

        /// <summary>Start speed and acceleration (hundredths of a pixel a step) of each decelerating row; 0 for the others.</summary>
        public static readonly int[] effectV0_ = StopSpeeds(true);
        public static readonly int[] effectA_ = StopSpeeds(false);

        // The pictures the effects draw.
        public const int RESCOM_SEB_DEMOLITION_SMOKE = 8;
        public const int RESCOM_IMG_DEMOLITION_SMOKE = 158;
        public const int RESCOM_SEB_EXP_BAR = 11;
        public const int RESCOM_IMG_EXP_BAR = 244;
        public const int RESCOM_SEB_ICON_RESEARCH = 21;
        public const int RESCOM_IMG_ICON_RESEARCH = 94;
        public const int RESCOM_SEB_RECOVER = 36;
        public const int RESCOM_IMG_RECOVER = 246;
        public const int RESCOM_SEB_EXP_LABEL = 45;
        public const int RESCOM_IMG_EXP_LABEL = 117;
        public const int RESCOM_SEB_CHARGE = 57;
        public const int RESCOM_IMG_CHARGE = 90;
        public const int RESCOMMON2_SEB_TREASURE = 7;
        public const int RESCOMMON2_IMG_TREASURE = 53;
        public const int RESCOMEFFECT_SEB_SPARKLE = 0;
        public const int RESCOMEFFECT_SEB_SMOKE = 1;
        public const int RESBASKETCOM_SEB_SCORE = 18;
        public const int RESBASKETCOM_IMG_SCORE = 18;
        public const int RESBASKETCOM_SEB_SCORE_FLASH = 19;
        public const int RESBASKETCOM_IMG_SCORE_BURST = 20;
        public const int RESBASKETCOM_IMG_SCORE_BADGE = 21;
        public const int RESBASKETCOM_SEB_FINISH_BUILD = 155;

        /// <summary>The number sprites of the rising values, and of the experience label.</summary>
        public const int EFF_NUMSEB_VALUE = 4;
        public const int EFF_NUMSEB_EXP = 13;
        /// <summary>The icon sheets of the research points and of money (Icons.Draw_icon's modes).</summary>
        public const int ICONMODE_RESEARCHPOINT = 4;
        public const int ICONMODE_MONEY = 28;

        /// <summary>The sound effects of the treasure and of a basket.</summary>
        public const int SE_GET_TRESURE = 4;
        public const int SE_BASKET_GETSCORE = 19;

        /// <summary>The effect records in the order they were added (also the drawing order).</summary>
        public readonly List<int[]> effect_ = new List<int[]>();

        /// <summary>Works out again the start speeds and accelerations of the decelerating rows (they are also worked out as the hub's type is set up).</summary>
        public static void SetEffectData()
        {
            Array.Copy(StopSpeeds(true), effectV0_, EFID_MAX);
            Array.Copy(StopSpeeds(false), effectA_, EFID_MAX);
        }

        // Per effect id, the start speed (or the acceleration) of its decelerating move in hundredths of a pixel a step; 0 for the other rows.
        private static int[] StopSpeeds(bool startSpeed)
        {
            int[] v = new int[EFID_MAX];
            for (int id = 0; id < EFID_MAX; id++)
            {
                int[] row = EFFECT_DATA[id];
                if (row[EFDATA_TYPE] == EFTYPE_VSTOP || row[EFDATA_TYPE] == EFTYPE_VSTOP_YOKO)
                {
                    float d = row[EFDATA_DIS] * 100;
                    v[id] = (int)(startSpeed ? GameUtil.SetVStop(d, row[EFDATA_MOVETIME]) : GameUtil.SetAStop(d, row[EFDATA_MOVETIME]));
                }
            }
            return v;
        }

        public static int GetEffectV0(int id) => effectV0_[id];

        public static int GetEffectA(int id) => effectA_[id];

        // ---- adding ----------------------------------------------------------------------------

        /// <summary>A decelerating effect starting after <paramref name="wait"/> steps; y is kept in hundredths.</summary>
        public int[] AddEffectVStop(int id, int sx, int sy, int wait, int value1, int value2, int value3, int value4)
        {
            return AddEffect(new[] { id, -wait, sx, sy * 100, GetEffectV0(id), GetEffectA(id), value1, value2, value3, value4 });
        }

        /// <summary>An animation at a fixed point starting after <paramref name="wait"/> steps.</summary>
        public int[] AddEffectAnime(int id, int sx, int sy, int wait, int value)
        {
            return AddEffect(new[] { id, -wait, sx, sy, value });
        }

        /// <summary>The dash charge at a court point.</summary>
        public int[] AddEffectCharge(int sx, int sy)
        {
            return AddEffect(new[] { EFID_CHARGE, 0, sx, sy });
        }

        /// <summary>A treasure over the match player of a player row, after <paramref name="wait"/> steps.</summary>
        public int[] AddEffectGetTresure(int playerDataId, int wait)
        {
            return AddEffect(new[] { EFID_GET_TRESURE, -wait, playerDataId });
        }

        /// <summary>Research points of a kind rising from a court point.</summary>
        public int[] AddEffectRpUp(int sx, int sy, int rId, int value)
        {
            int dis = (EFF_RPUP_DY[1] - EFF_RPUP_DY[0]) * 1000;
            return AddEffect(new[] { EFID_TRA_GETRP, 0, sx, sy, rId, value,
                (int)GameUtil.SetVStop(dis, EFF_RPUP_TIME[0]), (int)GameUtil.SetAStop(dis, EFF_RPUP_TIME[0]) });
        }

        /// <summary>Money rising from a court point.</summary>
        public int[] AddEffectMoneyUp(int sx, int sy, int value)
        {
            int dis = (EFF_MONEYUP_DY[1] - EFF_MONEYUP_DY[0]) * 1000;
            return AddEffect(new[] { EFID_TRA_GETMONEY, 0, sx, sy, value,
                (int)GameUtil.SetVStop(dis, EFF_MONEYUP_TIME[0]), (int)GameUtil.SetAStop(dis, EFF_MONEYUP_TIME[0]) });
        }

        private int[] AddEffect(int[] record)
        {
            effect_.Add(record);
            return record;
        }

        /// <summary>Removes every effect, the last first.</summary>
        public void Remove_effect()
        {
            for (int i = effect_.Count - 1; i >= 0; i--)
            {
                effect_.RemoveAt(i);
            }
        }

        // ---- advancing -------------------------------------------------------------------------

        /// <summary>
        /// One step of every effect in list order: the counter goes up; a started one moves by its motion
        /// type and does what its id does at its counter; one that has run its time leaves. A record that
        /// leaves never keeps the one after it from its step. An unknown id or a short record is an error
        /// (the screens then empty the list).
        /// </summary>
        public void Update_effect()
        {
            int i = 0;
            while (i < effect_.Count)
            {
                int[] e = effect_[i];
                if (StepEffect(e))
                {
                    effect_.RemoveAt(i);
                }
                else
                {
                    i++;
                }
            }
        }

        // One step of one record; true when it is done.
        private bool StepEffect(int[] e)
        {
            int id = e[0];
            if (id < 0 || id >= EFID_MAX)
            {
                throw new InvalidOperationException("an effect record of unknown kind " + id.ToString(System.Globalization.CultureInfo.InvariantCulture));
            }
            int[] row = EFFECT_DATA[id];
            int counter = ++e[1];
            if (counter < 0)
            {
                return false;
            }
            int total = row[EFDATA_TIME];
            switch (row[EFDATA_TYPE])
            {
                case EFTYPE_VSTOP:
                    if (counter < row[EFDATA_MOVETIME])
                    {
                        e[4] += e[5];
                        e[3] += e[4];
                    }
                    break;
                case EFTYPE_VSTOP_YOKO:
                    if (counter < row[EFDATA_MOVETIME])
                    {
                        e[4] += e[5];
                        e[2] += e[4];
                    }
                    break;
                case EFTYPE_HEART:
                    if (counter < total - 6)
                    {
                        e[4] = 0;
                    }
                    break;
                case EFTYPE_HEART2:
                    if (counter < total - 6)
                    {
                        int sway = EFDISX_HEART * 5000 * (e[5] == 2 ? -1 : 1);
                        e[4] += GameUtil.RateConvert(GameUtil.Random(100), 0, 99, -1000, 1000, true) + sway / total;
                    }
                    break;
                case EFTYPE_H_FUKIDASHI:
                    return counter >= e[2];
                case EFTYPE_MOVEPOS:
                    e[8] = GameUtil.RateConvert(counter, 0, total, e[4], e[6], true);
                    e[9] = GameUtil.RateConvert(counter, 0, total, e[5], e[7], true);
                    break;
            }
            switch (id)
            {
                case EFID_GET_TRESURE:
                    if (counter == EFF_GETTRESURE_TIME[1])
                    {
                        PlaySe(SE_GET_TRESURE);
                    }
                    break;
                case EFID_BASKET_GETSCORE:
                    if (counter == 2)
                    {
                        PlaySe(SE_BASKET_GETSCORE);
                    }
                    break;
            }
            return counter >= total;
        }

        /// <summary>The team that scored from a side: 0 (the club) for side 0 in the first half or side 1 in the second, else 1.</summary>
        public static int GetScoringTeam(int side, bool secondHalf)
        {
            return (side == 0 && !secondHalf) || (side == 1 && secondHalf) ? 0 : 1;
        }

        /// <summary>
        /// The points of the baskets whose flying score has not landed yet (counter below 1) for club
        /// <paramref name="club"/>: the match has counted them, the score bar shows them once they land.
        /// </summary>
        public int Get_basketPointsInFlight(int club)
        {
            bool secondHalf = GameManager.GetInstance().halfTime_;
            int points = 0;
            foreach (int[] e in effect_)
            {
                if (e[0] == EFID_BASKET_GETSCORE && e[1] < 1 && e.Length > 8 && GetScoringTeam(e[7], secondHalf) == club)
                {
                    points += e[8];
                }
            }
            return points;
        }
    }
}
