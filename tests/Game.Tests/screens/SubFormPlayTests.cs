using System;
using System.Linq;
using venmar.engine;
using venmar.ui;
using venmar.util;
using Xunit;
using game.screens;
using game.view;
using game.rules.core;

namespace game.tests.screens
{
    /// <summary>A player in front of the game: a question opens over a screen, is answered with keys and with a tap, then a wait and a notice follow.</summary>
    [Collection("Core")]
    public sealed class SubFormPlayTests : IDisposable
    {
        private readonly SubFormRig rig_ = new SubFormRig();

        public void Dispose() => rig_.Dispose();

        [Fact]
        public void APlayerAnswersAQuestionWithKeysThenWithATapAndSitsThroughAWaitAndANotice()
        {
            var screen = new Opener();
            SubForm first = SubForm.MakeDialog("練習しますか？", SubForm.DIALOG_YESNO, screen.Answer);
            SubForm second = SubForm.MakeDialog("もう一度？", SubForm.DIALOG_YESNO, 1, screen.Answer);
            SubForm wait = SubForm.MakeWait(5);
            SubForm notice = SubForm.MakeDialog("終わりました");
            screen.Open(first).Open(second).Open(wait).Open(notice);
            SubFormRig.Forms.Push(screen);
            rig_.Frames(2);

            // the question is on the screen, drawn over the screen below it
            Assert.Same(first, SubFormRig.Top);
            Assert.True(rig_.Drew(Texts.LT("練習しますか？")), rig_.AllTexts());
            Assert.True(rig_.Drew(Backdrop.TEXT), rig_.AllTexts());
            Assert.NotEmpty(rig_.Backend.OfKind(DrawKind.Quad));

            // keys: right to "いいえ", select
            SubFormRig.Press(Canvas.KEY_RIGHT);
            rig_.Frames(2);
            SubFormRig.Press(Canvas.KEY_SELECT);
            rig_.Frames(2);
            Assert.Equal(new[] { 1 }, screen.Answers);
            Assert.Same(second, SubFormRig.Top);

            // a tap on "はい" of the next question, whose cursor starts on "いいえ"
            var yes = SubFormRig.Touch(GameView.ID_DLGSEL, GameView.VALUE_SELECT | 0)!;
            Assert.NotNull(yes);
            SubFormRig.Tap(yes);
            rig_.Frames(2);
            Assert.Equal(new[] { 1, 0 }, screen.Answers);

            // the wait holds the stack, then the notice closes with the back key and answers nothing
            Assert.Same(wait, SubFormRig.Top);
            rig_.Frames(5);
            Assert.Same(notice, SubFormRig.Top);
            Assert.True(rig_.Drew(Texts.LT("終わりました")), rig_.AllTexts());
            SubFormRig.Press(Canvas.KEY_SOFT2);
            rig_.Frames(2);
            Assert.Equal(new[] { 1, 0, -1, -1 }, screen.Answers);
            Assert.Same(screen, SubFormRig.Top);
            Assert.Null(Dialog.current_);
        }
    }
}
