using System;
using System.IO;
using System.Collections.Generic;
using System.Linq;
using game.tests.support;
using venmar.util;
using Xunit;
using game.rules.club;
using game.rules.core;
using game.rules.data;
using game.screens;
using game.screens.players;
using game.screens.core;

namespace game.tests.screens.players
{
    /// <summary>
    /// The fan activities on a new game as a player reaches them: the menu's club-management row, the grid,
    /// an activity's page and its start, paid or refused; the result of a seeded walk and the question
    /// that follows; the grid's cursor rules and the greeting kinds of the table.
    /// </summary>
    [Collection("DataTables")]
    public sealed class FanActPlayTests : IDisposable
    {
        private readonly PlayHarness play_ = new PlayHarness();

        public FanActPlayTests() => play_.StartNewGame();

        public void Dispose() => play_.Dispose();

        private TitleRig Rig => play_.Rig;

        private AppData Hub => play_.Hub;

        private SubForm? TopOf(int type) => Rig.Top is SubForm { } s && s.type_ == type ? s : null;

        // The activity a fan activities' screen shows.
        private static FanActData? Act(SubForm form) => ((FanActScreen)form.Screen!).Act;

        private void Choose(int menuId)
        {
            SubForm menu = Assert.IsType<SubForm>(Rig.Top);
            for (int i = 0; i < 10 && menu.Menu().MenuIdAt(menu.select_) != menuId; i++)
            {
                Rig.Press(Canvas.KEY_DOWN);
            }
            Assert.Equal(menuId, menu.Menu().MenuIdAt(menu.select_));
            Rig.Press(Canvas.KEY_SELECT);
        }

        // The first two activities found, three guests come and set as targets, the grid open from the menu.
        private SubForm OpenGrid()
        {
            UserData u = UserData.GetInstance();
            u.Open_menu(UserData.MENUOPENID_02_FANACTIVITY, true, false);
            Hub.fanActData_[0].ChangeState(BaseData.STATE_FINDED);
            Hub.fanActData_[1].ChangeState(BaseData.STATE_FINDED);
            for (int i = 0; i < 3; i++)
            {
                Hub.guestData_[i].ChangeState(BaseData.STATE_FINDED);
            }
            u.Set_fanAct_defaultTarget();
            Rig.Press(Canvas.KEY_SOFT2);
            Choose(MenuScreen.MENU_MANAGE);
            Choose(MenuScreen.MENU_FAN_ACT);
            Assert.True(play_.PlayUntil(() => TopOf(SubForm.TYPE_FAN_FANACT) != null, 400));
            return TopOf(SubForm.TYPE_FAN_FANACT)!;
        }

        // The grid, then the first card's page (after the first page's talk).
        private SubForm OpenPage()
        {
            OpenGrid();
            Rig.Press(Canvas.KEY_SELECT);
            Assert.True(play_.PlayUntil(() => TopOf(SubForm.TYPE_FAN_FANACT2) != null, 400));
            return TopOf(SubForm.TYPE_FAN_FANACT2)!;
        }

        [Theory]
        // two full rows: up and down alternate, left and right wrap in the row
        [InlineData(8, 1, Canvas.KEY_UP, 5)]
        [InlineData(8, 5, Canvas.KEY_DOWN, 1)]
        [InlineData(8, 3, Canvas.KEY_RIGHT, 0)]
        [InlineData(8, 4, Canvas.KEY_LEFT, 7)]
        // six activities: the cursor may stand on an empty cell of the second row
        [InlineData(6, 3, Canvas.KEY_DOWN, 7)]
        [InlineData(6, 7, Canvas.KEY_UP, 3)]
        [InlineData(6, 6, Canvas.KEY_RIGHT, 7)]
        // three rows: from the first row up goes to the second, from the last down to the one above
        [InlineData(10, 1, Canvas.KEY_UP, 5)]
        [InlineData(10, 9, Canvas.KEY_DOWN, 5)]
        // a single row has nowhere to step; an empty grid keeps 0
        [InlineData(3, 1, Canvas.KEY_UP, 1)]
        [InlineData(3, 2, Canvas.KEY_DOWN, 2)]
        [InlineData(0, 0, Canvas.KEY_LEFT, 0)]
        [InlineData(0, 0, Canvas.KEY_DOWN, 0)]
        public void The_grid_cursor_steps_rows_and_wraps_inside_a_row(int count, int from, int key, int to)
        {
            Assert.Equal(to, FanActScreen.Move_fanActGrid(from, count, key));
        }

