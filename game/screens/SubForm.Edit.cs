namespace game.screens
{
    // The tactics screens the team edit opens (141 to 143): the type table's rows for them, whose code is in
    // players/SubForm.Tactics*.cs. The team edit itself (24) is core/TeamEditScreen.cs.
    public partial class SubForm
    {
        private static void AddTypes_TeamEdit()
        {
            LegacyHandlers(TYPE_EDIT_TACTICS, s => s.Init_editTactics(), s => s.Update_editTactics(), (s, g) => s.Draw_editTactics(g));
            LegacyHandlers(TYPE_EDIT_OFFENCE, s => s.Init_editOffence(), s => s.Update_editOffence(), (s, g) => s.Draw_editOffence(g));
            LegacyHandlers(TYPE_EDIT_DEFFENCE, s => s.Init_editDeffence(), s => s.Update_editDeffence(), (s, g) => s.Draw_editDeffence(g));
        }
    }
}
