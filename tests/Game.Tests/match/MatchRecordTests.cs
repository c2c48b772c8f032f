/*
 * Checks the byte form of a match's record: what a save writes, what a load brings back and which
 * bytes a load turns down. The tests share Save and Load, which hand GameManager's own Serialize
 * and Deserialize to RecordBytes, so a round trip runs the match's real code. Two tests take their
 * record from a driven match, the others from a MatchScope's manager with fields set by hand. The
 * damage tests patch bytes at fixed offsets, so a change of the record's layout has to be carried
 * into those numbers too.
 */
using System;
using System.Linq;
using venmar.util;
using Xunit;
using game.render;
using game.rules.data;
using game.rules.match;

namespace game.tests.match
{
    /// <summary>
    /// MatchScope resets the process-wide GameManager, UserData and AppData. xunit runs the classes
    /// of one collection one after another, which keeps two of them from changing that state at
    /// once.
    /// </summary>
    [Collection("DataTables")]
    public class MatchRecordTests
    {
        private static byte[] Save(GameManager gm) => RecordBytes.Write(gm.Serialize);

        private static void Load(GameManager gm, byte[] bytes) => RecordBytes.Read(bytes, gm.Deserialize);

        // Two cheer-seat records as the cheer-seat screen keeps them (ten values each).
        private static void AddSeats(GameManager gm)
        {
            gm.cheerSeat_saveList_.AddElement(Enumerable.Range(1, 10).ToArray());
            // Zeros, a negative and unordered values, so a lost sign or a swapped place would show
            // after a load.
            gm.cheerSeat_saveList_.AddElement(new[] { 0, 3, -1, 7, 0, 0, 12, 99, 1, 2 });
        }

        [Fact]
        public void A_match_stepped_hundreds_of_steps_saves_loads_and_saves_to_the_same_bytes()
        {
            using DrivenMatch m = new DrivenMatch();
            m.Run(600);
            // A match that stopped early would make this a weak round trip, so at least 300 of the
            // 600 steps asked for must have run.
            Assert.True(m.Steps >= 300, "the driven match stopped after " + m.Steps + " steps");
            GameManager gm = m.Gm;
            gm.score_[0] = 12;
            gm.score_[1] = 9;
            // 123456 does not fit in 16 bits, so it comes back whole only if this field is written
            // wider than the score.
            gm.customerNum_[0] = 123456;
            gm.customerNum_[1] = 7;
            gm.getTresureNum_ = 2;
            AddSeats(gm);
            byte[] saved = Save(gm);
            // 229 bytes without seats, then for each of the two seat records a 2-byte length and
            // ten 4-byte values: 229 + 2 * 42 = 313.
            Assert.Equal(229 + 2 * (2 + 4 * 10), saved.Length);

            GameManager loaded = new GameManager();
            Load(loaded, saved);
            // Writing the loaded copy again compares every saved byte, including those of fields
            // that are not compared by name below.
            Assert.Equal(saved, Save(loaded));
            Assert.Equal(gm.teamId_, loaded.teamId_);
            Assert.Equal(gm.score_, loaded.score_);
            Assert.Equal(gm.team_formationPage_, loaded.team_formationPage_);
            Assert.Equal(gm.customerNum_, loaded.customerNum_);
            Assert.Equal(gm.paramI_, loaded.paramI_);
            Assert.Equal(2, loaded.cheerSeat_saveList_.Size());
            Assert.Equal(gm.cheerSeat_saveList_.ElementAt(1), loaded.cheerSeat_saveList_.ElementAt(1));
        }

