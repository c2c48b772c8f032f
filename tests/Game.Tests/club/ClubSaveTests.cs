/*
 * Checks that the club state survives being written to bytes by SerializeBlock and read back by
 * DeserializeBlock, and that damaged bytes are refused. Each test starts from a reset club over
 * small player, team and league tables; Play moves the state away from its defaults, and Reload
 * resets it before reading a block, so what is seen afterwards has come through the bytes. The
 * damage tests patch single bytes at offsets that are either counted by hand or searched for with
 * Find, so they depend on the order and width of the saved items. The last two tests cover rules
 * beside the save: tactics, game flags, player lookup and the computer squads.
 */
using System;
using System.Linq;
using venmar.util;
using Xunit;
using static game.tests.club.ClubScope;
using static game.tests.data.DataFixture;
using game.render;
using game.rules.club;
using game.rules.core;
using game.rules.data;
using game.rules.match;
using game.screens;

namespace game.tests.club
{
    /// <summary>The club-state block of the game save: round trips, the reader's rules and its damaged-block errors.</summary>
    [Collection("Club")]
    public sealed class ClubSaveTests : IDisposable
    {
        /// <summary>
        /// xUnit makes a new instance for each test, so each gets its own scope. A field
        /// initializer runs before the constructor body, which matters because the scope resets the
        /// tables that the body then fills.
        /// </summary>
        private readonly ClubScope club_ = new ClubScope();
        private UserData U => club_.User;

        public ClubSaveTests()
        {
            Load(DataTables.Player, Enumerable.Range(0, 8).Select(i => Player(i)).ToArray());
            Load(DataTables.Team, Teams(4));
            // League 0 plays the four teams loaded above; league 1 has an empty team list for the
            // test of a table with no rows.
            Load(DataTables.League, League(0, "0,1,2,3"), League(1, ""));
        }

        /// <summary>
        /// xUnit calls this after each test, failed or not, which puts the earlier hub and random
        /// source back.
        /// </summary>
        public void Dispose() => club_.Dispose();

        /// <summary>
        /// Indexes by position, which equals the id only because the rows are loaded as 0, 1, 2 and
        /// so on.
        /// </summary>
        private static PlayerData P(int id) => App.playerData_[id];

