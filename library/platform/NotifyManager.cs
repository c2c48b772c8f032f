using System;

namespace venmar.util
{
    // Placeholder: notifications are not built yet; no manager is ever made, so instance_ stays null.
    /// <summary>The local notification manager.</summary>
    public class NotifyManager
    {
        public static NotifyManager? instance_;

        public static void UpdateValues() => throw new NotImplementedException("NotifyManager.UpdateValues");

        public static void DoNotify() => throw new NotImplementedException("NotifyManager.DoNotify");

        public static void DoCancel() => throw new NotImplementedException("NotifyManager.DoCancel");
    }
}
