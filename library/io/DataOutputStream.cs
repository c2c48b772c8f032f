/*
 * Turns numbers, booleans and text into bytes, high byte first, and sends them through one
 * BinaryWriter over the target stream. Multi-byte numbers are laid out in a small array first,
 * because BinaryWriter's own number overloads write little-endian. The layouts match the read
 * methods of DataInputStream, so values must be read back in the same order and widths.
 */
using System;
using System.Buffers.Binary;
using System.IO;
using System.Text;

namespace venmar.util
{
    /// <summary>Writes big-endian typed values to another output stream.</summary>
    public class DataOutputStream : OutputStream
    {
        /// <summary>The largest byte count that the 2-byte length of <see cref="WriteUTF"/> can hold.</summary>
        private const int MAX_UTF_BYTES = 65535;

        private BinaryWriter? bw_;

        public DataOutputStream(OutputStream stream)
            : base(stream.GetWrappedStream())
        {
            bw_ = new BinaryWriter(stream.GetWrappedStream(), Encoding.UTF8, false);
        }

        /// <summary>
        /// Going through this property makes a write after Close fail with ObjectDisposedException
        /// rather than a null reference.
        /// </summary>
        private BinaryWriter Writer => bw_ ?? throw new ObjectDisposedException(nameof(DataOutputStream));

        public void WriteBoolean(bool v)
        {
            Writer.Write((byte)(v ? 1 : 0));
        }

        public void WriteByte(int v)
        {
            // Only the low 8 bits are kept: -1 becomes 255 and 256 becomes 0.
            Writer.Write((byte)v);
        }

        public void WriteChar(int v)
        {
            WriteShort(v);
        }

        public void WriteShort(int v)
        {
            byte[] b = new byte[2];
            // The cast keeps the low 16 bits, so signed and unsigned callers can share this
            // method: -2 and 65534 both give FF FE.
            BinaryPrimitives.WriteUInt16BigEndian(b, (ushort)v);
            Writer.Write(b);
        }

        public void WriteUnsignedShort(int v)
        {
            WriteShort(v);
        }

        public void WriteInt(int v)
        {
            byte[] b = new byte[4];
            BinaryPrimitives.WriteInt32BigEndian(b, v);
            Writer.Write(b);
        }

        public void WriteLong(long v)
        {
            byte[] b = new byte[8];
            BinaryPrimitives.WriteInt64BigEndian(b, v);
            Writer.Write(b);
        }

        public void WriteFloat(float v)
        {
            byte[] b = new byte[4];
            BinaryPrimitives.WriteSingleBigEndian(b, v);
            Writer.Write(b);
        }

        public void WriteDouble(double v)
        {
            byte[] b = new byte[8];
            BinaryPrimitives.WriteDoubleBigEndian(b, v);
            Writer.Write(b);
        }

        /// <summary>
        /// The UTF-8 byte count as 2 bytes big-endian, then the bytes. A text longer than
        /// <see cref="MAX_UTF_BYTES"/> bytes cannot be read back and is refused before anything is written.
        /// </summary>
        public void WriteUTF(string str)
        {
            StreamUtil.TranslateWrite(str);
            byte[] bytes = Encoding.UTF8.GetBytes(str);
            if (bytes.Length > MAX_UTF_BYTES)
            {
                throw new IOException("text too long for WriteUTF: " + bytes.Length + " bytes");
            }
            // The check above keeps the count within 16 bits, so WriteShort drops nothing from it;
            // 300 bytes give the prefix 01 2C.
            WriteShort(bytes.Length);
            Writer.Write(bytes);
        }

        public override void Close()
        {
            // The writer was built with leaveOpen false, so closing it also closes the stream
            // under it.
            bw_?.Close();
            bw_ = null;
            base.Close();
        }
    }
}
