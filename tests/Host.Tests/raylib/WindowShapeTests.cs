using Xunit;

namespace host.tests
{
    /// <summary>The game's window layout: the logical screen takes the window's shape at the whole scale at which 240 x 280 fits.</summary>
    [Collection("Screen")]
    public sealed class WindowShapeTests
    {
        [Theory]
        // window, logical screen, scale, where the screen is drawn (x, y, w, h)
        [InlineData(720, 840, 240, 280, 3, 0, 0, 720, 840)]      // the plain strip
        [InlineData(720, 720, 360, 360, 2, 0, 0, 720, 720)]      // soft keys over the view
        [InlineData(1440, 840, 480, 280, 3, 0, 0, 1440, 840)]
        [InlineData(852, 720, 426, 360, 2, 0, 0, 852, 720)]
        [InlineData(720, 1200, 240, 400, 3, 0, 0, 720, 1200)]    // room for the full keypad
        [InlineData(722, 841, 240, 280, 3, 1, 0, 720, 840)]      // what is left of a logical pixel is a bar
        [InlineData(200, 200, 200, 200, 1, 0, 0, 200, 200)]      // smaller than 240 x 280: one pixel each
        public void TheLogicalScreen_TakesTheWindowsShape(int windowW, int windowH, int lw, int lh, int scale, int x, int y, int w, int h)
        {
            var layout = new WindowLayout(RaylibEngine.LOGICAL_WIDTH, RaylibEngine.LOGICAL_HEIGHT, followShape: true);
            layout.Fit(windowW, windowH);
            Assert.Equal((lw, lh, scale), (layout.LogicalWidth, layout.LogicalHeight, layout.Scale));
            Assert.Equal((lw, lh), RaylibEngine.ScreenForWindow(windowW, windowH));
            Assert.Equal((x, y, w, h), (layout.GetX(), layout.GetY(), layout.GetWidth(), layout.GetHeight()));
        }

        [Fact]
        public void AResizedWindow_ReshapesTheGamesScreen_ButAMinimisedOneKeepsIt_AndTheDemonstrationsNever()
        {
            var layout = new WindowLayout(RaylibEngine.LOGICAL_WIDTH, RaylibEngine.LOGICAL_HEIGHT, followShape: true);
            layout.Fit(720, 840);
            layout.Fit(720, 1200);
            Assert.Equal((240, 400, 3), (layout.LogicalWidth, layout.LogicalHeight, layout.Scale));
            layout.Fit(0, 0);
            Assert.Equal((240, 400), (layout.LogicalWidth, layout.LogicalHeight));

            var fixedLayout = new WindowLayout(RaylibEngine.LOGICAL_WIDTH, RaylibEngine.LOGICAL_HEIGHT);
            fixedLayout.Fit(720, 1200);
            Assert.Equal((240, 280, 3, 0, 180), (fixedLayout.LogicalWidth, fixedLayout.LogicalHeight, fixedLayout.Scale, fixedLayout.GetX(), fixedLayout.GetY()));
        }
    }
}
