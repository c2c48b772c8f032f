using System;
using System.Collections.Generic;
using venmar.ui;
using venmar.util;
using game.rules.core;

namespace game.screens.online
{
    /// <summary>
    /// The maker's server news: entries of a banner picture, an introduction, a banner caption and a link,
    /// fetched with their banners from the app portal server and kept on this computer, whose copy serves
    /// when the server cannot be reached. A process-wide holder (<see cref="GetInstance"/>), made and set up
    /// but never pushed; its owner reads the lists once <see cref="isNewsActive"/> is true.
    /// <see cref="GetNewsData"/> blocks on the network and runs on a worker.
    /// </summary>
    public sealed class NewsForm : MyFormBase
    {
        public const int FORMID_NEWS = 913;

        public const string PRE_DIR = "news/";
        public const string FILE_NAME = "news.bin";
        public const char DELIMITER = '#';
        public const int IMG_NAME = 0;
        public const int INTRO = 1;
        public const int BNR_INTRO = 2;
        public const int URL = 3;

        /// <summary>The storage medium of the cache: the application's files folder.</summary>
        private const int MEDIA = 1;

        /// <summary>Most entries read from a list.</summary>
        public const int MAX_ENTRIES = 64;

        /// <summary>
        /// The longest list taken, from the server or from this computer's copy: a list of the most entries
        /// with every field at its longest fits in it. A longer one is no news list.
        /// </summary>
        public const int MAX_LIST_BYTES = 256 * 1024;

        /// <summary>The longest reply to the list's request: the longest list and the reply mark before it ("OK" and a line break).</summary>
        public const int MAX_REPLY_BYTES = MAX_LIST_BYTES + 3;

        /// <summary>The longest banner picture taken: many times what a banner of the screen's width holds.</summary>
        public const int MAX_BANNER_BYTES = 1024 * 1024;

        /// <summary>The longest picture name, introduction, banner caption and link address of an entry, in characters.</summary>
        public const int MAX_IMG_NAME = 128;
        public const int MAX_INTRO = 1024;
        public const int MAX_BNR_INTRO = 256;
        public const int MAX_URL = 1024;

        private static NewsForm? news_;

        /// <summary>The app portal server's base address and its news image folder (settings; none by default: offline).</summary>
        public static string domein_ = "";
        public static string imgPath_ = "";

        public byte[]? byteDataList_;
        public string[] imgNameList_ = Array.Empty<string>();
        public string[] introList_ = Array.Empty<string>();
        public string[] bnrIntroList_ = Array.Empty<string>();
        public string[] urlList_ = Array.Empty<string>();
        public byte[]?[] byteImgList_ = Array.Empty<byte[]?>();
        public Image?[] bnrImgList_ = Array.Empty<Image?>();
        private volatile bool active_;

        public NewsForm() : base(FORMID_NEWS)
        {
        }

        public static NewsForm GetInstance()
        {
            if (news_ == null)
            {
                NewsForm n = new NewsForm();
                n.Init();
                news_ = n;
            }
            return news_;
        }

        /// <summary>Forgets the holder (tests).</summary>
        internal static void Reset() => news_ = null;

        public override string ToString() => "NewsForm";

        public Image?[] GetBnrImgList() => bnrImgList_;

        public string[] GetIntroList() => introList_;

        public string[] GetBnrIntroList() => bnrIntroList_;

        public string[] GetUrlList() => urlList_;

        public bool isNewsActive() => active_;

        /// <summary>The language code without its dashes ("ja-JP" is sent as "jaJP").</summary>
        public static string GetLangCodeByNews() => Language.GetLanguageCode().Replace("-", "", StringComparison.Ordinal);

