using System;
using System.Collections.Generic;
using venmar.surface;
using venmar.ui;
using venmar.util;
using game.kit;
using game.rules.club;
using game.rules.core;
using game.rules.data;
using game.screens;
using static game.screens.SubForm;

namespace game.screens.players
{
    /// <summary>
    /// What the openers hand a found sponsor's page (66) and the contract made (68): the sponsor; and the
    /// main-sponsor choice (70): the main slot it fills. The menus, the list and the main sponsors (63 to 65,
    /// 69) get <see cref="None"/>.
    /// </summary>
    public sealed record SponsorArgs(SponsorData? Sponsor, int Slot = 0) : ScreenArgs
    {
        public static readonly SponsorArgs None = new SponsorArgs((SponsorData?)null);
    }

    // The sponsor screens: the sponsor menu (63, and the older menu 64 that nothing opens), the sponsor list
    // (65) and the main-sponsor choice (70), a found sponsor's page (66), the negotiation (67), the contract
    // made (68) and the three main sponsors (69). What a negotiation changes is the rules' (UserData
    // .Pay_sponsorNegotiation pays it, SetNegotiateResult plans it, Apply_sponsorNegotiation applies it); the
    // negotiation itself is NegotiationScreen. The drawing is in SponsorScreen.Draw.cs.
    public partial class SponsorScreen : SubScreen
    {
        /// <summary>
        /// The sponsors the screen lists: the found and contracted ones (63, 64), the list's rows (65, 70), the
        /// found sponsors paged through (66); made by the set-up.
        /// </summary>
        private List<SponsorData>? sponsors_;

        /// <summary>The sponsor handed over; on the page, the one whose negotiation was opened last.</summary>
        private SponsorData? sponsor_;

        /// <summary>The main slot the main-sponsor choice fills (70).</summary>
        private readonly int slot_;

        public SponsorScreen(SubForm form, SponsorArgs args) : base(form)
        {
            sponsor_ = args.Sponsor;
            slot_ = args.Slot;
        }

        /// <summary>The sponsor handed over (the page's: the one whose negotiation it opened last).</summary>
        public SponsorData? Sponsor => sponsor_;

        public override bool Init() => Form.type_ switch
        {
            TYPE_SPONSOR_TOP => Init_sponsorTop(),
            TYPE_SPONSOR_TOP_OLD => Init_sponsorTop_old(),
            TYPE_SPONSOR or TYPE_SPONSOR_MAIN_SELECT => Init_sponsor(),
            TYPE_SPONSOR2 => Init_sponsor2(),
            TYPE_SPONSOR_MAIN_TOP => Init_sponsorMainTop(),
            _ => true,
        };

        public override bool Update() => Form.type_ switch
        {
            TYPE_SPONSOR_TOP => Update_sponsorTop(),
            TYPE_SPONSOR_TOP_OLD => Update_sponsorTop_old(),
            TYPE_SPONSOR or TYPE_SPONSOR_MAIN_SELECT => Update_sponsor(),
            TYPE_SPONSOR2 => Update_sponsor2(),
            TYPE_SPONSOR_CONTRACT => Update_sponsorContract(),
            _ => Update_sponsorMainTop(),
        };

        private static readonly int[] ROWS_LIST = CentredRows(210);

        /// <summary>The sponsors' list stands clear of the club screen's top bar.</summary>
        public override int[]? WindowRows => Form.type_ == TYPE_SPONSOR || Form.type_ == TYPE_SPONSOR_MAIN_SELECT ? ROWS_LIST : null;

        public override void Draw(Graphics g)
        {
            switch (Form.type_)
            {
                case TYPE_SPONSOR_TOP:
                    Draw_sponsorTop(g);
                    break;
                case TYPE_SPONSOR_TOP_OLD:
                    Draw_sponsorTop_old(g);
                    break;
                case TYPE_SPONSOR:
                case TYPE_SPONSOR_MAIN_SELECT:
                    Draw_sponsor(g);
                    break;
                case TYPE_SPONSOR2:
                    Draw_sponsor2(g);
                    break;
                case TYPE_SPONSOR_CONTRACT:
                    Draw_sponsorContract(g);
                    break;
                default:
                    Draw_sponsorMainTop(g);
                    break;
            }
        }

