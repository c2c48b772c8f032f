/*
 * Steps the game's screen effects by hand through the AppData hub of a KitRig and checks their
 * timing, movement, drawing and sounds. An add call returns the effect's live int array, and the
 * tests read it after each Update_effect: slot 1 is the step counter, negative while the effect
 * waits, and slot 3 is the vertical position in hundredths of a pixel. Drawing is checked through
 * the calls the rig's graphics object records, sounds through play counts on fake sources. The
 * camera and the GameManager singleton are shared state, so the constructor sets a known view and
 * Dispose puts the camera back and clears the match.
 */
using System;
using System.Collections.Generic;
using System.Linq;
using venmar.engine;
using venmar.ui;
using venmar.util;
using Xunit;
using venmar.tests.support;
using game.kit.hub;
using game.render;
using game.rules.core;
using game.rules.match;
using game.screens;
using game.view;
using game.tests.kit;
using Camera = game.rules.match.Camera;

namespace game.tests.core
{
    /// <summary>
    /// The screen effects on a step clock: waits, moves, the frames drawn, the sounds and the basket's
    /// booking at their counters, and every kind leaving after its total time.
    /// </summary>
    [Collection("Core")]
    public sealed class ScreenEffectTests : IDisposable
    {
        private readonly KitRig rig_ = new KitRig();
        /// <summary>
        /// Field initializers run before the constructor body, so these hold the camera as it stood
        /// once the rig was built, not the view the constructor sets.
        /// </summary>
        private readonly int[] center_ = { Camera.DRAW_VIEW_X, Camera.DRAW_VIEW_Y, Camera.DRAW_VIEW_W, Camera.DRAW_VIEW_H };
        private readonly float camX_ = Camera.pos.x_, camY_ = Camera.pos.y_;

        public ScreenEffectTests()
        {
            // The grounds view: a map point (x, y) shows at (x + 120, 140 − y).
            Camera.SetDrawCenter(0, 0, 240, 280);
            Camera.pos.x_ = 0;
            Camera.pos.y_ = 0;
        }

        public void Dispose()
        {
            Camera.SetDrawCenter(center_[0], center_[1], center_[2], center_[3]);
            Camera.pos.x_ = camX_;
            Camera.pos.y_ = camY_;
            // The flying score test books points and sets the second half on the shared
            // GameManager; left there, they would reach the next test that reads the match.
            GameManager.GetInstance().score_[0] = 0;
            GameManager.GetInstance().score_[1] = 0;
            GameManager.GetInstance().halfTime_ = false;
            rig_.Dispose();
        }

        private AppData Hub => rig_.hub;

        /// <summary>
        /// Advances the effects without drawing, so a test can reach a given counter with no
        /// recorded graphics calls.
        /// </summary>
        private void Steps(int n)
        {
            for (int i = 0; i < n; i++) Hub.Update_effect();
        }

        /// <summary>
        /// Fills 40 slots with fake clips whose index is the sound id, so the SE constants used
        /// here can index the set directly. Each sound gets its own name, "se" plus the id.
        /// </summary>
        private static ResourceManager SoundSet()
        {
            ResourceManager set = new ResourceManager();
            set.sound = new SoundBase?[40];
            for (int id = 0; id < set.sound.Length; id++)
            {
                SoundOGG s = new SoundOGG(new FakeClip("se" + id), SoundPlayer.TYPE_SE, SoundPlayer.LOOP_NONE);
                s.SetName("se" + id);
                set.sound[id] = s;
            }
            return set;
        }

        /// <summary>
        /// A sound whose audio source is not a FakeSource counts as zero plays, so a zero here does
        /// not tell a silent source from a missing one.
        /// </summary>
        private int Plays(int se) => SoundPlayer.GetAudioSource(Hub.resSound_!.sound[se]!) is FakeSource src ? src.Plays : 0;

