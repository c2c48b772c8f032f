using System;
using venmar.util;

namespace game.rules.match
{
    // The grounds' commands of a character (opcodes 32 to 69): each builder makes the command's array
    // (opcode, operands, counters that start at 0) and queues it; the handlers are the grounds' files
    // (Player.Club.cs for the way about the grounds, Player.Practice.cs for the drills, Player.Cheer.cs
    // for the stands) and are set into the command table once, when the grounds start.
    public partial class Player
    {
        /// <summary>Sets the handlers of the grounds' commands (32 to 69) into the command table (idempotent).</summary>
        public static void Setting_commands()
        {
            SetScriptHandler(SCR_FUKIDASHI, (p, s) => p.ProcScript_fukidashi(s));
            SetScriptHandler(SCR_FUKIDASHI_TENANT, (p, s) => p.ProcScript_fukidashiTenant(s));
            SetScriptHandler(SCR_GOPLACE_REGIST, (p, s) => p.ProcScript_goPlace_regist(s));
            SetScriptHandler(SCR_GOPLACE_MOVE, (p, s) => p.ProcScript_goPlace_move(s));
            SetScriptHandler(SCR_TENANT_ORDER, (p, s) => p.ProcScript_tenant_order(s));
            SetScriptHandler(SCR_TENANT_IN, (p, s) => p.ProcScript_tenant_in(s));
            SetScriptHandler(SCR_TENANT_USE, (p, s) => p.ProcScript_tenant_use(s));
            SetScriptHandler(SCR_PRACTICE_IN, (p, s) => p.ProcScript_practice_in(s));
            SetScriptHandler(SCR_FOLLOW_LEADER, (p, s) => p.ProcScript_follow_leader(s));
            SetScriptHandler(SCR_FOLLOW_LEADER_TENANTIN, (p, s) => p.ProcScript_follow_leader(s));
            SetScriptHandler(SCR_MOVE_GOALPOS, (p, s) => p.ProcScript_moveGoalPos(s));
            SetScriptHandler(SCR_MOVE_GOALPOS_Y, (p, s) => p.ProcScript_moveGoalPosY(s));
            SetScriptHandler(SCR_PRACTICE_SHOOT, (p, s) => p.ProcScript_practice_shoot(s));
            SetScriptHandler(SCR_PRACTICE_MOVE_IDLY, (p, s) => p.ProcScript_practice_moveIdly(s));
            SetScriptHandler(SCR_PRACTICE_MOVE_IDLYWAIT, (p, s) => p.ProcScript_practice_moveIdlyWait(s));
            SetScriptHandler(SCR_PRACTICE_BALL_CATCH, (p, s) => p.ProcScript_practice_ball_catch(s));
            SetScriptHandler(SCR_PRACTICE_BALL_CATCH_MISS, (p, s) => p.ProcScript_practice_ball_catchMiss(s));
            SetScriptHandler(SCR_PRACTICE_BALL_CATCH_CHASE, (p, s) => p.ProcScript_practice_ball_catchChase(s));
            SetScriptHandler(SCR_PRACTICE_BALL_THROW, (p, s) => p.ProcScript_practice_ball_throw(s));
            SetScriptHandler(SCR_PRACTICE_BALL_RELEASE, (p, s) => p.ProcScript_practice_ball_release(s));
            SetScriptHandler(SCR_PRACTICE_00_CATCHBALL_STANDBY, (p, s) => p.ProcScript_practice_00_catchBall_standby(s));
            SetScriptHandler(SCR_PRACTICE_00_CATCHBALL_THROWWAIT, (p, s) => p.ProcScript_practice_00_catchBall_throwWait(s));
            SetScriptHandler(SCR_PRACTICE_01_3PSHOOT, (p, s) => p.ProcScript_practice_01_3pShoot(s));
            SetScriptHandler(SCR_PRACTICE_02_DASH_ORDER, (p, s) => p.ProcScript_practice_02_dash_order(s));
            SetScriptHandler(SCR_PRACTICE_02_DASH_RUN, (p, s) => p.ProcScript_practice_02_dash_run(s));
            SetScriptHandler(SCR_PRACTICE_03_DRIBBLE_ORDER, (p, s) => p.ProcScript_practice_03_dribble_order(s));
            SetScriptHandler(SCR_PRACTICE_03_DRIBBLE_RUN, (p, s) => p.ProcScript_practice_03_dribble_run(s));
            SetScriptHandler(SCR_PRACTICE_04_LAYUPSHOOT_A00_ORDER, (p, s) => p.ProcScript_practice_04_layUpShoot_A00_order(s));
            SetScriptHandler(SCR_PRACTICE_04_LAYUPSHOOT_A01_PASS, (p, s) => p.ProcScript_practice_04_layUpShoot_A01_pass(s));
            SetScriptHandler(SCR_PRACTICE_04_LAYUPSHOOT_A02_RUNANDCATCH, (p, s) => p.ProcScript_practice_04_layUpShoot_A02_runAndCatch(s));
            SetScriptHandler(SCR_PRACTICE_04_LAYUPSHOOT_A03_SHOOT, (p, s) => p.ProcScript_practice_04_layUpShoot_A03_shoot(s));
            SetScriptHandler(SCR_PRACTICE_04_LAYUPSHOOT_B00_CATCH, (p, s) => p.ProcScript_practice_04_layUpShoot_B00_catch(s));
            SetScriptHandler(SCR_PRACTICE_04_LAYUPSHOOT_B01_PASS, (p, s) => p.ProcScript_practice_04_layUpShoot_B01_pass(s));
            SetScriptHandler(SCR_PRACTICE_05_REST_ACTION, (p, s) => p.ProcScript_practice_05_rest_action(s));
            Setting_cheerCommands();
        }

