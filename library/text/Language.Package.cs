using System;

namespace venmar.util
{
    public static partial class Language
    {
        /// <summary>
        /// True for the Japanese edition: a package name ending in "ja"/"jaL" is Japanese, "en"/"enL" is not;
        /// otherwise the base language decides (product number 8 also counting as Japanese without a name).
        /// </summary>
        public static bool JapanesePackage()
        {
            string? name = VenmarPlugin.GetPackageName();
            if (string.IsNullOrEmpty(name)) return Japanese() || Config.PID == 8;
            if (name.EndsWith("ja", StringComparison.OrdinalIgnoreCase) || name.EndsWith("jaL", StringComparison.OrdinalIgnoreCase)) return true;
            if (name.EndsWith("en", StringComparison.OrdinalIgnoreCase) || name.EndsWith("enL", StringComparison.OrdinalIgnoreCase)) return false;
            return Japanese();
        }
    }
}
