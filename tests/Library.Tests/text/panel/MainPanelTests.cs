/*
 * Plays a user of the text-entry panel and checks which text the caller gets back. Session
 * prepares the static state, shows the panel and records the callback in Result and Calls. A test
 * types through the recording application, and FepPanel.Update then hands the input to the panel,
 * which either calls back or opens a warning Dialog. Closing that dialog opens the entry again, so
 * a test can confirm a second time within the same session.
 */
using System;
using System.Linq;
using venmar.panel;
using venmar.tests.Frame;
using venmar.tests.Platform;
using venmar.tests.Text;
using venmar.ui;
using venmar.util;
using zbt.panel;
using Xunit;

namespace venmar.tests.Panel
{
    /// <summary>The text-entry panel over the desktop's drawn input panel, the player played by the test.</summary>
    [Collection("AppState")]
    public class MainPanelTests
    {
        private sealed class Session : IDisposable
        {
            /// <summary>
            /// The scopes are opened in this order, with the language last, and Dispose closes them
            /// in reverse.
            /// </summary>
            private readonly FrameScope frame_ = new FrameScope();
            private readonly PlatformScope platform_ = new PlatformScope();
            private readonly LanguageScope language_;
            public readonly RecordingApp App;
            public readonly Canvas Canvas;
            public readonly MainPanel Panel;
            /// <summary>
            /// Starts with a text no callback delivers, because null is a real result: it is what
            /// going back gives.
            /// </summary>
            public string? Result = "(not called)";
            public int Calls;

            public Session(string defaultText, int maxLength, int inputMode, int language = 0)
            {
                language_ = new LanguageScope(language, language == 0 ? "ja-JP" : "en-US");
                // Both switches are set before the panel is shown, so that input and warnings run
                // through the drawn GUI the test can operate.
                Config.GUI_INPUTPANEL = true;
                Config.GUI_DIALOG = true;
                // the bridge may still hold the application of an earlier start
                VenmarPlugin.ResetCaches();
                App = new RecordingApp();
                Canvas = Canvas.GetInstance();
                // The panel takes the soft keys away while it is open, so there must be captions
                // in place beforehand to see them return.
                Canvas.SetSoftLabel("戻る", "メニュー", "x", "y");
                Canvas.UpdateSoftLabel();
                // every character 5 pixels, a "w" 8
                MainPanel.measure_ = s => s.Sum(c => c == 'w' ? 8 : 5);
                // The measuring function has to be in place by now, since outside Japanese the
                // panel derives its width limit from it.
                Panel = new MainPanel("名前を入力", defaultText, maxLength, inputMode, null);
                Panel.Show(Canvas, r =>
                {
                    Result = r;
                    Calls++;
                });
            }

            /// <summary>The player types <paramref name="text"/> and confirms.</summary>
            public void Confirm(string text)
            {
                // Doubles as the check that the entry is open, which matters for the second
                // Confirm after a rejection.
                Assert.Equal(IApplication.GUI_MODE_INPUT, App.guiMode_);
                App.inputText_ = text;
                App.EndGUI_InputOK();
                // The OK alone delivers nothing; this update passes the text on to the panel and,
                // if it is accepted, to the callback.
                Assert.True(FepPanel.Update());
            }

            public void Dispose()
            {
                // These are static, so a dialog or panel left open by a failed test would
                // otherwise show up in the next one.
                MainPanel.measure_ = null;
                Dialog.current_ = null;
                FepPanel.current_ = null;
                language_.Dispose();
                platform_.Dispose();
                frame_.Dispose();
            }
        }

        [Fact]
        public void UnchangedDefault_ComesBackAsPassed_AndTheSoftKeysReturn()
        {
            using Session s = new Session("たろう\b", 8, TextBox.KANA);
            // The trailing \b is a mark, not something to edit, so the player sees the default
            // without it. Confirmed unchanged, the text returns with the mark it was passed with.
            Assert.Equal("たろう", s.App.inputText_);
            Assert.Equal(new string?[] { "", "", null, null }, Enumerable.Range(0, 4).Select(s.Canvas.GetSoftLabel).ToArray());

            s.Confirm("たろう");
            Assert.Equal(("たろう\b", 1), (s.Result, s.Calls));
            // The restored captions become readable only after this update.
            s.Canvas.UpdateSoftLabel();
            Assert.Equal(new string?[] { "戻る", "メニュー", "x", "y" }, Enumerable.Range(0, 4).Select(s.Canvas.GetSoftLabel).ToArray());
        }

