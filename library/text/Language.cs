using System;

namespace venmar.util
{
    /// <summary>
    /// The current language and the translation of texts.
    /// Language packs and the choice of the language at start are not built yet: no pack is ever loaded
    /// and resources come from the Japanese folder.
    /// </summary>
    public static partial class Language
    {
        [ThreadStatic]
        private static bool unuseResourceLanguage_;

        /// <summary>The resource sub-folders of the loaded language pack, most specific first; null while none is loaded.</summary>
        public static string[]? langPackFolders_;

        /// <summary>Whether resource look-ups of the calling thread also search the pack's folders (on by default, per thread).</summary>
        public static bool UseResourceLanguage
        {
            get => !unuseResourceLanguage_;
            set => unuseResourceLanguage_ = !value;
        }

        /// <summary>True when the current language is Japanese.</summary>
        public static bool Japanese()
        {
            return Get() == 0;
        }

        /// <summary>The resource folder of the current language.</summary>
        public static string GetFolder()
        {
            return "Japanese.lproj";
        }

        /// <summary>A resource text file rewritten from the loaded pack; with no pack loaded the data unchanged.</summary>
        public static byte[] ConvertLanguagePack(string file, byte[] data)
        {
            return data;
        }
    }
}
