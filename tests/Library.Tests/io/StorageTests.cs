/*
 * Runs Storage against a fresh data folder per test and checks the result both through Storage and
 * directly on disk. The media are the data folder (1), the heap (2), the read-only resources (3)
 * and the record store (4). The static calls name a medium each time, while Open gives an object
 * that the tests close through the Closing helper. The tests cover name handling, what missing or
 * empty files give, refused names, and writes that fail half-way. Settings such as Config,
 * ActionReplay.mode_ and the write hook are static, so their values reach beyond a single call.
 */
using System;
using System.IO;
using System.Text;
using venmar.tests.Archive;
using venmar.util;
using Xunit;

namespace venmar.tests.Records
{
    using Storage = venmar.util.Storage;

    /// <summary>
    /// Shares a collection with the other tests that change static application state, so xUnit does
    /// not run them at the same time.
    /// </summary>
    [Collection("AppState")]
    public class StorageTests
    {
        private static byte[] B(string s) => Encoding.UTF8.GetBytes(s);

        [Theory]
        [InlineData(Storage.MEDIA_DATAFOLDER, "files")]
        [InlineData(Storage.MEDIA_RECORDSTORE, "rs")]
        public void FolderMedia_LiveUnderTheDataPath_AndWriteReadAndDeleteWholeFiles(int media, string folder)
        {
            using DataFolder data = new DataFolder();
            Assert.Equal(data.Root + "/" + folder, Storage.GetFolder(media));

            // A missing file is an ordinary answer, not an error: Read gives null, Exists false,
            // GetSize -1, and Delete does nothing.
            Assert.Null(Storage.Read(media, true, "missing.bin"));
            Assert.False(Storage.Exists(media, "missing.bin"));
            Storage.Delete(media, "missing.bin");
            using (new Closing(Storage.Open(media, true, null)!, out Storage s)) Assert.Equal(-1, s.GetSize("missing.bin"));

            Storage.Write(media, true, "a/b/c.bin", B("hello"));
            Assert.Equal("hello", File.ReadAllText(Path.Combine(data.Root, folder, "a", "b", "c.bin")));
            Assert.Equal(B("hello"), Storage.Read(media, true, "a/b/c.bin"));
            Assert.True(Storage.Exists(media, "a/b/c.bin"));

            // The second content is shorter on purpose: bytes written over the old ones in place
            // would leave "hillo".
            Storage.Write(media, true, "a/b/c.bin", B("hi"));
            Assert.Equal(B("hi"), Storage.Read(media, true, "a/b/c.bin"));

            // Null content makes a file of length 0, which reads back as an empty array and so
            // stays distinct from the null of a missing file.
            Storage.Write(media, true, "empty", null);
            Assert.Equal(Array.Empty<byte>(), Storage.Read(media, true, "empty"));

            // Deleting the file leaves its parent folders standing.
            Storage.Delete(media, "a/b/c.bin");
            Assert.False(Storage.Exists(media, "a/b/c.bin"));
            Assert.True(Storage.Exists(media, "a/b/"));
        }

        [Fact]
        public void NamesEndingInSlash_AreFolders()
        {
            using DataFolder data = new DataFolder();
            Assert.False(Storage.Exists(1, "sub/"));
            // The trailing slash makes Write create a folder and drop the bytes.
            Storage.Write(1, true, "sub/", B("ignored"));
            Assert.True(Directory.Exists(Path.Combine(data.Files, "sub")));
            Assert.Empty(Directory.GetFiles(Path.Combine(data.Files, "sub")));
            Assert.True(Storage.Exists(1, "sub/"));
            Assert.Null(Storage.Read(1, true, "sub/"));

            Storage.Write(1, true, "sub/deep/x", B("x"));
            // Deleting a folder name takes its whole content along, here deep/x, but not the
            // medium's own folder above it.
            Storage.Delete(1, "sub/");
            Assert.False(Directory.Exists(Path.Combine(data.Files, "sub")));
            Assert.True(Directory.Exists(data.Files));
        }

        [Fact]
        public void Names_PassTheExtensionMapping()
        {
            using DataFolder data = new DataFolder();
            // A .gif name is stored as .png. Since each operation maps its name, the file is found
            // under either spelling.
            Storage.Write(1, true, "pic.gif", B("p"));
            Assert.True(File.Exists(Path.Combine(data.Files, "pic.png")));
            Assert.Equal(B("p"), Storage.Read(1, true, "pic.png"));
            Assert.True(Storage.Exists(1, "pic.gif"));
        }

