/*
 * Models an upright cylinder in whole numbers by adding a height to a Circle, whose numbers it
 * exposes as X, Y, H and Radius. Only the cylinder's own flag drives IsEmpty, the truth operators,
 * ==, Serialize and ToString; Equals and the hash also take in the inner circle as a whole. The
 * constructors set that flag, and Set, Deserialize and the properties leave it as it was. The
 * stream form holds five numbers and no flag.
 */
using System;
using System.Globalization;
using venmar.util;

namespace venmar.type
{
    // An integer cylinder: a circle standing on the ground with a height.
    // The flags of the inner circle and its position are separate from the cylinder's own.
    public struct Cylinder : ISerializable
    {
        public Circle Circle;
        public int Height;
        private bool empty_;

        public static readonly Cylinder Null = new Cylinder(0, 0, 0, 0, 0, true);

        public Cylinder(int x, int y, int h, int radius, int height)
        {
            Circle = new Circle(x, y, h, radius);
            Height = height;
            empty_ = false;
        }

        public Cylinder(int x, int y, int h, int radius, int height, bool empty)
        {
            // The flag goes to the cylinder only; the inner circle is built non-empty, so
            // Null.IsEmpty is true while Null.Circle.IsEmpty is false.
            Circle = new Circle(x, y, h, radius);
            Height = height;
            empty_ = empty;
        }

        public Cylinder(Circle circle, int height)
        {
            // An empty circle is accepted and keeps its flag, yet the cylinder is non-empty: new
            // Cylinder(Circle.Null, 5) has IsEmpty false and serializes as 0, 0, 0, 0, 5.
            Circle = circle;
            Height = height;
            empty_ = false;
        }

        public void Set(int x, int y, int h, int radius, int height)
        {
            Circle = new Circle(x, y, h, radius);
            Height = height;
        }

        public void Set(Circle circle, int height)
        {
            Circle = circle;
            Height = height;
        }

        public readonly bool IsEmpty => empty_;

        // Writes the numbers only; an empty value cannot be written this way (the codec's own writer marks it instead).
        public readonly void Serialize(OutputStream stream)
        {
            if (empty_) throw new NullReferenceException();
            StreamUtil.WriteInt(stream, Circle.Position.X);
            StreamUtil.WriteInt(stream, Circle.Position.Y);
            StreamUtil.WriteInt(stream, Circle.Position.H);
            StreamUtil.WriteInt(stream, Circle.Radius);
            StreamUtil.WriteInt(stream, Height);
        }

        // Reads the numbers back; every empty flag keeps its value.
        public void Deserialize(InputStream stream)
        {
            // Same order as Serialize: X, Y, H, Radius, Height. Assigning only after the fifth
            // read keeps the old numbers intact if the stream fails part way.
            int v0 = StreamUtil.ReadInt(stream);
            int v1 = StreamUtil.ReadInt(stream);
            int v2 = StreamUtil.ReadInt(stream);
            int v3 = StreamUtil.ReadInt(stream);
            int v4 = StreamUtil.ReadInt(stream);
            Circle.Position.X = v0;
            Circle.Position.Y = v1;
            Circle.Position.H = v2;
            Circle.Radius = v3;
            Height = v4;
        }

        public int X
        {
            readonly get => Circle.Position.X;
            set => Circle.Position.X = value;
        }

        public int Y
        {
            readonly get => Circle.Position.Y;
            set => Circle.Position.Y = value;
        }

        public int H
        {
            readonly get => Circle.Position.H;
            set => Circle.Position.H = value;
        }

        public int Radius
        {
            readonly get => Circle.Radius;
            set => Circle.Radius = value;
        }

        public static implicit operator CylinderF(Cylinder c) => new CylinderF(c.Circle.Position.X, c.Circle.Position.Y, c.Circle.Position.H, c.Circle.Radius, c.Height, c.empty_);

        // Truncates every number toward zero.
        public static explicit operator Cylinder(CylinderF c) => new Cylinder((int)c.Circle.Position.X, (int)c.Circle.Position.Y, (int)c.Circle.Position.H, (int)c.Circle.Radius, (int)c.Height, c.IsEmpty);

        public static bool operator true(Cylinder c) => !c.empty_;
        public static bool operator false(Cylinder c) => c.empty_;
        public static bool operator !(Cylinder c) => c.empty_;

        public static bool operator ==(Cylinder a, Cylinder b)
        {
            if (a.empty_ || b.empty_) return a.empty_ && b.empty_;
            // The inner circle's flag is left out, so new Cylinder(Circle.Null, 5) == new
            // Cylinder(0, 0, 0, 0, 5) is true.
            return a.X == b.X && a.Y == b.Y && a.H == b.H && a.Radius == b.Radius && a.Height == b.Height;
        }

        public static bool operator !=(Cylinder a, Cylinder b) => !(a == b);

        public static bool operator ==(Cylinder a, object? o)
        {
            if (o is null) return a.empty_;
            // Here c is a plain Cylinder, so == picks the overload for two cylinders and does not
            // call this one again.
            return o is Cylinder c && a == c;
        }

        public static bool operator !=(Cylinder a, object? o) => !(a == o);

        // A null on either side stands for the untyped null: equal exactly when the value is empty.
        public static bool operator ==(Cylinder a, Cylinder? b) => b.HasValue ? a == b.GetValueOrDefault() : a.empty_;
        public static bool operator !=(Cylinder a, Cylinder? b) => !(a == b);
        /// <summary>
        /// Swapping the operands sends the call to the overload with the nullable on the right,
        /// which holds the null rule.
        /// </summary>
        public static bool operator ==(Cylinder? a, Cylinder b) => b == a;
        public static bool operator !=(Cylinder? a, Cylinder b) => !(b == a);

        public override readonly bool Equals(object? obj)
        {
            // Circle.Equals includes the inner flag, so the two cylinders built from Circle.Null
            // and from zeros, equal under ==, differ here.
            return obj is Cylinder c && Circle.Equals(c.Circle) && Height == c.Height && empty_ == c.empty_;
        }

        /// <summary>
        /// The hash follows mutable fields, so a cylinder must not change while it serves as a key
        /// in a hashed collection.
        /// </summary>
        public override readonly int GetHashCode() => HashCode.Combine(Circle, Height, empty_);

        public override readonly string ToString()
        {
            if (empty_) return "null";
            // Height is printed before Radius, the reverse of the constructor and stream order.
            return string.Create(CultureInfo.InvariantCulture, $"( X:{X} Y:{Y} H:{H} Height:{Height} Radius:{Radius} )");
        }
    }
}
