/*
 * Drives the connecting screen, request screen, keyboard form and language button frame by frame
 * through one SubFormRig. Pauses, answers and outcomes come from static hooks such as
 * ConnectForm.sleepMillis_ and KeyboardForm.show_, which the fields save before the constructor
 * changes anything and Dispose puts back. Screens are pushed on the shared form stack, frames are
 * run until a condition holds, and then the stack or the outcome is checked.
 */
using System;
using System.Threading;
using game.rules.core;
using game.screens;
using game.screens.online;
using venmar.ui;
using venmar.util;
using Xunit;

namespace game.tests.screens.online
{
    /// <summary>The connecting screen, the request screen, the keyboard form and the language button.</summary>
    [Collection("Core")]
    public sealed class OnlineFormsTests : IDisposable
    {
        private readonly SubFormRig rig_ = new SubFormRig();
        private readonly int sleep_ = ConnectForm.sleepMillis_;
        private readonly Action<string, string, int, zbt.panel.MainPanel.OnFinishMethod> keyboard_ = KeyboardForm.show_;

        public OnlineFormsTests()
        {
            ConnectForm.sleepMillis_ = 0;
        }

        public void Dispose()
        {
            ConnectForm.sleepMillis_ = sleep_;
            KeyboardForm.show_ = keyboard_;
            rig_.Dispose();
        }

        private void FramesUntil(Func<bool> done)
        {
            // Gives up after 300 frames, with a short sleep after each so other threads can get
            // on. The condition is evaluated once more by the assert, so it must be repeatable and
            // free of side effects.
            for (int i = 0; i < 300 && !done(); i++)
            {
                rig_.Frames(1);
                Thread.Sleep(2);
            }
            Assert.True(done());
        }

        [Fact]
        public void The_connecting_screen_closes_when_its_worker_ends_also_when_it_ended_before_the_push()
        {
            ConnectForm waiting = new ConnectForm();
            SubFormRig.Forms.Push(waiting);
            rig_.Frames(3);
            Assert.Same(waiting, SubFormRig.Top);
            waiting.Close();
            rig_.Frames(2);
            Assert.DoesNotContain(waiting, SubFormRig.Alive());

            // the worker was done before the screen came up: its first frame closes it all the same
            ConnectForm late = new ConnectForm();
            late.Close();
            SubFormRig.Forms.Push(late);
            rig_.Frames(3);
            Assert.DoesNotContain(late, SubFormRig.Alive());
        }

        // A screen that draws the connecting indicator in its own frame, as the restore of purchases does; it
        // says when it starts to draw.
        private sealed class IndicatorScreen : MyFormBase
        {
            public readonly ManualResetEventSlim Drawing = new ManualResetEventSlim();

            public IndicatorScreen() : base(AppData.FORMID_DEBUG)
            {
            }

            public override void Draw(Graphics g)
            {
                base.Draw(g);
                // Signalled before DrawConnect, so the waiting worker is released ahead of the
                // indicator's pause and not after it.
                Drawing.Set();
                ConnectForm.DrawConnect(g);
            }
        }

        [Fact]
        public void A_worker_that_ends_while_another_screen_draws_the_indicator_still_closes_its_connecting_screen()
        {
            IndicatorScreen under = new IndicatorScreen();
            SubFormRig.Forms.Push(under);
            ConnectForm waiting = new ConnectForm();
            SubFormRig.Forms.Push(waiting);
            rig_.Frames(3);
            Assert.Same(waiting, SubFormRig.Top);

            // the indicator pauses in its frame; the worker ends during that pause
            ConnectForm.sleepMillis_ = 1000;
            // The frames already run have set the event; without this reset the worker would start
            // at once instead of in the next frame.
            under.Drawing.Reset();
            Thread worker = new Thread(() =>
            {
                under.Drawing.Wait();
                // 200 ms after the signal falls well inside the 1000 ms pause, so Close is called
                // while the frame is still being drawn.
                Thread.Sleep(200);
                waiting.Close();
            });
            worker.Start();
            rig_.Frames(1);
            // Close has returned once the join is over, so the two frames that follow are enough
            // to judge whether the screen went away.
            worker.Join();
            ConnectForm.sleepMillis_ = 0;
            rig_.Frames(2);
            Assert.DoesNotContain(waiting, SubFormRig.Alive());
        }

