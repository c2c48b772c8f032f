using System;
using venmar.m3d4.util3d;

namespace game
{
    // What the characters' facility commands need of the facility's use before that part of the grounds
    // is merged: entering and leaving, the stock, the users' places and the goal flag of a small court.
    public partial class Tenant
    {
        private readonly Vector3D usePos_ = new Vector3D();

        /// <summary>The character becomes a user (appended to the user list).</summary>
        public bool Set_tenantIn(Player player)
        {
            usePlayerList_.AddElement(player);
            player.tenant_ = this;
            return true;
        }

        /// <summary>
        /// A character leaves: out of the user list and the queue, no facility, standing, shown again five
        /// steps later, and on to its next destination; the rest of its group follows it again. False for none.
        /// Missing: the in-facility display and the visitors' booster terms.
        /// </summary>
        public bool Set_tenantOut(Player? player)
        {
            if (player == null)
            {
                return false;
            }
            usePlayerList_.RemoveElement(player);
            orderPlayerList_.RemoveElement(player);
            player.tenant_ = null;
            player.ChangeSeb(Player.SEB_H_WALK);
            player.Off_gameFlag(Player.GAMEFLAG_STOP_FOLLOW);
            if (Get_tenantData()?.Is_data_miniPracticeTenant() == true)
            {
                player.Off_gameFlag(Player.GAMEFLAG_NOTDISP_HAVEITEM);
            }
            player.ClearScript();
            player.AddScript_wait(5);
            player.AddScript_off_gameFlag(Player.GAMEFLAG_NOTDISP);
            player.Set_nextGoPlace(player.schoolParamI_[Player.SCHOOLPARAMI_GOTYPE], false);
            Player?[] group = player.group_?.sub_ ?? Array.Empty<Player?>();
            for (int i = 1; i < group.Length; i++)
            {
                Player? m = group[i];
                if (m == null)
                {
                    continue;
                }
                m.Off_gameFlag(Player.GAMEFLAG_NOTDISP);
                m.ClearScript();
                m.AddScript_follow_leader();
            }
            return true;
        }

        public int Get_stock() => P[PARAMI_STOCK];

        /// <summary>Where user set k stands at place r: the base cell's corner plus the saved offset (the cell itself without offsets).</summary>
        public Vector3D Get_usePosList(int userIndex, int goalPosIndex)
        {
            Camera.ConvertAddressToGlobal_main(address_[0], address_[1], usePos_);
            Vector3D[][]? sets = useGPosAry_;
            if (sets != null && userIndex >= 0 && userIndex < sets.Length && goalPosIndex >= 0 && goalPosIndex < sets[userIndex].Length)
            {
                usePos_.Add(sets[userIndex][goalPosIndex]);
            }
            return usePos_;
        }

        public void Set_miniPracticeGoal() => P[PARAMI_MINIPRACTICE_GOAL] = 1;

        public void Reset_miniPracticeGoal() => P[PARAMI_MINIPRACTICE_GOAL] = 0;
    }
}
