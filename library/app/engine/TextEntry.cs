using System.Globalization;
using System.Text;

namespace venmar.engine
{
    /// <summary>
    /// The editing of a one-line text field by what was typed in a frame (<see cref="IInput.InputString"/>):
    /// each character is added at the end, each <see cref="BACKSPACE"/> takes the last character away (a whole
    /// character: a surrogate pair or a letter with its combining marks), in the order they came. The caret
    /// stands after the text and blinks, shown for the first half of every second after the last edit.
    /// </summary>
    public static class TextEntry
    {
        /// <summary>The character the input's typed text carries for one press of the Backspace key.</summary>
        public const char BACKSPACE = '\b';

        /// <summary>How long the caret shows and then hides, in seconds.</summary>
        public const double CARET_HALF_PERIOD = 0.5;

        /// <summary>The text after the frame's typing; other control characters (Enter, Tab, Escape) add nothing.</summary>
        public static string Apply(string? text, string? typed)
        {
            text ??= "";
            if (string.IsNullOrEmpty(typed)) return text;
            StringBuilder edited = new StringBuilder(text);
            foreach (char c in typed)
            {
                if (c == BACKSPACE)
                {
                    if (edited.Length > 0) edited.Length = LastElementStart(edited.ToString());
                }
                else if (!char.IsControl(c))
                {
                    edited.Append(c);
                }
            }
            return edited.ToString();
        }

        // Where the last text element (what a reader takes for one character) begins.
        private static int LastElementStart(string s)
        {
            int start = 0;
            TextElementEnumerator e = StringInfo.GetTextElementEnumerator(s);
            while (e.MoveNext()) start = e.ElementIndex;
            return start;
        }

        /// <summary>Whether the blinking caret shows <paramref name="sinceEdit"/> seconds after the last edit (or focus).</summary>
        public static bool CaretShown(double sinceEdit)
            => sinceEdit < 0 || sinceEdit % (2 * CARET_HALF_PERIOD) < CARET_HALF_PERIOD;
    }
}
