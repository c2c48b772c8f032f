/*
 * Draws splash screens into a recording Graphics and checks the drawing calls, the fade, the
 * three-second end and the frame settings. xUnit makes a new instance for each test, so the
 * constructor installs the fake app, canvas, graphics and clock, and Dispose puts the static ones
 * back. A test builds a one-colour picture, wraps it in a LogoSplash and calls Draw, moving now_
 * between calls to let time pass. The recorded strings in calls_ are then compared in order,
 * because the order decides what covers what.
 */
using System;
using System.Collections.Generic;
using System.Globalization;
using venmar.engine;
using venmar.tests.Drawing;
using venmar.tests.Frame;
using venmar.ui;
using venmar.util;
using Xunit;

namespace venmar.tests.Screen
{
    /// <summary>A screen Graphics that writes down its drawing calls with their positions.</summary>
    internal sealed class SplashGraphics : Graphics
    {
        public readonly List<string> calls_ = new List<string>();

        public override void SetFont(Font font) { }
        /// <summary>
        /// Four units for each character and zero for null, so widths don't depend on a real font.
        /// </summary>
        public override int StringWidth(string? text) => (text?.Length ?? 0) * 4;
        public override void DrawString(string? text, float x, float y, int anchor) => calls_.Add("text " + text);
        public override void SetColor(int argb) => calls_.Add("color " + argb.ToString("X8", CultureInfo.InvariantCulture));
        public override void FillRect(float x, float y, float width, float height) => calls_.Add($"fill {x},{y} {width}x{height}");
        public override void PushRenderMode(int op, int srcRatio, int dstRatio) => calls_.Add($"mode {op} {srcRatio}/{dstRatio}");
        public override void PopRenderMode() => calls_.Add("popMode");
        public override void DrawScaledImage(Image image, float dx, float dy, float width, float height, int sx, int sy, int swidth, int sheight)
            => calls_.Add($"image {dx},{dy} {width}x{height} from {sx},{sy} {swidth}x{sheight}");
    }

    /// <summary>
    /// Tests of one xUnit collection don't run in parallel, which matters here because the app
    /// instance, canvas and clock are static.
    /// </summary>
    [Collection("AppState")]
    public sealed class SplashScreenTests : IDisposable
    {
        /// <summary>
        /// SplashScreen's constructor runs before picture_ is assigned, so a GetPicture call made
        /// from there would return null.
        /// </summary>
        private sealed class LogoSplash : SplashScreen
        {
            private readonly Image picture_;
            public LogoSplash(Image picture) => picture_ = picture;
            protected override Image? GetPicture() => picture_;
        }

        private readonly ScreenContext screen_;
        private readonly RecordingApp app_ = new RecordingApp();
        private readonly SplashGraphics g_;
        /// <summary>
        /// Read by the field initialiser, before the constructor puts the fake clock in its place.
        /// </summary>
        private readonly Func<long> clock_ = SplashScreen.clock_;
        private long now_ = 1000;

        public SplashScreenTests()
        {
            screen_ = new ScreenContext();
            IApplication.instance_ = app_;
            // Both values differ from the 0 and 60 that a running splash sets, so a missing
            // restore would show.
            app_.engine.VSyncCount = 1;
            app_.engine.TargetFrameRate = 20;
            VenmarPlugin.ResetResolution();
            Canvas.ResetInstance();
            g_ = new SplashGraphics();
            Canvas.SetGraphics(g_);
            // The lambda reads the field at each call, so assigning now_ is enough to move time.
            SplashScreen.clock_ = () => now_;
        }

        public void Dispose()
        {
            SplashScreen.clock_ = clock_;
            // The callback is static and would otherwise be called by a later test's splash.
            SplashScreen.OnFinishedMethod = null;
            Canvas.ResetInstance();
            VenmarPlugin.ResetResolution();
            screen_.Dispose();
        }

        /// <summary>
        /// With the same colour in all pixels, the expected background is known whichever pixel the
        /// splash samples.
        /// </summary>
        private Image Picture(int width, int height, EngineColor colour)
        {
            ITexture texture = screen_.Backend.CreateTexture(width, height, TextureFormat.ARGB32, false);
            for (int y = 0; y < height; y++)
                for (int x = 0; x < width; x++) texture.SetPixel(x, y, colour);
            return new Image(texture);
        }

