using System;
using System.Globalization;
using venmar.m3d4.util3d;
using venmar.ui;
using venmar.util;

namespace game
{
    // Stand-in for the character actor's core, for the grounds' visitors and members before the actor is
    // merged: the value slots and flags, the command queue and its runner (the grounds' commands take
    // their handlers through SetScriptHandler, as the actor's own table does), one grounds step (commands,
    // velocity, animation counter, balloons and effects), going home, the speech balloons, a plain layered
    // figure in the depth list, and the character's record. The actor's real core replaces this file;
    // every member keeps the actor's name and meaning.
    public partial class Player
    {
        // ---- int values (paramI_) ----
        public const int PARAMI_POSITION_ID = 0;
        public const int PARAMI_ANIME_ID = 1;
        public const int PARAMI_ANIME_CNT = 2;
        public const int PARAMI_GAMEFLAG = 3;
        public const int PARAMI_SCRIPT_INSERTINDEX = 4;
        public const int PARAMI_DATA_FACEIMG = 13;
        public const int PARAMI_HAVE_FOODICONID = 21;
        public const int PARAMI_HAVE_LASTUSE = 22;
        public const int PARAMI_GUESTDATAID = 24;
        public const int PARAMI_RESERVE_GOTYPE = 28;
        public const int PARAMI_RESERVE_GOTYPEINDEX = 29;
        public const int PARAMI_UPDATECNT = 30;
        public const int PARAMI_DEPTH_ADD = 31;
        public const int PARAMI_HAVEMONEY = 32;
        public const int PARAMI_SCRIPT0_STOPCNT = 35;

        public const int HAVEOBJ_LASTUSE_ID_NONE = 0;
        public const int HAVEOBJ_LASTUSE_ID_FOOD = 1;
        public const int HAVEOBJ_LASTUSE_ID_SHOPPINGBAG = 2;

        // ---- flags of PARAMI_GAMEFLAG and PARAMI_GAMEFLAG2 ----
        public const int GAMEFLAG_NOTDISP = 1;
        public const int GAMEFLAG_NOTDISP_HAVEITEM = 2;
        public const int GAMEFLAG_JUMP = 4;
        public const int GAMEFLAG_COLLISION_BALL = 8;
        public const int GAMEFLAG_ANIME = 32;
        public const int GAMEFLAG_FACE_SURPRISE = 0x20000;
        public const int GAMEFLAG_FACE_GLAD = 0x40000;
        public const int GAMEFLAG_FACE_GLAD_MOUTH = 0x80000;
        public const int GAMEFLAG_FACE_QUIET = 0x100000;
        public const int GAMEFLAG_FACE_ONLY = 0x200000;
        public const int GAMEFLAG_PLAYER_GREETING = 0x800000;
        public const int GAMEFLAG_GUEST_HAVESHOPPINGBAG = 0x1000000;
        public const int GAMEFLAG_STOP_FOLLOW = 0x20000000;

        // ---- grounds values (schoolParamI_) beyond the ones the data records set ----
        public const int SCHOOLPARAMI_GROUPORDER = 1;
        public const int SCHOOLPARAMI_IMG_FACE = 33;

        // ---- animation sets (charaSebSetData.txt) ----
        public const int SEB_H_WALK = 0;
        public const int SEB_H_RUN = 1;
        public const int SEB_H_HIRUN = 8;
        public const int SEB_H_CHEER = 13;
        public const int SEB_GUEST_WALK = 23;
        public const int SEB_GUEST_SIT = 25;
        public const int SEB_GUEST_SIT_VOCAL = 26;
        public const int SEB_GUEST_SIT_VOCAL_MEGAPHONE = 27;
        public const int SEB_GUEST_SIT_CHEER = 29;
        public const int SEB_GUEST_SIT_MEGAPHONE = 30;
        public const int SEB_GUEST_WALK_ONEHAND = 34;
        public const int SEB_GUEST_WALK_TWOHAND = 35;
        public const int SEB_GUEST_WALK_SHOPPINGBAG = 36;
        public const int SEB_GUEST_SIT_EAT_ONEHAND = 37;
        public const int SEB_GUEST_SIT_EAT_TWOHAND = 38;
        public const int SEB_GUEST_CHEER = 39;

        // ---- the core's commands (the grounds' are 32 to 69) ----
        public const int SCR_WAIT = 1;
        public const int SCR_CHANGE_SEB = 5;
        public const int SCR_CHANGE_DIRECT = 6;
        public const int SCR_ON_GAMEFLAG = 8;
        public const int SCR_OFF_GAMEFLAG = 9;
        public const int SCR_FUKIDASHI = 32;
        public const int SCR_PRACTICE_05_REST_ACTION = 69;
        public const int SCR_MAX = 71;

