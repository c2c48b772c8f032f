/*
 * Tests the review request and the account deletion form by pressing keys and stepping frames in a
 * DialogScope. The review tests cover when ReviewManager shows its form, what deciding does and
 * how the window is drawn. The deletion tests walk the form page by page to a request that runs on
 * a worker thread, which a scripted service holds back until the test releases it. The form takes
 * up the worker's result in a later frame, so those tests release, wait, step a frame and then
 * check. Static settings changed on the way have to be put back for the next test.
 */
using System;
using System.Diagnostics;
using System.Threading;
using venmar.tests.Records;
using venmar.ui;
using venmar.util;
using Xunit;
using DialogScope = venmar.tests.Forms.DialogTests.DialogScope;

namespace venmar.tests.Forms
{
    [Collection("AppState")]
    public class ReviewAndAccountFormTests
    {
        /// <summary>Preferences in memory for the review scheduler, put back afterwards.</summary>
        private sealed class Prefs : IDisposable
        {
            /// <summary>
            /// Read by the initialiser before the constructor installs the memory store, so Dispose
            /// returns the earlier store.
            /// </summary>
            private readonly IPreferenceStore old_ = PlayerPrefs.Store;
            public Prefs() => PlayerPrefs.Store = new venmar.tests.Platform.MemoryPrefs();
            public void Dispose() => PlayerPrefs.Store = old_;
        }

        /// <summary>
        /// Clears the manager's static fields and leaves PlayerPrefs alone. That makes it serve two
        /// ends: a clean start for each test, and an imitation of a restart where nothing but the
        /// preferences survives.
        /// </summary>
        private static void ResetReviewManager()
        {
            ReviewManager.initialized_ = false;
            ReviewManager.form_ = null;
            ReviewManager.wait_ = 0;
        }

        [Fact]
        public void ReviewManager_StartAtOnce_PushesWithoutFadeAndFinishes_ASecondStartDoesNothing()
        {
            using var prefs = new Prefs();
            using var s = new DialogScope();
            ResetReviewManager();
            try
            {
                // With -1 the form is already on top when Start returns, with no call to Update,
                // and the finished state is already stored.
                ReviewManager.Start(-1);
                ReviewForm form = Assert.IsType<ReviewForm>(s.m.GetTopForm());
                Assert.Equal(-1, form.fadeFrame_);
                Assert.True(ReviewManager.IsFinish());
                Assert.Equal(ReviewManager.STATE_FINISH, PlayerPrefs.GetInt(ReviewManager.PREF_STATE, 0));

                int forms = s.m.GetFormsNum();
                // The count was taken with the request still open, so a repeated start is tested
                // both with the same argument and with a positive wait.
                ReviewManager.Start(-1);
                ReviewManager.Start(5);
                Assert.Equal(forms, s.m.GetFormsNum());
            }
            finally
            {
                ResetReviewManager();
            }
        }

        [Fact]
        public void ReviewManager_WaitsItsFrames_ThenShowsOnce_AndAfterARestartShowsAtOnce()
        {
            using var prefs = new Prefs();
            using var s = new DialogScope();
            ResetReviewManager();
            try
            {
                // A wait of 3 gives false, false, true: the third Update shows the form, and the
                // one after it returns false again because the request was shown.
                ReviewManager.Start(3);
                Assert.False(ReviewManager.Update());
                Assert.False(ReviewManager.Update());
                Assert.True(ReviewManager.Update());
                // A form shown after a wait has a fade frame of 0, where the immediate start gives
                // -1.
                Assert.Equal(0, Assert.IsType<ReviewForm>(s.m.GetTopForm()).fadeFrame_);
                Assert.False(ReviewManager.Update());

                // A restart while waiting: the wait is not kept, so the next step shows the request.
                ReviewManager.Reset();
                ReviewManager.Start(100);
                // Drops the 100 frames held in the static field while the preferences stay. The
                // next Update therefore returns true on its first call and not on its hundredth.
                ResetReviewManager();
                Assert.True(ReviewManager.Update());
            }
            finally
            {
                ResetReviewManager();
            }
        }

