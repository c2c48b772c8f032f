using System;
using System.IO;
using Raylib_cs;
using venmar.engine;
using venmar.util;

namespace host
{
    /// <summary>
    /// The engine services over a raylib window. The program's screen is a render target of the logical
    /// 240 x 280 at the window's whole-number scale (three screen pixels per logical pixel in a 720 x 840
    /// window): the library draws into it at that scale, as on a phone's screen of that many pixels, and the
    /// window shows it pixel for pixel, letterboxed.
    /// </summary>
    public sealed class RaylibEngine : IEngine
    {
        public const int LOGICAL_WIDTH = 240;
        public const int LOGICAL_HEIGHT = 280;

        private readonly string dataPath_;
        private bool quitRequested_;
        private bool fullScreen_;

        public RaylibEngine(string dataPath)
        {
            dataPath_ = dataPath;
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

        public int ScreenWidth => LOGICAL_WIDTH * scale_;
        public int ScreenHeight => LOGICAL_HEIGHT * scale_;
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

        public int TargetFrameRate
        {
            get => targetFrameRate_;
            set
            {
                if (value == targetFrameRate_) return;
                targetFrameRate_ = value;
                Raylib.SetTargetFPS(value > 0 ? value : 0);
            }
        }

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
