/*
 * Mutable holder for one int, read and changed in place or swapped for a plain int by implicit
 * conversion.
 */
using System.Globalization;

namespace venmar.util
{
    /// <summary>Holds one int for a save field; streams carry the plain value.</summary>
    public class SecureInt
    {
        private int value_;

        public SecureInt()
        {
        }

        public SecureInt(int value)
        {
            value_ = value;
        }

        public int Get() => value_;

        public void Set(int value)
        {
            value_ = value;
        }

        public static implicit operator SecureInt(int value) => new SecureInt(value);

        /// <summary>
        /// Needs a non-null holder: converting a null one throws NullReferenceException instead of
        /// giving 0.
        /// </summary>
        public static implicit operator int(SecureInt holder) => holder.value_;

        public override string ToString() => value_.ToString(CultureInfo.InvariantCulture);
    }
}
