using System;
using System.Collections.Generic;
using System.Globalization;
using game.rules.core;
using game.rules.data;

namespace game.rules.grounds
{
    // The hit tests of the facilities' marks under the cursor (map-screen space, y upward): the level-up
    // mark and the bonus-item mark. Each writes the facility hit and leaves the caller's value alone
    // when none is hit.
    public partial class SchoolManager
    {
        /// <summary>The facilities whose bonus mark the last test hit, with their distance in value1_.</summary>
        public static readonly List<Tenant> touchGetBonusItemTenantList = new List<Tenant>();

        /// <summary>The first facility in list order that can level up and whose level-up mark holds the cursor's 8 x 8 box.</summary>
        public void Proc_updateTouchLvUpTenant(float cursor_sx, float cursor_sy, ref Tenant? touchTenant)
        {
            int cx = (int)cursor_sx, cy = (int)cursor_sy;
            for (int i = 0; i < tenantList_.Size(); i++)
            {
                Tenant t = tenantList_.ElementAt(i);
                TenantData? data = t.Get_tenantData();
                if (data == null || !data.Is_lvUpAble())
                {
                    continue;
                }
                int[] s = BaseSpos(t);
                int[] o = data.Get_drawOffsetPos(true, t.param_.ints![Tenant.PARAMI_ROTATE]);
                if (GameUtil.ChRectHitRect(cx - 4, cy + 4, 8, 8, s[0] + o[0] - 2, s[1] + o[1] + 24, 64, 26, true))
                {
                    touchTenant = t;
                    return;
                }
            }
        }

        /// <summary>
        /// The facility holding bonus items whose bonus mark holds the cursor's 8 x 8 box and whose mark's
        /// anchor lies nearest to the cursor (Manhattan distance); the mark widens with the count shown
        /// beside it and stands higher over a facility in use.
        /// </summary>
        public void Proc_updateTouchGetBonusItemTenant(float cursor_sx, float cursor_sy, ref Tenant? touchTenant)
        {
            int cx = (int)cursor_sx, cy = (int)cursor_sy;
            touchGetBonusItemTenantList.Clear();
            for (int i = 0; i < tenantList_.Size(); i++)
            {
                Tenant t = tenantList_.ElementAt(i);
                int[] ints = t.param_.ints!;
                int have = ints[Tenant.PARAMI_TENANTUSE_GETBONUS_HAVENUM];
                TenantData? data = t.Get_tenantData();
                if (have == 0 || data == null)
                {
                    continue;
                }
                int[] s = BaseSpos(t);
                int[] o = data.Get_drawOffsetPos(true, ints[Tenant.PARAMI_ROTATE]);
                int w = 46 + (have >= 2 ? 8 * have.ToString(CultureInfo.InvariantCulture).Length + 13 : 0);
                bool inUse = ints[Tenant.PARAMI_TENANTUSE_STATE] != 0 && t.usePlayerList_.Size() > 0;
                int ay = s[1] + o[1] + (inUse ? 15 : -15);
                int ax = s[0] + o[0] + 30;
                if (GameUtil.ChRectHitRect(cx - 4, cy + 4, 8, 8, ax - w / 2, ay + 23, w, 46, true))
                {
                    t.value1_ = (int)(Math.Abs(cursor_sx - ax) + Math.Abs(cursor_sy - ay));
                    touchGetBonusItemTenantList.Add(t);
                }
            }
            if (touchGetBonusItemTenantList.Count == 0)
            {
                return;
            }
            // One exchange sort: each later entry, taken from the last backwards, is swapped in when strictly nearer.
            for (int i = 0; i < touchGetBonusItemTenantList.Count; i++)
            {
                for (int j = touchGetBonusItemTenantList.Count - 1; j > i; j--)
                {
                    if (touchGetBonusItemTenantList[j].value1_ < touchGetBonusItemTenantList[i].value1_)
                    {
                        (touchGetBonusItemTenantList[i], touchGetBonusItemTenantList[j]) = (touchGetBonusItemTenantList[j], touchGetBonusItemTenantList[i]);
                    }
                }
            }
            touchTenant = touchGetBonusItemTenantList[0];
        }

        private static int[] BaseSpos(Tenant t)
        {
            int x = t.address_[0], y = t.address_[1];
            int[][][] spos = MapMain.MAPCHIP_SPOS;
            return y >= 0 && y < spos.Length && x >= 0 && x < spos[y].Length ? spos[y][x] : MapMain.Get_spos(x, y);
        }
    }
}
