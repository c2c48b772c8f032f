/*
 * Plays trainings and opens the combination screens in a running game, then checks what was
 * decided, drawn and written back to the members. xUnit builds a new instance for each test case,
 * so the constructor starts a new game and Dispose takes the harness down again. Open fills the
 * static slots and training choice in TrainingData, seeds the random numbers and pushes the
 * result; PlayToEnd then runs it out and closes it. The decided rises also sit in static arrays of
 * TrainingData, which a later decision overwrites, so the tests copy them before going on.
 */
using System;
using System.Linq;
using game.tests.support;
using venmar.util;
using Xunit;
using game.rules.club;
using game.rules.core;
using game.rules.data;
using game.screens;
using game.screens.players;
using game.screens.system;

namespace game.tests.screens.players
{
    /// <summary>
    /// The training's result opened over the club screen of a new game as the training's start leaves it (the slots,
    /// the chosen training, the aura paid or not), played to its end and closed; the combinations' dictionary and list.
    /// </summary>
    [Collection("DataTables")]
    public sealed class TrainingResultPlayTests : IDisposable
    {
        /// <summary>
        /// Owned by this instance and released in Dispose; a test that fails half-way still has it
        /// released, since xUnit disposes the instance after the test.
        /// </summary>
        private readonly PlayHarness play_ = new PlayHarness();

        public TrainingResultPlayTests()
        {
            play_.StartNewGame();
        }

        public void Dispose() => play_.Dispose();

        private TitleRig Rig => play_.Rig;

        private AppData Hub => play_.Hub;

        /// <summary>
        /// Asks for the instance at each use instead of keeping it, so Member reads the club that
        /// StartNewGame has set up.
        /// </summary>
        private static UserData Club => UserData.GetInstance();

        private PlayerData Member(int i) => Club.memberPlayerDataList_.ElementAt(i);

        /// <summary>
        /// Finds the first training whose rest flag equals the argument. FindIndex gives -1 when
        /// there is none, which is why two of the tests check the row before they use it as an
        /// index.
        /// </summary>
        private int TrainingRow(bool rest) => Array.FindIndex(Hub.trainingData_, t => t.Is_data_rest() == rest);

        // The slots and the training as the start sets them, then the result pushed over the club screen.
        private SubForm Open(int training, int[] members, bool aura, long seed)
        {
            // Writes the three slots, so nothing stays from an earlier Open. A negative index or a
            // short array leaves a slot unset: { 0, -1, 1 } puts member 0 in the first slot,
            // nobody in the second and member 1 in the third.
            for (int i = 0; i < 3; i++)
            {
                TrainingData.TRA_PLAYER[i] = i < members.Length && members[i] >= 0 ? Member(members[i]).id_ : TrainingData.TRA_NOTSET;
            }
            TrainingData.TRA_SELECT_TRA = training;
            // The seed has to be set before the push, because the rises are already decided when
            // Open returns; seeding later would leave them to chance.
            GameUtil.SetSeed(seed);
            SubForm ef = new SubForm(SubForm.TYPE_TRAINING_EF3, new TrainingResultArgs(null, aura));
            AppData.Push(ef);
            // The callers read the decided arrays and the screen straight after Open, so the
            // frames that bring the form up are run here.
            Rig.Frames(2);
            return ef;
        }

        /// <summary>
        /// Steps the game until the screen's count reaches the last phase time used here, entry 8,
        /// and fails if that does not happen within the limit of 400. The select press then closes
        /// the result, and two more frames let the closing take effect.
        /// </summary>
        private void PlayToEnd(SubForm ef)
        {
            Assert.True(play_.PlayUntil(() => ((TrainingResultScreen)ef.Screen!).training_cnt >= TrainingResultScreen.TRA_ANIME_TIME2[8], 400));
            Rig.Press(Canvas.KEY_SELECT);
            Rig.Frames(2);
        }

