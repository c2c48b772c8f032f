/*
 * Tests the text translation of StreamUtil, which looks a source text up in a static table and
 * returns the text itself when there is no entry. Most tests load a table from a string and then
 * read through it; two let the first read fetch the table from the resource folder instead. Table
 * and switch are static and outlive a test, so Dispose puts both back after each case.
 */
using System;
using System.Text;
using venmar.tests.Archive;
using venmar.util;
using Xunit;

namespace venmar.tests.Records
{
    /// <summary>
    /// xUnit runs the classes of one collection one after another, which keeps others of this
    /// collection from seeing a table loaded here.
    /// </summary>
    [Collection("AppState")]
    public class TranslateTests : IDisposable
    {
        public void Dispose()
        {
            StreamUtil.TranslateEnable = true;
            StreamUtil.ResetTranslateTable();
        }

        private static void Table(string text)
        {
            StreamUtil.LoadTranslateTable(Encoding.UTF8.GetBytes(text));
        }

        [Fact]
        public void TextsFoundInTheTableReadBackTranslated()
        {
            // The first tab of a line ends the key and later tabs belong to the translation. The
            // doubled backslash puts a literal \n into the table, which stands for a line break. A
            // line without a tab makes no entry, and of two lines with the same key the later
            // wins.
            Table("監督\tCoach\n一行目\\n二行目\tLine one\\nline two\\tend\nただの行\n選手\tPlayer\n選手\tAthlete");

            Assert.Equal("Coach", StreamUtil.ReadTranslate("監督"));
            // The key is the text on one line: CRLF and LF both become \n, backspaces go.
            Assert.Equal("Line one\nline two\tend", StreamUtil.ReadTranslate("一行目\r\n二\b行目"));
            Assert.Equal("Line one\nline two\tend", StreamUtil.ReadTranslate("一行目\n二行目"));
            Assert.Equal("Athlete", StreamUtil.ReadTranslate("選手"));
            Assert.Equal("ただの行", StreamUtil.ReadTranslate("ただの行"));
            Assert.Equal("知らない", StreamUtil.ReadTranslate("知らない"));
            Assert.Null(StreamUtil.ReadTranslate(null));

            // The table stays loaded, so getting the source text back is due to the switch alone.
            StreamUtil.TranslateEnable = false;
            Assert.Equal("監督", StreamUtil.ReadTranslate("監督"));
        }

        [Theory]
        [InlineData("12345", false)]
        [InlineData("", false)]
        [InlineData("http://example.test/a", false)]
        [InlineData("https://example.test/a", false)]
        [InlineData("GPA.1234-5678", false)]
        [InlineData("12a", true)]
        [InlineData("GPA", true)]
        [InlineData("long127", true)]
        [InlineData("long128", false)]
        public void OnlyShortWordyTextsTakePart(string text, bool translated)
        {
            if (text.StartsWith("long", StringComparison.Ordinal))
            {
                // A attribute argument must be a constant, so "long127" stands for a run of 127
                // characters, the longest that is still looked up.
                text = new string('x', int.Parse(text[4..], System.Globalization.CultureInfo.InvariantCulture));
            }
            // The text is given an entry even where no translation is expected, so an unchanged
            // result means the lookup was skipped.
            Table(text + "\tT");
            Assert.Equal(translated ? "T" : text, StreamUtil.ReadTranslate(text));
        }

        [Fact]
        public void TheTableIsReadOnceFromTheResources()
        {
            using AssetFolder assets = new AssetFolder();
            string file = assets.Put("translate_table.txt", "監督\tCoach");
            // Forgets any earlier table after the file is in place, so that the next read has to
            // load it.
            StreamUtil.ResetTranslateTable();
            Assert.Equal("Coach", StreamUtil.ReadTranslate("監督"));
            System.IO.File.WriteAllText(file, "監督\tManager");
            // The file now says Manager; the old answer shows that the table is kept in memory.
            Assert.Equal("Coach", StreamUtil.ReadTranslate("監督"));
        }

        [Fact]
        public void AMissingTableLeavesTextsAsTheyAre()
        {
            using AssetFolder assets = new AssetFolder();
            StreamUtil.ResetTranslateTable();
            Assert.Equal("監督", StreamUtil.ReadTranslate("監督"));
            // Reads again because the second call meets the state the failed load left behind.
            Assert.Equal("監督", StreamUtil.ReadTranslate("監督"));
        }
    }
}
