using System;
using System.Globalization;
using System.Text;
using venmar.util;
using game.rules.data;
using game.rules.shop;

namespace game.rules.core
{
    // The game's own requests to its server scripts: the version registration of the boot, the access
    // counter, the network user id, the purchase and coin-use registrations, scores and ranking; the
    // request key data that signs them; the coin-use counters; and the text coder for byte blocks. Every
    // request is one blocking exchange and runs on a worker thread. Parameter values are URL-encoded. With
    // no server configured (the default) the addresses have no host and every request fails at once as
    // offline (Http.GetErrorCode() is Http.HTTP_NOT_PERMITTED), without touching the network.
    public partial class AppData
    {
        public const int PHPSECURE_KEY = 0;
        public const int PHPSECURE_KEYWORD = 1;

        /// <summary>The request key code shared with the server: 11 lowercase letters, a setting (GameSettings).</summary>
        public static string PHPSECURE_KEY_CODE => GameSettings.RequestKeyCode;

        /// <summary>The shared result of <see cref="GetCoinUseInfoAry"/>.</summary>
        public static readonly int[] coinUseInfoAry = new int[10];

        private static string Ver => APPLI_VERSION.ToString(CultureInfo.InvariantCulture);

        private static string I(int v) => v.ToString(CultureInfo.InvariantCulture);

        // ---- addresses ----------------------------------------------------------------------------

        /// <summary>query + the URL-encoded param; "" (the whole parameter dropped) when param is null.</summary>
        public static string MakeQuery(string query, string? param)
        {
            return param == null ? "" : query + URLEncoder.Encode(param);
        }

        /// <summary>The address of a script of the hub's list: the script prefix (the server's script folder by default) and the entry.</summary>
        public static string GetCgiUrl(int cgiId)
        {
            return (URL_CGI ?? MyConfig.GetServerBase()) + CGI[cgiId];
        }

        public static string CgiRegistURL(string? cm, string? r)
        {
            return GetCgiUrl(CGI_REGIST) + MakeQuery("&cm=", cm) + MakeQuery("&r=", r);
        }

        /// <summary>The version registration; the reply (after its "OK" mark) is two lines, the second the newest version.</summary>
        public static byte[] CgiRegist(string? cm, string? r)
        {
            return Http.Connect(CgiRegistURL(cm, r), null, true);
        }

        /// <summary>
        /// True when the last exchange of this thread failed because no server is set or the network may not
        /// be used: the game is offline.
        /// </summary>
        public static bool IsOfflineError()
        {
            return !Config.INTERNET || Http.GetErrorCode() == Http.HTTP_NOT_PERMITTED;
        }

        // ---- request key data ---------------------------------------------------------------------

        /// <summary>
        /// The key data of a signed request: [0] the URL-encoded Base64 of a fresh 4-byte salt, [1] the Base64
        /// of the key code XORed with the salt. Each call draws a new salt.
        /// </summary>
        public static string[] MakePHPSecureKeyData(string keyCode)
        {
            byte[] key = Encoding.UTF8.GetBytes(keyCode);
            int value = new Random().Next(int.MaxValue);
            byte[] salt = EncodeUtil.IntToByteAry(value, false);
            Encrypter.Encode(key, salt);
            return new[] { URLEncoder.Encode(Base64.Encode(salt)), Base64.Encode(key) };
        }

        // The key text [0] is already URL-encoded: it goes into the address as it is.
        private static string KeyQuery(string[] key) => "&key=" + key[PHPSECURE_KEY];

        private static byte[] KeyBody(string[] key) => Encoding.UTF8.GetBytes(key[PHPSECURE_KEYWORD]);

        // ---- access counter and user id ------------------------------------------------------------

        /// <summary>The signed access counter of <paramref name="type"/> ("shop" from the coin shop); the reply as it came.</summary>
        public byte[] CgiAccessCounter(string? type)
        {
            string[] key = MakePHPSecureKeyData(PHPSECURE_KEY_CODE);
            string url = MyConfig.URL_ACCESS_COUNTR
                         + MakeQuery("&ver=", Ver)
                         + MakeQuery("&type=", type)
                         + MakeQuery("&userid=", GetNetUserId())
                         + KeyQuery(key)
                         + MakeQuery("&pkg=", PackageName())
                         + MakeQuery("&timezone=", sysSave_?.strs?[SYSSAVES_BOOT_TIMEZONE]);
            return Http.Connect(url, KeyBody(key), false);
        }

