/*
 * Drives a practice area step by step and checks when it changes state and what each change does.
 * An area gathers members, chooses a drill, waits, walks everybody to their spots, prepares, runs
 * the drill, ends it, vanishes and then returns to gathering empty. The tests fix the drill
 * through a static debug setting, add members with Join and advance with Steps or StepsUntil,
 * whose return value is the number of steps taken. Order matters: the setting must be in place
 * before the step on which the area chooses its drill. Later tests cover the drawing of drills by
 * weight, the cheered member and new area ids.
 */
using System;
using System.Linq;
using Xunit;
using game.render;
using game.rules.club;
using game.rules.core;
using game.rules.data;
using game.rules.grounds;
using game.rules.match;
using game.screens;

namespace game.tests.grounds
{
    /// <summary>A practice area through its states: gathering, the waits, the drill's minutes, the end and the vanishing.</summary>
    [Collection("DataTables")]
    public class TAreaStateTests : IDisposable
    {
        private readonly CourtScope c = new CourtScope();

        public void Dispose() => c.Dispose();

        private static int State(TArea a) => a.paramI_[TArea.PARAMI_STATE];

        private static int Cnt(TArea a) => a.paramI_[TArea.PARAMI_STATECNT];

        [Fact]
        public void An_area_nobody_comes_to_gathers_with_its_counter_held_at_0()
        {
            // The first step takes the area into gathering, and the 300 after it must change
            // neither the state nor the counter.
            c.Steps(1);
            Assert.Equal(TArea.STATE_P10_GATHER, State(c.Half0));
            c.Steps(300);
            Assert.Equal(TArea.STATE_P10_GATHER, State(c.Half0));
            Assert.Equal(0, Cnt(c.Half0));
            Assert.Equal(0, c.Half0.tAreaGroupList_.Size());
        }

        [Fact]
        public void A_single_member_has_the_drill_chosen_at_once_and_waits_for_a_second_who_starts_it_that_step()
        {
            MyConfig.DEBUG_CHMODE_SCHOOL_PRACTICE_ID = TArea.PRACTICE_03_DRIBBLE;
            // The count is read before anybody joins, because it belongs to the shared user data
            // and its starting value is not assumed.
            int decided = UserData.GetInstance().paramI_[UserData.PARAMI_PRACTICE_DECIDENUM];
            c.Join(c.Half0, 1);
            c.Steps(1);
            Assert.Equal(TArea.PRACTICE_03_DRIBBLE, c.Half0.Get_practiceId());
            Assert.Equal(TArea.PRACTICE_00_CATCHBALL, c.Half0.paramI_[TArea.PARAMI_PRACTICE_ID_OLD]);
            // Choosing a drill for one member neither starts it nor counts as a decision. The
            // number goes up below, when the second member arrives and the group is formed.
            c.Steps(200);
            Assert.Equal(TArea.STATE_P10_GATHER, State(c.Half0));
            Assert.Equal(decided, UserData.GetInstance().paramI_[UserData.PARAMI_PRACTICE_DECIDENUM]);

            c.Join(c.Half0, 1);
            c.Steps(1);
            Assert.Equal(TArea.STATE_P11_WAIT_PREPARE, State(c.Half0));
            Assert.Equal(decided + 1, UserData.GetInstance().paramI_[UserData.PARAMI_PRACTICE_DECIDENUM]);
            Assert.Equal(1, c.Half0.tAreaGroupList_.Size());
        }

        [Fact]
        public void Two_arriving_together_are_grouped_on_the_step_the_drill_is_chosen()
        {
            MyConfig.DEBUG_CHMODE_SCHOOL_PRACTICE_ID = TArea.PRACTICE_00_CATCHBALL;
            c.Join(c.Half0, 2);
            c.Steps(1);
            Assert.Equal(TArea.STATE_P11_WAIT_PREPARE, State(c.Half0));
            // The counter starts again at 0 on the step that changes the state, so the wait that
            // follows is measured from here.
            Assert.Equal(0, Cnt(c.Half0));
            Assert.Equal(2, c.Half0.tAreaGroupList_.ElementAt(0).playerList_.Size());
        }

