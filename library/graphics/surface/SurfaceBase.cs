/*
 * Holds a surface's touch state, takes in pointer input and keeps the list of touchable
 * rectangles. OnReceiveTouchEvent stores records in start_ and last_, or in delay_ while lock_ is
 * set, and tracks two fingers for the pinch. BeginTouchRegist frees pooled components and opens
 * registration, AddTouchComponent fills components_, and EndTouchRegist closes it. Components,
 * touch points and events are pooled, so an object may be refilled once nothing marks it as in
 * use. The queries at the end search the touch lists and the events not yet delivered.
 */
using System;
using System.Collections.Generic;
using venmar.component;
using venmar.engine;
using venmar.ui;
using venmar.util;

namespace venmar.surface
{
    /// <summary>
    /// A rectangle of the screen that forms draw on and register touch rectangles with. Pointer input
    /// arrives between logic steps as motion records (only the first and the latest of a step are kept,
    /// plus two fingers for pinching); the logic step turns them into touch events for the components
    /// registered during the last repaint and delivers them.
    /// </summary>
    public abstract partial class SurfaceBase
    {
        /// <summary>A reusable copy of a pointer event; its arrays are replaced only when the pointer count changes.</summary>
        public class MotionEventRecord
        {
            /// <summary>
            /// -1 marks the record as empty. Clear resets nothing else, so the other fields keep
            /// old values and IsEmpty must be asked before they are used.
            /// </summary>
            public int action = -1;
            /// <summary>Pointer 0; y includes the touch offset unless the event is a mouse event.</summary>
            public float x, y;
            /// <summary>
            /// Movement and time of pointer 0, in the event's own scale and not in surface units.
            /// </summary>
            public float deltaX, deltaY, deltaTime;
            public int pointerCount;
            /// <summary>
            /// The three arrays run in parallel with one, two and three entries per pointer:
            /// pointer 1 has its id at 1, its position at 2 and 3, and its delta at 3, 4 and 5.
            /// </summary>
            public int[] pointerIds = Array.Empty<int>();
            /// <summary>Raw positions, without the touch offset.</summary>
            public float[] pointerPos = Array.Empty<float>();
            public float[] pointerDelta = Array.Empty<float>();
            public bool isMousePointer;
            public bool isRightClick;

            public void Clear() => action = -1;

            public bool IsEmpty() => action == -1;

            public void Copy(SurfaceBase surface, MotionEvent e)
            {
                int n = e.GetPointerCount();
                // Comes before the loop because it gives the arrays the length that the loop
                // writes to.
                Resize(n);
                action = e.GetAction();
                isMousePointer = e.IsMousePointer();
                isRightClick = e.isRightClick;
                for (int i = 0; i < n; i++)
                {
                    pointerIds[i] = e.GetPointerId(i);
                    pointerPos[i * 2] = MultiTouch.GetX(e, i);
                    pointerPos[i * 2 + 1] = MultiTouch.GetY(e, i);
                    pointerDelta[i * 3] = e.GetDeltaX(i);
                    pointerDelta[i * 3 + 1] = e.GetDeltaY(i);
                    pointerDelta[i * 3 + 2] = e.GetDeltaTime(i);
                }
                x = MultiTouch.GetX(e, 0);
                // The offset goes into y alone and not into pointerPos, so GetY() and GetY(0) can
                // differ for a finger. Code that reads raw positions has to add the offset itself,
                // as the pinch tracking does.
                y = MultiTouch.GetY(e, 0) + (isMousePointer ? 0 : surface.GetTouchOffset());
                deltaX = e.GetDeltaX(0);
                deltaY = e.GetDeltaY(0);
                deltaTime = e.GetDeltaTime(0);
            }

            /// <summary>
            /// The source's y already includes the touch offset, so nothing is added again. The
            /// array contents are copied, which lets the source be refilled without changing this
            /// record.
            /// </summary>
            public void Copy(SurfaceBase surface, MotionEventRecord r)
            {
                Resize(r.pointerCount);
                action = r.action;
                x = r.x;
                y = r.y;
                deltaX = r.deltaX;
                deltaY = r.deltaY;
                deltaTime = r.deltaTime;
                isMousePointer = r.isMousePointer;
                isRightClick = r.isRightClick;
                Array.Copy(r.pointerIds, pointerIds, r.pointerCount);
                Array.Copy(r.pointerPos, pointerPos, r.pointerCount * 2);
                Array.Copy(r.pointerDelta, pointerDelta, r.pointerCount * 3);
            }

