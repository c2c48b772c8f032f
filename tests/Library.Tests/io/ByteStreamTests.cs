/*
 * Checks the InputStream and OutputStream families, their byte array versions, and
 * WrappedSystemStream, which presents them as platform streams. Small nested streams override just
 * the single-byte method or nothing at all, to show what the base classes do with no platform
 * stream below them. The remaining tests cover the different end-of-data conventions, mark and
 * reset, positions, the version stack, conversion in both directions and closing.
 */
using System;
using System.IO;
using venmar.util;
using Xunit;

namespace venmar.tests.Storage
{
    public class ByteStreamTests
    {
        /// <summary>
        /// Values start at 1, so in these short arrays a byte equals its index plus one and a 0 in
        /// a buffer means it was not written.
        /// </summary>
        private static byte[] Bytes(int n)
        {
            byte[] b = new byte[n];
            for (int i = 0; i < n; i++)
            {
                b[i] = (byte)(i + 1);
            }
            return b;
        }

        // A stream without a platform stream below it: only Read() is its own.
        private sealed class CountingInput : InputStream
        {
            private readonly byte[] data_;
            private int pos_;

            public CountingInput(byte[] data)
            {
                data_ = data;
            }

            /// <summary>
            /// The position stops at the end, so further calls keep giving -1.
            /// </summary>
            public override int Read()
            {
                return pos_ < data_.Length ? data_[pos_++] : -1;
            }
        }

        private sealed class CollectingOutput : OutputStream
        {
            public readonly MemoryStream Bytes = new MemoryStream();
            /// <summary>
            /// Shows whether an array write really went through Write(int) byte by byte.
            /// </summary>
            public int Calls;

            public override void Write(int b)
            {
                Calls++;
                Bytes.WriteByte((byte)b);
            }
        }

        /// <summary>
        /// Overrides nothing, so calls reach the base class's own answers.
        /// </summary>
        private sealed class BareInput : InputStream
        {
        }

        private sealed class BareOutput : OutputStream
        {
        }

        [Fact]
        public void ByteArrayInput_ReadsToEndThenGivesMinusOne_EvenForEmptyRequests()
        {
            ByteArrayInputStream s = new ByteArrayInputStream(Bytes(3));
            byte[] buf = new byte[8];
            // A request for zero bytes gives -1 although three bytes are left, so -1 alone does
            // not prove the end. Nothing is consumed, as the next read still gets all three.
            Assert.Equal(-1, s.Read(buf, 0, 0));
            Assert.Equal(3, s.Read(buf, 0, 8));
            Assert.Equal(new byte[] { 1, 2, 3 }, buf[..3]);
            Assert.Equal(-1, s.Read());
            Assert.Equal(-1, s.Read(buf, 0, 8));
            Assert.Equal(0, s.Available());
        }

        [Fact]
        public void ByteArrayInput_SharesTheCallersArray()
        {
            byte[] data = Bytes(4);
            ByteArrayInputStream s = new ByteArrayInputStream(data);
            // Changed after construction and before the first read; the stream must see the new
            // value because it reads from the caller's array.
            data[0] = 99;
            Assert.Equal(99, s.Read());
        }

        [Fact]
        public void ByteArrayInput_SubRangeStartsAtOffsetAndEndsAfterLength()
        {
            ByteArrayInputStream s = new ByteArrayInputStream(Bytes(10), 2, 3);
            // Position counts from the start of the range, not of the array. Offset 2 and length 3
            // give the values 3, 4 and 5.
            Assert.Equal(0, s.Position);
            Assert.Equal(3, s.Available());
            Assert.Equal(3, s.Read());
            Assert.Equal(4, s.Read());
            Assert.Equal(5, s.Read());
            Assert.Equal(-1, s.Read());
        }

        [Fact]
        public void ByteArrayInput_MarkAndResetReturnToTheMarkWhateverTheLimit()
        {
            ByteArrayInputStream s = new ByteArrayInputStream(Bytes(12));
            s.Read();
            Assert.True(s.MarkSupported());
            // The mark is set after the first byte with a limit of 0, and seven more reads do not
            // void it. After the reset the next byte is 2, which leaves 12 - 2 = 10.
            s.Mark(0);
            for (int i = 0; i < 7; i++)
            {
                s.Read();
            }
            s.Reset();
            Assert.Equal(2, s.Read());
            Assert.Equal(10, s.Available());
        }