        [Fact]
        public void HostedGame_GetsASubFolder_FromTheRootFolderOrItsName()
        {
            using DataFolder data = new DataFolder();
            Config.ROOT_FOLDER = "Game/";
            // The static call passes no game name, so the sub-folder comes from ROOT_FOLDER.
            Storage.Write(4, true, "0000", B("g"));
            Assert.True(File.Exists(Path.Combine(data.Records, "Game", "0000")));

            Config.ROOT_FOLDER = "";
            // Here the name given to Open chooses the sub-folder, and nothing may land in the
            // record folder itself.
            using (new Closing(Storage.Open(4, true, "Other")!, out Storage other)) other.Write("0000", B("o"));
            Assert.True(File.Exists(Path.Combine(data.Records, "Other", "0000")));
            Assert.False(File.Exists(Path.Combine(data.Records, "0000")));
        }

        [Fact]
        public void GetFiles_ListsRelativePathsOfTheWholeTree()
        {
            using DataFolder data = new DataFolder();
            using (new Closing(Storage.Open(4, true, null)!, out Storage rs))
            {
                Assert.Empty(rs.GetFiles()!);
                // The files are added after Open, so GetFiles has to look at the disk when called.
                // The nested one is put first yet listed second, with a forward slash in its path.
                data.PutRecordFile("Game/0000", B("x"));
                data.PutRecordFile("0003", B("y"));
                Assert.Equal(new[] { "0003", "Game/0000" }, rs.GetFiles());
            }
            // Resources cannot be listed: the result is null, unlike the empty array of an empty
            // folder.
            using (new Closing(Storage.Open(3, true, null)!, out Storage res)) Assert.Null(res.GetFiles());
        }

        [Fact]
        public void Open_KnowsOnlyItsMedia_AndTheHeapOnlyWhenItIsOn()
        {
            using DataFolder data = new DataFolder();
            // An unsupported medium gives null from Open, and the static Read passes that on as
            // null. The heap is a known medium, so asking for it while it is off throws instead.
            Assert.Null(Storage.Open(Storage.MEDIA_MEMORY, true, null));
            Assert.Null(Storage.Open(5, true, null));
            Assert.Null(Storage.Open(-1, true, null));
            Assert.Null(Storage.Read(0, true, "x"));
            IOException e = Assert.Throws<IOException>(() => Storage.Open(Storage.MEDIA_HEAP, true, null));
            Assert.Equal("media not found", e.Message);
        }

        [Fact]
        public void Heap_KeepsNamedArraysInOrder()
        {
            using DataFolder data = new DataFolder();
            Config.USE_HEAP_STORAGE = true;
            Storage.Write(2, true, "b", B("1"));
            Storage.Write(2, true, "a", null);
            // Writing "b" again replaces its content in its old place, so the order stays b, a and
            // "a" keeps index 1.
            Storage.Write(2, true, "b", B("22"));
            using (new Closing(Storage.Open(2, true, null)!, out Storage heap))
            {
                Assert.Equal(new[] { "b", "a" }, heap.GetFiles());
                Assert.Equal(B("22"), heap.Read("b"));
                Assert.Equal(2, heap.GetSize("b"));
                Assert.Equal(0, heap.GetSize("a"));
                // Heap names are case-sensitive.
                Assert.Equal(-1, heap.GetSize("B"));
                Assert.Equal(1, heap._SearchHeapFile("a"));
                heap.Delete("b");
                Assert.False(heap.Exists("b"));
                Assert.Equal(new[] { "a" }, heap.GetFiles());
            }
            // The index search answers -1 on a medium that is not the heap.
            using (new Closing(Storage.Open(1, true, null)!, out Storage files)) Assert.Equal(-1, files._SearchHeapFile("a"));
        }

        [Fact]
        public void Resources_AreReadThroughTheAssetReader()
        {
            using DataFolder data = new DataFolder();
            using AssetFolder assets = new AssetFolder();
            assets.Put("table.txt", "a\tb");
            Assert.Equal(B("a\tb"), Storage.Read(3, false, "table.txt"));
            Assert.Null(Storage.Read(3, false, "none.txt"));
            using (new Closing(Storage.Open(3, false, null)!, out Storage res))
            {
                // The tab is one byte, so "a\tb" has size 3.
                Assert.Equal(3, res.GetSize("table.txt"));
                Assert.Equal(-1, res.GetSize("none.txt"));
            }
            // Writing to the resources raises no error and changes nothing.
            Storage.Write(3, false, "table.txt", B("changed"));
            Assert.Equal(B("a\tb"), Storage.Read(3, false, "table.txt"));
        }

