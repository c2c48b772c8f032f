using System.IO;

namespace venmar.util
{
    /// <summary>Signing in to a platform service failed.</summary>
    public class SignInException : IOException
    {
        public SignInException() { }

        public SignInException(string? message) : base(message) { }
    }
}
