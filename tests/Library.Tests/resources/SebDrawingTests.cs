/*
 * Draws Seb sprites through a SebCanvas and checks the pieces that reach the drawing backend:
 * source cell, destination, mirroring, blend mode and order. A test builds a Seb from SebWriter
 * records, draws it with c.G or through c.Set, and reads the outcome with c.Drawn(). Reading also
 * empties the list of pieces, so the next Drawn() covers only later draws. The tests that go
 * through DrawSeb or RenderSeb must first put the Seb into c.Set.seb.
 */
using System.Linq;
using venmar.tests.Text;
using venmar.ui;
using venmar.util;
using Xunit;

namespace venmar.tests.Resources
{
    /// <summary>
    /// xUnit does not run tests of one collection in parallel. That matters here because some tests
    /// write static fields of Seb and IApplication, which a test running at the same time would
    /// see.
    /// </summary>
    [Collection("AppState")]
    public class SebDrawingTests
    {
        /// <summary>
        /// All 32 bits set, passed as the ARGB colour of a record: opaque white.
        /// </summary>
        private static readonly int W = unchecked((int)0xFFFFFFFF);

        // A Seb of `frames` frames whose one layer shows source column 8 * f at frame f (x = f).
        private static Seb Steps(SebCanvas c, int frames)
        {
            // Both the source column and the x offset depend on the frame, so one drawn piece
            // tells which frame was shown: frame 2 gives U = 16 and is shifted by 2.
            int[][] keys = Enumerable.Range(0, frames).Select(f => SebWriter.Key(f, 0, 8 * f, 0, 8, 8, f, 0)).ToArray();
            return c.Seb(frames, keys);
        }

        [Fact]
        public void AutomaticAnimationAdvancesOncePerPaintAndRestartsAfterAMissedOne()
        {
            using SebCanvas c = new SebCanvas();
            FrameApp app = new FrameApp();
            IApplication.instance_ = app;
            Seb.AutoAnimation = true;
            Seb s = Steps(c, 4);

            // One simulated paint. The step of the animation comes after the draws, then the
            // per-paint marks are reset, and only then does the frame counter move on.
            void Paint(int draws)
            {
                for (int i = 0; i < draws; i++) s.Draw(c.G, 0, 0);
                Seb.ThisFrameRenderAnimation();
                Seb.ResetThisFrameRender();
                app.totalFrames_++;
            }

            // Three draws in one paint still advance the animation by a single frame, from 0 to 1.
            Paint(3);
            Assert.Equal(1, s.GetCurFrame());
            Paint(1);
            Assert.Equal(2, s.GetCurFrame());
            Paint(0);
            // Throws away the pieces of the earlier paints, so that Single() below sees just the
            // last draw.
            c.Drawn();
            s.Draw(c.G, 0, 0);
            Assert.Equal(0, c.Drawn().Single().U); // drawn again after a paint without it: back at frame 0
        }

        [Fact]
        public void ManualFrameAdvanceWrapsAndWaitsForAnAdvancedFrame()
        {
            using SebCanvas c = new SebCanvas();
            Seb s = Steps(c, 4);
            int[] seen = new int[5];
            for (int i = 0; i < 5; i++)
            {
                // The frame is read before each advance, so the fifth reading shows the wrap from
                // 3 to 0. The fifth Frame() then leaves the Seb at frame 1.
                seen[i] = s.GetCurFrame();
                s.Frame();
            }
            Assert.Equal(new[] { 0, 1, 2, 3, 0 }, seen);
            // With this flag off Frame() must hold its position, so the frame stays at 1. The flag
            // is static, hence the finally block that turns it on again for later tests.
            IApplication.commonFramesUpdate_ = false;
            try
            {
                s.Frame();
                Assert.Equal(1, s.GetCurFrame());
            }
            finally
            {
                IApplication.commonFramesUpdate_ = true;
            }
        }

        [Fact]
        public void SebWrapKeepsTheMirrorTheSetWrapDropsIt()
        {
            using SebCanvas c = new SebCanvas();
            Seb s = Steps(c, 3);
            c.Set.seb = new Seb?[] { s };

            // 10007 is frame 7 with the mirror offset of 10000. The Seb wraps the 7 alone, 7 % 3 =
            // 1, and keeps the mirror; the set below wraps the whole number and so loses it.
            s.Draw(c.G, 100, 50, 10007, -1);
            Piece mirrored = c.Drawn().Single();
            Assert.Equal((8, true), (mirrored.U, mirrored.FlipH));     // frame 1 mirrored
            Assert.Equal(100 - 8 - 1, mirrored.X);                      // x = -(8 / 2) * 2 - 1

            c.Set.DrawSeb(c.G, 100, 50, 0, 10007);
            Piece plain = c.Drawn().Single();
            Assert.Equal((16, false, 102), (plain.U, plain.FlipH, plain.X)); // 10007 % 3 = 2
        }

