using venmar.ui;
using venmar.util;
using game.rules.club;
using game.rules.core;
using game.rules.data;
using game.rules.grounds;

namespace game.screens
{
    // A facility's information (types 93 and 94): its level, parameters, earnings and neighbour bonuses,
    // paging through the facilities of the grounds; on a practice court the floor design and the club's
    // practice policy. Also the practice-policy entry of the menu and the second court's yes/no dialog (2).
    // The drawing is in SubForm.TenantInfoDraw.cs, the services and upgrade lists in SubForm.TenantInfoLists.cs.
    public partial class SubForm
    {
        private static void AddTypes_TenantInfo()
        {
            LegacyHandlers(TYPE_TENANT_INFO, s => s.Init_tenantInfo(), s => s.Update_tenantInfo(), (s, g) => s.Draw_tenantInfo(g));
            LegacyHandlers(TYPE_TENANT_INFO_PRACTICEPOLICY, s => s.Init_tenantInfo(), s => s.Update_tenantInfo(), (s, g) => s.Draw_tenantInfo(g));
            LegacyHandlers(TYPE_DIALOG_PRACTICECOAT, null, s => s.Update_dialog_practiceCoat(), (s, g) => s.Draw_dialog(g));
            LegacyHandlers(TYPE_TENANT_SERVICE, s => s.Init_tenantService(), s => s.Update_tenantService(), (s, g) => s.Draw_tenantService(g));
            LegacyHandlers(TYPE_TENANT_STRENGTH, s => s.Init_tenantStrength(), s => s.Update_tenantStrength(), (s, g) => s.Draw_tenantStrength(g));
            LegacyHandlers(TYPE_TENANT_STRENGTH2, null, s => s.Update_tenantStrength2(), (s, g) => s.Draw_tenantStrength2(g));
        }

        // ---- the slots of the information screen ------------------------------------------------------

        /// <summary>A neighbour entry of ary1_: its kind, the corner's or neighbour row's id, the parameter raised and by how much.</summary>
        public const int TENANTINFO_BUILDCOMBIIDX_DATATYPE = 0;
        public const int TENANTINFO_BUILDCOMBIIDX_DATAID = 1;
        public const int TENANTINFO_BUILDCOMBIIDX_BONUS_TYPE1 = 2;
        public const int TENANTINFO_BUILDCOMBIIDX_BONUS_VALUE1 = 3;
        public const int TENANTINFO_BUILDCOMBIIDX_MAX = 4;

        /// <summary>The kinds of neighbour entry: a special corner the facility belongs to, a bonus from a neighbouring facility.</summary>
        public const int TENANTINFO_BUILDCOMBITYPE_SPSPOT = 0;
        public const int TENANTINFO_BUILDCOMBITYPE_TENANT = 2;

        /// <summary>The rows of a practice court's main page: the item button, the floor design, the practice policy.</summary>
        public const int TENANTINFO_SELECTID_USEITEM = 0;
        public const int TENANTINFO_SELECTID_COATGROUND = 1;
        public const int TENANTINFO_SELECTID_PRACTICE = 2;
        public const int TENANTINFO_SELECTID_MAX = 3;

        /// <summary>workI_: the floor design last applied and the practice policy when the screen opened.</summary>
        public const int WORKI_TENANTINFO_OLD_PAGE3 = 0;
        public const int WORKI_TENANTINFO_OLD_PRACTICEPOLICY = 1;
        public const int WORKI_TENANTINFO_MAX = 2;

        /// <summary>Neighbour entries on one page.</summary>
        public const int TENANTINFO_ENTRIES_PAGE = 8;

        /// <summary>The pop-up after leaving with another practice policy, and after the second court's work starts.</summary>
        public const int POPUPID_PRACTICEPOLICY_CHANGE = 18;
        public const int POPUPID_BASKETCOURT_BUILD = 34;

        /// <summary>The event when the stands of the court are still being built.</summary>
        public const int EVENT_GUESTSEAT_BUILDING = 1023;

        /// <summary>The countdown of the president's reaction to a new policy.</summary>
        public const int TENANTINFO_POLICY_REACT = 3;

        /// <summary>The facility shown: element page_ of ary3_ when there is a list, else tenant_.</summary>
        public Tenant? Get_tenantInfo_tenant()
        {
            if (ary3_ != null && page_ >= 0 && page_ < ary3_.Size())
            {
                return (Tenant)ary3_.Get(page_);
            }
            return tenant_;
        }

