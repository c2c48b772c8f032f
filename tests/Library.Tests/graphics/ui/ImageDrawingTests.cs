/*
 * Draws images and shapes through a Graphics whose backend records every draw, then compares the
 * recorded vertices, texture coordinates, counters and caches with numbers worked out by hand.
 * Tests build their own ScreenContext and mostly take one of two routes. After
 * DrawnBatch.Immediate the finished draws are read from s.Backend, while after
 * DrawnBatch.OpenSection the quads stay in a mesh builder that DrawnBatch.Of reads before the
 * section is ended. Expected image corners include a growth of 0.12 on each side unless the expand
 * is set to 0. Config, Log and the Canvas instance are static state that outlives a test.
 */
using System;
using System.Collections.Generic;
using System.Linq;
using venmar.engine;
using venmar.graphics;
using venmar.ui;
using venmar.util;
using Xunit;

namespace venmar.tests.Drawing
{
    /// <summary>
    /// xUnit does not run the tests of one collection in parallel, which matters because tests here
    /// write static fields such as Config.checkCount_ and Config.COUNT_ENABLE.
    /// </summary>
    [Collection("AppState")]
    public class ImageDrawingTests
    {
        /// <summary>
        /// Turns a drawing position with y downward into the recorded one, where y grows upward in
        /// a height of 280: (2, 8) becomes (2, 272).
        /// </summary>
        private static (float, float) P(float x, float y) => (x, 280 - y);

        private static Image Picture(ScreenContext s, int width, int height) => PolygonDrawingTests.Picture(s, width, height);

        /// <summary>
        /// Four decimals are fine enough to tell an inset of 0.005 / 16, about 0.0003, from no
        /// inset at all.
        /// </summary>
        private static void Near(float expected, float actual) => Assert.Equal(expected, actual, 4);

        /// <summary>
        /// Keeps the vertex order, so index i here is the same corner as index i in
        /// DrawnBatch.PointsOf.
        /// </summary>
        private static (float U, float V)[] Uv(RecordedDraw draw) => draw.Vertices.Select(v => (v.U, v.V)).ToArray();

        [Fact]
        public void AnImageIsAQuadGrownByTheExpandWithInsetTextureCoordinates()
        {
            using ScreenContext s = new ScreenContext();
            Graphics g = s.G;
            Image image = Picture(s, 16, 16);
            // An arbitrary value that the image can only get from the paint counter, checked after
            // the draw.
            Config.checkCount_ = 77;
            DrawnBatch.Immediate(s);
            g.DrawImage(image, 0, 0);
            RecordedDraw quad = Assert.Single(DrawnBatch.Primitives(s.Backend));
            Assert.Same(image.GetImage(), quad.Texture);
            (float X, float Y)[] at = DrawnBatch.PointsOf(quad);
            // Corner 0 is the top left and corner 2 the bottom right. Growing outward puts the top
            // at y -0.12, which the upward axis records as 280 + 0.12.
            Near(-0.12f, at[0].X);
            Near(280.12f, at[0].Y);
            Near(16.12f, at[2].X);
            Near(280 - 16.12f, at[2].Y);
            // The texture range is inset by 0.005 texel at the start and 0.01 at the end, so 0 to
            // 16 becomes 0.005 to 15.99.
            float lo = 0.005f / 16;
            float hi = 15.99f / 16;
            // V runs from the bottom of the texture, so the top edge of the picture has the high
            // value: (16 - 0.005) / 16 belongs to corners 0 and 1.
            float vlo = (16 - 15.99f) / 16;
            float vhi = (16 - 0.005f) / 16;
            (float U, float V)[] uv = Uv(quad);
            (float, float)[] expected = { (lo, vhi), (hi, vhi), (hi, vlo), (lo, vlo) };
            for (int i = 0; i < 4; i++)
            {
                Near(expected[i].Item1, uv[i].U);
                Near(expected[i].Item2, uv[i].V);
            }
            // drawing stamps the image with the paint counter
            Assert.Equal(77, image.checkCount_);

            // batched, the builder pairs the corners with the same texels
            DrawnBatch.OpenSection(s);
            // The same draw again, now collected in the open section. The batch has to be read
            // before EndGLRender below closes it.
            g.DrawImage(image, 0, 0);
            DrawnBatch batch = Assert.Single(DrawnBatch.Of(g));
            Assert.Same(image, batch.Material.GetImage());
            for (int i = 0; i < 4; i++)
            {
                Near(expected[i].Item1, batch.Uv[i].X);
                Near(expected[i].Item2, batch.Uv[i].Y);
            }
            // Two triangles share the diagonal from corner 0 to corner 2, so four vertices are
            // enough for the quad.
            Assert.Equal(new[] { 0, 1, 2, 0, 2, 3 }, batch.Indices);
            g.EndGLRender(true);
        }

