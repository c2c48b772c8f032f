using System;
using System.Collections.Generic;
using System.Globalization;
using System.IO;
using System.Linq;
using game.tests.support;
using venmar.util;
using Xunit;
using game.render;
using game.rules.club;
using game.rules.core;
using game.rules.data;
using game.rules.grounds;
using game.rules.match;
using game.screens;

namespace game.tests.core
{
    /// <summary>A test that runs only when it is asked for, with BASKETCLUB_WRITE_SAVE_FIXTURES=1.</summary>
    public sealed class WriteSaveFixturesFactAttribute : FactAttribute
    {
        public const string VARIABLE = "BASKETCLUB_WRITE_SAVE_FIXTURES";

        public WriteSaveFixturesFactAttribute()
        {
            if (Environment.GetEnvironmentVariable(VARIABLE) != "1")
            {
                Skip = "writes the save fixtures of tests/fixtures/saves; run it with " + VARIABLE + "=1";
            }
        }
    }

    /// <summary>
    /// Saves of every kind as a played game wrote them, kept in tests/fixtures/saves: the system save with its
    /// backup record, a slot's normal save (of a new club, and of one that has built and practised), its
    /// interrupted save of a month's end, a save made during a match and the save after the match. Each loads
    /// into a fresh game, on the rules alone, with what it held, and saves back to the very bytes it was
    /// loaded from.
    /// </summary>
    [Collection("DataTables")]
    public sealed class SaveFixtureTests
    {
        public static string Folder => Path.Combine(Repo.Tests, "fixtures", "saves");

        public const string SYSTEM = "system";
        public const string SYSTEM_BACKUP = "system_backup";

        /// <summary>The game saves: the fixture's name, its record and whether it is the slot's interrupted save.</summary>
        public static readonly (string Name, int Record, bool Auto)[] GAME_SAVES =
        {
            ("newclub", AppData.RSSYS_SAVE1, false),
            ("monthend", AppData.RSSYS_AUTO1, true),
            ("normal", AppData.RSSYS_SAVE1, false),
            ("match", AppData.RSSYS_SAVE1, false),
            ("aftermatch", AppData.RSSYS_AUTO1, true),
        };

        public static IEnumerable<object[]> GameSaves => GAME_SAVES.Select(s => new object[] { s.Name });

        // ---- the facts the generator wrote beside the saves ---------------------------------------------

        /// <summary>What the game held when a save was written: its line "name key=value ..." of facts.txt, without the name.</summary>
        private static string FactLine(string name)
        {
            foreach (string line in File.ReadAllLines(Path.Combine(Folder, "facts.txt")))
            {
                if (line.StartsWith(name + " ", StringComparison.Ordinal))
                {
                    return line.Substring(name.Length + 1);
                }
            }
            throw new InvalidOperationException("facts.txt says nothing of " + name);
        }

        private static string FactsOf(AppData hub)
        {
            int[] ints = hub.save_!.ints!;
            UserData club = UserData.GetInstance();
            SchoolManager grounds = SchoolManager.GetInstance();
            int practising = 0;
            for (int i = 0; i < grounds.tAreaList_.Size(); i++)
            {
                practising += grounds.tAreaList_.ElementAt(i).playerList_.Size();
            }
            GameManager match = GameManager.GetInstance();
            return string.Join(" ",
                "money=" + hub.GetMoney().ToString(CultureInfo.InvariantCulture),
                "date=" + ints[AppData.SAVEI_YEAR] + "/" + ints[AppData.SAVEI_MONTH] + "/" + ints[AppData.SAVEI_WEEK],
                "members=" + club.memberPlayerDataList_.Size(),
                "facilities=" + grounds.tenantList_.Size(),
                "practising=" + practising,
                "league=" + (club.matchInfoJoin_ == UserData.MATCHINFOJOIN_LEAGUE ? club.selectLeagueId_ : -1),
                "round=" + club.league_setu_,
                "place=" + club.savePlace_,
                "score=" + match.score_[0] + "-" + match.score_[1],
                "half=" + (match.halfTime_ ? 2 : 1),
                "crowd=" + match.customerNum_[0] + "-" + match.customerNum_[1]);
        }

        // ---- the round trips ----------------------------------------------------------------------------

        private static string RecordFile(string records, int record) => Path.Combine(records, RecordStore.GetFileName(AppData.RS_SYSTEM, record));

        private static string BackupFile(string records) => Path.Combine(records, RecordStore.GetBackupFileName(AppData.RS_SYSTEM, AppData.RSSYS_SYSSAVE));

        // The system save, its backup and the game record in a fresh game's record store.
        private static void PutSaves(string records, string? game, int record)
        {
            Directory.CreateDirectory(records);
            File.Copy(Path.Combine(Folder, SYSTEM), RecordFile(records, AppData.RSSYS_SYSSAVE), true);
            File.Copy(Path.Combine(Folder, SYSTEM_BACKUP), BackupFile(records), true);
            for (int r = AppData.RSSYS_SAVE1; r <= AppData.RSSYS_AUTO2; r++)
            {
                File.WriteAllBytes(RecordFile(records, r), r == record && game != null ? File.ReadAllBytes(Path.Combine(Folder, game)) : Array.Empty<byte>());
            }
        }

