using System;
using venmar.m3d4.util3d;
using game.rules.club;
using game.rules.core;
using game.rules.data;

namespace game.rules.match
{
    // The commands with which a ball holder gets rid of the ball (the lob for an alley-oop, the pass, the
    // jump shot and lay-up, the dunk, the double-clutch) and the small queries they and the match AI share.
    public partial class Player
    {
        /// <summary>The target of the latest pass; shared, overwritten by every pass.</summary>
        public static readonly Vector3D throwPassPos = new Vector3D();
        /// <summary>Where the ball was at the release of the latest pass.</summary>
        public static readonly Vector3D throwPassStartPos = new Vector3D();
        /// <summary>The target of the latest jump shot or lay-up; the dunk hands it to the ball too.</summary>
        public static readonly Vector3D throwShoot_goalPos = new Vector3D();

        // ---- queries -----------------------------------------------------------------------------------

        /// <summary>
        /// The ring the character attacks (a match), or the goal of its practice facility or area (the grounds).
        /// A grounds character with neither has no ring to ask for: that is the caller's error.
        /// </summary>
        public Vector3D Get_ringPos()
        {
            if (UserData.isBasketForm_)
            {
                return Map.Get_ringPos(1 - teamId_);
            }
            Vector3D? ring = Is_usePracticeTenant() ? tenant_?.practice_goalPos_ : tArea_?.ringPos_;
            return ring ?? throw new InvalidOperationException("the character has no practice goal");
        }

        /// <summary>The facing of the attacked ring: 2 for side 1 and 0 for side 0 in a match; the practice goal's on the grounds.</summary>
        public int Get_ringDirect()
        {
            if (UserData.isBasketForm_)
            {
                return teamId_ == 1 ? 2 : 0;
            }
            if (Is_usePracticeTenant() && tenant_ != null)
            {
                return tenant_.Get_practice_ringDirect();
            }
            return tArea_?.Get_ringDirect() ?? 0;
        }

        /// <summary>The ball this character holds, or null.</summary>
        public Ball? Get_haveBall()
        {
            if (UserData.isBasketForm_)
            {
                Ball? ball = GameManager.GetInstance().ball_;
                Player? owner = ball?.owner_;
                return owner != null && owner.teamId_ == teamId_ && owner.pId_ == pId_ ? ball : null;
            }
            return Get_groundsBall();
        }

        public Player? Get_teamPlayer(int pId) => Get_team().players_[pId];

        /// <summary>The take-off point of a dunk on the way to the attacked ring.</summary>
        public Vector3D Get_dunkPos()
        {
            Vector3D ring = Get_ringPos();
            return Map.Get_dunk_ringPos(pos_, ring, Get_direct());
        }

        /// <summary>No player of the other side within 50 on the floor plane.</summary>
        public bool Is_noOneAround()
        {
            Team? other = GameManager.GetInstance().teams_[1 - (teamId_ & 1)];
            if (other == null)
            {
                return true;
            }
            foreach (Player? p in other.players_)
            {
                if (p == null)
                {
                    continue;
                }
                float dx = p.pos_.x_ - pos_.x_;
                float dz = p.pos_.z_ - pos_.z_;
                if (dx * dx + dz * dz < 2500)
                {
                    return false;
                }
            }
            return true;
        }

        /// <summary>The double-clutch skill and an airborne marker within 100.</summary>
        public bool Check_doubleClutchShoot2()
        {
            if (!Get_playerData().Is_equipSkill_checkRoot(SkillData.ROOT_SHOOT_DOUBLECLUTCH))
            {
                return false;
            }
            foreach (Player? m in Get_isMarkedPlayerList())
            {
                if (m != null && m.Check_gameFlag(GAMEFLAG_JUMP) && GameUtil.Get_posDis_xz(pos_, m.pos_) <= 100)
                {
                    return true;
                }
            }
            return false;
        }

        /// <summary>Adds to a match statistic of the character's player record.</summary>
        public void Add_statsValue(int paramIndex, int add)
        {
            Get_playerData().paramI_[paramIndex] += add;
        }

        /// <summary>Shows a balloon for the display time of its row of the balloon table.</summary>
        public bool Regist_charaFukidashi(int charaFukidashiId)
        {
            GuestFukidashiData[] rows = AppData.GetInstance().guestFukidashiData_;
            int time = charaFukidashiId >= 0 && charaFukidashiId < rows.Length ? rows[charaFukidashiId].wait_ : 0;
            return Regist_charaFukidashi(charaFukidashiId, time);
        }

        // The held ball is raised above the character and let go.
        private void RaiseAndRelease(Ball ball, float above)
        {
            ball.pos_.y_ = pos_.y_ + above;
            ball.ReleaseBall(this);
        }

        // ---- handlers ----------------------------------------------------------------------------------

