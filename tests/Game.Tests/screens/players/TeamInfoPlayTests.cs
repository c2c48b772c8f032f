/*
 * Plays the team information screen through real key presses and compares what is drawn with the
 * club's data. The constructor starts a new game and most tests then go through OpenFromMenu,
 * which hands back the open form; its page_, select_ and scrollValue_ are checked beside the drawn
 * texts. Figures a test depends on are written straight into the shared UserData instance, as a
 * rule before the screen opens. Because that instance and the data tables are shared, the class
 * belongs to the DataTables collection, whose tests xUnit runs one after another.
 */
using System;
using System.Linq;
using game.tests.support;
using game.kit.hub;
using venmar.util;
using Xunit;
using game.rules.club;
using game.rules.core;
using game.rules.data;
using game.screens;
using game.screens.players;
using game.screens.core;
using game.screens.competition;

namespace game.tests.screens.players
{
    /// <summary>
    /// The team information reached as a player does on a new game (the menu, the information row, its team
    /// information), paged through and read against the club's own records: the overview, the month's and the
    /// year's money, the recent results and their cursor; the season statistics over it.
    /// </summary>
    [Collection("DataTables")]
    public sealed class TeamInfoPlayTests : IDisposable
    {
        /// <summary>
        /// xUnit builds a new instance of the class for each test, so each test, and each row of
        /// the theory, has its own harness and its own new game.
        /// </summary>
        private readonly PlayHarness play_ = new PlayHarness();

        public TeamInfoPlayTests() => play_.StartNewGame();

        public void Dispose() => play_.Dispose();

        private TitleRig Rig => play_.Rig;

        private AppData Hub => play_.Hub;

        /// <summary>
        /// Asked for anew at each use, so no test goes on writing to an instance taken before the
        /// new game was started.
        /// </summary>
        private static UserData Club => UserData.GetInstance();

        private SubForm? TopSub => Rig.Top as SubForm;

        // The menu, its information row, the submenu's first row.
        private SubForm OpenFromMenu()
        {
            // Needs the club screen on top: there this key opens the main menu, while on the team
            // information it goes back.
            Rig.Press(Canvas.KEY_SOFT2);
            SubForm menu = Assert.IsType<SubForm>(Rig.Top);
            Assert.Equal(SubForm.TYPE_MAIN_MENU, menu.type_);
            // The row is looked up by its id, so reordering the menu does not break the walk;
            // Single throws if the information row is absent or listed twice.
            int row = Enumerable.Range(0, menu.Menu().MenuRows).Single(i => menu.Menu().MenuIdAt(i) == MenuScreen.MENU_INFO);
            // The guard allows at most one press per menu row, so a cursor that does not reach the
            // row ends in the failed type check below and not in an endless loop.
            for (int guard = 0; menu.select_ != row && guard < menu.Menu().MenuRows; guard++)
            {
                Rig.Press(Canvas.KEY_DOWN);
            }
            Rig.Press(Canvas.KEY_SELECT);
            SubForm sub = Assert.IsType<SubForm>(Rig.Top);
            Assert.Equal(SubForm.TYPE_INFO_MENU, sub.type_);
            // No cursor key is pressed in the submenu, so the team information has to be the row
            // the cursor starts on.
            Assert.Equal(MenuScreen.MENU_TEAMINFO, sub.Menu().MenuIdAt(sub.select_));
            Rig.Press(Canvas.KEY_SELECT);
            SubForm info = Assert.IsType<SubForm>(Rig.Top);
            Assert.Equal(SubForm.TYPE_TEAM_INFO, info.type_);
            Assert.False(info.refused_);
            return info;
        }

        /// <summary>
        /// Serves as the failure message: when an expected text is missing, the report lists what
        /// the frame did draw.
        /// </summary>
        private string AllTexts() => string.Join(" / ", Rig.screen.Texts.Select(t => t.Text));

        /// <summary>
        /// Pages count from 0 in page_ but from 1 in the heading, so page 3 is titled with 4.
        /// </summary>
        private string Title(int page) => Texts.LT(TeamInfoScreen.TEAMINFO_TITLE, page + 1);

        // A match result as the club keeps it: {number, opponent * 10000 + own * 100 + theirs, own and their strength}.
        private static int[] Result(int number, int enemy, int own, int theirs) => new[] { number, enemy * 10000 + own * 100 + theirs, 100, 100 };

