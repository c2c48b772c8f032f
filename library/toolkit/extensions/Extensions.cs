using System.Globalization;

namespace venmar.util
{
    /// <summary>Number helpers: the fractional part and a fixed-figures text.</summary>
    public static class Extensions
    {
        /// <summary>v minus its integer part (truncated toward zero); keeps v's sign.</summary>
        public static float GetDecimals(this float v)
        {
            return v - (long)v;
        }

        /// <summary>v minus its integer part (truncated toward zero); keeps v's sign.</summary>
        public static double GetDecimals(this double v)
        {
            return v - (long)v;
        }

        /// <summary>
        /// The integer part padded on the left with spaces to <paramref name="figures"/>, then (when
        /// <paramref name="decimals"/> is at least 1) "." and that many decimals, truncated, never rounded up.
        /// </summary>
        public static string ToString(this double v, int figures, int decimals)
        {
            long n = (long)v;
            string integer = n.ToString(CultureInfo.InvariantCulture);
            if (decimals < 1)
            {
                return StringUtil.FormatString(integer, figures);
            }
            int p = 1;
            for (int i = 0; i < decimals; i++)
            {
                p *= 10;
            }
            int f = (int)((v - n) * p);
            if (f < 0)
            {
                // The sign belongs in front of the integer part, also when that part is 0.
                f = -f;
                if (n == 0)
                {
                    integer = "-0";
                }
            }
            string fraction = StringUtil.FormatString(f.ToString(CultureInfo.InvariantCulture), decimals, '0');
            return StringUtil.FormatString(integer, figures) + "." + fraction;
        }

        /// <summary>The double form on v widened to double.</summary>
        public static string ToString(this float v, int figures, int decimals)
        {
            return ToString((double)v, figures, decimals);
        }
    }
}
