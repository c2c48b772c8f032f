/*
 * Checks that the drawing kit's sets match their generators and hold the images, sprites and
 * frames that the kit addresses by number. Load packs a content folder, loads it into a
 * ResourceManager and keeps it for later tests, while Arts holds the freshly drawn pictures for
 * the comparison with disk. Addressed lists the needed slots per set, and the slot test walks that
 * list; further tests pin picture sizes and try the content build on a small folder made for the
 * purpose. The loaded sets are shared, so tests should only read them.
 */
using System;
using System.Collections.Generic;
using System.IO;
using System.Linq;
using game.tests.support;
using tools.art;
using venmar.engine;
using venmar.util;
using Xunit;
using game.kit.hub;
using game.rules.core;
using game.screens;
using game.view;

namespace game.tests.content
{
    /// <summary>
    /// The drawing kit's resource sets as they ship: the committed pictures are what the generators draw,
    /// and every picture and sprite the kit addresses by slot is in the built set with the frames it uses.
    /// </summary>
    // Loading a set makes its pictures on the process's one drawing backend, which other tests swap: alone.
    [Collection("KitWorld")]
    public sealed class KitSetTests
    {
        /// <summary>
        /// Joins the kit's and the grounds' generators, since the names tested below are looked up
        /// in one list. A name must occur once across both, or Single throws in the comparison.
        /// </summary>
        private static readonly Lazy<List<ArtSet>> Arts = new Lazy<List<ArtSet>>(() =>
        {
            Palette palette = Palette.Load(Path.Combine(Repo.Content, "palette.txt"));
            return GameArt.DrawKit(palette).Concat(GameArt.DrawGrounds(palette)).ToList();
        });

        private static readonly Dictionary<string, ResourceManager> Loaded = new Dictionary<string, ResourceManager>();

        // The set built from its content folder as the content build packs it, loaded as the game loads it.
        private static ResourceManager Load(string name)
        {
            // The lock is held while the set is built, so two callers can't load the same one
            // twice. The set is stored last, which keeps a failed load out of the dictionary.
            lock (Loaded)
            {
                if (Loaded.TryGetValue(name, out ResourceManager? set)) return set;
                byte[] pack = JarPacker.Pack(tools.SetBuilder.BuildEntries(Path.Combine(Repo.Content, "sets", name)));
                set = new ResourceManager();
                // Loading creates images on the current drawing backend, so a recording one stands
                // in for the length of the load.
                using (DrawBackend.Use(new RecordingDrawBackend(240, 280))) set.Load(pack, 3);
                Loaded[name] = set;
                return set;
            }
        }

        public static IEnumerable<object[]> SetNames() => new[] { "com", "common2", "common_number", "common_effect", "common_else", "basket_com" }.Select(n => new object[] { n });

        [Theory]
        [MemberData(nameof(SetNames))]
        public void TheCommittedSetIsWhatItsGeneratorDraws(string name)
        {
            // Compares the drawn set with its folder; an empty list means no drift, and otherwise
            // the message names what differs.
            List<string> drift = ArtSetWriter.Differences(Arts.Value.Single(a => a.Name == name), Path.Combine(Repo.Content, "sets", name));
            Assert.True(drift.Count == 0, "content/sets/" + name + " is not what `Tools art` draws; run it. Differs: " + string.Join(", ", drift));
        }