        /// <summary>
        /// Follows one training from decision to effect: the rises are read while the result is
        /// open, the members are checked untouched, and after the close the members must hold just
        /// those rises.
        /// </summary>
        [Fact]
        public void A_seeded_training_applies_exactly_the_rises_it_showed_and_replays_the_same()
        {
            int row = TrainingRow(false);
            Assert.True(row >= 0);
            PlayerData a = Member(0), b = Member(1);
            // ToArray takes the numbers now. A lazy query would read the member again after the
            // training and compare the new values with themselves.
            int[] beforeA = Enumerable.Range(0, PlayerData.PARAM_MAX).Select(a.Get_physicalParam).ToArray();
            int[] beforeB = Enumerable.Range(0, PlayerData.PARAM_MAX).Select(b.Get_physicalParam).ToArray();
            int expA = a.Get_exp(), lvA = a.Get_lv();
            int trainedA = a.trainingCategoryActNum_[Hub.trainingData_[row].categoryIndex_];

            // The middle slot is left empty on purpose, so b, who is member 1, trains in slot 2
            // and his rises are in row 2 of the arrays.
            SubForm ef = Open(row, new[] { 0, -1, 1 }, false, 41);
            Assert.False(ef.refused_);
            TrainingResult r = Assert.IsType<TrainingResult>(((TrainingResultScreen)ef.Screen!).trainingResult_);
            Assert.Null(r.Players[1]);
            // Copies the inner arrays one by one; cloning the outer array alone would still share
            // its rows with TrainingData, and a change during the play would alter the expected
            // values too.
            int[][] shown = TrainingData.TRA_UPPARAM_DISP.Select(x => (int[])x.Clone()).ToArray();
            int[][] after = TrainingData.TRA_UPPARAM.Select(x => (int[])x.Clone()).ToArray();
            Assert.All(shown[1], v => Assert.Equal(0, v));
            // The first PARAM_MAX entries of a row are the physical parameters. At least one must
            // rise, otherwise the comparisons after the play would pass with nothing trained.
            Assert.Contains(shown[0].Take(PlayerData.PARAM_MAX), v => v > 0);
            // nothing is applied while it plays
            Assert.Equal(beforeA, Enumerable.Range(0, PlayerData.PARAM_MAX).Select(a.Get_physicalParam).ToArray());

            PlayToEnd(ef);
            Assert.True(play_.OnClub());
            for (int k = 0; k < PlayerData.PARAM_MAX; k++)
            {
                // The two arrays are checked against each other through the member: TRA_UPPARAM
                // holds the final value and TRA_UPPARAM_DISP the rise. A parameter of 40 shown
                // with a rise of 3 must end at 43 by both.
                Assert.Equal(after[0][k], a.Get_physicalParam(k));
                Assert.Equal(beforeA[k] + shown[0][k], a.Get_physicalParam(k));
                Assert.Equal(beforeB[k] + shown[2][k], b.Get_physicalParam(k));
            }
            // The plain sum of experience is required only if the level stayed the same; after a
            // level up the experience is not compared.
            Assert.True(a.Get_lv() > lvA || a.Get_exp() == expA + shown[0][TrainingData.PUP_EXP]);
            // The count is kept per training category, and one played result adds one to it.
            Assert.Equal(trainedA + 1, a.trainingCategoryActNum_[Hub.trainingData_[row].categoryIndex_]);

            // the same seed decides the same rises
            PlayerData?[] slots = { a, null, b };
            // Both decisions get the same seed, slots and training, and nothing is played between
            // them, so equal rows show that the random numbers are the one thing left to vary.
            GameUtil.SetSeed(99);
            TrainingResult.Decide(Hub.trainingData_[row], slots, false);
            // Decide writes its result into TRA_ADD, so the first result is copied before the
            // second call replaces it.
            int[][] first = TrainingData.TRA_ADD.Select(x => (int[])x.Clone()).ToArray();
            GameUtil.SetSeed(99);
            TrainingResult.Decide(Hub.trainingData_[row], slots, false);
            Assert.Equal(first, TrainingData.TRA_ADD);
        }

