/*
 * Holds the state behind the engine services and passes just two settings on to raylib: full
 * screen and the frame-rate limit. The constructor reads the saved preferences into a dictionary,
 * which then serves the lookups; changes stay in memory until SavePreferences writes them out.
 * Escape and Unescape are a pair that defines the file's format, so they must change together.
 * Quitting and the camera are only recorded here, for the host loop and the drawing code to read.
 */
using System;
using System.Collections.Generic;
using System.Globalization;
using System.IO;
using System.Text;
using Raylib_cs;
using venmar.engine;
using venmar.util;

namespace host
{
    /// <summary>
    /// The engine services over a raylib window. The program's screen is a 240 x 280 render target
    /// (one logical pixel per screen pixel); the window shows it scaled up with nearest filtering.
    /// </summary>
    public sealed class RaylibEngine : IEngine
    {
        public const int LOGICAL_WIDTH = 240;
        public const int LOGICAL_HEIGHT = 280;

        private readonly string dataPath_;
        private readonly string prefsFile_;
        /// <summary>
        /// Ordinal comparison makes keys case-sensitive and independent of the machine's language.
        /// </summary>
        private readonly Dictionary<string, string> prefs_ = new Dictionary<string, string>(StringComparer.Ordinal);
        private bool quitRequested_;
        private bool fullScreen_;

        public RaylibEngine(string dataPath)
        {
            dataPath_ = dataPath;
            prefsFile_ = Path.Combine(dataPath, "engine.prefs");
            LoadPreferences();
        }

        /// <summary>True once the program asked to end.</summary>
        public bool QuitRequested => quitRequested_;

        public int ScreenWidth => LOGICAL_WIDTH;
        public int ScreenHeight => LOGICAL_HEIGHT;
        public bool FullScreen => fullScreen_;

        /// <summary>
        /// ToggleFullscreen flips the state and takes no target, so it is called only when the
        /// wanted state differs from the recorded one. Before the window is ready nothing is
        /// recorded, so the same request can still take effect later.
        /// </summary>
        public void SetResolution(int width, int height, bool fullScreen)
        {
            // The logical screen keeps its size; only the window's full-screen state can change.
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

        /// <summary>
        /// Starts at -1, so setting -1 first does nothing, while a first value such as 20 reaches
        /// raylib.
        /// </summary>
        private int targetFrameRate_ = -1;

        public int TargetFrameRate
        {
            get => targetFrameRate_;
            set
            {
                if (value == targetFrameRate_) return;
                targetFrameRate_ = value;
                // Zero and negative rates go to raylib as 0, which means no limit; the getter
                // still returns the value that was set.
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

        /// <summary>
        /// Only raises the flag: the host loop tests it at the top of each pass, so the current
        /// frame is completed first.
        /// </summary>
        public void Quit() => quitRequested_ = true;

        public IImmediateGui? Gui { get; set; }

        // ---- preferences: one "key=value" line per entry, values escaped ----------------------

        public string GetPreference(string key, string defaultValue)
            => prefs_.TryGetValue(key, out string? value) ? value : defaultValue;

        /// <summary>
        /// A null value is stored as empty text, so the key counts as present and GetPreference
        /// does not fall back to its default.
        /// </summary>
        public void SetPreference(string key, string value) => prefs_[key] = value ?? "";

        public void DeletePreference(string key) => prefs_.Remove(key);

        public void SavePreferences()
        {
            try
            {
                Directory.CreateDirectory(dataPath_);
                var text = new StringBuilder();
                foreach (KeyValuePair<string, string> p in prefs_)
                    text.Append(Escape(p.Key)).Append('=').Append(Escape(p.Value)).Append('\n');
                // The text goes to a temporary file first and then replaces the old one, so a
                // write that fails halfway leaves the earlier preferences intact.
                string temp = prefsFile_ + ".tmp";
                File.WriteAllText(temp, text.ToString(), new UTF8Encoding(false));
                File.Move(temp, prefsFile_, true);
            }
            catch (IOException e)
            {
                Log.Info("engine.prefs: " + e.Message);
            }
            catch (UnauthorizedAccessException e)
            {
                Log.Info("engine.prefs: " + e.Message);
            }
        }

        private void LoadPreferences()
        {
            try
            {
                if (!File.Exists(prefsFile_)) return;
                foreach (string line in File.ReadAllLines(prefsFile_, Encoding.UTF8))
                {
                    int eq = line.IndexOf('=');
                    // Escape leaves no bare '=' in a key, so the first one is the separator. Lines
                    // without one, or with nothing before it, are skipped; for a repeated key the
                    // last line wins.
                    if (eq <= 0) continue;
                    prefs_[Unescape(line.Substring(0, eq))] = Unescape(line.Substring(eq + 1));
                }
            }
            catch (IOException e)
            {
                Log.Info("engine.prefs: " + e.Message);
            }
        }

        /// <summary>
        /// Backslashes must be doubled first, or those added for newline and '=' would be doubled
        /// too. For example, a=b is stored as a\eb.
        /// </summary>
        private static string Escape(string s)
            => s.Replace("\\", "\\\\", StringComparison.Ordinal).Replace("\n", "\\n", StringComparison.Ordinal)
                .Replace("=", "\\e", StringComparison.Ordinal);

        /// <summary>
        /// Reads left to right in one pass, so an escaped backslash followed by n comes back as a
        /// backslash and an n, not as a newline; chained replacements would confuse the two. A lone
        /// backslash at the end is kept as it is.
        /// </summary>
        private static string Unescape(string s)
        {
            var b = new StringBuilder(s.Length);
            for (int i = 0; i < s.Length; i++)
            {
                if (s[i] == '\\' && i + 1 < s.Length)
                {
                    char c = s[++i];
                    b.Append(c == 'n' ? '\n' : c == 'e' ? '=' : c);
                }
                else
                {
                    b.Append(s[i]);
                }
            }
            return b.ToString();
        }

        internal static string Invariant(int value) => value.ToString(CultureInfo.InvariantCulture);
    }
}
