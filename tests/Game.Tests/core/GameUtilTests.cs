/*
 * Checks the static helpers of GameUtil against fixed inputs and worked results: range conversion,
 * sine lookups, random draws, motion curves, plane and ground geometry, and picks from a grid.
 * Most tests stand alone and call pure calculations. The draws share one generator inside
 * GameUtil, so the tests that need repeatable numbers call SetSeed before drawing. Float results
 * are compared to a number of decimals where rounding is expected, and exactly where a table value
 * or a clamp should come through untouched.
 */
using System;
using System.Collections.Generic;
using System.Linq;
using venmar.m3d4.util3d;
using Xunit;
using game.rules.core;

namespace game.tests.core
{
    /// <summary>
    /// The generator behind SetSeed and Random is static. xUnit runs classes of one collection one
    /// after another, so another class in this collection cannot draw between a SetSeed here and
    /// the draws that rely on it.
    /// </summary>
    [Collection("GameRandom")]
    public class GameUtilTests
    {
        /// <summary>
        /// The integer result is b0 + (b1 - b0) * (x - a0) / (a1 - a0), cut toward zero: 600 in
        /// 100..1000 onto 1..20 gives 1 + 19 * 500 / 900 = 1 + 10 = 11, and -1 in 0..3 gives -10 /
        /// 3 = -3. Source ranges may run downwards: -3 in 10..0 gives 130, which the limit cuts to
        /// 100. An empty source range (4..4) gives b0.
        /// </summary>
        [Theory]
        [InlineData(5, 0, 10, 0, 100, true, 50)]
        [InlineData(15, 0, 10, 0, 100, true, 100)]
        [InlineData(15, 0, 10, 0, 100, false, 150)]
        [InlineData(-3, 10, 0, 0, 100, true, 100)]
        [InlineData(12, 10, 0, 0, 100, true, 0)]
        [InlineData(1, 0, 3, 0, 10, true, 3)]
        [InlineData(-1, 0, 3, 0, 10, false, -3)]
        [InlineData(9, 4, 4, 7, 9, true, 7)]
        [InlineData(600, 100, 1000, 1, 20, true, 11)]
        [InlineData(30, 0, 1000, 30, 150, true, 33)]
        public void RateConvertMapsAndClamps(int x, int a0, int a1, int b0, int b1, bool limit, int expected)
        {
            Assert.Equal(expected, GameUtil.RateConvert(x, a0, a1, b0, b1, limit));
            // The long overload must agree with the int one, including the truncation.
            Assert.Equal((long)expected, GameUtil.RateConvert((long)x, a0, a1, b0, b1, limit));
        }

        [Fact]
        public void RateConvertNeverThrowsOnTheOverflowingDivision()
        {
            // (c2max - c2min) × (x - c1min) = int.MinValue over a source range of -1: Java wraps, C# would throw.
            int r = GameUtil.RateConvert(int.MinValue, 0, -1, 0, 1, false);
            // The true quotient, 2147483648, does not fit an int, so the wrapped result is
            // int.MinValue again. The long overload has the same edge at long.MinValue.
            Assert.Equal(int.MinValue, r);
            Assert.Equal(long.MinValue, GameUtil.RateConvert(long.MinValue, 0L, -1L, 0L, 1L, false));
        }

        [Fact]
        public void FloatRateConvertKeepsThePrecision()
        {
            // 1 + 3 * 500 / 1000 = 2.5, which an integer conversion would cut to 2.
            Assert.Equal(2.5f, GameUtil.RateConvert(500f, 0f, 1000f, 1f, 4f, true));
            Assert.Equal(1.0, GameUtil.RateConvert(-5.0, 0.0, 1000.0, 1.0, 3.0, true));
            // An empty source range gives the lower target bound here too, instead of dividing by
            // zero.
            Assert.Equal(7f, GameUtil.RateConvert(3f, 2f, 2f, 7f, 9f, true));
        }

