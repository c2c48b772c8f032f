/*
 * Checks that a practice area survives being written to bytes and read back. Save turns an area
 * into a byte array, Read fills a new area from one and demands that no byte is left over, and
 * Reload does both for the school's area list. Loading has two passes: Deserialize reads the
 * values, and Deserialize_final binds the links once the new areas stand in the school's list. The
 * links are resolved against the live school, so several tests change its characters, tenants or
 * seats between saving and binding. Others overwrite or cut the bytes and check which error comes
 * out.
 */
using System;
using System.IO;
using System.Linq;
using venmar.util;
using Xunit;
using game.render;
using game.rules.core;
using game.rules.data;
using game.rules.grounds;
using game.rules.match;

namespace game.tests.grounds
{
    /// <summary>The practice areas' records: a byte-exact round trip mid-drill, damaged records, and characters that left the grounds.</summary>
    [Collection("DataTables")]
    public class TAreaRecordTests : IDisposable
    {
        /// <summary>
        /// xUnit builds the class anew for each test case and disposes it afterwards, so each case
        /// starts on a new court. Classes in the same collection do not run in parallel, which
        /// matters here because the tests write static settings such as those in MyConfig.
        /// </summary>
        private readonly CourtScope c = new CourtScope();

        public void Dispose() => c.Dispose();

        private static byte[] Save(TArea a)
        {
            using ByteArrayOutputStream os = new ByteArrayOutputStream();
            a.Serialize(os);
            return os.ToByteArray();
        }

        private static TArea Read(byte[] bytes)
        {
            TArea a = new TArea();
            using ByteArrayInputStream s = new ByteArrayInputStream(bytes);
            a.Deserialize(s);
            // A leftover byte means that writer and reader disagree about the layout, so this
            // fails even when the values that were read look right.
            Assert.Equal(0, s.Available());
            return a;
        }

        // Both halves saved, read into new areas that take the old ones' place, and rebound.
        private TArea[] Reload()
        {
            // Both ToArray calls matter: the areas are turned into bytes here, before the list
            // they come from is emptied below.
            byte[][] saved = c.School.tAreaList_.ToArray().Select(Save).ToArray();
            TArea[] loaded = saved.Select(Read).ToArray();
            c.School.tAreaList_.RemoveAllElements();
            foreach (TArea a in loaded)
            {
                c.School.tAreaList_.AddElement(a);
            }
            foreach (TArea a in loaded)
            {
                // Binding gets a loop of its own, so that all the loaded areas are in the school's
                // list before the first one resolves its links.
                a.Deserialize_final();
            }
            return loaded;
        }

        [Theory]
        [InlineData(TArea.PRACTICE_04_LAYUPSHOOT, TArea.PRACTICE_00_CATCHBALL)]
        [InlineData(TArea.PRACTICE_03_DRIBBLE, TArea.PRACTICE_05_REST)]
        [InlineData(TArea.PRACTICE_01_3PSHOOT, TArea.PRACTICE_02_DASH)]
        public void Saving_loading_and_saving_again_mid_drill_gives_the_same_bytes(int drill0, int drill1)
        {
            MyConfig.DEBUG_CHMODE_SCHOOL_PRACTICE_ID = drill0;
            c.Join(c.Half0, 5);
            // The forced drill is one static setting for both halves. This step lets the first
            // half choose drill0 before the setting changes to drill1.
            c.Steps(1);
            MyConfig.DEBUG_CHMODE_SCHOOL_PRACTICE_ID = drill1;
            c.Join(c.Half1, 5);
            c.StepsUntil(() => c.Half1.Is_state(TArea.STATE_P22_MAIN));
            // Going 137 steps into the main state gives the record running counters and filled
            // lists, not the values of a drill that has just begun.
            c.Steps(137);
            TArea old0 = c.Half0;
            Player[] members = old0.playerList_.ToArray();
            byte[][] before = c.School.tAreaList_.ToArray().Select(Save).ToArray();
            TArea[] loaded = Reload();
            for (int i = 0; i < 2; i++)
            {
                // Saved again after binding, so a link that resolved wrongly or not at all shows
                // up as different bytes.
                Assert.Equal(before[i], Save(loaded[i]));
            }
            TArea h0 = loaded[0];
            Assert.Equal(members, h0.playerList_.ToArray());
            Assert.Equal(TArea.STATE_P22_MAIN, h0.paramI_[TArea.PARAMI_STATE]);
            Assert.Same(old0.tenant_, h0.tenant_);
            Assert.Same(old0.guestSeat_, h0.guestSeat_);
            TAreaGroup g = h0.tAreaGroupList_.ElementAt(0);
            Assert.Same(h0, g.Get_tArea());
            Assert.All(g.ballList_.ToArray(), b => Assert.Same(g, b.tAreaGroup_));
            Assert.All(g.tAreaObjectList_.ToArray(), o => Assert.Same(g, o.tAreaGroup_));
            // Compares the order lists one by one with their elements in order, since the drill
            // depends on who stands where in them.
            Assert.Equal(old0.tAreaGroupList_.ElementAt(0).orderLists_.Select(l => l.ToArray()), g.orderLists_.Select(l => l.ToArray()));
        }

