using System.Collections.Generic;
using System.Linq;
using venmar.ui;
using venmar.util;
using Xunit;
using game.kit.hub;
using game.render;
using game.rules.club;
using game.rules.core;
using game.rules.data;
using game.rules.match;
using game.screens;
using game.screens.competition;
using game.tests.support;
using Map = game.rules.match.Map;

namespace game.tests.screens.competition
{
    /// <summary>
    /// A player enters a league the way the game leads there: the club screen's menu, the region board, the
    /// world map of the region with the cursor's area highlighted, the league's sheet, the entry; then back
    /// on the club screen in the league, with its standings; and a quest match's page with its bonus missions.
    /// </summary>
    [Collection("Core")]
    public sealed class WorldMapPlayTests : System.IDisposable
    {
        private readonly CompetitionRig c_ = new CompetitionRig();

        public void Dispose() => c_.Dispose();

        private static AppData Hub => CompetitionRig.Hub;

        private static UserData User => CompetitionRig.User;

        // The pieces of the depth list of a kind that the last frame drew.
        private static int Pieces(int kind) => Enumerable.Range(0, Hub.gameObjectSize_[0]).Count(i => Hub.gameObjects_[0][i][AppData.GOBJP_TYPE] == kind);

        [Fact]
        public void FromTheClubScreenThroughTheWorldMapIntoALeagueWhoseFeeIsPaidAndBooked()
        {
            c_.Open(2);
            LeagueData district = Hub.leagueData_[2];
            Assert.Equal(1000, district.joinCost_);
            long money = Hub.GetMoney();
            int month = Hub.save_!.ints![AppData.SAVEI_MONTH];
            int booked = User.records_[month][UserData.RECORD_ID_ELSE][UserData.RECORD_EXPENSE];

            // the club screen's menu opens the region board; two regions are open, the third is grey; the board
            // is on the district's box, the best league the club may enter
            c_.Press(Canvas.KEY_SELECT);
            Assert.Equal(SubForm.TYPE_WORLDMAP_LEAGUESELECT, CompetitionRig.TopSub!.type_);
            Assert.True(c_.Rig.Drew(Texts.LT(RegionBoardScreen.REGIONS_TITLE, 2)), c_.Rig.AllTexts());
            Assert.Equal(2, CompetitionRig.TopSub!.select_);
            Assert.True(c_.Rig.Drew(Texts.LT(district.name_)));

            // the region's world map opens on the league's spot: its area is highlighted and the panel tells it
            c_.Press(Canvas.KEY_SELECT);
            SubForm map = CompetitionRig.TopSub!;
            Assert.Equal(SubForm.TYPE_WORLDMAP, map.type_);
            Assert.Same(district, Hub.map_!.leagueData_);
            Assert.Equal(new[] { 6, 6 }, Hub.map_.GetWorldCursorAddress());
            Assert.True(c_.Rig.Drew(Texts.LT(WorldMapScreen.WM_MSG_LEAGUE)), c_.Rig.AllTexts());
            Assert.True(c_.Rig.Drew(Texts.LT(district.name2_)));
            Assert.Equal(9, Pieces(AppData.GOBJTYPE_COM_SEB));          // the highlight on the area's nine tiles
            Assert.Equal(10, Pieces(AppData.GOBJTYPE_BASKET_COM_SEB));  // their rims and the marker on the centre
            Assert.Equal(3, Pieces(AppData.GOBJTYPE_WMCHARA));          // the region's three spots

            // the league's sheet, then the entry
            c_.Press(Canvas.KEY_SELECT);
            Assert.Equal(SubForm.TYPE_LEAGUESELECT_NEW, CompetitionRig.TopSub!.type_);
            Assert.True(c_.Rig.Drew(Texts.LT(MatchSheetScreen.QMLIST_TITLE_LEAGUE)));
            c_.Press(Canvas.KEY_SELECT, 3);

            Assert.Equal(UserData.MATCHINFOJOIN_LEAGUE, User.matchInfoJoin_);
            Assert.Equal(2, User.selectLeagueId_);
            Assert.Equal(0, User.league_setu_);
            Assert.Equal(8, User.league_teamNum_);
            Assert.True(User.isActOplFan_);
            Assert.Equal(money - 1000, Hub.GetMoney());
            Assert.Equal(booked + 1000, User.records_[month][UserData.RECORD_ID_ELSE][UserData.RECORD_EXPENSE]);
            Assert.Equal(2, User.paramI_[UserData.PARAMI_LAST_JOIN_LEAGUEID]);
            Assert.Equal(10, Hub.worldMapSaveSelect_);
            Assert.All(Hub.worldMapData_.Where(s => s.mapId_ == 2), s => Assert.False(s.new_));
            // the stack is the club screen again, with the entry's talk over it
            Assert.Same(c_.Club, SubFormRig.Alive()[0]);
            Assert.DoesNotContain(SubFormRig.Alive(), f => f is SubForm s && (s.type_ == SubForm.TYPE_WORLDMAP || s.type_ == SubForm.TYPE_WORLDMAP_LEAGUESELECT));
            Assert.Contains("talk 219 " + district.name_ + "\t" + district.schedule_, c_.Talks);

            // the talk closes; the menu now shows the league's standings
            while (CompetitionRig.TopSub != null)
            {
                c_.Press(Canvas.KEY_SELECT);
            }
            c_.Press(Canvas.KEY_SELECT);
            Assert.Equal(SubForm.TYPE_LEAGUEINFO, CompetitionRig.TopSub!.type_);
            Assert.True(c_.Rig.Drew(Texts.LT(district.name2_) + " 1/3"), c_.Rig.AllTexts());
            Assert.True(c_.Rig.Drew("Club"));
        }

