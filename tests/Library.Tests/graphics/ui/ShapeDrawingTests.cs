/*
 * Checks the geometry that the shape methods of Graphics emit, from rectangles, lines and arcs to
 * the clip mask. A test draws in immediate mode, where the backend records primitives at once, or
 * in a GL section, where shapes gather in meshes that are read before EndGLRender closes the
 * section. Expected points are written in screen coordinates, and P turns them into GL
 * coordinates, whose y runs upwards. Each case has its own ScreenContext, so records and state do
 * not carry over.
 */
using System;
using System.Collections.Generic;
using System.Linq;
using venmar.engine;
using venmar.graphics;
using venmar.ui;
using Xunit;

namespace venmar.tests.Drawing
{
    [Collection("AppState")]
    public class ShapeDrawingTests
    {
        private const int Colour = unchecked((int)0xFF336699);
        private static readonly EngineColor Engine = Graphics.ArgbToColor(Colour);

        // GL y of the 280-pixel screen
        private static (float, float) P(float x, float y) => (x, 280 - y);

        [Fact]
        public void FillRectIsOneQuadAtOnceOrIntoTheMeshOfItsMaterial()
        {
            using ScreenContext s = new ScreenContext();
            Graphics g = s.G;
            DrawnBatch.Immediate(s);
            // The far corner is the position plus the size: 10 + 30 = 40 and 20 + 40 = 60.
            g.FillRect(10, 20, 30, 40, Colour);
            RecordedDraw quad = Assert.Single(DrawnBatch.Primitives(s.Backend));
            Assert.Equal(DrawKind.Quad, quad.Kind);
            Assert.Equal(new[] { P(10, 20), P(40, 20), P(40, 60), P(10, 60) }, DrawnBatch.PointsOf(quad));
            Assert.All(quad.Vertices, v => Assert.Equal(Engine, v.Color));
            Assert.Null(quad.Texture);
            Assert.True(quad.PixelMatrix);
            Assert.Equal(0, s.Backend.MatrixDepth);
            // the colour overload puts the current colour back
            Assert.Equal(Graphics.GetColorOfRGB(0, 0, 0), g.GetColor());

            // From here shapes go into a mesh and not to the backend. Both rectangles use the same
            // current colour and share one batch, so the second one's indices are the first one's
            // plus 4.
            DrawnBatch.OpenSection(s);
            g.SetColor(Colour);
            g.FillRect(10, 20, 30, 40);
            g.FillRect(0, 0, 5, 5);
            DrawnBatch batch = Assert.Single(DrawnBatch.Of(g));
            Assert.Equal(new[] { P(10, 20), P(40, 20), P(40, 60), P(10, 60), P(0, 0), P(5, 0), P(5, 5), P(0, 5) }, batch.Points);
            Assert.Equal(new[] { 0, 1, 2, 0, 2, 3, 4, 5, 6, 4, 6, 7 }, batch.Indices);
            Assert.All(batch.Colors, c => Assert.Equal(Engine, c));
            // each primitive is stamped nearer than the one before
            Assert.True(batch.Vertices[4].Z < batch.Vertices[0].Z);
            Assert.Empty(DrawnBatch.Primitives(s.Backend));
            g.EndGLRender(true);
        }

