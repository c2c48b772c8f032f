namespace game.screens
{
    // The screens of the team and club management family that are built, by type.
    public partial class SubForm
    {
        private static void AddTypes_Players()
        {
            LegacyHandlers(TYPE_NEWGAME, s => s.Init_newGame(), s => s.Update_newGame(), (s, g) => s.Draw_newGame(g));
            LegacyHandlers(TYPE_NEWGAME_CREATE, s => s.Init_newGameCreate(), s => s.Update_newGameCreate(), (s, g) => s.Draw_newGameCreate(g));
            AddTypes_Members();
            AddTypes_Skills();
            AddTypes_TeamInfo();
            AddTypes_Training();
            AddTypes_TrainingResult();
            AddTypes_Sponsors();
            AddTypes_FanActs();
            AddTypes_Trade();
        }
    }
}
