/*
 * Pins the results of the static Lib helpers: random draws, ratios, fixed-point trigonometry,
 * paging, clipping, anchoring, text formatting and the frame-skip watcher. The rows of a theory
 * are passed to one helper and its result is compared, with edge inputs such as zero divisors and
 * int.MinValue beside ordinary ones. Random helpers are drawn 200 times against a range, since no
 * single draw can be predicted. The frame-skip test alone replaces shared static state, the clock
 * in Lib.clock_, and has to put it back.
 */
using System;
using System.Linq;
using venmar.util;
using Xunit;
using game.rules.core;
using game.screens;
using Lib = game.rules.core.Lib;

namespace game.tests.core
{
    public class LibTests
    {
        /// <summary>
        /// The sign of the range is ignored and zero yields 0, so 5 and -5 both give 0 to 4.
        /// int.MinValue has no positive counterpart in an int; its row therefore allows anything
        /// from 0 up to int.MaxValue, which is why the bound gets one added back.
        /// </summary>
        [Theory]
        [InlineData(0, 0)]
        [InlineData(5, 5)]
        [InlineData(-5, 5)]
        [InlineData(int.MinValue, int.MaxValue)]
        public void RandomStaysBelowTheRangeForEveryDraw(int range, int bound)
        {
            for (int i = 0; i < 200; i++)
            {
                int v = Lib.Random(range);
                Assert.InRange(v, 0, Math.Max(0, bound - 1 + (range == int.MinValue ? 1 : 0)));
            }
        }

        /// <summary>
        /// Unlike Random, the upper bound itself may be drawn. Equal bounds leave one possible
        /// value, and the arguments may come in descending order, as 7 and 3 do.
        /// </summary>
        [Theory]
        [InlineData(5, 5)]
        [InlineData(7, 3)]
        [InlineData(-2, 2)]
        [InlineData(int.MinValue, int.MaxValue)]
        public void GetRandIncludesBothBoundsInEitherOrder(int a, int b)
        {
            int lo = Math.Min(a, b), hi = Math.Max(a, b);
            for (int i = 0; i < 200; i++)
            {
                Assert.InRange(Lib.GetRand(a, b), lo, hi);
            }
        }

        [Fact]
        public void RandomTablesArePermutations()
        {
            // The order is random, so the table is sorted before comparing; that still catches a
            // missing or doubled value.
            Assert.Equal(new[] { 0, 1, 2 }, Lib.GetRandTable(3).OrderBy(v => v));
            Assert.Equal(new[] { 4 }, Lib.GetRandTable(4, 4));
            // The second argument is the lowest value and the first is excluded: 5 and 2 give 2,
            // 3, 4. Equal arguments are the exception, giving that one value instead of an empty
            // table.
            Assert.Equal(new[] { 2, 3, 4 }, Lib.GetRandTable(5, 2).OrderBy(v => v));
        }

        /// <summary>
        /// min and max are percentages, set equal here so that the draw between them is fixed: 300
        /// at 10 percent is 30. A nonzero value whose share truncates to 0 becomes 1 or -1 by its
        /// sign, while 0 stays 0.
        /// </summary>
        [Theory]
        [InlineData(3, 10, 10, 1)]       // 30 / 100 would be 0
        [InlineData(300, 10, 10, 30)]
        [InlineData(-3, 10, 10, -1)]
        [InlineData(0, 10, 10, 0)]
        public void GetRatioValueKeepsSmallNonZeroResults(long value, int min, int max, long expected)
        {
            Assert.Equal(expected, Lib.GetRatioValue(value, min, max));
        }

        /// <summary>
        /// A range of -1 is only this test's mark for calling the two-argument overload, which
        /// works in percent. A max of 0 gives 0 instead of dividing, and the long.MaxValue row
        /// shows that the scaling must not overflow before the cap is applied.
        /// </summary>
        [Theory]
        [InlineData(150, 100, -1, 100)]
        [InlineData(0, 100, -1, 0)]
        [InlineData(50, 0, -1, 0)]
        [InlineData(70, 100, 150, 150)]  // 105 passes the range rounded down to a hundred
        [InlineData(60, 100, 150, 90)]
        [InlineData(60, 100, 0, 0)]
        [InlineData(long.MaxValue, 1, 1000, 1000)]
        public void GetRatioAsSpecified(long now, long max, long range, long expected)
        {
            Assert.Equal(expected, range == -1 ? Lib.GetRatio(now, max) : Lib.GetRatio(now, max, range));
        }