        /// <summary>
        /// The expected values fit a target of 0..4 treated as five equal slots: 9 * 5 / 10 = 4 and
        /// 2 * 5 / 10 = 1, where the plain conversion of 9 would give 3. At the top, 10 * 5 / 10 =
        /// 5 falls outside and is capped to 4.
        /// </summary>
        [Theory]
        [InlineData(9, 0, 10, 0, 4, 4)]
        [InlineData(10, 0, 10, 0, 4, 4)]
        [InlineData(0, 0, 10, 0, 4, 0)]
        [InlineData(2, 0, 10, 0, 4, 1)]
        [InlineData(5, 3, 3, 2, 4, 2)]
        public void RateConvertAreaCapsAtTheTop(int x, int a0, int a1, int b0, int b1, int expected)
        {
            Assert.Equal(expected, GameUtil.RateConvertArea(x, a0, a1, b0, b1, true));
        }

        [Fact]
        public void SineTableAndWholeDegreeLookups()
        {
            Assert.Equal(0f, GameUtil.SIN[0]);
            Assert.Equal(1f, GameUtil.SIN[90]);
            // Negative angles and angles past a full turn must be folded into the table: 450 reads
            // as 90, and 330 as minus the value for 30.
            Assert.Equal(-GameUtil.SIN[30], GameUtil.Sin(-30));
            Assert.Equal(GameUtil.SIN[90], GameUtil.Cos(360));
            Assert.Equal(GameUtil.SIN[90], GameUtil.Sin(450));
            Assert.Equal(-GameUtil.SIN[60], GameUtil.Cos(210));
            Assert.Equal(-GameUtil.SIN[30], GameUtil.Sin(330));
            Assert.Equal(GameUtil.SIN[23], GameUtil.MAX_ANGLEDATA_SIN);
            // Every whole degree agrees with the runtime's sine to float precision, also far from 0.
            foreach (int a in new[] { -721, -180, -1, 0, 1, 89, 91, 179, 181, 269, 271, 359, 1000, int.MinValue, int.MaxValue })
            {
                // Reducing the angle first keeps the reference sine accurate for huge inputs. The
                // remainder keeps its sign, so int.MinValue becomes -128 and int.MaxValue becomes
                // 127. int.MinValue is in the list because it has no positive int counterpart, so
                // simply negating it would not work.
                double rad = (a % 360) * Math.PI / 180.0;
                Assert.Equal(Math.Sin(rad), GameUtil.Sin(a), 5);
                Assert.Equal(Math.Cos(rad), GameUtil.Cos(a), 5);
            }
        }

        /// <summary>
        /// Pairs each raw value with each n, so that the extremes of both meet: int.MinValue as a
        /// draw, as a limit, and as both at once.
        /// </summary>
        public static IEnumerable<object[]> RawDraws()
        {
            int[] raws = { int.MinValue, int.MinValue + 1, -7, -1, 0, 1, 6, 7, int.MaxValue };
            int[] ns = { int.MinValue, -7, -2, -1, 0, 1, 2, 7, 100, int.MaxValue };
            foreach (int v in raws)
            {
                foreach (int n in ns)
                {
                    yield return new object[] { v, n };
                }
            }
        }

        [Theory]
        [MemberData(nameof(RawDraws))]
        public void RandomIsInRangeForEveryRawDraw(int raw, int n)
        {
            int r = GameUtil.RandomOf(raw, n);
            // Holds for negative draws and negative limits alike, so a caller can use the result
            // as an index without checking its sign.
            Assert.True(r >= 0, $"raw {raw} n {n} gave {r}");
            if (n == -1)
            {
                Assert.Equal(0, r);
            }
            else if (n != 0)
            {
                // The limit counts by its size, so -7 behaves as 7. The widening to long is needed
                // because Math.Abs throws on int.MinValue as an int.
                Assert.True((long)r < Math.Abs((long)n), $"raw {raw} n {n} gave {r}");
            }
            else
            {
                // A limit of 0 means no limit: the draw comes back as its absolute value.
                // int.MinValue has none in int, so int.MaxValue is expected in its place.
                Assert.Equal(raw == int.MinValue ? int.MaxValue : Math.Abs(raw), r);
            }
        }

