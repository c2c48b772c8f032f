namespace game
{
    // What the facility drawing needs of the match screen before it is built: the view rectangle that
    // culls the demolition dust, the whole 240 x 280 viewport until the match screen sets its own.
    public partial class BasketForm
    {
        public static int VIEW_X;
        public static int GAME_VIEW_W = 240;
        public static int GAME_VIEW_H = 280;
    }
}
