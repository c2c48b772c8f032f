using venmar.util;
using game.rules.club;
using game.rules.core;
using game.rules.data;
using game.rules.match;
using Camera = game.rules.match.Camera;

namespace game.rules.grounds
{
    // The practice area's states: gathering and the drill choice, the walk to the spots, the drill's
    // commands, the drill's time in grounds minutes, the pay-out and the props' vanishing. Each grounds
    // step counts the state's steps, runs the state's step, then every drill group's step.
    public partial class TArea
    {
        /// <summary>One grounds step of the area.</summary>
        public void Update()
        {
            paramI_[PARAMI_STATECNT]++;
            if (paramI_[PARAMI_GOAL_EFFCNT] > 0)
            {
                paramI_[PARAMI_GOAL_EFFCNT]--;
            }
            switch (paramI_[PARAMI_STATE])
            {
                case STATE_P00_INIT:
                    Update_p00_init();
                    break;
                case STATE_P10_GATHER:
                    Update_p10_gather();
                    break;
                case STATE_P11_WAIT_PREPARE:
                    Update_p11_waitPrepare();
                    break;
                case STATE_P20_MOVEPOSITION:
                    Update_p20_movePosition();
                    break;
                case STATE_P21_PREPARE:
                    Update_p21_prepare();
                    break;
                case STATE_P22_MAIN:
                    Update_p22_main();
                    break;
                case STATE_P23_FINISH_PRIPARE:
                    Update_p23_finishPrepare();
                    break;
                case STATE_P24_FINISH:
                    Proc_finish(true);
                    break;
                case STATE_P25_FINISH_AFTER:
                    Update_p25_finishAfter();
                    break;
            }
            for (int i = 0; i < tAreaGroupList_.Size(); i++)
            {
                tAreaGroupList_.ElementAt(i).Update();
            }
        }

        // The area empties itself: no members, no one waiting, no groups (their balls and props go with them).
        private void Update_p00_init()
        {
            playerList_.RemoveAllElements();
            standbyList_.RemoveAllElements();
            tAreaGroupList_.RemoveAllElements();
            paramI_[PARAMI_MINUTE_PROGRESS] = 0;
            ChangeState(STATE_P10_GATHER);
        }

        // With nobody the counter stays at 0; the first step with a member chooses the drill, and once
        // enough members are there the groups are formed (possibly in the same step).
        private void Update_p10_gather()
        {
            if (playerList_.Size() == 0)
            {
                paramI_[PARAMI_STATECNT] = 0;
                return;
            }
            if (paramI_[PARAMI_STATECNT] == 1)
            {
                Decide_practice();
            }
            if (playerList_.Size() >= GetStartMinNum())
            {
                UserData.GetInstance().paramI_[UserData.PARAMI_PRACTICE_DECIDENUM]++;
                Create_tAreaGroup();
                ChangeState(STATE_P11_WAIT_PREPARE);
            }
        }

        // After 100 steps the members call out the start (the first as an effect, the others by chance).
        private void Update_p11_waitPrepare()
        {
            if (paramI_[PARAMI_STATECNT] < WAIT_PREPARE_TIME)
            {
                return;
            }
            GuestFukidashiData[] rows = (apdat_ ?? AppData.GetInstance()).guestFukidashiData_;
            for (int i = 0; i < playerList_.Size(); i++)
            {
                Player p = playerList_.ElementAt(i);
                if (i == 0)
                {
                    if (FUKIDASHI_SCHOOL_PRACTICE_START < rows.Length && rows[FUKIDASHI_SCHOOL_PRACTICE_START] is GuestFukidashiData row)
                    {
                        int index = row.comment_.Length > 0 ? GameUtil.Random(row.comment_.Length) : 0;
                        p.AddEffectFukidashi(row.dispTime_, FUKIDASHI_SCHOOL_PRACTICE_START, index, 1, 0);
                    }
                }
                else
                {
                    p.Regist_charaFukidashi(FUKIDASHI_SCHOOL_PRACTICE_START);
                }
            }
            ChangeState(STATE_P20_MOVEPOSITION);
        }

        // Waits until every group member has run out of commands (those on the standby line are not
        // waited for), at most 400 steps.
        private void Update_p20_movePosition()
        {
            bool moving = false;
            for (int i = 0; i < tAreaGroupList_.Size() && !moving; i++)
            {
                Vector<Player> members = tAreaGroupList_.ElementAt(i).playerList_;
                for (int k = 0; k < members.Size(); k++)
                {
                    if (!members.ElementAt(k).script_.IsEmpty())
                    {
                        moving = true;
                        break;
                    }
                }
            }
            if (!moving || paramI_[PARAMI_STATECNT] >= MOVEPOSITION_TIME_MAX)
            {
                ChangeState(STATE_P21_PREPARE);
            }
        }

