/*
 * Damages copies of the built archives with seeded random changes and sorts each outcome into
 * loaded, named or fault. Plain unscrambles an archive, Mutant harms a copy, and the tests pass it
 * to the boot code. The data archive goes in as bytes, while the map archive is scrambled again
 * and written under a temporary resource root, because the boot reads it from there. Faults are
 * gathered and asserted after the loop, so one run reports them all. The tests work on the shared
 * AppData hub, so Dispose has to reset the tables, the resource root and the reader.
 */
using System;
using System.Collections.Generic;
using System.IO;
using System.Linq;
using game.tests.support;
using venmar.util;
using Xunit;
using Xunit.Abstractions;
using game.rules.core;
using game.rules.data;
using game.screens;

namespace game.tests.core
{
    /// <summary>
    /// Damaged copies of the built data archive and map archive, as a disk or a cut-short copy leaves them:
    /// each one the boot reads either loads whole or stops with the error that names the archive (and the
    /// entry), never with a bare error and never with an empty table or an empty grounds map.
    /// </summary>
    [Collection("Core")]
    public sealed class DataArchiveDamageTests : IDisposable
    {
        /// <summary>
        /// Serves as the file name under Data, as the name given to the loader, and as the prefix
        /// an error message must carry to count as named.
        /// </summary>
        private const string ARCHIVE = "xls.dat";

        private readonly ITestOutputHelper output_;
        private readonly CoreScope scope_ = new CoreScope();
        private readonly AppData hub_;

        public DataArchiveDamageTests(ITestOutputHelper output)
        {
            output_ = output;
            // Field initialisers run before the constructor body, so the CoreScope already exists
            // when the hub is fetched.
            hub_ = AppData.GetInstance();
        }

        /// <summary>
        /// Keeps the root that the map test replaces, so that Dispose can put it back.
        /// </summary>
        private readonly string resourceRoot_ = AssetReader.ResourceRoot;

        public void Dispose()
        {
            // The scope goes last because the map test's resource folder lies under its root; by
            // then the reader points at the old root again.
            data.DataFixture.Reset();
            AssetReader.ResourceRoot = resourceRoot_;
            AssetReader.Reset();
            scope_.Dispose();
        }

        private static byte[] Plain(string file)
        {
            // Unscrambling first lets the damage hit the archive's own structure, such as a chosen
            // part of its index.
            return JarPacker.Unscramble(File.ReadAllBytes(Path.Combine(BuiltContent.Root, "Data", file)), GameSettings.RecordKeyBytes());
        }

        // Where the index ends and the entries' data begins: the head, the names, the offsets, sizes and flags.
        private static int IndexEnd(byte[] archive)
        {
            // The entry count is a big-endian number in bytes 8 to 11, so 00 00 00 03 means three
            // entries; the names start right after it at 12.
            int count = (archive[8] << 24) | (archive[9] << 16) | (archive[10] << 8) | archive[11];
            int at = 12;
            for (int i = 0; i < count; i++)
            {
                // Each name is a four-byte big-endian length followed by that many bytes, so a
                // name of 5 bytes moves the position on by 9.
                int length = (archive[at] << 24) | (archive[at + 1] << 16) | (archive[at + 2] << 8) | archive[at + 3];
                at += 4 + length;
            }
            // The offsets, sizes and flags take nine bytes an entry together: with three entries
            // the data begins 27 bytes after the last name.
            return at + 9 * count;
        }

        /// <summary>A damaged copy: cut short, a run of bytes overwritten, bytes of the index changed, or the head overwritten.</summary>
        private static byte[] Mutant(byte[] archive, Random random, out string how)
        {
            // The damage goes into a clone because the callers reuse the same source array for
            // each round.
            byte[] m = (byte[])archive.Clone();
            int index = IndexEnd(archive);
            switch (random.Next(4))
            {
                case 0:
                    // The new length runs from 0, an empty file, to one byte less than the whole,
                    // so this case always loses something.
                    int length = random.Next(archive.Length);
                    how = "cut to " + length + " of " + archive.Length + " bytes";
                    return m[..length];
                case 1:
                    // The start is at most Length - 65 and the run at most 64 bytes, so the last
                    // index written is Length - 2 and stays inside the array. This needs an
                    // archive of at least 64 bytes. A random byte may equal the one it replaces.
                    int at = random.Next(archive.Length - 64);
                    int run = 1 + random.Next(64);
                    for (int i = 0; i < run; i++)
                    {
                        m[at + i] = (byte)random.Next(256);
                    }
                    how = run + " bytes overwritten at " + at;
                    return m;
                case 2:
                    int flips = 1 + random.Next(4);
                    how = flips + " index bytes changed at";
                    for (int i = 0; i < flips; i++)
                    {
                        // Positions run from 12 to the last index byte, so the entry count before
                        // them stays intact and the damage falls on names, offsets, sizes or
                        // flags.
                        int p = 12 + random.Next(index - 12);
                        // XOR with 1 to 255 always changes the byte, for example 0x41 with 0x01
                        // gives 0x40. Only a second hit on the same position can undo it.
                        m[p] ^= (byte)(1 + random.Next(255));
                        how += " " + p;
                    }
                    return m;
                default:
                    // Between 4 and 15 bytes are replaced, so the damage may stop before the entry
                    // count at byte 8 or run on into the first name's length at byte 12.
                    int head = 4 + random.Next(12);
                    for (int i = 0; i < head; i++)
                    {
                        m[i] = (byte)random.Next(256);
                    }
                    how = "the first " + head + " bytes overwritten";
                    return m;
            }
        }

