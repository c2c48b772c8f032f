using System.Globalization;

namespace venmar.util
{
    /// <summary>Holds one short for a save field; streams carry the plain value.</summary>
    public class XShort
    {
        public short Value { get; set; }

        public XShort()
        {
        }

        public XShort(short value)
        {
            Value = value;
        }

        public static implicit operator XShort(short value) => new XShort(value);

        public static implicit operator short(XShort holder) => holder.Value;

        public override string ToString() => Value.ToString(CultureInfo.InvariantCulture);
    }
}