        [Fact]
        public void AnchorsPlaceTheFrameRectangle()
        {
            using SebCanvas c = new SebCanvas();
            Seb s = c.Seb(1, new[] { SebWriter.Key(0, 0, 0, 0, 16, 20, -8, -20) });
            c.Set.seb = new Seb?[] { s };

            // The results are the shift that brings the anchor to the given point. The record
            // spans x -8..8 and y -20..0, so its bottom centre is already at the origin. Anchor 0
            // means no shift for the Seb, while the set's method treats it as the top left corner
            // and returns (8, 20).
            Assert.Equal(new[] { 0f, 0f }, s.GetAnchorPosition(0, 0, 0, Graphics.ANCHOR_CENTER | Graphics.ANCHOR_BOTTOM));
            Assert.Equal(new[] { 0f, 0f }, s.GetAnchorPosition(0, 0, 0, 0));
            Assert.Equal(new[] { 8f, 20f }, c.Set.GetSebAnchorPosition(0, 0, 0, 0, 0));

            s.DrawAnchor(c.G, 50, 60, 0, Graphics.ANCHOR_LEFT | Graphics.ANCHOR_TOP);
            Assert.Equal((50, 60, 16, 20), c.Drawn().Single().Dest);
            Assert.Equal(new[] { 0f, 0f }, s.offset_); // cleared after drawing
        }

        [Fact]
        public void BlendedRecordsScaleByTheContextsSourceRatio()
        {
            using SebCanvas c = new SebCanvas();
            Seb s = c.Seb(1,
                new[] { new[] { 0, 0, 0, 0, 4, 4, 0, 0, 0, 0, 1, unchecked((int)0x80FFFFFF) } },
                new[] { new[] { 0, 0, 0, 0, 4, 4, 0, 0, 0, 0, 2, unchecked((int)0x40FFFFFF) } },
                new[] { SebWriter.Shape(0, Seb.TEXID_FRECT, 0, 0, 4, 4, unchecked((int)0x80123456), 3) });
            // The context's source ratio of 128 halves each record's alpha: 0x80 becomes 128 * 128
            // / 256 = 64 and 0x40 becomes 32. Only blend 1 also lowers the destination ratio, to
            // 255 - 64 = 191; blends 2 and 3 leave it at 255.
            c.G.PushRenderMode(Graphics.OP_REPL, 128, 0);
            // Drops the mode pushed just above, leaving only those that DrawFrame sets.
            c.G.Modes.Clear();
            s.DrawFrame(c.G, 0, 0, c.Set.img, 0, -1);
            Assert.Equal(new[] { (Graphics.OP_ADD, 64, 191), (Graphics.OP_ADD, 32, 255), (Graphics.OP_SUB, 64, 255) }, c.G.Modes.Distinct());
        }

        [Fact]
        public void RecordsDrawShapesAndFlippedImages()
        {
            using SebCanvas c = new SebCanvas();
            // Four layers, two pieces: the hidden rectangle and the image index 5 draw nothing.
            // The flip flags of the first record reach the backend as flags and change neither its
            // source nor its destination rectangle.
            Seb s = c.Seb(1,
                new[] { new[] { 0, 0, 4, 8, 10, 6, 3, 2, 1, 1, 0, W } },
                new[] { SebWriter.Shape(0, Seb.TEXID_FRECT, 20, 30, 5, 7, unchecked((int)0x80102030)) },
                new[] { SebWriter.Shape(0, Seb.TEXID_HIDERECT, 0, 0, 5, 5, W) },
                new[] { SebWriter.Key(0, 5, 0, 0, 4, 4, 0, 0) }); // past the image array: nothing
            s.DrawFrame(c.G, 100, 100, c.Set.img, 0, -1);
            var drawn = c.Drawn();
            Assert.Equal(2, drawn.Count);
            Assert.Equal((true, true, (103, 102, 10, 6), (4, 8, 10, 6)), (drawn[0].FlipH, drawn[0].FlipV, drawn[0].Dest, drawn[0].Source));
            Assert.Equal((false, (120, 130, 5, 7), 0x102030), (drawn[1].Image, drawn[1].Dest, drawn[1].Rgb));
        }

