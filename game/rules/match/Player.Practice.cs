using System;
using venmar.m3d4.util3d;
using venmar.util;
using game.rules.core;
using game.rules.data;
using game.rules.grounds;

namespace game.rules.match
{
    // The drills' commands of a member on a practice court. The practice area queues the first ones; from
    // then on each member loops through its part: catch ball (catch, pass, or drop and chase), the
    // three-point shot after shot, the dash and the dribble from their lines, the lay-up as shooter or
    // passer, and the rest on a mat. A command without a practice area ends at once, so the member waits
    // for the area's next commands. Moving to a point here is the drill's movement step (speed value 500
    // unless stated), true on arrival.
    public partial class Player
    {
        /// <summary>The steps of a rest; its guaranteed stamina comes every 270 steps, its chances every 67.</summary>
        public const int PRACTICE_REST_TIME = 6000;
        public const int PRACTICE_REST_RECOVER_STEP = 270;
        public const int PRACTICE_REST_RECOVER_CHANCE_STEP = 67;

        // A move at rate s to P, stopping there; the animation counter kept when asked.
        private bool MoveTo(Vector3D p, float rate, bool stop, float eva, bool keepSebCnt)
        {
            int cnt = sebCnt_;
            bool arrived = Set_moveParam(p, rate, stop, eva);
            if (keepSebCnt)
            {
                sebCnt_ = cnt;
            }
            return arrived;
        }

        // Queues a move back to a spot (truncated, stopping) at the rate.
        private void QueueMoveTo(Vector3D p, float rate) => AddScript_moveGoalPos((int)p.x_, (int)p.z_, true, rate);

        // ---- a small practice court ----

        /// <summary>
        /// 46: a shot at a small practice court: the character takes the court's ball, which may score again,
        /// waits, jumps, calls out and shoots (a visitor first shows the ball and stands a moment).
        /// </summary>
        public bool ProcScript_practice_shoot(int[] script)
        {
            Off_gameFlag(GAMEFLAG_LAYUPSHOOT);
            Ball? ball = tenant_?.practice_ball_;
            if (ball == null)
            {
                Log.Println("practice_shoot: no small court or no ball for " + Get_name());
                return true;
            }
            HaveBall(ball);
            ball.Off_gameFlag(Ball.GAMEFLAG_SHOOTSCORE_CHECK1 | Ball.GAMEFLAG_GETSCORE);
            AddScript_wait(20 + GameUtil.Random(20));
            int j = PlayerData.Get_jumpTime_shoot(this);
            int w;
            if (Is_charaType_schoolGuest())
            {
                seb_ = SEB_H_HAVEWALK;
                AddScript_wait_stop(10);
                AddCommandChangeSeb(0);
                w = j * 80 / 200;
            }
            else
            {
                w = j / 2;
            }
            AddScript_basket_shootJump();
            AddScript_wait(w);
            AddScript_fukidashi(FUKIDASHI_SCHOOL_PRACTICE_01_SHOOT, 0);
            AddScript_basket_throwShoot();
            AddScript_wait(w + GameUtil.Random(10) + 15);
            return true;
        }

        // ---- gathering ----

        /// <summary>49: strolls on the court while it gathers: a pause first, then to a near spot, then again.</summary>
        public bool ProcScript_practice_moveIdly(int[] script)
        {
            if (tArea_ == null)
            {
                return true;
            }
            if (script[1] == 0)
            {
                script[1] = 1;
                goalPos_.Set(tArea_.Get_practiceMoveIdlyGoalPos(this));
                paramI_[PARAMI_SCRIPT_INSERTINDEX] = 0;
                AddScript_practice_moveIdlyWait(30 + GameUtil.Random(160));
                paramI_[PARAMI_SCRIPT_INSERTINDEX] = -1;
                return false;
            }
            if (!MoveTo(goalPos_, 1, true, 500, false))
            {
                return false;
            }
            AddScript_practice_moveIdly();
            return true;
        }

        /// <summary>50: a pause of the stroll.</summary>
        public bool ProcScript_practice_moveIdlyWait(int[] script)
        {
            script[1]++;
            return script[1] >= script[2];
        }

        // ---- catching and throwing ----

