/*
 * Drives the season's award rules and screens through a CompetitionRig, which supplies the shared
 * Hub and User, the stack of forms and a log of the talks shown. Some tests call the rules or a
 * screen's static helpers directly; others run a script line or the year-end event, then step
 * frames and press keys to follow the screens. The pattern common to the booking tests is that
 * everything is booked when the award opens, so the figures are checked first and checked again
 * after the screens close. The last test runs the same year twice, with the real screens and with
 * headless ones, through AwardYear, and expects equal results.
 */
using System.Collections.Generic;
using System.Linq;
using venmar.util;
using Xunit;
using game.render;
using game.rules.club;
using game.rules.core;
using game.rules.data;
using game.rules.events;
using game.screens;
using game.screens.competition;
using game.tests.screens.club;

namespace game.tests.screens.competition
{
    /// <summary>
    /// The season's awards on the game's own tables: the world MVP's election, its rivals (also for a league
    /// with fewer than two of them) and its ceremony; the best five's order, timing and team MVP mark with the
    /// year's statistics ended as they open; the supervisor's scores booked as it opens, their counting, ranks and
    /// prizes.
    /// </summary>
    [Collection("Core")]
    public sealed class AwardsTests : System.IDisposable
    {
        /// <summary>
        /// xUnit builds a new instance of the class for each test, so every test starts on its own
        /// rig, and Dispose ends it afterwards.
        /// </summary>
        private readonly CompetitionRig c_ = new CompetitionRig();

        public void Dispose() => c_.Dispose();

        private static AppData Hub => CompetitionRig.Hub;

        private static UserData User => CompetitionRig.User;

        /// <summary>
        /// The list is new at each call but holds the live players, so writing to an element
        /// changes the game's own data.
        /// </summary>
        private static List<PlayerData> Members() => Enumerable.Range(0, User.memberPlayerDataList_.Size()).Select(i => User.memberPlayerDataList_.Get(i)).ToList();

        /// <summary>
        /// Two equal scores make the average exactly the given number. For an earlier winner the
        /// value of the mark is taken off the stored popularity, so that popularity with the mark
        /// counted still comes to the given number.
        /// </summary>
        private static void Form(PlayerData p, int average, int popular, bool won = false)
        {
            p.actScoreList_ = new List<int> { average, average };
            p.popularP_ = popular - (won ? PlayerData.POPULARGET_VALUE[0] : 0);
            p.popularGet_[0] = won;
        }

        // ---- the world MVP --------------------------------------------------------------------------

        [Fact]
        public void TheNomineeIsTheBestOfTheStrictPassElseOfTheSecond_AndAWinnerIsNeverNominatedAgain()
        {
            // Everybody starts below both passes, so the election finds nobody and no nomination
            // talk appears.
            List<PlayerData> m = Members();
            m.ForEach(p => Form(p, 40, 100));
            Assert.Null(User.ChElectWorldMVP(false));
            Assert.DoesNotContain(c_.Talks, t => t.StartsWith("talk 264", System.StringComparison.Ordinal));

            Form(m[1], 55, 250);
            Form(m[2], 60, 210);
            // Neither player passes the strict test. In the second pass the average decides: 60
            // beats 55 although the popularity, 210 against 250, points the other way.
            Assert.Same(m[2], User.ChElectWorldMVP(false));
            Assert.Contains("talk 264 " + m[2].GetDisplayName(), c_.Talks);
            Assert.Contains(c_.Talks, t => t.StartsWith("talk 267", System.StringComparison.Ordinal));

            Form(m[3], 70, 320);
            Form(m[4], 90, 500, won: true);
            // Player 4 leads in both figures but already carries the mark, so player 3 is taken.
            // Talk 265 in place of 267 shows that it was the strict pass that chose.
            Assert.Same(m[3], User.ChElectWorldMVP(false));
            Assert.Contains(c_.Talks, t => t.StartsWith("talk 265", System.StringComparison.Ordinal));
        }

