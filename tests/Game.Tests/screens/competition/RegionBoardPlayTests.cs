using System;
using game.tests.support;
using venmar.util;
using Xunit;
using game.rules.club;
using game.rules.data;
using game.screens;
using game.screens.competition;

namespace game.tests.screens.competition
{
    /// <summary>
    /// The region board reached from the title as a player does, in a process where nothing but the title has
    /// set up the club state's look-ups over the tables: its boxes draw the world map's grass and question chips.
    /// </summary>
    [Collection("DataTables")]
    public sealed class RegionBoardPlayTests
    {
        [Fact]
        public void A_new_club_from_the_title_finds_the_board_with_its_grass_and_question_chips()
        {
            // as a fresh process has them: the special chips not yet looked up
            MapchipWMap.mapchipWMapData_grass = null;
            MapchipWMap.mapchipWMapData_question = null;
            using PlayHarness play = new PlayHarness();
            play.StartNewGame();
            UserData.GetInstance().Open_menu(UserData.MENUOPENID_06_MATCH, false, false);

            // the menu's soft key, its first row (matches): the region board
            play.Rig.Press(Canvas.KEY_SOFT2);
            play.Rig.Press(Canvas.KEY_SELECT);
            play.Rig.Frames(2);
            SubForm board = Assert.IsType<SubForm>(play.Rig.Top);
            Assert.Equal(SubForm.TYPE_WORLDMAP_LEAGUESELECT, board.type_);
            Assert.True(((RegionBoardScreen)board.Screen!).RegionSpots(0).Size() > 0);

            // a discovered region's box shows the grass chip, an unknown one the question chip (a box without
            // them is a blank square)
            MapchipWMap? grass = Array.FindLast(play.Hub.mapchipWMap_, c => c.Check(MapchipWMap.FLAG_GRASS));
            MapchipWMap? question = Array.FindLast(play.Hub.mapchipWMap_, c => !c.Check(MapchipWMap.FLAG_GRASS) && c.Check(MapchipWMap.FLAG_QUESTION));
            Assert.NotNull(grass);
            Assert.NotNull(question);
            Assert.Same(grass, MapchipWMap.mapchipWMapData_grass);
            Assert.Same(question, MapchipWMap.mapchipWMapData_question);
        }
    }
}
