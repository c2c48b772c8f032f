/*
 * Checks the club rules held by UserData against worked numbers: clamped fan values, team ranks,
 * the captain and match order, item draws, shop deliveries, visit chances and scout levels. A case
 * loads a few small rows into the static tables, sets fields on the loaded objects or on User,
 * calls a rule and compares the outcome. Rules that use chance are checked in two ways: a second
 * JRandom with the same seed predicts the exact result, or many rounds are counted and held to a
 * band. Rows must be loaded before fields are set, since the fields belong to the loaded objects,
 * and the generator is seeded last.
 */
using System;
using System.Collections.Generic;
using System.Linq;
using game.tests.data;
using tools.content;
using venmar.util;
using Xunit;
using game.render;
using game.rules.club;
using game.rules.core;
using game.rules.data;
using game.screens;

namespace game.tests.club
{
    /// <summary>Fan values, the team rank, the captain and the match order, items by rank and the shop's restocking, fan-activity chances and scouts.</summary>
    [Collection("DataTables")]
    public sealed class FansRankTests : IDisposable
    {
        /// <summary>
        /// xUnit builds a new instance of the class for each case, so a case gets its own scope,
        /// and Dispose closes it even when an assertion has failed. The shared collection name
        /// keeps these cases from running in parallel with others of that collection, which matters
        /// because the tables and the generator are reached through static members.
        /// </summary>
        private readonly ClubRulesScope scope_ = new ClubRulesScope();

        public void Dispose() => scope_.Dispose();

        private UserData User => scope_.User;

        // value id, start, add → value, yearly fans gained, yearly assist gained
        [Theory]
        [InlineData(UserData.FANPARAMID_ASSIST, 180, 50, 200, 0, 50)]          // the full gain counts even when clamped
        [InlineData(UserData.FANPARAMID_ASSIST, 10, -30, 0, 0, 0)]
        [InlineData(UserData.FANPARAMID_FAN, 25, -30, 0, 0, 0)]                // a loss counts for nothing
        [InlineData(UserData.FANPARAMID_FAN, int.MaxValue - 5, 10, int.MaxValue, 10, 0)]
        [InlineData(UserData.FANPARAMID_FAN, 25, 100, 125, 100, 0)]
        [InlineData(UserData.FANPARAMID_NAMEVALUE, 30, 5, 35, 0, 0)]
        public void FanValuesAreClampedAndGainsCountTowardsTheYear(int id, int start, int add, int value, int yearFan, int yearAssist)
        {
            // Written straight into the array, so the starting amount bypasses the yearly counters
            // and only the Add_fanParam call can move them.
            User.fanParam_[id] = start;
            // From 180 assist a gain of 50 would make 230 and is cut to 200, yet the year records
            // 50 and not the 20 that fitted. Fans five short of int.MaxValue stop there instead of
            // wrapping, and the year still records 10.
            User.Add_fanParam(id, add);
            Assert.Equal(value, User.Get_fanParam(id));
            Assert.Equal((yearFan, yearAssist), (User.yearEva_[UserData.YEAREVAIDX_FAN], User.yearEva_[UserData.YEAREVAIDX_ASSIST]));
            Assert.Equal(value, User.Get_teamParam(id, null));
        }

        /// <summary>
        /// The cases sit on both sides of a threshold: 24 is rank 0 and 25 is rank 1, 59 is rank 1
        /// and 60 is rank 2. Above 1000 the expected ranks equal value / 100 rounded down, so 1099
        /// gives 10, 1100 gives 11 and int.MaxValue gives 21474836. The value 1000 itself still
        /// belongs to rank 9.
        /// </summary>
        [Theory]
        [InlineData(-5, 0)]
        [InlineData(24, 0)]
        [InlineData(25, 1)]
        [InlineData(59, 1)]
        [InlineData(60, 2)]
        [InlineData(649, 8)]
        [InlineData(1000, 9)]
        [InlineData(1001, 10)]
        [InlineData(1099, 10)]
        [InlineData(1100, 11)]
        [InlineData(int.MaxValue, 21474836)]
        public void AnEvaluationReachesItsRank(int value, int rank)
        {
            Assert.Equal(rank, User.Get_userTeamRankIndex(value));
        }