        [Theory]
        [MemberData(nameof(GameSaves))]
        public void A_game_save_loads_with_what_it_held_and_saves_back_to_the_bytes_it_was_loaded_from(string name)
        {
            (string _, int record, bool auto) = GAME_SAVES.Single(s => s.Name == name);
            using RulesRig rules = new RulesRig();
            AppData hub = rules.Hub;
            PutSaves(rules.Records, name, record);
            Assert.True(hub.LoadSystem());

            hub.LoadGame(0, auto);
            Assert.Equal(FactLine(name), FactsOf(hub));
            byte[]?[] loaded = hub.save_!.bins!.Select(b => (byte[]?)b!.Clone()).ToArray();

            // saved again from the screen it was made on
            hub.SetSavePlace(UserData.GetInstance().savePlace_);
            hub.SaveGame(auto, true);
            for (int b = 0; b < AppData.SAVEB_END; b++)
            {
                Assert.True(loaded[b]!.SequenceEqual(hub.save_!.bins![b]!), "block " + b + " of the " + name + " save does not save back to the bytes it was loaded from");
            }
            Assert.Equal(File.ReadAllBytes(Path.Combine(Folder, name)), File.ReadAllBytes(RecordFile(rules.Records, record)));
        }

        [Fact]
        public void The_system_save_saves_back_to_its_bytes_and_its_backup_record_takes_over_when_it_is_damaged()
        {
            using RulesRig rules = new RulesRig();
            AppData hub = rules.Hub;
            PutSaves(rules.Records, null, -1);
            byte[] record = File.ReadAllBytes(Path.Combine(Folder, SYSTEM));
            byte[] backup = File.ReadAllBytes(Path.Combine(Folder, SYSTEM_BACKUP));
            Assert.NotEqual(record, backup);

            Assert.True(hub.LoadSystem());
            Assert.False(hub.sysSaveRestored_);
            // the recorded play's club: the interrupted save of its second slot after the first match day,
            // the first slot empty, one boot with its atlas hints
            AppData.SaveSummary auto = AppData.GetSummary(hub.sysSave_!, 1, true);
            Assert.Equal(403, auto.Date);
            Assert.Equal("ブルーウイング\b", auto.Name);
            Assert.Equal(-1, AppData.GetSummary(hub.sysSave_!, 0, false).Date);
            Assert.Equal(-1, AppData.GetSummary(hub.sysSave_!, 0, true).Date);
            Assert.Equal(1, hub.sysSave_!.ints![AppData.SYSSAVEI_BOOT_NUM]);
            Assert.NotEmpty(hub.sysSave_.bins![AppData.SYSSAVEB_IMG_ATLAS]!);

            // saved again unchanged: nothing is written, the record and its backup stay as they were
            Assert.True(hub.SaveSystem());
            string file = RecordFile(rules.Records, AppData.RSSYS_SYSSAVE);
            string backupFile = BackupFile(rules.Records);
            Assert.Equal(record, File.ReadAllBytes(file));
            Assert.Equal(backup, File.ReadAllBytes(backupFile));
            // saved with a change: the new record, and the one it replaced kept as the backup
            hub.sysSave_.ints[AppData.SYSSAVEI_BOOT_NUM]++;
            Assert.True(hub.SaveSystem());
            Assert.NotEqual(record, File.ReadAllBytes(file));
            Assert.Equal(record, File.ReadAllBytes(backupFile));
            hub.sysSave_.ints[AppData.SYSSAVEI_BOOT_NUM]--;
            Assert.True(hub.SaveSystem());
            Assert.Equal(record, File.ReadAllBytes(file));

            // a damaged record: the backup record of the fixture is read in its place
            File.WriteAllBytes(backupFile, backup);
            byte[] damaged = (byte[])record.Clone();
            damaged[damaged.Length / 2] ^= 0x5A;
            File.WriteAllBytes(file, damaged);
            Assert.True(hub.LoadSystem());
            Assert.True(hub.sysSaveRestored_);
            Assert.Equal(RecordStore.Unframe((byte[])backup.Clone(), null), hub.sysSave_!.ToByteArray());
        }

        // ---- writing them -------------------------------------------------------------------------------

        private static readonly List<string> facts_ = new List<string>();

        // The game's facts at the moment each record was last saved, caught in the frame that packed it (the
        // month end's save is written behind that frame, when the game has gone on).
        private static readonly Dictionary<int, string> written_ = new Dictionary<int, string>();

        private static void WatchWrites(AppData hub)
        {
            written_.Clear();
            AppData.savePackedHook_ = record => written_[record] = FactsOf(hub);
        }

