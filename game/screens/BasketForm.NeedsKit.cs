using System;
using venmar.ui;

namespace game
{
    // What the touch values and the system button need of the match screen before it is built.
    public partial class BasketForm
    {
        // Missing: the match screen's selected row and scroll value; 0 until the match screen uses them.
        public static int select_;
        public static int scrollValue_;

        // Missing: the match screen's bottom player buttons.
        public void Draw_btmPlayerButton(Graphics g, int x, int y, int playerIndex)
        {
            throw new NotImplementedException("the match screen's player buttons are not built yet");
        }
    }
}