        // An opponent that is not the club's own team.
        private int Opponent(int k = 0) =>
            Enumerable.Range(0, Hub.teamData_.Length).Where(i => !Hub.teamData_[i].Is_userTeamData() && Hub.teamData_[i].name_.Length > 0).Skip(k).First();

        /// <summary>
        /// Covers page order and wrapping in both directions, and that the way back ends at the
        /// club screen with no other form left on top.
        /// </summary>
        [Fact]
        public void From_the_menu_it_pages_round_both_ways_and_back_returns_to_the_club_screen()
        {
            SubForm info = OpenFromMenu();
            Assert.Equal(0, info.page_);
            Assert.True(Rig.Drew(Title(0)), AllTexts());
            Assert.True(Rig.Drew(Texts.LT(TeamInfoScreen.TEAMINFO_TEAMEVA)));
            // The first two cheer ids have to differ, so the overview does not show the same one
            // twice.
            Assert.NotEqual(info.cheerIds_[0], info.cheerIds_[1]);

            // right through the four pages, each with its own heading, and round to the first again
            string[] headings = { TeamInfoScreen.TEAMINFO_SPONSORS, TeamInfoScreen.TEAMINFO_MONTH, TeamInfoScreen.TEAMINFO_YEAR, TeamInfoScreen.TEAMINFO_RESULTS };
            // Four steps for four pages: the fourth proves the wrap, and headings is indexed by
            // page and not by step, which is why the overview's heading stands first.
            for (int step = 1; step <= 4; step++)
            {
                Rig.Press(Canvas.KEY_RIGHT);
                // Steps 1, 2, 3, 4 give pages 1, 2, 3, 0.
                int page = step % 4;
                Assert.Equal(page, info.page_);
                Assert.True(Rig.Drew(Title(page)));
                Assert.True(Rig.Drew(Texts.LT(headings[page])), AllTexts());
            }
            // left from the first wraps to the results
            Rig.Press(Canvas.KEY_LEFT);
            // Page 0 minus one has to come out as 3, the last page, and not as -1.
            Assert.Equal(3, info.page_);
            Rig.Press(Canvas.KEY_LEFT);
            Assert.Equal(2, info.page_);

            Rig.Press(Canvas.KEY_SOFT2);
            Assert.True(play_.OnClub());
        }

        // The cream of the windows (content/palette.txt).
        private const int Cream = unchecked((int)0xFFFFF7DE);

        /// <summary>
        /// Reads the ink each heading was really drawn with, so a changed palette or text colour
        /// fails here even though the texts themselves are right.
        /// </summary>
        [Fact]
        public void The_pages_headings_and_the_clubs_name_read_on_the_cream_window()
        {
            SubForm info = OpenFromMenu();
            var pages = new[]
            {
                new[] { CompetitionKit.Get_teamName(Club.Get_userTeamData()) },
                new[] { Texts.LT(TeamInfoScreen.TEAMINFO_MONTH), Texts.LT(TeamInfoScreen.TEAMINFO_IN), Texts.LT(TeamInfoScreen.TEAMINFO_OUT) },
                new[] { Texts.LT(TeamInfoScreen.TEAMINFO_YEAR) },
                new[] { Texts.LT(TeamInfoScreen.TEAMINFO_RESULTS), Texts.LT(TeamInfoScreen.TEAMINFO_SCORE), Texts.LT(TeamInfoScreen.TEAMINFO_WINLOSE) },
            };
            for (int page = 0; page < pages.Length; page++)
            {
                // Checked before any heading is read, so a page that failed to turn is reported as
                // that and not as a missing heading.
                Assert.Equal(page, info.page_);
                foreach (string heading in pages[page])
                {
                    // No value means the text was not drawn at all, which is reported apart from a
                    // poor contrast.
                    int? ink = Rig.screen.InkOf(heading);
                    Assert.True(ink.HasValue, heading + " not drawn: " + AllTexts());
                    double contrast = TextGraphics.ContrastRatio(ink!.Value, Cream);
                    // A ratio of exactly 4.5 passes. The message is formatted with the invariant
                    // culture, so it reads the same whatever the machine's decimal sign.
                    Assert.True(contrast >= 4.5, heading + " stands only " + contrast.ToString("0.0", System.Globalization.CultureInfo.InvariantCulture) + " : 1 from the cream");
                }
                // The press after the last page turns back to page 0, which the loop no longer
                // looks at.
                Rig.Press(Canvas.KEY_RIGHT);
            }
        }

