/*
 * Turns the pointer records gathered since the previous step into touch events and delivers them
 * to component handlers, a form's hook or the surface. DoEvent and ProcessTouchDown collect events
 * in taskBuffer_; DoEnd completes them, moves them to touchEvents_ and empties that list as it
 * delivers. Two lists carry state between steps: lastTouchList_ holds the components under the
 * pointer and startTouchList_ the pressed ones. From DoBegin to DoEnd lock_ is set, so new records
 * wait in delay_ and start_ and last_ hold still. Hit tests and drags work in surface units, while
 * pinch points stay in screen pixels.
 */
using System;
using venmar.component;
using venmar.util;

namespace venmar.surface
{
    // The logic step of a surface: DoBegin, the programmatic press, DoEvent per offered component, and
    // DoEnd, which completes the events (leave, lost, held), fills in their positions and delivers them.
    public abstract partial class SurfaceBase
    {
        // Release within this squared distance (units) is a click.
        private const int CLICK_DISTANCE2 = 225;

        // Events at the front of taskBuffer_ that a programmatic press queued this step.
        private int pressEvents_;

        /// <summary>
        /// Screen pixels per unit; scaleRatio_ is a percentage, so 150 gives 1.5.
        /// </summary>
        private double UnitScale() => scaleRatio_ / 100.0;

        /// <summary>
        /// Removes the surface origin before dividing by the scale: with x_ 10 and a ratio of 200,
        /// screen x 110 becomes unit 50. The cast cuts toward zero, so a point less than one unit
        /// left of the surface also gives 0.
        /// </summary>
        private int UnitX(float screenX) => (int)((screenX - x_) / UnitScale());

        private int UnitY(float screenY) => (int)((screenY - y_) / UnitScale());

        /// <summary>
        /// The right and bottom edges are excluded, so two rectangles that share an edge do not
        /// both contain a point on it. A width or height of 0 contains nothing.
        /// </summary>
        private static bool Inside(TouchComponent c, int x, int y)
            => c.x <= x && x < c.x + c.width && c.y <= y && y < c.y + c.height;

        /// <summary>
        /// Returns the queued event so that the caller can still fill in dx and dy. The event comes
        /// from a pool that DoBegin rewinds, so a reference to it must not be kept past the step.
        /// </summary>
        private TouchEvent Queue(Vector<TouchEvent> list, int type, TouchComponent? c)
        {
            TouchEvent e = CreateTouchEvent(type, c);
            list.AddElement(e);
            return e;
        }

        private void Insert(Vector<TouchEvent> list, int index, TouchEvent e) => list.Add(index, e);

        /// <summary>
        /// Takes the first pooled point that is in neither touch list, and grows the pool when
        /// there is none. The caller must put the result into one of the lists before asking again,
        /// or the next call hands out the same point. A point taken off both lists may be refilled
        /// at any later call.
        /// </summary>
        private TouchPoint NewPoint(TouchComponent c, float x, float y)
        {
            TouchPoint? p = null;
            for (int i = 0; i < touchListBuffer_.Size(); i++)
            {
                TouchPoint q = touchListBuffer_.ElementAt(i);
                if (startTouchList_.Contains(q) || lastTouchList_.Contains(q)) continue;
                p = q;
                break;
            }
            if (p == null)
            {
                p = new TouchPoint();
                touchListBuffer_.AddElement(p);
            }
            p.Set(c, x, y);
            return p;
        }

        public virtual void DoBegin()
        {
            // While this is set, OnReceiveTouchEvent queues new records, so each offered component
            // is judged by the same start_ and last_. DoEnd must run to open the input again.
            lock_ = true;
            touchEvents_.RemoveAllElements();
            // Rewinding the counters makes the previous step's events reusable. That is why
            // touchEvents_ is emptied first and taskBuffer_ further down: both may still refer to
            // pooled events that are about to be refilled.
            touchEventBufferNum_[0] = touchEventBufferNum_[1] = 0;

            // Runs before any other event is made, so the cancellations stand at the front of
            // touchEvents_; DoEnd counts them as held and places its ON events behind them.
            DropUnregistered(startTouchList_);
            DropUnregistered(lastTouchList_);

            // Stable: equal priorities keep their registration order.
            int n = components_.Size();
            // A bubble sort into ascending priority that swaps neighbours when the left one is
            // strictly greater: 2, 1, 1 becomes 1, 1, 2 with the two ones in their old order.
            // After each pass the largest remaining value is in place, hence the shrinking range,
            // and a pass without a swap ends the sort.
            for (int i = 0; i < n - 1; i++)
            {
                bool swapped = false;
                for (int j = 0; j < n - 1 - i; j++)
                {
                    TouchComponent a = components_.ElementAt(j), b = components_.ElementAt(j + 1);
                    if (a.GetPriority() <= b.GetPriority()) continue;
                    components_.SetElementAt(b, j);
                    components_.SetElementAt(a, j + 1);
                    swapped = true;
                }
                if (!swapped) break;
            }

            // Without a new record the last known position stays as it was.
            if (!last_.IsEmpty())
            {
                lastTouchX = UnitX(last_.x);
                lastTouchY = UnitY(last_.y);
            }
            taskBuffer_ ??= new Vector<TouchEvent>();
            taskBuffer_.RemoveAllElements();
            pressEvents_ = 0;
        }

