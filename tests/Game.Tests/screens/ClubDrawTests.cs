/*
 * Checks what the club screen puts on a recording backend by drawing and then reading back the
 * recorded quads, texts and touch areas. A test either runs whole frames through rig_.Frames or
 * calls Context and then one Draw method of the screen, so that only that piece is on record.
 * Context has to come before the draw, because it clears the earlier records, and the checks have
 * to come before the next Context. Pieces and Spans turn recorded vertices back into logical
 * pixels and source columns, while Drew looks for text in both the rig and the last context. Picks
 * on the camera, the tutorial table and the user's fan activity live outside this class, so tests
 * set them explicitly and several put them back in a finally block.
 */
using System;
using System.Collections.Generic;
using System.Linq;
using game.kit;
using game.tests.support;
using venmar.engine;
using venmar.surface;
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
using game.view;
using Camera = game.rules.match.Camera;

namespace game.tests.screens
{
    /// <summary>
    /// What the club screen draws, on the recording backend with the sets built from content: the top bar's
    /// pieces at two view widths, the money below zero, the weeks to the next match, the week gauge, the
    /// shade behind menus, the touches of each state, and the bottom information bars.
    /// </summary>
    [Collection("Core")]
    public sealed class ClubDrawTests : IDisposable
    {
        /// <summary>A piece of a picture in y-down logical pixels and its source corner.</summary>
        public readonly record struct Piece(int X, int Y, int W, int H, int U, int V);

        /// <summary>
        /// The test framework makes a new instance of the class for each test case, so each row of
        /// a theory starts with its own rig.
        /// </summary>
        private readonly ClubScreenRig rig_ = new ClubScreenRig(sets: true);

        /// <summary>
        /// Runs after each test case, also after a failed one, and hands the clean-up to the rig.
        /// </summary>
        public void Dispose()
        {
            rig_.Dispose();
        }

        private GameForm Club => rig_.Club;

        /// <summary>
        /// Brings float coordinates to whole pixels so that they compare exactly; a half goes to
        /// the even neighbour, so 2.5 gives 2 and 3.5 gives 4.
        /// </summary>
        private static int R(float f) => (int)MathF.Round(f);

        // The context of the last piece drawn alone, which keeps its texts.
        private TextGraphics texts_ = new TextGraphics();

        /// <summary>
        /// Text can be recorded in two places: by the rig when whole frames run, and by texts_ when
        /// one piece is drawn through Context. Both are searched for an exact match.
        /// </summary>
        private bool Drew(string text) => rig_.Drew(text) || texts_.Texts.Any(t => t.Text == text);

        /// <summary>
        /// Used as the message of failed checks, so that a missing text can be compared with those
        /// that were drawn.
        /// </summary>
        private string AllTexts() => rig_.AllTexts() + " / " + string.Join(" / ", texts_.Texts.Select(t => t.Text));

        // The quads of the recorded draws that show the picture, in drawing order.
        private List<Piece> Pieces(Image? picture)
        {
            Assert.NotNull(picture);
            // a picture of an atlas (the match screen's sheet) draws from the atlas's texture: its quads are
            // those whose source lies within its region there, their source corner taken from the region's
            ImageAtlas.AtlasRegion? region = picture!.atlasRegion_ is { } r && r.IsValid() ? r : null;
            // A picture in an atlas has no quads under a texture of its own here, so the draws are
            // matched against the atlas's texture, and the region's corner is taken off the source
            // coordinates later.
            ITexture t = (region != null ? region.Atlas!.imgAtlas_!.GetImage() : picture.GetImage())!;
            int ox = region?.X ?? 0, oy = region?.Y ?? 0;
            var list = new List<Piece>();
            // Quads drawn without a texture or from another texture drop out here; the order of
            // the records is kept, and tests rely on it when they index the result.
            foreach (RecordedDraw d in rig_.Backend.Draws.Where(d => d.Kind == DrawKind.Quad && d.Texture == t))
            {
                RecordedVertex[] v = d.Vertices;
                float minX = v.Min(p => p.X), maxX = v.Max(p => p.X), minY = v.Min(p => p.Y), maxY = v.Max(p => p.Y);
                // V runs upwards while source rows count down from the top, so the largest V gives
                // the top row. With a texture 100 high and V from 0.76 to 1, the rows are 0 to 24,
                // before the region's corner is subtracted.
                int u0 = R(v.Min(p => p.U) * t.Width) - ox, v0 = R((1 - v.Max(p => p.V)) * t.Height) - oy;
                int u1 = R(v.Max(p => p.U) * t.Width) - ox, v1 = R((1 - v.Min(p => p.V)) * t.Height) - oy;
                // Other pictures share the atlas's texture. A quad that reaches outside this
                // picture's region belongs to one of them and is left out.
                if (region != null && (u0 < 0 || v0 < 0 || u1 > picture.GetWidth() || v1 > picture.GetHeight()))
                {
                    continue;
                }
                // Vertex Y grows upwards from the bottom of a view 280 high, so the top edge is
                // 280 - maxY: a bar with vertices from 256 to 280 becomes Y 0 and H 24.
                list.Add(new Piece(R(minX), R(280 - maxY), R(maxX - minX), R(maxY - minY), u0, v0));
            }
            return list;
        }

