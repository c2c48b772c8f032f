/*
 * Runs each character's queue of small int arrays, where index 0 holds the opcode and the later
 * slots hold operands and progress counters. The builders fill such an array and pass it to
 * AddScript; Script then takes the head once per step, and RunCommand looks its opcode up in
 * SCRIPT_TABLE to decide whether it finishes, holds the queue or lets the next one follow.
 * Handlers write their progress back into the array, so each queued command needs an array of its
 * own. The table is static and shared by all characters, and the handlers for opcodes 32 to 69
 * must be set through SetScriptHandler before such a command reaches the head.
 */
using System;
using System.Globalization;
using System.Text;
using venmar.util;
using game.rules.club;
using game.rules.core;
using game.rules.grounds;
using Group = game.rules.grounds.Group;

namespace game.rules.match
{
    // The command queue: multi-step actions (turn, wait, jump, shoot, pass, dunk, knock-back, walk a route)
    // are queued as short command arrays that the character works off one step of the game at a time.
    public partial class Player
    {
        // ---- opcodes ------------------------------------------------------------------------------------

        public const int SCR_MOVE = 0;
        /// <summary>
        /// The opcodes from 0 to 70 index both SCRIPT_TABLE and SCR_NAME, so a renumbered or
        /// inserted opcode needs its name moved to the same position. Some display names differ
        /// from the constants: opcode 8, SCR_ON_GAMEFLAG, is logged as SCR_FLAG_ON.
        /// </summary>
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
        public const int SCR_SLIP = 13;
        public const int SCR_SLIP_DOWN = 14;
        public const int SCR_COLLISION_NOCKBACK = 15;
        public const int SCR_DOWN = 16;
        public const int SCR_BASKET_CHANGE_ANIME = 17;
        public const int SCR_BASKET_DRIBBLE = 18;
        public const int SCR_BASKET_FIXMOVE = 19;
        public const int SCR_BASKET_HAVE = 20;
        public const int SCR_BASKET_HAVEWALK = 21;
        public const int SCR_BASKET_JUMP = 22;
        public const int SCR_BASKET_SHOOTJUMP = 23;
        public const int SCR_BASKET_FEINT = 24;
        public const int SCR_BASKET_THROW_PASS_SPACE = 25;
        public const int SCR_BASKET_THROW_PASS_SPACE2 = 26;
        public const int SCR_BASKET_THROW_PASS_POSTIME = 27;
        public const int SCR_BASKET_THROW_SHOOT = 28;
        public const int SCR_BASKET_DUNK = 29;
        public const int SCR_BASKET_DOUBLECLUTCH_SHOOT = 30;
        public const int SCR_BASKET_DRIVE = 31;
        /// <summary>
        /// Lower end of the range SetScriptHandler accepts. It tests just the two ends, so the
        /// grounds' opcodes have to stay one unbroken block.
        /// </summary>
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
        /// <summary>
        /// Upper end of the range SetScriptHandler accepts; a grounds' opcode numbered above it
        /// would be refused with an exception.
        /// </summary>
        public const int SCR_PRACTICE_05_REST_ACTION = 69;
        public const int SCR_BASKET_VSTOP = 70;
        /// <summary>
        /// One more than the highest opcode. It sizes SCRIPT_TABLE and bounds the opcode checks, so
        /// a new opcode has to raise it and add a name to SCR_NAME.
        /// </summary>
        public const int SCR_MAX = 71;

        /// <summary>
        /// The most commands one character runs in one step. A queue that keeps refilling itself from its own
        /// handlers ends the step here instead of holding the game.
        /// </summary>
        public const int SCRIPT_STEP_MAX = 400;