        // A touched component that is no longer registered is cancelled.
        private void DropUnregistered(Vector<TouchPoint> list)
        {
            // Runs backward because removing an element shifts those behind it.
            for (int i = list.Size() - 1; i >= 0; i--)
            {
                TouchPoint p = list.ElementAt(i);
                if (HasKey(p.key)) continue;
                // A component both pressed and held is cancelled once.
                if (!IsCancelled(p.key)) Queue(touchEvents_, TouchEvent.TYPE_CANCEL, p.component);
                list.RemoveElementAt(i);
            }
        }

        private bool IsCancelled(long key)
        {
            for (int i = 0; i < touchEvents_.Size(); i++)
            {
                TouchEvent e = touchEvents_.ElementAt(i);
                if (e.type == TouchEvent.TYPE_CANCEL && e.component != null && e.component.GetKey() == key) return true;
            }
            return false;
        }

        /// <summary>
        /// Compares keys and not instances, because a repaint registers the same control again with
        /// another TouchComponent object.
        /// </summary>
        private bool HasKey(long key)
        {
            for (int i = 0; i < components_.Size(); i++)
                if (components_.ElementAt(i).GetKey() == key) return true;
            return false;
        }

        /// <summary>A pending programmatic press becomes ENTER and DOWN for its copy.</summary>
        public void ProcessTouchDown()
        {
            // Must run after DoBegin and before the first DoEvent: pressEvents_ is taken from the
            // size of the whole buffer, which is 2 when the press is alone in it. The position
            // comes from the newest record, then from the one kept in last2_, and is 0, 0 when
            // both are empty.
            TouchComponent? c = touchDownComponent_;
            if (c == null) return;
            MotionEventRecord r = last_.IsEmpty() ? last2_ : last_;
            int x = 0, y = 0;
            if (!r.IsEmpty())
            {
                x = UnitX(r.x);
                y = UnitY(r.y);
            }
            Vector<TouchEvent> tasks = taskBuffer_ ??= new Vector<TouchEvent>();
            Queue(tasks, TouchEvent.TYPE_ENTER, c);
            Queue(tasks, TouchEvent.TYPE_DOWN, c);
            pressEvents_ = tasks.Size();
            touchDownComponentId_ = c.id;
            // Adding the point here marks the component as pressed, so a DOWN record for the same
            // key in this step does not queue a second DOWN.
            startTouchList_.AddElement(NewPoint(c, x, y));
            touchDownComponent_ = null;
        }