        [Fact]
        public void OutlinesAreTheRingBetweenTwoRectangles()
        {
            using ScreenContext s = new ScreenContext();
            Graphics g = s.G;
            DrawnBatch.OpenSection(s);
            // DrawRect covers one pixel more than the size given: 4 + 1 = 5 across and 2 + 1 = 3
            // down. Vertices 0 to 3 are the outer corners and 4 to 7 the inner ones. Side i is the
            // quad i, i + 1, i + 5, i + 4 cut into two triangles, and the last side wraps round to
            // 0 and 4.
            g.DrawRect(10, 10, 4, 2);
            DrawnBatch ring = Assert.Single(DrawnBatch.Of(g));
            // 5 by 3 pixels outside, the 3 by 1 hole inside
            Assert.Equal(new[] { P(10, 10), P(15, 10), P(15, 13), P(10, 13), P(11, 11), P(14, 11), P(14, 12), P(11, 12) }, ring.Points);
            Assert.Equal(new[] { 0, 1, 5, 0, 5, 4, 1, 2, 6, 1, 6, 5, 2, 3, 7, 2, 7, 6, 3, 0, 4, 3, 4, 7 }, ring.Indices);
            g.EndGLRender(true);

            DrawnBatch.Immediate(s);
            // DrawRect2 stays inside the given size. At height 2 the one-pixel border leaves an
            // inner rectangle of no height, from (11, 11) to (13, 11), so the left and right sides
            // shrink to triangles with a repeated corner.
            g.DrawRect2(10, 10, 4, 2);
            List<RecordedDraw> quads = DrawnBatch.Primitives(s.Backend);
            Assert.Equal(4, quads.Count);
            // exactly 4 by 2 pixels; top, right, bottom and left sides, each outer, outer, inner, inner
            Assert.Equal(new[] { P(10, 10), P(14, 10), P(13, 11), P(11, 11) }, DrawnBatch.PointsOf(quads[0]));
            Assert.Equal(new[] { P(14, 10), P(14, 12), P(13, 11), P(13, 11) }, DrawnBatch.PointsOf(quads[1]));
            Assert.Equal(new[] { P(10, 12), P(10, 10), P(11, 11), P(11, 11) }, DrawnBatch.PointsOf(quads[3]));
        }

        [Fact]
        public void AnAdditiveModeWithoutComplementaryRatiosDrawsTwoPasses()
        {
            using ScreenContext s = new ScreenContext();
            Graphics g = s.G;
            DrawnBatch.Immediate(s);
            // 128 + 64 is not 255, so the fill is split: the first pass gets alpha 255 - 64 = 191
            // and the second 128.
            g.SetRenderMode(Graphics.OP_ADD, 128, 64);
            g.FillRect(0, 0, 10, 10, unchecked((int)0xFFFFFFFF));
            List<RecordedDraw> quads = DrawnBatch.Primitives(s.Backend);
            Assert.Equal(2, quads.Count);
            // first the destination is scaled down, then the source is added
            Assert.Equal(191f / 255f, quads[0].Vertices[0].Color.a, 4);
            Assert.Equal(128f / 255f, quads[1].Vertices[0].Color.a, 4);
            Assert.NotSame(quads[0].Material, quads[1].Material);
            // the passes put the context's mode back
            Assert.Equal(Graphics.OP_ADD, g.GetRenderModeOperator());
            Assert.Equal(0, g.renderModeCount_);
        }

        /// <summary>
        /// Rows hold the end points, the width and the expected corners: one long edge from start
        /// to end, then the other edge back from end to start.
        /// </summary>
        public static IEnumerable<object[]> Lines()
        {
            // the one-pixel horizontal and vertical shortcut fills a rectangle, also backwards
            yield return new object[] { 5f, 3f, 10f, 3f, 1f, new[] { P(5, 3), P(11, 3), P(11, 4), P(5, 4) } };
            yield return new object[] { 10f, 3f, 5f, 3f, 1f, new[] { P(10, 3), P(6, 3), P(6, 4), P(10, 4) } };
            yield return new object[] { 4f, 4f, 4f, 4f, 1f, new[] { P(4, 4), P(5, 4), P(5, 5), P(4, 5) } };
            // a zero-length wide line has no side vector: a quad of no area
            yield return new object[] { 4f, 4f, 4f, 4f, 2f, new[] { P(4, 4), P(4, 4), P(4, 4), P(4, 4) } };
            // width 3 reaches one pixel to one side of the centre line and two to the other
            yield return new object[] { 0f, 0f, 10f, 10f, 3f, Diagonal() };
        }

        private static (float, float)[] Diagonal()
        {
            // A line at 45 degrees has the unit side vector (-h, h). One edge lies one pixel along
            // it and the other two pixels against it, at (2h, -2h), which together make the width
            // of 3.
            float h = MathF.Sqrt(0.5f);
            return new[] { P(-h, h), P(10 - h, 10 + h), P(10 + 2 * h, 10 - 2 * h), P(2 * h, -2 * h) };
        }

