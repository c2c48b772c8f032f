/*
 * Tests the text input panel: how its parts are collected, how text width is counted, and how it
 * opens, is polled and reports a button. Start makes a panel FepPanel.Current and opens either the
 * device's screen, through VenmarPlugin.Plugin, or the application's drawn panel, depending on
 * Config. Update is then polled; it returns true once, when the input has ended, after passing the
 * pressed button to ComponentAction. NamePanel records those buttons, and InputScreen stands in
 * for the device. The settings are static, so each test must set them before Start.
 */
using System;
using System.Collections.Generic;
using venmar.panel;
using venmar.util;
using Xunit;

namespace venmar.tests.Platform
{
    /// <summary>
    /// Config, VenmarPlugin.Plugin and FepPanel.Current are static, so these tests must not run
    /// beside others of the collection.
    /// </summary>
    [Collection("AppState")]
    public class FepPanelTests
    {
        /// <summary>
        /// A complete panel: title, text box and two buttons. Add sorts the parts by type, and the
        /// order of the buttons matters, as the first becomes the positive btn1_ and the second the
        /// negative btn2_.
        /// </summary>
        private sealed class NamePanel : FepPanel
        {
            public readonly List<Component> Pressed = new List<Component>();

            public NamePanel(string text)
            {
                Add(new Label("名前を入力"));
                Add(new TextBox(text, 20, 1, TextBox.ALPHA));
                Add(new Button("決定"));
                Add(new Button("戻る"));
            }

            public override void ComponentAction(Component c, int type, int param)
            {
                Assert.Equal(BUTTON_PRESSED, type);
                Pressed.Add(c);
            }
        }

        /// <summary>The device's input screen, answering in the plugin's string-list format.</summary>
        private sealed class InputScreen : IAndroidPlugin
        {
            public string? Started;
            public bool Done;
            /// <summary>
            /// The first entry is the label of the pressed button, or null for a cancel, and the
            /// second is the text. GetInputPanelResult packs both into one string, which the panel
            /// has to unpack.
            /// </summary>
            public string?[] Answer = { null, null };

            public void StartInputPanel(string? title, string? text, int mode, string? positive, string? negative, int maxLength)
                => Started = $"{title}|{text}|{mode}|{positive}|{negative}|{maxLength}";
            public bool IsInputPanelFinish() => Done;
            public string? GetInputPanelResult() => venmar.native.util.StringUtil.GetString(Answer);
        }

        /// <summary>
        /// Printable ASCII and half-width kana count 1 and everything else 2, including tab and
        /// line feed. For example, a full-width A followed by a plain B gives 2 + 1 = 3.
        /// </summary>
        [Theory]
        [InlineData("abc", 3)]
        [InlineData("ｱｲｳ", 3)]
        [InlineData("漢字", 4)]
        [InlineData("\t", 2)]
        [InlineData("\n", 2)]
        [InlineData("ＡB", 3)]
        [InlineData("", 0)]
        public void StringLength_CountsHalfWidthAsOne(string s, int expected)
        {
            Assert.Equal(expected, FepPanel.GetStringLength(s));
        }

        /// <summary>
        /// Tests both sides of each limit: the accepted ranges are U+0020 to U+007E and U+FF61 to
        /// U+FF9F, ends included.
        /// </summary>
        [Theory]
        [InlineData('\u001F', false)]
        [InlineData(' ', true)]
        [InlineData('~', true)]
        [InlineData('\u007F', false)]
        [InlineData('\uFF60', false)]
        [InlineData('\uFF61', true)]
        [InlineData('\uFF9F', true)]
        [InlineData('\uFFA0', false)]
        public void SimpleChara_IsPrintableAsciiOrHalfWidthKana(char c, bool expected)
        {
            Assert.Equal(expected, FepPanel.IsSimpleChara(c));
        }

        [Fact]
        public void Parts_KeepTheirTexts_AndTheThirdButtonReplacesTheSecond()
        {
            // Backspace characters are removed, not carried out; carrying them out would leave
            // "a". The mode and length passed to the constructor don't set mode_ and maxLength_,
            // so callers need SetInputMode and SetMaxLength.
            var box = new TextBox("ab\bc\b", 20, 1, TextBox.ALPHA);
            Assert.Equal("abc", box.GetText());
            Assert.Equal(TextBox.KANA, box.mode_);
            Assert.Equal(0, box.maxLength_);

            var panel = new NamePanel("x");
            var third = new Button("やめる");
            // Adding null is ignored and takes no button place, so the next button still replaces
            // btn2_ and leaves btn1_ alone.
            panel.Add(null);
            panel.Add(third);
            Assert.Equal("決定", panel.btn1_!.label_);
            Assert.Same(third, panel.btn2_);
            Assert.Equal(60, third.GetWidth());
            Assert.Equal(240, panel.GetHeight());
        }

        [Fact]
        public void DeviceScreen_Confirmed_CopiesTheTextAndReportsThePositiveButton()
        {
            using var scope = new PlatformScope();
            Config.APPLI_TYPE = Config.APPLITYPE_ANDROID;
            Config.GUI_INPUTPANEL = false;
            var screen = new InputScreen();
            VenmarPlugin.Plugin = screen;
            var panel = new NamePanel("ta\bro");
            panel.text_!.SetInputMode(TextBox.ALPHA);
            panel.text_.SetMaxLength(8);

            panel.Start();
            Assert.Same(panel, FepPanel.Current);
            // Shows what the device gets: title, text without its backspace, mode, both labels and
            // maximum length. The 1 and the 8 come from the two setters above.
            Assert.Equal("名前を入力|taro|1|決定|戻る|8", screen.Started);
            Assert.False(FepPanel.Update());
            Assert.Empty(panel.Pressed);

            screen.Done = true;
            // The first entry matches the label of btn1_, and that is what marks the input as
            // confirmed.
            screen.Answer = new[] { "決定", "hanako" };
            Assert.True(FepPanel.Update());
            // The finished panel is no longer current, so the next Update has nothing to do and
            // returns false instead of reporting the button again.
            Assert.Null(FepPanel.Current);
            Assert.Equal("hanako", panel.text_.GetText());
            Assert.Equal(new Component[] { panel.btn1_! }, panel.Pressed);
            Assert.False(FepPanel.Update());
        }

