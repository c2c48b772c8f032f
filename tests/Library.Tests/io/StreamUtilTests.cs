/*
 * Pins the bytes that StreamUtil writes and how its readers take them back, from whole, short,
 * damaged and slow input. Tests get their input from Written, which runs writers into memory, or
 * from Hex, which spells the bytes out. Numbers are big-endian unless a reader says otherwise,
 * strings and sized blocks start with a four-byte length where -1 means null, and objects start
 * with a presence byte. Version marks and final callbacks also keep state beside the bytes, so
 * their tests follow when it is added, removed and emptied.
 */
using System;
using System.Collections.Generic;
using System.IO;
using venmar.util;
using Xunit;

namespace venmar.tests.Storage
{
    public class StreamUtilTests
    {
        private static byte[] Written(Action<ByteArrayOutputStream> write)
        {
            ByteArrayOutputStream os = new ByteArrayOutputStream();
            write(os);
            return os.ToByteArray();
        }

        private static ByteArrayInputStream Hex(string hex)
        {
            return new ByteArrayInputStream(Convert.FromHexString(hex));
        }

        private enum Colour
        {
            Red,
            Green,
            Blue,
        }

        /// <summary>
        /// Serialize and Deserialize must handle A and B in the same order, because the bytes carry
        /// no field names.
        /// </summary>
        private sealed class Pair : ISerializable
        {
            public int A;
            public string? B;
            /// <summary>
            /// Counts Deserialize calls, so a test can prove that an object was left alone rather
            /// than filled again with equal values.
            /// </summary>
            public int Reads;

            public void Serialize(OutputStream stream)
            {
                StreamUtil.WriteInt(stream, A);
                StreamUtil.WriteString(stream, B);
            }

            public void Deserialize(InputStream stream)
            {
                Reads++;
                A = StreamUtil.ReadInt(stream);
                B = StreamUtil.ReadString(stream);
            }
        }

        /// <summary>
        /// A row holds a label, a writer and the expected hex. The casts are needed because a
        /// lambda whose parameter has no stated type cannot be stored as an object.
        /// </summary>
        public static IEnumerable<object[]> Layouts()
        {
            yield return new object[] { "int -2", (Action<OutputStream>)(o => StreamUtil.WriteInt(o, -2)), "FFFFFFFE" };
            // The value is above int.MaxValue, so this shows that the uint overload keeps the top
            // bit.
            yield return new object[] { "uint", (Action<OutputStream>)(o => StreamUtil.WriteInt(o, 0x80000001u)), "80000001" };
            // 258 is 1 * 256 + 2, so 01 before 02 proves that the high byte goes first.
            yield return new object[] { "short 258", (Action<OutputStream>)(o => StreamUtil.WriteShort(o, (short)258)), "0102" };
            yield return new object[] { "ushort", (Action<OutputStream>)(o => StreamUtil.WriteShort(o, (ushort)0xFFFE)), "FFFE" };
            yield return new object[] { "long", (Action<OutputStream>)(o => StreamUtil.WriteLong(o, -2L)), "FFFFFFFFFFFFFFFE" };
            yield return new object[] { "ulong", (Action<OutputStream>)(o => StreamUtil.WriteLong(o, 0x0102030405060708UL)), "0102030405060708" };
            yield return new object[] { "float 1.0", (Action<OutputStream>)(o => StreamUtil.WriteFloat(o, 1.0f)), "3F800000" };
            yield return new object[] { "double 1.0", (Action<OutputStream>)(o => StreamUtil.WriteDouble(o, 1.0)), "3FF0000000000000" };
            yield return new object[] { "bools", (Action<OutputStream>)(o => { StreamUtil.WriteBoolean(o, true); StreamUtil.WriteBoolean(o, false); }), "0100" };
            // The casts choose between the signed and unsigned overloads; -1 as a signed byte is
            // FF.
            yield return new object[] { "bytes", (Action<OutputStream>)(o => { StreamUtil.WriteByte(o, (sbyte)-1); StreamUtil.WriteByte(o, (byte)7); }), "FF07" };
            // Null and empty must stay distinguishable: null has length -1 and empty has length 0,
            // with no text after either.
            yield return new object[] { "null string", (Action<OutputStream>)(o => StreamUtil.WriteString(o, null)), "FFFFFFFF" };
            yield return new object[] { "empty string", (Action<OutputStream>)(o => StreamUtil.WriteString(o, "")), "00000000" };
            yield return new object[] { "abc", (Action<OutputStream>)(o => StreamUtil.WriteString(o, "abc")), "00000003616263" };
            // The length counts UTF-8 bytes, not characters: this single kana takes three.
            yield return new object[] { "kana", (Action<OutputStream>)(o => StreamUtil.WriteString(o, "あ")), "00000003E38182" };
            yield return new object[] { "null block", (Action<OutputStream>)(o => StreamUtil.Write(o, null, true)), "FFFFFFFF" };
            yield return new object[] { "sized block", (Action<OutputStream>)(o => StreamUtil.Write(o, new byte[] { 9, 8 }, true)), "000000020908" };
            // No length is written without the last argument, so a reader must know the size or
            // read to the end.
            yield return new object[] { "bare block", (Action<OutputStream>)(o => StreamUtil.Write(o, new byte[] { 9, 8 })), "0908" };
            // An enum is stored by name, as the length 4 and the letters of "Blue". Renaming a
            // member therefore changes the data, while reordering members does not.
            yield return new object[] { "enum", (Action<OutputStream>)(o => StreamUtil.WriteEnum(o, Colour.Blue)), "00000004426C7565" };
            yield return new object[] { "no object", (Action<OutputStream>)(o => StreamUtil.WriteObject(o, null)), "00" };
            // After the presence byte come Pair's own fields: A as four bytes, then B as length 1
            // and the byte 78.
            yield return new object[] { "object", (Action<OutputStream>)(o => StreamUtil.WriteObject(o, new Pair { A = 1, B = "x" })), "01" + "00000001" + "0000000178" };
            // The mark is three fixed bytes and a four-byte number. The returned object is
            // disposed before the bytes are compared, so disposing it must add nothing to the
            // stream.
            yield return new object[] { "version", (Action<OutputStream>)(o => StreamUtil.WriteVersion(o, 5).Dispose()), "564552" + "00000005" };
        }

