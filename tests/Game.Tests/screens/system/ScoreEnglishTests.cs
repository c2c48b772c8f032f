using System.IO;
using game.screens;
using game.tests.content;
using game.tests.support;
using tools.content;
using Xunit;
using game.rules.core;
using game.screens.system;

namespace game.tests.screens.system
{
    /// <summary>
    /// The final score's values in the game's built English: each unit goes where the language puts it
    /// (a word unit after a space), never glued on after the number.
    /// </summary>
    [Collection("GameLanguage")]
    public class ScoreEnglishTests
    {
        [Fact]
        public void The_final_scores_values_read_with_their_units_in_English_and_in_Japanese()
        {
            if (!Directory.Exists(Path.Combine(Repo.Content, DataArchive.TablesFolder))) return;
            using LanguageScope scope = new LanguageScope();
            DataArchive.Build(Repo.Content, scope.Data);

            scope.Start("en", "US");
            Assert.Equal(new[] { "10,000G", "5", "3pt", "40%", "1,234 people" }, Values());
            Assert.Equal("High score", FinalScoreScreen.Get_clearPointHighScoreCaption());
            // the trophy's grade before the word, a word apart
            Assert.Equal(new[] { "You earned the bronze trophy!", "You earned the gold Venmar trophy!" }, Trophies(1, 4));

            scope.Start("ja", "JP");
            Assert.Equal(new[] { "10,000G", "5", "3pt", "40%", "1,234人" }, Values());
            Assert.Equal("ﾊｲｽｺｱ", FinalScoreScreen.Get_clearPointHighScoreCaption());
            Assert.Equal(new[] { "銅のトロフィーを獲得しました!", "金のVenmarトロフィーを獲得しました!" }, Trophies(1, 4));
        }

        // The best score's talk line of the trophy won, as the final score's event fills it with the grade's name.
        private static string[] Trophies(params int[] grades)
            => System.Array.ConvertAll(grades, k => Texts.LT("<1>トロフィーを獲得しました!").Replace("<1>", Texts.LT(AppData.TROPHY_NAME[k]), System.StringComparison.Ordinal));

        private static string[] Values()
        {
            string[] raw = { "10,000", "5", "3", "40", "1,234" };
            string[] shown = new string[raw.Length];
            for (int i = 0; i < raw.Length; i++)
            {
                shown[i] = Texts.LT(FinalScoreScreen.CLEARPOINT_UNIT[i], raw[i]);
            }
            return shown;
        }
    }
}
