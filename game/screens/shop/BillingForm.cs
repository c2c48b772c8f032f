using System;
using System.Collections.Generic;
using System.Globalization;
using venmar.surface;
using venmar.util;
using game.rules.club;
using game.rules.core;
using game.rules.shop;
using game.view;
using static game.rules.core.Texts;

namespace game.screens.shop
{
    /// <summary>
    /// The coin shop: one form (id 100) whose type is one of its small screens: the shop's sale list (2),
    /// the purchase of one product (3), the delivery notice of a bought product (4), the coin sets and
    /// the coin log (6), the connection-error notice (1), the terms page (0) and the two rarely used
    /// variants (5, 7). The shopkeeper Ozzlet talks through talk windows pushed above the form; the pages
    /// themselves are windows of the sub-screens' kit in the style of the item shop (BillingForm.Draw.cs).
    /// Store and network work runs on the form's worker (BillingForm.Worker.cs). On a computer without a
    /// store a purchase says so and nothing is charged.
    /// </summary>
    public sealed partial class BillingForm : MyFormBase
    {
        public const int FORMID_BILLING = 100;

        public const int TYPE_MARKET_NOTES = 0;
        public const int TYPE_HTTP_CONNECT_ERR = 1;
        public const int TYPE_SHOP = 2;
        public const int TYPE_BILLING_ITEM = 3;
        public const int TYPE_RECEIVED_MARKET = 4;
        public const int TYPE_SHOP_CHOICE = 5;
        public const int TYPE_CHECK_MARKET_LIST = 6;
        public const int TYPE_RECEIVED_MARKET_NEW_GAME = 7;

        public const int SHOW_SALE_H = 6;
        public const int SHOW_KAKIN_LIST_H = 7;
        public const int MAKET_ITEM_GET_END_FRAME = 25;
        public const int MAKET_ITEM_GET_END_FRAME2 = 50;

        /// <summary>The service flags the shop keeps: its one-time talks and the confirmed purchase.</summary>
        public const int FLAG_BILLING_LIST_ERR = 0x10000;
        public const int FLAG_BILLING_IN = 0x20000;
        public const int FLAG_BILLING_OUT = 0x40000;
        public const int FLAG_BILLING_NOTES = 0x80000;
        public const int FLAG_BILLING_CONFIRM = 0x100000;

        /// <summary>The soft labels of the shop's history key.</summary>
        public const int SOFT_RIREKI = 29;

        public const string TALK_IN = "フフフ<br>いらっしゃい。";
        public const string TALK_OUT = "フフフ<br>また来てくださいね。";
        public const string TALK_SOLD_OUT = "あー、残念ながら<br>そちらは<co=60,100,200>売り切れ</co>です。<br>他の商品もご覧下さいませ。";
        public const string TALK_COIN_MAX = "コインが最大の<0>枚を超えてしまいます。<br>何枚か使ってからまた行きましょう。";
        public static readonly string[] TALK_NOTES =
        {
            "おや、お目が高いですね。",
            "こちらは<co=60,100,200>現実のお金で購入する</co>ステキな商品です。",
            "ちびっこは、<co=60,100,200>保護者の方</co>に確認してから購入するようにして下さいね。フフフ。",
        };
        public static readonly string[] TALK_LIST_ERR =
        {
            "おっと…<br>本部との<co=60,100,200>通信に失敗</co>してしまいました。",
            "電波や通信の状態を確認して<br>もう一回お店に来ると…",
            "本来のステキな商品が陳列されますよ。",
            "というわけで…<br>またお待ちしています。",
        };
        public const string CONNECT_ERR_TEXT = "通信を許可し電波を確認して再起動してください。<br>通信OFFの場合は一部の機能がご利用頂けない場合がございます。";
        public const string CONNECT_FAILED = "通信に失敗しました";
        public const string NO_TERMS_PAGE = "利用規約のページはありません。";
        public const string SAVE_FAILED_NO_PURCHASE = "セーブに失敗したため、購入を始めませんでした。<br><0>";

