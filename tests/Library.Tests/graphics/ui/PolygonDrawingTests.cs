/*
 * Checks the geometry, colours and texture coordinates that Graphics produces for polygons,
 * repeated images and image wedges. Drawing is examined in two ways: within an open section, where
 * DrawnBatch.Of reads the collected batches before EndGLRender closes it, and at once, where the
 * primitives are read from the backend's records. Expected points are written in the caller's
 * coordinates, with y downwards, and turned by P into the drawn ones, with y upwards.
 */
using System;
using System.Collections.Generic;
using System.Linq;
using venmar.engine;
using venmar.ui;
using Xunit;

namespace venmar.tests.Drawing
{
    /// <summary>
    /// Test classes in the same xUnit collection do not run in parallel with one another.
    /// </summary>
    [Collection("AppState")]
    public class PolygonDrawingTests
    {
        /// <summary>
        /// Flips y against a height of 280: the caller's (0, 10) is drawn at (0, 270).
        /// </summary>
        private static (float, float) P(float x, float y) => (x, 280 - y);

        /// <summary>
        /// Also used by PieceTrimTests, which writes its own texels and then changes the alpha
        /// type. No texels are written here, so tests using it directly should look at geometry and
        /// not at picture content.
        /// </summary>
        internal static Image Picture(ScreenContext s, int width, int height)
        {
            Image image = new Image(s.Backend.CreateTexture(width, height, TextureFormat.ARGB32, false));
            image.SetAlphaType(Image.ALPHATYPE_OPAQUE);
            return image;
        }

        /// <summary>
        /// ARGB values, one for each corner. The casts are unchecked because values from 0x80000000
        /// up do not fit a positive int; the last corner is translucent so that alpha is compared
        /// too.
        /// </summary>
        private static readonly int[] Corners = { unchecked((int)0xFFFF0000), unchecked((int)0xFF00FF00), unchecked((int)0xFF0000FF), unchecked((int)0x80FFFFFF) };
        private static readonly int[] TwoTriangles = { 0, 1, 2, 0, 2, 3 };

        /// <summary>
        /// Four x, y, z triples with z 0, starting at the top left and going round by the top
        /// right. TwoTriangles relies on this order to split the square along the diagonal from
        /// corner 0 to corner 2.
        /// </summary>
        private static float[] Square(float x, float y, float size)
            => new[] { x, y, 0, x + size, y, 0, x + size, y + size, 0, x, y + size, 0 };

        [Fact]
        public void FourColouredVerticesMakeAGradientQuad()
        {
            using ScreenContext s = new ScreenContext();
            Graphics g = s.G;
            // The batch has to be inspected while the section is open, and the section closed
            // before the same polygons are drawn at once.
            DrawnBatch.OpenSection(s);
            g.DrawPolygons(null, Square(0, 0, 10), null, Corners, TwoTriangles, null);
            DrawnBatch batch = Assert.Single(DrawnBatch.Of(g));
            Assert.Equal(new[] { P(0, 0), P(10, 0), P(10, 10), P(0, 10) }, batch.Points);
            Assert.Equal(Corners.Select(Graphics.ArgbToColor), batch.Colors);
            Assert.Equal(TwoTriangles, batch.Indices);
            Assert.Null(batch.Material.GetImage());
            g.EndGLRender(true);

            // at once: one triangle batch in index order, each vertex with its own colour
            DrawnBatch.Immediate(s);
            g.DrawPolygons(null, Square(0, 0, 10), null, Corners, TwoTriangles, null);
            List<RecordedDraw> tris = DrawnBatch.Primitives(s.Backend);
            Assert.Equal(2, tris.Count);
            Assert.Equal(new[] { P(0, 0), P(10, 10), P(0, 10) }, DrawnBatch.PointsOf(tris[1]));
            // The second triangle takes indices 0, 2 and 3, so its last vertex carries the colour
            // of corner 3.
            Assert.Equal(Graphics.ArgbToColor(Corners[3]), tris[1].Vertices[2].Color);
        }

        [Fact]
        public void AnImageWithoutTextureCoordinatesDrawsPlainWhiteTriangles()
        {
            using ScreenContext s = new ScreenContext();
            Graphics g = s.G;
            // A colour other than white is set first, so that white triangles prove the image case
            // ignores it.
            g.SetColor(unchecked((int)0xFF123456));
            DrawnBatch.Immediate(s);
            g.DrawPolygons(Picture(s, 8, 8), Square(0, 0, 10), null, null, TwoTriangles, null);
            List<RecordedDraw> tris = DrawnBatch.Primitives(s.Backend);
            Assert.Equal(2, tris.Count);
            Assert.All(tris, t => Assert.Null(t.Texture));
            Assert.All(tris.SelectMany(t => t.Vertices), v => Assert.Equal(new EngineColor(1, 1, 1, 1), v.Color));

            // without an image the current colour is used
            s.Backend.ClearRecords();
            g.DrawPolygons(null, Square(0, 0, 10), null, null, TwoTriangles, null);
            Assert.Equal(Graphics.ArgbToColor(unchecked((int)0xFF123456)), DrawnBatch.Primitives(s.Backend)[0].Vertices[0].Color);
        }

