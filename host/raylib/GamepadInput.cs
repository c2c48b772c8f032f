using Raylib_cs;
using venmar.engine;

namespace host
{
    /// <summary>
    /// The first connected gamepad, read through raylib, as the engine's controller: face buttons and
    /// shoulders as the platform joystick buttons, and the named axes the controller layer asks for.
    /// </summary>
    internal sealed class GamepadInput : IGamepadInput
    {
        private const int MAX_PADS = 4;

        /// <summary>Platform joystick button number → raylib button (0 bottom, 1 right, 2 left, 3 top face; 4, 5 shoulders).</summary>
        private static readonly GamepadButton[] BUTTONS =
        {
            GamepadButton.RightFaceDown,
            GamepadButton.RightFaceRight,
            GamepadButton.RightFaceLeft,
            GamepadButton.RightFaceUp,
            GamepadButton.LeftTrigger1,
            GamepadButton.RightTrigger1,
        };

        private static int Pad()
        {
            for (int i = 0; i < MAX_PADS; i++)
                if (Raylib.IsGamepadAvailable(i)) return i;
            return -1;
        }

        public bool IsConnected => Pad() >= 0;

        public bool GetButton(int button)
        {
            int pad = Pad();
            if (pad < 0 || button < 0 || button >= BUTTONS.Length) return false;
            return Raylib.IsGamepadButtonDown(pad, BUTTONS[button]);
        }

        /// <summary>
        /// The device axis names: "axis13" and "axis12" are the left and right triggers (0 … 1);
        /// "rightstick1vertical" is the pad's horizontal (left -1) and "dpad1_horizontal" its vertical
        /// (up -1); the left stick is "leftstick1horizontal" and "leftstick1vertical" (up -1); the
        /// right stick is "joystick1_right_trigger" (x) and "rightstick1horizontal" (y).
        /// </summary>
        public float GetAxis(string name)
        {
            int pad = Pad();
            if (pad < 0) return 0;
            switch (name)
            {
                case "axis13": return Trigger(pad, GamepadAxis.LeftTrigger);
                case "axis12": return Trigger(pad, GamepadAxis.RightTrigger);
                case "rightstick1vertical": return Pair(pad, GamepadButton.LeftFaceLeft, GamepadButton.LeftFaceRight);
                case "dpad1_horizontal": return Pair(pad, GamepadButton.LeftFaceUp, GamepadButton.LeftFaceDown);
                case "leftstick1horizontal": return Raylib.GetGamepadAxisMovement(pad, GamepadAxis.LeftX);
                case "leftstick1vertical": return Raylib.GetGamepadAxisMovement(pad, GamepadAxis.LeftY);
                case "joystick1_right_trigger": return Raylib.GetGamepadAxisMovement(pad, GamepadAxis.RightX);
                case "rightstick1horizontal": return Raylib.GetGamepadAxisMovement(pad, GamepadAxis.RightY);
                default: return 0;
            }
        }

        // raylib reports a trigger from -1 (released) to 1 (pressed).
        private static float Trigger(int pad, GamepadAxis axis) => (Raylib.GetGamepadAxisMovement(pad, axis) + 1) / 2;

        private static float Pair(int pad, GamepadButton negative, GamepadButton positive)
            => (Raylib.IsGamepadButtonDown(pad, positive) ? 1 : 0) - (Raylib.IsGamepadButtonDown(pad, negative) ? 1 : 0);
    }
}
