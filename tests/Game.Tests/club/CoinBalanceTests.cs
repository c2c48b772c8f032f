using System;
using Xunit;
using game.rules.club;

namespace game.tests.club
{
    /// <summary>The coins as one balance with one limit: what fits is taken whole, what would pass the limit is refused whole.</summary>
    [Collection("DataTables")]
    public sealed class CoinBalanceTests : IDisposable
    {
        private readonly ClubRulesScope scope_ = new ClubRulesScope(month: 3);

        public void Dispose() => scope_.Dispose();

        // held, added → taken in, held after
        [Theory]
        [InlineData(989, 10, true, 999)]                  // reaching the limit exactly fits
        [InlineData(990, 10, false, 990)]                 // one past it is refused whole, not cut at the limit
        [InlineData(0, CoinBalance.LIMIT, true, 999)]
        [InlineData(5, -1, false, 5)]                     // a negative pack takes nothing away
        [InlineData(5, int.MaxValue, false, 5)]
        public void AddTakesInOnlyWhatFitsUnderTheOneLimit(int held, int add, bool taken, int after)
        {
            UserData u = scope_.User;
            u.Ledger.PutResearchPoint(UserData.RESEARCHP_SHOPPING, held);
            Assert.Equal(taken, u.Coins.Fits(add));
            Assert.Equal(taken, u.Coins.Add(add));
            Assert.Equal(after, u.Coins.Get());
            Assert.Equal(after, u.GetResearchPoint(UserData.RESEARCHP_SHOPPING));
            Assert.Equal(CoinBalance.LIMIT - after, u.Coins.Room());
        }

        [Theory]
        [InlineData(40, 40, true, 0)]
        [InlineData(40, 41, false, 40)]
        [InlineData(40, -5, false, 40)]
        public void SpendPaysOnlyWhatIsHeld(int held, int cost, bool paid, int after)
        {
            UserData u = scope_.User;
            u.Ledger.PutResearchPoint(UserData.RESEARCHP_SHOPPING, held);
            Assert.Equal(paid, u.Coins.Spend(cost));
            Assert.Equal(after, u.Coins.Get());
        }
    }
}
