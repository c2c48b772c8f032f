using System.Reflection;

namespace venmar.util
{
    // The packing of data for the maker's other apps (IntentUtil) is not in the library yet: it is used by
    // name once it is, and until then a launch with packed data fails and is logged by its caller.
    internal static class PendingIntent
    {
        internal static string PackSendData(byte[] data)
        {
            System.Type? t = typeof(Config).Assembly.GetType("venmar.util.IntentUtil");
            MethodInfo? m = t?.GetMethod("PackSendData", BindingFlags.Public | BindingFlags.Static, new[] { typeof(byte[]) });
            if (m == null) throw new System.NotImplementedException("IntentUtil.PackSendData is not built yet");
            return (string)m.Invoke(null, new object[] { data })!;
        }
    }
}
