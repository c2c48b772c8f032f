/*
 * Handles the input of three tactics screens and applies each change at once to the club's live
 * paramI_ values. Update_editTactics pushes one of the two editors, which rely on their set-up
 * having copied the opening values into workI_ and, for the defence, filled ary1_ with the
 * formations to pick from. Both editors step a value, copy it into the team from
 * Get_tacticsMatchTeam when there is one, and choose an explanation line. Because edits are live,
 * confirming only saves them to the active slot, while going back must write the workI_ values
 * over both club and match team.
 */
using venmar.util;
using game.render;
using game.rules.club;
using game.rules.core;
using game.rules.data;
using game.rules.match;

namespace game.screens
{
    // The tactics screens' updates: the summary (141) switches the team-edit slot and opens the offence
    // (142) and defence (143) screens; those change the club's tactics on seven-step scales (and the
    // defence formation), hand every change to the user's match team during a match, and store the result
    // into the active slot on "決定" or give back the values of the opening on the back key.
    public partial class SubForm
    {
        /// <summary>
        /// Update_editTactics runs this event, and the next one for the defence, only while
        /// CheckAlreadyEvent does not yet report it.
        /// </summary>
        public const int EVENT_EDIT_OFFENCE_FIRST = 1018;
        public const int EVENT_EDIT_DEFFENCE_FIRST = 1019;

        /// <summary>The steps of the scales: 0 to 6.</summary>
        public const int TACTICS_SCALE_STEPS = 7;
        /// <summary>
        /// At this value the wording depends on the direction of the step, see
        /// Get_tacticsExplainIndex.
        /// </summary>
        public const int TACTICS_SCALE_MIDDLE = 3;

        // The keys the offence screen's buttons click: per row its lowering and raising key.
        private static readonly int[][] OFFENCE_KEYS =
        {
            new[] { Canvas.KEY_USER1, Canvas.KEY_USER2 },
            new[] { Canvas.KEY_USER3, Canvas.KEY_USER4 },
            new[] { Canvas.KEY_1, Canvas.KEY_2 },
        };

        /// <summary>The summary: rows up and down, the slot by left and right on row 0, select opens the offence or defence screen.</summary>
        public bool Update_editTactics()
        {
            Canvas c = Canvas.GetInstance();
            AppData hub = AppData.GetInstance();
            UserData u = udat_ ?? UserData.GetInstance();
            if (c.CheckKeyRepeat(Canvas.KEY_UP))
            {
                // Adding 2 modulo 3 steps back one row without going negative: row 0 gives 2, row
                // 2 gives 1.
                select_ = (select_ + 2) % 3;
            }
            if (c.CheckKeyRepeat(Canvas.KEY_DOWN))
            {
                select_ = (select_ + 1) % 3;
            }
            if (select_ == EDITTACTICS_SELECTID_TEAM)
            {
                // Left and right together add up to 0, so the slot stays.
                int step = (c.CheckKeyRepeat(Canvas.KEY_LEFT) ? -1 : 0) + (c.CheckKeyRepeat(Canvas.KEY_RIGHT) ? 1 : 0);
                int active = u.paramI_[UserData.PARAMI_TEAMEDITINIDEX];
                // C# keeps the sign of the dividend in %, so slot 0 with step -1 gives -1; adding
                // TEAMEDIT_NUM and reducing again turns that into the last slot.
                int slot = ((active + step) % UserData.TEAMEDIT_NUM + UserData.TEAMEDIT_NUM) % UserData.TEAMEDIT_NUM;
                // The switch is called only for a real change, so resting on this row does not
                // reload the slot on each update.
                if (slot != active)
                {
                    u.Change_teamEditIndex(slot);
                }
            }
            if (c.CheckKeyPulse(Canvas.KEY_SELECT))
            {
                // On the slot row select opens nothing, but it still ends this update below.
                if (select_ == EDITTACTICS_SELECTID_OFFENCE || select_ == EDITTACTICS_SELECTID_DEFFENCE)
                {
                    bool offence = select_ == EDITTACTICS_SELECTID_OFFENCE;
                    int e = offence ? EVENT_EDIT_OFFENCE_FIRST : EVENT_EDIT_DEFFENCE_FIRST;
                    // The first-time event is started before the screen is pushed, and a later
                    // visit goes straight to the screen.
                    if (!hub.CheckAlreadyEvent(e))
                    {
                        hub.ExecEvent(e, null, null);
                    }
                    AppData.Push(new SubForm(offence ? TYPE_EDIT_OFFENCE : TYPE_EDIT_DEFFENCE));
                }
                // Leaving here means select wins when the back key is pressed in the same update.
                return true;
            }
            if (hub.IsPushSoftLabel(AppData.SOFT_MODORU))
            {
                result_ = -1;
                Pop();
            }
            return true;
        }

