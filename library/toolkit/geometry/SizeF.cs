/*
 * Holds a float width and height plus a private flag that marks the value as null. The flag comes
 * from the constructor and survives Set and Deserialize, so only assigning a whole new value
 * changes it. The == operators treat empty values as one null, while Equals also compares the
 * numbers beneath the flag.
 */
using System;
using System.Globalization;
using venmar.util;

namespace venmar.type
{
    // A float width and height.
    public struct SizeF : ISerializable
    {
        public float Width;
        public float Height;
        /// <summary>
        /// Stays false in default(SizeF), which is therefore a real zero size and not equal to
        /// Null.
        /// </summary>
        private bool empty_;

        public static readonly SizeF Null = new SizeF(0, 0, true);

        public SizeF(float width, float height)
        {
            Width = width;
            Height = height;
            empty_ = false;
        }

        public SizeF(float width, float height, bool empty)
        {
            Width = width;
            Height = height;
            empty_ = empty;
        }

        public void Set(float width, float height)
        {
            Width = width;
            Height = height;
        }

        public readonly bool IsEmpty => empty_;

        // Writes the numbers only; an empty value cannot be written this way (the codec's own writer marks it instead).
        public readonly void Serialize(OutputStream stream)
        {
            if (empty_) throw new NullReferenceException();
            // Width precedes height here and in Deserialize; change the order in both or the two
            // values swap.
            StreamUtil.WriteFloat(stream, Width);
            StreamUtil.WriteFloat(stream, Height);
        }

        // Reads the numbers back; every empty flag keeps its value.
        public void Deserialize(InputStream stream)
        {
            // Reading into locals first keeps the old size intact if either read throws.
            float v0 = StreamUtil.ReadFloat(stream);
            float v1 = StreamUtil.ReadFloat(stream);
            Width = v0;
            Height = v1;
        }

        /// <summary>
        /// Lets a size stand as a condition: if (s) runs for a non-empty value, even one of 0 by 0.
        /// </summary>
        public static bool operator true(SizeF s) => !s.empty_;
        public static bool operator false(SizeF s) => s.empty_;
        public static bool operator !(SizeF s) => s.empty_;

        public static bool operator ==(SizeF a, SizeF b)
        {
            // The flag decides as soon as one side is empty; the numbers count only when neither
            // is.
            if (a.empty_ || b.empty_) return a.empty_ && b.empty_;
            return a.Width == b.Width && a.Height == b.Height;
        }

        public static bool operator !=(SizeF a, SizeF b) => !(a == b);

        public static bool operator ==(SizeF a, object? o)
        {
            if (o is null) return a.empty_;
            // A boxed Size fails this type test and compares unequal, although an unboxed one
            // converts implicitly.
            return o is SizeF s && a == s;
        }

        public static bool operator !=(SizeF a, object? o) => !(a == o);

        // A null on either side stands for the untyped null: equal exactly when the value is empty.
        public static bool operator ==(SizeF a, SizeF? b) => b.HasValue ? a == b.GetValueOrDefault() : a.empty_;
        public static bool operator !=(SizeF a, SizeF? b) => !(a == b);
        public static bool operator ==(SizeF? a, SizeF b) => b == a;
        public static bool operator !=(SizeF? a, SizeF b) => !(b == a);

        public override readonly bool Equals(object? obj)
        {
            // float.Equals makes NaN match NaN, which the == operator above does not.
            return obj is SizeF s && Width.Equals(s.Width) && Height.Equals(s.Height) && empty_ == s.empty_;
        }

        public override readonly int GetHashCode()
        {
            // Tenths are summed and the rest is cut off: 1.25 by 2.5 gives 12.5 + 25 = 37.5, so
            // 37. Sizes that differ by less than a tenth often collide, and Equals then tells them
            // apart.
            float sum = Width * 10f;
            sum += Height * 10f;
            return (int)sum;
        }

        public override readonly string ToString()
        {
            if (empty_) return "null";
            // The invariant culture keeps a point as decimal separator whatever the user's locale.
            return string.Create(CultureInfo.InvariantCulture, $"( Width:{Width} Height:{Height} )");
        }
    }
}
