namespace venmar.util
{
    // Placeholder: the on-screen and controller button hints are not built yet; no hint is ever shown.
    /// <summary>The controller button hints.</summary>
    public static class Joystick
    {
        /// <summary>Drawn hints mark their buttons for automatic cancel on the top form; off in this program.</summary>
        public static bool AutoDisplayAssign;

        /// <summary>Retires the hints that have been seen; there are none yet.</summary>
        public static void UpdateOnceButtons() { }
    }
}