        /// <summary>The offence: shoot range, positioning and amount of movement, each on its scale.</summary>
        public bool Update_editOffence()
        {
            Update_editExplain();
            Canvas c = Canvas.GetInstance();
            AppData hub = AppData.GetInstance();
            UserData u = udat_ ?? UserData.GetInstance();
            int[] p = u.paramI_;
            bool[] lower = new bool[3], raise = new bool[3];
            for (int r = 0; r < 3; r++)
            {
                // The button keys work for their own row wherever the cursor stands, unlike left
                // and right, which act on the selected row.
                lower[r] = c.CheckKeyRepeat(OFFENCE_KEYS[r][0]);
                raise[r] = c.CheckKeyRepeat(OFFENCE_KEYS[r][1]);
            }
            // Moving the cursor takes precedence: while up or down fires, left and right are not
            // read. Both together add 3 and 1 modulo 4, which leaves the row unchanged.
            bool up = c.CheckKeyRepeat(Canvas.KEY_UP), down = c.CheckKeyRepeat(Canvas.KEY_DOWN);
            if (up || down)
            {
                if (up)
                {
                    select_ = (select_ + 3) % 4;
                }
                if (down)
                {
                    select_ = (select_ + 1) % 4;
                }
            }
            else if (select_ >= 0 && select_ < 3)
            {
                // Or-ing the arrow into the button's flag makes a button and an arrow in the same
                // update count as one step.
                lower[select_] |= c.CheckKeyRepeat(Canvas.KEY_LEFT);
                raise[select_] |= c.CheckKeyRepeat(Canvas.KEY_RIGHT);
            }
            bool changeKey = false;
            for (int r = 0; r < 3; r++)
            {
                if (!lower[r] && !raise[r])
                {
                    continue;
                }
                // Set even if lowering and raising cancel out, so the key sound plays although no
                // value changes.
                changeKey = true;
                // The cursor follows the button used, so a click on another row also selects it.
                select_ = r;
                int v = p[UserData.PARAMI_TACTICE_OFFENCE_SHOOTRANGE + r];
                int next = Step_tacticsScale(v, lower[r], raise[r]);
                if (next != v)
                {
                    p[UserData.PARAMI_TACTICE_OFFENCE_SHOOTRANGE + r] = next;
                    // Outside a match this is null and only the club's values change.
                    Team? team = Get_tacticsMatchTeam();
                    if (team != null)
                    {
                        team.paramI_[Team.PARAMI_TACTICE_OFFENCE_SHOOTRANGE + r] = next;
                        if (r == 0)
                        {
                            // Only row 0, the shoot range, needs this refresh, and it must come
                            // after the new value has been written to the team.
                            team.Set_shootRangeInitValue();
                        }
                    }
                    // Explanations 1 to 3 belong to the three rows; 0 is the line shown on
                    // opening.
                    Set_editExplain(r + 1, Get_tacticsExplainIndex(next, lower[r]));
                }
                // At most one row changes per update; if several fire, the topmost wins and the
                // others are dropped.
                break;
            }
            bool decide = c.CheckKeyRepeat(Canvas.KEY_3) || c.CheckKeyRepeat(Canvas.KEY_SELECT);
            if (changeKey || decide)
            {
                hub.PlaySe(1);
            }
            if (decide)
            {
                // The edits are already in paramI_; this stores them under the slot currently
                // active.
                u.Save_tactics(u.paramI_[UserData.PARAMI_TEAMEDITINIDEX]);
                u.Count_testLogParam(UserData.TESTLOG_40_EDIT_TACTICS, 1);
                Pop();
            }
            else if (hub.IsPushSoftLabel(AppData.SOFT_MODORU))
            {
                Team? team = Get_tacticsMatchTeam();
                int[] opening = workI_ ?? new int[WORKI_EDITTOFFENCE_MAX];
                // Restores all four values, including the fourth, which the three scale rows above
                // do not touch.
                for (int i = 0; i < WORKI_EDITTOFFENCE_MAX && i < opening.Length; i++)
                {
                    p[UserData.PARAMI_TACTICE_OFFENCE_SHOOTRANGE + i] = opening[i];
                    if (team != null)
                    {
                        team.paramI_[Team.PARAMI_TACTICE_OFFENCE_SHOOTRANGE + i] = opening[i];
                    }
                }
                // The shot ranges follow the restored tactic, as they followed each change.
                team?.Set_shootRangeInitValue();
                result_ = -1;
                Pop();
            }
            return true;
        }

