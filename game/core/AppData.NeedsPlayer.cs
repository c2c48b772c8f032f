using System;
using venmar.ui;
using venmar.util;

namespace game
{
    // Placeholder: what the player records call of the hub's drawing kit before it is built.
    public partial class AppData
    {
        // Missing: the drawing kit's money with a plus sign and the money unit.
        public void Draw_plusMoney(Graphics g, int x, int y, long value, int seb, int anchor)
        {
            throw new NotImplementedException("the number sprites are not built yet");
        }
    }
}
