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
        /// <summary>Framework mode: forms are main windows only when they say so.</summary>
        public static bool FRAMEWORK = false;
        /// <summary>Message boxes are drawn forms instead of native dialogs.</summary>
        public static bool GUI_DIALOG = true;
        /// <summary>Text entry uses the drawn panel instead of the native one.</summary>
        public static bool GUI_INPUTPANEL = true;
        /// <summary>The game's code contains the form-editor kit.</summary>
        public static bool USE_FORMEDITOR = false;
        /// <summary>Count drawing statistics; reset at the start of every paint.</summary>
        public static bool COUNT_ENABLE = false;
        /// <summary>Developer frame pacing in the game's update and the form runner.</summary>
        public static bool DEBUG_SLOW = false;
        /// <summary>Drawing statistics of the current paint.</summary>
        public static int drawImageCount_, drawStringCount_, drawShapeCount_, drawImageArea_, drawSourceImageArea_;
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
