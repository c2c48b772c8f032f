using System;
using venmar.m3d4.util3d;
using game.rules.events;

namespace game.rules.match
{
    /// <summary>
    /// The coordinate conversions of every view: the court (no suffix), the club map (<c>_main</c>) and the
    /// world map (<c>_wm</c>), each with its own diamond projection onto its map screen (x right, y up), and
    /// the shared step from the map screen to view pixels (y down) around the camera position.
    /// Every float-to-int step truncates toward zero. Results go into the caller's array or vector.
    /// </summary>
    public partial class Camera
    {
        // ---- the court frame ----

        public const int MAP_GLOBAL_LEFT = -450;
        public const int MAP_GLOBAL_RIGHT = 450;
        public const int MAP_GLOBAL_W = 900;
        public const int MAP_GLOBAL_BOTTOM = -900;
        public const int MAP_GLOBAL_TOP = 900;
        public const int MAP_GLOBAL_H = 1800;

        // ---- screen constants (class defaults until SetScreenData) ----

        public static int MAP_SCREEN_W1 = 480;
        public static int MAP_SCREEN_W2 = 240;
        public static int MAP_SCREEN_W = 720;
        public static int MAP_SCREEN_H1 = 240;
        public static int MAP_SCREEN_H2 = 120;
        public static int MAP_SCREEN_H = 360;
        public static int MAP_SCREEN_LEFT = -360;
        public static int MAP_SCREEN_RIGHT = 360;
        public static int MAP_SCREEN_TOP = 180;
        public static int MAP_SCREEN_BOTTOM = -180;

        /// <summary>The court world origin on the map screen.</summary>
        public static int[] MAP_SCREEN_BASE_POS = new int[2];

        /// <summary>One club-map tile in world units: as large as a court chip.</summary>
        public static float MAP_STEP_GW = 900f / Map.MAPCHIP_COAT_WNUM;
        public static float MAP_STEP_GH = 1800f / Map.MAPCHIP_COAT_HNUM;

        public const int WM_MAP_STEP_SW = 40;
        public const int WM_MAP_STEP_SH = 19;
        public const float WM_MAP_STEP_GW = 100;
        public const float WM_MAP_STEP_GH = 100;

        /// <summary>The camera position: the map-screen point drawn at the view centre.</summary>
        public static Vector3D pos = new Vector3D();

        /// <summary>The drawing viewport and its centre; 0 until <see cref="SetDrawCenter"/>.</summary>
        public static int DRAW_VIEW_X;
        public static int DRAW_VIEW_Y;
        public static int DRAW_VIEW_W;
        public static int DRAW_VIEW_H;
        public static int DRAW_CENTER_X;
        public static int DRAW_CENTER_Y;

        // Scratch of the composite conversions.
        private static readonly int[] temp_s = new int[2];
        private static readonly Vector3D temp_csta = new Vector3D();
        private static readonly int[] temp_wm_spos = new int[2];

        /// <summary>The shared result of <see cref="GetPosFromAddress"/>; copy it before the next call.</summary>
        public static readonly Vector3D COATADDRESS_POS = new Vector3D();

        // ---- screen data ----

        /// <summary>The screen constants from the court's chip counts, then the court origin's screen position.</summary>
        public static void SetScreenData()
        {
            MAP_SCREEN_W1 = Map.MAPCHIP_COAT_HNUM * 30;
            MAP_SCREEN_W2 = Map.MAPCHIP_COAT_WNUM * 30;
            MAP_SCREEN_W = MAP_SCREEN_W1 + MAP_SCREEN_W2;
            MAP_SCREEN_H1 = Map.MAPCHIP_COAT_HNUM * 15;
            MAP_SCREEN_H2 = Map.MAPCHIP_COAT_WNUM * 15;
            MAP_SCREEN_H = MAP_SCREEN_H1 + MAP_SCREEN_H2;
            SetMapPosData();
            ConvertGlobalToScreen(new Vector3D(), MAP_SCREEN_BASE_POS);
        }

        /// <summary>The screen edges from the current width and height.</summary>
        public static void SetMapPosData()
        {
            MAP_SCREEN_LEFT = -MAP_SCREEN_W / 2;
            MAP_SCREEN_RIGHT = MAP_SCREEN_W + (-MAP_SCREEN_W / 2);
            MAP_SCREEN_TOP = MAP_SCREEN_H / 2;
            MAP_SCREEN_BOTTOM = MAP_SCREEN_H / 2 - MAP_SCREEN_H;
        }

        // ---- court ----

        public static void ConvertGlobalToScreen(Vector3D g, int[] s) => GlobalToScreen(g, out s[0], out s[1]);

