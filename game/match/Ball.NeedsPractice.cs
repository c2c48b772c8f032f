using System;
using System.Globalization;
using venmar.m3d4.util3d;
using venmar.ui;
using venmar.util;

namespace game
{
    // What the practice courts and the small practice courts need of the ball before the match's ball is
    // merged: its state, a plain flight under gravity with floor bounces and its predicted path, holding,
    // passes and practice shots at a ring, the scoring of a practice shot, the ball record and its drawing.
    // The match's ball replaces this file; every name here is its name.
    public partial class Ball
    {
        public const int OBJTYPE_MATCH = 0;
        public const int OBJTYPE_TAREA = 1;
        /// <summary>The ball of a small practice court.</summary>
        public const int OBJTYPE_MINIPRACTICE = 2;

        public const int PARAMI_OBJTYPE = 0;
        public const int PARAMI_GAMEFLAG = 1;
        public const int PARAMI_IS_SHOOT = 7;
        public const int PARAMI_MOVE_CNT = 8;
        public const int PARAMI_PRACTICE_TAREAID = 10;
        public const int PARAMI_PRACTICE_TAREAGROUPID = 11;
        public const int PARAMI_PRACTICE_BALLINDEX = 12;
        public const int PARAMI_MAX = 17;

        public const int FLG_NOTDISP = 1;

        public const int GAMEFLAG_GETSCORE = 1;
        public const int GAMEFLAG_SHOOTSCORE_CHECK1 = 4;

        public const int PASSMODE_ALLY = 0;
        public const int PASSMODE_SPACE = 1;
        public const int PASSMODE_NONE = 3;

        public const float GRAVITY = -0.6f;
        public const int SAVENUM_MAX = 300;

        /// <summary>The common set's ball: sprite 0 over picture 2, frames 0-3 rolling, 4 its shadow.</summary>
        public const int RESCOM_SEB_BALL = 0;
        public const int RESCOM_IMG_BALL = 2;
        public const int RESCOM_FRAME_SHADOW = 4;

        public Vector3D pos_ = new Vector3D();
        public Vector3D shadowPos_ = new Vector3D();
        public Vector3D fallPos_ = new Vector3D();
        public Vector3D lineOutPos_ = new Vector3D();
        public Vector3D moveGoalPos_ = new Vector3D();
        public Vector3D moveGoalPosSub_ = new Vector3D();
        public Vector3D v_ = new Vector3D();
        public Vector3D a_ = new Vector3D();
        public int[] address_ = new int[2];
        public int pass_mode_ = PASSMODE_NONE;
        public int flag_;
        public int[] paramI_ = new int[PARAMI_MAX];
        public Player? owner_;
        public Player? lastOwner_;
        public int boundNum_;
        public int frame;

        /// <summary>The predicted path from the last launch: savePos_[k] is the position k steps after it.</summary>
        public Vector3D[] savePos_ = NewPath();
        public int frameNum_;

        /// <summary>The drill group of a practice ball, or null.</summary>
        public TAreaGroup? tAreaGroup_;

        /// <summary>The small practice court of its ball, or null.</summary>
        public Tenant? practice_tenant;

        // A practice shot in flight: the step it meets the ring and whether it goes in.
        private int shootArriveCnt_ = -1;
        private bool shootIn_;
        private Player? shooter_;

        public int deserializeFinal_player_owner_id = -1;
        public int deserializeFinal_player_lastOwner_id = -1;
        public int deserializeFinal_tArea_id = -1;
        public int deserializeFinal_tAreaGroup_id = -1;
        public int deserializeFinal_tenant_practice_id = -1;

        private static Vector3D[] NewPath()
        {
            Vector3D[] path = new Vector3D[SAVENUM_MAX];
            for (int i = 0; i < path.Length; i++)
            {
                path[i] = new Vector3D();
            }
            return path;
        }

        public Ball(int objType)
        {
            paramI_[PARAMI_OBJTYPE] = objType;
        }

        public bool Check_gameFlag(int flag) => (paramI_[PARAMI_GAMEFLAG] & flag) != 0;

        public void On_gameFlag(int flag) => paramI_[PARAMI_GAMEFLAG] |= flag;

        public void Off_gameFlag(int flag) => paramI_[PARAMI_GAMEFLAG] &= ~flag;

        public bool Is_haveBall() => owner_ != null;

        // ---- holding ----

        /// <summary>The character takes the ball: it follows that character's hands.</summary>
        public void ReceiveBall(Player player)
        {
            owner_ = player;
            shootArriveCnt_ = -1;
            pass_mode_ = PASSMODE_NONE;
        }

