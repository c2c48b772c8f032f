/*
 * Tests the guest list, the guest card and the special-corner dictionary by pushing each form
 * straight onto the club screen, without the menu. A test first writes the found and new states
 * with FindGuests or FindCorners, then calls Open, then drives the form with Key or a tap and
 * reads back its cursor, scroll, shown record and drawn texts. The states must be written before
 * the form is opened, because they decide what it lists or whether it closes itself at once. The
 * rig in r_ is built anew for each test and disposed after it.
 */
using System;
using System.Collections.Generic;
using System.Linq;
using Xunit;
using venmar.util;
using game.rules.club;
using game.rules.core;
using game.rules.data;
using game.screens;
using game.screens.club;
using game.view;
using venmar.surface;

namespace game.tests.screens.club
{
    /// <summary>
    /// The guest list, a guest's card and the special-corner dictionary on the game's own tables, opened
    /// over the club screen of a new game and walked with the keys: paging and wrapping (an empty list
    /// too), what a card shows for a guest and a booster, the booster's cheer bonus, the corner list's
    /// hidden rows and the pages' new marks.
    /// </summary>
    [Collection("DataTables")]
    public sealed class GuestScreensTests : IDisposable
    {
        private readonly ClubScreenRig r_ = new ClubScreenRig();

        public void Dispose() => r_.Dispose();

        private AppData Hub => r_.Hub;

        private GuestData[] Guests => Hub.guestData_;

        private SpecialConnerData[] Corners => Hub.specialConnerData_;

        private static SubForm TopSub() => Assert.IsType<SubForm>(ClubScreenRig.Top);

        /// <summary>
        /// Frames must run after the press for the form to act on it and redraw. Two is the usual
        /// number; the discovery notice passes 1 because it counts frames.
        /// </summary>
        private void Key(int key, int frames = 2)
        {
            ClubScreenRig.Press(key);
            r_.Frames(frames);
        }

        /// <summary>
        /// Returns the form even if it closed itself during the two frames, so a test can check
        /// that it is no longer among the open forms.
        /// </summary>
        private SubForm Open(SubForm s)
        {
            r_.Club.Push(s);
            r_.Frames(2);
            return s;
        }

        // The first `count` guests found, the others unknown, and the list allowed.
        private void FindGuests(int count)
        {
            // Every guest is rewritten, so nothing depends on the states the new game began with.
            // A count of 0 leaves all guests unknown but still sets the flag below, which is how
            // the empty list gets opened instead of the dialog.
            for (int i = 0; i < Guests.Length; i++)
            {
                Guests[i].state_ = i < count ? BaseData.STATE_FINDED : BaseData.STATE_UNFINDED;
                Guests[i].new_ = i < count;
            }
            r_.User.On_gameFlag(UserData.GAMEFLAG_GUESTAPPEAR_OK);
        }

        /// <summary>
        /// Read live from the user's data, so a test that measures a gain has to keep the value
        /// from before the card is opened.
        /// </summary>
        private int Cheer => r_.User.fanParam_[UserData.FANPARAMID_ASSIST];

        // ---- the guest list -----------------------------------------------------------------------

        [Fact]
        public void The_list_wraps_both_ways_keeping_the_cursor_among_the_five_rows_shown_and_back_clears_the_new_marks()
        {
            // Seven guests against five visible rows leave two out of sight, so the largest scroll
            // value is 7 - 5 = 2.
            FindGuests(7);
            SubForm list = Open(new SubForm(SubForm.TYPE_GUEST_LIST));
            Assert.Same(list, ClubScreenRig.Top);
            Assert.Equal(7, list.Guests().Rows.Count);
            Assert.True(r_.Drew(Texts.LT(Guests[0].name_)), r_.AllTexts());
            Assert.False(r_.Drew(Texts.LT(Guests[5].name_)));     // the sixth is below the five rows

            Key(Canvas.KEY_UP);                                    // from the first round to the last
            Assert.Equal(6, list.select_);
            Assert.Equal(2, list.scrollValue_);                    // the last shown as the fifth row
            Assert.True(r_.Drew(Texts.LT(Guests[6].name_)));
            Key(Canvas.KEY_DOWN);                                  // and round to the first again
            Assert.Equal(0, list.select_);
            Assert.Equal(0, list.scrollValue_);

            Key(Canvas.KEY_SOFT2);
            // Checks that the list has left the whole stack of forms, not merely that something
            // else covers it.
            Assert.DoesNotContain(list, ClubScreenRig.SubForms());
            Assert.All(Guests, g => Assert.False(g.new_));
        }

