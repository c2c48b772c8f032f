using System;
using game.rules.shop;

namespace game.screens.online
{
    /// <summary>
    /// The store layer as the service hub sees it: the game's billing manager, whose records (every
    /// product's state, the queue, the purchase log, the receipts, the pending and delivered orders) are
    /// the billing block of the hub's record, which the system save stores. The hub's start makes the
    /// manager anew before its record is read, so a record without the block (every save made before the
    /// store's records were kept) reads as a manager with nothing in it, and such a manager writes no block
    /// again: those saves save back as they were.
    /// </summary>
    public sealed class BillingService : IServiceBilling
    {
        public static readonly BillingService Instance = new BillingService();

        private static MyBilling Billing => MyBilling.GetInstance();

        public void Init() => Billing.Init();

        public byte[]? Write()
        {
            MyBilling billing = Billing;
            byte[] blob = billing.Write();
            return billing.IsPlain(blob) ? Array.Empty<byte>() : blob;
        }

        /// <summary>An absent or empty block leaves the manager as new; a block that does not read raises.</summary>
        public void Load(byte[]? block)
        {
            if (block == null || block.Length == 0)
            {
                Billing.Init();
                return;
            }
            Billing.Load(block);
        }

        /// <summary>Reads a block as <see cref="Load"/> does and keeps nothing; an absent or empty one reads as a new manager.</summary>
        public void Check(byte[]? block)
        {
            if (block != null && block.Length > 0)
            {
                MyBilling.Check(block);
            }
        }

        public byte[]? WriteGame() => Billing.WriteGame();

        public void LoadGame(byte[]? block)
        {
            if (block != null && block.Length > 0)
            {
                Billing.LoadGame(block);
            }
        }

        public void NewGame(bool take) => Billing.NewGame(take);

        public bool CheckNextConsume() => Billing.CheckNextConsume();

        public void RegistApplyTask(bool notice) => Billing.RegistApplyTask(notice);

        public void UpdateApplyTask(bool notice) => Billing.UpdateApplyTask(notice);

        public void UpdateBillingItems(bool force) => Billing.UpdateBillingItems(force);

        public void ConnectRegistMarketPurchase() => Billing.ConnectRegistMarketPurchase();

        public void Finish() => Billing.Finish();
    }
}
