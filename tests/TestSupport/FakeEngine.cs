/*
 * Implements IEngine in plain memory: a test presets the values that the code under test will
 * read, runs that code, then inspects what was stored or recorded. The full-screen state has two
 * writers, the FullScreen setter and SetResolution, which share one field.
 */
using System;
using System.Collections.Generic;
using venmar.engine;

namespace venmar.tests.support
{
    /// <summary>An engine without a window: a settable screen, recorded requests, in-memory preferences.</summary>
    public sealed class FakeEngine : IEngine
    {
        public int ScreenWidth { get; set; } = 240;
        public int ScreenHeight { get; set; } = 280;

        private bool fullScreen_;
        /// <summary>When set, asking for the full-screen state fails (an engine that cannot tell).</summary>
        public Exception? fullScreenFailure;

        public bool FullScreen
        {
            // Reading alone fails: the setter still stores its value meanwhile, and that value
            // shows once fullScreenFailure is null again.
            get => fullScreenFailure != null ? throw fullScreenFailure : fullScreen_;
            set => fullScreen_ = value;
        }

        /// <summary>When set, a resolution request resizes the screen at once.</summary>
        public bool applyResolution = true;
        public readonly List<(int, int, bool)> resolutionRequests = new List<(int, int, bool)>();

        public void SetResolution(int width, int height, bool fullScreen)
        {
            // The request is recorded before applyResolution is looked at, so an ignored one is
            // listed too: with it false, SetResolution(480, 560, true) adds an entry and the
            // screen stays 240 x 280.
            resolutionRequests.Add((width, height, fullScreen));
            if (!applyResolution) return;
            ScreenWidth = width;
            ScreenHeight = height;
            fullScreen_ = fullScreen;
        }

        public ScreenOrientation Orientation { get; set; } = ScreenOrientation.Portrait;
        public bool AutoRotateToPortrait { get; set; }
        public string PersistentDataPath { get; set; } = "/tmp/persistent";
        public string TemporaryCachePath { get; set; } = "/tmp/Caches";
        public string ProductName { get; set; } = "BasketClub";
        public string DeviceModel { get; set; } = "Test Model";
        public bool MultiTouchEnabled { get; set; }
        public int TargetFrameRate { get; set; }
        public int VSyncCount { get; set; }
        public float FixedDeltaTime { get; set; }
        public bool ScreenSleep { get; set; } = true;

        /// <summary>
        /// Null until SetOrthographicCamera is first called; afterwards it holds the last call's
        /// values.
        /// </summary>
        public (float size, float x, float y)? camera;
        public void SetOrthographicCamera(float orthographicSize, float x, float y) => camera = (orthographicSize, x, y);

        public int quitRequests;
        public void Quit() => quitRequests++;

        public IImmediateGui? Gui { get; set; }

        public IInput? Input { get; set; }
    }
}
