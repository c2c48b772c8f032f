using System.Collections.Generic;
using venmar.tests.Frame;
using venmar.util;
using Xunit;
using venmar.tests.support;

namespace venmar.tests.Forms
{
    /// <summary>The desktop background is drawn only where the forms leave it visible.</summary>
    [Collection("AppState")]
    public sealed class DesktopBackgroundTests
    {
        public static IEnumerable<object[]> Cases()
        {
            // the game view's size on a 720 x 840 screen (240 x 280 at 3x), whether the lowest form is
            // see-through, whether a panel is on top, whether the background is hidden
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
            scope.app.SetViewport(240, 280);
            VenmarPlugin.ResetCaches();
            FormManagerBase m = scope.Manager();
            TestSurfaces surfaces = scope.Surfaces();
            surfaces.view_.SetSize(viewWidth, viewHeight);
            surfaces.view_.SetScaleRatio(300);
            var s = new Script();
            ScriptedForm main = s.Form("main");
            main.showLower_ = seeThrough;
            m.Push(main);
            if (panel) m.Push(s.Form("panel", mainWindow: false));
            m.Execute();

            Assert.Equal(hidden, m.HidesDesktop(surfaces));
        }

        [Theory]
        // screen = view, the view's scale, whether the background is hidden
        [InlineData(720, 720, 300, true)]     // a square view: 240 x 240 of the 240 x 280 viewport fill it
        [InlineData(852, 720, 300, false)]    // a wider view: the forms leave a strip at its right
        [InlineData(1440, 840, 350, false)]
        [InlineData(720, 1200, 300, false)]   // a taller view: the forms leave a strip below
        public void AViewOfAnotherShapeThanTheViewport_LeavesTheBackgroundVisible(int w, int h, int scale, bool hidden)
        {
            using var scope = new FormScope();
            scope.app.Engine = new FakeEngine { ScreenWidth = w, ScreenHeight = h };
            scope.app.SetViewport(240, 280);
            VenmarPlugin.ResetCaches();
            FormManagerBase m = scope.Manager();
            TestSurfaces surfaces = scope.Surfaces();
            surfaces.view_.SetSize(w, h);
            surfaces.view_.SetScaleRatio(scale);
            m.Push(new Script().Form("main"));
            m.Execute();
            Assert.Equal(hidden, m.HidesDesktop(surfaces));
        }

        [Fact]
        public void WithoutSurfacesOrForms_TheBackgroundIsDrawn()
        {
            using var scope = new FormScope();
            scope.app.Engine = new FakeEngine { ScreenWidth = 240, ScreenHeight = 280 };
            scope.app.SetViewport(240, 280);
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