        /// <summary>
        /// The rows cover parent steps at the start and in the middle, both kinds of slash, rooted
        /// paths and drive prefixes. "a/.." is refused too, although it only leads back to the
        /// medium's own folder. The expectations are the same on each platform the tests run on.
        /// </summary>
        [Theory]
        [InlineData("../outside")]
        [InlineData("a/../../outside")]
        [InlineData("..\\outside")]
        [InlineData("a/..")]
        [InlineData("/tmp/outside")]
        [InlineData("\\outside")]
        [InlineData("C:/outside")]
        [InlineData("C:outside")]
        [InlineData("")]
        public void NamesThatLeaveTheFolder_AreRefusedByEveryOperation(string name)
        {
            using DataFolder data = new DataFolder();
            // Entries with such names may be there already from elsewhere, so the listing is
            // compared before and after instead of being expected empty.
            string before = string.Join(",", Directory.GetFileSystemEntries(Path.GetDirectoryName(data.Root)!, "outside*"));
            foreach (int media in new[] { 1, 4 })
            {
                Assert.Throws<IOException>(() => Storage.Write(media, true, name, B("x")));
                Assert.Throws<IOException>(() => Storage.Read(media, true, name));
                Assert.Throws<IOException>(() => Storage.Exists(media, name));
                Assert.Throws<IOException>(() => Storage.Delete(media, name));
            }
            Assert.Equal(before, string.Join(",", Directory.GetFileSystemEntries(Path.GetDirectoryName(data.Root)!, "outside*")));
            // Passes when the folder was never made or is empty; a refused write may not leave
            // anything in it.
            Assert.False(Directory.Exists(data.Files) && Directory.GetFileSystemEntries(data.Files).Length > 0);
        }

        [Fact]
        public void HostedGameNameThatLeavesTheFolder_IsRefused()
        {
            using DataFolder data = new DataFolder();
            // A bad game name is refused by Open itself, before any file name is involved.
            Assert.Throws<IOException>(() => Storage.Open(4, true, ".."));
        }

        [Fact]
        public void WriteCutShort_LeavesTheOldFileReadable_AndNoTemporaryFile()
        {
            using DataFolder data = new DataFolder();
            Storage.Write(1, true, "save/slot", B("old save"));

            string? temp = null;
            // The hook gets the path of the temporary file during the write. Throwing from it
            // stands for a failure at that moment, when the old file must still be whole.
            Storage.partialWriteHook_ = path =>
            {
                temp = path;
                // The new bytes go to a file of their own beside the old one.
                Assert.Equal(Path.Combine(data.Files, "save"), Path.GetDirectoryName(path));
                Assert.Equal("old save", File.ReadAllText(Path.Combine(data.Files, "save", "slot")));
                throw new IOException("disk full");
            };
            IOException e = Assert.Throws<IOException>(() => Storage.Write(1, true, "save/slot", B("a new and longer save")));
            Assert.Equal("disk full", e.Message);
            // The hook is static and would also stop the later write that has to succeed.
            Storage.partialWriteHook_ = null;

            // Proves that the hook ran; without it the checks inside the hook could have been
            // skipped unnoticed.
            Assert.NotNull(temp);
            Assert.Equal(B("old save"), Storage.Read(1, true, "save/slot"));
            // Only the slot may remain: the failed write has to remove its temporary file before
            // the exception leaves.
            Assert.Equal(new[] { "slot" }, Array.ConvertAll(Directory.GetFiles(Path.Combine(data.Files, "save")), Path.GetFileName));

            Storage.Write(1, true, "save/slot", B("a new and longer save"));
            Assert.Equal(B("a new and longer save"), Storage.Read(1, true, "save/slot"));
        }

        [Fact]
        public void LeftOverTemporaryFiles_AreNotListed()
        {
            using DataFolder data = new DataFolder();
            data.PutRecordFile("0000", B("r"));
            // The name has the form of a temporary file: a tilde, the target's name, eight hex
            // digits and .tmp. GetFiles must not offer it as a record.
            data.PutRecordFile("~0000.1a2b3c4d.tmp", B("half"));
            using (new Closing(Storage.Open(4, true, null)!, out Storage rs)) Assert.Equal(new[] { "0000" }, rs.GetFiles());
        }

