namespace venmar.util
{
    /// <summary>
    /// The save lock as the form loop sees it: the loop takes it before each form step and releases it,
    /// forced, after the step.
    /// </summary>
    public abstract class SaveRecorderBase
    {
        /// <summary>The one instance; null until one is made.</summary>
        protected internal static SaveRecorderBase? objectInstance_;

        protected SaveRecorderBase()
        {
            objectInstance_ = this;
        }

        /// <summary>The registered instance, or null before any exists.</summary>
        public static SaveRecorderBase? GetInstance() => objectInstance_;

        /// <summary>Takes the save lock for the calling thread.</summary>
        public abstract void Lock();

        /// <summary>Releases the save lock; a forced release frees it whole and runs the saves put off meanwhile.</summary>
        public abstract void Unlock(bool forced);
    }
}
