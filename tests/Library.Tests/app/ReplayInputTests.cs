/*
 * Drives the canvas with queued ActionReplay records and checks what it reports as input. The
 * constructor resets the replay and turns the editor flag on; each test then sets a mode, queues
 * records and calls Step once per record. Dispose restores the flag and empties the static replay
 * state before the input scope goes.
 */
using venmar.util;
using Xunit;

namespace venmar.tests.Input
{
    /// <summary>Input that the editor's replay feeds in place of the live mouse.</summary>
    [Collection("AppState")]
    public sealed class ReplayInputTests : System.IDisposable
    {
        private readonly InputScope s_ = new InputScope();
        /// <summary>
        /// Field initialisers run before the constructor body, so this holds the flag's value from
        /// before the test.
        /// </summary>
        private readonly bool editor_ = Config.HOSTREL_EDITOR;

        public ReplayInputTests()
        {
            ActionReplay.Reset();
            Config.HOSTREL_EDITOR = true;
        }

        public void Dispose()
        {
            Config.HOSTREL_EDITOR = editor_;
            ActionReplay.Reset();
            s_.Dispose();
        }

        private static ActionReplay.Record Pressed()
        {
            var r = new ActionReplay.Record();
            r.button_[0] = true;
            r.position_[0] = 10;
            r.position_[1] = 20;
            return r;
        }

        [Theory]
        [InlineData(ActionReplay.Modes.Record)]
        [InlineData(ActionReplay.Modes.Play)]
        public void AReplayedPress_CountsAsInputAndAsATouch_WhileNothingLiveIsHeld(ActionReplay.Modes mode)
        {
            ActionReplay.mode_ = mode;
            ActionReplay.replay_.Enqueue(Pressed());
            // An empty record follows the press, so the second Step must see the release.
            ActionReplay.replay_.Enqueue(new ActionReplay.Record());
            s_.Step();
            Assert.True(s_.canvas.IsAnyInput());
            Assert.True(s_.canvas.IsFingerTouch());

            s_.Step();
            Assert.False(s_.canvas.IsAnyInput());
            Assert.False(s_.canvas.IsFingerTouch());
        }

        [Fact]
        public void DuringPlayback_LiveKeysAreNotInput()
        {
            ActionReplay.mode_ = ActionReplay.Modes.Play;
            ActionReplay.replay_.Enqueue(new ActionReplay.Record());
            s_.keys.held.Add(venmar.engine.KeyCode.Alpha1);
            s_.Step();
            // Proves that the held key did reach KInput, so the false below comes from playback
            // and not from a missing key.
            Assert.True(KInput.anyKey);
            Assert.False(s_.canvas.IsAnyInput());
        }
    }
}
