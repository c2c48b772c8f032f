using System;
using System.Numerics;
using venmar.engine;
using venmar.graphics;
using venmar.util;

namespace venmar.ui
{
    // Every image draw ends here: one source rectangle of an image into one destination rectangle, as a
    // textured quad. Consecutive quads of the same texture reuse the passes, materials and builders of
    // the previous one (the render cache).
    public partial class Graphics
    {
        private static readonly Vector3[] drawBitmap_Vertices = new Vector3[4];

        // The mirror (FLIP_HORIZONTAL, FLIP_VERTICAL or both) the next quad's texture coordinates take.
        private int quadFlip_;
        private static readonly RectangleF drawBitmapGravity_ = new RectangleF();

        internal void _drawBitmap(Image image, float dx, float dy, float width, float height, float sx, float sy,
            float swidth, float sheight)
        {
            image.CheckUse();
            RectangleF? gravity = null;
            if (beginFill_)
            {
                drawBitmapGravity_.Set(dx, dy, dx + width, dy + height);
                gravity = drawBitmapGravity_;
            }
            if (!(image.optimizePass_ > 0 && image.optimizeSeb_ == null))
            {
                if (image.standardWidth_ > 0)
                {
                    float k = (float)image.width_ / image.standardWidth_;
                    sx *= k;
                    swidth *= k;
                }
                if (image.standardHeight_ > 0)
                {
                    float k = (float)image.height_ / image.standardHeight_;
                    sy *= k;
                    sheight *= k;
                }
            }

            Image texImage = image;
            ImageAtlas.AtlasRegion? region = image.atlasRegion_;
            Image? atlas = region != null && region.Valid ? region.Atlas?.imgAtlas_ : null;
            if (atlas != null)
            {
                atlas.SetAlphaType(image.GetAlphaType());
                texImage = atlas;
                sx += region!.X;
                sy += region.Y;
            }

            if (blendMode_ == BLEND_GRAYSCALE && texImage.image_ != null && !texImage.image_.IsRenderTexture)
            {
                Image? grey = GrayscaleOf(image, texImage, sx, sy, swidth, sheight);
                if (grey == null)
                {
                    return;
                }
                texImage = grey;
                sx = 0;
                sy = 0;
            }

            ITexture? texture = texImage.image_;
            if (texture == null)
            {
                return;
            }
            bool pushedQueue = false;
            if (image.renderQueue_ != 0)
            {
                PushRenderQueue();
                renderQueue_ += image.renderQueue_;
                pushedQueue = true;
            }
            bool drawn;
            BeginRenderMatrix(ref dx, ref dy);
            try
            {
                drawn = EmitImageQuad(image, texImage, texture, dx, dy, width, height, sx, sy, swidth, sheight, gravity);
            }
            finally
            {
                callDrawBitmap_ = false;
                EndRenderMatrix();
                if (pushedQueue)
                {
                    PopRenderQueue();
                }
            }
            if (drawn)
            {
                CountImage(image, (int)(swidth * sheight));
            }
        }

        /// <summary>
        /// The pieces of one sprite frame from one picture: each record drawn (its texture id not negative)
        /// has its source rectangle drawn at its size at (x, y) plus its offset, mirrored horizontally when its
        /// horizontal reverse flag is set (turned round when both flags are), and the flip mode is back to
        /// none after a piece with either flag. A missing picture draws nothing. It draws what drawing the
        /// pieces one by one with <see cref="DrawScaledImage"/> draws; when nothing in force can change one
        /// piece from the next (no local matrix, image clip, fill section, grey blend or flip mode, a plain
        /// picture already loaded), the checks are made once for the frame instead of once a piece.
        /// </summary>
        public void DrawSpritePieces(Image? image, float x, float y, int[]?[] pieces)
        {
            if (image != null && PiecesInOneRun(image))
            {
                DrawPiecesRun(image, x, y, pieces);
                return;
            }
            foreach (int[]? sp in pieces)
            {
                if (sp != null)
                {
                    DrawSpritePiece(image, x, y, sp);
                }
            }
        }

        /// <summary>
        /// One piece of a sprite frame, as <see cref="DrawSpritePieces"/> draws each: nothing for a record whose
        /// texture id is negative or a missing picture; else its source rectangle at its size at (x, y) plus its
        /// offset, through <see cref="DrawScaledImage"/>, with the flip its flags ask for. Where nothing in force can
        /// change it (see <see cref="DrawSpritePieces"/>), it is drawn the run's way, its checks made once.
        /// </summary>
        public void DrawSpritePiece(Image? image, float x, float y, int[] sp)
        {
            if (sp[Seb.SP_TEX_ID] < 0)
            {
                return;
            }
            if (image != null && PiecesInOneRun(image))
            {
                PieceRun run = new PieceRun(image);
                DrawRunPiece(ref run, x, y, sp);
                return;
            }
            bool flip = sp[Seb.SP_REVERS_U] == 1;
            if (flip)
            {
                SetFlipMode(sp[Seb.SP_REVERS_V] == 1 ? FLIP_ROTATE : FLIP_HORIZONTAL);
            }
            try
            {
                int w = sp[Seb.SP_W], h = sp[Seb.SP_H];
                if (image != null && w > 0 && h > 0)
                {
                    DrawScaledImage(image, x + sp[Seb.SP_TRANS_X], y + sp[Seb.SP_TRANS_Y], w, h, sp[Seb.SP_U], sp[Seb.SP_V], w, h);
                }
            }
            finally
            {
                if (flip || sp[Seb.SP_REVERS_V] == 1)
                {
                    SetFlipMode(FLIP_NONE);
                }
            }
        }

