using System;
using venmar.ui;

namespace game
{
    // What the grounds' visitor-bonus pop-up needs of the sub-screen kit before it is built.
    public partial class SubForm
    {
        // Missing: a text in a colour and a font size (the sub-screen text kit).
        public static void DrawString_colorAndFontSize(Graphics g, string str, int ox, int oy, int color, int fontSize, int anchor)
        {
            throw new NotImplementedException("the sub-screen text kit is not built yet");
        }
    }
}
