using System.Collections.Generic;
using venmar.ui;
using venmar.util;
using game.render;
using game.rules.club;
using game.rules.core;
using game.rules.data;
using game.rules.match;
using game.screens;
using static game.screens.SubForm;

namespace game.screens.players
{
    // The tactics screens, which the team edit opens: the summary (type 141) switches the team-edit slot and
    // opens the offence (142: shoot range, positioning, amount of movement) and the defence (143: zone or man
    // marking, the formation). Those change the club's tactics on seven-step scales (and the defence
    // formation), hand every change to the user's match team during a match, and store the result into the
    // active slot on "決定" or give back the values of the opening on the back key. An explanation line at the
    // bottom tells what the last change does. Drawing: TacticsScreen.Draw.cs.
    public partial class TacticsScreen : SubScreen
    {
        public const int EDITTACTICS_SELECTID_TEAM = 0;
        public const int EDITTACTICS_SELECTID_OFFENCE = 1;
        public const int EDITTACTICS_SELECTID_DEFFENCE = 2;

        /// <summary>The offence's values kept at the opening: shoot range, positioning, movement, key player.</summary>
        public const int OFFENCE_VALUES = 4;

        /// <summary>The club's tactic values: shoot range, positioning, movement, key player, defence, formation.</summary>
        public const int PARAMI_TACTICS_SHOOTRANGE = 0;
        public const int PARAMI_TACTICS_DEFFENCE = 4;
        public const int PARAMI_TACTICS_FORMATION = 5;

        public const int EVENT_EDIT_OFFENCE_FIRST = 1018;
        public const int EVENT_EDIT_DEFFENCE_FIRST = 1019;

        /// <summary>The steps of the scales: 0 to 6.</summary>
        public const int TACTICS_SCALE_STEPS = 7;
        public const int TACTICS_SCALE_MIDDLE = 3;

        /// <summary>The explanation lines: row 0 the offence's default, row 5 the defence's.</summary>
        public static readonly string[][] EDIT_EXPLAIN =
        {
            new[] { "ｵﾌｪﾝｽの戦術を変更します" },
            new[] { "ｺﾞｰﾙ下の2Pｼｭｰﾄを中心に攻めます", "遠くからの3Pｼｭｰﾄを中心に攻めます" },
            new[] { "ｺﾞｰﾙ下に集まって得点を狙います", "広がって得点を狙います" },
            new[] { "じっくりとボールを待ちます", "スペースへ移動してパス受けます" },
            new[] { "指定したｷｰﾌﾟﾚｲﾔｰにパスを集めます" },
            new[] { "ﾃﾞｨﾌｪﾝｽの戦術を変更します" },
            new[] { "ｿﾞｰﾝでﾌｫｰﾒｰｼｮﾝ通りに守ります", "ﾏｰｸした相手をしっかり守ります" },
            new[] { "ﾃﾞｨﾌｪﾝｽﾌｫｰﾒｰｼｮﾝを変更します" },
        };

        /// <summary>How long a chosen option's explanation shows, in updates.</summary>
        public const int EDIT_EXPLAIN_TIME = 30;

        // The keys the offence screen's buttons click: per row its lowering and raising key.
        private static readonly int[][] OFFENCE_KEYS =
        {
            new[] { Canvas.KEY_USER1, Canvas.KEY_USER2 },
            new[] { Canvas.KEY_USER3, Canvas.KEY_USER4 },
            new[] { Canvas.KEY_1, Canvas.KEY_2 },
        };

        /// <summary>The explanation line shown at the bottom (translated when drawn; 142 and 143).</summary>
        public string? Explain { get; private set; }

        /// <summary>The updates left of a chosen option's explanation; 0 while the default line shows.</summary>
        public int ExplainTime { get; private set; }

        /// <summary>The offence's shoot range, positioning, movement and key player at the opening (142); back gives them back.</summary>
        private readonly int[] offenceOpening_ = new int[OFFENCE_VALUES];

        /// <summary>The defence's zone-or-marking value and formation at the opening (143); back gives them back.</summary>
        private int positioningOpening_, formationOpening_;

