/*
 * Checks the gauge arithmetic and the small value displays in Meters. Gauge state lives in the
 * static table Meters.meterParam, one int array per gauge: a Set_ method fills a row,
 * Update_meterParam advances it by frame, and Get_meterParam hands out the row itself. Because
 * that table outlives a test, its contents are copied before each test and written back in
 * Dispose. The drawing tests use number sheets named after their slots, so the recorded image
 * calls show which sheet and glyph were used.
 */
using System;
using System.Collections.Generic;
using System.Linq;
using game.kit;
using game.tests.core;
using venmar.ui;
using venmar.util;
using Xunit;
using game.screens;
using game.view;

namespace game.tests.kit
{
    /// <summary>The meter rows (their end values, rank-ups and per-frame fill) and the fixed displays beside values.</summary>
    [Collection("Core")]
    public sealed class SubFormKitMeterTests : IDisposable
    {
        private readonly KitRig rig_ = new KitRig();
        /// <summary>
        /// Each row is cloned, since copying only the outer array would keep references to the very
        /// rows the tests change.
        /// </summary>
        private readonly int[][] saved_ = Meters.meterParam.Select(r => (int[])r.Clone()).ToArray();

        public SubFormKitMeterTests()
        {
            // number sprites 4, 7 and 11 (26 glyphs 8 wide, cut from their own pictures) and the minus sign's picture 13
            Dictionary<int, Image> images = new Dictionary<int, Image>();
            Dictionary<int, Seb> sebs = new Dictionary<int, Seb>();
            foreach (int n in new[] { 4, 7, 11 })
            {
                images[n] = rig_.Picture("n" + n, 208, 10);
                int[][] keys = new int[26][];
                // Glyph f is cut at x = 8 f, so a digit can be read from the log: source x 16 is a
                // 2 and 40 is a 5.
                for (int f = 0; f < 26; f++) keys[f] = new[] { n, 8 * f, 0, 8, 10, 0, 0 };
                sebs[n] = KitRig.Sprite(keys);
            }
            images[13] = rig_.Picture("n13", 208, 10);
            rig_.hub.resCommonNumber_ = KitRig.Set(images, sebs);
            rig_.hub.resCom_ = KitRig.Set(new Dictionary<int, Image> { [Meters.RESCOM_IMG_EXP_METER] = rig_.Picture("exp", 38, 11) }, new Dictionary<int, Seb>());
            rig_.g.Calls.Clear();
        }

        public void Dispose()
        {
            // Values are copied back into the existing rows instead of replacing the rows, so a
            // reference obtained from Get_meterParam still points into the table.
            for (int i = 0; i < saved_.Length; i++) Array.Copy(saved_[i], Meters.meterParam[i], Meters.MP_END);
            rig_.Dispose();
        }

        /// <summary>
        /// The end value is value + add, less max once if that reaches max and the rank is below
        /// rankMax. 90 + 30 = 120 becomes 20 at rank 3; 90 + 250 = 340 becomes 240, still only one
        /// rank up. At rank 5 of 5 nothing is taken off and 120 stays.
        /// </summary>
        [Theory]
        [InlineData(90, 100, 30, 2, 5, 20, 3)]   // fills and spills into the next rank
        [InlineData(90, 100, 30, 5, 5, 120, 5)]  // at the highest rank it runs past the full value
        [InlineData(10, 100, 30, 2, 5, 40, 2)]
        [InlineData(70, 100, 30, 2, 5, 0, 3)]    // exactly full: a rank-up to an empty gauge
        [InlineData(90, 100, 250, 2, 5, 240, 3)] // at most one rank-up
        public void ARankingGaugeEndsWhereItsGainTakesIt(int value, int max, int add, int rank, int rankMax, int endValue, int endRank)
        {
            Meters.Set_meterParam_rank(3, 20, value, max, rank, rankMax, add);
            int[] m = Meters.Get_meterParam(3);
            Assert.Same(Meters.meterParam[3], m);
            // Fixes the order of the row's first nine places, which code using the MP_ indexes
            // relies on. The 1 in the sixth place is expected even in the case where no rank is
            // gained.
            Assert.Equal(new[] { 20, value, max, rank, rankMax, 1, add, endValue, endRank }, m.Take(9).ToArray());
        }

        [Fact]
        public void AGaugeThatStopsEndsAtItsFullValueAndKeepsItsRank()
        {
            // Gives the row a rank first, so that the next call can be seen to leave 4 and 9 alone
            // while clearing MP_RANKUP. The end value is held at 100 although 90 + 30 is 120.
            Meters.Set_meterParam_rank(0, 1, 0, 1, 4, 9, 0);
            Meters.Set_meterParam_baseValue(0, 10, 90, 100, 30);
            int[] m = Meters.Get_meterParam(0);
            Assert.Equal((100, 0, 4, 9), (m[Meters.MP_END_VALUE], m[Meters.MP_RANKUP], m[Meters.MP_RANK], m[Meters.MP_RANKMAX]));
            Meters.Set_meterParam_dispAdd(0, 7, 100);
            Assert.Equal(20, m[Meters.MP_DISP_ADD]);
            // Finishes the fill at once: the value jumps from 90 to the full 100 without any frame
            // updates.
            Meters.Set_meterParam_max(0);
            Assert.Equal(100, m[Meters.MP_VALUE]);
        }

