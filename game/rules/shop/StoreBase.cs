using System;
using System.Collections.Generic;
using System.Text.RegularExpressions;
using venmar.util;
using game.rules.core;

namespace game.rules.shop
{
    /// <summary>
    /// The store layer's boundary to the platform store: the stored receipts, the payments of coin packs
    /// whose receipts are not complete yet, the restore request, and the check that the currency server
    /// answers before a purchase. The store itself is an <see cref="IStore"/>, the service an
    /// <see cref="IBillingService"/>.
    /// </summary>
    public abstract class StoreBase
    {
        public const int VERSION = 103;
        public const string RESTORE_KEY = "_restore_transactions";
        public const int TYPE_CONSUMABLE = 0;
        public const int TYPE_NON_CONSUMABLE = 1;
        public const int TYPE_SUBSCRIPTION = 2;

        public enum RestoreResult
        {
            Complete = 0,
            Faild = 1,
        }

        /// <summary>The texts of the failed currency-server check.</summary>
        public const string CONNECT_FAILED = "通信に失敗しました";
        public const string ERROR_TITLE = "ｴﾗｰ";

        protected IStore store_ = new InertStore();
        protected IBillingService service_ = new ServiceBilling();
        public List<Receipt> receipts_ = new List<Receipt>();
        public List<Receipt> receipts2_ = new List<Receipt>();
        public static string[]? PAYMENT_PRODUCTS;
        public RestoreResult restoreResult_;
        public bool isRestoreProcessed_;

        /// <summary>The store sold through; the game's is the inert one.</summary>
        public IStore Store => store_;

        /// <summary>The service the store layer saves and reports through.</summary>
        public IBillingService Service => service_;

        /// <summary>Binds another store and service (the tests' fakes).</summary>
        public void Bind(IStore store, IBillingService service)
        {
            store_ = store;
            service_ = service;
        }

        public virtual void Init(string[][] data, string paymentProduct, string[] subscription)
        {
            PAYMENT_PRODUCTS = string.IsNullOrEmpty(paymentProduct) ? Array.Empty<string>() : paymentProduct.Split(',');
        }

        public abstract BillingItem?[] GetItems();

        public virtual bool CheckPaymentProduct_NonConsumable(int productType, string productID, string paymentProduct)
            => productType != 0 && productID.Contains(paymentProduct, StringComparison.Ordinal);

        /// <summary>Whether a product id holds a payment word as a whole "_"-delimited part.</summary>
        public static bool IsPaymentProduct(string productId)
        {
            string[]? words = PAYMENT_PRODUCTS;
            if (words == null)
            {
                return false;
            }
            foreach (string w in words)
            {
                if (Regex.IsMatch(productId, "(_|^)" + Regex.Escape(w) + "(_|$)", RegexOptions.CultureInvariant, TimeSpan.FromSeconds(1)))
                {
                    return true;
                }
            }
            return false;
        }

        public List<Receipt> GetReceipts() => receipts_;

        public Receipt? SearchReceipt(string? json)
        {
            foreach (Receipt r in receipts_)
            {
                if (r.GetJson() == json)
                {
                    return r;
                }
            }
            return null;
        }

        /// <summary>The first receipt of the store order <paramref name="orderId"/>; null for none or for an empty order id.</summary>
        public Receipt? SearchReceiptByOrder(string? orderId)
        {
            if (string.IsNullOrEmpty(orderId))
            {
                return null;
            }
            foreach (Receipt r in receipts_)
            {
                if (r.GetOrderId() == orderId)
                {
                    return r;
                }
            }
            return null;
        }

        /// <summary>Consumes a purchase's receipt: a consumable once; a receipt of another kind always passes; none fails.</summary>
        public bool ConsumeItem(Purchase purchase)
        {
            Receipt? r = SearchReceipt(purchase.mOriginalJson);
            if (r == null)
            {
                return false;
            }
            if (r.GetProductType() != TYPE_CONSUMABLE)
            {
                return true;
            }
            if (r.IsConsume())
            {
                return false;
            }
            r.Consume();
            return true;
        }

        public bool HasIncompletePayments()
        {
            if (isRestoreProcessed_)
            {
                return false;
            }
            foreach (Receipt r in receipts_)
            {
                if (!r.paymentComplete_ && r.IsTicketProduct())
                {
                    return true;
                }
            }
            return false;
        }

        public List<Receipt> GetIncompletePayments()
        {
            List<Receipt> list = new List<Receipt>();
            foreach (Receipt r in receipts_)
            {
                if (!r.paymentComplete_ && r.IsTicketProduct())
                {
                    list.Add(r);
                }
            }
            return list;
        }

