namespace game.screens
{
    // The screens of the team and club management family that are built, by type.
    public partial class SubForm
    {
        private static void AddTypes_Players()
        {
            AddTypes_Skills();
            AddTypes_Training();
            AddTypes_Trade();
        }

        // Called from AddTypes_Skills; the category change and the item screens are screen classes now
        // (CategoryScreen, PlayerItemListScreen, PlayerItemCountScreen, PlayerItemUseScreen).
        private static void AddTypes_Category()
        {
        }

        private static void AddTypes_PlayerItems()
        {
        }
    }
}
