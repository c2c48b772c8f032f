/*
 * Runs short event scripts through the interpreter and checks what each leaves behind: club state,
 * queued pop-ups, pushed sub-screens or the last script error. Each test gets its own EventScope,
 * which installs a recording hub as the global AppData instance, and the constructor then fills
 * small tables whose cell values the expected results depend on. Run parses a script's text and
 * executes it on that hub; the assertions then read Hub, U and the recorded lists. The tables and
 * club state are shared statics, so the class belongs to the "DataTables" collection, which keeps
 * its tests from running in parallel with others there, and Dispose puts the globals back.
 */
using System;
using System.Collections.Generic;
using System.Linq;
using tools.content;
using Xunit;
using static game.tests.core.EventScope;
using game.render;
using game.rules.club;
using game.rules.core;
using game.rules.data;
using game.rules.match;
using game.screens;

namespace game.tests.core
{
    /// <summary>Every opcode on a small script: the club state it changes, the pop-ups it queues, the sub-screens it opens.</summary>
    [Collection("DataTables")]
    public sealed class EventOpcodeTests : IDisposable
    {
        /// <summary>
        /// Built by the field initializer, so the hub is installed and the tables emptied before
        /// the constructor body loads any rows.
        /// </summary>
        private readonly EventScope s_ = new EventScope();
        private EventHub Hub => s_.Hub;
        private UserData U => s_.User;

        /// <summary>
        /// xUnit makes a new instance for each fact and each theory case, so these rows, the money
        /// of 10000 and the empty pop-up and screen lists are fresh every time. Changing a cell
        /// here changes expected texts further down.
        /// </summary>
        public EventOpcodeTests()
        {
            // Column 6 gets 1, 2 and 4 for the three rows. The rows must be loaded before Setting
            // is handed the table.
            s_.Table(DataTables.Stadium, Tables.Stadium, 3, i => new[] { (6, (1 << i).ToString()) });
            StadiumData.Setting(Hub.stadiumData_);
            s_.Members(3);
            Hub.teamData_[0].stadiumDataId_ = 0;
            s_.Table(DataTables.FanAct, Tables.FanAct, 2, i => new[] { (1, "活動" + i) });
            s_.Table(DataTables.Training, Tables.Training, 2, i => new[] { (2, "特訓" + i), (3, (i + 4).ToString()) });
            s_.Table(DataTables.League, Tables.League, 2, i => new[] { (1, "リーグ" + i) });
            // Item i gets i + 10 in column 4, which comes back as the 11 in item 1's pop-up, and i
            // + 1 in column 17, the rank that the draws of opcode 56 are limited by.
            s_.Table(DataTables.Item, Tables.Item, 3, i => new[] { (1, "道具" + i), (4, (i + 10).ToString()), (17, (i + 1).ToString()), (18, "10") });
            // Column 5 alternates 0, 1, 0, 1, which is why opcode 69 with operand 0 later shows
            // guests 1 and 3.
            s_.Table(DataTables.Guest, Tables.Guest, 4, i => new[] { (5, (i % 2).ToString()) });
            Hub.eventMsgs_ = new[] { "0&&誕生", "1&&雨" };
        }

        public void Dispose() => s_.Dispose();

        /// <summary>
        /// Returns the sub-screen the script ends with, or null when it hands none back. A null
        /// does not mean that nothing was pushed: several opcodes push a screen and still return
        /// null, so the screen tests check both.
        /// </summary>
        private SubForm? Run(string script, string? args = null, int[]? argi = null) => Hub.ExecuteScript(Script(script), true, args, argi, 0) as SubForm;

