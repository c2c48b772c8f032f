using System;
using System.Collections.Generic;
using System.Globalization;
using System.IO;
using System.Runtime.CompilerServices;
using System.Text;

namespace venmar.util
{
    /// <summary>
    /// The binary convention of every save block, record and message: big-endian numbers, one-byte
    /// booleans, strings and byte blocks with a 4-byte length (-1 for null), optional objects with a presence
    /// byte, enumerations by name, and the optional "VER" version mark.
    /// </summary>
    public static partial class StreamUtil
    {
        /// <summary>"VER", the bytes that open a version mark.</summary>
        public static readonly byte[] VersionCodeMark = { 0x56, 0x45, 0x52 };

        // Largest piece allocated ahead of the data actually arriving from a stream that cannot tell how
        // much it holds.
        private const int READ_CHUNK = 4 * 1024;

        private static List<Action> finalDeserializer_ = new List<Action>();
        private static readonly Stack<List<Action>> finalDeserializeStack_ = new Stack<List<Action>>();

        /// <summary>Returned by the version-mark operations; disposing it pops the version that was read.</summary>
        public class VersionObject : IDisposable
        {
            private InputStream? stream_;

            internal VersionObject(InputStream? stream)
            {
                stream_ = stream;
            }

            public virtual void Dispose()
            {
                if (stream_ != null)
                {
                    stream_.PopVersion();
                    stream_ = null;
                }
            }
        }

        private static EOFException ShortRead(int size, int count)
        {
            return new EOFException("request[" + size.ToString(CultureInfo.InvariantCulture) + "] read["
                + count.ToString(CultureInfo.InvariantCulture) + "]");
        }

        // ---- byte blocks -----------------------------------------------------------------------

        /// <summary>
        /// The bytes left in the stream when it can tell exactly (an in-memory stream, or a stream adapting
        /// one, or a seekable platform stream); -1 when it cannot.
        /// </summary>
        internal static long KnownRemaining(InputStream stream)
        {
            // Only the streams that hand on the bytes of their platform stream unchanged; a subclass may
            // override Read and deliver more (or other) bytes than its platform stream holds.
            Type type = stream.GetType();
            if (type != typeof(InputStream) && type != typeof(ByteArrayInputStream) && type != typeof(DataInputStream)
                && type != typeof(VersionInputStream))
            {
                return -1;
            }
            Stream? wrapped = stream.Wrapped;
            if (wrapped is WrappedSystemStream ws)
            {
                return ws.InputStream != null ? KnownRemaining(ws.InputStream) : -1;
            }
            if (wrapped == null || !wrapped.CanSeek)
            {
                return -1;
            }
            try
            {
                return Math.Max(0, wrapped.Length - wrapped.Position);
            }
            catch (NotSupportedException)
            {
                return -1;
            }
        }

        // The stream cannot hold `size` more bytes: consume what is left (as a read to the end would) and
        // report the short read.
        private static EOFException ShortOfData(InputStream stream, long size, long remaining)
        {
            long skipped = remaining > 0 ? stream.Skip(remaining) : 0;
            return new EOFException("request[" + size.ToString(CultureInfo.InvariantCulture) + "] read["
                + skipped.ToString(CultureInfo.InvariantCulture) + "]");
        }

        /// <summary>Exactly <paramref name="size"/> bytes; null for -1.</summary>
        public static byte[]? Read(InputStream stream, int size)
        {
            if (size == -1)
            {
                return null;
            }
            if (size < 0)
            {
                throw new ArgumentOutOfRangeException(nameof(size), size, "negative block size");
            }
            long remaining = KnownRemaining(stream);
            if (remaining >= 0 && size > remaining)
            {
                throw ShortOfData(stream, size, remaining);
            }
            if (remaining >= 0 || size <= READ_CHUNK)
            {
                return Read(stream, new byte[size], size);
            }
            // A stream that cannot tell its length: collect the pieces as they arrive, so that a damaged
            // length never allocates more than the data that is really there.
            byte[] buffer = new byte[READ_CHUNK];
            MemoryStream collected = new MemoryStream();
            int received = 0;
            while (received < size)
            {
                int n = stream.Read(buffer, 0, Math.Min(READ_CHUNK, size - received));
                if (n <= 0)
                {
                    break;
                }
                received += n;
                collected.Write(buffer, 0, n);
            }
            if (received != size)
            {
                throw ShortRead(size, received);
            }
            return collected.ToArray();
        }

