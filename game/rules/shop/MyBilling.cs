using System;
using System.Collections.Generic;
using System.Globalization;
using System.Net;
using venmar.util;
using game.rules.club;
using game.rules.core;
using game.rules.events;

namespace game.rules.shop
{
    /// <summary>
    /// The game's billing manager: its product table (the ad removal and the coin packs), what a delivered
    /// or withdrawn product does in the game, and when game-side products may be sold and delivered (while
    /// a game is open). A delivered coin pack is credited to the club's coins once per order, as a coin set
    /// of the club's ledger that names its order: the set is saved with the coins in the game save, so the
    /// order is delivered once even when the game save was written and the system save that records the
    /// delivery was not. A pack is delivered into the game (the save slot) it was bought in; a pack that
    /// would pass the coins' limit waits in the queue.
    /// </summary>
    public sealed class MyBilling : BillingManager
    {
        public const int ITEM_AD_OFF = 0;
        public const int ITEM_SUBSCRIPTION = 1;
        /// <summary>The coin shop's limit: the coins' one limit.</summary>
        public const int COIN_MAX = CoinBalance.LIMIT;
        public const string COIN_PRODUCT = "coin";
        public const string SUBSCRIPTION_PRODUCT = "subscription";
        public const string AD_PRODUCT = "ad";
        public const int SHOP_OWNER = 4;

        public const int BILLING_VER3_YEAR = 2015;
        public const int BILLING_VER3_MONTH = 11;
        public const int BILLING_VER3_DATE = 10;

        public const string COIN_NAME = "ｺｲﾝ|枚|枚ｾｯﾄ";
        public const string AD_NAME = "広告OFF+横回転";
        public const string SEE_PRICE = "価格を見る";
        public const string AD_PRICE = "\\280";

        private static readonly int[] PACKS = { 10, 35, 100, 200, 500, 800 };
        private static readonly int[] PACK_IDS = { 210, 230, 250, 280, 300, 320 };
        private static readonly string[] ANDROID_PRICES = { "\\105", "\\315", "\\780", "\\1,380", "\\3,200", "\\4,800" };
        private static readonly int[] ANDROID_ID_BASE = { 10, 30, 50, 80, 100, 120 };

        private static MyBilling? my_;
        private readonly object CheckPlayingGameLock_ = new object();
        // The language the table's names and prices were made in.
        private bool japanese_;

        /// <summary>The screens the manager asks for talks, notices and the rotation: the hub's; none without a hub.</summary>
        private static IScreens? Screens => AppData.CheckInstance() ? AppData.GetInstance().eventScreens_ : null;

        private MyBilling()
        {
        }

        /// <summary>
        /// Reads a system blob as <see cref="BillingManager.Load(byte[])"/> does, into a manager of its own that
        /// nothing keeps: the running manager is left as it is. Raises what the load raises.
        /// </summary>
        public static void Check(byte[] blob) => new MyBilling().Load(blob);

        /// <summary>
        /// The one manager, made and set up on first use and registered as the store layer's. The service hub
        /// makes it at the start; when the language has changed since, the table's names and prices are made
        /// again in the new one.
        /// </summary>
        public static new MyBilling GetInstance()
        {
            MyBilling? my = my_;
            if (my == null)
            {
                my = new MyBilling();
                my_ = my;
                instance_ = my;
                my.Init();
            }
            else if (my.japanese_ != Language.Japanese())
            {
                my.Retext();
            }
            return my;
        }

        // The names and prices of the table in the language now; a store's details are asked again by the shop's refresh.
        private void Retext()
        {
            japanese_ = Language.Japanese();
            foreach (string[] row in GetBillingTable())
            {
                if (GetItem(int.Parse(row[0], NumberStyles.Integer, CultureInfo.InvariantCulture)) is BillingItem item)
                {
                    item.name_ = row[3];
                    item.price_ = row[4];
                }
            }
        }

        /// <summary>Forgets the manager (tests start each from a fresh one).</summary>
        public static void Reset()
        {
            my_ = null;
            instance_ = null;
        }

