using System;
using System.Collections.Generic;
using System.Linq;
using game.tests.content;
using tools.content;
using venmar.util;
using Xunit;
using static game.tests.club.ClubScope;
using static game.tests.data.DataFixture;
using game.render;
using game.rules.club;
using game.rules.core;
using game.rules.data;
using game.rules.match;
using game.screens;

namespace game.tests.club
{
    /// <summary>
    /// Negotiations decided from the seeded source, their play-back, and the sponsor skills the main
    /// sponsors lend: by skill, by root kind, multiplied over several sponsors.
    /// </summary>
    [Collection("Club")]
    public sealed class SponsorNegotiationTests : IDisposable
    {
        private readonly ClubScope club_ = new ClubScope();
        private UserData U => club_.User;

        public void Dispose()
        {
            SponsorSkillData.SKILLDATA_ROOT_TO_ID = [];
            club_.Dispose();
        }

        private static string SkillRow(int id, int root, int eff) => ContentFixture.Row(Tables.SponsorSkill, id, (3, Cell(root)), (5, Cell(eff)));

        private static string SponsorRow(int id, int skill) => ContentFixture.Row(Tables.Sponsor, id, (2, "スポンサー" + Cell(id)), (14, Cell(skill)));

        /// <summary>The club at war potential <paramref name="warPotential"/>, with the given skills and sponsors, the main slots as given.</summary>
        private void Club(int warPotential, string[] skills, string[] sponsors, params int[] main)
        {
            Load(DataTables.Team, Team(0, warPotential: warPotential));
            App.teamData_[0].warPotential_ = warPotential;
            if (skills.Length > 0) Load(DataTables.SponsorSkill, skills);
            if (sponsors.Length > 0) Load(DataTables.Sponsor, sponsors);
            U.Setting();
            for (int i = 0; i < UserData.SPONSORMAIN_NUM; i++) U.sponsorMain_[i] = i < main.Length ? main[i] : -1;
        }

        // ---- the outcome model, replayed from the same seed ------------------------------------------

        /// <summary>What a negotiation draws, turn by turn, from a generator of that seed with chance b and gains s, n, l.</summary>
        private static (int[] results, int[] values, int[][] comments, int[] items) Replay(long seed, int b, int s, int n, int l)
        {
            JRandom r = new JRandom(seed);
            int Draw(int m) => GameUtil.RandomOf(r.NextInt(), m);
            int[] results = new int[3], values = new int[3], items = new int[3];
            for (int i = 0; i < 3; i++)
            {
                if (Draw(100) < b) (results[i], values[i]) = (0, s);
                else if (Draw(100) < b) (results[i], values[i]) = (1, n);
                else (results[i], values[i]) = (2, l);
            }
            int[][] comments = new int[3][];
            for (int i = 0; i < 3; i++)
            {
                int list = i == 0 ? 0 : Draw(2);
                comments[i] = new[] { list, Draw(3) };
            }
            for (int i = 0; i < 3; i++)
            {
                int[] w = results[i] == 0 ? UserData.SPONSOR_RATEARY_SUCCESS : UserData.SPONSOR_RATEARY_FAIL;
                int x = Draw(w.Sum());
                int k = 0;
                while (x >= w[k]) x -= w[k++];
                items[i] = k;
            }
            return (results, values, comments, items);
        }

        // (war potential, difficulty, expected chance, gains on success, normal, failure)
        public static IEnumerable<object[]> Bands() => new[]
        {
            // equal: the middle of every range (30..45 gives 37 by integer mapping)
            new object[] { 300, 300, 60, 37, 25, 12 },
            // a war potential of 0 has a band of 50: a partner 50 or more above leaves 11 %
            new object[] { 0, 50, 11, 30, 20, 5 },
            new object[] { 0, 400, 11, 30, 20, 5 },
            // half the band below: half way from 11 to 60
            new object[] { 0, 25, 35, 33, 22, 8 },
            // a partner the band or more below gives 90 %
            new object[] { 100, 0, 90, 45, 30, 20 },
            new object[] { 1000, 700, 90, 45, 30, 20 },
        };

