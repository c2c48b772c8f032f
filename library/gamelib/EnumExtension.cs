/*
 * Scans a list of enum values for a match and stops at the first one; a null or empty list gives
 * false.
 */
using System;
using System.Collections.Generic;

namespace venmar.util
{
    /// <summary>Helpers over enumeration values.</summary>
    public static class EnumExtension
    {
        /// <summary>True when <paramref name="value"/> equals one of <paramref name="values"/>.</summary>
        public static bool IsAny<T>(this T value, params T[]? values) where T : struct, Enum
        {
            if (values == null)
            {
                return false;
            }
            // The default comparer compares two enum values without boxing them, unlike a call to
            // Equals(object).
            EqualityComparer<T> comparer = EqualityComparer<T>.Default;
            foreach (T v in values)
            {
                if (comparer.Equals(value, v))
                {
                    return true;
                }
            }
            return false;
        }
    }
}
