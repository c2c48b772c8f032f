using venmar.engine;

namespace venmar.util
{
    /// <summary>
    /// The per-frame device poll: whether any key, button or stick is active, the wheel of this frame and
    /// which input device was used last. Key queries go to the engine's input state.
    /// </summary>
    public static class KInput
    {
        public const int STATE_NONE = 0;
        public const int STATE_DOWN = 1;
        public const int STATE_PRESS = 2;
        public const int STATE_UP = -1;

        public const string MOUSE_WHEEL_AXIS = "Mouse ScrollWheel";

        // The controller buttons polled, in order (the stick clicks are not), then the stick axes.
        private static readonly int[] POLL_BUTTONS = { 13, 14, 15, 12, 0, 1, 2, 3, 6, 7, 8, 9, 10, 11 };
        private static readonly int[] POLL_AXES = { 16, 17, 20, 21 };

        /// <summary>Any keyboard key or mouse button is held this frame.</summary>
        public static bool anyKey { get; set; }
        /// <summary>Any controller button or stick is active this frame.</summary>
        public static bool anyJoystick { get; set; }
        /// <summary>A keyboard row of the canvas was held this frame.</summary>
        public static bool anyKeyboard { get; set; }

        internal static float wheel_;
        internal static bool mouseWheelMove_;
        internal static int mouseWheelMoveWait_;

        /// <summary>The engine's input state; none without an application or without input.</summary>
        internal static IInput? Input() => IApplication.instance_?.Engine?.Input;

        public static void Update()
        {
            IInput? input = Input();
            IMouseInput? mouse = EngineInput.Mouse;
            anyKey = (input?.AnyKey ?? false) || (mouse != null && (mouse.GetButton(0) || mouse.GetButton(1)));
            wheel_ = 0;
            anyKeyboard = false;

            if (mouseWheelMoveWait_ > 0)
            {
                mouseWheelMoveWait_--;
                if (mouseWheelMoveWait_ == 0) mouseWheelMove_ = false;
            }

            // The desktop build reads the wheel too: it scrolls lists and zooms world views.
            if (Config.HOSTREL_EDITOR || Config.IsXbox() || Config.APPLI_TYPE == Config.APPLITYPE_PC)
                wheel_ = EngineInput.Mouse?.Wheel ?? 0;

            Canvas canvas = Canvas.GetInstance();
            anyJoystick = false;
            foreach (int b in POLL_BUTTONS)
            {
                if (canvas.GetJoystickButton(b, false))
                {
                    anyJoystick = true;
                    break;
                }
            }
            if (!anyJoystick)
            {
                foreach (int a in POLL_AXES)
                {
                    if (canvas.GetJoystickAxis(a) != 0)
                    {
                        anyJoystick = true;
                        break;
                    }
                }
            }

            if (anyJoystick) canvas.SetCurrentInputDevice(Canvas.InputDevices.Joystick);
            if (anyKeyboard) canvas.SetCurrentInputDevice(Canvas.InputDevices.Keyboard);

            if (input != null && canvas.IsFingerTouch() && input.TouchCount > 0)
            {
                Touch t = input.GetTouch(0);
                float y = t.y - canvas.StatusBarShift();
                int sh = IApplication.instance_?.Engine?.ScreenHeight ?? 0;
                if (canvas.CheckInGameView((int)t.x, (int)(sh - y))) canvas.SetCurrentInputDevice(Canvas.InputDevices.Touch);
                else if (canvas.lastInputDeviceWork_ == Canvas.InputDevices.Unknown) canvas.SetCurrentInputDevice(Canvas.InputDevices.Keyboard);
            }
        }

        public static bool GetKey(int code) => Input()?.GetKey(code) ?? false;

        public static bool GetKeyDown(int code) => Input()?.GetKeyDown(code) ?? false;

        public static bool GetKeyUp(int code) => Input()?.GetKeyUp(code) ?? false;

        public static float GetMouseWheel() => wheel_;

        public static bool IsMouseWheelMove() => mouseWheelMove_;
    }
}