        // The club's amount level and policy are copied, the drill's commands given out, and the first
        // drill of a save starts its event.
        private void Update_p21_prepare()
        {
            UserData club = UserData.GetInstance();
            Set_practicePolicy_amountLv(System.Math.Clamp(club.Get_practice_amountLv(), 0, UserData.PRACTICE_AMOUNTLV_PRACTICETIME.Length - 1));
            Set_practicePolicy_policy(club.Get_practice_policyId());
            Set_prepareScript();
            ChangeState(STATE_P22_MAIN);
            AppData app = apdat_ ?? AppData.GetInstance();
            if (!app.CheckAlreadyEvent(EVENTID_PRACTICE_START))
            {
                app.ExecEvent(EVENTID_PRACTICE_START, null, null);
            }
        }

        // The drill runs for its grounds minutes; late comers join; every member stocks one experience a step.
        private void Update_p22_main()
        {
            paramI_[PARAMI_MINUTE_PROGRESS] += School.Get_minute_progress();
            Join_practice_middle();
            for (int i = 0; i < playerList_.Size(); i++)
            {
                playerList_.ElementAt(i).Stock_exp(1);
            }
            if (paramI_[PARAMI_MINUTE_PROGRESS] >= UserData.PRACTICE_AMOUNTLV_PRACTICETIME[Get_practicePolicy_amountLv()])
            {
                ChangeState(STATE_P23_FINISH_PRIPARE);
            }
        }

        // The end waits until nobody is in the air.
        private void Update_p23_finishPrepare()
        {
            for (int i = 0; i < playerList_.Size(); i++)
            {
                if (playerList_.ElementAt(i).Is_jump())
                {
                    return;
                }
            }
            ChangeState(STATE_P24_FINISH);
        }

        // While the props vanish: the balls go up in smoke at step 50, the first end of a drill starts its
        // event at step 70, and after step 99 the area empties itself.
        private void Update_p25_finishAfter()
        {
            int n = paramI_[PARAMI_STATECNT];
            AppData app = apdat_ ?? AppData.GetInstance();
            if (n == TAreaObject.DESTRUCT_ANIME[2] && !app.CheckAlreadyEvent(EVENTID_PRACTICE_FINISH))
            {
                app.ExecEvent(EVENTID_PRACTICE_FINISH, null, null);
            }
            if (n == TAreaObject.DESTRUCT_ANIME[0])
            {
                for (int i = 0; i < tAreaGroupList_.Size(); i++)
                {
                    Vector<Ball> balls = tAreaGroupList_.ElementAt(i).ballList_;
                    for (int k = 0; k < balls.Size(); k++)
                    {
                        Ball b = balls.ElementAt(k);
                        Camera.ConvertGlobalToScreen_main(b.pos_, spos_);
                        app.AddEffectAnime(AppData.EFID_MAIN_SMOKE_MINI, spos_[0], spos_[1], 0, 0);
                        b.flag_ |= Ball.FLG_NOTDISP;
                    }
                }
            }
            if (n > FINISH_AFTER_TIME)
            {
                ChangeState(STATE_P00_INIT);
            }
        }

        /// <summary>
        /// Chooses the drill by the club's policy: never rest in the game's first month; under policy 3 rest
        /// weighs three times as much unless the drill two choices back was rest. The debug setting, when
        /// not -1, fixes the drill.
        /// </summary>
        public void Decide_practice()
        {
            int policy = Get_practicePolicy_policy();
            System.Array.Copy(PRACTICE_SELECTRATE[policy], selectRate_, PRACTICE_MAX_BASKET);
            AppData app = apdat_ ?? AppData.GetInstance();
            if (app.Get_dispYear() == 1 && app.Get_dispMonth() == 4)
            {
                selectRate_[PRACTICE_05_REST] = 0;
            }
            else if (policy == UserData.PRACTICEPOLICY_ENTRUST && paramI_[PARAMI_PRACTICE_ID_OLD] != PRACTICE_05_REST)
            {
                selectRate_[PRACTICE_05_REST] *= 3;
            }
            int id = MyConfig.DEBUG_CHMODE_SCHOOL_PRACTICE_ID;
            if (id < 0 || id >= PRACTICE_MAX_BASKET)
            {
                id = GameUtil.GetAryRateIndex2(selectRate_);
            }
            Set_practiceId(id);
        }

