using System.Linq;
using System.Reflection;
using Xunit;
using game.rules.events;
using game.screens;

namespace game.tests.events
{
    public class ScreenTypeTests
    {
        /// <summary>The type numbers the rules open screens by are the sub-screens' own: a renumbered sub-screen would open the wrong one.</summary>
        [Fact]
        public void Every_type_number_the_rules_name_is_the_sub_screen_of_that_name()
        {
            FieldInfo[] rules = typeof(IScreens).GetFields(BindingFlags.Public | BindingFlags.Static).Where(f => f.IsLiteral).ToArray();
            Assert.NotEmpty(rules);
            foreach (FieldInfo f in rules)
            {
                FieldInfo? screen = typeof(SubForm).GetField(f.Name, BindingFlags.Public | BindingFlags.Static);
                Assert.True(screen != null, f.Name + " is no sub-screen type");
                Assert.True(Equals(screen!.GetValue(null), f.GetValue(null)), f.Name + " differs from the sub-screen's number");
            }
        }
    }
}
