using System;
using System.Globalization;
using venmar.m3d4.util3d;
using venmar.util;

namespace game
{
    // What the practice courts and the grounds' commands need of the character actor before the match's
    // actor is merged: the values and flags, the command table and queue with the core commands, the
    // grounds step (commands, movement, landing, facing, animation count), balloons and effects, the
    // practice values, going home. The actor of the match replaces this file; every name here is its name.
    public partial class Player
    {
        // ---- values (paramI_) ----
        public const int PARAMI_ANIME_ID = 1;
        public const int PARAMI_GAMEFLAG = 3;
        public const int PARAMI_SCRIPT_INSERTINDEX = 4;
        public const int PARAMI_HAVE_FOODICONID = 21;
        public const int PARAMI_GUESTDATAID = 24;
        public const int PARAMI_RESERVE_GOTYPE = 28;
        public const int PARAMI_RESERVE_GOTYPEINDEX = 29;
        public const int PARAMI_DEPTH_ADD = 31;
        public const int PARAMI_HAVEMONEY = 32;

        // ---- flags (PARAMI_GAMEFLAG) ----
        public const int GAMEFLAG_NOTDISP = 1;
        public const int GAMEFLAG_NOTDISP_HAVEITEM = 2;
        public const int GAMEFLAG_JUMP = 4;
        public const int GAMEFLAG_ANIME = 32;
        public const int GAMEFLAG_LAYUPSHOOT = 64;
        public const int GAMEFLAG_REBOUND_POSITION = 8192;
        public const int GAMEFLAG_FACE_ONLY = 0x200000;
        public const int GAMEFLAG_STOP_FOLLOW = 0x20000000;

        // ---- grounds values (schoolParamI_) ----
        public const int SCHOOLPARAMI_GROUPORDER = 1;
        public const int SCHOOLPARAMI_GOTYPE = 2;
        public const int SCHOOLPARAMI_USETENANT_AX = 5;
        public const int SCHOOLPARAMI_USETENANT_AY = 6;
        public const int SCHOOLPARAMI_USETENANT_TYPE = 7;
        public const int SCHOOLPARAMI_USETENANT_DATAID = 8;
        public const int SCHOOLPARAMI_USETENANT_CNT = 9;
        public const int SCHOOLPARAMI_USETENANT_TENANTUID = 11;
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
        public const int SEB_H_CATCH = 9;
        public const int SEB_H_SHOOT = 10;
        public const int SEB_H_SHOOT_JUMP = 11;
        public const int SEB_H_SHOOT_DUNK = 19;
        public const int SEB_H_DOWN = 22;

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

        public Vector3D v_ = new Vector3D();
        public Vector3D a_ = new Vector3D();
        public Vector3D goalPos_ = new Vector3D();
        public Vector3D old_pos = new Vector3D();
        public int direct_ = 1;
        public int seb_;
        public int sebCnt_;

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
            for (int i = 0; i < go_address2.Length; i++)
            {
                go_address2[i] = new[] { -1, -1 };
            }
        }

        public Player(int objType) : this()
        {
        }

        // ---- flags and kinds ----

        public void On_gameFlag(int flag) => paramI_[PARAMI_GAMEFLAG] |= flag;

        public void Off_gameFlag(int flag) => paramI_[PARAMI_GAMEFLAG] &= ~flag;

        public bool Check_gameFlag(int flag) => (paramI_[PARAMI_GAMEFLAG] & flag) != 0;

        public void On_gameFlag2(int flag) => paramI_[PARAMI_GAMEFLAG2] |= flag;

        public void Off_gameFlag2(int flag) => paramI_[PARAMI_GAMEFLAG2] &= ~flag;

        public bool Check_gameFlag2(int flag) => (paramI_[PARAMI_GAMEFLAG2] & flag) != 0;

        public void Set_charaType(int kind) => paramI_[PARAMI_CHARATYPE] = kind;

        public bool Is_charaType_schoolPlayer() => paramI_[PARAMI_CHARATYPE] == CHARATYPE_SCHOOL_PLAYER;

        public bool Is_charaType_schoolGuest() => paramI_[PARAMI_CHARATYPE] == CHARATYPE_SCHOOL_GUEST;

        public bool Is_jump() => Check_gameFlag(GAMEFLAG_JUMP);

        public int Get_schoolParamId() => schoolParamI_[SCHOOLPARAMI_ID];

        public void Set_schoolParamId(int id) => schoolParamI_[SCHOOLPARAMI_ID] = id;

        public GuestData Get_guestData() => AppData.GetInstance().guestData_[paramI_[PARAMI_GUESTDATAID]];

        public Ball? Get_haveBall() => haveBall_;

        public bool Is_haveBall() => haveBall_ != null;

