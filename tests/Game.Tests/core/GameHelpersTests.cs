using Xunit;
using game.kit.graphics;
using venmar.tests.support;
using game.render;
using game.rules.core;
using game.screens;
using game.view;
using game.view.editor;

namespace game.tests.core
{
    public class GameHelpersTests
    {
        [Theory]
        [InlineData(5, 0, 10, 5)]
        [InlineData(-1, 0, 10, 0)]
        [InlineData(11, 0, 10, 10)]
        [InlineData(5, 8, 3, 8)]
        public void AppDataClampLetsMinWin(int val, int min, int max, int expected)
        {
            Assert.Equal(expected, AppData.Clamp(val, min, max));
        }

        [Fact]
        public void SingletonsAreCreatedOnce()
        {
            Assert.Same(AppData.GetInstance(), AppData.GetInstance());
            Assert.Same(FormManager.GetInstance(), FormManager.GetInstance());
            Assert.Same(GameView.GetInstance(), GameView.GetInstance());
        }

        [Fact]
        public void FormEditorDrawBox()
        {
            var g = new RecordingGraphics();
            MyFormEditor.Shape.DrawBox(g, 1, 2, 10, 6, new[] { unchecked((int)0xFF000000), unchecked((int)0xFF222222) });
            Assert.Equal(new[] { "color FF000000", "rect 1 2 10 6", "color FF222222", "fill 2 3 8 4" }, g.Calls);
            g.Calls.Clear();
            MyFormEditor.Shape.DrawBox(g, 1, 2, 10, 6, new[] { unchecked((int)0xFF000000), 0x00FFFFFF });
            Assert.Equal(new[] { "color FF000000", "rect 1 2 10 6" }, g.Calls);
            g.Calls.Clear();
            MyFormEditor.Shape.DrawBox(g, 1, 2, 10, 6, new int[0]);
            Assert.Empty(g.Calls);
        }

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
