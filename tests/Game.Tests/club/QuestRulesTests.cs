/*
 * Plays quest matches by writing a final score into the scope's match and calling Qm_update, then
 * checks the events run, the trophy, the titles and which quest is still joined. A test loads the
 * quest tables first, enters a quest through QuestMatchData, and then gives one score per update.
 * Separate tests check the evaluation formulas, which need no club state, and the capped test-play
 * records. The loaded tables and App are shared between tests, and the "Club" collection keeps its
 * classes from running in parallel.
 */
using System;
using Xunit;
using static game.tests.club.ClubScope;
using static game.tests.data.DataFixture;
using game.render;
using game.rules.club;
using game.rules.data;
using game.rules.match;
using game.screens;

namespace game.tests.club
{
    /// <summary>Quest matches round by round, and the bookkeeping after every match.</summary>
    [Collection("Club")]
    public sealed class QuestRulesTests : IDisposable
    {
        private readonly ClubScope club_ = new ClubScope();
        private UserData U => club_.User;

        public void Dispose() => club_.Dispose();

        private void Enter(int quest)
        {
            // Registering is what joins the quest, so the check stops a test here if the entry
            // failed, before any round is judged.
            QuestMatchData.RegistQuestMatch(quest);
            Assert.Equal(UserData.MATCHINFOJOIN_QUEST, U.matchInfoJoin_);
        }

        private void Result(int club, int other)
        {
            // The club's score comes first and the opponent's second; the result is worked out
            // from this pair when asked for, so it must be set before Qm_update.
            club_.Match.score_ = new[] { club, other };
        }

        [Theory]
        [InlineData(60, 50, UserData.MATCHRESULT_WIN)]
        [InlineData(50, 50, UserData.MATCHRESULT_DRAW)]
        [InlineData(0, 0, UserData.MATCHRESULT_DRAW)]
        [InlineData(49, 50, UserData.MATCHRESULT_LOSE)]
        public void The_result_is_read_from_the_two_scores(int club, int other, int result)
        {
            Result(club, other);
            Assert.Equal(result, U.Get_matchResult());
        }

        // Quest 0 a single match, 1 a three-round tournament (a title), 2 a three-round quest of random form.
        private void Quests()
        {
            // The teams are loaded because the quests list opponents by team id, and the loss
            // event carries the opponent's name: quest 0 meets team 2, hence "チーム2".
            Load(DataTables.Team, Teams(4));
            Load(DataTables.QuestMatch, Quest(0, QuestMatchData.MATCHFORM_1MATCH, "2"), Quest(1, QuestMatchData.MATCHFORM_TOURNAMENT, "1,2,3"),
                Quest(2, QuestMatchData.MATCHFORM_RANDOM, "3,2,1"));
        }

        [Theory]
        [InlineData(0, 50, 50, "event 126")]
        [InlineData(1, 50, 50, "event 126")]
        [InlineData(1, 10, 50, "event 1065")]
        [InlineData(0, 10, 50, "event 127 チーム2")]
        public void A_draw_or_a_loss_ends_the_quest_with_its_event(int quest, int club, int other, string ran)
        {
            // A draw runs the same event for either form, while a loss runs a different one for a
            // tournament than for a single match. Only the single match's loss event names the
            // opponent.
            Quests();
            Enter(quest);
            Result(club, other);
            U.Qm_update();
            Assert.Equal(new[] { ran }, club_.Hub.Ran);
            Assert.Equal(UserData.MATCHINFOJOIN_NOTHING, U.matchInfoJoin_);
            Assert.Equal(0, U.matchInfoWeek_);
            // The quest stays selected after a failure, unlike after a full win, which resets the
            // selection to -1.
            Assert.Equal(quest, U.selectQmId_);
            Assert.Equal(QuestMatchData.TROPHY_JOIN, App.qmData_[quest].trophy_);
        }

        [Fact]
        public void A_single_match_lost_again_runs_the_later_loss_event()
        {
            Quests();
            // Marking the first-loss event as already run is the only change from the losing
            // single match above; it moves the result from event 127 to 128.
            club_.Hub.AlreadyRun.Add(UserData.EVENT_ID_QM_LOSE_FIRST);
            Enter(0);
            Result(0, 1);
            U.Qm_update();
            Assert.Equal(new[] { "event 128 チーム2" }, club_.Hub.Ran);
        }

