using System;
using System.Collections.Generic;
using System.IO;
using System.Linq;
using venmar.ui;
using venmar.util;
using Xunit;
using game.rules.core;
using game.screens;
using game.screens.online;
using game.tests.support;
using game.tests.core;

namespace game.tests.screens
{
    /// <summary>
    /// A system save that cannot be read, booted as the desktop boots it (the boot form, the service hub
    /// started over the stored service record): every damage ends in the previous copy of the record, or in
    /// the offer to make the system save again from the game saves, and the game reaches the title with its
    /// slots; never in the error that quits at every start.
    /// </summary>
    [Collection("Core")]
    public sealed class DamagedSystemSaveBootTests : IDisposable
    {
        private readonly string root_ = Path.Combine(Path.GetTempPath(), "damagedsys-" + Guid.NewGuid().ToString("N"));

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

        // A data folder of a build with the service record's five blocks, a club in the second slot.
        private const string FOLDER = "older/empty-install-block/";

        // The music level marks which record the game took: 3 in the record of the folder, 1 in its previous copy.
        private const int RECORD_LEVEL = 3;
        private const int PREVIOUS_LEVEL = 1;

        private static string Fixture(string name) => Path.Combine(SaveFixtureTests.Folder, FOLDER + name);

        private static int Int(byte[] b, int i) => (b[i] << 24) | (b[i + 1] << 16) | (b[i + 2] << 8) | b[i + 3];

        private static void PutInt(byte[] b, int i, int v)
        {
            b[i] = (byte)(v >> 24);
            b[i + 1] = (byte)(v >> 16);
            b[i + 2] = (byte)(v >> 8);
            b[i + 3] = (byte)v;
        }

        // Where the service record's task count is, then the length of each of its five blocks (data
        // transfer, purchases, lineup, install bonus, coins).
        private static int[] Offsets(byte[] s)
        {
            int i = 1;
            i += 4 + Math.Max(Int(s, i), 0);
            i += 4 + Math.Max(Int(s, i), 0);
            i += 1 + 4 + 8 + 4 + 8;
            for (int list = 0; list < 2; list++)
            {
                int n = s[i++];
                for (int k = 0; k < n; k++)
                {
                    i += 4 + Int(s, i) + 8;
                }
            }
            List<int> at = new List<int> { i };
            i += 4;
            for (int b = 0; b < 5; b++)
            {
                at.Add(i);
                i += 4 + Math.Max(Int(s, i), 0);
            }
            return at.ToArray();
        }

        /// <summary>Damages of the service record inside a system record whose checksum holds.</summary>
        public static readonly Dictionary<string, Action<byte[][]>> SERVICE_DAMAGE = new Dictionary<string, Action<byte[][]>>
        {
            ["none"] = _ => { },
            ["the user id longer than the record"] = s => PutInt(s[0], 1, 0x7F000000),
            ["a task count that lies"] = s => PutInt(s[0], Offsets(s[0])[0], 0x7F000000),
            ["a purchases block longer than the record"] = s => PutInt(s[0], Offsets(s[0])[2], 0x7F000000),
            ["a transfer block of random bytes"] = s =>
            {
                int at = Offsets(s[0])[1];
                for (int i = at + 4; i < at + 4 + Int(s[0], at); i++)
                {
                    s[0][i] = (byte)(i * 91);
                }
            },
            ["the record cut inside the coin block"] = s => s[0] = s[0].AsSpan(0, s[0].Length - 3).ToArray(),
        };

        /// <summary>Damages of the system record itself, its checksum whole.</summary>
        public static readonly Dictionary<string, Func<byte[], byte[]>> RECORD_DAMAGE = new Dictionary<string, Func<byte[], byte[]>>
        {
            ["none"] = r => r,
            ["a section count that lies"] = r =>
            {
                r[0] = 0x7F;
                return r;
            },
            ["the record cut in half"] = r => r.AsSpan(0, r.Length / 2).ToArray(),
        };

        /// <summary>The record's damage, its service record's damage, the previous copy's (none: no previous copy), what the boot takes.</summary>
        public static readonly TheoryData<string, string, string?, string> CASES = new TheoryData<string, string, string?, string>
        {
            { "none", "the user id longer than the record", null, "reset" },
            { "none", "a task count that lies", null, "reset" },
            { "none", "a purchases block longer than the record", null, "reset" },
            { "none", "a transfer block of random bytes", null, "reset" },
            { "none", "the record cut inside the coin block", null, "reset" },
            { "none", "a task count that lies", "none", "previous" },
            { "none", "the record cut inside the coin block", "none", "previous" },
            { "none", "a purchases block longer than the record", "the user id longer than the record", "reset" },
            { "a section count that lies", "none", null, "reset" },
            { "the record cut in half", "none", "a task count that lies", "reset" },
            { "the record cut in half", "none", "none", "previous" },
        };