        // Where the spot panel's parts landed in the last frame: the banner strip, the band under it, the inside
        // of the content box within its frame, and the texts.
        private sealed record Panel(ScreenRect Banner, ScreenRect Band, ScreenRect Box, ScreenRect Inside, List<TextBox> Texts)
        {
            public TextBox Text(string text)
            {
                Assert.True(Texts.Any(t => t.Text == text), text + " is not among " + string.Join(" / ", Texts.Select(t => t.Text)));
                return Texts.Last(t => t.Text == text);
            }

            public bool InBox(TextBox t) => Inside.Top <= t.Top && t.Bottom <= Inside.Bottom;

            public bool UnderTheBoxOnTheBand(TextBox t) => Box.Bottom <= t.Top && t.Bottom <= Band.Bottom;
        }

        private Panel DrawnPanel()
        {
            c_.Rig.Backend.ClearRecords();
            c_.Rig.Frames(1);
            Image strip = Assert.IsType<Image>(Hub.resBasketCom_!.GetImage(WorldMapScreen.RESBASKETCOM_IMG_WM_BANNER));
            ScreenRect banner = c_.Rig.Backend.Pictures(strip).Aggregate((a, b) => a.Union(b));
            ScreenRect band = Assert.Single(c_.Rig.Backend.Fills(Graphics.GetColorOfRGB(76, 139, 246)));
            ScreenRect box = Assert.Single(c_.Rig.Backend.Fills(AppData.COLOR_CONTENTBOX_FRAME));
            return new Panel(banner, band, box, new ScreenRect(box.Left + 2, box.Top + 2, box.Right - 2, box.Bottom - 2), c_.Rig.Game.TextBoxes.ToList());
        }

        // The banner strip reaches down to the panel's band with no map between, the spot's name on it, and the
        // box the band holds is filled where it is drawn: a league's entrants in it and what the player can do
        // under it, or an opponent's strip with its rank, record, evaluation and fans in it and the bonus
        // missions under it; in Japanese and in English.
        [Theory]
        [InlineData(false, false)]
        [InlineData(true, false)]
        [InlineData(false, true)]
        [InlineData(true, true)]
        public void TheSpotPanelsBannerMeetsItsBand_AndItsDetailsLieInTheBoxWhereItIsDrawn(bool english, bool singleMatch)
        {
            using EnglishTexts? en = english ? new EnglishTexts() : null;
            ResourceManager? basketCom = Hub.resBasketCom_;
            Hub.resBasketCom_ = ClubScreenRig.Set("basket_com");
            try
            {
                // the district league's spot, or the challenge match of the first region with its opponent
                c_.Open(singleMatch ? 0 : 2);
                c_.Press(Canvas.KEY_SELECT);
                c_.Press(Canvas.KEY_SELECT);
                SubForm map = CompetitionRig.TopSub!;
                Assert.Equal(SubForm.TYPE_WORLDMAP, map.type_);
                if (singleMatch)
                {
                    ((WorldMapScreen)map.Screen!).SetCameraPosition(Map.MAPCHIP_SPOS[9][10][0] + 20, Map.MAPCHIP_SPOS[9][10][1]);
                    c_.Rig.Frames(2);
                }
                Panel panel = DrawnPanel();
                Assert.Equal(panel.Band.Top, panel.Banner.Bottom);
                Assert.Equal((panel.Band.Left, panel.Band.Right), (panel.Banner.Left, panel.Banner.Right));
                Assert.Equal(panel.Band.Top, panel.Box.Top);
                if (!singleMatch)
                {
                    TextBox name = panel.Text(Texts.LT(Hub.leagueData_[2].name2_));
                    Assert.True(panel.Banner.Top <= name.Top && name.Bottom <= panel.Banner.Bottom, name + " off the banner " + panel.Banner);
                    TextBox entrants = panel.Text(Texts.LT(WorldMapScreen.WM_ENTRANTS));
                    Assert.Equal(english ? "Entrants" : WorldMapScreen.WM_ENTRANTS, entrants.Text);
                    Assert.True(panel.InBox(entrants), entrants + " outside " + panel.Inside);
                    TextBox can = panel.Text(Texts.LT(WorldMapScreen.WM_MSG_LEAGUE));
                    Assert.True(panel.UnderTheBoxOnTheBand(can), can + " not between " + panel.Box + " and " + panel.Band);
                    return;
                }
                ScreenRect strip = Assert.Single(c_.Rig.Backend.Fills(Graphics.GetColorOfRGB(237, 240, 247)));
                Assert.True(panel.Inside.Holds(strip), strip + " outside " + panel.Inside);
                foreach (string text in new[] { Texts.LT(WorldMapScreen.WM_RECORD, "0\t0"), Texts.LT(WorldMapScreen.WM_TEAM_EVA) })
                {
                    TextBox t = panel.Text(text);
                    Assert.True(strip.Top <= t.Top && t.Bottom <= strip.Bottom, t + " off the strip " + strip);
                }
                TextBox missions = panel.Text(Texts.LT(WorldMapScreen.WM_BONUS_MISSIONS));
                Assert.True(panel.UnderTheBoxOnTheBand(missions), missions + " not between " + panel.Box + " and " + panel.Band);
            }
            finally
            {
                Hub.resBasketCom_ = basketCom;
            }
        }

