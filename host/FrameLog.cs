using System;
using System.Globalization;
using System.IO;
using game.screens;
using venmar.util;

namespace host
{
    /// <summary>
    /// A line for every frame of a run (--frame-log FILE), for the screens benchmark and for whoever hunts a
    /// slow frame: the frame's number, the milliseconds of the application's update, of its drawing and of
    /// the window's present, the draw calls, the bytes allocated during the frame (every thread, counted exactly rather than by the collector's 8 KB allocation chunks), the
    /// collections of each generation it ran, the process's resident megabytes, the managed heap's megabytes,
    /// the calendar's month (-1 without a game; a change is a month end), the screen on top, and the clock
    /// (<see cref="System.Diagnostics.Stopwatch.GetTimestamp"/>, the system's monotonic clock in its ticks) at
    /// the frame's start and end, which line a frame up with a profiler's samples taken on the same clock, and in
    /// recorded play the line of the play file that gave the frame its input or its wait (0 without a play):
    ///
    ///     frame update draw present calls bytes gen0 gen1 gen2 mb heap month screen start end line
    ///     812 1.92 4.10 0.00 31 1184 0 0 0 160 41 3 club 1453347315272 1453405243353 57
    ///
    /// The screen is "title", "club", "match" or the main form's name, then "/subN" for a sub-screen of
    /// type N over it ("club/sub12").
    /// </summary>
    internal sealed class FrameLog : IDisposable
    {
        public const string HEADER = "frame update draw present calls bytes gen0 gen1 gen2 mb heap month screen start end line";

        private readonly StreamWriter out_;
        private long allocated_;
        private int gen0_, gen1_, gen2_;
        private int frame_;
        private long start_;

        public FrameLog(string path)
        {
            out_ = new StreamWriter(path, false) { AutoFlush = false };
            out_.WriteLine(HEADER);
            Mark();
        }

        /// <summary>Starts a frame's count of allocations and collections.</summary>
        public void Mark()
        {
            start_ = System.Diagnostics.Stopwatch.GetTimestamp();
            allocated_ = GC.GetTotalAllocatedBytes(true);
            gen0_ = GC.CollectionCount(0);
            gen1_ = GC.CollectionCount(1);
            gen2_ = GC.CollectionCount(2);
        }

        /// <summary>Writes the frame begun at the last <see cref="Mark"/>.</summary>
        public void Write(double updateMs, double drawMs, double presentMs, int drawCalls, int playLine = 0)
        {
            long bytes = GC.GetTotalAllocatedBytes(true) - allocated_;
            int g0 = GC.CollectionCount(0) - gen0_, g1 = GC.CollectionCount(1) - gen1_, g2 = GC.CollectionCount(2) - gen2_;
            out_.WriteLine(string.Format(CultureInfo.InvariantCulture, "{0} {1:0.00} {2:0.00} {3:0.00} {4} {5} {6} {7} {8} {9} {10} {11} {12} {13} {14} {15}",
                frame_++, updateMs, drawMs, presentMs, drawCalls, bytes, g0, g1, g2, Environment.WorkingSet / (1024 * 1024),
                GC.GetTotalMemory(false) / (1024 * 1024), Month(), Screen(), start_, System.Diagnostics.Stopwatch.GetTimestamp(), playLine));
        }

        private static int Month()
        {
            if (!game.rules.core.AppData.CheckInstance()) return -1;
            int[]? ints = game.rules.core.AppData.GetInstance().save_?.ints;
            return ints != null && ints.Length > game.rules.core.AppData.SAVEI_MONTH ? ints[game.rules.core.AppData.SAVEI_MONTH] : -1;
        }

        /// <summary>The screen on top, as the log names it.</summary>
        public static string Screen()
        {
            FormManagerBase? forms = FormManagerBase.GetInstance();
            if (forms == null || forms.GetFormsNum() == 0) return "none";
            string main = "none";
            for (int i = 0; i < forms.GetFormsNum(); i++)
            {
                FormBase f = forms.GetForm(i);
                if (f is SubForm) continue;
                main = Name(f);
            }
            if (forms.GetTopForm() is not SubForm sub) return main;
            // made once for each screen and sub-screen, so that naming the frame's screen allocates nothing
            if (!subNames_.TryGetValue((main, sub.type_), out string? name))
            {
                name = main + "/sub" + sub.type_.ToString(CultureInfo.InvariantCulture);
                subNames_[(main, sub.type_)] = name;
            }
            return name;
        }

        private static readonly System.Collections.Generic.Dictionary<(string, int), string> subNames_ = new System.Collections.Generic.Dictionary<(string, int), string>();

        private static string Name(FormBase form) => form switch
        {
            TitleForm => "title",
            GameForm => "club",
            BasketForm => "match",
            _ => form.GetType().Name,
        };

        public void Dispose() => out_.Dispose();
    }
}
