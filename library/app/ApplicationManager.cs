using System.Reflection;

namespace venmar.util
{
    // Placeholder: booting, leaving and calling hosted games are not built yet; only the root/hosted state exists.
    /// <summary>The host of the games this build can run.</summary>
    public static class ApplicationManager
    {
        /// <summary>The hosted game's code that runs now; null at the root.</summary>
        public static Assembly? currentAssembly_;

        /// <summary>True while no hosted game runs.</summary>
        public static bool IsRootApplication => currentAssembly_ == null;
    }
}