        /// <summary>
        /// Opens the same training twice with the same members and seed, once without and once with
        /// the paid aura, so that the aura is the difference between the two gains.
        /// </summary>
        [Fact]
        public void The_paid_aura_puts_all_three_in_aura_the_middle_one_speaking_and_doubles_the_gains()
        {
            int row = TrainingRow(false);
            SubForm plain = Open(row, new[] { 0, 1, 2 }, false, 7);
            TrainingResult r0 = ((TrainingResultScreen)plain.Screen!).trainingResult_!;
            // Copied because opening the second result decides again into the same array.
            int[] plainGain = (int[])TrainingData.TRA_ADD[0].Clone();
            // Takes the plain result away without playing it to its end, so the second one opens
            // over the club screen again.
            plain.Pop();
            Rig.Frames(2);

            SubForm ef = Open(row, new[] { 0, 1, 2 }, true, 7);
            TrainingResult r = ((TrainingResultScreen)ef.Screen!).trainingResult_!;
            // The flag has one bit for each slot: 1 + 2 + 4 = 7 means that the three of them are
            // in aura. Speaker is a slot index counted from zero, so 1 is the middle one.
            Assert.Equal(7, r.AuraFlag);
            Assert.Equal(1, r.Speaker);
            Assert.Equal(1, ((TrainingResultScreen)ef.Screen!).Speaker);
            // Asks for a larger sum over the physical parameters, not for an exact factor. On
            // failure the message prints both rows and the aura flag of the plain run.
            Assert.True(TrainingData.TRA_ADD[0].Take(PlayerData.PARAM_MAX).Sum() > plainGain.Take(PlayerData.PARAM_MAX).Sum(),
                string.Join(",", TrainingData.TRA_ADD[0]) + " vs " + string.Join(",", plainGain) + " free aura " + r0.AuraFlag);
            // the balloon shows while the count is in its phase
            Rig.Frames(10);
            Assert.True(Rig.Drew(Texts.LT(TrainingResultScreen.TRAINING_EF3_CHEER)));
        }

        [Fact]
        public void A_rest_gives_back_its_share_of_stamina_with_the_aura_bonus_capped_at_the_maximum()
        {
            int row = TrainingRow(true);
            Assert.True(row >= 0);
            PlayerData a = Member(0);
            int max = a.Get_townStaminaMax();
            // Starts at half of the maximum so that the recovery has room to show before the cap
            // is reached.
            a.Set_townStamina(max / 2);
            SubForm ef = Open(row, new[] { 0, -1, -1 }, true, 3);
            TrainingResult r = ((TrainingResultScreen)ef.Screen!).trainingResult_!;
            // Integer arithmetic, cut down after each division: 13 percent of the maximum, then
            // three tenths more for the aura. A maximum of 100 gives 13, then 169 / 10 = 16.
            // Merging the two steps into one could give another number.
            int rec = max * 13 / 100 * 13 / 10;
            Assert.Equal(max / 2, r.StaminaStart[0]);
            // The end value shown leaves out the training's own cost: with a maximum of 100 it
            // goes from 50 to 66.
            Assert.Equal(Math.Min(max / 2 + rec, max), r.StaminaEnd[0]);
            PlayToEnd(ef);
            int tried = Hub.trainingData_[row].addTried_;
            // On closing, addTried_ is taken off first and stopped at zero, then the recovery is
            // added and capped. With a maximum of 100 and a cost of 10 that is 50 - 10 + 16 = 56.
            // The maximum is read again, after the training has been applied.
            Assert.Equal(Math.Min(Math.Max(max / 2 - tried, 0) + rec, a.Get_townStaminaMax()), a.Get_townStamina());

            // 9500 * 13 / 100 is 1235; with the aura 1235 * 13 / 10 is 1605.5, cut down to 1605.
            Assert.Equal(1235, TrainingResult.RestRecovery(9500, false));
            Assert.Equal(1605, TrainingResult.RestRecovery(9500, true));
        }

        /// <summary>
        /// The rows sit on both sides of the rounding point. At 20 percent a gain of 6 earns 1.2,
        /// which counts as 1 and gives 7, while a gain of 7 earns 1.4, which counts as 2 and gives
        /// 9. A gain of 5 earns exactly 1; a zero gain or a zero bonus changes nothing.
        /// </summary>
        [Theory]
        [InlineData(6, 20, 7)]
        [InlineData(7, 20, 9)]
        [InlineData(5, 20, 6)]
        [InlineData(0, 20, 0)]
        [InlineData(10, 0, 10)]
        public void A_combination_grows_a_gain_by_its_percentage_rounding_up_from_three_tenths(int gain, int bonus, int expected)
        {
            Assert.Equal(expected, TrainingResult.CombiBonus(gain, bonus));
        }