        [Theory]
        // partly left of the texture: clamped to x 0 width 6, stretched over the whole destination
        [InlineData(-4, 10, 0.005f / 16, 5.99f / 16, true)]
        // partly past the right edge
        [InlineData(12, 10, 12.005f / 16, 15.99f / 16, true)]
        // wholly outside: nothing
        [InlineData(20, 5, 0f, 0f, false)]
        [InlineData(-10, 10, 0f, 0f, false)]
        public void ASourceIsClampedToTheTexture(int sx, int width, float uMin, float uMax, bool drawn)
        {
            using ScreenContext s = new ScreenContext();
            Image image = Picture(s, 16, 16);
            Config.checkCount_ = 5;
            // Differs from Config.checkCount_, so a stamp made by a draw that ends up empty would
            // show as 5.
            image.checkCount_ = 1;
            DrawnBatch.Immediate(s);
            s.G.DrawImage(image, 0, 0, sx, 0, width, 16);
            List<RecordedDraw> quads = DrawnBatch.Primitives(s.Backend);
            if (!drawn)
            {
                Assert.Empty(quads);
                Assert.Equal(1, image.checkCount_);
                return;
            }
            RecordedDraw quad = Assert.Single(quads);
            // Vertices 0 and 1 are the left and right ends of the top edge. For sx 12 and width 10
            // the source 12 to 22 stops at 16, giving 12.005 / 16 and 15.99 / 16.
            Near(uMin, quad.Vertices[0].U);
            Near(uMax, quad.Vertices[1].U);
            // the destination keeps its size
            Near(width + 0.12f, quad.Vertices[1].X);
        }

        [Fact]
        public void AStandardResolutionScalesTheDestinationAndTheSource()
        {
            using ScreenContext s = new ScreenContext();
            Graphics g = s.G;
            Image image = Picture(s, 240, 160);
            // The texture stays 240 by 160 but is addressed as 120 by 80, so one logical unit
            // covers two texels in each direction.
            image.SetStandardResolution(120, 80);
            DrawnBatch.Immediate(s);
            g.DrawImage(image, 0, 0);
            RecordedDraw whole = DrawnBatch.Primitives(s.Backend)[0];
            // The quad takes the logical size plus expand, 120.12 by 80.12, while the texture
            // coordinates still reach the last real texel at 239.99 / 240.
            Near(120.12f, whole.Vertices[2].X);
            Near(280 - 80.12f, whole.Vertices[2].Y);
            Near(239.99f / 240, whole.Vertices[2].U);

            // Without clearing, index 0 below would still be the whole-picture draw.
            s.Backend.ClearRecords();
            g.DrawImage(image, 0, 0, 10, 0, 20, 10);
            RecordedDraw cell = DrawnBatch.Primitives(s.Backend)[0];
            // logical x 10 to 30 are texels 20 to 60
            Near(20.005f / 240, cell.Vertices[0].U);
            Near(59.99f / 240, cell.Vertices[1].U);
            Near(20.12f, cell.Vertices[1].X);
        }