        // The events these screens run.
        public const int EVENT_SPONSOR_NO_CONTRACT = 149;
        public const int EVENT_SPONSOR_MAIN_FIRST = 175;
        public const int EVENT_SPONSOR_MAIN_SELECT_FIRST = 176;
        public const int EVENT_SPONSOR_MAIN_UPDATED = 177;
        public const int EVENT_SPONSOR_MAIN_LOCKED = 157;
        public const int EVENT_SPONSOR_INFO = 130;
        public const int EVENT_SPONSOR_NO_COIN = 153;
        public const int EVENT_SPONSOR_NO_POINT = 13;
        public const int EVENT_SPONSOR_NEGOTIATE_FAIL = 92;

        public const int BGM_SPONSOR_NEGOTIATE = 16;
        public const int BGM_SPONSOR_AFTER = 18;
        public const int JINGLE_SPONSOR_CONTRACT = 34;
        public const int SE_SPONSOR_SET = 1;

        /// <summary>The sounds of a stage's result: a success, a normal result, a failure.</summary>
        public static readonly int[] SE_SPONSOR_STAGE = { 4, 1, 5 };

        public const string SPONSOR_MAIN_ASK = "ﾒｲﾝｽﾎﾟﾝｻｰに設定しますか";
        public const string SPONSOR_MAIN_UPDATE = "メインスポンサーを<br>更新します";
        public const string SPONSOR_MAIN_LEAVE = "更新しないで戻りますか";

        /// <summary>The rows of the sponsor lists shown at once.</summary>
        public const int SPONSORLIST_ROWS = 5;

        /// <summary>The sponsor menu's buttons: the main sponsors, a new sponsor.</summary>
        public const int SPONSORTOP_MAIN = 0, SPONSORTOP_NEW = 1;

        /// <summary>The older menu's row of the list (0 to 2 are the main slots).</summary>
        public const int SPONSORTOP_OLD_LIST = 3;

        /// <summary>The contract screen: its message uncovered from 5 to 25, the celebration from 35.</summary>
        public static readonly int[] SPONSORCONTRACT_ANIME = { 5, 25, 35 };

        private static AppData SpHub => AppData.GetInstance();

        private static UserData SpClub => UserData.GetInstance();


        // ---- the lists ---------------------------------------------------------------------------------

        /// <summary>Every sponsor of a state, in table order.</summary>
        private static void Add_sponsorsOfState(List<SponsorData> list, int state)
        {
            foreach (SponsorData s in SpHub.sponsorData_)
            {
                if (s.state_ == state && !list.Contains(s))
                {
                    list.Add(s);
                }
            }
        }

        /// <summary>The found sponsors, then the contracted ones, in table order.</summary>
        public static List<SponsorData> Get_sponsorTopRows()
        {
            List<SponsorData> list = new List<SponsorData>();
            Add_sponsorsOfState(list, BaseData.STATE_FINDED);
            Add_sponsorsOfState(list, SponsorData.STATE_CONTRACT);
            return list;
        }

        /// <summary>
        /// The rows of the sponsor list (with the found sponsors) or of the main-sponsor choice (without):
        /// the main sponsors in slot order, then the found sponsors, then every other contracted sponsor.
        /// </summary>
        public static List<SponsorData> Get_sponsorListRows(bool withFound)
        {
            List<SponsorData> list = new List<SponsorData>();
            SponsorData[] table = SpHub.sponsorData_;
            foreach (int id in SpClub.sponsorMain_)
            {
                if (id >= 0 && id < table.Length && !list.Contains(table[id]))
                {
                    list.Add(table[id]);
                }
            }
            if (withFound)
            {
                Add_sponsorsOfState(list, BaseData.STATE_FINDED);
            }
            Add_sponsorsOfState(list, SponsorData.STATE_CONTRACT);
            return list;
        }

