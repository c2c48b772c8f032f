using System.IO;

namespace venmar.util
{
    /// <summary>End of data reached before a value was complete.</summary>
    public class EOFException : EndOfStreamException
    {
        public EOFException(string message) : base(message)
        {
        }
    }
}
