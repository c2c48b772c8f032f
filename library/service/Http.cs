using System;
using System.Collections.Generic;
using System.Threading;

namespace venmar.util
{
    /// <summary>
    /// The online client's front door for HTTP exchanges: every calling thread gets an exchange object of
    /// its own, so that the thread (or the UI thread afterwards) can read the error its request met.
    /// </summary>
    public static class Http
    {
        public const int HTTP_OK = 0;
        public const int HTTP_NG = -98;
        /// <summary>The request was not sent: no host is configured or the address may not be reached.</summary>
        public const int HTTP_NOT_PERMITTED = -99;

        /// <summary>Most entries kept while they are idle.</summary>
        private const int MAX_ENTRIES = 20;

        private static readonly object lock_ = new object();
        private static readonly List<HttpThread> httpThreads_ = new List<HttpThread>();

        /// <summary>Copied into every exchange object made here.</summary>
        public static bool IsRetryEnable { get; set; }

        /// <summary>One calling thread's exchange object.</summary>
        public sealed class HttpThread
        {
            public readonly Thread thread_;
            public HttpObject http_;
            public bool connect_;

            public HttpThread(Thread thread, HttpObject http)
            {
                thread_ = thread;
                http_ = http;
            }
        }

        /// <summary>Number of entries held (tests).</summary>
        internal static int EntryCount
        {
            get { lock (lock_) return httpThreads_.Count; }
        }

        /// <summary>Forgets every entry (tests).</summary>
        internal static void Clear()
        {
            lock (lock_) httpThreads_.Clear();
        }

        /// <summary>Posts <paramref name="send"/> (a GET without it) and returns the first reply block.</summary>
        public static byte[] Connect(string url, byte[]? send, bool check)
        {
            byte[][] blocks = Connect(url, send, check, false);
            return blocks.Length > 0 ? blocks[0] : Array.Empty<byte>();
        }

        /// <summary>As <see cref="Connect(string, byte[], bool)"/>, taking a reply of at most <paramref name="maxReply"/> bytes.</summary>
        public static byte[] Connect(string url, byte[]? send, bool check, int maxReply)
        {
            byte[][] blocks = Connect(url, send, check, false, maxReply);
            return blocks.Length > 0 ? blocks[0] : Array.Empty<byte>();
        }

        /// <summary>One exchange on the calling thread's own object; the reply cut into blocks when split.</summary>
        public static byte[][] Connect(string url, byte[]? send, bool check, bool split) => Connect(url, send, check, split, HttpRequests.MAX_REPLY);

        /// <summary>
        /// One exchange on the calling thread's own object, taking a reply of at most <paramref name="maxReply"/>
        /// bytes: a longer one is read no further and fails as a transport error.
        /// </summary>
        public static byte[][] Connect(string url, byte[]? send, bool check, bool split, int maxReply)
        {
            HttpThread entry = Select();
            try
            {
                if (Config.DEBUG && IApplication.CheckUiThread())
                {
                    VenmarPlugin.ShowToast("UIスレッドで通信が行われました。\niOS版ではフリーズします。\n" + url, 1);
                }
                return entry.http_.Connect(url, send, check, split, maxReply);
            }
            finally
            {
                lock (lock_)
                {
                    httpThreads_.Remove(entry);
                    httpThreads_.Insert(0, entry);
                    entry.connect_ = false;
                }
            }
        }

        private static HttpThread Select()
        {
            Thread me = Thread.CurrentThread;
            lock (lock_)
            {
                HttpThread? entry = null;
                for (int i = 0; i < httpThreads_.Count; i++)
                {
                    if (httpThreads_[i].thread_ == me)
                    {
                        entry = httpThreads_[i];
                        httpThreads_.RemoveAt(i);
                        httpThreads_.Insert(0, entry);
                        break;
                    }
                }
                if (entry == null)
                {
                    entry = new HttpThread(me, new HttpObject(IsRetryEnable));
                    httpThreads_.Insert(0, entry);
                    if (httpThreads_.Count > MAX_ENTRIES)
                    {
                        for (int i = httpThreads_.Count - 1; i > 0; i--)
                        {
                            if (!httpThreads_[i].connect_)
                            {
                                httpThreads_.RemoveAt(i);
                                break;
                            }
                        }
                    }
                }
                entry.http_ = new HttpObject(IsRetryEnable);
                entry.connect_ = true;
                return entry;
            }
        }

        private static HttpObject? Lookup()
        {
            lock (lock_)
            {
                if (httpThreads_.Count == 0) return null;
                Thread me = Thread.CurrentThread;
                foreach (HttpThread e in httpThreads_)
                {
                    if (e.thread_ == me) return e.http_;
                }
                foreach (HttpThread e in httpThreads_)
                {
                    if (!e.connect_) return e.http_;
                }
                return httpThreads_[0].http_;
            }
        }

        /// <summary>Aborts every exchange in flight.</summary>
        public static void Interrupt()
        {
            lock (lock_)
            {
                foreach (HttpThread e in httpThreads_)
                {
                    if (!e.connect_) continue;
                    try
                    {
                        e.http_.Interrupt();
                    }
                    catch (Exception)
                    {
                    }
                }
            }
        }

        public static int GetErrorCode() => Lookup()?.GetErrorCode() ?? 0;

        public static string GetErrorText() => Lookup()?.GetErrorText() ?? "";

