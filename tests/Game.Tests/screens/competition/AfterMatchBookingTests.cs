/*
 * Plays one league match on a MatchDayRig and compares three snapshots of the club's state: before
 * the match, at its end, and after the result screens have been clicked through. Outcome takes and
 * compares the snapshots. AssertBookedOnce recomputes from the match's MatchRewards what the first
 * interval must have changed, with PlayerLevelAfter doing the level arithmetic, while AssertSame
 * demands that the second interval changed nothing. The state lives in the shared hub and user
 * data, so each snapshot has to be taken before the step it is compared across.
 */
using System.Collections.Generic;
using System.Linq;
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
    /// What a match gave is booked once, by the match's end (UserData.Book_matchRewards): the money under its
    /// records, the players' experience and levels, the fans, the main sponsor's experience. The result
    /// chain's screens, clicked through as a player does, book nothing more and count up from what stood
    /// before the booking to what was booked.
    /// </summary>
    [Collection("Core")]
    public sealed class AfterMatchBookingTests
    {
        /// <summary>What the bookings touch, read back.</summary>
        internal sealed class Outcome
        {
            public long Money;
            /// <summary>
            /// The rows of the month that is current when Read runs, indexed by record id and then
            /// by RECORD_INCOME or RECORD_EXPENSE.
            /// </summary>
            public int[][] Records = [];
            public Dictionary<int, (int Lv, int Exp, int Popular)> Members = new Dictionary<int, (int, int, int)>();
            public int[] Research = [];
            public int[] Fans = [];
            /// <summary>
            /// Stays (0, 0) when Read is given no sponsor.
            /// </summary>
            public (int Lv, int Exp) Sponsor;

            public static Outcome Read(AppData hub, UserData u, SponsorData? sponsor)
            {
                // Two snapshots are comparable only if they fall in the same month; otherwise
                // their rows belong to different months.
                int month = Season.SaveInt(AppData.SAVEI_MONTH);
                // The record rows are cloned, so a booking that writes into the live arrays cannot
                // change a snapshot taken earlier. Members are keyed by id, and ToDictionary
                // throws if two share one.
                return new Outcome
                {
                    Money = hub.GetMoney(),
                    Records = u.records_[month].Select(r => (int[])r.Clone()).ToArray(),
                    Members = Enumerable.Range(0, u.memberPlayerDataList_.Size()).Select(i => u.memberPlayerDataList_.ElementAt(i))
                        .ToDictionary(p => p.id_, p => (p.Get_lv(), p.exp_, p.Get_popular())),
                    Research = Enumerable.Range(0, 3).Select(u.GetResearchPoint).ToArray(),
                    Fans = Enumerable.Range(0, 3).Select(u.Get_fanParam).ToArray(),
                    Sponsor = sponsor == null ? (0, 0) : (sponsor.lv_, sponsor.exp_),
                };
            }

            /// <summary>
            /// xUnit compares arrays and dictionaries by content, so two separately built snapshots
            /// are equal when their figures are.
            /// </summary>
            public void AssertSame(Outcome o)
            {
                Assert.Equal(Money, o.Money);
                Assert.Equal(Records, o.Records);
                Assert.Equal(Members, o.Members);
                Assert.Equal(Research, o.Research);
                Assert.Equal(Fans, o.Fans);
                Assert.Equal(Sponsor, o.Sponsor);
            }
        }

        /// <summary>A level and its experience after <paramref name="add"/> experience, levelling up as often as it covers.</summary>
        internal static (int Lv, int Exp) PlayerLevelAfter(int lv, int exp, int add)
        {
            exp += add;
            // One gain can cover several levels, and what is left over carries on. If levels 1 and
            // 2 cost 10 and 15, level 1 with 4 experience and 22 added goes 26, 16, 1 and ends at
            // level 3 with 1. At LV_MAX the loop stops and the experience stays unspent.
            while (lv < PlayerData.LV_MAX && exp >= PlayerData.Get_nextLvUpExp(lv))
            {
                exp -= PlayerData.Get_nextLvUpExp(lv);
                lv++;
            }
            return (lv, exp);
        }

        /// <summary>
        /// Checks that <paramref name="after"/> is <paramref name="before"/> with what <paramref name="r"/> booked
        /// added once: the match's three income rows, the sponsors' and the salaries under their records, each
        /// player's level experience, the panels' fans.
        /// </summary>
        internal static void AssertBookedOnce(Outcome before, Outcome after, MatchRewards r)
        {
            int M = UserData.RECORD_ID_MATCH, S = UserData.RECORD_ID_SPONSOR, P = UserData.RECORD_ID_SALLARY, IN = UserData.RECORD_INCOME, OUT = UserData.RECORD_EXPENSE;
            // In income_ the first index is the row and the second tells income (0) from expense
            // (1). Rows 0 to 2 all land in the one match record, so they are summed; row 3 is
            // sponsor income and row 4 the salaries.
            Assert.Equal(before.Records[M][IN] + r.income_[0][0] + r.income_[1][0] + r.income_[2][0], after.Records[M][IN]);
            Assert.Equal(before.Records[S][IN] + r.income_[3][0], after.Records[S][IN]);
            Assert.Equal(before.Records[P][OUT] + r.income_[4][1], after.Records[P][OUT]);
            foreach (PlayerData p in r.joinList_)
            {
                (int lv, int exp, _) = before.Members[p.id_];
                // The rewards keep their own note of each player's level before the booking, which
                // the screens count up from, so it must agree with the independent snapshot.
                Assert.Equal((lv, exp), r.Get_levelBefore(p));
                Assert.Equal(PlayerLevelAfter(lv, exp, r.Get_addExp(p)), (after.Members[p.id_].Lv, after.Members[p.id_].Exp));
            }
            Assert.Equal(before.Fans, r.fanBefore_);
            int fans = before.Fans[0];
            for (int i = 0; i < HistoryData.bonus_f_data1.Size(); i++)
            {
                object?[] e = HistoryData.bonus_f_data1.ElementAt(i);
                if (e[HistoryData.BFD_HISTORYDATA] is HistoryData && e[HistoryData.BFD_PARAM] is int[] gain)
                {
                    // The floor at zero applies after each gain, not to the sum, so the order of
                    // the rows matters: 3 fans with -5 and then +4 end at 4, not 2.
                    fans = System.Math.Max(0, fans + gain[0]);
                }
            }
            Assert.Equal(fans, after.Fans[0]);
        }

        [Fact]
        public void The_match_end_books_once_and_the_result_chain_shows_it_booking_nothing_more()
        {
            using var rig = new MatchDayRig();
            AppData hub = MatchDayRig.Hub;
            UserData u = MatchDayRig.User;
            SponsorData sponsor = hub.sponsorData_[0];
            // Contract, main sponsor and ticket price are set before the snapshot and the match,
            // so that the end has sponsor and gate money to book.
            sponsor.state_ = SponsorData.STATE_CONTRACT;
            u.sponsorMain_[0] = sponsor.id_;
            u.ticketPrice_ = 2;
            Outcome before = Outcome.Read(hub, u, sponsor);
            rig.Play(MatchDayRig.LeagueOpponent());
            Outcome atEnd = Outcome.Read(hub, u, sponsor);
            MatchRewards r = u.matchRewards_;

            // booked at the end, once: the money rows, the levels, the fans, the main sponsor's experience
            AssertBookedOnce(before, atEnd, r);
            Assert.Equal(2L * MatchDayRig.Match.customerNum_[0], r.income_[0][0]);
            Assert.True(r.income_[3][0] > 0 && r.income_[4][1] > 0, "a contracted sponsor pays and the players are paid");
            // Guards against an empty pass: with nothing earned, the before and after checks would
            // hold trivially.
            Assert.True(r.Get_addExpTotal() > 0 && r.fanPanels_ > 0 && r.sponsorExp_ > 0);
            Assert.Equal(r.baseExp_ * 2 * 30 / 100, r.sponsorExp_);
            Assert.Equal(before.Sponsor, r.Get_sponsorBefore(sponsor));
            Assert.NotEqual(before.Sponsor, atEnd.Sponsor);

            // the chain clicked through: each page starts from what stood before and ends on what was booked
            rig.Stand.OnUpdate = () => MatchEndScreen.Push_matchResultChain(-1, 500, 510, true, null);
            rig.Frames(2);
            // Holds the first form seen of each type. TryAdd succeeds once per type, so the
            // starting figures are read on first sight, before the next press can advance the
            // counting.
            var firstSeen = new Dictionary<int, SubForm>();
            int[]? fanStart = null;
            (int Lv, int Exp)? sponsorStart = null;
            Dictionary<int, (int, int)>? levelStart = null;
            // The limit of 600 turns a chain that never closes into a failed assertion below
            // instead of an endless loop.
            for (int i = 0; i < 600 && SubFormRig.Top != rig.Stand; i++)
            {
                if (MatchDayRig.TopSub is SubForm top && firstSeen.TryAdd(top.type_, top))
                {
                    if (top.type_ == SubForm.TYPE_MATCHEND_BONUS_FAN)
                    {
                        fanStart = new[] { ((MatchFansScreen)top.Screen!).temp_fan, ((MatchFansScreen)top.Screen!).temp_assist, ((MatchFansScreen)top.Screen!).temp_nameValue };
                    }
                    else if (top.type_ == SubForm.TYPE_MATCHEND_SPONSOR)
                    {
                        sponsorStart = (sponsor.temp_lv, sponsor.temp_exp);
                    }
                    else if (top.type_ == SubForm.TYPE_MATCHEND_BONUS_EXP)
                    {
                        levelStart = r.joinList_.ToDictionary(p => p.id_, p => (p.temp_lv, p.temp_exp));
                    }
                }
                rig.Press(Canvas.KEY_SELECT, 3);
            }
            Assert.Same(rig.Stand, SubFormRig.Top);
            atEnd.AssertSame(Outcome.Read(hub, u, sponsor));

            // A start value stays null if its page never came up, so these comparisons also prove
            // that the page was shown.
            Assert.Equal(before.Fans, fanStart);
            SubForm fansPage = firstSeen[SubForm.TYPE_MATCHEND_BONUS_FAN];
            // The page's two fan figures are added and floored at zero, as the booking floors
            // them, before they are compared with the booked fans.
            Assert.Equal(atEnd.Fans[0], System.Math.Max(((MatchFansScreen)fansPage.Screen!).temp_fan + ((MatchFansScreen)fansPage.Screen!).temp_addFan, 0));
            Assert.Equal(before.Sponsor, sponsorStart);
            Assert.Equal(atEnd.Sponsor, (sponsor.temp_lv, sponsor.temp_exp));
            Assert.Equal(r.joinList_.ToDictionary(p => p.id_, p => (before.Members[p.id_].Lv, before.Members[p.id_].Exp)), levelStart);
            Assert.All(r.joinList_, p => Assert.Equal((atEnd.Members[p.id_].Lv, atEnd.Members[p.id_].Exp), (p.temp_lv, p.temp_exp)));
        }
    }
}
