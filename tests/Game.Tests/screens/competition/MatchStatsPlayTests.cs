using System;
using System.Collections.Generic;
using System.Linq;
using game.tests.support;
using venmar.surface;
using venmar.ui;
using venmar.util;
using Xunit;
using game.kit;
using game.rules.core;
using game.screens;
using game.screens.competition;
using game.view;

namespace game.tests.screens.competition
{
    /// <summary>
    /// The match statistics reached as a player reaches them: a new club's first league match played out at
    /// the fast speed, the statistics key on the match end, then the pages turned by the title bar's arrows
    /// and by the keys, the sides switched by the soft key, and a tap on a row that closes them.
    /// </summary>
    [Collection("DataTables")]
    public sealed class MatchStatsPlayTests : IDisposable
    {
        private readonly PlayHarness play_ = new PlayHarness();
        private readonly ResourceManager? com_, basketCom_;

        public MatchStatsPlayTests()
        {
            // the common set's and the match-common set's pictures as the builder packs them: the title bar's
            // arrows and the chest over the treasures
            AppData hub = play_.Hub;
            (com_, basketCom_) = (hub.resCom_, hub.resBasketCom_);
            hub.resCom_ = ClubScreenRig.Set("com");
            hub.resBasketCom_ = ClubScreenRig.Set("basket_com");
        }

        public void Dispose()
        {
            (play_.Hub.resCom_, play_.Hub.resBasketCom_) = (com_, basketCom_);
            play_.Dispose();
        }

        private TitleRig Rig => play_.Rig;

        private SubForm Stats => Assert.IsType<SubForm>(Rig.Top);

        // The title bar's arrow that sends a key, tapped on its picture (its touch reaches 100 to each side,
        // 120 above and 20 below it, held inside the screen).
        private void TapArrow(int keyId)
        {
            TouchComponent arrow = Only(GameView.ID_DLGPAGE, keyId);
            int x = keyId == GameView.KEYID_LEFT ? arrow.x + arrow.width - 100 - 3 : arrow.x + 100 + 3;
            SubFormRig.Tap(x, arrow.y + arrow.height - 20 - 3);
            Rig.Frames(2);
        }

        private static TouchComponent Only(int kind, int value)
        {
            TouchComponent[] found = SubFormRig.Touches().Where(c => c.id == kind && c.value == value).ToArray();
            Assert.True(found.Length == 1, found.Length + " touches of kind " + kind + " with value " + value.ToString("X") + " among "
                + string.Join(" ", SubFormRig.Touches().Select(c => c.id + ":" + c.value.ToString("X"))));
            return found[0];
        }

        // Each row shown registers its touch over its band: a plain list's rows up to five players, a
        // scrolling list's beyond.
        private void AssertRowsRegistered(int count)
        {
            int kind = count > MatchStatsScreen.STATS_ROWS_SHOWN ? GameView.ID_SLIST : GameView.ID_LIST;
            // the rows' bands alternate between the row colour and white
            ScreenRect first = Rig.Backend.Fills(MatchDayKit.MD_ROW).OrderBy(r => r.Top).First();
            List<ScreenRect> bands = Rig.Backend.Fills(MatchDayKit.MD_ROW).Concat(Rig.Backend.Fills(AppData.COLOR_WHITE))
                .Where(r => r.Left == first.Left && r.Width == first.Width && r.Height == first.Height).OrderBy(r => r.Top).ToList();
            int shown = Math.Min(count, MatchStatsScreen.STATS_ROWS_SHOWN);
            Assert.Equal(shown, bands.Count);
            for (int r = 0; r < shown; r++)
            {
                TouchComponent row = Only(kind, GameView.VALUE_SELECT | (Stats.scrollValue_ + r));
                float cy = row.y + row.height / 2f;
                Assert.True(cy >= bands[r].Top && cy <= bands[r].Bottom, "row " + r + "'s touch is centred at " + cy + ", off its band " + bands[r]);
            }
        }

