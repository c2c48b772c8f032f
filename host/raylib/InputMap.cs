using System.Collections.Generic;
using Raylib_cs;
using venmar.engine;

namespace host
{
    /// <summary>
    /// The one table from the window's keys to the engine's key codes. The game reads these codes as its
    /// keypad: digits on both the top row and the number pad, * and # on the pad's * and / (or typed),
    /// the arrows (and W A S D), Enter and Space as select, the Shift keys, Z/F11 and C/F12 as the soft
    /// keys, Backspace and Escape as back, M as menu. Escape never closes the window.
    /// </summary>
    internal static class InputMap
    {
        public static readonly (KeyboardKey key, int code)[] KEYS = BuildKeys();

        /// <summary>Typed characters that stand for a key of their own (shifted symbols on most layouts).</summary>
        public static readonly Dictionary<char, int> CHARACTERS = new Dictionary<char, int>
        {
            ['*'] = KeyCode.Asterisk,
            ['#'] = KeyCode.Hash,
            ['+'] = KeyCode.Plus,
            [':'] = KeyCode.Colon,
            ['^'] = KeyCode.Caret,
            ['$'] = KeyCode.Dollar,
            ['%'] = KeyCode.Percent,
            ['&'] = KeyCode.Ampersand,
            ['('] = KeyCode.LeftParen,
            [')'] = KeyCode.RightParen,
        };

        private static (KeyboardKey, int)[] BuildKeys()
        {
            var keys = new List<(KeyboardKey, int)>
            {
                (KeyboardKey.Kp0, KeyCode.Keypad0), (KeyboardKey.Kp1, KeyCode.Keypad1), (KeyboardKey.Kp2, KeyCode.Keypad2),
                (KeyboardKey.Kp3, KeyCode.Keypad3), (KeyboardKey.Kp4, KeyCode.Keypad4), (KeyboardKey.Kp5, KeyCode.Keypad5),
                (KeyboardKey.Kp6, KeyCode.Keypad6), (KeyboardKey.Kp7, KeyCode.Keypad7), (KeyboardKey.Kp8, KeyCode.Keypad8),
                (KeyboardKey.Kp9, KeyCode.Keypad9),
                (KeyboardKey.Zero, KeyCode.Alpha0), (KeyboardKey.One, KeyCode.Alpha1), (KeyboardKey.Two, KeyCode.Alpha2),
                (KeyboardKey.Three, KeyCode.Alpha3), (KeyboardKey.Four, KeyCode.Alpha4), (KeyboardKey.Five, KeyCode.Alpha5),
                (KeyboardKey.Six, KeyCode.Alpha6), (KeyboardKey.Seven, KeyCode.Alpha7), (KeyboardKey.Eight, KeyCode.Alpha8),
                (KeyboardKey.Nine, KeyCode.Alpha9),
                (KeyboardKey.KpMultiply, KeyCode.KeypadMultiply),
                (KeyboardKey.KpDivide, KeyCode.KeypadDivide),
                (KeyboardKey.KpAdd, KeyCode.KeypadPlus),
                (KeyboardKey.KpSubtract, KeyCode.KeypadMinus),
                (KeyboardKey.KpDecimal, KeyCode.KeypadPeriod),
                (KeyboardKey.KpEqual, KeyCode.KeypadEquals),
                (KeyboardKey.KpEnter, KeyCode.KeypadEnter),
                (KeyboardKey.Up, KeyCode.UpArrow),
                (KeyboardKey.Down, KeyCode.DownArrow),
                (KeyboardKey.Left, KeyCode.LeftArrow),
                (KeyboardKey.Right, KeyCode.RightArrow),
                (KeyboardKey.Enter, KeyCode.Return),
                (KeyboardKey.Space, KeyCode.Space),
                (KeyboardKey.Escape, KeyCode.Escape),
                (KeyboardKey.Backspace, KeyCode.Backspace),
                (KeyboardKey.Tab, KeyCode.Tab),
                (KeyboardKey.Delete, KeyCode.Delete),
                (KeyboardKey.Insert, KeyCode.Insert),
                (KeyboardKey.Home, KeyCode.Home),
                (KeyboardKey.End, KeyCode.End),
                (KeyboardKey.PageUp, KeyCode.PageUp),
                (KeyboardKey.PageDown, KeyCode.PageDown),
                (KeyboardKey.LeftShift, KeyCode.LeftShift),
                (KeyboardKey.RightShift, KeyCode.RightShift),
                (KeyboardKey.LeftControl, KeyCode.LeftControl),
                (KeyboardKey.RightControl, KeyCode.RightControl),
                (KeyboardKey.LeftAlt, KeyCode.LeftAlt),
                (KeyboardKey.RightAlt, KeyCode.RightAlt),
                (KeyboardKey.LeftSuper, KeyCode.LeftWindows),
                (KeyboardKey.Minus, KeyCode.Minus),
                (KeyboardKey.Equal, KeyCode.Equals),
                (KeyboardKey.Slash, KeyCode.Slash),
                (KeyboardKey.Period, KeyCode.Period),
                (KeyboardKey.Comma, KeyCode.Comma),
                (KeyboardKey.Apostrophe, KeyCode.Quote),
            };
            for (int i = 0; i < 12; i++) keys.Add((KeyboardKey.F1 + i, KeyCode.F1 + i));
            for (int i = 0; i < 26; i++) keys.Add((KeyboardKey.A + i, KeyCode.A + i));
            return keys.ToArray();
        }

        /// <summary>Whether the key is a top-row digit (with Shift held it types a symbol instead).</summary>
        public static bool IsTopRowDigit(int code) => code >= KeyCode.Alpha0 && code <= KeyCode.Alpha9;
    }
}
