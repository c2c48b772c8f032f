using System;
using System.Linq;
using game.tests.support;
using venmar.engine;
using venmar.ui;
using venmar.util;
using Xunit;
using game.render;
using game.rules.club;
using game.rules.core;
using game.screens;
using game.screens.players;
using Main = game.screens.Main;

namespace game.tests.screens
{
    /// <summary>
    /// The title and the game save together on the recording backend: a saved game continued from the title
    /// the way a player does, a new game started in an empty slot, a damaged save offered for deletion.
    /// </summary>
    [Collection("Core")]
    public sealed class TitleSaveTests : IDisposable
    {
        private readonly GameHarness game_ = new GameHarness(new GameHarness.Options { Layouts = false, FreshScreens = false, Seed = 5, ResetsRules = true, TextsOfAllFrames = true });
        private TextGraphics screen_ => game_.Screen;
        private readonly AppData hub_;

        public TitleSaveTests()
        {
            // The boot is not run (its worker and the online service would outlive the test): the test leaves
            // the records, the system save and the tables as a boot does and opens the title itself.
            hub_ = AppData.GetInstance();
            // what the boot leaves: the records of a first start, the system save and the tables
            RecordStore store = RecordStore.OpenRecordStore(AppData.RS_SYSTEM);
            if (store.GetNumRecords() == 0)
            {
                store.AddRecord(AppData.RSSYS_SIZE_SYSSAME);
                for (int i = 0; i < 4; i++)
                {
                    store.AddRecord(AppData.RSSYS_SIZE_SAVE1);
                }
            }
            hub_.InitSystemSaveData();
            Assert.True(hub_.SaveSystem());
            ContentTables.Load(hub_);
        }

        public void Dispose() => game_.Dispose();

        private void Frames(int n) => game_.Frames(n);

        private void Press(int key)
        {
            Canvas.GetInstance().KeyClick(key);
            Frames(2);
            Frames(2);
        }

        private static FormManager Forms => FormManager.GetInstance();

        private void ToTitle()
        {
            hub_.save_ = null;
            Forms.ChangeCurrentForm(hub_.frmTitle_!, false);
            Frames(4);
            Assert.Same(hub_.frmTitle_, Forms.GetTopForm());
        }

        private bool Drawn(string text) => screen_.Texts.Any(t => t.Text.Contains(text, StringComparison.Ordinal));

        // A game saved in slot 0 some months in, after another game was started (and never saved) in slot 1.
        private void SavedGame(string name)
        {
            hub_.NewGame(1, "別のクラブ");
            hub_.NewGame(0, name);
            hub_.save_!.ints![AppData.SAVEI_MONTH] = 8;
            hub_.AddMoney(55555, UserData.RECORD_ID_MATCH);
            hub_.SaveGame(false, true);
            hub_.save_ = null;
        }

        [Fact]
        public void A_saved_game_is_continued_from_the_title_and_opens_the_club_screen()
        {
            SavedGame("続きのクラブ");
            ToTitle();
            Press(Canvas.KEY_SELECT);
            Assert.Equal(TitleForm.STATE_SAVESLOT, hub_.frmTitle_!.state_);
            screen_.Clear();
            Frames(2);
            Assert.True(Drawn("続きのクラブ"), "the slot shows the club name of its save");
            Assert.True(Drawn("65,555"), "the slot shows the money of its save");

            Press(Canvas.KEY_SELECT);
            Assert.IsType<TitleForm.TitleDialog>(Forms.GetTopForm());
            screen_.Clear();
            Press(Canvas.KEY_SELECT);
            Frames(3);
            Assert.Same(hub_.frmGame_, Forms.GetTopForm());
            Assert.Equal("続きのクラブ", hub_.save_!.strs![AppData.SAVES_NAME]);
            Assert.Equal(8, hub_.save_.ints![AppData.SAVEI_MONTH]);
            Assert.Equal(10000 + 55555, hub_.GetMoney());
        }

