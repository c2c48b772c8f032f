/*
 * Holds a whole-number position with a height, plus an empty flag that lets the struct act as
 * null. Length, Cross, Dot and the scaling in Normalize work in the X/Y plane, while the
 * arithmetic operators treat H as a third component. Integer results wrap on overflow and division
 * goes through GeometryMath; Normalize answers with a PointF because unit vectors need fractions.
 * Conversions to PointF and to and from Location are implicit and keep the flag, but the binary
 * operators return a non-empty point whatever their operands were.
 */
using System;
using System.Globalization;
using venmar.m3d4.util3d;
using venmar.util;

namespace venmar.type
{
    // An integer position (X, Y) in the plane with a height H above it.
    public struct Point : ISerializable
    {
        public int X;
        public int Y;
        public int H;
        /// <summary>
        /// Follows the value through the implicit conversions and through ++ and --, but not
        /// through the other arithmetic operators.
        /// </summary>
        private bool empty_;

        public static readonly Point Null = new Point(0, 0, 0, true);

        public Point(int x, int y, int h)
        {
            X = x;
            Y = y;
            H = h;
            empty_ = false;
        }

        public Point(int x, int y, int h, bool empty)
        {
            X = x;
            Y = y;
            H = h;
            empty_ = empty;
        }

        /// <summary>
        /// Moves the point without making an empty one real; only assigning a new Point does that.
        /// </summary>
        public void Set(int x, int y, int h)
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
            StreamUtil.WriteInt(stream, X);
            StreamUtil.WriteInt(stream, Y);
            StreamUtil.WriteInt(stream, H);
        }

        // Reads the numbers back; every empty flag keeps its value.
        public void Deserialize(InputStream stream)
        {
            // Taken in the order X, Y, H that Serialize uses, and stored only after the last read
            // has succeeded.
            int v0 = StreamUtil.ReadInt(stream);
            int v1 = StreamUtil.ReadInt(stream);
            int v2 = StreamUtil.ReadInt(stream);
            X = v0;
            Y = v1;
            H = v2;
        }

        // Length in the plane; the height takes no part.
        public readonly float Length => FastMath.Sqrt((float)unchecked(X * X + Y * Y));

        /// <summary>
        /// Spares the square root when only comparing distances: (3, 4) gives 25. The sum is formed
        /// in int before it becomes a float, so it is a true squared length only while X * X + Y *
        /// Y stays within 2147483647.
        /// </summary>
        public readonly float Length2 => (float)unchecked(X * X + Y * Y);

        /// <summary>
        /// The sign tells the side: (1, 0) with (0, 1) gives 1, and swapping the two gives -1.
        /// Parallel vectors give 0.
        /// </summary>
        public readonly int Cross(Point v) => unchecked(X * v.Y - Y * v.X);

        /// <summary>
        /// Zero for perpendicular vectors, positive when both point broadly the same way; H is
        /// ignored.
        /// </summary>
        public readonly int Dot(Point v) => unchecked(X * v.X + Y * v.Y);

        public readonly PointF Normalize()
        {
            float len = Length;
            // X / len is a float division, so fractions survive, and H passes through unscaled:
            // (3, 4, 7) becomes about (0.6, 0.8, 7).
            if (len > 0) return new PointF(X / len, Y / len, H);
            // Reached when there is no direction to scale, which also avoids dividing by zero. The
            // implicit conversion to PointF keeps the empty flag, so Null stays empty.
            return this;
        }

        public static Point operator +(Point a, Point b) => new Point(unchecked(a.X + b.X), unchecked(a.Y + b.Y), unchecked(a.H + b.H));
        public static Point operator -(Point a, Point b) => new Point(unchecked(a.X - b.X), unchecked(a.Y - b.Y), unchecked(a.H - b.H));
        public static Point operator *(Point a, Point b) => new Point(unchecked(a.X * b.X), unchecked(a.Y * b.Y), unchecked(a.H * b.H));
        /// <summary>
        /// Each component has its own divisor, and a zero there yields 0 instead of an exception:
        /// (9, 9, 9) / (2, 0, 3) is (4, 0, 3).
        /// </summary>
        public static Point operator /(Point a, Point b) => new Point(GeometryMath.Div(a.X, b.X), GeometryMath.Div(a.Y, b.Y), GeometryMath.Div(a.H, b.H));

