using game.render;
using venmar.ui;
using venmar.util;
using Xunit;
using static game.tests.render.SheetScope;

namespace game.tests.render
{
    /// <summary>
    /// The world map's sheet: the chips of a set just loaded in one atlas, one another atlas holds left there; the
    /// chips of the next map in the same slot, made anew, the last map's pictures gone from it.
    /// </summary>
    [Collection("DataTables")]
    public sealed class WorldMapSheetTests : System.IDisposable
    {
        private readonly SheetScope scope_ = new SheetScope();

        public void Dispose() => scope_.Dispose();

        [Fact]
        public void A_maps_chips_share_one_atlas_and_the_next_maps_take_its_slot()
        {
            ImageAtlasManager.GetInstance().CheckAtlas(0, 256);
            Image held = Pic(12, 6, unchecked((int)0xFF405060));
            Assert.Equal(Image.Result.Success, held.SetImageAtlasId(0));
            Image plain = Pic(40, 24, unchecked((int)0xFF112233)), mountain = Pic(40, 40, unchecked((int)0xFF445566));
            ResourceManager first = Set(plain, null, mountain, held);

            WorldMapSheet.Make(first);

            int sheet = WorldMapSheet.Atlas;
            Assert.True(sheet > 0);
            ImageAtlas atlas = ImageAtlasManager.GetInstance().GetAtlas(sheet)!;
            Assert.Same(atlas, plain.atlasRegion_!.Atlas);
            Assert.Same(atlas, mountain.atlasRegion_!.Atlas);
            Assert.Equal(0, held.imageAtlasId_);
            // (the held picture is not the set's to let go)
            first.img[3] = null;

            // the next map: the last one's chips are let go, then the new ones are loaded
            first.Dispose();
            Image sea = Pic(40, 24, unchecked((int)0xFF778899));
            WorldMapSheet.Make(Set(sea, held));

            Assert.Equal(sheet, WorldMapSheet.Atlas);
            ImageAtlas next = ImageAtlasManager.GetInstance().GetAtlas(sheet)!;
            Assert.Same(next, sea.atlasRegion_!.Atlas);
            Assert.Single(next.regions_);
            Assert.Equal(0, held.imageAtlasId_);
        }
    }
}
