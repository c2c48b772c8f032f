namespace game
{
    // What the game view needs of the club screen before it is built.
    public partial class GameForm
    {
        // The club screen's zoom in percent.
        public int scale_ = 100;

        // Redraws the whole club screen; there is nothing to redraw until the club screen exists.
        public void SetAllDraw() { }

        // Re-renders the still layer; there is none until the club screen exists.
        public void update_staticRender() { }
    }
}
