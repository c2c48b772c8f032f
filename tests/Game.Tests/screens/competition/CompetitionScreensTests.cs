/*
 * Drives the competition screens with simulated key presses and frames, then reads their public
 * state, the live forms, the drawn texts and the logged talks. Most tests set up the game data
 * through the static Hub and User, push a form with Open, press keys on the rig and assert after
 * each step. The form stack, the game data and the map grids are static, so the class shares the
 * "Core" collection, whose tests xUnit runs one after another. A few tests skip the screens and
 * call static calculations directly, such as the box movement, the trophy icon and the line-up
 * places.
 */
using System.Linq;
using venmar.util;
using Xunit;
using game.render;
using game.rules.club;
using game.rules.core;
using game.rules.data;
using game.rules.match;
using game.screens;
using game.screens.competition;
using Map = game.rules.match.Map;

namespace game.tests.screens.competition
{
    /// <summary>
    /// The league information's pages and scrolling, the region board's boxes and the withdrawal, the bonus
    /// missions' scrolling, the world map's discovery of new spots, the name band's trophy and the league
    /// picture's line-up, and the type table's rows of these screens.
    /// </summary>
    [Collection("Core")]
    public sealed class CompetitionScreensTests : System.IDisposable
    {
        /// <summary>
        /// xUnit creates a new instance of the class for every test case, so each case starts with
        /// its own rig and Dispose ends it before the next one.
        /// </summary>
        private readonly CompetitionRig c_ = new CompetitionRig();

        public void Dispose() => c_.Dispose();

        private static AppData Hub => CompetitionRig.Hub;

        private static UserData User => CompetitionRig.User;

        /// <summary>
        /// Pushes the form and runs two frames so that its opening logic has happened before the
        /// caller looks at it. The returned form can already be gone, since some screens close
        /// themselves at once; tests for that case look it up in SubFormRig.Alive().
        /// </summary>
        private SubForm Open(SubForm form)
        {
            SubFormRig.Forms.Push(form);
            c_.Rig.Frames(2);
            return form;
        }

        // ---- league information ---------------------------------------------------------------------

        [Fact]
        public void TheStandingsPagesTurnAndScrollWrapping_AndTheRankingPageStartsAtTheTop()
        {
            LeagueData.RegistLeague(2);                  // eight teams: the first row shown runs 0, 1, 2
            SubForm info = Open(new SubForm(SubForm.TYPE_LEAGUEINFO));
            Assert.Same(info, CompetitionRig.TopSub);
            int[] firsts = new int[4];
            // The scroll is read before the key is pressed, so the array holds the positions after
            // 0, 1, 2 and 3 presses, and the fourth press leaves the scroll at 1.
            for (int k = 0; k < 4; k++)
            {
                firsts[k] = info.scrollValue_;
                c_.Press(Canvas.KEY_DOWN);
            }
            Assert.Equal(new[] { 0, 1, 2, 0 }, firsts);
            c_.Press(Canvas.KEY_UP);                     // from 1 (after the fourth down) up to 0, then round to 2
            c_.Press(Canvas.KEY_UP);
            Assert.Equal(2, info.scrollValue_);
            c_.Press(Canvas.KEY_RIGHT);                  // 0 to 1 keeps the scroll
            Assert.Equal((1, 2), (info.page_, info.scrollValue_));
            c_.Press(Canvas.KEY_RIGHT);                  // 1 to 2 (the ranking) resets it
            Assert.Equal((2, 0), (info.page_, info.scrollValue_));
            Assert.True(c_.Rig.Drew(Texts.LT(LeagueInfoScreen.LEAGUEINFO_RANKING_TITLE) + " 3/3"), c_.Rig.AllTexts());
            c_.Press(Canvas.KEY_RIGHT);
            Assert.Equal(0, info.page_);
            // Moves the scroll off 0 first; without this the reset checked after the turn to page
            // 2 would hold even if nothing were reset.
            c_.Press(Canvas.KEY_DOWN);
            c_.Press(Canvas.KEY_LEFT);                   // 0 to 2 resets it
            Assert.Equal((2, 0), (info.page_, info.scrollValue_));
            c_.Press(Canvas.KEY_SELECT);
            Assert.DoesNotContain(info, SubFormRig.Alive());
        }

