/*
 * Pairs two cell coordinates with their stream form.
 */
using venmar.util;

namespace zbt.math
{
    /// <summary>An int cell index that saves itself as two int32.</summary>
    public struct Index
    {
        public int x;
        public int y;

        public Index(int x, int y)
        {
            this.x = x;
            this.y = y;
        }

        public void Serialize(OutputStream stream)
        {
            StreamUtil.WriteInt(stream, x);
            StreamUtil.WriteInt(stream, y);
        }

        public void Deserialize(InputStream stream)
        {
            // Must read x before y, the order Serialize writes. It changes the struct in place, so
            // calling it on a copy leaves the source as it was.
            x = StreamUtil.ReadInt(stream);
            y = StreamUtil.ReadInt(stream);
        }
    }
}