        /// <summary>Per type: left soft label, right soft label, vertical offset.</summary>
        public static readonly int[][] configData_ =
        {
            new[] { 0, 2, 13 }, new[] { 0, 2, 13 }, new[] { SOFT_RIREKI, 2, 13 }, new[] { 0, 2, 13 },
            new[] { 0, 2, 13 }, new[] { 0, 2, 13 }, new[] { 0, 2, 13 }, new[] { 0, 2, 13 },
        };

        /// <summary>The last type other than the connection error given to a constructor (the error report names it).</summary>
        public static int type2_;

        public int type_;
        public int scrollValue_;
        public int select_;
        public int select2_;
        public int frame_;
        public int page_;
        public int mode_;
        public int value1_;
        public int value2_;
        /// <summary>Set after the real-money notes were pushed: the next update goes on to the purchase.</summary>
        public bool dialog2_;
        public BillingForm? bform_;
        public ApplyTask? task_;
        public BillingItem? item_;
        public BillingItem[]? sales_;
        public string connectText_ = "";
        public readonly List<CoinSet> ary1_ = new List<CoinSet>();
        /// <summary>The message shown before the form closes after a worker's run (the store's answer).</summary>
        private string? closingMessage_;

        public BillingForm(int type) : base(FORMID_BILLING)
        {
            type_ = type;
            if (type != TYPE_HTTP_CONNECT_ERR)
            {
                type2_ = type;
            }
        }

        public BillingForm(int type, ApplyTask provide) : this(type)
        {
            task_ = provide;
        }

        /// <summary>The coin shop form of a screen type (the event scripts open type 2).</summary>
        public static BillingForm Make(int type) => new BillingForm(type);

        /// <summary>The purchase screen of one product (the banner strip opens it for the ad removal).</summary>
        public static BillingForm MakeItem(BillingItem item) => new BillingForm(TYPE_BILLING_ITEM) { item_ = item };

        /// <summary>The shop's page, as the soft-key pad reads it.</summary>
        public int type => type_;

        // On the purchase history, holding the left soft key long opens the support password.
        protected override bool Holds_padKey(int padKeyId) => padKeyId == GamePad.ID_SOFT1 ? type == 2 : base.Holds_padKey(padKeyId);

        protected override void On_padKeyHold(int padKeyId)
        {
            if (padKeyId == GamePad.ID_SOFT1)
            {
                CallPassWord();
                return;
            }
            base.On_padKeyHold(padKeyId);
        }

        public override string ToString() => "BillingForm:" + type_.ToString(CultureInfo.InvariantCulture);

        private static MyBilling Billing => MyBilling.GetInstance();

        private static VenmarBase Service => VenmarBase.GetInstance();

        public override bool Init()
        {
            base.Init();
            frame_ = 0;
            threadState_ = THSTATE_NONE;
            select_ = 0;
            switch (type_)
            {
                case TYPE_MARKET_NOTES:
                    OpenTerms();
                    return Pop();
                case TYPE_HTTP_CONNECT_ERR:
                    connectText_ = LT(CONNECT_ERR_TEXT) + GetBillingErrorLog();
                    break;
                case TYPE_BILLING_ITEM:
                    if (Billing.CheckPlayingGame() || item_?.GetId() == MyBilling.ITEM_AD_OFF)
                    {
                        StartPurchase();
                    }
                    break;
                case TYPE_CHECK_MARKET_LIST:
                    Init_marketList();
                    break;
            }
            SetSoftlabel();
            return true;
        }

        // The terms page at the portal's address, or a notice that there is none when no address is set.
        private static void OpenTerms()
        {
            string url = TermsUrl();
            if (!AppData.IsPageAddressSet(url))
            {
                AppData.Push(SubForm.MakeDialog(NO_TERMS_PAGE));
                return;
            }
            if (!AppData.openPage_(url))
            {
                AppData.Push(SubForm.MakeDialog(LT(CONNECT_FAILED)));
            }
        }

