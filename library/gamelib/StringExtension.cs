using System.Collections.Generic;
using System.Globalization;

namespace venmar.util
{
    /// <summary>Helpers over strings.</summary>
    public static class StringExtension
    {
        /// <summary>The texts of <paramref name="source"/> with <paramref name="separator"/> between them.</summary>
        public static string Join(this IEnumerable<string?> source, string? separator)
        {
            return string.Join(separator, source);
        }

        /// <summary>Writes the text to the debug log (only while debug printing is on).</summary>
        public static void Println(this string? source)
        {
            Log.Println(source);
        }

        /// <summary>True for null or the empty text.</summary>
        public static bool IsNullOrEmpty(this string? source)
        {
            return string.IsNullOrEmpty(source);
        }

        /// <summary><paramref name="format"/> with its "{0}" filled by <paramref name="source"/>.</summary>
        public static string FormatTo(this string? source, string format)
        {
            return string.Format(CultureInfo.InvariantCulture, format, source);
        }
    }
}
