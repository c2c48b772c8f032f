using System;
using venmar.m3d4.util3d;
using venmar.ui;
using venmar.util;

namespace game
{
    // Placeholder: what the match manager, the teams, the character values and the sprite choice need of the
    // character before its drawing and the jump ball are built.
    public partial class Player
    {
        // Missing: the match drawing of the character.
        public void Draw_basketPlayer(Graphics g, bool isStaticRender)
        {
            throw new NotImplementedException("the character drawing is not built yet");
        }

        // Missing: the drawing parameters of the character.
        public void Set_drawParam_basket(bool insert)
        {
            throw new NotImplementedException("the character drawing is not built yet");
        }
    }
}
