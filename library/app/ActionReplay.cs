namespace venmar.util
{
    /// <summary>Recording and playback of the player's input.</summary>
    public static class ActionReplay
    {
        public enum Mode
        {
            None = 0,
            Record = 1,
            Play = 2,
        }

        /// <summary>The replay mode; while it is not None, file writes are skipped.</summary>
        public static volatile Mode mode_ = Mode.None;

        /// <summary>Starts the replay for a new current form; nothing while no replay runs.</summary>
        public static void Start(FormBase form)
        {
            // Placeholder: recording and playback are not built yet.
            if (mode_ != Mode.None) throw new System.NotImplementedException("ActionReplay.Start");
        }
    }
}