        [Fact]
        public void Saving_and_loading_the_record_mid_match_leaves_the_match_running_exactly_as_without()
        {
            // The record holds neither the clock nor the players and ball, so a load touches only what it
            // holds: a match whose record is saved and loaded back at step 300 goes on step for step as
            // one never interrupted.
            byte[] uninterrupted;
            byte[][] uninterruptedPlayers;
            using (DrivenMatch a = new DrivenMatch())
            {
                a.Run(600);
                uninterrupted = Save(a.Gm);
                // The record leaves the players out, so their own bytes are the second witness
                // that both runs went the same way. ToArray takes them now, before the using block
                // ends the match.
                uninterruptedPlayers = a.Players().Select(p => RecordBytes.Write(p.Serialize)).ToArray();
            }
            using DrivenMatch b = new DrivenMatch();
            b.Run(300);
            GameManager gm = b.Gm;
            // None of these are in the record. They are noted here to show that the load leaves
            // them as they were.
            int state = gm.state_, stateCnt = gm.stateCnt_, frame = gm.frame_, gameState = gm.gameState_;
            float clock = gm.gameTime_;
            AddSeats(gm);
            byte[] mid = Save(gm);
            // The match is changed after the save, so the load has something to restore: two seats
            // to bring back and a 99 to overwrite.
            gm.cheerSeat_saveList_.RemoveAllElements();
            gm.score_[0] = 99;
            Load(gm, mid);
            Assert.Equal(state, gm.state_);
            Assert.Equal(stateCnt, gm.stateCnt_);
            Assert.Equal(frame, gm.frame_);
            Assert.Equal(gameState, gm.gameState_);
            Assert.Equal(clock, gm.gameTime_);
            // The record was taken at a score of 0; 99 here would mean the load had not written
            // the score.
            Assert.Equal(0, gm.score_[0]);
            Assert.Equal(2, gm.cheerSeat_saveList_.Size());
            // The uninterrupted match has no seats. Left in, these two would make the final save
            // 84 bytes longer and the comparison below would fail.
            gm.cheerSeat_saveList_.RemoveAllElements();

            b.Run(300);
            Assert.Equal(uninterrupted, Save(gm));
            Assert.Equal(uninterruptedPlayers, b.Players().Select(p => RecordBytes.Write(p.Serialize)).ToArray());
        }

        [Fact]
        public void The_record_is_229_bytes_and_short_fields_keep_their_low_16_bits()
        {
            using MatchScope s = new MatchScope(contentTables: false);
            GameManager gm = s.Match;
            // Teams, score and getTresureNum_ are kept in 16 signed bits: 70000 - 65536 = 4464,
            // 40000 - 65536 = -25536, 65535 returns as -1 and 32768 as -32768. customerNum_ and
            // paramI_ have 32 bits, so 70000 and 0x12345678 return unchanged.
            gm.teamId_ = new[] { 70000, 40000 };
            gm.score_ = new[] { 65535, -3 };
            gm.homeAway_ = GameManager.GAME_AWAY;
            gm.halfTime_ = true;
            gm.getTresureNum_ = 32768;
            gm.customerNum_ = new[] { 70000, -1 };
            gm.paramI_[GameManager.PARAMI_GAMEFLAG] = 0x12345678;
            byte[] saved = Save(gm);
            Assert.Equal(229, saved.Length);

            GameManager loaded = new GameManager();
            Load(loaded, saved);
            Assert.Equal(new[] { 4464, 40000 - 65536 }, loaded.teamId_);
            Assert.Equal(new[] { -1, -3 }, loaded.score_);
            Assert.Equal(-32768, loaded.getTresureNum_);
            Assert.Equal(new[] { 70000, -1 }, loaded.customerNum_);
            Assert.True(loaded.halfTime_);
            Assert.Equal(GameManager.GAME_AWAY, loaded.homeAway_);
            Assert.Equal(0x12345678, loaded.paramI_[GameManager.PARAMI_GAMEFLAG]);
        }

