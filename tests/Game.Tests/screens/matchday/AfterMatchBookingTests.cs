using System.Collections.Generic;
using System.Linq;
using Xunit;

namespace game.tests.screens.matchday
{
    /// <summary>
    /// The bookings after a match made by one rules operation (UserData.Book_afterMatch, what a run without
    /// the result chain books) against those the chain's screens make while a player clicks through them:
    /// the same club, the same league match on the same seed, then one way or the other.
    /// </summary>
    [Collection("Core")]
    public sealed class AfterMatchBookingTests
    {
        /// <summary>What the bookings touch, read back after them.</summary>
        private sealed class Outcome
        {
            public long Money;
            public int[][] Records = [];
            public int[][] Members = [];
            public int[] Research = [];
            public int Fans, NameValue;
            public int[] Sponsor = [];
            public int MatchWon, MatchPrize;

            public static Outcome Read(AppData hub, UserData u, SponsorData sponsor)
            {
                int month = Season.SaveInt(AppData.SAVEI_MONTH);
                return new Outcome
                {
                    Money = hub.GetMoney(),
                    Records = u.records_[month].Select(r => (int[])r.Clone()).ToArray(),
                    Members = Enumerable.Range(0, u.memberPlayerDataList_.Size()).Select(i =>
                    {
                        PlayerData p = u.memberPlayerDataList_.ElementAt(i);
                        return new[] { p.id_, p.Get_lv(), p.exp_, p.Get_popular(), p.paramI_[PlayerData.PARAMI_YEAR_MVPNUM] };
                    }).ToArray(),
                    Research = Enumerable.Range(0, 3).Select(u.GetResearchPoint).ToArray(),
                    Fans = u.Get_fanParam(UserData.FANPARAMID_FAN),
                    NameValue = u.Get_fanParam(UserData.FANPARAMID_NAMEVALUE),
                    Sponsor = new[] { sponsor.lv_, sponsor.exp_ },
                    MatchWon = u.Get_matchResult() == UserData.MATCHRESULT_WIN ? 1 : 0,
                    MatchPrize = hub.leagueData_[0].matchPrize_,
                };
            }
        }

        // A new club in league 0 with a contracted main sponsor, a ticket price and a crowd; its first league
        // match played headless, then booked by the chain's screens or by the rules operation.
        private static (Outcome Before, Outcome After, UserData.AfterMatchBookings? Booked) Play(bool throughScreens)
        {
            using var rig = new MatchDayRig();
            AppData hub = MatchDayRig.Hub;
            UserData u = MatchDayRig.User;
            SponsorData sponsor = hub.sponsorData_[0];
            sponsor.state_ = SponsorData.STATE_CONTRACT;
            u.sponsorMain_[0] = sponsor.id_;
            u.ticketPrice_ = 2;
            rig.Play(MatchDayRig.LeagueOpponent());
            MatchDayRig.Match.customerNum_[0] = 150;
            Outcome before = Outcome.Read(hub, u, sponsor);
            UserData.AfterMatchBookings? booked = null;
            if (throughScreens)
            {
                rig.Stand.OnUpdate = () => SubForm.Push_matchResultChain(-1, 500, 510, true, null);
                rig.Frames(2);
                rig.SelectThrough();
                Assert.Same(rig.Stand, SubFormRig.Top);
            }
            else
            {
                booked = u.Book_afterMatch();
            }
            return (before, Outcome.Read(hub, u, sponsor), booked);
        }

        [Fact]
        public void The_rules_book_after_a_match_what_the_result_chain_books_on_its_screens()
        {
            (Outcome start, Outcome screens, _) = Play(true);
            (Outcome sameStart, Outcome rules, UserData.AfterMatchBookings? booked) = Play(false);
            Assert.Equal(start.Money, sameStart.Money);

            // the money, under the same records: tickets, prize and goods as the match's, the sponsor's payment, the salaries
            Assert.Equal(screens.Money, rules.Money);
            Assert.Equal(screens.Records, rules.Records);
            Assert.NotNull(booked);

            // the players' experience and levels, popularity and MVP count; the research points, the fans, the sponsor's experience
            Assert.Equal(screens.Members, rules.Members);
            Assert.Equal(screens.Research, rules.Research);
            Assert.Equal((screens.Fans, screens.NameValue), (rules.Fans, rules.NameValue));
            Assert.Equal(screens.Sponsor, rules.Sponsor);

            // and there was something to book
            Assert.True(booked!.Experience > 0 && booked.SponsorExperience > 0 && booked.FanPanels > 0);
            Assert.NotEqual(start.Members, rules.Members);
            Assert.True(rules.Fans != start.Fans || rules.NameValue != start.NameValue);
        }
    }
}
