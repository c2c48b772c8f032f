using venmar.util;

namespace game
{
    // What the practice side needs of the walking groups and the stands before they are merged: forming,
    // splitting and dissolving groups, and bare stands over each paired court (their seats, visitors and
    // record come with the stands).
    public partial class SchoolManager
    {
        public static readonly int[] REORGANIZE_GROUPNUM = { 50, 30, 10, 5 };

        /// <summary>A new group of the given characters in order; the first leads, the others follow it.</summary>
        public void Set_group(bool isUpdateLeaderPos, Vector<Player> players)
        {
            for (int i = 0; i < players.Size(); i++)
            {
                Delete_group(players.ElementAt(i));
            }
            Vector<Player> kept = new Vector<Player>();
            for (int i = 0; i < players.Size(); i++)
            {
                if (players.ElementAt(i) != null)
                {
                    kept.AddElement(players.ElementAt(i));
                }
            }
            if (kept.Size() == 0)
            {
                return;
            }
            Group g = new Group { id_ = Group.Get_groupUId(), sub_ = new Player?[kept.Size()] };
            groupList_.AddElement(g);
            for (int i = 0; i < kept.Size(); i++)
            {
                Player p = kept.ElementAt(i);
                p.group_ = g;
                p.schoolParamI_[Player.SCHOOLPARAMI_GROUPORDER] = i;
                g.sub_[i] = p;
                if (i == 0)
                {
                    g.leader_ = p;
                    continue;
                }
                if (isUpdateLeaderPos)
                {
                    p.pos_.Set(kept.ElementAt(0).pos_);
                }
                p.AddScript_follow_leader();
            }
        }

        /// <summary>When the character leads a group: every member leaves it and the group is gone.</summary>
        public void Delete_group(Player player)
        {
            for (int i = groupList_.Size() - 1; i >= 0; i--)
            {
                Group g = groupList_.ElementAt(i);
                if (!ReferenceEquals(g.leader_, player))
                {
                    continue;
                }
                foreach (Player? m in g.sub_ ?? [])
                {
                    if (m != null && ReferenceEquals(m.group_, g))
                    {
                        m.group_ = null;
                    }
                }
                groupList_.RemoveElementAt(i);
            }
        }

        /// <summary>New groups of the given characters: groups of one with isOne, else shuffled groups of 1 to 4.</summary>
        public void Reorganize_group(Vector<Player> playerList, bool isOne, bool isDormitoryGroup)
        {
            if (playerList.Size() == 0)
            {
                return;
            }
            Vector<Player> work = new Vector<Player>();
            for (int i = 0; i < playerList.Size(); i++)
            {
                work.AddElement(playerList.ElementAt(i));
                Delete_group(playerList.ElementAt(i));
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
                int n = isOne ? 1 : System.Math.Min(work.Size(), 1 + GameUtil.GetAryRateIndex2(REORGANIZE_GROUPNUM));
                Vector<Player> members = new Vector<Player>();
                for (int k = 0; k < n; k++)
                {
                    members.AddElement(work.ElementAt(work.Size() - 1));
                    work.RemoveElementAt(work.Size() - 1);
                }
                Set_group(false, members);
            }
        }

        /// <summary>Every member of the character's group of more than one gets a group of its own.</summary>
        public void Reorganize_group_one(Player player)
        {
            Player?[]? sub = player.group_?.sub_;
            if (sub == null || sub.Length < 2)
            {
                return;
            }
            Vector<Player> members = new Vector<Player>();
            foreach (Player? m in sub)
            {
                if (m != null)
                {
                    members.AddElement(m);
                }
            }
            Reorganize_group(members, true, false);
        }

        /// <summary>
        /// Bare stands for every pair of court halves that has none (Pair_tAreas drops a half without its
        /// other half and goes on). Missing: the seats, the seat type and the outer court tiles.
        /// </summary>
        public void Create_guestSeatAll()
        {
            Vector<TArea[]> pairs = Pair_tAreas();
            for (int i = 0; i < pairs.Size(); i++)
            {
                TArea[] pair = pairs.ElementAt(i);
                if (pair[0].Get_guestSeat() != null && pair[1].Get_guestSeat() != null)
                {
                    continue;
                }
                GuestSeat seat = new GuestSeat();
                seat.paramI_[GuestSeat.PARAMI_ID] = guestSeatList_.Size();
                seat.paramI_[GuestSeat.PARAMI_COATGROUNDDATAID] = GuestSeat.Get_testCoatGroundDataId();
                foreach (TArea a in pair)
                {
                    seat.tAreaAry_[a.Get_tAreaIndex()] = a;
                    a.Set_guestSeat(seat);
                }
                guestSeatList_.AddElement(seat);
            }
        }

        public GuestSeat? Get_guestSeat_fromId(int id)
        {
            for (int i = 0; i < guestSeatList_.Size(); i++)
            {
                if (guestSeatList_.ElementAt(i).Get_id() == id)
                {
                    return guestSeatList_.ElementAt(i);
                }
            }
            return null;
        }

        public GuestSeat? Get_guestSeatFromAddress(int addressX, int addressY)
        {
            for (int i = 0; i < guestSeatList_.Size(); i++)
            {
                GuestSeat s = guestSeatList_.ElementAt(i);
                foreach (int[] e in s.entranceAddress_)
                {
                    if (e[0] == addressX && e[1] == addressY)
                    {
                        return s;
                    }
                }
            }
            return null;
        }
    }
}