            private void Resize(int n)
            {
                // With an unchanged pointer count the arrays are kept and overwritten, so a steady
                // stream of moves allocates nothing here. New arrays start at zero and the old
                // contents are dropped, as both callers refill them at once.
                if (n == pointerCount && pointerIds.Length == n) return;
                pointerCount = n;
                pointerIds = new int[n];
                pointerPos = new float[n * 2];
                pointerDelta = new float[n * 3];
            }

            public int GetAction() => action;
            public float GetX() => x;
            public float GetY() => y;
            /// <summary>
            /// The indexed getters do not check i against pointerCount; an index past the arrays
            /// throws.
            /// </summary>
            public float GetX(int i) => pointerPos[i * 2];
            public float GetY(int i) => pointerPos[i * 2 + 1];
            public float GetDeltaX() => deltaX;
            public float GetDeltaY() => deltaY;
            public float GetDeltaTime() => deltaTime;
            public float GetDeltaX(int i) => pointerDelta[i * 3];
            public float GetDeltaY(int i) => pointerDelta[i * 3 + 1];
            public float GetDeltaTime(int i) => pointerDelta[i * 3 + 2];
            public bool IsMousePointer() => isMousePointer;
            public bool IsRightClick() => isRightClick;
            public int GetPointerCount() => pointerCount;
            public int GetPointerId(int i) => pointerIds[i];

            /// <summary>Per-pointer positions of the event being copied; 0 for an index the event lacks.</summary>
            public static class MultiTouch
            {
                public static float GetX(MotionEvent e, int i)
                    => i >= 0 && i * 2 < e.pointerPos.Length ? e.pointerPos[i * 2] : 0;

                public static float GetY(MotionEvent e, int i)
                    => i >= 0 && i * 2 + 1 < e.pointerPos.Length ? e.pointerPos[i * 2 + 1] : 0;
            }
        }

        /// <summary>A component that is being touched, known by its key.</summary>
        public class TouchPoint
        {
            /// <summary>
            /// Identifies the control across repaints, when the component object behind it may be a
            /// different one. id and value are kept beside it so that the registered component can
            /// be looked up again.
            /// </summary>
            public long key;
            public int id, value;
            /// <summary>Units, where the point was recorded.</summary>
            public float x, y;
            /// <summary>Units, origin of grid drags.</summary>
            public float dragBaseX, dragBaseY;
            /// <summary>
            /// The instance seen when the point was recorded. BeginTouchRegist locks it, so it is
            /// not refilled while the point is in a touch list.
            /// </summary>
            public TouchComponent? component;

            internal void Set(TouchComponent c, float px, float py)
            {
                key = c.GetKey();
                id = c.id;
                value = c.value;
                // Both origins start at the same place. A grid drag later moves dragBaseX and
                // dragBaseY step by step, while x and y stay for the click test and for plain
                // drags.
                x = dragBaseX = px;
                y = dragBaseY = py;
                component = c;
            }
        }

        /// <summary>
        /// True lets the event go on to the surface; false ends its delivery.
        /// </summary>
        public delegate bool OnTouchEventDelegate(TouchEvent evt);

        public class TouchEventHook
        {
            public FormBase? form_;
            public OnTouchEventDelegate? method_;
        }

        // ---- touch state ------------------------------------------------------------------------

