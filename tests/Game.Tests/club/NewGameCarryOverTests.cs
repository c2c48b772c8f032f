/*
 * Checks how a UserData club begins, what it hands on to a later game, and how it is scored. A new
 * game is made by loading small tables, calling Hub.NewData and then U.NewGame; the tables' flags
 * and face bits decide the members, league and formation. Carry-over works as a round trip:
 * Write_continueGameData turns one kind of data into bytes, Give places them in the system save's
 * slot of the same id, and Reflect_continueGameData reads them back into the loaded rows. The
 * clear score multiplies five values by their factors and keeps both value and points.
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
    /// <summary>The starting club, the open-all switch, the carry-over data and the clear score.</summary>
    [Collection("Club")]
    public sealed class NewGameCarryOverTests : IDisposable
    {
        private readonly ClubScope club_ = new ClubScope();
        private UserData U => club_.User;

        public NewGameCarryOverTests()
        {
            club_.Calendar(0, 3, 0);
            Load(DataTables.Category, Category(0), Category(1));
            // Teams 1 and 3 share uniform 4, the one the first test chooses for the club, so they
            // clash with it while team 2 does not.
            Load(DataTables.Team, Team(0, uniform: 1), Team(1, uniform: 4), Team(2, uniform: 7), Team(3, uniform: 4));
        }

        public void Dispose() => club_.Dispose();

        // Faces 0 .. n: face i carries the bits given.
        private static void Faces(params int[] bits)
        {
            // The position in the argument list becomes the face id, which players refer to
            // through their face argument.
            Load(DataTables.FaceImg, bits.Select((b, i) => Face(i, b)).ToArray());
        }

        /// <summary>
        /// Returns the ids in list order, because the order of the members is part of what is
        /// tested.
        /// </summary>
        private int[] Members() => U.memberPlayerDataList_.ToArray().Select(p => p.id_).ToArray();

        [Fact]
        public void Members_whose_faces_carry_the_starting_bits_come_first_in_the_order_of_the_bits()
        {
            // faces: 0 none, 1 bit 8 (third place), 2 bits 2 and 4, 3 bit 2, 4 bit 32 (fifth place)
            Faces(0, 8, 2 | 4, 2, 32);
            // Player 5 has no starting flag and must not join. Players 2 and 6 share a face with
            // two bits, so one face can fill two places with different players.
            Load(DataTables.Player, Player(0, face: 0, flag: 1), Player(1, face: 1, flag: 1), Player(2, face: 2, flag: 1), Player(3, face: 3, flag: 1),
                Player(4, face: 4, flag: 1), Player(5, face: 0, flag: 0), Player(6, face: 2, flag: 1));
            // Only league 1 is flagged; its list names four teams, which is where league_teamNum_
            // gets its 4.
            Load(DataTables.League, League(0, "0,1"), League(1, "0,2,1,3", flag: 1));
            // Formations 1 and 2 both carry the flag, so the expected 1 shows that the first match
            // wins.
            Load(DataTables.DeffenceFormation, Formation(0), Formation(1, 4), Formation(2, 4));
            // The uniform is chosen before NewGame, which reads it to dress the club and to move
            // clashing teams to white.
            U.selectUniform_ = 4;
            club_.Hub.NewData();
            U.NewGame();

            // bit 2: player 2 (first carrying it), bit 4: player 6 (2 is taken), bit 8: player 1, bit 16: none, bit 32: player 4
            Assert.Equal(new[] { 2, 6, 1, 4, 0, 3 }, Members());
            Assert.All(U.memberPlayerDataList_.ToArray(), p => Assert.False(p.new_));
            // the club wears the chosen uniform, a computer team in it wears white, the others keep theirs
            Assert.Equal((4, 4), (App.teamData_[0].Get_uniformId(), App.teamData_[0].bodyImg_));
            Assert.Equal(new[] { UserData.UNIFORM_WHITE, 7, UserData.UNIFORM_WHITE }, App.teamData_.Skip(1).Select(t => t.Get_uniformId()));
            Assert.Equal(UserData.UNIFORM_WHITE, App.teamData_[3].bodyImg_);
            // the first flagged league is prepared, not joined
            Assert.Equal(1, U.selectLeagueId_);
            Assert.Equal(4, U.league_teamNum_);
            Assert.Equal(UserData.MATCHINFOJOIN_NOTHING, U.matchInfoJoin_);
            // the default formation is the first flagged one and every line-up starts with the tactics
            Assert.Equal(1, U.paramI_[UserData.PARAMI_TACTICE_DEFFENCE_FORMATION]);
            Assert.All(U.tacticsAry_, t => Assert.Equal(new[] { 3, 3, 3, 3, 1 }, t));
            Assert.Equal(new[] { 10, 10, 10 }, U.Ledger.CopyResearchPoints());
            Assert.Equal((-1, -1, -1), (U.paramI_[UserData.PARAMI_YEARLEAGUERESULT_LEAGUEDATAID], U.paramI_[UserData.PARAMI_YEARLEAGUERESULT_ORDER], U.paramI_[UserData.PARAMI_YEAREVA_OLDSCORE]));
            Assert.Equal((4800, 100, 100), (U.paramI_[UserData.PARAMI_VICTORY_AFTERWEEKNUM], U.paramI_[UserData.PARAMI_CAMERASCALE_GAMEFORM], U.paramI_[UserData.PARAMI_CAMERASCALE_BASKETFORM]));
            Assert.Equal((-1, 0), (U.selectQmId_, U.battleQmIndex_));
            Assert.Equal(new[] { -1, -1, -1 }, TrainingData.TRA_PLAYER);
            Assert.Equal(UserData.NEWGAME_TEAMEVA, App.teamData_[0].Get_warPotential());
            Assert.Equal(0, U.userTeamRank_);
        }

        [Fact]
        public void Members_without_the_bits_keep_the_table_order_and_no_flagged_league_prepares_league_0()
        {
            // A single face without bits leaves no place to fill first, so the table order alone
            // decides.
            Faces(0);
            Load(DataTables.Player, Player(0, flag: 1), Player(1, flag: 0), Player(2, flag: 1), Player(3, flag: 1));
            Load(DataTables.League, League(0, "0,1,2,3"), League(1, "0,1"));
            Load(DataTables.DeffenceFormation, Formation(0));
            club_.Hub.NewData();
            U.NewGame();
            Assert.Equal(new[] { 0, 2, 3 }, Members());
            // With no flag on any row, league and formation both fall back to entry 0 and are not
            // left at an unset value.
            Assert.Equal(0, U.selectLeagueId_);
            Assert.Equal(0, U.paramI_[UserData.PARAMI_TACTICE_DEFFENCE_FORMATION]);
        }

        [Fact]
        public void A_new_club_logs_its_opening_coins_so_its_block_carries_the_coin_ledger()
        {
            Faces(0);
            Load(DataTables.Player, Player(0, flag: 1));
            Load(DataTables.League, League(0, "0,1"));
            Load(DataTables.DeffenceFormation, Formation(0));
            club_.Hub.NewData();
            U.NewGame();
            game.rules.shop.CoinManager coins = game.rules.shop.MyCoin.GetInstance();
            // The opening coins go through the log as one entry from 0 to the starting amount; a
            // balance set without an entry would leave the log empty.
            Assert.Equal(new[] { (0, UserData.NEWGAME_RESEARCHP) }, coins.GetLog().Select(e => (e.Before, e.After)));
            Assert.False(coins.IsPlain());
            // the block ends with the ledger's mark, its length and the ledger, which a block of the builds
            // before the ledger has not
            byte[] block = U.SerializeBlock();
            byte[] ledger = coins.WriteGame();
            // Counted back from the end: the ledger itself, then 8 bytes for the mark and the
            // length, four each. Data appended to the block after the ledger would break this
            // position.
            int at = block.Length - ledger.Length - 8;
            // The mark is stored big-endian, so it is read that way whatever the machine's own
            // byte order.
            Assert.Equal(UserData.COIN_LEDGER_MARK, System.Buffers.Binary.BinaryPrimitives.ReadInt32BigEndian(block.AsSpan(at)));
            Assert.Equal(ledger, block.AsSpan(at + 8).ToArray());
        }

        [Fact]
        public void The_open_all_switch_opens_the_menus_and_finds_every_row()
        {
            Faces(0);
            Load(DataTables.Player, Player(0, flag: 1));
            Load(DataTables.League, League(0, "0,1"));
            Load(DataTables.QuestMatch, Quest(0, 2, "1"));
            club_.Hub.NewData();
            U.NewGame();
            // Runs on a finished new game, so the money and points below are the starting amounts
            // plus what the switch adds.
            U.Proc_openGameElement(UserData.OPENGAMETYPE_NORMAL);
            Assert.True(U.Check_gameFlag(UserData.GAMEFLAG_DEBUG_GAMEELEMENTOPEN));
            Assert.True(U.Check_gameFlag(UserData.GAMEFLAG_EXTENDPERMISSION_0 | UserData.GAMEFLAG_GUESTAPPEAR_OK));
            for (int m = 0; m <= 6; m++)
            {
                Assert.True(U.Is_menuOpenFlag(m, false));
                // The menus are open without their new mark. Menu 7 lies outside the loop and is
                // asserted to stay closed.
                Assert.False(U.Is_menuOpenFlag(m, true));
            }
            Assert.False(U.Is_menuOpenFlag(UserData.MENUOPENID_07_SPECIALCONNER, false));
            Assert.Equal(10000 + 1000000, App.GetMoney());
            // Each kind starts at 10 and gains 300. The sum of 310 is below the limit of 999, so
            // Math.Min changes nothing with these numbers.
            Assert.Equal(new[] { 310, 310, 310 }.Select(v => Math.Min(v, 999)), U.Ledger.CopyResearchPoints());
            // Finding a row means raising its state_ to 1, for leagues and quest matches alike.
            Assert.Equal(1, App.leagueData_[0].state_);
            Assert.Equal(1, App.qmData_[0].state_);
        }

        // ---- carry-over data -----------------------------------------------------------------------

        private void CarryOverTables(int players)
        {
            Faces(0, 0, 0);
            // Player 1 is the only hero, the row Get_createPlayerData looks for. Faces repeat 0,
            // 1, 2 so that each player refers to a loaded one.
            Load(DataTables.Player, Enumerable.Range(0, players).Select(i => Player(i, face: i % 3, flag: i == 1 ? PlayerData.FLG_HERO : 0)).ToArray());
            // Every slot starts as an empty array, so a test supplies only the blocks it is about.
            club_.Hub.sysSave_ = new Property(null, new int[AppData.SYSSAVE_INTS.Length], null, null, Enumerable.Range(0, AppData.SYSSAVE_BINS).Select(_ => Array.Empty<byte>()).ToArray());
        }

        /// <summary>
        /// The CONTINUEGAMEDATA id is also the index of the slot; the block is stored as given,
        /// with no check of its length.
        /// </summary>
        private static void Give(int k, byte[] block) => App.sysSave_!.bins![k] = block;

        [Fact]
        public void A_player_block_holds_170_bytes_a_row_and_a_shorter_one_fills_the_rows_it_covers()
        {
            CarryOverTables(120);
            // One row gets values in several different fields, including a negative one and the
            // not-selected skill, so a field written and read in different order or width would
            // show.
            App.playerData_[5].lv_ = 42;
            App.playerData_[5].param_base_[3] = 900;
            App.playerData_[5].skillEquip_[1] = SkillData.SKILL_NOTSELECT;
            App.playerData_[5].positionLv_[4] = 7;
            App.playerData_[5].paramI_[PlayerData.PARAMI_SKILLLEARN_FLAG02] = -5;
            App.playerData_[5].categoryDataId_ = 1;
            byte[] block = U.Write_continueGameData(UserData.CONTINUEGAMEDATA_PLAYER);
            Assert.Equal(120 * 170, block.Length);

            foreach (PlayerData p in App.playerData_)
            {
                // Wiping the rows ensures that the values found later come from the block and not
                // from memory.
                p.NewGame();
            }
            // a game of 10 rows fewer, and one with an extra half record
            Give(UserData.CONTINUEGAMEDATA_PLAYER, block[..(110 * 170 + 85)]);
            // Row 115 lies beyond the covered rows, so its level is set to 3 to show that
            // restoring leaves it alone.
            App.playerData_[115].lv_ = 3;
            U.Reflect_continueGameData(UserData.CONTINUEGAMEDATA_PLAYER);
            PlayerData five = App.playerData_[5];
            Assert.Equal((42, 900, SkillData.SKILL_NOTSELECT, 7, -5, 1), (five.lv_, five.param_base_[3], five.skillEquip_[1], five.positionLv_[4], five.paramI_[PlayerData.PARAMI_SKILLLEARN_FLAG02], five.categoryDataId_));
            Assert.Equal(3, App.playerData_[115].lv_);
        }

        [Fact]
        public void A_short_face_block_raises_after_its_rows_and_the_later_blocks_are_not_applied()
        {
            CarryOverTables(3);
            Load(DataTables.TrainingCombi, game.tests.content.ContentFixture.Row(tools.content.Tables.TrainingCombi, 0));
            // Two bytes are read per face, so this block serves two of the three faces and ends
            // where the third is read.
            Give(UserData.CONTINUEGAMEDATA_FACE_DISCOVER, new byte[] { 0, 1, 0, 1 });
            Give(UserData.CONTINUEGAMEDATA_TRAINING_COMBI, new byte[] { 0, 1 });
            // Blocks are applied one after another with no rollback: the first two faces keep
            // their new state, and the exception stops the training block from being reached.
            Assert.ThrowsAny<System.IO.EndOfStreamException>(() => U.Reflect_continueGameData(UserData.CONTINUEGAMEDATA_ALL));
            Assert.Equal(new[] { 1, 1, 0 }, App.faceImgData_.Select(f => f.state_));
            Assert.Equal(0, App.trainingCombiData_[0].state_);
            // The training block itself is intact and works when asked for alone, so its 0 above
            // came only from the stop.
            U.Reflect_continueGameData(UserData.CONTINUEGAMEDATA_TRAINING_COMBI);
            Assert.Equal(1, App.trainingCombiData_[0].state_);
        }

        [Fact]
        public void The_sponsor_block_restores_levels_not_states_and_other_ids_change_nothing()
        {
            CarryOverTables(3);
            Load(DataTables.Sponsor, ContentFixture_Sponsor(0), ContentFixture_Sponsor(1));
            App.sponsorData_[0].state_ = SponsorData.STATE_CONTRACT;
            App.sponsorData_[0].lv_ = 8;
            byte[] block = U.Write_continueGameData(UserData.CONTINUEGAMEDATA_SPONSOR_LV);
            // Each sponsor takes four bytes, two big-endian shorts for state and level: (2, 8) for
            // the contracted sponsor and (0, 1) for the untouched one.
            Assert.Equal(new byte[] { 0, 2, 0, 8, 0, 0, 0, 1 }, block);
            App.sponsorData_[0].state_ = 0;
            App.sponsorData_[0].lv_ = 1;
            Give(UserData.CONTINUEGAMEDATA_SPONSOR_LV, block);
            // Ids outside the known kinds are ignored without an exception, even though a valid
            // sponsor block is waiting.
            foreach (int id in new[] { 8, -1 })
            {
                U.Reflect_continueGameData(id);
                Assert.Equal(1, App.sponsorData_[0].lv_);
            }
            U.Reflect_continueGameData(UserData.CONTINUEGAMEDATA_SPONSOR_LV);
            // The state in the block is read only to get past it: the level returns to 8, while
            // state_ stays at 0, so no contract comes back.
            Assert.Equal((0, 8), (App.sponsorData_[0].state_, App.sponsorData_[0].lv_));
            // a level no sponsor can have is damage
            Give(UserData.CONTINUEGAMEDATA_SPONSOR_LV, new byte[] { 0, 2, 0, 99, 0, 0, 0, 1 });
            Assert.Throws<IllegalFileException>(() => U.Reflect_continueGameData(UserData.CONTINUEGAMEDATA_SPONSOR_LV));
        }

        private static string ContentFixture_Sponsor(int id) => game.tests.content.ContentFixture.Row(tools.content.Tables.Sponsor, id);

        [Fact]
        public void The_created_player_carries_its_names_face_position_and_record()
        {
            CarryOverTables(4);
            PlayerData hero = U.Get_createPlayerData()!;
            Assert.Equal(1, hero.id_);
            hero.SetName1("山田");
            hero.SetName2("太郎");
            hero.faceImgDataId_ = 2;
            hero.suitablePosition_ = 4;
            hero.lv_ = 30;
            byte[] block = U.Write_continueGameData(UserData.CONTINUEGAMEDATA_PLAYER_ORIGINAL);
            // Each name is a 4-byte length and 6 bytes of UTF-8, two characters of three bytes.
            // Face and position take 2 bytes each, and the usual 170-byte player record follows,
            // 194 in all.
            Assert.Equal(4 + 6 + 4 + 6 + 2 + 2 + 170, block.Length);
            hero.NewGame();
            Give(UserData.CONTINUEGAMEDATA_PLAYER_ORIGINAL, block);
            U.Reflect_continueGameData(UserData.CONTINUEGAMEDATA_PLAYER_ORIGINAL);
            Assert.Equal(("山田", "太郎", 2, 4, 30), (hero.name_, hero.name2_, hero.faceImgDataId_, hero.suitablePosition_, hero.lv_));

            // without a hero row there is nothing to write
            Load(DataTables.Player, Player(0), Player(1));
            Assert.Null(U.Get_createPlayerData());
            Assert.Empty(U.Write_continueGameData(UserData.CONTINUEGAMEDATA_PLAYER_ORIGINAL));
        }

        /// <summary>
        /// The product is cut toward zero, not rounded: 9876 × 0.01 = 98.76 gives 98, and -150 ×
        /// 0.01 = -1.5 gives -1, where rounding down would give -2.
        /// </summary>
        [Theory]
        [InlineData(1234567L, 0.01f, 12345L)]
        [InlineData(300L, 15f, 4500L)]
        [InlineData(45L, 1f, 45L)]
        [InlineData(250L, 50f, 12500L)]
        [InlineData(9876L, 0.01f, 98L)]
        [InlineData(-150L, 0.01f, -1L)]
        public void Each_part_of_the_clear_score_is_its_value_times_its_factor_truncated(long raw, float factor, long points)
        {
            Assert.Equal(points, UserData.Get_clearPoint(raw, factor));
        }

        [Fact]
        public void The_clear_score_adds_the_shown_achieved_history_and_every_leagues_map_value()
        {
            Load(DataTables.League, League(0, "0,1"), League(1, "0,2"));
            // Only rows both shown and achieved count: 40 + 5 = 45. Row 2 is achieved but not
            // shown, row 3 is shown but never achieved, and their large values would stand out in
            // the sum.
            Load(DataTables.History, History(0, -1, HistoryData.FLAG_HISTORY_DISP, 40), History(1, -1, HistoryData.FLAG_HISTORY_DISP, 5),
                History(2, -1, 0, 1000), History(3, -1, HistoryData.FLAG_HISTORY_DISP, 77));
            App.historyData_[0].state_ = HistoryData.STATE_ACHIEVE;
            App.historyData_[1].state_ = HistoryData.STATE_ACHIEVE;
            App.historyData_[2].state_ = HistoryData.STATE_ACHIEVE;
            App.save_!.lngs![AppData.SAVEL_MONEY] = 1234567;
            App.teamData_[0].warPotential_ = 300;
            U.customer_total_ = 9876;
            U.SetClearPoint();
            // an area with nothing to do counts as done: 100 % for each of the two leagues
            Assert.Equal(new long[] { 1234567, 300, 45, 200, 9876 }, U.clear_point.Select(c => c[0]));
            // The same rows multiplied by 0.01, 15, 1, 50 and 0.01: 300 × 15 = 4500, and the two
            // leagues' 200 × 50 = 10000.
            Assert.Equal(new long[] { 12345, 4500, 45, 10000, 98 }, U.clear_point.Select(c => c[1]));
        }
    }
}
