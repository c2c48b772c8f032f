using System;
using System.IO;
using System.Linq;
using game.rules.shop;
using venmar.util;
using Xunit;

namespace host.tests
{
    /// <summary>
    /// The message that a computer without a store gives when a coin pack is chosen, laid out in the message
    /// dialog's text box in the game's own face: it keeps the 12-pixel size of the shop's rows around it in
    /// both languages instead of shrinking to fit.
    /// </summary>
    [Collection("Screen")]
    public sealed class NoStoreMessageTests
    {
        // The English of a Japanese text, from the game's English pack (the line "Japanese<TAB>English").
        private static string English(string japanese)
        {
            DirectoryInfo? dir = new DirectoryInfo(AppContext.BaseDirectory);
            while (dir != null && !File.Exists(Path.Combine(dir.FullName, "BasketClub.slnx"))) dir = dir.Parent;
            Assert.NotNull(dir);
            string line = File.ReadLines(Path.Combine(dir!.FullName, "content", "langpack", "game", "en.txt"))
                .Single(l => l.StartsWith(japanese + "\t", StringComparison.Ordinal));
            return line.Substring(japanese.Length + 1);
        }

        // the dialog's text box and line spacing in each language (the message dialog of the sub-screens)
        [Theory]
        [InlineData(false, 181, 6)]
        [InlineData(true, 177, 3)]
        public void TheNoStoreMessage_FitsTheDialogsBoxAtTheShopsTextSize(bool english, int width, int lineSpace)
        {
            string text = english ? English(NoStoreException.NO_STORE_TEXT) : NoStoreException.NO_STORE_TEXT;
            using (new ShippedFace(english))
            {
                var lay = new TextLayout(true, true);
                lay.SetSize(width, 32);
                lay.SetLineSpace(lineSpace);
                lay.SetFontSize(12);
                lay.SetText(text);
                Assert.Equal(12, lay.GetRenderingFontSize());
                Assert.InRange(lay.GetHeight(), 1, 33);
            }
        }
    }
}
