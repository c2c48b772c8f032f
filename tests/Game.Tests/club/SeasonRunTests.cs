using System.Collections.Generic;
using System.Linq;
using game.tests.match;
using game.tests.screens.competition;
using tools.match;
using venmar.util;
using Xunit;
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
            scope.Begin_headlessRun();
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
            // each league's sheet is reached from its region's world map, whose flights revealed every spot of the
            // region found by then; a spot found afterwards stays hidden until that map opens again
            List<int> regions = new List<int>();
            season.LeagueEntered = y =>
            {
                int region = LeagueData.Get_foundSpot(y.League!.id_)!.mapId_;
                regions.Add(region);
                Assert.All(app.worldMapData_.Where(s => s.mapId_ == region && s.IsDiscover()), s => Assert.True(s.isDiscoverEff_, "spot " + s.id_ + " not revealed"));
            };
            FormBase? top = FormManager.GetInstance().GetTopForm();
            List<HeadlessSeason.Year> years = season.Play(10, 5);
            Assert.True(regions.Distinct().Count() >= 2, string.Join(", ", regions));
            // found and hidden at the end: a spot of a region never entered, and one found after its region's last entry
            WorldMapData[] hidden = app.worldMapData_.Where(s => s.IsDiscover() && !s.isDiscoverEff_).ToArray();
            Assert.Contains(hidden, s => !regions.Contains(s.mapId_));
            Assert.Contains(hidden, s => regions.Contains(s.mapId_));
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

        [Fact]
        public void Over_seeded_seasons_the_event_index_starts_the_same_events_at_the_same_steps_as_testing_every_event()
        {
            // the same years with every row of the events table tested at every step, then with the index
            foreach (long seed in new long[] { 1, 2 })
            {
                (List<string> Starts, List<string> Matches) full = Run_season(seed, true);
                (List<string> Starts, List<string> Matches) indexed = Run_season(seed, false);
                Assert.True(full.Starts.Count > 20, "seed " + seed + ": only " + full.Starts.Count + " starts");
                Assert.Equal(full.Starts, indexed.Starts);
                Assert.Equal(full.Matches, indexed.Matches);
            }
        }

        // Three years of a new club on the seed: every step at which an event was started or resumed (with the
        // counters that rose) and every match's digest.
        private static (List<string> Starts, List<string> Matches) Run_season(long seed, bool scanAll)
        {
            using MatchScope scope = new MatchScope(false);
            AppData app = scope.App;
            scope.Begin_headlessRun();
            bool oldScan = app.scanAllEvents_;
            app.scanAllEvents_ = scanAll;
            try
            {
                HeadlessSeason season = new HeadlessSeason(MatchScope.ReadContent);
                List<string> starts = new List<string>();
                List<string> matches = new List<string>();
                int[] counters = System.Array.Empty<int>();
                season.Stepped = step =>
                {
                    int[] now = app.eventNum_;
                    List<string> rose = new List<string>();
                    for (int id = 0; id < now.Length; id++)
                    {
                        int was = id < counters.Length ? counters[id] : 0;
                        if (now[id] != was)
                        {
                            rose.Add(id + "x" + (now[id] - was));
                        }
                    }
                    if (rose.Count > 0)
                    {
                        starts.Add("step " + step + ": " + string.Join(" ", rose));
                    }
                    counters = (int[])now.Clone();
                };
                season.MatchPlayed = (y, round, r, booked) => matches.Add(y.Number + "/" + round + " " + r.Digest.ToString("x16", System.Globalization.CultureInfo.InvariantCulture));
                season.Play(3, seed);
                return (starts, matches);
            }
            finally
            {
                app.scanAllEvents_ = oldScan;
            }
        }
    }
}