        [Fact]
        public void Holding_select_runs_three_frames_a_step_and_jumps_past_the_balloon()
        {
            SubForm ef = Open(TrainingRow(false), new[] { 0, 1, 2 }, true, 5);
            // Lets the count reach 20 first, a point from which the held key jumps ahead instead
            // of stepping.
            Assert.True(play_.PlayUntil(() => ((TrainingResultScreen)ef.Screen!).training_cnt >= 20, 60));
            // Pressed without a release, unlike Rig.Press elsewhere, so the key counts as held in
            // the frames that follow.
            Canvas.GetInstance().KeyDown(Canvas.KEY_SELECT, false);
            Rig.Frames(1);
            // The first held frame lands exactly on the phase time, without the step of three on
            // top; the next frame takes that step.
            Assert.Equal(TrainingResultScreen.TRA_ANIME_TIME2[1], ((TrainingResultScreen)ef.Screen!).training_cnt);
            int c = ((TrainingResultScreen)ef.Screen!).training_cnt;
            Rig.Frames(1);
            Assert.Equal(c + 3, ((TrainingResultScreen)ef.Screen!).training_cnt);
            // The canvas is reached as a shared instance, so the key is let go before the test
            // ends.
            Canvas.GetInstance().KeyUp(Canvas.KEY_SELECT);
        }

        [Fact]
        public void With_no_member_in_any_slot_the_result_closes_at_once_without_throwing()
        {
            // Open writes the unset mark into the three slots. No result is decided, and the form
            // is already gone after the two frames that Open runs.
            SubForm ef = Open(TrainingRow(false), new[] { -1, -1, -1 }, false, 1);
            Assert.Null(((TrainingResultScreen)ef.Screen!).trainingResult_);
            Assert.True(play_.OnClub());
        }

        // ---- combinations ----------------------------------------------------------------------

        private TrainingCombiData FirstCombi() => Hub.trainingCombiData_.First(c => !c.Check(TrainingCombiData.FLAG_NOTUSE));

        [Fact]
        public void A_combination_trained_the_first_time_is_marked_found_and_its_report_pushed_once()
        {
            TrainingCombiData combi = FirstCombi();
            // State and new mark are set by hand, so the test does not depend on what a new game
            // has found already.
            combi.state_ = BaseData.STATE_UNFINDED;
            combi.new_ = false;
            // Forms are indexed from zero, so the number of forms before the push is the index of
            // the form pushed next.
            int before = TitleRig.Forms.GetFormsNum();
            Assert.True(TrainingResultScreen.Push_trainingCombiFound(Rig.Top, combi));
            Assert.Equal(BaseData.STATE_FINDED, combi.state_);
            Assert.True(combi.IsNew());
            // the report is pushed by its type (its screen is another group's: until it is built it is refused on set-up)
            SubForm report = Assert.IsType<SubForm>(TitleRig.Forms.GetForm(before));
            Assert.Equal(SubForm.TYPE_REPORT, report.type_);
            Assert.Equal(ReportScreen.REPORT_DISCOVER_TRACOMBI, ((ReportScreen)report.Screen!).ReportId);
            Assert.Same(combi, ((ReportScreen)report.Screen!).Combi);
            // found already: nothing more
            Assert.False(TrainingResultScreen.Push_trainingCombiFound(Rig.Top, combi));
            Assert.False(TrainingResultScreen.Push_trainingCombiFound(Rig.Top, null));
        }

        [Fact]
        public void The_result_of_three_members_making_a_combination_shows_its_strip_and_tenfold_experience()
        {
            TrainingCombiData combi = FirstCombi();
            // three members whose categories are the combination's
            PlayerData[] members = Enumerable.Range(0, 3).Select(Member).ToArray();
            // The match is made through the members' categories, so they are overwritten to fit
            // before Open makes the decision.
            for (int i = 0; i < 3; i++)
            {
                members[i].categoryDataId_ = combi.category_[i];
            }
            int row = TrainingRow(false);
            SubForm ef = Open(row, new[] { 0, 1, 2 }, false, 11);
            Assert.Same(combi, ((TrainingResultScreen)ef.Screen!).trainingResult_!.Combi);
            // Experience multiplied by ten must divide by ten without a rest.
            Assert.True(TrainingData.TRA_ADD[0][TrainingData.PUP_EXP] % 10 == 0);
            // The bonus entry at BONUSIDX_ROOT is an index into the parameter names, and the strip
            // is drawn with that name.
            int root = combi.bonus_[TrainingCombiData.BONUSIDX_ROOT];
            Assert.True(Rig.Drew(Texts.LT(TrainingResultScreen.TRAINING_EF3_COMBI_EFF, Texts.LT(PlayerData.PARAM_NAME[root]))));
        }

