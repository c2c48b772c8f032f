namespace zbt.graphics
{
    public static class Color
    {
        public const int FontBlack = -14803426;

        /// <summary>Packs ARGB; components are not masked.</summary>
        public static int Get(int r, int g, int b, int a)
        {
            return a << 24 | r << 16 | g << 8 | b;
        }
    }
}
