using System;
using System.Buffers.Binary;
using System.Linq;
using venmar.util;
using Xunit;
using game.rules.club;
using game.rules.shop;

namespace game.tests.club
{
    /// <summary>The coin ledger: its sets, the order bought coins are spent in, expiry, its blob, and its keeping with the club's coins.</summary>
    [Collection("DataTables")]
    public sealed class CoinLedgerTests : IDisposable
    {
        private readonly ClubRulesScope scope_ = new ClubRulesScope(month: 3);
        private readonly CoinManager? before_ = CoinManager.instance_;

        public void Dispose()
        {
            CoinManager.instance_ = before_;
            scope_.Dispose();
        }

        // A new ledger over a club with no coins.
        private CoinManager Fresh(int expireDays = -1)
        {
            CoinManager m = MyCoin.WithExpiry(expireDays);
            m.NewGame(false);
            scope_.User.Ledger.PutResearchPoint(UserData.RESEARCHP_SHOPPING, 0);
            return m;
        }

        // The club's coins and the ledger's are one figure.
        private void AssertOneFigure(int coins)
        {
            Assert.Equal(coins, scope_.User.Coins.Get());
            Assert.Equal(coins, MyCoin.GetInstance().GetCoin());
        }

        private static CoinSet.Product Pack(int id, string order = "GPA.1", bool expiring = true) => new CoinSet.Product(id, order, expiring);

        // The one way in to the club's coins.
        private CoinBalance Coins => scope_.User.Coins;

        [Fact]
        public void ANewLedgerWritesOneEmptyFreeSetAndNothingElse()
        {
            byte[] b = Fresh().WriteGame();
            Assert.Equal(4 + 4 + 1 + 4 + 4 + 8 + 8 + 1 + 4 + 4 + 4, b.Length);
            int I(int at) => BinaryPrimitives.ReadInt32BigEndian(b.AsSpan(at));
            Assert.Equal((0, 1, 1, -1, 0), (I(0), I(4), (int)b[8], I(9), I(13)));
            Assert.Equal(-1L, BinaryPrimitives.ReadInt64BigEndian(b.AsSpan(25)));
            Assert.Equal((0, -1, 0, 0), ((int)b[33], I(34), I(38), I(42)));
        }

        [Fact]
        public void FreeCoinsStopAtTheLimitAndABoughtPackIsASetOfItsOwnOnlyWhenItFitsWhole()
        {
            CoinManager m = Fresh();
            Assert.Equal(CoinBalance.LIMIT - 109, Coins.Earn(CoinBalance.LIMIT - 109, MyCoin.LOGTYPE_ETC));
            Assert.True(Coins.AddPack(100, Pack(3)));
            Assert.Equal((100, 2), (m.GetPayCoin(), m.GetCoinList().Count));
            Assert.False(Coins.AddPack(10, Pack(4)));                                  // would pass the limit: refused whole
            Assert.Equal(9, Coins.Earn(20, MyCoin.LOGTYPE_ETC));                       // free coins are cut at it
            AssertOneFigure(CoinBalance.LIMIT);
            Assert.Equal(2, m.GetCoinList().Count);
            Assert.Equal(new[] { (0, CoinBalance.LIMIT - 109), (CoinBalance.LIMIT - 109, CoinBalance.LIMIT - 9), (CoinBalance.LIMIT - 9, CoinBalance.LIMIT) },
                m.GetLog().Select(e => (e.Before, e.After)));
            Assert.Equal(new[] { MyCoin.LOGTYPE_ETC, MyCoin.LOGTYPE_COINSHOP, MyCoin.LOGTYPE_ETC }, m.GetLog().Select(e => e.Type));
            Assert.All(m.GetLog(), e => Assert.Equal(0L, e.Time));
        }

        public enum Move
        {
            Earn,
            Pack,
            Spend,
        }