        /// <summary>Queues the events of the latest pointer record for one component; true when the touch is consumed.</summary>
        public virtual bool DoEvent(TouchComponent c)
        {
            // A component the pointer is not on gets no events here. If it was touched before,
            // DoEnd notices the missing events and adds LEAVE through the Leave method.
            if (last_.IsEmpty()) return false;
            int lx = UnitX(last_.x), ly = UnitY(last_.y);
            if (!Inside(c, lx, ly)) return false;
            int sx = UnitX(start_.x), sy = UnitY(start_.y);
            // start_ is the first record of the step and last_ the newest. When start_ is a DOWN
            // inside this component, the press and what followed it fell into one step, and the
            // cases below must supply the DOWN themselves.
            bool startIn = !start_.IsEmpty() && Inside(c, sx, sy);
            bool startDown = start_.action == MotionEvent.ACTION_DOWN;
            long key = c.GetKey();
            // An index in iLast means the pointer was on the component when the previous step
            // ended; one in iStart means the component is pressed. The pair selects the events:
            // neither is an entry, iLast alone is a hover, both together are a drag or a release.
            int iLast = SearchTouchKey(lastTouchList_, key);
            int iStart = SearchTouchKey(startTouchList_, key);
            Vector<TouchEvent> tasks = taskBuffer_ ??= new Vector<TouchEvent>();
            int entry = tasks.Size();
            int action = last_.action;

            // Once a press is under way, a component with this flag answers only when the pressed
            // id is its own. With id 5 pressed, a flagged component with id 7 returns false and
            // leaves the touch unconsumed; -1 means that no id is recorded and blocks nothing.
            if (action != MotionEvent.ACTION_DOWN && c.Check(TouchOption.FLAG_SAME_ID)
                && touchDownComponentId_ != -1 && touchDownComponentId_ != c.id)
                return false;

            switch (action)
            {
                case MotionEvent.ACTION_DOWN:
                    if (iLast == -1)
                    {
                        Queue(tasks, TouchEvent.TYPE_ENTER, c);
                        if (iStart == -1)
                        {
                            touchDownComponentId_ = c.id;
                            Queue(tasks, TouchEvent.TYPE_DOWN, c);
                            startTouchList_.AddElement(NewPoint(c, lx, ly));
                        }
                    }
                    break;
                case MotionEvent.ACTION_MOVE:
                    if (iLast == -1)
                    {
                        Queue(tasks, TouchEvent.TYPE_ENTER, c);
                        if (startIn && startDown)
                        {
                            touchDownComponentId_ = c.id;
                            Queue(tasks, TouchEvent.TYPE_DOWN, c);
                            // The press and the movement came in one step, so the drag is measured
                            // from start_: DOWN at 10 and MOVE at 14 give dx 4. An existing press
                            // entry is removed before the new one is added, which keeps one entry
                            // per key and lets NewPoint reuse the freed point.
                            TouchEvent drag = Queue(tasks, TouchEvent.TYPE_DRAG, c);
                            drag.dx = lx - sx;
                            drag.dy = ly - sy;
                            if (iStart != -1) startTouchList_.RemoveElementAt(iStart);
                            startTouchList_.AddElement(NewPoint(c, lx, ly));
                        }
                    }
                    else if (iStart == -1)
                    {
                        // The pointer is over the component without having pressed it, so the
                        // movement is reported as MOVE and no drag is computed.
                        Queue(tasks, TouchEvent.TYPE_MOVE, c);
                    }
                    else
                    {
                        DragStep(tasks, c, startTouchList_.ElementAt(iStart), lx, ly);
                    }
                    break;
                case MotionEvent.ACTION_UP:
                    if (iLast == -1)
                    {
                        if (startIn && startDown)
                        {
                            // The whole tap came within one step.
                            touchDownComponentId_ = c.id;
                            Queue(tasks, TouchEvent.TYPE_DOWN, c);
                            Queue(tasks, TouchEvent.TYPE_CLICK, c);
                            Queue(tasks, TouchEvent.TYPE_UP, c);
                            Queue(tasks, TouchEvent.TYPE_LEAVE, c);
                            Queue(tasks, TouchEvent.TYPE_LOST, c);
                        }
                        else
                        {
                            Queue(tasks, TouchEvent.TYPE_ENTER, c);
                            Queue(tasks, TouchEvent.TYPE_UP, c);
                            // LEAVE is queued here because the component is not in lastTouchList_,
                            // and DoEnd calls Leave just for the points in that list.
                            Queue(tasks, TouchEvent.TYPE_LEAVE, c);
                        }
                    }
                    else if (iStart == -1)
                    {
                        Queue(tasks, TouchEvent.TYPE_UP, c);
                    }
                    else
                    {
                        TouchPoint p = startTouchList_.ElementAt(iStart);
                        float ddx = p.x - lx, ddy = p.y - ly;
                        // The distance runs from the press point and the limit itself is excluded:
                        // 14 and 0 give 196, a click, while 9 and 12 give exactly 225, a drag. On
                        // a drag the final movement is queued before UP, so the handler has the
                        // end position when the release arrives.
                        if (ddx * ddx + ddy * ddy < CLICK_DISTANCE2)
                        {
                            Queue(tasks, TouchEvent.TYPE_CLICK, c);
                            Queue(tasks, TouchEvent.TYPE_UP, c);
                        }
                        else
                        {
                            DragStep(tasks, c, p, lx, ly);
                            Queue(tasks, TouchEvent.TYPE_UP, c);
                        }
                    }
                    break;
            }

            // pinchDistance_ is in screen pixels and the division cuts toward zero. At a ratio of
            // 200 a change of 1 pixel gives 0 units, so nothing is sent and the pixel stays in the
            // sum for a later step. Both fingers must have started inside the component; where
            // they are now does not matter.
            int unitPinch = (int)(pinchDistance_ / UnitScale());
            if (multiTouchEnable_ && unitPinch != 0
                && Inside(c, UnitX(pinchStartPoint_[0][0]), UnitY(pinchStartPoint_[0][1]))
                && Inside(c, UnitX(pinchStartPoint_[1][0]), UnitY(pinchStartPoint_[1][1])))
            {
                // entry marks where this component's events begin. The pinch goes behind the
                // positive events that lead them and ahead of the first one that is not positive,
                // and the increment after PINCH_START keeps it before PINCH.
                int at = entry;
                while (at < tasks.Size() && tasks.ElementAt(at).IsPositive()) at++;
                if (pinchStart_)
                {
                    TouchEvent start = CreateTouchEvent(TouchEvent.TYPE_PINCH_START, c);
                    FillPinch(start, 0);
                    Insert(tasks, at++, start);
                }
                TouchEvent pinch = CreateTouchEvent(TouchEvent.TYPE_PINCH, c);
                FillPinch(pinch, unitPinch);
                Insert(tasks, at, pinch);
                // The change is used up by the first component that takes it; components offered
                // later in the step compute 0 and get no pinch.
                pinchDistance_ = 0;
            }

            // A component with FLAG_THROUGH has its events queued but reports the touch as not
            // consumed.
            return !c.Check(TouchOption.FLAG_THROUGH);
        }

