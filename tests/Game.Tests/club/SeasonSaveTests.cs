using System;
using System.IO;
using System.Linq;
using game.tests.match;
using game.tests.support;
using tools.match;
using venmar.util;
using Xunit;
using game.rules.club;
using game.rules.core;
using game.rules.data;
using game.screens;
using Camera = game.rules.match.Camera;

namespace game.tests.club
{
    /// <summary>
    /// The season tool's saves (`tools season --save-slot K --data DIR`): the club it played written into a slot
    /// of a data folder through the game's own save, which the game continues from its title and plays on, and
    /// which saves back to the very bytes the tool wrote; a folder's other slot kept, a damaged system save and
    /// options that cannot be met refused.
    /// </summary>
    [Collection("DataTables")]
    public sealed class SeasonSaveTests : IDisposable
    {
        private readonly string data_ = Directory.CreateTempSubdirectory("bc-season-save-").FullName;

        public void Dispose()
        {
            try
            {
                Directory.Delete(data_, true);
            }
            catch (IOException)
            {
            }
        }

        private string Records => Path.Combine(data_, "rs");

        private string RecordFile(int record) => Path.Combine(Records, RecordStore.GetFileName(AppData.RS_SYSTEM, record));

        // The record files the tool wrote, into a game's record folder.
        private void CopyRecords(string records)
        {
            Directory.CreateDirectory(records);
            foreach (string file in Directory.GetFiles(Records))
            {
                File.Copy(file, Path.Combine(records, Path.GetFileName(file)), true);
            }
        }

        // The tool in this process, on the content's tables: its exit code, what it printed and what it said wrong.
        private static (int Code, string Output, string Error) Season(params string[] args)
        {
            using MatchScope scope = new MatchScope(false);
            AppData app = scope.App;
            Property? sysSave = app.sysSave_;
            int slot = AppData.currentSaveSlot_;
            app.sysSave_ = null;
            StringWriter output = new StringWriter(), error = new StringWriter();
            try
            {
                int code = SeasonCommand.Run(args, output, error);
                return (code, output.ToString(), error.ToString());
            }
            finally
            {
                app.sysSave_ = sysSave;
                app.save_ = null;
                AppData.currentSaveSlot_ = slot;
            }
        }

        [Fact]
        public void The_tools_save_is_continued_from_the_title_plays_on_and_saves_back_to_the_bytes_the_tool_wrote()
        {
            // two months of a new club, two rounds of its first league played, saved in slot 1
            (int code, string output, string error) = Season("--years", "0", "--months", "2", "--data", data_, "--save-slot", "1", "--quiet");
            Assert.True(code == 0, error);
            Assert.Contains("saved in slot 1 of " + data_ + ": year 0 month 5 week 0", output);
            byte[] written = File.ReadAllBytes(RecordFile(AppData.RSSYS_SAVE1));
            Assert.Empty(File.ReadAllBytes(RecordFile(AppData.RSSYS_SAVE2)));

            // loaded into a game and saved again at once from the club screen, it writes the bytes the tool
            // wrote; the club screen looks where a new game's looks (the tool never moves it), the view the
            // trips kept and the matches' finishes put back, not where a match's camera went
            using (RulesRig rules = new RulesRig())
            {
                CopyRecords(rules.Records);
                Assert.True(rules.Hub.LoadSystem());
                rules.Hub.Start_newGameData("new");
                (float X, float Y) newView = (Camera.pos.x_, Camera.pos.y_);
                rules.Hub.LoadGame(0, false);
                Assert.Equal(newView, (Camera.pos.x_, Camera.pos.y_));
                Assert.Equal(newView, (Camera.save_pos.x_, Camera.save_pos.y_));
                rules.Hub.SetSavePlace(UserData.GetInstance().savePlace_);
                rules.Hub.SaveGame(false, true);
                Assert.True(written.SequenceEqual(File.ReadAllBytes(Path.Combine(rules.Records, RecordStore.GetFileName(AppData.RS_SYSTEM, AppData.RSSYS_SAVE1)))),
                    "the tool's save does not save back to its bytes");
            }

            using PlayHarness play = new PlayHarness(boot: true);
            AppData hub = play.Hub;
            // the game's data folder is the tool's: its system save, read as the boot reads it
            CopyRecords(Path.Combine(play.Rig.Root, "rs"));
            Assert.True(hub.LoadSystem());
            play.Rig.Title.Refresh_saveSummaries();
            AppData.SaveSummary slot = play.Rig.Title.Get_slotSummary(0, false);
            Assert.Equal(500, slot.Date);
            Assert.Equal(hub.teamData_[LeagueData.USER_TEAM_ID].name_, slot.Name);

            // the title's start, the slot's menu, continue: the club screen of the save, its talks answered
            play.Rig.Press(Canvas.KEY_SELECT);
            Assert.Equal(TitleForm.STATE_SAVESLOT, play.Rig.Title.state_);
            play.Rig.Press(Canvas.KEY_SELECT);
            play.Rig.Press(Canvas.KEY_SELECT);
            Assert.True(play.PlayUntil(play.OnClub, 300), "not on the club screen: " + play.Rig.Top);
            UserData club = UserData.GetInstance();
            Assert.Equal(new[] { 0, 5, 0 }, new[] { hub.save_!.ints![AppData.SAVEI_YEAR], hub.save_.ints[AppData.SAVEI_MONTH], hub.save_.ints[AppData.SAVEI_WEEK] });
            Assert.Equal(UserData.MATCHINFOJOIN_LEAGUE, club.matchInfoJoin_);
            Assert.Equal(3, club.league_setu_);

            // played on at the fast speed: the calendar runs and the league's next round falls due
            hub.save_.ints[AppData.SAVEI_GAME_SPEED] = 1;
            Assert.True(play.PlayUntil(() => play.Club.state_ == GameForm.STATE_TOMATCH || play.Rig.Top is BasketForm, 3000),
                "no trip to the fourth round: " + play.Rig.Top + ", week " + hub.save_.ints[AppData.SAVEI_WEEK]);
            Assert.Equal(UserData.MATCHINFOJOIN_LEAGUE, club.matchInfoJoin_);
        }

