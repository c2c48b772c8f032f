/*
 * Checks many small rules of the club's UserData, most of them by setting a few fields and asking
 * one method for its answer. ClubRulesScope supplies the app, the user and the match, and its Load
 * and Row fill data tables with rows in which just the named columns are set. Scores scripts the
 * match result and Court places the second court. Some rules read static state, such as the
 * school's parameters, the map chips, the drawing backend and the debug switch. A test that
 * changes one of these has to put it back, either in a finally block or through Dispose.
 */
using System;
using System.Collections.Generic;
using System.Linq;
using game.tests.data;
using tools.content;
using venmar.m3d4.util3d;
using venmar.engine;
using venmar.ui;
using venmar.util;
using Xunit;
using game.render;
using game.rules.club;
using game.rules.core;
using game.rules.data;
using game.rules.grounds;
using game.rules.match;
using game.screens;
using Map = game.rules.match.Map;

namespace game.tests.club
{
    /// <summary>
    /// Match records and score ranks, match queries, the second court's area, the bottom-bar effects, the
    /// save stamp, collision rectangles, round texts, the year's league result, trophies, the court floor,
    /// the night lighting and the practice values.
    /// </summary>
    [Collection("DataTables")]
    public sealed class MatchRulesTests : IDisposable
    {
        /// <summary>
        /// A scope is made for each test case, since xUnit creates the class anew for every one, so
        /// match records, effects and parameters set by one case are not carried over in the user.
        /// </summary>
        private readonly ClubRulesScope scope_ = new ClubRulesScope();

        public void Dispose()
        {
            // Court writes into the school's shared parameters and the floor test replaces the
            // shared map, so both are reset here. The new array reaches just far enough for the
            // highest index that Court writes.
            SchoolManager.GetInstance().paramI_ = new int[SchoolManager.PARAMI_SECOND_BASKETCOURT_BUILD + 1];
            Map.MAPCHIP_IMG = [];
            scope_.Dispose();
        }

        private UserData User => scope_.User;

        private void Scores(int own, int opponent) => scope_.Match.score_ = new[] { own, opponent };

        [Fact]
        public void TheMatchRecordKeepsTheLastTenScores()
        {
            // Eleven scores are added to a list that keeps ten, so (1, 101) drops out and (2, 102)
            // to (11, 111) stay, oldest first. The twelfth then pushes out (2, 102), which leaves
            // (3, 103) in front.
            for (int i = 1; i <= 11; i++)
            {
                Scores(i, 100 + i);
                User.Add_matchRecord();
            }
            Assert.Equal(10, User.matchRecordList_.Size());
            Assert.Equal(Enumerable.Range(2, 10).Select(i => new[] { i, 100 + i }), User.matchRecordList_.ToArray());
            Scores(50, 0);
            User.Add_matchRecord();
            Assert.Equal(10, User.matchRecordList_.Size());
            Assert.Equal(new[] { 3, 103 }, User.matchRecordList_.Get(0));
        }

        [Theory]
        [InlineData(new int[0], 0f)]
        [InlineData(new[] { 10, 11, 12 }, 11f)]
        [InlineData(new[] { 10, 11 }, 10f)]
        [InlineData(new[] { 7 }, 7f)]
        public void TheAverageOfTheKeptScoresIsAWholeNumber(int[] own, float average)
        {
            foreach (int s in own)
            {
                Scores(s, s * 2);
                User.Add_matchRecord();
            }
            // The average is cut to a whole number although it is returned as a float: 10 and 11
            // give 21 / 2 = 10. With no records the answer is 0 rather than a division by zero.
            Assert.Equal(average, User.Get_matchRecord_average(UserData.MATCHRECORD_IDX_SCORE1));
            Assert.Equal(own.Length == 0 ? 0f : (float)(own.Sum() * 2 / own.Length), User.Get_matchRecord_average(UserData.MATCHRECORD_IDX_SCORE2));
        }

