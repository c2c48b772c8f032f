using System;
using System.Globalization;

namespace host
{
    /// <summary>
    /// What the frames of a run cost (--stats): the draws the backend made and the milliseconds spent in
    /// the application's update and drawing (the library's code and the backend's submission; not the
    /// window's present or the wait for the next frame). The first frames warm up and are left out.
    /// </summary>
    internal sealed class FrameStats
    {
        /// <summary>Frames left out at the start of a long enough run.</summary>
        public const int WARM_UP = 20;

        private int seen_, frames_;
        private long drawCalls_;
        private double updateMs_, drawMs_, submitMs_, worstMs_;
        private string worstScreen_ = "";

        public int Frames => frames_;

        /// <summary>One frame: its update and drawing time, the part of the drawing spent handing batches to GL, its draws.</summary>
        public void Add(double updateMs, double drawMs, double submitMs, int drawCalls, string screen = "")
        {
            seen_++;
            if (seen_ <= WARM_UP) return;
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
        }

        /// <summary>One line: frames, draws a frame, milliseconds a frame (update, draw, of it GL, worst and its screen).</summary>
        public string Summary()
        {
            if (frames_ == 0)
                return "[host] stats: no frames past the first " + WARM_UP.ToString(CultureInfo.InvariantCulture) + " to measure";
            double n = frames_;
            return string.Format(CultureInfo.InvariantCulture,
                "[host] stats: {0} frames, {1:0.#} draw calls a frame, {2:0.00} ms a frame in the application "
                + "(update {3:0.00} ms, draw {4:0.00} ms of which {5:0.00} ms handing batches to GL; worst frame {6:0.00} ms{9}); peak memory {7} MB; {8} garbage collections so far",
                frames_, drawCalls_ / n, (updateMs_ + drawMs_) / n, updateMs_ / n, drawMs_ / n, submitMs_ / n, worstMs_, PeakMegabytes(), GC.CollectionCount(0),
                worstScreen_.Length > 0 ? " on " + worstScreen_ : "");
        }

        /// <summary>The process's peak resident memory so far in megabytes (its high-water mark).</summary>
        public static long PeakMegabytes()
        {
            using System.Diagnostics.Process self = System.Diagnostics.Process.GetCurrentProcess();
            return self.PeakWorkingSet64 / (1024 * 1024);
        }
    }
}
