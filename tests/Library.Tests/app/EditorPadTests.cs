/*
 * Tests the static Canvas.EditorPad: how its text is parsed into button numbers, and how held
 * gamepad buttons then act as keyboard keys on the canvas. The constructor clears the pad and
 * installs a fake gamepad, and Dispose restores the gamepad and the editor flag. Each Step of the
 * input scope advances the input by one frame.
 */
using System.IO;
using venmar.engine;
using venmar.util;
using Xunit;

namespace venmar.tests.Input
{
    /// <summary>The developer's pad of the editor: its file and the keyboard rows its buttons stand for.</summary>
    [Collection("AppState")]
    public sealed class EditorPadTests : System.IDisposable
    {
        private readonly InputScope s_ = new InputScope();
        private readonly bool editor_ = Config.HOSTREL_EDITOR;
        private readonly FakeGamepad pad_ = new FakeGamepad();
        private readonly IGamepadInput? gamepad_ = EngineInput.Gamepad;

        public EditorPadTests()
        {
            Canvas.EditorPad.Clear();
            EngineInput.Gamepad = pad_;
        }

        public void Dispose()
        {
            Canvas.EditorPad.Clear();
            EngineInput.Gamepad = gamepad_;
            Config.HOSTREL_EDITOR = editor_;
            s_.Dispose();
        }

        [Fact]
        public void TheFile_NumbersNameTheButtonBelow_BadOrEmptyLinesAreSkipped()
        {
            // Numbers in the file count from 1 and are stored counting from 0, so 12 becomes 11; 0
            // has no button below it and leaves the entry empty. Blanks around names and values
            // are dropped, a word such as select is kept as it is, and an unknown name is passed
            // over.
            Canvas.EditorPad.Parse(" A = 1 \nB=2\r\nUp=0\nDown=\nLeft\nNum3 = 12\nMode=select\nUnknown=5\n");
            Assert.Equal("0", Canvas.EditorPad.A);
            Assert.Equal("1", Canvas.EditorPad.B);
            Assert.Equal("", Canvas.EditorPad.Up);
            Assert.Equal("", Canvas.EditorPad.Down);
            Assert.Equal("", Canvas.EditorPad.Left);
            Assert.Equal("11", Canvas.EditorPad.Num3);
            Assert.Equal("select", Canvas.EditorPad.Mode);

            // A missing file leaves the pad as it was.
            Canvas.EditorPad.Load(Path.Combine(Path.GetTempPath(), "no-such-folder-" + System.Guid.NewGuid().ToString("N"), "pad.ini"));
            Assert.Equal("0", Canvas.EditorPad.A);
        }

        [Fact]
        public void InTheEditor_APadButtonHoldsItsRow_ElsewhereItDoesNothing()
        {
            Canvas.EditorPad.Parse("A=1\nL=5\nNum7=8");
            // These indices count from 0, so they match the 1, 5 and 8 of the text above.
            pad_.held.UnionWith(new[] { 0, 4, 7 });

            s_.Step();
            Assert.False(s_.canvas.CheckKeyState(Canvas.KEY_SELECT));

            Config.HOSTREL_EDITOR = true;
            s_.Step();
            Assert.True(s_.canvas.CheckKeyState(Canvas.KEY_SELECT));
            Assert.True(s_.canvas.CheckKeyState(Canvas.KEY_7));
            // The buttons were held in the step before too, but outside the editor that did not
            // use up the press. The next step, with the button still held, no longer reports it.
            Assert.True(Canvas.EditorPad.GetKeyDown(Canvas.EditorPad.A));

            s_.Step();
            Assert.False(Canvas.EditorPad.GetKeyDown(Canvas.EditorPad.A));
            pad_.held.Clear();
            s_.Step();
            Assert.False(s_.canvas.CheckKeyState(Canvas.KEY_SELECT));
            Assert.True(Canvas.EditorPad.GetKeyUp(Canvas.EditorPad.A));
        }
    }
}
