/*
 * Checks the profiler's times, nesting, call counts and overlay on a clock that moves only when
 * told to. ProfilerScope installs that clock in the static profiler and resets it afterwards, so
 * the tests must not run beside others that use it. Samples are opened and closed with BeginSample
 * and EndSample, FrameUpdate closes a frame, and SecondUpdate turns the collected frames into the
 * lines and times that the tests read. ClockedGraphics makes drawing cost time, so the overlay's
 * own work can be told apart from the samples.
 */
using System;
using System.Linq;
using venmar.tests.Runtime;
using venmar.util;
using Xunit;

namespace venmar.tests.Frame
{
    /// <summary>A profiler on a hand-driven clock (one tick a millisecond), switched off again afterwards.</summary>
    internal sealed class ProfilerScope : IDisposable
    {
        /// <summary>
        /// Read anew by the clock at each call, so a test moves time by assigning to it.
        /// </summary>
        public long now_;

        public ProfilerScope(Profiler.Modes mode)
        {
            // Set before measuring is switched on, so no sample mixes real ticks with these.
            Profiler.clock_ = () => now_;
            Profiler.frequency_ = 1000;
            Profiler.Visible = true;
            Profiler.Enabled = true;
            Profiler.Mode = mode;
        }

        public void Dispose()
        {
            // Measuring stops and the records are dropped before the real clock returns, since
            // readings of the two clocks cannot be compared.
            Profiler.Enabled = false;
            Profiler.Visible = false;
            Profiler.mode_ = Profiler.Modes.Normal;
            Profiler.Reset();
            Profiler.clock_ = System.Diagnostics.Stopwatch.GetTimestamp;
            Profiler.frequency_ = System.Diagnostics.Stopwatch.Frequency;
        }

        /// <summary>Outer runs from 0 to 40 ms with Inner from 10 to 30, in one frame, then the second is made.</summary>
        public void OuterAroundInner()
        {
            Profiler.FrameUpdate();
            // Starts again from zero, so the scene can be played twice in one test.
            now_ = 0;
            Profiler.BeginSample("Outer");
            now_ = 10;
            Profiler.BeginSample("Inner");
            now_ = 30;
            Profiler.EndSample();
            now_ = 40;
            Profiler.EndSample();
            // The order matters: the frame must be closed before the second is made from it.
            // Inclusive, Outer is 40 ms and Inner 20; exclusive, Outer is 40 - 20 = 20.
            Profiler.FrameUpdate();
            Profiler.SecondUpdate();
        }
    }

    /// <summary>Records what is drawn; every text takes a millisecond of the scope's clock.</summary>
    internal sealed class ClockedGraphics : venmar.ui.Graphics
    {
        public readonly System.Collections.Generic.List<string> calls_ = new System.Collections.Generic.List<string>();
        private readonly ProfilerScope scope_;

        public ClockedGraphics(ProfilerScope scope) => scope_ = scope;

        public override void PushFont(int size) { }
        public override void PopFont() { }
        /// <summary>
        /// Four units a character, and zero for null, so the layout does not depend on a real font.
        /// </summary>
        public override int StringWidth(string? text) => (text?.Length ?? 0) * 4;
        public override void SetColor(int argb) => calls_.Add("color " + argb.ToString("X8", System.Globalization.CultureInfo.InvariantCulture));
        public override void FillRect(float x, float y, float width, float height) => calls_.Add("fill " + width + "x" + height);

        public override void DrawString(string? text, float x, float y, int anchor)
        {
            // Any timer still running while the overlay is drawn would show these extra ticks.
            scope_.now_++;
            calls_.Add("text " + text);
        }
    }

