/*
 * Checks the dialog box from its text and buttons through layout, drawing and touch areas to the
 * answer it hands back. DialogScope sets up a fixed screen, a recording browser and a game form
 * underneath; tests then start a dialog, advance it with Frame or Press, and read the static
 * DialogForm result. An answer is set in the frame that takes the key, but the callback runs only
 * after further frames have closed the form, so the number of frames matters. The last tests cover
 * a hidden key that deletes saved records in debug builds.
 */
using venmar.surface;
using System;
using System.Collections.Generic;
using System.Linq;
using venmar.tests.Records;
using venmar.ui;
using venmar.util;
using Xunit;
using venmar.tests.support;

namespace venmar.tests.Forms
{
    [Collection("AppState")]
    public partial class DialogTests
    {
        /// <summary>A form scope on a fixed screen (logical = device pixels) with a recording browser.</summary>
        internal sealed class DialogScope : IDisposable
        {
            public readonly FormScope scope = new FormScope();
            public readonly List<string> opened = new List<string>();
            /// <summary>
            /// Field initialisers run before the constructor body, so this holds the host that was
            /// in place before the recording browser replaces it.
            /// </summary>
            private readonly ISystemBrowser? oldBrowser_ = SystemBrowser.Host;
            public FormManagerBase m = null!;
            public TestSurfaces surfaces = null!;

            public DialogScope(int width = 240, int height = 280)
            {
                scope.app.Engine = new FakeEngine { ScreenWidth = width, ScreenHeight = height };
                VenmarPlugin.ResetResolution();
                scope.app.SetScaleRatio(100);
                SystemBrowser.Host = new Browser(opened);
                Config.GUI_DIALOG = true;
                m = scope.Manager();
                surfaces = scope.Surfaces();
                // A form lies under the dialog, and one frame runs before the test starts its own.
                m.Push(new Script().Form("game"));
                scope.Frame(m);
            }

            /// <summary>
            /// Costs two frames, so a test that must look at the state right after the key is taken
            /// calls KeyClick and a single Frame instead.
            /// </summary>
            public void Press(int key)
            {
                Canvas.GetInstance().KeyClick(key);
                scope.Frame(m);
                scope.Frame(m); // released before the next press
            }

            /// <summary>
            /// Fails the test when another kind of form is on top, for instance after the dialog
            /// has closed.
            /// </summary>
            public DialogForm Top => Assert.IsType<DialogForm>(m.GetTopForm());

            public void Dispose()
            {
                SystemBrowser.Host = oldBrowser_;
                VenmarPlugin.ResetResolution();
                scope.Dispose();
            }
        }

        internal sealed class Browser : ISystemBrowser
        {
            private readonly List<string> opened_;
            public Browser(List<string> opened) => opened_ = opened;
            public bool Open(string url)
            {
                opened_.Add(url);
                return true;
            }
        }

        [Fact]
        public void SetText_SplitsTheAddressAtTheTab_AndTurnsBreaksIntoLines()
        {
            var d = new Dialog(Dialog.DIALOG_YESNO, "確認");
            d.SetText("一行目<br>二行目");
            Assert.Equal("一行目\n二行目", d.Text);
            Assert.Null(d.Url);

            d.SetText("ストアへ<br>行きますか\thttps://example.com/app");
            Assert.Equal("ストアへ\n行きますか", d.Text);
            Assert.Equal("https://example.com/app", d.Url);

            // A text without a tab clears the address left by the previous one, so an old link
            // cannot be opened by a new message.
            d.SetText("もう一度");
            Assert.Null(d.Url);
        }

