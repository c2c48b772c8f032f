using venmar.util;
using game.rules.core;

namespace game.rules.data
{
    // What the member, team-edit and training screens show of a player beside its card: the display
    // tables of parameters, positions and records, the place among the first five and the gauge
    // lengths. The card itself is drawn by PlayerCardView.
    public partial class PlayerData
    {
        // ---- display tables ----

        /// <summary>Short names of the six parameters (stamina, shoot, dribble, pass, defence, jump).</summary>
        public static readonly string[] PARAM_NAME = { "ｽﾀﾐﾅ", "ｼｭｰﾄ", "ﾄﾞﾘﾌﾞﾙ", "ﾊﾟｽ", "ﾃﾞｨﾌｪﾝｽ", "ｼﾞｬﾝﾌﾟ" };

        /// <summary>Full names of the six parameters.</summary>
        public static readonly string[] PARAM_NAME2 = { "スタミナ", "シュート", "ドリブル", "パス", "ディフェンス", "ジャンプ" };

        public static readonly string[] PARAM_EXPLAIN =
        {
            "試合中の走る体力", "シュート成功率", "ﾎﾞｰﾙの取られにくさ", "パスの精度", "ボールの奪取能力", "ジャンプ力",
        };

        public static readonly string PARAM_EXPLAIN2 =
            "選手の能力に応じてﾎﾟｼﾞｼｮﾝの<br>適性が<co=FF0000>F～Sのﾗﾝｸ</co>で評価されます。<br>評価が<co=FF0000>Sﾗﾝｸ</co>に近いﾎﾟｼﾞｼｮﾝほど<br>実力が発揮されます。<br><co=0000FF>ﾎﾟｼﾞｼｮﾝ配置の参考にしましょう。</co>";

        public const int PARAMCOLORINDEX_RECT1 = 0;
        public const int PARAMCOLORINDEX_RECT2 = 1;
        public const int PARAMCOLORINDEX_SOCCER = 2;

        /// <summary>Colours (RGB) of each parameter: dark, light, and the light one again.</summary>
        public static readonly int[][] PARAM_COLOR =
        {
            new[] { 0xBC0028, 0xF93A3A, 0xF93A3A },
            new[] { 0xCBB414, 0xF9F430, 0xF9F430 },
            new[] { 0x5647B4, 0x7B65FF, 0x7B65FF },
            new[] { 0x2FB51E, 0x23F200, 0x23F200 },
            new[] { 0xC839B2, 0xFF6ADA, 0xFF6ADA },
            new[] { 0x00A7CA, 0x13E2FE, 0x13E2FE },
        };

        public static readonly string[] POSITION_NAME = { "PG", "SG", "SF", "PF", "C" };

        public static readonly string[] POSITION_NAME_STR = { "ﾎﾟｲﾝﾄｶﾞｰﾄﾞ", "ｼｭｰﾃｨﾝｸﾞｶﾞｰﾄﾞ", "ｽﾓｰﾙﾌｫﾜｰﾄﾞ", "ﾊﾟﾜｰﾌｫﾜｰﾄﾞ", "ｾﾝﾀｰ" };

        public const int AGE_ADULT = 0;
        public const int AGE_CHILD = 1;
        public static readonly string[] AGE_NAME = { "大人", "子供" };

        public const int GENDER_MAN = 0;
        public const int GENDER_WOMAN = 1;

        public static readonly string[] MATCHRECORD_NAME = { "出場", "得点", "ﾀﾞﾝｸ", "ﾌﾞﾛｯｸ", "ｽﾃｨｰﾙ", "ﾘﾊﾞｳﾝﾄﾞ" };

        public static readonly string[] POPULARGET_NAME = { "ﾜｰﾙﾄﾞMVP受賞", "ｵｰﾙｽﾀｰ選出", "ﾘｰｸﾞ得点王", "年間MVP受賞", "1試合10得点", "出場50試合" };

        /// <summary>The player's place 0..4 among the first five members, else 5 (bench or not a member).</summary>
        public int Get_positionIconIndex()
        {
            Vector<PlayerData> members = userData_.memberPlayerDataList_;
            int index = members.IndexOf(this);
            return index >= 0 && index < POSITIONID_MAX ? index : POSITIONID_MAX;
        }

        /// <summary>A parameter's gauge length: its match-scale value over 0..1000 onto 2 % (at least 1 above 0) .. BAR_W_MAX.</summary>
        public static int GetPhyParamBarW(int param, int BAR_W_MAX)
        {
            int m = BAR_W_MAX * 2 / 100;
            if (param > 0 && m < 1)
            {
                m = 1;
            }
            return GameUtil.RateConvert(Get_matchParamEva(param), 0, 1000, m, BAR_W_MAX, true);
        }
    }
}
