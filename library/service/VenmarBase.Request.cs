/*
 * Builds the addresses of script requests, chooses the connection that carries them and runs the
 * work that follows a request. The static Connect methods are the usual way in: they log in when
 * needed, call MakeUrl, send through HttpConnect and then call Connected. HttpConnect asks the
 * batch recorder first, then uses the calling thread's ConnectObject if ReadyConnection made one,
 * and otherwise the shared Http. Login, time and version requests call HttpConnect directly and so
 * skip the automatic login and the follow-up work. DecodeUrl and Decode reverse the scrambling
 * done by MakeUrl and Encode, so each pair must change together.
 */
using System;
using System.Collections.Generic;
using System.Globalization;
using System.Text;
using System.Text.RegularExpressions;

namespace venmar.util
{
    public abstract partial class VenmarBase
    {
        /// <summary>
        /// Matches a script that already names its product folder, such as "/gm12/cgi/time.php";
        /// MakeUrl then puts only the host in front.
        /// </summary>
        [GeneratedRegex("/gm[0-9]+/cgi/", RegexOptions.CultureInvariant)]
        private static partial Regex productPath_ { get; }

        /// <summary>
        /// Guards connects_ in ReadyConnection, OwnConnection and ConnectObject.Dispose, which can
        /// run on different threads.
        /// </summary>
        private readonly object connectsLock_ = new object();
        private readonly List<ConnectObject> connects_ = new List<ConnectObject>();

        /// <summary>An exchange object owned by one thread until disposed; requests of that thread go through it.</summary>
        public sealed class ConnectObject : HttpObject, IDisposable
        {
            public readonly System.Threading.Thread thread_;
            public readonly VenmarBase base_;

            internal ConnectObject(VenmarBase owner) : base(false)
            {
                // The creating thread becomes the owner, and OwnConnection finds the object by it,
                // so it must be created on the thread that will send.
                thread_ = System.Threading.Thread.CurrentThread;
                base_ = owner;
            }

            public void Dispose()
            {
                // Once removed, the object is no longer found and the thread's requests go back to
                // Http. A second call finds nothing to remove.
                lock (base_.connectsLock_) base_.connects_.Remove(this);
            }
        }

        private static string PackageName() => VenmarPlugin.GetPackageName() ?? "";

        private static string ProductNumber() =>
            (ServiceSettings.ProductNumber > 0 ? ServiceSettings.ProductNumber : Config.PID).ToString(CultureInfo.InvariantCulture);

        // ---- URL building -------------------------------------------------------------------------------------

        /// <summary>"&amp;name=" and the URL-encoded value; "" for a null or empty value.</summary>
        public static string MakeQuery(string query, string? param)
        {
            // A parameter without a value is left out entirely, so callers can chain optional
            // ones.
            if (string.IsNullOrEmpty(param)) return "";
            string value = URLEncoder.Encode(param.Replace("\b", "", StringComparison.Ordinal), "UTF-8");
            string name = query;
            // Missing marks are added, so "c", "&c" and "c=" with the value "JP" all give "&c=JP".
            if (!name.StartsWith("&", StringComparison.Ordinal)) name = "&" + name;
            if (!name.EndsWith("=", StringComparison.Ordinal)) name += "=";
            return name + value;
        }

        public string MakeUrl(string cgi) => MakeUrl(cgi, null);

        public string MakeUrl(string cgi, byte[]? send) => MakeUrl(this, appliVersion_, GetUserId(), host_, cgi, send);

