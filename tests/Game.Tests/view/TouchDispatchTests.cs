/*
 * Feeds touch events to the game view and checks the key events, held keys, form values and
 * effects that come out. Most tests build a component by hand and pass it straight to OnTouchEvent
 * through Send, so no area has to be registered or hit. The component's kind picks the handler,
 * and its value is either a key id or a value type in the high 16 bits with an index in the low
 * 16. Written values land in the rig's form, which keeps the current values and a log of the
 * writes. A second class covers the packing of those values and the choice of a key.
 */
using System.Linq;
using venmar.surface;
using venmar.util;
using Xunit;
using game.view;

namespace game.tests.view
{
    /// <summary>
    /// Every test makes its own rig, so keys and values left by one case do not count in the next.
    /// </summary>
    [Collection("GameView")]
    public class TouchDispatchTests
    {
        /// <summary>
        /// Paint positions stay at int.MaxValue unless a test passes them; only the page arrow test
        /// does, because its effect starts from the painted position.
        /// </summary>
        private static TouchComponent Component(int id, int value, TouchOption? option = null, int paintX = int.MaxValue, int paintY = int.MaxValue)
            => new TouchComponent { id = id, value = value, option = option, paintX = paintX, paintY = paintY };

        private static void Send(ViewRig rig, int type, TouchComponent c, int dx = 0, int dy = 0)
        {
            // What dx and dy mean depends on the event type: a number of steps for a grid drag, a
            // target position for a cell drag and a coordinate for a plain drag.
            var e = new TouchEvent(type, c) { dx = dx, dy = dy };
            rig.view.OnTouchEvent(e);
        }

        // kind, value, event -> canvas key events, keys held without a press pulse, touch values written
        [Theory]
        [InlineData(GameView.ID_KEYCLICK, 0, TouchEvent.TYPE_CLICK, GameView.KEY_SELECT, 0, "")]            // 0 reads as the select key
        [InlineData(GameView.ID_KEYCLICK, GameView.KEYID_2, TouchEvent.TYPE_CLICK, 4, 0, "")]
        [InlineData(GameView.ID_KEYCLICK, 0x20003, TouchEvent.TYPE_CLICK, 0, 0, "20000=3")]                 // a typed value is written, no key
        [InlineData(GameView.ID_DLGCMD, 0x20001, TouchEvent.TYPE_UP, GameView.KEY_SELECT, 0, "20000=1")]
        [InlineData(GameView.ID_DLGCMD, 0x20001, TouchEvent.TYPE_ENTER, 0, 0, "20000=1")]
        [InlineData(GameView.ID_DLGCMD, 0x20001, TouchEvent.TYPE_DOWN, 0, 0, "")]
        [InlineData(GameView.ID_TITLEMENU, 2, TouchEvent.TYPE_ENTER, 0, 0, "30000=2")]
        [InlineData(GameView.ID_KEYPRESS, GameView.KEYID_DOWN, TouchEvent.TYPE_DOWN, 0x80000, 0x80000, "")]  // held without a pulse
        [InlineData(GameView.ID_KEYPRESS, GameView.KEYID_DOWN, TouchEvent.TYPE_ON, 0x80000, 0, "")]          // held with a pulse
        [InlineData(GameView.ID_ARROWPRESS_L, 0x160001, TouchEvent.TYPE_DOWN, 0x10000, 0, "160000=1")]
        [InlineData(GameView.ID_RECT, 0x20004, TouchEvent.TYPE_UP, GameView.KEY_SELECT, 0, "20000=4")]
        [InlineData(GameView.ID_RECT_NOTSELECT, 0x20004, TouchEvent.TYPE_UP, 0, 0, "20000=4")]
        [InlineData(GameView.ID_SCROLLBG, 0x20004, TouchEvent.TYPE_UP, 0, 0, "")]                           // no handler
        [InlineData(GameView.ID_UP, 0x20004, TouchEvent.TYPE_UP, 0, 0, "20000=4")]
        public void HandlersTurnTouchesIntoKeysAndValues(int kind, int value, int type, int keys, int noPulse, string writes)
        {
            using var rig = new ViewRig();
            // A value such as 0x20003 splits into type 0x20000 and index 3 and is logged as
            // "20000=3". A value whose high half is zero is a key id, and the key event is the bit
            // with that number: KEYID_2 gives 1 << 2 = 4.
            Send(rig, type, Component(kind, value));
            Assert.Equal(keys, ViewRig.KeyEvents);
            Assert.Equal(noPulse, ViewRig.KeysWithoutPulse);
            Assert.Equal(writes, string.Join(" ", rig.form.writes));
        }