        // The record's stored bytes into the fixture folder, with what the game held as it was saved.
        private static void Keep(PlayHarness play, string name, int record)
        {
            Assert.True(written_.Remove(record, out string? facts), "the " + name + " save was not made");
            play.Hub.WaitSaveWritten();
            File.WriteAllBytes(Path.Combine(Folder, name), File.ReadAllBytes(RecordFile(Path.Combine(play.Rig.Root, "rs"), record)));
            facts_.Add(name + " " + facts);
        }

        // The club screen's save key: the save screen writes the slot's normal save, select closes it.
        private static void SaveFromClubScreen(PlayHarness play)
        {
            play.Rig.Press(Canvas.KEY_SOFT1);
            Assert.Equal(SubForm.TYPE_SAVE, Assert.IsType<SubForm>(play.Rig.Top).type_);
            play.Rig.Frames(3);
            Assert.True(play.PlayUntil(play.OnClub, 60));
        }

        private static int Practising()
        {
            SchoolManager grounds = SchoolManager.GetInstance();
            int n = 0;
            for (int i = 0; i < grounds.tAreaList_.Size(); i++)
            {
                TArea a = grounds.tAreaList_.ElementAt(i);
                if (a.Is_state(TArea.STATE_P22_MAIN)) n += a.playerList_.Size();
            }
            return n;
        }

        /// <summary>
        /// Plays a club from the title as a player does and keeps each save it writes: the new club saved at
        /// once, stalls built side by side (a special corner among them), a normal save from the club screen's save key while members practise
        /// on the court, the first month's end with its interrupted save, the district league entered, a save
        /// from the save screen during the league's first match, and the save after that match.
        /// </summary>
        [WriteSaveFixturesFact]
        public void Write_the_save_fixtures()
        {
            Directory.CreateDirectory(Folder);
            facts_.Clear();
            JRandom random = GameUtil.GetRandom();
            using PlayHarness play = new PlayHarness(boot: true);
            AppData hub = play.Hub;
            GameUtil.SetRandom(new JRandom(2026));
            WatchWrites(hub);
            try
            {
                play.StartNewGame("ブルーウイング", colour: 1);

                // the new club saved at once from the club screen's save key
                SaveFromClubScreen(play);
                Keep(play, "newclub", AppData.RSSYS_SAVE1);

                // side by side in the grass below the courts' path, off the members' way to the court
                foreach (string tag in new[] { "ramen", "juice", "takoyaki", "icecream" })
                {
                    play.Build(tag, near: new[] { 13, 18 });
                }
                hub.save_!.ints![AppData.SAVEI_GAME_SPEED] = 1;

                // the club screen's save key while members practise on the court
                Assert.True(play.PlayUntil(() => play.OnClub() && Practising() > 0, 3000),
                    "nobody practises: " + play.Rig.Top + " in state " + play.Club.state_);
                SaveFromClubScreen(play);
                Keep(play, "normal", AppData.RSSYS_SAVE1);

                // the month's end and its interrupted save
                int month = hub.save_.ints[AppData.SAVEI_MONTH];
                Assert.True(play.PlayUntil(() => hub.save_!.ints![AppData.SAVEI_MONTH] != month, 3000), "no month end");
                Keep(play, "monthend", AppData.RSSYS_AUTO1);

                // the league
                Assert.True(play.PlayUntil(play.OnClub, 600));
                play.EnterDistrictLeague();
                Assert.True(play.PlayUntil(play.OnClub, 300));

                // the match week, the trip, the match under way: the save screen over the match screen
                Assert.True(play.PlayUntil(() => play.Club.state_ == GameForm.STATE_TOMATCH, 9000), "no match week");
                Assert.True(play.PlayUntil(() => play.Rig.Top is BasketForm, 600), "the trip did not open the match");
                BasketForm match = hub.frmBasket_!;
                GameManager manager = GameManager.GetInstance();
                Assert.True(play.PlayUntil(() => match.state_ == BasketForm.STATE_MAIN && ReferenceEquals(play.Rig.Top, match) && manager.gameTime_ > 300, 6000),
                    "the match did not get under way");
                SubForm save = new SubForm(SubForm.TYPE_SAVE);
                AppData.Push(save);
                play.Rig.Frames(4);
                Assert.Equal(UserData.SAVEPLACE_SOCCER, UserData.GetInstance().savePlace_);
                Keep(play, "match", AppData.RSSYS_SAVE1);
                play.Rig.Press(Canvas.KEY_SELECT);

                // the match to its end, its results, the club screen and the save after the match
                Assert.True(play.PlayUntil(play.OnClub, 20000), "the match day did not end on the club screen");
                Keep(play, "aftermatch", AppData.RSSYS_AUTO1);

                File.WriteAllLines(Path.Combine(Folder, "facts.txt"), facts_);
            }
            finally
            {
                AppData.savePackedHook_ = null;
            }
            GameUtil.SetRandom(random);
        }
    }
}
