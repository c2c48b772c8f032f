using System.Linq;
using venmar.surface;
using Xunit;
using game.tests.view;
using game.view;
using game.view.editor;

namespace game.tests.view.editor
{
    [Collection("GameView")]
    public class ScrollListTests
    {
        // a vertical list of 10 rows, 3 shown, 30 pixels a row, over the area (0, 0, 100, 90)
        private static ScrollList List(int rows = 10, int columns = 1, int lineHeight = 30, int shown = 3)
        {
            var list = new ScrollList(columns, rows, columns, shown, lineHeight, 0, Key.VALUE_KEY_SCROLL_LIST, 0, true, -1);
            list.SetTouchRect(new MyFormEditor.Rect(0, 0, 100, lineHeight * shown));
            return list;
        }

        private static TouchComponent[] Touches(ViewRig rig) => Enumerable.Range(0, rig.view.GetComponentLength()).Select(i => rig.view.GetComponent(i)).ToArray();

        private static void Send(ScrollList list, int type, int x, int y, int dy = 0) => list.OnTouchEvent(new TouchEvent(type, null) { x = x, y = y, dy = dy });

        // A finger down at y 50, past the drag threshold, then moved by the steps (the last one is the fling speed), and up.
        private static void DragAndRelease(ScrollList list, params int[] steps)
        {
            list.Update(true);
            Send(list, TouchEvent.TYPE_DOWN, 50, 50);
            Send(list, TouchEvent.TYPE_GRID_DRAG, 50, 50, dy: 6);
            Assert.Equal(ScrollList.STATE.DRAG, list.GetState());
            int y = 50;
            foreach (int s in steps)
            {
                y += s;
                Send(list, TouchEvent.TYPE_GRID_DRAG, 50, y);
            }
            Send(list, TouchEvent.TYPE_UP, 50, y);
        }

        // Runs the auto scroll to its end; the offsets it went through.
        private static int[] Settle(ScrollList list)
        {
            var seen = new System.Collections.Generic.List<int>();
            for (int i = 0; i < 16; i++)
            {
                Assert.Equal(ScrollList.STATE.AUTO_SCROLL, list.GetState());
                list.Update(true);
                seen.Add(list.GetScroll());
            }
            Assert.Equal(ScrollList.STATE.STAY, list.GetState());      // in 16 frames
            return seen.ToArray();
        }

        // steps dragged (the last is the release speed) -> where the list comes to rest
        [Theory]
        [InlineData(new[] { -36, -4 }, -30)]     // -40 snaps back to the line
        [InlineData(new[] { -46, -4 }, -60)]     // -50 snaps on to the next
        [InlineData(new[] { 15, 5 }, 0)]         // past the start it returns
        [InlineData(new[] { -40, 25 }, 0)]       // a step of 25 flings two lines back, not past the start
        [InlineData(new[] { -20, -37 }, -150)]   // -57 and three lines on, to the far end, not past it
        [InlineData(new[] { -60, -15 }, -90)]    // -75, half a line past: stays on -60, and a line on
        public void A_released_list_snaps_to_a_line_and_flings_by_its_last_step_within_its_ends(int[] steps, int rest)
        {
            using var rig = new ViewRig();
            ScrollList list = List();
            DragAndRelease(list, steps);
            int start = list.GetScroll();
            int[] seen = Settle(list);
            Assert.Equal(rest, seen[^1]);
            for (int k = 0; k < 16; k++)
            {
                Assert.Equal(MyMath.GetPosByCosMaxToMinSpeed(16, k, start, rest), seen[k]);   // the quarter-sine curve
            }
        }

        [Fact]
        public void Past_an_end_the_list_resists_more_the_further_it_is_pulled()
        {
            ScrollList list = List(lineHeight: 10);
            list.SetScroll(-5);                     // 50 past the start
            list.DragBy(10);
            Assert.Equal(55, list.GetScroll());
            list.SetScroll(-10);                    // 100 past
            list.DragBy(10);
            Assert.Equal(100, list.GetScroll());
            list.SetScroll(12);                     // 50 past the far end (-70)
            list.DragBy(-10);
            Assert.Equal(-125, list.GetScroll());
            list.SetScroll(3);                      // inside: freely
            list.DragBy(-7);
            Assert.Equal(-37, list.GetScroll());
        }

        [Fact]
        public void A_list_that_fits_does_not_move_and_its_auto_scroll_ends_at_once()
        {
            using var rig = new ViewRig();
            ScrollList list = List(rows: 3);
            list.Update(true);
            Send(list, TouchEvent.TYPE_DOWN, 50, 50);
            for (int i = 0; i < 5; i++) Send(list, TouchEvent.TYPE_GRID_DRAG, 50, 50 - 10 * i, dy: -10);
            Assert.Equal((ScrollList.STATE.PUSH, 0), (list.GetState(), list.GetScroll()));
            list.RequestAutoScroll(2);
            list.Update(true);
            Assert.Equal((ScrollList.STATE.STAY, 0), (list.GetState(), list.GetScroll()));
        }