        [Theory]
        [MemberData(nameof(Layouts))]
        public void Writers_ProduceTheDocumentedBytes(string what, Action<OutputStream> write, string hex)
        {
            // Assert.True is used because it accepts a message, so a failing row is reported by
            // its label.
            Assert.True(Convert.FromHexString(hex).AsSpan().SequenceEqual(Written(o => write(o))), what);
        }

        [Fact]
        public void Readers_GiveBackWhatTheWritersWrote()
        {
            // Most values sit at the limits of their types, where a lost sign or a dropped byte
            // would show. Nothing in the bytes tells one type from another, so the reads below
            // must keep this exact order and these widths.
            byte[] b = Written(o =>
            {
                StreamUtil.WriteByte(o, (sbyte)-100);
                StreamUtil.WriteByte(o, (byte)200);
                StreamUtil.WriteBoolean(o, true);
                StreamUtil.WriteShort(o, short.MinValue);
                StreamUtil.WriteShort(o, ushort.MaxValue);
                StreamUtil.WriteInt(o, int.MinValue);
                StreamUtil.WriteInt(o, uint.MaxValue);
                StreamUtil.WriteLong(o, long.MinValue);
                StreamUtil.WriteLong(o, ulong.MaxValue);
                StreamUtil.WriteFloat(o, -1.5f);
                // The smallest positive double has only its lowest bit set, so losing that bit
                // would give 0.
                StreamUtil.WriteDouble(o, double.Epsilon);
                StreamUtil.WriteString(o, "日本語 text");
                StreamUtil.WriteString(o, null);
                StreamUtil.WriteEnum(o, Colour.Green);
                StreamUtil.Write(o, new byte[] { 1, 2, 3 }, true);
                StreamUtil.Write(o, null, true);
            });
            ByteArrayInputStream s = new ByteArrayInputStream(b);
            Assert.Equal(-100, StreamUtil.ReadByte(s));
            Assert.Equal(200, StreamUtil.ReadUnsignedByte(s));
            Assert.True(StreamUtil.ReadBoolean(s));
            Assert.Equal(short.MinValue, StreamUtil.ReadShort(s));
            Assert.Equal(ushort.MaxValue, StreamUtil.ReadUnsignedShort(s));
            Assert.Equal(int.MinValue, StreamUtil.ReadInt(s));
            Assert.Equal(uint.MaxValue, StreamUtil.ReadUnsignedInt(s));
            Assert.Equal(long.MinValue, StreamUtil.ReadLong(s));
            Assert.Equal(ulong.MaxValue, StreamUtil.ReadUnsignedLong(s));
            Assert.Equal(-1.5f, StreamUtil.ReadFloat(s));
            Assert.Equal(double.Epsilon, StreamUtil.ReadDouble(s));
            Assert.Equal("日本語 text", StreamUtil.ReadString(s));
            Assert.Null(StreamUtil.ReadString(s));
            Assert.Equal(Colour.Green, StreamUtil.ReadEnum<Colour>(s));
            Assert.Equal(new byte[] { 1, 2, 3 }, StreamUtil.Read(s, true));
            Assert.Null(StreamUtil.Read(s, true));
            // Nothing left over means the readers together took exactly as many bytes as the
            // writers produced.
            Assert.Equal(0, s.Available());
        }