        /// <summary>Fills buf[0] .. buf[size - 1] from the stream; null for -1.</summary>
        public static byte[]? Read(InputStream stream, byte[] buf, int size)
        {
            if (size == -1)
            {
                return null;
            }
            if (size < 0)
            {
                throw new ArgumentOutOfRangeException(nameof(size), size, "negative block size");
            }
            int received = 0;
            while (received < size)
            {
                int n = stream.Read(buf, received, size - received);
                if (n <= 0)
                {
                    break;
                }
                received += n;
            }
            if (received != size)
            {
                throw ShortRead(size, received);
            }
            return buf;
        }

        /// <summary>Every byte up to the end of the stream.</summary>
        public static byte[] Read(InputStream stream)
        {
            byte[] buffer = new byte[1024];
            MemoryStream collected = new MemoryStream();
            while (true)
            {
                int n = stream.Read(buffer, 0, buffer.Length);
                if (n <= 0)
                {
                    return collected.ToArray();
                }
                collected.Write(buffer, 0, n);
            }
        }

        /// <summary>With <paramref name="size"/>, an int32 length then that block; without, the rest of the stream.</summary>
        public static byte[]? Read(InputStream stream, bool size)
        {
            if (!size)
            {
                return Read(stream);
            }
            int n = ReadInt(stream);
            if (n < -1)
            {
                // a length from the data that no block can have
                throw ShortRead(n, 0);
            }
            return Read(stream, n);
        }

        /// <summary>The bytes of <paramref name="data"/>, after their int32 length (-1 for null) when <paramref name="size"/> is set.</summary>
        public static void Write(OutputStream os, byte[]? data, bool size)
        {
            if (size)
            {
                WriteInt(os, data == null ? -1 : data.Length);
                if (data == null)
                {
                    return;
                }
            }
            ArgumentNullException.ThrowIfNull(data);
            if (data.Length > 0)
            {
                os.Write(data);
            }
        }

        public static void Write(OutputStream os, byte[] data)
        {
            Write(os, data, false);
        }

        // ---- numbers ---------------------------------------------------------------------------

        private static byte[] ReadFixed(InputStream stream, int width)
        {
            return Read(stream, new byte[width], width)!;
        }

        private static ulong ReadBig(InputStream stream, int width)
        {
            byte[] b = ReadFixed(stream, width);
            ulong v = 0;
            for (int i = 0; i < width; i++)
            {
                v = (v << 8) | b[i];
            }
            return v;
        }

        private static ulong ReadLittle(InputStream stream, int width)
        {
            byte[] b = ReadFixed(stream, width);
            ulong v = 0;
            for (int i = width - 1; i >= 0; i--)
            {
                v = (v << 8) | b[i];
            }
            return v;
        }

        private static void WriteBig(OutputStream os, ulong v, int width)
        {
            for (int shift = (width - 1) * 8; shift >= 0; shift -= 8)
            {
                os.Write((int)((v >> shift) & 0xFF));
            }
        }

        public static sbyte ReadByte(InputStream stream) => (sbyte)ReadFixed(stream, 1)[0];

        public static byte ReadUnsignedByte(InputStream stream) => ReadFixed(stream, 1)[0];

        /// <summary>True only for the byte 1.</summary>
        public static bool ReadBoolean(InputStream stream) => ReadFixed(stream, 1)[0] == 1;

        public static short ReadShort(InputStream stream) => (short)ReadBig(stream, 2);

        public static ushort ReadUnsignedShort(InputStream stream) => (ushort)ReadBig(stream, 2);

        public static short ReadShortLE(InputStream stream) => (short)ReadLittle(stream, 2);

        public static int ReadInt(InputStream stream) => (int)ReadBig(stream, 4);

        public static uint ReadUnsignedInt(InputStream stream) => (uint)ReadBig(stream, 4);

