using venmar.util;

namespace game
{
    // What the stands need of the practice areas before they are built: an area for each practice-court
    // facility (its half by the areas already held, its id, its facility and base cell), so that the
    // courts can be paired and get their stands. The practice work's own creation replaces this one.
    public partial class SchoolManager
    {
        /// <summary>A new practice area for a practice-court facility, appended to the list and kept by the facility.</summary>
        public TArea CreateTArea(Tenant tenant)
        {
            TArea area = new TArea();
            area.paramI_[TArea.PARAMI_TAREAINDEX] = tAreaList_.Size() % 2;
            int max = 0;
            int[] ids = new int[tAreaList_.Size()];
            for (int i = 0; i < ids.Length; i++)
            {
                ids[i] = tAreaList_.ElementAt(i).Get_id();
            }
            max = NextId(ids);
            area.paramI_[TArea.PARAMI_UID] = max;
            area.address_ = new[] { tenant.address_[0], tenant.address_[1] };
            tAreaList_.AddElement(area);
            tenant.tArea_ = area;
            return area;
        }
    }
}