        [Fact]
        public void RanksPastTheLastShareItsName()
        {
            // Rank indexes have no upper limit while the names do, so index 10 reuses the name of
            // index 9. A negative index falls back to the first name.
            Assert.Equal("銀河系軍団", User.GetTeamRankName(10));
            Assert.Equal("銀河系軍団", User.GetTeamRankName(9));
            Assert.Equal("素人ﾁｰﾑ", User.GetTeamRankName(0));
            Assert.Equal("素人ﾁｰﾑ", User.GetTeamRankName(-1));
        }

        public static IEnumerable<object[]> Captains()
        {
            // member flags (64 the created hero), the member with the captain skill (-1 none) → the captain's place in the table
            yield return new object[] { new[] { 1, 1, 65 }, 1, 1 };
            yield return new object[] { new[] { 1, 65, 1 }, -1, 1 };
            yield return new object[] { new[] { 1, 1, 1 }, -1, 0 };
        }

        [Theory]
        [MemberData(nameof(Captains))]
        public void TheCaptainIsTheSkilledMemberElseTheHeroElseTheFirst(int[] flags, int skilled, int captain)
        {
            // Each flag becomes one member whose id is its position. The skill table is loaded
            // along with them, so that skill id 0 exists when a member equips it below.
            PlayerData[] members = scope_.Members(flags.Select((f, i) => PlayerFixture.Row(i, flag: f)).ToArray(),
                new[] { PlayerFixture.SkillRow(0, 39) });
            if (skilled >= 0)
            {
                // Equipping skill 0 makes this member captain ahead of the hero: in the first case
                // member 1 is chosen although member 2 carries flag 65.
                members[skilled].skillEquip_[0] = 0;
            }
            Assert.Same(members[captain], User.GetCaptainData());
            // This lookup has no fallback. It gives null when nobody has the skill, even though
            // GetCaptainData still finds a captain.
            Assert.Same(skilled >= 0 ? members[skilled] : null, User.GetCaptainSkillEquipData());
        }

        [Fact]
        public void WithoutMembersTheCaptainIsTheTablesHero()
        {
            // The rows go into the player table only and nobody joins the club, so the search has
            // to fall through from the member list to the table. The second load replaces the
            // table with one that holds no hero, which leaves null.
            PlayerData[] rows = PlayerFixture.Load(new[] { PlayerFixture.Row(0), PlayerFixture.Row(1, flag: 65) });
            Assert.Same(rows[1], User.GetCaptainData());
            PlayerFixture.Load(new[] { PlayerFixture.Row(0) });
            Assert.Null(User.GetCaptainData());
        }

        [Fact]
        public void TheMatchListsHoldTheStartersShuffledAndEveryMember_CaptainFirst()
        {
            PlayerData[] m = scope_.Members(new[] { 1, 1, 1, 65, 1, 1, 1 }.Select((f, i) => PlayerFixture.Row(i, flag: f)).ToArray());
            GameUtil.SetRandom(new JRandom(99));
            // A separate generator with the same seed predicts the shuffle without using up draws
            // from the one the game will read. The seed has to be set before Init_matchDispList,
            // and that method must draw once per starter in this same order for the two to agree.
            JRandom twin = new JRandom(99);
            List<PlayerData> expected = m.Take(5).ToList();
            for (int i = 0; i < 5; i++)
            {
                int j = GameUtil.RandomOf(twin.NextInt(), 5);
                (expected[i], expected[j]) = (expected[j], expected[i]);
            }
            // The captain moves to the front only after the shuffle, so the other four keep their
            // shuffled order. Moving member 3 first would let the swaps carry it away again.
            expected.Remove(m[3]);
            expected.Insert(0, m[3]);

            User.Init_matchDispList();
            Assert.Equal(expected, User.matchDispList.ToArray());
            // This list takes all seven members and is not shuffled: the captain comes first and
            // the rest follow in table order.
            Assert.Equal(new[] { m[3], m[0], m[1], m[2], m[4], m[5], m[6] }, User.busDispList.ToArray());
            Assert.Empty(User.matchDispListEnemy.ToArray());
        }

        /// <summary>
        /// Column 17 carries the drop rank and column 18 the rate, and a row's position serves as
        /// its id, which lets the tests name items by index.
        /// </summary>
        private static ItemData[] Items(params (int DropRank, int Rate)[] items)
        {
            return ClubRulesScope.Load(DataTables.Item, items.Select((it, i) =>
                ClubRulesScope.Row(Tables.Item, i, (17, it.DropRank.ToString()), (18, it.Rate.ToString()))).ToArray());
        }

