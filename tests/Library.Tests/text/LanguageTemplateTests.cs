/*
 * Checks how Language writes a translation template as CSV text, and how a loaded pack is put back
 * into a resource file. The template tests put their input into the assets of a LanguageStart,
 * call MakeLangPackTemplate and look at the file name and the texts it hands out; the first also
 * loads the written text again. The conversion test goes the other way, from pack and template
 * through LoadLanguagePack to ConvertLanguagePack. Language keeps its state in static fields, so
 * the class belongs to the AppState collection, whose tests xunit runs one after another.
 */
using System;
using System.Text;
using venmar.tests.Archive;
using venmar.util;
using Xunit;

namespace venmar.tests.Text
{
    [Collection("AppState")]
    public class LanguageTemplateTests
    {
        /// <summary>
        /// A row holds a record number, a type, its positions as line-segment pairs joined by
        /// &amp;, and the source text, in which further commas are plain text. A row with three
        /// empty columns adds a segment to the record above it. Number 6 is left out, so the loaded
        /// array has a gap there.
        /// </summary>
        private const string Template =
            "1,text,0-0,Hero 1\n" +
            "2,text,1-0,Hero 2\n" +
            "3,text,2-0,Say \"hi\", friend\n" +
            "4,text,3-0,<po=c>Centred</po>\n" +
            "5,text,4-0,Two lines\n" +
            ",,,second line\n" +
            "7,text,6-0,OK\n" +
            "8,text,7-0&8-1,OK\n";

        /// <summary>
        /// The round trip works because a reference resolves to the very text it was made from: MID
        /// drops the last character of "Hero 1" and the formula appends '2', which gives "Hero 2"
        /// again.
        /// </summary>
        [Fact]
        public void WrittenTemplate_ReadsBackAsItsOwnSources()
        {
            using LanguageStart start = new LanguageStart();
            start.Assets.Put("language_pack_template_en.txt", Template);
            string file = Language.MakeLangPackTemplate(false, 105, out string sameFile, out string org, out string? copy, true);

            Assert.Equal("output.csv", file);
            Assert.Equal(file, sameFile);
            Assert.Null(copy);
            Assert.StartsWith("\"@title\",\"English\"\n\"@language\",\"en-US\"\n\"@scale\",\"auto\"\n", org);
            Assert.Contains("\"@version\",\"1.05 - Do not change\"\n\"@author\",\"venmarworks\"\n", org);
            // numeric endings and repeated texts refer to the first of their kind
            Assert.Contains("\"#00002\",\"=MID(#00001,1,-1)&'2'\"", org);
            Assert.Contains("\"#00008\",\"=#00007\"", org);
            Assert.Contains("\"#00003\",\"Say \"\"hi\"\", friend\"", org);
            Assert.Contains("\"#00004\",\"Centred\"\n", org);
            Assert.Contains("\"#00005\",\"Two lines\"\n,\"second line\"", org);

            Language.LoadLanguagePack(Encoding.UTF8.GetBytes(org), null);
            // The array is indexed by record number, so unused numbers are null entries and have
            // to be passed over.
            foreach (Language.LangPackRecord? r in Language.langPackRecords_!)
            {
                if (r == null) continue;
                Assert.Equal(r.From, r.To);
            }
            // A plain reference makes both records share one list, which is more than having equal
            // texts.
            Assert.Same(Language.langPackRecords_![7]!.To, Language.langPackRecords_![8]!.To);
        }

        [Fact]
        public void JapaneseTemplate_IsNamedForJapanese()
        {
            using LanguageStart start = new LanguageStart();
            start.Assets.Put("language_pack_template_ja.txt", "1,text,0-0,はい\n");
            Assert.Equal("output_ja.csv", Language.MakeLangPackTemplate(true, 147, out _, out string data));
            Assert.Contains("\"@title\",\"日本語\"\n\"@language\",\"ja-JP\"", data);
            Assert.Contains("\"@version\",\"1.47 - Do not change\"", data);
        }

        /// <summary>
        /// Translations of another product are matched by source text, not by number. はい is record
        /// 2 in the older template and "Oui" in its French pack, but record 1 here, so "Oui" comes
        /// out under #00001. いいえ and 了解 have no French text there and stay in the main text with
        /// their sources.
        /// </summary>
        [Fact]
        public void OtherProductsTranslations_GoToTheCopyText_WhenSeparate()
        {
            using LanguageStart start = new LanguageStart();
            Language.deviceLocale_ = () => new JLocale("fr", "FR");
            start.Assets.Put("language_pack_template_ja.txt", "1,text,0-0,はい\n2,text,1-0,いいえ\n3,text,2-0,了解\n");
            start.Assets.Put("language.dat", JarPacker.Pack(new[]
            {
                Entry("older/language_pack_template_ja.txt", "1,text,0-0,了解\n2,text,1-0,はい\n"),
                Entry("older/pack_fr.csv", "\"@title\",\"Français\"\n\"@language\",\"fr-FR\"\n\"@author\",\"Marie\"\n\"#00002\",\"Oui\"\n"),
                Entry("older/pack_de.csv", "\"@language\",\"de-DE\"\n\"#00002\",\"Ja\"\n"),
            }));

            string file = Language.MakeLangPackTemplate(true, 147, out _, out string org, out string? copy, true);

            Assert.Equal("output_fr.csv", file);
            Assert.NotNull(copy);
            string header = "\"@title\",\"Français\"\n\"@language\",\"fr-FR\"\n\"@scale\",\"auto\"\n";
            Assert.StartsWith(header, org);
            Assert.Contains("\"@author\",\"Marie\"", org);
            Assert.StartsWith(header, copy);
            Assert.EndsWith("\n\"#00001\",\"Oui\"", copy);
            Assert.DoesNotContain("#00001", org);
            Assert.Contains("\"#00002\",\"いいえ\"\n\"#00003\",\"了解\"", org);
        }

