namespace game.screens
{
    // The screens of the facility, shop and system family that are built, by type. Each group of screens
    // fills its own rows in its own file; this hook only calls them in turn.
    public partial class SubForm
    {
        private static void AddTypes_Club()
        {
            AddTypes_Build();
            AddTypes_TenantInfo();
            AddTypes_TenantItems();
            AddTypes_Shop();
            AddTypes_GetObj();
            AddTypes_Guests();
            AddTypes_EventNotices();
        }
    }
}
