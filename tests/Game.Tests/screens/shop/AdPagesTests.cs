using System;
using System.Linq;
using venmar.util;
using Xunit;
using game.kit.hub;
using game.rules.core;
using game.tests.support;
using game.screens.shop;
using game.tests.screens;
using game.view;

namespace game.tests.screens.shop
{
    /// <summary>The recommended-apps screen without the lineup server, and the banner strip without an ad network.</summary>
    [Collection("Core")]
    public sealed class AdPagesTests : IDisposable
    {
        private readonly SubFormRig rig_ = new SubFormRig();

        public void Dispose() => rig_.Dispose();

        [Fact]
        public void WithoutTheLineupServerTheRecommendedAppsScreenSaysSoAndGoesBack()
        {
            MyLineup lineup = MyLineup.GetInstance();
            lineup.Start(1);
            Assert.False(lineup.CheckShowableLineup());
            LineupForm form = new LineupForm();
            SubFormRig.Forms.Push(form);
            rig_.Frames(3);
            Assert.True(rig_.Drew(Texts.LT(LineupForm.TITLE)), rig_.AllTexts());
            // over a screen that is neither the title, the club screen nor the match, the way back says only that
            Assert.True(rig_.Drew(Texts.LT(LineupForm.BACK_PLAIN)), rig_.AllTexts());
            Assert.False(rig_.Drew(Texts.LT(LineupForm.BACK)), rig_.AllTexts());
            Assert.Contains(Texts.LT(LineupForm.OFFLINE).Split("<br>")[0], rig_.AllTexts());
            // the title in the game's window, whose box holds the notice, and not floating over the screen below
            rig_.Backend.ClearRecords();
            rig_.Game.Screen.Clear();
            rig_.Frames(1);
            ScreenRect window = rig_.Backend.Fills(AppData.COLOR_WINDOW_FILL).Single(r => r.Width == LineupForm.WINDOW_W - 2);
            var texts = rig_.Game.TextBoxes.Where(t => t.Text == Texts.LT(LineupForm.TITLE) || Texts.LT(LineupForm.OFFLINE).Contains(t.Text, StringComparison.Ordinal)).ToList();
            Assert.True(texts.Count >= 3, rig_.AllTexts());   // the title (over its shadow) and the notice's two lines
            Assert.All(texts, t => Assert.True(window.Holds(new ScreenRect(t.Left, t.Top, t.Right, t.Bottom)), "\"" + t.Text + "\" at " + t + " outside the window " + window));
            Assert.Equal(0, form.select_);
            SubFormRig.Press(Canvas.KEY_SELECT);
            rig_.Frames(2);
            Assert.DoesNotContain(form, SubFormRig.Alive());
        }

        // the way back names where it goes: over the club screen it does not say "To the Title Screen"
        [Fact]
        public void TheWayBackNamesTheScreenItReturnsTo()
        {
            Assert.Equal(
                new[] { LineupForm.BACK, LineupForm.BACK_CLUB, LineupForm.BACK_MATCH, LineupForm.BACK_PLAIN },
                new FormBase?[] { new game.screens.TitleForm(), new game.screens.GameForm(), new game.screens.BasketForm(), null }.Select(LineupForm.BackCaptionTo));
        }

        // lines of the description → its reveal steps
        [Theory]
        [InlineData("one\ntwo\nthree\nfour", new[] { 29, 58 })]
        [InlineData("one\ntwo\nthree", new[] { 19, 38, 58 })]
        public void AnAppsDescriptionIsRevealedInStepsDuringWhichKeysDoNothing(string explain, int[] steps)
        {
            MyLineup lineup = MyLineup.GetInstance();
            LineupData[] before = lineup.showLineups_;
            lineup.showLineups_ = new[] { new LineupData { explain_ = explain, url_ = "" } };
            try
            {
                LineupForm form = new LineupForm();
                SubFormRig.Forms.Push(form);
                rig_.Frames(3);
                Assert.Equal(1, form.select_);
                SubFormRig.Press(Canvas.KEY_UP);
                rig_.Frames(2);
                Assert.Equal(1, form.select_);
                Assert.Equal(steps, form.clip_);
                Assert.True(rig_.Game.FramesUntil(() => form.push_, 5000));
                // one app: up and down alternate between the app and the button
                SubFormRig.Press(Canvas.KEY_UP);
                rig_.Frames(2);
                Assert.Equal(0, form.select_);
                SubFormRig.Press(Canvas.KEY_DOWN);
                rig_.Frames(2);
                Assert.Equal(1, form.select_);
            }
            finally
            {
                lineup.showLineups_ = before;
            }
        }

        [Fact]
        public void AnAdOccasionShowsNothingHere()
        {
            int before = SubFormRig.Alive().Count;
            MyLineup.GetInstance().Load_advertise(false);
            Assert.Equal(-1, MyLineup.GetInstance().Load_interStitial());
            Assert.Equal(before, SubFormRig.Alive().Count);
        }

        [Fact]
        public void TheBannerStripLaidOutBelowTheScreenDrawsNothingAndTakesNoTouch()
        {
            GameBanner banner = SurfaceManager.gban_ as GameBanner ?? GameBanner.GetInstance();
            Assert.True(banner.GetY() >= IApplication.GetHeight(), "the strip at y " + banner.GetY());
            Assert.False(banner.Visible());
            rig_.Frames(2);
            Assert.Equal(0, banner.GetComponentLength());
            Assert.Null(GameBanner.image_);
        }
    }
}