        [Fact]
        public void An_empty_table_closes_the_grid_and_select_on_an_empty_cell_does_nothing()
        {
            FanActData[] saved = Hub.fanActData_;
            try
            {
                Hub.fanActData_ = Array.Empty<FanActData>();
                SubForm empty = new SubForm(SubForm.TYPE_FAN_FANACT);
                AppData.Push(empty);
                Rig.Frames(2);
                Assert.NotSame(empty, Rig.Top);
            }
            finally
            {
                Hub.fanActData_ = saved;
            }
            SubForm grid = OpenGrid();
            Assert.True(Rig.Drew(Texts.LT(FanActScreen.FANACT_TITLE)));
            Assert.True(Rig.Drew(Texts.LT(Hub.fanActData_[0].name_)));
            // a locked card only marks the press; the page opens for a found one
            Rig.Press(Canvas.KEY_LEFT);
            Assert.Equal(3, grid.select_);
            Rig.Press(Canvas.KEY_SELECT);
            Assert.Same(grid, Rig.Top);
            Assert.Equal(1, ((FanActScreen)grid.Screen!).LockedPresses);
            Assert.True(Rig.Drew(FanActScreen.FANACT_UNKNOWN));
        }

        [Fact]
        public void The_page_turns_round_the_found_activities_and_its_slots_wrap()
        {
            SubForm page = OpenPage();
            Assert.Same(Hub.fanActData_[0], Act(page));
            Assert.True(Rig.Drew(Texts.LT(FanActScreen.FANACT_TITLE) + " 1/2"));
            Rig.Press(Canvas.KEY_LEFT);
            Assert.Same(Hub.fanActData_[1], Act(page));
            Rig.Press(Canvas.KEY_RIGHT);
            Rig.Press(Canvas.KEY_RIGHT);
            Assert.Equal((1, 1), (page.page_, Act(page)!.id_));
            Rig.Press(Canvas.KEY_DOWN);
            Assert.Equal(FanActScreen.FAN_FANACT2_SELECTID_MAINTARGET1, page.select_);
            Rig.Press(Canvas.KEY_LEFT);
            Assert.Equal(FanActScreen.FAN_FANACT2_SELECTID_MAINTARGET3, page.select_);

            // the third slot's choice: its own guest first, no guest of another slot
            Rig.Press(Canvas.KEY_SELECT);
            SubForm choice = Assert.IsType<SubForm>(TopOf(SubForm.TYPE_FAN_FANACT2_GUESTSELECT));
            Assert.Same(Hub.guestData_[2], ((FanActScreen)choice.Screen!).Guests[0]);
            Assert.Single(((FanActScreen)choice.Screen!).Guests);
            Rig.Press(Canvas.KEY_SELECT);
            Assert.Same(page, Rig.Top);
            Assert.Equal(2, UserData.GetInstance().paramI_[UserData.PARAMI_FANACT_TARGET_GUEST3]);
        }

        [Fact]
        public void A_start_short_of_points_is_refused_and_a_paid_one_returns_to_the_club_screen()
        {
            UserData u = UserData.GetInstance();
            FanActData act = Hub.fanActData_[0];
            int cost = act.Get_cost();
            Assert.True(cost > 0);
            u.Ledger.PutResearchPoint(act.costType_, cost - 1);

            SubForm page = OpenPage();
            Assert.Equal(FanActScreen.FAN_FANACT2_SELECTID_START, page.select_);
            Rig.Press(Canvas.KEY_SELECT);
            Assert.NotSame(page, Rig.Top);
            Assert.Equal((cost - 1, 0, -1), (u.GetResearchPoint(act.costType_), u.paramI_[UserData.PARAMI_FANACT_ACTNUM], u.GetJoinFanActId()));

            play_.PlayUntil(() => TopOf(SubForm.TYPE_FAN_FANACT) != null, 400);
            u.Ledger.PutResearchPoint(act.costType_, cost + 5);
            Rig.Press(Canvas.KEY_SELECT);
            Assert.True(play_.PlayUntil(() => TopOf(SubForm.TYPE_FAN_FANACT2) != null, 400));
            Rig.Press(Canvas.KEY_SELECT);
            Assert.Equal((5, 1, act.id_), (u.GetResearchPoint(act.costType_), u.paramI_[UserData.PARAMI_FANACT_ACTNUM], u.selectFanActDataId_));
            Assert.Contains(Hub.popupMessages_, p => p.Kind == FanActScreen.POPUPID_FANACT_START);
            Assert.True(play_.PlayUntil(() => play_.OnClub(), 400));
            Assert.DoesNotContain(Hub.fanActData_, f => f.new_);
        }

