using System;
using System.Text;

namespace venmar.util
{
    /// <summary>Base64 with the standard alphabet and "=" padding (RFC 4648); text as UTF-8.</summary>
    public static class Base64
    {
        /// <summary>Base64 text of <paramref name="bytes"/>, padded, without line breaks.</summary>
        public static string Encode(byte[] bytes)
        {
            ArgumentNullException.ThrowIfNull(bytes);
            return Convert.ToBase64String(bytes);
        }

        /// <summary>Base64 text of the UTF-8 bytes of <paramref name="str"/>.</summary>
        public static string Encode(string str)
        {
            ArgumentNullException.ThrowIfNull(str);
            return Convert.ToBase64String(Encoding.UTF8.GetBytes(str));
        }

        /// <summary>The bytes held in <paramref name="str"/>; null when it is not padded standard Base64.</summary>
        public static byte[]? Decode(string? str)
        {
            if (str == null || str.Length % 4 != 0)
            {
                return null;
            }
            // The runtime's decoder skips white space; here every character must be of the alphabet.
            foreach (char c in str)
            {
                if (!IsAlphabet(c) && c != '=')
                {
                    return null;
                }
            }
            byte[] result = new byte[str.Length / 4 * 3];
            if (!Convert.TryFromBase64String(str, result, out int written))
            {
                return null;
            }
            return written == result.Length ? result : result.AsSpan(0, written).ToArray();
        }

        /// <summary>Decodes the UTF-8 text held in <paramref name="bytes"/>, as <see cref="Decode(string)"/>.</summary>
        public static byte[]? Decode(byte[]? bytes)
        {
            if (bytes == null)
            {
                return null;
            }
            return Decode(Encoding.UTF8.GetString(bytes));
        }

        private static bool IsAlphabet(char c)
        {
            return (c >= 'A' && c <= 'Z') || (c >= 'a' && c <= 'z') || (c >= '0' && c <= '9') || c == '+' || c == '/';
        }
    }
}