        /// <summary>
        /// U+FFFD is also what a failed UTF-8 decode produces. A reader that took its presence as
        /// proof of bad UTF-8 would decode these strings as Shift_JIS and garble them.
        /// </summary>
        [Theory]
        [InlineData("a\uFFFDb", "a\uFFFDb")]
        [InlineData("ブルー\uFFFD", "ブルー\uFFFD")]
        [InlineData("a\\uD800b", "a\uFFFDb")]
        [InlineData("\\uDC00ウイング", "\uFFFDウイング")]
        public void AStringHoldingAReplacementCharacter_ReadsBackAsWritten_NotAsShiftJis(string written, string read)
        {
            // a lone surrogate cannot stand in an attribute's string, so those cases spell it out
            written = written.Replace("\\uD800", "\uD800", StringComparison.Ordinal).Replace("\\uDC00", "\uDC00", StringComparison.Ordinal);
            // the writer turns a lone surrogate into U+FFFD (valid UTF-8 EF BF BD); the reader keeps it as UTF-8
            byte[] b = Written(o => StreamUtil.WriteString(o, written));
            Assert.Equal(read, StreamUtil.ReadString(new ByteArrayInputStream(b)));
            // The text starts at offset 4, behind the length, so this decodes the same bytes
            // without going through ReadString.
            Assert.Equal(read, StringUtil.GetString(b, 4, b.Length - 4));
        }

        [Fact]
        public void LittleEndianAndOldFloatReaders()
        {
            // The first three numbers lie in memory lowest byte first, so 02 01 reads as 0x0102.
            // The last group is big-endian: 0x3A98 is 15000, which must come back as 1.5, a scale
            // of 10000 instead of IEEE float bits.
            ByteArrayInputStream s = Hex("0201" + "04030201" + "0807060504030201" + "00003A98");
            Assert.Equal(0x0102, StreamUtil.ReadShortLE(s));
            Assert.Equal(0x01020304, StreamUtil.ReadIntLE(s));
            Assert.Equal(0x0102030405060708L, StreamUtil.ReadLongLE(s));
            Assert.Equal(1.5f, StreamUtil.ReadFloat_iOS_OLD(s));
        }

        [Fact]
        public void ReadBoolean_IsTrueOnlyForTheByteOne()
        {
            // 02 and FF are not zero and still read as false, so the reader must compare with 1
            // and not merely test for a non-zero byte.
            ByteArrayInputStream s = Hex("0201FF00");
            Assert.False(StreamUtil.ReadBoolean(s));
            Assert.True(StreamUtil.ReadBoolean(s));
            Assert.False(StreamUtil.ReadBoolean(s));
            Assert.False(StreamUtil.ReadBoolean(s));
        }

        [Fact]
        public void ExactRead_ReportsWhatWasAskedAndWhatArrived()
        {
            EOFException e = Assert.Throws<EOFException>(() => StreamUtil.Read(Hex("010203"), 4));
            Assert.Equal("request[4] read[3]", e.Message);
            // ReadInt asks for its four bytes in one request, so the message reports the whole int
            // and not the single byte that was missing.
            EOFException n = Assert.Throws<EOFException>(() => StreamUtil.ReadInt(Hex("0102")));
            Assert.Equal("request[4] read[2]", n.Message);
            Assert.Throws<EOFException>(() => StreamUtil.ReadBoolean(Hex("")));
            // Code that catches the .NET end-of-stream exception must catch this one as well.
            Assert.IsAssignableFrom<EndOfStreamException>(e);
        }