        [Fact]
        public void SixTeamsDoNotScroll_AndAFinishedLeagueOrNoneClosesTheInformationAtOnce()
        {
            LeagueData.RegistLeague(0);
            SubForm info = Open(new SubForm(SubForm.TYPE_LEAGUEINFO));
            c_.Press(Canvas.KEY_DOWN);
            Assert.Equal(0, info.scrollValue_);
            c_.Press(Canvas.KEY_SELECT);

            // The last index of matchEnemy_ is the round count at which the page takes the league
            // as finished; one less would still be a running league.
            User.league_setu_ = Hub.leagueData_[0].matchEnemy_.Length - 1;
            Assert.DoesNotContain(Open(new SubForm(SubForm.TYPE_LEAGUEINFO)), SubFormRig.Alive());
            // With no competition joined there are no standings to show, so the form is gone
            // within the two frames of Open. A running quest match closes it as well, but also
            // starts talk 119 with the match's name.
            User.SetMatchInfoJoin(UserData.MATCHINFOJOIN_NOTHING);
            Assert.DoesNotContain(Open(new SubForm(SubForm.TYPE_LEAGUEINFO)), SubFormRig.Alive());
            QuestMatchData.RegistQuestMatch(3);
            Assert.DoesNotContain(Open(new SubForm(SubForm.TYPE_LEAGUEINFO)), SubFormRig.Alive());
            Assert.Contains("talk 119 " + Hub.qmData_[3].name_, c_.Talks);
        }

        [Fact]
        public void GamesBehindTruncatesTowardZero()
        {
            // Builds a standings row with the wins at index 1 and the losses at index 3; the other
            // columns stay 0 because the results here do not depend on them.
            int[] Row(int win, int lose) => new[] { 0, win, 0, lose, 0, 0, 0, 0, 0 };
            // The results fit half the difference of wins minus losses: (3 - 2) / 2 gives 0, (3 -
            // 1) / 2 gives 1 and (4 - 0) / 2 gives 2. The first case is the one that shows the
            // half being dropped.
            Assert.Equal(0, LeagueInfoScreen.Get_gamesBehind(Row(3, 0), Row(2, 0)));
            Assert.Equal(1, LeagueInfoScreen.Get_gamesBehind(Row(3, 0), Row(2, 1)));
            Assert.Equal(2, LeagueInfoScreen.Get_gamesBehind(Row(5, 1), Row(2, 2)));
        }

        [Fact]
        public void TheParticipatingTeamsOfALeagueLeaveTheClubOut()
        {
            // The team list is ready as soon as the form is constructed, so no frame is run. A
            // league's matchEnemy_ also holds an id of 0, which must not appear in the list,
            // leaving seven teams of eight; the cup's three opponents are compared unfiltered.
            var list = (EnemyListScreen)new SubForm(SubForm.TYPE_LEAGUESELECT_ENEMYLIST, new EnemyListArgs(Hub.leagueData_[2], null)).Screen!;
            Assert.Equal(Hub.leagueData_[2].matchEnemy_.Where(id => id != 0), Enumerable.Range(0, 7).Select(i => list.Get_enemyListTeams().Get(i).id_));
            var cup = (EnemyListScreen)new SubForm(SubForm.TYPE_LEAGUESELECT_ENEMYLIST, new EnemyListArgs(null, Hub.qmData_[4])).Screen!;
            Assert.Equal(Hub.qmData_[4].matchEnemy_, Enumerable.Range(0, 3).Select(i => cup.Get_enemyListTeams().Get(i).id_));
        }

        // ---- the region board -----------------------------------------------------------------------

        [Theory]
        [InlineData(1, Canvas.KEY_UP, 5)]
        [InlineData(5, Canvas.KEY_DOWN, 1)]
        [InlineData(3, Canvas.KEY_RIGHT, 0)]
        [InlineData(4, Canvas.KEY_LEFT, 7)]
        [InlineData(6, Canvas.KEY_RIGHT, 7)]
        [InlineData(2, Canvas.KEY_LEFT, 1)]
        public void TheBoardsBoxesWrapWithinARowAndRoundTheRows(int from, int key, int to)
        {
            // Eight boxes stand in two rows of four, 0 to 3 and 4 to 7. Left and right stay in the
            // row, so right from 3 gives 0 and left from 4 gives 7; up and down keep the column,
            // so up from 1 gives 5.
            Assert.Equal(to, RegionBoardScreen.Get_regionBoxMove(from, 8, key));
        }