        // Whether a subclass draws pictures its own way (a test's recording context): it then sees every piece.
        private int ownPictureDrawing_ = -1;

        private bool DrawsPicturesItsOwnWay()
        {
            if (ownPictureDrawing_ < 0)
            {
                System.Reflection.MethodInfo? m = GetType().GetMethod(nameof(DrawScaledImage),
                    new[] { typeof(Image), typeof(float), typeof(float), typeof(float), typeof(float), typeof(int), typeof(int), typeof(int), typeof(int) });
                ownPictureDrawing_ = m != null && m.DeclaringType != typeof(Graphics) ? 1 : 0;
            }
            return ownPictureDrawing_ == 1;
        }

        // Nothing of the context or the picture that the per-piece steps read can differ from one piece to the next.
        private bool PiecesInOneRun(Image image) => ContextInOneRun() && PictureInOneRun(image);

        // The context's part: no flip mode, fill section, grey blend, local matrix or image clip, pictures drawn the library's way.
        private bool ContextInOneRun()
        {
            return flipmode_ == FLIP_NONE && !beginFill_ && blendMode_ != BLEND_GRAYSCALE
                && localMatrixIndex_ < 0 && localCoordinateCount_ < 1 && renderMatrixEnableCount_ < 1
                && (float.IsNaN(imageClip_[0]) || float.IsNaN(imageClip_[2])) && (float.IsNaN(imageClip_[1]) || float.IsNaN(imageClip_[3]))
                && !DrawsPicturesItsOwnWay();
        }

        // The picture's part: loaded or in an atlas, and with nothing waiting to be done to it.
        private static bool PictureInOneRun(Image image)
        {
            return image.IsLoadedOrInAtlas && image.optimizePass_ <= 0 && image.renderQueue_ == 0
                && image.touchTasksNum_ == 0 && image.textRenderTasksNum_ == 0 && image.balloonRenderTasksNum_ == 0;
        }

        // The pieces as _drawImage, _drawImageOnly and _drawBitmap draw each, their common steps made once.
        private void DrawPiecesRun(Image image, float x, float y, int[]?[] pieces)
        {
            PieceRun run = new PieceRun(image);
            foreach (int[]? sp in pieces)
            {
                if (sp != null)
                {
                    DrawRunPiece(ref run, x, y, sp);
                }
            }
        }

        // A copy of a gathered piece as a record, for the frames drawn piece by piece.
        private readonly int[] gatheredPiece_ = new int[Seb.SP_END];

        /// <summary>
        /// Draws gathered sprite frames in their order: what <see cref="DrawSpritePieces"/> of each frame in turn
        /// draws. The quads of consecutive pieces of one pass and colour go to the backend together.
        /// </summary>
        public void DrawSpriteFrames(SpriteFrames frames)
        {
            // what the context allows and the view's edges hold for every frame until a frame is drawn piece by
            // piece (its flips end in no flip mode)
            bool context = ContextInOneRun();
            runView_ = ReadViewEdges();
            runPassMaterial_ = null;
            runTexture_ = null;
            try
            {
                for (int f = 0; f < frames.Count; f++)
                {
                    Image? image = frames.Image(f);
                    if (f + 1 < frames.Count)
                    {
                        // the next picture's place in its atlas, its first read in the frame, on its way while this frame is drawn
                        CacheHint.Prefetch(frames.Image(f + 1)?.atlasRegion_, 64);
                    }
                    float x = frames.X(f), y = frames.Y(f);
                    int first = frames.First(f), end = first + frames.PieceCount(f);
                    if (image != null && context && PictureInOneRun(image))
                    {
                        PieceRun run = new PieceRun(image);
                        quadRun_ = true;
                        for (int k = first; k < end; k++)
                        {
                            ref readonly SpriteFrames.Piece p = ref frames.PieceAt(k);
                            int w = p.W, h = p.H;
                            float dx = x + p.TransX, dy = y + p.TransY;
                            if (w > 0 && h > 0 && !RunPieceCulled(dx, dy, w, h))
                            {
                                DrawRunPiece(ref run, dx, dy, w, h, p.U, p.V, PieceFlip(p.ReversU, p.ReversV));
                            }
                        }
                        quadRun_ = false;
                        continue;
                    }
                    FlushQuadRun();
                    int[] sp = gatheredPiece_;
                    for (int k = first; k < end; k++)
                    {
                        ref readonly SpriteFrames.Piece p = ref frames.PieceAt(k);
                        sp[Seb.SP_TEX_ID] = 0;
                        sp[Seb.SP_U] = p.U;
                        sp[Seb.SP_V] = p.V;
                        sp[Seb.SP_W] = p.W;
                        sp[Seb.SP_H] = p.H;
                        sp[Seb.SP_TRANS_X] = p.TransX;
                        sp[Seb.SP_TRANS_Y] = p.TransY;
                        sp[Seb.SP_REVERS_U] = p.ReversU;
                        sp[Seb.SP_REVERS_V] = p.ReversV;
                        DrawSpritePiece(image, x, y, sp);
                    }
                    context = ContextInOneRun();
                    runView_ = ReadViewEdges();
                    runPassMaterial_ = null;
                    runTexture_ = null;
                }
            }
            finally
            {
                // what waits goes over even when a frame failed: it comes before anything drawn after
                quadRun_ = false;
                runPassMaterial_ = null;
                runTexture_ = null;
                FlushQuadRun();
            }
        }

        // The view's edges while sprite frames are drawn together (the run is only taken where no local matrix
        // is open, so they are what CullEdges tells).
        private ViewEdges runView_;