        /// <summary>The terms page: the portal's policy page of this game, in the player's language.</summary>
        public static string TermsUrl() => MyConfig.PORTAL_PAGE + (Language.Japanese() ? "android/policy/app_gm" : "android/en/policy/app_gm")
            + MyConfig.PID.ToString(CultureInfo.InvariantCulture) + "_kiyaku.html";

        // The paid coin sets of the coin ledger, newest purchase first when every one has its purchase.
        private void Init_marketList()
        {
            ary1_.Clear();
            value1_ = value2_ = 0;
            bool allTimed = true;
            foreach (CoinSet set in MyCoin.GetInstance().GetCoinSets())
            {
                if (set.ItemId == -1)
                {
                    continue;
                }
                ary1_.Add(set);
                value1_ += set.Num;
                BillingItem? item = Billing.GetItem(set.ItemId);
                value2_ += item?.GetProvisionValue() ?? 0;
                allTimed &= item?.GetPurchase() != null;
            }
            if (allTimed)
            {
                ary1_.Sort((a, b) => (Billing.GetItem(b.ItemId)?.GetPurchase()?.mPurchaseTime ?? 0).CompareTo(Billing.GetItem(a.ItemId)?.GetPurchase()?.mPurchaseTime ?? 0));
            }
            select_ = -1;
        }

        public void SetSoftlabel()
        {
            AppData hub = AppData.GetInstance();
            if (threadState_ != THSTATE_NONE)
            {
                SetSoftLabel("", "", null, null);
                return;
            }
            int[] c = configData_[Math.Clamp(type_, 0, configData_.Length - 1)];
            SetSoftLabel(AppData.softLabels_[c[0]], AppData.softLabels_[c[1]], null, null);
        }

        public override bool Update()
        {
            base.Update();
            bool r = _update();
            SetSoftlabel();
            return r;
        }

        public override bool CheckMainWindow() => false;

        // ---- touch values ---------------------------------------------------------------------------

        public override int GetTouchValue(int type, int index) => (type & unchecked((int)0xFFFF0000)) switch
        {
            GameView.VALUE_SELECT => select_,
            GameView.VALUE_SCROLL => scrollValue_,
            _ => base.GetTouchValue(type, index),
        };

        public override void SetTouchValue(int type, int value)
        {
            switch (type & unchecked((int)0xFFFF0000))
            {
                case GameView.VALUE_SELECT:
                    select_ = value & 0xFFFF;
                    break;
                case GameView.VALUE_SCROLL:
                    scrollValue_ = value & 0xFFFF;
                    break;
                default:
                    base.SetTouchValue(type, value);
                    break;
            }
        }

        // ---- the talks ---------------------------------------------------------------------------------

        private void PushOzzlet(string text) => AppData.Push(SubForm.MakeTalkForm2(LT(text), "", SubForm.TALK_CHARATYPE_OZZLET, 0, 0));

        private static void SaveSystemQuietly()
        {
            try
            {
                Billing.Service.Save();
            }
            catch (Exception e)
            {
                Log.Info("■BillingForm: the system save after a shop flag", e);
            }
        }

        // A one-time flag: set and saved the first time (false), already set afterwards (true).
        private static bool Once(int flag)
        {
            VenmarBase s = Service;
            if (s.Check(flag))
            {
                return true;
            }
            s.On(flag);
            SaveSystemQuietly();
            return false;
        }

        // ---- the update -------------------------------------------------------------------------------

