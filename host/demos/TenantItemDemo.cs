using System;
using venmar.ui;
using venmar.util;
using game.rules.core;
using game.rules.data;
using game.rules.grounds;
using game.screens;
using game.screens.club;

namespace host
{
    /// <summary>
    /// Items used on a facility (--tenant-item-demo), until the facility information opens them: the club
    /// screen of a new game, a few facility items held, and the item list opened over it on a facility of
    /// the grounds (a shop with stock when there is one, else the practice court; --tenant-item-demo-court
    /// takes the practice court). The list, the count and the use animation are the game's own screens.
    /// </summary>
    internal static class TenantItemDemo
    {
        private static readonly (int Item, int Held)[] HELD = { (32, 3), (33, 2), (34, 12) };

        public static FormBase Open(bool court) => Open(court, false);

        /// <summary>With <paramref name="count"/> the count choice of the first item opens over the list.</summary>
        public static FormBase Open(bool court, bool count)
        {
            FormBase club = ClubDemo.Open(false);
            if (club is not GameForm form)
            {
                return club;
            }
            AppData hub = AppData.GetInstance();
            // the practice court's goals and the lines of its floor's picture come from the match's sets, which
            // the boot loads with the others
            hub.resBasketMatch_ ??= GameDemoApp.LoadSet(AppData.RSRES_BASKET_MATCH);
            hub.resBasketCoatGround_ ??= GameDemoApp.LoadSet(AppData.RSRES_BASKET_COATGROUND);
            foreach ((int item, int held) in HELD)
            {
                if (item < hub.itemData_.Length)
                {
                    hub.itemData_[item].AddItem(held);
                }
            }
            Tenant? facility = Choose(court);
            return facility == null ? form : new OverClub(form, club =>
            {
                club.Push(new SubForm(SubForm.TYPE_TENANT_ITEM_SELECT, new TenantItemsArgs(facility, facility.Get_tenantData(), null)));
                if (count && facility.Get_itemUseList(AppData.GetInstance().itemData_) is { } usable && usable.Size() > 0 && usable.ElementAt(0) is ItemData item)
                {
                    club.Push(new SubForm(SubForm.TYPE_TENANT_ITEM_SELECT2, new TenantItemsArgs(facility, facility.Get_tenantData(), item)));
                }
            });
        }

        private static Tenant? Choose(bool court)
        {
            Vector<Tenant> list = SchoolManager.GetInstance().tenantList_;
            Tenant? practice = null;
            for (int i = 0; i < list.Size(); i++)
            {
                Tenant t = list.ElementAt(i);
                TenantData? row = t.Get_tenantData();
                if (row == null || t.Is_building())
                {
                    continue;
                }
                if (row.IsData_practiceGround())
                {
                    practice ??= t;
                }
                else if (!court && row.Get_param(Tenant.TENANTPARAM_STOCK, TenantData.TENANTLV_MAX) > 0)
                {
                    return t;
                }
            }
            return practice;
        }
    }
}