        [Fact]
        public void The_overview_counts_the_record_without_draws_and_the_titles_and_the_graph_holds_the_starting_five()
        {
            // Three wins, two draws and one loss: the draws are there to show that they are left
            // out, so the total has to be 3 + 1 = 4 and not 6.
            Club.matchResult_[UserData.MATCHRESULT_WIN] = 3;
            Club.matchResult_[UserData.MATCHRESULT_DRAW] = 2;
            Club.matchResult_[UserData.MATCHRESULT_LOSE] = 1;
            Club.victoryNum_[UserData.VICTORYNUM_LEAGUE] = 2;
            Club.victoryNum_[UserData.VICTORYNUM_TOURNAMENT] = 0;
            SubForm info = OpenFromMenu();
            // Matches, wins and losses go in as one argument, separated by tabs.
            Assert.True(Rig.Drew(Texts.LT(TeamInfoScreen.TEAMINFO_RECORD, "4\t3\t1")), AllTexts());
            Assert.True(Rig.Drew(Texts.LT(TeamInfoScreen.TEAMINFO_TIMES, 2)));
            Assert.True(Rig.Drew(Texts.LT(TeamInfoScreen.TEAMINFO_TIMES, 0)));
            Assert.True(Rig.Drew(Texts.LT(TeamInfoScreen.TEAMINFO_SPONSOR_LINE, 0)));
            // Without one value above zero the comparisons below would also pass on arrays that
            // were never filled.
            Assert.Contains(Club.playerParam1, v => v > 0);
            Assert.Equal(Club.playerParam1, Club.playerParam2);
            // The team's own array may be longer than the graph's, so the comparison stops after
            // PARAM_MAX values.
            Assert.Equal(Club.playerParam1, Club.Get_userTeamData().warP_paramPhysical_.Take(PlayerData.PARAM_MAX));
        }

        // The overview's texts are kept from frame to frame: a match won, a title taken, a sponsor signed or
        // another page while it stands shows at once.
        [Fact]
        public void The_overviews_kept_texts_follow_the_record_the_titles_the_sponsors_and_the_page()
        {
            Club.matchResult_[UserData.MATCHRESULT_WIN] = 3;
            Club.matchResult_[UserData.MATCHRESULT_LOSE] = 1;
            Club.victoryNum_[UserData.VICTORYNUM_TOURNAMENT] = 0;
            SubForm info = OpenFromMenu();
            var screen = (TeamInfoScreen)info.Screen!;
            // Asks for the same object and not just equal text: a repeated call with unchanged
            // numbers must hand back the kept string, which is what makes the changes below worth
            // testing.
            Assert.Same(screen.Get_teamInfoRecord(3, 1), screen.Get_teamInfoRecord(3, 1));
            Assert.True(Rig.Drew(Texts.LT(TeamInfoScreen.TEAMINFO_RECORD, "4\t3\t1")), AllTexts());

            // Changed while the screen is open, with nothing told to the screen; it has to notice
            // by itself in the next frame. Four wins and one loss make five matches.
            Club.matchResult_[UserData.MATCHRESULT_WIN] = 4;
            Club.victoryNum_[UserData.VICTORYNUM_TOURNAMENT] = 1;
            // Takes a sponsor that is not yet under contract, so signing it really changes the
            // count; the table may hold null entries.
            SponsorData sponsor = Hub.sponsorData_.First(s => s != null && s.state_ != SponsorData.STATE_CONTRACT);
            int state = sponsor.state_;
            try
            {
                // Counted before the signing, so the expected line is this number plus one;
                // counted afterwards it would ask for one sponsor too many.
                int signed = Hub.sponsorData_.Count(s => s != null && s.state_ == SponsorData.STATE_CONTRACT);
                sponsor.state_ = SponsorData.STATE_CONTRACT;
                Rig.Frames(1);
                Assert.True(Rig.Drew(Texts.LT(TeamInfoScreen.TEAMINFO_RECORD, "5\t4\t1")), AllTexts());
                Assert.True(Rig.Drew(Texts.LT(TeamInfoScreen.TEAMINFO_TIMES, 1)), AllTexts());
                Assert.True(Rig.Drew(Texts.LT(TeamInfoScreen.TEAMINFO_SPONSOR_LINE, signed + 1)), AllTexts());
            }
            finally
            {
                // Put back even when an assertion fails, so the sponsor does not stay signed in
                // the table.
                sponsor.state_ = state;
            }
            // The page title is kept as well, so turning the page has to replace it.
            Rig.Press(Canvas.KEY_RIGHT);
            Rig.Frames(1);
            Assert.Equal(1, info.page_);
            Assert.True(Rig.Drew(Title(1)), AllTexts());
        }

