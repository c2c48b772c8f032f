using System;
using System.Collections.Generic;
using game.rules.core;

namespace game.rules.shop
{
    /// <summary>What a store returns from its purchase flow: the receipt text and its signature.</summary>
    public sealed class StorePurchase
    {
        public readonly string productId_;
        public readonly string receipt_;
        public readonly string? signature_;
        public readonly long purchaseTime_;

        public StorePurchase(string productId, string receipt, string? signature, long purchaseTime)
        {
            productId_ = productId;
            receipt_ = receipt;
            signature_ = signature;
            purchaseTime_ = purchaseTime;
        }
    }

    /// <summary>
    /// The platform store the billing manager sells through: which products are owned and what they cost,
    /// the purchase flow, and the restore of earlier purchases. The game on a desktop has none
    /// (<see cref="InertStore"/>); the tests drive the whole chain through a store of their own.
    /// </summary>
    public interface IStore
    {
        /// <summary>False when there is no store to sell through: a purchase then says so and nothing is charged.</summary>
        bool Available { get; }

        /// <summary>The products the store should know.</summary>
        void InitializePurchasing(IReadOnlyList<string> productIds);

        /// <summary>The owned purchases and, with <paramref name="details"/>, the details of <paramref name="productIds"/>; a failed query raises.</summary>
        Inventory QueryInventory(bool details, IReadOnlyList<string> productIds);

        /// <summary>Buys one product: its receipt, or null when the player cancelled. A store that cannot sell raises <see cref="NoStoreException"/>.</summary>
        StorePurchase? LaunchPurchaseFlow(string productId);

        /// <summary>Asks the store for the purchases made earlier (owned products come back in the next query).</summary>
        StoreBase.RestoreResult Restore();
    }

    /// <summary>A purchase asked of a store that cannot sell; its message tells the player so, in the player's language.</summary>
    public sealed class NoStoreException : Exception
    {
        /// <summary>What the player reads when a purchase is asked on a computer without a store: two lines, so that the message dialog shows it at its full size.</summary>
        public const string NO_STORE_TEXT = "このコンピューターにはストアがないため、<br>購入できません。お金はかかりません。";

        public NoStoreException() : base(Texts.LT(NO_STORE_TEXT))
        {
        }
    }

    /// <summary>
    /// The store of a desktop: there is none. It owns nothing, knows no prices, restores nothing, and a
    /// purchase raises <see cref="NoStoreException"/>, so nothing is charged and nothing is granted.
    /// </summary>
    public sealed class InertStore : IStore
    {
        public bool Available => false;

        public void InitializePurchasing(IReadOnlyList<string> productIds)
        {
        }

        public Inventory QueryInventory(bool details, IReadOnlyList<string> productIds) => new Inventory();

        public StorePurchase? LaunchPurchaseFlow(string productId) => throw new NoStoreException();

        public StoreBase.RestoreResult Restore() => StoreBase.RestoreResult.Complete;
    }

    /// <summary>
    /// What the store layer needs of the online service: the saves, the deferred-save switch, the
    /// currency server, the access counters and the game's server scripts. In the game it is the service
    /// object (<see cref="ServiceBilling"/>); tests give their own.
    /// </summary>
    public interface IBillingService
    {
        /// <summary>Saves the system data (the billing manager's system blob with it); raises when it cannot.</summary>
        void Save();

        /// <summary>Saves the system data and the open game; raises when it cannot.</summary>
        void SaveAll();

        void SetReserveSave(bool all);

        bool ReserveSaveEnable { get; set; }

        bool CheckUserId();

        /// <summary>The balance the currency server keeps; -1 when it does not answer.</summary>
        int GetPaymentMoney();

        /// <summary>Reports a bought amount to the currency server; raises when the report fails.</summary>
        void AddPaymentMoney(string productId, string? orderId, string? token, int amount);

        void AccessCounter(string name);

        /// <summary>Runs a script of the game's server (with its query, and a body for a POST); the reply, or a raise.</summary>
        byte[] Connect(string cgi, byte[]? body, string footer);

        /// <summary>The lines of the gift of a support code; none when offline.</summary>
        string[] ConnectGift(string password);
    }

    /// <summary>
    /// The online service object as the store layer sees it. Its saves are the game's: a system save that
    /// was not written (the player is told of it) raises here too, so that nothing is consumed or counted as
    /// saved on the strength of a save that did not happen.
    /// </summary>
    public sealed class ServiceBilling : IBillingService
    {
        private static venmar.util.VenmarBase S => venmar.util.VenmarBase.GetInstance();

        public void Save()
        {
            S.Save();
            ThrowUnlessSaved();
        }

        public void SaveAll()
        {
            S.SaveAll();
            ThrowUnlessSaved();
        }

        private static void ThrowUnlessSaved()
        {
            Exception? failed = AppData.CheckInstance() ? AppData.GetInstance().sysSaveError_ : null;
            if (failed != null)
            {
                throw new System.IO.IOException("the system save was not written", failed);
            }
        }

        public void SetReserveSave(bool all) => S.SetReserveSave(all);

        public bool ReserveSaveEnable
        {
            get => S.reserveSaveEnable;
            set => S.reserveSaveEnable = value;
        }

        public bool CheckUserId() => S.CheckUserId();

        public int GetPaymentMoney() => S.GetPaymentMoney();

        public void AddPaymentMoney(string productId, string? orderId, string? token, int amount)
        {
            if (!S.AddPaymentMoney(productId, orderId, token, amount, 1, false))
            {
                throw new System.IO.IOException("the currency server did not take the purchase");
            }
        }

        public void AccessCounter(string name) => S.AccessCounter(0, name);

        public byte[] Connect(string cgi, byte[]? body, string footer) => venmar.util.Http.Connect(S.MakeUrl(cgi, body) + footer, body, true);

        public string[] ConnectGift(string password) => S.ConnectGift(password);
    }
}