        /// <summary>The manager made anew over the table: nothing bought, queued, logged or received (the hub's start, before its record is read).</summary>
        public void Init()
        {
            japanese_ = Language.Japanese();
            Init(GetBillingTable(), COIN_PRODUCT, Array.Empty<string>());
            foreach (BillingItem item in GetItemList(true))
            {
                item.testProduct_ = false;
            }
        }

        /// <summary>The product table of the running platform; a new array on each call.</summary>
        public static string[][] GetBillingTable()
        {
            bool ja = Language.Japanese();
            string coinName = ja ? Texts.LT(COIN_NAME) : "Coins||Coins";
            string adName = ja ? Texts.LT(AD_NAME) : "Remove ads";
            string adPrice = ja ? AD_PRICE : "buy";
            string seePrice = ja ? Texts.LT(SEE_PRICE) : "buy";
            List<string[]> rows = new List<string[]>();
            if (Config.APPLI_TYPE == Config.APPLITYPE_ANDROID)
            {
                rows.Add(new[] { "00", "0000", "ad_off_case0", adName, adPrice, "0", "" });
                for (int nn = 0; nn <= 14; nn++)
                {
                    for (int p = 0; p < PACKS.Length; p++)
                    {
                        if (nn >= 10 && p < 2)
                        {
                            continue;
                        }
                        string id = (ANDROID_ID_BASE[p] + nn).ToString(CultureInfo.InvariantCulture);
                        string key = "coin_" + PACKS[p].ToString(CultureInfo.InvariantCulture) + "_case0_" + nn.ToString("00", CultureInfo.InvariantCulture);
                        rows.Add(new[] { id, "0100", key, coinName, ja ? ANDROID_PRICES[p] : "buy", "0", "" });
                    }
                }
                for (int p = 0; p < PACKS.Length; p++)
                {
                    rows.Add(new[] { PACK_IDS[p].ToString(CultureInfo.InvariantCulture), "1100", "coin_" + PACKS[p].ToString(CultureInfo.InvariantCulture) + "_base0", coinName, seePrice, "0", "" });
                }
                return rows.ToArray();
            }
            rows.Add(new[] { "00", "0000", "ad_off_case0_00", adName, adPrice, "0", "" });
            for (int p = 0; p < PACKS.Length; p++)
            {
                rows.Add(new[] { PACK_IDS[p].ToString(CultureInfo.InvariantCulture), "1100", "coin_" + PACKS[p].ToString(CultureInfo.InvariantCulture) + "_case0", coinName, seePrice, "0", "" });
            }
            return rows.ToArray();
        }

        /// <summary>A talk gift shows the secretary's talk and is delivered; a delivery with notice opens the notice, which delivers it later.</summary>
        public override bool ExecuteApplyTask(ApplyTask task)
        {
            if (task.IsGift() && task.talkText_.Length > 0)
            {
                Screens?.Push_giftTalk(task.talkText_);
                Provisioning(task);
                return true;
            }
            if (task.type_ == ApplyTask.TYPE_CANCEL)
            {
                Cancel(task);
            }
            else if (task.type_ == ApplyTask.TYPE_PROVISION)
            {
                if (IsCoin(task) && (IsDelivered(ProductOf(task), task.orderId_) || HoldsOrder(task)))
                {
                    // its coins came already: the order is recorded delivered, with no notice of coins
                    Provisioning(task);
                    return true;
                }
                if (IsCoin(task) && (!IsForOpenGame(ProductOf(task), task.orderId_) || !UserData.GetInstance().Coins.Fits(task.provisionValueI_)))
                {
                    // a pack bought in another game waits, unlocked, until that game is open; one that would
                    // pass the coins' limit, until coins are spent
                    return false;
                }
                IScreens? screens = task.notice_ ? Screens : null;
                if (screens == null || !screens.Push_deliveryNotice(task))
                {
                    Provisioning(task);
                }
            }
            return true;
        }

        private static bool IsCoin(ApplyTask task) => task.provisionType_ == COIN_PRODUCT;

        private static string ProductOf(ApplyTask task) => task.item_?.GetProductId() ?? task.productId_;