        /// <summary>
        /// The event must be of a pinch type, since CreateTouchEvent provides the arrays just for
        /// those. The numbers are copied in because pinchPointer_ and pinchStartPoint_ are
        /// overwritten by later records.
        /// </summary>
        private void FillPinch(TouchEvent e, int pinch)
        {
            e.pinch = pinch;
            for (int i = 0; i < 2; i++)
            {
                e.pinchPointBegin_![i][0] = pinchStartPoint_[i][0];
                e.pinchPointBegin_[i][1] = pinchStartPoint_[i][1];
                e.pinchPointNow_![i][0] = pinchPointer_[i][0];
                e.pinchPointNow_[i][1] = pinchPointer_[i][1];
            }
        }

        // The movement of a pressed pointer: a grid drag by whole steps, else the cell under the pointer, else a plain drag.
        private void DragStep(Vector<TouchEvent> tasks, TouchComponent c, TouchPoint p, int lx, int ly)
        {
            TouchOption? o = c.option;
            if (o == null)
            {
                PlainDrag(tasks, c, p, lx, ly);
                return;
            }
            if (o.dragGridW > 0 || o.dragGridH > 0)
            {
                // NaN marks a limit as unset. The limits are worked out once and stay in the
                // option, so later steps of the drag skip this block.
                if (float.IsNaN(o.dragTop) && float.IsNaN(o.dragLeft) && c.value != 0 && c.value != -1
                    && o.args != null && o.args.Length >= 2)
                {
                    // A list bound to a touch value cannot be dragged past its first or last item.
                    int total = o.args[0], visible = o.args[1];
                    // The mask clears the low 16 bits and the sign bit of the component's value,
                    // leaving the type under which the current position is read.
                    int cur = ReadTouchValue(c.component, c.value & 0x7FFF0000);
                    if (o.dragGridH > 0)
                    {
                        // With a base of 500, steps of 40, position 3, 10 items and 4 visible, the
                        // limits are 379 and 621: three steps up and three down. The spare unit on
                        // either side lets the cut toward zero still reach the third step.
                        o.dragTop = (int)(p.dragBaseY - o.dragGridH * cur - 1);
                        o.dragBottom = (int)(p.dragBaseY + o.dragGridH * (total - cur - visible) + 1);
                    }
                    else
                    {
                        o.dragLeft = (int)(p.dragBaseX - o.dragGridW * cur - 1);
                        o.dragRight = (int)(p.dragBaseX + o.dragGridW * (total - cur - visible) + 1);
                    }
                }
                float yy = ly, xx = lx;
                if (!float.IsNaN(o.dragTop)) yy = Math.Max(yy, o.dragTop);
                if (!float.IsNaN(o.dragBottom)) yy = Math.Min(yy, o.dragBottom);
                if (!float.IsNaN(o.dragLeft)) xx = Math.Max(xx, o.dragLeft);
                if (o.dragGridW > 0 && !float.IsNaN(o.dragRight)) xx = Math.Min(xx, o.dragRight);
                // Cuts toward zero, so a step counts once it is covered in full, in either
                // direction. When neither axis has a full step, control falls through to the cell
                // drag or the plain drag below.
                int gx = o.dragGridW > 0 ? (int)((xx - p.dragBaseX) / o.dragGridW) : 0;
                int gy = o.dragGridH > 0 ? (int)((yy - p.dragBaseY) / o.dragGridH) : 0;
                if (gx != 0 || gy != 0)
                {
                    TouchEvent e = Queue(tasks, TouchEvent.TYPE_GRID_DRAG, c);
                    e.dx = gx;
                    e.dy = gy;
                    // The base advances by the steps reported, not to the pointer, so the
                    // remainder counts toward the next step: base 100, step 30 and pointer 170
                    // give 2 steps and a new base of 160, with 10 left over.
                    p.dragBaseX += o.dragGridW * gx;
                    p.dragBaseY += o.dragGridH * gy;
                    return;
                }
            }
            int[]? cell = o.dragCell;
            if (cell != null && cell.Length >= 6)
            {
                int cols = cell[4], rows = cell[5];
                // The array holds the grid's left, top, width, height, columns and rows, then
                // optionally the first merged index and the merge count. With left 10, width 200
                // and 4 columns a cell is 50 wide, so x 120 falls in column 2. An axis with fewer
                // than two cells gives 0.
                int cx = cols >= 2 ? (int)((lx - cell[0]) / ((float)cell[2] / cols)) : 0;
                int cy = rows >= 2 ? (int)((ly - cell[1]) / ((float)cell[3] / rows)) : 0;
                if (cell.Length >= 8)
                {
                    cx = Merge(cx, cell[6], cell[7]);
                    cy = Merge(cy, cell[6], cell[7]);
                }
                TouchEvent e = Queue(tasks, TouchEvent.TYPE_CELL_DRAG, c);
                // Clamped after merging, so a pointer outside the grid reports the nearest edge
                // cell. The inner Max keeps the upper bound from going below 0, for which
                // Math.Clamp would throw.
                e.dx = Math.Clamp(cx, 0, Math.Max(0, cols - 1));
                e.dy = Math.Clamp(cy, 0, Math.Max(0, rows - 1));
                return;
            }
            PlainDrag(tasks, c, p, lx, ly);
        }

