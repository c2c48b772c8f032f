using System;

namespace venmar.util
{
    /// <summary>An error whose message is meant for the player.</summary>
    public class VenmarException : Exception
    {
        public VenmarException(string? message) : base(message) { }

        public VenmarException(string? message, Exception? cause) : base(message, cause) { }
    }
}
