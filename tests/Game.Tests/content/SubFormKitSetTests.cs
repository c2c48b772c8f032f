/*
 * Builds the shipped picture sets from the repository's content and checks that the drawing kit's
 * sprites and pictures fit each other. Load packs a set, reads it back through a ResourceManager
 * and caches it for all tests in the class. Two theories take their cases from tables kept by hand
 * here: Sprites lists sprite, frame count and picture, and CutPictures lists the least size of a
 * picture. The last test compares sizes within groups of pictures that share cuts. A change to
 * what the kit draws needs the matching row changed too, or the tests go on checking the old use.
 */
using System;
using System.Collections.Generic;
using System.IO;
using System.Linq;
using game.kit;
using game.tests.support;
using venmar.engine;
using venmar.util;
using Xunit;
using game.rules.core;
using game.screens;
using game.view;

namespace game.tests.content
{
    /// <summary>
    /// The pictures and sprites of the sub-screens' drawing kit as the sets ship: every slot the kit draws
    /// from is in the built set with the frames it uses, the cell-cut pictures are wide enough for their
    /// cells, and the pictures drawn through one sprite's cuts have one size.
    /// </summary>
    public sealed class SubFormKitSetTests
    {
        /// <summary>
        /// Keyed by set name and static, because xUnit creates a new instance of the class for each
        /// test case and would otherwise rebuild the set each time. The tests only read from the
        /// cached sets; changing one would affect the cases after it.
        /// </summary>
        private static readonly Dictionary<string, ResourceManager> Loaded = new Dictionary<string, ResourceManager>();

        private static ResourceManager Load(string name)
        {
            // The lock is held through the whole build, so two callers asking for the same set
            // cannot both build it.
            lock (Loaded)
            {
                if (Loaded.TryGetValue(name, out ResourceManager? set)) return set;
                byte[] pack = JarPacker.Pack(tools.SetBuilder.BuildEntries(Path.Combine(Repo.Content, "sets", name)));
                set = new ResourceManager();
                // The recording backend is in force only while the set loads, and is disposed
                // before the set is cached.
                using (DrawBackend.Use(new RecordingDrawBackend(240, 280))) set.Load(pack, 3);
                // Stored only after loading has succeeded, so a failed load leaves no half-filled
                // set behind and the next case tries again.
                Loaded[name] = set;
                return set;
            }
        }

