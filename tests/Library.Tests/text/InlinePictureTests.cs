/*
 * Checks how a picture tag inside a text is sized, animated, blended, clipped and looked up. A
 * test registers a sprite animation with TextLayout.AddPictograph, builds a layout that names it
 * through Shown, draws it on the canvas's graphics and reads the resulting pieces back with Drawn.
 * The registration and the visibility switch go through static methods of TextLayout, so the tests
 * share state outside their own layouts and run in the "AppState" collection, whose tests xUnit
 * does not run side by side.
 */
using System.Linq;
using venmar.tests.Resources;
using venmar.ui;
using venmar.util;
using Xunit;

namespace venmar.tests.Text
{
    /// <summary>Pictures inside texts, read from a sprite animation written for the test and drawn on the recording screen.</summary>
    [Collection("AppState")]
    public class InlinePictureTests
    {
        // Layer 0: a 12 x 10 cut of image 0 at (8, 4), placed at (2, -1); layer 1: a filled rectangle inside it.
        private static Seb Star(SebCanvas c) => c.Seb(1,
            new[] { SebWriter.Key(0, 0, 8, 4, 12, 10, 2, -1) },
            new[] { SebWriter.Shape(0, Seb.TEXID_FRECT, 3, 0, 4, 4, unchecked((int)0xFFFF0000)) });

        /// <summary>
        /// The fixed font makes widths predictable: at size 12 the character あ advances 12 pixels.
        /// Flush comes last because it has to work on the font and text set before it.
        /// </summary>
        private static TextLayout Shown(LayoutScope s, string text, int size = 12, float w = -1, float h = -1)
        {
            TextLayout lay = s.Make(w, h);
            lay.SetFont(new FixedFont { Size = size });
            lay.SetText(text);
            lay.Flush();
            return lay;
        }

        [Theory]
        // code, font size, scale, destination x, y, w, h
        [InlineData("ja-JP", 12, 100, 25, 19, 12, 10)]
        [InlineData("ja-JP", 24, 100, 40, 18, 24, 20)]
        [InlineData("ja-JP", 12, 50, 25, 19, 6, 5)]
        [InlineData("en-US", 12, 100, 25, 20, 12, 10)]
        [InlineData("ko-KR", 12, 100, 25, 19, 12, 10)]
        public void APictureDrawsItsImageRecordsSizedToTheFontAndSkipsShapes(string code, int size, int scale, int x, int y, int w, int h)
        {
            using LayoutScope s = new LayoutScope(code == "ja-JP" ? 0 : 1, code);
            using SebCanvas c = new SebCanvas();
            TextLayout.AddPictograph("star", Star(c), 0, 1, 1, 0, 0, scale, false);
            // The drawn size is the 12 x 10 cut times size/12 times scale/100, so size 24 gives 24
            // x 20 and scale 50 gives 6 x 5. The record's offset grows with the font but not with
            // the scale: x stays 25 at scale 50.
            TextLayout lay = Shown(s, "あ<pic=star>", size);
            lay.Draw(c.G, 10, 20);
            // One piece for two layers shows that the filled rectangle was left out.
            Piece p = Assert.Single(c.Drawn());
            Assert.True(p.Image);
            Assert.Equal((x, y, w, h), p.Dest);
            Assert.Equal((8, 4, 12, 10), p.Source);
            // Measured by its last textured record, unscaled.
            Assert.Equal(size + 12, lay.StringWidth());
        }

        [Fact]
        public void AnAnimatedPictureStepsOneFramePerWaitOfDraws()
        {
            using LayoutScope s = new LayoutScope();
            using SebCanvas c = new SebCanvas();
            // The three frames differ only in their source x (0, 16, 32), so U alone tells which
            // frame was drawn.
            Seb seb = c.Seb(3, new[]
            {
                SebWriter.Key(0, 0, 0, 0, 8, 8, 0, 0),
                SebWriter.Key(1, 0, 16, 0, 8, 8, 0, 0),
                SebWriter.Key(2, 0, 32, 0, 8, 8, 0, 0),
            });
            TextLayout.AddPictograph("spin", seb, 0, 1, 0, 0, 0, 100, false);
            // With a wait of 2 a frame stays for two draws, and after the third frame the endless
            // loop returns to the first: the seventh draw shows 0 again.
            TextLayout lay = Shown(s, "<pic=spin,∞,2>");
            int[] us = new int[7];
            for (int i = 0; i < us.Length; i++)
            {
                // The animation advances by calls of Draw, not by time, so an extra draw in this
                // loop would shift the expected sequence.
                lay.Draw(c.G, 0, 0);
                us[i] = Assert.Single(c.Drawn()).U;
            }
            Assert.Equal(new[] { 0, 0, 16, 16, 32, 32, 0 }, us);
        }