        [Fact]
        public void TheRivalsComeFromTheHighestDiscoveredRegionStrongestFirst()
        {
            Assert.Equal(0, WorldMvpScreen.Get_worldMvpRegion());
            c_.Open(2);
            Assert.Equal(2, WorldMvpScreen.Get_worldMvpRegion());
            Vector<TeamData> rivals = WorldMvpScreen.Get_worldMvpRivals(2);
            // Zeros in matchEnemy_ are empty places. The table runs from weakest to strongest, so
            // it is reversed to match the order of the rivals.
            int[] league = Hub.leagueData_[2].matchEnemy_.Where(id => id != 0).Reverse().ToArray();
            Assert.Equal(league, Enumerable.Range(0, rivals.Size()).Select(i => rivals.Get(i).id_));
            Assert.Equal(new[] { 30, 20, 10, 5, 5 }, Enumerable.Range(0, 5).Select(WorldMvpScreen.Get_worldMvpWeight));
        }

        [Fact]
        public void ALeagueWithFewerThanTwoRivalsIsToppedUpFromTheLeaguesBelowAndTheDrawTakesWhatThereIs()
        {
            // One opponent is left in league 3, so the second rival has to come from further down.
            Hub.leagueData_[3].matchEnemy_ = new[] { 0, 18 };
            Vector<TeamData> rivals = WorldMvpScreen.Get_worldMvpRivals(3);
            Assert.Equal(18, rivals.Get(0).id_);
            Assert.Equal(17, rivals.Get(1).id_); // league 2's strongest
            Hub.leagueData_[0].matchEnemy_ = new[] { 0, 1 };
            // With all higher leagues emptied and nothing below league 0, there is nowhere to top
            // up from and the list stays at one.
            for (int i = 1; i < Hub.leagueData_.Length; i++)
            {
                Hub.leagueData_[i].matchEnemy_ = new[] { 0 };
            }
            Assert.Equal(1, WorldMvpScreen.Get_worldMvpRivals(0).Size());

            // the ceremony stands the club and its one rival; when the club does not win the rival does, with no rival nobody does
            SubForm lone = new SubForm(SubForm.TYPE_YEAR_WORLDMVP, new WorldMvpArgs(Members()[0], OwnWins: false));
            // The screen is initialised directly, without being pushed on the stack. No region has
            // been opened in this test, so it draws from league 0, which was just cut to a single
            // opponent.
            WorldMvpScreen loneStage = (WorldMvpScreen)lone.Screen!;
            loneStage.Init();
            Assert.Equal(2, loneStage.stage_.Size());
            Assert.False(loneStage.Is_worldMvpOwnWin());
            // Winner is an index into stage_, where the club stands too, so the id shows that the
            // rival was picked and not the club.
            Assert.Equal(1, loneStage.stage_.Get(loneStage.Winner).id_);
            Hub.leagueData_[0].matchEnemy_ = new[] { 0 };
            SubForm nobody = new SubForm(SubForm.TYPE_YEAR_WORLDMVP, new WorldMvpArgs(Members()[0], OwnWins: false));
            WorldMvpScreen nobodyStage = (WorldMvpScreen)nobody.Screen!;
            nobodyStage.Init();
            Assert.Equal(1, nobodyStage.stage_.Size());
            // With the club alone on stage and not winning, the index is -1 and must not be used
            // on stage_.
            Assert.Equal(-1, nobodyStage.Winner);
        }

        [Fact]
        public void TheDrawTakesTheCandidateWhoseWeightCoversTheNumberLeftAndNeverTheSameTwice()
        {
            Vector<TeamData> candidates = new Vector<TeamData>();
            foreach (int id in new[] { 5, 4, 3, 2 })
            {
                candidates.Add(Hub.teamData_[id]);
            }
            for (long seed = 1; seed < 30; seed++)
            {
                // The same seed feeds the game's generator and the replay below, so the expected
                // draw can be worked out independently number by number.
                GameUtil.SetRandom(new JRandom(seed));
                Vector<TeamData> drawn = WorldMvpScreen.Draw_worldMvpRivals(candidates, 2);
                JRandom replay = new JRandom(seed);
                List<int> left = new List<int> { 5, 4, 3, 2 }, weights = new List<int> { 30, 20, 10, 5 };
                for (int k = 0; k < 2; k++)
                {
                    int r = GameUtil.RandomOf(replay.NextInt(), weights.Sum());
                    int taken = 0;
                    // Walks down the weights until the rest of the number fits. With 30, 20, 10, 5
                    // (sum 65) a number of 35 passes the first, leaving 5, and stops on the
                    // second, candidate 4.
                    while (weights[taken] <= r)
                    {
                        r -= weights[taken++];
                    }
                    Assert.Equal(left[taken], drawn.Get(k).id_);
                    // Candidate and weight go together, so the others keep their own weights.
                    // After candidate 4 is drawn, 30, 10 and 5 remain and the next number is taken
                    // from a sum of 45.
                    left.RemoveAt(taken);
                    weights.RemoveAt(taken);
                }
            }
        }

