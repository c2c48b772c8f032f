/*
 * Checks how GameView.AddTouch turns a drawn rectangle into a touch area on the view. Register
 * runs a callback with the rig's graphics object, as a drawing pass would, and the tests compare
 * the components returned there with the expected rectangles, priorities and flags. Areas belong
 * to one pass, so a test that presses something registers again to see the effect on the next one.
 * The later tests follow state that outlives a pass: a dragged scroll bar and the marker, which
 * makes a row need two taps.
 */
using System.Linq;
using venmar.surface;
using venmar.util;
using Xunit;
using game.view;

namespace game.tests.view
{
    [Collection("GameView")]
    public class TouchRegistrationTests
    {
        /// <summary>
        /// Zero margins replace those of the kind, so the expected rectangles show only the rule
        /// under test.
        /// </summary>
        private static TouchOption NoMargin() => TouchOption.Create().Margin(0, 0, 0, 0);

        [Fact]
        public void AreasGrowByTheKindsMarginsAndStayOnTheView()
        {
            using var rig = new ViewRig();
            // The components are created inside the callback, so they are kept in outer variables
            // and checked once the pass is over.
            TouchComponent? cmd = null, list = null, sel = null;
            rig.Register(g =>
            {
                cmd = GameView.AddTouch(g, GameView.ID_DLGCMD, 100, 100, 40, 20, 5);
                list = GameView.AddTouch(g, GameView.ID_LIST, 10, 150, 100, 20, 1);
                g.SetOrigin(20, 30);
                sel = GameView.AddTouch(g, GameView.ID_DLGSEL, 0, 0, 10, 10, 3);
                // Registration reads the origin but must leave it as it was for the drawing that
                // follows.
                Assert.Equal(20, g.GetOriginX());
            });
            // This kind adds 15 on the left and right and 10 above and below: 100 - 15 = 85 and 40
            // + 30 = 70. The list area reaches across the whole 240 of the view, and the last kind
            // adds nothing but follows the origin.
            Assert.Equal((85, 90, 70, 40), ViewRig.Rect(cmd!));
            Assert.True(cmd!.Check(TouchOption.FLAG_SAME_ID) && cmd.Check(TouchOption.FLAG_TOUCH_LIGHT));
            Assert.Equal((0, 140, 240, 40), ViewRig.Rect(list!));
            Assert.Equal((20, 30, 10, 10), ViewRig.Rect(sel!));
            // The paint position keeps the drawn corner in view coordinates, with the origin
            // added.
            Assert.Equal((20, 30), (sel!.paintX, sel.paintY));
        }

        [Theory]
        [InlineData(true)]
        [InlineData(false)]
        public void ANegativeValueIsLoggedAndRefusedAndTheApplicationGoesOn(bool print)
        {
            using var rig = new ViewRig();
            Config.PRINT = print;
            var errors = new System.Collections.Generic.List<string>();
            // The listener gets the message with printing on or off, so both cases can be checked
            // the same way. It is static and has to be cleared in the finally block.
            Log.SetListener(new Listener(errors));
            try
            {
                TouchComponent? c = null;
                rig.Register(g => c = GameView.AddTouch(g, GameView.ID_DLGSEL, 10, 10, 20, 20, -3));
                Assert.Null(c);
                Assert.Equal(0, rig.view.GetComponentLength());
                Assert.False(rig.app.IsTermination());
                Assert.Contains(errors, e => e.Contains("value=-3"));
            }
            finally
            {
                Log.SetListener(null);
            }
        }

        /// <summary>
        /// Collects each log message in the caller's list so that the test can search it.
        /// </summary>
        private sealed class Listener : LogListener
        {
            private readonly System.Collections.Generic.List<string> lines_;
            public Listener(System.Collections.Generic.List<string> lines) => lines_ = lines;
            public void OnRecvLog(string log) => lines_.Add(log);
        }

        // two rows of one overlap class share their overlap; the upper (or left) one keeps the smaller half
        [Theory]
        [InlineData(GameView.ID_DLGSEL, 10, 50, 100, 20, 10, 64, 100, 20, 10, 50, 100, 17, 10, 67, 100, 17)]
        [InlineData(GameView.ID_DLGSEL, 10, 50, 100, 20, 10, 65, 100, 20, 10, 50, 100, 18, 10, 68, 100, 17)]
        [InlineData(GameView.ID_DLGCMD, 10, 10, 50, 20, 55, 10, 50, 20, 10, 10, 48, 20, 58, 10, 47, 20)]
        [InlineData(GameView.ID_KEYCLICK, 10, 50, 100, 20, 10, 64, 100, 20, 10, 50, 100, 20, 10, 64, 100, 20)] // no overlap class
        public void OverlappingAreasOfOneClassAreSplit(int kind, int x1, int y1, int w1, int h1, int x2, int y2, int w2, int h2,
            int ex1, int ey1, int ew1, int eh1, int ex2, int ey2, int ew2, int eh2)
        {
            using var rig = new ViewRig();
            TouchComponent? a = null, b = null;
            rig.Register(g =>
            {
                a = GameView.AddTouch(g, kind, x1, y1, w1, h1, 1, NoMargin());
                b = GameView.AddTouch(g, kind, x2, y2, w2, h2, 2, NoMargin());
            });
            // Rows from 50 to 70 and from 64 to 84 overlap by 6, so each gives up 3. With an odd
            // overlap of 5 the upper one gives up 2 and the lower one 3: heights 18 and 17, the
            // lower starting at 68. Side by side, the same split works on x and width.
            Assert.Equal((ex1, ey1, ew1, eh1), ViewRig.Rect(a!));
            Assert.Equal((ex2, ey2, ew2, eh2), ViewRig.Rect(b!));
        }

