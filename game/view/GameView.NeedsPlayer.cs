using System;
using venmar.surface;
using venmar.ui;

namespace game
{
    // Placeholder: what the player cards use of the game view's touch registration before it is merged in.
    public partial class GameView
    {
        public const int ID_SLIST = 11;

        // Missing: the touch components of the game view.
        public static TouchComponent? AddTouch(Graphics? g, int id, int x, int y, int w, int h, int value, TouchOption? opt)
        {
            throw new NotImplementedException("the game view's touches are not built yet");
        }
    }
}
