using System;
using System.Collections.Generic;
using System.Globalization;

namespace host
{
    /// <summary>
    /// What the frames of a run cost (--stats): the draws the backend made, the milliseconds spent in the
    /// application's update and drawing (the library's code and the backend's submission; not the window's
    /// present or the wait for the next frame) and the bytes the UI thread allocated in them. The first frames
    /// warm up and are left out. Besides the whole run's line, each screen that was on top gets one of its own
    /// (named by the caller: the form on top), so that a run through several screens tells what each costs.
    /// </summary>
    internal sealed class FrameStats
    {
        /// <summary>Frames left out at the start of a long enough run.</summary>
        public const int WARM_UP = 20;

        /// <summary>A screen gets a line of its own when it was on top for at least this many frames.</summary>
        public const int SCREEN_FRAMES_MIN = 20;

        private int seen_;
        private readonly Account all_ = new Account();
        private readonly Dictionary<string, Account> screens_ = new Dictionary<string, Account>(StringComparer.Ordinal);
        private readonly List<string> order_ = new List<string>();
        // the process's processor time when the last warm-up frame was counted
        private TimeSpan cpuStart_;
        // the pixels of the primitives queued in the measured frames
        private long pixels_;

        public int Frames => all_.Frames;

        /// <summary>
        /// One frame: its update and drawing time, the part of the drawing spent handing batches to GL, its
        /// draws, the bytes the UI thread allocated in its update and in its drawing, the screen on top, and the
        /// pixels of its primitives (each one's rectangle on its target).
        /// </summary>
        public void Add(double updateMs, double drawMs, double submitMs, int drawCalls, long updateBytes = 0, long drawBytes = 0, string? screen = null,
            long pixels = 0)
        {
            seen_++;
            if (seen_ == WARM_UP) cpuStart_ = ProcessorTime();
            if (seen_ <= WARM_UP) return;
            pixels_ += pixels;
            all_.Add(updateMs, drawMs, submitMs, drawCalls, updateBytes, drawBytes, screen);
            if (screen == null) return;
            if (!screens_.TryGetValue(screen, out Account? account))
            {
                account = new Account();
                screens_[screen] = account;
                order_.Add(screen);
            }
            account.Add(updateMs, drawMs, submitMs, drawCalls, updateBytes, drawBytes, screen);
        }

        /// <summary>One line: frames, draws a frame, milliseconds a frame (update, draw, of it GL, worst), memory, bytes allocated a frame.</summary>
        public string Summary()
        {
            if (all_.Frames == 0)
                return "[host] stats: no frames past the first " + WARM_UP.ToString(CultureInfo.InvariantCulture) + " to measure";
            return "[host] stats: " + all_.Line() + string.Format(CultureInfo.InvariantCulture, "; peak memory {0} MB; {1} garbage collections so far; ",
                PeakMegabytes(), GC.CollectionCount(0)) + all_.BytesLine() + "; " + ProcessorLine();
        }

        /// <summary>
        /// The process's processor time a frame over the measured frames, every thread's: the GL driver's
        /// (a software rasteriser draws on threads of its own) and the window's present as well as the game's.
        /// </summary>
        public string ProcessorLine()
        {
            double ms = seen_ > WARM_UP ? (ProcessorTime() - cpuStart_).TotalMilliseconds / all_.Frames : 0;
            return string.Format(CultureInfo.InvariantCulture, "{0:0.00} ms of processor time a frame (all threads); {1:0} pixels of primitives a frame",
                ms, all_.Frames > 0 ? pixels_ / (double)all_.Frames : 0);
        }

        // every thread's, from the runtime's own count rather than through a process object, which reads the
        // process's table and keeps its code in the process the stats measure
        private static TimeSpan ProcessorTime() => Environment.CpuUsage.TotalTime;

        /// <summary>A line for each screen that was on top long enough, in the order they first came on top.</summary>
        public IEnumerable<string> ScreenSummaries()
        {
            foreach (string screen in order_)
            {
                Account a = screens_[screen];
                if (a.Frames < SCREEN_FRAMES_MIN) continue;
                yield return "[host] stats of " + screen + ": " + a.Line() + "; " + a.BytesLine();
            }
        }

