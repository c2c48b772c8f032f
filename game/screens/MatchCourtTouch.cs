using System;
using venmar.surface;
using venmar.util;
using game.render;
using game.rules.club;
using game.rules.match;
using game.view;
using Camera = game.rules.match.Camera;

namespace game.screens
{
    // The match screen's camera touches and zoom: a drag moves the court with the finger, a release flings
    // it, a pinch or the mouse wheel zooms, a tap picks a player, and a finger resting on the court lets skip
    // mode fast-forward. The screen keeps one, tells it whether the match is live and where the view ends,
    // and hears of every change of the zoom (it redraws the court).
    public sealed class MatchCourtTouch
    {
        private const int VIEW_X = BasketForm.VIEW_X, VIEW_Y = BasketForm.VIEW_Y;

        private readonly Action zoomChanged_;

        /// <summary>A part that calls <paramref name="zoomChanged"/> whenever the zoom changes.</summary>
        public MatchCourtTouch(Action zoomChanged)
        {
            zoomChanged_ = zoomChanged;
        }

        public const int CURSOR_HIDE_WAIT = 40;
        /// <summary>The dead band of the pinch reference above 100 %.</summary>
        public const int PINCH_SACLE_PADDING = 40;
        /// <summary>The pinch reference's top.</summary>
        public const int PINCH_VALUE_MAX = 240;
        /// <summary>A pause longer than this (ms) between pinch events starts a new gesture.</summary>
        public const int PINCH_GESTURE_GAP = 150;
        /// <summary>Pixels a touch must move before it drags.</summary>
        public const int DRAG_DEAD_ZONE = 3;
        /// <summary>The drag steps kept for the fling.</summary>
        public const int TOUCH_POINT_KEEP = 5;

        // the last drag steps in court units, newest first
        private readonly Vector<int[]> touchCameraPoint_ = new Vector<int[]>();
        private bool buildLock_;
        private int buildDownX_, buildDownY_;
        private readonly int[] getScaleRange_tmp = new int[2];

        /// <summary>The court zoom in percent (set as it is, unlike <see cref="SetScale"/>).</summary>
        public int Zoom { get; set; } = 100;

        /// <summary>The pinch reference the zoom follows.</summary>
        public int PinchReference { get; set; } = 120;

        /// <summary>When the last pinch event came (ms of <see cref="touchClock_"/>).</summary>
        public long LastPinchTime { get; set; }

        /// <summary>Whether the touch going on drags the camera.</summary>
        public bool Dragging { get; private set; }

        public static int[] touch_startDragPos = new int[2];
        public static int[] touch_startDragSPosCenter = new int[2];

        /// <summary>The clock of the pinch gestures (ms); tests set their own.</summary>
        public static Func<long> touchClock_ = JSystem.CurrentTimeMillis;

        /// <summary>How many fingers are on the screen.</summary>
        public static Func<int> touchFingers_ = () => GameView.Instance?.last_.pointerCount ?? 1;

        /// <summary>Whether the event being handled is a mouse wheel's.</summary>
        public static Func<bool> touchWheel_ = KInput.IsMouseWheelMove;

        // ---- zoom -----------------------------------------------------------------------------------

        /// <summary>The smallest zoom: 60 % on a view at most 240 wide, else 75 %.</summary>
        public int GetScaleMin() => GameView.GetInstance().GetGameWidth() <= 240 ? 60 : 75;

        public int GetScaleMax() => 200;

        /// <summary>{minimum, maximum}, in the same array every time.</summary>
        public int[] GetScaleRange()
        {
            getScaleRange_tmp[0] = GetScaleMin();
            getScaleRange_tmp[1] = GetScaleMax();
            return getScaleRange_tmp;
        }

        /// <summary>Sets the zoom held in its range; a change redraws the court.</summary>
        public void SetScale(int scale)
        {
            int s = Math.Clamp(scale, GetScaleMin(), GetScaleMax());
            if (s != Zoom)
            {
                Zoom = s;
                zoomChanged_();
            }
        }

