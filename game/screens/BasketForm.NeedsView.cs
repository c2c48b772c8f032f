namespace game
{
    // What the game view needs of the match screen before it is built.
    public partial class BasketForm
    {
        // The height of the match screen's top band, where its view starts.
        public static int VIEW_Y = 21;

        // The match screen's zoom in percent.
        public int scale = 100;

        // Redraws the whole match screen; there is nothing to redraw until the match screen exists.
        public void SetAllDraw() { }

        // Re-renders the still layer; there is none until the match screen exists.
        public void update_staticRender() { }
    }
}
