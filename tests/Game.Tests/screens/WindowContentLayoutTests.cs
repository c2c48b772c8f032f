using System;
using System.Collections.Generic;
using System.Linq;
using Xunit;
using venmar.engine;
using venmar.ui;
using venmar.util;
using game.kit;
using game.kit.hub;
using game.rules.club;
using game.rules.core;
using game.rules.data;
using game.rules.grounds;
using game.screens;
using game.screens.club;
using game.screens.competition;
using game.screens.online;
using game.screens.players;
using game.tests.support;

namespace game.tests.screens
{
    /// <summary>
    /// What the windows over the club screen hold, read back from what was drawn with the game's pictures, in
    /// Japanese and in English: the build menu's plus signs end inside its box and a cell past the tab's entries
    /// shows no facility's plate; the item count's row lies inside its box and its decide, like the high score's
    /// ranking choices, is a button inside the window; a heading under the title's band stays clear of it and of
    /// the box; the evaluation's league result keeps the table's size and its total clear of the box's frame; the
    /// best five and the region board, too tall for the room under the top bar, stand on a backdrop, the best
    /// five's sliding rows inside its window; and on a wide screen the main menu's club panel stands above the club
    /// screen's bottom bars.
    /// </summary>
    [Collection("DataTables")]
    public sealed class WindowContentLayoutTests
    {
        private static readonly int ContentBoxFrame = AppData.COLOR_CONTENTBOX_FRAME;

        // The screen over the club screen, drawn once more with the common set's window pictures.
        private static void Open(ClubScreenRig r, FormBase form)
        {
            Settle(r);
            ClubScreenRig.Forms.Push(form);
            r.Frames(3);
            Assert.Same(form, ClubScreenRig.Top);
            r.Hub.resCom_ ??= ClubScreenRig.Set("com");
            r.Backend.ClearRecords();
            r.Frames(1);
        }

        // The boot's worker, which starts with the game, ends first: it lets the rig's sets go.
        private static void Settle(ClubScreenRig r)
        {
            for (int i = 0; i < 500 && r.Hub.frmBoot_?.th_ != null; i++)
            {
                r.Frames(1);
                System.Threading.Thread.Sleep(1);
            }
        }

        private static ScreenRect Of(TextBox t) => new ScreenRect(t.Left, t.Top, t.Right, t.Bottom);

        private static TextBox Text(ClubScreenRig r, string text)
        {
            List<TextBox> found = r.Game.TextBoxes.Where(t => t.Text == text).ToList();
            Assert.True(found.Count > 0, "\"" + text + "\" is not drawn: " + r.AllTexts());
            return found[^1];
        }

        private static ScreenRect ContentBox(ClubScreenRig r) => r.Backend.Fills(ContentBoxFrame).OrderByDescending(b => b.Width * b.Height).First();

        // The inside of a box, within its two-pixel frame.
        private static ScreenRect Inside(ScreenRect box) => new ScreenRect(box.Left + 2, box.Top + 2, box.Right - 2, box.Bottom - 2);