        /// <summary>
        /// In KANA mode a changed text gets a trailing \b, and a line break becomes a space. ALPHA
        /// and NUMBER add no mark, and ALPHA shows that outer spaces are cut.
        /// </summary>
        [Theory]
        [InlineData(TextBox.KANA, "はなこ", "はなこ\b")]
        [InlineData(TextBox.KANA, "一\n二", "一 二\b")]
        [InlineData(TextBox.ALPHA, "  Hana  ", "Hana")]          // no end mark, trimmed
        [InlineData(TextBox.NUMBER, "12", "12")]
        public void ChangedText_IsMarkedUnlessTheEndMarkIsOff(int mode, string typed, string expected)
        {
            using Session s = new Session("たろう", 8, mode);
            s.Confirm(typed);
            Assert.Equal(expected, s.Result);
            Assert.Null(Dialog.Current);
        }

        [Fact]
        public void EndMarkSwitchedOff_LeavesNoTrailingMark()
        {
            using Session s = new Session("たろう", 8, TextBox.KANA);
            s.Panel.SetEndMark(false);
            s.Confirm("じろう");
            Assert.Equal("じろう", s.Result);
        }

        /// <summary>
        /// With limit 8 a full-width character counts two, so あいうえお takes 10, and the message
        /// halves the limit to 4 full-width characters. With limit 3 the message speaks of plain
        /// characters.
        /// </summary>
        [Theory]
        [InlineData(8, " \b \u3000", "名前を入力して下さい")]
        [InlineData(8, "\u200B\u200B", "名前を入力して下さい")]      // zero-width spaces show nothing
        [InlineData(8, "\u3164\u2060", "名前を入力して下さい")]
        [InlineData(8, "a/b", "システムの都合上 / | < > は使えません")]
        [InlineData(8, "a/';", "システムの都合上 '; は使えません")]   // the later test wins
        [InlineData(8, "あいうえお", "全角4文字以内にして下さい")]          // 10 half-width units
        [InlineData(3, "abcd", "3文字以内にして下さい")]
        public void Rejection_ExplainsItself_AndOpensThePanelAgain(int limit, string typed, string message)
        {
            using Session s = new Session("たろう", limit, TextBox.KANA);
            s.Confirm(typed);
            // A rejected text must not reach the caller; the dialog is the only reaction.
            Assert.Equal(0, s.Calls);
            Dialog dialog = Assert.IsType<Dialog>(Dialog.Current);
            Assert.Equal((Dialog.DIALOG_WARNING, "ﾒｯｾｰｼﾞ", message), (dialog.Kind, dialog.Title, dialog.Text));

            dialog.Close(Dialog.BUTTON_OK);
            s.Confirm("よしこ");
            // よしこ passes under both limits: 6 half-width units within 8, and 3 characters within
            // 3. The single call shows that the rejected attempt was never reported later.
            Assert.Equal(("よしこ\b", 1), (s.Result, s.Calls));
        }

        [Fact]
        public void Back_GivesNoText_AndGuardsTheKeys()
        {
            using Session s = new Session("たろう", 8, TextBox.KANA);
            s.App.EndGUI_InputCancel();
            // Reset after the cancel and before the update, so the guard checked below can only
            // come from the panel handling the back.
            s.Canvas.inputGuardTime_ = 0;
            // the guard runs 100 ms from the back, measured from a time before it (a loaded machine may take
            // longer than that between the back and the check)
            long before = JSystem.GameTimeMillis();
            Assert.True(FepPanel.Update());
            Assert.Equal((null, 1), (s.Result, s.Calls));
            Assert.True(s.Canvas.inputGuardTime_ >= before + 100, "guard until " + s.Canvas.inputGuardTime_ + ", back at " + before);
        }

        [Fact]
        public void OutsideJapanese_TheLimitIsTheDrawnWidth()
        {
            // 8 × "w" = 64 pixels, × 1.3 = 83: a 17-letter default (85) is cut to 16 letters
            using Session s = new Session("abcdefghijklmnopq", 8, TextBox.KANA, 1);
            // 64 × 1.3 is 83.2 and is cut to 83. Sixteen letters take 80 pixels and fit, the
            // seventeenth would make 85.
            Assert.Equal(83, s.Panel.maxWidth_);
            Assert.Equal("abcdefghijklmnop", s.App.inputText_);

            // The full default is too wide when typed, even though the caller itself passed it.
            s.Confirm("abcdefghijklmnopq");
            Assert.NotNull(Dialog.Current);
            Assert.Equal(0, s.Calls);
            Dialog.Current!.Close(Dialog.BUTTON_OK);

            // the cut default counts as unchanged: the caller gets its own text back
            s.Confirm("abcdefghijklmnop");
            Assert.Equal("abcdefghijklmnopq", s.Result);
        }
    }
}
