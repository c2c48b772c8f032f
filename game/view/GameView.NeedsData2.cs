using System;

namespace game
{
    // Placeholder: what the data records read of the game view before its layout is merged in.
    public partial class GameView
    {
        // Missing: the width of the side soft-key pad (0 when the pad is not at the side).
        public int GetSideSoftWidth()
        {
            throw new NotImplementedException("the game view layout is not built yet");
        }

        // Missing: the game surface's width.
        public int GetGameWidth()
        {
            throw new NotImplementedException("the game view layout is not built yet");
        }
    }
}
