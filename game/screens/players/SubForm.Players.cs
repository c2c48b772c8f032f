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
            AddTypes_Training();
            AddTypes_TrainingResult();
            AddTypes_Sponsors();
            AddTypes_FanActs();
            AddTypes_Trade();
        }

        /// <summary>The member list and bench, a player's page, its direct actions, the parameter explanation and the renaming (players/SubForm.Member*.cs).</summary>
        static partial void AddTypes_Members();

        /// <summary>The skill screens, the item choice and count for a player, the item use and the category change (players/SubForm.Skill*.cs, SubForm.PlayerItem*.cs).</summary>
        static partial void AddTypes_Skills();

        /// <summary>The team information's pages (players/SubForm.TeamInfo*.cs).</summary>
        static partial void AddTypes_TeamInfo();

        /// <summary>The training top, the choice of a training and of its members, and its start (players/SubForm.Training*.cs).</summary>
        static partial void AddTypes_Training();

        /// <summary>The training's result and the combinations found (players/SubForm.TrainingResult*.cs, SubForm.TrainingCombi*.cs).</summary>
        static partial void AddTypes_TrainingResult();

        /// <summary>The sponsor list, a sponsor's page, the negotiation and the main sponsor (players/SubForm.Sponsor*.cs).</summary>
        static partial void AddTypes_Sponsors();

        /// <summary>The fan activities: the list, an activity's page, its start and its result (players/SubForm.FanAct*.cs).</summary>
        static partial void AddTypes_FanActs();

        /// <summary>The trade (a player's acquisition: the offer, the signing) and the item drop after a release (players/SubForm.Trade*.cs, SubForm.ItemDrop*.cs).</summary>
        static partial void AddTypes_Trade();
    }
}
