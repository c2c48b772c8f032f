using venmar.ui;

namespace game
{
    // What the match screen and its fades need of the club screen before it is built.
    public partial class GameForm
    {
        // Missing: the club screen's state that runs the event scripts' scene change.
        public const int STATE_BACK = 2;

        // Missing: the stadium's name plate of the club screen; nothing is drawn until it is built.
        public void Draw_stadiumName(Graphics g, int oy, int centerX)
        {
        }
    }
}
