/*
 * Draws button glyphs, the desktop background and the new-language mark with the loaded library
 * resources and reads the result back as recorded quads. LibrarySet installs the shared resource
 * set in the static Venmarlib.resource for one test and restores the state afterwards. A test
 * switches the batch to immediate drawing, draws, and then calls Quads, which also empties the
 * record. Y grows upwards in the recorded vertices, so the largest Y is the top edge.
 */
using System;
using System.Collections.Generic;
using System.Linq;
using venmar.engine;
using venmar.tests.Drawing;
using venmar.tests.Forms;
using venmar.tests.Platform;
using venmar.tests.Text;
using venmar.ui;
using venmar.util;
using Xunit;

namespace venmar.tests.Resources
{
    /// <summary>Where texts, forms and the language notice draw through the shipped library set.</summary>
    [Collection("AppState")]
    public class LibrarySetSeamTests
    {
        /// <summary>
        /// The old resource and language state are taken by field initialisers, before the
        /// constructor replaces anything. The loaded set belongs to LoadedSet.Instance and is
        /// shared, so Dispose puts the old reference back and does not dispose the set.
        /// </summary>
        private sealed class LibrarySet : IDisposable
        {
            private readonly ResourceManager? resource_ = Venmarlib.resource;
            private readonly int newState_ = Language.GetNewLanguageState();

            public LibrarySet()
            {
                Venmarlib.resource = VenmarlibContentTests.LoadedSet.Instance.Resource;
                Language.newLanguageFrame_ = 0;
            }

            public void Dispose()
            {
                Venmarlib.resource = resource_;
                Venmarlib.AutoCancelJoystick = true;
                Language.SetNewLanguageState(newState_);
                Language.newLanguageFrame_ = 0;
            }
        }

        private static List<RecordedDraw> Quads(ScreenContext s)
        {
            // The query is lazy, so ToList has to run before the records are cleared; clearing
            // them makes the next call return just what was drawn in between.
            List<RecordedDraw> q = DrawnBatch.Primitives(s.Backend).Where(d => d.Kind == DrawKind.Quad).ToList();
            s.Backend.ClearRecords();
            return q;
        }

        [Theory]
        [InlineData(false)]
        [InlineData(true)]
        public void AButtonGlyphInATextShowsWithoutAPadAndNeverArmsTheFormsCancel(bool swapped)
        {
            using FormScope forms = new FormScope();
            using LayoutScope text = new LayoutScope();
            using ScreenContext s = new ScreenContext();
            using LibrarySet set = new LibrarySet();
            // The canvas is a shared instance whose button type can only be stepped here, so the
            // loop steps until the wanted type comes up.
            Canvas canvas = Canvas.GetInstance();
            while (canvas.GetJoystickButtonType() != Canvas.JOYSTICK_BUTTON_SWITCH) canvas.ChangeJoystickButtonType();
            canvas.SetJoystickKeyReverse(swapped);
            FormManagerBase m = forms.Manager();
            FormBase form = new FormBase(1);
            m.Push(form);
            m.Execute();
            Joystick.AutoDisplayAssign = true;
            forms.app.totalFrames_ = 100;
            Venmarlib.AutoCancelJoystick = true;

            TextLayout lay = text.Make();
            lay.SetText("<btn=1>あ");
            lay.Flush();
            DrawnBatch.Immediate(s);
            lay.Draw(s.G, 20, 20);

            Assert.NotEmpty(Quads(s));
            Assert.True(Venmarlib.AutoCancelJoystick);
            // The pushed form must still have a key code at each index after the glyph was drawn;
            // a zero would mean that drawing a text had disturbed the form's joystick keys.
            for (int b = 0; b < FormBase.JOYIDX_END; b++) Assert.NotEqual(0, form.GetJoystickKeycode(b));
            // The matrices pushed for the glyph are all taken off again.
            Assert.False(s.G.CheckLocalMatrix());
        }

        [Fact]
        public void TheDesktopBackgroundTilesItsPictureUnscaledOverTheWholeScreen()
        {
            using BridgeScope bridge = new BridgeScope();
            bridge.Screen(240, 280);
            using ScreenContext s = new ScreenContext();
            using LibrarySet set = new LibrarySet();
            Seb bg = Venmarlib.SteamBg!;
            int[] rec = bg.GetSprite(0, 0)!;
            int tw = rec[Seb.SP_W], th = rec[Seb.SP_H];
            DrawnBatch.Immediate(s);
            FormManagerBase.DrawDesktopBackground(s.G);
            List<RecordedDraw> quads = Quads(s);

            // Division rounded up, so a partly visible tile counts as a whole one. A picture 64
            // wide and high, for example, would need (240 + 63) / 64 = 4 columns and (280 + 63) /
            // 64 = 5 rows.
            int columns = (240 + tw - 1) / tw, rows = (280 + th - 1) / th;
            Assert.Equal(columns * rows, quads.Count);
            float right = quads.Max(q => q.Vertices.Max(v => v.X)), left = quads.Min(q => q.Vertices.Min(v => v.X));
            float top = quads.Max(q => q.Vertices.Max(v => v.Y)), bottom = quads.Min(q => q.Vertices.Min(v => v.Y));
            // Quads reach a fraction of a pixel past their cells.
            Assert.Equal((0, 240, 0, 280), ((int)MathF.Round(left), (int)MathF.Round(right), (int)MathF.Round(bottom), (int)MathF.Round(top)));
            // The bounds alone would also accept one picture stretched over the screen; limiting
            // each quad to the picture's width rules that out.
            Assert.All(quads, q => Assert.True(q.Vertices.Max(v => v.X) - q.Vertices.Min(v => v.X) <= tw + 0.5f));
        }

        [Fact]
        public void TheNewLanguageMarkShowsOnlyWhileDueAndRisesOnePixelInTheSecondHalfOfItsCycle()
        {
            using ScreenContext s = new ScreenContext();
            using LibrarySet set = new LibrarySet();
            DrawnBatch.Immediate(s);
            Language.SetNewLanguageState(Language.LANGUAGENEW_STATE_NONE);
            Language.DrawNewLanguage(s.G, 100, 100, -1, 8);
            Assert.Empty(Quads(s));
            // The counter must stand still while nothing is due, since the loop below relies on
            // starting from 0.
            Assert.Equal(0, Language.newLanguageFrame_);

            Language.SetNewLanguageState(Language.LANGUAGENEW_STATE_DISP);
            float[] tops = new float[16];
            for (int i = 0; i < 16; i++)
            {
                Language.DrawNewLanguage(s.G, 100, 100, -1, 8);
                // Quads empties the record, so this height belongs to the current draw alone.
                tops[i] = Quads(s).Max(q => q.Vertices.Max(v => v.Y));
            }
            // Counter 1..7 low, 8..15 one pixel higher, then 0 low again.
            float low = tops[0];
            for (int i = 0; i < 16; i++)
            {
                // The counter moves before the mark is placed, so draw i sees i + 1: i = 6 gives 7
                // and stays low, i = 7 gives 8 and is raised, i = 15 wraps to 0 and is low again.
                int counter = (i + 1) % 16;
                Assert.Equal(counter >= 8 ? low + 1 : low, tops[i], 3);
            }
        }
    }
}
