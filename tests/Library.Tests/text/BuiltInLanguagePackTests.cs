/*
 * Checks the translation archive embedded in the library against the things it is made from.
 * RepoRoot and EmbeddedArchive supply the two ends: the CSV files under content/langpack and the
 * bytes compiled into the assembly. LangPackBuilder regenerates the files from the library's
 * tables and JarPacker packs them, so a table edit has to be followed by a rerun of the tool
 * before these tests pass. Further tests read rows through Language, feed the builder small
 * hand-written inputs, and run the tools command in a temporary folder. Tests that depend on the
 * current language set it with a LanguageScope and restore it by disposing that scope.
 */
using System;
using System.Collections.Generic;
using System.IO;
using System.Linq;
using System.Reflection;
using System.Text;
using tools;
using venmar.util;
using Xunit;

namespace venmar.tests.Text
{
    /// <summary>
    /// The library's built-in translation pack as it ships: the embedded archive is what content/langpack
    /// makes, the two files are what the library's tables make, and the pack reader gets real rows out of it.
    /// </summary>
    [Collection("AppState")]
    public class BuiltInLanguagePackTests
    {
        private static string RepoRoot()
        {
            // Climbs from the folder of the test binaries to the first ancestor holding the
            // solution file. Parent is null at the file system root, which ends the loop and leads
            // to the exception, so the tests need build output that lies inside the repository.
            for (DirectoryInfo? d = new DirectoryInfo(AppContext.BaseDirectory); d != null; d = d.Parent)
                if (File.Exists(Path.Combine(d.FullName, "BasketClub.slnx"))) return d.FullName;
            throw new DirectoryNotFoundException("the repository root is not above " + AppContext.BaseDirectory);
        }

        private static string Folder => Path.Combine(RepoRoot(), "content", "langpack");

        private static byte[] EmbeddedArchive()
        {
            // The resource sits in the library's assembly, not the test assembly, so the lookup
            // goes through a library type. A missing resource comes back as null, which is turned
            // into an exception that names it.
            Assembly library = typeof(Language).Assembly;
            using Stream s = library.GetManifestResourceStream("VenmarLibrary.resource.langpack.bytes")
                ?? throw new InvalidOperationException("the library embeds no VenmarLibrary.resource.langpack.bytes");
            using MemoryStream m = new MemoryStream();
            s.CopyTo(m);
            return m.ToArray();
        }

        [Fact]
        public void TheEmbeddedArchiveIsWhatItsSourcesMake()
        {
            List<KeyValuePair<string, byte[]>> rebuilt = LangPackBuilder.Entries(Folder);
            byte[] shipped = EmbeddedArchive();
            // The archives are compared byte by byte, so entry order and whatever else the packer
            // writes count as well as the contents. The block below only works out a helpful
            // failure message.
            if (!JarPacker.Pack(rebuilt).AsSpan().SequenceEqual(shipped))
            {
                Dictionary<string, byte[]> have = JarPacker.ReadEntries(shipped).ToDictionary(e => e.Key, e => e.Value, StringComparer.Ordinal);
                // Collects rebuilt entries that are absent from or different in the shipped
                // archive, then shipped names that the sources no longer give. If the entries
                // agree and only their order or packing differs, this list is empty and the test
                // still fails.
                IEnumerable<string> drift = rebuilt.Where(e => !have.TryGetValue(e.Key, out byte[]? old) || !old.AsSpan().SequenceEqual(e.Value)).Select(e => e.Key)
                    .Concat(have.Keys.Where(k => rebuilt.All(e => e.Key != k)).Select(k => k + " (gone from the sources)"));
                Assert.Fail("the embedded langpack archive is out of date; run `Tools langpack content/langpack library/resources/embedded/langpack.bytes`. Differs: "
                    + string.Join(", ", drift));
            }
            // The sequence comparison also pins the order, en.csv before ja.csv, and shows that
            // other files in the folder stay out of the archive.
            Assert.Equal(new[] { "en.csv", "ja.csv" }, rebuilt.Select(e => e.Key));
        }

        [Fact]
        public void TheSourcesAreWhatTheTablesMake()
        {
            string ja = File.ReadAllText(Path.Combine(Folder, LangPackBuilder.JaFile), Encoding.UTF8);
            string en = File.ReadAllText(Path.Combine(Folder, LangPackBuilder.EnFile), Encoding.UTF8);
            (string wantJa, string wantEn) = LangPackBuilder.Write(ja, en);
            // Write gets the current files as input because hand-written rows exist only there.
            // Files that are up to date must therefore come out unchanged, down to the line
            // endings.
            Assert.True(wantJa == ja, "content/langpack/ja.csv is not what the tables make; run `Tools langpack`");
            Assert.True(wantEn == en, "content/langpack/en.csv is not what the tables make; run `Tools langpack`");
            foreach (string text in new[] { ja, en })
            {
                Assert.False(text.StartsWith('\uFEFF'));
                Assert.False(text.EndsWith('\n'), "a pack file ends without a line feed");
            }
            // Hand-written texts are there beside the generated ones.
            Assert.Contains(LangPackBuilder.ReadLines(ja).Keys, id => id >= LangPackBuilder.FirstExtraId);
        }