        [Fact]
        public void AFullHdPicture_FillsTheCanvasWidth_AndStretchesItsEdgeRowsIntoTheBands()
        {
            // Scaling 1920 to 1280 makes the height 1080 * 1280 / 1920 = 720, which leaves 960 -
            // 720 = 240, or 120 above and below. The bands are 121 high, so each reaches one row
            // under the picture, and the picture must be drawn last to cover that overlap.
            app_.engine.ScreenWidth = 1280;
            app_.engine.ScreenHeight = 960;
            var splash = new LogoSplash(Picture(1920, 1080, new EngineColor(1f, 1f, 1f, 1f)));

            splash.Draw();

            Assert.Equal(new[]
            {
                "color FF000000",                                  // the paint's reset
                "image 0,0 1280x121 from 0,0 1920x1",
                "image 0,839 1280x121 from 0,1079 1920x1",
                "image 0,120 1280x720 from 0,0 1920x1080",
            }, g_.calls_);
            Assert.Null(Canvas.GetInstance().GetGraphicsInstance());   // the paint was ended
        }

        [Theory]
        [InlineData(0, 0)]
        [InlineData(299, 0)]
        [InlineData(550, 127)]
        [InlineData(1200, 255)]
        [InlineData(2250, 127)]
        [InlineData(2499, 0)]
        public void AnyOtherPicture_FadesInAndOut_OnItsOwnBackground(int t, int alpha)
        {
            var splash = new LogoSplash(Picture(64, 32, new EngineColor(0f, 0f, 1f, 1f)));
            // This draw is at t = 0; the next one comes t milliseconds later and is the one
            // checked.
            splash.Draw();
            now_ += t;
            g_.calls_.Clear();

            splash.Draw();
            g_.calls_.RemoveAt(0);                                  // the paint's reset

            Assert.Equal("color FF0000FF", g_.calls_[0]);
            Assert.Equal("fill 0,0 240x280", g_.calls_[1]);
            // Splitting "mode op src/dst" at spaces and the slash puts the source ratio at index
            // 2. It may be off by one through rounding, but the two ratios must still add up to
            // 255.
            string[] mode = g_.calls_[2].Split(' ', '/');
            int a = int.Parse(mode[2], CultureInfo.InvariantCulture);
            Assert.InRange(a, alpha - 1, alpha + 1);
            Assert.Equal($"mode {Graphics.OP_ADD} {a}/{255 - a}", g_.calls_[2]);
            // Half the canvas width is 120, the height follows as 120 * 32 / 64 = 60, and centring
            // gives x = (240 - 120) / 2 and y = (280 - 60) / 2.
            Assert.Equal("image 60,110 120x60 from 0,0 64x32", g_.calls_[3]);
            Assert.Equal("popMode", g_.calls_[4]);
        }

        [Fact]
        public void TheSplash_EndsAtThreeSeconds_RestoringTheFrameSettingsAndCallingBackOnce()
        {
            int finished = 0;
            SplashScreen.OnFinishedMethod = () => finished++;
            var splash = new LogoSplash(Picture(4, 4, new EngineColor(0f, 0f, 0f, 1f)));
            Assert.Equal((0, 60), (app_.engine.VSyncCount, app_.engine.TargetFrameRate));

            splash.Draw();
            now_ = 500;                                 // the clock went back: the time starts again
            splash.Draw();
            // Counted from the restart at 500 this is 2999 ms, one short of the end; 3500 makes it
            // 3000.
            now_ = 3499;
            splash.Draw();
            Assert.False(splash.IsDisposed);

            now_ = 3500;
            splash.Draw();
            // A draw after the end must not call back a second time.
            splash.Draw();
            Assert.True(splash.IsDisposed);
            Assert.Equal(1, finished);
            Assert.Equal((1, 20), (app_.engine.VSyncCount, app_.engine.TargetFrameRate));
        }

        [Fact]
        public void WithoutALogo_NoSplashStarts_AndTheFrameSettingsStay()
        {
            Assert.Null(SplashScreen.Start());
            Assert.Equal((1, 20), (app_.engine.VSyncCount, app_.engine.TargetFrameRate));
        }

        [Fact]
        public void TheDesktopFigures_AreFixed_WithTheWindowsPixelSize()
        {
            // The size changes but the densities must not follow it.
            app_.engine.ScreenWidth = 800;
            app_.engine.ScreenHeight = 600;
            DisplayMetrics.Update();
            Assert.Equal((1.6f, 240, 800, 600, 1.6f), (DisplayMetrics.Density, DisplayMetrics.DensityDPI,
                DisplayMetrics.WidthPixels, DisplayMetrics.HeightPixels, DisplayMetrics.ScaledDensity));
        }
    }
}
