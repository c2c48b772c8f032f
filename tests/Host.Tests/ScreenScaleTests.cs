using System;
using System.Collections.Generic;
using System.Linq;
using venmar.engine;
using venmar.ui;
using venmar.util;
using Xunit;

namespace host.tests
{
    /// <summary>
    /// The host's screen surface on a recording backend as big as the window's screen: forms lay out in
    /// logical pixels and are drawn at the pixels they are shown at, text included.
    /// </summary>
    [Collection("Screen")]
    public sealed class ScreenScaleTests
    {
        /// <summary>A face that notes every size it is asked for: each glyph a full box, Latin half as wide.</summary>
        internal sealed class NotingFont : IEngineFont
        {
            public readonly List<(int Codepoint, int Size)> Asked = new List<(int, int)>();

            public string Name => "Fonts/default";

            public GlyphBitmap? Rasterize(int codepoint, int pixelSize)
            {
                Asked.Add((codepoint, pixelSize));
                int w = codepoint < 0x2E80 ? pixelSize / 2 : pixelSize;
                return new GlyphBitmap
                {
                    Advance = w, Width = w, Height = pixelSize,
                    Coverage = Enumerable.Repeat((byte)255, w * pixelSize).ToArray(),
                };
            }
        }

        internal sealed class TextForm : FormBase
        {
            public TextForm() : base(0) { }

            public override bool Update() => true;

            public override void Draw(Graphics g)
            {
                g.SetColor(Graphics.WHITE);
                g.FillRect(10, 20, 30, 40);
                g.PushFont(Font.SIZE_SMALL);
                g.SetColor(Graphics.BLACK);
                g.DrawString("部A", 50, 100, Graphics.ANCHOR_LEFT | Graphics.ANCHOR_TOP);
                g.PopFont();
            }
        }

        /// <summary>One paint of the text form through the host's surface at the given scale.</summary>
        // One face for the whole run: the library keeps the face it loaded and the glyphs it rasterised.
        internal static readonly NotingFont Face = new NotingFont();

        private static RecordingDrawBackend Paint(int scale)
        {
            var backend = new RecordingDrawBackend(240 * scale, 280 * scale);
            EngineFonts.Loader = path => path == "Fonts/default" ? Face : null;
            var engine = new RaylibEngine(System.IO.Path.GetTempPath()) { Scale = scale };
            var app = new IApplication { Engine = engine, visible_ = true };
            IApplication.Init(app);
            VenmarPlugin.ResetResolution();
            using IDisposable use = DrawBackend.Use(backend);
            Graphics.InitGUIGroup();
            Canvas.SetGraphics(null);
            var forms = new FormManagerBase();
            app.formManager_ = forms;
            Canvas.GetInstance().SetSurfaceManager(new ScreenSurfaceManager(forms));
            forms.Push(new TextForm());
            forms.Execute();
            backend.ClearRecords();
            forms.OnDraw();
            return backend;
        }

        // The drawn quads as (left, top, right, bottom) in screen pixels from the top, with the size of
        // the part of their texture they show, in texels.
        private static List<(float L, float T, float R, float B, float TexelsAcross, float TexelsDown)> Quads(
            RecordingDrawBackend backend, bool textured)
            => backend.OfKind(DrawKind.Quad).Where(d => (d.Texture != null) == textured && d.Vertices.Length == 4).Select(d =>
                (d.Vertices.Min(v => v.X), backend.ScreenHeight - d.Vertices.Max(v => v.Y),
                 d.Vertices.Max(v => v.X), backend.ScreenHeight - d.Vertices.Min(v => v.Y),
                 (d.Vertices.Max(v => v.U) - d.Vertices.Min(v => v.U)) * (d.Texture?.Width ?? 0),
                 (d.Vertices.Max(v => v.V) - d.Vertices.Min(v => v.V)) * (d.Texture?.Height ?? 0))).ToList();

        [Theory]
        [InlineData(1)]
        [InlineData(2)]
        [InlineData(3)]
        [InlineData(4)]
        public void GlyphsAreRasterisedAtTheShownSize_AndDrawnOneGlyphPixelToOneScreenPixel(int scale)
        {
            RecordingDrawBackend backend = Paint(scale);

            // the 12-pixel preset is rasterised at 12 screen pixels per logical 12
            Assert.Contains(((int)'部', 12 * scale), Face.Asked);
            Assert.Contains(((int)'A', 12 * scale), Face.Asked);

            // the kanji covers 12 x 12 logical pixels at (50, 100), the letter follows at its advance, half
            // as wide; each shows as many texels of its glyph page as it covers screen pixels (the texture
            // coordinates are inset by a hair, so that a neighbour on the page never bleeds in)
            var glyphs = Quads(backend, textured: true);
            Assert.Equal(2, glyphs.Count);
            Assert.Equal((50f * scale, 100f * scale, 62f * scale, 112f * scale), (glyphs[0].L, glyphs[0].T, glyphs[0].R, glyphs[0].B));
            Assert.Equal((62f * scale, 68f * scale), (glyphs[1].L, glyphs[1].R));
            foreach (var q in glyphs)
            {
                Assert.InRange(q.TexelsAcross, q.R - q.L - 0.05f, q.R - q.L);
                Assert.InRange(q.TexelsDown, q.B - q.T - 0.05f, q.B - q.T);
            }
        }

        [Fact]
        public void ShapesAreLaidOutInLogicalPixels_AndCoverTheirScreenPixels()
        {
            RecordingDrawBackend backend = Paint(3);
            Assert.Contains(Quads(backend, textured: false), q => (q.L, q.T, q.R, q.B) == (30f, 60f, 120f, 180f));
        }
    }
}