        /// <summary>The full request address: the script with the standard parameters scrambled into "_1", its digests, language, log level and package.</summary>
        public static string MakeUrl(VenmarBase? ks, int appliVersion, string? userId, string? host, string cgi, byte[]? send)
        {
            host ??= "";
            string prefix = "";
            string script = cgi;
            if ((cgi.StartsWith("http://", StringComparison.Ordinal) || cgi.StartsWith("https://", StringComparison.Ordinal)))
            {
                // The split is at the last slash of the whole text, so a slash inside a parameter
                // has to be URL-encoded, as MakeQuery does.
                int slash = cgi.LastIndexOf('/');
                prefix = cgi.Substring(0, slash + 1);
                script = cgi.Substring(slash + 1);
            }
            string baseName = BaseName(script);

            string parameters = "";
            int cut = script.IndexOf('?');
            // Callers append MakeQuery texts straight to the script name, so without a "?" the
            // first "&" starts the parameters.
            if (cut < 0) cut = script.IndexOf('&');
            if (cut >= 0)
            {
                parameters = script.Substring(cut + 1);
                script = script.Substring(0, cut);
                // The leading "&" lets the checks below find the first parameter as well as later
                // ones.
                if (parameters.Length > 0) parameters = "&" + parameters;
            }
            // Each standard parameter is added only when the script does not carry it, so a
            // caller's own value wins. An empty user id adds nothing.
            if (!parameters.Contains("&pid=", StringComparison.Ordinal)) parameters += MakeQuery("pid=", ProductNumber());
            if (!parameters.Contains("&ver=", StringComparison.Ordinal)) parameters += MakeQuery("ver=", appliVersion.ToString(CultureInfo.InvariantCulture));
            if (!parameters.Contains("&userid=", StringComparison.Ordinal)) parameters += MakeQuery("userid=", userId);
            if (!parameters.Contains("&pkg=", StringComparison.Ordinal)) parameters += MakeQuery("pkg=", PackageName());
            // A script written as "x.php?&a=1" has two "&" at the start by now; one is removed.
            parameters = parameters.Replace("&&", "&", StringComparison.Ordinal);
            if (parameters.Length > 0) script = script + "?" + parameters.Substring(1);

            string url;
            if (prefix.Length > 0)
            {
                url = prefix + script;
            }
            else if (script.Contains("virtual_currency.php", StringComparison.Ordinal))
            {
                // The currency script has its own server, so the given host is not used.
                url = (ks ?? GetInstance()).GetPaymentHost() + "vc/cgi/" + script;
            }
            else
            {
                if (productPath_.IsMatch(script)) url = host + script;
                else
                {
                    bool mobile = Config.APPLI_TYPE == Config.APPLITYPE_ANDROID || Config.APPLI_TYPE == Config.APPLITYPE_IPHONE;
                    // On a phone with product 7, "time.php" becomes the host followed by
                    // "android/gm7/cgi/time.php".
                    url = host + (mobile ? "android" : "") + "/gm" + ProductNumber() + "/cgi/" + script;
                }
                // Only addresses built from the host reach this hook; full addresses and the
                // currency script do not.
                if (ks != null) url = ks.Proc_changeUrl(url, script);
            }

            StringBuilder outer = new StringBuilder();
            int q = url.IndexOf('?');
            if (q >= 0)
            {
                byte[] query = Encoding.UTF8.GetBytes(url.Substring(q + 1));
                url = url.Substring(0, q);
                // The bytes change in place, so Base64 takes the scrambled query. "_2" is the
                // digest of the Base64 text before URL encoding, not of the value as it stands in
                // the address.
                Encrypter.Encode(query, ServiceSettings.QueryKey);
                string b64 = Base64.Encode(query);
                outer.Append("&_1=").Append(URLEncoder.Encode(b64, "UTF-8"));
                outer.Append("&_2=").Append(MD5.GetValue(Encoding.UTF8.GetBytes(b64)));
            }
            // The digest covers the body as it is now, so the body has to be final before the
            // address is built.
            if (send != null) outer.Append("&_3=").Append(MD5.GetValue(send));
            outer.Append("&hl=").Append(Language.Japanese() ? "ja" : "en");
            outer.Append("&log=").Append((ks?.GetLogLevel(baseName) ?? 222).ToString(CultureInfo.InvariantCulture));
            outer.Append("&pkg=").Append(PackageName());
            // The tag itself is scrambled inside "_1" by now, so "sus" repeats it in the clear.
            if (script.Contains("startUpSync", StringComparison.Ordinal)) outer.Append("&sus=1");
            return url + "?" + outer.ToString(1, outer.Length - 1);
        }

        /// <summary>
        /// "/gm7/cgi/time.php?a=1" gives "time"; a text with neither ".php" nor ".cgi" comes back
        /// whole. MakeUrl looks up the log level by this name.
        /// </summary>
        private static string BaseName(string script)
        {
            int end = script.IndexOf(".php", StringComparison.Ordinal);
            if (end < 0) end = script.IndexOf(".cgi", StringComparison.Ordinal);
            if (end < 0) return script;
            string front = script.Substring(0, end);
            return front.Substring(front.LastIndexOf('/') + 1);
        }

