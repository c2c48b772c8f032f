using System;
using System.Collections.Generic;
using System.Numerics;
using venmar.engine;
using venmar.graphics;
using venmar.util;

namespace venmar.ui
{
    // How a primitive is composited: clip and its path to the GPU, figure clips, render and blend
    // modes, the render passes one primitive is split into, render queue, forced material, depth,
    // the GL render sections of the screen context, clears and mesh records.
    public partial class Graphics
    {
        /// <summary>A GUI text queued inside a GL render section, drawn by its flush.</summary>
        public class GLText
        {
            public string Text = "";
            public float X;
            public float Y;
            public float Width;
            public float Height;
            public readonly Rectangle Clip = new Rectangle();
            public object? Font;
            public int FontStyle;
            public int FontSize;
            public EngineColor Color;
            public bool LogDrawCall;
        }

        /// <summary>The image drawer's cache of its last draw; dropped by every state change that could alter it.</summary>
        public class RenderCache
        {
            public Image? Image;
            public int AlphaType;
            public float[] Source = new float[4];
            public RectangleF SourceRect = new RectangleF();
            /// <summary>The size of the texture <see cref="SourceRect"/> was worked out on.</summary>
            public int TextureWidth, TextureHeight;
            public bool Valid;
            public MeshBuilder?[] Meshes = new MeshBuilder?[5];
            /// <summary>The material of each pass (the immediate mode draws with them again).</summary>
            public Material?[] Materials = new Material?[5];
            /// <summary>Made in the immediate mode (the GUI mode outside a GL render section).</summary>
            public bool Immediate;
            public EngineColor[] Colors = new EngineColor[5];
            public int Count;
            public bool Empty = true;

            public void Reset()
            {
                Empty = true;
            }
        }

        /// <summary>
        /// One pass of a primitive: the render mode it draws with and how its vertex colours are scaled.
        /// <see cref="Begin"/> / <see cref="BeginShape"/> put the pass's modes into the context and give
        /// the colours; <see cref="End"/> restores the context.
        /// </summary>
        public class RenderPass
        {
            private static readonly Dictionary<int, EngineColor[]> ResultColors = new Dictionary<int, EngineColor[]>();
            private static readonly EngineColor[] DefaultColors = { new EngineColor(1f, 1f, 1f, 1f) };

            public Graphics? g_;
            private readonly EngineColor[] OneColors;
            public int RenderOperator;
            public int RenderSrcRatio;
            public int RenderDstRatio;
            public EngineColor[] Colors = DefaultColors;
            public Material? Material;
            public int opaqueTransOrder_ = -1;
            public bool pushBlendColor_;
            public int colorRatio_;
            public int alphaRatio_;
            private EngineColor[] resultColors_ = DefaultColors;

            public RenderPass()
            {
                OneColors = new EngineColor[1];
            }

            private void SetColors(EngineColor[]? colours)
            {
                if (colours == null || colours.Length == 0)
                {
                    Colors = DefaultColors;
                }
                else if (colours.Length == 1)
                {
                    OneColors[0] = colours[0];
                    Colors = OneColors;
                }
                else
                {
                    Colors = colours;
                }
                int n = Colors.Length;
                if (!ResultColors.TryGetValue(n, out EngineColor[]? result))
                {
                    result = new EngineColor[n];
                    ResultColors[n] = result;
                }
                resultColors_ = result;
            }

            /// <summary>A pass that draws with a forced material.</summary>
            public RenderPass Init(Graphics g, Material material, EngineColor colour)
            {
                OneColors[0] = colour;
                return Init(g, material, OneColors);
            }

            public RenderPass Init(Graphics g, Material material, EngineColor[]? colours)
            {
                g_ = g;
                Material = material;
                RenderOperator = OP_REPL;
                RenderSrcRatio = 255;
                RenderDstRatio = 0;
                colorRatio_ = 255;
                alphaRatio_ = 255;
                opaqueTransOrder_ = -1;
                pushBlendColor_ = false;
                SetColors(colours);
                return this;
            }

            public RenderPass Init(Graphics g, int renderOperator, int renderSrcRatio, int renderDstRatio,
                int colorRatio, int alphaRatio, EngineColor colour)
            {
                OneColors[0] = colour;
                return Init(g, renderOperator, renderSrcRatio, renderDstRatio, colorRatio, alphaRatio, OneColors);
            }

            public RenderPass Init(Graphics g, int renderOperator, int renderSrcRatio, int renderDstRatio,
                int colorRatio, int alphaRatio, EngineColor[]? colours)
            {
                g_ = g;
                Material = null;
                RenderOperator = renderOperator;
                RenderSrcRatio = renderSrcRatio;
                RenderDstRatio = renderDstRatio;
                colorRatio_ = colorRatio;
                alphaRatio_ = alphaRatio;
                opaqueTransOrder_ = -1;
                pushBlendColor_ = false;
                SetColors(colours);
                return this;
            }

            /// <summary>Every field except the own one-colour array.</summary>
            public RenderPass Copy(RenderPass from)
            {
                g_ = from.g_;
                RenderOperator = from.RenderOperator;
                RenderSrcRatio = from.RenderSrcRatio;
                RenderDstRatio = from.RenderDstRatio;
                Colors = from.Colors;
                Material = from.Material;
                opaqueTransOrder_ = from.opaqueTransOrder_;
                pushBlendColor_ = from.pushBlendColor_;
                colorRatio_ = from.colorRatio_;
                alphaRatio_ = from.alphaRatio_;
                resultColors_ = from.resultColors_;
                return this;
            }

