namespace game
{
    // What the facility drawing needs of the camera before the club screen's camera is built.
    public partial class Camera
    {
        /// <summary>The facility under the cursor, or null.</summary>
        public Tenant? subTenant_;

        /// <summary>A map-screen point (y upward) in the still layer's pixels: the camera position left out.</summary>
        public static void ConvertScreenToCamera_staticRender(int[] s, int[] o)
        {
            o[0] = s[0] + DRAW_CENTER_X;
            o[1] = DRAW_VIEW_Y + DRAW_VIEW_H - s[1] - DRAW_CENTER_Y;
        }

        /// <summary>Whether the cursor may be drawn: no cursor exists before the camera is built, so never.</summary>
        public bool Is_drawAbleCursor()
        {
            return false;
        }
    }
}