        [Fact]
        public void ReviewForm_DecideOpensTheReviewAddressOnce_ThenCloses()
        {
            using var prefs = new Prefs();
            using var s = new DialogScope();
            string? oldUrl = Config.URL_REVIEW;
            ResetReviewManager();
            try
            {
                Config.URL_REVIEW = "https://example.com/review";
                var form = new ReviewForm(240, 280, LibraryFormBase.ID_DLGCMD);
                s.m.Push(form);
                s.scope.Frame(s.m);
                s.Press(Canvas.KEY_SELECT);
                // The first press sets the result, marks the review as finished and leaves the
                // form open. It takes the second press to close it.
                Assert.Equal(ReviewForm.RESLUT_REVIEW, form.result_);
                Assert.True(form.IsAlive());
                Assert.True(ReviewManager.IsFinish());
                s.Press(Canvas.KEY_SELECT);
                Assert.False(form.IsAlive());
                // Single fails on two entries, so it also shows that the closing press did not
                // open the address again.
                string opened = Assert.Single(s.opened);
                // Compares the beginning only, which leaves room for anything the form appends to
                // the address.
                Assert.StartsWith("https://example.com/review", opened, StringComparison.Ordinal);
            }
            finally
            {
                Config.URL_REVIEW = oldUrl;
                ResetReviewManager();
            }
        }

        /// <summary>Keeps the destination and source of every stretched image piece.</summary>
        private sealed class PieceGraphics : Graphics
        {
            /// <summary>
            /// Filled in drawing order, which the comparison relies on. Positions and sizes are cut
            /// to whole numbers, and the source size is not kept.
            /// </summary>
            public readonly System.Collections.Generic.List<(int x, int y, int w, int h, int sx, int sy)> pieces_ = new();
            public override int GetOriginX() => 0;
            public override int GetOriginY() => 0;
            public override void PushOrigin(float x, float y, bool concat) { }
            public override void PopOrigin() { }
            public override void FillRect(float x, float y, float width, float height) { }
            public override void DrawString(string? text, float x, float y, int anchor) { }
            public override void DrawScaledImage(Image image, float dx, float dy, float width, float height, int sx, int sy, int swidth, int sheight)
                => pieces_.Add(((int)dx, (int)dy, (int)width, (int)height, sx, sy));
        }

        [Fact]
        public void ReviewForm_BuildsItsWindowFromNineStretchedPiecesAndATitleStrip()
        {
            using var s = new DialogScope();
            var index = venmar.tests.Resources.VenmarlibContentTests.LoadedSet.Instance.Resource;
            ResourceManager? kept = Venmarlib.resource;
            try
            {
                var form = new ReviewForm(240, 280, LibraryFormBase.ID_DLGCMD);
                s.m.Push(form);
                s.scope.Frame(s.m);
                // Set after the frame and just before the draw, so the window is painted with the
                // loaded images. The finally block puts the former set back.
                Venmarlib.resource = index;
                var g = new PieceGraphics();
                using (venmar.engine.DrawBackend.Use(new venmar.engine.RecordingDrawBackend(240, 280))) form.Draw(g);
                // Centre 120, 140: corners 16 square, edges and middle stretched to 168 by 98, the strip 20 high.
                Assert.Equal(new[]
                {
                    (20, 75, 16, 16, 0, 0), (36, 75, 168, 16, 16, 0), (204, 75, 16, 16, 32, 0),
                    (20, 91, 16, 98, 0, 16), (36, 91, 168, 98, 16, 16), (204, 91, 16, 98, 32, 16),
                    (20, 189, 16, 16, 0, 32), (36, 189, 168, 16, 16, 32), (204, 189, 16, 16, 32, 32),
                    (20, 75, 16, 20, 0, 48), (36, 75, 168, 20, 16, 48), (204, 75, 16, 20, 32, 48),
                }, g.pieces_.GetRange(0, 12).ToArray());
            }
            finally
            {
                Venmarlib.resource = kept;
            }
        }

        /// <summary>The service whose account request answers as scripted.</summary>
        private sealed class AccountService : VenmarBase
        {
            /// <summary>
            /// Called once the gate has opened. It may throw, which stands for a request that fails
            /// instead of being refused.
            /// </summary>
            public Func<bool> answer_ = () => true;
            public int requests_;
            /// <summary>Each request waits for one release, so that the test sees the form while it runs.</summary>
            public readonly SemaphoreSlim gate_ = new SemaphoreSlim(0);

            public override bool ConnectUser(string? mode, string? other)
            {
                // The limit of five seconds keeps a worker from blocking for good when a test ends
                // without releasing it.
                gate_.Wait(5000);
                // Counted before the answer, so a request that throws is included. The increment
                // is atomic because the worker makes it while the test thread owns the service.
                Interlocked.Increment(ref requests_);
                return answer_();
            }

            public override string GetUserId() => "user1";
            public override string GetFriendId() => "friend1";
            public override void Save() { }
            public override void SaveAll() { }
        }