        // The pass and colour the last quad put into the run went with, and the texture and alpha type it was
        // for: while sprite frames are drawn together nothing else changes what EmitImageQuad looks at, so
        // the later pieces of that texture under that alpha go the same way without its checks.
        private EngineMaterial? runPassMaterial_;
        private EngineColor runPassColour_;
        private Image? runPassTexture_;
        private int runPassAlpha_;
        // what the run's quads are mapped with: the height GPU coordinates flip against, read when the pass was
        // kept, and the size of the texture the last lean piece was cut from
        private float runFlip_;
        private ITexture? runTexture_;
        private int runTextureWidth_, runTextureHeight_;

        // What the pieces of one picture share: the picture's scale to its standard size and, for a picture in
        // an atlas, the atlas and the picture's place in it.
        private struct PieceRun
        {
            public readonly Image Image, TexImage;
            public readonly Image? Atlas;
            public readonly float Kx, Ky, Ox, Oy;
            public bool AlphaSet;
            // the pieces go to the quad run with its pass (see runPassMaterial_)
            public bool Lean;

            public PieceRun(Image image)
            {
                Image = image;
                Kx = image.standardWidth_ > 0 ? (float)image.width_ / image.standardWidth_ : 1f;
                Ky = image.standardHeight_ > 0 ? (float)image.height_ / image.standardHeight_ : 1f;
                TexImage = image;
                Ox = 0;
                Oy = 0;
                ImageAtlas.AtlasRegion? region = image.atlasRegion_;
                Atlas = region != null && region.Valid ? region.Atlas?.imgAtlas_ : null;
                if (Atlas != null)
                {
                    TexImage = Atlas;
                    Ox = region!.X;
                    Oy = region.Y;
                }
                AlphaSet = false;
                Lean = false;
            }
        }

        // One piece of a run from its record.
        private void DrawRunPiece(ref PieceRun run, float x, float y, int[] sp)
        {
            if (sp[Seb.SP_TEX_ID] < 0)
            {
                return;
            }
            int w = sp[Seb.SP_W], h = sp[Seb.SP_H];
            if (w <= 0 || h <= 0)
            {
                return;
            }
            float dx = x + sp[Seb.SP_TRANS_X], dy = y + sp[Seb.SP_TRANS_Y];
            if (RunPieceCulled(dx, dy, w, h))
            {
                return;
            }
            DrawRunPiece(ref run, dx, dy, w, h, sp[Seb.SP_U], sp[Seb.SP_V], PieceFlip(sp[Seb.SP_REVERS_U], sp[Seb.SP_REVERS_V]));
        }

        // The flip a piece's reverse flags ask for.
        [System.Runtime.CompilerServices.MethodImpl(System.Runtime.CompilerServices.MethodImplOptions.AggressiveInlining)]
        private static int PieceFlip(int reversU, int reversV) => reversU == 1 ? (reversV == 1 ? FLIP_ROTATE : FLIP_HORIZONTAL) : FLIP_NONE;

        // Whether a run's piece of w by h at (dx, dy) lies outside the culling rectangle in force.
        [System.Runtime.CompilerServices.MethodImpl(System.Runtime.CompilerServices.MethodImplOptions.AggressiveInlining)]
        private bool RunPieceCulled(float dx, float dy, int w, int h)
        {
            return !culling_.IsEmpty && !VenmarMath.CheckHitRect(dx, dy, w, h, culling_.X, culling_.Y, culling_.Width, culling_.Height);
        }

        // One piece of a run that has a size and passed the culling: its source rectangle (u, v, w, h) at its
        // size at (dx, dy), mirrored as the flip says.
        private void DrawRunPiece(ref PieceRun run, float dx, float dy, int w, int h, int u, int v, int flip)
        {
            Profiler.Controller sample = Profiler.BeginSample("DrawImage");
            try
            {
                Image image = run.Image, texImage = run.TexImage;
                if (!run.AlphaSet)
                {
                    run.Atlas?.SetAlphaType(image.GetAlphaType());
                    run.AlphaSet = true;
                    run.Lean = quadRun_ && runPassMaterial_ != null && ReferenceEquals(runPassTexture_, texImage)
                        && runPassAlpha_ == texImage.GetAlphaType();
                }
                ITexture? texture = texImage.image_;
                if (texture == null)
                {
                    return;
                }
                float sx = u * run.Kx + run.Ox, sy = v * run.Ky + run.Oy, sw = w * run.Kx, sh = h * run.Ky;
                trimPiece_ = quadRun_ && TrimOf(run, texture, u, v, w, h);
                bool drawn;
                if (run.Lean)
                {
                    drawn = EmitRunQuad(image, texture, flip, dx, dy, w, h, sx, sy, sw, sh);
                }
                else
                {
                    quadFlip_ = flip;
                    runQuadTaken_ = false;
                    // whatever this quad does to the render cache, the pass kept for the run holds only if it is put there again
                    runPassMaterial_ = null;
                    try
                    {
                        drawn = EmitImageQuad(image, texImage, texture, dx, dy, w, h, sx, sy, sw, sh, null);
                    }
                    finally
                    {
                        quadFlip_ = 0;
                        callDrawBitmap_ = false;
                    }
                    if (runQuadTaken_)
                    {
                        runPassMaterial_ = runMaterial_;
                        runPassColour_ = runColour_;
                        runPassTexture_ = texImage;
                        runPassAlpha_ = texImage.GetAlphaType();
                        runFlip_ = GetFlipHeight();
                        run.Lean = true;
                    }
                }
                if (drawn)
                {
                    CountImage(image, (int)(sw * sh));
                }
            }
            finally
            {
                trimPiece_ = false;
                sample.Dispose();
            }
        }

