using venmar.m3d4.util3d;
using venmar.util;
using game.rules.club;
using game.rules.core;
using game.rules.data;
using game.rules.grounds;

namespace game.rules.match
{
    // Once per step of a free ball: the move from old_pos to pos_ against the rim, the backboard and the net
    // of each goal, the bounces they give, the record of the contacts, the two-plane basket test and the
    // credit of a basket (points, statistics, banners, balloons, rewards and the goal throw-in).
    public partial class Ball
    {
        /// <summary>How far below the ring the second basket plane lies.</summary>
        public const float CHECKGETSCORE_SECOND_H = 7;

        /// <summary>How far beyond the inner ring edge a ball centre may pass and still count (70 % of the rim band).</summary>
        public const float CHECKGETSCORE_SECOND_W = UserData.RINGFRAME_W * 0.7f;

        /// <summary>The normal of the ring plane.</summary>
        public static readonly Vector3D ringNormalVec = new Vector3D(0, 1, 0);

        public const int HITKIND_BOARD = 0;
        public const int HITKIND_RING = 1;

        // Scratch of the basket test.
        private static readonly Vector3D checkPlanePos_ = new Vector3D();
        private static readonly Vector3D checkNormal_ = new Vector3D();

        /// <summary>The rim, board and net contacts of this step's move, then the basket test, for each goal in play.</summary>
        public void Proc_goalBoard_score()
        {
            if (UserData.isBasketForm_)
            {
                Proc_goalBoard_score(Map.RING_POS[0], Map.GAMEBOARD_POS[0], 2, true);
                Proc_goalBoard_score(Map.RING_POS[1], Map.GAMEBOARD_POS[1], 0, true);
                return;
            }
            if (tAreaGroup_ != null)
            {
                TArea? area = tAreaGroup_.tArea_;
                if (area?.ringPos_ != null && area.gameBoardPos_ != null)
                {
                    Proc_goalBoard_score(area.ringPos_, area.gameBoardPos_, area.Get_ringDirect(), false);
                }
            }
            else if (practice_tenant_ != null)
            {
                Tenant t = practice_tenant_;
                if (t.practice_goalPos_ != null && t.practice_boardPos_ != null)
                {
                    Proc_goalBoard_score(t.practice_goalPos_, t.practice_boardPos_, t.Get_practice_ringDirect(), false);
                }
            }
        }

        private void Proc_goalBoard_score(Vector3D ring, Vector3D board, int direct, bool match)
        {
            UserData u = Udat;
            bool ringHit = false;
            bool boardHit = false;
            if (u.Collision_ballAndRing(this, old_pos, pos_, ring))
            {
                Log.Info("■Ball.Proc_goalBoard_score: rim at move " + I(paramI_[PARAMI_MOVE_CNT]));
                Add_hitPos(HITKIND_RING, GameUtil.Get_plane_cross_pos(old_pos, pos_, ring, ringNormalVec));
                u.Proc_ballAndRing(this, old_pos, pos_, ring);
                ringHit = true;
            }
            bool tenantBall = practice_tenant_ != null && !UserData.isBasketForm_;
            if (!Check_gameFlag(GAMEFLAG_THROWIN_THROW) && u.Collision_ballAndGoalBoard(old_pos, pos_, board, direct, tenantBall))
            {
                Vector3D p = GameUtil.Get_plane_cross_pos(old_pos, pos_, board, UserData.Get_goalBoard_normalVec(direct));
                Log.Info("■Ball.Proc_goalBoard_score: board at move " + I(paramI_[PARAMI_MOVE_CNT]) + " ball " + P(pos_) + " at " + P(p));
                v_.y_ *= 0.6f;
                if (direct == 0 || direct == 2)
                {
                    v_.x_ *= 0.6f;
                    v_.z_ *= -0.6f;
                }
                else
                {
                    v_.x_ *= -0.6f;
                    v_.z_ *= 0.6f;
                }
                pos_.Set(p);
                Add_hitPos(HITKIND_BOARD, pos_);
                boardHit = true;
                if (pos_.y_ > moveGoalPos_.y_ && paramI_[PARAMI_IS_SHOOT] == 1 && Check_gameFlag(GAMEFLAG_LAYUPSHOOT))
                {
                    // The bank shot: the ball is bent onto the real target by the time it drops to its height.
                    int n = 0;
                    float y = pos_.y_, vy = v_.y_;
                    while (n < 999)
                    {
                        n++;
                        vy += a_.y_;
                        y += vy;
                        if (y < moveGoalPos_.y_)
                        {
                            break;
                        }
                    }
                    paramI_[PARAMI_GOAL_TIME] = n;
                    Set_updateV(pos_, v_, a_, moveGoalPosSub_, n, paramI_[PARAMI_MOVE_CNT], boundNum_, Check_gameFlag(GAMEFLAG_BOUNDPASS));
                }
            }
            if (match && (ringHit || boardHit))
            {
                Gm.Change_gameSituation(GameManager.GAMESITUATION_LOOSEBALL);
                if (boardHit)
                {
                    Set_savePos(pos_, v_, a_, false, Check_gameFlag(GAMEFLAG_FIXMOVE), paramI_[PARAMI_GOAL_TIME], moveGoalPosSub_);
                }
                else
                {
                    Set_savePos(pos_, v_, a_, false, false, -1, null);
                }
            }
            if (!boardHit && !Check_gameFlag(GAMEFLAG_THROWIN_THROW) && u.Collision_ballAndRingNet(this, old_pos, pos_, ring))
            {
                v_.x_ *= 0.4f;
                v_.z_ *= 0.4f;
                if (v_.y_ < 0)
                {
                    v_.y_ *= 0.8f;
                    if (v_.y_ > -1)
                    {
                        v_.y_ = -1;
                    }
                }
            }
            Proc_getScore(ring, direct);
        }

