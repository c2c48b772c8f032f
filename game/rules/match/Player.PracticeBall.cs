using System;
using venmar.m3d4.util3d;
using venmar.util;
using game.rules.club;
using game.rules.core;
using game.rules.data;
using game.rules.grounds;

namespace game.rules.match
{
    // What the drills share: the practice counters and their two rewards (experience and a parameter
    // rise), the ball partner, taking, passing and letting go of a practice ball, catching it, and the
    // jump for a high ball.
    public partial class Player
    {
        /// <summary>The chance in 100 (less 1) that a repetition of drill 0 to 5 raises a parameter.</summary>
        public static readonly int[] PRACTICE_PARAMUP_RATE = { 10, 25, 10, 50, 0, 0 };

        /// <summary>The paces of a dribble lap: run (0.8), walk (0.6), slow walk (0.3).</summary>
        public const int PRACTICE_DRIBBLE_RUN00 = 0;
        public const int PRACTICE_DRIBBLE_WALK00 = 1;
        public const int PRACTICE_DRIBBLE_WALK01_SLOW = 2;
        public static readonly float[] PRACTICE_DRIBBLE_SPEEDRATE = { 0.8f, 0.6f, 0.3f };

        /// <summary>A ball above the member by more than this cannot be caught standing.</summary>
        public const float CATCH_HEIGHT = 19.8f;

        /// <summary>The member's drill group, or null without a practice area.</summary>
        public TAreaGroup? Get_tAreaGroup() => tArea_?.Get_tAreaGroup(schoolParamI_[SCHOOLPARAMI_TAREAGROUP_ID]);

        public void Add_trainingParam(int add, int index) => schoolParamI_[index] += add;

        public int Get_trainingParam(int index) => schoolParamI_[index];

        // ---- rewards ----

        /// <summary>
        /// Pays the practice experience: the tick's experience is stocked and the record's stock paid out
        /// (shown when it is more than 0); town stamina falls by 20 a point (40 under a training aura); both
        /// practice counters start again.
        /// </summary>
        public void Proc_addTrainingExp()
        {
            PlayerData data = Get_playerData();
            data.Stock_exp(Get_trainigExp());
            int gain = data.Update_stockExp();
            if (gain > 0)
            {
                Add_effectAnime(AppData.EFID_PLAYER_GETEXP, 0, 0, 0, gain);
            }
            data.Decrease_townStamina((data.trainingAuraCnt_ >= 1 ? 40 : 20) * gain);
            Init_trainigParam();
        }

        /// <summary>A parameter rise of drill practiceId, with that drill's chance.</summary>
        public void Proc_practiceParamUp_rand(int practiceId, int wait)
        {
            if (practiceId >= 0 && practiceId < PRACTICE_PARAMUP_RATE.Length && GameUtil.Random(100) <= PRACTICE_PARAMUP_RATE[practiceId])
            {
                Proc_practiceParamUp(wait);
            }
        }

        private static readonly int[] paramUpRate_ = new int[6];

        /// <summary>
        /// One of the six practice values rises by 1, weighted by the club's practice policy (every one alike
        /// when the weights are all 0), with an icon rising after the wait. Never for a visitor.
        /// </summary>
        public void Proc_practiceParamUp(int wait)
        {
            if (Is_charaType_schoolGuest())
            {
                return;
            }
            int policy = Math.Clamp(UserData.GetInstance().Get_practice_policyId(), 0, UserData.PRACTICE_POLICY_STATUSRATE.Length - 1);
            int[] w = UserData.PRACTICE_POLICY_STATUSRATE[policy];
            int sum = 0;
            for (int i = 0; i < paramUpRate_.Length; i++)
            {
                paramUpRate_[i] = w[i];
                sum += w[i];
            }
            int index = sum == 0 ? GameUtil.Random(6) : GameUtil.GetAryRateIndex2(paramUpRate_);
            Add_effectVStop(AppData.EFID_MAIN_GET_ICON, 0, 34, wait, 21, index, 0, 0);
            Get_playerData().Add_physicalParam(1, index);
        }

