using System;
using System.Collections.Generic;
using System.IO;
using System.Linq;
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
        private static readonly Dictionary<string, ResourceManager> Loaded = new Dictionary<string, ResourceManager>();

        private static ResourceManager Load(string name)
        {
            lock (Loaded)
            {
                if (Loaded.TryGetValue(name, out ResourceManager? set)) return set;
                byte[] pack = JarPacker.Pack(tools.SetBuilder.BuildEntries(Path.Combine(Repo.Content, "sets", name)));
                set = new ResourceManager();
                using (DrawBackend.Use(new RecordingDrawBackend(240, 280))) set.Load(pack, 3);
                Loaded[name] = set;
                return set;
            }
        }

        // (set, sprite → frames drawn, with the picture the frames are drawn with: -1 the pieces' own)
        public static IEnumerable<object[]> Sprites()
        {
            yield return new object[]
            {
                "com", new[]
                {
                    SubForm.RESCOM_SEB_CURSOR_DOWN, 4, -1, SubForm.RESCOM_SEB_TITLE_ARROW, 2, -1, SubForm.RESCOM_SEB_CONTINUE, 1, SubForm.RESCOM_IMG_CONTINUE,
                    SubForm.RESCOM_SEB_HEAD_BAR, 3, SubForm.RESCOM_IMG_HEAD_BAR, SubForm.RESCOM_SEB_MARROWBY, 2, -1,
                    SubForm.RESCOM_SEB_RESEARCH, 3, SubForm.RESCOM_IMG_RESEARCH, SubForm.RESCOM_SEB_SEASON, 4, SubForm.RESCOM_IMG_SEASON,
                    SubForm.RESCOM_SEB_RANK_PLATE, 8, SubForm.RESCOM_IMG_RANK, SubForm.RESCOM_SEB_RANK, 8, SubForm.RESCOM_IMG_RANK,
                    SubForm.RESCOM_SEB_PLAYER_STATUS, 6, SubForm.RESCOM_IMG_PLAYER_STATUS, SubForm.RESCOM_SEB_UP_ARROW, 3, SubForm.RESCOM_IMG_UP_ARROW,
                    AppData.RESCOM_SEB_EXP_LABEL, 1, AppData.RESCOM_IMG_EXP_LABEL, SubForm.RESCOM_SEB_FEEL, 2, SubForm.RESCOM_IMG_FEEL,
                    SubForm.RESCOM_SEB_PHYSTR, 6, SubForm.RESCOM_IMG_PHYSTR, SubForm.RESCOM_SEB_LVUP, 2, -1, SubForm.RESCOM_SEB_TROPHY, 13, SubForm.RESCOM_IMG_TROPHY,
                },
            };
            List<int> bc = new List<int>
            {
                SubForm.RESBASKETCOM_SEB_AUDIENCE, 3, 90, SubForm.RESBASKETCOM_SEB_MONEY, 1, 99, SubForm.RESBASKETCOM_SEB_BUILDTAB, 3, 133,
                SubForm.RESBASKETCOM_SEB_AISHOU, 5, 136, SubForm.RESBASKETCOM_SEB_SERVICE, 7, 138, SubForm.RESBASKETCOM_SEB_MENU, 10, 140,
                SubForm.RESBASKETCOM_SEB_RANK_SMALL, 8, 188, SubForm.RESBASKETCOM_SEB_GENDER, 4, 190, SubForm.RESBASKETCOM_SEB_ICON_PHY_SMALL, 6, SubForm.RESBASKETCOM_IMG_ICON_PHY_SMALL, SubForm.RESBASKETCOM_SEB_EFFICACY, 6, 197,
                SubForm.RESBASKETCOM_SEB_BOOSTER, 2, 222, SubForm.RESBASKETCOM_SEB_SKILL, 4, 238, SubForm.RESBASKETCOM_SEB_MVP, 2, 78,
                SubForm.RESBASKETCOM_SEB_UNKNOWN_CHARA, 4, 147, SubForm.RESBASKETCOM_SEB_BOX_CORNER, 4, -1,
                SubForm.RESBASKETCOM_SEB_FLOWER0, 2, 114, SubForm.RESBASKETCOM_SEB_FLOWER1, 2, 115,
                SubForm.RESBASKETCOM_SEB_CHEER, 10, -1, SubForm.RESBASKETCOM_SEB_CHEER_KING, 4, -1,
                SubForm.RESBASKETCOM_SEB_REFEREE_WALK, 4, SubForm.RESBASKETCOM_REFEREE, SubForm.RESBASKETCOM_SEB_REFEREE_WALK + 1, 4, SubForm.RESBASKETCOM_REFEREE,
                SubForm.RESBASKETCOM_SEB_REFEREE_TOSS, 2, SubForm.RESBASKETCOM_REFEREE, SubForm.RESBASKETCOM_SEB_REFEREE_TOSS + 1, 2, SubForm.RESBASKETCOM_REFEREE,
            };
            // the items: ten icons a sprite, the last one up to icon 37
            for (int s = 0; s < SubForm.RESBASKETCOM_SEB_ITEMS.Length; s++) bc.AddRange(new[] { SubForm.RESBASKETCOM_SEB_ITEMS[s], s < 3 ? 10 : 8, SubForm.RESBASKETCOM_IMG_ITEM });
            // the window characters: each pose's frames, drawn with every character's picture
            int[] poseFrames = { 4, 8, 2, 4, 4, 4, 2, 4, 2 };
            foreach (int img in SubForm.WINDOWCHARA_IMG.Where(i => i >= 0))
                for (int p = 0; p < poseFrames.Length; p++) bc.AddRange(new[] { SubForm.WINDOWCHARA_SEB[p], poseFrames[p], img });
            for (int k = 0; k < 5; k++) bc.AddRange(new[] { SubForm.RESBASKETCOM_SEB_CHEER2, 36, SubForm.RESBASKETCOM_SEB_CHEER2 + k });
            yield return new object[] { "basket_com", bc.ToArray() };
        }

        [Theory]
        [MemberData(nameof(Sprites))]
        public void EverySpriteTheKitDrawsHasItsFramesInsideThePictureItIsDrawnWith(string name, int[] sprites)
        {
            ResourceManager set = Load(name);
            for (int i = 0; i < sprites.Length; i += 3)
            {
                int id = sprites[i], frames = sprites[i + 1], with = sprites[i + 2];
                Seb? seb = id < set.seb.Length ? set.seb[id] : null;
                Assert.True(seb != null, name + " has no sprite " + id);
                Assert.True(seb!.GetMaxFrame() >= frames, name + " sprite " + id + " has " + seb.GetMaxFrame() + " frames, " + frames + " are drawn");
                for (int f = 0; f < frames; f++)
                {
                    int[]? sp = seb.GetSprite(f, 0);
                    Assert.True(sp != null, name + " sprite " + id + " shows nothing at frame " + f);
                    int tex = with >= 0 ? with : sp![Seb.SP_TEX_ID];
                    venmar.ui.Image? img = tex < set.img.Length ? set.img[tex] : null;
                    Assert.True(img != null, name + " sprite " + id + " frame " + f + " is drawn with missing picture " + tex);
                    Assert.True(sp![Seb.SP_U] + sp[Seb.SP_W] <= img!.GetWidth() && sp[Seb.SP_V] + sp[Seb.SP_H] <= img.GetHeight(),
                        name + " sprite " + id + " frame " + f + " cuts outside picture " + tex);
                }
            }
        }

        // (set, picture, the least width and height the kit cuts from it)
        public static IEnumerable<object[]> CutPictures() => new[]
        {
            new object[] { "com", SubForm.RESCOM_IMG_SPNEGO, 180, 18 },
            new object[] { "com", SubForm.RESCOM_IMG_CATEGORY, 14 * 9, 28 },
            new object[] { "com", SubForm.RESCOM_IMG_FUKIDASHI, 77, 18 },
            new object[] { "com", SubForm.RESCOM_IMG_EXP_METER, 38, 11 },
            new object[] { "com", SubForm.RESCOM_IMG_POSITION_RANK, 32, 18 },
            new object[] { "com", SubForm.RESCOM_IMG_WND_LV, 1, 1 },
            new object[] { "com", SubForm.RESCOM_IMG_WND_MAX, 1, 1 },
            new object[] { "basket_com", SubForm.RESBASKETCOM_IMG_NICO, 80, 8 },
            new object[] { "basket_com", SubForm.RESBASKETCOM_IMG_POSITION_16, 16 * 5 + 18, 16 },
            new object[] { "basket_com", SubForm.RESBASKETCOM_IMG_POSITION_12, 12 * 5 + 20, 8 },
            new object[] { "basket_com", SubForm.RESBASKETCOM_IMG_POSITION_14, 14 * 5 + 20, 9 },
            new object[] { "basket_com", SubForm.RESBASKETCOM_IMG_POSITION_11, 11 * 6, 9 },
            new object[] { "basket_com", SubForm.RESBASKETCOM_IMG_EDIT_MENU, 180, 16 },
            new object[] { "basket_com", SubForm.RESBASKETCOM_IMG_TEAMICON_BACK, 160, 16 },
            new object[] { "basket_com", SubForm.RESBASKETCOM_IMG_TENANTPARAM, 140, 14 },
            new object[] { "basket_com", SubForm.RESBASKETCOM_IMG_COMBISIGN, 150, 14 },
            new object[] { "basket_com", SubForm.RESBASKETCOM_IMG_GOODS0, 160, 32 },
            new object[] { "basket_com", SubForm.RESBASKETCOM_IMG_WM_FLAG, 160, 16 * 7 },
            new object[] { "basket_com", SubForm.RESBASKETCOM_IMG_TALK_WINDOW, 228, 164 },
            new object[] { "basket_com", SubForm.RESBASKETCOM_IMG_BOX_SHADOW, 40, 5 },
            new object[] { "basket_com", SubForm.RESBASKETCOM_IMG_POSITION_BACK, 1, 1 },
            new object[] { "basket_com", SubForm.RESBASKETCOM_IMG_ASSIST, 36, 12 },
            new object[] { "basket_com", SubForm.RESBASKETCOM_IMG_ASSIST_BIG, 36, 12 },
        };

        [Theory]
        [MemberData(nameof(CutPictures))]
        public void TheCellCutPicturesHoldEveryCell(string name, int slot, int width, int height)
        {
            ResourceManager set = Load(name);
            venmar.ui.Image? img = slot < set.img.Length ? set.img[slot] : null;
            Assert.True(img != null, name + " has no image " + slot);
            Assert.True(img!.GetWidth() >= width && img.GetHeight() >= height, name + " image " + slot + " is " + img.GetWidth() + " x " + img.GetHeight());
        }

        [Fact]
        public void ThePicturesOfOneCutHaveOneSize()
        {
            ResourceManager set = Load("basket_com");
            int[][] families =
            {
                SubForm.WINDOWCHARA_IMG.Where(i => i >= 0).ToArray(),
                Enumerable.Range(SubForm.RESBASKETCOM_SEB_CHEER2, 5).ToArray(),
            };
            foreach (int[] family in families)
            {
                var sizes = family.Select(i => (set.img[i]!.GetWidth(), set.img[i]!.GetHeight())).Distinct().ToArray();
                Assert.Single(sizes);
            }
        }
    }
}
