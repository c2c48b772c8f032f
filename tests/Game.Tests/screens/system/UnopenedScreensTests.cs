/*
 * Opens screens on top of the club screen of a test rig, drives them with key presses and counted
 * frames, and checks what they draw, where their selection and frame counter stand, and what they
 * give the player on closing. Tests go through Open, then Key, then Alive, all working on the one
 * rig in r_. Layout checks first clear the rig's drawing records and run a single frame, so that
 * the rectangles they read belong to that frame alone. The developer checks are switched on
 * through static state, which Dispose has to put back because it outlives the test object.
 */
using System;
using System.Collections.Generic;
using System.Linq;
using Xunit;
using game.tests.support;
using venmar.ui;
using venmar.util;
using game.rules.club;
using game.rules.core;
using game.rules.data;
using game.screens;
using game.screens.competition;
using game.screens.core;
using game.screens.players;
using game.screens.system;
using game.screens.club;
using game.kit.hub;

namespace game.tests.screens.system
{
    /// <summary>
    /// The screens nothing in the game opens but the developer's row: each opened with the state it needs over
    /// the club screen of a new game, walked with the keys to its close.
    /// </summary>
    [Collection("DataTables")]
    public sealed class UnopenedScreensTests : IDisposable
    {
        /// <summary>
        /// xUnit builds a new object of this class for every test case, theory rows included, so
        /// coins, items and skill slots changed by one case are not carried to the next through
        /// this rig. It is ready before the constructor's body runs.
        /// </summary>
        private readonly ClubScreenRig r_ = new ClubScreenRig(sets: true);

        /// <summary>
        /// Enabled is static, so it holds for the whole process until Dispose clears it. With it
        /// off, MakeNextScreen returns null.
        /// </summary>
        public UnopenedScreensTests() => DevChecks.Enabled = true;

        /// <summary>
        /// Runs after every test case, also after a failed one. The static values go back first:
        /// nextScreen_ must be 0 again, as the developer row's test expects its first screen to be
        /// the first of UNOPENED_TYPES.
        /// </summary>
        public void Dispose()
        {
            DevChecks.Enabled = false;
            DevChecks.nextScreen_ = 0;
            r_.Dispose();
        }

        /// <summary>
        /// Puts the screen over the club screen and runs two frames, so a screen is already past
        /// its first frame when a test looks at it. The same object comes back, which lets callers
        /// build and open in one line. A screen may also have closed itself by then, as the match
        /// check without a match does.
        /// </summary>
        private SubForm Open(SubForm s)
        {
            r_.Club.Push(s);
            r_.Frames(2);
            return s;
        }

        /// <summary>
        /// The press only takes effect in the frames run after it. As two frames follow by default,
        /// a jump to frame 63 may be read as 63 to 65, which is why the tests compare frame_ with a
        /// range from mark to mark + 2.
        /// </summary>
        private void Key(int key, int frames = 2)
        {
            ClubScreenRig.Press(key);
            r_.Frames(frames);
        }

        /// <summary>
        /// A screen counts as closed once it is gone from the rig's list of sub forms. The object
        /// itself stays readable, so its fields can still be checked afterwards.
        /// </summary>
        private static bool Alive(SubForm s) => ClubScreenRig.SubForms().Contains(s);

        // The button plates drawn: each put together of its stretched pieces side by side.
        private static List<ScreenRect> Plates(IEnumerable<ScreenRect> pieces)
        {
            List<ScreenRect> plates = new List<ScreenRect>();
            // Sorting by top and then by left puts the pieces of one plate next to each other, so
            // a piece needs comparing with the last plate only.
            foreach (ScreenRect piece in pieces.OrderBy(r => r.Top).ThenBy(r => r.Left))
            {
                int last = plates.Count - 1;
                // Pieces join when their tops are equal and no more than one pixel parts them.
                // With pieces from 10 to 14, 14 to 40 and 60 to 64 at one height, the second joins
                // the first as 14 <= 15, giving 10 to 44, and the third starts a new plate as 60 >
                // 45.
                if (last >= 0 && plates[last].Top == piece.Top && piece.Left <= plates[last].Right + 1)
                {
                    plates[last] = plates[last].Union(piece);
                }
                else
                {
                    plates.Add(piece);
                }
            }
            return plates;
        }