        /// <summary>Display names by opcode, for the queue dump.</summary>
        public static readonly string[] SCR_NAME =
        {
            "SCR_MOVE", "SCR_WAIT", "SCR_WAIT_STOP", "SCR_WAIT_GATHER", "SCR_CHANGE_STATE", "SCR_CHANGE_SEB",
            "SCR_CHANGE_DIRECT", "SCR_FLAG", "SCR_FLAG_ON", "SCR_FLAG_OFF", "SCR_FLAG2", "SCR_FLAG_ON2", "SCR_FLAG_OFF2",
            "SCR_SLIP", "SCR_SLIP_DOWN", "SCR_COLLISION_NOCKBACK", "SCR_DOWN", "SCR_BASKET_CHANGE_ACTION",
            "SCR_BASKET_DRIBBLE", "SCR_BASKET_FIXMOVE", "SCR_BASKET_HAVE", "SCR_BASKET_HAVEWALK", "SCR_BASKET_JUMP",
            "SCR_BASKET_SHOOTJUMP", "SCR_BASKET_FEINT", "SCR_BASKET_THROW_PASS_SPACE", "SCR_BASKET_THROW_PASS_SPACE2",
            "SCR_BASKET_THROW_PASS_POSTIME", "SCR_BASKET_THROW_SHOOT", "SCR_BASKET_DUNK", "SCR_BASKET_DOUBLECLUTCH_SHOOT",
            "SCR_BASKET_DRIVE", "SCR_FUKIDASHI", "SCR_FUKIDASHI_TENANT", "SCR_GOPLACE_REGIST", "SCR_GOPLACE_MOVE",
            "SCR_TENANT_ORDER", "SCR_TENANT_IN", "SCR_TENANT_USE", "SCR_PRACTICE_IN", "SCR_FOLLOW_LEADER",
            "SCR_FOLLOW_LEADER_TENANTIN", "SCR_GUEST_CHEER", "SCR_GUEST_CHEER_GETEXP", "SCR_GUEST_CHEER_DEREGIST_GUESTSEAT",
            "SCR_GUEST_EAT", "SCR_PRACTICE_SHOOT", "SCR_MOVE_GOALPOS", "SCR_MOVE_GOALPOS_Y", "SCR_PRACTICE_MOVE_IDLY",
            "SCR_PRACTICE_MOVE_IDLYWAIT", "SCR_PRACTICE_BALL_CATCH", "SCR_PRACTICE_BALL_CATCH_MISS",
            "SCR_PRACTICE_BALL_CATCH_CHASE", "SCR_PRACTICE_BALL_THROW", "SCR_PRACTICE_BALL_RELEASE",
            "SCR_PRACTICE_00_CATCHBALL_STANDBY", "SCR_PRACTICE_00_CATCHBALL_THROWWAIT", "SCR_PRACTICE_01_3PSHOOT",
            "SCR_PRACTICE_02_DASH_ORDER", "SCR_PRACTICE_02_DASH_RUN", "SCR_PRACTICE_03_DRIBBLE_ORDER",
            "SCR_PRACTICE_03_DRIBBLE_RUN", "SCR_PRACTICE_04_LAYUPSHOOT_A00_ORDER", "SCR_PRACTICE_04_LAYUPSHOOT_A01_PASS",
            "SCR_PRACTICE_04_LAYUPSHOOT_A02_RUNANDCATCH", "SCR_PRACTICE_04_LAYUPSHOOT_A03_SHOOT",
            "SCR_PRACTICE_04_LAYUPSHOOT_B00_CATCH", "SCR_PRACTICE_04_LAYUPSHOOT_B01_PASS", "SCR_PRACTICE_05_REST_ACTION",
            "SCR_BASKET_VSTOP",
        };

        // ---- command kinds -----------------------------------------------------------------------------

        /// <summary>How the interpreter treats an opcode.</summary>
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
            /// <summary>
            /// Fixed when the row is built: SetScriptHandler swaps the handler but cannot turn a
            /// blocking command into a one-shot.
            /// </summary>
            public readonly ScriptKind Kind;
            /// <summary>
            /// Takes the character and the live command array. The returned bool means "finished"
            /// and counts for blocking commands; RunCommand ignores it for one-shots.
            /// </summary>
            public Func<Player, int[], bool>? Handler;

            public ScriptCommand(ScriptKind kind, Func<Player, int[], bool>? handler)
            {
                Kind = kind;
                Handler = handler;
            }
        }

        /// <summary>
        /// The command table by opcode. The core and the match fill their rows here; the grounds' commands
        /// (32-69) have their kind fixed here and get their handlers from the grounds' own file through
        /// <see cref="SetScriptHandler"/>. A command whose handler is missing is treated as a failed one.
        /// </summary>
        public static readonly ScriptCommand[] SCRIPT_TABLE = BuildScriptTable();

