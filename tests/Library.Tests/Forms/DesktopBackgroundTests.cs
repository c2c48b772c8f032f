using System.Collections.Generic;
using venmar.tests.Frame;
using venmar.util;
using Xunit;

namespace venmar.tests.Forms
{
    /// <summary>The desktop background is drawn only where the forms leave it visible.</summary>
    [Collection("AppState")]
    public sealed class DesktopBackgroundTests
    {
        public static IEnumerable<object[]> Cases()
        {
            // the game view's size on a 720 x 840 screen, whether the lowest form is see-through,
            // whether a panel is on top, whether the background is hidden
            yield return new object[] { 720, 840, false, false, true };
            yield return new object[] { 720, 840, false, true, true };     // a panel over a full screen
            yield return new object[] { 720, 840, true, false, false };    // the lowest form shows what is below
            yield return new object[] { 600, 840, false, false, false };   // the view leaves bars at the sides
            yield return new object[] { 720, 700, false, false, false };   // and above or below
        }

        [Theory]
        [MemberData(nameof(Cases))]
        public void TheBackground_IsHidden_OnlyUnderAFullScreenFormOnAViewSpanningTheScreen(
            int viewWidth, int viewHeight, bool seeThrough, bool panel, bool hidden)
        {
            using var scope = new FormScope();
            scope.app.Engine = new FakeEngine { ScreenWidth = 720, ScreenHeight = 840 };
            VenmarPlugin.ResetCaches();
            FormManagerBase m = scope.Manager();
            TestSurfaces surfaces = scope.Surfaces();
            surfaces.view_.SetSize(viewWidth, viewHeight);
            var s = new Script();
            ScriptedForm main = s.Form("main");
            main.showLower_ = seeThrough;
            m.Push(main);
            if (panel) m.Push(s.Form("panel", mainWindow: false));
            m.Execute();

            Assert.Equal(hidden, m.HidesDesktop(surfaces));
        }

        [Fact]
        public void WithoutSurfacesOrForms_TheBackgroundIsDrawn()
        {
            using var scope = new FormScope();
            scope.app.Engine = new FakeEngine { ScreenWidth = 240, ScreenHeight = 280 };
            VenmarPlugin.ResetCaches();
            FormManagerBase m = scope.Manager();
            TestSurfaces surfaces = scope.Surfaces();
            Assert.False(m.HidesDesktop(surfaces));        // no form yet
            m.Push(new Script().Form("main"));
            m.Execute();
            Assert.False(m.HidesDesktop(null));
            Assert.True(m.HidesDesktop(surfaces));
        }
    }
}
