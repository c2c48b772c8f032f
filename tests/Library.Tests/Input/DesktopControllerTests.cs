/*
 * Checks the desktop controller code: the store review link and its remembered answer, the
 * keyboard map page, the inverting of button glyphs, button state with no controller, and the
 * startup error texts. The code under test keeps its state in statics, so the constructor puts in
 * an in-memory preference store and a recording browser, and Dispose puts the earlier values back.
 * xUnit builds a new instance for each test case, so every case runs between those two steps. The
 * tests then read their results from the fakes: saved preferences, opened addresses and uploaded
 * pixels.
 */
using System;
using System.Collections.Generic;
using venmar.tests.Platform;
using venmar.tests.Runtime;
using venmar.ui;
using venmar.util;
using Xunit;

namespace venmar.tests.Input
{
    [Collection("AppState")]
    public sealed class DesktopControllerTests : IDisposable
    {
        private sealed class Browser : ISystemBrowser
        {
            public readonly List<string> opened = new List<string>();

            public bool Open(string url)
            {
                opened.Add(url);
                return true;
            }
        }

        /// <summary>An image whose pixels live in an array.</summary>
        private sealed class PixelImage : Image
        {
            public int[] pixels;
            public int uploads;

            public PixelImage(params int[] argb)
            {
                pixels = argb;
                width = argb.Length;
                height = 1;
            }

            /// <summary>
            /// Reads from the start of the array whatever x and y are, so it only serves reads of
            /// the whole one-row image.
            /// </summary>
            public override void GetARGBPixels(int x, int y, int w, int h, int[] dst, int offset) => Array.Copy(pixels, 0, dst, offset, w * h);

            public override void SetARGBPixels(int x, int y, int w, int h, int[] src, int offset)
            {
                // The copy keeps later changes to the caller's buffer out of the result; the
                // rectangle and offset are ignored, so src must hold the whole image.
                pixels = (int[])src.Clone();
                uploads++;
            }
        }

        /// <summary>
        /// Field initialisers run before the constructor's body, so the store, browser and product
        /// id are captured here before the fakes replace them.
        /// </summary>
        private readonly AppStateScope scope_ = new AppStateScope();
        private readonly IPreferenceStore store_ = PlayerPrefs.Store;
        private readonly MemoryPrefs prefs_ = new MemoryPrefs();
        private readonly ISystemBrowser? browser_ = SystemBrowser.Host;
        private readonly Browser fake_ = new Browser();
        private readonly string productId_ = Config.MAINPRODUCT_ID;

        public DesktopControllerTests()
        {
            PlayerPrefs.Store = prefs_;
            SystemBrowser.Host = fake_;
            // -1 stands for an answer not yet read, so each test's first IsReviewDone looks in its
            // own store.
            SteamInputManager.steamThanksState_ = -1;
            SteamInputManager.ControllerMapHost = null;
        }

        public void Dispose()
        {
            SteamInputManager.steamThanksState_ = -1;
            SteamInputManager.ControllerMapHost = null;
            Config.MAINPRODUCT_ID = productId_;
            SystemBrowser.Host = browser_;
            PlayerPrefs.Store = store_;
            // Made first, so released last, after the statics captured under it are back.
            scope_.Dispose();
        }

        [Theory]
        [InlineData("", "ms-windows-store://pdp/")]
        [InlineData("9NABC123", "ms-windows-store://pdp/?productid=9NABC123")]
        public void ReviewLink_CarriesTheProductIdOnlyWhenSet(string id, string url)
        {
            Config.MAINPRODUCT_ID = id;
            Assert.Equal(url, SteamInputManager.ReviewUrl());
        }

        [Fact]
        public void ReviewClick_RemembersIt_AndTheStoreLinkIsRefusedAsNoWebAddress()
        {
            // This first call also caches the "no" that the click below leaves standing.
            Assert.False(SteamInputManager.IsReviewDone());
            SteamInputManager.OnReviewButtonTouch(new TouchEvent(TouchEvent.TYPE_CLICK, 0, 0, null));
            Assert.Equal(1, prefs_.GetInt(SteamInputManager.PREF_STEAM_REVIEW, 0));
            Assert.True(prefs_.Saves > 0);
            Assert.Empty(fake_.opened);
            // Read once per run: the stored answer shows at the next start.
            Assert.False(SteamInputManager.IsReviewDone());
            // Dropping the cached answer plays the part of a restart.
            SteamInputManager.steamThanksState_ = -1;
            Assert.True(SteamInputManager.IsReviewDone());
        }

        [Fact]
        public void KeyboardMapClick_OpensTheMapPageInTheLanguage_OnlyWithAHost()
        {
            var click = new TouchEvent(TouchEvent.TYPE_CLICK, 0, 0, null);
            SteamInputManager.OnKeyboardButtonTouch(click);
            Assert.Empty(fake_.opened);

            SteamInputManager.ControllerMapHost = "https://pad.example/";
            // Only a click may open the page: had the enter event done so too, the list would hold
            // two addresses.
            SteamInputManager.OnKeyboardButtonTouch(new TouchEvent(TouchEvent.TYPE_ENTER, 0, 0, null));
            SteamInputManager.OnKeyboardButtonTouch(click);
            Assert.Equal(new[] { "https://pad.example/xbox/?_lh=" + Language.GetLanguageCode() + "#controlmap" }, fake_.opened);
        }

        [Fact]
        public void CreateVisibility_InvertsAWhiteGlyph_AndLeavesADarkerOneAlone()
        {
            // Colour channels are inverted and alpha is kept: 0xFF - 0xE6 = 0x19, so 0x80E6E6E6
            // becomes 0x80191919. The pixel with zero alpha neither changes nor stops the
            // inversion, dark as its colour is.
            var white = new PixelImage(unchecked((int)0xFFFFFFFF), unchecked((int)0x80E6E6E6), 0x00123456);
            SteamInputManager.Button.CreateVisibility(white);
            Assert.Equal(new[] { unchecked((int)0xFF000000), unchecked((int)0x80191919), 0x00123456 }, white.pixels);
            Assert.Equal(1, white.uploads);

            // One visible pixel with a red of 0xE0 is enough to leave the whole image alone, its
            // white pixel included.
            var dark = new PixelImage(unchecked((int)0xFFFFFFFF), unchecked((int)0xFFE0FFFF));
            SteamInputManager.Button.CreateVisibility(dark);
            Assert.Equal(0, dark.uploads);
        }

        [Fact]
        public void Buttons_AreFalseWithoutAController_AndTheirTruthIsTheirState()
        {
            SteamInputManager.Button b = SteamInputManager.Buttons.Select;
            Assert.Equal("A", b.Name);
            Assert.False(b ? true : false);
            Assert.True(!b);
            Assert.False(b.Check());
            Assert.False(SteamInputManager.HasController());
            Assert.Null(SteamInputManager.GetDPadImage());
        }

        [Fact]
        public void StartupErrorDialog_TitleCarriesTheCodeInLowerHex()
        {
            // The code is negative as an int, yet must print as its eight hex digits without a
            // sign.
            Assert.Equal("Xbox Live 8015dc12", XboxManager.ErrorDialogTitle("Xbox Live", unchecked((int)0x8015DC12)));
            Assert.Equal(("起動に失敗しました", "再試行"), XboxManager.ErrorDialogTexts());
        }
    }
}
