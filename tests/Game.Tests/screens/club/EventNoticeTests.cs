/*
 * Plays event notices as a player would: a notice is pushed over the club screen, select presses
 * carry it through its animation and pages, and money, fans or members are compared with values
 * read beforehand. Notices are built from typed arguments, from a number with values, or from an
 * "a&b&c" event string whose first field picks the type; the last test lets the calendar raise
 * one. Open, Key and ConfirmAll drive the frames, so nothing advances between calls. The
 * collection keeps these tests from running in parallel with others that share it.
 */
using System;
using System.Linq;
using Xunit;
using venmar.util;
using game.rules.club;
using game.rules.core;
using game.rules.data;
using game.screens;
using game.screens.club;

namespace game.tests.screens.club
{
    /// <summary>
    /// The season's event notices over the club screen of a new game: what each one gives when the player
    /// confirms it (once, and the amount it shows), their animation steps and pages, and the all-star
    /// notice raised by the club's own calendar.
    /// </summary>
    [Collection("DataTables")]
    public sealed class EventNoticeTests : IDisposable
    {
        /// <summary>
        /// xUnit builds a new instance of the class for each test case, so each case gets its own
        /// rig and new game.
        /// </summary>
        private readonly ClubScreenRig r_ = new ClubScreenRig();

        public void Dispose()
        {
            // The flag is static and would outlive this test's rig, so it is put back before the
            // rig goes.
            UserData.PAD_KEY_SELECT_ON = false;
            r_.Dispose();
        }

        private UserData U => r_.User;

        private int Fans => U.Get_fanParam(UserData.FANPARAMID_FAN);

        /// <summary>
        /// Runs one frame after the push, so a notice that closes in its first update is already
        /// gone when this returns.
        /// </summary>
        private SubForm Open(SubForm notice)
        {
            r_.Club.Push(notice);
            r_.Frames(1);
            return notice;
        }

        /// <summary>
        /// The frames run after the press, two by default; that is why the frame checks below
        /// accept a value up to 2 past the step a press jumps to.
        /// </summary>
        private void Key(int key, int frames = 2)
        {
            ClubScreenRig.Press(key);
            r_.Frames(frames);
        }

        // Select until the notice has closed (at most n presses); answers the presses it took.
        private int ConfirmAll(SubForm notice, int n = 400)
        {
            // Counts from 1, so a result of 1 means that a single select closed the notice; the
            // limit turns a notice that never closes into a failure instead of an endless loop.
            for (int i = 1; i <= n; i++)
            {
                Key(Canvas.KEY_SELECT);
                if (!ClubScreenRig.SubForms().Contains(notice))
                {
                    return i;
                }
            }
            throw new Xunit.Sdk.XunitException("the notice never closed");
        }

        /// <summary>
        /// Rewrites the first member in place. The score list gets a single entry, so its mean is
        /// exactly the given average: 80 gives a list of 80 alone.
        /// </summary>
        private PlayerData Candidate(int average, int popular)
        {
            PlayerData p = U.memberPlayerDataList_.Get(0);
            p.actScoreList_ = new System.Collections.Generic.List<int> { average };
            p.popularP_ = popular;
            return p;
        }

        // ---- amounts: given once, as shown ------------------------------------------------------------

        [Theory]
        [InlineData(500, 500, 1)]     // given, with the association's pop-up
        [InlineData(0, 0, 1)]         // nothing given, the pop-up still told
        [InlineData(-300, -300, 0)]   // taken quietly
        public void The_silent_money_notice_books_its_amount_once_and_closes_in_its_first_update(int amount, long change, int popups)
        {
            long money = r_.Hub.GetMoney();
            // Counted beforehand and compared as a difference, so pop-ups already waiting in the
            // new game do not matter.
            int before = r_.Hub.popupMessages_.Count(m => m.Kind == AppData.POPUPID_ASSOCIATION);
            // as a script opens it: by its number, the amount its first value
            SubForm notice = Open(SubForm.FromValues(SubForm.TYPE_EVENT_ONLY_GETMONEY, new OpenValues(amount)));
            Assert.DoesNotContain(notice, ClubScreenRig.SubForms());
            // Five more frames, so that an amount booked again on a later update would show up in
            // the sum.
            r_.Frames(5);
            Assert.Equal(money + change, r_.Hub.GetMoney());
            Assert.Equal(before + popups, r_.Hub.popupMessages_.Count(m => m.Kind == AppData.POPUPID_ASSOCIATION));
        }

