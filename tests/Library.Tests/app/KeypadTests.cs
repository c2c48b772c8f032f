/*
 * Pins down how a Keypad turns raw key bits into held keys, pulses, repeats and double presses. A
 * test writes keyStateWork_ (or a click, back or suppress field) and calls DecideKeyState, which
 * latches that input; the query methods then answer for the latest latch. Time is counted in
 * latches, not in milliseconds, so the order and number of DecideKeyState calls is what the
 * expectations rest on. Run latches a list of bit masks and Play a string with one character per
 * latch.
 */
using System.Collections.Generic;
using venmar.util;
using Xunit;

namespace venmar.tests.Input
{
    // The repeat test reads a process-wide switch that the canvas's latch sets, hence the collection.
    [Collection("AppState")]
    public sealed class KeypadTests
    {
        private const int A = Canvas.KEY_5, B = Canvas.KEY_6;

        /// <summary>Latches the keypad once per entry, holding that entry's bits.</summary>
        private static Keypad Run(Keypad kp, params int[] held)
        {
            // The work bits must be written before the latch that is to see them. The same keypad
            // is returned, so a query can be chained and later calls continue its history.
            foreach (int h in held)
            {
                kp.keyStateWork_ = h;
                kp.DecideKeyState();
            }
            return kp;
        }

        [Fact]
        public void HeldKey_PulsesOnce_AClickBetweenLatchesCountsAsHeldForOneLatch()
        {
            var kp = new Keypad();
            var pulses = new List<bool>();
            for (int i = 0; i < 3; i++)
            {
                Run(kp, A);
                pulses.Add(kp.GetKeyPulse(A));
                Assert.True(kp.CheckKeyState(A));
            }
            Assert.Equal(new[] { true, false, false }, pulses);

            // Pressed and released between two latches: only the click reaches the latch.
            kp = Run(new Keypad(), 0);
            // The click goes into keyEventState_ while the work bits stay 0. One latch reports B
            // as held and pulsed, and the next has already dropped it, so a click is used up by a
            // single latch.
            kp.keyEventState_ |= B;
            kp.DecideKeyState();
            Assert.True(kp.CheckKeyState(B));
            Assert.True(kp.GetKeyPulse(B));
            kp.DecideKeyState();
            Assert.False(kp.CheckKeyState(B));
        }

        [Fact]
        public void CheckKeyPulse_UsesThePulseUp_GetKeyPulseDoesNot_AndTheBackFlagIsTakenByBoth()
        {
            var kp = Run(new Keypad(), A | B);
            Assert.True(kp.GetKeyPulse(A));
            // Asked twice on purpose: GetKeyPulse leaves the pulse in place, whereas CheckKeyPulse
            // takes it, and only for the key asked about, so B's pulse is still there afterwards.
            Assert.True(kp.GetKeyPulse(A));
            Assert.True(kp.CheckKeyPulse(A));
            Assert.False(kp.CheckKeyPulse(A));
            Assert.True(kp.CheckKeyPulse(B));

            kp.keyBackWork_ = true;
            kp.DecideKeyState();
            // The back key differs from the others: here even GetKeyPulse uses up the pulse, so
            // the CheckKeyPulse that follows finds nothing.
            Assert.True(kp.GetKeyPulse(Canvas.KEY_BACK));
            Assert.False(kp.CheckKeyPulse(Canvas.KEY_BACK));
        }

        [Fact]
        public void SuppressedPress_IsHeldWithoutAPulse_ForThatLatchOnly()
        {
            var kp = new Keypad();
            kp.keyPulseInvalid_ = A;
            Run(kp, A);
            Assert.True(kp.CheckKeyState(A));
            Assert.False(kp.GetKeyPulse(A));
            // A release and a new press give a pulse again without the test touching
            // keyPulseInvalid_, so the suppression does not outlast the press it was set for.
            Run(kp, 0, A);
            Assert.True(kp.GetKeyPulse(A));
        }

        [Theory]
        [InlineData(Canvas.KEY_SOFT1, new[] { true, false, false })]
        [InlineData(Canvas.KEY_SOFT2, new[] { true, false, false })]
        [InlineData(Canvas.KEY_SOFT3, new[] { true, true, true })]
        [InlineData(Canvas.KEY_SELECT, new[] { true, true, true })]
        public void SoftKeysOneAndTwo_CountAsHeldForOneLatchOnly(int key, bool[] expected)
        {
            var kp = new Keypad();
            // Set once before the loop and never cleared by the test. SOFT3 and SELECT therefore
            // stay held over three latches, while SOFT1 and SOFT2 drop out after the first
            // although nothing released them.
            kp.keyStateWork_ = key;
            var held = new List<bool>();
            for (int i = 0; i < 3; i++)
            {
                kp.DecideKeyState();
                held.Add(kp.CheckKeyState(key));
            }
            Assert.Equal(expected, held);
        }

