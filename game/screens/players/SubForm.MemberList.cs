using System.Collections.Generic;
using venmar.ui;
using game.rules.data;
using game.screens.players;

namespace game.screens
{
    // The member list is MemberListScreen's; the training's choice of a member (a SubForm partial still)
    // draws the same list from its own rows and takes the parameters' bar colours from it.
    public partial class SubForm
    {
        /// <summary>The bars of the six parameters (MemberListScreen's).</summary>
        private static readonly int[] MEMBER_PARAM_BAR = MemberListScreen.MEMBER_PARAM_BAR;

        /// <summary>The member at row <paramref name="row"/> of this form's rows, null past their ends or without them.</summary>
        public PlayerData? Get_memberRow(int row) =>
            ary1_ != null && row >= 0 && row < ary1_.Size() ? ary1_.Get(row) as PlayerData : null;

        /// <summary>The member list over this form's rows (MemberListScreen.Draw_member).</summary>
        public void Draw_member(Graphics g)
        {
            List<PlayerData> rows = new List<PlayerData>();
            for (int i = 0; i < (ary1_?.Size() ?? 0); i++)
            {
                rows.Add((PlayerData)ary1_!.Get(i)!);
            }
            MemberListScreen.Draw_member(this, rows, g);
        }
    }
}
