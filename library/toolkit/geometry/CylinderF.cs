/*
 * Joins a ground circle and a height into one value that can also be empty, so that a struct can
 * play the part of null. The constructors fix the empty flag; Set, the property setters and
 * Deserialize change the numbers or the nested circle but not that flag, so an empty cylinder
 * stays empty until a whole new value is assigned over it. The == between two cylinders holds the
 * comparison rule, and the other == and != operators deal with null or type first and then rely on
 * it. Serialize and Deserialize share one fixed order of five floats.
 */
using System;
using System.Globalization;
using venmar.util;

namespace venmar.type
{
    // A float cylinder: a circle standing on the ground with a height.
    // The flags of the inner circle and its position are separate from the cylinder's own.
    public struct CylinderF : ISerializable
    {
        public CircleF Circle;
        public float Height;
        /// <summary>
        /// False in a zeroed default(CylinderF), which therefore counts as a real cylinder of size
        /// zero and not as Null.
        /// </summary>
        private bool empty_;

        public static readonly CylinderF Null = new CylinderF(0, 0, 0, 0, 0, true);

        public CylinderF(float x, float y, float h, float radius, float height)
        {
            Circle = new CircleF(x, y, h, radius);
            Height = height;
            empty_ = false;
        }

        /// <summary>
        /// The flag marks the cylinder alone; the circle is built in the same way whether it is
        /// true or false.
        /// </summary>
        public CylinderF(float x, float y, float h, float radius, float height, bool empty)
        {
            Circle = new CircleF(x, y, h, radius);
            Height = height;
            empty_ = empty;
        }

        /// <summary>
        /// Keeps whatever flags the circle brings along, yet the cylinder itself is non-empty even
        /// when that circle is empty.
        /// </summary>
        public CylinderF(CircleF circle, float height)
        {
            Circle = circle;
            Height = height;
            empty_ = false;
        }

        /// <summary>
        /// Swaps in a new circle, flags included, but leaves empty_ alone: Set on a copy of Null
        /// still gives a value equal to Null.
        /// </summary>
        public void Set(float x, float y, float h, float radius, float height)
        {
            Circle = new CircleF(x, y, h, radius);
            Height = height;
        }

        public void Set(CircleF circle, float height)
        {
            Circle = circle;
            Height = height;
        }

        public readonly bool IsEmpty => empty_;

        // Writes the numbers only; an empty value cannot be written this way (the codec's own writer marks it instead).
        public readonly void Serialize(OutputStream stream)
        {
            if (empty_) throw new NullReferenceException();
            StreamUtil.WriteFloat(stream, Circle.Position.X);
            StreamUtil.WriteFloat(stream, Circle.Position.Y);
            StreamUtil.WriteFloat(stream, Circle.Position.H);
            StreamUtil.WriteFloat(stream, Circle.Radius);
            StreamUtil.WriteFloat(stream, Height);
        }

        // Reads the numbers back; every empty flag keeps its value.
        public void Deserialize(InputStream stream)
        {
            // The five reads finish before the first store, so a read that throws leaves the
            // cylinder unchanged.
            float v0 = StreamUtil.ReadFloat(stream);
            float v1 = StreamUtil.ReadFloat(stream);
            float v2 = StreamUtil.ReadFloat(stream);
            float v3 = StreamUtil.ReadFloat(stream);
            float v4 = StreamUtil.ReadFloat(stream);
            Circle.Position.X = v0;
            Circle.Position.Y = v1;
            Circle.Position.H = v2;
            Circle.Radius = v3;
            Height = v4;
        }

        /// <summary>
        /// Circle is a field, so the setter writes into the stored circle and not into a temporary
        /// copy.
        /// </summary>
        public float X
        {
            readonly get => Circle.Position.X;
            set => Circle.Position.X = value;
        }

        public float Y
        {
            readonly get => Circle.Position.Y;
            set => Circle.Position.Y = value;
        }

        public float H
        {
            readonly get => Circle.Position.H;
            set => Circle.Position.H = value;
        }

        public float Radius
        {
            readonly get => Circle.Radius;
            set => Circle.Radius = value;
        }


        public static bool operator true(CylinderF c) => !c.empty_;
        public static bool operator false(CylinderF c) => c.empty_;
        public static bool operator !(CylinderF c) => c.empty_;

        public static bool operator ==(CylinderF a, CylinderF b)
        {
            // An empty side decides the result before any number is read: Null against a cylinder
            // of zeros is false, while two empty values are equal whatever numbers they hold.
            if (a.empty_ || b.empty_) return a.empty_ && b.empty_;
            return a.X == b.X && a.Y == b.Y && a.H == b.H && a.Radius == b.Radius && a.Height == b.Height;
        }

        public static bool operator !=(CylinderF a, CylinderF b) => !(a == b);

        public static bool operator ==(CylinderF a, object? o)
        {
            if (o is null) return a.empty_;
            // Here c has the struct type, so a == c picks the overload for two cylinders and does
            // not call this one again.
            return o is CylinderF c && a == c;
        }

        public static bool operator !=(CylinderF a, object? o) => !(a == o);

        // A null on either side stands for the untyped null: equal exactly when the value is empty.
        public static bool operator ==(CylinderF a, CylinderF? b) => b.HasValue ? a == b.GetValueOrDefault() : a.empty_;
        public static bool operator !=(CylinderF a, CylinderF? b) => !(a == b);
        public static bool operator ==(CylinderF? a, CylinderF b) => b == a;
        public static bool operator !=(CylinderF? a, CylinderF b) => !(b == a);

        public override readonly bool Equals(object? obj)
        {
            // Compares the numbers even when both sides are empty, and Float.Equals treats NaN as
            // equal to NaN, so the result can differ from ==.
            return obj is CylinderF c && Circle.Equals(c.Circle) && Height.Equals(c.Height) && empty_ == c.empty_;
        }

        public override readonly int GetHashCode() => HashCode.Combine(Circle, Height, empty_);

        public override readonly string ToString()
        {
            if (empty_) return "null";
            // The invariant culture keeps a decimal point on every system; Height is printed
            // before Radius, the reverse of the constructor's order.
            return string.Create(CultureInfo.InvariantCulture, $"( X:{X} Y:{Y} H:{H} Height:{Height} Radius:{Radius} )");
        }
    }
}
