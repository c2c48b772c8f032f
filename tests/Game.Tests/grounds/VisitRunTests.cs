/*
 * Runs the grounds for many steps from a fixed seed and checks that visitors arrive, follow,
 * queue, buy, sit and leave, and that the grounds block survives a save and load. The long run
 * gathers flags and maximums in a callback after every step and asserts them at the end, because
 * the events fall on different steps; only the seat counts are asserted on each step. Two short
 * tests pin the formulas for arrivals. Save and Load are also used by VisitFaultTests, so a change
 * to them affects both classes.
 */
using System.Collections.Generic;
using System.Linq;
using venmar.util;
using Xunit;
using game.render;
using game.rules.data;
using game.rules.grounds;
using game.rules.match;
using Group = game.rules.grounds.Group;

namespace game.tests.grounds
{
    /// <summary>
    /// Seeded runs of the committed grounds: visitors arrive in groups by the appearance formulas, follow
    /// their leaders, queue, buy (money in, stock down, a sold-out stall said once), sit in the stands and
    /// give their seats back, and leave; then the grounds block saves, loads and saves to the same bytes.
    /// </summary>
    [Collection("DataTables")]
    public class VisitRunTests
    {
        /// <summary>
        /// The rows at 999 and 1000 stand on either side of a threshold, where one more fan lifts
        /// the value from 79 to 104. The last two rows show the ceiling of 1000.
        /// </summary>
        [Theory]
        [InlineData(0, 0)]
        [InlineData(500, 40)]
        [InlineData(999, 79)]
        [InlineData(1000, 104)]
        [InlineData(3000, 152)]
        [InlineData(150000, 1000)]
        [InlineData(900000, 1000)]
        public void The_appearance_evaluation_jumps_at_each_fan_threshold(int fans, int eva)
        {
            Assert.Equal(eva, SchoolManager.Get_eva_appearNum(fans));
        }

        [Fact]
        public void The_visitor_limit_and_countdown_follow_the_evaluation()
        {
            Assert.Equal(3, SchoolManager.Get_guestLimit(0));
            Assert.Equal(100, SchoolManager.Get_guestLimit(1000));
            // The last argument matches the visitor limit for the same evaluation, and the middle
            // one runs from empty to full. The countdown grows as the grounds fill, from 20 to 60
            // at evaluation 0 and from 5 to 20 at 1000.
            Assert.Equal(20, SchoolManager.Get_guestAppearRate(0, 0, 3));
            Assert.Equal(60, SchoolManager.Get_guestAppearRate(0, 3, 3));
            Assert.Equal(5, SchoolManager.Get_guestAppearRate(1000, 0, 100));
            Assert.Equal(20, SchoolManager.Get_guestAppearRate(1000, 100, 100));
        }

        [Fact]
        public void A_seeded_run_brings_groups_that_follow_queue_buy_sit_and_leave()
        {
            using VisitScope v = new VisitScope(seed: 11, fans: 150000);
            v.Stalls();
            Tenant ice = v.Facilities.First(t => t.Get_tenantData()!.tag_ == "icecream");
            Tenant tako = v.Facilities.First(t => t.Get_tenantData()!.tag_ == "takoyaki");
            // Stock and money are noted after the stalls are built, so the later comparisons cover
            // only what happens during the run.
            int takoStock = tako.Get_stock();
            long money = v.App.GetMoney();
            HashSet<int> seen = new HashSet<int>();
            int bigGroups = 0, longestQueue = 0, mostSeated = 0, soldOutBalloons = 0;
            bool followerNear = false, overLimit = false, badCountdown = false;
            // 150000 fans give evaluation 1000 and so a limit of 100. The check below allows three
            // visitors more, so it trips at 104.
            int limit = SchoolManager.Get_guestLimit(SchoolManager.Get_eva_appearNum(150000));
            v.Steps(4000, step =>
            {
                int rate = v.School.paramI_[SchoolManager.PARAMI_APPEAR_RATE];
                badCountdown |= rate < 0 || rate > 60;
                overLimit |= v.School.paramI_[SchoolManager.PARAMI_CHARATYPENUM_STUDENT] > limit + 3;
                foreach (Player p in v.Characters)
                {
                    // Collects each visitor's id over the whole run. If more ids were seen than
                    // characters remain at the end, some must have been removed.
                    seen.Add(p.Get_schoolParamId());
                    // The stall runs out while visitors walk to it.
                    if (ice.Get_stock() > 0 && p.GetFirstScript()?[0] == Player.SCR_GOPLACE_MOVE && p.schoolParamI_[Player.SCHOOLPARAMI_USETENANT_TENANTUID] == ice.Get_id()
                        && p.schoolParamI_[Player.SCHOOLPARAMI_GOTYPE] == Player.GOTYPE_TENANT && ice.Get_record() > 0)
                    {
                        // Emptied only after the stall has sold something and while a visitor is
                        // on the way to it, so that somebody arrives to find nothing left and the
                        // sold-out balloon can show.
                        ice.Set_stock(0);
                    }
                    // Only the balloon at the head of the list counts, and only while its second
                    // value is 1. The run needs one sighting, not an exact number.
                    if (p.fukidashiList_.Size() > 0 && p.fukidashiList_.ElementAt(0)[3] == Player.FUKIDASHI_SCHOOL_GUEST_TENANTSOLDOUT && p.fukidashiList_.ElementAt(0)[1] == 1)
                    {
                        soldOutBalloons++;
                    }
                    Group? g = p.group_;
                    if (g != null && g.leader_ != null && !ReferenceEquals(g.leader_, p) && p.GetFirstScript()?[0] == Player.SCR_FOLLOW_LEADER
                        && g.leader_.Check_gameFlag(Player.GAMEFLAG_ANIME))
                    {
                        float dx = p.pos_.x_ - g.leader_.pos_.x_, dz = p.pos_.z_ - g.leader_.pos_.z_;
                        // Compares squared distances on the ground plane and so needs no root:
                        // offsets of 120 and 150 give 36900, which is under 40000 and counts as
                        // near.
                        followerNear |= dx * dx + dz * dz < 200 * 200;
                    }
                }
                // Max throws on an empty sequence, so a step without groups has to count as 0.
                bigGroups = System.Math.Max(bigGroups, v.School.groupList_.Size() == 0 ? 0 : Enumerable.Range(0, v.School.groupList_.Size()).Max(i => v.School.groupList_.ElementAt(i).sub_.Length));
                longestQueue = System.Math.Max(longestQueue, v.Facilities.Max(t => t.orderPlayerList_.Size()));
                mostSeated = System.Math.Max(mostSeated, v.Characters.Count(c => c.Is_existScript(Player.SCR_GUEST_CHEER)));
                // Checked after every step, so a seat that is not given back fails at the step
                // where it happens and not at the end of the run.
                Seats_match_their_holders(v);
            });

            Assert.False(badCountdown);
            Assert.False(overLimit);
            Assert.True(bigGroups >= 2, "a group of several visitors arrived");
            Assert.True(followerNear, "followers walk behind their leaders");
            Assert.True(longestQueue >= 2, "queues formed");
            Assert.True(tako.Get_record() > 0, "the stall earned");
            // Each sale must reach both the club's money and the stall's record. The sum relies on
            // records that start at zero and on no other income or cost during the run.
            Assert.Equal(money + v.Facilities.Sum(t => (long)t.Get_record()), v.App.GetMoney());
            Assert.True(tako.Get_stock() < takoStock, "the stall's stock went down");
            Assert.Equal(0, ice.Get_stock());
            Assert.True(soldOutBalloons >= 1, "the sold-out balloon showed");
            Assert.True(mostSeated >= 2, "visitors sat in the stands");
            Assert.True(seen.Count > v.School.playerList_.Size(), "visitors left and were removed");
            // Nobody marked for deletion may still be in the list once a step has ended.
            Assert.All(v.Characters, c => Assert.False(c.Check_gameFlag2(Player.GAMEFLAG2_SCHOOL_DELETE)));
        }

