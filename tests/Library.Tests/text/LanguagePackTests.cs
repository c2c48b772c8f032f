/*
 * Checks the loading of translation packs: a pack's records are matched by id to a template that
 * holds the source text and its positions, and the result is kept in static fields of Language.
 * The Load helper feeds a pack, an optional copy pack and the shared template to LoadLanguagePack,
 * and To reads a record's translated lines. Because that state is static, a test that loads a pack
 * first opens a PackStateScope, which puts the fields back at its end. Other tests cover
 * references, formulas, failed loads that must change nothing, the built-in text tables and the
 * pack header.
 */
using System;
using System.IO;
using System.Text;
using venmar.util;
using Xunit;

namespace venmar.tests.Text
{
    /// <summary>Puts the loaded pack state back after a test.</summary>
    internal sealed class PackStateScope : IDisposable
    {
        /// <summary>
        /// The initializers take the state when the scope is created, so the scope must be opened
        /// before the first load. They keep references, not copies, which works as long as a load
        /// puts new objects in place instead of changing the old ones. The defines and the built-in
        /// tables are not kept here.
        /// </summary>
        private readonly Language.LangPackRecord?[]? records_ = Language.langPackRecords_;
        private readonly string[]? folders_ = Language.langPackFolders_;
        private readonly System.Collections.Generic.Dictionary<string, Language.LineIndex> lines_ = Language.langPackLines_;
        private readonly string? author_ = Language.langPackAuthor_, code_ = Language.langPackCode_, title_ = Language.langPackTitle_, file_ = Language.langPackFile_;
        private readonly int scale_ = Language.langPackScale_;
        private readonly TextWriter log_ = Log.Output;

        /// <summary>
        /// Also puts the log writer back, so a test may redirect Log.Output without restoring it.
        /// </summary>
        public void Dispose()
        {
            Language.langPackRecords_ = records_;
            Language.langPackFolders_ = folders_;
            Language.langPackLines_ = lines_;
            Language.langPackAuthor_ = author_;
            Language.langPackCode_ = code_;
            Language.langPackTitle_ = title_;
            Language.langPackFile_ = file_;
            Language.langPackScale_ = scale_;
            Log.Output = log_;
        }
    }

    [Collection("AppState")]
    public class LanguagePackTests
    {
        private const string Template =
            "1,text,0-1,はい\n" +
            "2,text,0-0,いいえ\n" +
            "3,Text,1-0&2-1,名前\n" +
            "4,text,2-0,<po=k>タグ, 付き</po>\n" +
            "5,text,3-0,一行目\n" +
            ",,,二行目\n" +
            "7,text,4-0,七\n" +
            "9,text,5-0,九\n" +
            "10,text,6-0,十\n" +
            "11,text,7-0,十一\n" +
            "12,text,8-0,十二\n";

        private static byte[] B(string s) => Encoding.UTF8.GetBytes(s);

        private static void Load(string pack, string? copy = null)
        {
            Language.LoadLanguagePack(B(pack), copy == null ? null : B(copy), B(Template));
        }

        /// <summary>
        /// Works only for an id in the template and while a pack is loaded; otherwise it throws.
        /// </summary>
        private static string[] To(int id) => Language.langPackRecords_![id]!.To.ToArray();

        [Fact]
        public void Records_AreReadWithTheirSegmentsAndDirectives()
        {
            using var scope = new PackStateScope();
            // The first line carries a byte order mark and the line ends are mixed. "#00001" must
            // read as 1. "#abc" is not an id, so its own text is dropped, but the continuation
            // after it still goes to record 5, the last valid one.
            Load("\uFEFF@title,Deutsch\r\n@language,\"de_x-at1\"\n@author,Hans\n" +
                 "#00001,Ja\n" +
                 "#2,\"Nein, danke\"\n" +
                 "#5,\"Zeile \"\"eins\"\"\"\n,Zeile zwei\n" +
                 "#abc,ignoriert\n,Zeile drei\n" +
                 "x,keine Art\n");

            Assert.Equal(new[] { "Ja" }, To(1));
            Assert.Equal(new[] { "Nein, danke" }, To(2));
            Assert.Equal(new[] { "Zeile \"eins\"", "Zeile zwei", "Zeile drei" }, To(5));
            Assert.Equal(new[] { "一行目", "二行目" }, Language.langPackRecords_![5]!.From.ToArray());
            // A template record without a translation is still there, with an empty list.
            Assert.Empty(To(3));
            Assert.Equal("text", Language.langPackRecords_![3]!.File);
            // The code is cleaned as well: underscore and digits go and the region becomes upper
            // case, so "de_x-at1" gives "dex-AT". Without a scale directive the scale is -1.
            Assert.Equal(("dex-AT", "Deutsch", "Hans", -1), (Language.langPackCode_, Language.langPackTitle_, Language.langPackAuthor_, Language.langPackScale_));
            Assert.Equal(new[] { "dex-AT", "dex" }, Language.langPackFolders_);
        }