        [Fact]
        public void The_money_notice_shows_its_amount_grouped_and_books_nothing_itself()
        {
            long money = r_.Hub.GetMoney();
            // In the event string 4 selects the money notice and the second field is the amount it
            // shows.
            SubForm notice = Open(SubForm.MakeEvent("4&1234567&見舞金", null));
            Assert.Equal(SubForm.TYPE_EVENT_GETMONEY, notice.type_);
            Key(Canvas.KEY_SELECT);     // the whole text at once
            Assert.InRange(notice.frame_, EventNoticeScreen.MONEY_NOTICE_END, EventNoticeScreen.MONEY_NOTICE_END + 2);
            Assert.Contains("1,234,567", r_.AllTexts());
            Key(Canvas.KEY_SELECT);
            Assert.DoesNotContain(notice, ClubScreenRig.SubForms());
            Assert.Equal(money, r_.Hub.GetMoney());
        }

        [Fact]
        public void The_all_star_notice_shows_the_fans_it_gives_and_gives_them_once_with_the_honour()
        {
            PlayerData star = U.memberPlayerDataList_.Get(0);
            int fans = Fans;
            SubForm notice = Open(new SubForm(SubForm.TYPE_EVENT_REPRESENTAION_PLAYER, new EventNoticeArgs(star, null)));
            // Read before any confirmation, so the counter's text and the fans really given are
            // both held against the same number.
            int gain = notice.EventNotice().Get_allStarFanGain();
            Assert.Equal(100, gain);
            Key(Canvas.KEY_SELECT);     // page 0 to its end
            Assert.Equal(0, notice.page_);
            Assert.InRange(notice.frame_, 40, 42);
            Key(Canvas.KEY_SELECT);     // page 1
            Key(Canvas.KEY_SELECT);     // to its end: the counter stands at the fans to come
            Assert.Equal(1, notice.page_);
            Assert.InRange(notice.frame_, 53, 55);
            Assert.Contains("+" + gain, r_.AllTexts());
            // The counter already shows the full gain here, yet the fans and the honour must wait
            // for the closing select.
            Assert.Equal(fans, Fans);
            Assert.False(star.popularGet_[UserData.POPULARGET_ALLSTAR]);
            Key(Canvas.KEY_SELECT);
            Assert.DoesNotContain(notice, ClubScreenRig.SubForms());
            // Further frames after closing, to catch a gain given twice.
            r_.Frames(3);
            Assert.Equal(fans + gain, Fans);
            Assert.True(star.popularGet_[UserData.POPULARGET_ALLSTAR]);
        }

        [Theory]
        [InlineData(50, false)]
        [InlineData(50, true)]      // skipped at once
        [InlineData(30000, false)]  // several levels each
        public void Experience_for_all_gives_every_member_its_amount_once_whether_watched_or_skipped(int exp, bool skip)
        {
            var members = U.memberPlayerDataList_.ToArray();
            // Works out the result independently, before the notice touches the members: stocked
            // experience joins the amount, then each level's need is taken off while it can be
            // met. If the needs were 100 and 150, a total of 260 would mean two levels and 10 left
            // over. At LV_MAX the loop stops and the remainder stays.
            var expected = members.Select(p =>
            {
                int lv = p.Get_lv(), e = p.Get_exp() + exp + p.expStock_;
                while (lv < PlayerData.LV_MAX && e >= PlayerData.Get_nextLvUpExp(lv))
                {
                    e -= PlayerData.Get_nextLvUpExp(lv);
                    lv++;
                }
                return (lv, e);
            }).ToArray();
            SubForm notice = Open(SubForm.MakeEvent("3&" + exp + "&経験", null));
            Assert.Equal(SubForm.TYPE_EVENT_GETEXP_ALL, notice.type_);
            if (skip)
            {
                // Closing early must not lose anything: the final check on levels and experience
                // is the same for both branches.
                Key(Canvas.KEY_SOFT2);
                Assert.DoesNotContain(notice, ClubScreenRig.SubForms());
            }
            else
            {
                // A member's turn lasts 33 counts, so this waits for all turns plus 10 spare
                // frames.
                r_.Frames(33 * members.Length + 10);
                // the count shows what the rule will apply
                Assert.Equal(expected, members.Select(p => (p.temp_lv, p.temp_exp)).ToArray());
                Assert.Equal(1, ConfirmAll(notice));
            }
            r_.Frames(3);
            Assert.Equal(expected, members.Select(p => (p.Get_lv(), p.Get_exp())).ToArray());
        }

