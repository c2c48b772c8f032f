namespace venmar.util
{
    // Placeholder: recording and playback of input are not built yet; the mode stays None, so there
    // is no replay file and nothing to save or restore.
    /// <summary>Recording and playback of the player's input.</summary>
    public static class ActionReplay
    {
        public static void Create() { }

        public static void Init() { }

        /// <summary>Whether a replay file is waiting to be played; the desktop keeps none.</summary>
        public static bool CheckReplayFile() => false;

        public static byte[] Save() => throw new System.NotImplementedException("ActionReplay.Save");

        public static void Restore() { }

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
