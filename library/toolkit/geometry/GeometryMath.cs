namespace venmar.type
{
    // Integer helpers shared by the geometry values: arithmetic wraps, and dividing by zero gives 0.
    internal static class GeometryMath
    {
        public static int Div(int a, int b)
        {
            if (b == 0) return 0;
            // int.MinValue / -1 overflows; wrap it like every other int operation here.
            if (b == -1) return unchecked(-a);
            return a / b;
        }
    }
}
