using System;

namespace game
{
    // Placeholder: what the event conditions read of the match screen before it is built.
    public partial class BasketForm
    {
        // Missing: the match clock in game seconds.
        public static int game_sec => throw new NotImplementedException("the match screen's clock is not built yet");
    }
}
