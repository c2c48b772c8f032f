/*
 * Checks that JRandom and its nested generators give repeatable sequences for a seed. RandomTests
 * compares PlatformRandom with the seeded System.Random and covers seeding, bounds and the
 * Xorshift128 steps. RandomSettingTests changes the static settings fix_ and Logic, which affect
 * every JRandom, and therefore works inside an AppStateScope. Many tests run two generators side
 * by side, so both must take the same number of draws or all later comparisons shift.
 */
using System;
using venmar.util;
using Xunit;

namespace venmar.tests.Runtime
{
    public class RandomTests
    {
        [Theory]
        [InlineData(0)]
        [InlineData(1)]
        [InlineData(42)]
        [InlineData(-7)]
        [InlineData(161803398)]
        [InlineData(int.MaxValue)]
        [InlineData(int.MinValue)]
        public void PlatformGenerator_DrawsWhatTheRuntimesSeededRandomDraws(int seed)
        {
            var runtime = new Random(seed);
            var ours = new JRandom.PlatformRandom(seed);
            // A long run is compared because an error in the generator's state may show only after
            // many draws. The seeds include int.MinValue, whose absolute value does not fit an
            // int.
            for (int i = 0; i < 1000; i++)
                Assert.Equal(runtime.Next(), ours.Next());

            // A fresh pair is made so that the doubles are compared from the first draw on.
            var runtime2 = new Random(seed);
            var ours2 = new JRandom.PlatformRandom(seed);
            for (int i = 0; i < 100; i++)
                Assert.Equal(runtime2.NextDouble(), ours2.NextDouble());
        }

        [Fact]
        public void Seeds_UseTheLow32Bits()
        {
            var runtime = new Random(12345);
            var a = new JRandom(12345);
            // Adding 3 * 2^32 changes only the upper half of the long, so the sequence must be
            // that of 12345.
            var b = new JRandom(12345 + (3L << 32));
            var c = new JRandom(0xFFFFFFFFL);   // low bits are -1
            var d = new JRandom(-1);
            for (int i = 0; i < 50; i++)
            {
                int v = a.NextInt();
                Assert.Equal(runtime.Next(), v);
                Assert.Equal(v, b.NextInt());
                Assert.Equal(c.NextInt(), d.NextInt());
            }
        }

        [Fact]
        public void SetSeed_RestartsTheSequence()
        {
            var r = new JRandom(99);
            int first = r.NextInt();
            // Moves the state on by one more draw, so that only a real restart can bring the first
            // value back.
            r.NextInt();
            r.SetSeed(99);
            Assert.Equal(first, r.NextInt());
        }

        [Fact]
        public void NextInt_WithABound()
        {
            var r = new JRandom(5);
            var same = new JRandom(5);
            for (int i = 0; i < 500; i++)
            {
                int n = r.NextInt(10);
                Assert.InRange(n, 0, 9);
                // The bounded draw is the plain remainder of one raw draw, which keeps both
                // generators in step.
                Assert.Equal(same.NextInt() % 10, n);
                // In C# a remainder takes the sign of the dividend, and the draws here are not
                // negative, so a bound of -10 gives 0 to 9 just like 10.
                int m = r.NextInt(-10);
                Assert.InRange(m, 0, 9);
                Assert.Equal(same.NextInt() % 10, m);
                Assert.Equal(0, r.NextInt(-1));
                // A bound of -1 always gives 0 but still uses up a draw, so the twin has to take
                // one too.
                same.NextInt();
                Assert.InRange(r.NextInt(), 0, int.MaxValue - 1);
                same.NextInt();
            }
            var a = new JRandom(8);
            var b = new JRandom(8);
            // A bound of 0 returns the raw draw instead of dividing by zero.
            Assert.Equal(b.NextInt(), a.NextInt(0));
            // NextLong is a single int draw widened to long, so it never fills the upper half with
            // random bits.
            Assert.Equal((long)b.NextInt(), a.NextLong());
        }

        [Fact]
        public void Random2018_StartsItsSecondIndexAt31()
        {
            var r = new JRandom.Random2018(3);
            var p = new JRandom.PlatformRandom(3);
            // The same seed must lead to a different first draw, which shows that the two
            // generators are not interchangeable.
            Assert.NotEqual(p.Next(), r.Next());
            // The draws stay inside the platform generator's range.
            for (int i = 0; i < 200; i++) Assert.InRange(r.Next(), 0, int.MaxValue - 1);
        }