        [Theory]
        [InlineData(0, false, 0)]
        [InlineData(3, false, 0)]
        [InlineData(10, false, 2)]
        [InlineData(23, false, 5)]
        [InlineData(24, false, 6)]
        [InlineData(99, false, 6)]
        [InlineData(10, true, 3)]
        [InlineData(2, true, 6)]
        [InlineData(3, true, 6)]
        [InlineData(4, true, 5)]
        [InlineData(23, true, 0)]
        [InlineData(30, true, 0)]
        public void ScoresHaveRanks(int value, bool enemy, int rank)
        {
            // The club's ranks here fit value / 4, capped at 6: 10 gives 2, 23 gives 5 and 99
            // gives 6. The enemy scale runs the other way, but is not simply 6 minus the club's
            // rank: 10 gives 3, not 4, and 23 already gives 0.
            Assert.Equal(rank, User.Get_scoreRankIndex(value, enemy));
        }

        [Theory]
        [InlineData(4, 3, 0)]
        [InlineData(4, 4, 1)]
        [InlineData(3, 4, 2)]
        public void TheResultAndTheMatchCount(int own, int opponent, int result)
        {
            Scores(own, opponent);
            // The result is seen from the club's side: 0 for a win, 1 for a draw, 2 for a loss.
            // The number of matches is not counted separately but is the sum of the three result
            // counters, here 3 + 2 + 5 = 10.
            Assert.Equal(result, User.Get_matchResult(UserData.MATCHINFOJOIN_LEAGUE, 99));
            User.matchResult_ = new[] { 3, 2, 5 };
            Assert.Equal(10, User.Get_matchNum());
        }

        [Fact]
        public void ADrawnQuestMatchGoesToATieBreakOnlyWhenTheQuestSaysSo()
        {
            // Row 0 gets a value in its last column and row 1 does not; that is what lets a level
            // score lead to a tie break for the first quest but not for the second.
            QuestMatchData[] q = ClubRulesScope.Load(DataTables.QuestMatch, ClubRulesScope.Row(Tables.QuestMatch, 0, (Tables.Find(Tables.QuestMatch)!.ColumnCount - 1, "32")),
                ClubRulesScope.Row(Tables.QuestMatch, 1));
            User.SetMatchInfoJoin(UserData.MATCHINFOJOIN_QUEST);
            User.selectQmId_ = 0;
            // Three things must hold together: a level score, a quest whose row asks for the tie
            // break, and a quest match as the joined kind. The checks below take away one at a
            // time and restore it before the next.
            Scores(5, 5);
            Assert.True(User.IsPkBattleMatchResult());
            Scores(5, 4);
            Assert.False(User.IsPkBattleMatchResult());
            Scores(5, 5);
            User.selectQmId_ = 1;
            Assert.False(User.IsPkBattleMatchResult());
            User.selectQmId_ = 0;
            User.SetMatchInfoJoin(UserData.MATCHINFOJOIN_LEAGUE);
            Assert.False(User.IsPkBattleMatchResult());
        }

        private static void Court(int ax, int ay, int open, int build)
        {
            // The corner, the offer and the building state go straight into the school's shared
            // parameter array, which the area checks read. Dispose clears them after the test.
            int[] p = SchoolManager.GetInstance().paramI_;
            p[SchoolManager.PARAMI_SECOND_BASKETCOURT_AX] = ax;
            p[SchoolManager.PARAMI_SECOND_BASKETCOURT_AY] = ay;
            p[SchoolManager.PARAMI_SECOND_BASKETCOURT_OPEN] = open;
            p[SchoolManager.PARAMI_SECOND_BASKETCOURT_BUILD] = build;
        }