        [Fact]
        public void AnItemIsDrawnAmongThoseOfTheRankByTheirRates()
        {
            // At rank 5 the candidates are items 1 and 2. Item 0 has a negative drop rank, item 4
            // needs rank 11, and item 3 is of a fitting rank but has rate 0, so it can't be drawn.
            ItemData[] items = Items((-1, 50), (1, 10), (3, 30), (3, 0), (11, 40));
            Dictionary<int, int> seen = new Dictionary<int, int>();
            for (int i = 0; i < 2000; i++)
            {
                int id = User.Get_itemFromRank(5)!.id_;
                seen[id] = seen.GetValueOrDefault(id) + 1;
            }
            Assert.Equal(new[] { 1, 2 }, seen.Keys.OrderBy(k => k));
            // The rates 10 and 30 give item 2 a share of 30 / 40, or about 1500 of 2000 draws. The
            // standard deviation is near 19, so a band of 150 either way won't fail by chance.
            Assert.InRange(seen[2], 1350, 1650);                  // three times as likely as item 1
            // a rank below 1 draws as rank 1: only the item of drop rank 1
            Assert.All(Enumerable.Range(0, 50), _ => Assert.Same(items[1], User.Get_itemFromRank(-3)));
        }

        [Theory]
        [InlineData(0, 1)]
        [InlineData(59, 1)]
        [InlineData(60, 2)]
        [InlineData(450, 10)]
        public void ADismissedPlayersGiftComesFromTheRankOfItsPopularity(int popularity, int rank)
        {
            Items((1, 10), (2, 10), (10, 10), (11, 10));
            PlayerData p = PlayerFixture.One();
            p.popularP_ = popularity;
            for (int i = 0; i < 200; i++)
            {
                // This is an upper bound on what may come out. At popularity 59 only drop rank 1
                // passes, at 60 ranks 1 and 2 both pass, and at 450 the item of rank 11 must stay
                // out of reach.
                Assert.InRange(User.GetPlayerDismissalItem(p)!.rankDropItem_, 1, rank);
            }
        }

        [Fact]
        public void WithNoItemOfTheRankTheDrawGivesNone()
        {
            // Neither row qualifies at rank 3, as 4 is too high and -1 is excluded, so there is no
            // weight to draw from. Loading no rows then empties the table, and the result is null
            // again even at rank 10.
            Items((4, 10), (-1, 10));
            Assert.Null(User.Get_itemFromRank(3));
            ClubRulesScope.Load(DataTables.Item);
            Assert.Null(User.Get_itemFromRank(10));
        }

        // sell type, arrival type, shop rank, stock, arrival flag, bought → stock afterwards (the club at rank 0: R = 1), found
        [Theory]
        [InlineData(ItemData.SELLTYPE_NORMAL, 0, 1, 9, false, 0, 9, false)]        // stock above 8 without the flag: no delivery
        [InlineData(ItemData.SELLTYPE_NORMAL, 0, 1, 8, false, 0, 9, true)]
        [InlineData(ItemData.SELLTYPE_NORMAL, 0, 5, 0, false, 0, 0, false)]        // a shop rank above the club's
        [InlineData(ItemData.SELLTYPE_NORMAL, 0, -1, 0, false, 0, 0, false)]
        [InlineData(ItemData.SELLTYPE_NORMAL, 0, -1, 9, true, 0, 10, true)]        // flagged: delivered whatever its rank and stock
        [InlineData(ItemData.SELLTYPE_ONLY1, 0, 1, 0, false, 0, 1, true)]
        [InlineData(ItemData.SELLTYPE_ONLY1, 0, 1, 0, false, 1, 0, true)]          // bought once: sold out for good
        [InlineData(ItemData.SELLTYPE_ONLY1, 0, 2, 0, false, 0, 0, false)]
        [InlineData(ItemData.SELLTYPE_INFINITY, 0, 1, 3, false, 0, 3, false)]
        [InlineData(ItemData.SELLTYPE_NORMAL, ItemData.AGOODSTYPE_WOPEN, 1, 3, true, 0, 3, false)]
        public void TheShopRestocksByRankAndArrival(int sell, int arrival, int shopRank, int stock, bool flagged, int bought, int after, bool found)
        {
            // an arrival rate of 100 always delivers, and at most one piece at a time
            ItemData item = ClubRulesScope.Load(DataTables.Item, ClubRulesScope.Row(Tables.Item, 0, (10, sell.ToString()), (11, arrival.ToString()),
                (13, "1"), (14, "100"), (16, shopRank.ToString())))[0];
            // Cleared so that a 1 afterwards can only come from Arrive_goods.
            item.state_ = 0;
            item.restNum_ = stock;
            item.buyNum_ = bought;
            item.paramI_[ItemData.PARAMI_GAMEFLAG] = flagged ? ItemData.GAMEFLAG_ARRIVEGOODS_OK : 0;
            User.Arrive_goods();
            Assert.Equal(after, item.restNum_);
            // Being found is separate from being delivered: the one-off item already bought ends
            // with stock 0 but state 1.
            Assert.Equal(found, item.state_ == 1);
        }

