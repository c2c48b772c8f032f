/*
 * Follows tutorial hints through their states, from STATE_NONE over STATE_DISP and STATE_DISAPPEAR
 * to STATE_FINISH. The Hints helper owns the rows, the set of conditions that hold and the sounds
 * played, and hands them to Update_tutorial, so no shared game state is needed. A test adds
 * conditions with Discover and Finish, steps the updates, and checks the state and the sounds
 * after each step. The last tests set the state counter directly to check the slide, and compare
 * the saved bytes.
 */
using System.Collections.Generic;
using Xunit;
using game.render;
using game.rules.data;

namespace game.tests.data
{
    public class TutorialDataTests
    {
        // Conditions by script: a row's discovery script is "0,1,id", its finish script "0,2,id".
        private sealed class Hints
        {
            public readonly TutorialData[] Rows;
            /// <summary>
            /// Nothing takes entries out again, so a condition that has been met stays met for the
            /// rest of the test.
            /// </summary>
            public readonly HashSet<(int, int)> Holding = new HashSet<(int, int)>();
            public readonly List<int> Sounds = new List<int>();

            public Hints(params (int delay, int flag)[] rows)
            {
                Rows = new TutorialData[rows.Length];
                for (int i = 0; i < rows.Length; i++)
                {
                    Rows[i] = new TutorialData(Cells.Row(i, "ヒント" + i, "0,1," + i, "0,2," + i, rows[i].delay, 1, rows[i].flag));
                }
            }

            /// <summary>
            /// Looks only at the first command of a script: 0,1,5 asks whether (1, 5) is held,
            /// which Discover(5) adds, and 0,2,5 asks for what Finish(5) adds.
            /// </summary>
            public bool Check(int[][] script) => Holding.Contains((script[0][1], script[0][2]));

            public void Discover(int row) => Holding.Add((1, row));

            public void Finish(int row) => Holding.Add((2, row));

            public void Update(int times = 1)
            {
                for (int i = 0; i < times; i++)
                {
                    TutorialData.Update_tutorial(Rows, Check, Sounds.Add);
                }
            }

            public int State(int row) => Rows[row].Get_state();
        }

        [Fact]
        public void HintsComeOneAfterTheOther()
        {
            Hints h = new Hints((0, 0), (0, 0));
            h.Update();
            Assert.Equal(TutorialData.STATE_NONE, h.State(0));
            h.Discover(0);
            h.Discover(1);
            // Both hints are found, but only the first may start; the second waits while an
            // earlier one is still on its way.
            h.Update();
            Assert.Equal(TutorialData.STATE_DISP, h.State(0));
            Assert.Equal(TutorialData.STATE_NONE, h.State(1));
            h.Update();
            // The sound comes one update after the hint enters STATE_DISP, not in the same one.
            Assert.Equal(new[] { TutorialData.SE_APPEAR }, h.Sounds);
            h.Finish(0);
            h.Update();
            Assert.Equal(TutorialData.STATE_DISAPPEAR, h.State(0));
            Assert.Equal(new[] { TutorialData.SE_APPEAR, TutorialData.SE_DISAPPEAR }, h.Sounds);
            // Leaving takes 40 updates after the one that began it, so after 39 the hint is still
            // there and blocks the next.
            h.Update(39);
            Assert.Equal(TutorialData.STATE_DISAPPEAR, h.State(0));
            Assert.Equal(TutorialData.STATE_NONE, h.State(1));
            h.Update();
            Assert.Equal(TutorialData.STATE_FINISH, h.State(0));
            // Once the earlier hint is done, the later one starts in the same update.
            Assert.Equal(TutorialData.STATE_DISP, h.State(1));
        }

        [Fact]
        public void ADelayedHintIsShownAfterItsDelay()
        {
            Hints h = new Hints((20, 0));
            h.Discover(0);
            h.Update();
            Assert.Equal(TutorialData.STATE_DISP, h.State(0));
            // The delay is stored as a negative counter that climbs by one for each update, and
            // the hint does not count as existing until it reaches 0.
            Assert.Equal(-20, h.Rows[0].Get_stateCnt());
            // This brings the counter from -20 to -1, the last step at which the hint is hidden
            // and silent.
            h.Update(19);
            Assert.False(TutorialData.IsExist_tutorial(h.Rows));
            Assert.Empty(h.Sounds);
            h.Update();
            Assert.True(TutorialData.IsExist_tutorial(h.Rows));
            h.Update();
            Assert.Equal(new[] { TutorialData.SE_APPEAR }, h.Sounds);
        }

