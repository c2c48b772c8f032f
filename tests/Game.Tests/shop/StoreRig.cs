using System;
using System.Collections.Generic;
using game.rules.club;
using game.rules.core;
using game.rules.events;
using game.rules.shop;
using game.screens;
using game.tests.screens;

namespace game.tests.shop
{
    /// <summary>A process that "dies" at a chosen step: nothing after it is saved.</summary>
    internal sealed class KilledException : Exception
    {
        public KilledException(string at) : base("killed at " + at) { }
    }

    /// <summary>
    /// A store of the tests: it sells every product at its price text, returns a receipt for each purchase,
    /// keeps the non-consumables it sold (and those a restore brings back) as owned, and can fail its
    /// detail queries above a batch size. With <see cref="ListsConsumables"/> it lists a coin pack it sold
    /// as owned too (a store that is never told of a consumption keeps listing the order); with
    /// <see cref="Replay"/> a purchase hands back the last order again instead of charging anew.
    /// </summary>
    internal sealed class FakeStore : IStore
    {
        public bool Available { get; set; } = true;
        public readonly HashSet<string> Owned = new HashSet<string>(StringComparer.Ordinal);
        public readonly HashSet<string> Restorable = new HashSet<string>(StringComparer.Ordinal);
        public readonly Dictionary<string, Purchase> OwnedPurchases = new Dictionary<string, Purchase>(StringComparer.Ordinal);
        public readonly List<int> DetailBatches = new List<int>();
        public int FailBatchesAbove = int.MaxValue;
        public readonly HashSet<string> Unknown = new HashSet<string>(StringComparer.Ordinal);
        public bool Cancel;
        public bool ListsConsumables;
        public bool Replay;
        public int Bought;
        private StorePurchase? last_;

        public void InitializePurchasing(IReadOnlyList<string> productIds)
        {
        }

        public Inventory QueryInventory(bool details, IReadOnlyList<string> productIds)
        {
            Inventory inv = new Inventory();
            if (details)
            {
                DetailBatches.Add(productIds.Count);
                if (productIds.Count > FailBatchesAbove)
                {
                    throw new System.IO.IOException("the store did not answer");
                }
                foreach (string id in productIds)
                {
                    if (Unknown.Contains(id))
                    {
                        continue;
                    }
                    inv.mSkuMap[id] = new SkuDetails(Json.Write(new Dictionary<string, object?>
                    {
                        ["productId"] = id, ["type"] = "inapp", ["price"] = "$" + id.Length, ["title"] = id, ["description"] = "line\\nnext",
                    }));
                }
                return inv;
            }
            foreach (string id in productIds)
            {
                if (Owned.Contains(id))
                {
                    inv.mPurchaseMap[id] = OwnedPurchases.TryGetValue(id, out Purchase? p) ? p : new Purchase { mOrderId = "restored-" + id };
                }
            }
            return inv;
        }

        public StorePurchase? LaunchPurchaseFlow(string productId)
        {
            if (Cancel)
            {
                return null;
            }
            if (Replay && last_ != null)
            {
                return last_;
            }
            Bought++;
            string order = "GPA.0000-" + Bought;
            string json = Json.Write(new Dictionary<string, object?>
            {
                ["orderId"] = order, ["packageName"] = "club.basket", ["productId"] = productId, ["purchaseTime"] = 1767225600000L + Bought,
                ["purchaseState"] = 0, ["developerPayload"] = "say \"hi\"", ["purchaseToken"] = "tok." + Bought,
            });
            if (ListsConsumables || !productId.StartsWith("coin", StringComparison.Ordinal))
            {
                Owned.Add(productId);
                OwnedPurchases[productId] = new Purchase(IabHelper.ITEM_TYPE_INAPP, json, null);
            }
            last_ = new StorePurchase(productId, json, "sig", 1767225600000L + Bought);
            return last_;
        }

        public StoreBase.RestoreResult Restore()
        {
            Owned.UnionWith(Restorable);
            return StoreBase.RestoreResult.Complete;
        }
    }

    /// <summary>
    /// The service of the tests: its saves keep the billing manager's blobs and the club's coins with their
    /// ledger as a restart finds them (with <see cref="GameSaves"/>, its saves are the game's own instead:
    /// the system save and the open game's slot), and it can fail a save or "die" at a step (after which
    /// nothing is saved and the currency server takes nothing): at "save" before a system save is written,
    /// at "saveall" after a full save, at "payment" before the currency server takes a payment.
    /// </summary>
    internal sealed class FakeService : IBillingService
    {
        public byte[]? System;
        public byte[]? Game;
        public int Coins;
        public byte[]? Ledger;
        public bool FailSave;
        public string? KillAt;
        public bool Dead;
        public int Saves;
        public readonly List<string> Payments = new List<string>();
        public readonly List<string> Uploads = new List<string>();
        public string? UserId;
        public string MarketList = "";
        /// <summary>The saves are the game's own, as the game's service makes them; none is kept here.</summary>
        public bool GameSaves;
        private readonly ServiceBilling game_ = new ServiceBilling();

