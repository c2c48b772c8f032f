using System.Collections.Generic;
using System.Linq;
using Xunit;
using venmar.ui;
using venmar.util;
using game.kit;
using game.kit.hub;
using game.render;
using game.rules.club;
using game.rules.core;
using game.rules.data;
using Camera = game.rules.match.Camera;
using Player = game.rules.match.Player;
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
    /// digits when it is too tall for the room under it), none runs past the game area, and none ends across
    /// the information bar of the member picked on the grounds: that bar shows whole under a window that ends
    /// above it and is left out under one that would cut it; and the research plate under the bar and the
    /// tutorial's hint show whole or not at all beside a window in their rows.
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
            "shop entrance" => (new SubForm(SubForm.TYPE_SHOP_TOP), Texts.LT(ShopScreen.SHOP_TOP_TITLE), 181, 4),
            "team info" => (new SubForm(SubForm.TYPE_TEAM_INFO), Texts.LT(TeamInfoScreen.TEAMINFO_TITLE, 1), 223, 4),
            // the offence's page: its window and the explanation line at its foot, 217 rows together
            "offence" => (new SubForm(SubForm.TYPE_EDIT_OFFENCE), Texts.LT(TacticsScreen.TEXT_OFFENCE_TITLE), 217, 4),
            "coin shop" => (new BillingForm(BillingForm.TYPE_SHOP), Texts.LT(BillingForm.SHOP_TITLE), 210, 4),
            _ => (new SubForm(SubForm.TYPE_CLEARPOINT2), Texts.LT(FinalScoreScreen.CLEARPOINT_TITLE), 206, 5),
        };

        private static readonly string[] Screens = { "training", "training choice", "facilities for sale", "shop entrance", "team info", "offence", "coin shop", "final score" };

        // the screens the cases play on: the device's 240 x 280, whose game area is the 240 x 240 square over the
        // soft keys, and a wide one (as the 1440 x 840 window), whose game area keeps the square's 240 rows and
        // is 411 wide
        public static IEnumerable<object[]> Cases()
        {
            foreach ((int width, int areaW) in new[] { (240, 240), (480, 411) })
            {
                foreach (string screen in Screens)
                {
                    yield return new object[] { screen, width, areaW };
                }
            }
        }

        private static Player Member(int playerDataId)
        {
            Player p = new Player();
            p.paramI_[Player.PARAMI_CHARATYPE] = Player.CHARATYPE_SCHOOL_PLAYER;
            p.paramI_[Player.PARAMI_PLAYERDATAID] = playerDataId;
            return p;
        }

        // The club screen on a screen width x 280, laid out for that size whatever an earlier test left (the
        // application's size it had noted is asked again, so that the view takes the size of this rig's screen),
        // after the boot's worker, which starts with the game and lets the rig's sets go, has ended.
        private static ClubScreenRig Rig(int width, int areaW)
        {
            ClubScreenRig r = new ClubScreenRig(sets: true, width: width, height: 280);
            VenmarPlugin.ResetAppSize();
            for (int i = 0; i < 500 && r.Hub.frmBoot_?.th_ != null; i++)
            {
                r.Frames(1);
                System.Threading.Thread.Sleep(1);
            }
            r.Frames(1);
            Assert.Equal((areaW, 240), (r.Club.VIEW_W, r.Club.VIEW_H));
            return r;
        }

        [Theory]
        [MemberData(nameof(Cases))]
        public void A_window_over_the_club_screen_leaves_the_top_bars_digits_and_the_information_bar_whole_and_ends_in_the_game_area(string screen, int width, int areaW)
        {
            using ClubScreenRig r = Rig(width, areaW);

            (FormBase form, string title, int height, int titleDy) = Screen(screen);
            Player member = Member(0);
            string name = member.Get_playerData().Get_fullName();
            Assert.True(DrawsBarOf(r, member, name, out int barTop), "the picked member's bar is not drawn: " + r.AllTexts());
            ClubScreenRig.Forms.Push(form);
            r.Frames(3);
            Assert.Same(form, ClubScreenRig.Top);
            r.Frames(1);

            List<TextBox> titles = r.Game.TextBoxes.Where(t => t.Text == title).ToList();
            Assert.True(titles.Count > 0, screen + ": its title is not drawn: " + r.AllTexts());
            float top = titles.Min(t => t.Top) - titleDy, bottom = top + height;
            string where = screen + " from " + top + " to " + bottom + " on a game area " + r.Club.VIEW_W + " x " + r.Club.VIEW_H;
            Assert.False(top >= Windows.TOPBAR_DIGITS_TOP && top < Windows.TOPBAR_H, where + ": its top edge crosses the top bar's digits");
            Assert.True(bottom <= r.Club.VIEW_H, where + ": it runs past the game area");
            bool bar = DrawsBarOf(r, member, name, out _);
            if (bottom > barTop)
            {
                Assert.False(bar, where + ": it ends across the information bar from " + barTop + ", which shows " + name);
            }
            else
            {
                Assert.True(bar, where + ": the information bar from " + barTop + " under it is left out");
            }
        }

        // Whether the club screen, drawn alone with the member picked on the grounds (whom its camera, picking
        // what stands under the cursor, would let go in a frame), shows his information bar, and its top row.
        private static bool DrawsBarOf(ClubScreenRig r, Player member, string name, out int barTop)
        {
            Camera cam = Camera.GetInstance();
            cam.subPlayer_ = member;
            cam.subTenant_ = null;
            try
            {
                barTop = r.Club.Get_btmBarY(GameForm.BTMBAR_TYPE_CHARADATA);
                Graphics.InitGUIGroup();
                TextGraphics g = new TextGraphics();
                g.ResetRender();
                g.UpdateGLClip();
                r.Club._draw(g);
                return g.Texts.Any(t => t.Text == name);
            }
            finally
            {
                cam.subPlayer_ = null;
            }
        }

        // The research plate under the top bar and the tutorial's hint over the bottom bar, on their own and under
        // the windows that stand in their rows: the fans' milestone and the trade-list notice (their windows' tops
        // are just under the bar) and training (moved under the bar, down over the hint). A window narrower than the
        // screen would leave them cut at its edges (a count's last digit, the hint's ends): they are not drawn under it.
        [Theory]
        [InlineData(240, 240)]
        [InlineData(480, 411)]
        public void The_research_plate_and_the_hint_show_whole_or_not_at_all_under_a_window_in_their_rows(int width, int areaW)
        {
            using ClubScreenRig r = Rig(width, areaW);
            TutorialData hint = r.Hub.tutorialData_.First(t => !t.Check(TutorialData.FLAG_NOTUSE));
            hint.ChangeState(TutorialData.STATE_DISP);
            hint.paramI_[TutorialData.PARAMI_STATECNT] = TutorialData.TUTORIAL_POPUP_MOVETIME;
            r.Hub.resCom_ ??= ClubScreenRig.Set("com");
            Image plate = r.Hub.resCom_.GetImage(ClubTopBar.RESCOM_IMG_RESEARCH_PLATE)!;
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

        // The month-end report, drawn over the bars of the club screen, leaves out those in its rows as a window
        // does (their ends showed at its sides, the fan strip's walk having raised them there): its rows while it
        // shows, none once it is closed, and the hint below its rows kept.
        [Fact]
        public void The_month_end_report_takes_its_windows_rows_from_the_bars_while_it_shows()
        {
            using ClubScreenRig r = Rig(240, 240);
            TutorialData hint = r.Hub.tutorialData_.First(t => !t.Check(TutorialData.FLAG_NOTUSE));
            hint.ChangeState(TutorialData.STATE_DISP);
            hint.paramI_[TutorialData.PARAMI_STATECNT] = TutorialData.TUTORIAL_POPUP_MOVETIME;
            Image bar = r.Hub.resBasketCom_!.GetImage(TutorialView.IMG_TUTORIAL_BAR)!;
            Assert.Null(r.User.Get_endMonthRows());

            r.User.paramI_[UserData.PARAMI_ENDMONTH_STATE] = UserData.ENDMONTHSTATE_INCOME;
            r.User.paramI_[UserData.PARAMI_ENDMONTH_STATECNT] = 0;
            r.Backend.ClearRecords();
            r.Frames(1);
            Assert.Equal(UserData.ENDMONTHSTATE_INCOME, r.User.paramI_[UserData.PARAMI_ENDMONTH_STATE]);
            (int top, int bottom) = Assert.NotNull(r.User.Get_endMonthRows());
            Assert.Equal((240 / 2 - 76, 240 / 2 - 76 + UserData.ENDMONTH_WINDOW_H), (top, bottom));
            List<ScreenRect> hints = r.Backend.Pictures(bar);
            Assert.NotEmpty(hints);
            Assert.All(hints, p => Assert.True(p.Top >= bottom, "the hint at " + p + " in the report's rows " + top + "-" + bottom));

            r.User.paramI_[UserData.PARAMI_ENDMONTH_STATE] = UserData.ENDMONTHSTATE_NONE;
            Assert.Null(r.User.Get_endMonthRows());
        }

        // The counter of weeks to the next match under the top bar's right end, while a league is entered: the
        // month-end report's window and close button stand over its lower rows on the device's screen and a window
        // whose top is just under the bar over all of them; beside either only its end would show, a cut stub.
        // It is left out under both and back once they have gone; on the wide screen the report stands clear of
        // it and it stays.
        [Theory]
        [InlineData(240, 240, true)]
        [InlineData(480, 411, false)]
        public void The_next_match_counter_is_left_out_under_the_month_end_report_and_a_window_in_its_rows(int width, int areaW, bool reportOver)
        {
            using ClubScreenRig r = Rig(width, areaW);
            r.User.matchInfoJoin_ = UserData.MATCHINFOJOIN_LEAGUE;
            r.User.selectLeagueId_ = 0;
            r.Hub.resCom_ ??= ClubScreenRig.Set("com");
            Image counter = r.Hub.resCom_.GetImage(ClubTopBar.RESCOM_IMG_NEXTMATCH)!;
            r.Backend.ClearRecords();
            r.Frames(1);
            Assert.Single(r.Backend.Pictures(counter));

            r.User.paramI_[UserData.PARAMI_ENDMONTH_STATE] = UserData.ENDMONTHSTATE_INCOME;
            r.User.paramI_[UserData.PARAMI_ENDMONTH_STATECNT] = 0;
            r.Backend.ClearRecords();
            r.Frames(1);
            Assert.Equal(UserData.ENDMONTHSTATE_INCOME, r.User.paramI_[UserData.PARAMI_ENDMONTH_STATE]);
            Assert.Equal(reportOver ? 0 : 1, r.Backend.Pictures(counter).Count);
            r.User.paramI_[UserData.PARAMI_ENDMONTH_STATE] = UserData.ENDMONTHSTATE_NONE;
            r.Backend.ClearRecords();
            r.Frames(1);
            Assert.Single(r.Backend.Pictures(counter));

            SubForm milestone = new SubForm(SubForm.TYPE_FAN_BONUS_FANNUM, new FanNumArgs(null));
            ClubScreenRig.Forms.Push(milestone);
            r.Frames(3);
            Assert.Same(milestone, ClubScreenRig.Top);
            r.Backend.ClearRecords();
            r.Frames(1);
            Assert.Empty(r.Backend.Pictures(counter));
            ClubScreenRig.Forms.Pop(milestone);
            r.Frames(2);
            r.Backend.ClearRecords();
            r.Frames(1);
            Assert.Single(r.Backend.Pictures(counter));
        }
    }
}
