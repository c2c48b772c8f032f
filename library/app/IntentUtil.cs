using System;

namespace venmar.util
{
    /// <summary>
    /// Packs bytes into a text that can be handed to another of the maker's apps, and unpacks and checks
    /// such a text: compressed, led by its 64-bit checksum, scrambled with the exchange key, in Base64.
    /// </summary>
    public static class IntentUtil
    {
        // The exchange key, eleven words giving four bytes each, lowest first. Sender and receiver share it.
        private static readonly uint[] KEY_WORDS =
        {
            0x7A3C91E5, 0x1F08D26B, 0xC45EA730, 0x9B2F6D14, 0x3E81C07A, 0xD61B5F98,
            0x058AE3C2, 0xA7F4192D, 0x6CD03B81, 0xF2954E06, 0x48B7A1DC,
        };

        private static byte[] ExchangeKey()
        {
            var key = new byte[KEY_WORDS.Length * 4];
            for (int i = 0; i < KEY_WORDS.Length; i++)
            {
                uint w = KEY_WORDS[i];
                key[i * 4] = (byte)w;
                key[i * 4 + 1] = (byte)(w >> 8);
                key[i * 4 + 2] = (byte)(w >> 16);
                key[i * 4 + 3] = (byte)(w >> 24);
            }
            return key;
        }

        public static string PackSendData(byte[] data)
        {
            if (data == null) throw new ArgumentNullException(nameof(data));
            return EncodeSendData(AddCrcTo(Compressor.Compress(data)));
        }

        public static byte[] UnpackReceivedData(string text)
        {
            return Compressor.Expand(RemoveCrcFrom(DecodeReceivedData(text)));
        }

        /// <summary>A new array: the 64-bit checksum of the input, big-endian, then the input.</summary>
        public static byte[] AddCrcTo(byte[] data)
        {
            if (data == null) throw new ArgumentNullException(nameof(data));
            long crc = CRC64.GetValue(data);
            var result = new byte[data.Length + 8];
            for (int i = 0; i < 8; i++) result[i] = (byte)(crc >> (56 - i * 8));
            Array.Copy(data, 0, result, 8, data.Length);
            return result;
        }

        /// <summary>The bytes after the leading checksum, when it matches them; else an exception.</summary>
        public static byte[] RemoveCrcFrom(byte[] data)
        {
            if (data == null) throw new ArgumentNullException(nameof(data));
            if (data.Length < 8) throw new ArgumentException("The data is shorter than its checksum.", nameof(data));
            long crc = 0;
            for (int i = 0; i < 8; i++) crc = (crc << 8) | data[i];
            var body = new byte[data.Length - 8];
            Array.Copy(data, 8, body, 0, body.Length);
            if (CRC64.GetValue(body) != crc) throw new Exception();
            return body;
        }

        /// <summary>Scrambles the array in place with the exchange key and gives it as Base64.</summary>
        public static string EncodeSendData(byte[] data)
        {
            if (data == null) throw new ArgumentNullException(nameof(data));
            Encrypter.Encode(data, ExchangeKey());
            return Base64.Encode(data);
        }

        public static byte[] DecodeReceivedData(string text)
        {
            byte[] data = Base64.Decode(text) ?? throw new FormatException("The text is not Base64.");
            Encrypter.Decode(data, ExchangeKey());
            return data;
        }
    }
}
