using System.Collections.Generic;
using System.Linq;
using game.tests.support;
using tools.content;
using Xunit;
using game.screens;
using Main = game.screens.Main;

namespace game.tests.content
{
    /// <summary>
    /// Every Japanese text the game's code can show has its English. The scan (tools/content/CodeScan.cs)
    /// leaves out what the player never sees: comments, log output (Log.*, Main.LogOut, Console.*,
    /// Debug.*, Trace.*), the debug lines that start with "■", and texts without Japanese. Literals
    /// joined by "+" are one text; an interpolated text with Japanese is a failure of its own, since the
    /// translation cannot find it.
    /// </summary>
    public class CodeTextTests
    {
        [Fact]
        public void EveryVisibleJapaneseTextOfTheGame_HasItsEnglish()
        {
            EnglishSource english = EnglishSource.Load(Repo.Content);
            List<Problem> problems = new List<Problem>(english.Problems);
            problems.AddRange(CodeScan.Check(Repo.Game, english));
            Assert.True(problems.Count == 0, string.Join("\n", problems));
        }

        private const string Source =
            "using System;\n" +
            "// 注釈は見えない\n" +
            "/* 複数行の\n   注釈 */\n" +
            "class A\n" +
            "{\n" +
            "    /// <summary>説明</summary>\n" +
            "    const string Title = \"クラブ名\";\n" +
            "    void F(int n)\n" +
            "    {\n" +
            "        Log.Info(\"読み込み=\" + n + \"件\");\n" +
            "        Log.Println(Format(\"入れ子\", n));\n" +
            "        Main.LogOut(\"ログ\");\n" +
            "        string a = \"■A.F: 調べ\";\n" +
            "        string b = LT(\"<0>万円\", n);\n" +
            "        string c = \"一行目\\n二行目\" + \"、続き\";\n" +
            "        string d = @\"逐語的\"\"引用\"\"\";\n" +
            "        string e = $\"{n}人\";\n" +
            "        char f = '字';\n" +
            "        string g = \"\\u3042\";\n" +
            "        string h = \"plain text\";\n" +
            "#if DEBUG\n" +
            "        string i = \"前処理\";\n" +
            "#endif\n" +
            "    }\n" +
            "}\n";

        [Fact]
        public void TheScan_FindsTheTextsThePlayerCanSee_AndChecksThemAgainstTheEnglish()
        {
            List<CodeScan.CodeText> texts = CodeScan.VisibleTexts(Source, "game/A.cs");
            Assert.Equal(new[] { "クラブ名", "<0>万円", "一行目\n二行目、続き", "逐語的\"引用\"", "{n}人", "あ", "前処理" },
                texts.Select(t => t.Text).ToArray());
            Assert.Equal((8, 26, false), (texts[0].Line, texts[0].Column, texts[0].Interpolated));
            Assert.True(texts.Single(t => t.Text == "{n}人").Interpolated);

            string root = System.IO.Path.Combine(System.IO.Path.GetTempPath(), "game-code-" + System.Guid.NewGuid().ToString("N"));
            string game = System.IO.Path.Combine(root, "game");
            System.IO.Directory.CreateDirectory(System.IO.Path.Combine(game, "obj"));
            try
            {
                System.IO.File.WriteAllText(System.IO.Path.Combine(game, "A.cs"), Source);
                System.IO.File.WriteAllText(System.IO.Path.Combine(game, "obj", "Generated.cs"), "class G { string s = \"生成物\"; }");
                EnglishSource english = new EnglishSource("クラブ名\tClub name\n<0>万円\t<0>0,000 yen\n一行目<br>二行目、続き\tLine one<br>line two, more\n"
                    + "逐語的\"引用\"\tVerbatim \"quote\"\nあ\tA\n");
                List<Problem> problems = CodeScan.Check(game, english);
                Assert.Equal(new[]
                {
                    "game/A.cs:18:20: an interpolated text \"{n}人\" cannot be translated: write it with <0>, <1> ... and pass the values to LT",
                    "game/A.cs:23:20: no English for \"前処理\" (add a line \"前処理<TAB>English\" to langpack/game/en.txt)",
                }, problems.Select(p => p.ToString()).ToArray());
            }
            finally
            {
                System.IO.Directory.Delete(root, true);
            }
        }
    }
}
