using System;
using System.Collections.Generic;
using System.IO;
using System.Linq;
using System.Text;
using game.tests.support;
using tools.content;
using venmar.engine;
using Xunit;

namespace game.tests.content
{
    /// <summary>
    /// The names of our own characters and shops have one form in each language: the Japanese texts (the
    /// tables, the text files, the code's texts, the library's pack) carry the katakana form, and only the
    /// English carries the Latin one, so that a name box never reads differently from the line under it.
    /// </summary>
    public sealed class OwnNameTests
    {
        // katakana form (full width), Latin form
        private static readonly (string Kana, string Latin)[] Names =
        {
            ("リラベス", "Lirabeth"),
            ("トヴリク", "Tovrik"),
            ("マロウビー", "Marrowby"),
            ("オズレット", "Ozzlet"),
            ("くまきち", "Kumakichi"),
            ("ペンタ", "Penta"),
        };

        // Half-width katakana read as full width, as the game draws them, so that "ﾏﾛｳﾋﾞｰｼｮｯﾌﾟ" holds "マロウビー".
        private static string Wide(string text) => HalfWidthKana.ToFullWidth(text);

        private static IEnumerable<(string Where, string Text)> ContentTexts()
        {
            foreach (string folder in new[] { "tables", "text" })
            {
                foreach (string file in Directory.EnumerateFiles(Path.Combine(Repo.Content, folder), "*.txt").OrderBy(f => f, StringComparer.Ordinal))
                {
                    int n = 0;
                    foreach (string line in File.ReadLines(file, Encoding.UTF8))
                    {
                        n++;
                        yield return (folder + "/" + Path.GetFileName(file) + ":" + n, line);
                    }
                }
            }
            foreach (string line in File.ReadLines(Path.Combine(Repo.Content, "langpack", "ja.csv"), Encoding.UTF8))
            {
                yield return ("langpack/ja.csv", line);
            }
        }

        [Fact]
        public void NoJapaneseTextCarriesALatinName()
        {
            var found = new List<string>();
            foreach ((string where, string text) in ContentTexts())
            {
                found.AddRange(Names.Where(n => text.Contains(n.Latin, StringComparison.Ordinal)).Select(n => where + ": " + n.Latin));
            }
            foreach (EnglishSource.Entry e in EnglishSource.Load(Repo.Content).Entries)
            {
                found.AddRange(Names.Where(n => e.Ja.Contains(n.Latin, StringComparison.Ordinal)).Select(n => "en.txt:" + e.Line + " (Japanese): " + n.Latin));
            }
            foreach (string file in CodeScan.SourceFiles(Repo.Game))
            {
                foreach (CSharpTokens.Token t in CSharpTokens.Read(File.ReadAllText(file, Encoding.UTF8)).Where(t => t.Kind == CSharpTokens.Kind.String))
                {
                    found.AddRange(Names.Where(n => t.Text.Contains(n.Latin, StringComparison.Ordinal))
                        .Select(n => Path.GetFileName(file) + ":" + t.Line + ": \"" + t.Text + "\""));
                }
            }
            Assert.True(found.Count == 0, string.Join("\n", found));
        }

        [Fact]
        public void EveryEnglishLatinNameTranslatesItsKatakanaForm()
        {
            var found = new List<string>();
            foreach (EnglishSource.Entry e in EnglishSource.Load(Repo.Content).Entries)
            {
                foreach ((string kana, string latin) in Names)
                {
                    bool ja = Wide(e.Ja).Contains(kana, StringComparison.Ordinal), en = e.En.Contains(latin, StringComparison.Ordinal);
                    if (ja != en)
                    {
                        found.Add("en.txt:" + e.Line + ": " + e.Ja + " / " + e.En);
                    }
                }
            }
            Assert.True(found.Count == 0, string.Join("\n", found));
        }
    }
}
