namespace venmar.util
{
    /// <summary>Holds one string for a save field; streams carry the plain value.</summary>
    public class SecureString
    {
        private string? value_;

        public SecureString()
        {
        }

        public SecureString(string? value)
        {
            value_ = value;
        }

        public string? Get() => value_;

        public void Set(string? value)
        {
            value_ = value;
        }

        public static implicit operator SecureString(string? value) => new SecureString(value);

        /// <summary>The held value; null for a missing holder.</summary>
        public static implicit operator string?(SecureString? holder) => holder?.value_;

        public override string ToString() => value_ ?? "";
    }
}