        [Fact]
        public void AFormBelowTheTopRegistersNothingButStillDrawsItsScrollBar()
        {
            using var rig = new ViewRig();
            // The private field is set by reflection to make another form the current one while
            // the rig's form stays on top. That is the state while a lower form is drawn under a
            // dialog.
            var lower = new ValueForm(7);
            typeof(FormManagerBase).GetField("currentForm_", System.Reflection.BindingFlags.NonPublic | System.Reflection.BindingFlags.Instance)!
                .SetValue(rig.forms, lower);
            TouchComponent? bar = null;
            rig.Register(g => bar = GameView.AddTouch(g, GameView.ID_VSCROLLBAR, 200, 20, 10, 100, GameView.VALUE_SCROLL,
                TouchOption.Create(new[] { 20, 5, -1 })));
            Assert.Null(bar);
            Assert.Equal(0, rig.view.GetComponentLength());
            // The colour call shows that the bar was painted although no component came back.
            Assert.Contains("color FF07054E", rig.g.Calls);
        }

        [Fact]
        public void AListThatFitsMovesItsBarAsideAtMinimumPriorityAndWidensItsRows()
        {
            using var rig = new ViewRig();
            TouchComponent? bar = null;
            TouchComponent?[] rows = new TouchComponent?[3];
            rig.Register(g =>
            {
                // The rows are registered before the bar, so the widening has to reach components
                // that already exist.
                for (int i = 0; i < 3; i++) rows[i] = GameView.AddTouch(g, GameView.ID_SLIST, 10, 20 + 30 * i, 150, 20, GameView.VALUE_SELECT | i, NoMargin());
                // Three entries with five visible leave nothing to scroll. The bar is still
                // registered, but at priority 0 it gives way to the rows.
                bar = GameView.AddTouch(g, GameView.ID_VSCROLLBAR, 170, 20, 10, 90, GameView.VALUE_SCROLL, TouchOption.Create(new[] { 3, 5, -1 }));
            });
            Assert.Equal(0, bar!.GetPriority());
            Assert.Equal(GameView.ID_VSCROLLBAR, bar.id);
            Assert.Equal(150 + 20, rows[1]!.width);
            // the first and the last row reach 10 further out
            Assert.Equal((10, 10, 170, 30), ViewRig.Rect(rows[0]!));
            // The last row keeps its top at 80 and grows downwards to 110, while the first keeps
            // its bottom at 40 and grows upwards to 10.
            Assert.Equal((10, 80, 170, 30), ViewRig.Rect(rows[2]!));
        }

        [Fact]
        public void ADraggedScrollBarHoldsTheFingerFarAroundItAtTopPriority()
        {
            using var rig = new ViewRig();
            TouchOption Args() => TouchOption.Create(new[] { 20, 5, GameView.VALUE_SELECT });
            TouchComponent? bar = null;
            rig.Register(g => bar = GameView.AddTouch(g, GameView.ID_VSCROLLBAR, 200, 20, 10, 100, GameView.VALUE_SCROLL, Args()));
            // at rest the area is the knob, widened by the margins and 20 above and below
            Assert.Equal((180, 0, 60, 64), ViewRig.Rect(bar!));
            rig.Mouse(MotionEvent.ACTION_DOWN, 202, 30);
            // The press at 202, 30 lands on the knob and is handled in this step; the registration
            // after it sees the bar as held and returns the enlarged area.
            rig.Step();
            rig.Register(g => bar = GameView.AddTouch(g, GameView.ID_VSCROLLBAR, 200, 20, 10, 100, GameView.VALUE_SCROLL, Args()));
            Assert.Equal((150, -1000, 185, 2000), ViewRig.Rect(bar!));
            Assert.Equal(3, bar!.GetPriority());
            Assert.Equal(5, bar.option!.dragGridH);
            // two grid steps down: the list and its selection follow
            rig.form.values[GameView.VALUE_SELECT] = 4;
            // From 30 to 41 is 11 pixels, which makes two whole grid steps of 5. The position goes
            // from 0 to 2 and the selection from 4 to 6.
            rig.Mouse(MotionEvent.ACTION_MOVE, 202, 41);
            rig.Step();
            Assert.Equal(2, rig.form.values[GameView.VALUE_SCROLL]);
            Assert.Equal(6, rig.form.values[GameView.VALUE_SELECT]);
        }

