/*
 * Checks the one-time button hints: how they are stored, drawn and retired. The constructor puts
 * an in-memory preference store and a recording glyph painter into Joystick's static fields, and
 * Dispose puts the old ones back. A hint is created by ShowOnceButton, written to the preference
 * as "button,key,visible", and switched to 0 when its form has returned to the top or closed.
 * Tests compare both the list and the stored text.
 */
using System.Collections.Generic;
using venmar.tests.Forms;
using venmar.tests.Platform;
using venmar.ui;
using venmar.util;
using Xunit;

namespace venmar.tests.Input
{
    [Collection("AppState")]
    public sealed class OnceButtonTests : System.IDisposable
    {
        /// <summary>
        /// These initializers run before the constructor body, so store_ and glyph_ hold the values
        /// from before the replacement.
        /// </summary>
        private readonly FormScope scope_ = new FormScope();
        private readonly IPreferenceStore store_ = PlayerPrefs.Store;
        private readonly MemoryPrefs prefs_ = new MemoryPrefs();
        private readonly List<string> drawn_ = new List<string>();
        private readonly System.Action<Graphics, int, int, int> glyph_ = Joystick.drawGlyph_;

        public OnceButtonTests()
        {
            PlayerPrefs.Store = prefs_;
            // Drops the list kept in memory, so the next access loads from the store just
            // installed and not from an earlier test.
            Joystick.ForgetOnceButtons();
            Joystick.drawGlyph_ = (g, x, y, b) => drawn_.Add(b + "@" + x + "," + y);
        }

        public void Dispose()
        {
            Joystick.drawGlyph_ = glyph_;
            // Hints of this test must not outlive it, since the list is static.
            Joystick.ForgetOnceButtons();
            PlayerPrefs.Store = store_;
            scope_.Dispose();
        }

        private string Stored() => prefs_.GetString(Joystick.ONCEBUTTON_PREF_KEY, "");

        [Fact]
        public void StoredLines_ThatDoNotParse_AreSkipped_TheOthersLoad()
        {
            // Two lines are good. The rest fail in different ways: empty, no commas, four fields,
            // a button that is no number, a number outside the buttons, and blanks.
            prefs_.SetString(Joystick.ONCEBUTTON_PREF_KEY,
                "0,TitleForm_start,1\n\ngarbage\n7,x,y,z\nabc,k,1\n99,k,1\n2,MenuForm_sort,0\n  \n");
            List<Joystick.OnceButton> list = Joystick.GetOnceButtons();
            Assert.Equal(2, list.Count);
            // The first field is the button's number (0 is A, 2 is X) and the last is the visible
            // flag. Order in the list follows the text.
            Assert.Equal(Joystick.Buttons.A, list[0].button_);
            Assert.Equal("TitleForm_start", list[0].key_);
            Assert.True(list[0].visible_);
            Assert.Equal(Joystick.Buttons.X, list[1].button_);
            Assert.False(list[1].visible_);
        }

        [Theory]
        [InlineData("")]
        [InlineData("\n\n  \n")]
        public void EmptyOrBlankPreference_IsAnEmptyList(string text)
        {
            prefs_.SetString(Joystick.ONCEBUTTON_PREF_KEY, text);
            Assert.Empty(Joystick.GetOnceButtons());
        }

        [Fact]
        public void NoCurrentForm_IdentityStartsWithUnderscore_AndTwoButtonsOfOneKeyMakeTwoHints()
        {
            var g = scope_.g;
            Joystick.ShowOnceButton(g, Joystick.Buttons.A, 10, 20, "ok", 295);
            Joystick.ShowOnceButton(g, Joystick.Buttons.B, 30, 20, "ok", 295);
            // The same button and key again: the glyph is drawn a third time but no third hint is
            // stored. Without a form, the part before the underscore is empty, which gives "_ok".
            Joystick.ShowOnceButton(g, Joystick.Buttons.A, 10, 20, "ok", 295);
            Assert.Equal("0,_ok,1\n1,_ok,1", Stored());
            Assert.Equal(new[] { "0@10,20", "1@30,20", "0@10,20" }, drawn_);
            // 295 is full size: no scale matrix around the glyph.
            Assert.DoesNotContain(g.Calls, c => c.StartsWith("push", System.StringComparison.Ordinal) && c.Contains("Matrix"));
        }

        /// <summary>
        /// Whole-number division by three would give 98, 33 and 22, so the first two rows fix the
        /// exact scale, with 295 as full size.
        /// </summary>
        [Theory]
        [InlineData(295, 100)]
        [InlineData(100, 34)]
        [InlineData(67, 22)]
        public void GlyphPercent_IsAThirdOfTheRatio(int ratio, int percent) => Assert.Equal(percent, Joystick.GlyphPercent(ratio));

