/*
 * Checks how Seb parts fill an area of a given size: tiled, scaled, cropped, as bars of three
 * parts and as boxes of nine. The parts are layers of one frame, or successive frames in the calls
 * that take no layer. Each test draws into a SebCanvas and compares the recorded destination and
 * source rectangles. Expected positions come from 8 or 16 pixel parts, so a cut tile shows up as a
 * smaller width or height.
 */
using System.Linq;
using venmar.util;
using Xunit;

namespace venmar.tests.Resources
{
    /// <summary>
    /// Shares its collection with the drawing tests, so it does not run while those change static
    /// state of Seb and IApplication.
    /// </summary>
    [Collection("AppState")]
    public class SebStretchTests
    {
        private static readonly int W = unchecked((int)0xFFFFFFFF);

        private static int[] Part(int u, int v, int w, int h, int x, int y) => SebWriter.Key(0, 0, u, v, w, h, x, y);

        // Nine 8 x 8 parts authored in a 24 x 24 box (aligned layout), or around the origin (centred).
        private static Seb Box(SebCanvas c, bool centred, bool noCentre = false)
        {
            // The parts go row by row: 0, 2, 6 and 8 are the corners, 4 is the centre and the
            // others are edges. The aligned layout puts the columns at 0, 8 and 16, the centred
            // one at -8, 0 and 8.
            int[][][] layers = new int[9][][];
            for (int i = 0; i < 9; i++)
            {
                int col = i % 3, row = i / 3;
                int x = centred ? (col - 1) * 8 : col * 8;
                int y = centred ? (row - 1) * 8 : row * 8;
                // A missing centre is still a layer, with a none record, so the parts after it
                // keep their index.
                layers[i] = new[] { i == 4 && noCentre ? SebWriter.Shape(0, Seb.TEXID_NONE, 0, 0, 8, 8, W) : Part(col * 8, row * 8, 8, 8, x, y) };
            }
            return c.Seb(1, layers);
        }

        [Fact]
        public void TilingCutsTheLastTilesAndNeverScales()
        {
            using SebCanvas c = new SebCanvas();
            Seb s = c.Seb(1, new[] { Part(0, 0, 16, 16, 2, 3) });
            // Tiles start at 10 + 2 and 20 + 3, the record's own offset. The width 40 splits into
            // 16 + 16 + 8 and the height 20 into 16 + 4; the source is cut by the same amounts,
            // which keeps the pixels at their size.
            s.DrawRepeatLayer(c.G, 10, 20, 40, 20, 0, 0);
            var drawn = c.Drawn();
            Assert.Equal(new[] { (12, 23, 16, 16), (28, 23, 16, 16), (44, 23, 8, 16), (12, 39, 16, 4), (28, 39, 16, 4), (44, 39, 8, 4) },
                drawn.Select(p => p.Dest));
            Assert.Equal(new[] { (0, 0, 8, 4) }, drawn.Skip(5).Select(p => p.Source));
        }

        /// <summary>
        /// Magnify stretches when the area is larger than the record and crops when it is smaller.
        /// Scale squeezes the whole source into the area, Ratio reads the width as a percentage, 16
        /// * 150 / 100 = 24, and Clamp crops below the record's size.
        /// </summary>
        [Theory]
        [InlineData(Seb.WrapModes.Magnify, 40f, 40, 16)]
        [InlineData(Seb.WrapModes.Magnify, 10f, 10, 10)]
        [InlineData(Seb.WrapModes.Scale, 10f, 10, 16)]
        [InlineData(Seb.WrapModes.Ratio, 150f, 24, 16)]
        [InlineData(Seb.WrapModes.Clamp, 10f, 10, 10)]
        public void WrapModesPerAxis(Seb.WrapModes mode, float width, int cellWidth, int sourceWidth)
        {
            using SebCanvas c = new SebCanvas();
            Seb s = c.Seb(1, new[] { Part(0, 0, 16, 16, 0, 0) });
            s.DrawRectLayer(c.G, 0, 0, width, 16, 0, 0, mode, Seb.WrapModes.Scale);
            Piece p = c.Drawn().Single();
            Assert.Equal((cellWidth, sourceWidth, 16, 16), (p.W, p.SW, p.H, p.SH));
        }

        [Fact]
        public void RepeatWrapTilesAtTheRecordsSize()
        {
            using SebCanvas c = new SebCanvas();
            Seb s = c.Seb(1, new[] { Part(0, 0, 16, 16, 0, 0) });
            // A height of -1 stands for the record's own height, so there is one row of tiles, 16
            // + 16 + 8 wide.
            s.DrawRect(c.G, 0, 0, 40f, -1f, 0, Seb.WrapModes.Repeat, Seb.WrapModes.Repeat);
            Assert.Equal(new[] { 16, 16, 8 }, c.Drawn().Select(p => p.W));
        }