        private void Queue(params int[] script) => AddScript(script);

        // ---- the way about the grounds ----

        public void AddScript_fukidashi(int fukidashiId, int value) => Queue(SCR_FUKIDASHI, fukidashiId, value);

        public void AddScript_fukidashiTenant(int fukidashiTime, int tenantDataId, int fukidashiIndex, int wait)
            => Queue(SCR_FUKIDASHI_TENANT, fukidashiTime, tenantDataId, fukidashiIndex, wait);

        public void AddScript_goPlace_regist(int goType) => Queue(SCR_GOPLACE_REGIST, goType);

        public void AddScript_goPlace_move(int goType) => Queue(SCR_GOPLACE_MOVE, goType);

        public void AddScript_tenant_order() => Queue(SCR_TENANT_ORDER, 0);

        public void AddScript_tenant_in() => Queue(SCR_TENANT_IN, 0);

        public void AddScript_tenant_use() => Queue(SCR_TENANT_USE);

        public void AddScript_practice_in() => Queue(SCR_PRACTICE_IN, 0);

        public void AddScript_follow_leader() => Queue(SCR_FOLLOW_LEADER);

        public void AddScript_follow_leader_tenantIn() => Queue(SCR_FOLLOW_LEADER_TENANTIN);

        /// <summary>Walks to (gx, gz), kept in whole world units; the speed rate is kept as a whole number of hundredths.</summary>
        public void AddScript_moveGoalPos(float gx, float gz, bool isStop, float speedRate)
            => Queue(SCR_MOVE_GOALPOS, (int)gx, (int)gz, isStop ? 1 : 0, (int)(speedRate * 100));

        /// <summary>Walks to (gx, gy, gz) from the start, the height following the way; points in whole world units, the speed rate in hundredths.</summary>
        public void AddScript_moveGoalPosY(float startX, float startY, float startZ, float gx, float gy, float gz, bool isStop, float speedRate)
            => Queue(SCR_MOVE_GOALPOS_Y, (int)startX, (int)startY, (int)startZ, (int)gx, (int)gy, (int)gz, isStop ? 1 : 0, (int)(speedRate * 100));

        // ---- the stands' builders are in Player.Cheer.cs ----

        // ---- the drills ----

        public void AddScript_practice_shoot() => Queue(SCR_PRACTICE_SHOOT);

        public void AddScript_practice_moveIdly() => Queue(SCR_PRACTICE_MOVE_IDLY, 0);

