using System;
using System.Collections.Generic;
using System.Diagnostics;
using System.Globalization;

namespace venmar.util
{
    /// <summary>
    /// The developers' timing overlay: named samples nest into a tree of records, each frame folds their
    /// times into a per-second account, and once a second the averages become the overlay's lines.
    /// </summary>
    public static class Profiler
    {
        public enum Modes
        {
            /// <summary>Nested, inclusive times, with the profiler's own bookkeeping taken out.</summary>
            Normal = 0,
            /// <summary>Nested, exclusive times: a sample's clock stops while a child runs.</summary>
            Unit = 1,
            /// <summary>Every sample at the top, with exclusive times.</summary>
            Flat = 2,
        }

        /// <summary>Ticks of the profiler's clock; tests put a fake clock here.</summary>
        internal static Func<long> clock_ = Stopwatch.GetTimestamp;

        /// <summary>Ticks per second of <see cref="clock_"/>.</summary>
        internal static long frequency_ = Stopwatch.Frequency;

        /// <summary>A stopwatch over <see cref="clock_"/>.</summary>
        public sealed class Timer
        {
            private long start_;
            private long elapsed_;

            public bool IsRunning { get; private set; }

            public long ElapsedTicks => IsRunning ? elapsed_ + clock_() - start_ : elapsed_;

            public void Start()
            {
                if (IsRunning) return;
                start_ = clock_();
                IsRunning = true;
            }

            public void Stop()
            {
                if (!IsRunning) return;
                elapsed_ += clock_() - start_;
                IsRunning = false;
            }

            /// <summary>Stops and clears.</summary>
            public void Reset()
            {
                elapsed_ = 0;
                IsRunning = false;
            }
        }

        /// <summary>One named sample and the samples opened inside it.</summary>
        public sealed class Record
        {
            internal readonly string name_;
            public readonly Timer timer_ = new Timer();
            internal int call_;
            internal readonly Dictionary<string, Record> childs_ = new Dictionary<string, Record>();
            internal readonly int rank_;
            internal long subTicks_;
            internal long secondTicks_;
            internal int secondCount_;

            internal Record(string name, int rank)
            {
                name_ = name;
                rank_ = rank;
            }

            public string Name => name_;

            public int Rank => rank_;

            /// <summary>Milliseconds per frame over the last second.</summary>
            public double Time { get; internal set; }

            /// <summary>Calls per frame over the last second.</summary>
            public int Count { get; internal set; }
        }

        /// <summary>Ends its sample when disposed, once.</summary>
        public struct Controller : IDisposable
        {
            public bool Enabled { get; private set; }

            internal Controller(bool enabled)
            {
                Enabled = enabled;
            }

            public void Dispose()
            {
                if (!Enabled) return;
                Enabled = false;
                EndSample();
            }
        }

        internal static Dictionary<string, Record> records_ = new Dictionary<string, Record>();
        internal static readonly List<Record> stacks_ = new List<Record>();
        private static readonly Timer stopwatch_ = new Timer();
        private static string[][] logs_ = Array.Empty<string[]>();

        /// <summary>The overlay is drawn.</summary>
        public static bool visible_;

        /// <summary>Samples are taken.</summary>
        public static bool enabled_;

        internal static Modes mode_ = Modes.Normal;
        internal static bool readySample_;

        private const string IndentUnit = "\u3000";
        private const int TextWhite = unchecked((int)0xFFFFFFFF);
        private const int TextPaused = unchecked((int)0xFFE6E6E6);

        public static bool Visible
        {
            get => visible_;
            set
            {
                visible_ = value;
                if (value) Reset();
            }
        }

        public static bool Enabled
        {
            get => enabled_;
            set
            {
                enabled_ = value;
                if (value) Reset();
            }
        }

        public static Modes Mode
        {
            get => mode_;
            set
            {
                mode_ = value;
                Reset();
            }
        }

        /// <summary>The lines of the last second: indent, indent + name + count, time + " ms ", name, time.</summary>
        public static string[][] Logs => logs_;

        /// <summary>Folds the current frame, then forgets every record and line.</summary>
        public static void Reset()
        {
            FrameUpdate();
            records_ = new Dictionary<string, Record>();
            stacks_.Clear();
            readySample_ = false;
            logs_ = Array.Empty<string[]>();
        }

