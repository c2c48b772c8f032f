using System;
using System.Collections.Generic;
using System.Linq;
using venmar.engine;
using venmar.tests.Resources;
using venmar.ui;
using venmar.util;

namespace venmar.tests.Text
{
    /// <summary>
    /// A recording screen with block glyphs (half the pixel size wide), the library set holding a
    /// balloon Seb of 6-pixel corners, 4-pixel edges and a 10 x 6 tail, and every static state of the
    /// balloons put back afterwards.
    /// </summary>
    internal sealed class BalloonCanvas : IDisposable
    {
        public readonly SebCanvas Canvas = new SebCanvas();
        public readonly Seb Frame;
        private readonly LanguageScope lang_ = new LanguageScope();
        private readonly Func<string, IEngineFont?>? loader_ = EngineFonts.Loader;

        // Slice sources on the 64 x 64 picture: corners 6 x 6, edges 4 wide or high, the tail 10 x 6.
        public static readonly (int u, int v, int w, int h)[] Slices =
        {
            (0, 0, 6, 6), (6, 0, 4, 6), (10, 0, 6, 6),
            (0, 6, 6, 4), (6, 6, 4, 4), (10, 6, 6, 4),
            (0, 10, 6, 6), (6, 10, 4, 6), (10, 10, 6, 6),
            (20, 0, 10, 6),
        };

        public BalloonCanvas()
        {
            EngineFonts.Loader = path => new BlockFace();
            Font.defaultGUIFontLanguage_ = null;
            var app = new FrameApp();
            app.SetScaleRatio(100);
            IApplication.instance_ = app;
            var keys = new int[Slices.Length][];
            for (int i = 0; i < Slices.Length; i++)
            {
                var s = Slices[i];
                keys[i] = SebWriter.Key(i, 0, s.u, s.v, s.w, s.h, 0, 0);
            }
            Frame = Canvas.Seb(10, keys);
            Canvas.Set.seb = new Seb?[] { null, null, null, Frame };
            Venmarlib.resource = Canvas.Set;
            Canvas.G.SetFont(new Font());
            Graphics.SetAutoTextLayout(true);
            Canvas.Backend.ClearRecords();
        }

        public Graphics G => Canvas.G;

        /// <summary>The pieces drawn from the picture and the count of glyph quads, since the last call.</summary>
        public (List<Piece> frame, int glyphs) Drawn()
        {
            ITexture picture = Canvas.Picture.image_!;
            int glyphs = Canvas.Backend.Draws.Count(d => d.Kind == DrawKind.Quad && d.Texture != null && d.Texture != picture);
            var ids = Canvas.Backend.Draws.Where(d => d.Kind == DrawKind.Quad).Select(d => d.Texture == picture).ToList();
            List<Piece> all = Canvas.Drawn();
            var frame = new List<Piece>();
            for (int i = 0; i < all.Count; i++) if (ids[i]) frame.Add(all[i]);
            return (frame, glyphs);
        }

        /// <summary>The body of a drawn balloon: (left, top, right, bottom) over all frame pieces but the tail.</summary>
        public static (int l, int t, int r, int b) Body(List<Piece> frame)
        {
            var body = frame.Where(p => p.Source != (20, 0, 10, 6)).ToList();
            return (body.Min(p => p.X), body.Min(p => p.Y), body.Max(p => p.X + p.W), body.Max(p => p.Y + p.H));
        }

        public static Piece? Tail(List<Piece> frame) => frame.Where(p => p.Source == (20, 0, 10, 6)).Cast<Piece?>().FirstOrDefault();

        public void Dispose()
        {
            Balloon.SetBorder(float.NaN, float.NaN, float.NaN, float.NaN);
            Balloon.balloonTemplateList_ = null;
            Balloon.balloonTemplateImage_ = null;
            Balloon.balloonTemplateSeb_ = null;
            Balloon.balloonTemplateHeight_ = 0;
            Graphics.SetAutoTextLayout(false);
            EngineFonts.Loader = loader_;
            Font.defaultGUIFontLanguage_ = null;
            Canvas.Dispose();
            lang_.Dispose();
        }
    }
}
