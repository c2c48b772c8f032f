using System;

namespace game
{
    // Placeholder: the game area's size comes with the game view surface.
    public partial class GameView
    {
        // Placeholder: needs the game view surface's logical width.
        public int GetGameWidth()
        {
            throw new NotImplementedException("the game view is not built yet");
        }

        // Placeholder: needs the game view surface's logical height.
        public int GetGameHeight()
        {
            throw new NotImplementedException("the game view is not built yet");
        }
    }
}
