using venmar.type;

namespace venmar.util
{
    /// <summary>
    /// The answer of a hit test: the crossing point and, on a hit, 1 or the position along the
    /// segment; NaN on a miss. A default Hit (never filled) is no hit.
    /// </summary>
    public struct Hit
    {
        public PointF CrossPoint { get; internal set; }
        public float DeltaTime { get; internal set; }
        private bool assign_;

        public Hit(bool isHit)
        {
            CrossPoint = new PointF(float.NaN, float.NaN, float.NaN);
            DeltaTime = isHit ? 1f : float.NaN;
            assign_ = true;
        }

        public Hit(PointF cross, float deltaTime)
        {
            CrossPoint = cross;
            DeltaTime = deltaTime;
            assign_ = true;
        }

        public Hit(float x, float y, float h, float deltaTime)
        {
            CrossPoint = new PointF(x, y, h);
            DeltaTime = deltaTime;
            assign_ = true;
        }

        /// <summary>True when filled by a constructor and DeltaTime is not NaN (an infinity counts as a hit).</summary>
        public readonly bool IsHit => assign_ && !float.IsNaN(DeltaTime);

        public static explicit operator bool(Hit h) => h.IsHit;
        public static implicit operator Hit(bool b) => new Hit(b);
        public static bool operator true(Hit h) => h.IsHit;
        public static bool operator false(Hit h) => !h.IsHit;
        public static bool operator !(Hit h) => !h.IsHit;
    }
}
