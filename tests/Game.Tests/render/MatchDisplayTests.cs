/*
 * Checks the match display by stepping GameManager by hand and then reading either its state or
 * the text records of what it drew. Banner tests call Regist_slideMsg to queue and Update_slideMsg
 * to advance one step, while the static Get_slideMsg helpers are checked on their own as plain
 * arithmetic. Drawing tests put named pictures on a CharacterDrawRecorder, set the match's state
 * and counters directly, draw, and compare the recorded "image" and "fill" lines. The pictures
 * hang on the shared AppData, so each test that sets them takes them off again in a finally block.
 */
using System;
using System.Collections.Generic;
using System.Linq;
using game.tests.core;
using venmar.ui;
using venmar.util;
using Xunit;
using game.render;
using game.rules.club;
using game.rules.core;
using game.rules.match;
using game.screens;
using game.tests.match;
using game.tests.kit;
using Map = game.rules.match.Map;

namespace game.tests.render
{
    /// <summary>The match display: the banners' queue, slide and stack, the score scroll, the period banners and fades.</summary>
    // On the recording backend, which is the process's one drawing backend: alone.
    [Collection("KitWorld")]
    public sealed class MatchDisplayTests : IDisposable
    {
        /// <summary>
        /// xUnit builds a new instance of the class for each test, so each one starts on its own
        /// court and Dispose ends it.
        /// </summary>
        private readonly DrawCourt c_ = new DrawCourt();

        public void Dispose()
        {
            // The flag is cleared here as well as in the test that sets it, because a failed
            // assertion there would skip its own clearing. It has to come before c_ is disposed,
            // as it is reached through c_.
            c_.S.User.Off_gameFlag(UserData.GAMEFLAG_MATCHMEMBER_REFLECT);
            c_.Dispose();
        }

        private GameManager Gm => c_.S.Match;

        /// <summary>
        /// Element 1 of a queued entry is its step counter. The result is a snapshot in queue
        /// order, oldest first, so it must be taken again after each update.
        /// </summary>
        private int[] Counters() => Enumerable.Range(0, Gm.slideMsgList_.Size()).Select(i => (int)Gm.slideMsgList_.ElementAt(i)[1]).ToArray();

        [Fact]
        public void A_second_substitution_banner_is_not_queued_and_the_first_stays_while_it_is_pending()
        {
            Gm.Regist_slideMsg(GameManager.SLIDEMSG_ID_PRIPARE_CHANGE, Array.Empty<object>(), 0);
            Gm.Regist_slideMsg(GameManager.SLIDEMSG_ID_PRIPARE_CHANGE, Array.Empty<object>(), 0);
            Assert.Equal(1, Gm.slideMsgList_.Size());
            c_.S.User.On_gameFlag(UserData.GAMEFLAG_MATCHMEMBER_REFLECT);
            // 80 steps are well past the 52 at which a score banner leaves, so only the pending
            // flag can be holding this one. Once the flag is off, a single update removes it.
            for (int i = 0; i < 80; i++)
            {
                Gm.Update_slideMsg();
            }
            Assert.True(Gm.Is_existSlideMsg(GameManager.SLIDEMSG_ID_PRIPARE_CHANGE));
            c_.S.User.Off_gameFlag(UserData.GAMEFLAG_MATCHMEMBER_REFLECT);
            Gm.Update_slideMsg();
            Assert.False(Gm.Is_existSlideMsg(GameManager.SLIDEMSG_ID_PRIPARE_CHANGE));
        }

        [Fact]
        public void The_three_point_banner_goes_once_the_shot_falls_below_the_ring()
        {
            Ball ball = GameManager.GetInstance().ball_!;
            float ring = Map.Get_ringPos(0).y_;
            Gm.Regist_slideMsg(GameManager.SLIDEMSG_ID_IS_3PSHOOT, Array.Empty<object>(), 0);
            // Rising below the ring must not count as a miss or a basket, so the first update has
            // the ball at ring - 20 but moving up. Then it falls: at ring + 12 the banner stays,
            // at ring + 9 it goes, which puts the limit between those two heights.
            ball.v_.Set(0, 2, 0);
            ball.pos_.Set(0, ring - 20, 0);
            Gm.Update_slideMsg();
            ball.v_.Set(0, -2, 0);
            ball.pos_.Set(0, ring + 12, 0);
            Gm.Update_slideMsg();
            Assert.True(Gm.Is_existSlideMsg(GameManager.SLIDEMSG_ID_IS_3PSHOOT));
            ball.pos_.Set(0, ring + 9, 0);
            Gm.Update_slideMsg();
            Assert.False(Gm.Is_existSlideMsg(GameManager.SLIDEMSG_ID_IS_3PSHOOT));
        }

