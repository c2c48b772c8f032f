/*
 * Checks that JarPacker writes the archive format exactly, that JarInflater reads it back, and
 * that names unfit for an archive or a folder are refused. MakeFolder writes a content tree and
 * returns the same files as a dictionary, which the round trips compare against. RawArchive builds
 * archives by hand with names that Pack rejects, so that Extract can be tested against them. The
 * first test also sets a key, reader settings and record names that are shared by the whole
 * process, and puts the key and the record state back at its end.
 */
using System;
using System.Collections.Generic;
using System.IO;
using System.Text;
using venmar.util;
using Xunit;

namespace venmar.tests.Archive
{
    [Collection("AppState")]
    public class JarPackerTests
    {
        /// <summary>
        /// The same key goes to Scramble and to Encrypter; with different keys the archive would
        /// not read back.
        /// </summary>
        private static readonly byte[] Key = { 0x3C, 0xA5, 0x01, 0x77, 0xE2 };

        private static KeyValuePair<string, byte[]> E(string name, string text) =>
            new KeyValuePair<string, byte[]>(name, Encoding.UTF8.GetBytes(text));

        /// <summary>A small content folder: nested folders, a density folder, an empty file and a Japanese name.</summary>
        private static Dictionary<string, byte[]> MakeFolder(string folder)
        {
            Dictionary<string, byte[]> files = new Dictionary<string, byte[]>
            {
                ["config.txt"] = Encoding.UTF8.GetBytes("a\tb\nc\td"),
                ["img/Title.png"] = new byte[] { 0x89, 0x50, 0x4E, 0x47, 0, 255 },
                ["drawable-hdpi/icon.png"] = new byte[] { 9, 8, 7 },
                ["data/deep/table.tsv"] = Encoding.UTF8.GetBytes("1\t2\n"),
                ["empty.bin"] = Array.Empty<byte>(),
                ["テキスト.txt"] = Encoding.UTF8.GetBytes("日本語のテキスト"),
            };
            // 70000 is above 65535, so this length does not fit in two bytes and uses a third byte
            // of the stored integer.
            byte[] big = new byte[70000];
            new Random(7).NextBytes(big);
            files["sound/long.ogg"] = big;
            foreach (KeyValuePair<string, byte[]> f in files)
            {
                string path = Path.Combine(folder, f.Key);
                // The keys contain folders, which must exist before File.WriteAllBytes can create
                // the file.
                Directory.CreateDirectory(Path.GetDirectoryName(path)!);
                File.WriteAllBytes(path, f.Value);
            }
            return files;
        }

        [Fact]
        public void PackedFolder_ReadsBackThroughTheResourcesAndTheArchive()
        {
            using AssetFolder assets = new AssetFolder();
            string source = Path.Combine(assets.Root, "content");
            Dictionary<string, byte[]> files = MakeFolder(source);

            byte[] archive = JarPacker.PackFolder(source);
            assets.Put("pack.dat", JarPacker.Scramble(archive, Key));
            try
            {
                // The key and the reader settings must be in place before the first read, because
                // AssetReader.GetData takes no key of its own.
                Encrypter.SetEncryptionKey(Key);
                AssetReader.SetSecurity(null, true);
                assets.Density(1.0f);

                byte[] read = AssetReader.GetData("pack.dat")!;
                // Scrambling covers the stored file as a whole, so reading it through the
                // resources must give back the packed bytes unchanged.
                Assert.Equal(archive, read);
                using JarInflater jar = new JarInflater(read);
                Assert.Equal(files.Count, jar.GetFiles()!.Length);
                foreach (KeyValuePair<string, byte[]> f in files)
                {
                    Assert.Equal(f.Value, jar.GetData(f.Key));
                    Assert.Equal(f.Value.Length, jar.GetSize(f.Key));
                }
                // The density variant answers for the plain name.
                Assert.Equal(files["drawable-hdpi/icon.png"], jar.GetData("icon.png"));

                // A resource folder opens the same archive beside it.
                using JarInflater folder = new JarInflater("pack");
                foreach (KeyValuePair<string, byte[]> f in files)
                {
                    Assert.Equal(f.Value, folder.GetData(f.Key));
                }

                // So does the resource store, whose record 1 names the file.
                new IApplication(Path.Combine(assets.Root, "user"));
                // The order counts: the application object with its user folder comes first, then
                // the store's setup, then the file names, and last the read.
                RecordStore.Setup();
                RecordStore.SetResourceFiles(new[] { "other", "pack" });
                using JarInflater record = new JarInflater(RecordStore.ReadRecord(1, 1)!);
                foreach (KeyValuePair<string, byte[]> f in files)
                {
                    Assert.Equal(f.Value, record.GetData(f.Key));
                }
            }
            finally
            {
                // These values are static and would carry over into later tests, so they are
                // cleared even when an assertion fails.
                RecordStore.SetResourceFiles(null);
                RecordStore.rootStorage_ = null;
                Encrypter.Reset();
            }
        }