        private static string PackageName()
        {
            try
            {
                return IApplication.instance_?.GetPackageName() ?? "";
            }
            catch (Exception e) when (e is not JThreadAbortException)
            {
                Log.Info("package name", e);
                return "";
            }
        }

        /// <summary>The user id the requests send: always "0".</summary>
        public string GetNetUserId() => "0";

        /// <summary>
        /// Whether a user id from the server is stored. A stored id that is not a number is cleared, with the
        /// friend id, and both saves are written; the answer is then false (also when writing fails).
        /// </summary>
        public bool AlreadyGetNetUserId()
        {
            string? id = sysSave_?.strs?[SYSSAVES_USER_ID];
            if (string.IsNullOrEmpty(id))
            {
                return false;
            }
            if (long.TryParse(id, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out _))
            {
                return true;
            }
            try
            {
                sysSave_!.strs![SYSSAVES_USER_ID] = "";
                eventScreens_.Set_friendId("");
                SaveSystem();
                eventScreens_.Save_friendData();
            }
            catch (Exception e) when (e is not JThreadAbortException)
            {
                Log.Info("user id", e);
            }
            return false;
        }

        /// <summary>Stores the server's user id and writes the system save.</summary>
        public void SetNetUserId(string? id)
        {
            if (sysSave_?.strs == null)
            {
                return;
            }
            sysSave_.strs[SYSSAVES_USER_ID] = id ?? "";
            SaveSystem();
        }

        /// <summary>The stored user id, else a new one from the server (not stored here); null for an empty reply.</summary>
        public string? CgiGetNetUserId()
        {
            if (AlreadyGetNetUserId())
            {
                return sysSave_!.strs![SYSSAVES_USER_ID];
            }
            try
            {
                string[] key = MakePHPSecureKeyData(PHPSECURE_KEY_CODE);
                string url = MyConfig.URL_MAKE_USERID
                             + MakeQuery("&ver=", Ver)
                             + MakeQuery("&c=", JLocale.GetDefault().GetCountry())
                             + MakeQuery("&pkg=", PackageName())
                             + KeyQuery(key);
                string reply = Encoding.UTF8.GetString(Http.Connect(url, KeyBody(key), true));
                if (reply.Length == 0)
                {
                    return null;
                }
                long.Parse(reply, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture);
                return reply;
            }
            catch (Exception e) when (e is not JThreadAbortException)
            {
                if (Config.PRINT)
                {
                    Log.Info("CgiGetNetUserId", e);
                }
                throw;
            }
        }

        // ---- purchases and coin use -----------------------------------------------------------------

        /// <summary>Every item of the item table bought at least once, in table order.</summary>
        public Vector<ItemData> GetItemBuyLogData()
        {
            Vector<ItemData> list = new Vector<ItemData>();
            foreach (ItemData item in itemData_)
            {
                if (item != null && item.buyNum_ != 0)
                {
                    list.AddElement(item);
                }
            }
            return list;
        }

        /// <summary>Registers the item purchases ("id|count" joined by ","); false without items or without a reply.</summary>
        public bool CgiRegistItemBuy(Vector<ItemData>? items)
        {
            if (items == null || items.Size() == 0)
            {
                return false;
            }
            StringBuilder values = new StringBuilder();
            for (int i = 0; i < items.Size(); i++)
            {
                ItemData item = items.ElementAt(i);
                if (values.Length > 0)
                {
                    values.Append(',');
                }
                values.Append(I(item.id_)).Append('|').Append(I(item.buyNum_));
            }
            return Register(MyConfig.URL_ITEM_BUY, items.Size(), values.ToString(), false);
        }

        /// <summary>Counts one use of coins: one more time and <paramref name="useNum"/> more coins for that counter pair.</summary>
        public void RegistUseCoin(int useId, int useNum)
        {
            AddUseCoin(useId, 1);
            AddUseCoin(useId + 1, useNum);
        }