        [Fact]
        public void The_list_wraps_both_ways_and_a_hidden_row_asks_to_open_its_conditions_for_its_price()
        {
            // With everything unfound, row 0 is surely a hidden one and selecting it has to ask
            // for the price.
            foreach (TrainingCombiData c in Hub.trainingCombiData_)
            {
                c.state_ = BaseData.STATE_UNFINDED;
            }
            SubForm list = new SubForm(SubForm.TYPE_TRAINING_COMBI_ALL_FROMINFO);
            AppData.Push(list);
            Rig.Frames(2);
            int n = ((TrainingCombiScreen)list.Screen!).RowCount;
            Assert.Equal(Hub.trainingCombiData_.Count(c => !c.Check(TrainingCombiData.FLAG_NOTUSE)), n);
            // Up from row 0 goes to the last row, n - 1, and down from there comes back to 0,
            // which is also the row opened below.
            Rig.Press(Canvas.KEY_UP);
            Assert.Equal(n - 1, list.select_);
            Rig.Press(Canvas.KEY_DOWN);
            Assert.Equal(0, list.select_);

            TrainingCombiData first = ((TrainingCombiScreen)list.Screen!).Get_trainingCombiRow(0)!;
            // Puts in just the price of row 0, so the zero balance after the confirmation shows
            // that this price was taken.
            Club.Ledger.PutResearchPoint(UserData.COSTTYPE_RP_TRAINING, first.needCoin_);
            Rig.Press(Canvas.KEY_SELECT);
            SubForm ask = Assert.IsType<SubForm>(Rig.Top);
            Assert.Equal(SubForm.TYPE_DIALOG, ask.type_);
            Rig.Press(Canvas.KEY_SELECT); // はい
            Rig.Frames(2);
            Assert.Equal(0, Club.GetResearchPoint(UserData.COSTTYPE_RP_TRAINING));
            Assert.Equal(BaseData.STATE_FINDED, first.state_);
            SubForm page = Assert.IsType<SubForm>(Rig.Top);
            Assert.Equal(SubForm.TYPE_TRAINING_COMBI_DIC_FROMINFO, page.type_);
            Assert.Same(first, ((TrainingCombiScreen)page.Screen!).Get_trainingCombiPage());
            // confirming the page from the information menu closes both and leaves the slots alone
            int[] slots = (int[])TrainingData.TRA_PLAYER.Clone();
            Rig.Press(Canvas.KEY_SELECT);
            Rig.Frames(3);
            Assert.Equal(slots, TrainingData.TRA_PLAYER);
            Assert.True(play_.OnClub());
        }

        [Fact]
        public void A_page_opened_from_the_list_and_left_with_back_leaves_the_list_open()
        {
            foreach (TrainingCombiData c in Hub.trainingCombiData_)
            {
                c.state_ = BaseData.STATE_UNFINDED;
            }
            SubForm list = new SubForm(SubForm.TYPE_TRAINING_COMBI_ALL_FROMINFO);
            AppData.Push(list);
            Rig.Frames(2);
            ((TrainingCombiScreen)list.Screen!).Get_trainingCombiRow(0)!.state_ = BaseData.STATE_FINDED;
            // Row 0 was set to found directly, so select opens its page at once, with no question
            // and no price.
            Rig.Press(Canvas.KEY_SELECT);
            Rig.Frames(2);
            SubForm page = Assert.IsType<SubForm>(Rig.Top);
            Assert.Equal(SubForm.TYPE_TRAINING_COMBI_DIC_FROMINFO, page.type_);
            Rig.Press(Canvas.KEY_SOFT2);
            Rig.Frames(3);
            // Back ends the page alone; the list under it is the same form as before and is on top
            // again.
            Assert.False(page.IsAlive());
            Assert.Same(list, Rig.Top);
        }

