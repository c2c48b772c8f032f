/*
 * Checks how PlayerPrefs names its keys, keeps values across a save and copes with a bad file. The
 * tests open a DataFolder, whose Root is where Save puts the file prefs, and then work through
 * static state: Config's settings decide the key prefix, and PlayerPrefs.Store holds the values.
 * Assigning a new PreferenceFile to Store forgets what is in memory, so what is read next must
 * come from the disk.
 */
using System;
using System.IO;
using venmar.util;
using Xunit;

namespace venmar.tests.Records
{
    /// <summary>
    /// xUnit runs the tests of one collection one after another; run in parallel, these would
    /// change Config and Store under each other.
    /// </summary>
    [Collection("AppState")]
    public class PlayerPrefsTests
    {
        /// <summary>
        /// Slashes of the root turn into underscores, so "a/b/" gives the prefix "a_b_". An empty
        /// root gives "root_" with multiple packages and no prefix without.
        /// </summary>
        [Theory]
        [InlineData("Game/", false, "Game_k")]
        [InlineData("a/b/", true, "a_b_k")]
        [InlineData("", true, "root_k")]
        [InlineData("", false, "k")]
        public void Keys_AreKeptApartPerHostedGame(string root, bool multiple, string expected)
        {
            using DataFolder data = new DataFolder();
            Config.ROOT_FOLDER = root;
            Config.MULTIPLE_PACKAGE = multiple;
            Assert.Equal(expected, PlayerPrefs.GetKey("k"));
        }

        [Fact]
        public void Values_SurviveASaveAndAFreshStart()
        {
            using DataFolder data = new DataFolder();
            PlayerPrefs.SetInt("count", 42);
            PlayerPrefs.SetString("name", "クラブ");
            PlayerPrefs.SetString("gone", "x");
            PlayerPrefs.DeleteKey("gone");
            // The same name now lands under Game_count, so the 7 does not replace the 42.
            Config.ROOT_FOLDER = "Game/";
            PlayerPrefs.SetInt("count", 7);
            Config.ROOT_FOLDER = "";
            PlayerPrefs.Save();
            Assert.True(File.Exists(Path.Combine(data.Root, "prefs")));

            PlayerPrefs.Store = new PreferenceFile();
            Assert.Equal(42, PlayerPrefs.GetInt("count", -1));
            Assert.Equal("クラブ", PlayerPrefs.GetString("name"));
            Assert.False(PlayerPrefs.HasKey("gone"));
            Assert.Equal(7, PlayerPrefs.GetInt("Game_count", -1));

            // Missing keys and keys of the other kind give the default.
            Assert.Equal("", PlayerPrefs.GetString("none"));
            Assert.Equal("d", PlayerPrefs.GetString("count", "d"));
            Assert.Equal(-1, PlayerPrefs.GetInt("name", -1));
        }

        [Fact]
        public void ADamagedFile_CountsAsNoPreferences()
        {
            using DataFolder data = new DataFolder();
            PlayerPrefs.SetString("name", "club");
            PlayerPrefs.Save();
            byte[] saved = File.ReadAllBytes(Path.Combine(data.Root, "prefs"));
            // without its backup (PreferenceBackupTests read the backup in its place)
            File.Delete(Path.Combine(data.Root, PreferenceFile.BACKUP_NAME));

            foreach (byte[] damaged in new[]
            {
                saved[..(saved.Length - 2)],
                new byte[] { 0x7F, 0xFF, 0xFF, 0xFF },
                new byte[] { 0, 0, 0, 1, 0xFF, 0xFF, 0xFF, 0xF0 },
            })
            {
                File.WriteAllBytes(Path.Combine(data.Root, "prefs"), damaged);
                PlayerPrefs.Store = new PreferenceFile();
                Assert.False(PlayerPrefs.HasKey("name"));
                Assert.Equal(3, PlayerPrefs.GetInt("x", 3));
            }
        }

        [Fact]
        public void Preferences_FollowTheDataFolder()
        {
            using DataFolder data = new DataFolder();
            PlayerPrefs.SetInt("v", 1);
            PlayerPrefs.Save();

            string other = Path.Combine(data.Root, "other");
            Directory.CreateDirectory(other);
            // Creating an application switches the data folder, and the new one has no saved file.
            new IApplication(other);
            Assert.False(PlayerPrefs.HasKey("v"));

            // With an empty folder path a value can still be set; only saving it fails.
            new IApplication("");
            PlayerPrefs.SetInt("v", 2);
            Assert.Throws<IOException>(() => PlayerPrefs.Save());
        }
    }
}
