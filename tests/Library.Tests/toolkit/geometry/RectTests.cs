using venmar.tests.support;
using venmar.type;
using Xunit;

namespace venmar.tests.Geometry
{
    public class RectTests
    {
        [Theory]
        [InlineData(0, 0, 10, 10, 0, 0, true)]
        [InlineData(0, 0, 10, 10, 9, 9, true)]
        [InlineData(0, 0, 10, 10, 10, 5, false)]
        [InlineData(0, 0, 10, 10, 5, 10, false)]
        [InlineData(0, 0, 10, 10, -1, 5, false)]
        [InlineData(0, 0, 10, 10, 5, -1, false)]
        [InlineData(5, 5, -3, 4, 4, 6, false)]
        [InlineData(5, 5, 3, -4, 6, 4, false)]
        [InlineData(0, 0, 0, 0, 0, 0, false)]
        public void ContainsIncludesLeftTopAndExcludesRightBottom(int x, int y, int w, int h, int px, int py, bool expected)
        {
            Assert.Equal(expected, new Rect(x, y, w, h).Contains(px, py));
            Assert.Equal(expected, new RectF(x, y, w, h).Contains(px, py));
        }

        [Fact]
        public void EmptyRectanglesContainNothing()
        {
            Assert.False(new Rect(0, 0, 10, 10, true).Contains(5, 5));
            Assert.False(new RectF(0, 0, 10, 10, true).Contains(5, 5));
        }

        [Fact]
        public void FloatContainsEdgesAndNaN()
        {
            var r = new RectF(0, 0, 1, 1);
            Assert.True(r.Contains(0.999f, 0.0f));
            Assert.False(r.Contains(1.0f, 0.5f));
            Assert.False(r.Contains(float.NaN, 0.5f));
            Assert.False(r.Contains(0.5f, float.NaN));
            Assert.False(new RectF(0, 0, float.NaN, 1).Contains(0.5f, 0.5f));
            Assert.False(new RectF(float.NaN, 0, 1, 1).Contains(0.5f, 0.5f));
            Assert.False(new RectF(0, 0, 1, float.NaN).Contains(0.5f, 0.5f));
        }

        [Fact]
        public void CenterTruncatesHalvesAndIsNeverEmpty()
        {
            Point c = new Rect(0, 0, 5, 7).Center;
            Assert.Equal((2, 3, 0, false), (c.X, c.Y, c.H, c.IsEmpty));
            c = new Rect(0, 0, -5, -7, true).Center;
            Assert.Equal((-2, -3, 0, false), (c.X, c.Y, c.H, c.IsEmpty));
            PointF f = new RectF(0, 0, 5, 7, true).Center;
            Assert.Equal((2.5f, 3.5f, 0f, false), (f.X, f.Y, f.H, f.IsEmpty));
        }

        [Fact]
        public void EdgeSetters()
        {
            var r = new Rect(10, 0, 5, 5);
            r.Right = 30;
            Assert.Equal((10, 20), (r.X, r.Width));
            r = new Rect(10, 0, 5, 5);
            r.Left = 0;
            Assert.Equal((0, 0, 5, 5, 5), (r.X, r.Y, r.Width, r.Height, r.Right));
            r = new Rect(0, 10, 5, 5);
            r.Bottom = 12;
            r.Top = 2;
            Assert.Equal((2, 2, 4), (r.Y, r.Height, r.Bottom));
            var f = new RectF(1, 1, 2, 2);
            f.Right = 0.5f;
            f.Bottom = 4f;
            Assert.Equal((-0.5f, 3f), (f.Width, f.Height));
        }

        [Fact]
        public void ScalingScalesPositionWithSize()
        {
            Assert.True(new Rect(10, 20, 4, 6) * 2 == new Rect(20, 40, 8, 12));
            Assert.True(new Rect(10, 20, 4, 6) / 4 == new Rect(2, 5, 1, 1));
            Assert.True(new Rect(10, -20, 4, 6) / 0 == new Rect(0, 0, 0, 0));
            Assert.True(new Rect(-7, 7, 0, 1) / 2 == new Rect(-3, 3, 0, 0));
            RectF half = new Rect(10, 20, 4, 6) * 0.5f;
            Assert.True(half == new RectF(5, 10, 2, 3));
            Assert.True(new Rect(10, 20, 4, 6) / 4f == new RectF(2.5f, 5, 1, 1.5f));
            Assert.True(new RectF(1, 2, 3, 4) * 2 == new RectF(2, 4, 6, 8));
            Assert.True(new RectF(1, 2, 3, 4) / 2 == new RectF(0.5f, 1, 1.5f, 2));
            RectF inf = new RectF(1, -1, 0, 0) / 0;
            Assert.True(float.IsPositiveInfinity(inf.X) && float.IsNegativeInfinity(inf.Y) && float.IsNaN(inf.Width));

            Assert.False((Rect.Null * 1).IsEmpty);
            Assert.False((RectF.Null / 1f).IsEmpty);
            Assert.False((Rect.Null * 1f).IsEmpty);
        }

        [Fact]
        public void Conversions()
        {
            Assert.True(((Rect)RectF.Null).IsEmpty);
            RectF f = Rect.Null;
            Assert.True(f.IsEmpty);
            Rect r = (Rect)new RectF(-1.5f, 2.5f, 3.9f, -0.2f);
            Assert.Equal((-1, 2, 3, 0, false), (r.X, r.Y, r.Width, r.Height, r.IsEmpty));
            f = new Rect(1, 2, 3, 4);
            Assert.Equal((1f, 2f, 3f, 4f, false), (f.X, f.Y, f.Width, f.Height, f.IsEmpty));
        }

        [Fact]
        public void EqualityAndSet()
        {
            Assert.True(new Rect(1, 2, 3, 4, true) == new Rect(5, 6, 7, 8, true));
            Assert.False(Rect.Null == new Rect(0, 0, 0, 0));
            Assert.False(new Rect(1, 2, 3, 4) == new Rect(1, 2, 4, 3));
            Assert.True(RectF.Null == null);
            Assert.False(new Rect(1, 2, 3, 4) == (object)new RectF(1, 2, 3, 4));
            Assert.False(new Rect(1, 2, 3, 4, true).Equals(Rect.Null));

            Rect e = Rect.Null;
            e.Set(1, 2, 3, 4);
            Assert.True(e.IsEmpty);
            Assert.Equal((1, 2, 3, 4), (e.X, e.Y, e.Width, e.Height));
        }

        [Fact]
        public void ToStringFormatsInvariantly()
        {
            using (new CommaCulture())
            {
                Assert.Equal("null", Rect.Null.ToString());
                Assert.Equal("( X:1 Y:-2 Width:3 Height:4 )", new Rect(1, -2, 3, 4).ToString());
                Assert.Equal("( X:0.5 Y:0 Width:1.25 Height:2 )", new RectF(0.5f, 0, 1.25f, 2).ToString());
            }
        }
    }
}
