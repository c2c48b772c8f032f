/*
 * Checks the match manager's rules one at a time: state changes, possession, shots, fast forward,
 * the start of a new match, formations, banners and scores. Each test opens a MatchScope, which
 * empties the shared game state before and after, sets the fields it needs by hand, calls the
 * manager and reads the result from its fields or paramI_. Tests that need clubs or players load
 * the content tables; the others pass false and, where a ball matters, put one into the manager
 * themselves. Timed rules are driven by calling the update method a counted number of times, so
 * those counts are part of what is checked.
 */
using venmar.util;
using Xunit;
using game.render;
using game.rules.club;
using game.rules.data;
using game.rules.match;
using game.screens;
using Camera = game.rules.match.Camera;
using Map = game.rules.match.Map;

namespace game.tests.match
{
    /// <summary>
    /// The tests change the one GameManager instance, so they share a collection with the other
    /// classes that do so and do not run beside them.
    /// </summary>
    [Collection("DataTables")]
    public class MatchStateTests
    {
        [Fact]
        public void The_kick_off_set_up_passes_at_once_into_play_with_everything_at_zero()
        {
            using MatchScope s = new MatchScope();
            Team[] teams = s.MakeTeams();
            GameManager gm = s.Match;
            // From here to the flag on the player, everything the set-up has to clear is given a
            // value other than its starting one. Otherwise the zeros below would prove nothing.
            gm.gameTime_ = 500;
            gm.stateCnt_ = 40;
            gm.frame_ = 40;
            gm.Change_phase(3);
            gm.ChangeGameState(GameManager.GAMESTATE_TEAM2_HAVE);
            Ball ball = GameManager.GetInstance().ball_!;
            ball.pos_.Set(100, 30, 200);
            ball.v_.Set(1, 2, 3);
            ball.flag_ |= Ball.FLG_NOTDISP;
            teams[0].players_[0]!.On_gameFlag(Player.GAMEFLAG_ALLEYOOP_PREPARE);

            gm.ChangeState(GameManager.STATE_INITKICKOFF);

            // The set-up state is already left when ChangeState returns; no Update is needed to
            // reach play.
            Assert.Equal(GameManager.STATE_MAIN, gm.state_);
            Assert.Equal(0f, gm.gameTime_);
            Assert.Equal(GameManager.GAMESTATE_TEAM1_HAVE, gm.gameState_);
            Assert.Equal(0, gm.stateCnt_);
            Assert.Equal(0, gm.frame_);
            Assert.Equal(0, gm.paramI_[GameManager.PARAMI_PHASE]);
            Assert.False(teams[0].players_[0]!.Check_gameFlag(Player.GAMEFLAG_ALLEYOOP_PREPARE));
            // The ball lies still and shown at the centre; the camera looks at it.
            Assert.Equal((0f, 0f, 0f), (ball.pos_.x_, ball.pos_.y_, ball.pos_.z_));
            Assert.Equal((0f, 0f, 0f), (ball.v_.x_, ball.v_.y_, ball.v_.z_));
            Assert.Equal(0, ball.flag_ & Ball.FLG_NOTDISP);
            Assert.Equal((-75f, -142f), (Camera.pos.x_, Camera.pos.y_));
            // The previous position equals the current one, so the camera has no movement left
            // over from before the set-up.
            Assert.Equal((-75f, -142f), (Camera.old_pos.x_, Camera.old_pos.y_));
        }

        [Fact]
        public void Possession_by_side_ends_the_dashes_of_the_side_that_lost_the_ball()
        {
            using MatchScope s = new MatchScope();
            Team[] teams = s.MakeTeams();
            GameManager gm = s.Match;
            Player a = teams[0].players_[1]!;
            Player b = teams[1].players_[2]!;
            // Two different counters, and Is_dash answers true for either. Ending a dash therefore
            // has to clear both kinds.
            a.dashCnt_ = 20;
            b.dashFreeRunCnt_ = 120;

            gm.SetBallTeam(-1);
            Assert.Equal(GameManager.GAMESTATE_LOOSE_BALL, gm.gameState_);
            // A loose ball belongs to neither side, so both players keep their dashes.
            Assert.True(a.Is_dash() && b.Is_dash());

            // A negative number means a loose ball and 0 the first side; 7 is taken for the second
            // side just as 1 is.
            gm.SetBallTeam(7);
            Assert.Equal(GameManager.GAMESTATE_TEAM2_HAVE, gm.gameState_);
            Assert.False(a.Is_dash());
            Assert.True(b.Is_dash());

            gm.SetBallTeam(1);
            Assert.Equal(GameManager.GAMESTATE_TEAM2_HAVE, gm.gameState_);
            gm.SetBallTeam(0);
            // The ball changes sides, and now the second side's free run ends in the same way as
            // the first side's dash did.
            Assert.Equal(GameManager.GAMESTATE_TEAM1_HAVE, gm.gameState_);
            Assert.False(b.Is_dash());
        }

