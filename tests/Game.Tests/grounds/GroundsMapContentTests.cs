using System.Linq;
using venmar.util;
using Xunit;

namespace game.tests.grounds
{
    /// <summary>The committed club grounds map, loaded with the game's own tables as a new game loads it.</summary>
    [Collection("DataTables")]
    public class GroundsMapContentTests : System.IDisposable
    {
        private readonly MapScope m = new MapScope();

        public GroundsMapContentTests()
        {
            m.ContentTables();
            m.Map.Init();
            m.Map.LoadMap(MapScope.ContentMap(), "mapMain01.gmap");
        }

        public void Dispose()
        {
            m.Dispose();
        }

        [Fact]
        public void The_map_loads_with_its_gate_bases_and_facilities()
        {
            Assert.Equal(new[] { 15, 4, 16, 4 }, MapScope_List(m.Map.greetAddressList_));
            Assert.Equal(new[] { 28, 20, 10, 3 }, MapScope_List(m.Map.extendBaseAddressList_));
            Assert.Equal(new[] { 15, 1 }, MapMain.APPEAR_POINT_LIST_FRONT.ElementAt(0));
            string[] tags = Enumerable.Range(0, m.School.tenantList_.Size()).Select(i => m.School.tenantList_.ElementAt(i).Get_tenantData()!.tag_).ToArray();
            Assert.Contains("school", tags);
            Assert.Equal(2, tags.Count(t => t == "practice"));
        }

        [Fact]
        public void Every_facility_that_characters_use_can_be_reached_from_the_street()
        {
            for (int i = 0; i < m.School.tenantList_.Size(); i++)
            {
                Tenant t = m.School.tenantList_.ElementAt(i);
                TenantData row = t.Get_tenantData()!;
                bool noRoute = (t.param_.ints![Tenant.PARAMI_FLAG] & Tenant.FLAG_NOTROUTE) != 0;
                Assert.True(!noRoute || row.Check(TenantData.FLAG_NOTDISP_NOTROUTE), row.tag_ + " at " + t.address_[0] + "," + t.address_[1] + " has no route");
            }
            Assert.False(m.School.Is_school_notRoute());
        }

        private static int[] MapScope_List(Vector<int[]> v) => Enumerable.Range(0, v.Size()).SelectMany(i => v.ElementAt(i)).ToArray();
    }
}