        [Fact]
        public void Banners_slide_in_stack_20_apart_and_close_up_over_the_last_two_steps()
        {
            const int w = 120;
            // The way in starts at -(120 + 10) = -130 and gains 26 a step: 1 gives -104, 3 gives
            // -52 and 5 gives 0, where the banner rests up to 44.
            Assert.Equal(new[] { -130, -104, -52, 0, 0 }, new[] { 0, 1, 3, 5, 44 }.Select(c => GameManager.Get_slideMsgOffset(GameManager.SLIDEMSG_ID_GETSCORE, c, w)));
            // The way out mirrors it from 45: 46 gives -26, 50 gives -130, and 51 stays at -130
            // rather than going further.
            Assert.Equal(new[] { 0, -26, -130, -130 }, new[] { 45, 46, 50, 51 }.Select(c => GameManager.Get_slideMsgOffset(GameManager.SLIDEMSG_ID_COATIN, c, w)));
            // The buzzer-beater banner does not follow that timetable: at 50, where the others are
            // fully out, it still rests at 0.
            Assert.Equal(0, GameManager.Get_slideMsgOffset(GameManager.SLIDEMSG_ID_BUZZER_BEATER, 50, w));
            // The row keeps its 20 while the banner slides out and halves at 51, so the rows after
            // it move up in two steps of 10 instead of one jump. The three-point banner keeps 20
            // even at 51.
            Assert.Equal(new[] { 20, 20, 20, 10 }, new[] { 0, 49, 50, 51 }.Select(c => GameManager.Get_slideMsgRowHeight(GameManager.SLIDEMSG_ID_GETSCORE, c)));
            Assert.Equal(20, GameManager.Get_slideMsgRowHeight(GameManager.SLIDEMSG_ID_IS_3PSHOOT, 51));

            // Five queued a step apart: the oldest leaves at 52 and the rest follow each a step later.
            for (int i = 0; i < 5; i++)
            {
                Gm.Regist_slideMsg(GameManager.SLIDEMSG_ID_GETSCORE_CONTINUE, new object[] { 3, 0 }, 0);
                // One update after each registration sets the counters a step apart: after the
                // loop they stand at 5, 4, 3, 2, 1, and 46 more updates bring them to 51 down to
                // 47.
                Gm.Update_slideMsg();
            }
            for (int i = 0; i < 46; i++) Gm.Update_slideMsg();
            Assert.Equal(new[] { 51, 50, 49, 48, 47 }, Counters());
            // The heights of the four older rows add up to where the fifth banner stands: 10 for
            // the one at 51 and 20 for each of the others, 70 in all.
            Assert.Equal(10 + 20 + 20 + 20, Counters().Take(4).Sum(c => GameManager.Get_slideMsgRowHeight(GameManager.SLIDEMSG_ID_GETSCORE_CONTINUE, c)));
            Gm.Update_slideMsg();
            Assert.Equal(new[] { 51, 50, 49, 48 }, Counters());
        }

        // The banners stand under the top bar at the left, where a ring the camera has just brought up after a
        // basket often stands too: then they go down above the player buttons, unless a ring is there as well.
        // Top 44 (under the bar), buttons from 247, banners 120 wide; a ring's goal reaches 34 above its point
        // and 18 below, 22 to each side.
        [Theory]
        [InlineData(20, 60, 50, 400, 400, 225)]    // the ring under the banner: down above the buttons
        [InlineData(20, 180, 50, 400, 400, 44)]    // right of the banners: they stay
        [InlineData(20, 60, 100, 400, 400, 44)]    // below a single banner
        [InlineData(40, 60, 100, 400, 400, 205)]   // but under the second of two
        [InlineData(20, 60, 50, 60, 215, 44)]      // the other ring at the bottom: nowhere better, they stay
        [InlineData(0, 60, 50, 400, 400, 44)]      // no banner
        public void The_banners_leave_a_ring_on_the_screen_visible(int stackH, int rx, int ry, int ox, int oy, int top)
        {
            // In the first case the ring at (60, 50) covers x 38 to 82 and y 16 to 68, which meets
            // a banner at 44 to 64, so the stack goes to 247 - 20 - 2 = 225. Two banners give 247
            // - 40 - 2 = 205. In the fifth case the other ring covers y 181 to 233, which meets
            // 225 too, so the top stays 44.
            int[][] rings = { new[] { rx, ry }, new[] { ox, oy } };
            Assert.Equal(top, GameManager.Get_slideMsgTop(44, 247, 0, 120, stackH, rings));
        }