        public void AddScript_practice_moveIdlyWait(int waitTime) => Queue(SCR_PRACTICE_MOVE_IDLYWAIT, 0, waitTime);

        public void AddScript_practice_ball_catch() => Queue(SCR_PRACTICE_BALL_CATCH, 0);

        public void AddScript_practice_ball_catchMiss() => Queue(SCR_PRACTICE_BALL_CATCH_MISS, 0);

        public void AddScript_practice_ball_catchChase() => Queue(SCR_PRACTICE_BALL_CATCH_CHASE, 0);

        public void AddScript_practice_ball_throw(int index) => Queue(SCR_PRACTICE_BALL_THROW, 0, index);

        public void AddScript_practice_ball_release() => Queue(SCR_PRACTICE_BALL_RELEASE);

        public void AddScript_practice_00_catchBall_standby() => Queue(SCR_PRACTICE_00_CATCHBALL_STANDBY);

        public void AddScript_practice_00_catchBall_throwWait() => Queue(SCR_PRACTICE_00_CATCHBALL_THROWWAIT);

        public void AddScript_practice_01_3pShoot() => Queue(SCR_PRACTICE_01_3PSHOOT);

        /// <summary>Back into the dash line: out of the line first and standing, then the line command (nothing without an area, a group or its line).</summary>
        public void AddScript_practice_02_dash_order()
        {
            if (!LeaveLine())
            {
                return;
            }
            Queue(SCR_PRACTICE_02_DASH_ORDER);
        }

        public void AddScript_practice_02_dash_run() => Queue(SCR_PRACTICE_02_DASH_RUN, 0, 0);

        /// <summary>Back into the dribble line, as the dash's.</summary>
        public void AddScript_practice_03_dribble_order()
        {
            if (!LeaveLine())
            {
                return;
            }
            Queue(SCR_PRACTICE_03_DRIBBLE_ORDER);
        }

        // The member leaves turn queue 0 and stands still; false without an area, a group or that queue.
        private bool LeaveLine()
        {
            Vector<Player>? line = Get_tAreaGroup()?.Get_orderList(0);
            if (tArea_ == null || line == null)
            {
                return false;
            }
            RemoveFrom(line);
            v_.Set(0, 0, 0);
            return true;
        }

        public void AddScript_practice_03_dribble_run() => Queue(SCR_PRACTICE_03_DRIBBLE_RUN, 0, 0, PRACTICE_DRIBBLE_RUN00);

        public void AddScript_practice_04_layUpShoot_A00_order() => Queue(SCR_PRACTICE_04_LAYUPSHOOT_A00_ORDER, 0, 0);

        public void AddScript_practice_04_layUpShoot_A01_pass() => Queue(SCR_PRACTICE_04_LAYUPSHOOT_A01_PASS, 0, 0);

        public void AddScript_practice_04_layUpShoot_A02_runAndCatch() => Queue(SCR_PRACTICE_04_LAYUPSHOOT_A02_RUNANDCATCH, 0, 0);

        public void AddScript_practice_04_layUpShoot_A03_shoot() => Queue(SCR_PRACTICE_04_LAYUPSHOOT_A03_SHOOT, 0, 0);

        public void AddScript_practice_04_layUpShoot_B00_catch() => Queue(SCR_PRACTICE_04_LAYUPSHOOT_B00_CATCH, 0, 0);

        public void AddScript_practice_04_layUpShoot_B01_pass() => Queue(SCR_PRACTICE_04_LAYUPSHOOT_B01_PASS, 0, 0);

        public void AddScript_practice_05_rest_action() => Queue(SCR_PRACTICE_05_REST_ACTION, 0, 0);

        // Removes the character from a list by its grounds id.
        private void RemoveFrom(Vector<Player> list)
        {
            for (int i = list.Size() - 1; i >= 0; i--)
            {
                if (list.ElementAt(i) != null && list.ElementAt(i).Get_schoolParamId() == Get_schoolParamId())
                {
                    list.RemoveElementAt(i);
                }
            }
        }
    }
}
