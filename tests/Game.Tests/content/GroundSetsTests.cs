/*
 * Checks the committed picture sets of the grounds against the generator that draws them, the
 * library that loads them and the data tables that refer to them. The drift test compares freshly
 * drawn sets with the folders on disk. The tests of slots and frames go through Loaded.Of, which
 * packs a folder, loads it into a ResourceManager and decodes its pictures; Anim then fetches an
 * animation or fails with the name of the table row that needs it. Drawn sets and loaded sets are
 * kept in static fields and shared between tests, so a test must not change them.
 */
using System;
using System.Collections.Generic;
using System.Globalization;
using System.IO;
using System.Linq;
using System.Text;
using game.tests.support;
using tools;
using tools.art;
using tools.content;
using venmar.engine;
using venmar.util;
using Xunit;
using game.view;

namespace game.tests.content
{
    /// <summary>
    /// The grounds' generated sets as they are committed: each folder of content/sets is exactly what its
    /// generator draws, packs into a set the library loads, and holds every picture, animation and frame
    /// that the tables and the grounds' drawing code address.
    /// </summary>
    public class GroundSetsTests
    {
        /// <summary>
        /// Drawing happens once, on the first use of Value, and the theory's cases share the
        /// result. Lazy also keeps an exception, so a palette that can't be read fails each case
        /// with the same error.
        /// </summary>
        private static readonly Lazy<List<ArtSet>> Drawn = new Lazy<List<ArtSet>>(() =>
            GameArt.DrawGrounds(Palette.Load(Path.Combine(Repo.Content, "palette.txt"))));

        /// <summary>
        /// Single throws when no drawn set, or more than one, bears the name, so a generator
        /// dropped from DrawGrounds can't pass unnoticed.
        /// </summary>
        private static ArtSet Set(string name) => Drawn.Value.Single(s => s.Name == name);

        /// <summary>
        /// One inner array per test case, holding the single argument of the theories. The builder
        /// test near the end walks the same list, so a set added here is covered there too.
        /// </summary>
        public static IEnumerable<object[]> SetNames() => new[]
        {
            new object[] { MapchipMainArt.SET_NAME }, new object[] { MapchipElseArt.SET_NAME }, new object[] { BasketComArt.SET_NAME },
            new object[] { CommonElseArt.SET_NAME },
        };

        [Theory]
        [MemberData(nameof(SetNames))]
        public void TheCommittedFolderIsWhatTheGeneratorDraws(string name)
        {
            // The list names what differs between the drawn set and the folder; an empty list
            // means that the two agree, and the message prints the rest.
            List<string> drift = ArtSetWriter.Differences(Set(name), GameArt.Folder(Repo.Content, name));
            Assert.True(drift.Count == 0, "content/sets/" + name + " is not what `Tools art` draws; run it. Differs: " + string.Join(", ", drift));
        }

        /// <summary>
        /// Walks the animation slots by frame and layer. A sprite must name a picture that decodes
        /// and cut a rectangle inside it, and the animation as a whole must show at least one pixel
        /// that isn't fully transparent.
        /// </summary>
        [Theory]
        [MemberData(nameof(SetNames))]
        public void TheSetLoadsAndEverySpriteLiesInsideItsPicture(string name)
        {
            Loaded set = Loaded.Of(name);
            // The loop below skips empty slots, so without this check a set with no animations at
            // all would pass.
            Assert.Contains(set.Resource.seb, s => s != null);
            for (int slot = 0; slot < set.Resource.seb.Length; slot++)
            {
                Seb? seb = set.Resource.seb[slot];
                if (seb == null) continue;
                bool ink = false;
                for (int f = 0; f < seb.GetMaxFrame(); f++)
                    for (int l = 0; l < seb.GetLayersNum(); l++)
                    {
                        int[]? sp = seb.GetSprite(f, l);
                        // A missing sprite or a negative picture id means that this layer draws
                        // nothing in this frame, which is allowed as long as another frame or
                        // layer shows something.
                        if (sp == null || sp[Seb.SP_TEX_ID] < 0) continue;
                        DecodedPicture? p = set.Picture(sp[Seb.SP_TEX_ID]);
                        Assert.True(p != null, name + " animation " + slot + " frame " + f + " uses missing picture " + sp[Seb.SP_TEX_ID]);
                        // Must come before HasInk, which indexes the pixels without checking
                        // bounds. The edges may touch: a 16 wide cut at u = 60 fits a picture 76
                        // wide, at u = 61 it doesn't.
                        Assert.True(sp[Seb.SP_U] >= 0 && sp[Seb.SP_V] >= 0 && sp[Seb.SP_U] + sp[Seb.SP_W] <= p!.Width && sp[Seb.SP_V] + sp[Seb.SP_H] <= p.Height,
                            name + " animation " + slot + " frame " + f + " cuts outside picture " + sp[Seb.SP_TEX_ID]);
                        ink |= HasInk(p, sp[Seb.SP_U], sp[Seb.SP_V], sp[Seb.SP_W], sp[Seb.SP_H]);
                    }
                // One visible pixel in any frame or layer is enough, so blank frames within an
                // animation are accepted.
                Assert.True(ink, name + " animation " + slot + " shows nothing");
            }
        }