        /// <summary>51: catches the member's ball (5 steps), in catch ball facing the partner.</summary>
        public bool ProcScript_practice_ball_catch(int[] script)
        {
            Ball? ball = tArea_?.Get_ball(this);
            if (ball == null)
            {
                return true;
            }
            if (script[1] == 0)
            {
                seb_ = SEB_H_CATCH;
                sebCnt_ = 0;
                FacePartner();
                HaveBall(ball);
            }
            script[1]++;
            if (script[1] >= 5)
            {
                seb_ = SEB_H_WALK;
                return true;
            }
            return false;
        }

        private void FacePartner()
        {
            if (tArea_ != null && tArea_.Is_practice(TArea.PRACTICE_00_CATCHBALL) && Get_throwBallTarget(0) is Player partner)
            {
                Set_toDirect(partner.pos_, pos_);
            }
        }

        /// <summary>52: the ball bounces off the member (6 steps).</summary>
        public bool ProcScript_practice_ball_catchMiss(int[] script)
        {
            Ball? ball = tArea_?.Get_ball(this);
            if (ball == null)
            {
                return true;
            }
            if (script[1] == 0)
            {
                seb_ = SEB_H_CATCH;
                sebCnt_ = 0;
                ball.Set_passCutData_basket(this);
            }
            script[1]++;
            if (script[1] >= 6)
            {
                seb_ = SEB_H_WALK;
                return true;
            }
            return false;
        }

        private readonly Vector3D chasePos_ = new Vector3D();

        /// <summary>53: runs to where the ball lies and takes it.</summary>
        public bool ProcScript_practice_ball_catchChase(int[] script)
        {
            Ball? ball = tArea_?.Get_ball(this);
            if (ball == null)
            {
                return true;
            }
            chasePos_.Set(ball.pos_.x_, 0, ball.pos_.z_);
            if (!MoveTo(chasePos_, 0.5f, true, 500, false))
            {
                return false;
            }
            HaveBall(ball);
            return true;
        }

        /// <summary>54: passes to the target (6 steps), in catch ball facing the partner.</summary>
        public bool ProcScript_practice_ball_throw(int[] script)
        {
            Ball? ball = tArea_?.Get_ball(this);
            if (ball == null)
            {
                return true;
            }
            if (script[1] == 0)
            {
                seb_ = SEB_H_PASS;
                sebCnt_ = 0;
                FacePartner();
                Throw_ball_practice(ball, script[2]);
            }
            script[1]++;
            if (script[1] >= 6)
            {
                seb_ = SEB_H_WALK;
                return true;
            }
            return false;
        }

        /// <summary>55: lets go of a held ball where it is, on the ground.</summary>
        public bool ProcScript_practice_ball_release(int[] script)
        {
            if (haveBall_ != null)
            {
                haveBall_.pos_.y_ = 0;
                haveBall_.frame_ = 0;
                ReleaseBall();
            }
            return true;
        }

        // ---- catch ball ----

        /// <summary>
        /// 56: waits for the partner's pass: catches it (95 %: pass back after a moment, counted, paid every
        /// fifth) or drops it and chases it; chases a ball lying still nearer to it than to the partner.
        /// </summary>
        public bool ProcScript_practice_00_catchBall_standby(int[] script)
        {
            Ball? ball = tArea_?.Get_ball(this);
            if (ball == null)
            {
                return true;
            }
            Player? partner = Get_throwBallTarget(0);
            if (partner != null)
            {
                Set_toDirect(partner.pos_, pos_);
            }
            if (TryJumpFor(partner, ball))
            {
                return false;
            }
            if (Is_catchBall_school(ball))
            {
                if (GameUtil.Random(100) > 4)
                {
                    int a = GameUtil.Random(25);
                    AddScript_practice_ball_catch();
                    AddScript_wait(a + 5);
                    AddScript_fukidashi(FUKIDASHI_SCHOOL_PRACTICE_00_PASS, 0);
                    AddScript_practice_00_catchBall_throwWait();
                    AddScript_practice_ball_throw(0);
                    AddScript_practice_00_catchBall_standby();
                    Add_trainingParam(1, SCHOOLPARAMI_TRAINING_PARAM1);
                    if (Get_trainingParam(SCHOOLPARAMI_TRAINING_PARAM1) > 4)
                    {
                        Proc_addTrainingExp();
                    }
                    Proc_practiceParamUp_rand(TArea.PRACTICE_00_CATCHBALL, a + 5);
                    return true;
                }
                AddScript_practice_ball_catchMiss();
                AddScript_wait(10);
                return Chase();
            }
            if (Is_still(ball, 0.2f) && ball.pos_.y_ < 1 && ball.lastOwner_ != null
                && (partner == null || GameUtil.Get_posDis_xz(pos_, ball.pos_) < GameUtil.Get_posDis_xz(partner.pos_, ball.pos_)))
            {
                return Chase();
            }
            return false;
        }

