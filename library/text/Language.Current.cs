namespace venmar.util
{
    // Placeholder: the choice of the language at start is not built yet; the current language stays
    // Japanese (index 0, code "ja-JP") unless set through SetCurrent, and Init only hooks the cache purge.
    public static partial class Language
    {
        private static bool translateEnable_ = true;
        private static int current_;
        private static string languageCode_ = "ja-JP";
        private static int initDone_;

        /// <summary>Index of the current language (Japanese 0).</summary>
        public static int Get() => current_;

        /// <summary>Sets the current language index and code (the language choice at start will call this).</summary>
        internal static void SetCurrent(int language, string code)
        {
            current_ = language;
            languageCode_ = code;
        }

        public static void Init()
        {
            if (System.Threading.Interlocked.Exchange(ref initDone_, 1) == 0)
                IApplication.Updated += RemoveExpiredTranslateCache;
            MakeBuiltInMultiLangTable();
        }

        /// <summary>Switches run-time translation; a change empties the translation cache.</summary>
        public static bool TranslateEnable
        {
            get => translateEnable_;
            set
            {
                if (value != translateEnable_)
                {
                    // Text layout keeps no cache of its own yet; only the translation cache is dropped.
                    lock (lock_) translateCacheTable_.Clear();
                }
                translateEnable_ = value;
            }
        }
    }
}
