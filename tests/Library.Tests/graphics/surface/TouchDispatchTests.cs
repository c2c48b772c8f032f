/*
 * Checks how pointer records become touch events on registered components, and how surfaces,
 * priorities, hooks, joystick buttons and scroll bars share them. A test registers its components,
 * feeds records to a surface and runs a step; the resulting events are compared as text or through
 * handlers. Registration comes first and is repeated for later steps, since a held component that
 * is missing from the next one is cancelled. What is held, where the press began and the pinch
 * distance carry over between steps, so the order of records and steps matters. Static application
 * state is shared too, hence the common collection.
 */
using System;
using System.Collections.Generic;
using venmar.component;
using venmar.surface;
using venmar.util;
using Xunit;

namespace venmar.tests.Surface
{
    [Collection("AppState")]
    public class TouchDispatchTests
    {
        /// <summary>
        /// Each layout is run as the registration for the steps of a script, so it may depend on
        /// the frame number. In "merged" the 80 units hold four cells of 20, and cells 1 and 2
        /// count as one: x 45 is in the third cell but reports 1, and x 70 in the fourth reports 2.
        /// </summary>
        private static readonly Dictionary<string, Action<TouchRig>> LAYOUTS = new Dictionary<string, Action<TouchRig>>
        {
            ["one"] = r => r.Add(1, 0, 0, 100, 100),
            ["ab"] = r =>
            {
                r.Add(1, 0, 0, 50, 50);
                r.Add(2, 50, 0, 50, 50);
            },
            ["ab-same-id"] = r =>
            {
                r.Add(1, 0, 0, 50, 50);
                // The flag is on B alone: it is the component being slid onto that refuses a press
                // begun elsewhere.
                r.Add(2, 50, 0, 50, 50, TouchOption.Create(TouchOption.FLAG_SAME_ID));
            },
            // The later registration lies over the earlier one.
            ["over"] = r =>
            {
                r.Add(1, 0, 0, 100, 100);
                r.Add(2, 0, 0, 100, 100);
            },
            ["over-through"] = r =>
            {
                r.Add(1, 0, 0, 100, 100);
                r.Add(2, 0, 0, 100, 100, TouchOption.Create(TouchOption.FLAG_THROUGH));
            },
            ["grid"] = r => r.Add(1, 0, 0, 200, 200, TouchOption.Drag(10, 0)),
            ["cells"] = r => r.Add(1, 0, 0, 100, 100, TouchOption.Drag(0, 0, 90, 30, 3, 1)),
            // Cells 1 and 2 of four merged into one.
            ["merged"] = r => r.Add(1, 0, 0, 100, 100, TouchOption.Create().Arg(null))!.option!.dragCell = new[] { 0, 0, 80, 20, 4, 1, 1, 2 },
            ["gone-after-first"] = r =>
            {
                // From the second step on nothing is registered, while the pointer is still down
                // on the component.
                if (r.frame == 0) r.Add(1, 0, 0, 100, 100);
            },
        };