        [Fact]
        public void AHeldKeyIsReleasedWhenTheTouchIsLost()
        {
            using var rig = new ViewRig();
            TouchComponent c = Component(GameView.ID_KEYPRESS, GameView.KEYID_LEFT);
            Send(rig, TouchEvent.TYPE_DOWN, c);
            Assert.Equal(0x10000, ViewRig.KeysHeld);
            // A lost touch brings no normal release, so without this handling the key would stay
            // held.
            Send(rig, TouchEvent.TYPE_LOST, c);
            Assert.Equal(0, ViewRig.KeysHeld);
        }

        [Fact]
        public void ExtendValuesSetSeveralValuesWithOneTouch()
        {
            using var rig = new ViewRig();
            var option = TouchOption.Create().ExtendValues(new[] { 0x20005, 0x40002 });
            // The component's own value is written along with the extended ones: 0x1D0001 sets the
            // top menu selection to 1, while 0x20005 and 0x40002 set the selection to 5 and the
            // scroll position to 2.
            Send(rig, TouchEvent.TYPE_UP, Component(GameView.ID_DLGSEL, 0x1D0001, option));
            Assert.Equal(5, rig.form.values[GameView.VALUE_SELECT]);
            Assert.Equal(2, rig.form.values[GameView.VALUE_SCROLL]);
            Assert.Equal(1, rig.form.values[GameView.VALUE_TOP_MENU_SELECT]);
        }

        [Fact]
        public void TheTopFormSeesTouchesFirstAndCanConsumeThem()
        {
            using var rig = new ViewRig();
            // The same touch gives KEY_SELECT in the table of handlers above; here the form takes
            // it before the view's handler can.
            rig.form.consume = true;
            Send(rig, TouchEvent.TYPE_CLICK, Component(GameView.ID_KEYCLICK, 0));
            Assert.Equal(0, ViewRig.KeyEvents);
        }

        [Fact]
        public void APageArrowClicksItsKeyAndSwellsAsItMovesAway()
        {
            using var rig = new ViewRig();
            Send(rig, TouchEvent.TYPE_CLICK, Component(GameView.ID_DLGPAGE, GameView.KEYID_RIGHT, null, 100, 50));
            Assert.Equal(Canvas.KEY_RIGHT, ViewRig.KeyEvents);
            TouchEffect fx = Assert.Single(TouchEffectManager.GetInstance().effects);
            Assert.Equal((TouchEffect.ID_BUTTON, 10f, 0f), (fx.id_, fx.vx_, fx.vy_));
            // The start is the painted position less an offset scaled by 0.75: 100 - 4.5 = 95.5
            // and 50 - 9 = 41. The x speed of 10 carries the effect to the right, the way the
            // arrow points.
            Assert.Equal((100 - 6 * 0.75f, 50 - 12 * 0.75f), (fx.x_, fx.y_));
        }

