/*
 * Runs a visitor's time in the stands as queued commands: the AddScript_ builders queue an int
 * array, and the handler registered for its first element works on that array. Element 1 counts
 * the calls of the cheering and eating handlers, which return false until their time is up.
 * Cheering alternates normal and livelier states, whose state, counter and stay length live in
 * schoolParamI_, and each finished normal stay may produce a balloon, a rise for a practising
 * member and experience. That experience adds up in schoolParamI_ and is read by the experience
 * command, which therefore has to run after the cheering.
 */
using venmar.util;
using game.rules.core;
using game.rules.data;
using game.rules.events;
using game.rules.grounds;

namespace game.rules.match
{
    // Visitors in the stands: sitting and cheering for 900 frames (balloons, fan points, the practising
    // member's rise, two story events), eating what they carry, giving the seat back, and the cheering
    // experience.
    public partial class Player
    {
        /// <summary>
        /// Slots of schoolParamI_: the current state, the frames spent in it and the frames after
        /// which it changes. Change_cheerState writes the three together, so a new state never runs
        /// on the old counter.
        /// </summary>
        public const int SCHOOLPARAMI_CHEER_STATE = 37;
        public const int SCHOOLPARAMI_CHEER_STATECNT = 38;
        public const int SCHOOLPARAMI_CHEER_NEXTTIME = 39;

        /// <summary>
        /// The states index both GUESTCHEER_INFO and GUESTCHEER_ANIMEDATA, and GUESTCHEER_STATE_MAX
        /// is their number, so a new state needs a row in each table and a higher maximum.
        /// </summary>
        public const int GUESTCHEER_STATE_NORMAL = 0;
        public const int GUESTCHEER_STATE_VOCAL = 1;
        public const int GUESTCHEER_STATE_VOCALMEGAPHONE = 2;
        public const int GUESTCHEER_STATE_MEGAPHONE = 3;
        public const int GUESTCHEER_STATE_CHEER = 4;
        public const int GUESTCHEER_STATE_MAX = 5;

        /// <summary>Frames of one sitting's cheering, and of eating.</summary>
        public const int GUESTCHEER_TIME = 900;
        public const int GUESTEAT_TIME = 80;

        /// <summary>The events of the first cheer and of its experience (the cheer balloon is FUKIDASHI_SCHOOL_GUEST_CHEER).</summary>
        public const int EVENT_GUEST_CHEER = 1008;
        public const int EVENT_GUEST_CHEER_2 = 1009;
        public const int EVENT_GUEST_CHEER_EXP = 1010;
        public const int EVENT_GUEST_CHEER_EXP_2 = 1011;

        /// <summary>The talking-character kind of a visitor in an event window.</summary>
        public const int HUMANCHARATYPE_GUEST = 5;

        /// <summary>Per cheer state: select weight, shortest and longest stay in frames.</summary>
        public static readonly int[][] GUESTCHEER_INFO =
        {
            new[] { 0, 30, 120 },
            new[] { 10, 30, 100 },
            new[] { 10, 30, 100 },
            new[] { 10, 30, 100 },
            new[] { 10, 30, 100 },
        };

        /// <summary>Per cheer state, the cycle of poses: [animation set, animation index, frames, face flag or -1].</summary>
        public static readonly int[][][] GUESTCHEER_ANIMEDATA =
        {
            new[] { new[] { 25, 0, 10, -1 } },
            new[] { new[] { 26, 0, 4, -1 }, new[] { 26, 1, 4, -1 }, new[] { 26, 0, 8, -1 }, new[] { 26, 1, 4, -1 }, new[] { 25, 0, 20, -1 } },
            new[] { new[] { 27, 0, 4, -1 }, new[] { 27, 1, 4, -1 }, new[] { 27, 0, 8, -1 }, new[] { 27, 1, 4, -1 }, new[] { 27, 0, 20, -1 } },
            new[] { new[] { 30, 0, 10, 0x80000 }, new[] { 30, 1, 4, 0x80000 }, new[] { 30, 0, 4, 0x80000 }, new[] { 30, 1, 4, 0x80000 } },
            new[] { new[] { 29, 1, 6, 0x80000 }, new[] { 29, 0, 6, 0x80000 }, new[] { 29, 1, 6, 0x80000 }, new[] { 29, 0, 6, 0x80000 }, new[] { 29, 1, 6, 0x80000 }, new[] { 29, 0, 20, -1 } },
        };