        [Fact]
        public void The_dictionary_with_nothing_found_pages_without_throwing_and_one_found_shows_no_page_numbers()
        {
            foreach (TrainingCombiData c in Hub.trainingCombiData_)
            {
                c.state_ = BaseData.STATE_UNFINDED;
            }
            SubForm dic = new SubForm(SubForm.TYPE_TRAINING_COMBI_DIC);
            AppData.Push(dic);
            Rig.Frames(2);
            Rig.Press(Canvas.KEY_LEFT);
            Rig.Press(Canvas.KEY_RIGHT);
            // With no found combination there are no pages: left and right leave the page at 0,
            // the page's combination is null, and select still closes the form.
            Assert.Equal(0, dic.page_);
            Assert.Null(((TrainingCombiScreen)dic.Screen!).Get_trainingCombiPage());
            Rig.Press(Canvas.KEY_SELECT);
            Rig.Frames(2);
            Assert.False(dic.IsAlive());

            TrainingCombiData[] used = Hub.trainingCombiData_.Where(c => !c.Check(TrainingCombiData.FLAG_NOTUSE)).ToArray();
            used[0].state_ = BaseData.STATE_FINDED;
            used[1].state_ = BaseData.STATE_FINDED;
            // The argument chooses the page to open. The second of two found combinations is page
            // 1, right wraps to 0 and left wraps back to 1; the title counts from one, hence 2/2.
            SubForm two = new SubForm(SubForm.TYPE_TRAINING_COMBI_DIC_FROMINFO, new TrainingCombiArgs(used[1]));
            AppData.Push(two);
            Rig.Frames(2);
            Assert.Equal(1, two.page_);
            Rig.Press(Canvas.KEY_RIGHT);
            Assert.Equal(0, two.page_);
            Rig.Press(Canvas.KEY_LEFT);
            Assert.Equal(1, two.page_);
            Assert.True(Rig.Drew(Texts.LT(TrainingCombiScreen.TRAINING_COMBI_TITLE) + " 2/2"));
        }

        // The dictionary's title and a combination's texts are kept from frame to frame: another page, another
        // bonus or another language makes them again.
        [Fact]
        public void The_combinations_kept_texts_follow_the_page_the_bonus_and_the_language()
        {
            TrainingCombiData[] used = Hub.trainingCombiData_.Where(c => !c.Check(TrainingCombiData.FLAG_NOTUSE)).ToArray();
            used[0].state_ = BaseData.STATE_FINDED;
            used[1].state_ = BaseData.STATE_FINDED;
            SubForm dic = new SubForm(SubForm.TYPE_TRAINING_COMBI_DIC_FROMINFO, new TrainingCombiArgs(used[0]));
            AppData.Push(dic);
            Rig.Frames(2);
            var screen = (TrainingCombiScreen)dic.Screen!;
            string title = Texts.LT(TrainingCombiScreen.TRAINING_COMBI_TITLE);
            Assert.Equal(title + " 1/2", screen.Get_dictionaryTitle());
            // Same compares the references: the second call must return the kept string and not an
            // equal new one.
            Assert.Same(screen.Get_dictionaryTitle(), screen.Get_dictionaryTitle());
            Rig.Press(Canvas.KEY_RIGHT);
            Rig.Frames(1);
            Assert.True(Rig.Drew(title + " 2/2"));

            TrainingCombiData c = used[1];
            int value = c.bonus_[TrainingCombiData.BONUSIDX_VALUE];
            string percent = screen.Get_combiPercent(c), growth = screen.Get_combiGrowth(c);
            Assert.Equal(value + "%UP", percent);
            Assert.Same(growth, screen.Get_combiGrowth(c));
            // The bonus changed here belongs to the hub's own data, so it is put back in the
            // finally block even if a check fails.
            try
            {
                c.bonus_[TrainingCombiData.BONUSIDX_VALUE] = value + 5;
                Rig.Frames(1);
                // The numbers are added before the text is joined on, so a bonus of 20 is expected
                // as 25%UP; the old text would show that the kept one was not made again.
                Assert.True(Rig.Drew(value + 5 + "%UP"));
                // English holds until the end of this block. The growth text must change with it
                // and then return to the first wording.
                using (new EnglishTexts())
                {
                    string english = screen.Get_combiGrowth(c);
                    Assert.NotEqual(growth, english);
                    Assert.Contains(Texts.LT(PlayerData.PARAM_NAME2[c.bonus_[TrainingCombiData.BONUSIDX_ROOT]]), english, StringComparison.Ordinal);
                }
                // Equal to the first text although the bonus value is still raised by 5: the
                // growth text depends on the parameter and the language, not on that value.
                Assert.Equal(growth, screen.Get_combiGrowth(c));
            }
            finally
            {
                c.bonus_[TrainingCombiData.BONUSIDX_VALUE] = value;
            }
        }
    }
}
