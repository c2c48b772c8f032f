/*
 * Checks what happens when a club's game ends and is scored: the trophy grade, the best score kept
 * in the system save, the review request, the connection error log and the ranking replies. Each
 * test writes its starting values into the hub's system save through Strs and Ints, pushes a form
 * onto the club screen, then presses keys and runs frames until the form has reacted. The web page
 * opener, the review address and the developer switch are static, so the constructor replaces the
 * first and Dispose puts them all back. The opener is a recorder here, so a page that would open
 * only adds its address to opened_.
 */
using System;
using System.Collections.Generic;
using System.Linq;
using Xunit;
using venmar.util;
using game.screens.online;
using game.rules.club;
using game.rules.core;
using game.screens;
using game.screens.system;

namespace game.tests.screens.system
{
    /// <summary>
    /// The final score of an ending and the best score it keeps, the high-score screen's net replies, the
    /// review request's answer and the connection error log, over the club screen of a new game.
    /// </summary>
    [Collection("DataTables")]
    public sealed class ScoreAndReviewTests : IDisposable
    {
        private readonly ClubScreenRig r_ = new ClubScreenRig();
        /// <summary>
        /// Field initialisers run before the constructor's body, so this holds the real opener
        /// before it is replaced. Taking it inside or after the replacement would make Dispose
        /// restore the recorder.
        /// </summary>
        private readonly Func<string, bool> browser_ = SitePage.open_;
        private readonly List<string> opened_ = new List<string>();

        public ScoreAndReviewTests()
        {
            // Stands in for the browser: it notes the address and answers true, as if the page had
            // opened, so a test can count the pages and check their order against other steps.
            SitePage.open_ = url =>
            {
                opened_.Add(url);
                return true;
            };
        }

        /// <summary>
        /// xUnit builds a new instance for each test case and disposes it afterwards, so a static
        /// changed by one case is reset before the next. The review address goes back to empty and
        /// the switch to off, whatever they were before the test.
        /// </summary>
        public void Dispose()
        {
            SitePage.open_ = browser_;
            GameSettings.ReviewUrl = "";
            MyConfig.DEBUG_BILLING_ERROR_LOG = false;
            r_.Dispose();
        }

        private ClubScreenHub Hub => r_.Hub;

        /// <summary>
        /// Read through the hub at each use, so it follows the system save now in place. Single
        /// entries may be null, as the user id is in the error log tests.
        /// </summary>
        private string?[] Strs => Hub.sysSave_!.strs!;

        private int[] Ints => Hub.sysSave_!.ints!;

        /// <summary>
        /// Pushes the form and runs one frame. That frame counts in the tests that time an intro:
        /// 12 more make 13.
        /// </summary>
        private SubForm Open(SubForm s)
        {
            r_.Club.Push(s);
            r_.Frames(1);
            return s;
        }

        /// <summary>
        /// A press takes effect as frames run, so the two go together. Loops that must notice the
        /// exact moment a form closes pass a smaller frame count.
        /// </summary>
        private static void Key(ClubScreenRig r, int key, int frames = 2)
        {
            ClubScreenRig.Press(key);
            r.Frames(frames);
        }

        // ---- the trophy and the best score -----------------------------------------------------------

        [Theory]
        [InlineData(150000, 4)]
        [InlineData(149999, 3)]
        [InlineData(100000, 3)]
        [InlineData(99999, 2)]
        [InlineData(50000, 2)]
        [InlineData(49999, 1)]
        [InlineData(0, 1)]
        public void The_trophy_grade_steps_above_each_bound(long score, int grade)
        {
            // Each bound belongs to the higher grade: 50000 gives 2, 100000 gives 3 and 150000
            // gives 4, while one point less stays a grade lower. A score of 0 still earns grade 1,
            // which leaves 0 free to mean "no record" in Record_finalScore.
            Assert.Equal(grade, AppData.Get_trophyGrade(score));
        }

