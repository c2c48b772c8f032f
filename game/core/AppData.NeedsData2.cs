using System;
using venmar.ui;
using venmar.util;

namespace game
{
    // Placeholder: what the data records call of the hub that its core does not offer yet.
    public partial class AppData
    {
        // The club team's war potential when last set and its rise since then; kept by the team records.
        public int oldTeamWarP_;
        public int difTeamWarP_;

        // Missing: the event interpreter's record of events run in this game.
        public bool CheckAlreadyEvent(int id)
        {
            throw new NotImplementedException("the event interpreter is not built yet");
        }

        // Missing: the event interpreter (runs event id's action script with its arguments).
        public void ExecEvent(int id, string? args, int[]? argi)
        {
            throw new NotImplementedException("the event interpreter is not built yet");
        }
    }
}
