using System;
using System.IO;
using venmar.engine;
using Xunit;

namespace host.tests
{
    /// <summary>
    /// The text-entry panel's and the fallback dialog's texts in the game's face as the window library draws them,
    /// which has the face's own glyphs only: what the face lacks is drawn in a form of it that the face has.
    /// </summary>
    public sealed class PanelTextTests
    {
        private static readonly string Face = Path.Combine(AppContext.BaseDirectory, "fonts", "default.otf");

        [Theory]
        [InlineData("ﾃﾞｰﾀｺｰﾄﾞを入力して下さい", "データコードを入力して下さい")]
        [InlineData("ﾁｰﾑ名を入力して下さい", "チーム名を入力して下さい")]
        [InlineData("Enter a data code.", "Enter a data code.")]
        public void The_panels_prompt_reads_whole_in_the_face(string prompt, string drawn)
        {
            FontCoverage face = new FontCoverage(File.ReadAllBytes(Face));
            // the face has no half-width katakana: drawn as they are, they would be left out
            Assert.False(face.Has('ﾃ'));
            string shown = new RaylibGui.GuiFonts(Face).Drawable(prompt);
            Assert.Equal(drawn, shown);
            foreach (char c in shown)
            {
                Assert.True(face.Has(c), "the face has no " + c);
            }
        }
    }
}