        public static IEnumerable<object?[]> ButtonCases()
        {
            // Each row holds the kind, the caption list or null, the expected captions and the
            // expected results. Null takes the kind's own captions.
            yield return new object?[] { Dialog.DIALOG_INFO, null, new[] { "了解" }, new[] { 1 } };
            yield return new object?[] { Dialog.DIALOG_ERROR, "閉じる", new[] { "閉じる" }, new[] { 1 } };
            yield return new object?[] { Dialog.DIALOG_YESNO, null, new[] { "はい", "いいえ" }, new[] { 4, 8 } };
            yield return new object?[] { Dialog.DIALOG_YESNOCANCEL, null, new[] { "はい", "いいえ", "中止" }, new[] { 4, 8, 2 } };
            // 9 is not one of the kinds used above, so given captions answer their positions 0, 1,
            // 2; with none given, it falls back to the single button and result of DIALOG_INFO.
            yield return new object?[] { 9, "赤,青,緑", new[] { "赤", "青", "緑" }, new[] { 0, 1, 2 } };
            yield return new object?[] { 9, null, new[] { "了解" }, new[] { 1 } };
            // More captions than the kind has results: every caption still answers something.
            yield return new object?[] { Dialog.DIALOG_INFO, "送る,やめる", new[] { "送る", "やめる" }, new[] { 1, 1 } };
            // In these rows a caption beyond the kind's own results answers its index: the third
            // of a yes/no box gives 2, the fourth of a yes/no/cancel box gives 3.
            yield return new object?[] { Dialog.DIALOG_YESNO, "A,B,C", new[] { "A", "B", "C" }, new[] { 4, 8, 2 } };
            yield return new object?[] { Dialog.DIALOG_YESNOCANCEL, "A,B,C,D", new[] { "A", "B", "C", "D" }, new[] { 4, 8, 2, 3 } };
        }

        [Theory]
        [MemberData(nameof(ButtonCases))]
        public void Buttons_TakeTheKindsCaptionsAndResults(int type, string? cmds, string[] texts, int[] results)
        {
            using var s = new DialogScope();
            var form = new DialogForm(type, "t", "m", cmds, false);
            Assert.Equal(texts, form.GetButtonTexts());
            Assert.Equal(results, form.GetButtonResults());
        }

        [Fact]
        public void Decide_OnAnExtraCaption_AnswersItsResult()
        {
            using var s = new DialogScope();
            DialogForm.Start(Dialog.DIALOG_YESNO, "t", "m", "A,B,C");
            s.scope.Frame(s.m);
            s.Press(Canvas.KEY_LEFT); // wraps from the first to the last
            s.Press(Canvas.KEY_SELECT);
            // The third caption stands at index 2, which is beyond the two results of a yes/no
            // box, so 2 is its answer.
            Assert.Equal(2, DialogForm.GetResult());
        }

        public static IEnumerable<object[]> LayoutCases()
        {
            // lines, buttons, vertical → button width, line spacing, window height
            yield return new object[] { 1, "A", false, 100, 6, 58 + 18 };
            // Side by side, two or three buttons fill 192 pixels with gaps of 6: 2 * 93 + 6 and 3
            // * 60 + 2 * 6. A line takes 12 pixels plus the spacing, so two lines at spacing 6 add
            // 36 to the fixed 58.
            yield return new object[] { 1, "A,B", false, 93, 6, 58 + 18 };
            yield return new object[] { 2, "A,B,C", false, 60, 6, 58 + 2 * 18 };
            // Five lines narrow the spacing from 6 to 4, giving 58 + 5 * 16 = 138.
            yield return new object[] { 5, "A,B", false, 93, 4, 58 + 5 * 16 };
            // Stacked buttons are each 192 wide and add 21 to the height, which gives 63 + 37 + 54
            // = 154.
            yield return new object[] { 3, "A,B,C", true, 192, 6, 3 * 21 + 37 + 3 * 18 };
            yield return new object[] { 30, "A", false, 100, 1, 240 };  // 58 + 30 * 13 = 448, capped at 300 - 60
        }

        [Theory]
        [MemberData(nameof(LayoutCases))]
        public void Layout_FollowsLinesAndButtons(int lines, string cmds, bool vertical, int buttonW, int lineSpace, int height)
        {
            using var s = new DialogScope(240, 300); // portrait: cap 240
            string message = string.Join("<br>", Enumerable.Repeat("行", lines));
            var form = new DialogForm(9, "t", message, cmds, vertical);
            Assert.Equal(buttonW, form.GetButtonWidth());
            Assert.Equal(lineSpace, form.GetLineSpace());
            Assert.Equal(height, form.GetWindowSize()[1]);
            // The message area is what the window height leaves after the fixed part and any
            // stacked buttons. It shrinks with the cap as well: 240 - 58 = 182 in the 30-line row.
            Assert.Equal(new[] { 184, height - (vertical ? cmds.Split(',').Length * 21 + 37 : 58) }, form.GetMessageSize());
        }