        /// <summary>The formations on offer (143), in table order.</summary>
        private List<DeffenceFormationData> formations_ = new List<DeffenceFormationData>();

        public TacticsScreen(SubForm form) : base(form)
        {
        }

        /// <summary>The offence's values at the opening, in the club's order (shoot range first).</summary>
        public IReadOnlyList<int> OffenceOpening => offenceOpening_;

        /// <summary>The defence's zone-or-marking value and formation at the opening.</summary>
        public (int positioning, int formation) DefenceOpening => (positioningOpening_, formationOpening_);

        /// <summary>The formations the defence screen steps through.</summary>
        public IReadOnlyList<DeffenceFormationData> Formations => formations_;

        // The offence's rows: its window from row 20 and its explanation line at the game area's foot, too tall
        // together for the room under the club screen's top bar: over the club screen the page stands over all
        // of the bar's digits, from the row the summary's window stands at.
        private static readonly int[] ROWS_OFFENCE = { 20, 240 };

        /// <summary>The offence's page moves off the club screen's top bar; the summary already stands over all of it, the defence under it.</summary>
        public override int[]? WindowRows => Form.type_ == TYPE_EDIT_OFFENCE ? ROWS_OFFENCE : null;

        public override bool Init()
        {
            switch (Form.type_)
            {
                case TYPE_EDIT_OFFENCE:
                    return Init_editOffence();
                case TYPE_EDIT_DEFFENCE:
                    return Init_editDeffence();
                default:
                    return Init_editTactics();
            }
        }

        public override bool Update()
        {
            switch (Form.type_)
            {
                case TYPE_EDIT_OFFENCE:
                    return Update_editOffence();
                case TYPE_EDIT_DEFFENCE:
                    return Update_editDeffence();
                default:
                    return Update_editTactics();
            }
        }

        public override void Draw(Graphics g)
        {
            switch (Form.type_)
            {
                case TYPE_EDIT_OFFENCE:
                    Draw_editOffence(g);
                    break;
                case TYPE_EDIT_DEFFENCE:
                    Draw_editDeffence(g);
                    break;
                default:
                    Draw_editTactics(g);
                    break;
            }
        }

        // ---- set-up ----------------------------------------------------------------------------------

        /// <summary>The summary starts on the tactic-slot row.</summary>
        public bool Init_editTactics()
        {
            Form.select_ = EDITTACTICS_SELECTID_TEAM;
            return true;
        }

        /// <summary>The offence: its top line without a countdown, the first row, the four values as they were (back restores them).</summary>
        public bool Init_editOffence()
        {
            Set_editExplain(0, 0);
            ExplainTime = 0;
            Form.select_ = 0;
            int[] p = UserData.GetInstance().paramI_;
            for (int i = 0; i < OFFENCE_VALUES; i++)
            {
                offenceOpening_[i] = p[PARAMI_TACTICS_SHOOTRANGE + i];
            }
            return true;
        }

        /// <summary>The defence: its top line, the first row, the two values as they were, and the formations on offer.</summary>
        public bool Init_editDeffence()
        {
            Set_editExplain(5, 0);
            ExplainTime = 0;
            Form.select_ = 0;
            int[] p = UserData.GetInstance().paramI_;
            positioningOpening_ = p[PARAMI_TACTICS_DEFFENCE];
            formationOpening_ = p[PARAMI_TACTICS_FORMATION];
            formations_ = OfferedFormations();
            return true;
        }

        /// <summary>The defence formations in table order that have been found and are not set aside.</summary>
        public static List<DeffenceFormationData> OfferedFormations()
        {
            var list = new List<DeffenceFormationData>();
            foreach (DeffenceFormationData f in AppData.GetInstance().deffenceFormationData_)
            {
                if (f != null && f.state_ != BaseData.STATE_UNFINDED && !f.Check(DeffenceFormationData.FLAG_NOTUSE))
                {
                    list.Add(f);
                }
            }
            return list;
        }

        // ---- the explanation line --------------------------------------------------------------------

        /// <summary>Shows explanation <paramref name="index"/> of row <paramref name="editExplainId"/> for 30 updates.</summary>
        public void Set_editExplain(int editExplainId, int index)
        {
            Explain = EDIT_EXPLAIN[editExplainId][index];
            ExplainTime = EDIT_EXPLAIN_TIME;
        }

