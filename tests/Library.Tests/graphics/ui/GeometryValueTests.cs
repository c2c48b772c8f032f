/*
 * Checks the arithmetic of the small objects that drawing is built on: matrices, rectangles, image
 * transforms and the depth data of a sprite. The tests mostly set an object up with small whole
 * numbers and compare its results with values that can be worked out by hand. Matrix results are
 * read through Map, which sends one point through the matrix. Several of these objects reuse or
 * change themselves in place, so the tests also pin which calls share an object or an array and
 * which make a new one.
 */
using System;
using venmar.graphics;
using venmar.ui;
using venmar.util;
using Xunit;

namespace venmar.tests.Drawing
{
    [Collection("AppState")]
    public class MatrixTests
    {
        /// <summary>
        /// MapPoints overwrites the coordinates it is given. Since x and y are this method's own
        /// copies, callers can pass constants and get the mapped point back as a tuple.
        /// </summary>
        private static (float X, float Y) Map(Matrix m, float x, float y)
        {
            m.MapPoints(ref x, ref y);
            return (x, y);
        }

        [Fact]
        public void PostActsAfterAndPreActsBefore()
        {
            // Post operations act on the result so far: (1, 1) moves to (11, 1) and then doubles
            // to (22, 2). A pre operation acts on the point first, so below it doubles to (2, 2)
            // and then moves to (12, 2).
            Matrix post = new Matrix().PostTranslate(10, 0).PostScale(2, 2, 0, 0);
            Assert.Equal((22f, 2f), Map(post, 1, 1));

            Matrix pre = new Matrix().PostTranslate(10, 0).PreScale(2, 2, 0, 0);
            Assert.Equal((12f, 2f), Map(pre, 1, 1));

            // concatenation follows the same order: the left factor acts first
            Matrix a = Matrix.Translate(10, 0);
            Matrix b = Matrix.Scale(2, 2, 0, 0);
            Assert.Equal((22f, 2f), Map(new Matrix().SetConcat(a, b), 1, 1));
            // The copy matters: PostConcat changes the matrix it is called on, and the next line
            // needs the translation a unchanged.
            Assert.Equal((22f, 2f), Map(new Matrix(a).PostConcat(b), 1, 1));
            Assert.Equal((12f, 2f), Map(new Matrix(a).PreConcat(b), 1, 1));
        }

        [Fact]
        public void RotationTurnsXTowardY()
        {
            (float x, float y) = Map(new Matrix().SetRotate(90, 0, 0), 1, 0);
            // The cosine of 90 degrees does not come out as exactly zero in floating point, so the
            // results are compared to a number of decimals.
            Assert.Equal(0f, x, 5);
            Assert.Equal(1f, y, 5);

            // about a pivot the pivot stays and the rest turns around it
            (x, y) = Map(Matrix.Rotate(90, 10, 10), 11, 10);
            Assert.Equal(10f, x, 4);
            Assert.Equal(11f, y, 4);

            // a pre-rotation about a pivot, after a translation, turns before the translation
            (x, y) = Map(Matrix.Translate(100, 0).PreRotate(90, 1, 1), 2, 1);
            // The point (2, 1) lies one unit right of the pivot (1, 1), turns to (1, 2), and the
            // translation then adds 100 to x.
            Assert.Equal(101f, x, 4);
            Assert.Equal(2f, y, 4);
        }

        [Fact]
        public void ScaleAboutPivotKeepsPivot()
        {
            // The offset from the pivot is what gets scaled: (6, 7) is (1, 2) away from (5, 5),
            // which doubles to (2, 4) and lands on (7, 9).
            Matrix post = new Matrix().PostScale(2, 2, 5, 5);
            Assert.Equal((5f, 5f), Map(post, 5, 5));
            Assert.Equal((7f, 9f), Map(post, 6, 7));

            // The scaling about the pivot comes first and the shift by 3 last, so (6, 7) goes to
            // (7, 11) and then (10, 11). The pivot itself ends at (8, 5).
            Matrix pre = Matrix.Translate(3, 0).PreScale(2, 3, 5, 5);
            Assert.Equal((8f, 5f), Map(pre, 5, 5));
            Assert.Equal((10f, 11f), Map(pre, 6, 7));
        }