        [Theory]
        [InlineData(false)]
        [InlineData(true)]
        public void The_build_menus_plus_signs_end_inside_its_box_and_a_cell_past_the_tabs_entries_shows_no_plate(bool english)
        {
            using EnglishTexts? en = english ? new EnglishTexts() : null;
            using ClubScreenRig r = new ClubScreenRig(sets: true);
            int juice = Array.FindIndex(r.Hub.tenantData_, t => t.tag_ == "juice");
            SubForm menu = new SubForm(SubForm.TYPE_BUILD);
            Open(r, menu);
            // the shops' tab, as right from the equipment's last column reaches it
            menu.page_ = 1;
            menu.select_ = 0;
            r.Backend.ClearRecords();
            r.Frames(1);
            BuildScreen build = Assert.IsType<BuildScreen>(menu.Screen);
            Assert.Equal(juice, build.Get_buildSelectId());
            Assert.Single(build.Lists[1]);

            // the research points' plus signs under their icons, in the line under the rule
            ScreenRect box = Inside(ContentBox(r));
            ScreenRect rule = Assert.Single(r.Backend.Fills(Graphics.GetColorOfRGB(71, 131, 245)), f => f.Width == 220);
            List<ScreenRect> signs = r.Backend.Pictures(r.Hub.resCommonNumber_!.GetImage(BuildScreen.BUILD_NUM_NORMAL)!).Where(p => p.Top > rule.Bottom).ToList();
            Assert.NotEmpty(signs);
            Assert.All(signs, p => Assert.True(box.Holds(p), "a plus sign at " + p + " leaves the box's inside " + box));

            // one entry on the tab: one facility plate, the other five cells none
            List<ScreenRect> plates = new[] { BuildScreen.RESBASKETCOM_IMG_BUILD_CELL, BuildScreen.RESBASKETCOM_IMG_BUILD_CELL_SELECT }
                .SelectMany(i => r.Backend.Pictures(r.Hub.resBasketCom_!.GetImage(i)!)).ToList();
            Assert.True(plates.Count == 1, "facility plates at " + string.Join(", ", plates));
        }

        [Theory]
        [InlineData(false)]
        [InlineData(true)]
        public void The_item_counts_row_lies_inside_its_box_and_its_decide_is_a_button(bool english)
        {
            using EnglishTexts? en = english ? new EnglishTexts() : null;
            using ClubScreenRig r = new ClubScreenRig(sets: true);
            ItemData flyer = r.Hub.itemData_[32];
            flyer.haveNum_ = 3;
            Tenant juice = new Tenant();
            juice.Init(Array.FindIndex(r.Hub.tenantData_, t => t.tag_ == "juice"), new[] { 5, 5 });
            juice.dropItemNum_ = new int[r.Hub.itemData_.Length];
            Open(r, new SubForm(SubForm.TYPE_TENANT_ITEM_SELECT2, new TenantItemsArgs(juice, juice.Get_tenantData(), flyer)));

            ScreenRect box = Inside(ContentBox(r));
            ScreenRect name = Of(Text(r, Texts.LT(flyer.name_)));
            Assert.True(box.Holds(name), "the item's name at " + name + " leaves the box's inside " + box);
            List<ScreenRect> icon = r.Backend.Pictures(r.Hub.resBasketCom_!.GetImage(game.kit.Icons.RESBASKETCOM_IMG_ITEM)!);
            Assert.All(icon.Where(p => p.Top >= box.Top - 8), p => Assert.True(box.Holds(p), "the item's icon at " + p + " leaves the box's inside " + box));

            // the decide button under the box, inside the window
            ScreenRect window = Window(r);
            ScreenRect button = Assert.Single(Buttons(r));
            Assert.True(button.Top >= box.Bottom && window.Holds(button), "the decide button at " + button + " is not under the box " + box + " in the window " + window);
        }

        // The shop's count choice decides with the same button as the item count, under its box in the window.
        [Theory]
        [InlineData(false)]
        [InlineData(true)]
        public void The_shops_count_decides_with_a_button_under_its_box(bool english)
        {
            using EnglishTexts? en = english ? new EnglishTexts() : null;
            using ClubScreenRig r = new ClubScreenRig(sets: true);
            ItemData drink = r.Hub.itemData_[0];
            Open(r, new SubForm(SubForm.TYPE_SHOP_ITEMSELECT2, new ShopArgs(true, drink)));
            ScreenRect box = ContentBox(r), window = Window(r);
            ScreenRect button = Assert.Single(Buttons(r));
            Assert.True(button.Top >= box.Bottom && window.Holds(button), "the decide button at " + button + " is not under the box " + box + " in the window " + window);
            Assert.DoesNotContain(r.Game.TextBoxes, t => t.Text == Texts.LT(TenantItemsScreen.TENANTITEM_DECIDE) && !button.Holds(Of(t)));
        }

