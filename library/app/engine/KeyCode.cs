/*
 * Gives names to the integer codes by which IInput's key queries identify a key. Codes up to 127
 * equal the ASCII value of the character on the key, with letters in lower case; keypad, arrow,
 * function and modifier keys start at 256, clear of any ASCII character. Letter uses that match to
 * turn a typed character into a code without a table, so these values must stay in step with what
 * the host's input implementation reports.
 */
namespace venmar.engine
{
    /// <summary>The engine's key codes (the numbering its key queries and key events use).</summary>
    public static class KeyCode
    {
        public const int None = 0;
        public const int Backspace = 8;
        public const int Tab = 9;
        public const int Return = 13;
        public const int Escape = 27;
        public const int Space = 32;
        public const int Hash = 35;
        public const int Dollar = 36;
        public const int Percent = 37;
        public const int Ampersand = 38;
        public const int Quote = 39;
        public const int LeftParen = 40;
        public const int RightParen = 41;
        public const int Asterisk = 42;
        public const int Plus = 43;
        public const int Comma = 44;
        public const int Minus = 45;
        public const int Period = 46;
        public const int Slash = 47;
        public const int Alpha0 = 48;
        public const int Alpha1 = 49;
        public const int Alpha2 = 50;
        public const int Alpha3 = 51;
        public const int Alpha4 = 52;
        public const int Alpha5 = 53;
        public const int Alpha6 = 54;
        public const int Alpha7 = 55;
        public const int Alpha8 = 56;
        public const int Alpha9 = 57;
        public const int Colon = 58;
        /// <summary>
        /// The modifier new is needed because the name hides the Equals that every class inherits
        /// from object.
        /// </summary>
        public new const int Equals = 61;
        public const int Caret = 94;
        /// <summary>
        /// Only some letters have a name. For the rest Letter computes the code, for example 'b'
        /// gives 98.
        /// </summary>
        public const int A = 97;
        public const int C = 99;
        public const int D = 100;
        public const int E = 101;
        public const int M = 109;
        public const int Q = 113;
        public const int S = 115;
        public const int W = 119;
        public const int X = 120;
        public const int Z = 122;
        public const int Delete = 127;
        /// <summary>
        /// The keypad digits run without a gap, so digit d is Keypad0 + d: 5 is 256 + 5 = 261. They
        /// differ from Alpha0 to Alpha9, so code that accepts a digit from either place must test
        /// both.
        /// </summary>
        public const int Keypad0 = 256;
        public const int Keypad1 = 257;
        public const int Keypad2 = 258;
        public const int Keypad3 = 259;
        public const int Keypad4 = 260;
        public const int Keypad5 = 261;
        public const int Keypad6 = 262;
        public const int Keypad7 = 263;
        public const int Keypad8 = 264;
        public const int Keypad9 = 265;
        public const int KeypadPeriod = 266;
        public const int KeypadDivide = 267;
        public const int KeypadMultiply = 268;
        public const int KeypadMinus = 269;
        public const int KeypadPlus = 270;
        public const int KeypadEnter = 271;
        public const int KeypadEquals = 272;
        public const int UpArrow = 273;
        public const int DownArrow = 274;
        public const int RightArrow = 275;
        public const int LeftArrow = 276;
        public const int Insert = 277;
        public const int Home = 278;
        public const int End = 279;
        public const int PageUp = 280;
        public const int PageDown = 281;
        /// <summary>
        /// F1 to F12 are consecutive: Fn is F1 + n - 1, so F5 is 282 + 4 = 286.
        /// </summary>
        public const int F1 = 282;
        public const int F2 = 283;
        public const int F3 = 284;
        public const int F4 = 285;
        public const int F5 = 286;
        public const int F6 = 287;
        public const int F7 = 288;
        public const int F8 = 289;
        public const int F9 = 290;
        public const int F10 = 291;
        public const int F11 = 292;
        public const int F12 = 293;
        public const int RightShift = 303;
        public const int LeftShift = 304;
        public const int RightControl = 305;
        public const int LeftControl = 306;
        public const int RightAlt = 307;
        public const int LeftAlt = 308;
        public const int LeftWindows = 311;

        /// <summary>The letter's key code ('a' … 'z' in either case), or <see cref="None"/>.</summary>
        public static int Letter(char c)
        {
            // Invariant lower-casing keeps the result independent of the user's culture; under
            // Turkish rules 'I' would become a dotless i and fail the range test below.
            char l = char.ToLowerInvariant(c);
            // The character's own value is the code: 'Q' becomes 'q', which is 113, the same as Q.
            // Digits, punctuation and accented letters fall outside the range and give None, even
            // where the class has a constant for them.
            return l >= 'a' && l <= 'z' ? l : None;
        }
    }
}
