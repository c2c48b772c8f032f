using System;

namespace game
{
    // Placeholder: the team AI (court evaluation grid, marks and receivers, lines, formations, tactic
    // updates and combination plays) is not built yet. The team AI's files replace every member here.
    public partial class Team
    {
        // Missing: the marks.
        public void Set_playerMark()
        {
            throw new NotImplementedException("the marks are not built yet");
        }

        // Missing: the loose-ball receivers.
        public void Set_receiver()
        {
            throw new NotImplementedException("the loose-ball receivers are not built yet");
        }

        // Missing: the offence tactic update.
        public void Proc_updateTactice_offence()
        {
            throw new NotImplementedException("the offence tactics are not built yet");
        }

        // Missing: the offence and defence lines.
        public void Update_offenceLine()
        {
            throw new NotImplementedException("the offence lines are not built yet");
        }

        public void Update_deffenceLine()
        {
            throw new NotImplementedException("the defence lines are not built yet");
        }

        // Missing: the alley-oop combination.
        public void Proc_check_alley_oop()
        {
            throw new NotImplementedException("the combination plays are not built yet");
        }

        // Missing: the shoot-range tactic evaluation.
        public int Get_tacticeEva_shootRange()
        {
            throw new NotImplementedException("the tactic evaluations are not built yet");
        }

        // Missing: the defence formation's positions and corner areas; only the team AI reads them, and it is
        // not built, so the rectangle stays as it is.
        public void Set_deffenceFormationConner()
        {
        }
    }
}