        [Fact]
        public void The_statistics_of_a_played_match_turn_their_pages_by_the_title_arrows_and_the_keys_and_a_row_tap_closes_them()
        {
            play_.StartNewGame();
            play_.EnterDistrictLeague();
            Assert.True(play_.PlayUntil(play_.OnClub, 300));
            play_.Hub.save_!.ints![AppData.SAVEI_GAME_SPEED] = 1;
            Assert.True(play_.PlayUntil(() => Rig.Top is SubForm { type_: SubForm.TYPE_MATCHEND }, 26000), "no match end: top " + Rig.Top);
            Rig.Frames(60);
            SubForm matchEnd = Assert.IsType<SubForm>(Rig.Top);
            Assert.Equal(SubForm.TYPE_MATCHEND, matchEnd.type_);

            // the statistics key on the match end
            Rig.Press(Canvas.KEY_1);
            Assert.Equal(SubForm.TYPE_MATCH_STATS, Stats.type_);
            SubForm stats = Stats;
            Assert.Equal(0, stats.page_);
            int players = ((MatchStatsScreen)stats.Screen!).Get_statsList(0).Count;
            Assert.True(players >= 5, "only " + players + " of the club played");
            Only(GameView.ID_DLGPAGE, GameView.KEYID_LEFT);
            AssertRowsRegistered(players);

            // the right arrow turns the pages round to the chest's page and on to the first again
            for (int page = 1; page <= MatchStatsScreen.MATCHSTATS_PAGEMAX; page++)
            {
                TapArrow(GameView.KEYID_RIGHT);
                Assert.Equal(page % MatchStatsScreen.MATCHSTATS_PAGEMAX, stats.page_);
                Assert.Contains(Texts.LT(MatchStatsScreen.MATCHSTATS_TITLE, (page % MatchStatsScreen.MATCHSTATS_PAGEMAX + 1) + "\t" + MatchStatsScreen.MATCHSTATS_PAGEMAX),
                    Rig.TextBoxes.Select(b => b.Text));
                AssertRowsRegistered(players);
                if (page != 3)
                {
                    continue;
                }
                // the treasures' heading is the chest, on the headings' band over the column's values
                Image chest = Assert.IsType<Image>(play_.Hub.resBasketCom_!.GetImage(MatchStatsScreen.RESBASKETCOM_IMG_STATS_CHEST));
                ScreenRect drawn = Assert.Single(Rig.Backend.Pictures(chest));
                ScreenRect band = Assert.Single(Rig.Backend.Fills(MatchDayKit.MD_HEADING_BAND), r => r.Overlaps(drawn));
                Assert.True(band.Holds(drawn), "the chest " + drawn + " leaves the headings' band " + band);
                Assert.InRange((drawn.Left + drawn.Right) / 2, 198f, 202f);
                Assert.DoesNotContain(Rig.TextBoxes, b => drawn.Overlaps(b));
                Assert.True(Rig.Drew(Texts.LT(MatchStatsScreen.MATCHSTATS_DUNK)) && Rig.Drew(Texts.LT(MatchStatsScreen.MATCHSTATS_STOLEN)));
            }

            // the left arrow and the keys turn them back round
            TapArrow(GameView.KEYID_LEFT);
            Assert.Equal(3, stats.page_);
            Rig.Press(Canvas.KEY_RIGHT);
            Assert.Equal(0, stats.page_);
            Rig.Press(Canvas.KEY_LEFT);
            Rig.Press(Canvas.KEY_LEFT);
            Assert.Equal(2, stats.page_);

            // the soft key shows the opponent's list on the same page, its rows registered in turn
            Rig.Press(Canvas.KEY_SOFT1);
            Assert.Equal(1, ((MatchStatsScreen)stats.Screen!).teamIndex_);
            Assert.Equal(2, stats.page_);
            AssertRowsRegistered(((MatchStatsScreen)stats.Screen!).Get_statsList(1).Count);

            // a tap on the second row selects that player and closes the statistics on the match end
            SubFormRig.Tap(Only(((MatchStatsScreen)stats.Screen!).Get_statsList(1).Count > MatchStatsScreen.STATS_ROWS_SHOWN ? GameView.ID_SLIST : GameView.ID_LIST, GameView.VALUE_SELECT | 1));
            Rig.Frames(3);
            Assert.Equal(1, stats.select_);
            Assert.Same(matchEnd, Rig.Top);
        }
    }
}