        /// <summary>
        /// The balance goes 10000 + 500 - 2000 = 8500. Only the gain queues a pop-up; the loss
        /// shows up as 2000 of expense in the current month's record.
        /// </summary>
        [Fact]
        public void Money_AddsWithAPopup_AndTakesAwayWithout()
        {
            Run("0,500");
            Assert.Equal(10500, s_.Money);
            Assert.Equal(new[] { "0:500Ｇ:" }, Hub.Popups);
            Run("0,-2000");
            Assert.Equal(8500, s_.Money);
            Assert.Single(Hub.Popups);
            Assert.Equal(2000, U.records_[s_.Ints[AppData.SAVEI_MONTH]][UserData.RECORD_ID_ELSE][UserData.RECORD_EXPENSE]);

            // the sponsor money: coins with a pop-up, or a debt booked to the sponsors
            Run("51,30");
            Assert.Equal(30, U.GetResearchPoint(UserData.RESEARCHP_SHOPPING));
            Assert.Equal("1:<pic=research2>30:", Hub.Popups[1]);
            // The balance may go far below zero: 8500 - 1000 - 2147483000 = -2147475500. Just the
            // 1000 is booked to the sponsors, and the pop-up count stays at 2.
            Run("51,-1000&0,-2147483000");
            Assert.Equal(7500 - 2147483000L, s_.Money);
            Assert.Equal(1000, U.records_[s_.Ints[AppData.SAVEI_MONTH]][UserData.RECORD_ID_SPONSOR][UserData.RECORD_EXPENSE]);
            Assert.Equal(2, Hub.Popups.Count);
        }

        [Fact]
        public void Flags_ResearchPoints_FansAndTheTeam()
        {
            // As bits, 5 and 8 make 13 (1101), and clearing 1 leaves 12 (1100).
            Run("7,5&7,8&8,1");
            Assert.Equal(12, s_.Ints[AppData.SAVEI_FLAG]);
            // Point kind 0 gets 5 and then loses 10, and stops at 0 instead of going to -5.
            Run("23,5&24,6&25,7&23,-10");
            Assert.Equal(new[] { 0, 6, 7 }, new[] { U.GetResearchPoint(0), U.GetResearchPoint(1), U.GetResearchPoint(2) });
            // A copy is needed because the array itself may be changed by the script; holding the
            // reference would compare the new values with themselves.
            int[] fans = (int[])U.fanParam_.Clone();
            Run("33,100&34,5&35,7");
            Assert.Equal(new[] { fans[0] + 100, fans[1] + 5, fans[2] + 7 }, U.fanParam_);
            int eva = Hub.teamData_[0].Get_warPotential();
            Run("40,30");
            Assert.Equal(eva + 30, Hub.teamData_[0].Get_warPotential());
        }

        [Fact]
        public void Stadium_MovesOneStepUpToTheThird()
        {
            TeamData team = Hub.teamData_[0];
            Run("20");
            Assert.Equal(1, team.stadiumDataId_);
            // Two more steps from row 1 would lead to row 3, but the table ends at row 2, so the
            // second step changes nothing.
            Run("20&20");
            Assert.Equal(2, team.stadiumDataId_);
        }

        [Fact]
        public void EveryMember_Grows()
        {
            PlayerData[] members = Enumerable.Range(0, U.memberPlayerDataList_.Size()).Select(i => U.memberPlayerDataList_.Get(i)).ToArray();
            // ToArray fixes the values before the script runs. A lazy Select would be evaluated
            // inside the assertion and read the values already raised.
            int[] exp = members.Select(p => p.exp_).ToArray();
            Run("26,5");
            Assert.Equal(exp.Select(e => e + 5), members.Select(p => p.exp_));
            for (int op = EventData.SCR_PP_KICK; op <= EventData.SCR_PP_KEEPER; op++)
            {
                // A training opcode's distance from SCR_PP_EXP is the index of the parameter it
                // raises, so the opcodes must keep the same order as param_training_.
                int tid = op - EventData.SCR_PP_EXP;
                int[] before = members.Select(p => p.param_training_[tid]).ToArray();
                Run(op + ",3");
                Assert.Equal(before.Select(v => v + 3), members.Select(p => p.param_training_[tid]));
            }
            // aura points need a first match, and a reason the gauge knows
            U.matchResult_[0] = 1;
            foreach (PlayerData p in members)
            {
                // Starting from zero lets the gauge be compared directly with the amount the
                // reason adds.
                p.paramI_[PlayerData.PARAMI_AURA_POINT] = 0;
            }
            Run("32,1");
            Assert.All(members, p => Assert.Equal(PlayerData.ADDAURA_FROM_VALUE[1], p.paramI_[PlayerData.PARAMI_AURA_POINT]));
            Run("32,6");
            Assert.Contains("aura reason 6", Hub.lastScriptError_?.Message);
        }