        [Fact]
        public void A_prop_record_is_38_bytes_and_a_prop_without_group_comes_back_unbound()
        {
            TAreaObject o = new TAreaObject();
            o.pos_.Set(1, 2, 3);
            o.paramI_[TAreaObject.PARAMI_STATECNT] = 7;
            using ByteArrayOutputStream os = new ByteArrayOutputStream();
            o.Serialize(os);
            byte[] bytes = os.ToByteArray();
            // Pins the size of the record: a field added to or dropped from the prop changes this
            // number and makes older records unreadable.
            Assert.Equal(38, bytes.Length);
            TAreaObject back = new TAreaObject();
            back.Deserialize(new ByteArrayInputStream(bytes));
            // Binding a prop that was saved without a group must pass quietly and leave the link
            // null.
            back.Deserialize_final();
            Assert.Null(back.tAreaGroup_);
            Assert.Equal(7, back.paramI_[TAreaObject.PARAMI_STATECNT]);
            Assert.Equal((1f, 2f, 3f), (back.pos_.x_, back.pos_.y_, back.pos_.z_));
        }

        // A record is damaged when a count passes what an area, group or prop holds, a corner count is not 4
        // or a count is negative; a count the bytes left cannot hold is the end of the data.
        [Theory]
        [InlineData(0, 13, typeof(IllegalFileException))]
        [InlineData(0, -1, typeof(IllegalFileException))]
        [InlineData(2, 30000, typeof(EOFException))]
        [InlineData(-2, 3, typeof(IllegalFileException))]
        [InlineData(-2, 5, typeof(IllegalFileException))]
        [InlineData(-1, 65, typeof(IllegalFileException))]
        [InlineData(-1, 60, typeof(EOFException))]
        public void A_damaged_area_record_raises_the_saves_error(int field, int count, Type error)
        {
            // Nobody has joined, so the member list is empty. The fixed offsets below hold only
            // then, because saved members would push the later fields back.
            c.Steps(1);
            byte[] bytes = Save(c.Half0);
            // Field offsets: the value count at 0, the member count after 12 ints, the corners after the address.
            int offset = field switch
            {
                0 => 0,
                2 => 2 + 12 * 4,
                -2 => 2 + 48 + 2 + 2 + 8,
                _ => 2 + 48 + 2 + 2 + 8 + 2 + 4 * 12,
            };
            // The count is two bytes, high byte first: 30000 becomes 0x75 0x30, and -1 becomes
            // 0xFF 0xFF.
            bytes[offset] = (byte)(count >> 8);
            bytes[offset + 1] = (byte)count;
            Exception e = Assert.ThrowsAny<IOException>(() => Read(bytes));
            // ThrowsAny also accepts subclasses of IOException, so the exact class is checked
            // here. It tells an impossible count from data that ends too soon: 65 is refused
            // outright, while 60 is accepted as a count and then runs out of bytes.
            Assert.IsType(error, e);
        }

