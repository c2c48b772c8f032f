using System.Collections.Generic;
using System.Numerics;
using System.Text;
using Raylib_cs;
using venmar.engine;

namespace host
{
    /// <summary>
    /// The window's keyboard and mouse, sampled once per frame for the engine: keys by the engine's key
    /// codes through <see cref="InputMap"/>, the characters typed this frame, and the mouse in screen
    /// pixels (of the scaled screen, not of the window) with the origin at the bottom left. The typed text
    /// carries a backspace character for each press of Backspace. The mouse is
    /// the touch: the canvas turns its left button into press, drag and release. The desktop reports no
    /// touches of its own.
    /// </summary>
    internal sealed class InputState : IInput, IMouseInput
    {
        /// <summary>Engine wheel units per notch of the mouse wheel.</summary>
        private const float WHEEL_PER_NOTCH = 0.1f;

        private HashSet<int> held_ = new HashSet<int>();
        private HashSet<int> previous_ = new HashSet<int>();
        private readonly bool[] buttons_ = new bool[2];
        private readonly bool[] lastButtons_ = new bool[2];
        private string typed_ = "";
        private bool anyKey_;
        private (float x, float y, float z) position_;
        private (float x, float y) scroll_;

        /// <summary>Reads the window's input for the frame that starts now.</summary>
        public void Sample(WindowLayout window)
        {
            (previous_, held_) = (held_, previous_);
            held_.Clear();
            anyKey_ = false;

            bool shift = Raylib.IsKeyDown(KeyboardKey.LeftShift) || Raylib.IsKeyDown(KeyboardKey.RightShift);
            foreach ((KeyboardKey key, int code) in InputMap.KEYS)
            {
                if (!Raylib.IsKeyDown(key)) continue;
                anyKey_ = true;
                // Shift with a top-row digit types a symbol; the typed character stands for it.
                if (shift && InputMap.IsTopRowDigit(code)) continue;
                held_.Add(code);
            }

            // Every press of Backspace this frame, a tap that went down and up between two samples too (the
            // window's queue of presses keeps it where the key's state does not), and its repeat while held:
            // each one is a backspace character of the typed text, ahead of the characters (the window keeps
            // the two apart, so their order within one frame is not known).
            var typed = new StringBuilder();
            for (int k = Raylib.GetKeyPressed(); k != 0; k = Raylib.GetKeyPressed())
            {
                if (k == (int)KeyboardKey.Backspace) typed.Append(TextEntry.BACKSPACE);
            }
            if (Raylib.IsKeyPressedRepeat(KeyboardKey.Backspace)) typed.Append(TextEntry.BACKSPACE);
            for (int c = Raylib.GetCharPressed(); c != 0; c = Raylib.GetCharPressed())
            {
                string s = char.ConvertFromUtf32(c);
                typed.Append(s);
                if (s.Length == 1 && InputMap.CHARACTERS.TryGetValue(s[0], out int code)) held_.Add(code);
            }
            typed_ = typed.ToString();

            for (int b = 0; b < 2; b++)
            {
                lastButtons_[b] = buttons_[b];
                buttons_[b] = Raylib.IsMouseButtonDown(b == 0 ? MouseButton.Left : MouseButton.Right);
                anyKey_ |= buttons_[b];
            }

            Vector2 m = Raylib.GetMousePosition();
            (float x, float y) = window.ToScreen(m.X, m.Y);
            position_ = (x, window.ScreenHeight - y, 0);
            Vector2 wheel = Raylib.GetMouseWheelMoveV();
            scroll_ = (wheel.X, wheel.Y);
        }

        // ---- keys -------------------------------------------------------------------------------

        public bool GetKey(int keyCode) => held_.Contains(keyCode);

        public bool GetKeyDown(int keyCode) => held_.Contains(keyCode) && !previous_.Contains(keyCode);

        public bool GetKeyUp(int keyCode) => !held_.Contains(keyCode) && previous_.Contains(keyCode);

        public bool AnyKey => anyKey_;

        public string InputString => typed_;

        public int TouchCount => 0;

        public Touch GetTouch(int index) => throw new System.ArgumentOutOfRangeException(nameof(index));

        // ---- mouse ------------------------------------------------------------------------------

        public bool GetButton(int button) => button >= 0 && button < 2 && buttons_[button];

        public bool GetButtonDown(int button) => button >= 0 && button < 2 && buttons_[button] && !lastButtons_[button];

        public bool GetButtonUp(int button) => button >= 0 && button < 2 && !buttons_[button] && lastButtons_[button];

        public (float x, float y, float z) Position => position_;

        public (float x, float y) ScrollDelta => scroll_;

        public float Wheel => scroll_.y * WHEEL_PER_NOTCH;
    }
}
