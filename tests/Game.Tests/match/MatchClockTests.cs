/*
 * Drives GameManager step by step and checks what the match clock does to the game time, the
 * period's end, the quarters, the playing times and the ball-loss memory. Most tests set a state
 * with ChangeState, call Update a counted number of times and read the fields back; the clock
 * moves in STATE_MAIN and stands in STATE_KICKOFF. A period ends in two stages: the clock reaches
 * its limit and the buzzer step leaves NONE, then Proc_buzzerBeatStep followed by one more Update
 * brings STATE_TIMEUP. The expected step counts follow from ADDTIME, about 0.869 game seconds a
 * step, so changing it shifts them.
 */
using Xunit;
using game.render;
using game.rules.data;
using game.rules.match;

namespace game.tests.match
{
    /// <summary>
    /// xUnit does not run the tests of one collection in parallel with each other, which matters
    /// for classes that use the same global data.
    /// </summary>
    [Collection("DataTables")]
    public class MatchClockTests
    {
        /// <summary>
        /// Returns the number of updates up to and including the one that starts the buzzer step.
        /// The limit keeps a clock that never ends from hanging the run; the caller then gets 5000
        /// and its assertion fails.
        /// </summary>
        private static int StepsToEnd(GameManager gm, int limit = 5000)
        {
            int n = 0;
            while (gm.paramI_[GameManager.PARAMI_BUZZER_BEAT_STEP] == GameManager.BUZZERBEAT_STEP_NONE && n < limit)
            {
                gm.Update();
                n++;
            }
            return n;
        }

        [Fact]
        public void A_half_is_1381_steps_and_the_clock_stops_exactly_at_its_end()
        {
            using MatchScope s = new MatchScope();
            Team[] teams = s.MakeTeams();
            GameManager gm = s.Match;
            gm.ChangeState(GameManager.STATE_MAIN);

            // 1380 steps of about 0.869 come to roughly 1199.2 and one more passes 1200, so the
            // last step has to be cut for the clock to read exactly 1200.
            Assert.Equal(1381, StepsToEnd(gm));
            Assert.Equal(1200f, gm.gameTime_);
            Assert.Equal(GameManager.BUZZERBEAT_STEP_CHSTART, gm.paramI_[GameManager.PARAMI_BUZZER_BEAT_STEP]);
            Assert.Equal(GameManager.STATE_MAIN, gm.state_);

            // Every player on court collected the half up to the buzzer, a little under 20 minutes, shown as 20:00.
            PlayerData first = teams[0].players_[0]!.Get_playerData();
            int played = first.paramI_[PlayerData.PARAMI_STATS_PLAYING_TIME];
            // The range admits 1380 full steps of 869 thousandths, 1199220, but not 1381 of them,
            // 1200089.
            Assert.InRange(played, 1199000, 1199999);
            Assert.Equal(1200000, GameManager.Adjust_playintTime(played));
            Assert.Equal(played, teams[1].players_[4]!.Get_playerData().paramI_[PlayerData.PARAMI_STATS_PLAYING_TIME]);

            // After the buzzer the ball is still in the air: the clock stands, no time is counted, no time-up.
            for (int i = 0; i < 30; i++)
            {
                gm.Update();
            }
            Assert.Equal(1200f, gm.gameTime_);
            Assert.Equal(played, first.paramI_[PlayerData.PARAMI_STATS_PLAYING_TIME]);
            Assert.Equal(GameManager.STATE_MAIN, gm.state_);

            // The ball is held (or bounces): the next step ends the period.
            gm.Proc_buzzerBeatStep();
            // Called by hand in place of the ball event. The state changes in the Update after it,
            // which also puts the buzzer step back to NONE.
            gm.Update();
            Assert.Equal(GameManager.STATE_TIMEUP, gm.state_);
            Assert.Equal(GameManager.BUZZERBEAT_STEP_NONE, gm.paramI_[GameManager.PARAMI_BUZZER_BEAT_STEP]);
            Assert.Equal(1200f, gm.gameTime_);
        }

        [Fact]
        public void The_second_half_ends_exactly_at_2400_and_counts_the_shared_minutes_of_the_user_side()
        {
            using MatchScope s = new MatchScope();
            Team[] teams = s.MakeTeams();
            GameManager gm = s.Match;
            gm.halfTime_ = true;
            gm.gameTime_ = 1200;
            gm.ChangeState(GameManager.STATE_MAIN);
            PlayerData a = teams[1].players_[0]!.Get_playerData();
            PlayerData b = teams[1].players_[1]!.Get_playerData();
            // Read before the half is played, because the check is on the growth and not on the
            // total.
            int together = a.playTimes_[b.id_];

            int steps = StepsToEnd(gm);
            // Float steps added to 1200 round differently from steps added to 0, so the count has
            // a small range while the clock must still be exact.
            Assert.InRange(steps, 1379, 1383);
            Assert.Equal(2400f, gm.gameTime_);
            Assert.Equal(4, gm.Get_matchQuarterNumber());
            // From the half-time break the club plays side 1: 20 game minutes more together.
            Assert.Equal(together + 20, a.playTimes_[b.id_]);
        }

