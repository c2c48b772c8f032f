/*
 * Checks HistoryData: which deeds a finished match achieves, the panels it queues for them, and
 * the treasures won at the opponent's spot. Deeds loads a table with rows for the term modes,
 * Match builds the facts of one match, and ChBonusEvent turns those facts into entries of the
 * class-wide list bonus_f_data1, which Panels reads back as row ids in queue order. A test that
 * checks two matches empties that list between them. Reset runs around each test because the
 * tables and the list outlive the test object.
 */
using System;
using System.Collections.Generic;
using venmar.util;
using Xunit;
using static game.tests.data.DataFixture;
using game.render;
using game.rules.club;
using game.rules.data;
using game.screens;

namespace game.tests.data
{
    /// <summary>
    /// The shared collection keeps xUnit from running this class beside others that load the same
    /// tables.
    /// </summary>
    [Collection("DataTables")]
    public class HistoryTests : IDisposable
    {
        public HistoryTests()
        {
            Reset();
        }

        public void Dispose()
        {
            Reset();
        }

        /// <summary>
        /// Rows written without a flag argument get both flags, so they count for ordinary matches;
        /// the network test passes its own.
        /// </summary>
        private const int NORMAL = HistoryData.FLAG_DISP_NORMAL | HistoryData.FLAG_HISTORY_DISP;

        // A deed: id, term mode, grade, value, flag; bonus 10 fans, 4 cheering, 2 fame, 2 people.
        private static string Deed(int id, int mode, int grade, string value = "", int flag = NORMAL)
        {
            // The five numbers 10, 4, 2, 2, 0 come back as BFD_PARAM of the deed's panel, so
            // changing them here changes the expected panel below.
            return Row(id, "deed" + id, "history" + id, 0, mode, grade, value, 0, 10, 4, 2, 2, 0, 5, 1, 0, 0, -1, "", flag);
        }

        private static HistoryData[] Deeds()
        {
            // The id equals the row's position, so tests can use t[11] and the panel id 11 for the
            // same deed. Winning has grades 0 to 2, while losing and team score have no grade 1.
            // For streaks and spectators the value cell holds the threshold.
            return Load(DataTables.History,
                Deed(0, HistoryData.TERM_MODE_WIN, 0),
                Deed(1, HistoryData.TERM_MODE_WIN, 1),
                Deed(2, HistoryData.TERM_MODE_WIN, 2),
                Deed(3, HistoryData.TERM_MODE_LOSE, 0),
                Deed(4, HistoryData.TERM_MODE_LOSE, 2),
                Deed(5, HistoryData.TERM_MODE_TEAM_SCORE, 0),
                Deed(6, HistoryData.TERM_MODE_TEAM_SCORE, 2),
                Deed(7, HistoryData.TERM_MODE_SCORE20_BOTH, 0),
                Deed(8, HistoryData.TERM_MODE_DOUBLESCORE_WIN, 0),
                Deed(9, HistoryData.TERM_MODE_DOUBLESCORE_LOSE, 0),
                Deed(10, HistoryData.TERM_MODE_WIN_CONSECUTIVE, 0, "3"),
                Deed(11, HistoryData.TERM_MODE_WIN_CONSECUTIVE, 1, "5"),
                Deed(12, HistoryData.TERM_MODE_NOTWINNUM, 0, "2"),
                Deed(13, HistoryData.TERM_MODE_CUSTOMER_TOTAL, 0, "1"),
                Deed(14, HistoryData.TERM_MODE_CUSTOMER_TOTAL, 1, "2"));
        }

        private static HistoryData.MatchFacts Match(int ours, int theirs, int warDiff = 0)
        {
            // The opponent is a bare record; tests that need its flag or goal count set them
            // afterwards.
            TeamData them = Stand_in<TeamData>();
            // The result follows from the two scores. Our strength is fixed at 500, so a positive
            // warDiff means a stronger opponent. Streaks, spectators and spot stay at their
            // defaults, and the matches checked without them give no panels for them.
            return new HistoryData.MatchFacts
            {
                result = ours > theirs ? UserData.MATCHRESULT_WIN : (ours == theirs ? UserData.MATCHRESULT_DRAW : UserData.MATCHRESULT_LOSE),
                ourScore = ours,
                theirScore = theirs,
                ourWarPotential = 500,
                theirWarPotential = 500 + warDiff,
                them = them,
            };
        }

