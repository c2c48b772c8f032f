/*
 * Checks how the surface manager divides a screen between the square game view, the pad and the
 * banner strip. Each test builds a ViewRig of a given size, which lays the surfaces out, then
 * changes the size or a setting and reads the resulting rectangles, scales or pad mode back from
 * the rig. The pad choice, the banner and the picture arrays are static, and the touch effects sit
 * in one shared manager, so a test has to set what it depends on before it triggers the layout.
 */
using Xunit;
using game.view;

namespace game.tests.view
{
    /// <summary>
    /// Classes in the same xUnit collection do not run in parallel, which the static view state
    /// used here requires.
    /// </summary>
    [Collection("GameView")]
    public class SurfaceLayoutTests
    {
        // screen, pad choice override -> pad mode, view rectangle (device pixels); the pad always covers the screen
        [Theory]
        [InlineData(240, 280, -1, GamePad.MODE_PLAIN, 0, 0, 240, 240)]   // the default window: a 40-pixel strip
        [InlineData(240, 270, -1, GamePad.MODE_PLAIN, 0, 0, 240, 240)]   // room 30 = the plain minimum
        [InlineData(240, 269, -1, GamePad.MODE_OVERLAP, 0, 0, 240, 269)] // below the minimum: soft keys over the view
        [InlineData(240, 240, -1, GamePad.MODE_OVERLAP, 0, 0, 240, 240)]
        [InlineData(480, 280, -1, GamePad.MODE_OVERLAP, 0, 0, 480, 280)] // a wide window
        [InlineData(240, 400, -1, GamePad.MODE_PLAIN, 0, 0, 240, 343)]   // room for the keypad, the saved choice is missing
        [InlineData(240, 400, GamePad.MODE_FULL, GamePad.MODE_FULL, 0, 0, 240, 280)]
        [InlineData(240, 359, GamePad.MODE_FULL, GamePad.MODE_PLAIN, 0, 0, 240, 311)] // room 119 < 120: plain whatever the choice
        [InlineData(600, 1000, -1, GamePad.MODE_PLAIN, 0, 0, 600, 856)]  // a = 60: the strip is (plain + wide) / 2 = 144
        public void TheRoomUnderTheSquareViewPicksThePadMode(int w, int h, int choice, int mode, int vx, int vy, int vw, int vh)
        {
            using var rig = new ViewRig(w, h);
            SurfaceManager.padChoiceOverride_ = choice;
            // The rig was built before the choice was set, so the layout has to run again to take
            // it in. For 240 x 270 the room under the square view is 270 - 240 = 30, which still
            // gives the plain pad.
            rig.Resize(w, h);
            Assert.Equal(mode, rig.pad.GetMode());
            Assert.Equal((vx, vy, vw, vh), ViewRig.Rect(rig.view));
            Assert.Equal((0, 0, w, h), ViewRig.Rect(rig.pad));
        }

        [Fact]
        public void TheViewScalesTo240GamePixelsAndThePadToThreeQuarters()
        {
            using var rig = new ViewRig(480, 800);
            // Scales are percentages: 480 / 240 gives 200 for the view and 480 / 320 gives 150 for
            // the pad.
            Assert.Equal(200, rig.view.GetScaleRatio());
            Assert.Equal(150, rig.pad.GetScaleRatio());
            Assert.Equal(240, rig.view.GetGameWidth());
            Assert.Equal(320, rig.pad.GetGameWidth());
        }

        [Fact]
        public void TheFixedViewportLimitsTheViewTo280GamePixelsAboveTheStrip()
        {
            using var rig = new ViewRig(240, 400);
            rig.manager.SetLayoutMode(true);
            // The mode is followed by a resize to the same size, so the layout runs under it. The
            // strip takes 57 of the 400 pixels, and 343 - 280 leaves the view at y = 63.
            rig.Resize(240, 400);
            // room 343 is more than the 280 limit: the view sits on the strip
            Assert.Equal((0, 63, 240, 280), ViewRig.Rect(rig.view));
        }

        [Fact]
        public void ASizeChangeDropsThePadsEffectsAndAnUnchangedLayoutKeepsThem()
        {
            using var rig = new ViewRig(240, 280);
            TouchEffectManager effects = TouchEffectManager.GetInstance();
            effects.AddEffect(rig.pad, TouchEffect.ID_BUTTON, 10, 10, null);
            // Nothing has changed since the rig was built, so this pass must leave the effect
            // alone; only the real size change below clears it.
            rig.manager.AdjustSurfaceLayout();
            Assert.Single(effects.effects);
            rig.Resize(240, 400);
            Assert.Empty(effects.effects);
        }

        [Fact]
        public void WithoutFormsTheLayoutDoesNothing()
        {
            using var rig = new ViewRig(240, 280);
            // The object itself is dropped because only the effect of its constructor counts: the
            // layout then finds a manager without forms. The view keeps its old 240 x 240 instead
            // of the 343 height that this size gives otherwise.
            _ = new venmar.util.FormManagerBase();
            rig.Resize(240, 400);
            Assert.Equal((0, 0, 240, 240), ViewRig.Rect(rig.view));
        }

        [Fact]
        public void TheBannerStripSitsJustBelowTheScreen()
        {
            using var rig = new ViewRig(240, 280);
            Assert.Equal(280, SurfaceManager.gban_!.GetY());
            Assert.Equal(3, rig.manager.surfaceList_.Count);
            // The order in the list is checked as well as the count: the view comes before the
            // pad.
            Assert.Same(rig.view, rig.manager.surfaceList_[0]);
            Assert.Same(rig.pad, rig.manager.surfaceList_[1]);
        }

        [Fact]
        public void EveryPictureOfTheViewAndThePadExistsWithoutSystemDat()
        {
            using var rig = new ViewRig();
            Assert.All(GameView.images_, Assert.NotNull);
            Assert.All(GamePad.images_, Assert.NotNull);
            Assert.Equal(GamePad.IMAGE_WIDTH[0], GamePad.images_[0]!.GetWidth());
            Assert.Equal(GameView.IMAGE_WIDTH[1], GameView.images_[1]!.GetWidth());
        }
    }
}