        [Fact]
        public void ExactRead_OfZeroAndMinusOne_ReadsNothing()
        {
            ByteArrayInputStream s = Hex("0102");
            // Zero gives an empty array, while -1, the stored length of null, gives null. Neither
            // may move the stream, which is why both bytes are still available afterwards.
            Assert.Empty(StreamUtil.Read(s, 0)!);
            Assert.Null(StreamUtil.Read(s, -1));
            Assert.Null(StreamUtil.Read(s, new byte[4], -1));
            Assert.Equal(2, s.Available());
            // Here the caller itself passes the bad length, so the error is about the argument and
            // not about the data.
            Assert.ThrowsAny<ArgumentException>(() => StreamUtil.Read(s, -2));
        }

        [Fact]
        public void ExactRead_CollectsPiecesFromASlowStream()
        {
            byte[] data = new byte[70000];
            // The fixed seed yields the same bytes on each run, so a failure can be repeated.
            new Random(3).NextBytes(data);
            // A single read may return fewer bytes than requested, so Read has to go on asking
            // until the count is reached.
            Assert.Equal(data, StreamUtil.Read(new Trickle(data), 70000));
            Assert.Equal(data[..10], StreamUtil.Read(new Trickle(data), 10));
            byte[] buf = new byte[6];
            // The buffer may be longer than the request: five bytes fill the front of six, and the
            // caller's own array is returned.
            Assert.Same(buf, StreamUtil.Read(new Trickle(data), buf, 5));
            Assert.Equal(data[..5], buf[..5]);
            Assert.Equal(0x0102, StreamUtil.ReadShort(new Trickle(new byte[] { 1, 2 })));
        }

        [Fact]
        public void DamagedLength_EndsWithTheEndOfDataError_NotAHugeAllocation()
        {
            // a block length of 2 GB over a stream of a few bytes
            ByteArrayInputStream s = Hex("7FFFFFFF" + "010203");
            EOFException e = Assert.Throws<EOFException>(() => StreamUtil.Read(s, true));
            Assert.Equal("request[2147483647] read[3]", e.Message);
            // The string reader needs the same protection: 0x40000000 claims 1 GiB of text and one
            // byte follows.
            Assert.Throws<EOFException>(() => StreamUtil.ReadString(Hex("40000000" + "61")));
            // a negative length other than -1 read from the data is damage too, not a caller's mistake
            Assert.Equal("request[-2] read[0]", Assert.Throws<EOFException>(() => StreamUtil.ReadString(Hex("FFFFFFFE" + "61"))).Message);
        }

        [Fact]
        public void DamagedLength_OverAStreamThatCannotTellItsSize_AllocatesOnlyWhatArrives()
        {
            // The length 0x06000000 claims 100663296 bytes, or 96 MiB, and five follow. Building
            // the array before the counter is read keeps it out of the measurement.
            byte[] data = Convert.FromHexString("06000000" + "0102030405");
            // The counter covers this thread alone, so tests running in parallel do not disturb
            // it.
            long before = GC.GetAllocatedBytesForCurrentThread();
            EOFException e = Assert.Throws<EOFException>(() => StreamUtil.Read(new Trickle(data), true));
            long allocated = GC.GetAllocatedBytesForCurrentThread() - before;
            Assert.Equal("request[100663296] read[5]", e.Message);
            // 64 KiB leaves room for the stream, the exception and a modest working buffer, but
            // not for one of the claimed size.
            Assert.True(allocated < 64 * 1024, "allocated " + allocated + " bytes");
        }

        [Fact]
        public void ReadAll_TakesEveryByteLeft()
        {
            byte[] data = new byte[3000];
            new Random(5).NextBytes(data);
            ByteArrayInputStream s = new ByteArrayInputStream(data);
            // Skipping a byte shows that reading the rest starts at the current position and not
            // at the beginning. A further read at the end then gives an empty array, not null.
            s.Skip(1);
            Assert.Equal(data[1..], StreamUtil.Read(s, false));
            Assert.Empty(StreamUtil.Read(s));
        }

