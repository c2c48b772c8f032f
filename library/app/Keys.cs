/*
 * Gives names to int key masks, from the single-bit digit and arrow keys to two-bit gamepad values
 * that share their low bits with the digits.
 */
namespace venmar.util
{
    /// <summary>The canvas's key bits as an enumeration.</summary>
    public enum Keys
    {
        None = -1,
        Num0 = 1 << 0, Num1 = 1 << 1, Num2 = 1 << 2, Num3 = 1 << 3, Num4 = 1 << 4,
        Num5 = 1 << 5, Num6 = 1 << 6, Num7 = 1 << 7, Num8 = 1 << 8, Num9 = 1 << 9,
        Asterisk = 0x400,
        Pound = 0x800,
        Back = 0x8001,
        Left = 0x10000,
        Up = 0x20000,
        Right = 0x40000,
        Down = 0x80000,
        Select = 0x100000,
        Soft1 = 0x200000, Soft2 = 0x400000, Soft3 = 0x800000, Soft4 = 0x1000000,
        User1 = 0x2000000, User2 = 0x4000000, User3 = 0x8000000, User4 = 0x10000000, User5 = 0x20000000, User6 = 0x40000000,
        BBack = unchecked((int)0x80000000),
        /// <summary>
        /// Bit 12 marks this group and a low bit tells its keys apart: 0x1001 &amp; Num0 is not
        /// zero, so compare the whole value to recognise A.
        /// </summary>
        A = 0x1001, B = 0x1002, X = 0x1004, Y = 0x1008,
        L = 0x1010, R = 0x1020, ZL = 0x1040, ZR = 0x1080,
        Plus = 0x1100, Minus = 0x1200,
        LStickLeft = 0x2001, LStickRight = 0x2002, LStickUp = 0x2004, LStickDown = 0x2008,
        RStickLeft = 0x2010, RStickRight = 0x2020, RStickUp = 0x2040, RStickDown = 0x2080,
    }
}