        [Fact]
        public void CustomImagesStandInForTheSetsOwn()
        {
            using SebCanvas c = new SebCanvas();
            Seb s = c.Seb(1, new[] { SebWriter.Key(0, 0, 0, 0, 4, 4, 0, 0) });
            Image other = new Image(c.Backend.CreateTexture(8, 8, venmar.engine.TextureFormat.ARGB32, false));
            c.Set.CustomImages[0] = other;
            s.Draw(c.G, 0, 0, 0, -1);
            Assert.Same(other.GetImage(), c.Backend.Draws.Last().Texture);
            // Disposing the custom image is enough to get the set's own picture back; its entry in
            // CustomImages is not cleared here.
            other.Dispose();
            Assert.Same(c.Picture, c.Set.GetImage(0));
        }

        [Fact]
        public void DepthGroupsSplitAtMarkers()
        {
            using SebCanvas c = new SebCanvas();
            Seb s = c.Seb(1,
                new[] { SebWriter.Key(0, 0, 0, 0, 4, 4, 0, 0) },
                new[] { SebWriter.Shape(0, Seb.TEXID_HIDERECT, 10, 20, 6, 5, W) },
                new[] { SebWriter.Key(0, 0, 0, 0, 4, 4, 1, 2) },
                new[] { SebWriter.Key(0, 0, 0, 0, 4, 4, 3, 4) });
            // The hidden rectangle in layer 1 ends the first group and belongs to neither. The
            // first group takes the default depth, 7 * 2 = 14. The second takes the marker's
            // height, 5 * 2 = 10, and its position: x = 10 + 6 / 2 = 13, y = 20 + 5 - 1 = 24.
            DepthInfo[] groups = s.GetDepthInfo(0, 2, 7)!;
            Assert.Equal(2, groups.Length);
            Assert.Equal((0, 1, 14, true), (groups[0].start, groups[0].length, groups[0].depth, groups[0].isDefaultDepth));
            Assert.Equal((2, 2, 10, false, 13, 24), (groups[1].start, groups[1].length, groups[1].depth, groups[1].isDefaultDepth, groups[1].x, groups[1].y));
            Assert.Equal(new[] { 1, 2, 7, 7 }, groups[1].GetBoundingRect(0, 0));

            // Kept and rescaled on later requests.
            DepthInfo[] again = s.GetDepthInfo(0, 4, 1)!;
            // The same array comes back with its depths rewritten, 1 * 4 and 5 * 4, so a caller
            // still holding the earlier result sees the new numbers.
            Assert.Same(groups, again);
            Assert.Equal((4, 20), (again[0].depth, again[1].depth));
            Assert.Null(s.GetDepthInfo(1, 1));
        }

        [Fact]
        public void RenderSetsEachGroupsDepthBeforeItsLayers()
        {
            using SebCanvas c = new SebCanvas();
            Seb s = c.Seb(1,
                new[] { SebWriter.Key(0, 0, 0, 0, 4, 4, 0, 0) },
                new[] { SebWriter.Shape(0, Seb.TEXID_HIDERECT, 0, 0, 2, 5, W) },
                new[] { SebWriter.Key(0, 0, 8, 0, 4, 4, 0, 0) });
            c.Set.seb = new Seb?[] { s };
            c.Set.RenderSeb(c.G, 10, 10, 100, 0, 0);
            var drawn = c.Drawn();
            // The source columns identify the layers: the images of layers 0 and 2 come out in
            // layer order, and the marker between them adds no piece.
            Assert.Equal(new[] { 0, 8 }, drawn.Select(p => p.U));
        }

        [Fact]
        public void ADisposedSebDrawsNothing()
        {
            using SebCanvas c = new SebCanvas();
            Seb s = Steps(c, 2);
            // After Dispose the draw calls must return quietly, without an exception, and both
            // counts read 0.
            s.Dispose();
            s.Draw(c.G, 0, 0, 0, -1);
            s.DrawRectLayer(c.G, 0, 0, 40, 40, 0, 0);
            Assert.Empty(c.Drawn());
            Assert.Equal((0, 0), (s.GetMaxFrame(), s.GetLayersNum()));
        }
    }
}
