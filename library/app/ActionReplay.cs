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
    }
}
