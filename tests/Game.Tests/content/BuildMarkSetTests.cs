/*
 * Checks that the marks ClubBuildMode draws while building are present in the built "baseball" and
 * "basket com" sets. Load packs and loads the set a record number names; the first theory then
 * follows each sprite's frames to the picture they are cut from, and the second looks for pictures
 * that are drawn whole.
 */
using System.Collections.Generic;
using System.IO;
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
    /// The marks of the club screen's build state exist in the built sets: every frame the build drawing
    /// asks for, cut from the picture it is drawn with, and the single pictures it draws.
    /// </summary>
    public sealed class BuildMarkSetTests
    {
        /// <summary>
        /// The record is an index into AppData.RSFILENAMES, which gives the folder name under
        /// content/sets. Each test case builds and loads its set afresh.
        /// </summary>
        private static ResourceManager Load(int record)
        {
            byte[] pack = JarPacker.Pack(tools.SetBuilder.BuildEntries(Path.Combine(Repo.Content, "sets", AppData.RSFILENAMES[record])));
            ResourceManager set = new ResourceManager();
            // Loading runs against a recording backend, so the pictures can be loaded without a
            // window.
            using (DrawBackend.Use(new RecordingDrawBackend(240, 280))) set.Load(pack, 3);
            return set;
        }

        // (set, sprite, frames drawn, the picture it is drawn with)
        public static IEnumerable<object[]> Marks() => new[]
        {
            new object[] { AppData.RSRES_BASEBALL, ClubBuildMode.RESBASEBALL_SEB_BUILDCURSOR, ClubBuildMode.SEBF_BUILDCURSOR_ROAD + 1, ClubBuildMode.RESBASEBALL_IMG_BUILDCURSOR },
            new object[] { AppData.RSRES_BASEBALL, ClubBuildMode.RESBASEBALL_SEB_DESTRUCTCURSOR, ClubBuildMode.SEBF_DESTRUCTCURSOR_CELL + 1, ClubBuildMode.RESBASEBALL_IMG_DESTRUCTCURSOR },
            new object[] { AppData.RSRES_BASEBALL, ClubBuildMode.RESBASEBALL_SEB_BONUSAREA, 4, -1 },
            new object[] { AppData.RSRES_BASKET_COM, ClubBuildMode.RESBASKETCOM_SEB_ENTRANCE, 4, ClubBuildMode.RESBASKETCOM_IMG_ENTRANCE },
        };

        [Theory]
        [MemberData(nameof(Marks))]
        public void Every_frame_of_a_build_mark_is_cut_from_its_picture(int record, int id, int frames, int picture)
        {
            ResourceManager set = Load(record);
            // An id beyond the array counts as missing, so the failure names the sprite and is not
            // an index error.
            Seb? seb = id < set.seb.Length ? set.seb[id] : null;
            Assert.True(seb != null, "no sprite " + id);
            // The frame counts in Marks are the highest frame drawn plus one, or a plain count; a
            // sprite may hold more.
            Assert.True(seb!.GetMaxFrame() >= frames, "sprite " + id + " has " + seb.GetMaxFrame() + " frames, " + frames + " are drawn");
            for (int f = 0; f < frames; f++)
            {
                int[]? sp = seb.GetSprite(f, 0);
                Assert.NotNull(sp);
                // A row with picture -1, such as the bonus area, has no fixed picture: each frame
                // is checked against the one its own sprite data names. For the other rows the
                // given picture is used and the sprite's own id is ignored.
                int pic = picture >= 0 ? picture : sp![Seb.SP_TEX_ID];
                venmar.ui.Image? img = pic < set.img.Length ? set.img[pic] : null;
                Assert.True(img != null, "no image " + pic);
                // Offset plus size may equal the picture's width or height but not exceed it: a
                // cut 16 high at V 32 needs a picture at least 48 high.
                Assert.True(sp![Seb.SP_U] + sp[Seb.SP_W] <= img!.GetWidth() && sp[Seb.SP_V] + sp[Seb.SP_H] <= img.GetHeight(),
                    "sprite " + id + " frame " + f + " cuts outside image " + pic);
            }
        }

        [Theory]
        [InlineData(AppData.RSRES_BASEBALL, ClubBuildMode.RESBASEBALL_IMG_NG)]
        [InlineData(AppData.RSRES_BASEBALL, ClubBuildMode.RESBASEBALL_IMG_BONUSARROW)]
        [InlineData(AppData.RSRES_BASKET_COM, ClubBuildMode.RESBASKETCOM_IMG_BONUSLABEL)]
        [InlineData(AppData.RSRES_BASKET_COM, Icons.RESBASKETCOM_IMG_GOODS0)]
        public void The_build_pictures_are_there(int record, int picture)
        {
            // An empty slot fails the assert, and a number past the end of the array fails the
            // test by throwing.
            Assert.NotNull(Load(record).img[picture]);
        }
    }
}
