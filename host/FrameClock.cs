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
    /// </summary>
    internal sealed class FrameClock
    {
        /// <summary>
        /// The clock starts at the wall clock's last whole minute: dates taken from it look like any other, and
        /// what blinks by the clock's own phase (the soft key's logo, every 400 ms) shows the same at the same
        /// frame every run.
        /// </summary>
        public const long START_ROUNDING = 60_000;

        private readonly long start_ = JSystem.CurrentTimeMillis() / START_ROUNDING * START_ROUNDING;
        // the frames' milliseconds since the start (a frame of 120 a second is no whole number of them)
        private double elapsed_;

        /// <summary>The game clock, as the game reads it (JSystem.GameTimeMillis).</summary>
        public long Millis => start_ + (long)Math.Floor(elapsed_ + 1e-6);

        /// <summary>
        /// One frame more at <paramref name="frameRate"/> frames a second (the game's base rate when none is
        /// asked for). Only while the boot's worker loads (in real time, beside the frames) do the frames keep
        /// the game's rate, so that the boot takes the frames it takes when paced. True when this frame is to
        /// keep the rate.
        /// </summary>
        public bool NextFrame(int frameRate)
        {
            elapsed_ += 1000.0 / (frameRate > 0 ? frameRate : AppData.BASE_FRAMERATE);
            return AppData.CheckInstance() && AppData.GetInstance().frmBoot_?.th_ != null;
        }
    }
}
