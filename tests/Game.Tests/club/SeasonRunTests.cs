using System;
using System.Collections.Generic;
using System.Linq;
using game.tests.match;
using game.tests.screens.matchday;
using tools.match;
using venmar.util;
using Xunit;

namespace game.tests.club
{
    /// <summary>
    /// Years of a new club on a seed without a window, on the game's own tables: the calendar the game runs,
    /// a league entered every year and all its matches played, each booked once by the match's own end; the
    /// club must grow.
    /// </summary>
    [Collection("DataTables")]
    public sealed class SeasonRunTests
    {
        // Plays the years on seed 5; what each match booked is checked against the club as it went into it.
        private static List<HeadlessSeason.Year> Play(int years, out HeadlessSeason season)
        {
            HeadlessMatch.LoadTables(MatchScope.ReadContent);
            HeadlessSeason.LoadEvents(MatchScope.ReadContent);
            season = new HeadlessSeason(MatchScope.ReadContent);
            AppData app = AppData.GetInstance();
            UserData u = UserData.GetInstance();
            AfterMatchBookingTests.Outcome? due = null;
            season.MatchDue = (y, round) => due = AfterMatchBookingTests.Outcome.Read(app, u, null);
            season.MatchPlayed = (y, round, r, booked) =>
            {
                Assert.Same(u.matchRewards_, booked);
                AfterMatchBookingTests.AssertBookedOnce(due!, AfterMatchBookingTests.Outcome.Read(app, u, null), booked);
                Assert.Equal(due!.Money + booked.Get_incomeTotal() + MatchDayRig.PrizeMoney(), app.GetMoney());
            };
            FormBase? top = FormManager.GetInstance().GetTopForm();
            List<HeadlessSeason.Year> played = season.Play(years, 5);
            // nothing of the run asked for a screen but through its seams: no form was piled
            Assert.Same(top, FormManager.GetInstance().GetTopForm());
            return played;
        }

        private static void AssertEveryYearPlayed(List<HeadlessSeason.Year> years, int count)
        {
            Assert.Equal(count, years.Count);
            foreach (HeadlessSeason.Year y in years)
            {
                // a league every year, each of its rounds played, sound, and the club placed in it
                Assert.True(y.League != null, "no league in year " + y.Number);
                Assert.Equal(y.Teams - 1, y.Matches.Count);
                Assert.All(y.Matches, m => Assert.Empty(m.Match.Faults));
                Assert.Equal(y.Teams - 1, y.Wins + y.Draws + y.Losses);
                Assert.InRange(y.Place, 1, y.Teams);
                // every match booked its players' experience and its money
                Assert.All(y.Matches, m => Assert.True(m.Booked.Get_addExpTotal() > 0 && m.Booked.income_[0][0] > 0));
            }
        }

        private static void Run(Action<AppData> body)
        {
            using MatchScope scope = new MatchScope(false);
            AppData app = scope.App;
            venmar.util.Property? sysSave = app.sysSave_;
            try
            {
                body(app);
            }
            finally
            {
                app.sysSave_ = sysSave;
                app.save_ = null;
            }
        }

        [Fact]
        public void Three_seasons_book_each_match_once_by_its_end_and_the_squad_grows()
        {
            Run(app =>
            {
                List<HeadlessSeason.Year> years = Play(3, out HeadlessSeason season);
                AssertEveryYearPlayed(years, 3);
                // a month-end save asked for at every month's end (the first year starts in April)
                Assert.Equal(9 + 12 * 2, season.MonthEndSaves);
                Assert.True(years[2].AverageLevel > years[0].AverageLevel, string.Join(", ", years.Select(y => y.AverageLevel)));
            });
        }

        [LongRunFact]
        [Trait("Category", "Long")]
        public void Ten_seasons_of_a_club_that_plays_its_matches_grow_its_money_fans_and_levels()
        {
            Run(app =>
            {
                List<HeadlessSeason.Year> years = Play(10, out HeadlessSeason season);
                AssertEveryYearPlayed(years, 10);
                Assert.Equal(9 + 12 * 9, season.MonthEndSaves);

                // not flat: the squad's level rises year by year, and the money and the fans end well above their start
                double[] levels = years.Select(y => y.AverageLevel).ToArray();
                Assert.True(levels.Zip(levels.Skip(1)).All(p => p.Second >= p.First), string.Join(", ", levels));
                Assert.True(levels[9] > levels[0] + 1, string.Join(", ", levels));
                Assert.True(years[9].Money > years[0].Money + 5000, string.Join(", ", years.Select(y => y.Money)));
                Assert.True(years.Select(y => y.Money).Distinct().Count() == 10, string.Join(", ", years.Select(y => y.Money)));
                Assert.True(years[9].Fans > 2 * years[0].Fans, string.Join(", ", years.Select(y => y.Fans)));
            });
        }
    }
}
