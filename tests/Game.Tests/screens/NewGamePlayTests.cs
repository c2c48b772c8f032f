using System;
using game.tests.support;
using venmar.util;
using Xunit;
using game.render;
using game.rules.club;
using game.rules.core;
using game.rules.data;
using game.screens;

namespace game.tests.screens
{
    /// <summary>
    /// A new game played on the recording backend as a player keys it: the title, the registration with the
    /// club's name typed and a colour chosen, the club screen on the committed grounds map, a stall placed
    /// from the build state, the calendar to the first month's end with its interrupted save, and the title's
    /// continue of that save back onto the club screen.
    /// </summary>
    [Collection("DataTables")]
    public sealed class NewGamePlayTests : IDisposable
    {
        private readonly PlayHarness play_ = new PlayHarness();

        public void Dispose() => play_.Dispose();

        private TitleRig Rig => play_.Rig;

        private AppData Hub => play_.Hub;

        private GameForm Club => play_.Club;

        private bool PlayUntil(Func<bool> done, int frames) => play_.PlayUntil(done, frames);

        private void StartNewGame() => play_.StartNewGame("ブルーウイング", colour: 1);

        [Fact]
        public void A_new_game_from_the_title_reaches_the_club_screen_a_placed_stall_and_the_first_month_end()
        {
            StartNewGame();

            // a stall chosen as the build menu chooses it, the cursor on a free place, select
            int row = Array.FindIndex(Hub.tenantData_, t => t.tag_ == "takoyaki");
            Assert.True(Club.Start_build(row));
            play_.FreeCell(row);
            long money = Hub.GetMoney();
            int stalls = PlayHarness.Stalls(row);
            Rig.Frames(1);
            Rig.Press(Canvas.KEY_SELECT);
            Assert.Equal(stalls + 1, PlayHarness.Stalls(row));
            Assert.True(Hub.GetMoney() < money);
            Rig.Press(Canvas.KEY_SOFT2);
            Assert.True(PlayUntil(() => ReferenceEquals(Rig.Top, Club) && Club.state_ == GameForm.STATE_MAIN, 60));

            // the calendar at the fast speed to the month's end: its interrupted save in the slot
            int[] save = Hub.save_!.ints!;
            save[AppData.SAVEI_GAME_SPEED] = 1;
            int month = save[AppData.SAVEI_MONTH];
            Assert.True(PlayUntil(() => Hub.save_!.ints![AppData.SAVEI_MONTH] != month, 1500));
            Assert.Equal((month + 1) % 12, Hub.save_!.ints![AppData.SAVEI_MONTH]);
            Assert.NotEqual(-1, Hub.Get_saveSummary(0, true).Date);
            Assert.Equal(-1, Club.errFunc_);

            // back at the title, its continue of that save opens the club screen with the saved game
            TitleRig.Forms.ChangeCurrentForm(Rig.Title, false);
            Rig.Frames(3);
            Rig.Title.Refresh_saveSummaries();
            Rig.Title.selectSave_ = 0;
            Rig.Title.selectSaveType_ = 0;
            Rig.Title.ContinueGame();
            Rig.Frames(3);
            Assert.Same(Club, TitleRig.Forms.GetCurrentForm());
            Assert.Equal("ブルーウイング\b", UserData.GetInstance().Get_userTeamData().name_);
            Assert.Equal(stalls + 1, PlayHarness.Stalls(row));
        }

        [Fact]
        public void A_new_club_enters_a_league_from_the_club_screens_menu_and_its_fee_is_paid_and_booked()
        {
            StartNewGame();
            UserData club = UserData.GetInstance();
            long money = Hub.GetMoney();
            int month = Hub.save_!.ints![AppData.SAVEI_MONTH];
            int booked = club.records_[month][UserData.RECORD_ID_ELSE][UserData.RECORD_EXPENSE];

            // the district league found, and entered from the menu's matches row, the region board, its world
            // map and the league's sheet
            LeagueData district = play_.EnterDistrictLeague();
            Assert.Equal(money - district.joinCost_, Hub.GetMoney());
            Assert.Equal(booked + district.joinCost_, club.records_[month][UserData.RECORD_ID_ELSE][UserData.RECORD_EXPENSE]);
            // the entry's talks answered, the club screen goes on in its main state
            Assert.True(PlayUntil(() => ReferenceEquals(Rig.Top, Club) && Club.state_ == GameForm.STATE_MAIN, 300));
        }
    }
}
