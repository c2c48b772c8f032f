using System;
using System.Collections.Generic;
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
    /// What the openers hand the fan activities' screens: the activity an activity's page (57) opens on, the
    /// target choice (58), the result (59) and the run-again question (61) are about, and for the target choice
    /// the main-target slot it fills (0 to 2) and that slot's own guest; the grid (56) gets <see cref="None"/>.
    /// </summary>
    public sealed record FanActArgs(FanActData? Act, GuestData? Guest = null, int Slot = 0) : ScreenArgs
    {
        public static readonly FanActArgs None = new FanActArgs((FanActData?)null);
    }

    // The fan activities: the grid of activity cards (56), an activity's page with its three main
    // targets and its start (57), the choice of a target (58), the result after the walk (59) and the
    // question whether to run it again (61). The start pays the cost and hands the activity over to the
    // bar that walks along the bottom of the club screen; the bar pushes the result when it ends. The
    // openers hand over the activity (FanActArgs). The drawing is in FanActScreen.Draw.cs.
    public sealed partial class FanActScreen : SubScreen
    {
        private readonly FanActArgs args_;

        /// <summary>The activity shown: the one handed over, and on the page the one paged to.</summary>
        private FanActData? act_;

        public FanActScreen(SubForm form, FanActArgs args) : base(form)
        {
            args_ = args;
            act_ = args.Act;
        }

        /// <summary>The activity the screen shows (on the page, the one paged to).</summary>
        public FanActData? Act => act_;

        /// <summary>The presses on the locked card under the grid's cursor since it last moved.</summary>
        private int lockedPresses_;

        /// <summary>The presses on the locked card under the grid's cursor.</summary>
        public int LockedPresses => lockedPresses_;

        /// <summary>The grid's activities (56, every one in table order) or the pages' (57, the found ones).</summary>
        private List<FanActData> acts_ = new List<FanActData>();

        /// <summary>The guests a main target can be chosen from (58), the slot's own guest first.</summary>
        private List<GuestData> guests_ = new List<GuestData>();

        /// <summary>The guests the target choice offers.</summary>
        public IReadOnlyList<GuestData> Guests => guests_;

        /// <summary>The members standing in the result's picture (59, five shuffled) or the question's captain (61).</summary>
        private List<PlayerData> members_ = new List<PlayerData>();

        /// <summary>The gains of the four result lines, as the set-up reckoned them (rank points, fans, cheering, name value).</summary>
        public int[] fanActGains_ = new int[4];

        // The fan activities' grid and pages are drawn in a 240 x 290 view, 14 pixels lower.
        private static readonly int[] FANACT_VIEW = { 240, 290, 14 };

        public override int[]? ScaledView => Form.type_ == TYPE_FAN_FANACT || Form.type_ == TYPE_FAN_FANACT2 ? FANACT_VIEW : null;

        public override bool Init() => Form.type_ switch
        {
            TYPE_FAN_FANACT => Init_fan_fanAct(),
            TYPE_FAN_FANACT2 => Init_fan_fanAct2(),
            TYPE_FAN_FANACT2_GUESTSELECT => Init_fan_fanAct2_guestSelect(),
            TYPE_FAN_FANACT_EF3 => Init_fan_fanAct_eff3(),
            _ => Init_fanActContinue(),
        };

        public override bool Update() => Form.type_ switch
        {
            TYPE_FAN_FANACT => Update_fan_fanAct(),
            TYPE_FAN_FANACT2 => Update_fan_fanAct2(),
            TYPE_FAN_FANACT2_GUESTSELECT => Update_fan_fanAct2_guestSelect(),
            TYPE_FAN_FANACT_EF3 => Update_fan_fanAct_eff3(),
            _ => Update_fanActContinue(),
        };

        public override void Draw(Graphics g)
        {
            switch (Form.type_)
            {
                case TYPE_FAN_FANACT:
                    Draw_fan_fanAct(g);
                    break;
                case TYPE_FAN_FANACT2:
                    Draw_fan_fanAct2(g);
                    break;
                case TYPE_FAN_FANACT2_GUESTSELECT:
                    Draw_fan_fanAct2_guestSelect(g);
                    break;
                case TYPE_FAN_FANACT_EF3:
                    Draw_fan_fanAct_eff3(g);
                    break;
                default:
                    Draw_fanActContinue(g);
                    break;
            }
        }

        /// <summary>The page's cursor: 0 to 2 the main target slots, 3 the start button.</summary>
        public const int FAN_FANACT2_SELECTID_MAINTARGET1 = 0;
        public const int FAN_FANACT2_SELECTID_MAINTARGET2 = 1;
        public const int FAN_FANACT2_SELECTID_MAINTARGET3 = 2;
        public const int FAN_FANACT2_SELECTID_START = 3;

        /// <summary>Cards in a row of the grid, rows shown at once, rows of a target choice shown at once.</summary>
        public const int FANACT_GRID_COLS = 4;
        public const int FANACT_GRID_ROWS = 2;
        public const int FANACT_GUEST_ROWS = 5;

        /// <summary>The result's page 1: the gains hop from 10, the balloon from 22, the meters run 44 to 64, it may close from 69.</summary>
        public static readonly int[] FANACT_ANIME = { 10, 22, 44, 64, 69 };
        public const int FANACT_ANIMEINDEX_00_WAIT = 0;
        public const int FANACT_ANIMEINDEX_01_EFF = 1;
        public const int FANACT_ANIMEINDEX_02_WAIT = 2;
        public const int FANACT_ANIMEINDEX_03_METERANIME = 3;
        public const int FANACT_ANIMEINDEX_04_WAIT = 4;

        /// <summary>The result's page 0 waits this long before select turns the page.</summary>
        public const int FANACT_RESULT_PAGE0_WAIT = 35;

        /// <summary>The run-again question's cheer: its hop phases; it closes by itself at the last.</summary>
        public static readonly int[] FANACTCONTINUE_ANIME = { 6, 12, 24, 34 };

        public const int EVENT_FANACT_RUNNING = 118;
        public const int EVENT_FANACT_START = 146;
        public const int EVENT_FANACT_STADIUM_DONE = 1029;
        public const int EVENT_FANACT_FIRST_PAGE = 1050;
        public const int EVENT_FANACT_RESULT_GUEST = 1031;
        public const int EVENT_FANACT_RESULT_OTHER = 1033;
        public const int EVENT_FANACT_RESULT_REPORT = 1034;

        public const int POPUPID_FANACT_START = 16;
        public const int SE_FANACT_TARGET = 1;

        private static bool Is_stadiumDone(FanActData a) => a.Check(FanActData.FLAG_DATA_STADIUM) && a.rank_ >= FanActData.RANK_MAX;

        /// <summary>The activity running on the bar, or null.</summary>
        public static FanActData? Get_runningFanAct()
        {
            int id = UserData.GetInstance().GetJoinFanActId();
            FanActData[] t = AppData.GetInstance().fanActData_;
            return id >= 0 && id < t.Length ? t[id] : null;
        }

        /// <summary>
        /// A start that must wait: an activity other than a ticket while another runs (event 118 with its
        /// name), the stadium activity at rank 6 (event 1029). True when refused.
        /// </summary>
        private static bool Refuse_fanActStart(FanActData a)
        {
            AppData hub = AppData.GetInstance();
            FanActData? running = Get_runningFanAct();
            if (a.type_ != FanActData.FANACTTYPE_TICKET && running != null)
            {
                hub.ExecEvent(EVENT_FANACT_RUNNING, running.name_, null);
                return true;
            }
            if (Is_stadiumDone(a))
            {
                hub.ExecEvent(EVENT_FANACT_STADIUM_DONE, a.name_, null);
                return true;
            }
            return false;
        }

        /// <summary>
        /// Pays for and starts an activity: the cost of its rank is paid (a shortage runs the club's shortage
        /// event and nothing starts), the club screen becomes the only form, the start is announced and the
        /// activity handed to the bottom bar's walk; the new marks go and the count of activities rises.
        /// </summary>
        public static bool Proc_fanAct(FanActData a)
        {
            AppData hub = AppData.GetInstance();
            UserData u = UserData.GetInstance();
            if (!u.CheckPay_costType_value(a.costType_, a.Get_cost(), true, true, 0))
            {
                return false;
            }
            if (hub.frmGame_ is GameForm club)
            {
                FormManager.GetInstance().ChangeCurrentForm(club, false);
            }
            hub.AddPopupMessage(POPUPID_FANACT_START, a.name_, null);
            hub.ExecEvent(EVENT_FANACT_START, a.name_, null);
            u.selectFanActDataId_ = a.id_;
            u.Init_fanActBtmBar();
            FanActData.RemoveNew();
            u.paramI_[UserData.PARAMI_FANACT_ACTNUM]++;
            u.Count_testLogParam(UserData.TESTLOG_34_FANACT_NUM, 1);
            return true;
        }

        // ---- the grid (56) ------------------------------------------------------------------------

        /// <summary>Every activity in table order; with none the grid closes at once.</summary>
        public bool Init_fan_fanAct()
        {
            List<FanActData> list = new List<FanActData>();
            foreach (FanActData a in AppData.GetInstance().fanActData_)
            {
                list.Add(a);
            }
            acts_ = list;
            Form.select_ = 0;
            Form.scrollValue_ = 0;
            lockedPresses_ = 0;
            if (list.Count == 0)
            {
                return Form.Pop();
            }
            return true;
        }

        /// <summary>The activity at grid index <paramref name="n"/>, null for an empty cell.</summary>
        public FanActData? Get_fanActAt(int n)
        {
            int count = acts_.Count;
            return n >= 0 && n < count ? acts_[n] : null;
        }

        /// <summary>
        /// The grid's cursor after one key over <paramref name="count"/> activities in rows of four: up and down
        /// step a row (from the first row down, from the last up), left and right wrap inside the row. The
        /// cursor may stand on an empty cell of the last row. An empty grid keeps 0.
        /// </summary>
        public static int Move_fanActGrid(int select, int count, int key)
        {
            if (count <= 0)
            {
                return 0;
            }
            int last = (count - 1) / FANACT_GRID_COLS * FANACT_GRID_COLS + FANACT_GRID_COLS - 1;
            int col = Mod(select, FANACT_GRID_COLS);
            int row = select - col;
            int next = key switch
            {
                Canvas.KEY_UP => select - FANACT_GRID_COLS < 0 ? select + FANACT_GRID_COLS : select - FANACT_GRID_COLS,
                Canvas.KEY_DOWN => select + FANACT_GRID_COLS > last ? select - FANACT_GRID_COLS : select + FANACT_GRID_COLS,
                Canvas.KEY_RIGHT => row + Mod(col + 1, FANACT_GRID_COLS),
                Canvas.KEY_LEFT => row + Mod(col - 1, FANACT_GRID_COLS),
                _ => select,
            };
            // a single row has no row to step to
            return next < 0 || next > last ? select : next;
        }

        /// <summary>
        /// Arrows move the cursor (the two shown rows follow it); select on a found card opens its page,
        /// unless another activity runs or the stadium is done; on a locked card it only marks the press;
        /// back clears the new marks and closes.
        /// </summary>
        // the keys that move the grid's cursor, in the order they are tried
        private static readonly int[] GRID_KEYS = { Canvas.KEY_UP, Canvas.KEY_DOWN, Canvas.KEY_RIGHT, Canvas.KEY_LEFT };

        public bool Update_fan_fanAct()
        {
            Canvas canvas = Canvas.GetInstance();
            AppData hub = AppData.GetInstance();
            int n = acts_.Count;
            int before = Form.select_;
            foreach (int key in GRID_KEYS)
            {
                if (canvas.CheckKeyRepeat(key))
                {
                    Form.select_ = Move_fanActGrid(Form.select_, n, key);
                    break;
                }
            }
            if (Form.select_ != before)
            {
                lockedPresses_ = 0;
            }
            int r = Form.select_ / FANACT_GRID_COLS;
            if (r >= Form.scrollValue_ + FANACT_GRID_ROWS)
            {
                Form.scrollValue_ = r - 1;
            }
            else if (r < Form.scrollValue_)
            {
                Form.scrollValue_ = r;
            }
            if (canvas.CheckKeyPulse(Canvas.KEY_SELECT))
            {
                FanActData? a = Get_fanActAt(Form.select_);
                if (a == null)
                {
                    return true;
                }
                if (a.state_ == BaseData.STATE_UNFINDED)
                {
                    lockedPresses_++;
                }
                else if (!Refuse_fanActStart(a))
                {
                    FanActData.RemoveNew();
                    if (!hub.CheckAlreadyEvent(EVENT_FANACT_FIRST_PAGE))
                    {
                        hub.ExecEvent(EVENT_FANACT_FIRST_PAGE, null, null);
                    }
                    Form.Push(new SubForm(TYPE_FAN_FANACT2, new FanActArgs(a)));
                }
            }
            else if (hub.IsPushSoftLabel(AppData.SOFT_MODORU))
            {
                FanActData.RemoveNew();
                Form.Pop();
            }
            return true;
        }

        // ---- an activity's page (57) --------------------------------------------------------------

        /// <summary>The found activities, the page on the one handed over, the cursor on the start button.</summary>
        public bool Init_fan_fanAct2()
        {
            List<FanActData> list = new List<FanActData>();
            foreach (FanActData a in AppData.GetInstance().fanActData_)
            {
                if (a.state_ != BaseData.STATE_UNFINDED)
                {
                    list.Add(a);
                }
            }
            acts_ = list;
            if (list.Count == 0)
            {
                return Form.Pop();
            }
            Form.page_ = act_ != null ? Math.Max(0, list.IndexOf(act_)) : 0;
            act_ = list[Form.page_];
            Form.select_ = FAN_FANACT2_SELECTID_START;
            WindowCharacters.Set_cheerIds(Form.cheerIds_, true);
            return true;
        }

        /// <summary>The guest in main target slot <paramref name="slot"/> (0 to 2), null when it is empty.</summary>
        public static GuestData? Get_fanActTarget(int slot)
        {
            if (slot < 0 || slot > 2)
            {
                return null;
            }
            int id = UserData.GetInstance().paramI_[UserData.PARAMI_FANACT_TARGET_GUEST1 + slot];
            GuestData[] t = AppData.GetInstance().guestData_;
            return id >= 0 && id < t.Length ? t[id] : null;
        }

        /// <summary>
        /// On a slot, left and right go round the slots and up or down to the start button; on the start
        /// button, left and right page round the found activities and up or down to slot 0. Select on a slot
        /// opens its choice; on the start button it starts the activity (refused while another runs, for the
        /// finished stadium, and with no main target at all) and closes; back closes.
        /// </summary>
        public bool Update_fan_fanAct2()
        {
            Canvas canvas = Canvas.GetInstance();
            AppData hub = AppData.GetInstance();
            int n = acts_.Count;
            if (n == 0)
            {
                Form.Pop();
                return true;
            }
            if (Form.select_ == FAN_FANACT2_SELECTID_START)
            {
                int old = Form.page_;
                if (canvas.CheckKeyRepeat(Canvas.KEY_LEFT))
                {
                    Form.page_ = Mod(Form.page_ - 1, n);
                }
                else if (canvas.CheckKeyRepeat(Canvas.KEY_RIGHT))
                {
                    Form.page_ = Mod(Form.page_ + 1, n);
                }
                else if (canvas.CheckKeyRepeat(Canvas.KEY_UP) || canvas.CheckKeyRepeat(Canvas.KEY_DOWN))
                {
                    Form.select_ = FAN_FANACT2_SELECTID_MAINTARGET1;
                }
                if (Form.page_ != old)
                {
                    act_ = acts_[Form.page_];
                }
            }
            else
            {
                if (canvas.CheckKeyRepeat(Canvas.KEY_LEFT))
                {
                    Form.select_ = Mod(Form.select_ - 1, 3);
                }
                else if (canvas.CheckKeyRepeat(Canvas.KEY_RIGHT))
                {
                    Form.select_ = Mod(Form.select_ + 1, 3);
                }
                else if (canvas.CheckKeyRepeat(Canvas.KEY_UP) || canvas.CheckKeyRepeat(Canvas.KEY_DOWN))
                {
                    Form.select_ = FAN_FANACT2_SELECTID_START;
                }
            }
            FanActData? a = act_;
            if (canvas.CheckKeyPulse(Canvas.KEY_SELECT) && a != null)
            {
                if (Form.select_ < FAN_FANACT2_SELECTID_START)
                {
                    Form.Push(new SubForm(TYPE_FAN_FANACT2_GUESTSELECT, new FanActArgs(a, Get_fanActTarget(Form.select_), Form.select_)));
                }
                else if (!Refuse_fanActStart(a))
                {
                    if (Get_fanActTarget(0) == null && Get_fanActTarget(1) == null && Get_fanActTarget(2) == null)
                    {
                        // the walk meets the main targets: without any there is no one to meet
                        Form.select_ = FAN_FANACT2_SELECTID_MAINTARGET1;
                        Form.Push(MakeDialog(FANACT_GUESTSELECT_PROMPT));
                    }
                    else if (!Proc_fanAct(a))
                    {
                        Form.Pop();
                    }
                }
            }
            else if (hub.IsPushSoftLabel(AppData.SOFT_MODORU))
            {
                Form.Pop();
            }
            return true;
        }

        // ---- the choice of a main target (58) -----------------------------------------------------

        /// <summary>The found guests that are no main target yet, the slot's own guest first.</summary>
        public bool Init_fan_fanAct2_guestSelect()
        {
            UserData u = UserData.GetInstance();
            List<GuestData> list = new List<GuestData>();
            if (args_.Guest != null)
            {
                list.Add(args_.Guest);
            }
            foreach (GuestData gd in AppData.GetInstance().guestData_)
            {
                if (gd.state_ == 0 || ReferenceEquals(gd, args_.Guest))
                {
                    continue;
                }
                bool target = false;
                for (int k = 0; k < 3; k++)
                {
                    target |= u.paramI_[UserData.PARAMI_FANACT_TARGET_GUEST1 + k] == gd.id_;
                }
                if (!target)
                {
                    list.Add(gd);
                }
            }
            guests_ = list;
            Form.select_ = 0;
            Form.scrollValue_ = 0;
            return true;
        }

        /// <summary>Up and down go round the guests, five rows shown; select sets the slot's guest and closes (nothing on an empty list); back closes.</summary>
        public bool Update_fan_fanAct2_guestSelect()
        {
            Canvas canvas = Canvas.GetInstance();
            AppData hub = AppData.GetInstance();
            int n = guests_.Count;
            ListScroll.ScrollControl(ref Form.select_, ref Form.scrollValue_, n, FANACT_GUEST_ROWS);
            if (canvas.CheckKeyPulse(Canvas.KEY_SELECT))
            {
                if (n > 0 && guests_[Mod(Form.select_, n)] is GuestData gd && args_.Slot >= 0 && args_.Slot <= 2)
                {
                    UserData.GetInstance().paramI_[UserData.PARAMI_FANACT_TARGET_GUEST1 + args_.Slot] = gd.id_;
                    hub.PlaySe(SE_FANACT_TARGET);
                    Form.Pop();
                }
            }
            else if (hub.IsPushSoftLabel(AppData.SOFT_MODORU))
            {
                Form.Pop();
            }
            return true;
        }

        // ---- the result (59) ----------------------------------------------------------------------

        /// <summary>
        /// The gains of the walk just ended on the meters: the entries that went well raise every line by
        /// 10 per cent each; the first five members, shuffled, stand in the picture.
        /// </summary>
        public bool Init_fan_fanAct_eff3()
        {
            UserData u = UserData.GetInstance();
            FanActData? a = act_;
            if (a == null)
            {
                return Form.Pop();
            }
            for (int l = 0; l < FanActData.fa_id.Length; l++)
            {
                FanActData.fa_id[l] = FanActData.RESULT_LINES[l];
            }
            int ok = FanActData.Count_resultOk(u.dungeonObjList_);
            int rate = FanActData.Get_resultRankRate(u);
            int time = FANACT_ANIME[FANACT_ANIMEINDEX_03_METERANIME] - FANACT_ANIME[FANACT_ANIMEINDEX_02_WAIT];
            for (int l = 0; l < 4; l++)
            {
                int p = FanActData.fa_id[l];
                int gain = a.Get_resultGain(p, ok, rate);
                fanActGains_[l] = gain;
                int start;
                if (p == FanActData.FANPARAMID_RANKP)
                {
                    start = a.rankPoint_;
                    Meters.Set_meterParam_rank(l, time, a.rankPoint_, FanActData.RANKUP_POINT, a.rank_, FanActData.RANK_MAX, gain);
                }
                else
                {
                    start = u.Get_fanParam(p);
                    Meters.Set_meterParam_baseValue(l, time, start, p == FanActData.FANPARAMID_FAN ? 100000 : 200, gain);
                }
                Meters.Set_meterParam_dispAdd(l, 0, start);
            }
            members_ = Get_shuffledFirstMembers();
            Form.page_ = 0;
            return true;
        }

        /// <summary>The first five members, each position in turn swapped with a random one of the five.</summary>
        internal static List<PlayerData> Get_shuffledFirstMembers()
        {
            UserData u = UserData.GetInstance();
            List<PlayerData> members = new List<PlayerData>();
            for (int i = 0; i < 5 && i < u.memberPlayerDataList_.Size(); i++)
            {
                members.Add(u.memberPlayerDataList_.Get(i));
            }
            for (int i = 0; i < members.Count; i++)
            {
                int j = GameUtil.Random(5);
                if (j != i && j < members.Count)
                {
                    PlayerData t = members[i];
                    members[i] = members[j];
                    members[j] = t;
                }
            }
            return members;
        }

        /// <summary>
        /// Page 0 waits for select (from frame 35); page 1 runs the meters from 44 to 64, select jumping to
        /// the next stage, and from frame 69 books the gains, runs the rank's script or the report events,
        /// and hands over to the run-again question.
        /// </summary>
        public bool Update_fan_fanAct_eff3()
        {
            Canvas canvas = Canvas.GetInstance();
            AppData hub = AppData.GetInstance();
            FanActData? a = act_;
            if (a == null)
            {
                Form.Pop();
                return true;
            }
            int meterFrom = FANACT_ANIME[FANACT_ANIMEINDEX_02_WAIT], meterTo = FANACT_ANIME[FANACT_ANIMEINDEX_03_METERANIME];
            if (Form.page_ == 1 && Form.frame_ >= meterFrom && Form.frame_ <= meterTo)
            {
                Update_fanActMeters(Form.frame_ - meterFrom);
            }
            if (!canvas.CheckKeyPulse(Canvas.KEY_SELECT))
            {
                return true;
            }
            if (Form.page_ == 0)
            {
                if (Form.frame_ < FANACT_RESULT_PAGE0_WAIT)
                {
                    Form.frame_ = FANACT_RESULT_PAGE0_WAIT;
                }
                else
                {
                    Form.page_ = 1;
                    Form.frame_ = 0;
                }
                return true;
            }
            if (Form.frame_ < FANACT_ANIME[FANACT_ANIMEINDEX_01_EFF])
            {
                Form.frame_ = FANACT_ANIME[FANACT_ANIMEINDEX_01_EFF];
            }
            else if (Form.frame_ < meterFrom)
            {
                Form.frame_ = meterFrom;
            }
            else if (Form.frame_ < meterTo)
            {
                while (Form.frame_ < meterTo)
                {
                    Form.frame_++;
                    Update_fanActMeters(Form.frame_ - meterFrom);
                }
            }
            else if (Form.frame_ < FANACT_ANIME[FANACT_ANIMEINDEX_04_WAIT])
            {
                Form.frame_ = FANACT_ANIME[FANACT_ANIMEINDEX_04_WAIT];
            }
            else
            {
                Apply_fanActResult(a);
            }
            return true;
        }

        private static void Update_fanActMeters(int t)
        {
            for (int l = 0; l < 3; l++)
            {
                Meters.Update_meterParam(l, t);
            }
        }

        /// <summary>Books the gains once, runs what the rank or the report says and hands over to the question.</summary>
        private void Apply_fanActResult(FanActData a)
        {
            AppData hub = AppData.GetInstance();
            UserData u = UserData.GetInstance();
            if (a.Apply_result(u, fanActGains_))
            {
                int[][]? script = a.rank_ >= 1 && a.rank_ <= a.execsScript_.Length ? a.execsScript_[a.rank_ - 1] : null;
                if (script != null && script.Length > 0)
                {
                    hub.ExecuteScript(script, true, a.name_, null, 0);
                }
            }
            else
            {
                int won = FanActData.Count_resultGuestOk(u.dungeonObjList_);
                int ev = a.type_ == FanActData.FANACTTYPE_GUEST ? EVENT_FANACT_RESULT_GUEST : EVENT_FANACT_RESULT_OTHER;
                hub.ExecEvent(won > 2 ? ev - 1 : ev, a.name_, null);
                hub.ExecEvent(EVENT_FANACT_RESULT_REPORT, a.name_, null);
            }
            AppData.Push(new SubForm(TYPE_FAN_FANACT_CONTINUE, new FanActArgs(a)));
            Form.Pop();
        }

        // ---- run again? (61) ----------------------------------------------------------------------

        /// <summary>The finished stadium cannot run again: the question closes at once; otherwise the captain stands in it.</summary>
        public bool Init_fanActContinue()
        {
            FanActData? a = act_;
            if (a == null || Is_stadiumDone(a))
            {
                return Form.Pop();
            }
            members_ = new List<PlayerData>();
            if (UserData.GetInstance().GetCaptainData() is PlayerData captain)
            {
                members_.Add(captain);
            }
            Form.select_ = 0;
            Form.page_ = 0;
            return true;
        }

        /// <summary>
        /// Left and right choose yes or no; yes starts the activity again (the question stays when it cannot
        /// be paid), no or back closes. After a start the figures cheer until the club screen takes over.
        /// </summary>
        public bool Update_fanActContinue()
        {
            Canvas canvas = Canvas.GetInstance();
            AppData hub = AppData.GetInstance();
            if (Form.page_ == 1)
            {
                if (Form.frame_ >= FANACTCONTINUE_ANIME[FANACTCONTINUE_ANIME.Length - 1] || (Form.frame_ >= 5 && canvas.CheckKeyPulse(Canvas.KEY_SELECT)))
                {
                    Form.Pop();
                }
                return true;
            }
            if (canvas.CheckKeyRepeat(Canvas.KEY_LEFT) || canvas.CheckKeyRepeat(Canvas.KEY_RIGHT))
            {
                Form.select_ = 1 - Form.select_;
            }
            if (canvas.CheckKeyPulse(Canvas.KEY_SELECT))
            {
                if (Form.select_ == 1)
                {
                    Form.Pop();
                }
                else if (act_ is FanActData a && !Refuse_fanActStart(a) && Proc_fanAct(a))
                {
                    Form.page_ = 1;
                    Form.frame_ = 0;
                }
            }
            else if (hub.IsPushSoftLabel(AppData.SOFT_MODORU))
            {
                Form.Pop();
            }
            return true;
        }
    }
}
