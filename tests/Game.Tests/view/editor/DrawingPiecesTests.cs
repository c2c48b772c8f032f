/*
 * Checks the drawing helpers and the animated or touchable pieces of the editor kit: boxes,
 * gradations, sprites, ripples, the selection frame and particles. Pure drawing is compared as the
 * list of calls a recording graphics collects, while animations are stepped by hand and read back
 * through their counters. Tests that need the game's surfaces build a ViewRig, which swaps
 * process-wide state and restores it on disposal. For that reason the class belongs to the
 * GameView collection, which does not run in parallel with others.
 */
using System.Linq;
using venmar.surface;
using venmar.tests.support;
using Xunit;
using game.tests.view;
using game.view;
using game.view.editor;

namespace game.tests.view.editor
{
    [Collection("GameView")]
    public class DrawingPiecesTests
    {
        private const int RED = unchecked((int)0xFFFF0000), WHITE = unchecked((int)0xFFFFFFFF);

        [Fact]
        public void Boxes_outline_in_all_colours_but_the_last_which_fills_unless_transparent()
        {
            var g = new RecordingGraphics();
            // The last colour has zero alpha, so the fill is dropped together with its colour call
            // and just the outline is recorded.
            MyFormEditor.Shape.DrawBox(g, 0, 0, 10, 8, new[] { RED, 0x00000000 });
            Assert.Equal(new[] { "color FFFF0000", "rect 0 0 10 8" }, g.Calls);
            g.Calls.Clear();
            MyFormEditor.Shape.DrawBox(g, 0, 0, 10, 8, new[] { RED, WHITE });
            // The fill lies one pixel inside the outline: from a 10 by 8 box at 0, 0 it becomes 8
            // by 6 at 1, 1, so the red border stays visible.
            Assert.Equal(new[] { "color FFFF0000", "rect 0 0 10 8", "color FFFFFFFF", "fill 1 1 8 6" }, g.Calls);
        }

        [Fact]
        public void A_gradation_fills_bands_from_the_start_colour_and_ends_in_the_end_colour()
        {
            var g = new RecordingGraphics();
            MyFormEditor.Shape.FillGradationRectV(g, 0, 0, 4, 10, 0x000000, 0x0000C8, 1);
            string[] fills = g.Calls.Where(c => c.StartsWith("fill", System.StringComparison.Ordinal)).ToArray();
            Assert.Equal(10, fills.Length);                      // nine one-pixel bands and the last row
            Assert.Equal("fill 0 9 4 1", fills[^1]);
            Assert.Contains("color FF000050", g.Calls);           // the band at 40 %: 200 · 40 / 100
            g.Calls.Clear();
            MyFormEditor.Shape.FillGradationRectV(g, 0, 0, 4, 10, 0x000000, 0x0000C8, 20);
            // A band height of 20 exceeds the 10 rows, so no band fits and the end colour covers
            // the whole rectangle. The filter leaves out colour calls whose first hex digit is 0.
            Assert.Equal(new[] { "color FF0000C8", "fill 0 0 4 10" }, g.Calls.Where(c => !c.StartsWith("color 0", System.StringComparison.Ordinal)));
        }

        [Fact]
        public void A_sprite_registers_its_kind_as_the_game_view_s_kind_of_the_same_meaning()
        {
            using var rig = new ViewRig();
            var sprite = new MySprite(MyEffect.SolidImage(40, 20, 0, 0, 255));
            Assert.Equal((40, 20, 40, 20), (sprite.uW_, sprite.vH_, sprite.GetWidth(), sprite.GetHeight()));
            sprite.SetPos(new Pos(10, 10));
            sprite.SetTouch(Key.STATE.BUTTON, Key.VALUE_KEY | (int)Key.ID.SELECT);
            rig.Register(g => sprite.Draw(g));
            TouchComponent c = rig.view.GetComponent(0);
            Assert.Equal(GameView.ID_KEYCLICK, c.id);            // the kit's 34 is not the game view's 34 (a left arrow press)
            sprite.SetTouch(Key.STATE.MAX, 0);
            // Register clears the components before the layout runs, so a count of 0 means that a
            // sprite of kind MAX registers nothing, not that the earlier button was overwritten.
            rig.Register(g => sprite.Draw(g));
            Assert.Equal(0, rig.view.GetComponentLength());
        }