        [Fact]
        public void ABlendedRecordPushesItsRenderModeFromTheRecordsAlpha()
        {
            using LayoutScope s = new LayoutScope();
            using SebCanvas c = new SebCanvas();
            // Key returns a plain record array, so the blend mode and colour are patched in before
            // the animation is built from it.
            int[] added = SebWriter.Key(0, 0, 0, 0, 8, 8, 0, 0);
            added[Seb.SP_BLEND] = 1;
            added[Seb.SP_COLOR] = unchecked((int)0x80FFFFFF);
            int[] subtracted = SebWriter.Key(0, 0, 0, 0, 8, 8, 0, 0);
            subtracted[Seb.SP_BLEND] = 3;
            subtracted[Seb.SP_COLOR] = unchecked((int)0x40FFFFFF);
            TextLayout.AddPictograph("glow", c.Seb(1, new[] { added }, new[] { subtracted }), 0, 1, 0, 0, 0, 100, false);
            Shown(s, "<pic=glow>").Draw(c.G, 0, 0);
            // The first value after the operation is the record's alpha: 0x80 is 128 and 0x40 is
            // 64. Adding pairs it with the rest to 255 (127), while subtracting keeps 255.
            // Distinct means that only the modes and their first order are fixed, not how often
            // they are set.
            Assert.Equal(new[] { (Graphics.OP_ADD, 128, 127), (Graphics.OP_SUB, 64, 255) }, c.G.Modes.Distinct());
            Assert.Equal(2, c.Drawn().Count);
        }

        [Theory]
        [InlineData(60f, true, 1)]   // inside the box
        [InlineData(20f, true, 0)]   // below the box bottom
        [InlineData(60f, false, 0)]  // pictures switched off
        public void APictureOutsideTheBoxOrSwitchedOffIsNotDrawnButKeepsItsPlace(float boxH, bool visible, int drawn)
        {
            using LayoutScope s = new LayoutScope();
            using SebCanvas c = new SebCanvas();
            TextLayout.AddPictograph("star", Star(c), 0, 1, 0, 0, 0, 100, false);
            TextLayout.SetPictographVisible(visible);
            try
            {
                // The two breaks put the picture on the third row, under two rows of 12-pixel
                // text, so it falls outside a box 20 high but inside one 60 high.
                TextLayout lay = Shown(s, "あ<br>あ<br><pic=star>あ", 12, 100, boxH);
                lay.Draw(c.G, 0, 0);
                Assert.Equal(drawn, c.Drawn().Count);
                // The あ after the picture starts at 14 in all three cases, so hiding or clipping a
                // picture must not pull the following text to the left.
                Assert.Equal(14f, lay.textBlocks_.Last().x_);
            }
            finally
            {
                // The switch is static, so it goes back even when an assertion fails.
                TextLayout.SetPictographVisible(true);
            }
        }

        // A layout drawn every frame asks for its picture by the same key each time: a picture removed, then
        // registered again under that key, is seen at the next draw.
        [Fact]
        public void ALayoutDrawnAgainSeesItsPictureRemovedAndRegisteredAgain()
        {
            using LayoutScope s = new LayoutScope();
            using SebCanvas c = new SebCanvas();
            TextLayout.AddPictograph("star", Star(c), 0, 1, 0, 0, 0, 100, false);
            TextLayout lay = Shown(s, "あ<pic=star>");
            lay.Draw(c.G, 0, 0);
            Assert.Equal((8, 4, 12, 10), Assert.Single(c.Drawn()).Source);

            TextLayout.RemovePictograph("star");
            // The same layout is drawn without a new SetText or Flush, so a picture kept from the
            // first draw would still appear here.
            lay.Draw(c.G, 0, 0);
            Assert.Empty(c.Drawn());

            // The new cut differs from the old one in place and size, which tells a fresh lookup
            // from a stale picture.
            TextLayout.AddPictograph("star", c.Seb(1, new[] { SebWriter.Key(0, 0, 0, 0, 6, 6, 0, 0) }), 0, 1, 0, 0, 0, 100, false);
            lay.Draw(c.G, 0, 0);
            Assert.Equal((0, 0, 6, 6), Assert.Single(c.Drawn()).Source);
        }
    }
}