        [Fact]
        public void RepeatedDrawsOfOneTextureReuseTheCachedBuildersOfTheirTarget()
        {
            using ScreenContext s = new ScreenContext();
            Graphics g = s.G;
            Image image = Picture(s, 16, 16);
            DrawnBatch.OpenSection(s);
            g.DrawImage(image, 0, 0);
            Assert.False(g.renderCache_.Empty);
            // Kept to prove by identity that the second draw adds to this builder and does not
            // start another.
            MeshBuilder? cached = g.renderCache_.Meshes[0];
            g.DrawImage(image, 20, 0, 0, 0, 8, 8);
            DrawnBatch batch = Assert.Single(DrawnBatch.Of(g));
            Assert.Same(cached, batch.Builder);
            // Two quads of four vertices in one builder. The second quad starts at index 4, and
            // its source of 8 columns ends at 7.99 / 16.
            Assert.Equal(8, batch.Vertices.Length);
            Near(0.005f / 16, batch.Uv[4].X);
            Near(7.99f / 16, batch.Uv[5].X);

            // a render mode change drops the cache; the next draw takes the full path and fills it again
            g.SetRenderMode(Graphics.OP_REPL, 255, 0);
            Assert.True(g.renderCache_.Empty);
            g.DrawImage(image, 40, 0);
            Assert.False(g.renderCache_.Empty);

            // another target's manager never receives quads through the builders of the first
            g.SetCurrentMeshManager(1);
            g.DrawImage(image, 60, 0);
            // Three quads make 12 vertices: two before the mode change and one after it. Single
            // also shows that the third joined the same batch. The draw at x 60 is found only in
            // manager 1.
            Assert.Equal(12, DrawnBatch.Of(g.GetMeshManager(0)).Single().Vertices.Length);
            Assert.Equal(4, DrawnBatch.Of(g.GetMeshManager(1)).Single().Vertices.Length);
            g.SetCurrentMeshManager(0);
            g.EndGLRender(true);
        }

        [Fact]
        public void GrayscaleDrawsAGreyCopyMadeOncePerRegion()
        {
            using ScreenContext s = new ScreenContext();
            Graphics g = s.G;
            Image image = Picture(s, 2, 1);
            image.SetName("bg/pic.png");
            // The grey value is the plain mean of the three channels, not a weighted one: (0.9 +
            // 0.3 + 0) / 3 = 0.4 and (0 + 0 + 0.6) / 3 = 0.2. Alpha 0.5 is carried over unchanged
            // and does not darken the colour.
            image.SetPixels(0, 0, 2, 1, new[] { new EngineColor(0.9f, 0.3f, 0f, 1f), new EngineColor(0f, 0f, 0.6f, 0.5f) }, 0);
            g.SetBlendMode(Graphics.BLEND_GRAYSCALE, 0);
            DrawnBatch.Immediate(s);
            g.DrawImage(image, 0, 0);
            g.DrawImage(image, 10, 0);
            // Both draws use the same region of the same image, so the second finds the copy made
            // by the first. Only the destination differs.
            Graphics.GrayscaleImage copy = Assert.Single(g.grayscaleImages_);
            // The copy's name drops the folder and the extension of the source before the suffix
            // is added.
            Assert.Equal("pic_grayscale", copy.Image.GetName());
            List<RecordedDraw> quads = DrawnBatch.Primitives(s.Backend);
            Assert.All(quads, q => Assert.Same(copy.Image.GetImage(), q.Texture));
            EngineColor[] grey = copy.Image.GetPixels(0, 0, 2, 1, null, 0)!;
            Assert.Equal(0.4f, grey[0].r, 4);
            Assert.Equal(0.4f, grey[0].b, 4);
            Assert.Equal(0.2f, grey[1].g, 4);
            Assert.Equal(0.5f, grey[1].a, 4);

            // once the copy is gone, the next draw makes a new one
            copy.Image.Dispose();
            g.DrawImage(image, 0, 0);
            // A single entry shows that the disposed copy was taken out of the list, not kept
            // beside the new one.
            Graphics.GrayscaleImage again = Assert.Single(g.grayscaleImages_);
            Assert.NotSame(copy.Image, again.Image);
        }

