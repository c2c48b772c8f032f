/*
 * Checks how AssetReader turns a resource path into a file: which variants it tries by density and
 * language, which paths it refuses, when it unscrambles, and how existence is answered. Each test
 * builds a temporary resource root with AssetFolder, writes the files it needs below "Data/" and
 * then queries the reader. The reader keeps its density class and file list in static state, so
 * Density() must be called again to change class, and disposing the folder restores the settings.
 */
using System;
using System.IO;
using System.Text;
using System.Threading;
using venmar.util;
using Xunit;

namespace venmar.tests.Archive
{
    /// <summary>
    /// AssetReader, Language and Config are static, so these tests must not overlap with others
    /// that change them; xUnit runs the classes of one collection one after another.
    /// </summary>
    [Collection("AppState")]
    public class AssetReaderTests
    {
        /// <summary>
        /// Turns a missing file into "(null)", so a failed comparison shows that nothing was found
        /// instead of throwing in the decoder.
        /// </summary>
        private static string Text(byte[]? data) => data == null ? "(null)" : Encoding.UTF8.GetString(data);

        [Fact]
        public void Candidates_RunFromTheDeviceDensityUpThenDownThenThePlainFolder()
        {
            using AssetFolder assets = new AssetFolder();
            // 1.5 is the hdpi class, so the order is hdpi, then up to xhdpi, then down through
            // mdpi and ldpi. Within each folder the language subfolder precedes the plain file,
            // and the requested .gif is looked up as .png.
            assets.Density(1.5f);
            string l = Language.GetFolder();
            Assert.Equal(new[]
            {
                "img/drawable-hdpi/" + l + "/a.png", "img/drawable-hdpi/a.png",
                "img/drawable-xhdpi/" + l + "/a.png", "img/drawable-xhdpi/a.png",
                "img/drawable-mdpi/" + l + "/a.png", "img/drawable-mdpi/a.png",
                "img/drawable-ldpi/" + l + "/a.png", "img/drawable-ldpi/a.png",
                "img/" + l + "/a.png", "img/a.png",
            }, AssetReader.GetAccessFilesList("img/a.gif"));

            // From the lowest class there is only the way up. The filter drops the language
            // variants to leave the folder order alone, and a name without an extension gets none
            // added.
            assets.Density(0.75f);
            Assert.Equal(new[]
            {
                "drawable-ldpi/b", "drawable-mdpi/b", "drawable-hdpi/b", "drawable-xhdpi/b", "b",
            }, Array.FindAll(AssetReader.GetAccessFilesList("b"), c => !c.Contains(l)));
        }

        [Fact]
        public void Candidates_PutLanguagePackFoldersFirst_OnlyWhileTheThreadUsesThem()
        {
            using AssetFolder assets = new AssetFolder();
            assets.Density(2.0f);
            // Pack folders are tried in array order inside a density folder, ahead of the language
            // folder; only the first density folder's entries are compared.
            Language.langPackFolders_ = new[] { "pack_en", "pack" };
            string l = Language.GetFolder();
            Assert.Equal(new[] { "drawable-xhdpi/pack_en/a", "drawable-xhdpi/pack/a", "drawable-xhdpi/" + l + "/a", "drawable-xhdpi/a" },
                AssetReader.GetAccessFilesList("a")[..4]);

            // Turns the packs off while langPackFolders_ stays set, so the flag alone decides.
            // AssetFolder.Dispose sets it back to true.
            Language.UseResourceLanguage = false;
            Assert.Equal(new[] { "drawable-xhdpi/" + l + "/a", "drawable-xhdpi/a" }, AssetReader.GetAccessFilesList("a")[..2]);
        }

        /// <summary>
        /// The dpi is the density times 160, for example 0.875 * 160 = 140. The rows sit close to
        /// both sides of each class change: 138 and 140, 184 and 190, 248 and 250.
        /// </summary>
        [Theory]
        [InlineData(0.75f, AssetReader.DPI_LDPI)]
        [InlineData(0.86f, AssetReader.DPI_LDPI)]   // 138 dpi
        [InlineData(0.875f, AssetReader.DPI_MDPI)]  // 140 dpi
        [InlineData(1.0f, AssetReader.DPI_MDPI)]
        [InlineData(1.15f, AssetReader.DPI_MDPI)]   // 184 dpi, between the two middle classes
        [InlineData(1.1875f, AssetReader.DPI_HDPI)] // 190 dpi
        [InlineData(1.5f, AssetReader.DPI_HDPI)]
        [InlineData(1.55f, AssetReader.DPI_HDPI)]   // 248 dpi
        [InlineData(1.5625f, AssetReader.DPI_XHDPI)] // 250 dpi
        [InlineData(2.0f, AssetReader.DPI_XHDPI)]
        [InlineData(4.0f, AssetReader.DPI_XHDPI)]
        public void DensityClass_FromTheDisplayDensity(float density, int expected)
        {
            using AssetFolder assets = new AssetFolder();
            // Settles the class by resetting and initialising the reader; setting
            // DisplayMetrics.Density alone would not show that the class is worked out afresh.
            assets.Density(density);
            Assert.Equal(expected, AssetReader.dpi_);
        }

