/*
 * Checks the solution's layering by reading source and project files as text. RepositoryRoot finds
 * the top folder, SourceFiles walks it, and two searches, WindowLibraryOutsideHost and
 * LibraryToGame, return breaches as strings, so an empty list means the rule holds and a failing
 * test prints the places. Project references are resolved to full paths and then compared as
 * root-relative paths with forward slashes. The tests run both searches on the real tree, and on a
 * small temporary tree built to hold known breaches beside allowed text.
 */
using System;
using System.Collections.Generic;
using System.IO;
using System.Linq;
using System.Text.RegularExpressions;
using System.Xml.Linq;
using Xunit;

namespace venmar.tests
{
    /// <summary>
    /// The layers of the solution: only the desktop host (and its own tests) knows the window library, and
    /// the library (with the test support its tests share) knows nothing of the game.
    /// </summary>
    internal static class Layering
    {
        /// <summary>The window library, by any of its names (Raylib, Raylib-cs, Raylib_cs).</summary>
        private static readonly Regex WindowLibrary = new Regex("raylib", RegexOptions.IgnoreCase | RegexOptions.CultureInvariant);

        /// <summary>
        /// Takes the plain, global, static and alias forms, and captures the name after the alias:
        /// "using Data = game.data.Store;" gives game.data.Store. Because a semicolon must follow
        /// the name directly, "using var x = ..." and "using (...)" in method bodies don't match.
        /// </summary>
        private static readonly Regex UsingDirective = new Regex(
            @"^\s*(?:global\s+)?using\s+(?:static\s+)?(?:@?\w+\s*=\s*)?(?:global::)?(?<name>[\w.]+)\s*;",
            RegexOptions.Multiline | RegexOptions.CultureInvariant);

        /// <summary>
        /// Matches both the block form and the form ended by a semicolon, and with Multiline it
        /// finds several declarations in one file.
        /// </summary>
        private static readonly Regex NamespaceDeclaration = new Regex(
            @"^\s*namespace\s+(?<name>[\w.]+)", RegexOptions.Multiline | RegexOptions.CultureInvariant);

        private static readonly string[] SourceKinds = { ".cs", ".csproj", ".props", ".targets" };

        /// <summary>The repository folder: the one holding the solution file, above the test's own folder.</summary>
        public static string RepositoryRoot()
        {
            // Climbs from the folder of the running test assembly; Parent is null above the
            // drive's root, which ends the loop and leads to the exception.
            for (DirectoryInfo? d = new DirectoryInfo(AppContext.BaseDirectory); d != null; d = d.Parent)
            {
                if (File.Exists(Path.Combine(d.FullName, "BasketClub.slnx"))) return d.FullName;
            }
            throw new InvalidOperationException("no BasketClub.slnx above " + AppContext.BaseDirectory);
        }

        /// <summary>The code and project files below <paramref name="folder"/>, build output and git left out.</summary>
        public static IEnumerable<string> SourceFiles(string folder)
        {
            // A missing folder gives an empty sequence. As this is an iterator, the folder is
            // looked at when the result is enumerated, not when the method is called.
            if (!Directory.Exists(folder)) yield break;
            var pending = new Stack<string>();
            pending.Push(folder);
            while (pending.Count > 0)
            {
                string dir = pending.Pop();
                foreach (string sub in Directory.EnumerateDirectories(dir))
                {
                    string name = Path.GetFileName(sub);
                    // Skipped folders are not pushed, so their whole subtree stays unread. Without
                    // this, copies and generated files in build output would be reported too.
                    if (name == "bin" || name == "obj" || name.StartsWith(".", StringComparison.Ordinal)) continue;
                    pending.Push(sub);
                }
                foreach (string file in Directory.EnumerateFiles(dir))
                {
                    if (SourceKinds.Contains(Path.GetExtension(file), StringComparer.OrdinalIgnoreCase)) yield return file;
                }
            }
        }

        /// <summary>The host's tests test the host, window-library types included.</summary>
        private const string HostTests = "tests/Host.Tests/";

        /// <summary>
        /// Path.GetRelativePath uses the platform's separator; turning it into a forward slash lets
        /// the prefix checks and expected strings hold on every system.
        /// </summary>
        private static string Relative(string root, string path) => Path.GetRelativePath(root, path).Replace('\\', '/');