        // Records a contact of this flight and marks the ball as hit.
        private void Add_hitPos(int kind, Vector3D p)
        {
            hitPosList_.AddElement(new object[] { kind, new Vector3D(p) });
            Change_hitState(1);
        }

        /// <summary>The rim contacts of the current flight.</summary>
        public int Get_hitRingNum()
        {
            int n = 0;
            for (int i = 0; i < hitPosList_.Size(); i++)
            {
                if (hitPosList_.ElementAt(i)[0] is int kind && kind == HITKIND_RING)
                {
                    n++;
                }
            }
            return n;
        }

        /// <summary>1 after a rim or board contact, 0 once the contact step has taken note; the counter restarts.</summary>
        public void Change_hitState(int hitState)
        {
            paramI_[PARAMI_HITSTATE] = hitState;
            paramI_[PARAMI_HITSTATECNT] = 0;
        }

        /// <summary>
        /// The basket test of a move: falling, the ball first passes the plane 1.5 below the rim within 19 of
        /// the centre and then, without rising back over it, the plane 7 below (or leaves the ring cylinder
        /// sideways below the rim). The two may come in one step or in different steps.
        /// </summary>
        public bool Is_checkGetScore(Vector3D oldPos, Vector3D nowPos, Vector3D ring)
        {
            // The grounds' many balls share one match manager, so its situation counts only in a match. There
            // only a shot scores: a pass that touched the rim or the board is a loose ball, but it still carries
            // no shot (no points, no shooter), so it drops through without a basket.
            if (v_.y_ > 0 || (UserData.isBasketForm_ && (Gm.Is_gameSituation(GameManager.GAMESITUATION_PASS) || !Check_gameFlag(GAMEFLAG_SHOOT))))
            {
                return false;
            }
            float reach = UserData.RING_W / 2 + CHECKGETSCORE_SECOND_W;
            Vector3D c1 = checkPlanePos_;
            c1.Set(ring.x_, ring.y_ - 1.5f, ring.z_);
            if (Check_gameFlag(GAMEFLAG_SHOOTSCORE_CHECK1))
            {
                if (nowPos.y_ > c1.y_)
                {
                    Off_gameFlag(GAMEFLAG_SHOOTSCORE_CHECK1);
                    return false;
                }
            }
            else
            {
                if (!(oldPos.y_ >= c1.y_) || !GameUtil.Is_plane_cross(oldPos, nowPos, c1, ringNormalVec))
                {
                    return false;
                }
                Vector3D cross = GameUtil.Get_plane_cross_pos(oldPos, nowPos, c1, ringNormalVec);
                if (GameUtil.Get_posDis_xz(cross, ring) > reach)
                {
                    return false;
                }
                On_gameFlag(GAMEFLAG_SHOOTSCORE_CHECK1);
                if (UserData.isBasketForm_ || Camera.Is_inScreen(screen_pos_[0], screen_pos_[1]))
                {
                    Apdat.PlaySe(paramI_[PARAMI_SHOOT_SCORE] == 3 ? 21 : Check_gameFlag(GAMEFLAG_FIXMOVE) ? 22 : 20);
                }
            }

            Vector3D c2 = checkPlanePos_;
            c2.Set(ring.x_, ring.y_ - CHECKGETSCORE_SECOND_H, ring.z_);
            if (GameUtil.Is_plane_cross(oldPos, nowPos, c2, ringNormalVec)
                && GameUtil.Get_posDis_xz(GameUtil.Get_plane_cross_pos(oldPos, nowPos, c2, ringNormalVec), ring) <= reach)
            {
                return true;
            }
            float dx = nowPos.x_ - oldPos.x_;
            float dz = nowPos.z_ - oldPos.z_;
            if (System.Math.Abs(dx) + System.Math.Abs(dz) < 0.01f)
            {
                return false;
            }
            Vector3D n = checkNormal_;
            n.Set(dx, 0, dz);
            n.Normalize();
            Vector3D edge = checkPlanePos_;
            edge.Set(ring.x_ + n.x_ * UserData.RING_W / 2, ring.y_, ring.z_ + n.z_ * UserData.RING_W / 2);
            if (!GameUtil.Is_plane_cross(oldPos, nowPos, edge, n))
            {
                return false;
            }
            Vector3D side = GameUtil.Get_plane_cross_pos(oldPos, nowPos, edge, n);
            return side.y_ >= ring.y_ - CHECKGETSCORE_SECOND_H && side.y_ <= ring.y_
                && GameUtil.Get_posDis_xz(side, edge) <= UserData.RING_W / 2 + UserData.RINGFRAME_W;
        }

