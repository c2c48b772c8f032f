using System.Collections.Generic;
using System.Linq;
using game.tests.support;
using venmar.surface;
using venmar.util;
using Xunit;
using game.kit.hub;
using game.render;
using game.rules.club;
using game.rules.core;
using game.rules.data;
using game.rules.match;
using game.screens;
using game.screens.competition;
using game.view;

namespace game.tests.screens.competition
{
    /// <summary>
    /// The cheer seats' positions, present chances and message groups, the goods sales of the coming
    /// guests and the seating kept for after the match, and the bonus list's layout and touches; the
    /// statistics' top scorers with their ties, the shooting texts and playing times, their pages' layout
    /// under the window's title and the scrolling of a list longer than five.
    /// </summary>
    [Collection("Core")]
    public sealed class CheerSeatAndStatsTests
    {
        /// <summary>
        /// Seats are numbered row by row, with rows starting at 0, 6, 13 and 21, so the cases pin
        /// row ends, where a wrong row length would show first. Seat 35 lies past the capacity of
        /// 30 and is expected on the same point as seat 29, the last one.
        /// </summary>
        [Theory]
        [InlineData(0, 46, 76)]
        [InlineData(5, 110, 44)]
        [InlineData(6, 34, 73)]
        [InlineData(12, 105, 37)]
        [InlineData(13, 22, 69)]
        [InlineData(21, 9, 65)]
        [InlineData(29, 93, 23)]
        [InlineData(35, 93, 23)]
        public void Each_seat_stands_on_its_row_between_the_rows_ends(int seat, int x, int y)
        {
            CheerSeatsScreen.Set_cheerSeat_drawOffset(seat, out int ox, out int oy);
            Assert.Equal((x, y), (ox, oy));
        }

        /// <summary>
        /// The expected chances fit four fifths of the previous value, cut to a whole number: 64
        /// gives 51.2 and so 51, then 40.8 and so 40. From 12 the result would be 9, which the
        /// lower limit lifts to 10, where it stays.
        /// </summary>
        [Fact]
        public void The_stand_has_thirty_seats_and_the_present_chance_decays_to_ten()
        {
            Assert.Equal(30, CheerSeatsScreen.Get_cheerSeatCapacity());
            var chances = new List<int>();
            int c = 80;
            for (int i = 0; i < 12; i++)
            {
                chances.Add(c);
                c = CheerSeatsScreen.Next_presentChance(c, 80);
            }
            Assert.Equal(new[] { 80, 64, 51, 40, 32, 25, 20, 16, 12, 10, 10, 10 }, chances);
            // With ten the frames lie three apart, from 3 for index 0 to 30 for index 9. With
            // twenty the first falls on 0 and the last on 50, which is less than three frames a
            // step, so the spacing depends on the count.
            Assert.Equal(new[] { 3, 6, 30 }, new[] { CheerSeatsScreen.Get_cheerPresentFrame(0, 10), CheerSeatsScreen.Get_cheerPresentFrame(1, 10), CheerSeatsScreen.Get_cheerPresentFrame(9, 10) });
            Assert.Equal(new[] { 0, 50 }, new[] { CheerSeatsScreen.Get_cheerPresentFrame(0, 20), CheerSeatsScreen.Get_cheerPresentFrame(19, 20) });
        }