        [Fact]
        public void Pack_WritesTheIndexThenTheBlocks()
        {
            byte[] archive = JarPacker.Pack(new[] { E("a", "xy"), E("B/c", "") });
            // Worked by hand: the blocks take 4 + 2 and 4 + 0 bytes, so the data length is 10 and
            // the second offset is 6. Names keep their case, and sizes leave out the 4-byte
            // prefix.
            byte[] expected =
            {
                0, 0, 0, 0,   0, 0, 0, 10,   0, 0, 0, 2,
                0, 0, 0, 1, (byte)'a',   0, 0, 0, 3, (byte)'B', (byte)'/', (byte)'c',
                0, 0, 0, 0,   0, 0, 0, 6,     // offsets
                0, 0, 0, 2,   0, 0, 0, 0,     // sizes
                0, 0,                         // flags
                0, 0, 0, 2, (byte)'x', (byte)'y',   0, 0, 0, 0,
            };
            Assert.Equal(expected, archive);
            // Without entries just the header remains, and its three integers are all zero.
            Assert.Equal(new byte[12], JarPacker.Pack(Array.Empty<KeyValuePair<string, byte[]>>()));
        }

        /// <summary>
        /// A null second name means that the first is refused by itself. In the first row each name
        /// is valid alone, but they differ just in case, and a reader that ignores case could reach
        /// only one of them.
        /// </summary>
        [Theory]
        [InlineData("a.txt", "A.TXT")]
        [InlineData("", null)]
        [InlineData("/abs.txt", null)]
        [InlineData("../up.txt", null)]
        [InlineData("a/../../up.txt", null)]
        [InlineData("a//b.txt", null)]
        [InlineData("a\\b.txt", null)]
        [InlineData("c:x.txt", null)]
        [InlineData("dir/", null)]
        public void Pack_RefusesNamesAReaderOrAFolderCannotHold(string first, string? second)
        {
            List<KeyValuePair<string, byte[]>> entries = new List<KeyValuePair<string, byte[]>> { E(first, "1") };
            if (second != null) entries.Add(E(second, "2"));
            // ThrowsAny also accepts derived types, so the test fixes that Pack refuses and not
            // which exception it raises.
            Assert.ThrowsAny<Exception>(() => JarPacker.Pack(entries));
        }

