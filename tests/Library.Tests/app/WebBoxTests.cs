/*
 * Checks how the web box opens pages, answers page and platform messages, and closes. Tests that
 * go through WebBox.Create install the recording Browser as SystemBrowser.Host and compare the
 * addresses it gathered, while tests that construct a box with the Gree flag feed it page events
 * by hand. The host, the box list and the behaviour are static state, so a test that touches them
 * opens its scopes first. The AppState collection keeps these tests from running in parallel with
 * others that share that state.
 */
using System;
using System.Collections.Generic;
using venmar.tests.Forms;
using venmar.tests.Platform;
using venmar.util;
using Xunit;

namespace venmar.tests.App
{
    [Collection("AppState")]
    public class WebBoxTests
    {
        private sealed class Browser : ISystemBrowser
        {
            public readonly List<string> Opened = new List<string>();
            public bool Open(string url) { Opened.Add(url); return true; }
        }

        /// <summary>
        /// WebList is static and a test may end with its box undisposed, so the list is emptied on
        /// entry and again on exit.
        /// </summary>
        private sealed class ListScope : IDisposable
        {
            public ListScope() => WebBox.WebList.Clear();
            public void Dispose() => WebBox.WebList.Clear();
        }

        [Fact]
        public void OnTheDesktop_ABoxOpensThePageInTheSystemBrowser_OverHttps_AndBackClosesIt()
        {
            using var scope = new PlatformScope();
            // Without a host, Create answers null for either flag, so callers must be ready for no
            // box.
            SystemBrowser.Host = null;
            Assert.Null(WebBox.Create(null, WebBoxFlags.None));
            Assert.Null(WebBox.Create(null, WebBoxFlags.Old));

            var browser = new Browser();
            SystemBrowser.Host = browser;
            WebBox box = WebBox.Create(null, WebBoxFlags.None)!;
            Assert.True(box.Fullscreen);

            // Both schemes are rewritten, the one in front and the one inside the query value, and
            // the browser receives the rewritten address.
            box.LoadUrl("http://bonus.example/in?back=http://club.example/top");

            Assert.Equal("https://bonus.example/in?back=https://club.example/top", box.Url);
            Assert.Equal(new[] { box.Url }, browser.Opened);
            Assert.Equal(WebBox.LoadingStates.Success, box.LoadingState);
            Assert.NotNull(WebBox.WebBoxBehaviour.Find());

            box.Back();
            Assert.True(box.IsDispose());
            Assert.Null(WebBox.WebBoxBehaviour.Find());
            // A second Back on a disposed box must neither throw nor revive it.
            box.Back();
            Assert.True(box.IsDispose());
        }

        [Fact]
        public void ThePlatformsCloseMessage_CallsTheCallbackAndDisposesTheBox()
        {
            using var scope = new PlatformScope();
            SystemBrowser.Host = new Browser();
            var closed = new List<string?>();
            WebBox box = WebBox.Create(m => closed.Add(m), WebBoxFlags.None)!;

            WebBox.WebBoxBehaviour.Find()!.OnWebViewClose("done");

            Assert.Equal(new string?[] { "done" }, closed);
            Assert.True(box.IsDispose());
            Assert.Null(WebBox.WebBoxBehaviour.Find());
        }

        /// <summary>
        /// The word before the first '@' is matched without regard to case, and only that '@'
        /// splits, so "?q=x@y" keeps its own. The language parameter joins with '?' or, where a
        /// query exists, with '&amp;'. A file address is neither opened nor handed to OnMessage.
        /// </summary>
        [Theory]
        [InlineData("JUMP@https://shop.example/item", "https://shop.example/item?_lh=ja-JP", null)]
        [InlineData("jump@https://a.example/?q=x@y", "https://a.example/?q=x@y&_lh=ja-JP", null)]
        [InlineData("jumpx@https://shop.example/", null, "jumpx@https://shop.example/")]
        [InlineData("close", null, "close")]
        [InlineData("jump@file:///etc/passwd", null, null)]
        public void PageMessages_JumpOpensTheRestOutside_OthersGoWholeToTheHandler(string text, string? opened, string? message)
        {
            using var scope = new PlatformScope();
            using var list = new ListScope();
            var browser = new Browser();
            SystemBrowser.Host = browser;
            var box = new WebBox(null, WebBoxFlags.Gree);
            var messages = new List<string>();
            box.OnMessage = messages.Add;

            box.OnJS(text);

            Assert.Equal(opened == null ? Array.Empty<string>() : new[] { opened }, browser.Opened);
            Assert.Equal(message == null ? Array.Empty<string>() : new[] { message }, messages);
        }

        [Fact]
        public void TheFirstPageEventDecidesTheLoad_AnotherDoesNotChangeIt()
        {
            using var scope = new PlatformScope();
            using var list = new ListScope();
            var box = new WebBox(null, WebBoxFlags.Gree);
            var events = new List<string>();
            box.OnLoadSuccess = t => events.Add("ok " + t);
            box.OnLoadFailure = t => events.Add("fail " + t);
            Assert.False(box.Fullscreen);

            box.LoadUrl("https://bonus.example/");
            Assert.Equal(WebBox.LoadingStates.Loading, box.LoadingState);
            box.OnError("timeout");
            box.OnLoaded("https://bonus.example/");
            Assert.Equal(WebBox.LoadingStates.Failure, box.LoadingState);

            // Loading again lets one new event decide. In a dialog message the first character is
            // the outcome, 1 for success, and the rest is the text passed on, so "0late" comes
            // after the decision and leaves no entry.
            box.LoadUrl("https://bonus.example/");
            box.OnDialogMessage("1https://bonus.example/");
            box.OnDialogMessage("0late");

            Assert.Equal(WebBox.LoadingStates.Success, box.LoadingState);
            Assert.Equal(new[] { "fail timeout", "ok https://bonus.example/" }, events);
            Assert.False(box.Visible());
        }

        [Fact]
        public void AFullScreenOutsideComponentBox_TakesTheBackKeyBeforeTheForms_AndLeavesTheList()
        {
            using var scope = new FormScope();
            using var list = new ListScope();
            var m = scope.Manager();
            var s = new Script();
            m.Push(s.Form("A"));
            m.Execute();
            // A Gree box does not start full screen, so the flag is set here to make it claim the
            // back key.
            var box = new WebBox(null, WebBoxFlags.Gree) { Fullscreen = true };
            box.LoadUrl("https://bonus.example/");
            Assert.Single(WebBox.WebList);
            Assert.Equal(0, WebBox.WebList[0].Key);
            s.Clear();

            m.ProcessBackKey();

            Assert.True(box.IsDispose());
            Assert.Empty(WebBox.WebList);
            Assert.Empty(s.Log());

            // With the box gone, the next back key reaches form A.
            m.ProcessBackKey(false);
            Assert.Equal(new[] { "A.back" }, s.Log());
        }

        [Fact]
        public void FlagsTellEveryBitOfTheFlag()
        {
            Assert.True(WebBoxFlagsExtension.HasFlag(WebBoxFlags.Old | WebBoxFlags.Gree, WebBoxFlags.Gree));
            // Old shares one bit with the pair asked for, so a test for any common bit would
            // wrongly pass here.
            Assert.False(WebBoxFlagsExtension.HasFlag(WebBoxFlags.Old, WebBoxFlags.Old | WebBoxFlags.Gree));
        }
    }
}
