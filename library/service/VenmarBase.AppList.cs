/*
 * Parses, keeps and refreshes the list of the maker's apps. The static LoadAppList turns a block
 * of bytes, a date stamp followed by a comma-separated table, into records, and TakeAppList swaps
 * them in only when the stamp beats appListDate_. The parameterless LoadAppList feeds it the
 * resource and then the stored copy, while ConnectAppList feeds it a server reply and writes that
 * reply back in scrambled form. GetAppList reads the held list, loading it first when it is empty,
 * and returns a filtered copy.
 */
using System;
using System.Collections.Generic;
using System.Globalization;

namespace venmar.util
{
    /// <summary>One of the maker's apps with its store identities and release state.</summary>
    public struct GameAppli
    {
        public int Pid;
        public string? Language;
        public string? Name;
        public string? AndPkg;
        public int AndPrice;
        /// <summary>
        /// -1 marks no release on the platform; any other value, 0 included, counts as released.
        /// </summary>
        public int AndDate;
        public string? IOSPkg;
        public string? IOSId;
        public int IOSPrice;
        public int IOSDate;

        public bool IsReleaseAndroid() => AndDate != -1;

        public bool IsReleaseIOS() => IOSDate != -1;
    }

    public abstract partial class VenmarBase
    {
        public const string APPLIST_FILE = "app/list.bin";
        public const string APPLIST_RESOURCE = "applist.txt";

        /// <summary>Most apps one list may hold.</summary>
        private const int MAX_APPS = 10000;

        protected GameAppli[] appList_ = Array.Empty<GameAppli>();
        /// <summary>
        /// Starts at 0, so data stamped 0 or lower is not taken.
        /// </summary>
        protected int appListDate_;

        public int GetAppListDate() => appListDate_;

        /// <summary>Parses app list data: the date stamp and the table. Empty data gives no apps and the date -1.</summary>
        public static GameAppli[] LoadAppList(byte[]? data, out int date)
        {
            date = -1;
            if (data == null || data.Length == 0) return Array.Empty<GameAppli>();
            using ByteArrayInputStream stream = new ByteArrayInputStream(data);
            date = StreamUtil.ReadInt(stream);
            string table = StreamUtil.ReadString(stream) ?? "";
            string[] lines = table.Split('\n');
            // The header line holds numeric column ids, so columns may come in any order. A header
            // of "0,2,12" gives column[0]=0, column[2]=1 and column[12]=2; ids not listed stay -1,
            // and a repeated id keeps its last position.
            string[] header = lines[0].Split(',');
            int[] column = new int[50];
            Array.Fill(column, -1);
            for (int j = 0; j < header.Length; j++)
            {
                int id = JInteger.ParseInt(header[j]);
                if (id < 0 || id >= 50) throw new FormatException("app list column id " + id);
                column[id] = j;
            }
            if (lines.Length - 1 > MAX_APPS) throw new FormatException("app list of " + (lines.Length - 1) + " apps");
            List<GameAppli> apps = new List<GameAppli>();
            for (int i = 1; i < lines.Length; i++)
            {
                string[] f = lines[i].Split(',');
                string? Field(int id)
                {
                    int j = column[id];
                    if (j < 0) return null;
                    // A column missing from the header gives null and a default, but a row that
                    // ends before a listed column is an error. A trailing line break therefore
                    // fails when a column that is read sits past the first position.
                    if (j >= f.Length) throw new FormatException("app list line " + i + " is short");
                    return f[j];
                }
                int Int(int id, int none) { string? v = Field(id); return v == null ? none : JInteger.ParseInt(v); }
                int Date(int id)
                {
                    string? v = Field(id);
                    if (v == null) return -1;
                    long d = long.Parse(v, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture);
                    // Stamps below -1 become 0 and so count as released: -5 gives 0, while -1
                    // stays -1.
                    return (int)(d < -1 ? 0 : d);
                }
                apps.Add(new GameAppli
                {
                    Pid = Int(0, 0),
                    Language = Field(1)?.ToLowerInvariant().Trim(),
                    Name = Field(2),
                    AndPkg = Field(10),
                    AndPrice = Int(11, 0),
                    AndDate = Date(12),
                    IOSId = Field(20),
                    IOSPrice = Int(21, 0),
                    IOSDate = Date(22),
                    IOSPkg = Field(23),
                });
            }
            return apps.ToArray();
        }

