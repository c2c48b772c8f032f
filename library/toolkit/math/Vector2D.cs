namespace venmar.util
{
    /// <summary>
    /// A mutable pair of two components of one type, passed around by reference
    /// (grid cells and cell offsets of the kit use Vector2D&lt;int&gt;).
    /// Equality is reference equality.
    /// </summary>
    public class Vector2D<T>
    {
        public T x;
        public T y;

        public Vector2D()
        {
            x = default!;
            y = default!;
        }

        public Vector2D(Vector2D<T> other)
        {
            x = other.x;
            y = other.y;
        }

        public Vector2D(T x, T y)
        {
            this.x = x;
            this.y = y;
        }
    }
}
