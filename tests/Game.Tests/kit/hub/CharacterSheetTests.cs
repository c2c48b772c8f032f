using System;
using game.kit.hub;
using game.rules.core;
using venmar.engine;
using venmar.ui;
using venmar.util;
using Xunit;
using game.tests.render;
using static game.tests.render.SheetScope;

namespace game.tests.kit.hub
{
    /// <summary>
    /// The characters' sheet and what stands among them: the grounds' small sets and the standing pieces'
    /// pictures join it after the part sets, wherever the sheet is made (before or after they are named), and
    /// a picture that no longer fits goes back to the atlas it came from.
    /// </summary>
    [Collection("DataTables")]
    public sealed class CharacterSheetTests : IDisposable
    {
        private readonly SheetScope scope_ = new SheetScope();

        public void Dispose()
        {
            AppData app = scope_.App;
            app.resBasketPlayerBody_ = app.resBasketGuestFace_ = app.resMapChipElse_ = app.resBaseball_ = null;
            scope_.Dispose();
        }


        // An atlas of the boot's (the map's own sets are in such), in a slot clear of the sheet's.
        private const int BOOT = 40;

        private static Image InBootAtlas(int w, int h, int argb)
        {
            ImageAtlasManager.GetInstance().CheckAtlas(BOOT, 256);
            Image image = Pic(w, h, argb);
            Assert.Equal(Image.Result.Success, image.SetImageAtlasId(BOOT));
            return image;
        }

        [Fact]
        public void Standing_pictures_join_the_sheet_named_before_it_is_made_or_after()
        {
            AppData app = scope_.App;
            Image body = Pic(64, 40, unchecked((int)0xFF112233)), face = Pic(30, 12, unchecked((int)0xFF223344));
            Image fence = Pic(62, 46, unchecked((int)0xFF334455)), cone = Pic(11, 14, unchecked((int)0xFFEE7711));
            Image tree = InBootAtlas(60, 71, unchecked((int)0xFF228833)), bench = InBootAtlas(136, 48, unchecked((int)0xFF996633));
            app.resBasketPlayerBody_ = Set(body);
            app.resBasketGuestFace_ = Set(face);
            app.resMapChipElse_ = Set(fence, null);
            app.resBaseball_ = Set(cone);

            // named before the characters are first drawn: only noted, placed when the sheet is made
            app.AddToCharacterSheet(new[] { tree });
            Assert.Equal(BOOT, tree.imageAtlasId_);
            app.Check_characterSheet();
            int sheet = app.CharacterSheetAtlas;
            Assert.True(sheet >= 0 && sheet != BOOT);
            ImageAtlas atlas = ImageAtlasManager.GetInstance().GetAtlas(sheet)!;
            foreach (Image image in new[] { body, face, fence, cone, tree })
            {
                Assert.Equal(sheet, image.imageAtlasId_);
                Assert.Same(atlas, image.atlasRegion_!.Atlas);
            }

            // named once the sheet is there: placed at once, its pixels where its region says
            app.AddToCharacterSheet(new[] { bench, tree });
            Assert.Equal(sheet, bench.imageAtlasId_);
            atlas.Apply();
            int size = HubDrawing.CHARACTER_SHEET_SIZE;
            // the texture holds the rows the pictures reach (counted from the top), not the whole layout
            int rows = atlas.imgAtlas_!.image_!.Height;
            Assert.True(rows < size);
            EngineColor[] px = atlas.imgAtlas_!.image_!.GetPixels(0, 0, size, rows);
            foreach ((Image image, uint argb) in new[] { (bench, 0xFF996633u), (tree, 0xFF228833u), (body, 0xFF112233u) })
            {
                ImageAtlas.AtlasRegion r = image.atlasRegion_!;
                foreach ((int x, int y) in new[] { (0, 0), (image.GetWidth() - 1, image.GetHeight() - 1) })
                {
                    EngineColor c = px[(rows - 1 - (r.Y + y)) * size + r.X + x];
                    Assert.Equal(((argb >> 16) & 0xFF) / 255f, c.r, 2);
                    Assert.Equal((argb & 0xFF) / 255f, c.b, 2);
                }
            }

            // a part set loaded again makes the sheet again, with the standing pictures in it
            app.resBasketPlayerBody_ = Set(Pic(64, 40, unchecked((int)0xFF445566)));
            app.Check_characterSheet();
            Assert.Equal(sheet, bench.imageAtlasId_);
            Assert.True(bench.atlasRegion_!.IsValid());
        }

        [Fact]
        public void A_standing_picture_that_does_not_fit_stays_where_it_was()
        {
            AppData app = scope_.App;
            int size = HubDrawing.CHARACTER_SHEET_SIZE;
            // the part sets fill the sheet
            app.resBasketPlayerBody_ = Set(Pic(size, size, unchecked((int)0xFF101010)));
            app.Check_characterSheet();
            Image tree = InBootAtlas(60, 71, unchecked((int)0xFF228833));
            Image wide = Pic(size + 1, 4, unchecked((int)0xFF303030));

            app.AddToCharacterSheet(new[] { tree, wide });

            Assert.Equal(BOOT, tree.imageAtlasId_);
            Assert.True(tree.atlasRegion_!.IsValid());
            Assert.Equal(-1, wide.imageAtlasId_);
            Assert.NotNull(wide.image_);
        }
    }
}
