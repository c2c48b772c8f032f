/*
 * Gives tests typed access to a sub-form's screen: each extension method passes the form's Screen
 * through Assert.IsType and returns the cast result. IsType wants the exact class, so null,
 * another screen or even a subclass fails the test at the call itself.
 */
using game.screens;
using game.screens.club;
using Xunit;

namespace game.tests.screens.club
{
    /// <summary>The club family's screen behind a sub-screen, for the tests that read a screen's own state.</summary>
    internal static class ClubScreens
    {
        public static BuildScreen Build(this SubForm form) => Assert.IsType<BuildScreen>(form.Screen);

        public static ShopScreen Shop(this SubForm form) => Assert.IsType<ShopScreen>(form.Screen);

        /// <summary>
        /// EventNoticeTests uses this to read the fan gain, the experience turn and the shown rank
        /// of an open notice.
        /// </summary>
        public static EventNoticeScreen EventNotice(this SubForm form) => Assert.IsType<EventNoticeScreen>(form.Screen);

        public static GetObjScreen GetObj(this SubForm form) => Assert.IsType<GetObjScreen>(form.Screen);

        public static TenantItemsScreen TenantItems(this SubForm form) => Assert.IsType<TenantItemsScreen>(form.Screen);

        public static TenantInfoScreen TenantInfo(this SubForm form) => Assert.IsType<TenantInfoScreen>(form.Screen);

        public static TenantListsScreen TenantLists(this SubForm form) => Assert.IsType<TenantListsScreen>(form.Screen);

        public static GuestsScreen Guests(this SubForm form) => Assert.IsType<GuestsScreen>(form.Screen);

        public static SpecialConnerScreen SpecialConner(this SubForm form) => Assert.IsType<SpecialConnerScreen>(form.Screen);
    }
}
