/*
 * Mutable holder for one byte, reached through Get and Set or converted implicitly to and from a
 * plain byte.
 */
using System.Globalization;

namespace venmar.util
{
    /// <summary>Holds one byte for a save field; streams carry the plain value.</summary>
    public class SecureByte
    {
        private byte value_;

        public SecureByte()
        {
        }

        public SecureByte(byte value)
        {
            value_ = value;
        }

        public byte Get() => value_;

        public void Set(byte value)
        {
            value_ = value;
        }

        /// <summary>
        /// Assigning a plain byte to a holder variable builds a new holder, so other references to
        /// the earlier one keep their old value.
        /// </summary>
        public static implicit operator SecureByte(byte value) => new SecureByte(value);

        public static implicit operator byte(SecureByte holder) => holder.value_;

        public override string ToString() => value_.ToString(CultureInfo.InvariantCulture);
    }
}
