using System;
using System.Collections.Generic;
using System.Globalization;
using System.Text;
using venmar.util;

namespace game.rules.shop
{
    /// <summary>
    /// The store layer's one manager: the products (an array by id, the table-order list, the series
    /// groups), the queue of deliveries and withdrawals, the purchase log, the product refresh and the
    /// purchase flow, and the two save blobs. A bought coin pack is recorded as a pending delivery and
    /// saved before the store consumes it, and each order is delivered once: a quit between payment and
    /// delivery loses nothing, and the delivery after a restart happens once.
    /// </summary>
    public partial class BillingManager : StoreBase
    {
        public const int ITEM_SLOTS = 1000;

        protected static BillingManager? instance_;

        public BillingItem?[] items_ = new BillingItem?[ITEM_SLOTS];
        public List<BillingItem> itemList_ = new List<BillingItem>();
        public List<BillingItem[]> itemGroup_ = new List<BillingItem[]>();
        public bool confirm_;
        public bool prepareGame_;
        public List<ApplyTask> applyTaskList_ = new List<ApplyTask>();
        public List<PurchaseRecord> purchaseLog_ = new List<PurchaseRecord>();
        public bool recoveryCheck_, bootCheckRestore_;
        public readonly object RegistApplyTask_lock = new object();
        public readonly object UpdateApplyTask_lock = new object();

        /// <summary>
        /// A coin pack consumed (or being consumed) and not yet delivered: its product, its order and the game
        /// it was bought in (<see cref="OpenGame"/> then; -1 for any game).
        /// </summary>
        public sealed record PendingDelivery(string ProductId, string OrderId, int Game);

        /// <summary>Coin packs consumed (or being consumed) and not yet delivered; saved with the system data.</summary>
        public readonly List<PendingDelivery> pendingDeliveries_ = new List<PendingDelivery>();
        /// <summary>The orders of coin packs already delivered; saved, so that an order is delivered once.</summary>
        public readonly List<string> deliveredOrders_ = new List<string>();

        // What a manager with nothing bought, queued, logged or received writes: such a state is saved as no
        // record at all, which is what a save made before the store's records were kept reads as.
        private byte[] plain_ = Array.Empty<byte>();

        public static BillingManager? GetInstance() => instance_;

        // ---- the registry ------------------------------------------------------------------------------

        public virtual void Init(string[][] data) => Init(data, "payment", Array.Empty<string>());

        public override void Init(string[][] data, string paymentProduct, string[] subscription) => Init(data, paymentProduct, subscription, () => new BillingItem());