        /// <summary>
        /// Takes one screen from MakeNextScreen per entry of UNOPENED_TYPES and compares the types
        /// in order, so a change in the order of either side fails here. A refusal is looked for
        /// both in the flag and in the drawn text.
        /// </summary>
        [Fact]
        public void The_developer_row_opens_each_screen_nothing_else_opens_in_turn_and_none_is_refused()
        {
            foreach (int type in DevChecks.UNOPENED_TYPES)
            {
                SubForm s = DevChecks.MakeNextScreen()!;
                Assert.Equal(type, s.type_);
                Open(s);
                Assert.False(s.refused_, "type " + type);
                Assert.False(r_.Drew(Texts.LT(SubForm.NOT_AVAILABLE_TEXT)), "type " + type);
                // Returns to the club screen without relying on the screen's own way of closing,
                // so that the next type opens over the same ground. The frame after it lets the
                // change happen.
                ClubScreenRig.Forms.ChangeCurrentForm(r_.Club, false);
                r_.Frames(1);
            }
            // The row starts again from its first type after the last one.
            Assert.Equal(DevChecks.UNOPENED_TYPES[0], DevChecks.MakeNextScreen()!.type_);
            DevChecks.Enabled = false;
            Assert.Null(DevChecks.MakeNextScreen());
        }

        [Theory]
        [InlineData(SubForm.TYPE_MEMBER_SKIL_TOP_BASKET)]
        [InlineData(SubForm.TYPE_MEMBER_SKIL_TOP_FROMITEM)]
        public void The_equipped_skill_list_shows_the_slots_skills_moves_pages_the_members_and_closes_on_back(int type)
        {
            PlayerData first = r_.User.memberPlayerDataList_.ElementAt(0), second = r_.User.memberPlayerDataList_.ElementAt(1);
            SkillData[] skills = r_.Hub.skillData_;
            // The first argument is the slot, the second the skill's place in skillData_, and -1
            // leaves the slot empty. Slots of 1, -1 and 2 must therefore list as two skills with
            // no gap between them.
            first.Set_skillSlotId(0, 1);
            first.Set_skillSlotId(1, -1);
            first.Set_skillSlotId(2, 2);
            second.Set_skillSlotId(0, 3);
            SubForm s = Open(new SubForm(type, new SkillsArgs(first)));
            SkillsScreen list = Assert.IsType<SkillsScreen>(s.Screen);
            Assert.Equal(new[] { skills[1], skills[2] }, list.Equipped);
            Assert.True(r_.Drew(Texts.LT(skills[1].name_)), r_.AllTexts());
            Key(Canvas.KEY_DOWN);
            Assert.Equal(1, s.select_);
            Key(Canvas.KEY_DOWN);
            Assert.Equal(0, s.select_);   // round the list
            // Moves off the first row before paging. Otherwise the selection would be 0 anyway and
            // the check that a new member resets it would prove nothing.
            Key(Canvas.KEY_DOWN);
            Key(Canvas.KEY_RIGHT);
            Assert.Same(second, list.Player);
            Assert.Equal((0, 0), (s.select_, s.scrollValue_));
            // Only slot 0 of the second member was set here, so only the first entry has a known
            // value.
            Assert.Equal(skills[3], list.Equipped[0]);
            Key(Canvas.KEY_SOFT2);
            Assert.False(Alive(s));
        }