        /// <summary>
        /// Each row is a layout, a script and the expected events. D, M, U and C are down, move, up
        /// and cancel at x,y; a bar ends a step, and the expected steps are parted by " / ", so a
        /// trailing bar adds a step without records. In the second grid row the move is -19 units
        /// at a step of 10 and gives -1, so steps are cut towards zero.
        /// </summary>
        public static IEnumerable<object[]> Scripts() => new[]
        {
            // A whole tap within one step: no ENTER, and nothing is held afterwards.
            new object[] { "one", "D10,10 U12,10 |", "DOWN 1, CLICK 1, UP 1, LEAVE 1, LOST 1 / " },
            // Press, hold, release 14 units away: a click. A press is ENTER then DOWN; the held mark follows the first positive event.
            new object[] { "one", "D10,10 | | U24,10", "ENTER 1, ON 1, DOWN 1 / ON 1 / CLICK 1, UP 1, LEAVE 1, LOST 1" },
            // 15 units away: the final drag, then UP.
            new object[] { "one", "D10,10 | U25,10", "ENTER 1, ON 1, DOWN 1 / DRAG 1 15,0, UP 1, LEAVE 1, LOST 1" },
            new object[] { "one", "D10,10 | M30,20 | M40,20", "ENTER 1, ON 1, DOWN 1 / DRAG 1 20,10, ON 1 / DRAG 1 30,10, ON 1" },
            // Pressed and moved within one step: the press begins on the component with its drag.
            new object[] { "one", "D10,10 M30,10 |", "ENTER 1, ON 1, DOWN 1, DRAG 1 20,0 / ON 1" },
            // A press that began outside only enters.
            new object[] { "one", "D150,10 M50,10 |", "ENTER 1, ON 1 / ON 1" },
            // Sliding from A onto B: B enters and moves, A leaves and is lost; B's release is UP and LEAVE only.
            new object[] { "ab", "D10,10 | M60,10 | M70,10 | U70,10",
                "ENTER 1, ON 1, DOWN 1 / ENTER 2, ON 2, LEAVE 1, LOST 1 / MOVE 2, ON 2 / UP 2, LEAVE 2" },
            // With the same-id flag B gets nothing of a press that began on A.
            new object[] { "ab-same-id", "D10,10 | M60,10 | M70,10 | U70,10",
                "ENTER 1, ON 1, DOWN 1 / LEAVE 1, LOST 1 /  / " },
            new object[] { "over", "D10,10 U10,10", "DOWN 2, CLICK 2, UP 2, LEAVE 2, LOST 2" },
            new object[] { "over-through", "D10,10 U10,10",
                "DOWN 2, CLICK 2, UP 2, LEAVE 2, LOST 2, DOWN 1, CLICK 1, UP 1, LEAVE 1, LOST 1" },
            // Grid 10: 25 units are two steps and the base moves 20; 4 more are no step, so a plain drag from the press.
            new object[] { "grid", "D0,0 | M25,0 | M29,0", "ENTER 1, ON 1, DOWN 1 / GRID 1 2,0, ON 1 / DRAG 1 29,0, ON 1" },
            new object[] { "grid", "D50,0 | M31,0", "ENTER 1, ON 1, DOWN 1 / GRID 1 -1,0, ON 1" },
            // Three cells over 90 units: 89 is column 2; 95 lies past the cells and is held at 2; the release reports the cell too.
            new object[] { "cells", "D10,10 | M89,10 | M95,10 | U50,60",
                "ENTER 1, ON 1, DOWN 1 / CELL 1 2,0, ON 1 / CELL 1 2,0, ON 1 / CELL 1 1,0, UP 1, LEAVE 1, LOST 1" },
            new object[] { "merged", "D0,0 | M45,0 | M70,0", "ENTER 1, ON 1, DOWN 1 / CELL 1 1,0, ON 1 / CELL 1 2,0, ON 1" },
            // No longer registered while held: one CANCEL, no LEAVE.
            new object[] { "gone-after-first", "D10,10 | M12,10 |", "ENTER 1, ON 1, DOWN 1 / CANCEL 1 / " },
            // A cancelled pointer ends the touch as a move off would.
            new object[] { "one", "D10,10 | C10,10 | M12,10", "ENTER 1, ON 1, DOWN 1 / LEAVE 1, LOST 1 / ENTER 1, ON 1" },
            // Outside every component nothing happens.
            new object[] { "one", "D150,150 | U150,150", " / " },
        };

        /// <summary>
        /// The whole text is compared, so an added, missing or reordered event in any step fails
        /// the row.
        /// </summary>
        [Theory]
        [MemberData(nameof(Scripts))]
        public void ScriptedPointer_GivesTheseEvents(string layout, string script, string expected)
        {
            using var rig = new TouchRig();
            Assert.Equal(expected, rig.Run(script, LAYOUTS[layout]));
        }

        [Fact]
        public void Events_CarryTheLatestPointerInUnits_AndCancelKeepsZero()
        {
            using var rig = new TouchRig();
            rig.surface.SetLocation(20, 10);
            rig.surface.SetScaleRatio(200);
            // The area is in units: 50 x 50 at scale 200 from (20, 10) covers 100 x 100 pixels,
            // and the pointer at (60, 50) is inside.
            rig.Register(r => r.Add(1, 0, 0, 50, 50));
            rig.Touch(MotionEvent.ACTION_DOWN, new[] { 0 }, new[] { 60f, 50f }, new[] { 4f, 2f, 0.5f });
            rig.Step();
            TouchEvent down = rig.surface.raw.Find(e => e.type == TouchEvent.TYPE_DOWN)!;
            // (60 - 20) / 2 and (50 - 10) / 2: the surface's location is taken off before the
            // scale is divided out.
            Assert.Equal((20, 20), (down.x, down.y));
            Assert.Equal((8f, 4f), (down.speedX, down.speedY));

            // Registers nothing while the component is held, which forces the cancel. That event
            // carries no position, so a receiver must not read its zeros as a place.
            rig.Register(r => { });
            rig.Step();
            TouchEvent cancel = Assert.Single(rig.surface.raw);
            Assert.Equal(TouchEvent.TYPE_CANCEL, cancel.type);
            Assert.Equal((0, 0), (cancel.x, cancel.y));
        }

