using System;
using System.Collections.Generic;
using System.Globalization;
using System.IO;

namespace venmar.util
{
    /// <summary>
    /// Where the online client talks to and with which shared keys. Nothing is set by default: without a
    /// host every request fails at once as "not permitted" and the game runs offline. The values come
    /// from the environment (BASKETCLUB_SERVICE_*) or from "service.cfg" (name=value lines) in the user's
    /// data folder, read by <see cref="Load"/>.
    /// </summary>
    public static class ServiceSettings
    {
        /// <summary>Name of the settings file in the data folder.</summary>
        public const string FILE_NAME = "service.cfg";

        /// <summary>Longest settings file read; a larger one is ignored.</summary>
        private const int MAX_FILE = 64 * 1024;

        private static readonly object lock_ = new object();

        /// <summary>The development backend's base address (scheme, host, optional path); "" for none.</summary>
        public static string DevHost = "";
        /// <summary>The public backend's base address; "" for none.</summary>
        public static string PubHost = "";
        /// <summary>The common server, public and development.</summary>
        public static string ComPub = "";
        public static string ComDev = "";
        /// <summary>The payment server, public and development, each with a trailing "/" when set.</summary>
        public static string PaymentPub = "";
        public static string PaymentDev = "";
        /// <summary>The save server (support transfer, backups); its host is also the one trusted in reply URLs.</summary>
        public static string SaveHost = "";
        /// <summary>The development save server; the public one serves when it is not set.</summary>
        public static string SaveDevHost = "";

        /// <summary>The support server's base address with its path (the scheme may be left out: https).</summary>
        public static string SupportBase = "";

        /// <summary>The coin-log host of release builds (debug builds use the common server).</summary>
        public static string CoinLogHost = "";

        /// <summary>The account server's base address until one is configured: a reserved host that never resolves.</summary>
        public const string DEFAULT_ACCOUNT_PUB = "https://account.venmar.invalid/";
        /// <summary>The development account server's base address until one is configured.</summary>
        public const string DEFAULT_ACCOUNT_DEV = "https://dev.account.venmar.invalid/";

        /// <summary>
        /// The account and key servers' base address (each with a trailing "/"): the account pages are under
        /// "web/", the key server under "ncmb/" (<see cref="Config.Init"/> builds both). Development builds
        /// and recorded input use <see cref="AccountDev"/>.
        /// </summary>
        public static string AccountPub = DEFAULT_ACCOUNT_PUB;
        public static string AccountDev = DEFAULT_ACCOUNT_DEV;

        /// <summary>The product path number of the backend scripts ("/gm" + this + "/cgi/"); Config.PID when 0 or less.</summary>
        public static int ProductNumber = 0;

        /// <summary>The key the query is scrambled with; shared with the backend.</summary>
        public static byte[] QueryKey = { 0x5A, 0x3C, 0x96 };

        /// <summary>The key of the debug list-text encoder.</summary>
        public static byte[] ListKey = { 0x2B, 0x71, 0xC4, 0x0E };

        /// <summary>Plain-host to secure-host pairs, applied in order before the scheme change.</summary>
        public static List<KeyValuePair<string, string>> HttpsPairs = new List<KeyValuePair<string, string>>();

        /// <summary>Hosts whose addresses a server reply may hand us; the save server's host is always allowed.</summary>
        public static List<string> AllowedReplyHosts = new List<string>();

        /// <summary>
        /// Development and tests only: plain http to the loopback address (127.0.0.1, ::1, localhost) is sent
        /// as it is. Every other request goes over https.
        /// </summary>
        public static bool AllowLoopbackHttp = false;

        /// <summary>
        /// Pattern (a regular expression) of the hosting provider's virtual-server host names, which may be
        /// blocked abroad; debug builds warn when the public host matches it. "" for none.
        /// </summary>
        public static string VirtualHostPattern = "";

        /// <summary>Milliseconds before an exchange gives up.</summary>
        public static int TimeoutMillis = 60000;

        /// <summary>Puts every setting back to its empty default (tests).</summary>
        public static void Reset()
        {
            lock (lock_)
            {
                DevHost = PubHost = ComPub = ComDev = PaymentPub = PaymentDev = SaveHost = SaveDevHost = CoinLogHost = SupportBase = "";
                AccountPub = DEFAULT_ACCOUNT_PUB;
                AccountDev = DEFAULT_ACCOUNT_DEV;
                ProductNumber = 0;
                QueryKey = new byte[] { 0x5A, 0x3C, 0x96 };
                ListKey = new byte[] { 0x2B, 0x71, 0xC4, 0x0E };
                HttpsPairs = new List<KeyValuePair<string, string>>();
                AllowedReplyHosts = new List<string>();
                AllowLoopbackHttp = false;
                TimeoutMillis = 60000;
                VirtualHostPattern = "";
            }
        }