        [Fact]
        public void Only_a_higher_final_score_is_kept_with_its_trophy_holder_and_uniform()
        {
            // Score, holder, trophy and uniform form one record. All four get known values first,
            // so a refused score that changed just one of them would be noticed.
            Hub.SetHighScore(60000);
            Strs[AppData.SYSSAVES_HIGHSCORE_NAME] = "Old Club";
            Ints[AppData.SYSSAVEI_TROPHY] = 2;
            Ints[AppData.SYSSAVEI_HIGHSCORE_UNIFORM] = 3;

            Assert.Equal(0, Hub.Record_finalScore(60000, 60000, "Equal Club", 5));   // equal: no record
            Assert.Equal(0, Hub.Record_finalScore(59999, 60000, "Lower Club", 5));
            Assert.Equal(60000, Hub.GetHighScore());
            Assert.Equal("Old Club", Strs[AppData.SYSSAVES_HIGHSCORE_NAME]);
            Assert.Equal(2, Ints[AppData.SYSSAVEI_TROPHY]);
            Assert.Equal(3, Ints[AppData.SYSSAVEI_HIGHSCORE_UNIFORM]);

            // 150000 beats the 60000 passed as the previous best, so the result is the trophy
            // grade, 4, instead of 0, and the four stored values change together.
            Assert.Equal(4, Hub.Record_finalScore(150000, 60000, "New Club", 5));
            Assert.Equal(150000, Hub.GetHighScore());
            Assert.Equal("New Club", Strs[AppData.SYSSAVES_HIGHSCORE_NAME]);
            Assert.Equal(4, Ints[AppData.SYSSAVEI_TROPHY]);
            Assert.Equal(5, Ints[AppData.SYSSAVEI_HIGHSCORE_UNIFORM]);
        }

        /// <summary>
        /// Page 0 is the final score and page 1 the number of wins. Each row gives the page, the
        /// net's best, the local best and whether the local one must give way; the comparison is
        /// strict, so 500 against 500 keeps the player's own record.
        /// </summary>
        [Theory]
        [InlineData(0, 500, 400, true)]     // the net best is higher: the local best takes it, renamed
        [InlineData(0, 500, 500, false)]    // equal: the local best and its holder stay
        [InlineData(1, 80, 20, true)]       // the win count has its own slots
        [InlineData(1, 80, 90, false)]
        public void A_net_high_score_replaces_only_a_lower_local_best_of_its_page(int page, long net, long local, bool replaced)
        {
            int nameSlot = page == 0 ? AppData.SYSSAVES_HIGHSCORE_NAME : AppData.SYSSAVES_MONEY_HIGHSCORE_NAME;
            // Both pages get recognisable values, then the tested page's one is overwritten with
            // the row's local best. For page 1 with net 80 and local 20, the wins go from 56 to 20
            // to 80 while the score must still read 1234 at the end.
            Hub.SetHighScore(1234);
            Hub.SetNbWinHighScore(56);
            if (page == 0)
            {
                Hub.SetHighScore(local);
            }
            else
            {
                Hub.SetNbWinHighScore(local);
            }
            Strs[nameSlot] = "Mine";
            Hub.Apply_netHighScore(page, net);
            long best = page == 0 ? Hub.GetHighScore() : Hub.GetNbWinHighScore();
            // The net's best is stored in its own slot in every row, also when it does not replace
            // the local one.
            Assert.Equal(net, page == 0 ? Hub.GetNetHighScore() : Hub.GetNbWinNetHighScore());
            Assert.Equal(replaced ? net : local, best);
            // A best taken from the net has no known local holder, so the name becomes a fixed
            // text in the current language instead of "Mine".
            Assert.Equal(replaced ? Texts.LT(AppData.HIGHSCORE_NAME_OLD) : "Mine", Strs[nameSlot]);
            // the other page is untouched
            Assert.Equal(page == 0 ? 56 : 1234, page == 0 ? Hub.GetNbWinHighScore() : Hub.GetHighScore());
        }

        // ---- the final score's screen ----------------------------------------------------------------

        // Runs the screen to its end: the announcement, the counting, the result; answers the presses.
        private SubForm RunFinalScore()
        {
            SubForm s = Open(new SubForm(SubForm.TYPE_CLEARPOINT2));
            // The loop ends when the form has left the screen list. The limit of 1000 presses, two
            // frames each, turns a screen that never closes into a failure at the check below
            // instead of an endless run.
            for (int i = 0; i < 1000 && ClubScreenRig.SubForms().Contains(s); i++)
            {
                Key(r_, Canvas.KEY_SELECT);
            }
            Assert.DoesNotContain(s, ClubScreenRig.SubForms());
            // The form is closed by now, but its Screen object still holds the score, which the
            // callers read.
            return s;
        }

