using System;
using System.Globalization;

namespace venmar.tests.support
{
    /// <summary>
    /// A current culture that writes numbers as much of Europe does: a decimal comma, a point between the
    /// thousands and a minus of its own. The game runs without the system's culture data, where no named
    /// culture ("de-DE") carries its own formats, so the tests that show a formatting or a parsing ignores the
    /// current culture make this one from the invariant culture.
    /// </summary>
    public sealed class CommaCulture : IDisposable
    {
        private readonly CultureInfo before_ = CultureInfo.CurrentCulture;

        public CommaCulture()
        {
            var culture = (CultureInfo)CultureInfo.InvariantCulture.Clone();
            culture.NumberFormat.NumberDecimalSeparator = ",";
            culture.NumberFormat.NumberGroupSeparator = ".";
            culture.NumberFormat.NegativeSign = "\u2212";
            CultureInfo.CurrentCulture = culture;
        }

        public void Dispose() => CultureInfo.CurrentCulture = before_;
    }
}
