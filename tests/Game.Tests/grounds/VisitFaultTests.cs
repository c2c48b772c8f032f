/*
 * Sets up small, fixed situations on a headless club grounds and checks how visitors get seats,
 * groups, destinations and display ids, and how they survive a save. Tests that need the grounds
 * open their own VisitScope, add visitors through Visitor and call the school, seat or group
 * directly. The scope changes class-wide state such as the random seed, so it must be disposed,
 * and the DataTables collection keeps its tests from running side by side. The damaged-save tests
 * overwrite one count through Short, at an offset from Tail or IndexOfRing, and load the result.
 */
using System.Linq;
using venmar.m3d4.util3d;
using venmar.util;
using Xunit;
using game.render;
using game.rules.club;
using game.rules.data;
using game.rules.grounds;
using game.rules.match;
using game.screens;
using Group = game.rules.grounds.Group;
using Map = game.rules.match.Map;

namespace game.tests.grounds
{
    /// <summary>
    /// The faults of the visiting side mended: the appear point without a near candidate, seats counted per
    /// occupant and freed on leaving and removal, an unpaired first area, references after a load, and the
    /// grounds block's bounded counts; with the rules around them (destination weights, movement, display
    /// ids, following, grouping).
    /// </summary>
    [Collection("DataTables")]
    public class VisitFaultTests
    {
        // A character of the kind (the actor's constructor does not take the kind).
        private static Player Chara(int kind)
        {
            Player p = new Player();
            p.Set_charaType(kind);
            return p;
        }

        /// <summary>
        /// Puts a paying visitor straight into the player list, skipping the arrival steps. The
        /// display id comes from the caller and may be reused, while the other id is drawn from
        /// SchoolManager. The visitor has no group yet, so a test that needs one calls Set_group
        /// itself.
        /// </summary>
        private static Player Visitor(VisitScope v, int schoolId)
        {
            Player p = Chara(Player.CHARATYPE_SCHOOL_GUEST);
            p.paramI_[Player.PARAMI_SCHOOLID] = schoolId;
            p.Set_schoolParamId(SchoolManager.Get_id());
            p.Set_guestDataId(0);
            p.Set_haveMoney(1000);
            SchoolManager.SetInitPosData(new[] { 15, 3 }, p);
            v.School.playerList_.AddElement(p);
            return p;
        }

        [Fact]
        public void An_appear_point_far_from_every_greeting_cell_falls_back_to_the_nearest_and_without_greeting_cells_to_the_first()
        {
            using VisitScope v = new VisitScope();
            Vector<int[]> greet = v.M.Map.greetAddressList_;
            greet.RemoveAllElements();
            greet.AddElement(new[] { 500, 500 });
            // The distance is the sum of the two axis differences. OrderBy is stable, so of
            // several equally near points the earliest in the list is expected.
            int[] nearest = Enumerable.Range(0, MapMain.APPEAR_POINT_LIST_FRONT.Size()).Select(i => MapMain.APPEAR_POINT_LIST_FRONT.ElementAt(i))
                .OrderBy(a => System.Math.Abs(a[0] - 500) + System.Math.Abs(a[1] - 500)).First();
            // Same compares references: the method must hand out the list's own array, and despite
            // its random choice only one answer is allowed here.
            Assert.Same(nearest, v.School.Get_appearAddress_rand());
            greet.RemoveAllElements();
            Assert.Same(MapMain.APPEAR_POINT_LIST_FRONT.ElementAt(0), v.School.Get_appearAddress_rand());
        }

        [Fact]
        public void Seats_count_their_occupants_and_are_freed_on_release_going_home_and_removal()
        {
            using VisitScope v = new VisitScope();
            GuestSeat seat = v.School.guestSeatList_.ElementAt(0);
            Player[] crowd = Enumerable.Range(0, 30).Select(i => Visitor(v, i)).ToArray();
            // 24 visitors fill the row; 6 more still get seats, on occupied ones, each counted.
            foreach (Player p in crowd)
            {
                Group g = v.School.Set_group(false, p)!;
                // One seat is asked for at a time and recorded on the visitor at once, so each
                // later reservation sees the seats already taken.
                int s = seat.Reserve_guestSeat(g).ElementAt(0);
                p.Set_guestSeatId(seat.Get_id(), 0, s);
            }
            Assert.Equal(30, seat.seatAry_[0].Sum(c => c));
            // With 30 occupants on 24 seats, a minimum of one each shows that no seat was doubled
            // up while another stayed empty.
            Assert.All(seat.seatAry_[0], c => Assert.True(c >= 1));

            seat.Release_seat(crowd[0]);
            // The second release must do nothing, because the visitor no longer holds a seat. The
            // sum goes from 30 to 29, not 28, so a repeated release cannot take away another
            // occupant's count.
            seat.Release_seat(crowd[0]);
            Assert.Equal(29, seat.seatAry_[0].Sum(c => c));
            crowd[1].GoHome();
            Assert.Equal(28, seat.seatAry_[0].Sum(c => c));
            v.School.Delete_player(crowd[2]);
            Assert.Equal(27, seat.seatAry_[0].Sum(c => c));
            Assert.Equal(-1, crowd[2].schoolParamI_[Player.SCHOOLPARAMI_GUESTSEAT_SEATINDEX]);
        }

