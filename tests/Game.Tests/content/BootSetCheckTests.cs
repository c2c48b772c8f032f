/*
 * Tests that ContentCheck reports the pictures and animations the boot needs when a set lacks
 * them, and stays quiet when they are there. Each test writes sets under a temporary content root,
 * complete or deliberately damaged, and SetProblems runs the check on that root and keeps the
 * messages for one set.
 */
using System;
using System.Collections.Generic;
using System.IO;
using System.Linq;
using game.tests.support;
using tools.art;
using tools.art.boot;
using tools.content;
using Xunit;
using game.render;
using game.screens;

namespace game.tests.content
{
    /// <summary>The content check knows the pictures and animations the boot addresses in the sets the content holds.</summary>
    public sealed class BootSetCheckTests : IDisposable
    {
        private readonly string root_ = Path.Combine(Path.GetTempPath(), "bootsets-" + Guid.NewGuid().ToString("N"));

        public void Dispose()
        {
            try
            {
                // Deleting a folder that was never created throws DirectoryNotFoundException,
                // which is an IOException, so the catch covers that as well as a file still in
                // use.
                Directory.Delete(root_, true);
            }
            catch (IOException)
            {
            }
        }

        /// <summary>
        /// The check runs over the whole root, which holds only what the test wrote, so problems
        /// about other files are filtered out by their path. The match is on the start of the path:
        /// "com" takes in everything beginning with "sets/com".
        /// </summary>
        private string[] SetProblems(string set) =>
            ContentCheck.Run(root_, new ContentCheck.Options { UseRecordReaders = false })
                .Where(p => p.File.StartsWith("sets/" + set, StringComparison.Ordinal)).Select(p => p.ToString()).ToArray();

        [Fact]
        public void TheGeneratedBootSetsHoldEverySlotTheBootAddresses()
        {
            // the boot's own sets, and the common sets whose pictograph sprites it registers
            Palette palette = Palette.Load(Path.Combine(Repo.Content, "palette.txt"));
            List<ArtSet> sets = GameArt.DrawBoot(palette);
            sets.Add(ComArt.Draw(palette));
            sets.Add(BasketComArt.Draw(palette));
            // All the sets are written before the first check, because each check reads the whole
            // root and should find the sets side by side.
            foreach (ArtSet set in sets)
            {
                ArtSetWriter.Write(set, Path.Combine(root_, "sets", set.Name));
            }
            foreach (ArtSet set in sets)
            {
                Assert.Empty(SetProblems(set.Name));
            }
        }

        [Fact]
        public void AMissingPictureOrAShortAnimationOfTheLoadingScreenIsNamed()
        {
            ArtSet load = LoadArt.Draw(Palette.Load(Path.Combine(Repo.Content, "palette.txt")));
            // Taken out of the set before it is written, so the folder never mentions the picture;
            // the check reports it as picture 3.
            load.Images.Remove(BootForm.RESLOAD_IMG_LOAD_BACK);
            SebDef ball = load.Sebs[BootForm.RESLOAD_SEB_LOAD_BALL];
            // The full animation has to leave its slot before a short one is added under the same
            // id.
            load.Sebs.Remove(BootForm.RESLOAD_SEB_LOAD_BALL);
            SebDef shortBall = load.AddSeb(BootForm.RESLOAD_SEB_LOAD_BALL, "load_ball_short");
            // A single key at frame 0 makes an animation of one frame, against the 12 the boot
            // uses.
            shortBall.Key(0, 0, new Cell(BootForm.RESLOAD_IMG_LOAD_BALL, 0, 0, 8, 8), 0, 0);
            ArtSetWriter.Write(load, Path.Combine(root_, "sets", "load"));
            string[] problems = SetProblems("load");
            Assert.Contains(problems, p => p.Contains("picture 3 is missing", StringComparison.Ordinal));
            Assert.Contains(problems, p => p.Contains("animation 4 (load_ball_short.seb) has 1 frames; the boot uses 12", StringComparison.Ordinal));
            Assert.NotNull(ball);
        }

        [Fact]
        public void APictographSpriteThatComLacksIsNamed()
        {
            string com = Path.Combine(root_, "sets", "com");
            Directory.CreateDirectory(com);
            // A set with one valid picture and no animations, so the pictograph sprites are what
            // it lacks.
            File.WriteAllText(Path.Combine(com, "img.inf"), "0\tp.png");
            File.WriteAllBytes(Path.Combine(com, "p.png"), core.BuiltContent.Png(4, 4));
            string[] problems = SetProblems("com");
            // The ids are written out as numbers, so the test also holds the check to these
            // particular slots.
            foreach (int seb in new[] { 10, 21, 23, 30 })
            {
                Assert.Contains(problems, p => p.Contains("animation " + seb + " is missing", StringComparison.Ordinal));
            }
        }
    }
}