        [Fact]
        public void Before_the_match_the_guests_come_buy_goods_and_keep_their_seats_for_after_the_match()
        {
            using var rig = new MatchDayRig();
            AppData hub = MatchDayRig.Hub;
            UserData u = MatchDayRig.User;
            GameManager gm = MatchDayRig.Match;
            gm.Set_battleTeamDataId(0, MatchDayRig.LeagueOpponent(), GameManager.GAME_HOME);
            u.On_gameFlag(UserData.GAMEFLAG_GUESTAPPEAR_OK);
            // every found guest never seated comes (with the five cheer figures, at most 30 sit)
            GuestData[] guests = hub.guestData_.Take(40).ToArray();
            // Five seats' worth of cheer figures come on top of the guests: 40 guests make 45
            // candidates, of whom 30 sit. With fewer than 25 guests there would be room for
            // everyone.
            int sitting = System.Math.Min(30, guests.Length + 5);
            int goods = 0;
            foreach (GuestData g in guests)
            {
                g.state_ = BaseData.STATE_FINDED;
                g.paramI_[GuestData.PARAMI_BASKET_WATCHNUM] = 0;
                // Summed while the watch counts are still 0 and before the screen opens. It covers
                // every guest who comes, not just those who get a seat.
                goods += CheerSeatsScreen.Get_cheerGuestGoods(g);
            }
            foreach (GuestData g in hub.guestData_.Skip(40))
            {
                // The remaining guests must not come, or the goods total and the guest count below
                // would no longer match the prepared ones.
                g.state_ = BaseData.STATE_UNFINDED;
            }
            SubForm before = new SubForm(SubForm.TYPE_CHEER_SEAT_BEFORE_GAME, new CheerSeatsArgs(Won: true));
            rig.Stand.OnUpdate = () => rig.Stand.Push(before);
            rig.Frames(2);
            Assert.Equal(goods, gm.paramI_[GameManager.PARAMI_GOODS_SELL]);
            // Boosters and general guests together make up all who came, including those for whom
            // no seat was left.
            Assert.Equal(guests.Length, gm.paramI_[GameManager.PARAMI_GUEST_BOOSTER] + gm.paramI_[GameManager.PARAMI_GUEST_GENERAL]);
            IReadOnlyList<int[]> seats = ((CheerSeatsScreen)before.Screen!).Get_cheerSeats();
            Assert.Equal(sitting, seats.Count);
            // As many different positions as entries means that no two entries share a seat.
            Assert.Equal(sitting, seats.Select(e => e[CheerSeatsScreen.CHEERSEAT_GUEST_INTARY_POSID]).Distinct().Count());
            // back seats first
            Assert.True(seats.Select(e => e[CheerSeatsScreen.CHEERSEAT_GUEST_INTARY_DEPTH]).SequenceEqual(seats.Select(e => e[CheerSeatsScreen.CHEERSEAT_GUEST_INTARY_DEPTH]).OrderBy(d => d)));

            // the seating and watch counts change only when it closes after its last phase
            Assert.Equal(0, gm.cheerSeat_saveList_.Size());
            rig.SelectThrough(80);
            Assert.Equal(sitting, gm.cheerSeat_saveList_.Size());
            // Cheer figures hold seats too but are not guests, so they are filtered out by type
            // before the count is compared. A guest who came without getting a seat keeps a watch
            // count of 0 and is not in either number.
            int seatedGuests = seats.Count(e => e[0] == CheerSeatsScreen.CHEERSEAT_GUEST_TYPE_GUEST);
            Assert.Equal(seatedGuests, guests.Count(g => g.paramI_[GuestData.PARAMI_BASKET_WATCHNUM] == 1));

            // after the match the same entries sit in the same seats
            SubForm after = new SubForm(SubForm.TYPE_CHEER_SEAT_AFTER_GAME, new CheerSeatsArgs(Won: false));
            rig.Stand.OnUpdate = () => rig.Stand.Push(after);
            rig.Frames(2);
            // Type and second field together form the key, since the same number could occur under
            // two types. ToDictionary throws on a repeated key, so this also requires that nobody
            // sits twice.
            var place = seats.ToDictionary(e => (e[0], e[1]), e => e[CheerSeatsScreen.CHEERSEAT_GUEST_INTARY_POSID]);
            // An entry that was not seated before the match has no key in the dictionary and fails
            // the test at the lookup.
            Assert.All(((CheerSeatsScreen)after.Screen!).Get_cheerSeats(), e => Assert.Equal(place[(e[0], e[1])], e[CheerSeatsScreen.CHEERSEAT_GUEST_INTARY_POSID]));
        }

