namespace venmar.util
{
    // Placeholder: language selection is not built yet, so the current language stays Japanese and
    // nothing is translated.
    public static partial class Language
    {
        /// <summary>The soft-key caption in the current language; unchanged while nothing is translated.</summary>
        public static string? TranslateSoftLabel(string? label) => label;

        /// <summary>The current language code.</summary>
        public static string GetLanguageCode() => "ja-JP";
    }
}
