/*
 * Checks the members who walk across the title screen, from the choice of who may walk to the
 * moment a walker's row is freed. The title gathers the flagged members in a list, and
 * Update_titleAnime starts them in the free rows of ta_data, moves them and clears their exist
 * mark once they are past the edge. Some tests run whole frames, others call the update directly
 * and read or prepare the rows, the counter and the appearance time between two steps.
 */
using System;
using game.tests.support;
using venmar.util;
using Xunit;
using game.render;
using game.rules.data;
using game.screens;

namespace game.tests.screens
{
    [Collection("Core")]
    public sealed class TitleParadeTests
    {
        [Fact]
        public void WithNobodyFlaggedTheParadeHasNoWalkerAndTheTitleRunsOn()
        {
            // the hero and a member without the title flag never walk
            using var rig = new TitleRig(hub => hub.playerData_ = new[]
            {
                TitleRig.Member(0, PlayerData.FLG_TITLEANIME | PlayerData.FLG_HERO),
                TitleRig.Member(1, 0),
            });
            TitleForm title = rig.Title;
            // The hero carries the title flag and is still left out, so the flag alone is not
            // enough to enter the list.
            Assert.Equal(0, title.titleAnimePlayerDataList.Size());
            // 300 frames go far beyond the longest appearance time of 70 that these tests accept,
            // so a walker would have had time to start.
            rig.Frames(300);
            Assert.Equal(0, title.WalkerCount());
            Assert.True(title.titleFrame_ >= 300);
            Assert.DoesNotContain("title draw", rig.Log.ToString());
            Assert.True(rig.Drew(TitleForm.STR_START));
        }

        [Fact]
        public void FlaggedMembersWalkAcrossOnTheGroundAndLeaveBeyondTheEdges()
        {
            // Member 0 has no flag, so a row that carries id 0 would show that the filter was
            // passed over.
            using var rig = new TitleRig(hub => hub.playerData_ = new[] { TitleRig.Member(0, 0), TitleRig.Member(3), TitleRig.Member(7) });
            TitleForm title = rig.Title;
            Assert.Equal(2, title.titleAnimePlayerDataList.Size());
            int W = title.GameW();
            bool sawOne = false;
            for (int f = 0; f < 400; f++)
            {
                // The update is called without drawing, so the rows can be examined after every
                // single step.
                title.Update_titleAnime();
                foreach (int[] row in title.ta_data)
                {
                    // Rows that are not in use may hold old values and are skipped.
                    if (row[TitleForm.HOBJP_EXIST] != 1) continue;
                    sawOne = true;
                    Assert.Contains(row[TitleForm.HOBJP_PDATAID], new[] { 3, 7 });
                    Assert.InRange(row[TitleForm.HOBJP_PY], TitleForm.TITLE_INIT_PY_MIN, TitleForm.TITLE_INIT_PY_MAX);
                    Assert.InRange(row[TitleForm.HOBJP_PX], -10, W + 10);
                }
                Assert.InRange(title.APPEAR_TIME, 20, 70);
            }
            // Without this check the loop would also pass if nobody had ever walked, as the
            // assertions in it are reached for living rows alone.
            Assert.True(sawOne);
            rig.Frames(2);
            Assert.DoesNotContain("title draw", rig.Log.ToString());
        }

        [Fact]
        public void AWalkerStepsOnePixelAndStopsTenPixelsBeyondTheEdge()
        {
            using var rig = new TitleRig(hub => hub.playerData_ = new[] { TitleRig.Member(5) });
            TitleForm title = rig.Title;
            int W = title.GameW();
            // A long appearance time and a counter at zero keep new walkers out of the cleared
            // rows during the two updates.
            title.APPEAR_TIME = 1000;
            title.apeear_cnt = 0;
            foreach (int[] r in title.ta_data) Array.Clear(r);
            int[] right = title.ta_data[0], left = title.ta_data[1];
            right[TitleForm.HOBJP_EXIST] = 1;
            right[TitleForm.HOBJP_DIRECT] = 1;
            // Both walkers start one pixel short of their limit, W + 9 going right and -9 going
            // left. The first update puts them on the limit, W + 10 and -10, where they still
            // exist.
            right[TitleForm.HOBJP_PX] = W + 9;
            left[TitleForm.HOBJP_EXIST] = 1;
            left[TitleForm.HOBJP_DIRECT] = 0;
            left[TitleForm.HOBJP_PX] = -9;
            title.Update_titleAnime();
            Assert.Equal(W + 10, right[TitleForm.HOBJP_PX]);
            Assert.Equal(1, right[TitleForm.HOBJP_EXIST]);
            Assert.Equal(-10, left[TitleForm.HOBJP_PX]);
            Assert.Equal(1, left[TitleForm.HOBJP_EXIST]);
            Assert.Equal(1, right[TitleForm.HOBJP_FRAME]);
            // The limit is checked before the step, or on passing it, so a walker standing on it
            // is removed by the next update.
            title.Update_titleAnime();
            Assert.Equal(0, right[TitleForm.HOBJP_EXIST]);
            Assert.Equal(0, left[TitleForm.HOBJP_EXIST]);
        }

        [Fact]
        public void WithAllTwentyRowsWalkingNobodyStarts()
        {
            using var rig = new TitleRig(hub => hub.playerData_ = new[] { TitleRig.Member(2) });
            TitleForm title = rig.Title;
            foreach (int[] row in title.ta_data)
            {
                row[TitleForm.HOBJP_EXIST] = 1;
                row[TitleForm.HOBJP_DIRECT] = 1;
                // Position 100 is far from both edges, so the single update cannot free a row by
                // letting its walker leave.
                row[TitleForm.HOBJP_PX] = 100;
                // The id 99 belongs to no listed member. If a new walker took over a row, its id
                // would become 2 and the last assertion would fail.
                row[TitleForm.HOBJP_PDATAID] = 99;
            }
            title.apeear_cnt = 0;
            // With an appearance time of 1 the next walker is due at once, so the lack of a free
            // row is what holds it back.
            title.APPEAR_TIME = 1;
            title.Update_titleAnime();
            Assert.Equal(TitleForm.HOBJ_MAX, title.WalkerCount());
            Assert.All(title.ta_data, row => Assert.Equal(99, row[TitleForm.HOBJP_PDATAID]));
        }
    }
}