        // scroll-bar kind, count, visible, position, selection, event, step -> position, selection
        [Theory]
        [InlineData(GameView.ID_VSCROLLBAR_3LINE, 10, 4, 0, 1, TouchEvent.TYPE_GRID_DRAG, 2, 2, 7)]    // two lines: the selection moves 6
        [InlineData(GameView.ID_VSCROLLBAR_3LINE, 10, 4, 5, 28, TouchEvent.TYPE_GRID_DRAG, 1, 6, 29)]  // never past the last entry
        [InlineData(GameView.ID_VSCROLLBAR2, 10, 4, 0, 3, TouchEvent.TYPE_GRID_DRAG, 1, 1, 5)]
        [InlineData(GameView.ID_VSCROLLBAR4, 10, 4, 2, 1, TouchEvent.TYPE_GRID_DRAG, -1, 1, 1)]        // a selection that would go negative stays
        [InlineData(GameView.ID_VSCROLLBAR, 10, 4, 0, 8, TouchEvent.TYPE_GRID_DRAG, 3, 3, 9)]          // one column: within the list
        [InlineData(GameView.ID_VSCROLLBAR, 10, 4, 0, 2, TouchEvent.TYPE_GRID_DRAG, 10, 6, 8)]         // the position is clamped
        [InlineData(GameView.ID_VSCROLLBAR, 10, 4, 3, 5, TouchEvent.TYPE_CELL_DRAG, 1, 1, 3)]          // the cell under the finger
        public void ScrollBarsMoveTheListAndItsSelection(int kind, int count, int visible, int pos, int sel, int type, int step, int newPos, int newSel)
        {
            using var rig = new ViewRig();
            rig.form.values[GameView.VALUE_SCROLL] = pos;
            rig.form.values[GameView.VALUE_SELECT] = sel;
            // The option holds the count, the visible number and the type of the selection value.
            // The highest position is count - visible, here 10 - 4 = 6, so a drag of 10 from 0
            // stops at 6 and the selection moves by the 6 really travelled, from 2 to 8. In the
            // three-column kind the count is in lines: 28 + 3 = 31 is held to the last entry, 29.
            // A cell drag names the target instead: from 3 to 1 is -2, which takes the selection
            // from 5 to 3.
            Send(rig, type, Component(kind, GameView.VALUE_SCROLL, TouchOption.Create(new[] { count, visible, GameView.VALUE_SELECT })), 0, step);
            Assert.Equal(newPos, rig.form.values[GameView.VALUE_SCROLL]);
            Assert.Equal(newSel, rig.form.values[GameView.VALUE_SELECT]);
        }

        [Fact]
        public void AScrollTargetEqualToThePositionWritesNothing()
        {
            using var rig = new ViewRig();
            // The target -3 is held to 0, where the list already stands, so neither the position
            // nor the selection is written.
            Send(rig, TouchEvent.TYPE_CELL_DRAG, Component(GameView.ID_VSCROLLBAR, GameView.VALUE_SCROLL, TouchOption.Create(new[] { 10, 4, GameView.VALUE_SELECT })), 0, -3);
            Assert.Empty(rig.form.writes);
        }

        [Fact]
        public void ADragOverTheListMapsItsRangeOntoThePositions()
        {
            using var rig = new ViewRig();
            // The last two numbers are the range of the drag, 100 to 200, and -1 stands where
            // other tests name a selection value.
            var option = TouchOption.Create(new[] { 20, 5, -1, 100, 200 });
            // 150 is halfway through the range, and half of the highest position 20 - 5 = 15 is
            // 7.5, cut to 7. Beyond the range, 900 gives the end position 15.
            Send(rig, TouchEvent.TYPE_DRAG, Component(GameView.ID_VSCROLLBAR5, GameView.VALUE_SCROLL, option), 0, 150);
            Assert.Equal(7, rig.form.values[GameView.VALUE_SCROLL]);
            Send(rig, TouchEvent.TYPE_DRAG, Component(GameView.ID_VSCROLLBAR5, GameView.VALUE_SCROLL, option), 0, 900);
            Assert.Equal(15, rig.form.values[GameView.VALUE_SCROLL]);
        }

