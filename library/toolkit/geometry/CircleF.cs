/*
 * Holds a circle in floats, with its own flag marking the value as empty. Null and the constructor
 * that takes a flag can give an empty value, and later writes to the numbers leave that flag
 * alone. Equality has two routes: the == operators test the flags first and then compare by float
 * rules, while Equals compares numbers and flag together. The stream methods move four floats in a
 * fixed order, without the flag.
 */
using System;
using System.Globalization;
using venmar.util;

namespace venmar.type
{
    // A float circle: a centre with a height and a radius.
    // The flag of Position is separate from the circle's own and is never consulted.
    public struct CircleF : ISerializable
    {
        public PointF Position;
        public float Radius;
        private bool empty_;

        /// <summary>
        /// The flag alone makes this empty: new CircleF(0, 0, 0, 0) has the same numbers and is not
        /// == to it.
        /// </summary>
        public static readonly CircleF Null = new CircleF(0, 0, 0, 0, true);

        public CircleF(float x, float y, float h, float radius)
        {
            Position = new PointF(x, y, h);
            Radius = radius;
            empty_ = false;
        }

        public CircleF(float x, float y, float h, float radius, bool empty)
        {
            Position = new PointF(x, y, h);
            Radius = radius;
            empty_ = empty;
        }

        public CircleF(PointF position, float radius)
        {
            Position = position;
            Radius = radius;
            empty_ = false;
        }

        public void Set(float x, float y, float h, float radius)
        {
            Position = new PointF(x, y, h);
            Radius = radius;
        }

        public void Set(PointF position, float radius)
        {
            Position = position;
            Radius = radius;
        }

        public readonly bool IsEmpty => empty_;

        // Writes the numbers only; an empty value cannot be written this way (the codec's own writer marks it instead).
        public readonly void Serialize(OutputStream stream)
        {
            if (empty_) throw new NullReferenceException();
            StreamUtil.WriteFloat(stream, Position.X);
            StreamUtil.WriteFloat(stream, Position.Y);
            StreamUtil.WriteFloat(stream, Position.H);
            StreamUtil.WriteFloat(stream, Radius);
        }

        // Reads the numbers back; every empty flag keeps its value.
        public void Deserialize(InputStream stream)
        {
            // The values wait in locals until the fourth read succeeds, so a failing stream cannot
            // leave a half-updated circle.
            float v0 = StreamUtil.ReadFloat(stream);
            float v1 = StreamUtil.ReadFloat(stream);
            float v2 = StreamUtil.ReadFloat(stream);
            float v3 = StreamUtil.ReadFloat(stream);
            Position.X = v0;
            Position.Y = v1;
            Position.H = v2;
            Radius = v3;
        }

        /// <summary>
        /// The setter changes the stored Position in place. This needs Position to be a field: a
        /// property of a struct type would return a copy, and the assignment would not compile.
        /// </summary>
        public float X
        {
            readonly get => Position.X;
            set => Position.X = value;
        }

        public float Y
        {
            readonly get => Position.Y;
            set => Position.Y = value;
        }

        public float H
        {
            readonly get => Position.H;
            set => Position.H = value;
        }


        public static bool operator true(CircleF c) => !c.empty_;
        public static bool operator false(CircleF c) => c.empty_;
        public static bool operator !(CircleF c) => c.empty_;

        public static bool operator ==(CircleF a, CircleF b)
        {
            if (a.empty_ || b.empty_) return a.empty_ && b.empty_;
            // Exact float comparison with no tolerance. A NaN in any of the four numbers makes the
            // result false, even for a circle compared with itself.
            return a.Position.X == b.Position.X && a.Position.Y == b.Position.Y && a.Position.H == b.Position.H && a.Radius == b.Radius;
        }

        public static bool operator !=(CircleF a, CircleF b) => !(a == b);

        public static bool operator ==(CircleF a, object? o)
        {
            if (o is null) return a.empty_;
            return o is CircleF c && a == c;
        }

        public static bool operator !=(CircleF a, object? o) => !(a == o);

        // A null on either side stands for the untyped null: equal exactly when the value is empty.
        public static bool operator ==(CircleF a, CircleF? b) => b.HasValue ? a == b.GetValueOrDefault() : a.empty_;
        public static bool operator !=(CircleF a, CircleF? b) => !(a == b);
        public static bool operator ==(CircleF? a, CircleF b) => b == a;
        public static bool operator !=(CircleF? a, CircleF b) => !(b == a);

        public override readonly bool Equals(object? obj)
        {
            // Radius.Equals accepts two NaN values as equal, which == does not.
            return obj is CircleF c && Position.Equals(c.Position) && Radius.Equals(c.Radius) && empty_ == c.empty_;
        }

        public override readonly int GetHashCode() => HashCode.Combine(Position, Radius, empty_);

        public override readonly string ToString()
        {
            if (empty_) return "null";
            // The invariant culture keeps the decimal separator a dot whatever the machine's
            // settings, so a radius of 1.5 never prints as 1,5.
            return string.Create(CultureInfo.InvariantCulture, $"( X:{Position.X} Y:{Position.Y} H:{Position.H} Radius:{Radius} )");
        }
    }
}