        // the area covers columns 10 to 16 and rows 13 to 20
        [Theory]
        [InlineData(10, 20, 1, 0, true)]
        [InlineData(16, 13, 1, 0, true)]
        [InlineData(17, 20, 1, 0, false)]    // column AX + 7
        [InlineData(10, 12, 1, 0, false)]    // row AY - 8
        [InlineData(9, 15, 1, 0, false)]
        [InlineData(10, 21, 1, 0, false)]
        [InlineData(12, 15, 0, 0, false)]    // not offered
        [InlineData(12, 15, 1, 1, false)]    // being built
        [InlineData(12, 15, 1, 2, true)]
        public void TheSecondCourtsAreaIsSevenBySevenCellsUpFromItsCorner(int x, int y, int open, int build, bool inside)
        {
            // From the corner (10, 20) the area runs right by 6 columns and up by 7 rows, ends
            // included. Building state 1 closes the area, while 0 and 2 leave it open as long as
            // the court is offered.
            Court(10, 20, open, build);
            Assert.Equal(inside, User.Is_inNextBasketCourtArea(new[] { x, y }));
        }

        // The offered court's area is marked cell by cell (7 by 8 cells up from its corner) while the pointer is
        // in it; the map here ends at row 19, so the corner's row 20 has no cell to mark.
        [Theory]
        [InlineData(1, 1, 12, 15, 0)]      // being built: nothing is marked
        [InlineData(0, 0, 12, 15, 0)]      // not offered
        [InlineData(1, 2, 12, 15, 49)]
        [InlineData(1, 2, 17, 15, 0)]      // the pointer outside the area
        public void TheSecondCourtsAreaIsMarkedOnEveryCellOnTheMapWhileThePointerIsInIt(int open, int build, int x, int y, int marks)
        {
            Court(10, 20, open, build);
            // The backend records draw calls instead of showing them, so the marks can be counted
            // by their texture. It stays in use until the method ends, which is after the finally
            // block has run.
            RecordingDrawBackend backend = new RecordingDrawBackend(240, 280);
            using IDisposable use = DrawBackend.Use(backend);
            // The cell positions are static, so the old table is kept here and put back in the
            // finally block, even when the count is wrong.
            int[][][] spos = MapMain.MAPCHIP_SPOS;
            try
            {
                Graphics.InitGUIGroup();
                Graphics g = new Graphics();
                g.ResetRender();
                g.UpdateGLClip();
                ITexture mark = backend.CreateTexture(16, 8, TextureFormat.ARGB32, false);
                // The image array is made just long enough for the one image that the marks use.
                ResourceManager set = new ResourceManager { img = new Image?[ClubPanelView.IMG_BASEBALL_NEXTBASKETCOURT + 1] };
                set.img[ClubPanelView.IMG_BASEBALL_NEXTBASKETCOURT] = new Image(mark);
                scope_.App.resBaseball_ = set;
                // the cells' screen places (y up), all inside the view
                MapMain.MAPCHIP_SPOS = Enumerable.Range(0, 20).Select(r => Enumerable.Range(0, 30).Select(c => new[] { c * 4, -r * 4 }).ToArray()).ToArray();
                // Anything drawn during the setup is dropped, so the count covers the call below
                // alone.
                backend.ClearRecords();

                User.Draw_nextBasketCourtArea(g, new[] { x, y });

                // The area has 7 x 8 = 56 cells, but the map's rows end at 19, so the 7 cells of
                // row 20 fall away and 49 marks remain.
                Assert.Equal(marks, backend.Draws.Count(d => d.Texture == mark));
            }
            finally
            {
                MapMain.MAPCHIP_SPOS = spos;
                scope_.App.resBaseball_ = null;
                Graphics.InitGUIGroup();
            }
        }

