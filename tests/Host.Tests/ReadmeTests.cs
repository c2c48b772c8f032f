/*
 * Checks two pages at the root of the source tree against what the host itself offers. Read finds
 * that root and loads a page from disk, so the tests need the checkout around their binaries. One
 * test pins the start of README.md; the other two gather the flags that DEVELOPING.md lacks before
 * asserting, so one failure shows them all.
 */
using System;
using System.Collections.Generic;
using System.IO;
using System.Text.RegularExpressions;
using Xunit;

namespace host.tests
{
    /// <summary>The README opens with what a new player needs; the developers' page (DEVELOPING.md) names every
    /// option and demonstration that the host's --help lists.</summary>
    public sealed class ReadmeTests
    {
        private static string Read(string file)
        {
            // Climbs from the test binaries' folder until a folder holds the solution file; Parent
            // is null at the drive's root, which ends the walk.
            DirectoryInfo? dir = new DirectoryInfo(AppContext.BaseDirectory);
            while (dir != null && !File.Exists(Path.Combine(dir.FullName, "BasketClub.slnx"))) dir = dir.Parent;
            if (dir == null) throw new DirectoryNotFoundException("no BasketClub.slnx above " + AppContext.BaseDirectory);
            return File.ReadAllText(Path.Combine(dir.FullName, file));
        }

        /// <summary>
        /// Returns the developers' page, despite the name; README.md is loaded through Read
        /// directly.
        /// </summary>
        private static string Readme() => Read("DEVELOPING.md");

        [Fact]
        public void TheReadmesFirstScreen_HoldsTheTwoCommandsAndTheControls_AndLinksTheDevelopersPage()
        {
            string readme = Read("README.md");
            string[] lines = readme.Split('\n');
            // Math.Min keeps Join inside the array when the page has fewer than 45 lines.
            string firstScreen = string.Join("\n", lines, 0, Math.Min(45, lines.Length));
            Assert.Contains("    dotnet run --project host", firstScreen, StringComparison.Ordinal);
            Assert.Contains("    dotnet test BasketClub.slnx", firstScreen, StringComparison.Ordinal);
            Assert.Contains("## Controls", firstScreen, StringComparison.Ordinal);
            Assert.Contains("| Escape, Backspace |", firstScreen, StringComparison.Ordinal);
            Assert.Contains("(DEVELOPING.md)", readme, StringComparison.Ordinal);
            // the demonstrations live on the developers' page, not in the README
            Assert.DoesNotContain("--club-demo", readme, StringComparison.Ordinal);
        }

        [Fact]
        public void EveryDemonstrationFlag_IsDescribedInTheReadme()
        {
            string readme = Readme();
            var missing = new List<string>();
            var flags = new List<string>();
            foreach (var d in DemoForms.All) flags.Add(d.flag);
            foreach (var d in DemoForms.OverGame) flags.Add(d.flag);
            // The closing backtick or space ends the name, so `--club-demo-x` would not count as
            // describing --club-demo.
            foreach (string flag in flags)
            {
                // a demonstration is named at the start of a code span: `--flag` or `--flag ...`
                if (!readme.Contains("`" + flag + "`", StringComparison.Ordinal) && !readme.Contains("`" + flag + " ", StringComparison.Ordinal))
                {
                    missing.Add(flag);
                }
            }
            Assert.Empty(missing);
        }

        [Fact]
        public void EveryOptionOfTheUsage_IsInTheReadme()
        {
            string readme = Readme();
            var missing = new List<string>();
            // The lookarounds demand the whole option: --frames inside --frames-max does not
            // count. An option the help repeats is reported once.
            foreach (Match m in Regex.Matches(HostOptions.USAGE + HostOptions.PLAY_HELP, @"--[a-z][a-z-]*"))
            {
                if (!Regex.IsMatch(readme, @"(?<![\w-])" + Regex.Escape(m.Value) + @"(?![\w-])") && !missing.Contains(m.Value))
                {
                    missing.Add(m.Value);
                }
            }
            Assert.Empty(missing);
        }
    }
}
