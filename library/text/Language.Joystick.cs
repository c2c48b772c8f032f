/*
 * Tells whether the engine's editor emulates a joystick or a keyboard, by comparing a stored
 * preference with the mode's name, case ignored.
 */
using System;

namespace venmar.util
{
    /// <summary>The developer's controller emulation, only inside the engine's editor.</summary>
    public static partial class Language
    {
        public static bool IsJoystickEmulation() => EmulationIs("joystick");

        public static bool IsKeyboardEmulation() => EmulationIs("keyboard");

        private static bool EmulationIs(string mode)
        {
            // Outside the editor the answer is false without reading the preference; inside it, a
            // null JOYSTICK_EMULATION is filled first.
            if (!Config.HOSTREL_EDITOR) return false;
            if (JOYSTICK_EMULATION == null)
                IApplication.RunOnUiThread(() => { JOYSTICK_EMULATION = PlayerPrefs.GetString("JOYSTICK_EMULATION", ""); }, true);
            return string.Equals(JOYSTICK_EMULATION, mode, StringComparison.OrdinalIgnoreCase);
        }
    }
}
