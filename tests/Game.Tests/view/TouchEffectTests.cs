/*
 * Checks the life, movement, removal and drawing of the short effects that touches leave on a
 * surface. Effects are added to the shared TouchEffectManager, either directly or through
 * GameView.AddEffect; Frame moves them and drops the finished ones, and Draw paints them without
 * ending any. Time comes from the rig's clock, which the tests advance by hand in milliseconds, so
 * every age is exact. Drawing is judged by the calls that the rig's graphics object records.
 */
using System.Linq;
using venmar.surface;
using venmar.ui;
using Xunit;
using game.render;
using game.rules.core;
using game.rules.match;
using game.screens;
using game.view;

namespace game.tests.view
{
    [Collection("GameView")]
    public class TouchEffectTests
    {
        [Fact]
        public void AnEffectLives400Milliseconds()
        {
            using var rig = new ViewRig();
            TouchEffectManager effects = TouchEffectManager.GetInstance();
            effects.AddEffect(rig.view, TouchEffect.ID_MAPCHIP, 10, 10, null);
            // The two steps stand on both sides of the limit: at 399 the effect stays, at exactly
            // 400 the next Frame removes it.
            rig.now += 399;
            effects.Frame();
            Assert.Single(effects.effects);
            rig.now += 1;
            effects.Frame();
            Assert.Empty(effects.effects);
        }

        [Fact]
        public void AFinishedEffectIsReusedForTheNextOne()
        {
            using var rig = new ViewRig();
            TouchEffectManager effects = TouchEffectManager.GetInstance();
            TouchEffect first = effects.AddEffect(rig.view, TouchEffect.ID_MAPCHIP, 10, 10, null);
            rig.now += 400;
            effects.Frame();
            // The finished object is handed out again even for another kind of effect, so a
            // reference kept past the end of its life can point to a different effect.
            Assert.Same(first, effects.AddEffect(rig.view, TouchEffect.ID_BTMBAR, 0, 0, null));
        }

        [Fact]
        public void SpeedMovesThePositionAndASpeedThatTurnsStops()
        {
            using var rig = new ViewRig();
            TouchEffect fx = TouchEffectManager.GetInstance().AddEffect(rig.view, TouchEffect.ID_BUTTON, 10, 20, null);
            fx.vx_ = 10;
            fx.ax_ = -250;
            fx.vy_ = -20;
            rig.now += 100;
            // Speeds are per second and the step is 0.1 s: x moves by 10 x 0.1 = 1 and y by -20 x
            // 0.1 = -2. The x speed would become 10 - 250 x 0.1 = -15, a change of sign, so it is
            // set to 0.
            fx.Frame();
            // the speed before the step moves the position; the x speed would turn round, so it stops
            Assert.Equal(11f, fx.x_, 3);
            Assert.Equal(18f, fx.y_, 3);
            Assert.Equal(0f, fx.vx_);
            Assert.Equal(-20f, fx.vy_);
        }

        [Fact]
        public void RemovalsByComponentKindStayOnTheirSurface()
        {
            using var rig = new ViewRig();
            TouchEffectManager effects = TouchEffectManager.GetInstance();
            // One component serves an effect on each surface, so a removal that ignored the
            // surface would take both.
            var row = new TouchComponent { id = GameView.ID_DLGSEL, value = 1 };
            effects.AddEffect(rig.view, TouchEffect.ID_BUTTON, 0, 0, row);
            effects.AddEffect(rig.pad, TouchEffect.ID_BUTTON, 0, 0, row);
            effects.AddEffect(rig.view, TouchEffect.ID_BUTTON, 0, 0, new TouchComponent { id = GameView.ID_DLGCMD });
            // Only the first effect matches both surface and kind: the second is on the pad and
            // the third has another kind. Each removal below then takes exactly one more.
            effects.RemoveComponentId(rig.view, GameView.ID_DLGSEL);
            Assert.Equal(2, effects.effects.Count);
            Assert.Contains(effects.effects, e => e.surface_ == rig.pad);
            effects.RemoveComponentKey(rig.pad, row.GetKey());
            Assert.Single(effects.effects);
            effects.RemoveSurface(rig.view);
            Assert.Empty(effects.effects);
        }

