/*
 * Walks from the club screen of a freshly started game through the main menu to the guest list and
 * the special-corner list, checking the form on top and the texts drawn. The constructor starts
 * the game before each test and Dispose tears the harness down after it. OpenFromInformation does
 * the shared walk with real key presses and returns whatever form the chosen row leaves on top, so
 * each test first checks its type. KEY_SOFT2 opens the menu from the club screen, and on a list or
 * card it goes back one step.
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
using game.screens.club;
using game.screens.core;

namespace game.tests.screens.club
{
    /// <summary>
    /// The guest list and the special-corner list reached as a player does on a new game: the menu, its
    /// information row, the row of the list; a guest's card opened from the list, and back to the club screen.
    /// </summary>
    [Collection("DataTables")]
    public sealed class GuestListPlayTests : IDisposable
    {
        private readonly PlayHarness play_ = new PlayHarness();

        public GuestListPlayTests() => play_.StartNewGame();

        public void Dispose() => play_.Dispose();

        private TitleRig Rig => play_.Rig;

        private AppData Hub => play_.Hub;

        /// <summary>
        /// Joined for use as a failure message, so a missing text is reported along with everything
        /// that was drawn.
        /// </summary>
        private string AllTexts() => string.Join(" / ", Rig.screen.Texts.Select(t => t.Text));

        // The menu, its information row, then the submenu's row of `menuId`.
        private SubForm OpenFromInformation(int menuId)
        {
            Rig.Press(Canvas.KEY_SOFT2);
            SubForm menu = Assert.IsType<SubForm>(Rig.Top);
            Assert.Equal(SubForm.TYPE_MAIN_MENU, menu.type_);
            // The row is looked up by its id, not by a fixed position; Single fails the test if
            // the menu has no such row or has it twice.
            int row = Enumerable.Range(0, menu.Menu().MenuRows).Single(i => menu.Menu().MenuIdAt(i) == MenuScreen.MENU_INFO);
            // The guard allows one press per row, so a cursor that never arrives ends the loop
            // instead of hanging the test; the type check after the select then catches the wrong
            // row.
            for (int guard = 0; menu.select_ != row && guard < menu.Menu().MenuRows; guard++)
            {
                Rig.Press(Canvas.KEY_DOWN);
            }
            Rig.Press(Canvas.KEY_SELECT);
            SubForm sub = Assert.IsType<SubForm>(Rig.Top);
            Assert.Equal(SubForm.TYPE_INFO_MENU, sub.type_);
            // An id missing from the submenu also ends this loop after one round, and whatever row
            // is highlighted gets selected; the caller's check of the returned type shows it.
            for (int guard = 0; sub.Menu().MenuIdAt(sub.select_) != menuId && guard < sub.Menu().MenuRows; guard++)
            {
                Rig.Press(Canvas.KEY_DOWN);
            }
            Rig.Press(Canvas.KEY_SELECT);
            return Assert.IsType<SubForm>(Rig.Top);
        }

        [Fact]
        public void The_menu_opens_the_guest_list_whose_guest_opens_a_card_and_back_returns_to_the_list_and_the_club_screen()
        {
            GuestData[] guests = Hub.guestData_;
            for (int i = 0; i < 3; i++)
            {
                guests[i].ChangeState(BaseData.STATE_FINDED);
            }
            // With this flag off the menu row leads to a dialog instead of the list, even when
            // guests are found.
            UserData.GetInstance().On_gameFlag(UserData.GAMEFLAG_GUESTAPPEAR_OK);

            SubForm list = OpenFromInformation(MenuScreen.MENU_GUESTLIST);
            Assert.Equal(SubForm.TYPE_GUEST_LIST, list.type_);
            Assert.False(list.refused_);
            Assert.True(Rig.Drew(Texts.LT(GuestsScreen.GUESTLIST_TITLE)), AllTexts());
            Assert.True(Rig.Drew(Texts.LT(guests[0].name_)), AllTexts());

            // One step down moves the cursor from row 0 to row 1, so the card is that of
            // guests[1], the second of three found: " 2/3".
            Rig.Press(Canvas.KEY_DOWN);
            Rig.Press(Canvas.KEY_SELECT);
            SubForm card = Assert.IsType<SubForm>(Rig.Top);
            Assert.Equal(SubForm.TYPE_GUEST_INFO_FROMLIST, card.type_);
            Assert.Same(guests[1], card.Guests().Get_guestInfoShown());
            Assert.True(Rig.Drew(Texts.LT(GuestsScreen.GUESTINFO_TITLE_PAGE, " 2/3")), AllTexts());
            Assert.True(Rig.Drew(Texts.LT(guests[1].name_)));

            // The first press closes the card and uncovers the same list object; the second closes
            // the list, and by then no guest may keep its new mark.
            Rig.Press(Canvas.KEY_SOFT2);
            Assert.Same(list, Rig.Top);
            Rig.Press(Canvas.KEY_SOFT2);
            Assert.True(play_.OnClub());
            Assert.All(guests, g => Assert.False(g.new_));
        }

        [Fact]
        public void On_a_new_game_the_guest_list_says_no_guest_has_come_yet()
        {
            SubForm list = OpenFromInformation(MenuScreen.MENU_GUESTLIST);
            Assert.Equal(SubForm.TYPE_DIALOG, list.type_);
            Assert.True(Rig.Drew(Texts.LT(GuestsScreen.GUESTLIST_NONE)), AllTexts());
        }

        [Fact]
        public void The_menu_opens_the_special_corner_list_with_every_corner_hidden_on_a_new_game()
        {
            SubForm list = OpenFromInformation(MenuScreen.MENU_INFO_SPECIALCONNER_DICTIONARY);
            Assert.Equal(SubForm.TYPE_SPECIALCONNER_DICTIONARY_LIST, list.type_);
            Assert.False(list.refused_);
            Assert.True(Rig.Drew(Texts.LT(SpecialConnerScreen.SPECIALCONNER_LIST_TITLE)), AllTexts());
            Assert.True(Rig.Drew(SpecialConnerScreen.SPECIALCONNER_UNKNOWN));
            // The cursor stands on a hidden corner, so select must open nothing and leave the list
            // on top.
            Rig.Press(Canvas.KEY_SELECT);
            Assert.Same(list, Rig.Top);
            Rig.Press(Canvas.KEY_SOFT2);
            Assert.True(play_.OnClub());
        }
    }
}
