using System;
using venmar.m3d4.util3d;
using venmar.surface;
using venmar.ui;
using venmar.util;
using game.kit.hub;
using game.render;
using game.rules.club;
using game.rules.core;
using game.rules.grounds;
using game.rules.match;
using game.view;
using Camera = game.rules.match.Camera;

namespace game.screens
{
    // Touches on the club screen's grounds view: dragging scrolls the map (with a fling after release),
    // a pinch or the mouse wheel zooms, a tap picks a member, a visitor or a facility and, when the pick
    // asks for it, turns into the select key; in the build state a touch on the cursor cell drags the
    // object being placed and a tap on it confirms. The build drag's marks on the cursor cell and at the
    // view's edges are drawn here too.
    public sealed class ClubTouch
    {
        private readonly GameForm screen_;

        public ClubTouch(GameForm screen)
        {
            screen_ = screen;
        }

        private int VIEW_W => screen_.VIEW_W;

        private int VIEW_H => screen_.VIEW_H;

        private GameView? view_ => screen_.view_;

        private static AppData Hub => AppData.GetInstance();

        /// <summary>How many drag steps the fling is taken from.</summary>
        public const int TOUCH_CAMERA_POINT_MAX = 5;

        /// <summary>A finger that stays within this many pixels of its touch-down is a tap, not a drag.</summary>
        public const int BUILD_LOCK_RANGE = 3;

        /// <summary>Pinch events further apart than this (ms) start a new gesture.</summary>
        public const int PINCH_GESTURE_GAP = 150;

        /// <summary>The game view's touch effects of a tap: on a picked member, on the build menu's mark.</summary>
        public const int TOUCHEFFECT_MEMBER = TouchEffect.ID_HUMAN;
        public const int TOUCHEFFECT_BUILD_SELECTMARK = TouchEffect.ID_BUILD_SELECTMARK;

        /// <summary>Time in ms of the last pinch or wheel event.</summary>
        private long lastPinchTime_;

        /// <summary>The raw pinch value the zoom is derived from (the smallest zoom to 240); 120 each time the screen is entered.</summary>
        internal int pinchScaleValue_ { get; set; } = 120;

        /// <summary>The last drag steps (dx, dy at the zoom), newest first.</summary>
        private readonly Vector<int[]> touchCameraPoint_ = new Vector<int[]>();

        /// <summary>The current drag scrolls the view; the current drag moves the build cursor.</summary>
        internal bool touchDragCamera_ { get; private set; }
        internal bool touchBuildDrag_ { get; private set; }

        /// <summary>View position of the touch-down, and whether the finger is still within the dead zone round it.</summary>
        private int buildDownX_;
        private int buildDownY_;
        private bool buildLock_;

        /// <summary>Set to 0 at touch-down; counted by the build drawing.</summary>
        private int touchBuildDragFrame_;

        /// <summary>The horizontal step of the event being handled.</summary>
        private float save_e_dx;

        /// <summary>Scratch: map-screen point and cell of a tap in the build state.</summary>
        private readonly int[] buildCursor_pos = new int[2];
        private readonly int[] buildCursor_address = new int[2];

        /// <summary>The touch-down point, its cell, the cursor cell at touch-down, the scaled touch-down position, the camera at touch-down.</summary>
        private readonly int[] touch_pos = new int[2];
        private readonly int[] touch_posAddress = new int[2];
        private readonly int[] touch_posAddress_old = new int[2];
        private readonly int[] touch_startDragPos = new int[2];
        private readonly int[] touch_startDragSPosCenter = new int[2];

        /// <summary>The cursor cell at the last touch-down in the build state (a tap on it confirms).</summary>
        internal int[] OldCursorCell => touch_posAddress_old;

        /// <summary>The screen is entered: the pinch starts again from its middle value.</summary>
        public void Reset_pinch() => pinchScaleValue_ = 120;

        /// <summary>The clock of the pinch gestures (ms); tests set their own.</summary>
        public static Func<long> touchClock_ = JSystem.CurrentTimeMillis;

        /// <summary>How many fingers are on the screen; the game view's last pointer event by default.</summary>
        public static Func<int> touchFingers_ = () => GameView.Instance?.last_.pointerCount ?? 1;

        /// <summary>Whether the event being handled is a mouse wheel's (which starts a new gesture at any time).</summary>
        public static Func<bool> touchWheel_ = KInput.IsMouseWheelMove;

