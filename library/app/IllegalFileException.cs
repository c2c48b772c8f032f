using System.IO;

namespace venmar.util
{
    /// <summary>A stored file failed its check (damaged or tampered data).</summary>
    public class IllegalFileException : IOException
    {
        public IllegalFileException() { }

        public IllegalFileException(string message) : base(message) { }
    }
}
