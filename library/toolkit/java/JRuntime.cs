using System;

namespace venmar.util
{
    /// <summary>The process: exit, memory figures and collection.</summary>
    public class JRuntime
    {
        private static JRuntime? instance;

        private JRuntime() { }

        public static JRuntime GetRuntime() => instance ??= new JRuntime();

        public void Exit(int status) => Environment.Exit(status);

        public long FreeMemory() => JavaPlugin.FreeMemory();

        public long TotalMemory() => JavaPlugin.TotalMemory();

        /// <summary>
        /// Whether <see cref="Gc"/> collects: a run without a window that has no frames to keep smooth (the
        /// headless season) turns it off and leaves the collections to the runtime.
        /// </summary>
        public static bool collectOnRequest_ = true;

        /// <summary>Collects the youngest generation (unless <see cref="collectOnRequest_"/> is off).</summary>
        public void Gc()
        {
            if (collectOnRequest_)
            {
                GC.Collect(0);
            }
        }
    }
}