            private Graphics G => g_ ?? throw new InvalidOperationException("render pass without a context");

            private void BeginCommon()
            {
                Graphics g = G;
                pushBlendColor_ = false;
                if (g.IsRenderGUIMode())
                {
                    IDrawBackend backend = DrawBackend.Get();
                    backend.PushMatrix();
                    backend.LoadPixelMatrix();
                    backend.SetViewport(0, 0, backend.ScreenWidth, backend.ScreenHeight);
                }
                if (Material != null)
                {
                    return;
                }
                if (RenderOperator != -1)
                {
                    g.PushRenderMode(RenderOperator, RenderSrcRatio, RenderDstRatio);
                }
                if (RenderSrcRatio == 0 && RenderDstRatio <= 254 && g.blendMode_ == BLEND_COLOR)
                {
                    g.PushBlendMode(BLEND_NONE, 0);
                    pushBlendColor_ = true;
                }
            }

            /// <summary>Starts the pass of an image; the vertex colours, in an array shared by passes with as many colours.</summary>
            public EngineColor[] Begin()
            {
                BeginCommon();
                Graphics g = G;
                EngineColor blend = g.blendColor_;
                bool light = g.blendMode_ == BLEND_LIGHT;
                float cr = colorRatio_ / 255f;
                float ar = alphaRatio_ / 255f;
                for (int i = 0; i < Colors.Length; i++)
                {
                    EngineColor c = Colors[i];
                    float r = c.r * cr;
                    float gr = c.g * cr;
                    float b = c.b * cr;
                    if (light)
                    {
                        r *= blend.r * blend.a;
                        gr *= blend.g * blend.a;
                        b *= blend.b * blend.a;
                    }
                    resultColors_[i] = new EngineColor(r, gr, b, c.a * ar);
                }
                return resultColors_;
            }

            /// <summary>Starts the pass of a shape: a colour blend tints on the CPU before the ratios apply.</summary>
            public EngineColor[] BeginShape()
            {
                BeginCommon();
                Graphics g = G;
                EngineColor blend = g.blendColor_;
                int mode = g.blendMode_;
                float cr = colorRatio_ / 255f;
                float ar = alphaRatio_ / 255f;
                for (int i = 0; i < Colors.Length; i++)
                {
                    EngineColor c = Colors[i];
                    float r = c.r;
                    float gr = c.g;
                    float b = c.b;
                    if (mode == BLEND_COLOR)
                    {
                        r = blend.r * blend.a + r * (1 - blend.a);
                        gr = blend.g * blend.a + gr * (1 - blend.a);
                        b = blend.b * blend.a + b * (1 - blend.a);
                    }
                    r *= cr;
                    gr *= cr;
                    b *= cr;
                    if (mode == BLEND_LIGHT)
                    {
                        r *= blend.r * blend.a;
                        gr *= blend.g * blend.a;
                        b *= blend.b * blend.a;
                    }
                    resultColors_[i] = new EngineColor(r, gr, b, c.a * ar);
                }
                return resultColors_;
            }

            public void End()
            {
                Graphics g = G;
                if (g.IsRenderGUIMode())
                {
                    DrawBackend.Get().PopMatrix();
                }
                if (Material != null)
                {
                    return;
                }
                if (RenderOperator != -1)
                {
                    g.PopRenderMode();
                }
                if (pushBlendColor_)
                {
                    g.PopBlendMode();
                    pushBlendColor_ = false;
                }
            }
        }

        internal float[] clipRect_ = new float[4];
        internal readonly Rectangle clipRegion_ = new Rectangle();
        internal int clipCount_;
        internal readonly List<float[]> clipStack_ = new List<float[]>();
        internal readonly Rectangle clipRegionGL_ = new Rectangle();
        internal bool isClipRegionGL;
        internal int clipEnableCount_;
        internal readonly List<bool> clipEnableStack_ = new List<bool>();
        internal bool clipEnable_;
        internal bool setFigureClip_;
        internal bool useFigureClip_;
        internal bool isFigureClipMask_;

        internal int renderModeCount_;
        internal readonly List<int[]> renderModeStack_ = new List<int[]>();
        internal int renderOperator_;
        internal int renderSrcRatio_;
        internal int renderDstRatio_;
        internal bool renderIsReplace_;

        internal int blendModeCount_;
        internal readonly List<int[]> blendModeStack_ = new List<int[]>();
        internal int blendMode_;
        internal int blendRgba_;
        internal EngineColor blendColor_;

        internal Material? renderForceMaterial_;
        internal int renderQueue_;
        internal int renderQueueCount_;
        internal readonly List<int> renderQueueStack_ = new List<int>();

        internal float depthOffset_;
        internal int depthOffsetCount_;
        internal readonly List<float> depthOffsetStack_ = new List<float>();
        internal float depthScale_ = 100;
        internal float setDepthValue_;
        internal int cameraDepth_;

        internal bool glRender_;
        internal int glRenderCount_;
        internal Matrix4x4 glMatrix_ = Matrix4x4.Identity;
        internal EngineMesh? clearMesh_;
        internal int glTextCount_;
        internal readonly List<GLText> glTextList_ = new List<GLText>();

