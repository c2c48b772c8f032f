using System.Runtime.CompilerServices;
using venmar.tests.support;

namespace game.tests
{
    internal static class LanguageTestLocale
    {
        /// <summary>The game's tests run as on a Japanese device, whatever the machine's own locale.</summary>
        [ModuleInitializer]
        internal static void PinDeviceLocale() => TestDeviceLocale.PinJapan();
    }
}
