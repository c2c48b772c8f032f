using System;

namespace tools.art
{
    /// <summary>Colour arithmetic for the generated art.</summary>
    public static class Colours
    {
        /// <summary>a mixed toward b by t (0..1), keeping a's alpha.</summary>
        public static uint Mix(uint a, uint b, double t)
        {
            uint Ch(int s) => (uint)Math.Round(((a >> s) & 255) * (1 - t) + ((b >> s) & 255) * t);
            return (a & 0xFF000000u) | Ch(16) << 16 | Ch(8) << 8 | Ch(0);
        }

        public static uint WithAlpha(uint c, int alpha) => (c & 0xFFFFFF) | (uint)Math.Clamp(alpha, 0, 255) << 24;

        private const uint WARM_WHITE = 0xFFFFFBEA;
        private const uint COOL_DARK = 0xFF2A3142;

        public static uint Lighter(uint c, double t) => Mix(c, WARM_WHITE, t);

        public static uint Darker(uint c, double t) => Mix(c, COOL_DARK, t);

        /// <summary>The colour darkened (f below 1) or lightened towards white (f above 1).</summary>
        public static uint Shade(uint argb, double f)
        {
            uint a = argb & 0xFF000000;
            uint Ch(int shift)
            {
                double c = (argb >> shift) & 255;
                c = f <= 1 ? c * f : c + (255 - c) * (f - 1);
                return (uint)Math.Clamp((int)Math.Round(c), 0, 255) << shift;
            }
            return a | Ch(16) | Ch(8) | Ch(0);
        }

        /// <summary>The four tones of a lit round thing: highlight, light, base, shade.</summary>
        public static uint[] Round(uint c) => new[] { Lighter(c, 0.35), Lighter(c, 0.12), c, Darker(c, 0.28) };
    }
}