        [Theory]
        [InlineData(1, 1)]
        [InlineData(2, 0)]
        public void Winning_every_round_announces_the_next_rounds_then_crowns_the_quest(int quest, int titles)
        {
            Quests();
            // The second pass wins the same quest again: the trophy stays gold, but script 82 runs
            // instead of 81 and a tournament counts another title.
            for (int time = 0; time < 2; time++)
            {
                // Cleared so that the comparison below sees only this pass's events.
                club_.Hub.Ran.Clear();
                Enter(quest);
                for (int round = 0; round < 3; round++)
                {
                    Result(70, 20);
                    U.Qm_update();
                    // The index counts rounds won and reaches 3 after the last one; entering the
                    // quest again must bring it back, or the second pass would fail here.
                    Assert.Equal(round + 1, U.battleQmIndex_);
                    if (round < 2)
                    {
                        // The club stays joined between rounds, so one Enter covers all three.
                        Assert.Equal(UserData.MATCHINFOJOIN_QUEST, U.matchInfoJoin_);
                    }
                }
                string name = "大会" + quest;
                // Three wins give only two announcements, as the last win has no next round and
                // runs the crowning script instead.
                Assert.Equal(new[] { "event 125 " + name, "event 125 " + name, time == 0 ? "script 81" : "script 82" }, club_.Hub.Ran);
                Assert.Equal(-1, U.selectQmId_);
                Assert.Equal(UserData.MATCHINFOJOIN_NOTHING, U.matchInfoJoin_);
                Assert.Equal(QuestMatchData.TROPHY_GOLD, App.qmData_[quest].trophy_);
                // Titles add up over both passes for quest 1, giving 1 and then 2, and stay at 0
                // for quest 2, which is not of tournament form.
                Assert.Equal(titles * (time + 1), U.victoryNum_[UserData.VICTORYNUM_TOURNAMENT]);
            }
        }

        [Theory]
        [InlineData(UserData.MATCHRESULT_WIN, 0, 5)]
        [InlineData(UserData.MATCHRESULT_WIN, 25, 3)]
        [InlineData(UserData.MATCHRESULT_WIN, 50, 1)]
        [InlineData(UserData.MATCHRESULT_WIN, 90, 1)]
        [InlineData(UserData.MATCHRESULT_WIN, -25, 17)]
        [InlineData(UserData.MATCHRESULT_WIN, -50, 30)]
        [InlineData(UserData.MATCHRESULT_DRAW, 0, 2)]
        [InlineData(UserData.MATCHRESULT_DRAW, -50, 6)]
        [InlineData(UserData.MATCHRESULT_DRAW, 50, -3)]
        [InlineData(UserData.MATCHRESULT_LOSE, 0, -3)]
        [InlineData(UserData.MATCHRESULT_LOSE, -50, 0)]
        [InlineData(UserData.MATCHRESULT_LOSE, 80, -6)]
        public void The_team_evaluation_moves_with_the_result_and_the_strength_difference(int result, int difference, int change)
        {
            // A negative difference is the weaker side's and earns more: a win is worth 30 at -50
            // but 1 at 50. The effect stops growing for the stronger side, as 90 gives the same as
            // 50, and fractions are dropped.
            Assert.Equal(change, UserData.Get_teamEvaChange(result, difference));
        }

        [Theory]
        [InlineData(0, 500)]
        [InlineData(-1, 475)]
        [InlineData(5, 625)]
        [InlineData(20, 1000)]
        [InlineData(-35, 0)]
        public void The_match_evaluation_follows_the_change(int change, int eva)
        {
            // Each point of change is worth 25 around a middle of 500: 5 gives 500 + 125 = 625.
            // The result is held at zero from below, since -35 would otherwise give -375.
            Assert.Equal(eva, UserData.Get_matchEva(change));
        }

        [Fact]
        public void The_test_play_records_keep_the_last_999_matches()
        {
            Load(DataTables.Team, Team(0, warPotential: 120), Team(1), Team(2, warPotential: 333));
            U.AddTPlayBattleRecode(2, 71, 65);
            // The second field packs opponent and score into one number, 20000 + 7100 + 65 =
            // 27165, with two decimal digits for each score. The last two are the war potentials
            // of team 0 and of the opponent.
            Assert.Equal(new[] { 1, 2 * 10000 + 71 * 100 + 65, 120, 333 }, U.tpplay_battleRecode.ElementAt(0));
            // Adds 999 more to the first, one over the limit, so exactly the oldest record is
            // dropped.
            for (int i = 1; i < 1000; i++)
            {
                U.AddTPlayBattleRecode(1, 0, 0);
            }
            Assert.Equal(999, U.tpplay_battleRecode.Size());
            // The match number keeps counting past the limit, so the oldest record left carries
            // number 2 rather than being renumbered.
            Assert.Equal(1000, U.tpplay_battleNum);
            Assert.Equal(2, U.tpplay_battleRecode.ElementAt(0)[UserData.TPPLAY_BATTLERECORD_IDX_0_INDEX]);

            U.AddTestPlayerParam(UserData.TPPLAY_ID_WIN, 1);
            U.AddTestPlayerParam(UserData.TPPLAY_ID_MONEY, int.MaxValue);
            // Adding to a full total must leave it at the largest int instead of wrapping to a
            // negative amount.
            U.AddTestPlayerParam(UserData.TPPLAY_ID_MONEY, 5);
            Assert.Equal(1, U.tpplay_stock[0][UserData.TPPLAY_ID_WIN]);
            Assert.Equal(int.MaxValue, U.tpplay_stock[0][UserData.TPPLAY_ID_MONEY]);
        }
    }
}
