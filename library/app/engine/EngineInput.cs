namespace venmar.engine
{
    /// <summary>
    /// The engine's game-controller state as sampled for the current frame. Buttons are the platform's
    /// joystick button numbers (0 bottom face, 1 right face, 2 left face, 3 top face, 4 left shoulder,
    /// 5 right shoulder); axes are the named input axes the controller layer asks for.
    /// </summary>
    public interface IGamepadInput
    {
        /// <summary>Whether a controller is connected.</summary>
        bool IsConnected { get; }

        /// <summary>True while the platform joystick button is held.</summary>
        bool GetButton(int button);

        /// <summary>The named axis, -1 … 1; 0 for a name the engine does not know.</summary>
        float GetAxis(string name);
    }

    /// <summary>The engine's raw mouse state of the current frame, as the input replay records it.</summary>
    public interface IMouseInput
    {
        /// <summary>Button 0 left, 1 right: held, went down this frame, went up this frame.</summary>
        bool GetButton(int button);
        bool GetButtonDown(int button);
        bool GetButtonUp(int button);

        /// <summary>Position in screen pixels with the origin at the bottom left (x, y, z).</summary>
        (float x, float y, float z) Position { get; }

        /// <summary>This frame's scroll delta (x, y).</summary>
        (float x, float y) ScrollDelta { get; }

        /// <summary>The "Mouse ScrollWheel" axis of this frame.</summary>
        float Wheel { get; }
    }

    /// <summary>The input devices the host supplies; none while the host has not set them (tests, headless).</summary>
    public static class EngineInput
    {
        public static IGamepadInput? Gamepad { get; set; }

        public static IMouseInput? Mouse { get; set; }
    }
}
