using System.Globalization;

namespace venmar.util
{
    /// <summary>Holds one int for a save field; streams carry the plain value.</summary>
    public class XInt
    {
        public int Value { get; set; }

        public XInt()
        {
        }

        public XInt(int value)
        {
            Value = value;
        }

        public static implicit operator XInt(int value) => new XInt(value);

        public static implicit operator int(XInt holder) => holder.Value;

        public override string ToString() => Value.ToString(CultureInfo.InvariantCulture);
    }
}
