using System.IO;
using venmar.util;
using Xunit;
using game.rules.core;
using game.screens;
using game.screens.competition;

namespace game.tests.screens.competition
{
    /// <summary>
    /// The save after a match follows the club screen's rule: a failure is told to the player (a notice and
    /// the error log), the last good save stays, and play goes on; a working disk saves.
    /// </summary>
    [Collection("Core")]
    public sealed class AfterMatchSaveTests
    {
        private static void PrepareStore(AppData hub)
        {
            RecordStore store = RecordStore.OpenRecordStore(AppData.RS_SYSTEM);
            while (store.GetNumRecords() < 5)
            {
                store.AddRecord(store.GetNumRecords() == 0 ? AppData.RSSYS_SIZE_SYSSAME : AppData.RSSYS_SIZE_SAVE1);
            }
            hub.InitSystemSaveData();
            Assert.True(hub.SaveSystem());
        }

        [Fact]
        public void A_failed_save_after_the_match_is_shown_and_play_goes_on_and_a_good_one_saves()
        {
            using var rig = new MatchDayRig();
            AppData hub = MatchDayRig.Hub;
            PrepareStore(hub);
            rig.Play(MatchDayRig.LeagueOpponent());
            int failures = MatchEndScreen.afterMatchSaveFailures_;

            Storage.partialWriteHook_ = _ => throw new IOException("disk full");
            bool saved;
            try
            {
                saved = MatchEndScreen.Save_afterMatch();
            }
            finally
            {
                Storage.partialWriteHook_ = null;
            }
            Assert.False(saved);
            Assert.Equal(failures + 1, MatchEndScreen.afterMatchSaveFailures_);
            Assert.NotNull(Toast.GetCurrent(JSystem.CurrentTimeMillis()));
            Assert.Contains("disk full", hub.sysSave_!.strs![AppData.SYSSAVES_ERROR]);

            // the game runs on
            rig.Frames(5);
            Assert.Same(rig.Stand, SubFormRig.Top);
            Assert.True(MatchEndScreen.Save_afterMatch());
            Assert.Equal(failures + 1, MatchEndScreen.afterMatchSaveFailures_);
        }
    }
}
