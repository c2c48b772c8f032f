/*
 * Answers each call with a constant whatever the arguments, so calls need no order and no range is
 * checked.
 */
namespace venmar.util
{
    /// <summary>The phone scratch-pad interface of ported code. This platform has no scratch pads: nothing is kept.</summary>
    public static class ScratchPad
    {
        /// <summary>
        /// Callers must handle null before reading or closing.
        /// </summary>
        public static DataInputStream? OpenDataInputStream(int spid, int pos, int length) => null;

        public static DataOutputStream? OpenDataOutputStream(int spid, int pos, int length) => null;

        public static object? Open(int spid, int pos, int length, int mode) => null;

        public static byte[]? ReadByteArray(int spid, int pos, int length) => null;

        public static void WriteByteArray(int spid, int pos, byte[]? data) { }

        public static void WriteInt(int spid, int pos, int data) { }

        public static void WriteLong(int spid, int pos, long data) { }

        /// <summary>
        /// After WriteInt(0, 0, 5) this still gives 0, so zero cannot tell a stored value from
        /// none.
        /// </summary>
        public static int ReadInt(int spid, int pos) => 0;

        public static long ReadLong(int spid, int pos) => 0;

        public static int GetSPSize(int spid) => 0;
    }
}