        public static string GetErrorText2() => Lookup()?.GetErrorText2() ?? "";

        public static string GetErrorUrl() => Lookup()?.GetErrorUrl() ?? "";

        public static int PopErrorCode() => Lookup()?.PopErrorCode() ?? 0;

        public static string PopErrorText() => Lookup()?.PopErrorText() ?? "";

        public static string PopErrorUrl() => Lookup()?.PopErrorUrl() ?? "";

        /// <summary>The text shown for a failure that brought no message of its own.</summary>
        internal static string DefaultErrorText()
        {
            return Language.Japanese()
                ? Language.TranslateText("通信を許可し電波状況<br>を確認して下さい", true) ?? ""
                : "Make sure to allow connection to network and<br>check your signal quality.";
        }

        /// <summary>With <see cref="Config.HTTPS"/> on: the configured host pairs applied in order, then every "http://" made "https://".</summary>
        public static string GetHttpsUrl(string url)
        {
            if (url == null) throw new ArgumentNullException(nameof(url));
            if (!Config.HTTPS) return url;
            foreach (KeyValuePair<string, string> pair in ServiceSettings.HttpsPairs)
            {
                if (pair.Key.Length > 0) url = url.Replace(pair.Key, pair.Value, StringComparison.Ordinal);
            }
            return url.Replace("http://", "https://", StringComparison.Ordinal);
        }

        /// <summary>
        /// The address a request may really go to: https as it is, plain http made https (plain http stays only
        /// for the loopback address with <see cref="ServiceSettings.AllowLoopbackHttp"/>); null for anything
        /// else (no host, another scheme).
        /// </summary>
        internal static string? PermittedUrl(string url)
        {
            if (!Uri.TryCreate(url, UriKind.Absolute, out Uri? uri) || uri.Host.Length == 0) return null;
            if (uri.Host.EndsWith(".invalid", StringComparison.OrdinalIgnoreCase)) return null;
            if (uri.Scheme == Uri.UriSchemeHttps) return url;
            if (uri.Scheme != Uri.UriSchemeHttp) return null;
            if (ServiceSettings.AllowLoopbackHttp && ServiceSettings.IsLoopback(uri.Host)) return url;
            return "https://" + url.Substring(url.IndexOf("://", StringComparison.Ordinal) + 3);
        }

        /// <summary>
        /// An address of the account or key servers as it may be used: plain http made https (plain http stays
        /// only for the loopback address with <see cref="ServiceSettings.AllowLoopbackHttp"/>); anything else
        /// as it is. Account traffic goes over https only.
        /// </summary>
        public static string SecureAddress(string url)
        {
            if (url == null) throw new ArgumentNullException(nameof(url));
            if (!url.StartsWith("http://", StringComparison.OrdinalIgnoreCase)) return url;
            if (ServiceSettings.AllowLoopbackHttp && Uri.TryCreate(url, UriKind.Absolute, out Uri? uri) && ServiceSettings.IsLoopback(uri.Host)) return url;
            return "https://" + url.Substring("http://".Length);
        }

        /// <summary>The lines of an error reply's text, each trimmed of control characters and spaces.</summary>
        internal static List<string> ErrorLines(string text)
        {
            List<string> lines = new List<string>();
            if (text.Length == 0) return lines;
            foreach (string line in text.Split('\n'))
            {
                lines.Add(Trim(line));
            }
            return lines;
        }

        private static string Trim(string s)
        {
            int a = 0, b = s.Length;
            while (a < b && s[a] <= ' ') a++;
            while (b > a && s[b - 1] <= ' ') b--;
            return s.Substring(a, b - a);
        }

        /// <summary>
        /// The payload from <paramref name="start"/> on as blocks: one block when not split; else a run of
        /// [int32 big-endian length, bytes]. A length past the end or below 0 is the end-of-stream error.
        /// </summary>
        internal static byte[][] SplitBlocks(byte[] data, int start, bool split)
        {
            if (!split)
            {
                byte[] one = new byte[data.Length - start];
                Buffer.BlockCopy(data, start, one, 0, one.Length);
                return new[] { one };
            }
            List<byte[]> blocks = new List<byte[]>();
            int pos = start;
            while (pos < data.Length)
            {
                if (data.Length - pos < 4) throw new EOFException("split reply: cut length at " + pos);
                int n = (data[pos] << 24) | (data[pos + 1] << 16) | (data[pos + 2] << 8) | data[pos + 3];
                pos += 4;
                if (n < 0 || n > data.Length - pos) throw new EOFException("split reply: block of " + n + " bytes with " + (data.Length - pos) + " left");
                byte[] block = new byte[n];
                Buffer.BlockCopy(data, pos, block, 0, n);
                blocks.Add(block);
                pos += n;
            }
            return blocks.ToArray();
        }

        /// <summary>
        /// A stored raw reply read as the exchange would read it: null when the mark test fails (short or not
        /// "OK"); the blocks otherwise.
        /// </summary>
        internal static byte[][]? ReadStoredReply(byte[] data, bool check, bool split)
        {
            int skip = 0;
            if (check)
            {
                if (data.Length < 2 || data[0] != 0x4F || data[1] != 0x4B) return null;
                skip = data.Length > 2 ? 3 : 2;
            }
            return SplitBlocks(data, skip, split);
        }
    }
}