        // The intro's balloon (its body is the text's box with a cap of 6 at each end, 18 high about its middle):
        // under the bar below the total's row, clear of every row's texts, its tail down on the middle fan's
        // head, in either language.
        [Theory]
        [InlineData(false)]
        [InlineData(true)]
        public void The_announcements_balloon_leaves_the_total_row_its_bar_and_every_text_in_sight(bool english)
        {
            using game.tests.support.EnglishTexts? en = english ? new game.tests.support.EnglishTexts() : null;
            Open(new SubForm(SubForm.TYPE_CLEARPOINT2));
            // With the frame run by Open this makes 13, short of the 15 that the intro lasts, so
            // the announcement is still on show.
            r_.Frames(12);
            string announce = Texts.LT(FinalScoreScreen.CLEARPOINT_ANNOUNCE);
            // Single makes the test fail if the announcement is missing, drawn twice or broken
            // into several texts, since the balloon's size below is worked out from one box.
            game.tests.support.TextBox said = r_.Game.TextBoxes.Single(t => t.Text == announce);
            // Only the text's box is recorded, so the balloon's body is rebuilt from it. A text
            // from x 40 to 100 with its middle at y 50 gives a body from 34 to 106 and from 41 to
            // 59.
            float middle = said.Top + said.Height / 2;
            game.tests.support.ScreenRect body = new game.tests.support.ScreenRect(said.Left - 6, middle - 9, said.Right + 6, middle + 9);
            // The bar is known by its fill colour alone, and the last such fill drawn is taken. A
            // change of that colour in the screen must be made here too, or Last finds nothing and
            // throws.
            game.tests.support.ScreenRect bar = game.tests.support.DrawnRects.Fills(r_.Backend, venmar.ui.Graphics.GetColorOfRGB(71, 131, 245)).Last();
            Assert.True(body.Top >= bar.Bottom, "the balloon " + body + " over the total's row or its bar " + bar);
            // The announcement itself is left out because it lies inside the body and would
            // overlap it by design.
            foreach (game.tests.support.TextBox t in r_.Game.TextBoxes.Where(t => t.Text != announce))
            {
                Assert.False(body.Overlaps(t), "the balloon " + body + " covers \"" + t.Text + "\" at " + t);
            }
            // the tail (5 under the body) ends on the middle fan's head, at his hair, well above his feet (the
            // window stands under the top bar, so the balloon under its total row is a few pixels lower than the fans' heads' top)
            Assert.InRange(body.Bottom + 5, FinalScoreScreen.CLEARPOINT_FANS_Y - 40, FinalScoreScreen.CLEARPOINT_FANS_Y - 18);
        }

        [Fact]
        public void The_final_score_waits_for_its_intro_then_counts_every_category_into_the_total()
        {
            // With no earlier best, the best score shown has to rise along with the total, which
            // lets the end of the test compare both with the same sum.
            Hub.SetHighScore(0);
            SubForm s = Open(new SubForm(SubForm.TYPE_CLEARPOINT2));
            // Each category has a row of two numbers: [0] is the value shown with its unit, [1]
            // the points it adds to the total.
            long[][] cp = r_.User.clear_point;
            Assert.True(cp[UserData.CPOINT_MONEY][1] > 0, "a new game has money to count");

            var score = (FinalScoreScreen)s.Screen!;
            Key(r_, Canvas.KEY_SELECT);        // before the 15 frames of the intro: nothing
            Assert.Equal(FinalScoreScreen.CLEARPOINT_STATE_INTRO, score.state_);
            r_.Frames(15);
            Key(r_, Canvas.KEY_SELECT);
            Assert.Equal(FinalScoreScreen.CLEARPOINT_STATE_COUNT, score.state_);
            Key(r_, Canvas.KEY_SELECT);        // a press does not skip the counting
            Assert.Equal(FinalScoreScreen.CLEARPOINT_STATE_COUNT, score.state_);

            // each category takes at most 50 steps (one for none), the total 12 more
            r_.Frames(5 * 50 + 14);
            // The 264 frames just run cover the slowest case, 5 x 50 for the categories and 12 for
            // the total, with 2 to spare. The result is therefore reached by time alone, without a
            // press.
            Assert.Equal(FinalScoreScreen.CLEARPOINT_STATE_RESULT, score.state_);
            long sum = 0;
            for (int k = 0; k < UserData.CPOINT_MAX; k++)
            {
                Assert.Equal(cp[k][1], score.shownPoints_[k]);
                sum += cp[k][1];
            }
            Assert.Equal(sum, score.shownSum_);
            Assert.Equal(sum, score.shownHighScore_);
            Assert.Contains(SubForm.Comma(cp[UserData.CPOINT_MONEY][0]) + "G", r_.AllTexts());
        }

