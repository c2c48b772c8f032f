/*
 * Drives the shared effect list without any screen: static SubForm methods add int arrays to
 * FormManager's subEffects_, and Update_effect moves them all on by one step and drops those that
 * are over. Element 0 of a record is the effect id and element 1 its counter, which is negative
 * while the effect waits. The add methods that return their record let a test watch it change in
 * place. The list outlives a single test, so it is emptied before and after each one, and the
 * "Core" collection keeps other tests of that collection from running at the same time.
 */
using System;
using game.tests.core;
using game.tests.support;
using venmar.util;
using Xunit;
using venmar.tests.support;
using game.rules.core;
using game.screens;
using game.view;

namespace game.tests.screens
{
    /// <summary>The shared effect list: waiting, sounds, lengths, moves and removal.</summary>
    [Collection("Core")]
    public sealed class SubFormEffectTests : IDisposable
    {
        private readonly CoreScope scope_ = new CoreScope();

        /// <summary>
        /// Field initialisers run before the constructor body, so scope_ is already in place here.
        /// Records left behind by an earlier test would spoil the sizes checked below.
        /// </summary>
        public SubFormEffectTests() => SubForm.RemoveEffect();

        public void Dispose()
        {
            // The list is emptied while the scope still stands; it belongs to the FormManager
            // instance and not to this class.
            SubForm.RemoveEffect();
            scope_.Dispose();
        }

        private static void Updates(int n)
        {
            for (int i = 0; i < n; i++)
            {
                SubForm.Update_effect();
            }
        }

        // Every sound id of the game as a clip of the fake audio.
        private static AppData HubWithSounds()
        {
            AppData hub = AppData.GetInstance();
            var set = new ResourceManager { sound = new SoundBase?[39] };
            for (int id = 0; id < set.sound.Length; id++)
            {
                // IndexOf gives -1 for an id that is not in the BGM table. Such an id becomes a
                // sound effect that plays once, the others music that loops without end.
                bool music = Array.IndexOf(AppData.BGM, id) >= 0;
                var s = new SoundOGG(new FakeClip("snd" + id), music ? SoundPlayer.TYPE_BGM : SoundPlayer.TYPE_SE,
                    music ? SoundPlayer.LOOP_INFINITY : SoundPlayer.LOOP_NONE);
                s.SetName("snd" + id);
                set.sound[id] = s;
            }
            hub.resSound_ = set;
            return hub;
        }

        /// <summary>
        /// A sound whose source is missing or is not the fake one counts as 0 plays, so asking
        /// about a sound that was never started does not fail.
        /// </summary>
        private static int Plays(AppData hub, int id) => (SoundPlayer.GetAudioSource(hub.GetSound(id)!) as FakeSource)?.Plays ?? 0;

        [Fact]
        public void AWaitingEffectCountsUpUnseenAndRunsFromItsLastWaitingUpdate()
        {
            int[] e = SubForm.AddEffectAnime(AppData.EFID_KIRAN, 10, 20, 5, 7);
            // The wait of 5 is stored as -5. Four updates bring it to -1 and the fifth to 0, from
            // where the effect's own length starts to count.
            Assert.Equal(new[] { AppData.EFID_KIRAN, -5, 10, 20, 7 }, e);
            Updates(4);
            Assert.Equal(-1, e[1]);
            Updates(1);
            // drawn from this frame on, with counter 0
            Assert.Equal(0, e[1]);
            // Entry 3 of the effect's row is its length. Counting from 0, the record is still
            // listed after length - 1 updates and leaves in the next one.
            Updates(AppData.EFFECT_DATA[AppData.EFID_KIRAN][3] - 1);
            Assert.Equal(1, FormManager.GetInstance().subEffects_.Size());
            Updates(1);
            Assert.Equal(0, FormManager.GetInstance().subEffects_.Size());
        }

        [Fact]
        public void ASparkleWithASoundPlaysItOnItsSecondUpdateAndEndsAfterNine()
        {
            AppData hub = HubWithSounds();
            SubForm.AddEffectAnime(AppData.EFID_KIRAN2_SE, 0, 0, 0, 0);
            Updates(1);
            Assert.Equal(0, Plays(hub, AppData.RESSOUND_SND_SE_KIRAN2));
            Updates(1);
            Assert.Equal(1, Plays(hub, AppData.RESSOUND_SND_SE_KIRAN2));
            Updates(6);
            Assert.Equal(1, FormManager.GetInstance().subEffects_.Size());
            Updates(1);
            Assert.Equal(0, FormManager.GetInstance().subEffects_.Size());
            // The sound played in update 2 and the record left in update 9; a count still at 1
            // shows that the updates between did not start it again.
            Assert.Equal(1, Plays(hub, AppData.RESSOUND_SND_SE_KIRAN2));
        }

        [Theory]
        [InlineData(AppData.EFID_WIN_KIRAN_EFF_SE, AppData.RESSOUND_SND_SE_KIRAN1)]
        [InlineData(AppData.EFID_WIN_KIRAN_EFF2_SE, AppData.RESSOUND_SND_SE_KIRAN2)]
        public void TheOtherSparklesWithASoundPlayTheirs(int id, int sound)
        {
            AppData hub = HubWithSounds();
            SubForm.AddEffectAnime(id, 0, 0, 0, 0);
            Updates(2);
            Assert.Equal(1, Plays(hub, sound));
        }