        /// <summary>
        /// Ties the rows of the chip table to two sets: the chip's picture and animation come from
        /// the main set, the road kerb and the extra picture from the other one.
        /// </summary>
        [Fact]
        public void EveryChipRowHasItsPictureAndAFramePerRotation_DrawnFromItsOwnPicture()
        {
            Loaded main = Loaded.Of(MapchipMainArt.SET_NAME), other = Loaded.Of(MapchipElseArt.SET_NAME);
            foreach (string[] c in Rows("mapchip_main.txt"))
            {
                // Columns are read by position, so moving one in mapchip_main.txt means changing
                // these indexes and those in the tests below.
                int id = Int(c[0]), img = Int(c[3]), seb = Int(c[4]), sp = Int(c[5]), addDraw = Int(c[14]), edge = Int(c[16]);
                string row = "chip " + id;
                Assert.True(main.Picture(img) != null, row + ": no picture " + img);
                Seb s = Anim(main, seb, row);
                // Frames 0 to 3 are the four rotations; an animation may hold more, such as the
                // steps of a moving facility.
                Assert.True(s.GetMaxFrame() >= 4, row + ": animation " + seb + " has no frame for every rotation");
                // Grounds, court floors and the build windows draw a chip with its own picture for every piece.
                for (int f = 0; f < 4; f++)
                {
                    int[]? sprite = s.GetSprite(f, 0);
                    Assert.True(sprite != null && (sprite[Seb.SP_TEX_ID] == img || sprite[Seb.SP_TEX_ID] < 0), row + " frame " + f + " is not cut from picture " + img);
                }
                // The loop has already shown that frame 0 has a sprite, hence the null-forgiving
                // access. Chips 28 to 129 may leave that frame without a picture; other chips may
                // not.
                Assert.True(s.GetSprite(0, 0)![Seb.SP_TEX_ID] >= 0 || id is >= 28 and <= 129, row + ": frame 0 is empty");
                // Either bit, 2 or 16, makes the chip need a kerb, and column 16 then gives the
                // picture's slot in the other set.
                if ((sp & (2 | 16)) != 0)
                {
                    DecodedPicture? kerb = other.Picture(edge);
                    Assert.True(kerb != null && kerb.Width >= 76 && kerb.Height >= 36, row + ": its road edges need a 76 x 36 kerb picture " + edge + " in " + MapchipElseArt.SET_NAME);
                }
                // -1 stands for no extra picture. Any other value must be an animation of the
                // other set, and Anim fails on one outside its slots.
                if (addDraw != -1) Anim(other, addDraw, row + "'s extra picture");
            }
        }

