using System;
using System.Collections.Generic;
using System.IO;

namespace venmar.util
{
    /// <summary>
    /// The road to the read-only resources that come with the program: the folder "Data/" beside it.
    /// Picks the variant of a file for the screen density and the language, answers existence questions
    /// from the packaged list "filelist", and unscrambles the top-level ".dat" and ".bytes" files.
    /// Every access to the resource folder runs on the UI thread.
    /// </summary>
    public static class AssetReader
    {
        public const int DPI_LDPI = 0;
        public const int DPI_MDPI = 1;
        public const int DPI_HDPI = 2;
        public const int DPI_XHDPI = 3;

        /// <summary>Density folders by density class.</summary>
        public static readonly string[] DPI_FOLDERS = { "drawable-ldpi", "drawable-mdpi", "drawable-hdpi", "drawable-xhdpi" };

        /// <summary>The folder below the resource root that holds every resource.</summary>
        public const string DATA_FOLDER = "Data/";

        /// <summary>Name of the packaged list of resource paths, inside the data folder of the game.</summary>
        public const string FILELIST = "filelist";

        /// <summary>The device's density class.</summary>
        public static int dpi_;
        /// <summary>The device locale's language in lower case; null until initialised.</summary>
        public static string? language_;
        /// <summary>The device locale's country in lower case; null until initialised.</summary>
        public static string? country_;
        /// <summary>Handed over by the game core; kept, not consulted.</summary>
        public static long[]? crcTable_;
        /// <summary>Unscramble scrambled resource files.</summary>
        public static bool encrypt_;
        /// <summary>Packaged resource paths without their extension; null until the first existence question.</summary>
        public static Dictionary<string, bool>? filelist_;

        private static string resourceRoot_ = AppContext.BaseDirectory;

        /// <summary>The folder that holds "Data/": the program's own folder unless the host says otherwise.</summary>
        public static string ResourceRoot
        {
            get => resourceRoot_;
            set => resourceRoot_ = value ?? throw new ArgumentNullException(nameof(value));
        }

        // ---- set-up ----------------------------------------------------------------------------

        public static void SetSecurity(long[]? crcTable, bool encrypt)
        {
            crcTable_ = crcTable;
            encrypt_ = encrypt;
        }

        /// <summary>Settles the density class and the locale.</summary>
        public static void _init()
        {
            dpi_ = DensityClass(DisplayMetrics.Density);
            JLocale locale = JLocale.GetDefault();
            language_ = (locale.GetLanguage() ?? "").ToLowerInvariant();
            country_ = (locale.GetCountry() ?? "").ToLowerInvariant();
        }

        private static void InitIfNeeded()
        {
            if (country_ == null) _init();
        }

        /// <summary>
        /// The density class of a display density factor (1.0 = 160 dpi). The gap from 180 to 189 dpi
        /// goes to the medium class, the nearer of the two around it.
        /// </summary>
        internal static int DensityClass(float density)
        {
            int d = (int)(density * 160f + 0.5f);
            if (d <= 139) return DPI_LDPI;
            if (d <= 189) return DPI_MDPI;
            if (d <= 249) return DPI_HDPI;
            return DPI_XHDPI;
        }

        /// <summary>Forgets the density, the locale and the file list (tests, a changed resource root).</summary>
        internal static void Reset()
        {
            dpi_ = 0;
            language_ = null;
            country_ = null;
            filelist_ = null;
        }

        // ---- reading ---------------------------------------------------------------------------

        /// <summary>The best variant of <paramref name="file"/>, unscrambled when it is stored scrambled; null when none exists.</summary>
        public static byte[]? GetData(string file)
        {
            InitIfNeeded();
            string[] candidates = GetAccessFilesList(file);
            byte[]? data = (byte[]?)IApplication.RunOnUiThread(() =>
            {
                foreach (string c in candidates)
                {
                    byte[]? d = _getData(c);
                    if (d != null) return d;
                }
                return null;
            }, true);
            if (data != null && IsScrambled(file))
            {
                Encrypter.Decode(data);
            }
            return data;
        }

        /// <summary>Top-level ".dat" and ".bytes" files are stored scrambled (the developer's "save.bytes" is not).</summary>
        private static bool IsScrambled(string file)
        {
            if (!encrypt_ || file == null) return false;
            if (file.Contains('/')) return false;
            if (!file.EndsWith(".dat", StringComparison.Ordinal) && !file.EndsWith(".bytes", StringComparison.Ordinal)) return false;
            return !(Config.DEBUG && file == "save.bytes");
        }

        /// <summary>A stream over <see cref="GetData"/> when <see cref="Exist"/> says the file is packaged; else null.</summary>
        public static InputStream? GetInputStream(string file)
        {
            if (!Exist(file)) return null;
            byte[]? data = GetData(file);
            return data == null ? null : new ByteArrayInputStream(data);
        }

        /// <summary>The first variant of <paramref name="file"/> found under <paramref name="customFolder"/>, as stored.</summary>
        public static byte[]? GetCustomResource(string customFolder, string file)
        {
            InitIfNeeded();
            string[] candidates = GetAccessFilesList(file);
            return (byte[]?)IApplication.RunOnUiThread(() =>
            {
                foreach (string c in candidates)
                {
                    byte[]? d = _getData((customFolder + "/" + c).Replace('\\', '/'));
                    if (d != null) return d;
                }
                return null;
            }, true);
        }