        // A piece of sprite frames drawn together is drawn over the part of its quad that shows: its quad cut
        // down, under the same mapping of screen to texture, to the piece's texels that are not fully
        // transparent and a sixteenth of a texel around them (never beyond the whole quad). The pixels it leaves out would
        // only have taken fully transparent texels, which leave a pixel as it was under the run's pass (see
        // ClearTexelsLeavePixels); a piece with nothing but such texels is left out.
        private bool trimPiece_, trimEmpty_;
        // the part kept, in the texture's coordinates (v from the bottom)
        private float trimU0_, trimV0_, trimU1_, trimV1_;

        /// <summary>Texels of transparent margin kept around a piece's visible part, so that no edge of the cut quad falls on a visible texel.</summary>
        public const float TRIM_MARGIN = 1f / 16;

        // Sets the part of the piece (u, v, w, h) of the run's picture that its quad is cut down to; false when the
        // piece is drawn whole: its texels cannot be read or are taken at another scale or through a filter that
        // mixes neighbours, or every border row and column of the piece shows something.
        private bool TrimOf(in PieceRun run, ITexture texture, int u, int v, int w, int h)
        {
            if (run.Kx != 1f || run.Ky != 1f || texture.Filter != FilterMode.Point || texture.IsRenderTexture
                || !run.Image.OpaqueBounds(u, v, w, h, out int left, out int top, out int right, out int bottom))
            {
                return false;
            }
            if (left == u && top == v && right == u + w && bottom == v + h)
            {
                return false;
            }
            trimEmpty_ = left >= right || top >= bottom;
            float tw = texture.Width, th = texture.Height;
            trimU0_ = (run.Ox + left - TRIM_MARGIN) / tw;
            trimU1_ = (run.Ox + right + TRIM_MARGIN) / tw;
            trimV0_ = (th - (run.Oy + bottom + TRIM_MARGIN)) / th;
            trimV1_ = (th - (run.Oy + top - TRIM_MARGIN)) / th;
            return true;
        }

        // The pass of the last quad cut down, and whether a fully transparent texel leaves a pixel as it was under it.
        private EngineMaterial? trimMaterial_;
        private bool trimMaterialClear_;

        /// <summary>
        /// Whether a fragment of a fully transparent texel changes nothing of the target under the state: the
        /// alpha test drops it, or the texture's alpha (times the vertex alpha) blends it over the target by
        /// that alpha, with neither depth nor stencil written.
        /// </summary>
        public static bool ClearTexelsLeavePixels(ShaderState s)
        {
            if (!s.UseTexture || s.Combine == CombineMode.VertexColor)
            {
                return false;
            }
            if ((s.AlphaTest == AlphaTest.GreaterEqual && s.AlphaRef > 0f) || (s.AlphaTest == AlphaTest.Greater && s.AlphaRef >= 0f))
            {
                return true;
            }
            // the source's colour goes in by its alpha (its alpha by any factor: it is 0), the target's by 1 where that alpha is 0
            return s.Blend && !s.DepthWrite && s.Stencil != StencilMode.Write && s.ColorOp == BlendOp.Add && s.AlphaOp == BlendOp.Add
                && (s.SrcColor == BlendFactor.SrcAlpha || s.SrcColor == BlendFactor.Zero)
                && (s.DstColor == BlendFactor.One || s.DstColor == BlendFactor.OneMinusSrcAlpha)
                && (s.DstAlpha == BlendFactor.One || s.DstAlpha == BlendFactor.OneMinusSrcAlpha);
        }

        // A piece's quad cut down to its part that shows (see trimPiece_) under the pass, through the same
        // mapping: its corners and texture coordinates taken at the same fractions of the whole quad's. False
        // when the piece shows nothing; the quad as it was where the pass would draw its transparent texels.
        private bool CutToShown(EngineMaterial material, ref Vector3 c0, ref Vector3 c1, ref Vector3 c2, ref Vector3 c3,
            ref float uMin, ref float vMin, ref float uMax, ref float vMax)
        {
            if (!ReferenceEquals(material, trimMaterial_))
            {
                trimMaterial_ = material;
                trimMaterialClear_ = ClearTexelsLeavePixels(material.Shader.State);
            }
            float du = uMax - uMin, dv = vMin - vMax;
            if (!trimMaterialClear_ || du == 0f || dv == 0f)
            {
                return true;
            }
            if (trimEmpty_)
            {
                return false;
            }
            // the fractions of the quad from c0 towards c1 (u) and towards c3 (v) that the part spans
            float a0 = (trimU0_ - uMin) / du, a1 = (trimU1_ - uMin) / du;
            float b0 = (trimV1_ - vMax) / dv, b1 = (trimV0_ - vMax) / dv;
            if (a0 > a1)
            {
                (a0, a1) = (a1, a0);
            }
            if (b0 > b1)
            {
                (b0, b1) = (b1, b0);
            }
            a0 = Math.Max(a0, 0f);
            a1 = Math.Min(a1, 1f);
            b0 = Math.Max(b0, 0f);
            b1 = Math.Min(b1, 1f);
            if (a0 >= a1 || b0 >= b1)
            {
                return false;
            }
            Vector3 origin = c0, across = c1 - c0, down = c3 - c0;
            c0 = origin + a0 * across + b0 * down;
            c1 = origin + a1 * across + b0 * down;
            c2 = origin + a1 * across + b1 * down;
            c3 = origin + a0 * across + b1 * down;
            float u0 = uMin, v0 = vMax;
            uMin = u0 + a0 * du;
            uMax = u0 + a1 * du;
            vMax = v0 + b0 * dv;
            vMin = v0 + b1 * dv;
            return true;
        }