        /// <summary>The holder lets go: the ball is free and remembers who threw it.</summary>
        public void ReleaseBall(Player player)
        {
            if (owner_ == player)
            {
                owner_ = null;
            }
            lastOwner_ = player;
            a_.Set(0, GRAVITY, 0);
        }

        // ---- launches ----

        /// <summary>
        /// A pass: a lob that reaches the receiver's chest (pass mode 0) or the given point (1 and 2) after
        /// distance / pass speed steps (at least 8). Fills the predicted path; true.
        /// </summary>
        public bool Set_passData_basket(Player player, Player receiverPlayer, int pass_mode, bool jump, ref Vector3D goalPos)
        {
            Vector3D target = pass_mode == PASSMODE_ALLY ? receiverPlayer.pos_ : goalPos;
            float d = GameUtil.Get_posDis_xz(pos_, target);
            int t = Math.Max(8, (int)(d / Math.Max(8f, player.pass_data * 0.6f)));
            Launch(target.x_, 12, target.z_, t);
            pass_mode_ = pass_mode;
            lastOwner_ = player;
            owner_ = null;
            return true;
        }

        /// <summary>The ball bounces off the character: back up and away from it.</summary>
        public void Set_passCutData_basket(Player player)
        {
            owner_ = null;
            float dx = pos_.x_ - player.pos_.x_, dz = pos_.z_ - player.pos_.z_;
            float d = Math.Max(0.1f, (float)Math.Sqrt(dx * dx + dz * dz));
            v_.Set(dx / d * 3 + (GameUtil.Random(5) - 2), 4, dz / d * 3 + (GameUtil.Random(5) - 2));
            a_.Set(0, GRAVITY, 0);
            Set_savePos();
        }

        /// <summary>A practice shot at a ring: in or off the rim, by the shooter's shooting value (a lay-up and a dunk go in more often).</summary>
        public void Set_shootData_basket(Player player, Vector3D goalPos, bool is_layUpShoot, bool is_dunk, Vector3D ringPos, int ringDirect)
        {
            int chance = Math.Clamp(35 + player.eva_param_shoot / 20, 35, 85);
            if (is_layUpShoot)
            {
                chance += 20;
            }
            shootIn_ = is_dunk || GameUtil.Random(100) < chance;
            float ox = shootIn_ ? 0 : GameUtil.Random(2) == 0 ? -10 : 10;
            float d = GameUtil.Get_posDis_xz(pos_, ringPos);
            int t = Math.Clamp((int)(d / 12), is_dunk ? 1 : 12, 30);
            owner_ = null;
            lastOwner_ = player;
            shooter_ = player;
            Launch(ringPos.x_ + ox, ringPos.y_ + 4, ringPos.z_, t);
            shootArriveCnt_ = t;
        }

        // A flight that reaches (x, y, z) after t steps: speed first grows by the acceleration, the position by the speed.
        private void Launch(float x, float y, float z, int t)
        {
            a_.Set(0, GRAVITY, 0);
            v_.Set((x - pos_.x_) / t, (y - pos_.y_ - GRAVITY * t * (t + 1) / 2) / t, (z - pos_.z_) / t);
            paramI_[PARAMI_MOVE_CNT] = 0;
            boundNum_ = 0;
            Set_savePos();
        }

        /// <summary>Predicts the flight from the present state, floor bounces included.</summary>
        public void Set_savePos()
        {
            float px = pos_.x_, py = pos_.y_, pz = pos_.z_, vx = v_.x_, vy = v_.y_, vz = v_.z_;
            for (int k = 0; k < SAVENUM_MAX; k++)
            {
                savePos_[k].Set(px, py, pz);
                vy += a_.y_;
                px += vx;
                py += vy;
                pz += vz;
                if (py < 0)
                {
                    py = 0;
                    vy = -vy * 0.5f;
                    vx *= 0.95f;
                    vz *= 0.95f;
                }
            }
            frameNum_ = SAVENUM_MAX;
        }

        // ---- the step ----