        // The guests' interest stands in the row between the window's title band and the box, in both languages.
        [Theory]
        [InlineData(false)]
        [InlineData(true)]
        public void The_guests_interest_stands_between_the_title_band_and_the_box(bool english)
        {
            using EnglishTexts? en = english ? new EnglishTexts() : null;
            // The language is chosen before the rig is built. Locals declared with using are
            // disposed in reverse order, so the rig is gone before the English texts are; a null
            // is simply skipped.
            using var rig = new MatchDayRig();
            MatchDayRig.Match.Set_battleTeamDataId(0, MatchDayRig.LeagueOpponent(), GameManager.GAME_HOME);
            SubForm before = new SubForm(SubForm.TYPE_CHEER_SEAT_BEFORE_GAME, new CheerSeatsArgs(Won: true));
            rig.Stand.OnUpdate = () => rig.Stand.Push(before);
            rig.Frames(2);
            rig.Rig.Backend.ClearRecords();
            rig.Frames(1);
            TextBox interest = Assert.Single(rig.Rig.Screen.Boxes, b => b.Text == Texts.LT(CheerSeatsScreen.CHEERSEAT_INTEREST));
            // The frame colour may fill more than one rectangle, so the largest is taken as the
            // content box.
            ScreenRect box = rig.Rig.Backend.Fills(AppData.COLOR_CONTENTBOX_FRAME).OrderByDescending(r => r.Width * r.Height).First();
            // the band's bottom edge, as the kit places it for the window's height
            int band = game.kit.Windows.Get_headRowTop(187);
            Assert.True(interest.Top >= band && interest.Bottom <= box.Top, "the interest at " + interest.Top + ".." + interest.Bottom + " is not between the band's edge " + band + " and the box " + box);
        }

        /// <summary>
        /// The cases are a win, a loss by 3 and a loss by 14. They show that a narrow and a clear
        /// defeat fall into different groups, but leave open at which margin between 3 and 14 the
        /// change comes.
        /// </summary>
        [Theory]
        [InlineData(70, 60, 1, "見事な勝利でした！")]
        [InlineData(60, 63, 2, "あともう少しでした…")]
        [InlineData(50, 64, 3, "実力が出せませんでしたね…")]
        public void The_guests_message_group_follows_the_score(int own, int opp, int group, string text)
        {
            using var rig = new MatchDayRig();
            MatchDayRig.Match.score_ = new[] { own, opp };
            // The true argument gives group 0 whatever the score, as the same call is repeated for
            // all three results.
            Assert.Equal(0, CheerSeatsScreen.Get_cheerMessageGroup(true));
            Assert.Equal(group, CheerSeatsScreen.Get_cheerMessageGroup(false));
            // Won is false here even in the 70 to 60 case, which still expects the winning text:
            // the message comes from the match's score_, not from the screen's argument.
            Assert.Equal(text, new CheerSeatsScreen(new SubForm(SubForm.TYPE_CHEER_SEAT_AFTER_GAME), new CheerSeatsArgs(Won: false)).Get_cheerSeatMessage());
        }

        /// <summary>
        /// Builds a player with nothing but the given statistics. The shots tried are raised to at
        /// least the shots made, so Player(6) has 6 of 6 and 12 points.
        /// </summary>
        private static PlayerData Player(int made2, int tried2 = 0, int steals = 0)
        {
            PlayerData p = new PlayerData();
            p.paramI_[PlayerData.PARAMI_STATS_2P_SHOOT_IN] = made2;
            p.paramI_[PlayerData.PARAMI_STATS_2P_SHOOT_NUM] = System.Math.Max(tried2, made2);
            p.paramI_[PlayerData.PARAMI_STATS_STEAL_NUM] = steals;
            return p;
        }