        // Merged cells first .. first + count - 1 answer as first; the cells after them move down.
        private static int Merge(int index, int first, int count)
        {
            // With first 2 and count 3, indexes 2, 3 and 4 all answer 2, and 5 becomes 3.
            if (index > first && index < first + count) return first;
            if (index >= first + count) return index - (count - 1);
            return index;
        }

        /// <summary>
        /// The point p does not move during a plain drag, so dx and dy are totals and not changes
        /// per step: pressed at 100, a pointer at 110 and then 130 gives 10 and then 30.
        /// </summary>
        private void PlainDrag(Vector<TouchEvent> tasks, TouchComponent c, TouchPoint p, int lx, int ly)
        {
            TouchEvent e = Queue(tasks, TouchEvent.TYPE_DRAG, c);
            e.dx = (int)(lx - p.x);
            e.dy = (int)(ly - p.y);
        }

        // The UI component that registered the control answers first; the top form when it does not.
        private static int ReadTouchValue(UIComponent? owner, int type)
        {
            // An owner whose answer is not Active passes the question on; without a form manager
            // or top form the result is 0.
            if (owner != null)
            {
                TouchValue v = owner.DoGetTouchValue(type, 0);
                if (v.Active) return v.Value;
            }
            return FormManagerBase.GetInstance()?.GetTopForm()?.GetTouchValue(type, 0) ?? 0;
        }

        private static void WriteTouchValue(UIComponent? owner, int type, int value)
        {
            // The owner signals with true that it took the value, and the top form is then left
            // alone.
            if (owner != null && owner.DoSetTouchValue(type, value)) return;
            FormManagerBase.GetInstance()?.GetTopForm()?.DoSetTouchValue(type, value);
        }