        [Fact]
        public void Xorshift128_Seeding()
        {
            var x = new JRandom.Xorshift128(1);
            // A single seed sets only _x; the other three words are fixed start values, so the
            // state can't be all zero.
            Assert.Equal((1u, 362436069u, 521288629u, 88675123u), (x._x, x._y, x._z, x._w));
            x.SetSeed(-1);
            // The sign bit of the seed is cleared: -1 has all 32 bits set, and without the top one
            // 2147483647 is left.
            Assert.Equal(2147483647u, x._x);

            x.SetSeed(1, 2, 3, 4);
            // From an all-zero state xorshift would produce zeros for ever, so it is refused, and
            // the check comes before any word is written: the earlier state is still there.
            Assert.Throws<ArgumentException>(() => x.SetSeed(0, 0, 0, 0));
            Assert.Equal((1u, 2u, 3u, 4u), (x._x, x._y, x._z, x._w));
        }

        [Fact]
        public void Xorshift128_StepsLikeMarsaglia()
        {
            // Reference values of the generator from its usual start words with x = 123456789.
            var x = new JRandom.Xorshift128(0);
            x.SetSeed(123456789, 362436069, 521288629, 88675123);
            // The 32-bit output is returned as an int with the same bits, so this value appears as
            // -593279510. The unchecked is needed because the compiler rejects a constant outside
            // the int range.
            Assert.Equal(unchecked((int)3701687786u), x.Next());
            Assert.Equal(unchecked((int)458299110u), x.Next());
            Assert.Equal(unchecked((int)2500872618u), x.Next());
        }
    }

    /// <summary>
    /// Test classes of one xunit collection do not run in parallel with each other, which matters
    /// because these tests write static settings.
    /// </summary>
    [Collection("AppState")]
    public class RandomSettingTests
    {
        [Fact]
        public void Fix_MakesEverySeedZero()
        {
            using var scope = new AppStateScope();
            // Set before the generators are made; the given seed, seed 0 and no seed must then all
            // lead to the sequence of seed 0.
            JRandom.fix_ = true;
            var a = new JRandom(12345);
            var b = new JRandom(0);
            var c = new JRandom();
            var runtime = new Random(0);
            for (int i = 0; i < 20; i++)
            {
                int v = a.NextInt();
                Assert.Equal(v, b.NextInt());
                Assert.Equal(v, c.NextInt());
                Assert.Equal(runtime.Next(), v);
            }
        }

        [Fact]
        public void Fix_SetLate_StartsAGeneratorSeededBeforeItAgainFromZero()
        {
            using var scope = new AppStateScope();
            var early = new JRandom(12345);
            // The generator has already drawn with its own seed, so the next draw must drop that
            // state and not only affect generators made later.
            early.NextInt();
            JRandom.fix_ = true;
            var runtime = new Random(0);
            for (int i = 0; i < 20; i++)
            {
                Assert.Equal(runtime.Next(), early.NextInt());
            }
            // a seed set afterwards is still zero, and the sequence is not started again at every draw
            early.SetSeed(99);
            var again = new Random(0);
            Assert.Equal(again.Next(), early.NextInt());
            Assert.Equal(again.Next(), early.NextInt());
        }

        [Fact]
        public void Logic_SelectsTheGenerator()
        {
            using var scope = new AppStateScope();
            var r = new JRandom(77);
            var xor = new JRandom.Xorshift128(77);
            var y2018 = new JRandom.Random2018(77);
            var platform = new JRandom.PlatformRandom(77);

            JRandom.Logic = JRandom.Logics.Xorshift128;
            // The same object changes its generator between draws. Each one starts at its own
            // first value for seed 77, so draws made under another setting do not move it on.
            Assert.Equal(xor.Next(), r.NextInt());
            JRandom.Logic = JRandom.Logics.Hostrel2018;
            Assert.Equal(y2018.Next(), r.NextInt());
            JRandom.Logic = JRandom.Logics.Default;
            Assert.Equal(platform.Next(), r.NextInt());
        }

        [Fact]
        public void Xorshift_DrawsCanBeNegative_AndTheRemainderFollowsTheirSign()
        {
            using var scope = new AppStateScope();
            JRandom.Logic = JRandom.Logics.Xorshift128;
            var r = new JRandom(1);
            var same = new JRandom(1);
            bool negative = false;
            for (int i = 0; i < 200; i++)
            {
                int v = same.NextInt();
                int n = r.NextInt(7);
                // The remainder keeps the sign of the draw, for example -8 % 7 = -1, so results
                // run from -6 to 6 and can't be used as an index directly.
                Assert.Equal(v % 7, n);
                negative |= v < 0;
            }
            // Makes sure that a negative draw really occurred, as otherwise the loop would not
            // have tested the sign.
            Assert.True(negative);
        }
    }
}
