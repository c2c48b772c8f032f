/*
 * Checks the repository's text entries by cutting them up with Pieces and Fields, the helpers that
 * the tests here share. One test gathers the visible texts, builds the archive, starts the game's
 * language in English and compares each text with its English source. Another walks the action
 * columns of the tables and follows their numbers into the talks, news and event messages. The
 * last one matches the special characters with the art index and the face table. Records are
 * addressed by their position in an entry, so inserting or removing one shifts the numbers of
 * those after it.
 */
using System;
using System.Collections.Generic;
using System.IO;
using System.Linq;
using System.Text;
using game.tests.support;
using tools.content;
using venmar.util;
using Xunit;

namespace game.tests.content
{
    /// <summary>
    /// The repository's talks, news, event messages and special characters: read the way the boot reads
    /// them, every visible text reaches an English player, every talk a script opens is a written one, and
    /// every special character's portrait is a picture the art index lists.
    /// </summary>
    [Collection("GameLanguage")]
    public class TextEntryTests
    {
        // What the unused talk indexes hold.
        private const string SpareTalk = "今日もがんばりましょう!";

        private static string TextFolder => Path.Combine(Repo.Content, DataArchive.TextFolder);

        /// <summary>
        /// The talk entry stands in for the whole group: once it exists, the other entries are read
        /// without a check and a missing one fails the test.
        /// </summary>
        private static bool HasTexts => File.Exists(Path.Combine(TextFolder, ContentCheck.TalkEntry));

        // The boot's reading of a text entry: the whole text split at the separator, each piece trimmed of
        // spaces and control characters.
        private static string[] Pieces(string entry, char separator)
        {
            string text = File.ReadAllText(Path.Combine(TextFolder, entry), new UTF8Encoding(false));
            // Trims characters 0 to 32, which include tab and line breaks, so empty fields at
            // either end of a piece vanish: "a, tab, b, tab, newline" keeps two fields. The wide
            // Japanese space is not among them. Empty pieces are kept, so a piece's index stays
            // its record number.
            return text.Split(separator).Select(p => p.Trim(Enumerable.Range(0, 33).Select(c => (char)c).ToArray())).ToArray();
        }

        /// <summary>
        /// The plain Trim also removes Unicode spaces such as the wide Japanese one, which Pieces
        /// leaves in place.
        /// </summary>
        private static string[] Fields(string piece) => piece.Split('\t').Select(f => f.Trim()).ToArray();

        // Every visible text of the four entries, with where it stands.
        private static IEnumerable<(string Where, string Text)> VisibleTexts()
        {
            string[] talks = Pieces(ContentCheck.TalkEntry, '|');
            for (int i = 0; i < talks.Length; i++)
            {
                string[] f = Fields(talks[i]);
                // Pages begin at field 4, after four leading fields, so p - 3 counts them from 1:
                // field 4 is reported as page 1.
                for (int p = 4; p < f.Length; p++) yield return ("talk " + i + " page " + (p - 3), f[p]);
            }
            string[] news = Pieces(ContentCheck.NewsEntry, '|');
            for (int i = 0; i < news.Length; i++)
            {
                // Title and text are fields 1 and 2, so a news record needs at least three fields
                // or the read throws.
                string[] f = Fields(news[i]);
                yield return ("news " + i + " title", f[1]);
                yield return ("news " + i + " text", f[2]);
            }
            string[] messages = Pieces(ContentCheck.EventMessageEntry, '|');
            for (int i = 0; i < messages.Length; i++)
            {
                // The limit of three keeps any later "&" inside the text: "1&2&A&B" gives "A&B".
                // An entry with fewer than two "&" throws.
                foreach (string entry in Fields(messages[i])) yield return ("event message " + i, entry.Split('&', 3)[2]);
            }
            foreach (string line in Pieces(ContentCheck.SpecialCharaEntry, '\n')) yield return ("special character", Fields(line)[1]);
        }

