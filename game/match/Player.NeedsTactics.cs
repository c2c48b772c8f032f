using System;
using venmar.m3d4.util3d;

namespace game
{
    // Placeholder: the small queries of the decision and off-ball AI that the marks, the lines and the shot
    // aim read, before that AI is built. They follow the AI's own rules; its files replace every member here.
    public partial class Player
    {
        private static readonly Vector3D deffenceFormationPos_work = new Vector3D();
        private static readonly Vector3D dunkJumpStartPos_work = new Vector3D();

        /// <summary>Stops the run on the floor (x and z velocity 0).</summary>
        public void Stop_xz()
        {
            v_.x_ = 0;
            v_.z_ = 0;
        }

        /// <summary>The enemy this character marks, or null.</summary>
        public Player? Get_markPlayer()
        {
            int slot = paramI_[PARAMI_MARK_PID];
            Team? enemy = UserData.GetInstance().teams_[1 - (teamId_ & 1)];
            return enemy != null && slot >= 0 && slot < enemy.players_.Length ? enemy.players_[slot] : null;
        }

        /// <summary>The enemy who marks this character; of several, the nearest (the first of equally near ones).</summary>
        public Player? Get_isMarkedPlayer()
        {
            Team? enemy = UserData.GetInstance().teams_[1 - (teamId_ & 1)];
            if (enemy == null)
            {
                return null;
            }
            Player? best = null;
            float bestDis = 0;
            foreach (Player? p in enemy.players_)
            {
                if (p == null || p.paramI_[PARAMI_MARK_PID] != pId_)
                {
                    continue;
                }
                float d = GameUtil.Get_posDis_xz(p.pos_, pos_);
                if (best == null || d < bestDis)
                {
                    best = p;
                    bestDis = d;
                }
            }
            return best;
        }

        /// <summary>The shot posture 0..1000: 1000 off the match screen; else freedom from markers and stamina.</summary>
        public int Get_shootPostureEva()
        {
            if (!UserData.isBasketForm_)
            {
                return 1000;
            }
            int free = Get_team().Get_notMarkEva(this, true);
            int stamina = GameUtil.RateConvert(PlayerData.Get_physicalHpParcent(this), 0, 100, 0, 1000, true);
            return (int)(0.65 * free + 0.35 * stamina);
        }

        /// <summary>The shot-range band of a position: by the distance (x weighted 1.5) to the attacked ring.</summary>
        public int Get_shootRangeIndex(Vector3D pos)
        {
            Vector3D ring = Get_ringPos();
            float dx = 1.5f * pos.x_ - ring.x_;
            float dz = pos.z_ - ring.z_;
            float d = (float)Math.Sqrt(dx * dx + dz * dz);
            int n = Get_team().shootRangeAry.Length;
            if (d >= 700)
            {
                return n;
            }
            return (int)GameUtil.RateConvert(d, 600f, 50f, n - 1, 0f, true);
        }

        /// <summary>The backboard this character attacks.</summary>
        public Vector3D Get_goalBoardPos() => Map.Get_goalBoardPos(1 - (teamId_ & 1));

        /// <summary>The own team's court evaluation at this character's cell.</summary>
        public int Get_evaPos()
        {
            int ax = Math.Clamp(coatEvaAddress_[0], 0, Team.COATEVA_DIV_W - 1);
            int ay = Math.Clamp(coatEvaAddress_[1], 0, Team.COATEVA_DIV_H - 1);
            return Get_team().coatEva_basket_pos_[ay][ax];
        }

        /// <summary>The court point of this character's place in the team's defence formation (shared vector).</summary>
        public Vector3D Get_deffenceFormationPos()
        {
            Team team = Get_team();
            int px = 50, pz = 50;
            DeffenceFormationData[] table = AppData.GetInstance().deffenceFormationData_;
            int id = team.paramI_[Team.PARAMI_TACTICE_DEFFENCE_FORMATION];
            if (id >= 0 && id < table.Length && pId_ >= 0 && pId_ < table[id].posInfo_.Length && table[id].posInfo_[pId_].Length >= 2)
            {
                px = table[id].posInfo_[pId_][0];
                pz = table[id].posInfo_[pId_][1];
            }
            float x = teamId_ == 0 ? GameUtil.RateConvert((float)px, 0f, 100f, -450f, 450f, true) : GameUtil.RateConvert((float)px, 0f, 100f, 450f, -450f, true);
            int z = GameUtil.RateConvert(pz, 0, 100, team.paramI_[Team.PARAMI_DEFFENCE_BACKLINE], team.paramI_[Team.PARAMI_DEFFENCE_FRONTLINE], true);
            deffenceFormationPos_work.Set(x, 0, z);
            return deffenceFormationPos_work;
        }

        /// <summary>The player's cell lies in this defender's formation area (bounds included).</summary>
        public bool Is_inDeffenceAround(Player player)
        {
            int[][] a = deffenceFormation_address_;
            int col = player.coatEvaAddress_[0];
            int row = player.coatEvaAddress_[1];
            return col >= a[0][0] && col <= a[1][0] && row >= a[2][1] && row <= a[0][1];
        }

        public void Set_offenceRole(int role) => paramI_[PARAMI_OFFENCE_ROLE] = role;

        /// <summary>The offence spot of this character's slot from the position areas.</summary>
        public void Set_positionPos() => offence_positionPos_.Set(PositionArea.Get_positionPos(teamId_, pId_));

        /// <summary>The take-off point of a dunk: 100 short of the attacked ring on the line to it (shared vector).</summary>
        public Vector3D Get_dunk_jumpStartPos()
        {
            Vector3D ring = Get_ringPos();
            float l = GameUtil.Get_posDis_xz(pos_, ring);
            if (l == 0)
            {
                dunkJumpStartPos_work.Set(ring.x_, ring.y_, ring.z_ - UserData.RING_W / 2 + UserData.RING_W * teamId_);
                return dunkJumpStartPos_work;
            }
            float k = (l - 100) / l;
            dunkJumpStartPos_work.Set(pos_.x_ + (ring.x_ - pos_.x_) * k, 0, pos_.z_ + (ring.z_ - pos_.z_) * k);
            return dunkJumpStartPos_work;
        }
    }
}
