using System;
using System.Collections.Generic;
using System.Linq;
using venmar.engine;
using venmar.tests.Runtime;
using venmar.ui;
using venmar.util;

namespace venmar.tests.Resources
{
    /// <summary>One drawn quad read back from the recording backend, in logical screen coordinates.</summary>
    internal readonly record struct Piece(bool Image, int X, int Y, int W, int H, int U, int V, int SW, int SH, bool FlipH, bool FlipV, int Rgb)
    {
        public (int, int, int, int) Dest => (X, Y, W, H);
        public (int, int, int, int) Source => (U, V, SW, SH);
    }

    /// <summary>A drawing context that notes the render modes pushed on it.</summary>
    internal sealed class SpyGraphics : Graphics
    {
        public readonly List<(int Op, int Src, int Dst)> Modes = new List<(int, int, int)>();

        public override void PushRenderMode(int op, int srcRatio, int dstRatio)
        {
            Modes.Add((op, srcRatio, dstRatio));
            base.PushRenderMode(op, srcRatio, dstRatio);
        }
    }

    /// <summary>
    /// A 240 x 280 recording screen with one resource set whose image 0 is a 64 x 64 picture, so that
    /// Seb draws can be read back as destination and source rectangles.
    /// </summary>
    internal sealed class SebCanvas : IDisposable
    {
        public readonly RecordingDrawBackend Backend = new RecordingDrawBackend(240, 280);
        public readonly SpyGraphics G;
        public readonly ResourceManager Set = new ResourceManager();
        public readonly Image Picture;
        private readonly IDisposable use_;
        private readonly AppStateScope app_ = new AppStateScope();

        public SebCanvas()
        {
            use_ = DrawBackend.Use(Backend);
            Graphics.InitGUIGroup();
            G = new SpyGraphics();
            G.ResetRender();
            G.UpdateGLClip();
            Picture = new Image(Backend.CreateTexture(64, 64, TextureFormat.ARGB32, false));
            Picture.SetAlphaType(Image.ALPHATYPE_OPAQUE);
            Set.img = new Image?[] { Picture };
            Backend.ClearRecords();
        }

        /// <summary>A Seb of the set written from layers of key records.</summary>
        public Seb Seb(int frames, params int[][][] layers)
        {
            SebWriter w = new SebWriter { Frames = frames };
            foreach (int[][] keys in layers) w.AddLayer(keys);
            return new Seb(w.Write()) { Resource = Set };
        }

        /// <summary>The quads drawn since the last call.</summary>
        public List<Piece> Drawn()
        {
            List<Piece> pieces = new List<Piece>();
            foreach (RecordedDraw d in Backend.Draws.Where(d => d.Kind == DrawKind.Quad))
            {
                RecordedVertex[] v = d.Vertices;
                float minX = v.Min(p => p.X), maxX = v.Max(p => p.X), minY = v.Min(p => p.Y), maxY = v.Max(p => p.Y);
                float minU = v.Min(p => p.U), maxU = v.Max(p => p.U), minV = v.Min(p => p.V), maxV = v.Max(p => p.V);
                EngineColor c = v[0].Color;
                int rgb = (int)Math.Round(c.r * 255) << 16 | (int)Math.Round(c.g * 255) << 8 | (int)Math.Round(c.b * 255);
                bool image = d.Texture != null;
                pieces.Add(new Piece(image,
                    R(minX), R(280 - maxY), R(maxX - minX), R(maxY - minY),
                    image ? R(minU * 64) : 0, image ? R((1 - maxV) * 64) : 0, image ? R((maxU - minU) * 64) : 0, image ? R((maxV - minV) * 64) : 0,
                    // a mirror turns either the corners or the texture coordinates
                    (v[0].X > v[1].X) != (image && v[0].U > v[1].U), (v[0].Y < v[3].Y) != (image && v[0].V < v[3].V), rgb));
            }
            Backend.ClearRecords();
            return pieces;
        }

        private static int R(float f) => (int)MathF.Round(f);

        public void Dispose()
        {
            venmar.util.Seb.ResetThisFrameRender();
            venmar.util.Seb.AutoAnimation = false;
            venmar.util.Seb.thisFrameRenderSebCount_ = 0;
            Graphics.InitGUIGroup();
            use_.Dispose();
            app_.Dispose();
        }
    }
}
