using System;
using System.Linq;
using Xunit;
using game.rules.club;
using game.rules.shop;

namespace game.tests.club
{
    /// <summary>The coins as one balance with one limit: what fits is taken whole, what would pass the limit is refused whole.</summary>
    [Collection("DataTables")]
    public sealed class CoinBalanceTests : IDisposable
    {
        private readonly ClubRulesScope scope_ = new ClubRulesScope(month: 3);
        private readonly CoinManager? ledger_ = CoinManager.instance_;

        public void Dispose()
        {
            CoinManager.instance_ = ledger_;
            scope_.Dispose();
        }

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

        // the new-friend bonuses taken before → the coins of the next one: the table's last for every later one
        [Theory]
        [InlineData(0, 4)]
        [InlineData(2, 5)]
        [InlineData(8, 14)]
        [InlineData(9, 20)]
        [InlineData(10, 20)]
        [InlineData(400, 20)]
        public void ANewFriendsBonusRisesWithTheBonusesTakenAndStaysAtItsLast(int taken, int coins)
        {
            Assert.Equal(coins, CoinBalance.NewFriendBonus(taken));
        }

        public enum Grant
        {
            PlayTime,
            NewFriend,
            Install,
            OfferWall,
        }

        // each grant asked for by name books what it is worth (here 20 coins, 10 held) under its own reason
        [Theory]
        [InlineData(Grant.PlayTime, MyCoin.LOGTYPE_FRIEND)]
        [InlineData(Grant.NewFriend, MyCoin.LOGTYPE_FRIEND)]
        [InlineData(Grant.Install, MyCoin.LOGTYPE_INSTALL_BONUS)]
        [InlineData(Grant.OfferWall, MyCoin.LOGTYPE_TAPJOY)]
        public void AGrantBooksWhatItIsWorthUnderItsReason(Grant grant, int reason)
        {
            UserData u = scope_.User;
            MyCoin.WithExpiry(-1).NewGame(false);
            u.Ledger.PutResearchPoint(UserData.RESEARCHP_SHOPPING, 10);
            int booked = grant switch
            {
                Grant.PlayTime => u.Coins.GrantPlayTimeBonus(20 * CoinBalance.PLAY_BONUS_INTERVAL_MINUTE + 39),
                Grant.NewFriend => u.Coins.GrantNewFriendBonus(10),
                Grant.Install => u.Coins.GrantInstallBonus(20),
                _ => u.Coins.GrantOfferWallCoins(20),
            };
            Assert.Equal((20, 30), (booked, u.Coins.Get()));
            CoinLogRecord last = MyCoin.GetInstance().GetLog().Last();
            Assert.Equal((reason, 10, 30), (last.Type, last.Before, last.After));
        }
    }
}