        /// <summary>Completes the step's events and delivers them, then applies the records that came meanwhile.</summary>
        public virtual void DoEnd()
        {
            Vector<TouchEvent> tasks = taskBuffer_ ??= new Vector<TouchEvent>();
            // Kept in a local because the field is reset near the end of this method.
            bool clearing = clearTouchEvent_;
            if (clearing)
            {
                // Leave looks into startTouchList_ to decide on LOST, so the lists are emptied
                // after it has run. The pending cancellations are then replaced by the buffered
                // events, which now include those endings.
                for (int i = lastTouchList_.Size() - 1; i >= 0; i--) Leave(tasks, lastTouchList_.ElementAt(i));
                lastTouchList_.RemoveAllElements();
                startTouchList_.RemoveAllElements();
                touchEvents_.RemoveAllElements();
                for (int i = 0; i < tasks.Size(); i++) touchEvents_.AddElement(tasks.ElementAt(i));
            }
            // ClearTouchEvent sets the counter to 2, so the records of that step and of the next
            // are dropped. On the clearing step touchEvents_ is kept, since it has just been
            // filled with the endings.
            if (invalidTouchFrames_ > 0)
            {
                last_.Clear();
                if (!clearing) touchEvents_.RemoveAllElements();
                invalidTouchFrames_--;
            }
            int held = touchEvents_.Size();

            if (!last_.IsEmpty() && !clearing)
            {
                int lx = UnitX(last_.x), ly = UnitY(last_.y);
                // The order matters: Leave needs the old lastTouchList_ and the press entries,
                // then the list is rebuilt from the components that got a positive event, and then
                // presses whose component is no longer in it are removed. Sliding off a component
                // therefore ends its press.
                for (int i = lastTouchList_.Size() - 1; i >= 0; i--) Leave(tasks, lastTouchList_.ElementAt(i));
                lastTouchList_.RemoveAllElements();
                for (int i = 0; i < components_.Size(); i++)
                {
                    TouchComponent c = components_.ElementAt(i);
                    if (HasPositiveEvent(tasks, c.GetKey())) lastTouchList_.AddElement(NewPoint(c, lx, ly));
                }
                for (int i = startTouchList_.Size() - 1; i >= 0; i--)
                    if (!CheckTouchKey(lastTouchList_, startTouchList_.ElementAt(i).key)) startTouchList_.RemoveElementAt(i);
                pinchStart_ = false;

                bool pinching = false;
                for (int i = 0; i < tasks.Size() && !pinching; i++)
                {
                    int t = tasks.ElementAt(i).type;
                    pinching = t == TouchEvent.TYPE_PINCH_START || t == TouchEvent.TYPE_PINCH;
                }
                for (int i = 0; i < tasks.Size(); i++)
                {
                    TouchEvent e = tasks.ElementAt(i);
                    // A pinch keeps only its own events and the ends of touches.
                    if (pinching && e.type != TouchEvent.TYPE_LEAVE && e.type != TouchEvent.TYPE_LOST
                        && e.type != TouchEvent.TYPE_CANCEL && e.type != TouchEvent.TYPE_PINCH_START
                        && e.type != TouchEvent.TYPE_PINCH)
                        continue;
                    touchEvents_.AddElement(e);
                }

                // Any other action, such as UP, ends the touch. Emptying both lists here also
                // means that the loop below creates no ON events.
                touch_ = last_.action == MotionEvent.ACTION_DOWN || last_.action == MotionEvent.ACTION_MOVE;
                if (!touch_)
                {
                    lastTouchList_.RemoveAllElements();
                    startTouchList_.RemoveAllElements();
                }
            }

            else if (!clearing && pressEvents_ > 0)
            {
                // Without a pointer record a programmatic press is still delivered, and its component held.
                MotionEventRecord r0 = last2_;
                int px = r0.IsEmpty() ? 0 : UnitX(r0.x), py = r0.IsEmpty() ? 0 : UnitY(r0.y);
                for (int i = 0; i < pressEvents_ && i < tasks.Size(); i++)
                {
                    TouchEvent e = tasks.ElementAt(i);
                    touchEvents_.AddElement(e);
                    // ENTER and DOWN carry the same key, so the check keeps the component from
                    // being listed twice.
                    if (e.IsPositive() && e.component != null && !CheckTouchKey(lastTouchList_, e.component.GetKey()))
                        lastTouchList_.AddElement(NewPoint(e.component, px, py));
                }
            }

            for (int i = 0; i < lastTouchList_.Size(); i++)
            {
                TouchPoint p = lastTouchList_.ElementAt(i);
                // Prefers the component registered now, since the point may hold an older
                // instance, and falls back to that instance when no registered one matches. The ON
                // event goes right behind the first positive event after the held ones, or to the
                // end when there is none.
                TouchComponent? c = GetComponent(p.id, p.value) ?? p.component;
                TouchEvent on = CreateTouchEvent(TouchEvent.TYPE_ON, c);
                int at = touchEvents_.Size();
                for (int j = held; j < touchEvents_.Size(); j++)
                {
                    if (!touchEvents_.ElementAt(j).IsPositive()) continue;
                    at = j + 1;
                    break;
                }
                Insert(touchEvents_, at, on);
            }

            // Without a new record the position in last2_ is used, so a component held still
            // receives ON with the last known place. CANCEL events are left unfilled. Speed is in
            // screen pixels per unit of deltaTime, 12 over 4 giving 3, and is 0 when no time has
            // passed.
            MotionEventRecord r = last_.IsEmpty() ? last2_ : last_;
            if (!r.IsEmpty())
            {
                int rx = UnitX(r.x), ry = UnitY(r.y);
                float sx = r.deltaTime > 0 ? r.deltaX / r.deltaTime : 0;
                float sy = r.deltaTime > 0 ? r.deltaY / r.deltaTime : 0;
                for (int i = 0; i < touchEvents_.Size(); i++)
                {
                    TouchEvent e = touchEvents_.ElementAt(i);
                    if (e.type == TouchEvent.TYPE_CANCEL) continue;
                    e.x = rx;
                    e.y = ry;
                    e.speedX = sx;
                    e.speedY = sy;
                }
            }

            TouchEventHook? hook = null;
            FormBase? top = FormManagerBase.GetInstance()?.GetTopForm();
            // Runs backward so that hooks of finished forms can be removed on the way, and so that
            // the hook registered last for the top form wins. The loop goes on after a match to
            // finish the removal.
            for (int i = touchEventHooks_.Count - 1; i >= 0; i--)
            {
                TouchEventHook h = touchEventHooks_[i];
                if (h.form_ != null && h.form_.formProcMode_ == FormBase.MODE_FINISH)
                {
                    touchEventHooks_.RemoveAt(i);
                    continue;
                }
                if (hook == null && top != null && h.form_ == top) hook = h;
            }

            while (touchEvents_.Size() > 0)
            {
                TouchEvent e = touchEvents_.ElementAt(0);
                // The event is taken off the list before its handler runs, so the GetTouchEvent
                // queries made from a handler find just those still waiting.
                touchEvents_.RemoveElementAt(0);
                TouchComponent? c = e.component;
                TouchOption? o = c?.option;
                if (o != null && o.Check(TouchOption.FLAG_CANCEL_TOUCH)) continue;
                // A handler in the option takes the event alone: neither the hook nor OnTouchEvent
                // sees it. Otherwise the hook comes first, and its false stops the event there.
                if (o?.onTouchEvent != null)
                {
                    o.onTouchEvent(e);
                    continue;
                }
                if (hook?.method_ != null && !hook.method_(e)) continue;
                if (c != null && scrollBgComponent_ != -1 && c.id == scrollBgComponent_) OnScrollBg(e);
                else OnTouchEvent(e);
            }

            lock (OnReceiveTouchEvent_lock2)
            {
                // last2_ must take its copy before last_ is cleared. Emptying start_ makes the
                // next record the first of the coming step, and lock_ has to be false before the
                // replay below, or the delayed records would be queued again.
                if (!last_.IsEmpty()) last2_.Copy(this, last_);
                start_.Clear();
                last_.Clear();
                lock_ = false;
                clearTouchEvent_ = false;
            }
            for (int i = 0; i < delayNum_; i++) OnReceiveTouchEvent(delay_[i]);
            delayNum_ = 0;

            // The pressed id outlives the end of the touch by one step: the first DoEnd that finds
            // the canvas untouched sets the flag and the next one erases the id. FLAG_SAME_ID
            // checks in the step between still see it.
            if (delayEraseTouchDownComponentId_)
            {
                touchDownComponentId_ = -1;
                delayEraseTouchDownComponentId_ = false;
            }
            else if (touchDownComponentId_ != -1 && !Canvas.GetInstance().IsTouching())
            {
                delayEraseTouchDownComponentId_ = true;
            }
        }

