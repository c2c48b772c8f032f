/*
 * Turns touches, mouse buttons, the wheel and zoom input into MotionEvents, which OnTouchEvent
 * hands to the surfaces. OnInputUpdate handles real fingers, while UpdateZoomAndMouse handles the
 * rest and plays wheel and zoom input as a pinch of two imagined fingers. Mouse press and pinch
 * live in the onMouse fields from one frame to the next, so both passes must run regularly for
 * releases to be sent. The platform counts y from the bottom and events count it from the top, so
 * positions are flipped by the screen height on the way. The later methods select the controller
 * type and draw the screen cursor, button hints and touch ripples, which share the clock that
 * DrawScreenCursor advances.
 */
using venmar.component;
using venmar.surface;
using System;
using System.Collections.Generic;
using venmar.engine;
using venmar.graph;
using venmar.graphics;
using venmar.ui;

namespace venmar.util
{
    // Touches, the mouse, the wheel and the controller turned into pointer events and controller state.
    public partial class Canvas
    {
        // ---- controller indexes -----------------------------------------------------------------

        public const int JOYSTICK_INDEX_LeftSL = 24, JOYSTICK_INDEX_LeftSR = 25, JOYSTICK_INDEX_RightSL = 26;
        public const int JOYSTICK_INDEX_RightSR = 27, JOYSTICK_INDEX_Dpad = 28, JOYSTICK_INDEX_Lanalog = 29;
        public const int JOYSTICK_INDEX_Ranalog = 30, JOYSTICK_INDEX_Home = 31, JOYSTICK_INDEX_DpadN = 32;
        public const int JOYSTICK_INDEX_DpadALL = 33, JOYSTICK_INDEX_DpadUD = 34, JOYSTICK_INDEX_DpadLR = 35;
        public const int JOYSTICK_INDEX_LanalogN = 36, JOYSTICK_INDEX_LanalogALL = 37, JOYSTICK_INDEX_LanalogUD = 38;
        public const int JOYSTICK_INDEX_LanalogLR = 39, JOYSTICK_INDEX_RanalogN = 40, JOYSTICK_INDEX_RanalogALL = 41;
        public const int JOYSTICK_INDEX_RanalogUD = 42, JOYSTICK_INDEX_RanalogLR = 43;

        public const int CONTROLLER_TYPE_JOYSTICK = 0;
        public const int CONTROLLER_TYPE_REMOTECONTROLLER = 1;
        public const int CONTROLLER_TYPE_SCREENCURSOR = 2;
        public const int CONTROLLER_TYPE_MAX = 3;
        /// <summary>
        /// The types that can be selected, in switching order. controllerIndex_ is an index into
        /// this table, not a type: index 1 means type 2.
        /// </summary>
        public static readonly int[] CONTROLLER_TABLE = { CONTROLLER_TYPE_JOYSTICK, CONTROLLER_TYPE_SCREENCURSOR };

        /// <summary>
        /// Slots of one touchEffects_ entry: the position in top-left pixels and the ripple's age
        /// in frames.
        /// </summary>
        public const int TOUCHEFFECT_WORK_X = 0, TOUCHEFFECT_WORK_Y = 1, TOUCHEFFECT_WORK_FRAME = 2, TOUCHEFFECT_WORK_MAX = 3;

        /// <summary>
        /// Length in draws of the echo after a cursor jump: JumpScreenCursor loads it and
        /// DrawScreenCursor counts it down by one a call.
        /// </summary>
        public const int SCREENCURSOR_RESUME_MAX = 12;
        public const int SIDE_LIMIT = 8;

        /// <summary>
        /// How long a pinch stays open after its last movement, so that separate wheel notches join
        /// into one gesture.
        /// </summary>
        private const long PINCH_END_MS = 500;

        // ---- state ------------------------------------------------------------------------------

        internal readonly Dictionary<int, float[]> onTouchPointer_ = new Dictionary<int, float[]>();
        /// <summary>
        /// While this is set, OnInputUpdate returns before it reads a touch.
        /// </summary>
        internal bool invalidTouch_;

        /// <summary>Set when touches are cancelled; cleared once no finger touches the screen.</summary>
        public bool touchCancel_;

        /// <summary>
        /// -1 while no press is open, 0 between the down and up events. A press by the right button
        /// is also 0; onMouseRightTarget_ tells the two apart.
        /// </summary>
        internal int onMouseButton_ = -1;
        /// <summary>
        /// The position last sent to the surfaces, in top-left pixels. Movement is measured against
        /// it, so slow drags add up until they reach a pixel.
        /// </summary>
        internal float onMouseX_, onMouseY_;
        internal float onMouseBeginX_, onMouseBeginY_;
        /// <summary>
        /// The right button's state at the last mouse pass, kept to find its down and up edges.
        /// </summary>
        internal bool onMouseRight_;
        /// <summary>
        /// True while the open press was begun by the right button alone; SendMouse copies it into
        /// each event as isRightClick.
        /// </summary>
        internal bool onMouseRightTarget_;
        internal bool onMousePinch_;
        /// <summary>
        /// The imagined fingers as x0, y0, x1, y1. Finger 0 stays where StartPinch put it and
        /// MovePinch shifts finger 1 sideways.
        /// </summary>
        internal readonly float[] onMousePinchPointer_ = new float[4];
        internal long onMousePinchTime_;
        /// <summary>
        /// Taken and cleared by the next UpdateMouse, so several requests before that pass give one
        /// capture.
        /// </summary>
        internal bool captureRequest_;