        /// <summary>
        /// Every place outside host/ and the host's own tests (tests/Host.Tests/) that names the window
        /// library or refers to the host's project, as "file:line"; <paramref name="exempt"/> files
        /// (relative paths) are not read.
        /// </summary>
        public static List<string> WindowLibraryOutsideHost(string root, params string[] exempt)
        {
            var found = new List<string>();
            foreach (string file in SourceFiles(root))
            {
                string rel = Relative(root, file);
                // The prefixes end in a slash so that a sibling folder whose name merely begins
                // with "host" is still read. An exempt entry must equal the relative path exactly,
                // letter case included.
                if (rel.StartsWith("host/", StringComparison.Ordinal) || rel.StartsWith(HostTests, StringComparison.Ordinal)
                    || exempt.Contains(rel)) continue;
                string[] lines = File.ReadAllLines(file);
                for (int i = 0; i < lines.Length; i++)
                {
                    // Raw lines are searched, so comments and strings count as well. A line is
                    // reported once however many matches it has, numbered from 1.
                    if (WindowLibrary.IsMatch(lines[i])) found.Add(rel + ":" + (i + 1));
                }
                // A path such as host/Host.csproj doesn't contain the window library's name, so
                // the line search above can't see it; references need their own check.
                if (rel.EndsWith(".csproj", StringComparison.OrdinalIgnoreCase))
                {
                    foreach (string reference in ProjectReferences(file))
                    {
                        string target = Relative(root, reference);
                        if (target.StartsWith("host/", StringComparison.Ordinal)) found.Add(rel + ": references " + target);
                    }
                }
            }
            return found;
        }

        /// <summary>What knows nothing of the game: the library, and the test support that the library's tests share.</summary>
        private static readonly string[] GameFree = { "library", "tests/TestSupport" };

        /// <summary>
        /// Every way library/ (or tests/TestSupport/) reaches into game/: a project reference into game/, or a
        /// using directive of a namespace that only game/ declares (or one below it).
        /// </summary>
        public static List<string> LibraryToGame(string root)
        {
            string library = Path.Combine(root, "library");
            string game = Path.Combine(root, "game");
            var found = new List<string>();

            // Namespaces that the library declares too are taken out, since using them proves
            // nothing. If game/ declares game, game.data and zbt.entity and library/ declares
            // zbt.entity, then game and game.data remain.
            var gameNamespaces = new HashSet<string>(Declared(game), StringComparer.Ordinal);
            gameNamespaces.ExceptWith(Declared(library));

            foreach (string file in GameFree.SelectMany(folder => SourceFiles(Path.Combine(root, folder))))
            {
                string rel = Relative(root, file);
                if (rel.EndsWith(".csproj", StringComparison.OrdinalIgnoreCase))
                {
                    foreach (string reference in ProjectReferences(file))
                    {
                        string target = Relative(root, reference);
                        if (target.StartsWith("game/", StringComparison.Ordinal)) found.Add(rel + ": references " + target);
                    }
                    // Project files are done once their references are checked; using directives
                    // are looked for in .cs files only.
                    continue;
                }
                if (!rel.EndsWith(".cs", StringComparison.OrdinalIgnoreCase)) continue;
                string text = File.ReadAllText(file);
                foreach (Match m in UsingDirective.Matches(text))
                {
                    string name = m.Groups["name"].Value;
                    // The dot keeps names that only share a beginning apart: with game in the set,
                    // game.tests.support is a breach but gamelib is not.
                    if (gameNamespaces.Any(ns => name == ns || name.StartsWith(ns + ".", StringComparison.Ordinal)))
                    {
                        int line = text.Take(m.Index).Count(c => c == '\n') + 1;
                        found.Add(rel + ":" + line + ": using " + name);
                    }
                }
            }
            return found;
        }

        /// <summary>
        /// Collects names as written in the declarations, in code files below the folder, each
        /// once.
        /// </summary>
        private static IEnumerable<string> Declared(string folder) =>
            SourceFiles(folder).Where(f => f.EndsWith(".cs", StringComparison.OrdinalIgnoreCase))
                .SelectMany(f => NamespaceDeclaration.Matches(File.ReadAllText(f)).Select(m => m.Groups["name"].Value))
                .Distinct(StringComparer.Ordinal);

        /// <summary>The full paths of the projects that <paramref name="project"/> references.</summary>
        private static IEnumerable<string> ProjectReferences(string project)
        {
            // Include paths are relative to the project's own folder and may use backslashes,
            // which are not separators outside Windows. GetFullPath then folds the dots:
            // ..\host\Host.csproj in tools/ becomes host/Host.csproj below the root.
            string dir = Path.GetDirectoryName(project)!;
            // Comparing LocalName finds the elements with or without an XML namespace. Conditions
            // on items or groups are not evaluated, so a conditional reference counts too.
            return XDocument.Load(project).Descendants()
                .Where(e => e.Name.LocalName == "ProjectReference")
                .Select(e => (string?)e.Attribute("Include"))
                .Where(include => !string.IsNullOrEmpty(include))
                .Select(include => Path.GetFullPath(Path.Combine(dir, include!.Replace('\\', '/'))))
                .ToList();
        }
    }

    /// <summary>
    /// Two tests hold the real repository to the rules; the third makes sure the searches can fail,
    /// since a search that found nothing at all would pass the other two.
    /// </summary>
    public class LayeringTests
    {
        /// <summary>
        /// Exempt because the pattern and the sample texts here contain the library's name. It is
        /// compared with the relative path, so it must change if the file moves.
        /// </summary>
        private const string ThisFile = "tests/Library.Tests/LayeringTests.cs";

        [Fact]
        public void OnlyTheHostNamesTheWindowLibrary()
        {
            Assert.Empty(Layering.WindowLibraryOutsideHost(Layering.RepositoryRoot(), ThisFile));
        }

