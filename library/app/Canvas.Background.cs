namespace venmar.util
{
    public partial class Canvas
    {
        /// <summary>The screen's background colour (ARGB), the colour of <c>Graphics.ClearRect</c>.</summary>
        public int background_ = unchecked((int)0xFF000000);
    }
}