        /// <summary>Adds to a coin-use counter of the system save; any other index changes nothing.</summary>
        public void AddUseCoin(int id, int add)
        {
            if (Array.IndexOf(COINUSEINFO_ID, id) < 0 || sysSave_?.ints == null || id >= sysSave_.ints.Length)
            {
                return;
            }
            sysSave_.ints[id] += add;
        }

        /// <summary>The ten coin-use counters, in <see cref="COINUSEINFO_ID"/> order, in the shared array.</summary>
        public int[] GetCoinUseInfoAry()
        {
            for (int i = 0; i < COINUSEINFO_ID.Length; i++)
            {
                coinUseInfoAry[i] = GetSysSaveInt(COINUSEINFO_ID[i], 0);
            }
            return coinUseInfoAry;
        }

        /// <summary>Registers the coin-use counters; false without counters or without a reply.</summary>
        public bool CgiRegistCoinUse(int[]? coinUseInfo)
        {
            if (coinUseInfo == null || coinUseInfo.Length == 0)
            {
                return false;
            }
            StringBuilder values = new StringBuilder();
            for (int i = 0; i < coinUseInfo.Length; i++)
            {
                if (i > 0)
                {
                    values.Append(',');
                }
                values.Append(I(coinUseInfo[i]));
            }
            return Register(MyConfig.URL_COIN_USE, coinUseInfo.Length, values.ToString(), false);
        }

        /// <summary>The product ids of the store items the player owns, "en_" in front outside Japanese.</summary>
        public Vector<string> GetPurchaseList()
        {
            Vector<string> list = new Vector<string>();
            bool ja = Language.Japanese();
            foreach (string id in MyBilling.GetInstance().GetOwnedProductIds())
            {
                list.AddElement(ja ? id : "en_" + id);
            }
            return list;
        }

        /// <summary>Registers the store purchases; false without data or without a reply. A failure is raised.</summary>
        public bool CgiRegistMarketPurchase(Vector<string>? data)
        {
            if (data == null || data.Size() == 0)
            {
                return false;
            }
            StringBuilder values = new StringBuilder();
            for (int i = 0; i < data.Size(); i++)
            {
                if (i > 0)
                {
                    values.Append(',');
                }
                values.Append(data.ElementAt(i));
            }
            try
            {
                return Register(MyConfig.URL_MARKET_BUY, data.Size(), values.ToString(), true);
            }
            catch (Exception e) when (e is not JThreadAbortException)
            {
                if (Config.PRINT)
                {
                    Log.Info("CgiRegistMarketPurchase", e);
                }
                throw;
            }
        }

        // A signed registration of num values; false for empty values, true once a reply came back.
        private bool Register(string? address, int num, string values, bool check)
        {
            if (values.Length == 0)
            {
                return false;
            }
            string[] key = MakePHPSecureKeyData(PHPSECURE_KEY_CODE);
            string url = address
                         + MakeQuery("&ver=", Ver)
                         + MakeQuery("&userid=", GetNetUserId())
                         + MakeQuery("&num=", I(num))
                         + MakeQuery("&values=", values)
                         + KeyQuery(key);
            if (Config.PRINT)
            {
                Log.Info(url);
            }
            byte[] reply = Http.Connect(url, KeyBody(key), check);
            if (Config.PRINT)
            {
                Log.Info("reply " + I(reply.Length) + " bytes");
            }
            return reply != null;
        }

        // ---- scores and ranking ---------------------------------------------------------------------

        /// <summary>The longest reply taken for a ranking page or the player's own place: many times what a page of names and scores holds.</summary>
        public const int MAX_RANKING_REPLY = 256 * 1024;

        public string CgiRegistScoreURL(string? m, string? s, string? r)
        {
            return Config.URL_REGIST_SCORE + MakeQuery("&ver=", Ver) + MakeQuery("&userid=", GetNetUserId())
                   + MakeQuery("&m=", m) + MakeQuery("&s=", s) + MakeQuery("&r=", r);
        }

        public byte[] CgiRegistScore(string? m, string? s, string? r) => Http.Connect(CgiRegistScoreURL(m, s, r), null, false);

        public string CgiGetScoreURL(string? m)
        {
            return Config.URL_GET_SCORE + MakeQuery("&ver=", Ver) + MakeQuery("&userid=", GetNetUserId()) + MakeQuery("&m=", m);
        }