        // A list bound to a touch value: 10 rows, 5 visible, 20 units a row; its owner moves by the grid steps.
        private sealed class ListOwner : UIComponent
        {
            /// <summary>
            /// The first visible row, as the touch code reads it through GetTouchValue. The test
            /// itself has to move it, since a grid event only reports steps.
            /// </summary>
            public int position;

            public ListOwner() : base("list") => Enable = true;

            /// <summary>
            /// Other types get Empty, which tells an unbound value apart from a position of 0.
            /// </summary>
            public override TouchValue GetTouchValue(int type, int index) => type == 0x10000 ? position : TouchValue.Empty;
        }

        [Fact]
        public void BoundList_CannotBeDraggedPastItsEnds()
        {
            using var rig = new TouchRig();
            var owner = new ListOwner();
            int steps = 0;
            void Layout(TouchRig r)
            {
                // The component is bound to whichever owner is current when it is added, so the
                // owner must be set before Add. It is static and is cleared in finally so that no
                // later registration binds to this list.
                UIComponent.Current = owner;
                try
                {
                    // Steps run along y only, 20 units each. The last argument is the type under
                    // which the owner is asked for its position.
                    r.Add(1, 0, 0, 100, 400, TouchOption.Drag(0f, 20f).Arg(new[] { 10, 5, -1 }), 0x10000);
                }
                finally
                {
                    UIComponent.Current = null;
                }
            }
            var frames = new List<string>();
            // From the press at 100 the pointer goes 40 units up, then 200 down, then further. The
            // 200 units would be ten steps, but 10 rows with 5 visible leave room for only five.
            foreach (float y in new[] { 100f, 60f, 300f, 390f, 395f })
            {
                rig.Register(Layout);
                rig.Mouse(y == 100f ? MotionEvent.ACTION_DOWN : MotionEvent.ACTION_MOVE, 50, y);
                frames.Add(rig.Step());
                foreach (TouchEvent e in rig.surface.raw)
                    if (e.type == TouchEvent.TYPE_GRID_DRAG)
                    {
                        steps += e.dy;
                        // The owner takes the steps before the next registration, so the next move
                        // is limited against the new position.
                        owner.position += e.dy;
                    }
            }
            // Upwards is held one unit above the base: no step, only the plain drag.
            Assert.Equal("DRAG 1 0,-40, ON 1", frames[1]);
            Assert.Equal("GRID 1 0,5, ON 1", frames[2]);
            // The moves to 390 and 395 add nothing: the list already stands at its end.
            Assert.Equal(5, steps);
        }

        [Fact]
        public void RecordsDuringTheStep_StartTheNextStep()
        {
            using var rig = new TouchRig();
            rig.Register(r => r.Add(1, 0, 0, 100, 100));
            // Opens a step by hand, so that the records below arrive in the middle of it.
            rig.surface.DoBegin();
            rig.Mouse(MotionEvent.ACTION_DOWN, 10, 10);
            rig.Mouse(MotionEvent.ACTION_UP, 10, 10);
            // The records are kept aside while the step runs; the surface's last one shows them
            // only after DoEnd.
            Assert.True(rig.surface.Last.IsEmpty());
            rig.surface.DoEnd();
            Assert.Equal(MotionEvent.ACTION_UP, rig.surface.Last.GetAction());

            // The next step needs its own registration, or there would be no component for the
            // waiting records to hit.
            rig.Register(r => r.Add(1, 0, 0, 100, 100));
            // Press and release came over together, so they give the same events as a tap within
            // one step.
            Assert.Equal("DOWN 1, CLICK 1, UP 1, LEAVE 1, LOST 1", rig.Step());
        }