        [Theory]
        [MemberData(nameof(Bands))]
        public void EachTurnIsDrawnFromTheSeededSource_WithTheChanceAndGainsOfTheClubsBand(int warPotential, int difficulty, int chance, int s, int n, int l)
        {
            Club(warPotential, [], []);
            foreach (long seed in new long[] { 1, 7, 2024, 99999 })
            {
                GameUtil.SetRandom(new JRandom(seed));
                U.SetNegotiateResult(10, difficulty, SubForm.TYPE_SPONSOR_EF3);
                (int[] results, int[] values, int[][] comments, int[] items) = Replay(seed, chance, s, n, l);
                Assert.Equal(results, UserData.NEGOTIATE_RESULT_TH);
                Assert.Equal(values, UserData.NEGOTIATE_RESULT_VALUE);
                Assert.Equal(comments, UserData.EF_COMMENT_SETTING);
                Assert.Equal(items, UserData.SPONSOR_ITEMID);
                Assert.Equal(items, new[] { U.GetSponsorItemIndex(0), U.GetSponsorItemIndex(1), U.GetSponsorItemIndex(2) });
            }
        }

        [Fact]
        public void TheSameSeedGivesTheSameNegotiation_AndTheNextDrawIsWhereTheReplayEnds()
        {
            Club(250, [], []);
            GameUtil.SetRandom(new JRandom(5));
            U.SetNegotiateResult(40, 260, SubForm.TYPE_TRADE_EF);
            int[] first = UserData.NEGOTIATE_RESULT_DISPVALUE.ToArray();
            int next = GameUtil.GetRandom().NextInt();
            GameUtil.SetRandom(new JRandom(5));
            U.SetNegotiateResult(40, 260, SubForm.TYPE_TRADE_EF);
            Assert.Equal(first, UserData.NEGOTIATE_RESULT_DISPVALUE);
            Assert.Equal(next, GameUtil.GetRandom().NextInt());
        }

        [Fact]
        public void TheFeelingValuesAreTheRunningSums_EachClampedTo100_FromThePartnersPoints()
        {
            Club(300, [], []);
            foreach (int start in new[] { 0, 40, 100, 95 })
            {
                GameUtil.SetRandom(new JRandom(start + 3));
                U.SetNegotiateResult(start, 300, SubForm.TYPE_SPONSOR_EF3);
                int[] v = UserData.NEGOTIATE_RESULT_VALUE;
                Assert.Equal(new[] { start, Math.Min(100, start + v[0]), Math.Min(100, start + v[0] + v[1]), Math.Min(100, start + v[0] + v[1] + v[2]) },
                    UserData.NEGOTIATE_RESULT_DISPVALUE);
            }
            // from 95 any gain shows 100 after the first turn, and the result reads as a success
            Assert.Equal(100, UserData.NEGOTIATE_RESULT_DISPVALUE[1]);
            Assert.Equal("成功!", U.GetFeelPtEfRetStr(UserData.NEGOTIATE_RESULT_DISPVALUE[3]));
        }

        [Theory]
        // a negotiation skill of 120 % raises 90 to 108: every first draw succeeds
        [InlineData(SubForm.TYPE_SPONSOR_EF3, SponsorSkillData.ROOT_EFF_SPONSOR, true)]
        [InlineData(SubForm.TYPE_TRADE_EF, SponsorSkillData.ROOT_EFF_TRADE, true)]
        // the trade's skill does nothing for a sponsor, and the sponsor's for a trade
        [InlineData(SubForm.TYPE_SPONSOR_EF3, SponsorSkillData.ROOT_EFF_TRADE, false)]
        [InlineData(SubForm.TYPE_TRADE_EF, SponsorSkillData.ROOT_EFF_SPONSOR, false)]
        public void AnEquippedNegotiationSkillScalesTheChanceOfItsOwnKindOfNegotiation(int type, int root, bool applies)
        {
            Club(100, [SkillRow(0, root, 120)], [SponsorRow(0, 0)], 0);
            for (long seed = 1; seed <= 20; seed++)
            {
                GameUtil.SetRandom(new JRandom(seed));
                U.SetNegotiateResult(0, 0, type);
                (int[] results, _, _, _) = Replay(seed, applies ? 108 : 90, 45, 30, 20);
                Assert.Equal(results, UserData.NEGOTIATE_RESULT_TH);
                if (applies) Assert.All(UserData.NEGOTIATE_RESULT_TH, t => Assert.Equal(UserData.NEGOTIATE_RET_SUCCESS, t));
            }
        }

