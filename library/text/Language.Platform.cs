namespace venmar.util
{
    public static partial class Language
    {
        /// <summary>The current language code.</summary>
        public static string GetLanguageCode() => languageCode_;

        // Placeholder: with no system language packs there is no new-language notice to mark as seen.
        /// <summary>Marks the new-language notice as seen.</summary>
        public static void SaveNewLanguage() { }
    }
}
