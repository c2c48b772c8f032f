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

        public bool GetNewsDataFrmSrv()
        {
            try
            {
                byte[]? reply = GetNewsDataListFrmSrv();
                byteDataList_ = reply;
                if (reply == null || reply.Length == 0)
                {
                    return false;
                }
                Fill(reply);
                return true;
            }
            catch (Exception e) when (e is not JThreadAbortException)
            {
                Log.Info("サーバ取得に失敗したため、端末からお知らせ情報を復帰します。", e);
                return false;
            }
        }

        public bool GetNewsDataFrmDevice()
        {
            byte[]? list = ExistPreferences(FILE_NAME) ? GetPreferences(FILE_NAME) : null;
            if (list == null)
            {
                return false;
            }
            byteDataList_ = list;
            Fill(list);
            return true;
        }

        /// <summary>The list as the server sends it; with no portal server set, the exchange fails at once.</summary>
        public byte[]? GetNewsDataListFrmSrv()
        {
            if (domein_.Length == 0)
            {
                throw new System.IO.IOException("no news server is set");
            }
            return VenmarBase.Connect(domein_ + "com/cgi/getNews.php?lang=" + URLEncoder.Encode(GetLangCodeByNews()), null);
        }

        public byte[]? GetImgDataFrmSrv(string imgName)
        {
            try
            {
                if (imgPath_.Length == 0)
                {
                    throw new System.IO.IOException("no news image folder is set");
                }
                byte[] body = Http.Connect(imgPath_ + "getImgData.php?img=" + URLEncoder.Encode(imgName), null, false);
                return body.Length == 0 ? null : body;
            }
            catch (Exception e) when (e is not JThreadAbortException)
            {
                Log.Info("バナー画像の取得に失敗しました。", e);
                return null;
            }
        }

        // The four field lists from the list text; entries with fewer than four fields, or whose picture
        // name could leave the cache folder, are skipped.
        private void Fill(byte[] list)
        {
            List<string[]> entries = new List<string[]>();
            foreach (string piece in JString.New(list).Split('|'))
            {
                string entry = piece.Trim(TRIMMED);
                string[] f = entry.Split(DELIMITER);
                if (f.Length < 4 || !IsFileName(f[IMG_NAME]) || entries.Count >= MAX_ENTRIES)
                {
                    continue;
                }
                entries.Add(f);
            }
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
            if (name.Length == 0 || name == "." || name == ".." || name.Length > 128)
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
    }
}
