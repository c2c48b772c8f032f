/*
 * Checks that a ball's binary save record keeps its layout, loads back to the same state and
 * rejects damaged data. Loading takes two passes: Deserialize reads plain values and leaves ids
 * for the objects the ball refers to, then Deserialize_final turns those ids into live objects.
 * The second pass therefore depends on what the shared grounds hold at that moment, which is why
 * the grounds are cleared around each test. Several tests edit the saved bytes by offset, so a
 * layout change must be carried into those offsets.
 */
using System;
using System.Linq;
using venmar.util;
using Xunit;
using game.render;
using game.rules.data;
using game.rules.grounds;
using game.rules.match;

namespace game.tests.match
{
    /// <summary>
    /// The grounds are static state, so these tests share a collection with the other DataTables
    /// classes, which keeps xUnit from running them in parallel.
    /// </summary>
    [Collection("DataTables")]
    public class BallRecordTests : IDisposable
    {
        // The game values' count follows the eight vectors, the address, the pass mode and the flags.
        private const int PARAM_COUNT_AT = 8 * 12 + 4 + 2 + 4;

        /// <summary>
        /// xUnit builds a new instance for each test case, so this runs before every one, inline
        /// data rows included.
        /// </summary>
        public BallRecordTests()
        {
            DrivenMatch.ClearGrounds();
        }

        public void Dispose()
        {
            DrivenMatch.ClearGrounds();
        }

        private static byte[] Save(Ball b) => RecordBytes.Write(b.Serialize);

        /// <summary>
        /// Stops after the first pass, so a test can look at the raw ids before it calls
        /// Deserialize_final itself.
        /// </summary>
        private static Ball Load(byte[] bytes, int objType = Ball.OBJTYPE_TAREA)
        {
            Ball b = new Ball(objType);
            RecordBytes.Read(bytes, b.Deserialize);
            return b;
        }

        [Fact]
        public void The_ball_of_a_match_stepped_hundreds_of_steps_is_198_bytes_and_loads_and_saves_the_same()
        {
            using DrivenMatch m = new DrivenMatch();
            m.Run(600);
            // Guards against a match that stalls early, which would leave a nearly fresh ball to
            // compare.
            Assert.True(m.Steps >= 300);
            Ball ball = m.Ball;
            // Make sure both holders are named, whatever the ball does at this step.
            ball.owner_ = m.Teams[1].players_[3];
            // A different player from the owner, so two swapped ids would fail the Same checks
            // below.
            ball.lastOwner_ = m.Teams[0].players_[2];
            // The players must be listed before the final pass, which has only their ids to find
            // them by.
            m.ListPlayersOnGrounds();
            byte[] saved = Save(ball);
            Assert.Equal(Ball.RECORD_BYTES, saved.Length);

            Ball loaded = Load(saved, Ball.OBJTYPE_MATCH);
            Assert.Equal(ball.pos_.x_, loaded.pos_.x_);
            Assert.Equal(ball.pos_.y_, loaded.pos_.y_);
            Assert.Equal(ball.v_.z_, loaded.v_.z_);
            Assert.Equal(ball.a_.y_, loaded.a_.y_);
            Assert.Equal(ball.fallPos_.z_, loaded.fallPos_.z_);
            Assert.Equal(ball.flag_, loaded.flag_);
            Assert.Equal(ball.paramI_, loaded.paramI_);
            Assert.Equal(ball.address_, loaded.address_);
            // The holders come back only with the final pass.
            Assert.Null(loaded.owner_);
            Assert.Null(loaded.lastOwner_);
            loaded.Deserialize_final();
            Assert.Same(ball.owner_, loaded.owner_);
            Assert.Same(ball.lastOwner_, loaded.lastOwner_);
            // Comparing the bytes also covers the fields not checked one by one above.
            Assert.Equal(saved, Save(loaded));
        }

