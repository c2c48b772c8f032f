using System.Collections.Generic;
using venmar.ui;
using venmar.util;
using game.kit;
using game.rules.club;
using game.rules.core;
using game.rules.data;
using game.rules.grounds;
using static game.screens.SubForm;

namespace game.screens.club
{
    /// <summary>What the opener hands a facility's information (93, 94): the facility, or only the row of one to be built.</summary>
    public sealed record TenantInfoArgs(Tenant? Tenant, TenantData? Row) : ScreenArgs;

    // A facility's information (types 93 and 94): its level, parameters, earnings and neighbour bonuses,
    // paging through the facilities of the grounds; on a practice court the floor design and the club's
    // practice policy, which the menu's practice-policy entry opens (94, paging through the practice courts
    // only). The facility comes from the opener (TenantInfoArgs: the facility, or only its row); the
    // facility paged to, the page shown, the policy are the form's page_, scrollValue_ and page2_, and the
    // floor design the screen's own, which the touches write. The drawing is in TenantInfoScreen.Draw.cs.
    public sealed partial class TenantInfoScreen : SubScreen
    {
        public TenantInfoScreen(SubForm form, TenantInfoArgs args) : base(form)
        {
            tenant_ = args.Tenant;
            row_ = args.Row;
        }

        /// <summary>The facility shown (the first half of a court for its second; paging moves it); none for a row shown alone.</summary>
        private Tenant? tenant_;

        /// <summary>The row of the facility, or the row shown alone.</summary>
        private TenantData? row_;

        /// <summary>The facility the information stands on (the one paged to); none for a row shown alone.</summary>
        public Tenant? Tenant => tenant_;

        private static AppData Hub => AppData.GetInstance();

        /// <summary>A neighbour entry: its kind, the corner's or neighbour row's id, the parameter raised and by how much.</summary>
        public readonly record struct Neighbour(int Kind, int Id, int Param, int Value);

        /// <summary>The special corners the facility belongs to, then the bonuses of its neighbours.</summary>
        private List<Neighbour>? entries_;

        /// <summary>The practice courts' floor designs, design_ indexing them.</summary>
        private List<CoatGroundData>? designs_;

        /// <summary>The floor design shown (touch value VALUE_PAGE3).</summary>
        private int design_;

        /// <summary>The floor design shown, an index of the practice courts' designs.</summary>
        public int Design { get => design_; set => design_ = value; }

        private const int TOUCH_TYPE_MASK = unchecked((int)0xFFFF0000);

        public override int GetTouchValue(int type, int index) => (type & TOUCH_TYPE_MASK) == game.view.GameView.VALUE_PAGE3 ? design_ : base.GetTouchValue(type, index);

        public override void SetTouchValue(int type, int value)
        {
            if ((type & TOUCH_TYPE_MASK) == game.view.GameView.VALUE_PAGE3)
            {
                design_ = value;
                return;
            }
            base.SetTouchValue(type, value);
        }

        /// <summary>The facilities to page through, page_ indexing them; none without a facility.</summary>
        private List<Tenant>? facilities_;

        /// <summary>The floor design last applied to the court's stands.</summary>
        private int appliedDesign_;

        /// <summary>The frames left of the president's glad pose after the practice policy changed; 0 when he stands.</summary>
        private int policyReaction_;

        /// <summary>The frames left of the president's glad pose.</summary>
        public int PolicyReaction => policyReaction_;

        /// <summary>The practice policy when the facility was set up, to tell on leaving whether it changed.</summary>
        private int openingPolicy_;

        /// <summary>The neighbour entries; empty before the set-up.</summary>
        public IReadOnlyList<Neighbour> Entries => (IReadOnlyList<Neighbour>?)entries_ ?? System.Array.Empty<Neighbour>();

        /// <summary>The facilities paged through; none without a facility or before the set-up.</summary>
        public IReadOnlyList<Tenant>? Facilities => facilities_;

        public override bool Init() => Init_tenantInfo();

        public override bool Update() => Update_tenantInfo();

        public override void Draw(Graphics g) => Draw_tenantInfo(g);

        // ---- the slots of the information screen ------------------------------------------------------

        /// <summary>The kinds of neighbour entry: a special corner the facility belongs to, a bonus from a neighbouring facility.</summary>
        public const int TENANTINFO_BUILDCOMBITYPE_SPSPOT = 0;
        public const int TENANTINFO_BUILDCOMBITYPE_TENANT = 2;

        /// <summary>The rows of a practice court's main page: the item button, the floor design, the practice policy.</summary>
        public const int TENANTINFO_SELECTID_USEITEM = 0;
        public const int TENANTINFO_SELECTID_COATGROUND = 1;
        public const int TENANTINFO_SELECTID_PRACTICE = 2;
        public const int TENANTINFO_SELECTID_MAX = 3;

        /// <summary>Neighbour entries on one page.</summary>
        public const int TENANTINFO_ENTRIES_PAGE = 8;