        [Fact]
        public void TwoEffectsOfOneLengthAddedTogetherEndOneUpdateApartByTheirWaits()
        {
            SubForm.AddEffectAnime(AppData.EFID_KIRAN3, 0, 0, 0, 0);
            int[] second = SubForm.AddEffectAnime(AppData.EFID_KIRAN3, 0, 0, 1, 0);
            // The effect lasts 12 updates. After 11 both are listed, the twelfth removes the one
            // without a wait, and the other, which spent one update waiting, follows in the
            // thirteenth.
            Updates(11);
            Assert.Equal(2, FormManager.GetInstance().subEffects_.Size());
            Updates(1);
            Assert.Same(second, Assert.Single(ListOf()));
            Updates(1);
            Assert.Empty(ListOf());
        }

        private static int[][] ListOf()
        {
            var list = new int[FormManager.GetInstance().subEffects_.Size()][];
            // The records themselves are collected, not copies, so Assert.Same can tell which of
            // two otherwise equal effects is left.
            for (int i = 0; i < list.Length; i++) list[i] = FormManager.GetInstance().subEffects_.ElementAt(i);
            return list;
        }

        [Fact]
        public void AnIconMoveReachesItsEndAtItsMoveTimeAndLeavesAtItsEndTime()
        {
            // The last two arguments are the move time, 10, and the end time, 16.
            // GetEasingPosition is given the move time again to work out the position from the
            // record's counter.
            int[] e = SubForm.AddEffect_iconMoveEasing(0, 10, 20, 110, 220, 0, 3, 4, 10, 16);
            Assert.Equal(11, e.Length);
            Assert.Equal(new[] { 10, 20 }, SubForm.GetEasingPosition(e, 10));
            Updates(5);
            int[] half = SubForm.GetEasingPosition(e, 10);
            // Halfway through, the position has to lie strictly between the two ends. The test
            // does not fix the exact curve, so another easing would pass too.
            Assert.InRange(half[0], 11, 109);
            Assert.InRange(half[1], 21, 219);
            Updates(5);
            Assert.Equal(10, e[1]);
            Assert.Equal(new[] { 110, 220 }, SubForm.GetEasingPosition(e, 10));
            // At counter 15 the move time is long over: the icon must rest on its goal and not run
            // past it until update 16 removes it.
            Updates(5);
            Assert.Equal(new[] { 110, 220 }, SubForm.GetEasingPosition(e, 10));
            Assert.Equal(1, FormManager.GetInstance().subEffects_.Size());
            Updates(1);
            Assert.Equal(0, FormManager.GetInstance().subEffects_.Size());
        }

        [Fact]
        public void ADeceleratingRiseMovesWhileItsMoveTimeRunsThenStays()
        {
            // the coin of a facility: 11 pixels in 4 steps
            int[] e = SubForm.AddEffectVStop(AppData.EFID_MAIN_GET_MONEY, 50, 100, 0, 9);
            // The vertical position is kept in hundredths of a pixel, so 100 becomes 10000, while
            // x stays 50 in whole pixels.
            Assert.Equal(new[] { AppData.EFID_MAIN_GET_MONEY, 0, 50, 10000 }, e[..4]);
            Assert.Equal(9, e[6]);
            int speed = e[4], accel = e[5], y = e[3];
            // The loop repeats the movement by hand: the acceleration is added first and the new
            // speed is then taken off y. The other order would give a different sum, and the
            // comparison below is exact.
            for (int step = 0; step < 4; step++)
            {
                speed += accel;
                y -= speed;
            }
            Updates(4);
            Assert.Equal(y, e[3]);
            // 11 pixels are 1100 hundredths, and the range allows half a pixel either way.
            Assert.InRange(10000 - e[3], 1050, 1150);
            Updates(10);
            Assert.Equal(y, e[3]);

            // the sideways record keeps x in hundredths (no effect row moves sideways yet)
            int[] side = SubForm.AddEffectVStopYoko(AppData.EFID_MAIN_GET_MONEY, 50, 100, 0, 1, 2, 3);
            Assert.Equal(new[] { 5000, 100 }, side[2..4]);
            Assert.Equal(new[] { 1, 2, 3 }, side[6..]);
        }

        [Fact]
        public void RemovingEmptiesTheListAndTheIconMoveWithoutEasingAddsNothing()
        {
            SubForm.AddEffectIconMove(1, 2, 0, 0, 10, 10, 0);
            Assert.Equal(0, FormManager.GetInstance().subEffects_.Size());
            SubForm.AddEffectPanelGet(1, 2, 3, 4, 5);
            SubForm.AddEffect_getExp_easing(0, 1, 2, 3, 4, 0, 50, 10, 20);
            SubForm.AddEffectVelocity(AppData.EFID_KIRAN, 0, 0, 0, 0);
            Assert.Equal(3, FormManager.GetInstance().subEffects_.Size());
            // The fourth argument, 4, is the wait and lands negated in the counter; the other
            // values keep their order behind it.
            Assert.Equal(new[] { AppData.EFID_WIN_GETPANEL, -4, 1, 2, 3, 5 }, FormManager.GetInstance().subEffects_.ElementAt(0));
            SubForm.RemoveEffect();
            Assert.Equal(0, FormManager.GetInstance().subEffects_.Size());
        }

        [Fact]
        public void ARecordWithAnUnknownIdIsDroppedInsteadOfFailing()
        {
            FormManager.GetInstance().subEffects_.AddElement(new[] { 99, 0, 0, 0 });
            // This record ends after its counter, so reading a position from it would go out of
            // range. Both records must go in one update, so dropping the first may not make the
            // loop skip the second.
            FormManager.GetInstance().subEffects_.AddElement(new[] { -1, 0 });
            Updates(1);
            Assert.Equal(0, FormManager.GetInstance().subEffects_.Size());
        }
    }
}