        // Moves every saved field away from its reset value.
        private void Play()
        {
            U.userTeamRank_ = 4;
            U.ticketPrice_ = 70000;
            U.selectFormationId_ = 2;
            U.selectUniform_ = 7;
            // Registering the league comes first, since the update below works on its table; the
            // fixed seed keeps any random draw the same from run to run.
            LeagueData.RegistLeague(0);
            GameUtil.SetSeed(3);
            club_.Match.score_ = new[] { 71, 60 };
            U.Update_league();
            U.league_setu_ = 1;
            U.selectQmId_ = -1;
            U.selectFanActDataId_ = 3;
            U.battleQmIndex_ = 2;
            // Sets the highest and the lowest bit, so the value is negative; the constant is above
            // int.MaxValue and needs unchecked to compile.
            U.eventActFlg_ = unchecked((int)0x80000001);
            U.matchInfoWeek_ = 3;
            U.matchFlgVictory_ = 1;
            U.savePlace_ = 1;
            // Six ids deliberately out of order, so a load that sorted the members would show.
            // Other tests rely on the count of 6 and on 3 being first.
            foreach (int id in new[] { 3, 1, 5, 0, 2, 7 })
            {
                U.memberPlayerDataList_.Add(P(id));
            }
            U.memberPlayerDataList_save_[0][0].Add(P(1));
            U.memberPlayerDataList_save_[2][1].Add(P(7));
            U.memberPlayerDataList_save_[2][1].Add(P(6));
            // Only the middle name changes; the round trip expects the names on either side to
            // keep their defaults.
            U.teamEditName_[1] = "速攻チーム";
            U.historyAchieveList_.Add(new[] { 5, 77 });
            U.opLeague_[4] = -9;
            U.opAddList_.Add(new[] { 1, 2, 3 });
            U.sponsorMain_[1] = 12;
            U.sponsorMainChangeWeek_[2] = 400;
            U.dungeonObjList_.Add(Enumerable.Range(10, UserData.FAOBJ_MAX).ToArray());
            U.hfp_[7] = 1 << 30;
            U.isActOplFan_ = true;
            U.scoutLv_[2] = 10;
            U.scoutLvDispWin_[4] = 9;
            U.scoutLvExp_[0] = 123456;
            U.fanCategoryNum_[5] = 8;
            U.trainingCategory_[6] = new[] { 5, 31 };
            U.yearEva_[3] = -12;
            U.victoryNum_[1] = 2;
            U.ch_userid_ = "user";
            U.ch_friendId_ = "ＦＲ";
            U.ch_friendName_ = "友達";
            U.ch_purchaseList_.Add(new[] { "coin100", "order-1" });
            U.paramI_[UserData.PARAMI_MONTHFRAME] = 1599;
            U.paramI_[UserData.PARAMI_MENUOPENFLAG] = 0x5555;
            U.timeDay_[1][6] = 255;
            U.tacticsAry_[2][4] = 6;
            U.testLog_ = "1年目\t4月";
            U.testLogParam_[35] = 99;
            U.yearRecordList_.Add(Enumerable.Range(0, 12).ToArray());
            U.Ledger.PutResearchPoint(2, 999);
            U.researchPointTotal_[1] = 100000;
            U.tpplay_stock[19][11] = -1;
            U.AddTPlayBattleRecode(1, 71, 60);
            U.matchResult_[2] = 7;
            U.matchGetGoalTotal_ = 9999;
            U.game_winConsecutive_ = 3;
            U.game_notWinConsecutiv_ = 1;
            U.game_scoreLessConsecutive_ = 2;
            // Above the 32-bit range, so a total cut to an int on the way would come back
            // different.
            U.customer_total_ = 5_000_000_000L;
            U.customer_month_[11] = 40000;
            U.game_matchEva_ = 625;
            U.afterMatchMonthNum_ = 2;
            U.fanParam_[0] = 70000;
            U.records_[11][5][1] = int.MaxValue;
            U.records_[0][0][0] = 321;
            U.record_customer.Add(800);
            U.endMonthIncomeRecordList_.Add(new[] { 1, -2 });
            U.endMonthCustomerNumRecordList_.Add(new[] { 30, 0 });
            U.customerNumRecord_[3] = 4;
            U.matchRecordList_.Add(new[] { 71, 60 });
            // These two are static fields of TrainingData, not of the club object, yet the block
            // carries them too.
            TrainingData.TRA_PLAYER = new[] { 3, -1, 7 };
            TrainingData.TRA_SELECT_TRA = 12;
        }

        private void Reload(byte[] block)
        {
            // Without the reset, a field the reader skipped would keep its old value and still
            // look loaded. Init_common keeps the uniform, and the training statics are put back by
            // hand here.
            U.Init_common();
            TrainingData.TRA_PLAYER = new[] { -1, -1, -1 };
            TrainingData.TRA_SELECT_TRA = 0;
            U.DeserializeBlock(block);
        }

        [Fact]
        public void A_reset_club_and_a_played_club_both_load_back_to_the_same_bytes()
        {
            byte[] fresh = U.SerializeBlock();
            Reload(fresh);
            // Comparing the second writing with the first covers every saved field at once,
            // without an assertion for each.
            Assert.Equal(fresh, U.SerializeBlock());

            Play();
            byte[] played = U.SerializeBlock();
            // Guards the test itself: if Play changed nothing that is saved, the second round trip
            // would prove no more than the first.
            Assert.NotEqual(fresh, played);
            Reload(played);
            Assert.Equal(played, U.SerializeBlock());

            // Named values are checked as well, because a writer and reader that share a mistake
            // could still give equal bytes.
            Assert.Equal(new[] { 3, 1, 5, 0, 2, 7 }, U.memberPlayerDataList_.ToArray().Select(p => p.id_));
            // Members load as the table's own player objects, found by id, not as copies.
            Assert.Same(P(3), U.memberPlayerDataList_.ElementAt(0));
            Assert.Equal(new[] { 7, 6 }, U.memberPlayerDataList_save_[2][1].ToArray().Select(p => p.id_));
            Assert.Equal(new[] { "Aﾁｰﾑ", "速攻チーム", "Cﾁｰﾑ" }, U.teamEditName_);
            Assert.Equal(5_000_000_000L, U.customer_total_);
            Assert.Equal(int.MaxValue, U.records_[11][5][1]);
            Assert.Equal(4, U.league_data_.Length);
            Assert.Equal(1, U.league_setu_);
            Assert.Equal(new[] { 3, -1, 7 }, TrainingData.TRA_PLAYER);
            Assert.Equal(12, TrainingData.TRA_SELECT_TRA);
            Assert.Equal("1年目\t4月", U.testLog_);
            Assert.False(U.isNetBattleForceLoose_);
        }