        /// <summary>The court's conversion into two numbers, for a caller that keeps no screen position.</summary>
        public static void GlobalToScreen(Vector3D g, out int sx, out int sy)
        {
            float x = g.x_ + 450;
            float z = g.z_ - 900;
            float w1 = MAP_SCREEN_W1;
            float w2 = MAP_SCREEN_W2;
            float h1 = MAP_SCREEN_H1;
            float h2 = MAP_SCREEN_H2;
            sx = (int)(x * w2 / 900 + z * w1 / 1800);
            sy = (int)(g.y_ + (z * h1 / 1800 - x * h2 / 900));
        }

        /// <summary>The floor point under a screen point; the height of <paramref name="g"/> is left as it was.</summary>
        public static void ConvertScreenToGlobal(int[] s, Vector3D g)
        {
            float a = MAP_SCREEN_W2 / 900f;
            float b = MAP_SCREEN_W1 / 1800f;
            float c = -MAP_SCREEN_H2 / 900f;
            float e = MAP_SCREEN_H1 / 1800f;
            float d = 1 / (a * e - b * c);
            float z = a * d * s[1] - d * c * s[0];
            g.z_ = z + 900;
            g.x_ = s[0] / a - b * z / a - 450;
        }

        /// <summary>The court chip of a position (one unit of bias toward the low side); outside the court callers bound-check.</summary>
        public static void ConvertGlobalToAddress(Vector3D g, int[] a)
        {
            a[0] = (int)((g.x_ - 1 + 450) / Get_1mapchipGW());
            a[1] = (int)((g.z_ - 1 + 900) / Get_1mapchipGH());
        }

        /// <summary>The centre of a court chip, on the floor.</summary>
        public static void ConvertAddressToGlobal(int xi, int yi, Vector3D g)
        {
            float w = Get_1mapchipGW();
            float h = Get_1mapchipGH();
            g.x_ = w * xi + w * 0.5f - 450;
            g.z_ = h * yi + h * 0.5f - 900;
            g.y_ = 0;
        }

        public static void ConvertAddressToGlobal(int[] a, Vector3D g) => ConvertAddressToGlobal(a[0], a[1], g);

        /// <summary>The low corner of a court chip, in the shared <see cref="COATADDRESS_POS"/>.</summary>
        public static Vector3D GetPosFromAddress(int xi, int yi)
        {
            COATADDRESS_POS.Set(xi * 900f / Map.MAPCHIP_COAT_WNUM - 450, 0, yi * 1800f / Map.MAPCHIP_COAT_HNUM - 900);
            return COATADDRESS_POS;
        }

        public static float Get_1mapchipGW() => 900f / Map.MAPCHIP_COAT_WNUM;

        public static float Get_1mapchipGH() => 1800f / Map.MAPCHIP_COAT_HNUM;

        public static void ConvertGlobalToCamera(Vector3D g, int[] o)
        {
            ConvertGlobalToScreen(g, temp_s);
            ConvertScreenToCamera(temp_s, o);
        }

        public static void ConvertGlobalToCamera_staticRender(Vector3D g, int[] o)
        {
            ConvertGlobalToScreen(g, temp_s);
            ConvertScreenToCamera_staticRender(temp_s, o);
        }

        /// <summary>A field cell's stored screen position as view pixels.</summary>
        public static void ConvertAddressToCamera(int xi, int yi, int[] o)
        {
            ConvertScreenToCamera(Map.MAPCHIP_SPOS[yi][xi], o);
        }

        // ---- club map ----

        public static void ConvertGlobalToScreen_main(Vector3D g, int[] s) => GlobalToScreen_main(g, out s[0], out s[1]);

        /// <summary>The club map's conversion into two numbers, for a caller that keeps no screen position.</summary>
        public static void GlobalToScreen_main(Vector3D g, out int sx, out int sy)
        {
            float gw = MAP_STEP_GW;
            float gh = MAP_STEP_GH;
            sx = (int)(g.x_ * 30 / gw + g.z_ * 30 / gh);
            sy = (int)((g.z_ * 15 / gh + g.x_ * -15 / gw) + (int)g.y_);
        }

        public static void ConvertScreenToGlobal_main(int[] s, Vector3D g)
        {
            g.x_ = (s[0] - s[1] * 60f / 30) * MAP_STEP_GW / 60;
            g.z_ = (s[0] * 30f / 60 + s[1]) * MAP_STEP_GH / 30;
            g.y_ = 0;
        }

        public static void ConvertGlobalToAddress_main(Vector3D g, int[] a)
        {
            a[0] = (int)(g.x_ / Get_1mapchipGW());
            a[1] = (int)(g.z_ / Get_1mapchipGH());
        }

