/*
 * Holds a circle in whole numbers together with a flag that lets a struct value act as null. The
 * constructors decide the flag; Set, Deserialize and the coordinate properties change only the
 * numbers, so an empty circle stays empty until a whole new value is assigned. The flag drives the
 * truth operators, blocks Serialize and makes ToString print null. Serialize and Deserialize share
 * one field order, and the conversions to and from CircleF carry the flag along.
 */
using System;
using System.Globalization;
using venmar.util;

namespace venmar.type
{
    // An integer circle: a centre with a height and a radius.
    // The flag of Position is separate from the circle's own and is never consulted.
    public struct Circle : ISerializable
    {
        public Point Position;
        public int Radius;
        /// <summary>
        /// False in default(Circle), so a zeroed struct counts as a real circle at the origin with
        /// radius 0, not as empty.
        /// </summary>
        private bool empty_;

        public static readonly Circle Null = new Circle(0, 0, 0, 0, true);

        public Circle(int x, int y, int h, int radius)
        {
            Position = new Point(x, y, h);
            Radius = radius;
            empty_ = false;
        }

        public Circle(int x, int y, int h, int radius, bool empty)
        {
            Position = new Point(x, y, h);
            Radius = radius;
            empty_ = empty;
        }

        public Circle(Point position, int radius)
        {
            Position = position;
            Radius = radius;
            empty_ = false;
        }

        public void Set(int x, int y, int h, int radius)
        {
            Position = new Point(x, y, h);
            Radius = radius;
        }

        public void Set(Point position, int radius)
        {
            Position = position;
            Radius = radius;
        }

        public readonly bool IsEmpty => empty_;

        // Writes the numbers only; an empty value cannot be written this way (the codec's own writer marks it instead).
        public readonly void Serialize(OutputStream stream)
        {
            // Thrown before the first write, so a refused circle leaves no partial data in the
            // stream.
            if (empty_) throw new NullReferenceException();
            StreamUtil.WriteInt(stream, Position.X);
            StreamUtil.WriteInt(stream, Position.Y);
            StreamUtil.WriteInt(stream, Position.H);
            StreamUtil.WriteInt(stream, Radius);
        }

        // Reads the numbers back; every empty flag keeps its value.
        public void Deserialize(InputStream stream)
        {
            // All four reads come before the first assignment, so a read that throws leaves the
            // circle unchanged. The order X, Y, H, Radius must match Serialize.
            int v0 = StreamUtil.ReadInt(stream);
            int v1 = StreamUtil.ReadInt(stream);
            int v2 = StreamUtil.ReadInt(stream);
            int v3 = StreamUtil.ReadInt(stream);
            Position.X = v0;
            Position.Y = v1;
            Position.H = v2;
            Radius = v3;
        }

        public int X
        {
            readonly get => Position.X;
            set => Position.X = value;
        }

        public int Y
        {
            readonly get => Position.Y;
            set => Position.Y = value;
        }

        public int H
        {
            readonly get => Position.H;
            set => Position.H = value;
        }

        /// <summary>
        /// A float has 24 significant bits, so whole numbers beyond 16777216 in size may be
        /// rounded: 16777217 becomes 16777216.
        /// </summary>
        public static implicit operator CircleF(Circle c) => new CircleF(c.Position.X, c.Position.Y, c.Position.H, c.Radius, c.empty_);

        // Truncates the centre and the radius toward zero.
        public static explicit operator Circle(CircleF c) => new Circle((int)c.Position.X, (int)c.Position.Y, (int)c.Position.H, (int)c.Radius, c.IsEmpty);

        public static bool operator true(Circle c) => !c.empty_;
        public static bool operator false(Circle c) => c.empty_;
        public static bool operator !(Circle c) => c.empty_;

        public static bool operator ==(Circle a, Circle b)
        {
            // Two empty circles are equal whatever numbers they hold, and an empty one never
            // equals a non-empty one.
            if (a.empty_ || b.empty_) return a.empty_ && b.empty_;
            return a.Position.X == b.Position.X && a.Position.Y == b.Position.Y && a.Position.H == b.Position.H && a.Radius == b.Radius;
        }

        public static bool operator !=(Circle a, Circle b) => !(a == b);

        public static bool operator ==(Circle a, object? o)
        {
            if (o is null) return a.empty_;
            return o is Circle c && a == c;
        }

        public static bool operator !=(Circle a, object? o) => !(a == o);

        // A null on either side stands for the untyped null: equal exactly when the value is empty.
        public static bool operator ==(Circle a, Circle? b) => b.HasValue ? a == b.GetValueOrDefault() : a.empty_;
        public static bool operator !=(Circle a, Circle? b) => !(a == b);
        public static bool operator ==(Circle? a, Circle b) => b == a;
        public static bool operator !=(Circle? a, Circle b) => !(b == a);

        public override readonly bool Equals(object? obj)
        {
            // Unlike ==, this compares the numbers even when both flags are set: Null and a copy
            // of it changed by Set(1, 2, 3, 4) are == but not Equals.
            return obj is Circle c && Position.Equals(c.Position) && Radius == c.Radius && empty_ == c.empty_;
        }

        /// <summary>
        /// Combines the same three values that Equals compares; a field added to one must be added
        /// to the other.
        /// </summary>
        public override readonly int GetHashCode() => HashCode.Combine(Position, Radius, empty_);

        public override readonly string ToString()
        {
            if (empty_) return "null";
            return string.Create(CultureInfo.InvariantCulture, $"( X:{Position.X} Y:{Position.Y} H:{Position.H} Radius:{Radius} )");
        }
    }
}
