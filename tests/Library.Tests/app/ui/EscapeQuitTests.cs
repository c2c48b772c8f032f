/*
 * Plays the Escape key against a BackKeyManager: one Step with the key held sets AskedToEnd, the
 * next Execute leaves the question in Dialog.current_, and answering yes leads to zero forms and
 * one quit request. The calls depend on this order.
 */
using venmar.engine;
using venmar.ui;
using venmar.util;
using Xunit;

namespace venmar.tests.Input
{
    [Collection("AppState")]
    public sealed class EscapeQuitTests
    {
        [Fact]
        public void Escape_OnTheMainForm_AsksToEnd_AndYesEndsTheProgram()
        {
            using var s = new InputScope();
            bool gui = Config.GUI_DIALOG;
            try
            {
                Config.GUI_DIALOG = true;
                BackKeyManager m = s.Manager();
                s.keys.held.Add(KeyCode.Escape);
                s.Step();
                s.keys.held.Clear();
                Assert.True(m.AskedToEnd);

                m.Execute();
                Dialog? question = Dialog.current_;
                Assert.NotNull(question);
                Assert.Equal("ゲームを終了します", question!.Text);
                question.Close(Dialog.BUTTON_YES);
                m.Execute();
                m.Execute();
                Assert.Equal(0, m.GetFormsNum());

                Assert.True(s.app.TerminateCheck(false));
                Assert.Equal(1, s.engine.quitRequests);
            }
            finally
            {
                // Config and Dialog keep these in static members that outlive the scope, so they
                // are put back even when an assertion fails.
                Config.GUI_DIALOG = gui;
                Dialog.current_ = null;
            }
        }
    }
}