        /// <summary>Lets the pending request answer and waits until the worker has ended.</summary>
        private static void ReleaseWorker(AccountService service, AccountDeleteForm form)
        {
            // The semaphore remembers the release, so it does not matter whether the worker has
            // reached its wait yet. The loop below gives up silently after five seconds, and a
            // worker that is still running then shows up in the caller's own checks.
            service.gate_.Release();
            var clock = Stopwatch.StartNew();
            while (form.GetThreadState() == AccountDeleteForm.THSTATE_RUN && clock.ElapsedMilliseconds < 5000) Thread.Sleep(1);
        }

        /// <summary>Opens the deletion form and walks it to the request: yes, four locks open, delete, yes.</summary>
        private static AccountDeleteForm WalkToTheRequest(DialogScope s, AccountService service)
        {
            var form = new AccountDeleteForm(AccountDeleteForm.TYPE_GAME_ACCOUNT, "delete", null, LibraryFormBase.ID_DLGCMD, LibraryFormBase.ID_SWITCH);
            s.m.Push(form);
            s.scope.Frame(s.m);
            // Left moves the choice to yes before select confirms it. The final question further
            // down needs the same pair of keys.
            s.Press(Canvas.KEY_LEFT);
            s.Press(Canvas.KEY_SELECT);
            Assert.Equal(AccountDeleteForm.PAGE_1_FOURCORNERS, form.GetPage());
            // Each index opens one lock. All four must be open before the yes set below is
            // accepted.
            for (int i = 0; i < 4; i++) form.SetTouchValue(LibraryFormBase.VALUE_BOOL, i);
            form.SetTouchValue(LibraryFormBase.VALUE_SELECT, AccountDeleteForm.SELECT_YES);
            s.Press(Canvas.KEY_SELECT);
            Assert.Equal(AccountDeleteForm.PAGE_2_FINALANSWER, form.GetPage());
            s.Press(Canvas.KEY_LEFT);
            s.Press(Canvas.KEY_SELECT);
            Assert.Equal(AccountDeleteForm.PAGE_3_DELETE, form.GetPage());
            // On return the worker has its answer, but the form is still on the delete page until
            // the caller steps a frame.
            ReleaseWorker(service, form);
            return form;
        }

        [Fact]
        public void AccountDeletion_Accepted_RemovesTheSaves_ThenTheNoticeClosesEveryForm()
        {
            using var data = new DataFolder();
            RecordStore.WriteRecord(0, 1, new byte[] { 7 });
            using var s = new DialogScope();
            var service = new AccountService();
            AccountDeleteForm form = WalkToTheRequest(s, service);
            // This frame lets the form take up the accepted result, remove the saves and move to
            // the exit page.
            s.scope.Frame(s.m);
            Assert.Equal(AccountDeleteForm.PAGE_4_EXIT, form.GetPage());
            // A removed record reads back as an empty array, not as null.
            Assert.Empty(RecordStore.ReadRecord(0, 1)!);
            Assert.Equal(new[] { "了解" }, form.GetButtonTexts());

            s.Press(Canvas.KEY_SELECT);
            Assert.Equal(AccountDeleteForm.RESLUT_DELETE, form.result_);
            Assert.Equal(0, s.m.GetFormsNum());
        }

        [Theory]
        [InlineData(false)] // the server refuses
        [InlineData(true)]  // the request fails
        public void AccountDeletion_RefusedOrFailed_KeepsTheSaves_AndDecliningTheRetryClosesTheForm(bool throws)
        {
            using var data = new DataFolder();
            RecordStore.WriteRecord(0, 1, new byte[] { 7 });
            using var s = new DialogScope();
            var service = new AccountService();
            // Both cases must end in the same failure state: false as a returned refusal, the
            // exception as a request that broke off.
            service.answer_ = () => throws ? throw new InvalidOperationException("offline") : false;
            AccountDeleteForm form = WalkToTheRequest(s, service);
            Assert.Equal(AccountDeleteForm.THSTATE_FAILURE, form.GetThreadState());
            s.scope.Frame(s.m);
            // The byte written above is still there, so a failed request has not touched the save.
            Assert.Equal(new byte[] { 7 }, RecordStore.ReadRecord(0, 1));

            // The retry dialog is checked after a second frame; the one before it lets the form
            // react to the failure.
            s.scope.Frame(s.m);
            Assert.IsType<DialogForm>(s.m.GetTopForm());
            // "はい" retries the request once more.
            s.Press(Canvas.KEY_SELECT);
            s.scope.Frame(s.m);
            Assert.Same(form, s.m.GetTopForm());
            // The state can be seen as running because the gate holds the new request until the
            // release below.
            Assert.Equal(AccountDeleteForm.THSTATE_RUN, form.GetThreadState());
            ReleaseWorker(service, form);
            // One request came from the walk and one from the retry.
            Assert.Equal(2, service.requests_);
            s.scope.Frame(s.m);
            s.scope.Frame(s.m);
            Assert.IsType<DialogForm>(s.m.GetTopForm());
            // Right moves the choice away from yes, so select now declines the retry.
            s.Press(Canvas.KEY_RIGHT);
            s.Press(Canvas.KEY_SELECT);
            s.scope.Frame(s.m);
            s.scope.Frame(s.m);
            Assert.False(form.IsAlive());
            // The form closes from the delete page and never gets to the exit page, which is
            // reached when a request is accepted.
            Assert.Equal(AccountDeleteForm.PAGE_3_DELETE, form.GetPage());
            Assert.Equal(new byte[] { 7 }, RecordStore.ReadRecord(0, 1));
        }