        [Fact]
        public void AnItemThatMissesItsArrivalMaySellOut()
        {
            // Column 13 limits the pieces in a delivery and column 14 is the chance in percent.
            // With 3 and 50, a stock of 5 becomes 6 to 8 in about half the rounds.
            ItemData item = ClubRulesScope.Load(DataTables.Item, ClubRulesScope.Row(Tables.Item, 0, (13, "3"), (14, "50"), (16, "1")))[0];
            int soldOut = 0, delivered = 0, kept = 0;
            for (int i = 0; i < 400; i++)
            {
                // Reset each round so that the stock alone tells the outcome: 0 is sold out, 5 is
                // untouched and more than 5 is a delivery.
                item.restNum_ = 5;
                User.Arrive_goods();
                if (item.restNum_ == 0)
                {
                    soldOut++;
                }
                else if (item.restNum_ == 5)
                {
                    kept++;
                }
                else
                {
                    Assert.InRange(item.restNum_, 6, 8);
                    delivered++;
                }
            }
            // half arrive; of the rest, half sell out
            Assert.InRange(delivered, 160, 240);
            // A quarter of 400 rounds is 100 for each of these two outcomes, with a standard
            // deviation near 9, so 35 either way leaves ample room.
            Assert.InRange(soldOut, 65, 135);
            Assert.InRange(kept, 65, 135);
        }

        /// <summary>
        /// Builds one activity whose guest list is a string of ids joined by "&amp;", such as
        /// "0&amp;1&amp;2" for three guests. At least one guest row is loaded even when the list is
        /// empty. The rank is set on the loaded object, and the activity is selected because
        /// Get_fanActOkRate isn't handed one and has to find it through User.
        /// </summary>
        private FanActData Activity(int rank, int guests)
        {
            ClubRulesScope.Load(DataTables.FaceImg, PlayerFixture.FaceRow(0));
            ClubRulesScope.Load(DataTables.Guest, Enumerable.Range(0, Math.Max(guests, 1)).Select(i => ClubRulesScope.Row(Tables.Guest, i, (13, "1"))).ToArray());
            string list = guests == 0 ? "" : string.Join("&", Enumerable.Range(0, guests));
            FanActData fa = ClubRulesScope.Load(DataTables.FanAct, ClubRulesScope.Row(Tables.FanAct, 0, (24, list)))[0];
            fa.rank_ = rank;
            User.selectFanActDataId_ = 0;
            return fa;
        }

        /// <summary>
        /// A lone guest and the last of five rate the full 1000, and the middle one of three rates
        /// 500. Two guests split the scale in thirds, rounded down to 333 and 666.
        /// </summary>
        [Theory]
        [InlineData(1, 0, 1000)]
        [InlineData(2, 0, 333)]
        [InlineData(2, 1, 666)]
        [InlineData(3, 1, 500)]
        [InlineData(5, 4, 1000)]
        public void AppearingGuestsAreRatedByTheirPlace(int guests, int index, int difficulty)
        {
            FanActData fa = Activity(0, guests);
            Assert.Equal(difficulty, User.Get_appearGuest_evaDifficult(fa, index));
        }