        /// <summary>The defence: zone or man-marking on its scale, and the formation among those on offer.</summary>
        public bool Update_editDeffence()
        {
            Update_editExplain();
            Canvas c = Canvas.GetInstance();
            AppData hub = AppData.GetInstance();
            UserData u = udat_ ?? UserData.GetInstance();
            int[] p = u.paramI_;
            bool lower = c.CheckKeyRepeat(Canvas.KEY_USER1), raise = c.CheckKeyRepeat(Canvas.KEY_USER2);
            bool prev = c.CheckKeyRepeat(Canvas.KEY_USER3), next = c.CheckKeyRepeat(Canvas.KEY_USER4);
            bool up = c.CheckKeyRepeat(Canvas.KEY_UP), down = c.CheckKeyRepeat(Canvas.KEY_DOWN);
            if (up || down)
            {
                if (up)
                {
                    // Three rows here: 0 is the marking scale, 1 the formation, and on 2 left and
                    // right do nothing.
                    select_ = (select_ + 2) % 3;
                }
                if (down)
                {
                    select_ = (select_ + 1) % 3;
                }
            }
            else if (select_ == 0)
            {
                lower |= c.CheckKeyRepeat(Canvas.KEY_LEFT);
                raise |= c.CheckKeyRepeat(Canvas.KEY_RIGHT);
            }
            else if (select_ == 1)
            {
                prev |= c.CheckKeyRepeat(Canvas.KEY_LEFT);
                next |= c.CheckKeyRepeat(Canvas.KEY_RIGHT);
            }
            bool changeKey = lower || raise || prev || next;
            Team? team = Get_tacticsMatchTeam();
            // The scale is handled first, so a formation key pressed in the same update is
            // ignored, though the sound still plays.
            if (lower || raise)
            {
                select_ = 0;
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
                select_ = 1;
                int count = ary1_?.Size() ?? 0;
                // An empty or missing list would make the modulo below divide by zero.
                if (count > 0)
                {
                    int i = Get_offeredFormationIndex(p[UserData.PARAMI_TACTICE_DEFFENCE_FORMATION]);
                    int k = i;
                    if (prev)
                    {
                        // Adding count first keeps the result in range: with 5 formations, place 0
                        // goes to (5 + 0 - 1) % 5 = 4.
                        k = (count + k - 1) % count;
                    }
                    if (next)
                    {
                        k = (count + k + 1) % count;
                    }
                    // With a single formation on offer, or both keys at once, the place is
                    // unchanged and nothing is written.
                    if (k != i)
                    {
                        // The tactic stores the formation's id, not its place in the offered list,
                        // so the place has to be translated back.
                        int id = ((DeffenceFormationData)ary1_!.ElementAt(k)!).id_;
                        p[UserData.PARAMI_TACTICE_DEFFENCE_FORMATION] = id;
                        if (team != null)
                        {
                            team.paramI_[Team.PARAMI_TACTICE_DEFFENCE_FORMATION] = id;
                            // Called after each write of the team's formation, here and when going
                            // back, so the order of the two lines matters.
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
                // Without saved opening values the current ones are written back, which changes
                // nothing.
                int[] opening = workI_ ?? new[] { p[UserData.PARAMI_TACTICE_DEFFENCE_POSITIONING], p[UserData.PARAMI_TACTICE_DEFFENCE_FORMATION] };
                p[UserData.PARAMI_TACTICE_DEFFENCE_POSITIONING] = opening[0];
                p[UserData.PARAMI_TACTICE_DEFFENCE_FORMATION] = opening[1];
                if (team != null)
                {
                    team.paramI_[Team.PARAMI_TACTICE_DEFFENCE_POSITIONING] = opening[0];
                    team.paramI_[Team.PARAMI_TACTICE_DEFFENCE_FORMATION] = opening[1];
                    team.Set_deffenceFormationConner();
                }
                result_ = -1;
            }
            else
            {
                // Neither confirmed nor cancelled: the screen stays open and skips the closing
                // steps below.
                return true;
            }
            // Shared by confirming and going back, so the formations' new marks are cleared on
            // either way out.
            DeffenceFormationData.Remove_new();
            Pop();
            return true;
        }

        /// <summary>One step on a seven-step scale: lowering wraps 0 to 6, raising 6 to 0; both at once cancel out.</summary>
        public static int Step_tacticsScale(int value, bool lower, bool raise)
        {
            int v = value;
            if (lower)
            {
                // Adding 6 modulo 7 is one step down: 3 gives 2, and 0 gives 6.
                v = (v + TACTICS_SCALE_STEPS - 1) % TACTICS_SCALE_STEPS;
            }
            if (raise)
            {
                v = (v + 1) % TACTICS_SCALE_STEPS;
            }
            // Brings a value from outside the scale into 0 to 6 even without a step: 9 gives 2,
            // and -2 gives 5.
            return ((v % TACTICS_SCALE_STEPS) + TACTICS_SCALE_STEPS) % TACTICS_SCALE_STEPS;
        }

        /// <summary>Which of a scale's two explanations a new value gets: the upper one above the middle, the lower one below, by the step's direction at the middle.</summary>
        public static int Get_tacticsExplainIndex(int value, bool lowered)
        {
            // The value decides before the direction does, so lowering from 0, which wraps to 6,
            // still gets the upper explanation.
            if (value > TACTICS_SCALE_MIDDLE)
            {
                return 1;
            }
            if (value < TACTICS_SCALE_MIDDLE)
            {
                return 0;
            }
            // Reaching 3 from 4 by lowering gives 0, reaching it from 2 by raising gives 1.
            return lowered ? 0 : 1;
        }

        // The place in the offered list of the formation with that id; 0 when it is not offered.
        private int Get_offeredFormationIndex(int formationId)
        {
            for (int i = 0; i < (ary1_?.Size() ?? 0); i++)
            {
                if (ary1_!.ElementAt(i) is DeffenceFormationData f && f.id_ == formationId)
                {
                    return i;
                }
            }
            return 0;
        }

        /// <summary>The user's match team while the match screen is current and a match is set up; none on the club screen.</summary>
        public static Team? Get_tacticsMatchTeam()
        {
            // Callers treat null as "no match to update" and then change the club's values alone.
            if (!UserData.Is_basketForm())
            {
                return null;
            }
            Team?[]? teams = GameManager.GetInstance().teams_;
            // Both sides must exist before the user's team is asked for; a half-built match counts
            // as none.
            if (teams == null || teams.Length < 2 || teams[0] == null || teams[1] == null)
            {
                return null;
            }
            return GameManager.GetInstance().Get_userTeam();
        }
    }
}