        /// <summary>Takes parsed list data when its date stamp is newer than the list held.</summary>
        protected void TakeAppList(byte[]? data)
        {
            // Parsing comes first: malformed data throws before either field changes, so the held
            // list survives.
            GameAppli[] apps = LoadAppList(data, out int date);
            if (date > appListDate_)
            {
                appList_ = apps;
                appListDate_ = date;
            }
        }

        /// <summary>Brings the list up to the newest local source: the resource, then the stored copy.</summary>
        public void LoadAppList()
        {
            try
            {
                // Each source has its own try, so a bad resource does not keep the stored copy
                // from being read.
                byte[]? res = Storage.Read(3, true, APPLIST_RESOURCE);
                if (res != null) TakeAppList(res);
            }
            catch (Exception e)
            {
                Log.Info(e);
            }
            try
            {
                byte[]? stored = Storage.Read(1, true, APPLIST_FILE);
                if (stored == null) return;
                // Decode works in place on the array, so it must run before the parse.
                Encrypter.Decode(stored);
                TakeAppList(stored);
            }
            catch (Exception e)
            {
                Log.Info(e);
            }
        }

        protected void LoadStoredAppList() => LoadAppList();

        /// <summary>A newer list from the common server, or null.</summary>
        public byte[]? ConnectAppList(int localFileDate)
        {
            if (!IsUpdateAppList) return null;
            string common = NormaliseHost(GetCommonServer());
            if (common.Length == 0) throw new System.IO.IOException("network not permitted: no common server is set");
            byte[]? reply = Connect(common + "com/cgi/appli.php?mode=update&date=" + localFileDate.ToString(CultureInfo.InvariantCulture));
            // An empty reply counts as no newer list, the same as null.
            return reply == null || reply.Length == 0 ? null : reply;
        }

        /// <summary>The start-up step: fetch a newer list, take it and store it scrambled.</summary>
        public void ConnectAppList()
        {
            byte[]? reply = ConnectAppList(appListDate_);
            if (reply == null) return;
            // Taking comes before storing, so a reply that does not parse throws and leaves the
            // stored copy as it was.
            TakeAppList(reply);
            // Encode scrambles its array in place, hence the copy.
            byte[] stored = (byte[])reply.Clone();
            Encrypter.Encode(stored);
            Storage.Write(1, true, APPLIST_FILE, stored);
        }

        /// <summary>A filtered copy of the list: by the current language and by release on the running platform.</summary>
        public GameAppli[] GetAppList(bool languageOnly, bool releaseOnly)
        {
            if (appList_.Length == 0) LoadAppList();
            bool ja = Language.Japanese();
            // "en" entries are for English itself; every other language (French, ...) sees all entries
            bool en = !ja && Language.GetLanguage() == Language.Languages.English;
            List<GameAppli> kept = new List<GameAppli>();
            foreach (GameAppli a in appList_)
            {
                // An entry without a language passes whatever the current language is.
                if (languageOnly && !string.IsNullOrEmpty(a.Language))
                {
                    if (ja && a.Language != "ja") continue;
                    if (en && a.Language != "en") continue;
                }
                if (releaseOnly)
                {
                    int type = Config.APPLI_TYPE;
                    if (type == Config.APPLITYPE_ANDROID && !a.IsReleaseAndroid()) continue;
                    if (type == Config.APPLITYPE_IPHONE && !a.IsReleaseIOS()) continue;
                    // GameAppli has no release date for Steam, so releaseOnly gives an empty list
                    // there.
                    if (type == Config.APPLITYPE_STEAM) continue;
                }
                kept.Add(a);
            }
            return kept.ToArray();
        }
    }
}