        [Theory]
        [MemberData(nameof(Lines))]
        public void LinesAreQuadsBesideTheCentreLine(float x1, float y1, float x2, float y2, float width, (float, float)[] expected)
        {
            using ScreenContext s = new ScreenContext();
            DrawnBatch.Immediate(s);
            s.G.DrawLine(x1, y1, x2, y2, width);
            RecordedDraw quad = Assert.Single(DrawnBatch.Primitives(s.Backend));
            (float X, float Y)[] got = DrawnBatch.PointsOf(quad);
            for (int i = 0; i < 4; i++)
            {
                Assert.Equal(expected[i].Item1, got[i].X, 4);
                Assert.Equal(expected[i].Item2, got[i].Y, 4);
            }
        }

        [Fact]
        public void ALineGraphJoinsConsecutiveLinesWithATriangle()
        {
            using ScreenContext s = new ScreenContext();
            Graphics g = s.G;
            DrawnBatch.Immediate(s);
            g.BeginLineGraph();
            // in line-graph mode even a one-pixel horizontal line is a quad and is remembered
            g.DrawLine(0, 0, 10, 0, 1);
            // The twelve numbers are the ends of the centre line, then of the near edge, which has
            // offset 0 at width 1, then of the far edge, one pixel away.
            Assert.Equal(new float[] { 0, 0, 10, 0, 0, 0, 10, 0, 0, -1, 10, -1 }, g.lastLinePoints_);
            s.Backend.ClearRecords();

            // This line starts at (0, 0) and not at the remembered end (10, 0), so it gets no
            // joint; the next one starts where this one ends and does.
            g.DrawLine(0, 0, 10, 0, 3);
            g.DrawLine(10, 0, 10, 10, 3);
            List<RecordedDraw> drawn = DrawnBatch.Primitives(s.Backend);
            Assert.Equal(new[] { DrawKind.Quad, DrawKind.Quad, DrawKind.Triangle }, drawn.Select(d => d.Kind));
            // the near edges cross at (9, 1); the gap runs to the far sides of both ends
            Assert.Equal(new[] { P(9, 1), P(12, 0), P(10, -2) }, DrawnBatch.PointsOf(drawn[2]));

            // lines that do not meet are not joined, and after the mode ends nothing is remembered
            s.Backend.ClearRecords();
            g.DrawLine(50, 50, 60, 60, 3);
            Assert.Single(DrawnBatch.Primitives(s.Backend));
            g.EndLineGraph();
            Assert.Null(g.lastLinePoints_);

            // batched line graphs get no joints
            DrawnBatch.OpenSection(s);
            g.BeginLineGraph();
            g.DrawLine(0, 0, 10, 0, 3);
            g.DrawLine(10, 0, 10, 10, 3);
            // Eight vertices are two quads of four, with nothing added for a joint.
            Assert.Equal(8, Assert.Single(DrawnBatch.Of(g)).Vertices.Length);
            g.EndGLRender(true);
        }

        [Fact]
        public void ASectorStartsWithADoubleStepAndFansFromTheCentre()
        {
            using ScreenContext s = new ScreenContext();
            Graphics g = s.G;
            DrawnBatch.OpenSection(s);
            // The centre and the rim point at 0 degrees make 2 vertices; the points from 16 to 360
            // degrees in steps of 8 make 344 / 8 + 1 = 44 more, so 46 in all.
            g.FillArc(0, 0, 20, 20, 0, 360);
            DrawnBatch fan = Assert.Single(DrawnBatch.Of(g));
            // centre, then the rim at 0, 16, 24, ... 360 degrees
            Assert.Equal(2 + 344 / 8 + 1, fan.Vertices.Length);
            Assert.Equal(P(10, 10), fan.Points[0]);
            Assert.Equal(P(20, 10), fan.Points[1]);
            // Positive angles go up the screen from the right-hand point, so the sine is
            // subtracted from the centre's y.
            Assert.Equal(10 + 10 * MathF.Cos(16 * MathF.PI / 180), fan.Points[2].X, 4);
            Assert.Equal(280 - (10 - 10 * MathF.Sin(16 * MathF.PI / 180)), fan.Points[2].Y, 4);
            Assert.Equal(new[] { 0, 1, 2, 0, 2, 3 }, fan.Indices.Take(6));
            // The last rim point repeats the first, so the fan closes without an index back to
            // vertex 1.
            Assert.Equal(fan.Points[1].X, fan.Points[^1].X, 3);
            Assert.Equal(fan.Points[1].Y, fan.Points[^1].Y, 3);
            g.EndGLRender(true);
        }

