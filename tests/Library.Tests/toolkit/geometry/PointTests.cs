using venmar.m3d4.util3d;
using venmar.tests.support;
using venmar.type;
using Xunit;

namespace venmar.tests.Geometry
{
    public class PointTests
    {
        private static void AssertPoint(int x, int y, int h, bool empty, Point p)
        {
            Assert.Equal((x, y, h, empty), (p.X, p.Y, p.H, p.IsEmpty));
        }

        private static void AssertPointF(float x, float y, float h, bool empty, PointF p, int precision = 6)
        {
            Assert.Equal(x, p.X, precision);
            Assert.Equal(y, p.Y, precision);
            Assert.Equal(h, p.H, precision);
            Assert.Equal(empty, p.IsEmpty);
        }

        [Fact]
        public void EqualityTreatsEmptyValuesAlike()
        {
            Assert.True(new Point(1, 2, 3, true) == new Point(4, 5, 6, true));
            Assert.False(new Point(1, 2, 3, true) == new Point(1, 2, 3));
            Assert.False(Point.Null == new Point(0, 0, 0));
            Assert.True(Point.Null != new Point(0, 0, 0));
            Assert.True(new Point(1, 2, 3) == new Point(1, 2, 3));
            Assert.False(new Point(1, 2, 3) == new Point(1, 2, 4));
        }

        [Fact]
        public void EqualityAgainstUntypedObjects()
        {
            Assert.True(Point.Null == null);
            Assert.False(new Point(0, 0, 0) == null);
            Assert.True(new Point(0, 0, 0) != null);
            Assert.True(null == Point.Null);
            Assert.False(null == new Point(0, 0, 0));
            Assert.True(null != new Location(0, 0, 0));
            Assert.False(new Point(1, 2, 3) == (object)new PointF(1, 2, 3));
            Assert.True(new Point(1, 2, 3) == (object)new Point(1, 2, 3));
            Assert.True(new Point(1, 2, 3, true) == (object)Point.Null);
            Assert.False(new Point(1, 2, 3) == (object)"( X:1 Y:2 H:3 )");
        }

        [Fact]
        public void EqualsComparesEveryFieldIncludingTheFlag()
        {
            // Unlike ==, the value equality sees the numbers of empty values and the flag of non-empty ones.
            Assert.False(new Point(1, 2, 3, true).Equals(Point.Null));
            Assert.True(new Point(0, 0, 0, true).Equals(Point.Null));
            Assert.False(new Point(0, 0, 0).Equals(Point.Null));
            Assert.True(new PointF(float.NaN, 0, 0).Equals(new PointF(float.NaN, 0, 0)));
            Assert.False(new PointF(float.NaN, 0, 0) == new PointF(float.NaN, 0, 0));
            Assert.True(new PointF(0f, 0, 0) == new PointF(-0f, 0, 0));
        }

        [Fact]
        public void TruthOperatorsTestTheFlag()
        {
            bool taken = false;
            if (Point.Null) taken = true;
            Assert.False(taken);
            if (new Point(0, 0, 0)) taken = true;
            Assert.True(taken);
            Assert.True(!Point.Null);
            Assert.True(!Location.Null);
            Assert.False(!new PointF(0, 0, 0));
        }

        [Fact]
        public void IntegerDivisionTruncatesAndZeroDivisorGivesZero()
        {
            AssertPoint(3, -3, 4, false, new Point(7, -7, 8) / 2);
            AssertPoint(0, 0, 0, false, new Point(5, 6, 7) / 0);
            AssertPoint(0, 1, 3, false, new Point(1, 2, 3) / new Point(0, 2, 1));
            AssertPoint(int.MinValue, 5, -5, false, new Point(int.MinValue, -5, 5) / -1);
            Location l = new Location(9, -9, 1) / new Location(2, 0, -1);
            Assert.Equal((4, 0, -1), (l.Xi, l.Yi, l.Hi));
        }