        [Fact]
        public void TemporariesAreSharedPerKind()
        {
            // A temporary is one shared object per kind. The second call overwrites what t holds,
            // so a caller must use or copy the result before asking for the same kind again.
            Matrix t = Matrix.TranslateTemporary(1, 2);
            Assert.Same(t, Matrix.TranslateTemporary(3, 4));
            Assert.Equal((3f, 4f), Map(t, 0, 0));
            Assert.NotSame(t, Matrix.ScaleTemporary(2, 2, 0, 0));
            Assert.NotSame(t, Matrix.RotateTemporary(90, 0, 0));
            // the factory resets before it sets
            Assert.Equal((2f, 2f), Map(Matrix.ScaleTemporary(2, 2, 0, 0), 1, 1));
            // Had the factor 2 of the call before been left in, the point would land on 6 instead
            // of 3.
            Assert.Equal((3f, 3f), Map(Matrix.ScaleTemporary(3, 3, 0, 0), 1, 1));
        }

        [Fact]
        public void MapPointsOverArrays()
        {
            Matrix m = Matrix.Translate(1, 2);
            float[] pts = { 0, 0, 10, 20 };
            m.MapPoints(pts);
            Assert.Equal(new float[] { 1, 2, 11, 22 }, pts);

            // The target may be longer than the source: one pair is mapped and the remaining
            // elements keep their values.
            float[] dst = new float[6];
            m.MapPoints(new float[] { 5, 5 }, dst);
            Assert.Equal(new float[] { 6, 7, 0, 0, 0, 0 }, dst);
        }

        [Fact]
        public void ValuesEqualityAndIdentity()
        {
            Matrix a = Matrix.Translate(1, 2);
            // The nine values place the translation at indexes 6 and 7, which is why later checks
            // read mtx_[6] for the x shift.
            Matrix b = new Matrix().SetValues(new float[] { 1, 0, 0, 0, 1, 0, 1, 2, 1 });
            Assert.True(a.Equals(b));
            Assert.False(a.Equals(new Rectangle()));
            Assert.False(a.IsIdentity());
            Assert.True(a.Reset().IsIdentity());

            // GetValues fills as many elements as the array has room for, so a short array gets
            // the leading values and no exception.
            float[] head = new float[3];
            Matrix.Scale(2, 3, 0, 0).GetValues(head);
            Assert.Equal(new float[] { 2, 0, 0 }, head);

            // a partial SetValues copies only what it is given
            Matrix partial = Matrix.Translate(5, 6).SetValues(new float[] { 4 });
            Assert.Equal((4f + 5f, 6f), Map(partial, 1, 0));
        }

        [Fact]
        public void NotANumberIsRefusedButInfinityAndPivotsPass()
        {
            Matrix m = new Matrix();
            Assert.Throws<ArgumentException>(() => m.PostTranslate(float.NaN, 0));
            Assert.Throws<ArgumentException>(() => m.PreTranslate(0, float.NaN));
            Assert.Throws<ArgumentException>(() => m.PostScale(float.NaN, 1, 0, 0));
            Assert.Throws<ArgumentException>(() => m.PreScale(1, float.NaN, 0, 0));
            Assert.Throws<ArgumentException>(() => m.PostRotate(float.NaN, 0, 0));
            Assert.Throws<ArgumentException>(() => m.SetRotate(float.NaN, 0, 0));
            // The refused calls leave the matrix as it was, so the check for NaN comes before
            // anything is written.
            Assert.True(m.IsIdentity());

            m.PostTranslate(float.PositiveInfinity, 0);
            Assert.Equal(float.PositiveInfinity, m.mtx_[6]);
            // A pivot is not checked, so its NaN flows through the arithmetic into the x
            // translation.
            Assert.True(float.IsNaN(new Matrix().PostScale(2, 2, float.NaN, 0).mtx_[6]));
            Assert.True(float.IsNaN(new Matrix().PreRotate(90, float.NaN, 0).mtx_[6]));
            // The cast chooses the overload that takes an array; a null there is reported by the
            // failing access itself, not by an ArgumentException.
            Assert.Throws<NullReferenceException>(() => new Matrix().PostConcat((float[])null!));
            Assert.Throws<NullReferenceException>(() => new Matrix().PreConcat((float[])null!));
        }
    }