        [Fact]
        public void AHintFinishedWhenFoundNeverShowsAndUnusedRowsAreSkipped()
        {
            // Row 0 is found but flagged as not in use, so it stays in STATE_NONE without holding
            // up the rows after it. Row 1 goes straight to STATE_FINISH, and row 2 can start in
            // the same update.
            Hints h = new Hints((0, TutorialData.FLAG_NOTUSE), (0, 0), (0, 0));
            h.Discover(0);
            h.Discover(1);
            h.Finish(1);
            h.Discover(2);
            h.Update();
            Assert.Equal(TutorialData.STATE_NONE, h.State(0));
            Assert.Equal(TutorialData.STATE_FINISH, h.State(1));
            Assert.Equal(TutorialData.STATE_DISP, h.State(2));
            Assert.Empty(h.Sounds);
        }

        [Theory]
        [InlineData(TutorialData.STATE_DISP, -3, 0)]
        [InlineData(TutorialData.STATE_DISP, 0, 0)]
        [InlineData(TutorialData.STATE_DISP, 5, 11)]
        [InlineData(TutorialData.STATE_DISP, 10, 22)]
        [InlineData(TutorialData.STATE_DISP, 50, 22)]
        [InlineData(TutorialData.STATE_DISAPPEAR, 12, 22)]
        [InlineData(TutorialData.STATE_DISAPPEAR, 30, 22)]
        [InlineData(TutorialData.STATE_DISAPPEAR, 35, 11)]
        [InlineData(TutorialData.STATE_DISAPPEAR, 40, 0)]
        [InlineData(TutorialData.STATE_FINISH, 5, 0)]
        public void HeightAndPlaceFollowTheSlide(int state, int count, int height)
        {
            Hints h = new Hints((0, 0));
            h.Rows[0].ChangeState(state);
            h.Rows[0].paramI_[TutorialData.PARAMI_STATECNT] = count;
            // The height grows to 22 over ten counts, so 5 gives 11, and then stays. When leaving,
            // it holds until count 30 and shrinks to 0 at 40, so 35 gives 11 again. Negative
            // counts, which are the delay, give 0.
            Assert.Equal(height, TutorialData.Get_tutorialHeight(h.Rows));
            TutorialData.Update_tutorial_posInfo(h.Rows, 8, 250, h.Check);
            if (state != TutorialData.STATE_FINISH)
            {
                Assert.Equal(8, h.Rows[0].paramI_[TutorialData.PARAMI_PX]);
                // The lower edge stays at 250 while the top moves: at height 11 the hint is placed
                // at 239.
                Assert.Equal(250 - height, h.Rows[0].paramI_[TutorialData.PARAMI_PY]);
            }
        }

        [Fact]
        public void ProgressSavesAndANewGameStartsOver()
        {
            Hints h = new Hints((0, 0));
            h.Rows[0].ChangeState(TutorialData.STATE_FINISH);
            h.Rows[0].paramI_[TutorialData.PARAMI_PY] = -2;
            byte[] bytes = Cells.Save(h.Rows[0]);
            // Two bytes give the number of values, 4, and then each takes four bytes, high byte
            // first. The first value is the state and the last is PARAMI_PY, where -2 is FF FF FF
            // FE.
            Assert.Equal(new byte[] { 0, 4, 0, 0, 0, 3, 0, 0, 0, 0, 0, 0, 0, 0, 0xFF, 0xFF, 0xFF, 0xFE }, bytes);
            TutorialData back = new TutorialData(Cells.Row(0, "ヒント", "", "", 0, 1, 0));
            Cells.Load(back, bytes);
            Assert.Equal(bytes, Cells.Save(back));
            // Fewer stored values leave the rest 0; more are read and dropped.
            Cells.Load(back, new byte[] { 0, 1, 0, 0, 0, 2 });
            // The array keeps its length of four whatever count was stored, so the PARAMI_ indices
            // stay valid after any of these loads.
            Assert.Equal(new[] { 2, 0, 0, 0 }, back.paramI_);
            Cells.Load(back, new byte[] { 0, 5, 0, 0, 0, 1, 0, 0, 0, 2, 0, 0, 0, 3, 0, 0, 0, 4, 0, 0, 0, 5 });
            Assert.Equal(new[] { 1, 2, 3, 4 }, back.paramI_);
            back.NewGame();
            Assert.Equal(new int[4], back.paramI_);
        }
    }
}
