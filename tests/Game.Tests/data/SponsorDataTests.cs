/*
 * Tests the sponsor record: its level, income and satisfaction arithmetic, its states and new
 * marks, and its save bytes. Sponsors are built from SponsorRow, whose parameters expose the
 * columns that the tests vary. Plain calculations need only the record. Tests of static methods
 * open a HubScope and put sponsors, teams and a match into it first, because those methods take
 * their input from there. The last test also covers sponsor skill scaling and the difficulty
 * rating.
 */
using venmar.util;
using Xunit;
using game.render;
using game.rules.club;
using game.rules.data;
using game.rules.events;
using game.screens;

namespace game.tests.data
{
    /// <summary>
    /// Keeps these tests from running in parallel with the other classes that change the shared App
    /// and user data.
    /// </summary>
    [Collection("DataTables")]
    public class SponsorDataTests
    {
        /// <summary>
        /// Fixed columns give later tests their numbers: a cost of 800, and an income of 100 at
        /// level 1 rising to 1000 at level 10.
        /// </summary>
        public static string SponsorRow(int id, int lvUpDifficult = 0, int privType = 0, int privValue = 5, int flag = 0, int initFeel = 30)
        {
            return Cells.Row(id, "tag", "スポンサー" + id, 500, 4, privType, privValue, 3, 800, 100, 1000, lvUpDifficult, 10, initFeel, 2,
                "説明", "", "1,2,3", "", "4&5", flag);
        }

        /// <summary>
        /// Level 0 and below need nothing. Difficulty is held to 0 to 1000 and raises the need up
        /// to threefold: 113 becomes 339 at 1000. So -200 counts as 0 and 5000 as 1000.
        /// </summary>
        [Theory]
        [InlineData(0, 0, 0)]
        [InlineData(-3, 500, 0)]
        [InlineData(1, 0, 113)]
        [InlineData(1, 1000, 339)]
        [InlineData(2, 0, 182)]
        [InlineData(9, 0, 1673)]
        [InlineData(10, 500, 4060)]
        [InlineData(1, -200, 113)]
        [InlineData(1, 5000, 339)]
        public void ExperienceToTheNextLevel(int lv, int difficulty, int expected)
        {
            Assert.Equal(expected, SponsorData.GetNextLvUpExp(lv, difficulty));
        }

        [Fact]
        public void ExperienceBuysSeveralLevelsAndStopsAtTen()
        {
            using var hub = new HubScope();
            SponsorData s = new SponsorData(SponsorRow(0));
            // The sum is the need of levels 1, 2 and 3 at difficulty 0, plus 10. A new sponsor
            // starts at level 1, so it reaches level 4 in a single call and keeps 10.
            s.AddExp(113 + 182 + 287 + 10, false);
            Assert.Equal(4, s.lv_);
            Assert.Equal(10, s.exp_);
            s.lv_ = 10;
            s.exp_ = 0;
            int need = SponsorData.GetNextLvUpExp(10, 0);
            // At level 10 the need is taken off once and the level stays. From need * 2 + 1, need
            // + 1 is left, so the stored experience can exceed the need at the top level.
            s.AddExp(need * 2 + 1, false);
            Assert.Equal(10, s.lv_);
            Assert.Equal(need + 1, s.exp_);
            Assert.True(s.Is_lvMax());
            Assert.False(SponsorData.Is_lvMax(9));
        }

        [Fact]
        public void IncomeFollowsTheLevel()
        {
            SponsorData s = new SponsorData(SponsorRow(0));
            // Income rises evenly from level 1 to 10: level 5 gives 100 + 4 * 900 / 9 = 500.
            // Levels outside that range are held to its ends, so 0 pays like 1 and 12 like 10.
            // Without an argument the sponsor's own level is used.
            Assert.Equal(100, s.GetIncome(1));
            Assert.Equal(1000, s.GetIncome(10));
            Assert.Equal(100, s.GetIncome(0));
            Assert.Equal(500, s.GetIncome(5));
            Assert.Equal(1000, s.GetIncome(12));
            Assert.Equal(s.GetIncome(1), s.GetIncome());
        }

        /// <summary>
        /// The value alone does not decide the number of arrows: 189 gives four under kind 0, while
        /// 229 gives only one under kind 1. Kinds such as 7 and -2 still give a result instead of
        /// failing.
        /// </summary>
        [Theory]
        [InlineData(0, 5, 1)]
        [InlineData(0, 10, 2)]
        [InlineData(0, 189, 4)]
        [InlineData(0, 190, 4)]
        [InlineData(1, 229, 1)]
        [InlineData(1, 410, 4)]
        [InlineData(7, 300, 2)]
        [InlineData(-2, 69, 2)]
        public void PrivilegeArrows(int kind, int value, int arrows)
        {
            Assert.Equal(arrows, new SponsorData(SponsorRow(0, privType: kind, privValue: value)).GetPrivilegeArrowNum());
        }

