using System;
using System.Collections.Generic;
using System.Linq;
using venmar.engine;
using venmar.ui;
using venmar.util;

namespace venmar.tests.Drawing
{
    /// <summary>
    /// A face with fixed metrics: Latin letters half the pixel size wide, kana and kanji the full size, a
    /// space half, a period 2 pixels, each advance widened by <see cref="Spacing"/>; each glyph a box inset
    /// in its cell, its top row half covered.
    /// </summary>
    internal sealed class FakeFont : IEngineFont
    {
        public string Name { get; }
        public readonly List<(int Codepoint, int Size)> Rasterized = new List<(int, int)>();

        /// <summary>Pixels added to the advance of every glyph rasterised from now on (0 by default).</summary>
        public int Spacing;

        public FakeFont(string name) => Name = name;

        public GlyphBitmap? Rasterize(int codepoint, int pixelSize)
        {
            Rasterized.Add((codepoint, pixelSize));
            if (codepoint == ' ') return new GlyphBitmap { Advance = pixelSize / 2 + Spacing };
            if (codepoint == '.') return Box(pixelSize / 6, 0, pixelSize - 2, 1, 1);
            if (codepoint == '?') return null;
            return GlyphCache.IsWide(codepoint)
                ? Box(pixelSize, 1, 1, pixelSize - 2, pixelSize - 2)
                : Box(pixelSize / 2, 0, 2, pixelSize / 2 - 1, pixelSize - 4);
        }

        // the top row half covered, so that a picture drawn upside down shows
        private GlyphBitmap Box(float advance, int x, int y, int w, int h)
            => new GlyphBitmap
            {
                Advance = advance + Spacing, OffsetX = x, OffsetY = y, Width = w, Height = h,
                Coverage = Enumerable.Range(0, w * h).Select(i => i < w ? (byte)128 : (byte)255).ToArray(),
            };
    }

    /// <summary>
    /// Installs a font loader over named fake faces and starts the fonts afresh; puts the loader, the
    /// language and the shared font state back afterwards.
    /// </summary>
    internal sealed class FontScope : IDisposable
    {
        public readonly Dictionary<string, FakeFont> Faces = new Dictionary<string, FakeFont>();
        public readonly List<string> Requested = new List<string>();
        private readonly Func<string, IEngineFont?>? loader_ = EngineFonts.Loader;
        private readonly int language_ = Language.Get();
        private readonly string code_ = Language.GetLanguageCode();
        private readonly IApplication? app_ = IApplication.instance_;

        /// <summary>An application whose screen has 100 pixels per 100 logical pixels.</summary>
        private sealed class ScaleApp : IApplication { }

        public FontScope(params string[] paths)
        {
            foreach (string p in paths) Faces[p] = new FakeFont(p);
            Language.SetCurrent(0, "ja-JP");
            var app = new ScaleApp();
            app.SetScaleRatio(100);
            IApplication.instance_ = app;
            EngineFonts.Loader = path =>
            {
                Requested.Add(path);
                return Faces.TryGetValue(path, out FakeFont? f) ? f : null;
            };
            Reset();
        }

        public static void Reset()
        {
            Font.defaultGUIFont_ = null;
            Font.defaultGUIFontLanguage_ = null;
            Font.invalidFontNames_.Clear();
            Font.invalidFontCache_.Clear();
            Font.requestFontScale_ = 100;
            Font.ClearLocalizeSettings();
            Font.UnlockLocalizeSetting();
            GlyphCache.Clear();
            Graphics.fontTextures_.Clear();
        }

        public void Dispose()
        {
            EngineFonts.Loader = loader_;
            IApplication.instance_ = app_;
            Language.SetCurrent(language_, code_);
            Config.LOCALIZE_FONT_SCALE = true;
            Config.ASIA_FONT_SCALE = false;
            Graphics.SetOutlineWidth(1);
            Graphics.SetOutlineQuality(0);
            Graphics.FontTextureMaker = null;
            Reset();
        }
    }

    /// <summary>One drawn glyph quad in logical pixels of a 280-pixel-high screen, with its colour.</summary>
    internal readonly record struct GlyphQuad(float Left, float Top, float Right, float Bottom, EngineColor Color)
    {
        public static List<GlyphQuad> Of(RecordingDrawBackend backend, int screenHeight = 280)
            => DrawnBatch.Primitives(backend).Where(d => d.Kind == DrawKind.Quad && d.Texture != null).Select(d =>
            {
                float l = d.Vertices.Min(v => v.X), r = d.Vertices.Max(v => v.X);
                float t = screenHeight - d.Vertices.Max(v => v.Y), b = screenHeight - d.Vertices.Min(v => v.Y);
                return new GlyphQuad(l, t, r, b, d.Vertices[0].Color);
            }).ToList();
    }
}
