/*
 * Wraps an int array so that its slots can be read by name, without copying them: every Sprite
 * made from the same array shares it, and a write through the indexer shows in all of them.
 * Conversions run both ways, and null makes an empty Sprite whose named reads and indexer throw,
 * so test IsEmpty or the truth operators first.
 */
namespace venmar.ui
{
    /// <summary>A typed view over one sprite record (12 ints) of a sprite animation.</summary>
    public struct Sprite
    {
        public int[]? value_;

        public Sprite(int[]? sp) => value_ = sp;

        public static implicit operator Sprite(int[]? sp) => new Sprite(sp);

        public static implicit operator int[]?(Sprite sp) => sp.value_;

        public int FrameNo => value_![0];
        public int TexId => value_![1];
        public int U => value_![2];
        public int V => value_![3];
        public int W => value_![4];
        public int H => value_![5];
        public int X => value_![6];
        public int Y => value_![7];
        public int ReverseU => value_![8];
        public int ReverseV => value_![9];
        public int Blend => value_![10];
        public int Color => value_![11];
        /// <summary>
        /// Reads the same slot as X, just as TransY does with Y.
        /// </summary>
        public int TransX => value_![6];
        public int TransY => value_![7];

        public bool IsEmpty => value_ == null;

        public int this[int index]
        {
            get => value_![index];
            set => value_![index] = value;
        }

        /// <summary>Equal when both refer to the same record array; an empty sprite equals null.</summary>
        public static bool operator ==(Sprite a, object? b)
        {
            // Unwraps a boxed Sprite so that arrays are compared by identity; two arrays holding
            // equal numbers still differ.
            object? other = b is Sprite s ? s.value_ : b;
            return ReferenceEquals(a.value_, other);
        }

        public static bool operator !=(Sprite a, object? b) => !(a == b);

        public static bool operator true(Sprite a) => a.value_ != null;

        public static bool operator false(Sprite a) => a.value_ == null;

        public override bool Equals(object? obj) => this == obj;

        /// <summary>
        /// Hashes the array's identity, matching Equals, so changing a slot leaves the hash
        /// unchanged.
        /// </summary>
        public override int GetHashCode() => value_ == null ? 0 : System.Runtime.CompilerServices.RuntimeHelpers.GetHashCode(value_);
    }
}