        /// <summary>The low corner of a club-map tile.</summary>
        public static void ConvertAddressToGlobal_main(int xi, int yi, Vector3D g)
        {
            g.x_ = Get_1mapchipGW() * xi;
            g.z_ = Get_1mapchipGH() * yi;
            g.y_ = 0;
        }

        public static void ConvertAddressToGlobal_main(int[] a, Vector3D g) => ConvertAddressToGlobal_main(a[0], a[1], g);

        public static void ConvertScreenToAddress_main(int[] s, int[] a)
        {
            ConvertScreenToGlobal_main(s, temp_csta);
            ConvertGlobalToAddress_main(temp_csta, a);
        }

        public static void ConvertGlobalToCamera_main(Vector3D g, int[] o)
        {
            ConvertGlobalToScreen_main(g, temp_s);
            ConvertScreenToCamera(temp_s, o);
        }

        public static void ConvertGlobalToCamera_staticRender_main(Vector3D g, int[] o)
        {
            ConvertGlobalToScreen_main(g, temp_s);
            ConvertScreenToCamera_staticRender(temp_s, o);
        }

        public static void ConvertScreenToCamera_main(int[] s, int[] o) => ConvertScreenToCamera(s[0], s[1], o);

        public static void ConvertScreenToCamera_main(int sx, int sy, int[] o) => ConvertScreenToCamera(sx, sy, o);

        // ---- world map ----

        public static void ConvertScreenToGlobal_wm(int[] s, Vector3D g)
        {
            g.x_ = (s[0] - s[1] * 40f / 19) * 100 / 40;
            g.z_ = (s[0] * 19f / 40 + s[1]) * 100 / 19;
            g.y_ = 0;
        }

        public static void ConvertScreenToGlobal_wm(int sx, int sy, Vector3D g)
        {
            temp_wm_spos[0] = sx;
            temp_wm_spos[1] = sy;
            ConvertScreenToGlobal_wm(temp_wm_spos, g);
        }

        public static void ConvertGlobalToAddress_wm(Vector3D g, int[] a)
        {
            a[0] = (int)(g.x_ / WM_MAP_STEP_GW);
            a[1] = (int)(g.z_ / WM_MAP_STEP_GH);
        }

        // ---- the view step ----

        /// <summary>A map-screen point (y up) as view pixels (y down) around the camera position.</summary>
        public static void ConvertScreenToCamera(int sx, int sy, int[] o)
        {
            o[0] = sx + DRAW_CENTER_X - (int)pos.x_;
            o[1] = DRAW_VIEW_Y + (int)pos.y_ + DRAW_VIEW_H - sy - DRAW_CENTER_Y;
        }

        public static void ConvertScreenToCamera(int[] s, int[] o) => ConvertScreenToCamera(s[0], s[1], o);

        /// <summary>As <see cref="ConvertScreenToCamera(int[], int[])"/> with the camera at the screen origin (the pre-rendered layer).</summary>
        public static void ConvertScreenToCamera_staticRender(int[] s, int[] o)
        {
            o[0] = s[0] + DRAW_CENTER_X;
            o[1] = DRAW_VIEW_Y + DRAW_VIEW_H - s[1] - DRAW_CENTER_Y;
        }

        public static void SetDrawCenter(int viewX, int viewY, int viewW, int viewH)
        {
            DRAW_VIEW_X = viewX;
            DRAW_VIEW_Y = viewY;
            DRAW_VIEW_W = viewW;
            DRAW_VIEW_H = viewH;
            DRAW_CENTER_X = (viewX + viewW) / 2;
            DRAW_CENTER_Y = (viewY + viewH) / 2;
        }

        /// <summary>Whether a club-map screen point lies in the club screen's visible area at its zoom.</summary>
        public static bool Is_inScreen(int sx, int sy)
        {
            IScreens screens = Screens;
            return Is_inScreen(sx, sy, screens.Club_zoom(), screens.Club_areaWidth(), screens.Club_areaHeight());
        }

        /// <summary>The visibility test for a zoom percentage and a game-area size.</summary>
        public static bool Is_inScreen(int sx, int sy, int scale, int gameWidth, int gameHeight)
        {
            if (scale <= 0)
            {
                return false;
            }
            if ((int)Math.Abs(pos.x_ - sx) * 100 / scale > gameWidth / 2)
            {
                return false;
            }
            return (int)Math.Abs(pos.y_ - sy) * 100 / scale <= gameHeight / 2;
        }

        /// <summary>Whether a box of half-size (w, h) around a view point touches the match view.</summary>
        public static bool ChDisplayable(int c_x, int c_y, int w, int h)
        {
            if (c_x + w < 0 || c_x - w > 240)
            {
                return false;
            }
            IScreens screens = Screens;
            int top = screens.Match_viewTop();
            return c_y + h >= top && top + screens.Match_viewHeight() >= c_y - h;
        }
    }
}
