/*
 * Checks which sprite set and which frame a player is drawn with, given its animation, flags,
 * vertical speed, hold on the ball and a running count. Each test opens a MatchScope, puts a
 * player into a state and reads the resulting pair through Choice. State builds up within a test,
 * so a later assertion relies on the flags and animations set before it. Where frames are worked
 * out by hand, the marks in the loaded set data are replaced first.
 */
using Xunit;
using game.render;
using game.rules.club;
using game.rules.data;
using game.rules.match;
using game.screens;

namespace game.tests.match
{
    /// <summary>
    /// xUnit runs the classes of one collection one after another. These tests need that, because
    /// they write to static state such as UserData.isBasketForm_ and the ball of the GameManager
    /// instance.
    /// </summary>
    [Collection("DataTables")]
    public class SpriteChoiceTests
    {
        private static (int Seb, int Frame) Choice(Player p, int count)
        {
            p.Set_drawSebAndAnimeIndex(out int seb, out int frame, count);
            return (seb, frame);
        }

        [Fact]
        public void In_the_air_the_pose_is_the_raised_one_unless_the_animation_is_a_jump_of_its_own()
        {
            using MatchScope s = new MatchScope();
            Player p = s.MakeTeams()[0].players_[1]!;
            p.On_gameFlag(Player.GAMEFLAG_JUMP);
            p.Change_anime(Player.ANIMEID_BASKET_JUMP);
            Assert.Equal((Player.SEB_H_HAVEWALK_UP, 0), Choice(p, 17));

            int first = s.App.charaSebSetData_[Player.SEB_H_SHOOT_DUNK].animeFrame_[0];
            p.Change_anime(Player.ANIMEID_BASKET_SHOOT_DUNK);
            p.v_.y_ = 3;
            // Rising (y 3), the count decides: frame 0 below the first mark, 1 from the mark on.
            // Falling (y -1) gives frame 2 at that same count.
            Assert.Equal((Player.SEB_H_SHOOT_DUNK, 0), Choice(p, first - 1));
            Assert.Equal((Player.SEB_H_SHOOT_DUNK, 1), Choice(p, first));
            p.v_.y_ = -1;
            Assert.Equal((Player.SEB_H_SHOOT_DUNK, 2), Choice(p, first));

            p.Change_anime(Player.ANIMEID_BASKET_THROW_SHOOT);
            // Both shooting animations share one set and differ in the frame, whatever the count:
            // 1 for the throw at count 0, 0 for the jump shot even at count 40.
            Assert.Equal((Player.SEB_H_SHOOT_JUMP, 1), Choice(p, 0));
            p.Change_anime(Player.ANIMEID_BASKET_SHOOTJUMP);
            Assert.Equal((Player.SEB_H_SHOOT_JUMP, 0), Choice(p, 40));
        }

        [Fact]
        public void The_holder_dribbles_and_drives_with_the_walking_frames()
        {
            using MatchScope s = new MatchScope();
            Player p = s.MakeTeams()[0].players_[0]!;
            s.GiveBall(p);
            // A single mark of 3 makes each walking frame last three counts, which the expected
            // frames below depend on.
            s.App.charaSebSetData_[Player.SEB_H_DRIBBLE_WALK].animeFrame_ = new[] { 3 };
            s.App.charaSebSetData_[Player.SEB_H_RUN].animeFrame_ = new[] { 3 };
            p.Change_anime(Player.ANIMEID_BASKET_DRIBBLE);
            int[] frames = new int[13];
            for (int c = 0; c <= 12; c++)
            {
                (int seb, int frame) = Choice(p, c);
                Assert.Equal(Player.SEB_H_DRIBBLE_WALK, seb);
                frames[c] = frame;
            }
            // The frame is the count divided by 3, wrapped after four frames: count 7 gives 2,
            // count 11 gives 3 and count 12 starts again at 0.
            Assert.Equal(new[] { 0, 0, 0, 1, 1, 1, 2, 2, 2, 3, 3, 3, 0 }, frames);

            p.dashCnt_ = 20;
            p.On_gameFlag(Player.GAMEFLAG_DRIVE);
            Assert.Equal((Player.SEB_H_DRIBBLE_RUN, 2), Choice(p, 7));
            p.On_gameFlag(Player.GAMEFLAG_DRIBBLE_STOP);
            // The stop flag wins over the drive's count: count 7 gave frame 2 just above and now
            // gives 0.
            Assert.Equal((Player.SEB_H_DRIBBLE_RUN, 0), Choice(p, 7));

            // Without the ball, a dash of the offence runs.
            GameManager.GetInstance().ball_!.owner_ = null;
            p.Off_gameFlag(Player.GAMEFLAG_DRIVE | Player.GAMEFLAG_DRIBBLE_STOP);
            p.On_gameFlag(Player.GAMEFLAG_OFFENCERUN);
            Assert.Equal((Player.SEB_H_RUN, 1), Choice(p, 4));
            p.Off_gameFlag(Player.GAMEFLAG_OFFENCERUN);
            Assert.Equal(Player.SEB_H_WALK, Choice(p, 4).Seb);
        }

