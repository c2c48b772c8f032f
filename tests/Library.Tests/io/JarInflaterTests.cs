/*
 * Pins down what JarInflater returns for archives opened from bytes, streams, resource folders and
 * code modules. Archive writes the binary format field by field from Raw entries, so a test can
 * give an index that contradicts its blocks, which JarPacker would not produce. Most tests create
 * an AssetFolder first, put files or a density into it where needed, then open the archive and
 * compare the results as text. Missing entries are expected as null, false or -1, and broken ones
 * as exceptions with a fixed message.
 */
using System;
using System.Collections.Generic;
using System.IO;
using System.Linq;
using System.Reflection;
using System.Text;
using venmar.util;
using Xunit;

namespace venmar.tests.Archive
{
    /// <summary>
    /// Tests in one xUnit collection do not run in parallel. That matters here because density and
    /// resource files reach JarInflater as shared state and not as arguments.
    /// </summary>
    [Collection("AppState")]
    public class JarInflaterTests
    {
        private static byte[] B(string text) => Encoding.UTF8.GetBytes(text);

        /// <summary>
        /// Null passes through, so a missing entry can be compared directly and stays distinct from
        /// an empty one, which gives "".
        /// </summary>
        private static string? Text(byte[]? data) => data == null ? null : Encoding.UTF8.GetString(data);

        /// <summary>One entry of a hand-made archive: its index fields and the content of its block.</summary>
        private sealed record Raw(string Name, byte[] Block, int? Size = null, byte Flag = 0, int? Offset = null);

        /// <summary>An archive written field by field, so that the index can disagree with the blocks.</summary>
        private static byte[] Archive(params Raw[] entries)
        {
            using ByteArrayOutputStream data = new ByteArrayOutputStream();
            // Offsets count from the start of the data area and point at a block's length prefix.
            // Blocks of 5 and 6 bytes therefore get offsets 0 and 9.
            List<int> offsets = new List<int>();
            foreach (Raw e in entries)
            {
                offsets.Add(e.Offset ?? (int)data.Size());
                StreamUtil.WriteInt(data, e.Block.Length);
                data.Write(e.Block);
            }
            // The blocks are built first because the header, written before them, needs their
            // total length.
            byte[] area = data.ToByteArray();
            using ByteArrayOutputStream os = new ByteArrayOutputStream();
            StreamUtil.WriteInt(os, 0);
            StreamUtil.WriteInt(os, area.Length);
            StreamUtil.WriteInt(os, entries.Length);
            foreach (Raw e in entries)
            {
                byte[] name = B(e.Name);
                StreamUtil.WriteInt(os, name.Length);
                os.Write(name);
            }
            // The index is stored in columns: all offsets, then all sizes, then one flag byte per
            // entry. Two entries take 8 + 8 + 2 bytes, and changing this order would make the
            // reader mix up the fields.
            foreach (int o in offsets) StreamUtil.WriteInt(os, o);
            // Without an explicit size, the recorded one is the content length, not counting the
            // 4-byte prefix.
            foreach (Raw e in entries) StreamUtil.WriteInt(os, e.Size ?? e.Block.Length);
            foreach (Raw e in entries) os.Write(e.Flag);
            os.Write(area);
            return os.ToByteArray();
        }

        [Fact]
        public void EmptyArchive_OpensAndFindsNothing()
        {
            using AssetFolder assets = new AssetFolder();
            using JarInflater jar = new JarInflater(new byte[12]);
            // Twelve zero bytes are a complete header with an entry count of zero, so the list is
            // empty and not null.
            Assert.Empty(jar.GetFiles()!);
            Assert.False(jar.Exist("a.txt"));
            Assert.Null(jar.GetData("a.txt"));
            Assert.Null(jar.GetInputStream("a.txt"));
            // A missing entry is -1, because 0 is a valid size for an empty entry.
            Assert.Equal(-1, jar.GetSize("a.txt"));
            Assert.Null(jar.GetDirectory());
        }