        private static List<int> Panels()
        {
            List<int> ids = new List<int>();
            for (int i = 0; i < HistoryData.bonus_f_data1.Size(); i++)
            {
                // Reads the deed record behind each panel, so this helper is for lists that hold
                // deed panels.
                ids.Add(((HistoryData)HistoryData.bonus_f_data1.ElementAt(i)[HistoryData.BFD_HISTORYDATA]!).id_);
            }
            return ids;
        }

        [Theory]
        [InlineData(99, 0)]
        [InlineData(100, 1)]
        [InlineData(199, 1)]
        [InlineData(200, 2)]
        [InlineData(-500, 0)]
        public void Win_grades_grow_with_the_opponents_advantage(int d, int grade)
        {
            // The limits belong to the higher grade: 100 already gives 1 and 200 gives 2. Any
            // advantage of ours stays at 0.
            Assert.Equal(grade, HistoryData.Get_winGrade(d));
        }

        [Theory]
        [InlineData(-100, 0)]
        [InlineData(-101, 1)]
        [InlineData(-200, 1)]
        [InlineData(-201, 2)]
        [InlineData(50, 0)]
        public void Loss_grades_grow_with_our_advantage(int d, int grade)
        {
            // Here the limits belong to the lower grade, unlike for wins: -100 is still 0, and
            // only -101 gives 1.
            Assert.Equal(grade, HistoryData.Get_loseGrade(d));
        }

        [Fact]
        public void A_30_29_win_gives_the_team_score_grade_2_and_the_both_20_panels()
        {
            Deeds();
            HistoryData.ChBonusEvent(Match(30, 29));
            // Equal strength gives win grade 0 (row 0), both teams passing 20 gives row 7, and our
            // 30 points give team score grade 2 (row 6). The array also fixes the queue order.
            Assert.Equal(new[] { 0, 7, 6 }, Panels());
        }

        [Fact]
        public void A_win_against_a_stronger_team_and_a_loss_against_a_weaker_one()
        {
            Deeds();
            HistoryData.ChBonusEvent(Match(10, 8, 150));
            // An advantage of 150 for the opponent lies between 100 and 200, so the win has grade
            // 1.
            Assert.Equal(new[] { 1 }, Panels());
            HistoryData.bonus_f_data1.RemoveAllElements();
            HistoryData.ChBonusEvent(Match(8, 17, -250));
            // Our advantage of 250 makes the loss grade 2 (row 4), and 17 is at least twice 8,
            // which adds the double-score loss (row 9).
            Assert.Equal(new[] { 4, 9 }, Panels());
        }

        [Fact]
        public void Streaks_and_spectators_pick_the_row_of_their_value()
        {
            HistoryData[] t = Deeds();
            HistoryData.MatchFacts win = Match(12, 10);
            win.winConsecutive = 5;
            win.customerTotal = 25000;
            HistoryData.ChBonusEvent(win);
            // A streak of 5 takes the row with value 5 and not also the one with 3. Of the
            // spectator rows only the first comes up, although 25000 is enough for the second too.
            Assert.Equal(new[] { 0, 11, 13 }, Panels());

            // the first spectator row is achieved now, so the next check moves on to the second
            HistoryData.bonus_f_data1.RemoveAllElements();
            HistoryData.MatchFacts draw = Match(11, 11);
            // A draw has no win or loss row, so only the run without a win (row 12) and the
            // spectators remain.
            draw.notWinConsecutive = 2;
            draw.customerTotal = 25000;
            HistoryData.ChBonusEvent(draw);
            Assert.Equal(new[] { 12, 14 }, Panels());
            Assert.Equal(2, t[14].state_);
        }