        [Fact]
        public void ClearTouchEvent_LeavesTheHeldComponent_ThenIgnoresTheNextRecords()
        {
            using var rig = new TouchRig();
            Action<TouchRig> layout = r => r.Add(1, 0, 0, 100, 100);
            rig.Register(layout);
            rig.Mouse(MotionEvent.ACTION_DOWN, 10, 10);
            rig.Step();

            rig.Register(layout);
            // The clear is asked for after registration and takes effect in the step that follows.
            rig.surface.ClearTouchEvent();
            // Neither UP nor CLICK is sent, so a cleared press can't set off the component's
            // action.
            Assert.Equal("LEAVE 1, LOST 1", rig.Step());
            Assert.Equal(0, rig.surface.lastTouchList_.Size());
            Assert.Equal(0, rig.surface.startTouchList_.Size());

            rig.Register(layout);
            // The finger is still down as far as the device knows. Without a new press its moves
            // must not enter the component again, unlike after a cancelled pointer.
            rig.Mouse(MotionEvent.ACTION_MOVE, 40, 10);
            Assert.Equal("", rig.Step());
            Assert.Equal(0, rig.surface.lastTouchList_.Size());
        }

        [Fact]
        public void Pinch_ReportsTheSpreadInUnits_AndHidesTheOtherEventsOfTheStep()
        {
            using var rig = new TouchRig();
            rig.surface.SetScaleRatio(200);
            Action<TouchRig> layout = r => r.Add(1, 0, 0, 120, 140);
            rig.Register(layout);
            // The two pointers start 60 pixels apart and end 90 apart, all within one step.
            rig.Touch(MotionEvent.ACTION_DOWN, new[] { 0 }, new[] { 40f, 100f });
            rig.Touch(MotionEvent.ACTION_POINTER_2_DOWN, new[] { 0, 1 }, new[] { 40f, 100f, 100f, 100f });
            rig.Touch(MotionEvent.ACTION_MOVE, new[] { 0, 1 }, new[] { 40f, 100f, 130f, 100f });
            // Spread by 30 pixels: 15 units; ENTER, DOWN and DRAG are not delivered, the held mark is.
            Assert.Equal("PINCH_START 1, PINCH 1 15, ON 1", rig.Step());
            TouchEvent start = rig.surface.raw.Find(e => e.type == TouchEvent.TYPE_PINCH_START)!;
            // The pinch points stay in screen pixels, while the reported distance is in units. A
            // reader of both has to convert one of them.
            Assert.Equal(new[] { 100, 100 }, start.pinchPointBegin_![1]);
            Assert.Equal(new[] { 130, 100 }, start.pinchPointNow_![1]);

            // Later moves: PINCH without PINCH_START.
            rig.Register(layout);
            rig.Touch(MotionEvent.ACTION_MOVE, new[] { 0, 1 }, new[] { 40f, 100f, 110f, 100f });
            // Measured from the last report and not from the start: 70 pixels apart after 90 is
            // -20 pixels, or -10 units at scale 200.
            Assert.Equal("PINCH 1 -10, ON 1", rig.Step());

            // A pointer going up ends the pinch and drops what was not reported.
            rig.Register(layout);
            // Widens the spread by 40 pixels without a step in between, so this change is still
            // unreported when the second pointer goes up.
            rig.Touch(MotionEvent.ACTION_MOVE, new[] { 0, 1 }, new[] { 40f, 100f, 150f, 100f });
            rig.Touch(MotionEvent.ACTION_POINTER_2_UP, new[] { 0, 1 }, new[] { 40f, 100f, 150f, 100f });
            // The distance is cleared as soon as the record arrives, before the step runs.
            Assert.Equal(0, rig.surface.pinchDistance_);
            Assert.DoesNotContain("PINCH", rig.Step());
        }

        [Fact]
        public void SecondFingerArrivingLater_GivesPinchWithoutStart()
        {
            using var rig = new TouchRig();
            Action<TouchRig> layout = r => r.Add(1, 0, 0, 200, 200);
            rig.Register(layout);
            rig.Touch(MotionEvent.ACTION_DOWN, new[] { 0 }, new[] { 40f, 100f });
            // The press is delivered on its own first, which is what sets this case apart from two
            // fingers arriving within one step.
            Assert.Equal("ENTER 1, ON 1, DOWN 1", rig.Step());
            rig.Register(layout);
            rig.Touch(MotionEvent.ACTION_POINTER_2_DOWN, new[] { 0, 1 }, new[] { 40f, 100f, 100f, 100f });
            rig.Touch(MotionEvent.ACTION_MOVE, new[] { 0, 1 }, new[] { 40f, 100f, 100f, 100f });
            // The second finger is down but the spread is still 60 pixels, and without a change
            // the step reports a plain drag of zero.
            Assert.Equal("DRAG 1 0,0, ON 1", rig.Step());
            rig.Register(layout);
            rig.Touch(MotionEvent.ACTION_MOVE, new[] { 0, 1 }, new[] { 40f, 100f, 120f, 100f });
            // The spread grows from 60 to 80 pixels. A receiver that prepares itself on
            // PINCH_START must also cope with a PINCH that comes without one.
            Assert.Equal("PINCH 1 20, ON 1", rig.Step());
        }

