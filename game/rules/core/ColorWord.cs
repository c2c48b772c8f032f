namespace game.rules.core
{
    /// <summary>
    /// A colour as the drawing takes it, an ARGB word, for the rules' own colour constants (the texts'
    /// colours, the pop-ups'): opaque, each channel held to 0..255.
    /// </summary>
    public static class ColorWord
    {
        public static int Of(int r, int g, int b) => unchecked((int)0xFF000000) | Channel(r) << 16 | Channel(g) << 8 | Channel(b);

        private static int Channel(int v) => v < 0 ? 0 : v > 255 ? 255 : v;
    }
}
