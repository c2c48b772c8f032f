using System;

namespace venmar.util
{
    /// <summary>
    /// The library's seeded generator. It holds three generators seeded alike and draws from the one
    /// that <see cref="Logic"/> selects (the subtractive generator unless changed).
    /// </summary>
    public class JRandom
    {
        public enum Logics
        {
            Default = 0,
            Hostrel2018 = 1,
            Xorshift128 = 2,
        }

        /// <summary>Which generator every <see cref="JRandom"/> draws from.</summary>
        public static Logics Logic { get; set; } = Logics.Default;

        /// <summary>
        /// When set, every seed is 0 (an input replay then sees the same numbers); a generator seeded
        /// before it was set starts again from 0 at its next draw, so that none keeps the clock's seed.
        /// </summary>
        public static volatile bool fix_;

        // Whether this generator's seed was taken with fix_ set.
        private bool seededFixed_;

        internal PlatformRandom random_;
        internal Random2018 random2018_;
        internal Xorshift128 randomXor_;

        public JRandom() : this(JSystem.CurrentTimeMillis()) { }

        public JRandom(long seed)
        {
            seededFixed_ = fix_;
            int s = SeedOf(seed);
            random_ = new PlatformRandom(s);
            random2018_ = new Random2018(s);
            randomXor_ = new Xorshift128(s);
        }

        public void SetSeed(long seed)
        {
            seededFixed_ = fix_;
            int s = SeedOf(seed);
            random_ = new PlatformRandom(s);
            random2018_ = new Random2018(s);
            randomXor_ = new Xorshift128(s);
        }

        private static int SeedOf(long seed) => fix_ ? 0 : unchecked((int)seed);

        public int NextInt()
        {
            if (fix_ && !seededFixed_) SetSeed(0);
            switch (Logic)
            {
                case Logics.Xorshift128: return randomXor_.Next();
                case Logics.Hostrel2018: return random2018_.Next();
                default: return random_.Next();
            }
        }

        /// <summary>A draw remainder <paramref name="n"/> (sign of the draw); n = 0 gives the draw itself.</summary>
        public int NextInt(int n)
        {
            int v = NextInt();
            if (n == 0) return v;
            if (n == -1) return 0;
            return v % n;
        }

        public long NextLong() => NextInt();

        /// <summary>
        /// Knuth's subtractive generator, as the runtime's seeded <see cref="System.Random"/> draws it:
        /// the same seed gives the same sequence.
        /// </summary>
        public class PlatformRandom : Random
        {
            private const int MBIG = int.MaxValue;
            private const int MSEED = 161803398;

            private readonly int[] _seedArray = new int[56];
            protected int _inext;
            protected int _inextp;

            public PlatformRandom() : this(Environment.TickCount) { }

            public PlatformRandom(int seed) : base(seed)
            {
                int subtraction = seed == int.MinValue ? MBIG : Math.Abs(seed);
                int mj = MSEED - subtraction;
                _seedArray[55] = mj;
                int mk = 1;
                int ii = 0;
                for (int i = 1; i < 55; i++)
                {
                    if ((ii += 21) >= 55) ii -= 55;
                    _seedArray[ii] = mk;
                    mk = mj - mk;
                    if (mk < 0) mk += MBIG;
                    mj = _seedArray[ii];
                }
                for (int k = 1; k < 5; k++)
                {
                    for (int i = 1; i < 56; i++)
                    {
                        int n = i + 30;
                        if (n >= 55) n -= 55;
                        _seedArray[i] -= _seedArray[1 + n];
                        if (_seedArray[i] < 0) _seedArray[i] += MBIG;
                    }
                }
                _inext = 0;
                _inextp = 21;
            }

            private int InternalSample()
            {
                int locINext = _inext;
                int locINextp = _inextp;
                if (++locINext >= 56) locINext = 1;
                if (++locINextp >= 56) locINextp = 1;
                int retVal = _seedArray[locINext] - _seedArray[locINextp];
                if (retVal == MBIG) retVal--;
                if (retVal < 0) retVal += MBIG;
                _seedArray[locINext] = retVal;
                _inext = locINext;
                _inextp = locINextp;
                return retVal;
            }

            /// <summary>0 … 2147483646.</summary>
            public override int Next() => InternalSample();

            protected override double Sample() => InternalSample() * (1.0 / MBIG);

            public override double NextDouble() => Sample();

            public override int Next(int maxValue)
            {
                if (maxValue < 0) throw new ArgumentOutOfRangeException(nameof(maxValue));
                return (int)(Sample() * maxValue);
            }
        }

        /// <summary>The subtractive generator with its second index started at 31.</summary>
        public class Random2018 : PlatformRandom
        {
            public Random2018() : base() => Init();

            public Random2018(int seed) : base(seed) => Init();

            public void Init() => _inextp = 31;
        }

        /// <summary>Marsaglia's xorshift128 in place of the parameterless draw.</summary>
        public class Xorshift128 : PlatformRandom
        {
            internal uint _x, _y, _z, _w;

            public Xorshift128() : this(Environment.TickCount) { }

            public Xorshift128(int seed) : base(seed) => SetSeed(seed);

            public void SetSeed(int seed)
            {
                _x = (uint)(seed & 0x7FFFFFFF);
                _y = 362436069;
                _z = 521288629;
                _w = 88675123;
            }

            public void SetSeed(uint seedX, uint seedY, uint seedZ, uint seedW)
            {
                if ((seedX | seedY | seedZ | seedW) == 0)
                    throw new ArgumentException("xorshift128 needs a state that is not all zero");
                _x = seedX;
                _y = seedY;
                _z = seedZ;
                _w = seedW;
            }

            /// <summary>One step; the new fourth word as a signed int (may be negative).</summary>
            public override int Next()
            {
                uint t = _x ^ (_x << 11);
                _x = _y;
                _y = _z;
                _z = _w;
                _w = _w ^ (_w >> 19) ^ t ^ (t >> 8);
                return unchecked((int)_w);
            }
        }
    }
}