        /// <summary>The number of contracted sponsors in a list.</summary>
        public static int Count_contracted(List<SponsorData>? list)
        {
            int k = 0;
            for (int i = 0; i < (list?.Count ?? 0); i++)
            {
                if (list![i] is SponsorData s && s.state_ == SponsorData.STATE_CONTRACT)
                {
                    k++;
                }
            }
            return k;
        }

        /// <summary>The sponsor of a main slot; null for an empty slot or a row the table does not have.</summary>
        public static SponsorData? Get_sponsorOfId(int id)
        {
            SponsorData[] table = SpHub.sponsorData_;
            return id >= 0 && id < table.Length ? table[id] : null;
        }

        /// <summary>True when the sponsor stands in a main slot.</summary>
        public static bool Is_sponsorMain(SponsorData s) => Array.IndexOf(SpClub.sponsorMain_, s.id_) >= 0;

        private static string SpN(long v) => v.ToString(System.Globalization.CultureInfo.InvariantCulture);

        // ---- the sponsor menu (63) and the older one (64) ----------------------------------------------

        /// <summary>The found and contracted sponsors; with none the menu closes at once. The cursor on the new sponsor.</summary>
        public bool Init_sponsorTop()
        {
            sponsors_ = Get_sponsorTopRows();
            if (sponsors_.Count == 0)
            {
                return Form.Pop();
            }
            Form.select_ = SPONSORTOP_NEW;
            return true;
        }

        /// <summary>
        /// Up and down switch the two buttons; select on the new sponsor opens the list, on the main sponsors
        /// the main-sponsor screen once a sponsor is contracted (else event 149); back clears the new marks
        /// and closes.
        /// </summary>
        public bool Update_sponsorTop()
        {
            Canvas canvas = Canvas.GetInstance();
            AppData hub = SpHub;
            if (canvas.CheckKeyRepeat(Canvas.KEY_UP) || canvas.CheckKeyRepeat(Canvas.KEY_DOWN))
            {
                Form.select_ = Form.select_ == SPONSORTOP_MAIN ? SPONSORTOP_NEW : SPONSORTOP_MAIN;
            }
            Form.select_ = Math.Clamp(Form.select_, SPONSORTOP_MAIN, SPONSORTOP_NEW);
            if (canvas.CheckKeyPulse(Canvas.KEY_SELECT))
            {
                if (Form.select_ == SPONSORTOP_NEW)
                {
                    Form.Push(new SubForm(TYPE_SPONSOR));
                }
                else
                {
                    Open_sponsorMain(new SubForm(TYPE_SPONSOR_MAIN_TOP));
                }
            }
            else if (hub.IsPushSoftLabel(AppData.SOFT_MODORU))
            {
                SpClub.Off_menuOpenFlag(UserData.MENUOPENID_03_SPONSOR, true);
                SponsorData.Remove_newMark();
                Form.Pop();
            }
            return true;
        }

        // The main-sponsor screen or choice, once a sponsor is contracted (else event 149); the first time event 175 runs too.
        private void Open_sponsorMain(SubForm main)
        {
            AppData hub = SpHub;
            if (Count_contracted(Get_sponsorTopRows()) == 0)
            {
                hub.ExecEvent(EVENT_SPONSOR_NO_CONTRACT, null, null);
                return;
            }
            if (!hub.CheckAlreadyEvent(EVENT_SPONSOR_MAIN_FIRST))
            {
                hub.ExecEvent(EVENT_SPONSOR_MAIN_FIRST, null, null);
            }
            Form.Push(main);
        }

        /// <summary>The older menu: that of 63 with the cursor on its list row and four cheering figures.</summary>
        public bool Init_sponsorTop_old()
        {
            sponsors_ = Get_sponsorTopRows();
            if (sponsors_.Count == 0)
            {
                return Form.Pop();
            }
            Form.select_ = SPONSORTOP_OLD_LIST;
            WindowCharacters.Set_cheerIds(Form.cheerIds_, true);
            return true;
        }