        [Fact]
        public void One_or_two_leaders_are_marked_three_tied_leaders_and_all_zero_categories_are_not()
        {
            // two at 12 points, one below
            var two = new List<PlayerData> { Player(6), Player(3), Player(6) };
            // Set_statsTopScore has to run before Is_statsTopScore is asked, because it leaves the
            // marks on the players themselves, in workValue_.
            MatchStatsScreen.Set_statsTopScore(two, SubForm.TYPE_MATCH_STATS);
            Assert.Equal(new[] { true, false, true }, two.Select(p => MatchStatsScreen.Is_statsTopScore(p, SubForm.TYPE_MATCH_STATS, MatchStatsScreen.STATS_TOPSCORE_03_SCORE)));
            // nobody stole: no mark
            Assert.All(two, p => Assert.False(MatchStatsScreen.Is_statsTopScore(p, SubForm.TYPE_MATCH_STATS, MatchStatsScreen.STATS_TOPSCORE_05_STEAL)));

            // Each category is judged by itself: the first three tie at 12 points, so none is
            // marked for score, yet the first is the only one with steals and keeps that mark.
            var three = new List<PlayerData> { Player(6, 0, 2), Player(6), Player(6), Player(1) };
            MatchStatsScreen.Set_statsTopScore(three, SubForm.TYPE_MATCH_STATS);
            Assert.All(three, p => Assert.False(MatchStatsScreen.Is_statsTopScore(p, SubForm.TYPE_MATCH_STATS, MatchStatsScreen.STATS_TOPSCORE_03_SCORE)));
            Assert.True(MatchStatsScreen.Is_statsTopScore(three[0], SubForm.TYPE_MATCH_STATS, MatchStatsScreen.STATS_TOPSCORE_05_STEAL));

            // a leader after a tie at the start takes the mark alone
            var late = new List<PlayerData> { Player(0), Player(0), Player(0), Player(2) };
            // The three players at 0 tie first, and the fourth then beats them with 2 made. The
            // tie count has to start again at a new best value, or the fourth would be refused as
            // part of a group too large.
            MatchStatsScreen.Set_statsTopScore(late, SubForm.TYPE_MATCH_STATS);
            Assert.Equal(new[] { false, false, false, true }, late.Select(p => MatchStatsScreen.Is_statsTopScore(p, SubForm.TYPE_MATCH_STATS, MatchStatsScreen.STATS_TOPSCORE_01_SHOOT_2P)));

            // any other screen type marks nothing
            MatchStatsScreen.Set_statsTopScore(two, SubForm.TYPE_MATCHEND);
            // These players still carried marks from the first call, so the expected 0 shows that
            // marks are cleared even for a screen type that sets none.
            Assert.All(two, p => Assert.Equal(0, p.workValue_));
        }

        /// <summary>
        /// With nothing tried there is no rate to divide out, so dashes stand in for the number.
        /// One of three is 33.3 percent and shows as 33.
        /// </summary>
        [Theory]
        [InlineData(3, 5, "(3/5,60%)")]
        [InlineData(0, 0, "(0/0,--%)")]
        [InlineData(1, 3, "(1/3,33%)")]
        public void The_shooting_text_shows_made_tried_and_the_rate(int made, int tried, string text)
        {
            Assert.Equal(text, MatchStatsScreen.Get_statsShootText(made, tried));
        }

        /// <summary>
        /// Ten minutes are 600 seconds. Times 0.6 and 1.5 seconds short of a multiple (599.4 and
        /// 1198.5) are lifted to it, while 597, three seconds short, and 601, just past it, stay as
        /// they are.
        /// </summary>
        [Theory]
        [InlineData(599400, 600)]
        [InlineData(597000, 597)]
        [InlineData(1198500, 1200)]
        [InlineData(601000, 601)]
        public void A_playing_time_just_short_of_a_ten_minute_mark_shows_the_mark(int milliseconds, int seconds)
        {
            Assert.Equal(seconds, MatchStatsScreen.Get_statsPlayingSeconds(milliseconds));
        }

        [Fact]
        public void The_statistics_mark_the_mvp_of_the_winners_list_only()
        {
            using var rig = new MatchDayRig();
            HeadlessMatch.Result r = rig.Play(MatchDayRig.LeagueOpponent());
            int winner = r.Score[0] > r.Score[1] ? 0 : 1;
            SubForm stats = new SubForm(SubForm.TYPE_MATCH_STATS, new MatchStatsArgs(winner));
            rig.Stand.OnUpdate = () => rig.Stand.Push(stats);
            rig.Frames(2);
            MatchStatsScreen screen = (MatchStatsScreen)stats.Screen!;
            Assert.Equal(winner, screen.winTeamIndex_);
            // The value -1 stands for no player, so the winners' list must have produced one.
            Assert.NotEqual(-1, screen.mvpDataId_);
            // pages wrap round both ways; switching sides keeps the page
            rig.Press(Canvas.KEY_LEFT, 2);
            // Four pages are numbered from 0, so going left from page 0 lands on 3, and going
            // right from there returns to 0.
            Assert.Equal(3, stats.page_);
            rig.Press(Canvas.KEY_RIGHT, 2);
            Assert.Equal(0, stats.page_);
            rig.Press(Canvas.KEY_SELECT, 2);
            Assert.Same(rig.Stand, SubFormRig.Top);
        }