        // The frames of a three-frame sprite told apart by their source x (frame f cut at 10 f).
        private static Seb Strip(int tex, int frames, int w, int h, int dx, int dy)
        {
            // Each key is texture, source x, source y, width, height and the two draw offsets. The
            // source x of 10 f is what FramesDrawn later divides by 10 to recover the frame
            // number.
            int[][] keys = new int[frames][];
            for (int f = 0; f < frames; f++) keys[f] = new[] { tex, 10 * f, 0, w, h, dx, dy };
            return KitRig.Sprite(keys);
        }

        /// <summary>
        /// Reads the seventh space-separated word of each recorded image call as the source x: 20
        /// gives frame 2. The picture name must hold no space, or the words shift; the space after
        /// it in the prefix keeps a longer name with the same start from matching.
        /// </summary>
        private int[] FramesDrawn(string picture) =>
            rig_.g.Of("image").Where(c => c.StartsWith("image " + picture + " ", StringComparison.Ordinal))
                .Select(c => int.Parse(c.Split(' ')[6], System.Globalization.CultureInfo.InvariantCulture) / 10).ToArray();

        [Fact]
        public void TheDemolitionSmokeWaitsFiveStepsShowsFramesEveryFourAndLeavesAtTwelve()
        {
            Image smoke = rig_.Picture("smoke", 40, 20);
            Hub.resCom_ = KitRig.Set(new Dictionary<int, Image> { [AppData.RESCOM_IMG_DEMOLITION_SMOKE] = smoke },
                new Dictionary<int, Seb> { [AppData.RESCOM_SEB_DEMOLITION_SMOKE] = Strip(0, 3, 10, 10, -5, -10) });
            int[] e = Hub.AddEffectAnime(AppData.EFID_MAIN_SMOKE, 30, 40, 5, 0);
            List<int> frames = new List<int>();
            // The wait of 5 starts the counter at −5, so step 5 brings it to 0 and draws the first
            // frame. Steps 5 to 16 then show counters 0 to 11, four to each of the three frames.
            for (int step = 1; step <= 16; step++)
            {
                Hub.Update_effect();
                // Cleared before each draw, so that FramesDrawn sees this step's calls alone and
                // no frame is added twice.
                rig_.g.Calls.Clear();
                Hub.Draw_effect(rig_.g);
                frames.AddRange(FramesDrawn("smoke"));
                if (step == 5) Assert.Equal(0, e[1]);
                if (step < 5) Assert.Empty(FramesDrawn("smoke"));
            }
            Assert.Equal(new[] { 0, 0, 0, 0, 1, 1, 1, 1, 2, 2, 2, 2 }, frames.ToArray());
            Assert.Single(Hub.effect_);
            // The seventeenth step takes the counter to 12, the total time, and the record leaves.
            Hub.Update_effect();
            Assert.Empty(Hub.effect_);
            // at the grounds point (30, 40): x + 120 − 5, 140 − 40 − 10
            Assert.Equal(new[] { 145, 90 }, Hub.ef_cpos.Select((v, i) => v + (i == 0 ? -5 : -10)).ToArray());
        }

        [Fact]
        public void TheMoneyEffectRisesElevenPixelsInThreeStepsAndStaysUntilTwentySix()
        {
            // The height of 50 is stored as 5000. The start speed is 733 and the acceleration
            // −183, added before each move: the steps are 550, 367 and 184, together 1101, which
            // whole division by 100 turns into 11 pixels.
            int[] e = Hub.AddEffectVStop(AppData.EFID_MAIN_GET_MONEY, 10, 50, 0, 300, 0, 0, 0);
            Assert.Equal(5000, e[3]);
            List<int> ys = new List<int>();
            for (int i = 0; i < 5; i++)
            {
                Hub.Update_effect();
                ys.Add(e[3]);
            }
            Assert.Equal(new[] { 5550, 5917, 6101, 6101, 6101 }, ys.ToArray());
            Assert.Equal(11, (e[3] - 5000) / 100);
            // Five steps have run already, so twenty more put the counter at 25, the last one at
            // which the effect is still listed.
            Steps(20);
            Assert.Single(Hub.effect_);
            Assert.Equal(25, e[1]);
            Steps(1);
            Assert.Empty(Hub.effect_);
        }

