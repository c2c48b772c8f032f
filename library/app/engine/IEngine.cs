namespace venmar.engine
{
    /// <summary>Screen orientations as the engine reports and accepts them.</summary>
    public enum ScreenOrientation
    {
        Unknown = 0,
        Portrait = 1,
        PortraitUpsideDown = 2,
        LandscapeLeft = 3,
        LandscapeRight = 4,
        AutoRotation = 5,
    }

    /// <summary>
    /// What the hosting engine gives the application object: the screen, the folders, the frame rate,
    /// the camera, the immediate-mode GUI and the way out (its preference store is PlayerPrefs.Store). The desktop host implements it over
    /// its window; tests use a fake.
    /// </summary>
    public interface IEngine
    {
        /// <summary>Size of the screen the program draws on, in pixels.</summary>
        int ScreenWidth { get; }
        int ScreenHeight { get; }

        /// <summary>Whether the screen is shown full-screen.</summary>
        bool FullScreen { get; }

        /// <summary>Asks for another screen resolution; the new size shows in a later frame.</summary>
        void SetResolution(int width, int height, bool fullScreen);

        ScreenOrientation Orientation { get; set; }

        /// <summary>Whether automatic rotation may turn the screen to portrait.</summary>
        bool AutoRotateToPortrait { get; }

        /// <summary>The engine's persistent data folder (writable, kept between runs).</summary>
        string PersistentDataPath { get; }

        /// <summary>The engine's temporary cache folder.</summary>
        string TemporaryCachePath { get; }

        string ProductName { get; }

        /// <summary>Name of the device model.</summary>
        string DeviceModel { get; }

        bool MultiTouchEnabled { get; set; }

        /// <summary>Frames per second the engine aims at; 0 or less lets it run free.</summary>
        int TargetFrameRate { get; set; }

        /// <summary>Vertical synchronisation: 0 off.</summary>
        int VSyncCount { get; set; }

        /// <summary>Interval of the fixed-step callback, in seconds.</summary>
        float FixedDeltaTime { get; set; }

        /// <summary>False keeps the screen from dimming and sleeping while the program runs.</summary>
        bool ScreenSleep { get; set; }

        /// <summary>Makes the main camera orthographic of the given half height, centred on (x, y).</summary>
        void SetOrthographicCamera(float orthographicSize, float x, float y);

        /// <summary>Asks the engine to end the program after the current frame.</summary>
        void Quit();

        /// <summary>The immediate-mode GUI; none when the engine has none.</summary>
        IImmediateGui? Gui { get; }

        /// <summary>The input state of the current frame; none when the engine samples no input.</summary>
        IInput? Input => null;

    }

    /// <summary>Kinds of GUI events the engine delivers to the GUI callback.</summary>
    public enum GuiEventType
    {
        PointerDown = 0,
        PointerUp = 1,
        PointerDrag = 3,
        KeyDown = 4,
        KeyUp = 5,
        ScrollWheel = 6,
        Repaint = 7,
        Layout = 8,
    }

    /// <summary>One GUI event; <see cref="current"/> is the event being handled.</summary>
    public sealed class GuiEvent
    {
        /// <summary>The event the GUI callback is handling now; none outside it.</summary>
        public static GuiEvent? current;

        public GuiEventType type;
        /// <summary>Pointer position in screen pixels, top-left origin.</summary>
        public float x, y;
        /// <summary>Mouse button (0 left) or key code.</summary>
        public int button;

        public GuiEvent(GuiEventType type) => this.type = type;

        public GuiEvent(GuiEventType type, float x, float y, int button)
        {
            this.type = type;
            this.x = x;
            this.y = y;
            this.button = button;
        }

        public bool IsPointer => type == GuiEventType.PointerDown || type == GuiEventType.PointerDrag || type == GuiEventType.PointerUp;
    }
}

namespace venmar.engine
{
    /// <summary>
    /// The engine's immediate-mode GUI, used for the fallback dialog and input panel: called during a
    /// GUI event, every control draws at once and answers its input of this event. Colours are ARGB.
    /// </summary>
    public interface IImmediateGui
    {
        void Box(int x, int y, int width, int height, int argb);
        void Label(int x, int y, int width, int height, string text, int fontSize, bool centred);
        /// <summary>A text that scrolls when it is taller than its area.</summary>
        void ScrollLabel(int x, int y, int width, int height, string text, int fontSize);
        /// <summary>True when the button was clicked (or chosen with the keyboard while focused).</summary>
        bool Button(string name, int x, int y, int width, int height, string text, int fontSize);
        /// <summary>An editable one-line text; returns the text after this event.</summary>
        string TextField(string name, int x, int y, int width, int height, string text, int fontSize);
        /// <summary>Moves the keyboard focus to the named control.</summary>
        void FocusControl(string name);
    }
}
