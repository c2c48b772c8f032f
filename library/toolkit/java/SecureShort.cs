/*
 * Mutable holder for one short, changed in place by Set or replaced when a plain short is
 * assigned.
 */
using System.Globalization;

namespace venmar.util
{
    /// <summary>Holds one short for a save field; streams carry the plain value.</summary>
    public class SecureShort
    {
        /// <summary>
        /// Stays 0 after the parameterless constructor, until Set stores something else.
        /// </summary>
        private short value_;

        public SecureShort()
        {
        }

        public SecureShort(short value)
        {
            value_ = value;
        }

        public short Get() => value_;

        public void Set(short value)
        {
            value_ = value;
        }

        public static implicit operator SecureShort(short value) => new SecureShort(value);

        public static implicit operator short(SecureShort holder) => holder.value_;

        public override string ToString() => value_.ToString(CultureInfo.InvariantCulture);
    }
}
