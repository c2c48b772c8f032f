namespace game.screens
{
    // The screens of the team and club management family that are built, by type.
    public partial class SubForm
    {
        static partial void AddTypes_Players()
        {
            Screen(TYPE_NEWGAME, s => s.Init_newGame(), s => s.Update_newGame(), (s, g) => s.Draw_newGame(g));
            Screen(TYPE_NEWGAME_CREATE, s => s.Init_newGameCreate(), s => s.Update_newGameCreate(), (s, g) => s.Draw_newGameCreate(g));
        }
    }
}
