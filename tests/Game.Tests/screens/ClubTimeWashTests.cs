using System;
using System.Linq;
using venmar.engine;
using venmar.ui;
using Xunit;
using game.rules.club;
using game.screens;

namespace game.tests.screens
{
    /// <summary>
    /// Night, dawn and evening over the club's map: the map's draws are washed with the tint of the hour, in
    /// the same passes, and no fill of the tint is laid over the view; what is drawn over the map (the top bar)
    /// is not washed, and in the day nothing is.
    /// </summary>
    [Collection("Core")]
    public sealed class ClubTimeWashTests
    {
        [Theory]
        [InlineData(0, true)]                   // midnight
        [InlineData(Season.WEEK_NUM / 2, false)] // noon
        public void The_map_alone_is_washed_with_the_tint_of_the_hour(int week, bool night)
        {
            using var rig = new ClubScreenRig(sets: true);
            rig.Date(0, 4, week, 0);
            rig.Frames(2);
            rig.Backend.ClearRecords();
            rig.Frames(1);

            int[] tint = GameForm.Get_timeTint(GameForm.CalendarMinute());
            Assert.Equal(night, tint[3] > 0);
            var drawn = rig.Backend.Draws
                .Where(d => d.Target == null && d.Kind is DrawKind.Quad or DrawKind.Triangle or DrawKind.Mesh)
                .ToList();
            var washed = drawn.Where(d => d.Wash.a > 0).ToList();
            if (!night)
            {
                Assert.Empty(washed);
                return;
            }
            EngineColor wash = Graphics.ArgbToColor(Graphics.GetColorOfRGB(tint[0], tint[1], tint[2], tint[3]));
            Assert.NotEmpty(washed);
            Assert.All(washed, d => Assert.True(Near(d.Wash, wash), d.ToString()));
            Assert.Contains(drawn, d => d.Wash.a == 0);
            Assert.DoesNotContain(drawn, d => d.Vertices.Length > 0 && d.Vertices.All(v => Near(v.Color, wash)));
        }

        private static bool Near(EngineColor a, EngineColor b)
            => Math.Abs(a.r - b.r) < 1e-4 && Math.Abs(a.g - b.g) < 1e-4 && Math.Abs(a.b - b.b) < 1e-4 && Math.Abs(a.a - b.a) < 1e-4;
    }
}
