using System;

namespace game
{
    // What the trip and the result chain need of the match screen before it is built.
    public partial class BasketForm
    {
        /// <summary>The finish state: write back the club's state, save (SubForm.Save_afterMatch) and return to the club screen.</summary>
        public const int STATE_FINISH = 3;

        /// <summary>The stadium state: the camera flight round the stadium, the cheer seats and the line-up before the match.</summary>
        public const int STATE_STADIUM = 6;

        // Missing: the match screen's states.
        public void ChangeState(int state) => throw new NotImplementedException("the match screen's states are not built yet");
    }
}
