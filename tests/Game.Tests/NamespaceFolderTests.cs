using System;
using System.Collections.Generic;
using System.IO;
using System.Linq;
using System.Text.RegularExpressions;
using game.tests.support;
using Xunit;

namespace game.tests
{
    /// <summary>
    /// A file's namespace is its folder: game/rules/club/UserData.cs is in game.rules.club, tools/art/boot/ in
    /// tools.art.boot, so that a file's using lines show what it depends on. This holds for every .cs file of
    /// game/ and tools/ (host/ keeps the one namespace host in all its folders), and for the game's tests, whose
    /// namespace is game.tests and their folder (tests/Game.Tests/kit/hub/ is game.tests.kit.hub,
    /// tests/Game.TestSupport/ game.tests.support). A file without a namespace may only hold assembly
    /// attributes. The exceptions are listed here, each with the reason it has to stay.
    /// </summary>
    public class NamespaceFolderTests
    {
        /// <summary>The folders whose files are checked, from the repository's root.</summary>
        private static readonly string[] Roots = { "game", "tools", "tests/Game.Tests", "tests/Game.TestSupport" };

        /// <summary>The test folders and the namespace each stands for; a folder below one adds its name.</summary>
        private static readonly (string Folder, string Namespace)[] TestRoots =
        {
            ("tests/Game.Tests", "game.tests"),
            ("tests/Game.TestSupport", "game.tests.support"),
        };

        /// <summary>
        /// Files that keep a namespace other than their folder's: only a documented qualified name that stored
        /// data or reflection by type name relies on (the library's configuration copy, the soft restart of
        /// static fields, a stored type name). None does today: the configuration copy finds the game's
        /// settings class as the subclass of Config, the soft restart keys the static fields by the types'
        /// own names, and no save or table stores a type's name.
        /// </summary>
        internal static readonly Dictionary<string, (string Namespace, string Why)> Exceptions =
            new Dictionary<string, (string, string)>(StringComparer.Ordinal);

        private static readonly Regex NamespaceLine = new Regex(@"^[ \t]*namespace[ \t]+([A-Za-z_][A-Za-z0-9_.]*)", RegexOptions.Multiline);
        private static readonly Regex TypeKeyword = new Regex(@"\b(class|struct|interface|enum|record|delegate)\b");
        private static readonly Regex Comment = new Regex(@"//[^\n]*|/\*.*?\*/", RegexOptions.Singleline);

        /// <summary>The namespace a file of that path (from the root, with "/") belongs in.</summary>
        internal static string FolderNamespace(string path)
        {
            int slash = path.LastIndexOf('/');
            string folder = slash < 0 ? "" : path.Substring(0, slash);
            foreach ((string root, string ns) in TestRoots)
            {
                if (folder == root) return ns;
                if (folder.StartsWith(root + "/", StringComparison.Ordinal)) return ns + "." + folder.Substring(root.Length + 1).Replace('/', '.');
            }
            return folder.Replace('/', '.');
        }

        /// <summary>The namespaces a source declares, in order.</summary>
        internal static string[] Declared(string source)
            => NamespaceLine.Matches(Comment.Replace(source, "")).Select(m => m.Groups[1].Value).ToArray();

        /// <summary>What is wrong with a file's namespaces (nothing: null), against the namespace it must have.</summary>
        internal static string? Problem(string path, string source, string expected)
        {
            string[] declared = Declared(source);
            if (declared.Length == 0)
            {
                return TypeKeyword.IsMatch(Comment.Replace(source, "")) ? path + ": declares a type outside any namespace, want " + expected : null;
            }
            string[] wrong = declared.Where(n => n != expected).Distinct().ToArray();
            return wrong.Length == 0 ? null : path + ": namespace " + string.Join(", ", wrong) + ", want " + expected;
        }

        private static IEnumerable<string> SourceFiles()
        {
            foreach (string root in Roots)
            {
                foreach (string file in Directory.EnumerateFiles(Path.Combine(Repo.Root, root), "*.cs", SearchOption.AllDirectories))
                {
                    string path = Path.GetRelativePath(Repo.Root, file).Replace('\\', '/');
                    if (path.Split('/').Any(part => part == "bin" || part == "obj")) continue;
                    yield return path;
                }
            }
        }

        [Fact]
        public void Every_file_s_namespace_follows_its_folder()
        {
            var problems = new List<string>();
            string[] files = SourceFiles().ToArray();
            Assert.True(files.Length > 500, "only " + files.Length + " files found under " + Repo.Root);
            foreach (string path in files)
            {
                string source = File.ReadAllText(Path.Combine(Repo.Root, path));
                string? problem = Problem(path, source, FolderNamespace(path));
                // a listed file may keep its listed namespace (once it follows its folder, the list's own test asks to take it off)
                if (problem != null && Exceptions.TryGetValue(path, out var exception)) problem = Problem(path, source, exception.Namespace);
                if (problem != null) problems.Add(problem);
            }
            Assert.True(problems.Count == 0, string.Join("\n", problems));
        }

        [Fact]
        public void The_exceptions_name_only_files_that_are_there_and_still_differ()
        {
            var stale = new List<string>();
            foreach (string path in Exceptions.Keys)
            {
                string file = Path.Combine(Repo.Root, path);
                if (!File.Exists(file))
                {
                    stale.Add(path + ": no such file; take it off the list");
                }
                else if (Problem(path, File.ReadAllText(file), FolderNamespace(path)) == null)
                {
                    stale.Add(path + ": follows its folder now; take it off the list");
                }
            }
            Assert.True(stale.Count == 0, string.Join("\n", stale));
        }

        [Theory]
        [InlineData("game/rules/club/UserData.cs", "game.rules.club")]
        [InlineData("game/kit/hub/HubDrawing.Window.cs", "game.kit.hub")]
        [InlineData("tools/art/boot/BootArt.cs", "tools.art.boot")]
        [InlineData("tools/Program.cs", "tools")]
        [InlineData("tests/Game.Tests/TestPart.cs", "game.tests")]
        [InlineData("tests/Game.Tests/screens/core/MenuTests.cs", "game.tests.screens.core")]
        [InlineData("tests/Game.TestSupport/GameHarness.cs", "game.tests.support")]
        public void A_file_s_namespace_is_its_folder_s_path(string path, string expected)
        {
            Assert.Equal(expected, FolderNamespace(path));
        }

        [Theory]
        [InlineData("namespace game.view\n{\n    public class A { }\n}\n", null)]
        [InlineData("using x;\n\nnamespace surface\n{\n    public class Texture { }\n}\n", "namespace surface, want game.view")]
        [InlineData("namespace game.view\n{\n}\n\nnamespace surface\n{\n    public class B { }\n}\n", "namespace surface, want game.view")]
        [InlineData("using System.Runtime.CompilerServices;\n\n[assembly: InternalsVisibleTo(\"Game.Tests\")]\n", null)]
        [InlineData("public class Loose\n{\n}\n", "declares a type outside any namespace, want game.view")]
        [InlineData("// namespace surface, as it was\nnamespace game.view\n{\n    /* namespace panel */ public class C { }\n}\n", null)]
        public void The_check_reads_every_namespace_a_file_declares(string source, string? problem)
        {
            string? found = Problem("game/view/F.cs", source, "game.view");
            if (problem == null) Assert.Null(found);
            else Assert.Equal("game/view/F.cs: " + problem, found);
        }
    }
}