        /// <summary>The screen's default line, kept until an option is chosen.</summary>
        public void Set_editExplain()
        {
            Explain = EDIT_EXPLAIN[Form.type_ == TYPE_EDIT_OFFENCE ? 0 : 5][0];
            ExplainTime = 0;
        }

        /// <summary>Counts the shown explanation down; the default line returns on the update on which it was 1.</summary>
        public void Update_editExplain()
        {
            if (ExplainTime < 1)
            {
                return;
            }
            ExplainTime--;
            if (ExplainTime == 0)
            {
                Set_editExplain();
            }
        }

        // ---- updates ---------------------------------------------------------------------------------

        /// <summary>The summary: rows up and down, the slot by left and right on row 0, select opens the offence or defence screen.</summary>
        public bool Update_editTactics()
        {
            Canvas c = Canvas.GetInstance();
            AppData hub = AppData.GetInstance();
            UserData u = UserData.GetInstance();
            if (c.CheckKeyRepeat(Canvas.KEY_UP))
            {
                Form.select_ = (Form.select_ + 2) % 3;
            }
            if (c.CheckKeyRepeat(Canvas.KEY_DOWN))
            {
                Form.select_ = (Form.select_ + 1) % 3;
            }
            if (Form.select_ == EDITTACTICS_SELECTID_TEAM)
            {
                int step = (c.CheckKeyRepeat(Canvas.KEY_LEFT) ? -1 : 0) + (c.CheckKeyRepeat(Canvas.KEY_RIGHT) ? 1 : 0);
                int active = u.paramI_[UserData.PARAMI_TEAMEDITINIDEX];
                int slot = ((active + step) % UserData.TEAMEDIT_NUM + UserData.TEAMEDIT_NUM) % UserData.TEAMEDIT_NUM;
                if (slot != active)
                {
                    u.Change_teamEditIndex(slot);
                }
            }
            if (c.CheckKeyPulse(Canvas.KEY_SELECT))
            {
                if (Form.select_ == EDITTACTICS_SELECTID_OFFENCE || Form.select_ == EDITTACTICS_SELECTID_DEFFENCE)
                {
                    bool offence = Form.select_ == EDITTACTICS_SELECTID_OFFENCE;
                    int e = offence ? EVENT_EDIT_OFFENCE_FIRST : EVENT_EDIT_DEFFENCE_FIRST;
                    if (!hub.CheckAlreadyEvent(e))
                    {
                        hub.ExecEvent(e, null, null);
                    }
                    AppData.Push(new SubForm(offence ? TYPE_EDIT_OFFENCE : TYPE_EDIT_DEFFENCE));
                }
                return true;
            }
            if (hub.IsPushSoftLabel(AppData.SOFT_MODORU))
            {
                Form.Pop();
            }
            return true;
        }