        /// <summary>The most commands one character runs in one step.</summary>
        public const int SCRIPT_STEP_MAX = 400;

        /// <summary>How the runner treats an opcode.</summary>
        public enum ScriptKind
        {
            /// <summary>Runs once, is removed, and the next command runs in the same step.</summary>
            OneShot,
            /// <summary>Removed (and the next one run) only when its handler reports done.</summary>
            Blocking,
        }

        /// <summary>One row of the command table: its kind and its handler (null while its area has none).</summary>
        public sealed class ScriptCommand
        {
            public readonly ScriptKind Kind;
            public Func<Player, int[], bool>? Handler;

            public ScriptCommand(ScriptKind kind, Func<Player, int[], bool>? handler)
            {
                Kind = kind;
                Handler = handler;
            }
        }

        /// <summary>The command table by opcode; the grounds fill their rows through SetScriptHandler.</summary>
        public static readonly ScriptCommand[] SCRIPT_TABLE = BuildScriptTable();

        private static ScriptCommand[] BuildScriptTable()
        {
            ScriptCommand[] t = new ScriptCommand[SCR_MAX];
            for (int i = 0; i < SCR_MAX; i++)
            {
                t[i] = new ScriptCommand(ScriptKind.Blocking, null);
            }
            foreach (int op in new[] { 32, 33, 43, 44, 46, 55, 58, 64 })
            {
                t[op] = new ScriptCommand(ScriptKind.OneShot, null);
            }
            t[SCR_WAIT] = new ScriptCommand(ScriptKind.Blocking, (p, s) => p.ProcScript_wait(s));
            t[SCR_CHANGE_SEB] = new ScriptCommand(ScriptKind.OneShot, (p, s) =>
            {
                p.ChangeSeb(s[1]);
                return true;
            });
            t[SCR_CHANGE_DIRECT] = new ScriptCommand(ScriptKind.OneShot, (p, s) =>
            {
                p.direct_ = s[1];
                return true;
            });
            t[SCR_ON_GAMEFLAG] = new ScriptCommand(ScriptKind.OneShot, (p, s) =>
            {
                p.On_gameFlag(s[1]);
                return true;
            });
            t[SCR_OFF_GAMEFLAG] = new ScriptCommand(ScriptKind.OneShot, (p, s) =>
            {
                p.Off_gameFlag(s[1]);
                return true;
            });
            return t;
        }

        /// <summary>The handler of one of the grounds' commands (opcodes 32-69).</summary>
        public static void SetScriptHandler(int opcode, Func<Player, int[], bool> handler)
        {
            if (opcode < SCR_FUKIDASHI || opcode > SCR_PRACTICE_05_REST_ACTION)
            {
                throw new ArgumentOutOfRangeException(nameof(opcode), opcode, "only the grounds' commands take a handler from outside");
            }
            SCRIPT_TABLE[opcode].Handler = handler ?? throw new ArgumentNullException(nameof(handler));
        }

        // ---- the character's state on the grounds ----

        public Vector3D v_ = new Vector3D();
        public Vector3D goalPos_ = new Vector3D();
        public Vector3D old_pos = new Vector3D();
        public int direct_;
        public int seb_;
        public int sebCnt_;
        public int frame_;

        /// <summary>The queued commands; index 0 is the head.</summary>
        public Vector<int[]> script_ = new Vector<int[]>();

        /// <summary>The character's effects, each [id, counter, ...]; a negative counter is a delay.</summary>
        public Vector<int[]> effect_ = new Vector<int[]>();

        /// <summary>The character's balloons, each [kind, counter, time, row or facility, remark, mode].</summary>
        public Vector<int[]> fukidashiList_ = new Vector<int[]>();

        /// <summary>The facility being used or queued at, or null.</summary>
        public Tenant? tenant_;

        /// <summary>The position kept while the character is shown inside a facility.</summary>
        public Vector3D savePos_dispInTenant_ = new Vector3D();

        public Player() : this(0)
        {
        }

        public Player(int kind)
        {
            Array.Fill(paramI_, 0);
            paramI_[PARAMI_SCRIPT_INSERTINDEX] = -1;
            paramI_[PARAMI_HAVE_FOODICONID] = -1;
            paramI_[PARAMI_HAVE_LASTUSE] = -1;
            paramI_[PARAMI_CHARATYPE] = kind;
            schoolParamI_[SCHOOLPARAMI_GUESTSEAT_ID] = -1;
            schoolParamI_[SCHOOLPARAMI_GUESTSEAT_SEATINDEX] = -1;
        }

