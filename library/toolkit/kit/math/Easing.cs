/*
 * Eases an int value along a curve that starts slowly, speeds up and slows down again.
 */
namespace zbt.math
{
    public static class Easing
    {
        /// <summary>Cubic ease-in-out from v0 to v1 over length frames, kept between v0 and v1.</summary>
        public static int CubicInOut(int v0, int v1, int length, int frame)
        {
            if (frame < 0)
            {
                return v0;
            }
            // Also catches a length of 0 or less, so the division below never sees zero.
            if (frame >= length)
            {
                return v1;
            }
            // t runs from 0 to 2 with the halves meeting at 1: from 0 to 100 over 10 frames, frame
            // 2 gives 3 and frame 5 gives 50.
            float t = frame / (length * 0.5f);
            float c = unchecked(v1 - v0) * 0.5f;
            float value;
            if (t < 1f)
            {
                value = c * t * t * t + v0;
            }
            else
            {
                t -= 2f;
                value = c * (t * t * t + 2f) + v0;
            }
            int v = (int)value;
            int lo = v1 > v0 ? v0 : v1;
            int hi = v1 > v0 ? v1 : v0;
            if (v < lo)
            {
                v = lo;
            }
            if (v > hi)
            {
                v = hi;
            }
            return v;
        }
    }
}