        /// <summary>
        /// Three selects each skip to a later mark without giving anything, and the fourth closes
        /// the screen and gives the item. Checking the count at each step catches an item given too
        /// early, and held + 1 at the end catches one given twice.
        /// </summary>
        [Fact]
        public void The_fans_bonus_item_sparkles_jumps_through_its_marks_and_gives_the_item_once_at_the_end()
        {
            ItemData item = r_.Hub.itemData_[0];
            int held = item.haveNum_;
            SubForm s = Open(new SubForm(SubForm.TYPE_FAN_GET_FANBONUS, new FanBonusArgs(item)));
            foreach (int mark in new[] { 63, 103, 108 })
            {
                Key(Canvas.KEY_SELECT);
                Assert.InRange(s.frame_, mark, mark + 2);
                Assert.Equal(held, item.haveNum_);
            }
            Key(Canvas.KEY_SELECT);
            Assert.False(Alive(s));
            Assert.Equal(held + 1, item.haveNum_);
        }

        // The window says what the fans gave, from its first mark; back shows on the right soft key and gives the
        // item at once as it closes, once.
        [Fact]
        public void The_fans_bonus_item_shows_the_item_it_gives_and_back_gives_it_and_closes()
        {
            ItemData item = r_.Hub.itemData_[2];
            int held = item.haveNum_;
            SubForm s = Open(new SubForm(SubForm.TYPE_FAN_GET_FANBONUS, new FanBonusArgs(item)));
            // The empty string stands in for a missing label, so that case fails as a plain
            // mismatch of texts.
            Assert.Equal(Texts.LT(AppData.softLabels_[AppData.SOFT_MODORU]), Texts.LT(Canvas.GetInstance().GetSoftLabel(Canvas.SOFT_KEY_2) ?? ""));
            Assert.True(r_.Drew(Texts.LT(FanBonusScreen.FANBONUS_LINE1)), r_.AllTexts());
            Assert.False(r_.Drew(Texts.LT(item.name_)));            // before the first mark
            // Comes on top of the two frames Open has run, which takes the screen past this mark
            // without any key.
            r_.Frames(FanBonusScreen.FANBONUS_ANIME[2]);
            Assert.True(r_.Drew(Texts.LT(item.name_)), r_.AllTexts());
            Key(Canvas.KEY_SOFT2);
            Assert.False(Alive(s));
            Assert.Equal(held + 1, item.haveNum_);
        }

        // The club's defence formation printed in its window, titled with its name, under the top bar and its
        // counters: the tactics' court at twice its size inside the window, and each position's label on the court.
        [Fact]
        public void The_formation_print_prints_the_clubs_defence_formation_in_its_window_under_the_top_bar()
        {
            DeffenceFormationData f = r_.Hub.deffenceFormationData_[1];
            // The screen gets no arguments; it finds the formation through the id in the user's
            // parameters, so this must be set before it opens.
            r_.User.paramI_[UserData.PARAMI_TACTICE_DEFFENCE_FORMATION] = f.id_;
            Open(new SubForm(SubForm.TYPE_EDITFORMATION_PRINT));
            // Without clearing, the pictures of the frames already run would be recorded too, and
            // the Single checks below would find more than one match.
            r_.Backend.ClearRecords();
            r_.Frames(1);
            Assert.Same(f, FormationPrintScreen.Get_printedFormation());
            // Other windows may be filled in the same colour, so the width picks out the one that
            // belongs to the print.
            ScreenRect window = r_.Backend.Fills(AppData.COLOR_WINDOW_FILL).Single(r => r.Width == FormationPrintScreen.PRINT_WINDOW_W - 2);
            // the counters' plate, 17 high, hangs from the top bar at 23
            Assert.True(window.Top >= 23 + 17, "the print " + window + " over the top bar's counters");
            ScreenRect court = Assert.Single(r_.Backend.Pictures(r_.Hub.resCom_!.GetImage(TacticsScreen.RESCOM_IMG_DFFORMATION_COURT)!));
            Assert.Equal((FormationPrintScreen.PRINT_COURT_W, FormationPrintScreen.PRINT_COURT_H), ((int)court.Width, (int)court.Height));
            Assert.True(window.Holds(court), "the court " + court + " leaves the window " + window);
            Assert.True(r_.Drew(Texts.LT(f.name_)), r_.AllTexts());
            List<TextBox> labels = r_.Game.TextBoxes.Where(t => PlayerData.POSITION_NAME.Contains(t.Text)).ToList();
            // Distinct drops repeats of a label but keeps the order of first appearance, so the
            // positions must be drawn in the order of POSITION_NAME, as many as the formation has.
            Assert.Equal(PlayerData.POSITION_NAME.Take(f.posInfo_.Length), labels.Select(t => t.Text).Distinct());   // (the labels in their tags)
            Assert.All(labels, t => Assert.True(court.Holds(new ScreenRect(t.Left, t.Top, t.Right, t.Bottom)), t.Text + " at " + t + " off the court " + court));
        }