        private readonly int[] touchDebug_ = new int[4];

        /// <summary>A build drag is on (the club screen has no build track of its own): the camera's edge scroll reads it.</summary>
        public bool Is_buildDragging() => touchBuildDrag_;

        /// <summary>
        /// A touch on one of the screen's components, before the game view's own handling: the grounds view's
        /// go to the camera handler and are consumed; the build menu's bouncing mark starts its effect; the
        /// rest pass on.
        /// </summary>
        public bool OnTouchEvent(TouchEvent e)
        {
            TouchComponent? c = e.component;
            if (c == null)
            {
                return true;
            }
            if (c.id == GameView.ID_CAMERA)
            {
                OnTouchCamera(e.type, 0, e);
                return false;
            }
            if (c.id == GameView.ID_BUILD_SELECTMARK && GameView.Instance != null)
            {
                int[] mark = UserData.GetInstance().touch_buildSelectMark_effectInfo;
                GameView.AddEffect(TOUCHEFFECT_BUILD_SELECTMARK, mark[0], mark[1], -1, c);
            }
            return true;
        }

        /// <summary>
        /// The grounds view's touch: down picks what lies under the finger (or, in the build state, takes
        /// the build cursor when the finger is on it); a drag scrolls the map or moves the build cursor; up
        /// starts the fling; a tap that stayed in the dead zone selects or glides; a pinch zooms.
        /// </summary>
        public void OnTouchCamera(int type, int v, TouchEvent e)
        {
            save_e_dx = e.dx;
            int z = Math.Max(1, screen_.ClubCamera.scale_);
            int sx = (int)(Camera.pos.x_ + (e.x - VIEW_W / 2) * 100 / z);
            int sy = (int)(Camera.pos.y_ - (e.y - VIEW_H / 2) * 100 / z);
            touchDebug_[0] = e.x;
            touchDebug_[1] = e.y;
            touchDebug_[2] = sx;
            touchDebug_[3] = sy;
            screen_.ClubCamera.Set_checkTouchPos(touchDebug_);
            if (type > TouchEvent.TYPE_PINCH)
            {
                return;
            }
            int dxs = e.dx * 100 / z, dys = e.dy * 100 / z;
            int mx = e.x * 100 / z, my = e.y * 100 / z;
            Camera camera = Camera.GetInstance();
            switch (type)
            {
                case TouchEvent.TYPE_DOWN:
                    TouchDown(e, camera, sx, sy, mx, my);
                    return;
                case TouchEvent.TYPE_GRID_DRAG:
                    TouchDrag(e, sx, sy, mx, my, dxs, dys);
                    return;
                case TouchEvent.TYPE_UP:
                    camera.flg_disp = true;
                    if (touchCameraPoint_.Size() > 0)
                    {
                        if (touchDragCamera_)
                        {
                            int[] newest = touchCameraPoint_.ElementAt(0);
                            UserData club = UserData.GetInstance();
                            club.touchCameraSpeed_.Set(dxs - newest[0], 0, dys - newest[1]);
                            club.touchCameraDecimal_.Set(0, 0, 0);
                        }
                    }
                    else
                    {
                        camera.cursorCnt_ = 0;
                    }
                    return;
                case TouchEvent.TYPE_CLICK:
                    TouchClick(camera, sx, sy);
                    return;
                case TouchEvent.TYPE_LEAVE:
                case TouchEvent.TYPE_CANCEL:
                    screen_.ClubCamera.lockWorldCursor_ = false;
                    return;
                case TouchEvent.TYPE_PINCH:
                    TouchPinch(e);
                    return;
            }
        }

