using game.rules.club;

namespace game.rules.core
{
    // The club's money as the hub offers it: a 64-bit value of the game save that may go below 0. Every
    // change goes through the club's ledger (game/club/Ledger.cs), which books it into the month's money
    // records under a record id.
    public partial class AppData
    {
        private Ledger Ledger => (udat_ ?? UserData.GetInstance()).Ledger;

        /// <summary>The club's money.</summary>
        public long GetMoney() => Ledger.GetMoney();

        /// <summary>Adds <paramref name="add"/> and books it as income under <paramref name="recordId"/>; the new money.</summary>
        public long AddMoney(long add, int recordId) => Ledger.AddMoney(add, recordId);

        /// <summary>Takes <paramref name="sub"/> away and books it as an expense; the money is not checked against it.</summary>
        public long SubMoney(int sub, int recordId) => Ledger.SubMoney(sub, recordId);

        public long SubMoney(long sub, int recordId) => Ledger.SubMoney(sub, recordId);

        /// <summary>True when the money is at least <paramref name="cost"/>.</summary>
        public bool ChPayMoney(long cost) => Ledger.ChPayMoney(cost);
    }
}