        /// <summary>
        /// The news from the server, else from this computer's copy; then every banner, from the copy or the
        /// server. A banner that cannot be had stops the run with the news not active. A list that came from
        /// the server is kept, banners first.
        /// </summary>
        public void GetNewsData()
        {
            bool fromServer = GetNewsDataFrmSrv();
            if (!fromServer && !GetNewsDataFrmDevice())
            {
                Log.Info("表示できるお知らせ情報がありません。");
                return;
            }
            int n = imgNameList_.Length;
            byteImgList_ = new byte[]?[n];
            bnrImgList_ = new Image?[n];
            for (int i = 0; i < n; i++)
            {
                string name = imgNameList_[i];
                byte[]? bytes = ExistPreferences(name) ? GetPreferences(name) : GetImgDataFrmSrv(name);
                if (bytes == null || bytes.Length == 0)
                {
                    return;
                }
                byteImgList_[i] = bytes;
                try
                {
                    bnrImgList_[i] = Image.Load(bytes, Image.Format.Default, Image.Filter.Default);
                }
                catch (IllegalFileException e)
                {
                    // bytes that are no picture: this banner cannot be had either
                    Log.Info("バナー画像の取得に失敗しました。", e);
                    return;
                }
            }
            if (fromServer)
            {
                SetNewsDataToDevice();
            }
            active_ = true;
        }

        /// <summary>
        /// The list from the server; false when the server cannot be reached or its reply is no news list
        /// (empty, too long, or without one whole entry), which then neither replaces the lists nor the copy
        /// kept on this computer.
        /// </summary>
        public bool GetNewsDataFrmSrv()
        {
            try
            {
                byte[]? reply = GetNewsDataListFrmSrv();
                List<string[]>? entries = ReadList(reply);
                if (entries == null)
                {
                    return false;
                }
                byteDataList_ = reply;
                Fill(entries);
                return true;
            }
            catch (Exception e) when (e is not JThreadAbortException)
            {
                Log.Info("サーバ取得に失敗したため、端末からお知らせ情報を復帰します。", e);
                return false;
            }
        }

        /// <summary>The list from this computer's copy; false when there is none, or what is kept is no news list.</summary>
        public bool GetNewsDataFrmDevice()
        {
            int size = SizeOfPreferences(FILE_NAME);
            byte[]? list = size > 0 && size <= MAX_LIST_BYTES ? GetPreferences(FILE_NAME) : null;
            List<string[]>? entries = ReadList(list);
            if (entries == null)
            {
                return false;
            }
            byteDataList_ = list;
            Fill(entries);
            return true;
        }

        /// <summary>The list as the server sends it; with no portal server set, the exchange fails at once.</summary>
        public byte[]? GetNewsDataListFrmSrv()
        {
            if (domein_.Length == 0)
            {
                throw new System.IO.IOException("no news server is set");
            }
            // a longer reply is not read past the longest list: the exchange fails, and the kept copy serves
            return VenmarBase.Connect(domein_ + "com/cgi/getNews.php?lang=" + URLEncoder.Encode(GetLangCodeByNews()), null, MAX_REPLY_BYTES);
        }

        public byte[]? GetImgDataFrmSrv(string imgName)
        {
            try
            {
                if (imgPath_.Length == 0)
                {
                    throw new System.IO.IOException("no news image folder is set");
                }
                byte[] body = Http.Connect(imgPath_ + "getImgData.php?img=" + URLEncoder.Encode(imgName), null, false, MAX_BANNER_BYTES);
                return body.Length == 0 ? null : body;
            }
            catch (Exception e) when (e is not JThreadAbortException)
            {
                Log.Info("バナー画像の取得に失敗しました。", e);
                return null;
            }
        }

        /// <summary>
        /// The entries of a list text, each its four fields; none when the bytes are no news list: empty, longer
        /// than <see cref="MAX_LIST_BYTES"/>, or without one whole entry. An entry with fewer than four fields,
        /// a field longer than its limit, or a picture name that could leave the cache folder is skipped; fields
        /// past the fourth are dropped; at most <see cref="MAX_ENTRIES"/> are taken. The text is walked piece
        /// by piece, so that what it costs stays near its own length.
        /// </summary>
        public static List<string[]>? ReadList(byte[]? list)
        {
            if (list == null || list.Length == 0 || list.Length > MAX_LIST_BYTES)
            {
                return null;
            }
            string text = JString.New(list);
            List<string[]> entries = new List<string[]>();
            for (int start = 0; start <= text.Length && entries.Count < MAX_ENTRIES;)
            {
                int end = text.IndexOf('|', start);
                if (end < 0)
                {
                    end = text.Length;
                }
                string[]? f = ReadEntry(text.AsSpan(start, end - start).Trim(TRIMMED));
                if (f != null)
                {
                    entries.Add(f);
                }
                start = end + 1;
            }
            return entries.Count > 0 ? entries : null;
        }