        private void TouchDown(TouchEvent e, Camera camera, int sx, int sy, int mx, int my)
        {
            screen_.ClubCamera.lockWorldCursor_ = true;
            touchCameraPoint_.RemoveAllElements();
            UserData.GetInstance().touchCameraSpeed_.Set(0, 0, 0);
            touchDragCamera_ = true;
            touchBuildDrag_ = false;
            buildDownX_ = e.x;
            buildDownY_ = e.y;
            buildLock_ = true;
            touchBuildDragFrame_ = 0;
            touch_startDragPos[0] = mx;
            touch_startDragPos[1] = my;
            touch_startDragSPosCenter[0] = (int)Camera.pos.x_;
            touch_startDragSPosCenter[1] = (int)Camera.pos.y_;
            SetCursorPosition(sx, sy);
            if (screen_.state_ == GameForm.STATE_BUILD)
            {
                touch_pos[0] = sx;
                touch_pos[1] = sy;
                Camera.ConvertScreenToAddress_main(touch_pos, touch_posAddress);
                if (!IsTouchOnMap(touch_pos, touch_posAddress))
                {
                    return;
                }
                touch_posAddress_old[0] = Camera.camera_address[0];
                touch_posAddress_old[1] = Camera.camera_address[1];
                if (touch_posAddress[0] == touch_posAddress_old[0] && touch_posAddress[1] == touch_posAddress_old[1])
                {
                    touchDragCamera_ = false;
                    touchBuildDrag_ = true;
                }
            }
            else if (screen_.state_ == GameForm.STATE_MAIN)
            {
                Camera.touchCursorRevision_ = true;
                camera.subPlayer_ = null;
                Player? priority = camera.mode_ == Camera.CAMERA_MODE_CHASE ? camera.old_subPlayer_ : null;
                camera.old_subTenant_ = camera.subTenant_;
                camera.subTenant_touchOk_ = false;
                camera.Collision(sx, sy, priority);
                GameCursor.Down();
                if (camera.subPlayer_ != null && GameView.Instance != null)
                {
                    GameView.AddEffect(TOUCHEFFECT_MEMBER, e.x, e.y, null, camera.subPlayer_);
                }
                if (camera.old_subTenant_ != null && camera.subTenant_ != null)
                {
                    camera.subTenant_touchOk_ = camera.subTenant_.Get_id() == camera.old_subTenant_.Get_id()
                                                || camera.subTenant_.Get_tenantData()?.Is_lvUpAble() == true;
                }
            }
            camera.flg_disp = false;
        }

        // A touched point lies on the map: its cell is on the grid and the point is not before its first row or column.
        private static bool IsTouchOnMap(int[] spos, int[] address)
        {
            MapMain map = AppData.GetInstance().mapMain_;
            Vector3D g = new Vector3D();
            Camera.ConvertScreenToGlobal_main(spos, g);
            return g.x_ >= 0 && g.z_ >= 0 && map.IsInMap(address);
        }

        private void TouchDrag(TouchEvent e, int sx, int sy, int mx, int my, int dxs, int dys)
        {
            GameCursor.Reset();
            if (touchFingers_() > 1)
            {
                return;
            }
            if (buildLock_ && Math.Abs(buildDownX_ - e.x) <= BUILD_LOCK_RANGE && Math.Abs(buildDownY_ - e.y) <= BUILD_LOCK_RANGE)
            {
                return;
            }
            buildLock_ = false;
            if (touchDragCamera_)
            {
                screen_.ClubCamera.SetCameraPosition(touch_startDragSPosCenter[0] + touch_startDragPos[0] - mx, touch_startDragSPosCenter[1] + my - touch_startDragPos[1]);
            }
            if (touchBuildDrag_)
            {
                SetCursorPosition(sx, sy);
                Camera.touchCursorRevision_ = true;
            }
            if (touchCameraPoint_.Size() >= TOUCH_CAMERA_POINT_MAX)
            {
                touchCameraPoint_.RemoveElementAt(touchCameraPoint_.Size() - 1);
            }
            touchCameraPoint_.InsertElementAt(new[] { dxs, dys }, 0);
        }

        private void TouchClick(Camera camera, int sx, int sy)
        {
            camera.flg_disp = true;
            if (touchCameraPoint_.Size() > 0)
            {
                return;
            }
            camera.old_subPlayer_ = camera.subPlayer_;
            camera.old_subTenant_ = camera.subTenant_;
            camera.subPlayer_ = null;
            camera.subTenant_ = null;
            Player? priority = camera.mode_ == Camera.CAMERA_MODE_CHASE ? camera.old_subPlayer_ : null;
            camera.Collision(sx, sy, priority);
            GameCursor.Click();

            buildCursor_pos[0] = sx;
            buildCursor_pos[1] = sy;
            Camera.ConvertScreenToAddress_main(buildCursor_pos, buildCursor_address);
            bool onOldCursor = IsTouchOnMap(buildCursor_pos, buildCursor_address)
                               && buildCursor_address[0] == touch_posAddress_old[0] && buildCursor_address[1] == touch_posAddress_old[1];
            if (screen_.state_ == GameForm.STATE_BUILD)
            {
                if (onOldCursor)
                {
                    Canvas.GetInstance().KeyClick(Canvas.KEY_SELECT);
                }
                else
                {
                    Glide(camera, sx, sy);
                }
                return;
            }
            Tenant? tenant = camera.subTenant_;
            bool confirm = camera.subPlayer_ != null
                           || (tenant != null && (tenant.Get_tenantData()?.Is_lvUpAble() == true
                                                  || tenant.param_.ints![Tenant.PARAMI_TENANTUSE_GETBONUS_HAVENUM] >= 1
                                                  || camera.subTenant_touchOk_
                                                  || onOldCursor))
                           || tenant == null;
            if (confirm)
            {
                Canvas.GetInstance().KeyClick(Canvas.KEY_SELECT);
            }
            else
            {
                // A first tap on a facility brings it under the cursor; the second opens it.
                Glide(camera, sx, sy);
            }
        }

