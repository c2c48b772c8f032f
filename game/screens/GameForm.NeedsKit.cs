namespace game
{
    // What the touch values need of the club screen before it is built.
    public partial class GameForm
    {
        // Missing: the club screen's off-screen layer; there is none to rebuild until the club screen exists.
        public void ResetOffscreen() { }
    }
}
