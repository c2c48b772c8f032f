using System;
using System.Globalization;
using System.Text;
using System.Xml;
using game.rules.core;
using ArrayExtension = game.rules.core.ArrayExtension;

namespace game.extension
{
    // The game's additions to the library's helpers of the same names (venmar.util has IntExtension.Clamp,
    // StringExtension.Join, Println, IsNullOrEmpty and FormatTo, EnumExtension.IsAny, ArrayExtension.EqualElements
    // and ObjectExtension.ToString2); a file that wants these adds "using game.extension;".
    public static class IntExtension
    {
        public static bool IsAny(this int source, params int[] values) => Array.IndexOf(values, source) >= 0;

        public static bool IsNone(this int source, params int[] values) => !IsAny(source, values);

        public static int ClampMax(this int source, int max) => source > max ? max : source;

        public static int ClampMin(this int source, int min) => source < min ? min : source;
    }

    public static class FloatExtension
    {
        public static float Clamp(this float source, float min, float max) => source < min ? min : source > max ? max : source;

        public static float ClampMax(this float source, float max) => source > max ? max : source;

        public static float ClampMin(this float source, float min) => source < min ? min : source;
    }

    public static class StringExtension
    {
        /// <summary>The text as a composite format ("{0}", "{1}", ...) filled with the arguments.</summary>
        public static string FormatWith(this string source, params object?[] args) => string.Format(CultureInfo.InvariantCulture, source, args);

        /// <summary>A decimal int; bad text raises <see cref="FormatException"/>.</summary>
        public static int Parse(this string source) => int.Parse(source, NumberStyles.Integer, CultureInfo.InvariantCulture);

        public static int ToInt(this string source) => Parse(source);

        /// <summary>A blank before every upper-case letter after the first character: AbcDef gives Abc Def.</summary>
        public static string SeparateUpperCase(this string source)
        {
            if (string.IsNullOrEmpty(source)) return source;
            var sb = new StringBuilder(source.Length * 2);
            sb.Append(source[0]);
            for (int i = 1; i < source.Length; i++)
            {
                if (char.IsUpper(source[i])) sb.Append(' ');
                sb.Append(source[i]);
            }
            return sb.ToString();
        }

        /// <summary>The first character in lower case; null and empty text unchanged.</summary>
        public static string? HeadToLowerCase(this string? source)
        {
            if (string.IsNullOrEmpty(source)) return source;
            return char.ToLowerInvariant(source[0]) + source.Substring(1);
        }
    }

    public static class StringBuilderExtension
    {
        public static StringBuilder AppendFormatLine(this StringBuilder source, string format, params object?[] args)
        {
            source.AppendFormat(CultureInfo.InvariantCulture, format, args);
            return source.AppendLine();
        }

        public static StringBuilder AppendIndent(this StringBuilder source, int level) => source.Append('\t', Math.Max(0, level));
    }

    public static class XmlElementExtension
    {
        public static void SetAttribute(this XmlElement source, string name, float value, string format)
            => source.SetAttribute(name, value.ToString(format, CultureInfo.InvariantCulture));
    }
}