        public Vector<TouchComponent> componentBuffer_ = new Vector<TouchComponent>();
        /// <summary>
        /// The rectangles registered for the current frame. DoBegin sorts them by priority, so an
        /// index into the list is not stable across a step.
        /// </summary>
        public Vector<TouchComponent> components_ = new Vector<TouchComponent>();
        /// <summary>
        /// The pressed components. In a step with a pointer record, DoEnd removes those the pointer
        /// is no longer on.
        /// </summary>
        public Vector<TouchPoint> startTouchList_ = new Vector<TouchPoint>();
        /// <summary>
        /// The components under the pointer when the latest step ended; DoEvent compares against it
        /// to tell an entry from a stay.
        /// </summary>
        public Vector<TouchPoint> lastTouchList_ = new Vector<TouchPoint>();
        /// <summary>
        /// The pool behind both lists. A point counts as free when neither list contains it, so
        /// there is no separate mark to maintain.
        /// </summary>
        public Vector<TouchPoint> touchListBuffer_ = new Vector<TouchPoint>();
        /// <summary>
        /// Id of the pressed component, or -1. It is erased one step late by way of
        /// delayEraseTouchDownComponentId_.
        /// </summary>
        public int touchDownComponentId_ = -1;
        public bool delayEraseTouchDownComponentId_;
        /// <summary>
        /// A press requested through TouchDown and not yet processed. The CheckTouch and
        /// CheckFirstTouch queries already count it as touched.
        /// </summary>
        public TouchComponent? touchDownComponent_;
        /// <summary>The latest pointer record a step processed was DOWN or MOVE.</summary>
        public bool touch_;
        /// <summary>
        /// Starts the step with the cancellations, is filled by DoEnd and is emptied by the
        /// delivery.
        /// </summary>
        public Vector<TouchEvent> touchEvents_ = new Vector<TouchEvent>();
        public Vector<TouchEvent>? taskBuffer_ = new Vector<TouchEvent>();
        /// <summary>
        /// Pool 0 serves ordinary events and pool 1 the pinch events, which carry extra arrays.
        /// touchEventBufferNum_ counts how many of each are handed out in the current step.
        /// </summary>
        public Vector<TouchEvent>[] touchEventBuffer_ = { new Vector<TouchEvent>(), new Vector<TouchEvent>() };
        public int[] touchEventBufferNum_ = new int[2];
        /// <summary>
        /// The first record of a step and, below it, the newest; the records between them are
        /// overwritten. Having both lets a press and its release within one step still be
        /// recognised.
        /// </summary>
        public MotionEventRecord start_ = new MotionEventRecord();
        public MotionEventRecord last_ = new MotionEventRecord();
        /// <summary>
        /// The last record a step used, kept as the position for steps without input.
        /// </summary>
        public MotionEventRecord last2_ = new MotionEventRecord();
        /// <summary>
        /// Records that arrived while lock_ was set. The first delayNum_ entries are in use; the
        /// rest stay for reuse.
        /// </summary>
        public MotionEventRecord[] delay_ = Array.Empty<MotionEventRecord>();
        public int delayNum_;
        public bool lock_;
        public bool multiTouchEnable_ = true;
        /// <summary>x, y (screen pixels, touch offset added) and pointer id of pointers 0 and 1; id -1 = empty.</summary>
        public int[][] pinchPointer_ = { new[] { 0, 0, -1 }, new[] { 0, 0, -1 } };
        /// <summary>
        /// The change in finger distance, in screen pixels, summed since it was last used up;
        /// negative when the fingers close.
        /// </summary>
        public int pinchDistance_;
        public int[][] pinchStartPoint_ = { new int[2], new int[2] };
        public bool pinchStart_;
        public int[]? scrollBarComponents_;
        /// <summary>
        /// -1 means that the surface has no scroll background.
        /// </summary>
        public int scrollBgComponent_ = -1;
        public int lastTouchX, lastTouchY;
        public bool registTouch_;
        public List<TouchEventHook> touchEventHooks_ = new List<TouchEventHook>();
        /// <summary>
        /// Counts down by one per DoEnd; while it is above 0 the pointer records are dropped.
        /// </summary>
        public int invalidTouchFrames_;
        public bool clearTouchEvent_;
        public readonly object OnReceiveTouchEvent_lock1 = new object();
        public readonly object OnReceiveTouchEvent_lock2 = new object();
        public readonly object OnReceiveTrackballEvent_lock = new object();

        /// <summary>The staging record every surface's input entry copies into.</summary>
        public static readonly MotionEventRecord onReceiveTouchEvent_tmp = new MotionEventRecord();

        // ---- virtual operations -----------------------------------------------------------------

        public abstract void OnTouchEvent(TouchEvent evt);

        public abstract void Draw(Graphics g);

        public abstract bool IsGameSurface();

        public abstract void RotateClear();