        [Fact]
        public void AnImageClipCutsTheSourceAndAFlipTakesItFromTheMirroredSide()
        {
            using ScreenContext s = new ScreenContext();
            Graphics g = s.G;
            Image image = Picture(s, 40, 16);
            // The finite pair 0 and 10 limits x. Of the 40 columns only 0 to 10 are drawn, so the
            // right corner lies at 10.12 and samples up to 9.99 / 40.
            g.PushImageClip(0, float.NaN, 10, float.NaN);
            DrawnBatch.Immediate(s);
            g.DrawImage(image, 0, 0);
            RecordedDraw plain = DrawnBatch.Primitives(s.Backend).Single();
            Near(10.12f, plain.Vertices[1].X);
            Near(0.005f / 40, plain.Vertices[0].U);
            Near(9.99f / 40, plain.Vertices[1].U);

            s.Backend.ClearRecords();
            g.SetFlipMode(Graphics.FLIP_HORIZONTAL);
            g.DrawImage(image, 0, 0);
            g.SetFlipMode(Graphics.FLIP_NONE);
            RecordedDraw flipped = DrawnBatch.Primitives(s.Backend).Single();
            // source 30 to 40, mirrored about the middle of the cut: the quad's right edge samples column 30,
            // its left edge column 40 (whether the corners or the texture coordinates are turned)
            RecordedVertex right = flipped.Vertices.Take(2).MaxBy(v => v.X);
            RecordedVertex left = flipped.Vertices.Take(2).MinBy(v => v.X);
            Near(10.12f, right.X);
            Near(-0.12f, left.X);
            Near(30.005f / 40, right.U);
            Near(39.99f / 40, left.U);
            // Index -1 means that no local matrix is left on the stack after the flipped draw.
            Assert.Equal(-1, g.localMatrixIndex_);
            g.PopImageClip();
        }

        [Fact]
        public void AFlippedScaledImageMirrorsAboutHalfTheSourceSize()
        {
            using ScreenContext s = new ScreenContext();
            Graphics g = s.G;
            DrawnBatch.Immediate(s);
            g.SetFlipMode(Graphics.FLIP_HORIZONTAL);
            // The destination is 32 wide but the mirror axis is at 8, half of the 16 wide source.
            // Each x becomes 16 - x: the grown left edge -0.12 goes to 16.12 and the right edge
            // 32.12 to -16.12. Y is not mirrored.
            g.DrawScaledImage(Picture(s, 16, 16), 0, 0, 32, 32, 0, 0, 16, 16);
            RecordedDraw quad = DrawnBatch.Primitives(s.Backend).Single();
            Near(16.12f, quad.Vertices[0].X);
            Near(-16.12f, quad.Vertices[1].X);
            Near(280 - 32.12f, quad.Vertices[2].Y);
        }

        [Fact]
        public void CullingSkipsImagesOutsideItUnlessALocalMatrixIsOpen()
        {
            using ScreenContext s = new ScreenContext();
            Graphics g = s.G;
            Image image = Picture(s, 16, 16);
            g.SetCulling(0, 0, 50, 50);
            DrawnBatch.Immediate(s);
            // The image covers 100 to 116 on both axes, clear of the culling area that ends at 50.
            g.DrawImage(image, 100, 100);
            Assert.Empty(DrawnBatch.Primitives(s.Backend));
            // touching edges overlap
            g.DrawImage(image, 50, 50);
            Assert.Single(DrawnBatch.Primitives(s.Backend));
            // The position that was skipped above is drawn once a local matrix is open, even
            // though null is pushed. The records are not cleared in between, so the count rises
            // from one to two.
            g.PushMatrix(null);
            g.DrawImage(image, 100, 100);
            g.PopMatrix();
            Assert.Equal(2, DrawnBatch.Primitives(s.Backend).Count);
        }

