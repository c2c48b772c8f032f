using System;
using System.Globalization;
using System.IO;
using venmar.util;

namespace game.rules.core
{
    /// <summary>
    /// The keys and tables the game's files and requests are made with. Each starts with the value every
    /// build ships with, so that saves and archives of one build read in another; each can be changed from
    /// "game.cfg" (name=value lines) in the data folder or from the environment (BASKETCLUB_GAME_*), for a
    /// build that must read files made with other values. None of them protects anything: the record key
    /// and the asset table make a file format, the request key is shared with the server.
    /// </summary>
    public static class GameSettings
    {
        /// <summary>Name of the settings file in the data folder.</summary>
        public const string FILE_NAME = "game.cfg";

        /// <summary>Longest settings file read; a larger one is ignored.</summary>
        private const int MAX_FILE = 64 * 1024;

        /// <summary>Number of 32-bit values of the record key.</summary>
        public const int RECORD_KEY_VALUES = 11;
        /// <summary>Number of 64-bit values of the asset table.</summary>
        public const int ASSET_TABLE_VALUES = 44;
        /// <summary>Bytes of the text coder's key.</summary>
        public const int TEXT_CODER_KEY_BYTES = 6;
        /// <summary>Letters of the request key code.</summary>
        public const int REQUEST_KEY_LETTERS = 11;

        private static readonly int[] RECORD_KEY_BUILT_IN =
        {
            0x11E30D41, 0x59782425, 0x219C98F6, unchecked((int)0xF82BA8D5), 0x2244C603, unchecked((int)0xA9B6F0F0),
            unchecked((int)0xF7345A09), 0x121F6A61, 0x63111751, 0x62668520, 0x5CB0DCF5,
        };

        private static readonly long[] ASSET_TABLE_BUILT_IN =
        {
            0x4F4748BAA33E7C21L, 0x65C28D964A256E67L, 0x128616A4DB986842L, 0x0FFA1F8B09FF967BL,
            0x0A4F9E22DA77A39FL, 0x060F2C09034E54A8L, 0x193ACC1B7934F97EL, 0x23F174566BBB28A5L,
            0x155D3B5EF4570500L, 0x33CEB1E11DC8E566L, 0x6CAE263C11071BE6L, 0x47F1FFFE4E126F7AL,
            0x6FCE5A7A852C0120L, 0x5A86DDAA73440FCDL, 0x71C6093DD7795E7FL, 0x25D5E72BE7C1E979L,
            0x17AD600B85083DFCL, 0x26E8A885C08ED6C2L, 0x1B48427A6ACEAA3FL, 0x5D2A2593044EB9EBL,
            0x1FD8581F27C1D304L, 0x063CF26E5B9FAB33L, 0x5EF8D58669A5FEB9L, 0x0D8D5C424AE31A77L,
            0x441115043C414811L, 0x3F5EEFE2D8615CB3L, 0x547BBB57EAF0379CL, 0x69099F88C020DA1CL,
            0x200C074AB21364D2L, 0x0043C75D9F56C2C4L, 0x6BB279E5C1B9ADC5L, 0x67322B3096F2EA8AL,
            0x75EF82A40BB8A318L, 0x0CBF80C52A34C07DL, 0x4049CB3887090025L, 0x033725655668D682L,
            0x2B849C377909B307L, 0x20FDE1ED4CEC0C41L, 0x12DAD9EE92CE33C6L, 0x52A8126352249F40L,
            0x626B4EDF8EB4ED4EL, 0x3C01C723B908D4ABL, 0x23A00A4BB5FE65F1L, 0x5EB724A6798FFDF0L,
        };

        private static readonly byte[] TEXT_CODER_KEY_BUILT_IN = { 0x43, 0xA8, 0xB5, 0xE0, 0x18, 0xF9 };

        private const string REQUEST_KEY_BUILT_IN = "sxzwdmdireh";

        private static readonly object lock_ = new object();

        /// <summary>The record scrambling key: 11 values, turned into 44 bytes lowest byte first.</summary>
        public static int[] RecordKey = (int[])RECORD_KEY_BUILT_IN.Clone();

        /// <summary>The table the read-only resources are read with.</summary>
        public static long[] AssetTable = (long[])ASSET_TABLE_BUILT_IN.Clone();

        /// <summary>
        /// Whether the program's own top-level archives (the ".dat" files beside it) are stored scrambled with
        /// the record key, as the content build writes them; off for archives built with "--plain".
        /// </summary>
        public static bool ScrambledResources = true;

        /// <summary>The key of the text coder for byte blocks.</summary>
        public static byte[] TextCoderKey = (byte[])TEXT_CODER_KEY_BUILT_IN.Clone();

        /// <summary>The request key code shared with the game's server: 11 lowercase letters.</summary>
        public static string RequestKeyCode = REQUEST_KEY_BUILT_IN;

        /// <summary>The game server's public and development base addresses; "" for none (the game runs offline).</summary>
        public static string ServerPub = "";
        public static string ServerDev = "";

        /// <summary>The page the review request opens once the player agreed; none by default (a desktop has no store page).</summary>
        public static string ReviewUrl = "";

        /// <summary>Every setting back to its built-in value (tests).</summary>
        public static void Reset()
        {
            lock (lock_)
            {
                RecordKey = (int[])RECORD_KEY_BUILT_IN.Clone();
                AssetTable = (long[])ASSET_TABLE_BUILT_IN.Clone();
                ScrambledResources = true;
                TextCoderKey = (byte[])TEXT_CODER_KEY_BUILT_IN.Clone();
                RequestKeyCode = REQUEST_KEY_BUILT_IN;
                ServerPub = ServerDev = "";
                ReviewUrl = "";
            }
        }

