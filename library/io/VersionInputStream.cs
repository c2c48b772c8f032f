using System.Globalization;

namespace venmar.util
{
    /// <summary>Reads one block after its version header; the header's version is current until disposed.</summary>
    public class VersionInputStream : ByteArrayInputStream
    {
        private readonly VersionCode version_;
        private bool popped_;

        internal VersionInputStream(VersionCode version, byte[] data) : base(data)
        {
            int dataVersion = StreamUtil.ReadInt(this);
            if (dataVersion > version.Latest)
            {
                throw new VenmarException("書き込まれているバージョンが新しすぎるため読み込めません。アップデートが必要です。データバージョン["
                    + dataVersion.ToString(CultureInfo.InvariantCulture) + "] > アプリバージョン["
                    + version.Latest.ToString(CultureInfo.InvariantCulture) + "]");
            }
            version_ = version;
            version_.Push(dataVersion);
        }

        /// <summary>Returns the version code to the block around this one, then closes.</summary>
        public override void Dispose()
        {
            if (!popped_)
            {
                popped_ = true;
                version_.Pop();
            }
            Close();
        }
    }
}
