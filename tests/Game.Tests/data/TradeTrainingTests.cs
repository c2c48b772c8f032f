/*
 * Covers the rules around player trades and training: how many parameters a training raises, the
 * chance of learning a skill, the year's wait after a dismissal, and the matching of three
 * training categories to a combination. Rows come from TradeRow and TrainingRow, which fill the
 * cells a test does not care about with plain values. Where a rule looks at other tables or at the
 * save, the test opens a HubScope and fills hub.App and hub.User before it calls the static
 * methods. Save tests compare raw bytes, then load them into a second object and save again.
 */
using System;
using System.Linq;
using venmar.util;
using Xunit;
using game.render;
using game.rules.club;
using game.rules.core;
using game.rules.data;
using game.rules.match;
using game.screens;

namespace game.tests.data
{
    /// <summary>
    /// Static methods such as TradeData.IsExistNew take no tables as arguments and read what
    /// hub.App holds, so tests that swap those tables must not run side by side.
    /// </summary>
    [Collection("DataTables")]
    public class TradeTrainingTests
    {
        public static string TradeRow(int id, int player = 0, int flag = 0)
        {
            return Cells.Row(id, "メモ", 300, 20, 150, player, "", "", "", 5000, 1, 3, flag);
        }

        /// <summary>
        /// The weights are joined by &amp; in parameter order, and missing ones become 0. The learn
        /// text goes into cell 25, where entries are split by # and their numbers by &amp;.
        /// </summary>
        public static string TrainingRow(int id, string weights = "1&1&1&1&1&1", string learn = "", int category = 2, int flag = 0)
        {
            int[] w = weights.Split('&').Select(int.Parse).ToArray();
            object[] cells = new object[28];
            cells[0] = id;
            cells[1] = "tag";
            cells[2] = "練習" + id;
            cells[3] = 0;
            cells[4] = category;
            cells[5] = -1;
            cells[6] = 1;
            cells[7] = 0;
            // Cells 8 to 21 hold seven pairs of effect and weight. Pair 3 sits in cells 14 and 15
            // and reads 13 and, by default, 1. The default text has six weights, so the seventh
            // pair gets 0.
            for (int p = 0; p < 7; p++)
            {
                cells[8 + 2 * p] = 10 + p;
                cells[9 + 2 * p] = p < w.Length ? w[p] : 0;
            }
            cells[22] = 4;
            cells[23] = 300;
            cells[24] = 0;
            cells[25] = learn;
            cells[26] = "説明";
            cells[27] = flag;
            return Cells.Row(cells);
        }

        [Theory]
        [InlineData(-5, 1)]
        [InlineData(3, 1)]
        [InlineData(4, 2)]
        [InlineData(8, 2)]
        [InlineData(14, 3)]
        [InlineData(19, 4)]
        [InlineData(20, 5)]
        [InlineData(25, 5)]
        [InlineData(1000, 5)]
        public void ParametersRaisedByAnEvaluation(int eva, int num)
        {
            // The steps are pinned from both sides at 3 and 4 and at 19 and 20. Negative
            // evaluations still raise one parameter, and nothing goes beyond five.
            Assert.Equal(num, TrainingData.GetTrainingAddParamNum(eva));
        }

        [Theory]
        [InlineData(0, 10, 150, false, 0)]    // score 75: no chance
        [InlineData(10, 10, 200, false, 11)]  // c 1000, p 200: score 600
        [InlineData(10, 10, 200, true, 16)]
        [InlineData(5, 10, 0, false, 4)]      // c 500: score 250
        [InlineData(40, 10, 1000, false, 20)] // the count part is full at the entry's count
        [InlineData(3, 0, 200, false, 1)]     // an entry whose full count is 0 has no count part: score 100
        public void ChanceOfLearningASkill(int actNum, int actMax, int param, bool aura, int chance)
        {
            TrainingData t = new TrainingData(TrainingRow(0));
            int c = TrainingData.Get_learnCountPart(actNum, actMax);
            // The score is the mean of the count part and the parameter part, and below 100 there
            // is no chance. With the default weights, six equal parameters average to that same
            // value, so param is the parameter part. For 5 of 10 and param 0 the score is (500 +
            // 0) / 2 = 250, which gives 4.
            Assert.Equal(chance, t.Get_learnChance(c, Enumerable.Repeat(param, 6).ToArray(), aura));
        }

        [Fact]
        public void ParameterPartIsTheWeightedAverage()
        {
            TrainingData shooting = new TrainingData(TrainingRow(0, "0&3&0&1&0&0"));
            // (3 × 600 + 1 × 200) / 4 = 500; score 250 → RateConvert(250, 100, 1000, 1, 20) = 4.
            Assert.Equal(4, shooting.Get_learnChance(0, new[] { 0, 600, 0, 200, 0, 0 }, false));
            // When the weights add up to 0 there is nothing to divide by, and the parameter part
            // counts as 0 even with parameters of 999. The count part alone then decides: 199
            // stays below a score of 100, while 200 reaches it and gives the lowest chance, 1.
            TrainingData unweighted = new TrainingData(TrainingRow(1, "0&0&0&0&0&0"));
            Assert.Equal(0, unweighted.Get_learnChance(199, new[] { 999, 999, 999, 999, 999, 999 }, false));
            Assert.Equal(1, unweighted.Get_learnChance(200, new int[6], false));
        }

