using System;
using venmar.ui;
using venmar.util;

namespace game
{
    // Placeholder: the number sprites come with the drawing kit.
    public partial class AppData
    {
        // Placeholder: needs the drawing kit's number-sprite drawing.
        public void DrawNumImage(Graphics g, Seb seb, long value, float x, float y, int padding, int anchor)
        {
            throw new NotImplementedException("the number sprites are not built yet");
        }
    }
}
