using System;

namespace game
{
    // Placeholder: what the player records call of a practice area before the grounds are built.
    public partial class TArea
    {
        public const int STATE_P23_FINISH_PRIPARE = 6;

        // Missing: the practice area's state machine.
        public void ChangeState(int state)
        {
            throw new NotImplementedException("practice areas: not built yet");
        }
    }
}