        public byte[] CgiGetScore(string? m) => Http.Connect(CgiGetScoreURL(m), null, false);

        public string CgiRankingURL(string? m, string? r, string? p)
        {
            return Config.URL_RANKING + MakeQuery("&ver=", Ver) + MakeQuery("&userid=", GetNetUserId())
                   + MakeQuery("&m=", m) + MakeQuery("&r=", r) + MakeQuery("&p=", p);
        }

        public byte[] CgiRanking(string? m, string? r, string? p) => Http.Connect(CgiRankingURL(m, r, p), null, false, MAX_RANKING_REPLY);

        public string CgiGetMyRankingURL(string? m, string? r, string? s)
        {
            return MyConfig.URL_GET_MY_RANKING + MakeQuery("&ver=", Ver) + MakeQuery("&userid=", GetNetUserId())
                   + MakeQuery("&m=", m) + MakeQuery("&r=", r) + MakeQuery("&s=", s);
        }

        public byte[] CgiGetMyRanking(string? m, string? r, string? s)
        {
            string url = CgiGetMyRankingURL(m, r, s);
            Log.Info(url);
            return Http.Connect(url, null, true, MAX_RANKING_REPLY);
        }

        /// <summary>Downloads a data file (dir/file.dat, without dir when it is null) as its reply blocks.</summary>
        public static byte[][] PhpDlFile(string? dir, string file)
        {
            string name = (dir != null ? URLEncoder.Encode(dir) + "/" : "") + URLEncoder.Encode(file) + ".dat";
            return Http.Connect((URL_DAT ?? MyConfig.GetServerBase()) + name, null, false, true);
        }

        // ---- the text coder ---------------------------------------------------------------------------

        /// <summary>A byte block as text: compressed, its CRC in front, XORed with the coder's key, Base64.</summary>
        public static string PasswordEncode(byte[] src)
        {
            byte[] packed = Compressor.Compress(src) ?? Array.Empty<byte>();
            byte[] crc = EncodeUtil.LongToByteAry(CRC64.GetValue(packed), true);
            byte[] all = new byte[crc.Length + packed.Length];
            Buffer.BlockCopy(crc, 0, all, 0, crc.Length);
            Buffer.BlockCopy(packed, 0, all, crc.Length, packed.Length);
            Encrypter.Encode(all, GameSettings.TextCoderKey);
            return Base64.Encode(all);
        }

        /// <summary>The block of a text of <see cref="PasswordEncode"/>; null for a text that is not one.</summary>
        public static byte[]? PasswordDecode(string? src)
        {
            byte[]? data;
            try
            {
                data = Base64.Decode(src);
            }
            catch (FormatException)
            {
                data = null;
            }
            if (data == null || data.Length == 0)
            {
                if (Config.DEBUG)
                {
                    Log.Info("PasswordDecode: no data");
                }
                return null;
            }
            foreach (bool bigEndian in new[] { false, true })
            {
                byte[] copy = (byte[])data.Clone();
                Encrypter.Encode(copy, GameSettings.TextCoderKey);
                if (copy.Length < 8)
                {
                    break;
                }
                byte[] head = new byte[8];
                Buffer.BlockCopy(copy, 0, head, 0, 8);
                byte[] rest = new byte[copy.Length - 8];
                Buffer.BlockCopy(copy, 8, rest, 0, rest.Length);
                if (EncodeUtil.ByteAryToLong(head, bigEndian) != CRC64.GetValue(rest))
                {
                    continue;
                }
                try
                {
                    byte[]? expanded = Compressor.Expand(rest);
                    if (expanded != null)
                    {
                        return expanded;
                    }
                }
                catch (Exception e) when (e is System.IO.IOException || e is FormatException || e is ArgumentException || e is OverflowException)
                {
                    if (Config.DEBUG)
                    {
                        Log.Info("PasswordDecode", e);
                    }
                }
            }
            if (Config.DEBUG)
            {
                Log.Info("PasswordDecode: not a coded block");
            }
            return null;
        }

        /// <summary>Reverses the bytes in place.</summary>
        public static void Reverse(byte[]? data)
        {
            if (data == null || data.Length < 2)
            {
                return;
            }
            Array.Reverse(data);
        }
    }
}
