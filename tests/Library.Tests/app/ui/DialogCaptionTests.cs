/*
 * Checks that dialog captions stay legible against the real window artwork. A three-button dialog
 * is drawn through a recording backend, each caption's colour is read back from the recorded
 * calls, and the bar's colour is sampled from the decoded picture. The two are compared by
 * contrast ratio, with each button highlighted in turn.
 */
using System;
using System.Collections.Generic;
using System.Globalization;
using venmar.engine;
using venmar.tests.Resources;
using venmar.ui;
using venmar.util;
using Xunit;

namespace venmar.tests.Forms
{
    public partial class DialogTests
    {
        // The relative luminance of a colour of 0..1 channels, and the contrast of two (1 to 21).
        private static double Luminance(double r, double g, double b)
        {
            // Undoes the sRGB curve, since luminance is a weighted sum of linear light. White
            // gives 1 and black 0, hence a top contrast of 1.05 / 0.05 = 21.
            static double C(double v) => v <= 0.03928 ? v / 12.92 : Math.Pow((v + 0.055) / 1.055, 2.4);
            return 0.2126 * C(r) + 0.7152 * C(g) + 0.0722 * C(b);
        }

        private static double Contrast(double a, double b) => (Math.Max(a, b) + 0.05) / (Math.Min(a, b) + 0.05);

        // The colour a caption was drawn in: the last colour set before its text.
        private static int CaptionColour(List<string> calls, string caption)
        {
            int at = calls.FindIndex(c => c.StartsWith("text " + caption + " ", StringComparison.Ordinal));
            Assert.True(at >= 0, caption + " is not drawn");
            // Searches backwards from the caption's own call, so colours set for later captions
            // are not picked up.
            int last = calls.FindLastIndex(at, c => c.StartsWith("color ", StringComparison.Ordinal));
            return int.Parse(calls[last].Substring(6), NumberStyles.HexNumber, CultureInfo.InvariantCulture);
        }

        [Theory]
        [InlineData(0)]
        [InlineData(1)]
        [InlineData(2)]
        public void Every_buttons_caption_reads_on_the_windows_bar_it_stands_on_the_highlighted_one_too(int highlighted)
        {
            using var s = new DialogScope();
            using IDisposable backend = DrawBackend.Use(new RecordingDrawBackend(240, 280));
            // the library's own set, whose window strips the buttons are drawn from
            VenmarlibContentTests.LoadedSet set = VenmarlibContentTests.LoadedSet.Instance;
            Venmarlib.resource = set.Resource;
            string[] captions = { "ｺｰﾄﾞ入力", "いいえ", "はい" };
            DialogForm.Start(Dialog.DIALOG_YESNOCANCEL, "データ受信", "本文", string.Join(",", captions));
            s.scope.Frame(s.m);
            for (int i = 0; i < highlighted; i++) s.Press(Canvas.KEY_RIGHT);
            // Drops the calls of earlier frames, in which another button was highlighted.
            s.scope.g.Calls.Clear();
            s.scope.Frame(s.m);
            for (int i = 0; i < captions.Length; i++)
            {
                int colour = CaptionColour(s.scope.g.Calls, captions[i]);
                // the middle of the strip's middle piece, where the caption stands
                int[] piece = Venmarlib.Window!.GetSprite(i == highlighted ? 2 : 1, 1)!;
                DecodedPicture strip = set.Pictures[piece[Seb.SP_TEX_ID]]!;
                // Row times strip width plus column, both at the piece's centre: U 8, V 10, W 20,
                // H 30 in a strip 64 wide give (10 + 15) * 64 + 8 + 10 = 1618.
                EngineColor bar = strip.TopDownPixels[(piece[Seb.SP_V] + piece[Seb.SP_H] / 2) * strip.Width + piece[Seb.SP_U] + piece[Seb.SP_W] / 2];
                // The shift binds before the mask, so each channel is cut to 0..255 and the alpha
                // byte is ignored.
                double text = Luminance((colour >> 16 & 255) / 255.0, (colour >> 8 & 255) / 255.0, (colour & 255) / 255.0);
                double back = Luminance(bar.r, bar.g, bar.b);
                // 4.5 is the WCAG minimum contrast for text of normal size.
                Assert.True(Contrast(text, back) >= 4.5, captions[i] + (i == highlighted ? " (highlighted)" : "") + ": contrast " + Contrast(text, back).ToString("0.0", CultureInfo.InvariantCulture));
            }
        }
    }
}