        [Fact]
        public void MainPack_ReplacesTheCopyPacksRecord_AndTheRestOfTheCopyStays()
        {
            using var scope = new PackStateScope();
            // The replacement is by whole record: "copy two" must not survive as a second line
            // behind "main".
            Load("#1,main\n", "#1,copy one\n,copy two\n#2,copy only\n");
            Assert.Equal(new[] { "main" }, To(1));
            Assert.Equal(new[] { "copy only" }, To(2));
        }

        [Fact]
        public void PerLanguageTags_WrapTheValueOnce()
        {
            using var scope = new PackStateScope();
            // The template text of record 4 is enclosed in the po tag, so a plain "Tag" gets the
            // tag added, while a value that already has it, even with the opening doubled, ends up
            // with exactly one pair.
            Load("#4,Tag\n,<po=k><po=k>zwei</po>\n");
            Assert.Equal(new[] { "<po=k>Tag</po>", "<po=k>zwei</po>" }, To(4));
        }

        [Fact]
        public void BlankLine_DropsTheNextRecordLine_AndSaysSoInTheLog()
        {
            using var scope = new PackStateScope();
            StringWriter log = new StringWriter();
            Log.Output = log;
            // Two lines without a comma are tried, the blank one and "#3". Both cost the record
            // line that follows, so 2 and 7 stay empty while 1, read earlier, is kept.
            Load("#1,eins\n\n#2,zwei\n#3\n#7,sieben\n");
            Assert.Empty(To(2));
            Assert.Empty(To(7));
            Assert.Equal(new[] { "eins" }, To(1));
            Assert.Contains("\"#2\"", log.ToString(), StringComparison.Ordinal);
            Assert.Contains("\"#7\"", log.ToString(), StringComparison.Ordinal);
        }

        [Fact]
        public void References_ShareTheTranslationInOrder_AndBrokenOnesStayLiteral()
        {
            using var scope = new PackStateScope();
            // #1 reaches #9 through #7, although both targets come later in the file, and blanks
            // around a reference are ignored. 600 lies beyond the template's ids and 8 is a gap in
            // them, so those two stay as text. #10 is translated by an empty string, which is a
            // valid target for #5.
            Load("#1,=#7\n#7, = #9 \n#9,neun\n#2,=#600\n#3,=#8\n#5,=#10\n#10,\n");
            // Same, not Equal: the referring records hold the very list of the target, so a change
            // to one would show in the others.
            Assert.Same(Language.langPackRecords_![9]!.To, Language.langPackRecords_![1]!.To);
            Assert.Same(Language.langPackRecords_![9]!.To, Language.langPackRecords_![7]!.To);
            Assert.Equal(new[] { "=#600" }, To(2));
            Assert.Equal(new[] { "=#8" }, To(3));
            Assert.Equal(new[] { "" }, To(5));
        }

        [Fact]
        public void ReferenceCycles_EndTheResolutionAndStayLiteral()
        {
            using var scope = new PackStateScope();
            // Covers a pair pointing at each other, a record pointing at itself and #5, which only
            // leads into a cycle. The good reference from #9 to #7 must still resolve beside them.
            Load("#1,=#2\n#2,=#1\n#3,=#3\n#5,=#1\n#7,sieben\n#9,=#7\n");
            Assert.Equal(new[] { "=#2" }, To(1));
            Assert.Equal(new[] { "=#1" }, To(2));
            Assert.Equal(new[] { "=#3" }, To(3));
            Assert.Equal(new[] { "=#1" }, To(5));
            Assert.Same(Language.langPackRecords_![7]!.To, Language.langPackRecords_![9]!.To);
        }