        [Fact]
        public void Entries_AreFoundIgnoringCase_AndListedInLowerCase()
        {
            using AssetFolder assets = new AssetFolder();
            using JarInflater jar = new JarInflater(Archive(new Raw("Data/Table.TXT", B("rows")), new Raw("b.png", B("png"))));
            // Names are listed in the order in which they are stored.
            Assert.Equal(new[] { "data/table.txt", "b.png" }, jar.GetFiles());
            Assert.Equal("rows", Text(jar.GetData("data/table.txt")));
            // The lookup also drops the spaces around the requested name.
            Assert.Equal("rows", Text(jar.GetData(" DATA/table.txt ")));
            Assert.True(jar.Exist("data/TABLE.txt"));
            Assert.Equal(4, jar.GetSize("Data/Table.TXT"));
            Assert.Equal("png", Text(jar.GetData("b.gif")));   // names pass through the extension mapping
            using InputStream s = jar.GetInputStream("b.png")!;
            Assert.Equal("png", Text(StreamUtil.Read(s)));
        }

        [Fact]
        public void LaterEntry_WithTheSameLowerCaseName_ReplacesTheEarlier()
        {
            using AssetFolder assets = new AssetFolder();
            using JarInflater jar = new JarInflater(Archive(new Raw("A.txt", B("first")), new Raw("a.TXT", B("second"))));
            // Both blocks are still in the data area, but the two names fold to one key, so the
            // list has a single name that leads to the later block.
            Assert.Equal(new[] { "a.txt" }, jar.GetFiles());
            Assert.Equal("second", Text(jar.GetData("a.txt")));
        }

        [Fact]
        public void Lookup_PrefersTheDensityAndLanguageVariants()
        {
            using AssetFolder assets = new AssetFolder();
            // The folder name is asked for at run time, so the test holds for whichever language
            // is active.
            string l = Language.GetFolder();
            byte[] archive = Archive(
                new Raw("a.png", B("top")),
                new Raw("drawable-hdpi/a.png", B("hdpi")),
                new Raw("img/" + l + "/t.txt", B("lang")),
                new Raw("img/t.txt", B("neutral")));

            // The density is set before each archive is opened, and the archive is opened anew
            // after the change to 2.0.
            assets.Density(1.5f);
            using (JarInflater jar = new JarInflater(archive))
            {
                Assert.Equal("hdpi", Text(jar.GetData("a.png")));
                // The language folder sits inside the entry's own folder, between "img/" and the
                // file name, and wins over the neutral file.
                Assert.Equal("lang", Text(jar.GetData("img/t.txt")));
            }
            assets.Density(2.0f);
            using (JarInflater jar = new JarInflater(archive))
            {
                // Denser folders come first, then the less dense ones.
                Assert.Equal("hdpi", Text(jar.GetData("a.png")));
            }
        }

        [Fact]
        public void FlatArchive_FindsWhatTheVariantWalkFinds()
        {
            // an archive of no folders looks up only the plain name; with one entry in a folder every variant
            // is walked: the same names must find the same entries, at every density
            using AssetFolder assets = new AssetFolder();
            // The names vary in case, in extension and in a leading space, so that both lookup
            // paths must normalise stored names alike.
            Raw[] flat = { new Raw("B.PNG", B("b")), new Raw("c.txt", B("c")), new Raw("Tune.ogg", B("tune")), new Raw(" d.txt", B("d")) };
            // The requests cover mapped extensions such as .gif and .mld, surrounding spaces, a
            // control character, the empty name, a folder that the archive lacks and a name that
            // is missing altogether.
            string[] names = { "b.png", " B.gif ", "B.PNG", "c.TXT", "tune.mld", "d.txt", " d.txt", "missing.png", "", "x/b.png", "\u0001c.txt" };
            foreach (float density in new[] { 1.0f, 1.5f, 2.0f })
            {
                assets.Density(density);
                using JarInflater plain = new JarInflater(Archive(flat));
                using JarInflater walked = new JarInflater(Archive(flat.Append(new Raw("zz/other.bin", B("z"))).ToArray()));
                foreach (string name in names)
                {
                    // The two archives are compared with each other, so a name that neither finds
                    // passes as null on both sides.
                    Assert.Equal(Text(walked.GetData(name)), Text(plain.GetData(name)));
                    Assert.Equal(walked.Exist(name), plain.Exist(name));
                    Assert.Equal(walked.GetSize(name), plain.GetSize(name));
                }
                // A fixed expectation is needed as well, since the comparisons above would also
                // pass if both archives found nothing.
                Assert.Equal("b", Text(plain.GetData(" B.gif ")));
            }
        }

