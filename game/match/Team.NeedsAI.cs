using System;

namespace game
{
    // Placeholder: what the court evaluation grid and the players' AI read of the team's tactics before the
    // marking and tactics are built.
    public partial class Team
    {
        // Missing: the positioning tactic evaluation.
        public int Get_tacticeEva_positioning() => throw new NotImplementedException("the tactic evaluations are not built yet");

        // Missing: the key player of the tactics.
        public Player? Get_tacticeEva_keyPlayer() => throw new NotImplementedException("the tactic evaluations are not built yet");
    }
}