        // ---- play-back ------------------------------------------------------------------------------

        private static void Outcome(int[] results, int[] values, int[] shown)
        {
            Array.Copy(results, UserData.NEGOTIATE_RESULT_TH, 3);
            Array.Copy(values, UserData.NEGOTIATE_RESULT_VALUE, 3);
            Array.Copy(shown, UserData.NEGOTIATE_RESULT_DISPVALUE, 4);
        }

        [Theory]
        [InlineData(0, 10)]
        [InlineData(89, 10)]
        [InlineData(90, 10)]
        // counted up over 12 frames from frame 90 of the turn
        [InlineData(96, 28)]
        [InlineData(102, 46)]
        [InlineData(126, 46)]
        [InlineData(127, 46)]
        [InlineData(127 + 96, 56)]
        [InlineData(2 * 127 + 102, 90)]
        // from the fourth turn on, the final value
        [InlineData(3 * 127, 90)]
        [InlineData(100000, 90)]
        [InlineData(-5, 10)]
        public void TheShownFeelingCountsEachTurnsGainUpOverTwelveFrames(int frame, int shown)
        {
            Outcome(new[] { 0, 1, 0 }, new[] { 36, 20, 24 }, new[] { 10, 46, 66, 90 });
            Assert.Equal(shown, U.GetFeelPtEf(frame, 0, 0));
        }

        [Fact]
        public void TheThirdValueMakesTheShownValue100()
        {
            Outcome(new[] { 2, 2, 2 }, new[] { 5, 5, 5 }, new[] { 0, 5, 10, 15 });
            Assert.Equal(100, U.GetFeelPtEf(50, 0, 1));
            Assert.Equal(0, U.GetFeelPtEf(50, 0, 0));
        }

        [Fact]
        public void TheGainOfATurnShowsFromItsCountingFrame_BouncingForASuccess()
        {
            Outcome(new[] { 0, 1, 2 }, new[] { 40, 25, 7 }, new[] { 0, 40, 65, 72 });
            int[] none = U.GetAddFeelPtEf(0, 0);
            Assert.Equal(UserData.FEELPT_EF_NONE, none[0]);
            Assert.Equal(UserData.FEELPT_EF_NONE, U.GetAddFeelPtEf(89, 0)[0]);
            Assert.Equal(new[] { UserData.FEELPT_EF_SUCCESS, 40 }, U.GetAddFeelPtEf(90, 0));
            Assert.Equal(UserData.FEELPT_EF_NONE, U.GetAddFeelPtEf(127 + 89, 0)[0]);
            // the gain left in the buffer is the last one shown
            Assert.Equal(40, U.GetAddFeelPtEf(127 + 89, 0)[1]);
            Assert.Equal(new[] { UserData.FEELPT_EF_ADD, 25 }, U.GetAddFeelPtEf(127 + 100, 0));
            Assert.Equal(new[] { UserData.FEELPT_EF_ADD, 7 }, U.GetAddFeelPtEf(2 * 127 + 126, 0));
            // past the third turn it answers for the third
            Assert.Equal(new[] { UserData.FEELPT_EF_ADD, 7 }, U.GetAddFeelPtEf(5 * 127 + 100, 0));
        }