        // (set, sprite → frames drawn, with the picture the frames are drawn with: -1 the pieces' own)
        public static IEnumerable<object[]> Sprites()
        {
            // The array is flat and read in threes: sprite, number of frames, picture. For
            // example, RESCOM_SEB_CURSOR_DOWN, 4, -1 asks for frames 0 to 3, each checked against
            // the picture named in the sprite's own data.
            yield return new object[]
            {
                "com", new[]
                {
                    BottomMessages.RESCOM_SEB_CURSOR_DOWN, 4, -1, Windows.RESCOM_SEB_TITLE_ARROW, 2, -1, BottomMessages.RESCOM_SEB_CONTINUE, 1, BottomMessages.RESCOM_IMG_CONTINUE,
                    Meters.RESCOM_SEB_HEAD_BAR, 3, Meters.RESCOM_IMG_HEAD_BAR, WindowCharacters.RESCOM_SEB_MARROWBY, 2, -1,
                    Icons.RESCOM_SEB_RESEARCH, 3, Icons.RESCOM_IMG_RESEARCH, Icons.RESCOM_SEB_SEASON, 4, Icons.RESCOM_IMG_SEASON,
                    Icons.RESCOM_SEB_RANK_PLATE, 8, Icons.RESCOM_IMG_RANK, Icons.RESCOM_SEB_RANK, 8, Icons.RESCOM_IMG_RANK,
                    Icons.RESCOM_SEB_PLAYER_STATUS, 6, Icons.RESCOM_IMG_PLAYER_STATUS, Meters.RESCOM_SEB_UP_ARROW, 3, Meters.RESCOM_IMG_UP_ARROW,
                    AppData.RESCOM_SEB_EXP_LABEL, 1, AppData.RESCOM_IMG_EXP_LABEL, Balloons.RESCOM_SEB_FEEL, 2, Balloons.RESCOM_IMG_FEEL,
                    Meters.RESCOM_SEB_PHYSTR, 6, Meters.RESCOM_IMG_PHYSTR, Meters.RESCOM_SEB_LVUP, 2, -1, Icons.RESCOM_SEB_TROPHY, 13, Icons.RESCOM_IMG_TROPHY,
                },
            };
            // Same triples as above, kept in a list because the loops below append more. An entry
            // that is not a full triple would shift the meaning of all numbers after it.
            List<int> bc = new List<int>
            {
                Icons.RESBASKETCOM_SEB_AUDIENCE, 3, 90, Icons.RESBASKETCOM_SEB_MONEY, 1, 99, Icons.RESBASKETCOM_SEB_BUILDTAB, 3, 133,
                Icons.RESBASKETCOM_SEB_AISHOU, 5, 136, Icons.RESBASKETCOM_SEB_SERVICE, 7, 138, Icons.RESBASKETCOM_SEB_MENU, 10, 140,
                Icons.RESBASKETCOM_SEB_RANK_SMALL, 8, 188, Icons.RESBASKETCOM_SEB_GENDER, 4, 190, SubForm.RESBASKETCOM_SEB_ICON_PHY_SMALL, 6, SubForm.RESBASKETCOM_IMG_ICON_PHY_SMALL, Icons.RESBASKETCOM_SEB_EFFICACY, 6, 197,
                Icons.RESBASKETCOM_SEB_BOOSTER, 2, 222, Icons.RESBASKETCOM_SEB_SKILL, 4, 238, Icons.RESBASKETCOM_SEB_MVP, 2, 78,
                Icons.RESBASKETCOM_SEB_UNKNOWN_CHARA, 4, 147, Windows.RESBASKETCOM_SEB_BOX_CORNER, 4, -1,
                Windows.RESBASKETCOM_SEB_FLOWER0, 2, 114, Windows.RESBASKETCOM_SEB_FLOWER1, 2, 115,
                WindowCharacters.RESBASKETCOM_SEB_CHEER, 10, -1, WindowCharacters.RESBASKETCOM_SEB_CHEER_KING, 4, -1,
                WindowCharacters.RESBASKETCOM_SEB_REFEREE_WALK, 4, WindowCharacters.RESBASKETCOM_REFEREE, WindowCharacters.RESBASKETCOM_SEB_REFEREE_WALK + 1, 4, WindowCharacters.RESBASKETCOM_REFEREE,
                WindowCharacters.RESBASKETCOM_SEB_REFEREE_TOSS, 2, WindowCharacters.RESBASKETCOM_REFEREE, WindowCharacters.RESBASKETCOM_SEB_REFEREE_TOSS + 1, 2, WindowCharacters.RESBASKETCOM_REFEREE,
            };
            // the items: ten icons a sprite, the last one up to icon 37
            for (int s = 0; s < Icons.RESBASKETCOM_SEB_ITEMS.Length; s++) bc.AddRange(new[] { Icons.RESBASKETCOM_SEB_ITEMS[s], s < 3 ? 10 : 8, Icons.RESBASKETCOM_IMG_ITEM });
            // the window characters: each pose's frames, drawn with every character's picture
            int[] poseFrames = { 4, 8, 2, 4, 4, 4, 2, 4, 2 };
            // Negative entries stand for no picture and are skipped. Each remaining picture is
            // paired with all nine poses, so WINDOWCHARA_SEB must have an entry for every index of
            // poseFrames, in the same order.
            foreach (int img in WindowCharacters.WINDOWCHARA_IMG.Where(i => i >= 0))
                for (int p = 0; p < poseFrames.Length; p++) bc.AddRange(new[] { WindowCharacters.WINDOWCHARA_SEB[p], poseFrames[p], img });
            // One sprite is checked against five pictures with consecutive numbers. The constant
            // serves both as the sprite's number and as the number of the first picture.
            for (int k = 0; k < 5; k++) bc.AddRange(new[] { WindowCharacters.RESBASKETCOM_SEB_CHEER2, 36, WindowCharacters.RESBASKETCOM_SEB_CHEER2 + k });
            yield return new object[] { "basket_com", bc.ToArray() };
        }

        [Theory]
        [MemberData(nameof(Sprites))]
        public void EverySpriteTheKitDrawsHasItsFramesInsideThePictureItIsDrawnWith(string name, int[] sprites)
        {
            // Both theories and the size test share the cached set, so only the first case for a
            // name pays for building it.
            ResourceManager set = Load(name);
            // Steps by whole triples; a list whose length is not a multiple of three would run
            // past its end here.
            for (int i = 0; i < sprites.Length; i += 3)
            {
                int id = sprites[i], frames = sprites[i + 1], with = sprites[i + 2];
                // A number past the end of the array is turned into null, so it fails with the
                // message below instead of an index exception.
                Seb? seb = id < set.seb.Length ? set.seb[id] : null;
                Assert.True(seb != null, name + " has no sprite " + id);
                // The sprite may have more frames than the kit draws; only too few is an error.
                Assert.True(seb!.GetMaxFrame() >= frames, name + " sprite " + id + " has " + seb.GetMaxFrame() + " frames, " + frames + " are drawn");
                for (int f = 0; f < frames; f++)
                {
                    // Looks at index 0 of each frame only, so a frame made of several pieces is
                    // judged by its first one.
                    int[]? sp = seb.GetSprite(f, 0);
                    Assert.True(sp != null, name + " sprite " + id + " shows nothing at frame " + f);
                    // A listed picture overrides the one in the sprite's data. Zero is a valid
                    // picture number, which is why the test is for zero or more and -1 marks the
                    // absence.
                    int tex = with >= 0 ? with : sp![Seb.SP_TEX_ID];
                    venmar.ui.Image? img = tex < set.img.Length ? set.img[tex] : null;
                    Assert.True(img != null, name + " sprite " + id + " frame " + f + " is drawn with missing picture " + tex);
                    // The cut may touch the right or lower edge: one starting at 48 and 16 wide
                    // needs a picture at least 64 wide, and 63 fails.
                    Assert.True(sp![Seb.SP_U] + sp[Seb.SP_W] <= img!.GetWidth() && sp[Seb.SP_V] + sp[Seb.SP_H] <= img.GetHeight(),
                        name + " sprite " + id + " frame " + f + " cuts outside picture " + tex);
                }
            }
        }