        public bool _update()
        {
            Canvas canvas = Canvas.GetInstance();
            AppData hub = AppData.GetInstance();
            if (threadState_ == THSTATE_FAILURE)
            {
                threadState_ = THSTATE_NONE;
                return AfterFailure();
            }
            if (threadState_ == THSTATE_SUCCESS)
            {
                threadState_ = THSTATE_NONE;
                if (!AfterSuccess())
                {
                    return true;
                }
            }
            else if (threadState_ == THSTATE_RUN)
            {
                threadFrame_++;
                return true;
            }
            int held = 0;
            foreach (int k in new[] { Canvas.KEY_UP, Canvas.KEY_DOWN, Canvas.KEY_LEFT, Canvas.KEY_RIGHT })
            {
                if (canvas.CheckKeyState(k))
                {
                    held++;
                }
            }
            if (held >= 2)
            {
                canvas.ClearKeyBuffer();
            }
            loopCounter_ = loopCounter_ >= 2147483646 ? 0 : loopCounter_ + 1;
            bool back = hub.IsPushSoftLabel(AppData.SOFT_MODORU);
            bool pulse = canvas.CheckKeyPulse(Canvas.KEY_SELECT);
            switch (type_)
            {
                case TYPE_HTTP_CONNECT_ERR:
                    if (pulse || back)
                    {
                        Pop();
                    }
                    break;
                case TYPE_SHOP:
                    Update_shop(canvas, hub, pulse, back);
                    break;
                case TYPE_BILLING_ITEM:
                    Update_item(canvas, pulse, back);
                    break;
                case TYPE_RECEIVED_MARKET:
                case TYPE_RECEIVED_MARKET_NEW_GAME:
                    Update_received(hub, pulse || back);
                    break;
                case TYPE_SHOP_CHOICE:
                    if (canvas.CheckKeyRepeat(Canvas.KEY_UP) || canvas.CheckKeyRepeat(Canvas.KEY_DOWN))
                    {
                        select_ = 1 - Math.Clamp(select_, 0, 1);
                    }
                    if (pulse)
                    {
                        if (select_ == 1)
                        {
                            AppData.Push(new BillingForm(TYPE_SHOP));
                        }
                        Pop();
                    }
                    else if (back)
                    {
                        Pop();
                    }
                    break;
                case TYPE_CHECK_MARKET_LIST:
                    Update_marketList(canvas, back);
                    break;
            }
            return true;
        }

        // A failed run: the refresh's four talks the first time, the connection error afterwards; the
        // gift's server text or the connection error; a purchase or delivery closes, telling the store's answer.
        private bool AfterFailure()
        {
            switch (threadType_)
            {
                case THTYPE_GETLIST when type_ == TYPE_SHOP:
                    if (!Service.Check(FLAG_BILLING_LIST_ERR))
                    {
                        foreach (string t in TALK_LIST_ERR)
                        {
                            PushOzzlet(t);
                        }
                        Service.On(FLAG_BILLING_LIST_ERR);
                        Pop();
                    }
                    else
                    {
                        Pop();
                        AppData.Push(new BillingForm(TYPE_HTTP_CONNECT_ERR));
                    }
                    break;
                case THTYPE_GIFT:
                    if (Http.GetErrorCode() == ErrorCode.ERROR_GIFT_NOT_FOUND)
                    {
                        AppData.Push(SubForm.MakeDialog(Http.GetErrorText()));
                    }
                    else
                    {
                        AppData.Push(new BillingForm(TYPE_HTTP_CONNECT_ERR));
                    }
                    break;
                default:
                    Pop();
                    if (closingMessage_ != null)
                    {
                        AppData.Push(SubForm.MakeDialog(closingMessage_));
                    }
                    break;
            }
            return true;
        }

        // A run that succeeded: the gift's lines become tasks; a purchase or delivery closes; the list shows.
        private bool AfterSuccess()
        {
            switch (threadType_)
            {
                case THTYPE_GIFT:
                    Take_gift();
                    return false;
                case THTYPE_PURCHASE:
                case THTYPE_PROVISIONING:
                    Pop();
                    return false;
                default:
                    if (type_ == TYPE_SHOP)
                    {
                        UpdateSaleList();
                    }
                    return true;
            }
        }