        [Fact]
        public void A_seeded_walk_books_its_gains_once_and_the_run_again_question_follows()
        {
            UserData u = UserData.GetInstance();
            FanActData act = Hub.fanActData_[3];
            act.ChangeState(BaseData.STATE_FINDED);
            act.rank_ = 2;
            act.rankPoint_ = 90;
            for (int i = 0; i < 3; i++)
            {
                Hub.guestData_[i].ChangeState(BaseData.STATE_FINDED);
            }
            u.Set_fanAct_defaultTarget();
            // three of four guest groups reacted well, one find: four entries went well
            u.dungeonObjList_ = new Vector<int[]>();
            foreach ((int kind, int fail) in new[] { (1, 0), (0, 0), (1, 1), (1, 0), (1, 0) })
            {
                int[] e = new int[11];
                e[FanActData.FAOBJ_TYPE] = kind;
                e[FanActData.FAOBJ_ACTRET] = fail;
                u.dungeonObjList_.Add(e);
            }
            int fans = u.Get_fanParam(FanActData.FANPARAMID_FAN), assist = u.Get_fanParam(FanActData.FANPARAMID_ASSIST);
            int name = u.Get_fanParam(FanActData.FANPARAMID_NAMEVALUE);
            int Eff(int p) => GameUtil.RateConvert(2, 0, 6, act.eff_[p][0], act.eff_[p][1], true);
            int rankGain = Math.Min(act.difficult_ * 140 / 100, 100);

            AppData.Push(new SubForm(SubForm.TYPE_FAN_FANACT_EF3, new FanActArgs(act)));
            Rig.Frames(2);
            SubForm result = Assert.IsType<SubForm>(TopOf(SubForm.TYPE_FAN_FANACT_EF3));
            Assert.Equal(new[] { rankGain, Eff(0) * 140 / 100 / 10 * 10, Eff(1) * 140 / 100, Eff(2) * 140 / 100 }, ((FanActScreen)result.Screen!).fanActGains_);
            Assert.True(Rig.Drew(Texts.LT(FanActScreen.FANACT_RESULT_DONE)) || result.frame_ < 30);
            for (int i = 0; i < 8 && TopOf(SubForm.TYPE_FAN_FANACT_EF3) != null; i++)
            {
                Rig.Press(Canvas.KEY_SELECT);
            }
            Assert.True(play_.PlayUntil(() => TopOf(SubForm.TYPE_FAN_FANACT_CONTINUE) != null, 600), Rig.Top?.GetType().Name + " " + (Rig.Top as SubForm)?.type_ + " " + result.page_ + " " + result.frame_);
            Assert.Equal(fans + ((FanActScreen)result.Screen!).fanActGains_[1], u.Get_fanParam(FanActData.FANPARAMID_FAN));
            Assert.Equal(Math.Min(200, assist + ((FanActScreen)result.Screen!).fanActGains_[2]), u.Get_fanParam(FanActData.FANPARAMID_ASSIST));
            Assert.Equal(name + ((FanActScreen)result.Screen!).fanActGains_[3], u.Get_fanParam(FanActData.FANPARAMID_NAMEVALUE));
            Assert.Equal(90 + rankGain >= 100 ? (3, 90 + rankGain - 100) : (2, 90 + rankGain), (act.rank_, act.rankPoint_));

            // no: the question closes, nothing more is paid or booked
            SubForm ask = TopOf(SubForm.TYPE_FAN_FANACT_CONTINUE)!;
            Assert.True(Rig.Drew(Texts.LT(FanActScreen.FANACT_CONTINUE_ASK)));
            Rig.Press(Canvas.KEY_RIGHT);
            Rig.Press(Canvas.KEY_SELECT);
            Assert.NotSame(ask, Rig.Top);
            Assert.Equal(fans + ((FanActScreen)result.Screen!).fanActGains_[1], u.Get_fanParam(FanActData.FANPARAMID_FAN));
        }