        [Fact]
        public void With_no_match_played_the_record_reads_nothing_and_the_results_page_lists_nothing_with_the_cursor_at_zero()
        {
            // Emptied before the screen opens, so the results page starts with no row at all.
            Club.tpplay_battleRecode.RemoveAllElements();
            SubForm info = OpenFromMenu();
            Assert.True(Rig.Drew(Texts.LT(TeamInfoScreen.TEAMINFO_RECORD, "0\t0\t0")));
            Rig.Press(Canvas.KEY_LEFT);
            Assert.Equal(3, info.page_);
            // With zero rows a plain wrap would give -1 for up, or a division by zero; both the
            // cursor and the window have to stay at 0 for either key.
            foreach (int key in new[] { Canvas.KEY_UP, Canvas.KEY_DOWN, Canvas.KEY_DOWN })
            {
                Rig.Press(key);
                Assert.Equal((0, 0), (info.select_, info.scrollValue_));
            }
            Assert.False(Rig.Drew(Texts.LT(TeamInfoScreen.TEAMINFO_WIN)));
            Assert.False(Rig.Drew(Texts.LT(TeamInfoScreen.TEAMINFO_LOSE)));
            // the empty list says so, inside its box
            TextBox none = Rig.TextBoxes.Single(t => t.Text == Texts.LT(TeamInfoScreen.TEAMINFO_NO_RESULTS));
            // Several boxes may be filled in this colour; the last one drawn is taken as the
            // list's.
            ScreenRect box = Rig.Backend.Fills(AppData.COLOR_CONTENTBOX_FRAME).Last();
            Assert.True(box.Holds(new ScreenRect(none.Left, none.Top, none.Right, none.Bottom)), none + " outside " + box);
            // None of the cursor keys may have closed the screen or opened another over it.
            Assert.Same(info, Rig.Top);
        }