        /// <summary>A fresh character: no commands, effects or balloons, standing still facing down-right.</summary>
        public void Init()
        {
            script_.RemoveAllElements();
            effect_.RemoveAllElements();
            fukidashiList_.RemoveAllElements();
            v_.Set(0, 0, 0);
            direct_ = 1;
            seb_ = 0;
            sebCnt_ = 0;
            paramI_[PARAMI_SCRIPT_INSERTINDEX] = -1;
        }

        public void Set_charaType(int kind) => paramI_[PARAMI_CHARATYPE] = kind;

        public bool Is_charaType_player() => paramI_[PARAMI_CHARATYPE] == CHARATYPE_PLAYER;

        public bool Is_charaType_schoolPlayer() => paramI_[PARAMI_CHARATYPE] == CHARATYPE_SCHOOL_PLAYER;

        public bool Is_charaType_schoolGuest() => paramI_[PARAMI_CHARATYPE] == CHARATYPE_SCHOOL_GUEST;

        public bool Check_gameFlag(int flag) => (paramI_[PARAMI_GAMEFLAG] & flag) != 0;

        public void On_gameFlag(int flag) => paramI_[PARAMI_GAMEFLAG] |= flag;

        public void Off_gameFlag(int flag) => paramI_[PARAMI_GAMEFLAG] &= ~flag;

        public bool Check_gameFlag2(int flag) => (paramI_[PARAMI_GAMEFLAG2] & flag) != 0;

        public void On_gameFlag2(int flag) => paramI_[PARAMI_GAMEFLAG2] |= flag;

        public void Off_gameFlag2(int flag) => paramI_[PARAMI_GAMEFLAG2] &= ~flag;

        public bool Is_jump() => Check_gameFlag(GAMEFLAG_JUMP);

        /// <summary>The visitor's row of the guest table.</summary>
        public GuestData Get_guestData() => AppData.GetInstance().guestData_[paramI_[PARAMI_GUESTDATAID]];

        /// <summary>The visitor's row of the guest table, or null for a member or an id off the table.</summary>
        public GuestData? Get_guestDataOrNull()
        {
            GuestData[] table = AppData.GetInstance().guestData_;
            int id = paramI_[PARAMI_GUESTDATAID];
            return Is_charaType_schoolGuest() && id >= 0 && id < table.Length ? table[id] : null;
        }

        /// <summary>Changes the animation set and restarts its counter.</summary>
        public void ChangeSeb(int seb)
        {
            seb_ = seb;
            sebCnt_ = 0;
        }

        // ---- the queue ----

        /// <summary>Appends, or inserts at the insert index and advances it.</summary>
        public void AddScript(int[] script)
        {
            int k = paramI_[PARAMI_SCRIPT_INSERTINDEX];
            if (k == -1)
            {
                script_.AddElement(script);
                return;
            }
            script_.InsertElementAt(script, Math.Clamp(k, 0, script_.Size()));
            paramI_[PARAMI_SCRIPT_INSERTINDEX] = k + 1;
        }

        public void ClearScript() => script_.RemoveAllElements();

        public int[]? GetFirstScript() => script_.IsEmpty() ? null : script_.ElementAt(0);

        public bool Is_existScript(int scriptId)
        {
            for (int i = 0; i < script_.Size(); i++)
            {
                if (script_.ElementAt(i)[0] == scriptId)
                {
                    return true;
                }
            }
            return false;
        }

        public void AddScript_wait(int wait) => AddScript(new[] { SCR_WAIT, wait, 0 });

        public void AddCommandChangeSeb(int seb) => AddScript(new[] { SCR_CHANGE_SEB, seb });

        public void AddCommandChangeDirect(int direct) => AddScript(new[] { SCR_CHANGE_DIRECT, direct });

        public void AddScript_on_gameFlag(int bits) => AddScript(new[] { SCR_ON_GAMEFLAG, bits });

        public void AddScript_off_gameFlag(int bits) => AddScript(new[] { SCR_OFF_GAMEFLAG, bits });

        // A wait of n holds the queue for n - 1 whole steps and lets the next command run in the n-th.
        private bool ProcScript_wait(int[] script)
        {
            script[2]++;
            return script[2] >= script[1];
        }

