using System.Collections.Generic;
using venmar.engine;
using venmar.tests.Frame;
using venmar.util;
using Xunit;

namespace venmar.tests.Panel
{
    /// <summary>The desktop's drawn input panel while the player types into its text field.</summary>
    [Collection("AppState")]
    public class DrawnInputPanelTests
    {
        private sealed class Typing : IInput
        {
            public string typed = "";
            public readonly HashSet<int> held = new HashSet<int>();

            public bool GetKey(int keyCode) => held.Contains(keyCode);
            public bool GetKeyDown(int keyCode) => held.Contains(keyCode);
            public bool GetKeyUp(int keyCode) => false;
            public bool AnyKey => held.Count > 0 || typed.Length > 0;
            public string InputString => typed;
            public int TouchCount => 0;
            public Touch GetTouch(int index) => default;
        }

        // One update step with this canvas key pulsing; the result when the panel closed, else -1.
        private static int Step(RecordingApp app, int key)
        {
            Canvas canvas = Canvas.GetInstance();
            app.totalFrames_++;
            canvas.KeyClick(key);
            canvas.DecideKeyState();
            bool closed = app.UpdateGUI();
            canvas.DecideKeyState();
            return closed ? app.GetGUI_Result() : -1;
        }

        [Theory]
        [InlineData("s", -1, Canvas.KEY_DOWN)]          // S is also "down"
        [InlineData("z", -1, Canvas.KEY_SELECT)]        // Z is also "select"
        [InlineData(" ", -1, Canvas.KEY_SELECT)]
        [InlineData("", KeyCode.Backspace, Canvas.KEY_B_BACK)]
        public void TypedKeys_StayText_AndNeitherMoveNorClose(string typed, int held, int pulse)
        {
            using var scope = new FrameScope();
            var app = new RecordingApp();
            var keys = new Typing { typed = typed };
            if (held >= 0) keys.held.Add(held);
            app.engine.Input = keys;
            app.StartGUI_Input("名前", "クラブ", 0, "OK", "Cancel");

            Assert.Equal(-1, Step(app, pulse));
            Assert.Equal(IApplication.GUI_MODE_INPUT, app.guiMode_);

            // with nothing typed the same keys work the panel: Enter confirms from the field
            keys.typed = "";
            keys.held.Clear();
            Assert.Equal(1, Step(app, Canvas.KEY_SELECT));
        }
    }
}
