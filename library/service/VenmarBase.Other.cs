using System;
using System.Collections.Generic;
using System.Globalization;
using System.IO;
using System.Text;

namespace venmar.util
{
    public abstract partial class VenmarBase
    {
        public const int MIGRATION_NONE = -1;
        public const int MIGRATION_START = 0;
        public const int MIGRATION_COMPLETE = 1;

        private static readonly byte[] zipMark_ = { 0x5A, 0x49, 0x50 };

        /// <summary>Offline: the requests answer their offline result; the app list and lineup are not updated.</summary>
        public static void SetOfflineMode(bool offline)
        {
            offlineMode_ = offline;
            IsUpdateAppList = !offline;
            IsUpdateLineup = !offline;
        }

        /// <summary>The common server, chosen on first use when <see cref="Init"/> did not set it.</summary>
        public string GetCommonServer()
        {
            if (string.IsNullOrEmpty(COMMON_SERVER)) COMMON_SERVER = IsDebugBuild() ? ServiceSettings.ComDev : ServiceSettings.ComPub;
            return COMMON_SERVER;
        }

        public static string MakeQuery(string query, int param) => MakeQuery(query, param.ToString(CultureInfo.InvariantCulture));

        // ---- the "ZIP" form of save data -----------------------------------------------------------------------

        /// <summary>"ZIP" and the compressed data when that is shorter (and, with verify, expands back exactly); else the data.</summary>
        public static byte[]? Compress(byte[]? data, bool verify)
        {
            if (data == null || data.Length == 0) return data;
            try
            {
                byte[]? packed = Compressor.Compress(data);
                if (packed == null || packed.Length >= data.Length) return data;
                if (verify)
                {
                    byte[]? back = Compressor.Expand(packed);
                    if (back == null || !back.AsSpan().SequenceEqual(data)) return data;
                }
                byte[] result = new byte[3 + packed.Length];
                zipMark_.CopyTo(result, 0);
                packed.CopyTo(result, 3);
                return result;
            }
            catch (Exception e)
            {
                Log.Info(e);
                return data;
            }
        }

        /// <summary>The data behind a "ZIP" mark expanded; anything else as it is.</summary>
        public static byte[]? Expand(byte[]? data)
        {
            if (data == null) return null;
            if (data.Length <= 3 || data[0] != zipMark_[0] || data[1] != zipMark_[1] || data[2] != zipMark_[2]) return data;
            return Compressor.Expand(data.AsSpan(3).ToArray());
        }

        // ---- small requests ---------------------------------------------------------------------------------

        private static string Text(byte[]? block)
        {
            if (block == null) throw new IOException("empty reply");
            return Encoding.UTF8.GetString(block);
        }

        private static int IntReply(byte[]? block) => JInteger.ParseInt(Text(block).Trim());

        public string[] ConnectGift(string? pw)
        {
            if (OfflineMode) return Array.Empty<string>();
            string text = Text(Connect("gift.php" + MakeQuery("pw", pw)));
            List<string> lines = new List<string>();
            foreach (string l in text.Split('\n'))
            {
                string t = l.Trim();
                if (t.Length > 0) lines.Add(t);
            }
            return lines.ToArray();
        }

        public byte[]? ConnectRegistScore(string? m, string? s, string? r, string? all)
        {
            if (OfflineMode) return null;
            return Connect("regist_score.php" + MakeQuery("m", m) + MakeQuery("s", s) + MakeQuery("r", r) + MakeQuery("all", all));
        }

        public byte[]? ConnectGetScore(string? m)
        {
            if (OfflineMode) return null;
            return Connect("get_score.php" + MakeQuery("m", m));
        }

        public byte[]? ConnectRanking(string? m, string? r, string? p)
        {
            if (OfflineMode) return null;
            return Connect("ranking.php" + MakeQuery("m", m) + MakeQuery("r", r) + MakeQuery("p", p));
        }

        public string? ConnectMigrationStart(byte[]? data)
        {
            if (OfflineMode) return null;
            return Text(Connect("migration.php" + MakeQuery("mode", "start"), data));
        }

        public byte[]? ConnectMigrationRead(string? pw)
        {
            if (OfflineMode) return null;
            return Expand(Connect("migration.php" + MakeQuery("mode", "read") + MakeQuery("pw", pw)));
        }

        public int ConnectMigrationComplete(string? pw) =>
            OfflineMode ? -1 : IntReply(Connect("migration.php" + MakeQuery("mode", "complete") + MakeQuery("pw", pw)));

        public int ConnectMigrationCancel(string? pw) =>
            OfflineMode ? -1 : IntReply(Connect("migration.php" + MakeQuery("mode", "cancel") + MakeQuery("pw", pw)));

        public long ConnectMigrationCheck(string? pw, int backUserid)
        {
            if (OfflineMode) return -1;
            string text = Text(Connect("migration.php" + MakeQuery("mode", "check") + MakeQuery("pw", pw) + MakeQuery("back_userid", backUserid)));
            return long.TryParse(text.Trim(), NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out long v) && v >= 1 ? v : -1;
        }

        public int ConnectMigrationState(string? pw) =>
            OfflineMode ? -1 : IntReply(Connect("migration.php" + MakeQuery("mode", "state") + MakeQuery("pw", pw)));

