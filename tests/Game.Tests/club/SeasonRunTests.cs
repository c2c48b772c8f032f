using System.Collections.Generic;
using System.Linq;
using game.tests.match;
using tools.match;
using Xunit;

namespace game.tests.club
{
    /// <summary>
    /// Ten years of a new club on a seed without a window, on the game's own tables: the calendar the game
    /// runs, a league entered every year and all its matches played and booked; the club must grow.
    /// </summary>
    [Collection("DataTables")]
    public sealed class SeasonRunTests
    {
        [Fact]
        public void Ten_seasons_of_a_club_that_plays_its_matches_grow_its_money_fans_and_levels()
        {
            using MatchScope scope = new MatchScope(false);
            AppData app = scope.App;
            venmar.util.Property? sysSave = app.sysSave_;
            try
            {
                HeadlessMatch.LoadTables(MatchScope.ReadContent);
                HeadlessSeason.LoadEvents(MatchScope.ReadContent);
                HeadlessSeason season = new HeadlessSeason(MatchScope.ReadContent);
                List<HeadlessSeason.Year> years = season.Play(10, 5);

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
                    Assert.All(y.Matches, m => Assert.True(m.Booked.Experience > 0 && m.Booked.Income[0][0] > 0));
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