        [Fact]
        public void ClampStretchesTheEdgePixels()
        {
            using SebCanvas c = new SebCanvas();
            Seb s = c.Seb(1, new[] { Part(4, 8, 16, 16, 0, 0) });
            // The area is 24 pixels larger than the record on both axes. The source starts at (4,
            // 8), so its last column is 4 + 16 - 1 = 19 and its last row is 8 + 16 - 1 = 23.
            s.DrawRectLayer(c.G, 10, 10, 40, 40, 0, 0, Seb.WrapModes.Clamp, Seb.WrapModes.Clamp);
            var drawn = c.Drawn().Select(p => (p.Dest, p.Source)).ToList();
            Assert.Equal(4, drawn.Count);
            Assert.Contains(((10, 10, 16, 16), (4, 8, 16, 16)), drawn);   // the record once
            Assert.Contains(((26, 10, 24, 16), (19, 8, 1, 16)), drawn);   // its last column
            Assert.Contains(((10, 26, 16, 24), (4, 23, 16, 1)), drawn);   // its last row
            Assert.Contains(((26, 26, 24, 24), (19, 23, 1, 1)), drawn);   // its bottom-right pixel
        }

        [Fact]
        public void AlignedBarRaisedToItsCaps()
        {
            using SebCanvas c = new SebCanvas();
            Seb s = c.Seb(1, new[] { Part(0, 0, 8, 8, 0, 0) }, new[] { Part(8, 0, 8, 8, 8, 0) }, new[] { Part(16, 0, 8, 8, 16, 0) });
            // A width of 10 is less than the two caps together, so the bar grows to 8 + 8 = 16 and
            // has no middle.
            s.DrawHorizontalLayer(c.G, 10, 20, 10, 0, 0);
            Assert.Equal(new[] { (10, 20, 8, 8), (18, 20, 8, 8) }, c.Drawn().Select(p => p.Dest));

            s.DrawHorizontalLayer(c.G, 10, 20, 30, 0, 0);
            var wide = c.Drawn();
            // The middle is drawn before the caps. It fills 30 - 16 = 14 pixels with a full tile
            // and one cut to 6; the left cap follows, then the right cap at 10 + 30 - 8 = 32.
            Assert.Equal(new[] { (18, 8), (26, 6), (10, 8), (32, 8) }, wide.Select(p => (p.X, p.W)));
            Assert.Equal((40, 0), (wide.Max(p => p.X + p.W), wide[2].U)); // the right cap ends at x + width
        }

        [Fact]
        public void CentredBarTakesTheMiddlesLength()
        {
            using SebCanvas c = new SebCanvas();
            Seb s = c.Seb(1, new[] { Part(0, 0, 8, 8, -8, 0) }, new[] { Part(8, 0, 8, 8, 0, 0) }, new[] { Part(16, 0, 8, 8, 0, 0) });
            // In this layout the length 12 belongs to the middle alone, 8 + 4 from x = 50. The
            // caps lie outside it, at 50 - 8 = 42 and 50 + 12 = 62, so the bar is 28 wide in all.
            s.DrawHorizontalLayer(c.G, 50, 20, 12, 0, 0);
            Assert.Equal(new[] { (50, 8), (58, 4), (42, 8), (62, 8) }, c.Drawn().Select(p => (p.X, p.W)));
        }

        [Fact]
        public void VerticalAndScaledBars()
        {
            using SebCanvas c = new SebCanvas();
            Seb s = c.Seb(1, new[] { Part(0, 0, 8, 8, 0, 0) }, new[] { Part(0, 8, 8, 8, 0, 8) }, new[] { Part(0, 16, 8, 8, 0, 16) });
            s.DrawVerticalLayer(c.G, 10, 20, 30, 0, 0);
            // The same rules as for the horizontal bar, along y: the middle fills 14 pixels from
            // 28 and the lower cap starts at 20 + 30 - 8 = 42.
            Assert.Equal(new[] { (28, 8), (36, 6), (20, 8), (42, 8) }, c.Drawn().Select(p => (p.Y, p.H)));

            s.DrawVerticalRectLayer(c.G, 10, 20, 4, 30, 0, 0);
            // Across the bar the parts are scaled, not cut: all 8 source columns go into a width
            // of 4.
            Assert.All(c.Drawn(), p => Assert.Equal((4, 8), (p.W, p.SW)));
        }

