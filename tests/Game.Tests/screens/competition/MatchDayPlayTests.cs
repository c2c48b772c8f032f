using System;
using System.Collections.Generic;
using game.tests.support;
using venmar.util;
using Xunit;
using game.render;
using game.rules.club;
using game.rules.core;
using game.rules.data;
using game.screens;
using game.screens.competition;

namespace game.tests.screens.competition
{
    /// <summary>
    /// A league's match day played on the recording backend as a player keys it: a new game from the title,
    /// the league entered from the club screen's menu, the calendar to the match week, the trip and the
    /// pre-match picture, the match screen's intro, the team edit's start gate and the cheer seats, the match
    /// at the fast speed with its half-time edit, the result chain, and the club screen again with the round
    /// counted, the income booked at the match's end as the income page shows it and the automatic save written.
    /// </summary>
    [Collection("DataTables")]
    public sealed class MatchDayPlayTests : IDisposable
    {
        private readonly PlayHarness play_ = new PlayHarness();

        public void Dispose() => play_.Dispose();

        private TitleRig Rig => play_.Rig;

        private AppData Hub => play_.Hub;

        private GameForm Club => play_.Club;

        private bool OnClub() => play_.OnClub();

        private bool PlayUntil(Func<bool> done, int frames, Action? each = null) => play_.PlayUntil(done, frames, each);

        private void StartNewGameInTheDistrictLeague()
        {
            play_.StartNewGame();
            play_.EnterDistrictLeague();
            Assert.True(PlayUntil(OnClub, 300));
        }

        [Fact]
        public void A_league_week_is_played_from_the_club_screen_through_the_match_and_its_results_back_to_the_club_screen()
        {
            StartNewGameInTheDistrictLeague();
            UserData club = UserData.GetInstance();
            int round = club.league_setu_;
            int[] save = Hub.save_!.ints!;
            save[AppData.SAVEI_GAME_SPEED] = 1;
            int matches = club.matchResult_[0] + club.matchResult_[1] + club.matchResult_[2];

            // the calendar to the match week: the trip goes over the club screen
            var seen = new List<int>();
            void Note()
            {
                if (Rig.Top is SubForm s && (seen.Count == 0 || seen[^1] != s.type_)) seen.Add(s.type_);
            }
            Assert.True(PlayUntil(() => Club.state_ == GameForm.STATE_TOMATCH, 6000, Note), "no match week");
            Assert.True(PlayUntil(() => Rig.Top is BasketForm, 600, Note), "the trip did not open the match: " + string.Join(",", seen));
            BasketForm match = Hub.frmBasket_!;
            Assert.Equal(BasketForm.STATE_STADIUM, match.state_);

            // the intro skipped, the start gate passed, the match played at its fast speed to the result chain;
            // the money noted in the last frame of play, as the chain opens, and as the income page opens and closes
            SubForm? income = null;
            long inPlay = 0, chainOpened = long.MinValue, before = 0, after = 0;
            bool kickedOff = false, halfTime = false;
            void Watch()
            {
                Note();
                if (match.state_ == BasketForm.STATE_MAIN && ReferenceEquals(Rig.Top, match)) kickedOff = true;
                if (chainOpened == long.MinValue && Rig.Top is SubForm chain && SubForm.Is_matchAfterSubFormType(chain.type_)) chainOpened = Hub.GetMoney();
                if (chainOpened == long.MinValue && kickedOff) inPlay = Hub.GetMoney();
                if (Rig.Top is SubForm { type_: SubForm.TYPE_EDIT } && club.Is_editFrom(UserData.EDIT_FROMID_MATCH_HALFTIME)) halfTime = true;
                if (income == null && Rig.Top is SubForm { type_: SubForm.TYPE_MATCHEND_BONUS_INCOME } s)
                {
                    income = s;
                    before = Hub.GetMoney();
                }
                if (income != null && after == 0 && FormManager.GetInstance().GetFormIndex(income) < 0)
                {
                    after = Hub.GetMoney();
                }
            }
            // the interrupted save of the month end is taken away: the match's own save must write one
            if (Hub.Get_saveSummary(0, true).Date != -1) Assert.True(Hub.DeleteGameSave(0, true));
            Assert.Equal(-1, Hub.Get_saveSummary(0, true).Date);
            Assert.True(PlayUntil(OnClub, 20000, Watch), "the match day did not end on the club screen: " + string.Join(",", seen) + " state " + match.state_);
            Assert.True(kickedOff, "the match never ran on screen");
            Assert.True(halfTime, "no half-time edit: " + string.Join(",", seen));
            Assert.NotNull(income);
            // the match's end booked the total the page showed at the end of its count (with any world-map
            // prize money the match won); the page itself and the way back move nothing
            Assert.NotEqual(long.MinValue, chainOpened);
            long shown = ((MatchIncomeScreen)income!.Screen!).Get_incomeShownTotal(MatchIncomeScreen.BONUS_IN_CYCLE[^1]);
            Assert.Equal(((MatchIncomeScreen)income.Screen!).Get_incomeTotal(), shown);
            Assert.Equal(club.matchRewards_.Get_incomeTotal(), shown);
            Assert.Equal(shown + MatchDayRig.PrizeMoney(), chainOpened - inPlay);
            Assert.Equal(chainOpened, before);
            Assert.Equal(before, after);
            Assert.Equal(after, Hub.GetMoney());

            // the round counted, the result booked, the automatic save written
            Assert.Equal(round + 1, club.league_setu_);
            Assert.Equal(matches + 1, club.matchResult_[0] + club.matchResult_[1] + club.matchResult_[2]);
            Assert.Equal(0, club.matchInfoWeek_);
            Assert.NotEqual(-1, Hub.Get_saveSummary(0, true).Date);
            Assert.Equal(-1, Club.errFunc_);
        }
    }
}