        [Fact]
        public void An_unpaired_first_area_does_not_keep_the_later_courts_from_their_stands()
        {
            using VisitScope v = new VisitScope();
            v.School.guestSeatList_.RemoveAllElements();
            Vector<TArea> areas = v.School.tAreaList_;
            TArea lone = new TArea();
            lone.paramI_[TArea.PARAMI_UID] = 90;
            lone.address_ = new[] { 5, 30 };
            // The lone area goes in front so that pairing meets it first. It must be passed over
            // without a stand while the two halves behind it still get theirs.
            areas.InsertElementAt(lone, 0);
            foreach (TArea a in Enumerable.Range(0, areas.Size()).Select(i => areas.ElementAt(i)))
            {
                // Old links are cleared along with the stand list, so any stand found on an area
                // afterwards was made by the call under test.
                a.Set_guestSeat(null);
            }
            v.School.Create_guestSeatAll();
            Assert.Equal(1, v.School.guestSeatList_.Size());
            GuestSeat s = v.School.guestSeatList_.ElementAt(0);
            Assert.NotNull(s.tAreaAry_[0]);
            Assert.NotNull(s.tAreaAry_[1]);
            Assert.Null(lone.Get_guestSeat());
        }

        [Fact]
        public void A_departed_member_is_named_by_no_record_so_its_reused_display_id_binds_nobody_after_a_load()
        {
            using VisitScope v = new VisitScope();
            v.Without_areas();
            Tenant bench = v.Facility("bench");
            Player a = Visitor(v, 0), b = Visitor(v, 1);
            Group g = v.School.Set_group(true, a, b)!;
            // The member is queued by hand, so that the removal has two records to clean: the
            // group's place and the facility's queue.
            bench.orderPlayerList_.AddElement(b);
            v.School.Delete_player(b);
            // Removal empties the member's place but does not shorten the array, so code that
            // walks sub_ has to expect null. After the load below the group has a single place.
            Assert.Null(g.sub_[1]);
            Assert.Empty(Enumerable.Range(0, bench.orderPlayerList_.Size()));
            // The newcomer takes display id 1, which the departed member had. If the group or the
            // queue still named that id in the save, loading would tie this visitor to them.
            Player c = Visitor(v, 1);
            byte[] saved = VisitRunTests.Save(v.School);
            VisitRunTests.Load(v.School, saved);
            Group loaded = v.School.groupList_.ElementAt(0);
            Assert.Single(loaded.sub_);
            Assert.Equal(0, loaded.sub_[0]!.Get_schoolId());
            Assert.Equal(0, v.Facility("bench").orderPlayerList_.Size());
            byte[] again = VisitRunTests.Save(v.School);
            VisitRunTests.Load(v.School, again);
            // The bytes compared both come from after a load, when the group's empty place is
            // already gone.
            Assert.Equal(again, VisitRunTests.Save(v.School));
        }