        [Fact]
        public void AGreyRegionDoesNotOpen_AndTheBoardsWithdrawalLeavesALeagueWithItsEntryTrophy()
        {
            SubForm board = Open(new SubForm(SubForm.TYPE_WORLDMAP_LEAGUESELECT));
            // Puts the cursor straight on a region that has not been opened; select must leave the
            // board on top instead of opening a map.
            board.select_ = 3;
            c_.Press(Canvas.KEY_SELECT);
            Assert.Same(board, CompetitionRig.TopSub);
            c_.Press(Canvas.KEY_SOFT2);
            Assert.DoesNotContain(board, SubFormRig.Alive());

            // From here the club is in a league, which is what turns the left soft key into the
            // withdrawal. The goals are set to a non-zero value so that clearing them can be seen.
            LeagueData.RegistLeague(0);
            PlayerData scorer = User.memberPlayerDataList_.Get(0);
            scorer.game_goalInLeague_ = 12;
            int fans = User.Get_fanParam(UserData.FANPARAMID_FAN);
            board = Open(new SubForm(SubForm.TYPE_WORLDMAP_LEAGUESELECT));
            Assert.Equal(Texts.LT(AppData.softLabels_[AppData.SOFT_ABSTENTION]), Canvas.GetInstance().GetSoftLabelL());
            c_.Press(Canvas.KEY_SOFT1);
            Assert.Equal(SubForm.TYPE_DIALOG, CompetitionRig.TopSub!.type_);
            c_.Press(Canvas.KEY_SELECT);                 // the cursor starts on "いいえ": nothing happens
            Assert.Same(board, CompetitionRig.TopSub);
            Assert.Equal(UserData.MATCHINFOJOIN_LEAGUE, User.matchInfoJoin_);
            c_.Press(Canvas.KEY_SOFT1);
            // Moves the cursor from "no" to "yes"; the extra frames after select give the board
            // time to close behind the dialog.
            c_.Press(Canvas.KEY_LEFT);
            c_.Press(Canvas.KEY_SELECT);
            c_.Rig.Frames(2);
            Assert.DoesNotContain(board, SubFormRig.Alive());
            Assert.Equal(UserData.MATCHINFOJOIN_NOTHING, User.matchInfoJoin_);
            // Leaving early still leaves the entry trophy on the league, while the goals scored in
            // it are wiped.
            Assert.Equal(LeagueData.TROPHY_JOIN, Hub.leagueData_[0].trophy_);
            Assert.Equal(0, scorer.game_goalInLeague_);
            // The withdrawal costs ten fans but never takes the number below zero: with 25 fans 15
            // remain, with 4 none.
            Assert.Equal(System.Math.Max(0, fans - 10), User.Get_fanParam(UserData.FANPARAMID_FAN));
            Assert.Contains(c_.Talks, t => t.StartsWith("talk 271", System.StringComparison.Ordinal));
        }

        [Fact]
        public void WithdrawingFromAQuestMatchCostsTheFansButTouchesNoLeague()
        {
            // Makes sure there are more than ten fans, so the loss is exactly ten and the lower
            // limit of zero plays no part in the check.
            User.Add_fanParam(UserData.FANPARAMID_FAN, 100);
            PlayerData scorer = User.memberPlayerDataList_.Get(0);
            scorer.game_goalInLeague_ = 12;
            QuestMatchData.RegistQuestMatch(3);
            int fans = User.Get_fanParam(UserData.FANPARAMID_FAN);
            // Calls the withdrawal rule itself, without the dialog. League goals and league trophy
            // must survive here, unlike in a withdrawal from a league.
            WorldMapScreen.Abstain();
            Assert.Equal(UserData.MATCHINFOJOIN_NOTHING, User.matchInfoJoin_);
            Assert.Equal(fans - 10, User.Get_fanParam(UserData.FANPARAMID_FAN));
            Assert.Equal(12, scorer.game_goalInLeague_);
            Assert.Equal(LeagueData.TROPHY_INIT, Hub.leagueData_[0].trophy_);
        }

        // ---- the world map --------------------------------------------------------------------------

