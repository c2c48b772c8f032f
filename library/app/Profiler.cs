using System;

namespace venmar.util
{
    // Placeholder: the profiler is not built yet; it is never enabled and its overlay is never visible.
    /// <summary>Frame samples and the profiler overlay.</summary>
    public static class Profiler
    {
        /// <summary>Samples are taken only while the profiler is enabled.</summary>
        public static bool enabled_;

        /// <summary>The profiler overlay is shown.</summary>
        public static bool visible_;

        public static void Draw(venmar.ui.Graphics g, int x, int y, int width, int height)
            => throw new NotImplementedException("Profiler.Draw");

        public static void ReadySample(string name)
        {
            if (enabled_) throw new NotImplementedException("Profiler.ReadySample");
        }

        /// <summary>Opens a sample; nothing while the profiler is off.</summary>
        public static void BeginSample(string name)
        {
            if (enabled_) throw new NotImplementedException("Profiler.BeginSample");
        }

        /// <summary>Closes the innermost sample; nothing while the profiler is off.</summary>
        public static void EndSample()
        {
            if (enabled_) throw new NotImplementedException("Profiler.EndSample");
        }

        /// <summary>The per-frame fold of the samples; nothing to fold while the profiler is off.</summary>
        public static void FrameUpdate()
        {
            if (enabled_) throw new NotImplementedException("Profiler.FrameUpdate");
        }

        /// <summary>The per-second lines; with the profiler off there are none.</summary>
        public static void SecondUpdate() { }
    }
}