        [Fact]
        public void AlignedNineSlice()
        {
            using SebCanvas c = new SebCanvas();
            // The size includes the border here, so the inside is 24 x 16 from (18, 18): three
            // columns and two rows of tiles.
            Box(c, false).DrawRectLayer(c.G, 10, 10, 40, 32, 0, 0);
            var drawn = c.Drawn().Select(p => (p.Dest, p.U, p.V)).ToList();
            Assert.Contains(((10, 18, 8, 8), 0, 8), drawn);       // left edge tiled over the inner height
            Assert.Contains(((10, 26, 8, 8), 0, 8), drawn);
            Assert.Contains(((18, 18, 8, 8), 8, 8), drawn);       // centre tiles
            Assert.Contains(((34, 26, 8, 8), 8, 8), drawn);
            Assert.Contains(((42, 26, 8, 8), 16, 8), drawn);      // right edge at x + width - 8
            Assert.Contains(((10, 10, 8, 8), 0, 0), drawn);       // corners
            Assert.Contains(((42, 34, 8, 8), 16, 16), drawn);
            Assert.Equal((10, 10, 50, 42), (drawn.Min(p => p.Dest.Item1), drawn.Min(p => p.Dest.Item2),
                drawn.Max(p => p.Dest.Item1 + p.Dest.Item3), drawn.Max(p => p.Dest.Item2 + p.Dest.Item4)));
        }

        [Fact]
        public void CentredNineSliceFramesTheInnerSize()
        {
            using SebCanvas c = new SebCanvas();
            Box(c, true).DrawRectLayer(c.G, 50, 50, 16, 16, 0, 0);
            var drawn = c.Drawn();
            // The size is that of the inside here, and the border is added around it: from 50 - 8
            // = 42 to 50 + 16 + 8 = 74.
            Assert.Equal((42, 42, 74, 74), (drawn.Min(p => p.X), drawn.Min(p => p.Y), drawn.Max(p => p.X + p.W), drawn.Max(p => p.Y + p.H)));
            Assert.Contains(drawn, p => p.Dest == (50, 50, 8, 8) && p.U == 8 && p.V == 8);
        }

        [Fact]
        public void NineSliceWithoutACentreLeavesTheInsideUnpainted()
        {
            using SebCanvas c = new SebCanvas();
            Box(c, false, noCentre: true).DrawRectLayer(c.G, 0, 0, 40, 40, 0, 0);
            // The inside runs from 8 to 40 - 8 = 32 on both axes, and no piece may start within
            // it.
            Assert.DoesNotContain(c.Drawn(), p => p.X >= 8 && p.X < 32 && p.Y >= 8 && p.Y < 32);
        }

        [Fact]
        public void FramePartsMakeBarsAndBoxes()
        {
            using SebCanvas c = new SebCanvas();
            // Frames 0..8 of layer 0 are the nine parts, each authored at the origin.
            int[][] keys = Enumerable.Range(0, 9).Select(i => SebWriter.Key(i, 0, (i % 3) * 8, (i / 3) * 8, 8, 8, 0, 0)).ToArray();
            Seb s = c.Seb(9, keys);
            // Frames 0 to 2 serve as left, middle and right. They are all authored at the origin,
            // so their places follow from the part sizes and the width; the result matches the
            // aligned bar made of layers.
            s.DrawHorizontal(c.G, 10, 10, 30, 0);
            Assert.Equal(new[] { (18, 8), (26, 6), (10, 8), (32, 8) }, c.Drawn().Select(p => (p.X, p.W)));

            s.DrawRect(c.G, 0, 0, 32, 24, 0);
            var box = c.Drawn();
            // The box fills exactly 32 x 24, border included. Its inside is 16 x 8, so frame 4 is
            // first drawn at (8, 8).
            Assert.Equal((0, 0, 32, 24), (box.Min(p => p.X), box.Min(p => p.Y), box.Max(p => p.X + p.W), box.Max(p => p.Y + p.H)));
            Assert.Contains(box, p => p.Dest == (8, 8, 8, 8) && p.U == 8 && p.V == 8);
        }

        [Fact]
        public void EmptyPartsDrawNothingAndDoNotHang()
        {
            using SebCanvas c = new SebCanvas();
            // With a part of size 0 a tiling loop would never move forward, so the draw has to
            // stop before it starts. The last two calls cover a ratio of 0 and layer 3, which does
            // not exist.
            Seb s = c.Seb(1, new[] { Part(0, 0, 0, 0, 0, 0) });
            s.DrawRepeatLayer(c.G, 0, 0, 40, 40, 0, 0);
            s.DrawRectLayer(c.G, 0, 0, 40f, 40f, 0, 0, Seb.WrapModes.Repeat, Seb.WrapModes.Repeat);
            s.DrawRatioLayer(c.G, 0, 0, 0, 100, 0, 0);
            s.DrawRepeatLayer(c.G, 0, 0, 40, 40, 0, 3);
            Assert.Empty(c.Drawn());
        }
    }
}
