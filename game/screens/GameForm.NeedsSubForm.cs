using System;

namespace game
{
    // Placeholder: what the sub-screen core calls of the club screen before it is built.
    public partial class GameForm
    {
        // Missing: the club map's zoom, given back by the world map when it closes.
        public void SetScale(int scale)
        {
            throw new NotImplementedException("the club screen is not built yet");
        }
    }
}