        [Fact]
        public void Animations_pick_their_sets_and_frames_follow_the_set_marks()
        {
            using MatchScope s = new MatchScope();
            Player p = s.MakeTeams()[0].players_[0]!;
            CharaSebSetData pass = s.App.charaSebSetData_[Player.SEB_H_PASS];
            pass.animeFrame_ = new[] { 2, 5, 9 };
            pass.flag_ &= ~CharaSebSetData.FLAG_ROOP;
            p.Change_anime(Player.ANIMEID_BASKET_THROW_PASS);
            Assert.Equal((Player.SEB_H_PASS, 0), Choice(p, 1));
            Assert.Equal((Player.SEB_H_PASS, 1), Choice(p, 2));
            Assert.Equal((Player.SEB_H_PASS, 2), Choice(p, 8));
            // Without the loop flag the last frame is held once the count has passed the final
            // mark, 9.
            Assert.Equal((Player.SEB_H_PASS, 2), Choice(p, 30));
            pass.flag_ |= CharaSebSetData.FLAG_ROOP;
            // With the loop flag the count wraps at the last mark: 12 becomes 3, which lies
            // between the marks 2 and 5, so frame 1.
            Assert.Equal((Player.SEB_H_PASS, 1), Choice(p, 12));

            p.Change_anime(Player.ANIMEID_BASKET_BALLTAKEN);
            Assert.Equal((Player.SEB_H_BALLTAKEN, 0), Choice(p, 7));
            Assert.Equal((Player.SEB_H_BALLTAKEN, 1), Choice(p, 8));

            p.Change_anime(Player.ANIMEID_BASKET_DRIBBLE);
            // A set number outside the table, below or above, falls back to set 0 instead of being
            // used as an index.
            p.seb_ = -5;
            Assert.Equal(0, Choice(p, 0).Seb);
            p.seb_ = 400;
            Assert.Equal(0, Choice(p, 0).Seb);
            // Empty marks and a step of 0 both give frame 0, so neither an index error nor a
            // division by zero arises. A negative step is not clamped: 2 counts at step -1 give
            // -2.
            Assert.Equal(0, Player.MarkFrame(new int[0], 5, true));
            Assert.Equal(0, Player.WalkFrame(0, 9));
            Assert.Equal(-2, Player.WalkFrame(-1, 2));
        }

        [Fact]
        public void A_passer_by_shows_the_visitor_sets_and_a_club_member_keeps_the_players()
        {
            using MatchScope s = new MatchScope();
            // Nobody holds the match ball.
            UserData.isBasketForm_ = true;
            Player member = new Player();
            member.paramI_[Player.PARAMI_PLAYERDATAID] = 1;
            Player visitor = new Player();
            visitor.paramI_[Player.PARAMI_PLAYERDATAID] = 33;
            // Guards the setup: the visitor cases hold only while row 33 of the player table is a
            // guest row.
            Assert.True(s.App.playerData_[33].Is_guestData());
            Assert.Equal(Player.SEB_GUEST_WALK, Choice(visitor, 0).Seb);
            Assert.Equal(Player.SEB_H_WALK, Choice(member, 0).Seb);
            Assert.Equal(Player.SEB_GUEST_SHOOT_JUMP, visitor.Get_convertGuestSeb(Player.SEB_H_SHOOT_JUMP));
            Assert.Equal(Player.SEB_GUEST_HAVEWALK, visitor.Get_convertGuestSeb(Player.SEB_H_HAVEWALK));
            // A set without a visitor counterpart comes back unchanged.
            Assert.Equal(Player.SEB_H_PASS, visitor.Get_convertGuestSeb(Player.SEB_H_PASS));

            // A visitor on the grounds walking with food shows its carrying walk.
            visitor.paramI_[Player.PARAMI_CHARATYPE] = Player.CHARATYPE_SCHOOL_GUEST;
            visitor.paramI_[Player.PARAMI_HAVE_LASTUSE] = Player.HAVEOBJ_LASTUSE_ID_FOOD;
            visitor.paramI_[Player.PARAMI_HAVE_FOODICONID] = 5;
            Assert.Equal(Player.SEB_GUEST_WALK_ONEHAND, Choice(visitor, 0).Seb);
        }
    }
}
