namespace venmar.util
{
    // Placeholder: the installed package's name is not known yet, so the edition follows the language.
    public static partial class Language
    {
        /// <summary>
        /// True for the Japanese edition. With no package name known: whether the current language is
        /// Japanese, product number 8 also counting as Japanese.
        /// </summary>
        public static bool JapanesePackage()
        {
            return Japanese() || Config.PID == 8;
        }
    }
}
