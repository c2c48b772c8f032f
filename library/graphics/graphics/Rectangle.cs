/*
 * Holds four integer edges that callers may change at any time, and works out the size from them
 * on demand instead of storing it. The constructors and Set take the edges as given, without
 * sorting them, so a right edge smaller than left is kept and shows up as a negative width.
 */
using System.Runtime.CompilerServices;
using venmar.type;

namespace venmar.graphics
{
    /// <summary>An integer edge rectangle: x from left to right, y from top to bottom.</summary>
    public class Rectangle
    {
        public int bottom;
        public int left;
        public int right;
        public int top;

        public Rectangle()
        {
        }

        public Rectangle(int left, int top, int right, int bottom)
        {
            this.left = left;
            this.top = top;
            this.right = right;
            this.bottom = bottom;
        }

        public Rectangle(Rectangle r)
        {
            left = r.left;
            top = r.top;
            right = r.right;
            bottom = r.bottom;
        }

        /// <summary>
        /// Returns this same object, so calls can be chained without making a new rectangle.
        /// </summary>
        public Rectangle Set(int left, int top, int right, int bottom)
        {
            this.left = left;
            this.top = top;
            this.right = right;
            this.bottom = bottom;
            return this;
        }

        public Rectangle Set(Rectangle r)
        {
            left = r.left;
            top = r.top;
            right = r.right;
            bottom = r.bottom;
            return this;
        }

        /// <summary>
        /// Edges 10 and 110 give 100; the right edge itself is not counted as an extra unit.
        /// </summary>
        public int Width() => right - left;

        public int Height() => bottom - top;

        public override bool Equals(object? obj)
        {
            if (ReferenceEquals(this, obj))
            {
                return true;
            }
            // The runtime types must match exactly, so this test fails for a derived class with
            // the same edges, and for null.
            return obj is Rectangle r && r.GetType() == GetType()
                && r.left == left && r.top == top && r.right == right && r.bottom == bottom;
        }

        // Mutable: the hash follows the object, not its edges.
        public override int GetHashCode() => RuntimeHelpers.GetHashCode(this);

        /// <summary>The rectangle as position and size.</summary>
        public RectF ToRect() => new RectF(left, top, right - left, bottom - top);

        public override string ToString()
            => string.Create(System.Globalization.CultureInfo.InvariantCulture, $"Rectangle({left}, {top}, {right}, {bottom})");
    }
}