        [Fact]
        public void Every_statistics_page_has_its_headings_under_the_title_bar_above_the_rows_and_its_box_in_the_window()
        {
            using var rig = new MatchDayRig();
            rig.Play(MatchDayRig.LeagueOpponent());
            SubForm stats = new SubForm(SubForm.TYPE_MATCH_STATS, new MatchStatsArgs(0));
            rig.Stand.OnUpdate = () => rig.Stand.Push(stats);
            rig.Frames(2);
            // Indexed by page, so it needs one entry for each page up to MATCHSTATS_PAGEMAX; a new
            // page needs its headings added here.
            string[][] headings =
            {
                new[] { MatchStatsScreen.MATCHSTATS_POINTS, MatchStatsScreen.MATCHSTATS_TIME },
                new[] { MatchStatsScreen.MATCHSTATS_TOTAL },
                new[] { MatchStatsScreen.MATCHSTATS_BLOCK, MatchStatsScreen.MATCHSTATS_STEAL, MatchStatsScreen.MATCHSTATS_REBOUND },
                new[] { MatchStatsScreen.MATCHSTATS_DUNK, MatchStatsScreen.MATCHSTATS_STOLEN },
            };
            for (int page = 0; page < MatchStatsScreen.MATCHSTATS_PAGEMAX; page++)
            {
                Assert.Equal(page, stats.page_);
                rig.Rig.Backend.ClearRecords();
                rig.Frames(1);
                // Both numbers travel in one argument string, parted by a tab: on the first of
                // four pages it is "1", a tab and "4".
                string title = Texts.LT(MatchStatsScreen.MATCHSTATS_TITLE, (page + 1) + "\t" + MatchStatsScreen.MATCHSTATS_PAGEMAX);
                List<TextBox> titles = rig.Rig.Screen.Boxes.Where(b => b.Text == title).ToList();
                Assert.NotEmpty(titles);
                // The title may be recorded in more than one box, so the lowest bottom edge is the
                // one that the headings must clear.
                float titleBottom = titles.Max(b => b.Bottom);
                ScreenRect window = rig.Rig.Backend.Fills(AppData.COLOR_WINDOW_FILL).OrderByDescending(r => r.Width * r.Height).First();
                ScreenRect box = rig.Rig.Backend.Fills(AppData.COLOR_CONTENTBOX_FRAME).OrderByDescending(r => r.Width * r.Height).First();
                float firstRow = rig.Rig.Backend.Fills(MatchDayKit.MD_ROW).Min(r => r.Top);
                Assert.True(window.Holds(box), "page " + (page + 1) + ": the box " + box + " leaves the window " + window);
                foreach (string heading in headings[page])
                {
                    TextBox h = Assert.Single(rig.Rig.Screen.Boxes, b => b.Text == Texts.LT(heading));
                    string where = "page " + (page + 1) + ": \"" + h.Text + "\" at " + h.Top + ".." + h.Bottom;
                    Assert.True(h.Top >= titleBottom, where + " runs into the title, down to " + titleBottom);
                    Assert.True(h.Bottom <= firstRow, where + " runs into the first row at " + firstRow);
                    Assert.True(box.Overlaps(h) && h.Top >= box.Top, where + " is not in the box " + box);
                }
                // Moves on to the page that the next pass expects at its start. After the last
                // page this wraps to 0, which is no longer checked.
                rig.Press(Canvas.KEY_RIGHT, 1);
            }
        }