        // The camera glides the view and the cursor to a map-screen point.
        private static void Glide(Camera camera, int sx, int sy)
        {
            camera.mode_ = Camera.CAMERA_MODE_MOVE;
            Camera.camera_gpos.x_ = sx;
            Camera.camera_gpos.y_ = sy;
        }

        private void TouchPinch(TouchEvent e)
        {
            long now = touchClock_();
            if ((now - lastPinchTime_ > PINCH_GESTURE_GAP || touchWheel_())
                && pinchScaleValue_ >= 100 && pinchScaleValue_ <= 100 + ClubCamera.PINCH_SACLE_PADDING)
            {
                if (e.pinch < 0)
                {
                    pinchScaleValue_ = 100;
                }
                else if (e.pinch > 0)
                {
                    pinchScaleValue_ = 100 + ClubCamera.PINCH_SACLE_PADDING;
                }
            }
            lastPinchTime_ = now;
            touchBuildDrag_ = false;
            pinchScaleValue_ = Math.Clamp(pinchScaleValue_ + e.pinch, screen_.ClubCamera.GetScaleMin(), ClubCamera.PINCH_VALUE_MAX);
            int zoom = pinchScaleValue_ <= 100 ? pinchScaleValue_ : Math.Max(pinchScaleValue_ - ClubCamera.PINCH_SACLE_PADDING, 100);
            screen_.ClubCamera.SetScale(zoom);
            touchDragCamera_ = false;
        }

        /// <summary>The build drag's corner marks on the cursor cell: opaque for 20 frames, then fading out over 20.</summary>
        public const int BUILDDRAG_MARK_HOLD = 20, BUILDDRAG_MARK_FADE = 20;

        internal void Draw_buildDragMarks(Graphics g)
        {
            if (!touchBuildDrag_ || view_ == null || !view_.CheckFirstTouch(GameView.ID_CAMERA))
            {
                return;
            }
            int[] address = screen_.ClubCamera.GetCameraAddress();
            if (!Hub.mapMain_.IsInMap(address[0], address[1]))
            {
                return;
            }
            int alpha = Get_buildDragMarkAlpha(touchBuildDragFrame_);
            if (alpha < 1)
            {
                return;
            }
            AppData hub = Hub;
            Seb? marks = hub.resCommonElse_?.seb is Seb?[] sebs && sebs.Length > RESCOMMONELSE_SEB_CURSOR_CORNERS ? sebs[RESCOMMONELSE_SEB_CURSOR_CORNERS] : null;
            Image? picture = hub.resCommonElse_?.GetImage(RESCOMMONELSE_SEB_CURSOR_CORNERS);
            if (marks == null || MapMain.MAPCHIP_SPOS.Length <= address[1] || MapMain.MAPCHIP_SPOS[address[1]].Length <= address[0])
            {
                return;
            }
            Camera.ConvertScreenToCamera_main(MapMain.MAPCHIP_SPOS[address[1]][address[0]], buildCursor_pos);
            int px = buildCursor_pos[0], py = buildCursor_pos[1];
            g.SetRenderMode(Graphics.OP_ADD, alpha, 255 - alpha);
            try
            {
                hub.DrawSeb(g, px + 90, py - 15, marks, picture, 0);
                hub.DrawSeb(g, px + 90, py + 45, marks, picture, 1);
                hub.DrawSeb(g, px - 30, py + 45, marks, picture, 2);
                hub.DrawSeb(g, px - 32, py - 22, marks, picture, 3);
            }
            finally
            {
                g.SetRenderMode();
            }
        }