        /// <summary>
        /// Follows a facility from its row through its list of chips to their animations, and lets
        /// the flag bits in column 3 decide how many frames and which extra animations it needs.
        /// </summary>
        [Fact]
        public void EveryFacilityHasItsRotationsMovingFramesRingAndFlag()
        {
            Loaded main = Loaded.Of(MapchipMainArt.SET_NAME), other = Loaded.Of(MapchipElseArt.SET_NAME);
            Dictionary<int, string[]> chips = Rows("mapchip_main.txt").ToDictionary(c => Int(c[0]));
            foreach (string[] t in Rows("tenantData.txt"))
            {
                string row = "facility " + t[0] + " (" + t[1] + ")";
                int sp = Int(t[3]), pattern = Int(t[17]);
                // Chip ids are joined by '&', one per cell of the footprint. Pattern 1 covers two
                // cells, so a list such as "12&13" fits it and a list of three ids fails the next
                // line.
                int[] list = t[15].Split('&').Select(Int).ToArray();
                Assert.Equal(MapchipMainArt.Footprint(pattern, 0).Length, list.Length);
                // The fountain, windmill, ferris wheel and big screen show frame rotation + 4 x step.
                int steps = (sp & 0x8000) != 0 ? 4 : (sp & (8 | 16 | 0x4000)) != 0 ? 2 : 1;
                foreach (int chip in list)
                {
                    Seb s = Anim(main, Int(chips[chip][4]), row + " chip " + chip);
                    // With bit 0x8000 there are 4 steps, so 16 frames are needed; with 8, 16 or
                    // 0x4000 there are 2 steps and 8 frames; otherwise 4 frames do. 0x8000 is
                    // tested first and wins if several bits are set.
                    Assert.True(s.GetMaxFrame() >= 4 * steps, row + " chip " + chip + " has " + s.GetMaxFrame() + " frames, not " + 4 * steps);
                    // A shower room's chip draws the animation before its own first.
                    if ((sp & 512) != 0) Anim(main, Int(chips[chip][4]) - 1, row + " chip " + chip + "'s floor");
                }
                if ((sp & 128) != 0) Assert.True(Anim(other, MapchipElseArt.GOAL_RING, row + "'s ring").GetMaxFrame() >= 4, row + ": the ring needs a frame per rotation");
                if ((sp & 256) != 0) Assert.True(Anim(other, MapchipElseArt.CLUB_FLAG, row + "'s flag").GetMaxFrame() >= 2 * MapchipElseArt.UNIFORMS, row + ": a flag per uniform");
            }
        }

        /// <summary>
        /// Takes the court floors whose column 4 is 1 and looks up the chips in columns 5 and 6.
        /// The chip must exist, have bit 1 set in its column 18 and own an animation in the main
        /// set.
        /// </summary>
        [Fact]
        public void ThePracticeCourtFloorsAreGroundChipsOfTheGrounds()
        {
            Loaded main = Loaded.Of(MapchipMainArt.SET_NAME);
            Dictionary<int, string[]> chips = Rows("mapchip_main.txt").ToDictionary(c => Int(c[0]));
            int floors = 0;
            foreach (string[] c in Rows("coatGroundData.txt").Where(c => Int(c[4]) == 1))
                foreach (int column in new[] { 5, 6 })
                {
                    floors++;
                    Assert.True(chips.TryGetValue(Int(c[column]), out string[]? chip), "court floor " + c[0] + " names no grounds chip in column " + column);
                    Assert.True((Int(chip![18]) & 1) != 0, "court floor " + c[0] + ": chip " + c[column] + " is not drawn as ground");
                    Anim(main, Int(chip[4]), "court floor " + c[0]);
                }
            // A matching row adds two to the count, so this fails when the filter finds no
            // practice floor and the loop has checked nothing.
            Assert.True(floors >= 2);
        }

        [Fact]
        public void TheFixedAnimationsOfTheMapAndOfBuildingHaveTheirFrames()
        {
            Loaded other = Loaded.Of(MapchipElseArt.SET_NAME), com = Loaded.Of(BasketComArt.SET_NAME);
            // Fences toward the four directions, the next court's sign and barriers, the buildable mark.
            foreach (int slot in new[] { 0, 1, 2, 3, 18, 19, 20, 21, 22, 26 }) Anim(other, slot, "map animation " + slot);
            // Exact counts here, where the facility test asks for a minimum, so adding frames to
            // the ring or the flag means changing these numbers.
            Assert.Equal(4, Anim(other, MapchipElseArt.GOAL_RING, "ring").GetMaxFrame());
            Assert.Equal(22, Anim(other, MapchipElseArt.CLUB_FLAG, "flag").GetMaxFrame());
            // The scaffold: behind and in front for stages 0 to 2; the builder: four poses.
            Assert.Equal(6, Anim(com, BasketComArt.SCAFFOLD, "scaffold").GetMaxFrame());
            Assert.Equal(4, Anim(com, BasketComArt.BUILDER, "builder").GetMaxFrame());
            for (int f = 0; f < 6; f++) Assert.True(com.Resource.seb[BasketComArt.SCAFFOLD]!.GetSprite(f, 0)![Seb.SP_TEX_ID] >= 0, "scaffold frame " + f);
            // The build mode's corner marks, edge arrows and edge glows: one frame per corner or edge.
            Loaded ui = Loaded.Of(CommonElseArt.SET_NAME);
            foreach (int slot in new[] { CommonElseArt.CURSOR_CORNERS, CommonElseArt.EDGE_ARROW, CommonElseArt.EDGE_GLOW })
                Assert.Equal(4, Anim(ui, slot, "build-mode piece " + slot).GetMaxFrame());
        }

