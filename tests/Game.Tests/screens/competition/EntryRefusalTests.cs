/*
 * Checks who may enter a league or a quest match, first through the pages and then through the
 * static entry rules beneath them. The page tests prepare a running competition, money or
 * children, open a page with Sheet or Page, and press select through Enter, which returns the
 * number of the talk that followed. The last two tests call Entry_league and Entry_questMatch
 * directly and compare join state, money and bookings before and after. The set-up has to come
 * before the entry, and since it changes static game data, the class runs in the "Core"
 * collection.
 */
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
    /// The entry of a league sheet and of a match page, and its refusals in their order: another league
    /// running (event 18, the page closes), a quest match running (19, closes), a junior league without three
    /// children (1039, stays), a fee above the club's money (14, stays); nothing changes on a refusal.
    /// </summary>
    [Collection("Core")]
    public sealed class EntryRefusalTests : System.IDisposable
    {
        private readonly CompetitionRig c_ = new CompetitionRig();

        public void Dispose() => c_.Dispose();

        private static AppData Hub => CompetitionRig.Hub;

        private static UserData User => CompetitionRig.User;

        /// <summary>
        /// Numbers as they appear in the talk log, not the event numbers: events 18, 19 and 14 are
        /// logged with 100 added, and event 1039 as 339.
        /// </summary>
        private const int TALK_IN_LEAGUE = 118, TALK_IN_QUEST = 119, TALK_JUNIOR = 339, TALK_NO_MONEY = 114;

        /// <summary>
        /// Reaches the wanted amount by booking the difference under RECORD_ID_ELSE, the same
        /// record the entry fees go to. A test that checks bookings must therefore read its
        /// starting value after lowering the money with this.
        /// </summary>
        private static void SetMoney(long money) => Hub.AddMoney(money - Hub.GetMoney(), UserData.RECORD_ID_ELSE);

        // Gives the first members faces of children (the rest adults).
        private static void Children(int n)
        {
            // Whether a member counts as a child follows from the face, so swapping face ids is
            // enough to meet or miss the junior rule.
            int child = Hub.faceImgData_.First(f => !f.Is_ageAdult()).id_;
            int adult = Hub.faceImgData_.First(f => f.Is_ageAdult()).id_;
            for (int i = 0; i < User.memberPlayerDataList_.Size(); i++)
            {
                User.memberPlayerDataList_.Get(i).faceImgDataId_ = i < n ? child : adult;
            }
        }

        /// <summary>
        /// Opens the region and shows the sheet of its league spot. The sheet may already be closed
        /// on return: while a league is running, the standings take its place.
        /// </summary>
        private SubForm Sheet(int league)
        {
            c_.Open(league);
            WorldMapData spot = Hub.worldMapData_.First(s => s.mapId_ == league && s.IsLeagueData());
            SubForm sheet = new SubForm(SubForm.TYPE_LEAGUESELECT_NEW, new MatchSheetArgs(Hub.leagueData_[league], null, spot));
            SubFormRig.Forms.Push(sheet);
            c_.Rig.Frames(2);
            return sheet;
        }

        private SubForm Page(int quest)
        {
            QuestMatchData qm = Hub.qmData_[quest];
            // A quest match that belongs to no league has a negative id here and is shown under
            // region 0.
            int region = qm.leagueDataId_ < 0 ? 0 : qm.leagueDataId_;
            c_.Open(region);
            WorldMapData spot = Hub.worldMapData_.First(s => s.questData_ == quest);
            SubForm page = new SubForm(SubForm.TYPE_QUESTMATCH_LIST_NEW, new MatchSheetArgs(Hub.leagueData_[region], qm, spot));
            SubFormRig.Forms.Push(page);
            c_.Rig.Frames(2);
            // Ends only when the page itself is on top, so it needs a page that stays open until
            // select is pressed on it.
            while (CompetitionRig.TopSub != page)
            {
                c_.Press(Canvas.KEY_SELECT); // a tournament's first look runs its one-time talk
            }
            return page;
        }

        // Presses select on the page and answers the one talk it led to, or -1 when none.
        private int Enter()
        {
            // Remembers the log's length so that only a talk started by this press counts. The
            // number is the second word of the entry: "talk 118 ..." gives 118. The talk is still
            // open afterwards, and callers that go on with the page press it away.
            int before = c_.Talks.Count;
            c_.Press(Canvas.KEY_SELECT, 3);
            return c_.Talks.Count > before ? int.Parse(c_.Talks[before].Split(' ')[1]) : -1;
        }

        [Fact]
        public void AnotherLeagueRunning_RefusesAMatchPageAndTheLeagueSheetShowsItsStandings()
        {
            LeagueData.RegistLeague(0);
            SubForm page = Page(3);
            Assert.Equal(TALK_IN_LEAGUE, Enter());
            Assert.DoesNotContain(page, SubFormRig.Alive());
            // The refusal must leave the club in league 0, with nothing taken over from the
            // refused match.
            Assert.Equal((UserData.MATCHINFOJOIN_LEAGUE, 0), (User.matchInfoJoin_, User.selectLeagueId_));
            Assert.Contains("talk 118 " + Hub.leagueData_[0].name_, c_.Talks);

            while (CompetitionRig.TopSub != null) c_.Press(Canvas.KEY_SELECT);
            // With a league running, the sheet is not refused on select; it has been replaced by
            // the league information before any key is pressed.
            SubForm sheet = Sheet(2);
            Assert.DoesNotContain(sheet, SubFormRig.Alive());
            Assert.Equal(SubForm.TYPE_LEAGUEINFO, CompetitionRig.TopSub!.type_);
        }

        [Fact]
        public void AQuestMatchRunning_RefusesALeagueAndChangesNothing()
        {
            QuestMatchData.RegistQuestMatch(3);
            long money = Hub.GetMoney();
            // Unlike with a running league, the sheet does open here; the refusal comes on select
            // and closes it.
            SubForm sheet = Sheet(2);
            Assert.Equal(TALK_IN_QUEST, Enter());
            Assert.DoesNotContain(sheet, SubFormRig.Alive());
            Assert.Equal((UserData.MATCHINFOJOIN_QUEST, 3), (User.matchInfoJoin_, User.selectQmId_));
            Assert.Equal(money, Hub.GetMoney());
        }

        [Fact]
        public void AJuniorLeagueWantsThreeChildrenAndIsRefusedBeforeTheFee()
        {
            LeagueData juniors = Hub.leagueData_[3];
            Assert.True(juniors.Is_juniorLeague());
            // The fee must be above zero, or having no money would not break a second rule. With 0
            // money and two children both rules fail, and the junior talk shows which is checked
            // first.
            Assert.True(juniors.joinCost_ > 0);
            SetMoney(0);
            Children(2);
            SubForm sheet = Sheet(3);
            Assert.Equal(TALK_JUNIOR, Enter());
            Assert.Contains(sheet, SubFormRig.Alive());
            while (CompetitionRig.TopSub != sheet) c_.Press(Canvas.KEY_SELECT);

            // The third child satisfies the junior rule, so the same sheet now gets as far as the
            // fee.
            Children(3);
            Assert.Equal(TALK_NO_MONEY, Enter());
            Assert.Contains(sheet, SubFormRig.Alive());
            Assert.Equal(UserData.MATCHINFOJOIN_NOTHING, User.matchInfoJoin_);
            Assert.Equal(0, Hub.GetMoney());
            while (CompetitionRig.TopSub != sheet) c_.Press(Canvas.KEY_SELECT);

            // Exactly the fee is enough: the entry succeeds and leaves 0.
            SetMoney(juniors.joinCost_);
            Enter();
            Assert.Equal((UserData.MATCHINFOJOIN_LEAGUE, 3), (User.matchInfoJoin_, User.selectLeagueId_));
            Assert.Equal(0, Hub.GetMoney());
        }

        [Fact]
        public void AFeeOfZeroIsEnteredWhateverTheMoney_AndAFeeAboveItIsNot()
        {
            // Relies on league 2 costing more than 999, so the refusal comes from the fee.
            SetMoney(999);
            SubForm sheet = Sheet(2);
            Assert.Equal(TALK_NO_MONEY, Enter());
            Assert.Equal(999, Hub.GetMoney());
            Assert.Contains(sheet, SubFormRig.Alive());
            while (CompetitionRig.TopSub != sheet) c_.Press(Canvas.KEY_SELECT);
            // This refusal leaves the sheet open, so it has to be closed by hand before the next
            // one is shown.
            c_.Press(Canvas.KEY_SOFT2);
            Assert.DoesNotContain(sheet, SubFormRig.Alive());

            SetMoney(0);
            // Guards the game data the second half depends on: if league 0 ever got a fee, this
            // would fail before the entry does.
            Assert.Equal(0, Hub.leagueData_[0].joinCost_);
            Sheet(0);
            Enter();
            Assert.Equal((UserData.MATCHINFOJOIN_LEAGUE, 0), (User.matchInfoJoin_, User.selectLeagueId_));
            Assert.Contains(c_.Talks, t => t.StartsWith("talk 243", System.StringComparison.Ordinal)); // the first league's one-time event 143
        }

        [Fact]
        public void AQuestMatchsFeeIsPaidAndBookedLikeALeagues()
        {
            QuestMatchData cup = Hub.qmData_[8];
            Assert.True(cup.joinCost_ > 0);
            long money = Hub.GetMoney();
            // Expenses are kept per month, so the current month picks the row in which the fee
            // must appear.
            int month = Hub.save_!.ints![AppData.SAVEI_MONTH];
            int booked = User.records_[month][UserData.RECORD_ID_ELSE][UserData.RECORD_EXPENSE];
            Page(8);
            Enter();
            Assert.Equal((UserData.MATCHINFOJOIN_QUEST, 8), (User.matchInfoJoin_, User.selectQmId_));
            Assert.Equal(money - cup.joinCost_, Hub.GetMoney());
            // The fee is booked as a positive expense, added to what the month already held.
            Assert.Equal(booked + cup.joinCost_, User.records_[month][UserData.RECORD_ID_ELSE][UserData.RECORD_EXPENSE]);
        }

        [Fact]
        public void The_entry_rules_pay_the_fee_as_the_club_enters_and_without_the_money_enter_nothing()
        {
            int month = Hub.save_!.ints![AppData.SAVEI_MONTH];
            // This is the live row and not a copy, so later reads show new bookings, while booked
            // keeps the value from before them.
            int[] other = User.records_[month][UserData.RECORD_ID_ELSE];
            LeagueData district = Hub.leagueData_[2];
            QuestMatchData cup = Hub.qmData_[8];

            // One below the cheaper fee, so a single amount is too little for both: fees of 1000
            // and 3000 would give 999.
            long short_ = System.Math.Min(district.joinCost_, cup.joinCost_) - 1;
            SetMoney(short_);
            int booked = other[UserData.RECORD_EXPENSE];
            Assert.False(LeagueData.Entry_league(district.id_));
            Assert.False(QuestMatchData.Entry_questMatch(cup.id_));
            Assert.Equal((short_, booked, UserData.MATCHINFOJOIN_NOTHING), (Hub.GetMoney(), other[UserData.RECORD_EXPENSE], User.matchInfoJoin_));

            // Exactly both fees together: after the league the cup's fee is left, after the cup
            // nothing. Raising the money does not touch the expense column, so booked stays valid.
            SetMoney(district.joinCost_ + cup.joinCost_);
            Assert.True(LeagueData.Entry_league(district.id_));
            Assert.Equal((cup.joinCost_ + 0L, booked + district.joinCost_), (Hub.GetMoney(), other[UserData.RECORD_EXPENSE]));
            Assert.Equal((UserData.MATCHINFOJOIN_LEAGUE, district.id_), (User.matchInfoJoin_, User.selectLeagueId_));
            // Ends the league by hand, so that the quest match is entered with no other
            // competition running.
            User.matchInfoJoin_ = UserData.MATCHINFOJOIN_NOTHING;
            Assert.True(QuestMatchData.Entry_questMatch(cup.id_));
            Assert.Equal((0L, booked + district.joinCost_ + cup.joinCost_), (Hub.GetMoney(), other[UserData.RECORD_EXPENSE]));
            Assert.Equal((UserData.MATCHINFOJOIN_QUEST, cup.id_), (User.matchInfoJoin_, User.selectQmId_));
        }

        [Fact]
        public void The_league_entry_rule_refuses_as_the_sheet_does_and_without_a_sheet_books_the_whole_entry()
        {
            LeagueData juniors = Hub.leagueData_[3];
            // the refusals in their order, each leaving everything as it was
            (System.Action setUp, int refusal)[] cases =
            {
                (() => LeagueData.RegistLeague(0), LeagueData.ENTRY_IN_LEAGUE),
                (() => QuestMatchData.RegistQuestMatch(3), LeagueData.ENTRY_IN_QUEST),
                (() => { Children(2); SetMoney(juniors.joinCost_); }, LeagueData.ENTRY_JUNIOR_SHORT),
                (() => { Children(3); SetMoney(juniors.joinCost_ - 1); }, LeagueData.ENTRY_NO_MONEY),
            };
            foreach ((System.Action setUp, int refusal) in cases)
            {
                // The first two cases leave a competition running, which would otherwise hide the
                // later refusals. Faces and money are not reset, so a case that depends on them
                // sets its own.
                User.matchInfoJoin_ = UserData.MATCHINFOJOIN_NOTHING;
                setUp();
                // Taken after setUp, so that the changes made by the set-up itself are not
                // mistaken for effects of the refused entry.
                int join = User.matchInfoJoin_;
                long money = Hub.GetMoney();
                int talks = c_.Talks.Count;
                Assert.Equal(refusal, juniors.Get_entryRefusal());
                Assert.False(LeagueData.Entry_league(juniors.id_));
                // The rule refuses silently: the talk count stays the same too, since the talks of
                // a refusal belong to the sheet.
                Assert.Equal((join, money, talks), (User.matchInfoJoin_, Hub.GetMoney(), c_.Talks.Count));
            }

            // entered from its spot: the fee, the league from its first round, its talk, the opening league's
            // fans waiting, the league's spots unmarked, the spot kept as the last one entered
            User.matchInfoJoin_ = UserData.MATCHINFOJOIN_NOTHING;
            // The three children of the last case are still in place, so the exact fee is all that
            // is missing.
            SetMoney(juniors.joinCost_);
            WorldMapData spot = Hub.worldMapData_.First(w => w.mapId_ == juniors.id_ && w.IsLeagueData());
            // Puts the marks, the fans flag and the last league on values opposite to the expected
            // ones, so the checks below pass only if the entry sets them.
            spot.new_ = true;
            spot.isRevenge_ = true;
            User.isActOplFan_ = false;
            User.paramI_[UserData.PARAMI_LAST_JOIN_LEAGUEID] = -1;
            Assert.Equal(LeagueData.ENTRY_ABLE, juniors.Get_entryRefusal());
            Assert.True(LeagueData.Entry_league(juniors.id_, spot));
            Assert.Equal((UserData.MATCHINFOJOIN_LEAGUE, juniors.id_, 0L), (User.matchInfoJoin_, User.selectLeagueId_, Hub.GetMoney()));
            Assert.Equal(0, User.league_setu_);
            // The talk's text carries the league's name and its schedule, separated by a tab.
            Assert.Equal("talk 219 " + juniors.name_ + "\t" + juniors.schedule_, c_.Talks.Last());
            Assert.True(User.isActOplFan_);
            Assert.False(spot.new_ || spot.isRevenge_);
            // The spot was chosen by the league's id, so the value kept is that id, replacing the
            // -1 set above.
            Assert.Equal(spot.mapId_, User.paramI_[UserData.PARAMI_LAST_JOIN_LEAGUEID]);
        }
    }
}