        [Fact]
        public void TheCeremonySweepsTheLightStopsOnTheWinnerAndOnlyClosesFromFrame272WithTheMark()
        {
            PlayerData nominee = Members()[0];
            SubForm mvp = new SubForm(SubForm.TYPE_YEAR_WORLDMVP, new WorldMvpArgs(nominee, OwnWins: true));
            SubFormRig.Forms.Push(mvp);
            c_.Rig.Frames(1);
            WorldMvpScreen stage = (WorldMvpScreen)mvp.Screen!;
            // The club and two drawn rivals.
            Assert.Equal(3, stage.stage_.Size());
            Assert.True(stage.Is_worldMvpOwnWin());
            // Each step runs to an absolute frame by subtracting the frames already played,
            // because the first frame and the key presses advance the form as well.
            c_.Rig.Frames(70 - mvp.frame_);
            Assert.Equal((121f, 2f), (stage.spotLightPos_[0], stage.spotLightPos_[2]));
            c_.Rig.Frames(90 - mvp.frame_);
            Assert.Equal(81f, stage.spotLightPos_[0]);
            c_.Rig.Frames(130 - mvp.frame_);
            Assert.Equal(161f, stage.spotLightPos_[0]);
            c_.Rig.Frames(180 - mvp.frame_);
            // The places are 36 apart from 84, so the light rests at 84, 120 or 156 for winner 0,
            // 1 or 2.
            Assert.Equal(84 + 36 * stage.Winner, stage.spotLightPos_[0]);
            // The light already rests on the winner at frame 180, but a press must not close the
            // form yet.
            c_.Press(Canvas.KEY_SELECT);
            Assert.Contains(mvp, SubFormRig.Alive());
            c_.Rig.Frames(272 - mvp.frame_);
            // The mark is not there while the ceremony runs; it is set by the press that closes
            // it, hence the check on both sides.
            Assert.False(nominee.popularGet_[0]);
            c_.Press(Canvas.KEY_SELECT);
            Assert.DoesNotContain(mvp, SubFormRig.Alive());
            Assert.True(nominee.popularGet_[0]);
        }

        // ---- the best five --------------------------------------------------------------------------

        [Fact]
        public void TheBestFiveAreOrderedByTheExchangeSortAndTimedByTheirPhases()
        {
            List<PlayerData> m = Members().Take(5).ToList();
            int[] counts = { 1, 3, 3, 0, 2 };
            for (int i = 0; i < 5; i++)
            {
                m[i].paramI_[PlayerData.PARAMI_YEAR_MVPNUM] = counts[i];
            }
            Vector order = YearBest5Screen.Get_best5Order();
            // Members 1 and 2 tie on 3 and come out with the later one first: the sort is not
            // stable, and the expected order depends on that.
            Assert.Equal(new[] { m[2], m[1], m[4], m[0], m[3] }, Enumerable.Range(0, 5).Select(i => (PlayerData)order.Get(i)));
            Assert.Equal(25, YearBest5Screen.BEST5_WAIT);
            Assert.Equal(new[] { 5, 160, 165, 177, 192 }, YearBest5Screen.BEST5_ALL_TIME);
            // A phase begins on its listed frame: 4 is still phase 0, 5 is phase 1, 159 is the
            // last of phase 1. Phase 4 has no upper end, so frame 900 stays in it.
            Assert.Equal(new[] { 0, 0, 1, 1, 2, 3, 4, 4 }, new[] { 0, 4, 5, 159, 160, 165, 177, 900 }.Select(YearBest5Screen.Get_best5Phase));
            Assert.Equal((-228, false), YearBest5Screen.Get_best5Row(0, 104));  // the leader starts last
            // Rows enter from the last to the first. Row 4 goes from -228 through -76 to its place
            // at 0 between frames 10 and 40, while row 0 has not moved at frame 104.
            Assert.Equal((-228, false), YearBest5Screen.Get_best5Row(4, 10));
            Assert.Equal((-76, false), YearBest5Screen.Get_best5Row(4, 20));
            Assert.Equal((0, true), YearBest5Screen.Get_best5Row(4, 40));
            Assert.Equal((0, true), YearBest5Screen.Get_best5Row(0, 180));      // the leader cheers again at the end
        }