        private static bool HasPositiveEvent(Vector<TouchEvent> tasks, long key)
        {
            for (int i = 0; i < tasks.Size(); i++)
            {
                TouchEvent e = tasks.ElementAt(i);
                if (e.IsPositive() && e.component != null && e.component.GetKey() == key) return true;
            }
            return false;
        }

        // The pointer left a touched point: LEAVE (and LOST for the pressed one) after its last event of the step.
        private void Leave(Vector<TouchEvent> tasks, TouchPoint p)
        {
            // Finds where the endings belong from the last event of this key that is not a pinch.
            // None puts them at the end of the buffer; one at index 3 that is not positive puts
            // them at 4; a positive one gives -1, as the pointer is still there. A component no
            // longer registered gets no LEAVE.
            int idx = tasks.Size();
            for (int i = 0; i < tasks.Size(); i++)
            {
                TouchEvent e = tasks.ElementAt(i);
                if (e.component == null || e.component.GetKey() != p.key) continue;
                // A pinch neither keeps nor ends the touch of its component.
                if (e.type == TouchEvent.TYPE_PINCH_START || e.type == TouchEvent.TYPE_PINCH) continue;
                idx = e.IsPositive() ? -1 : i + 1;
            }
            if (idx == -1) return;
            TouchComponent? c = GetComponent(p.id, p.value);
            if (c == null) return;
            Insert(tasks, idx, CreateTouchEvent(TouchEvent.TYPE_LEAVE, c));
            if (CheckTouchKey(startTouchList_, p.key)) Insert(tasks, idx + 1, CreateTouchEvent(TouchEvent.TYPE_LOST, c));
        }

