using System;
using System.Collections.Generic;
using System.IO;
using System.Linq;
using System.Runtime.CompilerServices;
using System.Text.RegularExpressions;
using Xunit;
using game.rules.data;
using game.screens;
using game.screens.competition;
using game.screens.core;
using game.tests.support;

namespace game.tests.screens
{
    /// <summary>
    /// What an opener hands a sub-screen's screen: the record each row of the type table takes, checked when
    /// the form is made, and the argument a type opened by its number gets from its values.
    /// </summary>
    [Collection("Core")]
    public sealed class ScreenArgsTests : IDisposable
    {
        public ScreenArgsTests()
        {
            SubForm.ResetTypes();
        }

        public void Dispose() => SubForm.ResetTypes();

        /// <summary>A record no screen takes.</summary>
        private sealed record StrayArgs : ScreenArgs;

        // An argument of the record a row takes, its fields unset (a screen keeps it until its set-up).
        private static ScreenArgs Blank(Type args) => (ScreenArgs)RuntimeHelpers.GetUninitializedObject(args);

        [Fact]
        public void EveryTypeRefusesARecordItsScreenDoesNotTake_AtTheOpener()
        {
            foreach (SubForm.TypeRow row in SubForm.Types)
            {
                ArgumentException e = Assert.Throws<ArgumentException>(() => new SubForm(row.type, new StrayArgs()));
                Assert.Contains("(" + row.name + ")", e.Message);
                Assert.Contains(row.args == null ? "takes no argument, and was given StrayArgs" : "takes " + row.args.Name + ", not StrayArgs", e.Message);
            }
            // another screen's record, a type beyond the table, and none at all
            Assert.Contains("takes WorldMapArgs, not EnemyListArgs",
                Assert.Throws<ArgumentException>(() => new SubForm(SubForm.TYPE_WORLDMAP, new EnemyListArgs(null, null))).Message);
            Assert.Contains("outside the type table", Assert.Throws<ArgumentException>(() => new SubForm(SubForm.TYPE_FORMEDITOR_FIRST, new StrayArgs())).Message);
            Assert.Throws<ArgumentNullException>(() => new SubForm(SubForm.TYPE_WORLDMAP, null!));
        }

        [Fact]
        public void EachRecordLivesWithItsScreensFamily_AndTheFormsScreenIsMadeWithItAtOnce()
        {
            SubForm.TypeRow[] taking = SubForm.Types.Where(r => r.args != null).ToArray();
            Assert.Contains(taking, r => r.type == SubForm.TYPE_WORLDMAP);
            foreach (SubForm.TypeRow row in taking)
            {
                Assert.Equal(SubForm.ScreenKind.Factory, row.Kind);
                Assert.True(typeof(ScreenArgs).IsAssignableFrom(row.args), row.name);
                // the record is declared beside its screen, or in the core beside the factory that makes it
                Assert.Contains(row.args!.Namespace, SubFormTypeTableTests.FamilyNamespaces[row.family].Append("game.screens"));
                ScreenArgs args = Blank(row.args);
                SubForm form = new SubForm(row.type, args);
                Assert.NotNull(form.Screen);
                Assert.Equal((row.type, 0), (form.type_, form.select_));
            }
        }

        [Fact]
        public void ATypeOpenedByNumberGetsItsArgumentFromItsValues_OrSaysWhatItLacksAtItsSetUp()
        {
            // the rules' request of a ceremony for a member: its row makes the argument of the member and of the vote's outcome
            PlayerData nominee = (PlayerData)RuntimeHelpers.GetUninitializedObject(typeof(PlayerData));
            SubForm mvp = SubForm.FromValues(SubForm.TYPE_YEAR_WORLDMVP, new OpenValues(0, 1, Player: nominee));
            Assert.Same(nominee, Assert.IsType<WorldMvpScreen>(mvp.Screen).Nominee);
            Assert.Equal(new WorldMvpArgs(nominee, OwnWins: true), SubForm.RowOf(SubForm.TYPE_YEAR_WORLDMVP)!.ArgsOf(new OpenValues(0, 1, Player: nominee)));
            Assert.Equal(new SceneWipeArgs(2), SubForm.RowOf(SubForm.TYPE_FADE_OUT)!.ArgsOf(new OpenValues(2)));

            // a type whose screen takes nothing gets its screen at its set-up
            SubForm fade = SubForm.FromValues(SubForm.TYPE_FADE_IN, new OpenValues(2, Player: nominee));
            Assert.Null(fade.Screen);

            // a talk made by its number alone gets the talk with no page when it is set up
            SubForm talk = new SubForm(SubForm.TYPE_TALK);
            Assert.Null(talk.Screen);
            Assert.Empty(Assert.IsType<TalkScreen>(SubForm.RowOf(SubForm.TYPE_TALK)!.screen(talk)).Pages);

            // a type nothing opens by number names the record it opens with
            InvalidOperationException e = Assert.Throws<InvalidOperationException>(
                () => SubForm.RowOf(SubForm.TYPE_WORLDMAP)!.screen(new SubForm(SubForm.TYPE_WORLDMAP)));
            Assert.Equal("sub-screen type 124 (TYPE_WORLDMAP) opens with its WorldMapArgs, and none was given", e.Message);
        }

        // `new SubForm(TYPE_X, new XArgs(`, with or without the class and the namespace before the names
        private static readonly Regex Opener = new Regex(@"new\s+SubForm\(\s*(?:SubForm\.)?(TYPE_[A-Z0-9_]+)\s*,\s*new\s+(?:[A-Za-z_][A-Za-z0-9_]*\.)*([A-Za-z_][A-Za-z0-9_]*)\s*\(");

        [Fact]
        public void EveryOpenerInTheSourcesHandsItsTypeTheRecordItsRowTakes()
        {
            Dictionary<string, SubForm.TypeRow> rows = SubForm.Types.ToDictionary(r => r.name);
            List<string> wrong = new List<string>();
            int openers = 0;
            foreach (string folder in new[] { "game", "host", "tests" })
            {
                foreach (string file in Directory.EnumerateFiles(Path.Combine(Repo.Root, folder), "*.cs", SearchOption.AllDirectories))
                {
                    // (this file makes wrong ones on purpose)
                    if (file.Contains(Path.DirectorySeparatorChar + "obj" + Path.DirectorySeparatorChar, StringComparison.Ordinal)
                        || file.Contains(Path.DirectorySeparatorChar + "bin" + Path.DirectorySeparatorChar, StringComparison.Ordinal)
                        || Path.GetFileName(file) == nameof(ScreenArgsTests) + ".cs")
                    {
                        continue;
                    }
                    foreach (Match m in Opener.Matches(File.ReadAllText(file)))
                    {
                        openers++;
                        string where = Path.GetRelativePath(Repo.Root, file) + ": " + m.Value;
                        if (!rows.TryGetValue(m.Groups[1].Value, out SubForm.TypeRow? row))
                        {
                            wrong.Add(where + " (no such type)");
                        }
                        else if (row.args?.Name != m.Groups[2].Value)
                        {
                            wrong.Add(where + " (its row takes " + (row.args?.Name ?? "no argument") + ")");
                        }
                    }
                }
            }
            Assert.True(wrong.Count == 0, string.Join("\n", wrong));
            Assert.True(openers >= 10, "only " + openers + " openers found: the pattern no longer matches the code");
        }
    }
}