        [Fact]
        public void TheCommentOfTheTurnUnderWayComesFromItsSetting()
        {
            UserData.EF_COMMENT_SETTING[0][0] = 0; UserData.EF_COMMENT_SETTING[0][1] = 2;
            UserData.EF_COMMENT_SETTING[1][0] = 1; UserData.EF_COMMENT_SETTING[1][1] = 0;
            UserData.EF_COMMENT_SETTING[2][0] = 1; UserData.EF_COMMENT_SETTING[2][1] = 1;
            Assert.Equal(new[] { 1, 0, 2 }, U.GetFeelPtEfCommentParam(0, 127));
            Assert.Equal(new[] { 1, 1, 0 }, U.GetFeelPtEfCommentParam(127, 127));
            Assert.Equal(new[] { 1, 1, 1 }, U.GetFeelPtEfCommentParam(300, 127));
            Assert.Equal(new[] { 1, 1, 1 }, U.GetFeelPtEfCommentParam(9000, 127));
            // a turn length of 0 cannot divide: the first turn's comment
            Assert.Equal(new[] { 1, 0, 2 }, U.GetFeelPtEfCommentParam(300, 0));
        }

        [Theory]
        [InlineData(150, "成功!")]
        [InlineData(100, "成功!")]
        [InlineData(99, "あともう少し!")]
        [InlineData(75, "あともう少し!")]
        [InlineData(74, "手ごたえあり")]
        [InlineData(50, "手ごたえあり")]
        [InlineData(49, "まだまだ")]
        [InlineData(25, "まだまだ")]
        [InlineData(24, "かなり厳しい…。")]
        [InlineData(-3, "かなり厳しい…。")]
        public void TheResultTextFollowsTheFeelingValue(int value, string text)
        {
            Assert.Equal(text, U.GetFeelPtEfRetStr(value));
        }

        [Theory]
        [InlineData(1, 0, 300)]
        [InlineData(0, 1, 100)]
        [InlineData(1, 1, 200)]
        [InlineData(1, 2, 166)]
        [InlineData(0, 0, 0)]
        public void TheWeightedEvaluationMixesTheWarPotentialAndATenthOfTheFans(int wWar, int wFan, int expected)
        {
            Club(300, [], []);
            U.fanParam_[UserData.FANPARAMID_FAN] = 1009;
            Assert.Equal(expected, U.GetEvaWarPAndFan(wWar, wFan));
        }

        // ---- sponsor skills ---------------------------------------------------------------------------

        [Theory]
        // (main slots, expected percent of skill 0): 150 % twice is 225, once 150, never 100
        [InlineData(new[] { 0, 1, -1 }, 225, true)]
        [InlineData(new[] { 0, -1, -1 }, 150, true)]
        [InlineData(new[] { -1, 2, -1 }, 100, false)]
        [InlineData(new[] { -1, -1, -1 }, 100, false)]
        [InlineData(new[] { 0, 1, 3 }, 337, true)]
        // a slot naming a row the table does not have (an older save) brings nothing
        [InlineData(new[] { 0, 57, -1 }, 150, true)]
        public void ASkillsEffectMultipliesOverTheMainSponsorsThatBringIt(int[] main, int percent, bool equipped)
        {
            Club(100, [SkillRow(0, SponsorSkillData.ROOT_MATCH_FAN, 150), SkillRow(1, SponsorSkillData.ROOT_MATCH_ASSIST, 130)],
                [SponsorRow(0, 0), SponsorRow(1, 0), SponsorRow(2, 1), SponsorRow(3, 0)], main);
            Assert.Equal(percent, U.Get_sponsorSkillEffValue(0));
            Assert.Equal(equipped, U.Is_equipSponsorSkill(0));
            Assert.Equal(percent, U.Get_sponsorSkillEffValue_rootId(SponsorSkillData.ROOT_MATCH_FAN));
            Assert.Equal(equipped, U.Is_equipSponsorSkill_rootId(SponsorSkillData.ROOT_MATCH_FAN));
            Assert.Equal(equipped ? 1000 * percent / 100 : 1000, SponsorSkillData.Apply(1000, SponsorSkillData.ROOT_MATCH_FAN));
        }