        /// <summary>
        /// Picks the ids to test from the table itself, so a new decelerating row is covered
        /// without a change here. In a row, column 0 is the type, 1 the distance in pixels, 2 the
        /// move time and 3 the total time.
        /// </summary>
        public static IEnumerable<object[]> StopRows() =>
            Enumerable.Range(0, AppData.EFID_MAX).Where(id => AppData.EFFECT_DATA[id][0] == AppData.EFTYPE_VSTOP).Select(id => new object[] { id });

        [Theory]
        [MemberData(nameof(StopRows))]
        public void EveryDeceleratingRowCoversItsDistanceWithinItsMoveTime(int id)
        {
            int[] row = AppData.EFFECT_DATA[id];
            int[] e = Hub.AddEffectVStop(id, 0, 0, 0, 0, 9, 0, 0);
            Steps(row[2] - 1);
            // the truncated speed and acceleration miss the distance by less than a pixel
            Assert.InRange(e[3], row[1] * 100, row[1] * 100 + 99);
            // Two further steps must leave the position alone: an acceleration still applied after
            // the move time would pull the effect back.
            int at = e[3];
            Steps(2);
            Assert.Equal(at, e[3]);
        }

        public static IEnumerable<object[]> AllIds() => Enumerable.Range(0, AppData.EFID_MAX).Select(id => new object[] { id });

        [Theory]
        [MemberData(nameof(AllIds))]
        public void EveryKindLeavesAfterItsTotalTime(int id)
        {
            int total = AppData.EFFECT_DATA[id][3];
            // Decelerating rows go through AddEffectVStop and the others through AddEffectAnime;
            // with no wait, both count from 0, so the record must survive total − 1 steps and be
            // gone after one more.
            int[] e = AppData.EFFECT_DATA[id][0] == AppData.EFTYPE_VSTOP
                ? Hub.AddEffectVStop(id, 0, 0, 0, 0, 0, 0, 0)
                : Hub.AddEffectAnime(id, 0, 0, 0, 0);
            Steps(total - 1);
            Assert.Same(e, Hub.effect_.Single());
            Steps(1);
            Assert.Empty(Hub.effect_);
        }

        [Fact]
        public void ARecordLeavingDoesNotKeepTheNextFromItsStep()
        {
            // The leaving record sits second of four. If its removal shifted the list under the
            // running loop, the record after it would miss its step and c would still read 0.
            int[] a = Hub.AddEffectAnime(AppData.EFID_MAIN_KIRAN, 0, 0, 0, 0);
            int[] b = Hub.AddEffectAnime(AppData.EFID_MAIN_SMOKE_MINI, 0, 0, 0, 0);
            int[] c = Hub.AddEffectAnime(AppData.EFID_MAIN_SMOKE, 0, 0, 0, 0);
            int[] d = Hub.AddEffectAnime(AppData.EFID_MAIN_KIRAN, 0, 0, 3, 0);
            b[1] = 8; // its ninth and last step is next
            Steps(1);
            Assert.Equal(new[] { a, c, d }, Hub.effect_.ToArray());
            Assert.Equal(new[] { 1, 1, -2 }, new[] { a[1], c[1], d[1] });
        }

        /// <summary>
        /// Sides 0 and 1 swap teams at half time, while side 2 gives team 1 in either half.
        /// </summary>
        [Theory]
        [InlineData(0, false, 0)]
        [InlineData(1, false, 1)]
        [InlineData(0, true, 1)]
        [InlineData(1, true, 0)]
        [InlineData(2, false, 1)]
        [InlineData(2, true, 1)]
        public void TheScoringTeamComesFromTheSideAndTheHalf(int side, bool secondHalf, int team)
        {
            Assert.Equal(team, AppData.GetScoringTeam(side, secondHalf));
        }

