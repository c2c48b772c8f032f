using System;
using System.Globalization;
using venmar.m3d4.util3d;
using venmar.ui;
using venmar.util;

namespace game
{
    // Stand-in for the character actor's core on the club grounds, until the match's actor is merged:
    // the kinds, values and flags, the links to the grounds, the command table and queue with the core
    // commands (the grounds' commands take their handlers through SetScriptHandler, as the actor's own
    // table does), the grounds step (counters, balloons and effects, the gate greeting, commands, movement
    // with landing and facing, the animation count, going home when idle), going home, the practice
    // shot and values, the layered figure with its shadow and balloon in the depth list, and the
    // character's record in the grounds save. The actor of the match replaces this file; every name here
    // is its name.
    public partial class Player
    {
        // ---- kinds ----
        public const int CHARATYPE_PLAYER = 0;
        public const int CHARATYPE_SCHOOL_PLAYER = 1;
        public const int CHARATYPE_SCHOOL_GUEST = 2;

        // ---- values (paramI_) ----
        public const int PARAMI_POSITION_ID = 0;
        public const int PARAMI_ANIME_ID = 1;
        public const int PARAMI_ANIME_CNT = 2;
        public const int PARAMI_GAMEFLAG = 3;
        public const int PARAMI_SCRIPT_INSERTINDEX = 4;
        public const int PARAMI_DATA_FACEIMG = 13;
        public const int PARAMI_HAVE_FOODICONID = 21;
        public const int PARAMI_HAVE_LASTUSE = 22;
        public const int PARAMI_GUESTDATAID = 24;
        public const int PARAMI_SCHOOLID = 25;
        public const int PARAMI_CHARATYPE = 26;
        public const int PARAMI_GAMEFLAG2 = 27;
        public const int PARAMI_RESERVE_GOTYPE = 28;
        public const int PARAMI_RESERVE_GOTYPEINDEX = 29;
        public const int PARAMI_UPDATECNT = 30;
        public const int PARAMI_DEPTH_ADD = 31;
        public const int PARAMI_HAVEMONEY = 32;
        public const int PARAMI_SCRIPT0_STOPCNT = 35;

        public const int HAVEOBJ_LASTUSE_ID_NONE = 0;
        public const int HAVEOBJ_LASTUSE_ID_FOOD = 1;
        public const int HAVEOBJ_LASTUSE_ID_SHOPPINGBAG = 2;

        // ---- flags (PARAMI_GAMEFLAG) ----
        public const int GAMEFLAG_NOTDISP = 1;
        public const int GAMEFLAG_NOTDISP_HAVEITEM = 2;
        public const int GAMEFLAG_JUMP = 4;
        public const int GAMEFLAG_COLLISION_BALL = 8;
        public const int GAMEFLAG_ANIME = 32;
        public const int GAMEFLAG_LAYUPSHOOT = 64;
        public const int GAMEFLAG_REBOUND_POSITION = 8192;
        public const int GAMEFLAG_FACE_SURPRISE = 0x20000;
        public const int GAMEFLAG_FACE_GLAD = 0x40000;
        public const int GAMEFLAG_FACE_GLAD_MOUTH = 0x80000;
        public const int GAMEFLAG_FACE_QUIET = 0x100000;
        public const int GAMEFLAG_FACE_ONLY = 0x200000;
        public const int GAMEFLAG_PLAYER_GREETING = 0x800000;
        public const int GAMEFLAG_GUEST_HAVESHOPPINGBAG = 0x1000000;
        public const int GAMEFLAG_STOP_FOLLOW = 0x20000000;

        // ---- second flag word (PARAMI_GAMEFLAG2) ----
        public const int GAMEFLAG2_SCHOOL_DELETE = 1;

        // ---- grounds values (schoolParamI_) ----
        public const int SCHOOLPARAMI_ID = 0;
        public const int SCHOOLPARAMI_GROUPORDER = 1;
        public const int SCHOOLPARAMI_ROUTESEARCH_FALSENUM = 3;
        public const int SCHOOLPARAMI_ROUTEINDEX = 4;
        public const int SCHOOLPARAMI_USETENANT_SCHOOLDISPID = 10;
        public const int SCHOOLPARAMI_TAREAGROUP_ID = 14;
        public const int SCHOOLPARAMI_TAREAGROUP_INDEX = 15;
        public const int SCHOOLPARAMI_TAREAGROUP_ORDERID = 16;
        public const int SCHOOLPARAMI_TAREAGROUP_BALLINDEX = 17;
        public const int SCHOOLPARAMI_GETEXP_STOCKEXP = 29;
        public const int SCHOOLPARAMI_IMG_FACE = 33;
        public const int SCHOOLPARAMI_TRAINING_PARAM1 = 35;
        public const int SCHOOLPARAMI_TRAINING_PARAM2 = 36;

        // ---- animation sets ----
        public const int SEB_H_WALK = 0;
        public const int SEB_H_RUN = 1;
        public const int SEB_H_DRIBBLE = 2;
        public const int SEB_H_DRIBBLE_WALK = 3;
        public const int SEB_H_DRIBBLE_RUN = 4;
        public const int SEB_H_PASS = 5;
        public const int SEB_H_HAVEWALK = 7;
        public const int SEB_H_HAVEWALK_UP = 8;
        public const int SEB_H_CATCH = 9;
        public const int SEB_H_SHOOT = 10;
        public const int SEB_H_SHOOT_JUMP = 11;
        public const int SEB_H_CHEER = 13;
        public const int SEB_H_SHOOT_DUNK = 19;
        public const int SEB_H_DOWN = 22;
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

        public const int ANIMEID_BASKET_JUMP = 8;

        /// <summary>The frames in a row the screen direction of travel must keep before the facing follows it.</summary>
        public const int DIRECTBOX_MAX = 4;