        internal readonly RenderCache renderCache_ = new RenderCache();

        internal static int clipWarning_;
        internal static readonly Rectangle guiGroupRect_ = new Rectangle();
        internal static bool isGuiGroupRect_;
        internal static bool guiBeginGroup_;

        /// <summary>Depth-buffer bits of the screen, set by the canvas when it probes the depth buffer.</summary>
        public static int DepthBits;

        internal static bool renderCacheEnable_ = true;

        private static RenderPass[][]? GetRenderPass_Buffer;
        private static readonly Rectangle FlushGLRender_region = new Rectangle();
        private static readonly EngineColor[] GetRenderPass_color = new EngineColor[1];
        private static EngineColor[]? GetRenderPass_tmp;

        // ---- the clip rectangle ----

        // Every clip change ends here: the clip in target pixels and its whole-pixel region.
        private void SetClipValues(float x, float y, float w, float h)
        {
            CheckClip();
            clipRect_[0] = x;
            clipRect_[1] = y;
            clipRect_[2] = w;
            clipRect_[3] = h;
            SetClipRegion(clipRegion_, x, y, w, h);
            renderCache_.Reset();
        }

        // The whole pixels a clip of these target pixels lets through.
        private static void SetClipRegion(Rectangle region, float x, float y, float w, float h)
        {
            region.Set((int)(x + 0.01f), (int)(y + 0.01f), (int)(x + w + 0.01f), (int)(y + h + 0.01f));
        }

        /// <summary>The clip becomes the mapped rectangle, without intersecting the current clip.</summary>
        public void SetClip(float x, float y, float w, float h)
        {
            BeginRenderMatrix(ref x, ref y);
            try
            {
                RectangleF r = GetTransRect(x, y, w, h, SetClip_tmp);
                SetClipValues(r.left, r.top, r.Width(), r.Height());
            }
            finally
            {
                EndRenderMatrix();
            }
        }

        /// <summary>The clip becomes the intersection of the mapped rectangle with the current clip.</summary>
        public void ClipRect(float x, float y, float w, float h, bool push)
        {
            if (push)
            {
                PushClip();
            }
            IntersectClip(x, y, w, h, out float left, out float top, out float width, out float height);
            SetClipValues(left, top, width, height);
        }

        // The mapped rectangle within the current clip, in target pixels: the clip that ClipRect sets.
        private void IntersectClip(float x, float y, float w, float h, out float left, out float top, out float width, out float height)
        {
            BeginRenderMatrix(ref x, ref y);
            try
            {
                RectangleF r = GetTransRect(x, y, w, h, ClipRect_tmp);
                float cx = clipRect_[0];
                float cy = clipRect_[1];
                left = Math.Max(r.left, cx);
                top = Math.Max(r.top, cy);
                float right = Math.Min(r.left + r.Width(), cx + clipRect_[2]);
                float bottom = Math.Min(r.top + r.Height(), cy + clipRect_[3]);
                width = Math.Max(0, right - left);
                height = Math.Max(0, bottom - top);
            }
            finally
            {
                EndRenderMatrix();
            }
        }

        public void PushClip()
        {
            float[] slot;
            if (clipCount_ < clipStack_.Count)
            {
                slot = clipStack_[clipCount_];
            }
            else
            {
                slot = new float[4];
                clipStack_.Add(slot);
            }
            Array.Copy(clipRect_, slot, 4);
            clipCount_++;
        }

        public void PushClip(float x, float y, float w, float h)
        {
            PushClip();
            SetClip(x, y, w, h);
        }

        public void PopClip()
        {
            if (clipCount_ < 1)
            {
                return;
            }
            clipCount_--;
            float[] slot = clipStack_[clipCount_];
            SetClipValues(slot[0], slot[1], slot[2], slot[3]);
        }

        /// <summary>The clip becomes the render rectangle.</summary>
        public virtual void ClearClip()
        {
            SetClipValues(renderRect_[0], renderRect_[1], renderRect_[2], renderRect_[3]);
        }

        /// <summary>The clip truncated to whole pixels, in a shared array.</summary>
        public int[] GetClip()
        {
            for (int i = 0; i < 4; i++)
            {
                getClip_tmp[i] = (int)clipRect_[i];
            }
            return getClip_tmp;
        }

        /// <summary>Whether clipping is on; the first clip use while it is off is logged, every one counted.</summary>
        public bool CheckClip()
        {
            if (clipEnable_)
            {
                return true;
            }
            if (clipWarning_ == 0 && Config.PRINT)
            {
                Log.Info("クリップが無効です");
            }
            clipWarning_++;
            return false;
        }

        /// <summary>Switches clipping; refuses to switch it on for a target without a stencil buffer.</summary>
        public bool SetClipEnable(bool enable)
        {
            if (enable && !IsStencil())
            {
                return false;
            }
            isClipRegionGL = false;
            clipEnable_ = enable;
            // the passes' materials follow the switch
            renderCache_.Reset();
            return true;
        }

        public void PushClipEnable()
        {
            if (clipEnableCount_ < clipEnableStack_.Count)
            {
                clipEnableStack_[clipEnableCount_] = clipEnable_;
            }
            else
            {
                clipEnableStack_.Add(clipEnable_);
            }
            clipEnableCount_++;
        }

        public bool PushClipEnable(bool enable)
        {
            PushClipEnable();
            return SetClipEnable(enable);
        }

