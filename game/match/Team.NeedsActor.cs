using System;
using venmar.m3d4.util3d;
using venmar.util;

namespace game
{
    // Placeholder: what the characters and the contact step read and call of a match team before its
    // tactics, evaluation grid and combination plays are built.
    public partial class Team
    {
        /// <summary>The extra catch height of an alley-oop receiver.</summary>
        public const float ALLEYOOP_CATCH_ADDHEIGHT = 0;

        /// <summary>Records a pass into space from one player to another.</summary>
        public void Regist_teamCombiPlay_passSpace(Player player_from, Player player_to, Vector3D goalPos, Vector3D startPos)
        {
            teamCombiPlayList_.AddElement(new object[] { TEAMCOMBIPLAY_TYPE_PASSSPACE, player_from, player_to, new Vector3D(goalPos), new Vector3D(startPos) });
        }

        // Missing: the marking measure.
        /// <summary>The move-amount tactic 0..6 as 0..1000.</summary>
        public int Get_tacticeEva_moveAmount() => GameUtil.RateConvert(paramI_[PARAMI_TACTICE_OFFENCE_MOVEAMOUNT], 0, 6, 0, 1000, true);

        /// <summary>The defence-positioning tactic 0..6 as 0..1000 (0 zone defence, 1000 man marking).</summary>
        public int Get_tacticeEva_deffencePositioning() => GameUtil.RateConvert(paramI_[PARAMI_TACTICE_DEFFENCE_POSITIONING], 0, 6, 0, 1000, true);

        public int Get_notMarkEva(Player player, bool flag) => throw new NotImplementedException("team tactics: not built yet");

        // Missing: the offence roles and space points a receive or a shot hands out. Only the off-ball AI reads
        // them, and it is not built, so a receive and a shot leave them as they are.
        public void Proc_updateTactice_pass(bool isShoot)
        {
        }
    }
}