        internal float[] screenPointer_ = new float[2];
        internal float[] screenCursor_ = new float[2];
        /// <summary>
        /// Draws left of the echo after a jump; 0 means no echo.
        /// </summary>
        internal int screenCursorResumptionFrame_;
        internal int screenCursorDrawFrame_;

        /// <summary>
        /// Null until InitTouchEffect runs, and ripples added before that are dropped.
        /// </summary>
        internal List<int[]>? touchEffects_;

        /// <summary>
        /// Gives 0 while there is no application or engine, so callers must stand a zero-sized
        /// screen.
        /// </summary>
        private static int ScreenW() => IApplication.instance_?.Engine?.ScreenWidth ?? 0;

        private static int ScreenH() => IApplication.instance_?.Engine?.ScreenHeight ?? 0;

        /// <summary>Per-frame poll; the polling itself lives in <see cref="KInput"/>.</summary>
        public void Update() { }

        /// <summary>Whether a finger or mouse button 0 is down.</summary>
        public bool IsTouching()
        {
            return (KInput.Input()?.TouchCount ?? 0) > 0 || (EngineInput.Mouse?.GetButton(0) ?? false);
        }

        /// <summary>Whether (x, y), top-left screen pixels, lies in the first surface.</summary>
        public bool CheckInGameView(int x, int y)
        {
            // The right and bottom edges are outside: a surface at x 0 with width 100 holds x 0 to
            // 99. Without a surface nothing is in view.
            SurfaceBase? s = FirstSurface();
            if (s == null) return false;
            return x >= s.x_ && x < s.x_ + s.width_ && y >= s.y_ && y < s.y_ + s.height_;
        }

        // The height of an Android status bar that the engine counts into touch positions; none elsewhere.
        internal float StatusBarShift()
        {
            if (Config.APPLI_TYPE != Config.APPLITYPE_ANDROID || Config.HOSTREL_EDITOR) return 0;
            IApplication? app = IApplication.instance_;
            if (app == null || app.IsIllegalHiddenStatusBar) return 0;
            if (VenmarPlugin.GetHostrelVarsion() < 540 || VenmarPlugin.GetSDK() > 25 || IsFullscreen()) return 0;
            if (VenmarPlugin.GetStatusBarPosition() != 0 || ScreenW() >= ScreenH()) return 0;
            // 25 density-independent pixels, so a density of 2 gives 50. This is reached only in
            // portrait and outside full screen; OnInputUpdate subtracts it before flipping y.
            return 25 * DisplayMetrics.Density;
        }

        // ---- pointer events ---------------------------------------------------------------------

        /// <summary>Hands a pointer event to every surface, last first.</summary>
        public virtual bool OnTouchEvent(MotionEvent e)
        {
            SurfaceManagerBase? sm = surfaceManager_;
            if (sm == null) return true;
            // No surface can stop the others from getting the event. Counting down also keeps the
            // index valid if a surface removes itself while handling it.
            for (int i = sm.surfaceList_.Count - 1; i >= 0; i--) sm.surfaceList_[i].OnReceiveTouchEvent(e);
            return true;
        }

        public virtual bool OnTrackballEvent(MotionEvent e)
        {
            SurfaceManagerBase? sm = surfaceManager_;
            if (sm == null) return true;
            for (int i = sm.surfaceList_.Count - 1; i >= 0; i--) sm.surfaceList_[i].OnReceiveTrackballEvent(e);
            return true;
        }

        /// <summary>
        /// Gives each pointer one bit above the low eight, which stay free for the action code: id
        /// 0 is 256, id 1 is 512, and both together are 768.
        /// </summary>
        private static int PointerBits(List<(int id, float x, float y, float[] d)> list)
        {
            int bits = 0;
            foreach (var p in list) bits |= 256 << p.id;
            return bits;
        }

        /// <summary>
        /// Flattens the pointers into parallel arrays with one id, two coordinates and three deltas
        /// each, so two pointers give lengths 2, 4 and 6. Each d must hold at least three numbers,
        /// or the copy throws.
        /// </summary>
        private void Send(int action, List<(int id, float x, float y, float[] d)> list, bool mouse)
        {
            var ids = new int[list.Count];
            var pos = new float[list.Count * 2];
            var deltas = new float[list.Count * 3];
            for (int i = 0; i < list.Count; i++)
            {
                ids[i] = list[i].id;
                pos[i * 2] = list[i].x;
                pos[i * 2 + 1] = list[i].y;
                Array.Copy(list[i].d, 0, deltas, i * 3, 3);
            }
            OnTouchEvent(new MotionEvent(action, ids, pos, deltas, mouse));
        }

