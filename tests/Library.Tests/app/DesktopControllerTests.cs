/*
 * Checks the review link, the keyboard-map link, glyph inversion and button truth of
 * SteamInputManager, and the startup error texts of XboxManager. The constructor swaps the static
 * preference store and browser for in-memory fakes and resets the manager's static fields, and
 * Dispose puts the saved values back. xUnit builds a new instance for each test, so that pair runs
 * around every one of them. Because the state is shared by the whole process, the class belongs to
 * the AppState collection, whose tests do not run in parallel with each other.
 */
using venmar.surface;
using System;
using System.Collections.Generic;
using venmar.engine;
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

            /// <summary>
            /// Answers true as if the page had opened, and keeps the addresses in call order so
            /// that a test can compare the whole list.
            /// </summary>
            public bool Open(string url)
            {
                opened.Add(url);
                return true;
            }
        }

        /// <summary>A one-row image over the recording backend holding the ARGB pixels.</summary>
        private static Image PixelImage(params int[] argb)
        {
            Image image = Image.CreateImage(argb.Length, 1, Image.Format.ARGB32, Image.Filter.Point);
            image.SetARGBPixels(0, 0, argb.Length, 1, argb, 0);
            return image;
        }

        private static int[] Pixels(Image image) => image.GetARGBPixels(0, 0, image.width_, image.height_, null, 0)!;

        /// <summary>How often the image's texture has been uploaded.</summary>
        private static int Uploads(Image image) => ((RecordingTexture)image.GetImage()!).ApplyCount;

        /// <summary>
        /// Field initialisers run before the constructor body, so the values saved below are the
        /// ones from before the fakes go in. The scope is made first and disposed last.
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
            // With -1 the review answer counts as not read yet, so the next IsReviewDone asks the
            // store again.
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
            // Asking before the click matters: it fixes the answer "not done" in
            // steamThanksState_, so the click changes only the store.
            Assert.False(SteamInputManager.IsReviewDone());
            SteamInputManager.OnReviewButtonTouch(new TouchEvent(TouchEvent.TYPE_CLICK, null));
            Assert.Equal(1, prefs_.GetInt(SteamInputManager.PREF_STEAM_REVIEW, 0));
            Assert.True(prefs_.Saves > 0);
            // The link has the ms-windows-store scheme, so it does not reach the browser, yet the
            // click is stored all the same.
            Assert.Empty(fake_.opened);
            // Read once per run: the stored answer shows at the next start.
            Assert.False(SteamInputManager.IsReviewDone());
            SteamInputManager.steamThanksState_ = -1;
            Assert.True(SteamInputManager.IsReviewDone());
        }

        [Fact]
        public void KeyboardMapClick_OpensTheMapPageInTheLanguage_OnlyWithAHost()
        {
            var click = new TouchEvent(TouchEvent.TYPE_CLICK, null);
            SteamInputManager.OnKeyboardButtonTouch(click);
            Assert.Empty(fake_.opened);

            SteamInputManager.ControllerMapHost = "https://pad.example/";
            // The host is set by now, so the single address expected below also proves that an
            // enter event opens nothing.
            SteamInputManager.OnKeyboardButtonTouch(new TouchEvent(TouchEvent.TYPE_ENTER, null));
            SteamInputManager.OnKeyboardButtonTouch(click);
            Assert.Equal(new[] { "https://pad.example/xbox/?_lh=" + Language.GetLanguageCode() + "#controlmap" }, fake_.opened);
        }

        [Fact]
        public void CreateVisibility_InvertsAWhiteGlyph_AndLeavesADarkerOneAlone()
        {
            using IDisposable backend = DrawBackend.Use(new RecordingDrawBackend());
            // Each colour channel becomes 255 minus itself and alpha stays: 0xE6 is 230, 255 - 230
            // = 25, which is 0x19. The fully transparent third pixel is neither changed nor
            // counted as dark.
            Image white = PixelImage(unchecked((int)0xFFFFFFFF), unchecked((int)0x80E6E6E6), 0x00123456);
            int uploads = Uploads(white);
            SteamInputManager.Button.CreateVisibility(white);
            Assert.Equal(new[] { unchecked((int)0xFF000000), unchecked((int)0x80191919), 0x00123456 }, Pixels(white));
            Assert.Equal(uploads + 1, Uploads(white));

            // One visible pixel with one channel at 0xE0 is enough to leave the whole image alone,
            // its pure white pixel included, and to save the texture upload.
            Image dark = PixelImage(unchecked((int)0xFFFFFFFF), unchecked((int)0xFFE0FFFF));
            uploads = Uploads(dark);
            SteamInputManager.Button.CreateVisibility(dark);
            Assert.Equal(new[] { unchecked((int)0xFFFFFFFF), unchecked((int)0xFFE0FFFF) }, Pixels(dark));
            Assert.Equal(uploads, Uploads(dark));
            white.Dispose();
            dark.Dispose();
        }

        [Fact]
        public void Buttons_AreFalseWithoutAController_AndTheirTruthIsTheirState()
        {
            SteamInputManager.Button b = SteamInputManager.Buttons.Select;
            Assert.Equal("A", b.Name);
            // The button itself serves as the condition, so its own conversion is tested and not
            // whether the reference is null.
            Assert.False(b ? true : false);
            Assert.True(!b);
            Assert.False(b.Check());
            Assert.False(SteamInputManager.HasController());
            Assert.Null(SteamInputManager.GetDPadImage());
        }

        [Fact]
        public void StartupErrorDialog_TitleCarriesTheCodeInLowerHex()
        {
            // 0x8015DC12 does not fit a positive int, so the cast makes it negative; the title
            // must still show the eight hex digits without a sign.
            Assert.Equal("Xbox Live 8015dc12", XboxManager.ErrorDialogTitle("Xbox Live", unchecked((int)0x8015DC12)));
            Assert.Equal(("起動に失敗しました", "再試行"), XboxManager.ErrorDialogTexts());
        }
    }
}