        // ---- the commands ----
        public const int SCR_MOVE = 0;
        public const int SCR_WAIT = 1;
        public const int SCR_WAIT_STOP = 2;
        public const int SCR_WAIT_GATHER = 3;
        public const int SCR_CHANGE_STATE = 4;
        public const int SCR_CHANGE_SEB = 5;
        public const int SCR_CHANGE_DIRECT = 6;
        public const int SCR_FLAG = 7;
        public const int SCR_ON_GAMEFLAG = 8;
        public const int SCR_OFF_GAMEFLAG = 9;
        public const int SCR_FLAG2 = 10;
        public const int SCR_ON_GAMEFLAG2 = 11;
        public const int SCR_OFF_GAMEFLAG2 = 12;
        public const int SCR_BASKET_SHOOTJUMP = 23;
        public const int SCR_BASKET_THROW_SHOOT = 28;
        public const int SCR_BASKET_DUNK = 29;
        public const int SCR_FUKIDASHI = 32;
        public const int SCR_FUKIDASHI_TENANT = 33;
        public const int SCR_GOPLACE_REGIST = 34;
        public const int SCR_GOPLACE_MOVE = 35;
        public const int SCR_TENANT_ORDER = 36;
        public const int SCR_TENANT_IN = 37;
        public const int SCR_TENANT_USE = 38;
        public const int SCR_PRACTICE_IN = 39;
        public const int SCR_FOLLOW_LEADER = 40;
        public const int SCR_FOLLOW_LEADER_TENANTIN = 41;
        public const int SCR_GUEST_CHEER = 42;
        public const int SCR_GUEST_CHEER_GETEXP = 43;
        public const int SCR_GUEST_CHEER_DEREGIST_GUESTSEAT = 44;
        public const int SCR_GUEST_EAT = 45;
        public const int SCR_PRACTICE_SHOOT = 46;
        public const int SCR_MOVE_GOALPOS = 47;
        public const int SCR_MOVE_GOALPOS_Y = 48;
        public const int SCR_PRACTICE_MOVE_IDLY = 49;
        public const int SCR_PRACTICE_MOVE_IDLYWAIT = 50;
        public const int SCR_PRACTICE_BALL_CATCH = 51;
        public const int SCR_PRACTICE_BALL_CATCH_MISS = 52;
        public const int SCR_PRACTICE_BALL_CATCH_CHASE = 53;
        public const int SCR_PRACTICE_BALL_THROW = 54;
        public const int SCR_PRACTICE_BALL_RELEASE = 55;
        public const int SCR_PRACTICE_00_CATCHBALL_STANDBY = 56;
        public const int SCR_PRACTICE_00_CATCHBALL_THROWWAIT = 57;
        public const int SCR_PRACTICE_01_3PSHOOT = 58;
        public const int SCR_PRACTICE_02_DASH_ORDER = 59;
        public const int SCR_PRACTICE_02_DASH_RUN = 60;
        public const int SCR_PRACTICE_03_DRIBBLE_ORDER = 61;
        public const int SCR_PRACTICE_03_DRIBBLE_RUN = 62;
        public const int SCR_PRACTICE_04_LAYUPSHOOT_A00_ORDER = 63;
        public const int SCR_PRACTICE_04_LAYUPSHOOT_A01_PASS = 64;
        public const int SCR_PRACTICE_04_LAYUPSHOOT_A02_RUNANDCATCH = 65;
        public const int SCR_PRACTICE_04_LAYUPSHOOT_A03_SHOOT = 66;
        public const int SCR_PRACTICE_04_LAYUPSHOOT_B00_CATCH = 67;
        public const int SCR_PRACTICE_04_LAYUPSHOOT_B01_PASS = 68;
        public const int SCR_PRACTICE_05_REST_ACTION = 69;
        public const int SCR_BASKET_VSTOP = 70;
        public const int SCR_MAX = 71;

        /// <summary>The most commands one character runs in one step.</summary>
        public const int SCRIPT_STEP_MAX = 400;

        /// <summary>How the runner treats an opcode.</summary>
        public enum ScriptKind
        {
            /// <summary>No handler: the step ends and the command stays until the queue is cleared.</summary>
            None,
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

        /// <summary>The command table by opcode; the grounds' rows get their handlers through SetScriptHandler.</summary>
        public static readonly ScriptCommand[] SCRIPT_TABLE = BuildScriptTable();

        private static ScriptCommand[] BuildScriptTable()
        {
            ScriptCommand[] t = new ScriptCommand[SCR_MAX];
            for (int i = 0; i < SCR_MAX; i++)
            {
                t[i] = new ScriptCommand(ScriptKind.Blocking, null);
            }
            foreach (int op in new[] { SCR_MOVE, SCR_FLAG, SCR_FLAG2 })
            {
                t[op] = new ScriptCommand(ScriptKind.None, null);
            }
            foreach (int op in new[] { SCR_FUKIDASHI, SCR_FUKIDASHI_TENANT, SCR_GUEST_CHEER_GETEXP, SCR_GUEST_CHEER_DEREGIST_GUESTSEAT,
                SCR_PRACTICE_SHOOT, SCR_PRACTICE_BALL_RELEASE, SCR_PRACTICE_01_3PSHOOT, SCR_PRACTICE_04_LAYUPSHOOT_A01_PASS })
            {
                t[op] = new ScriptCommand(ScriptKind.OneShot, null);
            }
            t[SCR_WAIT] = new ScriptCommand(ScriptKind.Blocking, (p, s) => p.ProcScript_wait(s, false));
            t[SCR_WAIT_STOP] = new ScriptCommand(ScriptKind.Blocking, (p, s) => p.ProcScript_wait(s, true));
            t[SCR_WAIT_GATHER] = new ScriptCommand(ScriptKind.Blocking, (p, s) => p.ProcScript_wait_gather(s));
            t[SCR_CHANGE_SEB] = OneShot((p, s) =>
            {
                p.seb_ = s[1];
                p.sebCnt_ = 0;
            });
            t[SCR_CHANGE_DIRECT] = OneShot((p, s) => p.direct_ = s[1]);
            t[SCR_ON_GAMEFLAG] = OneShot((p, s) => p.On_gameFlag(s[1]));
            t[SCR_OFF_GAMEFLAG] = OneShot((p, s) => p.Off_gameFlag(s[1]));
            t[SCR_ON_GAMEFLAG2] = OneShot((p, s) => p.On_gameFlag2(s[1]));
            t[SCR_OFF_GAMEFLAG2] = OneShot((p, s) => p.Off_gameFlag2(s[1]));
            t[SCR_BASKET_SHOOTJUMP] = OneShot((p, s) => p.ProcScript_basket_shootJump());
            t[SCR_BASKET_THROW_SHOOT] = OneShot((p, s) => p.ProcScript_basket_throwShoot());
            t[SCR_BASKET_DUNK] = new ScriptCommand(ScriptKind.Blocking, (p, s) => p.ProcScript_basket_dunk(s));
            t[SCR_BASKET_VSTOP] = OneShot((p, s) =>
            {
                p.v_.x_ = 0;
                p.v_.z_ = 0;
            });
            return t;
        }