        [Fact]
        public void The_results_show_eight_rows_from_the_window_a_draw_as_a_loss_and_the_cursor_wraps_with_the_window_following()
        {
            // Two different opponents, so that rows can be told apart and counted by the names
            // drawn.
            int a = Opponent(0), b = Opponent(1);
            Club.tpplay_battleRecode.RemoveAllElements();
            // ten results: a win, a draw, then losses to the second opponent
            Club.tpplay_battleRecode.Add(Result(1, a, 80, 70));
            // Packed into one number: with opponent 7, a 66 : 66 draw is 7 * 10000 + 66 * 100 + 66
            // = 76666.
            Club.tpplay_battleRecode.Add(Result(2, a, 66, 66));
            for (int i = 3; i <= 10; i++)
            {
                // Their score runs from 63 to 70 over these eight, so result 10 is the one among
                // them with a 70.
                Club.tpplay_battleRecode.Add(Result(i, b, 50, 60 + i));
            }
            SubForm info = OpenFromMenu();
            Rig.Press(Canvas.KEY_LEFT);
            Assert.Equal(3, info.page_);
            string nameA = CompetitionKit.Get_teamName(Hub.teamData_[a]), nameB = CompetitionKit.Get_teamName(Hub.teamData_[b]);
            // Each row draws one opponent's name, so counting both names counts the rows: eight of
            // the ten results.
            Assert.Equal(8, Rig.screen.Texts.Count(t => t.Text == nameA || t.Text == nameB));
            Assert.Equal(1, Rig.screen.Texts.Count(t => t.Text == Texts.LT(TeamInfoScreen.TEAMINFO_WIN)));
            // The window holds results 1 to 8: one win, the draw and six losses, and the draw
            // reads as a loss, which makes seven.
            Assert.Equal(7, Rig.screen.Texts.Count(t => t.Text == Texts.LT(TeamInfoScreen.TEAMINFO_LOSE)));
            Assert.True(Rig.Drew("66"));
            Assert.False(Rig.Drew(Texts.LT(TeamInfoScreen.TEAMINFO_NO_RESULTS)));

            // up from the first wraps to the last, the window showing the last eight
            Rig.Press(Canvas.KEY_UP);
            // The last of ten rows is index 9, and eight rows fit, so the window starts at 10 - 8
            // = 2.
            Assert.Equal((9, 2), (info.select_, info.scrollValue_));
            Assert.Equal(8, Rig.screen.Texts.Count(t => t.Text == nameB || t.Text == nameA));
            // The win is result 1, index 0, which lies above a window that starts at 2.
            Assert.False(Rig.Drew(Texts.LT(TeamInfoScreen.TEAMINFO_WIN)));
            // Result 1 also had a 70, but it has scrolled out, so this one proves that result 10
            // is in view.
            Assert.True(Rig.Drew("70"));
            // down from the last wraps to the first
            Rig.Press(Canvas.KEY_DOWN);
            Assert.Equal((0, 0), (info.select_, info.scrollValue_));
            // down past the window's last row moves the window by one
            for (int i = 0; i < 8; i++)
            {
                // Seven presses reach index 7, the window's last row, without scrolling; the
                // eighth goes to 8 and moves the window to 8 - 7 = 1.
                Rig.Press(Canvas.KEY_DOWN);
            }
            Assert.Equal((8, 1), (info.select_, info.scrollValue_));

            // the cursor stays put while the page is turned and turned back
            Rig.Press(Canvas.KEY_RIGHT);
            Assert.Equal(0, info.page_);
            // Pressed on the overview, which has no list: it must not move the cursor of the
            // results page behind the player's back.
            Rig.Press(Canvas.KEY_DOWN);
            Rig.Press(Canvas.KEY_LEFT);
            Assert.Equal((8, 1), (info.select_, info.scrollValue_));
        }

        [Fact]
        public void The_money_pages_read_this_months_records_and_the_years_sums_and_a_loss_moves_the_money_icon_left()
        {
            int month = Hub.save_!.ints![AppData.SAVEI_MONTH];
            // Five months on, wrapped round the year, is a different month from the current one:
            // month 9 gives 14 % 12 = 2.
            int other = (month + 5) % 12;
            // Indexed by month, then record, then income (0) or expense (1). Anything the new game
            // left here would be added to the sums checked below, so all of it is cleared first.
            foreach (int[][] m in Club.records_)
            {
                foreach (int[] r in m)
                {
                    Array.Clear(r);
                }
            }
            Array.Clear(Club.customer_month_);
            Club.records_[month][UserData.RECORD_ID_MATCH][0] = 500;
            Club.records_[month][UserData.RECORD_ID_SALLARY][1] = 800;
            // Booked in another month, so it must count for the year and be left out of the month.
            Club.records_[other][UserData.RECORD_ID_TENANT][0] = 1200;
            Club.customer_month_[month] = 30;
            Club.customer_month_[other] = 12;

            // The second argument picks the period: 0 is the month, 500 - 800 = -300; 1 is the
            // year, 500 - 800 + 1200 = 900.
            Assert.Equal(-300, SubForm.Get_incomeProfit(Club, 0, month));
            Assert.Equal(900, SubForm.Get_incomeProfit(Club, 1, month));
            Assert.Equal(30, TeamInfoScreen.Get_teamInfo_spectators(Club, false, month));
            // The year adds both months, 30 + 12 = 42, where the month alone gives 30.
            Assert.Equal(42, TeamInfoScreen.Get_teamInfo_spectators(Club, true, month));
            // The same amount is passed both times, so the 10 between the two positions comes from
            // the loss flag alone.
            Assert.Equal(TeamInfoScreen.Get_teamInfo_moneyIconX(300, false) - 10, TeamInfoScreen.Get_teamInfo_moneyIconX(300, true));

            // both pages drawn: every record's name and the total
            SubForm info = OpenFromMenu();
            foreach (int page in new[] { 1, 2 })
            {
                Rig.Press(Canvas.KEY_RIGHT);
                Assert.Equal(page, info.page_);
                // Most records were cleared to zero above; their names have to be listed all the
                // same.
                foreach (string name in UserData.RECORD_NAME)
                {
                    Assert.True(Rig.Drew(Texts.LT(name)), name);
                }
                Assert.True(Rig.Drew(Texts.LT(TeamInfoScreen.TEAMINFO_TOTAL)));
            }
        }