        // A pass's quad to the backend as the GUI mode draws it (in pixels of the whole target), a piece's cut down to its part that shows.
        private void PixelQuadOfPiece(IDrawBackend backend, EngineMaterial material, EngineColor colour, Vector3[] corners,
            float uMin, float vMin, float uMax, float vMax)
        {
            Vector3 c0 = corners[0], c1 = corners[1], c2 = corners[2], c3 = corners[3];
            if (trimPiece_ && !CutToShown(material, ref c0, ref c1, ref c2, ref c3, ref uMin, ref vMin, ref uMax, ref vMax))
            {
                return;
            }
            backend.PixelQuad(material, colour, c0, c1, c2, c3, uMin, vMin, uMax, vMax);
        }

        private bool EmitImageQuad(Image image, Image texImage, ITexture texture, float dx, float dy, float width,
            float height, float sx, float sy, float swidth, float sheight, RectangleF? gravity)
        {
            RenderCache cache = renderCache_;
            int alphaType = texImage.GetAlphaType();
            MeshManager meshMan = GetMeshManager();
            bool immediate = IsRenderGUIMode();
            // the passes, materials and colours of the last picture serve a run of pictures of one texture
            // (an atlas's pictures among them) until a state change drops them
            bool hit = renderCacheEnable_ && !cache.Empty && ReferenceEquals(cache.Image, texImage)
                && cache.AlphaType == alphaType && cache.Count > 0 && cache.Immediate == immediate
                && (cache.Meshes[0] == null || ReferenceEquals(cache.Meshes[0]!.meshMan, meshMan))
                && (!immediate || CachedMaterialsLive(cache));
            cache.Image = texImage;
            cache.AlphaType = alphaType;
            if (!hit)
            {
                cache.Empty = true;
            }
            if (!SourceUvs(cache, hit, texture, quadFlip_, sx, sy, swidth, sheight, out float uMin, out float vMin, out float uMax, out float vMax))
            {
                return false;
            }

            Vector3[] corners = QuadCorners(dx, dy, width, height, gravity);
            if (quadRun_ ? runView_.Known && OutsideEdges(corners, runView_.Left, runView_.Right, runView_.Bottom, runView_.Top) : OutsideTarget(corners))
            {
                // nothing of it would show: no pass, no clip, no batch
                return true;
            }
            // the pieces of sprite frames drawn together wait to go to the backend in one call
            if (hit && immediate && quadRun_ && cache.Count == 1 && GLClipWritten())
            {
                AddRunQuad(cache.Materials[0]!.GetMaterial(), cache.Colors[0], corners[0], corners[1], corners[2], corners[3], uMin, vMin, uMax, vMax);
                runQuadTaken_ = true;
                LogDrawCall(image);
                return true;
            }
            FlushQuadRun();
            // a clip set since the last picture is written before this one joins the batch
            UpdateGLClip();
            if (hit && immediate)
            {
                IDrawBackend backend = DrawBackend.Get();
                for (int p = 0; p < cache.Count; p++)
                {
                    // as a pass of the GUI mode draws: in pixels of the whole target
                    PixelQuadOfPiece(backend, cache.Materials[p]!.GetMaterial(), cache.Colors[p], corners, uMin, vMin, uMax, vMax);
                    LogDrawCall(image);
                }
                return true;
            }
            if (hit)
            {
                Vector3[] quad = corners;
                meshMan.BeginPasses();
                try
                {
                    for (int i = 0; i < cache.Count; i++)
                    {
                        MeshBuilder builder = cache.Meshes[i]!;
                        builder.AddQuad(quad, uMin, vMin, uMax - uMin, vMax - vMin, cache.Colors[i]);
                    }
                }
                finally
                {
                    meshMan.EndPasses();
                }
                return true;
            }

            RenderPass[] passes = glyphColours_ != null ? GetRenderPass(texImage, glyphColours_) : GetRenderPass(texImage);
            cache.Count = passes.Length;
            meshMan.BeginPasses();
            try
            {
                for (int p = 0; p < passes.Length; p++)
                {
                    RenderPass pass = passes[p];
                    EngineColor[] colours = pass.Begin();
                    try
                    {
                        EngineColor c = colours[0];
                        cache.Colors[p] = c;
                        Material material = pass.Material != null
                            ? Materials.GetMaterial(pass.Material, texImage)
                            : Materials.GetMaterial(this, texImage, glyphColours_, c.a, false, pass.opaqueTransOrder_, false, false, false);
                        cache.Materials[p] = material;
                        if (immediate)
                        {
                            cache.Meshes[p] = null;
                            EmitImmediate(DrawBackend.Get(), material, c, corners, uMin, vMin, uMax, vMax);
                            LogDrawCall(image);
                        }
                        else
                        {
                            MeshBuilder builder = meshMan.GetMeshBuilder(material);
                            cache.Meshes[p] = builder;
                            builder.AddQuad(corners, uMin, vMin, uMax - uMin, vMax - vMin, c);
                        }
                    }
                    finally
                    {
                        pass.End();
                    }
                }
            }
            finally
            {
                meshMan.EndPasses();
            }
            // the texture's picture (an atlas for a picture in one): what the next quad is matched against
            cache.Image = texImage;
            cache.Immediate = immediate;
            cache.Empty = false;
            return true;
        }