        // The footer says how to start from the slot window; the slot menu's rows stand over its line, and while
        // the menu takes the keys the footer is left out, to show again once the menu is closed.
        [Fact]
        public void The_slot_windows_footer_shows_while_the_window_takes_the_keys_and_not_under_the_slot_menu()
        {
            SavedGame("続きのクラブ");
            ToTitle();
            string footer = Texts.LT(TitleForm.STR_FOOTER_TOUCH);
            Press(Canvas.KEY_SELECT);
            screen_.Clear();
            Frames(2);
            Assert.True(Drawn(footer), "the slot window's footer");

            Press(Canvas.KEY_SELECT);
            Assert.IsType<TitleForm.TitleDialog>(Forms.GetTopForm());
            screen_.Clear();
            Frames(2);
            Assert.True(Drawn(Texts.LT(TitleForm.TitleDialog.SLOTMENU_ROWS[0])), "the slot menu");
            Assert.False(Drawn(footer), "the footer under the slot menu");

            Press(Canvas.KEY_SOFT2);
            Assert.Same(hub_.frmTitle_, Forms.GetTopForm());
            screen_.Clear();
            Frames(2);
            Assert.True(Drawn(footer), "the footer once the menu is closed");
        }

        [Fact]
        public void A_new_game_starts_in_an_empty_slot_with_the_default_name()
        {
            ToTitle();
            Press(Canvas.KEY_SELECT);
            Assert.Equal(-1, hub_.frmTitle_!.SaveDate(hub_, 0, false));
            Press(Canvas.KEY_SELECT);
            Frames(3);
            // the team registration opens; its departure scene ends by starting the game with the names as they stand
            SubForm registration = Assert.IsType<SubForm>(Forms.GetTopForm());
            Assert.Equal(SubForm.TYPE_NEWGAME, registration.type_);
            ((NewGameScreen)registration.Screen!).Start_newGame();
            Frames(3);
            Assert.Same(hub_.frmGame_, Forms.GetTopForm());
            Assert.Equal(hub_.teamData_[0].name_, hub_.save_!.strs![AppData.SAVES_NAME]);
            Assert.NotEmpty(UserData.GetInstance().memberPlayerDataList_.ToArray());

            // saved from the game and back on the title, the slot shows it
            Assert.True(hub_.SaveGameOrTell(false));
            ToTitle();
            Press(Canvas.KEY_SELECT);
            Assert.Equal(300, hub_.frmTitle_!.SaveDate(hub_, 0, false));
        }

        [Fact]
        public void A_damaged_save_is_offered_for_deletion_instead_of_locking_the_slot()
        {
            SavedGame("壊れるクラブ");
            Property p = new Property();
            p.Load(RecordStore.OpenRecordStore(AppData.RS_SYSTEM).ReadRecord(AppData.RSSYS_SAVE1)!);
            p.bins![AppData.SAVEB_USERDATA] = p.bins[AppData.SAVEB_USERDATA]![..10];
            RecordStore.OpenRecordStore(AppData.RS_SYSTEM).WriteRecord(AppData.RSSYS_SAVE1, p.ToByteArray());

            ToTitle();
            Press(Canvas.KEY_SELECT);
            Press(Canvas.KEY_SELECT);
            Press(Canvas.KEY_SELECT);
            Frames(2);
            Assert.Null(hub_.save_);
            TitleForm.TitleDialog question = Assert.IsType<TitleForm.TitleDialog>(Forms.GetTopForm());
            Assert.Equal(TitleForm.DIALOG_DAMAGED, question.dialogId_);
            // "はい" is the first button
            Press(Canvas.KEY_LEFT);
            Press(Canvas.KEY_SELECT);
            Frames(2);
            Assert.Same(hub_.frmTitle_, Forms.GetTopForm());
            Assert.Equal(-1, hub_.frmTitle_!.SaveDate(hub_, 0, false));
            Assert.Equal(-1, hub_.sysSave_!.ints![AppData.SYSSAVEI_SAVE1_DATE]);
        }
    }
}