        [Fact]
        public void ReadString_DecodesShiftJisBytes()
        {
            // 82 cannot begin a UTF-8 character, so the text is taken as Shift_JIS. The length 4
            // again counts bytes: two for each kana.
            Assert.Equal("あい", StreamUtil.ReadString(Hex("00000004" + "82A082A2")));
        }

        [Fact]
        public void ReadEnum_RefusesAnUnknownName_AndReadsBackAnUnnamedValue()
        {
            ByteArrayInputStream s = new ByteArrayInputStream(Written(o => StreamUtil.WriteString(o, "Purple")));
            Assert.Throws<ArgumentException>(() => StreamUtil.ReadEnum<Colour>(s));
            // Length -1 makes the name null, which must be refused as well and not fall back to
            // Red, the zero value.
            Assert.Throws<ArgumentException>(() => StreamUtil.ReadEnum<Colour>(Hex("FFFFFFFF")));

            // No member of Colour has the value 7, yet it must survive the round trip, unlike an
            // unknown name such as "Purple".
            byte[] unnamed = Written(o => StreamUtil.WriteEnum(o, (Colour)7));
            Assert.Equal((Colour)7, StreamUtil.ReadEnum<Colour>(new ByteArrayInputStream(unnamed)));
        }

        [Fact]
        public void ReadObject_IntoAnObject_FollowsThePresenceByte()
        {
            Pair target = new Pair();
            // Only the presence byte 01 announces an object. With 02 the result is null even
            // though a target was passed, and Reads shows that the target was not touched.
            Assert.Null(StreamUtil.ReadObject(Hex("02" + "00000001"), target));
            Assert.Equal(0, target.Reads);

            byte[] b = Written(o => StreamUtil.WriteObject(o, new Pair { A = 42, B = "z" }));
            // A present object is read into the given instance and that same instance is returned,
            // so references held elsewhere stay valid.
            Assert.Same(target, StreamUtil.ReadObject(new ByteArrayInputStream(b), target));
            Assert.Equal(42, target.A);
            Assert.Equal("z", target.B);
        }

        [Fact]
        public void ReadObject_IntoAnObject_LeavesItWhenNothingIsAvailable()
        {
            // Having nothing available differs from a stored "no object": the target comes back
            // with its values instead of null. Data that ends early thus leaves the object as it
            // was.
            Pair target = new Pair { A = 5 };
            Assert.Same(target, StreamUtil.ReadObject(Hex(""), target));
            // a plain wrapped stream reports nothing available, so it is not read either
            InputStream plain = InputStream.Wrap(new MemoryStream(new byte[] { 0 }));
            Assert.Same(target, StreamUtil.ReadObject(plain, target));
            Assert.Equal(0, target.Reads);
            Assert.Equal(5, target.A);
        }

        [Fact]
        public void ReadObject_OfAType_MakesANewObjectOrGivesNone()
        {
            byte[] b = Written(o =>
            {
                StreamUtil.WriteObject(o, new Pair { A = 3, B = null });
                // The missing object takes one byte, 00, which the second ReadObject below turns
                // into null.
                StreamUtil.WriteObject(o, null);
            });
            ByteArrayInputStream s = new ByteArrayInputStream(b);
            Pair? p = StreamUtil.ReadObject<Pair>(s);
            Assert.NotNull(p);
            Assert.Equal(3, p!.A);
            Assert.Null(p.B);
            Assert.Null(StreamUtil.ReadObject<Pair>(s));
        }