        /// <summary>Reads every touch of the frame and sends this frame's pointer events.</summary>
        public void OnInputUpdate()
        {
            IInput? input = KInput.Input();
            // Touches are ignored during the first frames of the run, and after a cancel until
            // touchCancel_ is cleared.
            if (invalidTouch_ || input == null || input.TouchCount == 0 || IApplication.TotalFrames < 11 || touchCancel_) return;

            int sh = ScreenH();
            float shift = StatusBarShift();
            var downs = new List<(int, float, float, float[])>();
            var moves = new List<(int, float, float, float[])>();
            var ups = new List<(int, float, float, float[])>();
            var cancels = new List<(int, float, float, float[])>();
            // Keeps every touch with its phase, resting ones included, because the three-finger
            // cancel below needs fingers that are in none of the other lists.
            var all = new List<(Touch t, (int, float, float, float[]) p)>();

            for (int i = 0; i < input.TouchCount; i++)
            {
                Touch t = input.GetTouch(i);
                float px = t.x, py = t.y - shift;
                var delta = new[] { t.deltaX, t.deltaY, t.deltaTime };
                // A finger's track holds its last x and y, then its last movement in x and y. It
                // is made when the finger lands and dropped when it lifts or is cancelled.
                if (t.phase == TouchPhase.Began) onTouchPointer_[t.fingerId] = new float[4];
                if (onTouchPointer_.TryGetValue(t.fingerId, out float[]? track))
                {
                    // The test is on the squared length: a reported movement of (1, 0) gives 1 and
                    // is used as it stands, while (0.5, 0.5) gives 0.5 and the movement is worked
                    // out from the stored position instead.
                    if (t.deltaX * t.deltaX + t.deltaY * t.deltaY >= 1)
                    {
                        track[2] = t.deltaX;
                        track[3] = t.deltaY;
                    }
                    else
                    {
                        track[2] = (px - track[0]) * t.deltaTime;
                        track[3] = (py - track[1]) * t.deltaTime;
                    }
                    // The stored position may change only now, since the movement above is
                    // measured from the old one.
                    track[0] = px;
                    track[1] = py;
                    // The tracked movement replaces the reported one; the third number, the
                    // touch's deltaTime, stays as reported.
                    delta[0] = track[2];
                    delta[1] = track[3];
                }
                // Flips y to count from the top: on a 1080-line screen a touch at 100 is sent as
                // 980.
                var p = (t.fingerId, px, sh - py, delta);
                all.Add((t, p));
                switch (t.phase)
                {
                    case TouchPhase.Began: downs.Add(p); break;
                    case TouchPhase.Moved: moves.Add(p); break;
                    case TouchPhase.Ended:
                        ups.Add(p);
                        onTouchPointer_.Remove(t.fingerId);
                        break;
                    case TouchPhase.Canceled:
                        cancels.Add(p);
                        onTouchPointer_.Remove(t.fingerId);
                        break;
                }
            }

            if (Config.DEBUG && input.TouchCount > 2)
            {
                // A third finger cancels everything until every finger is up.
                touchCancel_ = true;
                // The events gathered so far are thrown away, so that surfaces get nothing but the
                // cancel for this frame.
                downs.Clear();
                moves.Clear();
                ups.Clear();
                cancels.Clear();
                foreach (var (t, p) in all)
                {
                    // A finger that landed in this frame has had no down event sent, so there is
                    // nothing to cancel for it.
                    if (t.phase == TouchPhase.Began) continue;
                    cancels.Add(p);
                    onTouchPointer_.Remove(t.fingerId);
                }
            }

            if (downs.Count > 0)
            {
                int first = 0;
                // A finger moving in this frame shows that a gesture is already under way, so new
                // fingers then join as extra pointers. With no movement the first one opens the
                // gesture: if ids 0 and 1 land together, id 0 is sent as ACTION_DOWN and id 1 as
                // ACTION_POINTER_DOWN with bit 512.
                if (moves.Count == 0)
                {
                    var d = downs[0];
                    Send(MotionEvent.ACTION_DOWN, new List<(int, float, float, float[])> { d }, false);
                    // Only the finger that opens a gesture gets a ripple.
                    AddTouchEffect((int)d.Item2, (int)d.Item3);
                    first = 1;
                }
                var rest = downs.GetRange(first, downs.Count - first);
                if (rest.Count > 0) Send(MotionEvent.ACTION_POINTER_DOWN | PointerBits(rest), rest, false);
            }
            if (moves.Count > 0) Send(MotionEvent.ACTION_MOVE, moves, false);
            if (cancels.Count > 0) Send(MotionEvent.ACTION_CANCEL, cancels, false);
            if (ups.Count > 0)
            {
                (int, float, float, float[])? keptBack = null;
                // Mirrors the downs: with no finger moving, the first lifted one is held back to
                // close the gesture last. If ids 0 and 1 lift together, id 1 goes first as
                // ACTION_POINTER_UP and id 0 follows as ACTION_UP. With a finger still moving,
                // each lift is an extra pointer's.
                if (moves.Count == 0)
                {
                    keptBack = ups[0];
                    ups.RemoveAt(0);
                }
                if (ups.Count > 0) Send(MotionEvent.ACTION_POINTER_UP | PointerBits(ups), ups, false);
                if (keptBack != null)
                    Send(MotionEvent.ACTION_UP, new List<(int, float, float, float[])> { keptBack.Value }, false);
            }
        }

        // Sends one cancel event for the touches the platform reports cancelled and forgets them.
        private void CancelTouches()
        {
            IInput? input = KInput.Input();
            if (input == null) return;
            int sh = ScreenH();
            var list = new List<(int, float, float, float[])>();
            for (int i = 0; i < input.TouchCount; i++)
            {
                Touch t = input.GetTouch(i);
                if (t.phase != TouchPhase.Canceled) continue;
                onTouchPointer_.Remove(t.fingerId);
                // Send copies three deltas for each pointer, so a cancelled touch carries three
                // zeros.
                list.Add((t.fingerId, t.x, sh - t.y, new float[3]));
            }
            if (list.Count > 0) Send(MotionEvent.ACTION_CANCEL, list, false);
        }