        [Fact]
        public void RowsMadeAvailable_AndTheirPopups()
        {
            // The operand -1 names no row: the four opcodes given it add no pop-up, leaving the
            // three from the real rows.
            Run("13,1&14,1&19,0&13,-1&14,-1&19,-1&12,-1");
            Assert.Equal(BaseData.STATE_FINDED, Hub.fanActData_[1].state_);
            Assert.Equal(BaseData.STATE_FINDED, Hub.trainingData_[1].state_);
            Assert.Equal(BaseData.STATE_FINDED, Hub.leagueData_[0].state_);
            Assert.Equal(BaseData.STATE_UNFINDED, Hub.fanActData_[0].state_);
            Assert.Equal(new[] { "11:活動1:", "9:<pic=phy5>特訓1:", "6:リーグ0:" }, Hub.Popups);

            // Only player 1 is announced; -1 and 40, which is beyond the three players loaded,
            // queue nothing. That makes four pop-ups with the three from before.
            Run("9,1&9,-1&9,40");
            Assert.Equal("5:" + Hub.playerData_[1].GetDisplayName() + ":1", Hub.Popups.Last());
            Assert.Equal(4, Hub.Popups.Count);

            // The table has rows 0 and 1, so row 2 is reported as a script error instead of being
            // passed over like -1.
            Run("13,2");
            Assert.Contains("SCR_FANACT: row 2", Hub.lastScriptError_?.Message);
        }

        [Fact]
        public void Sponsor_QueuesOnePopupWhileOneIsQueued()
        {
            SponsorData[] sponsors = { data.DataFixture.Stand_in<SponsorData>(), data.DataFixture.Stand_in<SponsorData>() };
            sponsors[0].state_ = BaseData.STATE_FINDED;
            sponsors[1].state_ = SponsorData.STATE_CONTRACT;
            Hub.sponsorData_ = sponsors;
            // Three sponsor opcodes leave one pop-up, and the sponsor already under contract is
            // not set back to merely found.
            Run("15,0&15,1&15,-1");
            Assert.Equal(new[] { "8::" }, Hub.Popups);
            Assert.Equal(SponsorData.STATE_CONTRACT, sponsors[1].state_);
        }

        [Fact]
        public void Cup_OnlyAQuestNotFoundYet()
        {
            QuestMatchData[] quests = { data.DataFixture.Stand_in<QuestMatchData>(), data.DataFixture.Stand_in<QuestMatchData>() };
            quests[1].state_ = BaseData.STATE_FINDED;
            Hub.qmData_ = quests;
            // Quest 1 is already found, so the opcode stays silent. The freshly loaded table below
            // then has two unfound quests, which both become found but share a single pop-up.
            Run("16,1");
            Assert.Empty(Hub.Popups);
            Hub.qmData_ = s_.Table(DataTables.QuestMatch, Tables.QuestMatch, 2);
            Run("16,0&16,1");
            Assert.Equal(new[] { "7::" }, Hub.Popups);
            Assert.All(Hub.qmData_, q => Assert.Equal(BaseData.STATE_FINDED, q.state_));
        }

        [Fact]
        public void Trades_AndTradeGroups()
        {
            // trades 0 and 1 of group 3 offer players 1 (a member) and 5; trade 2 of group 3 was concluded
            s_.Table(DataTables.Player, Tables.Player, 6);
            U.memberPlayerDataList_.Clear();
            U.memberPlayerDataList_.Add(Hub.playerData_[1]);
            // Trades 0, 2 and 3 offer player 1 and trade 1 offers player 5; trades 0 to 2 form
            // group 3, and trade 3 alone is group 4.
            TradeData[] trades = s_.Table(DataTables.Trade, Tables.Trade, 4, i => new[] { (5, i == 1 ? "5" : "1"), (10, i < 3 ? "3" : "4") });
            trades[2].state_ = TradeData.STATE_MEMBER;

            // Opcode 17 takes a trade's row, so 3 here is trade 3, whereas for opcode 18 below it
            // is group 3. The trade becomes found, but no pop-up comes while the trade menu is
            // closed.
            Run("17,3");
            Assert.Equal(BaseData.STATE_FINDED, trades[3].state_);
            Assert.Empty(Hub.Popups);

            U.On_menuOpenFlag(UserData.MENUOPENID_04_TRADE, false);
            // Running the group twice finds trades 0 and 1, leaves the concluded trade 2 alone and
            // queues one pop-up in all.
            Run("18,3&18,3");
            Assert.Equal(new[] { BaseData.STATE_FINDED, BaseData.STATE_FINDED, TradeData.STATE_MEMBER }, trades.Take(3).Select(t => t.state_));
            Assert.Equal(new[] { "3::" }, Hub.Popups);

            // a trade already concluded is not offered again
            Run("17,2&17,3");
            Assert.Equal(TradeData.STATE_MEMBER, trades[2].state_);
            Assert.Equal(new[] { "3::", "4::" }, Hub.Popups);
        }