        // The page's texts are joined once and kept from frame to frame: the best score counted on, a category's
        // value changed or another language joins them again.
        [Fact]
        public void The_kept_texts_follow_the_score_counted_the_values_and_the_language()
        {
            // Set before the form opens, because the screen's shown best starts from the hub's
            // value; later steps change the screen's own copy.
            Hub.SetHighScore(1200);
            var score = (FinalScoreScreen)Open(new SubForm(SubForm.TYPE_CLEARPOINT2)).Screen!;
            long[][] cp = r_.User.clear_point;
            string best = score.Get_highScoreText(), money = score.Get_valueText(UserData.CPOINT_MONEY);
            Assert.Contains("1,200", best, StringComparison.Ordinal);
            // Same compares references, not characters: a second call must hand back the very same
            // string. A text joined anew with equal content would fail here.
            Assert.Same(best, score.Get_highScoreText());
            Assert.Same(money, score.Get_valueText(UserData.CPOINT_MONEY));
            Assert.Equal("ﾊｲｽｺｱ", score.Get_highScoreCaption());

            // Written straight into the field, as the counting would change it, to show that the
            // kept text is checked against the present number and not only joined at opening.
            score.shownHighScore_ = 34567;
            Assert.Contains("34,567", score.Get_highScoreText(), StringComparison.Ordinal);
            long was = cp[UserData.CPOINT_MONEY][0];
            cp[UserData.CPOINT_MONEY][0] = was + 1000;
            Assert.Equal(SubForm.Comma(was + 1000) + "G", score.Get_valueText(UserData.CPOINT_MONEY));
            r_.Frames(1);
            Assert.Contains(SubForm.Comma(was + 1000) + "G", r_.AllTexts());

            // The last category is used because its unit is a word that differs between the
            // languages. A "G" after the money reads alike in both and could not show that the
            // text was joined again.
            string people = score.Get_valueText(UserData.CPOINT_MAX - 1);
            using (new game.tests.support.EnglishTexts())
            {
                Assert.NotEqual(people, score.Get_valueText(UserData.CPOINT_MAX - 1));
                Assert.Equal(Texts.LT(FinalScoreScreen.CLEARPOINT_UNIT[UserData.CPOINT_MAX - 1], SubForm.Comma(cp[UserData.CPOINT_MAX - 1][0])),
                    score.Get_valueText(UserData.CPOINT_MAX - 1));
                Assert.Equal(FinalScoreScreen.Get_clearPointHighScoreCaption(), score.Get_highScoreCaption());
                Assert.NotEqual("ﾊｲｽｺｱ", score.Get_highScoreCaption());
            }
            // Leaving the block ends the English texts, so the kept string must be replaced a
            // second time, back to the first wording.
            Assert.Equal(people, score.Get_valueText(UserData.CPOINT_MAX - 1));
        }

