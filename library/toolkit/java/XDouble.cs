using System.Globalization;

namespace venmar.util
{
    /// <summary>Holds one double for a save field; streams carry the plain value.</summary>
    public class XDouble
    {
        public double Value { get; set; }

        public XDouble()
        {
        }

        public XDouble(double value)
        {
            Value = value;
        }

        public static implicit operator XDouble(double value) => new XDouble(value);

        public static implicit operator double(XDouble holder) => holder.Value;

        public override string ToString() => Value.ToString(CultureInfo.InvariantCulture);
    }
}