    [Collection("AppState")]
    public class ProfilerTests
    {
        [Fact]
        public void ChangePatternCyclesThroughTheThreeModesAndBackToHidden()
        {
            using var scope = new ProfilerScope(Profiler.Modes.Normal);
            // The scope switches the profiler on, so it is hidden again here to start the cycle
            // from its first state.
            Profiler.Enabled = false;
            Profiler.Visible = false;
            // Each mode comes twice, first measuring and then paused but still visible. The
            // seventh step leaves the last mode, hides the overlay and returns to Normal.
            var expected = new (bool visible, bool enabled, Profiler.Modes mode)[]
            {
                (true, true, Profiler.Modes.Normal),
                (true, false, Profiler.Modes.Normal),
                (true, true, Profiler.Modes.Unit),
                (true, false, Profiler.Modes.Unit),
                (true, true, Profiler.Modes.Flat),
                (true, false, Profiler.Modes.Flat),
                (false, false, Profiler.Modes.Normal),
            };
            foreach (var step in expected)
            {
                Profiler.ChangePattern();
                Assert.Equal(step, (Profiler.Visible, Profiler.Enabled, Profiler.Mode));
            }
        }

        /// <summary>
        /// Normal gives Outer its whole 40 ms, while Unit and Flat take off Inner's 20. Flat also
        /// lists Inner at rank 0, without an indent.
        /// </summary>
        [Theory]
        [InlineData(Profiler.Modes.Normal, 40.0, 1, 20.0)]
        [InlineData(Profiler.Modes.Unit, 20.0, 1, 20.0)]
        [InlineData(Profiler.Modes.Flat, 20.0, 0, 20.0)]
        public void ModesMeasureInclusiveOrExclusiveTimeAndNestOrNot(Profiler.Modes mode, double outer, int innerRank, double inner)
        {
            using var scope = new ProfilerScope(mode);
            scope.OuterAroundInner();

            Assert.Equal(outer, Profiler.GetSampleTime("Outer"));
            Assert.Equal(inner, Profiler.GetSampleTime("Inner"));
            string[] line = Profiler.Logs.Single(l => l[3] == "Inner");
            // One full-width space for each level of nesting.
            string indent = new string('\u3000', innerRank);
            // A line holds the indent, the label with calls per frame, the padded time with its
            // unit, the bare name used for lookups, and the time alone.
            Assert.Equal(new[] { indent, indent + "Inner (1)", " 20.00 ms ", "Inner", " 20.00" }, line);
        }

        [Fact]
        public void ReadySampleKeepsTheGapBeforeTheSampleOutOfTheParentsExclusiveTime()
        {
            using var scope = new ProfilerScope(Profiler.Modes.Unit);
            Profiler.BeginSample("Outer");
            scope.now_ = 10;
            // Marks where the preparation for Inner begins. Outer runs 30 ms and loses the span
            // from 10 to 25, which leaves 15; without the mark it would lose just Inner's 10 and
            // show 20.
            Profiler.ReadySample();
            scope.now_ = 15;
            Profiler.BeginSample("Inner");
            scope.now_ = 25;
            Profiler.EndSample();
            scope.now_ = 30;
            Profiler.EndSample();
            Profiler.FrameUpdate();
            Profiler.SecondUpdate();

            Assert.Equal(15.0, Profiler.GetSampleTime("Outer"));
            Assert.Equal(10.0, Profiler.GetSampleTime("Inner"));
        }

        [Fact]
        public void NormalModeTakesItsOwnBookkeepingOutOfTheTimes()
        {
            using var scope = new ProfilerScope(Profiler.Modes.Normal);
            // Replaces the scope's clock; Dispose still brings back the real one.
            Profiler.clock_ = () => ++scope.now_; // every reading of the clock costs a tick
            Profiler.BeginSample("Outer");
            Profiler.BeginSample("Inner");
            scope.now_ += 100;
            Profiler.EndSample();
            Profiler.EndSample();
            Profiler.FrameUpdate();
            Profiler.SecondUpdate();

            // Two readings around the jump of 100 differ by 101, because the second reading costs
            // a tick itself. The exact 100 shows that this cost is taken off.
            Assert.Equal(100.0, Profiler.GetSampleTime("Inner"));
            // Outer may keep up to four ticks of the work between the two samples.
            Assert.InRange(Profiler.GetSampleTime("Outer"), 100.0, 104.0);
        }