        private static ScriptCommand[] BuildScriptTable()
        {
            // Rows are written in layers: a blocking default for all opcodes, then the exceptions
            // in kind, then the rows with handlers. A later assignment replaces the whole row, so
            // the order matters.
            ScriptCommand[] t = new ScriptCommand[SCR_MAX];
            for (int i = 0; i < SCR_MAX; i++)
            {
                // Grounds' opcodes not named in the lists below keep this row, such as
                // SCR_GOPLACE_MOVE: blocking, with the handler still to be set.
                t[i] = new ScriptCommand(ScriptKind.Blocking, null);
            }
            // These opcodes get no handler and need none, because RunCommand returns before
            // looking for one when the kind is None.
            foreach (int op in new[] { SCR_MOVE, SCR_FLAG, SCR_FLAG2, SCR_BASKET_THROW_PASS_POSTIME })
            {
                t[op] = new ScriptCommand(ScriptKind.None, null);
            }
            // The grounds' commands that finish in the step they start. Their kind has to be
            // settled here, since SetScriptHandler supplies a handler alone.
            foreach (int op in new[] { SCR_FUKIDASHI, SCR_FUKIDASHI_TENANT, SCR_GUEST_CHEER_GETEXP, SCR_GUEST_CHEER_DEREGIST_GUESTSEAT,
                SCR_PRACTICE_SHOOT, SCR_PRACTICE_BALL_RELEASE, SCR_PRACTICE_01_3PSHOOT, SCR_PRACTICE_04_LAYUPSHOOT_A01_PASS })
            {
                t[op] = new ScriptCommand(ScriptKind.OneShot, null);
            }

            // The waits and the character core.
            t[SCR_WAIT] = new ScriptCommand(ScriptKind.Blocking, (p, s) => p.ProcScript_wait(s, false));
            // Shares the handler of SCR_WAIT; the true makes it also hold sebCnt_ at 0 while it
            // waits.
            t[SCR_WAIT_STOP] = new ScriptCommand(ScriptKind.Blocking, (p, s) => p.ProcScript_wait(s, true));
            t[SCR_WAIT_GATHER] = new ScriptCommand(ScriptKind.Blocking, (p, s) => p.ProcScript_wait_gather(s));
            // The counters restart together with the new state, so code that reads frame_ or
            // stateCnt_ sees the state from its beginning.
            t[SCR_CHANGE_STATE] = OneShot((p, s) =>
            {
                p.frame_ = 0;
                p.state_ = s[1];
                p.stateCnt_ = 0;
            });
            // As the state change, but for seb_ and its own counter; frame_ is shared by both, so
            // either command restarts it.
            t[SCR_CHANGE_SEB] = OneShot((p, s) =>
            {
                p.frame_ = 0;
                p.seb_ = s[1];
                p.sebCnt_ = 0;
            });
            // Sets the direction alone and leaves frame_ and the other counters running.
            t[SCR_CHANGE_DIRECT] = OneShot((p, s) => p.direct_ = s[1]);
            t[SCR_ON_GAMEFLAG] = OneShot((p, s) => p.On_gameFlag(s[1]));
            t[SCR_OFF_GAMEFLAG] = OneShot((p, s) => p.Off_gameFlag(s[1]));
            t[SCR_ON_GAMEFLAG2] = OneShot((p, s) => p.On_gameFlag2(s[1]));
            t[SCR_OFF_GAMEFLAG2] = OneShot((p, s) => p.Off_gameFlag2(s[1]));

            // The match's movement commands.
            t[SCR_SLIP] = new ScriptCommand(ScriptKind.Blocking, (p, s) => p.ProcScript_slip(s, SEB_H_SLIP_ANIME[1]));
            // SEB_H_SLIP_ANIME is read inside the lambda, when the command runs. Reading it while
            // the table is built would depend on the order of static initialisers across the parts
            // of this class, which the language does not define.
            t[SCR_SLIP_DOWN] = new ScriptCommand(ScriptKind.Blocking, (p, s) => p.ProcScript_slip(s, SEB_H_SLIP_ANIME[0]));
            t[SCR_COLLISION_NOCKBACK] = new ScriptCommand(ScriptKind.Blocking, (p, s) => p.ProcScript_collisionNockBack(s));
            t[SCR_DOWN] = new ScriptCommand(ScriptKind.Blocking, (p, s) => p.ProcScript_down(s));
            t[SCR_BASKET_CHANGE_ANIME] = new ScriptCommand(ScriptKind.OneShot, (p, s) => p.ProcScript_basket_changeAnime(s));
            t[SCR_BASKET_DRIBBLE] = new ScriptCommand(ScriptKind.Blocking, (p, s) => p.ProcScript_basket_dribble(s));
            t[SCR_BASKET_FIXMOVE] = new ScriptCommand(ScriptKind.Blocking, (p, s) => p.ProcScript_basket_fixMove(s));
            t[SCR_BASKET_HAVE] = new ScriptCommand(ScriptKind.Blocking, (p, s) => p.ProcScript_basket_have(s));
            t[SCR_BASKET_HAVEWALK] = new ScriptCommand(ScriptKind.Blocking, (p, s) => p.ProcScript_basket_haveWalk(s));
            t[SCR_BASKET_JUMP] = new ScriptCommand(ScriptKind.OneShot, (p, s) => p.ProcScript_basket_jump(s));
            // Same handler as SCR_BASKET_JUMP. Both arrays hold nothing but the opcode, so s[0] is
            // all that can tell a shooting jump from a plain one.
            t[SCR_BASKET_SHOOTJUMP] = new ScriptCommand(ScriptKind.OneShot, (p, s) => p.ProcScript_basket_jump(s));
            t[SCR_BASKET_FEINT] = new ScriptCommand(ScriptKind.Blocking, (p, s) => p.ProcScript_basket_feint(s));
            t[SCR_BASKET_DRIVE] = new ScriptCommand(ScriptKind.OneShot, (p, s) => p.ProcScript_basket_drive(s));
            t[SCR_BASKET_VSTOP] = new ScriptCommand(ScriptKind.OneShot, (p, s) => p.ProcScript_basket_vStop(s));

            // Passes, shots and the dunk.
            t[SCR_BASKET_THROW_PASS_SPACE] = new ScriptCommand(ScriptKind.OneShot, (p, s) => p.ProcScript_basket_throwPassSpace(s));
            // Blocking, unlike SCR_BASKET_THROW_PASS_SPACE above: this pass may stay at the head
            // over several steps until its handler reports true.
            t[SCR_BASKET_THROW_PASS_SPACE2] = new ScriptCommand(ScriptKind.Blocking, (p, s) => p.ProcScript_basket_throwPassSpace2(s));
            t[SCR_BASKET_THROW_SHOOT] = new ScriptCommand(ScriptKind.OneShot, (p, s) => p.ProcScript_basket_throwShoot(s));
            t[SCR_BASKET_DUNK] = new ScriptCommand(ScriptKind.Blocking, (p, s) => p.ProcScript_basket_dunk(s));
            t[SCR_BASKET_DOUBLECLUTCH_SHOOT] = new ScriptCommand(ScriptKind.OneShot, (p, s) => p.ProcScript_basket_doubleClutchShoot(s));
            return t;
        }