        [Fact]
        public void Seven_players_scroll_through_three_positions_and_a_tap_on_a_scrolled_row_selects_that_player()
        {
            using var rig = new MatchDayRig();
            rig.Play(MatchDayRig.LeagueOpponent());
            // seven of the club played: whoever of the members had not, and other players signed for it
            Vector<PlayerData> members = MatchDayRig.User.memberPlayerDataList_;
            var club = new List<PlayerData>();
            for (int i = 0; i < members.Size(); i++)
            {
                club.Add(members.ElementAt(i));
            }
            // Adding to club inside the loop is allowed, because the lazy query walks the hub's
            // players and merely asks club.Contains. The number to take is worked out once, before
            // the first addition, so a club of 5 gets exactly 2 more.
            foreach (PlayerData p in MatchDayRig.Hub.playerData_.Where(p => p != null && !club.Contains(p)).Take(System.Math.Max(0, 7 - club.Count)))
            {
                members.Add(p);
                club.Add(p);
            }
            foreach (PlayerData p in club.Take(7))
            {
                // Gives each of the seven at least five minutes (300000 ms) and leaves longer
                // times alone, so that all of them count as having played.
                p.paramI_[PlayerData.PARAMI_STATS_PLAYING_TIME] = System.Math.Max(p.paramI_[PlayerData.PARAMI_STATS_PLAYING_TIME], 300000);
            }
            foreach (PlayerData p in club.Skip(7))
            {
                // Members beyond the seventh are set to no playing time, which keeps them off the
                // list and its length at exactly 7.
                p.paramI_[PlayerData.PARAMI_STATS_PLAYING_TIME] = 0;
            }
            SubForm stats = new SubForm(SubForm.TYPE_MATCH_STATS, new MatchStatsArgs(0));
            rig.Stand.OnUpdate = () => rig.Stand.Push(stats);
            rig.Frames(2);
            Assert.Equal(7, ((MatchStatsScreen)stats.Screen!).Get_statsList(0).Count);

            // the bar for six positions with five shown, the rows of a scrolling list
            TouchComponent bar = Assert.Single(SubFormRig.Touches(), c => c.id == GameView.ID_VSCROLLBAR && c.value == GameView.VALUE_SCROLL);
            // The bar's first two arguments are the list's length and the rows shown. Seven
            // players with five rows leave 7 - 5 + 1 = 3 scroll positions, 0 to 2.
            Assert.Equal(new[] { 7, 5 }, bar.option!.args!.Take(2));
            var positions = new List<int>();
            for (int k = 0; k < 4; k++)
            {
                positions.Add(stats.scrollValue_);
                // A row's touch value holds the player's index in the whole list in its low 16
                // bits, with the select flag above them. The mask leaves the index, so at scroll
                // position 2 the rows read 2 to 6.
                int[] rows = SubFormRig.Touches().Where(c => c.id == GameView.ID_SLIST).Select(c => c.value & 0xFFFF).ToArray();
                Assert.Equal(Enumerable.Range(stats.scrollValue_, 5), rows);
                Assert.DoesNotContain(SubFormRig.Touches(), c => c.id == GameView.ID_LIST);
                rig.Press(Canvas.KEY_DOWN);
            }
            Assert.Equal(new[] { 0, 1, 2, 0 }, positions);
            // up wraps from the first position to the last
            rig.Press(Canvas.KEY_UP);
            // The loop's fourth press down had already moved the list from 0 to 1. The first press
            // up therefore returns to 0, and this second one wraps to 2.
            rig.Press(Canvas.KEY_UP);
            Assert.Equal(2, stats.scrollValue_);

            // the fourth row shown is the list's sixth player
            TouchComponent row = Assert.Single(SubFormRig.Touches(), c => c.id == GameView.ID_SLIST && c.value == (GameView.VALUE_SELECT | 5));
            // At scroll position 2 the fourth row has index 2 + 3 = 5. The tap goes to the middle
            // of its touch area, and the selected value must be that list index, not the row's
            // place on the screen.
            SubFormRig.Tap(row.x + row.width / 2, row.y + row.height / 2);
            rig.Frames(3);
            Assert.Equal(5, stats.select_);
            Assert.Same(rig.Stand, SubFormRig.Top);
        }

        /// <summary>
        /// Makes a seat entry for a guest with an experience present whose get field is 1. Fields
        /// not set here stay 0.
        /// </summary>
        private static int[] Present(int guestId, int exp)
        {
            int[] e = new int[CheerSeatsScreen.CHEERSEAT_GUEST_INTARY_MAX];
            e[CheerSeatsScreen.CHEERSEAT_GUEST_INTARY_TYPE] = CheerSeatsScreen.CHEERSEAT_GUEST_TYPE_GUEST;
            e[CheerSeatsScreen.CHEERSEAT_GUEST_INTARY_DATAID] = guestId;
            e[CheerSeatsScreen.CHEERSEAT_GUEST_INTARY_PRESENT_TYPE] = CheerSeatsScreen.CHEERSEAT_GUEST_PRESENTTYPE_EXP;
            e[CheerSeatsScreen.CHEERSEAT_GUEST_INTARY_PRESENT_VALUE] = exp;
            e[CheerSeatsScreen.CHEERSEAT_GUEST_INTARY_PRESENT_GET] = 1;
            return e;
        }