        /// <summary>Hidden, Normal, paused, Unit, paused, Flat, paused, and hidden again.</summary>
        public static void ChangePattern()
        {
            if (!visible_)
            {
                Visible = true;
                Enabled = true;
                Mode = Modes.Normal;
            }
            else if (enabled_)
            {
                Enabled = false;
            }
            else if (mode_ == Modes.Normal)
            {
                Mode = Modes.Unit;
                Enabled = true;
            }
            else if (mode_ == Modes.Unit)
            {
                Mode = Modes.Flat;
                Enabled = true;
            }
            else
            {
                Mode = Modes.Normal;
                Visible = false;
            }
        }

        private static Record? Innermost => stacks_.Count > 0 ? stacks_[stacks_.Count - 1] : null;

        /// <summary>Does the first half of the next <see cref="BeginSample"/> now, so that work between the two is not charged to the open sample.</summary>
        public static void ReadySample()
        {
            if (!enabled_) return;
            PauseForSample();
            readySample_ = true;
        }

        private static void PauseForSample()
        {
            if (mode_ == Modes.Normal) stopwatch_.Start();
            else Innermost?.timer_.Stop();
        }

        public static Controller BeginSample(string name)
        {
            if (!readySample_)
            {
                if (!enabled_) return new Controller(false);
                PauseForSample();
            }
            readySample_ = false;

            Record? parent = Innermost;
            Dictionary<string, Record> dictionary = parent != null && mode_ != Modes.Flat ? parent.childs_ : records_;
            if (!dictionary.TryGetValue(name, out Record? record))
            {
                record = new Record(name, dictionary == records_ ? 0 : parent!.rank_ + 1);
                dictionary[name] = record;
            }
            if (mode_ == Modes.Normal) ChargeOverhead(null);
            record.timer_.Start();
            record.call_++;
            stacks_.Add(record);
            return new Controller(true);
        }

        public static void EndSample()
        {
            if (!enabled_ || stacks_.Count == 0) return;
            if (mode_ == Modes.Normal) stopwatch_.Start();
            Record closed = stacks_[stacks_.Count - 1];
            closed.timer_.Stop();
            stacks_.RemoveAt(stacks_.Count - 1);
            if (mode_ == Modes.Normal) ChargeOverhead(closed);
            else Innermost?.timer_.Start();
        }

        // The bookkeeping just measured is charged to every open sample (and the one just closed).
        private static void ChargeOverhead(Record? closed)
        {
            stopwatch_.Stop();
            long ticks = stopwatch_.ElapsedTicks;
            foreach (Record r in stacks_) r.subTicks_ += ticks;
            if (closed != null) closed.subTicks_ += ticks;
            stopwatch_.Reset();
        }

        /// <summary>Adds this frame's times to the second's account.</summary>
        public static void FrameUpdate()
        {
            if (!enabled_) return;
            foreach (Record r in records_.Values) Fold(r);
            stacks_.Clear();
        }

        private static void Fold(Record r)
        {
            r.secondTicks_ += r.timer_.ElapsedTicks - r.subTicks_;
            r.subTicks_ = 0;
            r.secondCount_++;
            r.timer_.Reset();
            foreach (Record c in r.childs_.Values) Fold(c);
        }

        /// <summary>Turns the second's account into the lines of <see cref="Logs"/>.</summary>
        public static void SecondUpdate()
        {
            if (!enabled_) return;
            var list = new List<Record>();
            foreach (Record r in records_.Values) GetLog(r, list);
            var lines = new List<string[]>();
            foreach (Record r in list)
            {
                r.secondTicks_ += r.timer_.ElapsedTicks;
                if (r.secondCount_ >= 1)
                {
                    r.Time = r.secondTicks_ / r.secondCount_ * 1000.0 / frequency_;
                    r.Count = r.call_ / r.secondCount_;
                }
                else
                {
                    r.Time = 0;
                    r.Count = 0;
                }
                r.secondTicks_ = 0;
                r.secondCount_ = 0;
                r.call_ = 0;
                if (r.Time < 0.01 || (r.Count < 1 && r.Time < 1)) continue;
                lines.Add(Line(r));
            }
            logs_ = lines.ToArray();
        }