        [Fact]
        public void A_first_tap_on_a_row_moves_the_cursor_there_and_a_second_tap_opens_that_guests_card()
        {
            FindGuests(3);
            SubForm list = Open(new SubForm(SubForm.TYPE_GUEST_LIST));
            // The touch value combines VALUE_SELECT with the row index, so VALUE_SELECT | 2 is the
            // third row, the one of Guests[2].
            TouchComponent? row = SubFormRig.Touch(GameView.ID_LIST, GameView.VALUE_SELECT | 2);
            // On failure the message lists the id and hexadecimal value of each touch area
            // present, to show what was there instead.
            Assert.True(row != null, string.Join(" ", SubFormRig.Touches().Select(c => c.id + ":" + c.value.ToString("X"))));
            SubFormRig.Tap(row!);
            r_.Frames(2);
            Assert.Equal(2, list.select_);
            Assert.Same(list, ClubScreenRig.Top);
            // The area is looked up again after the redraw rather than reusing the one tapped
            // first. The cursor is already on row 2, so this tap opens the card.
            SubFormRig.Tap(SubFormRig.Touch(GameView.ID_LIST, GameView.VALUE_SELECT | 2)!);
            r_.Frames(2);
            SubForm card = TopSub();
            Assert.Equal(SubForm.TYPE_GUEST_INFO_FROMLIST, card.type_);
            Assert.Same(Guests[2], card.Guests().Get_guestInfoShown());
        }

        [Fact]
        public void Before_any_guest_has_come_a_dialog_says_so_and_the_list_closes()
        {
            FindGuests(3);
            // Three guests are found but the flag is off, which shows that the flag and not the
            // number of guests decides between the list and the dialog.
            r_.User.Off_gameFlag(UserData.GAMEFLAG_GUESTAPPEAR_OK);
            SubForm list = Open(new SubForm(SubForm.TYPE_GUEST_LIST));
            // The list has already closed itself within the frames run by Open; no key was
            // pressed.
            Assert.DoesNotContain(list, ClubScreenRig.SubForms());
            Assert.Equal(SubForm.TYPE_DIALOG, TopSub().type_);
            Assert.True(r_.Drew(Texts.LT(GuestsScreen.GUESTLIST_NONE)), r_.AllTexts());
        }

        [Fact]
        public void An_empty_list_after_a_new_guests_notice_without_guests_takes_every_key_without_failing_and_opens_no_card()
        {
            // The flag is on with no guest found, so the list stays open with zero rows. Wrapping
            // and selecting over zero rows must then keep the cursor at 0 and open nothing.
            FindGuests(0);
            SubForm list = Open(new SubForm(SubForm.TYPE_GUEST_LIST));
            Assert.Same(list, ClubScreenRig.Top);
            foreach (int key in new[] { Canvas.KEY_UP, Canvas.KEY_DOWN, Canvas.KEY_SELECT })
            {
                Key(key);
                Assert.Same(list, ClubScreenRig.Top);
                Assert.Equal(0, list.select_);
            }
            Key(Canvas.KEY_SOFT2);
            Assert.DoesNotContain(list, ClubScreenRig.SubForms());
        }

        [Fact]
        public void The_first_list_with_a_booster_among_the_guests_runs_the_booster_event()
        {
            FindGuests(2);
            Open(new SubForm(SubForm.TYPE_GUEST_LIST));
            // The list has been opened once with plain guests only, so the event found after the
            // second opening comes from the booster and not from opening a list as such.
            Assert.DoesNotContain("1070", r_.Hub.Events);
            // Closes the first list, so that the next one is opened over the club screen with the
            // booster already marked.
            Key(Canvas.KEY_SOFT2);

            Guests[1].On_gameFlag(GuestData.GAMEFLAG_IS_BOOSTER);
            Open(new SubForm(SubForm.TYPE_GUEST_LIST));
            Assert.Contains("1070", r_.Hub.Events);
        }

        // ---- a guest's card -----------------------------------------------------------------------