        [Fact]
        public void TheRegionBoardOpensOnTheRegionOfTheSpotLastEnteredWhichTheMapForgetsWhileTheClubIsInNothing()
        {
            c_.Open(2);
            // the district league's spot, as its sheet notes it at an entry
            Hub.worldMapSaveSelect_ = 10;
            Assert.Equal(2, Hub.worldMapData_[10].mapId_);

            c_.Press(Canvas.KEY_SELECT);
            Assert.Equal(SubForm.TYPE_WORLDMAP_LEAGUESELECT, CompetitionRig.TopSub!.type_);
            Assert.Equal(2, CompetitionRig.TopSub!.select_);
            Assert.Equal(10, Hub.worldMapSaveSelect_);

            // the club is entered in nothing: the region's world map forgets the spot
            c_.Press(Canvas.KEY_SELECT);
            Assert.Equal(SubForm.TYPE_WORLDMAP, CompetitionRig.TopSub!.type_);
            Assert.Same(Hub.leagueData_[2], Hub.map_!.leagueData_);
            Assert.Equal(-1, Hub.worldMapSaveSelect_);
        }

        [Fact]
        public void AQuestMatchsPageShowsItsBonusMissionsAndEntersTheClubWithoutTheLeaguesOpening()
        {
            c_.Open(0);
            c_.Press(Canvas.KEY_SELECT);
            c_.Press(Canvas.KEY_SELECT);
            SubForm map = CompetitionRig.TopSub!;
            Assert.Equal(SubForm.TYPE_WORLDMAP, map.type_);
            // the camera starts on the revealed spot with the smallest id: the association; the challenge match's area is at (10, 9)
            ((WorldMapScreen)map.Screen!).SetCameraPosition(Map.MAPCHIP_SPOS[9][10][0] + 20, Map.MAPCHIP_SPOS[9][10][1]);
            c_.Rig.Frames(2);
            Assert.Equal(new[] { 10, 9 }, Hub.map_!.GetWorldCursorAddress());
            c_.Press(Canvas.KEY_SELECT);
            SubForm page = CompetitionRig.TopSub!;
            Assert.Equal(SubForm.TYPE_QUESTMATCH_LIST_NEW, page.type_);
            MatchSheetScreen sheet = Assert.IsType<MatchSheetScreen>(page.Screen);
            Assert.Equal(3, sheet.Quest!.id_);
            Assert.True(c_.Rig.Drew(Texts.LT(MatchSheetScreen.QMLIST_TITLE_QUEST)));

            SubFormRig.Press(Canvas.KEY_SOFT1);
            c_.Rig.Frames(2);
            Assert.Equal(SubForm.TYPE_WORLDMAP_WINBONUS, CompetitionRig.TopSub!.type_);
            Assert.True(c_.Rig.Drew(WorldMapData.GetWBonusTermMsg(sheet.Spot!.winBonus_type_[0], sheet.Spot.winBonus_typeValue_[0])), c_.Rig.AllTexts());
            c_.Press(Canvas.KEY_SELECT);
            Assert.Same(page, CompetitionRig.TopSub);

            c_.Press(Canvas.KEY_SELECT, 3);
            Assert.Equal(UserData.MATCHINFOJOIN_QUEST, User.matchInfoJoin_);
            Assert.Equal(3, User.selectQmId_);
            Assert.Equal(0, User.battleQmIndex_);
            Assert.False(User.isActOplFan_);
            Assert.Contains(c_.Talks, t => t.StartsWith("talk 223 ", System.StringComparison.Ordinal));
        }
    }
}