        /// <summary>Builds the registry from the table rows with items made by <paramref name="make"/>.</summary>
        public virtual void Init(string[][] data, string paymentProduct, string[] subscription, Func<BillingItem> make)
        {
            base.Init(data, paymentProduct, subscription);
            // a manager made anew: nothing of an earlier record is left
            applyTaskList_ = new List<ApplyTask>();
            purchaseLog_ = new List<PurchaseRecord>();
            receipts_ = new List<Receipt>();
            receipts2_ = new List<Receipt>();
            pendingDeliveries_.Clear();
            deliveredOrders_.Clear();
            confirm_ = false;
            recoveryCheck_ = false;
            bootCheckRestore_ = false;
            items_ = new BillingItem?[ITEM_SLOTS];
            itemList_ = new List<BillingItem>();
            itemGroup_ = new List<BillingItem[]>();
            foreach (string[] row in data)
            {
                int id = int.Parse(row[0], NumberStyles.Integer, CultureInfo.InvariantCulture);
                if (id < 0 || id >= ITEM_SLOTS)
                {
                    throw new ArgumentOutOfRangeException(nameof(data), "product id " + id + " outside 0..999");
                }
                int flags = 0;
                for (int i = 0; i < row[1].Length && i < 31; i++)
                {
                    if (row[1][i] == '1')
                    {
                        flags |= 1 << i;
                    }
                }
                if (row.Length > 7)
                {
                    string[] platforms = row[7].Length == 0 ? Array.Empty<string>() : row[7].Split('|');
                    bool mine = Array.IndexOf(platforms, "and") >= 0 && Config.APPLI_TYPE == Config.APPLITYPE_ANDROID
                        || Array.IndexOf(platforms, "ios") >= 0 && Config.APPLI_TYPE == Config.APPLITYPE_IPHONE;
                    if (platforms.Length > 0 && !mine)
                    {
                        flags |= BillingItem.FLAG_NOTSALE;
                    }
                }
                BillingItem item = make();
                item.Init(id, flags, row[2], row[3], row[4], int.Parse(row[5], NumberStyles.Integer, CultureInfo.InvariantCulture), row[6]);
                items_[id] = item;
                itemList_.Add(item);
            }
            HashSet<BillingItem> placed = new HashSet<BillingItem>();
            for (int i = 0; i < itemList_.Count; i++)
            {
                BillingItem head = itemList_[i];
                if (!placed.Add(head))
                {
                    continue;
                }
                if (head.GetSeriesName() == null)
                {
                    itemGroup_.Add(new[] { head });
                    continue;
                }
                List<BillingItem> group = new List<BillingItem> { head };
                for (int j = i + 1; j < itemList_.Count; j++)
                {
                    if (itemList_[j].GetSeriesName() == head.GetSeriesName() && placed.Add(itemList_[j]))
                    {
                        group.Add(itemList_[j]);
                    }
                }
                // a stable sort by series number: equal numbers keep table order
                BillingItem[] sorted = group.ToArray();
                for (int a = 1; a < sorted.Length; a++)
                {
                    for (int b = a; b > 0 && sorted[b - 1].GetSeriesNumber() > sorted[b].GetSeriesNumber(); b--)
                    {
                        (sorted[b - 1], sorted[b]) = (sorted[b], sorted[b - 1]);
                    }
                }
                itemGroup_.Add(sorted);
            }
            plain_ = Write();
        }

        /// <summary>True while the manager holds what a new one holds: no purchase, delivery, task, log, receipt or order.</summary>
        public bool IsPlain() => IsPlain(Write());

        /// <summary>Whether a system blob this manager wrote is what a new one writes.</summary>
        public bool IsPlain(byte[] written) => written.AsSpan().SequenceEqual(plain_);

        public override BillingItem?[] GetItems() => items_;

        public BillingItem? GetItem(int id) => id < 0 || id >= ITEM_SLOTS ? null : items_[id];

        public BillingItem? GetItem(string productId) => itemList_.Find(i => i.GetProductId() == productId);

        public List<BillingItem> GetItemList(bool game) => itemList_.FindAll(i => i.Check(BillingItem.FLAG_GAMEONLY) == game);

        public List<BillingItem> GetItemListAll() => itemList_;

        public List<BillingItem[]> GetItemGroup() => itemGroup_;

        /// <summary>The products on sale now, in table order: game-side ones only while a game is open, test products only in development builds.</summary>
        public BillingItem[] GetSales()
        {
            bool playing = CheckPlayingGame();
            return itemList_.FindAll(i => !i.Check(BillingItem.FLAG_NOTSALE) && (playing || !i.Check(BillingItem.FLAG_GAMEONLY)) && (Config.DEBUG || !i.CheckTestProduct())).ToArray();
        }

        public virtual bool CheckPlayingGame() => prepareGame_;

        public void Finish()
        {
        }

        // ---- the queue ----------------------------------------------------------------------------------

        public bool AddApplyTask(ApplyTask task, bool force)
        {
            if (!force && SearchApplyTask(task) >= 0)
            {
                return false;
            }
            applyTaskList_.Add(task);
            return true;
        }

        public int SearchApplyTask(BillingItem item, int type) => applyTaskList_.FindIndex(t => t.item_ == item && t.type_ == type);

        public int SearchApplyTask(ApplyTask task) => applyTaskList_.FindIndex(t => t.Equals(task));

        public bool RemoveApplyTask(BillingItem item, int type)
        {
            int i = SearchApplyTask(item, type);
            if (i < 0)
            {
                return false;
            }
            applyTaskList_.RemoveAt(i);
            return true;
        }

        public bool RemoveApplyTask(ApplyTask task)
        {
            int i = SearchApplyTask(task);
            if (i < 0)
            {
                return false;
            }
            applyTaskList_.RemoveAt(i);
            return true;
        }