    public class RectangleTests
    {
        [Fact]
        public void EdgesSizeAndEquality()
        {
            // The arguments are edges, not a size: the width is 11 - 1 = 10 and the height 22 - 2
            // = 20.
            Rectangle r = new Rectangle(1, 2, 11, 22);
            Assert.Equal(10, r.Width());
            Assert.Equal(20, r.Height());
            Assert.True(r.Equals(new Rectangle(1, 2, 11, 22)));
            Assert.False(r.Equals(new Rectangle(1, 2, 11, 23)));
            // Equality demands the same type as well as the same edges, and it is refused from
            // both sides.
            Assert.False(r.Equals(new RectangleF(1, 2, 11, 22)));
            Assert.True(r.Equals(r));

            RectangleF f = new RectangleF(r);
            Assert.Equal(10f, f.Width());
            Assert.True(f.Equals(new RectangleF().Set(r)));
            Assert.False(f.Equals(r));

            var rect = f.ToRect();
            Assert.Equal((1f, 2f, 10f, 20f), (rect.X, rect.Y, rect.Width, rect.Height));
            Assert.False(rect.IsEmpty);
        }

        [Fact]
        public void HashFollowsTheObject()
        {
            Rectangle r = new Rectangle(1, 2, 3, 4);
            int before = r.GetHashCode();
            r.Set(5, 6, 7, 8);
            // Changing the edges does not change the hash, so a rectangle held in a hash table
            // stays in its bucket after Set.
            Assert.Equal(before, r.GetHashCode());
        }
    }

    public class ImageTransformTests
    {
        [Fact]
        public void StaticPointScalesTheLocalOffset()
        {
            // Each local offset is scaled and then added to the position: 10 + 2 * 4 = 18 and 20 +
            // 1 * 3 = 23.
            int[] p = ImageTransform.GetPoint(10, 20, 2, 1, 0, 4, 3);
            Assert.Equal(new[] { 18, 23 }, p);
        }

        [Fact]
        public void TransformPlacesImagePoints()
        {
            ImageTransform t = new ImageTransform();
            t.Set(100, 50, 2, 3, 90, 0, 0, 0, 0, 1, 1);
            // The six integers are two rows of three, with the translation last in each row, in
            // fixed point where 4096 stands for 1.
            int[] m = t.GetTransform();
            // a quarter turn: +x of the image goes to +y on screen, scaled by 2
            Assert.Equal(0, m[0]);
            Assert.Equal(-3 * 4096, m[1]);
            Assert.Equal(2 * 4096, m[3]);
            Assert.Equal(0, m[4]);
            Assert.Equal(100 * 4096, m[2]);
            Assert.Equal(50 * 4096, m[5]);

            // image scales act on the image's own axes; the offsets turn and scale with it
            t.Set(0, 0, 2, 2, 0, 1, 0, 2, 0, 0.5f, 1);
            m = t.GetTransform();
            Assert.Equal(4096, m[0]);
            Assert.Equal(2 * 4096, m[4]);
            // Both x offsets are scaled by 2 but not by the image scale of 0.5: (1 + 2) * 2 = 6.
            Assert.Equal(6 * 4096, m[2]);
        }

