/*
 * Checks how HostOptions.Parse turns a command line into settings or a refusal. Parse takes the
 * arguments and a default window size; for a good line it returns the options and leaves the out
 * problem null, and for a bad one it returns null and gives the sentence to show. The cases cover
 * missing and bad values, a full set of run options, the pad choice and the screenshot check. Each
 * test parses its own array, so no state passes between them.
 */
using Xunit;

namespace host.tests
{
    public sealed class HostOptionsTests
    {
        /// <summary>
        /// An option at the end of the line has no value to take and gets the same message as a
        /// value that is malformed or out of range: --frames refuses 0 and -3 as it does "ten", and
        /// --size refuses 720x0 for its height and 20000x840 for its width.
        /// </summary>
        [Theory]
        [InlineData(new[] { "--frames" }, "--frames needs a positive number")]
        [InlineData(new[] { "--frames", "ten" }, "--frames needs a positive number")]
        [InlineData(new[] { "--frames", "0" }, "--frames needs a positive number")]
        [InlineData(new[] { "--frames", "-3" }, "--frames needs a positive number")]
        [InlineData(new[] { "--screenshot" }, "--screenshot needs a file name")]
        [InlineData(new[] { "--screenshot-window" }, "--screenshot-window needs a file name")]
        [InlineData(new[] { "--check-screenshot" }, "--check-screenshot needs a file name")]
        [InlineData(new[] { "--size" }, "--size needs WIDTHxHEIGHT, each from 1 to 16384")]
        [InlineData(new[] { "--size", "720x0" }, "--size needs WIDTHxHEIGHT, each from 1 to 16384")]
        [InlineData(new[] { "--size", "20000x840" }, "--size needs WIDTHxHEIGHT, each from 1 to 16384")]
        [InlineData(new[] { "--pad" }, "--pad needs full or plain")]
        [InlineData(new[] { "--pad", "overlap" }, "--pad needs full or plain")]
        [InlineData(new[] { "--fast" }, "unknown option --fast")]
        public void AMissingOrBadValue_SaysWhatTheOptionNeeds(string[] args, string problem)
        {
            Assert.Null(HostOptions.Parse(args, 720, 840, out string? said));
            Assert.Equal(problem, said);
        }

        [Fact]
        public void TheOptions_AreRead_WithTheDefaultWindowWhenNoSizeIsGiven()
        {
            HostOptions? o = HostOptions.Parse(new[] { "--text-demo", "--frames", "80", "--screenshot", "a.png",
                "--screenshot-window", "b.png", "--stats", "--unpaced" }, 720, 840, out string? problem);
            Assert.NotNull(o);
            Assert.Null(problem);
            Assert.Equal(80, o!.Frames);
            Assert.Equal("a.png", o.Screenshot);
            Assert.Equal("b.png", o.WindowScreenshot);
            Assert.True(o.Stats);
            Assert.True(o.Unpaced);
            Assert.Equal("--text-demo", o.DemoFlag);
            Assert.NotNull(o.StartForm);
            Assert.Equal((720, 840), (o.WindowWidth, o.WindowHeight));

            // Frames and Pad are -1 when their options are absent. Since --frames accepts only
            // positive numbers, -1 cannot be a count that was asked for.
            o = HostOptions.Parse(new[] { "--size", "240x280" }, 720, 840, out _);
            Assert.Equal((240, 280, -1, -1), (o!.WindowWidth, o.WindowHeight, o.Frames, o.Pad));
            // a run is paced unless asked otherwise
            Assert.False(o.Unpaced);
        }

        [Theory]
        [InlineData("full", game.view.GamePad.MODE_FULL)]
        [InlineData("plain", game.view.GamePad.MODE_PLAIN)]
        public void ThePadChoice_IsRead_WithTheWindowSize(string pad, int mode)
        {
            HostOptions? o = HostOptions.Parse(new[] { "--size", "720x1200", "--pad", pad, "--frames", "60" }, 720, 840, out string? problem);
            Assert.Null(problem);
            Assert.Equal((720, 1200, mode, 60), (o!.WindowWidth, o.WindowHeight, o.Pad, o.Frames));
        }

        [Fact]
        public void TheScreenshotCheck_RunsAtOnce_AndRemembersTheDemonstrationBeforeIt()
        {
            // What follows the file name is not judged as an option: --bogus causes no refusal
            // here, though --fast does above. --demo is remembered because it stands before the
            // check.
            HostOptions? o = HostOptions.Parse(new[] { "--demo", "--check-screenshot", "shot.png", "--bogus" }, 720, 840, out _);
            Assert.Equal(("shot.png", "--demo"), (o!.CheckScreenshot, o.DemoFlag));
        }
    }
}
