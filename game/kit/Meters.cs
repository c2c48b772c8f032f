using System;
using venmar.ui;
using venmar.util;
using game.kit.hub;
using game.rules.club;
using game.rules.core;
using game.rules.data;
using static game.kit.Icons;
using static game.kit.Pictures;
using static game.kit.StyledText;
using static game.rules.core.Texts;

namespace game.kit
{
    // The sub-screens' meters and parameter displays: the shared table of animated meter rows (a gauge
    // filling and spilling over into the next rank, or stopping at its full value), the experience bars,
    // the gained-value labels with their sign, the parameter arrows, the assist points and the level,
    // maximum and physical-strength captions.
    public static class Meters
    {
        // ---- the meter rows ---------------------------------------------------------------------

        public const int MP_TIME = 0;
        public const int MP_VALUE = 1;
        public const int MP_VALUEMAX = 2;
        public const int MP_RANK = 3;
        public const int MP_RANKMAX = 4;
        public const int MP_RANKUP = 5;
        public const int MP_ADD = 6;
        public const int MP_END_VALUE = 7;
        public const int MP_END_RANK = 8;
        public const int MP_DISP_ADD = 9;
        public const int MP_END = 10;
        public const int METER_LINES = 10;

        /// <summary>Ten meter rows, one per gauge line of a screen; shared by every screen, which fills the lines it uses.</summary>
        public static readonly int[][] meterParam = MakeMeterParam();

        private static int[][] MakeMeterParam()
        {
            int[][] rows = new int[METER_LINES][];
            for (int i = 0; i < METER_LINES; i++)
            {
                rows[i] = new int[MP_END];
            }
            return rows;
        }

        /// <summary>Meter row <paramref name="line"/> itself (not a copy).</summary>
        public static int[] Get_meterParam(int line) => meterParam[line];

        /// <summary>
        /// A gauge that ranks up: the value after the gain, lowered by the full value and one rank higher when
        /// the gain fills the gauge below the highest rank (one rank-up at most).
        /// </summary>
        public static void Set_meterParam_rank(int line, int TIME, int value, int valueMax, int rank, int rankMax, int add)
        {
            int[] m = meterParam[line];
            m[MP_TIME] = TIME;
            m[MP_VALUE] = value;
            m[MP_VALUEMAX] = valueMax;
            m[MP_RANK] = rank;
            m[MP_RANKMAX] = rankMax;
            m[MP_RANKUP] = 1;
            m[MP_ADD] = add;
            m[MP_END_VALUE] = value + add;
            m[MP_END_RANK] = rank;
            if (value + add >= valueMax && rank < rankMax)
            {
                m[MP_END_VALUE] -= valueMax;
                m[MP_END_RANK]++;
            }
        }

        /// <summary>A gauge that stops at its full value; the rank columns are left as they are.</summary>
        public static void Set_meterParam_baseValue(int line, int cntAnimeTime, int value, int valueMax, int add)
        {
            int[] m = meterParam[line];
            m[MP_TIME] = cntAnimeTime;
            m[MP_VALUE] = value;
            m[MP_VALUEMAX] = valueMax;
            m[MP_RANKUP] = 0;
            m[MP_ADD] = add;
            m[MP_END_VALUE] = Math.Min(value + add, valueMax);
        }

        /// <summary>The gain still to show: the value after the gain less <paramref name="nowValue"/> (<paramref name="faId"/> is not used).</summary>
        public static void Set_meterParam_dispAdd(int line, int faId, int nowValue)
        {
            int[] m = meterParam[line];
            m[MP_DISP_ADD] = m[MP_VALUE] + m[MP_ADD] - nowValue;
            if (MyConfig.DEBUG)
            {
                Log.Info("■Meters.Set_meterParam_dispAdd: now " + nowValue + " after " + (m[MP_VALUE] + m[MP_ADD]) + " value " + m[MP_VALUE] + " add " + m[MP_ADD]);
            }
        }

        /// <summary>Shows the gauge full.</summary>
        public static void Set_meterParam_max(int line)
        {
            int[] m = meterParam[line];
            m[MP_VALUE] = m[MP_VALUEMAX];
        }

