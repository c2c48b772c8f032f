/*
 * Checks the report window and the developer's check screens on a new game. PushReport opens a
 * report through the hub's event screens and hands its form back, so the tests can compare frame_
 * with the point from which a key counts. The check screens depend on the static
 * DevChecks.Enabled: OpenInfoMenu shows whether their rows are listed, and some forms are pushed
 * directly to go round the menu. The static switches and scroll values outlive a form, so Dispose
 * and the finally block set them back.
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

namespace game.tests.screens.system
{
    /// <summary>
    /// The report window as the records open it through the hub's screens, and the developer's check screens,
    /// which only the developer option lists on the information menu and which close at once without it.
    /// </summary>
    [Collection("DataTables")]
    public sealed class ReportAndDevCheckTests : IDisposable
    {
        private readonly PlayHarness play_ = new PlayHarness();

        public ReportAndDevCheckTests() => play_.StartNewGame();

        public void Dispose()
        {
            // Both values are static and would carry over into the next test: an enabled option
            // would add rows to its menu, and a scroll would shift its start.
            DevChecks.Enabled = false;
            CharacterCheckScreen.ScrollY = 0;
            play_.Dispose();
        }

        private TitleRig Rig => play_.Rig;

        private AppData Hub => play_.Hub;

        private string AllTexts() => string.Join(" / ", Rig.screen.Texts.Select(t => t.Text));

        /// <summary>
        /// Opens the report and runs one frame, so its texts are already drawn when the form is
        /// returned. The player and skill stay null for reports that name neither.
        /// </summary>
        private SubForm PushReport(BaseData data, PlayerData? player, SkillData? skill, int id)
        {
            Hub.eventScreens_.Open_report(data, player, skill, id);
            Rig.Frames(1);
            SubForm report = Assert.IsType<SubForm>(Rig.Top);
            Assert.Equal(SubForm.TYPE_REPORT, report.type_);
            Assert.False(report.refused_);
            return report;
        }

        [Fact]
        public void A_sponsor_report_first_ends_its_animation_then_closes_on_the_second_press()
        {
            SponsorData sponsor = Hub.sponsorData_[0];
            SubForm report = PushReport(sponsor, null, null, ReportScreen.REPORT_SPONSOR_DISCOVER);
            // The same object, not merely an equal one: the screen must show the very row that was
            // handed over.
            Assert.Same(sponsor, ((ReportScreen)report.Screen!).Sponsor);
            Assert.True(Rig.Drew(Texts.LT(ReportScreen.REPORT_TITLE[1])), AllTexts());
            Assert.True(Rig.Drew(Texts.LT(sponsor.name_)), AllTexts());
            Rig.Frames(3);
            // Makes sure the animation is still running; past frame 17 the first press would be no
            // test of the jump.
            Assert.True(report.frame_ < 17);
            Rig.Press(Canvas.KEY_SELECT);
            Assert.Same(report, Rig.Top);
            // The press moved the frame on to the animation's end instead of closing the form. The
            // upper bound of 20 shows that it stands just past that end.
            Assert.True(report.frame_ >= 17 && report.frame_ < 20, "frame " + report.frame_);
            Assert.True(Rig.Drew(Texts.LT(ReportScreen.REPORT_HELLO)), AllTexts());
            Rig.Press(Canvas.KEY_SELECT);
            Assert.True(play_.OnClub());
        }

        [Fact]
        public void A_training_report_takes_no_key_in_its_first_nine_frames_then_closes()
        {
            TrainingData training = Hub.trainingData_[0];
            SubForm report = PushReport(training, null, null, ReportScreen.REPORT_TRAINING_LVUP);
            // Two presses, since a form that took either of them would be closed or changed by
            // now.
            Rig.Press(Canvas.KEY_SELECT);
            Rig.Press(Canvas.KEY_SELECT);
            Assert.Same(report, Rig.Top);
            Assert.True(report.frame_ < 10);
            // Runs just the frames still missing: at frame 4 it runs 6 and stands at 10, where the
            // key counts.
            Rig.Frames(10 - report.frame_);
            Rig.Press(Canvas.KEY_SELECT);
            Assert.True(play_.OnClub());
        }

        [Fact]
        public void A_skill_report_names_the_member_and_the_skill_and_an_unknown_report_still_closes()
        {
            PlayerData member = UserData.GetInstance().memberPlayerDataList_.ElementAt(0);
            SkillData skill = Hub.skillData_[1];
            SubForm report = PushReport(Hub.trainingData_[0], member, skill, ReportScreen.REPORT_TRAINING_SKILL_GET);
            Assert.True(Rig.Drew(Texts.LT(ReportScreen.REPORT_SKILL_LINE1, member.Get_fullName())), AllTexts());
            Assert.True(Rig.Drew(Texts.LT(ReportScreen.REPORT_SKILL_LINE3)), AllTexts());
            // One select is enough for this report, straight after opening, unlike the sponsor's
            // and the training's above.
            Rig.Press(Canvas.KEY_SELECT);
            Assert.True(play_.OnClub());

            // an id with no report of its own shows an empty window that select still closes
            PushReport(Hub.trainingData_[0], null, null, 9);
            Rig.Press(Canvas.KEY_SELECT);
            Assert.True(play_.OnClub());
        }

        private SubForm OpenInfoMenu() => OpenMenu(MenuScreen.MENU_INFO, SubForm.TYPE_INFO_MENU);

        /// <summary>
        /// Opens the main menu from the club screen, walks down to the row with the given id and
        /// selects it. The type is checked so that a wrong row fails here and not in the test that
        /// called it.
        /// </summary>
        private SubForm OpenMenu(int mainRow, int type)
        {
            Rig.Press(Canvas.KEY_SOFT2);
            SubForm menu = Assert.IsType<SubForm>(Rig.Top);
            // Single throws when the row is missing or listed twice.
            int row = Enumerable.Range(0, menu.Menu().MenuRows).Single(i => menu.Menu().MenuIdAt(i) == mainRow);
            // The guard limits the walk to one press for each row, so it ends even if the cursor
            // never arrives.
            for (int guard = 0; menu.select_ != row && guard < menu.Menu().MenuRows; guard++)
            {
                Rig.Press(Canvas.KEY_DOWN);
            }
            Rig.Press(Canvas.KEY_SELECT);
            SubForm sub = Assert.IsType<SubForm>(Rig.Top);
            Assert.Equal(type, sub.type_);
            return sub;
        }

        /// <summary>
        /// Keeps the order of the menu, which the check of the last four rows relies on.
        /// </summary>
        private static int[] Rows(SubForm menu) => Enumerable.Range(0, menu.Menu().MenuRows).Select(menu.Menu().MenuIdAt).ToArray();

        [Fact]
        public void Without_the_developer_option_no_menu_lists_the_checks_and_a_pushed_check_closes_at_once()
        {
            SubForm menu = OpenInfoMenu();
            Assert.DoesNotContain(MenuScreen.MENU_DEBUG_COMMAND1, Rows(menu));
            Assert.DoesNotContain(MenuScreen.MENU_DEBUG_COMMAND3, Rows(menu));
            // Two presses: the first leaves the information menu, the second the main menu.
            Rig.Press(Canvas.KEY_SOFT2);
            Rig.Press(Canvas.KEY_SOFT2);
            Assert.True(play_.OnClub());

            // Without the option Make gives null, so the forms below are built by hand to get past
            // it.
            Assert.Null(DevChecks.Make(0));
            foreach (int type in new[] { SubForm.TYPE_DEBUG_CHECK_CHARA, SubForm.TYPE_DEBUG_CHECK_FANACTCOMBI })
            {
                // The character check is given arguments saying whose characters to show; the fan
                // activity check is built from its type alone.
                AppData.Push(type == SubForm.TYPE_DEBUG_CHECK_CHARA ? new SubForm(type, new CharacterCheckArgs(Guests: false)) : new SubForm(type));
                Rig.Frames(2);
                Assert.True(play_.OnClub(), "type " + type);
            }
        }

        [Fact]
        public void With_the_developer_option_the_information_menu_opens_the_character_check_which_wraps_and_scrolls()
        {
            // Must come before the menu is opened, as the option decides which rows it lists.
            DevChecks.Enabled = true;
            SubForm menu = OpenInfoMenu();
            // The four check rows stand together at the end of the menu, in this order.
            Assert.Equal(new[] { MenuScreen.MENU_DEBUG_COMMAND1, MenuScreen.MENU_DEBUG_COMMAND2, MenuScreen.MENU_DEBUG_COMMAND3, MenuScreen.MENU_DEBUG_COMMAND4 }, Rows(menu).TakeLast(4));
            for (int guard = 0; menu.Menu().MenuIdAt(menu.select_) != MenuScreen.MENU_DEBUG_COMMAND1 && guard < menu.Menu().MenuRows; guard++)
            {
                Rig.Press(Canvas.KEY_DOWN);
            }
            Rig.Press(Canvas.KEY_SELECT);
            SubForm check = Assert.IsType<SubForm>(Rig.Top);
            // This row must open the check for the players, not the guests, so the wrap below is
            // measured against playerData_.
            Assert.Equal((SubForm.TYPE_DEBUG_CHECK_CHARA, false), (check.type_, ((CharacterCheckScreen)check.Screen!).Guests));
            Assert.True(Rig.Drew(((CharacterCheckScreen)check.Screen!).Get_debugCheckName()), AllTexts());

            // Left from the first character goes to the last of the table, and right from there
            // returns to 0.
            Rig.Press(Canvas.KEY_LEFT);
            Assert.Equal(Hub.playerData_.Length - 1, check.select_);
            Rig.Press(Canvas.KEY_RIGHT);
            Assert.Equal(0, check.select_);
            // Pressed at the top, up must not make the scroll negative; down then moves it by 30
            // in one press.
            Rig.Press(Canvas.KEY_UP);
            Assert.Equal(0, CharacterCheckScreen.ScrollY);
            Rig.Press(Canvas.KEY_DOWN);
            Assert.Equal(30, CharacterCheckScreen.ScrollY);
            Rig.Press(Canvas.KEY_SOFT2);
            Assert.True(play_.OnClub());
        }

        [Fact]
        public void The_screens_row_opens_the_next_screen_nothing_else_opens_over_the_club_screen()
        {
            DevChecks.Enabled = true;
            // The index is static and picks the entry of UNOPENED_TYPES to open, so the test sets
            // it to 0 and the finally block does so again.
            DevChecks.nextScreen_ = 0;
            try
            {
                SubForm menu = OpenInfoMenu();
                for (int guard = 0; menu.Menu().MenuIdAt(menu.select_) != MenuScreen.MENU_DEBUG_COMMAND4 && guard < menu.Menu().MenuRows; guard++)
                {
                    Rig.Press(Canvas.KEY_DOWN);
                }
                Rig.Press(Canvas.KEY_SELECT);
                SubForm list = Assert.IsType<SubForm>(Rig.Top);
                Assert.Equal(DevChecks.UNOPENED_TYPES[0], list.type_);
                // The screen must come up with real content; a form that only says it is not
                // available would have the right type too.
                Assert.NotEmpty(((SkillsScreen)list.Screen!).Equipped);
                Assert.False(Rig.Drew(Texts.LT(SubForm.NOT_AVAILABLE_TEXT)), AllTexts());
                Rig.Press(Canvas.KEY_SOFT2);
                Assert.True(play_.OnClub());
                // Opening one screen moves the index on by one, from 0 to 1, and going back does
                // not undo it.
                Assert.Equal(1, DevChecks.nextScreen_);
            }
            finally
            {
                DevChecks.nextScreen_ = 0;
            }
        }

        [Fact]
        public void The_fan_activity_check_pages_round_the_guests_and_select_closes_it()
        {
            DevChecks.Enabled = true;
            // The option has to be on already, since Make gives null without it and there would be
            // no form to push.
            AppData.Push(DevChecks.Make(2)!);
            Rig.Frames(2);
            SubForm check = Assert.IsType<SubForm>(Rig.Top);
            Assert.Equal(SubForm.TYPE_DEBUG_CHECK_FANACTCOMBI, check.type_);
            // The screen takes in the whole guest table, so its paging can be checked against the
            // table's two ends.
            Assert.Equal(Hub.guestData_.Length, ((FanActCheckScreen)check.Screen!).guests_!.Count);
            // Left from the first guest wraps to the last, and right brings the first one back.
            Rig.Press(Canvas.KEY_LEFT);
            Assert.Same(Hub.guestData_[^1], ((FanActCheckScreen)check.Screen!).Get_debugCheckGuest());
            Rig.Press(Canvas.KEY_RIGHT);
            Assert.Same(Hub.guestData_[0], ((FanActCheckScreen)check.Screen!).Get_debugCheckGuest());
            Rig.Press(Canvas.KEY_SELECT);
            Assert.True(play_.OnClub());
        }
    }
}
