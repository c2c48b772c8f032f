namespace game
{
    // What the facility drawing needs of the camera before the club screen's camera is built.
    public partial class Camera
    {
        /// <summary>Whether the cursor may be drawn: no cursor exists before the camera is built, so never.</summary>
        public bool Is_drawAbleCursor()
        {
            return false;
        }
    }
}
