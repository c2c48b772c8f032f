namespace venmar.util
{
    /// <summary>
    /// Bit-mask tests and packing of two small numbers into one larger one.
    /// Split hands back one shared array per width: read both elements before
    /// the next Split of that width, and never keep or change the array.
    /// </summary>
    public static class BitUtil
    {
        private static readonly sbyte[] split_tmpB = new sbyte[2];
        private static readonly short[] split_tmpS = new short[2];
        private static readonly int[] split_tmpI = new int[2];

        // ---- mask tests ----

        /// <summary>True when at least one bit of the mask is set in v.</summary>
        public static bool Check(long v, long bit) => (v & bit) != 0;

        public static bool Check(int v, int bit) => (v & bit) != 0;

        /// <summary>True when every bit of the mask is set in v (an empty mask always holds).</summary>
        public static bool CheckAll(long v, long bit) => (bit & ~v) == 0;

        public static bool CheckAll(int v, int bit) => (bit & ~v) == 0;

        // ---- set bits ----

        public static long On(long v, long bit) => v | bit;

        public static int On(int v, int bit) => v | bit;

        public static short On(short v, short bit) => (short)(v | bit);

        /// <summary>Unsigned bytes: a value 0 to 255.</summary>
        public static int On(byte v, byte bit) => v | bit;

        /// <summary>Signed bytes: the result read as a signed byte, -128 to 127.</summary>
        public static int On(sbyte v, sbyte bit) => (sbyte)(v | bit);

        // ---- clear bits ----

        public static long Off(long v, long bit) => v & ~bit;

        public static int Off(int v, int bit) => v & ~bit;

        public static short Off(short v, short bit) => (short)(v & ~bit);

        public static byte Off(byte v, byte bit) => (byte)(v & ~bit);

        public static sbyte Off(sbyte v, sbyte bit) => (sbyte)(v & ~bit);

        // ---- packing ----

        /// <summary>high as the upper byte, low as the lower byte (a high of 128 or more is negative).</summary>
        public static short Join(byte high, byte low) => unchecked((short)((high << 8) | low));

        public static short Join(sbyte high, sbyte low) => unchecked((short)(((high & 0xFF) << 8) | (low & 0xFF)));

        public static int Join(short high, short low) => (high << 16) | (low & 0xFFFF);

        public static long Join(int high, int low) => ((long)high << 32) | (low & 0xFFFFFFFFL);

        /// <summary>[upper 8 bits, lower 8 bits] as signed bytes, in the shared byte array.</summary>
        public static sbyte[] Split(short value)
        {
            split_tmpB[0] = unchecked((sbyte)(value >> 8));
            split_tmpB[1] = unchecked((sbyte)value);
            return split_tmpB;
        }

        /// <summary>[upper 16 bits, lower 16 bits], in the shared int16 array.</summary>
        public static short[] Split(int value)
        {
            split_tmpS[0] = unchecked((short)(value >> 16));
            split_tmpS[1] = unchecked((short)value);
            return split_tmpS;
        }

        /// <summary>[upper 32 bits, lower 32 bits], in the shared int32 array.</summary>
        public static int[] Split(long value)
        {
            split_tmpI[0] = unchecked((int)(value >> 32));
            split_tmpI[1] = unchecked((int)value);
            return split_tmpI;
        }

        // Kept from the old packed-int encoder; never finished, always 0.
        private static int EncodeInt(int[] values) => 0;
    }
}