        [Fact]
        public void RecordedSize_IsWhatGetSizeSays_WhileGetDataReturnsTheBlock()
        {
            using AssetFolder assets = new AssetFolder();
            using JarInflater jar = new JarInflater(Archive(new Raw("a.bin", B("abcdef"), Size: 2)));
            // The size comes from the index column (2), while the data follows the block's own
            // length prefix (6 bytes).
            Assert.Equal(2, jar.GetSize("a.bin"));
            Assert.Equal("abcdef", Text(jar.GetData("a.bin")));
        }

        [Fact]
        public void CompressedEntries_AreRefused_OthersStayReadable()
        {
            using AssetFolder assets = new AssetFolder();
            using JarInflater jar = new JarInflater(Archive(
                new Raw("empty.bin", B(""), Flag: 1, Size: 0),
                new Raw("packed.bin", B("12345"), Flag: 3),
                new Raw("plain.bin", B("ok"), Flag: 2)));
            // Flags 1 and 3 have the lowest bit set and flag 2 does not. An entry without content
            // is returned as empty in spite of that bit.
            Assert.Equal(Array.Empty<byte>(), jar.GetData("empty.bin"));
            // The refusal comes when the entry is read, not when the archive is opened, so the
            // plain entry below can still be fetched.
            Assert.Equal(JarInflater.DEFLATE_MESSAGE, Assert.Throws<IOException>(() => jar.GetData("packed.bin")).Message);
            Assert.Equal(JarInflater.DEFLATE_MESSAGE, Assert.Throws<IOException>(() => jar.GetInputStream("packed.bin")).Message);
            Assert.Equal("ok", Text(jar.GetData("plain.bin")));
        }

        [Fact]
        public void DamagedIndexOrBlocks_RaiseTheArchiveError()
        {
            using AssetFolder assets = new AssetFolder();
            // The entry count is -1, which has to fail in the constructor because no index can be
            // read from it.
            byte[] negativeCount = { 0, 0, 0, 0, 0, 0, 0, 0, 0xFF, 0xFF, 0xFF, 0xFF };
            Assert.Equal(JarInflater.CORRUPTED_MESSAGE, Assert.Throws<IOException>(() => new JarInflater(negativeCount)).Message);

            using JarInflater jar = new JarInflater(Archive(
                new Raw("past-end.bin", B("x"), Offset: 1000),
                new Raw("negative.bin", B("x"), Offset: -4),
                new Raw("good.bin", B("good"))));
            // A bad offset spoils its own entry alone: the archive opens, and the error appears
            // when that entry is read. Here the data area has 5 + 5 + 8 = 18 bytes, so offset 1000
            // lies far outside it.
            Assert.Equal(JarInflater.CORRUPTED_MESSAGE, Assert.Throws<IOException>(() => jar.GetData("past-end.bin")).Message);
            Assert.Equal(JarInflater.CORRUPTED_MESSAGE, Assert.Throws<IOException>(() => jar.GetData("negative.bin")).Message);
            Assert.Equal("good", Text(jar.GetData("good.bin")));

            // A block whose length runs past the data area.
            byte[] longBlock = Archive(new Raw("a.bin", B("abc")));
            // The archive ends in 0, 0, 0, 3, 'a', 'b', 'c', so the fourth byte from the end is
            // the low byte of the length. The block now claims 127 bytes where 3 follow.
            longBlock[longBlock.Length - 4] = 0x7F;
            using JarInflater jar2 = new JarInflater(longBlock);
            Assert.Equal(JarInflater.CORRUPTED_MESSAGE, Assert.Throws<IOException>(() => jar2.GetData("a.bin")).Message);
        }

        [Fact]
        public void TruncatedArchives_RaiseEndOfData_FromBytesAndFromStreams()
        {
            using AssetFolder assets = new AssetFolder();
            byte[] archive = Archive(new Raw("a.txt", B("abc")), new Raw("b.txt", B("de")));
            // The archive has 61 bytes. The cuts leave nothing, part of the header, the header
            // alone, a name length without its name, 4 of the 5 name bytes, and all but the last
            // data byte.
            foreach (int cut in new[] { 0, 5, 11, 12, 16, 20, archive.Length - 1 })
            {
                byte[] part = archive[..cut];
                // The constructor itself must throw, even for the last cut, where the whole index
                // is intact and just one data byte is missing.
                Assert.Throws<EOFException>(() => new JarInflater(part));
                using InputStream stream = InputStream.Wrap(new MemoryStream(part));
                Assert.Throws<EOFException>(() => new JarInflater(stream));
            }
        }