        /// <summary>
        /// A rectangle of the application area, in its pixels, that the surface's next draw covers with fully
        /// opaque pixels whatever lies beneath them, so that nothing drawn there before it shows; false when
        /// there is none.
        /// </summary>
        public virtual bool PaintsOpaque(out int x, out int y, out int width, out int height)
        {
            // The plain default claims no opaque area; an override that returns true must really
            // cover the whole rectangle it reports.
            x = y = width = height = 0;
            return false;
        }

        public virtual void OnKeyDown(int key) { }

        public virtual void OnKeyDown(int keyCode, KeyEvent evt) { }

        public virtual void OnKeyUp(int keyCode, KeyEvent evt) { }

        public void OnKeyUp(int key) { }

        /// <summary>
        /// When this is false, AddTouchComponent still returns a component but leaves it out of
        /// components_, so it gets no touches.
        /// </summary>
        public virtual bool CanRegistComponent() => true;

        public virtual bool CanRegistTouch(FormBase form) => true;

        public virtual bool CanForceRegistTouch(FormBase form) => false;

        public virtual bool CanRegistComponent(FormBase form) => false;

        public virtual int GetMouseWheelMode() => 0;

        public virtual int GetMouseWheelOrientation() => 0;

        // ---- input side -------------------------------------------------------------------------

        public MotionEventRecord Last => last_;

        public virtual void OnReceiveTouchEvent(MotionEvent evt)
        {
            lock (OnReceiveTouchEvent_lock1)
            {
                // The staging record is static and shared by all surfaces, so the surface's own
                // lock is not enough and the record itself is locked too. The inner call copies it
                // before the lock is released. The locks nest as lock1, the staging record, lock2;
                // code that takes more than one should keep this order to avoid a deadlock.
                lock (onReceiveTouchEvent_tmp)
                {
                    onReceiveTouchEvent_tmp.Copy(this, evt);
                    OnReceiveTouchEvent(onReceiveTouchEvent_tmp);
                }
            }
        }

        /// <summary>Applies a pointer record, or queues it while a logic step runs.</summary>
        public void OnReceiveTouchEvent(MotionEventRecord evt)
        {
            lock (OnReceiveTouchEvent_lock2)
            {
                if (lock_)
                {
                    // Grows by one slot and keeps the records already there, so the array settles
                    // at the largest number of records that arrived during a single step.
                    if (delayNum_ >= delay_.Length)
                    {
                        var grown = new MotionEventRecord[delay_.Length + 1];
                        Array.Copy(delay_, grown, delay_.Length);
                        grown[delay_.Length] = new MotionEventRecord();
                        delay_ = grown;
                    }
                    // Copied and not stored by reference, because the caller's record is refilled
                    // by the next event.
                    delay_[delayNum_++].Copy(this, evt);
                    return;
                }
                // start_ is written once and then stays until DoEnd clears it, while last_ is
                // replaced by every record.
                if (start_.IsEmpty()) start_.Copy(this, evt);
                last_.Copy(this, evt);
                if (!multiTouchEnable_) return;
                int action = evt.action;
                // A cancelled touch empties both finger slots and the summed distance, so the next
                // two-finger contact counts as a new pinch. The record itself has already been
                // stored in last_ for the step.
                if (action == MotionEvent.ACTION_CANCEL || action == MotionEvent.ACTION_OUTSIDE)
                {
                    pinchPointer_[0][2] = pinchPointer_[1][2] = -1;
                    pinchDistance_ = 0;
                    return;
                }
                // Measured before the slots are emptied. Emptying them first makes a finger that
                // is missing from this record count as lifted.
                int before = PinchLength();
                pinchPointer_[0][2] = pinchPointer_[1][2] = -1;
                // A pointer-up (bits 1 and 2 set) drops pointer 0, and pointer 1 too with bit 8: it ends the pinch.
                bool pointerUp = (action & 6) == 6;
                int offset = evt.isMousePointer ? 0 : GetTouchOffset();
                int n = Math.Min(2, evt.pointerCount);
                for (int i = 0; i < n; i++)
                {
                    int id = evt.pointerIds[i];
                    if (id != 0 && id != 1) continue;
                    if (pointerUp && (id == 0 || (id == 1 && (action & 0x100) != 0))) continue;
                    // The slot follows the pointer's index in the record and not its id. The
                    // offset is added here because pointerPos holds raw positions.
                    int[] slot = pinchPointer_[i];
                    slot[0] = (int)evt.pointerPos[i * 2];
                    slot[1] = (int)evt.pointerPos[i * 2 + 1] + offset;
                    slot[2] = id;
                }
                int after = PinchLength();
                // Both fingers are known now and were not before, so the pinch starts here and its
                // starting points are fixed. DoEvent later tests those points against a
                // component's rectangle.
                if (before == -1 && after != -1)
                {
                    for (int i = 0; i < 2; i++)
                    {
                        pinchStartPoint_[i][0] = pinchPointer_[i][0];
                        pinchStartPoint_[i][1] = pinchPointer_[i][1];
                    }
                    pinchStart_ = true;
                }
                // A distance going from 100 to 130 adds 30. Several records within one step add
                // up, and when either length is missing the sum goes back to 0.
                if (before != -1 && after != -1) pinchDistance_ += after - before;
                else pinchDistance_ = 0;
            }
        }