        // A fresh screen context on the backend for drawing one piece of the club screen alone.
        private Graphics Context()
        {
            // Earlier records go first, otherwise Pieces would also count quads of a previous draw
            // in the same test.
            rig_.Backend.ClearRecords();
            Graphics.InitGUIGroup();
            rig_.Screen.Clear();
            rig_.Layouts.Clear();
            // A new recorder replaces the last one, so Drew no longer finds the texts of the piece
            // drawn before.
            texts_ = new TextGraphics();
            Graphics g = texts_;
            g.ResetRender();
            g.UpdateGLClip();
            return g;
        }

        // The bar drawn alone on a view of the given width, with a screen as wide as the view to show every piece.
        private Image DrawTopBar(int width)
        {
            // The view's width stays changed after the call, so checks made afterwards still
            // belong to this width.
            Club.VIEW_W = width;
            int screen = rig_.Backend.ScreenWidth;
            // The screen is only ever widened here, never narrowed, and its old width comes back
            // in the finally block even if the draw throws. The recorded quads stay available to
            // the caller.
            rig_.Backend.ScreenWidth = Math.Max(screen, width);
            Graphics g = Context();
            try
            {
                Club.Draw_topBar(g);
            }
            finally
            {
                rig_.Backend.ScreenWidth = screen;
            }
            return rig_.Hub.resCom_!.GetImage(ClubTopBar.RESCOM_IMG_TOPBAR)!;
        }

        /// <summary>
        /// The three pieces must join without gap or overlap: 0 + 99 = 99, 99 + 32 = 131 and 131 +
        /// 109 = 240, the whole width.
        /// </summary>
        [Fact]
        public void On_the_devices_width_the_top_bar_stretches_its_outer_pieces_and_keeps_the_gauge_piece_as_it_is()
        {
            Image bar = DrawTopBar(240);
            Assert.Equal(new[]
            {
                new Piece(0, 0, 99, 24, 0, 0),
                new Piece(99, 0, 32, 24, 99, 0),
                new Piece(131, 0, 109, 24, 131, 0),
            }, Pieces(bar));
        }

        // A wider view stretches no piece: the season's bezel stays round, the date panel ends where the date's
        // digits stand and the gauge's slot holds the gauge; the plain bar between it and the money panel repeats.
        [Theory]
        [InlineData(411)]
        [InlineData(480)]
        public void On_a_wider_view_the_top_bar_keeps_its_pieces_as_drawn_and_repeats_the_plain_bar_between_them(int width)
        {
            Image bar = DrawTopBar(width);
            List<Piece> pieces = Pieces(bar);
            List<(int X, int W, int U, int SourceW)> spans = Spans(bar);
            // The ends are checked through Pieces for their place and size: the left one starts at
            // 0, and the right one is placed so that it ends exactly at the view's width.
            Assert.Equal(new Piece(0, 0, ClubTopBar.TOPBAR_LEFT_W, 24, 0, 0), pieces[0]);
            Assert.Equal(new Piece(width - (240 - ClubTopBar.TOPBAR_RIGHT_X), 0, 240 - ClubTopBar.TOPBAR_RIGHT_X, 24, ClubTopBar.TOPBAR_RIGHT_X, 0), pieces[^1]);
            int x = 0;
            foreach ((int X, int W, int U, int SourceW) s in spans)
            {
                // x holds the right edge of the pieces seen so far. Each piece has to start there,
                // which rules out gaps, overlaps and a wrong drawing order, and the final sum has
                // to reach the view's width.
                Assert.Equal(x, s.X);
                // Equal widths on screen and in the source mean that the piece is drawn one to
                // one.
                Assert.True(s.W == s.SourceW, "the piece at " + s.X + " is stretched from " + s.SourceW + " to " + s.W + " columns");
                x += s.W;
            }
            Assert.Equal(width, x);
            // Without the first and last piece only the repeated filling is left, and each repeat
            // has to start within the fill's source columns.
            Assert.All(spans.Skip(1).SkipLast(1), s => Assert.InRange(s.U, ClubTopBar.TOPBAR_FILL_X, ClubTopBar.TOPBAR_FILL_X + ClubTopBar.TOPBAR_FILL_W - 1));
        }