        // The server's gift lines, last first, each made a task when it can be read; then saved and delivered.
        private void Take_gift()
        {
            string[] lines = gift_ ?? Array.Empty<string>();
            for (int i = lines.Length - 1; i >= 0; i--)
            {
                if (!ApplyTask.IsValidGift(lines[i]))
                {
                    Log.Info("■BillingForm.Take_gift: a gift line that cannot be read is skipped");
                    continue;
                }
                ApplyTask task = new ApplyTask(lines[i]);
                if (task.Enable())
                {
                    Billing.AddApplyTask(task, false);
                }
            }
            try
            {
                Billing.Service.SaveAll();
                Billing.UpdateApplyTask(true);
            }
            catch (Exception e)
            {
                Log.Info("■BillingForm.Take_gift", e);
                AppData.Push(SubForm.MakeDialog(LT(SubForm.SAVE_FAILED, "\t" + e.Message)));
            }
        }

        private void Update_shop(Canvas canvas, AppData hub, bool pulse, bool back)
        {
            BillingItem? chosen = null;
            if (dialog2_)
            {
                dialog2_ = false;
                chosen = ChosenSale();
                if (chosen != null)
                {
                    OpenPurchase(chosen);
                }
                return;
            }
            if (bform_ != null)
            {
                UpdateSaleList();
                bform_ = null;
            }
            if (mode_ == 0)
            {
                mode_ = 1;
                if (Once(FLAG_BILLING_IN))
                {
                    PushOzzlet(TALK_IN);
                }
                return;
            }
            if (mode_ == 1)
            {
                mode_ = 2;
                ThreadStart(THTYPE_GETLIST);
                return;
            }
            if (sales_ == null)
            {
                return;
            }
            ScrollControl(canvas, sales_.Length, SHOW_SALE_H);
            if (!pulse)
            {
                if (back)
                {
                    if (Once(FLAG_BILLING_OUT))
                    {
                        PushOzzlet(TALK_OUT);
                    }
                    Pop();
                }
                else if (hub.IsPushSoftLabel(SOFT_RIREKI))
                {
                    AppData.Push(new BillingForm(TYPE_CHECK_MARKET_LIST));
                }
                return;
            }
            chosen = ChosenSale();
            if (chosen == null)
            {
                return;
            }
            if (chosen.GetState() == BillingItem.STATE_PURCHASED && chosen.GetProvisionType() != MyBilling.COIN_PRODUCT)
            {
                PushOzzlet(TALK_SOLD_OUT);
                return;
            }
            if (chosen.GetProvisionType() == MyBilling.COIN_PRODUCT && !UserData.GetInstance().Coins.Fits(chosen.GetProvisionValue()))
            {
                AppData.Push(SubForm.MakeTalkForm2(LT(TALK_COIN_MAX), Comma(MyBilling.COIN_MAX), SubForm.TALK_CHARATYPE_HISHO, 0, 0));
                return;
            }
            if (!Service.Check(FLAG_BILLING_NOTES))
            {
                foreach (string t in TALK_NOTES)
                {
                    PushOzzlet(t);
                }
                Service.On(FLAG_BILLING_NOTES);
                SaveSystemQuietly();
                dialog2_ = true;
                return;
            }
            if (Service.Check(FLAG_BILLING_CONFIRM))
            {
                CountShopAccess();
            }
            OpenPurchase(chosen);
        }

        private BillingItem? ChosenSale() => sales_ != null && select_ >= 0 && select_ < sales_.Length ? sales_[select_] : null;

        private void OpenPurchase(BillingItem item)
        {
            bform_ = MakeItem(item);
            AppData.Push(bform_);
        }

        private static void CountShopAccess()
        {
            try
            {
                AppData.GetInstance().CgiAccessCounter("shop");
            }
            catch (Exception e)
            {
                Log.Info("■BillingForm: the shop count", e);
            }
        }