        /// <summary>
        /// One step of a gauge's animation at frame <paramref name="frame"/> (1 to MP_TIME): the part of the gain
        /// that falls on that frame of a linear fill (the parts add up to the gain exactly); a gauge that ranks
        /// up drops by its full value and rises a rank when it fills below the highest rank, the other kind
        /// stops at its full value. A time of 0 or less shows the whole gain at frame 1.
        /// </summary>
        public static void Update_meterParam(int line, int frame)
        {
            int[] m = meterParam[line];
            int time = m[MP_TIME], add = m[MP_ADD];
            int part;
            if (time <= 0)
            {
                part = frame == 1 ? add : 0;
            }
            else if (frame < 1 || frame > time)
            {
                part = 0;
            }
            else
            {
                part = (int)((long)add * frame / time - (long)add * (frame - 1) / time);
            }
            m[MP_VALUE] += part;
            if (m[MP_RANKUP] == 1)
            {
                if (m[MP_VALUEMAX] > 0 && m[MP_VALUE] >= m[MP_VALUEMAX] && m[MP_RANK] < m[MP_RANKMAX])
                {
                    m[MP_VALUE] -= m[MP_VALUEMAX];
                    m[MP_RANK]++;
                }
            }
            else if (m[MP_VALUE] > m[MP_VALUEMAX])
            {
                m[MP_VALUE] = m[MP_VALUEMAX];
            }
        }

        // ---- experience bars --------------------------------------------------------------------

        public const int RESCOM_IMG_EXP_METER = 192;
        public const int EXP_METER_FILL = 35;
        public const int RESCOM_SEB_HEAD_BAR = 11, RESCOM_IMG_HEAD_BAR = 244;
        public const int RESCOM_SEB_LVUP = 53;
        public const int HEAD_BAR_LENGTH = 25;
        private static readonly int HEAD_BAR_COLOR = Graphics.GetColorOfRGB(2, 248, 56);

        /// <summary>An experience bar: its frame and a fill up to 35 pixels (full at the highest level).</summary>
        public static void Draw_expMeter(Graphics g, int ox, int oy, int exp, int expMax, bool isMaxLv)
        {
            ResourceManager? com = Hub.resCom_;
            DrawImgPiece(g, ox, oy, com, RESCOM_IMG_EXP_METER, 0, 0, 38, 7);
            int w = isMaxLv ? EXP_METER_FILL : GameUtil.RateConvert(exp, 0, expMax, 0, EXP_METER_FILL, true);
            DrawImgPiece(g, ox + 1, oy + 1, com, RESCOM_IMG_EXP_METER, 1, 7, w, 4);
        }

        /// <summary>
        /// The bar over a player's head with the animated experience, and the level-up mark while it is set,
        /// blinking by the screen's <paramref name="frame"/>.
        /// </summary>
        public static void Draw_expMeter(Graphics g, PlayerData p_data, int px, int py, int frame)
        {
            ResourceManager? com = Hub.resCom_;
            DrawSebImg(g, px, py - 19, com, RESCOM_SEB_HEAD_BAR, RESCOM_IMG_HEAD_BAR, 2);
            int len = p_data.lv_ == PlayerData.LV_MAX ? HEAD_BAR_LENGTH
                : GameUtil.RateConvert(p_data.temp_exp, 0, PlayerData.Get_nextLvUpExp(p_data.temp_lv), 0, HEAD_BAR_LENGTH, true);
            Fill(g, px - 12, py - 30, len, 2, HEAD_BAR_COLOR);
            if (p_data.temp_lvUp)
            {
                DrawSebOwn(g, px, py - 31, com, RESCOM_SEB_LVUP, Mod(frame - p_data.temp_anime, 20) / 10);
            }
        }

        // ---- gained values ----------------------------------------------------------------------

        /// <summary>The plus and the minus sign of the gained values: a frame of a number sprite cut from a number picture.</summary>
        public const int NUMSEB_PLUS = 4, NUMIMG_PLUS = 7;
        public const int NUMSEB_MINUS = 11, NUMIMG_MINUS = 13;
        /// <summary>The number sprite of negative values.</summary>
        public const int NUMSEB_NEGATIVE = 11;