        /// <summary>The offence: shoot range, positioning and amount of movement, each on its scale.</summary>
        public bool Update_editOffence()
        {
            Update_editExplain();
            Canvas c = Canvas.GetInstance();
            AppData hub = AppData.GetInstance();
            UserData u = UserData.GetInstance();
            int[] p = u.paramI_;
            bool[] lower = new bool[3], raise = new bool[3];
            for (int r = 0; r < 3; r++)
            {
                lower[r] = c.CheckKeyRepeat(OFFENCE_KEYS[r][0]);
                raise[r] = c.CheckKeyRepeat(OFFENCE_KEYS[r][1]);
            }
            bool up = c.CheckKeyRepeat(Canvas.KEY_UP), down = c.CheckKeyRepeat(Canvas.KEY_DOWN);
            if (up || down)
            {
                if (up)
                {
                    Form.select_ = (Form.select_ + 3) % 4;
                }
                if (down)
                {
                    Form.select_ = (Form.select_ + 1) % 4;
                }
            }
            else if (Form.select_ >= 0 && Form.select_ < 3)
            {
                lower[Form.select_] |= c.CheckKeyRepeat(Canvas.KEY_LEFT);
                raise[Form.select_] |= c.CheckKeyRepeat(Canvas.KEY_RIGHT);
            }
            bool changeKey = false;
            for (int r = 0; r < 3; r++)
            {
                if (!lower[r] && !raise[r])
                {
                    continue;
                }
                changeKey = true;
                Form.select_ = r;
                int v = p[UserData.PARAMI_TACTICE_OFFENCE_SHOOTRANGE + r];
                int next = Step_tacticsScale(v, lower[r], raise[r]);
                if (next != v)
                {
                    p[UserData.PARAMI_TACTICE_OFFENCE_SHOOTRANGE + r] = next;
                    Team? team = Get_tacticsMatchTeam();
                    if (team != null)
                    {
                        team.paramI_[Team.PARAMI_TACTICE_OFFENCE_SHOOTRANGE + r] = next;
                        if (r == 0)
                        {
                            team.Set_shootRangeInitValue();
                        }
                    }
                    Set_editExplain(r + 1, Get_tacticsExplainIndex(next, lower[r]));
                }
                break;
            }
            bool decide = c.CheckKeyRepeat(Canvas.KEY_3) || c.CheckKeyRepeat(Canvas.KEY_SELECT);
            if (changeKey || decide)
            {
                hub.PlaySe(1);
            }
            if (decide)
            {
                u.Save_tactics(u.paramI_[UserData.PARAMI_TEAMEDITINIDEX]);
                u.Count_testLogParam(UserData.TESTLOG_40_EDIT_TACTICS, 1);
                Form.Pop();
            }
            else if (hub.IsPushSoftLabel(AppData.SOFT_MODORU))
            {
                Team? team = Get_tacticsMatchTeam();
                for (int i = 0; i < OFFENCE_VALUES; i++)
                {
                    p[UserData.PARAMI_TACTICE_OFFENCE_SHOOTRANGE + i] = offenceOpening_[i];
                    if (team != null)
                    {
                        team.paramI_[Team.PARAMI_TACTICE_OFFENCE_SHOOTRANGE + i] = offenceOpening_[i];
                    }
                }
                // The shot ranges follow the restored tactic, as they followed each change.
                team?.Set_shootRangeInitValue();
                Form.Pop();
            }
            return true;
        }