        /// <summary>A rising effect: [id, -wait, sx, sy × 100, start speed, acceleration, four values].</summary>
        public void Add_effectVStop(int id, int sx, int sy, int wait, int value1, int value2, int value3, int value4)
        {
            effect_.AddElement(new[] { id, -wait, sx, sy * 100, AppData.GetEffectV0(id), AppData.GetEffectA(id), value1, value2, value3, value4 });
        }

        // ---- the ball ----

        /// <summary>
        /// The ball partner: in catch ball the first other member of the group; in the lay-up the first of
        /// turn queue index; none otherwise or without a court.
        /// </summary>
        public Player? Get_throwBallTarget(int index)
        {
            TArea? area = tArea_;
            TAreaGroup? g = Get_tAreaGroup();
            if (area == null || g == null)
            {
                return null;
            }
            if (area.Is_practice(TArea.PRACTICE_00_CATCHBALL))
            {
                for (int i = 0; i < g.playerList_.Size(); i++)
                {
                    Player p = g.playerList_.ElementAt(i);
                    if (p.Get_schoolId() != Get_schoolId())
                    {
                        return p;
                    }
                }
                return null;
            }
            if (area.Is_practice(TArea.PRACTICE_04_LAYUPSHOOT))
            {
                Vector<Player>? list = g.Get_orderList(index);
                return list != null && list.Size() > 0 ? list.ElementAt(0) : null;
            }
            return null;
        }

        private Vector3D throwTarget_ = new Vector3D();

        /// <summary>
        /// Passes the ball: in catch ball to the partner (kept without one); in the lay-up the return pass
        /// leads the runner to where it will be (the area remembers the point), the others go to the
        /// receiver. After a pass, and in the lay-up also without a receiver, the ball is let go.
        /// </summary>
        public void Throw_ball_practice(Ball? ball, int index)
        {
            TArea? area = tArea_;
            if (ball == null || area == null)
            {
                return;
            }
            if (area.Is_practice(TArea.PRACTICE_00_CATCHBALL))
            {
                Player? partner = Get_throwBallTarget(0);
                if (partner == null)
                {
                    return;
                }
                ball.Set_passData_basket(this, partner, Ball.PASSMODE_ALLY, true, ref throwTarget_);
                ReleaseBall();
                return;
            }
            if (!area.Is_practice(TArea.PRACTICE_04_LAYUPSHOOT))
            {
                return;
            }
            Player? r = Get_throwBallTarget(index);
            if (r != null)
            {
                if (index == TArea.LAYUPSHOOT_ORDERID_RUN_AND_SHOOT)
                {
                    TAreaGroup g = Get_tAreaGroup()!;
                    Vector3D shootPos = new Vector3D(g.Get_practice_layup_shootPos(r));
                    throwTarget_.Set(Get_layUpShoot_shooterReceivePos(r, shootPos));
                    ball.Set_passData_basket(this, r, Ball.PASSMODE_SPACE, true, ref throwTarget_);
                    area.receivePos_.Set(throwTarget_);
                }
                else
                {
                    ball.Set_passData_basket(this, r, Ball.PASSMODE_ALLY, true, ref throwTarget_);
                }
            }
            ReleaseBall();
        }

        /// <summary>Takes the ball (from its holder, if any): it is at the member's position, still.</summary>
        public void HaveBall(Ball? ball)
        {
            if (ball == null)
            {
                return;
            }
            if (ball.owner_ is Player holder)
            {
                ball.ReleaseBall(holder);
                holder.haveBall_ = null;
            }
            ball.ReceiveBall(this);
            haveBall_ = ball;
            ball.pos_.Set(pos_);
            ball.v_.Set(0, 0, 0);
            ball.a_.Set(0, 0, 0);
        }

        /// <summary>Lets go of the ball held, if any.</summary>
        public void ReleaseBall()
        {
            if (haveBall_ != null)
            {
                haveBall_.ReleaseBall(this);
                haveBall_ = null;
            }
        }