        [Fact]
        public void A_new_best_final_score_is_recorded_once_and_an_equal_one_next_time_is_not()
        {
            Hub.SetHighScore(0);
            // The holder's name and uniform are read from the game's own save and user data when
            // the score is recorded, so both are set before the run.
            Hub.save_!.strs![AppData.SAVES_NAME] = "Test Club";
            r_.User.selectUniform_ = 4;
            SubForm first = RunFinalScore();
            long score = ((FinalScoreScreen)first.Screen!).score_;
            Assert.True(score > 0);
            Assert.Equal(score, Hub.GetHighScore());
            Assert.Equal("Test Club", Strs[AppData.SYSSAVES_HIGHSCORE_NAME]);
            Assert.Equal(4, Ints[AppData.SYSSAVEI_HIGHSCORE_UNIFORM]);
            Assert.Equal(AppData.Get_trophyGrade(score), Ints[AppData.SYSSAVEI_TROPHY]);
            // The event starting with 4 tells of a new best and carries the score before a tab;
            // the event 6 follows whether or not a record was set, as the second run shows.
            Assert.Contains(Hub.Events, e => e.StartsWith("4 " + SubForm.Comma(score) + "\t", StringComparison.Ordinal));
            Assert.Contains("6", Hub.Events);

            // Emptied so that the list compared at the end holds the second run's events only. The
            // name is changed as well, so recording an equal score would replace "Test Club".
            Hub.Events.Clear();
            Hub.save_.strs[AppData.SAVES_NAME] = "Other Club";
            Ints[AppData.SYSSAVEI_TROPHY] = 1;
            RunFinalScore();
            Assert.Equal(score, Hub.GetHighScore());
            Assert.Equal("Test Club", Strs[AppData.SYSSAVES_HIGHSCORE_NAME]);
            Assert.Equal(1, Ints[AppData.SYSSAVEI_TROPHY]);
            // The filter keeps the kinds 4, 5 and 6 in their order. Exactly one 5 with the score
            // and then one 6 must remain, which also proves that no new best was announced.
            Assert.Equal(new[] { "5 " + SubForm.Comma(score), "6" }, Hub.Events.Where(e => e.StartsWith("4", StringComparison.Ordinal) || e.StartsWith("5", StringComparison.Ordinal) || e == "6"));
        }

        // ---- the review request ------------------------------------------------------------------------

        [Fact]
        public void No_closes_the_review_request_and_changes_nothing()
        {
            Ints[AppData.SYSSAVEI_REVIEWED] = 0;
            SubForm s = Open(new SubForm(SubForm.TYPE_REVIEW));
            // The request opens with Yes chosen, so one step left is needed to reach No; a select
            // without it would be an agreement.
            Key(r_, Canvas.KEY_LEFT);
            Assert.Equal(ReviewScreen.REVIEW_SELECT_NO, s.select_);
            Key(r_, Canvas.KEY_SELECT);
            Assert.DoesNotContain(s, ClubScreenRig.SubForms());
            Assert.Equal(0, Ints[AppData.SYSSAVEI_REVIEWED]);
            Assert.Empty(opened_);
        }

        [Theory]
        [InlineData("", null)]                                          // none configured: nothing opens
        [InlineData("https://example.invalid/review", "https://example.invalid/review")]
        public void Yes_keeps_the_answer_saves_and_opens_a_configured_page_only_after_the_save_notice(string url, string? expected)
        {
            GameSettings.ReviewUrl = url;
            Ints[AppData.SYSSAVEI_REVIEWED] = 0;
            SubForm s = Open(new SubForm(SubForm.TYPE_REVIEW));
            // No arrow is pressed first, since Yes is the choice on opening. The answer is stored
            // at once, before the save form has done its work.
            Key(r_, Canvas.KEY_SELECT);
            Assert.Equal(1, Ints[AppData.SYSSAVEI_REVIEWED]);
            // The save form lies on top while the request waits beneath it. Opening the page at
            // this point would take the player away before the save notice was read, hence the
            // empty list.
            SubForm save = Assert.IsType<SubForm>(ClubScreenRig.Top);
            Assert.Equal(SubForm.TYPE_SAVE, save.type_);
            Assert.Contains(s, ClubScreenRig.SubForms());
            Assert.Empty(opened_);
            // One frame per press stops the loop close to the moment the save form goes, and 200
            // tries bound it.
            for (int i = 0; i < 200 && ClubScreenRig.SubForms().Contains(save); i++)
            {
                Key(r_, Canvas.KEY_SELECT, 1);
            }
            // The request only gets to finish once the save form above it is gone: these frames
            // let it close and open its page. The page must then have been opened exactly once, or
            // not at all when none is configured.
            r_.Frames(2);
            Assert.DoesNotContain(s, ClubScreenRig.SubForms());
            Assert.Equal(expected == null ? Array.Empty<string>() : new[] { expected }, opened_);
        }

        [Theory]
        [InlineData("javascript:alert(1)")]
        [InlineData("file:///etc/passwd")]
        [InlineData("not an address")]
        public void Only_a_web_address_is_taken_as_the_review_page(string url)
        {
            // A refused address makes Apply return false and leaves the setting empty. The address
            // is checked a second time when it is read, so a value that did not pass through Apply
            // also yields no page.
            Assert.False(GameSettings.Apply("REVIEW_URL", url));
            Assert.Equal("", GameSettings.ReviewUrl);
            GameSettings.ReviewUrl = url;     // set behind the settings' back: still nothing opens
            Assert.Null(AppData.Get_reviewPage());
        }