        [Fact]
        public void DeviceScreen_Cancelled_ReportsTheNegativeButtonAndStillCopiesTheText()
        {
            using var scope = new PlatformScope();
            Config.APPLI_TYPE = Config.APPLITYPE_ANDROID;
            Config.GUI_INPUTPANEL = false;
            // With null in place of the label the negative button is reported, yet "jiro" is
            // copied into the text box. Callers can't take an unchanged text as the sign of a
            // cancel.
            VenmarPlugin.Plugin = new InputScreen { Done = true, Answer = new string?[] { null, "jiro" } };
            var panel = new NamePanel("taro");
            panel.Start();
            Assert.True(FepPanel.Update());
            Assert.Equal(new Component[] { panel.btn2_! }, panel.Pressed);
            Assert.Equal("jiro", panel.text_!.GetText());
        }

        [Fact]
        public void DrawnPanel_OnTheDesktop_OpensTheApplicationsInputPanelAndReadsItsAnswer()
        {
            using var frame = new venmar.tests.Frame.FrameScope();
            using var scope = new PlatformScope();
            Config.GUI_INPUTPANEL = true;
            // The panel isn't given this application, so creating it is enough for Start to find
            // it.
            var app = new venmar.tests.Frame.RecordingApp();

            var confirmed = new NamePanel("taro");
            confirmed.Start();
            Assert.Equal(IApplication.GUI_MODE_INPUT, app.guiMode_);
            Assert.Equal(("名前を入力", "taro"), (app.inputTitle_, app.inputText_));
            // The application's panel is still open, so polling must not finish until one of the
            // EndGUI_Input calls has been made.
            Assert.False(FepPanel.Update());
            app.inputText_ = "hanako";
            app.EndGUI_InputOK();
            Assert.True(FepPanel.Update());
            Assert.Equal("hanako", confirmed.text_!.GetText());
            Assert.Equal(new Component[] { confirmed.btn1_! }, confirmed.Pressed);

            var cancelled = new NamePanel("jiro");
            cancelled.Start();
            app.inputText_ = "typed";
            app.EndGUI_InputCancel();
            Assert.True(FepPanel.Update());
            // Here a cancel discards what was typed and keeps the old text, unlike the device
            // screen, which copies it even then.
            Assert.Equal("jiro", cancelled.text_!.GetText());
            Assert.Equal(new Component[] { cancelled.btn2_! }, cancelled.Pressed);
        }

        [Fact]
        public void BlockingShow_IsRefusedWhileTheDrawnPanelIsOn()
        {
            using var scope = new PlatformScope();
            Config.GUI_INPUTPANEL = true;
            var panel = new NamePanel("taro");
            // Show waits for the result itself, while the drawn panel needs the caller to keep
            // polling. It throws before the panel becomes current, so nothing has to be cleaned
            // up.
            var error = Assert.Throws<InvalidOperationException>(() => panel.Show());
            Assert.Equal("\t\t<<< DA ME DEATH >>>\tCustom Keyboard Change! [A]\t\t", error.Message);
            Assert.Null(FepPanel.Current);
        }

        [Fact]
        public void WithoutAnInputScreen_ThePanelClosesAsCancelled()
        {
            using var scope = new PlatformScope();
            Config.GUI_INPUTPANEL = false;
            var shown = new NamePanel("taro");
            // Show has already reported the negative button when it returns, so no Update is
            // needed.
            shown.Show();
            Assert.Equal(new Component[] { shown.btn2_! }, shown.Pressed);
            Assert.Equal("taro", shown.text_!.GetText());

            var started = new NamePanel("jiro");
            started.Start();
            // Start only stores the text here; the cancel is reported by the first Update, which
            // leaves the text box as it was.
            Assert.Equal("jiro", VenmarPlugin.fepText_);
            Assert.True(FepPanel.Update());
            Assert.Equal(new Component[] { started.btn2_! }, started.Pressed);
            Assert.Equal("jiro", started.text_!.GetText());
        }

        [Fact]
        public void InTheEditor_TheFirstPollAfterStartNeverFinishes()
        {
            using var scope = new PlatformScope();
            Config.GUI_INPUTPANEL = false;
            Config.HOSTREL_EDITOR = true;
            var panel = new NamePanel("taro");
            panel.Start();
            // The same set-up outside the editor finishes on the first poll. In the editor it
            // takes a second one, and the button is still reported just once.
            Assert.False(FepPanel.Update());
            Assert.True(FepPanel.Update());
            Assert.Single(panel.Pressed);
        }

        [Fact]
        public void APanelMissingAPart_FailsAtStart()
        {
            using var scope = new PlatformScope();
            var panel = new NamePanel("taro");
            // Takes away a part after construction. Start checks for it before setting Current, so
            // a failed start leaves no half-open panel for Update to poll.
            panel.btn2_ = null;
            Assert.Throws<InvalidOperationException>(() => panel.Start());
            Assert.Null(FepPanel.Current);
        }
    }
}