        // A line of the events' scripts run alone: its screens opened (above the form being processed), what it books booked.
        private static void Line(int op) => Hub.ExecuteScript(new[] { op }, true, null, null);

        [Fact]
        public void TheBestFiveBookTheTeamMvpMarkAndEndTheYearsStatisticsAsTheyOpen_AndItsScreensShowTheSeasonAsItWas()
        {
            List<PlayerData> m = Members();
            m[1].paramI_[PlayerData.PARAMI_YEAR_MVPNUM] = 4;
            m[2].paramI_[PlayerData.PARAMI_YEAR_2P_SHOOT_IN] = 7;
            // A player outside the club with a yearly figure, to show that the yearly reset
            // reaches beyond the club's members.
            PlayerData stranger = Hub.playerData_.First(p => !m.Contains(p));
            stranger.paramI_[PlayerData.PARAMI_YEAR_BLOCK_NUM] = 3;
            User.yearEva_[UserData.YEAREVAIDX_WIN] = 5;
            // League 0 is a valid id, so the later -1 can only come from the reset.
            User.paramI_[UserData.PARAMI_YEARLEAGUERESULT_LEAGUEDATAID] = 0;

            // booked by the script's line, before any screen is drawn: the mark, and every yearly figure started again
            Line(EventData.SCR_BEST_ELEVEN);
            Assert.True(m[1].popularGet_[UserData.POPULARGET_TEAMMVP]);
            Assert.False(m[0].popularGet_[UserData.POPULARGET_TEAMMVP]);
            Assert.Equal(0, m[1].paramI_[PlayerData.PARAMI_YEAR_MVPNUM]);
            Assert.Equal(0, m[2].paramI_[PlayerData.PARAMI_YEAR_2P_SHOOT_IN]);
            Assert.Equal(0, stranger.paramI_[PlayerData.PARAMI_YEAR_BLOCK_NUM]);
            Assert.Equal(0, User.yearEva_[UserData.YEAREVAIDX_WIN]);
            Assert.Equal(-1, User.paramI_[UserData.PARAMI_YEARLEAGUERESULT_LEAGUEDATAID]);

            // the best five and its pages show the season as it was booked
            c_.Rig.Frames(2);
            SubForm best = CompetitionRig.TopSub!;
            Assert.Equal(SubForm.TYPE_YEAR_BEST5, best.type_);
            c_.Press(Canvas.KEY_SELECT, 1);              // phase 0: jumps to its end
            Assert.Equal(5, best.frame_);
            c_.Rig.Frames(187 - best.frame_);
            c_.Press(Canvas.KEY_SELECT, 1);              // held, the frame runs three steps: to 190, still before 192
            Assert.Equal(190, best.frame_);
            Assert.Contains(best, SubFormRig.Alive());
            // The form carries its own copy of the season. The player's live count is already 0
            // here, yet the copy still gives 4, which is what lets the booking come before the
            // screens.
            YearSeason shown = ((YearBest5Screen)best.Screen!).Season;
            Assert.Same(m[1], shown.Best5Order[0]);
            Assert.Equal(4, shown.MvpCount(m[1]));
            c_.Rig.Frames(1);
            c_.Press(Canvas.KEY_SELECT);
            Assert.DoesNotContain(best, SubFormRig.Alive());
            SubForm pages = CompetitionRig.TopSub!;
            Assert.Equal((SubForm.TYPE_YEAR_BEST5_INFO, true), (pages.type_, ((SeasonPagesScreen)pages.Screen!).EndedSeason));
            // Points at member 2 and the 7 two-point shots set above. The live figure has been
            // cleared, so this too has to come from the kept season.
            Assert.True(((SeasonPagesScreen)pages.Screen!).Is_yearStatsTop(2, 1));

            // closing the pages books nothing more
            m[1].paramI_[PlayerData.PARAMI_YEAR_MVPNUM] = 1;
            c_.Press(Canvas.KEY_SELECT);
            Assert.DoesNotContain(pages, SubFormRig.Alive());
            Assert.Equal(1, m[1].paramI_[PlayerData.PARAMI_YEAR_MVPNUM]);
        }