        /// <summary>
        /// A request beyond the end is cut to the 4 bytes present, and zero or a negative request
        /// moves nothing.
        /// </summary>
        [Theory]
        [InlineData(10, 4)]
        [InlineData(3, 3)]
        [InlineData(0, 0)]
        [InlineData(-1, 0)]
        public void Skip_ConsumesAtMostWhatIsLeft(long request, long expected)
        {
            ByteArrayInputStream s = new ByteArrayInputStream(Bytes(4));
            Assert.Equal(expected, s.Skip(request));
            Assert.Equal(4 - expected, s.Available());
        }

        [Fact]
        public void PlainWrappedInput_ReportsNothingAvailable_ButStillReads()
        {
            InputStream s = InputStream.Wrap(new MemoryStream(Bytes(5)));
            // Five bytes are waiting, yet Available gives 0, so callers must not take 0 as the end
            // of a wrapped stream.
            Assert.Equal(0, s.Available());
            Assert.True(s.CanSeek());
            Assert.Equal(1, s.Read());
            s.Mark(1);
            s.Read();
            // Goes back to the mark set after the first byte, so the 2 is read twice.
            s.Reset();
            Assert.Equal(2, s.Read());
        }

        [Fact]
        public void InputWithoutPlatformStream_ReadsByteByByteAndKeepsWhatArrivedBeforeTheEnd()
        {
            CountingInput s = new CountingInput(Bytes(3));
            byte[] buf = new byte[5];
            // The end comes before the four requested bytes do, and the result is -1 rather than
            // 3. The bytes that arrived stay in the buffer from offset 1 on, but the return value
            // does not tell how many.
            Assert.Equal(-1, s.Read(buf, 1, 4));
            Assert.Equal(new byte[] { 0, 1, 2, 3, 0 }, buf);

            CountingInput t = new CountingInput(Bytes(6));
            // With no platform stream to seek in, skipping has to consume bytes through Read(),
            // which leaves 5 as the next one.
            Assert.Equal(4, t.Skip(4));
            Assert.Equal(5, t.Read());
        }

        [Fact]
        public void StreamsWithoutPlatformStream_RaiseTheirDocumentedErrors()
        {
            BareInput i = new BareInput();
            // Exception types are part of the contract: reading is not implemented, positions are
            // not supported, and a reset is an I/O error. The capability queries and Available
            // answer without throwing.
            Assert.Throws<NotImplementedException>(() => i.Read());
            Assert.Throws<NotSupportedException>(() => i.Position);
            Assert.Throws<NotSupportedException>(() => i.Position = 1);
            Assert.Throws<IOException>(() => i.Reset());
            Assert.False(i.MarkSupported());
            Assert.False(i.CanSeek());
            Assert.Equal(0, i.Available());

            BareOutput o = new BareOutput();
            Assert.Throws<NotImplementedException>(() => o.Write(1));
        }

        [Fact]
        public void OutputWithoutPlatformStream_WritesArraysThroughWriteInt()
        {
            CollectingOutput o = new CollectingOutput();
            // Offset 1 and length 2 select 8 and 7, with one Write(int) call for each.
            o.Write(new byte[] { 9, 8, 7, 6 }, 1, 2);
            Assert.Equal(2, o.Calls);
            Assert.Equal(new byte[] { 8, 7 }, o.Bytes.ToArray());
        }

        [Fact]
        public void ByteArrayOutput_KeepsBytesAfterCloseAndDispose_AndResetEmptiesIt()
        {
            // A capacity of 2 is only a start; the buffer has to grow to 1003 bytes.
            ByteArrayOutputStream o = new ByteArrayOutputStream(2);
            for (int i = 0; i < 1000; i++)
            {
                // The low eight bits are stored, so 255 stays 255 and 256 becomes 0, as the checks
                // on all[255] and all[256] expect.
                o.Write(i);
            }
            o.Write(new byte[] { 0xE3, 0x81, 0x82 });
            o.Close();
            o.Dispose();
            // Size and content are read after Close and Dispose, so neither may release the
            // buffer. The reset and new writes further down must work in that state too.
            Assert.Equal(1003, o.Size());
            byte[] all = o.ToByteArray();
            Assert.Equal(255, all[255]);
            Assert.Equal(0, all[256]);

            o.Reset();
            Assert.Equal(0, o.Size());
            o.Write(new byte[] { 0x61, 0xE3, 0x81, 0x82 });
            // The text is decoded as UTF-8: 0x61 is the letter a, and the three bytes after it
            // form one character.
            Assert.Equal("aあ", o.ToString());
        }

        [Fact]
        public void VersionStack_PopsBackToTheOuterVersionThenZero()
        {
            ByteArrayInputStream s = new ByteArrayInputStream(new byte[0]);
            // Popping an empty stack is allowed and leaves the version at 0.
            s.PopVersion();
            Assert.Equal(0, s.Version);
            s.PushVersion(5);
            s.PushVersion(7);
            Assert.Equal(7, s.Version);
            s.PopVersion();
            Assert.Equal(5, s.Version);
            s.PopVersion();
            Assert.Equal(0, s.Version);
            s.PopVersion();
            Assert.Equal(0, s.Version);
        }