        /// <summary>Restores the switch; a saved "on" is not restored on a target without stencil.</summary>
        public void PopClipEnable()
        {
            if (clipEnableCount_ < 1)
            {
                return;
            }
            clipEnableCount_--;
            bool v = clipEnableStack_[clipEnableCount_];
            if (!v || IsStencil())
            {
                clipEnable_ = v;
                isClipRegionGL = false;
                renderCache_.Reset();
            }
        }

        public bool IsClipEnable() => clipEnable_;

        /// <summary>True unless the context draws into a render texture without a stencil buffer.</summary>
        public bool IsStencil()
        {
            ITexture? texture = render_?.image_;
            if (texture == null || !texture.IsRenderTexture)
            {
                return true;
            }
            return texture.HasStencil;
        }

        private void DrawImmediateClipQuad(Rectangle region)
        {
            IDrawBackend backend = DrawBackend.Get();
            int w = region.Width();
            int h = region.Height();
            int b = backend.ScreenHeight - region.top - h;
            backend.PushMatrix();
            backend.LoadPixelMatrix();
            backend.SetViewport(0, 0, backend.ScreenWidth, backend.ScreenHeight);
            backend.Begin(GLPrimitive.Quads);
            backend.Color(new EngineColor(1f, 1f, 1f, 1f));
            backend.Vertex(region.left, b, 0);
            backend.Vertex(region.left, b + h, 0);
            backend.Vertex(region.left + w, b + h, 0);
            backend.Vertex(region.left + w, b, 0);
            backend.End();
            backend.PopMatrix();
        }

        // Flushes what is batched so far, so that the stencil changes between the batches.
        private void FlushForClip()
        {
            if (offscreen_ != null)
            {
                offscreen_.Flush();
            }
            else if (glRender_)
            {
                FlushGLRender(true);
            }
        }

        /// <summary>Writes the clip to the GPU when its whole-pixel region changed; every primitive calls it.</summary>
        public void UpdateGLClip()
        {
            if (GLClipWritten())
            {
                return;
            }
            clipRegionGL_.Set(clipRegion_);
            isClipRegionGL = true;
            if (!clipEnable_)
            {
                return;
            }
            if (IsRenderGUIMode())
            {
                DrawingState state = GetDrawingState();
                GLClear(ClipMaterial(0, state), false, -1);
                ClipMaterial(1, state).SetPass(0);
                DrawImmediateClipQuad(clipRegion_);
                return;
            }
            if (offscreen_ == null && !glRender_)
            {
                // a context that draws into an image has no stencil to write
                return;
            }
            FlushForClip();
            GLClear(true, false, true, -1);
            setFigureClip_ = true;
            isFigureClipMask_ = false;
            Rectangle r = clipRegion_;
            FillClipRect(r.left, r.top, r.Width(), r.Height());
            setFigureClip_ = false;
            FlushForClip();
        }

        // The two materials of a clip written in the immediate mode (0 clears the depth and the stencil, 1 writes
        // the clip's rectangle), kept with the drawing state and the material cache they were asked of: the
        // clips of a frame are written under one state, and a lookup costs more than the clip.
        private readonly Material?[] clipMaterials_ = new Material?[2];
        private DrawingState clipMaterialState_;
        private MaterialManager? clipMaterialManager_;

        private Material ClipMaterial(int which, in DrawingState state)
        {
            MaterialManager manager = MaterialManager.GetInstance();
            if (!ReferenceEquals(manager, clipMaterialManager_) || !state.SameAs(clipMaterialState_))
            {
                clipMaterials_[0] = null;
                clipMaterials_[1] = null;
                clipMaterialManager_ = manager;
                clipMaterialState_ = state;
            }
            Material? m = clipMaterials_[which];
            if (m == null || m.IsDisposed)
            {
                m = which == 0 ? manager.GetMaterial(state, true, false, true) : manager.GetMaterial(state, null, 1f, true, -1, false, false, false);
                clipMaterials_[which] = m;
            }
            else
            {
                // as a lookup counts it used
                m.NotAccessFrame = 0;
            }
            return m;
        }

        // ---- figure clips ----

        /// <summary>
        /// Starts drawing a clip figure: following primitives write the stencil instead of colour.
        /// Without clear the current clip rectangle is kept and the figures add to it.
        /// </summary>
        public void SetFigureClipBegin(bool clear)
        {
            if (!CheckClip())
            {
                return;
            }
            FlushForClip();
            setFigureClip_ = true;
            isFigureClipMask_ = false;
            GLClear(true, false, true, -1);
            if (!clear)
            {
                Material m = MaterialManager.GetInstance().GetMaterial(GetDrawingState(), null, 1f, true, -1, false, false, false);
                m.SetPass(0);
                DrawImmediateClipQuad(clipRegion_);
            }
            renderCache_.Reset();
        }

        /// <summary>With clip false the figures cut holes (write 0) instead of adding to the clip.</summary>
        public void SetFigureClipMode(bool clip)
        {
            isFigureClipMask_ = !clip;
        }

        public void SetFigureClipEnd()
        {
            if (!CheckClip())
            {
                return;
            }
            FlushForClip();
            setFigureClip_ = false;
            useFigureClip_ = true;
            isFigureClipMask_ = false;
            renderCache_.Reset();
        }

        public void ClearFigureClip()
        {
            if (!CheckClip())
            {
                return;
            }
            useFigureClip_ = false;
            isClipRegionGL = false;
            renderCache_.Reset();
        }