        [Fact]
        public void StreamArchive_ReadsLikeTheByteArray_AndALeadingMarkIsSkippedInNames()
        {
            using AssetFolder assets = new AssetFolder();
            // The mark takes three bytes in UTF-8 and is counted in the stored name length (8 and
            // not 5), yet it must not become part of the name.
            byte[] archive = Archive(new Raw("\uFEFFa.txt", B("abc")), new Raw("テキスト.txt", B("日本")));
            using InputStream stream = InputStream.Wrap(new MemoryStream(archive));
            using JarInflater jar = new JarInflater(stream);
            Assert.Equal(new[] { "a.txt", "テキスト.txt" }, jar.GetFiles());
            Assert.Equal("日本", Text(jar.GetData("テキスト.txt")));
        }

        [Fact]
        public void NullSources_RaiseNullReference()
        {
            // The casts choose the constructor; a bare null would fit more than one of them.
            Assert.Throws<NullReferenceException>(() => new JarInflater((byte[])null!));
            Assert.Throws<NullReferenceException>(() => new JarInflater((InputStream)null!));
        }

        [Fact]
        public void Close_DropsTheIndex()
        {
            using AssetFolder assets = new AssetFolder();
            JarInflater jar = new JarInflater(Archive(new Raw("a.txt", B("abc"))));
            jar.Close();
            // A closed archive answers like one without entries and does not throw.
            Assert.False(jar.Exist("a.txt"));
            Assert.Null(jar.GetData("a.txt"));
            Assert.Equal(-1, jar.GetSize("a.txt"));
        }

        [Fact]
        public void Folder_PrefersLooseFiles_ThenItsArchive()
        {
            using AssetFolder assets = new AssetFolder();
            // The archive lies beside the folder and has the folder's name plus ".dat". The packed
            // and loose texts differ in length, so the sizes below also show which source
            // answered.
            assets.Put("res.dat", Archive(new Raw("a.txt", B("packed a")), new Raw("b.txt", B("packed b")), new Raw("c.txt", B("packed c"))));
            assets.Put("res/a.txt", "loose a");
            assets.Put("res/c.txt", "loose c");

            using JarInflater jar = new JarInflater("res");
            // The directory is reported with a trailing slash although it was given without one.
            Assert.Equal("res/", jar.GetDirectory());
            // Opened by folder, the archive gives no list at all, even though packed entries can
            // be read.
            Assert.Null(jar.GetFiles());
            Assert.Equal("loose a", Text(jar.GetData("a.txt")));
            Assert.Equal("packed b", Text(jar.GetData("b.txt")));
            Assert.Equal("loose c", Text(jar.GetData("c.inf")));    // ".inf" and ".ini" are read as ".txt"
            Assert.Equal("loose c", Text(jar.GetData("c.INI")));
            // "loose a" has 7 characters and "packed b" has 8, so the size comes from the same
            // source as the data.
            Assert.Equal(7, jar.GetSize("a.txt"));
            Assert.Equal(8, jar.GetSize("b.txt"));
            using (InputStream s = jar.GetInputStream("a.txt")!) Assert.Equal("loose a", Text(StreamUtil.Read(s)));
            using (InputStream s = jar.GetInputStream("b.txt")!) Assert.Equal("packed b", Text(StreamUtil.Read(s)));
            // Existence asks the folder only.
            Assert.True(jar.Exist("a.txt"));
            // GetData returns "packed b" for this same name, so a false result here does not mean
            // that the entry cannot be read.
            Assert.False(jar.Exist("b.txt"));
        }