        [Fact]
        public void A_button_sprite_stays_pressed_from_down_to_lost_and_reports_only_the_click()
        {
            var sprite = new MySprite { bButton_ = true };
            sprite.SetTouch(Key.STATE.BUTTON, 7);
            // Both components have the same kind and differ just in value, so the sprite has to
            // match on the value 7 to ignore the other one's click.
            var mine = new TouchComponent { id = GameView.ID_KEYCLICK, value = 7 };
            var other = new TouchComponent { id = GameView.ID_KEYCLICK, value = 8 };
            Assert.False(sprite.Update(new[] { new TouchEvent(TouchEvent.TYPE_DOWN, mine) }));
            Assert.True(sprite.bPushing_);
            Assert.False(sprite.Update(new[] { new TouchEvent(TouchEvent.TYPE_UP, mine), new TouchEvent(TouchEvent.TYPE_CLICK, other) }));
            Assert.True(sprite.bPushing_);
            Assert.True(sprite.Update(new[] { new TouchEvent(TouchEvent.TYPE_CLICK, mine) }));
            // LOST ends the pressed state but is no click, so Update returns false while bPushing_
            // drops.
            Assert.False(sprite.Update(new[] { new TouchEvent(TouchEvent.TYPE_LOST, mine) }));
            Assert.False(sprite.bPushing_);

            sprite.SetText("決定", -1, 2, 3, -1, -1, -1);
            // With -1 for the last two arguments, the pressed offset takes the normal text offset
            // 2, 3.
            Assert.Equal((2, 3), (sprite.plusTextPosPushing_.x, sprite.plusTextPosPushing_.y));
        }

        [Fact]
        public void A_ripple_starts_where_the_pointer_goes_down_and_ends_after_16_steps()
        {
            using var rig = new ViewRig();
            (int, int)? down = (60, 90);
            var saved = MyFormEditor.TouchEffectManager.PointerDown;
            // The replacement hands out each position once and then null, so one press starts one
            // ripple however many updates follow.
            MyFormEditor.TouchEffectManager.PointerDown = () => { (int, int)? d = down; down = null; return d; };
            try
            {
                var ripples = new MyFormEditor.TouchEffectManager();
                ripples.Update();
                down = (10, 20);
                ripples.Update();
                Assert.Equal(new[] { (60, 90, 2), (10, 20, 1) }, ripples.Effects.Select(e => (e.TouchX, e.TouchY, e.Frame)));
                // After two updates the ripples stand at frames 2 and 1. Fourteen more would bring
                // them to 16 and 15, and reaching 16 removes the first.
                for (int i = 0; i < 14; i++) ripples.Update();
                Assert.Equal(new[] { 15 }, ripples.Effects.Select(e => e.Frame));   // the first went at its 16th step
            }
            finally
            {
                // PointerDown is static, so it must be put back even when an assertion fails, or
                // later tests would get this test's pointer.
                MyFormEditor.TouchEffectManager.PointerDown = saved;
            }
        }

        [Fact]
        public void The_selection_frame_runs_a_cycle_of_19_steps()
        {
            var frame = new EffectSelect();
            var g = new RecordingGraphics();
            // Draw itself advances the counter, so each element is one draw; the 19th wraps from
            // 18 to 0.
            int[] steps = Enumerable.Range(0, 19).Select(_ => { frame.Draw(g); return frame.Counter; }).ToArray();
            Assert.Equal(Enumerable.Range(1, 18).Append(0), steps);
        }

        [Fact]
        public void A_particle_grows_and_fades_over_its_lifetime()
        {
            var p = new Particle(5, 6, 0, 10, 90, 200, 0, 0, 0, 0);
            Assert.Equal((-1, -1, 100, 1f), (p.StartX, p.StartY, p.Scale, p.Alpha));
            for (int i = 0; i < 5; i++) p.Update();
            // Halfway through 10 frames the scale is 100 + (200 - 100) · 5 / 10 = 150 and the
            // alpha 1 - 5 / 10.
            Assert.Equal((150, 0.5f), (p.Scale, p.Alpha));
            // This makes 12 updates on a lifetime of 10; the values hold at their ends instead of
            // running past them.
            for (int i = 0; i < 7; i++) p.Update();
            Assert.Equal((200, 0f, 90), (p.Scale, p.Alpha, p.Rotate));
        }
    }
}