        [Fact]
        public void Adapter_LetsPlatformReadersUseOurStreamsAndCountsBytes()
        {
            ByteArrayInputStream s = new ByteArrayInputStream(Bytes(6));
            Stream ws = s.GetWrappedStream();
            // Each call returns a new adapter, but they work on the same stream, so reading or
            // seeking through ws also moves s.
            Assert.NotSame(ws, s.GetWrappedStream());
            Assert.True(ws.CanRead);
            Assert.False(ws.CanWrite);
            Assert.True(ws.CanSeek);
            byte[] buf = new byte[4];
            Assert.Equal(4, ws.Read(buf, 0, 4));
            Assert.Equal(5, ws.ReadByte());
            Assert.Equal(5, ws.Position);
            Assert.Equal(6, ws.ReadByte());
            // The platform convention is 0 for the end of data where InputStream gives -1. Passing
            // -1 on would break platform readers, which expect a count.
            Assert.Equal(0, ws.Read(buf, 0, 4));
            Assert.Equal(-1, ws.ReadByte());
            ws.Seek(1, SeekOrigin.Begin);
            Assert.Equal(2, s.Read());
            Assert.Throws<NotSupportedException>(() => ws.Length);
            Assert.Throws<NotSupportedException>(() => ws.SetLength(3));
            // Seeking from the end needs the length, which the adapter cannot give.
            Assert.Throws<NotSupportedException>(() => ws.Seek(0, SeekOrigin.End));
        }

        [Fact]
        public void Adapter_OverAStreamThatCannotSeek_CountsBytesAndReturnsOnlyToItsMark()
        {
            WrappedSystemStream ws = new WrappedSystemStream(new CountingInput(Bytes(6)));
            ws.ReadByte();
            // The mark lies at position 1. Two more reads bring the count to 3.
            ws.OnMark(10);
            ws.ReadByte();
            ws.ReadByte();
            Assert.Equal(3, ws.Position);
            // Setting the position it already has is accepted, as nothing needs to move. Position
            // 2 is neither the current one nor the mark and is refused by the adapter itself.
            ws.Position = 3;
            Assert.Throws<NotSupportedException>(() => ws.Position = 2);
            // the stream below cannot return to its mark either
            Assert.Throws<IOException>(() => ws.Position = 1);

            ByteArrayInputStream bais = new ByteArrayInputStream(Bytes(6));
            WrappedSystemStream seekable = new WrappedSystemStream(bais);
            seekable.ReadByte();
            seekable.OnMark(10);
            seekable.ReadByte();
            seekable.ReadByte();
            // The same steps over a stream that can reset: going back to 1 works, the next byte is
            // 2, and the count goes on from there.
            seekable.Position = 1;
            Assert.Equal(2, seekable.ReadByte());
            Assert.Equal(2, seekable.Position);
        }

        [Fact]
        public void Adapter_WritesThroughAndConversionsWrapBothWays()
        {
            ByteArrayOutputStream o = new ByteArrayOutputStream();
            // The assignment converts to a platform stream, and what is written to it lands in o.
            Stream ws = o;
            ws.WriteByte(1);
            ws.Write(new byte[] { 2, 3 }, 0, 2);
            ws.Flush();
            Assert.Equal(3, ws.Position);
            Assert.Equal(new byte[] { 1, 2, 3 }, o.ToByteArray());

            MemoryStream ms = new MemoryStream(Bytes(2));
            // The opposite conversion keeps the given stream as Wrapped instead of copying its
            // data.
            InputStream back = ms;
            Assert.Same(ms, back.Wrapped);
            MemoryStream sink = new MemoryStream();
            OutputStream os = sink;
            // Nine bits are set in 0x1FF, and the low eight reach the sink.
            os.Write(0x1FF);
            Assert.Equal(new byte[] { 0xFF }, sink.ToArray());
        }

        [Fact]
        public void ClosingAPlainStreamClosesItsPlatformStream()
        {
            MemoryStream ms = new MemoryStream(Bytes(2));
            InputStream s = InputStream.Wrap(ms);
            s.Dispose();
            // A closed MemoryStream reports CanRead as false, so this shows that Dispose reached
            // the stream below.
            Assert.False(ms.CanRead);

            MemoryStream sink = new MemoryStream();
            OutputStream.Wrap(sink).Close();
            Assert.False(sink.CanWrite);
        }
    }
}
