using System;

namespace venmar.util
{
    /// <summary>The MD5 digest (RFC 1321) as text.</summary>
    public static class MD5
    {
        /// <summary>The digest of <paramref name="buf"/> as 32 lower-case hexadecimal digits.</summary>
        public static string GetValue(byte[] buf)
        {
            ArgumentNullException.ThrowIfNull(buf);
            return Convert.ToHexStringLower(System.Security.Cryptography.MD5.HashData(buf));
        }
    }
}
