using System.Runtime.CompilerServices;
using venmar.tests.support;

namespace venmar.tests.Text
{
    internal static class LanguageTestLocale
    {
        /// <summary>
        /// The tests run as on a Japanese device, whatever the machine's own locale; tests of other
        /// locales set theirs and put this one back.
        /// </summary>
        [ModuleInitializer]
        internal static void PinDeviceLocale() => TestDeviceLocale.PinJapan();
    }
}