        [Fact]
        public void A_panel_achieves_its_row_with_the_date_once_and_shows_again_later()
        {
            HistoryData[] t = Deeds();
            // The last three values, 2, 7 and 3, are the date that the deed keeps; the leading 1
            // is not part of it.
            App.save_ = new Property(null, new[] { 1, 2, 7, 3 }, null, null, null);
            HistoryData.ChBonusEvent(Match(12, 10));
            Assert.Equal(2, t[0].state_);
            Assert.True(t[0].new_);
            Assert.Equal(new[] { 2, 7, 3 }, t[0].achiveDay_);
            Assert.True(HistoryData.IsExistNew());

            object?[] panel = HistoryData.bonus_f_data1.ElementAt(0);
            Assert.Equal(HistoryData.DATATYPE_NORMAL, panel[HistoryData.BFD_DATATYPE]);
            Assert.Equal("deed0", panel[HistoryData.BFD_TOPSTR]);
            Assert.Equal(new[] { 10, 4, 2, 2, 0 }, (int[])panel[HistoryData.BFD_PARAM]!);
            // The array has one entry for each person the deed brings, two in this row.
            Assert.Equal(new[] { -1, -1 }, (int[])panel[HistoryData.BFD_CHARAINDEXARY]!);   // no members: generic people are -1
            Assert.Equal(0, panel[HistoryData.BFD_POPULAR]);

            HistoryData.RemoveNew();
            // The date is moved on so that a second achievement would show in achiveDay_. The
            // panel appears again, but the first date stays and the new mark is not set again.
            App.save_.ints![2] = 9;
            HistoryData.bonus_f_data1.RemoveAllElements();
            HistoryData.ChBonusEvent(Match(12, 10));
            Assert.Equal(new[] { 0 }, Panels());
            Assert.Equal(new[] { 2, 7, 3 }, t[0].achiveDay_);
            Assert.False(t[0].new_);
        }

        [Fact]
        public void Against_a_network_team_of_map_9_only_rows_of_that_filter_give_panels()
        {
            Load(DataTables.History,
                Deed(0, HistoryData.TERM_MODE_WIN, 1, "", HistoryData.FLAG_DISP_NB),
                Deed(1, HistoryData.TERM_MODE_DOUBLESCORE_LOSE, 0));
            // The score 5 to 10 fits the double-score loss of row 1, while the result forced to a
            // win fits row 0 at grade 1. Both rows match the facts, so the display filter alone
            // decides.
            HistoryData.MatchFacts f = Match(5, 10, 150);
            f.result = UserData.MATCHRESULT_WIN;
            f.them!.flag_ = TeamData.FLAG_FRIEND_AND_NET_DATA;
            f.spot = Stand_in<WorldMapData>();
            f.spot.mapId_ = WorldMapData.WORLDMAPID_NETBATTLE;
            // Empty treasure arrays keep the spot from adding panels of its own.
            f.spot.winBonus_type_ = [];
            f.spot.winBonus_typeValue_ = [];
            f.spot.winBonus_isGet_ = [];
            HistoryData.ChBonusEvent(f);
            Assert.Equal(new[] { 0 }, Panels());
            Assert.Equal(HistoryData.FLAG_DISP_NB, HistoryData.eventDispFlag_);

            f.spot.mapId_ = WorldMapData.WORLDMAPID_FRIEND;
            Assert.Equal(HistoryData.FLAG_DISP_FRIEND, HistoryData.Get_eventDispFlag(f.them, f.spot));
            f.them.flag_ = 0;
            // The spot still has the friend map here; without the team flag the match counts as
            // normal all the same.
            Assert.Equal(HistoryData.FLAG_DISP_NORMAL, HistoryData.Get_eventDispFlag(f.them, f.spot));
        }

        [Fact]
        public void Treasures_already_taken_are_not_won_again()
        {
            Deeds();
            HistoryData.MatchFacts f = Match(10, 8);
            f.spot = Stand_in<WorldMapData>();
            f.spot.winBonus_type_ = [WorldMapData.WB_TYPE_WIN_TEAM, WorldMapData.WB_TYPE_WIN_SCORE];
            f.spot.winBonus_typeValue_ = [0, 5];
            // The first treasure's condition is met by the win but it is marked as taken; the
            // second is free but needs a lead of 5.
            f.spot.winBonus_isGet_ = [true, false];
            HistoryData.ChBonusEvent(f);   // won by 2, not by 5: nothing left to win
            Assert.Equal(new[] { 0 }, Panels());
        }

