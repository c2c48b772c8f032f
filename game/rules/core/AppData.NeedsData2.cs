namespace game.rules.core
{
    // Placeholder: what the data records call of the hub that its core does not offer yet.
    public partial class AppData
    {
        // The club team's war potential when last set and its rise since then; kept by the team records.
        public int oldTeamWarP_;
        public int difTeamWarP_;
    }
}