        [Fact]
        public void BlockSplitPiecesAreCutOutOfTheDestination()
        {
            using ScreenContext s = new ScreenContext();
            Graphics g = s.G;
            // The texture is 14 columns wide because the two empty ones are left out: 6 columns
            // for the first block and 8 for the second, which together draw a 16 wide picture.
            Image image = Picture(s, 14, 8);
            // two 8 by 8 blocks: the first has its left two columns empty, the second comes from x 6
            image.optimizePass_ = 1;
            image.optimizeWidthNum_ = 2;
            image.optimizeHeightNum_ = 1;
            image.optimizeBlockWidth_ = 8;
            image.optimizeBlockHeight_ = 8;
            image.optimize_ = new sbyte[] { -1, 2, 0, 0, 0, 6, 8, -1, 0, 0, 6, 0, 8, 8 };
            image.optimizeAccess_ = new sbyte[] { 0, 1 };
            // With no expand the corners fall on whole numbers, so the points can be compared
            // exactly and without Near.
            g.PushImageExpand(0);
            DrawnBatch.Immediate(s);
            g.DrawImage(image, 0, 0);
            List<RecordedDraw> quads = DrawnBatch.Primitives(s.Backend);
            Assert.Equal(2, quads.Count);
            // The empty columns leave a gap in the destination: the quad starts at x 2, yet its
            // texels start at column 0 and end at 6.
            Assert.Equal(new[] { P(2, 0), P(8, 0), P(8, 8), P(2, 8) }, DrawnBatch.PointsOf(quads[0]));
            Near(0.005f / 14, quads[0].Vertices[0].U);
            Near(5.99f / 14, quads[0].Vertices[1].U);
            Assert.Equal(new[] { P(8, 0), P(16, 0), P(16, 8), P(8, 8) }, DrawnBatch.PointsOf(quads[1]));
            Near(6.005f / 14, quads[1].Vertices[0].U);

            // a region inside the second block
            s.Backend.ClearRecords();
            // Source x 10 is two columns into the second block, which starts at x 8. Its texels
            // start at column 6, so sampling begins at 6 + 2 = 8.
            g.DrawImage(image, 100, 0, 10, 0, 4, 8);
            RecordedDraw part = DrawnBatch.Primitives(s.Backend).Single();
            Assert.Equal(new[] { P(100, 0), P(104, 0), P(104, 8), P(100, 8) }, DrawnBatch.PointsOf(part));
            Near(8.005f / 14, part.Vertices[0].U);
            g.PopImageExpand();
        }

        [Fact]
        public void CountersAndTheDrawCallLogFollowWhatWasDrawn()
        {
            using ScreenContext s = new ScreenContext();
            Graphics g = s.G;
            Image image = Picture(s, 16, 16);
            image.SetName("ball");
            DrawnBatch.Immediate(s);
            // Counting is switched on and the static counters are zeroed first, because the totals
            // below are exact.
            Config.COUNT_ENABLE = true;
            Config.drawShapeCount_ = 0;
            Config.drawImageCount_ = 0;
            Config.drawImageArea_ = 0;
            Config.drawSourceImageArea_ = 0;
            Config.checkCount_ = 9;
            Log.StartLogDrawCall();
            try
            {
                g.FillRect(0, 0, 4, 4);
                g.DrawLine(0, 0, 4, 4, 2);
                g.DrawImage(image, 0, 0);
                g.DrawImage(image, 0, 0, 0, 0, 8, 4);
                // a source that clamps to nothing counts nothing
                g.DrawImage(image, 0, 0, 40, 0, 8, 4);
                Assert.Equal(2, Config.drawShapeCount_);
                Assert.Equal(2, Config.drawImageCount_);
                // Area is summed from the drawn regions: 16 x 16 = 256 for the whole image and 8 x
                // 4 = 32 for the part.
                Assert.Equal(256 + 32, Config.drawImageArea_);
                // the whole picture once per repaint
                Assert.Equal(256, Config.drawSourceImageArea_);
                // The log maps a name to its number of draws. Shapes are entered under their
                // method name with a star in front and images under their own name. The
                // clamped-away draw is missing here as well, so "ball" has 2.
                var log = Log.EndLogDrawCall();
                Assert.Equal(1, log["* FillRect"]);
                Assert.Equal(1, log["* DrawLine"]);
                Assert.Equal(2, log["ball"]);

                // a draw that fails inside its pass is not counted
                g.BeginGLRender(true);
                g.UpdateGLClip();
                g.SetCurrentMeshManager(0);
                // An empty slot for the current manager makes FillRect throw after the pass has
                // begun. The shape count must still be 2, so counting has to come after the
                // drawing succeeds.
                g.meshManList_[0] = null;
                Assert.ThrowsAny<Exception>(() => g.FillRect(0, 0, 4, 4));
                Assert.Equal(2, Config.drawShapeCount_);
            }
            finally
            {
                // On success the log was already ended above, so this is a second call. It is here
                // for the case where an assertion fails while logging is still on.
                Log.EndLogDrawCall();
                Config.COUNT_ENABLE = false;
                Config.drawShapeCount_ = 0;
                Config.drawImageCount_ = 0;
                Config.drawImageArea_ = 0;
                Config.drawSourceImageArea_ = 0;
            }
        }

