namespace game.screens
{
    // The screens of the team and club management family that are built, by type.
    public partial class SubForm
    {
        static partial void AddTypes_Players()
        {
            Screen(TYPE_NEWGAME, s => s.Init_newGame(), s => s.Update_newGame(), (s, g) => s.Draw_newGame(g));
            Screen(TYPE_NEWGAME_CREATE, s => s.Init_newGameCreate(), s => s.Update_newGameCreate(), (s, g) => s.Draw_newGameCreate(g));
            AddTypes_Members();
            AddTypes_Skills();
            AddTypes_TeamInfo();
        }

        /// <summary>The member list and bench, a player's page, its direct actions, the parameter explanation and the renaming (players/SubForm.Member*.cs).</summary>
        static partial void AddTypes_Members();

        /// <summary>The skill screens, the item choice and count for a player, the item use and the category change (players/SubForm.Skill*.cs, SubForm.PlayerItem*.cs).</summary>
        static partial void AddTypes_Skills();

        /// <summary>The team information's pages (players/SubForm.TeamInfo*.cs).</summary>
        static partial void AddTypes_TeamInfo();
    }
}
