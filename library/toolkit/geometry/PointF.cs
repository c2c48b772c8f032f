/*
 * Holds a fractional position with a height, plus an empty flag that lets the struct act as null.
 * It is also where world vectors enter map coordinates, with their y and z exchanged. Length,
 * Cross and Dot look only at the X/Y plane, and setting Length goes through Normalize and the
 * multiplication by a number. Arithmetic follows float rules and returns non-empty points, except
 * that ++ and -- keep the flag. A Point converts here implicitly, but the way back is a cast that
 * drops both the fractions and the flag.
 */
using System;
using System.Globalization;
using venmar.m3d4.util3d;
using venmar.util;

namespace venmar.type
{
    // A float position (X, Y) in the plane with a height H above it.
    public struct PointF : ISerializable
    {
        public float X;
        public float Y;
        public float H;
        private bool empty_;

        /// <summary>
        /// Its zeros are only filler; the flag is what separates it from the real origin.
        /// </summary>
        public static readonly PointF Null = new PointF(0, 0, 0, true);

        public PointF(float x, float y, float h)
        {
            X = x;
            Y = y;
            H = h;
            empty_ = false;
        }

        public PointF(float x, float y, float h, bool empty)
        {
            X = x;
            Y = y;
            H = h;
            empty_ = empty;
        }

        // A world vector has its height in y and its depth in z; on the map z is the Y axis.
        public PointF(Vector3D? v)
        {
            // A null vector becomes an empty point equal to Null, so callers can pass on an absent
            // position without a test of their own.
            if (v is null)
            {
                X = 0;
                Y = 0;
                H = 0;
                empty_ = true;
            }
            else
            {
                // The vector (1, 5, 9) becomes X 1, Y 9, H 5.
                X = v.GetX();
                Y = v.GetZ();
                H = v.GetY();
                empty_ = false;
            }
        }

        /// <summary>
        /// Changes the coordinates and keeps the flag, unlike the Length setter, which replaces the
        /// whole value.
        /// </summary>
        public void Set(float x, float y, float h)
        {
            X = x;
            Y = y;
            H = h;
        }

        public readonly bool IsEmpty => empty_;

        // Writes the numbers only; an empty value cannot be written this way (the codec's own writer marks it instead).
        public readonly void Serialize(OutputStream stream)
        {
            if (empty_) throw new NullReferenceException();
            StreamUtil.WriteFloat(stream, X);
            StreamUtil.WriteFloat(stream, Y);
            StreamUtil.WriteFloat(stream, H);
        }

        // Reads the numbers back; every empty flag keeps its value.
        public void Deserialize(InputStream stream)
        {
            // The three locals hold the input until it has been read in full, so a failing read
            // changes nothing.
            float v0 = StreamUtil.ReadFloat(stream);
            float v1 = StreamUtil.ReadFloat(stream);
            float v2 = StreamUtil.ReadFloat(stream);
            X = v0;
            Y = v1;
            H = v2;
        }

        // Length in the plane; setting it rescales the direction (and the height) to the new length.
        public float Length
        {
            readonly get => FastMath.Sqrt(X * X + Y * Y);
            // Normalize leaves H alone, and the multiplication then applies to all three: (3, 4,
            // 2) set to 10 becomes about (6, 8, 20). With X and Y both zero there is no direction,
            // so the length stays 0. The product is a new non-empty point, even if this one was
            // empty.
            set => this = Normalize() * value;
        }

        /// <summary>
        /// Cheaper than Length for comparing distances, as it needs no root; compare it with a
        /// squared limit, such as 25 for a distance of 5.
        /// </summary>
        public readonly float Length2 => X * X + Y * Y;

        /// <summary>
        /// Positive when v lies on the turn from +X toward +Y, negative on the other side, 0 when
        /// parallel.
        /// </summary>
        public readonly float Cross(PointF v) => X * v.Y - Y * v.X;

        public readonly float Dot(PointF v) => X * v.X + Y * v.Y;

        public readonly PointF Normalize()
        {
            float len = Length;
            // A zero or NaN length fails this test and the point is returned as it is, flag
            // included; otherwise the result is non-empty.
            if (len > 0) return new PointF(X / len, Y / len, H);
            return this;
        }