        /// <summary>
        /// The exponent comes first: loop 3 with value 2 is 8. A negative loop returns the value
        /// unchanged, so -2 with 5 is 5.
        /// </summary>
        [Theory]
        [InlineData(0, 5, 1)]
        [InlineData(1, 5, 5)]
        [InlineData(3, 2, 8)]
        [InlineData(-2, 5, 5)]
        public void Pow(int loop, int value, int expected) => Assert.Equal(expected, Lib.Pow(loop, value));

        /// <summary>
        /// Angles outside 0 to 359 are wrapped, negative ones too: -30 reads as 330. int.MinValue
        /// leaves a remainder of -128, whose sine is about -0.788. The comparison is to three
        /// decimals because the sines come out rounded.
        /// </summary>
        [Theory]
        [InlineData(30, 0.5f)]
        [InlineData(210, -0.5f)]
        [InlineData(-30, -0.5f)]
        [InlineData(390, 0.5f)]
        [InlineData(90, 1f)]
        [InlineData(int.MinValue, -0.788f)]
        public void SinOfWholeDegrees(int angle, float expected) => Assert.Equal(expected, Lib.Sin(angle), 3);

        [Fact]
        public void CosIsTheSineNinetyDegreesOn()
        {
            Assert.Equal(1f, Lib.Cos(0));
            Assert.Equal(0f, Lib.Cos(90));
            Assert.Equal(-1f, Lib.Cos(180));
            // The table holds sines in ten-thousandths, rounded: sin 1° is 0.01745, stored as 175.
            Assert.Equal(10000, Lib.sin_angle[90]);
            Assert.Equal(175, Lib.sin_angle[1]);
        }

        /// <summary>
        /// t runs from 0 to 4096 along a quadratic curve with b as its control point. Halfway, at
        /// 2048, b weighs one half, so 0, 4096, 0 gives 2048.
        /// </summary>
        [Theory]
        [InlineData(0, 0, 4096, 4096, 4096)]
        [InlineData(0, 4096, 0, 2048, 2048)]
        [InlineData(0, 0, 4096, 9999, 4096)]   // t clamped
        [InlineData(100, 0, 0, -5, 100)]
        public void Bezier(long a, long b, long c, int t, long expected) => Assert.Equal(expected, Lib.Bezier(a, b, c, t));

        /// <summary>
        /// An empty list still has one page, and so does a page size of 0. The last row must round
        /// up without first adding to int.MaxValue, which would overflow.
        /// </summary>
        [Theory]
        [InlineData(0, 10, 1)]
        [InlineData(10, 10, 1)]
        [InlineData(11, 10, 2)]
        [InlineData(5, 0, 1)]
        [InlineData(int.MaxValue, 2, 1073741824)]
        public void GetPageMax(int size, int perPage, int expected) => Assert.Equal(expected, Lib.GetPageMax(size, perPage));

        /// <summary>
        /// Operands may come from data, so no pair may throw. In .NET int.MinValue / -1 raises an
        /// exception, hence its own expected result; addition wraps round to int.MinValue.
        /// </summary>
        [Theory]
        [InlineData(4, 7, 0, 0)]                     // division by 0
        [InlineData(5, 7, 0, 0)]                     // remainder by 0
        [InlineData(4, int.MinValue, -1, int.MinValue)]
        [InlineData(5, int.MinValue, -1, 0)]
        [InlineData(1, int.MaxValue, 1, int.MinValue)]
        [InlineData(3, 6, 7, 42)]
        [InlineData(9, 3, 4, 3)]                     // an unknown operation keeps the value
        public void ColNeverFailsOnItsOperands(int ope, int original, int value, int expected)
        {
            Assert.Equal(expected, Lib.Col(ope, original, value));
        }

        /// <summary>
        /// Only a single step along one axis has a direction number; diagonals and longer steps
        /// give -1.
        /// </summary>
        [Theory]
        [InlineData(1, 1, -1)]
        [InlineData(-1, 0, 3)]
        [InlineData(0, -1, 0)]
        [InlineData(2, 0, -1)]
        public void GetDirFindsOnlyUnitSteps(int x, int y, int expected) => Assert.Equal(expected, Lib.GetDir(x, y));