        /// <summary>The corner marks' alpha <paramref name="frame"/> frames into a build drag.</summary>
        public static int Get_buildDragMarkAlpha(int frame)
        {
            if (frame < BUILDDRAG_MARK_HOLD)
            {
                return 255;
            }
            float t = Math.Min(1f, (frame - BUILDDRAG_MARK_HOLD) / (float)BUILDDRAG_MARK_FADE);
            return (int)(255 * (1 - t));
        }

        /// <summary>The build drag's corner marks and the edge arrows and glows of the common-else set.</summary>
        public const int RESCOMMONELSE_SEB_CURSOR_CORNERS = 41;
        public const int RESCOMMONELSE_SEB_EDGE_ARROW = 42;
        public const int RESCOMMONELSE_SEB_EDGE_GLOW = 43;

        /// <summary>
        /// Moves the camera's cursor to a map-screen point, kept on the map; only while the event being
        /// handled carries a horizontal step (a plain press leaves the cursor where it is).
        /// </summary>
        private void SetCursorPosition(int x, int y)
        {
            if (save_e_dx == 0)
            {
                return;
            }
            Camera.cursor_pos.x_ = x;
            Camera.cursor_pos.y_ = y;
            Camera.GetInstance().SetCameraRect();
        }

        /// <summary>The build overlay's part while a build drag is on: the marks' frame count goes on and the edges the finger is near glow.</summary>
        public void Draw_dragEdges(Graphics g)
        {
            if (touchBuildDrag_ && view_ != null && view_.CheckFirstTouch(GameView.ID_CAMERA))
            {
                touchBuildDragFrame_++;
                Draw_edgeArrows(g);
            }
        }

        // The glow and arrow at each edge of the view the dragging finger is near.
        private void Draw_edgeArrows(Graphics g)
        {
            AppData hub = Hub;
            Seb?[]? sebs = hub.resCommonElse_?.seb;
            Seb? glow = sebs != null && sebs.Length > RESCOMMONELSE_SEB_EDGE_GLOW ? sebs[RESCOMMONELSE_SEB_EDGE_GLOW] : null;
            Seb? arrow = sebs != null && sebs.Length > RESCOMMONELSE_SEB_EDGE_ARROW ? sebs[RESCOMMONELSE_SEB_EDGE_ARROW] : null;
            Image? glowImage = hub.resCommonElse_?.GetImage(RESCOMMONELSE_SEB_EDGE_GLOW);
            Image? arrowImage = hub.resCommonElse_?.GetImage(RESCOMMONELSE_SEB_EDGE_ARROW);
            int x = view_?.lastTouchX ?? buildDownX_, y = view_?.lastTouchY ?? buildDownY_;
            if (y <= 23)
            {
                DrawStretched(g, glow, glowImage, 0, 0, 0, VIEW_W, true);
                hub.DrawSeb(g, VIEW_W / 2, 0, arrow, arrowImage, 0);
            }
            if (x > VIEW_W - 24)
            {
                DrawStretched(g, glow, glowImage, 1, VIEW_W, 0, VIEW_H, false);
                hub.DrawSeb(g, VIEW_W, VIEW_H / 2, arrow, arrowImage, 1);
            }
            if (y > VIEW_H - 24)
            {
                DrawStretched(g, glow, glowImage, 2, 0, VIEW_H, VIEW_W, true);
                hub.DrawSeb(g, VIEW_W / 2, VIEW_H, arrow, arrowImage, 2);
            }
            if (x <= 23)
            {
                DrawStretched(g, glow, glowImage, 3, 0, 0, VIEW_H, false);
                hub.DrawSeb(g, 0, VIEW_H / 2, arrow, arrowImage, 3);
            }
        }

        // A glow frame stretched along an edge: its length scaled to len.
        private static void DrawStretched(Graphics g, Seb? seb, Image? image, int frame, int x, int y, int len, bool across)
        {
            if (seb == null || image == null)
            {
                return;
            }
            int[] box = seb.GetBoundingRect();
            int natural = Math.Max(1, across ? box[2] : box[3]);
            Matrix saved = g.GetMatrix(null);
            try
            {
                Matrix m = new Matrix(saved).PreTranslate(x, y);
                m = across ? m.PreScale(len / (float)natural, 1) : m.PreScale(1, len / (float)natural);
                g.SetMatrix(m);
                AppData.GetInstance().DrawSeb(g, 0, 0, seb, image, frame);
            }
            finally
            {
                g.SetMatrix(saved);
            }
        }
    }
}
