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
        /// Asks for a collection of the youngest generation. It is a request, as on the device: the runtime
        /// collects only when it judges a collection worth it now, so that the month end and the match's end,
        /// which ask, do not stop the frame for a collection that frees nothing. A second later, between two
        /// frames, a full collection gives what was let go back to the system (<see cref="IApplication.RequestMemoryTrim"/>).
        /// </summary>
        public void Gc()
        {
            GC.Collect(0, GCCollectionMode.Optimized, blocking: false);
            IApplication.RequestMemoryTrim();
        }
    }
}
