using System.Globalization;

namespace venmar.util
{
    /// <summary>Holds one long for a save field; streams carry the plain value.</summary>
    public class XLong
    {
        public long Value { get; set; }

        public XLong()
        {
        }

        public XLong(long value)
        {
            Value = value;
        }

        public static implicit operator XLong(long value) => new XLong(value);

        public static implicit operator long(XLong holder) => holder.Value;

        public override string ToString() => Value.ToString(CultureInfo.InvariantCulture);
    }
}