        private static string[] Line(Record r)
        {
            var indent = new System.Text.StringBuilder();
            for (int i = 0; i < r.rank_; i++) indent.Append(IndentUnit);
            string time = r.Time.ToString(3, 2);
            return new[]
            {
                indent.ToString(),
                indent + r.name_ + " (" + r.Count.ToString(CultureInfo.InvariantCulture) + ")",
                time + " ms ",
                r.name_,
                time,
            };
        }

        /// <summary>Appends the record and its children, depth first; records without a call this second are left out with their children.</summary>
        public static void GetLog(Record record, List<Record> list)
        {
            if (record.call_ == 0) return;
            list.Add(record);
            foreach (Record c in record.childs_.Values) GetLog(c, list);
        }

        /// <summary>Milliseconds per frame of every line of that sample name.</summary>
        public static double GetSampleTime(string name)
        {
            double sum = 0;
            foreach (string[] line in logs_)
            {
                if (line[3] != name) continue;
                if (double.TryParse(line[4].Trim(), NumberStyles.Float, CultureInfo.InvariantCulture, out double v)) sum += v;
            }
            return sum;
        }

        /// <summary>Draws the overlay over the rectangle; its own drawing is not sampled.</summary>
        public static void Draw(venmar.ui.Graphics g, int x, int y, int width, int height)
        {
            Record? open = Innermost;
            bool running = open != null && open.timer_.IsRunning;
            open?.timer_.Stop();
            bool enabled = enabled_;
            enabled_ = false;
            try
            {
                DrawOverlay(g, x, y, width, height, enabled);
            }
            finally
            {
                enabled_ = enabled;
                if (running) open!.timer_.Start();
            }
        }

        private static void DrawOverlay(venmar.ui.Graphics g, int x, int y, int width, int height, bool enabled)
        {
            string[][] lines = logs_;
            int text = enabled ? TextWhite : TextPaused;
            g.SetColor(unchecked((int)0x80000000));
            g.FillRect(x, y, width, height);

            float s = Math.Min(height / (float)(lines.Length * 10 + 10), IApplication.GetScaleRatio() / 100f);
            int size = (int)(s * 9);
            g.PushFont(size);
            try
            {
                int widest = 0;
                foreach (string[] line in lines) widest = Math.Max(widest, g.StringWidth(line[1]));
                int column2 = Math.Min(width - g.StringWidth("000.00 ms") - 30, widest) + 30;

                const int left = venmar.ui.Graphics.ANCHOR_LEFT | venmar.ui.Graphics.ANCHOR_TOP;
                const int right = venmar.ui.Graphics.ANCHOR_RIGHT | venmar.ui.Graphics.ANCHOR_TOP;
                g.SetColor(unchecked((int)0xFFFF80FF));
                g.DrawString(mode_.ToString() + (enabled ? "" : " [stop]"), 10, y + 1, left);
                JRuntime runtime = JRuntime.GetRuntime();
                g.SetColor(TextWhite);
                g.DrawString((runtime.FreeMemory() / 1024).ToString(CultureInfo.InvariantCulture) + "/"
                    + (runtime.TotalMemory() / 1024).ToString(CultureInfo.InvariantCulture) + " kb", x + width, y + 1, right);

                int pitch = (int)s + size;
                for (int i = 0; i < lines.Length; i++)
                {
                    string[] line = lines[i];
                    int ly = y + 1 + (i + 1) * pitch;
                    if (i % 2 == 0)
                    {
                        g.SetColor(0x40000000);
                        g.FillRect(x, ly, width, pitch);
                    }
                    bool top = line[0].Length == 0;
                    if (top && mode_ == Modes.Normal) g.SetColor(unchecked((int)0xFF00FFFF));
                    else if (top && mode_ == Modes.Unit) g.SetColor(unchecked((int)0xFFFFFF00));
                    else g.SetColor(text);
                    g.DrawString(line[1], 10, ly, left);
                    g.DrawString(line[2], column2, ly, left);
                }
            }
            finally
            {
                g.PopFont();
            }
        }
    }

    /// <summary>A percentage that a worker reports to the screen that waits for it.</summary>
    public class Progress
    {
        private volatile int value_;

        public int Value
        {
            get => value_;
            set => value_ = value;
        }
    }
}