        [Fact]
        public void Folder_FindsItsArchiveInsideItself_OrHasNone()
        {
            using AssetFolder assets = new AssetFolder();
            // The second place for a folder's archive is inside the folder, here with the added
            // ".bytes" ending. The trailing slash in the constructor argument must not disturb the
            // search.
            assets.Put("pack/pack.dat.bytes", Archive(new Raw("x.txt", B("inner"))));
            using (JarInflater jar = new JarInflater("pack/"))
            {
                Assert.Equal("inner", Text(jar.GetData("x.txt")));
            }
            // Opening a folder that does not exist raises no error; its lookups simply find
            // nothing.
            using (JarInflater none = new JarInflater("missing"))
            {
                Assert.Null(none.GetData("x.txt"));
                Assert.Equal(-1, none.GetSize("x.txt"));
            }
        }

        /// <summary>A code module that carries the given embedded resources and nothing else.</summary>
        private sealed class FakeModule : Assembly
        {
            private readonly Dictionary<string, byte[]> resources_;

            public FakeModule(Dictionary<string, byte[]> resources) => resources_ = resources;

            public override string[] GetManifestResourceNames() => new List<string>(resources_.Keys).ToArray();

            /// <summary>
            /// An unknown name gives null, as with a real assembly, and each call gives a new
            /// read-only stream that starts at the beginning.
            /// </summary>
            public override Stream? GetManifestResourceStream(string name) =>
                resources_.TryGetValue(name, out byte[]? data) ? new MemoryStream(data, false) : null;
        }

        [Fact]
        public void ModuleArchive_IsFoundByName_AndItsFilesCanBeReplaced()
        {
            using AssetFolder assets = new AssetFolder();
            // "sysXdat" would match if the dot in "sys.dat" stood for any character, so the text
            // "wrong resource" would reveal a loose name match.
            FakeModule module = new FakeModule(new Dictionary<string, byte[]>
            {
                ["Venmar.Res.sysXdat"] = Archive(new Raw("a.txt", B("wrong resource"))),
                ["Venmar.Res.sys.dat.bytes"] = Archive(new Raw("a.txt", B("packed a")), new Raw("b.txt", B("packed b"))),
            });
            // Replacements for a module's archive are looked up under "lib/", in a folder named
            // after the archive without ".dat".
            assets.Put("lib/sys/a.txt", "replaced a");

            using JarInflater jar = new JarInflater(module, "sys.dat");
            Assert.Equal("replaced a", Text(jar.GetData("A.TXT")));
            // The size follows the replacement: "replaced a" has 10 characters, the packed text 8.
            Assert.Equal(10, jar.GetSize("a.txt"));
            Assert.Equal("packed b", Text(jar.GetData("b.txt")));
            Assert.Equal(8, jar.GetSize("b.txt"));
        }

        [Fact]
        public void ModuleArchive_WithoutSuchResource_ReadsTheReadOnlyResource_OrFails()
        {
            using AssetFolder assets = new AssetFolder();
            // The module opened here has no resource of this name, so the file of the same name
            // among the resources is used.
            assets.Put("sys.dat", Archive(new Raw("a.txt", B("from resources"))));
            Assembly module = typeof(JarInflaterTests).Assembly;

            using (JarInflater jar = new JarInflater(module, "sys.dat"))
            {
                Assert.Equal("from resources", Text(jar.GetData("a.txt")));
            }
            // With neither source present the constructor fails, and the message, which quotes the
            // requested name, is compared letter for letter.
            IOException e = Assert.Throws<IOException>(() => new JarInflater(module, "nothing.dat"));
            Assert.Equal("No resource assmbly. \"nothing.dat\"", e.Message);
        }

        [Fact]
        public void ResourceStreams_TryTheNameThenTheBytesName()
        {
            using AssetFolder assets = new AssetFolder();
            assets.Put("t.txt.bytes", "bytes form");
            assets.Put("u.txt", "plain form");
            // This name exists just with the ".bytes" ending and the next one just without it, so
            // both forms have to be tried.
            Assert.True(JarInflater.CheckResourceAsStream("t.txt"));
            Assert.True(JarInflater.CheckResourceAsStream("u.txt"));
            Assert.False(JarInflater.CheckResourceAsStream("v.txt"));
            using (InputStream s = JarInflater.GetResourceAsStream("t.txt")!) Assert.Equal("bytes form", Text(StreamUtil.Read(s)));
            Assert.Null(JarInflater.GetResourceAsStream("v.txt"));
            // A path that climbs upwards gives null like a missing name and raises no exception.
            Assert.Null(JarInflater.GetResourceAsStream("../t.txt"));
        }
    }
}