        // ---- wheel mode -------------------------------------------------------------------------

        /// <summary>1: the wheel scrolls (arrow keys); 2: the wheel zooms (a two-finger spread).</summary>
        public int GetMouseWheelMode()
        {
            SurfaceBase? first = FirstSurface();
            int mode = first?.GetMouseWheelMode() ?? 0;
            // A surface that names mode 1 or 2 itself wins; any other value leaves the choice to
            // the forms.
            if (mode == 1 || mode == 2) return mode;
            FormManagerBase? fm = FormManagerBase.GetInstance();
            // Zooming needs the world view to be the one open form, so a second form brings
            // scrolling back.
            if (fm != null && fm.GetFormsNum() == 1 && IsWorldView(fm.GetForm(0))) return 2;
            return 1;
        }

        // A world view shows a zoomable world: an off-screen target lays itself out for the form, or the
        // form holds a world component.
        private static bool IsWorldView(FormBase form)
        {
            foreach (Offscreen o in Offscreen.offscreenList_)
                if (o.GetLayout != null && ReferenceEquals(o.GetLayout.Target, form)) return true;
            foreach (UIComponent c in form.Components)
                if (c.GetType().Name == "WorldComponent") return true;
            return false;
        }

        // ---- mouse, wheel and zoom keys ---------------------------------------------------------

        /// <summary>Asks the next mouse pass for a screen capture.</summary>
        public void CaptureStart() => captureRequest_ = true;

        /// <summary>
        /// On mobile the mouse pass is left out, and UpdateZoomKeys reads the wheel there instead,
        /// so a wheel turn is not counted twice.
        /// </summary>
        private void UpdateZoomAndMouse(int wheelMode)
        {
            bool mobile = Config.APPLI_TYPE == Config.APPLITYPE_ANDROID || Config.APPLI_TYPE == Config.APPLITYPE_IPHONE;
            UpdateZoomKeys(wheelMode, mobile);
            if (!mobile) UpdateMouse(EngineInput.Mouse, wheelMode);
        }

        /// <summary>
        /// Reduces the right stick, the wheel and the zoom keys to one number r: negative spreads
        /// the fingers and positive closes them. Later checks override earlier ones, so a key beats
        /// the stick, and minus beats plus when both are held.
        /// </summary>
        private void UpdateZoomKeys(int wheelMode, bool mobile)
        {
            float r = Config.JOYSTICK_ENABLE ? GetJoystickAxis(JOYSTICK_INDEX_StickRUp) : 0;
            // The factor turns small wheel steps into full strength: a wheel value of 0.1 gives r
            // = -1, past the 0.5 threshold below.
            if (mobile && r == 0) r = (EngineInput.Mouse?.Wheel ?? 0) * -10;
            IApplication? app = IApplication.instance_;
            bool guiShown = app != null && app.guiMode_ != IApplication.GUI_MODE_NONE;
            if (!guiShown)
            {
                if (KInput.GetKey(KeyCode.Plus) || KInput.GetKey(KeyCode.KeypadPlus)) r = -1;
                if (KInput.GetKey(KeyCode.Minus) || KInput.GetKey(KeyCode.KeypadMinus)) r = 1;
                // These keys count only while nothing else has asked for a zoom.
                if (Config.APPLI_TYPE == Config.APPLITYPE_ANDROID && r == 0
                    && (KInput.GetKey(KeyCode.Colon) || KInput.GetKey(KeyCode.Equals))) r = -1;
                if (Config.HOSTREL_EDITOR && OperatingSystem.IsWindows() && r == 0
                    && (KInput.GetKey(KeyCode.Equals) || KInput.GetKey(KeyCode.Caret))) r = -1;
            }
            // Outside zoom mode no pinch is started or moved here.
            if (wheelMode != 2) return;
            int sw = ScreenW(), sh = ScreenH();
            if (Math.Abs(r) >= 0.5f)
            {
                // Scaled to the screen's width so the speed looks alike on every size: r = -1
                // widens by 20 pixels a pass at 1920 and by about 13 at 1280.
                float step = r * -20 * sw / 1920f;
                float gap = sw * 500 / 1920f;
                if (!onMousePinch_)
                {
                    // Closing needs room to close, so the fingers start on both sides of the
                    // centre, at 460 and 1460 on a 1920 screen. Spreading starts with finger 0 at
                    // the centre, at 960 and 1460.
                    float x0 = sw / 2f - (step < 0 ? gap : 0);
                    StartPinch(x0, sw / 2f + gap, sh / 2f);
                }
                MovePinch(step);
            }
            else
            {
                EndPinchWhenIdle();
            }
        }

