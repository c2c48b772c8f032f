using Xunit;
using game.render;
using game.rules.core;
using game.rules.events;
using game.rules.match;
using game.screens;

namespace game.tests.screens
{
    /// <summary>
    /// The screens' answers to the match's rules: the type numbers the match end and the world map ask by
    /// are the sub-screens', and on the real match screen the default match events, the fade-out and the
    /// form on top reach the screen the rules no longer name.
    /// </summary>
    [Collection("Core")]
    public class MatchScreensAnswerTests
    {
        [Theory]
        [InlineData(IScreens.TYPE_MATCHEND, SubForm.TYPE_MATCHEND)]
        [InlineData(IScreens.TYPE_MATCHEND_BONUS_FAN, SubForm.TYPE_MATCHEND_BONUS_FAN)]
        [InlineData(IScreens.TYPE_MATCHEND_BONUS_EXP, SubForm.TYPE_MATCHEND_BONUS_EXP)]
        [InlineData(IScreens.TYPE_MATCHEND_MATCHELSE, SubForm.TYPE_MATCHEND_MATCHELSE)]
        [InlineData(IScreens.TYPE_MATCH_VICTORY, SubForm.TYPE_MATCH_VICTORY)]
        [InlineData(IScreens.TYPE_WORLDMAP, SubForm.TYPE_WORLDMAP)]
        [InlineData(IScreens.TYPE_EDIT, SubForm.TYPE_EDIT)]
        public void TheRulesTypeNumbersAreTheSubScreens(int asked, int screen)
        {
            Assert.Equal(screen, asked);
        }

        [Fact]
        public void TheMatchsAsksReachTheOpenMatchScreen()
        {
            using var rig = new MatchScreenRig();
            BasketForm s = rig.Screen;
            IScreens screens = AppData.GetInstance().eventScreens_;

            // the default match events put a delayed event on the screen's list, once
            var events = new GameManager.MatchEvents();
            events.RunDelayed(1004, 3, "Name");
            events.RunDelayed(1004, 3, "Other");
            Assert.Equal(1, s.matchEventList_.Size());
            Assert.Equal(new object?[] { 1004, -3, "Name" }, s.matchEventList_.ElementAt(0));

            // the camera stands while the screen fades out of the stadium
            int state = s.state_;
            Assert.False(screens.Is_matchFadingOut());
            s.state_ = BasketForm.STATE_STADIUM_FADEOUT;
            Assert.True(screens.Is_matchFadingOut());
            s.state_ = state;

            // the form on top: the match screen, then a sub-screen above it
            Assert.False(screens.Is_onTop(SubForm.TYPE_WAIT));
            AppData.Push(SubForm.MakeWait(5));
            Assert.True(screens.Is_onTop(SubForm.TYPE_WAIT));
            Assert.False(screens.Is_onTop(SubForm.TYPE_WORLDMAP));
        }
    }
}
