/*
 * Draws the form that prints frame timings onto a text-recording graphics object and checks which
 * strings appear after a given number of draws. The form counts its own draws, so the tests
 * advance it through Draw, with no game loop.
 */
using System;
using System.Linq;
using game.tests.support;
using venmar.ui;
using Xunit;
using game.render;
using game.rules.core;
using game.screens;

namespace game.tests.screens
{
    [Collection("Core")]
    public sealed class PrintFormTests : IDisposable
    {
        private readonly CoreScope scope_ = new CoreScope();

        public void Dispose() => scope_.Dispose();

        /// <summary>
        /// Clearing before each draw leaves only the last frame's texts to return.
        /// </summary>
        private static string[] Draw(PrintForm form, int times)
        {
            TextGraphics g = new TextGraphics();
            for (int i = 0; i < times; i++)
            {
                g.Clear();
                form.Draw(g);
            }
            return g.Texts.Select(t => t.Text).ToArray();
        }

        [Fact]
        public void TheLabelsShowFirstAndTheValuesFromFrameForty()
        {
            PrintForm form = new PrintForm();
            Assert.True(form.Init());
            Assert.Equal(AppData.FORMID_PRINT, form.GetId());
            Assert.False(form.CheckMainWindow());
            PrintForm.drawMSec_ = 12;
            PrintForm.updateMSec_ = 7;
            Assert.Equal(new[] { "FPS", "drw", "upd" }, Draw(form, 39));
            // The count carries on from the 39 draws above, so this single draw is the fortieth.
            Assert.Equal(new[] { "0", "12", "7" }, Draw(form, 1));
        }

        [Theory]
        [InlineData(PrintForm.MODE_LABELS, new[] { "FPS", "drw", "upd" })]
        [InlineData(PrintForm.MODE_HIDDEN, new string[0])]
        public void TheModeDecidesWhatStays(int mode, string[] expected)
        {
            PrintForm form = new PrintForm();
            form.Init();
            form.mode_ = mode;
            // Fifty draws go past frame forty, where the values would otherwise replace the
            // labels.
            Assert.Equal(expected, Draw(form, 50));
        }
    }
}
