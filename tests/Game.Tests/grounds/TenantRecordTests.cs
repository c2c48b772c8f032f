/*
 * Checks the saved form of a facility: field order and sizes, a full round trip, and the reader's
 * answer to damaged bytes. Save and Load wrap Serialize and Deserialize, and Rich builds a
 * facility with its lists filled. Loading takes two steps: Deserialize reads the bytes and holds
 * characters and the practice area as ids, then Deserialize_final looks those ids up on the
 * grounds. The damage tests overwrite bytes at computed offsets, so a change of field order or
 * size has to be carried into those offsets too.
 */
using System;
using System.Collections.Generic;
using System.Linq;
using venmar.m3d4.util3d;
using venmar.util;
using Xunit;
using static game.tests.data.FacilityRows;
using game.render;
using game.rules.core;
using game.rules.data;
using game.rules.grounds;
using game.rules.match;

namespace game.tests.grounds
{
    [Collection("DataTables")]
    public class TenantRecordTests : IDisposable
    {
        private readonly GroundsScope g = new GroundsScope();
        private const int HALL = 0;

        public TenantRecordTests()
        {
            g.Tenants(Facility(HALL, (17, TenantData.MAPCHIPPATTERN_2_2), (15, "1&2&3&4")));
        }

        public void Dispose()
        {
            g.Dispose();
        }

        private static byte[] Save(Tenant t)
        {
            using ByteArrayOutputStream os = new ByteArrayOutputStream();
            t.Serialize(os);
            return os.ToByteArray();
        }

        private static Tenant Load(byte[] bytes)
        {
            Tenant t = new Tenant();
            using ByteArrayInputStream s = new ByteArrayInputStream(bytes);
            t.Deserialize(s);
            // The reader has to use up exactly what the writer wrote; a field known to one side
            // only is caught here even when the values look right.
            Assert.Equal(0, s.Available());
            return t;
        }

        // big-endian writers for the expected bytes
        private sealed class Bytes
        {
            public readonly List<byte> B = new List<byte>();
            /// <summary>
            /// S keeps the low 16 bits, high byte first, so -4 becomes FF FC.
            /// </summary>
            public Bytes S(params int[] v) { foreach (int x in v) { B.Add((byte)(x >> 8)); B.Add((byte)x); } return this; }
            public Bytes I(params int[] v) { foreach (int x in v) { B.Add((byte)(x >> 24)); B.Add((byte)(x >> 16)); B.Add((byte)(x >> 8)); B.Add((byte)x); } return this; }
            /// <summary>
            /// Floats go out as their bit pattern, so the sign of -0f would show in the bytes.
            /// </summary>
            public Bytes F(params float[] v) => I(v.Select(BitConverter.SingleToInt32Bits).ToArray());
            public Bytes Raw(byte[] raw) { B.AddRange(raw); return this; }
            /// <summary>
            /// The argument counts ints, not bytes: Zeros(36) is 144 bytes.
            /// </summary>
            public Bytes Zeros(int ints) => I(new int[ints]);
        }

        [Fact]
        public void A_fresh_facility_writes_the_documented_fields_in_order()
        {
            Tenant t = new Tenant();
            t.Init(HALL, new[] { 3, -4 });
            // Blocks of fixed size have no count in front: 36 is 12 months of 3 values, 27 is 3
            // rows of 9. Lists start with a 2-byte count, and a missing practice area or ball is a
            // 4-byte -1.
            byte[] expected = new Bytes()
                .S(3, -4)                   // base cell
                .S(0).S(0)                  // users, queue
                .Zeros(36)                  // monthly records
                .Raw(t.param_.ToByteArray())
                .S(0)                       // around effects
                .I(-1)                      // no practice area
                .S(0)                       // balloons
                .S(0)                       // cells
                .Zeros(27)                  // parameter rows
                .S(0)                       // drop counts
                .S(0)                       // neighbour bonuses
                .F(0, 0, 0, 0, 0, 0)        // goal, board
                .I(-1)                      // no ball
                .S(0)                       // use places
                .B.ToArray();
            Assert.Equal(expected, Save(t));
            // the values: 37 ints and no strings, in the record's own layout (5 sections: type, count, elements)
            byte[] param = t.param_.ToByteArray();
            // 4 bytes, 5 sections with 8 bytes of type and count each, and 37 ints make 4 + 40 +
            // 148 = 192.
            Assert.Equal(4 + 5 * 8 + 37 * 4, param.Length);
        }

