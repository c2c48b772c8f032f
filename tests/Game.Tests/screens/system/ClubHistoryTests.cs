/*
 * Opens the club history by key presses on a freshly started game and checks its list, dates,
 * cursor and scrolling. OpenHistory walks the menus and hands back the history's form; Deeds and
 * Listed then read the rows from the screen behind it. The tests change the hub's own rows,
 * members and save values, mostly before opening, because opening is what achieves deeds and fills
 * the grid. The grid's edge moves are also checked directly through Get_historyMove, which needs
 * no form.
 */
using System;
using System.Linq;
using game.tests.support;
using venmar.util;
using Xunit;
using game.rules.club;
using game.rules.core;
using game.rules.data;
using game.screens;
using game.screens.core;
using game.tests.match;
using game.screens.system;
using System.Collections.Generic;

namespace game.tests.screens.system
{
    /// <summary>
    /// The club history reached as a player does on a new game (the menu, its information row, the history row):
    /// which deeds it lists, the popularity deeds it achieves on opening, the grid's moves and scrolling, the
    /// band's date, and back to the club screen with the new marks cleared.
    /// </summary>
    [Collection("DataTables")]
    public sealed class ClubHistoryTests : IDisposable
    {
        private readonly PlayHarness play_ = new PlayHarness();

        /// <summary>
        /// xUnit makes a new instance for each test case, so each one starts from its own new game.
        /// </summary>
        public ClubHistoryTests() => play_.StartNewGame();

        public void Dispose() => play_.Dispose();

        private TitleRig Rig => play_.Rig;

        private AppData Hub => play_.Hub;

        private string AllTexts() => string.Join(" / ", Rig.screen.Texts.Select(t => t.Text));

        /// <summary>
        /// Goes from the club screen through the menu and its information row to the history row.
        /// The club screen must be on top when it is called, so a test that opens the history twice
        /// has to go back in between.
        /// </summary>
        private SubForm OpenHistory()
        {
            Rig.Press(Canvas.KEY_SOFT2);
            SubForm menu = Assert.IsType<SubForm>(Rig.Top);
            // Single throws when the information row is missing or listed twice, so a changed menu
            // fails here and not further on.
            int row = Enumerable.Range(0, menu.Menu().MenuRows).Single(i => menu.Menu().MenuIdAt(i) == MenuScreen.MENU_INFO);
            // The guard ends the walk after as many presses as the menu has rows, so a cursor that
            // never arrives cannot loop for ever.
            for (int guard = 0; menu.select_ != row && guard < menu.Menu().MenuRows; guard++)
            {
                Rig.Press(Canvas.KEY_DOWN);
            }
            Rig.Press(Canvas.KEY_SELECT);
            SubForm sub = Assert.IsType<SubForm>(Rig.Top);
            for (int guard = 0; sub.Menu().MenuIdAt(sub.select_) != MenuScreen.MENU_FANBONUS_HISTORY && guard < sub.Menu().MenuRows; guard++)
            {
                Rig.Press(Canvas.KEY_DOWN);
            }
            Rig.Press(Canvas.KEY_SELECT);
            SubForm history = Assert.IsType<SubForm>(Rig.Top);
            Assert.Equal(SubForm.TYPE_CLUB_HISTORY, history.type_);
            // A form can have the right type and still have been refused, so both are checked.
            Assert.False(history.refused_);
            return history;
        }

        // The count over the grid ("Done N deeds") stands on the window's cream (content/palette.txt), where a light
        // blue hardly reads: its words keep the contrast small text needs.
        [Fact]
        public void The_count_of_the_deeds_done_reads_on_the_cream_window()
        {
            OpenHistory();
            foreach (string words in new[] { Texts.LT(ClubHistoryScreen.HISTORY_ACHIEVED) + " ", Texts.LT(ClubHistoryScreen.HISTORY_PIECES) })
            {
                // Null means the words were not drawn with exactly this text, which is told apart
                // from a poor contrast.
                int? ink = Rig.screen.InkOf(words);
                Assert.True(ink.HasValue, words + " is not drawn: " + AllTexts());
                double contrast = TextGraphics.ContrastRatio(ink!.Value, unchecked((int)0xFFFFF7DE));
                Assert.True(contrast >= 4.5, words + " stands only " + contrast.ToString("0.0", System.Globalization.CultureInfo.InvariantCulture) + " : 1 from the cream");
            }
        }

        /// <summary>
        /// This is the screen's own list and no copy. It needs a form whose Screen is a
        /// ClubHistoryScreen and whose deeds_ is filled.
        /// </summary>
        private static List<HistoryData> Deeds(SubForm history) => ((ClubHistoryScreen)history.Screen!).deeds_!;

        private HistoryData[] Listed(SubForm history) =>
            Deeds(history).ToArray();