        // Each string is one latch per character: 'a' the key alone, 'b' another key alone, 'x' both, '.' nothing.
        private static Keypad Play(string latches)
        {
            var kp = new Keypad();
            foreach (char c in latches)
            {
                kp.keyStateWork_ = c == 'a' ? A : c == 'b' ? B : c == 'x' ? A | B : 0;
                kp.DecideKeyState();
            }
            return kp;
        }

        [Fact]
        public void Repeat_FiresOnThePress_IsSilentForTheInterval_ThenFiresEveryLatch()
        {
            var kp = new Keypad();
            var fired = new List<int>();
            for (int latch = 0; latch < 15; latch++)
            {
                Run(kp, A);
                // With an interval of 10, latch 0 is the press edge and fires, latches 1 to 9 are
                // silent, and from latch 10 on the held key fires at each latch.
                if (kp.CheckKeyRepeat(A, 10)) fired.Add(latch);
            }
            Assert.Equal(new[] { 0, 10, 11, 12, 13, 14 }, fired);
        }

        [Theory]
        [InlineData(".a", 10, true)]              // the press edge
        [InlineData(".aa", 10, false)]
        [InlineData(".aaaaaaaaaa", 10, false)]    // the tenth latch held: still waiting
        [InlineData(".aaaaaaaaaaa", 10, true)]
        [InlineData(".xxxxxxxxxxxxx", 10, false)] // another key held too: only the edge fires
        [InlineData(".x", 10, true)]
        [InlineData(".aaaaabaaaaaaaa", 10, false)]
        [InlineData(".aa", 1, true)]              // an interval of 1 repeats every latch
        [InlineData("a.", 10, false)]
        public void Repeat_Table(string latches, int interval, bool expected)
        {
            // The query runs once, after the last character, so the expected value describes that
            // latch alone. In the row with b in the middle, the a latches would add up to more
            // than ten, but the wait starts again after b.
            Assert.Equal(expected, Play(latches).CheckKeyRepeat(A, interval));
        }

        [Fact]
        public void Repeat_WhileTheWheelSwitchIsSet_IsThePlainHeldState()
        {
            Keypad kp = Play(".aaa");
            try
            {
                // On the third held latch a repeat with interval 10 would normally be silent. With
                // the switch on, A answers true just because it is held. The switch is static, so
                // the finally block must reset it for later tests.
                Keypad.InvalidKeyRepeat = true;
                Assert.True(kp.CheckKeyRepeat(A, 10));
                Assert.False(kp.CheckKeyRepeat(B, 10));
            }
            finally
            {
                Keypad.InvalidKeyRepeat = false;
            }
        }

        [Theory]
        [InlineData(".a..a", 4, true)]      // held 1 latch, released 2, pressed again
        [InlineData(".a....a", 4, true)]    // a gap of 4 latches
        [InlineData(".a.....a", 4, false)]  // a gap of 5 latches
        [InlineData(".aaa...a", 4, true)]   // a long first press
        [InlineData(".a.b.a", 4, false)]    // another key latched in the gap
        [InlineData(".a..ba", 4, true)]     // ... but not on the latch just before the press
        [InlineData(".ab.a", 4, false)]
        [InlineData(".a..aa", 4, false)]    // not a press edge
        [InlineData("....a", 4, false)]     // a first press
        [InlineData(".a.a", 0, false)]
        public void Double_Table(string latches, int interval, bool expected)
        {
            // The interval limits the empty latches between release and second press; the length
            // of the first press does not count. For ".aaa...a" the gap is 3, within 4. For ".a.a"
            // with interval 0 the gap of 1 is already too long.
            Assert.Equal(expected, Play(latches).CheckKeyDouble(A, interval));
        }

        [Fact]
        public void ClearKeyBuffer_ForgetsTheHistory_SoTheNextLatchIsAFreshPress()
        {
            Keypad kp = Play(".aaaaaaaaaaaa");
            Assert.True(kp.CheckKeyRepeat(A, 10));
            kp.ClearKeyBuffer();
            Assert.False(kp.CheckKeyState(A));
            Assert.Equal(0, kp.GetKeypadState());
            // A was held right up to the clear and no empty latch follows, yet this latch gives a
            // pulse. The next one is silent again, because the repeat wait has also started over.
            Run(kp, A);
            Assert.True(kp.GetKeyPulse(A));
            Run(kp, A);
            Assert.False(kp.CheckKeyRepeat(A, 10));
            Assert.Equal("[default] 0", kp.ToString());
        }
    }
}
