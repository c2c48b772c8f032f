using venmar.util;

namespace game.rules.match
{
    // The camera record, a block of the game save: five positions as big-endian floats and the mode as a
    // short, 62 bytes.
    public partial class Camera
    {
        public const int RECORD_SIZE = 62;

        public void Serialize(OutputStream os)
        {
            StreamUtil.WriteVector3D(os, pos);
            StreamUtil.WriteVector3D(os, old_pos);
            StreamUtil.WriteVector3D(os, save_pos);
            StreamUtil.WriteVector3D(os, save_cursorPos);
            StreamUtil.WriteVector3D(os, cursor_pos);
            StreamUtil.WriteShort(os, (short)mode_);
        }

        /// <summary>Reads the record into new vectors; a record that ends early raises the stream's end-of-data error.</summary>
        public void Deserialize(InputStream stream)
        {
            var p = StreamUtil.ReadVector3D(stream);
            var o = StreamUtil.ReadVector3D(stream);
            var s = StreamUtil.ReadVector3D(stream);
            var sc = StreamUtil.ReadVector3D(stream);
            var c = StreamUtil.ReadVector3D(stream);
            int mode = StreamUtil.ReadShort(stream);
            pos = p;
            old_pos = o;
            save_pos = s;
            save_cursorPos = sc;
            cursor_pos = c;
            mode_ = mode;
        }
    }
}