        /// <summary>
        /// MID counts from 1. A negative start takes that many characters from the end, so -2 of
        /// "abcdefg" is "fg". A negative length leaves that many off the end, so start 2 with -1
        /// gives "bcdef". The source may be a record or plain text, as in "klartext".
        /// </summary>
        [Theory]
        [InlineData("=MID(#9,2,3)", "bcd")]
        [InlineData("=MID(#9,-2)", "fg")]
        [InlineData("=MID(#9,2,-1)", "bcdef")]
        [InlineData("=MID(#9,1)&'-x'MID(klartext,1,4)", "abcdefg-xklar")]
        // after "&" comes a literal: a call there never closes and is dropped
        [InlineData("=MID(#9,1)&'-x'&MID(klartext,1,4)", "abcdefg-x")]
        [InlineData("= mid(#9,7,1) & 'ende' ", "gende")]
        [InlineData("=vorn MID(#9,1,1)", "")]
        public void Formulas_JoinMidCallsAndLiterals(string formula, string expected)
        {
            using var scope = new PackStateScope();
            // The line is unquoted although the formula contains commas: everything after the
            // first comma is the value. The trailing " #9" adds nothing to the results.
            Load("#9,abcdefg\n#1," + formula + " #9\n");
            Assert.Equal(expected, To(1)[0]);
        }

        /// <summary>
        /// The failures are a start beyond the seven characters of record 9, a start that is no
        /// number, an id outside the template and a last line without a comma.
        /// </summary>
        [Theory]
        [InlineData("#1,=MID(#9,9,1) #9\n")]
        [InlineData("#1,=MID(#9,x) #9\n")]
        [InlineData("#600,zu weit\n")]
        [InlineData("#1,eins\nohne Komma")]
        public void FailedLoad_LeavesTheLoadedPackWhole(string bad)
        {
            using var scope = new PackStateScope();
            Load("@language,fr-fr\n#1,un\n");
            Language.LangPackRecord?[]? records = Language.langPackRecords_;
            var lines = Language.langPackLines_;

            // The valid directives and record stand before the bad line, so a loader that stored
            // values as it read them would leave a German code or a scale of 50 behind.
            Assert.ThrowsAny<Exception>(() => Load("@language,de-DE\n@scale,50\n#9,abcdefg\n" + bad));

            // Identity is compared, so the old pack has to stay in place and not merely be rebuilt
            // with equal content.
            Assert.Same(records, Language.langPackRecords_);
            Assert.Same(lines, Language.langPackLines_);
            Assert.Equal(new[] { "un" }, To(1));
            Assert.Equal(("fr-FR", -1), (Language.langPackCode_, Language.langPackScale_));
            Assert.Equal(new[] { "fr-FR", "fr" }, Language.langPackFolders_);
        }

        /// <summary>
        /// Ids and line numbers set the size of the tables, so a huge one must be refused before
        /// anything is allocated from it. The other rows have a negative segment, a position
        /// without its dash and a missing text column.
        /// </summary>
        [Theory]
        [InlineData("99999999,text,0-0,x\n")]
        [InlineData("1,text,2000000000-0,x\n")]
        [InlineData("1,text,0--1,x\n")]
        [InlineData("1,text,00,x\n")]
        [InlineData("1,text,0-0\n")]
        public void DamagedTemplate_FailsTheLoad_WithoutAHugeIndex(string template)
        {
            using var scope = new PackStateScope();
            Load("#1,un\n");
            Language.LangPackRecord?[]? records = Language.langPackRecords_;
            Assert.Throws<InvalidDataException>(() => Language.LoadLanguagePack(B("#1,x\n"), null, B(template)));
            Assert.Same(records, Language.langPackRecords_);
        }

