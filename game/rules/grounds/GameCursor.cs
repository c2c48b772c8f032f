using System;
using venmar.type;
using venmar.util;
using game.rules.core;
using game.rules.match;
using Camera = game.rules.match.Camera;

namespace game.rules.grounds
{
    /// <summary>
    /// Mouse hovering on the club screen of the desktop build: the hover follows the mouse, and what the
    /// mouse last hovered stays selectable for 50 grounds steps after the mouse has left it, so that a
    /// click just beside a small walking character still picks it. On other platforms it only hands out
    /// the camera's cursor.
    /// </summary>
    public static class GameCursor
    {
        /// <summary>The grounds steps a remembered object stays selectable.</summary>
        public const int KEEP_TIMES = 50;

        public static int lastUpdateFrame_;
        public static Point lastMousePoint_ = Point.Null;
        /// <summary>The remembered hovered object: a Player or a Tenant, or null.</summary>
        public static object? selectObject_;
        public static int selectKeepWait_;

        /// <summary>Where the mouse is over the game view (the null point when it is elsewhere); the view's own by default.</summary>
        public static Func<Point> MousePoint = DefaultMousePoint;

        /// <summary>The application frame counter; the application's own by default.</summary>
        public static Func<int> Frame = () => IApplication.TotalFrames;

        private static Point DefaultMousePoint() => AppData.GetInstance().eventScreens_.Mouse_point();

        private static bool IsDesktop => Config.Platform == Config.Platforms.x86;

        private static Camera Cam => Camera.GetInstance();

        /// <summary>
        /// The cursor in the camera's map-screen space: on the desktop, while the camera does not chase a
        /// character and the mouse is over the game view, the mouse point taken through the club screen's
        /// zoom; otherwise the camera's own cursor, cut to integers.
        /// </summary>
        public static Point Point
        {
            get
            {
                if (IsDesktop && Cam.mode_ != Camera.CAMERA_MODE_CHASE)
                {
                    Point m = MousePoint();
                    if (!m.IsEmpty)
                    {
                        int scale = Math.Max(1, AppData.GetInstance().eventScreens_.Club_zoom());
                        int x = (int)Camera.pos.x_ - Camera.DRAW_CENTER_X + (m.X - Camera.DRAW_VIEW_X) * 100 / scale;
                        int y = (int)Camera.pos.y_ + Camera.DRAW_CENTER_Y - m.Y * 100 / scale;
                        return new Point(x, y, 0);
                    }
                }
                return new Point((int)Camera.cursor_pos.x_, (int)Camera.cursor_pos.y_, 0);
            }
        }

        /// <summary>One grounds step of the hover; the result says whether the hover was taken from the mouse or dropped.</summary>
        public static bool Update()
        {
            if (!IsDesktop)
            {
                return false;
            }
            Camera cam = Cam;
            Point m = MousePoint();
            int frame = Frame();
            bool moved = lastUpdateFrame_ == frame - 1 && !m.IsEmpty && (lastMousePoint_.IsEmpty || m.X != lastMousePoint_.X || m.Y != lastMousePoint_.Y);
            lastMousePoint_ = m;
            lastUpdateFrame_ = frame;
            if (selectKeepWait_ > 0)
            {
                selectKeepWait_--;
            }
            if (cam.mode_ == Camera.CAMERA_MODE_CHASE)
            {
                selectObject_ = null;
                return false;
            }
            DropGoneCharacter();
            if (m.IsEmpty)
            {
                selectObject_ = null;
                return true;
            }
            bool expired = selectKeepWait_ < 1;
            bool hovering = cam.subPlayer_ != null || cam.subTenant_ != null;
            if (moved)
            {
                if (expired || hovering || selectObject_ == null)
                {
                    Remember(cam);
                }
                else
                {
                    HoverRemembered(cam);
                }
                cam.cursorCnt_ = 0;
                cam.flg_disp = true;
                return true;
            }
            if (!expired && !hovering && selectObject_ != null)
            {
                HoverRemembered(cam);
                return false;
            }
            if (cam.subPlayer_ != null && !ReferenceEquals(cam.subPlayer_, selectObject_))
            {
                selectObject_ = cam.subPlayer_;
                selectKeepWait_ = KEEP_TIMES;
                return false;
            }
            if (cam.subPlayer_ == null && cam.subTenant_ != null && !ReferenceEquals(cam.subTenant_, selectObject_))
            {
                selectObject_ = cam.subTenant_;
                selectKeepWait_ = KEEP_TIMES;
                return false;
            }
            if (expired && selectObject_ != null)
            {
                selectObject_ = null;
                cam.subPlayer_ = null;
                cam.subTenant_ = null;
                return true;
            }
            return false;
        }

        /// <summary>The camera is pressed: a remembered object still in its hold time is what the press picks.</summary>
        public static void Down()
        {
            Pick();
        }

        /// <summary>The camera is clicked: as Down.</summary>
        public static void Click()
        {
            Pick();
        }

        /// <summary>Forgets the remembered object and the last mouse point.</summary>
        public static void Reset()
        {
            selectObject_ = null;
            lastMousePoint_ = Point.Null;
        }

        private static void Pick()
        {
            if (!IsDesktop)
            {
                return;
            }
            DropGoneCharacter();
            Camera cam = Cam;
            if (selectKeepWait_ >= 1 && cam.subPlayer_ == null && cam.subTenant_ == null && selectObject_ != null)
            {
                HoverRemembered(cam);
            }
        }

        // The hovered character, else the hovered facility, becomes the remembered object (a hover of nothing forgets none).
        private static void Remember(Camera cam)
        {
            object? hovered = (object?)cam.subPlayer_ ?? cam.subTenant_;
            if (hovered != null)
            {
                selectObject_ = hovered;
                selectKeepWait_ = KEEP_TIMES;
            }
        }

        private static void HoverRemembered(Camera cam)
        {
            if (selectObject_ is Player p)
            {
                cam.subPlayer_ = p;
                cam.subTenant_ = null;
            }
            else if (selectObject_ is Tenant t)
            {
                cam.subTenant_ = t;
                cam.subPlayer_ = null;
            }
        }

        private static void DropGoneCharacter()
        {
            if (selectObject_ is Player p && !SchoolManager.GetInstance().playerList_.Contains(p))
            {
                selectObject_ = null;
            }
        }
    }
}