        [Fact]
        public void EveryVisibleText_ReachesAnEnglishPlayerInEnglish()
        {
            if (!HasTexts) return;
            EnglishSource english = EnglishSource.Load(Repo.Content);
            // Texts without Japanese are left out, as there is nothing in them to translate.
            List<(string Where, string Text)> texts = VisibleTexts().Where(t => GameText.HasJapanese(t.Text)).ToList();
            // Guards against a hollow pass: if the entries were cut up wrongly and few texts were
            // found, the loop below would have little to reject.
            Assert.True(texts.Count > 200, "only " + texts.Count + " visible texts found");

            using LanguageScope scope = new LanguageScope();
            DataArchive.Build(Repo.Content, scope.Data);
            scope.Start("en", "US");
            List<string> wrong = new List<string>();
            foreach ((string where, string text) in texts)
            {
                string? expected = english.Find(text);
                string shown = Language.TranslateText(text, true) ?? "";
                // The last condition also catches an English source that still contains Japanese,
                // which the comparison alone would accept because both sides agree.
                if (expected == null || shown != expected || GameText.HasJapanese(shown)) wrong.Add(where + ": " + text + " -> " + shown);
            }
            Assert.True(wrong.Count == 0, string.Join("\n", wrong.Take(50)));

            // a placeholder survives the translation and takes the club's name
            string welcome = Fields(Pieces(ContentCheck.TalkEntry, '|')[100])[4];
            // The text is the first page of talk 100, so that talk has to keep a placeholder for
            // the name.
            Assert.Contains("Sakuradai Hoops", LanguageScope.LT(welcome, "Sakuradai Hoops"));
        }

        [Fact]
        public void EveryTalkAScriptOpens_IsAWrittenTalk_AndTheSparesSaySomethingSensible()
        {
            if (!HasTexts) return;
            string[] talks = Pieces(ContentCheck.TalkEntry, '|');
            int news = Pieces(ContentCheck.NewsEntry, '|').Length;
            int messages = Pieces(ContentCheck.EventMessageEntry, '|').Length;
            // A set, so a talk opened from many places counts once toward the minimum below.
            SortedSet<int> opened = new SortedSet<int>();
            List<string> wrong = new List<string>();
            foreach (TableSchema schema in Tables.All)
            {
                string path = Path.Combine(Repo.Content, DataArchive.TablesFolder, schema.File);
                if (!File.Exists(path)) continue;
                string[] lines = File.ReadAllText(path, new UTF8Encoding(false)).Split('\n');
                // Only columns the schema marks as actions are read, so a new script column is
                // covered once its kind is set there.
                foreach (Column column in schema.Columns.Where(c => c.Kind == CellKind.Action))
                {
                    for (int l = 0; l < lines.Length; l++)
                    {
                        string[] cells = lines[l].Split('\t');
                        if (column.Index >= cells.Length || cells[column.Index].Trim().Length == 0) continue;
                        // A cell holds actions joined by "&", each with its fields joined by
                        // commas. "2,60&3,5" opens talk 60 and then refers to news 5.
                        foreach (string action in cells[column.Index].Split('&'))
                        {
                            string[] op = action.Split(',').Select(s => s.Trim()).ToArray();
                            // Actions without a whole number in second place are passed over. A
                            // leading minus is accepted, so -1 is parsed and then reported as out
                            // of range for the kinds below.
                            if (op.Length < 2 || !int.TryParse(op[1], System.Globalization.NumberStyles.AllowLeadingSign, System.Globalization.CultureInfo.InvariantCulture, out int id)) continue;
                            string where = schema.File + " line " + (l + 1);
                            // The first field picks the entry that the number points into: 2 for
                            // talks, 3 for news, 4 for event messages. Other kinds are ignored.
                            switch (op[0])
                            {
                                case "2":
                                    opened.Add(id);
                                    // The range test comes first because the next branch indexes
                                    // the talks with the number. That branch also reports a talk
                                    // without pages, since All is true for an empty sequence.
                                    if (id < 0 || id >= talks.Length) wrong.Add(where + ": talk " + id + " does not exist");
                                    else if (Fields(talks[id]).Skip(4).All(p => p == SpareTalk)) wrong.Add(where + ": talk " + id + " is a spare");
                                    break;
                                case "3":
                                    if (id < 0 || id >= news) wrong.Add(where + ": news " + id + " does not exist");
                                    break;
                                case "4":
                                    if (id < 0 || id >= messages) wrong.Add(where + ": event message " + id + " does not exist");
                                    break;
                            }
                        }
                    }
                }
            }
            Assert.True(wrong.Count == 0, string.Join("\n", wrong));
            // Fails when the scan finds too few talks, which would otherwise look like scripts
            // without errors.
            Assert.True(opened.Count > 150, "only " + opened.Count + " talks opened by scripts");

            // the talks nothing opens are short and sensible: never a bare ellipsis
            for (int i = 0; i < talks.Length; i++)
            {
                string[] f = Fields(talks[i]);
                Assert.True(f.Length >= 5, "talk " + i + " has no page");
                // A page made only of dots, ellipses and spaces trims to nothing and is rejected,
                // and so is an empty page.
                Assert.DoesNotContain(f.Skip(4), p => p.Trim('…', '.', ' ').Length == 0);
            }

            // the boot rewrites these for controller play, keeping their first four fields
            foreach (int id in new[] { 60, 69, 449, 454, 472, 474, 484, 530, 532 })
            {
                // Stricter than the script check above: here a single page with the spare text is
                // enough to fail, not only a talk made of nothing else.
                Assert.True(Fields(talks[id]).Length >= 4 && !Fields(talks[id]).Skip(4).Contains(SpareTalk), "controller talk " + id);
            }
        }