        /// <summary>Finishes every stored payment that is not complete (at the end of each product refresh).</summary>
        public void ProcessIncompletePayments()
        {
            if (!HasIncompletePayments())
            {
                return;
            }
            List<Receipt> list = GetIncompletePayments();
            while (list.Count > 0)
            {
                string? id = list[0].GetProductID();
                foreach (BillingItem? item in GetItems())
                {
                    if (item != null && item.GetProductId() == id)
                    {
                        ProcessIncompletePayment(item, list[0].GetPurchase());
                        break;
                    }
                }
                list.RemoveAt(0);
            }
        }

        /// <summary>One payment: reported to the currency server, completed, marked bought and delivered.</summary>
        public void ProcessIncompletePayment(BillingItem item, Purchase purchase)
        {
            if (!IsPaymentProduct(item.GetProvisionType() ?? ""))
            {
                return;
            }
            service_.ReserveSaveEnable = false;
            try
            {
                item.SetProvision(false);
                service_.AddPaymentMoney(item.GetProductId(), purchase.mOrderId, purchase.mToken, item.GetProvisionValue());
                purchase = CompletePayment(purchase);
                try
                {
                    service_.AccessCounter("purchase");
                }
                catch (Exception e)
                {
                    Log.Info("■StoreBase.ProcessIncompletePayment: the purchase count", e);
                }
                item.SetPurchase(purchase);
                PurchaseItem(item);
                UpdateApplyTasks(true);
            }
            finally
            {
                try
                {
                    service_.Save();
                }
                finally
                {
                    service_.ReserveSaveEnable = true;
                }
            }
        }

        // The manager's purchase and queue run, which the payment hands on to.
        protected abstract void PurchaseItem(BillingItem item);

        protected abstract void UpdateApplyTasks(bool notice);

        /// <summary>Marks the receipts of the purchase's order complete; a purchase without a time fails and leaves its receipt incomplete.</summary>
        public Purchase CompletePayment(Purchase purchase)
        {
            foreach (Receipt r in receipts_)
            {
                if (r.GetOrderId() == purchase.mOrderId)
                {
                    r.paymentComplete_ = true;
                    if (purchase.mPurchaseTime == 0)
                    {
                        r.paymentComplete_ = false;
                        throw new InvalidOperationException("a purchase without a purchase time: " + purchase.mOrderId);
                    }
                }
            }
            return purchase;
        }

        public bool IsCompletePayment(Purchase? purchase)
        {
            if (purchase == null)
            {
                return false;
            }
            foreach (Receipt r in receipts_)
            {
                if (r.GetOrderId() == purchase.mOrderId && r.IsTicketProduct())
                {
                    return r.paymentComplete_;
                }
            }
            return false;
        }

        /// <summary>
        /// Whether the currency server is down; false when it answers. When it does not, the player reads
        /// why in an error dialog (<paramref name="tell"/> shows it) and the check raises.
        /// </summary>
        public bool CheckPaymentMaintenance(Action<string, string>? tell)
        {
            string message = Texts.LT(CONNECT_FAILED);
            try
            {
                if (service_.GetPaymentMoney() != -1)
                {
                    return false;
                }
            }
            catch (Exception e)
            {
                Log.Info("■StoreBase.CheckPaymentMaintenance", e);
            }
            if (Http.GetErrorCode() != 0)
            {
                message = Http.GetErrorText();
            }
            tell?.Invoke(Texts.LT(ERROR_TITLE), message);
            throw new System.IO.IOException(message);
        }

        public static int GetRestoreRequest() => PlayerPrefs.HasKey(RESTORE_KEY) ? PlayerPrefs.GetInt(RESTORE_KEY, -1) : -1;

        public static void SetRestoreRequest(int request)
        {
            PlayerPrefs.SetInt(RESTORE_KEY, request);
            PlayerPrefs.Save();
        }

        public RestoreResult Restore()
        {
            restoreResult_ = store_.Restore();
            return restoreResult_;
        }

        // ---- the store section of the system blob ---------------------------------------------------------

        public void Save(OutputStream os)
        {
            StreamUtil.WriteInt(os, VERSION);
            StreamUtil.WriteInt(os, receipts_.Count);
            foreach (Receipt r in receipts_)
            {
                r.Save(os);
            }
            StreamUtil.WriteInt(os, receipts2_.Count);
            foreach (Receipt r in receipts2_)
            {
                r.Save(os);
            }
        }

