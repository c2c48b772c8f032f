/*
 * Checks that a new game puts table rows back to their loaded values, and that the per-table save
 * blocks write and restore live state. Each test works on the shared App, which the constructor
 * resets and fills with small fixture tables and Dispose resets again. The main path is
 * NewGame_dataTables, then Play to disturb the rows, then Blocks to capture every table block as
 * bytes for comparison. The remaining tests feed damaged blocks and broken table text to the
 * loaders and check which exception comes out.
 */
using System;
using System.Text;
using Xunit;
using static game.tests.data.DataFixture;
using game.render;
using game.rules.core;
using game.rules.data;
using game.screens;

namespace game.tests.data
{
    /// <summary>The hub's new-game reset and table blocks over fixture tables of every table built so far.</summary>
    [Collection("DataTables")]
    public class TableResetTests : IDisposable
    {
        public TableResetTests()
        {
            Reset();
            // The two rows differ in the last two cells, so their new-game states differ: the
            // reset test expects state_ 1 for row 0 and 0 for row 1.
            Load(DataTables.CoatGround, Row(0, "t", "floor", 0, 1, 1, 2, 3, 4, 5, 0, 1), Row(1, "t", "floor", 0, 1, 1, 2, 3, 4, 5, 1, 0));
            Load(DataTables.Extend, Row(0, "area", 0, 0, "0&0", 1, 1, 100, "", "", 0, 0));
            Load(DataTables.FanAct, Row(0, "act", 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 1, 2, 0, "", "", "", "", "", "", "", "", "", 0, 0, "", 0, 0, "", 0, "", 1));
            Load(DataTables.Guest, Row(0, "tag", "客", 0, 0, 0, 0, 11, 12, 13, "100&25", "", "", "", 1));
            Load(DataTables.History, Row(0, "m", "n", 0, 0, 0, "", 0, 1, 1, 1, 1, 0, 5, 1, 0, 0, -1, "", 128));
            Load(DataTables.Item, Row(0, "item", 0, 0, 0, 0, 0, 0, 2, 1, 0, 0, 0, 0, 0, 0, 0, 0, 0, 1, 100, "", 0, "", -1, "", 0, 0));
            Load(DataTables.League, Row(0, "L", "L", "0,1,2,3", "", "", "", 0, 0, 0, 0, 0, 0, 0, "", 1));
            Load(DataTables.GuestComment, Row(0, "c", 4, 0, 1, "", "やあ", 0, 0));
        }

        public void Dispose()
        {
            Reset();
        }

        // Plays a little: every live value of every row moves away from its new-game value.
        private static void Play()
        {
            AppData a = App;
            a.coatGroundData_[1].ChangeState(1);
            a.extendData_[0].Set_actInfo();
            a.fanActData_[0].rankPoint_ = 250;
            FanActData.Add_rankUpParam(0, a.fanActData_[0]);
            a.guestData_[0].Set_lv(12);
            a.guestData_[0].Set_imgId_tops(999);
            a.guestData_[0].Add_basketInterest(GuestData.BASKETINTEREST_ID_GUESTSEAT);
            a.historyData_[0].ChangeState(HistoryData.STATE_ACHIEVE);
            a.historyData_[0].achiveDay_ = new[] { 1, 2, 3 };
            a.itemData_[0].AddItem(40);
            a.itemData_[0].buyNum_ = 6;
            a.itemData_[0].restNum_ = 0;
            a.leagueData_[0].SetGetTrophy(LeagueData.TROPHY_GOLD);
            a.leagueData_[0].matchEnemyNext_ = new[] { 3, 2, 1, 0 };
            a.leagueData_[0].userPriOlder_ = 1;
            a.guestCommentData_[0].Set_actInfo(5);
        }

        /// <summary>
        /// The array index is the block id, and ids run from 0 up to but not including
        /// SAVEB_TABLE_END. Tables the constructor left without rows are written too.
        /// </summary>
        private static byte[][] Blocks()
        {
            byte[][] blocks = new byte[AppData.SAVEB_TABLE_END][];
            for (int b = 0; b < blocks.Length; b++)
            {
                blocks[b] = App.WriteTableBlock(b);
            }
            return blocks;
        }

