/*
 * Drives the net ranking form with key presses on a test rig and checks its state, the texts it
 * draws and the requests it sends. Open pushes a RankForm, Step presses a key and runs two frames,
 * and UntilAnswered runs frames until a request has ended; the assertions then read the form's own
 * fields. One test has no server and expects the failure dialog, the other gets scripted replies
 * from a GameServer. Both work on the shared AppData object, whose high score is set to 700 before
 * each test.
 */
using System;
using System.Collections.Generic;
using System.Linq;
using System.Text;
using game.rules.core;
using game.screens;
using game.screens.online;
using game.tests.core;
using game.tests.support;
using game.kit.hub;
using venmar.ui;
using venmar.util;
using Xunit;

namespace game.tests.screens.online
{
    /// <summary>The high-score screen's net ranking: its buttons, menu and pages, offline and against a server of ours.</summary>
    [Collection("Core")]
    public sealed class RankScreenTests : IDisposable
    {
        private readonly SubFormRig rig_ = new SubFormRig();
        private readonly AppData hub_ = AppData.GetInstance();

        public RankScreenTests()
        {
            // The system save is made only when none is there, since the AppData object outlives a
            // single test; the score is set each time because a test may leave another value
            // behind.
            if (hub_.sysSave_ == null)
            {
                hub_.InitSystemSaveData();
            }
            hub_.SetHighScore(700);
        }

        public void Dispose() => rig_.Dispose();

        private void Step(int key)
        {
            SubFormRig.Press(key);
            rig_.Frames(2);
        }

        private RankForm Open()
        {
            RankForm ranks = new RankForm();
            SubFormRig.Forms.Push(ranks);
            rig_.Frames(3);
            return ranks;
        }

        private void UntilAnswered(RankForm ranks)
        {
            // Both conditions are needed: the worker must be gone and the form must have left its
            // connected state. The limit of 10000 frames turns a hanging request into a failed
            // test, and the two frames afterwards let the form act on the answer and draw it.
            Assert.True(rig_.Game.FramesUntil(() => ranks.th_ == null && !ranks.connected_, 10000), "the request did not end");
            rig_.Frames(2);
        }

        // the rows of a page lie inside the frame of the list's box, below its top edge and above its bottom one
        private void RowsLieInsideTheBox(int rows)
        {
            // Old records are dropped first, so the fills looked at below come from one frame and
            // Assert.Single can find exactly one box.
            rig_.Backend.ClearRecords();
            rig_.Frames(1);
            ScreenRect box = Assert.Single(rig_.Backend.Fills(AppData.COLOR_CONTENTBOX_FRAME));
            // The frame line takes 2 pixels on each side: a box from 10 to 110 leaves 12 to 108
            // for the rows.
            ScreenRect inside = new ScreenRect(box.Left + 2, box.Top + 2, box.Right - 2, box.Bottom - 2);
            List<ScreenRect> drawn = rig_.Backend.Fills(Graphics.GetColorOfRGB(232, 240, 255));
            Assert.Equal(rows, drawn.Count);
            Assert.All(drawn, r => Assert.True(inside.Holds(r), r + " is not inside " + inside));
        }

        [Fact]
        public void OfflineBothButtonsOpen_AndTheirRequestsShowTheConnectionFailure()
        {
            RankForm ranks = Open();
            Assert.True(rig_.Drew(Texts.LT(RankForm.TOP_MENU[RankForm.TOPMENU_RANK])), rig_.AllTexts());
            Step(Canvas.KEY_LEFT);
            Assert.Equal(RankForm.TOPMENU_MY_RANK, ranks.topMenuSelect_);
            Step(Canvas.KEY_SELECT);
            UntilAnswered(ranks);
            Assert.Equal(Texts.LT(ConnectFailureTexts.NO_SERVER), Assert.IsType<SubForm>(SubFormRig.Top).text_);
            Assert.Equal(RankForm.STATE_TOP, ranks.state_);
            // This closes the failure dialog; without it the next keys would go to the dialog on
            // top and not to the ranking form.
            Step(Canvas.KEY_SELECT);

            Step(Canvas.KEY_RIGHT);
            Step(Canvas.KEY_SELECT);
            Assert.Equal(RankForm.STATE_RANK_MENU, ranks.state_);
            Assert.True(rig_.Drew(Texts.LT(RankForm.RANK_MENU[1])), rig_.AllTexts());
            Step(Canvas.KEY_SELECT);
            UntilAnswered(ranks);
            Assert.IsType<SubForm>(SubFormRig.Top);
            // A failed request leaves the form in the menu it was sent from, so the player can try
            // again from there.
            Assert.Equal(RankForm.STATE_RANK_MENU, ranks.state_);
        }

        [Fact]
        public void TheRankingPageAndTheOwnRanksAreReadFromTheServersReplies()
        {
            string name = Convert.ToBase64String(Encoding.UTF8.GetBytes("あおいFC"));
            using GameServer server = new GameServer(r => r.Script.EndsWith("get_my_ranking.php", StringComparison.Ordinal) ? "OK\n3|120,9|40,1|2,5|9\n900"
                : "OK\n0,1\n1|12345|" + name + ",2|800|" + name);
            RankForm ranks = Open();
            Step(Canvas.KEY_RIGHT);
            Step(Canvas.KEY_SELECT);
            // One step down moves to the menu's second entry, index 1, which is the value the
            // request must carry as r below.
            Step(Canvas.KEY_DOWN);
            Step(Canvas.KEY_SELECT);
            UntilAnswered(ranks);
            Assert.Equal(RankForm.STATE_RANK, ranks.state_);
            Assert.Equal("1", server.Requests.Last().Param("r"));
            // Commas part the rows of the reply and bars part the fields, so 1|12345|name becomes
            // one row whose score is shown as 12,345.
            Assert.Equal(new[] { "12,345", "800" }, ranks.rankData_!.Select(r => r[1]));
            Assert.Equal("あおいFC", ranks.rankData_![0][2]);
            Assert.True(rig_.Drew("あおいFC"), rig_.AllTexts());
            Assert.Equal(RankForm.RANKFOCUS_HIGH, ranks.rankFocus_);
            RowsLieInsideTheBox(2);

            // The first press leaves the page for the ranking menu and the second leaves the menu
            // for the top buttons.
            Step(Canvas.KEY_SOFT2);
            Step(Canvas.KEY_SOFT2);
            Assert.Equal(RankForm.STATE_TOP, ranks.state_);
            Step(Canvas.KEY_LEFT);
            Step(Canvas.KEY_SELECT);
            UntilAnswered(ranks);
            Assert.Equal(RankForm.STATE_MY_RANK, ranks.state_);
            // The own-rank request sends the local high score, the 700 set in the constructor.
            Assert.Equal("700", server.Requests.Last().Param("s"));
            // The first pair of the reply, 3|120, reaches the text as two values joined by a tab.
            Assert.Equal(Texts.LT(RankForm.RANK_TEXT, "3\t120"), ranks.myRank_[0]);
            RowsLieInsideTheBox(RankForm.MYRANK_NAME.Length);
            // The last line of the reply, 900, has replaced the local high score of 700.
            Assert.Equal(900, hub_.GetHighScore());
        }
    }
}