        // In English the reveal runs down past the line's 12 pixels, to the tails of its "y" and "p".
        [Theory]
        [InlineData(false)]
        [InlineData(true)]
        public void The_results_done_line_is_uncovered_from_the_top_and_then_shown_whole(bool english)
        {
            using EnglishTexts? en = english ? new EnglishTexts() : null;
            UserData.GetInstance().dungeonObjList_ = new Vector<int[]>();
            AppData.Push(new SubForm(SubForm.TYPE_FAN_FANACT_EF3, new FanActArgs(Hub.fanActData_[0])));
            Rig.Frames(1);
            SubForm result = Assert.IsType<SubForm>(TopOf(SubForm.TYPE_FAN_FANACT_EF3));
            string done = Texts.LT(FanActScreen.FANACT_RESULT_DONE);
            int tallest = 0;
            for (int guard = 0; guard < 40; guard++)
            {
                Rig.Frames(1);
                if (result.frame_ >= FanActScreen.FANACT_RESULT_DONE_SHOWN)
                {
                    break;
                }
                int[]? clip = Rig.ClipOf(done);
                Assert.NotNull(clip);
                Assert.True(clip![3] >= tallest, "the line is uncovered downward");
                tallest = clip[3];
            }
            Assert.InRange(tallest, english ? 13 : 1, english ? 16 : 12);
            // once shown the line has no clip of its own: the tails of its letters below its 12 pixels show too
            // (the window's own clip, or none, is the whole window's)
            Rig.Frames(3);
            int[]? whole = Rig.ClipOf(done);
            Assert.NotNull(whole);
            Assert.True(whole![3] > 40, string.Join(",", whole));
        }

        [Fact]
        public void A_start_from_the_grid_walks_the_bar_to_its_result_which_books_once_and_asks_to_run_again()
        {
            GameUtil.SetSeed(7);
            UserData u = UserData.GetInstance();
            FanActData act = Hub.fanActData_[0];
            u.Ledger.PutResearchPoint(act.costType_, act.Get_cost() + 10);
            int fans = u.Get_fanParam(FanActData.FANPARAMID_FAN);

            OpenPage();
            Rig.Press(Canvas.KEY_SELECT);
            Assert.True(play_.PlayUntil(() => play_.OnClub(), 400));
            Assert.Equal((act.id_, 10), (u.GetJoinFanActId(), u.GetResearchPoint(act.costType_)));
            Assert.NotEqual(UserData.HFPSTATE_NONE, u.hfp_[UserData.HFP_STATE]);

            // the bar walks by itself on the club screen; its end opens the result with the activity
            SubForm? result = null;
            Assert.True(play_.PlayUntil(() => (result = TopOf(SubForm.TYPE_FAN_FANACT_EF3)) != null, 6000));
            Assert.NotNull(result);
            Assert.Same(act, Act(result));
            Assert.Equal((UserData.HFPSTATE_NONE, -1), (u.hfp_[UserData.HFP_STATE], u.GetJoinFanActId()));
            Assert.Equal(fans, u.Get_fanParam(FanActData.FANPARAMID_FAN));

            int[] gains = (int[])((FanActScreen)result.Screen!).fanActGains_.Clone();
            Assert.True(gains[1] > 0, "a walk wins fans");
            for (int i = 0; i < 10 && TopOf(SubForm.TYPE_FAN_FANACT_EF3) != null; i++)
            {
                Rig.Press(Canvas.KEY_SELECT);
            }
            Assert.True(play_.PlayUntil(() => TopOf(SubForm.TYPE_FAN_FANACT_CONTINUE) != null, 600));
            Assert.Equal(fans + gains[1], u.Get_fanParam(FanActData.FANPARAMID_FAN));
            Assert.Same(act, Act(TopOf(SubForm.TYPE_FAN_FANACT_CONTINUE)!));

            // the question's no closes it; the club screen's frames book nothing more
            Rig.Press(Canvas.KEY_RIGHT);
            Rig.Press(Canvas.KEY_SELECT);
            Assert.True(play_.PlayUntil(() => play_.OnClub(), 400));
            Rig.Frames(60);
            Assert.Equal(fans + gains[1], u.Get_fanParam(FanActData.FANPARAMID_FAN));
            Assert.Null(TopOf(SubForm.TYPE_FAN_FANACT_EF3));
        }