        /// <summary>The record key as bytes: byte i is bits 8 × (i mod 4) upwards of value i / 4.</summary>
        public static byte[] RecordKeyBytes()
        {
            int[] values = RecordKey;
            byte[] key = new byte[values.Length * 4];
            for (int i = 0; i < key.Length; i++)
            {
                key[i] = (byte)(values[i / 4] >> (8 * (i % 4)));
            }
            return key;
        }

        /// <summary>Reads the settings file of the data folder (when there is one) and then the environment.</summary>
        public static void Load(string? dataFolder)
        {
            lock (lock_)
            {
                if (!string.IsNullOrEmpty(dataFolder))
                {
                    try
                    {
                        string path = Path.Combine(dataFolder, FILE_NAME);
                        FileInfo info = new FileInfo(path);
                        if (info.Exists && info.Length <= MAX_FILE)
                        {
                            foreach (string line in File.ReadAllLines(path))
                            {
                                string l = line.Trim();
                                if (l.Length == 0 || l[0] == '#')
                                {
                                    continue;
                                }
                                int eq = l.IndexOf('=');
                                if (eq > 0)
                                {
                                    Apply(l.Substring(0, eq).Trim(), l.Substring(eq + 1).Trim());
                                }
                            }
                        }
                    }
                    catch (Exception e) when (e is IOException || e is UnauthorizedAccessException)
                    {
                        Log.Info("game settings: " + e.Message);
                    }
                }
                foreach (string name in new[] { "RECORD_KEY", "ASSET_TABLE", "SCRAMBLED_RESOURCES", "TEXT_CODER_KEY", "REQUEST_KEY", "SERVER_PUB", "SERVER_DEV" })
                {
                    string? v = Environment.GetEnvironmentVariable("BASKETCLUB_GAME_" + name);
                    if (v != null)
                    {
                        Apply(name, v.Trim());
                    }
                }
            }
        }

        /// <summary>
        /// Takes one named setting. Unknown names and values of the wrong shape (a key of another length,
        /// digits that do not parse) are logged and leave the setting as it was.
        /// </summary>
        public static bool Apply(string name, string value)
        {
            switch (name.ToUpperInvariant())
            {
                case "RECORD_KEY":
                {
                    long[]? v = HexValues(value, RECORD_KEY_VALUES, 8);
                    if (v == null)
                    {
                        return Refuse(name);
                    }
                    int[] key = new int[RECORD_KEY_VALUES];
                    for (int i = 0; i < key.Length; i++)
                    {
                        key[i] = unchecked((int)v[i]);
                    }
                    RecordKey = key;
                    return true;
                }
                case "ASSET_TABLE":
                {
                    long[]? v = HexValues(value, ASSET_TABLE_VALUES, 16);
                    if (v == null)
                    {
                        return Refuse(name);
                    }
                    AssetTable = v;
                    return true;
                }
                case "SCRAMBLED_RESOURCES":
                    if (value == "0" || value.Equals("false", StringComparison.OrdinalIgnoreCase))
                    {
                        ScrambledResources = false;
                        return true;
                    }
                    if (value == "1" || value.Equals("true", StringComparison.OrdinalIgnoreCase))
                    {
                        ScrambledResources = true;
                        return true;
                    }
                    return Refuse(name);
                case "TEXT_CODER_KEY":
                {
                    long[]? v = HexValues(value, TEXT_CODER_KEY_BYTES, 2);
                    if (v == null)
                    {
                        return Refuse(name);
                    }
                    byte[] key = new byte[TEXT_CODER_KEY_BYTES];
                    for (int i = 0; i < key.Length; i++)
                    {
                        key[i] = (byte)v[i];
                    }
                    TextCoderKey = key;
                    return true;
                }
                case "REQUEST_KEY":
                    if (value.Length != REQUEST_KEY_LETTERS || !IsLowercaseAscii(value))
                    {
                        return Refuse(name);
                    }
                    RequestKeyCode = value;
                    return true;
                case "SERVER_PUB":
                    ServerPub = value;
                    return true;
                case "SERVER_DEV":
                    ServerDev = value;
                    return true;
                case "REVIEW_URL":
                    if (value.Length > 0 && !IsWebAddress(value))
                    {
                        return Refuse(name);
                    }
                    ReviewUrl = value;
                    return true;
                default:
                    return Refuse(name);
            }
        }

        /// <summary>An absolute http or https address.</summary>
        public static bool IsWebAddress(string value)
        {
            return Uri.TryCreate(value, UriKind.Absolute, out Uri? uri) && (uri.Scheme == Uri.UriSchemeHttps || uri.Scheme == Uri.UriSchemeHttp);
        }

        private static bool Refuse(string name)
        {
            Log.Info("game settings: ignored " + name);
            return false;
        }

        private static bool IsLowercaseAscii(string s)
        {
            foreach (char c in s)
            {
                if (c < 'a' || c > 'z')
                {
                    return false;
                }
            }
            return true;
        }

        // "count" comma-separated hexadecimal values of at most "digits" digits each; null for any other shape.
        private static long[]? HexValues(string text, int count, int digits)
        {
            string[] parts = text.Split(',', StringSplitOptions.TrimEntries);
            if (parts.Length != count)
            {
                return null;
            }
            long[] values = new long[count];
            for (int i = 0; i < count; i++)
            {
                string p = parts[i].StartsWith("0x", StringComparison.OrdinalIgnoreCase) ? parts[i].Substring(2) : parts[i];
                if (p.Length == 0 || p.Length > digits
                    || !ulong.TryParse(p, NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out ulong v))
                {
                    return null;
                }
                values[i] = unchecked((long)v);
            }
            return values;
        }
    }
}