        /// <summary>Every library text whose English the line format can carry comes back from the reader exactly.</summary>
        [Fact]
        public void EveryTableTextReadsBackWithItsEnglish()
        {
            Dictionary<string, string> pack = Language.GetBuiltInLanguagePack("en-US", true);
            List<LangPackBuilder.Row> rows = LangPackBuilder.TableRows();
            // A floor on the count keeps the loop below from passing on an empty or badly
            // shortened list.
            Assert.True(rows.Count > 380, "the tables give " + rows.Count + " texts");
            foreach (LangPackBuilder.Row row in rows)
            {
                if (row.En == null)
                {
                    // A null English marks a text the line format cannot carry. It must be absent
                    // from the pack altogether, not present with a damaged or empty translation.
                    Assert.False(pack.ContainsKey(row.Ja), row.Ja + " has an English the pack cannot carry, yet a row");
                    continue;
                }
                Assert.True(pack.TryGetValue(row.Ja, out string? english), row.Ja + " is missing");
                Assert.Equal(row.En, english);
            }
            // Only the texts whose English is quoted at an end stay out.
            Assert.Equal(new[] { "『<0>』", "『<0>』を撤去", "『<co=008000><0></co>』が完了" }, rows.Where(r => r.En == null).Select(r => r.Ja));
        }

        /// <summary>
        /// The flag picks the language of the keys: true for Japanese sources, false for English
        /// ones. The codes "en" and "EN-gb" reach the same English pack as "en-US", so neither
        /// letter case nor region may matter.
        /// </summary>
        public static IEnumerable<object[]> PackRows() => new[]
        {
            // code, Japanese sources, source text, translation
            new object[] { "en-US", true, "確認", "Message" },                // the translate table's English wins over the caption's
            new object[] { "en", true, "ﾆｯｸﾈｰﾑ ", "nickname" },               // a trailing space is part of the text
            new object[] { "EN-gb", true, "ﾌﾌﾌﾌ。<br>どれにします", "Heh heh heh.<br>Which one will it be?" },
            new object[] { "en-US", true, "\\100 = $1というレートです", "Note that ￥100 = ＄1." },
            new object[] { "en-US", true, "ここは、世界的に見て超レアな<br>｢チケット｣を売るお店ですよ。", "This shop sells<br>\"tickets\", super rare anywhere in the world." },
            new object[] { "en-US", true, "設定します", "" },
            new object[] { "en-US", true, "ｷｬﾝｾﾙ", "Cancel" },                 // a library text outside the tables
            new object[] { "en-US", true, "ﾊｲｽｺｱ", "High Score" },
            new object[] { "en-US", false, "Cancel", "Cancel" },              // English sources map to themselves
        };

        [Theory]
        [MemberData(nameof(PackRows))]
        public void TheShippedCodesGiveRealRows(string code, bool jp, string source, string translation)
        {
            Dictionary<string, string> pack = Language.GetBuiltInLanguagePack(code, jp);
            // Presence is checked apart from the value because an empty translation is a valid
            // row, as 設定します shows.
            Assert.True(pack.TryGetValue(source, out string? got), source + " is not in the " + code + " pack");
            Assert.Equal(translation, got);
        }

        [Theory]
        [InlineData("fr-FR")]
        [InlineData("zh")]
        [InlineData("zh-CN")]
        [InlineData("ko-KR")]
        [InlineData("")]
        public void ACodeWithoutAnEntryGivesNone(string code)
        {
            // An unknown or empty code must give an empty dictionary; Assert.Empty would fail on
            // null.
            Assert.Empty(Language.GetBuiltInLanguagePack(code, true));
            Assert.Empty(Language.GetBuiltInLanguagePack(code, false));
        }

        [Fact]
        public void InEnglishTheLibraryTextsOutsideTheTablesAreTranslated()
        {
            using (new LanguageScope(1, "en-US"))
            {
                Assert.Equal("Cancel", Language.TranslateText("ｷｬﾝｾﾙ", true));
                // 25 hours in milliseconds, which splits into one day of 24 hours and one hour
                // left over.
                Assert.Equal("1d 1h", TimeUtil.GetTimeText(25 * 3600000L));
                // the tables still decide what they hold
                Assert.Equal("Message", Language.TranslateText("確認", true));
                // The same source gives "Message" as a text but "Check" as a soft label, so the
                // two lookups must not be merged.
                Assert.Equal("Check", Language.TranslateSoftLabel("確認"));
            }
            using (new LanguageScope(0, "ja-JP"))
            {
                Assert.Equal("ｷｬﾝｾﾙ", Language.TranslateText("ｷｬﾝｾﾙ", true));
                Assert.Equal("1日と1時間", TimeUtil.GetTimeText(25 * 3600000L));
            }
        }