        [Fact]
        public void HandlerAndHook_TakeEventsBeforeTheSurface()
        {
            using var rig = new TouchRig();
            var seen = new List<string>();
            rig.Register(r =>
            {
                // An event given to the option's handler does not reach the surface, so the step's
                // text stays empty and the events show up in seen instead.
                r.Add(1, 0, 0, 50, 50, TouchOption.Create().OnTouchEvent(e => seen.Add("handler " + LogSurface.Describe(e))));
                r.Add(2, 50, 0, 50, 50, TouchOption.Create(TouchOption.FLAG_CANCEL_TOUCH));
            });
            rig.Mouse(MotionEvent.ACTION_DOWN, 10, 10);
            rig.Mouse(MotionEvent.ACTION_UP, 10, 10);
            Assert.Equal("", rig.Step());
            Assert.Equal(new[] { "handler DOWN 1", "handler CLICK 1", "handler UP 1", "handler LEAVE 1", "handler LOST 1" }, seen);

            // The component with the cancel flag has no handler, so the empty result below shows
            // that the flag itself swallows the tap.
            rig.Register(r => r.Add(2, 50, 0, 50, 50, TouchOption.Create(TouchOption.FLAG_CANCEL_TOUCH)));
            rig.Mouse(MotionEvent.ACTION_DOWN, 60, 10);
            rig.Mouse(MotionEvent.ACTION_UP, 60, 10);
            Assert.Equal("", rig.Step());
        }

        [Fact]
        public void TopFormHook_DropsWhatItRefuses()
        {
            using var rig = new TouchRig();
            var m = new FormManagerBase();
            var form = new FormBase(1);
            m.Push(form);
            // The hook is tied to the form on top of the manager's stack, so the push has to come
            // first. Returning false drops just that event: the rest of the tap still arrives.
            rig.surface.RegistTouchEventHook(form, e => e.type != TouchEvent.TYPE_CLICK);
            rig.Register(r => r.Add(1, 0, 0, 50, 50));
            rig.Mouse(MotionEvent.ACTION_DOWN, 10, 10);
            rig.Mouse(MotionEvent.ACTION_UP, 10, 10);
            Assert.Equal("DOWN 1, UP 1, LEAVE 1, LOST 1", rig.Step());
            rig.surface.UnregistTouchEventHook(form);
            // Hooks stay with the surface until they are taken off, so a form that leaves must
            // unregister its own.
            Assert.Empty(rig.surface.touchEventHooks_);
        }

        [Fact]
        public void TouchDown_PressesTheComponentInTheNextStep()
        {
            using var rig = new TouchRig();
            rig.Register(r => r.Add(7, 0, 0, 50, 50, value: 3));
            rig.surface.TouchDown(7);
            // The touch counts at once, before any step has run, and is matched by the id together
            // with the value 3 it was registered with.
            Assert.True(rig.surface.CheckTouch(7, 3));
            // No pointer record came in that step: the press is delivered and held all the same.
            Assert.Equal("ENTER 7, ON 7, DOWN 7", rig.Step());
            // The id is kept after the step, which is what holds the component without a pointer.
            Assert.Equal(7, rig.surface.touchDownComponentId_);
            rig.Register(r => r.Add(7, 0, 0, 50, 50, value: 3));
            // No release ever comes, so the component stays held and gets only the held mark.
            Assert.Equal("ON 7", rig.Step());
        }
    }

