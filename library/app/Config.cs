namespace venmar.util
{
    /// <summary>Compiled-in switches and settings of the library, set once at start.</summary>
    public static class Config
    {
        public const int APPLITYPE_ANDROID = 2;
        public const int APPLITYPE_IPHONE = 3;
        public const int APPLITYPE_PC = 4;

        /// <summary>Debug logging on.</summary>
        public static bool PRINT = false;
        /// <summary>Developer build.</summary>
        public static bool DEBUG = false;
        /// <summary>Log the timings of the Huffman coder.</summary>
        public static bool LOG_COMPRESS = false;
        /// <summary>The in-memory storage medium is available.</summary>
        public static bool USE_HEAP_STORAGE = false;
        /// <summary>A data folder per device user (Android only).</summary>
        public static bool MULTI_USER_ENABLE = false;
        /// <summary>The build hosts several games.</summary>
        public static bool MULTIPLE_PACKAGE = false;
        /// <summary>Data sub-folder of the hosted game: "" for the main game, else a name ending in "/".</summary>
        public static string ROOT_FOLDER = "";
        /// <summary>True only while running inside the engine's editor; never on the desktop.</summary>
        public static bool HOSTREL_EDITOR = false;
        /// <summary>The platform this build runs on: the desktop.</summary>
        public static int APPLI_TYPE = APPLITYPE_PC;
        /// <summary>Translate save data between languages; the game leaves it off.</summary>
        public static bool SAVEDATA_LOCALIZE = false;
        /// <summary>Count drawing statistics.</summary>
        public static bool COUNT_ENABLE = false;
        /// <summary>Log images that are unloaded one paint after they were drawn.</summary>
        public static bool USE_UNUSE_CHECK = false;
        /// <summary>Pixels of the textures kept by the image code (counted with <see cref="COUNT_ENABLE"/>).</summary>
        public static int createImageArea_;
        /// <summary>The paint counter, wrapping to 0 at 2147483647.</summary>
        public static int checkCount_;

        /// <summary>
        /// Maps a resource name to the file actually shipped on this platform:
        /// ".gif" becomes ".png" and ".mld" becomes ".ogg" on Android, iPhone and PC.
        /// </summary>
        public static string? ConvertExtension(string? file)
        {
            if (file == null) return null;
            if (APPLI_TYPE < APPLITYPE_ANDROID || APPLI_TYPE > APPLITYPE_PC) return file;
            return file.Replace(".gif", ".png", System.StringComparison.Ordinal)
                       .Replace(".mld", ".ogg", System.StringComparison.Ordinal);
        }
    }
}
