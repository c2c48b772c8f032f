using System;
using System.Collections.Generic;
using System.IO;
using System.Linq;
using System.Text.RegularExpressions;
using game.tests.support;
using Xunit;

namespace game.tests
{
    /// <summary>
    /// The glossary of game/README.md ("Names a newcomer cannot guess") speaks of the code as it is: every name it
    /// cites in code marks is a word of the code of game/ or library/ (a prefix that ends with an underscore, such
    /// as FRISAVEI_, begins one), so that a rename that leaves a row behind fails here and the row is mended.
    /// </summary>
    public class GlossaryTests
    {
        private const string HEADING = "## Names a newcomer cannot guess";

        private static readonly Regex CodeMark = new Regex("`([^`]+)`");
        private static readonly Regex Word = new Regex("[A-Za-z_][A-Za-z0-9_]*");
        private static readonly Regex CommentOrText = new Regex(@"//[^\n]*|/\*.*?\*/|@?""(?:[^""\\\n]|\\.)*""", RegexOptions.Singleline);

        /// <summary>The glossary's rows, the header and the rule left out.</summary>
        internal static string[] Rows(string readme)
        {
            int start = readme.IndexOf(HEADING, StringComparison.Ordinal);
            Assert.True(start >= 0, "game/README.md has no section " + HEADING);
            int end = readme.IndexOf("\n## ", start + HEADING.Length, StringComparison.Ordinal);
            string section = end < 0 ? readme.Substring(start) : readme.Substring(start, end - start);
            return section.Split('\n').Where(l => l.StartsWith("| ", StringComparison.Ordinal) && !l.StartsWith("| name |", StringComparison.Ordinal)).ToArray();
        }

        /// <summary>The names a row cites in code marks, each word of them.</summary>
        internal static IEnumerable<string> Cited(string row)
            => CodeMark.Matches(row).SelectMany(m => Word.Matches(m.Groups[1].Value).Select(w => w.Value));

        /// <summary>Whether a cited word is in the code: a word of it, or the start of one for a prefix ending in "_".</summary>
        internal static bool InCode(string word, HashSet<string> words)
            => words.Contains(word) || (word.EndsWith('_') && words.Any(w => w.StartsWith(word, StringComparison.Ordinal)));

        private static HashSet<string> CodeWords()
        {
            var words = new HashSet<string>(StringComparer.Ordinal);
            foreach (string root in new[] { "game", "library" })
            {
                foreach (string file in Directory.EnumerateFiles(Path.Combine(Repo.Root, root), "*.cs", SearchOption.AllDirectories))
                {
                    if (file.Split(Path.DirectorySeparatorChar).Any(part => part == "bin" || part == "obj")) continue;
                    string code = CommentOrText.Replace(File.ReadAllText(file), " ");
                    foreach (Match m in Word.Matches(code)) words.Add(m.Value);
                }
            }
            return words;
        }

        [Fact]
        public void Every_name_the_glossary_cites_is_in_the_code()
        {
            string[] rows = Rows(File.ReadAllText(Path.Combine(Repo.Root, "game", "README.md")));
            Assert.True(rows.Length > 100, "only " + rows.Length + " rows in the glossary");
            HashSet<string> words = CodeWords();
            string[] stale = rows
                .SelectMany(row => Cited(row).Where(w => !InCode(w, words)).Select(w => w + " (in " + row.Split('|')[1].Trim() + ")"))
                .Distinct()
                .ToArray();
            Assert.True(stale.Length == 0, "named by the glossary, missing from the code:\n" + string.Join("\n", stale));
        }

        [Theory]
        [InlineData("| udat | the club state (`udat_`, `Udat`) |", "udat_ Udat")]
        [InlineData("| LT | the lookup (`Texts.LT`, `paramI_[PARAMI_STATE]`) |", "Texts LT paramI_ PARAMI_STATE")]
        [InlineData("| saves | the friend save's (`FRISAVEI_`) |", "FRISAVEI_")]
        [InlineData("| aishou (相性) | affinity, \"特訓相性\" |", "")]
        public void A_row_cites_the_words_of_its_code_marks(string row, string cited)
        {
            Assert.Equal(cited, string.Join(" ", Cited(row)));
        }

        [Fact]
        public void A_prefix_is_in_the_code_when_a_word_begins_with_it()
        {
            var words = new HashSet<string>(StringComparer.Ordinal) { "FRISAVEI_COUNT", "paramI_" };
            Assert.True(InCode("FRISAVEI_", words));
            Assert.True(InCode("paramI_", words));
            Assert.False(InCode("FRISAVEL_", words));
            Assert.False(InCode("FRISAVEI", words));
        }
    }
}