        [Fact]
        public void A_shot_falling_through_the_ring_height_becomes_a_loose_ball()
        {
            using MatchScope s = new MatchScope(false);
            GameManager gm = s.Match;
            Ball ball = new Ball(Ball.OBJTYPE_MATCH);
            GameManager.GetInstance().ball_ = ball;
            gm.ChangeState(GameManager.STATE_KICKOFF);
            gm.Change_gameSituation(GameManager.GAMESITUATION_SHOOT);
            float ring = Map.Get_ringPos(0).y_;
            ball.old_pos.y_ = ring + 3;
            // Still half a unit above the ring, so the step from ring + 3 to here does not end the
            // shot.
            ball.pos_.y_ = ring + 0.5f;
            gm.Update();
            Assert.True(gm.Is_gameSituation(GameManager.GAMESITUATION_SHOOT));
            // The last height becomes the old one, as in a real fall. This step goes from ring +
            // 0.5 to exactly the ring height, which is enough to count as fallen through.
            ball.old_pos.y_ = ring + 0.5f;
            ball.pos_.y_ = ring;
            gm.Update();
            Assert.True(gm.Is_gameSituation(GameManager.GAMESITUATION_LOOSEBALL));
            // The counter of the situation starts again at 0 with the change.
            Assert.Equal(0, gm.paramI_[GameManager.PARAMI_GAMESITUATIONCNT]);
        }

        [Fact]
        public void The_jump_ball_tap_records_the_side_that_gained_it_and_clears_the_shot_flags()
        {
            using MatchScope s = new MatchScope(false);
            GameManager gm = s.Match;
            Ball ball = new Ball(Ball.OBJTYPE_MATCH);
            GameManager.GetInstance().ball_ = ball;
            // Three flags that the tap must clear and one, the bound pass, that it must leave
            // alone.
            ball.On_gameFlag(Ball.GAMEFLAG_SHOOT | Ball.GAMEFLAG_TAPSHOOT | Ball.GAMEFLAG_JUMPBALL_TOUCH | Ball.GAMEFLAG_BOUNDPASS);
            gm.Set_lastDecideActionTeamId(1, 3);
            Assert.Equal(1, gm.paramI_[GameManager.PARAMI_LAST_DECIDEACTION_TEAMID]);
            // After a single call the current and the old entry both name side 1.
            Assert.Equal(1, gm.paramI_[GameManager.PARAMI_LAST_DECIDEACTION_TEAMID_OLD]);
            Assert.Equal(3, gm.paramI_[GameManager.PARAMI_LAST_DECIDEACTION_PID]);
            Assert.Equal(1, gm.paramI_[GameManager.PARAMI_JUMPBALL_FIRSTTOUCHTEAM]);
            // The side that gained the tap is noted a second time, under the throw-in of the
            // second half.
            Assert.Equal(1, gm.paramI_[GameManager.PARAMI_SECONDHALF_THROWIN_TEAM]);
            // Comparing the whole flag value shows both things at once: the shot and touch flags
            // are gone and the bound pass is still set.
            Assert.Equal(Ball.GAMEFLAG_BOUNDPASS, ball.paramI_[Ball.PARAMI_GAMEFLAG]);
            // Later decisions leave the opening record alone.
            gm.Set_lastDecideActionTeamId(0, 2);
            // The touch flag was cleared by the first call, so a decision for side 0 no longer
            // counts as the opening tap.
            Assert.Equal(1, gm.paramI_[GameManager.PARAMI_JUMPBALL_FIRSTTOUCHTEAM]);
        }

        [Fact]
        public void Fast_forward_needs_a_dead_ball_and_the_input_held_for_more_than_three_updates()
        {
            using MatchScope s = new MatchScope(false);
            GameManager gm = s.Match;
            for (int i = 0; i < 4; i++)
            {
                gm.Count_skipAbleCnt();
            }
            // The input has been counted four times, but the skip state has not been set, so fast
            // forward is still refused.
            Assert.False(gm.Is_skipModeOk());
            Assert.Equal(1, gm.Get_matchStepNum(0, true));
            // The change of state keeps the count, and both conditions are now met.
            gm.Change_skipState(GameManager.SKIPSTATE_SKIP);
            Assert.True(gm.Is_skipModeOk());
            // The step number is 1 plus the first argument, and 2 more when fast forward is on and
            // the second argument is true: 0 gives 3 and 1 gives 4, while 1 with false stays at 2.
            Assert.Equal(3, gm.Get_matchStepNum(0, true));
            Assert.Equal(4, gm.Get_matchStepNum(1, true));
            Assert.Equal(2, gm.Get_matchStepNum(1, false));
            gm.Reset_skipAbleCnt();
            // The skip state is unchanged here; losing the count alone is enough to end fast
            // forward.
            Assert.False(gm.Is_skipModeOk());
        }