        // 3 coins short of the limit a milestone of 20 shows the 3 the club's ledger will book, and books them as the fans' bonus
        [Fact]
        public void The_fans_milestone_counts_up_to_it_and_adds_its_coins_only_after_the_last_mark()
        {
            HistoryData content = r_.Hub.historyData_.First(x => x.termMode_ == HistoryData.TERM_MODE_NUM_FAN);
            // the content's milestones give no coins: the same milestone giving 20
            HistoryData h = DataTables.History.ReadRows(game.tests.content.ContentFixture.Row(tools.content.Tables.FanBonus, 0,
                (4, HistoryData.TERM_MODE_NUM_FAN.ToString(System.Globalization.CultureInfo.InvariantCulture)),
                (6, content.termModeValue_.ToString(System.Globalization.CultureInfo.InvariantCulture)), (16, "20")))[0];
            // The shown count is still 0 at frame 30 and has reached the full value by frame 80.
            Assert.Equal(0, FanNumScreen.Get_shownCount(h.termModeValue_, 30));
            Assert.Equal(h.termModeValue_, FanNumScreen.Get_shownCount(h.termModeValue_, 80));
            int coins = CoinBalance.LIMIT - 3;
            // Must come before the bonus is asked for, since the bonus depends on the room left
            // under the limit: with LIMIT - 3 held, 20 is cut to 3. The balance put in here under
            // RESEARCHP_SHOPPING is read back below with index 2.
            r_.User.Ledger.PutResearchPoint(UserData.RESEARCHP_SHOPPING, coins);
            Assert.Equal(3, r_.User.Get_fanNumBonus(h));
            SubForm s = Open(new SubForm(SubForm.TYPE_FAN_BONUS_FANNUM, new FanNumArgs(h)));
            foreach (int mark in new[] { 30, 85, 105 })
            {
                Key(Canvas.KEY_SELECT);
                Assert.InRange(s.frame_, mark, mark + 2);
                // The balance stays untouched through all three skips; only the select that closes
                // the screen books the coins.
                Assert.Equal(coins, r_.User.GetResearchPoint(2));
            }
            Assert.True(r_.Drew(Texts.LT(FanNumScreen.FANNUM_COUNT, MyFormBase.Comma(h.termModeValue_))), r_.AllTexts());
            Key(Canvas.KEY_SELECT);
            Assert.False(Alive(s));
            Assert.Equal(CoinBalance.LIMIT, r_.User.GetResearchPoint(2));
            game.rules.shop.CoinLogRecord booked = game.rules.shop.MyCoin.GetInstance().GetLog().Last();
            // The log has to tell the same story as the balance: its last record runs from LIMIT -
            // 3 to LIMIT, a step of 3 and not of the milestone's 20.
            Assert.Equal((game.rules.shop.MyCoin.LOGTYPE_FAN_BONUS_FANNUM, coins, CoinBalance.LIMIT), (booked.Type, booked.Before, booked.After));
        }