        /// <summary>
        /// Wraps an effect that has no result into the handler's signature. The true is there for
        /// the delegate type, as a one-shot is removed whatever it returns.
        /// </summary>
        private static ScriptCommand OneShot(Action<Player, int[]> effect)
        {
            return new ScriptCommand(ScriptKind.OneShot, (p, s) =>
            {
                effect(p, s);
                return true;
            });
        }

        /// <summary>The handler of one of the grounds' commands (opcodes 32-69), set by the grounds when it starts.</summary>
        public static void SetScriptHandler(int opcode, Func<Player, int[], bool> handler)
        {
            // Both ends are included: 32 and 69 pass, 31 and 70 throw. This keeps the core and
            // match rows from being replaced from outside.
            if (opcode < SCR_FUKIDASHI || opcode > SCR_PRACTICE_05_REST_ACTION)
            {
                throw new ArgumentOutOfRangeException(nameof(opcode), opcode, "only the grounds' commands take a handler from outside");
            }
            // The null check throws before the assignment, so a handler set earlier stays in
            // place. Setting an opcode again replaces its handler for all characters, as the table
            // is shared.
            SCRIPT_TABLE[opcode].Handler = handler ?? throw new ArgumentNullException(nameof(handler));
        }

        /// <summary>The kind of an opcode; an unknown opcode has none (it holds the queue).</summary>
        public static ScriptKind Get_scriptKind(int opcode)
        {
            // The range test comes first, so -1 or 71 gives None instead of an index error.
            return opcode >= 0 && opcode < SCR_MAX ? SCRIPT_TABLE[opcode].Kind : ScriptKind.None;
        }

        // ---- the queue ----------------------------------------------------------------------------------

        /// <summary>The queued commands; index 0 is the head.</summary>
        public Vector<int[]> script_ = new Vector<int[]>();

        /// <summary>The knock-back's step counter (the one command whose count is not kept in its array).</summary>
        public int scriptCnt_;