        public List<ApplyTask> GetApplyTaskList(bool game) => applyTaskList_.FindAll(t => t.IsGameApply() == game);

        public bool CheckRegistApply(BillingItem? item, int type)
        {
            if (item == null || SearchApplyTask(item, type) >= 0)
            {
                return false;
            }
            if (item.Check(BillingItem.FLAG_GAMEONLY) && !CheckPlayingGame())
            {
                return false;
            }
            bool consume = item.Check(BillingItem.FLAG_CONSUME);
            if (type == ApplyTask.TYPE_PROVISION)
            {
                return (item.GetState() == BillingItem.STATE_PURCHASED || item.consuming_) && (consume || !item.provision_);
            }
            if (type == ApplyTask.TYPE_CANCEL)
            {
                return !consume && item.GetState() != BillingItem.STATE_PURCHASED && item.provision_;
            }
            return false;
        }

        public bool CheckNextConsume() => itemList_.Exists(i => i.Check(BillingItem.FLAG_CONSUME) && CheckRegistApply(i, ApplyTask.TYPE_PROVISION));

        // The order a consumable's delivery belongs to: its purchase's, else the one recorded pending.
        private string OrderOf(BillingItem item)
        {
            string? order = item.GetPurchase()?.mOrderId;
            if (!string.IsNullOrEmpty(order))
            {
                return order;
            }
            return pendingDeliveries_.Find(p => p.ProductId == item.GetProductId())?.OrderId ?? "";
        }

        /// <summary>
        /// The game a delivery would go into now, the one a pack bought now belongs to; -1 when the store
        /// layer knows of no games (every delivery then goes to any).
        /// </summary>
        public virtual int OpenGame() => -1;

        private PendingDelivery? FindPending(string productId, string? orderId)
            => pendingDeliveries_.Find(p => p.ProductId == productId && p.OrderId == (orderId ?? ""));

        /// <summary>
        /// Whether the delivery of a coin pack's order may go into the game open now: a pack bought in one
        /// game is delivered into that game (a game saved with its coins whose delivery was not yet recorded
        /// must not find them delivered into another as well); one without a recorded game, into any.
        /// </summary>
        public bool IsForOpenGame(string productId, string? orderId)
        {
            PendingDelivery? p = FindPending(productId, orderId);
            return p == null || p.Game < 0 || p.Game == OpenGame();
        }

        private static string DeliveryKey(string productId, string orderId) => productId + "\n" + orderId;

        /// <summary>Whether the order of a coin pack has been delivered already.</summary>
        public bool IsDelivered(string productId, string? orderId) => !string.IsNullOrEmpty(orderId) && deliveredOrders_.Contains(DeliveryKey(productId, orderId));

        /// <summary>Marks a coin pack's order delivered: it leaves the pending deliveries.</summary>
        public void MarkDelivered(string productId, string? orderId)
        {
            pendingDeliveries_.RemoveAll(p => p.ProductId == productId && p.OrderId == (orderId ?? ""));
            if (!string.IsNullOrEmpty(orderId) && !IsDelivered(productId, orderId))
            {
                deliveredOrders_.Add(DeliveryKey(productId, orderId));
            }
        }