        [Fact]
        public void TranslateOnlyKeepsTheLinearPart()
        {
            ImageTransform t = new ImageTransform();
            t.Set(0, 0, 2, 2, 0);
            // This first full call is needed, because the translate-only call below keeps the
            // linear part computed here. The new scale of 5 therefore does not show in m[0],
            // though the field holds it and Copy carries it over.
            t.GetTransform();
            t.SetScale(5);
            t.SetPosition(7, 8);
            int[] m = t.GetTransform(true);
            Assert.Equal(2 * 4096, m[0]);
            Assert.Equal((7 * 4096, 8 * 4096), (m[2], m[5]));

            ImageTransform copy = new ImageTransform();
            copy.Copy(t);
            Assert.Equal((7, 8, 5f), (copy.x, copy.y, copy.scaleX));
            Assert.NotSame(t.transform, copy.transform);

            t.Init();
            Assert.Equal((0, 0, 1f, 1f, 0f, 1f), (t.x, t.localX, t.scaleY, t.imageScaleX_, t.rotate, t.imageScaleY_));
        }
    }

    public class DepthInfoTests
    {
        private sealed class FlippedSeb : Seb
        {
            public bool H;
            public bool V;
            public override bool IsFlipHorizontal() => H;
            public override bool IsFlipVertical() => V;
        }

        /// <summary>
        /// Mirroring reflects the box about the origin and keeps its size. Horizontally that is
        /// -(10 / 2) * 2 + 3 = -7, so x is 93. With the odd height of 7 the integer halving drops
        /// one unit, giving 89 where a plain reflection would give 88.
        /// </summary>
        [Theory]
        [InlineData(false, false, 97, 105)]
        [InlineData(true, false, 93, 105)]
        [InlineData(false, true, 97, 89)] // -(7 / 2) * 2 - 5 = -11
        public void BoundingBoxRoundTripsAndMirrors(bool h, bool v, int x, int y)
        {
            DepthInfo d = new DepthInfo(new FlippedSeb { H = h, V = v });
            d.SetBoundingRect(-3, 5, 10, 7);
            Assert.Equal(new[] { x, y, 10, 7 }, d.GetBoundingRect(100, 100));
        }

        [Fact]
        public void NegativeFieldsStaySigned()
        {
            DepthInfo d = new DepthInfo(new Seb());
            d.SetBoundingRect(-1, -2, -3, -4);
            Assert.Equal(new[] { -1, -2, -3, -4 }, d.GetBoundingRect(0, 0));
            Assert.Equal((0, 1), (d.depth, d.scale));
        }

        [Fact]
        public void DepthLinesFromOneOrBothVectors()
        {
            DepthInfo d = new DepthInfo(new Seb());
            // The last pair is the base point, and the two pairs before it are vectors. A zero
            // vector gives no line, and the scale multiplies y alone: (10, 20 * 2) to (10 + 5, (20
            // + 6) * 2).
            d.CreateDepthLines(new[] { 0, -8, 0, 0, 5, 6, 10, 20 }, 2);
            Assert.Equal(new[] { 10, 40, 15, 52 }, d.depthLines);

            int[] kept = d.depthLines!;
            d.CreateDepthLines(new[] { 0, -8, 1, 2, 0, 0, 10, 20 }, 1);
            // A result of the same length is written into the existing array, so whoever holds it
            // sees the new values.
            Assert.Same(kept, d.depthLines);
            Assert.Equal(new[] { 10, 20, 11, 22 }, d.depthLines);

            d.CreateDepthLines(new[] { 0, -8, 1, 2, 3, 4, 10, 20 }, 3);
            // Two vectors give two lines from the same base, eight numbers in all: 22 * 3 = 66 and
            // 24 * 3 = 72.
            Assert.Equal(new[] { 10, 60, 11, 66, 10, 60, 13, 72 }, d.depthLines);

            d.start = 4;
            d.length = 3;
            // The last index is inclusive: 4 + 3 - 1 = 6.
            Assert.Equal(6, d.GetLast());
        }
    }
}