        [Fact]
        public void ARootNoSkillRowNames_IsNeverEquipped_EvenWhenASponsorBringsRowZero()
        {
            // rows for roots 0 and 6 only: roots 1 to 5 have no row, and must not read as row 0
            Club(100, [SkillRow(0, SponsorSkillData.ROOT_DISCNT_TRAINING, 80), SkillRow(1, SponsorSkillData.ROOT_DISCNT_SHOP, 85)], [SponsorRow(0, 0)], 0);
            Assert.True(U.Is_equipSponsorSkill_rootId(SponsorSkillData.ROOT_DISCNT_TRAINING));
            Assert.Equal(80, U.Get_sponsorSkillEffValue_rootId(SponsorSkillData.ROOT_DISCNT_TRAINING));
            foreach (int root in new[] { SponsorSkillData.ROOT_DISCNT_TRADE, SponsorSkillData.ROOT_DISCNT_TENANT_BUILD, SponsorSkillData.ROOT_MATCH_CUSTOMER, -1, 500 })
            {
                Assert.False(U.Is_equipSponsorSkill_rootId(root));
                Assert.Equal(100, U.Get_sponsorSkillEffValue_rootId(root));
            }
            Assert.False(U.Is_equipSponsorSkill_rootId(SponsorSkillData.ROOT_DISCNT_SHOP));
        }
    
        // ---- what opening a negotiation costs ------------------------------------------------------------

        [Theory]
        // (cost kind, cost, points held, paid): paid in full down to 0, refused a point short with nothing taken
        [InlineData(UserData.SPONSOR_COSTTYPE_COIN, 30, 30, true)]
        [InlineData(UserData.SPONSOR_COSTTYPE_COIN, 30, 29, false)]
        [InlineData(UserData.RESEARCHP_SATISFY, 12, 500, true)]
        [InlineData(UserData.RESEARCHP_TRAINING, 12, 11, false)]
        // a cost of nothing always passes
        [InlineData(UserData.RESEARCHP_SATISFY, 0, 0, true)]
        // a kind beyond the points' kinds is charged to the last kind, the coins
        [InlineData(7, 5, 5, true)]
        public void OpeningANegotiationPaysItsCostInItsKindsPoints_OnlyWhenTheyReachIt(int kind, int cost, int held, bool paid)
        {
            Club(100, [], [ContentFixture.Row(Tables.Sponsor, 0, (7, Cell(kind)), (8, Cell(cost)))]);
            int charged = Math.Clamp(kind, 0, UserData.RESEARCHP_END - 1);
            for (int k = 0; k < UserData.RESEARCHP_END; k++) U.Ledger.PutResearchPoint(k, held);
            long money = App.save_?.lngs?[AppData.SAVEL_MONEY] ?? 0;

            Assert.Equal(paid, U.Pay_sponsorNegotiation(App.sponsorData_[0]));

            for (int k = 0; k < UserData.RESEARCHP_END; k++)
            {
                Assert.Equal(k == charged && paid ? held - cost : held, U.Ledger.GetResearchPoint(k));
            }
            Assert.Equal(money, App.save_?.lngs?[AppData.SAVEL_MONEY] ?? 0);
        }

        [Fact]
        public void TheNegotiationsCostIsTheOneAfterTheMainSponsorsDiscount()
        {
            // a main sponsor lending an 80 % sponsor discount: a cost of 50 coins is paid as 40
            Club(100, [SkillRow(0, SponsorSkillData.ROOT_DISCNT_SPONSOR, 80)],
                [ContentFixture.Row(Tables.Sponsor, 0, (7, Cell(UserData.SPONSOR_COSTTYPE_COIN)), (8, "50"), (14, "0"))], 0);
            U.Ledger.PutResearchPoint(UserData.RESEARCHP_SHOPPING, 45);
            Assert.True(U.Pay_sponsorNegotiation(App.sponsorData_[0]));
            Assert.Equal(5, U.Ledger.GetResearchPoint(UserData.RESEARCHP_SHOPPING));
            Assert.False(U.Pay_sponsorNegotiation(App.sponsorData_[0]));
            Assert.Equal(5, U.Ledger.GetResearchPoint(UserData.RESEARCHP_SHOPPING));
        }
    }
}