        public void Load(InputStream stream)
        {
            if (stream.Available() <= 0)
            {
                return;
            }
            int version = StreamUtil.ReadInt(stream);
            if (version == 100 && GetRestoreRequest() == -1)
            {
                SetRestoreRequest(1);
            }
            receipts_ = ReadReceipts(stream);
            if (version == 101)
            {
                int f = StreamUtil.ReadInt(stream);
                if (GetRestoreRequest() == -1)
                {
                    SetRestoreRequest(f == 1 ? 1 : 0);
                }
            }
            if (stream.Available() <= 0)
            {
                return;
            }
            receipts2_ = ReadReceipts(stream);
        }

        // A receipt holds at least two string lengths, two ints, a bool and a long: a count above what the
        // bytes left can hold is damage, read as the end of the data.
        private static List<Receipt> ReadReceipts(InputStream stream)
        {
            int n = StreamUtil.ReadInt(stream);
            if (n < 0 || (long)n * 25 > stream.Available())
            {
                throw new EOFException("store section: " + n + " receipts with " + stream.Available() + " bytes left");
            }
            List<Receipt> list = new List<Receipt>(n);
            for (int i = 0; i < n; i++)
            {
                list.Add(Receipt.Load(stream));
            }
            return list;
        }

        // ---- readers of a store's receipt JSON ------------------------------------------------------------

        /// <summary>The "{...}" entries of the first "[...]" after <paramref name="key"/>; null when the key is absent.</summary>
        public static List<string>? GetSplitReceipt(string json, string key)
        {
            int at = json.IndexOf(key, StringComparison.Ordinal);
            if (at < 0)
            {
                return null;
            }
            int open = json.IndexOf('[', at);
            List<string> entries = new List<string>();
            if (open < 0)
            {
                return entries;
            }
            int close = json.IndexOf(']', open + 1);
            string list = (close < 0 ? json.Substring(open + 1) : json.Substring(open + 1, close - open - 1)).Replace("[", "", StringComparison.Ordinal);
            int i = 0;
            while ((i = list.IndexOf('{', i)) >= 0)
            {
                int end = list.IndexOf('}', i + 1);
                if (end < 0)
                {
                    break;
                }
                string entry = list.Substring(i + 1, end - i - 1);
                entries.Add(entry.StartsWith(',') ? entry.Substring(1) : entry);
                i = end + 1;
            }
            return entries;
        }

        /// <summary>The member <paramref name="key"/> of the "in_app" entry whose transaction is <paramref name="orderId"/>; null when none.</summary>
        public static string? GetHostrelJson(string json, string orderId, string key)
        {
            List<string>? entries = GetSplitReceipt(json, "in_app");
            if (entries == null)
            {
                return null;
            }
            foreach (string e in entries)
            {
                string flat = "{" + e + "}";
                if (Json.ReadJSon(flat, "transaction_id") == orderId)
                {
                    return Json.ReadJSon(flat, key);
                }
            }
            return null;
        }

        /// <summary>A subscription's start and expiry (milliseconds); null when either is missing or no number.</summary>
        public static long[]? GetSubscriptionTime(string? json, string? productID)
        {
            if (json == null)
            {
                return null;
            }
            if (long.TryParse(Json.ReadJSon(json, "startTimeMillis"), System.Globalization.NumberStyles.Integer, System.Globalization.CultureInfo.InvariantCulture, out long start)
                && long.TryParse(Json.ReadJSon(json, "expiryTimeMillis"), System.Globalization.NumberStyles.Integer, System.Globalization.CultureInfo.InvariantCulture, out long expiry))
            {
                return new[] { start, expiry };
            }
            Log.Info("■StoreBase.GetSubscriptionTime: the times are missing");
            return null;
        }

        /// <summary>The time in the default zone as 年月日時分秒, numbers without leading zeros.</summary>
        public static string GetRealTimeStr(long timeMillis)
        {
            JCalendar c = JCalendar.GetInstance();
            c.SetTimeInMillis(timeMillis);
            System.Globalization.CultureInfo inv = System.Globalization.CultureInfo.InvariantCulture;
            return c.Get(JCalendar.YEAR).ToString(inv) + "年" + (c.Get(JCalendar.MONTH) + 1).ToString(inv) + "月" + c.Get(JCalendar.DAY_OF_MONTH).ToString(inv) + "日"
                + c.Get(JCalendar.HOUR_OF_DAY).ToString(inv) + "時" + c.Get(JCalendar.MINUTE).ToString(inv) + "分" + c.Get(JCalendar.SECOND).ToString(inv) + "秒";
        }
    }
}
