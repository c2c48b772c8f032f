using System;

namespace game
{
    // What the touch values need of the match manager before it is built.
    public partial class GameManager
    {
        public const int PARAMI_MATCHINFO_MOVETYPE = 17;
        public const int PARAMI_MATCHINFO_DISPNAME = 46;
        public const int MATCHINFOTYPE_AUTO = 0;
        public const int MATCHINFOTYPE_MANUAL = 1;

        // Missing: the match's int state; no match has run, so every entry read so far is 0.
        public int[] paramI_ = new int[PARAMI_MATCHINFO_DISPNAME + 1];

        // Missing: the match camera's mode switch and its caption.
        public void Change_cameraMoveType(int type)
        {
            throw new NotImplementedException("the match camera is not built yet");
        }
    }
}