        [Fact]
        public void A_folders_other_slot_is_kept_and_a_damaged_system_save_is_refused_with_the_slot_untouched()
        {
            Assert.Equal(0, Season("--years", "0", "--months", "1", "--data", data_, "--save-slot", "2", "--quiet").Code);
            Assert.Equal(0, Season("--years", "0", "--months", "2", "--data", data_, "--save-slot", "1", "--quiet").Code);
            using (RulesRig rules = new RulesRig())
            {
                CopyRecords(rules.Records);
                Assert.True(rules.Hub.LoadSystem());
                // both saves listed, the second one as the first run left it; the last written the current slot
                Assert.Equal(500, rules.Hub.Get_saveSummary(0, false).Date);
                Assert.Equal(400, rules.Hub.Get_saveSummary(1, false).Date);
                Assert.Equal(-1, rules.Hub.Get_saveSummary(0, true).Date);
                Assert.Equal(0, rules.Hub.sysSave_!.ints![AppData.SYSSAVEI_CURRENT_SAVE]);
            }

            // the system save and its previous copy damaged: nothing is played into the folder
            byte[] slot1 = File.ReadAllBytes(RecordFile(AppData.RSSYS_SAVE1));
            foreach (string file in new[] { RecordFile(AppData.RSSYS_SYSSAVE), Path.Combine(Records, RecordStore.GetBackupFileName(AppData.RS_SYSTEM, AppData.RSSYS_SYSSAVE)) })
            {
                byte[] bytes = File.ReadAllBytes(file);
                bytes[bytes.Length / 2] ^= 0x5A;
                File.WriteAllBytes(file, bytes);
            }
            (int code, string _, string error) = Season("--years", "0", "--months", "3", "--data", data_, "--save-slot", "1", "--quiet");
            Assert.Equal(2, code);
            Assert.Contains("system save is damaged", error);
            Assert.Equal(slot1, File.ReadAllBytes(RecordFile(AppData.RSSYS_SAVE1)));
        }

        [Fact]
        public void Until_the_league_end_the_club_is_saved_right_after_its_first_leagues_last_match_and_not_at_all_when_none_ends()
        {
            (int code, string output, string error) = Season("--seed", "1", "--until", "league-end", "--data", data_, "--save-slot", "1", "--quiet");
            Assert.True(code == 0, error);
            Assert.Contains("to the first league's end (year 0 month 5 week 3)", output);
            Assert.Contains("saved in slot 1 of " + data_ + ": year 0 month 5 week 3", output);
            // one league's standings: the run went no further
            Assert.Single(output.Split('\n'), l => l.Contains("pl team", StringComparison.Ordinal));
            using (RulesRig rules = new RulesRig())
            {
                CopyRecords(rules.Records);
                Assert.True(rules.Hub.LoadSystem());
                rules.Hub.Start_newGameData("new");
                rules.Hub.LoadGame(0, false);
                UserData club = UserData.GetInstance();
                // every round played and settled, the club entered in nothing, its first league's region seen
                Assert.Equal(UserData.MATCHINFOJOIN_NOTHING, club.matchInfoJoin_);
                int[] row = club.GetLeagueData(LeagueData.USER_TEAM_ID)!;
                Assert.Equal(club.league_teamNum_ - 1, row[UserData.LEAGUE_DATA_WIN] + row[UserData.LEAGUE_DATA_DRAW] + row[UserData.LEAGUE_DATA_LOSE]);
                Assert.True(LeagueData.Get_foundSpot(0)!.isDiscoverEff_);
            }

            // a month of a new game has no league's end: nothing is written into the slot
            byte[] slot1 = File.ReadAllBytes(RecordFile(AppData.RSSYS_SAVE1));
            (code, output, error) = Season("--years", "0", "--months", "1", "--until", "league-end", "--data", data_, "--save-slot", "1", "--quiet");
            Assert.Equal(1, code);
            Assert.Contains("no league was played out", error);
            Assert.DoesNotContain("saved in slot", output);
            Assert.Equal(slot1, File.ReadAllBytes(RecordFile(AppData.RSSYS_SAVE1)));
        }

        [Theory]
        [InlineData("--until month-end", "--until knows only league-end")]
        [InlineData("--save-slot 3 --data D", "--save-slot must be 1 or 2")]
        [InlineData("--save-slot 0 --data D", "--save-slot must be 1 or 2")]
        [InlineData("--save-slot 1", "--save-slot needs --data")]
        [InlineData("--years 0", "at least one of them above 0")]
        [InlineData("--years 1 --months -1", "must not be negative")]
        [InlineData("--save-slot", "--save-slot needs a value")]
        public void Options_that_cannot_be_met_are_refused_before_anything_is_played(string args, string said)
        {
            StringWriter output = new StringWriter(), error = new StringWriter();
            string[] words = args.Replace("D", data_, StringComparison.Ordinal).Split(' ');
            Assert.Equal(2, SeasonCommand.Run(words, output, error));
            Assert.Contains(said, error.ToString());
            Assert.Empty(Directory.GetFileSystemEntries(data_));
        }
    }
}
