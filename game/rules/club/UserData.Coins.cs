namespace game.rules.club
{
    // The club's coins as one balance.
    public partial class UserData
    {
        private CoinBalance? coins_;

        /// <summary>The club's coins, one balance with one limit (the shopping points of the ledger).</summary>
        public CoinBalance Coins => coins_ ??= new CoinBalance(Ledger);
    }
}
