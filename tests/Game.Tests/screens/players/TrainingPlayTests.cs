/*
 * Drives the training rules two ways: directly through Training and TrainingResult, and through
 * the forms with simulated key presses. Each test starts from its own new game, sets the slots and
 * the selected row in TrainingData's static fields, starts a training and reads the effects back
 * from the club, the members and those same fields. The order is start, decide, apply: Start
 * checks and pays, Decide fills the gain tables, Apply changes the members, and Run goes through
 * the three at once. Because that state is static, the class sits in a named xUnit collection,
 * whose test classes do not run in parallel with each other.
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
using game.screens.core;

namespace game.tests.screens.players
{
    /// <summary>
    /// The training on a new game with the game's tables: the slots as the top fills them, the start's refusals
    /// and what it pays and counts, the seeded gains and their application, and the training reached from the
    /// Strengthen menu as a player does it.
    /// </summary>
    [Collection("DataTables")]
    public sealed class TrainingPlayTests : IDisposable
    {
        /// <summary>
        /// xUnit builds a new instance of this class for each test, so every test gets its own
        /// harness, started in the constructor and released in Dispose.
        /// </summary>
        private readonly PlayHarness play_ = new PlayHarness();

        public TrainingPlayTests()
        {
            // Comes first because the loop below writes to the hub of the game this call starts.
            play_.StartNewGame();
            // the tutorials' talks are left out: they are the events' own
            foreach (int id in new[] { TrainingScreen.EVENT_TRA_TUTORIAL, TrainingScreen.EVENT_TRA_SELECT_TUTORIAL, TrainingScreen.EVENT_TRA_AURA_TUTORIAL })
            {
                // An event id past the end of the table is passed over, so a shorter table does
                // not throw here.
                if (id < Hub.eventNum_.Length)
                {
                    Hub.eventNum_[id] = 1;
                }
            }
        }

        public void Dispose() => play_.Dispose();

        private TitleRig Rig => play_.Rig;

        private AppData Hub => play_.Hub;

        /// <summary>
        /// Asked for anew on each use, so it follows the current instance and is not tied to one
        /// held from an earlier game.
        /// </summary>
        private static UserData Club => UserData.GetInstance();

        /// <summary>
        /// Turns a position in the member list into the player's id. Slots store ids, not
        /// positions, and -1 stands for an empty slot.
        /// </summary>
        private static int Member(int i) => Club.memberPlayerDataList_.ElementAt(i).id_;

        /// <summary>
        /// Gives the index of a tag in the training table, which is the form TRA_SELECT_TRA holds.
        /// An unknown tag gives -1, which throws as soon as it is used as an index.
        /// </summary>
        private static int Row(string tag) => Array.FindIndex(AppData.GetInstance().trainingData_, t => t.tag_ == tag);

        [Fact]
        public void The_top_empties_the_slots_of_former_members_and_fills_the_empty_ones_in_list_order()
        {
            int n = Club.memberPlayerDataList_.Size();
            // The cases below need a fourth member, m3, who is outside the first three in list
            // order.
            Assert.True(n >= 4);
            int m0 = Member(0), m1 = Member(1), m2 = Member(2), m3 = Member(3);
            // (slots before, slots after)
            (int[] before, int[] after)[] cases =
            {
                (new[] { -1, -1, -1 }, new[] { m0, m1, m2 }),
                (new[] { 9999, m0, -1 }, new[] { m1, m0, m2 }),
                (new[] { m3, -1, m3 + 9999 }, new[] { m3, m0, m1 }),
                (new[] { m2, m1, m0 }, new[] { m2, m1, m0 }),
            };
            // In the second case 9999 belongs to no member, so slot 0 is emptied. m0 keeps slot 1,
            // and the free slots take the first members not already placed: m1 for slot 0, then m2
            // for slot 2. The last case shows that full slots keep their order even when it
            // differs from the list's.
            foreach ((int[] before, int[] after) in cases)
            {
                // The slots get a copy, so whatever Prepare_slots writes cannot alter the case
                // table.
                TrainingData.TRA_PLAYER = (int[])before.Clone();
                Training.Prepare_slots(Club);
                Assert.Equal(after, TrainingData.TRA_PLAYER);
            }

            // two members fill two slots, the third shows nobody; an empty club leaves all three empty
            while (Club.memberPlayerDataList_.Size() > 2)
            {
                // Members leave from the end of the list, so m0 and m1 keep their positions and
                // stay the expected occupants.
                Club.memberPlayerDataList_.RemoveElementAt(Club.memberPlayerDataList_.Size() - 1);
            }
            TrainingData.TRA_PLAYER = new[] { -1, -1, -1 };
            Training.Prepare_slots(Club);
            Assert.Equal(new[] { m0, m1, -1 }, TrainingData.TRA_PLAYER);
            // Slot 2 has no choice left because both members hold other slots. Slot 0 still offers
            // its own occupant m0, but not m1, who holds slot 1.
            Assert.Empty(Training.Get_playerChoices(Club, 2));
            Assert.Equal(m0, Training.Get_playerChoices(Club, 0).Single().id_);
        }

        [Fact]
        public void A_start_with_every_slot_empty_or_the_cost_short_runs_its_event_and_changes_nothing()
        {
            TrainingData.TRA_SELECT_TRA = Row("t0_0");
            int points = Club.GetResearchPoint(UserData.COSTTYPE_RP_TRAINING);
            // Entry 1 of a category counts its trainings towards the next level and goes back to
            // zero when the level rises.
            int count = Club.trainingCategory_[0][1];

            TrainingData.TRA_PLAYER = new[] { -1, -1, -1 };
            Assert.Equal(Training.START_NO_MEMBER, Training.Start(Club, out _));
            Assert.Equal(points, Club.GetResearchPoint(UserData.COSTTYPE_RP_TRAINING));

            TrainingData.TRA_PLAYER = new[] { Member(0), -1, -1 };
            // With a member now in slot 0, the missing points are the only remaining ground for a
            // refusal.
            Club.Sub_researchPoint(UserData.COSTTYPE_RP_TRAINING, 999);
            Assert.Equal(Training.START_SHORT, Training.Start(Club, out _));
            // The count was read before the first refusal, so this comparison covers both of them.
            Assert.Equal(count, Club.trainingCategory_[0][1]);
            Assert.Equal(0, Club.paramI_[UserData.PARAMI_TRAINING_NUM]);
            Club.Add_researchPoint(UserData.COSTTYPE_RP_TRAINING, points);
        }

        [Fact]
        public void Empty_slots_are_skipped_from_the_start_to_the_application()
        {
            // Topped up so that the cost cannot be the reason for a refusal in this test.
            Club.Add_researchPoint(UserData.COSTTYPE_RP_TRAINING, 50);
            TrainingData.TRA_SELECT_TRA = Row("t1_0");
            PlayerData p = Club.memberPlayerDataList_.ElementAt(1);
            TrainingData.TRA_PLAYER = new[] { -1, p.id_, -1 };
            // Read before the run, because Run also applies the gains and the old value would be
            // gone.
            int shot = p.Get_physicalParam(PlayerData.PARAM_SHOOT);
            GameUtil.SetRandom(new JRandom(7));
            Assert.Equal(Training.START_OK, Training.Run(Club, out TrainingStart? s));
            Assert.NotNull(s);
            Assert.Null(s!.combi_);
            Assert.Null(s.players_[0]);
            Assert.Null(s.players_[2]);
            // The gain table is static, so an empty slot has to read zero here and not keep
            // numbers from an earlier training.
            Assert.All(TrainingData.TRA_ADD[0], v => Assert.Equal(0, v));
            Assert.All(TrainingData.TRA_ADD[2], v => Assert.Equal(0, v));
            Assert.True(TrainingData.TRA_ADD[1][PlayerData.PARAM_SHOOT] > 0);
            // The gain shown to the player must be exactly the change made to the member's
            // parameter.
            Assert.Equal(shot + TrainingData.TRA_UPPARAM_DISP[1][PlayerData.PARAM_SHOOT], p.Get_physicalParam(PlayerData.PARAM_SHOOT));
        }

        [Fact]
        public void Seeded_trainings_pay_their_cost_count_their_category_and_give_gains_within_their_columns()
        {
            Club.Add_researchPoint(UserData.COSTTYPE_RP_TRAINING, 100);
            // (training, the parameter it trains most, aura switched on)
            (string tag, int param, bool aura)[] cases =
            {
                ("t0_0", PlayerData.PARAM_STAMINA, false),
                ("t1_0", PlayerData.PARAM_SHOOT, false),
                ("t2_0", PlayerData.PARAM_DRIBBLE, true),
                ("t0_1", PlayerData.PARAM_STAMINA, false),
            };
            foreach ((string tag, int param, bool aura) in cases)
            {
                TrainingData t = Hub.trainingData_[Row(tag)];
                // Marked as found whatever the club has unlocked, so that t0_1 can be started
                // without first raising its category.
                t.state_ = BaseData.STATE_FINDED;
                TrainingData.TRA_SELECT_TRA = Row(tag);
                TrainingData.TRA_PLAYER = new[] { Member(0), Member(1), Member(2) };
                Club.paramI_[UserData.PARAMI_TRAINING_ASSISTAURA] = aura ? 1 : 0;
                // Read before the start, which takes 30 of these points when the aura is switched
                // on and affordable.
                int assist = Club.Get_fanParam(UserData.FANPARAMID_ASSIST);
                int points = Club.GetResearchPoint(t.costType_);
                int count = Club.trainingCategory_[t.categoryIndex_][1];
                int done = Club.paramI_[UserData.PARAMI_TRAINING_NUM];
                int exp0 = Club.memberPlayerDataList_.ElementAt(0).Get_exp();
                // This seed is set before Start, while the repeat below seeds just before Decide.
                // The two agree only while Start takes no random number; a draw added there would
                // shift the first set of gains.
                GameUtil.SetRandom(new JRandom(11));
                Assert.Equal(Training.START_OK, Training.Start(Club, out TrainingStart? s));
                TrainingResult r = TrainingResult.Decide(s!.training_, s.players_, s.aura_);

                Assert.Equal(points - t.GetCost(), Club.GetResearchPoint(t.costType_));
                // Holds as long as this start does not raise the category's level, since a rise
                // would put the count back to zero.
                Assert.Equal(count + 1, Club.trainingCategory_[t.categoryIndex_][1]);
                Assert.Equal(done + 1, Club.paramI_[UserData.PARAMI_TRAINING_NUM]);
                // The aura costs 30 and is paid in full or not at all: 45 points become 15, while
                // 29 stay 29 and the training still starts.
                Assert.Equal(aura && assist >= 30 ? assist - 30 : assist, Club.Get_fanParam(UserData.FANPARAMID_ASSIST));
                if (aura && assist >= 30)
                {
                    // The flag has one bit per slot, so 7 (binary 111) means the three slots are
                    // all in aura.
                    Assert.Equal(7, r.AuraFlag);
                }
                for (int i = 0; i < 3; i++)
                {
                    PlayerData p = s.players_[i]!;
                    int m = p.Get_categoryData().paramPhysicalMax_[param];
                    // The base gain depends on the member's category: its maximum for the
                    // parameter is converted from the bounds 200 and 600 to the training's two
                    // effect columns.
                    int b = GameUtil.RateConvert(m, 200, 600, t.eff_[param][0], t.eff_[param][1], true);
                    int g = TrainingData.TRA_ADD[i][param];
                    // the draw moves a gain by -1 to +2, the aura about doubles it
                    (int lo, int hi) = r.Is_aura(i) ? (b * 19 / 10 - 1, b * 21 / 10 + 2) : (b - 1, b + 2);
                    if (s.combi_ != null && s.combi_.bonus_[TrainingCombiData.BONUSIDX_ROOT] == param)
                    {
                        // Only the upper bound is widened for the combination's bonus, with 1
                        // added for rounding. An upper bound of 12 and a bonus of 20 give 12 * 120
                        // / 100 = 14, then 15.
                        hi = hi * (100 + s.combi_.bonus_[TrainingCombiData.BONUSIDX_VALUE]) / 100 + 1;
                    }
                    Assert.InRange(g, lo, hi);
                    // Must be checked before Apply: the shown gain is the new value less the
                    // current one, and applying changes the current one.
                    Assert.Equal(TrainingData.TRA_UPPARAM[i][param] - p.Get_physicalParam(param), TrainingData.TRA_UPPARAM_DISP[i][param]);
                }
                // the same seed decides the same gains
                int[][] first = TrainingData.TRA_ADD.Select(a => (int[])a.Clone()).ToArray();
                GameUtil.SetRandom(new JRandom(11));
                TrainingResult again = TrainingResult.Decide(s.training_, s.players_, s.aura_);
                Assert.Equal(first, TrainingData.TRA_ADD);
                Assert.Equal(r.AuraFlag, again.AuraFlag);

                // Two results were decided but only one is applied, so the members are trained
                // once per case. The next case then starts from the trained members.
                again.Apply();
                PlayerData p0 = s.players_[0]!;
                // A gained level is accepted too, since the experience figure alone might read the
                // same after a level up.
                Assert.True(p0.Get_exp() != exp0 || p0.Get_lv() > 1);
            }
        }

        [Fact]
        public void Ten_runs_raise_the_category_level_find_the_next_training_and_select_it()
        {
            Club.Add_researchPoint(UserData.COSTTYPE_RP_TRAINING, 100);
            TrainingData.TRA_SELECT_TRA = Row("t0_0");
            TrainingData.TRA_PLAYER = new[] { Member(0), Member(1), Member(2) };
            // Put back to unfound so that the level up has a training to unlock.
            Hub.trainingData_[Row("t0_1")].state_ = BaseData.STATE_UNFINDED;
            for (int k = 0; k < 9; k++)
            {
                Assert.Equal(Training.START_OK, Training.Run(Club, out TrainingStart? s));
                Assert.False(s!.lvUp_);
            }
            Assert.Equal(Training.START_OK, Training.Run(Club, out TrainingStart? last));
            Assert.True(last!.lvUp_);
            Assert.Equal(2, Club.trainingCategory_[0][UserData.TRACATEGORYIDX_LV]);
            // The count starts over at the new level and does not stay at ten.
            Assert.Equal(0, Club.trainingCategory_[0][1]);
            Assert.Same(Hub.trainingData_[Row("t0_1")], last.lvUpTraining_);
            Assert.Equal(BaseData.STATE_FINDED, last.lvUpTraining_!.state_);
            // The level up moves the selection by itself; nothing in this test selects t0_1. The
            // two checks below show that the unlocked training takes the place of t0_0 in the
            // list.
            Assert.Equal(Row("t0_1"), TrainingData.TRA_SELECT_TRA);
            Assert.Contains(Hub.trainingData_[Row("t0_1")], Training.Get_choices(Club));
            Assert.DoesNotContain(Hub.trainingData_[Row("t0_0")], Training.Get_choices(Club));
        }

        [Fact]
        public void A_rest_in_aura_recovers_thirteen_percent_and_thirteen_tenths_of_that_capped_at_the_maximum()
        {
            TrainingData.TRA_SELECT_TRA = Row("rest");
            PlayerData p = Club.memberPlayerDataList_.ElementAt(0);
            TrainingData.TRA_PLAYER = new[] { p.id_, -1, -1 };
            int max = p.Get_townStaminaMax();
            // The cases are an empty member without aura, an empty one with it, and one 10 below
            // the maximum, where the recovery in aura runs into the cap.
            foreach ((bool aura, int from) in new[] { (false, 0), (true, 0), (true, max - 10) })
            {
                // Taking the full maximum empties the stamina first, so the recovery that follows
                // sets it to exactly the wanted figure.
                p.Decrease_townStamina(max);
                p.Recover_townStamina(from);
                Assert.Equal(Training.START_OK, Training.Start(Club, out TrainingStart? s));
                // a paid aura puts every slot in aura; unpaid, the seed keeps the lucky draw away
                GameUtil.SetRandom(new JRandom(3));
                // The aura is passed in directly instead of taken from the start, so the case
                // needs no assist points.
                TrainingResult result = TrainingResult.Decide(s!.training_, s.players_, aura);
                Assert.Equal(aura ? 7 : 0, result.AuraFlag);
                result.Apply();
                int r = max * 13 / 100;
                // The training's own fatigue comes off first, not below zero, then the recovery is
                // added and the sum capped. Both divisions round down: a maximum of 100 recovers
                // 13, and in aura 13 * 13 / 10 = 16.
                int expected = Math.Min(max, Math.Max(0, from - Hub.trainingData_[Row("rest")].addTried_) + (aura ? r * 13 / 10 : r));
                Assert.Equal(expected, p.Get_townStamina());
            }
        }

        [Fact]
        public void From_the_strengthen_menu_a_training_is_chosen_and_started_once()
        {
            Club.Add_researchPoint(UserData.COSTTYPE_RP_TRAINING, 20);
            // Brings the assist points below the aura's price, which the cursor checks further
            // down depend on.
            Club.Add_fanParam(UserData.FANPARAMID_ASSIST, -1000);
            // the row the training's opening event puts in the Strengthen menu
            Club.On_menuOpenFlag(UserData.MENUOPENID_01_TRAINING, false);
            Rig.Press(Canvas.KEY_SOFT2);
            SubForm menu = Assert.IsType<SubForm>(Rig.Top);
            // Single throws if the row is missing or listed twice, so a menu that was not opened
            // fails here.
            int row = Enumerable.Range(0, menu.Menu().MenuRows).Single(i => menu.Menu().MenuIdAt(i) == MenuScreen.MENU_STREN);
            // The guard stops after one pass through the rows, so a cursor that never arrives
            // makes the test fail instead of hang.
            for (int guard = 0; menu.select_ != row && guard < menu.Menu().MenuRows; guard++)
            {
                Rig.Press(Canvas.KEY_DOWN);
            }
            Rig.Press(Canvas.KEY_SELECT);
            SubForm stren = Assert.IsType<SubForm>(Rig.Top);
            Assert.Equal(SubForm.TYPE_STREN_MENU, stren.type_);
            for (int guard = 0; stren.Menu().MenuIdAt(stren.select_) != MenuScreen.MENU_TRAINING && guard < stren.Menu().MenuRows; guard++)
            {
                Rig.Press(Canvas.KEY_DOWN);
            }
            Assert.Equal(MenuScreen.MENU_TRAINING, stren.Menu().MenuIdAt(stren.select_));
            Rig.Press(Canvas.KEY_SELECT);
            SubForm top = Assert.IsType<SubForm>(Rig.Top);
            Assert.Equal(SubForm.TYPE_TRAINING_TOP, top.type_);
            Assert.False(top.refused_);
            // Opening the top fills the slots; the test itself has set none of them.
            Assert.Equal(new[] { Member(0), Member(1), Member(2) }, TrainingData.TRA_PLAYER);
            Assert.True(Rig.Drew(Texts.LT(TrainingScreen.TRAINING_CONTENT)));

            // without the aura's points the switch is out of reach: up from a slot goes to the start
            Rig.Press(Canvas.KEY_RIGHT);
            Assert.Equal(1, top.select_);
            Rig.Press(Canvas.KEY_UP);
            Assert.Equal(TrainingScreen.TRAININGTOP_SELECTID_4_START, top.select_);
            Rig.Press(Canvas.KEY_DOWN);
            Assert.Equal(1, top.select_);

            // slot 1's member swapped for the fourth
            Rig.Press(Canvas.KEY_SELECT);
            SubForm choice = Assert.IsType<SubForm>(Rig.Top);
            Assert.Equal(SubForm.TYPE_TRAINING_SELECT_PLAYER, choice.type_);
            // The list opens on the slot's own member. Those in the other two slots are left out,
            // so one step down reaches the fourth member.
            Assert.Equal(Member(1), ((TrainingMemberScreen)choice.Screen!).Get_memberRow(0)!.id_);
            Rig.Press(Canvas.KEY_DOWN);
            Rig.Press(Canvas.KEY_SELECT);
            Assert.Same(top, Rig.Top);
            Assert.Equal(new[] { Member(0), Member(3), Member(2) }, TrainingData.TRA_PLAYER);

            // the shooting training chosen from the list, and the cursor on the start
            Rig.Press(Canvas.KEY_DOWN);
            Assert.Equal(TrainingScreen.TRAININGTOP_SELECTID_3_TRAININGSELECT, top.select_);
            Rig.Press(Canvas.KEY_SELECT);
            SubForm list = Assert.IsType<SubForm>(Rig.Top);
            Assert.Equal(SubForm.TYPE_TRAINING_SELECT_TRAINING, list.type_);
            TrainingScreen trainings = (TrainingScreen)list.Screen!;
            int shoot = Enumerable.Range(0, trainings.TrainingCount).Single(i => trainings.Get_trainingRow(i)!.tag_ == "t1_0");
            for (int guard = 0; list.select_ != shoot && guard < trainings.TrainingCount; guard++)
            {
                Rig.Press(Canvas.KEY_DOWN);
            }
            Rig.Press(Canvas.KEY_SELECT);
            Assert.Same(top, Rig.Top);
            Assert.Equal(Row("t1_0"), TrainingData.TRA_SELECT_TRA);
            // Choosing a training also moves the cursor to the start, so the next select press
            // begins it.
            Assert.Equal(TrainingScreen.TRAININGTOP_SELECTID_4_START, top.select_);

            int points = Club.GetResearchPoint(UserData.COSTTYPE_RP_TRAINING);
            Rig.Press(Canvas.KEY_SELECT);
            Assert.Equal(points - Hub.trainingData_[Row("t1_0")].GetCost(), Club.GetResearchPoint(UserData.COSTTYPE_RP_TRAINING));
            Assert.Equal(1, Club.trainingCategory_[1][1]);
            Assert.Equal(1, Club.paramI_[UserData.PARAMI_TRAINING_NUM]);
            // the run opens with the start it plays out
            TrainingStart? start = ((TrainingResultScreen)Run().Screen!).Start;
            Assert.NotNull(start);
            Assert.Equal(Member(3), start!.players_[1]!.id_);
        }

        // The training's run on the form stack.
        private static SubForm Run() => GameHarness.SubForms().Single(s => s.type_ == SubForm.TYPE_TRAINING_EF3);

        // The top pushed (unless it is given), the cursor put on its start and the start chosen.
        private SubForm StartFromTop(SubForm? open = null)
        {
            // A top already on the stack is reused as it stands; pushing another would leave two
            // of them there.
            SubForm top = open ?? new SubForm(SubForm.TYPE_TRAINING_TOP);
            if (open == null)
            {
                AppData.Push(top);
                Rig.Frames(2);
            }
            // The cursor is set directly, so the helper works wherever an earlier step left it.
            top.select_ = TrainingScreen.TRAININGTOP_SELECTID_4_START;
            Rig.Press(Canvas.KEY_SELECT);
            return top;
        }

        // The run played to its wait for select, and closed.
        private void CloseRun(SubForm run)
        {
            // The frame limit of 400 turns a run that never reaches its wait into a failed
            // assertion. Select is pressed only after that point.
            Assert.True(play_.PlayUntil(() => ((TrainingResultScreen)run.Screen!).training_cnt >= TrainingResultScreen.TRA_ANIME_TIME2[8], 400));
            Rig.Press(Canvas.KEY_SELECT);
            Rig.Frames(2);
        }

        [Fact]
        public void A_start_that_raises_the_category_offers_the_unlocked_training_when_its_run_closes_and_the_next_start_offers_none()
        {
            Club.Add_researchPoint(UserData.COSTTYPE_RP_TRAINING, 100);
            TrainingData.TRA_PLAYER = new[] { Member(0), Member(1), Member(2) };
            TrainingData.TRA_SELECT_TRA = Row("t0_0");
            TrainingData unlocked = Hub.trainingData_[Row("t0_1")];
            unlocked.state_ = BaseData.STATE_UNFINDED;
            // the category one training short of its next level
            Club.trainingCategory_[0][1] = Hub.trainingData_[Row("t0_0")].lvUpNum_ - 1;
            SubForm top = StartFromTop();
            SubForm run = Run();
            Assert.Same(unlocked, ((TrainingResultScreen)run.Screen!).Start!.lvUpTraining_);
            while (Rig.Top != run && Rig.Top is SubForm { type_: SubForm.TYPE_REPORT })
            {
                // a combination found on the way is read first
                Rig.Frames(ReportScreen.REPORT_INPUT_WAIT + 2);
                Rig.Press(Canvas.KEY_SELECT);
            }
            CloseRun(run);
            SubForm report = Assert.IsType<SubForm>(Rig.Top);
            Assert.Equal(SubForm.TYPE_REPORT, report.type_);
            Assert.Equal(ReportScreen.REPORT_TRAINING_LVUP, ((ReportScreen)report.Screen!).ReportId);
            Assert.Same(unlocked, ((ReportScreen)report.Screen!).Training);
            // The run must already be gone while the report is showing, so that closing the report
            // leads to the top and not back to the run.
            Assert.DoesNotContain(run, GameHarness.Alive());
            Rig.Frames(ReportScreen.REPORT_INPUT_WAIT + 2);
            Rig.Press(Canvas.KEY_SELECT);
            Assert.Same(top, Rig.Top);

            // the next start raises nothing: its run closes straight back to the top
            Assert.Equal(Row("t0_1"), TrainingData.TRA_SELECT_TRA);
            StartFromTop(top);
            run = Run();
            // The count began again at zero with the level up, so this single training is not
            // enough for another.
            Assert.False(((TrainingResultScreen)run.Screen!).Start!.lvUp_);
            CloseRun(run);
            Assert.Same(top, Rig.Top);
        }

        [Fact]
        public void A_start_whose_members_make_a_new_combination_marks_it_found_and_shows_its_report_over_the_run()
        {
            Club.Add_researchPoint(UserData.COSTTYPE_RP_TRAINING, 20);
            TrainingCombiData combi = Hub.trainingCombiData_.First(c => !c.Check(TrainingCombiData.FLAG_NOTUSE));
            combi.state_ = BaseData.STATE_UNFINDED;
            // Cleared beforehand so that the later IsNew check can only pass through what the
            // start does.
            combi.new_ = false;
            for (int i = 0; i < 3; i++)
            {
                // The first three members are given the combination's categories in slot order,
                // which makes them match it whatever the new game dealt.
                Club.memberPlayerDataList_.ElementAt(i).categoryDataId_ = combi.category_[i];
            }
            TrainingData.TRA_PLAYER = new[] { Member(0), Member(1), Member(2) };
            TrainingData.TRA_SELECT_TRA = Row("t0_0");
            // The number of forms before the push is also the index the top will get, so the run
            // is expected at the next index.
            int under = TitleRig.Forms.GetFormsNum();
            SubForm top = StartFromTop();

            Assert.Equal(BaseData.STATE_FINDED, combi.state_);
            Assert.True(combi.IsNew());
            // the top, the run above it, the report above the run
            Assert.Same(top, TitleRig.Forms.GetForm(under));
            SubForm run = Assert.IsType<SubForm>(TitleRig.Forms.GetForm(under + 1));
            Assert.Equal(SubForm.TYPE_TRAINING_EF3, run.type_);
            Assert.True(((TrainingResultScreen)run.Screen!).Start!.combiFound_);
            SubForm report = Assert.IsType<SubForm>(Rig.Top);
            Assert.Equal(SubForm.TYPE_REPORT, report.type_);
            Assert.Equal(ReportScreen.REPORT_DISCOVER_TRACOMBI, ((ReportScreen)report.Screen!).ReportId);
            Assert.Same(combi, ((ReportScreen)report.Screen!).Combi);

            // the report read, the run is on top and plays the combination's result
            Rig.Frames(ReportScreen.REPORT_INPUT_WAIT + 2);
            Rig.Press(Canvas.KEY_SELECT);
            Assert.Same(run, Rig.Top);
            // The combination marked at the start must also be the one the run's result uses, not
            // merely the one its report showed.
            Assert.Same(combi, ((TrainingResultScreen)run.Screen!).trainingResult_!.Combi);
        }
    }
}