        /// <summary>True when some backend host is configured.</summary>
        public static bool HasHost => DevHost.Length > 0 || PubHost.Length > 0;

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
                                if (l.Length == 0 || l[0] == '#') continue;
                                int eq = l.IndexOf('=');
                                if (eq > 0) Apply(l.Substring(0, eq).Trim(), l.Substring(eq + 1).Trim());
                            }
                        }
                    }
                    catch (Exception e) when (e is IOException || e is UnauthorizedAccessException)
                    {
                        Log.Info("service settings: " + e.Message);
                    }
                }
                foreach (string name in new[] { "DEV_HOST", "PUB_HOST", "COM_PUB", "COM_DEV", "PAYMENT_PUB", "PAYMENT_DEV", "SAVE_HOST", "SAVE_DEV", "COIN_LOG", "SUPPORT", "ACCOUNT_PUB", "ACCOUNT_DEV", "PRODUCT", "QUERY_KEY", "LIST_KEY", "ALLOWED_HOSTS", "VIRTUAL_HOSTS" })
                {
                    string? v = Environment.GetEnvironmentVariable("BASKETCLUB_SERVICE_" + name);
                    if (v != null) Apply(name, v.Trim());
                }
            }
        }

        /// <summary>Takes one named setting; unknown names and unreadable values are ignored.</summary>
        public static void Apply(string name, string value)
        {
            switch (name.ToUpperInvariant())
            {
                case "DEV_HOST": DevHost = value; break;
                case "PUB_HOST": PubHost = value; break;
                case "COM_PUB": ComPub = value; break;
                case "COM_DEV": ComDev = value; break;
                case "PAYMENT_PUB": PaymentPub = WithSlash(value); break;
                case "PAYMENT_DEV": PaymentDev = WithSlash(value); break;
                case "SAVE_HOST": SaveHost = value; break;
                case "SAVE_DEV": SaveDevHost = value; break;
                case "COIN_LOG": CoinLogHost = value; break;
                case "SUPPORT": SupportBase = value; break;
                case "ACCOUNT_PUB": AccountPub = AccountAddress(value); break;
                case "ACCOUNT_DEV": AccountDev = AccountAddress(value); break;
                case "PRODUCT":
                    if (int.TryParse(value, NumberStyles.Integer, CultureInfo.InvariantCulture, out int p)) ProductNumber = p;
                    break;
                case "QUERY_KEY": { byte[]? k = HexKey(value); if (k != null) QueryKey = k; break; }
                case "LIST_KEY": { byte[]? k = HexKey(value); if (k != null) ListKey = k; break; }
                case "VIRTUAL_HOSTS": VirtualHostPattern = value; break;
                case "ALLOWED_HOSTS":
                    AllowedReplyHosts = new List<string>();
                    foreach (string h in value.Split(',', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries))
                        AllowedReplyHosts.Add(h);
                    break;
            }
        }

        // An account server's base address: https when no scheme is given, and a trailing "/".
        private static string AccountAddress(string v) => WithSlash(v.Length == 0 || v.Contains("://", StringComparison.Ordinal) ? v : "https://" + v);

        private static string WithSlash(string v) => v.Length == 0 || v.EndsWith("/", StringComparison.Ordinal) ? v : v + "/";

        private static byte[]? HexKey(string hex)
        {
            if (hex.Length == 0 || hex.Length % 2 != 0 || hex.Length > 64) return null;
            byte[] key = new byte[hex.Length / 2];
            for (int i = 0; i < key.Length; i++)
            {
                if (!byte.TryParse(hex.AsSpan(i * 2, 2), NumberStyles.HexNumber, CultureInfo.InvariantCulture, out key[i])) return null;
            }
            return key;
        }

        /// <summary>True for the loopback names.</summary>
        public static bool IsLoopback(string host)
        {
            string h = host.Trim('[', ']');
            return h == "127.0.0.1" || h == "::1" || string.Equals(h, "localhost", StringComparison.OrdinalIgnoreCase);
        }

        /// <summary>
        /// True when an address that came from a server reply may be used: an absolute http(s) address whose
        /// host is the save server's or on the allowed list.
        /// </summary>
        public static bool IsAllowedReplyUrl(string? url)
        {
            if (string.IsNullOrEmpty(url) || !Uri.TryCreate(url, UriKind.Absolute, out Uri? uri)) return false;
            if (uri.Scheme != Uri.UriSchemeHttps && uri.Scheme != Uri.UriSchemeHttp) return false;
            string host = uri.Host;
            foreach (string saveHost in new[] { SaveHost, SaveDevHost })
            {
                if (saveHost.Length > 0 && Uri.TryCreate(saveHost.Contains("://", StringComparison.Ordinal) ? saveHost : "https://" + saveHost, UriKind.Absolute, out Uri? save)
                    && string.Equals(save.Host, host, StringComparison.OrdinalIgnoreCase)) return true;
            }
            foreach (string allowed in AllowedReplyHosts)
            {
                if (string.Equals(allowed, host, StringComparison.OrdinalIgnoreCase)) return true;
            }
            return false;
        }
    }
}