        // (set, picture, the least width and height the kit cuts from it)
        public static IEnumerable<object[]> CutPictures() => new[]
        {
            new object[] { "com", Icons.RESCOM_IMG_SPNEGO, 180, 18 },
            new object[] { "com", Icons.RESCOM_IMG_CATEGORY, 14 * 9, 28 },
            new object[] { "com", Balloons.RESCOM_IMG_FUKIDASHI, 77, 18 },
            new object[] { "com", Meters.RESCOM_IMG_EXP_METER, 38, 11 },
            new object[] { "com", Icons.RESCOM_IMG_POSITION_RANK, 32, 18 },
            new object[] { "com", Meters.RESCOM_IMG_WND_LV, 1, 1 },
            new object[] { "com", Meters.RESCOM_IMG_WND_MAX, 1, 1 },
            new object[] { "basket_com", Icons.RESBASKETCOM_IMG_NICO, 80, 8 },
            new object[] { "basket_com", Icons.RESBASKETCOM_IMG_POSITION_16, 16 * 5 + 18, 16 },
            new object[] { "basket_com", Icons.RESBASKETCOM_IMG_POSITION_12, 12 * 5 + 20, 8 },
            new object[] { "basket_com", Icons.RESBASKETCOM_IMG_POSITION_14, 14 * 5 + 20, 9 },
            new object[] { "basket_com", Icons.RESBASKETCOM_IMG_POSITION_11, 11 * 6, 9 },
            new object[] { "basket_com", Icons.RESBASKETCOM_IMG_EDIT_MENU, 180, 16 },
            new object[] { "basket_com", Icons.RESBASKETCOM_IMG_TEAMICON_BACK, 160, 16 },
            new object[] { "basket_com", Icons.RESBASKETCOM_IMG_TENANTPARAM, 140, 14 },
            new object[] { "basket_com", Icons.RESBASKETCOM_IMG_COMBISIGN, 150, 14 },
            new object[] { "basket_com", Icons.RESBASKETCOM_IMG_GOODS0, 160, 32 },
            new object[] { "basket_com", Icons.RESBASKETCOM_IMG_WM_FLAG, 160, 16 * 7 },
            new object[] { "basket_com", Windows.RESBASKETCOM_IMG_TALK_WINDOW, 228, 164 },
            new object[] { "basket_com", Windows.RESBASKETCOM_IMG_BOX_SHADOW, 40, 5 },
            new object[] { "basket_com", Icons.RESBASKETCOM_IMG_POSITION_BACK, 1, 1 },
            new object[] { "basket_com", Meters.RESBASKETCOM_IMG_ASSIST, 36, 12 },
            new object[] { "basket_com", Meters.RESBASKETCOM_IMG_ASSIST_BIG, 36, 12 },
        };

        [Theory]
        [MemberData(nameof(CutPictures))]
        public void TheCellCutPicturesHoldEveryCell(string name, int slot, int width, int height)
        {
            ResourceManager set = Load(name);
            // As with sprites, a slot beyond the array counts as a missing picture.
            venmar.ui.Image? img = slot < set.img.Length ? set.img[slot] : null;
            Assert.True(img != null, name + " has no image " + slot);
            // The sizes are lower bounds, so a larger picture passes. The row with 16 * 5 + 18
            // needs 98 pixels of width: 98 passes and 97 does not.
            Assert.True(img!.GetWidth() >= width && img.GetHeight() >= height, name + " image " + slot + " is " + img.GetWidth() + " x " + img.GetHeight());
        }

        [Fact]
        public void ThePicturesOfOneCutHaveOneSize()
        {
            ResourceManager set = Load("basket_com");
            // The groups are compared separately, so window characters and cheering pictures may
            // differ in size from each other. The negative entries are removed first because they
            // cannot index the picture array.
            int[][] families =
            {
                WindowCharacters.WINDOWCHARA_IMG.Where(i => i >= 0).ToArray(),
                Enumerable.Range(WindowCharacters.RESBASKETCOM_SEB_CHEER2, 5).ToArray(),
            };
            foreach (int[] family in families)
            {
                // Sizes are compared as width and height pairs, so 32 x 16 and 16 x 32 count as
                // two sizes.
                var sizes = family.Select(i => (set.img[i]!.GetWidth(), set.img[i]!.GetHeight())).Distinct().ToArray();
                // Exactly one distinct size must remain. An empty group leaves none and fails as
                // well.
                Assert.Single(sizes);
            }
        }
    }
}
