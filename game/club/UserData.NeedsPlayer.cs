using System;
using venmar.ui;
using venmar.util;

namespace game
{
    // Placeholder: what the player records call of the club state before it is built.
    public partial class UserData
    {
        // The member list as the team edit found it when it opened; filled by the team edit (missing).
        public Vector<PlayerData> memberList_edit_ = new Vector<PlayerData>();

        /// <summary>The team edit was opened from that source (the team edit itself is missing).</summary>
        public bool Is_editFrom(int id) => paramI_[PARAMI_EDIT_FROMID] == id;

        /// <summary>The team edit's swap is in that phase (the swap itself is missing).</summary>
        public bool Is_editSelectPhase(int phase) => paramI_[PARAMI_EDIT_SELECTPHASE] == phase;

        /// <summary>True when the player is not among the first five of the edit's list (the team edit that fills it is missing).</summary>
        public bool Is_newCoatInPlayerData(PlayerData player)
        {
            int i = memberList_edit_.IndexOf(player);
            return i < 0 || i >= 5;
        }
    }
}