        public static int ReadIntLE(InputStream stream) => (int)ReadLittle(stream, 4);

        public static long ReadLong(InputStream stream) => (long)ReadBig(stream, 8);

        public static ulong ReadUnsignedLong(InputStream stream) => ReadBig(stream, 8);

        public static long ReadLongLE(InputStream stream) => (long)ReadLittle(stream, 8);

        public static float ReadFloat(InputStream stream) => BitConverter.Int32BitsToSingle(ReadInt(stream));

        public static double ReadDouble(InputStream stream) => BitConverter.Int64BitsToDouble(ReadLong(stream));

        /// <summary>Older saves: an int32 that is the value times 10000.</summary>
        public static float ReadFloat_iOS_OLD(InputStream stream) => ReadInt(stream) / 10000f;

        public static void WriteByte(OutputStream os, sbyte v) => os.Write(v & 0xFF);

        public static void WriteByte(OutputStream os, byte v) => os.Write(v);

        public static void WriteBoolean(OutputStream os, bool v) => os.Write(v ? 1 : 0);

        public static void WriteShort(OutputStream os, short v) => WriteBig(os, (ushort)v, 2);

        public static void WriteShort(OutputStream os, ushort v) => WriteBig(os, v, 2);

        public static void WriteInt(OutputStream os, int v) => WriteBig(os, (uint)v, 4);

        public static void WriteInt(OutputStream os, uint v) => WriteBig(os, v, 4);

        public static void WriteLong(OutputStream os, long v) => WriteBig(os, (ulong)v, 8);

        public static void WriteLong(OutputStream os, ulong v) => WriteBig(os, v, 8);

        public static void WriteFloat(OutputStream os, float v) => WriteInt(os, BitConverter.SingleToInt32Bits(v));

        public static void WriteDouble(OutputStream os, double v) => WriteLong(os, BitConverter.DoubleToInt64Bits(v));

        // ---- strings and enumerations ----------------------------------------------------------

        /// <summary>The UTF-8 bytes as a block with its length; null as -1.</summary>
        // A bare null argument means a null string, not a missing holder.
        [OverloadResolutionPriority(1)]
        public static void WriteString(OutputStream os, string? data)
        {
            TranslateWrite(data);
            Write(os, data == null ? null : Encoding.UTF8.GetBytes(data), true);
        }

        /// <summary>The held text as <see cref="WriteString(OutputStream, string?)"/> writes it; a missing holder as null.</summary>
        public static void WriteString(OutputStream os, SecureString? data)
        {
            WriteString(os, data?.Get());
        }

        /// <summary>The held text as <see cref="WriteString(OutputStream, string?)"/> writes it; a missing holder as null.</summary>
        public static void WriteString(OutputStream os, XString? data)
        {
            WriteString(os, data?.Value);
        }

        /// <summary>
        /// A block with its length, decoded in the character set found in it (and translated while save data
        /// is localised); null for -1.
        /// </summary>
        public static string? ReadString(InputStream stream)
        {
            byte[]? bytes = Read(stream, true);
            return bytes == null ? null : TranslateRead(StringUtil.GetString(bytes));
        }

        /// <summary>
        /// The value's name as a string. A value without a name of its own is written as its decimal number
        /// (flag combinations as their names joined by ", "), which <see cref="ReadEnum{T}"/> reads back.
        /// </summary>
        public static void WriteEnum<T>(OutputStream os, T value) where T : struct, Enum
        {
            WriteString(os, value.ToString());
        }

        public static void WriteEnum(OutputStream os, Enum value)
        {
            WriteString(os, value.ToString());
        }

        /// <summary>The value of <typeparamref name="T"/> named by the string read; an unknown name is an error.</summary>
        public static T ReadEnum<T>(InputStream stream) where T : struct, Enum
        {
            string? name = ReadString(stream);
            if (name == null || !Enum.TryParse(name, false, out T value))
            {
                throw new ArgumentException("no value named [" + name + "] in " + typeof(T).FullName);
            }
            return value;
        }

        // ---- optional objects ------------------------------------------------------------------