        // Whether the open game's coins hold the pack's order already: its game save was written with them and
        // the system save that records the delivery was not (a kill between the two).
        private static bool HoldsOrder(ApplyTask task)
        {
            BillingItem? item = task.item_;
            string? order = task.orderId_;
            return item != null && !string.IsNullOrEmpty(order) && UserData.GetInstance().Coins.HoldsOrder(item.GetId(), order);
        }

        // A pack's coins into the club: a pack of an order as a coin set of its own that names the order; any
        // other (a gift) as coins. False when they do not fit under the limit.
        private static bool Credit(ApplyTask task)
        {
            BillingItem? item = task.item_;
            string? order = task.orderId_;
            if (item == null || string.IsNullOrEmpty(order))
            {
                return UserData.GetInstance().Coins.Add(task.provisionValueI_);
            }
            return UserData.GetInstance().Coins.AddPack(task.provisionValueI_, new CoinSet.Product(item.GetId(), order, true));
        }

        /// <summary>
        /// Delivers a task: the ad removal frees the screen rotation; a coin pack adds its coins to the
        /// club's once per order (an order delivered before, or one whose coins the open game holds, gives
        /// nothing again), only into the game it was bought in and only when they fit under the limit, else
        /// it stays queued; then the store layer marks it delivered and logs it.
        /// </summary>
        public override void Provisioning(ApplyTask task)
        {
            if (task.provisionType_ == AD_PRODUCT)
            {
                try
                {
                    Screens?.Set_rotation(-1);
                }
                catch (Exception e)
                {
                    Log.Info("■MyBilling.Provisioning: the system save after the rotation", e);
                }
            }
            else if (IsCoin(task))
            {
                string productId = ProductOf(task);
                if (!IsDelivered(productId, task.orderId_) && !HoldsOrder(task))
                {
                    if (!IsForOpenGame(productId, task.orderId_) || !Credit(task))
                    {
                        task.lock_ = false;
                        return;
                    }
                }
                MarkDelivered(productId, task.orderId_);
            }
            base.Provisioning(task);
            if (IsCoin(task))
            {
                try
                {
                    service_.SaveAll();
                }
                catch (Exception e)
                {
                    Log.Info("■MyBilling.Provisioning: the save after a delivery", e);
                }
            }
        }

        public override void Cancel(ApplyTask task)
        {
            if (task.provisionType_ == AD_PRODUCT)
            {
                try
                {
                    IScreens? screens = Screens;
                    screens?.Set_rotation(screens.Get_lockedRotation());
                }
                catch (Exception e)
                {
                    Log.Info("■MyBilling.Cancel: the system save after the rotation", e);
                }
            }
            base.Cancel(task);
        }

        /// <summary>The game open now: its save slot; -1 while none is loaded.</summary>
        public override int OpenGame() => AppData.CheckInstance() && AppData.GetInstance().save_ != null ? AppData.currentSaveSlot_ : -1;

        /// <summary>Game-side products may be sold and delivered while a new game is being prepared or a game screen is the bottom form.</summary>
        public override bool CheckPlayingGame()
        {
            lock (CheckPlayingGameLock_)
            {
                FormManagerBase? forms = FormManagerBase.GetInstance();
                if (forms == null || forms.GetFormsNum() == 0)
                {
                    return false;
                }
                if (base.CheckPlayingGame())
                {
                    return true;
                }
                FormBase? bottom = forms.GetDownForm();
                return bottom != null && bottom.IsAlive() && bottom.GetId() > AppData.FORMID_TITLE;
            }
        }

        public static bool IsExistValidityPeriod() => Config.APPLI_TYPE == Config.APPLITYPE_ANDROID && Language.Japanese();

        /// <summary>Whether a purchase time lies before the price-version date (10 December 2015 in the game's zone).</summary>
        public static bool IsPriVerUpItem(long purchase_millsecond)
        {
            JCalendar c = AppData.GetInstance().GetCalendar(purchase_millsecond);
            int y = c.Get(JCalendar.YEAR), m = c.Get(JCalendar.MONTH), d = c.Get(JCalendar.DAY_OF_MONTH);
            return y != BILLING_VER3_YEAR ? y < BILLING_VER3_YEAR : m != BILLING_VER3_MONTH ? m < BILLING_VER3_MONTH : d < BILLING_VER3_DATE;
        }