        /// <summary>Appends, or inserts at the insert index and advances it.</summary>
        public void AddScript(int[] script)
        {
            // The insert index lives in paramI_, and -1 means plain appending. Any other value
            // puts new commands at that place, which lets a caller slip a sequence in ahead of
            // those already waiting.
            int k = paramI_[PARAMI_SCRIPT_INSERTINDEX];
            if (k == -1)
            {
                script_.AddElement(script);
                return;
            }
            // The index advances so that a sequence keeps its order: with [A, B] queued and the
            // index at 0, adding X and then Y gives [X, Y, A, B] and leaves the index at 2. The
            // clamp keeps the insertion inside the queue if it has become shorter than the index.
            script_.InsertElementAt(script, Math.Clamp(k, 0, script_.Size()));
            paramI_[PARAMI_SCRIPT_INSERTINDEX] = k + 1;
        }

        /// <summary>
        /// Just the commands go; the insert index in paramI_ and scriptCnt_ keep their values. A
        /// handler may call this while its own command runs, since RemoveHead allows for a queue
        /// that has changed.
        /// </summary>
        public void ClearScript() => script_.RemoveAllElements();

        /// <summary>
        /// Returns the command now in progress or next to start, or null on an empty queue. Its
        /// counter slots may already have moved on from what the builder wrote.
        /// </summary>
        public int[]? GetFirstScript() => script_.IsEmpty() ? null : script_.ElementAt(0);

        /// <summary>
        /// Compares opcodes only, not operands, and includes a head that is already part-way
        /// through. It reads index 0 of each entry, so a queued array must hold at least its
        /// opcode.
        /// </summary>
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

        /// <summary>
        /// Runs the queue for one step: as many commands as their kinds allow, at most
        /// <see cref="SCRIPT_STEP_MAX"/>. A command whose handler fails (or that has no handler) is logged and
        /// removed, so one broken command never holds the game. Always false.
        /// </summary>
        public bool Script()
        {
            // Counts the commands tried in this step, failed ones included, so a run of failing
            // commands also meets the limit.
            int n = 0;
            while (!script_.IsEmpty())
            {
                n++;
                // Reports a long step at each hundred: n = 99 logs 100, n = 199 logs 200.
                if (Config.DEBUG_CMD && n % 100 == 99)
                {
                    AppData.GetInstance().AddDebugLog("Script: " + (n + 1).ToString(CultureInfo.InvariantCulture) + " commands in one step");
                }
                // The test comes before the run, so 400 commands are carried out and the 401st
                // stays at the head for the next step. A queue that empties at exactly 400 leaves
                // the loop without this message.
                if (n > SCRIPT_STEP_MAX)
                {
                    Log.Info("Script: the step of side " + teamId_.ToString(CultureInfo.InvariantCulture) + " place "
                        + pId_.ToString(CultureInfo.InvariantCulture) + " stopped after " + SCRIPT_STEP_MAX.ToString(CultureInfo.InvariantCulture)
                        + " commands; " + script_.Size().ToString(CultureInfo.InvariantCulture) + " left for the next step");
                    return false;
                }
                // The reference is kept because the handler may insert, reorder or clear commands;
                // RemoveHead needs to know which array was the one that ran.
                int[] head = script_.ElementAt(0);
                bool done;
                try
                {
                    // Exceptions cover a missing handler and an empty array as well as faults
                    // inside a handler. All of them end in the catch, which drops this one command
                    // and goes on with the next in the same step.
                    done = RunCommand(head);
                }
                catch (Exception e)
                {
                    Log.Error("Script: command " + Describe(head) + " of side " + teamId_.ToString(CultureInfo.InvariantCulture)
                        + " place " + pId_.ToString(CultureInfo.InvariantCulture) + " failed and is dropped", e);
                    RemoveHead(head);
                    continue;
                }
                // A blocking command that is not finished, a None command or an unknown opcode.
                // The array stays at the head with its counters, and the next call resumes from
                // it.
                if (!done)
                {
                    return false;
                }
                RemoveHead(head);
            }
            return false;
        }

        // Runs the head once: true when it is finished (and goes), false when the step ends with it at the head.
        private bool RunCommand(int[] head)
        {
            // An empty array throws here; Script catches that, logs it as "(empty)" and removes
            // it.
            int op = head[0];
            // An unknown opcode holds the queue, in line with Get_scriptKind, whereas a known
            // opcode without a handler throws and is dropped.
            if (op < 0 || op >= SCR_MAX)
            {
                return false;
            }
            ScriptCommand c = SCRIPT_TABLE[op];
            switch (c.Kind)
            {
                case ScriptKind.None:
                    return false;
                case ScriptKind.OneShot:
                    // The handler's result is discarded on purpose of the kind: a one-shot is
                    // finished even if it returns false, and just an exception makes it count as
                    // failed.
                    Handler(c, op)(this, head);
                    return true;
                default:
                    return Handler(c, op)(this, head);
            }
        }