        [Theory]
        // Cells in list order for every pattern and rotation (a rotation that lists them otherwise turns the chips).
        [InlineData(0, 2, "0,0")]
        [InlineData(1, 0, "0,0 0,1")]
        [InlineData(1, 1, "0,0 1,0")]
        [InlineData(6, 2, "0,0 0,-1")]
        [InlineData(6, 3, "0,0 -1,0")]
        [InlineData(2, 3, "-1,1 -1,0 0,1 0,0")]
        [InlineData(3, 1, "-3,1 -3,0 -2,1 -2,0 -1,1 -1,0 0,1 0,0")]
        [InlineData(4, 0, "-2,2 -2,1 -2,0 -1,2 -1,1 -1,0 0,2 0,1 0,0")]
        [InlineData(4, 3, "-2,2 -1,2 0,2 -2,1 -1,1 0,1 -2,0 -1,0 0,0")]
        [InlineData(5, 2, "-3,3 -3,2 -3,1 -3,0 -2,3 -2,2 -2,1 -2,0 -1,3 -1,2 -1,1 -1,0 0,3 0,2 0,1 0,0")]
        [InlineData(5, 1, "-3,3 -2,3 -1,3 0,3 -3,2 -2,2 -1,2 0,2 -3,1 -2,1 -1,1 0,1 -3,0 -2,0 -1,0 0,0")]
        public void TheGeneratorCutsFacilitiesAlongTheFootprintsTheMapUses(int pattern, int rotation, string cells)
        {
            // Joining the cells into one string makes their order count as well. Pattern 4 covers
            // the same nine cells in rotations 0 and 3, but rotation 0 steps through y first and
            // rotation 3 through x first.
            string got = string.Join(" ", MapchipMainArt.Footprint(pattern, rotation).Select(c => c.X + "," + c.Y));
            Assert.Equal(cells, got);
        }

        /// <summary>
        /// Builds from the real content into a folder of its own under the temp path, so the run
        /// neither touches built output nor meets another run's files.
        /// </summary>
        [Fact]
        public void TheBuilderPacksTheGameSetsOfContentSets()
        {
            string output = Path.Combine(Path.GetTempPath(), "ground-sets-" + Guid.NewGuid().ToString("N"));
            try
            {
                List<string> built = SetBuilder.BuildAll(Repo.Content, output);
                foreach (object[] name in SetNames())
                {
                    Assert.Contains((string)name[0], built);
                    Assert.True(File.Exists(Path.Combine(output, name[0] + ".dat")));
                }
            }
            finally
            {
                // The folder may not exist if the build failed early; deleting it blindly would
                // then hide the real error behind a second one.
                if (Directory.Exists(output)) Directory.Delete(output, true);
            }
        }

        [Fact]
        public void APracticeFloorNamingAMissingGroundsChip_AndAMatchFloorNamingAMissingCourtChip_AreReported()
        {
            using ContentFixture fixture = new ContentFixture();
            ContentCheckTests.MinimalContent(fixture);
            // The pairs are column and value. Column 4 picks the chip table that the floor is
            // checked against: 1 for the grounds, 0 for the match court.
            string practice = ContentFixture.Row(Tables.CoatGround, 0, (4, "1"), (5, "40"), (11, "2"));
            string match = ContentFixture.Row(Tables.CoatGround, 1, (4, "0"), (6, "3"));
            fixture.Put("tables/coatGroundData.txt", practice + "\n" + match);
            List<Problem> problems = fixture.Check();
            Assert.Contains(problems, p => p.File == "tables/coatGroundData.txt" && p.Line == 1 && p.Message.Contains("40 is not a row of mapchip_main.txt", StringComparison.Ordinal));
            Assert.Contains(problems, p => p.File == "tables/coatGroundData.txt" && p.Line == 2 && p.Message.Contains("3 is not a row of mapchip_match.txt", StringComparison.Ordinal));
            // The same ids the other way round are rows of their tables (eight grounds chips, one court chip).
            fixture.Put("tables/coatGroundData.txt", ContentFixture.Row(Tables.CoatGround, 0, (4, "1"), (5, "7"), (11, "2")) + "\n" + ContentFixture.Row(Tables.CoatGround, 1, (4, "0")));
            Assert.DoesNotContain(fixture.Check(), p => p.File == "tables/coatGroundData.txt");
        }