        [Fact]
        public void The_menu_opens_the_history_whose_back_returns_to_the_club_screen_with_every_new_mark_cleared()
        {
            HistoryData shown = Hub.historyData_.First(h => ClubHistoryScreen.Is_historyShown(h));
            shown.ChangeState(HistoryData.STATE_ACHIEVE);
            // Year, month and week count from 0 here: 0, 3, 2 must be drawn as 1, 4, 3.
            shown.achiveDay_ = new[] { 0, 3, 2 };
            Assert.True(shown.IsNew());

            SubForm history = OpenHistory();
            Assert.True(Rig.Drew(Texts.LT(ClubHistoryScreen.HISTORY_TITLE)), AllTexts());
            // The cursor is set directly, without a key, so a frame has to run before the band
            // shows this deed.
            history.select_ = Array.IndexOf(Listed(history), shown);
            Rig.Frames(1);
            // the band: the description, the date counted from 1
            Assert.True(Rig.Drew(ClubHistoryScreen.Get_historyExplain(shown)), AllTexts());
            Assert.True(Rig.Drew(Texts.LT(ClubHistoryScreen.HISTORY_DATE, "1\t4\t3")), AllTexts());

            Rig.Press(Canvas.KEY_SOFT2);
            Assert.True(play_.OnClub());
            // The marks are checked after going back, and over the whole table, not just the
            // listed deeds.
            Assert.All(Hub.historyData_, h => Assert.False(h.IsNew()));
        }

        [Fact]
        public void A_deed_hidden_until_found_joins_the_grid_at_its_table_place_once_seen_and_unfound_ones_read_as_question_marks()
        {
            // the table has no deed hidden until found: the third listed one is made one here
            HistoryData[] listedRows = Hub.historyData_.Where(ClubHistoryScreen.Is_historyShown).ToArray();
            // The third deed gets hidden, and the first stays open but not achieved, to be read as
            // question marks.
            HistoryData hidden = listedRows[2], open = listedRows[0];
            int flag = hidden.flag_;
            // The flag sits on the hub's own table row, so the finally block writes the old value
            // back even when an assert fails.
            hidden.flag_ |= HistoryData.FLAG_NOTDISP_UNTILFIND;
            try
            {
                SubForm history = OpenHistory();
                Assert.DoesNotContain(hidden, Listed(history));
                Assert.Equal(listedRows.Length - 1, Deeds(history).Count);
                history.select_ = Array.IndexOf(Listed(history), open);
                Rig.Frames(1);
                Assert.True(Rig.Drew(ClubHistoryScreen.HISTORY_UNKNOWN), AllTexts());
                Assert.True(Rig.Drew(Texts.LT(ClubHistoryScreen.HISTORY_NO_DATE)), AllTexts());
                Rig.Press(Canvas.KEY_SOFT2);

                // The state changes while the history is closed, so the second opening has to pick
                // the deed up.
                hidden.ChangeState(HistoryData.STATE_NOTACHIEVE_SEE);
                history = OpenHistory();
                // Index 2 is its old place: the two deeds before it are still listed, and it is
                // not added at the end.
                Assert.Equal(2, Array.IndexOf(Listed(history), hidden));
            }
            finally
            {
                hidden.flag_ = flag;
            }
        }

        [Fact]
        public void Opening_achieves_the_popularity_deeds_the_most_popular_member_reaches_dated_today_without_fans()
        {
            UserData u = UserData.GetInstance();
            // Sorted by the bar to reach, so popular[0] is the easiest deed and popular[1] the
            // next.
            HistoryData[] popular = Hub.historyData_.Where(h => h.termMode_ == HistoryData.TERM_MODE_POPULAR).OrderBy(h => h.termModeValue_).ToArray();
            Assert.True(popular.Length >= 2);
            // the best member reaches the first bar, not the second
            PlayerData best = u.memberPlayerDataList_.ElementAt(u.memberPlayerDataList_.Size() - 1);
            // Only popularP_ is moved, by the gap between the bar and the member's present
            // popularity. With a bar of 100 and a popularity of 30, of which popularP_ gives 10,
            // it becomes 100 - 30 + 10 = 80, and the other 20 make up the 100.
            best.popularP_ = (int)popular[0].termModeValue_ - best.Get_popular() + best.popularP_;
            // If the second bar were no higher, both deeds would be achieved and the checks below
            // would prove nothing.
            Assert.True(best.Get_popular() < popular[1].termModeValue_);
            // Today's date is written into the save before opening, since the deed takes its date
            // at that moment.
            int[] ints = Hub.save_!.ints!;
            (ints[AppData.SAVEI_YEAR], ints[AppData.SAVEI_MONTH], ints[AppData.SAVEI_WEEK]) = (1, 5, 2);
            int fans = u.Get_fanParam(0);

            SubForm history = OpenHistory();
            Assert.Equal(HistoryData.STATE_ACHIEVE, popular[0].state_);
            Assert.True(popular[0].IsNew());
            Assert.Equal(new[] { 1, 5, 2 }, popular[0].achiveDay_);
            Assert.NotEqual(HistoryData.STATE_ACHIEVE, popular[1].state_);
            Assert.Equal(fans, u.Get_fanParam(0));
            // Exactly one: the new game brings no other achieved deed, and opening adds no more
            // than the first popularity deed.
            Assert.Equal(1, ((ClubHistoryScreen)history.Screen!).Get_historyAchievedCount());
        }

