using System;
using System.Collections.Generic;
using System.IO;
using System.Linq;
using venmar.tests.Targets;
using venmar.ui;
using Xunit;

namespace venmar.tests.Images
{
    /// <summary>
    /// The placement's collision test reads the grid cells near a candidate straight through: it must answer
    /// as the test against the list of the nearby regions, each once, always did. Checked on an atlas filled
    /// as the match screen's is, with the sizes of the game's own pictures, largest first, at every column of
    /// its height map and for several sizes, holes and hints among the regions.
    /// </summary>
    [Collection("AppState")]
    public class AtlasCollisionTests
    {
        private static ImageAtlasManager M => ImageAtlasManager.GetInstance();

        // The sizes of a content set's pictures, read from their PNG headers.
        internal static IEnumerable<(int W, int H)> Sizes(params string[] sets)
        {
            DirectoryInfo? dir = new DirectoryInfo(AppContext.BaseDirectory);
            while (dir != null && !File.Exists(Path.Combine(dir.FullName, "BasketClub.slnx"))) dir = dir.Parent;
            Assert.NotNull(dir);
            foreach (string set in sets)
            {
                foreach (string file in Directory.GetFiles(Path.Combine(dir!.FullName, "content", "sets", set), "*.png").OrderBy(f => f, StringComparer.Ordinal))
                {
                    byte[] head = new byte[24];
                    using (FileStream s = File.OpenRead(file)) s.ReadExactly(head);
                    int w = head[16] << 24 | head[17] << 16 | head[18] << 8 | head[19];
                    int h = head[20] << 24 | head[21] << 16 | head[22] << 8 | head[23];
                    yield return (w, h);
                }
            }
        }

        // What the placement tested before: the nearby regions listed once each, then the margin test on each.
        private static bool ListedBlocked(ImageAtlas atlas, int px, int py, int w, int h)
        {
            foreach (ImageAtlas.AtlasRegion r in atlas.GatherNear(px, py, w, h))
            {
                if ((r.Valid || r.Hint)
                    && r.X + r.Width - 1 >= px - ImageAtlas.MARGIN && r.Y + r.Height - 1 >= py - ImageAtlas.MARGIN
                    && px + w >= r.X && py + h >= r.Y)
                {
                    return true;
                }
            }
            return false;
        }

        [Fact]
        public void TheGridReadStraightThrough_AnswersAsTheListOfNearbyRegions_OnTheGamesPictures()
        {
            using var f = new OffscreenFixture();
            M.CheckAtlas(0, 2048);
            ImageAtlas atlas = M.GetAtlas(0)!;
            // a hint's place is held too
            atlas.SetHint("0\n1\nheld.png,900,0,40,30,0");
            var pictures = Sizes("basket_match", "common_number", "basket_com")
                .Select((s, i) => Image.CreateImage(s.W, s.H, Image.Format.ARGB32, Image.Filter.Point))
                .OrderByDescending(i => (long)i.GetWidth() * i.GetHeight()).ToArray();
            Assert.True(pictures.Length > 50, "the sets' pictures were found");
            int placed = 0;
            foreach (Image p in pictures)
            {
                if (p.SetImageAtlasId(0) == Image.Result.Success) placed++;
            }
            // the atlas fills before the sets run out: the largest few dozen take it
            Assert.True(placed > 30, "placed " + placed + " of " + pictures.Length);
            // some leave holes behind, which keep blocking their places
            for (int i = 0; i < pictures.Length; i += 7) M.RemoveAtlas(pictures[i]);
            int blocked = 0, free = 0;
            foreach (ImageAtlas.HeightPoint point in atlas.heightMap_)
            {
                foreach (var (w, h) in new[] { (1, 1), (8, 8), (31, 17), (64, 40), (120, 33), (300, 90) })
                {
                    if (point.X + w > atlas.Width || point.Y + h > atlas.Height) continue;
                    bool expected = ListedBlocked(atlas, point.X, point.Y, w, h);
                    Assert.Equal(expected, atlas.Blocked(point.X, point.Y, w, h));
                    if (expected) blocked++;
                    else free++;
                    // and just above and beside the column's line, inside other regions' margins
                    if (point.Y > 0) Assert.Equal(ListedBlocked(atlas, point.X, point.Y - 1, w, h), atlas.Blocked(point.X, point.Y - 1, w, h));
                }
            }
            // both answers occur, so the comparison means something
            Assert.True(blocked > 50 && free > 50, blocked + " blocked, " + free + " free");
        }
    }
}
