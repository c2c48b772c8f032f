using System.Collections.Generic;

namespace game.rules.shop
{
    // Placeholder: what the coin shop's coin-set and log page reads of the coin ledger before the ledger is
    // built. Missing: the ledger's coin sets and log, kept and saved; until then it holds none.
    public partial class MyCoin
    {
        private static MyCoin? instance_;

        public static MyCoin GetInstance() => instance_ ??= new MyCoin();

        /// <summary>The coin sets (the free set and one per bought pack); none until the ledger is built.</summary>
        public IReadOnlyList<CoinSet> GetCoinSets() => System.Array.Empty<CoinSet>();

        /// <summary>The balance changes, oldest first; none until the ledger is built.</summary>
        public IReadOnlyList<CoinLogRecord> GetLog() => System.Array.Empty<CoinLogRecord>();

        /// <summary>The reason shown for a log type; the ledger's names come with it.</summary>
        public static string ReasonName(int type) => "";
    }

    // Placeholder: a coin set of the ledger (the product id of its pack, -1 for the free coins).
    public partial class CoinSet
    {
        public int ItemId = -1;
        public string? OrderId;
        public int Num;
        public long PurchaseTime;
        public long RemainDays = -1;
        public bool Expiration;
    }

    // Placeholder: one balance change of the ledger's log.
    public partial class CoinLogRecord
    {
        public int Type;
        public int Before;
        public int After;
        public long Time;
        public int[]? Params;
    }
}
