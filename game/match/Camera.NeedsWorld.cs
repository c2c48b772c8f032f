using System;
using venmar.m3d4.util3d;
using venmar.ui;
using venmar.util;

namespace game
{
    // Placeholder: the camera comes with the match. Until then this is the least the world map needs of it:
    // the world-map mode (a cursor moved by the arrow keys and by a drag's fling, the view on the cursor,
    // both kept inside the map's camera rectangle, the tile under the cursor) and its conversions.
    public partial class Camera
    {
        public const int CAMERA_MODE_WORLDMAP = 5;

        /// <summary>The steps after which an idle cursor is no longer drawn.</summary>
        public const int CURSOR_MAX = 80;

        /// <summary>World units per world-map tile, across and along.</summary>
        public const float WM_MAP_STEP_GW = 100;
        public const float WM_MAP_STEP_GH = 100;

        /// <summary>Added to the top, bottom, left and right edges of the cursor's rectangle.</summary>
        public static readonly int[] CURSOR_LIMIT_OFF = { 0, 5, 0, -5 };

        // Missing: the cursor's step per frame of an arrow key (the camera's own speed table).
        private const int WM_CURSOR_SPEED = 6;

        public static Vector3D old_pos = new Vector3D();

        /// <summary>The world-map tile (column, row) under the cursor.</summary>
        public static int[] camera_address = new int[2];

        /// <summary>When set, the next key move first puts the cursor back on the camera.</summary>
        public static bool touchCursorRevision_;

        private static readonly int[] cursorView_tmp = new int[2];

        public void ChangeMode(int next_mode) => mode_ = next_mode;

        /// <summary>One step of the world-map mode; the other modes come with the match.</summary>
        public void Update()
        {
            if (mode_ != CAMERA_MODE_WORLDMAP)
            {
                return;
            }
            Canvas c = Canvas.GetInstance();
            int dx = (c.CheckKeyState(Canvas.KEY_RIGHT) ? 1 : 0) - (c.CheckKeyState(Canvas.KEY_LEFT) ? 1 : 0);
            int dy = (c.CheckKeyState(Canvas.KEY_UP) ? 1 : 0) - (c.CheckKeyState(Canvas.KEY_DOWN) ? 1 : 0);
            bool pressed = dx != 0 || dy != 0;
            if (pressed && touchCursorRevision_)
            {
                touchCursorRevision_ = false;
                cursor_pos.x_ = pos.x_;
                cursor_pos.y_ = pos.y_;
            }
            cursor_pos.x_ += dx * WM_CURSOR_SPEED;
            cursor_pos.y_ += dy * WM_CURSOR_SPEED;

            // What is left of a drag's fling: the map goes on sliding the way the finger moved, slowing down.
            Vector3D fling = UserData.GetInstance().touchCameraSpeed_;
            if (fling.x_ != 0 || fling.z_ != 0)
            {
                cursor_pos.x_ -= fling.x_;
                cursor_pos.y_ += fling.z_;
                fling.x_ = Math.Abs(fling.x_) < 1 ? 0 : fling.x_ * 0.8f;
                fling.z_ = Math.Abs(fling.z_) < 1 ? 0 : fling.z_ * 0.8f;
            }

            pos.x_ = cursor_pos.x_;
            pos.y_ = cursor_pos.y_;
            int[][] rect = AppData.GetInstance().map_?.WM_CAMERA_RECT ?? Map.WM_CAMERA_RECT_NONE;
            ClampWorldMap(rect);
            camera_spos[0] = (int)cursor_pos.x_;
            camera_spos[1] = (int)cursor_pos.y_;
            ConvertScreenToGlobal_wm(camera_spos, camera_gpos);
            ConvertGlobalToAddress_wm(camera_gpos, camera_address);
            if (cursorCnt_ < CURSOR_MAX)
            {
                cursorCnt_++;
            }
            if (pressed)
            {
                cursorCnt_ = 0;
            }
        }

        /// <summary>
        /// Keeps the camera inside the world map's camera rectangle less 120 pixels on every side and the
        /// cursor inside the rectangle (offsets 0 left, -5 right, +5 bottom, 0 top); a range narrower than
        /// nothing keeps its lower end.
        /// </summary>
        public static void ClampWorldMap(int[][] rect)
        {
            int left = rect[0][0], top = rect[0][1], right = rect[1][0], bottom = rect[1][1];
            pos.x_ = Clamp(pos.x_, left + 120, right - 120);
            pos.y_ = Clamp(pos.y_, bottom + 120, top - 120);
            cursor_pos.x_ = Clamp(cursor_pos.x_, left + CURSOR_LIMIT_OFF[2], right + CURSOR_LIMIT_OFF[3]);
            cursor_pos.y_ = Clamp(cursor_pos.y_, bottom + CURSOR_LIMIT_OFF[1], top + CURSOR_LIMIT_OFF[0]);
        }

        private static float Clamp(float v, float lo, float hi) => v < lo ? lo : (v > Math.Max(lo, hi) ? Math.Max(lo, hi) : v);

        /// <summary>A map position (y up) as view pixels (y down) around the camera.</summary>
        public static void ConvertScreenToCamera(int sx, int sy, int[] o)
        {
            o[0] = sx + DRAW_CENTER_X - (int)pos.x_;
            o[1] = DRAW_VIEW_Y + (int)pos.y_ + DRAW_VIEW_H - sy - DRAW_CENTER_Y;
        }

        public static void ConvertScreenToCamera(int[] s, int[] o) => ConvertScreenToCamera(s[0], s[1], o);

        /// <summary>
        /// A world-map position in world units, 100 a tile: the tile whose anchor is at (20 (x + y), 10 (y - x))
        /// covers the diamond from its anchor to 40 pixels right of it.
        /// </summary>
        public static void ConvertScreenToGlobal_wm(int[] s, Vector3D g)
        {
            g.x_ = (s[0] / 40f - s[1] / 20f) * WM_MAP_STEP_GW;
            g.z_ = (s[0] / 40f + s[1] / 20f) * WM_MAP_STEP_GH;
            g.y_ = 0;
        }

        /// <summary>The tile (column, row) of a world-map position in world units.</summary>
        public static void ConvertGlobalToAddress_wm(Vector3D g, int[] a)
        {
            a[0] = (int)Math.Floor(g.x_ / WM_MAP_STEP_GW);
            a[1] = (int)Math.Floor(g.z_ / WM_MAP_STEP_GH);
        }

        /// <summary>The cursor over the map: not while it is hidden, nor once it has been idle for 80 steps.</summary>
        public void DrawCursor(Graphics g)
        {
            if (!flg_disp || cursorCnt_ >= CURSOR_MAX)
            {
                return;
            }
            int[] v = cursorView_tmp;
            ConvertScreenToCamera((int)cursor_pos.x_, (int)cursor_pos.y_, v);
            SubForm.Draw_cursorDown(g, v[0], v[1], cursorCnt_);
        }
    }
}