        // 12 deeds in rows of 5, 5, 2: the edge moves the grid wraps
        [Theory]
        [InlineData(6, Canvas.KEY_DOWN, 11)]
        [InlineData(8, Canvas.KEY_DOWN, 11)]
        [InlineData(11, Canvas.KEY_DOWN, 1)]
        [InlineData(3, Canvas.KEY_UP, 11)]
        [InlineData(1, Canvas.KEY_UP, 11)]
        [InlineData(7, Canvas.KEY_UP, 2)]
        [InlineData(11, Canvas.KEY_RIGHT, 10)]
        [InlineData(4, Canvas.KEY_RIGHT, 0)]
        [InlineData(10, Canvas.KEY_LEFT, 11)]
        [InlineData(5, Canvas.KEY_LEFT, 9)]
        [InlineData(7, Canvas.KEY_LEFT, 6)]
        public void The_grid_wraps_at_its_edges(int from, int key, int to)
        {
            // The cells are 0-4, 5-9 and 10-11. Down from 8 would be 13, past the end, so it lands
            // on the last cell, 11; up from 3 wraps to the short row and also ends on 11. Down
            // from 11 keeps its column and returns to 1. Left and right stay in their row: 5 goes
            // left to 9, and 11 goes right to 10.
            Assert.Equal(to, ClubHistoryScreen.Get_historyMove(from, 12, key));
        }

        [Theory]
        [InlineData(Canvas.KEY_UP)]
        [InlineData(Canvas.KEY_DOWN)]
        [InlineData(Canvas.KEY_LEFT)]
        [InlineData(Canvas.KEY_RIGHT)]
        public void An_empty_or_single_grid_keeps_the_cursor_on_its_first_cell(int key)
        {
            Assert.Equal(0, ClubHistoryScreen.Get_historyMove(0, 0, key));
            // A cursor left at 3 from a longer list comes back to 0 when the list is empty.
            Assert.Equal(0, ClubHistoryScreen.Get_historyMove(3, 0, key));
            Assert.Equal(0, ClubHistoryScreen.Get_historyMove(0, 1, key));
        }

        [Fact]
        public void The_rows_scroll_with_the_cursor_round_the_grid_and_an_empty_history_takes_keys_and_draws()
        {
            SubForm history = OpenHistory();
            int n = Deeds(history).Count;
            // Rounds up to whole rows: 15 deeds give 14 / 5 + 1 = 3 rows, 16 give 15 / 5 + 1 = 4.
            int rows = (n - 1) / 5 + 1;
            Assert.True(rows > ClubHistoryScreen.HISTORY_ROWS, "the table's history needs more than three rows for this test");
            // Up from cell 0 wraps to the first cell of the last row and scrolls just far enough
            // to show it. With 16 deeds that is cell 15 and, with three rows visible, a scroll of
            // 1.
            Rig.Press(Canvas.KEY_UP);
            Assert.Equal(Math.Min((rows - 1) * 5, n - 1), history.select_);
            Assert.Equal(rows - ClubHistoryScreen.HISTORY_ROWS, history.scrollValue_);
            // Down from there wraps back to the first cell, and the scroll must follow to 0.
            Rig.Press(Canvas.KEY_DOWN);
            Assert.Equal(0, history.select_);
            Assert.Equal(0, history.scrollValue_);

            // nothing listed: the keys move nothing, select tells nothing, the band is empty
            ((ClubHistoryScreen)history.Screen!).deeds_ = new List<HistoryData>();
            foreach (int key in new[] { Canvas.KEY_UP, Canvas.KEY_DOWN, Canvas.KEY_LEFT, Canvas.KEY_RIGHT, Canvas.KEY_SELECT })
            {
                Rig.Press(key);
            }
            Assert.Same(history, Rig.Top);
            Assert.Equal((0, 0), (history.select_, history.scrollValue_));
            Assert.Null(((ClubHistoryScreen)history.Screen!).Get_historySelected());
            Assert.True(Rig.Drew(Texts.LT(ClubHistoryScreen.HISTORY_TITLE)));
            Assert.False(Rig.Drew(ClubHistoryScreen.HISTORY_UNKNOWN));
        }

        [Fact]
        public void Select_on_a_deed_not_achieved_tells_of_it_and_on_an_achieved_one_does_nothing()
        {
            SubForm history = OpenHistory();
            HistoryData[] listed = Listed(history);
            // Changed after opening, which works because the list holds the same row objects as
            // the table.
            listed[1].ChangeState(HistoryData.STATE_ACHIEVE);
            history.select_ = 1;
            Rig.Frames(10);
            Rig.Press(Canvas.KEY_SELECT);
            Assert.Same(history, Rig.Top);

            // the events' table (a new game's boot in the harness reads none): event 148 is the secretary's talk
            Hub.LoadEventTable(MatchScope.ReadContent);
            history.select_ = 0;
            Rig.Press(Canvas.KEY_SELECT);
            // The proof is the hub's record of the event; the type of the top form only helps to
            // read a failure.
            Assert.True(Hub.CheckAlreadyEvent(ClubHistoryScreen.EVENT_HISTORY_NOT_ACHIEVED), "top " + (Rig.Top as SubForm)?.type_);
        }
    }
}
