namespace venmar.engine
{
    /// <summary>Phases of a touch as the engine reports them.</summary>
    public enum TouchPhase
    {
        Began = 0,
        Moved = 1,
        Stationary = 2,
        Ended = 3,
        Canceled = 4,
    }

    /// <summary>One finger on the screen in this frame; positions in screen pixels, origin bottom left.</summary>
    public readonly struct Touch
    {
        public readonly int fingerId;
        public readonly float x, y;
        public readonly float deltaX, deltaY;
        /// <summary>Seconds since the finger's last report.</summary>
        public readonly float deltaTime;
        public readonly TouchPhase phase;

        public Touch(int fingerId, float x, float y, float deltaX, float deltaY, float deltaTime, TouchPhase phase)
        {
            this.fingerId = fingerId;
            this.x = x;
            this.y = y;
            this.deltaX = deltaX;
            this.deltaY = deltaY;
            this.deltaTime = deltaTime;
            this.phase = phase;
        }
    }

    /// <summary>
    /// The engine's key and touch state of the current frame: keys by the engine's key codes
    /// (<see cref="KeyCode"/>), the characters typed this frame and the touches. The mouse and the
    /// controller come through <see cref="EngineInput"/>. The desktop host samples its window once per
    /// frame; tests use a fake.
    /// </summary>
    public interface IInput
    {
        /// <summary>The key is held.</summary>
        bool GetKey(int keyCode);
        /// <summary>The key went down this frame.</summary>
        bool GetKeyDown(int keyCode);
        /// <summary>The key went up this frame.</summary>
        bool GetKeyUp(int keyCode);
        /// <summary>Any keyboard key or mouse button is held.</summary>
        bool AnyKey { get; }
        /// <summary>The characters typed this frame, in order.</summary>
        string InputString { get; }

        int TouchCount { get; }
        Touch GetTouch(int index);
    }
}