        private static System.Collections.Generic.KeyValuePair<string, byte[]> Entry(string name, string text) =>
            new System.Collections.Generic.KeyValuePair<string, byte[]>(name, Encoding.UTF8.GetBytes(text));

        [Theory]
        [InlineData(false, "output.csv", "English", "en-US")]
        [InlineData(true, "output_sc.csv", "简体字", "zh-CN")]
        public void LanguageEmulation_NamesTheTarget_OnlyInTheEditor(bool editor, string file, string title, string code)
        {
            using LanguageStart start = new LanguageStart();
            IApplication.SetUiThread();
            start.Assets.Put("language_pack_template_en.txt", "1,text,0-0,Yes\n");
            start.Prefs.SetString("LANGUAGE_EMULATION", "zh-CN");
            bool old = Config.HOSTREL_EDITOR;
            Config.HOSTREL_EDITOR = editor;
            try
            {
                Assert.Equal(file, Language.MakeLangPackTemplate(false, 147, out _, out string data));
                Assert.StartsWith("\"@title\",\"" + title + "\"\n\"@language\",\"" + code + "\"", data);
            }
            finally
            {
                // The switch is static and would otherwise stay changed for later tests, even when
                // an assertion fails.
                Config.HOSTREL_EDITOR = old;
            }
        }

        /// <summary>
        /// A pack text with a title line but no numbered record is refused with an exception.
        /// </summary>
        [Fact]
        public void OptimiserWithoutRecords_Fails()
        {
            Assert.Throws<System.IO.InvalidDataException>(() =>
                Language.OptimizeLanguagePack("\"@title\",\"x\"\n", "", out _, out _, out _, false));
        }

        /// <summary>
        /// Positions count tab-separated segments of the source line from 0. On the first line
        /// record 1 turns one segment into two and record 2 turns two into one. Were record 1 put
        /// in first, segment 3 would be C instead of D, so the later position has to be replaced
        /// before the earlier one.
        /// </summary>
        [Fact]
        public void ResourceFile_TakesThePacksSegments_FromTheLastPositionOfALineToTheFirst()
        {
            using LanguageStart start = new LanguageStart();
            const string template =
                "1,text,0-1,B\n" +
                "2,text,0-3,D\n,,,E\n" +
                "3,text,1-1,z\n" +
                "4,text,2-0,p\n";
            Language.LoadLanguagePack(
                Encoding.UTF8.GetBytes("#1,b1\n,b2\n#2,de\n#3,Z\n#4,P\n"), null, Encoding.UTF8.GetBytes(template));
            Language.langPackFormats_["text"] = new Language.LangPackFormat { File = "text" };
            // The backslash keeps the tab after it from separating, so z is segment 1 of the
            // second line and not segment 2. The third line ends in a tab that must survive, and
            // the last line has no record.
            string source = "A\tB\tC\tD\tE\nx\\\ty\tz\np\tq\t\nuntouched\tline";

            // The format is found under "text" although the path has a folder and a capital
            // letter.
            byte[] converted = Language.ConvertLanguagePack("data/Text.txt", Encoding.UTF8.GetBytes(source));
            Assert.Equal("A\tb1\tb2\tC\tde\nx\\\ty\tZ\nP\tq\t\nuntouched\tline", Encoding.UTF8.GetString(converted));

            // other files, other extensions and files without a format pass unchanged
            byte[] map = Encoding.UTF8.GetBytes(source);
            Assert.Same(map, Language.ConvertLanguagePack("map.txt", map));
            Assert.Same(map, Language.ConvertLanguagePack("text.csv", map));
            Language.langPackFormats_.Remove("text");
            Assert.Same(map, Language.ConvertLanguagePack("text.txt", map));
        }

        /// <summary>
        /// The footer takes more than digits: a leading minus, a Roman numeral and a trailing plus
        /// belong to it as well. Text and footer joined must give the source again.
        /// </summary>
        [Theory]
        [InlineData("Hero 12", "Hero ", "12")]
        [InlineData("Stage Ⅳ+", "Stage ", "Ⅳ+")]
        [InlineData("-42", "", "-42")]
        [InlineData("Plain", "Plain", "")]
        public void NameElement_SplitsTheNumericEnding(string src, string text, string footer)
        {
            Language.NameElement e = new Language.NameElement("7", src);
            Assert.Equal((text, footer), (e.Text, e.Footer));
            Assert.Equal(src, e.ToString());
        }
    }
}