        [Fact]
        public void A_shorter_value_list_leaves_the_rest_zero_and_only_a_byte_1_is_the_second_half()
        {
            using MatchScope s = new MatchScope(contentTables: false);
            GameManager gm = s.Match;
            for (int i = 0; i < GameManager.PARAMI_MAX; i++)
            {
                // Values 1 to 50, so each place can be told from the others and from an untouched
                // zero.
                gm.paramI_[i] = i + 1;
            }
            byte[] full = Save(gm);
            // Keep 40 values: the count at 25, then drop the 10 last values (40 bytes).
            byte[] forty = RecordBytes.PatchShort(full, 25, 40).Take(27 + 160).Concat(full.Skip(27 + 200)).ToArray();
            // Byte 8 holds halfTime_. A 2 is neither of the two values of a flag and must read as
            // false.
            forty[8] = 2;
            GameManager loaded = new GameManager();
            // Index 45 lies past the 40 values in the bytes, so this 777 must be cleared by the
            // load, not merely left unread.
            loaded.paramI_[45] = 777;
            Load(loaded, forty);
            Assert.Equal(Enumerable.Range(1, 40).Concat(new int[10]), loaded.paramI_);
            Assert.False(loaded.halfTime_);
        }

        /// <summary>
        /// Offset 25 is the count of match values, 227 the count of seat records and 229 the length
        /// of the first seat record. The positive cases are over the reader's limits: 51 where 50
        /// fit, and 65 and 257 where the test below gets 60 and 200 past the check.
        /// </summary>
        [Theory]
        [InlineData("more than 50 match values", 25, 51)]
        [InlineData("a negative value count", 25, -1)]
        [InlineData("a negative cheer-seat count", 227, -1)]
        [InlineData("more cheer-seat records than a match keeps", 227, 65)]
        [InlineData("a negative cheer-seat length", 229, -1)]
        [InlineData("a cheer-seat record longer than any written", 229, 257)]
        public void A_damaged_count_is_refused_as_a_damaged_save(string what, int offset, int count)
        {
            using MatchScope s = new MatchScope(contentTables: false);
            GameManager gm = s.Match;
            // Without a seat record the bytes end at 229, and the two length cases would have
            // nothing to patch.
            AddSeats(gm);
            byte[] bad = RecordBytes.PatchShort(Save(gm), offset, count);
            // Set after the bytes were taken, so a load that wrote the score before it met the bad
            // count would be noticed.
            gm.score_[0] = 5;
            Exception? e = Record.Exception(() => Load(gm, bad));
            Assert.True(e is IllegalFileException, what + ": " + e);
            // A refused record changes nothing.
            Assert.Equal(5, gm.score_[0]);
            Assert.Equal(2, gm.cheerSeat_saveList_.Size());
        }

        [Fact]
        public void A_count_past_the_bytes_left_and_every_cut_record_fail_with_the_end_of_data_error()
        {
            using MatchScope s = new MatchScope(contentTables: false);
            GameManager gm = s.Match;
            AddSeats(gm);
            byte[] whole = Save(gm);
            // 60 cheer-seat records is allowed, but the record holds only two.
            Assert.Throws<EOFException>(() => Load(new GameManager(), RecordBytes.PatchShort(whole, 227, 60)));
            // A length of 200 values is allowed, but 40 bytes follow.
            Assert.Throws<EOFException>(() => Load(new GameManager(), RecordBytes.PatchShort(whole, 229, 200)));
            // The method group binds one GameManager, so the same instance takes all the cut
            // records in turn.
            RecordBytes.AssertEveryCutFails(whole, new GameManager().Deserialize);
        }

        [Fact]
        public void A_list_the_reader_would_refuse_is_never_written()
        {
            using MatchScope s = new MatchScope(contentTables: false);
            GameManager gm = s.Match;
            // One value over the limit. The save throws instead of leaving a record behind that
            // could not be loaded again.
            gm.cheerSeat_saveList_.AddElement(new int[MatchSave.INTARRAY_MAX + 1]);
            Assert.Throws<InvalidOperationException>(() => Save(gm));
        }
    }
}