        public bool CheckNotExecuteApplyTask() => GetApplyTaskList(true).Exists(t => !t.lock_ && t.IsGameApply());

        public void SetNotExecuteApplyTaskNotice(bool notice)
        {
            foreach (ApplyTask t in GetApplyTaskList(true))
            {
                if (!t.lock_ && t.IsGameApply())
                {
                    t.notice_ = notice;
                }
            }
        }

        public override bool CheckPaymentProduct_NonConsumable(int productType, string productID, string paymentProduct)
            => productType != 0 && productID.Contains(paymentProduct, StringComparison.Ordinal) && !productID.Contains("case", StringComparison.Ordinal);

        public override string GetMarketPurchaseFooterParam()
        {
            string?[]? strs = AppData.GetInstance().sysSave_?.strs;
            string user = strs != null && strs.Length > AppData.SYSSAVES_USER_ID ? strs[AppData.SYSSAVES_USER_ID] ?? "" : "";
            int unsent = purchaseLog_.FindAll(r => r.send_).Count;
            return MakeQuery("pid=", MyConfig.PID) + MakeQuery("userid=", user) + MakeQuery("num=", unsent);
        }

        public static string MakeQuery(string query, int param) => MakeQuery(query, param.ToString(CultureInfo.InvariantCulture));

        public static string MakeQuery(string query, string? param)
        {
            if (string.IsNullOrEmpty(param))
            {
                return "";
            }
            string value = WebUtility.UrlEncode(param.Replace("\b", "", StringComparison.Ordinal));
            string q = query.StartsWith('&') ? query : "&" + query;
            if (!q.EndsWith('='))
            {
                q += "=";
            }
            return q + value;
        }

        /// <summary>
        /// Reads a list of consume records once per game (the game save's flag marks it read); the records
        /// are not kept. A list that cannot be read is dropped and read again next time.
        /// </summary>
        public void LoadConsumeInfo(byte[] data)
        {
            int[]? ints = AppData.GetInstance().save_?.ints;
            if (ints == null || ints.Length <= AppData.SAVEI_PURCHASE_LOADED || ints[AppData.SAVEI_PURCHASE_LOADED] != 0)
            {
                return;
            }
            try
            {
                using ByteArrayInputStream stream = new ByteArrayInputStream(data);
                int n = StreamUtil.ReadShort(stream);
                if (n < 0 || (long)n * 2 > stream.Available())
                {
                    throw new EOFException("consume list: " + n + " entries");
                }
                for (int i = 0; i < n; i++)
                {
                    if (StreamUtil.ReadShort(stream) == 0)
                    {
                        continue;
                    }
                    string? id = StreamUtil.ReadString(stream);
                    ConsumeInfo info = new ConsumeInfo { parent_ = id == null ? null : GetItem(id) };
                    info.Deserialize(stream);
                }
                ints[AppData.SAVEI_PURCHASE_LOADED] = 1;
            }
            catch (Exception e)
            {
                Log.Info("■MyBilling.LoadConsumeInfo", e);
            }
        }

        /// <summary>The coin sets carried over from the old price version: nothing is written or read.</summary>
        public void SerializeV3HikitsugiCoinSetInfo(ByteArrayOutputStream baos)
        {
        }

        public void DeserializeV3HikitsugiCoinSetInfo(byte[] data)
        {
        }

        /// <summary>Adds every owned product as {product id, order id}, one by one (a failure keeps those added).</summary>
        public void Add_ownedPurchases(Vector<string[]> into)
        {
            foreach (BillingItem item in GetItemListAll())
            {
                if (item.GetState() == BillingItem.STATE_PURCHASED && item.GetPurchase() is Purchase p)
                {
                    into.Add(new[] { item.GetProductId(), p.mOrderId ?? "" });
                }
            }
        }

        /// <summary>The product ids of what the player owns in the store.</summary>
        public IEnumerable<string> GetOwnedProductIds()
        {
            foreach (BillingItem item in itemList_)
            {
                if (item.GetState() == BillingItem.STATE_PURCHASED)
                {
                    yield return item.GetProductId();
                }
            }
        }
    }
}
