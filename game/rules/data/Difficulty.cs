using game.rules.club;
using game.rules.core;

namespace game.rules.data
{
    /// <summary>The difficulty texts of sponsors and trades: a need rated against the club's war potential.</summary>
    public static class Difficulty
    {
        public const string HARD = "難しい";
        public const string NORMAL = "普通";
        public const string EASY = "簡単";

        /// <summary>
        /// The source text for a need against war potential w, with the margin RateConvert(w, 0, 1000, 30, 150): hard below
        /// need − margin, normal below need, else easy.
        /// </summary>
        public static string Rate(int need, int w)
        {
            int margin = GameUtil.RateConvert(w, 0, 1000, 30, 150, true);
            if (w < need - margin)
            {
                return HARD;
            }
            return w < need ? NORMAL : EASY;
        }

        /// <summary>The translated text for a need against the club team's war potential.</summary>
        public static string Text(int need)
        {
            int w = UserData.GetInstance().Get_userTeamData().Get_warPotential();
            return Texts.LT(Rate(need, w));
        }
    }
}
