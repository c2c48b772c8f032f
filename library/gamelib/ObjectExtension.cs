using System;
using System.Globalization;
using System.Reflection;
using System.Text;

namespace venmar.util
{
    /// <summary>Debug helpers over any object.</summary>
    public static class ObjectExtension
    {
        /// <summary>
        /// Debug text of an object: its type name with every <paramref name="removeNameStr"/> taken out, then its
        /// public fields as "name : value" in parentheses, separated by ", ".
        /// </summary>
        public static string ToString2(this object source, string? removeNameStr)
        {
            ArgumentNullException.ThrowIfNull(source);
            Type type = source.GetType();
            string name = type.Name;
            if (!string.IsNullOrEmpty(removeNameStr))
            {
                name = name.Replace(removeNameStr, string.Empty, StringComparison.Ordinal);
            }
            StringBuilder sb = new StringBuilder(name);
            sb.Append(" (");
            bool first = true;
            foreach (FieldInfo field in type.GetFields(BindingFlags.Public | BindingFlags.Instance))
            {
                if (!first)
                {
                    sb.Append(", ");
                }
                first = false;
                object? value = field.GetValue(source);
                sb.Append(string.Format(CultureInfo.InvariantCulture, "{0} : {1}", field.Name, value));
            }
            sb.Append(')');
            return sb.ToString();
        }
    }
}