        [Fact]
        public void ArithmeticWrapsAndSetsTheFlagAsDocumented()
        {
            AssertPoint(0, 0, 0, false, Point.Null + Point.Null);
            AssertPoint(4, 6, 8, false, new Point(1, 2, 3) + new Point(3, 4, 5));
            AssertPoint(-2, -2, -2, false, new Point(1, 2, 3) - new Point(3, 4, 5));
            AssertPoint(3, 8, 15, false, new Point(1, 2, 3) * new Point(3, 4, 5));
            AssertPoint(3, 4, 5, false, new Point(1, 2, 3) + 2);
            AssertPoint(int.MinValue, 0, 0, false, new Point(int.MaxValue, -1, -1) + 1);

            Point p = Point.Null;
            p++;
            AssertPoint(1, 1, 1, true, p);
            p--;
            AssertPoint(0, 0, 0, true, p);
            AssertPoint(0, 0, 0, false, +Point.Null);
            AssertPoint(-1, 2, -3, false, -new Point(1, -2, 3, true));

            Location l = Location.Null;
            l++;
            Assert.Equal((1, 1, 1, true), (l.Xi, l.Yi, l.Hi, l.IsEmpty));

            PointF f = PointF.Null;
            f++;
            AssertPointF(1, 1, 1, true, f);
            AssertPointF(0, 0, 0, false, +PointF.Null);
            PointF q = new PointF(1, -1, 0) / 0f;
            Assert.True(float.IsPositiveInfinity(q.X));
            Assert.True(float.IsNegativeInfinity(q.Y));
            Assert.True(float.IsNaN(q.H));
        }

        [Fact]
        public void SetKeepsTheFlag()
        {
            Point p = Point.Null;
            p.Set(1, 2, 3);
            AssertPoint(1, 2, 3, true, p);
            PointF f = PointF.Null;
            f.Set(1, 2, 3);
            Assert.True(f.IsEmpty);
            Size s = Size.Null;
            s.Set(4, 5);
            Assert.True(s.IsEmpty);
            Padding pad = Padding.Null;
            pad.Set(7);
            Assert.Equal((7, 7, 7, 7, true), (pad.Left, pad.Top, pad.Right, pad.Bottom, pad.IsEmpty));
        }

        [Fact]
        public void Conversions()
        {
            AssertPoint(0, 0, 0, false, (Point)PointF.Null);
            AssertPoint(2, -2, 0, false, (Point)new PointF(2.9f, -2.9f, 0.5f));
            PointF f = Point.Null;
            Assert.True(f.IsEmpty);
            AssertPointF(1, -2, 3, false, (PointF)new Point(1, -2, 3));

            Location l = new Point(1, 2, 3, true);
            Assert.Equal((1, 2, 3, true), (l.Xi, l.Yi, l.Hi, l.IsEmpty));
            AssertPoint(4, 5, 6, false, new Location(4, 5, 6));

            SizeF sf = new Size(3, 4, true);
            Assert.Equal((3f, 4f, true), (sf.Width, sf.Height, sf.IsEmpty));

            PaddingF pf = new Padding(1, 2, 3, 4);
            Assert.Equal((1f, 2f, 3f, 4f, false), (pf.Left, pf.Top, pf.Right, pf.Bottom, pf.IsEmpty));
            Assert.True(((Padding)PaddingF.Null).IsEmpty);
            Padding p = (Padding)new PaddingF(1.9f, -1.9f, 2.5f, 0.1f);
            Assert.Equal((1, -1, 2, 0, false), (p.Left, p.Top, p.Right, p.Bottom, p.IsEmpty));
        }

        [Fact]
        public void VectorOperationsIgnoreTheHeight()
        {
            Assert.Equal(5f, new Point(3, 4, 100).Length);
            Assert.Equal(25f, new Point(3, 4, 100).Length2);
            Assert.Equal(-2, new Point(1, 2, 0).Cross(new Point(3, 4, 0)));
            Assert.Equal(11, new Point(1, 2, 7).Dot(new Point(3, 4, 9)));
            Assert.Equal(-2f, new PointF(1, 2, 5).Cross(new PointF(3, 4, 6)));
            Assert.Equal(11f, new PointF(1, 2, 5).Dot(new PointF(3, 4, 6)));
            Assert.Equal(5f, new PointF(-3, 4, 8).Length);
        }

