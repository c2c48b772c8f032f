using System.IO;
using Xunit;

namespace host.tests
{
    public class PlaybackTests
    {
        [Fact]
        public void ThePlayOptionsTakeAFileAndAShotsFolder_AndSayWhatIsMissing()
        {
            HostOptions? o = HostOptions.Parse(new[] { "--play", "a.play", "--play-shots", "out" }, 720, 840, out string? problem);
            Assert.Null(problem);
            Assert.Equal(("a.play", "out"), (o!.Play, o.PlayShots));
            Assert.Null(HostOptions.Parse(new[] { "--play" }, 720, 840, out problem));
            Assert.Equal("--play needs a file name", problem);
            Assert.Null(HostOptions.Parse(new[] { "--play-shots" }, 720, 840, out problem));
            Assert.Equal("--play-shots needs a folder", problem);
        }

        [Theory]
        [InlineData("wait 3\nkey SELECT # the start\n\n# a comment\nshot a.png\n", null)]
        [InlineData("wait 3\njump 4\n", "--play: line 2: unknown command jump")]
        public void APlayFileIsReadLineByLine_AndAnUnknownCommandIsRefusedWithItsLine(string text, string? expected)
        {
            string file = Path.GetTempFileName();
            try
            {
                File.WriteAllText(file, text);
                Playback? p = Playback.Load(file, null, out string? problem);
                Assert.Equal(expected, problem);
                Assert.Equal(expected == null, p != null);
            }
            finally
            {
                File.Delete(file);
            }
        }

        [Fact]
        public void AMissingPlayFileIsSaid()
        {
            Assert.Null(Playback.Load(Path.Combine(Path.GetTempPath(), "no-such-dir-bc", "x.play"), null, out string? problem));
            Assert.StartsWith("--play: ", problem);
        }
    }
}