        [Fact]
        public void The_season_statistics_open_over_it_and_closing_them_finds_the_same_page_and_cursor()
        {
            // Gives the list enough rows for the cursor to move, so that coming back to the same
            // row means something.
            for (int i = 0; i < 3; i++)
            {
                Club.tpplay_battleRecode.Add(Result(i + 1, Opponent(), 70, 60));
            }
            SubForm info = OpenFromMenu();
            Rig.Press(Canvas.KEY_LEFT);
            Rig.Press(Canvas.KEY_DOWN);
            int select = info.select_;
            Rig.Press(Canvas.KEY_SOFT1);
            SubForm stats = Assert.IsType<SubForm>(Rig.Top);
            Assert.Equal(SubForm.TYPE_YEAR_BEST5_INFO, stats.type_);
            // Opened from here the pages must not count as those of an ended season.
            Assert.False(((game.screens.competition.SeasonPagesScreen)stats.Screen!).EndedSeason);
            // Closes just the form on top; the team information has stayed open beneath it.
            Rig.Press(Canvas.KEY_SOFT2);
            // The same object and not a fresh form, which is why page and cursor are still there.
            Assert.Same(info, Rig.Top);
            Assert.Equal((3, select), (info.page_, info.select_));

            // select closes the screen
            Rig.Press(Canvas.KEY_SELECT);
            Assert.True(play_.OnClub());
        }

        /// <summary>
        /// Three sizes: a full starting five, a team too small to fill it, and no member at all.
        /// </summary>
        [Theory]
        [InlineData(5)]
        [InlineData(3)]
        [InlineData(0)]
        public void The_teams_strength_is_the_starting_fives_match_evaluation_summed_and_divided_by_five(int members)
        {
            Vector<PlayerData> all = Club.memberPlayerDataList_;
            // The largest case takes five members by index, so the new game has to supply at least
            // that many.
            Assert.True(all.Size() >= 5);
            // ToArray copies the members now; left as a lazy query it would read the list after it
            // had been emptied.
            PlayerData[] kept = Enumerable.Range(0, members).Select(all.Get).ToArray();
            all.RemoveAllElements();
            foreach (PlayerData p in kept)
            {
                all.Add(p);
            }
            // Returns the values and also writes them into both of the club's arrays, as checked
            // after the loop.
            int[] values = Club.Set_teamInfoParam();
            for (int param = 0; param < PlayerData.PARAM_MAX; param++)
            {
                int sum = kept.Sum(p => PlayerData.Get_matchParamEva(p.Get_physicalParam(param)));
                // Summed first and divided once, in whole numbers, by five and not by the number
                // of members: three members at 50, 50 and 60 give 160 / 5 = 32. A missing member
                // therefore counts as zero, and an empty team gives 0.
                Assert.Equal(sum / 5, values[param]);
            }
            Assert.Equal(values, Club.playerParam1);
            Assert.Equal(values, Club.playerParam2);

            // the screen opens on any number of members
            SubForm info = OpenFromMenu();
            // Opening the screen must leave the same values in place, even for an empty team.
            Assert.Equal(values, Club.playerParam1);
            Rig.Press(Canvas.KEY_SOFT2);
            Assert.True(play_.OnClub());
        }

        [Fact]
        public void The_ticket_price_type_which_nothing_opens_closes_at_once_rather_than_holding_the_player()
        {
            // Pushed directly, as no menu leads here. No key is pressed either: the form has to
            // close by itself within three frames, or the player would be stuck on it.
            SubForm ticket = new SubForm(SubForm.TYPE_TICKET_PRICE);
            AppData.Push(ticket);
            Rig.Frames(3);
            Assert.NotSame(ticket, Rig.Top);
            Assert.True(play_.OnClub());
        }
    }
}
