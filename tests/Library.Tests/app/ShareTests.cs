/*
 * Tests the sharing helper SNSShareUtil: plain text shares, picture shares that wait for a file,
 * the screenshot share and the picture path. Each test opens a ShareScope first, which swaps the
 * static sheet delegate for a recorder, and then compares the recorded tuples with what was asked
 * for. The sheet, the delay and the browser host are static, so the scope must be disposed before
 * another test runs. The shared xUnit collection keeps these tests from running in parallel with
 * others that use the same state.
 */
using System;
using System.Collections.Generic;
using System.IO;
using System.Threading;
using venmar.tests.Runtime;
using venmar.util;
using Xunit;

namespace venmar.tests.Platform
{
    [Collection("AppState")]
    public class ShareTests
    {
        private sealed class Browser : ISystemBrowser
        {
            public readonly List<string> opened_ = new List<string>();

            public bool Open(string url)
            {
                opened_.Add(url);
                return true;
            }
        }

        /// <summary>Records what reaches the share sheet; puts the sheet, the browser and the delay back afterwards.</summary>
        private sealed class ShareScope : IDisposable
        {
            private readonly AppStateScope app_ = new AppStateScope();
            /// <summary>
            /// Field initialisers run before the constructor body, so the browser and the sheet are
            /// saved here before either can be replaced.
            /// </summary>
            private readonly ISystemBrowser? browser_ = SystemBrowser.Host;
            private readonly Action<string, string, string?> sheet_ = SNSShareUtil.shareSheet_;
            public readonly List<(string text, string url, string? image)> sheets_ = new List<(string, string, string?)>();

            public ShareScope(bool recordSheet = true)
            {
                // Makes the test's own thread the UI thread, so that the test can run queued UI
                // work itself through RunUiTasks.
                IApplication.SetUiThread();
                // With recordSheet false the existing sheet delegate stays in place, and a share
                // runs on to SystemBrowser.Host.
                if (recordSheet) SNSShareUtil.shareSheet_ = (t, u, i) => sheets_.Add((t, u, i));
            }

            public void Dispose()
            {
                SNSShareUtil.shareSheet_ = sheet_;
                SNSShareUtil.shareScreenshotDelay_ = 2000;
                SystemBrowser.Host = browser_;
                app_.Dispose();
            }
        }


        /// <summary>
        /// Null text and null url reach the sheet as empty strings, and each &lt;br&gt; becomes a
        /// newline, the trailing one included.
        /// </summary>
        [Theory]
        [InlineData(null, null, "", "")]
        [InlineData("", "", "", "")]
        [InlineData("一行目<br>二行目<br>", "https://example.com/", "一行目\n二行目\n", "https://example.com/")]
        public void ShareTextOpensTheSheetAtOnceWithoutAPicture(string? text, string? url, string sheetText, string sheetUrl)
        {
            using var scope = new ShareScope();
            SNSShareUtil.ShareText(text, url);
            Assert.Equal(new[] { (sheetText, sheetUrl, (string?)null) }, scope.sheets_);
            Assert.Equal(0, SNSShareUtil.RunningShares);
        }

        [Fact]
        public void OnTheDesktopOnlyAWebLinkLeavesForTheBrowser()
        {
            using var scope = new ShareScope(recordSheet: false);
            var browser = new Browser();
            SystemBrowser.Host = browser;
            SNSShareUtil.ShareText("text", "https://example.com/club");
            SNSShareUtil.ShareText("text", "file:///etc/passwd");
            SNSShareUtil.ShareText("text", null);
            // Three shares give one opened address: the file link and the null url are dropped
            // without reaching the browser.
            Assert.Equal(new[] { "https://example.com/club" }, browser.opened_);
        }

        [Fact]
        public void ThePictureShareOpensOneFrameAfterThePictureIsFirstSeen()
        {
            using var scope = new ShareScope();
            string path = Path.Combine(Path.GetTempPath(), "share-" + Guid.NewGuid().ToString("N") + ".png");
            try
            {
                SNSShareUtil.ShareBehaviour routine = SNSShareUtil.Share("t", "u", path);
                Assert.Equal(1, SNSShareUtil.RunningShares);
                // Frames 1 to 3 pass while the file does not exist, so the share has to stay
                // pending and count as running.
                for (int frame = 1; frame <= 3; frame++) routine.EndOfFrame();
                File.WriteAllBytes(path, new byte[] { 1 });
                routine.EndOfFrame(); // frame 4: first seen
                Assert.Empty(scope.sheets_);
                routine.EndOfFrame(); // frame 5: the sheet opens
                Assert.Equal(new[] { ("t", "u", (string?)path) }, scope.sheets_);
                Assert.True(routine.IsDone);
                Assert.Equal(0, SNSShareUtil.RunningShares);
                // A further frame after completion must not open the sheet a second time.
                routine.EndOfFrame();
                Assert.Single(scope.sheets_);
            }
            finally
            {
                File.Delete(path);
            }
        }

        [Fact]
        public void TheSwitchedOffScreenshotShareOnlyReportsCompletionLater()
        {
            using var scope = new ShareScope();
            SNSShareUtil.shareScreenshotDelay_ = 10;
            SNSShareUtil.ShareScreenshot("t", "https://example.com/", null);

            int completed = 0;
            SNSShareUtil.ShareScreenshot("t", "https://example.com/", () => completed++);
            Assert.Equal(0, completed);
            // The five second limit turns a completion that never comes into a failed assertion
            // instead of an endless loop.
            long end = Environment.TickCount64 + 5000;
            while (completed == 0 && Environment.TickCount64 < end)
            {
                IApplication.RunUiTasks();
                Thread.Sleep(1);
            }
            Assert.Equal(1, completed);
            Assert.Empty(scope.sheets_);
        }

        /// <summary>
        /// An absolute path comes back unchanged. A bare name is placed in venmarworks under the
        /// part of the data path before /Android, here /storage/emulated/0.
        /// </summary>
        [Theory]
        [InlineData("/home/player/Pictures/a.png", "/data/user/files", "/home/player/Pictures/a.png")]
        [InlineData("a.png", "/storage/emulated/0/Android/data/club/files", "/storage/emulated/0/venmarworks/a.png")]
        public void ThePicturePathIsWhereTheCaptureSavedIt(string file, string dataPath, string expected)
        {
            using var scope = new ShareScope();
            // Constructed for its side effect: ImagePath afterwards works from this data path,
            // although the instance is dropped.
            new IApplication(dataPath);
            Assert.Equal(expected, SNSShareUtil.ImagePath(file));
        }
    }
}
