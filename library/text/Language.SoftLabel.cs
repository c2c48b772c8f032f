namespace venmar.util
{
    public static partial class Language
    {
        // Placeholder: run-time translation is not built yet, so captions stay as they are.
        /// <summary>The soft-key caption in the current language.</summary>
        public static string? TranslateSoftLabel(string? label) => label;
    }
}
