using System;
using System.Collections.Generic;
using System.Linq;
using venmar.engine;
using venmar.ui;
using venmar.util;

namespace host.tests
{
    /// <summary>
    /// The face the game ships, loaded from the fonts folder as the host loads it, as the only font while
    /// the scope lasts; the fonts and the language start afresh before and after, so that the other screen
    /// tests load their own face again. The font switch of the game's configuration holds meanwhile (no
    /// translated text is drawn smaller).
    /// </summary>
    internal sealed class ShippedFace : IDisposable
    {
        private readonly Func<string, IEngineFont?>? loader_ = EngineFonts.Loader;
        private readonly int language_ = Language.Get();
        private readonly string code_ = Language.GetLanguageCode();
        private readonly bool localizeScale_ = Config.LOCALIZE_FONT_SCALE;

        /// <summary>In Japanese ("ja-JP") or English ("en").</summary>
        public ShippedFace(bool english = false)
        {
            Fresh();
            EngineFonts.Loader = RaylibFont.Load;
            Config.LOCALIZE_FONT_SCALE = game.rules.core.MyConfig.LOCALIZE_FONT_SCALE;
            if (english)
            {
                Language.SetCurrent(Language.ENGLISH, "en");
            }
            else
            {
                Language.SetCurrent(Language.JAPANESE, "ja-JP");
            }
        }

        private static void Fresh()
        {
            Font.defaultGUIFont_ = null;
            Font.defaultGUIFontLanguage_ = null;
            Font.invalidFontNames_.Clear();
            Font.invalidFontCache_.Clear();
            GlyphCache.Clear();
            TextLayout.ClearCache();
        }

        /// <summary>
        /// Paints one line of text in black at (20, 100) through the screen's surface on a recording backend at
        /// <paramref name="scale"/>, in the shipped face (Japanese): the glyph quads drawn, in order, and the
        /// line's measured width in logical pixels.
        /// </summary>
        public static (List<RecordedDraw> Glyphs, int Width) PaintLine(string text, int scale)
        {
            using (new ShippedFace())
            {
                var backend = new RecordingDrawBackend(240 * scale, 280 * scale);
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
                forms.Push(new LineForm(text));
                forms.Execute();
                backend.ClearRecords();
                forms.OnDraw();
                List<RecordedDraw> glyphs = backend.OfKind(DrawKind.Quad).Where(d => d.Texture != null && d.Vertices.Length == 4).ToList();
                return (glyphs, new Font().StringWidth(text));
            }
        }

        // A screen that draws one line of text.
        private sealed class LineForm : FormBase
        {
            private readonly string text_;

            public LineForm(string text) : base(0) => text_ = text;

            public override bool Update() => true;

            public override void Draw(Graphics g)
            {
                g.SetColor(Graphics.BLACK);
                g.DrawString(text_, 20, 100, Graphics.ANCHOR_LEFT | Graphics.ANCHOR_TOP);
            }
        }

        public void Dispose()
        {
            EngineFonts.Loader = loader_;
            Language.SetCurrent(language_, code_);
            Config.LOCALIZE_FONT_SCALE = localizeScale_;
            Fresh();
        }
    }
}
