using System;

namespace venmar.util
{
    // Placeholder: the native text-entry panel is not built yet; no panel ever opens, so current_ stays null.
    /// <summary>A native text-entry panel.</summary>
    public abstract class FepPanel
    {
        /// <summary>The panel whose native screen is open, or null.</summary>
        public static FepPanel? current_;

        /// <summary>Polls the open panel; true once it has closed.</summary>
        public static bool Update() => throw new NotImplementedException("FepPanel.Update");
    }
}