        [Fact]
        public void TheMarkerTakesTheFirstTapAndTheSecondTapOnTheSameRowSelects()
        {
            using var rig = new ViewRig();
            void Rows(venmar.ui.Graphics g)
            {
                // The rows lie at 40 to 60 and 80 to 100, so taps at y = 50 and y = 90 hit the
                // first and the second.
                for (int i = 0; i < 2; i++)
                    GameView.AddTouch(g, GameView.ID_SLIST, 10, 40 + 40 * i, 150, 20, GameView.VALUE_SELECT | i, TouchOption.Create(TouchOption.FLAG_MARKER));
            }
            rig.Tap(50, 50, Rows);
            Assert.Equal(0, ViewRig.KeyEvents & GameView.KEY_SELECT);
            Assert.True(GameView.CheckMarker(GameView.ID_SLIST, GameView.VALUE_SELECT | 0));
            // While a marker is set, an extra component is registered that lets a tap elsewhere
            // clear it.
            Assert.Contains(rig.Components(rig.view), c => c.id == GameView.ID_UNMARKER);

            // A first tap on another row only moves the marker; the count of two taps starts again
            // for that row.
            rig.Tap(50, 90, Rows);
            Assert.Equal(0, ViewRig.KeyEvents & GameView.KEY_SELECT);
            Assert.True(GameView.CheckMarker(GameView.ID_SLIST, GameView.VALUE_SELECT | 1));

            // The row is marked by now, so this tap goes through: it sends the select key and
            // writes index 1 as the selection.
            rig.Tap(50, 90, Rows);
            Assert.Equal(GameView.KEY_SELECT, ViewRig.KeyEvents & GameView.KEY_SELECT);
            Assert.Equal(1, rig.form.values[GameView.VALUE_SELECT]);
        }

        [Fact]
        public void ATapElsewhereDropsTheMarker()
        {
            using var rig = new ViewRig();
            void Rows(venmar.ui.Graphics g) => GameView.AddTouch(g, GameView.ID_SLIST, 10, 40, 150, 20, GameView.VALUE_SELECT, TouchOption.Create(TouchOption.FLAG_MARKER));
            rig.Tap(50, 50, Rows);
            Assert.True(GameView.CheckMarker(GameView.ID_SLIST, GameView.VALUE_SELECT));
            // 200 lies well below the only row, which ends at 60.
            rig.Tap(50, 200, Rows);
            Assert.False(GameView.CheckMarker(GameView.ID_SLIST, GameView.VALUE_SELECT));
        }

        // component size, marker frame counter -> the destination of the first piece and the alpha of the frame
        [Theory]
        [InlineData(40, 40, 12, 11, 10, 5, 40, "128/127", 6)]  // large: inset, step (12 / 3) mod 6 = 4, grown pieces too
        [InlineData(40, 20, 12, 7, 7, 5, 26, "255/0", 3)]      // narrow: not inset, step (12 / 2) mod 6 = 0
        public void TheMarkerFramePulsesByItsCounter(int w, int h, int frame, int px, int py, int pw, int ph, string mode, int pieces)
        {
            using var rig = new ViewRig();
            // The marker is set directly instead of by a tap. The key is built from the same kind
            // and value that are registered below, otherwise the component would not count as
            // marked and no frame would be drawn.
            rig.view.markComponentKey_ = TouchComponent.GetKey(GameView.ID_DLGSEL, 1);
            rig.view.markComponentFrame_ = frame;
            rig.Register(g => GameView.AddTouch(g, GameView.ID_DLGSEL, 10, 10, w, h, 1, TouchOption.Create(TouchOption.FLAG_MARKER)));
            string[] images = rig.g.Calls.Where(c => c.StartsWith("image")).ToArray();
            Assert.Equal(pieces, images.Length);
            Assert.StartsWith($"image {px} {py} {pw} {ph} 70 1 7 26 mode {mode}", images[0]);
            // Each drawing of the marked component moves the counter on by one, which is what
            // drives the pulse.
            Assert.Equal(frame + 1, rig.view.markComponentFrame_);
        }

        [Fact]
        public void SpriteArrowsDrawTheViewsArrowAndTakeItsRectangle()
        {
            using var rig = new ViewRig();
            // A sprite with one frame and one layer is built in memory, so the test needs no
            // resource file.
            var w = new SebWriter { Frames = 1 };
            w.AddLayer(SebWriter.Key(0, 0, 0, 0, 20, 30, 0, 0));
            Seb seb = new Seb(w.Write());
            TouchComponent? c = null;
            rig.Register(g => c = GameView.AddTouch(g, GameView.ID_ARROW, 100, 100, seb, 0, GameView.KEYID_RIGHT));
            Assert.NotNull(c);
            // The component keeps the position and the frame number passed in, so that an effect
            // can start from what was painted.
            Assert.Equal((c!.paintX, c.paintY, c.paintFrame), (100, 100, 0));
            // The four numbers are the source rectangle of the arrow in the view's own picture.
            Assert.Contains(rig.g.Calls, s => s.StartsWith("image") && s.Contains(" 15 57 15 20 "));
        }
    }
}