        // The window's white inside (not a clear of the whole screen).
        private static ScreenRect Window(ClubScreenRig r)
            => r.Backend.Fills(AppData.COLOR_WINDOW_FILL).Where(f => f.Width < r.Backend.ScreenWidth).OrderByDescending(f => f.Width * f.Height).First();

        // Where the game's buttons were drawn: each button's picture stretched in three pieces, one rectangle a button.
        private static List<ScreenRect> Buttons(ClubScreenRig r)
        {
            List<ScreenRect> pieces = r.Backend.Pictures(r.Hub.resBasketCom_!.GetImage(AppData.RESBASKETCOM_SEB_BUTTON00)!).OrderBy(p => p.Top).ThenBy(p => p.Left).ToList();
            List<ScreenRect> buttons = new List<ScreenRect>();
            foreach (ScreenRect p in pieces)
            {
                int i = buttons.FindIndex(b => Math.Abs(b.Top - p.Top) < 1 && p.Left <= b.Right + 1);
                if (i >= 0)
                {
                    buttons[i] = buttons[i].Union(p);
                }
                else
                {
                    buttons.Add(p);
                }
            }
            return buttons;
        }

        [Theory]
        [InlineData(false)]
        [InlineData(true)]
        public void The_high_scores_ranking_choices_are_buttons_inside_its_window_under_the_box_and_their_menu_keeps_its_box_inside(bool english)
        {
            using EnglishTexts? en = english ? new EnglishTexts() : null;
            using ClubScreenRig r = new ClubScreenRig(sets: true);
            r.Hub.resEvent_ ??= ClubScreenRig.Set("event");
            Open(r, new RankForm());
            ScreenRect window = Window(r), box = ContentBox(r);
            List<ScreenRect> buttons = Buttons(r);
            Assert.Equal(RankForm.TOP_MENU.Length, buttons.Count);
            Assert.All(buttons, b => Assert.True(window.Holds(b) && b.Top >= box.Bottom, "a button at " + b + " not in the window " + window + " under the box " + box));
            // and no flat white plate of another style under them
            Assert.DoesNotContain(r.Backend.Fills(AppData.COLOR_WINDOW_FILL), f => f.Top >= box.Bottom && f.Width > 200 && f.Width < r.Backend.ScreenWidth);

            // the ranking's menu behind the right one: its box ends inside its window, above the window's bottom frame
            ClubScreenRig.Press(Canvas.KEY_RIGHT);
            r.Frames(2);
            ClubScreenRig.Press(Canvas.KEY_SELECT);
            r.Frames(2);
            Assert.True(Texts.LT(RankForm.RANK_MENU[0]) is string week && r.Game.TextBoxes.Any(t => t.Text == week), r.AllTexts());
            r.Backend.ClearRecords();
            r.Frames(1);
            window = Window(r);
            box = ContentBox(r);
            Assert.True(box.Top > window.Top && box.Bottom <= window.Bottom - 4, "the ranking menu's box " + box + " runs over its window's frame " + window);
        }

        // ---- a heading under the title's band ---------------------------------------------------------------

        private static ScreenRect TitleBand(ClubScreenRig r)
            => Assert.Single(r.Backend.Pictures(r.Hub.resCom_!.GetImage(AppData.RESCOM_IMG_WINDOW_HEADER)!));

        [Theory]
        [InlineData(false)]
        [InlineData(true)]
        public void The_recruit_lists_count_heading_stands_between_the_title_band_and_the_box(bool english)
        {
            using EnglishTexts? en = english ? new EnglishTexts() : null;
            using ClubScreenRig r = new ClubScreenRig(sets: true);
            foreach (TradeData t in r.Hub.tradeData_)
            {
                t.state_ = BaseData.STATE_UNFINDED;
            }
            r.Hub.tradeData_[0].ChangeState(BaseData.STATE_FINDED);
            Open(r, new SubForm(SubForm.TYPE_TRADE_TOP));
            ScreenRect heading = Of(Text(r, Texts.LT(TradeScreen.TRADETOP_COUNT))), band = TitleBand(r), box = ContentBox(r);
            Assert.True(heading.Top >= band.Bottom && heading.Bottom <= box.Top, "the heading at " + heading + " between the band " + band + " and the box " + box);
        }

