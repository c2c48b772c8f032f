using System;
using System.Linq;
using game.tests.support;
using venmar.util;
using Xunit;
using game.rules.club;
using game.rules.core;
using game.rules.data;
using game.screens;
using game.screens.core;

namespace game.tests.screens.core
{
    /// <summary>
    /// The main menu's next-match panel reached as a player does on a new game: missing while the club is
    /// entered in nothing, and once a league is entered its name with the round and the date of the match.
    /// </summary>
    [Collection("DataTables")]
    public sealed class MainMenuPanelPlayTests : IDisposable
    {
        private readonly PlayHarness play_ = new PlayHarness();

        public MainMenuPanelPlayTests() => play_.StartNewGame();

        public void Dispose() => play_.Dispose();

        private TitleRig Rig => play_.Rig;

        private string AllTexts() => string.Join(" / ", Rig.screen.Texts.Select(t => t.Text));

        // The menu opened from the club screen and drawn a few frames (its captions show from the third).
        private SubForm OpenMenu()
        {
            Rig.Press(Canvas.KEY_SOFT2);
            SubForm menu = Assert.IsType<SubForm>(Rig.Top);
            Assert.Equal(SubForm.TYPE_MAIN_MENU, menu.type_);
            Rig.screen.Texts.Clear();
            Rig.Frames(4);
            return menu;
        }

        [Fact]
        public void The_panel_names_the_entered_league_its_round_and_the_match_date_and_is_missing_without_one()
        {
            UserData club = UserData.GetInstance();
            Assert.Equal(UserData.MATCHINFOJOIN_NOTHING, club.matchInfoJoin_);
            OpenMenu();
            Assert.True(Rig.Drew(Texts.LT(MenuScreen.MENU_TEAM_EVA)), AllTexts());
            Assert.False(Rig.Drew(Texts.LT(MenuScreen.MENU_NEXT_MATCH)), AllTexts());
            Assert.DoesNotContain(Rig.screen.Texts, t => t.Text.Contains(Texts.LT(play_.Hub.leagueData_[0].name_), StringComparison.Ordinal));
            Rig.Press(Canvas.KEY_SOFT2);
            Assert.True(play_.PlayUntil(play_.OnClub, 300));

            LeagueData district = play_.EnterDistrictLeague();
            Assert.True(play_.PlayUntil(play_.OnClub, 600));
            SubForm menu = OpenMenu();
            string title = Texts.LT(district.name_) + " " + Texts.LT(UserData.TEXT_SETU, 1);
            Assert.True(Rig.Drew(title), AllTexts());
            Assert.True(Rig.Drew(Texts.LT(MenuScreen.MENU_NEXT_MATCH)), AllTexts());

            // the league's schedule in weeks from the calendar's month and week, into the next month and round the year
            int[] save = play_.Hub.save_!.ints!;
            (int month, int week, int[] shown)[] dates =
            {
                (3, 0, new[] { 4, 3 }),
                (3, 3, new[] { 5, 2 }),
                (11, 2, new[] { 1, 1 }),
            };
            club.matchInfoWeek_ = 0;
            foreach ((int month, int week, int[] shown) in dates)
            {
                save[AppData.SAVEI_MONTH] = month;
                save[AppData.SAVEI_WEEK] = week;
                Assert.Equal(shown, Assert.IsType<MenuScreen>(menu.Screen).Get_nextMatchDate());
            }
            Assert.Equal(2, district.schedule_);
        }
    }
}