        // The texture rectangle of a quad from the cache (worked out again when its source differs or the cache
        // missed), flipped as the flip says; false when nothing of the source lies on the texture.
        private static bool SourceUvs(RenderCache cache, bool hit, ITexture texture, int flip, float sx, float sy, float swidth, float sheight,
            out float uMin, out float vMin, out float uMax, out float vMax)
        {
            float[] src = cache.Source;
            // the rectangle holds for the texture's size it was worked out on (an atlas's texture grows as it fills)
            if (!(hit && src[0] == sx && src[1] == sy && src[2] == swidth && src[3] == sheight
                && cache.TextureWidth == texture.Width && cache.TextureHeight == texture.Height))
            {
                SetSource(cache, texture.Width, texture.Height, sx, sy, swidth, sheight);
            }
            return CachedUvs(cache, flip, out uMin, out vMin, out uMax, out vMax);
        }

        // The cache's source and its texture rectangle on a texture of tw by th texels.
        private static void SetSource(RenderCache cache, int tw, int th, float sx, float sy, float swidth, float sheight)
        {
            float[] src = cache.Source;
            src[0] = sx;
            src[1] = sy;
            src[2] = swidth;
            src[3] = sheight;
            cache.TextureWidth = tw;
            cache.TextureHeight = th;
            float top = Math.Max(sy, 0);
            float h = sy < 0 ? sheight + sy : sheight;
            if (top + h > th)
            {
                h = th - top;
            }
            float left = Math.Max(sx, 0);
            float w = sx < 0 ? swidth + sx : swidth;
            if (left + w > tw)
            {
                w = tw - left;
            }
            cache.Valid = h > 0 && w > 0;
            float l = left + 0.005f;
            float t = top + 0.005f;
            float r = left + w - 0.01f;
            float b = top + h - 0.01f;
            cache.SourceRect.Set(l / tw, (th - b) / th, r / tw, (th - t) / th);
        }

        // The cache's texture rectangle, flipped as the flip says; false when nothing of the source lies on the texture.
        [System.Runtime.CompilerServices.MethodImpl(System.Runtime.CompilerServices.MethodImplOptions.AggressiveInlining)]
        private static bool CachedUvs(RenderCache cache, int flip, out float uMin, out float vMin, out float uMax, out float vMax)
        {
            uMin = cache.SourceRect.left;
            vMin = cache.SourceRect.top;
            uMax = cache.SourceRect.right;
            vMax = cache.SourceRect.bottom;
            if (!cache.Valid)
            {
                return false;
            }
            if ((flip & FLIP_HORIZONTAL) != 0)
            {
                (uMin, uMax) = (uMax, uMin);
            }
            if ((flip & FLIP_VERTICAL) != 0)
            {
                (vMin, vMax) = (vMax, vMin);
            }
            return true;
        }

        // A quad's corners in GPU pixels of the screen, grown by the image expansion.
        private Vector3[] QuadCorners(float dx, float dy, float width, float height, RectangleF? gravity)
        {
            float e = imageExpand_;
            callDrawBitmap_ = true;
            Vector3[] corners = GetTransRectGL(dx - e / 2, dy - e / 2, width + e, height + e, drawBitmap_Vertices, true, gravity);
            callDrawBitmap_ = false;
            return corners;
        }

        // A piece that goes to the quad run with the pass of the quads before it: what EmitImageQuad does for it.
        private bool EmitRunQuad(Image image, ITexture texture, int flip, float dx, float dy, float width, float height,
            float sx, float sy, float swidth, float sheight)
        {
            RenderCache cache = renderCache_;
            float[] src = cache.Source;
            if (!(src[0] == sx && src[1] == sy && src[2] == swidth && src[3] == sheight))
            {
                // the same texture may have grown since it was last cut from
                if (!ReferenceEquals(texture, runTexture_) || runTextureHeight_ != texture.Height)
                {
                    runTexture_ = texture;
                    runTextureWidth_ = texture.Width;
                    runTextureHeight_ = texture.Height;
                }
                SetSource(cache, runTextureWidth_, runTextureHeight_, sx, sy, swidth, sheight);
            }
            if (!CachedUvs(cache, flip, out float uMin, out float vMin, out float uMax, out float vMax))
            {
                return false;
            }
            // the corners as QuadCorners maps them (no fill section is open in a run), against the height kept for the run
            float e = imageExpand_;
            MapRectGL(screenMatrix_.mtx_, runFlip_, dx - e / 2, dy - e / 2, width + e, height + e,
                out Vector3 c0, out Vector3 c1, out Vector3 c2, out Vector3 c3);
            callDrawBitmap_ = false;
            if (runView_.Known && OutsideEdges(c0, c1, c2, c3, runView_.Left, runView_.Right, runView_.Bottom, runView_.Top))
            {
                return true;
            }
            AddRunQuad(runPassMaterial_!, runPassColour_, c0, c1, c2, c3, uMin, vMin, uMax, vMax);
            LogDrawCall(image);
            return true;
        }

        // The quads that wait for the backend while sprite frames are drawn together (DrawSpriteFrames): their pass,
        // colour, corners and texture rectangles. They go over before anything else reaches the backend, when
        // the pass or colour changes, when the buffer is full and when the frames are drawn.
        private const int QUAD_RUN_MAX = 32;
        private bool quadRun_;
        // whether the last EmitImageQuad put its quad into the run
        private bool runQuadTaken_;
        private int runQuads_;
        private EngineMaterial? runMaterial_;
        private EngineColor runColour_;
        private readonly Vector3[] runCorners_ = new Vector3[QUAD_RUN_MAX * 4];
        private readonly float[] runUvs_ = new float[QUAD_RUN_MAX * 4];

