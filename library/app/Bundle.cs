using System;

namespace venmar.util
{
    // Placeholder: the bundle of start-intent extras (with its escaped text form) is not built yet.
    /// <summary>Named values handed over with a start intent.</summary>
    public class Bundle
    {
        /// <summary>A bundle read from its escaped text form.</summary>
        public Bundle(string text) => throw new NotImplementedException("Bundle(string): the extras bundle is not built yet");
    }
}