        /// <summary>
        /// Draws one arc in a context of its own and returns the corners of each primitive. ToArray
        /// runs the query before the context is disposed.
        /// </summary>
        private static (float X, float Y)[][] ImmediateArc(float start, float arc, float lineWidth)
        {
            using ScreenContext s = new ScreenContext();
            DrawnBatch.Immediate(s);
            s.G.DrawArc(0, 0, 50, 50, start, arc, lineWidth);
            return DrawnBatch.Primitives(s.Backend).Select(DrawnBatch.PointsOf).ToArray();
        }

        [Fact]
        public void ArcAnglesAreNormalisedAndSteppedByTheBoxSize()
        {
            // a 50 by 50 box has 48 steps of 7.5 degrees; from a whole step the first segment spans two
            (float X, float Y)[][] quarter = ImmediateArc(0, 90, 2);
            // 90 / 7.5 = 12 steps, and the first segment takes two of them, which leaves 11 quads.
            Assert.Equal(11, quarter.Length);
            // inner(a), inner(next), outer(next), outer(a): inner radius 23, outer 25
            Assert.Equal(P(48, 25), quarter[0][0]);
            // The line width grows inwards from the edge of the box: the outer point is at 25 + 25
            // = 50, the inner one at 25 + 23 = 48.
            Assert.Equal(P(50, 25), quarter[0][3]);
            Assert.Equal(25f, quarter[10][2].X, 3);
            Assert.Equal(280f, quarter[10][2].Y, 3);

            // A negative sweep is measured from its other end, so 0 with -90 equals 270 with 90. A
            // sweep above 360 is held at 360, and a sweep of 0 draws nothing.
            Assert.Equal(ImmediateArc(270, 90, 2), ImmediateArc(0, -90, 2));
            Assert.Equal(ImmediateArc(0, 360, 2), ImmediateArc(0, 400, 2));
            Assert.Empty(ImmediateArc(30, 0, 2));
        }

        [Fact]
        public void AZeroWidthArcIsAThinLineAtOnceAndNothingInAMesh()
        {
            using ScreenContext s = new ScreenContext();
            Graphics g = s.G;
            DrawnBatch.Immediate(s);
            g.DrawArc(0, 0, 50, 50, 0, 90, 0);
            List<RecordedDraw> lines = DrawnBatch.Primitives(s.Backend);
            // These are the 11 segments of a quarter circle in this box, with two lines each.
            Assert.Equal(22, lines.Count);
            Assert.All(lines, d => Assert.Equal(DrawKind.Line, d.Kind));

            DrawnBatch.OpenSection(s);
            g.DrawArc(0, 0, 50, 50, 0, 90, 0);
            DrawnBatch mesh = Assert.Single(DrawnBatch.Of(g));
            // Vertices come in pairs, one for each side of the line. At width 0 both fall on one
            // point, so the triangles exist but cover no area.
            for (int k = 0; k < mesh.Vertices.Length; k += 2)
            {
                Assert.Equal(mesh.Vertices[k].X, mesh.Vertices[k + 1].X);
                Assert.Equal(mesh.Vertices[k].Y, mesh.Vertices[k + 1].Y);
            }
            Assert.Equal(new[] { 0, 1, 3, 0, 3, 2 }, mesh.Indices.Take(6));
            g.EndGLRender(true);
        }

        [Fact]
        public void ATriangleKeepsItsShapeUnderALocalMatrix()
        {
            using ScreenContext s = new ScreenContext();
            Graphics g = s.G;
            DrawnBatch.Immediate(s);
            g.FillTriangle(1, 2, 11, 2, 1, 12);
            // The shift takes (1, 2) to (6, 9); the recorded vertices already have the matrix
            // applied.
            g.PushMatrix(Matrix.Translate(5, 7));
            g.FillTriangle(1, 2, 11, 2, 1, 12);
            g.PopMatrix();
            List<RecordedDraw> drawn = DrawnBatch.Primitives(s.Backend);
            Assert.Equal(new[] { P(1, 2), P(11, 2), P(1, 12) }, DrawnBatch.PointsOf(drawn[0]));
            Assert.Equal(new[] { P(6, 9), P(16, 9), P(6, 19) }, DrawnBatch.PointsOf(drawn[1]));
            // the world matrix is back as it was
            Assert.Equal((3f, 4f), s.Map(3, 4));
        }

