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
            AddTypes_Shop();
            AddTypes_GetObj();
            AddTypes_Guests();
            AddTypes_EventNotices();
        }

        /// <summary>The build menu, the site and stand extensions and their confirmation (club/SubForm.Build*.cs).</summary>
        static partial void AddTypes_Build();

        /// <summary>A facility's information pages, the practice court's dialog and the practice policy (club/SubForm.TenantInfo*.cs).</summary>
        static partial void AddTypes_TenantInfo();

        /// <summary>Items used on a facility: the choice, the count and the rise (club/SubForm.TenantItem*.cs).</summary>
        static partial void AddTypes_TenantItems();

        /// <summary>The item and facility shop (club/SubForm.Shop*.cs).</summary>
        static partial void AddTypes_Shop();

        /// <summary>The object-get notices, the new guests, the booster and the stands' building notice (club/SubForm.GetObj*.cs).</summary>
        static partial void AddTypes_GetObj();

        /// <summary>A guest's information, the guest list and the special-corner dictionary (club/SubForm.Guest*.cs, SubForm.SpecialConner*.cs).</summary>
        static partial void AddTypes_Guests();

        /// <summary>The money, rank-up, tournament-victory, all-star and experience-for-all notices (club/SubForm.EventNotice*.cs).</summary>
        static partial void AddTypes_EventNotices();
    }
}