        /// <summary>
        /// The distance between the two fingers in whole screen pixels, or -1 when a slot is empty:
        /// 30 across and 40 down give 50. A real distance is at least 0, so -1 cannot be mistaken
        /// for one.
        /// </summary>
        private int PinchLength()
        {
            if (pinchPointer_[0][2] == -1 || pinchPointer_[1][2] == -1) return -1;
            double dx = pinchPointer_[0][0] - pinchPointer_[1][0];
            double dy = pinchPointer_[0][1] - pinchPointer_[1][1];
            return (int)Math.Sqrt(dx * dx + dy * dy);
        }

        public void OnReceiveTrackballEvent(MotionEvent evt)
        {
            lock (OnReceiveTrackballEvent_lock) { }
        }

        /// <summary>Drops the current touch at the next step and ignores pointer records for two steps (pads keep theirs).</summary>
        public void ClearTouchEvent()
        {
            // The exemption goes by the runtime class name and is case-sensitive, so renaming a
            // subclass can change whether this call has any effect on it.
            if (GetType().Name.Contains("Pad", StringComparison.Ordinal)) return;
            invalidTouchFrames_ = 2;
            clearTouchEvent_ = true;
        }

        /// <summary>Gives the surface fresh, empty touch-point lists (the canvas ends its wheel pinch so).</summary>
        public void ResetTouchPoints()
        {
            // Replacing the lists drops the touches without LEAVE or LOST, since DoEnd creates
            // those from the points it finds in the lists. The pooled points become free at the
            // same moment.
            startTouchList_ = new Vector<TouchPoint>();
            lastTouchList_ = new Vector<TouchPoint>();
        }

        // ---- registration -----------------------------------------------------------------------

        /// <summary>Registration is open, or drawing goes into a context that is not the GUI screen.</summary>
        public bool registTouch
        {
            // Drawing into another context may register even while the flag is off. The setter
            // changes the flag alone, so the property can still read true after being set to
            // false.
            get
            {
                if (registTouch_) return true;
                Graphics? g = Graphics.GetCurrent();
                return g != null && !g.IsGUI();
            }
            set => registTouch_ = value;
        }

        public virtual void BeginTouchRegist(Graphics g)
        {
            // Frees the pooled components first, except those with a hasCount of at least 1, and
            // then locks again what is still referred to. Reversing the two would leave listed or
            // touched components open to being refilled with another control.
            for (int i = 0; i < componentBuffer_.Size(); i++)
            {
                TouchComponent c = componentBuffer_.ElementAt(i);
                if (c.hasCount < 1) c.isLock = false;
            }
            // The registered list and both touch lists are covered, as a pressed component may sit
            // in a touch list alone.
            for (int i = 0; i < components_.Size(); i++) LockComponent(components_.ElementAt(i));
            for (int i = 0; i < startTouchList_.Size(); i++) LockComponent(startTouchList_.ElementAt(i).component);
            for (int i = 0; i < lastTouchList_.Size(); i++) LockComponent(lastTouchList_.ElementAt(i).component);
            registTouch_ = true;
        }

        private static void LockComponent(TouchComponent? c)
        {
            if (c == null) return;
            c.isLock = true;
            // The option is locked along with its component, since the two are still used
            // together.
            if (c.option != null) c.option.Lock = true;
        }

        public virtual void EndTouchRegist(Graphics g) => registTouch_ = false;