        [Fact]
        public void Items_GivenByRow_AndDrawnByRankFromTheSeededSource()
        {
            int held = Hub.itemData_[1].haveNum_;
            Run("55,1");
            Assert.Equal(held + 1, Hub.itemData_[1].haveNum_);
            Assert.Equal("20:11\t道具1:1,60,0", Hub.Popups.Single());

            // rank 2: items 0 and 1 can drop; the same seed draws the same items
            List<string> Draws(long seed)
            {
                GameUtil.SetRandom(new venmar.util.JRandom(seed));
                Hub.Popups.Clear();
                Run(string.Join("&", Enumerable.Repeat("56,2", 12)));
                // The copy matters: Hub.Popups is one list that the next call clears and refills,
                // so returning it would make both results the same object and the comparison
                // meaningless.
                return new List<string>(Hub.Popups);
            }
            List<string> first = Draws(5);
            Assert.Equal(first, Draws(5));
            Assert.All(first, p => Assert.DoesNotContain("道具2", p));
            // Items 0 and 1 have ranks 1 and 2, so both are within rank 2, and twelve draws with
            // this seed must bring up both. Item 2 has rank 3 and must not appear.
            Assert.Equal(2, first.Distinct().Count());

            // a rank no item drops at gives nothing
            s_.Table(DataTables.Item, Tables.Item, 1, i => new[] { (17, "9") });
            Hub.Popups.Clear();
            Run("56,1");
            Assert.Empty(Hub.Popups);
        }

        /// <summary>
        /// EventScope starts with the menu flags at zero, so the flags read here were set by the
        /// script. Opcode 68 takes the menu as its operand, while 45 opens the shop without one.
        /// </summary>
        [Fact]
        public void Menus_AndTheStoreDiscoveries()
        {
            Run("68,3&45");
            Assert.True(U.Is_menuOpenFlag(UserData.MENUOPENID_03_SPONSOR, false));
            Assert.True(U.Is_menuOpenFlag(UserData.MENUOPENID_03_SPONSOR, true));
            Assert.True(U.Is_menuOpenFlag(UserData.MENUOPENID_05_SHOP, false));
            Assert.Equal(new[] { "32:スポンサー:", "32:ショップ:" }, Hub.Popups);

            Run("47&49");
            Assert.Equal(new[] { "24:ｺｲﾝｼｮｯﾌﾟ:1,60,2", "24:ﾗｯｷｰﾀｰｹﾞｯﾄ店:1,60,0" }, Hub.Popups.Skip(2));

            Run("68,8");
            Assert.Contains("menu 8", Hub.lastScriptError_?.Message);
        }