        [Theory]
        [InlineData(false)]
        [InlineData(true)]
        public void The_fan_activitys_target_column_heads_stand_between_the_title_band_and_the_box(bool english)
        {
            using EnglishTexts? en = english ? new EnglishTexts() : null;
            using ClubScreenRig r = new ClubScreenRig(sets: true);
            FanActData act = r.Hub.fanActData_[0];
            Open(r, new SubForm(SubForm.TYPE_FAN_FANACT2_GUESTSELECT, new FanActArgs(act, FanActScreen.Get_fanActTarget(0))) { value1_ = 0 });
            ScreenRect band = TitleBand(r), box = ContentBox(r);
            foreach (string head in new[] { Texts.LT(FanActScreen.FANACT_FAVOR), GuestsScreen.GUESTLIST_LV })
            {
                TextBox t = Text(r, head);
                ScreenRect at = Of(t);
                Assert.True(at.Top >= band.Bottom && at.Bottom <= box.Top, "\"" + head + "\" at " + at + " is not between the band " + band + " and the box " + box);
                Assert.True(ReadsOnCream(r, head), "\"" + head + "\" hardly stands out of the cream window");
            }
        }

        // The lines over the cream under a window's title: the club history's count of deeds, the training pairs' way to find them.
        [Theory]
        [InlineData(SubForm.TYPE_CLUB_HISTORY, false)]
        [InlineData(SubForm.TYPE_CLUB_HISTORY, true)]
        [InlineData(SubForm.TYPE_TRAINING_COMBI_ALL, false)]
        [InlineData(SubForm.TYPE_TRAINING_COMBI_ALL, true)]
        public void The_line_under_a_windows_title_reads_on_the_cream(int type, bool english)
        {
            using EnglishTexts? en = english ? new EnglishTexts() : null;
            using ClubScreenRig r = new ClubScreenRig(sets: true);
            Open(r, new SubForm(type));
            string line = type == SubForm.TYPE_CLUB_HISTORY ? Texts.LT(game.screens.system.ClubHistoryScreen.HISTORY_ACHIEVED) + " " : Texts.LT(TrainingCombiScreen.TRAINING_COMBI_FIND);
            Assert.True(ReadsOnCream(r, line), "\"" + line + "\" hardly stands out of the cream window");
        }

        // A text drawn in a colour that stands at least 4.5 : 1 from the windows' cream (content/palette.txt).
        private static bool ReadsOnCream(ClubScreenRig r, string text)
        {
            int? ink = r.Game.Screen.InkOf(text);
            Assert.True(ink.HasValue, "\"" + text + "\" is not drawn: " + r.AllTexts());
            return TextGraphics.ContrastRatio(ink!.Value, unchecked((int)0xFFFFF7DE)) >= 4.5;
        }

        // ---- the season's notices ------------------------------------------------------------------------------

        [Theory]
        [InlineData(false)]
        [InlineData(true)]
        public void The_all_star_notices_picture_stands_under_the_title_band_and_above_the_box(bool english)
        {
            using EnglishTexts? en = english ? new EnglishTexts() : null;
            using ClubScreenRig r = new ClubScreenRig(sets: true);
            r.Hub.resEvent_ ??= ClubScreenRig.Set("event");
            Open(r, new SubForm(SubForm.TYPE_EVENT_REPRESENTAION_PLAYER, new EventNoticeArgs(r.User.memberPlayerDataList_.ElementAt(0), null)));
            ScreenRect band = TitleBand(r), box = ContentBox(r);
            ScreenRect picture = Assert.Single(r.Backend.Pictures(r.Hub.resEvent_!.GetImage(SubForm.RESEVENT_IMG_GLAD)!));
            Assert.True(picture.Top >= band.Bottom && picture.Bottom <= box.Top, "the picture at " + picture + " is not between the band " + band + " and the box " + box);
        }

