using venmar.util;

namespace venmar.tests.support
{
    /// <summary>
    /// The device locale that every test assembly runs as, whatever the machine's own: Japanese. Each
    /// test assembly pins it from a module initializer of its own (LanguageTestLocale), since a module
    /// initializer runs only for the assembly that holds it.
    /// </summary>
    public static class TestDeviceLocale
    {
        public static void PinJapan() => Language.deviceLocale_ = () => JLocale.JAPAN;
    }
}
