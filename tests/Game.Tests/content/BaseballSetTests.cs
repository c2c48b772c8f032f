/*
 * Builds the "baseball" set from the content folder, loads it as the game's ResourceManager would
 * hold it, and checks the marks FacilityView draws. Marks lists each sprite with its frame count
 * and picture, and the theory checks that every frame lies within that picture.
 */
using System.Collections.Generic;
using System.IO;
using game.tests.support;
using venmar.engine;
using venmar.util;
using Xunit;
using game.render;
using game.rules.core;
using game.screens;
using game.view;

namespace game.tests.content
{
    /// <summary>
    /// The marks the facilities draw over themselves from the grounds' extra set "baseball" exist in the
    /// built set, every frame the drawing asks for cut from a picture that holds it.
    /// </summary>
    public sealed class BaseballSetTests
    {
        private static ResourceManager Load()
        {
            // The set is packed in memory straight from its source folder, so the test sees the
            // present content and needs no archive built beforehand.
            byte[] pack = JarPacker.Pack(tools.SetBuilder.BuildEntries(Path.Combine(Repo.Content, "sets", AppData.RSFILENAMES[AppData.RSRES_BASEBALL])));
            ResourceManager set = new ResourceManager();
            // The recording backend is in place while the pack loads, so no window is needed.
            using (DrawBackend.Use(new RecordingDrawBackend(240, 280))) set.Load(pack, 3);
            return set;
        }

        // (sprite, frames drawn, the picture it is drawn with)
        public static IEnumerable<object[]> Marks() => new[]
        {
            new object[] { FacilityView.SEB_PRACTICEUP, FacilityView.SEBF_PRACTICEUP + 1, FacilityView.IMG_PRACTICEUP },
            new object[] { FacilityView.SEB_BONUSITEM, 2, FacilityView.IMG_BONUSITEM },
            new object[] { FacilityView.SEB_LVUPMARK, 1, FacilityView.IMG_LVUPMARK },
        };

        [Theory]
        [MemberData(nameof(Marks))]
        public void EveryFrameOfAFacilityMarkIsCutFromItsPicture(int id, int frames, int picture)
        {
            ResourceManager set = Load();
            // An id past the end of the array is treated like an empty slot, so the assert below
            // names the missing sprite where an index error would not.
            Seb? seb = id < set.seb.Length ? set.seb[id] : null;
            Assert.True(seb != null, "baseball has no sprite " + id);
            // Frames count from zero, so a mark whose highest drawn frame is n needs n + 1 of
            // them, as the first row of Marks asks for. More frames than that are allowed.
            Assert.True(seb!.GetMaxFrame() >= frames, "sprite " + id + " has " + seb.GetMaxFrame() + " frames, " + frames + " are drawn");
            venmar.ui.Image? img = picture < set.img.Length ? set.img[picture] : null;
            Assert.True(img != null, "baseball has no image " + picture);
            for (int f = 0; f < frames; f++)
            {
                int[]? sp = seb.GetSprite(f, 0);
                // The cut's right and bottom edges may touch the picture's edge but not pass it: a
                // cut 8 wide at U 16 needs a picture at least 24 wide.
                Assert.True(sp != null && sp[Seb.SP_U] + sp[Seb.SP_W] <= img!.GetWidth() && sp[Seb.SP_V] + sp[Seb.SP_H] <= img.GetHeight(),
                    "sprite " + id + " frame " + f + " cuts outside image " + picture);
            }
        }

        [Fact]
        public void TheRisingArrowIsThere()
        {
            ResourceManager set = Load();
            Assert.NotNull(set.img[FacilityView.IMG_ARROW_UP]);
        }
    }
}