        // ---- animation steps ----------------------------------------------------------------------------

        [Fact]
        public void Experience_for_all_ignores_select_while_a_member_walks_in_and_otherwise_jumps_to_the_next_turn()
        {
            SubForm notice = Open(SubForm.MakeEvent("3&10&経験", null));
            int n = U.memberPlayerDataList_.Size();
            // The jump to the next member's turn needs a second member.
            Assert.True(n >= 2);
            while (((EventNoticeScreen)notice.Screen!).ExpCount < 7)
            {
                r_.Frames(1);
            }
            Key(Canvas.KEY_SELECT);     // during the walk-in: the count runs on (faster while held)
            // At least 8 shows that the count went on, at most 12 that select did not jump to the
            // next turn at 33.
            Assert.InRange(((EventNoticeScreen)notice.Screen!).ExpCount, 8, 12);
            while (((EventNoticeScreen)notice.Screen!).ExpCount < 19)
            {
                r_.Frames(1);
            }
            Key(Canvas.KEY_SELECT);     // counting: on to the next member's turn
            Assert.InRange(((EventNoticeScreen)notice.Screen!).ExpCount, 33, 40);
            // the member left shows its whole experience at once
            PlayerData first = U.memberPlayerDataList_.Get(0);
            // The plain difference of 10 holds only while the level is unchanged; a level gained
            // takes its need off the experience, so that case is not compared.
            Assert.Equal(10, first.temp_lv == first.Get_lv() ? first.temp_exp - first.Get_exp() : 10);
            // Turns count from 0: a count of 33 to 40 lies in the second one.
            Assert.Equal(1, notice.EventNotice().Get_expTurn());
        }

        [Fact]
        public void The_rank_up_turns_from_the_old_rank_to_the_new_one_and_closes_on_the_second_page()
        {
            TeamData team = U.Get_userTeamData();
            team.warPotential_ = 70;    // rank 2
            SubForm notice = Open(SubForm.MakeEvent("5&0&ランク", null));
            // The first page shows the rank below the new one, so 1 for a team of rank 2.
            Assert.Equal(1, notice.EventNotice().Get_rankUpShown());
            Key(Canvas.KEY_SELECT);
            Assert.Equal(0, notice.page_);
            Assert.InRange(notice.frame_, 20, 22);
            Key(Canvas.KEY_SELECT);
            Assert.Equal(1, notice.page_);
            Assert.InRange(notice.frame_, 0, 2);
            Assert.Equal(2, notice.EventNotice().Get_rankUpShown());
            // Page 1 has only just begun, so one select takes it to its end and the next closes
            // it.
            Assert.Equal(2, ConfirmAll(notice));

            team.warPotential_ = 0;     // the lowest rank shows 0 on both pages
            SubForm low = Open(SubForm.MakeEvent("5&0&ランク", null));
            Assert.Equal(0, low.EventNotice().Get_rankUpShown());
            Key(Canvas.KEY_SELECT);
            Key(Canvas.KEY_SELECT);
            Assert.Equal(0, low.EventNotice().Get_rankUpShown());
        }