        // 10 coins held, a count earned, bought as a pack or spent → the change answered (coins in, or coins
        // paid) and the coins after, the club's and the ledger's alike: a count below 0 (int.MinValue, which
        // has no positive counterpart, among them) moves nothing either way, earning stops at the limit, a
        // pack that would pass it is refused whole and a cost above what is held is not paid at all
        [Theory]
        [InlineData(Move.Earn, int.MinValue, 0, 10)]
        [InlineData(Move.Spend, int.MinValue, 0, 10)]
        [InlineData(Move.Pack, int.MinValue, 0, 10)]
        [InlineData(Move.Earn, -4, 0, 10)]
        [InlineData(Move.Spend, -4, 0, 10)]
        [InlineData(Move.Spend, 4, 4, 6)]
        [InlineData(Move.Spend, 10, 10, 0)]
        [InlineData(Move.Spend, 50, 0, 10)]
        [InlineData(Move.Pack, 1000, 0, 10)]                      // a pack that would pass the limit is refused
        [InlineData(Move.Pack, 989, 989, 999)]                    // one that reaches it exactly is taken
        [InlineData(Move.Pack, int.MaxValue, 0, 10)]
        [InlineData(Move.Earn, int.MaxValue, 989, 999)]
        [InlineData(Move.Spend, int.MaxValue, 0, 10)]
        public void EarningBuyingAndSpendingMoveTheClubsCoinsAndTheSetsAlike(Move move, int num, int change, int after)
        {
            Fresh();
            Coins.Earn(10, -1);
            int answered = move switch
            {
                Move.Earn => Coins.Earn(num, MyCoin.LOGTYPE_ETC),
                Move.Pack => Coins.AddPack(num, Pack(7)) ? num : 0,
                _ => Coins.Spend(num) ? num : 0,
            };
            Assert.Equal(change, answered);
            AssertOneFigure(after);
        }

        // a booking reports what the club's coins did: a figure the club cannot hold is refused and changes nothing
        [Theory]
        [InlineData(10, 2_000_000_000)]
        [InlineData(10, -1)]
        [InlineData(-6385, 10)]
        [InlineData(10, CoinBalance.LIMIT + 1)]
        public void ABookingOfCoinsTheClubCannotHoldIsRefused(int before, int after)
        {
            CoinManager m = Fresh();
            Coins.Earn(10, -1);
            byte[] was = m.WriteGame();
            Assert.Throws<ArgumentOutOfRangeException>(() => m.Booked(before, after, MyCoin.LOGTYPE_ETC));
            Assert.Equal(was, m.WriteGame());
            AssertOneFigure(10);
        }

        // a free set, a bought set of this many coins → refused as a damaged record
        [Theory]
        [InlineData(8_388_622, 0)]
        [InlineData(-5, 0)]
        [InlineData(CoinBalance.LIMIT, 1)]                       // each set fits, together they hold more than the limit
        [InlineData(0, -1)]
        public void ALedgerWhoseSetsHoldCoinsTheClubCannotIsRefusedAsDamaged(int free, int bought)
        {
            CoinManager m = Fresh();
            Coins.AddPack(5, Pack(2));
            m.GetCoinList()[0].Num = free;
            m.GetCoinList()[1].Num = bought;
            byte[] damaged = m.WriteGame();
            m.GetCoinList()[0].Num = 0;
            m.GetCoinList()[1].Num = 5;
            byte[] good = m.WriteGame();
            Assert.Throws<IllegalFileException>(() => m.LoadGame(damaged));
            Assert.Equal(good, m.WriteGame());                       // nothing half-read stays
        }

        [Theory]
        [InlineData(-6385)]
        [InlineData(CoinBalance.LIMIT + 1)]
        public void AClubBlockWithCoinsOutsideTheLimitIsRefusedAsDamaged(int coins)
        {
            UserData u = scope_.User;
            Fresh();
            u.Ledger.RestoreResearchPoints(new[] { 1, 2, coins });
            byte[] block = u.SerializeBlock();
            Assert.Throws<IllegalFileException>(() => u.DeserializeBlock(block));
        }

        // the days left of two bought sets in list order → the set spent from first
        [Theory]
        [InlineData(-1, 30, 0)]
        [InlineData(30, 10, 1)]
        [InlineData(20, 20, 0)]
        [InlineData(10, -1, 0)]
        public void SpendingTakesTheBoughtSetThatRunsOutFirst(long first, long second, int taken)
        {
            CoinManager m = Fresh();
            Coins.AddPack(5, Pack(1));
            Coins.AddPack(5, Pack(2));
            m.GetCoinList()[1].RemainDays = first;
            m.GetCoinList()[2].RemainDays = second;
            Assert.True(Coins.Spend(1));
            Assert.Equal(4, m.GetCoinList()[1 + taken].Num);
            Assert.Equal(5, m.GetCoinList()[2 - taken].Num);
        }

        [Fact]
        public void BoughtCoinsGoFirstAndOnlyTheyAreReportedToTheServer()
        {
            CoinManager m = Fresh();
            Coins.Earn(10, -1);
            Coins.AddPack(3, Pack(4, "GPA.9"));
            Assert.True(Coins.Spend(5));
            Assert.Equal((0, 8), (m.GetCoinList()[1].Num, m.GetFreeCoin()));
            PaymentDataRecord r = Assert.Single(m.paymentBuffer_);
            Assert.Equal(("4", "GPA.9", 3, PaymentDataRecord.ACT_NORMAL_USE, "ex"), (r.productId_, r.orderId_, r.amount_, r.actCode_, r.purchaseToken_));
            // a log entry with values is stamped with the clock
            m.AddLog(MyCoin.LOGTYPE_NORMAL_SHOP, 8, 8, new[] { 7 });
            Assert.NotEqual(0L, m.GetLog().Last().Time);
            // points spent beyond what is held take what is there and stop
            scope_.User.Sub_researchPoint(UserData.RESEARCHP_SHOPPING, 50);
            AssertOneFigure(0);
        }