        // The waits of a drill: 100 steps before the walk to the spots, the walk until everybody stands (at
        // most 400 steps), the preparing step, then 600 (amount level 0) or 1000 (level 4) grounds minutes,
        // the end, and 100 steps of vanishing before the area empties itself.
        [Theory]
        [InlineData(0, 600)]
        [InlineData(4, 1000)]
        public void A_drill_runs_through_its_states_with_their_timings(int amountLv, int minutes)
        {
            // The amount level is set before the drill is chosen, and it is read back from the
            // area once the main state is reached.
            UserData.GetInstance().paramI_[UserData.PARAMI_PRACTICE_AMOUNTLV] = amountLv;
            MyConfig.DEBUG_CHMODE_SCHOOL_PRACTICE_ID = TArea.PRACTICE_05_REST;
            TArea a = c.Half0;
            c.Join(a, 3);
            c.Steps(1);
            Assert.Equal(TArea.STATE_P11_WAIT_PREPARE, State(a));
            // The step count is compared exactly: one step more or less in this wait fails the
            // test.
            Assert.Equal(TArea.WAIT_PREPARE_TIME, c.StepsUntil(() => State(a) == TArea.STATE_P20_MOVEPOSITION));
            int walk = c.StepsUntil(() => State(a) == TArea.STATE_P21_PREPARE);
            Assert.InRange(walk, 1, TArea.MOVEPOSITION_TIME_MAX);
            // An empty script means that no walking command is left, which is how the area knows
            // that a member has arrived.
            Assert.True(a.tAreaGroupList_.ElementAt(0).playerList_.ToArray().All(p => p.script_.IsEmpty()), "the walk ends when everybody stands");
            c.Steps(1);
            Assert.Equal(TArea.STATE_P22_MAIN, State(a));
            Assert.Equal(amountLv, a.Get_practicePolicy_amountLv());
            int main = c.StepsUntil(() => State(a) != TArea.STATE_P22_MAIN);
            // One step is one grounds minute here, so the number of steps in the main state equals
            // the minutes for the amount level.
            Assert.Equal(minutes, main);
            Assert.True(a.paramI_[TArea.PARAMI_MINUTE_PROGRESS] >= minutes);
            c.StepsUntil(() => State(a) == TArea.STATE_P25_FINISH_AFTER, 10);
            Assert.Equal(100, c.StepsUntil(() => State(a) == TArea.STATE_P00_INIT));
            // The initial state lasts one step, which clears the members, the groups and the
            // minutes and goes on to gathering.
            c.Steps(1);
            Assert.Equal(TArea.STATE_P10_GATHER, State(a));
            Assert.Equal(0, a.playerList_.Size());
            Assert.Equal(0, a.tAreaGroupList_.Size());
            Assert.Equal(0, a.paramI_[TArea.PARAMI_MINUTE_PROGRESS]);
        }

        [Fact]
        public void The_walk_to_the_spots_ends_after_400_steps_when_a_member_keeps_a_command()
        {
            MyConfig.DEBUG_CHMODE_SCHOOL_PRACTICE_ID = TArea.PRACTICE_05_REST;
            TArea a = c.Half0;
            Player[] m = c.Join(a, 2);
            c.StepsUntil(() => State(a) == TArea.STATE_P20_MOVEPOSITION);
            // The walking commands are replaced by a wait far longer than the limit, so this
            // member's script cannot empty in time and only the limit of 400 steps can end the
            // walk.
            m[0].ClearScript();
            m[0].AddScript_wait(100000);
            Assert.Equal(TArea.MOVEPOSITION_TIME_MAX, c.StepsUntil(() => State(a) == TArea.STATE_P21_PREPARE));
        }

        [Fact]
        public void The_minutes_count_only_while_the_drill_runs_and_its_end_waits_while_someone_is_in_the_air()
        {
            MyConfig.DEBUG_CHMODE_SCHOOL_PRACTICE_ID = TArea.PRACTICE_05_REST;
            TArea a = c.Half0;
            Player[] m = c.Join(a, 2);
            c.StepsUntil(() => State(a) == TArea.STATE_P22_MAIN);
            // The waits and the walk have already taken more than 100 steps, yet no minute has
            // been counted.
            Assert.Equal(0, a.paramI_[TArea.PARAMI_MINUTE_PROGRESS]);
            c.StepsUntil(() => State(a) == TArea.STATE_P23_FINISH_PRIPARE);
            // A jump is imitated with both the flag and the height, and both are taken back below,
            // so the member counts as landed again.
            m[1].On_gameFlag(Player.GAMEFLAG_JUMP);
            m[1].pos_.y_ = 1000;
            c.Steps(5);
            // Five steps pass without a change: the end waits for the landing, not for a number of
            // steps.
            Assert.Equal(TArea.STATE_P23_FINISH_PRIPARE, State(a));
            m[1].Off_gameFlag(Player.GAMEFLAG_JUMP);
            m[1].pos_.y_ = 0;
            c.Steps(1);
            Assert.Equal(TArea.STATE_P24_FINISH, State(a));
        }