        /// <summary>
        /// The faces a pose may leave behind. Set_cheerPose clears this set before each pose, so a
        /// face flag used in GUESTCHEER_ANIMEDATA has to be part of it or it would stay on.
        /// </summary>
        private const int FACE_FLAGS = GAMEFLAG_FACE_SURPRISE | GAMEFLAG_FACE_GLAD | GAMEFLAG_FACE_GLAD_MOUTH | GAMEFLAG_FACE_QUIET;

        /// <summary>
        /// Work array shared by all visitors; Decide_cheerState refills it before each draw, so it
        /// carries nothing from one call to the next.
        /// </summary>
        private static readonly int[] cheerWeights_ = new int[GUESTCHEER_STATE_MAX];

        private static void Setting_cheerCommands()
        {
            // The handlers are static lambdas that receive the player, so one registration serves
            // every visitor.
            SetScriptHandler(SCR_GUEST_CHEER, (p, s) => p.ProcScript_guestCheer(s));
            SetScriptHandler(SCR_GUEST_CHEER_GETEXP, (p, s) => p.ProcScript_guestCheerExp(s));
            SetScriptHandler(SCR_GUEST_CHEER_DEREGIST_GUESTSEAT, (p, s) => p.ProcScript_guestCheer_deregist_guestSeat(s));
            SetScriptHandler(SCR_GUEST_EAT, (p, s) => p.ProcScript_guestEat(s));
        }

        // ---- builders ----

        public void AddScript_guestCheer()
        {
            // The state is reset when the command is queued, not on its first call, so a sitting
            // does not begin in the state the last one ended in.
            Change_cheerState(GUESTCHEER_STATE_NORMAL);
            AddScript(new[] { SCR_GUEST_CHEER, 0 });
        }

        public void AddScript_guestCheerExp() => AddScript(new[] { SCR_GUEST_CHEER_GETEXP, 0 });

        public void AddScript_guestCheer_deregist_guestSeat() => AddScript(new[] { SCR_GUEST_CHEER_DEREGIST_GUESTSEAT, 0 });

        /// <summary>
        /// The third element is the length the handler compares its counter with; the cheering
        /// command has none and uses GUESTCHEER_TIME directly.
        /// </summary>
        public void AddScript_guestEat() => AddScript(new[] { SCR_GUEST_EAT, 0, GUESTEAT_TIME });

        // ---- the stands of the visitor ----

        public void Add_cheerExp(int add) => schoolParamI_[SCHOOLPARAMI_CHEER_GETEXP] += add;

        /// <summary>
        /// The visitor keeps only the seat's id, so the seat is looked up on each call and callers
        /// must allow for null.
        /// </summary>
        public GuestSeat? Get_guestSeat() => SchoolManager.GetInstance().Get_guestSeat_fromId(schoolParamI_[SCHOOLPARAMI_GUESTSEAT_ID]);

        /// <summary>
        /// The stands hold an array of courts and the visitor's index picks the one it watches; no
        /// seat or an index outside the array gives null.
        /// </summary>
        public TArea? Get_guestSeat_tArea()
        {
            GuestSeat? seat = Get_guestSeat();
            int k = schoolParamI_[SCHOOLPARAMI_GUESTSEAT_TAREAINDEX];
            return seat != null && k >= 0 && k < seat.tAreaAry_.Length ? seat.tAreaAry_[k] : null;
        }

        /// <summary>Gives or takes the food carried; taking it leaves the shopping bag as the last thing used when there is one.</summary>
        public void Set_foodIconId(int foodIconId)
        {
            paramI_[PARAMI_HAVE_FOODICONID] = foodIconId;
            if (foodIconId != -1)
            {
                paramI_[PARAMI_HAVE_LASTUSE] = HAVEOBJ_LASTUSE_ID_FOOD;
            }
            else
            {
                paramI_[PARAMI_HAVE_LASTUSE] = Check_gameFlag(GAMEFLAG_GUEST_HAVESHOPPINGBAG) ? HAVEOBJ_LASTUSE_ID_SHOPPINGBAG : -1;
            }
        }

        public void Change_cheerState(int cheerState)
        {
            int[] info = GUESTCHEER_INFO[cheerState];
            schoolParamI_[SCHOOLPARAMI_CHEER_STATE] = cheerState;
            schoolParamI_[SCHOOLPARAMI_CHEER_STATECNT] = 0;
            // The + 1 makes the longest stay reachable: for the normal state Random(91) gives 0 to
            // 90, so the stay is 30 to 120 frames.
            schoolParamI_[SCHOOLPARAMI_CHEER_NEXTTIME] = info[1] + GameUtil.Random(info[2] - info[1] + 1);
        }