        [Fact]
        public void AnIconEffectWaitsHopsAndLeavesThirtyStepsAfterItShowed()
        {
            User.AddEffectItemIconMove(10, 20, 5, 3, 6);
            // The array is the live entry, not a snapshot: its counter moves on with each update,
            // and the checks below read it there. The wait of 5 steps is stored as a counter of
            // -5, so the effect shows once the counter reaches 0.
            int[] e = UserData.effect_btmBar_.Get(0);
            Assert.Equal(new[] { UserData.BTMEFFID_ICONMOVE, -5, 10, 20, 3, 6 }, e);
            for (int step = 1; step <= 5; step++)
            {
                User.UpdateBtmEffect();
            }
            Assert.Equal(0, e[UserData.BTMEFF_CNT]);       // shows from now on
            List<int> hops = new List<int>();
            for (int step = 0; step < 30; step++)
            {
                // The entry must still be listed for counters 0 to 29; the update after the last
                // of these removes it.
                Assert.Single(UserData.effect_btmBar_.ToArray());
                hops.Add(UserData.Get_btmEffectHop(e[UserData.BTMEFF_CNT]));
                User.UpdateBtmEffect();
            }
            Assert.Empty(UserData.effect_btmBar_.ToArray());
            Assert.Equal(0, hops[0]);
            // The hop starts at 0, does not fall during its first eight steps, and from counter 8
            // on rests at its full distance.
            Assert.True(hops.Take(8).Zip(hops.Skip(1).Take(7)).All(p => p.First <= p.Second), string.Join(",", hops));
            Assert.All(hops.Skip(8), h => Assert.Equal(UserData.BTMEFF_DIS_ICONMOVE, h));
        }

        [Fact]
        public void ABasketballExperienceEffectPaysItsGuestOnceWhenItEnds_AndFireworksLastTwelveSteps()
        {
            ClubRulesScope.Load(DataTables.FaceImg, PlayerFixture.FaceRow(0));
            GuestData[] guests = ClubRulesScope.Load(DataTables.Guest, ClubRulesScope.Row(Tables.Guest, 0, (13, "1")), ClubRulesScope.Row(Tables.Guest, 1, (13, "1")));
            // The arguments include a wait of 2 steps, 3 points of experience and the guest with
            // id 1. Two guests are loaded so that a payment to the wrong one would show.
            User.AddEffect_getBasketExp(0, 0, 2, 3, 1);
            User.AddEffectAnime(UserData.BTMEFFID_FIREWORKS, 0, 0, 0);
            User.AddEffectAnime(9, 0, 0, 0);
            int before = guests[1].paramI_[GuestData.PARAMI_EXP];
            User.UpdateBtmEffect();
            // Three effects were added. Kind 9 is gone after the first update, so the fireworks
            // and the experience effect remain.
            Assert.Equal(2, UserData.effect_btmBar_.Size());   // a kind without a length leaves at once
            for (int step = 2; step <= 12; step++)
            {
                User.UpdateBtmEffect();
            }
            // Twelve updates have run, which ends the fireworks and leaves the experience effect
            // alone in the list.
            Assert.Single(UserData.effect_btmBar_.ToArray());
            // waiting 2 steps, it shows for 30: it ends at the 32nd step
            for (int step = 13; step <= 32; step++)
            {
                // The experience is read before each update, so a payment at the start or during
                // the effect would fail here. It comes with the removal, at update 2 + 30 = 32.
                Assert.Equal(before, guests[1].paramI_[GuestData.PARAMI_EXP]);
                User.UpdateBtmEffect();
            }
            Assert.Equal(before + 3, guests[1].paramI_[GuestData.PARAMI_EXP]);
            Assert.Empty(UserData.effect_btmBar_.ToArray());
            Assert.Equal(0, guests[0].paramI_[GuestData.PARAMI_EXP]);
        }

