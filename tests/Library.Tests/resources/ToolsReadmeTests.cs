/*
 * Keeps the tools' documentation in step with the program: it runs the tools without arguments,
 * reads the command names out of the usage text, and looks for each name in tools/README.md and
 * DEVELOPING.md.
 */
using System;
using System.Collections.Generic;
using System.IO;
using System.Text.RegularExpressions;
using Xunit;

namespace venmar.tests.Resources
{
    /// <summary>Every command of the tools' usage is documented in tools/README.md and listed in the developers' page's tools (DEVELOPING.md).</summary>
    public sealed class ToolsReadmeTests
    {
        private static string Root()
        {
            for (DirectoryInfo? d = new DirectoryInfo(AppContext.BaseDirectory); d != null; d = d.Parent)
                if (File.Exists(Path.Combine(d.FullName, "BasketClub.slnx"))) return d.FullName;
            throw new DirectoryNotFoundException("the repository root is not above " + AppContext.BaseDirectory);
        }

        private static List<string> Commands()
        {
            var output = new StringWriter();
            var error = new StringWriter();
            // Without arguments the program returns 2 and prints its usage to the error writer.
            // Taking the names from there means a new command is checked as soon as the usage
            // mentions it.
            Assert.Equal(2, tools.Program.Run(Array.Empty<string>(), output, error));
            var commands = new List<string>();
            // Matches indented lines such as "  Tools season ..." and captures "season". A command
            // with several usage lines is kept once.
            foreach (Match m in Regex.Matches(error.ToString(), @"^\s+Tools ([a-z][a-z-]*)", RegexOptions.Multiline))
            {
                if (!commands.Contains(m.Groups[1].Value)) commands.Add(m.Groups[1].Value);
            }
            return commands;
        }

        [Fact]
        public void EveryCommand_HasItsEntryInToolsReadme_AndItsLineInTheReadme()
        {
            string root = Root();
            string tools = File.ReadAllText(Path.Combine(root, "tools", "README.md"));
            string readme = File.ReadAllText(Path.Combine(root, "DEVELOPING.md"));
            List<string> commands = Commands();
            // Guards against an empty list: if the usage layout changed and the pattern matched
            // nothing, the loop below would pass without checking anything.
            Assert.Contains("season", commands);
            var undocumented = new List<string>();
            var unlisted = new List<string>();
            foreach (string c in commands)
            {
                // an entry of the tools README's list starts with the command in a code span
                if (!Regex.IsMatch(tools, @"^- (`[^`\n]*`, )*`" + Regex.Escape(c) + @"[ `]", RegexOptions.Multiline)) undocumented.Add(c);
                // The space after the name keeps a command from being satisfied by a longer one
                // that starts with the same letters.
                if (!readme.Contains("--project tools -- " + c + " ", StringComparison.Ordinal)) unlisted.Add(c);
            }
            Assert.Empty(undocumented);
            Assert.Empty(unlisted);
        }
    }
}