        /// <summary>The row shown: the shown facility's, else tenantData_.</summary>
        public TenantData? Get_tenantInfo_data() => Get_tenantInfo_tenant()?.Get_tenantData() ?? tenantData_;

        private bool TenantInfo_isPracticeCourt() => Get_tenantInfo_data()?.IsData_practiceGround() == true;

        // ---- set-up ----------------------------------------------------------------------------------

        public bool Init_tenantInfo()
        {
            Setup_tenantInfo();
            return true;
        }

        /// <summary>
        /// Builds the neighbour entries, the floor designs and the list of facilities to page through for
        /// tenant_ (or, without a facility, for tenantData_ alone); runs again when the facility shown changes.
        /// </summary>
        public void Setup_tenantInfo()
        {
            UserData club = UserData.GetInstance();
            AppData hub = AppData.GetInstance();
            ary1_ = new Vector();
            ary2_ = new Vector();
            ary3_ = tenant_ != null ? new Vector() : null;
            workI_ = new int[WORKI_TENANTINFO_MAX];

            // The second half of a practice court shows as its first.
            if (tenant_ != null && tenant_.Get_practiceGround_areaIndex() == 1 && tenant_.Get_practiceGround_oppotuniteTenant() is Tenant first)
            {
                tenant_ = first;
            }
            TenantData? row = tenant_?.Get_tenantData() ?? tenantData_;
            if (tenant_ != null)
            {
                tenantData_ = row;
                foreach (SpecialConnerData corner in hub.specialConnerData_)
                {
                    if (corner != null && corner.state_ != SpecialConnerData.STATE_UNFINDED && tenant_.Is_specialConnerData(corner))
                    {
                        ary1_.Add(new[] { TENANTINFO_BUILDCOMBITYPE_SPSPOT, corner.id_, 0, 0 });
                    }
                }
                for (int i = 0; i < tenant_.buildAroundBonusList_.Size(); i++)
                {
                    int[] b = tenant_.buildAroundBonusList_.Get(i);
                    if (b != null && b.Length >= 3)
                    {
                        ary1_.Add(new[] { TENANTINFO_BUILDCOMBITYPE_TENANT, b[0], b[1], b[2] });
                    }
                }
            }

            foreach (CoatGroundData design in CoatGroundData.practiceCoatGroundList)
            {
                ary2_.Add(design);
            }
            if (row != null && row.IsData_practiceGround() && tenant_?.Get_guestSeat() is GuestSeat seat)
            {
                page3_ = IndexOf(ary2_, seat.Get_coatGroundData());
                workI_[WORKI_TENANTINFO_OLD_PAGE3] = page3_;
            }
            page2_ = club.Get_practice_policyId();

            if (ary3_ != null)
            {
                Vector<Tenant> all = SchoolManager.GetInstance().tenantList_;
                for (int i = 0; i < all.Size(); i++)
                {
                    Tenant t = all.Get(i);
                    TenantData? d = t?.Get_tenantData();
                    if (t == null || d == null || d.IsSpProc(TenantData.SPPROCTYPE_MAPOBJECT) || t.Is_building())
                    {
                        continue;
                    }
                    if (d.IsData_practiceGround() && t.Get_practiceGround_areaIndex() != 0)
                    {
                        continue;
                    }
                    if (type_ == TYPE_TENANT_INFO_PRACTICEPOLICY && !d.IsData_practiceGround())
                    {
                        continue;
                    }
                    ary3_.Add(t);
                }
                page_ = IndexOf(ary3_, tenant_);
            }

            if (tenant_ != null)
            {
                int left = row != null && row.IsData_practiceGround() ? AppData.SOFT_GUESTSEAT : AppData.SOFT_REPLACE;
                SetSoftLabel(AppData.softLabels_[left], AppData.softLabels_[AppData.SOFT_MODORU], null, null);
            }
            workI_[WORKI_TENANTINFO_OLD_PRACTICEPOLICY] = club.Get_practice_policyId();
        }

        private static int IndexOf(Vector list, object? item)
        {
            if (item == null)
            {
                return -1;
            }
            for (int i = 0; i < list.Size(); i++)
            {
                if (ReferenceEquals(list.Get(i), item))
                {
                    return i;
                }
            }
            return -1;
        }

        // ---- update ------------------------------------------------------------------------------------