        /// <summary>One of the four cheer states with equal chance; beside an empty court normal again 70 % of the time.</summary>
        public int Decide_cheerState()
        {
            for (int i = 0; i < GUESTCHEER_STATE_MAX; i++)
            {
                cheerWeights_[i] = GUESTCHEER_INFO[i][0];
            }
            // The normal state has weight 0 and the other four 10 each, so this draw yields only
            // those four. With an empty court 70 % is then turned back to normal, leaving 7.5 %
            // for each of them.
            int s = GameUtil.GetAryRateIndex2(cheerWeights_);
            TArea? area = Get_guestSeat_tArea();
            if (area != null && area.playerList_.Size() == 0 && GameUtil.Random(100) < 70)
            {
                return GUESTCHEER_STATE_NORMAL;
            }
            return s;
        }

        // The stands at the destination cell are being built.
        private bool Is_destinationSeatBuilding()
        {
            // Searches by the destination cell, not by the seat id as Get_guestSeat does; a cell
            // without stands counts as not being built.
            GuestSeat? seat = SchoolManager.GetInstance().Get_guestSeatFromAddress(schoolParamI_[SCHOOLPARAMI_USETENANT_AX], schoolParamI_[SCHOOLPARAMI_USETENANT_AY]);
            return seat != null && seat.Check_gameFlag(GuestSeat.GAMEFLAG_BUILD_GUESTSEAT);
        }

        // ---- handlers ----

        private bool ProcScript_guestCheer(int[] s)
        {
            // Checked before the counters move: the visitor is sent home without this frame being
            // counted or a pose being set.
            if (Is_destinationSeatBuilding())
            {
                GoHome();
                return false;
            }
            s[1]++;
            int[] p = schoolParamI_;
            p[SCHOOLPARAMI_CHEER_STATECNT]++;
            // Two clocks run here: s[1] measures the whole sitting, the state counter only the
            // current stay. A livelier state falls back to normal, so two different ones never
            // follow each other directly and Cheer_area runs only when a normal stay ends.
            if (p[SCHOOLPARAMI_CHEER_STATECNT] >= p[SCHOOLPARAMI_CHEER_NEXTTIME])
            {
                if (p[SCHOOLPARAMI_CHEER_STATE] != GUESTCHEER_STATE_NORMAL)
                {
                    Change_cheerState(GUESTCHEER_STATE_NORMAL);
                }
                else
                {
                    Change_cheerState(Decide_cheerState());
                    Cheer_area();
                }
            }
            Set_cheerPose();
            if (s[1] >= GUESTCHEER_TIME)
            {
                // Must come after Set_cheerPose, which may just have switched a face on; otherwise
                // that face would outlast the cheering.
                Off_gameFlag(FACE_FLAGS);
                return true;
            }
            return false;
        }

        // At the end of a normal stay, beside a court in practice (not resting): the balloon, the first
        // cheer's events, the cheered member's rise and, outside the gathering, a fan point and experience.
        private void Cheer_area()
        {
            TArea? area = Get_guestSeat_tArea();
            // An empty court ends it here too, so a visitor beside one earns no experience.
            if (area == null || area.Is_practice(TArea.PRACTICE_05_REST) || area.playerList_.Size() == 0)
            {
                return;
            }
            bool shown = Regist_charaFukidashi(FUKIDASHI_SCHOOL_GUEST_CHEER);
            AppData app = AppData.GetInstance();
            // Tied to the balloon: if its chance fails, the first-cheer events wait for a later
            // cheer that does show one.
            if (shown && !app.CheckAlreadyEvent(EVENT_GUEST_CHEER))
            {
                IOpenedScreen? form = app.ExecEvent(EVENT_GUEST_CHEER, null, null);
                if (form != null)
                {
                    form.SpeakerType = HUMANCHARATYPE_GUEST;
                    form.SpeakerIndex = paramI_[PARAMI_GUESTDATAID];
                }
                app.ExecEvent(EVENT_GUEST_CHEER_2, null, null);
                // Remembers which visitor opened the story, because ProcScript_guestCheerExp plays
                // the follow-up events only for the same guest data id.
                SchoolManager.GetInstance().paramI_[SchoolManager.PARAMI_EVENT_GUEST_CHEER_DATAID] = paramI_[PARAMI_GUESTDATAID];
            }
            // One value, the balloon's time plus 5, goes to both the member's rise and the effect.
            // The rise does not depend on the balloon having been shown.
            int d = Get_fukidashiTime(FUKIDASHI_SCHOOL_GUEST_CHEER) + 5;
            area.Get_guestSeatCheerPlayer()?.Proc_practiceParamUp(d);
            if (!area.IsStateUnder(TArea.STATE_P10_GATHER, true))
            {
                if (shown)
                {
                    Add_effectVStop(AppData.EFID_MAIN_GET_CHEER, 0, 34, d, 0, 0, 0, 0);
                }
                // Adds 2 to 4, with or without a balloon; only the effect above needs one.
                Add_cheerExp(2 + GameUtil.Random(3));
            }
        }