        [Theory]
        [InlineData(300, 400, 340)] // portrait: screen height - 60
        [InlineData(400, 300, 280)] // landscape: screen height - 20
        public void WindowHeight_IsCappedByTheScreen(int width, int height, int cap)
        {
            using var s = new DialogScope(width, height);
            // Forty lines need at least 40 * 12 + 58 = 538 pixels, above both caps, so the cap
            // alone decides the height.
            var form = new DialogForm(Dialog.DIALOG_INFO, "t", string.Join("<br>", Enumerable.Repeat("行", 40)), null, false);
            Assert.Equal(cap, form.GetWindowSize()[1]);
        }

        [Fact]
        public void DrawnDialog_AnswersLater_ThroughTheCallbackOnceItsFormCloses()
        {
            using var s = new DialogScope();
            var asked = new Dialog(Dialog.DIALOG_YESNO, "確認");
            // The drawn dialog cannot answer within the call: -1 comes back at once, and the real
            // result arrives in later frames.
            Assert.Equal(-1, asked.ShowSelection());
            Assert.Same(asked, Dialog.Current);
            s.scope.Frame(s.m);
            // -99 stands for no answer yet, which differs from the -1 of a cancelled dialog.
            Assert.Equal(-99, DialogForm.GetResult());
            Assert.Equal("戻る", Canvas.GetInstance().GetSoftLabelR());
            // Moves from the first button to the second, whose result is 8.
            s.Press(Canvas.KEY_RIGHT);
            s.Press(Canvas.KEY_SELECT);
            Assert.Equal(8, DialogForm.GetResult());
            // The result is already set, but IsEnd, Current and asked.Result settle only once the
            // form has closed.
            s.scope.Frame(s.m);
            s.scope.Frame(s.m);
            Assert.True(DialogForm.IsEnd());
            Assert.Null(Dialog.Current);
            Assert.Equal(8, asked.Result);

            var d = new Dialog(Dialog.DIALOG_YESNO, "確認");
            var results = new List<int>();
            d.Show(r => results.Add(r));
            s.scope.Frame(s.m);
            // A new dialog resets the end state left by the one before it.
            Assert.False(DialogForm.IsEnd());
            // Press would run a second frame. One frame alone shows the moment when the result is
            // set and the callback has not yet run.
            Canvas.GetInstance().KeyClick(Canvas.KEY_SELECT);
            s.scope.Frame(s.m);
            Assert.Equal(4, DialogForm.GetResult());
            Assert.Empty(results); // handed on when the form finishes
            s.scope.Frame(s.m);
            s.scope.Frame(s.m);
            Assert.Equal(new[] { 4 }, results);
            Assert.Null(Dialog.Current);
        }

        /// <summary>
        /// A key of 0 means no key before select. The rows cover a refusal (8), a confirmation (1)
        /// and the right soft key (-1); only the confirmation may open the address.
        /// </summary>
        [Theory]
        [InlineData(Dialog.DIALOG_YESNO, Canvas.KEY_RIGHT, 8, false)]
        [InlineData(Dialog.DIALOG_INFO, 0, 1, true)]
        [InlineData(Dialog.DIALOG_YESNO, Canvas.KEY_SOFT2, -1, false)]
        public void Answers_OpenTheAddressOnlyWhenPositive(int type, int key, int result, bool opens)
        {
            using var s = new DialogScope();
            var d = new Dialog(type, "確認");
            d.SetText("本文\thttps://example.com/");
            // Starts at a value that no row expects, so a callback that never runs fails the test.
            int got = -99;
            d.Show(r => got = r);
            s.scope.Frame(s.m);
            if (key != 0) s.Press(key);
            // The soft key answers by itself, so select is pressed only in the other rows.
            if (key != Canvas.KEY_SOFT2) s.Press(Canvas.KEY_SELECT);
            for (int i = 0; i < 3; i++) s.scope.Frame(s.m);
            Assert.Equal(result, got);
            Assert.Equal(opens, s.opened.Count == 1);
        }

