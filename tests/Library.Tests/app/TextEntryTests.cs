using venmar.engine;
using Xunit;

namespace venmar.tests.Panel
{
    /// <summary>A text field edited by a frame's typed text: characters and backspaces in their order, and the caret's blink.</summary>
    public class TextEntryTests
    {
        [Theory]
        [InlineData("abcde", "\b\b\b", "ab")]           // three quick taps in one frame take three characters
        [InlineData("ab", "\b\b\b\b", "")]              // more taps than characters empty the field, no more
        [InlineData("", "\b", "")]
        [InlineData("a", "b\bc", "ac")]                 // in the order typed
        [InlineData("ab", "\bc", "ac")]
        [InlineData("クラブ", "\b", "クラ")]
        [InlineData("x\U00020BB7", "\b", "x")]          // a character outside the basic plane goes whole
        [InlineData("cafe\u0301", "\b", "caf")]         // and a letter with its accent
        [InlineData("ab", "\r\n\t\u001b", "ab")]        // Enter, Tab and Escape are no text
        [InlineData(null, "名", "名")]
        [InlineData("ab", null, "ab")]
        public void EachTypedCharacterAndBackspaceCounts(string? text, string? typed, string expected)
            => Assert.Equal(expected, TextEntry.Apply(text, typed));

        [Theory]
        [InlineData(0.0, true)]
        [InlineData(0.49, true)]
        [InlineData(0.5, false)]
        [InlineData(0.99, false)]
        [InlineData(1.0, true)]
        [InlineData(2.7, false)]
        public void TheCaretShowsRightAfterAnEditAndBlinksEveryHalfSecond(double sinceEdit, bool shown)
            => Assert.Equal(shown, TextEntry.CaretShown(sinceEdit));
    }
}