        // (set, image slots, sprite id → frames it must have)
        public static IEnumerable<object[]> Addressed()
        {
            // The third array is flat and read in pairs of sprite id and least frame count: "6, 4"
            // asks for sprite 6 with at least 4 frames. An odd number of values would run past the
            // end in the test.
            yield return new object[]
            {
                "com",
                new[] { AppData.RESCOM_IMG_WINDOW_BACK, AppData.RESCOM_IMG_WINDOW_HEADER, AppData.RESCOM_IMG_STAR, MyFormBase.RESCOM_IMG_DECORATION, 195 },
                new[] { MyFormBase.RESCOM_SEB_DECORATION, 1, AppData.RESCOM_SEB_CURSOR, 1, AppData.RESCOM_SEB_COMMAND_CURSOR, 1, 6, 4, AppData.RESCOM_SEB_STAR, 2, AppData.RESCOM_SEB_BOX_CORNER, 4 },
            };
            yield return new object[]
            {
                "common2",
                new[] { AppData.RESCOMMON2_IMG_MEDAL, 8, 0, 53 },
                new[] { AppData.RESCOMMON2_SEB_MEDAL, 1, 4, 4, 0, 4, 7, 2 },
            };
            // Builds the pairs for sheets 0 to 37. Frames count from 0 and NUMF_POINT is the last
            // one used, hence the + 1.
            yield return new object[]
            {
                "common_number",
                new[] { AppData.RESNUMBER_IMG_NUMBER26 },
                Enumerable.Range(0, 38).SelectMany(i => new[] { i, AppData.NUMF_POINT + 1 }).ToArray(),
            };
            // Slot 2 is in neither list, so nothing is asked of it here. Sprite 4 needs the most
            // frames, 16; the others need 3 or 4.
            yield return new object[] { "common_effect", new[] { 0, 1, 3, 4, 5, 6, 7 }, new[] { 0, 3, 1, 3, 3, 3, 4, 16, 5, 4, 6, 4, 7, 3 } };
            yield return new object[] { "common_else", new[] { 41, 42, 43 }, new[] { 41, 4, 42, 4, 43, 4 } };
            // Some SEB constants also appear among the images, because in this set those numbers
            // must be filled both as an image slot and as a sprite slot.
            yield return new object[]
            {
                "basket_com",
                new[] { AppData.RESBASKETCOM_IMG_WINDOW_BOTTOM, AppData.RESBASKETCOM_IMG_STAR_MINI, AppData.RESBASKETCOM_IMG_MONEY_MINI,
                    AppData.RESBASKETCOM_SEB_BUTTON00, AppData.RESBASKETCOM_SEB_BUTTON01, AppData.RESBASKETCOM_SEB_EDIT_START, AppData.RESBASKETCOM_SEB_EDIT_MENU },
                new[]
                {
                    MyFormBase.RESBASKETCOM_SEB_ICON_DEFAULT, 1, AppData.RESBASKETCOM_SEB_BUTTON00, 1, AppData.RESBASKETCOM_SEB_BUTTON01, 1,
                    MyFormBase.RESBASKETCOM_SEB_PLAYERINFO, 1, AppData.RESBASKETCOM_SEB_EDIT_START, 1, AppData.RESBASKETCOM_SEB_EDIT_MENU, 1,
                    MyFormBase.RESBASKETCOM_SEB_ICON_SHOP, 4, MyFormBase.RESBASKETCOM_SEB_ICON_A, 6, MyFormBase.RESBASKETCOM_SEB_ICON_B, 1,
                    MyFormBase.RESBASKETCOM_SEB_BUILD, 2, MyFormBase.RESBASKETCOM_SEB_ICON_C, 3,
                },
            };
        }

        /// <summary>
        /// Looks up the images first, then the sprites with their frames. Array lengths are
        /// compared before indexing, so a set that is too short fails with a message naming the
        /// slot.
        /// </summary>
        [Theory]
        [MemberData(nameof(Addressed))]
        public void EverySlotTheKitAddressesIsInTheBuiltSet(string name, int[] images, int[] sprites)
        {
            ResourceManager set = Load(name);
            foreach (int slot in images)
                Assert.True(slot < set.img.Length && set.img[slot] != null, name + " has no image " + slot);
            for (int i = 0; i < sprites.Length; i += 2)
            {
                int id = sprites[i], frames = sprites[i + 1];
                Seb? seb = id < set.seb.Length ? set.seb[id] : null;
                Assert.True(seb != null, name + " has no sprite " + id);
                // A minimum, so a sprite may gain frames freely; losing one that the kit draws
                // fails here, before the loop asks for it.
                Assert.True(seb!.GetMaxFrame() >= frames, name + " sprite " + id + " has " + seb.GetMaxFrame() + " frames, " + frames + " are drawn");
                for (int f = 0; f < frames; f++)
                {
                    // Only layer 0 is examined. It must have a sprite in each frame asked for, and
                    // that sprite must cut from an image that is loaded.
                    int[]? sp = seb.GetSprite(f, 0);
                    Assert.True(sp != null, name + " sprite " + id + " shows nothing at frame " + f);
                    venmar.ui.Image? img = sp![Seb.SP_TEX_ID] < set.img.Length ? set.img[sp[Seb.SP_TEX_ID]] : null;
                    Assert.True(img != null, name + " sprite " + id + " frame " + f + " cuts a missing image");
                    Assert.True(sp[Seb.SP_U] + sp[Seb.SP_W] <= img!.GetWidth() && sp[Seb.SP_V] + sp[Seb.SP_H] <= img.GetHeight(),
                        name + " sprite " + id + " frame " + f + " cuts outside its image");
                }
            }
        }

