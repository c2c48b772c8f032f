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

        /// <summary>Collects the youngest generation.</summary>
        public void Gc() => GC.Collect(0);
    }
}