        private static Func<Player, int[], bool> Handler(ScriptCommand c, int op)
        {
            // Throwing turns a missing handler into an ordinary failed command, which Script logs
            // by name and removes. The opcode was range-checked by RunCommand, so the SCR_NAME
            // lookup stays in bounds.
            return c.Handler ?? throw new InvalidOperationException("no handler for command " + SCR_NAME[op]);
        }

        // Removes the head; a handler may have cleared or reordered the queue, so only the command itself goes.
        private void RemoveHead(int[] head)
        {
            // Checks identity, not content, because another queued command may hold the same
            // numbers; two waits of 5 look alike but are separate entries.
            if (!script_.IsEmpty() && ReferenceEquals(script_.ElementAt(0), head))
            {
                script_.RemoveElementAt(0);
            }
            else
            {
                // Reached when the command is no longer in front. If the handler inserted X at 0,
                // the queue is [X, head, ...]: head is taken out and X runs next in the same step.
                script_.RemoveElement(head);
            }
        }

        private static string Describe(int[]? script)
        {
            // Called while Script handles a failure, outside its try block, so an exception here
            // would escape Script. Null, empty and out-of-range commands therefore each get a
            // text.
            if (script == null || script.Length == 0)
            {
                return "(empty)";
            }
            int op = script[0];
            return op >= 0 && op < SCR_MAX ? SCR_NAME[op] : op.ToString(CultureInfo.InvariantCulture);
        }

        // A wait of n holds the queue for n - 1 whole steps and lets the next command run in the n-th.
        private bool ProcScript_wait(int[] script, bool stop)
        {
            // Runs in each step of the wait, the last included, so whatever advances sebCnt_
            // between steps is undone.
            if (stop)
            {
                sebCnt_ = 0;
            }
            // The remaining time is kept in the array itself. A wait of 3 goes to 2 and 1, which
            // hold, then to 0, which finishes; a wait of 1, 0 or less finishes the first time it
            // runs.
            script[1]--;
            return script[1] <= 0;
        }

        /// <summary>A group leader waits (at most 200 steps) until every other member is within 100.</summary>
        public bool ProcScript_wait_gather(int[] script)
        {
            Group? g = group_;
            // Without a group, or for a member who is not its leader, there is nothing to wait for
            // and the next command follows at once.
            if (g == null || !g.IsLeader(this))
            {
                return true;
            }
            // Counts up from the 0 the builder left. Calls 1 to 199 look at the distances; the
            // 200th finishes regardless, so a member who cannot reach the leader does not hold the
            // queue for good.
            script[1]++;
            if (script[1] > 199)
            {
                return true;
            }
            // Ends up as the distance of the farthest member. It starts at 0, so a group with no
            // other members passes the test below immediately.
            float far = 0;
            Player?[] members = g.sub_ ?? Array.Empty<Player?>();
            foreach (Player? m in members)
            {
                // Skips empty places and the leader's own entry, which is recognised by id and not
                // by reference.
                if (m != null && m.Get_schoolParamId() != Get_schoolParamId())
                {
                    far = Math.Max(far, GameUtil.Get_posDis_xz(pos_, m.pos_));
                }
            }
            // The bound is strict: members at 40 and 99 let the leader go on, while one at exactly
            // 100 keeps the wait.
            return far < 100;
        }