        public virtual void SetTouchRegistEnable(bool enable) => registTouch_ = enable;

        /// <summary>Registers a rectangle for this frame; null while registration is closed.</summary>
        public TouchComponent? AddTouchComponent(int id, int x, int y, int width, int height, int value, TouchOption? option)
        {
            if (scrollBgComponent_ != -1 && id == scrollBgComponent_)
            {
                // Keeps the caller's items per row, 1 by default, and adds the direction from the
                // shape: wider than high counts as horizontal. OnScrollBg reads this pair.
                int perRow = option?.args != null && option.args.Length > 0 ? option.args[0] : 1;
                option ??= new TouchOption();
                option.args = new[] { perRow, width > height ? 1 : 0 };
                if (touch_)
                {
                    // The background takes no touches while the surface is pressed.
                    return new TouchComponent
                    {
                        surface_ = this, id = id, x = x, y = y, width = width, height = height, value = value,
                        option = option, isLock = true, component = UIComponent.Current,
                    };
                }
                // The search covers the components registered so far, so the bar has to be added
                // before its background to be found. The background then takes the bar's position
                // and thickness across the scroll direction; a square one is left unchanged.
                TouchComponent? bar = GetScrollBarComponent();
                if (bar != null)
                {
                    if (width < height)
                    {
                        x = bar.x;
                        width = bar.width;
                    }
                    else if (width > height)
                    {
                        y = bar.y;
                        height = bar.height;
                    }
                }
            }
            if (!registTouch) return null;

            TouchComponent? made = null;
            // Takes the first unlocked component and resets it, and extends the pool when all are
            // locked. The lock set on the result further down keeps the next call from taking the
            // same one.
            for (int i = 0; i < componentBuffer_.Size(); i++)
            {
                TouchComponent c = componentBuffer_.ElementAt(i);
                if (c.isLock) continue;
                c.Init();
                made = c;
                break;
            }
            if (made == null)
            {
                made = new TouchComponent();
                componentBuffer_.AddElement(made);
            }

            Graphics.StretchArea? area = Graphics.GetStretchArea();
            if (area != null)
            {
                // Just the horizontal axis is stretched: with scale 0.5 and area x 20, an x of 100
                // becomes 70 and a width of 60 becomes 30.
                x = (int)(area.scale * x + area.x);
                width = (int)(area.scale * width);
            }
            made.surface_ = this;
            made.id = id;
            made.x = x;
            made.y = y;
            made.width = width;
            made.height = height;
            made.value = value;
            made.option = option;
            made.isLock = true;
            // Records the UI component that is current during registration. Touch values are read
            // from and written to it first, and SearchTouchId uses it to tell equal ids apart.
            made.component = UIComponent.Current;
            AddTouchComponent(made);
            return made;
        }

        /// <summary>Lists an already made component for this frame; null while registration is closed.</summary>
        public TouchComponent? AddTouchComponent(TouchComponent component)
        {
            if (!registTouch) return null;
            // The component is returned even when the surface declines to list it, so a non-null
            // result does not prove that it can be touched.
            if (CanRegistComponent()) components_.AddElement(component);
            return component;
        }

        public bool ExistTouchComponent(TouchComponent c)
        {
            long key = c.GetKey();
            for (int i = 0; i < components_.Size(); i++)
                if (components_.ElementAt(i).GetKey() == key) return true;
            return false;
        }

        /// <summary>
        /// Empties the frame's list and leaves the pool and its locks alone; BeginTouchRegist does
        /// the unlocking.
        /// </summary>
        public virtual void ClearTouchComponent() => components_.RemoveAllElements();

        public void SetScrollComponent(int bgId, int[]? barIds)
        {
            scrollBgComponent_ = bgId;
            scrollBarComponents_ = barIds;
        }

        public TouchComponent? GetScrollBarComponent()
        {
            if (scrollBarComponents_ == null) return null;
            for (int i = 0; i < components_.Size(); i++)
            {
                TouchComponent c = components_.ElementAt(i);
                // The first match in list order wins, and the order of the ids in
                // scrollBarComponents_ plays no part.
                if (Array.IndexOf(scrollBarComponents_, c.id) >= 0) return c;
            }
            return null;
        }

        public TouchComponent? GetScrollBgComponent() => GetComponentId(scrollBgComponent_);

