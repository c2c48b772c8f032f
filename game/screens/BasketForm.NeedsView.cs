namespace game
{
    // What the game view needs of the match screen before it is built.
    public partial class BasketForm
    {
        // The top of the match view on the screen; the match screen's layout comes with it.
        public static int VIEW_Y;

        // The match screen's zoom in percent.
        public int scale = 100;

        // Redraws the whole match screen; there is nothing to redraw until the match screen exists.
        public void SetAllDraw() { }

        // Re-renders the still layer; there is none until the match screen exists.
        public void update_staticRender() { }
    }
}