        /// <summary>The queue dump of this character to the log.</summary>
        public void Logout_script()
        {
            StringBuilder b = new StringBuilder();
            string name;
            // The name comes from guest or player data, and a failure to fetch it must not stop
            // the dump, so "?" stands in.
            try
            {
                name = Is_charaType_schoolGuest() ? Get_guestData().Get_name() : Get_playerData().Get_fullName();
            }
            catch (Exception)
            {
                name = "?";
            }
            string combi = "";
            if (UserData.isBasketForm_)
            {
                // The & 1 keeps the index at 0 or 1 for any teamId_. Outside the basket form, or
                // with no team in that place, the combi field is left blank.
                Team? team = GameManager.GetInstance().teams_[teamId_ & 1];
                combi = team?.teamCombiPlayList_.Size().ToString(CultureInfo.InvariantCulture) ?? "";
            }
            b.Append("script size ").Append(script_.Size().ToString(CultureInfo.InvariantCulture)).Append(' ')
                .Append(name).Append(" pId ").Append(pId_.ToString(CultureInfo.InvariantCulture))
                .Append(" state ").Append(state_.ToString(CultureInfo.InvariantCulture))
                .Append(" jump ").Append(Check_gameFlag(GAMEFLAG_JUMP) ? "1" : "0")
                .Append(" combi ").Append(combi);
            Log.Info(b.ToString());
            // One log line per command, from the head on. The slots show their current values, so
            // a wait queued with 5 that has run twice appears as "1:(SCR_WAIT), 3, ".
            for (int i = 0; i < script_.Size(); i++)
            {
                int[] s = script_.ElementAt(i);
                b.Clear();
                // The upper bound protects the name lookup, and the inner test does so for
                // negative opcodes, which print with an empty name. For an opcode of 71 or more,
                // only the later slots are printed.
                if (s[0] < SCR_MAX)
                {
                    b.Append(s[0].ToString(CultureInfo.InvariantCulture)).Append(":(").Append(s[0] >= 0 ? SCR_NAME[s[0]] : "").Append("), ");
                }
                for (int k = 1; k < s.Length; k++)
                {
                    b.Append(s[k].ToString(CultureInfo.InvariantCulture)).Append(", ");
                }
                Log.Info(b.ToString());
            }
            Group? g = group_;
            if (g?.sub_ != null)
            {
                // Lists the positions of the group members, this character included and marked, so
                // that a gather wait that does not end can be checked against the distances.
                foreach (Player? m in g.sub_)
                {
                    if (m != null)
                    {
                        Log.Info("member " + m.Get_schoolParamId().ToString(CultureInfo.InvariantCulture) + (m == this ? " (self) " : " ")
                            + Pos(m.pos_));
                    }
                }
            }
            Log.Info("pos " + Pos(pos_) + " tArea " + (tArea_ != null ? tArea_.Get_id().ToString(CultureInfo.InvariantCulture) : "-"));
        }

        private static string Pos(venmar.m3d4.util3d.Vector3D p)
        {
            // The invariant culture keeps the decimal point the same whatever the device's
            // language, so a comma only ever separates coordinates.
            return "(" + p.x_.ToString(CultureInfo.InvariantCulture) + ", " + p.y_.ToString(CultureInfo.InvariantCulture) + ", "
                + p.z_.ToString(CultureInfo.InvariantCulture) + ")";
        }

        // ---- builders --------------------------------------------------------------------------------------

        private static int[] Cmd(int length, int opcode)
        {
            // New arrays are zeroed, which gives counters their starting 0 and lets builders set
            // just the operands. The length has to cover each slot the handler touches; an index
            // past the end throws when the command runs, and Script then drops it.
            int[] s = new int[length];
            s[0] = opcode;
            return s;
        }

        /// <summary>
        /// The opcode is of kind None, so once this command is at the head, Script stops there and
        /// later commands wait until the queue is cleared.
        /// </summary>
        public void AddCommandMove(int moveNode_id)
        {
            int[] s = Cmd(2, SCR_MOVE);
            s[1] = moveNode_id;
            AddScript(s);
        }

        /// <summary>
        /// The value goes into s[1], the slot ProcScript_wait counts down, so it is both operand
        /// and counter.
        /// </summary>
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

        /// <summary>
        /// The second slot is left at 0 for ProcScript_wait_gather, which counts its steps there.
        /// </summary>
        public void AddScript_wait_gather() => AddScript(Cmd(2, SCR_WAIT_GATHER));

        /// <summary>
        /// The state changes when the command reaches the head, not at this call; until then state_
        /// keeps its old value.
        /// </summary>
        public void AddCommandChangeState(int state)
        {
            int[] s = Cmd(2, SCR_CHANGE_STATE);
            s[1] = state;
            AddScript(s);
        }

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

        /// <summary>
        /// Also of kind None: it holds the commands behind it as AddCommandMove does.
        /// </summary>
        public void AddCommandFlag(int flag)
        {
            int[] s = Cmd(2, SCR_FLAG);
            s[1] = flag;
            AddScript(s);
        }

        /// <summary>
        /// The bits are passed on unchanged when the command runs, so a flag can be timed to switch
        /// between two queued actions.
        /// </summary>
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

        public void AddScript_on_gameFlag2(int bits)
        {
            int[] s = Cmd(2, SCR_ON_GAMEFLAG2);
            s[1] = bits;
            AddScript(s);
        }

        public void AddScript_off_gameFlag2(int bits)
        {
            int[] s = Cmd(2, SCR_OFF_GAMEFLAG2);
            s[1] = bits;
            AddScript(s);
        }

        public void AddCommandSlip() => AddScript(Cmd(2, SCR_SLIP));

        public void AddCommandSlipDown() => AddScript(Cmd(2, SCR_SLIP_DOWN));