        // A cup won: its name, then that it was won, in either language (not the cup's name twice).
        [Theory]
        [InlineData(false)]
        [InlineData(true)]
        public void The_victory_notice_names_the_cup_and_then_says_it_was_won(bool english)
        {
            using EnglishTexts? en = english ? new EnglishTexts() : null;
            using ClubScreenRig r = new ClubScreenRig(sets: true);
            r.Hub.resEvent_ ??= ClubScreenRig.Set("event");
            QuestMatchData cup = r.Hub.qmData_.First(q => q.Is_tournamentMatch());
            Open(r, new SubForm(SubForm.TYPE_EVENT_QUESTMATCH_VICTORY, new EventNoticeArgs(null, cup)));
            Assert.True(r.Game.Drew(Texts.LT(EventNoticeScreen.QMVICTORY_TOURNAMENT)), r.AllTexts());
            Assert.True(r.Game.TextBoxes.Count(t => t.Text == Texts.LT(cup.name_)) == 1, "the cup's name is not said once: " + r.AllTexts());
        }

        // ---- the supervisor's evaluation ------------------------------------------------------------------

        private static readonly int EvaBlock = Graphics.GetColorOfRGB(237, 240, 247);

        // Every league's result, won and placed low, keeps the table's size in its row: on one line, or on two
        // under its label's right; the light block behind the points fills the box's inside, the total's row too.
        [Theory]
        [InlineData(false)]
        [InlineData(true)]
        public void The_evaluations_league_result_keeps_the_tables_size_and_the_points_block_fills_the_box(bool english)
        {
            using EnglishTexts? en = english ? new EnglishTexts() : null;
            using ClubScreenRig r = new ClubScreenRig(sets: true);
            UserData u = r.User;
            for (int league = 0; league < r.Hub.leagueData_.Length; league++)
            {
                foreach (int order in new[] { 1, 10 })
                {
                    u.paramI_[UserData.PARAMI_YEARLEAGUERESULT_LEAGUEDATAID] = league;
                    u.paramI_[UserData.PARAMI_YEARLEAGUERESULT_ORDER] = order;
                    SubForm eva = new SubForm(SubForm.TYPE_YEAR_SUPERVISOR);
                    Open(r, eva);
                    string fact = u.Get_yearLeagueResultStr(), which = fact + ": ";
                    ScreenRect box = Inside(ContentBox(r));
                    ScreenRect block = Assert.Single(r.Backend.Fills(EvaBlock), f => f.Width == YearSupervisorScreen.YEAREVA_BLOCK_W);
                    Assert.True(block.Top == box.Top && block.Bottom == box.Bottom, which + "the block " + block + " does not fill the box's inside " + box);

                    TextBox label = Text(r, Texts.LT(YearSupervisorScreen.YEAREVA_LABELS[1]));
                    int won = u.yearEva_[UserData.YEAREVAIDX_WIN], lost = u.yearEva_[UserData.YEAREVAIDX_LOSE];
                    TextBox record = Text(r, Texts.LT(YearSupervisorScreen.YEAREVA_RECORD, (won + lost) + "\t" + won + "\t" + lost));
                    // the fact's first line right of its label, a second one under it, both left of the block
                    List<TextBox> parts = r.Game.TextBoxes.Where(t => t.Left >= label.Left && t.Right <= block.Left && t.Top >= label.Top - 1 && t.Top < label.Top + 2 * label.Height
                        && t.Text != label.Text && fact.Contains(t.Text, StringComparison.Ordinal) && t.Text.Length > 0).OrderBy(t => t.Top).ToList();
                    Assert.True(parts.Count > 0 && parts[0].Left > label.Right, which + "its first line is not right of the label " + Of(label));
                    Assert.Equal(fact.Replace(" ", "", StringComparison.Ordinal), string.Concat(parts.Select(t => t.Text)).Replace(" ", "", StringComparison.Ordinal));
                    Assert.All(parts, t => Assert.True(t.Height == record.Height, which + "\"" + t.Text + "\" is drawn " + t.Height + " high, the table's facts " + record.Height));

                    // the total's points, the table's last text, inside the block
                    TextBox total = r.Game.TextBoxes.Where(t => t.Left >= block.Left).OrderBy(t => t.Top).Last();
                    Assert.True(block.Holds(Of(total)), which + "the total's points at " + Of(total) + " leave the block " + block);
                    // and their line, like the rows above it, keeps clear of the box's bottom frame
                    Assert.True(total.Bottom + 2 <= box.Bottom, which + "the total's points at " + Of(total) + " sit on the box's bottom " + box.Bottom);
                    ClubScreenRig.Forms.Pop(eva);
                    r.Frames(2);
                }
            }
        }