        /// <summary>The lob into space for an alley-oop: ([2], [3], [4]) the point, [5] the receiver's place; acts on its first step only.</summary>
        public bool ProcScript_basket_throwPassSpace(int[] script)
        {
            throwPassPos.Set(script[2], script[3], script[4]);
            int count = script[1];
            script[1] = count + 1;
            if (count != 0 || !Is_haveBall())
            {
                return true;
            }
            Ball ball = Get_haveBall() ?? throw new InvalidOperationException("the holder has no ball");
            Change_anime(ANIMEID_BASKET_THROW_PASS);
            RaiseAndRelease(ball, 9);
            Player receiver = Get_teamPlayer(script[5]) ?? throw new InvalidOperationException("no receiver in place " + script[5]);
            Vector3D target = throwPassPos;
            if (ball.Set_passData_basket(this, receiver, Ball.PASSMODE_ALLYOOP, true, ref target))
            {
                throwPassPos.Set(target);
                Set_toDirect(throwPassPos);
            }
            throwPassStartPos.Set(ball.pos_);
            Get_team().Regist_teamCombiPlay_passSpace(this, receiver, throwPassPos, throwPassStartPos);
            return true;
        }

        /// <summary>
        /// The pass to team-mate [2], into its space when [3] is 1, a lob when [4] is 1. It leaves on the third
        /// step, or the first for a one-touch pass; it ends at once when the ball is gone.
        /// </summary>
        public bool ProcScript_basket_throwPassSpace2(int[] script)
        {
            if (!Is_haveBall())
            {
                return true;
            }
            int count = ++script[1];
            if (count < (Check_gameFlag(GAMEFLAG_ONETOUCH_PASS) ? 1 : 3))
            {
                return false;
            }
            Change_anime(ANIMEID_BASKET_THROW_PASS);
            Player receiver = Get_teamPlayer(script[2]) ?? throw new InvalidOperationException("no receiver in place " + script[2]);
            Ball? ball = Get_haveBall();
            if (ball == null)
            {
                return true;
            }
            int mode;
            if (script[3] == 1)
            {
                throwPassPos.Set(receiver.spacePos_.x_, 9, receiver.spacePos_.z_);
                mode = Ball.PASSMODE_SPACE;
            }
            else
            {
                throwPassPos.Set(receiver.pos_.x_, 9, receiver.pos_.z_);
                mode = Ball.PASSMODE_ALLY;
            }
            RaiseAndRelease(ball, 9);
            Vector3D target = throwPassPos;
            if (ball.Set_passData_basket(this, receiver, mode, script[4] == 1, ref target))
            {
                throwPassPos.Set(target);
                Set_toDirect(throwPassPos);
            }
            throwPassStartPos.Set(ball.pos_);
            Get_team().Regist_teamCombiPlay_passSpace(this, receiver, throwPassPos, throwPassStartPos);
            Regist_charaFukidashi(FUKIDASHI_MATCH_OFFENCE_PASS);
            return true;
        }

        /// <summary>The release of a jump shot or a lay-up, on its first step while holding the ball.</summary>
        public bool ProcScript_basket_throwShoot(int[] script)
        {
            int count = script[1];
            script[1] = count + 1;
            if (count != 0 || !Is_haveBall())
            {
                return true;
            }
            bool layUp = Check_gameFlag(GAMEFLAG_LAYUPSHOOT);
            if (!layUp)
            {
                Change_anime(ANIMEID_BASKET_THROW_SHOOT);
            }
            Ball? ball = Get_haveBall();
            if (ball == null)
            {
                return true;
            }
            Vector3D ring = Get_ringPos();
            int ringDirect = Get_ringDirect();
            bool outOfRange = Is_shootAblePos_buzzerShoot();
            ball.pos_.y_ = pos_.y_ + 18 - 3;
            throwShoot_goalPos.Set(Get_shootGoalPos(outOfRange));
            ball.ReleaseBall(this);
            ball.Set_shootData_basket(this, throwShoot_goalPos, layUp, false, ring, ringDirect);
            Set_toDirect(throwShoot_goalPos);
            if (!UserData.isBasketForm_)
            {
                // On the grounds the shooter's own hold of the practice ball ends with the shot.
                haveBall_ = null;
                return true;
            }
            Team team = Get_team();
            team.Proc_updateTactice_pass(true);
            team.paramI_[Team.PARAMI_OFFENCE_SHOOTNUM]++;
            Regist_shootRange();
            int score = ball.paramI_[Ball.PARAMI_SHOOT_SCORE];
            Add_statsValue(score == 3 ? PlayerData.PARAMI_STATS_3P_SHOOT_NUM : PlayerData.PARAMI_STATS_2P_SHOOT_NUM, 1);
            int balloon;
            if (score == 3)
            {
                bool free = team.Get_notMarkEva(this, true) >= 400 && Is_shootAblePos(false) && !Is_shootAblePos_buzzerShoot() && Is_noOneAround();
                balloon = free ? FUKIDASHI_MATCH_OFFENCE_3PSHOOT_FREE : FUKIDASHI_MATCH_OFFENCE_3PSHOOT;
            }
            else
            {
                balloon = ball.Check_gameFlag(Ball.GAMEFLAG_TAPSHOOT) ? FUKIDASHI_MATCH_OFFENCE_TAPSHOOT : FUKIDASHI_MATCH_OFFENCE_2PSHOOT;
            }
            Regist_charaFukidashi(balloon);
            return true;
        }