        [Fact]
        public void The_clock_runs_only_in_play()
        {
            using MatchScope s = new MatchScope();
            s.MakeTeams();
            GameManager gm = s.Match;
            gm.ChangeState(GameManager.STATE_KICKOFF);
            for (int i = 0; i < 10; i++)
            {
                gm.Update();
            }
            // The state counter advances even though the clock stands, so stateCnt_ cannot serve
            // as a measure of game time.
            Assert.Equal(0f, gm.gameTime_);
            Assert.Equal(10, gm.stateCnt_);
            gm.ChangeState(GameManager.STATE_MAIN);
            gm.Update();
            Assert.Equal(GameManager.ADDTIME, gm.gameTime_);
            Assert.Equal(869, (int)(GameManager.ADDTIME * 1000));
        }

        /// <summary>
        /// A quarter is 600 long and includes its starting second: 599.9 is still 1 and 600 is 2.
        /// The number is held at 4 when the clock stands at 2400, and the overtime flag gives 5
        /// whatever the clock says.
        /// </summary>
        [Theory]
        [InlineData(0f, false, 1)]
        [InlineData(599.9f, false, 1)]
        [InlineData(600f, false, 2)]
        [InlineData(1200f, false, 3)]
        [InlineData(1800f, false, 4)]
        [InlineData(2400f, false, 4)]
        [InlineData(300f, true, 5)]
        public void Quarters_follow_the_clock_and_overtime_is_the_fifth(float time, bool overtime, int quarter)
        {
            using MatchScope s = new MatchScope(false);
            s.Match.gameTime_ = time;
            if (overtime)
            {
                s.Match.On_gameFlag(GameManager.GAMEFLAG_OVERTIME);
            }
            Assert.Equal(quarter, s.Match.Get_matchQuarterNumber());
            Assert.Equal(overtime, s.Match.Is_overTime());
        }

        [Fact]
        public void A_ball_loss_is_forgotten_after_600_game_seconds_of_play()
        {
            using MatchScope s = new MatchScope();
            Team[] teams = s.MakeTeams();
            GameManager gm = s.Match;
            gm.ChangeState(GameManager.STATE_MAIN);
            teams[0].Regist_ballTakenNum(new[] { 3, 4 });
            // 690 steps of 869 thousandths make 599610, just short of 600000, so the loss must
            // still be counted here.
            for (int i = 0; i < 690; i++)
            {
                gm.Update();
            }
            Assert.Equal(1, teams[0].paramI_[Team.PARAMI_DRIBBLE_BALLTAKENNUM]);
            gm.Update();
            Assert.Equal(0, teams[0].paramI_[Team.PARAMI_DRIBBLE_BALLTAKENNUM]);
            // The next step makes 691 * 869 = 600479. The time loses 600000 and keeps the
            // remaining 479 instead of starting again from 0.
            Assert.Equal(479, teams[0].paramI_[Team.PARAMI_DRIBBLE_BALLTAKENTIME]);
            // The other side never lost one; its count stays at 0.
            Assert.Equal(0, teams[1].paramI_[Team.PARAMI_DRIBBLE_BALLTAKENNUM]);
        }

        /// <summary>
        /// Thousandths are cut off first, then a value just short of a multiple of 600 seconds is
        /// lifted to it: 598500 becomes 598 and then 600 seconds, while 597999 stays at 597 and
        /// 601999 at 601.
        /// </summary>
        [Theory]
        [InlineData(1199228, 1200000)]
        [InlineData(598500, 600000)]
        [InlineData(600999, 600000)]
        [InlineData(601999, 601000)]
        [InlineData(597999, 597000)]
        [InlineData(0, 0)]
        public void Playing_times_are_rounded_to_whole_seconds_and_to_whole_periods(int before, int after)
        {
            Assert.Equal(after, GameManager.Adjust_playintTime(before));
        }

        [Fact]
        public void Counters_wrap_to_zero_and_never_turn_negative()
        {
            using MatchScope s = new MatchScope(false);
            GameManager gm = s.Match;
            gm.ChangeState(GameManager.STATE_KICKOFF);
            // One step from int.MaxValue - 1 gives 0, not int.MaxValue, while frame_, starting one
            // lower, still counts up normally. The highest value a counter holds is therefore
            // int.MaxValue - 1.
            gm.stateCnt_ = int.MaxValue - 1;
            gm.frame_ = int.MaxValue - 2;
            gm.Update();
            Assert.Equal(0, gm.stateCnt_);
            Assert.Equal(int.MaxValue - 1, gm.frame_);
        }
    }
}