        // Every seat's count is the number of characters that hold it.
        private static void Seats_match_their_holders(VisitScope v)
        {
            for (int i = 0; i < v.School.guestSeatList_.Size(); i++)
            {
                GuestSeat seat = v.School.guestSeatList_.ElementAt(i);
                for (int r = 0; r < seat.seatAry_.Length; r++)
                {
                    for (int k = 0; k < GuestSeat.SEATARY_SEATNUM; k++)
                    {
                        // A seat index packs row and place as row * 100 + place, so row 1, place 5
                        // is 105. The stand's id must match too, since other stands use the same
                        // indexes, and a character without a seat has -1, which fits no place.
                        int holders = v.Characters.Count(c => c.schoolParamI_[Player.SCHOOLPARAMI_GUESTSEAT_ID] == seat.Get_id()
                            && c.schoolParamI_[Player.SCHOOLPARAMI_GUESTSEAT_SEATINDEX] == r * 100 + k);
                        Assert.Equal(holders, (int)seat.seatAry_[r][k]);
                    }
                }
            }
        }

        [Fact]
        public void The_grounds_block_saves_loads_and_saves_to_the_same_bytes_mid_run_and_runs_on()
        {
            using VisitScope v = new VisitScope(seed: 5, fans: 150000);
            v.Stalls();
            v.Steps(1500);
            v.Without_areas();
            v.Steps(5);
            // Makes sure the save holds a real crowd, since an empty grounds would pass the byte
            // comparison without proving much.
            Assert.True(v.School.playerList_.Size() > 10 && v.School.groupList_.Size() > 3);
            byte[] first = Save(v.School);
            v.School.guestBonusList_.AddElement(new[] { 0, 12, 3, 0 });
            byte[] withPopup = Save(v.School);

            Load(v.School, withPopup);
            Assert.Equal(withPopup, Save(v.School));
            Assert.Equal(new[] { 0, 12, 3, 0 }, v.School.guestBonusList_.ElementAt(v.School.guestBonusList_.Size() - 1));
            v.School.guestBonusList_.RemoveElementAt(v.School.guestBonusList_.Size() - 1);
            // With the added pop-up taken off again, the loaded grounds must give the bytes saved
            // before it was added, so the load changed nothing else that is saved.
            Assert.Equal(first, Save(v.School));
            v.Steps(600);
            // Two saves in a row must agree, which shows that writing the block does not change
            // the state it writes.
            Assert.Equal(Save(v.School), Save(v.School));
        }

        internal static byte[] Save(SchoolManager school)
        {
            ByteArrayOutputStream os = new ByteArrayOutputStream();
            school.Serialize(os);
            return os.ToByteArray();
        }

        internal static void Load(SchoolManager school, byte[] data)
        {
            using ByteArrayInputStream stream = new ByteArrayInputStream(data);
            // Reads into the same manager, then completes the load and checks the groups last. An
            // exception from reading passes through to the caller, which the damaged-save tests
            // depend on.
            school.Deserialize(stream);
            school.Deserialize_final();
            school.Check_groupListAll();
        }
    }
}
