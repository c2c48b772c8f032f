/*
 * Pins the results of CRC64, which yields 32-bit values in a long and uses the CRC-32 table in
 * reversed order. GetValue is compared with fixed values, and Update is tested alone for its
 * table, its length limit and its start value.
 */
using System;
using System.Text;
using venmar.util;
using Xunit;

namespace venmar.tests.Coding
{
    public class CRC64Tests
    {
        /// <summary>
        /// Empty input gives 0 because the start value and the final XOR cancel out. For one zero
        /// byte the table index is 255, whose entry is 0, so 0x00FFFFFF remains and the XOR makes
        /// it 0xFF000000.
        /// </summary>
        public static TheoryData<byte[], long> CheckValues => new TheoryData<byte[], long>
        {
            { Encoding.ASCII.GetBytes("123456789"), 0xC6DD3518L },
            { Array.Empty<byte>(), 0L },
            { new byte[] { 0 }, 0xFF000000L },
            { Encoding.ASCII.GetBytes("abc"), 0x359A67D0L },
        };

        [Theory]
        [MemberData(nameof(CheckValues))]
        public void GetValueGivesTheKnownCheckValues(byte[] data, long expected)
        {
            Assert.Equal(expected, CRC64.GetValue(data));
        }

        [Fact]
        public void TableEntriesAreTheUsualCrc32TableReversed()
        {
            // From a zero start one byte b yields table entry b itself.
            Assert.Equal(0x2D02EF8DL, CRC64.Update(0, new byte[] { 0 }, 1));
            Assert.Equal(0L, CRC64.Update(0, new byte[] { 255 }, 1));
            // Entry 1 of the usual table is 0x77073096; here it sits at 254.
            Assert.Equal(0x77073096L, CRC64.Update(0, new byte[] { 254 }, 1));
        }

        [Fact]
        public void ValueStaysWithin32BitsForHighBytes()
        {
            byte[] data = new byte[4096];
            new Random(7).NextBytes(data);
            for (int i = 0; i < data.Length; i += 3)
            {
                data[i] = 0xFF;
            }
            // A sign slip in the shift or the table would show as a negative or oversized long.
            long crc = CRC64.GetValue(data);
            Assert.InRange(crc, 0L, 0xFFFFFFFFL);
        }

        [Fact]
        public void UpdateCoversOnlyTheGivenLength()
        {
            byte[] data = Encoding.ASCII.GetBytes("123456789xyz");
            // Nine of the twelve bytes are covered, with GetValue's start value and final XOR
            // applied by hand.
            Assert.Equal(0xC6DD3518L, CRC64.Update(0xFFFFFFFFL, data, 9) ^ 0xFFFFFFFFL);
            // Zero and negative lengths return the start value untouched.
            Assert.Equal(12345L, CRC64.Update(12345L, data, 0));
            Assert.Equal(12345L, CRC64.Update(12345L, data, -1));
            Assert.Throws<IndexOutOfRangeException>(() => CRC64.Update(0, data, data.Length + 1));
        }

        [Fact]
        public void AnyChangedByteChangesTheValue()
        {
            byte[] data = Encoding.ASCII.GetBytes("a record payload of some length");
            long good = CRC64.GetValue(data);
            for (int i = 0; i < data.Length; i++)
            {
                data[i] ^= 0x10;
                Assert.NotEqual(good, CRC64.GetValue(data));
                // Restores the byte, so each round differs from the good data in one bit.
                data[i] ^= 0x10;
            }
        }
    }
}