        private static ScriptCommand OneShot(Action<Player, int[]> effect)
        {
            return new ScriptCommand(ScriptKind.OneShot, (p, s) =>
            {
                effect(p, s);
                return true;
            });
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

        public static ScriptKind Get_scriptKind(int opcode)
        {
            return opcode >= 0 && opcode < SCR_MAX ? SCRIPT_TABLE[opcode].Kind : ScriptKind.None;
        }

        // ---- state ----

        /// <summary>The world position.</summary>
        public Vector3D pos_ = new Vector3D();
        public Vector3D v_ = new Vector3D();
        public Vector3D a_ = new Vector3D();
        public Vector3D goalPos_ = new Vector3D();
        public Vector3D old_pos = new Vector3D();
        public int direct_ = 1;
        public int seb_;
        public int sebCnt_;
        public int frame_;

        /// <summary>The cell the character stands on.</summary>
        public int[] address_ = new int[2];

        /// <summary>The character's walking group, or null.</summary>
        public Group? group_;

        /// <summary>The waypoint addresses of the route being walked.</summary>
        public Vector<int[]> routeData_ = new Vector<int[]>();

        /// <summary>The goal cells of a destination (-1, -1 unused).</summary>
        public int[][] go_address2 = new int[30][];

        /// <summary>The goal cell reached by the last search, or null.</summary>
        public MapchipMain? go_mapchip;

        /// <summary>The position kept while the character is shown inside a facility.</summary>
        public Vector3D savePos_dispInTenant_ = new Vector3D();

        /// <summary>The queued commands; index 0 is the head.</summary>
        public Vector<int[]> script_ = new Vector<int[]>();

        /// <summary>The facility in use, or null.</summary>
        public Tenant? tenant_;

        /// <summary>The ball held, or null.</summary>
        public Ball? haveBall_;

        /// <summary>Queued effects: [id, counter from -wait, values ...].</summary>
        public Vector<int[]> effect_ = new Vector<int[]>();

        /// <summary>Queued balloons: [effect id, counter from -wait, display time, row, remark, jump mode].</summary>
        public Vector<int[]> fukidashiList_ = new Vector<int[]>();

        /// <summary>The screen directions of travel of the last frames (the facing follows a steady one).</summary>
        public int[] directBox_ = { -1, -1, -1, -1 };
        public int directBoxIndex_;

        public Player()
        {
            paramI_[PARAMI_SCRIPT_INSERTINDEX] = -1;
            paramI_[PARAMI_HAVE_FOODICONID] = -1;
            paramI_[PARAMI_HAVE_LASTUSE] = -1;
            schoolParamI_[SCHOOLPARAMI_GUESTSEAT_ID] = -1;
            schoolParamI_[SCHOOLPARAMI_GUESTSEAT_SEATINDEX] = -1;
            for (int i = 0; i < go_address2.Length; i++)
            {
                go_address2[i] = new[] { -1, -1 };
            }
        }

        /// <summary>The constructor the owners use; the object type is not used.</summary>
        public Player(int objType) : this()
        {
        }

        /// <summary>A fresh character: no commands, effects or balloons, standing still facing down-right.</summary>
        public void Init()
        {
            script_.RemoveAllElements();
            effect_.RemoveAllElements();
            fukidashiList_.RemoveAllElements();
            v_.Set(0, 0, 0);
            a_.Set(0, 0, 0);
            direct_ = 1;
            seb_ = 0;
            sebCnt_ = 0;
            paramI_[PARAMI_SCRIPT_INSERTINDEX] = -1;
        }

        // ---- flags and kinds ----

        public void On_gameFlag(int flag) => paramI_[PARAMI_GAMEFLAG] |= flag;

        public void Off_gameFlag(int flag) => paramI_[PARAMI_GAMEFLAG] &= ~flag;

        public bool Check_gameFlag(int flag) => (paramI_[PARAMI_GAMEFLAG] & flag) != 0;

        public void On_gameFlag2(int flag) => paramI_[PARAMI_GAMEFLAG2] |= flag;

        public void Off_gameFlag2(int flag) => paramI_[PARAMI_GAMEFLAG2] &= ~flag;

        public bool Check_gameFlag2(int flag) => (paramI_[PARAMI_GAMEFLAG2] & flag) != 0;

        public void Set_charaType(int kind) => paramI_[PARAMI_CHARATYPE] = kind;

        public int Get_charaType() => paramI_[PARAMI_CHARATYPE];

        public bool Is_charaType_player() => paramI_[PARAMI_CHARATYPE] == CHARATYPE_PLAYER;

        public bool Is_charaType_schoolPlayer() => paramI_[PARAMI_CHARATYPE] == CHARATYPE_SCHOOL_PLAYER;

        public bool Is_charaType_schoolGuest() => paramI_[PARAMI_CHARATYPE] == CHARATYPE_SCHOOL_GUEST;

        public bool Is_jump() => Check_gameFlag(GAMEFLAG_JUMP);

        /// <summary>The display id of a grounds character: the id the facility records refer to it by.</summary>
        public int Get_schoolId() => paramI_[PARAMI_SCHOOLID];

        /// <summary>The visitor's row of the guest table.</summary>
        public GuestData Get_guestData() => AppData.GetInstance().guestData_[paramI_[PARAMI_GUESTDATAID]];

        /// <summary>The visitor's row of the guest table, or null for a member or an id off the table.</summary>
        public GuestData? Get_guestDataOrNull()
        {
            GuestData[] table = AppData.GetInstance().guestData_;
            int id = paramI_[PARAMI_GUESTDATAID];
            return Is_charaType_schoolGuest() && id >= 0 && id < table.Length ? table[id] : null;
        }

        public Ball? Get_haveBall() => haveBall_;

        public bool Is_haveBall() => haveBall_ != null;

        /// <summary>Changes the animation set and restarts its counter.</summary>
        public void ChangeSeb(int seb)
        {
            seb_ = seb;
            sebCnt_ = 0;
        }

        // Missing: the match's action table; on the grounds an action only starts its jump animation.
        public void Change_anime(int actionId)
        {
            paramI_[PARAMI_ANIME_ID] = actionId;
            if (actionId == ANIMEID_BASKET_JUMP)
            {
                seb_ = SEB_H_SHOOT_JUMP;
                sebCnt_ = 0;
            }
        }

        /// <summary>The direction from one cell to the next: 0 same x and y grows, 2 same x otherwise, 1 x grows, 3 x falls.</summary>
        public static int Get_addressDirect(int[] address_pri, int[] address_next)
        {
            if (address_pri[0] == address_next[0])
            {
                return address_next[1] > address_pri[1] ? 0 : 2;
            }
            return address_next[0] > address_pri[0] ? 1 : 3;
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

        private static int[] Cmd(int length, int opcode)
        {
            int[] s = new int[length];
            s[0] = opcode;
            return s;
        }

        public void AddScript_wait(int wait)
        {
            int[] s = Cmd(2, SCR_WAIT);
            s[1] = wait;
            AddScript(s);
        }

        public void AddScript_wait_stop(int wait)
        {
            int[] s = Cmd(2, SCR_WAIT_STOP);
            s[1] = wait;
            AddScript(s);
        }

        public void AddScript_wait_gather() => AddScript(Cmd(2, SCR_WAIT_GATHER));

        public void AddCommandChangeSeb(int seb)
        {
            int[] s = Cmd(2, SCR_CHANGE_SEB);
            s[1] = seb;
            AddScript(s);
        }

        public void AddCommandChangeDirect(int direct)
        {
            int[] s = Cmd(2, SCR_CHANGE_DIRECT);
            s[1] = direct;
            AddScript(s);
        }

        public void AddScript_on_gameFlag(int bits)
        {
            int[] s = Cmd(2, SCR_ON_GAMEFLAG);
            s[1] = bits;
            AddScript(s);
        }

        public void AddScript_off_gameFlag(int bits)
        {
            int[] s = Cmd(2, SCR_OFF_GAMEFLAG);
            s[1] = bits;
            AddScript(s);
        }

        public void AddScript_basket_shootJump() => AddScript(Cmd(1, SCR_BASKET_SHOOTJUMP));

        public void AddScript_basket_throwShoot() => AddScript(Cmd(2, SCR_BASKET_THROW_SHOOT));

        public void AddScript_basket_dunk() => AddScript(Cmd(3, SCR_BASKET_DUNK));

        public void AddScript_basket_vStop() => AddScript(Cmd(1, SCR_BASKET_VSTOP));

        /// <summary>
        /// Runs the queue for one step, at most SCRIPT_STEP_MAX commands. A command whose handler throws, or
        /// that has no handler, is logged and removed, so one broken command never holds the grounds.
        /// </summary>
        public virtual bool Script()
        {
            int n = 0;
            while (!script_.IsEmpty())
            {
                if (++n > SCRIPT_STEP_MAX)
                {
                    return false;
                }
                int[] head = script_.ElementAt(0);
                bool done;
                try
                {
                    done = RunCommand(head);
                }
                catch (Exception e) when (e is not OutOfMemoryException)
                {
                    Log.Error("Script: command " + head[0].ToString(CultureInfo.InvariantCulture) + " of grounds character "
                        + Get_schoolParamId().ToString(CultureInfo.InvariantCulture) + " failed and is dropped", e);
                    RemoveHead(head);
                    continue;
                }
                if (!done)
                {
                    return false;
                }
                RemoveHead(head);
            }
            return false;
        }

        private bool RunCommand(int[] head)
        {
            int op = head[0];
            if (op < 0 || op >= SCR_MAX)
            {
                return false;
            }
            ScriptCommand c = SCRIPT_TABLE[op];
            Func<Player, int[], bool> handler = c.Handler ?? throw new InvalidOperationException("no handler for command " + op.ToString(CultureInfo.InvariantCulture));
            switch (c.Kind)
            {
                case ScriptKind.None:
                    return false;
                case ScriptKind.OneShot:
                    handler(this, head);
                    return true;
                default:
                    return handler(this, head);
            }
        }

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

        // A wait of n holds the queue for n - 1 whole steps and lets the next command run in the n-th.
        private bool ProcScript_wait(int[] script, bool stop)
        {
            if (stop)
            {
                sebCnt_ = 0;
                Off_gameFlag(GAMEFLAG_ANIME);
            }
            script[1]--;
            return script[1] <= 0;
        }

        /// <summary>A group leader waits (at most 200 steps) until every other member is within 100.</summary>
        public bool ProcScript_wait_gather(int[] script)
        {
            Group? g = group_;
            if (g == null || g.leader_ == null || g.leader_.Get_schoolParamId() != Get_schoolParamId())
            {
                return true;
            }
            script[1]++;
            if (script[1] > 199)
            {
                return true;
            }
            foreach (Player? m in g.sub_ ?? Array.Empty<Player?>())
            {
                if (m != null && m.Get_schoolParamId() != Get_schoolParamId() && GameUtil.Get_posDis_xz(pos_, m.pos_) > 100)
                {
                    Off_gameFlag(GAMEFLAG_ANIME);
                    return false;
                }
            }
            return true;
        }

        // ---- the practice shot ----

        // The shot's jump: up the shooting height in half the jump time, then down again.
        private void ProcScript_basket_shootJump()
        {
            float h = PlayerData.Get_jumpHight_shoot(this);
            int t = Math.Max(2, PlayerData.Get_jumpTime_shoot(this));
            v_.Set(0, GameUtil.SetVStop(h, t / 2), 0);
            a_.Set(0, GameUtil.SetAStop(h, t / 2), 0);
            On_gameFlag(GAMEFLAG_JUMP);
            seb_ = SEB_H_SHOOT_JUMP;
            sebCnt_ = 0;
        }

        // The release at the ring of the character's court, or of its small practice court.
        private void ProcScript_basket_throwShoot()
        {
            Ball? ball = haveBall_;
            if (ball == null)
            {
                return;
            }
            Vector3D? ring = Get_practiceRingPos();
            if (ring == null)
            {
                ReleaseBall();
                return;
            }
            ball.Set_shootData_basket(this, ring, Check_gameFlag(GAMEFLAG_LAYUPSHOOT), false, ring, 0);
            haveBall_ = null;
        }

        // A dunk: a jump at the ring, the ball put through it at the top.
        private bool ProcScript_basket_dunk(int[] script)
        {
            Vector3D? ring = Get_practiceRingPos();
            if (haveBall_ == null || ring == null)
            {
                return true;
            }
            if (script[1] == 0)
            {
                ProcScript_basket_shootJump();
                seb_ = SEB_H_SHOOT_DUNK;
                script[2] = Math.Max(1, PlayerData.Get_jumpTime_shoot(this) / 2);
            }
            script[1]++;
            if (script[1] < script[2])
            {
                return false;
            }
            haveBall_.Set_shootData_basket(this, ring, true, true, ring, 0);
            haveBall_.pos_.Set(ring.x_, ring.y_ + 6, ring.z_);
            haveBall_ = null;
            return true;
        }

        /// <summary>The ring a practice shot of this character aims at: its court's, else its small practice court's.</summary>
        public Vector3D? Get_practiceRingPos()
        {
            if (tArea_ != null)
            {
                return tArea_.ringPos_;
            }
            return tenant_?.practice_goalPos_;
        }

        // ---- balloons and effects ----

        /// <summary>Shows balloon row id for its display time after the row's wait (with the row's chance); true when queued.</summary>
        public bool Regist_charaFukidashi(int charaFukidashiId)
        {
            GuestFukidashiData[] rows = AppData.GetInstance().guestFukidashiData_;
            if (charaFukidashiId < 0 || charaFukidashiId >= rows.Length || rows[charaFukidashiId] == null)
            {
                return false;
            }
            return Regist_charaFukidashi(charaFukidashiId, rows[charaFukidashiId].wait_);
        }

        /// <summary>
        /// Shows a random remark of balloon row id with the row's chance in 10000, for its display time after
        /// the wait. True when queued.
        /// </summary>
        public bool Regist_charaFukidashi(int charaFukidashiId, int wait)
        {
            GuestFukidashiData[] rows = AppData.GetInstance().guestFukidashiData_;
            if (charaFukidashiId < 0 || charaFukidashiId >= rows.Length || rows[charaFukidashiId] is not GuestFukidashiData row)
            {
                return false;
            }
            if (!row.Is_disp() || row.comment_.Length == 0)
            {
                return false;
            }
            AddEffectFukidashi(row.dispTime_, charaFukidashiId, row.Get_commentIndex(-1), wait, 0);
            return true;
        }

        /// <summary>The display time of a balloon row, 0 for a row the table lacks.</summary>
        public static int Get_fukidashiTime(int charaFukidashiId)
        {
            GuestFukidashiData[] rows = AppData.GetInstance().guestFukidashiData_;
            return charaFukidashiId >= 0 && charaFukidashiId < rows.Length && rows[charaFukidashiId] != null ? rows[charaFukidashiId].dispTime_ : 0;
        }

        /// <summary>Queues a speech balloon: display time, balloon row, remark, start delay, jump mode.</summary>
        public void AddEffectFukidashi(int fukidashiTime, int fukidashiId, int fukidashiIndex, int wait, int jampMode)
        {
            fukidashiList_.AddElement(new[] { AppData.EFID_H_FUKIDASHI, -wait, fukidashiTime, fukidashiId, fukidashiIndex, jampMode });
        }

        /// <summary>Queues an animated effect: [id, -wait, sx, sy, value].</summary>
        public void Add_effectAnime(int id, int sx, int sy, int wait, int value)
        {
            effect_.AddElement(new[] { id, -wait, sx, sy, value });
        }

        /// <summary>Counts the balloons; one is gone once its display time has passed.</summary>
        public void Update_fukidashi()
        {
            for (int i = fukidashiList_.Size() - 1; i >= 0; i--)
            {
                int[] f = fukidashiList_.ElementAt(i);
                f[1]++;
                if (f[1] > f[2])
                {
                    fukidashiList_.RemoveElementAt(i);
                }
            }
        }

        /// <summary>
        /// Advances the effects once each (a rising one by its speed while it rises) and pays what they carry
        /// on their first shown step: a research point, a cheer (a fan point and a counted cheer), a visitor's
        /// or a member's experience, or stamina. An effect is gone after its kind's time. Missing: the
        /// effects' drawing.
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
                int[]? row = id >= 0 && id < AppData.EFFECT_DATA.Length ? AppData.EFFECT_DATA[id] : null;
                if (row != null && row[0] == AppData.EFTYPE_VSTOP && e.Length >= 6 && e[1] < row[2])
                {
                    e[4] += e[5];
                    e[3] -= e[4];
                }
                if (e[1] == 1)
                {
                    Pay_effect(e);
                }
                if (row == null || e[1] >= row[3])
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
                case AppData.EFID_PLAYER_GETEXP:
                    if (Is_charaType_schoolPlayer())
                    {
                        Get_playerData().Add_exp(e[4], false);
                    }
                    break;
                case AppData.EFID_TRA_DECRETIRED:
                    if (Is_charaType_schoolPlayer())
                    {
                        Get_playerData().Recover_townStamina(e[4]);
                    }
                    break;
            }
        }

