using System;
using venmar.ui;
using venmar.util;
using game.kit;
using game.rules.club;
using game.rules.core;
using game.rules.data;

namespace game.screens
{
    // The sponsor screens: the sponsor menu (63, and the older menu 64 that nothing opens), the sponsor list
    // (65) and the main-sponsor choice (70), a found sponsor's page (66), the negotiation (67), the contract
    // made (68) and the three main sponsors (69). What a negotiation changes is the rules' (UserData
    // .SetNegotiateResult plans it, Apply_sponsorNegotiation applies it); these screens only play it back.
    // The drawing is in SubForm.SponsorsDraw.cs.
    public partial class SubForm
    {
        private static void AddTypes_Sponsors()
        {
            LegacyHandlers(TYPE_SPONSOR_TOP, s => s.Init_sponsorTop(), s => s.Update_sponsorTop(), (s, g) => s.Draw_sponsorTop(g));
            LegacyHandlers(TYPE_SPONSOR_TOP_OLD, s => s.Init_sponsorTop_old(), s => s.Update_sponsorTop_old(), (s, g) => s.Draw_sponsorTop_old(g));
            LegacyHandlers(TYPE_SPONSOR, s => s.Init_sponsor(), s => s.Update_sponsor(), (s, g) => s.Draw_sponsor(g));
            LegacyHandlers(TYPE_SPONSOR_MAIN_SELECT, s => s.Init_sponsor(), s => s.Update_sponsor(), (s, g) => s.Draw_sponsor(g));
            LegacyHandlers(TYPE_SPONSOR2, s => s.Init_sponsor2(), s => s.Update_sponsor2(), (s, g) => s.Draw_sponsor2(g));
            LegacyHandlers(TYPE_SPONSOR_EF3, s => s.Init_sponsorEf3(), s => s.Update_sponsorEf3(), (s, g) => s.Draw_sponsorEf3(g));
            LegacyHandlers(TYPE_SPONSOR_CONTRACT, null, s => s.Update_sponsorContract(), (s, g) => s.Draw_sponsorContract(g));
            LegacyHandlers(TYPE_SPONSOR_MAIN_TOP, s => s.Init_sponsorMainTop(), s => s.Update_sponsorMainTop(), (s, g) => s.Draw_sponsorMainTop(g));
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

        // The negotiation's work slots: its counter, and whether its outcome was applied at the set-up.
        public const int SPEF_CNT = 0;
        public const int SPEF_APPLIED = 1;
        public const int SPEF_END = 6;

        /// <summary>The whole negotiation on its counter: the stages from 5 to 386, the verdict uncovered from 396 to 408, closable from 418.</summary>
        public static readonly int[] SPALLANIME_TIME = Make_spAllAnimeTime();

        /// <summary>One sparkle: large from frame 3 to 6, gone at 9.</summary>
        public static readonly int[] SPEF_ONE_EFTIME = { 3, 7, 9 };

        /// <summary>The four sparkle positions around the partner.</summary>
        public static readonly int[][] SPEF_POS = { new[] { -13, -3 }, new[] { -10, -14 }, new[] { 11, -12 }, new[] { 12, 2 } };

        /// <summary>The contract screen: its message uncovered from 5 to 25, the celebration from 35.</summary>
        public static readonly int[] SPONSORCONTRACT_ANIME = { 5, 25, 35 };

        /// <summary>The frames of one negotiation stage.</summary>
        public static int SpStageLen => SPANIME_ONE[SPANIME_ONE.Length - 1];

        /// <summary>The frames of the three stages together (381).</summary>
        public static int SpStagesLen => UserData.NEGOTIATE_TURN_NUM * SpStageLen;

        private static int[] Make_spAllAnimeTime()
        {
            int s = UserData.NEGOTIATE_TURN_NUM * UserData.SPANIME_ONE[UserData.SPANIME_ONE.Length - 1] + 5;
            return new[] { 5, s, s + 10, s + 22, s + 32 };
        }

        /// <summary>The negotiation's work values (made by its set-up; zeros before).</summary>
        public int[] valueAry = new int[SPEF_END];

        private static AppData SpHub => AppData.GetInstance();

        private static UserData SpClub => udat_ ?? UserData.GetInstance();

        // ---- the lists ---------------------------------------------------------------------------------

        /// <summary>Every sponsor of a state, in table order.</summary>
        private static void Add_sponsorsOfState(Vector list, int state)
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
        public static Vector Get_sponsorTopRows()
        {
            Vector list = new Vector();
            Add_sponsorsOfState(list, BaseData.STATE_FINDED);
            Add_sponsorsOfState(list, SponsorData.STATE_CONTRACT);
            return list;
        }

        /// <summary>
        /// The rows of the sponsor list (with the found sponsors) or of the main-sponsor choice (without):
        /// the main sponsors in slot order, then the found sponsors, then every other contracted sponsor.
        /// </summary>
        public static Vector Get_sponsorListRows(bool withFound)
        {
            Vector list = new Vector();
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
        public static int Count_contracted(Vector? list)
        {
            int k = 0;
            for (int i = 0; i < (list?.Size() ?? 0); i++)
            {
                if (list!.Get(i) is SponsorData s && s.state_ == SponsorData.STATE_CONTRACT)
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
            ary1_ = Get_sponsorTopRows();
            if (ary1_.Size() == 0)
            {
                return Pop();
            }
            select_ = SPONSORTOP_NEW;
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
                select_ = select_ == SPONSORTOP_MAIN ? SPONSORTOP_NEW : SPONSORTOP_MAIN;
            }
            select_ = Math.Clamp(select_, SPONSORTOP_MAIN, SPONSORTOP_NEW);
            if (canvas.CheckKeyPulse(Canvas.KEY_SELECT))
            {
                if (select_ == SPONSORTOP_NEW)
                {
                    Push(new SubForm(TYPE_SPONSOR));
                }
                else
                {
                    Open_sponsorMain(TYPE_SPONSOR_MAIN_TOP, 0);
                }
            }
            else if (hub.IsPushSoftLabel(AppData.SOFT_MODORU))
            {
                SpClub.Off_menuOpenFlag(UserData.MENUOPENID_03_SPONSOR, true);
                SponsorData.Remove_newMark();
                Pop();
            }
            return true;
        }

        // The main-sponsor screen or choice, once a sponsor is contracted (else event 149); the first time event 175 runs too.
        private void Open_sponsorMain(int type, int slot)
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
            Push(new SubForm(type) { value1_ = slot });
        }

        /// <summary>The older menu: that of 63 with the cursor on its list row and four cheering figures.</summary>
        public bool Init_sponsorTop_old()
        {
            ary1_ = Get_sponsorTopRows();
            if (ary1_.Size() == 0)
            {
                return Pop();
            }
            select_ = SPONSORTOP_OLD_LIST;
            WindowCharacters.Set_cheerIds(this, true);
            return true;
        }

        /// <summary>The older menu: the three main slots and the list row, up and down wrapping.</summary>
        public bool Update_sponsorTop_old()
        {
            Canvas canvas = Canvas.GetInstance();
            AppData hub = SpHub;
            if (canvas.CheckKeyRepeat(Canvas.KEY_UP))
            {
                select_ = Mod(select_ - 1, SPONSORTOP_OLD_LIST + 1);
            }
            else if (canvas.CheckKeyRepeat(Canvas.KEY_DOWN))
            {
                select_ = Mod(select_ + 1, SPONSORTOP_OLD_LIST + 1);
            }
            select_ = Mod(select_, SPONSORTOP_OLD_LIST + 1);
            if (canvas.CheckKeyPulse(Canvas.KEY_SELECT))
            {
                if (select_ == SPONSORTOP_OLD_LIST)
                {
                    Push(new SubForm(TYPE_SPONSOR));
                }
                else if (!Refuse_lockedSlot(select_, SpClub.sponsorMain_))
                {
                    Open_sponsorMain(TYPE_SPONSOR_MAIN_SELECT, select_);
                }
            }
            else if (hub.IsPushSoftLabel(AppData.SOFT_MODORU))
            {
                SpClub.Off_menuOpenFlag(UserData.MENUOPENID_03_SPONSOR, true);
                SponsorData.Remove_newMark();
                Pop();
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
            ary1_ = Get_sponsorListRows(type_ == TYPE_SPONSOR);
            select_ = 0;
            scrollValue_ = 0;
            return true;
        }

        /// <summary>The sponsor under the list's cursor; null on an empty list.</summary>
        public SponsorData? Get_sponsorSelected() => ListSelected<SponsorData>();

        /// <summary>
        /// Up and down move round the list, five rows shown. In 65 select on a contracted sponsor tells its
        /// income and satisfaction (event 130), on a found one opens its page; in 70 it puts the sponsor into
        /// the slot being chosen unless it stands in a slot already. Back clears the new marks and closes.
        /// </summary>
        public bool Update_sponsor()
        {
            Canvas canvas = Canvas.GetInstance();
            AppData hub = SpHub;
            int n = ary1_?.Size() ?? 0;
            ListScroll.ScrollControl(this, n, SPONSORLIST_ROWS);
            if (canvas.CheckKeyPulse(Canvas.KEY_SELECT))
            {
                SponsorData? s = Get_sponsorSelected();
                if (s == null)
                {
                    return true;
                }
                if (type_ == TYPE_SPONSOR)
                {
                    if (s.state_ == SponsorData.STATE_CONTRACT)
                    {
                        hub.ExecEvent(EVENT_SPONSOR_INFO, Texts.LT(s.name_) + "\t" + Texts.Comma(s.GetIncome()) + "G\t" + SpN(s.satisfactPoint_), null);
                    }
                    else
                    {
                        Push(new SubForm(TYPE_SPONSOR2) { sponsorData_ = s });
                    }
                }
                else
                {
                    int[] temp = SpClub.temp_sponsorMain_;
                    int slot = Math.Clamp(value1_, 0, temp.Length - 1);
                    if (Array.IndexOf(temp, s.id_) < 0)
                    {
                        temp[slot] = s.id_;
                        if (!hub.CheckAlreadyEvent(EVENT_SPONSOR_MAIN_SELECT_FIRST))
                        {
                            hub.ExecEvent(EVENT_SPONSOR_MAIN_SELECT_FIRST, null, null);
                        }
                        hub.PlaySe(SE_SPONSOR_SET);
                        Pop();
                    }
                }
            }
            else if (hub.IsPushSoftLabel(AppData.SOFT_MODORU))
            {
                SponsorData.Remove_newMark();
                Pop();
            }
            return true;
        }

        // ---- a found sponsor's page (66) -----------------------------------------------------------------

        /// <summary>The found sponsors, the page on the one opened; four cheering figures. With none found the page closes.</summary>
        public bool Init_sponsor2()
        {
            Vector list = new Vector();
            Add_sponsorsOfState(list, BaseData.STATE_FINDED);
            ary1_ = list;
            page_ = sponsorData_ != null ? Math.Max(0, list.IndexOf(sponsorData_)) : 0;
            select_ = 0;
            WindowCharacters.Set_cheerIds(this, true);
            if (list.Size() == 0)
            {
                return Pop();
            }
            return true;
        }

        /// <summary>The sponsor the page shows; null when none is found.</summary>
        public SponsorData? Get_sponsor2Shown()
        {
            int n = ary1_?.Size() ?? 0;
            return n == 0 ? null : ary1_!.Get(Mod(page_, n)) as SponsorData;
        }

        /// <summary>
        /// The answer of the main-sponsor question (yes puts the sponsor into the first empty slot), then the
        /// club screen; the negotiation's end: a failure closes the page, a contract asks the question while a
        /// slot is empty, else goes back to the club screen. Left and right page round the found sponsors;
        /// select pays the cost and opens the negotiation (or says the points do not reach it and closes);
        /// back closes.
        /// </summary>
        public bool Update_sponsor2()
        {
            Canvas canvas = Canvas.GetInstance();
            AppData hub = SpHub;
            UserData u = SpClub;
            if (dialog_ != null)
            {
                int answer = dialog_.result_;
                dialog_ = null;
                if (answer == 0 && sponsorData_ != null && u.Set_sponsorMainFree(sponsorData_.id_) >= 0)
                {
                    hub.PlaySe(SE_SPONSOR_SET);
                }
                Push(new SubForm(TYPE_CHANGE_GAMEFORM));
                return Pop();
            }
            if (subForm_ != null)
            {
                int result = subForm_.result_;
                subForm_ = null;
                if (result != 0)
                {
                    return Pop();
                }
                if (u.Get_sponsorMainFreeSlot() >= 0)
                {
                    dialog_ = MakeDialog(SPONSOR_MAIN_ASK, DIALOG_YESNO);
                    Push(dialog_);
                    return true;
                }
                Push(new SubForm(TYPE_CHANGE_GAMEFORM));
                return true;
            }

            int n = ary1_?.Size() ?? 0;
            if (n > 0)
            {
                if (canvas.CheckKeyRepeat(Canvas.KEY_LEFT))
                {
                    page_ = Mod(page_ - 1, n);
                }
                else if (canvas.CheckKeyRepeat(Canvas.KEY_RIGHT))
                {
                    page_ = Mod(page_ + 1, n);
                }
                page_ = Mod(page_, n);
            }
            SponsorData? s = Get_sponsor2Shown();
            if (canvas.CheckKeyPulse(Canvas.KEY_SELECT) && s != null)
            {
                int cost = s.GetCost();
                int kind = Math.Clamp(s.costType_, 0, UserData.RESEARCHP_END - 1);
                if (u.ChResearchPoint(kind, cost))
                {
                    u.Sub_researchPoint(kind, cost);
                    SponsorData.Remove_newMark();
                    sponsorData_ = s;
                    subForm_ = new SubForm(TYPE_SPONSOR_EF3) { sponsorData_ = s };
                    Push(subForm_);
                }
                else
                {
                    hub.ExecEvent(s.costType_ == UserData.SPONSOR_COSTTYPE_COIN ? EVENT_SPONSOR_NO_COIN : EVENT_SPONSOR_NO_POINT, null, null);
                    Pop();
                }
            }
            else if (hub.IsPushSoftLabel(AppData.SOFT_MODORU))
            {
                Pop();
            }
            return true;
        }

        // ---- the negotiation (67) ------------------------------------------------------------------------

        /// <summary>
        /// Plans the three stages from the sponsor's feeling and need, starts the music, plans the sparkles.
        /// A negotiation paid in coins applies its whole outcome at once and saves the game over it, so that
        /// it cannot be played again by not saving.
        /// </summary>
        public bool Init_sponsorEf3()
        {
            SponsorData? s = sponsorData_;
            if (s == null)
            {
                return Pop();
            }
            UserData u = SpClub;
            u.SetNegotiateResult(s.feelPt_, s.Get_difficultEva(), TYPE_SPONSOR_EF3);
            SpHub.PlayBgm(BGM_SPONSOR_NEGOTIATE);
            CreateSponsorGetEffect();
            valueAry = new int[SPEF_END];
            result_ = -1;
            if (s.costType_ == UserData.SPONSOR_COSTTYPE_COIN)
            {
                u.Apply_sponsorNegotiation(s);
                valueAry[SPEF_APPLIED] = 1;
                Push(new SubForm(TYPE_SAVE));
            }
            return true;
        }

        /// <summary>
        /// The sparkle plan: per stage five sparkles starting 3, 6, 9, 13 and 18 frames into the sparkle
        /// phase, each at one of the positions used least so far in its stage (ties at random), of a random
        /// variant.
        /// </summary>
        public void CreateSponsorGetEffect()
        {
            int[] times = Get_sponsorEffectTimes();
            arys_ = new Vector[UserData.NEGOTIATE_TURN_NUM];
            for (int r = 0; r < arys_.Length; r++)
            {
                Vector list = new Vector();
                int[] used = new int[SPEF_POS.Length];
                foreach (int t in times)
                {
                    int least = int.MaxValue;
                    foreach (int c in used)
                    {
                        least = Math.Min(least, c);
                    }
                    int ties = 0;
                    foreach (int c in used)
                    {
                        ties += c == least ? 1 : 0;
                    }
                    int pick = GameUtil.Random(ties);
                    int p = 0;
                    for (int k = 0; k < used.Length; k++)
                    {
                        if (used[k] == least && pick-- == 0)
                        {
                            p = k;
                            break;
                        }
                    }
                    used[p]++;
                    list.Add(new[] { t, GameUtil.Random(2), p });
                }
                arys_[r] = list;
            }
        }

        /// <summary>The sparkles' start times in a stage: from 0, for n = 6 down to 2, add max((25 - sum) / n - 1, 1).</summary>
        public static int[] Get_sponsorEffectTimes()
        {
            int[] times = new int[5];
            int sum = 0;
            for (int n = 6, i = 0; n >= 2; n--, i++)
            {
                sum += Math.Max((25 - sum) / n - 1, 1);
                times[i] = sum;
            }
            return times;
        }

        /// <summary>The feeling the meter shows at the counter.</summary>
        public int Get_sponsorEf3Feel(int c) => SpClub.GetFeelPtEf(c - SPALLANIME_TIME[0], SpStagesLen, 0);

        /// <summary>
        /// One frame: the counter runs one step, three while select is held; each stage's result sounds just
        /// before its stamp drops. Select while the meter is full jumps to the next wait mark (57, 190, 323,
        /// then 408); select from 418 applies the outcome (unless the set-up did), opens the contract screen
        /// on success or runs event 92, counts the negotiation, closes and starts the club's music.
        /// </summary>
        public bool Update_sponsorEf3()
        {
            Canvas canvas = Canvas.GetInstance();
            AppData hub = SpHub;
            int[] T = SPALLANIME_TIME;
            int prev = valueAry[SPEF_CNT];
            bool held = canvas.CheckKeyState(Canvas.KEY_SELECT) || UserData.PAD_KEY_SELECT_ON;
            int c = prev + 1 + (held ? 2 : 0);
            valueAry[SPEF_CNT] = c;
            if (c >= T[0] && c < T[1])
            {
                int len = SpStageLen;
                int p = ((c - T[0]) % len) - 10;
                int pp = prev >= T[0] ? ((prev - T[0]) % len) - 10 : int.MinValue;
                int mark = SPANIME_ONE[4] - 11;
                bool sameStage = prev >= T[0] && (prev - T[0]) / len == (c - T[0]) / len;
                if (p >= mark && (!sameStage || pp < mark))
                {
                    int r = Math.Clamp((c - T[0]) / len, 0, UserData.NEGOTIATE_TURN_NUM - 1);
                    int th = Math.Clamp(UserData.NEGOTIATE_RESULT_TH[r], 0, SE_SPONSOR_STAGE.Length - 1);
                    hub.PlaySe(SE_SPONSOR_STAGE[th]);
                }
            }
            if (!canvas.CheckKeyPulse(Canvas.KEY_SELECT))
            {
                return true;
            }
            if (c < T[4])
            {
                if (Get_sponsorEf3Feel(c) > UserData.FEELPT_MAX - 1)
                {
                    valueAry[SPEF_CNT] = Get_sponsorEf3Skip(c);
                }
                return true;
            }
            Finish_sponsorEf3();
            return true;
        }

        /// <summary>Where select moves the counter once the meter is full: the first wait mark ahead of it, past them 408.</summary>
        public static int Get_sponsorEf3Skip(int c)
        {
            foreach (int w in UserData.WAIT_TIME)
            {
                int m = w * SpStagesLen / 100;
                if (m > c)
                {
                    return m;
                }
            }
            return c < SPALLANIME_TIME[3] ? SPALLANIME_TIME[3] : c;
        }

        // The end of the negotiation: the outcome (once), the contract screen or the event of a failure, the count.
        private void Finish_sponsorEf3()
        {
            AppData hub = SpHub;
            UserData u = SpClub;
            SponsorData? s = sponsorData_;
            bool signed = UserData.Is_negotiateSuccess();
            if (s != null)
            {
                if (signed)
                {
                    Push(new SubForm(TYPE_SPONSOR_CONTRACT) { sponsorData_ = s });
                }
                if (valueAry[SPEF_APPLIED] == 0)
                {
                    u.Apply_sponsorNegotiation(s);
                    valueAry[SPEF_APPLIED] = 1;
                }
                if (signed)
                {
                    result_ = 0;
                }
                else if (hub.ExecEvent(EVENT_SPONSOR_NEGOTIATE_FAIL, null, null) is SubForm ev)
                {
                    ev.humanCharaIndex_ = s.id_;
                }
            }
            Pop();
            hub.PlayBgm(BGM_SPONSOR_AFTER);
        }

        // ---- the contract made (68) ----------------------------------------------------------------------

        /// <summary>The jingle on the first frame; select before frame 60 jumps there, from 60 closes.</summary>
        public bool Update_sponsorContract()
        {
            if (frame_ == 1)
            {
                SpHub.PlaySe(JINGLE_SPONSOR_CONTRACT);
            }
            if (Canvas.GetInstance().CheckKeyPulse(Canvas.KEY_SELECT))
            {
                if (frame_ < 60)
                {
                    frame_ = 60;
                }
                else
                {
                    Pop();
                }
            }
            return true;
        }

        // ---- the main sponsors (69) ----------------------------------------------------------------------

        /// <summary>The working copy of the main slots; the cursor on the first.</summary>
        public bool Init_sponsorMainTop()
        {
            SpClub.Begin_tempSponsorMain();
            select_ = 0;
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
            if (dialog2_ != null)
            {
                int answer = dialog2_.result_;
                dialog2_ = null;
                if (answer == 0)
                {
                    return Pop();
                }
            }
            if (dialog_ != null)
            {
                int answer = dialog_.result_;
                dialog_ = null;
                if (answer == 0)
                {
                    u.Commit_tempSponsorMain();
                    hub.ExecEvent(EVENT_SPONSOR_MAIN_UPDATED, null, null);
                    return Pop();
                }
                dialog2_ = MakeDialog(SPONSOR_MAIN_LEAVE, DIALOG_YESNO);
                Push(dialog2_);
                return true;
            }
            if (canvas.CheckKeyRepeat(Canvas.KEY_UP))
            {
                select_ = Mod(select_ - 1, UserData.SPONSORMAIN_NUM);
            }
            else if (canvas.CheckKeyRepeat(Canvas.KEY_DOWN))
            {
                select_ = Mod(select_ + 1, UserData.SPONSORMAIN_NUM);
            }
            select_ = Mod(select_, UserData.SPONSORMAIN_NUM);
            if (canvas.CheckKeyPulse(Canvas.KEY_SELECT))
            {
                if (!Refuse_lockedSlot(select_, u.sponsorMain_))
                {
                    Push(new SubForm(TYPE_SPONSOR_MAIN_SELECT) { value1_ = select_ });
                }
            }
            else if (hub.IsPushSoftLabel(AppData.SOFT_MODORU))
            {
                if (u.Is_tempSponsorMainSame())
                {
                    return Pop();
                }
                dialog_ = MakeDialog(SPONSOR_MAIN_UPDATE, DIALOG_YESNO);
                Push(dialog_);
            }
            return true;
        }
    }
}
