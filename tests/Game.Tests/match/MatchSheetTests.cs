/*
 * Checks how MatchSheet.Check gathers the pictures of the app data's sets into one atlas. The
 * tests make plain coloured pictures with SheetScope's helpers, put them into the sets, call Check
 * and then look up the atlas through MatchSheet.Atlas and ImageAtlasManager. One test follows
 * pictures down to their pixels, the other watches when the atlas is made anew. The sets live in
 * the app data, so Dispose empties them after each test.
 */
using System;
using game.render;
using game.rules.core;
using venmar.engine;
using venmar.ui;
using venmar.util;
using Xunit;
using static game.tests.match.SheetScope;

namespace game.tests.match
{
    /// <summary>
    /// The match screen's sheet: the pictures of its sets in one atlas, those of another atlas left there,
    /// the pixels read the same through the atlas, and a set loaded again makes the sheet again.
    /// </summary>
    [Collection("DataTables")]
    public sealed class MatchSheetTests : IDisposable
    {
        private readonly SheetScope scope_ = new SheetScope();

        public void Dispose()
        {
            AppData app = scope_.App;
            // Emptied before the scope ends, so that the app data keeps no reference to this
            // test's pictures.
            app.resBasketMatch_ = app.resCommonNumber_ = app.resBasketCom_ = app.resCom_ = app.resMapChip_ = app.resBasketCoatGround_ = null;
            scope_.Dispose();
        }


        [Fact]
        public void The_sets_pictures_share_one_atlas_and_read_the_same_pixels()
        {
            AppData app = scope_.App;
            // Each picture has its own size and colour, so one drawn in another's place is caught.
            // The cast needs unchecked because a constant with the top bit set is too large for an
            // int.
            Image bar = Pic(60, 8, unchecked((int)0xFF112233)), digit = Pic(10, 11, unchecked((int)0xFF445566));
            Image button = Pic(32, 20, unchecked((int)0xFF778899)), window = Pic(40, 70, unchecked((int)0xFFAABBCC));
            Image chip = Pic(20, 10, unchecked((int)0xFFDDEEFF)), floor = Pic(140, 85, unchecked((int)0xFF102030));
            // a picture another atlas holds (the characters' shadow, say) stays in it
            ImageAtlasManager.GetInstance().CheckAtlas(0, 256);
            Image held = Pic(12, 6, unchecked((int)0xFF405060));
            Assert.Equal(Image.Result.Success, held.SetImageAtlasId(0));
            // The null stands for a set with an empty slot, which Check has to pass over.
            app.resBasketMatch_ = Set(bar, null);
            app.resCommonNumber_ = Set(digit);
            app.resBasketCom_ = Set(button, held);
            // bar is in two sets at once and must still end with one region in the one sheet.
            app.resCom_ = Set(window, bar);
            app.resMapChip_ = Set(chip);
            app.resBasketCoatGround_ = Set(floor);

            MatchSheet.Check(app);

            int sheet = MatchSheet.Atlas;
            // Atlas 0 is the one that holds the picture kept apart, so the sheet has to be
            // another.
            Assert.True(sheet > 0);
            ImageAtlas atlas = ImageAtlasManager.GetInstance().GetAtlas(sheet)!;
            foreach (Image image in new[] { bar, digit, button, window, chip, floor })
            {
                Assert.Equal(sheet, image.imageAtlasId_);
                Assert.Same(atlas, image.atlasRegion_!.Atlas);
            }
            Assert.Equal(0, held.imageAtlasId_);
            // each picture's pixels are where its region says
            atlas.Apply();
            EngineColor[] px = atlas.imgAtlas_!.image_!.GetPixels(0, 0, MatchSheet.SIZE, MatchSheet.SIZE);
            foreach ((Image image, uint argb) in new[] { (bar, 0xFF112233u), (window, 0xFFAABBCCu), (floor, 0xFF102030u) })
            {
                ImageAtlas.AtlasRegion r = image.atlasRegion_!;
                foreach ((int x, int y) in new[] { (0, 0), (image.GetWidth() - 1, image.GetHeight() - 1) })
                {
                    // The pixel rows run from the bottom up while a region's Y counts from the
                    // top, hence the flip: a picture row at r.Y + y = 0 is read from row SIZE - 1.
                    EngineColor c = px[(MatchSheet.SIZE - 1 - (r.Y + y)) * MatchSheet.SIZE + r.X + x];
                    // Red and blue differ in each colour, so swapped channels would fail: for bar,
                    // 0x11 / 255 is about 0.07 and 0x33 / 255 is 0.2.
                    Assert.Equal(((argb >> 16) & 0xFF) / 255f, c.r, 2);
                    Assert.Equal((argb & 0xFF) / 255f, c.b, 2);
                }
            }
        }

        [Fact]
        public void A_set_loaded_again_makes_the_sheet_again_and_an_unchanged_one_does_not()
        {
            AppData app = scope_.App;
            Image first = Pic(20, 10, unchecked((int)0xFF223344));
            app.resMapChip_ = Set(first);
            MatchSheet.Check(app);
            ImageAtlas atlas = ImageAtlasManager.GetInstance().GetAtlas(MatchSheet.Atlas)!;
            MatchSheet.Check(app);
            // Instances are compared, not ids, since an atlas made again could carry the same id.
            Assert.Same(atlas, ImageAtlasManager.GetInstance().GetAtlas(MatchSheet.Atlas));

            // The same size as the first picture, so a changed size cannot be what makes Check
            // build again.
            Image next = Pic(20, 10, unchecked((int)0xFF556677));
            app.resMapChip_ = Set(next);
            MatchSheet.Check(app);
            Assert.NotSame(atlas, ImageAtlasManager.GetInstance().GetAtlas(MatchSheet.Atlas));
            Assert.Equal(MatchSheet.Atlas, next.imageAtlasId_);
        }
    }
}