        [Fact]
        public void EverySpecialCharacter_HasAListedPortrait_AndTheMascotsMatchTheirFaces()
        {
            if (!HasTexts) return;
            string[] lines = Pieces(ContentCheck.SpecialCharaEntry, '\n');
            string index = File.ReadAllText(Path.Combine(Repo.Content, DataArchive.TablesFolder, "ART-INDEX.md"));
            // The section is found by this phrase in the index, so rewording its heading there
            // breaks the test.
            int start = index.IndexOf("sponsor character sheets", StringComparison.Ordinal);
            Assert.True(start >= 0, "ART-INDEX.md has no sponsor character section");
            int end = index.IndexOf("\n## ", start, StringComparison.Ordinal);
            HashSet<int> listed = new HashSet<int>();
            // The section runs to the next second-level heading, or to the end of the text when
            // none follows and IndexOf returns -1.
            foreach (string row in index.Substring(start, (end < 0 ? index.Length : end) - start).Split('\n'))
            {
                string[] cells = row.Split('|');
                // A table row starts with a bar, so cell 0 is empty and the number stands in cell
                // 1: "| 12 | name |" adds 12. Header and divider rows do not parse and drop out.
                if (cells.Length > 2 && int.TryParse(cells[1].Trim(), out int n)) listed.Add(n);
            }

            // face rows of the special characters (faceImgData.txt: image column 3, special character column 7)
            Dictionary<int, int> faceOf = new Dictionary<int, int>();
            foreach (string face in File.ReadAllText(Path.Combine(Repo.Content, DataArchive.TablesFolder, Tables.FaceImg)).Split('\n'))
            {
                string[] c = face.Split('\t');
                // Rows with a negative or unreadable character number belong to no special
                // character. If two rows name the same one, the later row wins.
                if (c.Length > 7 && int.TryParse(c[7], out int sp) && sp >= 0) faceOf[sp] = int.Parse(c[3], System.Globalization.CultureInfo.InvariantCulture);
            }
            Assert.NotEmpty(faceOf);

            for (int i = 0; i < lines.Length; i++)
            {
                string[] f = Fields(lines[i]);
                // A blank line, including one left by a newline at the end of the file, has a
                // single field and fails here.
                Assert.Equal(3, f.Length);
                // The written number must equal the line's position from 0, which lets the loop
                // use i to look up the face.
                Assert.Equal(i, int.Parse(f[0], System.Globalization.CultureInfo.InvariantCulture));
                int portrait = int.Parse(f[2], System.Globalization.CultureInfo.InvariantCulture);
                Assert.True(listed.Contains(portrait), "special character " + i + " (" + f[1] + "): portrait " + portrait + " is not in ART-INDEX.md");
                // Characters without a face row are accepted; only those with one must show the
                // same picture in both places.
                if (faceOf.TryGetValue(i, out int faceImage)) Assert.Equal(faceImage, portrait);
            }
            // Covers the other direction: the loop above visits existing lines only and would miss
            // a face row whose number lies beyond the last line.
            Assert.All(faceOf.Keys, sp => Assert.True(sp < lines.Length, "special character " + sp + " has a face but no talk line"));
        }
    }
}