        [Fact]
        public void Select_opens_the_card_of_the_cursor_guest_which_pages_round_the_found_guests_and_back_returns_to_the_list()
        {
            // Four guests are found, then the third is given state 2. The list keeps it, while the
            // card's own collection takes in guests 0, 1 and 3 only.
            FindGuests(4);
            Guests[2].state_ = 2;      // listed (state not 0) but not among the card's found guests
            SubForm list = Open(new SubForm(SubForm.TYPE_GUEST_LIST));
            Key(Canvas.KEY_DOWN);
            Key(Canvas.KEY_SELECT);
            SubForm card = TopSub();
            Assert.Equal(SubForm.TYPE_GUEST_INFO_FROMLIST, card.type_);
            Assert.Same(Guests[1], card.Guests().Get_guestInfoShown());
            Assert.Equal(3, card.Guests().Found.Count);                  // guests 0, 1 and 3
            // page_ is an index into the found guests and the title shows it plus one: guest 1
            // sits at index 1 of three, hence " 2/3".
            Assert.Equal(1, card.page_);
            Assert.True(r_.Drew(Texts.LT(GuestsScreen.GUESTINFO_TITLE_PAGE, " 2/3")), r_.AllTexts());
            Assert.True(r_.Drew(Texts.LT(Guests[1].name_)));

            // Index 1 moves to index 2, which holds guest 3; the guest with state 2 is passed
            // over.
            Key(Canvas.KEY_RIGHT);
            Assert.Same(Guests[3], card.Guests().Get_guestInfoShown());
            Key(Canvas.KEY_RIGHT);                                 // past the last: the first
            Assert.Same(Guests[0], card.Guests().Get_guestInfoShown());
            Assert.Equal(0, card.Guests().CommentPage);
            Key(Canvas.KEY_LEFT);                                  // before the first: the last
            Assert.Same(Guests[3], card.Guests().Get_guestInfoShown());
            Assert.True(r_.Drew(Texts.LT(GuestsScreen.GUESTINFO_TITLE_PAGE, " 3/3")));

            Key(Canvas.KEY_SOFT2);
            Assert.Same(list, ClubScreenRig.Top);
        }

        [Fact]
        public void Each_page_change_draws_a_new_comment_and_the_card_shows_it()
        {
            FindGuests(3);
            SubForm card = Open(new SubForm(SubForm.TYPE_GUEST_INFO_FROMLIST, new GuestArgs(Guests[0])));
            var picks = new HashSet<GuestCommentData?>();
            // Twelve presses over three guests go round the card four times. A comment may come up
            // more than once, so the test only asks for more than one distinct comment overall,
            // while each page must have one.
            for (int i = 0; i < 12; i++)
            {
                Assert.NotNull(card.Guests().Comment);
                // The shown text must be the resolved message of the current comment; a text left
                // over from the previous page would fail here.
                Assert.Equal(Texts.LT(card.Guests().Comment!.msg_), card.Guests().CommentText);
                picks.Add(card.Guests().Comment);
                Key(Canvas.KEY_RIGHT);
            }
            Assert.True(picks.Count > 1, "the comment never changed with the page");
        }

