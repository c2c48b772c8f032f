using System;

namespace venmar.util
{
    /// <summary>
    /// The current language and the translation of texts: the base language and the active pack's code,
    /// the translation tables and cache, the language packs and their templates.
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
    }
}