        [Fact]
        public void TheFrameStepsAddUpToTheGainAndRankUpOnce()
        {
            Meters.Set_meterParam_rank(1, 7, 90, 100, 2, 5, 30);
            // The gain is spread over 7 frames but ten updates are made. The value must stop at
            // the end value, 20 at rank 3, so neither the extra frames nor frame 0 may add more or
            // raise the rank twice.
            for (int f = 0; f <= 9; f++) Meters.Update_meterParam(1, f);
            int[] m = Meters.Get_meterParam(1);
            Assert.Equal((m[Meters.MP_END_VALUE], m[Meters.MP_END_RANK]), (m[Meters.MP_VALUE], m[Meters.MP_RANK]));

            Meters.Set_meterParam_baseValue(2, 4, 90, 100, 30);
            // 30 over 4 frames is 7.5 a frame, seen as 97 after the first; the second step would
            // pass 100 and is held there. The lambda changes the gauge as it runs, so ToArray is
            // needed to run it once, in frame order, before the comparison.
            int[] seen = Enumerable.Range(1, 4).Select(f =>
            {
                Meters.Update_meterParam(2, f);
                return Meters.Get_meterParam(2)[Meters.MP_VALUE];
            }).ToArray();
            Assert.Equal(new[] { 97, 100, 100, 100 }, seen);
        }

        [Fact]
        public void AGainOverNoFramesShowsWholeAtTheFirstFrame()
        {
            // With zero frames the gain can't be divided into steps. The whole 30 is added once,
            // and the second update must leave 40 as it is instead of making it 70.
            Meters.Set_meterParam_baseValue(4, 0, 10, 100, 30);
            Meters.Update_meterParam(4, 1);
            Meters.Update_meterParam(4, 2);
            Assert.Equal(40, Meters.Get_meterParam(4)[Meters.MP_VALUE]);
        }

        /// <summary>
        /// The fill is 35 x exp / expMax rounded down, so 5 of 10 gives 17, and it is capped at 35.
        /// The maximum level shows a full bar whatever the experience, and an expMax of 0 gives an
        /// empty bar instead of a division by zero.
        /// </summary>
        [Theory]
        [InlineData(5, 10, false, 17)]
        [InlineData(0, 10, false, 0)]
        [InlineData(99, 10, false, 35)]
        [InlineData(0, 10, true, 35)]
        [InlineData(3, 0, false, 0)]
        public void TheExperienceBarFillsUpToThirtyFivePixels(int exp, int expMax, bool maxLv, int fill)
        {
            Meters.Draw_expMeter(rig_.g, 10, 20, exp, expMax, maxLv);
            string[] images = rig_.g.Of("image");
            Assert.Equal("image exp 10 20 38 7 0 0 38 7", images[0]);
            // An empty bar must skip the second image call altogether, not draw one of width 0.
            // Otherwise the fill is a strip cut from below the frame in the same picture, placed
            // one pixel in from the frame's corner.
            if (fill == 0)
            {
                Assert.Single(images);
            }
            else
            {
                Assert.Equal($"image exp 11 21 {fill} 4 1 7 {fill} 4", images[1]);
            }
        }

        [Fact]
        public void ANegativeGainIsTheMinusSignAndItsValueInTheWarningSheet()
        {
            // Sheet 4 is asked for, yet a negative value takes its digits from sheet 11 and its
            // sign from picture 13. The sign takes 10 pixels and a digit 8, hence x 100, 110 and
            // 118.
            Meters.Draw_upParam(rig_.g, 4, 100, 10, -25, 0);
            Assert.Equal(new[] { "image n13 100 10 8 10 120 0 8 10", "image n11 110 10 8 10 16 0 8 10", "image n11 118 10 8 10 40 0 8 10" }, rig_.g.Of("image"));
        }

        [Fact]
        public void APositiveGainRightAlignedIsThePlusSignAndItsSheet()
        {
            // 2 digits: 8 x 2 + 10 = 26 wide
            Meters.Draw_upParam(rig_.g, 4, 100, 10, 25, Graphics.ANCHOR_RIGHT);
            // With the right edge at 100 the 26-pixel text starts at 74. The plus sign comes from
            // sheet 7, while the digits stay in sheet 4, the one asked for.
            Assert.Equal(new[] { "image n7 74 10 8 10 112 0 8 10", "image n4 84 10 8 10 16 0 8 10", "image n4 92 10 8 10 40 0 8 10" }, rig_.g.Of("image"));
        }

        [Fact]
        public void WithNoArrowsTheArrowPlateIsEmpty()
        {
            Meters.Draw_paramUpArrow(rig_.g, 10, 20, 0);
            // The plate is two fills of the same width, the second three pixels shorter at the top
            // and at the bottom: 16 - 6 = 10 high.
            Assert.Equal(new[] { "fill 10 20 33 16", "fill 10 23 33 10" }, rig_.g.Of("fill"));
            Assert.Empty(rig_.g.Of("image"));
        }
    }
}
