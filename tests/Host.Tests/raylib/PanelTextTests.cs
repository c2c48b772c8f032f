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

        [Fact]
        public void The_panel_reads_the_games_face_from_the_bytes_the_game_holds()
        {
            // the panel's face is the one the game's text is drawn in: the same face, not a second copy of its file
            Assert.Same(RaylibFont.Load("Fonts/default"), RaylibFont.OfFile(Face));
            Assert.Same(RaylibFont.OfFile(Face), RaylibFont.OfFile(Path.Combine(AppContext.BaseDirectory, "fonts", ".", "default.otf")));
            // a file of the same name elsewhere is not that face
            string copy = Path.Combine(Path.GetTempPath(), "panel-face-" + Guid.NewGuid().ToString("N"), "default.otf");
            Directory.CreateDirectory(Path.GetDirectoryName(copy)!);
            try
            {
                File.Copy(Face, copy);
                Assert.Null(RaylibFont.OfFile(copy));
                Assert.Equal("データコードを入力して下さい", new RaylibGui.GuiFonts(copy).Drawable("ﾃﾞｰﾀｺｰﾄﾞを入力して下さい"));
            }
            finally
            {
                Directory.Delete(Path.GetDirectoryName(copy)!, true);
            }
        }
    }
}
