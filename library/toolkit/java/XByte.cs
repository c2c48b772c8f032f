using System.Globalization;

namespace venmar.util
{
    /// <summary>Holds one byte for a save field; streams carry the plain value.</summary>
    public class XByte
    {
        public byte Value { get; set; }

        public XByte()
        {
        }

        public XByte(byte value)
        {
            Value = value;
        }

        public static implicit operator XByte(byte value) => new XByte(value);

        public static implicit operator byte(XByte holder) => holder.Value;

        public override string ToString() => Value.ToString(CultureInfo.InvariantCulture);
    }
}