        /// <summary>Gives every group member the first commands of the drill.</summary>
        public void Set_prepareScript()
        {
            switch (Get_practiceId())
            {
                case PRACTICE_00_CATCHBALL:
                    for (int i = 0; i < tAreaGroupList_.Size(); i++)
                    {
                        Vector<Player> members = tAreaGroupList_.ElementAt(i).playerList_;
                        int thrower = GameUtil.Random(2);
                        for (int k = 0; k < members.Size(); k++)
                        {
                            if (k == thrower)
                            {
                                Player p = members.ElementAt(k);
                                p.AddScript_practice_00_catchBall_throwWait();
                                p.AddScript_practice_ball_catch();
                                p.AddScript_practice_ball_throw(0);
                            }
                        }
                        for (int k = 0; k < members.Size(); k++)
                        {
                            members.ElementAt(k).AddScript_practice_00_catchBall_standby();
                        }
                    }
                    break;
                case PRACTICE_01_3PSHOOT:
                {
                    TAreaGroup? g = Get_tAreaGroup(0);
                    for (int k = 0; g != null && k < g.playerList_.Size(); k++)
                    {
                        g.playerList_.ElementAt(k).AddScript_practice_01_3pShoot();
                    }
                    break;
                }
                case PRACTICE_02_DASH:
                    ForEachGroupMember(p => p.AddScript_practice_02_dash_order());
                    break;
                case PRACTICE_03_DRIBBLE:
                    ForEachGroupMember(p => p.AddScript_practice_03_dribble_order());
                    break;
                case PRACTICE_04_LAYUPSHOOT:
                    if (tAreaGroupList_.Size() > 0)
                    {
                        TAreaGroup g = tAreaGroupList_.ElementAt(0);
                        for (int k = 0; k < g.playerList_.Size(); k++)
                        {
                            Player p = g.playerList_.ElementAt(k);
                            if (k == 0)
                            {
                                p.AddScript_practice_04_layUpShoot_B00_catch();
                                if (g.orderLists_.Length > LAYUPSHOOT_ORDERID_PASSER)
                                {
                                    g.orderLists_[LAYUPSHOOT_ORDERID_PASSER].AddElement(p);
                                }
                            }
                            else
                            {
                                p.AddScript_practice_04_layUpShoot_A00_order();
                            }
                        }
                    }
                    break;
                case PRACTICE_05_REST:
                    ForEachGroupMember(p => p.AddScript_practice_05_rest_action());
                    if (tAreaGroupList_.Size() > 0)
                    {
                        tAreaGroupList_.ElementAt(0).Set_tAreaObject();
                    }
                    break;
            }
        }

        private void ForEachGroupMember(System.Action<Player> act)
        {
            for (int i = 0; i < tAreaGroupList_.Size(); i++)
            {
                Vector<Player> members = tAreaGroupList_.ElementAt(i).playerList_;
                for (int k = 0; k < members.Size(); k++)
                {
                    act(members.ElementAt(k));
                }
            }
        }

        /// <summary>
        /// The end of the drill: the standby line joins the members; each member is paid its stocked
        /// experience (at the drawn rate when addExp, else none) and its last practice experience, loses its
        /// commands, its ball and the area, reserves its next destination and is regrouped; the new leaders
        /// gather their groups and set off; the props start vanishing.
        /// </summary>
        public void Proc_finish(bool addExp)
        {
            for (int i = 0; i < standbyList_.Size(); i++)
            {
                Player s = standbyList_.ElementAt(i);
                if (Index_ofSchoolId(playerList_, s) < 0)
                {
                    playerList_.AddElement(s);
                }
            }
            standbyList_.RemoveAllElements();
            int n = playerList_.Size();
            for (int i = 0; i < n; i++)
            {
                Player p = playerList_.ElementAt(i);
                p.Start_addExp(addExp ? Get_addExp_multiRate() : 0, 0, i, n);
                p.Proc_addTrainingExp();
            }
            for (int i = 0; i < n; i++)
            {
                Player p = playerList_.ElementAt(i);
                p.ClearScript();
                p.ChangeSeb(Player.SEB_H_WALK);
                p.tArea_ = null;
                p.ReleaseBall();
                p.v_.x_ = 0;
                p.v_.z_ = 0;
            }
            Reorganize_group_finishPractice();
            for (int i = 0; i < n; i++)
            {
                Player p = playerList_.ElementAt(i);
                if (p.Is_groupLeader())
                {
                    p.AddScript_wait_gather();
                    p.Set_nextGoPlace(Player.GOTYPE_PRACTICEGROUND, false);
                }
            }
            for (int i = 0; i < tAreaGroupList_.Size(); i++)
            {
                Vector<TAreaObject> props = tAreaGroupList_.ElementAt(i).tAreaObjectList_;
                for (int k = 0; k < props.Size(); k++)
                {
                    props.ElementAt(k).ChangeState(TAreaObject.STATE_DESTRUCT);
                }
            }
            ChangeState(STATE_P25_FINISH_AFTER);
        }

        // Every member reserves its next destination, then all are put into new random walking groups.
        private void Reorganize_group_finishPractice()
        {
            work_regroupList.RemoveAllElements();
            for (int i = 0; i < playerList_.Size(); i++)
            {
                Player p = playerList_.ElementAt(i);
                p.Set_nextGoPlace(Player.GOTYPE_PRACTICEGROUND, true);
                work_regroupList.AddElement(p);
            }
            School.Reorganize_group(work_regroupList, false, false);
            work_regroupList.RemoveAllElements();
        }

        /// <summary>The place of a character in a list by its display id; -1 when absent.</summary>
        public static int Index_ofSchoolId(Vector<Player> list, Player player)
        {
            int id = player.Get_schoolId();
            for (int i = 0; i < list.Size(); i++)
            {
                if (list.ElementAt(i) != null && list.ElementAt(i).Get_schoolId() == id)
                {
                    return i;
                }
            }
            return -1;
        }
    }
}