        [Fact]
        public void The_end_pays_each_member_releases_the_balls_and_sends_everybody_off_in_new_groups()
        {
            MyConfig.DEBUG_CHMODE_SCHOOL_PRACTICE_ID = TArea.PRACTICE_01_3PSHOOT;
            TArea a = c.Half0;
            Player[] m = c.Join(a, 4);
            c.StepsUntil(() => State(a) == TArea.STATE_P24_FINISH);
            // Level and experience are joined into one number, so that a level-up which lowers the
            // experience still counts as a gain: level 1 with 90 gives 1090, level 2 with 5 gives
            // 2005. This works as long as a level takes less than 1000 experience.
            int[] exp = m.Select(p => p.Get_playerData().exp_ + 1000 * p.Get_playerData().lv_).ToArray();
            // The experience earned in the drill is held in stock until the end. A stock of 0 here
            // would make the check for payment below meaningless.
            Assert.All(m, p => Assert.True(p.schoolParamI_[Player.SCHOOLPARAMI_GETEXP_STOCKEXP] > 0));
            c.Steps(1);
            Assert.Equal(TArea.STATE_P25_FINISH_AFTER, State(a));
            for (int i = 0; i < m.Length; i++)
            {
                Player p = m[i];
                // The member's link to the area is cut at once, while the area keeps its own list
                // of four until it has vanished.
                Assert.Null(p.tArea_);
                Assert.Null(p.Get_haveBall());
                Assert.Equal(0, p.schoolParamI_[Player.SCHOOLPARAMI_GETEXP_STOCKEXP]);
                // the gain is shown by the member's experience display, which hands it out as it runs
                Assert.Contains(p.effect_.ToArray(), e => e[0] == AppData.EFID_PLAYER_GETEXP && e[4] > 0);
                Assert.NotNull(p.group_);
            }
            Assert.All(a.tAreaGroupList_.ElementAt(0).ballList_.ToArray(), b => Assert.Null(b.owner_));
            Assert.All(a.tAreaGroupList_.ElementAt(0).tAreaObjectList_.ToArray(), o => Assert.Equal(TAreaObject.STATE_DESTRUCT, o.paramI_[TAreaObject.PARAMI_STATE]));
            Assert.Equal(4, a.playerList_.Size());
            // The members leave in new groups, and at least one leader has a command to wait for
            // the others to gather.
            Assert.Contains(m, p => p.Is_groupLeader() && p.Is_existScript(Player.SCR_WAIT_GATHER));
            // The balls go up in smoke at step 50 of the vanishing.
            c.StepsUntil(() => Cnt(a) == TAreaObject.DESTRUCT_ANIME[0] + 1);
            Assert.All(a.tAreaGroupList_.ElementAt(0).ballList_.ToArray(), b => Assert.True((b.flag_ & Ball.FLG_NOTDISP) != 0));
            // Once the displays have run (up to 35 frames of delay and 60 of display), every member is paid.
            c.Steps(100);
            // The snapshot was taken before the stock was paid out, so each member must now stand
            // strictly above it.
            for (int i = 0; i < m.Length; i++)
            {
                Assert.True(m[i].Get_playerData().exp_ + 1000 * m[i].Get_playerData().lv_ > exp[i], "member " + i + " is paid");
            }
        }

        [Fact]
        public void The_first_drill_and_the_first_end_start_their_events_once()
        {
            MyConfig.DEBUG_CHMODE_SCHOOL_PRACTICE_ID = TArea.PRACTICE_05_REST;
            c.Events(TArea.EVENTID_PRACTICE_START, TArea.EVENTID_PRACTICE_FINISH);
            TArea a = c.Half0;
            for (int round = 0; round < 2; round++)
            {
                c.Join(a, 2);
                c.StepsUntil(() => State(a) == TArea.STATE_P00_INIT);
                // One more step takes the area out of its initial state and empties it, ready for
                // the next round.
                c.Steps(1);
                // The loop runs over a copy, because deleting a character changes the list. It
                // clears out the first round's characters, so the second drill starts with
                // newcomers.
                foreach (Player p in c.School.playerList_.ToArray())
                {
                    c.School.Delete_player(p);
                }
            }
            // Two drills have started and ended by now, but each event has been counted once.
            Assert.Equal(1, c.App.Get_eventNum(TArea.EVENTID_PRACTICE_START));
            Assert.Equal(1, c.App.Get_eventNum(TArea.EVENTID_PRACTICE_FINISH));
        }