        [Fact]
        public void TheSaveStampTakesTheUserIdAndKeepsWhatItGotWhenTheFriendDataFails()
        {
            scope_.App.sysSave_!.strs![AppData.SYSSAVES_USER_ID] = "user-7";
            User.ch_purchaseList_.Add(new[] { "old", "order" });
            // SetCheckParam copies the user id from the system save into the stamp and empties the
            // purchase list, so the old order must be gone afterwards.
            User.SetCheckParam();
            Assert.Equal("user-7", User.ch_userid_);
            Assert.Empty(User.ch_purchaseList_.ToArray());
            Assert.Equal("", User.ch_friendName_);

            // With the debug switch on, the stamp is left alone: the saved id changes to another
            // one, yet the stamp still holds the first. The switch is static and would reach other
            // tests if it were not turned off again.
            Config.DEBUG_CMD = true;
            try
            {
                scope_.App.sysSave_.strs[AppData.SYSSAVES_USER_ID] = "other";
                User.SetCheckParam();
                Assert.Equal("user-7", User.ch_userid_);
            }
            finally
            {
                Config.DEBUG_CMD = false;
            }
        }

        [Theory]
        [InlineData(0, 500, 3)]
        [InlineData(100, 500, 3)]
        [InlineData(101, 500, 2)]
        [InlineData(350, 500, 2)]
        [InlineData(351, 500, 1)]
        [InlineData(470, 500, 1)]
        [InlineData(471, 500, 0)]
        [InlineData(600, 500, 0)]
        public void RoomToGrowEarnsPlusMarks(int now, int max, int marks)
        {
            // With a maximum of 500 the marks change where 400, 150 and 30 are left to grow, and
            // the edge value itself still earns the higher number: 100 gives 3, 101 gives 2. A
            // value above the maximum gives 0. As all rows use 500, they do not show whether the
            // edges scale with the maximum.
            Assert.Equal(marks, UserData.GetParamPlusNum(now, max));
        }

        [Fact]
        public void OutsideEnglishTheFontSizeIsTwelveWhateverTheText()
        {
            Assert.False(UserData.En());
            // The null in place of the first argument shows that, outside English, the size must
            // be returned before that argument is used.
            Assert.Equal(12, UserData.GetLimitFontSize(null!, "a very long text indeed", 1, 20, 8));
        }

        [Theory]
        [InlineData(6, -60, 60, 120, 120)]
        [InlineData(7, -6, 6, 12, 12)]
        [InlineData(3, -15, 12, 30, 24)]
        [InlineData(9, -3, 3, 6, 6)]
        public void CollisionRectanglesComeAsIntsInReusedBuffers(int kind, int x, int z, int w, int d)
        {
            // The first argument picks a buffer and the second a kind of rectangle. A second call
            // with the same buffer overwrites the first answer, so a caller has to read or copy
            // the values before asking again, or use the other buffer to hold two rectangles at
            // once.
            int[] first = User.GetCollisionData(0, UserData.COLLISIONID_MOVEPOINT_BIG);
            Assert.Equal(new[] { -60, 60, 120, 120 }, first);
            int[] again = User.GetCollisionData(0, kind);
            Assert.Same(first, again);
            Assert.Equal(new[] { x, z, w, d }, first);
            Assert.NotSame(first, User.GetCollisionData(1, kind));
            Vector3D[] corners = UserData.COLLISION_GPOS[kind];
            // The depth runs towards smaller z. Kind 3, with x -15, z 12, width 30 and depth 24,
            // has the corners (-15, 12), (15, 12), (15, -12) and (-15, -12), in that order.
            Assert.Equal(new[] { (x, z), (x + w, z), (x + w, z - d), (x, z - d) }, corners.Select(c => ((int)c.x_, (int)c.z_)));
        }

