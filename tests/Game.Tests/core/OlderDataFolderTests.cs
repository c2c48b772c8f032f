using System;
using System.Collections.Generic;
using System.IO;
using venmar.ui;
using venmar.util;
using Xunit;
using game.rules.club;
using game.rules.core;
using game.rules.grounds;
using game.screens;
using game.screens.online;
using game.tests.support;

namespace game.tests.core
{
    /// <summary>
    /// The data folders that earlier builds of the game left, as a player who upgrades has them: the game
    /// boots on each to the title as the desktop starts it (the boot form, the service hub started over the
    /// stored service record), the slot is continued to the club screen, and the club saved there again
    /// loads. tests/fixtures/saves/README.md says which build wrote each and how.
    /// </summary>
    [Collection("Core")]
    public sealed class OlderDataFolderTests : IDisposable
    {
        private readonly string root_ = Path.Combine(Path.GetTempPath(), "older-" + Guid.NewGuid().ToString("N"));

        public void Dispose()
        {
            try
            {
                Directory.Delete(root_, true);
            }
            catch (IOException)
            {
            }
        }

        private static string Fixture(string name) => Path.Combine(SaveFixtureTests.Folder, name);

        /// <summary>Each data folder: its records (the record's file in rs/ from a fixture file), the slot continued.</summary>
        public static readonly Dictionary<string, (string Record, string From)[]> FOLDERS = new Dictionary<string, (string, string)[]>
        {
            // the builds before the hub kept its blocks in the service record: the issue's own folder, the system
            // save and its backup of the recorded play, with an interrupted save of the same builds in slot 2
            ["before the service blocks"] = new[] { ("0000", "system"), ("0000_backup", "system_backup"), ("0004", "aftermatch") },
            // the first build that played a club: no camera, no match manager, grounds-only characters
            ["before the match engine"] = new[] { ("0000", "older/grounds-only/0000"), ("0004", "older/grounds-only/0004") },
            // the service blocks with an empty install-bonus block; the club's block ends with the coin ledger
            ["an empty install block"] = new[] { ("0000", "older/empty-install-block/0000"), ("0004", "older/empty-install-block/0004") },
            // a record of this build written back by the first build: both block bits, no block
            ["written back by an older build"] = new[] { ("0000", "older/written-back/0000"), ("0004", "aftermatch") },
        };

        public static IEnumerable<object[]> Folders()
        {
            foreach (string name in FOLDERS.Keys)
            {
                yield return new object[] { name };
            }
        }

        [Theory]
        [MemberData(nameof(Folders))]
        public void The_game_boots_on_the_folder_to_the_title_and_its_slot_continues_to_the_club_screen(string folder)
        {
            BuiltContent.Prepare(root_);
            using BootRig rig = new BootRig(root_);
            string records = Path.Combine(rig.Scope.Root, "rs");
            Directory.CreateDirectory(records);
            foreach ((string record, string from) in FOLDERS[folder])
            {
                File.Copy(Fixture(from), Path.Combine(records, record), true);
            }

            rig.Start();
            Assert.True(rig.FramesUntil(rig.Settled), "the boot neither reached the title nor stopped");
            Assert.True(rig.Forms.GetTopForm() is TitleForm, "the boot stopped: " + (Dialog.current_?.Text ?? "") + " " + rig.Boot.error_ + " " + rig.Boot.e_);
            Assert.Null(Dialog.current_);
            VenmarService service = VenmarService.GetInstance();
            Assert.True(service.Check(VenmarService.FLAG_MIGRATION_SYSTEM_SAVE_DATA | VenmarService.FLAG_INSTALL_BONUS_SYSTEM_SAVE_DATA));

            // the slot as the title shows it, from its record
            AppData hub = rig.Hub;
            AppData.SaveSummary shown = hub.Get_saveSummary(1, true);
            Assert.NotEqual(-1, shown.Date);

            // the start button: the slots, on the second, where the club was last played; up to its interrupted save
            TitleForm title = hub.frmTitle_!;
            Press(rig, Canvas.KEY_SELECT);
            Assert.Equal((TitleForm.STATE_SAVESLOT, 1), (title.state_, title.selectSave_));
            Press(rig, Canvas.KEY_UP);
            Assert.Equal(0, title.selectSaveType_);
            Press(rig, Canvas.KEY_SELECT);
            GameForm club = hub.frmGame_!;
            Assert.True(rig.FramesUntil(() => FormManager.GetInstance().GetFormIndex(club) >= 0, 10000), "the slot did not open the club screen");
            // the talks the club has for the player answered, as the recorded play answers them
            for (int i = 0; i < 300 && !(FormManager.GetInstance().GetTopForm() == club && club.state_ == GameForm.STATE_MAIN); i++)
            {
                Canvas.GetInstance().KeyClick(Canvas.KEY_SELECT);
                rig.Game.Frames(3);
            }
            Assert.Same(club, FormManager.GetInstance().GetTopForm());
            Assert.Equal(shown.Name, UserData.GetInstance().Get_userTeamData().name_);

            // the club runs, and saved again it loads
            rig.Game.Frames(60);
            Assert.True(FormManager.GetInstance().GetFormIndex(club) >= 0);
            Assert.Equal(GameForm.ERRFUNC_DONE, club.errFunc_);
            int members = UserData.GetInstance().memberPlayerDataList_.Size();
            int characters = SchoolManager.GetInstance().playerList_.Size();
            Assert.NotEqual(0, characters);
            Assert.True(hub.SaveGameOrTell(false));
            hub.LoadGame(1, false);
            Assert.Equal(shown.Name, UserData.GetInstance().Get_userTeamData().name_);
            Assert.Equal((members, characters), (UserData.GetInstance().memberPlayerDataList_.Size(), SchoolManager.GetInstance().playerList_.Size()));
        }

        private static void Press(BootRig rig, int key)
        {
            Canvas.GetInstance().KeyClick(key);
            rig.Game.Frames(3);
        }
    }
}
