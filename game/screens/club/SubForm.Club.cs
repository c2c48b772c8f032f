using game.rules.grounds;

namespace game.screens
{
    // The screens of the facility, shop and system family that are built, by type. Each group of screens
    // fills its own rows in its own file; this hook only calls them in turn.
    public partial class SubForm
    {
        /// <summary>The stands the stand extension offers to rebuild (set by its opener).</summary>
        public GuestSeat? guestSeat_;

        private static void AddTypes_Club()
        {
            AddTypes_TenantInfo();
            AddTypes_TenantItems();
            AddTypes_Shop();
            AddTypes_GetObj();
            AddTypes_Guests();
            AddTypes_EventNotices();
        }
    }
}