        /// <summary>The zoom of a pinch reference: the same below 100, 100 in the dead band, the reference minus 40 above it.</summary>
        public static int Get_pinchZoom(int reference)
        {
            if (reference <= 100)
            {
                return reference;
            }
            return Math.Max(reference - PINCH_SACLE_PADDING, 100);
        }

        /// <summary>A pinch (or wheel) step of <paramref name="p"/>: the reference moves and the zoom follows; the touch no longer drags.</summary>
        public void Proc_pinch(int p)
        {
            long now = touchClock_();
            if ((now - LastPinchTime > PINCH_GESTURE_GAP || touchWheel_())
                && PinchReference >= 100 && PinchReference <= 100 + PINCH_SACLE_PADDING)
            {
                if (p < 0)
                {
                    PinchReference = 100;
                }
                else if (p > 0)
                {
                    PinchReference = 100 + PINCH_SACLE_PADDING;
                }
            }
            LastPinchTime = now;
            PinchReference = Math.Clamp(PinchReference + p, GetScaleMin(), PINCH_VALUE_MAX);
            SetScale(Get_pinchZoom(PinchReference));
            Dragging = false;
        }

        // ---- camera position ------------------------------------------------------------------------

        /// <summary>Moves the camera's cursor (not while the camera follows play by itself).</summary>
        public void SetCursorPosition(int x, int y)
        {
            if (BasketForm.Gm.Is_cameraMoveAuto())
            {
                return;
            }
            Camera.cursor_pos.x_ = x;
            Camera.cursor_pos.y_ = y;
            Camera.GetInstance().SetCameraRect();
        }

        /// <summary>Moves the camera and its cursor (not while the camera follows play by itself).</summary>
        public void SetCameraPosition(int x, int y)
        {
            if (BasketForm.Gm.Is_cameraMoveAuto())
            {
                return;
            }
            Camera.cursor_pos.x_ = x;
            Camera.cursor_pos.y_ = y;
            Camera.pos.Set(Camera.cursor_pos);
            Camera.GetInstance().SetCameraRect();
        }

        /// <summary>The court point under a screen point at the current zoom.</summary>
        public int[] Get_courtPoint(int x, int y)
        {
            GameView view = GameView.GetInstance();
            int w = view.GetGameWidth(), h = view.GetGameHeight();
            int s = Math.Max(1, Zoom);
            return new[] { (int)(Camera.pos.x_ + (x - w / 2) * 100f / s), (int)(Camera.pos.y_ - (y - h / 2) * 100f / s) };
        }

        // ---- touch area and events ------------------------------------------------------------------

        /// <summary>The court's touch area: the view (<paramref name="viewW"/> x <paramref name="viewH"/>), or everywhere while a touch that began on it goes on.</summary>
        public void AddTouch_camera(venmar.ui.Graphics g, int viewW, int viewH)
        {
            GameView view = GameView.GetInstance();
            TouchOption opt = TouchOption.Drag(1, 1);
            if (view.CheckFirstTouch(GameView.ID_CAMERA))
            {
                opt.flag |= TouchOption.FLAG_TOP_PRIORITY | TouchOption.FLAG_CANCEL_SCREEN_LIMIT;
                GameView.AddTouch(g, GameView.ID_CAMERA, -1000, -1000, 2000, 2000, 0, opt);
            }
            else
            {
                opt.flag |= TouchOption.FLAG_MIN_PRIORITY;
                GameView.AddTouch(g, GameView.ID_CAMERA, VIEW_X, VIEW_Y, viewW, viewH, 0, opt);
            }
        }