        /// <summary>
        /// The dunk: take-off at step 1 towards the dunk point (none from 200 or more away), the rise of T
        /// steps, ten steps hanging on the ring with the release on the first, then the drop to the floor.
        /// </summary>
        public bool ProcScript_basket_dunk(int[] script)
        {
            int count = ++script[1];
            Ball? matchBall = UserData.isBasketForm_ ? GameManager.GetInstance().ball_ : null;
            if (matchBall != null && matchBall.pass_mode_ == Ball.PASSMODE_ALLYOOP)
            {
                AppData.GetInstance().AddDebugLog("dunk " + count + " ball " + matchBall.pos_.x_ + ", " + matchBall.pos_.y_ + ", " + matchBall.pos_.z_
                    + " v " + matchBall.v_.x_ + ", " + matchBall.v_.y_ + ", " + matchBall.v_.z_ + " a " + matchBall.a_.y_);
            }
            Change_anime(ANIMEID_BASKET_SHOOT_DUNK);
            if (count == 1)
            {
                Vector3D p = Get_dunkPos();
                temp_dis.Set(p.x_ - pos_.x_, p.y_ - pos_.y_, p.z_ - pos_.z_);
                if (GameUtil.Get_posDis_xz(pos_, p) >= 200)
                {
                    Change_anime(ANIMEID_BASKET_DRIBBLE);
                    return true;
                }
                int J = PlayerData.Get_jumpTime(this);
                v_.y_ = GameUtil.SetVStop(temp_dis.y_, J / 2);
                a_.y_ = GameUtil.SetAStop(temp_dis.y_, J / 2);
                int T = Math.Max(J * 6 / 10, 1);
                v_.y_ += (temp_dis.y_ - (v_.y_ * T + a_.y_ * T * (T + 1) * 0.5f)) / T;
                v_.x_ = temp_dis.x_ / T;
                v_.z_ = temp_dis.z_ / T;
                On_gameFlag(GAMEFLAG_JUMP);
                if (UserData.isBasketForm_)
                {
                    UserData.GetInstance().Logout_ballMove(pos_, v_, a_, T, p, false, false);
                }
                Set_toDirect(Get_ringPos());
                paramI_[PARAMI_DUNK_JUMPTIME] = T;
                paramI_[PARAMI_DUNK_RINGSTOPTIME] = 10;
            }
            else
            {
                int T = paramI_[PARAMI_DUNK_JUMPTIME];
                int hang = paramI_[PARAMI_DUNK_RINGSTOPTIME];
                if (count > T && count <= T + hang)
                {
                    a_.Set(0, 0, 0);
                    v_.Set(0, 0, 0);
                    if (count == T + 1 && Is_haveBall())
                    {
                        Ball ball = Get_haveBall()!;
                        Vector3D ring = Get_ringPos();
                        ball.pos_.Set(ring.x_, ball.pos_.y_ + 18, ring.z_);
                        ball.ReleaseBall(this);
                        ball.Set_shootData_basket(this, throwShoot_goalPos, false, true, ring, Get_ringDirect());
                        if (UserData.isBasketForm_)
                        {
                            Add_statsValue(PlayerData.PARAMI_STATS_2P_SHOOT_NUM, 1);
                            Get_team().paramI_[Team.PARAMI_OFFENCE_SHOOTNUM]++;
                            Regist_shootRange();
                        }
                        else
                        {
                            // A practice dunk: no match statistics, and the hold of the practice ball ends.
                            haveBall_ = null;
                        }
                    }
                    Off_gameFlag(GAMEFLAG_COLLISION_BALL);
                }
                else if (count > T + hang)
                {
                    a_.y_ = -0.77f;
                    Change_anime(ANIMEID_BASKET_DRIBBLE);
                    Off_gameFlag(GAMEFLAG_COLLISION_BALL);
                }
            }
            if (count >= 2 && pos_.y_ <= 0)
            {
                Change_anime(ANIMEID_BASKET_DRIBBLE);
                return true;
            }
            return false;
        }

        /// <summary>
        /// The double-clutch: with the skill and an airborne marker near, the ball is pulled down, held [2]
        /// steps and laid up; either way the release follows (behind whatever is queued).
        /// </summary>
        public bool ProcScript_basket_doubleClutchShoot(int[] script)
        {
            if (Check_doubleClutchShoot2())
            {
                AddScript_basket_changeAnime(ANIMEID_BASKET_JUMPPASS);
                AddScript_wait_stop(script[2]);
                AddScript_basket_changeAnime(ANIMEID_BASKET_SHOOT_LAYUP);
            }
            AddScript_basket_throwShoot();
            return true;
        }
    }
}