        // ---- the GUI clipping group ----

        /// <summary>Opens a GUI clipping group for the clip region unless one with that rectangle is open.</summary>
        public void UpdateGUIGroup()
        {
            if (useFigureClip_ || setFigureClip_)
            {
                return;
            }
            if (isGuiGroupRect_ && guiGroupRect_.Equals(clipRegion_))
            {
                return;
            }
            IDrawBackend backend = DrawBackend.Get();
            CloseGUIGroup(backend);
            guiGroupRect_.Set(clipRegion_);
            backend.BeginGUIGroup(guiGroupRect_.left, guiGroupRect_.top, guiGroupRect_.Width(), guiGroupRect_.Height());
            guiBeginGroup_ = true;
            isGuiGroupRect_ = true;
        }

        private static void CloseGUIGroup(IDrawBackend backend)
        {
            if (!guiBeginGroup_)
            {
                return;
            }
            guiBeginGroup_ = false;
            try
            {
                backend.EndGUIGroup();
            }
            catch (Exception)
            {
                // the engine may already have closed it
            }
        }

        /// <summary>Forgets the open group without closing it (the GUI callback starts afresh).</summary>
        public static void InitGUIGroup()
        {
            guiBeginGroup_ = false;
            isGuiGroupRect_ = false;
        }

        /// <summary>Closes the open group.</summary>
        public static void EndGUIGroup()
        {
            IDrawBackend? backend = DrawBackend.Find();
            if (backend != null)
            {
                CloseGUIGroup(backend);
            }
            guiBeginGroup_ = false;
            isGuiGroupRect_ = false;
        }

        // ---- render mode ----

        /// <summary>
        /// Washes what is drawn on the screen from now on with the colour (ARGB): each primitive's colour is mixed
        /// toward it by its alpha before it is blended, as a fill of the colour laid over the whole of it afterwards
        /// would make of it, without the fill's pass over every pixel. What was drawn before is handed over first.
        /// </summary>
        public void SetWash(int argb)
        {
            HandOverBatched();
            DrawBackend.Get().SetWash(ArgbToColor(argb));
        }

        /// <summary>Ends the wash (<see cref="SetWash"/>): what was drawn under it is handed over first.</summary>
        public void ClearWash()
        {
            HandOverBatched();
            DrawBackend.Get().SetWash(default);
        }

        // Everything batched so far to the backend, in the order drawn: the quads of a run, then a section's meshes
        // and texts, its depth going on.
        private void HandOverBatched()
        {
            FlushQuadRun();
            if (offscreen_ == null && glRender_)
            {
                FlushGLRender(false, false);
            }
        }

        /// <summary>
        /// Sets the render mode. OP_ADD ratios summing to 256 are stored summing to 255; full-strength
        /// OP_REPL, and OP_ADD with nothing kept of the destination, are plain replacement.
        /// </summary>
        public void SetRenderMode(int op, int srcRatio, int dstRatio)
        {
            renderOperator_ = op;
            renderSrcRatio_ = srcRatio;
            renderDstRatio_ = op == OP_ADD && srcRatio + dstRatio == 256 ? dstRatio - 1 : dstRatio;
            renderIsReplace_ = srcRatio >= 255 && (op == OP_REPL || (op == OP_ADD && renderDstRatio_ == 0));
            renderCache_.Reset();
        }

        public void SetRenderMode(int op, int srcRatio) => SetRenderMode(op, srcRatio, op == OP_ADD ? 255 - srcRatio : 255);

        public void SetRenderMode() => SetRenderMode(OP_REPL, 255, 0);

        public void PushRenderMode()
        {
            int[] slot;
            if (renderModeCount_ < renderModeStack_.Count)
            {
                slot = renderModeStack_[renderModeCount_];
            }
            else
            {
                slot = new int[3];
                renderModeStack_.Add(slot);
            }
            slot[0] = renderOperator_;
            slot[1] = renderSrcRatio_;
            slot[2] = renderDstRatio_;
            renderModeCount_++;
        }

        public virtual void PushRenderMode(int op, int srcRatio, int dstRatio)
        {
            PushRenderMode();
            SetRenderMode(op, srcRatio, dstRatio);
        }

        public virtual void PopRenderMode()
        {
            if (renderModeCount_ < 1)
            {
                return;
            }
            renderModeCount_--;
            int[] slot = renderModeStack_[renderModeCount_];
            SetRenderMode(slot[0], slot[1], slot[2]);
        }

        public int GetRenderModeOperator() => renderOperator_;

        public int GetRenderModeSrcRatio() => renderSrcRatio_;

        /// <summary>The stored (normalised) destination ratio.</summary>
        public int GetRenderModeDstRatio() => renderDstRatio_;

        public bool IsRenderModeEnable() => true;

        // ---- blend mode ----

        /// <summary>Sets the blend mode (0 to 3) and its ARGB colour.</summary>
        public void SetBlendMode(int mode, int color)
        {
            if (mode < BLEND_NONE || mode > BLEND_GRAYSCALE)
            {
                throw new ArgumentException("blend mode out of range: " + mode.ToString(System.Globalization.CultureInfo.InvariantCulture), nameof(mode));
            }
            blendMode_ = mode;
            blendRgba_ = color;
            blendColor_ = ArgbToColor(color);
            renderCache_.Reset();
        }

