using System;

namespace game
{
    // Placeholder: what the player records call of the match screen before it is built.
    public partial class BasketForm
    {
        // Missing: the match screen's delayed events.
        public static void Regist_matchDelayEvent(int eventId, int wait, string args)
        {
            throw new NotImplementedException("the match screen is not built yet");
        }
    }
}