        /// <summary>
        /// Queues the tasks the products' states call for. A bought consumable is delivered only with
        /// notice: its pending delivery is recorded and saved first, then the store consumes it and its
        /// task is queued; a save that fails consumes nothing. Pending deliveries a restart brought back
        /// are queued again. Answers whether the queue changed.
        /// </summary>
        public bool RegistApplyTask(bool notice)
        {
            lock (RegistApplyTask_lock)
            {
                int before = applyTaskList_.Count;
                bool saved = false, saveFailed = false, consumed = false;
                foreach (BillingItem item in itemList_)
                {
                    if (CheckRegistApply(item, ApplyTask.TYPE_PROVISION))
                    {
                        if (!item.Check(BillingItem.FLAG_CONSUME))
                        {
                            AddApplyTask(new ApplyTask(item, ApplyTask.TYPE_PROVISION, notice), false);
                            continue;
                        }
                        if (!notice || saveFailed)
                        {
                            continue;
                        }
                        string order = OrderOf(item);
                        bool known = FindPending(item.GetProductId(), order) != null;
                        PendingDelivery added = new PendingDelivery(item.GetProductId(), order, OpenGame());
                        if (!item.consuming_ || !known)
                        {
                            item.consuming_ = true;
                            if (!known && !IsDelivered(item.GetProductId(), order))
                            {
                                pendingDeliveries_.Add(added);
                            }
                            try
                            {
                                service_.SaveAll();
                                saved = true;
                            }
                            catch (Exception e)
                            {
                                Log.Info("■BillingManager.RegistApplyTask: the save before a consumption failed", e);
                                saveFailed = true;
                                item.consuming_ = false;
                                if (!known)
                                {
                                    pendingDeliveries_.Remove(added);
                                }
                                continue;
                            }
                        }
                        if (!item.recovery_ && !Consume(item))
                        {
                            continue;
                        }
                        item.recovery_ = false;
                        item.ChangeState(BillingItem.STATE_SALE);
                        AddPurchaseLog(item.GetProductId(), PurchaseRecord.CONSUME, item.GetPurchase());
                        item.consuming_ = false;
                        consumed = true;
                        if (IsDelivered(item.GetProductId(), order))
                        {
                            // the store reported an order that was delivered already: consumed, not delivered again
                            continue;
                        }
                        AddApplyTask(new ApplyTask(item, ApplyTask.TYPE_PROVISION, notice) { orderId_ = order }, false);
                    }
                    else if (CheckRegistApply(item, ApplyTask.TYPE_CANCEL))
                    {
                        AddApplyTask(new ApplyTask(item, ApplyTask.TYPE_CANCEL, notice), false);
                    }
                }
                if (notice)
                {
                    RequeuePending();
                }
                if (consumed)
                {
                    try
                    {
                        ConnectRegistMarketPurchase();
                    }
                    catch (Exception e)
                    {
                        Log.Info("■BillingManager.RegistApplyTask: the purchase log did not reach the server", e);
                    }
                }
                if (saved && !saveFailed)
                {
                    try
                    {
                        service_.SaveAll();
                    }
                    catch (Exception e)
                    {
                        Log.Info("■BillingManager.RegistApplyTask: the save after a consumption failed", e);
                    }
                }
                return applyTaskList_.Count != before;
            }
        }

        // A pending delivery whose product is consumed and whose task is not queued (a restart) is queued
        // again, as consumables are, only with notice, and only while the game it was bought in is open.
        private void RequeuePending()
        {
            foreach (PendingDelivery pending in pendingDeliveries_.ToArray())
            {
                BillingItem? item = GetItem(pending.ProductId);
                if (item == null || item.consuming_ || item.GetState() == BillingItem.STATE_PURCHASED)
                {
                    continue;
                }
                if (item.Check(BillingItem.FLAG_GAMEONLY) && !CheckPlayingGame())
                {
                    continue;
                }
                if (IsDelivered(pending.ProductId, pending.OrderId))
                {
                    pendingDeliveries_.Remove(pending);
                    continue;
                }
                if (!IsForOpenGame(pending.ProductId, pending.OrderId))
                {
                    continue;
                }
                if (!applyTaskList_.Exists(t => t.item_ == item && t.type_ == ApplyTask.TYPE_PROVISION))
                {
                    applyTaskList_.Add(new ApplyTask(item, ApplyTask.TYPE_PROVISION, true) { orderId_ = pending.OrderId });
                }
            }
        }

        /// <summary>Registers, then runs the queue: each unlocked task (game tasks only while a game is open) goes to <see cref="ExecuteApplyTask"/>.</summary>
        public void UpdateApplyTask(bool notice)
        {
            lock (UpdateApplyTask_lock)
            {
                bool playing = CheckPlayingGame();
                RegistApplyTask(notice);
                for (int i = 0; i < applyTaskList_.Count; i++)
                {
                    ApplyTask task = applyTaskList_[i];
                    if (task.lock_ || (task.IsGameApply() && !playing))
                    {
                        continue;
                    }
                    task.lock_ = true;
                    bool done;
                    try
                    {
                        done = ExecuteApplyTask(task);
                    }
                    catch
                    {
                        // a task that threw is not left locked: it can run again
                        task.lock_ = false;
                        throw;
                    }
                    if (done)
                    {
                        i = -1;
                    }
                    else
                    {
                        task.lock_ = false;
                    }
                }
            }
        }