        // ---- helpers --------------------------------------------------------------------------------------

        private static IEnumerable<string[]> Rows(string table) =>
            File.ReadAllText(Path.Combine(Repo.Content, "tables", table), Encoding.UTF8).Split('\n').Select(l => l.Split('\t'));

        /// <summary>
        /// Trimming removes the carriage return that splitting on '\n' can leave behind. An empty
        /// field still throws, so a blank line in a table breaks the tests that read its numbers.
        /// </summary>
        private static int Int(string s) => int.Parse(s.Trim(), NumberStyles.Integer, CultureInfo.InvariantCulture);

        /// <summary>
        /// Treats a slot outside the array like an empty one, so a bad number from a table, even a
        /// negative one, fails with the row's name instead of an index error.
        /// </summary>
        private static Seb Anim(Loaded set, int slot, string what)
        {
            Seb? s = slot >= 0 && slot < set.Resource.seb.Length ? set.Resource.seb[slot] : null;
            Assert.True(s != null, what + ": no animation " + slot + " in " + set.Name);
            return s!;
        }

        /// <summary>
        /// Pixels lie row by row from the top, so in a picture 76 wide the pixel (3, 2) is at 2 *
        /// 76 + 3 = 155. The rectangle must lie inside the picture; an empty one has no ink.
        /// </summary>
        private static bool HasInk(DecodedPicture p, int x, int y, int w, int h)
        {
            for (int j = y; j < y + h; j++)
                for (int i = x; i < x + w; i++)
                    if (p.TopDownPixels[j * p.Width + i].a > 0) return true;
            return false;
        }

        /// <summary>A committed set folder packed by the builder and loaded by the library, with its pictures decoded.</summary>
        private sealed class Loaded
        {
            /// <summary>
            /// Shared by the tests of this class and guarded by the lock in Of. An entry is stored
            /// after its constructor succeeds, so a set that failed to load is tried again.
            /// </summary>
            private static readonly Dictionary<string, Loaded> cache_ = new Dictionary<string, Loaded>();

            public readonly string Name;
            public readonly ResourceManager Resource = new ResourceManager();
            private readonly Dictionary<int, DecodedPicture?> pictures_ = new Dictionary<int, DecodedPicture?>();

            public static Loaded Of(string name)
            {
                lock (cache_)
                {
                    if (!cache_.TryGetValue(name, out Loaded? set)) cache_[name] = set = new Loaded(name);
                    return set;
                }
            }

            /// <summary>
            /// The same entries are used twice: packed for the library to load, and read directly
            /// to get at the pixels, which the ink and size checks need.
            /// </summary>
            private Loaded(string name)
            {
                Name = name;
                List<KeyValuePair<string, byte[]>> entries = SetBuilder.BuildEntries(GameArt.Folder(Repo.Content, name));
                using (DrawBackend.Use(new RecordingDrawBackend(240, 280)))
                    Resource.Load(JarPacker.Pack(entries), 0);
                Dictionary<string, byte[]> files = entries.ToDictionary(e => e.Key, e => e.Value);
                // A line of the packed img.inf holds the slot number, a tab and the file name. A
                // name without a matching entry throws here and fails the test that asked for the
                // set.
                foreach (string line in Encoding.UTF8.GetString(files["img.inf"]).Split('\n'))
                {
                    string[] parts = line.Split('\t');
                    pictures_[Int(parts[0])] = PngDecoder.Decode(files[parts[1].Trim()]);
                }
            }

            /// <summary>
            /// Null covers both a slot that isn't listed and a picture that the decoder gave up as
            /// null, so callers need one check.
            /// </summary>
            public DecodedPicture? Picture(int slot) => pictures_.TryGetValue(slot, out DecodedPicture? p) ? p : null;
        }
    }
}