        /// <summary>The older menu: the three main slots and the list row, up and down wrapping.</summary>
        public bool Update_sponsorTop_old()
        {
            Canvas canvas = Canvas.GetInstance();
            AppData hub = SpHub;
            if (canvas.CheckKeyRepeat(Canvas.KEY_UP))
            {
                Form.select_ = Mod(Form.select_ - 1, SPONSORTOP_OLD_LIST + 1);
            }
            else if (canvas.CheckKeyRepeat(Canvas.KEY_DOWN))
            {
                Form.select_ = Mod(Form.select_ + 1, SPONSORTOP_OLD_LIST + 1);
            }
            Form.select_ = Mod(Form.select_, SPONSORTOP_OLD_LIST + 1);
            if (canvas.CheckKeyPulse(Canvas.KEY_SELECT))
            {
                if (Form.select_ == SPONSORTOP_OLD_LIST)
                {
                    Form.Push(new SubForm(TYPE_SPONSOR));
                }
                else if (!Refuse_lockedSlot(Form.select_, SpClub.sponsorMain_))
                {
                    Open_sponsorMain(new SubForm(TYPE_SPONSOR_MAIN_SELECT, new SponsorArgs(null, Form.select_)));
                }
            }
            else if (hub.IsPushSoftLabel(AppData.SOFT_MODORU))
            {
                SpClub.Off_menuOpenFlag(UserData.MENUOPENID_03_SPONSOR, true);
                SponsorData.Remove_newMark();
                Form.Pop();
            }
            return true;
        }

        // A slot whose sponsor may not change yet: event 157 with its name and the weeks left.
        private static bool Refuse_lockedSlot(int slot, int[] slots)
        {
            UserData u = SpClub;
            SponsorData? s = Get_sponsorOfId(slots[slot]);
            if (s == null || u.sponsorMainChangeWeek_[slot] <= 0)
            {
                return false;
            }
            SpHub.ExecEvent(EVENT_SPONSOR_MAIN_LOCKED, Texts.LT(s.name_) + "\t" + SpN(u.sponsorMainChangeWeek_[slot]), null);
            return true;
        }

        // ---- the sponsor list (65) and the main-sponsor choice (70) -------------------------------------

        /// <summary>The list's rows (65 with the found sponsors, 70 without), the cursor on the first.</summary>
        public bool Init_sponsor()
        {
            sponsors_ = Get_sponsorListRows(Form.type_ == TYPE_SPONSOR);
            Form.select_ = 0;
            Form.scrollValue_ = 0;
            return true;
        }

        /// <summary>The sponsor under the list's cursor; null on an empty list.</summary>
        public SponsorData? Get_sponsorSelected()
        {
            int n = sponsors_?.Count ?? 0;
            return n == 0 ? null : sponsors_![Mod(Form.select_, n)];
        }

        /// <summary>
        /// Up and down move round the list, five rows shown. In 65 select on a contracted sponsor tells its
        /// income and satisfaction (event 130), on a found one opens its page; in 70 it puts the sponsor into
        /// the slot being chosen unless it stands in a slot already. Back clears the new marks and closes.
        /// </summary>
        public bool Update_sponsor()
        {
            Canvas canvas = Canvas.GetInstance();
            AppData hub = SpHub;
            int n = sponsors_?.Count ?? 0;
            ListScroll.ScrollControl(ref Form.select_, ref Form.scrollValue_, n, SPONSORLIST_ROWS);
            if (canvas.CheckKeyPulse(Canvas.KEY_SELECT))
            {
                SponsorData? s = Get_sponsorSelected();
                if (s == null)
                {
                    return true;
                }
                if (Form.type_ == TYPE_SPONSOR)
                {
                    if (s.state_ == SponsorData.STATE_CONTRACT)
                    {
                        hub.ExecEvent(EVENT_SPONSOR_INFO, Texts.LT(s.name_) + "\t" + Texts.Comma(s.GetIncome()) + "G\t" + SpN(s.satisfactPoint_), null);
                    }
                    else
                    {
                        Form.Push(new SubForm(TYPE_SPONSOR2, new SponsorArgs(s)));
                    }
                }
                else
                {
                    int[] temp = SpClub.temp_sponsorMain_;
                    int slot = Math.Clamp(slot_, 0, temp.Length - 1);
                    if (Array.IndexOf(temp, s.id_) < 0)
                    {
                        temp[slot] = s.id_;
                        if (!hub.CheckAlreadyEvent(EVENT_SPONSOR_MAIN_SELECT_FIRST))
                        {
                            hub.ExecEvent(EVENT_SPONSOR_MAIN_SELECT_FIRST, null, null);
                        }
                        hub.PlaySe(SE_SPONSOR_SET);
                        Form.Pop();
                    }
                }
            }
            else if (hub.IsPushSoftLabel(AppData.SOFT_MODORU))
            {
                SponsorData.Remove_newMark();
                Form.Pop();
            }
            return true;
        }

