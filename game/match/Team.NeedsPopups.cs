using System;
using venmar.ui;

namespace game
{
    // What the depth list needs of a match team before the match is built.
    public partial class Team
    {
        // Missing: one block of the court evaluation grid (a test picture of the team AI).
        public static void Draw_coatEva_block(Graphics g, int x, int y, int frame)
        {
            throw new NotImplementedException("the team AI is not built yet");
        }
    }
}