        /// <summary>The readable form of a built address: the clear query in place of "_1", without "_2", "hl" and "log".</summary>
        public static string DecodeUrl(string url)
        {
            int at = url.IndexOf("_1=", StringComparison.Ordinal);
            if (at >= 0)
            {
                int end = url.IndexOf('&', at);
                if (end < 0) end = url.Length;
                string value = url.Substring(at + 3, end - at - 3);
                // URL decoding comes before Base64, the reverse of MakeUrl. When Base64 yields
                // null, the query part is left empty.
                byte[]? bytes = Base64.Decode(URLDecoder.Decode(value, "UTF-8"));
                string clear = "";
                if (bytes != null)
                {
                    Encrypter.Decode(bytes, ServiceSettings.QueryKey);
                    clear = Encoding.UTF8.GetString(bytes);
                }
                url = url.Substring(0, at) + clear + url.Substring(end);
            }
            url = URLDecoder.Decode(url, "UTF-8");
            int q = url.IndexOf('?');
            if (q < 0) return url;
            List<string> kept = new List<string>();
            foreach (string p in url.Substring(q + 1).Split('&'))
            {
                if (p.StartsWith("_2=", StringComparison.Ordinal) || p.StartsWith("hl=", StringComparison.Ordinal) || p.StartsWith("log=", StringComparison.Ordinal)) continue;
                // The package stands both in the scrambled query and outside it, so the second
                // copy is dropped here.
                if (kept.Contains(p)) continue;
                kept.Add(p);
            }
            return url.Substring(0, q) + "?" + string.Join("&", kept);
        }

        /// <summary>The payment server: the development one in debug builds or for a non-public account.</summary>
        public string GetPaymentHost() =>
            IsDebugBuild() || accountType_ != 1 ? ServiceSettings.PaymentDev : ServiceSettings.PaymentPub;

        // ---- sending -----------------------------------------------------------------------------------------

        public byte[]? HttpConnect(string url, byte[]? send, bool check)
        {
            byte[][] blocks = HttpConnect(url, send, check, false);
            return blocks.Length > 0 ? blocks[0] : null;
        }

        /// <summary>A recorded batch answer when batching is on; else the calling thread's connection object or <see cref="Http"/>.</summary>
        public byte[][] HttpConnect(string url, byte[]? send, bool check, bool split) => HttpConnect(url, send, check, split, HttpRequests.MAX_REPLY);

        /// <summary>As <see cref="HttpConnect(string, byte[], bool, bool)"/>, taking a reply of at most <paramref name="maxReply"/> bytes.</summary>
        public byte[][] HttpConnect(string url, byte[]? send, bool check, bool split, int maxReply)
        {
            if (isStartConnectBatching_)
            {
                // A null answer means that the request is sent in the normal way.
                byte[][]? cached = RegistConnectBatching(url, send, check, split);
                if (cached != null) return cached;
            }
            ConnectObject? own = OwnConnection();
            return own != null ? own.Connect(url, send, check, split, maxReply) : Http.Connect(url, send, check, split, maxReply);
        }

        private ConnectObject? OwnConnection()
        {
            System.Threading.Thread me = System.Threading.Thread.CurrentThread;
            lock (connectsLock_)
            {
                // If a thread made more than one object, the oldest one still in the list is used.
                foreach (ConnectObject c in connects_)
                {
                    if (c.thread_ == me) return c;
                }
            }
            return null;
        }

        /// <summary>The error code of the calling thread's last exchange: its connection object's, else <see cref="Http"/>'s.</summary>
        protected int LastErrorCode() => OwnConnection()?.GetErrorCode() ?? Http.GetErrorCode();

        public static byte[]? Connect(string? cgi) => First(Connect(cgi, null, false, true));

        public static byte[]? Connect(string? cgi, byte[]? send) => First(Connect(cgi, send, false, true));

        public static byte[][]? Connect(string? cgi, bool split) => Connect(cgi, null, split, true);

        private static byte[]? First(byte[][]? blocks) => blocks == null || blocks.Length == 0 ? null : blocks[0];

        /// <summary>Logs in when needed, sends the script and runs the after-request work.</summary>
        public static byte[][]? Connect(string? cgi, byte[]? send, bool split, bool autoLogin) => Connect(cgi, send, split, autoLogin, HttpRequests.MAX_REPLY);

        /// <summary>A script whose reply (with its reply mark) is at most <paramref name="maxReply"/> bytes; the first block.</summary>
        public static byte[]? Connect(string? cgi, byte[]? send, int maxReply) => First(Connect(cgi, send, false, true, maxReply));

        /// <summary>As <see cref="Connect(string, byte[], bool, bool)"/>, taking a reply of at most <paramref name="maxReply"/> bytes.</summary>
        public static byte[][]? Connect(string? cgi, byte[]? send, bool split, bool autoLogin, int maxReply)
        {
            VenmarBase ks = GetInstance();
            // Login comes first because MakeUrl reads the user id and host_ at the moment it is
            // called.
            if (autoLogin && cgi != null && !OfflineMode && !ks.IsLogin()) ks.ConnectLogin(false, false);
            byte[][]? blocks = null;
            if (cgi != null) blocks = ks.HttpConnect(ks.MakeUrl(cgi, send), send, true, split, maxReply);
            // Reached only when the request did not throw. A null cgi sends nothing but still gets
            // here, so it runs the follow-up work alone.
            if (!OfflineMode && autoLogin) ks.Connected(cgi, send, split);
            return blocks;
        }

