namespace venmar.util
{
    // Placeholder: the developer's joystick-emulation setting is not built yet; emulation stays off.
    public static partial class Language
    {
        /// <summary>Whether the developer emulates a controller in the editor.</summary>
        public static bool IsJoystickEmulation() => false;
    }
}
