/*
 * Holds a float rectangle with a private empty flag that lets the struct stand for a null value.
 * The flag is assigned only in the constructors, so Set, the edge setters and Deserialize change
 * the numbers and leave it alone. Right and Bottom are not stored but derived from corner and
 * size. Contains, the comparison operators, ToString and Serialize look at the flag first, whereas
 * the edges, Center and the arithmetic work on the numbers alone.
 */
using System;
using System.Globalization;
using venmar.util;

namespace venmar.type
{
    // A float axis-aligned rectangle: left-top corner (X, Y) and size, y growing downwards.
    public struct RectF : ISerializable
    {
        public float X;
        public float Y;
        public float Width;
        public float Height;
        /// <summary>
        /// False in default(RectF), so a zeroed rectangle counts as a real 0 by 0 value and differs
        /// from Null.
        /// </summary>
        private bool empty_;

        public static readonly RectF Null = new RectF(0, 0, 0, 0, true);

        public RectF(float x, float y, float width, float height)
        {
            X = x;
            Y = y;
            Width = width;
            Height = height;
            empty_ = false;
        }

        public RectF(float x, float y, float width, float height, bool empty)
        {
            X = x;
            Y = y;
            Width = width;
            Height = height;
            empty_ = empty;
        }

        public void Set(float x, float y, float width, float height)
        {
            X = x;
            Y = y;
            Width = width;
            Height = height;
        }

        public readonly bool IsEmpty => empty_;

        // Writes the numbers only; an empty value cannot be written this way (the codec's own writer marks it instead).
        public readonly void Serialize(OutputStream stream)
        {
            if (empty_) throw new NullReferenceException();
            StreamUtil.WriteFloat(stream, X);
            StreamUtil.WriteFloat(stream, Y);
            StreamUtil.WriteFloat(stream, Width);
            StreamUtil.WriteFloat(stream, Height);
        }

        // Reads the numbers back; every empty flag keeps its value.
        public void Deserialize(InputStream stream)
        {
            // All four reads finish before a field changes, so a read that throws leaves the
            // rectangle as it was.
            float v0 = StreamUtil.ReadFloat(stream);
            float v1 = StreamUtil.ReadFloat(stream);
            float v2 = StreamUtil.ReadFloat(stream);
            float v3 = StreamUtil.ReadFloat(stream);
            X = v0;
            Y = v1;
            Width = v2;
            Height = v3;
        }

        /// <summary>
        /// Width stays, so the right edge moves along. To place both edges, set Left first: from X
        /// 0 and Width 10, Left = 5 then Right = 20 gives Width 15, while the reverse order ends
        /// with Right at 25.
        /// </summary>
        public float Left
        {
            readonly get => X;
            set => X = value;
        }

        public float Top
        {
            readonly get => Y;
            set => Y = value;
        }

        public float Right
        {
            readonly get => X + Width;
            // A value left of X stores a negative width: with X 10, Right = 4 gives -6, and
            // Contains then accepts no point.
            set => Width = value - X;
        }

        public float Bottom
        {
            readonly get => Y + Height;
            set => Height = value - Y;
        }

        public readonly PointF Center => new PointF(X + Width * 0.5f, Y + Height * 0.5f, 0);

        // The left and top edges are inside, the right and bottom edges outside; any NaN gives false.
        public readonly bool Contains(float x, float y)
        {
            if (empty_) return false;
            return X <= x && x < X + Width && Y <= y && y < Y + Height;
        }

        /// <summary>
        /// The cast selects the float overload; without it this operator would call itself
        /// endlessly.
        /// </summary>
        public static RectF operator *(RectF r, int n) => r * (float)n;
        public static RectF operator /(RectF r, int n) => r / (float)n;
        public static RectF operator *(RectF r, float f) => new RectF(r.X * f, r.Y * f, r.Width * f, r.Height * f);
        /// <summary>
        /// A zero divisor gives infinities or NaN, not an exception.
        /// </summary>
        public static RectF operator /(RectF r, float f) => new RectF(r.X / f, r.Y / f, r.Width / f, r.Height / f);

        public static bool operator true(RectF r) => !r.empty_;
        public static bool operator false(RectF r) => r.empty_;
        public static bool operator !(RectF r) => r.empty_;

        public static bool operator ==(RectF a, RectF b)
        {
            // Two empty values are equal whatever numbers they carry. For non-empty ones a NaN in
            // a compared number makes the result false, even against a copy of itself.
            if (a.empty_ || b.empty_) return a.empty_ && b.empty_;
            return a.X == b.X && a.Y == b.Y && a.Width == b.Width && a.Height == b.Height;
        }

        public static bool operator !=(RectF a, RectF b) => !(a == b);

        public static bool operator ==(RectF a, object? o)
        {
            if (o is null) return a.empty_;
            // Matches a boxed RectF only; the implicit conversion from Rect does not apply to a
            // boxed value.
            return o is RectF r && a == r;
        }

        public static bool operator !=(RectF a, object? o) => !(a == o);

        // A null on either side stands for the untyped null: equal exactly when the value is empty.
        public static bool operator ==(RectF a, RectF? b) => b.HasValue ? a == b.GetValueOrDefault() : a.empty_;
        public static bool operator !=(RectF a, RectF? b) => !(a == b);
        public static bool operator ==(RectF? a, RectF b) => b == a;
        public static bool operator !=(RectF? a, RectF b) => !(b == a);

        public override readonly bool Equals(object? obj)
        {
            // Differs from == in two cases: empty values with different numbers are unequal here,
            // and float.Equals takes NaN as equal to NaN, so a hash lookup can find such a key.
            return obj is RectF r && X.Equals(r.X) && Y.Equals(r.Y) && Width.Equals(r.Width) && Height.Equals(r.Height) && empty_ == r.empty_;
        }

        public override readonly int GetHashCode() => System.HashCode.Combine(X, Y, Width, Height, empty_);

        public override readonly string ToString()
        {
            if (empty_) return "null";
            return string.Create(CultureInfo.InvariantCulture, $"( X:{X} Y:{Y} Width:{Width} Height:{Height} )");
        }
    }
}