        private int FramesToReveal(bool held)
        {
            // Marks the spots as not yet revealed, so the discovery plays again; the second run
            // needs this because the first one has set the flags.
            foreach (WorldMapData s in Hub.worldMapData_.Where(s => s.mapId_ == 2))
            {
                s.isDiscoverEff_ = false;
            }
            SubForm map = new SubForm(SubForm.TYPE_WORLDMAP, new WorldMapArgs(Hub.leagueData_[2]));
            SubFormRig.Forms.Push(map);
            // Only one frame is run, so the script has been built but none of its steps is used
            // up: 3 spots × 2 steps + 1 flight back = 7.
            c_.Rig.Frames(1);
            // a flight and a discovery for each of the three spots, and the flight back to the league the club may enter
            Assert.Equal(7, ((WorldMapScreen)map.Screen!).script_.Size());
            // Until its spot is revealed, the drawn grid shows the question chip in this cell,
            // while MAPCHIP_IMG already holds the real one.
            Assert.Equal(Hub.mapchipWMap_.First(m => m.Check(MapchipWMap.FLAG_QUESTION)).id_, Map.MAPCHIP_IMG_DRAW[6][6]);
            if (held) Canvas.GetInstance().KeyDown(Canvas.KEY_SELECT, false);
            int frames = 0;
            // Counts the frames until the script is empty; the limit keeps a script that never
            // finishes from hanging the test run.
            while (((WorldMapScreen)map.Screen!).script_.Size() > 0 && frames < 2000)
            {
                c_.Rig.Frames(1);
                frames++;
            }
            // The test sends no key release, so in the held run the key state must have been
            // cleared by the time the script ends. Otherwise the same press could go on to act on
            // the map.
            Assert.False(Canvas.GetInstance().CheckKeyState(Canvas.KEY_SELECT));
            Assert.All(Hub.worldMapData_.Where(s => s.mapId_ == 2), s => Assert.True(s.isDiscoverEff_));
            // After the last reveal the drawn grid must match the real one row by row, with no
            // question chip left over.
            for (int y = 0; y < Map.MAPCHIP_IMG.Length; y++)
            {
                Assert.Equal(Map.MAPCHIP_IMG[y], Map.MAPCHIP_IMG_DRAW[y]);
            }
            Assert.Same(map, CompetitionRig.TopSub);
            // Closes the map so that the next call starts with a newly built one.
            c_.Press(Canvas.KEY_SOFT2);
            Assert.DoesNotContain(map, SubFormRig.Alive());
            return frames;
        }

        [Fact]
        public void NewSpotsAreFlownToAndRevealedRingByRing_FourTimesFasterWhileSelectIsHeld()
        {
            c_.Open(2);
            int normal = FramesToReveal(false);
            int fast = FramesToReveal(true);
            // The lower bound asks for at least 40 frames per spot, so a reveal that is skipped or
            // runs too fast fails.
            Assert.InRange(normal, 3 * 40, 2000);
            // A quarter of the normal time, with some slack for steps that do not divide evenly by
            // four: a normal run of 400 frames allows 98 to 106.
            Assert.InRange(fast, normal / 4 - 2, normal / 4 + 6);
        }

        [Fact]
        public void ARegionWithoutAMapOpensOnAnEmptyGridInsteadOfTheLastOne()
        {
            // Shows region 2 first, because the map grid is static and would keep its 13 rows if
            // opening the next map did not reset it.
            c_.Open(2);
            Open(new SubForm(SubForm.TYPE_WORLDMAP, new WorldMapArgs(Hub.leagueData_[2])));
            Assert.Equal(13, Map.MAPCHIP_FIELD_HNUM);
            c_.Press(Canvas.KEY_SOFT2);
            LeagueData noMap = new LeagueData(game.tests.content.ContentFixture.Row(tools.content.Tables.League, 42));
            SubForm map = Open(new SubForm(SubForm.TYPE_WORLDMAP, new WorldMapArgs(noMap)));
            Assert.Same(map, CompetitionRig.TopSub);
            Assert.Equal((0, 0), (Map.MAPCHIP_FIELD_WNUM, Map.MAPCHIP_FIELD_HNUM));
            Assert.Empty(Map.MAPCHIP_IMG_DRAW);
            Assert.True(c_.Rig.Drew(Texts.LT(WorldMapScreen.WM_MSG_SELECT)), c_.Rig.AllTexts());
            // There is no spot to choose on an empty grid, so select must neither fail nor open
            // anything.
            c_.Press(Canvas.KEY_SELECT);
            Assert.Same(map, CompetitionRig.TopSub);
        }