        /// <summary>Registers the push token directly, without login step or after-request work.</summary>
        public void ConnectNotificationRegist(string? gcmId)
        {
            if (OfflineMode) return;
            HttpConnect(MakeUrl("notification.php" + MakeQuery("friendid", GetFriendId()) + MakeQuery("mode", "regist") + MakeQuery("gcmid", gcmId)), null, true);
        }

        /// <summary>Sends a push message to a friend; nothing offline, for the stand-by service or with push switched off.</summary>
        public virtual void ConnectNotificationSend(string? friendId, string? text, string? key)
        {
            if (OfflineMode || this is VenmarDummy) return;
            NotifyManager? m = NotifyManager.instance_;
            if (m != null && !m.IsPushEnable())
            {
                Log.Info("push notifications are switched off");
                return;
            }
            Connect("notification.php" + MakeQuery("friendid", GetFriendId()) + MakeQuery("mode", "send") + MakeQuery("to_friendid", friendId) + MakeQuery("key", key),
                Encoding.UTF8.GetBytes(text ?? ""));
        }

        private string LangPackScript()
        {
            string common = GetCommonServer();
            if (common.Length == 0) throw new IOException("network not permitted: no common server is set");
            return NormaliseHost(common) + "com/cgi/langpack.php";
        }

        public bool ConnectLangPackCheck(string? file, int ver, int hash) =>
            IntReply(Connect(LangPackScript() + "?" + MakeQuery("mode", "check").Substring(1) + MakeQuery("file", file) + MakeQuery("ver", ver) + MakeQuery("hash", hash))) == 1;

        public void ConnectLangPackSet(string? file, int ver, int hash, string? data) =>
            Connect(LangPackScript() + "?" + MakeQuery("mode", "set").Substring(1) + MakeQuery("file", file) + MakeQuery("ver", ver) + MakeQuery("hash", hash),
                Encoding.UTF8.GetBytes(data ?? ""));

        public byte[][]? ConnectLangPackLib() =>
            Connect(LangPackScript() + "?" + MakeQuery("mode", "lib").Substring(1) + MakeQuery("lang", JLocale.GetDefault().ToString()), true);

        public byte[][]? ConnectLangPackLib(string? fromLang, string? toLang) =>
            Connect(LangPackScript() + "?" + MakeQuery("mode", "lib").Substring(1) + MakeQuery("from", fromLang) + MakeQuery("lang", toLang), true);

        /// <summary>
        /// Opens the language-pack page of the common server in the browser, at the same address the pack
        /// requests go to; nothing without a common server.
        /// </summary>
        public void ConnectLangPackWeb(string file, string? copyFile)
        {
            static string Clean(string s) => s.Replace(" ", "", StringComparison.Ordinal).Replace("\u3000", "", StringComparison.Ordinal);
            string common = NormaliseHost(GetCommonServer());
            if (common.Length == 0)
            {
                Log.Info("no common server: the language-pack page is not opened");
                return;
            }
            string url = common + "com/cgi/langpack.php?file=" + Clean(file);
            if (copyFile != null) url += "&file2=" + Clean(copyFile);
            Canvas.OpenBrowser(url);
        }

        /// <summary>An account operation; true when sent, false without a user id; true offline without a request.</summary>
        public virtual bool ConnectUser(string? mode, string? other)
        {
            if (OfflineMode) return true;
            int id = GetUserIdInt();
            if (id == -1) return false;
            using ByteArrayOutputStream os = new ByteArrayOutputStream();
            StreamUtil.WriteInt(os, id);
            if (!string.IsNullOrEmpty(other)) StreamUtil.WriteString(os, other);
            try
            {
                Connect("user_operation.php" + MakeQuery("pkg", PackageName()) + MakeQuery("c", JLocale.GetDefault().GetCountry()) + MakeQuery("mode", mode), os.ToByteArray());
            }
            catch (Exception e)
            {
                Log.Info(e);
                throw;
            }
            return true;
        }

        private static string SaveHost() => IsDebugBuild() && ServiceSettings.SaveDevHost.Length > 0 ? ServiceSettings.SaveDevHost : ServiceSettings.SaveHost;

        /// <summary>The name of the save server that holds this user.</summary>
        public string ConnectSaveServer()
        {
            string host = NormaliseHost(SaveHost());
            if (host.Length == 0) throw new IOException("network not permitted: no save server is set");
            return Text(Connect(host + "cgi/server.php?" + MakeQuery("pid", ProductNumberInt()).Substring(1) + MakeQuery("userid", GetUserId())));
        }

        private static int ProductNumberInt() => ServiceSettings.ProductNumber > 0 ? ServiceSettings.ProductNumber : Config.PID;

        /// <summary>Uploads save data (in the "ZIP" form when smaller) to the user's save server.</summary>
        public void ConnectSaveSet(byte[]? data)
        {
            byte[]? body = Compress(data, true);
            string address = NormaliseHost(SaveHost());
            string name = ConnectSaveServer().Trim();
            if (name.Length > 0)
            {
                string host = name.Split('/')[0].Split(':')[0];
                string scheme = ServiceSettings.AllowLoopbackHttp && ServiceSettings.IsLoopback(host) ? "http://" : "https://";
                string candidate = scheme + name + "/";
                if (!ServiceSettings.IsAllowedReplyUrl(candidate))
                {
                    throw new IOException("save server not allowed: " + name);
                }
                address = candidate;
            }
            Connect(address + "cgi/savedata.php?" + MakeQuery("mode", "set").Substring(1) + MakeQuery("pkg", PackageName()) + MakeQuery("userid", GetUserId()), body);
        }
    }
}
