namespace venmar.util
{
    /// <summary>
    /// A mutable pair of two components of one type, passed around by reference
    /// (grid cells and cell offsets of the kit use Vector2D&lt;int&gt;).
    /// Equality is reference equality. Only an int pair has a stream form (x then y, big-endian);
    /// any other pair writes and reads nothing.
    /// </summary>
    public class Vector2D<T> : ISerializable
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

        public virtual void Serialize(OutputStream stream)
        {
            if (this is Vector2D<int> v)
            {
                StreamUtil.WriteInt(stream, v.x);
                StreamUtil.WriteInt(stream, v.y);
            }
        }

        public virtual void Deserialize(InputStream stream)
        {
            if (this is Vector2D<int> v)
            {
                v.x = StreamUtil.ReadInt(stream);
                v.y = StreamUtil.ReadInt(stream);
            }
        }
    }
}