        // The chase after a dropped pass: to the ball, back to the spot, call out, pass, wait again; counted.
        private bool Chase()
        {
            AddScript_practice_ball_catchChase();
            Get_tAreaGroup()?.Set_actionGoalPos(this, goalPos_);
            QueueMoveTo(goalPos_, 0.5f);
            AddScript_fukidashi(FUKIDASHI_SCHOOL_PRACTICE_00_PASS, 0);
            AddScript_practice_ball_throw(0);
            AddScript_practice_00_catchBall_standby();
            Add_trainingParam(1, SCHOOLPARAMI_TRAINING_PARAM1);
            return true;
        }

        /// <summary>57: the pass waits until the partner is back within 3 of its spot.</summary>
        public bool ProcScript_practice_00_catchBall_throwWait(int[] script)
        {
            Player? partner = Get_throwBallTarget(0);
            TAreaGroup? g = Get_tAreaGroup();
            if (partner == null || g == null)
            {
                return true;
            }
            g.Set_actionGoalPos(partner, goalPos_);
            return GameUtil.Get_posDis_xz(partner.pos_, goalPos_) < 3;
        }

        // ---- three-point shooting ----

        /// <summary>58: one three-point shot with the next ball of the group, then the next shot.</summary>
        public bool ProcScript_practice_01_3pShoot(int[] script)
        {
            TAreaGroup? g = Get_tAreaGroup();
            if (g == null)
            {
                return true;
            }
            g.Set_playerHaveBall(this);
            HaveBall(g.Get_ball(schoolParamI_[SCHOOLPARAMI_TAREAGROUP_BALLINDEX]));
            Off_gameFlag(GAMEFLAG_LAYUPSHOOT);
            Ball? ball = haveBall_;
            if (ball == null)
            {
                return true;
            }
            ball.Off_gameFlag(Ball.GAMEFLAG_SHOOTSCORE_CHECK1 | Ball.GAMEFLAG_GETSCORE);
            int j = PlayerData.Get_jumpTime_shoot(this);
            AddScript_wait(20 + GameUtil.Random(20));
            AddScript_basket_shootJump();
            AddScript_wait(j / 2);
            AddScript_fukidashi(FUKIDASHI_SCHOOL_PRACTICE_01_SHOOT, 0);
            AddScript_basket_throwShoot();
            AddScript_wait(j / 2 + GameUtil.Random(20) + 30);
            AddScript_practice_01_3pShoot();
            Add_trainingParam(1, SCHOOLPARAMI_TRAINING_PARAM1);
            return true;
        }

        // ---- dash ----

        /// <summary>
        /// 59: waits in the dash line; the head of the line starts (call-out and run) once no line of the
        /// court has a runner under way, so the heads of all lines start together.
        /// </summary>
        public bool ProcScript_practice_02_dash_order(int[] script)
        {
            TAreaGroup? g = Get_tAreaGroup();
            Vector<Player>? line = g?.Get_orderList(0);
            if (g == null || line == null)
            {
                return true;
            }
            int k = PlaceIn(line);
            if (k == 0 && !Is_dashUnderWay())
            {
                AddScript_fukidashi(FUKIDASHI_SCHOOL_PRACTICE_02_DASH, 0);
                AddScript_practice_02_dash_run();
                return true;
            }
            if (MoveTo(g.Get_practice_dashOrderPos(k), 0.8f, true, 500, true))
            {
                direct_ = 1;
            }
            return false;
        }

        // A runner of some line of the court is under way (its dash-run counter above 2).
        private bool Is_dashUnderWay()
        {
            Vector<TAreaGroup> groups = tArea_!.tAreaGroupList_;
            for (int i = 0; i < groups.Size(); i++)
            {
                Vector<Player>? line = groups.ElementAt(i).Get_orderList(0);
                if (line == null || line.Size() == 0)
                {
                    continue;
                }
                int[]? head = line.ElementAt(0).GetFirstScript();
                if (head != null && head[0] == SCR_PRACTICE_02_DASH_RUN && head[1] > 2)
                {
                    return true;
                }
            }
            return false;
        }

