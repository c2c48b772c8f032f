/*
 * Holds four float edges that callers may change at any time, with the size derived from them on
 * each call. It can be filled from another float rectangle or from an integer Rectangle, and in
 * both cases the edges are copied, so later changes to the source do not reach it. Edges are not
 * put in order, so swapped ones give negative sizes.
 */
using System.Runtime.CompilerServices;
using venmar.type;

namespace venmar.graphics
{
    /// <summary>A float edge rectangle: x from left to right, y from top to bottom.</summary>
    public class RectangleF
    {
        public float bottom;
        public float left;
        public float right;
        public float top;

        public RectangleF()
        {
        }

        public RectangleF(float left, float top, float right, float bottom)
        {
            this.left = left;
            this.top = top;
            this.right = right;
            this.bottom = bottom;
        }

        public RectangleF(RectangleF r)
        {
            left = r.left;
            top = r.top;
            right = r.right;
            bottom = r.bottom;
        }

        /// <summary>
        /// Each int widens to float implicitly; beyond 16,777,216 in magnitude a float cannot hold
        /// every integer, so such edges may be rounded.
        /// </summary>
        public RectangleF(Rectangle r)
        {
            left = r.left;
            top = r.top;
            right = r.right;
            bottom = r.bottom;
        }

        public RectangleF Set(float left, float top, float right, float bottom)
        {
            this.left = left;
            this.top = top;
            this.right = right;
            this.bottom = bottom;
            return this;
        }

        public RectangleF Set(RectangleF r)
        {
            left = r.left;
            top = r.top;
            right = r.right;
            bottom = r.bottom;
            return this;
        }

        /// <summary>
        /// Overwrites this object in place with the same int to float widening as the constructor.
        /// </summary>
        public RectangleF Set(Rectangle r)
        {
            left = r.left;
            top = r.top;
            right = r.right;
            bottom = r.bottom;
            return this;
        }

        /// <summary>
        /// Edges 1.5 and 4 give 2.5; a NaN edge makes the result NaN.
        /// </summary>
        public float Width() => right - left;

        public float Height() => bottom - top;

        public override bool Equals(object? obj)
        {
            if (ReferenceEquals(this, obj))
            {
                return true;
            }
            // Edges are compared exactly, with no tolerance. A NaN edge is unequal even to itself,
            // so such a rectangle equals only the same object, through the reference test above.
            return obj is RectangleF r && r.GetType() == GetType()
                && r.left == left && r.top == top && r.right == right && r.bottom == bottom;
        }

        // Mutable: the hash follows the object, not its edges.
        public override int GetHashCode() => RuntimeHelpers.GetHashCode(this);

        /// <summary>The rectangle as position and size.</summary>
        public RectF ToRect() => new RectF(left, top, right - left, bottom - top);

        public override string ToString()
            => string.Create(System.Globalization.CultureInfo.InvariantCulture, $"RectangleF({left}, {top}, {right}, {bottom})");
    }
}
