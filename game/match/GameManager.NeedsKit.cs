using System;

namespace game
{
    // What the touch values need of the match manager before the match display and the camera are built.
    public partial class GameManager
    {
        // Missing: the match camera's mode switch and its caption.
        public void Change_cameraMoveType(int type)
        {
            throw new NotImplementedException("the match camera is not built yet");
        }
    }
}
