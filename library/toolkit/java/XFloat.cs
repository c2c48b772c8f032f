using System.Globalization;

namespace venmar.util
{
    /// <summary>Holds one float for a save field; streams carry the plain value.</summary>
    public class XFloat
    {
        public float Value { get; set; }

        public XFloat()
        {
        }

        public XFloat(float value)
        {
            Value = value;
        }

        public static implicit operator XFloat(float value) => new XFloat(value);

        public static implicit operator float(XFloat holder) => holder.Value;

        public override string ToString() => Value.ToString(CultureInfo.InvariantCulture);
    }
}