        // ---- practice values ----

        public void Stock_exp(int stockExp) => schoolParamI_[SCHOOLPARAMI_GETEXP_STOCKEXP] += stockExp;

        public void Init_trainigParam()
        {
            schoolParamI_[SCHOOLPARAMI_TRAINING_PARAM1] = 0;
            schoolParamI_[SCHOOLPARAMI_TRAINING_PARAM2] = 0;
        }

        /// <summary>
        /// Takes the stocked practice experience: amount = (stock × 20 div 100) × rate; the stock becomes 0.
        /// Missing: the gain display; the experience is added at once.
        /// </summary>
        public void Start_addExp(float addExp_multiRate, int addExp_lvParamIndex, int charaIndex, int charaMax)
        {
            int stock = schoolParamI_[SCHOOLPARAMI_GETEXP_STOCKEXP];
            schoolParamI_[SCHOOLPARAMI_GETEXP_STOCKEXP] = 0;
            int amount = (int)(stock * 20 / 100 * addExp_multiRate);
            if (amount == 0 || !Is_charaType_schoolPlayer())
            {
                return;
            }
            Get_playerData().Add_exp(amount, false);
        }

        /// <summary>
        /// The experience of one practice tick: 0 without a court; else the court's practice effect (the
        /// facility of half 0) mapped 50..500 onto 8..80 (10 without a facility), times the drill's factor
        /// of the two practice counters; truncated.
        /// </summary>
        public int Get_trainigExp()
        {
            TArea? area = tArea_;
            if (area == null)
            {
                return 0;
            }
            TArea court = area.Get_tAreaIndex() == 0 ? area : area.Get_tAreaOtherSide() ?? area;
            Tenant? t = court.tenant_;
            float b = t != null ? GameUtil.RateConvert((float)t.Get_practiceEffValue(), 50f, 500f, 8f, 80f, true) : 10f;
            float c1 = schoolParamI_[SCHOOLPARAMI_TRAINING_PARAM1], c2 = schoolParamI_[SCHOOLPARAMI_TRAINING_PARAM2];
            float f = area.Get_practiceId() switch
            {
                TArea.PRACTICE_00_CATCHBALL => 1 + c1 * 15 / 100,
                TArea.PRACTICE_01_3PSHOOT => 1 + c1 * 15 / 100 + c2 * 30 / 100,
                TArea.PRACTICE_02_DASH => 1 + c1 * 30 / 100,
                TArea.PRACTICE_03_DRIBBLE => 1 + c1 * 40 / 100,
                TArea.PRACTICE_04_LAYUPSHOOT => 1 + c1 * 15 / 100 + c2 * 20 / 100,
                _ => 1,
            };
            return (int)(b * f);
        }

