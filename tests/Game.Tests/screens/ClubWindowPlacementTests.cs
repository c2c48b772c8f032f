using System.Collections.Generic;
using System.Linq;
using Xunit;
using venmar.ui;
using venmar.util;
using game.kit;
using game.kit.hub;
using game.render;
using game.rules.core;
using game.rules.data;
using game.screens;
using game.screens.club;
using game.screens.core;
using game.screens.players;
using game.screens.shop;
using game.screens.system;
using game.tests.support;

namespace game.tests.screens
{
    /// <summary>
    /// Where the windows over the club screen stand on the device's screen and on a wide one, read back from
    /// where their titles were drawn (a window's title 4 rows under its top edge, the final score's 5 under its
    /// band's): none has its top edge across the top bar's digits (it stands under the bar, or over all of the
    /// digits when it is too tall for the room under it), and none runs past the game area; and the research
    /// plate under the bar and the tutorial's hint show whole or not at all beside a window in their rows.
    /// </summary>
    [Collection("DataTables")]
    public sealed class ClubWindowPlacementTests
    {
        // the screens: how each opens, its title, its height and how far its title stands under its top edge
        private static (FormBase Form, string Title, int Height, int TitleDy) Screen(string screen) => screen switch
        {
            "training" => (new SubForm(SubForm.TYPE_TRAINING_TOP), Texts.LT(TrainingScreen.TRAINING_TITLE), 210, 4),
            "training choice" => (new SubForm(SubForm.TYPE_TRAINING_SELECT_TRAINING), Texts.LT(TrainingScreen.TRAINING_TITLE), 210, 4),
            "facilities for sale" => (new SubForm(SubForm.TYPE_SHOP_TENANT), Texts.LT(ShopScreen.SHOP_TENANT_TITLE), 210, 4),
            "team info" => (new SubForm(SubForm.TYPE_TEAM_INFO), Texts.LT(TeamInfoScreen.TEAMINFO_TITLE, 1), 223, 4),
            "coin shop" => (new BillingForm(BillingForm.TYPE_SHOP), Texts.LT(BillingForm.SHOP_TITLE), 210, 4),
            _ => (new SubForm(SubForm.TYPE_CLEARPOINT2), Texts.LT(FinalScoreScreen.CLEARPOINT_TITLE), 206, 5),
        };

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

        [Theory]
        [MemberData(nameof(Cases))]
        public void A_window_over_the_club_screen_leaves_the_top_bars_digits_whole_and_ends_in_the_game_area(string screen, int width)
        {
            using ClubScreenRig r = new ClubScreenRig(sets: true, width: width);
            // the boot's worker, which starts with the game, ends first: it lets the rig's sets go
            for (int i = 0; i < 500 && r.Hub.frmBoot_?.th_ != null; i++)
            {
                r.Frames(1);
                System.Threading.Thread.Sleep(1);
            }
            (FormBase form, string title, int height, int titleDy) = Screen(screen);
            ClubScreenRig.Forms.Push(form);
            r.Frames(3);
            Assert.Same(form, ClubScreenRig.Top);
            r.Frames(1);

            // the game area the club screen last laid out (the design area's 240 rows before it has one)
            int areaW = r.Club.VIEW_W, areaH = r.Club.VIEW_H > 0 ? r.Club.VIEW_H : 240;
            List<TextBox> titles = r.Game.TextBoxes.Where(t => t.Text == title).ToList();
            Assert.True(titles.Count > 0, screen + ": its title is not drawn: " + r.AllTexts());
            float top = titles.Min(t => t.Top) - titleDy, bottom = top + height;
            string where = screen + " from " + top + " to " + bottom + " on a game area " + areaW + " x " + areaH;
            Assert.False(top >= Windows.TOPBAR_DIGITS_TOP && top < Windows.TOPBAR_H, where + ": its top edge crosses the top bar's digits");
            Assert.True(bottom <= areaH, where + ": it runs past the game area");
        }

        // The research plate under the top bar and the tutorial's hint over the bottom bar, on their own and under
        // the windows that stand in their rows: the fans' milestone and the trade-list notice (their windows' tops
        // are just under the bar) and training (moved under the bar, down over the hint). A window narrower than the
        // screen would leave them cut at its edges (a count's last digit, the hint's ends): they are not drawn under it.
        [Theory]
        [InlineData(240)]
        [InlineData(480)]
        public void The_research_plate_and_the_hint_show_whole_or_not_at_all_under_a_window_in_their_rows(int width)
        {
            using ClubScreenRig r = new ClubScreenRig(sets: true, width: width);
            TutorialData hint = r.Hub.tutorialData_.First(t => !t.Check(TutorialData.FLAG_NOTUSE));
            hint.ChangeState(TutorialData.STATE_DISP);
            hint.paramI_[TutorialData.PARAMI_STATECNT] = TutorialData.TUTORIAL_POPUP_MOVETIME;
            for (int i = 0; i < 500 && r.Hub.frmBoot_?.th_ != null; i++)
            {
                r.Frames(1);
                System.Threading.Thread.Sleep(1);
            }
            r.Hub.resCom_ ??= ClubScreenRig.Set("com");
            Image plate = r.Hub.resCom_.GetImage(GameForm.RESCOM_IMG_RESEARCH_PLATE)!;
            Image bar = r.Hub.resBasketCom_!.GetImage(TutorialView.IMG_TUTORIAL_BAR)!;
            r.Backend.ClearRecords();
            r.Frames(1);
            Assert.Single(r.Backend.Pictures(plate));
            Assert.NotEmpty(r.Backend.Pictures(bar));

            PlayerData member = r.User.memberPlayerDataList_.Get(0);
            foreach ((FormBase form, bool overHint) in new (FormBase, bool)[]
            {
                (new SubForm(SubForm.TYPE_FAN_BONUS_FANNUM, new FanNumArgs(null)), false),
                (new SubForm(SubForm.TYPE_LUCKYTARGET_GETCHARA, new TradeListAddArgs(member)), false),
                (new SubForm(SubForm.TYPE_TRAINING_TOP), true),
            })
            {
                ClubScreenRig.Forms.Push(form);
                r.Frames(3);
                Assert.Same(form, ClubScreenRig.Top);
                r.Backend.ClearRecords();
                r.Frames(1);
                ScreenRect window = r.Backend.Fills(AppData.COLOR_WINDOW_FILL).Where(f => f.Width < r.Backend.ScreenWidth - 2).OrderByDescending(f => f.Width * f.Height).First();
                Assert.All(r.Backend.Pictures(plate), p => Assert.False(p.Overlaps(window), form + ": the plate at " + p + " is drawn under the window " + window));
                Assert.All(r.Backend.Pictures(bar), p => Assert.False(p.Overlaps(window), form + ": the hint at " + p + " is drawn under the window " + window));
                // a window clear of the hint leaves it
                Assert.Equal(!overHint, r.Backend.Pictures(bar).Count > 0);
                ClubScreenRig.Forms.Pop(form);
                r.Frames(2);
            }
            // and back on the club screen alone, both again
            r.Backend.ClearRecords();
            r.Frames(1);
            Assert.Single(r.Backend.Pictures(plate));
            Assert.NotEmpty(r.Backend.Pictures(bar));
        }
    }
}