        // ---- the windows too tall to stand under the top bar ------------------------------------------------

        private static readonly int Best5Strip = Graphics.GetColorOfRGB(195, 219, 255);

        // The best five and the region board are too tall for the room under the club screen's top bar: they stand
        // on their own backdrop over the whole game area, so that on a wide screen the bar's date is not cut at the
        // window's edge; and the best five's rows, sliding in from the left, show only inside its window.
        [Theory]
        [InlineData(SubForm.TYPE_YEAR_BEST5, 240)]
        [InlineData(SubForm.TYPE_YEAR_BEST5, 480)]
        [InlineData(SubForm.TYPE_WORLDMAP_LEAGUESELECT, 240)]
        [InlineData(SubForm.TYPE_WORLDMAP_LEAGUESELECT, 480)]
        public void A_window_too_tall_for_the_room_under_the_top_bar_stands_on_a_backdrop_and_keeps_its_rows_inside(int type, int width)
        {
            using ClubScreenRig r = new ClubScreenRig(sets: true, width: width);
            SubForm form = new SubForm(type);
            Open(r, form);
            if (type == SubForm.TYPE_YEAR_BEST5)
            {
                // the leader's row halfway in, the others in place
                form.frame_ = YearBest5Screen.BEST5_ALL_TIME[YearBest5Screen.BEST5_ALL_00_WAIT] + 4 * YearBest5Screen.BEST5_WAIT + 10;
                r.Backend.ClearRecords();
                r.Frames(1);
                Assert.True(YearBest5Screen.Get_best5Row(0, form.frame_).Offset < -50, "the leader's row is not sliding at frame " + form.frame_);
            }
            // the game area on the backend's screen, which the club screen lays out at the screen's width
            int areaW = r.Club.VIEW_W, areaH = r.Club.VIEW_H > 0 ? r.Club.VIEW_H : 240;
            ScreenRect area = new ScreenRect(0, 0, r.Backend.ScreenWidth, Math.Min(r.Backend.ScreenHeight, r.Backend.ScreenWidth * areaH / areaW));
            int pattern = type == SubForm.TYPE_YEAR_BEST5 ? Pictures.RESCOM_IMG_BACKPATTERN1 : Pictures.RESCOM_IMG_BACKPATTERN0;
            List<ScreenRect> tiles = r.Backend.Pictures(r.Hub.resCom_!.GetImage(pattern)!);
            Assert.True(tiles.Count > 0 && tiles.Aggregate((a, b) => a.Union(b)).Holds(area), "no backdrop over the game area " + area + ": " + string.Join(" ", tiles));

            if (type == SubForm.TYPE_YEAR_BEST5)
            {
                // the window's inside (on a wide screen the pad's plate behind the game has its colour too, and is wider)
                ScreenRect window = r.Backend.Fills(AppData.COLOR_WINDOW_FILL).Where(f => f.Width < r.Backend.ScreenWidth - 2).OrderByDescending(f => f.Width * f.Height).First();
                float red = (Best5Strip >> 16 & 255) / 255f, green = (Best5Strip >> 8 & 255) / 255f, blue = (Best5Strip & 255) / 255f;
                List<RecordedDraw> strips = r.Backend.Draws.Where(d => d.Kind == DrawKind.Quad && d.Texture == null && d.Vertices.Length > 0
                    && Math.Abs(d.Vertices[0].Color.r - red) < 0.003f && Math.Abs(d.Vertices[0].Color.g - green) < 0.003f && Math.Abs(d.Vertices[0].Color.b - blue) < 0.003f).ToList();
                Assert.Equal(5, strips.Count);
                foreach (RecordedDraw d in strips)
                {
                    ScreenRect strip = DrawnRects.Of(d, r.Backend.ScreenHeight);
                    ScreenRect? clip = DrawnRects.ClipOf(d, r.Backend.ScreenHeight);
                    ScreenRect shown = clip is ScreenRect c
                        ? new ScreenRect(Math.Max(strip.Left, c.Left), Math.Max(strip.Top, c.Top), Math.Min(strip.Right, c.Right), Math.Min(strip.Bottom, c.Bottom))
                        : strip;
                    Assert.True(window.Holds(shown), "a row's strip shows at " + shown + " outside its window " + window);
                }
            }
        }