        /// <summary>
        /// One step: a held ball sits in its holder's hands (bouncing beside a dribbler); a free ball flies,
        /// bounces on the floor (keeping half its height speed), rolls to a stop, and a shot meets its ring.
        /// </summary>
        public void Update(bool isGameForm)
        {
            frame++;
            if (owner_ != null)
            {
                Player p = owner_;
                int[] side = GameUtil.DIRECT[((p.direct_ + 1) % 4 + 4) % 4];
                float h = p.seb_ == Player.SEB_H_DRIBBLE_RUN || p.seb_ == Player.SEB_H_DRIBBLE_WALK || p.seb_ == Player.SEB_H_DRIBBLE
                    ? Math.Abs((float)Math.Sin(p.sebCnt_ * 0.45)) * 10 + 1 : 14;
                pos_.Set(p.pos_.x_ + side[0] * 6, p.pos_.y_ + h, p.pos_.z_ + side[1] * 6);
                v_.Set(0, 0, 0);
                a_.Set(0, 0, 0);
                return;
            }
            paramI_[PARAMI_MOVE_CNT]++;
            v_.Add(a_);
            pos_.Add(v_);
            if (shootArriveCnt_ >= 0 && paramI_[PARAMI_MOVE_CNT] >= shootArriveCnt_)
            {
                shootArriveCnt_ = -1;
                if (shootIn_)
                {
                    Proc_getScore(shooter_);
                    v_.Set(0, -2, 0);
                }
                else
                {
                    v_.Set(GameUtil.Random(7) - 3, 3, GameUtil.Random(7) - 3);
                }
                a_.Set(0, GRAVITY, 0);
                Set_savePos();
            }
            if (pos_.y_ < 0)
            {
                pos_.y_ = 0;
                if (v_.y_ < -1.5f)
                {
                    v_.y_ = -v_.y_ * 0.5f;
                    boundNum_++;
                    pass_mode_ = PASSMODE_NONE;
                }
                else
                {
                    v_.y_ = 0;
                    a_.y_ = 0;
                }
                v_.x_ *= 0.95f;
                v_.z_ *= 0.95f;
            }
            if (pos_.y_ <= 0 && v_.y_ == 0)
            {
                v_.x_ *= 0.9f;
                v_.z_ *= 0.9f;
                if (Math.Abs(v_.x_) + Math.Abs(v_.z_) < 0.05f)
                {
                    v_.x_ = 0;
                    v_.z_ = 0;
                }
            }
        }

        /// <summary>
        /// A practice shot went in: the shooter's scored count rises and pays its experience once above 1,
        /// a parameter may rise, and the court's net moves; a small court's goal flag is set.
        /// </summary>
        public void Proc_getScore(Player? shooter)
        {
            On_gameFlag(GAMEFLAG_GETSCORE);
            if (practice_tenant != null)
            {
                practice_tenant.Set_miniPracticeGoal();
            }
            TArea? area = tAreaGroup_?.Get_tArea();
            if (area != null)
            {
                area.paramI_[TArea.PARAMI_GOAL_EFFCNT] = 5;
            }
            if (shooter == null || shooter.tArea_ == null)
            {
                return;
            }
            shooter.Add_trainingParam(1, Player.SCHOOLPARAMI_TRAINING_PARAM2);
            if (shooter.Get_trainingParam(Player.SCHOOLPARAMI_TRAINING_PARAM2) > 1)
            {
                shooter.Proc_addTrainingExp();
            }
            shooter.Proc_practiceParamUp_rand(TArea.PRACTICE_01_3PSHOOT, 0);
        }

        // ---- drawing ----

        private static readonly int[] camera_pos_ = new int[2];
        private static readonly int[] camera_pos_shadow_ = new int[2];
        private static readonly int[] camera_pos_shadow_staticRender_ = new int[2];

        /// <summary>The ball and its shadow into the depth list (a hidden ball not at all); a held ball in front of or behind its holder.</summary>
        public void Draw(Graphics g)
        {
            if ((flag_ & FLG_NOTDISP) != 0)
            {
                return;
            }
            shadowPos_.Set(pos_.x_, 0, pos_.z_);
            Camera.ConvertGlobalToCamera_main(pos_, camera_pos_);
            Camera.ConvertGlobalToCamera_main(shadowPos_, camera_pos_shadow_);
            Camera.ConvertGlobalToCamera_staticRender_main(shadowPos_, camera_pos_shadow_staticRender_);
            int f = Math.Abs(v_.x_) + Math.Abs(v_.y_) + Math.Abs(v_.z_) < 0.1f && owner_ == null ? 0 : (frame % 24) / 6;
            int d = camera_pos_shadow_staticRender_[1] + 800;
            if (owner_ != null)
            {
                d += owner_.direct_ == 1 || owner_.direct_ == 2 ? 1 : -1;
            }
            AppData app = AppData.GetInstance();
            app.InsertGameObject(AppData.GOBJTYPE_BALL, 0, d, RESCOM_IMG_BALL, RESCOM_SEB_BALL, RESCOM_FRAME_SHADOW,
                camera_pos_shadow_[0], camera_pos_shadow_[1] + 1, true, 0, 255);
            app.InsertGameObject(AppData.GOBJTYPE_BALL, 0, d, RESCOM_IMG_BALL, RESCOM_SEB_BALL, f, camera_pos_[0], camera_pos_[1], false, 0, 255);
        }