        [Fact]
        public void Hint_IsRetiredOnceItsScreenIsOnTopAgain_AndNeverDrawnAgain()
        {
            var script = new Script();
            FormManagerBase m = scope_.Manager();
            ScriptedForm main = script.Form("main");
            ScriptedForm sub = script.Form("sub", mainWindow: false);
            // Lets the main screen go on drawing beneath the sub-screen, which the first half of
            // the test needs.
            sub.showLower_ = true;
            scope_.Surfaces();
            m.Push(main);
            scope_.Frame(m);
            m.Push(sub);
            scope_.Frame(m);

            // Drawn by the main screen while the sub-screen is over it: it stays.
            main.onDraw_ = g => Joystick.ShowOnceButton(g, Joystick.Buttons.Y, 0, 0, "help", 295);
            // Frame numbers are set by hand, so the hint's age does not depend on how often the
            // app has run.
            for (int frame = 5; frame < 8; frame++)
            {
                scope_.app.totalFrames_ = frame;
                scope_.Frame(m);
            }
            Joystick.OnceButton hint = Assert.Single(Joystick.GetOnceButtons());
            Assert.Same(main, hint.form_);
            // The key starts with the form's type name, not with the "main" given to the script.
            Assert.Equal("3,ScriptedForm_help,1", Stored());
            Assert.True(hint.visible_);

            m.Pop(sub);
            // The main screen is on top again. The hint is checked after two frames, at 9 and 11,
            // and not right after the pop.
            scope_.app.totalFrames_ = 9;
            scope_.Frame(m);
            scope_.app.totalFrames_ = 11;
            scope_.Frame(m);
            Assert.False(hint.visible_);
            Assert.Equal("3,ScriptedForm_help,0", Stored());

            drawn_.Clear();
            scope_.Frame(m);
            // The main screen still asks for the hint in its draw callback, but a retired one
            // draws no glyph.
            Assert.Empty(drawn_);
        }

        [Fact]
        public void Hint_WhoseFormCloses_IsRetiredEvenIfTheFormNeverBecameTop()
        {
            var script = new Script();
            FormManagerBase m = scope_.Manager();
            ScriptedForm sub = script.Form("sub", mainWindow: false);
            m.Push(sub);
            scope_.Frame(m);
            // Called outside a draw while the sub-screen is open, so the hint belongs to that
            // form.
            Joystick.ShowOnceButton(scope_.g, Joystick.Buttons.L, 0, 0, "page", 295);
            m.Pop(sub);
            scope_.Frame(m);
            // Called directly: no form is left to draw the hint, so retiring it cannot depend on
            // another ShowOnceButton.
            Joystick.UpdateOnceButtons();
            Assert.False(Joystick.GetOnceButtons()[0].visible_);
        }

        [Fact]
        public void Reset_DeletesThePreferenceAndEmptiesTheList()
        {
            Joystick.ShowOnceButton(scope_.g, Joystick.Buttons.A, 0, 0, "k", 295);
            Joystick.ResetOnceButtons();
            Assert.False(prefs_.HasKey(Joystick.ONCEBUTTON_PREF_KEY));
            Assert.Empty(Joystick.GetOnceButtons());
        }

        [Fact]
        public void KeyBits_AreTheControllerGroupPlusOneBit_AndNoneChecksNothing()
        {
            // 4096 plus one bit per button: A is 4096 + 1 = 4097, L is 4096 + 16 = 4112, ZR is
            // 4096 + 128 = 4224.
            Assert.Equal(new[] { 4097, 4098, 4100, 4104, 4112, 4128, 4160, 4224 },
                new[] { Joystick.Buttons.A, Joystick.Buttons.B, Joystick.Buttons.X, Joystick.Buttons.Y,
                        Joystick.Buttons.L, Joystick.Buttons.R, Joystick.Buttons.ZL, Joystick.Buttons.ZR }
                    .ConvertAll(Joystick.GetKey));
            Assert.False(Joystick.CheckKeyPulse(Joystick.Buttons.None));
            Assert.False(Joystick.CheckKeyRepeat(Joystick.Buttons.None));
        }
    }

    internal static class ArrayConvert
    {
        /// <summary>
        /// Lets the array be converted in a call chain. The lambda is needed because a Func is not
        /// a Converter, the delegate type Array.ConvertAll takes.
        /// </summary>
        public static int[] ConvertAll(this Joystick.Buttons[] a, System.Func<Joystick.Buttons, int> f) => System.Array.ConvertAll(a, x => f(x));
    }
}
