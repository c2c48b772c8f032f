namespace game.screens
{
    // The team and club management family's types not moved to screen classes yet: their old handlers, by
    // file (the moved ones have their screen's factory in the type table, SubForm.Types.cs).
    public partial class SubForm
    {
        private static void AddTypes_Players()
        {
            AddTypes_TrainingPlayers();
        }
    }
}