        /// <summary>The pop-up after leaving with another practice policy.</summary>
        public const int POPUPID_PRACTICEPOLICY_CHANGE = 18;

        /// <summary>The event when the stands of the court are still being built.</summary>
        public const int EVENT_GUESTSEAT_BUILDING = 1023;

        /// <summary>The countdown of the president's reaction to a new policy.</summary>
        public const int TENANTINFO_POLICY_REACT = 3;

        /// <summary>The facility shown: element page_ of the facilities when there is a list, else the one handed over.</summary>
        public Tenant? Get_tenantInfo_tenant()
        {
            if (facilities_ != null && Form.page_ >= 0 && Form.page_ < facilities_.Count)
            {
                return facilities_[Form.page_];
            }
            return tenant_;
        }

        /// <summary>The row shown: the shown facility's, else the row handed over.</summary>
        public TenantData? Get_tenantInfo_data() => Get_tenantInfo_tenant()?.Get_tenantData() ?? row_;

        private bool TenantInfo_isPracticeCourt() => Get_tenantInfo_data()?.IsData_practiceGround() == true;

        /// <summary>The pages: one for a practice ground or without neighbour entries, else a first page and eight entries a page.</summary>
        public int Get_tenantInfo_pageNum() => PageCount(tenant_?.Get_tenantData() ?? row_, entries_?.Count ?? 0);

        /// <summary>The pages of a facility of <paramref name="row"/> with <paramref name="entries"/> neighbour entries.</summary>
        public static int PageCount(TenantData? row, int entries)
        {
            if ((row != null && row.Is_data_practiceGround()) || entries == 0)
            {
                return 1;
            }
            return (entries - 1) / TENANTINFO_ENTRIES_PAGE + 2;
        }

        // ---- set-up ----------------------------------------------------------------------------------

        public bool Init_tenantInfo()
        {
            Setup_tenantInfo();
            return true;
        }

        /// <summary>
        /// Builds the neighbour entries, the floor designs and the list of facilities to page through for
        /// the facility (or, without one, for its row alone); runs again when the facility shown changes.
        /// </summary>
        public void Setup_tenantInfo()
        {
            UserData club = UserData.GetInstance();
            AppData hub = AppData.GetInstance();
            entries_ = new List<Neighbour>();
            designs_ = new List<CoatGroundData>();
            facilities_ = tenant_ != null ? new List<Tenant>() : null;
            appliedDesign_ = 0;

            // The second half of a practice court shows as its first.
            if (tenant_ != null && tenant_.Get_practiceGround_areaIndex() == 1 && tenant_.Get_practiceGround_oppotuniteTenant() is Tenant first)
            {
                tenant_ = first;
            }
            TenantData? row = tenant_?.Get_tenantData() ?? row_;
            if (tenant_ != null)
            {
                row_ = row;
                foreach (SpecialConnerData corner in hub.specialConnerData_)
                {
                    if (corner != null && corner.state_ != SpecialConnerData.STATE_UNFINDED && tenant_.Is_specialConnerData(corner))
                    {
                        entries_.Add(new Neighbour(TENANTINFO_BUILDCOMBITYPE_SPSPOT, corner.id_, 0, 0));
                    }
                }
                for (int i = 0; i < tenant_.buildAroundBonusList_.Size(); i++)
                {
                    int[] b = tenant_.buildAroundBonusList_.Get(i);
                    if (b != null && b.Length >= 3)
                    {
                        entries_.Add(new Neighbour(TENANTINFO_BUILDCOMBITYPE_TENANT, b[0], b[1], b[2]));
                    }
                }
            }

            foreach (CoatGroundData design in CoatGroundData.practiceCoatGroundList)
            {
                designs_.Add(design);
            }
            if (row != null && row.IsData_practiceGround() && tenant_?.Get_guestSeat() is GuestSeat seat)
            {
                design_ = IndexOf(designs_, seat.Get_coatGroundData());
                appliedDesign_ = design_;
            }
            Form.page2_ = club.Get_practice_policyId();

            if (facilities_ != null)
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
                    if (Form.type_ == TYPE_TENANT_INFO_PRACTICEPOLICY && !d.IsData_practiceGround())
                    {
                        continue;
                    }
                    facilities_.Add(t);
                }
                Form.page_ = IndexOf(facilities_, tenant_);
            }

