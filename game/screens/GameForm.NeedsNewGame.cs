using System;

namespace game
{
    // Placeholder: the new game's hand-over to the club screen, before the club screen is built.
    public partial class GameForm
    {
        // Missing: the club screen. A new game hands over to it here (it becomes the current form in its
        // main state); until it is built this raises, and the registration shows the sub-screen core's
        // "not available" notice over the title instead.
        public void Open_fromNewGame()
        {
            throw new NotImplementedException("the club screen is not built yet");
        }
    }
}
