using System;
using Xunit;
using game.rules.core;
using game.screens;
using game.screens.core;

namespace game.tests.screens.core
{
    /// <summary>The fades and the scene wipe: their lengths, their strength over time, what they leave behind.</summary>
    [Collection("Core")]
    public class FadeTests : IDisposable
    {
        private readonly SubFormRig rig_ = new SubFormRig();

        public void Dispose() => rig_.Dispose();

        // The frames a pushed fade stays on the stack (it is set up and first updated in the frame after the push).
        private int Lifetime(SubForm fade)
        {
            SubFormRig.Forms.Push(fade);
            for (int frame = 1; frame <= 200; frame++)
            {
                rig_.Frames(1);
                if (!SubFormRig.Alive().Contains(fade))
                {
                    return frame;
                }
            }
            return -1;
        }

        [Theory]
        [InlineData(SubForm.TYPE_FADEIN, 0, 12)]
        [InlineData(SubForm.TYPE_FADEOUT, 0, 12)]
        [InlineData(SubForm.TYPE_FADE_OUT2, 0, 12)]
        [InlineData(SubForm.TYPE_FADE_IN2, 0, 12)]
        // the wipe closes at the end of its pattern: 60, 60 and 90 frames
        [InlineData(SubForm.TYPE_FADE_OUT, 0, 60)]
        [InlineData(SubForm.TYPE_FADE_OUT, 1, 60)]
        [InlineData(SubForm.TYPE_FADE_OUT, 2, 90)]
        // the fade-in and the training start close in their first update
        [InlineData(SubForm.TYPE_FADE_IN, 0, 1)]
        [InlineData(SubForm.TYPE_TRAINING_INIT, 0, 1)]
        public void EachFadeRunsItsFixedLengthAndClosesItself(int type, int pattern, int frames)
        {
            // the update that reaches frame 12 (or the wipe's end) closes it
            Assert.Equal(frames, Lifetime(new SubForm(type, pattern)));
            Assert.False(new SubForm(type).refused_);
        }

        [Fact]
        public void TheBlackFadesDarkenFullyAtTwelveAndBrightenToNothing()
        {
            Assert.Equal(0, FadeScreen.Get_fadeAlpha(0, true));
            Assert.Equal(127, FadeScreen.Get_fadeAlpha(6, true));
            Assert.Equal(255, FadeScreen.Get_fadeAlpha(12, true));
            Assert.Equal(255, FadeScreen.Get_fadeAlpha(0, false));
            Assert.Equal(0, FadeScreen.Get_fadeAlpha(12, false));
            Assert.Equal(0, FadeScreen.Get_fadeAlpha(40, false));
        }

        [Fact]
        public void TheBlindsAreCompleteAtFrameFortyAndTheWipeLeavesTheClubScreenInItsSceneChange()
        {
            const int h = 280;
            // row 7 starts 28 frames late and grows for 12
            Assert.Equal(0, SceneWipeScreen.Get_blindsRowHeight(28, 7, h));
            Assert.True(SceneWipeScreen.Get_blindsRowHeight(39, 7, h) < h / 8);
            for (int row = 0; row < 8; row++)
            {
                Assert.Equal(h / 8, SceneWipeScreen.Get_blindsRowHeight(40, row, h));
            }

            var club = new GameForm();
            AppData.GetInstance().frmGame_ = club;
            Assert.Equal(60, Lifetime(new SubForm(SubForm.TYPE_FADE_OUT, 0)));
            Assert.Equal(GameForm.STATE_BACK, club.state_);
            Lifetime(new SubForm(SubForm.TYPE_FADE_IN));
            Assert.Equal(GameForm.STATE_MAIN, club.state_);
        }

        [Fact]
        public void AWipeWithAnUnknownPatternRunsTheBlinds()
        {
            Assert.Equal(60, Lifetime(new SubForm(SubForm.TYPE_FADE_OUT, 9)));
        }
    }
}
