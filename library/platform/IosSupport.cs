namespace venmar.ios
{
    /// <summary>Save take-over from an older iOS installation; none exists here.</summary>
    public class RecordUtil
    {
        public static byte[]? GetOldSave(string path) => null;
    }

    /// <summary>iOS device helpers; nothing beyond its constructor.</summary>
    public class DeviceUtil
    {
    }
}