        // button kind, down, count, visible, position, selection -> position, selection
        [Theory]
        [InlineData(GameView.ID_VSCROLLBTN, true, 10, 4, 0, 3, 1, 4)]        // the list follows the selection down
        [InlineData(GameView.ID_VSCROLLBTN, true, 10, 4, 6, 9, 6, 9)]        // the last entry stays
        [InlineData(GameView.ID_VSCROLLBTN, false, 10, 4, 2, 2, 1, 1)]
        [InlineData(GameView.ID_VSCROLLBTN, false, 10, 4, 0, 0, 0, 0)]
        [InlineData(GameView.ID_VSCROLLBTN_3LINE, true, 5, 2, 0, 4, 1, 7)]   // lines of three: position in lines
        [InlineData(GameView.ID_VSCROLLBTN_3LINE, false, 5, 2, 2, 7, 1, 4)]
        [InlineData(GameView.ID_VSCROLLBTN_3LINE, true, 5, 2, 3, 13, 3, 13)] // on the last line
        public void ScrollButtonsStepTheSelectionWhileHeld(int kind, bool down, int count, int visible, int pos, int sel, int newPos, int newSel)
        {
            using var rig = new ViewRig();
            rig.form.values[GameView.VALUE_SCROLL] = pos;
            rig.form.values[GameView.VALUE_SELECT] = sel;
            Send(rig, TouchEvent.TYPE_ON, Component(kind, GameView.VALUE_SCROLL | (down ? 1 : 0), TouchOption.Create(new[] { count, visible, GameView.VALUE_SELECT })));
            Assert.Equal(newPos, rig.form.values[GameView.VALUE_SCROLL]);
            Assert.Equal(newSel, rig.form.values[GameView.VALUE_SELECT]);
        }

        [Fact]
        public void ATapOnARegisteredKeyComponentClicksItsKey()
        {
            using var rig = new ViewRig();
            // Unlike Send, this goes the whole way: the callback registers the area, and the tap
            // at 55, 55 has to hit its square from 40 to 70 before the handler runs.
            rig.Tap(55, 55, g => GameView.AddTouch(g, GameView.ID_KEYCLICK, 40, 40, 30, 30, GameView.KEYID_5));
            Assert.Equal(1 << 5, ViewRig.KeyEvents);
        }

        [Fact]
        public void TheWorldMapTakesTheWheel()
        {
            using var rig = new ViewRig();
            Assert.Equal(0, rig.view.GetMouseWheelMode());
        }
    }

    /// <summary>
    /// Covers the static helpers that pack, write and read values, and the one that picks a
    /// component's key.
    /// </summary>
    [Collection("GameView")]
    public class TouchValueTests
    {
        [Theory]
        [InlineData(2, 5, 0x20005)]
        [InlineData(0x20000, 5, 0x20005)]
        [InlineData(GameView.VALUE_SCROLL, -1, 0x4FFFF)]
        [InlineData(38, 0x12345, 0x262345)]
        public void JoinPacksATypeAndAnIndex(int type, int index, int value)
        {
            // The type may come as a plain number or already shifted: 2 and 0x20000 give the same
            // result. The index is cut to 16 bits, so -1 becomes 0xFFFF and 0x12345 loses its top
            // digit.
            Assert.Equal(value, GameView.Join(type, index));
        }

        [Fact]
        public void TheIndexIsASigned16BitNumber()
        {
            using var rig = new ViewRig();
            // The low half 0xFFFF is read back with its sign, as -1. The next call passes the
            // index separately and needs only the type from the first argument.
            GameView.Set(0x2FFFF, null);
            GameView.Set(0x40000, 7, null);
            Assert.Equal("20000=-1 40000=7", string.Join(" ", rig.form.writes));
            // Reading goes by the type alone: the index 3 in the argument is ignored and the 7
            // written above comes back.
            Assert.Equal(7, GameView.Get(GameView.VALUE_SCROLL | 3));
            // a value of type 0 is a key id and writes nothing
            GameView.Set(GameView.KEYID_SELECT, null);
            Assert.Equal(2, rig.form.writes.Count);
        }

        [Fact]
        public void TheOptionsFirstKeyReplacesTheDefault()
        {
            Assert.Equal(0x100000, GameView.GetKey(new TouchComponent(), 0x100000));
            // Only the first key of the option counts; the 4 is not used. A missing option and an
            // empty key array both fall back to the default.
            Assert.Equal(0x200000, GameView.GetKey(new TouchComponent { option = new TouchOption().Keys(new[] { 0x200000, 4 }) }, 0x100000));
            Assert.Equal(0x100000, GameView.GetKey(new TouchComponent { option = new TouchOption().Keys(System.Array.Empty<int>()) }, 0x100000));
        }
    }
}