        // tap point -> selected element (-1 none) and the state after the tap
        [Theory]
        [InlineData(50, 45, 1, ScrollList.STATE.STAY)]
        [InlineData(50, 30, -1, ScrollList.STATE.PUSH)]    // exactly on a border: no cell
        [InlineData(150, 45, -1, ScrollList.STATE.START)]  // outside the list: not even a press
        public void A_tap_selects_the_cell_strictly_under_it(int x, int y, int selected, ScrollList.STATE state)
        {
            ScrollList list = List();
            Send(list, TouchEvent.TYPE_DOWN, x, y);
            Send(list, TouchEvent.TYPE_UP, x, y);
            Assert.Equal((selected, state), (list.GetSelectId(), list.GetState()));
        }

        [Fact]
        public void A_tap_on_a_cell_without_an_element_selects_nothing()
        {
            var list = new ScrollList(3, 2, 3, 2, 30, 0, Key.VALUE_KEY_SCROLL_LIST, 0, false, 4);
            list.SetTouchRect(new MyFormEditor.Rect(0, 0, 90, 60));
            Send(list, TouchEvent.TYPE_DOWN, 75, 45);     // element 5 of 4
            Send(list, TouchEvent.TYPE_UP, 75, 45);
            Assert.Equal((-1, ScrollList.STATE.PUSH), (list.GetSelectId(), list.GetState()));
        }

        [Fact]
        public void The_direction_keys_move_the_selection_and_scroll_it_into_sight()
        {
            var grid = List(rows: 4, columns: 3);
            grid.OnClick(Key.ID.UP);
            Assert.Equal(0, grid.GetSelectId());          // nothing selected: the first of the first visible line
            grid.SetSelectId(5);
            grid.OnClick(Key.ID.RIGHT);
            Assert.Equal(3, grid.GetSelectId());          // the line's end wraps to its start
            grid.OnClick(Key.ID.LEFT);
            Assert.Equal(5, grid.GetSelectId());

            ScrollList list = List();
            list.SetSelectId(2);
            list.OnClick(Key.ID.DOWN);
            Assert.Equal((3, -30), (list.GetSelectId(), list.GetScroll()));
            list.OnClick(Key.ID.UP);
            Assert.Equal((2, -30), (list.GetSelectId(), list.GetScroll()));   // still in sight
            list.OnClick(Key.ID.UP);
            Assert.Equal((1, -30), (list.GetSelectId(), list.GetScroll()));   // the first visible line
            list.OnClick(Key.ID.UP);
            Assert.Equal((0, 0), (list.GetSelectId(), list.GetScroll()));
        }

        [Fact]
        public void The_bar_drags_the_list_from_its_top_to_its_end()
        {
            using var rig = new ViewRig();
            ScrollList list = List();
            rig.Register(g => list.DrawScrollBar(g, 104, 0, -1, -1, -1));
            Assert.Equal("(100, -4, 14, 98)", list.BarTouchRect.ToString());
            Send(list, TouchEvent.TYPE_DOWN, 107, 10);
            Assert.Equal(ScrollList.STATE.DRAG_BAR, list.GetState());
            Send(list, TouchEvent.TYPE_DRAG, 107, 200);
            Assert.Equal(-210, list.GetScroll());
            Send(list, TouchEvent.TYPE_DRAG, 107, -50);
            Assert.Equal(0, list.GetScroll());
        }

        [Fact]
        public void Registration_covers_the_list_area_then_the_whole_surface_while_a_drag_runs()
        {
            using var rig = new ViewRig();
            ScrollList list = List();
            list.SetSelectId(1);
            rig.Register(g => list.AddTouch(g));
            TouchComponent[] touches = Touches(rig);
            Assert.Contains(touches, c => c.id == GameView.ID_KEYCLICK && c.value == 0x1001E && c.width == 100);
            Assert.Contains(touches, c => c.value == (Key.VALUE_KEY_SCROLL_LIST | 1) && c.y == 30);
            Assert.True(list.IsSelectEffectVisible);

            list.Update(true);
            Send(list, TouchEvent.TYPE_DOWN, 50, 50);
            Send(list, TouchEvent.TYPE_GRID_DRAG, 50, 50, dy: 6);
            rig.Register(g => list.AddTouch(g));
            touches = Touches(rig);
            Assert.Equal(2, touches.Count(c => c.value == 0x1001E && c.width == rig.view.GetGameWidth()));
            Assert.DoesNotContain(touches, c => c.width == 100 && c.value == 0x1001E);
        }
    }
}