        [Theory]
        [InlineData(2, 0, 0, -60, 0, 20)]   // a win over a team 60 stronger: the most an easy sponsor can gain
        [InlineData(2, 0, 1000, -60, 0, 3)]  // a hard sponsor gains 3
        [InlineData(2, 0, 0, 50, 0, 9)]      // a win over a team 50 weaker counts least: a = 333
        [InlineData(1, 1, 0, 0, 0, 7)]       // a draw between equals: a = 167
        [InlineData(0, 3, 0, -60, 0, 0)]     // a loss changes nothing
        [InlineData(2, 0, 0, -60, 95, 100)]  // satisfaction stays at 100
        public void SatisfactionAfterAMatch(int ourScore, int theirScore, int difficulty, int strengthGap, int before, int after)
        {
            using var hub = new HubScope();
            // Team 0 is ours and gets the gap added to a strength of 500, so a gap of -60 makes us
            // the weaker side.
            hub.App.teamData_ = new[]
            {
                new TeamData(TeamDataTests.TeamRow(0, 500 + strengthGap)), new TeamData(TeamDataTests.TeamRow(1, 500)),
            };
            hub.Match.teamId_ = new[] { 0, 1 };
            hub.Match.score_ = new[] { ourScore, theirScore };
            SponsorData contracted = new SponsorData(SponsorRow(0, difficulty));
            contracted.state_ = SponsorData.STATE_CONTRACT;
            contracted.satisfactPoint_ = before;
            // This sponsor is found but has no contract. It goes through the same update and must
            // keep 0 points, since only contracted sponsors react to a match.
            SponsorData found = new SponsorData(SponsorRow(1, difficulty));
            found.state_ = SponsorData.STATE_FINDED;
            hub.App.sponsorData_ = new[] { contracted, found };
            SponsorData.UpdateSatisFactPoint();
            Assert.Equal(after, contracted.satisfactPoint_);
            Assert.Equal(0, found.satisfactPoint_);
        }

        [Fact]
        public void NewGameFindsTheInitialSponsorsAndForgetsTheEarlierGame()
        {
            using var hub = new HubScope();
            // The flags are zeroed first, so that the sponsor menu is the only one open whatever
            // the user record held before.
            hub.User.paramI_[UserData.PARAMI_MENUOPENFLAG] = 0; hub.User.On_menuOpenFlag(SponsorData.MENUOPENID_SPONSOR, false);
            // Flag 1 makes the sponsor known from the start, and NewGame gives it a new mark as
            // well.
            SponsorData fresh = new SponsorData(SponsorRow(0, flag: 1));
            fresh.NewGame();
            Assert.Equal(BaseData.STATE_FINDED, fresh.state_);
            Assert.True(fresh.new_);
            Assert.Equal(30, fresh.feelPt_);
            // The save bytes of a fresh start serve as the reference for the played sponsor below.
            byte[] start = Cells.Save(fresh);

            SponsorData played = new SponsorData(SponsorRow(0, flag: 1));
            played.NewGame();
            // From here on the saved values are moved away from their start: state, experience,
            // satisfaction, feeling and a game flag.
            played.ChangeState(SponsorData.STATE_CONTRACT, false);
            played.AddExp(5000, false);
            played.satisfactPoint_ = 70;
            played.feelPt_ = -4;
            played.On_gameFlag(SponsorData.GAMEFLAG_APPEAR_EVENT);
            played.NewGame();
            // Comparing save bytes covers the whole stored record at once, so a saved field that
            // NewGame forgot to reset would show here.
            Assert.Equal(start, Cells.Save(played));
            Assert.False(played.Check_gameFlag(SponsorData.GAMEFLAG_APPEAR_EVENT));
        }

        [Fact]
        public void A_sponsor_found_by_a_win_bonus_asks_the_event_screens_for_its_report_so_a_run_without_screens_piles_none()
        {
            using var hub = new HubScope();
            hub.User.paramI_[UserData.PARAMI_MENUOPENFLAG] = 0; hub.User.On_menuOpenFlag(SponsorData.MENUOPENID_SPONSOR, false);
            SponsorData s = new SponsorData(SponsorRow(0));
            hub.App.sponsorData_ = new[] { s };
            IScreens old = hub.App.eventScreens_;
            // The headless screens only note which report was asked for, so the test can check the
            // request without a form being made.
            var headless = new tools.match.HeadlessEventScreens();
            hub.App.eventScreens_ = headless;
            FormBase? top = FormManager.GetInstance().GetTopForm();
            try
            {
                // With true as second argument the change asks for the discovery report. The
                // finally block puts the real screens back even if this call throws, so later
                // tests do not get the headless ones.
                s.ChangeState(SponsorData.STATE_FINDED, true);
            }
            finally
            {
                hub.App.eventScreens_ = old;
            }
            Assert.Equal((SponsorData.STATE_FINDED, true), (s.state_, s.new_));
            Assert.Equal(new[] { "report " + SponsorData.REPORT_ID_DISCOVER }, headless.Shown);
            // The same form is still on top, so the sponsor itself opened nothing and left that to
            // the screens.
            Assert.Same(top, FormManager.GetInstance().GetTopForm());

            // the game's screens make the report sub-screen
            SubForm report = (SubForm)new EventScreens().Report(s, null, null, SponsorData.REPORT_ID_DISCOVER);
            // The real screens answer the same request with a report sub-form that carries the
            // same report id.
            Assert.Equal((SubForm.TYPE_REPORT, SponsorData.REPORT_ID_DISCOVER), (report.type_, ((game.screens.system.ReportScreen)report.Screen!).ReportId));
        }