        /// <summary>
        /// Runs one mouse pass in a fixed order: take a capture request, let the replay replace the
        /// input, capture, then send press events, the right button's key and the wheel's pinch.
        /// Position and buttons are read once into locals so that a replay record can stand in for
        /// them.
        /// </summary>
        private void UpdateMouse(IMouseInput? mouse, int wheelMode)
        {
            // In the editor's paint mode a held Shift key skips the whole pass, so no mouse event
            // is sent.
            if (Config.HOSTREL_EDITOR && !Config.JOYSTICK_ENABLE && IApplication.IsPaintModeEnable()
                && (KInput.GetKey(KeyCode.LeftShift) || KInput.GetKey(KeyCode.RightShift)))
                return;

            FormManagerBase? fm = FormManagerBase.GetInstance();
            bool capture = false;
            if (captureRequest_)
            {
                captureRequest_ = false;
                // Pause is lifted before the check, and a capture already running is not started a
                // second time.
                fm?.SetPause(false);
                capture = fm?.IsCapturing() != true;
            }

            bool left = mouse?.GetButton(0) ?? false, right = mouse?.GetButton(1) ?? false;
            float mx = mouse?.Position.x ?? 0, my = mouse?.Position.y ?? 0;
            float wheel = mouse?.Wheel ?? 0;
            bool takeWheel = true;

            if (Config.HOSTREL_EDITOR)
            {
                ActionReplay.Modes mode = ActionReplay.mode_;
                bool capturing = fm?.IsCapturing() == true;
                // Must come before the Pop below: while recording, the pass stores its input first
                // and then acts on what Pop returns, by the same path as playback.
                if (mode == ActionReplay.Modes.Record && fm?.IsPause() != true && !capturing) ActionReplay.Push(capture);
                if ((mode == ActionReplay.Modes.Record || mode == ActionReplay.Modes.Play) && !capturing)
                {
                    ActionReplay.Record? record = ActionReplay.Pop();
                    if (record != null)
                    {
                        left = record.button_[0];
                        right = record.button_[1];
                        mx = record.position_[0];
                        my = record.position_[1];
                        wheel = record.wheel_;
                        // The wheel value now comes from the record, so the live wheel must not be
                        // read further down.
                        takeWheel = false;
                        if (ActionReplay.captureEnable_) capture = record.capture_;
                        if (left || right) isReplayInput_ = true;
                    }
                    else if (ActionReplay.oldVersion_ ? ActionReplay.oldReplay_ == null : mode == ActionReplay.Modes.Play)
                    {
                        // Playback has run out of records, which ends the application. With
                        // oldVersion_ set, the sign is oldReplay_ being null instead of the mode.
                        IApplication.Terminate();
                    }
                }
            }

            // Waits until after the replay step, because a record may have switched the capture on
            // or off.
            if (capture && fm != null && !fm.IsCapturing()) Capture(fm);

            int sh = ScreenH();
            float ex = mx, ey = sh - my;
            // Outside zoom mode the wheel counts as 0 here, which also lets an open pinch run out.
            float w = wheelMode == 2 ? (takeWheel ? KInput.GetMouseWheel() : wheel) : 0;
            if (left || right)
            {
                // A click in the game view makes the mouse the current device. A click elsewhere
                // changes the device only while none is known yet.
                if (CheckInGameView((int)ex, (int)ey)) SetCurrentInputDevice(InputDevices.Mouse);
                else if (lastInputDeviceWork_ == InputDevices.Unknown) SetCurrentInputDevice(InputDevices.Keyboard);
            }

            bool rightTarget = surfaceManager_?.CheckTouchRightComponent((int)ex, (int)ey) ?? false;

            if ((left || right) && onMouseButton_ == -1 && onMousePinch_)
            {
                // A click ends the wheel's pinch without a release event.
                onMousePinch_ = false;
                // The surfaces still hold the two imagined fingers. They must forget them before
                // the click's own down event, which uses pointer id 0 as well.
                if (surfaceManager_ != null)
                    foreach (SurfaceBase s in surfaceManager_.surfaceList_) s.ResetTouchPoints();
            }

            // The left button always presses; the right one does so only over a component that
            // takes right clicks. Once a press is open, the answer from its start is kept, so
            // dragging off the component does not break it.
            bool pointerDown = left || (right && (onMouseButton_ == 0 ? onMouseRightTarget_ : rightTarget));
            if (pointerDown)
            {
                if (onMouseButton_ == -1)
                {
                    onMouseButton_ = 0;
                    // Must be set before the down event is sent, which carries it. Both buttons
                    // pressed together count as a left click.
                    onMouseRightTarget_ = !left && right;
                    onMouseBeginX_ = onMouseX_ = ex;
                    onMouseBeginY_ = onMouseY_ = ey;
                    SendMouse(MotionEvent.ACTION_DOWN, ex, ey);
                    AddTouchEffect((int)ex, (int)ey);
                }
                else if (Math.Abs(ex - onMouseX_) >= 1 || Math.Abs(ey - onMouseY_) >= 1)
                {
                    onMouseX_ = ex;
                    onMouseY_ = ey;
                    SendMouse(MotionEvent.ACTION_MOVE, ex, ey);
                }
            }
            else if (onMouseButton_ == 0)
            {
                onMouseButton_ = -1;
                SendMouse(MotionEvent.ACTION_UP, ex, ey);
                // Cleared only after the up event, so that a right click is still marked as one
                // when it is released.
                onMouseRightTarget_ = false;
            }

            if (Config.JOYSTICK_ENABLE)
            {
                // With the controller enabled, the right button also acts as the Keypad4 key, one
                // event for each change of state.
                if (right && !onMouseRight_) OnKeyDown(KeyCode.Keypad4, new KeyEvent(KeyEvent.ACTION_DOWN, KeyCode.Keypad4), new[] { keypad_ });
                else if (!right && onMouseRight_) OnKeyUp(KeyCode.Keypad4, new KeyEvent(KeyEvent.ACTION_UP, KeyCode.Keypad4), new[] { keypad_ });
            }
            // Has to follow the edge test above and precede the return below; otherwise a held
            // button would press Keypad4 again on every pass.
            onMouseRight_ = right;
            // While the right button is held, the wheel neither moves nor ends a pinch.
            if (right) return;

            if (onMouseButton_ == -1 && w != 0)
            {
                if (!onMousePinch_)
                {
                    int sw = ScreenW();
                    // Finger 0 starts at the left edge of the centred application area and finger
                    // 1 stands 500 to its right, held back from the screen's right edge. A 1920
                    // screen with a 1280 area gives 320 and 820; a 600 screen filled by the area
                    // gives 0 and 399.
                    float x0 = (sw - IApplication.GetWidth()) / 2f;
                    float x1 = x0 + 500;
                    if (x1 >= sw - 200) x1 = sw - 201;
                    StartPinch(x0, x1, sh / 2f);
                }
                MovePinch(w * 200);
            }
            else if (w == 0)
            {
                EndPinchWhenIdle();
            }
        }