        /// <summary>
        /// Sizes are exact where the kit relies on the measure and minimums where it cuts a piece
        /// out. The second save icon, for example, reaches x = 2 + 25 = 27 and y = 23 + 20 = 43,
        /// which gives the least size of image 195.
        /// </summary>
        [Fact]
        public void ThePicturesHaveTheSizesTheKitCutsThemTo()
        {
            ResourceManager com = Load("com"), basket = Load("basket_com"), numbers = Load("common_number");
            // the window background covers a window of the whole screen; the header band is at twice the
            // screen's resolution, wide enough for the widest window's source rectangle
            Assert.True(com.img[AppData.RESCOM_IMG_WINDOW_BACK]!.GetHeight() >= 274);
            Assert.Equal(40, com.img[AppData.RESCOM_IMG_WINDOW_BACK]!.GetWidth());
            Assert.True(com.img[AppData.RESCOM_IMG_WINDOW_HEADER]!.GetWidth() >= 474);
            // Halved because the band is drawn at twice the screen's resolution: 36 pixels in the
            // picture make 18 on the screen.
            Assert.Equal(18, com.img[AppData.RESCOM_IMG_WINDOW_HEADER]!.GetHeight() / 2);
            // the save-slot icons are cut from (6, 3) 16 x 16 and (2, 23) 25 x 20
            Assert.True(com.img[195]!.GetWidth() >= 27 && com.img[195]!.GetHeight() >= 43);
            // caption buttons: the short one is not tall, the tall one is; the strips' pieces fit
            Assert.Equal(23, AppData.GetSebHeight(basket.seb[AppData.RESBASKETCOM_SEB_BUTTON00], 0));
            Assert.Equal(33, AppData.GetSebHeight(basket.seb[AppData.RESBASKETCOM_SEB_BUTTON01], 0));
            // The SEB constants index the image array here, as these buttons use the same number
            // for their picture and their sprite.
            Assert.True(basket.img[AppData.RESBASKETCOM_SEB_BUTTON00]!.GetWidth() >= 60);
            Assert.True(basket.img[AppData.RESBASKETCOM_SEB_BUTTON01]!.GetWidth() >= 135);
            Assert.True(basket.img[AppData.RESBASKETCOM_SEB_EDIT_MENU]!.GetWidth() >= 75 && basket.img[AppData.RESBASKETCOM_SEB_EDIT_MENU]!.GetHeight() >= 23);
            // the number sprites the fixed-step operations assume: 8 wide for money and values, 5 for levels
            foreach (int sheet in new[] { 4, 7, 11 }) Assert.Equal(8, AppData.GetSebWidth(numbers.seb[sheet]));
            // Sheet 14 is the narrow one. Code that moves a fixed step per digit would leave gaps
            // or overlaps if the width changed without it.
            Assert.Equal(5, AppData.GetSebWidth(numbers.seb[14]));
            // the decimal point and every other glyph of a sheet are as high as its digits
            for (int sheet = 0; sheet < 38; sheet++)
            {
                // Frame 0 gives the height that the remaining glyphs, up to and including the
                // decimal point, must share.
                Seb s = numbers.seb[sheet]!;
                int h = AppData.GetSebHeight(s, 0);
                for (int f = 0; f <= AppData.NUMF_POINT; f++) Assert.Equal(h, AppData.GetSebHeight(s, f));
            }
        }

        /// <summary>
        /// Runs the build on a made-up content folder, so the expected list of sets doesn't depend
        /// on the real content.
        /// </summary>
        [Fact]
        public void TheContentBuildPacksTheGameSetsUnderTheirNames()
        {
            string root = Path.Combine(Path.GetTempPath(), "kitsets-" + Guid.NewGuid().ToString("N"));
            try
            {
                string set = Path.Combine(root, "content", "sets", "demo");
                Directory.CreateDirectory(set);
                File.WriteAllBytes(Path.Combine(set, "a.png"), ArtWriter.EncodePng(new PixelCanvas(2, 2)));
                // The smallest set the test needs: one 2 x 2 picture and an img.inf that names it.
                File.WriteAllText(Path.Combine(set, "img.inf"), "a.png");
                // A folder without any files. It must not turn up among the built sets, which is
                // why the expected list holds demo alone.
                Directory.CreateDirectory(Path.Combine(root, "content", "sets", "notes"));
                List<string> built = tools.SetBuilder.BuildAll(Path.Combine(root, "content"), Path.Combine(root, "out"));
                Assert.Equal(new[] { "demo" }, built);
                Assert.True(File.Exists(Path.Combine(root, "out", "demo.dat")));
            }
            finally
            {
                // Removes the made-up content and the built output together, since both lie under
                // root, whether or not the checks passed.
                Directory.Delete(root, true);
            }
        }
    }
}
