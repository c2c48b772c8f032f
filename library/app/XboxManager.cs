namespace venmar.util
{
    /// <summary>The console account services; the desktop build has none, so its per-frame work is empty.</summary>
    public static class XboxManager
    {
        /// <summary>Set by <see cref="Initialize"/>.</summary>
        public static bool initialized_;
        /// <summary>Set at quit outside the development environment.</summary>
        public static bool stopExecution_;

        public static void Create() { }

        public static void Update() { }

        public static void Initialize() => initialized_ = true;

        public static void Finish()
        {
            if (!Config.HOSTREL_EDITOR) stopExecution_ = true;
        }
    }
}
