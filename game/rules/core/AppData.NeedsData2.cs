namespace game.rules.core
{
    // The club team's war potential, which the team records keep on the hub.
    public partial class AppData
    {
        // The club team's war potential when last set and its rise since then; kept by the team records.
        public int oldTeamWarP_;
        public int difTeamWarP_;
    }
}