        [Fact]
        public void TheFlyingScoreAddsNothingLandsOnItsFirstStepAndSoundsOnItsSecond()
        {
            Hub.resSound_ = SoundSet();
            GameManager match = GameManager.GetInstance();
            match.halfTime_ = true;
            // the match booked the basket; side 0 after half time is the opponent's
            match.score_[1] = 3;
            // The wait of 1 starts the counter at −1. The 3 points stay in flight through counter
            // 0, land at 1, and the sound plays at 2; the booked score must read 3 throughout, or
            // the basket would count twice.
            Hub.AddEffectVStop(AppData.EFID_BASKET_GETSCORE, 0, 0, 1, 1, 0, 3, 0);
            Assert.Equal((0, 3), (Hub.Get_basketPointsInFlight(0), Hub.Get_basketPointsInFlight(1)));
            Steps(1);
            Assert.Equal(3, Hub.Get_basketPointsInFlight(1));
            Steps(1);
            Assert.Equal(0, Hub.Get_basketPointsInFlight(1));
            Assert.Equal(0, Plays(AppData.SE_BASKET_GETSCORE));
            Steps(1);
            Assert.Equal(1, Plays(AppData.SE_BASKET_GETSCORE));
            Steps(30);
            Assert.Empty(Hub.effect_);
            Assert.Equal(new[] { 0, 3 }, match.score_);
            Assert.Equal(1, Plays(AppData.SE_BASKET_GETSCORE));
        }

        [Fact]
        public void TheTreasureChimesAtTenAndWithoutItsPlayerDrawsNothingButEndsOnTime()
        {
            Hub.resSound_ = SoundSet();
            Hub.resCommon2_ = KitRig.Set(new Dictionary<int, Image> { [AppData.RESCOMMON2_IMG_TREASURE] = rig_.Picture("bag", 16, 16) },
                new Dictionary<int, Seb> { [AppData.RESCOMMON2_SEB_TREASURE] = Strip(0, 1, 16, 16, -8, -16) });
            // The chime comes at counter 10. The draw after it must record no image although the
            // picture and sprite are loaded, and the effect still ends at step 26 (10 + 15 + 1).
            Hub.AddEffectGetTresure(12, 0);
            Steps(9);
            Assert.Equal(0, Plays(AppData.SE_GET_TRESURE));
            Steps(1);
            Assert.Equal(1, Plays(AppData.SE_GET_TRESURE));
            Hub.Draw_effect(rig_.g);
            Assert.Empty(rig_.g.Of("image"));
            Steps(15);
            Assert.Single(Hub.effect_);
            Steps(1);
            Assert.Empty(Hub.effect_);
        }

        [Fact]
        public void AWaitingEffectIsNeitherMovedNorDrawn()
        {
            Image sparkle = rig_.Picture("sparkle", 40, 10);
            Hub.resCommonEffect_ = KitRig.Set(new Dictionary<int, Image> { [0] = sparkle },
                new Dictionary<int, Seb> { [AppData.RESCOMEFFECT_SEB_SPARKLE] = Strip(0, 3, 10, 10, -5, -5) });
            int[] money = Hub.AddEffectVStop(AppData.EFID_WIN_GETPANELITEM, 0, 10, 3, 5, 0, 0, 0);
            Hub.AddEffectAnime(AppData.EFID_MAIN_KIRAN, 0, 0, 3, 0);
            // Both effects wait 3, so two steps leave them at counter −1, one short of starting.
            Steps(2);
            Assert.Equal(1000, money[3]);
            Hub.Draw_effect(rig_.g);
            Assert.Empty(rig_.g.Calls);
            Steps(2);
            // a waited effect moves from counter 0 on: 500 − 71, then 429 − 71
            Assert.Equal(1000 + 429 + 358, money[3]);
            Hub.Draw_effect(rig_.g);
            // the sparkle's frames run (counter mod 9) / 3
            Assert.Equal(new[] { 0 }, FramesDrawn("sparkle"));
        }

