/*
 * Mutable holder for one char that converts implicitly both ways, so callers can treat it as a
 * plain char.
 */
namespace venmar.util
{
    /// <summary>Holds one char for a save field; streams carry the plain value.</summary>
    public class SecureChar
    {
        private char value_;

        public SecureChar()
        {
        }

        public SecureChar(char value)
        {
            value_ = value;
        }

        public char Get() => value_;

        public void Set(char value)
        {
            value_ = value;
        }

        public static implicit operator SecureChar(char value) => new SecureChar(value);

        public static implicit operator char(SecureChar holder) => holder.value_;

        /// <summary>
        /// A holder made without a value gives a one-unit string holding U+0000, not an empty
        /// string.
        /// </summary>
        public override string ToString() => value_.ToString();
    }
}
