using venmar.util;

namespace game.rules.shop
{
    /// <summary>
    /// The game's coin ledger with its limits: free coins up to the club's one coin limit (999), and bought coins valid for 180 days only
    /// in the Japanese Android build (they never expire here). Log types name why the coins changed.
    /// </summary>
    public sealed class MyCoin : CoinManager
    {
        public const int LOGTYPE_ETC = 0;
        public const int LOGTYPE_COINSHOP = 1;
        public const int LOGTYPE_DEBUG = 2;
        public const int LOGTYPE_NBBONUS = 3;
        public const int LOGTYPE_NB_PRIZE = 4;
        public const int LOGTYPE_FRIEND = 5;
        public const int LOGTYPE_PLAYBONUS = 6;
        public const int LOGTYPE_MATCHBONUS_PLAYER = 7;
        public const int LOGTYPE_NETBATTLE = 8;
        public const int LOGTYPE_PLAYBONUS2 = 9;
        public const int LOGTYPE_FAN_BONUS_FANNUM = 10;
        public const int LOGTYPE_TENANT_USE = 11;
        public const int LOGTYPE_NEWGAME = 12;
        public const int LOGTYPE_HISTORY_ARCHIVE = 13;
        public const int LOGTYPE_NB_RANKUP = 14;
        public const int LOGTYPE_SCR_RP_TICKET = 15;
        public const int LOGTYPE_INSTALL_BONUS = 16;
        public const int LOGTYPE_GIFT = 17;
        public const int LOGTYPE_KT = 18;
        public const int LOGTYPE_NORMAL_SHOP = 19;
        public const int LOGTYPE_TRADE = 20;
        public const int LOGTYPE_TRAINING_COMBI = 21;
        public const int LOGTYPE_TRAINING = 22;
        public const int LOGTYPE_SPONSOR = 23;
        public const int LOGTYPE_FANACT = 24;
        public const int LOGTYPE_SKILLSLOT = 25;
        public const int LOGTYPE_CONTINUEDATA = 26;
        public const int LOGTYPE_TAPJOY = 27;
        public const int LOGTYPE_JAVE_TO_HOSTREL_COINSHOP = 28;

        /// <summary>The reason shown for each log type.</summary>
        public static readonly string[] MEDAL_ADD_LIST =
        {
            "その他", "ｺｲﾝｼｮｯﾌﾟ", "", "ｹﾞｰﾑ中", "ｹﾞｰﾑ中", "通信関連", "起動ﾎﾞｰﾅｽ", "ｹﾞｰﾑ中", "ｹﾞｰﾑ中", "ｹﾞｰﾑ中",
            "ｹﾞｰﾑ中", "ｹﾞｰﾑ中", "ｹﾞｰﾑ中", "ｹﾞｰﾑ中", "ｹﾞｰﾑ中", "ｹﾞｰﾑ中", "通信関連", "通信関連", "ｹﾞｰﾑ中", "ｹﾞｰﾑ中",
            "ｹﾞｰﾑ中", "ｹﾞｰﾑ中", "ｹﾞｰﾑ中", "ｹﾞｰﾑ中", "ｹﾞｰﾑ中", "ｹﾞｰﾑ中", "引継", "TapJoy", "ｺｲﾝｼｮｯﾌﾟ",
        };

        private MyCoin()
        {
            if (Config.APPLI_TYPE == Config.APPLITYPE_ANDROID && Language.Japanese())
            {
                EXPIRE_DAYS = 180;
            }
        }

        /// <summary>The ledger, made on first use.</summary>
        public static new CoinManager GetInstance() => instance_ ??= new MyCoin();

        /// <summary>The reason shown for a log type; an unknown type shows none.</summary>
        public static string ReasonName(int type) => type >= 0 && type < MEDAL_ADD_LIST.Length ? MEDAL_ADD_LIST[type] : "";

        /// <summary>True when the ledger has no set at all (it has not been started for a game).</summary>
        public bool IsErr() => coinList_.Count == 0;

        /// <summary>A ledger with the given expiry, for the rules' tests of bought coins that run out.</summary>
        internal static CoinManager WithExpiry(int days)
        {
            MyCoin m = new MyCoin { EXPIRE_DAYS = days };
            instance_ = m;
            return m;
        }
    }
}
