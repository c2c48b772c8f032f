namespace venmar.util
{
    /// <summary>Holds one string for a save field; streams carry the plain value.</summary>
    public class XString
    {
        public string? Value { get; set; }

        public XString()
        {
        }

        public XString(string? value)
        {
            Value = value;
        }

        public static implicit operator XString(string? value) => new XString(value);

        /// <summary>The held value; null for a missing holder.</summary>
        public static implicit operator string?(XString? holder) => holder?.Value;

        public override string ToString() => Value ?? "";
    }
}
