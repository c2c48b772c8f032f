using game.rules.club;
using game.rules.shop;

namespace game.screens.online
{
    /// <summary>
    /// The coin ledger as the service hub sees it. The ledger is kept with the club's coins in the club's save
    /// block and is started afresh with the club, so the hub's own record of it only mirrors it: a new game or
    /// a block read from the hub's record leaves it as the club made it. The hub sends the payment records
    /// before each game save and refreshes the expiry of bought coins.
    /// </summary>
    public sealed class CoinService : IServiceCoin
    {
        public static readonly CoinService Instance = new CoinService();

        private static CoinManager Ledger => MyCoin.GetInstance();

        public void Init() => Ledger.Init();

        public byte[]? Write() => Ledger.Write();

        public void Load(byte[]? block) => Ledger.Load(block);

        // the ledger keeps nothing in the system record: its load reads nothing
        public void Check(byte[]? block)
        {
        }

        public byte[]? WriteGame() => Ledger.WriteGame();

        // The club's block has loaded the ledger already; the hub's copy is never newer.
        public void LoadGame(byte[]? block)
        {
        }

        // The club's new game has started the ledger and booked its first coins in it.
        public void NewGame(bool take)
        {
        }

        public void SendPaymentRecord(bool async) => Ledger.SendPaymentRecord(async);

        public void UpdateExpiration() => Ledger.UpdateExpiration();
    }
}