        [Fact]
        public void NewMarksWaitForTheSponsorMenu()
        {
            using var hub = new HubScope();
            SponsorData s = new SponsorData(SponsorRow(0));
            hub.App.sponsorData_ = new[] { s };
            s.new_ = true;
            // The mark is set, but it is not announced while the sponsor menu is closed. Opening
            // the menu below is enough to make the same mark count.
            Assert.False(SponsorData.Is_existNew());
            hub.User.paramI_[UserData.PARAMI_MENUOPENFLAG] = 0; hub.User.On_menuOpenFlag(SponsorData.MENUOPENID_SPONSOR, false);
            Assert.True(SponsorData.Is_existNew());
            SponsorData.Remove_newMark();
            Assert.False(SponsorData.Is_existNew());
        }

        [Fact]
        public void SaveRoundTripsByteForByte()
        {
            SponsorData s = new SponsorData(SponsorRow(0));
            s.state_ = 2;
            s.new_ = true;
            s.satisfactPoint_ = 99;
            s.feelPt_ = -5;
            s.lv_ = 7;
            s.exp_ = 123456;
            s.On_gameFlag(1);
            byte[] bytes = Cells.Save(s);
            // Big-endian fields in order: state 2 (two bytes), new mark (one), satisfaction 99
            // (four), feeling -5 as FF FB (two), level 7 (two), experience 123456 as 00 01 E2 40
            // (four), then the flag array with its length 1 (two) and value 1 (four).
            Assert.Equal(new byte[]
            {
                0, 2, 1, 0, 0, 0, 99, 0xFF, 0xFB, 0, 7, 0, 0x01, 0xE2, 0x40, 0, 1, 0, 0, 0, 1,
            }, bytes);
            SponsorData back = new SponsorData(SponsorRow(0));
            Cells.Load(back, bytes);
            Assert.Equal(bytes, Cells.Save(back));
            // The same record, but with 80 00 as array length. That is negative as a signed short,
            // so loading must be refused instead of creating an array.
            Assert.Throws<venmar.util.IllegalFileException>(() => Cells.LoadPart(new SponsorData(SponsorRow(0)),
                new byte[] { 0, 2, 1, 0, 0, 0, 99, 0xFF, 0xFB, 0, 7, 0, 0x01, 0xE2, 0x40, 0x80, 0 }));
        }

        /// <summary>
        /// Sheets come in pairs, one per direction, and the numbers fit nine characters to a pair:
        /// 35 / 9 = 3, so 166 + 3 * 2 + 1 = 173. From character 36 the numbering jumps to 223.
        /// </summary>
        [Theory]
        [InlineData(0, 0, 166)]
        [InlineData(0, 1, 167)]
        [InlineData(9, 0, 168)]
        [InlineData(35, 1, 173)]
        [InlineData(36, 0, 223)]
        [InlineData(40, 1, 224)]
        public void SponsorCharacterSheets(int chara, int direct, int sheet)
        {
            Assert.Equal(sheet, SponsorData.Get_sponsorCharaSeb(chara, direct));
        }

        [Fact]
        public void SponsorSkillScalingAndDifficultyTexts()
        {
            using var hub = new HubScope();
            // The second argument is a percentage. The result is cut towards zero, so -7.5 becomes
            // -7, and a product beyond the int range stops at int.MaxValue instead of wrapping.
            Assert.Equal(80, SponsorSkillData.Scale(100, 80));
            Assert.Equal(-7, SponsorSkillData.Scale(-15, 50));
            Assert.Equal(int.MaxValue, SponsorSkillData.Scale(int.MaxValue, 200));
            // No sponsor skill is equipped: the cost is the column.
            Assert.Equal(800, new SponsorData(SponsorRow(0)).GetCost());
            // Margin at w 500 is 90: below need - 90 hard, below need normal, else easy.
            Assert.Equal(Difficulty.HARD, Difficulty.Rate(591, 500));
            // The limits themselves belong to the milder side: 590 is exactly 90 above 500 and
            // still normal, and an equal 500 is easy.
            Assert.Equal(Difficulty.NORMAL, Difficulty.Rate(590, 500));
            Assert.Equal(Difficulty.NORMAL, Difficulty.Rate(501, 500));
            Assert.Equal(Difficulty.EASY, Difficulty.Rate(500, 500));
            // At strength 0 the margin is only 30, so 31 is already hard and 30 still normal.
            Assert.Equal(Difficulty.HARD, Difficulty.Rate(31, 0));
            Assert.Equal(Difficulty.NORMAL, Difficulty.Rate(30, 0));
            SponsorSkillData skill = new SponsorSkillData(Cells.Row(0, "値引き", 1, SponsorSkillData.ROOT_DISCNT_SPONSOR, 0, 80, "説明", 1));
            Assert.Equal(80, skill.effValue_);
        }
    }
}