        // Each piece's place, width and source columns.
        private List<(int X, int W, int U, int SourceW)> Spans(Image picture)
        {
            // Finds the texture and the region's corner in the same way as Pieces does.
            ImageAtlas.AtlasRegion? region = picture.atlasRegion_ is { } r && r.IsValid() ? r : null;
            ITexture t = (region != null ? region.Atlas!.imgAtlas_!.GetImage() : picture.GetImage())!;
            int ox = region?.X ?? 0, oy = region?.Y ?? 0;
            var list = new List<(int, int, int, int)>();
            foreach (RecordedDraw d in rig_.Backend.Draws.Where(d => d.Kind == DrawKind.Quad && d.Texture == t))
            {
                RecordedVertex[] v = d.Vertices;
                int u0 = R(v.Min(p => p.U) * t.Width) - ox, u1 = R(v.Max(p => p.U) * t.Width) - ox;
                int v0 = R((1 - v.Max(p => p.V)) * t.Height) - oy, v1 = R((1 - v.Min(p => p.V)) * t.Height) - oy;
                // Leaves out quads of neighbouring pictures on the same texture; for a picture
                // with its own texture the corner is 0, 0 and the bounds are the picture's own
                // size.
                if (u0 < 0 || v0 < 0 || u1 > picture.GetWidth() || v1 > picture.GetHeight())
                {
                    continue;
                }
                // The last value is the width in the source, which Piece does not carry; comparing
                // it with the width on screen shows whether a piece is stretched.
                list.Add((R(v.Min(p => p.X)), R(v.Max(p => p.X) - v.Min(p => p.X)), u0, u1 - u0));
            }
            return list;
        }

        [Fact]
        public void The_top_bar_the_counters_and_the_icons_are_drawn_from_the_match_screens_sheet()
        {
            rig_.Frames(1);
            int sheet = MatchSheet.Atlas;
            // Without this check the comparisons below would also pass if the sheet and the
            // pictures all carried the same negative id.
            Assert.True(sheet >= 0);
            foreach (Image? image in new[]
            {
                rig_.Hub.resCom_!.GetImage(ClubTopBar.RESCOM_IMG_TOPBAR), rig_.Hub.resCom_!.GetImage(Icons.RESCOM_IMG_SEASON),
                rig_.Hub.resBasketCom_!.GetImage(ClubTopBar.RESBASKETCOM_IMG_WEEKGAUGE), rig_.Hub.resCommonNumber_!.GetImage(ClubTopBar.NUMSEB_MONEY),
            })
            {
                Assert.Equal(sheet, image!.imageAtlasId_);
            }
        }

        /// <summary>
        /// The expected icon place is counted from the right edge of 240: five digits give 240 - 5
        /// - 40 - 25 = 170, zero still takes one digit and gives 202, and -1234 gives 240 - 5 - 32
        /// - 25 - 9 = 169.
        /// </summary>
        [Theory]
        [InlineData(0L, 1, ClubTopBar.NUMSEB_MONEY)]
        [InlineData(10000L, 5, ClubTopBar.NUMSEB_MONEY)]
        [InlineData(-1234L, 4, ClubTopBar.NUMSEB_MONEY_MINUS)]
        public void The_money_is_drawn_in_its_sheet_and_its_icon_moves_left_by_its_digits_and_nine_more_below_zero(long money, int digits, int sheet)
        {
            rig_.Hub.save_!.lngs![AppData.SAVEL_MONEY] = money;
            Graphics g = Context();
            Club.Draw_topBar(g);
            Assert.NotEmpty(Pieces(rig_.Hub.resCommonNumber_!.GetImage(sheet)));
            int other = sheet == ClubTopBar.NUMSEB_MONEY ? ClubTopBar.NUMSEB_MONEY_MINUS : ClubTopBar.NUMSEB_MONEY;
            // The sign chooses one number set, so the other one must leave no quads at all.
            Assert.Empty(Pieces(rig_.Hub.resCommonNumber_!.GetImage(other)));
            Seb icon = rig_.Hub.resBasketCom_!.seb![Icons.RESBASKETCOM_SEB_MONEY]!;
            Image iconPicture = rig_.Hub.resBasketCom_.GetImage(Icons.RESBASKETCOM_SEB_MONEY)!;
            int x = 240 - 5 - 8 * digits - 25 - (money < 0 ? 9 : 0);
            // The icon's own left offset is added, because the picture is not drawn exactly at the
            // point the icon is placed at. Single also fails if the icon is drawn twice.
            Assert.Equal(x + icon.GetBoundingRect()[0], Pieces(iconPicture).Single().X);
            // The minus sign is not counted as a digit: -1234 has four.
            Assert.Equal(digits, ClubTopBar.Digits(money));
        }