        // The record of the folder with the music level and the damages; its payload, to be framed whole.
        private static byte[] Record(int level, string recordDamage, string serviceDamage)
        {
            byte[] payload = RecordStore.Unframe(File.ReadAllBytes(Fixture("0000")), null);
            Property p = new Property();
            p.Load(payload);
            p.ints![AppData.SYSSAVEI_BGM_LEVEL] = level;
            byte[][] service = { (byte[])p.bins![AppData.SYSSAVEB_VENMAR_SERVICE]!.Clone() };
            SERVICE_DAMAGE[serviceDamage](service);
            p.bins[AppData.SYSSAVEB_VENMAR_SERVICE] = service[0];
            return RECORD_DAMAGE[recordDamage](p.ToByteArray());
        }

        [Theory]
        [MemberData(nameof(CASES))]
        public void A_damaged_system_save_boots_to_the_title_over_its_previous_copy_or_a_new_one_and_keeps_the_slots(
            string recordDamage, string serviceDamage, string? previousDamage, string taken)
        {
            BuiltContent.Prepare(root_);
            using BootRig rig = new BootRig(root_);
            string records = Path.Combine(rig.Scope.Root, "rs");
            Directory.CreateDirectory(records);
            Encrypter.SetEncryptionKey(GameSettings.RecordKeyBytes());
            byte[] damaged = RecordStore.Frame(Record(RECORD_LEVEL, recordDamage, serviceDamage), null);
            File.WriteAllBytes(Path.Combine(records, "0000"), damaged);
            byte[]? previous = previousDamage == null ? null : RecordStore.Frame(Record(PREVIOUS_LEVEL, "none", previousDamage), null);
            if (previous != null)
            {
                File.WriteAllBytes(Path.Combine(records, "0000_backup"), previous);
            }
            byte[] slot = File.ReadAllBytes(Fixture("0004"));
            File.WriteAllBytes(Path.Combine(records, "0004"), slot);

            rig.Start();
            Assert.True(rig.FramesUntil(rig.Settled), "the boot neither reached the title nor stopped");
            if (taken == "reset")
            {
                Assert.Equal(Texts.LT(AppData.SYSSAVE_DAMAGED).Replace("<br>", "\n"), Dialog.current_?.Text);
                Dialog.current_!.Close(Dialog.BUTTON_YES);
                Assert.True(rig.FramesUntil(() => rig.Forms.GetTopForm() is TitleForm || Dialog.current_ != null), "the boot did not go on");
            }
            Assert.True(rig.Forms.GetTopForm() is TitleForm, "the boot stopped: " + Dialog.current_?.Text + " " + rig.Boot.e_);
            Assert.Null(Dialog.current_);

            AppData hub = rig.Hub;
            Assert.True(VenmarService.GetInstance().IsInit());
            // the previous copy's settings, or a new system save's
            Assert.Equal(taken == "previous" ? PREVIOUS_LEVEL : AppData.SYSSAVE_INTS[AppData.SYSSAVEI_BGM_LEVEL], hub.sysSave_!.ints![AppData.SYSSAVEI_BGM_LEVEL]);
            // the slot as it was, shown by the title
            Assert.Equal(slot, File.ReadAllBytes(Path.Combine(records, "0004")));
            AppData.SaveSummary shown = hub.Get_saveSummary(1, true);
            Assert.NotEqual(-1, shown.Date);
            Assert.NotEqual("", shown.Name);

            // the damaged record is replaced, never kept as the previous copy; a reset keeps it aside
            string[] stored = { "0000", "0000_backup" };
            foreach (string name in stored.Where(n => File.Exists(Path.Combine(records, n))))
            {
                Assert.NotEqual(damaged, File.ReadAllBytes(Path.Combine(records, name)));
            }
            if (taken == "reset")
            {
                Assert.Equal(damaged, File.ReadAllBytes(Path.Combine(records, AppData.SYSSAVE_DAMAGED_FILE)));
            }
            // what the game wrote reads, its service record included
            Property written = new Property();
            written.Load(RecordStore.Unframe(File.ReadAllBytes(Path.Combine(records, "0000")), null));
            Assert.Equal(VenmarService.GetInstance().Write(), written.bins![AppData.SYSSAVEB_VENMAR_SERVICE]);
        }

        [Fact]
        public void A_reset_declined_ends_the_game_and_changes_no_record_so_that_the_next_start_offers_it_again()
        {
            BuiltContent.Prepare(root_);
            using BootRig rig = new BootRig(root_);
            string records = Path.Combine(rig.Scope.Root, "rs");
            Directory.CreateDirectory(records);
            Encrypter.SetEncryptionKey(GameSettings.RecordKeyBytes());
            byte[] damaged = RecordStore.Frame(Record(RECORD_LEVEL, "none", "a task count that lies"), null);
            File.WriteAllBytes(Path.Combine(records, "0000"), damaged);
            File.Copy(Fixture("0004"), Path.Combine(records, "0004"));

            rig.Start();
            Assert.True(rig.FramesUntil(() => Dialog.current_ != null));
            Assert.Equal(Texts.LT(AppData.SYSSAVE_DAMAGED).Replace("<br>", "\n"), Dialog.current_!.Text);
            Dialog.current_.Close(Dialog.BUTTON_NO);
            Assert.True(rig.FramesUntil(() => rig.Forms.GetFormsNum() == 0), "the game did not end");
            Assert.Equal(damaged, File.ReadAllBytes(Path.Combine(records, "0000")));
            Assert.False(File.Exists(Path.Combine(records, "0000_backup")));
        }
    }
}