        [Fact]
        public void A_new_match_starts_from_nothing_and_remembers_the_fans()
        {
            using MatchScope s = new MatchScope();
            s.MakeTeams();
            GameManager gm = s.Match;
            UserData u = s.User;
            // From here on, traces of a finished match are laid down. The fan number and the
            // member's goal total are to be carried over by Init_match, the rest is to be wiped.
            u.fanParam_[0] = 321;
            gm.SetMatchScore(40, 38);
            gm.gameTime_ = 2400;
            gm.halfTime_ = true;
            gm.getTresureNum_ = 4;
            gm.On_gameFlag(GameManager.GAMEFLAG_OVERTIME);
            gm.paramI_[GameManager.PARAMI_OVERTIME_NUM] = 2;
            PlayerData member = u.memberPlayerDataList_.ElementAt(0);
            member.game_goalTotal_ = 77;
            member.paramI_[PlayerData.PARAMI_STATS_TRESURENUM] = 3;
            // Player 40 is in neither squad, as MakeTeams uses 1-5 and 34-38. The reset has to
            // reach the whole player table, not just those on the court.
            s.App.playerData_[40].actScore_ = 9;
            s.App.playerData_[40].actScoreNum_[2] = 5;

            gm.Init_match();

            Assert.Equal(new[] { 0, 0 }, gm.score_);
            Assert.Equal(0f, gm.gameTime_);
            Assert.False(gm.halfTime_);
            Assert.Equal(0, gm.getTresureNum_);
            Assert.Equal(0, gm.paramI_[GameManager.PARAMI_GAMEFLAG]);
            Assert.Equal(0, gm.paramI_[GameManager.PARAMI_OVERTIME_NUM]);
            // The fan number is copied to the user's saved values, where it can be compared after
            // the match.
            Assert.Equal(321, u.paramI_[UserData.PARAMI_SAVE_FANNUM]);
            // The goal total moves to the pri_ field, which keeps the value from before this
            // match.
            Assert.Equal(77, member.pri_game_goalTotal_);
            Assert.Equal(0, member.paramI_[PlayerData.PARAMI_STATS_TRESURENUM]);
            // The member starts the match with full stamina.
            Assert.Equal(member.Get_useMatchStamina(), member.Get_matchStamina());
            Assert.Equal(0, s.App.playerData_[40].actScore_);
            Assert.Equal(0, s.App.playerData_[40].actScoreNum_[2]);
        }

        [Fact]
        public void Formations_belong_to_the_side_where_each_club_plays()
        {
            using MatchScope s = new MatchScope();
            GameManager gm = s.Match;
            gm.Set_battleTeamDataId(0, 3, GameManager.GAME_AWAY);
            s.User.selectFormationId_ = 2;
            int opp = s.App.teamData_[3].deffenceFormationDataId_;
            gm.SetMatchFormationId();
            // In the first half the club's chosen formation is at index 0 and the opponent's
            // defence formation at index 1, even though the club plays away.
            Assert.Equal(new[] { 2, opp }, gm.team_formationPage_);
            gm.halfTime_ = true;
            gm.SetMatchFormationId();
            // In the second half the two change places. The pages follow halfTime_ when
            // SetMatchFormationId is called, so it must be called again after the flag changes.
            Assert.Equal(new[] { opp, 2 }, gm.team_formationPage_);
            Assert.True(gm.Is_awayMatch());
        }