        public void AddCommandDown(int TIME)
        {
            int[] s = Cmd(2, SCR_DOWN);
            s[1] = TIME;
            AddScript(s);
        }

        public void AddScript_basket_changeAnime(int animeId)
        {
            int[] s = Cmd(2, SCR_BASKET_CHANGE_ANIME);
            s[1] = animeId;
            AddScript(s);
        }

        /// <summary>
        /// s[1] is left at 0 and the target starts at s[2]. The casts cut toward zero, so 12.9
        /// becomes 12 and -3.7 becomes -3.
        /// </summary>
        public void AddScript_basket_dribble(float gx, float gz)
        {
            int[] s = Cmd(4, SCR_BASKET_DRIBBLE);
            s[2] = (int)gx;
            s[3] = (int)gz;
            AddScript(s);
        }

        /// <summary>
        /// Takes x and z from the position and leaves the height out; the time follows them in
        /// s[4].
        /// </summary>
        public void AddScript_basket_fixMove(venmar.m3d4.util3d.Vector3D pos, int move_time)
        {
            int[] s = Cmd(5, SCR_BASKET_FIXMOVE);
            s[2] = (int)pos.x_;
            s[3] = (int)pos.z_;
            s[4] = move_time;
            AddScript(s);
        }

        public void AddScript_basket_have(int time)
        {
            int[] s = Cmd(3, SCR_BASKET_HAVE);
            s[2] = time;
            AddScript(s);
        }

        public void AddScript_basket_haveWalk(float gx, float gz)
        {
            int[] s = Cmd(4, SCR_BASKET_HAVEWALK);
            s[2] = (int)gx;
            s[3] = (int)gz;
            AddScript(s);
        }

        public void AddScript_basket_jump() => AddScript(Cmd(1, SCR_BASKET_JUMP));

        public void AddScript_basket_shootJump() => AddScript(Cmd(1, SCR_BASKET_SHOOTJUMP));

        /// <summary>
        /// The third slot is a fixed 10, so callers have no say in it; s[1] starts at 0.
        /// </summary>
        public void AddScript_basket_feint()
        {
            int[] s = Cmd(3, SCR_BASKET_FEINT);
            s[2] = 10;
            AddScript(s);
        }

        /// <summary>
        /// Unlike the movement builders, this one keeps the height too, cut to whole units, and
        /// puts the receiver's place in s[5]. The position is copied as numbers, so later changes
        /// to receivePos do not reach the queued pass.
        /// </summary>
        public void AddScript_basket_throwPassSpace(venmar.m3d4.util3d.Vector3D receivePos, int targetPId)
        {
            int[] s = Cmd(6, SCR_BASKET_THROW_PASS_SPACE);
            s[2] = (int)receivePos.x_;
            s[3] = (int)receivePos.y_;
            s[4] = (int)receivePos.z_;
            s[5] = targetPId;
            AddScript(s);
        }

        /// <summary>
        /// Names the receiver by index and carries no position. The two flags are stored as 1 or 0,
        /// since a command can hold nothing but ints.
        /// </summary>
        public void AddScript_basket_throwPassSpace2(int p_idx, bool isSpacePass, bool isFloatPass)
        {
            int[] s = Cmd(5, SCR_BASKET_THROW_PASS_SPACE2);
            s[2] = p_idx;
            s[3] = isSpacePass ? 1 : 0;
            s[4] = isFloatPass ? 1 : 0;
            AddScript(s);
        }

        public void AddScript_basket_throwShoot() => AddScript(Cmd(2, SCR_BASKET_THROW_SHOOT));

        public void AddScript_basket_dunk() => AddScript(Cmd(2, SCR_BASKET_DUNK));

        /// <summary>
        /// jumpWait is handed to the handler in s[2]. The command is a one-shot, so it leaves the
        /// queue in the step it runs and cannot count that wait down at the head.
        /// </summary>
        public void AddScript_basket_doubleClutchShoot(int jumpWait)
        {
            int[] s = Cmd(3, SCR_BASKET_DOUBLECLUTCH_SHOOT);
            s[2] = jumpWait;
            AddScript(s);
        }

        /// <summary>
        /// Just the opcode, with no counter slot: a one-shot does not come back to its array in a
        /// later step.
        /// </summary>
        public void AddScript_basket_drive() => AddScript(Cmd(1, SCR_BASKET_DRIVE));

        public void AddScript_basket_vStop() => AddScript(Cmd(1, SCR_BASKET_VSTOP));
    }
}
