using System;
using System.Globalization;
using venmar.m3d4.util3d;
using venmar.util;
using game.rules.core;
using game.rules.data;
using game.rules.match;

namespace game.rules.grounds
{
    /// <summary>
    /// A walking group on the club grounds: a leader who chooses the destinations and walks the routes,
    /// and followers who trail behind it one after another. A ring of the leader's last positions is kept
    /// for the record. Members are referred to by their display ids in the record and rebound after a load.
    /// </summary>
    public partial class Group
    {
        public const int SAVELEADER_POS_MAX = 8;

        /// <summary>How far behind the one in front a follower walks, and how much faster than the leader's walk it may close in.</summary>
        public const float FOLLOW_DIS = 36.4f;
        public const float FOLLOW_SPEED_MULTI = 1.5f;

        /// <summary>The most members a record may list.</summary>
        public const int MEMBER_MAX = 64;

        public AppData apdat_;
        public SchoolManager schollManager_;

        public int id_;

        /// <summary>The leader; null after a load when the saved leader did not resolve.</summary>
        public Player? leader_;

        /// <summary>The members in order, the leader first; entries may be null after a load.</summary>
        public Player?[] sub_ = Array.Empty<Player?>();

        public Vector3D[] saveLeaderPosAry_ = NewRing();
        public int saveLeaderPosAryIndex_;

        public int deserialize_leaderSchoolId = -1;
        public int[] deserialize_subSchoolId = Array.Empty<int>();

        // The shared results of Get_followPos: valid until the next call.
        private static readonly Vector3D out_pos = new Vector3D();
        private static readonly Vector3D purpose_pos = new Vector3D();

        public Group()
        {
            apdat_ = AppData.GetInstance();
            schollManager_ = SchoolManager.GetInstance();
        }

        private static Vector3D[] NewRing()
        {
            Vector3D[] r = new Vector3D[SAVELEADER_POS_MAX];
            for (int i = 0; i < r.Length; i++)
            {
                r[i] = new Vector3D();
            }
            return r;
        }

        /// <summary>A new ring of zero positions (num is not used).</summary>
        public void Init(int num)
        {
            saveLeaderPosAry_ = NewRing();
            saveLeaderPosAryIndex_ = 0;
        }

        public Player? GetLeader() => leader_;

        public int Get_id() => id_;

        /// <summary>The player's display id is the leader's.</summary>
        public bool IsLeader(Player player) => leader_ != null && leader_.Get_schoolId() == player.Get_schoolId();

        /// <summary>With a leader: its position into the next ring slot.</summary>
        public void Update_saveLeaderPos()
        {
            if (leader_ == null)
            {
                return;
            }
            saveLeaderPosAry_[saveLeaderPosAryIndex_].Set(leader_.pos_);
            saveLeaderPosAryIndex_ = (saveLeaderPosAryIndex_ + 1) % SAVELEADER_POS_MAX;
        }

        public void Update() => Update_saveLeaderPos();

        /// <summary>
        /// Where back moves this step when it follows front: towards the point the follow distance behind
        /// front's facing (front itself with isFollowDisZero), at most 1.5 times the leader's walk a step,
        /// slowing inside the follow distance. A shared vector: copy it.
        /// </summary>
        public Vector3D Get_followPos(Player frontHuman, Player backHuman, bool isFollowDisZero)
        {
            float d = isFollowDisZero ? 0 : FOLLOW_DIS;
            int[] step = GameUtil.DIRECT[frontHuman.direct_ & 3];
            purpose_pos.Set(frontHuman.pos_.x_ - d * step[0], frontHuman.Is_jump() ? 0 : frontHuman.pos_.y_, frontHuman.pos_.z_ - d * step[1]);
            float dx = purpose_pos.x_ - backHuman.pos_.x_;
            float dz = purpose_pos.z_ - backHuman.pos_.z_;
            float dist = MathF.Sqrt(dx * dx + dz * dz);
            if (dist < 0.1f)
            {
                out_pos.Set(purpose_pos);
                return out_pos;
            }
            float big = Math.Max(dist, d);
            float s = Math.Min(FOLLOW_SPEED_MULTI * Player.GetMoveSpeed(), big);
            out_pos.Set(backHuman.pos_.x_ + s * dx / big, (backHuman.pos_.y_ + purpose_pos.y_) / 2, backHuman.pos_.z_ + s * dz / big);
            return out_pos;
        }

        /// <summary>A new group id: the largest plus 1 (1 with no groups), restarting below 99990000 past 99999999.</summary>
        public static int Get_groupUId()
        {
            Vector<Group> list = SchoolManager.GetInstance().groupList_;
            int[] ids = new int[list.Size()];
            for (int i = 0; i < ids.Length; i++)
            {
                ids[i] = list.ElementAt(i).id_;
            }
            return SchoolManager.NextId(ids);
        }