        [Fact]
        public void A_plain_guest_shows_interest_and_money_and_a_booster_shows_its_conditions_with_one_condition_lower()
        {
            // All guests are found, so whichever guests the search further down picks can have
            // their cards opened.
            FindGuests(Guests.Length);
            GuestData plain = Guests[0];
            Open(new SubForm(SubForm.TYPE_GUEST_INFO, new GuestArgs(plain)));
            Assert.True(r_.Drew(Texts.LT(GuestsScreen.GUESTINFO_INTEREST)), r_.AllTexts());
            Assert.True(r_.Drew(Texts.LT(GuestsScreen.GUESTINFO_MONEY)));
            // A plain guest still has condition texts in its data; the card must not draw them
            // until the guest is a booster.
            Assert.False(r_.Drew(Texts.LT(plain.Get_boosterTermStr(0))));
            // Closes the plain card before Offset opens cards of its own.
            Key(Canvas.KEY_SOFT2);

            // the first condition's offset below the guest's name in the title bar, for a guest with one and with several
            float Offset(GuestData g)
            {
                // The flag has to be set before the card is opened, since it switches the card
                // from interest and money to the conditions.
                g.On_gameFlag(GuestData.GAMEFLAG_IS_BOOSTER);
                Open(new SubForm(SubForm.TYPE_GUEST_INFO, new GuestArgs(g)));
                Assert.False(r_.Drew(Texts.LT(GuestsScreen.GUESTINFO_INTEREST)));
                // Words may be drawn on the screen directly or through a layout, so both records
                // are searched together.
                var texts = r_.Screen.Texts.Concat(r_.Layouts.Texts).ToList();
                // The first drawn text equal to the name is taken as the one in the title bar, and
                // the offset is measured from its Y.
                float head = texts.First(t => t.Text == Texts.LT(g.name_)).Y;
                // a condition may open with an inline picture: its words are drawn after it
                (string Text, float X, float Y) Term(int k)
                {
                    // Removes each tag between angle brackets, so that only the words remain: a
                    // text such as "<tag>words" becomes "words".
                    string words = System.Text.RegularExpressions.Regex.Replace(Texts.LT(g.Get_boosterTermStr(k)), "<[^>]*>", "");
                    // A condition may be drawn in pieces, so a drawn text matches when the
                    // condition's words contain it. Texts of one character are left out because
                    // they could match by chance.
                    return texts.First(t => t.Text.Length > 1 && words.Contains(t.Text, StringComparison.Ordinal));
                }
                // Neighbouring conditions must lie exactly 17 apart. With a single condition the
                // loop does not run.
                for (int k = 1; k < g.termsScript_.Length; k++)
                {
                    Assert.Equal(17, Term(k).Y - Term(k - 1).Y);
                }
                float first = Term(0).Y;
                // Closes the card so that the next call starts from the club screen and its texts
                // are not mixed with this guest's.
                Key(Canvas.KEY_SOFT2);
                return first - head;
            }
            // The test needs the game's table to hold at least one guest with a single condition
            // and one with several; the null checks below say so if it does not.
            GuestData? one = Guests.FirstOrDefault(g => g.termsScript_.Length == 1);
            GuestData? many = Guests.FirstOrDefault(g => g.termsScript_.Length > 1);
            Assert.NotNull(one);
            Assert.NotNull(many);
            // Measuring from the name makes the two cards comparable. If the first of several
            // conditions lay 40 below the name, a lone condition would have to lie 48 below it.
            Assert.Equal(8, Offset(one!) - Offset(many!));
        }

        [Theory]
        [InlineData(1, 0, 0)]
        [InlineData(1, 50, 50)]
        [InlineData(1, 500, 100)]     // more than the need: the meter stays full
        [InlineData(99, 0, 100)]      // the highest level: full whatever the experience
        public void The_experience_meter_fills_by_the_share_of_the_next_levels_need(int lv, int exp, int percent)
        {
            GuestData g = Guests[0];
            g.Set_lv(lv);
            g.paramI_[GuestData.PARAMI_EXP] = exp;
            // The percentages in the data rows rest on level 1 needing 100 points: 50 of 100 gives
            // 50, and 500 of 100 is held at 100. Should the need change, this line fails first and
            // explains the rest.
            Assert.Equal(100, GuestData.Get_nextLvUpExp(1));
            Assert.Equal(percent, GuestsScreen.Get_guestExpPercent(g));
        }

        [Theory]
        [InlineData(Canvas.KEY_SELECT, GuestsScreen.BECOMEBOOSTER_CHEER_BONUS)]
        [InlineData(Canvas.KEY_SOFT2, 0)]
        public void The_new_boosters_card_gives_the_cheer_bonus_once_on_confirmation_and_none_on_back(int key, int gained)
        {
            FindGuests(3);
            // Taken before the card is opened, so a bonus given on opening instead of on
            // confirmation would show up in the case of going back.
            int before = Cheer;
            SubForm card = Open(new SubForm(SubForm.TYPE_GUEST_INFO_BOOSTERACHIVE, new GuestArgs(Guests[1])));
            // The expected comment has the club's name put into it, read from the same save the
            // card belongs to.
            string club = r_.Hub.save_!.strs![AppData.SAVES_NAME]!;
            // This card shows the fixed text for a new booster, not one of the comments an
            // ordinary card picks.
            Assert.Equal(Texts.LT(GuestsScreen.GUESTINFO_BOOSTER_COMMENT, club), card.Guests().CommentText);
            Assert.True(r_.Drew(Texts.LT(Guests[1].Get_boosterTermStr(0))), r_.AllTexts());
            Key(key);
            Key(Canvas.KEY_SELECT);                                // a further press reaches the club screen, not the card
            Assert.DoesNotContain(card, ClubScreenRig.SubForms());
            // Confirming must add the bonus a single time although select was pressed twice; going
            // back must leave the value as it was.
            Assert.Equal(before + gained, Cheer);
        }