        private void Update_item(Canvas canvas, bool pulse, bool back)
        {
            if (canvas.CheckKeyRepeat(Canvas.KEY_UP) || canvas.CheckKeyRepeat(Canvas.KEY_DOWN))
            {
                select_ = 1 - Math.Clamp(select_, 0, 1);
            }
            if (pulse)
            {
                if (select_ == 1)
                {
                    CountShopAccess();
                    StartPurchase();
                }
                else
                {
                    SaveGameQuietly();
                    AppData.Push(new BillingForm(TYPE_MARKET_NOTES));
                }
            }
            else if (back)
            {
                Pop();
            }
        }

        /// <summary>
        /// Starts the purchase: the open game and the system data are saved first, and a save that fails is
        /// told to the player and starts nothing. Without a store the player is told that nothing can be
        /// bought on this computer, and nothing is saved, charged or granted.
        /// </summary>
        public void StartPurchase()
        {
            if (!Billing.Store.Available)
            {
                // no store to buy from: nothing is saved or started, and the player is told so
                threadType_ = THTYPE_PURCHASE;
                closingMessage_ = new NoStoreException().Message;
                threadState_ = THSTATE_FAILURE;
                return;
            }
            try
            {
                if (AppData.GetInstance().save_ != null)
                {
                    AppData.GetInstance().savePlace_ = 0;
                    AppData.GetInstance().SaveGame(false, true);
                }
                Service.On(FLAG_BILLING_CONFIRM);
                Billing.Service.Save();
            }
            catch (Exception e)
            {
                Log.Info("■BillingForm.StartPurchase: the save before the purchase failed", e);
                AppData.Push(SubForm.MakeDialog(LT(SAVE_FAILED_NO_PURCHASE, e.Message)));
                return;
            }
            ThreadStart(THTYPE_PURCHASE);
        }

        private static void SaveGameQuietly()
        {
            try
            {
                if (AppData.GetInstance().save_ != null)
                {
                    AppData.GetInstance().savePlace_ = 0;
                    AppData.GetInstance().SaveGame(false, true);
                }
            }
            catch (Exception e)
            {
                Log.Info("■BillingForm: the game save before the terms", e);
            }
        }

        private void Update_received(AppData hub, bool press)
        {
            if (frame_ == 0)
            {
                hub.PlaySe(9);
            }
            frame_++;
            if (!press)
            {
                return;
            }
            if (frame_ < MAKET_ITEM_GET_END_FRAME2)
            {
                frame_ = MAKET_ITEM_GET_END_FRAME2;
                return;
            }
            if (type_ == TYPE_RECEIVED_MARKET_NEW_GAME)
            {
                // the notice of a new game ends in a full save
                try
                {
                    hub.SaveSystem();
                    hub.savePlace_ = 0;
                    hub.SaveGame(false, true);
                }
                catch (Exception e)
                {
                    Log.Info("■BillingForm: the save after the new game's delivery", e);
                }
                Pop();
                return;
            }
            ThreadStart(THTYPE_PROVISIONING);
        }

        private void Update_marketList(Canvas canvas, bool back)
        {
            if (canvas.CheckKeyRepeat(Canvas.KEY_LEFT) || canvas.CheckKeyRepeat(Canvas.KEY_RIGHT))
            {
                page_ = 1 - page_;
                scrollValue_ = 0;
                select_ = 0;
            }
            int n = page_ == 0 ? ary1_.Count : MyCoin.GetInstance().GetLog().Count;
            if (n > 0)
            {
                if (canvas.CheckKeyRepeat(Canvas.KEY_UP))
                {
                    select_ = (n + select_ - 1) % n;
                }
                else if (canvas.CheckKeyRepeat(Canvas.KEY_DOWN))
                {
                    select_ = (n + select_ + 1) % n;
                }
                select_ = Math.Clamp(select_, 0, n - 1);
                ScrollUpdate(n, SHOW_KAKIN_LIST_H, select_);
            }
            if (back)
            {
                Pop();
            }
        }

        // ---- the sale list ------------------------------------------------------------------------------

