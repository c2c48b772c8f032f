using System;
using System.Collections.Generic;
using System.Globalization;
using System.Linq;
using venmar.engine;
using venmar.graphics;

namespace venmar.tests.Drawing
{
    /// <summary>
    /// What a frame put on the screen, in the order it reached the backend: one entry per textured or
    /// coloured quad, whether it came as an immediate quad or as two triangles of a submitted batch, with
    /// its texture (by the order the backend made it), its bounds in logical pixels (top down), its texel bounds and the clip in force (the
    /// stencil rectangles written since the last stencil clear). Clears and clip writes are not pictures.
    /// Two frames drawn the same way, one batched and one not, give the same list.
    /// </summary>
    internal readonly record struct PaintedQuad(int Texture, string Bounds, string Texels, string Clip)
    {
        public override string ToString() => $"texture {Texture} [{Bounds}] uv[{Texels}] clip[{Clip}]";

        public static List<PaintedQuad> Of(RecordingDrawBackend backend, int screenHeight = 280)
        {
            List<PaintedQuad> list = new List<PaintedQuad>();
            List<RecordedVertex> pending = new List<RecordedVertex>();
            RecordedDraw? first = null;
            foreach (RecordedDraw d in backend.Draws)
            {
                if (!IsPicture(d))
                {
                    continue;
                }
                if (d.Kind == DrawKind.Quad)
                {
                    list.Add(Make(backend, d, d.Vertices, screenHeight));
                }
                else if (d.Kind == DrawKind.Triangle)
                {
                    // a batched quad reaches the backend as two triangles of one pass
                    if (first != null && !ReferenceEquals(first.Material, d.Material))
                    {
                        pending.Clear();
                    }
                    first = d;
                    pending.AddRange(d.Vertices);
                    if (pending.Count == 6)
                    {
                        list.Add(Make(backend, d, pending, screenHeight));
                        pending.Clear();
                    }
                }
            }
            return list;
        }

        private static bool IsPicture(RecordedDraw d)
        {
            if (d.Kind != DrawKind.Quad && d.Kind != DrawKind.Triangle)
            {
                return false;
            }
            string shader = d.ShaderName ?? "";
            if (shader.StartsWith("Venmar/Clear", StringComparison.Ordinal))
            {
                return false;
            }
            return d.State == null || d.State.Stencil != StencilMode.Write;
        }

        private static PaintedQuad Make(RecordingDrawBackend backend, RecordedDraw d, IReadOnlyList<RecordedVertex> v, int screenHeight)
        {
            float l = v.Min(p => p.X), r = v.Max(p => p.X);
            float t = screenHeight - v.Max(p => p.Y), b = screenHeight - v.Min(p => p.Y);
            float ul = v.Min(p => p.U), ur = v.Max(p => p.U);
            float vl = v.Min(p => p.V), vh = v.Max(p => p.V);
            string clip = string.Join(" ", d.Stencil.Distinct().Select(s => F(s.Left) + "," + F(screenHeight - s.Top) + "-" + F(s.Right) + "," + F(screenHeight - s.Bottom) + "=" + s.Value));
            int texture = d.Texture == null ? -1 : backend.Textures.FindIndex(t => ReferenceEquals(t, d.Texture));
            return new PaintedQuad(texture, $"{F(l)},{F(t)}-{F(r)},{F(b)}", $"{F(ul)},{F(vl)}-{F(ur)},{F(vh)}", clip);
        }

        private static string F(float f) => MathF.Round(f, 3).ToString("0.###", CultureInfo.InvariantCulture);
    }
}