        // Back shows on the right soft key from the start and books the milestone's coins once as it closes, also
        // before the count has run up; the milestone's second line, uncovered, lies whole inside the window's text
        // box in both languages.
        [Theory]
        [InlineData(false)]
        [InlineData(true)]
        public void The_fans_milestone_shows_back_which_books_its_coins_and_closes_and_its_lines_fit_its_box(bool english)
        {
            using EnglishTexts? en = english ? new EnglishTexts() : null;
            HistoryData content = r_.Hub.historyData_.First(x => x.termMode_ == HistoryData.TERM_MODE_NUM_FAN);
            HistoryData h = DataTables.History.ReadRows(game.tests.content.ContentFixture.Row(tools.content.Tables.FanBonus, 0,
                (4, HistoryData.TERM_MODE_NUM_FAN.ToString(System.Globalization.CultureInfo.InvariantCulture)),
                (6, content.termModeValue_.ToString(System.Globalization.CultureInfo.InvariantCulture)), (16, "20")))[0];
            // Both are read before the screen opens, as booking changes the balance and with it
            // the room for a bonus.
            int coins = r_.User.GetResearchPoint(2), bonus = r_.User.Get_fanNumBonus(h);
            // With a bonus of 0 the last check would pass even if nothing were booked.
            Assert.True(bonus > 0);
            SubForm s = Open(new SubForm(SubForm.TYPE_FAN_BONUS_FANNUM, new FanNumArgs(h)));
            Assert.Equal(Texts.LT(AppData.softLabels_[AppData.SOFT_MODORU]), Texts.LT(Canvas.GetInstance().GetSoftLabel(Canvas.SOFT_KEY_2) ?? ""));
            // Runs past the mark by which the second line is uncovered, so that it is measured
            // whole.
            r_.Frames(FanNumScreen.FANNUM_ANIME[5] + 2);
            r_.Backend.ClearRecords();
            r_.Frames(1);
            // Several boxes may share this frame colour; the one with the largest area is taken as
            // the text's box.
            ScreenRect box = r_.Backend.Fills(AppData.COLOR_CONTENTBOX_FRAME).OrderByDescending(r => r.Width * r.Height).First();
            // Picks the milestone's lines by their height on the screen, so moving the text up or
            // down means changing these bounds as well.
            List<TextBox> lines = r_.Game.TextBoxes.Where(t => t.Top > 150 && t.Top < 210).ToList();
            // Assert.All passes on an empty list, so the number of lines is checked first.
            Assert.True(lines.Count >= 2, r_.AllTexts());
            Assert.All(lines, t => Assert.True(box.Holds(new ScreenRect(t.Left, t.Top, t.Right, t.Bottom)), "\"" + t.Text + "\" at " + t + " leaves the box " + box));
            Key(Canvas.KEY_SOFT2);
            Assert.False(Alive(s));
            Assert.Equal(coins + bonus, r_.User.GetResearchPoint(2));
        }

        [Fact]
        public void The_play_time_bonus_runs_its_pages_a_select_skips_to_the_choice_and_answers_it()
        {
            // The screen reports its answer through the callback. Collecting answers in a list
            // shows how often it was called as well as with what.
            var answers = new System.Collections.Generic.List<int>();
            SubForm s = Open(new SubForm(SubForm.TYPE_STARTUPBONUS, new StartupBonusArgs(answers.Add)));
            // Together with Open's two frames this is long enough for the screen to turn to page 1
            // by itself, with no key pressed.
            r_.Frames(26);
            Assert.Equal(1, s.page_);
            // On page 1 the offset is -20 at frame 5 and has come to rest at 0 by frame 30.
            Assert.Equal(-20, StartupBonusScreen.DropOffset(1, 5));
            Assert.Equal(0, StartupBonusScreen.DropOffset(1, 30));
            Key(Canvas.KEY_SELECT);
            Assert.Equal(StartupBonusScreen.STARTUPBONUS_PAGE_CHOICE, s.page_);
            // the two answers on the game's button plates, in its window under the box that holds the count
            r_.Backend.ClearRecords();
            r_.Frames(1);
            ScreenRect window = r_.Backend.Fills(AppData.COLOR_WINDOW_FILL).Single(w => w.Width == StartupBonusScreen.STARTUPBONUS_WINDOW_W - 2);
            // A button is drawn from several pieces of one image, so they are joined before the
            // buttons are counted.
            List<ScreenRect> plates = Plates(r_.Backend.Pictures(r_.Hub.resBasketCom_!.img[AppData.RESBASKETCOM_SEB_BUTTON00]!));
            Assert.Equal(2, plates.Count);
            Assert.All(plates, p => Assert.True(window.Holds(p) && p.Top >= StartupBonusScreen.STARTUPBONUS_BOX_Y + StartupBonusScreen.STARTUPBONUS_BOX_H,
                p + " outside " + window + " or over the box"));
            // Moves to the second answer, so the 1 received below comes from the selection and
            // cannot be a default of 0.
            Key(Canvas.KEY_RIGHT);
            Assert.Equal(1, s.select_);
            Key(Canvas.KEY_SELECT);
            Assert.False(Alive(s));
            Assert.Equal(new[] { 1 }, answers);
        }