        /// <summary>
        /// The expected rows fit 2 + 18 * time / 108000 cut to a whole number: 0 gives 2, 54000
        /// gives 11 and 107999 gives 19.
        /// </summary>
        [Theory]
        [InlineData(0, 2)]
        [InlineData(54000, 11)]
        [InlineData(107999, 19)]
        public void The_week_gauges_marker_moves_down_the_bar_through_the_week(int time, int y)
        {
            rig_.Date(0, 0, 0, time);
            Graphics g = Context();
            Club.Draw_topBar(g);
            List<Piece> gauge = Pieces(rig_.Hub.resBasketCom_!.GetImage(ClubTopBar.RESBASKETCOM_IMG_WEEKGAUGE));
            // The order matters: the bar is drawn first and the marker over it. At row 19 the
            // marker, 2 high, ends at 21, which is also where the bar ends (2 + 19).
            Assert.Equal(new[] { new Piece(115, 2, 3, 19, 0, 2), new Piece(115, y, 3, 2, 0, 0) }, gauge);
        }

        [Fact]
        public void The_weeks_to_the_next_match_show_only_while_something_is_entered_and_roll_after_a_count_down()
        {
            UserData club = rig_.User;
            // With nothing entered the label must be missing from a whole frame, not just from the
            // piece drawn alone.
            club.matchInfoJoin_ = UserData.MATCHINFOJOIN_NOTHING;
            rig_.Frames(1);
            Assert.False(rig_.Drew(Texts.LT(ClubTopBar.STR_NEXTMATCH)), rig_.AllTexts());

            LeagueData league = rig_.Hub.leagueData_[club.selectLeagueId_];
            club.matchInfoJoin_ = UserData.MATCHINFOJOIN_LEAGUE;
            // Puts the club's week three before the league's scheduled week, so the count is 3, a
            // single digit that takes one quad.
            club.matchInfoWeek_ = league.schedule_ - 3;
            Graphics g = Context();
            // A count of 0 is the resting case, in which one number stands still; the draw further
            // down sets it to 6 to get the roll.
            Club.Calendar.LEAGUE_SCHEDULE_UPDATECNT = 0;
            Club.Draw_nextMatch(g, 42);
            Assert.Equal(3, Club.Get_weeksToNextMatch());
            Assert.Single(Pieces(rig_.Hub.resCom_!.GetImage(ClubTopBar.RESCOM_IMG_NEXTMATCH)));
            int still = Pieces(rig_.Hub.resCommonNumber_!.GetImage(ClubTopBar.NUMSEB_NEXTMATCH)).Count;
            Assert.Equal(1, still);

            // just after a count-down the new number slides in above and the old one below
            g = Context();
            Club.Calendar.LEAGUE_SCHEDULE_UPDATECNT = 6;
            Club.Draw_nextMatch(g, 42);
            List<Piece> rolling = Pieces(rig_.Hub.resCommonNumber_.GetImage(ClubTopBar.NUMSEB_NEXTMATCH));
            Assert.Equal(2, rolling.Count);
            // Y counts downwards, so the second quad lies 12 pixels below the first.
            Assert.Equal(12, rolling[1].Y - rolling[0].Y);
        }

        /// <summary>A dialog that counts as a menu, as the menus do.</summary>
        private sealed class MenuLike : SubForm
        {
            public MenuLike()
            {
                type_ = TYPE_DIALOG;
                InitDialog("メニュー", "");
            }

            public override bool IsMenu() => true;
        }