        // Whatever the walker says on his way, his balloon (18 high about its text's middle, 6 wider at each end)
        // hangs over the strip's top line, where the caption is in sight under it, in the room the club screen
        // keeps there, under the bars stacked on the strip (a picked member's information, the hint), and stays
        // inside the screen, the strip's left end included, where he starts and comes back glad.
        [Fact]
        public void The_walkers_balloons_leave_the_strips_caption_and_the_bars_above_in_sight_and_stay_on_the_screen()
        {
            GameUtil.SetSeed(7);
            UserData u = UserData.GetInstance();
            FanActData act = Hub.fanActData_[0];
            u.Ledger.PutResearchPoint(act.costType_, act.Get_cost() + 10);
            OpenPage();
            Rig.Press(Canvas.KEY_SELECT);
            Assert.True(play_.PlayUntil(() => play_.OnClub(), 400));
            int topLine = venmar.ui.Graphics.GetColorOfRGB(175, 181, 181);   // the strip's light top line
            int said = 0;
            for (int f = 0; f < 6000 && u.hfp_[UserData.HFP_STATE] != UserData.HFPSTATE_NONE; f++)
            {
                Rig.Game.Backend.ClearRecords();
                Rig.Frames(1);
                List<ScreenRect> tops = DrawnRects.Fills(Rig.Game.Backend, topLine).Where(r => r.Bottom - r.Top == 1 && r.Right - r.Left >= 200).ToList();
                if (tops.Count == 0)
                {
                    continue;
                }
                ScreenRect bar = tops[^1];

                string? line = game.render.FanActBarView.WalkerBalloon(act, u.hfp_[UserData.HFP_STATE], u.hfp_[UserData.HFP_STATECNT]);
                TextBox? spoken = line == null ? null : Rig.TextBoxes.Where(t => t.Text == Texts.LT(line)).Cast<TextBox?>().LastOrDefault();
                if (spoken is not TextBox b)
                {
                    continue;
                }
                said++;
                float middle = b.Top + b.Height / 2;
                int above = play_.Club.Get_btmBarY(GameForm.BTMBAR_TYPE_OPENLEAGUE) + u.GetDrawOy_opl();
                Assert.True(middle + 9 <= bar.Top, "\"" + b.Text + "\" at " + b + " hangs into the strip " + bar + " over its caption");
                Assert.True(middle - 9 >= above, "\"" + b.Text + "\" at " + b + " hangs over the bars stacked on the strip, which end at " + above);
                Assert.True(b.Left - 6 >= 0 && b.Right + 6 <= 240, "\"" + b.Text + "\" at " + b + " leaves the screen");
            }
            Assert.True(said > 0, "the walker said nothing on his way");
        }

        [Theory]
        // at rank 6 the rank line gains nothing while the others still rise; a fan gain is cut to tens
        [InlineData(6, 0, FanActData.FANPARAMID_RANKP, 0)]
        [InlineData(0, 4, FanActData.FANPARAMID_RANKP, -1)]
        [InlineData(0, 0, FanActData.FANPARAMID_FAN, -2)]
        public void Result_gains_follow_the_rank_and_the_entries_that_went_well(int rank, int ok, int line, int expected)
        {
            FanActData act = Hub.fanActData_[0];
            act.rank_ = rank;
            int gain = act.Get_resultGain(line, ok, 100);
            if (expected >= 0)
            {
                Assert.Equal(expected, gain);
            }
            else if (expected == -1)
            {
                Assert.Equal(Math.Min(act.difficult_ * 140 / 100, 100), gain);
            }
            else
            {
                Assert.Equal(0, gain % 10);
                Assert.Equal(act.eff_[0][0] / 10 * 10, gain);
            }
        }

        [Theory]
        [InlineData("0", FanActData.FANACT_ACTANIMETYPE_HANDSHAKE)]
        [InlineData("1", FanActData.FANACT_ACTANIMETYPE_TALK)]
        [InlineData("7", FanActData.FANACT_ACTANIMETYPE_TALK)]
        [InlineData("-3", FanActData.FANACT_ACTANIMETYPE_TALK)]
        public void An_unknown_greeting_kind_in_the_table_plays_as_a_talk(string cell, int expected)
        {
            string row = File.ReadAllLines(Path.Combine(Repo.Content, "tables", "fanActData.txt"))[0];
            string[] cells = row.Split('\t');
            cells[28] = cell;
            Assert.Equal(expected, new FanActData(string.Join("\t", cells)).actAnimeType_);
        }
    }
}
