/*
 * Pairs a language with a country as an immutable value that compares by its text, so two
 * separately built locales with the same parts are equal under Equals, == and the hash. The shared
 * constants are built when the type initialises. GetDefault is the one path that reaches the
 * platform: it asks JavaPlugin for the pair, wraps it in a locale and keeps that object in a
 * static field for later calls.
 */
using System;

namespace venmar.util
{
    /// <summary>A language and country pair, with the device's default.</summary>
    public class JLocale
    {
        public static readonly JLocale CANADA = new JLocale("en", "CA");
        public static readonly JLocale CANADA_FRENCH = new JLocale("fr", "CA");
        public static readonly JLocale CHINA = new JLocale("zh", "CN");
        /// <summary>
        /// An alias holds the same object as its source, not a copy. Static fields initialise in
        /// the order written, so CHINA must stay above this line or PRC would be null;
        /// TRADITIONAL_CHINESE depends on TAIWAN in the same way.
        /// </summary>
        public static readonly JLocale PRC = CHINA;
        public static readonly JLocale SIMPLIFIED_CHINESE = CHINA;
        public static readonly JLocale CHINESE = new JLocale("zh");
        public static readonly JLocale ENGLISH = new JLocale("en");
        public static readonly JLocale FRANCE = new JLocale("fr", "FR");
        public static readonly JLocale FRENCH = new JLocale("fr");
        public static readonly JLocale GERMAN = new JLocale("de");
        public static readonly JLocale GERMANY = new JLocale("de", "DE");
        public static readonly JLocale ITALIAN = new JLocale("it");
        public static readonly JLocale ITALY = new JLocale("it", "IT");
        public static readonly JLocale JAPAN = new JLocale("ja", "JP");
        public static readonly JLocale JAPANESE = new JLocale("ja");
        public static readonly JLocale KOREA = new JLocale("ko", "KR");
        public static readonly JLocale KOREAN = new JLocale("ko");
        public static readonly JLocale ROOT = new JLocale("", "");
        public static readonly JLocale TAIWAN = new JLocale("zh", "TW");
        public static readonly JLocale TRADITIONAL_CHINESE = TAIWAN;
        public static readonly JLocale UK = new JLocale("en", "GB");
        public static readonly JLocale US = new JLocale("en", "US");

        // the device locale, fixed for the process after the first query
        private static JLocale? defaultLocale;

        private readonly string language_;
        private readonly string country_;

        public JLocale(string language)
            : this(language, "")
        {
        }

        public JLocale(string language, string country)
        {
            // Null is stored as an empty string, so ToString, Equals and GetHashCode need no null
            // checks. The text is otherwise kept as given, with no change of case.
            language_ = language ?? "";
            country_ = country ?? "";
        }

        public string GetLanguage() => language_;

        public string GetCountry() => country_;

        /// <summary>"ja-JP" with a hyphen, or the language alone when there is no country.</summary>
        public override string ToString() => country_.Length != 0 ? language_ + "-" + country_ : language_;

        /// <summary>
        /// Ordinal comparison is case-sensitive, so "en" and "EN" are different locales.
        /// GetHashCode must keep using the same two fields and the same comparison.
        /// </summary>
        public override bool Equals(object? obj)
            => obj is JLocale other
               && string.Equals(language_, other.language_, StringComparison.Ordinal)
               && string.Equals(country_, other.country_, StringComparison.Ordinal);

        // immutable, so equal locales share a hash and work as dictionary keys
        public override int GetHashCode()
            => HashCode.Combine(StringComparer.Ordinal.GetHashCode(language_), StringComparer.Ordinal.GetHashCode(country_));

        public static bool operator ==(JLocale? a, JLocale? b)
        {
            // The "is null" pattern bypasses the overloaded operator, which would otherwise call
            // itself without end. Once one side is null, the reference test is true only when both
            // are.
            if (a is null || b is null)
            {
                return ReferenceEquals(a, b);
            }
            return a.Equals(b);
        }

        public static bool operator !=(JLocale? a, JLocale? b) => !(a == b);

        /// <summary>The device locale, asked of the platform once and then kept.</summary>
        public static JLocale GetDefault()
        {
            JLocale? locale = defaultLocale;
            if (locale != null)
            {
                return locale;
            }
            string[] pair = JavaPlugin.GetDefaultLocale();
            // A short array is accepted: one entry such as "ja" gives a locale with no country.
            locale = new JLocale(pair.Length > 0 ? pair[0] : "", pair.Length > 1 ? pair[1] : "");
            // Stored only once the query and construction have succeeded, so an exception leaves
            // the field null and the next call asks again.
            defaultLocale = locale;
            return locale;
        }
    }
}
