namespace game.screens
{
    // The screens of the facility, shop and system family that are built, by type. Each group of screens
    // fills its own rows in its own file; this hook only calls them in turn.
    public partial class SubForm
    {
        static partial void AddTypes_Club()
        {
            AddTypes_Build();
            AddTypes_TenantInfo();
            AddTypes_TenantItems();
        }

        /// <summary>The build menu, the site and stand extensions and their confirmation (club/SubForm.Build*.cs).</summary>
        static partial void AddTypes_Build();

        /// <summary>A facility's information pages, the practice court's dialog and the practice policy (club/SubForm.TenantInfo*.cs).</summary>
        static partial void AddTypes_TenantInfo();

        /// <summary>Items used on a facility: the choice, the count and the rise (club/SubForm.TenantItem*.cs).</summary>
        static partial void AddTypes_TenantItems();
    }
}
