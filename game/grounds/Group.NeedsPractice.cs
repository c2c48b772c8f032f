using System;
using venmar.m3d4.util3d;

namespace game
{
    // What the practice side needs of the walking groups before they are merged: the members, the id and
    // the follower's step behind the one in front.
    public partial class Group
    {
        public const float FOLLOW_DIS = 36.4f;
        public const float FOLLOW_SPEED_MULTI = 1.5f;

        public int id_;

        /// <summary>The members in order, the leader first.</summary>
        public Player?[]? sub_;

        private static readonly Vector3D out_pos = new Vector3D();

        public int Get_id() => id_;

        public Player? GetLeader() => leader_;

        public bool IsLeader(Player player) => leader_ != null && leader_.Get_schoolId() == player.Get_schoolId();

        /// <summary>A new group id: the largest in use plus 1.</summary>
        public static int Get_groupUId()
        {
            var groups = SchoolManager.GetInstance().groupList_;
            int[] ids = new int[groups.Size()];
            for (int i = 0; i < ids.Length; i++)
            {
                ids[i] = groups.ElementAt(i).id_;
            }
            return SchoolManager.NextId(ids);
        }

        /// <summary>Where the one behind moves this step: up to 12 towards the point 36.4 behind the one in front (on it with isFollowDisZero).</summary>
        public Vector3D Get_followPos(Player frontHuman, Player backHuman, bool isFollowDisZero)
        {
            float d = isFollowDisZero ? 0 : FOLLOW_DIS;
            int[] step = GameUtil.DIRECT[((frontHuman.direct_ % 4) + 4) % 4];
            float tx = frontHuman.pos_.x_ - d * step[0], tz = frontHuman.pos_.z_ - d * step[1];
            float ty = frontHuman.Is_jump() ? 0 : frontHuman.pos_.y_;
            float dx = tx - backHuman.pos_.x_, dz = tz - backHuman.pos_.z_;
            float dist = (float)Math.Sqrt(dx * dx + dz * dz);
            if (dist < 0.1f)
            {
                out_pos.Set(tx, ty, tz);
                return out_pos;
            }
            float big = Math.Max(dist, d);
            float speed = (leader_ ?? frontHuman).GetMoveSpeed() * FOLLOW_SPEED_MULTI;
            float s = Math.Min(speed, big);
            out_pos.Set(backHuman.pos_.x_ + s * dx / big, (backHuman.pos_.y_ + ty) / 2, backHuman.pos_.z_ + s * dz / big);
            return out_pos;
        }
    }
}