        // ---- the main menu's information on a wide screen --------------------------------------------------

        private static readonly int ClubPanelBand = Graphics.GetColorOfRGB(234, 44, 162);

        [Theory]
        [InlineData(240)]
        [InlineData(480)]
        public void The_main_menus_club_panel_stands_above_the_club_screens_bottom_bars_where_the_screen_is_wide(int width)
        {
            using ClubScreenRig r = new ClubScreenRig(sets: true, width: width);
            // a hint shows over the bottom bar, as the first months' hints do
            TutorialData hint = r.Hub.tutorialData_.First(t => !t.Check(TutorialData.FLAG_NOTUSE));
            hint.ChangeState(TutorialData.STATE_DISP);
            hint.paramI_[TutorialData.PARAMI_STATECNT] = TutorialData.TUTORIAL_POPUP_MOVETIME;
            Settle(r);
            r.Hub.resCom_ ??= ClubScreenRig.Set("com");
            ClubScreenRig.Press(Canvas.KEY_SOFT2);
            r.Frames(4);
            Assert.True(ClubScreenRig.Top is SubForm { type_: SubForm.TYPE_MAIN_MENU }, "the main menu is not on top: " + ClubScreenRig.Top);
            r.Backend.ClearRecords();
            r.Frames(1);
            game.view.GameView view = game.view.GameView.GetInstance();
            float k = view.GetScaleRatio() / 100f;
            ScreenRect band = Assert.Single(r.Backend.Fills(ClubPanelBand));
            // the panel from its outline, three rows above its band, 74 rows high
            float left = band.Left / k - 3, top = band.Top / k - 3, bottom = top + game.screens.core.MenuScreen.BTMINFO_CLUB_H;
            if (view.GetGameWidth() <= 240)
            {
                // the device's place: the bottom right, over the bars
                Assert.Equal((103f, 240f - 101 + 25), (MathF.Round(left), MathF.Round(top)));
                return;
            }
            int bars = r.Club.Get_btmBarY(GameForm.BTMBAR_TYPE_POPUP);
            Assert.True(bars < view.GetGameHeight(), "no bar at the bottom: " + bars);
            Assert.True(bottom <= bars, "the panel " + top + "-" + bottom + " runs onto the bottom bars from " + bars);
            Assert.True(top >= game.screens.core.MenuScreen.BTMINFO_TOP_LIMIT, "the panel " + top + " is over the week counter");
            Assert.True(left > game.screens.core.MenuScreen.MENU_MAIN_W + 10, "the panel at " + left + " is on the menu's rows");
        }
    }
}