        [Fact]
        public void AYearWithoutMatchMvpsGivesNoMark_AndThePagesFromTheTeamInformationClearNothing()
        {
            Line(EventData.SCR_BEST_ELEVEN);
            Assert.All(Members(), p => Assert.False(p.popularGet_[UserData.POPULARGET_TEAMMVP]));
            // Goes past frame 192, from which a press closes the best five; the presses after it
            // clear whatever forms remain.
            c_.Rig.Frames(200);
            c_.Press(Canvas.KEY_SELECT);
            while (CompetitionRig.TopSub != null) c_.Press(Canvas.KEY_SELECT);

            Members()[0].paramI_[PlayerData.PARAMI_YEAR_DUNK_NUM] = 2;
            // With EndedSeason false the pages read the current figures, and the dunk count of 2
            // set before must survive their closing.
            SubForm pages = new SubForm(SubForm.TYPE_YEAR_BEST5_INFO, new SeasonPagesArgs(EndedSeason: false));
            SubFormRig.Forms.Push(pages);
            c_.Rig.Frames(2);
            int n = Members().Count;
            List<int> firsts = new List<int>();
            for (int k = 0; k < 4; k++)
            {
                // The position is read before each press, so the first entry is where the page
                // opens.
                firsts.Add(pages.scrollValue_);
                c_.Press(Canvas.KEY_DOWN);
            }
            // There are n - 4 scroll positions and the list runs round: 7 members give 0, 1, 2, 0.
            // With fewer than 6 members it does not move.
            Assert.Equal(n >= 6 ? Enumerable.Range(0, 4).Select(k => k % (n - 4)).ToList() : new List<int> { 0, 0, 0, 0 }, firsts);
            c_.Press(Canvas.KEY_LEFT);
            Assert.Equal(3, pages.page_);
            Assert.True(((SeasonPagesScreen)pages.Screen!).Is_yearStatsTop(0, 7));     // the figures as they stand
            c_.Press(Canvas.KEY_SELECT);
            Assert.DoesNotContain(pages, SubFormRig.Alive());
            Assert.Equal(2, Members()[0].paramI_[PlayerData.PARAMI_YEAR_DUNK_NUM]);
        }

        // ---- the supervisor's evaluation ------------------------------------------------------------

        [Theory]
        [InlineData(0, 0)]
        [InlineData(29, 0)]
        [InlineData(30, 1)]
        [InlineData(64, 1)]
        [InlineData(65, 2)]
        [InlineData(229, 4)]
        [InlineData(304, 5)]
        [InlineData(305, 6)]
        [InlineData(400, 6)]
        public void TheRankIsTheFirstThresholdAboveTheTotal(int total, int rank)
        {
            // A total equal to a threshold already belongs to the next rank: 29 gives 0 and 30
            // gives 1. Beyond the last threshold the rank stays at 6, as 305 and 400 show.
            Assert.Equal(rank, UserData.Get_yearEvaRank(total));
        }

        [Theory]
        [InlineData(1, 45)]
        [InlineData(2, 22)]
        [InlineData(5, 10)]
        public void TheLeagueScoreOfARankTwoLeague(int order, int score)
        {
            // The expected scores hold only for a league of rank 2, so a change in the league
            // table fails here and not in the score.
            Assert.Equal(2, Hub.leagueData_[3].rank_);
            User.paramI_[UserData.PARAMI_YEARLEAGUERESULT_LEAGUEDATAID] = 3;
            User.paramI_[UserData.PARAMI_YEARLEAGUERESULT_ORDER] = order;
            Assert.Equal(score, User.Get_yearLeagueResultScore());
        }