        [Fact]
        public void TheNextAppearingGuestIsTheFirstThatHasNotCome()
        {
            FanActData fa = Activity(0, 3);
            Assert.Equal(0, User.Get_appearGuestIndex(fa));
            // Bit i marks guest i as come. With bits 0 and 2 set the first gap is guest 1, and 7
            // covers all three guests, which gives -1.
            fa.paramI_[FanActData.PARAMI_APPEARGUESTFLAG] = 1 | 4;
            Assert.Equal(1, User.Get_appearGuestIndex(fa));
            fa.paramI_[FanActData.PARAMI_APPEARGUESTFLAG] = 7;
            Assert.Equal(-1, User.Get_appearGuestIndex(fa));
        }

        // activity rank, starters' popularity, favour, appearing guest, guests come (bits) → base chance before the random -5 .. +4
        [Theory]
        [InlineData(0, 0, 1, false, 0, 40)]
        [InlineData(0, 0, 0, false, 0, 20)]
        [InlineData(0, 0, 2, false, 0, 60)]
        [InlineData(6, 1500, 1, false, 0, 60)]
        [InlineData(6, 1500, 2, false, 0, 80)]
        [InlineData(3, 750, 1, false, 0, 49)]
        [InlineData(6, 0, 0, false, 0, -18)]                 // clamps to 1
        [InlineData(0, 3000, 2, false, 0, 115)]              // clamps to 99
        [InlineData(0, 0, 1, true, 0, 36)]                   // the first of two guests: difficulty 333
        [InlineData(6, 0, 1, true, 1, 66)]                   // the second: difficulty 666
        [InlineData(6, 0, 1, true, 3, 0)]                    // every guest has come
        public void AVisitsChanceFollowsRankPopularityAndFavour(int rank, int popularity, int favor, bool guest, int come, int expectedBase)
        {
            FanActData fa = Activity(rank, 2);
            fa.paramI_[FanActData.PARAMI_APPEARGUESTFLAG] = come;
            if (popularity > 0)
            {
                // One starter holds the whole popularity and the others are zeroed, so the
                // starters' figure is exactly the case's number. Cases with popularity 0 create no
                // members at all.
                PlayerData[] m = scope_.Members(5);
                foreach (PlayerData p in m)
                {
                    p.popularP_ = 0;
                }
                m[0].popularP_ = popularity;
                Assert.Equal(popularity, User.Get_stamenPopular());
            }
            // Seeded after the setup so that nothing drawn there can shift the sequence. The
            // second generator repeats the first draw, which Get_fanActOkRate has to use for its
            // random part.
            GameUtil.SetRandom(new JRandom(5));
            int random = GameUtil.RandomOf(new JRandom(5).NextInt(), 10);
            // The draw of 0 to 9 less 5 moves the base by -5 to +4, and clamping comes last. A
            // base of -18 stays below 1 whatever is drawn, and 115 stays above 99.
            Assert.Equal(Math.Clamp(expectedBase + random - 5, 1, 99), User.Get_fanActOkRate(7, favor, guest));
        }

        /// <summary>
        /// The expected values from level 1 up fit 25 * lv * lv + 20 * lv - 5; level 3 gives 225 +
        /// 60 - 5 = 280. Level 0 needs 0, where that sum would be negative.
        /// </summary>
        [Theory]
        [InlineData(0, 0)]
        [InlineData(1, 40)]
        [InlineData(2, 135)]
        [InlineData(3, 280)]
        [InlineData(10, 2695)]
        public void AScoutsNextLevelNeedsItsExperience(int lv, int exp)
        {
            Assert.Equal(exp, User.GetScoutNextLvUpExp(lv));
        }

        // level, experience, gain → level, experience left
        [Theory]
        [InlineData(1, 39, 1, 2, 0)]
        [InlineData(1, 0, 200, 3, 25)]
        [InlineData(1, 0, 39, 1, 39)]
        [InlineData(9, 0, 100000, 10, 100000 - 2200)]
        [InlineData(10, 5, 10, 10, 15)]
        public void AScoutRisesAsFarAsItsExperienceReaches(int lv, int exp, int gain, int lvAfter, int expAfter)
        {
            // Each level gained spends its own threshold: 200 at level 1 pays 40 and then 135,
            // which leaves 25 at level 3. Level 10 is the top, so from level 9 only 2200 is spent
            // and the remaining 97800 is kept.
            User.scoutLv_[2] = lv;
            User.scoutLvExp_[2] = exp + gain;
            User.Update_scoutLv(2);
            Assert.Equal((lvAfter, expAfter), (User.scoutLv_[2], User.scoutLvExp_[2]));
        }
    }
}
