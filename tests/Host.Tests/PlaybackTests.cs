using System.IO;
using venmar.util;
using Xunit;

namespace host.tests
{
    // The holds read the screen on top, which the screen tests change as they push their forms: not beside them.
    [Collection("Screen")]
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
            // the run's data folder goes when it ends, unless it is to be kept (and --help says so)
            Assert.False(o.PlayKeepData);
            Assert.True(HostOptions.Parse(new[] { "--play", "a.play", "--play-keep-data" }, 720, 840, out problem)!.PlayKeepData);
            Assert.Contains("--play-keep-data", HostOptions.USAGE);
            Assert.Contains("--play-keep-data", HostOptions.PLAY_HELP);
        }

        [Theory]
        [InlineData("ブルーウイング", true, "ブルーウイング")]
        [InlineData("ブルーウイング", false, "ブルーウイング")]
        [InlineData("ブルーウイング | Skyhawks", true, "ブルーウイング")]
        [InlineData("ブルーウイング | Skyhawks", false, "Skyhawks")]
        // a bar inside a name without the spaces around it is part of the name
        [InlineData("A|B", false, "A|B")]
        public void ATypeLineTypesItsTextOrTheSideOfTheGamesLanguage(string arg, bool japanese, string typed)
        {
            Assert.Equal(typed, Playback.TypedText(arg, japanese));
        }

        [Fact]
        public void ThePlaysClockMovesOneFrameOfTheGamesRateAFrame_SoThatANoticeLastsItsFramesHoweverFastTheyRun()
        {
            string file = Path.GetTempFileName();
            try
            {
                File.WriteAllText(file, "wait 1\n");
                Playback play = Playback.Load(file, null, out _)!;
                play.Clock.Waiting = () => false;
                long start = play.ClockMillis;
                play.NextFrame(20);
                play.NextFrame(20);
                Assert.Equal(start + 100, play.ClockMillis);
                for (int i = 0; i < 12; i++)
                {
                    play.NextFrame(120);
                }
                Assert.Equal(start + 200, play.ClockMillis);

                JSystem.SetGameClock(() => play.ClockMillis);
                Assert.Equal(play.ClockMillis, JSystem.GameTimeMillis());
                // a short notice (two seconds) shows for forty frames at 20 a second, then goes
                VenmarPlugin.ShowToast("notice", 0);
                for (int i = 0; i < 39; i++)
                {
                    play.NextFrame(20);
                }
                Assert.Equal("notice", Toast.GetCurrent(JSystem.GameTimeMillis()));
                play.NextFrame(20);
                Assert.Null(Toast.GetCurrent(JSystem.GameTimeMillis()));
            }
            finally
            {
                // the notice's end lies ahead on the wall clock: none is left for the next test
                VenmarPlugin.ShowToast(null, 0);
                JSystem.SetGameClock(null);
                File.Delete(file);
            }
        }

        [Fact]
        public void TwoUnpacedRunsAtDifferentMoments_ShowWhatBlinksByTheClocksPhaseAlikeAtTheSameFrame()
        {
            // the soft key's logo changes every 400 ms of the clock itself, not of the run
            var a = new FrameClock { Waiting = () => false };
            System.Threading.Thread.Sleep(7);
            var b = new FrameClock { Waiting = () => false };
            // the splash's 60 a second, then the game's 20, a form change's 120 and none asked for
            foreach (int rate in new[] { 60, 60, 60, 20, 20, 120, 20, 0, 20 })
            {
                a.NextFrame(rate);
                b.NextFrame(rate);
                Assert.Equal(a.Millis % 800, b.Millis % 800);
            }
        }

        [Fact]
        public void AFrameInWhichTheGameWaitsForAWorker_MovesNeitherTheClockNorThePlay_HoweverManyItTakes()
        {
            string file = Path.GetTempFileName();
            try
            {
                File.WriteAllText(file, "wait 2\nshot a.png\n");
                Playback play = Playback.Load(file, Path.GetTempPath(), out _)!;
                long start = play.ClockMillis;
                bool waiting = false;
                play.Clock.Waiting = () => waiting;
                // the play's first line, then a worker that the game waits for: its frames, as many as it
                // takes, are held
                play.NextFrame(20);
                play.BeforeFrame();
                waiting = true;
                for (int i = 0; i < 7; i++)
                {
                    play.NextFrame(20);
                    play.BeforeFrame();
                    Assert.True(play.Clock.Held);
                }
                Assert.Equal(start + 50, play.ClockMillis);
                waiting = false;
                // the worker gone, the play goes on where it stood: the wait's second frame, then the shot
                play.NextFrame(20);
                play.BeforeFrame();
                Assert.Null(play.Shot);
                play.NextFrame(20);
                play.BeforeFrame();
                Assert.Equal(Path.Combine(Path.GetTempPath(), "a.png"), play.Shot);
                Assert.Equal(start + 150, play.ClockMillis);
            }
            finally
            {
                File.Delete(file);
            }
        }

        [Fact]
        public void AHoldKeepsTheScreenItNamesBeforeItsLine_ThenThePlayGoesOnAsItWould_AndNeverHoldsItTwice()
        {
            string file = Path.GetTempFileName(), holds = Path.GetTempFileName();
            try
            {
                // the screen on top as the log names it ("none" without a game; another test of this process
                // may have left its forms); a hold of a screen not on top is not used
                string top = FrameLog.Screen();
                File.WriteAllText(file, "wait 2\nshot a.png\nshot b.png\n");
                File.WriteAllText(holds, "2 " + top + " 3 # before the first shot\n3 " + top + " 5\n3 nowhere/sub0 9\n");
                Playback play = Playback.Load(file, Path.GetTempPath(), out _)!;
                Assert.Null(play.LoadHolds(holds));
                play.Clock.Waiting = () => false;
                var shots = new System.Collections.Generic.List<(int Frame, string? Shot, int Line)>();
                for (int frame = 1; frame <= 8; frame++)
                {
                    play.NextFrame(20);
                    play.BeforeFrame();
                    if (play.Shot != null) shots.Add((frame, Path.GetFileName(play.Shot), play.Line));
                }
                // the wait's two frames, three held, the first shot; the second shot's screen was held already
                Assert.Equal(new[] { (6, (string?)"a.png", 2), (7, "b.png", 3) }, shots);
            }
            finally
            {
                File.Delete(file);
                File.Delete(holds);
            }
        }

        [Theory]
        [InlineData("12 club/sub124 240\n", null)]
        [InlineData("12 club/sub124\n", "--play-hold: line 1: LINE SCREEN FRAMES")]
        [InlineData("# a comment\n\n12 club/sub124 0\n", "--play-hold: line 3: LINE SCREEN FRAMES")]
        public void AHoldFileHasALineAScreenAndItsFramesARow(string text, string? problem)
        {
            string file = Path.GetTempFileName(), holds = Path.GetTempFileName();
            try
            {
                File.WriteAllText(file, "wait 1\n");
                File.WriteAllText(holds, text);
                Assert.Equal(problem, Playback.Load(file, null, out _)!.LoadHolds(holds));
                Assert.Null(HostOptions.Parse(new[] { "--play-hold", holds }, 720, 840, out string? alone));
                Assert.Equal("--play-hold goes with --play", alone);
                Assert.Equal(holds, HostOptions.Parse(new[] { "--play", file, "--play-hold", holds }, 720, 840, out _)!.PlayHold);
            }
            finally
            {
                File.Delete(file);
                File.Delete(holds);
            }
        }

        [Fact]
        public void AWorkerThatHoldsTheFramesTooLong_IsLetGo_AndTheNextOneIsHeldAgain()
        {
            var clock = new FrameClock();
            long t0 = System.Diagnostics.Stopwatch.GetTimestamp();
            long limit = (long)(FrameClock.HOLD_LIMIT.TotalSeconds * System.Diagnostics.Stopwatch.Frequency);
            long second = System.Diagnostics.Stopwatch.Frequency;
            Assert.True(clock.Hold(true, t0));
            Assert.True(clock.Hold(true, t0 + limit - second));
            Assert.False(clock.Hold(true, t0 + limit + second));
            Assert.False(clock.Hold(true, t0 + 2 * limit));
            Assert.False(clock.Hold(false, t0 + 2 * limit));
            Assert.True(clock.Hold(true, t0 + 3 * limit));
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
