using System;

namespace venmar.util
{
    /// <summary>
    /// The current language and the translation of texts.
    /// Language packs and language selection are not built yet: no pack is ever loaded, so texts stay in
    /// their Japanese source and resources come from the Japanese folder.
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

        /// <summary>True when the current language is Japanese (always, until language selection exists).</summary>
        public static bool Japanese()
        {
            return true;
        }

        /// <summary>The resource folder of the current language.</summary>
        public static string GetFolder()
        {
            return "Japanese.lproj";
        }

        /// <summary>The text in the current language; with no pack loaded that is the source text itself.</summary>
        public static string? TranslateText(string? text, bool tabCheck)
        {
            return text;
        }

        /// <summary>The translated text with its placeholders filled from the tab-separated <paramref name="arg"/>.</summary>
        public static string? LT(string? text, string? arg)
        {
            return StringUtil.Replace(TranslateText(text, true), arg);
        }

        public static string? LT(string? text, long arg)
        {
            return LT(text, arg.ToString(System.Globalization.CultureInfo.InvariantCulture));
        }

        /// <summary>A resource text file rewritten from the loaded pack; with no pack loaded the data unchanged.</summary>
        public static byte[] ConvertLanguagePack(string file, byte[] data)
        {
            return data;
        }
    }
}