        [Fact]
        public void TheEvaluationIsBookedAsItOpens_ItsScoresCountUpOneAfterAnother_AndItsEndBooksNothingMore()
        {
            User.yearEva_[UserData.YEAREVAIDX_WIN] = 0;        // matches 0: counted at once
            User.yearEva_[UserData.YEAREVAIDX_FAN] = 3000;     // fans 100: steps of 2
            User.yearEva_[UserData.YEAREVAIDX_ASSIST] = 740;   // support 37: steps of 1
            User.paramI_[UserData.PARAMI_YEARLEAGUERESULT_LEAGUEDATAID] = -1;
            // Stands for no earlier evaluation, the case in which scoreUp_ is expected to be true.
            User.paramI_[UserData.PARAMI_YEAREVA_OLDSCORE] = -1;
            int records = User.yearRecordList_.Size();

            // booked by the script's line before anything is drawn: the year's record, the total kept, the
            // end's talks (the club's name and the rank) and the association president's prize notices
            c_.Club.OnUpdate = () => Line(EventData.SCR_EVA_SVISOR);
            c_.Rig.Frames(1);
            Assert.Equal(records + 1, User.yearRecordList_.Size());
            // The raw figures come first (3000 and 740 among them), then the four scores, their
            // total and the rank. The total is 0 + 0 + 100 + 37 = 137, which lies between 65,
            // where rank 2 starts, and 229, which is already rank 4, so the rank is 3.
            Assert.Equal(new[] { 0, 0, -1, -1, 3000, 740, 0, 0, 100, 37, 137, 3 }, User.yearRecordList_.Get(records));
            Assert.Equal(137, User.paramI_[UserData.PARAMI_YEAREVA_OLDSCORE]);
            Assert.Contains("talk 353 Club\tC", c_.Talks);
            Assert.Contains(c_.Talks, t => t.StartsWith("talk 357", System.StringComparison.Ordinal));
            List<SubForm> notices = SubFormRig.Alive().OfType<SubForm>().Where(s => s.type_ == SubForm.TYPE_GETOBJ_EVENT).ToList();
            // One notice for the money and one for the coins, which rank 3 receives because it is
            // above the lowest rank.
            Assert.Equal(2, notices.Count);
            Assert.All(notices, n => Assert.Equal(Texts.LT("<0>から", Texts.LT("ﾊﾞｽｹｯﾄ協会会長")), n.GetObj().Get_getObjEventLines()[0]));

            // the evaluation on top of what follows it, showing the booked year against no evaluation before
            c_.Rig.Frames(2);
            SubForm eva = CompetitionRig.TopSub!;
            Assert.Equal(SubForm.TYPE_YEAR_SUPERVISOR, eva.type_);
            YearSupervisorScreen w = (YearSupervisorScreen)eva.Screen!;
            Assert.Equal(new[] { 0, 0, 100, 37, 137 }, w.scores_);
            Assert.True(w.scoreUp_);                                                            // the first evaluation always improves
            Assert.Equal(-1, w.Evaluation.LastTotal);

            c_.Press(Canvas.KEY_SELECT);                                         // before 15 steps: nothing
            Assert.Equal(0, w.state_);
            // The press is ignored until 15 steps have passed, then moves the form from state 0 to
            // the counting in state 1.
            c_.Rig.Frames(14);
            c_.Press(Canvas.KEY_SELECT, 1);
            Assert.Equal(1, w.state_);
            c_.Rig.Frames(3);                                                    // two zeros at once, then 2 a step
            Assert.Equal((2, 2), (w.phase_, w.shown_[2]));
            // The third score stands at 2, so 49 frames bring it to 100 and the 50th gives the
            // fourth score its first point. That is why ten more frames show 11 and not 10.
            c_.Rig.Frames(50);
            Assert.Equal(3, w.phase_);
            c_.Rig.Frames(10);
            Assert.Equal(11, w.shown_[3]);
            // The fourth score needs 26 more steps to reach 37; the remaining frames let the
            // evaluation finish and enter state 2.
            c_.Rig.Frames(60);
            Assert.Equal(2, w.state_);
            c_.Rig.Frames(15);
            // Taken just before the closing press, so that a talk added by closing would show.
            int talks = c_.Talks.Count;
            c_.Press(Canvas.KEY_SELECT);
            Assert.DoesNotContain(eva, SubFormRig.Alive());
            Assert.Equal((records + 1, talks), (User.yearRecordList_.Size(), c_.Talks.Count));
            Assert.Equal(2, SubFormRig.Alive().OfType<SubForm>().Count(s => s.type_ == SubForm.TYPE_GETOBJ_EVENT));
        }