        [Fact]
        public void TheLibraryReferencesNothingOfTheGame()
        {
            string root = Layering.RepositoryRoot();
            Assert.Empty(Layering.LibraryToGame(root));

            // and what was built from it: the library's assembly loads neither the game nor the window library
            string[] referenced = typeof(venmar.util.Config).Assembly.GetReferencedAssemblies().Select(a => a.Name ?? "").ToArray();
            // The compiled reference list also shows uses that the directive search can't see,
            // such as a fully qualified name without a using.
            Assert.DoesNotContain("Game", referenced);
            Assert.DoesNotContain(referenced, n => n.StartsWith("Raylib", StringComparison.OrdinalIgnoreCase));
        }

        /// <summary>A small tree with each kind of breach, and the same kinds of text where they are allowed.</summary>
        [Fact]
        public void TheChecks_FindEachBreach_AndPassWhatIsAllowed()
        {
            // The GUID keeps runs at the same time from sharing a tree, and the finally block
            // removes it even when an assertion fails.
            string root = Path.Combine(Path.GetTempPath(), "layers-" + Guid.NewGuid().ToString("N"));
            try
            {
                void Put(string rel, string text)
                {
                    string full = Path.Combine(root, rel);
                    Directory.CreateDirectory(Path.GetDirectoryName(full)!);
                    File.WriteAllText(full, text);
                }
                const string project = "<Project Sdk=\"Microsoft.NET.Sdk\"><ItemGroup>{0}</ItemGroup></Project>";
                Put("BasketClub.slnx", "<Solution />");
                Put("host/Host.csproj", string.Format(project, "<PackageReference Include=\"Raylib-cs\" Version=\"7.0.2\" />"));
                Put("host/Window.cs", "using Raylib_cs;\nnamespace host\n{\n}\n");
                Put("game/Game.csproj", string.Format(project, "<ProjectReference Include=\"../library/Library.csproj\" />"));
                Put("game/AppData.cs", "namespace game\n{\n}\nnamespace game.data\n{\n}\nnamespace zbt.entity\n{\n}\n");
                Put("game/Window.cs", "namespace game\n{\n    // drawn through Raylib\n}\n");
                // Written with backslashes on purpose, to exercise the separator conversion in
                // ProjectReferences.
                Put("tools/Tools.csproj", string.Format(project, "<ProjectReference Include=\"..\\host\\Host.csproj\" />"));
                Put("tests/Host.Tests/Host.Tests.csproj", string.Format(project, "<ProjectReference Include=\"../../host/Host.csproj\" />"));
                Put("tests/Host.Tests/ScreenTests.cs", "namespace host.tests\n{\n    // a RaylibEngine at 3x\n}\n");
                // The same text as in tests/Host.Tests/ScreenTests.cs, but here it is a breach:
                // only the host's own test folder is let through.
                Put("tests/Game.Tests/Window.cs", "namespace game.tests\n{\n    // a RaylibEngine at 3x\n}\n");
                Put("library/Library.csproj", string.Format(project, "<ProjectReference Include=\"../game/Game.csproj\" />"));
                // Allowed, because zbt.entity is declared in library/ as well as in game/.
                Put("library/Kit.cs", "using System;\nusing zbt.entity;\nnamespace zbt.entity\n{\n}\n");
                Put("library/Reach.cs", "using System;\nusing game;\nusing static game.data.Tables;\nusing Data = game.data.Store;\nusing gamelib;\nnamespace venmar\n{\n}\n");
                // Holds both kinds of breach, yet must appear in neither list because it lies
                // below bin.
                Put("library/bin/Debug/Old.cs", "using game;\n// Raylib\n");
                Put("tests/TestSupport/TestSupport.csproj", string.Format(project, "<ProjectReference Include=\"../../game/Game.csproj\" />"));
                // game.tests.support is not declared in game/ itself; it is caught because it lies
                // below the namespace game.
                Put("tests/TestSupport/Harness.cs", "using venmar.util;\nusing game.tests.support;\nnamespace venmar.tests.support\n{\n}\n");
                Put("tests/Game.TestSupport/Harness.cs", "using game;\nnamespace game.tests.support\n{\n}\n");

                // Sorted before comparing, as the order of the folder walk is not part of what is
                // promised.
                Assert.Equal(new[] { "game/Window.cs:3", "tests/Game.Tests/Window.cs:3", "tools/Tools.csproj: references host/Host.csproj" },
                    Layering.WindowLibraryOutsideHost(root).OrderBy(s => s, StringComparer.Ordinal));
                Assert.Equal(new[]
                    {
                        "library/Library.csproj: references game/Game.csproj",
                        "library/Reach.cs:2: using game",
                        "library/Reach.cs:3: using game.data.Tables",
                        "library/Reach.cs:4: using game.data.Store",
                        "tests/TestSupport/Harness.cs:2: using game.tests.support",
                        "tests/TestSupport/TestSupport.csproj: references game/Game.csproj",
                    },
                    Layering.LibraryToGame(root).OrderBy(s => s, StringComparer.Ordinal));
            }
            finally
            {
                Directory.Delete(root, true);
            }
        }
    }
}