        public static IEnumerable<object[]> Screens()
        {
            // Packs one theory case. The pushed texts stay nested as a single third element, to
            // match the string[] parameter, and are an empty array when none are given.
            object[] C(string script, string? result, params string[] pushed) => new object[] { script, result!, pushed };
            // With no argument passed to Run, the text falls back to the club's name in the save,
            // "Club".
            yield return C("2,7", "talk 7 Club", "talk 7 Club");
            // Two screens are pushed in order, the announcement and then the news, and the news is
            // the one returned.
            yield return C("3,4", "news 4 Club", "dialog 開幕ﾊﾞｽｹｯﾄﾎﾞｰﾙ通信<br>が発行されました", "news 4 Club");
            yield return C("4,1", "event [1&&雨] Club", "event [1&&雨] Club");
            yield return C("6,30", "wait 30", "wait 30");
            yield return C("38", "type 104 value 0", "type 104 value 0");
            yield return C("39,2", "type 103 value 2", "type 103 value 2");
            yield return C("41", "type 107 value 0", "type 107 value 0");
            yield return C("43", "type 129 value 0", "type 129 value 0");
            // the evaluation of a year of nothing (rank F) is booked as it opens: its screen, then its prize
            yield return C("44", "type 131 value 0", "type 131 value 0", "prize 0 [5,2000,0,1,0,0]");
            yield return C("46", "type 116 value 0", "type 116 value 0");
            yield return C("48", null, "coin shop");
            yield return C("50", "type 121 value 0", "type 121 value 0");
            yield return C("52,3000", "type 134 value 3000", "type 134 value 3000");
            yield return C("57", null, "type 123 value 0");
            yield return C("62,1,5", null, "camera [62,1,5]");
            yield return C("63,5,2000", null, "prize 0 [5,2000,0,1,0,0]");
            yield return C("64,24,2,9", null, "prize 1 [24,2,9,4,0,0]");
            // The operands are rearranged: the first, 3, lands in the fifth slot and the remaining
            // 0 and 1 fill the first two. Opcodes 63, 64, 66 and 67 keep their operands in front
            // and differ in the fourth slot: 1, 4, 2 and 3.
            yield return C("65,3,0,1", null, "prize 0 [0,1,0,0,3,0]");
            yield return C("66,1,7", null, "prize 0 [1,7,0,2,0,0]");
            yield return C("67,1,28", null, "prize 0 [1,28,0,3,0,0]");
            yield return C("69,0", null, "guests 1,3");
            yield return C("69,1", null);
            // The guests are named by row and shown in operand order, 2 before 0, and this opcode
            // returns its screen, unlike 69.
            yield return C("70,2,0", "guests 2,0", "guests 2,0");
            yield return C("71", null, "type 163 value 0");
            // the opcodes with no effect, and those beyond the table
            yield return C("10,1&11,1&21&22&36&37&42&53&54&58&59&60&61&72,5", null);
        }

        [Theory]
        [MemberData(nameof(Screens))]
        public void ScreenOpcodes_PushTheirSubScreens(string script, string? result, string[] pushed)
        {
            SubForm? form = Run(script);
            Assert.Equal(result, form?.ToString());
            Assert.Equal(pushed, s_.Screens());
            // These two checks give the cases that expect no screen their worth: such a script
            // must also raise no error and queue no pop-up.
            Assert.Null(Hub.lastScriptError_);
            Assert.Empty(Hub.Popups);
        }

        [Fact]
        public void Event_RunsWithTheRunsOwnArguments()
        {
            // The event's condition "0,0" never holds, yet opcode 1 runs it, so its conditions are
            // not consulted. The money operand ARG_FIRST + 1 stands for entry 1 of the integer
            // arguments, 250, giving 10250, and the text "Aoba" reaches the talk window as well.
            s_.Events((6, "0,0", "0," + (EventData.ARG_FIRST + 1) + "&2,9"));
            Assert.Equal("talk 9 Aoba", Run("1,6", "Aoba", new[] { 1, 250 })?.ToString());
            Assert.Equal(10250, s_.Money);
            Assert.Equal(1, Hub.eventNum_[6]);
        }

        [Fact]
        public void TalkAndEventMessage_FillTheirStringsFromTheEventStringTable()
        {
            // The lines become strings 0 and 1. Operands after the talk or message number pick
            // strings by index; <0> is replaced by the run's text and several strings are joined
            // by tabs, so 0,1,0 gives three parts. Index 2 is past the end for both the strings
            // and the two event messages, and is reported as an error. The table is static and is
            // emptied again when the scope is disposed.
            EventData.LoadStringTable("<0>さん\r\n第<0>節");
            Assert.Equal("talk 7 Aobaさん\t第Aoba節\tAobaさん", Run("2,7,0,1,0", "Aoba")?.ToString());
            Assert.Equal("event [0&&誕生] 第Aoba節", Run("4,0,1", "Aoba")?.ToString());
            Run("2,7,2");
            Assert.Contains("string 2", Hub.lastScriptError_?.Message);
            Run("4,2");
            Assert.Contains("event message 2", Hub.lastScriptError_?.Message);
        }
    }
}