        [Fact]
        public void The_cheer_seat_bonus_lists_its_rows_inside_its_box_under_headings_on_their_band_each_row_a_touch_beside_the_scroll_bar()
        {
            using var rig = new MatchDayRig();
            // Seven entries are two more than the five rows, so the list has to scroll. Their
            // present values run from 10 to 16.
            SubForm bonus = new SubForm(SubForm.TYPE_CHEER_SEAT_BONUS, new CheerSeatBonusArgs(Enumerable.Range(0, 7).Select(i => Present(i, 10 + i)).ToList()));
            rig.Stand.OnUpdate = () => rig.Stand.Push(bonus);
            rig.Frames(2);
            Assert.Same(bonus, SubFormRig.Top);
            rig.Rig.Backend.ClearRecords();
            rig.Frames(1);

            float titleBottom = rig.Rig.Screen.Boxes.Where(b => b.Text == Texts.LT(CheerSeatsScreen.CHEERSEAT_TITLE)).Max(b => b.Bottom);
            ScreenRect box = rig.Rig.Backend.Fills(AppData.COLOR_CONTENTBOX_FRAME).OrderByDescending(r => r.Width * r.Height).First();
            ScreenRect band = Assert.Single(rig.Rig.Backend.Fills(MatchDayKit.MD_HEADING_BAND));
            Assert.True(band.Top >= titleBottom && band.Bottom <= box.Top, "the headings' band " + band + " is not between the title and the box " + box);
            foreach (string heading in new[] { "Lv", Texts.LT(CheerSeatsScreen.CHEERSEAT_BONUS) })
            {
                // the heading, not the rows' own "Lv"
                TextBox h = Assert.Single(rig.Rig.Screen.Boxes, b => b.Text == heading && b.Top < box.Top);
                // Only the heading's middle has to lie on the band, so its text box may be taller
                // than the band.
                float cy = (h.Top + h.Bottom) / 2;
                Assert.True(cy > band.Top && cy < band.Bottom, "\"" + heading + "\" centred at " + cy + " is off its band " + band);
            }

            // five rows from y 67, 22 apart, inside the box and each a touch of a scrolling list
            List<ScreenRect> rows = rig.Rig.Backend.Fills(MatchDayKit.MD_ROW).Where(r => r.Width == 209).OrderBy(r => r.Top).ToList();
            // The expected tops are 67, 89, 111, 133 and 155. The rows were sorted by top edge, so
            // rows[k] is the k-th from above in the touch check that follows.
            Assert.Equal(Enumerable.Range(0, 5).Select(k => 67f + 22 * k), rows.Select(r => r.Top));
            Assert.All(rows, r => Assert.True(box.Holds(r), "the row " + r + " leaves the box " + box));
            for (int k = 0; k < 5; k++)
            {
                TouchComponent t = Assert.Single(SubFormRig.Touches(), c => c.id == GameView.ID_SLIST && c.value == (GameView.VALUE_SELECT | k));
                // Halving with 2f keeps the half pixel of an odd height. The touch area may differ
                // in size from the drawn row as long as its middle falls on it.
                float cy = t.y + t.height / 2f;
                Assert.True(cy >= rows[k].Top && cy <= rows[k].Bottom, "row " + k + "'s touch is centred at " + cy + ", off its row " + rows[k]);
            }
            TouchComponent bar = Assert.Single(SubFormRig.Touches(), c => c.id == GameView.ID_VSCROLLBAR);
            Assert.Equal(new[] { 7, 5 }, bar.option!.args!.Take(2));

            // down scrolls the rows round their three positions
            rig.Press(Canvas.KEY_DOWN);
            Assert.Equal(1, bonus.scrollValue_);
            // After one step the touches carry the list indices 1 to 5, so a touch follows the
            // entry shown and not the fixed row.
            Assert.Equal(Enumerable.Range(1, 5), SubFormRig.Touches().Where(c => c.id == GameView.ID_SLIST).Select(c => c.value & 0xFFFF));
        }
    }
}
