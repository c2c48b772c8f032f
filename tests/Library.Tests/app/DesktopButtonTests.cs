/*
 * Draws the glyph buttons of SteamInputManager over a small sprite set and checks where each glyph
 * lands and which touch area it registers. Each drawing test installs the set with Library(),
 * passes Into(list) as the registration callback, and then compares the recorded quads with the
 * collected areas. The set and steamThanksState_ are static, so the tests put the state back to -1
 * when they are done with it.
 */
using System.Collections.Generic;
using System.Linq;
using venmar.surface;
using venmar.tests.Resources;
using venmar.ui;
using venmar.util;
using Xunit;

namespace venmar.tests.Input
{
    /// <summary>The desktop's drawn glyph buttons: where they draw and what touch area they register.</summary>
    [Collection("AppState")]
    public sealed class DesktopButtonTests
    {
        private readonly record struct Registered(int Id, float X, float Y, float W, float H, int Kind, TouchOption? Option);

        // The library set of the test: image 0 for every glyph, a 64 x 64 glyph centred on its point for the
        // two half-size buttons, a 200 x 100 one for the review button, and the right-click hint.
        private static SebCanvas Library()
        {
            // State 0 lets the review button show without a look at the stored preference. The
            // caller owns the returned canvas and must dispose it.
            var c = new SebCanvas();
            var sebs = new Seb?[Venmarlib.RIGHT_CLICK + 1];
            sebs[Venmarlib.BUTTON_GAMEPAD] = c.Seb(1, new[] { SebWriter.Key(0, 0, 0, 0, 64, 64, -32, -32) });
            sebs[Venmarlib.BUTTON_KEYBOARD] = c.Seb(1, new[] { SebWriter.Key(0, 0, 0, 0, 64, 64, -32, -32) });
            sebs[Venmarlib.BUTTON_REVIEW] = c.Seb(1, new[] { SebWriter.Key(0, 0, 0, 0, 200, 100, -100, -50) });
            sebs[Venmarlib.RIGHT_CLICK] = c.Seb(1, new[] { SebWriter.Key(0, 0, 0, 0, 16, 16, 0, 0) });
            c.Set.seb = sebs;
            Venmarlib.resource = c.Set;
            SteamInputManager.steamThanksState_ = 0;
            return c;
        }

        /// <summary>
        /// Each registration becomes one list entry in call order. An option of another type would
        /// be stored as null.
        /// </summary>
        private static SteamInputManager.AddTouchDelegate Into(List<Registered> list)
            => (g, id, x, y, w, h, kind, option) => list.Add(new Registered(id, x, y, w, h, kind, option as TouchOption));

        [Fact]
        public void TheHalfSizeButtons_DrawTheirGlyphHalved_AndRegisterItsRectangleWithAWideMargin()
        {
            using SebCanvas c = Library();
            try
            {
                var touches = new List<Registered>();
                SteamInputManager.DrawButton(c.G, 100, 100, 7, Into(touches));
                // 100 - 32 * 0.5 = 84, and 64 * 0.5 = 32. Drawn() hands out just the quads since
                // its last call, which is why Single() also holds after the second button.
                Assert.Equal((84, 84, 32, 32), c.Drawn().Single().Dest);
                SteamInputManager.DrawKeyboardButton(c.G, 40, 60, 8, Into(touches));
                Assert.Equal((24, 44, 32, 32), c.Drawn().Single().Dest);

                Assert.Equal(new[] { (7, 84f, 84f, 32f, 32f, SteamInputManager.TOUCH_CONTROLLER_BUTTON), (8, 24f, 44f, 32f, 32f, SteamInputManager.TOUCH_KEYBOARD_BUTTON) },
                    touches.Select(t => (t.Id, t.X, t.Y, t.W, t.H, t.Kind)));
                Assert.All(touches, t => Assert.Equal(new[] { 15, 15, 15, 15 }, t.Option!.margin));
            }
            finally
            {
                SteamInputManager.steamThanksState_ = -1;
            }
        }

        [Fact]
        public void TheReviewButton_IsPlacedByItsAnchor_AtAScaledSize_AndGoesOnceUsed()
        {
            using SebCanvas c = Library();
            try
            {
                var touches = new List<Registered>();
                // at 0.15 the glyph is 30 x 15; anchored left-top its box starts at the point
                SteamInputManager.DrawReviewButton(c.G, 100, 100, Graphics.ANCHOR_LEFT | Graphics.ANCHOR_TOP, 9, Into(touches));
                Assert.Equal((100, 100, 30, 15), c.Drawn().Single().Dest);
                Registered r = touches.Single();
                // The scaled values are floats, so they are rounded to three places before the
                // exact comparison.
                Assert.Equal((9, 100f, 100f, 30f, 15f, SteamInputManager.TOUCH_REVIEW_BUTTON),
                    (r.Id, System.MathF.Round(r.X, 3), System.MathF.Round(r.Y, 3), System.MathF.Round(r.W, 3), System.MathF.Round(r.H, 3), r.Kind));
                Assert.True(r.Option!.Check(TouchOption.FLAG_MAX_PRIORITY));
                Assert.Equal(new[] { 5, 5, 5, 5 }, r.Option.margin);

                // right-bottom at twice the size: the box ends at the point
                touches.Clear();
                // Scale 2 on the base 0.15 gives 0.3, so the box is 60 x 30 and starts at 100 - 60
                // = 40 and 100 - 30 = 70.
                SteamInputManager.DrawReviewButton(c.G, 100, 100, 2f, Graphics.ANCHOR_RIGHT | Graphics.ANCHOR_BOTTOM, 9, Into(touches));
                Assert.Equal((40, 70, 60, 30), c.Drawn().Single().Dest);

                // State 1 stands for a review button already used: neither a glyph nor a touch
                // area may remain.
                SteamInputManager.steamThanksState_ = 1;
                touches.Clear();
                SteamInputManager.DrawReviewButton(c.G, 100, 100, 0, 9, Into(touches));
                Assert.Empty(c.Drawn());
                Assert.Empty(touches);
            }
            finally
            {
                SteamInputManager.steamThanksState_ = -1;
            }
        }

        [Fact]
        public void TheRightClickHint_IsTheImageOfItsFirstSprite_AndNoneWithoutTheSet()
        {
            using (SebCanvas c = Library())
            {
                // The hint's key names image 0, which is the canvas's one picture.
                Assert.Same(c.Picture, SteamInputManager.GetMouseButtonImage(1));
                SteamInputManager.steamThanksState_ = -1;
            }
            using var empty = new SebCanvas();
            // Without a library set the lookup gives null and the button registers nothing, rather
            // than throwing.
            Venmarlib.resource = null;
            Assert.Null(SteamInputManager.GetMouseButtonImage(1));
            var touches = new List<Registered>();
            SteamInputManager.DrawButton(empty.G, 0, 0, 1, Into(touches));
            Assert.Empty(touches);
        }
    }
}