        [Fact]
        public void A_basket_of_2_at_10_to_8_scrolls_10_to_12_in_15_steps_both_lit_and_the_8_unlit_and_the_bar_moves_when_the_flying_score_lands()
        {
            using CharacterDrawRecorder rec = new CharacterDrawRecorder();
            AppData hub = c_.S.App;
            Dictionary<int, Image> pics = new Dictionary<int, Image>();
            Dictionary<int, Seb> sebs = new Dictionary<int, Seb>();
            foreach ((int sheet, string name) in new[] { (GameManager.NUMSEB_SCORE, "unlit"), (GameManager.NUMSEB_SCORE_LIGHT, "lit") })
            {
                // 260 pixels hold 26 frames of 10 x 10 side by side, and the sprite below cuts
                // frame f at x = 10 * f. The two sheets differ only in their recorded name, which
                // is how a drawn digit shows whether it was lit.
                Image img = new Image(rec.Backend.CreateTexture(260, 10, venmar.engine.TextureFormat.ARGB32, false));
                rec.G.Names[img] = name;
                pics[sheet] = img;
                sebs[sheet] = KitRig.Sprite(Enumerable.Range(0, 26).Select(f => new[] { sheet, 10 * f, 0, 10, 10, 0, 0 }).ToArray());
            }
            hub.resCommonNumber_ = KitRig.Set(pics, sebs);
            try
            {
                Gm.score_[0] = 10;
                Gm.score_[1] = 8;
                // The scroll is registered while score_ still holds 10, and the 12 is written only
                // afterwards. Keep this order, since the scroll runs from the old score to the new
                // one.
                Gm.Regist_scoreAnime(2, 0);
                Gm.score_[0] = 12;
                int steps = 0;
                while (Gm.paramI_[GameManager.PARAMI_SCOREANIME_STATE] == GameManager.SCOREANIME_STATE_SCROLL)
                {
                    // Seven of the 15 steps in, both numbers are in view. From the resting y of 4
                    // the old one is at 4 + 7 = 11, and the new one, starting 15 higher, is at 4 -
                    // 15 + 7 = -4.
                    if (steps == 7)
                    {
                        rec.G.Calls.Clear();
                        Gm.Draw_scoreAnime(rec.G, 107, 4, 0);
                        string[] drawn = rec.G.Of("image");
                        // The old 10 moved 7 down and the new 12 coming in from above it, both lit.
                        Assert.All(drawn, d => Assert.StartsWith("image lit", d));
                        // A record reads "image name x y ...", so field 3 after splitting on
                        // spaces is y. A picture name with a space in it would shift the fields.
                        Assert.Contains(drawn, d => d.Split(' ')[3] == "11");
                        Assert.Contains(drawn, d => d.Split(' ')[3] == "-4");
                        rec.G.Calls.Clear();
                        Gm.Draw_scoreAnime(rec.G, 133, 4, 1);
                        Assert.All(rec.G.Of("image"), d => Assert.StartsWith("image unlit", d));
                    }
                    Gm.Update_scoreAnime();
                    steps++;
                }
                Assert.Equal(15, steps);

                // A tie broken at 12 - 10: the match counts the basket at once, but the other club's 10 stays
                // lit beside the bar's 10 until the flying score lands nine effect steps later.
                Gm.score_[0] = 10;
                Gm.score_[1] = 10;
                Gm.Regist_scoreAnime(2, 0);
                // The same 2 and 0 go to Regist_scoreAnime and Book_basket in opposite order.
                Gm.Book_basket(0, 2);
                // Effects left from earlier would be stepped by Update_effect too, so the list is
                // emptied and the flying score is the one effect in it.
                hub.effect_.Clear();
                hub.AddEffectVStop(AppData.EFID_BASKET_GETSCORE, 0, 0, 8, 1, Gm.halfTime_ ? 1 : 0, 2, 0);
                // Draws the other club's score afresh and returns just that drawing's pictures, so
                // it can be called before and after the landing step.
                string[] Other()
                {
                    rec.G.Calls.Clear();
                    Gm.Draw_scoreAnime(rec.G, 133, 4, 1);
                    return rec.G.Of("image");
                }
                for (int i = 0; i < 8; i++)
                {
                    hub.Update_effect();
                }
                Assert.All(Other(), d => Assert.StartsWith("image lit", d));
                hub.Update_effect();
                Assert.All(Other(), d => Assert.StartsWith("image unlit", d));
                hub.effect_.Clear();
            }
            finally
            {
                // The recorder is disposed when the method ends, so the shared hub must not keep a
                // set whose pictures were made on it.
                hub.resCommonNumber_ = null;
            }
        }