    /// <summary>
    /// Checks which components are offered a press when several lie under it, and the queries the
    /// manager answers over its surfaces. The order is decided by priority first, then by surface,
    /// then by registration, the later one going first in the last two; a component without the
    /// through flag ends the search.
    /// </summary>
    [Collection("AppState")]
    public class TouchPriorityTests
    {
        // (surface, id, flag) per component in registration order; the ids that get the press.
        public static IEnumerable<object[]> Orders() => new[]
        {
            // Equal priority on two surfaces: the later surface is offered first and consumes.
            new object[] { new[] { (0, 1, 0), (1, 2, 0) }, new[] { 2 } },
            // Top priority wins over a later normal registration.
            new object[] { new[] { (0, 1, TouchOption.FLAG_TOP_PRIORITY), (0, 2, 0) }, new[] { 1 } },
            new object[] { new[] { (0, 1, TouchOption.FLAG_MAX_PRIORITY), (1, 2, 0) }, new[] { 1 } },
            // A min-priority component under a passing-through normal one: both.
            new object[] { new[] { (0, 1, TouchOption.FLAG_MIN_PRIORITY), (0, 2, TouchOption.FLAG_THROUGH) }, new[] { 2, 1 } },
            new object[] { new[] { (0, 1, TouchOption.FLAG_THROUGH), (0, 2, TouchOption.FLAG_THROUGH), (1, 3, TouchOption.FLAG_THROUGH) }, new[] { 3, 2, 1 } },
        };

        /// <summary>
        /// The last row has three through components of equal priority: 3 is first for its later
        /// surface, then 2 before 1 for its later registration.
        /// </summary>
        [Theory]
        [MemberData(nameof(Orders))]
        public void PressGoesByPriority_ThenSurface_ThenRegistration((int surface, int id, int flag)[] layout, int[] expected)
        {
            using var rig = new TouchRig();
            // Added after the rig's own surface, so it is the later one, index 1 in the layouts.
            LogSurface second = rig.AddSurface();
            var order = new List<int>();
            rig.Register(r =>
            {
                foreach ((int s, int id, int flag) in layout)
                    r.Add(id, 0, 0, 100, 100, TouchOption.Create(flag).OnTouchEvent(e =>
                    {
                        // A tap or hold gives several events per component; recording DOWN alone
                        // leaves one entry for each one pressed, in the order of delivery.
                        if (e.type == TouchEvent.TYPE_DOWN) order.Add(e.component!.id);
                    }), on: s == 0 ? rig.surface : second);
            });
            rig.Mouse(MotionEvent.ACTION_DOWN, 10, 10);
            rig.Step();
            Assert.Equal(expected, order);
        }

        [Fact]
        public void RightClickQuery_FindsTheFlaggedComponentUnderAnother()
        {
            using var rig = new TouchRig();
            rig.Register(r =>
            {
                // Registered first, so it lies under component 2, which has no flag.
                r.Add(1, 0, 0, 100, 100, TouchOption.Create(TouchOption.FLAG_RIGHT_CLICK));
                r.Add(2, 0, 0, 100, 100);
            });
            // The query looks past the unflagged component on top, where a normal press would have
            // stopped.
            Assert.True(rig.manager.CheckTouchRightComponent(50, 50));
            Assert.False(rig.manager.CheckTouchRightComponent(150, 50));
        }

        [Fact]
        public void NoSurfaces_DispatchDoesNothing_AndTheBoundsAreZero()
        {
            var m = new LogSurfaces();
            // With an empty surface list both calls have to return quietly, and the bounds are
            // four zeros and not null.
            m.DoEvents();
            Assert.Equal(new[] { 0, 0, 0, 0 }, m.GetBoundingRect());
        }

        [Fact]
        public void BoundingRect_IsTheUnionOfTheSurfaces()
        {
            var m = new LogSurfaces();
            var a = new LogSurface();
            a.SetLocation(10, 20);
            a.SetSize(100, 50);
            var b = new LogSurface();
            b.SetLocation(0, 60);
            b.SetSize(30, 30);
            m.surfaceList_.Add(a);
            m.surfaceList_.Add(b);
            // The surfaces span x 10 to 110 and 0 to 30, y 20 to 70 and 60 to 90. The union starts
            // at (0, 20) and is 110 wide and 90 - 20 = 70 high; the last two numbers are sizes and
            // not the far corner.
            Assert.Equal(new[] { 0, 20, 110, 70 }, m.GetBoundingRect());
        }
    }
}

namespace venmar.tests.Surface
{
    /// <summary>
    /// Checks that a joystick button bound to a component acts as a click on it. Here the manager
    /// is driven directly: components are added between BeginTouchRegist and EndTouchRegist, the
    /// button is set, and DoEvents does the dispatch.
    /// </summary>
    [Collection("AppState")]
    public class ButtonBindingTests
    {
        private static (LogSurfaces, LogSurface) Surfaces()
        {
            var m = new LogSurfaces();
            var s = new LogSurface();
            s.SetSize(240, 280);
            m.surfaceList_.Add(s);
            return (m, s);
        }

