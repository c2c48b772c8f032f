using System;
using System.Linq;
using venmar.engine;
using venmar.ui;
using venmar.util;
using Xunit;

namespace host.tests
{
    /// <summary>
    /// The game's own surfaces on a recording backend as big as the window's screen: a 720 x 1200 window
    /// plays a 240 x 400 logical screen at 3x, the game view is drawn at the screen's scale, so that its
    /// glyphs are rasterised at the size they are shown at, and the pad takes the full keypad it was asked for.
    /// </summary>
    [Collection("Screen")]
    public sealed class GameScreenScaleTests
    {
        [Fact]
        public void TheGameView_DrawsItsFormsAtTheScreensScale_WithGlyphsAtTheShownSize()
        {
            const int scale = 3;
            (int lw, int lh) = RaylibEngine.ScreenForWindow(720, 1200);
            Assert.Equal((240, 400), (lw, lh));
            var backend = new RecordingDrawBackend(lw * scale, lh * scale);
            EngineFonts.Loader = path => path == "Fonts/default" ? ScreenScaleTests.Face : null;
            var engine = new RaylibEngine(System.IO.Path.GetTempPath(), lw, lh) { Scale = scale };
            var app = new IApplication { Engine = engine, visible_ = true };
            IApplication.Init(app);
            VenmarPlugin.ResetResolution();
            int choice = game.view.SurfaceManager.padChoiceOverride_;
            game.view.SurfaceManager.padChoiceOverride_ = game.view.GamePad.MODE_FULL;
            try
            {
                using IDisposable use = DrawBackend.Use(backend);
                Graphics.InitGUIGroup();
                Canvas.SetGraphics(null);
                var forms = new FormManagerBase();
                app.formManager_ = forms;
                forms.Push(new ScreenScaleTests.TextForm());
                game.view.SurfaceManager.Setup(game.screens.shop.GameBanner.GetInstance);
                forms.Execute();
                backend.ClearRecords();
                forms.OnDraw();

                game.view.GameView view = game.view.GameView.GetInstance();
                Assert.Equal(game.view.GamePad.MODE_FULL, game.view.GamePad.GetInstance().GetMode());
                Assert.Equal(scale * 100, view.GetScaleRatio());
                Assert.Equal(IApplication.GetScaleRatio(), view.GetScaleRatio());
                // the 12-pixel preset is rasterised at 36 screen pixels, and the kanji at (50, 100) of the
                // view covers 36 x 36 screen pixels from the view's corner
                Assert.Contains(((int)'部', 12 * scale), ScreenScaleTests.Face.Asked);
                var glyphs = backend.OfKind(DrawKind.Quad).Where(d => d.Texture != null && d.Vertices.Length == 4).Select(d =>
                    (d.Vertices.Min(v => v.X), backend.ScreenHeight - d.Vertices.Max(v => v.Y),
                     d.Vertices.Max(v => v.X), backend.ScreenHeight - d.Vertices.Min(v => v.Y))).ToList();
                float x = view.GetX() + 50f * scale, y = view.GetY() + 100f * scale;
                Assert.Contains((x, y, x + 12f * scale, y + 12f * scale), glyphs);
            }
            finally
            {
                game.view.SurfaceManager.padChoiceOverride_ = choice;
            }
        }
    }
}
