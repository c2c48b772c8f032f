using venmar.m3d4.util3d;

namespace game
{
    // What the facility build mode needs of the camera before the match and the club screen build it:
    // the view's centre and the conversion of a grounds point into view pixels.
    public partial class Camera
    {
        /// <summary>The camera position: the map-screen point drawn at the view centre.</summary>
        public static Vector3D pos = new Vector3D();

        /// <summary>The drawing viewport and its centre; 0 until SetDrawCenter.</summary>
        public static int DRAW_VIEW_X;
        public static int DRAW_VIEW_Y;
        public static int DRAW_VIEW_W;
        public static int DRAW_VIEW_H;
        public static int DRAW_CENTER_X;
        public static int DRAW_CENTER_Y;

        public static void SetDrawCenter(int viewX, int viewY, int viewW, int viewH)
        {
            DRAW_VIEW_X = viewX;
            DRAW_VIEW_Y = viewY;
            DRAW_VIEW_W = viewW;
            DRAW_VIEW_H = viewH;
            DRAW_CENTER_X = (viewX + viewW) / 2;
            DRAW_CENTER_Y = (viewY + viewH) / 2;
        }

        /// <summary>A map-screen point (y upward) as view pixels (y downward), the camera position subtracted.</summary>
        public static void ConvertScreenToCamera_main(int[] s, int[] o)
        {
            ConvertScreenToCamera_main(s[0], s[1], o);
        }

        public static void ConvertScreenToCamera_main(int sx, int sy, int[] o)
        {
            o[0] = sx + DRAW_CENTER_X - (int)pos.x_;
            o[1] = DRAW_VIEW_Y + (int)pos.y_ + DRAW_VIEW_H - sy - DRAW_CENTER_Y;
        }
    }
}