        [System.Runtime.CompilerServices.MethodImpl(System.Runtime.CompilerServices.MethodImplOptions.AggressiveInlining)]
        private void AddRunQuad(EngineMaterial material, EngineColor colour, in Vector3 c0, in Vector3 c1, in Vector3 c2, in Vector3 c3,
            float uMin, float vMin, float uMax, float vMax)
        {
            if (trimPiece_)
            {
                Vector3 a = c0, b = c1, c = c2, d = c3;
                if (CutToShown(material, ref a, ref b, ref c, ref d, ref uMin, ref vMin, ref uMax, ref vMax))
                {
                    AddRunQuadAsIs(material, colour, a, b, c, d, uMin, vMin, uMax, vMax);
                }
                return;
            }
            AddRunQuadAsIs(material, colour, c0, c1, c2, c3, uMin, vMin, uMax, vMax);
        }

        [System.Runtime.CompilerServices.MethodImpl(System.Runtime.CompilerServices.MethodImplOptions.AggressiveInlining)]
        private void AddRunQuadAsIs(EngineMaterial material, EngineColor colour, in Vector3 c0, in Vector3 c1, in Vector3 c2, in Vector3 c3,
            float uMin, float vMin, float uMax, float vMax)
        {
            if (runQuads_ > 0 && (runQuads_ == QUAD_RUN_MAX || !ReferenceEquals(material, runMaterial_) || !colour.Equals(runColour_)))
            {
                FlushQuadRun();
            }
            runMaterial_ = material;
            runColour_ = colour;
            int at = runQuads_ * 4;
            Span<Vector3> to = runCorners_.AsSpan(at, 4);
            to[0] = c0;
            to[1] = c1;
            to[2] = c2;
            to[3] = c3;
            Span<float> uv = runUvs_.AsSpan(at, 4);
            uv[0] = uMin;
            uv[1] = vMin;
            uv[2] = uMax;
            uv[3] = vMax;
            runQuads_++;
        }

        private void FlushQuadRun()
        {
            if (runQuads_ == 0)
            {
                return;
            }
            int n = runQuads_;
            runQuads_ = 0;
            EngineMaterial material = runMaterial_!;
            runMaterial_ = null;
            DrawBackend.Get().PixelQuads(material, runColour_, runCorners_, runUvs_, n);
        }

        // Whether there is no clip to write to the GPU: a clip figure is in force or being made, or the clip
        // rectangle is the one written already.
        private bool GLClipWritten()
        {
            return useFigureClip_ || setFigureClip_ || (isClipRegionGL && clipRegionGL_.Equals(clipRegion_));
        }

        // The immediate mode's cached materials are still there (unused ones are disposed after a while);
        // each counts as used again, as a lookup would count it.
        private static bool CachedMaterialsLive(RenderCache cache)
        {
            for (int p = 0; p < cache.Count; p++)
            {
                Material? m = cache.Materials[p];
                if (m == null || m.IsDisposed)
                {
                    return false;
                }
            }
            for (int p = 0; p < cache.Count; p++)
            {
                cache.Materials[p]!.NotAccessFrame = 0;
            }
            return true;
        }

        private void EmitImmediate(IDrawBackend backend, Material material, EngineColor c, Vector3[] corners, float uMin, float vMin,
            float uMax, float vMax)
        {
            EngineMaterial pass = material.GetMaterial();
            backend.SetPass(pass, 0);
            Vector3 c0 = corners[0], c1 = corners[1], c2 = corners[2], c3 = corners[3];
            if (trimPiece_ && !CutToShown(pass, ref c0, ref c1, ref c2, ref c3, ref uMin, ref vMin, ref uMax, ref vMax))
            {
                return;
            }
            backend.Quad(c, c0, c1, c2, c3, uMin, vMin, uMax, vMax);
        }

        private static readonly Vector3[] outsideCorners_ = new Vector3[4];

        /// <summary>
        /// Whether a picture's quad at (x, y, w, h) in the current coordinates would show nothing of the
        /// screen, told as the quad's own drawing tells it (through the render matrix that an open local
        /// system gives it). Under a local matrix that only moves, this holds for anything drawn inside the
        /// rectangle as well.
        /// </summary>
        internal bool QuadOutsideTarget(float x, float y, float w, float h)
        {
            BeginRenderMatrix(ref x, ref y);
            try
            {
                return OutsideTarget(GetTransRectGL(x, y, w, h, outsideCorners_, true, null));
            }
            finally
            {
                EndRenderMatrix();
            }
        }

        /// <summary>
        /// Whether whatever is drawn inside the rectangle (in the current coordinates) would show nothing of
        /// the screen: it lies past the screen's edges, or past the clip rectangle in force. False when it
        /// cannot be told (local matrices open, an off-screen target).
        /// </summary>
        public bool IsOutsideView(float x, float y, float w, float h) => IsOutsideView(ReadViewEdges(), x, y, w, h);

        /// <summary>
        /// The view's edges as <see cref="IsOutsideView(float, float, float, float)"/> reads them, read once for a
        /// run of tests (<see cref="ReadViewEdges"/>): good while nothing changes the target, the clip or the
        /// local matrices.
        /// </summary>
        public readonly struct ViewEdges
        {
            // false: nothing can be told by them
            internal readonly bool Known;
            internal readonly float Left, Right, Bottom, Top;

            internal ViewEdges(bool known, float left, float right, float bottom, float top)
            {
                Known = known;
                Left = left;
                Right = right;
                Bottom = bottom;
                Top = top;
            }
        }

        /// <summary>The view's edges now, for <see cref="IsOutsideView(in ViewEdges, float, float, float, float)"/>.</summary>
        public ViewEdges ReadViewEdges()
        {
            if (localMatrixIndex_ >= 0 || localCoordinateCount_ > 0)
            {
                return default;
            }
            bool known = CullEdges(out float left, out float right, out float bottom, out float top);
            return new ViewEdges(known, left, right, bottom, top);
        }