        // The member's place in a turn queue by grounds id, appended when absent.
        private int PlaceIn(Vector<Player> line)
        {
            for (int i = 0; i < line.Size(); i++)
            {
                if (line.ElementAt(i) != null && line.ElementAt(i).Get_schoolParamId() == Get_schoolParamId())
                {
                    return i;
                }
            }
            line.AddElement(this);
            return line.Size() - 1;
        }

        /// <summary>
        /// 60: runs the dash: from the line's head round the cone and back (goals 0, 2, 4, 6, 8); then back
        /// into the line, counted, paid every fifth dash.
        /// </summary>
        public bool ProcScript_practice_02_dash_run(int[] script)
        {
            TAreaGroup? g = Get_tAreaGroup();
            if (g == null)
            {
                return true;
            }
            if (script[1] == 0)
            {
                seb_ = SEB_H_RUN;
            }
            script[1]++;
            Vector3D goal = g.Get_practice_dashGoalPos(script[2]);
            if (MoveTo(goal, 0.8f, false, 500, true) || GameUtil.Get_posDis_xz(pos_, goal) < 15)
            {
                script[2] += 2;
            }
            if (script[2] <= 8)
            {
                return false;
            }
            seb_ = SEB_H_WALK;
            AddScript_practice_02_dash_order();
            Add_trainingParam(1, SCHOOLPARAMI_TRAINING_PARAM1);
            if (Get_trainingParam(SCHOOLPARAMI_TRAINING_PARAM1) > 4)
            {
                Proc_addTrainingExp();
            }
            Proc_practiceParamUp_rand(TArea.PRACTICE_02_DASH, 0);
            return true;
        }

        // ---- dribble ----

        /// <summary>61: walks to its place in the dribble line; the head takes the next ball and starts a lap after a pause.</summary>
        public bool ProcScript_practice_03_dribble_order(int[] script)
        {
            TAreaGroup? g = Get_tAreaGroup();
            Vector<Player>? line = g?.Get_orderList(0);
            if (g == null || line == null)
            {
                return true;
            }
            int k = PlaceIn(line);
            int cnt = sebCnt_;
            if (MoveTo(g.Get_practice_dribbleOrderPos(k), 0.8f, true, 500, false))
            {
                direct_ = 1;
                if (k == 0)
                {
                    g.Set_playerHaveBall(this);
                    HaveBall(g.Get_ball(schoolParamI_[SCHOOLPARAMI_TAREAGROUP_BALLINDEX]));
                    v_.Set(0, 0, 0);
                    AddScript_wait(40);
                    AddScript_fukidashi(FUKIDASHI_SCHOOL_PRACTICE_03_DRIBBLE_START, 0);
                    AddScript_practice_03_dribble_run();
                    return true;
                }
            }
            sebCnt_ = cnt;
            return false;
        }

        /// <summary>
        /// 62: a dribble lap through goals 0 to 15, leaving the line; the pace changes by the goal ahead; at
        /// the end the ball is let go, the member goes to the back of the line, counted and paid every lap.
        /// </summary>
        public bool ProcScript_practice_03_dribble_run(int[] script)
        {
            TAreaGroup? g = Get_tAreaGroup();
            Vector<Player>? line = g?.Get_orderList(0);
            if (g == null || line == null)
            {
                return true;
            }
            if (script[1] == 0)
            {
                seb_ = SEB_H_DRIBBLE_RUN;
                RemoveFrom(line);
            }
            script[1]++;
            int pace = Math.Clamp(script[3], 0, PRACTICE_DRIBBLE_SPEEDRATE.Length - 1);
            Vector3D goal = g.Get_practice_dribbleGoalPos(script[2]);
            bool arrived = MoveTo(goal, PRACTICE_DRIBBLE_SPEEDRATE[pace], false, 500, true) || GameUtil.Get_posDis_xz(pos_, goal) < 15;
            if (script[2] >= 2)
            {
                Regist_charaFukidashi(FUKIDASHI_SCHOOL_PRACTICE_03_DRIBBLE_MIDDLE);
            }
            if (arrived)
            {
                script[2]++;
                int info = script[2] < TAreaGroup.PRACTICE_DRIBBLE_SEB_INFO.Length ? TAreaGroup.PRACTICE_DRIBBLE_SEB_INFO[script[2]] : -1;
                if (info == 3)
                {
                    if (GameUtil.Random(100) <= 69)
                    {
                        seb_ = SEB_H_DRIBBLE_WALK;
                        script[3] = GameUtil.Random(100) < 70 ? PRACTICE_DRIBBLE_WALK00 : PRACTICE_DRIBBLE_WALK01_SLOW;
                    }
                }
                else if (info == 4)
                {
                    seb_ = SEB_H_DRIBBLE_RUN;
                    script[3] = PRACTICE_DRIBBLE_RUN00;
                }
            }
            if (script[2] <= 15)
            {
                return false;
            }
            ReleaseBall();
            line.AddElement(this);
            seb_ = SEB_H_WALK;
            AddScript_practice_03_dribble_order();
            Add_trainingParam(1, SCHOOLPARAMI_TRAINING_PARAM1);
            if (Get_trainingParam(SCHOOLPARAMI_TRAINING_PARAM1) > 0)
            {
                Proc_addTrainingExp();
            }
            Proc_practiceParamUp_rand(TArea.PRACTICE_03_DRIBBLE, 0);
            return true;
        }