        /// <summary>
        /// Where the lay-up runner takes the return pass: its own position when within 1 of its spot, else
        /// the point toward the spot it reaches while the pass flies (at most the spot itself).
        /// </summary>
        public Vector3D Get_layUpShoot_shooterReceivePos(Player shooterPlayer, Vector3D shootPos)
        {
            Vector3D r = layUpShoot_receivePos;
            float d = GameUtil.Get_posDis_xz(shooterPlayer.pos_, shootPos);
            if (d < 1)
            {
                r.Set(shooterPlayer.pos_.x_, 0, shooterPlayer.pos_.z_);
                return r;
            }
            float passSpeed = Math.Max(1f, pass_data);
            int frames = (int)(GameUtil.Get_posDis_xz(pos_, shooterPlayer.pos_) / passSpeed);
            float run = Math.Min(GetMoveSpeedMax(0) * frames * 0.95f, d);
            r.Set(shooterPlayer.pos_.x_ + (shootPos.x_ - shooterPlayer.pos_.x_) * run / d, 0,
                shooterPlayer.pos_.z_ + (shootPos.z_ - shooterPlayer.pos_.z_) * run / d);
            return r;
        }

        public static readonly Vector3D layUpShoot_receivePos = new Vector3D();

        // ---- the grounds step ----