        // ---- a found sponsor's page (66) -----------------------------------------------------------------

        /// <summary>The found sponsors, the page on the one opened; four cheering figures. With none found the page closes.</summary>
        public bool Init_sponsor2()
        {
            List<SponsorData> list = new List<SponsorData>();
            Add_sponsorsOfState(list, BaseData.STATE_FINDED);
            sponsors_ = list;
            Form.page_ = sponsor_ != null ? Math.Max(0, list.IndexOf(sponsor_)) : 0;
            Form.select_ = 0;
            WindowCharacters.Set_cheerIds(Form.cheerIds_, true);
            if (list.Count == 0)
            {
                return Form.Pop();
            }
            return true;
        }

        /// <summary>The sponsor the page shows; null when none is found.</summary>
        public SponsorData? Get_sponsor2Shown()
        {
            int n = sponsors_?.Count ?? 0;
            return n == 0 ? null : sponsors_![Mod(Form.page_, n)];
        }

        /// <summary>
        /// The answer of the main-sponsor question (yes puts the sponsor into the first empty slot), then the
        /// club screen; the negotiation's end: a failure closes the page, a contract asks the question while a
        /// slot is empty, else goes back to the club screen. Left and right page round the found sponsors;
        /// select pays the cost and opens the negotiation (or says the points do not reach it and closes);
        /// back closes.
        /// </summary>
        /// <summary>Whether the negotiation signed the sponsor, taken at the next update; none while it runs.</summary>
        private bool? signed_;
        /// <summary>The answer of the question whether to make the signed sponsor a main sponsor, taken at the next update.</summary>
        private int? mainAsk_;
        /// <summary>The answers of the main sponsors' questions (keep the changes, leave without them), taken at the next update.</summary>
        private int? update_, leave_;

        public bool Update_sponsor2()
        {
            Canvas canvas = Canvas.GetInstance();
            AppData hub = SpHub;
            UserData u = SpClub;
            if (mainAsk_ is int answer)
            {
                mainAsk_ = null;
                if (answer == 0 && sponsor_ != null && u.Set_sponsorMainFree(sponsor_.id_) >= 0)
                {
                    hub.PlaySe(SE_SPONSOR_SET);
                }
                Form.Push(new SubForm(TYPE_CHANGE_GAMEFORM));
                return Form.Pop();
            }
            if (signed_ is bool signed)
            {
                signed_ = null;
                if (!signed)
                {
                    return Form.Pop();
                }
                if (u.Get_sponsorMainFreeSlot() >= 0)
                {
                    Form.Push(MakeDialog(SPONSOR_MAIN_ASK, DIALOG_YESNO, a => mainAsk_ = a));
                    return true;
                }
                Form.Push(new SubForm(TYPE_CHANGE_GAMEFORM));
                return true;
            }

            int n = sponsors_?.Count ?? 0;
            if (n > 0)
            {
                if (canvas.CheckKeyRepeat(Canvas.KEY_LEFT))
                {
                    Form.page_ = Mod(Form.page_ - 1, n);
                }
                else if (canvas.CheckKeyRepeat(Canvas.KEY_RIGHT))
                {
                    Form.page_ = Mod(Form.page_ + 1, n);
                }
                Form.page_ = Mod(Form.page_, n);
            }
            SponsorData? s = Get_sponsor2Shown();
            if (canvas.CheckKeyPulse(Canvas.KEY_SELECT) && s != null)
            {
                if (u.Pay_sponsorNegotiation(s))
                {
                    SponsorData.Remove_newMark();
                    sponsor_ = s;
                    Form.Push(new SubForm(TYPE_SPONSOR_EF3, new NegotiationArgs(s, null, ok => signed_ = ok)));
                }
                else
                {
                    hub.ExecEvent(s.costType_ == UserData.SPONSOR_COSTTYPE_COIN ? EVENT_SPONSOR_NO_COIN : EVENT_SPONSOR_NO_POINT, null, null);
                    Form.Pop();
                }
            }
            else if (hub.IsPushSoftLabel(AppData.SOFT_MODORU))
            {
                Form.Pop();
            }
            return true;
        }