        [Fact]
        public void A_group_without_an_area_writes_only_its_own_id_and_stays_unbound_and_a_facility_is_bound()
        {
            Tenant facility = new Tenant();
            facility.param_.ints![Tenant.PARAMI_ID] = 77;
            // Listed on the grounds so that the final pass can find id 77.
            SchoolManager.GetInstance().tenantList_.AddElement(facility);
            Ball b = new Ball(Ball.OBJTYPE_TAREA);
            TAreaGroup group = new TAreaGroup();
            group.paramI_[TAreaGroup.PARAMI_ID] = 6;
            b.tAreaGroup_ = group;
            b.practice_tenant_ = facility;
            byte[] saved = Save(b);
            Assert.Equal(new[] { -1, -1, -1, 6, 77 }, Ids(saved));

            Ball loaded = Load(saved);
            Assert.Equal(-1, loaded.deserializeFinal_tArea_id);
            Assert.Equal(6, loaded.deserializeFinal_tAreaGroup_id);
            Assert.Equal(77, loaded.deserializeFinal_tenant_practice_id);
            loaded.Deserialize_final();
            Assert.Null(loaded.tAreaGroup_);
            Assert.Same(facility, loaded.practice_tenant_);
            Assert.Null(loaded.owner_);

            // A facility gone from the grounds binds to nothing.
            DrivenMatch.ClearGrounds();
            // The ids stay in the ball after a final pass, so it can run again and replace the
            // earlier binding with null.
            loaded.Deserialize_final();
            Assert.Null(loaded.practice_tenant_);
        }

        // The five ids before the bounce count.
        private static int[] Ids(byte[] record)
        {
            return Enumerable.Range(0, 5).Select(i =>
            {
                // The ids start at 198 - 2 - 20 = 176, four bytes each with the high byte first.
                int at = Ball.RECORD_BYTES - 2 - 20 + 4 * i;
                return record[at] << 24 | record[at + 1] << 16 | record[at + 2] << 8 | record[at + 3];
            }).ToArray();
        }

        [Fact]
        public void Fields_stored_as_16_bits_keep_their_low_16_bits_and_read_back_signed()
        {
            Ball b = new Ball(Ball.OBJTYPE_TENANT);
            b.address_ = new[] { 70000, -1 };
            b.pass_mode_ = 65536 + Ball.PASSMODE_SPACE;
            b.boundNum_ = 40000;
            b.flag_ = 70000;
            Ball loaded = Load(Save(b));
            // 70000 - 65536 = 4464, while -1 survives because the value is read back signed.
            Assert.Equal(new[] { 4464, -1 }, loaded.address_);
            Assert.Equal(Ball.PASSMODE_SPACE, loaded.pass_mode_);
            Assert.Equal(40000 - 65536, loaded.boundNum_);
            // The flags take four bytes, so 70000 is not cut.
            Assert.Equal(70000, loaded.flag_);
            // Load created this ball as OBJTYPE_TAREA, so the type here comes from the record.
            Assert.Equal(Ball.OBJTYPE_TENANT, loaded.Get_objType());
        }

        [Fact]
        public void A_shorter_value_list_leaves_the_rest_zero()
        {
            Ball b = new Ball(Ball.OBJTYPE_TENANT);
            for (int i = 0; i < Ball.PARAMI_MAX; i++)
            {
                b.paramI_[i] = 100 + i;
            }
            b.boundNum_ = 9;
            byte[] saved = Save(b);
            // Sets the count to 12, keeps 12 * 4 = 48 bytes of values and skips all 17 * 4 = 68,
            // so the ids follow directly.
            byte[] twelve = RecordBytes.PatchShort(saved, PARAM_COUNT_AT, 12).Take(PARAM_COUNT_AT + 2 + 48).Concat(saved.Skip(PARAM_COUNT_AT + 2 + 68)).ToArray();
            Ball loaded = Load(twelve);
            Assert.Equal(Enumerable.Range(100, 12).Concat(new int[5]), loaded.paramI_);
            // The ids after the shorter list are read from where they are.
            Assert.Equal(-1, loaded.deserializeFinal_player_owner_id);
            Assert.Equal(-1, loaded.deserializeFinal_tenant_practice_id);
            Assert.Equal(9, loaded.boundNum_);
        }

        [Theory]
        [InlineData(18)]
        [InlineData(17 + 1000)]
        [InlineData(-1)]
        public void A_value_count_other_than_up_to_17_is_a_damaged_save(int count)
        {
            // Only the count changes; the 17 values behind it stay, so the count alone must cause
            // the failure.
            byte[] bad = RecordBytes.PatchShort(Save(new Ball(Ball.OBJTYPE_TAREA)), PARAM_COUNT_AT, count);
            Assert.Throws<IllegalFileException>(() => Load(bad));
        }

        [Fact]
        public void Every_cut_record_fails_with_the_end_of_data_error()
        {
            RecordBytes.AssertEveryCutFails(Save(new Ball(Ball.OBJTYPE_TAREA)), new Ball(Ball.OBJTYPE_TAREA).Deserialize);
        }
    }
}