        [Fact]
        public void GetData_ReadsTheBestVariant()
        {
            using AssetFolder assets = new AssetFolder();
            string l = Language.GetFolder();
            assets.Put("img/a.png", "plain");
            assets.Put("img/drawable-ldpi/a.png", "ldpi");
            assets.Put("img/drawable-xhdpi/a.png", "xhdpi");
            assets.Put("img/drawable-xhdpi/" + l + "/a.png", "xhdpi-lang");
            assets.Put("img/" + l + "/b.png", "lang");
            assets.Put("img/b.png", "plain-b");

            // There is no hdpi file, so the search goes up to xhdpi, where the language variant
            // beats the plain one.
            assets.Density(1.5f);
            Assert.Equal("xhdpi-lang", Text(AssetReader.GetData("img/a.png")));
            assets.Density(0.75f);
            // The ldpi file wins although xhdpi has a language variant: the density folder is
            // decided before the language. The .gif request finds the .png.
            Assert.Equal("ldpi", Text(AssetReader.GetData("img/a.gif")));
            Assert.Equal("lang", Text(AssetReader.GetData("img/b.png")));
            Assert.Null(AssetReader.GetData("img/c.png"));
            // A folder is not a resource; asking for one gives null, not an exception.
            Assert.Null(AssetReader.GetData("img"));
        }

        [Fact]
        public void GetData_FallsBackToThePathWithoutItsExtension_AndHonoursTheRootFolder()
        {
            using AssetFolder assets = new AssetFolder();
            assets.Put("table", "bare");
            assets.Put("Game/x.txt", "hosted");
            // No file has the name with its extension, so the bare name is tried next.
            Assert.Equal("bare", Text(AssetReader.GetData("table.txt")));
            Assert.Null(AssetReader.GetData("x.txt"));

            // The value is put in front of the path and carries its own slash. Until it is set,
            // the file in "Game/" is not found by its short name.
            Config.ROOT_FOLDER = "Game/";
            Assert.Equal("hosted", Text(AssetReader.GetData("x.txt")));
        }

        [Fact]
        public void Paths_ThatLeaveTheDataFolder_FindNothing()
        {
            using AssetFolder assets = new AssetFolder();
            // Lies beside "Data/", inside the temporary root, so the file does exist and a null
            // below comes from the path being refused.
            string outside = Path.Combine(assets.Root, "secret.txt");
            File.WriteAllText(outside, "secret");
            assets.Put("in.txt", "in");

            // A ".." is allowed as long as the resolved path stays inside "Data/", even though
            // "sub" does not exist.
            Assert.Equal("in", Text(AssetReader._getData("sub/../in.txt")));
            // Covers climbing out directly and through a subfolder, an absolute path, a leading
            // slash, and the empty and "." paths that name no file. All three entry points must
            // agree.
            foreach (string path in new[] { "../secret.txt", "img/../../secret.txt", outside, "/../secret.txt", "", "." })
            {
                Assert.Null(AssetReader._getData(path));
                Assert.Null(AssetReader.GetData(path));
                Assert.False(AssetReader.Exist(path));
            }
        }

        [Theory]
        [InlineData("pack.dat", true, false, true)]
        [InlineData("pack.bytes", true, false, true)]
        [InlineData("res/pack.dat", true, false, false)]   // a file in a folder is kept as stored
        [InlineData("image.png", true, false, false)]
        [InlineData("pack.dat", false, false, false)]      // unscrambling off
        [InlineData("save.bytes", true, false, true)]
        [InlineData("save.bytes", true, true, false)]      // the developer's test data stays plain
        [InlineData("other.bytes", true, true, true)]
        public void GetData_UnscramblesTopLevelDataFiles(string file, bool encrypt, bool debug, bool unscrambled)
        {
            using AssetFolder assets = new AssetFolder();
            byte[] key = { 0x5A, 0x13, 0xC7 };
            byte[] plain = Encoding.ASCII.GetBytes("archive bytes");
            // Encode works in place, so it gets a copy and plain stays available for the
            // comparison.
            byte[] stored = (byte[])plain.Clone();
            Encrypter.Encode(stored, key);
            assets.Put(file, stored);
            try
            {
                Encrypter.SetEncryptionKey(key);
                // The second argument switches unscrambling on. It takes effect for .dat and
                // .bytes files at the top level, except save.bytes while Config.DEBUG is set.
                AssetReader.SetSecurity(new long[44], encrypt);
                Config.DEBUG = debug;
                Assert.Equal(unscrambled ? plain : stored, AssetReader.GetData(file));
                // Every read starts again from the stored bytes.
                Assert.Equal(unscrambled ? plain : stored, AssetReader.GetData(file));
            }
            finally
            {
                // The key is static and AssetFolder.Dispose does not reset it, so it must be
                // cleared here even when an assertion fails.
                Encrypter.Reset();
            }
        }