        // ---- lay-up ----

        /// <summary>
        /// 63: a shooter waits for its turn in the line; at the head, with nobody running in, it takes the
        /// next ball, the passer takes over its ball index, and it calls out and passes to the passer.
        /// </summary>
        public bool ProcScript_practice_04_layUpShoot_A00_order(int[] script)
        {
            TAreaGroup? g = Get_tAreaGroup();
            if (g == null || g.orderLists_.Length < 2)
            {
                return true;
            }
            int k = PlaceIn(g.orderLists_[TArea.LAYUPSHOOT_ORDERID_ORDER]);
            Vector3D spot = g.Get_practice_layup_orderPos(k);
            int cnt = sebCnt_;
            bool arrived = MoveTo(spot, 0.8f, true, 500, false);
            if (k > 0)
            {
                if (arrived)
                {
                    direct_ = 1;
                }
                sebCnt_ = cnt;
                return false;
            }
            if (arrived || GameUtil.Get_posDis_xz(pos_, spot) < 10)
            {
                direct_ = 1;
                if (g.orderLists_[TArea.LAYUPSHOOT_ORDERID_RUN_AND_SHOOT].Size() == 0)
                {
                    g.Set_playerHaveBall(this);
                    HaveBall(g.Get_ball(schoolParamI_[SCHOOLPARAMI_TAREAGROUP_BALLINDEX]));
                    Player? passer = Get_throwBallTarget(TArea.LAYUPSHOOT_ORDERID_PASSER);
                    if (passer == null)
                    {
                        return true;
                    }
                    passer.schoolParamI_[SCHOOLPARAMI_TAREAGROUP_BALLINDEX] = schoolParamI_[SCHOOLPARAMI_TAREAGROUP_BALLINDEX];
                    v_.Set(0, 0, 0);
                    AddScript_wait(20);
                    AddScript_fukidashi(FUKIDASHI_SCHOOL_PRACTICE_04_LAYUPSHOOT, 0);
                    AddScript_practice_04_layUpShoot_A01_pass();
                    return true;
                }
            }
            sebCnt_ = cnt;
            return false;
        }

        /// <summary>64: the shooter moves from the line to the run-in queue, passes to the passer and runs in.</summary>
        public bool ProcScript_practice_04_layUpShoot_A01_pass(int[] script)
        {
            TAreaGroup? g = Get_tAreaGroup();
            if (g != null && g.orderLists_.Length > TArea.LAYUPSHOOT_ORDERID_RUN_AND_SHOOT)
            {
                RemoveFrom(g.orderLists_[TArea.LAYUPSHOOT_ORDERID_ORDER]);
                g.orderLists_[TArea.LAYUPSHOOT_ORDERID_RUN_AND_SHOOT].AddElement(this);
                AddScript_practice_ball_throw(TArea.LAYUPSHOOT_ORDERID_PASSER);
                AddScript_practice_04_layUpShoot_A02_runAndCatch();
            }
            return true;
        }

