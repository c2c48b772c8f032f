/*
 * Runs the repository's content through the content check, then through the built archive as the
 * game reads it. The language tests share one path: load the English source, build the archive
 * into the data folder of a LanguageScope, start that scope in a language, and compare what the
 * translator returns with the source files. The build has to come before the start, since the
 * started language is expected to show the built texts. Another test builds into its own temporary
 * folder and hands the tables to the game's readers. Without the content they need, the tests
 * return early and count as passed.
 */
using System;
using System.Collections.Generic;
using System.IO;
using System.Linq;
using game.tests.support;
using tools.content;
using venmar.util;
using Xunit;
using game.rules.data;

namespace game.tests.content
{
    /// <summary>
    /// The repository's own content: the check passes on it, and its built English reaches the player.
    /// The tables and texts come with the content work (content/tables, content/text); a checkout
    /// without them has nothing to check here.
    /// </summary>
    [Collection("GameLanguage")]
    public class RepoContentTests
    {
        /// <summary>
        /// Evaluated at each use, so a test sees the folder as it is when it starts. It looks only
        /// for the tables folder, not for particular tables in it.
        /// </summary>
        private static bool HasContent => Directory.Exists(Path.Combine(Repo.Content, DataArchive.TablesFolder));

        [Fact]
        public void TheContentCheck_PassesOnContent()
        {
            if (!HasContent) return;
            List<Problem> problems = ContentCheck.Run(Repo.Content, new ContentCheck.Options { CodeFolder = Repo.Game });
            // The message gives the full count but lists no more than 200 problems, which keeps a
            // badly broken checkout readable.
            Assert.True(problems.Count == 0, problems.Count + " problems:\n" + string.Join("\n", problems.Take(200)));
        }

        [Fact]
        public void TheBuiltContent_ShowsATableTextAndACodeTextInEnglish()
        {
            if (!HasContent) return;
            EnglishSource english = EnglishSource.Load(Repo.Content);
            string? tableText = FirstTableText(english);
            // Takes the first text from the code that has an English entry and holds no tab.
            // Finding none is allowed and leaves null, so the later comparison is skipped, whereas
            // a missing table text fails the test.
            string? codeText = CodeScan.VisibleTexts(Repo.Game).Select(t => t.Text).FirstOrDefault(t => english.Has(t) && !t.Contains('\t'));
            Assert.NotNull(tableText);

            using LanguageScope scope = new LanguageScope();
            DataArchive.Build(Repo.Content, scope.Data);
            scope.Start("en", "US");
            Assert.Equal(english.Find(tableText!), Language.TranslateText(tableText, true));
            // the language pack's cells are read without the spaces around them (" pts" of "点" is "pts")
            if (codeText != null) Assert.Equal(english.Find(codeText)?.Trim(), Language.TranslateText(codeText, true));

            // Restarts the same scope on the archive already built. In Japanese the source text
            // itself must come back unchanged.
            scope.Start("ja", "JP");
            Assert.Equal(tableText, Language.TranslateText(tableText, true));
        }

        [Fact]
        public void EveryTableOfTheBuiltArchive_LoadsThroughTheGamesReaders()
        {
            if (!HasContent) return;
            // The random name keeps runs that happen at the same time out of each other's folder.
            string output = Path.Combine(Path.GetTempPath(), "game-data-" + Guid.NewGuid().ToString("N"));
            try
            {
                DataArchive.Build(Repo.Content, output);
                using JarInflater jar = new JarInflater(File.ReadAllBytes(Path.Combine(output, DataArchive.FileName)));
                // Failures are gathered instead of asserted one by one, so a single run names
                // every table that is missing or does not load.
                List<string> failures = new List<string>();
                foreach (TableInfo table in DataTables.ALL)
                {
                    byte[]? bytes = jar.GetData(table.FileName);
                    if (bytes == null)
                    {
                        failures.Add(table.FileName + " is not in the archive");
                        continue;
                    }
                    try
                    {
                        // Only the exception matters here; the result is dropped. The filtered
                        // catch must stand before the general one, or unbuilt record classes would
                        // be reported as broken tables.
                        table.Read(bytes);
                    }
                    catch (TableException e) when (e.InnerException is NotImplementedException)
                    {
                        // the record class is still a placeholder of a later part of the game
                    }
                    catch (TableException e)
                    {
                        failures.Add(e.Message);
                    }
                }
                Assert.True(failures.Count == 0, string.Join("\n", failures));
            }
            finally
            {
                // The jar is declared inside the try block, so it is already disposed when the
                // folder is deleted.
                Directory.Delete(output, true);
            }
        }

