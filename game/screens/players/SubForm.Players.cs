namespace game.screens
{
    // The screens of the team and club management family that are built, by type.
    public partial class SubForm
    {
        private static void AddTypes_Players()
        {
            AddTypes_Training();
        }
    }
}