        // ---- hooks and programmatic presses -----------------------------------------------------

        public void RegistTouchEventHook(FormBase form, OnTouchEventDelegate method)
            => touchEventHooks_.Add(new TouchEventHook { form_ = form, method_ = method });

        public void UnregistTouchEventHook(FormBase form) => touchEventHooks_.RemoveAll(h => h.form_ == form);

        /// <summary>The next step treats the first registered component with this id as pressed.</summary>
        public void TouchDown(int componentId)
        {
            TouchComponent? c = GetComponentId(componentId);
            // Works on a copy, so the pending press survives when the pooled component is refilled
            // by a repaint. An id that is not registered does nothing, and a second call before
            // the step replaces the first.
            if (c != null) touchDownComponent_ = new TouchComponent(c);
        }

        // ---- queries ----------------------------------------------------------------------------

        public bool IsTouch() => touch_;

        public bool IsMultiTouchEnable() => multiTouchEnable_;

        public int GetComponentLength() => components_.Size();

        public TouchComponent GetComponent(int index) => components_.ElementAt(index);

        /// <summary>
        /// Both id and value must match, which tells apart the items of a list that share one id.
        /// </summary>
        public TouchComponent? GetComponent(int id, int value)
        {
            for (int i = 0; i < components_.Size(); i++)
            {
                TouchComponent c = components_.ElementAt(i);
                if (c.id == id && c.value == value) return c;
            }
            return null;
        }

        public TouchComponent? GetComponentId(int id)
        {
            for (int i = 0; i < components_.Size(); i++)
            {
                TouchComponent c = components_.ElementAt(i);
                if (c.id == id) return c;
            }
            return null;
        }

        public bool CheckTouch(int id, int value)
        {
            if (touchDownComponent_ != null && touchDownComponent_.id == id && touchDownComponent_.value == value) return true;
            // Looks at the components under the pointer, pressed or not; CheckFirstTouch asks the
            // same of the pressed ones.
            return CheckTouchKey(lastTouchList_, TouchComponent.GetKey(id, value));
        }

        public bool CheckTouch(int id)
        {
            if (touchDownComponent_ != null && touchDownComponent_.id == id) return true;
            return CheckTouchId(lastTouchList_, id);
        }

        public bool CheckFirstTouch(int id, int value)
        {
            if (touchDownComponent_ != null && touchDownComponent_.id == id && touchDownComponent_.value == value) return true;
            return CheckTouchKey(startTouchList_, TouchComponent.GetKey(id, value));
        }

        public bool CheckFirstTouch(int id)
        {
            if (touchDownComponent_ != null && touchDownComponent_.id == id) return true;
            return CheckTouchId(startTouchList_, id);
        }

        /// <summary>
        /// Returns the index of the first point with this key, or -1. The index is valid until the
        /// list is next changed.
        /// </summary>
        public int SearchTouchKey(Vector<TouchPoint> list, long key)
        {
            for (int i = 0; i < list.Size(); i++)
                if (list.ElementAt(i).key == key) return i;
            return -1;
        }

        public int SearchTouchId(Vector<TouchPoint> list, int id)
        {
            // An id need not be unique between UI components, so the point must also belong to the
            // one that is current now. Outside any UI component the current one is null and
            // matches points registered without an owner. Searching by key makes no such
            // distinction.
            UIComponent? current = UIComponent.Current;
            for (int i = 0; i < list.Size(); i++)
            {
                TouchPoint p = list.ElementAt(i);
                if (p.id == id && p.component?.component == current) return i;
            }
            return -1;
        }

        public bool CheckTouchKey(Vector<TouchPoint> list, long key) => SearchTouchKey(list, key) >= 0;

        public bool CheckTouchId(Vector<TouchPoint> list, int id) => SearchTouchId(list, id) >= 0;

        public TouchEvent? GetTouchEventId(int id) => GetTouchEventId(id, -1);

        /// <summary>
        /// Here and in the queries below, type -1 accepts any event type. A lookup without a match
        /// gives null, the list variants an empty list.
        /// </summary>
        public TouchEvent? GetTouchEventId(int id, int type) => FindEvent(e => e.component?.id == id, type);

        public TouchEvent? GetTouchEventKey(long key) => GetTouchEventKey(key, -1);