        /// <summary>
        /// Looks for a quad without a texture whose corners all have the shade's colour. The
        /// tolerance of 0.01 is a little over two steps of an 8-bit channel, since one step is
        /// about 0.004, so rounding does not hide a match.
        /// </summary>
        private bool Shaded()
        {
            EngineColor shade = new EngineColor(175 / 255f, 230 / 255f, 1f, 128 / 255f);
            return rig_.Backend.Draws.Any(d => d.Kind == DrawKind.Quad && d.Texture == null && d.Vertices.All(v =>
                MathF.Abs(v.Color.r - shade.r) < 0.01f && MathF.Abs(v.Color.g - shade.g) < 0.01f && MathF.Abs(v.Color.a - shade.a) < 0.01f));
        }

        [Fact]
        public void A_menu_over_the_club_screen_shades_the_whole_view_and_other_sub_screens_do_not()
        {
            // An ordinary dialog goes first and must not shade. The menu is then pushed on top of
            // it, and the records are cleared after each push so that the check sees only frames
            // drawn with that form on top.
            ClubScreenRig.Forms.Push(SubForm.MakeDialog("ダイアログ"));
            rig_.Backend.ClearRecords();
            rig_.Frames(2);
            Assert.False(Shaded());
            ClubScreenRig.Forms.Push(new MenuLike());
            rig_.Backend.ClearRecords();
            rig_.Frames(2);
            Assert.True(Shaded());
        }

        /// <summary>
        /// Touches are read only after a frame has run in the state under test. Main, photo and the
        /// trip to a match are visited in turn on one screen, and the capture is finished before
        /// the state changes again.
        /// </summary>
        [Fact]
        public void Each_state_registers_its_touches_the_camera_in_main_build_and_photo_and_the_top_bar_in_main_only()
        {
            rig_.Frames(1);
            TouchComponent[] main = ClubScreenRig.Touches();
            TouchComponent camera = main.Single(c => c.id == GameView.ID_CAMERA);
            Assert.Equal((0, 0, 240, 240), (camera.x, camera.y, camera.width, camera.height));
            TouchComponent topBar = main.Single(c => c.id == GameView.ID_KEYCLICK && c.value == GameForm.TOPBAR_TAP_KEY);
            // The area starts 200 above the view and is 223 high, so it covers the rows from the
            // top of the view down to row 22 and everything just above it.
            Assert.Equal((0, -200, 240, 223), (topBar.x, topBar.y, topBar.width, topBar.height));

            Club.CaptureMode();
            rig_.Frames(1);
            TouchComponent[] photo = ClubScreenRig.Touches();
            Assert.Single(photo, c => c.id == GameView.ID_CAMERA);
            Assert.DoesNotContain(photo, c => c.id == GameView.ID_KEYCLICK && c.value == GameForm.TOPBAR_TAP_KEY);
            Club.FinishCapture();

            Club.ChangeState(GameForm.STATE_TOMATCH);
            rig_.Frames(1);
            TouchComponent[] trip = ClubScreenRig.Touches();
            Assert.DoesNotContain(trip, c => c.id == GameView.ID_CAMERA);
            Assert.Contains(trip, c => c.id == GameView.ID_DLGCMD);
        }

        [Fact]
        public void A_tap_on_the_top_bar_opens_the_main_menu()
        {
            rig_.Frames(1);
            TouchComponent topBar = ClubScreenRig.Touches().Single(c => c.id == GameView.ID_KEYCLICK && c.value == GameForm.TOPBAR_TAP_KEY);
            // The point is the middle of the bar's width at row 10. The row is written out because
            // the area's own top lies at -200, outside the view. The clone keeps the coordinates
            // apart from the array the call returned.
            int[] p = (int[])GameView.GetInstance().LocalTouchToScreen(topBar.x + 120, 10).Clone();
            // A tap needs both events in this order; both are sent to every surface before any
            // further frame runs.
            foreach (int action in new[] { MotionEvent.ACTION_DOWN, MotionEvent.ACTION_UP })
            {
                var e = new MotionEvent(action, new[] { 0 }, new float[] { p[0], p[1] }, null, false);
                foreach (SurfaceBase s in SurfaceManager.GetInstance()!.surfaceList_) s.OnReceiveTouchEvent(e);
            }
            rig_.Frames(3);
            // the main menu is pushed and shows its rows
            SubForm menu = Assert.IsType<SubForm>(ClubScreenRig.Top);
            Assert.Equal(SubForm.TYPE_MAIN_MENU, menu.type_);
            // The placeholder text must be absent and a real row present, which tells a working
            // menu from an empty one.
            Assert.False(rig_.Drew(Texts.LT(SubForm.NOT_AVAILABLE_TEXT)), rig_.AllTexts());
            Assert.True(rig_.Drew("チーム編成"), rig_.AllTexts());
        }

        // ---- the bottom information bars ----