        [Fact]
        public void TheEndsNoticesPayMoneyAndForEveryRankButFTheCoins()
        {
            // each handed over by the association (giver 1), not by a guest
            Assert.Equal(new[] { new[] { 5, 2000, 0, 1, 0, 0 } }, YearSupervisorScreen.Get_yearEvaPrizes(0));
            Assert.Equal(new[] { new[] { 5, 5000, 0, 1, 0, 0 }, new[] { 20, 20, 0, 1, 0, 0 } }, YearSupervisorScreen.Get_yearEvaPrizes(2));
            Assert.Equal(new[] { new[] { 5, 20000, 0, 1, 0, 0 }, new[] { 20, 100, 0, 1, 0, 0 } }, YearSupervisorScreen.Get_yearEvaPrizes(6));
        }

        [Fact]
        public void TheSeasonsEndEventOpensTheEvaluationThenItsTalksAndPrizesThenTheBestFive()
        {
            // the year-end step runs the event in the club screen's update, so its screens lie above the club screen in reverse order
            c_.Club.OnUpdate = () => Hub.ExecEvent(UserData.EVENT_YEAR_AWARDS, null, null);
            c_.Rig.Frames(3);
            List<int> types = SubFormRig.Alive().OfType<SubForm>().Select(s => s.type_).ToList();
            int eva = types.IndexOf(SubForm.TYPE_YEAR_SUPERVISOR), best = types.IndexOf(SubForm.TYPE_YEAR_BEST5);
            // The list runs from the bottom of the stack to the top, so the last entry is what the
            // player sees first and entry 0 what comes last.
            Assert.Equal(types.Count - 1, eva);
            Assert.Equal(0, best);
            // Takes only the forms strictly between the two: with the best five at 0 and the
            // evaluation at 4, entries 1 to 3.
            Assert.Contains(SubForm.TYPE_GETOBJ_EVENT, types.Skip(best + 1).Take(eva - best - 1));
            Assert.Equal(SubForm.TYPE_YEAR_SUPERVISOR, CompetitionRig.TopSub!.type_);
        }

        // ---- the awards without their screens ---------------------------------------------------------

