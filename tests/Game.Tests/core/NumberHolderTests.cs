/*
 * Covers the reader that takes typed values from separated text, the mutable number holders and
 * the array pool. The reader hands out its pieces strictly in order, so the calls in a test must
 * follow the layout of its text. The holders are checked for wrapping at their width and for
 * identity. The pool keeps static counters, so its test compares them with values read beforehand.
 */
using System;
using System.IO;
using Xunit;
using game.rules.core;

namespace game.tests.core
{
    public class NumberHolderTests
    {
        [Fact]
        public void PiecesAreKeptEmptyAndUntrimmedWhileNumbersAreTrimmed()
        {
            // Pieces are split at tabs by default. Numbers ignore the blanks around them, but
            // strings keep theirs, and two tabs in a row make an empty piece that still has to be
            // read.
            StringArrayStream s = new StringArrayStream("3\t 5 \tx");
            Assert.Equal(3, s.GetInt());
            Assert.Equal(5, s.GetInt());
            Assert.Equal("x", s.GetString());
            Assert.False(s.IsRead());

            StringArrayStream empty = new StringArrayStream("a\t\t b ");
            Assert.Equal(new[] { "a", "", " b " }, new[] { empty.GetString(), empty.GetString(), empty.GetString() });
        }

        /// <summary>
        /// The number is parsed at full width and then cut to a signed byte, without a range error:
        /// 200 becomes 200 - 256 = -56.
        /// </summary>
        [Theory]
        [InlineData("200", -56)]
        [InlineData("-1", -1)]
        [InlineData("127", 127)]
        [InlineData("256", 0)]
        public void GetByteKeepsTheLowEightBitsSigned(string piece, int expected)
        {
            Assert.Equal(expected, new StringArrayStream(piece).GetByte());
        }

        [Fact]
        public void ArraysAreACountThenTheirElements_ANegativeCountIsNone()
        {
            // Read in order: count 2 with 1, 2; count -1, which gives null; count 2 with a, b; two
            // rows, of length 1 holding 9 and of length 0; then 1; then 7,8, which is split again
            // by its own separator. A wrong count would shift every later read.
            StringArrayStream s = new StringArrayStream("2\t1\t2\t-1\t2\ta\tb\t2\t1\t9\t0\t1\t7,8", "\t");
            Assert.Equal(new[] { 1, 2 }, s.GetIntArray());
            Assert.Null(s.GetShortArray());
            Assert.Equal(new[] { "a", "b" }, s.GetStringArray());
            Assert.Equal(new[] { new[] { 9 }, new int[0] }, s.GetDoubleArray());
            Assert.Equal(1, s.GetInt());
            Assert.Equal(new[] { "7", "8" }, s.GetStringArrayStream(",").stream);
        }

        /// <summary>
        /// Callers can rely on one of two exception types for bad text. A negative row length is an
        /// error here, although a negative count for a plain array means null.
        /// </summary>
        [Theory]
        [InlineData("")]               // no piece left
        [InlineData("x")]              // not a number
        [InlineData("5\t1")]           // a count beyond the pieces left
        [InlineData("1\t-2")]          // a negative row length
        public void DamagedPiecesRaiseAnErrorInsteadOfMakingAnArray(string text)
        {
            StringArrayStream s = new StringArrayStream(text);
            Exception e = Assert.ThrowsAny<Exception>(() => s.GetDoubleArray());
            Assert.True(e is EndOfStreamException || e is FormatException, e.GetType().Name);
        }

        [Fact]
        public void HoldersWrapWithinTheirWidth()
        {
            ExByte b = new ExByte(127);
            // Add returns the new value, already wrapped: 127 + 1 is -128. Set cuts in the same
            // way, 300 - 256 = 44, and returns the holder itself so that calls can be chained.
            Assert.Equal(-128, b.Add(1));
            ExInt i = new ExInt(int.MaxValue);
            Assert.Equal(int.MinValue, i.Add(1));
            ExLong l = new ExLong(int.MaxValue);
            Assert.Equal(int.MaxValue + 1L, l.Add(1));
            Assert.Same(l, l.Set(new ExLong(-5)));
            Assert.Equal(-5, l.Get());
            ExByte cut = new ExByte();
            cut.Set(300);
            Assert.Equal(44, cut.Get());
        }

        [Fact]
        public void TwoHoldersWithOneValueAreStillTwoHolders()
        {
            ExInt a = new ExInt(3), b = new ExInt(3);
            // Equality is by reference, so holders with the same number do not match each other as
            // keys.
            Assert.False(a.Equals(b));
            Assert.Equal("3", a.ToString());
            Assert.Equal("-3", Texts.LT("<0>", new ExInt(-3)));
        }

        [Fact]
        public void ThePoolCountsWhatIsOut()
        {
            // Other tests may have rented before, so only differences count. rentalIntArraysCount
            // falls again on return, while the other two only grow.
            int out0 = Pools.rentalIntArraysCount, rented0 = Pools.rentalsCount, returned0 = Pools.returnsCount;
            int[] a = Pools.RentIntArray(4, true);
            Assert.Equal(new int[4], a);
            a[0] = 9;
            Pools.Return(a);
            Assert.Equal(out0, Pools.rentalIntArraysCount);
            Assert.Equal(rented0 + 1, Pools.rentalsCount);
            Assert.Equal(returned0 + 1, Pools.returnsCount);
            // The 9 written above must not show through if the same array is handed out again.
            // This rent comes last because it raises the counters just compared.
            Assert.Equal(new int[4], Pools.RentIntArray(4, true));
        }
    }
}