        private void SendMouse(int action, float x, float y)
        {
            // The mouse is sent as a single pointer with id 0 and without deltas.
            var e = new MotionEvent(action, new[] { 0 }, new[] { x, y }, null, true) { isRightClick = onMouseRightTarget_ };
            OnTouchEvent(e);
        }

        private void Capture(FormManagerBase fm)
        {
            int sw = ScreenW(), sh = ScreenH();
            Log.Info("Screen(" + sw.ToString(System.Globalization.CultureInfo.InvariantCulture) + ","
                     + sh.ToString(System.Globalization.CultureInfo.InvariantCulture) + ")");
            // Only these two screen sizes have a table entry; any other size passes null.
            string[]? table = sw == 1280 && sh == 720 ? new[] { "1280:720,_1280_720_switch" }
                : sw == 1920 && sh == 1080 ? new[] { "1920:1080,_1920_1080_androidLand" } : null;
            SurfaceBase? first = FirstSurface();
            if (first != null) fm.Capture(first, table, null, false, false);
        }

        /// <summary>
        /// Puts finger 0 down alone and then finger 1 beside it, as a real second touch would
        /// arrive. It does not stamp onMousePinchTime_, so callers must follow with MovePinch, or
        /// the idle check would measure from an earlier pinch.
        /// </summary>
        private void StartPinch(float x0, float x1, float y)
        {
            onMousePinch_ = true;
            onMousePinchPointer_[0] = x0;
            onMousePinchPointer_[1] = y;
            onMousePinchPointer_[2] = Math.Max(x0, x1);
            onMousePinchPointer_[3] = y;
            OnTouchEvent(new MotionEvent(MotionEvent.ACTION_DOWN, new[] { 0 }, new[] { x0, y }, null, true));
            SendPinch(MotionEvent.ACTION_POINTER_2_DOWN);
        }

        private void MovePinch(float dx)
        {
            // Finger 1 stops at finger 0, so the distance never turns negative: with the fingers
            // at 460 and 470, a step of -20 leaves both at 460.
            onMousePinchPointer_[2] = Math.Max(onMousePinchPointer_[0], onMousePinchPointer_[2] + dx);
            SendPinch(MotionEvent.ACTION_MOVE);
            onMousePinchTime_ = JSystem.CurrentTimeMillis();
        }

        private void EndPinchWhenIdle()
        {
            // Called on passes without zoom input; it does nothing until PINCH_END_MS has gone by
            // since the last movement.
            if (!onMousePinch_ || JSystem.CurrentTimeMillis() - onMousePinchTime_ < PINCH_END_MS) return;
            SendPinch(MotionEvent.ACTION_POINTER_2_UP);
            onMousePinch_ = false;
        }

        /// <summary>
        /// Sends a copy of the positions, because MovePinch changes the array in place and an event
        /// kept by a surface would change with it.
        /// </summary>
        private void SendPinch(int action)
            => OnTouchEvent(new MotionEvent(action, new[] { 0, 1 }, (float[])onMousePinchPointer_.Clone(), null, true));

        // ---- controller type --------------------------------------------------------------------

        private int ControllerType => CONTROLLER_TABLE[controllerIndex_];

        public void ChangeControllerType()
        {
            controllerIndex_ = (controllerIndex_ + 1) % CONTROLLER_TABLE.Length;
            // A fresh array drops the pointer state built up under the previous type.
            joystickPointer_ = new float[3];
        }

        public void SetControllerType(int type)
        {
            int i = Array.IndexOf(CONTROLLER_TABLE, type);
            // A type missing from the table is ignored: type 1 changes nothing, while type 2
            // selects index 1.
            if (i < 0) return;
            controllerIndex_ = i;
            joystickPointer_ = new float[3];
        }

        public bool IsJoystick() => ControllerType == CONTROLLER_TYPE_JOYSTICK;

        public bool IsRemocon() => ControllerType == CONTROLLER_TYPE_REMOTECONTROLLER;

        public bool IsScreenCursor() => ControllerType == CONTROLLER_TYPE_SCREENCURSOR;

        public bool IsPointingMode() => !IsJoystick();

        public bool IsJcMouse() => false;

        // ---- screen cursor ----------------------------------------------------------------------

