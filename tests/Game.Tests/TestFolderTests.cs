using System;
using System.Collections.Generic;
using System.IO;
using System.Linq;
using game.tests.support;
using Xunit;

namespace game.tests
{
    /// <summary>
    /// The game's tests lie as its sources do: the tests of game/rules/club/ in tests/Game.Tests/club/, those of
    /// game/kit/hub/ in tests/Game.Tests/kit/hub/, so that the tests of a file are found in the folder named like
    /// its own. Every folder of game/ that holds code has its test folder, and every test folder is the folder
    /// of one, but content/ (the tests of the content sources, content/ at the repository's root). The folders
    /// whose code is tested only through the screens that use it are listed here, each with where.
    /// </summary>
    public class TestFolderTests
    {
        /// <summary>The test folder that stands for no folder of game/, with what it tests instead.</summary>
        private static readonly Dictionary<string, string> OwnTestFolders = new Dictionary<string, string>(StringComparer.Ordinal)
        {
            ["content"] = "the content sources of content/ and what the content build makes of them",
        };

        /// <summary>The folders of game/ without a test folder, with the tests that play their code.</summary>
        internal static readonly Dictionary<string, string> Untested = new Dictionary<string, string>(StringComparer.Ordinal)
        {
            ["game/view/panel"] = "the text-input panel, typed into by the registration's tests (screens/players) and the online screens' (screens/online)",
            ["game/view/editor/samples"] = "the form-editor kit's sample windows, opened by the tests of the kit itself (view/editor/SubFormExTests)",
        };

        private static string TestRoot => Path.Combine(Repo.Root, "tests", "Game.Tests");

        /// <summary>The folders under <paramref name="root"/> that hold a .cs file, from the root, with "/".</summary>
        private static IEnumerable<string> CodeFolders(string root)
            => Directory.EnumerateFiles(root, "*.cs", SearchOption.AllDirectories)
                .Select(f => Path.GetRelativePath(root, Path.GetDirectoryName(f)!).Replace('\\', '/'))
                .Where(d => d != "." && !d.Split('/').Any(part => part == "bin" || part == "obj"))
                .Distinct()
                .OrderBy(d => d, StringComparer.Ordinal);

        /// <summary>The test folder of a folder of game/ (game/rules/club: club, game/kit/hub: kit/hub).</summary>
        internal static string TestFolderOf(string source)
        {
            string rest = source.Substring("game/".Length);
            return rest.StartsWith("rules/", StringComparison.Ordinal) ? rest.Substring("rules/".Length) : rest;
        }

        [Fact]
        public void Every_folder_of_the_game_s_code_has_its_test_folder()
        {
            string[] sources = CodeFolders(Path.Combine(Repo.Root, "game")).Select(d => "game/" + d).ToArray();
            Assert.Contains("game/kit/hub", sources);
            string[] missing = sources
                .Where(s => !Untested.ContainsKey(s) && !Directory.Exists(Path.Combine(TestRoot, TestFolderOf(s))))
                .Select(s => s + ": no tests/Game.Tests/" + TestFolderOf(s))
                .ToArray();
            Assert.True(missing.Length == 0, string.Join("\n", missing));
        }

        [Fact]
        public void Every_test_folder_is_the_folder_of_code_it_is_named_for()
        {
            var stray = new List<string>();
            foreach (string folder in CodeFolders(TestRoot))
            {
                string top = folder.Split('/')[0];
                bool source = Directory.Exists(Path.Combine(Repo.Root, "game", "rules", folder)) || Directory.Exists(Path.Combine(Repo.Root, "game", folder));
                if (!source && !OwnTestFolders.ContainsKey(top)) stray.Add("tests/Game.Tests/" + folder + ": neither game/rules/" + folder + " nor game/" + folder);
            }
            Assert.True(stray.Count == 0, string.Join("\n", stray));
        }

        [Fact]
        public void The_folders_without_tests_are_there_and_still_have_none()
        {
            var stale = new List<string>();
            foreach (string source in Untested.Keys)
            {
                if (!Directory.Exists(Path.Combine(Repo.Root, source))) stale.Add(source + ": no such folder; take it off the list");
                else if (Directory.Exists(Path.Combine(TestRoot, TestFolderOf(source)))) stale.Add(source + ": has its test folder now; take it off the list");
            }
            Assert.True(stale.Count == 0, string.Join("\n", stale));
        }
    }
}