        [Fact]
        public void The_uniform_survives_a_reset_and_an_online_match_mark_loads_as_a_forced_loss()
        {
            U.selectUniform_ = 9;
            U.Init_common();
            Assert.Equal(9, U.selectUniform_);
            Assert.Equal(new[] { 3, 3, 3, -1, 3, 0 }, U.paramI_.Take(6));
            Assert.Equal(new[] { 25, 10, 30 }, U.fanParam_);

            U.isNetBattleMatch_ = true;
            // The argument is evaluated before Reload runs, so the block holds the mark although
            // Reload then resets the club.
            Reload(U.SerializeBlock());
            Assert.True(U.isNetBattleForceLoose_);
        }

        [Fact]
        public void A_league_of_no_teams_is_saved_with_zero_rows()
        {
            U.selectLeagueId_ = 1;
            U.League_init();
            byte[] block = U.SerializeBlock();
            Reload(block);
            Assert.Empty(U.league_data_);
            Assert.Empty(U.league_dispOlder_);
            Assert.Equal(block, U.SerializeBlock());
        }

        [Fact]
        public void Members_that_name_no_player_row_are_dropped_and_the_name_count_is_not_trusted()
        {
            Play();
            byte[] block = U.SerializeBlock();
            // item 6 starts after 1 + 2 + 7 + 2 + 2 int16s and one int32: 2 + 4 + 14 + 4 + 4 bytes
            int members = 2 + 4 + 14 + 4 + 4;
            // Confirms the counted offset, 28, before anything is patched: the two bytes, high
            // byte first, must give Play's six members.
            Assert.Equal(6, (block[members] << 8) | block[members + 1]);
            // Overwrites the high byte of the first member's id, 3, giving a number far beyond the
            // eight rows. The stored count still says 6, but five members load.
            block[members + 2] = 0x7F;
            Reload(block);
            Assert.Equal(new[] { 1, 5, 0, 2, 7 }, U.memberPlayerDataList_.ToArray().Select(p => p.id_));
        }

        // The block as stream bytes: writes pieces in order.
        private static byte[] Bytes(Action<OutputStream> write)
        {
            using ByteArrayOutputStream os = new ByteArrayOutputStream();
            write(os);
            return os.ToByteArray();
        }

        [Fact]
        public void A_damaged_block_fails_with_the_saves_errors_before_anything_large_is_made()
        {
            Play();
            byte[] good = U.SerializeBlock();

            // cut short anywhere: the end-of-data error
            foreach (int cut in new[] { 1, 40, good.Length / 2, good.Length - 1 })
            {
                // ThrowsAny also accepts derived exceptions, while Throws, used below, wants the
                // exact type. The longest cut lacks only the final byte.
                Assert.ThrowsAny<System.IO.EndOfStreamException>(() => Reload(good[..cut]));
            }
            // bytes after the block: damaged
            Assert.Throws<IllegalFileException>(() => Reload(good.Concat(new byte[] { 0 }).ToArray()));

            int members = 2 + 4 + 14 + 4 + 4;
            // a negative member count
            byte[] negative = (byte[])good.Clone();
            // The count 0x0006 becomes 0xFF06, which is -250 as a signed 16-bit number.
            negative[members] = 0xFF;
            Assert.Throws<IllegalFileException>(() => Reload(negative));
            // a count of 32767 members in a block far too short: refused before it is read
            byte[] huge = (byte[])good.Clone();
            huge[members] = 0x7F;
            huge[members + 1] = 0xFF;
            Assert.ThrowsAny<System.IO.EndOfStreamException>(() => Reload(huge[..(members + 40)]));
        }