        /// <summary>The camera touch of one event; a touch down picks a player only while the match is <paramref name="live"/>.</summary>
        public void OnTouchCamera(int type, int v, TouchEvent e, bool live)
        {
            GameManager gm = BasketForm.Gm;
            Camera camera = Camera.GetInstance();
            int s = Math.Max(1, Zoom);
            switch (type)
            {
                case TouchEvent.TYPE_DOWN:
                {
                    touchCameraPoint_.RemoveAllElements();
                    BasketForm.Club.touchCameraSpeed_.Set(0, 0, 0);
                    Dragging = true;
                    buildDownX_ = e.x;
                    buildDownY_ = e.y;
                    buildLock_ = true;
                    touch_startDragPos[0] = e.x * 100 / s;
                    touch_startDragPos[1] = (e.y - VIEW_Y) * 100 / s;
                    touch_startDragSPosCenter[0] = (int)Camera.pos.x_;
                    touch_startDragSPosCenter[1] = (int)Camera.pos.y_;
                    int[] c = Get_courtPoint(e.x, e.y);
                    SetCursorPosition(c[0], c[1]);
                    if (live)
                    {
                        camera.subPlayer_ = null;
                        camera.Collision(c[0], c[1], null);
                        if (camera.subPlayer_ != null)
                        {
                            GameView.AddEffect(2, 0, 0, null, camera.subPlayer_);
                        }
                    }
                    camera.flg_disp = false;
                    break;
                }
                case TouchEvent.TYPE_GRID_DRAG:
                {
                    if (touchFingers_() > 1)
                    {
                        break;
                    }
                    if (buildLock_)
                    {
                        if (Math.Abs(e.x - buildDownX_) <= DRAG_DEAD_ZONE && Math.Abs(e.y - buildDownY_) <= DRAG_DEAD_ZONE)
                        {
                            break;
                        }
                        buildLock_ = false;
                    }
                    if (Dragging)
                    {
                        int tx = e.x * 100 / s, ty = (e.y - VIEW_Y) * 100 / s;
                        SetCameraPosition(touch_startDragSPosCenter[0] + touch_startDragPos[0] - tx,
                            touch_startDragSPosCenter[1] + ty - touch_startDragPos[1]);
                    }
                    int[] step;
                    if (touchCameraPoint_.Size() >= TOUCH_POINT_KEEP)
                    {
                        step = touchCameraPoint_.ElementAt(touchCameraPoint_.Size() - 1);
                        touchCameraPoint_.RemoveElementAt(touchCameraPoint_.Size() - 1);
                    }
                    else
                    {
                        step = new int[2];
                    }
                    step[0] = e.dx * 100 / s;
                    step[1] = e.dy * 100 / s;
                    touchCameraPoint_.InsertElementAt(step, 0);
                    break;
                }
                case TouchEvent.TYPE_UP:
                    camera.flg_disp = true;
                    camera.cursorCnt_ = 0;
                    if (touchCameraPoint_.Size() > 0 && Dragging)
                    {
                        int[] last = touchCameraPoint_.ElementAt(0);
                        BasketForm.Club.touchCameraSpeed_.Set(e.dx * 100 / s - last[0], 0, e.dy * 100 / s - last[1]);
                        BasketForm.Club.touchCameraDecimal_.Set(0, 0, 0);
                    }
                    gm.Set_dispPlayTouch(false);
                    break;
                case TouchEvent.TYPE_CLICK:
                    camera.flg_disp = true;
                    if (touchCameraPoint_.Size() == 0)
                    {
                        camera.old_subPlayer_ = camera.subPlayer_;
                        camera.old_subTenant_ = camera.subTenant_;
                        camera.subPlayer_ = null;
                        camera.subTenant_ = null;
                        int[] c = Get_courtPoint(e.x, e.y);
                        camera.Collision(c[0], c[1], null);
                        if (camera.subPlayer_ != null || camera.subTenant_ != null)
                        {
                            Canvas.GetInstance().KeyClick(Canvas.KEY_SELECT);
                        }
                    }
                    break;
                case TouchEvent.TYPE_PINCH:
                    Proc_pinch(e.pinch);
                    break;
                case TouchEvent.TYPE_ON:
                    gm.Set_dispPlayTouch(true);
                    break;
            }
        }
    }
}
