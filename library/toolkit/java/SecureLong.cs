/*
 * Mutable holder for one long, with implicit conversions that let it stand where a plain long is
 * expected.
 */
using System.Globalization;

namespace venmar.util
{
    /// <summary>Holds one long for a save field; streams carry the plain value.</summary>
    public class SecureLong
    {
        private long value_;

        public SecureLong()
        {
        }

        public SecureLong(long value)
        {
            value_ = value;
        }

        public long Get() => value_;

        public void Set(long value)
        {
            value_ = value;
        }

        public static implicit operator SecureLong(long value) => new SecureLong(value);

        public static implicit operator long(SecureLong holder) => holder.value_;

        /// <summary>
        /// The invariant culture keeps the minus sign and digits the same under every user locale.
        /// </summary>
        public override string ToString() => value_.ToString(CultureInfo.InvariantCulture);
    }
}