        // ---- the special-corner dictionary ---------------------------------------------------------

        private void FindCorners(params int[] ids)
        {
            // Corners are matched by id_, and the tests then index the array with the same
            // numbers, so they rely on each id being the corner's position. Each corner is
            // rewritten, and with no ids given all of them become hidden and unmarked.
            foreach (SpecialConnerData c in Corners)
            {
                c.state_ = ids.Contains(c.id_) ? BaseData.STATE_FINDED : BaseData.STATE_UNFINDED;
                c.new_ = ids.Contains(c.id_);
            }
        }

        [Fact]
        public void The_corner_list_hides_the_corners_not_found_and_opens_a_found_ones_page_which_pages_round_the_found_ones()
        {
            FindCorners(1, 4, 7);
            SubForm list = Open(new SubForm(SubForm.TYPE_SPECIALCONNER_DICTIONARY_LIST));
            // The list has a row for every corner, found or not; a hidden one shows the unknown
            // text in place of its name.
            Assert.Equal(Corners.Length, list.SpecialConner().Rows.Count);
            Assert.True(r_.Drew(Texts.LT(Corners[1].name_)), r_.AllTexts());
            Assert.False(r_.Drew(Texts.LT(Corners[0].name_)));
            Assert.True(r_.Drew(SpecialConnerScreen.SPECIALCONNER_UNKNOWN));

            Key(Canvas.KEY_SELECT);                                // corner 0 is not found: nothing
            Assert.Same(list, ClubScreenRig.Top);
            Key(Canvas.KEY_UP);                                    // wraps to the last row
            Assert.Equal(Corners.Length - 1, list.select_);
            // On the last row the list is scrolled as far as it goes, which is the number of
            // corners less the rows that fit.
            Assert.Equal(Corners.Length - SpecialConnerScreen.SPECIALCONNER_LIST_ROWS, list.scrollValue_);
            // Starting from the last row, the first press wraps to row 0 and four more reach row
            // 4.
            while (list.select_ != 4)
            {
                Key(Canvas.KEY_DOWN);
            }
            Key(Canvas.KEY_SELECT);
            SubForm page = TopSub();
            Assert.Equal(SubForm.TYPE_SPECIALCONNER_DICTIONARY, page.type_);
            Assert.Same(Corners[4], page.SpecialConner().Get_specialConnerShown());
            // The found corners in order are 1, 4 and 7, so corner 4 is the second of three.
            Assert.True(r_.Drew(Texts.LT(SpecialConnerScreen.SPECIALCONNER_TITLE, " 2/3")), r_.AllTexts());
            Assert.True(r_.Drew(Texts.LT(Corners[4].name_)));
            Key(Canvas.KEY_RIGHT);
            Assert.Same(Corners[7], page.SpecialConner().Get_specialConnerShown());
            Key(Canvas.KEY_RIGHT);
            Assert.Same(Corners[1], page.SpecialConner().Get_specialConnerShown());
            // From corner 1 the first step left wraps to corner 7 and the second reaches corner 4,
            // which tests the wrap in the other direction.
            Key(Canvas.KEY_LEFT);
            Key(Canvas.KEY_LEFT);
            Assert.Same(Corners[4], page.SpecialConner().Get_specialConnerShown());

            Key(Canvas.KEY_SOFT2);                                 // closing a page clears every corner's new mark
            Assert.Same(list, ClubScreenRig.Top);
            Assert.All(Corners, c => Assert.False(c.new_));
            Key(Canvas.KEY_SOFT2);
            Assert.DoesNotContain(list, ClubScreenRig.SubForms());
        }