        /// <summary>
        /// Runs the queue for one step: as many commands as their kinds allow, at most SCRIPT_STEP_MAX. A
        /// command without a handler is logged and dropped, so one missing command never holds a character.
        /// </summary>
        public bool Script()
        {
            int n = 0;
            while (!script_.IsEmpty())
            {
                if (++n > SCRIPT_STEP_MAX)
                {
                    return false;
                }
                int[] head = script_.ElementAt(0);
                int op = head[0];
                ScriptCommand? c = op >= 0 && op < SCR_MAX ? SCRIPT_TABLE[op] : null;
                if (c?.Handler == null)
                {
                    Log.Info("Script: no handler for command " + op.ToString(CultureInfo.InvariantCulture) + "; dropped");
                    RemoveHead(head);
                    continue;
                }
                bool done = c.Handler(this, head) || c.Kind == ScriptKind.OneShot;
                if (!done)
                {
                    return false;
                }
                RemoveHead(head);
            }
            return false;
        }

        // Removes the head; a handler may have cleared or reordered the queue, so only the command itself goes.
        private void RemoveHead(int[] head)
        {
            if (!script_.IsEmpty() && ReferenceEquals(script_.ElementAt(0), head))
            {
                script_.RemoveElementAt(0);
            }
            else
            {
                script_.RemoveElement(head);
            }
        }

        // ---- one step ----

        /// <summary>
        /// One grounds step: counters, balloons and effects, the commands, the move by the velocity, the
        /// animation counter while walking, and the cell. A character that stands still with nothing to do
        /// for 100 steps (a member outside a facility and a practice) goes home. Always false.
        /// </summary>
        public bool Update()
        {
            paramI_[PARAMI_UPDATECNT] = (int)((paramI_[PARAMI_UPDATECNT] + 1L) % int.MaxValue);
            frame_ = (int)((frame_ + 1L) % int.MaxValue);
            On_gameFlag(GAMEFLAG_ANIME);
            old_pos.Set(pos_);
            Update_fukidashi();
            Update_effect();
            Greet_schoolGate();
            Script();
            pos_.x_ += v_.x_;
            pos_.z_ += v_.z_;
            if (Check_gameFlag(GAMEFLAG_ANIME))
            {
                sebCnt_ = (int)((sebCnt_ + 1L) % int.MaxValue);
            }
            Camera.ConvertGlobalToAddress_main(pos_, address_);
            if (!script_.IsEmpty() || tArea_ != null || tenant_ != null)
            {
                paramI_[PARAMI_SCRIPT0_STOPCNT] = 0;
            }
            else if (++paramI_[PARAMI_SCRIPT0_STOPCNT] > 99)
            {
                paramI_[PARAMI_SCRIPT0_STOPCNT] = 0;
                GoHome();
            }
            return false;
        }

        public const int FUKIDASHI_SCHOOL_PLAYER_GREETING = 31;
        public const int FUKIDASHI_SCHOOL_GUEST_GREETING = 32;

        /// <summary>Greets once on a greeting cell of the gate.</summary>
        public void Greet_schoolGate()
        {
            if (Check_gameFlag(GAMEFLAG_PLAYER_GREETING))
            {
                return;
            }
            Vector<int[]> gates = AppData.GetInstance().mapMain_.greetAddressList_;
            for (int i = 0; i < gates.Size(); i++)
            {
                int[] g = gates.ElementAt(i);
                if (g[0] == address_[0] && g[1] == address_[1])
                {
                    Regist_charaFukidashi(Is_charaType_schoolPlayer() ? FUKIDASHI_SCHOOL_PLAYER_GREETING : FUKIDASHI_SCHOOL_GUEST_GREETING);
                    On_gameFlag(GAMEFLAG_PLAYER_GREETING);
                    return;
                }
            }
        }

        /// <summary>
        /// Sends the character home: out of its facility, no commands, plain walking; a character in a group
        /// splits the group into ones and every member sets off for the exit.
        /// </summary>
        public void GoHome()
        {
            Get_guestSeat()?.Release_seat(this);
            (tenant_ ?? SchoolManager.GetInstance().Get_tenant_fromAddress(schoolParamI_[SCHOOLPARAMI_USETENANT_AX], schoolParamI_[SCHOOLPARAMI_USETENANT_AY]))?.Set_tenantOut(this);
            tenant_ = null;
            ClearScript();
            seb_ = 0;
            Off_gameFlag(GAMEFLAG_NOTDISP | GAMEFLAG_FACE_ONLY | GAMEFLAG_STOP_FOLLOW);
            Group? g = group_;
            if (g == null)
            {
                AddScript_goPlace_regist(GOTYPE_RETURN);
                return;
            }
            Vector<Player> members = new Vector<Player>();
            foreach (Player? m in g.sub_)
            {
                if (m != null && m.group_ == g && !members.Contains(m))
                {
                    members.AddElement(m);
                }
            }
            if (!members.Contains(this))
            {
                members.AddElement(this);
            }
            SchoolManager.GetInstance().Reorganize_group_one(this);
            for (int i = 0; i < members.Size(); i++)
            {
                Player m = members.ElementAt(i);
                m.seb_ = 0;
                m.ClearScript();
                m.Off_gameFlag(GAMEFLAG_NOTDISP);
                m.Get_guestSeat()?.Release_seat(m);
                m.AddScript_goPlace_regist(GOTYPE_RETURN);
            }
        }

