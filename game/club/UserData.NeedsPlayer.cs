using System;
using venmar.ui;
using venmar.util;

namespace game
{
    // Placeholder: what the player records call of the club state before it is built.
    public partial class UserData
    {
        public const int PARAMI_EDIT_FROMID = 6;
        public const int PARAMI_EDIT_SELECTPHASE = 7;
        public const int PARAMI_EDIT_SELECT1 = 9;

        public const int YEAREVAIDX_POPULAR = 4;
        public const int YEAREVA_NUM = 5;

        // The two match teams by side; set by the match when it starts.
        public Team?[] teams_ = new Team?[2];

        // Matches won, drawn and lost; counted by the match end.
        public int[] matchResult_ = new int[3];

        // This year's counters (wins, losses, fans, assist, popularity); the year end that reads them is missing.
        public int[] yearEva_ = new int[YEAREVA_NUM];

        // The member list as the team edit found it when it opened; filled by the team edit (missing).
        public Vector<PlayerData> memberList_edit_ = new Vector<PlayerData>();

        /// <summary>Matches played: won + drawn + lost.</summary>
        public int Get_matchNum() => matchResult_[0] + matchResult_[1] + matchResult_[2];

        /// <summary>Adds to a yearly counter (the year-end screens that read them are missing).</summary>
        public void Add_yearEva(int yearEvaIndex, int add) => yearEva_[yearEvaIndex] += add;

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

        // Missing: the meters of the club state's drawing kit.
        public static void Draw_meter(Graphics g, int ox, int oy, int meterId, int[] meterValues)
        {
            throw new NotImplementedException("club state meters: not built yet");
        }
    }
}