        [Fact]
        public void MissingTemplate_FailsTheLoad_AndNoDataUnloads()
        {
            using var scope = new PackStateScope();
            Load("#1,un\n");
            Assert.Throws<FileNotFoundException>(() => Language.LoadLanguagePack(B("#1,x\n"), null, null));
            Assert.NotNull(Language.langPackRecords_);

            // With no pack data the code and title come from the selected file name, so it has to
            // be set before the call.
            Language.langPackFile_ = Language.VENMAR_JAPANESE;
            Language.LoadLanguagePack(null, null, null);
            Assert.Null(Language.langPackRecords_);
            Assert.Null(Language.langPackFolders_);
            Assert.Equal(("ja-JP", "日本語", -1), (Language.langPackCode_, Language.langPackTitle_, Language.langPackScale_));
        }

        [Theory]
        [InlineData("80%", 80)]
        [InlineData("AUTO", -1)]
        [InlineData("0", 0)]
        [InlineData("gross", 100)]
        public void ScaleDirective(string value, int scale)
        {
            using var scope = new PackStateScope();
            // A percent sign is ignored and "AUTO" gives -1, the same as no directive. A word that
            // cannot be read falls back to 100, while 0 is kept as it is.
            Load("@scale," + value + "\n#1,x\n");
            Assert.Equal(scale, Language.langPackScale_);
        }

        [Theory]
        [InlineData("zh-HK", new[] { "zh-HK", "zh-TW", "zh" })]
        [InlineData("zh-SG", new[] { "zh-SG", "zh-CN", "zh" })]
        [InlineData("th", new[] { "th" })]
        public void Folders_GoFromTheCodeToItsLanguage(string code, string[] folders)
        {
            // The order is the search order, most specific first. Hong Kong goes through Taiwan
            // and Singapore through mainland China before plain "zh"; a code without a region has
            // just one folder.
            Assert.Equal(folders, Language.MakeFolders(code));
        }

        [Fact]
        public void LineIndex_ListsEachLinesRecordsBySegment()
        {
            using var scope = new PackStateScope();
            Load("#1,x\n");
            // File names are keyed in lower case: record 3 says "Text" in the template but is
            // found here.
            var text = Language.langPackLines_["text"];
            Assert.Equal(9, text.Length);
            Assert.Equal(new[] { 2, 1 }, Array.ConvertAll(text[0]!.ToArray(), p => p.Record.Id));
            Assert.Equal(new[] { 4, 3 }, Array.ConvertAll(text[2]!.ToArray(), p => p.Record.Id));
        }

