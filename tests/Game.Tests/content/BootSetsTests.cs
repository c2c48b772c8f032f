/*
 * Compares each boot set in the content folder with what GameArt.DrawBoot draws from the shipped
 * palette. The names are listed by hand in SetNames so that each set is a test case of its own,
 * and a second test keeps that list equal to what is drawn.
 */
using System;
using System.Collections.Generic;
using System.IO;
using System.Linq;
using game.tests.support;
using tools.art;
using Xunit;
using game.render;

namespace game.tests.content
{
    /// <summary>The boot's own resource sets as they ship are what their generators (tools/art/boot/) draw.</summary>
    public sealed class BootSetsTests
    {
        /// <summary>
        /// Drawn once on first use and shared by all the cases, since xUnit makes a new instance
        /// for each. The tests only read the sets; a change to one would show in the others.
        /// </summary>
        private static readonly Lazy<List<ArtSet>> Arts = new Lazy<List<ArtSet>>(() =>
            GameArt.DrawBoot(Palette.Load(Path.Combine(Repo.Content, "palette.txt"))));

        public static IEnumerable<object[]> SetNames() =>
            new[] { "load", "freePlay", "friend", "formEditor", "formEditor2" }
                .Select(n => new object[] { n });

        [Theory]
        [MemberData(nameof(SetNames))]
        public void TheCommittedSetIsWhatItsGeneratorDraws(string name)
        {
            // Single throws when no drawn set, or more than one, has the name.
            List<string> drift = ArtSetWriter.Differences(Arts.Value.Single(a => a.Name == name), GameArt.Folder(Repo.Content, name));
            Assert.True(drift.Count == 0, "content/sets/" + name + " is not what `Tools art` draws; run it. Differs: " + string.Join(", ", drift));
        }

        [Fact]
        public void EveryBootSetIsTestedAndNoOtherGeneratorDrawsIt()
        {
            // Both sides are sorted, so only the names matter: a set added to DrawBoot but not to
            // SetNames, or the reverse, fails here.
            Assert.Equal(SetNames().Select(n => (string)n[0]).OrderBy(n => n, StringComparer.Ordinal),
                Arts.Value.Select(a => a.Name).OrderBy(n => n, StringComparer.Ordinal));
            // one generator per set: no name twice among all of the game's generated sets
            Palette palette = Palette.Load(Path.Combine(Repo.Content, "palette.txt"));
            List<string> names = GameArt.Draw(palette).Sets().Select(s => s.Name).ToList();
            Assert.Equal(names.Distinct(StringComparer.Ordinal).Count(), names.Count);
        }
    }
}