        /// <summary>Credits a basket of this flight (once): a practice counter on the grounds, the whole basket in a match.</summary>
        public void Proc_getScore(Vector3D ringPos, int ringDirect)
        {
            if (Check_gameFlag(GAMEFLAG_GETSCORE) || !Is_checkGetScore(old_pos, pos_, ringPos))
            {
                return;
            }
            On_gameFlag(GAMEFLAG_GETSCORE);
            if (!UserData.isBasketForm_)
            {
                Proc_getScore_practice();
                return;
            }
            Proc_getScore_match(ringPos, ringDirect);
        }

        private void Proc_getScore_practice()
        {
            if (tAreaGroup_ != null)
            {
                TArea? area = tAreaGroup_.tArea_;
                if (area != null)
                {
                    area.paramI_[10] = 5;
                }
            }
            else if (practice_tenant_ != null)
            {
                practice_tenant_.param_.ints![34] = 5;
                practice_tenant_.Set_miniPracticeGoal();
            }
            Player? p = lastOwner_;
            if (p != null && p.tArea_ != null)
            {
                p.Add_trainingParam(1, 36);
                if (p.Get_trainingParam(36) > 1)
                {
                    p.Proc_addTrainingExp();
                }
                p.Proc_practiceParamUp_rand(1, 0);
            }
        }

        private void Proc_getScore_match(Vector3D ringPos, int ringDirect)
        {
            GameManager gm = Gm;
            AppData app = Apdat;
            int pts = paramI_[PARAMI_SHOOT_SCORE];
            bool dunk = Check_gameFlag(GAMEFLAG_FIXMOVE);
            int t = ringDirect != 0 ? 1 : 0;
            gm.paramI_[GameManager.PARAMI_LASTSCORE_TEAMID] = t;
            gm.paramI_[t == 1 ? GameManager.PARAMI_GOAL_EFFCNT1 : GameManager.PARAMI_GOAL_EFFCNT2] = 5;
            gm.ChangeState(GameManager.STATE_BASKET_GOALTHROWIN);

            bool userScored = gm.halfTime_ ? t == 1 : t == 0;
            gm.Regist_scoreAnime(pts, userScored ? 0 : 1);
            app.eventScreens_.Redraw_match();
            Set_receiveWait(20);

            Team? team = GameManager.GetInstance().teams_[t];
            Player? scorer = null;
            int shooter = paramI_[PARAMI_SHOOTPLAYER_PID];
            if (lastOwner_ != null && team != null)
            {
                // After a defender's touch the basket goes to the recorded shooter.
                scorer = lastOwner_.teamId_ == t ? lastOwner_ : shooter >= 0 && shooter < Team.PLAYER_NUM ? team.players_[shooter] : null;
            }
            if (scorer != null && team != null)
            {
                Credit_scorer(gm, team, scorer, pts, dunk, userScored);
            }

            // The points count now; the flying score over the ring only shows them.
            gm.Book_basket(userScored ? 0 : 1, pts);
            int[] s = new int[2];
            Camera.ConvertGlobalToScreen(ringPos, s);
            int kind = pts == 3 ? 2 : pts == 2 ? 1 : 0;
            app.AddEffectVStop(AppData.EFID_BASKET_GETSCORE, s[0], s[1], 8, kind, t, pts, dunk ? 1 : 0);

            if (scorer != null)
            {
                int id = pts == 3 ? GameManager.GETTRESURE_FROMID_3PSHOOT : dunk ? GameManager.GETTRESURE_FROMID_DUNK : GameManager.GETTRESURE_FROMID_2PSHOOT;
                gm.Proc_getTresure(scorer, id);
                scorer.Get_playerData().Add_auraPoint(scorer, id, true);
            }
            gm.Proc_afterFreeThrow_goalJudge(true);
            gm.Change_skipState(GameManager.SKIPSTATE_SKIP);
        }