        /// <summary>Drops empty slots and repeated members (by grounds id); the leader stays.</summary>
        public void Check_groupList()
        {
            Vector<Player> kept = new Vector<Player>();
            bool dropped = false;
            foreach (Player? p in sub_)
            {
                bool repeat = false;
                for (int i = 0; p != null && i < kept.Size() && !repeat; i++)
                {
                    repeat = kept.ElementAt(i).Get_schoolParamId() == p.Get_schoolParamId();
                }
                if (p == null || repeat)
                {
                    dropped = true;
                    continue;
                }
                kept.AddElement(p);
            }
            if (dropped)
            {
                sub_ = kept.ToArray();
            }
        }

        /// <summary>
        /// Takes a character that leaves the grounds out of the member array (its slot becomes empty) and,
        /// when it led, off the lead, so that no saved record names it and no reused display id binds to it.
        /// </summary>
        public void Remove_member(Player player)
        {
            for (int i = 0; i < sub_.Length; i++)
            {
                if (ReferenceEquals(sub_[i], player))
                {
                    sub_[i] = null;
                }
            }
            if (ReferenceEquals(leader_, player))
            {
                leader_ = null;
            }
        }

        // ---- the record ----

        /// <summary>Writes the group: id, the leader's and the members' display ids (-1 none), the ring, its index.</summary>
        public void Serialize(OutputStream os)
        {
            StreamUtil.WriteInt(os, id_);
            StreamUtil.WriteInt(os, RefId(leader_));
            DataSave.WriteShort(os, sub_.Length);
            foreach (Player? p in sub_)
            {
                StreamUtil.WriteInt(os, RefId(p));
            }
            DataSave.WriteShort(os, saveLeaderPosAry_.Length);
            foreach (Vector3D v in saveLeaderPosAry_)
            {
                StreamUtil.WriteFloat(os, v.x_);
                StreamUtil.WriteFloat(os, v.y_);
                StreamUtil.WriteFloat(os, v.z_);
            }
            DataSave.WriteShort(os, saveLeaderPosAryIndex_);
        }

        // A character still on the grounds by its display id; -1 for none or one that has left.
        private int RefId(Player? p)
        {
            return p != null && schollManager_.playerList_.Contains(p) ? p.Get_schoolId() : -1;
        }

        /// <summary>Reads a group record; a count larger than the bytes left is the end of the data, a ring index off the ring a damaged record.</summary>
        public void Deserialize(InputStream stream)
        {
            id_ = StreamUtil.ReadInt(stream);
            deserialize_leaderSchoolId = StreamUtil.ReadInt(stream);
            int m = DataSave.ReadCount(stream, 4);
            if (m > MEMBER_MAX)
            {
                throw new IllegalFileException("damaged walking group: " + m.ToString(CultureInfo.InvariantCulture) + " members");
            }
            deserialize_subSchoolId = new int[m];
            for (int i = 0; i < m; i++)
            {
                deserialize_subSchoolId[i] = StreamUtil.ReadInt(stream);
            }
            int k = DataSave.ReadCount(stream, 12);
            if (k != SAVELEADER_POS_MAX)
            {
                throw new IllegalFileException("damaged walking group: a ring of " + k.ToString(CultureInfo.InvariantCulture));
            }
            for (int i = 0; i < k; i++)
            {
                saveLeaderPosAry_[i].Set(StreamUtil.ReadFloat(stream), StreamUtil.ReadFloat(stream), StreamUtil.ReadFloat(stream));
            }
            saveLeaderPosAryIndex_ = DataSave.ReadShort(stream);
            if (saveLeaderPosAryIndex_ < 0 || saveLeaderPosAryIndex_ >= SAVELEADER_POS_MAX)
            {
                throw new IllegalFileException("damaged walking group: ring index " + saveLeaderPosAryIndex_.ToString(CultureInfo.InvariantCulture));
            }
            leader_ = null;
            sub_ = Array.Empty<Player?>();
        }

        /// <summary>The leader and the members from their display ids; an id no character has becomes empty.</summary>
        public void Deserialize_final()
        {
            leader_ = deserialize_leaderSchoolId == -1 ? null : schollManager_.Get_player_fromSchoolId(deserialize_leaderSchoolId);
            sub_ = new Player?[deserialize_subSchoolId.Length];
            for (int i = 0; i < sub_.Length; i++)
            {
                int id = deserialize_subSchoolId[i];
                sub_[i] = id == -1 ? null : schollManager_.Get_player_fromSchoolId(id);
            }
        }
    }
}