        /// <summary>
        /// 65: runs towards its shooting spot; once the return pass is under way it goes for the receiving
        /// point and catches it (or chases it when it lies still nearer to it than to the passer); counted.
        /// </summary>
        public bool ProcScript_practice_04_layUpShoot_A02_runAndCatch(int[] script)
        {
            TAreaGroup? g = Get_tAreaGroup();
            TArea? area = tArea_;
            if (g == null || area == null)
            {
                return true;
            }
            Ball? ball = g.Get_ball(schoolParamI_[SCHOOLPARAMI_TAREAGROUP_BALLINDEX]);
            Player? passer = Get_throwBallTarget(TArea.LAYUPSHOOT_ORDERID_PASSER);
            if (passer == null || ball == null)
            {
                return true;
            }
            if (!area.Check_gameFlag(TArea.GAMEFLAG_PRACTICE_LAYUPSHOOT_PASS_TO_SHOOT))
            {
                MoveTo(g.Get_practice_layup_shootPos(this), 1, true, 0, false);
                return false;
            }
            bool done = false, chase = false;
            if (!Is_jump() && MoveTo(area.receivePos_, 1, true, 0, false))
            {
                Set_toDirect(passer.pos_, pos_);
            }
            if (TryJumpFor(passer, ball))
            {
                return false;
            }
            if (Is_catchBall_school(ball))
            {
                AddScript_practice_ball_catch();
                done = true;
            }
            else if (Is_still(ball, 0.1f) && GameUtil.Get_posDis_xz(passer.pos_, ball.pos_) > GameUtil.Get_posDis_xz(pos_, ball.pos_))
            {
                done = true;
                chase = true;
            }
            if (!done)
            {
                return false;
            }
            area.Off_gameFlag(TArea.GAMEFLAG_PRACTICE_LAYUPSHOOT_PASS_TO_SHOOT);
            if (chase)
            {
                AddScript_practice_ball_catchChase();
            }
            AddScript_practice_04_layUpShoot_A03_shoot();
            Add_trainingParam(1, SCHOOLPARAMI_TRAINING_PARAM1);
            return true;
        }

        /// <summary>
        /// 66: runs on to the shooting spot and shoots (a running lay-up when still moving, sometimes a dunk
        /// with the dunk skill), then walks back to the line's side and waits for its turn again.
        /// </summary>
        public bool ProcScript_practice_04_layUpShoot_A03_shoot(int[] script)
        {
            TAreaGroup? g = Get_tAreaGroup();
            if (g == null)
            {
                return true;
            }
            if (Is_jump())
            {
                return false;
            }
            if (!MoveTo(g.Get_practice_layup_shootPos(this), 1, false, 0, false))
            {
                return false;
            }
            if (Get_playerData().Is_equipSkill_checkRoot(SKILLROOT_DUNK) && GameUtil.Random(100) < 20)
            {
                v_.Set(0, 0, 0);
                AddScript_basket_dunk();
            }
            else
            {
                if (Math.Abs(v_.x_) > 1 || Math.Abs(v_.z_) > 1)
                {
                    On_gameFlag(GAMEFLAG_LAYUPSHOOT);
                }
                else
                {
                    Off_gameFlag(GAMEFLAG_LAYUPSHOOT);
                }
                v_.Set(0, 0, 0);
                int j = PlayerData.Get_jumpTime_shoot(this);
                AddScript_basket_shootJump();
                AddScript_wait(j / 2);
                AddScript_fukidashi(FUKIDASHI_SCHOOL_PRACTICE_01_SHOOT, 0);
                AddScript_basket_throwShoot();
                AddScript_wait(j / 2 + GameUtil.Random(20) + 10);
            }
            Vector3D c0 = g.connerPos_[TArea.CONNERPOS_LT], c1 = g.connerPos_[TArea.CONNERPOS_RT];
            goalPos_.Set(0.9f * c0.x_ + 0.1f * c1.x_, 0, pos_.z_);
            QueueMoveTo(goalPos_, 0.6f);
            AddScript_practice_04_layUpShoot_A00_order();
            if (g.orderLists_.Length > TArea.LAYUPSHOOT_ORDERID_RUN_AND_SHOOT)
            {
                RemoveFrom(g.orderLists_[TArea.LAYUPSHOOT_ORDERID_RUN_AND_SHOOT]);
            }
            return true;
        }

        /// <summary>The skill root of the dunk.</summary>
        public const int SKILLROOT_DUNK = 10;

