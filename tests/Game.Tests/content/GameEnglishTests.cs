/*
 * Follows the game's English from its tab-separated source to the text a player sees. MakeContent
 * writes a small content folder, DataArchive.Build turns it into archives and template files, and
 * the tests then either start the language on them through LanguageScope or open them and compare
 * their text. Two further tests work on EnglishSource alone, one for the lines it refuses and one
 * for the ways it matches a text. The build has to come before a language start, which reads what
 * was built.
 */
using System;
using System.Collections.Generic;
using System.IO;
using System.Text;
using tools.content;
using venmar.util;
using Xunit;

namespace game.tests.content
{
    /// <summary>
    /// The game's English reaches the player through the real language start: the builder's output is put
    /// in a resource folder, the language starts as on a desktop of some locale, and Language.LT answers.
    /// </summary>
    [Collection("GameLanguage")]
    public class GameEnglishTests
    {
        /// <summary>
        /// Without a byte order mark, so a file's first characters are those of its first line.
        /// </summary>
        private static readonly UTF8Encoding Utf8 = new UTF8Encoding(false);

        // A table text, code texts (a placeholder, a line break, quotes and commas, a tab), an authored
        // replacement of the text table and a soft-key caption.
        private const string English =
            "回復ドリンク\tRecovery drink\n" +
            "\n" +
            "<0>万円\t<0>0,000 yen\n" +
            "はい<br>いいえ\tYes<br>No\n" +
            "「決定」で進む\t\"Decide\", then go on\n" +
            "一枚目¥t二枚目\tPage one¥tpage two\n" +
            "旧名\tOld name\n" +
            "決定する\tConfirm\n" +
            "<co=0000FF>青</co>\t<co=0000ff>Blue</co>\n";

        /// <summary>
        /// Creates a new folder on each call, under a random name so that runs don't collide; the
        /// caller has to delete it. A null text or softkey leaves that table's file out altogether.
        /// </summary>
        private static string MakeContent(string english, string? text = null, string? softkey = null)
        {
            string content = Path.Combine(Path.GetTempPath(), "game-content-" + Guid.NewGuid().ToString("N"));
            // The folders come first because File.WriteAllText doesn't create missing ones.
            Directory.CreateDirectory(Path.Combine(content, "langpack", "game"));
            Directory.CreateDirectory(Path.Combine(content, "tables"));
            Directory.CreateDirectory(Path.Combine(content, "text"));
            File.WriteAllText(Path.Combine(content, EnglishSource.RelativePath), english, Utf8);
            File.WriteAllText(Path.Combine(content, "tables", "item.txt"), "0\t回復ドリンク", Utf8);
            if (text != null) File.WriteAllText(Path.Combine(content, "text", "text.txt"), text, Utf8);
            if (softkey != null) File.WriteAllText(Path.Combine(content, "text", "softkey.txt"), softkey, Utf8);
            return content;
        }

        /// <summary>
        /// Starts the language three times on one build, for an English, a German and a Japanese
        /// desktop, so the differences come from the locale alone.
        /// </summary>
        [Fact]
        public void AnEnglishDesktop_ShowsTheGamesEnglish_AndAJapaneseOneTheSource()
        {
            string content = MakeContent(English, "旧名\t新名", "決定する\t決定する");
            using LanguageScope scope = new LanguageScope();
            try
            {
                // The build writes straight into the scope's data folder, where the starts below
                // find it.
                List<string> built = DataArchive.Build(content, scope.Data);
                Assert.Contains("xls.dat", built);

                scope.Start("en", "US");
                Assert.Equal(GamePack.PackEntry, Language.GetLanguagePackFile());
                Assert.Equal("en", Language.GetLanguageCode());
                Assert.Equal("Recovery drink", LanguageScope.LT("回復ドリンク"));
                // The placeholder becomes 5 in front of "0,000 yen". 万 stands for ten thousand, so
                // the English has to carry the four zeros itself.
                Assert.Equal("50,000 yen", LanguageScope.LT("<0>万円", "5"));
                // The text is passed with a real line break but found under the source line
                // written with <br>, and the answer keeps the <br> of the English.
                Assert.Equal("Yes<br>No", Language.TranslateText("はい\nいいえ", true));
                Assert.Equal("\"Decide\", then go on", LanguageScope.LT("「決定」で進む"));
                // A tab separates the two columns of the source, so a tab inside a text is written
                // there as ¥t. Both the lookup and the answer use a real tab.
                Assert.Equal("Page one\tpage two", Language.TranslateText("一枚目\t二枚目", true));
                Assert.Equal("<co=0000ff>Blue</co>", LanguageScope.LT("<co=0000FF>青</co>"));
                // an authored replacement is translated through the English of the text the code passes
                Assert.Equal("Old name", LanguageScope.LT("旧名"));
                Assert.Equal("Confirm", Language.TranslateSoftLabel("決定する"));
                // the library's own texts keep their English
                Assert.Equal("Close", LanguageScope.LT("閉じる"));

                // a desktop in a language without a pack of its own also plays in English
                scope.Start("de", "DE");
                Assert.Equal(GamePack.PackEntry, Language.GetLanguagePackFile());
                Assert.Equal("Recovery drink", LanguageScope.LT("回復ドリンク"));

                scope.Start("ja", "JP");
                Assert.Equal("回復ドリンク", LanguageScope.LT("回復ドリンク"));
                Assert.Equal("5万円", LanguageScope.LT("<0>万円", "5"));
                // The authored replacement shows only here; the English start above answered the
                // same text with "Old name".
                Assert.Equal("新名", LanguageScope.LT("旧名"));
                Assert.Equal("決定する", Language.TranslateSoftLabel("決定する"));
            }
            finally
            {
                Directory.Delete(content, true);
            }
        }