        [Fact]
        public void TheSameSeedGivesTheSameDraws()
        {
            GameUtil.SetSeed(1234);
            int[] first = Enumerable.Range(0, 50).Select(_ => GameUtil.Random(1000)).ToArray();
            // Seeding again restarts the sequence. Without this call the second fifty draws would
            // simply continue the first.
            GameUtil.SetSeed(1234);
            int[] second = Enumerable.Range(0, 50).Select(_ => GameUtil.Random(1000)).ToArray();
            Assert.Equal(first, second);
            Assert.All(first, r => Assert.InRange(r, 0, 999));
            // A generator stuck on one value would pass the equality and range checks, so the
            // draws must also vary.
            Assert.True(first.Distinct().Count() > 30);
            Assert.Equal(0, GameUtil.Random(-1));
            Assert.InRange(GameUtil.Random(-7), 0, 6);
            Assert.True(GameUtil.Random(0) >= 0);
        }

        [Fact]
        public void WeightedPicks()
        {
            GameUtil.SetSeed(99);
            // With nothing to choose from, or a total weight of zero, index 0 is returned. For an
            // empty array that is not a valid index, so a caller has to check for emptiness
            // itself.
            Assert.Equal(0, GameUtil.GetAryRateIndex2(Array.Empty<int>()));
            Assert.Equal(0, GameUtil.GetAryRateIndex2(new[] { 0, 0 }));
            Assert.Equal(0, GameUtil.GetAryRateIndex(Array.Empty<int>()));
            var counts = new int[3];
            for (int i = 0; i < 3000; i++)
            {
                // GetAryRateIndex2 takes separate weights, and entries of weight 0 must never be
                // picked, so only index 1 is possible. GetAryRateIndex on the next line takes
                // running totals instead; mixing up the two forms gives wrong shares.
                Assert.Equal(1, GameUtil.GetAryRateIndex2(new[] { 0, 5, 0 }));
                counts[GameUtil.GetAryRateIndex(new[] { 10, 40, 100 })]++;
            }
            // Cumulative limits 10, 40, 100: shares of about 10 %, 30 % and 60 %.
            Assert.InRange(counts[0], 200, 400);
            // Of 3000 draws about 300, 900 and 1800 are expected. The bounds leave wide room
            // around these, and the fixed seed makes the outcome repeatable.
            Assert.InRange(counts[1], 750, 1050);
            Assert.InRange(counts[2], 1650, 1950);
        }

        [Theory]
        [InlineData(10f, 3, 1, 0f)]
        [InlineData(10f, 2, 5, 0f)]
        [InlineData(10f, 10, 4, 10f)]
        [InlineData(10f, 10, 9, 0f)]
        [InlineData(10f, 10, 10, 0f)]
        [InlineData(4f, 6, 2, 4f)]
        public void ParabolaRisesAndFalls(float dis, int time, int cnt, float expected)
        {
            // The expected heights fit a curve proportional to cnt * (time - 1 - cnt), scaled so
            // that its top is dis. With time 10, cnt 4 gives 4 * 5 = 20, the top, and cnt 9 gives
            // 0, the landing. Past the landing the default call stays at 0, and the rows with
            // times 3 and 2 expect 0 as well.
            Assert.Equal(expected, GameUtil.GetParabolaValue(dis, time, cnt), 4);
        }

        [Fact]
        public void ParabolaUnlimitedGoesBelowTheGround()
        {
            // Without the limit the same curve carries on: 10 * (9 - 10) = -10 at half scale is
            // -5.
            Assert.Equal(-5f, GameUtil.GetParabolaValue(10f, 10, 10, false), 4);
        }

        [Fact]
        public void StopMoveCoversItsDistanceAndNearlyStops()
        {
            float dis = 120f;
            int t = 7;
            float v = GameUtil.SetVStop(dis, t);
            float a = GameUtil.SetAStop(dis, t);
            float pos = 0f;
            // The speed changes before it is added to the position, and there are t - 1 = 6 steps.
            // Both matter: this order covers 6v + 21a, while moving first would cover 6v + 15a and
            // miss the distance.
            for (int k = 0; k < t - 1; k++)
            {
                v += a;
                pos += v;
            }
            Assert.Equal(dis, pos, 3);
            // Times too short to divide into steps give 0 rather than a division by zero.
            Assert.Equal(0f, GameUtil.SetVStop(5f, 1));
            Assert.Equal(0f, GameUtil.SetAStop(5f, 0));
            Assert.Equal(0f, GameUtil.SetAStop(5f, 1));
            Assert.Equal(0f, GameUtil.SetAMSet(5f, 0, 3));
            // Step counts outside 1 to the total, here 0 and 11 of 10, give no offset.
            Assert.Equal(0f, GameUtil.Convert_return(0, 10, 50f));
            Assert.Equal(0f, GameUtil.Convert_return(11, 10, 50f));
            // The out-and-back move is back near its start at its last step.
            Assert.Equal(0f, GameUtil.Convert_return(10, 10, 50f), 3);
        }

