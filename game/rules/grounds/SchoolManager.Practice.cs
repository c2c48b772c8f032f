using System.Globalization;
using venmar.m3d4.util3d;
using venmar.util;
using game.rules.core;
using game.rules.data;
using game.rules.match;
using Camera = game.rules.match.Camera;

namespace game.rules.grounds
{
    // The grounds manager's part of the practice courts: the practice area of a newly built practice-ground
    // facility, the pairing of the two halves of each court (for the stands), and the practice ball a
    // loaded character held.
    public partial class SchoolManager
    {
        /// <summary>The most repetitions of the pairing of the court halves.</summary>
        public const int PAIR_TAREA_MAX = 99;

        /// <summary>
        /// The practice area of a practice-ground facility: half 0 or 1 by the number of areas already
        /// held, a new id, the facility's base cell, the ground type by the facility's footprint (3 x 3
        /// small, else large), its corners and goal; appended to the areas.
        /// </summary>
        public TArea CreateTArea(Tenant tenant)
        {
            TArea area = new TArea();
            area.Init(tAreaList_.Size() % 2);
            area.paramI_[TArea.PARAMI_UID] = TArea.GetTArea_fromUId();
            area.Set_tenant(tenant);
            area.address_[0] = tenant.address_[0];
            area.address_[1] = tenant.address_[1];
            bool small = tenant.Get_tenantData()?.mapchipPattern_ == TenantData.MAPCHIPPATTERN_3_3;
            area.paramI_[TArea.PARAMI_PRACTICE_GROUNDTYPE] = small ? TArea.PRACTICEGROUNDTYPE_3_3 : TArea.PRACTICEGROUNDTYPE_4_4;
            Vector3D g = new Vector3D();
            Camera.ConvertAddressToGlobal_main(area.address_[0], area.address_[1], g);
            float gw = Camera.MAP_STEP_GW, gh = Camera.MAP_STEP_GH;
            float xR = g.x_ + gw / 2 + gw / 2;
            float w = (small ? 3 : 5) * gw, d = (small ? 3 : 4) * gh;
            area.connerPos_[TArea.CONNERPOS_RB].Set(xR, 0, g.z_);
            area.connerPos_[TArea.CONNERPOS_LT].Set(xR - w, 0, g.z_ + d);
            area.connerPos_[TArea.CONNERPOS_RT].Set(xR, 0, g.z_ + d);
            area.connerPos_[TArea.CONNERPOS_LB].Set(xR - w, 0, g.z_);
            tAreaList_.AddElement(area);
            area.Init_drawGoal();
            tenant.tArea_ = area;
            return area;
        }

        /// <summary>
        /// The two halves of every court, {first in list order, its other half}, for the stands. A half
        /// whose other half is not there is left out and the pairing goes on with the next, so one unpaired
        /// half no longer keeps every later court from its stands.
        /// </summary>
        public Vector<TArea[]> Pair_tAreas()
        {
            Vector<TArea> work = new Vector<TArea>();
            for (int i = 0; i < tAreaList_.Size(); i++)
            {
                work.AddElement(tAreaList_.ElementAt(i));
            }
            Vector<TArea[]> pairs = new Vector<TArea[]>();
            for (int n = 0; n < PAIR_TAREA_MAX && work.Size() > 0; n++)
            {
                TArea a = work.ElementAt(0);
                work.RemoveElementAt(0);
                TArea? other = a.Get_tAreaOtherSide();
                if (other != null && work.RemoveElement(other))
                {
                    pairs.AddElement(new[] { a, other });
                }
            }
            return pairs;
        }

        /// <summary>
        /// The practice ball with that index of the group of the area with that id: null when the index is
        /// out of range or there is no such area; with no such group the problem is logged.
        /// </summary>
        public Ball? Get_practiceBall(int tAreaId, int tAreaGroupId, int ballIndex)
        {
            for (int i = 0; i < tAreaList_.Size(); i++)
            {
                TArea a = tAreaList_.ElementAt(i);
                if (a.Get_id() != tAreaId)
                {
                    continue;
                }
                TAreaGroup? g = a.Get_tAreaGroup(tAreaGroupId);
                if (g == null)
                {
                    Log.Info("■SchoolManager Get_practiceBall() ★★★error★★★, tAreaId = " + tAreaId.ToString(CultureInfo.InvariantCulture)
                        + ", tAreaGroupId = " + tAreaGroupId.ToString(CultureInfo.InvariantCulture) + ", ballIndex = " + ballIndex.ToString(CultureInfo.InvariantCulture));
                    return null;
                }
                return ballIndex >= 0 && ballIndex < g.ballList_.Size() ? g.ballList_.ElementAt(ballIndex) : null;
            }
            return null;
        }
    }
}