        // ---- the contract made (68) ----------------------------------------------------------------------

        /// <summary>The jingle on the first frame; select before frame 60 jumps there, from 60 closes.</summary>
        public bool Update_sponsorContract()
        {
            if (Form.frame_ == 1)
            {
                SpHub.PlaySe(JINGLE_SPONSOR_CONTRACT);
            }
            if (Canvas.GetInstance().CheckKeyPulse(Canvas.KEY_SELECT))
            {
                if (Form.frame_ < 60)
                {
                    Form.frame_ = 60;
                }
                else
                {
                    Form.Pop();
                }
            }
            return true;
        }

        // ---- the main sponsors (69) ----------------------------------------------------------------------

        /// <summary>The working copy of the main slots; the cursor on the first.</summary>
        public bool Init_sponsorMainTop()
        {
            SpClub.Begin_tempSponsorMain();
            Form.select_ = 0;
            return true;
        }

        /// <summary>
        /// The answers first: leaving without updating closes; the update notice's yes keeps the copy (event
        /// 177) and closes, its no asks whether to leave without updating. Up and down walk the three slots;
        /// select opens the choice for a slot unless its sponsor may not change yet (event 157); back closes
        /// when nothing changed, else asks to update.
        /// </summary>
        public bool Update_sponsorMainTop()
        {
            Canvas canvas = Canvas.GetInstance();
            AppData hub = SpHub;
            UserData u = SpClub;
            if (leave_ is int leave)
            {
                leave_ = null;
                if (leave == 0)
                {
                    return Form.Pop();
                }
            }
            if (update_ is int answer)
            {
                update_ = null;
                if (answer == 0)
                {
                    u.Commit_tempSponsorMain();
                    hub.ExecEvent(EVENT_SPONSOR_MAIN_UPDATED, null, null);
                    return Form.Pop();
                }
                Form.Push(MakeDialog(SPONSOR_MAIN_LEAVE, DIALOG_YESNO, a => leave_ = a));
                return true;
            }
            if (canvas.CheckKeyRepeat(Canvas.KEY_UP))
            {
                Form.select_ = Mod(Form.select_ - 1, UserData.SPONSORMAIN_NUM);
            }
            else if (canvas.CheckKeyRepeat(Canvas.KEY_DOWN))
            {
                Form.select_ = Mod(Form.select_ + 1, UserData.SPONSORMAIN_NUM);
            }
            Form.select_ = Mod(Form.select_, UserData.SPONSORMAIN_NUM);
            if (canvas.CheckKeyPulse(Canvas.KEY_SELECT))
            {
                if (!Refuse_lockedSlot(Form.select_, u.sponsorMain_))
                {
                    Form.Push(new SubForm(TYPE_SPONSOR_MAIN_SELECT, new SponsorArgs(null, Form.select_)));
                }
            }
            else if (hub.IsPushSoftLabel(AppData.SOFT_MODORU))
            {
                if (u.Is_tempSponsorMainSame())
                {
                    return Form.Pop();
                }
                Form.Push(MakeDialog(SPONSOR_MAIN_UPDATE, DIALOG_YESNO, a => update_ = a));
            }
            return true;
        }
    }
}