        [Theory]
        [InlineData(-5, 0)]
        [InlineData(0, 0)]
        [InlineData(255, 79)]
        [InlineData(256, 80)]
        [InlineData(1000, 100)]
        [InlineData(5000, 100)]
        public void GameEvaScale(int param, int expected)
        {
            // 255 and 256 pin the point where 80 is reached: 255 * 80 / 256 is 79.7, cut to 79.
            // Results stay within 0 to 100 for inputs beyond either end.
            Assert.Equal(expected, GameUtil.ConvertGameEva(param));
        }

        [Fact]
        public void SinRateSwingsBetweenItsBounds()
        {
            // The middle of 127 and 255 is 191 and the swing is 64 to each side. Step 10 of 40 is
            // 90 degrees, the top, and step 30 is 270 degrees, the bottom.
            Assert.Equal(191f, GameUtil.Get_sinRateValue(127f, 255f, 40, 0), 3);
            Assert.Equal(255f, GameUtil.Get_sinRateValue(127f, 255f, 40, 10), 3);
            Assert.Equal(127f, GameUtil.Get_sinRateValue(127f, 255f, 40, 30), 3);
            // With the flag set, a whole period lands on the top instead of the middle, a quarter
            // turn ahead.
            Assert.Equal(255f, GameUtil.Get_sinRateValue(127f, 255f, 40, 40, true), 3);
            // Opposite signs and an empty period give angle 0.
            Assert.Equal(191f, GameUtil.Get_sinRateValue(127f, 255f, 40, -10), 3);
            Assert.Equal(191f, GameUtil.Get_sinRateValue(127f, 255f, 0, 17), 3);
            Assert.Equal(191f, GameUtil.Get_sinRateValue(127f, 255f, -1, 17), 3);
        }

        [Fact]
        public void BezierPowAndRectangles()
        {
            var u = new GameUtil();
            // The curve parameter runs from 0 to 4096 for the whole curve. At 2048 the weights are
            // 1/4, 1/2 and 1/4, so x = 25 + 25 = 50 and y = 100 / 2 = 50.
            Assert.Equal(new[] { 0, 0 }, u.Bezier(0, 0, 50, 100, 100, 0, 0, null));
            Assert.Equal(new[] { 100, 0 }, u.Bezier(0, 0, 50, 100, 100, 0, 4096, null));
            Assert.Equal(new[] { 50, 50 }, u.Bezier(0, 0, 50, 100, 100, 0, 2048, null));
            Assert.Equal(1, u.Pow(7, 0));
            Assert.Equal(1, u.Pow(7, -3));
            Assert.Equal(343, u.Pow(7, 3));
            // 2 to the power 32 wraps around to 0 in an int. Exponents of zero or less give 1.
            Assert.Equal(0, u.Pow(2, 32));
            // Touching edges count as a hit: the second rectangle starts at 10, just where the
            // first ends.
            Assert.True(GameUtil.ChRectHitRect(0, 0, 10, 10, 10, 10, 5, 5, false));
            Assert.False(GameUtil.ChRectHitRect(0, 0, 10, 10, 11, 0, 5, 5, false));
            // With the last argument true, y is the top edge and the height goes downwards: 20 to
            // 10 touches 10 to 5, while 5 to 1 leaves a gap.
            Assert.True(GameUtil.ChRectHitRect(0, 20, 10, 10, 0, 10, 5, 5, true));
            Assert.False(GameUtil.ChRectHitRect(0, 20, 10, 10, 0, 5, 5, 4, true));
            Assert.True(GameUtil.ChRectHitRect(0f, 0f, 1.5f, 1f, 1.5f, 0f, 1f, 1f, false));
        }