        // ---- balloons ----

        /// <summary>Balloon kind of a row of the guest balloon table.</summary>
        public const int FUKIDASHITYPE_CHARA = 0;

        /// <summary>
        /// Asks for a balloon of the guest balloon table: shown with the row's chance for its time after
        /// its wait, with one of its remarks. True when it shows.
        /// </summary>
        public bool Regist_charaFukidashi(int charaFukidashiId)
        {
            GuestFukidashiData[] rows = AppData.GetInstance().guestFukidashiData_;
            if (charaFukidashiId < 0 || charaFukidashiId >= rows.Length)
            {
                return false;
            }
            GuestFukidashiData row = rows[charaFukidashiId];
            if (!row.Is_disp() || row.comment_.Length == 0)
            {
                return false;
            }
            fukidashiList_.RemoveAllElements();
            fukidashiList_.AddElement(new[] { FUKIDASHITYPE_CHARA, -row.wait_, row.dispTime_, charaFukidashiId, row.Get_commentIndex(-1), 0 });
            return true;
        }

        /// <summary>The display time of a balloon row, 0 for a row the table lacks.</summary>
        public static int Get_fukidashiTime(int charaFukidashiId)
        {
            GuestFukidashiData[] rows = AppData.GetInstance().guestFukidashiData_;
            return charaFukidashiId >= 0 && charaFukidashiId < rows.Length ? rows[charaFukidashiId].dispTime_ : 0;
        }

        public void Update_fukidashi()
        {
            for (int i = fukidashiList_.Size() - 1; i >= 0; i--)
            {
                int[] f = fukidashiList_.ElementAt(i);
                f[1]++;
                if (f[1] >= f[2])
                {
                    fukidashiList_.RemoveElementAt(i);
                }
            }
        }

        // ---- effects ----

        /// <summary>Queues a rising effect: [id, -wait, sx, sy x 100, start speed, acceleration, values 1 to 4].</summary>
        public void Add_effectVStop(int id, int sx, int sy, int wait, int value1, int value2, int value3, int value4)
        {
            effect_.AddElement(new[] { id, -wait, sx, sy * 100, AppData.GetEffectV0(id), AppData.GetEffectA(id), value1, value2, value3, value4 });
        }

        /// <summary>Queues an animated effect: [id, -wait, sx, sy, value].</summary>
        public void Add_effectAnime(int id, int sx, int sy, int wait, int value)
        {
            effect_.AddElement(new[] { id, -wait, sx, sy, value });
        }

        /// <summary>
        /// Advances the effects once each and pays what they carry on their first shown step: a research
        /// point, a cheer (a fan point and a counted cheer), experience, or stamina.
        /// </summary>
        public void Update_effect()
        {
            int i = 0;
            while (i < effect_.Size())
            {
                int[] e = effect_.ElementAt(i);
                e[1]++;
                if (e[1] < 0)
                {
                    i++;
                    continue;
                }
                int id = e[0];
                int[] row = AppData.EFFECT_DATA[id];
                if (row[0] == AppData.EFTYPE_VSTOP && e.Length >= 6 && e[1] < row[2])
                {
                    e[4] += e[5];
                    e[3] -= e[4];
                }
                if (e[1] == 1)
                {
                    Pay_effect(e);
                }
                if (e[1] >= row[3])
                {
                    effect_.RemoveElementAt(i);
                    continue;
                }
                i++;
            }
        }

        private void Pay_effect(int[] e)
        {
            UserData club = UserData.GetInstance();
            switch (e[0])
            {
                case AppData.EFID_MAIN_GET_RESEARCHPOINT:
                    club.Add_researchPoint(e[6], 1);
                    break;
                case AppData.EFID_MAIN_GET_CHEER:
                    club.Add_fanParam(1, 1);
                    club.Count_guestCheer(1);
                    break;
                case AppData.EFID_GUEST_GETEXP:
                    Get_guestDataOrNull()?.Add_exp(e[4], false);
                    break;
                case AppData.EFID_TRA_DECRETIRED:
                    if (Is_charaType_schoolPlayer())
                    {
                        Get_playerData().Recover_townStamina(e[4]);
                    }
                    break;
            }
        }