        /// <summary>1 then the object's own bytes, or 0 for null.</summary>
        public static void WriteObject(OutputStream os, ISerializable? obj)
        {
            if (obj == null)
            {
                WriteBoolean(os, false);
                return;
            }
            WriteBoolean(os, true);
            obj.Serialize(os);
        }

        /// <summary>
        /// Reads into <paramref name="obj"/> after its presence byte; null when absent. A stream with nothing
        /// available is not read and <paramref name="obj"/> comes back as it was.
        /// </summary>
        public static T? ReadObject<T>(InputStream stream, T obj) where T : ISerializable
        {
            if (stream.Available() <= 0)
            {
                return obj;
            }
            if (!ReadBoolean(stream))
            {
                return default;
            }
            if (obj == null)
            {
                throw new ArgumentNullException(nameof(obj), "no object to read into");
            }
            obj.Deserialize(stream);
            return obj;
        }

        /// <summary>A new <typeparamref name="T"/> read after its presence byte, or the default when absent.</summary>
        public static T? ReadObject<T>(InputStream stream) where T : ISerializable, new()
        {
            if (!ReadBoolean(stream))
            {
                return default;
            }
            T obj = new T();
            obj.Deserialize(stream);
            return obj;
        }

        // ---- references by id -----------------------------------------------------------------

        /// <summary>The id that the application's common control gives <paramref name="data"/>; -1 for null.</summary>
        public static void WriteId<T>(OutputStream os, T? data)
        {
            WriteInt(os, data == null ? -1 : CommonControl.ToId(data));
        }

        /// <summary>The object that the application's common control knows under the id read; none for -1.</summary>
        public static T? ReadId<T>(InputStream stream)
        {
            int id = ReadInt(stream);
            return id == -1 ? default : CommonControl.FromId<T>(id);
        }

        // ---- version mark ----------------------------------------------------------------------

        /// <summary>Writes "VER" and the version; disposing the result does nothing.</summary>
        public static VersionObject WriteVersion(OutputStream os, int code)
        {
            os.Write(VersionCodeMark);
            WriteInt(os, code);
            return new VersionObject(null);
        }

        /// <summary>
        /// Reads the version mark when there is one (0 otherwise, the stream left where it was) and makes it the
        /// stream's <see cref="InputStream.Version"/> until the result is disposed.
        /// </summary>
        public static VersionObject ReadVersion(InputStream stream)
        {
            int version = 0;
            if (stream.Available() >= VersionCodeMark.Length + 4)
            {
                stream.Mark(VersionCodeMark.Length);
                byte[] head = ReadFixed(stream, VersionCodeMark.Length);
                bool marked = false;
                if (head.AsSpan().SequenceEqual(VersionCodeMark))
                {
                    int v = ReadInt(stream);
                    if (v >= 0 && v <= 1000)
                    {
                        version = v;
                        marked = true;
                    }
                }
                if (!marked)
                {
                    stream.Reset();
                }
            }
            stream.PushVersion(version);
            return new VersionObject(stream);
        }

        // ---- final deserialisation -------------------------------------------------------------

        public static void AddFinalDeserialize(Action method)
        {
            finalDeserializer_.Add(method);
        }

        /// <summary>Runs the current callbacks in order (also those added meanwhile), then empties the list.</summary>
        public static void ExecuteFinalDeserialize()
        {
            List<Action> list = finalDeserializer_;
            for (int i = 0; i < list.Count; i++)
            {
                list[i]();
            }
            list.Clear();
        }

        public static void ClearFinalDeserialize()
        {
            finalDeserializer_.Clear();
        }

        /// <summary>Puts the current callbacks aside and starts a new empty list.</summary>
        public static void PushFinalDeserialize()
        {
            finalDeserializeStack_.Push(finalDeserializer_);
            finalDeserializer_ = new List<Action>();
        }

        /// <summary>Runs the current callbacks, then returns to the list put aside last.</summary>
        public static void PopFinalDeserialize()
        {
            if (finalDeserializeStack_.Count == 0)
            {
                return;
            }
            ExecuteFinalDeserialize();
            finalDeserializer_ = finalDeserializeStack_.Pop();
        }
    }
}