        [Theory]
        [InlineData(SubForm.TYPE_LUCKYTARGET_GETCHARA, 60)]
        [InlineData(SubForm.TYPE_YEAR_STUDIO, 10)]
        public void A_notice_takes_a_first_select_to_its_end_and_the_next_closes_it(int type, int end)
        {
            // The trade list notice needs to be told which member it is about; the year's notice
            // opens without arguments.
            SubForm s = Open(type == SubForm.TYPE_LUCKYTARGET_GETCHARA ? new SubForm(type, new TradeListAddArgs(r_.User.memberPlayerDataList_.ElementAt(0))) : new SubForm(type));
            Key(Canvas.KEY_SELECT);
            Assert.True(Alive(s));
            Assert.InRange(s.frame_, end, end + 2);
            // The first select has only moved the notice to its end frame, so it gets time to draw
            // its last line before the texts are searched.
            r_.Frames(60);
            string line = type == SubForm.TYPE_YEAR_STUDIO ? YearStudioScreen.YEARSTUDIO_BANNER : TradeListAddScreen.TRADELIST_LINE3;
            Assert.True(r_.Drew(Texts.LT(line)), r_.AllTexts());
            Key(Canvas.KEY_SELECT);
            Assert.False(Alive(s));
        }

        [Fact]
        public void The_years_news_shows_the_newscaster_at_her_desk_inside_the_studio_picture()
        {
            // The event images have to be in the hub before the screen opens. The same set is kept
            // in events, because the drawn pictures are looked up by their image objects.
            ResourceManager events = r_.Hub.resEvent_ = ClubScreenRig.Set("event");
            Open(new SubForm(SubForm.TYPE_YEAR_STUDIO));
            r_.Backend.ClearRecords();
            r_.Frames(1);
            ScreenRect studio = Assert.Single(r_.Backend.Pictures(events.img[YearStudioScreen.RESEVENT_IMG_STUDIO_BACK]!));
            ScreenRect wall = Assert.Single(r_.Backend.Pictures(events.img[YearStudioScreen.RESEVENT_IMG_STUDIO_SET]!));
            // the caster's sheet gives two pieces: the newscaster, and her desk lower down in front of her
            var cast = r_.Backend.Pictures(events.img[YearStudioScreen.RESEVENT_IMG_CASTER]!).OrderBy(p => p.Top).ToList();
            Assert.Equal(2, cast.Count);
            Assert.All(cast.Append(wall), p => Assert.True(studio.Holds(p), p + " outside the studio " + studio));
            // Her rectangle must reach below the desk's top while starting above it, so the two
            // overlap. Two pieces that merely stood one under the other would fail.
            Assert.True(cast[0].Bottom > cast[1].Top && cast[0].Top < cast[1].Top, "the desk " + cast[1] + " before the newscaster " + cast[0]);
            // The tolerance of 1.5 pixels leaves room for centres that fall on half pixels.
            Assert.Equal(studio.Left + (studio.Width - 1) / 2, (cast[0].Left + cast[0].Right) / 2, 1.5);
            // the studio inside the window, under its title; from frame 10 the banner's line across the studio
            ScreenRect window = r_.Backend.Fills(AppData.COLOR_WINDOW_FILL).Single(w => w.Width == 188);
            Assert.True(window.Holds(studio), "the studio " + studio + " leaves the window " + window);
            // The line is not there from the start, so the frames have to pass before it is looked
            // for.
            r_.Frames(10);
            TextBox banner = r_.Game.TextBoxes.Single(t => t.Text == Texts.LT(YearStudioScreen.YEARSTUDIO_BANNER));
            Assert.True(studio.Holds(new ScreenRect(banner.Left, banner.Top, banner.Right, banner.Bottom)), "the banner's line at " + banner);
        }