        [Fact]
        public void RefusedAccess_BecomesAStoragePermissionError()
        {
            using DataFolder data = new DataFolder();
            UnauthorizedAccessException denied = new UnauthorizedAccessException("denied");
            Storage.partialWriteHook_ = _ => throw denied;
            // An UnauthorizedAccessException is turned into NotPermitException, with the cause
            // kept as the inner exception. The message joins the cause's text, the operation and
            // the mapped name, hence x.png for x.gif.
            NotPermitException e = Assert.Throws<NotPermitException>(() => Storage.Write(1, true, "x.gif", B("abc")));
            Assert.Equal(NotPermitException.PermissionType.Storage, e.Type);
            Assert.Equal("denied/Write:x.png", e.Message);
            Assert.Same(denied, e.InnerException);
            Assert.Empty(Directory.GetFiles(data.Files));
        }

        [Fact]
        public void InputReplay_SkipsFileWrites()
        {
            using DataFolder data = new DataFolder();
            ActionReplay.mode_ = ActionReplay.Modes.Play;
            // While a replay plays, Write returns normally but stores nothing, so callers cannot
            // tell from the call that the file is missing.
            Storage.Write(1, true, "x", B("x"));
            ActionReplay.mode_ = ActionReplay.Modes.None;
            Assert.False(Storage.Exists(1, "x"));
        }

        [Fact]
        public void WithoutADataPath_ThereIsNoWritableFolder()
        {
            using DataFolder data = new DataFolder();
            // Constructing an application makes it the current one, so Storage now sees no data
            // path. Writable media throw, while the resources, which have no folder, still give
            // null.
            new IApplication("");
            Assert.Throws<IOException>(() => Storage.GetFolder(1));
            Assert.Throws<IOException>(() => Storage.Write(4, true, "0000", B("x")));
            Assert.Null(Storage.GetFolder(3));
        }

        [Fact]
        public void AndroidFolder_IsBuiltFromThePackageName()
        {
            using DataFolder data = new DataFolder();
            new IApplication("/data/data/com.example.club/files");
            Config.APPLI_TYPE = Config.APPLITYPE_ANDROID;
            // The package name is taken out of the data path, and "rs" becomes a sibling of
            // "files". The expected result has no leading slash.
            Assert.Equal("data/data/com.example.club/rs", Storage.GetFolder(4));
            Assert.Equal("data/data/com.example.club/files", Storage.GetFolder(1));
        }

        /// <summary>
        /// The rule is the short 8.3 form: one to eight characters, then optionally a dot and up to
        /// three more. "ABC." passes with nothing after the dot, ".TXT" fails for having nothing
        /// before it, and nine characters are one too many.
        /// </summary>
        [Theory]
        [InlineData("ABCDEFGH.TXT", true)]
        [InlineData("A", true)]
        [InlineData("ABCDEFGH", true)]
        [InlineData("ABC.", true)]
        [InlineData("ABCDEFGHI", false)]
        [InlineData(".TXT", false)]
        [InlineData("A.TEXT", false)]
        [InlineData("ABCDEFGHI.TXT", false)]
        [InlineData("", false)]
        public void ShortNameCheck(string name, bool accepted)
        {
            Assert.Equal(accepted, new Storage(null, Storage.MEDIA_HEAP, false)._filenameCheck(name));
        }

        [Fact]
        public void Setup_RecordsTheRootWithATrailingSlash()
        {
            Storage.Setup(Storage.ACCESS_PLATFORM, Storage.SHARE_APPLICATION, "apps/club");
            // Setup adds the missing slash, so that names can be appended to the root directly.
            Assert.Equal("apps/club/", Storage.root_);
            Assert.Equal(2, Storage.access_);
            Assert.Equal(8, Storage.share_);
        }

        /// <summary>Closes a medium at the end of a using block.</summary>
        private readonly struct Closing : IDisposable
        {
            private readonly Storage storage_;

            /// <summary>
            /// Hands the medium out through s as well, so that one using statement can open it,
            /// name it and see to its closing, even when an assertion throws.
            /// </summary>
            public Closing(Storage storage, out Storage s)
            {
                storage_ = storage;
                s = storage;
            }

            public void Dispose() => storage_.Close();
        }
    }
}
