using System;
using System.IO;
using Raylib_cs;
using venmar.engine;
using venmar.util;

namespace host
{
    /// <summary>
    /// The engine services over a raylib window. The program's screen is a render target of the logical
    /// screen at the window's whole-number scale (three screen pixels per logical pixel in a 720 x 840
    /// window): the library draws into it at that scale, as on a phone's screen of that many pixels, and the
    /// window shows it pixel for pixel, letterboxed. The logical screen is 240 x 280 for the demonstrations;
    /// the game plays a device whose screen has the window's shape (<see cref="ScreenForWindow"/>).
    /// </summary>
    public sealed class RaylibEngine : IEngine
    {
        public const int LOGICAL_WIDTH = 240;
        public const int LOGICAL_HEIGHT = 280;

        private readonly string dataPath_;
        private bool quitRequested_;
        private bool fullScreen_;

        private int logicalWidth_, logicalHeight_;

        public RaylibEngine(string dataPath) : this(dataPath, LOGICAL_WIDTH, LOGICAL_HEIGHT)
        {
        }

        /// <summary>An engine whose logical screen has the given size (the game's own layout chooses from it).</summary>
        public RaylibEngine(string dataPath, int logicalWidth, int logicalHeight)
        {
            dataPath_ = dataPath;
            logicalWidth_ = Math.Max(1, logicalWidth);
            logicalHeight_ = Math.Max(1, logicalHeight);
        }

        /// <summary>
        /// The logical screen a window of this size plays the device with: the window in whole logical pixels
        /// at the largest whole scale at which the 240 x 280 screen still fits (a 720 x 840 window gives
        /// exactly 240 x 280, a 720 x 1200 one 240 x 400, a 1440 x 840 one 480 x 280).
        /// </summary>
        public static (int Width, int Height) ScreenForWindow(int windowWidth, int windowHeight)
        {
            int zoom = WindowLayout.ScaleFor(windowWidth, windowHeight, LOGICAL_WIDTH, LOGICAL_HEIGHT);
            return (Math.Max(1, windowWidth / zoom), Math.Max(1, windowHeight / zoom));
        }

        /// <summary>True once the program asked to end.</summary>
        public bool QuitRequested => quitRequested_;

        /// <summary>Screen pixels per logical pixel, 1 or more; the host sets it when the window's scale changes.</summary>
        public int Scale
        {
            get => scale_;
            set => scale_ = Math.Max(1, value);
        }

        private int scale_ = 1;

        /// <summary>The logical screen's size: 240 x 280 for the demonstrations, the window's shape for the game.</summary>
        public int LogicalWidth => logicalWidth_;
        public int LogicalHeight => logicalHeight_;

        /// <summary>Gives the logical screen another size (the game's follows the window's shape); the host then makes its screen again.</summary>
        public void SetLogicalSize(int width, int height)
        {
            logicalWidth_ = Math.Max(1, width);
            logicalHeight_ = Math.Max(1, height);
        }

        /// <summary>The screen in screen pixels: the logical screen at <see cref="Scale"/>.</summary>
        public int ScreenWidth => logicalWidth_ * scale_;
        public int ScreenHeight => logicalHeight_ * scale_;
        public bool FullScreen => fullScreen_;

        public void SetResolution(int width, int height, bool fullScreen)
        {
            // The screen follows the window's scale; only the window's full-screen state can change here.
            if (fullScreen != fullScreen_ && Raylib.IsWindowReady())
            {
                Raylib.ToggleFullscreen();
                fullScreen_ = fullScreen;
            }
        }

        public ScreenOrientation Orientation { get; set; } = ScreenOrientation.Portrait;
        public bool AutoRotateToPortrait => false;
        public string PersistentDataPath => dataPath_;
        public string TemporaryCachePath => Path.Combine(Path.GetTempPath(), Program.GAME_FOLDER);
        public string ProductName => Program.GAME_FOLDER;
        public string DeviceModel => Environment.OSVersion.VersionString;
        public bool MultiTouchEnabled { get; set; }

        private int targetFrameRate_ = -1;
        private bool paced_ = true;

        /// <summary>The rate the game asks its frames to keep; the window keeps it while <see cref="Paced"/>.</summary>
        public int TargetFrameRate
        {
            get => targetFrameRate_;
            set
            {
                if (value == targetFrameRate_) return;
                targetFrameRate_ = value;
                ApplyFrameRate();
            }
        }

        /// <summary>
        /// True (the default) when the frames keep the game's rate; false when they run as fast as the machine
        /// draws them (recorded play, whose game clock follows the frames instead).
        /// </summary>
        public bool Paced
        {
            get => paced_;
            set
            {
                if (value == paced_) return;
                paced_ = value;
                ApplyFrameRate();
            }
        }

        private void ApplyFrameRate() => Raylib.SetTargetFPS(paced_ && targetFrameRate_ > 0 ? targetFrameRate_ : 0);

        public int VSyncCount { get; set; }
        public float FixedDeltaTime { get; set; } = 0.02f;
        public bool ScreenSleep { get; set; } = true;

        /// <summary>The camera the program asked for (half height and centre), kept for the drawing backend.</summary>
        public float CameraSize { get; private set; }
        public float CameraX { get; private set; }
        public float CameraY { get; private set; }

        public void SetOrthographicCamera(float orthographicSize, float x, float y)
        {
            CameraSize = orthographicSize;
            CameraX = x;
            CameraY = y;
        }

        public void Quit() => quitRequested_ = true;

        public IImmediateGui? Gui { get; set; }

        /// <summary>The window's keys and typed characters (the mouse reaches the library through EngineInput).</summary>
        public IInput? Input { get; set; }

    }
}