        [Fact]
        public void TheBackKeyLeavesTheMapAndClearsItsSpotsMarks()
        {
            c_.Open(2);
            // Checks that a mark exists beforehand; otherwise the final check that none is left
            // would prove nothing.
            Assert.Contains(Hub.worldMapData_, s => s.mapId_ == 2 && s.new_);
            SubForm map = Open(new SubForm(SubForm.TYPE_WORLDMAP, new WorldMapArgs(Hub.leagueData_[2])));
            Assert.Equal(Texts.LT(AppData.softLabels_[AppData.SOFT_NONE]), Canvas.GetInstance().GetSoftLabelL());
            c_.Press(Canvas.KEY_SOFT2);
            Assert.DoesNotContain(map, SubFormRig.Alive());
            Assert.All(Hub.worldMapData_.Where(s => s.mapId_ == 2), s => Assert.False(s.new_ || s.isRevenge_));
        }

        [Fact]
        public void WithdrawingOnTheMapReturnsToTheClubScreen()
        {
            c_.Open(2);
            // The quest match has to be running before the map opens, so that its left soft key
            // offers the withdrawal.
            QuestMatchData.RegistQuestMatch(3);
            SubForm board = Open(new SubForm(SubForm.TYPE_WORLDMAP_LEAGUESELECT));
            board.select_ = 2;
            c_.Press(Canvas.KEY_SELECT);
            SubForm map = CompetitionRig.TopSub!;
            Assert.Equal(SubForm.TYPE_WORLDMAP, map.type_);
            c_.Press(Canvas.KEY_SOFT1);
            c_.Press(Canvas.KEY_LEFT);
            c_.Press(Canvas.KEY_SELECT, 4);
            Assert.Equal(UserData.MATCHINFOJOIN_NOTHING, User.matchInfoJoin_);
            // The withdrawal was confirmed on a map opened from the board, yet the club screen is
            // again the first live form and no map is left.
            Assert.Same(c_.Club, SubFormRig.Alive()[0]);
            Assert.DoesNotContain(SubFormRig.Alive(), f => f is SubForm s && s.type_ == SubForm.TYPE_WORLDMAP);
        }

        // ---- bonus missions, name band, line-up -----------------------------------------------------

        [Theory]
        [InlineData(7, new[] { 0, 1, 2, 0 }, 2)]
        [InlineData(5, new[] { 0, 0, 0, 0 }, 0)]
        [InlineData(4, new[] { 0, 0, 0, 0 }, 0)]
        public void TheBonusMissionsScrollOnlyPastFourTerms(int terms, int[] downs, int up)
        {
            WorldMapData spot = Hub.worldMapData_[5];
            // The three arrays describe the same terms and are given the same length. Five rows
            // fit, so the highest scroll is terms - 5: seven terms run 0, 1, 2 and back to 0,
            // while five or fewer stay at 0.
            spot.winBonus_type_ = Enumerable.Repeat(0, terms).ToArray();
            spot.winBonus_typeValue_ = Enumerable.Repeat(51, terms).ToArray();
            spot.winBonus_isGet_ = new bool[terms];
            SubForm bonus = Open(new SubForm(SubForm.TYPE_WORLDMAP_WINBONUS, new WinBonusArgs(spot)));
            int[] seen = new int[4];
            for (int k = 0; k < 4; k++)
            {
                seen[k] = bonus.scrollValue_;
                c_.Press(Canvas.KEY_DOWN);
            }
            Assert.Equal(downs, seen);
            // Back to the top by hand, because four downs leave seven terms at 1; up from 0 must
            // then wrap to the last position.
            bonus.scrollValue_ = 0;
            c_.Press(Canvas.KEY_UP);
            Assert.Equal(up, bonus.scrollValue_);
            Assert.All(bonus.cheerIds_, id => Assert.InRange(id, 0, 5));
            // The ids come from a range of six, but the four different ones show that they are
            // drawn without repeats.
            Assert.Equal(4, bonus.cheerIds_.Distinct().Count());
        }

