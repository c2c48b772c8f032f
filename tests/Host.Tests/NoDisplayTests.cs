using System;
using System.Collections.Generic;
using System.IO;
using System.Text.RegularExpressions;
using Xunit;

namespace host.tests
{
    /// <summary>
    /// The host on a machine without a display: it says that no window can open and how to run the game under Xvfb
    /// instead, with the command and the section of the README that the player finds it in.
    /// </summary>
    public sealed class NoDisplayTests
    {
        [Theory]
        [InlineData(null, null, true)]
        [InlineData("", "", true)]
        [InlineData(":0", null, false)]
        [InlineData(null, "wayland-0", false)]
        [InlineData(":99", "wayland-0", false)]
        public void Without_DISPLAY_or_WAYLAND_DISPLAY_the_host_says_so_before_it_tries_a_window(string? display, string? wayland, bool refused)
        {
            var environment = new Dictionary<string, string?> { ["DISPLAY"] = display, ["WAYLAND_DISPLAY"] = wayland };
            string? said = Program.NoDisplay(name => environment.TryGetValue(name, out string? value) ? value : null);
            Assert.Equal(refused, said != null);
        }

        [Fact]
        public void The_message_gives_the_xvfb_run_command_and_the_readme_section_that_holds_it()
        {
            string said = Program.NoDisplay(_ => null)!;
            string[] lines = said.TrimEnd('\n').Split('\n');
            Assert.Equal("The window could not be opened: no display (DISPLAY is not set).", lines[0]);
            // the command on a line of its own, to copy as it stands
            Assert.Contains("    " + Program.XVFB_COMMAND, lines);
            Assert.StartsWith("xvfb-run -a ", Program.XVFB_COMMAND, StringComparison.Ordinal);

            // the section the message names is the README's, and it gives the same command and how to install Xvfb
            Match named = Regex.Match(said, "The README's \"([^\"]+)\" section");
            Assert.True(named.Success, said);
            string readme = Read("README.md");
            Match section = Regex.Match(readme, "^## " + Regex.Escape(named.Groups[1].Value) + "\n(?<body>.*?)(?=^## |\\z)",
                RegexOptions.Multiline | RegexOptions.Singleline);
            Assert.True(section.Success, "README.md has no section \"" + named.Groups[1].Value + "\"");
            string body = section.Groups["body"].Value;
            Assert.Contains("\n    " + Program.XVFB_COMMAND + "\n", body, StringComparison.Ordinal);
            Assert.Contains("apt-get install -y xvfb", body, StringComparison.Ordinal);
        }

        private static string Read(string file)
        {
            DirectoryInfo? dir = new DirectoryInfo(AppContext.BaseDirectory);
            while (dir != null && !File.Exists(Path.Combine(dir.FullName, "BasketClub.slnx"))) dir = dir.Parent;
            if (dir == null) throw new DirectoryNotFoundException("no BasketClub.slnx above " + AppContext.BaseDirectory);
            return File.ReadAllText(Path.Combine(dir.FullName, file)).Replace("\r", "", StringComparison.Ordinal);
        }
    }
}
