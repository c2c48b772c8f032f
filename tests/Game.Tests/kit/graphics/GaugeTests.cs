using Xunit;
using game.kit.graphics;
using venmar.tests.support;
using game.rules.core;

namespace game.tests.kit.graphics
{
    /// <summary>The plain gauge: its fill against its width, and the picture gauge of a set that is not there.</summary>
    // The picture gauge's test asks the hub for a resource set, so it runs with the hub's other tests.
    [Collection("Core")]
    public class GaugeTests
    {
        [Fact]
        public void GaugeFillIsLimitedToHundredPixelsNotToWidth()
        {
            var g = new RecordingGraphics();
            Gauge.Draw(g, 0, 0, 50, 4, unchecked((int)0xFF00FF00), unchecked((int)0xFF000000), 40);
            Assert.Equal(new[] { "color FF000000", "fill 0 0 50 4", "color FF00FF00", "fill 0 0 20 4" }, g.Calls);

            g.Calls.Clear();
            Gauge.Draw(g, 0, 0, 300, 4, 1 << 24, 1 << 24, 50);
            Assert.Equal("fill 0 0 100 4", g.Calls[3]);

            g.Calls.Clear();
            Gauge.Draw(g, 0, 0, 50, 4, 1 << 24, 1 << 24, -30);
            Assert.Equal("fill 0 0 0 4", g.Calls[3]);
        }

        [Fact]
        public void ResourceSetsAndGaugeImage()
        {
            Assert.NotNull(AppData.GetInstance().GetResourceManager(AppData.RSRES.FORM_EDITOR));
            Assert.Null(AppData.GetInstance().GetResourceManager((AppData.RSRES)1));
            var g = new RecordingGraphics();
            Assert.Throws<System.NullReferenceException>(() => Gauge.Draw(g, 0, 0, (AppData.RSRES)2, 0, 50, 100));
            Assert.Empty(g.Calls);
        }
    }
}