        protected override void UpdateApplyTasks(bool notice) => UpdateApplyTask(notice);

        public virtual bool ExecuteApplyTask(ApplyTask task)
        {
            if (task.type_ == ApplyTask.TYPE_PROVISION)
            {
                Provisioning(task);
            }
            else if (task.type_ == ApplyTask.TYPE_CANCEL)
            {
                Cancel(task);
            }
            return true;
        }

        public virtual void Provisioning(ApplyTask task)
        {
            RemoveApplyTask(task);
            BillingItem? item = task.item_;
            if (item != null)
            {
                item.SetProvision(true);
                AddPurchaseLog(item.GetProductId(), PurchaseRecord.PROVISION, item.GetPurchase());
                if (item.purchaseNow_)
                {
                    try
                    {
                        ConnectRegistMarketPurchase();
                    }
                    catch (Exception e)
                    {
                        Log.Info("■BillingManager.Provisioning: the purchase log did not reach the server", e);
                    }
                    item.purchaseNow_ = false;
                }
            }
            service_.SetReserveSave(task.IsGameApply());
        }

        public virtual void Cancel(ApplyTask task)
        {
            RemoveApplyTask(task);
            BillingItem? item = task.item_;
            if (item != null)
            {
                item.SetProvision(false);
                if (item.Check(BillingItem.FLAG_CONSUME))
                {
                    AddPurchaseLog(item.GetProductId(), PurchaseRecord.CONSUME, item.GetPurchase());
                }
            }
            service_.SetReserveSave(task.IsGameApply());
        }

        /// <summary>A new game: its tasks go, game-side products are delivered anew only when <paramref name="take"/> carries owned ones over.</summary>
        public virtual void NewGame(bool take)
        {
            confirm_ = false;
            prepareGame_ = true;
            try
            {
                applyTaskList_.RemoveAll(t => t.IsGameApply());
                foreach (BillingItem item in GetItemList(true))
                {
                    item.SetProvision(false);
                    TakePurchaseItem(item, take);
                }
                UpdateApplyTask(false);
            }
            finally
            {
                prepareGame_ = false;
            }
        }

        public virtual void TakePurchaseItem(BillingItem item, bool take)
        {
            if (item.GetState() == BillingItem.STATE_PURCHASED && take)
            {
                item.SetProvision(true);
            }
        }

        // ---- the purchase log ---------------------------------------------------------------------------

        public void AddPurchaseLog(string productId, int state, Purchase? purchase)
        {
            string? order = purchase?.mOrderId;
            for (int i = purchaseLog_.Count - 1; i >= 0; i--)
            {
                PurchaseRecord r = purchaseLog_[i];
                if (r.GetProductId() == productId && (order == null || r.GetOrderId() == order))
                {
                    r.ChangeState(state, purchase);
                    return;
                }
            }
            if (order == null)
            {
                return;
            }
            PurchaseRecord record = new PurchaseRecord(productId, order);
            purchaseLog_.Add(record);
            record.ChangeState(state, purchase);
        }

        public List<PurchaseRecord> GetPurchaseLog() => purchaseLog_;

        public void ClearPurchaseLog() => purchaseLog_.Clear();

        /// <summary>The unsent records as the server takes them: product, order, state and the three stamps, records joined by tabs.</summary>
        public string MakeRegistText()
        {
            StringBuilder sb = new StringBuilder();
            foreach (PurchaseRecord r in purchaseLog_)
            {
                if (!r.send_)
                {
                    continue;
                }
                if (sb.Length > 0)
                {
                    sb.Append('\t');
                }
                sb.Append(r.GetProductId() ?? "").Append(',').Append(r.GetOrderId() ?? "").Append(',').Append(r.GetState().ToString(CultureInfo.InvariantCulture));
                foreach (int t in r.timestamp_)
                {
                    sb.Append(',').Append(t.ToString(CultureInfo.InvariantCulture));
                }
            }
            return sb.ToString();
        }
    }
}