        /// <summary>
        /// One frame of the information screen: on a practice court's main page the rows, the floor design and
        /// the policy; the pages; paging through the facilities; the item use; back, the stands and moving.
        /// Every wrapped index guards an empty list and stays non-negative.
        /// </summary>
        public bool Update_tenantInfo()
        {
            Canvas canvas = Canvas.GetInstance();
            AppData hub = AppData.GetInstance();
            UserData club = UserData.GetInstance();
            Tenant? shown = Get_tenantInfo_tenant();
            TenantData? row = Get_tenantInfo_data();
            int pages = Get_tenantInfo_pageNum();
            bool court = row != null && row.IsData_practiceGround();

            if (court)
            {
                if (value1_ > 0)
                {
                    value1_--;
                }
                if (scrollValue_ == 0)
                {
                    if (canvas.CheckKeyRepeat(Canvas.KEY_UP))
                    {
                        select_ = Mod(select_ + 1, TENANTINFO_SELECTID_MAX);
                    }
                    else if (canvas.CheckKeyRepeat(Canvas.KEY_DOWN))
                    {
                        select_ = Mod(select_ + 2, TENANTINFO_SELECTID_MAX);
                    }
                    if (select_ == TENANTINFO_SELECTID_COATGROUND)
                    {
                        int n = ary2_?.Size() ?? 0;
                        if (n > 0)
                        {
                            if (canvas.CheckKeyRepeat(Canvas.KEY_LEFT))
                            {
                                page3_ = Mod(page3_ - 1, n);
                            }
                            else if (canvas.CheckKeyRepeat(Canvas.KEY_RIGHT))
                            {
                                page3_ = Mod(page3_ + 1, n);
                            }
                        }
                        if (workI_ != null && page3_ != workI_[WORKI_TENANTINFO_OLD_PAGE3] && shown != null)
                        {
                            workI_[WORKI_TENANTINFO_OLD_PAGE3] = page3_;
                            if (shown.Get_guestSeat() is GuestSeat seat && page3_ >= 0 && page3_ < n)
                            {
                                seat.Set_coatGroundDataId(((CoatGroundData)ary2_!.Get(page3_)).id_);
                                seat.Proc_upcateOutCoat();
                            }
                            hub.PlaySe(1);
                        }
                    }
                    else if (select_ == TENANTINFO_SELECTID_PRACTICE)
                    {
                        if (canvas.CheckKeyRepeat(Canvas.KEY_LEFT))
                        {
                            page2_ = Mod(page2_ + 4, UserData.PRACTICEPOLICY_MAX);
                        }
                        else if (canvas.CheckKeyRepeat(Canvas.KEY_RIGHT))
                        {
                            page2_ = Mod(page2_ + 6, UserData.PRACTICEPOLICY_MAX);
                        }
                        // A touch may have written any value: keep it among the policies.
                        page2_ = Mod(page2_, UserData.PRACTICEPOLICY_MAX);
                        if (page2_ != club.Get_practice_policyId())
                        {
                            club.Set_practice_pollicyId(page2_);
                            if (value1_ == 0)
                            {
                                value1_ = TENANTINFO_POLICY_REACT;
                            }
                            hub.PlaySe(1);
                        }
                    }
                }
            }

            if (pages > 0)
            {
                if (canvas.CheckKeyRepeat(Canvas.KEY_UP))
                {
                    scrollValue_ = Mod(scrollValue_ - 1, pages);
                }
                else if (canvas.CheckKeyRepeat(Canvas.KEY_DOWN))
                {
                    scrollValue_ = Mod(scrollValue_ + 1, pages);
                }
            }

            int count = ary3_?.Size() ?? 0;
            bool paging = court ? scrollValue_ == 0 && select_ == TENANTINFO_SELECTID_USEITEM && count > 0 : count >= 2;
            if (paging)
            {
                int old = page_;
                if (canvas.CheckKeyRepeat(Canvas.KEY_LEFT))
                {
                    page_ = Mod(page_ - 1, count);
                }
                else if (canvas.CheckKeyRepeat(Canvas.KEY_RIGHT))
                {
                    page_ = Mod(page_ + 1, count);
                }
                if (page_ != old && page_ >= 0 && page_ < count)
                {
                    tenant_ = (Tenant)ary3_!.Get(page_);
                    Setup_tenantInfo();
                    // A practice court opens on its main page; another facility keeps the page number.
                    if (Get_tenantInfo_data()?.IsData_practiceGround() == true)
                    {
                        scrollValue_ = 0;
                        select_ = TENANTINFO_SELECTID_USEITEM;
                    }
                    return true;
                }
            }

            if (canvas.CheckKeyPulse(Canvas.KEY_SELECT))
            {
                if (tenant_ != null && select_ == TENANTINFO_SELECTID_USEITEM)
                {
                    Push_tenantItemSelect(tenant_, tenant_.Get_tenantData() ?? tenantData_);
                }
            }
            else if (hub.IsPushSoftLabel(AppData.SOFT_MODORU))
            {
                if (workI_ != null && club.Get_practice_policyId() != workI_[WORKI_TENANTINFO_OLD_PRACTICEPOLICY])
                {
                    hub.AddPopupMessage(POPUPID_PRACTICEPOLICY_CHANGE, null, null);
                }
                Pop();
            }
            else if (hub.IsPushSoftLabel(AppData.SOFT_GUESTSEAT))
            {
                if (shown?.Get_guestSeat() is GuestSeat seat)
                {
                    if (seat.Check_gameFlag(1))
                    {
                        hub.ExecEvent(EVENT_GUESTSEAT_BUILDING, null, null);
                    }
                    else
                    {
                        Push(new SubForm(TYPE_BUILD_GUESTSEAT) { guestSeat_ = seat });
                    }
                }
            }
            else if (hub.IsPushSoftLabel(AppData.SOFT_REPLACE))
            {
                Start_tenantInfo_replace(shown);
            }
            return true;
        }

