using System;
using venmar.ui;

namespace game
{
    // What the pop-up balloons, the screen effects and the depth list need of a character before the
    // match and the grounds draw them.
    public partial class Player
    {
        // A match player's court point (x, y, height); moved by the match.
        public int[] screen_pos_ = new int[3];

        // Missing: a character's extras (held things, marks) at a point.
        public void Draw_else(Graphics g, int x, int y)
        {
            throw new NotImplementedException("character drawing: not built yet");
        }

        // Missing: a match player's name plate at a point.
        public void Draw_name(Graphics g, int x, int y)
        {
            throw new NotImplementedException("character drawing: not built yet");
        }
    }
}