        /// <summary>What <see cref="IsOutsideView(float, float, float, float)"/> tells with the edges read before.</summary>
        public bool IsOutsideView(in ViewEdges edges, float x, float y, float w, float h)
        {
            return edges.Known && OutsideEdges(GetTransRectGL(x, y, w, h, outsideCorners_, true, null), edges.Left, edges.Right, edges.Bottom, edges.Top);
        }

        /// <summary>
        /// Whether a quad (four corners in GPU pixels of the screen) lies wholly outside what the screen shows
        /// of it: past the screen's edges, or past the clip rectangle while one is in force. Only the screen's
        /// own drawing is culled (off-screen targets keep every primitive); a pixel's margin is kept.
        /// </summary>
        internal bool OutsideTarget(Vector3[] corners)
        {
            return CullEdges(out float left, out float right, out float bottom, out float top) && OutsideEdges(corners, left, right, bottom, top);
        }

        // The edges, in GPU pixels of the screen, that quads are culled against: the screen's, within the clip
        // rectangle while one is in force; false when nothing can be told by them (an off-screen target, a clip
        // figure, no target laid out, nothing clipped in).
        private bool CullEdges(out float left, out float right, out float bottom, out float top)
        {
            left = right = bottom = top = 0;
            if (!isGUI_ || offscreen_ != null || render_ != null || setFigureClip_)
            {
                return false;
            }
            TargetSize(out int w, out int h);
            if (w <= 0 || h <= 0 || (clipEnable_ && !useFigureClip_ && (clipRegion_.Width() <= 0 || clipRegion_.Height() <= 0)))
            {
                return false;
            }
            right = w;
            top = h;
            if (clipEnable_ && !useFigureClip_)
            {
                // the clip region runs downwards from the top; GPU pixels upwards from the bottom
                float flip = GetFlipHeight();
                left = Math.Max(left, clipRegion_.left);
                right = Math.Min(right, clipRegion_.right);
                top = Math.Min(top, flip - clipRegion_.top);
                bottom = Math.Max(bottom, flip - clipRegion_.bottom);
            }
            return true;
        }

        // Whether a quad lies wholly past the edges, a pixel's margin kept.
        private static bool OutsideEdges(Vector3[] corners, float left, float right, float bottom, float top)
            => OutsideEdges(corners[0], corners[1], corners[2], corners[3], left, right, bottom, top);

        [System.Runtime.CompilerServices.MethodImpl(System.Runtime.CompilerServices.MethodImplOptions.AggressiveInlining)]
        private static bool OutsideEdges(in Vector3 c0, in Vector3 c1, in Vector3 c2, in Vector3 c3, float left, float right, float bottom, float top)
        {
            float minX = c0.X, maxX = minX, minY = c0.Y, maxY = minY;
            Widen(c1, ref minX, ref maxX, ref minY, ref maxY);
            Widen(c2, ref minX, ref maxX, ref minY, ref maxY);
            Widen(c3, ref minX, ref maxX, ref minY, ref maxY);
            return maxX < left - 1 || minX > right + 1 || maxY < bottom - 1 || minY > top + 1;
        }

        // Bounds grown to take in a corner (one not a number leaves them as they are).
        [System.Runtime.CompilerServices.MethodImpl(System.Runtime.CompilerServices.MethodImplOptions.AggressiveInlining)]
        private static void Widen(in Vector3 c, ref float minX, ref float maxX, ref float minY, ref float maxY)
        {
            if (c.X < minX) minX = c.X;
            if (c.X > maxX) maxX = c.X;
            if (c.Y < minY) minY = c.Y;
            if (c.Y > maxY) maxY = c.Y;
        }

        // The grey copy of the region, made on first request and again once the last one was disposed.
        private Image? GrayscaleOf(Image image, Image texImage, float sx, float sy, float swidth, float sheight)
        {
            int x = (int)(sx + 0.1f);
            int y = (int)(sy + 0.1f);
            int w = (int)(swidth + 0.1f);
            int h = (int)(sheight + 0.1f);
            for (int i = 0; i < grayscaleImages_.Count; i++)
            {
                GrayscaleImage entry = grayscaleImages_[i];
                if (ReferenceEquals(entry.Source, image) && entry.X == x && entry.Y == y && entry.Width == w && entry.Height == h)
                {
                    if (!entry.Image.IsDisposed)
                    {
                        return entry.Image;
                    }
                    grayscaleImages_.RemoveAt(i);
                    break;
                }
            }
            if (w <= 0 || h <= 0)
            {
                return null;
            }
            EngineColor[]? pixels = texImage.GetPixels(x, y, w, h, null, 0);
            if (pixels == null)
            {
                return null;
            }
            for (int i = 0; i < pixels.Length; i++)
            {
                EngineColor c = pixels[i];
                float mean = (c.r + c.g + c.b) / 3f;
                pixels[i] = new EngineColor(mean, mean, mean, c.a);
            }
            Image grey = Image.CreateImage(w, h, Image.Format.ARGB32, Image.DEFAULT_FILTER);
            grey.SetPixels(0, 0, w, h, pixels, 0);
            grey.SetExpiration(true, 20);
            grey.SetName(BaseName(image.GetName()) + "_grayscale");
            grayscaleImages_.Add(new GrayscaleImage(image, grey, x, y, w, h));
            return grey;
        }

        private static string BaseName(string name)
        {
            int slash = Math.Max(name.LastIndexOf('/'), name.LastIndexOf('\\'));
            string file = slash >= 0 ? name.Substring(slash + 1) : name;
            int dot = file.LastIndexOf('.');
            return dot > 0 ? file.Substring(0, dot) : file;
        }
    }
}
