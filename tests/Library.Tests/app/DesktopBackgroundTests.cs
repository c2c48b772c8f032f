using System;
using System.Collections.Generic;
using System.Linq;
using venmar.engine;
using venmar.tests.Drawing;
using venmar.tests.Frame;
using venmar.tests.Resources;
using venmar.surface;
using venmar.ui;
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

        // One paint's textured quads: the tiles drawn into a picture (a render target; its clip is written
        // there too, untextured), the pictures laid on the screen, and everything else drawn on the screen.
        private static (List<RecordedDraw> Tiles, List<RecordedDraw> Laid, List<RecordedDraw> Screen) Paint(FormManagerBase m, ScreenContext s)
        {
            s.Backend.ClearRecords();
            m.OnDraw();
            List<RecordedDraw> quads = DrawnBatch.Primitives(s.Backend).Where(d => d.Kind == DrawKind.Quad && d.Texture != null).ToList();
            bool laid(RecordedDraw q) => q.Target == null && q.Texture!.IsRenderTexture;
            return (quads.Where(q => q.Target != null).ToList(), quads.Where(laid).ToList(), quads.Where(q => q.Target == null && !laid(q)).ToList());
        }

        private static int TileCount(int w, int h)
        {
            int[] rec = Venmarlib.SteamBg!.GetSprite(0, 0)!;
            int tw = rec[Seb.SP_W], th = rec[Seb.SP_H];
            return ((w + tw - 1) / tw) * ((h + th - 1) / th);
        }

        // A surface that says it paints a rectangle with opaque pixels.
        private sealed class OpaqueStrip : SurfaceBase
        {
            public (int X, int Y, int W, int H)? Paints;

            public override bool PaintsOpaque(out int x, out int y, out int width, out int height)
            {
                (x, y, width, height) = Paints ?? (0, 0, 0, 0);
                return Paints != null;
            }

            public override bool IsGameSurface() => false;

            public override void OnTouchEvent(TouchEvent evt) { }

            public override void Draw(Graphics g) { }

            public override void RotateClear() { }
        }

        // A full-screen form on a 720 x 720 view of a 720 x 840 screen (a band of 120 rows below it), beside the strip.
        private static FormManagerBase SquareViewWithStrip(FormScope scope, ScreenContext s, OpaqueStrip strip)
        {
            Venmarlib.resource = VenmarlibContentTests.LoadedSet.Instance.Resource;
            scope.app.Engine = new FakeEngine { ScreenWidth = 720, ScreenHeight = 840 };
            scope.app.SetViewport(240, 280);
            VenmarPlugin.ResetCaches();
            Canvas.SetGraphics(s.G);
            FormManagerBase m = scope.Manager();
            TestSurfaces surfaces = scope.Surfaces();
            surfaces.view_.SetSize(720, 720);
            surfaces.view_.SetScaleRatio(300);
            surfaces.surfaceList_.Add(strip);
            m.Push(new Script().Form("main"));
            m.Execute();
            return m;
        }

        [Theory]
        // what the other surface paints opaque (none: nothing), whether the band below the 720 x 720 view is laid
        [InlineData(-1, 0, 0, 0, true)]
        [InlineData(0, 720, 720, 120, false)]
        [InlineData(0, 700, 720, 140, false)]
        [InlineData(0, 721, 720, 119, true)]      // a row of the band is left to the background
        [InlineData(10, 720, 710, 120, true)]     // and a strip at its left
        public void A_band_that_another_surface_paints_with_opaque_pixels_is_left_out(int x, int y, int w, int h, bool laid)
        {
            using var scope = new FormScope();
            using var s = new ScreenContext(720, 840);
            FormManagerBase m = SquareViewWithStrip(scope, s, new OpaqueStrip { Paints = x < 0 ? null : (x, y, w, h) });

            Assert.Equal(laid ? 1 : 0, Paint(m, s).Laid.Count);
            // no picture of the screen is made for a background that shows nowhere
            Assert.Equal(laid ? 1 : 0, m.desktopPictureCount_);
        }

        [Fact]
        public void The_picture_goes_while_nothing_of_the_background_shows_and_is_made_again_when_it_shows()
        {
            using var scope = new FormScope();
            using var s = new ScreenContext(720, 840);
            var strip = new OpaqueStrip();
            FormManagerBase m = SquareViewWithStrip(scope, s, strip);

            var shown = Paint(m, s);
            Assert.Single(shown.Laid);
            var picture = (RecordingTexture)shown.Laid[0].Texture!;
            Assert.False(picture.IsDestroyed);

            // the pad comes over the band: the picture is let go, and nothing is tiled or laid
            strip.Paints = (0, 720, 720, 120);
            var hidden = Paint(m, s);
            Assert.Empty(hidden.Laid);
            Assert.Empty(hidden.Tiles);
            Assert.True(picture.IsDestroyed);

            // the band shows again: a new picture, tiled once, then laid as before
            strip.Paints = null;
            var again = Paint(m, s);
            Assert.Single(again.Laid);
            Assert.NotEmpty(again.Tiles);
            Assert.NotSame(picture, again.Laid[0].Texture);
            Assert.Empty(Paint(m, s).Tiles);
            Assert.Equal(2, m.desktopPictureCount_);
        }

        [Theory]
        // the game view on a 720 x 840 screen (none: the whole screen shows the background), the bands left
        [InlineData(720, 720, 1)]     // below the view
        [InlineData(600, 720, 2)]     // below and beside it
        [InlineData(0, 0, 1)]
        public void TheBackground_IsTiledIntoAPictureOnce_AndAgainWhenTheApplicationTheScreenOrTheSetChanges(int viewWidth, int viewHeight, int bands)
        {
            using var scope = new FormScope();
            using var s = new ScreenContext(720, 840);
            Venmarlib.resource = VenmarlibContentTests.LoadedSet.Instance.Resource;
            var engine = new FakeEngine { ScreenWidth = 720, ScreenHeight = 840 };
            scope.app.Engine = engine;
            scope.app.SetViewport(240, 280);
            VenmarPlugin.ResetCaches();
            Canvas.SetGraphics(s.G);
            FormManagerBase m = scope.Manager();
            TestSurfaces surfaces = scope.Surfaces();
            if (viewHeight > 0)
            {
                surfaces.view_.SetSize(viewWidth, viewHeight);
                surfaces.view_.SetScaleRatio(300);
            }
            else
            {
                Canvas.GetInstance().SetSurfaceManager(null);
            }
            m.Push(new Script().Form("main"));
            m.Execute();

            // the first paint tiles the whole application area into the picture and lays the picture down
            var first = Paint(m, s);
            Assert.Equal(TileCount(720, 840), first.Tiles.Count);
            ITexture tile = first.Tiles[0].Texture!;
            ITexture picture = first.Tiles[0].Target!;
            Assert.All(first.Tiles, q => Assert.Same(picture, q.Target));
            Assert.All(first.Tiles, q => Assert.Same(tile, q.Texture));
            Assert.DoesNotContain(first.Screen, q => q.Texture == tile);
            Assert.Equal(bands, first.Laid.Count);
            Assert.All(first.Laid, q => Assert.Same(picture, q.Texture));
            // every pixel the forms leave shows the picture's pixel there and nothing else is laid, without a
            // clip of the bands' own: all of them under the screen's
            var shown = LaidPixels.Shown(first.Laid);
            bool covered(int x, int y) => viewHeight > 0 && x < viewWidth && 839 - y < viewHeight;
            Assert.Equal(720 * 840 - (viewHeight > 0 ? viewWidth * viewHeight : 0), shown.Count);
            Assert.All(shown, p => Assert.False(covered(p.Key.X, p.Key.Y)));
            Assert.All(shown, p => Assert.Equal((p.Key.X, p.Key.Y), (p.Value.U, p.Value.V)));
            Assert.All(first.Laid, q => Assert.Equal(new StencilWrite(0, 0, 720, 840, 1).ToString(), q.Stencil.Single().ToString()));

            // later paints only lay the picture down
            for (int i = 0; i < 2; i++)
            {
                var next = Paint(m, s);
                Assert.Empty(next.Tiles);
                Assert.DoesNotContain(next.Screen, q => q.Texture == tile);
                Assert.Equal(bands, next.Laid.Count);
            }
            Assert.Equal(1, m.desktopPictureCount_);

            // a narrower application area on the same screen: the same picture, tiled again to the new width
            int textures = s.Backend.Textures.Count;
            engine.ScreenWidth = 600;
            VenmarPlugin.ResetCaches();
            var narrower = Paint(m, s);
            Assert.Equal(TileCount(600, 840), narrower.Tiles.Count);
            Assert.All(narrower.Tiles, q => Assert.Same(picture, q.Target));
            Assert.Equal(textures, s.Backend.Textures.Count);
            Assert.Empty(Paint(m, s).Tiles);

            // another background set: tiled again
            ResourceManager loaded = Venmarlib.resource!;
            Seb?[] sebs = (Seb?[])loaded.seb.Clone();
            sebs[Venmarlib.STEAM_BG] = new Seb(loaded.seb[Venmarlib.STEAM_BG]!);
            Venmarlib.resource = new ResourceManager { seb = sebs };
            Assert.Equal(TileCount(600, 840), Paint(m, s).Tiles.Count);
            Assert.Empty(Paint(m, s).Tiles);

            // a screen of another size: a new picture, the old one freed
            s.Backend.ScreenWidth = 900;
            var wider = Paint(m, s);
            Assert.Equal(TileCount(600, 840), wider.Tiles.Count);
            Assert.NotSame(picture, wider.Tiles[0].Target);
            Assert.True(((RecordingTexture)picture).IsDestroyed);
            Assert.Equal(4, m.desktopPictureCount_);
        }
    }
}
