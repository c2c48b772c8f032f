/*
 * Checks how a folder of loose files becomes a resource pack. Most cases write a small folder
 * below a temporary root, hand it to SetBuilder.BuildEntries and look at the resulting entries or
 * at the message of the exception. Two cases go further and load the result through
 * ResourceManager: one packs the repository's own content folders in memory, the other lets
 * BuildAll write pack files and loads one by name. The class sits in the AppState collection, so
 * xUnit does not run it in parallel with that collection's other tests.
 */
using System;
using System.Collections.Generic;
using System.IO;
using System.Linq;
using System.Text;
using tools;
using venmar.tests.Runtime;
using venmar.util;
using Xunit;

namespace venmar.tests.Resources
{
    [Collection("AppState")]
    public sealed class SetBuilderTests : IDisposable
    {
        /// <summary>
        /// xUnit makes a new instance per test case, so the Guid gives each case its own directory
        /// and Dispose can delete the whole tree without touching another case's files.
        /// </summary>
        private readonly string root_ = Path.Combine(Path.GetTempPath(), "setbuilder-" + Guid.NewGuid().ToString("N"));

        public SetBuilderTests() => Directory.CreateDirectory(root_);

        public void Dispose() => Directory.Delete(root_, true);

        private string Folder(string name, params (string File, string Text)[] files)
        {
            string dir = Path.Combine(root_, name);
            Directory.CreateDirectory(dir);
            foreach ((string file, string text) in files) File.WriteAllText(Path.Combine(dir, file), text);
            return dir;
        }

        /// <summary>
        /// The sprite names its image by file, so the texture slot it ends up with depends on the
        /// image list of the folder it is built in. The x of 7 comes back as SP_TRANS_X and proves
        /// that the sprite survived the build.
        /// </summary>
        private const string Ball = "{ \"layers\": [ [ { \"image\": \"b.png\", \"w\": 4, \"h\": 4, \"x\": 7 } ] ] }";

        [Fact]
        public void AFolderBecomesASetWithItsListsCompleted()
        {
            using AppStateScope app = new AppStateScope();
            string dir = Folder("set", ("a.png", "A"), ("b.png", "B"), ("ball.seb.json", Ball), ("README.md", "notes"));
            Dictionary<string, byte[]> entries = SetBuilder.BuildEntries(dir).ToDictionary(e => e.Key, e => e.Value);

            // The JSON source appears under its name without ".json", README.md is left out, and
            // both lists are generated because the folder has none.
            Assert.Equal(new[] { "a.png", "b.png", "ball.seb", "img.inf", "seb.inf" }, entries.Keys.OrderBy(k => k, StringComparer.Ordinal));
            Assert.Equal("a.png\nb.png", Encoding.UTF8.GetString(entries["img.inf"]));
            Assert.Equal("ball.seb", Encoding.UTF8.GetString(entries["seb.inf"]));
            Seb ball = new Seb(entries["ball.seb"]);
            Assert.Equal((1, 7), (ball.GetSprite(0, 0)![Seb.SP_TEX_ID], ball.GetSprite(0, 0)![Seb.SP_TRANS_X])); // b.png is slot 1
        }

        [Fact]
        public void ImageNamesFollowTheWrittenSlots()
        {
            using AppStateScope app = new AppStateScope();
            // The number before the tab sets the slot, so b.png lands in slot 5 rather than 1. The
            // ",bin" after the name is not part of the file that is looked up.
            string dir = Folder("set", ("img.inf", "a.png\n5\tb.png,bin"), ("a.png", "A"), ("b.png", "B"), ("ball.seb.json", Ball));
            Seb ball = new Seb(SetBuilder.BuildEntries(dir).Single(e => e.Key == "ball.seb").Value);
            Assert.Equal(5, ball.GetSprite(0, 0)![Seb.SP_TEX_ID]);
        }

        /// <summary>
        /// The first two rows name a file the folder lacks, and the message must name that file. In
        /// the third, a.png exists but "x" is no slot number, so the message must name the list
        /// itself.
        /// </summary>
        [Theory]
        [InlineData("img.inf", "a.png\nmissing.png", "missing.png")]
        [InlineData("seb.inf", "gone.seb", "gone.seb")]
        [InlineData("img.inf", "x\ta.png", "img.inf")]
        public void ListsNamingAbsentEntriesAreRefused(string list, string text, string named)
        {
            string dir = Folder("set", (list, text), ("a.png", "A"));
            ArgumentException e = Assert.Throws<ArgumentException>(() => SetBuilder.BuildEntries(dir));
            Assert.Contains(named, e.Message);
        }