        [Fact]
        public void Exist_AnswersFromTheFileList_IgnoringExtensions()
        {
            using AssetFolder assets = new AssetFolder();
            // Mixes line endings, an empty line, padding and a name without an extension. Entries
            // and queries are compared trimmed and without extension, so "  data/t.txt  " matches
            // " data/t.csv ".
            assets.Put("filelist", "img/a.png\r\n\n  data/t.txt  \nsound\n");
            assets.Put("other.png", "not listed");

            Assert.True(AssetReader.Exist("img/a.png"));
            Assert.True(AssetReader.Exist("img/a.jpg"));
            Assert.True(AssetReader.Exist("img/a"));
            Assert.True(AssetReader.Exist(" data/t.csv "));
            Assert.True(AssetReader.Exist("sound.ogg"));
            Assert.False(AssetReader.Exist("img/b.png"));
            // The file is on disk but not in the list, and the list decides.
            Assert.False(AssetReader.Exist("other.png"));

            // The list is read once per process.
            assets.Put("filelist", "other.png");
            // Still false because the list already read is kept; AssetReader.Reset, which
            // AssetFolder calls on creation, makes it forget.
            Assert.False(AssetReader.Exist("other.png"));
        }

        [Fact]
        public void Exist_WithoutAFileList_LoadsThePathItself()
        {
            using AssetFolder assets = new AssetFolder();
            string l = Language.GetFolder();
            assets.Put("img/a.png", "a");
            assets.Put("img/" + l + "/b.png", "b");

            Assert.True(AssetReader.Exist("img/a.png"));
            // Found through the .gif to .png change, which applies here as well.
            Assert.True(AssetReader.Exist("img/a.gif"));
            Assert.False(AssetReader.Exist("img/b.png")); // variants are not consulted
            Assert.NotNull(AssetReader.GetData("img/b.png"));
        }

        [Fact]
        public void GetInputStream_OnlyForExistingFiles()
        {
            using AssetFolder assets = new AssetFolder();
            // Names a file that is not written, to separate being listed from being readable.
            assets.Put("filelist", "a.txt\nlisted-but-gone.txt\n");
            assets.Put("a.txt", "abc");

            using (InputStream? s = AssetReader.GetInputStream("a.txt"))
            {
                Assert.NotNull(s);
                Assert.Equal("abc", Text(StreamUtil.Read(s!)));
            }
            Assert.Null(AssetReader.GetInputStream("b.txt"));
            // Being listed is not enough: when the data cannot be loaded the result is null, not
            // an empty stream.
            Assert.Null(AssetReader.GetInputStream("listed-but-gone.txt"));
        }

        [Fact]
        public void CustomResource_LooksUnderTheFolderThroughTheCandidates()
        {
            using AssetFolder assets = new AssetFolder();
            assets.Density(1.0f);
            // Matches density 1.0, so the icon is found through the mdpi candidate below the
            // custom folder, whose backslash is taken as a separator.
            assets.Put("lib/sys/drawable-mdpi/icon.png", "custom");
            assets.Put("lib/sys/t.dat", "as stored");

            Assert.Equal("custom", Text(AssetReader.GetCustomResource("lib\\sys", "icon.png")));
            // Unscrambling is on, yet t.dat comes back unchanged, since it lies in a folder and
            // not at the top level.
            AssetReader.SetSecurity(null, true);
            Assert.Equal("as stored", Text(AssetReader.GetCustomResource("lib\\sys", "t.dat")));
            Assert.Null(AssetReader.GetCustomResource("lib\\sys", "none.png"));
        }

        [Fact]
        public void Reads_FromAWorkerThread_RunOnTheUiThread()
        {
            using AssetFolder assets = new AssetFolder();
            assets.Put("a.txt", "abc");
            assets.Density(1.0f);
            // Makes the test's own thread the UI thread, so reads from the worker have to be
            // queued to it.
            IApplication.SetUiThread();

            byte[]? read = null;
            bool exists = false;
            Thread worker = new Thread(() =>
            {
                exists = AssetReader.Exist("a.txt");
                read = AssetReader.GetData("a.txt");
            });
            worker.Start();
            // The worker waits for the UI thread to run its reads.
            Assert.False(worker.Join(10));
            // The queue must be run from this thread while waiting. A plain Join would hang,
            // because the worker is itself waiting for its reads to be served here.
            while (worker.IsAlive)
            {
                IApplication.RunUiTasks();
                Thread.Sleep(1);
            }
            // The captured results are looked at after the worker has ended, so both writes are
            // complete.
            Assert.True(exists);
            Assert.Equal("abc", Text(read));
            Assert.Equal(0, IApplication.GetUiTaskCount());
        }
    }
}
