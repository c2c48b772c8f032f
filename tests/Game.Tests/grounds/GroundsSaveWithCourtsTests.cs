using System.Linq;
using venmar.util;
using Xunit;
using game.render;
using game.rules.core;
using game.rules.data;
using game.rules.grounds;

namespace game.tests.grounds
{
    /// <summary>
    /// The whole grounds block with practice courts in play: saved mid-drill (balls held and in the air,
    /// members queueing, the court's stands), loaded into the manager, saved again, byte for byte the same;
    /// the loaded grounds go on running.
    /// </summary>
    [Collection("DataTables")]
    public class GroundsSaveWithCourtsTests : System.IDisposable
    {
        private readonly CourtScope c = new CourtScope(7);

        public void Dispose() => c.Dispose();

        private byte[] Save()
        {
            using ByteArrayOutputStream os = new ByteArrayOutputStream();
            c.School.Serialize(os);
            return os.ToByteArray();
        }

        private void Load(byte[] bytes)
        {
            using ByteArrayInputStream s = new ByteArrayInputStream(bytes);
            c.School.Deserialize(s);
            Assert.Equal(0, s.Available());
            c.School.Deserialize_final();
            c.School.Check_groupListAll();
        }

        [Theory]
        [InlineData(TArea.PRACTICE_00_CATCHBALL, TArea.PRACTICE_04_LAYUPSHOOT, 60)]
        [InlineData(TArea.PRACTICE_01_3PSHOOT, TArea.PRACTICE_03_DRIBBLE, 137)]
        [InlineData(TArea.PRACTICE_02_DASH, TArea.PRACTICE_00_CATCHBALL, 90)]
        public void The_grounds_block_saved_mid_drill_loads_and_saves_to_the_same_bytes(int drill0, int drill1, int steps)
        {
            Assert.NotEmpty(c.School.guestSeatList_.ToArray());
            MyConfig.DEBUG_CHMODE_SCHOOL_PRACTICE_ID = drill0;
            c.Join(c.Half0, 5);
            c.Steps(1);
            MyConfig.DEBUG_CHMODE_SCHOOL_PRACTICE_ID = drill1;
            c.Join(c.Half1, 5);
            c.StepsUntil(() => c.Half1.Is_state(TArea.STATE_P22_MAIN));
            c.Steps(steps);
            // on to a moment when a ball is held
            c.StepsUntil(() => c.School.playerList_.ToArray().Any(p => p.Is_haveBall()), 600);
            // The fixture puts its members on the grounds directly; the manager's head counts follow them as
            // an arrival keeps them.
            c.School.Update_charaTypeNum();
            int[] holders = c.School.playerList_.ToArray().Where(p => p.Is_haveBall()).Select(p => p.Get_schoolId()).OrderBy(id => id).ToArray();

            byte[] before = Save();
            Load(before);
            Assert.Equal(before, Save());

            // The areas, their members and the balls' holders come back bound to the loaded characters.
            Assert.Equal(2, c.School.tAreaList_.Size());
            foreach (TArea a in c.School.tAreaList_.ToArray())
            {
                Assert.All(a.playerList_.ToArray(), p => Assert.Contains(p, c.School.playerList_.ToArray()));
                Assert.Same(a, a.Get_guestSeat()?.tAreaAry_[a.Get_tAreaIndex()]);
            }
            Assert.Equal(holders, c.School.playerList_.ToArray().Where(p => p.Is_haveBall()).Select(p => p.Get_schoolId()).OrderBy(id => id).ToArray());
            Assert.All(c.School.playerList_.ToArray().Where(p => p.haveBall_ != null), p => Assert.Same(p, p.haveBall_!.owner_));

            // The loaded grounds go on: the drills keep running and the block still round-trips.
            c.Steps(40);
            c.School.Update_charaTypeNum();
            byte[] later = Save();
            Load(later);
            Assert.Equal(later, Save());
        }
    }
}
