using venmar.ui;

namespace game
{
    // What the club screen's frame and drawing call of the camera before the match's camera is built.
    public partial class Camera
    {
        // The touch may open the pointed facility (a second touch on it, or one that can level up); set by the club screen's touches (missing).
        public bool subTenant_touchOk_;

        // Missing: the camera's per-frame step on the club screen (key scrolling, the fling, following a character); it holds still.
        public void Update()
        {
        }

        // Missing: the camera's cursor on the club screen; none is drawn.
        public void DrawCursor(Graphics g)
        {
        }
    }
}