        public static PointF operator +(PointF a, PointF b) => new PointF(a.X + b.X, a.Y + b.Y, a.H + b.H);
        public static PointF operator -(PointF a, PointF b) => new PointF(a.X - b.X, a.Y - b.Y, a.H - b.H);
        public static PointF operator *(PointF a, PointF b) => new PointF(a.X * b.X, a.Y * b.Y, a.H * b.H);
        /// <summary>
        /// Float division does not throw or fall back to 0 as the integer points do: 1 / 0 gives
        /// infinity and 0 / 0 gives NaN.
        /// </summary>
        public static PointF operator /(PointF a, PointF b) => new PointF(a.X / b.X, a.Y / b.Y, a.H / b.H);

        public static PointF operator +(PointF a, float n) => new PointF(a.X + n, a.Y + n, a.H + n);
        public static PointF operator -(PointF a, float n) => new PointF(a.X - n, a.Y - n, a.H - n);
        public static PointF operator *(PointF a, float n) => new PointF(a.X * n, a.Y * n, a.H * n);
        public static PointF operator /(PointF a, float n) => new PointF(a.X / n, a.Y / n, a.H / n);

        /// <summary>
        /// Keeps the flag, so stepping an empty point does not make it real.
        /// </summary>
        public static PointF operator ++(PointF a) => new PointF(a.X + 1f, a.Y + 1f, a.H + 1f, a.empty_);
        public static PointF operator --(PointF a) => new PointF(a.X - 1f, a.Y - 1f, a.H - 1f, a.empty_);
        public static PointF operator +(PointF a) => new PointF(a.X, a.Y, a.H);
        public static PointF operator -(PointF a) => new PointF(-a.X, -a.Y, -a.H);

        // Truncates toward zero; the result is never empty.
        public static explicit operator Point(PointF p) => new Point((int)p.X, (int)p.Y, (int)p.H);

        public static bool operator true(PointF p) => !p.empty_;
        public static bool operator false(PointF p) => p.empty_;
        public static bool operator !(PointF p) => p.empty_;

        public static bool operator ==(PointF a, PointF b)
        {
            // Decides every comparison that involves an empty point, so the coordinates below are
            // compared only for two real ones.
            if (a.empty_ || b.empty_) return a.empty_ && b.empty_;
            // Exact comparison: results that differ by a rounding error are unequal, and NaN
            // equals nothing.
            return a.X == b.X && a.Y == b.Y && a.H == b.H;
        }

        public static bool operator !=(PointF a, PointF b) => !(a == b);

        public static bool operator ==(PointF a, object? o)
        {
            if (o is null) return a.empty_;
            return o is PointF p && a == p;
        }

        public static bool operator !=(PointF a, object? o) => !(a == o);

        // A null on either side stands for the untyped null: equal exactly when the value is empty.
        public static bool operator ==(PointF a, PointF? b) => b.HasValue ? a == b.GetValueOrDefault() : a.empty_;
        public static bool operator !=(PointF a, PointF? b) => !(a == b);
        /// <summary>
        /// Hands over to the overload with the nullable on the right, so null matches an empty
        /// point from either side.
        /// </summary>
        public static bool operator ==(PointF? a, PointF b) => b == a;
        public static bool operator !=(PointF? a, PointF b) => !(b == a);

        public override readonly bool Equals(object? obj)
        {
            // Unlike ==, it accepts NaN against NaN and tells apart empty points whose coordinates
            // differ.
            return obj is PointF p && X.Equals(p.X) && Y.Equals(p.Y) && H.Equals(p.H) && empty_ == p.empty_;
        }

        public override readonly int GetHashCode()
        {
            // Scaling by ten lets the first decimal place count before the cast cuts off the rest:
            // (1.5, 2, 0) gives 15 + 20 = 35. Nearby points and reordered coordinates often share
            // a hash, and Equals settles those cases.
            float sum = X * 10f;
            sum += Y * 10f;
            sum += H * 10f;
            return (int)sum;
        }

        public override readonly string ToString()
        {
            if (empty_) return "null";
            return string.Create(CultureInfo.InvariantCulture, $"( X:{X} Y:{Y} H:{H} )");
        }
    }
}