        [Fact]
        public void EveryDamagedDataArchiveLoadsWholeOrNamesTheArchive()
        {
            byte[] archive = Plain(ARCHIVE);
            // A fixed seed gives the same sequence of mutants on each run, so a reported fault can
            // be reproduced.
            Random random = new Random(20240611);
            BootForm boot = hub_.frmBoot_!;
            int loaded = 0, named = 0;
            List<string> faults = new List<string>();
            for (int n = 0; n < 40; n++)
            {
                byte[] mutant = Mutant(archive, random, out string how);
                // Resetting before each load keeps the rows of one round from hiding an empty
                // table in the next.
                data.DataFixture.Reset();
                try
                {
                    boot.LoadDataArchive(hub_, mutant, ARCHIVE);
                    AppData.SettingDataTables();
                    foreach (TableInfo table in DataTables.ALL)
                    {
                        // A load that throws nothing but leaves a table without rows counts as a
                        // fault, since the game would go on with missing data.
                        if (table.Get(hub_).Length == 0)
                        {
                            faults.Add(how + ": " + table.FileName + " loaded empty");
                        }
                    }
                    loaded++;
                }
                catch (MissingResourceException e) when (e.Message.StartsWith(ARCHIVE + ": ", StringComparison.Ordinal))
                {
                    // Only an error whose message starts with the archive's name gets here; the
                    // same exception type with another message falls through to the general catch
                    // and becomes a fault.
                    output_.WriteLine(how + " -> " + e.Message);
                    named++;
                }
                catch (Exception e)
                {
                    faults.Add(how + ": " + e.GetType().Name + " " + e.Message);
                }
            }
            output_.WriteLine(loaded + " loaded, " + named + " named");
            Assert.True(faults.Count == 0, string.Join("\n", faults));
            // Guards the test itself: if nearly all of the 40 mutants loaded, the damage would be
            // too mild to prove anything.
            Assert.True(named > 10, "too few mutants were damaged enough to fail: " + named);
        }

        /// <summary>
        /// Adds up the cells of all rows; a map that is null counts as 0, just like an empty one.
        /// </summary>
        private int Cells() => hub_.mapchipMain_?.Sum(row => row.Length) ?? 0;

        [Fact]
        public void EveryDamagedMapArchiveGivesTheGroundsWholeOrNamesTheArchive()
        {
            // A new game needs the data tables and a save, so both are prepared from the undamaged
            // archive before the map is touched.
            hub_.frmBoot_!.LoadDataArchive(hub_, Plain(ARCHIVE), ARCHIVE);
            AppData.SettingDataTables();
            hub_.save_ = AppData.NewGameSave();
            byte[] map = Plain("map.dat");
            string root = Path.Combine(scope_.Root, "resources");
            string file = Path.Combine(root, "Data", "map.dat");
            Directory.CreateDirectory(Path.GetDirectoryName(file)!);
            AssetReader.ResourceRoot = root;
            Random random = new Random(77);
            int loaded = 0, named = 0;
            List<string> faults = new List<string>();
            for (int n = 0; n < 30; n++)
            {
                // Round 0 uses the map unharmed as a control, which leaves 29 mutants and gives
                // the final check at least one archive that ought to load.
                byte[] mutant = n == 0 ? map : Mutant(map, random, out _);
                string how = n == 0 ? "as built" : "mutant " + n;
                File.WriteAllBytes(file, JarPacker.Scramble(mutant, GameSettings.RecordKeyBytes()));
                // The file has just been replaced, so the reader is reset to make the check see
                // this round's bytes.
                AssetReader.Reset();
                // as at the start of a run: no grounds until a new game lays them out
                hub_.mapchipMain_ = [];
                try
                {
                    BootForm.CheckMapArchive(hub_);
                }
                catch (MissingResourceException e) when (e.Message.StartsWith("map.dat: ", StringComparison.Ordinal) && !e.IsMissing)
                {
                    // The file exists in each round, so an error that calls it missing does not
                    // pass the filter above and is recorded as a fault.
                    output_.WriteLine(how + " -> " + e.Message);
                    named++;
                    // past the boot (were it let through), a new game still never starts on empty grounds
                    try
                    {
                        // NewData may refuse with an IOException or lay out some cells; only
                        // finishing with no cell at all is a fault here.
                        hub_.NewData();
                        if (Cells() == 0)
                        {
                            faults.Add(how + ": a new game started on empty grounds");
                        }
                    }
                    catch (IOException)
                    {
                    }
                    continue;
                }
                catch (Exception e)
                {
                    faults.Add(how + ": " + e.GetType().Name + " " + e.Message);
                    continue;
                }
                // what the boot passes gives a new game its grounds
                hub_.NewData();
                if (Cells() == 0)
                {
                    faults.Add(how + ": the boot passed it, the grounds have no cell");
                }
                loaded++;
            }
            output_.WriteLine(loaded + " loaded, " + named + " named");
            Assert.True(faults.Count == 0, string.Join("\n", faults));
            Assert.True(named > 10 && loaded > 0, loaded + " loaded, " + named + " named");

            // without the archive at all (a build without content) a new game starts on empty grounds
            File.Delete(file);
            AssetReader.Reset();
            // With the file deleted the error must say that the archive is missing, the opposite
            // of what the damaged rounds require.
            Assert.True(Assert.Throws<MissingResourceException>(() => BootForm.CheckMapArchive(hub_)).IsMissing);
            // This call passes simply by not throwing; a missing archive must not stop a new game.
            hub_.NewData();
        }
    }
}