        [Fact]
        public void A_cut_record_is_the_end_of_the_data()
        {
            MyConfig.DEBUG_CHMODE_SCHOOL_PRACTICE_ID = TArea.PRACTICE_01_3PSHOOT;
            c.Join(c.Half0, 3);
            c.Steps(2);
            byte[] bytes = Save(c.Half0);
            // The cuts fall at 1, 98, 195 and so on, each shorter than the whole record, so a
            // complete record is never tried.
            for (int cut = 1; cut < bytes.Length; cut += 97)
            {
                Assert.ThrowsAny<IOException>(() => Read(bytes.Take(cut).ToArray()));
            }
        }

        // A member that has left the grounds may have its display id taken by a newcomer. Leaving takes it out
        // of the area, and it is not saved, so the newcomer is not bound to its place on loading.
        [Fact]
        public void Members_who_left_the_grounds_are_not_saved_so_a_newcomer_with_their_display_id_is_not_bound_on_loading()
        {
            MyConfig.DEBUG_CHMODE_SCHOOL_PRACTICE_ID = TArea.PRACTICE_04_LAYUPSHOOT;
            Player[] m = c.Join(c.Half0, 4);
            c.StepsUntil(() => c.Half0.Is_state(TArea.STATE_P22_MAIN));
            c.Steps(40);
            TAreaGroup g = c.Half0.tAreaGroupList_.ElementAt(0);
            Player gone = g.orderLists_[TArea.LAYUPSHOOT_ORDERID_ORDER].ElementAt(0);
            // The id is read before the deletion and given to the newcomer below, so a lookup by
            // that id would find the wrong character if the record still held it.
            int goneId = gone.Get_schoolId();
            c.School.Delete_player(gone);
            Player newcomer = c.Member(100, 100);
            newcomer.paramI_[Player.PARAMI_SCHOOLID] = goneId;
            Assert.DoesNotContain(gone, c.Half0.playerList_.ToArray());

            TArea h0 = Reload()[0];
            // Four joined and one left before saving, so three remain.
            Assert.Equal(3, h0.playerList_.Size());
            Assert.DoesNotContain(newcomer, h0.playerList_.ToArray());
            TAreaGroup lg = h0.tAreaGroupList_.ElementAt(0);
            Assert.DoesNotContain(newcomer, lg.playerList_.ToArray());
            Assert.All(lg.orderLists_, l => Assert.DoesNotContain(newcomer, l.ToArray()));
            Assert.All(m.Where(p => p != gone), p => Assert.Contains(p, h0.playerList_.ToArray()));
        }

        [Fact]
        public void Links_whose_target_is_gone_load_as_none_and_missing_characters_are_skipped()
        {
            MyConfig.DEBUG_CHMODE_SCHOOL_PRACTICE_ID = TArea.PRACTICE_00_CATCHBALL;
            Player[] m = c.Join(c.Half0, 2);
            c.Steps(3);
            // The bytes are taken while the links are intact. They still name the second member,
            // the seat and the tenant that are removed next.
            byte[] bytes = Save(c.Half0);
            c.School.playerList_.RemoveElement(m[1]);
            c.School.guestSeatList_.RemoveAllElements();
            c.School.tenantList_.RemoveElement(c.Half0.tenant_!);
            TArea back = Read(bytes);
            // The loaded area takes the first slot before it is bound, the same order that Reload
            // keeps.
            c.School.tAreaList_.SetElementAt(back, 0);
            back.Deserialize_final();
            Assert.Equal(new[] { m[0] }, back.playerList_.ToArray());
            Assert.Null(back.tenant_);
            Assert.Null(back.guestSeat_);
        }
    }
}