        [Fact]
        public void HorizontalButtons_GetTouchAreasBelowTheWindow_ASingleButtonTheWholeScreen()
        {
            using var s = new DialogScope();
            DialogForm.Start(Dialog.DIALOG_YESNO, "t", "m", null);
            s.scope.Frame(s.m);
            s.scope.Frame(s.m);
            // window 200 x 76 centred in 240 x 280: x0 20, y0 102; buttons 93 wide, 99 apart
            TouchComponent[] touches = s.surfaces.view_.TouchComponents.Where(t => t.id == LibraryFormBase.ID_DLGCMD).ToArray();
            Assert.Equal(2, touches.Length);
            // The pair of buttons is 192 wide in a window of 200, so it starts at 20 + 4 = 24. The
            // area runs from 146 to 186, past the window's bottom edge at 178, which makes it
            // easier to hit.
            Assert.Equal((24, 158 - 12, 93, 40, LibraryFormBase.VALUE_SELECT), (touches[0].x, touches[0].y, touches[0].width, touches[0].height, touches[0].value));
            // The button's index is combined into the value, so the second button carries 1 on top
            // of VALUE_SELECT.
            Assert.Equal((24 + 99, LibraryFormBase.VALUE_SELECT | 1), (touches[1].x, touches[1].value));

            // Answers the first dialog and lets it close before the next one starts.
            s.Press(Canvas.KEY_SELECT);
            s.scope.Frame(s.m);
            DialogForm.Start(Dialog.DIALOG_INFO, "t", "m", null);
            s.scope.Frame(s.m);
            s.scope.Frame(s.m);
            touches = s.surfaces.view_.TouchComponents.Where(t => t.id == LibraryFormBase.ID_DLGCMD).ToArray();
            Assert.Single(touches);
            // The single area carries the value 0, without VALUE_SELECT.
            Assert.Equal((0, 0, 240, 280, 0), (touches[0].x, touches[0].y, touches[0].width, touches[0].height, touches[0].value));
        }

        [Fact]
        public void Draw_DimsTheScreen_AndDrawsTitleMessageAndCaptions()
        {
            using var s = new DialogScope();
            DialogForm.Start(Dialog.DIALOG_YESNO, "確認", "一行目<br>二行目", null);
            s.scope.Frame(s.m);
            // Keeps only the next frame's calls, so each text is listed once.
            s.scope.g.Calls.Clear();
            s.scope.Frame(s.m);
            List<string> calls = s.scope.g.Calls;
            int dim = calls.IndexOf("fill 0 0 240 280");
            Assert.True(dim >= 0);
            // The colour must be set directly before the fill. It is black with alpha C0, 192 of
            // 255, so about a quarter of the screen below still shows through.
            Assert.Equal("color C0000000", calls[dim - 1]);
            Assert.Equal(new[] { "確認", "一行目", "二行目", "はい", "いいえ" }, s.scope.g.Texts());
        }

