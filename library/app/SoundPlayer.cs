namespace venmar.util
{
    // Placeholder: sound is not built yet; nothing ever plays, so there is nothing to suspend or resume.
    /// <summary>The sound player.</summary>
    public static class SoundPlayer
    {
        public static void Suspend() { }

        public static void Resume() { }

        public static void UpdateJingle() { }
    }
}