        /// <summary>
        /// A signed gained value: the sign, then |cnt| in number sprite <paramref name="seb"/> (sprite 11 when
        /// negative), 8 × digits + 10 pixels in all, anchored at dx (bit 2 centre, bit 4 right).
        /// </summary>
        public static void Draw_upParam(Graphics g, int seb, int dx, int dy, int cnt, int anchor)
        {
            int k = AppData.GetFig(cnt);
            int w = 8 * k + 10;
            int x = dx;
            if ((anchor & Graphics.ANCHOR_RIGHT) != 0)
            {
                x -= w;
            }
            else if ((anchor & Graphics.ANCHOR_CENTER) != 0)
            {
                x -= w / 2;
            }
            Draw_sign(g, x, dy, cnt);
            Hub.DrawNumImage(g, cnt < 0 ? NUMSEB_NEGATIVE : seb, Math.Abs((long)cnt), x + 10, dy);
        }

        internal static void Draw_sign(Graphics g, int x, int y, int value)
        {
            ResourceManager? num = Hub.resCommonNumber_;
            if (value >= 0)
            {
                DrawSebImg(g, x, y, num, NUMSEB_PLUS, NUMIMG_PLUS, AppData.NUMF_PLUS);
            }
            else
            {
                DrawSebImg(g, x, y, num, NUMSEB_MINUS, NUMIMG_MINUS, AppData.NUMF_MINUS);
            }
        }

        /// <summary>The experience, shown after the six stats with the "EXP" label in place of an icon.</summary>
        public const int PARAM_EXP = 6;
        /// <summary>The "EXP" label's width; its sprite (the screen effects' one) stands to the left of its point.</summary>
        private const int EXP_LABEL_W = 15;

        /// <summary>A parameter's icon, the sign and |value| right-aligned after it; the whole anchored at dx.</summary>
        public static void Draw_playerStatus_upParam(Graphics g, int dx, int dy, int seb, int value, int paramId, int anchor)
        {
            int k = AppData.GetFig(value);
            int b = paramId == PARAM_EXP ? 19 : 17;
            int a = b + 8 * k + 10;
            int x = dx;
            if ((anchor & Graphics.ANCHOR_CENTER) != 0)
            {
                x -= a / 2;
            }
            if ((anchor & Graphics.ANCHOR_RIGHT) != 0)
            {
                x -= a;
            }
            if (paramId == PARAM_EXP)
            {
                DrawSebImg(g, x + 1 + EXP_LABEL_W, dy + 3, Hub.resCom_, AppData.RESCOM_SEB_EXP_LABEL, AppData.RESCOM_IMG_EXP_LABEL, 0);
            }
            else
            {
                Draw_icon(g, x, dy - 2, ICON_PLAYER_STATUS, paramId, NO_VALUES);
            }
            Draw_sign(g, x + b, dy, value);
            Hub.DrawNumImage(g, value < 0 ? NUMSEB_NEGATIVE : seb, Math.Abs((long)value), x + a, dy, 0, Graphics.ANCHOR_RIGHT);
        }

        public const int RESCOM_SEB_UP_ARROW = 35, RESCOM_IMG_UP_ARROW = 218;
        private static readonly int UP_ARROW_PLATE = Graphics.GetColorOfRGB(37, 39, 71);
        private static readonly int UP_ARROW_BAND = Graphics.GetColorOfRGB(59, 65, 126);

        /// <summary>A dark plate 33 x 16 with 0 to n arrows on it.</summary>
        public static void Draw_paramUpArrow(Graphics g, int ox, int oy, int arrowNum)
        {
            Fill(g, ox, oy, 33, 16, UP_ARROW_PLATE);
            Fill(g, ox, oy + 3, 33, 10, UP_ARROW_BAND);
            if (arrowNum >= 1)
            {
                DrawSebImg(g, ox, oy, Hub.resCom_, RESCOM_SEB_UP_ARROW, RESCOM_IMG_UP_ARROW, arrowNum - 1);
            }
        }

        // ---- the assist points and the captions -------------------------------------------------

        public const int RESBASKETCOM_IMG_ASSIST = 157, RESBASKETCOM_IMG_ASSIST_BIG = 175;
        public const int NUMSEB_WINDOW = 7;

        /// <summary>The club's assist points on their plate (the bigger plate when <paramref name="isBig"/>).</summary>
        public static void Draw_assistValue(Graphics g, int ox, int oy, bool isBig)
        {
            DrawImgWhole(g, ox, oy, Hub.resBasketCom_, isBig ? RESBASKETCOM_IMG_ASSIST_BIG : RESBASKETCOM_IMG_ASSIST);
            int value = UserData.GetInstance().Get_fanParam(UserData.FANPARAMID_ASSIST);
            Hub.DrawNumImage(g, NUMSEB_WINDOW, Math.Max(0, value), ox + 23 + (isBig ? 1 : 0), oy + 2, 0, Graphics.ANCHOR_CENTER);
        }