        [Fact]
        public void AnUnknownKindIsAnError_AndRemovingEmptiesTheList()
        {
            // EFID_MAX is one past the last id the tables are tested with, so the update must
            // throw rather than pass over the record.
            Hub.effect_.Add(new[] { AppData.EFID_MAX, 0, 0, 0 });
            Assert.Throws<InvalidOperationException>(() => Hub.Update_effect());
            Hub.AddEffectCharge(1, 2);
            Hub.Remove_effect();
            Assert.Empty(Hub.effect_);
        }

        /// <summary>
        /// The cases sit on both sides of the steps at 2, 10 and 25: counter 9 is still stage 1,
        /// counter 10 is stage 2. At 60 the stage falls back to 0.
        /// </summary>
        [Theory]
        [InlineData(0, 0)]
        [InlineData(1, 0)]
        [InlineData(2, 1)]
        [InlineData(9, 1)]
        [InlineData(10, 2)]
        [InlineData(24, 2)]
        [InlineData(25, 3)]
        [InlineData(59, 5)]
        [InlineData(60, 0)]
        public void TheExperienceStageCountsTheStepsReached(int counter, int stage)
        {
            Assert.Equal(stage, AppData.GetAnimeStage(AppData.GETEXP_ANIME, counter));
        }

        /// <summary>
        /// The lift climbs to 10 at counters 5 and 6, then drops to 6 and holds there.
        /// </summary>
        [Theory]
        [InlineData(0, 0)]
        [InlineData(3, 8)]
        [InlineData(5, 10)]
        [InlineData(6, 10)]
        [InlineData(9, 6)]
        [InlineData(11, 6)]
        [InlineData(12, 6)]
        [InlineData(20, 6)]
        public void TheTreasureArcsUpAndSettlesSixAboveItsPlayer(int counter, int lift)
        {
            Assert.Equal(lift, AppData.GetTreasureLift(counter));
        }

        [Fact]
        public void TheResearchPointsRiseFromMinusSixteenToMinusTwentySixInSixSteps()
        {
            int[] e = Hub.AddEffectRpUp(0, 0, 1, 5);
            // Feeds the record's own slots 6 and 7 to RiseOf for counters 0 to 7. The values may
            // never go back up, and from counter 5 on they must hold at −26.
            int[] lifts = Enumerable.Range(0, 8).Select(n => AppData.RiseOf(n, AppData.EFF_RPUP_TIME[0], AppData.EFF_RPUP_DY, e[6], e[7])).ToArray();
            Assert.Equal(-16, lifts[0]);
            Assert.True(lifts.Zip(lifts.Skip(1), (a, b) => b <= a).All(x => x));
            Assert.Equal(new[] { -26, -26, -26 }, lifts.Skip(5).ToArray());
        }

        /// <summary>
        /// Half the width is 11 + 4 per digit: one digit gives 15, five give 31. The pairs 5 and
        /// 10, 99 and 100 check that it changes exactly where a digit is added.
        /// </summary>
        [Theory]
        [InlineData(5, 15)]
        [InlineData(10, 19)]
        [InlineData(99, 19)]
        [InlineData(100, 23)]
        [InlineData(12345, 31)]
        public void TheMoneyPictureWidensEightADigit(long value, int half)
        {
            Assert.Equal(half, AppData.GetMoneyHalfWidth(value));
        }

        [Fact]
        public void TheStartSpeedsAreThereBeforeTheBootSetsThem()
        {
            // Reads the speeds before this test calls SetEffectData, then checks that the call
            // leaves the start speed the same. An effect that is not of the decelerating type has
            // speed 0.
            Assert.Equal(733, AppData.GetEffectV0(AppData.EFID_MAIN_GET_MONEY));
            Assert.Equal(-183, AppData.GetEffectA(AppData.EFID_MAIN_GET_MONEY));
            Assert.Equal(0, AppData.GetEffectV0(AppData.EFID_MAIN_SMOKE));
            AppData.SetEffectData();
            Assert.Equal(733, AppData.GetEffectV0(AppData.EFID_MAIN_GET_MONEY));
        }
    }
}