        [Fact]
        public void GroundGeometry()
        {
            var a = new Vector3D(0, 0, 0);
            var b = new Vector3D(10, 0, 0);
            // The height difference of 9 is ignored, leaving the 3-4-5 triangle on the ground.
            Assert.Equal(5f, GameUtil.Get_posDis_xz(new Vector3D(3, 9, 4), a));
            Assert.Equal(4f, GameUtil.GetDistanceFromPos_xz(a, b, new Vector3D(5, 0, 4)));
            // Beyond an end of the segment the distance is measured to that end point, not to the
            // endless line.
            Assert.Equal(5f, GameUtil.GetDistanceFromPos_xz(a, b, new Vector3D(-3, 0, 4)));
            Assert.Equal(5f, GameUtil.GetDistanceFromPos_xz(a, b, new Vector3D(13, 0, -4)));

            // Past an end, the caller's own end point object is returned rather than a copy, so
            // changing the result would change the input.
            Assert.Same(a, GameUtil.GetCrossPoint(a, b, new Vector3D(-4, 0, 3), true));
            Assert.Same(b, GameUtil.GetCrossPoint(a, b, new Vector3D(14, 0, 3), true));
            Vector3D foot = GameUtil.GetCrossPoint(a, b, new Vector3D(4, 0, 3), true);
            Assert.Equal(4f, foot.x_);
            Assert.Equal(0f, foot.z_);

            var c1 = new Vector3D(5, 0, -5);
            var c2 = new Vector3D(5, 0, 5);
            Assert.True(GameUtil.ChCrossLine_xz(a, b, c1, c2));
            // Merely touching the end of the first segment at (10, 0) is not a crossing.
            Assert.False(GameUtil.ChCrossLine_xz(a, b, new Vector3D(10, 0, -5), new Vector3D(10, 0, 0)));
            Vector3D cross = GameUtil.GetCrossPoint(a, b, c1, c2);
            Assert.Equal(5f, cross.x_, 4);
            Assert.Equal(0f, cross.z_, 4);

            // Two of the points coincide, so a side has length zero and no angle exists; 0 is
            // returned instead of NaN.
            Assert.Equal(0f, GameUtil.Get_triangleCos(a, b, a));
            Assert.Equal(0f, GameUtil.Get_triangleCos(a, b, new Vector3D(0, 0, 7)), 5);

            Assert.True(GameUtil.Is_plane_cross(new Vector3D(0, -1, 0), new Vector3D(0, 1, 0), a, new Vector3D(0, 1, 0)));
            // A segment that starts on the plane does not cross it, and a missing point gives
            // false rather than an exception.
            Assert.False(GameUtil.Is_plane_cross(new Vector3D(0, 0, 0), new Vector3D(0, 1, 0), a, new Vector3D(0, 1, 0)));
            Assert.False(GameUtil.Is_plane_cross(null, new Vector3D(0, 1, 0), a, new Vector3D(0, 1, 0)));
            // Height goes from -1 to 3, so the plane at 0 is met a quarter of the way along: 4 / 4
            // = 1 and 8 / 4 = 2 - with x starting at 0 and z at 0.
            Vector3D hit = GameUtil.Get_plane_cross_pos(new Vector3D(0, -1, 0), new Vector3D(4, 3, 8), a, new Vector3D(0, 1, 0));
            Assert.Equal(1f, hit.x_, 5);
            Assert.Equal(0f, hit.y_, 5);
            Assert.Equal(2f, hit.z_, 5);

            // The expected answers fit the sign of the dot product between first-to-second and
            // second-to-third: 0 here, a right angle, counts as over, while 10 * 1 + 1 * 49 = 59
            // below does not.
            Assert.True(GameUtil.Ch_movePointOver(a, new Vector3D(10, 0, 0), new Vector3D(10, 0, 50)));
            Assert.False(GameUtil.Ch_movePointOver(a, new Vector3D(10, 0, 1), new Vector3D(11, 0, 50)));
        }

        [Fact]
        public void Rotations()
        {
            Vector3D r = GameUtil.GetRotateVec(1, 0, 360);
            // Quarter and full turns are compared exactly, so they must not carry rounding such as
            // a cosine of 90 degrees slightly off 0.
            Assert.Equal((1f, 0f, 0f), (r.x_, r.y_, r.z_));
            r = GameUtil.GetRotateVec(1, 0, 90);
            Assert.Equal((0f, 1f), (r.x_, r.y_));
            r = GameUtil.GetRotateVec(1, 0, -90);
            Assert.Equal((0f, -1f), (r.x_, r.y_));
            r = GameUtil.GetRotateVec(2, 0, 45);
            Assert.Equal(Math.Sqrt(2), r.x_, 5);
            Assert.Equal(Math.Sqrt(2), r.y_, 5);
            r = GameUtil.Rotate_vec_xz(new Vector3D(1, 0, 0), 90);
            Assert.Equal(0f, r.x_, 5);
            Assert.Equal(1f, r.z_, 5);
        }

