using System;
using venmar.surface;
using venmar.ui;

namespace game
{
    // Placeholder: what the sub-screen core calls of screens and kit parts that are not built yet.
    public partial class SubForm
    {
        // Missing: the world map's drawing under the windows above it. No world-map screen can be open
        // until it is built (its type shows the "not available" notice), so there is never one to draw.
        public void Draw_worldMap(Graphics g, bool underWindows)
        {
        }

        // Missing: the world map's smallest zoom.
        public int GetScaleMin()
        {
            throw new NotImplementedException("the world map is not built yet");
        }

        // Missing: the world map's camera handling of a touch.
        public void OnTouchCamera(int type, int index, TouchEvent e)
        {
            throw new NotImplementedException("the world map is not built yet");
        }
    }
}
