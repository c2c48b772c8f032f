using venmar.util;
using game.rules.core;
using game.rules.match;

namespace game.rules.grounds
{
    // The walking groups: forming, dissolving and regrouping them, and cleaning their member lists.
    public partial class SchoolManager
    {
        /// <summary>The weights of regrouped groups of 1, 2, 3 and 4.</summary>
        public static readonly int[] REORGANIZE_GROUPNUM = { 50, 30, 10, 5 };

        private static readonly Vector<Player> work_groupList_ = new Vector<Player>();

        /// <summary>
        /// Forms a group of the characters in order (null entries dropped): the first leads and fills the
        /// ring with its position; the others follow it, standing on the leader first with isUpdateLeaderPos.
        /// </summary>
        public Group? Set_group(bool isUpdateLeaderPos, params Player?[] players)
        {
            foreach (Player? p in players)
            {
                if (p != null)
                {
                    Delete_group(p);
                }
            }
            Vector<Player> list = new Vector<Player>();
            foreach (Player? p in players)
            {
                if (p != null)
                {
                    list.AddElement(p);
                }
            }
            if (list.Size() == 0)
            {
                return null;
            }
            Group g = new Group();
            g.id_ = Group.Get_groupUId();
            g.Init(list.Size());
            g.sub_ = new Player?[list.Size()];
            groupList_.AddElement(g);
            for (int i = 0; i < list.Size(); i++)
            {
                Player p = list.ElementAt(i);
                p.group_ = g;
                p.schoolParamI_[Player.SCHOOLPARAMI_GROUPORDER] = i;
                g.sub_[i] = p;
                if (i == 0)
                {
                    g.leader_ = p;
                    for (int k = 0; k < Group.SAVELEADER_POS_MAX; k++)
                    {
                        g.Update_saveLeaderPos();
                    }
                }
                else
                {
                    if (isUpdateLeaderPos)
                    {
                        p.pos_.Set(g.leader_!.pos_);
                        p.address_[0] = g.leader_.address_[0];
                        p.address_[1] = g.leader_.address_[1];
                    }
                    // placed or where it stands, a follower trails the one in front of it
                    p.AddScript_follow_leader();
                }
            }
            return g;
        }

        /// <summary>When the character leads a group: every member loses it and the group goes.</summary>
        public void Delete_group(Player player)
        {
            for (int i = 0; i < groupList_.Size(); i++)
            {
                Group g = groupList_.ElementAt(i);
                if (!ReferenceEquals(g.leader_, player))
                {
                    continue;
                }
                foreach (Player? m in g.sub_)
                {
                    if (m != null && m.group_ == g)
                    {
                        m.group_ = null;
                    }
                }
                if (player.group_ == g)
                {
                    player.group_ = null;
                }
                groupList_.RemoveElementAt(i);
                return;
            }
        }

        /// <summary>Splits the characters into new groups where they stand: ones with isOne, else 1 to 4 by REORGANIZE_GROUPNUM.</summary>
        public void Reorganize_group(Vector<Player> playerList, bool isOne, bool isDormitoryGroup)
        {
            if (playerList.Size() == 0)
            {
                return;
            }
            Vector<Player> work = work_groupList_;
            work.RemoveAllElements();
            for (int i = 0; i < playerList.Size(); i++)
            {
                work.AddElement(playerList.ElementAt(i));
            }
            for (int i = 0; i < work.Size(); i++)
            {
                Delete_group(work.ElementAt(i));
            }
            if (!isOne)
            {
                for (int i = 0; i < work.Size(); i++)
                {
                    int j = GameUtil.Random(work.Size());
                    if (j != i)
                    {
                        Player t = work.ElementAt(i);
                        work.SetElementAt(work.ElementAt(j), i);
                        work.SetElementAt(t, j);
                    }
                }
            }
            while (work.Size() > 0)
            {
                int n = isOne ? 1 : 1 + GameUtil.GetAryRateIndex2(REORGANIZE_GROUPNUM);
                n = System.Math.Min(n, work.Size());
                Player[] take = new Player[n];
                for (int k = 0; k < n; k++)
                {
                    take[k] = work.ElementAt(work.Size() - 1);
                    work.RemoveElementAt(work.Size() - 1);
                }
                Set_group(false, take);
            }
        }

        /// <summary>Every member of the character's group of more than one gets a group of its own.</summary>
        public void Reorganize_group_one(Player player)
        {
            Group? g = player.group_;
            if (g == null || g.sub_.Length <= 1)
            {
                return;
            }
            Vector<Player> members = new Vector<Player>();
            foreach (Player? m in g.sub_)
            {
                if (m != null)
                {
                    members.AddElement(m);
                }
            }
            Reorganize_group(members, true, false);
        }

        public Group? Get_group_fromId(int groupId)
        {
            for (int i = 0; i < groupList_.Size(); i++)
            {
                if (groupList_.ElementAt(i).id_ == groupId)
                {
                    return groupList_.ElementAt(i);
                }
            }
            return null;
        }

        /// <summary>Cleans every group's member list (after a load, and mid-week).</summary>
        public void Check_groupListAll()
        {
            for (int i = 0; i < groupList_.Size(); i++)
            {
                groupList_.ElementAt(i).Check_groupList();
            }
        }
    }
}