        public void SetBlendMode(int mode, int r, int g, int b, int a) => SetBlendMode(mode, GetColorOfRGB(r, g, b, a));

        public void PushBlendMode()
        {
            int[] slot;
            if (blendModeCount_ < blendModeStack_.Count)
            {
                slot = blendModeStack_[blendModeCount_];
            }
            else
            {
                slot = new int[2];
                blendModeStack_.Add(slot);
            }
            slot[0] = blendMode_;
            slot[1] = blendRgba_;
            blendModeCount_++;
        }

        public void PushBlendMode(int mode, int color)
        {
            PushBlendMode();
            SetBlendMode(mode, color);
        }

        public void PushBlendMode(int mode, int r, int g, int b, int a)
        {
            PushBlendMode();
            SetBlendMode(mode, r, g, b, a);
        }

        public void PopBlendMode()
        {
            if (blendModeCount_ < 1)
            {
                return;
            }
            blendModeCount_--;
            int[] slot = blendModeStack_[blendModeCount_];
            SetBlendMode(slot[0], slot[1]);
        }

        public int GetBlendMode() => blendMode_;

        /// <summary>The blend colour as ARGB.</summary>
        public int GetBlendColor() => blendRgba_;

        /// <summary>The blend colour as the engine's float colour.</summary>
        public EngineColor GetBlendEngineColor() => blendColor_;

        // ---- render passes ----

        private static RenderPass[] PassBuffer(int count)
        {
            if (GetRenderPass_Buffer == null)
            {
                GetRenderPass_Buffer = new RenderPass[5][];
                for (int n = 0; n < 5; n++)
                {
                    GetRenderPass_Buffer[n] = new RenderPass[n];
                    for (int i = 0; i < n; i++)
                    {
                        GetRenderPass_Buffer[n][i] = new RenderPass();
                    }
                }
            }
            return GetRenderPass_Buffer[count];
        }

        /// <summary>
        /// The passes of one primitive for the current render mode; an image whose opaque and
        /// translucent parts are drawn apart gets every pass twice. Shared: valid until the next call.
        /// </summary>
        public RenderPass[] GetRenderPass(Image? image, EngineColor[]? colours)
        {
            if (renderForceMaterial_ != null)
            {
                RenderPass[] one = PassBuffer(1);
                one[0].Init(this, renderForceMaterial_, colours);
                return one;
            }
            int alphaType = image != null ? image.GetAlphaType() : -1;
            if (alphaType == Image.ALPHATYPE_OPATRANS && IsRenderGUIMode())
            {
                alphaType = -1;
            }
            int op = renderOperator_;
            int s = renderSrcRatio_;
            int d = renderDstRatio_;
            // up to two passes: (operator, source, destination, colour ratio, alpha ratio)
            Span<int> rows = stackalloc int[10];
            int count = 0;
            if (renderIsReplace_ || setFigureClip_ || (op != OP_ADD && op != OP_SUB))
            {
                Put(rows, count++, -1, 255, 255, s, 255);
            }
            else if (s + d == 255)
            {
                Put(rows, count++, op, s, d, 255, s);
            }
            else
            {
                if (d < 255)
                {
                    Put(rows, count++, op, 0, d, 255, 255 - d);
                }
                if (s >= 1)
                {
                    Put(rows, count++, op, s, 255, 255, s);
                }
            }
            bool twice = alphaType == Image.ALPHATYPE_OPATRANS;
            RenderPass[] passes = PassBuffer(twice ? count * 2 : count);
            for (int i = 0; i < count; i++)
            {
                int at = i * 5;
                passes[i].Init(this, rows[at], rows[at + 1], rows[at + 2], rows[at + 3], rows[at + 4], colours);
                if (twice)
                {
                    passes[i].opaqueTransOrder_ = 1;
                }
            }
            if (twice)
            {
                for (int i = 0; i < count; i++)
                {
                    passes[count + i].Copy(passes[i]);
                    passes[count + i].opaqueTransOrder_ = 2;
                }
            }
            return passes;
        }

        private static void Put(Span<int> rows, int index, int op, int src, int dst, int colorRatio, int alphaRatio)
        {
            int at = index * 5;
            rows[at] = op;
            rows[at + 1] = src;
            rows[at + 2] = dst;
            rows[at + 3] = colorRatio;
            rows[at + 4] = alphaRatio;
        }

        private static EngineColor[] White()
            => GetRenderPass_tmp ??= new[] { new EngineColor(1f, 1f, 1f, 1f) };

        public RenderPass[] GetRenderPass() => GetRenderPass(null, White());

        public RenderPass[] GetRenderPass(EngineColor colour)
        {
            GetRenderPass_color[0] = colour;
            return GetRenderPass(null, GetRenderPass_color);
        }

        public RenderPass[] GetRenderPass(EngineColor[] colours) => GetRenderPass(null, colours);

        public RenderPass[] GetRenderPass(Image? image) => GetRenderPass(image, White());

        public RenderPass[] GetRenderPass(Image? image, EngineColor colour)
        {
            GetRenderPass_color[0] = colour;
            return GetRenderPass(image, GetRenderPass_color);
        }

