using System.Collections.Generic;
using System.Linq;
using System.Reflection;
using game.rules.club;
using game.rules.core;
using game.rules.grounds;
using game.tests.support;
using Xunit;
using Xunit.Sdk;

namespace game.tests
{
    /// <summary>
    /// The theories' data is read while the tests are listed, before any test and outside any test's scope. A
    /// source that started the hub, the club state or the grounds there would leave them (and what the hub's
    /// screen set-up reads of a screen that is not there yet, a size of 0) to whichever test runs first.
    /// </summary>
    [Collection("Core")]
    public sealed class TheoryDataTests
    {
        private const BindingFlags Statics = BindingFlags.NonPublic | BindingFlags.Static;

        [Fact]
        public void NoTheorysDataStartsTheHubTheClubOrTheGrounds()
        {
            using CoreScope scope = new CoreScope();
            FieldInfo club = typeof(UserData).GetField("instance_", Statics)!;
            FieldInfo grounds = typeof(SchoolManager).GetField("instance_", Statics)!;
            object? clubBefore = club.GetValue(null), groundsBefore = grounds.GetValue(null);
            List<string> started = new List<string>();
            try
            {
                MethodInfo[] theories = typeof(TheoryDataTests).Assembly.GetTypes()
                    .SelectMany(t => t.GetMethods(BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Instance | BindingFlags.Static | BindingFlags.DeclaredOnly))
                    .Where(m => m.GetCustomAttributes<DataAttribute>().Any(a => a is not InlineDataAttribute))
                    .ToArray();
                Assert.NotEmpty(theories);
                foreach (MethodInfo m in theories)
                {
                    foreach (DataAttribute data in m.GetCustomAttributes<DataAttribute>().Where(a => a is not InlineDataAttribute))
                    {
                        AppData.ResetInstance();
                        club.SetValue(null, null);
                        grounds.SetValue(null, null);
                        foreach (object?[] _ in data.GetData(m))
                        {
                        }
                        if (AppData.CheckInstance() || UserData.CheckInstance() || grounds.GetValue(null) != null)
                        {
                            started.Add(m.DeclaringType!.FullName + "." + m.Name);
                        }
                    }
                }
            }
            finally
            {
                club.SetValue(null, clubBefore);
                grounds.SetValue(null, groundsBefore);
            }
            Assert.Empty(started);
        }
    }
}
