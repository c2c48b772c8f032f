using System;

namespace venmar.util
{
    /// <summary>A resource archive is not in the expected form.</summary>
    public class JarFormatException : Exception
    {
        public JarFormatException() { }
    }
}