        public const int RESCOM_IMG_WND_LV = 126, RESCOM_IMG_WND_MAX = 119;
        public const int RESCOM_SEB_PHYSTR = 48, RESCOM_IMG_PHYSTR = 122;

        /// <summary>The level caption (at half size in Simplified Chinese).</summary>
        public static void Draw_wndLv(Graphics g, int ox, int oy) => Draw_caption(g, ox, oy, RESCOM_IMG_WND_LV);

        /// <summary>The maximum caption (at half size in Simplified Chinese).</summary>
        public static void Draw_wndMax(Graphics g, int ox, int oy) => Draw_caption(g, ox, oy, RESCOM_IMG_WND_MAX);

        private static void Draw_caption(Graphics g, int ox, int oy, int img)
        {
            ResourceManager? com = Hub.resCom_;
            if (Texts.Zh_CN())
            {
                Hub.DrawImage_halfSize(g, ox, oy, ImgOf(com, img));
            }
            else
            {
                DrawImgWhole(g, ox, oy, com, img);
            }
        }

        /// <summary>The short name of physical parameter <paramref name="sebF"/> as a caption, anchored at ox.</summary>
        public static void Draw_wndPhyStr(Graphics g, int ox, int oy, int sebF, int anchor)
        {
            // The parameter's short name in its 24 x 10 caption's place, drawn as text so that it translates.
            string name = LT(PlayerData.PARAM_NAME[Mod(sebF, PlayerData.PARAM_MAX)]);
            int size = Get_strFitLen_fontSize(g, name, 9, PHYSTR_W, 6);
            int h = anchor & (Graphics.ANCHOR_LEFT | Graphics.ANCHOR_CENTER | Graphics.ANCHOR_RIGHT);
            DrawString_colorAndFontSize(g, name, ox, oy + 4 + (10 - size) / 2, AppData.COLOR_BLACK, size, (h == 0 ? Graphics.ANCHOR_LEFT : h) | Graphics.ANCHOR_TOP);
        }

        /// <summary>The width a parameter's short name is fitted into.</summary>
        public const int PHYSTR_W = 26;

        public const int RESBASKETCOM_IMG_ASSIST_GAUGE = 57;
        public const int RESCOM_IMG_MATCH_RANK = 57;
        public const int RESCOM_IMG_TEAMEVA_GAUGE = 129;

        /// <summary>The assist value at which each pip of the assist gauge lights.</summary>
        public static readonly int[] ASIST_GAGENUM = { 10, 55, 100, 145, 190 };

        // ---- the club's value displays (the menus' information bar, the team information) -------------

        /// <summary>The rank caption (half size in Chinese).</summary>
        public static void Draw_matchRank(Graphics g, int ox, int oy)
        {
            AppData hub = AppData.GetInstance();
            Image? img = Pictures.ImgOf(hub.resCom_, RESCOM_IMG_MATCH_RANK);
            if (img == null)
            {
                return;
            }
            if (Zh() || Zh_CN())
            {
                Pictures.DrawImgPieceScaled(g, ox, oy, img.GetWidth() / 2, img.GetHeight() / 2, hub.resCom_, RESCOM_IMG_MATCH_RANK, 0, 0, img.GetWidth(), img.GetHeight());
            }
            else
            {
                Pictures.DrawImgWhole(g, ox, oy, hub.resCom_, RESCOM_IMG_MATCH_RANK);
            }
        }

        /// <summary>
        /// The band of the rank table a team evaluation lies in {lower, upper}: below the first entry above it;
        /// past the table, the hundred it is in.
        /// </summary>
        public static int[] Get_teamEvaBand(int v)
        {
            TeamEvaBand(v, out int low, out int high);
            return new[] { low, high };
        }

        // The same without an array, for the drawing of every frame.
        private static void TeamEvaBand(int v, out int low, out int high)
        {
            int[] table = UserData.RANK_VALUE;
            for (int i = 0; i < table.Length; i++)
            {
                if (table[i] > v)
                {
                    low = i == 0 ? 0 : table[i - 1];
                    high = table[i];
                    return;
                }
            }
            low = v / 100 * 100;
            high = low + 100;
        }

