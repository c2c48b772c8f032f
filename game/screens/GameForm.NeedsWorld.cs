namespace game
{
    // Placeholder: what the world map reads of the club screen before it is built.
    public partial class GameForm
    {
        // Missing: the club screen's own view size; until the screen keeps it, the game view's game area.
        public static int VIEW_W => GameView.GetInstance().GetGameWidth();

        public static int VIEW_H => GameView.GetInstance().GetGameHeight();

        /// <summary>The world map's developer overlays: off.</summary>
        public const bool SHOW_WM_DEBUGDRAW = false;
    }
}