        /// <summary>
        /// The sale list: of each series the first unowned variant (all owned: the last), coin packs only when
        /// consumable, an owned ad removal last.
        /// </summary>
        public void UpdateSaleList()
        {
            BillingItem[] sales = Billing.GetSales();
            List<List<BillingItem>> groups = new List<List<BillingItem>>();
            Dictionary<string, List<BillingItem>> bySeries = new Dictionary<string, List<BillingItem>>(StringComparer.Ordinal);
            foreach (BillingItem s in sales)
            {
                string? series = s.GetSeriesNumber() != -1 ? s.GetSeriesName() : null;
                if (series != null && bySeries.TryGetValue(series, out List<BillingItem>? g))
                {
                    g.Add(s);
                    continue;
                }
                List<BillingItem> group = new List<BillingItem> { s };
                groups.Add(group);
                if (series != null)
                {
                    bySeries[series] = group;
                }
            }
            List<BillingItem> list = new List<BillingItem>();
            List<BillingItem> ownedAds = new List<BillingItem>();
            foreach (List<BillingItem> g in groups)
            {
                BillingItem? pick = null;
                foreach (BillingItem m in g)
                {
                    if (m.GetState() == BillingItem.STATE_SALE && (pick == null || m.GetSeriesNumber() < pick.GetSeriesNumber()))
                    {
                        pick = m;
                    }
                }
                if (pick == null)
                {
                    foreach (BillingItem m in g)
                    {
                        if (pick == null || m.GetSeriesNumber() > pick.GetSeriesNumber())
                        {
                            pick = m;
                        }
                    }
                }
                if (pick == null)
                {
                    continue;
                }
                bool owned = pick.GetState() == BillingItem.STATE_PURCHASED;
                if (pick.GetProductId().Contains("ad_off", StringComparison.Ordinal))
                {
                    if (owned)
                    {
                        ownedAds.Add(pick);
                    }
                    else
                    {
                        list.Add(pick);
                    }
                }
                else if (pick.Check(BillingItem.FLAG_CONSUME) || pick.GetProvisionType() != MyBilling.COIN_PRODUCT)
                {
                    list.Add(pick);
                }
            }
            list.AddRange(ownedAds);
            sales_ = list.ToArray();
            select_ = sales_.Length == 0 ? -1 : Math.Clamp(select_, 0, sales_.Length - 1);
            ScrollUpdate(sales_.Length, SHOW_SALE_H, select_);
        }

        public void ScrollControl(Canvas canvas, int num, int showMax)
        {
            if (num <= 0)
            {
                return;
            }
            if (canvas.CheckKeyRepeat(Canvas.KEY_UP))
            {
                select_ = (num + select_ - 1) % num;
            }
            else if (canvas.CheckKeyRepeat(Canvas.KEY_DOWN))
            {
                select_ = (select_ + 1) % num;
            }
            ScrollUpdate(num, showMax, select_);
        }

        public void ScrollUpdate(int num, int showMax, int value)
        {
            if (num < 1)
            {
                return;
            }
            if (value < scrollValue_)
            {
                scrollValue_ = value;
            }
            else if (value >= scrollValue_ + showMax)
            {
                scrollValue_ = value - showMax + 1;
            }
            if (scrollValue_ > 0 && num < scrollValue_ + showMax)
            {
                scrollValue_ = num < showMax ? 0 : num - showMax;
            }
        }

        /// <summary>Decimal text with "," between groups of three digits and "-" in front of a negative value.</summary>
        public static string Comma(long value)
        {
            string digits = value < 0 ? (-(decimal)value).ToString(CultureInfo.InvariantCulture) : value.ToString(CultureInfo.InvariantCulture);
            System.Text.StringBuilder sb = new System.Text.StringBuilder();
            for (int i = 0; i < digits.Length; i++)
            {
                if (i > 0 && (digits.Length - i) % 3 == 0)
                {
                    sb.Append(',');
                }
                sb.Append(digits[i]);
            }
            return (value < 0 ? "-" : "") + sb;
        }

        public static bool IsExistCheckMarketListPage2() => true;

        public int GetThreadType() => threadType_;
    }
}