        public static Point operator +(Point a, int n) => new Point(unchecked(a.X + n), unchecked(a.Y + n), unchecked(a.H + n));
        public static Point operator -(Point a, int n) => new Point(unchecked(a.X - n), unchecked(a.Y - n), unchecked(a.H - n));
        public static Point operator *(Point a, int n) => new Point(unchecked(a.X * n), unchecked(a.Y * n), unchecked(a.H * n));
        public static Point operator /(Point a, int n) => new Point(GeometryMath.Div(a.X, n), GeometryMath.Div(a.Y, n), GeometryMath.Div(a.H, n));

        /// <summary>
        /// Raises all three components, height included: (1, 2, 0) becomes (2, 3, 1).
        /// </summary>
        public static Point operator ++(Point a) => new Point(unchecked(a.X + 1), unchecked(a.Y + 1), unchecked(a.H + 1), a.empty_);
        public static Point operator --(Point a) => new Point(unchecked(a.X - 1), unchecked(a.Y - 1), unchecked(a.H - 1), a.empty_);
        public static Point operator +(Point a) => new Point(a.X, a.Y, a.H);
        /// <summary>
        /// Wraps like the rest: negating int.MinValue returns int.MinValue.
        /// </summary>
        public static Point operator -(Point a) => new Point(unchecked(-a.X), unchecked(-a.Y), unchecked(-a.H));

        /// <summary>
        /// Large coordinates may be rounded, since float holds whole numbers exactly only up to
        /// 16777216 in size.
        /// </summary>
        public static implicit operator PointF(Point p) => new PointF(p.X, p.Y, p.H, p.empty_);
        public static implicit operator Location(Point p) => new Location(p.X, p.Y, p.H, p.empty_);
        public static implicit operator Point(Location l) => new Point(l.Xi, l.Yi, l.Hi, l.IsEmpty);

        public static bool operator true(Point p) => !p.empty_;
        public static bool operator false(Point p) => p.empty_;
        public static bool operator !(Point p) => p.empty_;

        public static bool operator ==(Point a, Point b)
        {
            // Two empty points match whatever they contain, and an empty one never matches a real
            // one, not even (0, 0, 0).
            if (a.empty_ || b.empty_) return a.empty_ && b.empty_;
            return a.X == b.X && a.Y == b.Y && a.H == b.H;
        }

        public static bool operator !=(Point a, Point b) => !(a == b);

        public static bool operator ==(Point a, object? o)
        {
            if (o is null) return a.empty_;
            // Only a boxed Point can match; a boxed Location or PointF gives false, because the
            // type test uses no conversions.
            return o is Point p && a == p;
        }

        public static bool operator !=(Point a, object? o) => !(a == o);

        // A null on either side stands for the untyped null: equal exactly when the value is empty.
        public static bool operator ==(Point a, Point? b) => b.HasValue ? a == b.GetValueOrDefault() : a.empty_;
        public static bool operator !=(Point a, Point? b) => !(a == b);
        public static bool operator ==(Point? a, Point b) => b == a;
        public static bool operator !=(Point? a, Point b) => !(b == a);

        public override readonly bool Equals(object? obj)
        {
            return obj is Point p && X == p.X && Y == p.Y && H == p.H && empty_ == p.empty_;
        }

        /// <summary>
        /// The order of the components does not matter, so (1, 2, 3) and (3, 2, 1) both give 6 and
        /// Equals has to tell them apart.
        /// </summary>
        public override readonly int GetHashCode() => unchecked(X + Y + H);

        public override readonly string ToString()
        {
            if (empty_) return "null";
            return string.Create(CultureInfo.InvariantCulture, $"( X:{X} Y:{Y} H:{H} )");
        }
    }
}