        [Fact]
        public void LibraryTexts_FillTheBuiltInColumn_AndABrokenAppTablePutsEverythingBack()
        {
            using var scope = new PackStateScope();
            using var assets = new venmar.tests.Archive.AssetFolder();
            // The load writes into these static tables, so their rows are copied first and put
            // back in the finally block.
            string[][] translate = Rows(Language.BUILTIN_TRANSLATE_TABLE), softLabel = Rows(Language.BUILTIN_SOFTLABEL_TABLE);
            var defines = Language.langPackDefines_;
            try
            {
                // "無事に…" is found by its id (used twice), "了解" by its English "OK"; that record has one
                // use, so the later rows that also read "OK" find nothing.
                const string template = "20,lib.language,0-0&0-1,The ads have been removed. Enjoy!\n21,lib.language,1-0,OK\n";
                // This Japanese template gives id 20 its Japanese text, which is how the built-in
                // row is matched to the record. It has to be in the asset folder before the load.
                assets.Put("language_pack_template_ja.txt", "20,lib.language,0-0&0-1,無事に広告表示が解除されたようですね！\n");
                Language.LoadLanguagePack(B("#20,Werbung weg\n#21,Gut\n"), null, B(template));

                string[] ads = Array.Find(Language.BUILTIN_TRANSLATE_TABLE, r => r[0] == "無事に広告表示が解除されたようですね！")!;
                Assert.Equal(new[] { "無事に広告表示が解除されたようですね！", "The ads have been removed. Enjoy!", "Werbung weg" }, ads);
                Assert.Equal("Gut", Array.Find(Language.BUILTIN_TRANSLATE_TABLE, r => r[0] == "了解")![2]);
                Assert.Equal(2, Array.Find(Language.BUILTIN_TRANSLATE_TABLE, r => r[0] == "OK")!.Length);
                // A filled row uses up one position: record 20 had two and keeps one, record 21
                // had one and keeps none.
                Assert.Single(Language.langPackRecords_![20]!.Positions);
                Assert.Empty(Language.langPackRecords_![21]!.Positions);

                // The app tables are read after the new pack is in place: one without a tab undoes the whole load.
                var records = Language.langPackRecords_;
                var lines = Language.langPackLines_;
                var loadedDefines = Language.langPackDefines_;
                string[][] filled = Rows(Language.BUILTIN_TRANSLATE_TABLE);
                // Written only now, so that the first load succeeded without it. softkey.txt is
                // well formed, which leaves the line without a tab in text.txt as the cause of the
                // failure.
                assets.Put("xls.dat", venmar.util.JarPacker.Pack(new[]
                {
                    new System.Collections.Generic.KeyValuePair<string, byte[]>("softkey.txt", B("はい\tYes\n")),
                    new System.Collections.Generic.KeyValuePair<string, byte[]>("text.txt", B("kein Tab\n")),
                }));
                Assert.ThrowsAny<Exception>(() => Language.LoadLanguagePack(B("@language,de-DE\n#20,Andere\n#21,Gut\n"), null, B(template)));

                Assert.Same(records, Language.langPackRecords_);
                Assert.Same(lines, Language.langPackLines_);
                Assert.Same(loadedDefines, Language.langPackDefines_);
                // Compares the cells, since the failed load may have put "Andere" into the table
                // before it was undone.
                Assert.Equal(filled, Language.BUILTIN_TRANSLATE_TABLE);
            }
            finally
            {
                // The rows are copied back into the same array, so code that already holds the
                // table sees them too.
                Array.Copy(translate, Language.BUILTIN_TRANSLATE_TABLE, translate.Length);
                Array.Copy(softLabel, Language.BUILTIN_SOFTLABEL_TABLE, softLabel.Length);
                Language.langPackDefines_ = defines;
                // Comes after the tables are restored, so that nothing cached from the German
                // texts outlives them.
                Language.ClearCache();
            }
        }

        /// <summary>
        /// Copies the rows themselves; cloning only the outer array would share them, and a change
        /// to a cell would alter the saved copy too.
        /// </summary>
        private static string[][] Rows(string[][] table) => Array.ConvertAll(table, r => (string[])r.Clone());

        [Fact]
        public void Header_StopsAtTheFirstRecord_AndNamesKnownLanguagesItself()
        {
            // Names and values may be quoted and padded, and the directive name is matched without
            // regard to case. For a known code the title comes from the program's own list, not
            // from "Chinois", and only the number is taken out of the version text.
            Language.LanguagePackInfo info = Language.GetLanguagePackInfo(B(
                " \"@Title\" , \"Chinois\" \n@language,zh_-HK1\n@version,ver 1.47 - Do not change\n@author,Li\n#1,x\n@scale,80\n"));
            Assert.Equal("中文(香港繁體)", info.Title);
            Assert.Equal("zh-HK", info.Code);
            Assert.Equal("1.47", info.Version);
            Assert.Equal("Venmarworks", info.Author);
            Assert.Null(info.Scale);
            // Missing data gives an empty info object, not null or an exception.
            Assert.Null(Language.GetLanguagePackInfo(null).Author);
        }

        [Theory]
        [InlineData("ja-JP", "日本語")]
        [InlineData("EN-us", "English")]
        [InlineData("en-GB", null)]
        [InlineData("zh-SG", "中文(简体)")]
        [InlineData("zh-HK", "中文(香港繁體)")]
        [InlineData("zh", "中文(繁體)")]
        [InlineData("ko-KR", "한국어")]
        [InlineData(null, null)]
        public void Titles(string? code, string? title)
        {
            // Case does not matter, but an unlisted region such as en-GB gives null and does not
            // fall back to "English". Plain "zh" counts as traditional Chinese, while Singapore
            // gets the simplified title.
            Assert.Equal(title, Language.GetTitle(code));
        }
    }
}
