using venmar.type;
using Xunit;

namespace venmar.tests.Geometry
{
    public class CircleTests
    {
        // A circle whose own flag and whose position's flag are both set.
        private static Circle EmptyCircleAtEmptyPoint(int radius)
        {
            Circle c = Circle.Null;
            c.Set(Point.Null, radius);
            return c;
        }

        [Fact]
        public void CircleFromAnEmptyPointKeepsThatPointsFlagOnly()
        {
            var c = new Circle(Point.Null, 3);
            Assert.False(c.IsEmpty);
            Assert.True(c.Position.IsEmpty);
            Assert.True(c == new Circle(0, 0, 0, 3));
            Assert.False(c.Equals(new Circle(0, 0, 0, 3)));
            Assert.Equal("( X:0 Y:0 H:0 Radius:3 )", c.ToString());

            var f = new CircleF(PointF.Null, 1.5f);
            Assert.False(f.IsEmpty);
            Assert.True(f == new CircleF(0, 0, 0, 1.5f));
        }

        [Fact]
        public void EqualityComparesCentreRadiusAndHeight()
        {
            Assert.True(new Cylinder(1, 2, 3, 4, 5, true) == new Cylinder(1, 2, 3, 4, 9, true));
            Assert.False(Cylinder.Null == new Cylinder(0, 0, 0, 0, 0));
            Assert.False(new Cylinder(1, 2, 3, 4, 5) == new Cylinder(1, 2, 3, 4, 6));
            Assert.False(new Cylinder(1, 2, 3, 4, 5) == new Cylinder(1, 2, 3, 5, 5));
            Assert.True(new Cylinder(1, 2, 3, 4, 5) == new Cylinder(new Circle(1, 2, 3, 4, true), 5));
            Assert.False(new Circle(1, 2, 3, 4) == new Circle(1, 2, 4, 4));
            Assert.False(new CircleF(1, 2, 3, 4) == new CircleF(1, 2, 3, 4.5f));
            Assert.True(CylinderF.Null == null);
            Assert.False(new CircleF(0, 0, 0, 0) == null);
            Assert.False(new Circle(1, 2, 3, 4) == (object)new CircleF(1, 2, 3, 4));
            Assert.True(new Circle(1, 2, 3, 4) == (object)new Circle(1, 2, 3, 4));
        }

        [Fact]
        public void Conversions()
        {
            Cylinder c = (Cylinder)new CylinderF(1.9f, 2.9f, -3.9f, 4.5f, 7.8f);
            Assert.Equal((1, 2, -3, 4, 7, false), (c.X, c.Y, c.H, c.Radius, c.Height, c.IsEmpty));
            Assert.True(((Cylinder)CylinderF.Null).IsEmpty);

            CylinderF f = new Cylinder(EmptyCircleAtEmptyPoint(2), 3);
            Assert.False(f.IsEmpty);
            Assert.False(f.Circle.IsEmpty);
            Assert.False(f.Circle.Position.IsEmpty);
            Assert.Equal((0f, 0f, 0f, 2f, 3f), (f.X, f.Y, f.H, f.Radius, f.Height));

            Circle src = Circle.Null;
            src.Set(new Point(1, 2, 3, true), 4);
            CircleF cf = src;
            Assert.True(cf.IsEmpty);
            Assert.False(cf.Position.IsEmpty);
            Circle ci = (Circle)new CircleF(-1.5f, 2.5f, 0.9f, 3.99f);
            Assert.Equal((-1, 2, 0, 3, false), (ci.X, ci.Y, ci.H, ci.Radius, ci.IsEmpty));
        }

        [Fact]
        public void ToStringPutsCylinderHeightBeforeRadius()
        {
            Assert.Equal("( X:1 Y:2 H:3 Height:5 Radius:4 )", new Cylinder(1, 2, 3, 4, 5).ToString());
            Assert.Equal("( X:0.5 Y:2 H:3 Height:5 Radius:4.25 )", new CylinderF(0.5f, 2, 3, 4.25f, 5).ToString());
            Assert.Equal("null", Cylinder.Null.ToString());
            Assert.Equal("null", CircleF.Null.ToString());
        }

        [Fact]
        public void PropertiesAndSettersReachTheInnerFields()
        {
            var cyl = new Cylinder(1, 2, 3, 4, 5);
            cyl.Radius = 9;
            cyl.X = 7;
            Assert.Equal((9, 7), (cyl.Circle.Radius, cyl.Circle.Position.X));

            Cylinder e = Cylinder.Null;
            e.Set(1, 2, 3, 4, 5);
            Assert.True(e.IsEmpty);
            Assert.Equal((1, 2, 3, 4, 5), (e.X, e.Y, e.H, e.Radius, e.Height));
            e.Set(EmptyCircleAtEmptyPoint(6), 8);
            Assert.True(e.IsEmpty);
            Assert.True(e.Circle.IsEmpty && e.Circle.Position.IsEmpty);

            Circle c = Circle.Null;
            c.Set(new Point(1, 2, 3, true), 4);
            Assert.True(c.IsEmpty);
            Assert.True(c.Position.IsEmpty);
            c.H = 5;
            Assert.Equal(5, c.Position.H);
            c.Set(1, 2, 3, 4);
            Assert.False(c.Position.IsEmpty);
        }
    }

    public class DirTests
    {
        [Theory]
        [InlineData(5, 5, 9, 5, false, Dir.RIGHT)]
        [InlineData(5, 5, 9, 5, true, -1)]
        [InlineData(5, 5, 5, 4, true, Dir.UP)]
        [InlineData(5, 5, 5, -40, false, Dir.UP)]
        [InlineData(5, 5, 5, 6, true, Dir.DOWN)]
        [InlineData(5, 5, 4, 5, true, Dir.LEFT)]
        [InlineData(5, 5, 0, 5, false, Dir.LEFT)]
        [InlineData(5, 5, 6, 6, false, -1)]
        [InlineData(5, 5, 6, 6, true, -1)]
        [InlineData(5, 5, 5, 5, false, -1)]
        [InlineData(5, 5, 5, 5, true, -1)]
        public void GetDirect(int xi1, int yi1, int xi2, int yi2, bool adjacentOnly, int expected)
        {
            Assert.Equal(expected, Dir.GetDirect(xi1, yi1, xi2, yi2, adjacentOnly));
            Assert.Equal(expected, Dir.GetDirect(new Location(xi1, yi1, 7, true), new Location(xi2, yi2, -3), adjacentOnly));
        }

        [Fact]
        public void Offsets()
        {
            Point iso = Dir.GetIsometricOffset(Dir.DOWN);
            Assert.Equal((-2, 1, 0, false), (iso.X, iso.Y, iso.H, iso.IsEmpty));
            Location cell = Dir.GetCellOffset(Dir.LEFT);
            Assert.Equal((-1, 0, 0, false), (cell.Xi, cell.Yi, cell.Hi, cell.IsEmpty));
            for (int d = 0; d < Dir.END; d++)
            {
                Assert.Equal(d, Dir.GetDirect(0, 0, Dir.CELL_OFFSET[d].Xi, Dir.CELL_OFFSET[d].Yi, true));
                Assert.Equal((Dir.VECTOR[d].X, Dir.VECTOR[d].Y), (Dir.CELL_OFFSET[d].Xi, Dir.CELL_OFFSET[d].Yi));
            }
            Assert.Throws<System.IndexOutOfRangeException>(() => Dir.GetCellOffset(4));
            Assert.Throws<System.IndexOutOfRangeException>(() => Dir.GetIsometricOffset(-1));
        }
    }
}