        /// <summary>What a material request reads of the context.</summary>
        public DrawingState GetDrawingState()
        {
            return new DrawingState
            {
                RenderOperator = renderOperator_,
                RenderSrcRatio = renderSrcRatio_,
                RenderDstRatio = renderDstRatio_,
                IsGUIMode = IsRenderGUIMode(),
                SetFigureClip = setFigureClip_,
                ClipEnable = clipEnable_,
                FigureClipMask = isFigureClipMask_,
                BlendMode = blendMode_,
                BlendColor = blendColor_,
                RenderQueue = renderQueue_,
            };
        }

        // ---- render queue and forced material ----

        /// <summary>The render-queue offset the material manager gives new materials.</summary>
        public void SetRenderQueue(int queue) => renderQueue_ = queue;

        public int GetRenderQueue() => renderQueue_;

        public void PushRenderQueue()
        {
            if (renderQueueCount_ < renderQueueStack_.Count)
            {
                renderQueueStack_[renderQueueCount_] = renderQueue_;
            }
            else
            {
                renderQueueStack_.Add(renderQueue_);
            }
            renderQueueCount_++;
        }

        public void PushRenderQueue(int queue)
        {
            PushRenderQueue();
            renderQueue_ = queue;
        }

        public void PopRenderQueue()
        {
            if (renderQueueCount_ < 1)
            {
                return;
            }
            renderQueueCount_--;
            renderQueue_ = renderQueueStack_[renderQueueCount_];
        }

        /// <summary>Forces a material on every following primitive; null ends it.</summary>
        public void SetMaterial(Material? material)
        {
            renderForceMaterial_ = material;
            renderCache_.Reset();
        }

        public Material? GetForcedMaterial() => renderForceMaterial_;

        // ---- depth ----

        public void SetDepth(float depth)
        {
            GetMeshManager().SetDepth((int)(depthScale_ * (depthOffset_ + depth)), false);
            setDepthValue_ = depth;
        }

        public float GetDepth() => setDepthValue_;

        public void SetDepthOffset(float offset)
        {
            depthOffset_ = offset;
            GetMeshManager().SetDepth((int)(depthScale_ * offset), false);
            setDepthValue_ = 0;
        }

        public float GetDepthOffset() => depthOffset_;

        public void PushDepthOffset()
        {
            if (depthOffsetCount_ < depthOffsetStack_.Count)
            {
                depthOffsetStack_[depthOffsetCount_] = depthOffset_;
            }
            else
            {
                depthOffsetStack_.Add(depthOffset_);
            }
            depthOffsetCount_++;
        }

        /// <summary>Saves the offset, adds to it and moves the depth there.</summary>
        public void PushDepthOffset(float offset)
        {
            PushDepthOffset();
            depthOffset_ += offset;
            GetMeshManager().SetDepth((int)(depthScale_ * depthOffset_), false);
        }

        /// <summary>Restores the saved offset; the mesh manager keeps its depth until the next set.</summary>
        public void PopDepthOffset()
        {
            if (depthOffsetCount_ < 1)
            {
                return;
            }
            depthOffsetCount_--;
            depthOffset_ = depthOffsetStack_[depthOffsetCount_];
        }

        public void SetDepthScale(float scale) => depthScale_ = scale;

        public int GetDepthBits() => render_ != null ? Offscreen.DepthBits : DepthBits;

        public void SetCameraDepth(int depth) => cameraDepth_ = depth;

        // ---- GL render sections (screen context only) ----

        private bool CanRenderGL() => isGUI_ && offscreen_ == null;

        /// <summary>Opens a GL render section: the screen context batches until the section is flushed.</summary>
        public virtual void BeginGLRender(bool clipEnable)
        {
            if (!CanRenderGL())
            {
                return;
            }
            if (glRender_)
            {
                FlushGLRender(false);
            }
            else
            {
                foreach (MeshManager? man in meshManList_)
                {
                    man?.BeginMesh();
                }
                glTextCount_ = 0;
                glRender_ = true;
            }
            glRenderCount_++;
            glMatrix_ = Matrix4x4.Identity;
            renderCache_.Reset();
            PushClipEnable(clipEnable);
        }

        /// <summary>Closes a section; the outermost one (or force) flushes and ends batching.</summary>
        public virtual void EndGLRender(bool force)
        {
            if (!CanRenderGL() || !glRender_)
            {
                return;
            }
            PopClipEnable();
            glRenderCount_--;
            if (glRenderCount_ < 1 || force)
            {
                FlushGLRender(false);
                glRenderCount_ = 0;
                glRender_ = false;
            }
            renderCache_.Reset();
        }

        public bool IsGLRender() => glRender_;

        public void SetGLMatrix(Matrix4x4 m) => glMatrix_ = m;

        /// <summary>Queues a GUI text for the flush of the open section; the slot is reused.</summary>
        internal GLText NextGLText()
        {
            GLText t;
            if (glTextCount_ < glTextList_.Count)
            {
                t = glTextList_[glTextCount_];
            }
            else
            {
                t = new GLText();
                glTextList_.Add(t);
            }
            glTextCount_++;
            return t;
        }

        /// <summary>Submits the batched meshes of the section (and, unless meshOnly, its queued texts) and restarts batching.</summary>
        public void FlushGLRender(bool meshOnly) => FlushGLRender(meshOnly, true);

        /// <summary>
        /// Draws what the section batched so far before a primitive that would otherwise be drawn out of
        /// the order of the calls; a flush inside the frame: no builder ages, and the depth is neither
        /// cleared nor restarted, so that explicit depths still sort across the runs.
        /// </summary>
        internal void FlushGLRun() => FlushGLRender(true, false);

