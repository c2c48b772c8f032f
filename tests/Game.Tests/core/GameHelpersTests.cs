using Xunit;
using venmar.tests.support;
using game.render;
using game.rules.core;
using game.screens;
using game.view;
using game.view.editor;

namespace game.tests.core
{
    // The singletons' test makes the hub and the form stack, so it runs with the hub's other tests:
    // beside a test that makes them too, two hubs could be made at once.
    [Collection("Core")]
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
    }
}
