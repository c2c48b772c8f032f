namespace game
{
    // Placeholder: what the world map reads of the club screen before it is built (its view size stands in
    // GameForm.NeedsCamera.cs).
    public partial class GameForm
    {
        /// <summary>The world map's developer overlays: off.</summary>
        public const bool SHOW_WM_DEBUGDRAW = false;
    }
}