            if (tenant_ != null)
            {
                int left = row != null && row.IsData_practiceGround() ? AppData.SOFT_GUESTSEAT : AppData.SOFT_REPLACE;
                Form.SetSoftLabel(AppData.softLabels_[left], AppData.softLabels_[AppData.SOFT_MODORU], null, null);
            }
            openingPolicy_ = club.Get_practice_policyId();
        }

        private static int IndexOf<T>(List<T> list, T? item) where T : class
        {
            if (item == null)
            {
                return -1;
            }
            for (int i = 0; i < list.Count; i++)
            {
                if (ReferenceEquals(list[i], item))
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
                if (policyReaction_ > 0)
                {
                    policyReaction_--;
                }
                if (Form.scrollValue_ == 0)
                {
                    if (canvas.CheckKeyRepeat(Canvas.KEY_UP))
                    {
                        Form.select_ = Pictures.Mod(Form.select_ + 1, TENANTINFO_SELECTID_MAX);
                    }
                    else if (canvas.CheckKeyRepeat(Canvas.KEY_DOWN))
                    {
                        Form.select_ = Pictures.Mod(Form.select_ + 2, TENANTINFO_SELECTID_MAX);
                    }
                    if (Form.select_ == TENANTINFO_SELECTID_COATGROUND)
                    {
                        int n = designs_?.Count ?? 0;
                        if (n > 0)
                        {
                            if (canvas.CheckKeyRepeat(Canvas.KEY_LEFT))
                            {
                                design_ = Pictures.Mod(design_ - 1, n);
                            }
                            else if (canvas.CheckKeyRepeat(Canvas.KEY_RIGHT))
                            {
                                design_ = Pictures.Mod(design_ + 1, n);
                            }
                        }
                        if (design_ != appliedDesign_ && shown != null)
                        {
                            appliedDesign_ = design_;
                            if (shown.Get_guestSeat() is GuestSeat seat && designs_ != null && design_ >= 0 && design_ < designs_.Count)
                            {
                                seat.Set_coatGroundDataId(designs_[design_].id_);
                                seat.Proc_upcateOutCoat();
                            }
                            hub.PlaySe(1);
                        }
                    }
                    else if (Form.select_ == TENANTINFO_SELECTID_PRACTICE)
                    {
                        if (canvas.CheckKeyRepeat(Canvas.KEY_LEFT))
                        {
                            Form.page2_ = Pictures.Mod(Form.page2_ + 4, UserData.PRACTICEPOLICY_MAX);
                        }
                        else if (canvas.CheckKeyRepeat(Canvas.KEY_RIGHT))
                        {
                            Form.page2_ = Pictures.Mod(Form.page2_ + 6, UserData.PRACTICEPOLICY_MAX);
                        }
                        // A touch may have written any value: keep it among the policies.
                        Form.page2_ = Pictures.Mod(Form.page2_, UserData.PRACTICEPOLICY_MAX);
                        if (Form.page2_ != club.Get_practice_policyId())
                        {
                            club.Set_practice_pollicyId(Form.page2_);
                            if (policyReaction_ == 0)
                            {
                                policyReaction_ = TENANTINFO_POLICY_REACT;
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
                    Form.scrollValue_ = Pictures.Mod(Form.scrollValue_ - 1, pages);
                }
                else if (canvas.CheckKeyRepeat(Canvas.KEY_DOWN))
                {
                    Form.scrollValue_ = Pictures.Mod(Form.scrollValue_ + 1, pages);
                }
            }

            int count = facilities_?.Count ?? 0;
            bool paging = court ? Form.scrollValue_ == 0 && Form.select_ == TENANTINFO_SELECTID_USEITEM && count > 0 : count >= 2;
            if (paging)
            {
                int old = Form.page_;
                if (canvas.CheckKeyRepeat(Canvas.KEY_LEFT))
                {
                    Form.page_ = Pictures.Mod(Form.page_ - 1, count);
                }
                else if (canvas.CheckKeyRepeat(Canvas.KEY_RIGHT))
                {
                    Form.page_ = Pictures.Mod(Form.page_ + 1, count);
                }
                if (Form.page_ != old && Form.page_ >= 0 && Form.page_ < count)
                {
                    tenant_ = facilities_![Form.page_];
                    Setup_tenantInfo();
                    // A practice court opens on its main page; another facility keeps the page number.
                    if (Get_tenantInfo_data()?.IsData_practiceGround() == true)
                    {
                        Form.scrollValue_ = 0;
                        Form.select_ = TENANTINFO_SELECTID_USEITEM;
                    }
                    return true;
                }
            }

            if (canvas.CheckKeyPulse(Canvas.KEY_SELECT))
            {
                if (tenant_ != null && Form.select_ == TENANTINFO_SELECTID_USEITEM)
                {
                    Push_tenantItemSelect(tenant_, tenant_.Get_tenantData() ?? row_);
                }
            }
            else if (hub.IsPushSoftLabel(AppData.SOFT_MODORU))
            {
                if (club.Get_practice_policyId() != openingPolicy_)
                {
                    hub.AddPopupMessage(POPUPID_PRACTICEPOLICY_CHANGE, null, null);
                }
                Form.Pop();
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
                        Form.Push(new SubForm(TYPE_BUILD_GUESTSEAT, new BuildArgs(null, seat)));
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
            Form.Push(new SubForm(TYPE_TENANT_ITEM_SELECT, new TenantItemsArgs(tenant, row, null)));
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
                    AppData.Push(new SubForm(TYPE_TENANT_INFO_PRACTICEPOLICY, new TenantInfoArgs(t, row)));
                    return;
                }
            }
        }
    }
}
