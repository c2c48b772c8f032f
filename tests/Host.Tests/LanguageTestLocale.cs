using System.Runtime.CompilerServices;
using venmar.tests.support;

namespace host.tests
{
    internal static class LanguageTestLocale
    {
        /// <summary>
        /// The tests run as on a Japanese device, whatever the desktop's own locale (an English desktop
        /// picks smaller presets for the text, which the screen tests measure); tests of other locales set
        /// theirs and put this one back.
        /// </summary>
        [ModuleInitializer]
        internal static void PinDeviceLocale() => TestDeviceLocale.PinJapan();
    }
}