        [Fact]
        public void Extract_RecreatesTheFolder_AndListsStoredNames()
        {
            using AssetFolder assets = new AssetFolder();
            string source = Path.Combine(assets.Root, "content");
            string target = Path.Combine(assets.Root, "out");
            Dictionary<string, byte[]> files = MakeFolder(source);
            byte[] archive = JarPacker.PackFolder(source);

            List<KeyValuePair<string, byte[]>> entries = JarPacker.ReadEntries(archive);
            // ReadEntries keeps the stored case, whereas JarInflater.GetFiles lists names in lower
            // case.
            Assert.Contains(entries, e => e.Key == "img/Title.png");
            Assert.Equal(files.Count, JarPacker.Extract(archive, target));
            foreach (KeyValuePair<string, byte[]> f in files)
            {
                Assert.Equal(f.Value, File.ReadAllBytes(Path.Combine(target, f.Key)));
            }
            // Packing the extracted copy must give identical bytes, so the result may depend on
            // names and contents but not on where the folder lies or when its files were written.
            Assert.Equal(archive, JarPacker.PackFolder(target));
        }

        /// <summary>An archive written by hand, so that it can carry names the packer refuses.</summary>
        private static byte[] RawArchive(params string[] names)
        {
            using ByteArrayOutputStream os = new ByteArrayOutputStream();
            StreamUtil.WriteInt(os, 0);
            // Each block is a 4-byte length and the single byte 'x', 5 bytes in all. Two names
            // therefore give a data length of 10 and offsets 0 and 5.
            StreamUtil.WriteInt(os, 5 * names.Length);
            StreamUtil.WriteInt(os, names.Length);
            // The last argument puts the length before the bytes, which is the form that names and
            // blocks both have in the archive.
            foreach (string n in names) StreamUtil.Write(os, Encoding.UTF8.GetBytes(n), true);
            for (int i = 0; i < names.Length; i++) StreamUtil.WriteInt(os, 5 * i);
            for (int i = 0; i < names.Length; i++) StreamUtil.WriteInt(os, 1);
            for (int i = 0; i < names.Length; i++) os.Write(0);
            for (int i = 0; i < names.Length; i++) StreamUtil.Write(os, new byte[] { (byte)'x' }, true);
            return os.ToByteArray();
        }

        /// <summary>
        /// Backslashes and drive prefixes must be refused on every host, even where the file system
        /// treats them as ordinary characters.
        /// </summary>
        [Theory]
        [InlineData("../escape.txt")]
        [InlineData("sub/../../escape.txt")]
        [InlineData("/tmp/rooted.txt")]
        [InlineData("..")]
        [InlineData("sub\\..\\..\\escape.txt")]
        [InlineData("c:/rooted.txt")]
        public void Extract_RefusesEntriesOutsideTheFolder_BeforeWritingAnything(string bad)
        {
            using AssetFolder assets = new AssetFolder();
            // The target lies two levels down, so a path that escapes still lands inside the
            // test's own root: "sub/../../escape.txt" would end up in "out".
            string target = Path.Combine(assets.Root, "out", "inner");
            // The valid entry comes first, so checking each name just before writing its file
            // would leave good.txt behind. All names must be checked before the first write.
            byte[] archive = RawArchive("good.txt", bad);

            Assert.Throws<IOException>(() => JarPacker.Extract(archive, target));
            Assert.False(File.Exists(Path.Combine(target, "good.txt")));
            Assert.False(File.Exists(Path.Combine(assets.Root, "out", "escape.txt")));
            Assert.False(File.Exists(Path.Combine(assets.Root, "escape.txt")));
        }

        [Fact]
        public void WriteFile_ReplacesWhole_AndLeavesNoTemporaryFile()
        {
            using AssetFolder assets = new AssetFolder();
            string path = Path.Combine(assets.Root, "out", "a.dat");
            JarPacker.WriteFile(path, new byte[] { 1, 2, 3, 4 });
            // The second content is shorter, so writing over the old file without cutting it would
            // leave 5, 2, 3, 4.
            JarPacker.WriteFile(path, new byte[] { 5 });
            Assert.Equal(new byte[] { 5 }, File.ReadAllBytes(path));
            // The folder must hold exactly this one file; a leftover temporary file would appear
            // in the list.
            Assert.Equal(new[] { path }, Directory.GetFiles(Path.Combine(assets.Root, "out")));
        }
    }
}
