using System;
using System.Collections.Generic;
using System.Threading;

namespace venmar.util
{
    /// <summary>
    /// Repeating-key XOR over byte arrays, with one process-wide key, a stack of keys and a remembered key.
    /// This is a file format, not a protection: nothing relies on it to keep data secret.
    /// </summary>
    /// <remarks>
    /// The global key is a setting: it starts as <see cref="BuiltInKey"/> (one zero byte, which leaves
    /// data unchanged) and the game sets its own record key at start with <see cref="SetEncryptionKey(byte[])"/>.
    /// A key given as bytes is held by reference; a key given as signed bytes is copied.
    /// </remarks>
    public static class Encrypter
    {
        private static readonly object lock_ = new object();
        private static byte[] key_ = BuiltInKey;
        private static byte[]? storedKey_;
        private static readonly Stack<byte[]> keyStack_ = new Stack<byte[]>();

        /// <summary>The key the scrambler starts with: a fresh array holding one zero byte.</summary>
        public static byte[] BuiltInKey => new byte[] { 0 };

        public static void SetEncryptionKey(byte[] key)
        {
            ArgumentNullException.ThrowIfNull(key);
            lock (lock_)
            {
                keyStack_.Clear();
                Volatile.Write(ref key_, key);
            }
        }

        public static void SetEncryptionKey(sbyte[] key) => SetEncryptionKey(Copy(key));

        public static void PushEncryptionKey(byte[] key)
        {
            ArgumentNullException.ThrowIfNull(key);
            lock (lock_)
            {
                keyStack_.Push(key_);
                Volatile.Write(ref key_, key);
            }
        }

        public static void PushEncryptionKey(sbyte[] key) => PushEncryptionKey(Copy(key));

        /// <summary>Brings back the key in force before the last push; with nothing pushed the key stays.</summary>
        public static void PopEncryptionKey()
        {
            lock (lock_)
            {
                if (keyStack_.Count > 0)
                {
                    Volatile.Write(ref key_, keyStack_.Pop());
                }
            }
        }

        /// <summary>Puts the current global key aside for <see cref="RestoreKey"/>.</summary>
        public static void BackupKey()
        {
            lock (lock_)
            {
                storedKey_ = key_;
            }
        }

        /// <summary>Makes the key put aside by <see cref="BackupKey"/> the global key again; without one nothing changes.</summary>
        public static void RestoreKey()
        {
            lock (lock_)
            {
                if (storedKey_ != null)
                {
                    Volatile.Write(ref key_, storedKey_);
                }
            }
        }

        /// <summary>Scrambles <paramref name="src"/> in place with the global key.</summary>
        public static void Encode(byte[] src) => Xor(src, Volatile.Read(ref key_));

        /// <summary>Unscrambles <paramref name="src"/> in place with the global key (the same operation as <see cref="Encode(byte[])"/>).</summary>
        public static void Decode(byte[] src) => Xor(src, Volatile.Read(ref key_));

        public static void Encode(byte[] src, byte[] key) => Xor(src, key);

        public static void Decode(byte[] src, byte[] key) => Xor(src, key);

        public static void Encode(byte[] src, sbyte[] key) => Xor(src, Copy(key));

        public static void Decode(byte[] src, sbyte[] key) => Xor(src, Copy(key));

        /// <summary>Back to the state at start: the built-in key, nothing pushed, nothing put aside.</summary>
        internal static void Reset()
        {
            lock (lock_)
            {
                keyStack_.Clear();
                storedKey_ = null;
                Volatile.Write(ref key_, BuiltInKey);
            }
        }

        // The key position starts at 0 with the first byte of every call.
        private static void Xor(byte[] src, byte[] key)
        {
            ArgumentNullException.ThrowIfNull(src);
            ArgumentNullException.ThrowIfNull(key);
            int k = key.Length;
            if (k == 0)
            {
                throw new IndexOutOfRangeException("the scrambling key is empty");
            }
            if (k == 1)
            {
                byte b = key[0];
                if (b != 0)
                {
                    for (int i = 0; i < src.Length; i++)
                    {
                        src[i] ^= b;
                    }
                }
                return;
            }
            int j = 0;
            for (int i = 0; i < src.Length; i++)
            {
                src[i] ^= key[j];
                if (++j == k)
                {
                    j = 0;
                }
            }
        }

        private static byte[] Copy(sbyte[] key)
        {
            ArgumentNullException.ThrowIfNull(key);
            byte[] copy = new byte[key.Length];
            Buffer.BlockCopy(key, 0, copy, 0, key.Length);
            return copy;
        }
    }
}