        /// <summary>
        /// One step of a grounds character: its counters; the walking animation is on at the start; balloons
        /// and effects count; the gate greeting; the commands run; then the movement (velocity +=
        /// acceleration, position += velocity; a character under the ground lands), the facing and the
        /// animation, and the cell. A character that stands still with nothing to do for 100 steps (outside
        /// a facility and a practice court) goes home. Always false.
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
            Update_move();
            Update_anime();
            if (pos_.x_ >= 0 && pos_.z_ >= 0)
            {
                Camera.ConvertGlobalToAddress_main(pos_, address_);
            }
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

        private void Update_move()
        {
            v_.Add(a_);
            pos_.Add(v_);
            if (pos_.y_ < 0)
            {
                pos_.y_ = 0;
                if (Is_jump())
                {
                    v_.Set(0, 0, 0);
                    seb_ = SEB_H_WALK;
                    sebCnt_ = 0;
                }
                v_.y_ = 0;
                a_.y_ = 0;
                Off_gameFlag(GAMEFLAG_JUMP);
            }
            if (Is_jump() || (Math.Abs(v_.x_) < 0.01f && Math.Abs(v_.z_) < 0.01f))
            {
                return;
            }
            int d = ScreenDirect(v_.x_, v_.z_);
            directBox_[directBoxIndex_] = d;
            directBoxIndex_ = (directBoxIndex_ + 1) % DIRECTBOX_MAX;
            foreach (int k in directBox_)
            {
                if (k != d)
                {
                    return;
                }
            }
            direct_ = d;
        }

        private static readonly Vector3D directWork_ = new Vector3D();
        private static readonly int[] directScreen_ = new int[2];

        // The facing of a ground vector on the screen: 0 up-right, 1 down-right, 2 down-left, 3 up-left.
        private static int ScreenDirect(float dx, float dz)
        {
            directWork_.Set(10 * dx, 0, 10 * dz);
            Camera.ConvertGlobalToScreen_main(directWork_, directScreen_);
            int sx = directScreen_[0], sy = directScreen_[1];
            if (sx >= 1)
            {
                return sy >= 1 ? 0 : 1;
            }
            return sy < 1 ? 2 : 3;
        }

