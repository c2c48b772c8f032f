using System;
using System.Collections.Generic;
using System.Text;
using venmar.util;
using game.rules.core;

namespace game.rules.shop
{
    // The product refresh, the purchase flow, the restore and the server's copy of the purchase log.
    public partial class BillingManager
    {
        public const string GET_MARKET_PURCHASE = "get_market_purchase.php";
        public const string REGIST_MARKET_PURCHASE = "regist_market_purchase.php";
        public const string NO_SERVICE_ID = "存在しないサービスID:<0>";
        public const string RESTORE_DONE_JA = "課金情報の復元が完了しました。";
        public const string RESTORE_DONE_EN = "Purchase info restored.";

        public virtual void UpdateBillingItems(bool detail) => UpdateBillingItems(detail, true);

        /// <summary>
        /// Brings the products' ownership up to date from the store and, once a run, from the server's list
        /// of market purchases; queues withdrawals; fetches details for the shop. A store that cannot sell
        /// has no details to give: the table's texts stay. A bought consumable the store lists that the game
        /// holds no receipt for becomes one. Ends by finishing incomplete payments.
        /// </summary>
        public virtual void UpdateBillingItems(bool detail, bool marketPHP)
        {
            if (!bootCheckRestore_)
            {
                bootCheckRestore_ = true;
                if (GetRestoreRequest() == 1)
                {
                    Restore();
                }
            }
            bool incomplete = HasIncompletePayments();
            List<string> ids = new List<string>();
            foreach (BillingItem i in itemList_)
            {
                if (!i.Check(BillingItem.FLAG_NOTSALE))
                {
                    ids.Add(i.GetProductId());
                }
            }
            Inventory owned = store_.QueryInventory(false, ids);
            List<string[]>? rows = null;
            if (marketPHP && !recoveryCheck_)
            {
                try
                {
                    rows = ConnectGetMarketPurchase();
                }
                catch (Exception e) when (e.Message.StartsWith("404 Not Found", StringComparison.Ordinal))
                {
                    rows = null;
                }
            }
            bool changed = false;
            foreach (BillingItem item in itemList_)
            {
                Purchase? p = owned.GetPurchase(item.GetProductId());
                if (p != null && item.Check(BillingItem.FLAG_CONSUME) && !string.IsNullOrEmpty(p.mOrderId) && !TakeListedOrder(item, ref p))
                {
                    continue;
                }
                if (p != null)
                {
                    item.recovery_ = false;
                    item.SetPurchase(p);
                    if (item.GetState() != BillingItem.STATE_PURCHASED)
                    {
                        item.ChangeState(BillingItem.STATE_PURCHASED);
                        RemoveApplyTask(item, ApplyTask.TYPE_CANCEL);
                        AddPurchaseLog(item.GetProductId(), PurchaseRecord.PURCHASE, p);
                        changed = true;
                    }
                    continue;
                }
                if (rows != null && item.Check(BillingItem.FLAG_CONSUME))
                {
                    foreach (string[] row in rows)
                    {
                        if (row[0] == item.GetProductId())
                        {
                            item.SetPurchase(new Purchase { mOrderId = row[1] });
                            item.recovery_ = true;
                            item.ChangeState(BillingItem.STATE_PURCHASED);
                            changed = true;
                        }
                    }
                }
                if (item.GetState() == BillingItem.STATE_PURCHASED && !item.recovery_)
                {
                    item.ChangeState(BillingItem.STATE_SALE);
                    RemoveApplyTask(item, ApplyTask.TYPE_PROVISION);
                }
                else if (item.GetState() == BillingItem.STATE_SALE && item.provision_)
                {
                    AddApplyTask(new ApplyTask(item, ApplyTask.TYPE_CANCEL, false), false);
                }
            }
            if ((incomplete || detail) && store_.Available)
            {
                UpdateDetails();
            }
            recoveryCheck_ = true;
            if (changed)
            {
                try
                {
                    service_.Save();
                }
                catch (Exception e)
                {
                    Log.Info("■BillingManager.UpdateBillingItems: the save after the refresh failed", e);
                }
            }
            if (HasIncompletePayments())
            {
                ProcessIncompletePayments();
            }
        }