        [Fact]
        public void Banners_and_effects_run_their_time_and_a_second_substitution_banner_is_not_queued()
        {
            using MatchScope s = new MatchScope(false);
            GameManager gm = s.Match;
            gm.Regist_slideMsg(GameManager.SLIDEMSG_ID_PRIPARE_CHANGE, new object[0], 0);
            gm.Regist_slideMsg(GameManager.SLIDEMSG_ID_PRIPARE_CHANGE, new object[0], 0);
            gm.Regist_slideMsg(GameManager.SLIDEMSG_ID_GETSCORE, new object[] { "x", 2 }, 1);
            // Three calls leave two entries: the repeated substitution banner is dropped, the
            // score banner is added.
            Assert.Equal(2, gm.slideMsgList_.Size());
            // An entry is the banner's id, a 0, the third argument and then the values passed in,
            // laid out in one flat array.
            Assert.Equal(new object[] { GameManager.SLIDEMSG_ID_GETSCORE, 0, 1, "x", 2 }, gm.slideMsgList_.ElementAt(1));
            // The second value starts below zero and the third is 12. Counting from -3 up to 12
            // takes 15 updates, which is when the effect must be gone.
            gm.uiEffectList_.AddElement(new[] { 0, -3, 12, 0, 0 });
            for (int i = 0; i < 51; i++)
            {
                gm.Update_slideMsg();
            }
            // After 51 updates both banners are still there; the 52nd removes both together, so
            // they run side by side and not in turn.
            Assert.Equal(2, gm.slideMsgList_.Size());
            gm.Update_slideMsg();
            Assert.Empty(gm.slideMsgList_);
            for (int i = 0; i < 14; i++)
            {
                gm.Update_uiEffect();
            }
            Assert.Equal(1, gm.uiEffectList_.Size());
            gm.Update_uiEffect();
            Assert.Equal(0, gm.uiEffectList_.Size());

            // Registered before the score is changed, so the animation takes 0 as the old score
            // and 3 as the next one.
            gm.Regist_scoreAnime(3, 1);
            gm.score_[1] = 3;
            Assert.Equal((0, 3), (gm.paramI_[GameManager.PARAMI_SCOREANIME_SCORE_OLD], gm.paramI_[GameManager.PARAMI_SCOREANIME_SCORE_NEXT]));
            for (int i = 0; i < 15; i++)
            {
                gm.Update_scoreAnime();
            }
            // Fifteen updates are enough for the animation to finish and fall back to its normal
            // state.
            Assert.Equal(GameManager.SCOREANIME_STATE_NORMAL, gm.paramI_[GameManager.PARAMI_SCOREANIME_STATE]);
        }

        // scores before, the scoring club, its points -> scores after, the lead flags set
        [Theory]
        [InlineData(10, 10, 0, 3, 13, 10, false, false)]
        [InlineData(10, 8, 0, 2, 12, 8, false, true)]
        [InlineData(10, 12, 1, 2, 10, 14, true, false)]
        [InlineData(20, 14, 1, 3, 20, 17, false, false)]   // a lead cut below 4 sets nothing
        public void A_basket_counts_for_its_club_at_once_and_a_lead_of_four_is_flagged(int s0, int s1, int club, int pts, int a0, int a1, bool userBehind, bool enemyBehind)
        {
            using MatchScope s = new MatchScope(false);
            GameManager gm = s.Match;
            gm.score_ = new[] { s0, s1 };
            // Both flags start cleared, so one found set below was set by this basket.
            gm.Off_gameFlag(GameManager.GAMEFLAG_BEHIND_POINT_USERTEAM | GameManager.GAMEFLAG_BEHIND_POINT_ENEMYTEAM);
            gm.Book_basket(club, pts);
            Assert.Equal(new[] { a0, a1 }, gm.score_);
            // The flag names the club that is behind. From 10-8 two points make 12-8, a lead of 4,
            // and the opponent is flagged; from 10-10 three points give a lead of 3 and no flag.
            // From 20-14 the trailing club's three points leave 20-17, which is under 4 again.
            Assert.Equal((userBehind, enemyBehind),
                (gm.Check_gameFlag(GameManager.GAMEFLAG_BEHIND_POINT_USERTEAM), gm.Check_gameFlag(GameManager.GAMEFLAG_BEHIND_POINT_ENEMYTEAM)));
        }

        [Fact]
        public void The_three_point_banner_leaves_when_the_ball_falls_below_the_ring()
        {
            using MatchScope s = new MatchScope(false);
            GameManager gm = s.Match;
            Ball ball = new Ball(Ball.OBJTYPE_MATCH);
            // This banner's end depends on the ball, so the manager needs one before the banner is
            // updated.
            GameManager.GetInstance().ball_ = ball;
            gm.Regist_slideMsg(GameManager.SLIDEMSG_ID_IS_3PSHOOT, new object[0], 0);
            ball.v_.y_ = 2;
            ball.pos_.y_ = 20;
            for (int i = 0; i < 80; i++)
            {
                gm.Update_slideMsg();
            }
            // 80 updates are more than the 52 that end the other banners, yet it stays while the
            // ball is rising.
            Assert.Equal(1, gm.slideMsgList_.Size());
            // The height stays at 20 and only the vertical speed turns negative, so the fall is
            // what removes the banner at the next update.
            ball.v_.y_ = -1;
            gm.Update_slideMsg();
            Assert.Empty(gm.slideMsgList_);
        }
    }
}