        [Fact]
        public void A_new_game_after_another_starts_from_the_rows_not_from_the_last_game()
        {
            App.NewGame_dataTables();
            byte[][] fresh = Blocks();
            Play();
            // Guards the comparison below: if Play changed nothing that is saved, the two captures
            // would match even without a working reset.
            Assert.NotEqual(fresh[AppData.SAVEB_LEAGUE], App.WriteTableBlock(AppData.SAVEB_LEAGUE));
            App.NewGame_dataTables();
            byte[][] again = Blocks();
            for (int b = 0; b < fresh.Length; b++)
            {
                Assert.Equal(fresh[b], again[b]);
            }
            // Live values are also checked directly, because equal blocks alone would not show a
            // wrong value that both captures share or a value that is not written.
            Assert.Equal(0, App.guestCommentData_[0].Get_actInfo());
            Assert.Equal(0, App.coatGroundData_[1].state_);
            Assert.Equal(1, App.coatGroundData_[0].state_);
        }

        [Fact]
        public void Every_table_block_round_trips_byte_for_byte_through_a_new_game()
        {
            App.NewGame_dataTables();
            Play();
            byte[][] saved = Blocks();
            // The reset between saving and reading matters: without it the played values would
            // still be in the rows, and a reader that did nothing would pass.
            App.NewGame_dataTables();
            for (int b = 0; b < saved.Length; b++)
            {
                App.ReadTableBlock(b, saved[b]);
            }
            byte[][] loaded = Blocks();
            for (int b = 0; b < saved.Length; b++)
            {
                Assert.Equal(saved[b], loaded[b]);
            }
            // The row lists the enemies as 0,1,2,3, so the reversed order can only have come from
            // the block.
            Assert.Equal(new[] { 3, 2, 1, 0 }, App.leagueData_[0].matchEnemyNext_);
            Assert.Equal(12, App.guestData_[0].Get_lv());
            // a table of no rows writes its count only
            Assert.Equal(new byte[] { 0, 0 }, saved[AppData.SAVEB_PLAYERDATA]);
        }

        [Fact]
        public void A_damaged_block_fails_the_load_with_the_saves_error()
        {
            byte[] league = App.WriteTableBlock(AppData.SAVEB_LEAGUE);
            // One byte short of a full league block, so the reader runs out of data. ThrowsAny
            // also accepts types derived from EndOfStreamException.
            Assert.ThrowsAny<System.IO.EndOfStreamException>(() => App.ReadTableBlock(AppData.SAVEB_LEAGUE, league[..^1]));
            // The first two bytes hold the row count. High byte first, 0x80 0x00 has the top bit
            // set, and no reading of it equals the single loaded league row.
            Assert.Throws<venmar.util.IllegalFileException>(() => App.ReadTableBlock(AppData.SAVEB_LEAGUE, new byte[] { 0x80, 0 }));
            // The bytes are a well-formed league block, so only the block id can cause this
            // failure.
            Assert.Throws<ArgumentOutOfRangeException>(() => App.ReadTableBlock(AppData.SAVEB_CAMERA, league));
        }

        [Fact]
        public void Loading_names_the_missing_or_broken_table()
        {
            // The source returns null for each name, so the name reported is the first table found
            // missing.
            TableException missing = Assert.Throws<TableException>(() => App.LoadDataTables(_ => null));
            Assert.Equal("player.txt", missing.FileName);
            TableException broken = Assert.Throws<TableException>(() => App.LoadEventTable(name => Encoding.UTF8.GetBytes("0\tx\t0\t\t\n1\tb\tzero\t\t")));
            Assert.Equal("events.txt", broken.FileName);
            Assert.Equal(2, broken.Line);
            Assert.Equal(2, broken.Column);
            Assert.StartsWith("events.txt line 2, column 2: ", broken.Message);
        }
    }
}