        [Fact]
        public void LearnInfoCellReadsEntriesAndARestMode()
        {
            TrainingData t = new TrainingData(TrainingRow(0, learn: "3&10&500#4&20"));
            Assert.Equal(2, t.learnSkillInfo_.Length);
            Assert.Equal(new[] { 3, 10, 500 }, t.learnSkillInfo_[0]);
            // An entry may stop after two numbers; the array is then shorter, so readers must
            // check its length before they take the third.
            Assert.Equal(new[] { 4, 20 }, t.learnSkillInfo_[1]);
            Assert.Equal(new[] { 13, 1 }, t.eff_[3]);
            // An empty learn cell still yields one entry, so a length of 1 does not prove that
            // there is a skill to learn.
            Assert.Single(new TrainingData(TrainingRow(1)).learnSkillInfo_);
            Assert.False(t.Is_data_rest());
            Assert.Equal(300, t.GetCost());
            var e = Assert.Throws<TableException>(() => TableReader.Read(TrainingRow(0, learn: "3&x"), "trainingData.txt", r => new TrainingData(r)));
            // Columns count from 0, so 25 is the learn cell itself.
            Assert.Equal(25, e.Column);
        }

        /// <summary>
        /// A day is year × 12 + month. The value -1 needs a case of its own, since -1 + 12 = 11
        /// would otherwise hide the player at 0. For int.MaxValue, adding 12 must not wrap round to
        /// a negative day and show the player.
        /// </summary>
        [Theory]
        [InlineData(29, 40, false)]   // dismissed in month 5 of year 2 (29): hidden until month 5 of year 3 (41)
        [InlineData(29, 41, true)]
        [InlineData(-1, 0, true)]
        [InlineData(int.MaxValue, 0, false)]
        public void DismissedPlayersWaitAYear(int dismissalDay, int now, bool shown)
        {
            Assert.Equal(shown, TradeData.IsDismissalOver(dismissalDay, now));
        }

        [Fact]
        public void DismissalWaitReadsTheGameSave()
        {
            using var hub = new HubScope();
            PlayerData p = HubScope.Player(0);
            hub.App.playerData_ = new[] { p };
            TradeData t = new TradeData(TradeRow(0));
            Assert.True(t.IsDispTradeDismissal());
            p.dismissalDay_ = 29;
            hub.App.save_ = new Property { ints = new int[8] };
            // Year 3 and month 4 make 3 × 12 + 4 = 40, one month short of 29 + 12 = 41; month 5
            // below reaches it.
            hub.App.save_.ints[AppData.SAVEI_YEAR] = 3;
            hub.App.save_.ints[AppData.SAVEI_MONTH] = 4;
            Assert.False(t.IsDispTradeDismissal());
            hub.App.save_.ints[AppData.SAVEI_MONTH] = 5;
            Assert.True(t.IsDispTradeDismissal());
        }

        [Fact]
        public void NewOffersOfJoinedPlayersAreTidied()
        {
            using var hub = new HubScope();
            PlayerData joined = HubScope.Player(0);
            PlayerData other = HubScope.Player(1);
            hub.App.playerData_ = new[] { joined, other };
            hub.User.memberPlayerDataList_.Add(joined);
            TradeData a = new TradeData(TradeRow(0, player: 0));
            TradeData b = new TradeData(TradeRow(1, player: 1));
            hub.App.tradeData_ = new[] { a, b };
            a.ChangeState(1);
            Assert.True(a.new_);
            // While the trade menu is not open, the question is answered with no and the offer
            // keeps its mark.
            Assert.False(TradeData.IsExistNew());
            Assert.True(a.new_);
            hub.User.paramI_[UserData.PARAMI_MENUOPENFLAG] = 0; hub.User.On_menuOpenFlag(TradeData.MENUOPENID_TRADE, false);
            // Once the menu is open, IsExistNew does more than look: an offer whose player has
            // already joined moves to STATE_MEMBER and loses its mark.
            Assert.False(TradeData.IsExistNew());
            Assert.Equal(TradeData.STATE_MEMBER, a.state_);
            Assert.False(a.new_);
            b.ChangeState(1);
            Assert.True(TradeData.IsExistNew());
        }