        [Fact]
        public void OnLineIntFormIsSignedInsideTheBox()
        {
            int[] p1 = { 0, 0 };
            int[] p2 = { 10, 10 };
            Assert.True(GameUtil.ChOnLine(p1, p2, 4, new[] { 5, 5 }));
            Assert.False(GameUtil.ChOnLine(p1, p2, 4, new[] { 20, 20 }));
            // Far on the negative side but inside the widened box: passes (the distance is signed).
            Assert.True(GameUtil.ChOnLine(p1, p2, 4, new[] { 0, 10 }));
            Assert.False(GameUtil.ChOnLine(p1, p2, 4, new[] { 10, 0 }));
            // The width of 4 is split between both sides: x may differ by 2 and the box reaches 2
            // past the end, so (5, 12) passes, while (6, 5) is 3 away.
            Assert.True(GameUtil.ChOnLine(new[] { 3, 0 }, new[] { 3, 10 }, 4, new[] { 5, 12 }));
            Assert.False(GameUtil.ChOnLine(new[] { 3, 0 }, new[] { 3, 10 }, 4, new[] { 6, 5 }));
            Assert.True(GameUtil.ChOnLine(new Vector3D(0, 0, 0), new Vector3D(10, 0, 10), 2f, new Vector3D(5, 0, 6)));
            Assert.False(GameUtil.ChOnLine(new Vector3D(0, 0, 0), new Vector3D(0, 0, 10), 2f, new Vector3D(0, 0, 6)));
        }

        [Fact]
        public void SpreadOutPickResetsWhenTheGridIsUsedUp()
        {
            GameUtil.SetSeed(5);
            for (int round = 0; round < 50; round++)
            {
                List<int> picks = GameUtil.Get_notOverLapPosList(new List<int[]>(), 3, 1, 4, 1);
                Assert.Equal(4, picks.Count);
                Assert.All(picks, p => Assert.InRange(p, 0, 2));
                // Distance 1 on a row of three: an end pick leaves only the other end free; a middle pick
                // clears the whole row, so the next pick comes from a freed grid.
                if (picks[0] != 1)
                {
                    // Picking 0 blocks 0 and 1 and leaves 2; picking 2 leaves 0.
                    Assert.Equal(2 - picks[0], picks[1]);
                }
            }
            // Occupied cells and their squares are avoided until the grid must be freed.
            List<int> free = GameUtil.Get_notOverLapPosList(new List<int[]> { new[] { 0, 0 }, new[] { 9, 9 } }, 4, 4, 1, 1);
            // Cells are numbered y * width + x, so the occupied cell (0, 0) with distance 1 blocks
            // 0, 1, 4 and 5. The entry (9, 9) lies outside the 4 by 4 grid and must do no harm.
            Assert.DoesNotContain(free[0], new[] { 0, 1, 4, 5 });
            // A grid without cells gives an empty list even though three picks are asked for, and
            // the list of occupied cells may be null.
            Assert.Empty(GameUtil.Get_notOverLapPosList(null, 0, 5, 3, 1));
        }

        [Fact]
        public void SplitsAndParallelRectangles()
        {
            // 6 is split in the ratio 1 to 2, giving 2 and 4. Shares that add up to 0 give 0
            // instead of a division by zero.
            Assert.Equal(2f, GameUtil.RateChA(1, 2, 6));
            Assert.Equal(4f, GameUtil.RateChB(1, 2, 6));
            Assert.Equal(0f, GameUtil.RateChA(1, -1, 6));
            Assert.True(GameUtil.ChRectHitParallel(0, 10, 10, 10, 2, 5, 8, 7));
            // Moving the left edge from 2 to -1 still leaves an overlap, yet the answer turns
            // false, so this is a stricter test than ChRectHitRect.
            Assert.False(GameUtil.ChRectHitParallel(0, 10, 10, 10, -1, 5, 8, 7));
        }
    }
}
