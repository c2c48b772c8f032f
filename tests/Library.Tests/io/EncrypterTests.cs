using System;
using venmar.tests.Runtime;
using venmar.util;
using Xunit;

namespace venmar.tests.Coding
{
    // The global key is process-wide: these run with the other tests of shared state.
    [Collection("AppState")]
    public sealed class EncrypterTests : IDisposable
    {
        public EncrypterTests()
        {
            Encrypter.Reset();
        }

        public void Dispose()
        {
            Encrypter.Reset();
        }

        // The global key, read back by scrambling zeros.
        private static byte[] GlobalKeyPrefix(int n)
        {
            byte[] zeros = new byte[n];
            Encrypter.Encode(zeros);
            return zeros;
        }

        [Fact]
        public void TheBuiltInKeyLeavesDataUnchanged()
        {
            byte[] data = { 1, 2, 3, 0xFF, 0x80 };
            Encrypter.Encode(data);
            Assert.Equal(new byte[] { 1, 2, 3, 0xFF, 0x80 }, data);
            Assert.Equal(new byte[] { 0 }, Encrypter.BuiltInKey);
        }

        [Fact]
        public void RepeatingKeyStartsAtTheFirstByteOfEveryCall()
        {
            byte[] key = { 0x11, 0x22, 0x33 };
            byte[] data = { 0, 0, 0, 0, 0, 0, 0, 0xF0 };
            Encrypter.Encode(data, key);
            Assert.Equal(new byte[] { 0x11, 0x22, 0x33, 0x11, 0x22, 0x33, 0x11, 0xF0 ^ 0x22 }, data);
            Encrypter.Decode(data, key);
            Assert.Equal(new byte[] { 0, 0, 0, 0, 0, 0, 0, 0xF0 }, data);
        }

        [Fact]
        public void SignedKeysAreCopiedBitForBitAndBytesAreHeldByReference()
        {
            sbyte[] signed = { -1, 1 };
            Encrypter.SetEncryptionKey(signed);
            signed[0] = 0;
            Assert.Equal(new byte[] { 0xFF, 0x01, 0xFF }, GlobalKeyPrefix(3));

            byte[] shared = { 5 };
            Encrypter.SetEncryptionKey(shared);
            shared[0] = 9;
            Assert.Equal(new byte[] { 9, 9 }, GlobalKeyPrefix(2));

            byte[] data = { 0x0F };
            Encrypter.Encode(data, new sbyte[] { -128 });
            Assert.Equal(new byte[] { 0x8F }, data);
        }

        [Fact]
        public void PushAndPopBracketATemporaryKey()
        {
            Encrypter.SetEncryptionKey(new byte[] { 1 });
            Encrypter.PushEncryptionKey(new byte[] { 2 });
            Encrypter.PushEncryptionKey(new sbyte[] { 3 });
            Assert.Equal(new byte[] { 3 }, GlobalKeyPrefix(1));
            Encrypter.PopEncryptionKey();
            Assert.Equal(new byte[] { 2 }, GlobalKeyPrefix(1));
            Encrypter.PopEncryptionKey();
            Assert.Equal(new byte[] { 1 }, GlobalKeyPrefix(1));
            Encrypter.PopEncryptionKey();
            Assert.Equal(new byte[] { 1 }, GlobalKeyPrefix(1));
        }

        [Fact]
        public void SetForgetsEveryPushedKey()
        {
            Encrypter.PushEncryptionKey(new byte[] { 2 });
            Encrypter.SetEncryptionKey(new byte[] { 7 });
            Encrypter.PopEncryptionKey();
            Assert.Equal(new byte[] { 7 }, GlobalKeyPrefix(1));
        }

        [Fact]
        public void BackupAndRestoreBringBackTheKeyPutAside()
        {
            Encrypter.SetEncryptionKey(new byte[] { 4 });
            Encrypter.RestoreKey();
            Assert.Equal(new byte[] { 4 }, GlobalKeyPrefix(1));

            Encrypter.BackupKey();
            Encrypter.SetEncryptionKey(new byte[] { 8 });
            Encrypter.RestoreKey();
            Assert.Equal(new byte[] { 4 }, GlobalKeyPrefix(1));
            Encrypter.SetEncryptionKey(new byte[] { 6 });
            Encrypter.RestoreKey();
            Assert.Equal(new byte[] { 4 }, GlobalKeyPrefix(1));
        }

        [Fact]
        public void AnEmptyKeyFailsBeforeAnyByteChanges()
        {
            byte[] data = { 1, 2, 3 };
            Assert.Throws<IndexOutOfRangeException>(() => Encrypter.Encode(data, Array.Empty<byte>()));
            Encrypter.SetEncryptionKey(Array.Empty<byte>());
            Assert.Throws<IndexOutOfRangeException>(() => Encrypter.Decode(data));
            Assert.Equal(new byte[] { 1, 2, 3 }, data);
        }
    }
}
