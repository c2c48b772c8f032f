using System;
using System.Collections.Generic;
using System.Linq;
using Xunit;
using venmar.ui;
using venmar.util;
using game.kit;
using game.kit.hub;
using game.rules.core;
using game.screens;
using game.screens.shop;
using game.tests.support;
using game.view;

namespace game.tests.screens
{
    /// <summary>
    /// Where the windows over the club screen stand, read back from what was drawn on the device's screen and on
    /// a wide one: none has its top edge across the top bar's digits (it stands under the bar, or over all of the
    /// digits when it is too tall for the room under it), and none runs past the game area.
    /// </summary>
    [Collection("DataTables")]
    public sealed class ClubWindowPlacementTests
    {
        private static readonly int BandGold = Graphics.GetColorOfRGB(248, 208, 6);

        public static IEnumerable<object[]> Cases()
        {
            foreach (int width in new[] { 240, 480 })
            {
                foreach (string screen in new[] { "training", "training choice", "facilities for sale", "team info", "coin shop", "final score" })
                {
                    yield return new object[] { screen, width };
                }
            }
        }

        private static FormBase Open(ClubScreenRig r, string screen)
        {
            FormBase form = screen switch
            {
                "training" => new SubForm(SubForm.TYPE_TRAINING_TOP),
                "training choice" => new SubForm(SubForm.TYPE_TRAINING_SELECT_TRAINING),
                "facilities for sale" => new SubForm(SubForm.TYPE_SHOP_TENANT),
                "team info" => new SubForm(SubForm.TYPE_TEAM_INFO),
                "coin shop" => new BillingForm(BillingForm.TYPE_SHOP),
                _ => new SubForm(SubForm.TYPE_CLEARPOINT2),
            };
            // the boot's worker, which starts with the game, ends first: it lets the rig's sets go
            for (int i = 0; i < 500 && r.Hub.frmBoot_?.th_ != null; i++)
            {
                r.Frames(1);
                System.Threading.Thread.Sleep(1);
            }
            ClubScreenRig.Forms.Push(form);
            r.Frames(3);
            Assert.Same(form, ClubScreenRig.Top);
            // the window's pictures: the rig's common set goes once a screen opens
            r.Hub.resCom_ ??= ClubScreenRig.Set("com");
            r.Backend.ClearRecords();
            r.Frames(1);
            return form;
        }

        [Theory]
        [MemberData(nameof(Cases))]
        public void A_window_over_the_club_screen_leaves_the_top_bars_digits_whole_and_ends_in_the_game_area(string screen, int width)
        {
            using ClubScreenRig r = new ClubScreenRig(sets: true, width: width);
            Open(r, screen);
            GameView view = GameView.GetInstance();
            int areaH = view.GetGameHeight();
            // the backend's pixels are the screen's; the game area is drawn at the view's own scale
            float k = view.GetScaleRatio() / 100f;
            ScreenRect InGame(ScreenRect d) => new ScreenRect(MathF.Round(d.Left / k), MathF.Round(d.Top / k), MathF.Round(d.Right / k), MathF.Round(d.Bottom / k));
            ScreenRect window;
            if (screen == "final score")
            {
                // the page's title band across the game's width, the page under it to its last row
                ScreenRect band = InGame(r.Backend.Fills(BandGold).OrderByDescending(f => f.Width).First());
                window = new ScreenRect(band.Left, band.Top, band.Right, band.Top + 206);
            }
            else
            {
                // the window's white inside (not a clear of the whole area), within its one-pixel outline
                ScreenRect inside = r.Backend.Fills(AppData.COLOR_WINDOW_FILL).Select(InGame).Where(f => f.Width < view.GetGameWidth())
                    .OrderByDescending(f => f.Width * f.Height).First();
                window = new ScreenRect(inside.Left - 1, inside.Top - 1, inside.Right + 1, inside.Bottom + 1);
            }
            string where = screen + " at " + window + " on a game area " + view.GetGameWidth() + " x " + areaH;
            Assert.False(window.Top >= Windows.TOPBAR_DIGITS_TOP && window.Top < Windows.TOPBAR_H, where + ": its top edge crosses the top bar's digits");
            Assert.True(window.Bottom <= areaH, where + ": it runs past the game area");
        }
    }
}
