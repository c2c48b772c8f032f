using System;
using System.Collections.Generic;
using System.IO;
using System.Linq;
using System.Text.RegularExpressions;
using game.tests.support;
using tools.content;
using tools.match;
using venmar.util;
using Xunit;
using game.rules.core;

namespace game.tests.match
{
    /// <summary>
    /// What `tools season` prints in the game's language of the desktop: the league's and the teams' names as the
    /// game shows them (the English of content/langpack on an English desktop), the same season in either, and the
    /// standings' figures under their heads when the names are Japanese, whose characters take two columns.
    /// </summary>
    [Collection("DataTables")]
    public sealed class SeasonToolLanguageTests
    {
        private static readonly Regex Japanese = new Regex(@"[\u3040-\u30FF\u4E00-\u9FFF\uFF00-\uFFEF]", RegexOptions.CultureInvariant);

        // A year of the tool in this process, as a desktop of the language given runs it; the language put back afterwards.
        private static string Season(int language)
        {
            int before = Language.Get();
            string code = Language.GetLanguageCode();
            Language.SetCurrent(language, language == Language.ENGLISH ? Texts.GAME_ENGLISH_CODE : "ja-JP");
            using MatchScope scope = new MatchScope(false);
            AppData app = scope.App;
            Property? sysSave = app.sysSave_;
            app.sysSave_ = null;
            try
            {
                StringWriter output = new StringWriter(), error = new StringWriter();
                int rc = SeasonCommand.Run(new[] { "--years", "1", "--seed", "3", "--quiet", "--content", Repo.Content }, output, error);
                Assert.True(rc == 0, error.ToString());
                // the tool takes its English away again: the tests after it read the tables' Japanese
                Assert.Equal("市民ビギナーリーグ", Texts.LT("市民ビギナーリーグ"));
                return output.ToString().Replace("\r", "", StringComparison.Ordinal);
            }
            finally
            {
                app.sysSave_ = sysSave;
                app.save_ = null;
                Language.SetCurrent(before, code);
            }
        }

        // The standings: the head, then each row's team name and its seven figures.
        private static (string Head, List<(string Line, string Name, string Figures)> Rows) Standings(string output)
        {
            string[] lines = output.Split('\n');
            int head = Array.FindIndex(lines, l => l.StartsWith("  pl team", StringComparison.Ordinal));
            Assert.True(head >= 0, output);
            var rows = new List<(string, string, string)>();
            for (int i = head + 1; i < lines.Length; i++)
            {
                Match m = Regex.Match(lines[i], @"^  ( \d|\d\d) (.+?) +((?:-?\d+ +){6}-?\d+)$");
                if (!m.Success)
                {
                    break;
                }
                rows.Add((lines[i], m.Groups[2].Value, Regex.Replace(m.Groups[3].Value, " +", " ")));
            }
            Assert.True(rows.Count == 6, output);
            return (lines[head], rows);
        }

        [Fact]
        public void The_season_prints_the_games_names_in_the_desktops_language_with_the_standings_in_columns()
        {
            string ja = Season(Language.JAPANESE);
            string en = Season(Language.ENGLISH);
            Dictionary<string, string> english = EnglishSource.Load(Repo.Content).Entries.ToDictionary(e => e.Ja, e => e.En);

            // the league and the teams by the tables' names in Japanese, and by their English in English
            Assert.StartsWith("year 1: 市民ビギナーリーグ, 6 teams", ja, StringComparison.Ordinal);
            Assert.StartsWith("year 1: " + english["市民ビギナーリーグ"] + ", 6 teams", en, StringComparison.Ordinal);
            Assert.DoesNotMatch(Japanese, en);
            (string jaHead, var jaRows) = Standings(ja);
            (string enHead, var enRows) = Standings(en);
            Assert.Contains(jaRows, r => r.Name == "マイクラブ");
            Assert.Contains(enRows, r => r.Name == english["マイクラブ"]);
            for (int k = 0; k < jaRows.Count; k++)
            {
                Assert.Equal(english[jaRows[k].Name], enRows[k].Name);
            }

            // the same season in either language: every figure of the standings and of the year's line
            Assert.Equal(jaRows.Select(r => r.Figures), enRows.Select(r => r.Figures));
            string YearFigures(string output) => Regex.Match(output, @"place \d+ of 6 \(.*").Value;
            Assert.Equal(YearFigures(ja), YearFigures(en));
            Assert.NotEqual("", YearFigures(ja));

            // every row as wide as the head on a terminal: its right-aligned figures end under the head's columns
            foreach ((string head, var rows) in new[] { (jaHead, jaRows), (enHead, enRows) })
            {
                foreach (var row in rows)
                {
                    Assert.True(TextColumns.Width(head) == TextColumns.Width(row.Line), head + "\n" + row.Line);
                }
            }
        }

        [Theory]
        [InlineData("My Club", 7)]
        [InlineData("マイクラブ", 10)]
        [InlineData("ひばりヶ丘OB会", 14)]
        [InlineData("ｶﾀｶﾅ", 4)]            // half-width kana are narrow
        [InlineData("１００Ｇ", 8)]          // full-width digits and the money unit are wide
        [InlineData("e\u0301", 1)]          // a combining accent takes no column
        [InlineData("\U00020BB7野家", 6)]    // an ideograph outside the basic plane, one character of two chars
        [InlineData("", 0)]
        public void A_character_takes_the_columns_a_terminal_gives_it(string text, int columns)
        {
            Assert.Equal(columns, TextColumns.Width(text));
            Assert.Equal(Math.Max(columns, 12), TextColumns.Width(TextColumns.PadRight(text, 12)));
            Assert.Equal(Math.Max(columns, 12), TextColumns.Width(TextColumns.PadLeft(text, 12)));
        }

        [Theory]
        [InlineData("Takahashi Tsuyoshi", 8, "Takahash")]
        [InlineData("高橋剛", 5, "高橋 ")]   // the third character would straddle the last column
        [InlineData("高橋剛", 6, "高橋剛")]
        [InlineData("高", 4, "高  ")]
        public void A_name_cut_to_a_column_keeps_whole_characters_and_fills_the_column(string name, int columns, string fitted)
        {
            Assert.Equal(fitted, TextColumns.Fit(name, columns));
            Assert.Equal(columns, TextColumns.Width(TextColumns.Fit(name, columns)));
        }
    }
}