        [Fact]
        public void UnderALocalMatrixTheCallersVerticesAreMovedByThePivot()
        {
            using ScreenContext s = new ScreenContext();
            Graphics g = s.G;
            DrawnBatch.Immediate(s);
            // The array is kept in a variable because the call changes it in place; a caller who
            // draws it again would be passing the moved values.
            float[] verts = Square(20, 30, 10);
            g.PushMatrix(Matrix.Translate(100, 0));
            g.DrawPolygons(null, verts, null, null, TwoTriangles, null);
            g.PopMatrix();
            // the pivot is the smallest corner plus half the image expand
            Assert.Equal(-0.12f, verts[0], 4);
            // The smallest corner is (20, 30) and half the expand is 0.12, so the pivot is (20.12,
            // 30.12). That gives 20 - 20.12 = -0.12 for the first x, 30 - 30.12 = -0.12 for the
            // first y and 30 - 20.12 = 9.88 for the second x.
            Assert.Equal(-0.12f, verts[1], 4);
            Assert.Equal(9.88f, verts[3], 4);
            // the drawn triangles are where they would be, moved by the translation
            Assert.Equal(120f, DrawnBatch.PointsOf(DrawnBatch.Primitives(s.Backend)[0])[0].X, 4);
        }

        [Fact]
        public void ARepeatedImageRunsItsTextureCoordinatesPastTheEdge()
        {
            using ScreenContext s = new ScreenContext();
            Graphics g = s.G;
            Image tile = Picture(s, 16, 16);
            DrawnBatch.OpenSection(s);
            // The area is 48 wide and the tile 16, so U must reach 48 / 16 = 3, while the height
            // of one tile keeps V within 0 to 1. Coordinates past 1 tile only if the texture
            // repeats, hence the check of that flag.
            g.DrawImageRepeat(tile, 0, 0, 0, 0, 48, 16);
            DrawnBatch batch = Assert.Single(DrawnBatch.Of(g));
            Assert.True(tile.GetImage()!.Repeat);
            Assert.Same(tile, batch.Material.GetImage());
            // three times across; v grows upwards
            Assert.Equal(new[] { (0f, 1f), (3f, 1f), (3f, 0f), (0f, 0f) }, batch.Uv.Select(t => (t.X, t.Y)));
            Assert.Equal(new[] { P(0, 0), P(48, 0), P(48, 16), P(0, 16) }, batch.Points);
            g.EndGLRender(true);
        }

        /// <summary>
        /// Draws a wedge of a 40 x 40 picture and returns its batch, or null if nothing was drawn;
        /// more than one batch throws. The expand is set to 0 so that points fall exactly on the
        /// picture's edges, and the batch is fetched before the section ends.
        /// </summary>
        private static DrawnBatch? Wedge(ScreenContext s, float start, float arc)
        {
            Graphics g = s.G;
            DrawnBatch.OpenSection(s);
            g.PushImageExpand(0);
            g.DrawImageArc(Picture(s, 40, 40), 0, 0, start, arc);
            g.PopImageExpand();
            DrawnBatch? batch = DrawnBatch.Of(g).SingleOrDefault();
            g.EndGLRender(true);
            return batch;
        }

        /// <summary>
        /// Points on slanted edges come from trigonometry, so a hundredth of a pixel is allowed.
        /// Lengths are compared first, which keeps the loop within both arrays.
        /// </summary>
        private static void Near((float X, float Y)[] expected, (float X, float Y)[] got)
        {
            Assert.Equal(expected.Length, got.Length);
            for (int i = 0; i < expected.Length; i++)
            {
                Assert.True(Math.Abs(expected[i].X - got[i].X) < 0.01f && Math.Abs(expected[i].Y - got[i].Y) < 0.01f,
                    $"point {i}: expected {expected[i]}, got {got[i]}");
            }
        }

        [Fact]
        public void AWedgeIsAFanOfTheCornersBetweenItsEdges()
        {
            using ScreenContext s = new ScreenContext();

            // a quarter from 0 degrees: centre, right midpoint, top-right corner, top midpoint
            DrawnBatch quarter = Wedge(s, 0, 90)!;
            // Angles start at the right and grow towards the top. The corner at (40, 0) has to be
            // a point of its own, or the fan would cut straight across it.
            Near(new[] { P(20, 20), P(40, 20), P(40, 0), P(20, 0) }, quarter.Points);
            Assert.Equal(new[] { 0, 1, 2, 0, 2, 3 }, quarter.Indices);
            // texture coordinates follow the points (v up)
            Assert.Equal(1f, quarter.Uv[2].X, 3);
            Assert.Equal(1f, quarter.Uv[2].Y, 3);

            // the whole picture, however the full turn is written
            foreach (float arc in new[] { 360f, -360f, 720f })
            {
                DrawnBatch whole = Wedge(s, 0, arc)!;
                // The starting point on the right edge appears again at the end to close the turn.
                // Six points around the centre make five triangles, hence 15 indices.
                Near(new[] { P(20, 20), P(40, 20), P(40, 0), P(0, 0), P(0, 40), P(40, 40), P(40, 20) }, whole.Points);
                Assert.Equal(15, whole.Indices.Length);
            }

            // An arc of a twentieth of a degree is too thin to produce a batch.
            Assert.Null(Wedge(s, 0, 0.05f));

            // from -30 through 30: both edges on the right side, no corner between them
            DrawnBatch narrow = Wedge(s, -30, 60)!;
            // The right edge is 20 from the centre, so at 30 degrees the wedge meets it 20 * tan
            // 30, about 11.55, above and below the middle. The negative start angle lies below, at
            // y of about 31.55.
            float rise = 20 * MathF.Tan(MathF.PI / 6);
            Near(new[] { P(20, 20), P(40, 20 + rise), P(40, 20 - rise) }, narrow.Points);
        }
    }
}