        /// <summary>The item selection for a facility (another group's screen, pushed by its type).</summary>
        private void Push_tenantItemSelect(Tenant tenant, TenantData? row)
        {
            Push(new SubForm(TYPE_TENANT_ITEM_SELECT) { tenant_ = tenant, tenantData_ = row });
        }

        /// <summary>Hands the facility to the club screen's move mode: the club screen comes back on top and picks it up.</summary>
        private void Start_tenantInfo_replace(Tenant? shown)
        {
            GameForm? club = AppData.GetInstance().frmGame_;
            if (shown == null || club == null)
            {
                return;
            }
            TenantData.ChangeTBMode(TenantData.TBMODE_M_TENANT1);
            club.ChangeState(GameForm.STATE_BUILD);
            FormManager.GetInstance().ChangeCurrentForm(club, false);
            AppData.GetInstance().mapMain_.Proc_updateBuildAbleInfo();
            club.SetReplaceTenant(shown, club.GetCameraAddress());
            club.replaceDirect_ = true;
        }

        // ---- the practice policy entry ----------------------------------------------------------------

        /// <summary>The practice policy page of the first practice court on the grounds; nothing without one.</summary>
        public static void Push_practicePolicy()
        {
            Vector<Tenant> all = SchoolManager.GetInstance().tenantList_;
            for (int i = 0; i < all.Size(); i++)
            {
                Tenant t = all.Get(i);
                TenantData? row = t?.Get_tenantData();
                if (t != null && row != null && row.IsData_practiceGround())
                {
                    AppData.Push(new SubForm(TYPE_TENANT_INFO_PRACTICEPOLICY) { tenant_ = t, tenantData_ = row });
                    return;
                }
            }
        }

        // ---- the second court's dialog ----------------------------------------------------------------

        /// <summary>The unpushed yes/no dialog about the second court (buttons split at a tab, "了解" when none).</summary>
        public static SubForm MakeDialog_practiceCoat(string text, string buttons)
        {
            SubForm dialog = new SubForm { type_ = TYPE_DIALOG_PRACTICECOAT };
            dialog.InitDialog(text, buttons);
            return dialog;
        }

        /// <summary>
        /// Left and right move round the buttons; select on the first builds the second court with bench stands
        /// (the work starts and its pop-up is queued), then answers and closes; back closes with no answer.
        /// </summary>
        public bool Update_dialog_practiceCoat()
        {
            Canvas canvas = Canvas.GetInstance();
            bool s = canvas.CheckKeyPulse(Canvas.KEY_SELECT);
            int n = GetDialogButtonNum();
            if (canvas.CheckKeyRepeat(Canvas.KEY_RIGHT))
            {
                select_ = Mod(select_ + 1, n);
            }
            else if (canvas.CheckKeyRepeat(Canvas.KEY_LEFT))
            {
                select_ = Mod(select_ - 1, n);
            }
            if (n == 1 && s)
            {
                select_ = 0;
            }
            select_ = System.Math.Clamp(select_, 0, n - 1);
            if (s)
            {
                if (select_ == 0)
                {
                    SchoolManager.GetInstance().Build_basketCoart(1, 0, true);
                    AppData.GetInstance().AddPopupMessage(POPUPID_BASKETCOURT_BUILD, null, null);
                }
                result_ = select_;
                Pop();
            }
            else if (AppData.GetInstance().IsPushSoftLabel(AppData.SOFT_MODORU))
            {
                Pop();
            }
            return true;
        }
    }
}