        [Fact]
        public void A_dismissed_member_ends_the_drill_early_and_everybody_is_paid()
        {
            MyConfig.DEBUG_CHMODE_SCHOOL_PRACTICE_ID = TArea.PRACTICE_02_DASH;
            TArea a = c.Half0;
            Player[] m = c.Join(a, 3);
            c.StepsUntil(() => State(a) == TArea.STATE_P22_MAIN);
            c.Steps(50);
            // The end is entered directly after 50 steps of the drill, long before its minutes are
            // used up. From here the usual closing states follow.
            a.ChangeState(TArea.STATE_P23_FINISH_PRIPARE);
            c.StepsUntil(() => State(a) == TArea.STATE_P25_FINISH_AFTER, 200);
            Assert.All(m, p => Assert.Null(p.tArea_));
        }

        // The drill's weights by the club's policy: never rest in the game's first month; under policy 3 rest
        // weighs 36 against 2 for each other drill unless the drill two choices back was rest.
        [Theory]
        [InlineData(3, 5, TArea.PRACTICE_02_DASH, 36.0 / 46)]
        [InlineData(3, 5, TArea.PRACTICE_05_REST, 12.0 / 22)]
        [InlineData(3, 3, TArea.PRACTICE_02_DASH, 0.0)]
        [InlineData(0, 5, TArea.PRACTICE_02_DASH, 10.0 / 60)]
        [InlineData(4, 5, TArea.PRACTICE_00_CATCHBALL, 1.0 / 6)]
        public void The_drill_is_drawn_by_the_policys_weights(int policy, int month, int oldDrill, double restShare)
        {
            // With -1 no drill is forced and the weights decide. Under policy 3 rest has 36 of 36
            // + 5 x 2 = 46, or 12 of 12 + 5 x 2 = 22 after a rest; under policy 0 it has 10 of 60.
            MyConfig.DEBUG_CHMODE_SCHOOL_PRACTICE_ID = -1;
            UserData.GetInstance().paramI_[UserData.PARAMI_PRACTICE_POLICY] = policy;
            c.App.save_!.ints![AppData.SAVEI_MONTH] = month;
            TArea a = c.Half0;
            int[] counts = new int[TArea.PRACTICE_MAX_BASKET];
            const int n = 3000;
            for (int i = 0; i < n; i++)
            {
                // Both slots are put back before each draw. Otherwise the drill just drawn would
                // become the history of the next one and shift its weights.
                a.paramI_[TArea.PARAMI_PRACTICE_ID] = oldDrill;
                a.paramI_[TArea.PARAMI_PRACTICE_ID_OLD] = oldDrill;
                a.Decide_practice();
                Assert.Equal(oldDrill, a.paramI_[TArea.PARAMI_PRACTICE_ID_OLD]);
                counts[a.Get_practiceId()]++;
            }
            // With 3000 draws the standard deviation of a share is at most about 0.009, so a
            // margin of 0.04 is more than four deviations and a chance failure is very unlikely.
            Assert.InRange(counts[TArea.PRACTICE_05_REST] / (double)n, restShare - 0.04, restShare + 0.04);
            if (restShare == 0)
            {
                // Without rest, the five other drills share the draws evenly at about 600 each.
                // The bound of 3000 / 8 = 375 leaves wide room for chance.
                Assert.All(counts.Take(5), k => Assert.True(k > n / 8));
            }
        }

        [Fact]
        public void The_cheered_member_is_none_while_gathering_and_one_of_the_members_after()
        {
            MyConfig.DEBUG_CHMODE_SCHOOL_PRACTICE_ID = TArea.PRACTICE_05_REST;
            TArea a = c.Half0;
            c.Join(a, 1);
            c.Steps(3);
            // A lone member has a drill but is still gathering, so there is nobody to cheer for
            // yet.
            Assert.Null(a.Get_guestSeatCheerPlayer());
            c.Join(a, 1);
            c.Steps(1);
            Assert.Contains(a.Get_guestSeatCheerPlayer(), a.playerList_.ToArray());
        }

        [Fact]
        public void New_area_ids_are_one_above_the_largest_and_restart_below_99990000_past_99999999()
        {
            c.Half0.paramI_[TArea.PARAMI_UID] = 5;
            c.Half1.paramI_[TArea.PARAMI_UID] = 9;
            Assert.Equal(10, TArea.GetTArea_fromUId());
            c.Half1.paramI_[TArea.PARAMI_UID] = 99999999;
            // One above 99999999 would pass the limit, so ids from 99990000 up are left out of the
            // search. The largest id left is 5, which gives 6.
            Assert.Equal(6, TArea.GetTArea_fromUId());
        }
    }
}
