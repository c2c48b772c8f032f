using System;

namespace game
{
    // Placeholder: what the data records read of the club screen before it is built.
    public partial class GameForm
    {
        public const int STATE_BUILD = 8;

        // The club screen's state; set by the screen.
        public int state_;

        // Missing: the y of a bottom bar of the club screen (4 the tutorial bar).
        public int Get_btmBarY(int type)
        {
            throw new NotImplementedException("the club screen is not built yet");
        }
    }
}
