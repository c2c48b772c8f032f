using venmar.util;

namespace game.screens.online
{
    /// <summary>
    /// A manager whose state travels in the service's records: a block of the system record and a block of
    /// the per-game record. A block of null is written as an absent block.
    /// </summary>
    public interface IServiceBlockOwner
    {
        /// <summary>Set-up when the service starts (before its record is read).</summary>
        void Init();

        /// <summary>The manager's block of the service's system record.</summary>
        byte[]? Write();

        /// <summary>Takes the block read from the system record (null when it was absent).</summary>
        void Load(byte[]? block);

        /// <summary>Reads a block of the system record as <see cref="Load"/> does and keeps nothing; raises what it raises.</summary>
        void Check(byte[]? block);

        /// <summary>The manager's block of the per-game record.</summary>
        byte[]? WriteGame();

        /// <summary>Takes the block read from the per-game record (null when it was absent).</summary>
        void LoadGame(byte[]? block);

        /// <summary>A new game starts; <paramref name="take"/> when it carries data over.</summary>
        void NewGame(bool take);
    }

    /// <summary>What the hub asks of the store layer besides its blocks.</summary>
    public interface IServiceBilling : IServiceBlockOwner
    {
        /// <summary>A bought consumable still waits to become a delivery.</summary>
        bool CheckNextConsume();

        void RegistApplyTask(bool notice);

        void UpdateApplyTask(bool notice);

        void UpdateBillingItems(bool force);

        /// <summary>Registers the unsent store purchases with the server.</summary>
        void ConnectRegistMarketPurchase();

        void Finish();
    }

    /// <summary>What the hub asks of the coin ledger besides its blocks.</summary>
    public interface IServiceCoin : IServiceBlockOwner
    {
        /// <summary>Sends the buffered payment records (asynchronously when asked).</summary>
        void SendPaymentRecord(bool async);

        void UpdateExpiration();
    }
}
