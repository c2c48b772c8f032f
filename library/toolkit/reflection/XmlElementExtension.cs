using System;
using System.Globalization;
using System.Xml;

namespace venmar.util
{
    /// <summary>Helpers over XML elements.</summary>
    public static class XmlElementExtension
    {
        /// <summary>Sets the attribute to the value's own text form (numbers in the invariant culture).</summary>
        public static void SetAttribute<T>(this XmlElement element, string name, T value)
        {
            ArgumentNullException.ThrowIfNull(element);
            if (value == null)
            {
                throw new NullReferenceException("value is null.");
            }
            string? text = value is IFormattable f ? f.ToString(null, CultureInfo.InvariantCulture) : value.ToString();
            element.SetAttribute(name, text);
        }
    }
}