        private Tenant Rich()
        {
            Tenant t = g.Put(HALL, 6, 5);
            int[] p = t.param_.ints!;
            for (int i = 0; i < Tenant.PARAMI_MAX; i++)
            {
                // The slots are shifted by -20, -13, -6, 1 and so on, row number and state
                // included, so this facility serves for comparing bytes and not for running
                // updates.
                p[i] += i * 7 - 20;
            }
            // The order of creation matters: the characters join the school's list as 31, 7, 12,
            // and a later test removes 7 by its index 1.
            t.usePlayerList_.AddElement(Characters.At(31, 6, 4));
            t.orderPlayerList_.AddElement(Characters.At(7, 6, 3));
            t.orderPlayerList_.AddElement(Characters.At(12, 6, 2));
            for (int m = 0; m < 12; m++)
            {
                t.record_[m] = new[] { m * 100, -m, m % 3 };
            }
            t.aroundEffList_.AddElement(new[] { 4, -9 });
            // An empty entry checks that an inner length of 0 is kept and the entry is not
            // skipped.
            t.aroundEffList_.AddElement(new int[0]);
            t.Regist_fukidashi(Tenant.FUKIDASHITYPE_TENANTPARAMUP, 2);
            t.Regist_fukidashi(Tenant.FUKIDASHITYPE_LVUP, 0);
            t.fukidashiList_.ElementAt(0)[Tenant.FUKIDASHIIDX_CNT] = 17;
            for (int r = 0; r < 3; r++)
            {
                for (int i = 0; i < 9; i++)
                {
                    t.tenantParam_[r][i] = r * 1000 - i * 13;
                }
            }
            t.dropItemNum_ = new[] { 0, 3, -2, 32767 };
            t.buildAroundBonusList_.AddElement(new[] { 5, 2, 10 });
            t.buildAroundBonusList_.AddElement(new[] { 9, 0, 0 });
            t.practice_goalPos_ = new Vector3D(64.5f, 29f, -35.25f);
            // Values that a detour through text or rounding could spoil: an inexact fraction, a
            // negative zero and the largest float.
            t.practice_boardPos_ = new Vector3D(1e-3f, -0f, float.MaxValue);
            // The rows differ in length, four places and none, so each row needs a length of its
            // own.
            t.useGPosAry_ = new[]
            {
                new[] { new Vector3D(1, 2, 3), new Vector3D(4, 5, 6), new Vector3D(), new Vector3D(-7.5f, 0, 0) },
                new Vector3D[0],
            };
            return t;
        }

        [Fact]
        public void A_facility_record_round_trips_byte_for_byte()
        {
            Tenant t = Rich();
            byte[] saved = Save(t);
            Tenant back = Load(saved);
            // Needed before saving again: until the ids are looked up the character lists are
            // empty, and the second record would differ from the first.
            back.Deserialize_final();
            Assert.Equal(saved, Save(back));
            Assert.Equal(t.param_.ints, back.param_.ints);
            Assert.Equal(new[] { 31 }, Ids(back.usePlayerList_));
            Assert.Equal(new[] { 7, 12 }, Ids(back.orderPlayerList_));
            Assert.Equal(t.mapchips_, back.mapchips_);
            Assert.Equal(new[] { 5, 2, 10 }, back.buildAroundBonusList_.ElementAt(0));
            Assert.Equal(17, back.fukidashiList_.ElementAt(0)[Tenant.FUKIDASHIIDX_CNT]);
            Assert.Equal(float.MaxValue, back.practice_boardPos_.z_);
            Assert.Equal(-7.5f, back.useGPosAry_![0][3].x_);
            Assert.Empty(back.useGPosAry_[1]);
            Assert.Null(back.practice_ball_);
        }