        private void FlushGLRender(bool meshOnly, bool frameEnd)
        {
            if (!CanRenderGL() || !glRender_)
            {
                return;
            }
            int z = cameraDepth_ * -100 / 1500000;
            Matrix4x4 m = glMatrix_ * Matrix4x4.CreateTranslation(0, 0, z);
            foreach (MeshManager? man in meshManList_)
            {
                if (man == null)
                {
                    continue;
                }
                man.EndMesh(frameEnd);
                man.RenderMesh(m);
            }
            if (!meshOnly)
            {
                DrawGLTexts();
            }
            if (!frameEnd)
            {
                // the depth goes on from where the run ended: what follows is still tested against it
                foreach (MeshManager? man in meshManList_)
                {
                    man?.BeginMesh(true);
                }
                return;
            }
            GLClear(true, false, false, -1);
            foreach (MeshManager? man in meshManList_)
            {
                man?.BeginMesh();
            }
        }

        private void DrawGLTexts()
        {
            if (glTextCount_ == 0)
            {
                return;
            }
            IDrawBackend backend = DrawBackend.Get();
            GuiStyle style = guiStyle_;
            object? font = style.Font;
            int fontStyle = style.FontStyle;
            int fontSize = style.FontSize;
            EngineColor colour = style.TextColor;
            Rectangle region = FlushGLRender_region.Set(clipRegion_);
            for (int i = 0; i < glTextCount_; i++)
            {
                GLText t = glTextList_[i];
                clipRegion_.Set(t.Clip);
                UpdateGUIGroup();
                style.Font = t.Font;
                style.FontStyle = t.FontStyle;
                style.FontSize = t.FontSize;
                style.TextColor = t.Color;
                backend.DrawLabel(t.X, t.Y, t.Width, t.Height, t.Text, style);
            }
            glTextCount_ = 0;
            style.Font = font;
            style.FontStyle = fontStyle;
            style.FontSize = fontSize;
            style.TextColor = colour;
            clipRegion_.Set(region);
            UpdateGUIGroup();
        }

        // ---- clears ----

        private void TargetSize(out int w, out int h)
        {
            if (render_ != null)
            {
                w = render_.GetWidth();
                h = render_.GetHeight();
            }
            else if (camera_ != null)
            {
                w = camera_.PixelWidth;
                h = camera_.PixelHeight;
            }
            else
            {
                IDrawBackend backend = DrawBackend.Get();
                w = backend.ScreenWidth;
                h = backend.ScreenHeight;
            }
        }

        /// <summary>Clears depth, colour and stencil of the whole target as asked; color -1 is opaque black.</summary>
        public void GLClear(bool clearDepth, bool clearColor, bool clearStencil, int color)
        {
            GLClear(MaterialManager.GetInstance().GetMaterial(GetDrawingState(), clearDepth, clearColor, clearStencil), clearColor, color);
        }

        // The clear drawn with the material of its kind.
        private void GLClear(Material material, bool clearColor, int color)
        {
            TargetSize(out int w, out int h);
            if (color == -1)
            {
                color = BLACK;
            }
            EngineColor c = ArgbToColor(color);
            IDrawBackend backend = DrawBackend.Get();
            if (isGUI_)
            {
                const float z = -100;
                backend.PushMatrix();
                backend.LoadPixelMatrix();
                backend.SetViewport(0, 0, w, h);
                material.SetPass(0);
                backend.Begin(GLPrimitive.Quads);
                backend.Color(c);
                backend.Vertex(0, h, z);
                backend.Vertex(w, h, z);
                backend.Vertex(w, 0, z);
                backend.Vertex(0, 0, z);
                backend.End();
                backend.PopMatrix();
                return;
            }
            material.SetPass(0);
            if (clearMesh_ == null)
            {
                const float z = 1499901;
                clearMesh_ = new EngineMesh();
                clearMesh_.SetVertices(new[]
                {
                    new Vector3(0, 0, z), new Vector3(w, 0, z), new Vector3(w, h, z), new Vector3(0, h, z),
                });
                clearMesh_.SetUv(new Vector2[4]);
                clearMesh_.SetTriangles(new[] { 0, 1, 2, 0, 2, 3 });
            }
            if (clearColor)
            {
                EngineColor[]? colours = clearMesh_.Colors;
                if (colours == null || colours.Length == 0 || Distance2(colours[0], c) >= 1e-10f)
                {
                    clearMesh_.SetColors(new[] { c, c, c, c });
                }
            }
            backend.DrawMeshNow(clearMesh_, Matrix4x4.Identity);
        }

        private static float Distance2(EngineColor a, EngineColor b)
        {
            float dr = a.r - b.r;
            float dg = a.g - b.g;
            float db = a.b - b.b;
            float da = a.a - b.a;
            return dr * dr + dg * dg + db * db + da * da;
        }

        // ---- mesh records and the draw cache ----

        /// <summary>The current mesh manager records the index ranges drawn from now on.</summary>
        public void BeginMeshRecord() => GetMeshManager().BeginRecord();

        /// <summary>Stops recording and returns the record.</summary>
        public MeshRecord? EndMeshRecord() => GetMeshManager().EndRecord();

        public static void SetRenderCache(bool enable) => renderCacheEnable_ = enable;

        public static bool IsRenderCache() => renderCacheEnable_;
    }
}
