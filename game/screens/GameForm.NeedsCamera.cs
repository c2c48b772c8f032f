namespace game
{
    // What the camera needs of the club screen before it is built.
    public partial class GameForm
    {
        public const int STATE_MAIN = 0;

        // The club screen's view and game area; the whole logical screen until the club screen lays out its own.
        public static int VIEW_W = 240;
        public static int VIEW_H = 280;
        public static int GAME_VIEW_W = 240;
        public static int GAME_VIEW_H = 280;

        // A facility is being dragged in the build mode, and whether the drag is a track; set by the club screen.
        public bool touchBuildDrag_;
        public bool isBuildTrack_;
    }
}