        [Theory]
        [InlineData(0, 0, 0, 0, true)]
        [InlineData(24, 0, 0, 0, true)]       // edges touching count
        [InlineData(25, 0, 0, 0, false)]
        [InlineData(0, 0, 0, 24, true)]
        [InlineData(0, 0, 0, 25, false)]
        [InlineData(0, 0, 0, -24, true)]
        public void TwoPlayersHitWhenTheirRectanglesOverlap(float x1, float z1, float x2, float z2, bool hit)
        {
            Vector3D a = new Vector3D(x1, 0, z1), b = new Vector3D(x2, 0, z2);
            // Two players 24 apart on one axis still touch and count as a hit, while 25 does not,
            // so the player's rectangle measures 24 both ways.
            Assert.Equal(hit, User.Is_hitRect(a, b, UserData.COLLISIONID_PLAYER, UserData.COLLISIONID_PLAYER));
        }

        // league rank, place → score
        [Theory]
        [InlineData(2, 1, 45)]
        [InlineData(2, 0, 45)]
        [InlineData(2, 2, 22)]
        [InlineData(2, 3, 18)]
        [InlineData(2, 4, 14)]
        [InlineData(2, 5, 10)]
        [InlineData(2, 6, 10)]      // never below 5 × rank
        [InlineData(0, 2, 7)]
        [InlineData(0, 9, 0)]
        [InlineData(9, 2, 75)]
        public void TheYearsLeagueScoreFallsByPlaceButNotBelowFiveTimesTheRank(int rank, int place, int score)
        {
            // Column 3 lists the teams and column 11 holds the rank, which the next assertion
            // confirms before the score is trusted to depend on it.
            LeagueData[] leagues = ClubRulesScope.Load(DataTables.League, ClubRulesScope.Row(Tables.League, 0, (3, "0,1"), (11, rank.ToString())));
            Assert.Equal(rank, leagues[0].rank_);
            User.paramI_[UserData.PARAMI_YEARLEAGUERESULT_LEAGUEDATAID] = 0;
            User.paramI_[UserData.PARAMI_YEARLEAGUERESULT_ORDER] = place;
            // For rank 2 the score falls by 4 a place from second on: 22, 18, 14, 10. Sixth place
            // would come to 6, but the floor of 5 x 2 = 10 holds. Place 0 scores like first place,
            // and for rank 0 the floor is 0.
            Assert.Equal(score, User.Get_yearLeagueResultScore());
        }

        [Fact]
        public void TheYearsLeagueResultTextNamesTheLeagueAndThePlace()
        {
            ClubRulesScope.Load(DataTables.League, ClubRulesScope.Row(Tables.League, 0, (1, "Aリーグ"), (3, "0,1")));
            // A league id of -1 stands for a year without a league, which has a text of its own
            // and scores 0 without looking up a league row.
            User.paramI_[UserData.PARAMI_YEARLEAGUERESULT_LEAGUEDATAID] = -1;
            Assert.Equal("未出場", User.Get_yearLeagueResultStr());
            Assert.Equal(0, User.Get_yearLeagueResultScore());
            User.paramI_[UserData.PARAMI_YEARLEAGUERESULT_LEAGUEDATAID] = 0;
            User.paramI_[UserData.PARAMI_YEARLEAGUERESULT_ORDER] = 1;
            // First place is worded as a win of the title; the other place tried here is given as
            // a number.
            Assert.Equal("Aリーグ 優勝!", User.Get_yearLeagueResultStr());
            User.paramI_[UserData.PARAMI_YEARLEAGUERESULT_ORDER] = 3;
            Assert.Equal("Aリーグ 3位", User.Get_yearLeagueResultStr());
        }

