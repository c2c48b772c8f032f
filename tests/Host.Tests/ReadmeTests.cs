using System;
using System.Collections.Generic;
using System.IO;
using System.Text.RegularExpressions;
using Xunit;

namespace host.tests
{
    /// <summary>The README names every option and demonstration that the host's --help lists.</summary>
    public sealed class ReadmeTests
    {
        private static string Readme()
        {
            DirectoryInfo? dir = new DirectoryInfo(AppContext.BaseDirectory);
            while (dir != null && !File.Exists(Path.Combine(dir.FullName, "BasketClub.slnx"))) dir = dir.Parent;
            if (dir == null) throw new DirectoryNotFoundException("no BasketClub.slnx above " + AppContext.BaseDirectory);
            return File.ReadAllText(Path.Combine(dir.FullName, "README.md"));
        }

        [Fact]
        public void EveryDemonstrationFlag_IsDescribedInTheReadme()
        {
            string readme = Readme();
            var missing = new List<string>();
            var flags = new List<string>();
            foreach (var d in DemoForms.All) flags.Add(d.flag);
            foreach (var d in DemoForms.OverGame) flags.Add(d.flag);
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