        [Fact]
        public void The_news_flash_shows_the_years_studio_and_its_newscaster_bows_in_its_third_part()
        {
            ResourceManager events = r_.Hub.resEvent_ = ClubScreenRig.Set("event");
            SubForm s = Open(new SubForm(SubForm.TYPE_NEWS_TV));
            // Open has already moved the counter on, so it is set back to have the next frame
            // drawn from the start of the first phase.
            s.frame_ = 0;
            r_.Backend.ClearRecords();
            r_.Frames(1);
            Assert.Equal(NewsFlashScreen.NEWSTV_ANIMEIDX_00_START, ((NewsFlashScreen)s.Screen!).Get_newsTvPhase());
            // the studio's wall centred on (120, 127), the newscaster and her desk before it
            ScreenRect wall = Assert.Single(r_.Backend.Pictures(events.img[YearStudioScreen.RESEVENT_IMG_STUDIO_SET]!));
            Assert.Equal(120, (wall.Left + wall.Right) / 2, 1.5);
            Assert.Equal(127, (wall.Top + wall.Bottom) / 2, 1.5);
            var cast = r_.Backend.Pictures(events.img[YearStudioScreen.RESEVENT_IMG_CASTER]!).OrderBy(p => p.Top).ToList();
            Assert.Equal(2, cast.Count);
            // (the tip of her hair may stand over the wall's top edge)
            Assert.All(cast, p => Assert.True(new ScreenRect(wall.Left, wall.Top - 2, wall.Right, wall.Bottom).Holds(p), p + " outside the studio " + wall));
            Assert.True(cast[0].Bottom > cast[1].Top && cast[0].Top < cast[1].Top, "the desk " + cast[1] + " before the newscaster " + cast[0]);
            Assert.Equal(120, (cast[0].Left + cast[0].Right) / 2, 1.5);

            // in the bow, from the second mark to the third, her head dips and the desk stays
            s.frame_ = NewsFlashScreen.NEWSTV_ANIME[1];
            r_.Backend.ClearRecords();
            r_.Frames(1);
            Assert.Equal(NewsFlashScreen.NEWSTV_ANIMEIDX_02_BOW, ((NewsFlashScreen)s.Screen!).Get_newsTvPhase());
            var bow = r_.Backend.Pictures(events.img[YearStudioScreen.RESEVENT_IMG_CASTER]!).OrderBy(p => p.Top).ToList();
            Assert.Equal(2, bow.Count);
            // Top grows downwards, so a larger value means her head is lower. The desk's rectangle
            // must be exactly the one from before.
            Assert.True(bow[0].Top > cast[0].Top, "the bow " + bow[0] + " as high as the newscaster " + cast[0]);
            Assert.Equal(cast[1], bow[1]);
        }