        // A bought consumable the store lists under its order id. An order the game has consumed or delivered
        // is not bought again. An order the game holds no receipt for (the store charged and the game quit
        // before it saved the receipt) becomes a receipt, saved at once, whose payment the end of the refresh
        // reports and delivers, once; so does an order whose stored receipt still waits for its payment. Any
        // other listed order goes on as its receipt's purchase, so that its consumption finds the receipt.
        // False when the refresh is done with the listing.
        private bool TakeListedOrder(BillingItem item, ref Purchase p)
        {
            string order = p.mOrderId ?? "";
            if (IsDelivered(item.GetProductId(), order))
            {
                return false;
            }
            Receipt? held = SearchReceiptByOrder(order);
            if (held == null)
            {
                if (string.IsNullOrEmpty(p.mOriginalJson))
                {
                    return true;
                }
                held = new Receipt(item.GetProductId(), p.mOriginalJson, TYPE_CONSUMABLE, p.mPurchaseTime);
                receipts_.Add(held);
                try
                {
                    service_.Save();
                }
                catch (Exception e)
                {
                    // not kept unsaved: the store still lists the order, and the next refresh tries again
                    Log.Info("■BillingManager.TakeListedOrder: the save of the receipt of " + order + " failed", e);
                    receipts_.Remove(held);
                    return false;
                }
            }
            if (held.IsConsume() || (held.IsTicketProduct() && !held.paymentComplete_))
            {
                return false;
            }
            p = held.GetPurchase();
            return true;
        }

        // The details of the groups' heads, asked in batches that halve on a failure, then the missing ones
        // alone; the members take their head's texts. A product still without details ends the refresh.
        private void UpdateDetails()
        {
            List<BillingItem> heads = itemGroup_.ConvertAll(g => g[0]);
            List<BillingItem> missing = new List<BillingItem>();
            int size = 20;
            for (int pos = 0; pos < heads.Count;)
            {
                List<BillingItem> batch = heads.GetRange(pos, Math.Min(size, heads.Count - pos));
                Inventory inv;
                try
                {
                    inv = store_.QueryInventory(true, batch.ConvertAll(h => h.GetProductId()));
                }
                catch (Exception e)
                {
                    Log.Info("■BillingManager.UpdateDetails: a batch of " + size + " failed", e);
                    if (size < 2)
                    {
                        break;
                    }
                    size /= 2;
                    continue;
                }
                foreach (BillingItem h in batch)
                {
                    SkuDetails? d = inv.GetSkuDetails(h.GetProductId());
                    if (d != null)
                    {
                        TakeDetails(h, d);
                    }
                    else if (!h.Check(BillingItem.FLAG_NOTSALE))
                    {
                        missing.Add(h);
                    }
                }
                pos += batch.Count;
            }
            string? without = null;
            foreach (BillingItem h in missing)
            {
                SkuDetails? d = null;
                try
                {
                    d = store_.QueryInventory(true, new[] { h.GetProductId() }).GetSkuDetails(h.GetProductId());
                }
                catch (Exception e)
                {
                    Log.Info("■BillingManager.UpdateDetails: " + h.GetProductId(), e);
                }
                if (d != null)
                {
                    TakeDetails(h, d);
                }
                else
                {
                    without ??= h.GetProductId();
                }
            }
            foreach (BillingItem[] g in itemGroup_)
            {
                for (int i = 1; i < g.Length; i++)
                {
                    g[i].price_ = g[0].price_;
                    g[i].type_ = g[0].type_;
                    g[i].explain_ = g[0].explain_;
                }
            }
            if (without != null)
            {
                throw new System.IO.IOException(Texts.LT(NO_SERVICE_ID, without));
            }
        }

        private static void TakeDetails(BillingItem h, SkuDetails d)
        {
            h.price_ = d.GetPrice() ?? "";
            h.type_ = d.GetTypeA() == IabHelper.ITEM_TYPE_INAPP ? BillingItem.TYPE_INAPP : BillingItem.TYPE_SUBSCRIPTION;
            h.explain_ = (d.GetDescription() ?? "").Replace("\\n", "\n", StringComparison.Ordinal);
        }

        public virtual string GetMarketPurchaseFooterParam() => "";

        /// <summary>The server's market purchases in state 0 as rows of fields; null without a user id or for an empty reply.</summary>
        public List<string[]>? ConnectGetMarketPurchase()
        {
            if (!service_.CheckUserId())
            {
                return null;
            }
            ConnectRegistMarketPurchase();
            byte[] reply = service_.Connect(GET_MARKET_PURCHASE + VenmarBase.MakeQuery("state", "0"), null, GetMarketPurchaseFooterParam());
            if (reply.Length == 0)
            {
                return null;
            }
            List<string[]> rows = new List<string[]>();
            foreach (string line in Encoding.UTF8.GetString(reply).Split('\n'))
            {
                rows.Add(line.Split(','));
            }
            return rows;
        }

