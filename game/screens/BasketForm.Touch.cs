using System;
using venmar.surface;
using game.rules.club;
using game.view;

namespace game.screens
{
    // The match screen's camera touches and zoom are its MatchCourtTouch; this file hands them on and keeps
    // the screen's touch values.
    public partial class BasketForm
    {
        public const int CURSOR_HIDE_WAIT = MatchCourtTouch.CURSOR_HIDE_WAIT;
        /// <summary>The dead band of the pinch reference above 100 %.</summary>
        public const int PINCH_SACLE_PADDING = MatchCourtTouch.PINCH_SACLE_PADDING;
        /// <summary>The pinch reference's top.</summary>
        public const int PINCH_VALUE_MAX = MatchCourtTouch.PINCH_VALUE_MAX;
        /// <summary>A pause longer than this (ms) between pinch events starts a new gesture.</summary>
        public const int PINCH_GESTURE_GAP = MatchCourtTouch.PINCH_GESTURE_GAP;
        /// <summary>Pixels a touch must move before it drags.</summary>
        public const int DRAG_DEAD_ZONE = MatchCourtTouch.DRAG_DEAD_ZONE;
        /// <summary>The drag steps kept for the fling.</summary>
        public const int TOUCH_POINT_KEEP = MatchCourtTouch.TOUCH_POINT_KEEP;

        // the camera touches and the zoom
        private readonly MatchCourtTouch touch_;

        /// <summary>The court zoom in percent.</summary>
        public int scale_
        {
            get => touch_.Zoom;
            set => touch_.Zoom = value;
        }

        /// <summary>The court zoom in percent (the touch effects read it).</summary>
        public int scale => touch_.Zoom;

        /// <summary>The pinch reference the zoom follows.</summary>
        public int pinchScaleValue_
        {
            get => touch_.PinchReference;
            set => touch_.PinchReference = value;
        }

        /// <summary>When the last pinch event came (ms).</summary>
        public long lastPinchTime_
        {
            get => touch_.LastPinchTime;
            set => touch_.LastPinchTime = value;
        }

        /// <summary>Whether the touch going on drags the camera.</summary>
        public bool touchDragCamera_ => touch_.Dragging;

        /// <summary>The clock of the pinch gestures (ms); tests set their own.</summary>
        public static Func<long> touchClock_
        {
            get => MatchCourtTouch.touchClock_;
            set => MatchCourtTouch.touchClock_ = value;
        }

        /// <summary>How many fingers are on the screen.</summary>
        public static Func<int> touchFingers_
        {
            get => MatchCourtTouch.touchFingers_;
            set => MatchCourtTouch.touchFingers_ = value;
        }

        /// <summary>Whether the event being handled is a mouse wheel's.</summary>
        public static Func<bool> touchWheel_
        {
            get => MatchCourtTouch.touchWheel_;
            set => MatchCourtTouch.touchWheel_ = value;
        }

        /// <summary>The smallest zoom: 60 % on a view at most 240 wide, else 75 %.</summary>
        public int GetScaleMin() => touch_.GetScaleMin();

        public int GetScaleMax() => touch_.GetScaleMax();

        /// <summary>{minimum, maximum}, in the same array every time.</summary>
        public int[] GetScaleRange() => touch_.GetScaleRange();

        /// <summary>Sets the zoom held in its range; a change redraws the court.</summary>
        public void SetScale(int scale) => touch_.SetScale(scale);

        /// <summary>The zoom of a pinch reference: the same below 100, 100 in the dead band, the reference minus 40 above it.</summary>
        public static int Get_pinchZoom(int reference) => MatchCourtTouch.Get_pinchZoom(reference);

        /// <summary>A pinch (or wheel) step of <paramref name="p"/>: the reference moves and the zoom follows; the touch no longer drags.</summary>
        public void Proc_pinch(int p) => touch_.Proc_pinch(p);

        /// <summary>Moves the camera's cursor (not while the camera follows play by itself).</summary>
        public void SetCursorPosition(int x, int y) => touch_.SetCursorPosition(x, y);

        /// <summary>Moves the camera and its cursor (not while the camera follows play by itself).</summary>
        public void SetCameraPosition(int x, int y) => touch_.SetCameraPosition(x, y);

        /// <summary>The court point under a screen point at the current zoom.</summary>
        public int[] Get_courtPoint(int x, int y) => touch_.Get_courtPoint(x, y);

        /// <summary>The court's touch area: the view, or everywhere while a touch that began on it goes on.</summary>
        public void AddTouch_camera(venmar.ui.Graphics g) => touch_.AddTouch_camera(g, VIEW_W, VIEW_H);

        /// <summary>Events on the court go to the camera and are consumed; the rest go to the game view.</summary>
        public override bool OnTouchEvent(TouchEvent e)
        {
            if (e.component != null && e.component.id == GameView.ID_CAMERA)
            {
                OnTouchCamera(e.type, 0, e);
                return false;
            }
            return true;
        }

        /// <summary>The camera touch of one event.</summary>
        public void OnTouchCamera(int type, int v, TouchEvent e) => touch_.OnTouchCamera(type, v, e, state_ == STATE_MAIN);

        // ---- touch values ---------------------------------------------------------------------------

        /// <summary>
        /// The match screen's touch-value slots, which are also the slots of every form that keeps none of its
        /// own (the forms' shared touch values reach them through the hub's match screen).
        /// </summary>
        public int select_;
        public int scrollValue_;

        public override int GetTouchValue(int type, int index)
        {
            switch (type & unchecked((int)0xFFFF0000))
            {
                case GameView.VALUE_SCROLL:
                    return state_ == STATE_EDIT ? UserData.scrollValue_ : scrollValue_;
                case GameView.VALUE_SELECT:
                    return select_;
                default:
                    return base.GetTouchValue(type, index);
            }
        }

        public override void SetTouchValue(int type, int value)
        {
            switch (type & unchecked((int)0xFFFF0000))
            {
                case GameView.VALUE_SCROLL:
                    scrollValue_ = value;
                    break;
                case GameView.VALUE_SELECT:
                    select_ = value;
                    break;
                default:
                    base.SetTouchValue(type, value);
                    break;
            }
        }
    }
}