        // ---- drawing ----

        /// <summary>Depth of a standing thing above its cell's still-layer y.</summary>
        public const int DEPTH_STAND = 815;

        private static readonly int[] draw_spos_ = new int[2];
        private static readonly int[] draw_cpos_ = new int[2];
        private static readonly int[] draw_st_ = new int[2];

        /// <summary>The map-screen point of a world point: x = 30 (gx + gz), y = 15 (gz - gx) + height, gx and gz in cells.</summary>
        public static void ConvertGlobalToScreen_main(Vector3D g, int[] s)
        {
            float fx = g.x_ / Camera.MAP_STEP_GW;
            float fz = g.z_ / Camera.MAP_STEP_GH;
            s[0] = (int)(30 * (fx + fz));
            s[1] = (int)(15 * (fz - fx) + g.y_);
        }

        /// <summary>
        /// Puts a shown character into the depth list: a visitor as bottoms, tops, face and hands, a member
        /// as body, face and hands, each the animation set x 4 + facing of its part set; then its balloon.
        /// </summary>
        public void Draw_basketPlayer(Graphics g, bool isStaticRender)
        {
            if (isStaticRender || Check_gameFlag(GAMEFLAG_NOTDISP))
            {
                return;
            }
            AppData app = AppData.GetInstance();
            ConvertGlobalToScreen_main(pos_, draw_spos_);
            Camera.ConvertScreenToCamera_main(draw_spos_, draw_cpos_);
            draw_spos_[1] -= (int)pos_.y_;
            Camera.ConvertScreenToCamera_staticRender(draw_spos_, draw_st_);
            int depth = draw_st_[1] + DEPTH_STAND + paramI_[PARAMI_DEPTH_ADD];
            int x = draw_cpos_[0];
            int y = draw_cpos_[1];
            int d = direct_ & 3;
            int anim = seb_ * 4 + d;
            int frame = Get_sebFrame();
            int id = schoolParamI_[SCHOOLPARAMI_ID];
            if (Is_charaType_schoolGuest())
            {
                app.InsertGameObject(AppData.GOBJTYPE_BASKET_GUEST_BOTTOMS, id, depth, schoolParamI_[SCHOOLPARAMI_IMG_BOTTOMS], anim, frame, x, y);
                app.InsertGameObject(AppData.GOBJTYPE_BASKET_GUEST_TOPS, id, depth + 1, schoolParamI_[SCHOOLPARAMI_IMG_TOPS], anim, frame, x, y);
                app.InsertGameObject(AppData.GOBJTYPE_BASKET_GUEST_FACE, id, depth + 2, Get_faceImg(), Get_faceExpression(), d, x, y - 14);
                app.InsertGameObject(AppData.GOBJTYPE_BASKET_GUEST_HAND, id, depth + 3, schoolParamI_[SCHOOLPARAMI_IMG_HAND], anim, frame, x, y);
            }
            else
            {
                app.InsertGameObject(AppData.GOBJTYPE_BASKET_HUMAN_BODY, id, depth, Math.Max(0, UserData.GetInstance().selectUniform_), anim, frame, x, y);
                app.InsertGameObject(AppData.GOBJTYPE_BASKET_HUMAN_FACE, id, depth + 2, Get_faceImg(), Get_faceExpression(), d, x, y - 14);
                app.InsertGameObject(AppData.GOBJTYPE_BASKET_HUMAN_HAND, id, depth + 3, 0, anim, frame, x, y);
            }
            if (fukidashiList_.Size() > 0 && fukidashiList_.ElementAt(0)[1] >= 0)
            {
                app.InsertGameObject(AppData.GOBJTYPE_BASKET_HUMAN_ELSE, 1, depth + 2000, -1, -1, id, x, y - 30);
            }
        }

        // The frame of the animation set at the animation counter (the set's frame marks cycle).
        private int Get_sebFrame()
        {
            CharaSebSetData[] sets = AppData.GetInstance().charaSebSetData_;
            if (seb_ < 0 || seb_ >= sets.Length)
            {
                return 0;
            }
            int[] marks = sets[seb_].animeFrame_;
            int max = marks.Length == 0 ? 0 : marks[marks.Length - 1];
            if (max <= 0)
            {
                return 0;
            }
            int c = sebCnt_ % max;
            for (int i = 0; i < marks.Length; i++)
            {
                if (c < marks[i])
                {
                    return i;
                }
            }
            return marks.Length - 1;
        }