        /// <summary>The team evaluation's gauge (filled across its band of the rank table) with the value on it.</summary>
        public static void Draw_menu_teamEva(Graphics g, int ox, int oy, int anchor)
        {
            AppData hub = AppData.GetInstance();
            UserData u = UserData.GetInstance();
            int v = hub.teamData_.Length > 0 ? u.Get_userTeamData().warPotential_ : 0;
            int x = (anchor & Graphics.ANCHOR_RIGHT) != 0 ? ox - 52 : (anchor & Graphics.ANCHOR_CENTER) != 0 ? ox - 26 : ox;
            TeamEvaBand(v, out int low, out int high);
            int fill = GameUtil.RateConvert(v, low, high, 0, 50, true);
            Pictures.DrawImgPiece(g, x, oy, hub.resCom_, RESCOM_IMG_TEAMEVA_GAUGE, 0, 0, 52, 10);
            if (fill > 0)
            {
                Pictures.DrawImgPiece(g, x + 1, oy + 1, hub.resCom_, RESCOM_IMG_TEAMEVA_GAUGE, 1, 10, fill, 8);
            }
            hub.DrawNumImageComma(g, 7, v, x + 26, oy, 0, 0, Graphics.ANCHOR_CENTER);
        }

        /// <summary>The club's fans with their counter sign.</summary>
        public static void Draw_menu_fan(Graphics g, int ox, int oy, int anchor)
        {
            AppData hub = AppData.GetInstance();
            UserData u = UserData.GetInstance();
            int n = u.Get_fanParam(0);
            int k = AppData.GetFig(n);
            int x = ox;
            if ((anchor & Graphics.ANCHOR_RIGHT) != 0)
            {
                x -= 8 * k + 10;
            }
            if ((anchor & Graphics.ANCHOR_CENTER) != 0)
            {
                x -= (8 * k + 10) / 2;
            }
            hub.Draw_count4(g, x, oy, n, 7, Graphics.ANCHOR_LEFT);
        }

        /// <summary>The support gauge with the support value after it.</summary>
        public static void Draw_menu_assist(Graphics g, int ox, int oy, int anchor)
        {
            AppData hub = AppData.GetInstance();
            UserData u = UserData.GetInstance();
            int x = ox;
            if ((anchor & Graphics.ANCHOR_CENTER) != 0)
            {
                x -= 39;
            }
            if ((anchor & Graphics.ANCHOR_RIGHT) != 0)
            {
                x -= 78;
            }
            Draw_asistGageNum(g, x, oy);
            int value = u.Get_fanParam(1);
            hub.DrawNumImage(g, 7, value, AppData.GetFig(value) > 2 ? x + 80 : x + 78, oy, 0, Graphics.ANCHOR_RIGHT);
        }

        public static void Draw_asistGageNum(Graphics g, int ox, int oy) => Draw_asistGageNum(g, ox, oy, UserData.GetInstance().Get_fanParam(1));

        /// <summary>The pips the support gauge lights for <paramref name="value"/>: the entries of the table it reaches, up to the first it is below.</summary>
        public static int Get_asistGageLevel(int value)
        {
            int level = 0;
            foreach (int step in ASIST_GAGENUM)
            {
                if (value < step)
                {
                    break;
                }
                level++;
            }
            return level;
        }

        /// <summary>The support gauge: its frame and one pip per level.</summary>
        public static void Draw_asistGageNum(Graphics g, int ox, int oy, int value)
        {
            ResourceManager? bc = AppData.GetInstance().resBasketCom_;
            Pictures.DrawImgPiece(g, ox, oy, bc, RESBASKETCOM_IMG_ASSIST_GAUGE, 0, 0, 55, 11);
            int level = Get_asistGageLevel(value);
            for (int j = 0; j < level; j++)
            {
                Pictures.DrawImgPiece(g, ox + 10 * j + 3, oy + 1, bc, RESBASKETCOM_IMG_ASSIST_GAUGE, 55, 1, 9, 9);
            }
        }

        /// <summary>The fan label beside a fan count: this game shows none.</summary>
        public static void Draw_fanStr(Graphics g, int ox, int oy)
        {
        }
    }
}