        [Theory]
        [InlineData(179, 1L, false)]
        [InlineData(180, 0L, true)]
        public void BoughtCoinsExpireOnTheirLastDay(int daysAgo, long remain, bool expired)
        {
            CoinManager m = Fresh(180);
            Coins.AddPack(5, Pack(1, null!));
            CoinSet s = m.GetCoinList()[1];
            s.PurchaseTime = ClockTime.GetTime() - daysAgo * 86400000L;
            m.UpdateExpiration();
            Assert.Equal((remain, expired), (s.RemainDays, s.Expiration));
            Assert.Equal(expired ? 0 : 5, m.GetCoin());
        }

        [Fact]
        public void APackBoughtBeforeThePriceVersionNeverExpires()
        {
            CoinManager m = Fresh(180);
            Coins.AddPack(5, Pack(1));
            CoinSet s = m.GetCoinList()[1];
            s.PurchaseTime = new DateTimeOffset(2015, 12, 9, 12, 0, 0, TimeSpan.Zero).ToUnixTimeMilliseconds();
            m.UpdateExpiration();
            Assert.Equal((-1L, false), (s.RemainDays, s.Expiration));
        }

        [Fact]
        public void TheLedgerRoundTripsThroughTheClubsSaveBlockAndBooksEveryCoinChange()
        {
            UserData u = scope_.User;
            CoinManager m = MyCoin.GetInstance();
            m.NewGame(false);
            u.Ledger.PutResearchPoint(UserData.RESEARCHP_SHOPPING, 0);
            Assert.True(u.Coins.Add(40));
            Assert.True(u.Coins.Spend(15));
            Assert.Equal(new[] { (0, 40), (40, 25) }, m.GetLog().Select(e => (e.Before, e.After)));
            Assert.Equal(25, m.GetCoin());

            byte[] blob = m.WriteGame();
            byte[] block = u.SerializeBlock();
            m.NewGame(false);
            u.DeserializeBlock(block);
            Assert.Equal(blob, MyCoin.GetInstance().WriteGame());
            Assert.Equal(25, u.Coins.Get());
            Assert.Equal(block, u.SerializeBlock());
        }

        [Fact]
        public void AClubBlockWrittenBeforeTheLedgerStartsItWithTheCoinsAsFreeCoins()
        {
            UserData u = scope_.User;
            MyCoin.GetInstance().NewGame(false);
            u.Ledger.PutResearchPoint(UserData.RESEARCHP_SHOPPING, 60);
            byte[] plain = u.SerializeBlock();
            u.Add_researchPoint(UserData.RESEARCHP_SHOPPING, 5);
            byte[] block = u.SerializeBlock();
            int club = plain.Length;
            Assert.Equal(club + 4 + 4 + MyCoin.GetInstance().WriteGame().Length, block.Length);
            u.DeserializeBlock(plain);
            CoinManager m = MyCoin.GetInstance();
            Assert.Equal((60, 60, 0), (m.GetCoin(), m.GetFreeCoin(), m.GetLog().Count));
            Assert.Equal(plain, u.SerializeBlock());

            // a damaged ledger section fails the load as a whole
            byte[] damaged = block.AsSpan(0, club + 4 + 4 + 6).ToArray();
            BinaryPrimitives.WriteInt32BigEndian(damaged.AsSpan(club + 4), 6);
            Assert.ThrowsAny<System.IO.IOException>(() => u.DeserializeBlock(damaged));
        }

        [Fact]
        public void PaymentRecordsStayUntilTheServerHasConfirmedThem()
        {
            CoinManager m = Fresh();
            Coins.AddPack(3, Pack(4));
            Coins.Spend(3);
            // no service account here: the send is not confirmed
            m.SendPaymentRecord(false);
            Assert.Single(m.paymentBuffer_);
            Assert.Single(CoinManagerBlob(m).paymentBuffer_);
            // a failed send does not keep the next one from being tried
            m.SendPaymentRecord(false);
            Assert.Single(m.paymentBuffer_);
        }

        private static CoinManager CoinManagerBlob(CoinManager m)
        {
            byte[] b = m.WriteGame();
            CoinManager copy = MyCoin.WithExpiry(m.EXPIRE_DAYS);
            copy.LoadGame(b);
            return copy;
        }
    }
}