        [Fact]
        public void ClearRectFillsInTheCanvasBackground()
        {
            using ScreenContext s = new ScreenContext();
            Graphics g = s.G;
            Canvas canvas = Canvas.GetInstance();
            int saved = canvas.background_;
            // The literal is above int.MaxValue as an unsigned number, so unchecked is needed to
            // store its bits in an int.
            canvas.background_ = unchecked((int)0xFF204060);
            try
            {
                // Red differs from the background, so the test can see both that the fill ignores
                // the current colour and that the colour is still set afterwards.
                g.SetColor(Graphics.RED);
                DrawnBatch.Immediate(s);
                g.ClearRect(0, 0, 10, 10);
                Assert.Equal(Graphics.ArgbToColor(unchecked((int)0xFF204060)), DrawnBatch.Primitives(s.Backend).Single().Vertices[0].Color);
                Assert.Equal(Graphics.RED, g.GetColor());
            }
            finally
            {
                // The canvas instance is shared, so the old background is put back even when an
                // assertion fails.
                canvas.background_ = saved;
            }
        }

        [Fact]
        public void AnImageWithoutATextureDrawsNothing()
        {
            using ScreenContext s = new ScreenContext();
            DrawnBatch.Immediate(s);
            s.G.DrawImage(new Image(), 0, 0);
            s.G.DrawImage(null, 0, 0);
            // Nine numbers give three points and six give three texture coordinates, a complete
            // triangle, so the missing texture is what keeps it from being drawn.
            s.G.DrawPolygons(new Image(), new float[] { 0, 0, 0, 1, 0, 0, 0, 1, 0 }, new float[] { 0, 0, 1, 0, 0, 1 }, null, new[] { 0, 1, 2 }, null);
            Assert.Empty(DrawnBatch.Primitives(s.Backend));
        }

        [Fact]
        public void FillSectionsNestAndWeldNeighbouringTiles()
        {
            using ScreenContext s = new ScreenContext();
            Graphics g = s.G;
            Image tile = Picture(s, 16, 16);
            g.BeginFill();
            g.BeginFill();
            Assert.True(g.IsGLRender());
            // The second BeginFill does not open another render section: two fills are open but
            // the render count is 1.
            Assert.Equal(1, g.glRenderCount_);
            g.UpdateGLClip();
            g.DrawImage(tile, 0, 0);
            g.DrawImage(tile, 16, 0);
            DrawnBatch batch = Assert.Single(DrawnBatch.Of(g));
            // the second tile's left corners are the first tile's right corners, expand and all
            Assert.Equal(batch.Points[1], batch.Points[4]);
            Assert.Equal(batch.Points[2], batch.Points[7]);
            Near(16.12f, batch.Points[4].X);
            // Closes only the inner fill. The render section ends with the EndFill that matches
            // the first BeginFill.
            g.EndFill();
            Assert.True(g.IsGLRender());
            g.EndFill();
            Assert.False(g.IsGLRender());
            Assert.False(g.beginFill_);
        }

        [Fact]
        public void AStretchAreaSqueezesWhatFollowsIntoTheGivenWidth()
        {
            using ScreenContext s = new ScreenContext();
            Graphics g = s.G;
            int x = 20;
            int width = 80;
            // Only 80 is available where 100 is needed, so the caller gets back x 0 and width 100
            // to lay out in, while drawing is scaled by 80 / 100 and moved by 20.
            g.BeginStretchArea(ref x, ref width, 100);
            Assert.Equal((0, 100), (x, width));
            Assert.True(Graphics.IsStretchArea());
            DrawnBatch.Immediate(s);
            g.FillRect(0, 0, 100, 10);
            g.EndStretchArea();
            RecordedDraw quad = DrawnBatch.Primitives(s.Backend).Single();
            // Position 0 lands at 0 x 0.8 + 20 = 20 and position 100 at 100 x 0.8 + 20 = 100. A
            // filled rectangle is not grown by the image expand.
            Near(20, quad.Vertices[0].X);
            Near(100, quad.Vertices[1].X);
            Assert.False(Graphics.IsStretchArea());
            Assert.Equal(-1, g.localMatrixIndex_);

            // wide enough: nothing changes
            x = 20;
            width = 120;
            // A width of 120 already holds the required 100, so no area is opened and no
            // EndStretchArea follows.
            g.BeginStretchArea(ref x, ref width, 100);
            Assert.Equal((20, 120), (x, width));
            Assert.False(Graphics.IsStretchArea());
        }
    }
}
