using venmar.util;
using Xunit;
using game.render;
using game.rules.club;
using game.rules.core;
using game.screens;
using game.screens.competition;

namespace game.tests.screens.competition
{
    /// <summary>
    /// The save after a match is written from the match screen's update, while the game still counts itself
    /// on the match screen: it must resume on the club screen all the same, not in the finished match.
    /// </summary>
    [Collection("Core")]
    public sealed class AfterMatchSavePlaceTests
    {
        [Fact]
        public void The_save_after_the_match_resumes_on_the_club_screen_though_it_is_written_from_the_match_screen()
        {
            using var rig = new MatchDayRig();
            AppData hub = MatchDayRig.Hub;
            RecordStore store = RecordStore.OpenRecordStore(AppData.RS_SYSTEM);
            while (store.GetNumRecords() < 5)
            {
                store.AddRecord(store.GetNumRecords() == 0 ? AppData.RSSYS_SIZE_SYSSAME : AppData.RSSYS_SIZE_SAVE1);
            }
            hub.InitSystemSaveData();
            Assert.True(hub.SaveSystem());
            rig.Play(MatchDayRig.LeagueOpponent());
            bool wasBasket = UserData.isBasketForm_;
            UserData.isBasketForm_ = true;
            try
            {
                hub.SetSavePlace(UserData.SAVEPLACE_SOCCER);
                Assert.True(MatchEndScreen.Save_afterMatch());
                Assert.Equal(UserData.SAVEPLACE_MAIN, hub.savePlace_);
            }
            finally
            {
                UserData.isBasketForm_ = wasBasket;
            }
        }
    }
}