        /// <summary>
        /// Versions from 0 to 1000 are accepted: 3E8 is 1000 and passes, 3E9 is 1001 and is
        /// refused, as are -1 and a wrong mark. After a refusal the stream goes back to its start,
        /// so the next byte is 56, the first of the mark, instead of AA behind it. That byte is
        /// what separates a valid version 0 from a refusal.
        /// </summary>
        [Theory]
        [InlineData("564552" + "00000005" + "AA", 5, 0xAA)]
        [InlineData("564552" + "00000000" + "AA", 0, 0xAA)]
        [InlineData("564552" + "000003E8" + "AA", 1000, 0xAA)]
        [InlineData("564552" + "000003E9" + "AA", 0, 0x56)]
        [InlineData("564552" + "FFFFFFFF" + "AA", 0, 0x56)]
        [InlineData("565652" + "00000005" + "AA", 0, 0x56)]
        public void ReadVersion_TakesAValidMarkOrRewinds(string hex, int version, int nextByte)
        {
            ByteArrayInputStream s = Hex(hex);
            using (StreamUtil.ReadVersion(s))
            {
                Assert.Equal(version, s.Version);
                Assert.Equal(nextByte, s.Read());
            }
            // Leaving the using block takes the version off the stream again.
            Assert.Equal(0, s.Version);
        }

        [Fact]
        public void ReadVersion_OverFewerThanSevenBytes_ReadsNothing()
        {
            // A whole mark needs seven bytes. These six begin correctly but must all stay unread,
            // and the returned object must still be disposable.
            ByteArrayInputStream s = Hex("564552000005");
            StreamUtil.VersionObject v = StreamUtil.ReadVersion(s);
            Assert.Equal(0, s.Version);
            Assert.Equal(6, s.Available());
            v.Dispose();
        }

        [Fact]
        public void VersionObject_PopsOnlyOnce_SoNestedMarksUnwindInOrder()
        {
            byte[] b = Written(o =>
            {
                StreamUtil.WriteVersion(o, 3);
                StreamUtil.WriteVersion(o, 9);
                StreamUtil.WriteInt(o, 77);
            });
            ByteArrayInputStream s = new ByteArrayInputStream(b);
            StreamUtil.VersionObject outer = StreamUtil.ReadVersion(s);
            StreamUtil.VersionObject inner = StreamUtil.ReadVersion(s);
            Assert.Equal(9, s.Version);
            Assert.Equal(77, StreamUtil.ReadInt(s));
            inner.Dispose();
            // This second call must do nothing. If it removed another entry, it would take the
            // outer 3 and the next check would see 0.
            inner.Dispose();
            Assert.Equal(3, s.Version);
            outer.Dispose();
            Assert.Equal(0, s.Version);
        }
    }

    // The callback lists are process-wide, so all their checks live in this one class.
    public class FinalDeserializeTests
    {
        [Fact]
        public void Callbacks_RunInOrder_IncludingOnesAddedMeanwhile_ThenTheListEmpties()
        {
            // Callbacks left over from elsewhere would run too, so the test starts with an empty
            // list.
            StreamUtil.ClearFinalDeserialize();
            List<string> log = new List<string>();
            StreamUtil.AddFinalDeserialize(() => log.Add("a"));
            StreamUtil.AddFinalDeserialize(() =>
            {
                log.Add("b");
                // This callback joins the list while it is being run, so the run must look at the
                // list's current end and not at a count taken beforehand.
                StreamUtil.AddFinalDeserialize(() => log.Add("c"));
            });
            StreamUtil.ExecuteFinalDeserialize();
            Assert.Equal(new[] { "a", "b", "c" }, log);
            StreamUtil.ExecuteFinalDeserialize();
            Assert.Equal(3, log.Count);

            StreamUtil.AddFinalDeserialize(() => log.Add("dropped"));
            // Clearing discards the waiting callbacks without running them.
            StreamUtil.ClearFinalDeserialize();
            StreamUtil.ExecuteFinalDeserialize();
            Assert.Equal(3, log.Count);
        }

        [Fact]
        public void PushAndPop_KeepANestedReadsCallbacksApart()
        {
            StreamUtil.ClearFinalDeserialize();
            List<string> log = new List<string>();
            // A pop without an earlier push must pass quietly and leave the list usable.
            StreamUtil.PopFinalDeserialize();
            StreamUtil.AddFinalDeserialize(() => log.Add("outer"));
            StreamUtil.PushFinalDeserialize();
            StreamUtil.AddFinalDeserialize(() => log.Add("inner"));
            // The pop runs what was added since the push and then brings back the outer list,
            // whose callback waits for ExecuteFinalDeserialize.
            StreamUtil.PopFinalDeserialize();
            Assert.Equal(new[] { "inner" }, log);
            StreamUtil.ExecuteFinalDeserialize();
            Assert.Equal(new[] { "inner", "outer" }, log);
        }
    }
}