        private void Update_anime()
        {
            if (Check_gameFlag(GAMEFLAG_ANIME) || Is_jump())
            {
                sebCnt_++;
            }
            else
            {
                sebCnt_ = 0;
            }
        }

        public const int FUKIDASHI_SCHOOL_PLAYER_GREETING = 31;
        public const int FUKIDASHI_SCHOOL_GUEST_GREETING = 32;

        // ---- the gate and going home ----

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
            ChangeSeb(SEB_H_WALK);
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
                m.ChangeSeb(SEB_H_WALK);
                m.ClearScript();
                m.Off_gameFlag(GAMEFLAG_NOTDISP);
                m.Get_guestSeat()?.Release_seat(m);
                m.AddScript_goPlace_regist(GOTYPE_RETURN);
            }
        }

        // ---- drawing ----

        // Missing: a visitor type's figure in a small window.
        public static void Draw_subWindow_guest(Graphics g, int ox, int oy, int guestDataId, int seb, int sebF, int direct, int flag, int cookDataId, int itemDataId)
        {
            throw new NotImplementedException("character drawing: not built yet");
        }

        /// <summary>Depth of a standing visitor above its cell's still-layer y.</summary>
        public const int DEPTH_STAND = 815;

        private static readonly int[] draw_spos_ = new int[2];
        private static readonly int[] draw_cpos_ = new int[2];
        private static readonly int[] draw_st_ = new int[2];

        /// <summary>Depth of a member above its still-layer y; the figure's parts follow in order.</summary>
        public const int DEPTH_CHARA = 800;

        private static readonly int[] draw_cpos = new int[2];
        private static readonly int[] draw_spos = new int[2];
        private static readonly Vector3D draw_foot = new Vector3D();

        /// <summary>
        /// The character's pieces in the moving layer of the depth list, nothing when hidden: a visitor as
        /// bottoms, tops, face and hands of the pictures its appearance chose; a member as its layered figure
        /// (body, shoes, hands, head by its layout row of "charaSebData") on its shadow; then its balloon.
        /// </summary>
        public void Draw_basketPlayer(Graphics g, bool isStaticRender)
        {
            if (isStaticRender || Check_gameFlag(GAMEFLAG_NOTDISP))
            {
                return;
            }
            AppData app = AppData.GetInstance();
            if (Is_charaType_schoolGuest())
            {
                Draw_guestFigure(app);
                return;
            }
            draw_foot.Set(pos_.x_, 0, pos_.z_);
            Camera.ConvertGlobalToCamera_staticRender_main(draw_foot, draw_spos);
            Camera.ConvertGlobalToCamera_main(pos_, draw_cpos);
            int depth = draw_spos[1] + DEPTH_CHARA;
            int x = draw_cpos[0], y = draw_cpos[1];
            Camera.ConvertGlobalToCamera_main(draw_foot, draw_spos);
            app.InsertGameObject(AppData.GOBJTYPE_BASKET_COM_SEB, 0, depth - 2, RESBASKETCOM_SEB_SHADOW, RESBASKETCOM_SEB_SHADOW, 0,
                draw_spos[0], draw_spos[1] + 2, false, 0, 255);
            int d = ((direct_ % 4) + 4) % 4;
            int rowId = Math.Clamp(seb_, 0, 39) * 4 + d;
            if (rowId >= app.charaSebData_.Length || app.charaSebData_[rowId] is not CharaSebData row || row.sebId_.Length < 5)
            {
                return;
            }
            int frame = Get_sebFrame(row);
            bool guest = Is_charaType_schoolGuest();
            int face, body, hand, shoes;
            if (guest)
            {
                GuestData gd = Get_guestData();
                face = gd.faceImgDataId_;
                body = gd.xls_imgId_bottoms_;
                hand = gd.xls_imgId_hand_;
                shoes = gd.xls_imgId_tops_;
            }
            else
            {
                PlayerData pd = Get_playerData();
                face = pd.Get_faceImgDataId();
                body = UserData.GetInstance().selectUniform_;
                hand = pd.Get_handImgId();
                shoes = pd.Get_shoesImgId();
            }
            FaceImgData? faceRow = face >= 0 && face < app.faceImgData_.Length ? app.faceImgData_[face] : null;
            if (faceRow != null && !guest)
            {
                if (faceRow.Is_specialChara())
                {
                    body = faceRow.Get_specialCharaImgId();
                    hand = body;
                }
                else if (faceRow.Is_ageChild() && body < 20)
                {
                    body += 100;
                    hand += 100;
                }
            }
            int headPart = faceRow == null || faceRow.Is_ageAdult() ? CharaSebData.CHARADRAWPARTSID_01_FACE : CharaSebData.CHARADRAWPARTSID_02_FACE_CHILD;
            int[] order = row.food_drawOreder_.Length > 0 ? row.food_drawOreder_ : CharaSebData.DEFALUT_DRAW_ORDER;
            int k = 0;
            foreach (int code in order)
            {
                switch (code)
                {
                    case CharaSebData.CHARADRAWPARTSID_00_HAND:
                        Part(app, guest ? AppData.GOBJTYPE_BASKET_GUEST_HAND : AppData.GOBJTYPE_BASKET_HUMAN_HAND, depth + k++, hand, row.sebId_[0], frame, x, y, row, 0);
                        break;
                    case CharaSebData.CHARADRAWPARTSID_01_FACE:
                    case CharaSebData.CHARADRAWPARTSID_02_FACE_CHILD:
                        if (faceRow != null)
                        {
                            Part(app, guest ? AppData.GOBJTYPE_BASKET_GUEST_FACE : AppData.GOBJTYPE_BASKET_HUMAN_FACE, depth + k++, faceRow.img_, row.sebId_[1], d, x, y, row, headPart, frame);
                        }
                        break;
                    case CharaSebData.CHARADRAWPARTSID_03_BODY:
                        Part(app, guest ? AppData.GOBJTYPE_BASKET_GUEST_BOTTOMS : AppData.GOBJTYPE_BASKET_HUMAN_BODY, depth + k++, body, row.sebId_[3], frame, x, y, row, 3);
                        break;
                    case CharaSebData.CHARADRAWPARTSID_04_SHOES:
                        Part(app, guest ? AppData.GOBJTYPE_BASKET_GUEST_TOPS : AppData.GOBJTYPE_BASKET_HUMAN_SHOES, depth + k++, shoes, row.sebId_[4], frame, x, y, row, 4);
                        break;
                }
            }
            if (Get_shownFukidashi() != null)
            {
                app.InsertGameObject(AppData.GOBJTYPE_BASKET_HUMAN_ELSE, 1, depth + 1000, 0, 0, Get_schoolParamId(), x, y - 30, false, 0, 255);
            }
        }