        [Fact]
        public void A_page_with_no_corner_found_says_so_and_closes()
        {
            FindCorners();
            SubForm page = Open(new SubForm(SubForm.TYPE_SPECIALCONNER_DICTIONARY));
            // The page removes itself during the frames run by Open, leaving the dialog on top.
            Assert.DoesNotContain(page, ClubScreenRig.SubForms());
            Assert.Equal(SubForm.TYPE_DIALOG, TopSub().type_);
            Assert.True(r_.Drew(Texts.LT(SpecialConnerScreen.SPECIALCONNER_NONE)), r_.AllTexts());
        }

        [Fact]
        public void A_single_found_corner_has_no_page_count_and_a_page_shows_whether_it_can_be_placed_and_stands_on_the_grounds()
        {
            FindCorners(3);
            SpecialConnerData c = Corners[3];
            Open(new SubForm(SubForm.TYPE_SPECIALCONNER_DICTIONARY, new SpecialConnerArgs(c)));
            // With only one found corner there is nothing to page through, so the title is drawn
            // without a count.
            Assert.True(r_.Drew(Texts.LT(SpecialConnerScreen.SPECIALCONNER_TITLE, "")), r_.AllTexts());
            // The expected wording here and on the next line is chosen from the corner's own
            // state, so the test holds whichever state the new game gives it.
            Assert.True(r_.Drew(Texts.LT(c.Is_buildAble() ? SpecialConnerScreen.SPECIALCONNER_BUILDABLE : SpecialConnerScreen.SPECIALCONNER_NOT_BUILDABLE)));
            Assert.True(r_.Drew(Texts.LT(c.Is_alreadyBuild() ? SpecialConnerScreen.SPECIALCONNER_ON_GROUNDS : SpecialConnerScreen.SPECIALCONNER_NOT_ON_GROUNDS)));
            // A value of -1 marks an empty slot; the others are indexes into the tenant table, and
            // each one's name must be drawn.
            foreach (int t in c.tenant_.Where(t => t != -1))
            {
                Assert.True(r_.Drew(Texts.LT(Hub.tenantData_[t].Get_name())), r_.AllTexts());
            }
        }

        [Fact]
        public void The_discovery_notice_takes_no_key_for_its_first_nine_frames_then_closes_clearing_the_new_marks()
        {
            FindCorners(2, 5);
            SubForm notice = new SubForm(SubForm.TYPE_SPECIALCONNER_DICTIONARY_DISCOVER, new SpecialConnerArgs(Corners[5]));
            // Pushed here rather than through Open, whose two frames would upset the count of
            // frames below.
            r_.Club.Push(notice);
            r_.Frames(1);
            // One frame has already run and each press runs one more, so the loop ends after
            // SPECIALCONNER_DISCOVER_WAIT - 1 frames in all, with the notice still on top after
            // every select.
            for (int f = 1; f < SpecialConnerScreen.SPECIALCONNER_DISCOVER_WAIT - 1; f++)
            {
                Key(Canvas.KEY_SELECT, 1);
                Assert.Same(notice, ClubScreenRig.Top);
            }
            Assert.True(r_.Drew(Texts.LT(SpecialConnerScreen.SPECIALCONNER_OK)), r_.AllTexts());
            // The refused keys must not have cleared the mark either; that belongs to closing.
            Assert.True(Corners[5].new_);
            // Two frames without a key carry the notice past its wait, so the next select is
            // accepted.
            r_.Frames(2);
            Key(Canvas.KEY_SELECT);
            Assert.DoesNotContain(notice, ClubScreenRig.SubForms());
            Assert.All(Corners, c => Assert.False(c.new_));
        }

        [Theory]
        [InlineData(2, new[] { 42, 130 })]
        [InlineData(3, new[] { 16, 86, 156 })]
        public void A_corners_facilities_sit_side_by_side_centred_88_apart_for_two_and_70_for_three(int count, int[] xs)
        {
            // For two, 130 - 42 = 88; for three, 86 - 16 and 156 - 86 are both 70. Both rows share
            // the centre 86, as (42 + 130) / 2 = 86 is also the middle one of three.
            Assert.Equal(xs, SpecialConnerScreen.Get_specialConnerTenantXs(count));
            // Uses the first corner in the table with exactly this many filled slots; First throws
            // if the table has none, so the data must contain corners with two and with three.
            Assert.Equal(count, SpecialConnerScreen.Get_specialConnerTenantCount(Corners.First(c => c.tenant_.Count(t => t != -1) == count)));
        }
    }
}