        [Fact]
        public void The_treasures_of_the_opponents_spot_won_in_the_match_give_treasure_panels()
        {
            Deeds();
            HistoryData.MatchFacts f = Match(16, 10);
            // The scores add up to only 26, so the treasure asking for 30 points is met through
            // this count.
            f.them!.matchGoalNum_ = 30;
            WorldMapData spot = Stand_in<WorldMapData>();
            spot.winBonus_type_ = [WorldMapData.WB_TYPE_WIN_SCORE, WorldMapData.WB_TYPE_WIN_SCORE, WorldMapData.WB_TYPE_SHOOTNUM_DUNK,
                WorldMapData.WB_TYPE_TOTAL_SCORE, WorldMapData.WB_TYPE_GET10SCORE, 9];
            // A lead of 6 meets the first value but not the 7 of the second. No dunk is recorded,
            // and the last two types give nothing in this match.
            spot.winBonus_typeValue_ = [6, 7, 1, 30, 0, 0];
            spot.winBonus_prizeType_ = [0, 0, 0, 0, 0, 0];
            spot.winBonus_prizeValue_ = [0, 0, 0, 0, 0, 0];
            // One entry per treasure, all free; ChBonusEvent sets the entries of those won.
            spot.winBonus_isGet_ = new bool[6];
            f.spot = spot;
            HistoryData.ChBonusEvent(f);
            // the win panel first, then the won bonuses 0 (by 6) and 3 (30 points in all)
            Assert.Equal(3, HistoryData.bonus_f_data1.Size());
            object?[] first = HistoryData.bonus_f_data1.ElementAt(1);
            Assert.Equal(HistoryData.DATATYPE_WMTRESURE, first[HistoryData.BFD_DATATYPE]);
            Assert.Same(spot, first[HistoryData.BFD_WMDATA]);
            // The panel names the treasure by its index in the spot's arrays, here 0 and for the
            // next panel 3.
            Assert.Equal(0, first[HistoryData.BFD_WMDATA_SUCCESSINDEX]);
            Assert.Equal("6点差以上で勝利", first[HistoryData.BFD_TOPSTR]);
            Assert.Equal(new[] { 0, 0, 0, 3, 2 }, (int[])first[HistoryData.BFD_PARAM]!);
            // Three people, matching the 3 in the fourth place of the parameters, and all generic.
            Assert.Equal(new[] { -1, -1, -1 }, (int[])first[HistoryData.BFD_CHARAINDEXARY]!);
            Assert.Equal(3, HistoryData.bonus_f_data1.ElementAt(2)[HistoryData.BFD_WMDATA_SUCCESSINDEX]);
            // Only the won treasures are marked, so a later match cannot win them again.
            Assert.Equal(new[] { true, false, false, true, false, false }, spot.winBonus_isGet_);
        }

        [Fact]
        public void A_new_game_forgets_every_deed()
        {
            HistoryData h = Deeds()[0];
            h.ChangeState(HistoryData.STATE_ACHIEVE);
            Assert.True(h.new_);
            h.achiveDay_ = new[] { 3, 4, 1 };
            byte[] bytes = Save(h);
            // State 2, the new mark, then the three date values 3, 4 and 1 with two bytes each.
            Assert.Equal(new byte[] { 0, 2, 1, 0, 3, 0, 4, 0, 1 }, bytes);
            h.NewGame();
            Assert.Equal(0, h.state_);
            Assert.False(h.new_);
            Assert.Equal(new[] { 0, 0, 0 }, h.achiveDay_);
            // The record is back at its start values here, so an equal second save proves that
            // loading restored state, mark and date.
            DataFixture.Load(h, bytes);
            Assert.Equal(bytes, Save(h));
        }

        [Fact]
        public void Rows_are_found_by_term_mode_and_grade()
        {
            HistoryData[] t = Deeds();
            Assert.Same(t[1], HistoryData.GetFanBonusData(HistoryData.TERM_MODE_WIN, 1));
            // A grade that no row has gives null, so callers must check the result.
            Assert.Null(HistoryData.GetFanBonusData(HistoryData.TERM_MODE_WIN, 3));
            Assert.Equal(new[] { 0, 1, 2 }, HistoryData.GetFanBonusDataList(HistoryData.TERM_MODE_WIN).ConvertAll(h => h.id_));
            Assert.Equal(0L, t[0].termModeValue_);
            // The value cell is text in the table and is parsed into a long; a row without a value
            // has 0.
            Assert.Equal(5L, t[11].termModeValue_);
            // An empty line-up does not count as five scorers.
            Assert.False(HistoryData.Is_startingFiveScored(new Vector<PlayerData>()));
        }
    }
}