        private void Persist(bool all)
        {
            if (Dead)
            {
                return;
            }
            if (FailSave)
            {
                throw new System.IO.IOException("the disk is full");
            }
            Saves++;
            if (GameSaves)
            {
                if (all)
                {
                    game_.SaveAll();
                }
                else
                {
                    game_.Save();
                }
                return;
            }
            System = MyBilling.GetInstance().Write();
            if (all)
            {
                Game = MyBilling.GetInstance().WriteGame();
                Coins = UserData.GetInstance().Coins.Get();
                Ledger = MyCoin.GetInstance().WriteGame();
            }
        }

        private void Point(string at)
        {
            if (KillAt == at && !Dead)
            {
                Dead = true;
                throw new KilledException(at);
            }
        }

        public void Save()
        {
            Point("save");
            Persist(false);
        }

        public void SaveAll()
        {
            Persist(true);
            Point("saveall");
        }

        public void SetReserveSave(bool all)
        {
        }

        public bool ReserveSaveEnable { get; set; } = true;

        public bool CheckUserId() => UserId != null;

        public int GetPaymentMoney() => 0;

        public void AddPaymentMoney(string productId, string? orderId, string? token, int amount)
        {
            Point("payment");
            if (Dead)
            {
                throw new KilledException("a payment after the kill");
            }
            Payments.Add(productId + "," + orderId + "," + amount);
        }

        public void AccessCounter(string name)
        {
        }

        public byte[] Connect(string cgi, byte[]? body, string footer)
        {
            if (body != null)
            {
                Uploads.Add(global::System.Text.Encoding.UTF8.GetString(body));
                return Array.Empty<byte>();
            }
            return global::System.Text.Encoding.UTF8.GetBytes(MarketList);
        }

        public string[] ConnectGift(string password) => Array.Empty<string>();
    }

    /// <summary>What the billing manager asked of the screens (the game's screens otherwise).</summary>
    internal sealed class FakeScreens : EventScreens
    {
        public readonly List<string> Talks = new List<string>();
        public readonly List<ApplyTask> Notices = new List<ApplyTask>();
        public readonly List<int> Rotations = new List<int>();

        public override void Push_giftTalk(string text) => Talks.Add(text);

        public override bool Push_deliveryNotice(ApplyTask task)
        {
            Notices.Add(task);
            return true;
        }

        public override void Set_rotation(int value) => Rotations.Add(value);

        public override int Get_lockedRotation() => 3;
    }

    /// <summary>The game's screens without the store layer's: no gift talk, no delivery notice (a delivery is made at once), no rotation.</summary>
    internal sealed class NoStoreScreens : EventScreens
    {
        public override void Push_giftTalk(string text)
        {
        }

        public override bool Push_deliveryNotice(ApplyTask task) => false;

        public override void Set_rotation(int value)
        {
        }

        public override int Get_lockedRotation() => 0;
    }

    /// <summary>
    /// The game's billing manager over the tests' store and service, on the sub-screen rig (whose bottom
    /// screen is a game screen, so game-side products sell and deliver). A restart makes a new manager and
    /// loads what the service saved last, with the club's coins as they were saved.
    /// </summary>
    internal sealed class StoreRig : IDisposable
    {
        public readonly SubFormRig Rig = new SubFormRig();
        public readonly FakeStore Store = new FakeStore();
        public readonly FakeService Service = new FakeService();
        public MyBilling Billing;
        private readonly IScreens screens_;

        /// <summary>The store over the hub's screens <paramref name="screens"/>; without them, the game's screens without the store layer's.</summary>
        public StoreRig(EventScreens? screens = null, int coins = 0)
        {
            AppData hub = AppData.GetInstance();
            screens_ = hub.eventScreens_;
            hub.eventScreens_ = screens ?? new NoStoreScreens();
            MyBilling.Reset();
            Billing = MyBilling.GetInstance();
            Billing.Bind(Store, Service);
            // the club's coins and their ledger as a new club has them (no bought set of an earlier test)
            MyCoin.GetInstance().NewGame(false);
            UserData.GetInstance().Ledger.PutResearchPoint(UserData.RESEARCHP_SHOPPING, coins);
            Service.Coins = coins;
        }

        public int Coins => UserData.GetInstance().Coins.Get();

        public BillingItem Item(string productId) => Billing.GetItem(productId) ?? throw new InvalidOperationException(productId);

        /// <summary>A new run: a fresh manager with what was saved, the club's coins and their ledger as saved.</summary>
        public void Restart()
        {
            Service.Dead = false;
            Service.KillAt = null;
            MyBilling.Reset();
            Billing = MyBilling.GetInstance();
            Billing.Bind(Store, Service);
            if (Service.System != null)
            {
                Billing.Load(Service.System);
            }
            if (Service.Game != null)
            {
                Billing.LoadGame(Service.Game);
            }
            if (Service.Ledger != null)
            {
                MyCoin.GetInstance().LoadGame(Service.Ledger);
            }
            else
            {
                MyCoin.GetInstance().NewGame(false);
            }
            UserData.GetInstance().Ledger.PutResearchPoint(UserData.RESEARCHP_SHOPPING, Service.Coins);
        }

        public void Dispose()
        {
            MyBilling.Reset();
            AppData.GetInstance().eventScreens_ = screens_;
            MyCoin.GetInstance().NewGame(false);
            UserData.GetInstance().Ledger.PutResearchPoint(UserData.RESEARCHP_SHOPPING, 0);
            Rig.Dispose();
        }
    }
}
