namespace venmar.util
{
    /// <summary>Holds one byte array (shared, not copied) for a save field.</summary>
    public class SecureByteArray
    {
        private byte[]? value_;

        public SecureByteArray()
        {
        }

        public SecureByteArray(byte[]? value)
        {
            value_ = value;
        }

        public byte[]? Get() => value_;

        public void Set(byte[]? value)
        {
            value_ = value;
        }

        public static implicit operator SecureByteArray(byte[]? value) => new SecureByteArray(value);

        /// <summary>The held value; null for a missing holder.</summary>
        public static implicit operator byte[]?(SecureByteArray? holder) => holder?.value_;
    }
}