        [Fact]
        public void ClipAreaCutsToTheClipAndRefusesEmptyParts()
        {
            // The part spans x 90 to 110 and y -5 to 15; cut to the 100 by 100 clip, 10 by 15
            // remains. The result is x, y, width, height, and callers must expect null when
            // nothing overlaps.
            Assert.Equal(new[] { 90, 0, 10, 15 }, Lib.ClipArea(0, 0, 100, 100, 90, -5, 20, 20));
            Assert.Null(Lib.ClipArea(0, 0, 100, 100, 150, 0, 20, 20));
            Assert.Equal(new[] { 0, 0, 100, 100 }, Lib.ClipArea(0, 0, 100, 100, -10, -10, 300, 300));
        }

        /// <summary>
        /// Bits for the two axes combine, while 2 alone centres on both: (240 - 20) / 2 = 110. The
        /// far edge is 240 - 20 = 220.
        /// </summary>
        [Theory]
        [InlineData(5, 0x00, 0, 0)]
        [InlineData(20, 2, 110, 110)]
        [InlineData(20, 0x100 | 64, 110, 220)]
        [InlineData(20, 4 | 16, 220, 0)]
        public void GetAnchorPosPlacesByItsBits(int size, int anchor, int x, int y)
        {
            int[] p = Lib.GetAnchorPos(size, size, 0, 0, 240, 240, anchor);
            Assert.Equal(new[] { x, y }, p);
        }

        [Fact]
        public void TextsOfTimesAndTags()
        {
            Assert.Equal("05秒", Lib.GetTimeStr(5));
            Assert.Equal("01分05秒", Lib.GetTimeStr(65));
            Assert.Equal("1時間02分05秒", Lib.GetTimeStr(3725));
            Assert.Equal("00秒", Lib.GetTimeStr(-7));
            // A stray closing bracket left after a tag is dropped as well.
            Assert.Equal("abc", Lib.GetEraseTagStr("a<co=ff0000>b</co>>c", null));
            Assert.Equal("x7", Lib.GetEraseTagStr("x<0>", "7"));
            Assert.Equal("-1,234,567G", Lib.CommaMoney(-1234567));
            // Only digits are counted, not the sign. long.MinValue has 19, and negating it to
            // count them would overflow.
            Assert.Equal(19, Lib.GetNumWidth(long.MinValue));
            Assert.Equal(1, Lib.GetNumWidth(0));
        }

        [Theory]
        [InlineData(14, 14, 3)]
        [InlineData(16, 16, 2)]
        [InlineData(5, 1, 0)]
        [InlineData(18, 1, 0)]
        public void TheSkipPlanFitsTheAverageRate(int average, int entries, int twos)
        {
            int[] plan = Lib.SkipPlan(average);
            Assert.Equal(entries, plan.Length);
            // Below 13 the number of twos is not checked, so the 0 in the row for 5 is only a
            // filler.
            if (average >= 13)
            {
                Assert.Equal(twos, plan.Count(v => v == 2));
            }
        }

        [Fact]
        public void TheWatcherTurnsFrameSkipOnBelowFifteenFramesASecond()
        {
            long now = 0;
            Func<long> clock = Lib.clock_;
            // Time stands still until the test moves it, so the measured rate does not depend on
            // the machine.
            Lib.clock_ = () => now;
            try
            {
                Lib.InitFpsBoost();
                for (int second = 1; second <= 3; second++)
                {
                    for (int f = 0; f < 10; f++)
                    {
                        Lib.CheckFpsBoost();
                    }
                    // Ten frames in just over a second is 10 a second, under the limit of 15. The
                    // extra millisecond makes sure the second has passed.
                    now += 1001;
                }
                Assert.True(Lib.CheckFpsBoost());
                Assert.InRange(Lib.GetFpsSkipNum(), 2, 2);
            }
            finally
            {
                // Clock and watcher state are static; both are reset even on failure, or later
                // tests would run on the frozen time.
                Lib.clock_ = clock;
                Lib.InitFpsBoost();
            }
        }

        [Fact]
        public void HubOperationsOfTheToolbox()
        {
            Assert.Equal(1, AppData.GetTicketUketoriBonus(3));
            Assert.Equal(2, AppData.GetTicketUketoriBonus(10));
        }
    }
}