        [Theory]
        [InlineData(0, 1, false, 0)]
        [InlineData(1, 1, true, 1)]
        [InlineData(3, 1, false, 8)]
        [InlineData(2, 1, true, 2)]
        [InlineData(4, 1, true, 3)]
        [InlineData(4, 5, false, 7)]
        public void TheNameBandsTrophyIcon(int trophy, int victoryTrophy, bool league, int icon)
        {
            // The trophy alone does not decide the icon: trophy 4 gives 3 for a league with
            // victory trophy 1, but 7 outside a league with victory trophy 5.
            Assert.Equal(icon, MatchSheetScreen.Get_matchTrophyIcon(trophy, victoryTrophy, league));
        }

        [Fact]
        public void TheLeaguePictureStandsSixOpponentsInTwoRowsAndTwelveInOneRow()
        {
            // Six opponents alternate between two heights, 126 for even and 116 for odd indexes,
            // with steps of 7, so their X runs from 140 to 175.
            var six = Enumerable.Range(0, 6).Select(j => MatchSheetScreen.Get_lineupPlace(6, j, 0)).ToArray();
            Assert.Equal(new[] { 126, 116, 126, 116, 126, 116 }, six.Select(p => p.Y));
            Assert.Equal(Enumerable.Range(0, 6).Select(j => 140 + 7 * j), six.Select(p => p.X));
            // Twelve stand at one height with steps of 18, so the last one is at 140 + 18 × 11 =
            // 338.
            var twelve = Enumerable.Range(0, 12).Select(j => MatchSheetScreen.Get_lineupPlace(12, j, 0)).ToArray();
            Assert.All(twelve, p => Assert.Equal(126, p.Y));
            Assert.Equal(Enumerable.Range(0, 12).Select(j => 140 + 18 * j), twelve.Select(p => p.X));
            // The last argument shifts the picture left, so the first of nine stands at 140 - 80 =
            // 60. The next two share X 69, six above and six below the middle height, and the
            // fourth begins the next column at 78.
            var nine = Enumerable.Range(0, 9).Select(j => MatchSheetScreen.Get_lineupPlace(9, j, 80)).ToArray();
            Assert.Equal(new[] { 126, 120, 132 }, nine.Take(3).Select(p => p.Y));
            Assert.Equal(new[] { 60, 69, 69, 78 }, new[] { nine[0].X, nine[1].X, nine[2].X, nine[3].X });
        }

        // ---- the type table -------------------------------------------------------------------------

        [Fact]
        public void EveryScreenOfTheseTypesHasItsRow_AndTheWithdrawalsReturnGoesToTheClubScreen()
        {
            int[] types =
            {
                SubForm.TYPE_LEAGUEINFO, SubForm.TYPE_LEAGUESELECT_NEW, SubForm.TYPE_LEAGUESELECT_ENEMYLIST, SubForm.TYPE_QUESTMATCH_LIST_NEW,
                SubForm.TYPE_WORLDMAP, SubForm.TYPE_WORLDMAP_LEAGUESELECT, SubForm.TYPE_WORLDMAP_WINBONUS, SubForm.TYPE_YEAR_WORLDMVP,
                SubForm.TYPE_YEAR_BEST5, SubForm.TYPE_YEAR_BEST5_INFO, SubForm.TYPE_YEAR_SUPERVISOR,
            };
            // A type without a row would fail on the null row, and one not marked as built fails
            // with the row's name as the message.
            Assert.All(types, t =>
            {
                SubForm.TypeRow row = SubForm.RowOf(t)!;
                Assert.True(row.built, row.name);
                Assert.Equal(SubForm.ScreenKind.Factory, row.Kind);
            });
            SubForm.TypeRow back = SubForm.RowOf(SubForm.TYPE_CHANGE_GAMEFORM_FROMWORLDMAP)!;
            Assert.Equal(SubForm.ScreenKind.Factory, back.Kind);

            SubForm board = Open(new SubForm(SubForm.TYPE_WORLDMAP_LEAGUESELECT));
            // This type is a transition rather than a page: opened over the board, it removes the
            // board and itself and leaves the club screen as the only live form.
            Open(new SubForm(SubForm.TYPE_CHANGE_GAMEFORM_FROMWORLDMAP));
            c_.Rig.Frames(2);
            Assert.Equal(new FormBase[] { c_.Club }, SubFormRig.Alive());
        }
    }
}