        /// <summary>Sends the unsent records of the purchase log; all are marked sent when the server takes them.</summary>
        public void ConnectRegistMarketPurchase()
        {
            if (!service_.CheckUserId())
            {
                return;
            }
            string text = MakeRegistText();
            if (text.Length == 0)
            {
                return;
            }
            service_.Connect(REGIST_MARKET_PURCHASE, Encoding.UTF8.GetBytes(text), GetMarketPurchaseFooterParam());
            foreach (PurchaseRecord r in purchaseLog_)
            {
                r.send_ = false;
            }
        }

        /// <summary>
        /// Buys one product. A store that cannot sell says so (<see cref="NoStoreException"/>) before anything
        /// else: nothing is charged and the currency server is not asked. Otherwise the currency server must
        /// answer first (<paramref name="tell"/> shows its error); the receipt the store returns is stored and
        /// saved before its payment is reported and its product delivered, so that a quit in between is
        /// finished at the next refresh (and a quit before that save too, from the order the store still
        /// lists). An order the store hands back that the game holds already is not stored or paid twice.
        /// Answers whether a purchase was made.
        /// </summary>
        public bool LaunchPurchaseFlow(BillingItem item, Action<string, string>? tell)
        {
            if (!store_.Available)
            {
                throw new NoStoreException();
            }
            foreach (BillingItem? i in items_)
            {
                if (i != null && !i.Check(BillingItem.FLAG_NOTSALE) && IsPaymentProduct(i.GetProductId()))
                {
                    CheckPaymentMaintenance(tell);
                    break;
                }
            }
            service_.ReserveSaveEnable = false;
            try
            {
                try
                {
                    service_.AccessCounter("shop");
                }
                catch (Exception e)
                {
                    Log.Info("■BillingManager.LaunchPurchaseFlow: the shop count", e);
                }
                item.SetProvision(false);
                StorePurchase? bought = store_.LaunchPurchaseFlow(item.GetProductId());
                if (bought == null)
                {
                    return false;
                }
                int kind = item.Check(BillingItem.FLAG_CONSUME) ? TYPE_CONSUMABLE : TYPE_NON_CONSUMABLE;
                Receipt receipt = new Receipt(bought.productId_, bought.receipt_, kind, bought.purchaseTime_);
                string? order = receipt.GetOrderId();
                Receipt? held = SearchReceiptByOrder(order);
                if (held != null)
                {
                    // the store handed back an order the game holds already: it is not stored or paid again,
                    // and one consumed or delivered is not delivered again
                    if (held.IsConsume() || IsDelivered(item.GetProductId(), order))
                    {
                        return false;
                    }
                    receipt = held;
                }
                else
                {
                    receipts_.Add(receipt);
                    service_.Save();
                }
                Purchase purchase = receipt.GetPurchase();
                if (receipt.IsTicketProduct() && !receipt.paymentComplete_)
                {
                    ProcessIncompletePayment(item, purchase);
                }
                else
                {
                    receipt.paymentComplete_ = true;
                    item.SetPurchase(purchase);
                    Purchase(item);
                    UpdateApplyTask(true);
                }
                return true;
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

        /// <summary>Marks a product bought: logged, sent to the server (quietly), delivered with its log registered again.</summary>
        public void Purchase(BillingItem item)
        {
            item.ChangeState(BillingItem.STATE_PURCHASED);
            AddPurchaseLog(item.GetProductId(), PurchaseRecord.PURCHASE, item.GetPurchase());
            try
            {
                ConnectRegistMarketPurchase();
            }
            catch (Exception e)
            {
                Log.Info("■BillingManager.Purchase: the purchase log did not reach the server", e);
            }
            item.purchaseNow_ = true;
        }

        protected override void PurchaseItem(BillingItem item) => Purchase(item);

        /// <summary>Consumes a bought consumable in the store; without its purchase (a restart) a started consumption counts.</summary>
        public bool Consume(BillingItem item)
        {
            Purchase? p = item.GetPurchase();
            return p != null ? ConsumeItem(p) : item.consuming_;
        }

        /// <summary>The restore of the restore screen: the store's earlier purchases, the refresh and the queue.</summary>
        public bool CallRestoreFlow(out string message)
        {
            try
            {
                if (Restore() != RestoreResult.Complete)
                {
                    message = Language.Japanese() ? "復元エラー" : "Error";
                    return false;
                }
                UpdateBillingItems(false);
                UpdateApplyTask(false);
                message = Language.Japanese() ? RESTORE_DONE_JA : RESTORE_DONE_EN;
                return true;
            }
            catch (Exception e)
            {
                Log.Info("■BillingManager.CallRestoreFlow", e);
                message = Http.GetErrorText();
                return false;
            }
        }
    }
}
