/*
 * Carries a colour as four mutable floats compared by value, with both operators and the object
 * overload going through the typed Equals.
 */
using System;

namespace venmar.engine
{
    /// <summary>
    /// The drawing backend's colour: four float channels, nominally 0 to 1.
    /// </summary>
    public struct EngineColor : IEquatable<EngineColor>
    {
        public float r;
        public float g;
        public float b;
        public float a;

        /// <summary>
        /// Stores the channels unclamped, so values outside 0 to 1 survive.
        /// </summary>
        public EngineColor(float r, float g, float b, float a)
        {
            this.r = r;
            this.g = g;
            this.b = b;
            this.a = a;
        }

        /// <summary>An opaque colour.</summary>
        public EngineColor(float r, float g, float b)
            : this(r, g, b, 1f)
        {
        }

        /// <summary>Unpacks an ARGB word (alpha in the top byte): each byte divided by 255.</summary>
        public static EngineColor FromArgb(int argb)
        {
            // Shifting a negative int right copies its sign bit, so alpha needs the mask too: the
            // word 0x80FF0000 gives r = 1 and a = 128/255, about 0.502.
            return new EngineColor(
                ((argb >> 16) & 0xFF) / 255f,
                ((argb >> 8) & 0xFF) / 255f,
                (argb & 0xFF) / 255f,
                ((argb >> 24) & 0xFF) / 255f);
        }

        /// <summary>
        /// Exact, with no tolerance for rounding; float.Equals, unlike == on floats, counts NaN
        /// equal to NaN.
        /// </summary>
        public bool Equals(EngineColor other)
            => r.Equals(other.r) && g.Equals(other.g) && b.Equals(other.b) && a.Equals(other.a);

        public override bool Equals(object? obj) => obj is EngineColor other && Equals(other);

        public override int GetHashCode() => HashCode.Combine(r, g, b, a);

        public static bool operator ==(EngineColor x, EngineColor y) => x.Equals(y);

        public static bool operator !=(EngineColor x, EngineColor y) => !x.Equals(y);

        /// <summary>
        /// The invariant culture keeps the decimal point from becoming a comma, which also
        /// separates the channels.
        /// </summary>
        public override string ToString()
            => string.Create(System.Globalization.CultureInfo.InvariantCulture, $"RGBA({r}, {g}, {b}, {a})");
    }
}
