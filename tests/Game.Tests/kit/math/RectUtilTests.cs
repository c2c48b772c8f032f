using Xunit;
using game.kit.math;
using game.rules.core;
using game.view;
using game.view.editor;

namespace game.tests.kit.math
{
    public class RectUtilTests
    {
        private static (int, int, int, int) T(MyFormEditor.Rect r) => (r.x, r.y, r.width, r.height);

        [Theory]
        [InlineData(10, 10, 1, 1, 1, 9, 9, 3, 3)]
        [InlineData(10, 10, 2, 1, 1, 10, 9, 2, 3)]
        [InlineData(10, 10, 2, 2, 2, 10, 10, 3, 3)]
        // An even radius adds no extra cell: radius 2 spans 4.
        [InlineData(0, 0, 1, 1, 2, -2, -2, 4, 4)]
        [InlineData(0, 0, 1, 1, 0, 0, 0, 0, 0)]
        public void RangeRect(int xi, int yi, int w, int h, int radius, int ex, int ey, int ew, int eh)
        {
            Assert.Equal((ex, ey, ew, eh), T(RectUtil.GetRangeRect(xi, yi, w, h, radius)));
        }

        [Theory]
        // Inside: size up to the last column and row, measured from the corner.
        [InlineData(2, 3, 4, 4, 0, 0, 8, 8, 2, 3, 4, 4)]
        [InlineData(5, 5, 10, 10, 0, 0, 8, 8, 5, 5, 2, 2)]
        // Left of and above rectangle 2: the corner moves in, the size uses the old corner.
        [InlineData(-3, -1, 4, 4, 0, 0, 8, 8, 0, 0, 4, 4)]
        // Entirely right of it: the corner lands on the last column, nothing is left.
        [InlineData(20, 2, 4, 4, 0, 0, 8, 8, 7, 2, 0, 4)]
        public void ClampMax(int x1, int y1, int w1, int h1, int x2, int y2, int w2, int h2, int ex, int ey, int ew, int eh)
        {
            Assert.Equal((ex, ey, ew, eh), T(RectUtil.ClampMax(x1, y1, w1, h1, x2, y2, w2, h2)));
            var r1 = new MyFormEditor.Rect(x1, y1, w1, h1);
            var r2 = new MyFormEditor.Rect(x2, y2, w2, h2);
            var result = RectUtil.ClampMax(r1, r2);
            Assert.Equal((ex, ey, ew, eh), T(result));
            Assert.NotSame(r1, result);
        }

        [Fact]
        public void RandomPointIncludesTheFarEdge()
        {
            var r = new MyFormEditor.Rect(3, -2, 2, 1);
            bool farX = false, farY = false;
            for (int i = 0; i < 2000; i++)
            {
                int x = RectUtil.RandomX(r);
                int y = RectUtil.RandomY(r);
                Assert.InRange(x, 3, 5);
                Assert.InRange(y, -2, -1);
                farX |= x == 5;
                farY |= y == -1;
            }
            Assert.True(farX && farY);
        }
    }
}
