using System;
using game.rules.core;
using game.screens;
using venmar.util;

namespace host
{
    /// <summary>
    /// The game clock of a run whose frames are not paced (recorded play, --unpaced): frames run as fast as
    /// the machine draws them and each moves the clock on by one frame of the rate the game asks for, so that
    /// what the game times by the clock (the splash, notices, typing text, input guards, the jingle's pause)
    /// takes the frames it takes at that rate, and a picture taken at frame N shows what frame N shows at 20 a
    /// second. Installed as the game's clock (<see cref="JSystem.SetGameClock"/>).
    /// <para>
    /// The frames in which the game waits for a worker stand outside it (<see cref="Held"/>): how many frames
    /// the boot's loading, an asynchronous change of screen or a request takes hangs on the machine and its
    /// load, so in such a frame the clock stands still, the game's forms are not updated (the host sets
    /// <see cref="FormManagerBase.HoldFrame"/>), a recorded play does not move on and a run of N frames does
    /// not count it: what the frames after the worker show is the same however long it took.
    /// </para>
    /// </summary>
    internal sealed class FrameClock
    {
        /// <summary>
        /// Where the clock starts (<see cref="JSystem.REPEATABLE_START"/>), the same moment every run, so that a
        /// date or time the game shows or keeps is the same in every run and what blinks by the clock's own
        /// phase (the soft key's logo, every 400 ms) shows the same at the same frame.
        /// </summary>
        public const long START = JSystem.REPEATABLE_START;

        // the frames' milliseconds since the start (a frame of 120 a second is no whole number of them)
        private double elapsed_;

        /// <summary>The game clock, as the game reads it (JSystem.GameTimeMillis).</summary>
        public long Millis => START + (long)Math.Floor(elapsed_ + 1e-6);

        /// <summary>
        /// True while this frame is one in which the game waits for a worker (<see cref="AwaitedWorkers"/>: the
        /// boot's loading, an asynchronous change of screen, a request, each as it stood when the frame began).
        /// It moves neither the clock nor a recorded play, updates no form, and a run of N frames does not count
        /// it.
        /// </summary>
        public bool Held { get; private set; }

        /// <summary>
        /// A worker that holds the frames longer than this (real time) is let go: the frames go on as though
        /// nothing were waited for, and the run says so once (a worker that waits for the frames themselves
        /// would otherwise hold them for ever).
        /// </summary>
        public static readonly TimeSpan HOLD_LIMIT = TimeSpan.FromSeconds(60);

        private long heldSince_;
        private bool letGo_;

        /// <summary>Whether the game waits for a worker now: a counted one runs (tests give their own).</summary>
        internal Func<bool> Waiting { get; set; } = () => AwaitedWorkers.Running > 0;

        /// <summary>
        /// One frame more at <paramref name="frameRate"/> frames a second (the game's base rate when none is
        /// asked for), but for a frame in which the game waits for a worker (<see cref="Held"/>). While the
        /// boot's worker loads (in real time, beside the frames) the frames keep the game's rate: true when
        /// this frame is to keep it.
        /// </summary>
        public bool NextFrame(int frameRate)
        {
            Held = Hold(Waiting(), System.Diagnostics.Stopwatch.GetTimestamp());
            if (!Held) elapsed_ += 1000.0 / (frameRate > 0 ? frameRate : AppData.BASE_FRAMERATE);
            return AppData.CheckInstance() && AppData.GetInstance().frmBoot_?.th_ != null;
        }

        // Whether this frame is held, while a worker is waited for since the timestamp, up to the limit.
        internal bool Hold(bool waiting, long now)
        {
            if (!waiting)
            {
                heldSince_ = 0;
                letGo_ = false;
                return false;
            }
            if (heldSince_ == 0) heldSince_ = now;
            if (!letGo_ && System.Diagnostics.Stopwatch.GetElapsedTime(heldSince_, now) > HOLD_LIMIT)
            {
                letGo_ = true;
                Console.WriteLine("[host] a worker has held the frames for " + HOLD_LIMIT.TotalSeconds.ToString(System.Globalization.CultureInfo.InvariantCulture)
                    + " s: the frames go on without waiting for it");
            }
            return !letGo_;
        }
    }
}
