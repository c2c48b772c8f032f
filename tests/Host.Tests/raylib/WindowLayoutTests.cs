using Xunit;

namespace host.tests
{
    [Collection("Screen")]
    public sealed class WindowLayoutTests
    {
        [Theory]
        // window, scale, where the screen is drawn (x, y, w, h)
        [InlineData(240, 280, 1, 0, 0, 240, 280)]
        [InlineData(720, 840, 3, 0, 0, 720, 840)]
        [InlineData(800, 900, 3, 40, 30, 720, 840)]       // between whole scales: bars around the 3x screen
        [InlineData(1000, 600, 2, 260, 20, 480, 560)]     // wider than tall: the height decides
        [InlineData(959, 1200, 3, 119, 180, 720, 840)]    // one pixel short of 4x
        [InlineData(960, 1120, 4, 0, 0, 960, 1120)]
        [InlineData(120, 140, 1, 0, 0, 120, 140)]         // smaller than the logical screen: shrunk to fit
        [InlineData(0, 0, 1, -1, -1, 2, 2)]               // a minimised window: never below 1 %
        public void TheScreen_IsShownAtTheLargestWholeScale_PixelForPixel_AndCentred(
            int windowW, int windowH, int scale, int x, int y, int w, int h)
        {
            var layout = new WindowLayout(240, 280);
            layout.Fit(windowW, windowH);
            Assert.Equal(scale, layout.Scale);
            Assert.Equal(240 * scale, layout.ScreenWidth);
            Assert.Equal(280 * scale, layout.ScreenHeight);
            Assert.Equal((x, y, w, h), (layout.GetX(), layout.GetY(), layout.GetWidth(), layout.GetHeight()));
        }

        [Fact]
        public void WindowPixels_MapToScreenPixels_ThroughTheBars()
        {
            var layout = new WindowLayout(240, 280);
            layout.Fit(800, 900);                      // 3x, bars of 40 and 30
            Assert.Equal((0f, 0f), layout.ToScreen(40, 30));
            Assert.Equal((719f, 839f), layout.ToScreen(759.5f, 869.9f));
            Assert.Equal((-40f, -30f), layout.ToScreen(0, 0));      // on a bar: outside the screen

            layout.Fit(120, 140);                      // shrunk to half: two screen pixels per window pixel
            Assert.Equal((200f, 100f), layout.ToScreen(100, 50));
        }
    }
}
