using System;
using System.Collections.Generic;
using System.Linq;
using game.tests.support;
using Xunit;
using game.rules.club;
using game.rules.core;
using game.rules.data;
using game.screens;
using game.screens.competition;

namespace game.tests.screens.competition
{
    /// <summary>
    /// The year's end played from the title as a player keys it: a club of the district league whose round
    /// falls on the last week of December travels to it, plays it, and only then, back on the club screen,
    /// gets the season's last words, the supervisor's evaluation and the best five, once, for that year's
    /// games; a December without a match shows them in its last week as well, and the new year starts from
    /// nothing.
    /// </summary>
    [Collection("DataTables")]
    public sealed class YearEndPlayTests : IDisposable
    {
        private readonly PlayHarness play_ = new PlayHarness(boot: true);

        public void Dispose() => play_.Dispose();

        private AppData Hub => play_.Hub;

        private static UserData Club => UserData.GetInstance();

        private static int Date(int index) => Season.SaveInt(index);

        // What came to the top, in order: a sub-screen's type with the calendar's year, or -1 for the match screen.
        private readonly List<(int Type, int Year)> seen_ = new List<(int, int)>();

        // The evaluations shown, as their screens showed them.
        private readonly List<YearEvaluation> evaluations_ = new List<YearEvaluation>();

        private void Note()
        {
            int type = play_.Rig.Top is SubForm s ? s.type_ : play_.Rig.Top is BasketForm ? -1 : -2;
            if (play_.Rig.Top is SubForm { Screen: YearSupervisorScreen eva } && !evaluations_.Contains(eva.Evaluation))
            {
                evaluations_.Add(eva.Evaluation);
            }
            if (type != -2 && (seen_.Count == 0 || seen_[^1].Type != type))
            {
                seen_.Add((type, Date(AppData.SAVEI_YEAR)));
            }
        }

        private int Shown(int type) => seen_.Count(s => s.Type == type);

        // The calendar put in the last steps of December's third week of a year, the league's round due in the week after or not.
        private void LastWeekOf(int year, LeagueData league, bool roundDue)
        {
            int[] save = Hub.save_!.ints!;
            save[AppData.SAVEI_YEAR] = year;
            save[AppData.SAVEI_MONTH] = Season.MONTH_NUM - 1;
            save[AppData.SAVEI_WEEK] = Season.WEEK_NUM - 2;
            save[AppData.SAVEI_TIME] = Season.WEEK_TIME - 20 * AppData.FRAME_TIME1;
            Club.matchInfoWeek_ = roundDue ? league.schedule_ - 1 : 0;
        }

        // On to the turn of the year (the month-end report and the talks answered).
        private void PlayIntoJanuary(int year)
        {
            Assert.True(play_.PlayUntil(() => Date(AppData.SAVEI_YEAR) == year + 1, 40000, Note),
                "the year did not turn: " + string.Join(",", seen_));
        }

        [Fact]
        public void A_round_in_Decembers_last_week_is_played_first_and_the_years_awards_follow_it_once_with_that_years_games()
        {
            play_.StartNewGame();
            LeagueData district = play_.EnterDistrictLeague();
            Assert.True(play_.PlayUntil(play_.OnClub, 300));
            Hub.save_!.ints![AppData.SAVEI_GAME_SPEED] = 1;
            Assert.True(district.schedule_ > 1);
            int records = Club.yearRecordList_.Size();
            int evaluations = Hub.Get_eventNum(UserData.EVENT_YEAREVA);

            // year 1: the round falls on December's last week
            LastWeekOf(1, district, roundDue: true);
            PlayIntoJanuary(1);
            int match = seen_.FindIndex(s => s.Type == -1);
            Assert.True(match >= 0, "no match was played: " + string.Join(",", seen_));
            Assert.Equal(1, Shown(SubForm.TYPE_YEAR_SUPERVISOR));
            Assert.Equal(1, Shown(SubForm.TYPE_YEAR_BEST5));
            Assert.Equal(1, Shown(SubForm.TYPE_YEAR_BEST5_INFO));
            // after the match, still in year 1, the evaluation first, then the best five
            int eva = seen_.FindIndex(s => s.Type == SubForm.TYPE_YEAR_SUPERVISOR);
            int best = seen_.FindIndex(s => s.Type == SubForm.TYPE_YEAR_BEST5);
            Assert.True(match < eva && eva < best, string.Join(",", seen_));
            Assert.Equal(1, seen_[eva].Year);
            Assert.Equal(1, Hub.Get_eventNum(UserData.EVENT_YEAREVA) - evaluations);
            // the year booked once, with its one match; the new year starts from nothing
            Assert.Equal(records + 1, Club.yearRecordList_.Size());
            int[] record = Club.yearRecordList_.Get(Club.yearRecordList_.Size() - 1);
            Assert.Equal(1, record[0] + record[1]);
            Assert.Equal(0, Club.yearEva_[UserData.YEAREVAIDX_WIN] + Club.yearEva_[UserData.YEAREVAIDX_LOSE]);
            YearEvaluation shown = Assert.Single(evaluations_);
            Assert.Equal(record, shown.Record);
            Assert.Equal(record[10], Club.paramI_[UserData.PARAMI_YEAREVA_OLDSCORE]);

            // year 2: December without a round; the awards in its last week, for its year of no match, with last
            // year's total shown as the last
            seen_.Clear();
            LastWeekOf(2, district, roundDue: false);
            PlayIntoJanuary(2);
            Assert.Equal(0, Shown(-1));
            Assert.Equal(1, Shown(SubForm.TYPE_YEAR_SUPERVISOR));
            Assert.Equal(1, Shown(SubForm.TYPE_YEAR_BEST5));
            Assert.Equal(2, seen_.First(s => s.Type == SubForm.TYPE_YEAR_SUPERVISOR).Year);
            Assert.Equal(records + 2, Club.yearRecordList_.Size());
            int[] second = Club.yearRecordList_.Get(Club.yearRecordList_.Size() - 1);
            Assert.Equal(0, second[0] + second[1]);
            Assert.Equal(2, evaluations_.Count);
            Assert.Equal(record[10], evaluations_[1].LastTotal);
        }
    }
}