        /// <summary>
        /// Compares the written files as text, without a language start, so a change of format
        /// shows up at the file that changed.
        /// </summary>
        [Fact]
        public void TheBuiltFiles_HaveTheFormatsTheLanguageStartReads()
        {
            string content = MakeContent("回復ドリンク\tRecovery drink\n名前\\\tName\\\n", "旧名\t新名");
            // The output lies inside the content folder, so one delete clears both.
            string output = Path.Combine(content, "out");
            try
            {
                DataArchive.Build(content, output);
                Dictionary<string, string> xls = Entries(Path.Combine(output, "xls.dat"));
                Assert.Equal("0\t回復ドリンク", xls["item.txt"]);
                // authored rows first, then one row per English source; a backslash is written as the yen sign
                Assert.Equal("旧名\t新名\n回復ドリンク\t回復ドリンク\n名前¥\t名前¥", xls["text.txt"]);
                // No softkey table was authored, and the build doesn't add an empty one.
                Assert.False(xls.ContainsKey("softkey.txt"));

                Dictionary<string, string> language = Entries(Path.Combine(output, "language.dat"));
                Assert.Equal(GamePack.Config, language["config.inf"]);
                // Only the English source's lines are numbered, from 1 in their order; the
                // authored row gets no number. The backslash stays as it is here, while text.txt
                // holds a yen sign.
                Assert.Equal("\"@title\",\"English\"\n\"@language\",\"en\"\n\"@scale\",\"100\"\n\"@author\",\"Basket Club\"\n"
                    + "\"#1\",\"Recovery drink\"\n\"#2\",\"Name\\\"", language["en.csv"]);
                Assert.Equal("1,text,1-1,Recovery drink\n2,text,2-1,Name\\", Read(output, "language_pack_template_en.txt"));
                Assert.Equal("1,text,1-1,回復ドリンク\n2,text,2-1,名前¥", Read(output, "language_pack_template_ja.txt"));
                Assert.Equal("text,10,9\nsoftkey,10,9", Read(output, "language_pack_format.txt"));
            }
            finally
            {
                Directory.Delete(content, true);
            }
        }

        [Theory]
        [InlineData("回復ドリンク", 1, 1, "no tab")]
        [InlineData("回復ドリンク\tRecovery\tdrink", 1, 16, "one tab only")]
        [InlineData("\tRecovery drink", 1, 1, "source is empty")]
        [InlineData("回復ドリンク\t ", 1, 8, "no English")]
        [InlineData("回復ドリンク\tRecovery ドリンク", 1, 8, "still holds Japanese")]
        [InlineData("<0>万円\t<1>0,000 yen", 1, 7, "placeholders differ")]
        [InlineData("合計\t=MID(#1,1,2)", 1, 4, "formula")]
        [InlineData("はい\tYes\n\nはい\tYes again", 3, 1, "already translated on line 1")]
        [InlineData("はい\tYes\r\nいいえ\r\n", 2, 1, "no tab")]
        public void ABrokenEnglishLine_IsNamedByLineAndColumn_AndStopsTheBuild(string text, int line, int column, string message)
        {
            // The constructor collects problems instead of throwing. Only making the pack from
            // such a source throws, with the file and line in the message.
            EnglishSource english = new EnglishSource(text);
            Problem p = Assert.Single(english.Problems);
            Assert.Equal((EnglishSource.RelativePath, line, column), (p.File, p.Line, p.Column));
            Assert.Contains(message, p.Message);
            ArgumentException e = Assert.Throws<ArgumentException>(() => GamePack.Make(english, null, null));
            Assert.Contains(EnglishSource.RelativePath + ":" + line, e.Message);
        }

        /// <summary>
        /// The source and the text may differ in form and still match: &lt;br&gt; and a line break,
        /// the yen sign and a backslash, the letter case of a colour code, and a leading
        /// &lt;po=c&gt; tag.
        /// </summary>
        [Fact]
        public void TheEnglishSource_FindsATextTheWayTheLookupDoes()
        {
            EnglishSource english = new EnglishSource("はい<br>いいえ\tYes<br>No\n¥100\t100 yen\n<co=00ff00>緑</co>\tGreen\n一\tOne\n");
            Assert.True(english.Has("はい\nいいえ"));
            Assert.True(english.Has("\\100"));
            Assert.True(english.Has("<co=00FF00>緑</co>"));
            Assert.True(english.Has("<po=c>一"));
            // a text with tabs is found whole or piece by piece; pieces without Japanese need nothing
            Assert.True(english.Covers("一\tOK\t一"));
            // 一 has a line but 二 has none, and one Japanese piece without English is enough to
            // fail the whole text.
            Assert.False(english.Covers("一\t二"));
            Assert.True(english.Covers("Score: 10"));
        }

        /// <summary>
        /// Reads an archive into a map from entry name to text; if a name occurred twice, the later
        /// entry would win.
        /// </summary>
        private static Dictionary<string, string> Entries(string archive)
        {
            Dictionary<string, string> map = new Dictionary<string, string>();
            foreach (KeyValuePair<string, byte[]> e in JarPacker.ReadEntries(File.ReadAllBytes(archive))) map[e.Key] = Encoding.UTF8.GetString(e.Value);
            return map;
        }

        private static string Read(string folder, string file) => File.ReadAllText(Path.Combine(folder, file), Encoding.UTF8);
    }
}
