/*
 * Pins the byte format that Lib uses for arrays, and how its readers treat null, short and damaged
 * data. Each array starts with a marker byte, 00 for present and 01 for null; a present one goes
 * on with a four-byte count and its elements, high byte first. Write collects what an action puts
 * on a stream, Hex turns the expected text into bytes, and In opens bytes for reading. The tests
 * compare writers with fixed bytes, then send values through writer and reader, then feed the
 * readers hand-made input. Streams carry no names or types, so reads must follow the order of the
 * writes.
 */
using System;
using System.Collections.Generic;
using System.Linq;
using venmar.util;
using Xunit;
using game.rules.core;
using Lib = game.rules.core.Lib;

namespace game.tests.core
{
    public class ArrayStreamTests
    {
        private static byte[] Write(Action<OutputStream> write)
        {
            using ByteArrayOutputStream os = new ByteArrayOutputStream();
            write(os);
            return os.ToByteArray();
        }

        /// <summary>
        /// Spaces only group the digits for the eye, marker, count and elements, and are removed
        /// before parsing.
        /// </summary>
        private static byte[] Hex(string hex) => Convert.FromHexString(hex.Replace(" ", ""));

        private static ByteArrayInputStream In(byte[] data) => new ByteArrayInputStream(data);

        /// <summary>
        /// A row array nests the same layout: {1} and null give 00 and count 2, then 00, count 1
        /// and the value 1 for the first row, and a lone 01 for the second. Element width follows
        /// the type, so the short 300 is 012C while the int 258 is 00000102. The casts are needed
        /// because a lambda has no type of its own inside an object array.
        /// </summary>
        public static IEnumerable<object[]> Layouts() => new[]
        {
            // what is written, and the bytes it must make
            new object[] { "int {1, 2}", (Action<OutputStream>)(os => Lib.WriteIntArray(os, new[] { 1, 2 })), "00 00000002 00000001 00000002" },
            new object[] { "null int array", (Action<OutputStream>)(os => Lib.WriteIntArray(os, null)), "01" },
            new object[] { "empty int array", (Action<OutputStream>)(os => Lib.WriteIntArray(os, new int[0])), "00 00000000" },
            new object[] { "int list", (Action<OutputStream>)(os => Lib.WriteIntList(os, new List<int> { -1 })), "00 00000001 FFFFFFFF" },
            new object[] { "holders of ints", (Action<OutputStream>)(os => Lib.WriteExIntArray(os, new[] { new SecureInt(258) })), "00 00000001 00000102" },
            new object[] { "long", (Action<OutputStream>)(os => Lib.WriteLongArray(os, new[] { 1L << 40 })), "00 00000001 0000010000000000" },
            new object[] { "holders of longs", (Action<OutputStream>)(os => Lib.WriteExLongArray(os, new[] { new SecureLong(-2) })), "00 00000001 FFFFFFFFFFFFFFFE" },
            new object[] { "signed bytes", (Action<OutputStream>)(os => Lib.WriteByteArray(os, new sbyte[] { -1, 5 })), "00 00000002 FF 05" },
            new object[] { "shorts", (Action<OutputStream>)(os => Lib.WriteShortArray(os, new short[] { 300 })), "00 00000001 012C" },
            new object[] { "rows {1} and null", (Action<OutputStream>)(os => Lib.WriteIntDoubleArray(os, new[] { new[] { 1 }, null })), "00 00000002 00 00000001 00000001 01" },
            new object[] { "long rows", (Action<OutputStream>)(os => Lib.WriteLongDoubleArray(os, new long[]?[] { new long[0] })), "00 00000001 00 00000000" },
            new object[] { "byte rows", (Action<OutputStream>)(os => Lib.WriteByteDoubleArray(os, null)), "01" },
        };

        [Theory]
        [MemberData(nameof(Layouts))]
        public void EachWriterMakesTheMarkerTheCountAndTheBigEndianElements(string what, Action<OutputStream> write, string hex)
        {
            // The whole output is compared, so an extra byte at the end fails too; the case's name
            // is the failure message.
            Assert.True(Hex(hex).SequenceEqual(Write(write)), what);
        }

