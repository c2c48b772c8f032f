using System;

namespace game
{
    // What the club grounds need of the club screen before it is built.
    public partial class GameForm
    {
        public const int STATE_MAIN = 0;

        /// <summary>The club screen's time judgements: no time is consulted, ids 0, 1, 2, 3, 7 and 14 hold.</summary>
        public static bool Is_timeJudge(int id)
        {
            return id == 0 || id == 1 || id == 2 || id == 3 || id == 7 || id == 14;
        }

        // Missing: the club screen's placement test of one cell in a build mode.
        public bool ChBuild(int ax, int ay, int tenantBuildMode, bool updateHelpMsg)
        {
            throw new NotImplementedException("the club screen's build test is not built yet");
        }
    }
}
