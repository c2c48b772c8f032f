using System;
using System.Collections.Generic;
using System.Linq;
using venmar.engine;
using venmar.ui;

namespace game.tests.support
{
    /// <summary>A rectangle of the screen, y growing downwards as the game lays its screens out.</summary>
    public readonly record struct ScreenRect(float Left, float Top, float Right, float Bottom)
    {
        public float Width => Right - Left;

        public float Height => Bottom - Top;

        /// <summary>Whether the two share more than their edges.</summary>
        public bool Overlaps(ScreenRect o) => Left < o.Right && o.Left < Right && Top < o.Bottom && o.Top < Bottom;

        public bool Overlaps(TextBox t) => t.Overlaps(Left, Top, Right, Bottom);

        /// <summary>Whether o lies inside this one (edges included), give or take a hundredth of a pixel.</summary>
        public bool Holds(ScreenRect o) => o.Left >= Left - 0.01f && o.Right <= Right + 0.01f && o.Top >= Top - 0.01f && o.Bottom <= Bottom + 0.01f;

        public ScreenRect Union(ScreenRect o) => new ScreenRect(Math.Min(Left, o.Left), Math.Min(Top, o.Top), Math.Max(Right, o.Right), Math.Max(Bottom, o.Bottom));

        public override string ToString() => "(" + Left + ", " + Top + ")-(" + Right + ", " + Bottom + ")";
    }

    /// <summary>The places of what reached the recording backend: its quads as rectangles of the screen.</summary>
    public static class DrawnRects
    {
        /// <summary>
        /// The rectangle a draw's vertices span, turned from the backend's bottom-up rows to the screen's (the
        /// hundredths by which a quad is widened against seams left out).
        /// </summary>
        public static ScreenRect Of(RecordedDraw d, int screenHeight)
            => new ScreenRect(Snap(d.Vertices.Min(v => v.X)), Snap(screenHeight - d.Vertices.Max(v => v.Y)),
                Snap(d.Vertices.Max(v => v.X)), Snap(screenHeight - d.Vertices.Min(v => v.Y)));

        private static float Snap(float v) => MathF.Abs(v - MathF.Round(v)) < 0.2f ? MathF.Round(v) : v;

        /// <summary>The untextured quads filled in the colour 0xAARRGGBB (opaque when it gives no alpha).</summary>
        public static List<ScreenRect> Fills(this RecordingDrawBackend b, int argb)
        {
            float r = (argb >> 16 & 255) / 255f, g = (argb >> 8 & 255) / 255f, bl = (argb & 255) / 255f;
            const float e = 0.6f / 255f;
            return b.Draws.Where(d => d.Kind == DrawKind.Quad && d.Texture == null && d.Vertices.Length > 0
                    && Math.Abs(d.Vertices[0].Color.r - r) < e && Math.Abs(d.Vertices[0].Color.g - g) < e && Math.Abs(d.Vertices[0].Color.b - bl) < e)
                .Select(d => Of(d, b.ScreenHeight)).ToList();
        }

        /// <summary>
        /// Where the picture's visible pixels went: for every quad drawn from it (from its own texture, or from its
        /// place in an atlas), the part of the quad that its source's pixels with any alpha cover; a quad of only
        /// clear pixels is left out.
        /// </summary>
        public static List<ScreenRect> Pictures(this RecordingDrawBackend b, Image image)
        {
            List<ScreenRect> found = new List<ScreenRect>();
            foreach (List<ScreenRect> pixels in PicturePixels(b, image))
            {
                if (pixels.Count > 0) found.Add(pixels.Aggregate((x, y) => x.Union(y)));
            }
            return found;
        }

        /// <summary>Whether a visible pixel of the picture, wherever it was drawn, lands on the rectangle.</summary>
        public static bool PictureCovers(this RecordingDrawBackend b, Image image, ScreenRect r)
            => PicturePixels(b, image).Any(quad => quad.Any(p => p.Overlaps(r)));