        [Fact]
        public void TheTextTablesOwnRows_ShowTheirJapaneseOnAJapaneseDesktop_AndTheirSourcesEnglishOnAnEnglishOne()
        {
            string path = Path.Combine(Repo.Content, DataArchive.TextFolder, GamePack.TextEntry);
            if (!File.Exists(path)) return;
            EnglishSource english = EnglishSource.Load(Repo.Content);
            // Both line endings are accepted. A newline at the end of the file would add a row
            // with one empty cell, which the length check below rejects.
            List<string[]> rows = File.ReadAllText(path).Split('\n').Select(l => l.TrimEnd('\r').Split('\t')).ToList();
            // Cell 0 is the source looked up in English and cell 1 the Japanese shown for it, so a
            // row needs at least two cells.
            Assert.All(rows, r => Assert.True(r.Length >= 2 && english.Has(r[0]), string.Join("\t", r) + " has no English for its source"));
            // the world map's entrants and a player's matches played are the same word in Japanese, two in English
            (string Source, string En, string Ja)[] words =
            {
                (game.screens.competition.WorldMapScreen.WM_ENTRANTS, "Entrants", "出場"),
                (game.screens.players.MemberMainScreen.MEMBERMAIN_PLAYED, "Played", "出場"),
            };

            using LanguageScope scope = new LanguageScope();
            DataArchive.Build(Repo.Content, scope.Data);
            scope.Start("en", "US");
            foreach (string[] r in rows) Assert.Equal(english.Find(r[0]), LanguageScope.LT(r[0]));
            foreach ((string source, string en, _) in words) Assert.Equal(en, LanguageScope.LT(source));

            scope.Start("ja", "JP");
            // Unlike table texts, these sources are not shown as they stand in Japanese: the
            // second cell replaces them.
            foreach (string[] r in rows) Assert.Equal(r[1], LanguageScope.LT(r[0]));
            foreach ((string source, _, string ja) in words) Assert.Equal(ja, LanguageScope.LT(source));
        }

        // The first Japanese name of the item table (or of any table) that has its English.
        private static string? FirstTableText(EnglishSource english)
        {
            SortedDictionary<string, string> sources = DataArchive.Sources(Repo.Content);
            // The item table comes first because of the Concat; the other tables are a fallback
            // when it yields nothing.
            foreach (string file in new[] { Tables.Item }.Concat(Tables.All.Select(t => t.File)))
            {
                TableSchema schema = Tables.Find(file)!;
                // FirstOrDefault gives a default pair when no key matches, and its Value is null,
                // so a table without a source file is skipped.
                string? path = sources.FirstOrDefault(s => s.Key.Equals(file, StringComparison.OrdinalIgnoreCase)).Value;
                if (path == null) continue;
                foreach (string line in File.ReadAllText(path).Split('\n'))
                {
                    string[] cells = line.Split('\t');
                    foreach (Column c in schema.VisibleColumns())
                    {
                        // A row may be shorter than the schema, so columns past its last cell are
                        // passed over.
                        if (c.Kind != CellKind.Text || c.Index >= cells.Length) continue;
                        string text = cells[c.Index].Trim();
                        if (GameText.HasJapanese(text) && english.Has(text)) return text;
                    }
                }
            }
            return null;
        }
    }
}
