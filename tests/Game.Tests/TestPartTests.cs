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
    /// Every part of the collections that run in processes of their own has its project, and the solution runs
    /// it: a part without one would leave its classes' tests run nowhere, and nothing would fail.
    /// </summary>
    public class TestPartTests
    {
        // the folder name of a collection's parts: tests/Game.Tests.Data1 for the first part of "DataTables"
        private static readonly Dictionary<string, string> Prefixes = new Dictionary<string, string>(StringComparer.Ordinal)
        {
            ["DataTables"] = "Game.Tests.Data",
            ["Core"] = "Game.Tests.Core",
        };

        [Fact]
        public void Each_part_of_each_collection_run_apart_has_its_project_in_the_solution_and_no_other_part_has_one()
        {
            Assert.Equal(TestPart.OWN_PROCESS.OrderBy(c => c, StringComparer.Ordinal), Prefixes.Keys.OrderBy(c => c, StringComparer.Ordinal));
            string tests = Path.Combine(Repo.Root, "tests");
            string solution = File.ReadAllText(Path.Combine(Repo.Root, "BasketClub.slnx"));
            var expected = new List<string>();
            foreach ((string collection, string prefix) in Prefixes)
            {
                for (int part = 1; part <= TestPart.PARTS; part++)
                {
                    string name = prefix + part;
                    expected.Add(name);
                    string project = Path.Combine(tests, name, name + ".csproj");
                    Assert.True(File.Exists(project), "no project for part " + part + " of \"" + collection + "\": " + project);
                    string text = File.ReadAllText(project);
                    Assert.Contains("<TestCollection>" + collection + "</TestCollection>", text, StringComparison.Ordinal);
                    Assert.Contains("<TestPart>" + part + "</TestPart>", text, StringComparison.Ordinal);
                    Assert.Contains("<Import Project=\"../Game.Tests/TestPart.props\" />", text, StringComparison.Ordinal);
                    Assert.Contains("Path=\"tests/" + name + "/" + name + ".csproj\"", solution, StringComparison.Ordinal);
                }
            }
            // no folder of a part beyond them (one left behind when the parts became fewer)
            var parts = Directory.EnumerateDirectories(tests)
                .Select(Path.GetFileName)
                .Where(d => Regex.IsMatch(d!, @"^Game\.Tests\.[A-Za-z]+[0-9]*$"))
                .OrderBy(d => d, StringComparer.Ordinal);
            Assert.Equal(expected.OrderBy(d => d, StringComparer.Ordinal), parts);
        }

        // Each part's process works out the parts for itself: a hash that differs from one process to the next
        // (string.GetHashCode) would run a class in no part or in two.
        [Theory]
        [InlineData("game.tests.screens.core.MenuTests", 4)]
        [InlineData("game.tests.club.SeasonRunTests", 3)]
        [InlineData("MenuTests", 4)]
        public void A_class_s_part_is_its_name_s_without_its_namespace_the_same_in_every_process(string className, int part)
        {
            Assert.Equal(part, TestPart.PartOf(className));
        }
    }
}
