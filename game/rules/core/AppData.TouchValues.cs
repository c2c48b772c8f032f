namespace game.rules.core
{
    // The drawing-quality setting of the game save, as the touch values read it (the game save writes it).
    public partial class AppData
    {
        /// <summary>True when no game is loaded or the game save asks for the high drawing quality.</summary>
        public bool Is_qualityDraw()
        {
            int[]? ints = save_?.ints;
            return ints == null || ints.Length <= SAVEI_QUALITY || ints[SAVEI_QUALITY] == DRAWQUALITY_HIGH;
        }
    }
}