        /// <summary>
        /// The paths at which a variant of <paramref name="file"/> may lie, in search order: the device's
        /// density folder, the denser ones, the less dense ones from the nearest down, then the plain
        /// folder; within each, the language-pack and language folders before the neutral file.
        /// </summary>
        public static string[] GetAccessFilesList(string file)
        {
            InitIfNeeded();
            string[] pieces = StringUtil.Split(Config.ConvertExtension(file), "/");
            string name = pieces.Length == 0 ? "" : pieces[pieces.Length - 1];
            string prefix = "";
            for (int i = 0; i < pieces.Length - 1; i++)
            {
                prefix += pieces[i] + "/";
            }

            List<string> languages = new List<string>();
            string[]? packs = Language.langPackFolders_;
            if (packs != null && Language.UseResourceLanguage)
            {
                foreach (string p in packs)
                {
                    languages.Add(p + "/");
                }
            }
            languages.Add(Language.GetFolder() + "/");
            languages.Add("");

            List<string> result = new List<string>((DPI_FOLDERS.Length + 1) * languages.Count);
            int dpi = Math.Clamp(dpi_, 0, DPI_FOLDERS.Length - 1);
            for (int c = dpi; c < DPI_FOLDERS.Length; c++)
            {
                foreach (string l in languages) result.Add(prefix + DPI_FOLDERS[c] + "/" + l + name);
            }
            for (int c = dpi - 1; c >= 0; c--)
            {
                foreach (string l in languages) result.Add(prefix + DPI_FOLDERS[c] + "/" + l + name);
            }
            foreach (string l in languages) result.Add(prefix + l + name);
            return result.ToArray();
        }

        // ---- existence -------------------------------------------------------------------------

        /// <summary>Whether <paramref name="file"/> itself is a packaged resource (variants are not consulted).</summary>
        public static bool Exist(string file)
        {
            return exist(file);
        }

        internal static bool exist(string file)
        {
            if (filelist_ == null)
            {
                Dictionary<string, bool> list = new Dictionary<string, bool>(StringComparer.Ordinal);
                IApplication.RunOnUiThread(() => LoadFileList(list), true);
                filelist_ = list;
            }
            string? name = Config.ConvertExtension(file)?.Trim();
            if (name == null) return false;
            InitIfNeeded();
            Dictionary<string, bool> files = filelist_;
            if (files.Count == 0)
            {
                string path = name;
                return IApplication.RunOnUiThread(() => _getData(path) != null, true) is true;
            }
            return files.ContainsKey(name) || files.ContainsKey(WithoutExtension(name));
        }

        private static void LoadFileList(Dictionary<string, bool> list)
        {
            try
            {
                byte[]? bytes = _getData(FILELIST);
                if (bytes == null) return;
                foreach (string line in JString.New(bytes).Split('\n'))
                {
                    string path = line.Trim();
                    if (path.Length == 0) continue;
                    list[WithoutExtension(path)] = true;
                }
            }
            catch (Exception e)
            {
                list.Clear();
                Log.Info("AssetReader: filelist", e);
            }
        }

        /// <summary>The path without the extension of its last part ("img/a.png" gives "img/a").</summary>
        internal static string WithoutExtension(string path)
        {
            int dot = path.LastIndexOf('.');
            int slash = path.LastIndexOf('/');
            return dot > slash ? path.Substring(0, dot) : path;
        }

        // ---- the resource folder ---------------------------------------------------------------

        /// <summary>
        /// The bytes of the resource at <paramref name="file"/> (below "Data/" and the game's root folder),
        /// else of the same path without its extension; null when neither is there. Paths that leave the
        /// data folder find nothing. Runs on the UI thread.
        /// </summary>
        public static byte[]? _getTextAsset(string file)
        {
            if (file == null) return null;
            string path = Config.ConvertExtension(file)!.Trim();
            byte[]? data = LoadResource(path);
            if (data == null)
            {
                string bare = WithoutExtension(path);
                if (bare != path) data = LoadResource(bare);
            }
            return data;
        }

        /// <summary>The bytes of one resource path, or null; on the UI thread.</summary>
        public static byte[]? _getData(string file)
        {
            return _getTextAsset(file);
        }

        /// <summary>A stream over <see cref="_getData"/>, or null.</summary>
        public static InputStream? _open(string file)
        {
            byte[]? data = _getData(file);
            return data == null ? null : new ByteArrayInputStream(data);
        }

        /// <summary>The first variant of <paramref name="file"/> that can be opened, as stored (never unscrambled).</summary>
        public static InputStream? _getInputStream(string file)
        {
            InitIfNeeded();
            string[] candidates = GetAccessFilesList(file);
            return (InputStream?)IApplication.RunOnUiThread(() =>
            {
                foreach (string c in candidates)
                {
                    InputStream? s = _open(c);
                    if (s != null) return s;
                }
                return null;
            }, true);
        }

        private static byte[]? LoadResource(string path)
        {
            try
            {
                string data = Path.GetFullPath(Path.Combine(resourceRoot_, DATA_FOLDER));
                string full = Path.GetFullPath(Path.Combine(data, Config.ROOT_FOLDER + path));
                if (!full.StartsWith(data, StringComparison.Ordinal) || full.Length == data.Length) return null;
                if (!File.Exists(full)) return null;
                return File.ReadAllBytes(full);
            }
            catch (Exception e)
            {
                // A resource that cannot be loaded counts as not there.
                Log.Info("AssetReader: " + path, e);
                return null;
            }
        }
    }
}