        private static void Part(AppData app, int kind, int depth, int img, int seb, int frame, int x, int y, CharaSebData row, int part, int offsetFrame = -1)
        {
            int[][]? offsets = part < row.offset_.Length ? row.offset_[part] : null;
            int f = offsetFrame >= 0 ? offsetFrame : frame;
            int ox = 0, oy = 0;
            if (offsets != null && offsets.Length > 0)
            {
                int[] o = offsets[Math.Clamp(f, 0, offsets.Length - 1)];
                if (o.Length >= 2)
                {
                    ox = o[0];
                    oy = o[1];
                }
            }
            app.InsertGameObject(kind, 0, depth, img, seb, frame, x + ox, y + 4 + oy, false, 0, 255);
        }

        // The frame of the animation set by the animation counter and the set's frame table (looping when the set loops).
        private int Get_sebFrame(CharaSebData row)
        {
            CharaSebSetData? set = row.Get_charaSebSetData();
            int[] marks = set?.animeFrame_ ?? [];
            if (marks.Length == 0)
            {
                return 0;
            }
            int last = marks[marks.Length - 1];
            int t = sebCnt_;
            if (set!.Check(CharaSebSetData.FLAG_ROOP) && last > 0)
            {
                t %= last;
            }
            for (int i = 0; i < marks.Length; i++)
            {
                if (t < marks[i])
                {
                    return i;
                }
            }
            return marks.Length - 1;
        }

        // A visitor: bottoms, tops, face and hands, each the animation set x 4 + facing of its part set, at
        // its cell's standing depth; then its balloon.
        private void Draw_guestFigure(AppData app)
        {
            Camera.ConvertGlobalToScreen_main(pos_, draw_spos_);
            Camera.ConvertScreenToCamera_main(draw_spos_, draw_cpos_);
            draw_spos_[1] -= (int)pos_.y_;
            Camera.ConvertScreenToCamera_staticRender(draw_spos_, draw_st_);
            int depth = draw_st_[1] + DEPTH_STAND + paramI_[PARAMI_DEPTH_ADD];
            int x = draw_cpos_[0];
            int y = draw_cpos_[1];
            int d = direct_ & 3;
            int anim = seb_ * 4 + d;
            int frame = Get_guestSebFrame();
            int id = schoolParamI_[SCHOOLPARAMI_ID];
            app.InsertGameObject(AppData.GOBJTYPE_BASKET_GUEST_BOTTOMS, id, depth, schoolParamI_[SCHOOLPARAMI_IMG_BOTTOMS], anim, frame, x, y);
            app.InsertGameObject(AppData.GOBJTYPE_BASKET_GUEST_TOPS, id, depth + 1, schoolParamI_[SCHOOLPARAMI_IMG_TOPS], anim, frame, x, y);
            app.InsertGameObject(AppData.GOBJTYPE_BASKET_GUEST_FACE, id, depth + 2, Get_faceImg(), Get_faceExpression(), d, x, y - 14);
            app.InsertGameObject(AppData.GOBJTYPE_BASKET_GUEST_HAND, id, depth + 3, schoolParamI_[SCHOOLPARAMI_IMG_HAND], anim, frame, x, y);
            if (Get_shownFukidashi() != null)
            {
                app.InsertGameObject(AppData.GOBJTYPE_BASKET_HUMAN_ELSE, 1, depth + 2000, -1, -1, id, x, y - 30);
            }
        }

        // The frame of the animation set at the animation counter (the set's frame marks cycle).
        private int Get_guestSebFrame()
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

        // The newest balloon past its delay, or null.
        private int[]? Get_shownFukidashi()
        {
            for (int i = fukidashiList_.Size() - 1; i >= 0; i--)
            {
                int[] f = fukidashiList_.ElementAt(i);
                if (f[1] >= 0)
                {
                    return f;
                }
            }
            return null;
        }

        /// <summary>The character's extras at (x, y): its newest shown balloon, a remark of its balloon row or of its facility, in the game's language.</summary>
        public void Draw_else(Graphics g, int x, int y)
        {
            int[]? f = Get_shownFukidashi();
            if (f == null)
            {
                return;
            }
            string? text = null;
            if (f[0] == AppData.EFID_H_FUKIDASHI)
            {
                GuestFukidashiData[] rows = AppData.GetInstance().guestFukidashiData_;
                if (f[3] >= 0 && f[3] < rows.Length && rows[f[3]] is GuestFukidashiData row && row.comment_.Length > 0)
                {
                    text = row.comment_[Math.Clamp(f[4], 0, row.comment_.Length - 1)];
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
        /// Writes the grounds character: its int and grounds values, position, velocity, acceleration and goal, facing and
        /// animation, its commands, effects and balloons, its route and visits, its speeds, the position kept
        /// while inside a facility, and its group, facility and practice area by id (-1 none).
        /// </summary>
        public void Serialize(OutputStream os)
        {
            DataSave.WriteParamI(os, paramI_);
            DataSave.WriteParamI(os, schoolParamI_);
            WriteVector(os, pos_);
            WriteVector(os, v_);
            WriteVector(os, a_);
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
            a_ = ReadVector(stream);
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