        [Fact]
        public void ARoundedRectangleIsFourCornersAndThreeStrips()
        {
            using ScreenContext s = new ScreenContext();
            Graphics g = s.G;
            DrawnBatch.Immediate(s);
            g.FillRoundRect(0, 0, 40, 20, 5);
            List<RecordedDraw> drawn = DrawnBatch.Primitives(s.Backend);
            // 90 degrees from a whole step: 16 then four 8-degree steps and the rest, per corner
            // and the three sides, each as the two triangles its quad is drawn as: one kind of primitive, one draw
            Assert.Equal(4 * 11 + 3 * 2, drawn.Count);
            Assert.All(drawn, d => Assert.Equal(DrawKind.Triangle, d.Kind));
            // Four corners of 11 triangles take indices 0 to 43, so the strips start at 44: the
            // left one at 44 and 45, the full-height middle one at 46 and 47.
            Assert.Equal(new[] { P(0, 5), P(5, 5), P(5, 15) }, DrawnBatch.PointsOf(drawn[44]));
            Assert.Equal(new[] { P(0, 5), P(5, 15), P(0, 15) }, DrawnBatch.PointsOf(drawn[45]));
            Assert.Equal(new[] { P(5, 0), P(35, 0), P(35, 20) }, DrawnBatch.PointsOf(drawn[46]));
            Assert.Equal(new[] { P(5, 0), P(35, 20), P(5, 20) }, DrawnBatch.PointsOf(drawn[47]));
            // the first corner fans from its centre at (5, 5), starting at the top
            Assert.Equal(P(5, 5), DrawnBatch.PointsOf(drawn[0])[0]);
            Assert.Equal(5f, DrawnBatch.PointsOf(drawn[0])[1].X, 3);
            Assert.Equal(280f, DrawnBatch.PointsOf(drawn[0])[1].Y, 3);
        }

        /// <summary>
        /// Throws when a shape asks for its mesh, to check what FillRect undoes on its way out.
        /// </summary>
        private sealed class FailingMeshGraphics : Graphics
        {
            public override MeshManager GetMeshManager() => throw new InvalidOperationException("no mesh");
        }

        [Fact]
        public void AFailureInsideAPassStillEndsThePassAndTheRenderMatrix()
        {
            using ScreenContext s = new ScreenContext();
            FailingMeshGraphics g = new FailingMeshGraphics();
            g.ResetRender();
            g.BeginGLRender(true);
            g.SetRenderMode(Graphics.OP_ADD, 128, 64);
            g.PushMatrix(Matrix.Translate(5, 5));
            Assert.Throws<InvalidOperationException>(() => g.FillRect(10, 10, 4, 4));
            Assert.Equal(0, g.renderModeCount_);
            Assert.Equal(64, g.GetRenderModeDstRatio());
            Assert.Equal(0, g.backupWorldMatrixCount_);
            // The caller's own translation must survive the failure: 10 + 5 = 15. It is still
            // pushed, so PopMatrix is still owed.
            Assert.Equal(15f, g.GetTransPoint(10, 10, null)[0]);
            g.PopMatrix();
            g.EndGLRender(true);
        }

        [Fact]
        public void TheClipMaskIsAWhiteRectangleInTargetPixels()
        {
            using ScreenContext s = new ScreenContext();
            Graphics g = s.G;
            DrawnBatch.Immediate(s);
            // Scale and colour are set so that the result would differ if FillClipRect used them:
            // at 200 percent the first corner would be (20, 20).
            g.Scale(200);
            g.SetColor(Colour);
            g.FillClipRect(10, 10, 20, 5);
            RecordedDraw quad = Assert.Single(DrawnBatch.Primitives(s.Backend));
            // no scale: the rectangle is already in target pixels
            Assert.Equal(new[] { P(10, 10), P(30, 10), P(30, 15), P(10, 15) }, DrawnBatch.PointsOf(quad));
            Assert.Equal(new EngineColor(1, 1, 1, 1), quad.Vertices[0].Color);
        }
    }
}