        public void ChangeSeb(int seb) => seb_ = seb;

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

        /// <summary>
        /// Shows a remark of balloon row id with the row's chance in 10000, for its display time after its
        /// wait; none while another balloon shows. True when shown.
        /// </summary>
        public bool Regist_charaFukidashi(int charaFukidashiId)
        {
            GuestFukidashiData[] rows = AppData.GetInstance().guestFukidashiData_;
            if (charaFukidashiId < 0 || charaFukidashiId >= rows.Length || rows[charaFukidashiId] == null || !fukidashiList_.IsEmpty())
            {
                return false;
            }
            GuestFukidashiData row = rows[charaFukidashiId];
            if (GameUtil.Random(GuestFukidashiData.DISPRATE_MAX) >= row.dispRate_ || row.comment_.Length == 0)
            {
                return false;
            }
            AddEffectFukidashi(row.dispTime_, charaFukidashiId, GameUtil.Random(row.comment_.Length), row.wait_, 0);
            return true;
        }

        /// <summary>Queues a speech balloon: display time, balloon row, remark, start delay, jump mode.</summary>
        public void AddEffectFukidashi(int fukidashiTime, int fukidashiId, int fukidashiIndex, int wait, int jampMode)
        {
            fukidashiList_.AddElement(new[] { AppData.EFID_H_FUKIDASHI, -wait, fukidashiTime, fukidashiId, fukidashiIndex, jampMode });
        }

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

        /// <summary>The frames an effect of the grounds characters stays queued.</summary>
        public const int EFFECT_TIME = 30;

        /// <summary>
        /// Counts the effects up from their waits; at count 1 a research-point effect adds its point, a stamina
        /// effect its stamina and an experience effect its experience. Missing: the effects' drawing, and the
        /// cheers (they come with the stands).
        /// </summary>
        public void Update_effect()
        {
            UserData club = UserData.GetInstance();
            for (int i = effect_.Size() - 1; i >= 0; i--)
            {
                int[] e = effect_.ElementAt(i);
                e[1]++;
                if (e[1] == 1)
                {
                    switch (e[0])
                    {
                        case AppData.EFID_MAIN_GET_RESEARCHPOINT:
                            club.Add_researchPoint(e[6], 1);
                            break;
                        case AppData.EFID_TRA_DECRETIRED:
                            if (Is_charaType_schoolPlayer())
                            {
                                Get_playerData().Recover_townStamina(e[4]);
                            }
                            break;
                        case AppData.EFID_PLAYER_GETEXP:
                            if (Is_charaType_schoolPlayer())
                            {
                                Get_playerData().Add_exp(e[4], false);
                            }
                            break;
                    }
                }
                if (e[1] > EFFECT_TIME)
                {
                    effect_.RemoveElementAt(i);
                }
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
        /// One step of a grounds character: the walking animation is on at the start; balloons and effects
        /// count; the commands run; then the movement (velocity += acceleration, position += velocity; a
        /// character under the ground lands), the facing and the animation. Always false.
        /// </summary>
        public bool Update()
        {
            On_gameFlag(GAMEFLAG_ANIME);
            old_pos.Set(pos_);
            Update_fukidashi();
            Update_effect();
            Script();
            Update_move();
            Update_anime();
            if (pos_.x_ >= 0 && pos_.z_ >= 0)
            {
                Camera.ConvertGlobalToAddress_main(pos_, address_);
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

        // ---- going home ----

        /// <summary>
        /// Leaves the facility in use, clears the queue, stands, shows itself and stops holding its group;
        /// alone it heads for the exit; in a group every member is split off and heads for the exit.
        /// </summary>
        public void GoHome()
        {
            Tenant? t = tenant_ ?? SchoolManager.GetInstance().Get_tenant_fromAddress(schoolParamI_[SCHOOLPARAMI_USETENANT_AX], schoolParamI_[SCHOOLPARAMI_USETENANT_AY]);
            t?.Set_tenantOut(this);
            ClearScript();
            ChangeSeb(SEB_H_WALK);
            Off_gameFlag(GAMEFLAG_NOTDISP | GAMEFLAG_FACE_ONLY | GAMEFLAG_STOP_FOLLOW);
            Group? g = group_;
            if (g == null || g.sub_ == null)
            {
                AddScript_goPlace_regist(GOTYPE_RETURN);
                return;
            }
            Player?[] members = (Player?[])g.sub_.Clone();
            SchoolManager.GetInstance().Reorganize_group_one(this);
            foreach (Player? m in members)
            {
                if (m == null)
                {
                    continue;
                }
                m.ChangeSeb(SEB_H_WALK);
                m.ClearScript();
                m.AddScript_goPlace_regist(GOTYPE_RETURN);
            }
        }
    }
}