        [Theory]
        [InlineData("params")]
        [InlineData("players")]
        [InlineData("ring")]
        [InlineData("seat")]
        [InlineData("pop-up")]
        public void A_damaged_grounds_block_is_the_saves_damaged_file_error(string what)
        {
            using VisitScope v = new VisitScope();
            v.Without_areas();
            Player a = Visitor(v, 0);
            v.School.Set_group(false, a);
            // One pop-up gives the block a last record of known size, a two-byte count and four
            // ints, which the pop-up case reaches by counting back from the end.
            v.School.guestBonusList_.AddElement(new[] { 0, 1, 2, 0 });
            byte[] good = VisitRunTests.Save(v.School);
            byte[] bad = (byte[])good.Clone();
            switch (what)
            {
                case "params":
                    // The block opens with the two-byte count of the parameters, high byte first,
                    // so this changes the low byte of that count.
                    bad[1] = 28;
                    break;
                case "players":
                    // The player count follows the parameters: two bytes for their count and four
                    // for each. A count of 30000 must be refused as damaged, whereas 900 in the
                    // next test must end in EOFException.
                    Short(bad, 2 + 4 * SchoolManager.PARAMI_MAX, 30000);
                    break;
                case "ring":
                    Short(bad, IndexOfRing(good, v), 9);
                    break;
                case "seat":
                    Short(bad, good.Length - Tail(v.School) - 2, -5);
                    break;
                case "pop-up":
                    // Sixteen bytes of values end the block, so the two bytes before them are the
                    // pop-up's own count, changed here from 4 to 3.
                    Short(bad, good.Length - 4 * 4 - 2, 3);
                    break;
            }
            Assert.ThrowsAny<IllegalFileException>(() => VisitRunTests.Load(v.School, bad));
        }

        [Fact]
        public void A_count_past_the_bytes_left_is_the_end_of_the_data_and_a_negative_count_is_none()
        {
            using VisitScope v = new VisitScope();
            v.Without_areas();
            byte[] good = VisitRunTests.Save(v.School);
            byte[] bad = (byte[])good.Clone();
            Short(bad, 2 + 4 * SchoolManager.PARAMI_MAX, 900);
            Assert.Throws<EOFException>(() => VisitRunTests.Load(v.School, bad));
            byte[] none = (byte[])good.Clone();
            // With no visitor added, no player records follow the count. Replacing it with -3
            // therefore leaves the rest of the block aligned, and the load can run to its end.
            Short(none, 2 + 4 * SchoolManager.PARAMI_MAX, -3);
            VisitRunTests.Load(v.School, none);
            Assert.Equal(0, v.School.playerList_.Size());
        }

        // The bytes after the stands: the two gate arrays, the directions and the pop-ups.
        private static int Tail(SchoolManager s)
        {
            // Each gate entry takes 2 + 24 bytes and each pop-up 2 + 16. With two gates, two
            // directions and one pop-up that is 108 + 10 + 20 = 138 bytes. The sum must follow the
            // saved layout, or the seat case overwrites the wrong bytes.
            int g = s.schoolGatePos_!.Length;
            return 2 * (2 + g * (2 + 24)) + 2 + 4 * s.schoolGateDirect_!.Length + 2 + s.guestBonusList_.Size() * (2 + 16);
        }

        private static void Short(byte[] b, int at, int value)
        {
            // Writes the high byte first and changes the array in place, so callers pass a clone.
            // A negative value keeps its two's complement form: -5 becomes FF FB, and 30000
            // becomes 75 30.
            b[at] = (byte)(value >> 8);
            b[at + 1] = (byte)value;
        }

        // The ring count of the first group: after its id, leader, member count and members.
        private static int IndexOfRing(byte[] good, VisitScope v)
        {
            // Writes the same leading records again just to measure their length, as a player's
            // record has no fixed size here. It covers the first player only, so the offset is
            // right only when the grounds hold exactly one.
            ByteArrayOutputStream os = new ByteArrayOutputStream();
            DataSave.WriteParamI(os, v.School.paramI_);
            DataSave.WriteShort(os, v.School.playerList_.Size());
            v.School.playerList_.ElementAt(0).Serialize(os);
            DataSave.WriteShort(os, 1);
            return os.ToByteArray().Length + 4 + 4 + 2 + 4 * v.School.groupList_.ElementAt(0).sub_.Length;
        }

