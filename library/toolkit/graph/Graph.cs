using venmar.m3d4.util3d;

namespace venmar.graph
{
    /// <summary>Interpolation curves: quadratic Bezier, a decelerating lerp and the easing curve.</summary>
    public class Graph
    {
        public Graph()
        {
        }

        /// <summary>
        /// The quadratic Bezier point with end points (x1, y1), (x3, y3) and control point (x2, y2)
        /// at t / 4096, written into result[0..1] (a new array when result is null).
        /// </summary>
        public static int[] Bezier(int x1, int y1, int x2, int y2, int x3, int y3, int t, int[]? result)
        {
            result ??= new int[2];
            long tt = t;
            long u = 4096 - tt;
            result[0] = (int)((x1 * u * u + 2L * x2 * tt * u + x3 * tt * tt) / 16777216L);
            result[1] = (int)((y1 * u * u + 2L * y2 * tt * u + y3 * tt * tt) / 16777216L);
            return result;
        }

        /// <summary>Bezier in float coordinates; t still runs from 0 to 4096.</summary>
        public static float[] BezierF(float x1, float y1, float x2, float y2, float x3, float y3, int t, float[]? result)
        {
            result ??= new float[2];
            float tf = t;
            float u = 4096 - t;
            const float scale = 1f / 16777216f;
            result[0] = (x1 * u * u + 2f * x2 * tf * u + x3 * tf * tf) * scale;
            result[1] = (y1 * u * u + 2f * y2 * tf * u + y3 * tf * tf) * scale;
            return result;
        }

        /// <summary>
        /// Moves from v1 toward v2 over length frames with linearly shrinking steps
        /// (length 4: 40 %, 70 %, 90 %, then v2). Frames at or beyond length give v2.
        /// </summary>
        public static int Lerp(int v1, int v2, int length, int frame)
        {
            if (frame <= 0)
            {
                return v1;
            }
            if (frame >= length)
            {
                return v2;
            }
            long b = (long)length * (length + 1) / 2;
            long s = b == 0 ? 0 : ((long)v2 - v1) * 100000000L / b;
            long w = (long)frame * length - (long)frame * (frame - 1) / 2;
            return (int)((v1 * 100000000L + s * w) / 100000000L);
        }

        public static int Easing(int v0, int v1, int length, int frame, int edging)
        {
            if (frame < 0)
            {
                return v0;
            }
            if (frame >= length)
            {
                return v1;
            }
            float x = Curve((float)frame / length, edging) * unchecked(v1 - v0) + v0;
            return Clamp((int)x, v0, v1);
        }

        public static long Easing(long v0, long v1, int length, int frame, int edging)
        {
            if (frame < 0)
            {
                return v0;
            }
            if (frame >= length)
            {
                return v1;
            }
            float x = Curve((float)frame / length, edging) * unchecked(v1 - v0) + v0;
            long r = (long)x;
            long lo = v0 < v1 ? v0 : v1;
            long hi = v0 < v1 ? v1 : v0;
            return r < lo ? lo : r > hi ? hi : r;
        }

        public static float Easing(float v0, float v1, float length, float frame, float edging)
        {
            if (frame < 0f)
            {
                return v0;
            }
            if (frame >= length)
            {
                return v1;
            }
            float x = Curve(frame / length, edging) * (v1 - v0) + v0;
            float lo = v0 < v1 ? v0 : v1;
            float hi = v0 < v1 ? v1 : v0;
            return x < lo ? lo : x > hi ? hi : x;
        }

        // t + (edging / 100π) sin(180 t): 0 is a straight line, 100 arrives with zero speed,
        // -100 leaves with zero speed.
        private static float Curve(float t, float edging)
        {
            return t + (edging / 314.15927f) * FastMath.Sin(t * 3.1415927f * 180f / 3.1415927f);
        }

        private static int Clamp(int x, int v0, int v1)
        {
            int lo = v0 < v1 ? v0 : v1;
            int hi = v0 < v1 ? v1 : v0;
            return x < lo ? lo : x > hi ? hi : x;
        }
    }
}
