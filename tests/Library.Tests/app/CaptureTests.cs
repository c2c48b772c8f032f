/*
 * Checks the steps by which FormManagerBase prepares a screenshot: choosing the table of target
 * sizes, parsing one table entry, working out the height to capture and naming the file. These are
 * static functions, so they are called directly with plain values. The last test goes through
 * Capture() on a real manager and makes the engine fail, to show that a failed start leaves no
 * pause or capture state behind. Tests that change Config put the old value back in a finally
 * block.
 */
using System;
using venmar.util;
using Xunit;
using venmar.tests.support;

namespace venmar.tests.Forms
{
    [Collection("AppState")]
    public class CaptureTests
    {
        /// <summary>
        /// The first two screens get one entry of their own size, while 1080 by 2400 gets two
        /// larger targets, whose width and height change places in landscape.
        /// </summary>
        [Theory]
        [InlineData(1280, 720, false, new[] { "1280:720,_1280_720_switch" })]
        [InlineData(1920, 1080, true, new[] { "1920:1080,_1920_1080_androidLand" })]
        [InlineData(1080, 2400, false, new[] { "1290:2796,_i67", "2048:2732,_iPro" })]
        [InlineData(2400, 1080, true, new[] { "2796:1290,_i67", "2732:2048,_iPro" })]
        public void DefaultTable_FollowsTheScreenAndTheLayout(int w, int h, bool landscape, string[] expected)
        {
            bool saved = Config.LANDSCAPE_GAME;
            try
            {
                Config.LANDSCAPE_GAME = landscape;
                Assert.Equal(expected, FormManagerBase.DefaultCaptureTables(w, h));
            }
            finally
            {
                Config.LANDSCAPE_GAME = saved;
            }
        }

        /// <summary>
        /// Blanks around numbers and suffix are dropped, an entry that starts with the comma has no
        /// size and reports 0 by 0, and one without a comma has an empty suffix.
        /// </summary>
        [Theory]
        [InlineData("1280:720,_1280_720_switch", true, 1280, 720, "_1280_720_switch")]
        [InlineData(" 2048 : 2732 , _iPro ", true, 2048, 2732, "_iPro")]
        [InlineData(",_share", false, 0, 0, "_share")]
        [InlineData("640:480", true, 640, 480, "")]
        public void TableEntry_GivesTheSizeAndTheSuffix(string entry, bool hasSize, int w, int h, string suffix)
        {
            var e = FormManagerBase.CaptureEntry.Parse(entry);
            Assert.Equal(hasSize, e.HasSize);
            Assert.Equal(w, e.Width);
            Assert.Equal(h, e.Height);
            Assert.Equal(suffix, e.Suffix);
        }

        [Theory]
        [InlineData("1280x720,_bad")]
        [InlineData("0:720,_zero")]
        [InlineData("-5:720,_negative")]
        [InlineData("a:b,_letters")]
        public void TableEntry_ThatCannotBeRead_FailsTheCapture(string entry)
        {
            // ThrowsAny also accepts exceptions derived from FormatException, so only the family
            // of the error is fixed here.
            Assert.ThrowsAny<FormatException>(() => FormManagerBase.CaptureEntry.Parse(entry));
        }

        /// <summary>
        /// The height is the image width times the target's height over its width, rounded down:
        /// 1080 * 2732 / 2048 = 1440.7 gives 1440, below the 2400 there are, so the picture is
        /// cropped. 2400 * 2732 / 2048 gives 3201, more than 1080, so it is padded.
        /// </summary>
        [Theory]
        [InlineData(1080, 2400, 2048, 2732, 1440, false)]
        [InlineData(2400, 1080, 2048, 2732, 3201, true)]
        [InlineData(1280, 720, 1280, 720, 720, false)]
        public void ScreenshotHeight_WithTheTargetsShape_DecidesCropOrBlackPadding(int imageW, int imageH,
            int targetW, int targetH, int height, bool padded)
        {
            int h = FormManagerBase.CaptureHeight(imageW, targetW, targetH);
            Assert.Equal(height, h);
            Assert.Equal(padded, h > imageH);
        }

        [Fact]
        public void FileName_CarriesTheProductNumberAndTheSuffix()
        {
            int pid = Config.PID;
            try
            {
                Config.PID = 7;
                // The number is filled with zeros to three digits, and a longer one such as 1234
                // is kept whole. The {date} mark is still unreplaced in the returned name.
                Assert.Equal("{date}_gm007_1280_720_switch.png", FormManagerBase.CaptureFileName("_1280_720_switch"));
                Config.PID = 1234;
                Assert.Equal("{date}_gm1234.png", FormManagerBase.CaptureFileName(""));
            }
            finally
            {
                Config.PID = pid;
            }
        }

        [Fact]
        public void ACaptureThatCannotStart_LeavesTheFormsAsTheyWere()
        {
            using var scope = new FormScope();
            var m = scope.Manager();
            var surfaces = scope.Surfaces();
            // The engine cannot say whether the window is full screen, so the capture cannot start.
            scope.app.Engine = new FakeEngine { fullScreenFailure = new NotImplementedException("full screen") };

            Assert.Throws<NotImplementedException>(() => m.Capture(surfaces.view_, new[] { "1280:720,_x" }, null, false, false));

            // The exception reaches the caller, yet neither flag may stay set, or the forms would
            // remain paused with no capture running.
            Assert.False(m.IsPause());
            Assert.False(m.IsCapturing());
        }
    }
}