        public void InitScreenCursor()
        {
            // The screen size must be known by now, since the cursor is placed at its centre.
            screenCursorResumptionFrame_ = 0;
            screenCursorDrawFrame_ = 0;
            SetScreenPointer(ScreenW() / 2f, ScreenH() / 2f);
        }

        public void SetScreenPointer(float x, float y)
        {
            SetScreenCursor(x, y);
            // Copies the cursor after clamping, so the pointer never lies outside the limits and
            // later cursor moves do not shift it.
            screenPointer_ = new[] { screenCursor_[0], screenCursor_[1] };
        }

        /// <summary>Places the cursor, kept <see cref="SIDE_LIMIT"/> pixels inside the screen.</summary>
        public void SetScreenCursor(float x, float y)
        {
            int w = ScreenW(), h = ScreenH();
            // On a 1920 screen x stays within 8 to 1912. The lower limit is applied last, so a
            // screen width of 0 still gives 8.
            screenCursor_[0] = Math.Max(SIDE_LIMIT, Math.Min(x, w - SIDE_LIMIT));
            screenCursor_[1] = Math.Max(SIDE_LIMIT, Math.Min(y, h - SIDE_LIMIT));
        }

        /// <summary>
        /// Moves the cursor and starts the echo but leaves screenPointer_ where it was.
        /// </summary>
        public void JumpScreenCursor(float x, float y)
        {
            SetScreenCursor(x, y);
            screenCursorResumptionFrame_ = SCREENCURSOR_RESUME_MAX;
        }

        /// <summary>
        /// Hands out the live array, not a copy, so a caller that keeps it sees later moves and
        /// must not write to it.
        /// </summary>
        public float[]? GetScreenCursor() => IsJoystick() ? null : screenCursor_;

        /// <summary>
        /// The controller cursor mode's on-screen cursor: the finger of the library's cursor animation at the
        /// cursor, pressed while the confirm button is held. For a while after a jump a larger, fainter copy
        /// closes in on it. The animation clock runs on every call, also while no cursor is shown (the button
        /// hints pulse with it). Drawing errors are swallowed: the cursor never breaks the paint.
        /// </summary>
        public void DrawScreenCursor(Graphics g)
        {
            screenCursorDrawFrame_ = (screenCursorDrawFrame_ + 1) % SCREENCURSOR_DRAW_FRAMES;
            // Read before the countdown, so the draws after a jump see 12 down to 1.
            int resume = screenCursorResumptionFrame_;
            if (resume > 0) screenCursorResumptionFrame_--;
            if (!Config.JOYSTICK_ENABLE || IsJoystick()) return;
            try
            {
                Seb? cursor = Venmarlib.ScreenCursor;
                if (cursor == null) return;
                float x = screenCursor_[0], y = screenCursor_[1];
                // The offset shifts only the drawing; screenCursor_ itself stays as it is.
                if (UsesDesktopOffset())
                {
                    (int dx, int dy) = DesktopOffset();
                    x += dx;
                    y += dy;
                }
                int frame = IsConfirmHeld() ? 1 : 0;
                cursor.Draw(g, x, y, frame, Venmarlib.SCREEN_CURSOR_FINGER);
                if (resume <= 0) return;
                int scale = Graph.Easing(1, 12, SCREENCURSOR_RESUME_MAX, resume, -80);
                int alpha = Graph.Easing(0, 160, SCREENCURSOR_RESUME_MAX, resume, -80);
                g.PushMatrix(Matrix.ScaleTemporary(scale, scale, 0, 0));
                // The two weights add up to 255, so an alpha of 160 leaves 95 for the other.
                g.PushRenderMode(Graphics.OP_ADD, alpha, 255 - alpha);
                try
                {
                    cursor.Draw(g, x, y, frame, Venmarlib.SCREEN_CURSOR_FINGER);
                }
                finally
                {
                    // Undone in reverse order, also when the draw throws, so that the rest of the
                    // paint does not inherit the echo's scale and blending.
                    g.PopRenderMode();
                    g.PopMatrix();
                }
            }
            catch (Exception ex)
            {
                Log.DebugLog(ex);
            }
        }

        /// <summary>Frames of the cursor's animation clock before it starts over.</summary>
        private const int SCREENCURSOR_DRAW_FRAMES = 192;

        /// <summary>From this clock frame on the button hints are drawn a little larger.</summary>
        private const int SCREENCURSOR_PULSE_FRAME = 168;

        // The confirm button as the Enter row reads it (A, or B with the buttons swapped, by the top form's
        // key codes), or Y while the top form lets Y confirm.
        private bool IsConfirmHeld()
        {
            FormBase? top = FormManagerBase.GetInstance()?.GetTopForm();
            // With the buttons swapped, B confirms while its code is still Backspace: the swap
            // changes which button is read, not the form's codes. Y is tested on its own,
            // whichever way round A and B are.
            int aCode = top?.JoystickAKeycode ?? 0, bCode = top?.JoystickBKeycode ?? 0;
            bool confirm = joystickKeyReverse_
                ? bCode == KeyCode.Backspace && GetJoystickPress(JOYSTICK_INDEX_B)
                : aCode == KeyCode.KeypadEnter && GetJoystickPress(JOYSTICK_INDEX_A);
            return confirm || (GetJoystickPress(JOYSTICK_INDEX_Y) && top?.JoystickYKeycode == KeyCode.KeypadEnter);
        }