        // The scorer's statistics, banners, scoring run, buzzer beater, the side's balloons and the key-player mark.
        private void Credit_scorer(GameManager gm, Team team, Player scorer, int pts, bool dunk, bool userScored)
        {
            PlayerData data = scorer.Get_playerData();
            data.paramI_[pts == 3 ? PlayerData.PARAMI_STATS_3P_SHOOT_IN : PlayerData.PARAMI_STATS_2P_SHOOT_IN]++;
            if (dunk)
            {
                data.paramI_[PlayerData.PARAMI_STATS_DUNK_NUM]++;
            }

            int uniform = team.Get_teamData().Get_uniformId();
            gm.Regist_slideMsg(GameManager.SLIDEMSG_ID_GETSCORE, new object[] { data, pts, scorer.teamId_, uniform, scorer.pId_, userScored }, 0);
            int after = data.Get_matchScore();
            if (after >= 10 && after - pts <= 9)
            {
                gm.Regist_slideMsg(GameManager.SLIDEMSG_ID_GETSCORE_10, new object[] { data, pts, scorer.teamId_, uniform, scorer.pId_, userScored }, 0);
            }

            if (userScored)
            {
                int run = ++gm.paramI_[GameManager.PARAMI_USERTEAM_GETSCORE_CONTINUE];
                int step = run == 3 ? 0 : run == 5 ? 1 : run == 7 ? 2 : run == 10 ? 3 : -1;
                if (step >= 0)
                {
                    gm.Regist_slideMsg(GameManager.SLIDEMSG_ID_GETSCORE_CONTINUE, new object[] { run, step }, 0);
                }
            }
            else
            {
                gm.paramI_[GameManager.PARAMI_USERTEAM_GETSCORE_CONTINUE] = 0;
            }

            int[] score = gm.score_;
            if (gm.paramI_[GameManager.PARAMI_BUZZER_BEAT_STEP] == GameManager.BUZZERBEAT_STEP_CHSTART)
            {
                gm.Regist_slideMsg(GameManager.SLIDEMSG_ID_BUZZER_BEATER, new object[] { userScored ? 0 : 1 }, 0);
                if (userScored)
                {
                    if (!GameManager.matchEvents_.Is_alreadyRun(1024))
                    {
                        GameManager.matchEvents_.RunDelayed(1024, 15, "");
                    }
                    if (gm.halfTime_ && score[0] < score[1] && score[1] < score[0] + pts)
                    {
                        gm.On_gameFlag(GameManager.GAMEFLAG_BUZZERBEAT_BEHINDVICTORY);
                    }
                }
            }

            bool takesLead = userScored ? score[0] + pts > score[1] : score[1] + pts > score[0];
            int behindFlag = userScored ? GameManager.GAMEFLAG_BEHIND_POINT_USERTEAM : GameManager.GAMEFLAG_BEHIND_POINT_ENEMYTEAM;
            foreach (Player? p in team.players_)
            {
                if (p == null)
                {
                    continue;
                }
                int balloon;
                if (p != scorer)
                {
                    balloon = 13;
                }
                else if (takesLead && gm.Check_gameFlag(behindFlag))
                {
                    gm.Off_gameFlag(behindFlag);
                    balloon = dunk ? 16 : 17;
                }
                else
                {
                    balloon = dunk ? 16 : pts == 3 ? 15 : 14;
                }
                p.Regist_charaFukidashi(balloon);
            }

            if (userScored)
            {
                gm.paramI_[GameManager.PARAMI_BTM_KEYPLAYER_EFFCNT1 + scorer.pId_] = 30;
                gm.paramI_[GameManager.PARAMI_BTM_KEYPLAYER_EFFTYPE1 + scorer.pId_] = GameManager.BTM_KEYPLAYER_EFFTYPE_GETSCORE;
            }
        }
    }
}