        // The pose of the cheer state's cycle at its counter.
        private void Set_cheerPose()
        {
            int[][] rows = GUESTCHEER_ANIMEDATA[schoolParamI_[SCHOOLPARAMI_CHEER_STATE]];
            int total = 0;
            foreach (int[] row in rows)
            {
                total += row[2];
            }
            // Wraps the counter into the cycle, then walks the rows, taking off each one's frames.
            // In the vocal state the cycle is 40 frames: counter 50 gives 10, less 4 and 4 leaves
            // 2, which falls in the third row of 8. The frames of a state must not add up to 0.
            int r = schoolParamI_[SCHOOLPARAMI_CHEER_STATECNT] % total;
            int[] pick = rows[0];
            foreach (int[] row in rows)
            {
                if (row[2] > r)
                {
                    pick = row;
                    break;
                }
                r -= row[2];
            }
            seb_ = pick[0];
            CharaSebSetData[] sets = AppData.GetInstance().charaSebSetData_;
            int[] marks = seb_ >= 0 && seb_ < sets.Length ? sets[seb_].animeFrame_ : [];
            // The row's second value is an index into the set's frame marks, not a frame; the
            // counter is put one below that mark, or at 0 when the set or the mark does not exist.
            sebCnt_ = pick[1] < marks.Length ? marks[pick[1]] - 1 : 0;
            Off_gameFlag(FACE_FLAGS);
            if (pick[3] != -1)
            {
                On_gameFlag(pick[3]);
            }
            Off_gameFlag(GAMEFLAG_ANIME);
        }

        private bool ProcScript_guestCheerExp(int[] s)
        {
            int e = schoolParamI_[SCHOOLPARAMI_CHEER_GETEXP];
            GuestData? g = Get_guestDataOrNull();
            // Nothing earned or no guest data still finishes the command, just without effect,
            // interest or events.
            if (e <= 0 || g == null)
            {
                return true;
            }
            Add_effectAnime(AppData.EFID_GUEST_GETEXP, 0, 0, 10, e);
            g.Add_basketInterest(GuestData.BASKETINTEREST_ID_GUESTSEAT);
            AppData app = AppData.GetInstance();
            if (!app.CheckAlreadyEvent(EVENT_GUEST_CHEER_EXP) && paramI_[PARAMI_GUESTDATAID] == SchoolManager.GetInstance().paramI_[SchoolManager.PARAMI_EVENT_GUEST_CHEER_DATAID])
            {
                IOpenedScreen? form = app.ExecEvent(EVENT_GUEST_CHEER_EXP, null, null);
                if (form != null)
                {
                    form.SpeakerType = HUMANCHARATYPE_GUEST;
                    form.SpeakerIndex = paramI_[PARAMI_GUESTDATAID];
                }
                app.ExecEvent(EVENT_GUEST_CHEER_EXP_2, null, null);
            }
            return true;
        }

        /// <summary>
        /// Ends in a single call, even when the id no longer finds a seat and nothing is released.
        /// </summary>
        private bool ProcScript_guestCheer_deregist_guestSeat(int[] s)
        {
            Get_guestSeat()?.Release_seat(this);
            return true;
        }

        private bool ProcScript_guestEat(int[] s)
        {
            if (Is_destinationSeatBuilding())
            {
                GoHome();
                return false;
            }
            // The pose is chosen once, on the first call, so the food has to be set by then. Icon
            // ids below 100 are eaten with one hand, 100 and above with two.
            if (s[1] == 0)
            {
                seb_ = paramI_[PARAMI_HAVE_FOODICONID] < 100 ? SEB_GUEST_SIT_EAT_ONEHAND : SEB_GUEST_SIT_EAT_TWOHAND;
                sebCnt_ = 0;
            }
            s[1]++;
            if (s[1] < s[2])
            {
                return false;
            }
            // The food is taken only on the last call, the 80th; a visitor sent home earlier by
            // the building check does not reach this.
            Set_foodIconId(-1);
            // One to three effects, as Random(3) gives 0 to 2.
            int n = 1 + GameUtil.Random(3);
            for (int i = 0; i < n; i++)
            {
                Add_effectVStop(AppData.EFID_MAIN_GET_RESEARCHPOINT, 0, 26, 0, 0, 0, 0, 0);
            }
            return true;
        }
    }
}