        [Fact]
        public void A_line_wider_than_the_box_is_drawn_in_a_smaller_font_and_the_others_as_they_are()
        {
            using var s = new DialogScope();
            // four pixels a character: the box holds 46 of them
            string wide = new string('あ', 60);
            // The wide line needs 60 * 4 = 240 pixels against the 184 available, while the short
            // one fits.
            DialogForm.Start(Dialog.DIALOG_YESNOCANCEL, "データ受信", "短い行<br>" + wide, "ｺｰﾄﾞ入力,いいえ,はい");
            s.scope.Frame(s.m);
            s.scope.g.Calls.Clear();
            s.scope.Frame(s.m);
            List<string> calls = s.scope.g.Calls;
            int shortLine = calls.FindIndex(c => c.StartsWith("text 短い行 ", StringComparison.Ordinal));
            int wideLine = calls.FindIndex(c => c.StartsWith("text " + wide + " ", StringComparison.Ordinal));
            // Take and Skip leave just the call before the short line; Max keeps the count from
            // going negative.
            Assert.DoesNotContain(calls.Take(shortLine).Skip(Math.Max(0, shortLine - 1)), c => c.StartsWith("pushFont", StringComparison.Ordinal));
            // the recording measures every size alike, so the wide line comes down to the smallest font
            Assert.Equal("pushFont " + DialogForm.MIN_LINE_FONT, calls[wideLine - 1]);
            // The font is restored right after the wide line, so the captions drawn next are not
            // shrunk too.
            Assert.Equal("popFont", calls[wideLine + 1]);
            // The wide text appears whole: it is neither cut nor wrapped.
            Assert.Equal(new[] { "データ受信", "短い行", wide, "ｺｰﾄﾞ入力", "いいえ", "はい" }, s.scope.g.Texts());
        }

        /// <summary>Opens a box and presses the hidden key the given number of times.</summary>
        private static DialogForm PressRemoveKey(DialogScope s, int presses)
        {
            DialogForm.Start(Dialog.DIALOG_INFO, "t", "本文", null);
            s.scope.Frame(s.m);
            for (int i = 0; i < presses; i++) s.Press(DialogForm.REMOVE_KEY);
            return s.Top;
        }

        [Fact]
        public void HiddenRemoveGesture_DoesNothingInReleaseBuilds()
        {
            // Declared before the form scope, so it is disposed after it and the records outlast
            // the form.
            using var data = new DataFolder();
            RecordStore.WriteRecord(0, 1, new byte[] { 1 });
            using var s = new DialogScope();
            Config.DEBUG = false;
            // Twice the needed presses, so neither the countdown nor the question may show at any
            // point.
            DialogForm form = PressRemoveKey(s, DialogForm.REMOVE_COUNT * 2);
            Assert.Equal("本文", form.GetMessage());
            Assert.Equal(new[] { "了解" }, form.GetButtonTexts());
            Assert.Equal(new byte[] { 1 }, RecordStore.ReadRecord(0, 1));
        }

        [Theory]
        [InlineData(false)]
        [InlineData(true)]
        public void HiddenRemoveGesture_InDebugBuilds_CountsDownThenAsksFirst(bool yes)
        {
            using var data = new DataFolder();
            RecordStore.WriteRecord(0, 1, new byte[] { 1 });
            using var s = new DialogScope();
            Config.DEBUG = true;
            // Stops five presses short, so the countdown message must read 5.
            DialogForm form = PressRemoveKey(s, DialogForm.REMOVE_COUNT - 5);
            Assert.Equal("セーブデータ削除まで\nあと 5回", form.GetMessage());
            for (int i = 0; i < 5; i++) s.Press(DialogForm.REMOVE_KEY);
            // The same form object now shows the question, with its captions replaced in place
            // rather than by a second dialog.
            Assert.Equal(new[] { "はい", "いいえ" }, form.GetButtonTexts());
            Assert.Equal(new byte[] { 1 }, RecordStore.ReadRecord(0, 1)); // nothing deleted before the answer

            // The highlight starts on いいえ, so a bare select refuses, and deleting takes a
            // deliberate move to はい.
            if (yes) s.Press(Canvas.KEY_LEFT);
            s.Press(Canvas.KEY_SELECT);
            Assert.False(form.IsEndRequested()); // the box stays open with its own buttons
            Assert.Equal(new[] { "了解" }, form.GetButtonTexts());
            if (yes)
            {
                Assert.Equal("セーブデータを削除しました", form.GetMessage());
                // A deleted record reads back as an empty array, not as null.
                Assert.Empty(RecordStore.ReadRecord(0, 1)!);
            }
            else
            {
                // Refusing brings back the original message as well as the button, and the record
                // is untouched.
                Assert.Equal("本文", form.GetMessage());
                Assert.Equal(new byte[] { 1 }, RecordStore.ReadRecord(0, 1));
            }
        }
    }
}