        [Fact]
        public void RoundTextsNameTheFinalAndTheLastMatchDay()
        {
            QuestMatchData[] q = ClubRulesScope.Load(DataTables.QuestMatch, ClubRulesScope.Row(Tables.QuestMatch, 0), ClubRulesScope.Row(Tables.QuestMatch, 1));
            q[0].matchEnemy_ = new[] { 1, 2, 3 };
            q[1].matchEnemy_ = new[] { 1 };
            LeagueData[] l = ClubRulesScope.Load(DataTables.League, ClubRulesScope.Row(Tables.League, 0, (3, "0,1,2,3")));
            User.SetMatchInfoJoin(UserData.MATCHINFOJOIN_QUEST);
            User.selectQmId_ = 0;
            // The index counts from 0 and the text from 1. With three opponents index 2 is the
            // last match, so it is called the final instead of the third round.
            User.battleQmIndex_ = 0;
            Assert.Equal("1回戦", User.Get_roundStr_questMatch());
            User.battleQmIndex_ = 2;
            Assert.Equal("決勝戦", User.Get_roundStr_questMatch());
            // Each text belongs to the joined kind of match: while a quest is joined the league
            // text is empty, and the other way round further down.
            Assert.Equal("", User.Get_roundStr_league());
            User.selectQmId_ = 1;
            Assert.Equal("", User.Get_roundStr_questMatch());     // a single match has no rounds

            User.SetMatchInfoJoin(UserData.MATCHINFOJOIN_LEAGUE);
            User.selectLeagueId_ = 0;
            int opponents = l[0].matchEnemy_.Length;
            User.league_setu_ = 0;
            Assert.Equal("1節", User.Get_roundStr_league());
            // A league of n teams plays n - 1 rounds, counted from 0, so the last one has index n
            // - 2, here 4 - 2 = 2.
            User.league_setu_ = opponents - 2;
            Assert.Equal("最終節", User.Get_roundStr_league());
            Assert.Equal("", User.Get_roundStr_questMatch());
        }

        [Theory]
        [InlineData(0, 0)]
        [InlineData(3, 1)]
        [InlineData(5, 3)]
        [InlineData(8, 4)]
        [InlineData(9, 5)]
        [InlineData(10, 5)]
        [InlineData(-1, 5)]
        public void TheVictorySceneShowsTheTrophysFrame(int trophy, int frame)
        {
            // The frame is not the trophy value less a fixed amount: 3 gives 1 and 5 gives 3, but
            // 8 gives 4. Values outside the known trophies, such as -1, get frame 5.
            Assert.Equal(frame, UserData.Get_matchVicotryTrophySebF(trophy));
        }

        [Fact]
        public void ACourtFloorReplacesTheInsideAndOutsideChipsOnly()
        {
            // Chips 0 to 3 carry 0, 2, 4 and 6 in column 6, and this value decides what the floor
            // replaces: 2 marks an inside chip and 4 an outside one.
            MapchipMatchData[] chips = ClubRulesScope.Load(DataTables.MapchipMatch,
                Enumerable.Range(0, 4).Select(i => ClubRulesScope.Row(Tables.MapchipMatch, i, (6, new[] { "0", "2", "4", "6" }[i]))).ToArray());
            ClubRulesScope.Load(DataTables.CoatGround, ClubRulesScope.Row(Tables.CoatGround, 0), ClubRulesScope.Row(Tables.CoatGround, 1, (5, "8"), (6, "9")));
            CoatGroundData floor = scope_.App.coatGroundData_[1];
            User.Set_matchCoatGroundDataId(1);
            Assert.Same(floor, User.Get_matchCoatGroundData());
            // Column 5 gives the outside chip and column 6 the inside one, so the pair reads (9,
            // 8).
            Assert.Equal((9, 8), (floor.mapchipDataId_inCoat_, floor.mapchipDataId_outCoat_));
            Map.MAPCHIP_IMG = new[] { new[] { 0, 1, 2 }, new[] { 3, 4, -1 } };
            User.Proc_updateMatchCoatMapchip();
            // Chip 1 becomes the inside chip 9 and chip 2 the outside chip 8. Chip 3 carries 6,
            // which is 2 + 4, and goes to the inside chip. Chip 0 is neither, 4 lies past the end
            // of the table and -1 below its start, so these three stay as they are.
            Assert.Equal(new[] { new[] { 0, floor.mapchipDataId_inCoat_, floor.mapchipDataId_outCoat_ }, new[] { floor.mapchipDataId_inCoat_, 4, -1 } },
                Map.MAPCHIP_IMG);
            // No floor row has id 7, so the lookup must answer null instead of failing.
            User.Set_matchCoatGroundDataId(7);
            Assert.Null(User.Get_matchCoatGroundData());
        }