        /// <summary>
        /// The process's peak resident memory so far in megabytes of 1,048,576 bytes: its high-water mark as the
        /// kernel keeps it (VmHWM of /proc/self/status), which also holds the moments between two frames that no
        /// frame's figure sees (the boot's long frames); the runtime's peak working set where there is no such file.
        /// </summary>
        public static long PeakMegabytes()
        {
            long kb = HighWaterKilobytes();
            if (kb > 0) return kb / 1024;
            using System.Diagnostics.Process self = System.Diagnostics.Process.GetCurrentProcess();
            return self.PeakWorkingSet64 / (1024 * 1024);
        }

        // VmHWM of /proc/self/status in kilobytes; 0 where it cannot be read.
        private static long HighWaterKilobytes()
        {
            try
            {
                foreach (string line in System.IO.File.ReadLines("/proc/self/status"))
                {
                    if (line.StartsWith("VmHWM:", StringComparison.Ordinal)) return ParseKilobytes(line.AsSpan(6));
                }
            }
            catch (Exception e) when (e is System.IO.IOException || e is UnauthorizedAccessException)
            {
            }
            return 0;
        }

        /// <summary>The kilobytes of a status line's value ("   123456 kB"); 0 when it is not one.</summary>
        internal static long ParseKilobytes(ReadOnlySpan<char> value)
        {
            value = value.Trim();
            int end = value.IndexOf(' ');
            if (end >= 0 && !value.Slice(end).Trim().SequenceEqual("kB")) return 0;
            return long.TryParse(end < 0 ? value : value.Slice(0, end), NumberStyles.None, CultureInfo.InvariantCulture, out long kb) ? kb : 0;
        }

        // The frames of the run, or of one screen.
        private sealed class Account
        {
            private int frames_;
            private long drawCalls_, updateBytes_, drawBytes_;
            private double updateMs_, drawMs_, submitMs_, worstMs_;
            private string? worstScreen_;
            private readonly List<long> frameBytes_ = new List<long>();

            public int Frames => frames_;

            public void Add(double updateMs, double drawMs, double submitMs, int drawCalls, long updateBytes, long drawBytes, string? screen)
            {
                frames_++;
                updateMs_ += updateMs;
                drawMs_ += drawMs;
                submitMs_ += submitMs;
                drawCalls_ += drawCalls;
                if (updateMs + drawMs > worstMs_)
                {
                    worstMs_ = updateMs + drawMs;
                    worstScreen_ = screen;
                }
                updateBytes_ += updateBytes;
                drawBytes_ += drawBytes;
                frameBytes_.Add(updateBytes + drawBytes);
            }

            public string Line()
            {
                double n = frames_;
                return string.Format(CultureInfo.InvariantCulture,
                    "{0} frames, {1:0.#} draw calls a frame, {2:0.00} ms a frame in the application "
                    + "(update {3:0.00} ms, draw {4:0.00} ms of which {5:0.00} ms handing batches to GL; worst frame {6:0.00} ms{7})",
                    frames_, drawCalls_ / n, (updateMs_ + drawMs_) / n, updateMs_ / n, drawMs_ / n, submitMs_ / n, worstMs_,
                    string.IsNullOrEmpty(worstScreen_) ? "" : " on " + worstScreen_);
            }

            // The mean and the median frame's bytes: a frame now and then that loads or builds something moves
            // the mean, the median is what a steady frame allocates.
            public string BytesLine()
            {
                double n = frames_;
                var sorted = new List<long>(frameBytes_);
                sorted.Sort();
                return string.Format(CultureInfo.InvariantCulture, "{0:0} bytes allocated a frame (update {1:0}, draw {2:0}; the median frame {3})",
                    (updateBytes_ + drawBytes_) / n, updateBytes_ / n, drawBytes_ / n, sorted.Count > 0 ? sorted[sorted.Count / 2] : 0);
            }
        }
    }
}