        // milliseconds since the start -> destination of the swelling arrow and its render mode
        [Theory]
        [InlineData(0, "image 43.25 51 15 19.5 31 57 20 26 mode 160/95")]
        [InlineData(350, "image 34.5 42.25 32.5 37 31 57 20 26 mode 34/221")] // k = 7: grown by 17.5 x scale
        [InlineData(449, "image 33.25 41 35 39.5 31 57 20 26 mode 16/239")] // k = 8: drawn once more before the step ends it
        public void AButtonEffectSwellsAndFades(int after, string drawn)
        {
            using var rig = new ViewRig();
            GameView.AddEffect(TouchEffect.ID_BUTTON, 50, 60, GameView.TEX_LEFT_ARW_L, null);
            rig.now += after;
            // Frame is not called, so the effect at 449 is still there although its 400 are over.
            // The step k is the age divided by 50. Each step adds 2.5 to width and height around a
            // fixed centre, here 50.75, 60.75, and takes 18 from the first mode number: 160 - 18 x
            // 7 = 34. Both numbers add up to 255.
            TouchEffectManager.GetInstance().Draw(rig.g);
            Assert.StartsWith(drawn, Assert.Single(rig.g.Calls, c => c.StartsWith("image")));
        }

        [Theory]
        [InlineData(60, 100, true)]
        [InlineData(60, 150, false)] // k = 3: 180 - 60 x 3 = 0, nothing left to draw
        [InlineData(-1, 400, true)]  // the default fade of 20 lasts the whole life
        public void APictureEffectFadesAtItsSpeed(int fade, int after, bool drawn)
        {
            using var rig = new ViewRig();
            // The picture set belongs to the shared AppData, so the old one is kept and put back
            // in the finally block for the tests that follow.
            AppData app = AppData.GetInstance();
            venmar.util.ResourceManager? before = app.resBasketCom_;
            try
            {
                var set = new venmar.util.ResourceManager();
                set.img = new Image?[] { new Image(rig.backend.CreateTexture(16, 8, venmar.engine.TextureFormat.ARGB32, false)) };
                app.resBasketCom_ = set;
                // The seventh number is the fade per step of 50 milliseconds, and -1 selects the
                // default. The strength is 180 - fade x k: at 100 with fade 60 it is 60, and at
                // 400 with the default it is 180 - 20 x 8 = 20, so both are still drawn.
                var arg = new[] { 5, 6, TouchEffect.IMGTOUCHRESOURCEID_BASKET_COM, 0, -1, 0, fade, -1, 0, 0, 0 };
                GameView.AddEffect(TouchEffect.ID_IMG_TOUCH, 0, 0, null, arg);
                rig.now += after;
                TouchEffectManager.GetInstance().Draw(rig.g);
                Assert.Equal(drawn, rig.g.Calls.Any(c => c.StartsWith("image")));
            }
            finally
            {
                app.resBasketCom_ = before;
            }
        }

        [Fact]
        public void AnEffectThatFailsToDrawIsLoggedAndTheOthersStillDraw()
        {
            using var rig = new ViewRig();
            venmar.util.Config.PRINT = true;
            TouchEffectManager effects = TouchEffectManager.GetInstance();
            // The bare Player makes this effect throw while it draws. It is added first, so the
            // arrow behind it appears only if the loop goes on after the exception.
            effects.AddEffect(rig.view, TouchEffect.ID_HUMAN, 0, 0, null, new Player());
            GameView.AddEffect(TouchEffect.ID_BUTTON, 50, 60, GameView.TEX_LEFT_ARW_L, null);
            effects.Draw(rig.g);
            Assert.Single(rig.g.Calls, c => c.StartsWith("image"));
            Assert.Contains("Exception", rig.log.ToString());
            // The render mode must be back at 0 after the failure and after the faded arrow, or
            // later drawing would inherit it.
            Assert.Equal(0, rig.g.GetRenderModeOperator());
        }
    }
}