        private static readonly int[] FIELD_MAX = { MAX_IMG_NAME, MAX_INTRO, MAX_BNR_INTRO, MAX_URL };

        // The four fields of one entry, or none when it is not a whole entry; nothing is made of a piece that
        // is not one.
        private static string[]? ReadEntry(ReadOnlySpan<char> entry)
        {
            Span<int> starts = stackalloc int[4];
            Span<int> lengths = stackalloc int[4];
            int at = 0;
            for (int i = 0; i < 4; i++)
            {
                int length = entry.Slice(at).IndexOf(DELIMITER);
                if (length < 0)
                {
                    if (i < 3)
                    {
                        return null;
                    }
                    length = entry.Length - at;
                }
                if (length > FIELD_MAX[i])
                {
                    return null;
                }
                starts[i] = at;
                lengths[i] = length;
                at = Math.Min(entry.Length, at + length + 1);
            }
            string name = entry.Slice(starts[IMG_NAME], lengths[IMG_NAME]).ToString();
            if (!IsFileName(name))
            {
                return null;
            }
            return new[]
            {
                name,
                entry.Slice(starts[INTRO], lengths[INTRO]).ToString(),
                entry.Slice(starts[BNR_INTRO], lengths[BNR_INTRO]).ToString(),
                entry.Slice(starts[URL], lengths[URL]).ToString(),
            };
        }

        // The four field lists from the entries.
        private void Fill(List<string[]> entries)
        {
            imgNameList_ = GetDataFromList(entries, IMG_NAME);
            introList_ = GetDataFromList(entries, INTRO);
            bnrIntroList_ = GetDataFromList(entries, BNR_INTRO);
            urlList_ = GetDataFromList(entries, URL);
        }

        /// <summary>Every character up to and including the space: what an entry is trimmed of.</summary>
        private static readonly char[] TRIMMED = BuildTrimmed();

        private static char[] BuildTrimmed()
        {
            char[] c = new char[33];
            for (int i = 0; i <= 32; i++)
            {
                c[i] = (char)i;
            }
            return c;
        }

        // A banner's name becomes a file of the cache folder: letters, digits, dot, dash and underscore only, not "." or "..".
        private static bool IsFileName(string name)
        {
            if (name.Length == 0 || name == "." || name == ".." || name.Length > MAX_IMG_NAME)
            {
                return false;
            }
            foreach (char ch in name)
            {
                if (!(char.IsAsciiLetterOrDigit(ch) || ch == '.' || ch == '-' || ch == '_'))
                {
                    return false;
                }
            }
            return true;
        }

        public static string[] GetDataFromList(List<string[]> entries, int type)
        {
            string[] r = new string[entries.Count];
            for (int i = 0; i < r.Length; i++)
            {
                r[i] = entries[i][type];
            }
            return r;
        }

        public void SetNewsDataToDevice()
        {
            for (int i = 0; i < imgNameList_.Length; i++)
            {
                PutPreferences(imgNameList_[i], byteImgList_.Length > i ? byteImgList_[i] ?? Array.Empty<byte>() : Array.Empty<byte>());
            }
            PutPreferences(FILE_NAME, byteDataList_ ?? Array.Empty<byte>());
        }

        public static void PutPreferences(string key, byte[] data) => Storage.Write(MEDIA, true, PRE_DIR + key, data);

        public static byte[]? GetPreferences(string key) => Storage.Read(MEDIA, true, PRE_DIR + key);

        public static bool ExistPreferences(string key) => Storage.Exists(MEDIA, PRE_DIR + key);

        /// <summary>The length of a cache file, -1 when it is missing.</summary>
        public static int SizeOfPreferences(string key)
        {
            Storage? folder = Storage.Open(MEDIA, true, null);
            if (folder == null)
            {
                return -1;
            }
            try
            {
                return folder.GetSize(PRE_DIR + key);
            }
            finally
            {
                folder.Close();
            }
        }
    }
}