        // ---- button hints -----------------------------------------------------------------------

        /// <summary>Hides every hint until it is set again.</summary>
        public void ResetJoystickButtonDraw() => HideJoystickButtonDraw();

        /// <summary>
        /// Draws the shown hints that still have life: each glyph fades with its life and is scaled by its
        /// own percent about its point; on the desktop-store build all are sized for the application's scale
        /// on a 1080-line screen, and all grow by a tenth during the last part of the cursor's animation
        /// clock. Drawing errors are swallowed: a hint never breaks the paint.
        /// </summary>
        public void DrawJoystickButtons(Graphics g)
        {
            List<int[]>? list = joystickButtonDraw_;
            if (list == null) return;
            try
            {
                float global = 1f;
                // A scale ratio of 100 gives 240 / 1080, about 0.22, and a ratio of 450 gives
                // about 1.
                if (Config.APPLI_TYPE == Config.APPLITYPE_STEAM) global = IApplication.GetScaleRatio() / 100f * 240f / 1080f;
                // The larger size holds for the last 24 of the clock's 192 frames, so the pulse
                // needs DrawScreenCursor to be called on every paint.
                if (screenCursorDrawFrame_ >= SCREENCURSOR_PULSE_FRAME) global *= 1.1f;
                bool pushGlobal = global != 1f;
                if (pushGlobal) g.PushMatrix(Matrix.ScaleTemporary(global, global, 0, 0));
                try
                {
                    foreach (int[] e in list)
                    {
                        int life = e[JOYSTICK_BUTTONDRAW_LIFE];
                        if (e[JOYSTICK_BUTTONDRAW_DISP] == 0 || life <= 0) continue;
                        int percent = e[JOYSTICK_BUTTONDRAW_SCALE];
                        bool scaled = percent != 100;
                        // Opacity depends on the remaining life alone, measured against
                        // JOYSTICK_BUTTON_DRAWLIFE_MAX; this method does not lower the life
                        // itself.
                        int alpha = Graph.Easing(0, 255, JOYSTICK_BUTTON_DRAWLIFE_MAX, life, 0);
                        if (scaled) g.PushMatrix(Matrix.ScaleTemporary(percent / 100f, percent / 100f, 0, 0));
                        g.PushRenderMode(Graphics.OP_ADD, alpha, 255 - alpha);
                        try
                        {
                            Venmarlib.DrawButtons(g, e[JOYSTICK_BUTTONDRAW_X], e[JOYSTICK_BUTTONDRAW_Y], e[JOYSTICK_BUTTONDRAW_BUTTON], 0, true);
                        }
                        finally
                        {
                            // Must mirror the pushes above: the matrix is popped only if this hint
                            // pushed one, or the next hint would lose the global scale.
                            g.PopRenderMode();
                            if (scaled) g.PopMatrix();
                        }
                    }
                }
                finally
                {
                    if (pushGlobal) g.PopMatrix();
                }
            }
            catch (Exception ex)
            {
                Log.DebugLog(ex);
            }
        }

        // ---- touch ripples ----------------------------------------------------------------------

        public void InitTouchEffect() => touchEffects_ = new List<int[]>();

        public void AddTouchEffect(int x, int y)
        {
            // With a rate of 0 or less no ripple is kept, so the list cannot grow while effects
            // are off.
            if (Config.TOUCH_EFFECT_FPS > 0) touchEffects_?.Add(new[] { x, y, 0 });
        }

        /// <summary>
        /// Ages every touch ripple by one frame and draws it; a ripple lives for half of
        /// <see cref="Config.TOUCH_EFFECT_FPS"/> frames and then goes.
        /// </summary>
        public void DrawTouchEffect(Graphics g)
        {
            List<int[]>? list = touchEffects_;
            if (list == null) return;
            // A rate of 60 gives a life of 30: a ripple is drawn at ages 1 to 29 and removed at
            // 30.
            int life = Config.TOUCH_EFFECT_FPS / 2;
            // Runs backwards so that removing an entry does not shift the ones still to be
            // visited.
            for (int i = list.Count - 1; i >= 0; i--)
            {
                int[] e = list[i];
                int frame = ++e[TOUCHEFFECT_WORK_FRAME];
                if (frame >= life)
                {
                    list.RemoveAt(i);
                    continue;
                }
                try
                {
                    Venmarlib.DrawTouchEffect(g, e[TOUCHEFFECT_WORK_X], e[TOUCHEFFECT_WORK_Y], frame, life);
                }
                catch (Exception ex)
                {
                    // Caught for each ripple, so one failed draw does not keep the others from
                    // ageing and drawing.
                    Log.DebugLog(ex);
                }
            }
        }

        // ---- developer switches -----------------------------------------------------------------

        /// <summary>In the development environment: the right button or a Control key skips game time.</summary>
        public bool IsGameSkip()
        {
            // Outside the editor this is false whatever is pressed. Inside it the right button is
            // enough alone, while Control also needs IsMetaKeyEnable.
            if (!Config.HOSTREL_EDITOR) return false;
            return (EngineInput.Mouse?.GetButton(1) ?? false)
                   || (IApplication.IsMetaKeyEnable() && (KInput.GetKey(KeyCode.LeftControl) || KInput.GetKey(KeyCode.RightControl)));
        }

        public bool IsTimeSkip() => false;

        public bool IsMessageSkip() => false;
    }
}