        /// <summary>
        /// The ball can be caught: somewhere on its last step (from where it was to where it is) it came nearer
        /// than 70 % of the character's collision width in x and z, not above reach there. A pass moves farther
        /// in one step than that reach is wide, so the point where it is now alone would let it fly through.
        /// </summary>
        public bool Is_catchBall_school(Ball? ball)
        {
            if (ball == null)
            {
                return false;
            }
            Vector3D from = ball.old_pos, to = ball.pos_;
            float dx = to.x_ - from.x_, dz = to.z_ - from.z_;
            float len2 = dx * dx + dz * dz;
            float t = len2 > 0 ? Math.Clamp(((pos_.x_ - from.x_) * dx + (pos_.z_ - from.z_) * dz) / len2, 0f, 1f) : 1f;
            float y = from.y_ + (to.y_ - from.y_) * t;
            if (y > pos_.y_ + CATCH_HEIGHT)
            {
                return false;
            }
            float nx = from.x_ + dx * t - pos_.x_, nz = from.z_ + dz * t - pos_.z_;
            int r = UserData.GetInstance().GetCollisionData(0, 0)[2];
            float reach = r * 70 / 100;
            return nx * nx + nz * nz < reach * reach;
        }

        /// <summary>
        /// Whether a jump reaches the ball: not already airborne nor for a ball that has bounced; the point
        /// of its path at the top of the jump must be within the jump's height window and reach.
        /// </summary>
        public bool Check_jump_gameForm(ref Vector3D catchPos, Ball ball, bool jumpBallTouch)
        {
            if (Is_jump() || ball.boundNum_ > 0)
            {
                return false;
            }
            int h = (int)jump_data;
            int t = PlayerData.Get_jumpTime(this);
            int k = Math.Min(ball.paramI_[Ball.PARAMI_MOVE_CNT] + t / 2, Math.Max(0, Math.Min(ball.frameNum_, ball.savePos_.Length) - 1));
            Vector3D p = ball.savePos_[Math.Max(0, k)];
            if (jumpBallTouch ? p.y_ > h + 25.2f : p.y_ < h || p.y_ > h + 21.6f)
            {
                return false;
            }
            float limit = jumpBallTouch || Check_gameFlag(GAMEFLAG_REBOUND_POSITION) ? 60 : 24;
            if (GameUtil.Get_posDis_xz(pos_, p) >= limit)
            {
                return false;
            }
            catchPos.Set(p);
            return true;
        }

        /// <summary>The jump for a high ball: up the jump height in half the jump time, standing, facing the ball's point.</summary>
        public void Proc_jump_gameForm(Vector3D goalPos, Ball ball, int animeId)
        {
            float h = (int)jump_data;
            int t = Math.Max(2, PlayerData.Get_jumpTime(this));
            v_.y_ = GameUtil.SetVStop(h, t / 2);
            a_.y_ = GameUtil.SetAStop(h, t / 2);
            On_gameFlag(GAMEFLAG_JUMP);
            v_.x_ = 0;
            v_.z_ = 0;
            Change_anime(animeId);
            Set_toDirect(goalPos, pos_);
        }

        // The drills' jump check: with a partner, nobody holding a ball and a jump that reaches it, the member jumps.
        private bool TryJumpFor(Player? partner, Ball ball)
        {
            if (partner == null || haveBall_ != null || partner.haveBall_ != null)
            {
                return false;
            }
            if (!Check_jump_gameForm(ref goalPos_, ball, false))
            {
                return false;
            }
            Proc_jump_gameForm(goalPos_, ball, ANIMEID_BASKET_JUMP);
            return true;
        }

        // The ball lies still: slower than the limit across the ground and held by nobody.
        private static bool Is_still(Ball ball, float limit) => Math.Abs(ball.v_.x_) + Math.Abs(ball.v_.z_) < limit && ball.owner_ == null;
    }
}
