using System;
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
    /// variants (5, 7). What a type does is its page, a class of its own made from the type's row of the
    /// page table (BillingForm.Types.cs); the form keeps what every type shares: the cursor and scroll the
    /// touch channel writes, the product or delivery its opener hands it, the soft keys and the worker
    /// (BillingForm.Worker.cs), whose outcome it takes up before its page's update. The shopkeeper Ozzlet
    /// talks through talk windows pushed above the form; the pages are windows of the sub-screens' kit in the
    /// style of the item shop (BillingForm.Draw.cs). On a computer without a store a purchase says so and
    /// nothing is charged.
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

        /// <summary>The type the form serves, or, on the connection error, the type whose request failed (the error report names it).</summary>
        public readonly int type2_;

        public int type_;
        public int scrollValue_;
        public int select_;
        public int select2_;
        public int frame_;
        /// <summary>The delivery of the delivery notices (4, 7), handed over by their opener.</summary>
        public ApplyTask? task_;
        /// <summary>The product of the purchase (3), handed over by its opener.</summary>
        public BillingItem? item_;
        /// <summary>The message shown before the form closes after a worker's run (the store's answer).</summary>
        private string? closingMessage_;
        private readonly BillingPage? screen_;

        public BillingForm(int type) : this(type, type)
        {
        }

        private BillingForm(int type, int type2) : base(FORMID_BILLING)
        {
            type_ = type;
            type2_ = type2;
            screen_ = Pages.Make(this, type);
        }

        /// <summary>The connection error of a request of a form of <paramref name="failedType"/>.</summary>
        public static BillingForm ConnectError(int failedType) => new BillingForm(TYPE_HTTP_CONNECT_ERR, failedType);

        public BillingForm(int type, ApplyTask provide) : this(type)
        {
            task_ = provide;
        }

        /// <summary>The coin shop form of a screen type (the event scripts open type 2).</summary>
        public static BillingForm Make(int type) => new BillingForm(type);

        /// <summary>The purchase screen of one product (the banner strip opens it for the ad removal).</summary>
        public static BillingForm MakeItem(BillingItem item) => new BillingForm(TYPE_BILLING_ITEM) { item_ = item };

        /// <summary>The page of the form's type, made with the form; none for a type outside the page table.</summary>
        public BillingPage? Screen => screen_;

        /// <summary>The shop's page, as the soft-key pad reads it.</summary>
        public int type => type_;

        // On the shop, holding the left soft key long opens the support code's entry.
        protected override bool Holds_padKey(int padKeyId) => padKeyId == GamePad.ID_SOFT1 ? screen_?.OpensSupportCode == true : base.Holds_padKey(padKeyId);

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
            if (screen_ != null && !screen_.Init())
            {
                // the page closed the form as it opened
                return true;
            }
            SetSoftlabel();
            return true;
        }

        /// <summary>The terms page: the portal's policy page of this game, in the player's language.</summary>
        public static string TermsUrl() => MyConfig.PORTAL_PAGE + (Language.Japanese() ? "android/policy/app_gm" : "android/en/policy/app_gm")
            + MyConfig.PID.ToString(CultureInfo.InvariantCulture) + "_kiyaku.html";

        public void SetSoftlabel()
        {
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

        // ---- the update -------------------------------------------------------------------------------

        // The worker's outcome first; while it runs nothing else. Then the keys, and the page's update.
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
            screen_?.Update(canvas, hub, pulse, back);
            return true;
        }

        // A failed run: a refresh the page takes up (the shop's four talks the first time, the connection error
        // afterwards); the gift's server text or the connection error; a purchase or delivery closes, telling
        // the store's answer.
        private bool AfterFailure()
        {
            if (threadType_ == THTYPE_GETLIST && screen_ != null && screen_.OnListFailed())
            {
                return true;
            }
            switch (threadType_)
            {
                case THTYPE_GIFT:
                    if (Http.GetErrorCode() == ErrorCode.ERROR_GIFT_NOT_FOUND)
                    {
                        AppData.Push(SubForm.MakeDialog(Http.GetErrorText()));
                    }
                    else
                    {
                        AppData.Push(ConnectError(type_));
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

        // A run that succeeded: the gift's lines become tasks; a purchase or delivery closes; the list goes to the page.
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
                    screen_?.OnListCame();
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

        // ---- the lists' cursor ------------------------------------------------------------------------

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
        public static new string Comma(long value)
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