        // ---- the connection error log ----------------------------------------------------------------

        [Fact]
        public void Two_connection_errors_log_their_entry_twice_and_the_notice_shows_it_only_with_the_developer_switch()
        {
            Strs[AppData.SYSSAVES_ERROR] = "";
            Strs[AppData.SYSSAVES_USER_ID] = null;
            SubForm a = Open(new SubForm(SubForm.TYPE_HTTP_CONNECT_ERR));
            Assert.Equal(ConnectErrorScreen.CONNECT_ERR_TEXT, a.text_);
            Key(r_, Canvas.KEY_SELECT);
            Assert.DoesNotContain(a, ClubScreenRig.SubForms());
            // GetErrorLog does two things: it adds an entry to the stored log and returns the text
            // to show. The form caused the first entry and this call the second, while the
            // returned text stays empty with the switch off.
            Assert.Equal("", Hub.GetErrorLog(SubForm.TYPE_HTTP_CONNECT_ERR));
            Assert.Equal(" type(168),userid=null type(168),userid=null", Strs[AppData.SYSSAVES_ERROR]);

            MyConfig.DEBUG_BILLING_ERROR_LOG = true;
            Strs[AppData.SYSSAVES_USER_ID] = "u42";
            // With the switch on, the text returned is just the entry now added, not the whole
            // log, which already holds two older ones. Each entry starts with a space, which keeps
            // them apart when joined.
            Assert.Equal(" type(168),userid=u42", Hub.GetErrorLog(168));
        }

        [Fact]
        public void The_connection_error_log_keeps_only_its_newest_characters()
        {
            // The log starts exactly full. The new entry is 22 characters long, so 22 of the x's
            // must drop off the front for the length to stay at the limit with the entry whole at
            // the end.
            Strs[AppData.SYSSAVES_ERROR] = new string('x', AppData.SYSTEM_ERROR_LOG_MAX);
            Strs[AppData.SYSSAVES_USER_ID] = null;
            Hub.GetErrorLog(168);
            string log = Strs[AppData.SYSSAVES_ERROR]!;
            Assert.Equal(AppData.SYSTEM_ERROR_LOG_MAX, log.Length);
            Assert.EndsWith(" type(168),userid=null", log, StringComparison.Ordinal);
        }

        // ---- the high-score screen -------------------------------------------------------------------

        [Fact]
        public void The_high_score_screen_shows_the_best_score_and_its_holder_and_closes_on_back()
        {
            Hub.SetHighScore(123456);
            Strs[AppData.SYSSAVES_HIGHSCORE_NAME] = "Champion Club";
            Ints[AppData.SYSSAVEI_TROPHY] = 0;
            RankForm ranks = new RankForm();
            r_.Club.Push(ranks);
            r_.Frames(2);
            Assert.Contains("Champion Club", r_.AllTexts());
            Key(r_, Canvas.KEY_SELECT);
            // Checks only that the form is no longer on top, so whatever lies beneath may be
            // there.
            Assert.NotSame(ranks, ClubScreenRig.Top);
        }

        [Fact]
        public void A_ranking_reply_that_does_not_parse_changes_nothing()
        {
            Hub.SetHighScore(700);
            RankForm ranks = new RankForm();
            r_.Club.Push(ranks);
            r_.Frames(1);
            // The reply's second line should be the best score. As it is no number, the
            // well-formed first line must not move the form to the rank page either.
            ranks.Connected_reply(System.Text.Encoding.UTF8.GetBytes("1|10\nnot a number"));
            Assert.Equal(RankForm.STATE_TOP, ranks.state_);
            Assert.Equal(700, Hub.GetHighScore());
            // The first line holds entries parted by commas, here two, and the second line the
            // net's best. 900 is above the local 700 and so replaces it, which shows that the
            // earlier bad reply left the form able to take a good one.
            ranks.Connected_reply(System.Text.Encoding.UTF8.GetBytes("3|120,9|40\n900"));
            Assert.Equal(RankForm.STATE_MY_RANK, ranks.state_);
            Assert.Equal(900, Hub.GetHighScore());
            Assert.Equal(2, ranks.myRank_.Length);
        }
    }
}