        private static Player Member(int playerDataId)
        {
            // Makes a school player that refers to the given row of player data, enough to count
            // as a picked player for the bar's place.
            Player p = new Player();
            p.paramI_[Player.PARAMI_CHARATYPE] = Player.CHARATYPE_SCHOOL_PLAYER;
            p.paramI_[Player.PARAMI_PLAYERDATAID] = playerDataId;
            return p;
        }

        [Fact]
        public void The_bars_stack_from_the_bottom_and_a_pick_makes_room_for_the_information_bar()
        {
            Camera cam = Camera.GetInstance();
            // The picks belong to the camera and not to the screen, so both are cleared before the
            // first heights are read.
            cam.subPlayer_ = null;
            cam.subTenant_ = null;
            int h = Club.VIEW_H;
            int tutorial = TutorialData.Get_tutorialHeight();
            Assert.Equal(h, Club.Get_btmBarY(GameForm.BTMBAR_TYPE_FANACT));
            Assert.Equal(h, Club.Get_btmBarY(GameForm.BTMBAR_TYPE_OPENLEAGUE));
            Assert.Equal(h, Club.Get_btmBarY(GameForm.BTMBAR_TYPE_CHARADATA));
            Assert.Equal(h, Club.Get_btmBarY(GameForm.BTMBAR_TYPE_TUTORIAL));
            Assert.Equal(h - tutorial, Club.Get_btmBarY(GameForm.BTMBAR_TYPE_POPUP));

            cam.subPlayer_ = Member(0);
            // A picked player lifts the lines of the information bar and the tutorial by 25.
            Assert.Equal(h - 25, Club.Get_btmBarY(GameForm.BTMBAR_TYPE_CHARADATA));
            Assert.Equal(h - 25, Club.Get_btmBarY(GameForm.BTMBAR_TYPE_TUTORIAL));
            cam.subPlayer_ = null;
            cam.subTenant_ = new Tenant();
            Assert.Equal(h, Club.Get_btmBarY(GameForm.BTMBAR_TYPE_CHARADATA));
            // A picked facility leaves the first line at the bottom and lifts the tutorial by 23
            // only: the bar is 25 high and covers the last 2 rows of the hint.
            Assert.Equal(h - 23, Club.Get_btmBarY(GameForm.BTMBAR_TYPE_TUTORIAL));
            Assert.Equal(h - 23 - tutorial, Club.Get_btmBarY(GameForm.BTMBAR_TYPE_POPUP));

            // the opening league's banner lifts everything above it
            rig_.User.matchInfoJoin_ = UserData.MATCHINFOJOIN_LEAGUE;
            // The league is entered before it is opened. The facility is still picked here, and
            // the fan activity's line stays at the bottom because it is the lowest of the stack.
            rig_.User.StartOpeningLeague();
            int opl = rig_.User.GetDrawOy_opl();
            Assert.Equal(h - opl, Club.Get_btmBarY(GameForm.BTMBAR_TYPE_OPENLEAGUE));
            Assert.Equal(h, Club.Get_btmBarY(GameForm.BTMBAR_TYPE_FANACT));
        }

        /// <summary>
        /// The quads of the information bar's background: three when the bar is shown, none when it
        /// is not.
        /// </summary>
        private List<Piece> Strip() => Pieces(rig_.Hub.resBasketCom_!.GetImage(GameForm.RESBASKETCOM_IMG_BTMINFO));

        [Fact]
        public void Without_a_pick_no_information_bar_is_drawn_and_a_picked_facility_shows_its_name_above_the_opening_league()
        {
            Camera cam = Camera.GetInstance();
            cam.subPlayer_ = null;
            cam.subTenant_ = null;
            Graphics g = Context();
            Club.Draw_btmInfo(g);
            Assert.Empty(Strip());

            // The row has to sell goods with an icon, or there would be no price panel to check;
            // First throws if the content has no such row.
            TenantData row = rig_.Hub.tenantData_.First(t => t.Check(TenantData.FLAG_TENANT_GOODS) && t.goodsIconId_ >= 0 && !t.IsData_practiceGround());
            Tenant t = new Tenant();
            t.Init(row.id_, new[] { 1, 1 });
            cam.subTenant_ = t;
            g = Context();
            rig_.Screen.Clear();
            rig_.Layouts.Clear();
            Club.Draw_btmInfo(g);
            List<Piece> strip = Strip();
            // left cap, stretched centre, right cap, all in the strip's top 25 rows, its top 25 above the bottom
            Assert.Equal(new[] { 0, 5, 235 }, strip.Select(p => p.X).ToArray());
            Assert.All(strip, p => Assert.Equal((Club.VIEW_H - 25, 25, 0), (p.Y, p.H, p.V)));
            Assert.True(Drew(Texts.LT(row.name_)), AllTexts());
            Assert.True(Drew(t.Get_stock() + "/" + t.Get_stockMax()), "texts: " + AllTexts());
            Assert.Single(Pieces(rig_.Hub.resBasketCom_!.GetImage(GameForm.RESBASKETCOM_IMG_PRICE_PANEL)));
        }