        /// <summary>
        /// Either key must do on either screen, so the rows cover all four pairs.
        /// </summary>
        [Theory]
        [InlineData(SubForm.TYPE_EDITFORMATION_PRINT, Canvas.KEY_SELECT)]
        [InlineData(SubForm.TYPE_EDITFORMATION_PRINT, Canvas.KEY_SOFT2)]
        [InlineData(SubForm.TYPE_CH_CONNANNOUNCE, Canvas.KEY_SELECT)]
        [InlineData(SubForm.TYPE_CH_CONNANNOUNCE, Canvas.KEY_SOFT2)]
        public void The_print_and_the_connection_notice_close_on_select_or_back(int type, int key)
        {
            SubForm s = Open(new SubForm(type));
            Assert.True(Alive(s));
            Key(key);
            Assert.False(Alive(s));
        }

        // The window's white inside (its width less the outline's two pixels) holds the text's box, which holds
        // the lines and the next cursor's place.
        [Theory]
        [InlineData(false)]
        [InlineData(true)]
        public void The_connection_notices_box_and_its_lines_lie_inside_the_window(bool english)
        {
            using EnglishTexts? en = english ? new EnglishTexts() : null;
            // The English texts, when asked for, are in place before the screen opens, and they
            // are disposed of when the test ends. For a null the using statement does nothing.
            Open(new SubForm(SubForm.TYPE_CH_CONNANNOUNCE));
            r_.Backend.ClearRecords();
            r_.Frames(1);
            ScreenRect window = r_.Backend.Fills(AppData.COLOR_WINDOW_FILL).Single(r => r.Width == ConnAnnounceScreen.CONNANNOUNCE_W - 2);
            ScreenRect box = r_.Backend.Fills(AppData.COLOR_CONTENTBOX_FRAME).OrderByDescending(r => r.Width * r.Height).First();
            Assert.True(window.Holds(box), "the box " + box + " leaves the window " + window);
            // Leaves out texts in the window's top 20 pixels, which are not expected inside the
            // box, and those outside the window's height.
            List<TextBox> lines = r_.Game.TextBoxes.Where(t => t.Top > window.Top + 20 && t.Top < window.Bottom).ToList();
            Assert.True(lines.Count >= 2, r_.AllTexts());
            Assert.All(lines, t => Assert.True(box.Holds(new ScreenRect(t.Left, t.Top, t.Right, t.Bottom)), "\"" + t.Text + "\" at " + t + " leaves the box " + box));
        }

        [Theory]
        [InlineData(UserData.MATCHINFOJOIN_NOTHING, 0, false)]
        [InlineData(UserData.MATCHINFOJOIN_QUEST, 0, true)]
        [InlineData(UserData.MATCHINFOJOIN_LEAGUE, 0, true)]
        [InlineData(UserData.MATCHINFOJOIN_LEAGUE, -1, false)]
        public void The_match_next_check_sees_a_next_match_in_a_tournament_or_a_league_with_matchdays_left(int join, int setuFromLast, bool next)
        {
            UserData u = r_.User;
            u.matchInfoJoin_ = join;
            // Selects the league whose opponents are counted on the next line; the two must stay
            // the same league.
            u.selectLeagueId_ = 0;
            int opponents = r_.Hub.leagueData_[0].matchEnemy_.Length;
            // Only -1 is counted from the end. With 5 opponents it gives matchday index 4, after
            // which no match is left, while a 0 puts the league at its first matchday.
            u.league_setu_ = setuFromLast == -1 ? opponents - 1 : 0;
            Assert.Equal(next, MatchNextScreen.Has_nextMatch(u));
        }

        [Fact]
        public void The_match_next_check_without_a_match_closes_at_once_and_leaves_the_club_screen_as_it_was()
        {
            r_.User.matchInfoJoin_ = UserData.MATCHINFOJOIN_NOTHING;
            // Read before opening, to show that the short visit leaves the club screen's state
            // alone.
            int state = r_.Club.state_;
            SubForm s = Open(new SubForm(SubForm.TYPE_MATCHNEXT));
            // No key is pressed: the screen has to close within the two frames Open runs. The
            // refusal flag is checked next, because a refused screen must not pass for one that
            // closed by its own check.
            Assert.False(Alive(s));
            Assert.False(s.refused_);
            Assert.Equal(state, r_.Club.state_);
        }
    }
}