        [Fact]
        public void The_request_screen_hands_its_outcome_on_and_shows_a_failure_only_when_asked()
        {
            HttpForm.ResultData? got = null;
            // With no request to run, the outcome still arrives and counts as a success.
            HttpForm nothing = new HttpForm(null, (f, d) => got = d);
            SubFormRig.Forms.Push(nothing);
            FramesUntil(() => got != null);
            Assert.True(got!.Succeed);
            Assert.DoesNotContain(nothing, SubFormRig.Alive());

            got = null;
            // With ProcessError off, the exception travels to the callback inside the result, and
            // no dialog takes the top of the stack.
            HttpForm failing = new HttpForm((f, d) => throw new InvalidOperationException("down"), (f, d) => got = d) { ProcessError = false };
            SubFormRig.Forms.Push(failing);
            FramesUntil(() => got != null);
            Assert.False(got!.Succeed);
            Assert.IsType<InvalidOperationException>(got.Exception);
            Assert.IsNotType<SubForm>(SubFormRig.Top);

            got = null;
            // ProcessError keeps its default here: the failure becomes a dialog, and the callback
            // has not been called while that dialog is up.
            HttpForm told = new HttpForm((f, d) => throw new InvalidOperationException("down"), (f, d) => got = d);
            SubFormRig.Forms.Push(told);
            FramesUntil(() => SubFormRig.Top is SubForm { type_: SubForm.TYPE_DIALOG });
            Assert.Null(got);
        }

        [Theory]
        [InlineData(null, false, "いまの名前")]
        [InlineData("いまの名前", true, "いまの名前")]
        [InlineData("あたらしい", true, "あたらしい")]
        public void The_keyboard_form_keeps_the_answer_or_the_initial_text(string? answer, bool changed, string result)
        {
            // The replaced keyboard answers within the call itself. A null answer keeps the
            // initial text and counts as no change, while the same text given back counts as a
            // change.
            KeyboardForm.show_ = (title, text, max, done) => done(answer);
            KeyboardForm form = KeyboardForm.MakeKeyboardForm(7, "名前", "いまの名前", 8);
            SubFormRig.Forms.Push(form);
            FramesUntil(() => form.resultText_ != null);
            Assert.Equal((changed, result, 7), (form.isChange_, form.resultText_, form.inputID_));
            Assert.Equal(-1, new KeyboardForm().inputID_);
        }

        /// <summary>
        /// The anchor is a sum of one horizontal and one vertical bit on a 240 by 280 area. 20 is 4
        /// + 16, right and top, so x is 240 - 20 = 220 and y is 20; 66 is 2 + 64, centre and
        /// bottom, so x is 120 and y is 280 - 20 = 260.
        /// </summary>
        [Theory]
        [InlineData(20, 220, 20)]
        [InlineData(66, 120, 260)]
        [InlineData(1 | 16, 20, 20)]
        [InlineData(2 | 32, 120, 140)]
        public void The_language_button_sits_where_its_anchor_puts_it(int anchor, int x, int y)
        {
            Assert.Equal(new[] { x, y }, LanguageForm.ButtonPosition(240, 280, anchor));
        }

        /// <summary>
        /// Each refused row breaks one condition: no server host, then http, then a file address.
        /// The allowed row has different hosts for pack and server, so the two need not match.
        /// </summary>
        [Theory]
        [InlineData("https://packs.example/pack.csv", "", false)]
        [InlineData("http://packs.example/pack.csv", "https://server.example/", false)]
        [InlineData("file:///etc/passwd", "https://server.example/", false)]
        [InlineData("https://packs.example/pack.csv", "https://server.example/", true)]
        public void A_custom_pack_comes_only_over_https_from_a_configured_server(string url, string host, bool allowed)
        {
            game.rules.core.AppData hub = game.rules.core.AppData.GetInstance();
            if (hub.sysSave_ == null)
            {
                hub.InitSystemSaveData();
            }
            VenmarService service = VenmarService.GetInstance();
            service.Reboot();
            service.Init(game.rules.core.AppData.APPLI_VERSION, host, host, null, 0);
            try
            {
                Assert.Equal(allowed, LanguageForm.IsDownloadAllowed(url));
            }
            finally
            {
                // The service is a shared instance, so this row's host must not stay in it for
                // later tests, even when the assert fails.
                service.Reboot();
                service.Init(game.rules.core.AppData.APPLI_VERSION, "", "", null, 0);
            }
        }
    }
}