        [Fact]
        public void The_facility_being_placed_shows_its_price_but_no_stock_and_goods_without_an_icon_show_no_price()
        {
            Camera cam = Camera.GetInstance();
            cam.subPlayer_ = null;
            cam.subTenant_ = null;
            TenantData row = rig_.Hub.tenantData_.First(t => t.Check(TenantData.FLAG_TENANT_GOODS) && t.goodsIconId_ >= 0 && !t.IsData_practiceGround());
            // With no facility picked, the build id together with the build state tells the bar
            // which row to show.
            TenantData.tenantBuildId = row.id_;
            Club.state_ = GameForm.STATE_BUILD;
            try
            {
                Graphics g = Context();
                rig_.Screen.Clear();
                Club.Draw_btmInfo(g);
                Assert.Equal(3, Strip().Count);
                Assert.True(Drew(Texts.LT(row.name_)), AllTexts());
                // Stock is written as two numbers with a slash, such as 3/10, so no text of that
                // form may appear in any of the three recorders.
                Assert.DoesNotContain(rig_.Screen.Texts.Concat(rig_.Layouts.Texts).Concat(texts_.Texts), x => System.Text.RegularExpressions.Regex.IsMatch(x.Text, "^[0-9]+/[0-9]+$"));
                Assert.Single(Pieces(rig_.Hub.resBasketCom_!.GetImage(GameForm.RESBASKETCOM_IMG_PRICE_PANEL)));

                int icon = row.goodsIconId_;
                // The row belongs to the hub's table, so the draw sees the change; the old icon is
                // set back afterwards.
                row.goodsIconId_ = -1;
                g = Context();
                Club.Draw_btmInfo(g);
                Assert.Empty(Pieces(rig_.Hub.resBasketCom_.GetImage(GameForm.RESBASKETCOM_IMG_PRICE_PANEL)));
                row.goodsIconId_ = icon;
            }
            finally
            {
                Club.state_ = GameForm.STATE_MAIN;
            }
        }

        // The tutorial hint over a picked facility's bar, whose top covers the hint bar's last two rows: the
        // message sits on the bar's middle line in either language, with a picture first or without one, and
        // no row of its text reaches under the facility's bar.
        [Theory]
        [InlineData(0, false)]
        [InlineData(0, true)]
        [InlineData(1, false)]
        [InlineData(1, true)]
        public void The_tutorial_hint_sits_on_its_bars_middle_line_above_a_picked_facilitys_bar_in_both_languages(int row, bool english)
        {
            using EnglishTexts? en = english ? new EnglishTexts() : null;
            Camera cam = Camera.GetInstance();
            cam.subPlayer_ = null;
            TenantData goods = rig_.Hub.tenantData_.First(t => t.Check(TenantData.FLAG_TENANT_GOODS) && !t.IsData_practiceGround());
            Tenant picked = new Tenant();
            picked.Init(goods.id_, new[] { 1, 1 });
            cam.subTenant_ = picked;
            try
            {
                TutorialData[] table = rig_.Hub.tutorialData_;
                // All hints are finished first and then one is shown, so the text boxes found
                // below belong to the row under test alone.
                foreach (TutorialData t in table)
                {
                    t.ChangeState(TutorialData.STATE_FINISH);
                }
                TutorialData hint = table[row];
                hint.ChangeState(TutorialData.STATE_DISP);
                hint.paramI_[TutorialData.PARAMI_STATECNT] = 20;
                Graphics g = Context();
                TutorialData.Draw_tutorialAll(g, false);
                // The hint's top is read after the draw and is the base for all the heights below.
                int oy = hint.paramI_[TutorialData.PARAMI_PY];
                // the information bar of the facility: 25 high, right above the opening league's place
                int infoTop = Club.Get_btmBarY(GameForm.BTMBAR_TYPE_CHARADATA) - 25;
                // The hint's lower edge lies 2 rows below the top of the facility's bar, the same
                // overlap that makes the tutorial's lift 23 instead of 25.
                Assert.Equal(oy + TutorialData.TUTORIAL_POPUP_HEIGHT - 2, infoTop);
                List<TextBox> boxes = rig_.Layouts.Boxes;
                Assert.NotEmpty(boxes);
                foreach (TextBox box in boxes)
                {
                    int f = (int)box.Height;
                    // The middle depends on the text's height through whole-number division: a box
                    // 10 high is centred at oy + 12, one 12 high at oy + 11.
                    Assert.Equal(oy + (10 - f) / 2 + 12, box.Top + box.Height / 2);
                    // The box may start no higher than 2 rows into the hint, and its lower edge
                    // may at most touch the facility's bar.
                    Assert.InRange(box.Top, oy + 2, infoTop - box.Height);
                }
            }
            finally
            {
                cam.subTenant_ = null;
                // The test changed the state of every hint in the table, so every one is
                // initialised again, not just the one shown.
                foreach (TutorialData t in rig_.Hub.tutorialData_)
                {
                    t.Init();
                }
            }
        }

