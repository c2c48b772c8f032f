/*
 * Builds sets from the content folder, loads them and checks that the pictures and sprite frames
 * listed here exist and are cut within their pictures. Addressed supplies one row per set, and the
 * theory walks that row's image slots and then its sprites. A second test pins the size of the
 * balloon strip. Both get their set from Load, which keeps finished sets in a shared static cache.
 */
using System.Collections.Generic;
using System.IO;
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
    /// The pictures and sprites the pop-up balloons and the screen effects address exist in the built sets,
    /// with every frame the drawing asks for cut from a picture that holds it.
    /// </summary>
    public sealed class PopupEffectSetTests
    {
        /// <summary>
        /// Static because xUnit makes a new instance of the class for each test case; an instance
        /// field would lose the built sets between rows. Reads and writes happen under the lock in
        /// Load.
        /// </summary>
        private static readonly Dictionary<string, ResourceManager> Loaded = new Dictionary<string, ResourceManager>();

        private static ResourceManager Load(string name)
        {
            lock (Loaded)
            {
                if (Loaded.TryGetValue(name, out ResourceManager? set)) return set;
                byte[] pack = JarPacker.Pack(tools.SetBuilder.BuildEntries(Path.Combine(Repo.Content, "sets", name)));
                set = new ResourceManager();
                // The recording backend is in force only while the set loads; the tests afterwards
                // read just sizes and cuts from the result.
                using (DrawBackend.Use(new RecordingDrawBackend(240, 280))) set.Load(pack, 3);
                // Stored only after loading has succeeded, so an exception above leaves no
                // half-loaded set for the next caller.
                Loaded[name] = set;
                return set;
            }
        }

        // (set, images, sprite id → frames drawn, the picture each sprite is drawn with or -1 for its own)
        public static IEnumerable<object[]> Addressed()
        {
            yield return new object[]
            {
                "com",
                new[] { AppData.RESCOM_IMG_HELP_BALLOON },
                new[]
                {
                    AppData.RESCOM_SEB_CHARA_MARROWBY, 1, -1,
                    AppData.RESCOM_SEB_CHARA_OZZLET, 1, -1,
                    AppData.RESCOM_SEB_CHARGE, 1, AppData.RESCOM_IMG_CHARGE,
                    AppData.RESCOM_SEB_EXP_BAR, 3, AppData.RESCOM_IMG_EXP_BAR,
                    AppData.RESCOM_SEB_EXP_LABEL, 1, AppData.RESCOM_IMG_EXP_LABEL,
                    AppData.RESCOM_SEB_RECOVER, 3, AppData.RESCOM_IMG_RECOVER,
                    AppData.RESCOM_SEB_ICON_RESEARCH, 3, AppData.RESCOM_IMG_ICON_RESEARCH,
                    AppData.RESCOM_SEB_DEMOLITION_SMOKE, 3, AppData.RESCOM_IMG_DEMOLITION_SMOKE,
                },
            };
            yield return new object[]
            {
                "common2", new int[0], new[] { AppData.RESCOMMON2_SEB_TREASURE, 1, AppData.RESCOMMON2_IMG_TREASURE },
            };
            // With an empty image list only the sprite loop checks anything; the -1 makes each
            // frame name its own picture.
            yield return new object[]
            {
                "common_effect", new int[0], new[] { AppData.RESCOMEFFECT_SEB_SPARKLE, 3, -1, AppData.RESCOMEFFECT_SEB_SMOKE, 3, -1 },
            };
            // The flash passes its sprite number as its picture too, so the image slot of that
            // same number must be filled.
            yield return new object[]
            {
                "basket_com",
                new[] { AppData.RESBASKETCOM_IMG_SCORE_BURST, AppData.RESBASKETCOM_IMG_SCORE_BADGE },
                new[]
                {
                    AppData.RESBASKETCOM_SEB_SCORE, 6, AppData.RESBASKETCOM_IMG_SCORE,
                    AppData.RESBASKETCOM_SEB_SCORE_FLASH, 1, AppData.RESBASKETCOM_SEB_SCORE_FLASH,
                    AppData.RESBASKETCOM_SEB_FINISH_BUILD, 4, -1,
                },
            };
        }

        [Theory]
        [MemberData(nameof(Addressed))]
        public void EveryPictureAndFrameThePopupsAndEffectsDrawIsThere(string name, int[] images, int[] sprites)
        {
            ResourceManager set = Load(name);
            foreach (int slot in images)
                Assert.True(slot < set.img.Length && set.img[slot] != null, name + " has no image " + slot);
            // The flat array is read in threes: sprite, frame count, picture. Its length must be a
            // multiple of three, or the reads at i + 1 and i + 2 run past the end.
            for (int i = 0; i < sprites.Length; i += 3)
            {
                int id = sprites[i], frames = sprites[i + 1], picture = sprites[i + 2];
                // A number past the end of the array becomes null, so the failure names the set
                // and sprite instead of being an index exception.
                Seb? seb = id < set.seb.Length ? set.seb[id] : null;
                Assert.True(seb != null, name + " has no sprite " + id);
                Assert.True(seb!.GetMaxFrame() >= frames, name + " sprite " + id + " has " + seb.GetMaxFrame() + " frames, " + frames + " are drawn");
                for (int f = 0; f < frames; f++)
                {
                    int[]? sp = seb.GetSprite(f, 0);
                    Assert.True(sp != null && sp[Seb.SP_TEX_ID] >= 0, name + " sprite " + id + " shows nothing at frame " + f);
                    // A listed picture replaces the one the frame names, so the cut is measured
                    // against the image it is really drawn from.
                    int tex = picture >= 0 ? picture : sp![Seb.SP_TEX_ID];
                    venmar.ui.Image? img = tex < set.img.Length ? set.img[tex] : null;
                    Assert.True(img != null, name + " sprite " + id + " frame " + f + " is drawn with missing image " + tex);
                    // The cut's far edges may touch the picture's edges but not pass them: a cut
                    // at 16 that is 16 wide needs a picture at least 32 wide.
                    Assert.True(sp![Seb.SP_U] + sp[Seb.SP_W] <= img!.GetWidth() && sp[Seb.SP_V] + sp[Seb.SP_H] <= img.GetHeight(),
                        name + " sprite " + id + " frame " + f + " cuts outside image " + tex);
                }
            }
        }

        [Fact]
        public void TheBalloonStripIsCutAsTheBalloonDrawsIt()
        {
            venmar.ui.Image strip = Load("com").img[AppData.RESCOM_IMG_HELP_BALLOON]!;
            // left 25 at 0, a centre of 210 at 25, the right cap of 5 at 235, all 22 high
            Assert.Equal(240, strip.GetWidth());
            Assert.Equal(22, strip.GetHeight());
        }
    }
}
