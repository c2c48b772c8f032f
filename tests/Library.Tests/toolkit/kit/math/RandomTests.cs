/*
 * Checks the random helpers by drawing many times and testing either limits that hold for each
 * draw or counts with a wide tolerance. Weighted lots are counted per index, bounded draws are
 * checked against their range, and percentage hits are tried at their two extremes. Null, empty
 * and out-of-range arguments are pinned as well, since the helpers answer them in different ways.
 */
using System;
using System.Linq;
using Xunit;
using KitRandom = zbt.math.Random;

namespace venmar.tests.Kit
{
    // The shared generator is seeded from the clock, so these check what holds for every draw.
    public class RandomTests
    {
        /// <summary>
        /// Large enough that chance stays far inside the tolerances: for a 3 in 4 share the
        /// standard deviation is about 61 draws, against an allowed 1000.
        /// </summary>
        private const int Draws = 20000;

        [Fact]
        public void LotSkipsZeroRatesAndFollowsWeights()
        {
            var counts = new int[3];
            for (int i = 0; i < Draws; i++)
            {
                counts[KitRandom.Lot(new[] { 3, 0, 1 })]++;
            }
            Assert.Equal(0, counts[1]);
            // Rates 3 and 1 give index 0 a share of 3/4, so about 15000 of the 20000 draws.
            Assert.InRange(counts[0], Draws * 3 / 4 - 1000, Draws * 3 / 4 + 1000);
            Assert.Equal(Draws, counts[0] + counts[2]);
        }

        [Fact]
        public void LotCutsWeightsBeyondTheTableInIndexOrder()
        {
            // 200 slots for index 0, only the 55 left for index 1, none for index 2.
            var counts = new int[3];
            for (int i = 0; i < Draws; i++)
            {
                counts[KitRandom.Lot(new[] { 200, 100, 50 })]++;
            }
            Assert.Equal(0, counts[2]);
            // 55 of 255 slots is about 4313 draws. If the rates were scaled to fit instead of cut,
            // index 1 would get 100 / 350, about 5714, and fail.
            Assert.InRange(counts[1], Draws * 55 / 255 - 800, Draws * 55 / 255 + 800);
            Assert.True(Enumerable.Range(0, 200).All(_ => KitRandom.Lot(new[] { 300 }) == 0));
        }

        [Fact]
        public void LotOfNothing()
        {
            Assert.Equal(-1, KitRandom.Lot(null));
            Assert.Equal(-1, KitRandom.Lot(new int[0]));
            // Only a null or empty array is answered with -1. An array without a positive rate
            // throws, so callers need a rate above zero.
            Assert.Throws<IndexOutOfRangeException>(() => KitRandom.Lot(new[] { 0, -5 }));
        }

        [Fact]
        public void BoundedDraws()
        {
            bool sawMin = false, sawMax = false;
            for (int i = 0; i < 2000; i++)
            {
                Assert.InRange(KitRandom.Rand(10), 0, 9);
                // The sign of a single bound is ignored, so -10 draws from 0..9 just as 10 does.
                Assert.InRange(KitRandom.Rand(-10), 0, 9);
                // Both ends belong to the range here, while the single bound above is left out.
                // Missing one of five values in 2000 draws is practically impossible.
                int r = KitRandom.Rand(-2, 2);
                Assert.InRange(r, -2, 2);
                sawMin |= r == -2;
                sawMax |= r == 2;
                Assert.True(KitRandom.Rand(0) >= 0);
                Assert.Equal(0, KitRandom.Rand(-1));
                // max - min + 1 = -1 gives min; = 0 gives the draw plus min.
                Assert.Equal(5, KitRandom.Rand(5, 3));
                Assert.True(KitRandom.Rand(5, 4) >= 5);
            }
            Assert.True(sawMin && sawMax);
        }

        [Fact]
        public void HitsAndChoose()
        {
            // An off-by-one in the percentage comparison would show only about once in 100 draws,
            // hence the repetition.
            for (int i = 0; i < 500; i++)
            {
                Assert.False(KitRandom.Hits(0));
                Assert.True(KitRandom.Hits(100));
                Assert.False(KitRandom.Hits1000(0));
                Assert.True(KitRandom.Hits1000(1000));
                Assert.Equal(7, KitRandom.Choose(100, 7, 9));
                Assert.Equal(9, KitRandom.Choose(0, 7, 9));
            }
        }

        [Fact]
        public void Pick()
        {
            var items = new[] { "a", "b", "c" };
            for (int i = 0; i < 100; i++)
            {
                Assert.Contains(KitRandom.Pick(items), items);
            }
            // The type argument is written out because a bare null gives the compiler nothing to
            // infer it from.
            var e1 = Assert.Throws<NullReferenceException>(() => KitRandom.Pick<string>(null!));
            Assert.Equal("array is null.", e1.Message);
            var e2 = Assert.Throws<InvalidOperationException>(() => KitRandom.Pick(new int[0]));
            Assert.Equal("array length is 0.", e2.Message);
        }
    }
}