        // A year to award: its counters, a match MVP, a yearly figure, no evaluation before; what the awards change, read back.
        private static object[] AwardYear(System.Action award)
        {
            // Runs twice in one test on the same game, so everything the award reads is set again
            // here and the marks from the first run are removed. Otherwise the two results could
            // not be compared.
            List<PlayerData> m = Members();
            foreach (PlayerData p in m)
            {
                p.popularGet_[UserData.POPULARGET_TEAMMVP] = false;
            }
            m[1].paramI_[PlayerData.PARAMI_YEAR_MVPNUM] = 4;
            m[2].paramI_[PlayerData.PARAMI_YEAR_2P_SHOOT_IN] = 7;
            User.yearEva_[UserData.YEAREVAIDX_WIN] = 9;
            User.yearEva_[UserData.YEAREVAIDX_LOSE] = 2;
            User.yearEva_[UserData.YEAREVAIDX_FAN] = 3000;
            User.yearEva_[UserData.YEAREVAIDX_ASSIST] = 740;
            User.paramI_[UserData.PARAMI_YEARLEAGUERESULT_LEAGUEDATAID] = 3;
            User.paramI_[UserData.PARAMI_YEARLEAGUERESULT_ORDER] = 2;
            User.paramI_[UserData.PARAMI_YEAREVA_OLDSCORE] = -1;
            // The records and the fans keep growing from run to run, so they are returned as
            // differences from these starting values.
            int records = User.yearRecordList_.Size();
            int[] fans = Enumerable.Range(0, 3).Select(User.Get_fanParam).ToArray();
            award();
            // The caller reads by position: 0 is the number of records added, 1 the newest record,
            // 2 the kept score, 3 the fan changes, 4 the team MVP marks, 5 and 6 the two players'
            // yearly figures, 7 the year's counters and 8 the league id. Counters are copied, so
            // the second run cannot alter the first result.
            return new object[]
            {
                User.yearRecordList_.Size() - records, User.yearRecordList_.Get(User.yearRecordList_.Size() - 1),
                User.paramI_[UserData.PARAMI_YEAREVA_OLDSCORE],
                Enumerable.Range(0, 3).Select(k => User.Get_fanParam(k) - fans[k]).ToArray(),
                m.Select(p => p.popularGet_[UserData.POPULARGET_TEAMMVP]).ToArray(),
                m[1].paramI_[PlayerData.PARAMI_YEAR_MVPNUM], m[2].paramI_[PlayerData.PARAMI_YEAR_2P_SHOOT_IN],
                User.yearEva_.ToArray(), User.paramI_[UserData.PARAMI_YEARLEAGUERESULT_LEAGUEDATAID],
            };
        }

        [Fact]
        public void The_season_tool_books_the_years_awards_as_the_game_does_whose_screens_book_nothing()
        {
            // clicked through: the evaluation, its talks, the best five, its pages
            object[] screens = AwardYear(() =>
            {
                c_.Club.OnUpdate = () => Hub.ExecEvent(UserData.EVENT_YEAR_AWARDS, null, null);
                c_.Rig.Frames(3);
                // Presses on until none of the three award forms is left, at most 400 times; the
                // assertion after the loop tells a finished sequence from one that ran out of
                // presses.
                for (int i = 0; i < 400 && SubFormRig.Alive().OfType<SubForm>().Any(f => f.type_ is SubForm.TYPE_YEAR_SUPERVISOR or SubForm.TYPE_YEAR_BEST5 or SubForm.TYPE_YEAR_BEST5_INFO); i++)
                {
                    c_.Press(Canvas.KEY_SELECT, 3);
                }
                Assert.DoesNotContain(SubFormRig.Alive().OfType<SubForm>(), f => f.type_ is SubForm.TYPE_YEAR_SUPERVISOR or SubForm.TYPE_YEAR_BEST5 or SubForm.TYPE_YEAR_BEST5_INFO);
            });
            // Keeps only the first two words, so "talk 353 Club\tC" becomes "talk 353", the form
            // in which the headless screens are compared. ToList fixes the list before the second
            // run.
            List<string> shownTalks = c_.Talks.Select(t => string.Join(' ', t.Split(' ').Take(2))).ToList();

            // the same year again, the event's screens those of the season tool
            var headless = new tools.match.HeadlessEventScreens();
            IScreens mine = Hub.eventScreens_;
            Hub.eventScreens_ = headless;
            object[] rules;
            try
            {
                rules = AwardYear(() => Hub.ExecEvent(UserData.EVENT_YEAR_AWARDS, null, null));
            }
            finally
            {
                // The hub is shared with other tests, so its screens are put back even if the
                // event throws.
                Hub.eventScreens_ = mine;
            }

            // Compares all nine entries, nested arrays by content. The checks after it make sure
            // that the equal results are not equally empty: one record, cleared counters and at
            // least one mark.
            Assert.Equal(screens, rules);
            Assert.Equal(1, rules[0]);
            Assert.Equal(new[] { 0, 0, 0, 0 }, ((int[])rules[7]).Take(4));
            Assert.Contains(true, (bool[])rules[4]);
            // The order of the talks counts as well as their numbers.
            Assert.Equal(shownTalks, headless.Shown.Where(t => t.StartsWith("talk", System.StringComparison.Ordinal)).ToList());
            Assert.Contains("talk 353", shownTalks);
        }
    }
}
