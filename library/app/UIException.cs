using System;

namespace venmar.util
{
    /// <summary>An error of the user interface layer, with a status code.</summary>
    public class UIException : Exception
    {
        public const int UNDEFINED = 0;
        public const int ILLEGAL_STATE = 1;
        public const int NO_RESOURCES = 2;
        public const int BUSY_RESOURCE = 3;
        public const int UNSUPPORTED_FORMAT = 4;

        public UIException() { }

        /// <summary>The status; -1 in the base class.</summary>
        public virtual int GetStatus() => -1;
    }
}