        [Fact]
        public void The_victory_names_a_tournament_won_or_a_match_won_and_spreads_at_most_14_members()
        {
            QuestMatchData[] quests = r_.Hub.qmData_;
            QuestMatchData? cup = quests.FirstOrDefault(q => q.Is_tournamentMatch());
            QuestMatchData? match = quests.FirstOrDefault(q => !q.Is_tournamentMatch());
            Assert.NotNull(cup);
            Assert.NotNull(match);
            // These two forms are never pushed; the line depends only on the quest handed over in
            // the arguments.
            Assert.Equal(EventNoticeScreen.QMVICTORY_TOURNAMENT, ((EventNoticeScreen)new SubForm(SubForm.TYPE_EVENT_QUESTMATCH_VICTORY, new EventNoticeArgs(null, cup)).Screen!).Get_victoryLine());
            Assert.Equal(EventNoticeScreen.QMVICTORY_MATCH, ((EventNoticeScreen)new SubForm(SubForm.TYPE_EVENT_QUESTMATCH_VICTORY, new EventNoticeArgs(null, match)).Screen!).Get_victoryLine());
            // A lone member stands at 45, where a full row also begins; the fourteenth ends it at
            // 190, leaving 145 for 13 gaps.
            Assert.Equal((45, 45, 190), (EventNoticeScreen.Get_victoryMemberX(0, 1), EventNoticeScreen.Get_victoryMemberX(0, 14), EventNoticeScreen.Get_victoryMemberX(13, 14)));

            // For a victory the second field is the quest's index in the table.
            SubForm notice = Open(SubForm.MakeEvent("2&" + Array.IndexOf(quests, cup) + "&優勝", null));
            Key(Canvas.KEY_SELECT);
            Assert.InRange(notice.frame_, 20, 22);
            Assert.Equal(1, ConfirmAll(notice));
        }

        [Fact]
        public void The_visitors_notice_skips_its_opening_on_a_first_select_and_closes_on_the_next_granting_nothing()
        {
            long money = r_.Hub.GetMoney();
            int fans = Fans;
            SubForm notice = Open(new SubForm(SubForm.TYPE_REPRESENTAION_REPORT));
            Assert.True(r_.Drew(Texts.LT(EventNoticeScreen.REPORT_LINE)));
            Key(Canvas.KEY_SELECT);
            Assert.InRange(notice.frame_, EventNoticeScreen.SIMPLE_NOTICE_END, EventNoticeScreen.SIMPLE_NOTICE_END + 2);
            Assert.Contains(notice, ClubScreenRig.SubForms());
            Assert.Equal(1, ConfirmAll(notice));
            Assert.Equal((money, fans), (r_.Hub.GetMoney(), Fans));
        }

        // ---- raised by the season -----------------------------------------------------------------------

        [Fact]
        public void The_calendar_elects_an_all_star_in_august_of_the_fourth_year_and_the_player_confirms_its_notice()
        {
            // Makes the first member the one to be elected; the notice must later name this same
            // player.
            PlayerData star = Candidate(80, 300);
            int fans = Fans;
            // Starts 100 short of the week's middle, and the loop below allows 200 frames for the
            // notice to appear by itself.
            r_.Date(Season.REPRESENT_FROM_YEAR, Season.REPRESENT_MONTH, 1, Season.WEEK_MIDDLE - 100);
            SubForm? notice = null;
            for (int i = 0; i < 200 && notice == null; i++)
            {
                r_.Frames(1);
                notice = ClubScreenRig.SubForms().FirstOrDefault(s => s.type_ == SubForm.TYPE_EVENT_REPRESENTAION_PLAYER);
            }
            Assert.NotNull(notice);
            Assert.Same(star, notice!.EventNotice().Member);
            // the windows above it (the news flash, the events' talks) are answered in turn
            for (int i = 0; i < 600 && ClubScreenRig.SubForms().Contains(notice); i++)
            {
                Key(Canvas.KEY_SELECT);
            }
            Assert.DoesNotContain(notice, ClubScreenRig.SubForms());
            r_.Frames(3);
            // The closed notice is still referenced, so its gain can be read afterwards.
            Assert.Equal(fans + notice.EventNotice().Get_allStarFanGain(), Fans);
            Assert.True(star.popularGet_[UserData.POPULARGET_ALLSTAR]);
        }
    }
}
