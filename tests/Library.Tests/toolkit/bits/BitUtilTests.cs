/*
 * Pins down the bit helpers of BitUtil: testing masks, setting and clearing bits, joining two
 * halves into a word of twice the width and splitting it again. Argument types select the
 * overload, so the casts in the calls are part of what is tested. Many cases sit on the sign bit,
 * where widening or narrowing would change the result. Split hands out an array that the next
 * split of the same width overwrites, so results must be read or copied first.
 */
using venmar.util;
using Xunit;

namespace venmar.tests.CoreValues
{
    public class BitUtilTests
    {
        /// <summary>
        /// Check asks for any shared bit, CheckAll for the whole mask. An empty mask therefore
        /// gives false and true, and 0110 against 0011 shares only bit 1, which gives true and
        /// false.
        /// </summary>
        [Theory]
        [InlineData(0L, 0L, false, true)]
        [InlineData(-1L, 0L, false, true)]
        [InlineData(0b0110L, 0b0011L, true, false)]
        [InlineData(0b0111L, 0b0011L, true, true)]
        [InlineData(long.MinValue, long.MinValue, true, true)]
        [InlineData(0L, 1L, false, false)]
        public void CheckIsAnyBitAndCheckAllIsEveryBit(long v, long mask, bool any, bool all)
        {
            Assert.Equal(any, BitUtil.Check(v, mask));
            Assert.Equal(all, BitUtil.CheckAll(v, mask));
            // the int32 forms agree on values that fit
            if (v >= int.MinValue && v <= int.MaxValue && mask >= int.MinValue && mask <= int.MaxValue)
            {
                Assert.Equal(any, BitUtil.Check((int)v, (int)mask));
                Assert.Equal(all, BitUtil.CheckAll((int)v, (int)mask));
            }
        }

        [Fact]
        public void HighBitsOfWideWordsAreSeen()
        {
            // Bits 40 and 41 lie outside an int, so narrowing to 32 bits would lose them.
            Assert.True(BitUtil.Check(1L << 40, 1L << 40));
            Assert.False(BitUtil.Check(1L << 40, 1L << 41));
            // The shared bit is the sign bit and the masked value is negative, so a test for
            // greater than zero would miss it.
            Assert.True(BitUtil.Check(int.MinValue, int.MinValue));
        }

        [Fact]
        public void OnAndOffByWidth()
        {
            Assert.Equal(0x1_0000_0001L, BitUtil.On(1L, 1L << 32));
            Assert.Equal(1L, BitUtil.Off(0x1_0000_0001L, 1L << 32));
            Assert.Equal(0b1110, BitUtil.Off(0b1111, 0b0001));
            // 0x7FFF plus the sign bit is 0xFFFF, which a short reads as -1.
            Assert.Equal((short)-1, BitUtil.On((short)0x7FFF, unchecked((short)0x8000)));
            Assert.Equal((short)0x7FFF, BitUtil.Off((short)-1, unchecked((short)0x8000)));

            // bytes: unsigned stays 0..255, signed widens as a signed byte
            Assert.Equal(236, BitUtil.On((byte)200, (byte)100));
            // 0x80 and 0x01 give 0x81, which is -127 as a signed byte.
            Assert.Equal(-127, BitUtil.On((sbyte)-128, (sbyte)1));
            Assert.Equal((byte)0x0F, BitUtil.Off((byte)0xFF, (byte)0xF0));
            Assert.Equal((sbyte)127, BitUtil.Off((sbyte)-1, (sbyte)-128));
        }

        [Fact]
        public void JoinPacksHighOverLow()
        {
            Assert.Equal((short)-32767, BitUtil.Join((byte)0x80, (byte)0x01));
            Assert.Equal((short)0x1234, BitUtil.Join((byte)0x12, (byte)0x34));
            // a negative low byte must not spill into the high byte
            Assert.Equal((short)0x01FF, BitUtil.Join((sbyte)1, (sbyte)-1));
            Assert.Equal(-65536, BitUtil.Join((short)-1, (short)0));
            Assert.Equal(0x0001FFFF, BitUtil.Join((short)1, (short)-1));
            // 1 over -1 is 0x1FFFFFFFF. If the low half were widened with its sign, its leading
            // ones would cover the high half and give -1.
            Assert.Equal(8589934591L, BitUtil.Join(1, -1));
            Assert.Equal(-4294967296L, BitUtil.Join(-1, 0));
        }

        [Theory]
        [InlineData(0, 0)]
        [InlineData(-1, 0)]
        [InlineData(1, -1)]
        [InlineData(int.MinValue, int.MaxValue)]
        [InlineData(-2, 7)]
        public void SplitUndoesJoinAtEveryWidth(int high, int low)
        {
            int[] i = BitUtil.Split(BitUtil.Join(high, low));
            Assert.Equal(new[] { high, low }, i);

            // Narrowing keeps the low bits, so int.MinValue and int.MaxValue become 0 and -1 at
            // the smaller widths.
            short hs = unchecked((short)high), ls = unchecked((short)low);
            short[] s = BitUtil.Split(BitUtil.Join(hs, ls));
            Assert.Equal(new[] { hs, ls }, s);

            sbyte hb = unchecked((sbyte)high), lb = unchecked((sbyte)low);
            sbyte[] b = BitUtil.Split(BitUtil.Join(hb, lb));
            Assert.Equal(new[] { hb, lb }, b);
        }

        [Fact]
        public void SplitReusesOneArrayPerWidth()
        {
            short[] first = BitUtil.Split(BitUtil.Join((short)3, (short)4));
            short[] second = BitUtil.Split(BitUtil.Join((short)-5, (short)6));
            // Both names refer to one array, so the 3 and 4 of the first split are gone.
            Assert.Same(first, second);
            Assert.Equal(new short[] { -5, 6 }, first);

            Assert.Same(BitUtil.Split(1L), BitUtil.Split(2L));
            Assert.Same(BitUtil.Split((short)1), BitUtil.Split((short)2));
        }
    }
}