        /// <summary>
        /// Everything goes through one stream, so a reader that takes a byte too many or too few
        /// also spoils the reads after it.
        /// </summary>
        [Fact]
        public void EachReaderGivesBackWhatItsWriterWrote()
        {
            int[] ints = { int.MinValue, 0, int.MaxValue };
            long[] longs = { long.MinValue, 7, long.MaxValue };
            sbyte[] bytes = { sbyte.MinValue, 0, sbyte.MaxValue };
            short[] shorts = { short.MinValue, 1, short.MaxValue };
            // A null row and an empty row are both included because they must stay distinct after
            // reading.
            int[]?[] rows = { new[] { 1, 2 }, null, new int[0] };
            long[]?[] longRows = { null, new[] { 9L } };
            sbyte[]?[] byteRows = { new sbyte[] { -3 } };
            byte[] data = Write(os =>
            {
                Lib.WriteIntArray(os, ints);
                Lib.WriteIntList(os, new List<int> { 4, 5 });
                Lib.WriteExIntArray(os, new[] { new SecureInt(6) });
                Lib.WriteLongArray(os, longs);
                Lib.WriteExLongArray(os, new[] { new SecureLong(8) });
                Lib.WriteByteArray(os, bytes);
                Lib.WriteShortArray(os, shorts);
                Lib.WriteIntDoubleArray(os, rows);
                Lib.WriteLongDoubleArray(os, longRows);
                Lib.WriteByteDoubleArray(os, byteRows);
                Lib.WriteIntArray(os, null);
            });
            ByteArrayInputStream input = In(data);
            Assert.Equal(ints, Lib.ReadIntArray(input));
            Assert.Equal(new List<int> { 4, 5 }, Lib.ReadIntList(input));
            Assert.Equal(6, Lib.ReadExIntArray(input)!.Single().Get());
            Assert.Equal(longs, Lib.ReadLongArray(input));
            Assert.Equal(8, Lib.ReadExLongArray(input)!.Single().Get());
            Assert.Equal(bytes, Lib.ReadByteArray(input));
            Assert.Equal(shorts, Lib.ReadShortArray(input));
            Assert.Equal(rows, Lib.ReadIntDoubleArray(input));
            Assert.Equal(longRows, Lib.ReadLongDoubleArray(input));
            Assert.Equal(byteRows, Lib.ReadByteDoubleArray(input));
            Assert.Null(Lib.ReadIntArray(input));
            // Nothing may be left over: the last item, a null array, is a single marker byte and
            // has just been read.
            Assert.Equal(0, input.Available());
        }

        /// <summary>
        /// The first two inputs end right after the marker, so the reader must return null without
        /// looking for a count. A zero marker with count 0 gives an empty array, not null.
        /// </summary>
        [Theory]
        [InlineData("01", null)]
        [InlineData("05", null)]
        [InlineData("00 00000000", new int[0])]
        public void AnyMarkerButZeroReadsAsNull(string hex, int[]? expected)
        {
            Assert.Equal(expected, Lib.ReadIntArray(In(Hex(hex))));
        }

        /// <summary>
        /// The result has the default's length: stored values fill it from the front and the
        /// default keeps the places they do not reach. So {7} over {1, 2} gives {7, 2}, and an
        /// empty stored array leaves the default values.
        /// </summary>
        [Theory]
        // stored {7, 8, 9} over a default of two: the 9 is read and dropped, the next int stays in step
        [InlineData(new[] { 7, 8, 9 }, new[] { 1, 2 }, new[] { 7, 8 })]
        [InlineData(new[] { 7 }, new[] { 1, 2 }, new[] { 7, 2 })]
        [InlineData(new int[0], new[] { 1 }, new[] { 1 })]
        public void ReadIntArrayLengthTakesTheDefaultsLengthAndKeepsTheStreamInStep(int[] stored, int[] def, int[] expected)
        {
            ByteArrayInputStream input = In(Write(os =>
            {
                Lib.WriteIntArrayLength(os, stored);
                // Marks the position after the array. If the surplus 9 of the first case were left
                // unread, the next ReadInt would give 9 instead of 42.
                StreamUtil.WriteInt(os, 42);
            }));
            Assert.Equal(expected, Lib.ReadIntArrayLength(input, def));
            Assert.Equal(42, StreamUtil.ReadInt(input));
        }

        /// <summary>
        /// The first count is 2147483647 ints, about 8 GB, and the third is -1. Allocating from
        /// either before checking it against the remaining bytes would raise a different exception
        /// from the one expected here.
        /// </summary>
        [Theory]
        [InlineData("00 7FFFFFFF")]                    // a count far beyond the bytes left
        [InlineData("00 00000002 00000001")]           // one element short
        [InlineData("00 FFFFFFFF")]                    // a negative count
        [InlineData("00 0000")]                        // a count cut off
        [InlineData("")]                               // nothing at all
        public void DamagedIntArraysRaiseTheEndOfDataErrorWithoutAllocatingTheirCount(string hex)
        {
            Assert.ThrowsAny<System.IO.EndOfStreamException>(() => Lib.ReadIntArray(In(Hex(hex))));
        }

        [Fact]
        public void ARowCountTheBytesCannotHoldFailsBeforeAnyRowIsMade()
        {
            // The count is 268435456 rows and one byte remains. Even a null row takes a marker
            // byte, so at most one row could follow.
            Assert.ThrowsAny<System.IO.EndOfStreamException>(() => Lib.ReadIntDoubleArray(In(Hex("00 10000000 01"))));
            // One long needs eight bytes and only four follow, so the limit depends on the
            // element's size and not on the count alone.
            Assert.ThrowsAny<System.IO.EndOfStreamException>(() => Lib.ReadLongArray(In(Hex("00 00000001 00000000"))));
        }
    }
}
