/*
 * Plays the way to the shop on a new game and opens its notes, then turns their pages and closes
 * them. The constructor loads the notes into the hub after the new game has started, and OpenShop
 * brings the shop's entrance to the top as the form the notes must return to. Two tests replace
 * Hub.notesList_ to try an empty list, a single note and the reading of the note text itself.
 */
using System;
using System.Linq;
using game.tests.support;
using venmar.util;
using Xunit;
using game.rules.club;
using game.rules.core;
using game.screens;
using game.screens.system;
using game.screens.core;

namespace game.tests.screens.system
{
    /// <summary>
    /// The shop notes reached from the shop's entrance on a new game: their pages round both ways, a select
    /// closes them, and with no notes loaded they close at once.
    /// </summary>
    [Collection("DataTables")]
    public sealed class NotesPlayTests : IDisposable
    {
        private readonly PlayHarness play_ = new PlayHarness();

        public NotesPlayTests()
        {
            play_.StartNewGame();
            BootForm.LoadNotes(play_.Hub, ContentTables.ReadText(BootForm.NOTES_FILE));
        }

        public void Dispose()
        {
            // The shop's help message hangs on the AppData singleton, so it is reset before the
            // harness goes.
            AppData.GetInstance().shopHelp_.SetHelpMsgInit();
            play_.Dispose();
        }

        private TitleRig Rig => play_.Rig;

        private AppData Hub => play_.Hub;

        /// <summary>
        /// Null when the top form is no SubForm or has another type, so it serves as a wait
        /// condition as well.
        /// </summary>
        private SubForm? TopOf(int type) => Rig.Top is SubForm { } s && s.type_ == type ? s : null;

        private string AllTexts() => string.Join(" / ", Rig.screen.Texts.Select(t => t.Text));

        // The menu, its club-management row, the shop: the keeper's welcome answered, the entrance on top.
        private SubForm OpenShop()
        {
            // Opens the shop's menu entry first, as the walk below looks for its row in the menu.
            UserData.GetInstance().Open_menu(UserData.MENUOPENID_05_SHOP, true, false);
            Rig.Press(Canvas.KEY_SOFT2);
            foreach (int id in new[] { MenuScreen.MENU_MANAGE, MenuScreen.MENU_SHOP })
            {
                SubForm menu = Assert.IsType<SubForm>(Rig.Top);
                // At most ten presses for each menu. If the row is not found, select takes
                // whatever row the cursor is on, and a later assert fails.
                for (int i = 0; i < 10 && menu.Menu().MenuIdAt(menu.select_) != id; i++)
                {
                    Rig.Press(Canvas.KEY_DOWN);
                }
                Rig.Press(Canvas.KEY_SELECT);
            }
            // The welcome takes an unknown number of frames, so play goes on until the entrance is
            // on top, up to the limit of 400.
            Assert.True(play_.PlayUntil(() => TopOf(SubForm.TYPE_SHOP_TOP) != null, 400));
            return TopOf(SubForm.TYPE_SHOP_TOP)!;
        }

        [Fact]
        public void The_notes_open_from_the_shop_and_their_pages_round_both_ways()
        {
            string[] pages = Hub.notesList_;
            // With fewer than three notes the last page and the last but one would overlap with
            // the first two, and the steps would prove less.
            Assert.True(pages.Length >= 3, "the content has " + pages.Length + " notes");
            SubForm shop = OpenShop();

            Rig.Press(Canvas.KEY_SOFT1);
            SubForm notes = Assert.IsType<SubForm>(Rig.Top);
            Assert.Equal(SubForm.TYPE_MARKET_NOTES, notes.type_);
            Rig.Frames(1);
            Assert.True(Rig.Drew(Texts.LT(NotesScreen.NOTES_TITLE) + " 1/" + pages.Length), AllTexts());

            // left from the first page is the last, right from the last the first
            (int key, int page)[] steps =
            {
                (Canvas.KEY_LEFT, pages.Length - 1),
                (Canvas.KEY_LEFT, pages.Length - 2),
                (Canvas.KEY_RIGHT, pages.Length - 1),
                (Canvas.KEY_RIGHT, 0),
                (Canvas.KEY_RIGHT, 1),
            };
            // The steps are one walk, each starting where the one before ended: with 3 notes, page
            // 0, then 2, 1, 2, 0, 1.
            foreach ((int key, int page) in steps)
            {
                Rig.Press(key);
                Assert.Equal(page, notes.page_);
                Assert.Equal(pages[page], NotesScreen.Get_notesPage(notes.page_));
            }
            // page_ counts from 0 and the title from 1, so page 1 reads as 2.
            Assert.True(Rig.Drew(Texts.LT(NotesScreen.NOTES_TITLE) + " 2/" + pages.Length), AllTexts());

            Rig.Press(Canvas.KEY_SELECT);
            Assert.DoesNotContain(notes, SubFormRig.Alive());
            Assert.Same(shop, Rig.Top);
        }

        [Fact]
        public void With_no_notes_the_page_closes_at_once_and_back_returns_to_the_shop()
        {
            SubForm shop = OpenShop();
            // Emptied only once the shop is open; the form is then pushed over it directly,
            // without the shop's key.
            Hub.notesList_ = Array.Empty<string>();
            var notes = new SubForm(SubForm.TYPE_MARKET_NOTES);
            FormManager.GetInstance().Push(shop, notes);
            Assert.Null(NotesScreen.Get_notesPage(notes.page_));
            Rig.Frames(2);
            Assert.DoesNotContain(notes, SubFormRig.Alive());
            Assert.Same(shop, Rig.Top);

            // With a single note both directions wrap onto the same page, so page_ stays 0 and the
            // form stays open until back is pressed.
            Hub.notesList_ = new[] { "ひとつだけ" };
            notes = new SubForm(SubForm.TYPE_MARKET_NOTES);
            FormManager.GetInstance().Push(shop, notes);
            Rig.Frames(1);
            Rig.Press(Canvas.KEY_LEFT);
            Rig.Press(Canvas.KEY_RIGHT);
            Assert.Equal(0, notes.page_);
            Rig.Press(Canvas.KEY_SOFT2);
            Assert.Same(shop, Rig.Top);
        }

        [Fact]
        public void The_boot_reads_one_note_a_piece_and_skips_an_empty_one()
        {
            AppData hub = Hub;
            // A bar ends a note and the line break after it is dropped, while <br> stays in the
            // text. The last piece holds only a line break and counts as empty, so two notes
            // remain.
            BootForm.LoadNotes(hub, "一枚目|\n二枚目<br>続き|\n|");
            Assert.Equal(new[] { "一枚目", "二枚目<br>続き" }, hub.notesList_);
            // An empty text must leave an empty array, not null and not the notes loaded before.
            BootForm.LoadNotes(hub, "");
            Assert.Empty(hub.notesList_);
        }
    }
}
