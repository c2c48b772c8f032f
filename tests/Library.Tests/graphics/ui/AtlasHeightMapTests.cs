using System;
using System.Collections.Generic;
using System.Linq;
using venmar.tests.Targets;
using venmar.ui;
using Xunit;

namespace venmar.tests.Images
{
    /// <summary>
    /// The placement's height map, kept in its order by a merge of the raised columns rather than sorted whole
    /// after every picture, and searched past the points a blocking region covers: each picture must land on
    /// the first free point of the map in its order, and the map must be what sorting it whole gives. Checked
    /// on an atlas filled as the match screen's sheet is (the largest first, until it is full), with the sizes
    /// of the game's own pictures.
    /// </summary>
    [Collection("AppState")]
    public class AtlasHeightMapTests
    {
        private static ImageAtlasManager M => ImageAtlasManager.GetInstance();

        // The map's order: ascending by 100 x Y + X, equal keys by column.
        private static List<(int X, int Y)> Sorted(IEnumerable<(int X, int Y)> points)
            => Enumerable.ToList(points.OrderBy(p => 100 * p.Y + p.X).ThenBy(p => p.X));

        private static List<(int X, int Y)> Map(ImageAtlas atlas) => Enumerable.ToList(atlas.heightMap_.Select(p => (p.X, p.Y)));

        // The first point of the map, in its order, where the picture fits and nothing comes within the margin.
        private static (int X, int Y)? FirstFree(ImageAtlas atlas, List<(int X, int Y)> map, int w, int h)
        {
            foreach (var (x, y) in map)
            {
                if (x + w - 1 < atlas.Width && y + h - 1 < atlas.Height && !atlas.Blocked(x, y, w, h)) return (x, y);
            }
            return null;
        }

        [Fact]
        public void EachPicture_TakesTheFirstFreePoint_AndTheMapStaysAsSortingItWholeGives_OnTheGamesPictures()
        {
            using var f = new OffscreenFixture();
            M.CheckAtlas(0, 2048);
            ImageAtlas atlas = M.GetAtlas(0)!;
            // as the sheet places them: the interface's pictures the largest first (here twice over), then the
            // court floors', so that the last ones find no place
            string[] sets = { "basket_match", "common_number", "basket_com", "com" };
            var sizes = AtlasCollisionTests.Sizes(sets).Concat(AtlasCollisionTests.Sizes(sets))
                .OrderByDescending(s => (long)s.W * s.H)
                .Concat(AtlasCollisionTests.Sizes("basket_coatGround").OrderByDescending(s => (long)s.W * s.H));
            var pictures = Enumerable.ToList(sizes.Select(s => Image.CreateImage(s.W, s.H, Image.Format.ARGB32, Image.Filter.Point)));
            Assert.True(pictures.Count > 200, "the sets' pictures were found");
            int placed = 0, missed = 0;
            M.LockApply = true;
            try
            {
                foreach (Image p in pictures)
                {
                    List<(int X, int Y)> before = Map(atlas);
                    (int X, int Y)? expected = FirstFree(atlas, before, p.GetWidth(), p.GetHeight());
                    Image.Result result = p.SetImageAtlasId(0);
                    if (expected == null)
                    {
                        // nowhere on the map: left out (no holes here to take)
                        Assert.Equal(Image.Result.Over, result);
                        Assert.Equal(before, Map(atlas));
                        missed++;
                        continue;
                    }
                    Assert.Equal(Image.Result.Success, result);
                    ImageAtlas.AtlasRegion r = p.atlasRegion_!;
                    Assert.Equal(expected.Value, (r.X, r.Y));
                    int line = r.Y + r.Height + ImageAtlas.MARGIN;
                    Assert.Equal(Sorted(before.Select(q => q.X >= r.X && q.X < r.X + r.Width ? (q.X, line) : q)), Map(atlas));
                    placed++;
                }
            }
            finally
            {
                M.LockApply = false;
            }
            // the atlas fills up: many go in, the others find no place
            Assert.True(placed > 300 && missed > 0, placed + " placed, " + missed + " left out");
        }

        [Fact]
        public void AMapOutOfItsOrder_IsSortedWhole_AsBefore()
        {
            using var f = new OffscreenFixture();
            M.CheckAtlas(0, 512);
            ImageAtlas atlas = M.GetAtlas(0)!;
            // a hint's height map as a damaged save might hold it: columns out of their order
            atlas.SetHint("4\n3,0\n1,40\n0,2\n2,0\n0");
            List<(int X, int Y)> before = Map(atlas);
            Assert.NotEqual(Sorted(before), before);
            Image p = Image.CreateImage(30, 10, Image.Format.ARGB32, Image.Filter.Point);
            Assert.Equal(Image.Result.Success, p.SetImageAtlasId(0));
            ImageAtlas.AtlasRegion r = p.atlasRegion_!;
            int line = r.Y + r.Height + ImageAtlas.MARGIN;
            Assert.Equal(Sorted(before.Select(q => q.X >= r.X && q.X < r.X + r.Width ? (q.X, line) : q)), Map(atlas));
        }
    }
}
