using System;

namespace game
{
    // Placeholder: what the event scripts call of the club screen before it is built.
    public partial class GameForm
    {
        // Missing: the camera glide of a script line (op1 0: to the first practising player, 1: to the first cheering guest).
        public void Start_cameraMoveEvent(int[] line)
        {
            throw new NotImplementedException("the club screen's camera glide is not built yet");
        }
    }
}