        /// <summary>
        /// 67: the passer waits at its spot for a ball, facing the runner (else the next shooter); catches it
        /// (or chases one lying still nearer to it than to the runner) and passes back.
        /// </summary>
        public bool ProcScript_practice_04_layUpShoot_B00_catch(int[] script)
        {
            TAreaGroup? g = Get_tAreaGroup();
            Ball? ball = tArea_?.Get_ball(this);
            if (g == null || ball == null)
            {
                return false;
            }
            Player? s = Get_throwBallTarget(TArea.LAYUPSHOOT_ORDERID_ORDER);
            Player? r = Get_throwBallTarget(TArea.LAYUPSHOOT_ORDERID_RUN_AND_SHOOT);
            Player? face = r ?? s;
            if (face != null)
            {
                Set_toDirect(face.pos_, pos_);
            }
            if (!Is_jump())
            {
                MoveTo(g.Get_practice_layup_passerPos(), 1, true, 0, false);
            }
            if (TryJumpFor(r, ball))
            {
                return false;
            }
            if (Is_catchBall_school(ball))
            {
                AddScript_practice_ball_catch();
                AddScript_practice_04_layUpShoot_B01_pass();
                return true;
            }
            if (Is_still(ball, 0.1f) && r != null && (ball.lastOwner_ == null || ball.lastOwner_.Get_schoolId() != Get_schoolId())
                && GameUtil.Get_posDis_xz(r.pos_, ball.pos_) > GameUtil.Get_posDis_xz(pos_, ball.pos_))
            {
                AddScript_practice_ball_catchChase();
                AddScript_practice_04_layUpShoot_B01_pass();
                return true;
            }
            return false;
        }

        /// <summary>68: the passer counts (paid every sixth pass), passes to the runner and walks back to its spot.</summary>
        public bool ProcScript_practice_04_layUpShoot_B01_pass(int[] script)
        {
            TAreaGroup? g = Get_tAreaGroup();
            if (g == null || tArea_ == null)
            {
                return true;
            }
            if (Is_jump())
            {
                return false;
            }
            Add_trainingParam(1, SCHOOLPARAMI_TRAINING_PARAM1);
            if (Get_trainingParam(SCHOOLPARAMI_TRAINING_PARAM1) > 5)
            {
                Proc_addTrainingExp();
            }
            Proc_practiceParamUp_rand(TArea.PRACTICE_00_CATCHBALL, 0);
            AddScript_fukidashi(FUKIDASHI_SCHOOL_PRACTICE_00_PASS, 0);
            AddScript_practice_ball_throw(TArea.LAYUPSHOOT_ORDERID_RUN_AND_SHOOT);
            tArea_.On_gameFlag(TArea.GAMEFLAG_PRACTICE_LAYUPSHOOT_PASS_TO_SHOOT);
            QueueMoveTo(g.Get_practice_layup_passerPos(), 0.5f);
            AddScript_practice_04_layUpShoot_B00_catch();
            return true;
        }

        // ---- rest ----

        /// <summary>
        /// 69: rests on the mat for 6000 steps: stamina comes back every 270 steps, and with chance 15 %
        /// every 67, each time (5 to 10) % of the town stamina's maximum.
        /// </summary>
        public bool ProcScript_practice_05_rest_action(int[] script)
        {
            if (tArea_ == null)
            {
                return true;
            }
            if (script[1] > PRACTICE_REST_TIME - 1)
            {
                return true;
            }
            script[1]++;
            seb_ = SEB_H_DOWN;
            Regist_charaFukidashi(FUKIDASHI_SCHOOL_PRACTICE_05_REST);
            int c = script[1];
            if (c % PRACTICE_REST_RECOVER_STEP == PRACTICE_REST_RECOVER_STEP - 1)
            {
                Rest_recover();
            }
            if (c % PRACTICE_REST_RECOVER_CHANCE_STEP == 0 && GameUtil.Random(100) < 15)
            {
                Rest_recover();
            }
            return false;
        }

        // A stamina effect of (5 to 10) % of the town stamina's maximum.
        private void Rest_recover()
        {
            int amount = (5 + GameUtil.Random(6)) * Get_playerData().Get_townStaminaMax() / 100;
            Add_effectAnime(AppData.EFID_TRA_DECRETIRED, 0, 0, 0, amount);
        }
    }
}