        // The face picture: a visitor's face row's picture, a member's player face.
        private int Get_faceImg()
        {
            AppData app = AppData.GetInstance();
            int face = Is_charaType_schoolGuest() ? schoolParamI_[SCHOOLPARAMI_IMG_FACE] : paramI_[PARAMI_PLAYERDATAID] >= 0 && paramI_[PARAMI_PLAYERDATAID] < app.playerData_.Length ? Get_playerData().faceImgDataId_ : 0;
            return face >= 0 && face < app.faceImgData_.Length ? app.faceImgData_[face].img_ : 0;
        }

        // The expression by the face flags (visitor look: 1 surprised, 2 glad, 3 glad with the mouth open, 4 quiet).
        private int Get_faceExpression()
        {
            if (Check_gameFlag(GAMEFLAG_FACE_GLAD_MOUTH))
            {
                return 3;
            }
            if (Check_gameFlag(GAMEFLAG_FACE_GLAD))
            {
                return 2;
            }
            if (Check_gameFlag(GAMEFLAG_FACE_SURPRISE))
            {
                return 1;
            }
            return Check_gameFlag(GAMEFLAG_FACE_QUIET) ? 4 : 0;
        }

        private static Balloon? balloon_;

        /// <summary>The character's extras at (x, y): its first shown balloon, its remark in the game's language.</summary>
        public void Draw_else(Graphics g, int x, int y)
        {
            if (fukidashiList_.Size() == 0)
            {
                return;
            }
            int[] f = fukidashiList_.ElementAt(0);
            if (f[1] < 0)
            {
                return;
            }
            string? text = null;
            if (f[0] == FUKIDASHITYPE_CHARA)
            {
                GuestFukidashiData[] rows = AppData.GetInstance().guestFukidashiData_;
                if (f[3] >= 0 && f[3] < rows.Length && f[4] >= 0 && f[4] < rows[f[3]].comment_.Length)
                {
                    text = rows[f[3]].comment_[f[4]];
                }
            }
            else if (f[0] == AppData.EFID_H_FUKIDASHI_TENANT)
            {
                TenantData[] rows = AppData.GetInstance().tenantData_;
                if (f[3] >= 0 && f[3] < rows.Length && f[4] >= 0 && f[4] < rows[f[3]].tenantUseFukidashi_.Length)
                {
                    text = rows[f[3]].tenantUseFukidashi_[f[4]];
                }
            }
            if (string.IsNullOrEmpty(text))
            {
                return;
            }
            balloon_ ??= new Balloon("", AppData.COLOR_FUKIDASHI1);
            balloon_.Text = MyFormBase.LT(text);
            balloon_.TextColor = AppData.COLOR_BLACK;
            balloon_.Draw(g, x, y);
        }
    
        // ---- the record ----

        /// <summary>The most commands, effects, balloons, route cells and visits a character record may hold, and the longest command.</summary>
        public const int RECORD_LIST_MAX = 1000;
        public const int RECORD_SCRIPT_LEN_MAX = 32;

        private int deserializeFinal_groupId_ = -1;
        private int deserializeFinal_tenantUId_ = -1;
        private int deserializeFinal_tAreaUId_ = -1;

        /// <summary>
        /// Writes the grounds character: its int and grounds values, position, velocity and goal, facing and
        /// animation, its commands, effects and balloons, its route and visits, its speeds, the position kept
        /// while inside a facility, and its group, facility and practice area by id (-1 none).
        /// </summary>
        public void Serialize(OutputStream os)
        {
            DataSave.WriteParamI(os, paramI_);
            DataSave.WriteParamI(os, schoolParamI_);
            WriteVector(os, pos_);
            WriteVector(os, v_);
            WriteVector(os, goalPos_);
            StreamUtil.WriteInt(os, direct_);
            StreamUtil.WriteInt(os, seb_);
            StreamUtil.WriteInt(os, sebCnt_);
            WriteList(os, script_);
            WriteList(os, effect_);
            WriteList(os, fukidashiList_);
            WriteList(os, routeData_);
            WriteList(os, useTenantParamList_);
            DataSave.WriteShort(os, moveSpeedAry_.Length);
            foreach (float f in moveSpeedAry_)
            {
                StreamUtil.WriteFloat(os, f);
            }
            WriteVector(os, savePos_dispInTenant_);
            SchoolManager school = SchoolManager.GetInstance();
            StreamUtil.WriteInt(os, group_ != null && school.groupList_.Contains(group_) ? group_.Get_id() : -1);
            StreamUtil.WriteInt(os, tenant_ != null && school.tenantList_.Contains(tenant_) ? tenant_.Get_id() : -1);
            StreamUtil.WriteInt(os, tArea_ != null && school.tAreaList_.Contains(tArea_) ? tArea_.Get_id() : -1);
        }