        // The controller reports the A button released, which is a fresh press of it.
        private static void PressA()
        {
            // The canvas keeps its button state in a private array, so it is reached by
            // reflection. Renaming that field would break this at run time and not at compile
            // time.
            Canvas canvas = Canvas.GetInstance();
            var up = (bool[])typeof(Canvas).GetField("joystickUp",
                System.Reflection.BindingFlags.NonPublic | System.Reflection.BindingFlags.Instance)!.GetValue(canvas)!;
            up[Canvas.GetJoystickIndex(Joystick.GetKey(Joystick.Buttons.A))] = true;
        }

        private sealed class PadScope : System.IDisposable
        {
            /// <summary>
            /// Created before joystick_ is read, as initializers run in the order they are written.
            /// Dispose goes the other way and puts the flag back before it ends the scope.
            /// </summary>
            private readonly venmar.tests.Forms.FormScope scope_ = new venmar.tests.Forms.FormScope();
            private readonly bool joystick_ = Config.JOYSTICK_ENABLE;

            public PadScope()
            {
                Config.JOYSTICK_ENABLE = true;
            }

            public void Dispose()
            {
                Config.JOYSTICK_ENABLE = joystick_;
                scope_.Dispose();
            }
        }

        [Fact]
        public void BoundButton_ClicksOncePerRegistration()
        {
            using var scope = new PadScope();
            (LogSurfaces m, LogSurface s) = Surfaces();
            int clicks = 0;
            m.BeginTouchRegist(null!);
            TouchOption o = TouchOption.Create().Button(Joystick.Buttons.A, 0, 0, 0, 100)
                .OnTouchEvent(e => clicks += e.type == TouchEvent.TYPE_CLICK ? 1 : 0);
            s.AddTouchComponent(1, 0, 0, 10, 10, 0, o);
            m.EndTouchRegist(null!);

            PressA();
            m.DoEvents();
            Assert.Equal(1, clicks);
            // The click takes the handler off the option, so an option can't be used for a second
            // registration without setting it again.
            Assert.Null(o.onTouchEvent);
            PressA();
            m.DoEvents();
            // The second press finds no handler, as nothing was registered in between.
            Assert.Equal(1, clicks);
        }

        [Fact]
        public void BoundButton_IsNotTriedWhileAHigherComponentConsumesThePointer()
        {
            using var scope = new PadScope();
            (LogSurfaces m, LogSurface s) = Surfaces();
            int clicks = 0;
            m.BeginTouchRegist(null!);
            // Counts every event and not just clicks, so the zero below means that nothing at all
            // reached the bound component.
            s.AddTouchComponent(1, 0, 0, 10, 10, 0, TouchOption.Create().Button(Joystick.Buttons.A, 0, 0, 0, 100)
                .OnTouchEvent(e => clicks++));
            // Covers the point (50, 50) and is offered the pointer first; the bound component
            // reaches only to 10.
            s.AddTouchComponent(2, 0, 0, 100, 100, 0, TouchOption.Create(TouchOption.FLAG_MAX_PRIORITY));
            m.EndTouchRegist(null!);
            s.OnReceiveTouchEvent(new MotionEvent(MotionEvent.ACTION_DOWN, new[] { 0 }, new[] { 50f, 50f }, null, true));

            PressA();
            m.DoEvents();
            Assert.Equal(0, clicks);
            Assert.Contains("DOWN 2", s.log);
            // Without the pointer over it the binding fires.
            m.DoEvents();
            // PressA was not called again: the press that was held back is still waiting and is
            // used by this second dispatch.
            Assert.Equal(1, clicks);
        }
    }
}

namespace venmar.tests.Surface
{
    /// <summary>
    /// Checks the strip behind a scroll bar: a press on it moves the bound list to that place and
    /// then goes on to the bar, so that the same press can drag it. The list is reached through an
    /// owner whose touch values are read and written by type.
    /// </summary>
    [Collection("AppState")]
    public class ScrollBackgroundTests
    {
        // A list of 20 rows with 5 visible; the bar keeps the first visible row, the selection its row.
        private sealed class ListOwner : venmar.component.UIComponent
        {
            /// <summary>
            /// The selection starts at row 1, which falls out of view once the list jumps, so the
            /// test can see it being moved.
            /// </summary>
            public int top, selection = 1;