        /// <summary>A press on the scroll background jumps the list there and hands the press to the bar.</summary>
        public void OnScrollBg(TouchEvent e)
        {
            if (e.type != TouchEvent.TYPE_DOWN || e.component == null) return;
            TouchComponent bg = e.component;
            TouchComponent? bar = GetScrollBarComponent();
            int[]? barArgs = bar?.option?.args;
            if (bar == null || barArgs == null || barArgs.Length < 3) return;
            int total = barArgs[0], visible = barArgs[1], selectionType = barArgs[2];
            if (visible >= total) return;
            // The first number is the items per row, raised to at least 1 below, and the second is
            // 1 for a horizontal bar. AddTouchComponent writes this pair when the background is
            // registered.
            int[] bgArgs = bg.option?.args ?? new[] { 1, 0 };
            int perRow = Math.Max(1, bgArgs.Length > 0 ? bgArgs[0] : 1);
            bool horizontal = bgArgs.Length > 1 && bgArgs[1] == 1;
            int pos = horizontal ? e.x : e.y;
            int start = horizontal ? bg.x : bg.y;
            int size = horizontal ? bg.width : bg.height;
            if (size <= 0) return;
            // Centres the visible part on the press: with 100 rows, 10 visible and a track of 200,
            // a press 50 along gives 25 - 5 = 20. The clamp keeps the result within 0 to 90, and
            // the check above that visible is below total keeps that range valid.
            int d = Math.Clamp(total * (pos - start) / size - visible / 2, 0, total - visible);
            if (selectionType != -1)
            {
                int type = selectionType & ~0xFFFF;
                int sel = ReadTouchValue(bar.component, type);
                // A selection that would scroll out of sight moves to the first visible row and
                // keeps its column. With 3 per row, 20 rows, 4 visible and d 5, the items in view
                // are 15 to 26, so selection 7 becomes 15 + 1 = 16; the limit of 59 keeps it
                // inside the list.
                if (sel < perRow * d || sel >= perRow * (visible + d))
                {
                    int last = perRow * total - 1;
                    int moved = Math.Min(Math.Min(perRow * d, last) + sel % perRow, last);
                    WriteTouchValue(bar.component, type, moved);
                }
            }
            WriteTouchValue(bar.component, bar.value & ~0xFFFF, d);
            // Leaves a copy of the bar as the pending press, which ProcessTouchDown turns into
            // ENTER and DOWN, so that the pointer can go on dragging the bar.
            TouchDown(bar.id);
        }
    }
}