        [Fact]
        public void SharedAndResEntriesAreNotLookedFor()
        {
            // Names that lead out of the folder, with either slash, and names marked ",res" need
            // no file here. Only the two lists become entries, hence the count of 2.
            string dir = Folder("set", ("img.inf", "../common/x.png\nbig.png,res"), ("seb.inf", "..\\y.seb"));
            Assert.Equal(2, SetBuilder.BuildEntries(dir).Count);
        }

        [Fact]
        public void ABadSourceNamesItsFile()
        {
            // The folder holds no image at all, so "nope.png" has no slot to resolve to.
            string dir = Folder("set", ("bad.seb.json", "{ \"layers\": [ [ { \"image\": \"nope.png\" } ] ] }"));
            ArgumentException e = Assert.Throws<ArgumentException>(() => SetBuilder.BuildEntries(dir));
            Assert.StartsWith("bad.seb.json", e.Message);
        }

        private static string RepositoryContent()
        {
            // Climbs from the test's output directory to the folder holding the solution file, so
            // the test does not depend on the working directory.
            for (DirectoryInfo? d = new DirectoryInfo(AppContext.BaseDirectory); d != null; d = d.Parent)
            {
                if (File.Exists(Path.Combine(d.FullName, "BasketClub.slnx"))) return Path.Combine(d.FullName, "content");
            }
            throw new DirectoryNotFoundException("no repository above " + AppContext.BaseDirectory);
        }

        [Fact]
        public void EveryContentSetBuildsAndLoadsWithoutEmptySlots()
        {
            using AppStateScope app = new AppStateScope();
            using IDisposable backend = venmar.engine.DrawBackend.Use(new venmar.engine.RecordingDrawBackend(240, 280));
            string content = RepositoryContent();
            foreach (string folder in Directory.EnumerateDirectories(content).Where(SetBuilder.IsSetFolder))
            {
                byte[] pack = JarPacker.Pack(SetBuilder.BuildEntries(folder));
                ResourceManager set = new ResourceManager().SetRecordNameBits(0);
                set.Load(pack, 3);
                string name = Path.GetFileName(folder);
                for (int i = 0; i < set.seb.Length; i++)
                {
                    // A slot with an empty name is a permitted gap and may stay null; a slot with
                    // a name must have loaded.
                    if (set.GetLoadFileList(ResourceManager.RES_SEB)[i].Length > 0)
                        Assert.True(set.seb[i] != null, name + ": Seb slot " + i + " did not load");
                }
                for (int i = 0; i < set.img.Length; i++)
                {
                    if (set.GetLoadFileList(ResourceManager.RES_IMAGE)[i].Length > 0)
                        Assert.True(set.img[i] != null, name + ": image slot " + i + " did not load");
                }
                set.Dispose();
            }
        }

        [Fact]
        public void BuildPacksSetFoldersThatLoadAsResourceFolders()
        {
            using AppStateScope app = new AppStateScope();
            string content = Path.Combine(root_, "content");
            Directory.CreateDirectory(content);
            // The demo folder has no b.png, so the sprite gives texture number 0 directly instead
            // of an image name that could not be resolved.
            Folder(Path.Combine("content", "demo"), ("ball.seb.json", Ball.Replace("\"image\": \"b.png\"", "\"tex\": 0")));
            Folder(Path.Combine("content", "fonts"), ("LICENSE", "not a set"));
            string output = Path.Combine(root_, "out", "Data");
            Assert.Equal(new[] { "demo" }, SetBuilder.BuildAll(content, output));
            Assert.False(File.Exists(Path.Combine(output, "fonts.dat")));

            string before = AssetReader.ResourceRoot;
            // The root is the parent of the Data folder that BuildAll wrote to, since loading
            // "demo" by name adds that part of the path itself.
            AssetReader.ResourceRoot = Path.Combine(root_, "out");
            try
            {
                ResourceManager set = new ResourceManager();
                set.Load("demo", 3);
                Assert.Equal(7, set.seb.Single()!.GetSprite(0, 0)![Seb.SP_TRANS_X]);
                set.Dispose();
            }
            finally
            {
                // The root is static and outlives this test, so it is put back even when an
                // assertion fails, before Dispose deletes the directory it pointed to.
                AssetReader.ResourceRoot = before;
                AssetReader.Reset();
            }
        }
    }
}