        [Fact]
        public void The_destination_weights_follow_kind_food_money_and_the_last_destination()
        {
            using VisitScope v = new VisitScope();
            v.School.Proc_check_existPracticeGround();
            Player g = Visitor(v, 0);
            Assert.Equal(new[] { 150, 20, 0, 60 }, g.Get_goTypeRate(Player.GOTYPE_TENANT));
            g.Set_foodIconId(5);
            // The food icon adds 46 to the fourth weight, 60 to 106. With the stands as last
            // destination, two lines on, that weight loses 60 and only the 46 is left.
            Assert.Equal(new[] { 150, 20, 0, 106 }, g.Get_goTypeRate(Player.GOTYPE_TENANT));
            Assert.Equal(new[] { 150, 20, 0, 46 }, g.Get_goTypeRate(Player.GOTYPE_GUESTSEAT));
            g.Set_haveMoney(0);
            // Without money the first and fourth weights drop to zero, even though the food icon
            // is still set, and only the 20 remains.
            Assert.Equal(new[] { 0, 20, 0, 0 }, g.Get_goTypeRate(Player.GOTYPE_TENANT));
            Player m = Chara(Player.CHARATYPE_SCHOOL_PLAYER);
            v.Club.Set_practice_pollicyId(UserData.PRACTICEPOLICY_SHOPPING);
            Assert.Equal(new[] { 100, 20, 17, 0 }, m.Get_goTypeRate(Player.GOTYPE_TENANT));
            m.Set_nextGoPlace(Player.GOTYPE_TENANT, true);
            Assert.Equal(1, m.paramI_[Player.PARAMI_RESERVE_GOTYPE]);
            // The reserved kind is read before the second call, since that call uses up the
            // reservation: it must put this same kind into the script and set the reserve flag
            // back to 0.
            int kind = m.paramI_[Player.PARAMI_RESERVE_GOTYPEINDEX];
            m.Set_nextGoPlace(Player.GOTYPE_TENANT, false);
            Assert.Equal(new[] { Player.SCR_GOPLACE_REGIST, kind }, m.GetFirstScript());
            Assert.Equal(0, m.paramI_[Player.PARAMI_RESERVE_GOTYPE]);
        }

        [Fact]
        public void The_movement_step_never_overshoots_with_a_stop_and_drops_a_reversed_component()
        {
            Player p = Chara(Player.CHARATYPE_SCHOOL_GUEST);
            Vector3D goal = new Vector3D(23, 0, 0);
            int steps = 0;
            // Set_moveParam only sets the speed and reports arrival, so the loop moves the
            // position itself. At no more than 10 a step, 23 takes at least three steps, such as
            // 10, 10 and 3.
            while (!p.Set_moveParam(goal, 1, true, 0))
            {
                Assert.True(p.pos_.x_ + p.v_.x_ <= 23.0001f);
                Assert.True(p.v_.x_ <= 10.0001f);
                p.pos_.x_ += p.v_.x_;
                steps++;
            }
            Assert.Equal(23, p.pos_.x_);
            Assert.Equal(0, p.pos_.y_);
            Assert.True(steps >= 3);
            // The visitor stands at x 23 and moves forward at 8 when the goal jumps behind it. The
            // new speed must be negative but no stronger than 4, so the old 8 is dropped, not worn
            // down over several steps.
            p.v_.Set(8, 0, 0);
            p.Set_moveParam(new Vector3D(-100, 0, 23), 1, false, 0);
            Assert.True(p.v_.x_ < 0 && p.v_.x_ > -4.0001f);
        }

        [Fact]
        public void Display_ids_fill_gaps_followers_close_in_and_regrouping_into_ones_starts_from_the_last()
        {
            using VisitScope v = new VisitScope();
            Visitor(v, 0);
            Visitor(v, 1);
            Player three = Visitor(v, 3);
            // Ids 0, 1 and 3 are in use, so the lowest gap, 2, is expected rather than 4.
            Assert.Equal(2, Player.GetPlayerSchoolId());

            Player front = Visitor(v, 4), back = Visitor(v, 5);
            front.pos_.Set(0, 0, 0);
            back.pos_.Set(0, 0, -50);
            Group g = v.School.Set_group(false, front, back)!;
            Vector3D to = g.Get_followPos(front, back, true);
            // The follower at -50 is sent to -38, 12 nearer to the one in front.
            Assert.Equal(-38, to.z_, 3);
            back.pos_.Set(front.pos_);
            // At the same spot there is no direction to follow. The target must stay at 0, and a
            // NaN from dividing by a zero distance would fail here.
            Assert.Equal(0, g.Get_followPos(front, back, true).z_);

            Vector<Player> five = new Vector<Player>();
            foreach (Player p in v.Characters.Take(5))
            {
                five.AddElement(p);
            }
            int before = v.School.groupList_.Size();
            v.School.Reorganize_group(five, true, false);
            Assert.Equal(5, v.Characters.Take(5).Select(p => p.group_).Distinct().Count());
            // Five new groups end the list, and the first of them is led by the fifth visitor, so
            // the split works from the last one backwards.
            Assert.Same(v.Characters.ElementAt(4), v.School.groupList_.ElementAt(v.School.groupList_.Size() - 5).leader_);
            Assert.True(v.School.groupList_.Size() >= before);
        }
    }
}
