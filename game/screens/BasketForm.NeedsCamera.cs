namespace game
{
    // What the camera, the match display and the facility drawing (its demolition dust is culled to the
    // view) need of the match screen before it is built.
    public partial class BasketForm
    {
        public const int STATE_MAIN = 0;
        public const int STATE_STADIUM_FADEOUT = 7;

        // The match screen's state; set by the screen.
        public int state_;

        // The match screen's view's left edge, and its game area below its top band.
        public static int VIEW_X;
        public static int GAME_VIEW_W = 240;
        public static int GAME_VIEW_H = 280 - 21;
    }
}