        [Theory]
        [InlineData(UserData.TIMEDAY_LIGHTALPHA_COMMON, 2, 120, 120)]
        [InlineData(UserData.TIMEDAY_LIGHTALPHA_INSCHOOL, 2, 120, 120)]
        [InlineData(UserData.TIMEDAY_LIGHTALPHA_BRIGHT, 2, 120, 255)]
        [InlineData(UserData.TIMEDAY_LIGHTALPHA_BRIGHT, 5, 120, 120)]
        public void TheNightOverlayByKindOfPlace(int kind, int phase, int alpha, int expected)
        {
            // Phase and alpha are written straight into the current entry of timeDay_, so no clock
            // has to run. Of these rows, the phase matters for the bright kind: it gives 255 in
            // phase 2 whatever the alpha is, and the stored alpha in phase 5.
            User.timeDay_[UserData.TIMEDAY_NOW][UserData.TIMEDAY2_TIMEDAY] = phase;
            User.timeDay_[UserData.TIMEDAY_NOW][UserData.TIMEDAY2_LIGHT_ALPHA] = alpha;
            Assert.Equal(expected, User.Get_timeDayLightAlpha(kind));
            // every place asks as a common one, so it gets the night's alpha
            Assert.Equal(alpha, User.Get_timeDayLightAlpha(User.Get_timeDay_lightAlpha_id(3, 4)));
        }

        [Fact]
        public void ThePracticeValuesAndTheReviewPresentLiveInTheirSaves()
        {
            User.Set_practice_amountLv(3);
            User.Set_practice_pollicyId(UserData.PRACTICEPOLICY_ENTRUST);
            Assert.Equal((3, 3), (User.Get_practice_amountLv(), User.Get_practice_policyId()));
            // The setters write into paramI_, so the values must be found there under their own
            // indexes and not just through the getters.
            Assert.Equal(new[] { 3, 3 }, new[] { User.paramI_[UserData.PARAMI_PRACTICE_AMOUNTLV], User.paramI_[UserData.PARAMI_PRACTICE_POLICY] });
            Assert.Equal(5, UserData.PRACTICE_POLICY_NAME.Length);
            Assert.All(UserData.PRACTICE_POLICY_STATUSRATE, r => Assert.Equal(6, r.Length));

            Assert.False(User.Is_review_getPrezent());
            // This mark is kept in the system save rather than in the user's paramI_, so it is set
            // there directly.
            scope_.App.sysSave_!.ints![AppData.SYSSAVEI_REVIEWED_GET_PREZENT] = 1;
            Assert.True(User.Is_review_getPrezent());
        }

        [Fact]
        public void TheYearRecordsKeepTwelveValuesEach()
        {
            User.Add_yearRecord(10, 4, 2, 1, 300, 20, 40, 45, 15, 10, 110, 5);
            // The twelve arguments are kept as one array in the order given, so a swapped pair in
            // the method would show, as nearly all the values differ.
            Assert.Equal(new[] { 10, 4, 2, 1, 300, 20, 40, 45, 15, 10, 110, 5 }, Assert.Single(User.yearRecordList_.ToArray()));
            // Seven values are passed for the first set but six are kept, so the seventh must be
            // dropped; the second set has exactly six.
            User.SetPlayerParam(new[] { 1, 2, 3, 4, 5, 6, 7 }, new[] { 6, 5, 4, 3, 2, 1 });
            Assert.Equal(new[] { 1, 2, 3, 4, 5, 6 }, User.playerParam1);
            Assert.Equal(new[] { 6, 5, 4, 3, 2, 1 }, User.playerParam2);
        }
    }
}