        // The period banners and fades of GameManager.Draw, on the recording backend: what fills and pictures it draws.
        private (string[] Fills, string[] Images) DrawPeriod(CharacterDrawRecorder rec)
        {
            // Clearing first limits the result to one Draw call. The caller sets state_ and the
            // counters beforehand, as they decide what is drawn.
            rec.G.Calls.Clear();
            Gm.Draw(rec.G);
            return (rec.G.Of("fill"), rec.G.Of("image"));
        }

        [Fact]
        public void The_end_banner_sits_27_pixels_higher_after_a_shot_in_the_air_at_the_buzzer()
        {
            using CharacterDrawRecorder rec = new CharacterDrawRecorder();
            AppData hub = c_.S.App;
            Image end = new Image(rec.Backend.CreateTexture(200, 40, venmar.engine.TextureFormat.ARGB32, false));
            rec.G.Names[end] = "end";
            hub.resBasketCom_ = KitRig.Set(new Dictionary<int, Image> { [GameManager.RESBASKETCOM_IMG_END_FIRSTHALF] = end }, new Dictionary<int, Seb>());
            try
            {
                Gm.state_ = GameManager.STATE_MAIN;
                // Setting the clock to the period's end brings up the end banner without playing
                // the period. Single also fails if the banner is drawn twice or not at all.
                Gm.gameTime_ = Gm.Get_endTimeFrame();
                string plain = DrawPeriod(rec).Images.Single(i => i.StartsWith("image end", StringComparison.Ordinal));
                Gm.On_gameFlag(GameManager.GAMEFLAG_BUZZERBEAT_SHOOT);
                string buzzer = DrawPeriod(rec).Images.Single(i => i.StartsWith("image end", StringComparison.Ordinal));
                // Screen y grows downwards, so the higher banner has the smaller y and the
                // difference is plain minus buzzer.
                Assert.Equal(27f, float.Parse(plain.Split(' ')[3]) - float.Parse(buzzer.Split(' ')[3]));
            }
            finally
            {
                hub.resBasketCom_ = null;
            }
        }

        [Fact]
        public void The_jump_ball_fades_in_from_black_and_a_period_opening_throw_in_shows_its_band_without_a_fade()
        {
            using CharacterDrawRecorder rec = new CharacterDrawRecorder();
            Gm.state_ = GameManager.STATE_BASKET_JUMPBALL;
            Gm.stateCnt_ = 0;
            // A fill that starts at 0 0 is taken as the fade, and one that starts at 0 100 as the
            // band behind the period's name.
            Assert.Contains(DrawPeriod(rec).Fills, f => f.StartsWith("fill 0 0 ", StringComparison.Ordinal));
            Gm.stateCnt_ = 10;
            (string[] fills, _) = DrawPeriod(rec);
            Assert.Contains(fills, f => f.StartsWith("fill 0 100 ", StringComparison.Ordinal) && f.EndsWith(" 13", StringComparison.Ordinal));

            Gm.state_ = GameManager.STATE_BASKET_THROWIN;
            Gm.On_gameFlag(GameManager.GAMEFLAG_SECONDHALF_THROWIN);
            // The throw-in's count is set 10 past its opening wait, where the band must be up and
            // no fill from the screen's corner may appear.
            Gm.stateCnt_ = GameManager.WAIT_THROWIN[0] + 10;
            fills = DrawPeriod(rec).Fills;
            Assert.Contains(fills, f => f.StartsWith("fill 0 100 ", StringComparison.Ordinal));
            Assert.DoesNotContain(fills, f => f.StartsWith("fill 0 0 ", StringComparison.Ordinal));
        }
    }
}