        [Theory]
        [InlineData(5, false)]
        [InlineData(40, true)]
        public void ASampleOnceInTwentyFramesCountsZeroAndShowsOnlyFromOneMillisecondAFrame(int ms, bool shown)
        {
            using var scope = new ProfilerScope(Profiler.Modes.Normal);
            Profiler.BeginSample("Rare");
            scope.now_ = ms;
            Profiler.EndSample();
            // Spreads one call over 20 frames: 5 ms becomes 0.25 ms a frame and is hidden, 40 ms
            // becomes 2 ms and is shown. The count of 1/20 rounds to 0.
            for (int frame = 0; frame < 20; frame++) Profiler.FrameUpdate();
            Profiler.SecondUpdate();

            string[]? line = Profiler.Logs.SingleOrDefault(l => l[3] == "Rare");
            Assert.Equal(shown, line != null);
            if (line != null) Assert.Equal("Rare (0)", line[1]);
        }

        [Fact]
        public void ARecordWithoutCallsThisSecondIsLeftOutWithItsChildren()
        {
            using var scope = new ProfilerScope(Profiler.Modes.Normal);
            scope.OuterAroundInner();
            Assert.Equal(2, Profiler.Logs.Length);

            // A second in which no sample was taken: both old lines must go, not stay with their
            // last times.
            Profiler.FrameUpdate();
            Profiler.SecondUpdate();
            Assert.Empty(Profiler.Logs);
        }

        [Fact]
        public void ControllersEndTheirSampleOnceAndStrayEndsDoNothing()
        {
            using var scope = new ProfilerScope(Profiler.Modes.Normal);
            // No sample is open yet, so this must neither throw nor upset the stack for the
            // samples that follow.
            Profiler.EndSample();
            Profiler.BeginSample("Outer");
            Profiler.Controller inner = Profiler.BeginSample("Inner");
            Assert.True(inner.Enabled);
            inner.Dispose();
            // Must do nothing. If it ended a sample again, it would close Outer, which is now on
            // top of the stack.
            inner.Dispose();
            Assert.False(inner.Enabled);
            Assert.Equal(new[] { "Outer" }, Profiler.stacks_.Select(r => r.Name));

            Profiler.Enabled = false;
            // While switched off, the caller still gets a controller to dispose, but no record is
            // made under the name.
            Profiler.Controller off = Profiler.BeginSample("Off");
            Assert.False(off.Enabled);
            Assert.DoesNotContain("Off", Profiler.records_.Keys);
        }

        [Fact]
        public void TheOverlayDrawsTheModeAndLinesWithoutSamplingItsOwnDrawing()
        {
            using var scope = new ProfilerScope(Profiler.Modes.Unit);
            scope.OuterAroundInner();
            Profiler.Enabled = false;
            scope.OuterAroundInner(); // nothing is taken while paused: the lines of the first second stay
            // The field is set directly here and again below, so "Open" can be started now and
            // still be on the stack when the overlay is drawn as paused.
            Profiler.enabled_ = true;
            scope.now_ = 0;
            Profiler.BeginSample("Open");
            scope.now_ = 100;
            var g = new ClockedGraphics(scope);

            Profiler.enabled_ = false;
            Profiler.Draw(g, 0, 0, 240, 280);

            Assert.Contains("text Unit [stop]", g.calls_);
            Assert.Contains(g.calls_, c => c.StartsWith("text ", StringComparison.Ordinal) && c.EndsWith(" kb", StringComparison.Ordinal));
            int outer = g.calls_.IndexOf("text Outer (1)");
            // The colour is set just before the label, hence the index one lower; the time follows
            // one higher. Outer is drawn in yellow and Inner in light grey.
            Assert.Equal("color FFFFFF00", g.calls_[outer - 1]);
            int inner = g.calls_.IndexOf("text \u3000Inner (1)");
            Assert.Equal("color FFE6E6E6", g.calls_[inner - 1]);
            Assert.Equal("text  20.00 ms ", g.calls_[inner + 1]);
            // The second recorded call fills the whole area passed to Draw.
            Assert.Equal("fill 240x280", g.calls_[1]);
            Assert.False(Profiler.Enabled);
            Profiler.Timer open = Profiler.stacks_[0].timer_;
            Assert.True(open.IsRunning);
            // Each drawn text moved the clock by a tick, yet the open sample still stands at the
            // 100 it had before Draw, and its timer is running again.
            Assert.Equal(100, open.ElapsedTicks);
        }
    }
}