        [Fact]
        public void TradeSaveRoundTripsAndANewGameStartsAfresh()
        {
            using var hub = new HubScope();
            TradeData fresh = new TradeData(TradeRow(0, flag: 1));
            fresh.NewGame();
            byte[] start = Cells.Save(fresh);
            // Numbers are stored high byte first: 0x13, 0x88 is the 5000 from the row, and 20, 150
            // and 3 are row cells too. The leading 0, 1 is the state that a row with flag 1 starts
            // in.
            Assert.Equal(new byte[] { 0, 1, 0, 0, 0, 0, 20, 0, 150, 0, 0, 0x13, 0x88, 0, 3, 0, 1, 0, 0, 0, 0 }, start);

            TradeData t = new TradeData(TradeRow(0, flag: 1));
            t.NewGame();
            t.ChangeState(TradeData.STATE_MEMBER);
            t.difficult_ = 77;
            t.feelPt_ = -3;
            t.cost_ = 123456;
            t.costCoin_ = 9;
            t.On_gameFlag(TradeData.GAMEFLAG_APPEAR_EVENT);
            t.isFriendDataUpdate_ = true;
            byte[] bytes = Cells.Save(t);
            TradeData back = new TradeData(TradeRow(0, flag: 1));
            // This is set beforehand to prove that loading clears it, as the flag itself is not
            // restored from the bytes.
            back.isFriendDataUpdate_ = true;
            Cells.Load(back, bytes);
            Assert.Equal(bytes, Cells.Save(back));
            Assert.False(back.isFriendDataUpdate_);
            // NewGame must bring back the row's values over the loaded ones, or a new game would
            // inherit costs from the last.
            back.NewGame();
            Assert.Equal(start, Cells.Save(back));
        }

        [Fact]
        public void CombinationsMatchCategoriesInAnyOrder()
        {
            using var hub = new HubScope();
            // Rows 0 and 1 ask for the same categories, but row 0 has flag 2 and is passed over,
            // so row 1 is the match.
            hub.App.trainingCombiData_ = new[]
            {
                new TrainingCombiData(Cells.Row(0, "2&4&7", "1&10", 5, 2)),
                new TrainingCombiData(Cells.Row(1, "2&4&7", "1&15", 5, 0)),
                new TrainingCombiData(Cells.Row(2, "2&2&4", "3&20", 5, 0)),
            };
            Assert.Same(hub.App.trainingCombiData_[1], TrainingCombiData.ChTrainingCombi(new[] { 4, 2, 7 }));
            Assert.Same(hub.App.trainingCombiData_[2], TrainingCombiData.ChTrainingCombi(new[] { 2, 4, 2 }));
            // Repeats count: 2, 2, 7 matches neither 2, 4, 7 nor 2, 2, 4. Fewer than three
            // categories, or an empty player slot, give null as well.
            Assert.Null(TrainingCombiData.ChTrainingCombi(new[] { 2, 2, 7 }));
            Assert.Null(TrainingCombiData.ChTrainingCombi(new[] { 4, 7 }));
            Assert.Null(TrainingCombiData.ChTrainingCombi(new PlayerData?[] { HubScope.Player(0), null, HubScope.Player(2) }));
            Assert.Equal(PlayerData.PARAM_NAME2[1] + "  効果 15％UP", hub.App.trainingCombiData_[1].GetEffMsg());

            // The mark on the row with flag 2 is neither reported by IsExistNew nor cleared by
            // RemoveNew, so it is still there at the end.
            hub.App.trainingCombiData_[0].new_ = true;
            Assert.False(TrainingCombiData.IsExistNew());
            hub.App.trainingCombiData_[2].ChangeState(1);
            Assert.True(TrainingCombiData.IsExistNew());
            TrainingCombiData.RemoveNew();
            Assert.False(TrainingCombiData.IsExistNew());
            Assert.True(hub.App.trainingCombiData_[0].new_);
        }

        /// <summary>
        /// The first row has two categories where three are needed, the second a bonus parameter of
        /// 9 that is not accepted, and the third a bonus without its amount. The column names the
        /// cell at fault.
        /// </summary>
        [Theory]
        [InlineData("2&4", "1&10", 1)]
        [InlineData("2&4&7", "9&10", 2)]
        [InlineData("2&4&7", "1", 2)]
        public void BadCombinationRowsFailTheLoad(string categories, string bonus, int column)
        {
            var e = Assert.Throws<TableException>(() => TableReader.Read(Cells.Row(0, categories, bonus, 5, 0), "trainingCombi.txt", r => new TrainingCombiData(r)));
            Assert.Equal(column, e.Column);
            // A combination that is not in use may leave them out.
            Assert.Equal(0, new TrainingCombiData(Cells.Row(0, categories, bonus, 5, TrainingCombiData.FLAG_NOTUSE)).id_);
        }

        [Fact]
        public void TrainingAndCombinationStatesSaveAsStateAndMark()
        {
            TrainingData t = new TrainingData(TrainingRow(0, flag: 1));
            t.NewGame();
            Assert.Equal(new byte[] { 0, 1, 0 }, Cells.Save(t));
            // The state goes back to 0 so that ChangeState(1) is a real change and sets the new
            // mark, which the loaded copy must then show.
            t.state_ = 0;
            t.ChangeState(1);
            TrainingData back = new TrainingData(TrainingRow(0));
            Cells.Load(back, Cells.Save(t));
            Assert.True(back.IsNew());
            Assert.Equal(1, back.state_);
        }
    }
}