        public TouchEvent? GetTouchEventKey(long key, int type) => FindEvent(e => e.component?.GetKey() == key, type);

        public TouchEvent? GetTouchEventFlag(int flag) => GetTouchEventFlag(flag, -1);

        /// <summary>
        /// The comparison with true makes an event without a component count as no match.
        /// </summary>
        public TouchEvent? GetTouchEventFlag(int flag, int type) => FindEvent(e => e.component?.Check(flag) == true, type);

        public Vector<TouchEvent> GetTouchEventsId(int id) => GetTouchEventsId(id, -1);

        public Vector<TouchEvent> GetTouchEventsId(int id, int type) => FindEvents(e => e.component?.id == id, type);

        public Vector<TouchEvent> GetTouchEventsKey(long key) => GetTouchEventsKey(key, -1);

        public Vector<TouchEvent> GetTouchEventsKey(long key, int type) => FindEvents(e => e.component?.GetKey() == key, type);

        public Vector<TouchEvent> GetTouchEventsFlag(int flag) => GetTouchEventsFlag(flag, -1);

        public Vector<TouchEvent> GetTouchEventsFlag(int flag, int type) => FindEvents(e => e.component?.Check(flag) == true, type);

        /// <summary>
        /// Searches touchEvents_ from the front, so it returns the earliest event still waiting.
        /// Events in taskBuffer_ are not seen until DoEnd has moved them over.
        /// </summary>
        private TouchEvent? FindEvent(Predicate<TouchEvent> match, int type)
        {
            for (int i = 0; i < touchEvents_.Size(); i++)
            {
                TouchEvent e = touchEvents_.ElementAt(i);
                if ((type == -1 || e.type == type) && match(e)) return e;
            }
            return null;
        }

        private Vector<TouchEvent> FindEvents(Predicate<TouchEvent> match, int type)
        {
            // A new list for each call, so the caller may change it; the events in it are still
            // pooled ones.
            var found = new Vector<TouchEvent>();
            for (int i = 0; i < touchEvents_.Size(); i++)
            {
                TouchEvent e = touchEvents_.ElementAt(i);
                if ((type == -1 || e.type == type) && match(e)) found.AddElement(e);
            }
            return found;
        }

        /// <summary>Whether the screen point lies in the component's rectangle (left and top edges included).</summary>
        public bool CheckTouchComponent(TouchComponent c, float x, float y)
        {
            // The fraction is cut off before the conversion to local coordinates.
            int[] p = ScreenTouchToLocal((int)x, (int)y);
            return CheckHitPointRect(p[0], p[1], c.x, c.y, c.width, c.height);
        }

        public bool CheckHitPointRect(int x, int y, int rcx, int rcy, int rcw, int rch)
            => x >= rcx && x < rcx + rcw && y >= rcy && y < rcy + rch;

        /// <summary>A pooled event of the type, valid until the next step.</summary>
        public TouchEvent CreateTouchEvent(int type) => CreateTouchEvent(type, null);

        public TouchEvent CreateTouchEvent(int type, TouchComponent? component)
        {
            // Pinch events have a pool of their own, so that the point arrays are allocated for
            // that pool alone.
            int pool = type == TouchEvent.TYPE_PINCH_START || type == TouchEvent.TYPE_PINCH ? 1 : 0;
            Vector<TouchEvent> events = touchEventBuffer_[pool];
            TouchEvent e;
            // The counter separates the events handed out in this step from those free for reuse;
            // when none is free, the pool grows by one. DoBegin sets the counter back to 0 and
            // thereby releases them all at once.
            if (touchEventBufferNum_[pool] < events.Size())
            {
                e = events.ElementAt(touchEventBufferNum_[pool]);
            }
            else
            {
                e = new TouchEvent();
                events.AddElement(e);
            }
            touchEventBufferNum_[pool]++;
            // Allocated on an event's first use and tested for null, so that arrays still present
            // are used again.
            if (pool == 1 && e.pinchPointBegin_ == null)
            {
                e.pinchPointBegin_ = new[] { new int[2], new int[2] };
                e.pinchPointNow_ = new[] { new int[2], new int[2] };
            }
            // Init comes before the assignments, so the type and component set here are what the
            // caller receives.
            e.Init();
            e.type = type;
            e.component = component;
            return e;
        }
    }
}