        /// <summary>
        /// The cases are a source without English, English without a source, two ids sharing one
        /// source, and a single row whose source the builder already has from elsewhere. Repeats
        /// are refused because the pack is keyed by source text and could hold only one of them.
        /// </summary>
        [Theory]
        [InlineData("\"3001\",\"終わり\"", "", "has no English")]
        [InlineData("", "\"3001\",\"The end\"", "has no source")]
        [InlineData("\"3001\",\"ｷｬﾝｾﾙ\"\n\"3002\",\"ｷｬﾝｾﾙ\"", "\"3001\",\"Cancel\"\n\"3002\",\"Cancel\"", "repeats a source")]
        [InlineData("\"3001\",\"決定\"", "\"3001\",\"OK\"", "repeats a source")]
        public void TheBuilderRefusesHandWrittenRowsItCannotShip(string ja, string en, string message)
        {
            // Assert.Throws wants exactly ArgumentException; a derived type such as
            // ArgumentNullException would fail here.
            ArgumentException e = Assert.Throws<ArgumentException>(() => LangPackBuilder.Write(ja, en));
            Assert.Contains(message, e.Message, StringComparison.Ordinal);
        }

        [Fact]
        public void TheBuilderKeepsHandWrittenRowsAndRegeneratesTheTableRows()
        {
            (string ja, string en) = LangPackBuilder.Write("\"7\",\"stale\"\n\"3005\",\"終わり,です\"", "\"7\",\"stale\"\n\"3005\",\"The end, really\"");
            SortedDictionary<int, string> jaRows = LangPackBuilder.ReadLines(ja);
            SortedDictionary<int, string> enRows = LangPackBuilder.ReadLines(en);
            // The comma inside the quotes belongs to the text and must not split the row.
            Assert.Equal("終わり,です", jaRows[3005]);
            Assert.Equal("The end, really", enRows[3005]);
            // Table ids start at 1, so id 7 is index 6. Its text comes from the table again and
            // the "stale" input is dropped, while 3005 is kept.
            Assert.Equal(Language.BUILTIN_TRANSLATE_TABLE[6][0], jaRows[7]);
            // The keys are sorted, so this shows that no generated row has an id above 3005.
            Assert.Equal(3005, jaRows.Keys.Last());
        }

        [Fact]
        public void TheToolsCommandWritesTheFilesAndPacksThem()
        {
            // A fresh GUID in the name keeps concurrent or repeated runs out of each other's
            // folder.
            string dir = Path.Combine(Path.GetTempPath(), "langpack-" + Guid.NewGuid().ToString("N"));
            Directory.CreateDirectory(dir);
            try
            {
                File.WriteAllText(Path.Combine(dir, LangPackBuilder.JaFile), "\"3001\",\"終わり\"");
                File.WriteAllText(Path.Combine(dir, LangPackBuilder.EnFile), "\"3001\",\"The end\"");
                // A bystander file, which the entry list checked below must not contain.
                File.WriteAllText(Path.Combine(dir, "README.md"), "notes");
                // The "out" folder does not exist yet, so the command has to create it.
                string output = Path.Combine(dir, "out", "langpack.bytes");
                StringWriter stdout = new StringWriter();
                Assert.Equal(0, tools.Program.Run(new[] { "langpack", dir, output }, stdout, new StringWriter()));
                Dictionary<string, byte[]> entries = JarPacker.ReadEntries(File.ReadAllBytes(output)).ToDictionary(e => e.Key, e => e.Value, StringComparer.Ordinal);
                Assert.Equal(new[] { "en.csv", "ja.csv" }, entries.Keys.OrderBy(k => k, StringComparer.Ordinal));
                SortedDictionary<int, string> ja = LangPackBuilder.ReadLines(Encoding.UTF8.GetString(entries["ja.csv"]));
                Assert.Equal("終わり", ja[3001]);
                // The input held only id 3001, so finding id 1 proves that the table rows were
                // added before packing.
                Assert.Equal(Language.BUILTIN_TRANSLATE_TABLE[0][0], ja[1]);
                // The packed bytes must equal the file now on disk, so the command has to write
                // its regenerated text back to the source folder too.
                Assert.Equal(File.ReadAllBytes(Path.Combine(dir, LangPackBuilder.EnFile)), entries["en.csv"]);
            }
            finally
            {
                Directory.Delete(dir, true);
            }
        }
    }
}