        [Fact]
        public void LockPage_KeepsTheDeleteButtonInactiveUntilAllFourAreOpen_AndLocksAgainOnReentry()
        {
            using var s = new DialogScope();
            var form = new AccountDeleteForm(AccountDeleteForm.TYPE_GAME_ACCOUNT, "delete", null, LibraryFormBase.ID_DLGCMD, LibraryFormBase.ID_SWITCH);
            s.m.Push(form);
            s.scope.Frame(s.m);
            s.Press(Canvas.KEY_LEFT);
            s.Press(Canvas.KEY_SELECT);
            for (int i = 0; i < 3; i++) form.SetTouchValue(LibraryFormBase.VALUE_BOOL, i);
            // A value of 1 means the lock is still closed. Locks 0 to 2 were opened above and
            // number 3 was not.
            Assert.Equal(1, form.GetTouchValue(LibraryFormBase.VALUE_BOOL, 3));
            Assert.DoesNotContain(s.surfaces.view_.TouchComponents, t => t.id == LibraryFormBase.ID_DLGCMD);
            // Tries the key route as well: choosing yes and pressing select must leave the page
            // unchanged while one lock is closed.
            form.SetTouchValue(LibraryFormBase.VALUE_SELECT, AccountDeleteForm.SELECT_YES);
            s.Press(Canvas.KEY_SELECT);
            Assert.Equal(AccountDeleteForm.PAGE_1_FOURCORNERS, form.GetPage());

            form.SetTouchValue(LibraryFormBase.VALUE_BOOL, 3);
            Assert.True(form.IsDeleteEnabled());
            // The touch components are looked at after a new frame, so that the view shows the
            // button in its enabled state.
            s.scope.Frame(s.m);
            Assert.Contains(s.surfaces.view_.TouchComponents, t => t.id == LibraryFormBase.ID_DLGCMD && t.value == LibraryFormBase.VALUE_SELECT);

            // Back to the warning and in again: all four are locked once more.
            s.Press(Canvas.KEY_SOFT2);
            Assert.Equal(AccountDeleteForm.PAGE_0_SELECT, form.GetPage());
            s.Press(Canvas.KEY_LEFT);
            s.Press(Canvas.KEY_SELECT);
            Assert.Equal(AccountDeleteForm.PAGE_1_FOURCORNERS, form.GetPage());
            // Entering the page again must close the locks, or the earlier opening would let the
            // user skip this step.
            Assert.False(form.IsDeleteEnabled());
        }

        [Fact]
        public void Password_IsSixteenDigitsOfTheIdsDigest()
        {
            using var s = new DialogScope();
            var service = new AccountService();
            var form = new AccountDeleteForm();
            Config.DEBUG = false;
            // The friend id comes before the user id in the hashed text. A SHA-256 digest has 64
            // hex digits, of which those at index 22 to 37 are used.
            string sha256 = Convert.ToHexString(System.Security.Cryptography.SHA256.HashData(System.Text.Encoding.UTF8.GetBytes("friend1user1"))).ToLowerInvariant();
            Assert.Equal(sha256.Substring(22, 16), form.MakePassword());
            Config.DEBUG = true;
            string sha1 = Convert.ToHexString(System.Security.Cryptography.SHA1.HashData(System.Text.Encoding.UTF8.GetBytes("friend1user1"))).ToLowerInvariant();
            // With the debug flag on the digest is SHA-1. Its 40 hex digits still hold the same
            // range, as 22 + 16 = 38.
            Assert.Equal(sha1.Substring(22, 16), form.MakePassword());
        }
    }
}