        /// <summary>After a request: the push token, the counters and the queued tasks, each failing alone.</summary>
        public virtual void Connected(string? cgi, byte[]? send, bool split)
        {
            // Each step has its own catch, so a failing one neither stops the next nor turns the
            // finished request into an error.
            try
            {
                NotificationToken();
            }
            catch (Exception e)
            {
                Log.Info(e);
            }
            try
            {
                ConnectAccessCounter();
            }
            catch (Exception)
            {
            }
            try
            {
                ExecuteConnectTask();
            }
            catch (Exception)
            {
            }
        }

        /// <summary>Registers a new push token with the server; a failure keeps the old one.</summary>
        private void NotificationToken()
        {
            NotifyManager? m = NotifyManager.instance_;
            if (m == null || !m.IsPushEnable()) return;
            string? token = VenmarPlugin.GetGCMRegistrationId();
            if (string.IsNullOrEmpty(token) || token == gcmId_) return;
            ConnectNotificationRegist(token);
            // Stored only after the registration has returned; if that throws, gcmId_ still
            // differs from the token and the next request tries again.
            gcmId_ = token;
        }

        /// <summary>Makes the calling thread's own connection object; disposing it ends that.</summary>
        public virtual IDisposable ReadyConnection()
        {
            // Call this on the thread that will send, and dispose the result, or the entry stays
            // in connects_.
            ConnectObject c = new ConnectObject(this);
            lock (connectsLock_) connects_.Add(c);
            return c;
        }

        // ---- the base's own requests --------------------------------------------------------------------------

        /// <summary>The login reply's lines; none when offline.</summary>
        public string[]? CgiLogin(string? userid, string? c, string? pkg, string? r, byte[]? send)
        {
            if (OfflineMode) return null;
            string script = "login.php" + MakeQuery("userid", userid) + MakeQuery("c", c) + MakeQuery("pkg", pkg) + MakeQuery("r", r);
            // The hook can replace script and body, so it has to run before MakeUrl, which puts
            // the script and the body's digest into the address.
            OnPreConnection(ref script, ref send);
            string url = MakeUrl(script, send);
            // Connect is not used here, since it would start a login while the user is not yet
            // logged in.
            byte[]? reply = HttpConnect(url, send, true);
            OnPostConnection(script, send, reply);
            return StringUtil.Split(JString.New(reply ?? Array.Empty<byte>()), "\n");
        }

        public string CgiTime()
        {
            // The offline answer has the same text form as the server's, so ConnectTime needs no
            // special case.
            if (OfflineMode) return JSystem.GameTimeMillis().ToString(CultureInfo.InvariantCulture);
            return Encoding.UTF8.GetString(HttpConnect(MakeUrl("time.php"), null, true) ?? Array.Empty<byte>());
        }

        /// <summary>Asks the server's time and sets the synchronised clock with it.</summary>
        public virtual void ConnectTime()
        {
            // A reply that is not a whole number throws before SetTime is called, so the clock
            // stays as it was.
            ClockTime.SetTime(long.Parse(CgiTime().Trim(), NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture), 10);
        }

        public string CgiVersion()
        {
            if (OfflineMode) return "100";
            return Encoding.UTF8.GetString(HttpConnect(MakeUrl("version.php"), null, true) ?? Array.Empty<byte>());
        }

        public void ConnectVersion() => latestVersion_ = JInteger.ParseInt(CgiVersion().Trim());

        // ---- debug list-text encoder ------------------------------------------------------------------------------

        /// <summary>A text as a list of numbers (debug builds; else "").</summary>
        public static string Encode(string src)
        {
            if (!Config.DEBUG) return "";
            // The text goes through UTF-8 and Base64, is scrambled in place and is then written as
            // decimal bytes with commas. Decode takes those numbers as an int array and goes back
            // the same way.
            byte[] b = Encoding.UTF8.GetBytes(Base64.Encode(Encoding.UTF8.GetBytes(src)));
            Encrypter.Encode(b, ServiceSettings.ListKey);
            string[] parts = new string[b.Length];
            for (int i = 0; i < b.Length; i++) parts[i] = b[i].ToString(CultureInfo.InvariantCulture);
            return string.Join(",", parts);
        }

        public static string Decode(int[] src)
        {
            byte[] b = new byte[src.Length];
            // The values are meant to be 0 to 255; the cast keeps only the low 8 bits.
            for (int i = 0; i < src.Length; i++) b[i] = (byte)src[i];
            Encrypter.Decode(b, ServiceSettings.ListKey);
            byte[]? raw = Base64.Decode(Encoding.UTF8.GetString(b));
            return raw == null ? "" : Encoding.UTF8.GetString(raw);
        }
    }
}