        // Per quad drawn from the picture, the screen rectangle of each of its source's pixels with any alpha.
        private static IEnumerable<List<ScreenRect>> PicturePixels(RecordingDrawBackend b, Image image)
        {
            ImageAtlas.AtlasRegion? region = image.atlasRegion_ is { Valid: true } r ? r : null;
            ITexture? own = region != null ? region.Atlas?.imgAtlas_?.image_ : image.image_;
            if (own is not RecordingTexture texture || texture.Width == 0 || texture.Height == 0)
            {
                yield break;
            }
            foreach (RecordedDraw d in b.Draws.Where(d => d.Kind == DrawKind.Quad && ReferenceEquals(d.Texture, own) && d.Vertices.Length >= 4))
            {
                (float u0, float u1, float top, float bottom) = Source(d, texture);
                if (region != null && (u0 < region.X - 0.5f || u1 > region.X + region.Width + 0.5f || top < region.Y - 0.5f || bottom > region.Y + region.Height + 0.5f))
                {
                    continue;
                }
                yield return Pixels(d, b.ScreenHeight);
            }
        }

        // The part of the texture a quad draws, in its top-down pixels: left, right, top, bottom.
        private static (float, float, float, float) Source(RecordedDraw d, RecordingTexture t)
            => (d.Vertices.Min(v => v.U) * t.Width, d.Vertices.Max(v => v.U) * t.Width, t.Height - d.Vertices.Max(v => v.V) * t.Height, t.Height - d.Vertices.Min(v => v.V) * t.Height);

        /// <summary>The screen rectangle of each source pixel with any alpha of a quad drawn from a recorded texture.</summary>
        public static List<ScreenRect> Pixels(RecordedDraw d, int screenHeight)
        {
            List<ScreenRect> pixels = new List<ScreenRect>();
            if (d.Texture is not RecordingTexture texture || texture.Width == 0 || texture.Height == 0 || d.Vertices.Length < 4)
            {
                return pixels;
            }
            int tw = texture.Width, th = texture.Height;
            (float u0, float u1, float top, float bottom) = Source(d, texture);
            int x0 = (int)MathF.Floor(u0 + 0.1f), x1 = (int)MathF.Ceiling(u1 - 0.1f), y0 = (int)MathF.Floor(top + 0.1f), y1 = (int)MathF.Ceiling(bottom - 0.1f);
            ScreenRect quad = Of(d, screenHeight);
            // a quad mirrored left to right has its smallest u at its right
            RecordedVertex leftmost = d.Vertices.OrderBy(v => v.X).First();
            bool mirrored = Math.Abs(leftmost.U * tw - u1) < Math.Abs(leftmost.U * tw - u0);
            float kx = quad.Width / Math.Max(1e-3f, x1 - x0), ky = quad.Height / Math.Max(1e-3f, y1 - y0);
            for (int y = y0; y < y1; y++)
            {
                for (int x = x0; x < x1; x++)
                {
                    if (texture.GetPixel(x, th - 1 - y).a <= 0f) continue;
                    float left = mirrored ? quad.Right - (x + 1 - x0) * kx : quad.Left + (x - x0) * kx;
                    float ptop = quad.Top + (y - y0) * ky;
                    pixels.Add(new ScreenRect(left, ptop, left + kx, ptop + ky));
                }
            }
            return pixels;
        }

        /// <summary>The rectangle a draw was clipped to (its last stencil write), on the screen; null when it was not.</summary>
        public static ScreenRect? ClipOf(RecordedDraw d, int screenHeight)
        {
            if (d.Stencil.Length == 0)
            {
                return null;
            }
            StencilWrite w = d.Stencil[^1];
            return new ScreenRect(w.Left, screenHeight - w.Top, w.Right, screenHeight - w.Bottom);
        }

        /// <summary>The quads drawn from one of the textures.</summary>
        public static List<ScreenRect> Textured(this RecordingDrawBackend b, IEnumerable<ITexture?> textures)
        {
            HashSet<ITexture> set = new HashSet<ITexture>(textures.Where(t => t != null)!);
            return b.Draws.Where(d => d.Kind == DrawKind.Quad && d.Texture != null && set.Contains(d.Texture)).Select(d => Of(d, b.ScreenHeight)).ToList();
        }
    }
}