        private static void WriteVector(OutputStream os, Vector3D v)
        {
            StreamUtil.WriteFloat(os, v.x_);
            StreamUtil.WriteFloat(os, v.y_);
            StreamUtil.WriteFloat(os, v.z_);
        }

        private static void WriteList(OutputStream os, Vector<int[]> list)
        {
            DataSave.WriteShort(os, list.Size());
            for (int i = 0; i < list.Size(); i++)
            {
                DataSave.WriteParamI(os, list.ElementAt(i));
            }
        }

        /// <summary>Reads a character record; more values than the arrays hold, or lists past their bounds, are a damaged record.</summary>
        public void Deserialize(InputStream stream)
        {
            paramI_ = ReadValues(stream, PARAMI_MAX);
            schoolParamI_ = ReadValues(stream, SCHOOLPARAMI_MAX);
            pos_ = ReadVector(stream);
            v_ = ReadVector(stream);
            goalPos_ = ReadVector(stream);
            direct_ = StreamUtil.ReadInt(stream);
            seb_ = StreamUtil.ReadInt(stream);
            sebCnt_ = StreamUtil.ReadInt(stream);
            script_ = ReadList(stream, 1);
            effect_ = ReadList(stream, 2);
            fukidashiList_ = ReadList(stream, 3);
            routeData_ = ReadList(stream, 2);
            useTenantParamList_ = ReadList(stream, USETENANTPARAM_MAX);
            int n = DataSave.ReadCount(stream, 4);
            if (n > RECORD_LIST_MAX)
            {
                throw DamagedRecord(n + " speeds");
            }
            moveSpeedAry_ = new float[n];
            for (int i = 0; i < n; i++)
            {
                moveSpeedAry_[i] = StreamUtil.ReadFloat(stream);
            }
            savePos_dispInTenant_ = ReadVector(stream);
            deserializeFinal_groupId_ = StreamUtil.ReadInt(stream);
            deserializeFinal_tenantUId_ = StreamUtil.ReadInt(stream);
            deserializeFinal_tAreaUId_ = StreamUtil.ReadInt(stream);
            Camera.ConvertGlobalToAddress_main(pos_, address_);
            group_ = null;
            tenant_ = null;
            tArea_ = null;
        }

        private static int[] ReadValues(InputStream stream, int length)
        {
            int n = DataSave.ReadCount(stream, 4);
            if (n > length)
            {
                throw DamagedRecord(n + " values instead of " + length);
            }
            int[] v = new int[length];
            for (int i = 0; i < n; i++)
            {
                v[i] = StreamUtil.ReadInt(stream);
            }
            return v;
        }

        private static Vector3D ReadVector(InputStream stream)
        {
            return new Vector3D(StreamUtil.ReadFloat(stream), StreamUtil.ReadFloat(stream), StreamUtil.ReadFloat(stream));
        }

        // A list of int arrays, each at least minLength long (its code and what its readers index).
        private static Vector<int[]> ReadList(InputStream stream, int minLength)
        {
            int n = DataSave.ReadCount(stream, 2);
            if (n > RECORD_LIST_MAX)
            {
                throw DamagedRecord("a list of " + n);
            }
            Vector<int[]> list = new Vector<int[]>();
            for (int i = 0; i < n; i++)
            {
                int len = DataSave.ReadCount(stream, 4);
                if (len < minLength || len > RECORD_SCRIPT_LEN_MAX)
                {
                    throw DamagedRecord("an entry of " + len + " values");
                }
                int[] e = new int[len];
                for (int k = 0; k < len; k++)
                {
                    e[k] = StreamUtil.ReadInt(stream);
                }
                list.AddElement(e);
            }
            return list;
        }

        private static IllegalFileException DamagedRecord(string what) => new IllegalFileException("damaged grounds character: " + what);

        /// <summary>The group, facility and practice area from their ids; an id no longer there is none.</summary>
        public void Deserialize_final()
        {
            SchoolManager school = SchoolManager.GetInstance();
            group_ = deserializeFinal_groupId_ == -1 ? null : school.Get_group_fromId(deserializeFinal_groupId_);
            tenant_ = deserializeFinal_tenantUId_ == -1 ? null : school.GetTenant_fromUId(deserializeFinal_tenantUId_);
            tArea_ = deserializeFinal_tAreaUId_ == -1 ? null : school.GetTArea_fromUId(deserializeFinal_tAreaUId_);
        }
    }
}