            public ListOwner() : base("list") => Enable = true;

            public override TouchValue GetTouchValue(int type, int index)
                => type == 0x20000 ? selection : type == 0x10000 ? top : TouchValue.Empty;

            public override bool SetTouchValue(int type, int value)
            {
                // The types have to match those in GetTouchValue, or a written value would not be
                // the one read back. An unknown type changes nothing and returns false.
                if (type == 0x20000) selection = value;
                else if (type == 0x10000) top = value;
                else return false;
                return true;
            }
        }

        [Fact]
        public void PressOnTheBackground_JumpsTheListThere_MovesTheSelectionIn_AndHandsThePressToTheBar()
        {
            using var rig = new TouchRig();
            var owner = new ListOwner();
            // Names 50 as the background and 51 as the bar that belongs to it.
            rig.surface.SetScrollComponent(50, new[] { 51 });
            void Layout(TouchRig r)
            {
                venmar.component.UIComponent.Current = owner;
                try
                {
                    // 20 rows, 5 visible, and the type under which the selection is found; the
                    // value bound to the bar itself is the first visible row.
                    r.Add(51, 200, 0, 10, 200, TouchOption.Create(new[] { 20, 5, 0x20000 }), 0x10000);
                    // The background takes the bar's column.
                    r.Add(50, 0, 0, 20, 200);
                }
                finally
                {
                    venmar.component.UIComponent.Current = null;
                }
            }
            rig.Register(Layout);
            TouchComponent bg = rig.surface.GetScrollBgComponent()!;
            // The background was added at x 0 with width 20, but takes x 200 and width 10 from the
            // bar. The bar must therefore be registered before it.
            Assert.Equal((200, 10), (bg.x, bg.width));
            Assert.Equal(new[] { 1, 0 }, bg.option!.args);

            rig.Mouse(MotionEvent.ACTION_DOWN, 205, 150);
            rig.Step();
            // 20 * 150 / 200 - 5 / 2 = 13; the selection (row 1) moves to the first visible row.
            Assert.Equal(13, owner.top);
            // Rows 13 to 17 are now visible, and row 1 is above them, so the nearest visible row
            // is selected.
            Assert.Equal(13, owner.selection);

            rig.Register(Layout);
            // No new record was sent: the press made on the background is delivered to the bar in
            // the next step.
            Assert.Contains("DOWN 51", rig.Step());
        }

        [Fact]
        public void WhilePressed_TheBackgroundIsNotRegistered()
        {
            using var rig = new TouchRig();
            rig.surface.SetScrollComponent(50, null);
            // Set directly, to stand for a press that is already going on.
            rig.surface.touch_ = true;
            rig.Register(r =>
            {
                TouchComponent c = r.Add(50, 0, 0, 20, 200)!;
                Assert.True(c.isLock);
            });
            // Add still returned a component, marked as locked, but it is not in the surface's
            // list and so can't take the press from the bar.
            Assert.Equal(0, rig.surface.GetComponentLength());
        }
    }
}

namespace venmar.tests.Surface
{
    /// <summary>
    /// Checks the overlay that shows the registered touch areas; it is drawn from the components
    /// left by the last registration.
    /// </summary>
    [Collection("AppState")]
    public class TouchOverlayTests
    {
        [Fact]
        public void Overlay_FillsEachRectangleInScreenPixels()
        {
            using var scope = new venmar.tests.Forms.FormScope();
            using System.IDisposable backend = venmar.engine.DrawBackend.Use(new venmar.engine.RecordingDrawBackend());
            var m = new LogSurfaces();
            var s = new LogSurface();
            s.SetLocation(5, 5);
            s.SetScaleRatio(200);
            m.surfaceList_.Add(s);
            m.BeginTouchRegist(null!);
            s.AddTouchComponent(1, 10, 20, 30, 40, 0, null);
            m.EndTouchRegist(null!);
            m.DrawComponents(scope.g);
            int cyan = scope.g.Calls.IndexOf("rgb 0 255 255");
            Assert.True(cyan >= 0);
            // The location is added in pixels after scaling: 5 + 10 * 2 = 25 and 5 + 20 * 2 = 45,
            // with a size of 60 x 80. The fill has to come right after the colour, or this index
            // misses it.
            Assert.Equal("fill 25 45 60 80", scope.g.Calls[cyan + 1]);
            Assert.Contains("rgb 255 0 0", scope.g.Calls);
        }
    }
}
