/*
 * Runs the canvas's depth probe on a backend that records draws without making pixels, and checks
 * that both depths end at 16 with the low-depth setting on and off. The probe works on static
 * state, so the test sets the flag, the depths and the log writer before it runs, and puts the
 * flag, the setting and the writer back in the finally block. Whether a call probes at all hangs
 * on depthProbed_.
 */
using venmar.graphics;
using venmar.ui;
using venmar.util;
using Xunit;

namespace venmar.tests.Targets
{
    [Collection("AppState")]
    public class DepthProbeTests
    {
        [Theory]
        [InlineData(true)]
        [InlineData(false)]
        public void WithoutRowsKeptApart_OrWithTheLowDepthTest_BothDepthsAre16(bool lowDepthTest)
        {
            using var f = new OffscreenFixture();
            bool probed = Canvas.depthProbed_, low = Config.LOWDEPTH_TEST;
            Canvas.depthProbed_ = false;
            Config.LOWDEPTH_TEST = lowDepthTest;
            venmar.graphics.Offscreen.DepthBits = 24;
            Graphics.DepthBits = 24;
            var log = new System.IO.StringWriter();
            System.IO.TextWriter output = Log.Output;
            Log.Output = log;
            Config.PRINT = true;
            try
            {
                // a first run makes what drawing makes once per process
                Canvas.ProbeDepthBits();
                Canvas.depthProbed_ = false;
                venmar.graphics.Offscreen.DepthBits = 24;
                // Counted after the warm-up run, so a difference later can come just from images
                // the second probe left behind.
                int before = Image.All.Count;
                // the recording backend draws no pixels, so every row of the test render reads the same
                Canvas.ProbeDepthBits();
                Assert.DoesNotContain("depth probe", log.ToString());
                Assert.Equal(before, Image.All.Count);
                Assert.Equal((16, 16), (venmar.graphics.Offscreen.DepthBits, Graphics.DepthBits));
                Assert.True(Canvas.depthProbed_);
                int images = Image.All.Count;
                // The flag is set by now, so a 24 put back here must survive the call.
                venmar.graphics.Offscreen.DepthBits = 24;
                Canvas.ProbeDepthBits();
                Assert.Equal(24, venmar.graphics.Offscreen.DepthBits);
                Assert.Equal(images, Image.All.Count);
            }
            finally
            {
                Log.Output = output;
                Canvas.depthProbed_ = probed;
                Config.LOWDEPTH_TEST = low;
            }
        }
    }
}
