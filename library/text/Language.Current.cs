namespace venmar.util
{
    // Placeholder: the language packs and the choice of the language are not built yet; the current
    // language stays Japanese (index 0) and Init chooses nothing.
    public static partial class Language
    {
        private static bool translateEnable_ = true;

        /// <summary>Index of the current language (Japanese 0).</summary>
        public static int Get() => 0;

        public static void Init() { }

        /// <summary>Switches run-time translation.</summary>
        public static bool TranslateEnable
        {
            get => translateEnable_;
            set => translateEnable_ = value;
        }
    }
}