        // ---- the record ----

        /// <summary>The ball record: eight vectors, the cell, the pass mode, the flags, the values, the five ids and the bounces (198 bytes).</summary>
        public void Serialize(OutputStream os)
        {
            foreach (Vector3D v in new[] { pos_, shadowPos_, fallPos_, lineOutPos_, moveGoalPos_, moveGoalPosSub_, v_, a_ })
            {
                StreamUtil.WriteFloat(os, v.x_);
                StreamUtil.WriteFloat(os, v.y_);
                StreamUtil.WriteFloat(os, v.z_);
            }
            DataSave.WriteShort(os, address_[0]);
            DataSave.WriteShort(os, address_[1]);
            DataSave.WriteShort(os, pass_mode_);
            StreamUtil.WriteInt(os, flag_);
            DataSave.WriteShort(os, paramI_.Length);
            foreach (int p in paramI_)
            {
                StreamUtil.WriteInt(os, p);
            }
            StreamUtil.WriteInt(os, owner_ != null ? owner_.Get_schoolId() : -1);
            StreamUtil.WriteInt(os, lastOwner_ != null ? lastOwner_.Get_schoolId() : -1);
            TArea? area = tAreaGroup_?.Get_tArea();
            StreamUtil.WriteInt(os, area != null ? area.Get_id() : -1);
            StreamUtil.WriteInt(os, tAreaGroup_ != null ? tAreaGroup_.Get_id() : -1);
            StreamUtil.WriteInt(os, practice_tenant != null ? practice_tenant.Get_id() : -1);
            DataSave.WriteShort(os, boundNum_);
        }

        /// <summary>Reads a ball record; more values than the ball has is a damaged record (IllegalFileException).</summary>
        public void Deserialize(InputStream stream)
        {
            Vector3D[] v = new Vector3D[8];
            for (int i = 0; i < v.Length; i++)
            {
                v[i] = new Vector3D(StreamUtil.ReadFloat(stream), StreamUtil.ReadFloat(stream), StreamUtil.ReadFloat(stream));
            }
            (pos_, shadowPos_, fallPos_, lineOutPos_, moveGoalPos_, moveGoalPosSub_, v_, a_) = (v[0], v[1], v[2], v[3], v[4], v[5], v[6], v[7]);
            address_[0] = DataSave.ReadShort(stream);
            address_[1] = DataSave.ReadShort(stream);
            pass_mode_ = DataSave.ReadShort(stream);
            flag_ = StreamUtil.ReadInt(stream);
            int n = DataSave.ReadShort(stream);
            if (n > PARAMI_MAX)
            {
                throw new IllegalFileException("damaged ball record: " + n.ToString(CultureInfo.InvariantCulture) + " values");
            }
            paramI_ = new int[PARAMI_MAX];
            for (int i = 0; i < n; i++)
            {
                paramI_[i] = StreamUtil.ReadInt(stream);
            }
            deserializeFinal_player_owner_id = StreamUtil.ReadInt(stream);
            deserializeFinal_player_lastOwner_id = StreamUtil.ReadInt(stream);
            deserializeFinal_tArea_id = StreamUtil.ReadInt(stream);
            deserializeFinal_tAreaGroup_id = StreamUtil.ReadInt(stream);
            deserializeFinal_tenant_practice_id = StreamUtil.ReadInt(stream);
            boundNum_ = DataSave.ReadShort(stream);
        }

        /// <summary>Rebinds the holders (the holder holding this ball again), the drill group and the small court from their ids (null when gone).</summary>
        public void Deserialize_final()
        {
            SchoolManager school = SchoolManager.GetInstance();
            owner_ = deserializeFinal_player_owner_id != -1 ? school.Get_player_fromSchoolId(deserializeFinal_player_owner_id) : null;
            if (owner_ != null)
            {
                // the holder's side of the link is not in its own record
                owner_.haveBall_ = this;
            }
            lastOwner_ = deserializeFinal_player_lastOwner_id != -1 ? school.Get_player_fromSchoolId(deserializeFinal_player_lastOwner_id) : null;
            tAreaGroup_ = deserializeFinal_tArea_id != -1 && deserializeFinal_tAreaGroup_id != -1
                ? school.GetTArea_fromUId(deserializeFinal_tArea_id)?.Get_tAreaGroup(deserializeFinal_tAreaGroup_id) : null;
            practice_tenant = deserializeFinal_tenant_practice_id != -1 ? school.GetTenant_fromUId(deserializeFinal_tenant_practice_id) : null;
        }
    }
}
