/*
 * Holds an integer width and height plus a private flag that marks the value as null. Only the
 * constructors assign the flag, and changing the numbers through Set or Deserialize does not clear
 * it. The operators and ToString consult the flag before the numbers, and the conversion to SizeF
 * carries it over.
 */
using System;
using System.Globalization;
using venmar.util;

namespace venmar.type
{
    // An integer width and height.
    public struct Size : ISerializable
    {
        public int Width;
        public int Height;
        private bool empty_;

        /// <summary>
        /// A static readonly struct is copied when read, so calling Set on it alters a temporary
        /// copy and this value keeps its zeros.
        /// </summary>
        public static readonly Size Null = new Size(0, 0, true);

        public Size(int width, int height)
        {
            Width = width;
            Height = height;
            empty_ = false;
        }

        public Size(int width, int height, bool empty)
        {
            Width = width;
            Height = height;
            empty_ = empty;
        }

        public void Set(int width, int height)
        {
            Width = width;
            Height = height;
        }

        public readonly bool IsEmpty => empty_;

        // Writes the numbers only; an empty value cannot be written this way (the codec's own writer marks it instead).
        public readonly void Serialize(OutputStream stream)
        {
            // Thrown before the first write, so an empty size leaves no partial data in the
            // stream.
            if (empty_) throw new NullReferenceException();
            StreamUtil.WriteInt(stream, Width);
            StreamUtil.WriteInt(stream, Height);
        }

        // Reads the numbers back; every empty flag keeps its value.
        public void Deserialize(InputStream stream)
        {
            // Must follow the order of Serialize, width then height. Both locals are filled first,
            // so a failed second read changes neither field.
            int v0 = StreamUtil.ReadInt(stream);
            int v1 = StreamUtil.ReadInt(stream);
            Width = v0;
            Height = v1;
        }

        /// <summary>
        /// Magnitudes above 16777216 may be rounded, since a float has 24 significant bits:
        /// 16777217 becomes 16777216.
        /// </summary>
        public static implicit operator SizeF(Size s) => new SizeF(s.Width, s.Height, s.empty_);

        public static bool operator true(Size s) => !s.empty_;
        public static bool operator false(Size s) => s.empty_;
        public static bool operator !(Size s) => s.empty_;

        public static bool operator ==(Size a, Size b)
        {
            if (a.empty_ || b.empty_) return a.empty_ && b.empty_;
            return a.Width == b.Width && a.Height == b.Height;
        }

        public static bool operator !=(Size a, Size b) => !(a == b);

        public static bool operator ==(Size a, object? o)
        {
            if (o is null) return a.empty_;
            return o is Size s && a == s;
        }

        public static bool operator !=(Size a, object? o) => !(a == o);

        // A null on either side stands for the untyped null: equal exactly when the value is empty.
        public static bool operator ==(Size a, Size? b) => b.HasValue ? a == b.GetValueOrDefault() : a.empty_;
        public static bool operator !=(Size a, Size? b) => !(a == b);
        /// <summary>
        /// Swaps the operands to reach the overload with the nullable on the right, which holds the
        /// null rule in one place.
        /// </summary>
        public static bool operator ==(Size? a, Size b) => b == a;
        public static bool operator !=(Size? a, Size b) => !(b == a);

        public override readonly bool Equals(object? obj)
        {
            // Compares numbers and flag alike, so two empty sizes with different numbers are
            // unequal here although == calls them equal.
            return obj is Size s && Width == s.Width && Height == s.Height && empty_ == s.empty_;
        }

        /// <summary>
        /// Equal values share a sum, as Equals requires, but so do others: 3 by 4 and 4 by 3 both
        /// give 7. The sum wraps on overflow, and changing a size used as a key changes its hash.
        /// </summary>
        public override readonly int GetHashCode() => unchecked(Width + Height);

        public override readonly string ToString()
        {
            if (empty_) return "null";
            return string.Create(CultureInfo.InvariantCulture, $"( Width:{Width} Height:{Height} )");
        }
    }
}
