using venmar.util;
using game.render;
using game.rules.club;
using game.rules.core;
using game.rules.data;

namespace game.screens
{
    // The set-up of the tactics screens, which the team edit opens: the summary (type 141), the offence
    // (142: shoot range, positioning, amount of movement, key player) and the defence (143: zone or man
    // marking, the formation). Their updates are in SubForm.TacticsUpdate.cs, their drawing in
    // SubForm.TacticsDraw.cs, their rows of the type table in SubForm.Edit.cs. The explanation lines are
    // EDIT_EXPLAIN (SubForm.FamilyOps.cs).
    public partial class SubForm
    {
        public const int EDITTACTICS_SELECTID_TEAM = 0;
        public const int EDITTACTICS_SELECTID_OFFENCE = 1;
        public const int EDITTACTICS_SELECTID_DEFFENCE = 2;

        public const int WORKI_EDITTOFFENCE_VALUE1 = 0;
        public const int WORKI_EDITTOFFENCE_VALUE2 = 1;
        public const int WORKI_EDITTOFFENCE_VALUE3 = 2;
        public const int WORKI_EDITTOFFENCE_VALUE4 = 3;
        public const int WORKI_EDITTOFFENCE_MAX = 4;

        /// <summary>The club's tactic values: shoot range, positioning, movement, key player, defence, formation.</summary>
        public const int PARAMI_TACTICS_SHOOTRANGE = 0;
        public const int PARAMI_TACTICS_DEFFENCE = 4;
        public const int PARAMI_TACTICS_FORMATION = 5;

        /// <summary>The summary starts on the tactic-slot row.</summary>
        public bool Init_editTactics()
        {
            select_ = EDITTACTICS_SELECTID_TEAM;
            return true;
        }

        /// <summary>The offence: its top line without a countdown, the first row, the four values as they were (back restores them).</summary>
        public bool Init_editOffence()
        {
            Set_editExplain(0, 0);
            value1_ = 0;
            select_ = 0;
            int[] p = (udat_ ?? UserData.GetInstance()).paramI_;
            workI_ = new int[WORKI_EDITTOFFENCE_MAX];
            for (int i = 0; i < WORKI_EDITTOFFENCE_MAX; i++)
            {
                workI_[i] = p[PARAMI_TACTICS_SHOOTRANGE + i];
            }
            return true;
        }

        /// <summary>The defence: its top line, the first row, the two values as they were, and the formations on offer.</summary>
        public bool Init_editDeffence()
        {
            Set_editExplain(5, 0);
            value1_ = 0;
            select_ = 0;
            int[] p = (udat_ ?? UserData.GetInstance()).paramI_;
            workI_ = new int[WORKI_EDITTOFFENCE_MAX];
            workI_[0] = p[PARAMI_TACTICS_DEFFENCE];
            workI_[1] = p[PARAMI_TACTICS_FORMATION];
            ary1_ = OfferedFormations();
            return true;
        }

        /// <summary>The defence formations in table order that have been found and are not set aside.</summary>
        public static Vector OfferedFormations()
        {
            Vector list = new Vector();
            foreach (DeffenceFormationData f in AppData.GetInstance().deffenceFormationData_)
            {
                if (f != null && f.state_ != BaseData.STATE_UNFINDED && !f.Check(DeffenceFormationData.FLAG_NOTUSE))
                {
                    list.AddElement(f);
                }
            }
            return list;
        }
    }
}
