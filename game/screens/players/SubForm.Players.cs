namespace game.screens
{
    // The team and club management family's types not moved to screen classes yet: their old handlers, by
    // file (the moved ones have their screen's factory in the type table, SubForm.Types.cs).
    public partial class SubForm
    {
        private static void AddTypes_Players()
        {
            LegacyHandlers(TYPE_NEWGAME, s => s.Init_newGame(), s => s.Update_newGame(), (s, g) => s.Draw_newGame(g));
            LegacyHandlers(TYPE_NEWGAME_CREATE, s => s.Init_newGameCreate(), s => s.Update_newGameCreate(), (s, g) => s.Draw_newGameCreate(g));
            AddTypes_Members();
            AddTypes_PlayerItems();
            AddTypes_Category();
            AddTypes_TrainingPlayers();
            AddTypes_FanActs();
        }
    }
}
