/*
 * Drives the hub's pop-up queue without a running game. A test adds pop-ups, moves time on by
 * calling UpdatePopupMessage once per step, and reads popupMessages_ or the drawing calls that
 * rig_.g records as text. A pop-up's counter starts at -2, and its value decides the chime, the
 * balloon's height and the moment of removal. Only the first two in the queue are counted on, so
 * their order matters to every timing here.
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
using game.rules.core;
using game.screens;
using game.view;
using game.tests.kit;

namespace game.tests.core
{
    /// <summary>
    /// The club screen's pop-up queue: the limits by kind, the two live pop-ups and their timing on a step
    /// clock, the chime, the balloons' heights and where they are drawn.
    /// </summary>
    [Collection("Core")]
    public sealed class PopupQueueTests : IDisposable
    {
        private readonly KitRig rig_ = new KitRig();

        public void Dispose() => rig_.Dispose();

        private AppData Hub => rig_.hub;

        // A sound set with every effect id, so that the chimes can be counted.
        private static ResourceManager SoundSet()
        {
            ResourceManager set = new ResourceManager();
            // Sounds are looked up by id, so the array has to reach past AppData.POPUP_SE.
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
        /// Without a fake source for the effect the answer is 0, which also covers an effect that
        /// was never played.
        /// </summary>
        private int Plays(int se) => SoundPlayer.GetAudioSource(Hub.resSound_!.sound[se]!) is FakeSource src ? src.Plays : 0;

        private void Steps(int n)
        {
            for (int i = 0; i < n; i++) Hub.UpdatePopupMessage();
        }

        /// <summary>
        /// No step is run, so all of these are still waiting and yet fill the limit: of three
        /// pop-ups of kind 8 only two are queued. Surplus ones are dropped silently, without an
        /// exception. The tabs separate the values for the text's placeholders.
        /// </summary>
        [Theory]
        [InlineData(8, 3, 2)]
        [InlineData(0, 5, 2)]
        [InlineData(21, 3, 1)]
        [InlineData(26, 12, 10)]
        [InlineData(27, 12, 10)]
        [InlineData(37, 4, 2)]
        public void AKindIsQueuedUpToItsLimit_WaitingOnesCounting(int kind, int added, int queued)
        {
            for (int i = 0; i < added; i++) Hub.AddPopupMessage(kind, "A\tB\tC", null);
            Assert.Equal(queued, Hub.GetExistPopupNum(kind));
            Assert.True(Hub.ChExistPopup(kind));
            Assert.False(Hub.ChExistPopup(kind == 0 ? 1 : 0));
        }

        [Fact]
        public void TheLimitCountsTheKindOnly_AndTheReadyTextFormHasNone()
        {
            // The fifth call is refused because kind 8 already has its two, and the two of kind 9
            // between them neither use up nor extend that limit.
            Hub.AddPopupMessage(8, null, null);
            Hub.AddPopupMessage(9, "x", null);
            Hub.AddPopupMessage(8, null, null);
            Hub.AddPopupMessage(9, "y", null);
            Hub.AddPopupMessage(8, null, null);
            Assert.Equal(4, Hub.popupMessages_.Count);
            // The form with a ready text and its own timing skips the limit, so four of kind 21
            // fit where the kind form allows one.
            for (int i = 0; i < 4; i++) Hub.AddPopupMessage(21, "text", 0, 10, 2, null);
            Assert.Equal(4, Hub.GetExistPopupNum(21));
            // a queue full of that kind still refuses one more by the kind form
            Hub.AddPopupMessage(21, null, null);
            Assert.Equal(4, Hub.GetExistPopupNum(21));
        }

        [Fact]
        public void AQueuedPopupHasItsKindsTextAndCharacterAndStartsTwoStepsBack()
        {
            // The tab-separated values fill <0> and <1> in the kind's text: Taro and 7.
            Hub.AddPopupMessage(13, "Taro\t7", new[] { 3 });
            Hub.AddPopupMessage(23, null, null);
            PopupMessage level = Hub.popupMessages_[0], shop = Hub.popupMessages_[1];
            Assert.Contains("Taro", level.Text);
            Assert.Contains("7", level.Text);
            Assert.DoesNotContain("<0>", level.Text);
            Assert.DoesNotContain("<1>", level.Text);
            // param holds the kind, the counter, the steps the balloon stays and the character, in
            // this order. The 60 and the character come from the kind.
            Assert.Equal(new[] { 13, -2, 60, 0 }, level.param);
            Assert.Equal(new[] { 3 }, level.intAry);
            Assert.Equal(AppData.POPUPCHARA_MARROWBY, shop.param[AppData.POPUPP_CHARA]);
            Assert.Equal(AppData.POPUP_TEXT_COLOR, level.layout.GetColor());
            // The lookup is by character, not by kind, and gives null when no queued pop-up has
            // that one.
            Assert.Same(shop, Hub.GetPopupMessage(AppData.POPUPCHARA_MARROWBY));
            Assert.Same(level, Hub.GetPopupMessage(0));
            Assert.Null(Hub.GetPopupMessage(AppData.POPUPCHARA_OZZLET));
        }

        [Fact]
        public void AKindOutsideTheTableIsAnError()
        {
            // The kind is used as an index and 37 is the last valid one. The exception must come
            // before anything is queued.
            Assert.Throws<ArgumentOutOfRangeException>(() => Hub.AddPopupMessage(38, null, null));
            Assert.Throws<ArgumentOutOfRangeException>(() => Hub.AddPopupMessage(-1, null, null));
            Assert.Empty(Hub.popupMessages_);
        }

        [Fact]
        public void APopupChimesOnItsThirdStepAndLeavesOnItsSeventyNinth()
        {
            Hub.resSound_ = SoundSet();
            Hub.AddPopupMessage(8, null, null);
            // The counter goes from -2 to 0 in these two steps; the chime waits until it reaches
            // 1.
            Steps(2);
            Assert.Equal(0, Plays(AppData.POPUP_SE));
            Steps(1);
            Assert.Equal(1, Plays(AppData.POPUP_SE));
            Assert.Equal(1, Hub.popupMessages_[0].Counter);
            Steps(75);
            Assert.Equal(76, Hub.popupMessages_[0].Counter);
            // The counter becomes 77, more than 60 steps of staying plus 16 for growing and
            // shrinking, so the pop-up is removed: 3 + 75 + 1 = 79 steps. The chime must not have
            // sounded again.
            Steps(1);
            Assert.Empty(Hub.popupMessages_);
            Assert.Equal(1, Plays(AppData.POPUP_SE));
        }

        [Fact]
        public void OnlyTheFirstTwoCount_TheThirdStartsTheStepAfterTheFirstLeaves()
        {
            Hub.AddPopupMessage(0, "short", -2, 10, 2, null);
            Hub.AddPopupMessage(0, "long", -2, 60, 2, null);
            for (int i = 0; i < 3; i++) Hub.AddPopupMessage(1, "wait" + i, -2, 60, 2, null);
            // the short one leaves on its 29th step (counter 27 > 10 + 16)
            Steps(28);
            Assert.Equal(5, Hub.popupMessages_.Count);
            Assert.Equal(new[] { 26, 26, -2, -2, -2 }, Hub.popupMessages_.Select(p => p.Counter).ToArray());
            // The short pop-up reaches 27 and leaves, yet wait0 stays at -2: it was third when
            // this step began and is counted only from the next one.
            Steps(1);
            Assert.Equal(new[] { "long", "wait0", "wait1", "wait2" }, Hub.popupMessages_.Select(p => p.Text).ToArray());
            Assert.Equal(new[] { 27, -2, -2, -2 }, Hub.popupMessages_.Select(p => p.Counter).ToArray());
            Steps(1);
            Assert.Equal(new[] { 28, -1, -2, -2 }, Hub.popupMessages_.Select(p => p.Counter).ToArray());
        }

        /// <summary>
        /// The first balloon is 21 high when full, the second 19. Growing takes height × counter /
        /// 8 rounded down, so 21 × 4 / 8 gives 10. Shrinking subtracts that same rounded share from
        /// the full height, so four steps into it, at 72, the height is 21 - 10 = 11 and not 10.
        /// </summary>
        [Theory]
        [InlineData(0, 0, 0)]
        [InlineData(0, 1, 2)]
        [InlineData(0, 4, 10)]
        [InlineData(0, 8, 21)]
        [InlineData(0, 40, 21)]
        [InlineData(0, 68, 21)]
        [InlineData(0, 69, 19)]
        [InlineData(0, 72, 11)]
        [InlineData(0, 76, 0)]
        [InlineData(1, 4, 9)]
        [InlineData(1, 8, 19)]
        [InlineData(1, 68, 19)]
        [InlineData(1, 76, 0)]
        public void ABalloonGrowsInOverEightStepsStaysAndShrinksOverEight(int index, int counter, int height)
        {
            Assert.Equal(height, AppData.GetPopupHeight(index, counter, 60));
        }

        // A common set with the balloon strip and Ozzlet's sprite, both named for the records.
        private void BalloonSet()
        {
            Image strip = rig_.Picture("balloon", 240, 22);
            Image owl = rig_.Picture("owl", 20, 30);
            // The sprite's numbers are its image, the source rectangle 0, 0, 20, 30 and the offset
            // -10, -30 from the point where it is drawn.
            Hub.resCom_ = KitRig.Set(new Dictionary<int, Image> { [AppData.RESCOM_IMG_HELP_BALLOON] = strip, [AppData.RESCOM_SEB_CHARA_OZZLET] = owl },
                new Dictionary<int, Seb> { [AppData.RESCOM_SEB_CHARA_OZZLET] = KitRig.Sprite(new[] { AppData.RESCOM_SEB_CHARA_OZZLET, 0, 0, 20, 30, -10, -30 }) });
        }

        [Fact]
        public void TheFirstPopupSitsAboveTheSecond_BothSlidingUpFromTheBottomEdge()
        {
            BalloonSet();
            Hub.AddPopupMessage(8, "first", -2, 60, AppData.POPUPCHARA_OZZLET, null);
            Hub.AddPopupMessage(8, "second", -2, 60, AppData.POPUPCHARA_OZZLET, null);
            // Two steps bring the counter to 0 and eight more to 8, where both balloons have their
            // full height.
            Steps(2 + 8);
            Hub.DrawPopupMessage(rig_.g, 250);
            Assert.Equal(new[] { 21, 19 }, Hub.drawPopupMessage_heights.Take(2).ToArray());
            string[] strips = rig_.g.Of("image").Where(c => c.StartsWith("image balloon", StringComparison.Ordinal)).ToArray();
            // The heights stack up from the bottom edge: the second starts at 250 - 19 = 231, the
            // first at 231 - 21 = 210. The strip itself is drawn 22 high whatever the balloon's
            // height.
            Assert.Equal(new[] { "image balloon 0 210 240 22 0 0 240 22", "image balloon 0 231 240 22 0 0 240 22" }, strips);
            // Ozzlet stands at (x + 10, y + 30), his picture's top 30 above the point
            Assert.Contains("image owl 0 210 20 30 0 0 20 30", rig_.g.Of("image"));

            // four steps into the growing, the first is 10 high and the second 9: the first's top is 250 − 19
            rig_.g.Calls.Clear();
            Hub.popupMessages_[0].param[AppData.POPUPP_COUNTER] = 4;
            Hub.popupMessages_[1].param[AppData.POPUPP_COUNTER] = 4;
            Hub.DrawPopupMessage(rig_.g, 250);
            Assert.Equal(new[] { "image balloon 0 231 240 22 0 0 240 22", "image balloon 0 241 240 22 0 0 240 22" },
                rig_.g.Of("image").Where(c => c.StartsWith("image balloon", StringComparison.Ordinal)).ToArray());
        }

        [Fact]
        public void NothingIsDrawnBeforeAPopupsCounterReachesOne()
        {
            BalloonSet();
            Hub.AddPopupMessage(8, "first", -2, 60, AppData.POPUPCHARA_OZZLET, null);
            // The counter is now 0. Neither balloon nor character may appear yet, so no image call
            // at all is expected.
            Steps(2);
            Hub.DrawPopupMessage(rig_.g, 250);
            Assert.Empty(rig_.g.Of("image"));
        }

        [Fact]
        public void ThePlainTextStartsBesideTheCharacter_AFigureKindWithoutItsRowShowsNoText()
        {
            BalloonSet();
            Hub.Draw_helpMessage(rig_.g, "abc", 0, 100, AppData.POPUPCHARA_OZZLET, 8, null);
            // 12-point text at x + 28, y + (12 − 12) / 2 + 6
            Assert.Equal(new[] { "text abc 28 106 size 12 color " + ((uint)AppData.COLOR_BLACK).ToString("X8", System.Globalization.CultureInfo.InvariantCulture) },
                rig_.g.Of("text"));

            rig_.g.Calls.Clear();
            // Kinds 5 and 13 need figures from the last argument. Both null and an empty array
            // count as missing: the text is left out, but the balloon is still drawn, once per
            // call.
            Hub.Draw_helpMessage(rig_.g, "abc", 0, 100, AppData.POPUPCHARA_OZZLET, 5, null);
            Hub.Draw_helpMessage(rig_.g, "abc", 0, 100, AppData.POPUPCHARA_OZZLET, 13, Array.Empty<int>());
            Assert.Empty(rig_.g.Of("text"));
            Assert.Equal(2, rig_.g.Of("image").Count(c => c.StartsWith("image balloon", StringComparison.Ordinal)));
        }

        [Fact]
        public void ALongTextShrinksItsFontDownToSeven()
        {
            // the recording measures a character as half its font size: the room is 240 − 32 = 208
            Assert.Equal(12, AppData.FitPopupFontSize(rig_.g, new string('a', 34), 208));
            // 35 characters at size 12 need 35 × 6 = 210, just over 208, so the size drops by one.
            // 34 need 204 and still fit.
            Assert.Equal(11, AppData.FitPopupFontSize(rig_.g, new string('a', 35), 208));
            // Even at size 7 the text needs 80 × 3.5 = 280. Seven is the floor, so a text this
            // long is wider than its room and the caller gets no sign of it.
            Assert.Equal(7, AppData.FitPopupFontSize(rig_.g, new string('a', 80), 208));
            // tags take no room, but each picture keeps 18
            Assert.Equal(12, AppData.FitPopupFontSize(rig_.g, "<co=0000FF>" + new string('a', 34) + "</co>", 208));
            // 32 × 6 = 192 would fit, but the picture's 18 make it 210.
            Assert.Equal(11, AppData.FitPopupFontSize(rig_.g, "<pic=menu0>" + new string('a', 32), 208));
        }

        [Fact]
        public void TheDebugLogKeepsItsLastFiftyLines_AndTheScriptBufferKeepsTriples()
        {
            for (int i = 0; i < 53; i++) Hub.AddDebugLog("line" + i.ToString(System.Globalization.CultureInfo.InvariantCulture));
            Assert.Equal(50, Hub.debugLog_.Count);
            Assert.Equal("line3", Hub.debugLog_[0]);
            Assert.Equal("line52", Hub.debugLog_[49]);

            // Null arguments are stored as an empty array and an empty string, so a reader can
            // cast and use the entry without testing for null.
            Hub.AddPopupScriptBuffer(null, 4, null);
            object[] entry = Hub.popupScriptBuffer_.Single();
            Assert.Empty((int[][])entry[0]);
            Assert.Equal(4, entry[1]);
            Assert.Equal("", entry[2]);
        }

        [Fact]
        public void RemovingAKindOrClearingEmptiesTheQueueOfThem()
        {
            // The two of kind 8 stand on both sides of kind 9, so the removal has to go through
            // the whole queue and leave the rest in place.
            Hub.AddPopupMessage(8, null, null);
            Hub.AddPopupMessage(9, "x", null);
            Hub.AddPopupMessage(8, null, null);
            Hub.RemovePopupMessages(8);
            Assert.Equal(new[] { 9 }, Hub.popupMessages_.Select(p => p.Kind).ToArray());
            Hub.ClearPopupMessages();
            Assert.Empty(Hub.popupMessages_);
        }
    }
}
