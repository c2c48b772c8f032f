using System.Collections.Generic;
using System.Linq;
using game.tests.match;
using game.tests.screens.matchday;
using tools.match;
using venmar.util;
using Xunit;
using game.kit;
using game.render;
using game.rules.club;
using game.rules.core;
using game.rules.data;
using game.rules.match;
using game.screens;

namespace game.tests.club
{
    /// <summary>
    /// Ten years of a new club on a seed without a window, on the game's own tables: the calendar the game
    /// runs, a league entered every year and all its matches played, each booked once by the match's own end
    /// and nothing piled on the form stack; the club must grow.
    /// </summary>
    [Collection("DataTables")]
    public sealed class SeasonRunTests
    {
        [Fact]
        public void Ten_seasons_of_a_club_that_plays_its_matches_book_each_match_once_and_grow_its_money_fans_and_levels()
        {
            using MatchScope scope = new MatchScope(false);
            AppData app = scope.App;
            UserData u = scope.User;
            Property? sysSave = app.sysSave_;
            // a new game reads the system save (a cleared game's carry-over): the run makes its own
            app.sysSave_ = null;
            try
            {
                HeadlessMatch.LoadTables(MatchScope.ReadContent);
                HeadlessSeason.LoadEvents(MatchScope.ReadContent);
                HeadlessSeason season = new HeadlessSeason(MatchScope.ReadContent);
                // what each match booked, against the club as it went into the match
                AfterMatchBookingTests.Outcome? due = null;
                season.MatchDue = (y, round) => due = AfterMatchBookingTests.Outcome.Read(app, u, null);
                season.MatchPlayed = (y, round, r, booked) =>
                {
                    Assert.Same(u.matchRewards_, booked);
                    AfterMatchBookingTests.AssertBookedOnce(due!, AfterMatchBookingTests.Outcome.Read(app, u, null), booked);
                    Assert.Equal(due!.Money + booked.Get_incomeTotal() + MatchDayRig.PrizeMoney(), app.GetMoney());
                };
                FormBase? top = FormManager.GetInstance().GetTopForm();
                List<HeadlessSeason.Year> years = season.Play(10, 5);
                // nothing of the run asked for a screen but through its seams: no form was piled
                Assert.Same(top, FormManager.GetInstance().GetTopForm());

                Assert.Equal(10, years.Count);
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
                // the calendar ran: a month-end save asked for at every month's end (the first year starts in April)
                Assert.Equal(9 + 12 * 9, season.MonthEndSaves);

                // not flat: the squad's level rises year by year, and the money and the fans end well above their start
                double[] levels = years.Select(y => y.AverageLevel).ToArray();
                Assert.True(levels.Zip(levels.Skip(1)).All(p => p.Second >= p.First), string.Join(", ", levels));
                Assert.True(levels[9] > levels[0] + 1, string.Join(", ", levels));
                Assert.True(years[9].Money > years[0].Money + 5000, string.Join(", ", years.Select(y => y.Money)));
                Assert.True(years.Select(y => y.Money).Distinct().Count() == 10, string.Join(", ", years.Select(y => y.Money)));
                Assert.True(years[9].Fans > 2 * years[0].Fans, string.Join(", ", years.Select(y => y.Fans)));
            }
            finally
            {
                app.sysSave_ = sysSave;
                app.save_ = null;
            }
        }
    }
}