        private static int[] Ids(Vector<Player> list) => Enumerable.Range(0, list.Size()).Select(i => list.ElementAt(i).Get_schoolId()).ToArray();

        [Fact]
        public void Characters_no_longer_on_the_grounds_are_dropped_when_the_links_are_rebound()
        {
            Tenant t = Rich();
            byte[] saved = Save(t);
            // The record still names 7. Looking it up finds nobody, and the entry is left out
            // without an error while 12 keeps its place in the queue.
            SchoolManager.GetInstance().playerList_.RemoveElementAt(1);   // display id 7 left
            Tenant back = Load(saved);
            Assert.Equal(0, back.orderPlayerList_.Size());   // held as ids until the links are rebound
            back.Deserialize_final();
            Assert.Equal(new[] { 31 }, Ids(back.usePlayerList_));
            Assert.Equal(new[] { 12 }, Ids(back.orderPlayerList_));
            Assert.Null(back.tArea_);
        }

        [Fact]
        public void A_practice_area_id_that_is_not_found_leaves_the_facility_without_one()
        {
            byte[] saved = Save(new Tenant());
            // Skips four 2-byte fields (base cell x and y, user count, queue count), 36 record
            // ints, the parameter block and the 2-byte around-effect count. This holds only while
            // those lists are empty, as in a new facility.
            int at = 2 * 4 + 36 * 4 + new Tenant().param_.ToByteArray().Length + 2;
            saved[at] = 0;
            saved[at + 1] = 0;
            saved[at + 2] = 0;
            saved[at + 3] = 5;
            Tenant back = Load(saved);
            // The id 5 is only held after reading; the lookup comes with Deserialize_final, finds
            // no such area and leaves null.
            Assert.Equal(5, back.deserializeFinal_tArea_id);
            back.Deserialize_final();
            Assert.Null(back.tArea_);
        }

        [Fact]
        public void A_negative_count_reads_as_no_entries()
        {
            Tenant t = new Tenant();
            byte[] saved = Save(t);
            // the around-effect count follows the values
            int at = 2 * 4 + 36 * 4 + t.param_.ToByteArray().Length;
            // FF FE is -2 as a signed 2-byte number. It is read as 0 entries, and the fields after
            // it still line up, since Load checks that no bytes are left.
            saved[at] = 0xFF;
            saved[at + 1] = 0xFE;
            Assert.Equal(0, Load(saved).aroundEffList_.Size());
        }

        // damaged records raise the save's errors instead of crashing or allocating without bound
        [Fact]
        public void A_count_beyond_the_bytes_left_is_the_end_of_the_data()
        {
            byte[] saved = Save(Rich());
            // The base cell takes bytes 0 to 3, so the user count is at 4 and 5. 7F FF claims
            // 32767 users, more ids than the record has bytes for.
            saved[4] = 0x7F;   // the user count
            saved[5] = 0xFF;
            Assert.Throws<EOFException>(() => Load(saved));
            // 200 bytes end inside the parameter block, which starts after 152 bytes plus the
            // three character ids.
            Assert.Throws<EOFException>(() => Load(Save(Rich()).Take(200).ToArray()));
        }

        [Fact]
        public void A_covered_cell_off_the_map_is_a_damaged_record()
        {
            Tenant t = Rich();
            byte[] saved = Save(t);
            // Writing doesn't check the cell, so the bad record can be made with Save; the reader
            // refuses it. The bytes saved before this change still load with their four cells.
            t.mapchips_[1] = new MapchipMain(40, 2);
            byte[] off = Save(t);
            Assert.Throws<IllegalFileException>(() => Load(off));
            Assert.Equal(4, Load(saved).mapchips_.Length);
        }

        [Fact]
        public void A_balloon_entry_shorter_than_its_three_values_is_a_damaged_record()
        {
            Tenant t = new Tenant();
            // The writer takes the entry with its single value; the error comes on reading, before
            // other code can index the missing values.
            t.fukidashiList_.AddElement(new[] { 1 });
            Assert.Throws<IllegalFileException>(() => Load(Save(t)));
        }
    }
}
