namespace venmar.util
{
    /// <summary>Collects one block after the version header written when it was opened.</summary>
    public class VersionOutputStream : ByteArrayOutputStream
    {
        private readonly VersionCode version_;

        internal VersionOutputStream(VersionCode version)
        {
            version_ = version;
            StreamUtil.WriteInt(this, version_.Version);
        }

        /// <summary>Flushes; the bytes stay readable and the versions being read are left as they are.</summary>
        public override void Dispose()
        {
            Flush();
        }
    }
}
