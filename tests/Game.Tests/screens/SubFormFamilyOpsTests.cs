/*
 * Checks helpers of SubForm that several screens share, mostly by calling them directly and
 * comparing the returned rectangle, the soft key labels or the state of a sound. The tenant table
 * and the sound set are put on the hub first, since the helpers read them from there. Each test
 * has its own rig, and the "Core" collection keeps the shared hub from being used by two of these
 * tests at once.
 */
using System;
using game.tests.core;
using game.tests.data;
using venmar.util;
using Xunit;
using venmar.tests.support;
using game.render;
using game.rules.core;
using game.rules.data;
using game.screens;
using game.view;

namespace game.tests.screens
{
    /// <summary>The family helpers kept with the core: picture tiles, explanation lines, build soft keys, training music.</summary>
    [Collection("Core")]
    public sealed class SubFormFamilyOpsTests : IDisposable
    {
        private readonly SubFormRig rig_ = new SubFormRig();

        public void Dispose() => rig_.Dispose();

        [Theory]
        [InlineData(0, 0, 0)]
        [InlineData(3, 135, 0)]
        [InlineData(5, 45, 54)]
        [InlineData(9, 45, 108)]
        public void AFanActivityPictureIsItsCellOfFourInARow(int backId, int x, int y)
        {
            // Cells are 45 x 54, four to a row: x is the remainder of backId / 4 times 45, and y
            // the whole quotient times 54. For 9 that is 1 * 45 = 45 and 2 * 54 = 108.
            Assert.Equal(new[] { x, y, 45, 54 }, SubForm.GetFanActBackSource(backId));
        }

        [Fact]
        public void TheBuildMenuOffersInformationOnlyForAFacilityThatHasIt()
        {
            var withInfo = new TenantData(FacilityRows.Facility(0));
            withInfo.flag_ |= TenantData.FLAG_BUILDWINDOW_INFO;
            var plain = new TenantData(FacilityRows.Facility(1));
            AppData.GetInstance().tenantData_ = new[] { withInfo, plain };
            var dialog = SubForm.MakeDialog("建設");
            AppData.Push(dialog);
            rig_.Frames(1);
            // The table holds two facilities, so -1 and 5 lie outside it and must give an empty
            // left label instead of an index error. Facility 0 comes first on purpose to be
            // useful: its "情報" label has to be cleared again by the next call.
            foreach ((int id, string left) in new[] { (0, "情報"), (1, ""), (-1, ""), (5, "") })
            {
                dialog.Update_build_softKey(id);
                Assert.Equal((left, "戻る"), (dialog.GetLeftSoftLabel(), dialog.GetRightSoftLabel()));
            }
        }

        [Fact]
        public void CancellingATrainingScreenPlaysTheMainMusicOnAnyScreen()
        {
            AppData hub = AppData.GetInstance();
            var set = new ResourceManager { sound = new SoundBase?[39] };
            for (int id = 0; id < set.sound.Length; id++)
            {
                set.sound[id] = new SoundOGG(new FakeClip("snd" + id), SoundPlayer.TYPE_BGM, SoundPlayer.LOOP_INFINITY);
            }
            hub.resSound_ = set;
            // A dialog is no training screen, yet the cancel argument alone must start the main
            // music.
            new SubForm(SubForm.TYPE_DIALOG).Update_trainingBgm(false, true);
            Assert.Equal(SoundBase.PLAYING, hub.GetSound(AppData.RESSOUND_SND_BGM_MAIN)!.GetState());

            // the training's result of an assist aura plays the match music, but only in its first update when asked so
            var effect = new SubForm(SubForm.TYPE_TRAINING_EF3, new game.screens.players.TrainingResultArgs(null, Aura: true)) { frame_ = 2 };
            effect.Update_trainingBgm(true, false);
            Assert.NotEqual(SoundBase.PLAYING, hub.GetSound(AppData.RESSOUND_SND_BGM_MATCH00)!.GetState());
            // In frame 2 the same call left the match music silent; set back to frame 1 it starts
            // it, and the main music from the first half must stop, so the two never sound
            // together.
            effect.frame_ = 1;
            effect.Update_trainingBgm(true, false);
            Assert.Equal(SoundBase.PLAYING, hub.GetSound(AppData.RESSOUND_SND_BGM_MATCH00)!.GetState());
            Assert.NotEqual(SoundBase.PLAYING, hub.GetSound(AppData.RESSOUND_SND_BGM_MAIN)!.GetState());
        }
    }
}