        [Fact]
        public void More_general_values_or_test_log_counters_than_the_club_keeps_are_refused()
        {
            byte[] good = U.SerializeBlock();
            // The count alone could match elsewhere, so the pattern adds the first two general
            // values, both 3 after a reset. This holds only because Play has not run.
            int general = Find(good, Bytes(os => { StreamUtil.WriteShort(os, (short)UserData.PARAMI_MAX); StreamUtil.WriteInt(os, 3); StreamUtil.WriteInt(os, 3); }));
            byte[] more = (byte[])good.Clone();
            // Patches the low byte of the count, to one more than the club keeps; the constant has
            // to fit a byte for this to compile.
            more[general + 1] = UserData.PARAMI_MAX + 1;
            Assert.Throws<IllegalFileException>(() => Reload(more));

            // The search starts past the general values, a 2-byte count and 4 bytes each, so an
            // earlier match cannot be taken for the counters.
            int counters = Find(good, Bytes(os => { StreamUtil.WriteShort(os, (short)UserData.TESTLOG_MAX); }), general + 2 + 4 * UserData.PARAMI_MAX);
            byte[] log = (byte[])good.Clone();
            log[counters + 1] = UserData.TESTLOG_MAX + 1;
            Assert.Throws<IllegalFileException>(() => Reload(log));

            // fewer stored values fill the start and leave the rest as reset
            byte[] fewer = good[..(general + 2)].Concat(good[(general + 2 + 4 * UserData.PARAMI_MAX)..]).ToArray();
            fewer[general + 1] = 0;
            Reload(fewer);
            // With a count of 0 and the values cut out, the whole array reads 0, not the 3, 3, 3,
            // -1, 3, 0 it starts with after Init_common.
            Assert.Equal(new int[UserData.PARAMI_MAX], U.paramI_);
        }

        /// <summary>
        /// Returns the first match at or after the start index. It throws when there is none, so a
        /// changed layout stops the test before a wrong byte is patched.
        /// </summary>
        private static int Find(byte[] haystack, byte[] needle, int from = 0)
        {
            for (int i = from; i <= haystack.Length - needle.Length; i++)
            {
                if (haystack.AsSpan(i, needle.Length).SequenceEqual(needle))
                {
                    return i;
                }
            }
            throw new InvalidOperationException("not found");
        }

        [Fact]
        public void Saved_tactics_copy_the_current_tactics_without_the_key_player_and_game_flags_test_any_bit()
        {
            U.paramI_[UserData.PARAMI_TACTICE_OFFENCE_KEYPLAYER] = 4;
            U.paramI_[UserData.PARAMI_TACTICE_DEFFENCE_FORMATION] = 2;
            U.Save_tactics(1);
            // Neither the key player's 4 nor its reset value of -1 appears among the five saved
            // numbers; the last is the formation, 2, set above.
            Assert.Equal(new[] { 3, 3, 3, 3, 2 }, U.tacticsAry_[1]);
            Assert.Equal(new int[5], U.tacticsAry_[0]);

            // The mask holds two flags: the check is false with neither set and true below with
            // just one of them.
            Assert.False(U.Check_gameFlag(UserData.GAMEFLAG_EXTENDPERMISSION_0 | UserData.GAMEFLAG_EXTENDPERMISSION_1));
            U.On_gameFlag(UserData.GAMEFLAG_EXTENDPERMISSION_1);
            Assert.True(U.Check_gameFlag(UserData.GAMEFLAG_EXTENDPERMISSION_0 | UserData.GAMEFLAG_EXTENDPERMISSION_1));
            U.Off_gameFlag(UserData.GAMEFLAG_EXTENDPERMISSION_1);
            Assert.Equal(0, U.paramI_[UserData.PARAMI_GAMEFLAG]);

            // Both edges outside the table, -1 and the length itself, give null instead of an
            // exception.
            Assert.Null(UserData.Get_playerData(-1));
            Assert.Null(UserData.Get_playerData(App.playerData_.Length));
            Assert.Same(P(7), UserData.Get_playerData(7));
        }

        [Fact]
        public void The_computer_squads_take_five_flagged_rows_each_in_table_order()
        {
            // Rows 0 to 6 carry the first flag, 7 to 12 the second and 13 both. Each squad is full
            // after five, so rows 5, 6, 12 and 13 are left out.
            Load(DataTables.Player, Enumerable.Range(0, 14).Select(i => Player(i, flag: i < 7 ? PlayerData.FLG_CPUDATA1 : i == 13 ? PlayerData.FLG_CPUDATA1 | PlayerData.FLG_CPUDATA2 : PlayerData.FLG_CPUDATA2)).ToArray());
            U.Proc_commonMethod();
            Assert.Equal(new[] { 0, 1, 2, 3, 4 }, U.cpuPlayerDatas_[0].Select(p => p!.id_));
            Assert.Equal(new[] { 7, 8, 9, 10, 11 }, U.cpuPlayerDatas_[1].Select(p => p!.id_));
        }
    }
}