        [Fact]
        public void NormalizeScalesThePlaneOnly()
        {
            AssertPointF(0.6f, 0.8f, 9f, false, new Point(3, 4, 9).Normalize());
            AssertPointF(0.6f, 0.8f, 9f, false, new Point(3, 4, 9, true).Normalize());
            AssertPointF(0f, 0f, 9f, false, new Point(0, 0, 9).Normalize());
            AssertPointF(0f, 0f, 9f, true, new Point(0, 0, 9, true).Normalize());
            AssertPointF(0f, -1f, 2f, false, new PointF(0, -0.5f, 2).Normalize());
            AssertPointF(0f, 0f, 2f, true, new PointF(0, 0, 2, true).Normalize());
        }

        [Fact]
        public void SettingLengthRescalesDirectionAndHeight()
        {
            PointF p = new PointF(3, 4, 2, true);
            p.Length = 10;
            AssertPointF(6f, 8f, 20f, false, p, 4);
        }

        [Fact]
        public void HashCodes()
        {
            Assert.Equal(1002003, new Location(1, 2, 3).GetHashCode());
            Assert.Equal(unchecked(2147 * 1000000 + 1000 + 1), new Location(2147, 1, 1).GetHashCode());
            Assert.Equal(10, new PointF(0.25f, 0.25f, 0.5f).GetHashCode());
            Assert.Equal(-12, new PointF(-1.25f, 0f, 0f).GetHashCode());
            Assert.Equal(int.MinValue, new Point(int.MaxValue, 1, 0).GetHashCode());
            Assert.Equal(7, new Size(3, 4).GetHashCode());
            Assert.Equal(35, new SizeF(1.5f, 2.0f).GetHashCode());
        }

        [Fact]
        public void ToStringFormatsInvariantly()
        {
            using (new CommaCulture())
            {
                Assert.Equal("null", Point.Null.ToString());
                Assert.Equal("( X:1 Y:-2 H:0 )", new Point(1, -2, 0).ToString());
                Assert.Equal("( X:0.5 Y:-1.25 H:3 )", new PointF(0.5f, -1.25f, 3f).ToString());
                Assert.Equal("( Xi:1 Yi:2 Hi:3 )", new Location(1, 2, 3).ToString());
                Assert.Equal("( Width:4 Height:5 )", new Size(4, 5).ToString());
                Assert.Equal("( Width:4.5 Height:5 )", new SizeF(4.5f, 5f).ToString());
                Assert.Equal("( Left:1 Top:2 Right:3 Bottom:4 )", new Padding(1, 2, 3, 4).ToString());
                Assert.Equal("( Left:1.5 Top:2 Right:3 Bottom:4 )", new PaddingF(1.5f, 2, 3, 4).ToString());
                Assert.Equal("null", PaddingF.Null.ToString());
                Assert.Equal("null", Location.Null.ToString());
            }
        }

        [Fact]
        public void PointFromVectorTakesDepthAsYAndHeightAsH()
        {
            AssertPointF(1, 3, 2, false, new PointF(new Vector3D(1, 2, 3)));
            AssertPointF(0, 0, 0, true, new PointF((Vector3D?)null));
        }

        [Fact]
        public void PaddingSizeAndUniformInsets()
        {
            Size s = new Padding(1, 2, 3, 4).Size;
            Assert.Equal((4, 6, false), (s.Width, s.Height, s.IsEmpty));
            Assert.False(new Padding(1, 2, 3, 4, true).Size.IsEmpty);
            Padding all = new Padding(5);
            Assert.Equal((5, 5, 5, 5, false), (all.Left, all.Top, all.Right, all.Bottom, all.IsEmpty));
            SizeF sf = new PaddingF(0.5f, 1, 1.5f, 2).Size;
            Assert.Equal((2f, 3f), (sf.Width, sf.Height));
            Assert.True(new Padding(1, 2, 3, 4) == new Padding(1, 2, 3, 4));
            Assert.False(new Padding(1, 2, 3, 4) == new Padding(1, 2, 3, 5));
            Assert.True(new PaddingF(1, 2, 3, 4, true) == PaddingF.Null);
            Assert.True(new SizeF(1, 2, true) == null);
            Assert.False(new Size(1, 2) == new Size(2, 1));
        }
    }
}