        // ---- the fan activity's strip ----

        // A guest being greeted on the strip, at a place of its line: his chance over his head (the middle of it 15
        // right of where he stands) keeps clear of the caption at the strip's top left, whose rows it shares: a
        // guest at the line's start, under the caption, has it just right of the caption; one further on, over him.
        [Theory]
        [InlineData(0, true)]
        [InlineData(6, true)]
        [InlineData(50, false)]
        public void A_greeted_guests_chance_keeps_clear_of_the_fan_strips_caption(int place, bool underCaption)
        {
            UserData u = rig_.User;
            // A guest is a plain array of numbers whose slots are named by the FAOBJ constants;
            // the slots not set here stay 0.
            int[] guest = new int[UserData.FAOBJ_MAX];
            guest[UserData.FAOBJ_TYPE] = UserData.FAOBJTYPE_HUMAN;
            guest[UserData.FAOBJ_APPEARPOS] = place;
            guest[UserData.FAOBJ_STATE] = UserData.FAOBJSTATE_ACT;
            guest[UserData.FAOBJ_ACTRET_RATE] = 36;
            int act = u.selectFanActDataId_;
            u.selectFanActDataId_ = 0;
            u.hfp_[UserData.HFP_STATE] = UserData.HFPSTATE_NORMAL;
            // With this guest alone on the list, the digits found below can be matched to him.
            u.dungeonObjList_.Clear();
            u.dungeonObjList_.Add(guest);
            try
            {
                Graphics g = Context();
                const int oy = 200;
                u.Draw_fanActBtmBar(g, 0, oy);
                // the digits of the number set drawn in the strip's top rows, left of its progress at the right
                List<ScreenRect> chance = rig_.Hub.resCommonNumber_!.img.Where(i => i != null)
                    .SelectMany(i => rig_.Backend.Pictures(i!)).Where(r => r.Top >= oy - 2 && r.Bottom <= oy + 12 && r.Right <= 200).ToList();
                Assert.NotEmpty(chance);
                // Digits are separate pictures, so their rectangles are joined to measure the
                // number as a whole.
                ScreenRect whole = chance.Aggregate((a, b) => a.Union(b));
                int captionRight = FanActBarView.Get_captionRight(g, 0);
                // This holds for both kinds of guest; the branches below only decide where right
                // of the caption the number stands.
                Assert.True(whole.Left >= captionRight, "the chance at " + whole + " covers the caption, which ends at " + captionRight);
                int head = FanActBarView.LineX(place) + 15;
                if (underCaption)
                {
                    // Confirms that the case is a real one: centred over the head, the number
                    // would start left of the caption's end. It must therefore have been moved,
                    // and by no more than 3 pixels past that end.
                    Assert.True(head - whole.Width / 2 < captionRight, "the guest at " + head + " does not stand under the caption");
                    Assert.InRange(whole.Left, captionRight, captionRight + 3);
                }
                else
                {
                    // Away from the caption the number is centred over the head; one pixel either
                    // way allows for the rounding of odd widths.
                    Assert.InRange(whole.Left + whole.Width / 2, head - 1, head + 1);
                }
            }
            finally
            {
                // Ends the activity and empties the guest list before the selected activity is put
                // back.
                u.hfp_[UserData.HFP_STATE] = UserData.HFPSTATE_NONE;
                u.dungeonObjList_.Clear();
                u.selectFanActDataId_ = act;
            }
        }
    }
}