        /// <summary>The defence: zone or man-marking on its scale, and the formation among those on offer.</summary>
        public bool Update_editDeffence()
        {
            Update_editExplain();
            Canvas c = Canvas.GetInstance();
            AppData hub = AppData.GetInstance();
            UserData u = UserData.GetInstance();
            int[] p = u.paramI_;
            bool lower = c.CheckKeyRepeat(Canvas.KEY_USER1), raise = c.CheckKeyRepeat(Canvas.KEY_USER2);
            bool prev = c.CheckKeyRepeat(Canvas.KEY_USER3), next = c.CheckKeyRepeat(Canvas.KEY_USER4);
            bool up = c.CheckKeyRepeat(Canvas.KEY_UP), down = c.CheckKeyRepeat(Canvas.KEY_DOWN);
            if (up || down)
            {
                if (up)
                {
                    Form.select_ = (Form.select_ + 2) % 3;
                }
                if (down)
                {
                    Form.select_ = (Form.select_ + 1) % 3;
                }
            }
            else if (Form.select_ == 0)
            {
                lower |= c.CheckKeyRepeat(Canvas.KEY_LEFT);
                raise |= c.CheckKeyRepeat(Canvas.KEY_RIGHT);
            }
            else if (Form.select_ == 1)
            {
                prev |= c.CheckKeyRepeat(Canvas.KEY_LEFT);
                next |= c.CheckKeyRepeat(Canvas.KEY_RIGHT);
            }
            bool changeKey = lower || raise || prev || next;
            Team? team = Get_tacticsMatchTeam();
            if (lower || raise)
            {
                Form.select_ = 0;
                int v = p[UserData.PARAMI_TACTICE_DEFFENCE_POSITIONING];
                int n = Step_tacticsScale(v, lower, raise);
                if (n != v)
                {
                    p[UserData.PARAMI_TACTICE_DEFFENCE_POSITIONING] = n;
                    if (team != null)
                    {
                        team.paramI_[Team.PARAMI_TACTICE_DEFFENCE_POSITIONING] = n;
                    }
                    Set_editExplain(6, Get_tacticsExplainIndex(n, lower));
                }
            }
            else if (prev || next)
            {
                Form.select_ = 1;
                int count = formations_.Count;
                if (count > 0)
                {
                    int i = Get_offeredFormationIndex(p[UserData.PARAMI_TACTICE_DEFFENCE_FORMATION]);
                    int k = i;
                    if (prev)
                    {
                        k = (count + k - 1) % count;
                    }
                    if (next)
                    {
                        k = (count + k + 1) % count;
                    }
                    if (k != i)
                    {
                        int id = formations_[k].id_;
                        p[UserData.PARAMI_TACTICE_DEFFENCE_FORMATION] = id;
                        if (team != null)
                        {
                            team.paramI_[Team.PARAMI_TACTICE_DEFFENCE_FORMATION] = id;
                            team.Set_deffenceFormationConner();
                        }
                        Set_editExplain(7, 0);
                    }
                }
            }
            bool decide = c.CheckKeyRepeat(Canvas.KEY_3) || c.CheckKeyRepeat(Canvas.KEY_SELECT);
            if (changeKey || decide)
            {
                hub.PlaySe(1);
            }
            if (decide)
            {
                u.Save_tactics(u.paramI_[UserData.PARAMI_TEAMEDITINIDEX]);
                u.Count_testLogParam(UserData.TESTLOG_40_EDIT_TACTICS, 1);
            }
            else if (hub.IsPushSoftLabel(AppData.SOFT_MODORU))
            {
                p[UserData.PARAMI_TACTICE_DEFFENCE_POSITIONING] = positioningOpening_;
                p[UserData.PARAMI_TACTICE_DEFFENCE_FORMATION] = formationOpening_;
                if (team != null)
                {
                    team.paramI_[Team.PARAMI_TACTICE_DEFFENCE_POSITIONING] = positioningOpening_;
                    team.paramI_[Team.PARAMI_TACTICE_DEFFENCE_FORMATION] = formationOpening_;
                    team.Set_deffenceFormationConner();
                }
            }
            else
            {
                return true;
            }
            DeffenceFormationData.Remove_new();
            Form.Pop();
            return true;
        }

        /// <summary>One step on a seven-step scale: lowering wraps 0 to 6, raising 6 to 0; both at once cancel out.</summary>
        public static int Step_tacticsScale(int value, bool lower, bool raise)
        {
            int v = value;
            if (lower)
            {
                v = (v + TACTICS_SCALE_STEPS - 1) % TACTICS_SCALE_STEPS;
            }
            if (raise)
            {
                v = (v + 1) % TACTICS_SCALE_STEPS;
            }
            return ((v % TACTICS_SCALE_STEPS) + TACTICS_SCALE_STEPS) % TACTICS_SCALE_STEPS;
        }

        /// <summary>Which of a scale's two explanations a new value gets: the upper one above the middle, the lower one below, by the step's direction at the middle.</summary>
        public static int Get_tacticsExplainIndex(int value, bool lowered)
        {
            if (value > TACTICS_SCALE_MIDDLE)
            {
                return 1;
            }
            if (value < TACTICS_SCALE_MIDDLE)
            {
                return 0;
            }
            return lowered ? 0 : 1;
        }

        // The place in the offered list of the formation with that id; 0 when it is not offered.
        private int Get_offeredFormationIndex(int formationId)
        {
            for (int i = 0; i < formations_.Count; i++)
            {
                if (formations_[i].id_ == formationId)
                {
                    return i;
                }
            }
            return 0;
        }

        /// <summary>The user's match team while the match screen is current and a match is set up; none on the club screen.</summary>
        public static Team? Get_tacticsMatchTeam()
        {
            if (!UserData.Is_basketForm())
            {
                return null;
            }
            Team?[]? teams = GameManager.GetInstance().teams_;
            if (teams == null || teams.Length < 2 || teams[0] == null || teams[1] == null)
            {
                return null;
            }
            return GameManager.GetInstance().Get_userTeam();
        }
    }
}
