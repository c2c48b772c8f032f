using System;
using System.Collections.Generic;
using System.Numerics;
using venmar.engine;
using venmar.graphics;
using venmar.type;
using venmar.util;

namespace venmar.ui
{
    /// <summary>
    /// The immediate-mode 2D drawing context. Callers draw in logical pixels (origin top left, y down);
    /// the context maps them to target pixels through the world matrix (render rectangle, scale in
    /// percent, origin) and a stack of local matrices, and keeps the drawing state on push/pop stacks
    /// whose slots are reused from frame to frame. A pop on an empty stack does nothing.
    /// </summary>
    public partial class Graphics
    {
        public const int AQUA = unchecked((int)0xFF00FFFF);
        public const int BLACK = unchecked((int)0xFF000000);
        public const int BLUE = unchecked((int)0xFF0000FF);
        public const int FUCHSIA = unchecked((int)0xFFFF00FF);
        public const int GRAY = unchecked((int)0xFF808080);
        public const int GREEN = unchecked((int)0xFF008000);
        public const int LIME = unchecked((int)0xFF00FF00);
        public const int MAROON = unchecked((int)0xFF800000);
        public const int NAVY = unchecked((int)0xFF000080);
        public const int OLIVE = unchecked((int)0xFF808000);
        public const int PURPLE = unchecked((int)0xFF800080);
        public const int RED = unchecked((int)0xFFFF0000);
        public const int SILVER = unchecked((int)0xFFC0C0C0);
        public const int TEAL = unchecked((int)0xFF008080);
        public const int WHITE = unchecked((int)0xFFFFFFFF);
        public const int YELLOW = unchecked((int)0xFFFFFF00);

        public const int FLIP_NONE = 0;
        public const int FLIP_HORIZONTAL = 1;
        public const int FLIP_VERTICAL = 2;
        public const int FLIP_ROTATE = 3;
        public const int FLIP_ROTATE_LEFT = 4;
        public const int FLIP_ROTATE_RIGHT = 5;

        public const int ANCHOR_LEFT = 1;
        public const int ANCHOR_CENTER = 2;
        public const int ANCHOR_RIGHT = 4;
        public const int ANCHOR_TOP = 16;
        public const int ANCHOR_MIDDLE = 32;
        public const int ANCHOR_BOTTOM = 64;

        public const int OP_REPL = 0;
        public const int OP_ADD = 1;
        public const int OP_SUB = 2;

        public const int BLEND_NONE = 0;
        public const int BLEND_COLOR = 1;
        public const int BLEND_LIGHT = 2;
        public const int BLEND_GRAYSCALE = 3;

        public const float DefaultImageExpand = 0.24f;

        public enum Depth
        {
            Front = 0,
            Back = 1,
        }

        /// <summary>An open local coordinate system: its first own level and where its translation went.</summary>
        public class LocalCoordinate
        {
            public int begin_ = -1;
            public int index_ = -1;
        }

        /// <summary>A logical corner of a fill section and the target position it was first mapped to.</summary>
        public class GravityPoint
        {
            public PointF Point;
            public PointF To;
        }

        /// <summary>The depths of the stacks when <see cref="BeginState"/> was called.</summary>
        public class StackState
        {
            public int Clip;
            public int Font;
            public int RenderMode;
            public int Matrix;
            public int BlendMode;
            public int ClipEnable;
            public int Origin;
            public int RenderQueue;
            public int ImageClip;
            public int Culling;
            public float ImageExpand;
        }

        /// <summary>The four channels of an ARGB word.</summary>
        public struct ARGB
        {
            public int A { get; set; }
            public int R { get; set; }
            public int G { get; set; }
            public int B { get; set; }
        }

        internal Canvas? canvas_;
        internal Image? render_;
        internal IEngineCamera? camera_;
        internal int[] renderRect_ = new int[4];
        internal int[] renderRectOrigin_ = new int[4];
        internal int width_;
        internal int height_;
        internal int flipmode_;
        internal bool linearFilter_;
        internal float[]? drawString_buf;
        internal GuiStyle guiStyle_ = new GuiStyle();
        internal int color_;
        internal float scale_ = 100;
        internal Matrix backupMatrix_ = new Matrix();
        internal Matrix mtxTmp_ = new Matrix();
        internal bool isGUI_;
        internal int meshId_;
        internal MeshManager?[] meshManList_;
        internal Offscreen? offscreen_;

        internal int imageClipCount_;
        internal readonly List<float[]> imageClipStack_ = new List<float[]>();
        internal float[] imageClip_ = new float[4];
        internal bool beginLineGraph_;
        internal bool beginFill_;
        internal int beginFillCount_;
        internal bool callDrawBitmap_;
        internal RectF culling_ = RectF.Null;
        internal int cullingCount_;
        internal readonly List<RectF> cullingStack_ = new List<RectF>();

        // depth of the font stack (Graphics.Text)
        internal int fontCount_;

        internal Matrix worldMatrix_ = new Matrix();
        internal Matrix[][] localMatrixStack_ = Array.Empty<Matrix[]>();
        internal int localMatrixIndex_ = -1;
        internal Matrix screenMatrix_ = new Matrix();
        internal int backupWorldMatrixCount_;
        internal readonly List<Matrix> backupWorldMatrix_ = new List<Matrix>();
        internal int renderMatrixEnableCount_;
        internal readonly List<bool> renderMatrixEnable_ = new List<bool>();
        internal readonly List<LocalCoordinate> localCoordinates_ = new List<LocalCoordinate>();
        internal int localCoordinateCount_;

        internal float originX_;
        internal float originY_;
        internal int originCount_;
        internal readonly List<float[]> originStack_ = new List<float[]>();

        internal int imageExpandCount_;
        internal readonly List<float> imageExpandStack_ = new List<float>();
        // the fill section's known corners: the first gravityCount_ of the list (the rest kept for reuse)
        internal readonly List<GravityPoint> gravityPoints_ = new List<GravityPoint>();
        private int gravityCount_;
        internal float[]? lastLinePoints_;
        // what lastLinePoints_ points at once a line is drawn: the ends and edges of the last line
        private readonly float[] lastLineBuffer_ = new float[12];
        internal bool fontScaleOffsetEnable_ = true;

        internal readonly List<StackState> stackState_ = new List<StackState>();
        internal int stackStateCount_;

        internal int[] getClip_tmp = new int[4];
        internal float[] getRenderRect_tmp = new float[4];

        private static Graphics? current_;
        internal static MaterialManager? mateMan_;
        internal static GuiStyle? defaultGuiStyle_;
        internal static float imageExpand_ = DefaultImageExpand;

        private static readonly int[] getAnchorPosition_tmp = new int[2];
        private static readonly float[] getAnchorPositionF_tmp = new float[2];
        private static readonly RectangleF ClipRect_tmp = new RectangleF();
        private static readonly RectangleF SetClip_tmp = new RectangleF();

        /// <summary>The screen context: GUI immediate mode outside GL render sections.</summary>
        public Graphics()
        {
            meshManList_ = new MeshManager?[] { new MeshManager(this, null, true) };
            isGUI_ = true;
            Init(null, null, null);
        }

        /// <summary>A context that draws into an image; it always batches.</summary>
        public Graphics(Image img, IEngineCamera? camera)
        {
            meshManList_ = new MeshManager?[] { new MeshManager(this, null, true) };
            isGUI_ = false;
            Init(null, img, camera);
        }

        /// <summary>
        /// A context of an off-screen target; a dynamic one keeps the target for its clip flushes.
        /// </summary>
        public Graphics(Offscreen offscreen, bool dynamic)
        {
            if (dynamic)
            {
                offscreen_ = offscreen;
            }
            meshManList_ = new MeshManager?[] { new MeshManager(this, offscreen, dynamic) };
            isGUI_ = false;
            Init(null, offscreen.GetImage(), offscreen.GetCamera());
        }

        // ---- construction and frame set-up ----

        /// <summary>(Re)binds the context to its target. The first argument is not used.</summary>
        public void Init(object? g, Image? img, IEngineCamera? camera)
        {
            canvas_ = Canvas.GetInstance();
            mateMan_ = MaterialManager.GetInstance();
            imageExpand_ = Config.HOSTREL_EDITOR ? 0.2f : DefaultImageExpand;
            render_ = img;
            camera_ = camera;
            drawString_buf ??= new float[1024];
            if (img != null)
            {
                width_ = img.GetWidth();
                height_ = img.GetHeight();
            }
            else if (camera != null)
            {
                width_ = (int)(camera.PixelWidth + 0.1f);
                height_ = (int)(camera.PixelHeight + 0.1f);
            }
            else
            {
                IDrawBackend? backend = DrawBackend.Find();
                width_ = backend?.ScreenWidth ?? 0;
                height_ = backend?.ScreenHeight ?? 0;
            }
            camera_ ??= DrawBackend.Find()?.MainCamera;
            renderRect_[0] = 0;
            renderRect_[1] = 0;
            renderRect_[2] = width_;
            renderRect_[3] = height_;
            linearFilter_ = true;
            scale_ = 100;
            UpdateWorldMatrix();
            SetRenderMode(OP_REPL, 255, 0);
            localMatrixIndex_ = -1;
            localCoordinateCount_ = 0;
            renderMatrixEnableCount_ = 0;
            backupWorldMatrixCount_ = 0;
            ClearGravityPoints();
            InitText();
        }

        public void Init() => ResetRender();

        /// <summary>Returns every piece of drawing state to its default; every paint and surface starts here.</summary>
        public void ResetRender()
        {
            defaultGuiStyle_ ??= new GuiStyle();
            isGuiGroupRect_ = false;
            guiStyle_.Font = defaultGuiStyle_.Font;
            guiStyle_.FontSize = defaultGuiStyle_.FontSize;
            guiStyle_.FontStyle = defaultGuiStyle_.FontStyle;
            guiStyle_.Alignment = defaultGuiStyle_.Alignment;

            renderModeCount_ = 0;
            blendModeCount_ = 0;
            originCount_ = 0;
            ResetText();
            clipCount_ = 0;
            clipEnableCount_ = 0;
            renderQueueCount_ = 0;
            imageClipCount_ = 0;
            cullingCount_ = 0;
            stackStateCount_ = 0;

            imageExpand_ = Config.HOSTREL_EDITOR ? 0.2f : DefaultImageExpand;
            imageExpandCount_ = 0;
            fontScaleOffsetEnable_ = true;
            ClearImageClip();
            ClearCulling();
            renderCache_.Reset();

            if (IsStencil())
            {
                clipEnable_ = true;
            }
            isClipRegionGL = false;

            ClearRenderRect();
            SetRenderMode(OP_REPL, 255, 0);
            flipmode_ = 0;
            SetColor(GetColorOfRGB(0, 0, 0));
            ClearClip();
            renderQueue_ = 0;

            if (!isGUI_ || IsStencil())
            {
                clipEnable_ = isGUI_;
                isClipRegionGL = false;
            }

            meshId_ = 0;
            SetBlendMode(BLEND_NONE, 0);

            originX_ = 0;
            originY_ = 0;
            depthOffset_ = 0;
            depthOffsetCount_ = 0;
            cameraDepth_ = 0;
            scale_ = 100;
            setFigureClip_ = false;
            useFigureClip_ = false;

            localMatrixIndex_ = -1;
            worldMatrix_.Reset();
            localCoordinateCount_ = 0;
            renderMatrixEnableCount_ = 0;
            backupWorldMatrixCount_ = 0;
            renderCache_.Reset();
            scale_ = 100;
            UpdateWorldMatrix();
        }

        /// <summary>The context of the paint in progress.</summary>
        public static Graphics? GetCurrent() => current_;

        /// <summary>Set by the canvas when it hands the context out for a paint.</summary>
        internal static void SetCurrent(Graphics? g) => current_ = g;

        /// <summary>With keep nothing happens; otherwise every mesh manager is cleared and dropped.</summary>
        public void Dispose(bool keep)
        {
            if (keep)
            {
                return;
            }
            for (int i = meshManList_.Length - 1; i >= 0; i--)
            {
                meshManList_[i]?.Clear();
                meshManList_[i] = null;
            }
            meshManList_ = new MeshManager?[1];
        }

        public void Lock()
        {
        }

        public void Unlock(bool forced)
        {
        }

        public object? GetGraphics() => null;

        public bool IsGUI() => isGUI_;

        public static bool CheckAlphaRectEnable() => true;

        public static bool CheckTransparentImageEnable() => true;

        /// <summary>GUI immediate mode: a GUI context outside a GL render section draws each primitive at once.</summary>
        public bool IsRenderGUIMode() => isGUI_ && !glRender_;

        public int GetWidth() => width_;

        public int GetHeight() => height_;

        public Image? GetRenderImage() => render_;

        public IEngineCamera? GetCamera() => camera_;

        public Offscreen? GetOffscreen() => offscreen_;

        // ---- target, scale and origin ----

        /// <summary>Makes the rectangle (logical units at the current scale) the drawing area.</summary>
        public void SetRenderRect(int x, int y, int w, int h)
        {
            renderRectOrigin_[0] = x;
            renderRectOrigin_[1] = y;
            renderRectOrigin_[2] = w;
            renderRectOrigin_[3] = h;
            ClearRenderRect();
            renderRect_[0] = (int)(scale_ * x / 100 + 0.01f);
            renderRect_[1] = (int)(scale_ * y / 100 + 0.01f);
            renderRect_[2] = (int)(scale_ * w / 100 + 0.01f);
            renderRect_[3] = (int)(scale_ * h / 100 + 0.01f);
            originX_ = 0;
            originY_ = 0;
            UpdateWorldMatrix();
            ClearClip();
        }

        /// <summary>The whole target becomes the drawing area; origin (0, 0); clip reset.</summary>
        public void ClearRenderRect()
        {
            renderRect_[0] = 0;
            renderRect_[1] = 0;
            renderRect_[2] = width_;
            renderRect_[3] = height_;
            originX_ = 0;
            originY_ = 0;
            UpdateWorldMatrix();
            ClearClip();
        }

        /// <summary>The current clip rectangle in target pixels, in a shared array.</summary>
        public float[] GetRenderRect()
        {
            Array.Copy(clipRect_, getRenderRect_tmp, 4);
            return getRenderRect_tmp;
        }

        /// <summary>Dims the whole target with a half-transparent black and centres a w x h drawing area in it.</summary>
        public void Screen(int w, int h)
        {
            // centred in the real target: a fixed 1024 x 1024 would put the area off a smaller screen
            int tw = 1024;
            int th = 1024;
            if (render_ != null)
            {
                tw = render_.GetWidth();
                th = render_.GetHeight();
            }
            else if (width_ > 0 && height_ > 0)
            {
                tw = width_;
                th = height_;
            }
            backupMatrix_.Set(worldMatrix_);
            worldMatrix_.Reset();
            UpdateScreenMatrix();
            SetRenderMode(OP_ADD, 128, 127);
            SetColor(0, 0, 0);
            FillRect(0, 0, tw, th);
            SetRenderMode(OP_REPL, 255, 0);
            worldMatrix_.Set(backupMatrix_);
            SetMatrix(backupMatrix_);
            SetRenderRect((tw - w) / 2, (th - h) / 2, w, h);
        }

        public virtual void Scale(float scaleRatio)
        {
            scale_ = scaleRatio;
            UpdateWorldMatrix();
        }

        public float GetScale() => scale_;

        public virtual void SetOrigin(float x, float y)
        {
            originX_ = x;
            originY_ = y;
            UpdateWorldMatrix();
        }

        public float GetOriginFX() => originX_;

        public float GetOriginFY() => originY_;

        public virtual int GetOriginX() => (int)originX_;

        public virtual int GetOriginY() => (int)originY_;

        public void PushOrigin()
        {
            float[] slot;
            if (originCount_ < originStack_.Count)
            {
                slot = originStack_[originCount_];
            }
            else
            {
                slot = new float[2];
                originStack_.Add(slot);
            }
            slot[0] = originX_;
            slot[1] = originY_;
            originCount_++;
        }

        /// <summary>Saves the origin, then moves it by (x, y) with concat, or sets it to (x, y).</summary>
        public virtual void PushOrigin(float x, float y, bool concat)
        {
            PushOrigin();
            if (concat)
            {
                originX_ += x;
                originY_ += y;
            }
            else
            {
                originX_ = x;
                originY_ = y;
            }
            UpdateWorldMatrix();
        }

        public virtual void PopOrigin()
        {
            if (originCount_ < 1)
            {
                return;
            }
            originCount_--;
            float[] slot = originStack_[originCount_];
            originX_ = slot[0];
            originY_ = slot[1];
            UpdateWorldMatrix();
        }

        // ---- matrices ----

        /// <summary>
        /// Rebuilds the world matrix: a logical point p lands at ((p + origin) x scale / 100) + render
        /// rectangle position. Replaces a world matrix set through <see cref="SetMatrix"/>.
        /// </summary>
        public void UpdateWorldMatrix()
        {
            float s = scale_ / 100;
            worldMatrix_.Reset();
            worldMatrix_.PreTranslate(renderRect_[0], renderRect_[1]);
            worldMatrix_.PreScale(s, s, 0, 0);
            worldMatrix_.PreTranslate(originX_, originY_);
            UpdateScreenMatrix();
        }

        /// <summary>Screen = (innermost level x the product below it) x world.</summary>
        public void UpdateScreenMatrix()
        {
            if (localMatrixIndex_ < 0)
            {
                screenMatrix_.Set(worldMatrix_);
                return;
            }
            Matrix[] level = localMatrixStack_[localMatrixIndex_];
            screenMatrix_.SetConcat(level[0], level[1]);
            screenMatrix_.PostConcat(worldMatrix_);
        }

        /// <summary>Copies m (identity when null) into the innermost level, or into the world matrix.</summary>
        public void SetMatrix(Matrix? m)
        {
            Matrix target = localMatrixIndex_ >= 0 ? localMatrixStack_[localMatrixIndex_][0] : worldMatrix_;
            if (m == null)
            {
                target.Reset();
            }
            else
            {
                target.Set(m);
            }
            UpdateScreenMatrix();
        }

        /// <summary>A copy of the innermost level's own matrix, or of the world matrix.</summary>
        public Matrix GetMatrix(Matrix? dst)
        {
            dst ??= new Matrix();
            dst.Set(localMatrixIndex_ >= 0 ? localMatrixStack_[localMatrixIndex_][0] : worldMatrix_);
            return dst;
        }

        // C(index) = M(index - 1) x C(index - 1), identity at level 0.
        private void UpdateBelow(int index)
        {
            Matrix[] level = localMatrixStack_[index];
            if (index == 0)
            {
                level[1].Reset();
            }
            else
            {
                Matrix[] below = localMatrixStack_[index - 1];
                level[1].SetConcat(below[0], below[1]);
            }
        }

        /// <summary>Opens a new innermost local level set to m (identity when null).</summary>
        public void PushMatrix(Matrix? m)
        {
            localMatrixIndex_++;
            if (localMatrixStack_.Length <= localMatrixIndex_)
            {
                Matrix[][] grown = new Matrix[localMatrixIndex_ + 1][];
                Array.Copy(localMatrixStack_, grown, localMatrixStack_.Length);
                for (int i = localMatrixStack_.Length; i < grown.Length; i++)
                {
                    grown[i] = new[] { new Matrix(), new Matrix() };
                }
                localMatrixStack_ = grown;
            }
            UpdateBelow(localMatrixIndex_);
            SetMatrix(m);
        }

        /// <summary>Closes the innermost local level.</summary>
        public void PopMatrix()
        {
            if (localMatrixIndex_ < 0)
            {
                if (Config.PRINT)
                {
                    Log.Info("PopMatrix の呼び出し回数が PushMatrix を超えています");
                }
                return;
            }
            localMatrixIndex_--;
            UpdateScreenMatrix();
        }

        /// <summary>Inserts a level with own matrix m at index; the levels from index move one up.</summary>
        public void InsertMatrix(int index, Matrix? m)
        {
            PushMatrix(null);
            for (int a = localMatrixIndex_; a > index; a--)
            {
                localMatrixStack_[a][0].Set(localMatrixStack_[a - 1][0]);
            }
            if (m == null)
            {
                localMatrixStack_[index][0].Reset();
            }
            else
            {
                localMatrixStack_[index][0].Set(m);
            }
            for (int i = index; i <= localMatrixIndex_; i++)
            {
                UpdateBelow(i);
            }
            UpdateScreenMatrix();
        }

        /// <summary>Removes the level at index; the levels above it move one down.</summary>
        public void RemoveMatrix(int index)
        {
            for (int i = index; i < localMatrixIndex_; i++)
            {
                localMatrixStack_[i][0].Set(localMatrixStack_[i + 1][0]);
            }
            localMatrixIndex_--;
            for (int i = index; i <= localMatrixIndex_; i++)
            {
                UpdateBelow(i);
            }
            UpdateScreenMatrix();
        }

        /// <summary>Closes every local level.</summary>
        public void ClearLocalMatrix()
        {
            localMatrixIndex_ = -1;
            UpdateScreenMatrix();
        }

        /// <summary>The product of all open local levels (identity when none).</summary>
        public Matrix GetLocalMatrix(Matrix? dst)
        {
            dst ??= new Matrix();
            if (localMatrixIndex_ < 0)
            {
                dst.Reset();
            }
            else
            {
                Matrix[] level = localMatrixStack_[localMatrixIndex_];
                dst.SetConcat(level[0], level[1]);
            }
            return dst;
        }

        public Matrix GetScreenMatrix(Matrix? dst)
        {
            dst ??= new Matrix();
            dst.Set(screenMatrix_);
            return dst;
        }

        public bool CheckLocalMatrix() => localMatrixIndex_ >= 0 || localCoordinateCount_ > 0;

        public bool CheckLocalCoordinate() => localCoordinateCount_ > 0;

        // ---- local coordinate systems and the render-matrix bracket ----

        /// <summary>
        /// Opens a local coordinate system with its origin at (x, y): the levels pushed inside it
        /// transform about that point, which is then placed inside the enclosing system.
        /// </summary>
        public void BeginLocalCoordination(float x, float y)
        {
            LocalCoordinate rec;
            if (localCoordinateCount_ < localCoordinates_.Count)
            {
                rec = localCoordinates_[localCoordinateCount_];
            }
            else
            {
                rec = new LocalCoordinate();
                localCoordinates_.Add(rec);
            }
            int index = localCoordinateCount_ > 0 ? localCoordinates_[localCoordinateCount_ - 1].begin_ : 0;
            InsertMatrix(index, Matrix.TranslateTemporary(x, y));
            rec.begin_ = localMatrixIndex_ + 1;
            rec.index_ = index;
            localCoordinateCount_++;
        }

        public void BeginLocalCoordination() => BeginLocalCoordination(0f, 0f);

        /// <summary>Only under a local matrix or system: opens a system at (x, y) and zeroes the arguments.</summary>
        public void BeginLocalCoordination(ref float x, ref float y)
        {
            if (!CheckLocalMatrix())
            {
                return;
            }
            BeginLocalCoordination(x, y);
            x = 0;
            y = 0;
        }

        public void BeginLocalCoordination(ref float x)
        {
            if (!CheckLocalMatrix())
            {
                return;
            }
            BeginLocalCoordination(x, 0f);
            x = 0;
        }

        public void BeginLocalCoordination(ref int x, ref int y)
        {
            UpdateGLClip();
            if (!CheckLocalMatrix())
            {
                return;
            }
            BeginLocalCoordination((float)x, y);
            x = 0;
            y = 0;
        }

        public void BeginLocalCoordination(ref int x)
        {
            UpdateGLClip();
            if (!CheckLocalMatrix())
            {
                return;
            }
            BeginLocalCoordination((float)x, 0f);
            x = 0;
        }

        public void EndLocalCoordination()
        {
            if (localCoordinateCount_ < 1)
            {
                return;
            }
            RemoveMatrix(localCoordinates_[localCoordinateCount_ - 1].index_);
            localCoordinateCount_--;
        }

        /// <summary>
        /// The bracket around every primitive. Under local matrices the primitive's own position becomes
        /// the pivot of those matrices and the arguments come back as 0. False when no local matrix is open.
        /// </summary>
        public bool BeginRenderMatrix(ref float x, ref float y)
        {
            if (localMatrixIndex_ < 0 && localCoordinateCount_ < 1)
            {
                return false;
            }
            bool moved = x != 0 || y != 0;
            if (renderMatrixEnableCount_ < renderMatrixEnable_.Count)
            {
                renderMatrixEnable_[renderMatrixEnableCount_] = moved;
            }
            else
            {
                renderMatrixEnable_.Add(moved);
            }
            renderMatrixEnableCount_++;
            if (!moved)
            {
                return true;
            }
            if (backupWorldMatrixCount_ < backupWorldMatrix_.Count)
            {
                backupWorldMatrix_[backupWorldMatrixCount_].Set(worldMatrix_);
            }
            else
            {
                backupWorldMatrix_.Add(new Matrix(worldMatrix_));
            }
            backupWorldMatrixCount_++;
            if (localCoordinateCount_ > 0)
            {
                BeginLocalCoordination(x, y);
            }
            else
            {
                worldMatrix_.PreTranslate(x, y);
                UpdateScreenMatrix();
            }
            x = 0;
            y = 0;
            return true;
        }

        public void EndRenderMatrix()
        {
            // a flag pushed for a primitive at (0, 0) with nothing saved stays until the next reset
            if (backupWorldMatrixCount_ < 1 || renderMatrixEnableCount_ < 1)
            {
                return;
            }
            renderMatrixEnableCount_--;
            if (!renderMatrixEnable_[renderMatrixEnableCount_])
            {
                return;
            }
            backupWorldMatrixCount_--;
            worldMatrix_.Set(backupWorldMatrix_[backupWorldMatrixCount_]);
            if (localCoordinateCount_ > 0)
            {
                EndLocalCoordination();
            }
            else
            {
                UpdateScreenMatrix();
            }
        }

        // ---- coordinate conversions ----

        public float[] GetTransPoint(float x, float y, float[]? output)
        {
            output ??= new float[2];
            screenMatrix_.MapPoints(ref x, ref y);
            output[0] = x;
            output[1] = y;
            return output;
        }

        /// <summary>The rectangle's top-left and bottom-right corners mapped separately.</summary>
        public RectangleF GetTransRect(float x, float y, float w, float h, RectangleF? dst)
        {
            dst ??= new RectangleF();
            dst.Set(x, y, x + w, y + h);
            return GetTransRect(dst, dst);
        }

        public RectangleF GetTransRect(RectangleF rect, RectangleF? output)
        {
            output ??= new RectangleF();
            float l = rect.left;
            float t = rect.top;
            float r = rect.right;
            float b = rect.bottom;
            screenMatrix_.MapPoints(ref l, ref t);
            screenMatrix_.MapPoints(ref r, ref b);
            output.Set(l, t, r, b);
            return output;
        }

        /// <summary>
        /// The height that GPU coordinates are flipped against: the target's height for a dynamic mesh
        /// manager, 0 (so y becomes -y) for a static one.
        /// </summary>
        internal float GetFlipHeight()
        {
            MeshManager? man = meshManList_[meshId_];
            if (man == null || !man.IsDynamic())
            {
                return 0;
            }
            if (render_ != null)
            {
                return render_.GetHeight();
            }
            if (camera_ != null)
            {
                return camera_.PixelHeight;
            }
            return DrawBackend.Find()?.ScreenHeight ?? 0;
        }

        public float[] GetTransPointGL(float x, float y, float[]? output)
        {
            output = GetTransPoint(x, y, output);
            output[1] = GetFlipHeight() - output[1];
            return output;
        }

        /// <summary>Maps and flips x and y of every vertex in place; z stays.</summary>
        public Vector3[] GetTransPointGL(Vector3[] vertices)
        {
            float flip = GetFlipHeight();
            for (int i = 0; i < vertices.Length; i++)
            {
                float x = vertices[i].X;
                float y = vertices[i].Y;
                screenMatrix_.MapPoints(ref x, ref y);
                vertices[i].X = x;
                vertices[i].Y = flip - y;
            }
            return vertices;
        }

        /// <summary>
        /// The four quad corners (top-left, top-right, bottom-right, bottom-left) in GPU coordinates.
        /// Inside a fill section image corners snap to the corners of earlier images (keyed by the
        /// corners of gravityPoints when given).
        /// </summary>
        public Vector3[] GetTransRectGL(float x, float y, float w, float h, Vector3[]? output, bool transform,
            RectangleF? gravityPoints)
        {
            output ??= new Vector3[4];
            float flip = GetFlipHeight();
            bool snap = beginFill_ && callDrawBitmap_;
            if (transform && !snap && output.Length >= 4)
            {
                // the plain case of nearly every picture: no snapping to fill corners
                MapRectGL(screenMatrix_.mtx_, flip, x, y, w, h, out output[0], out output[1], out output[2], out output[3]);
                return output;
            }
            for (int i = 0; i < 4; i++)
            {
                float cx = i == 1 || i == 2 ? x + w : x;
                float cy = i >= 2 ? y + h : y;
                float kx = cx;
                float ky = cy;
                if (gravityPoints != null)
                {
                    kx = gravityPoints.left + (i == 1 || i == 2 ? gravityPoints.Width() : 0);
                    ky = gravityPoints.top + (i >= 2 ? gravityPoints.Height() : 0);
                }
                if (transform)
                {
                    screenMatrix_.MapPoints(ref cx, ref cy);
                }
                cy = flip - cy;
                if (snap)
                {
                    GravityPoint? gp = GetGravityPoint(kx, ky);
                    if (gp != null)
                    {
                        cx = gp.To.X;
                        cy = gp.To.Y;
                    }
                    else
                    {
                        AddGravityPoint(kx, ky, cx, cy);
                    }
                }
                output[i] = new Vector3(cx, cy, 0);
            }
            return output;
        }

        // The corners (top-left, top-right, bottom-right, bottom-left) of a rectangle mapped by a matrix's entries as
        // MapPoints maps each, flipped against the height; the corners share their edges' products, so each is
        // worked out once.
        [System.Runtime.CompilerServices.MethodImpl(System.Runtime.CompilerServices.MethodImplOptions.AggressiveInlining)]
        private static void MapRectGL(float[] m, float flip, float x, float y, float w, float h,
            out Vector3 c0, out Vector3 c1, out Vector3 c2, out Vector3 c3)
        {
            float m7 = m[7], m0 = m[0], m1 = m[1], m3 = m[3], m4 = m[4], m6 = m[6];
            float right = x + w, bottom = y + h;
            float leftX = x * m0, rightX = right * m0, topX = y * m3, bottomX = bottom * m3;
            float leftY = x * m1, rightY = right * m1, topY = y * m4, bottomY = bottom * m4;
            c0 = new Vector3(leftX + topX + m6, flip - (leftY + topY + m7), 0);
            c1 = new Vector3(rightX + topX + m6, flip - (rightY + topY + m7), 0);
            c2 = new Vector3(rightX + bottomX + m6, flip - (rightY + bottomY + m7), 0);
            c3 = new Vector3(leftX + bottomX + m6, flip - (leftY + bottomY + m7), 0);
        }

        public Vector3[] GetTransRectGL(RectangleF rect, Vector3[]? output, RectangleF? gravityPoints)
            => GetTransRectGL(rect.left, rect.top, rect.Width(), rect.Height(), output, true, gravityPoints);

        /// <summary>The mapped point relative to the top left of the clip region (the GUI clipping group).</summary>
        public float[] GetTransPointGUI(float x, float y, float[]? output)
        {
            output = GetTransPoint(x, y, output);
            output[0] -= clipRegion_.left;
            output[1] -= clipRegion_.top;
            return output;
        }

        public RectangleF GetTransRectGUI(float x, float y, float w, float h, RectangleF? dst)
        {
            dst = GetTransRect(x, y, w, h, dst);
            ShiftToGuiGroup(dst);
            return dst;
        }

        public RectangleF GetTransRectGUI(RectangleF rect, RectangleF? output)
        {
            output = GetTransRect(rect, output);
            ShiftToGuiGroup(output);
            return output;
        }

        private void ShiftToGuiGroup(RectangleF r)
        {
            r.left -= clipRegion_.left;
            r.right -= clipRegion_.left;
            r.top -= clipRegion_.top;
            r.bottom -= clipRegion_.top;
        }

        /// <summary>Remembers that the logical corner (x, y) was mapped to (toX, toY), unless one is known nearby.</summary>
        public void AddGravityPoint(float x, float y, float toX, float toY)
        {
            if (GetGravityPoint(x, y) != null)
            {
                return;
            }
            // the points of the sections before are kept and filled again, not made anew each section
            GravityPoint p;
            if (gravityCount_ < gravityPoints_.Count)
            {
                p = gravityPoints_[gravityCount_];
            }
            else
            {
                p = new GravityPoint();
                gravityPoints_.Add(p);
            }
            p.Point = new PointF(x, y, 0);
            p.To = new PointF(toX, toY, 0);
            gravityCount_++;
        }

        /// <summary>The first known corner within one pixel of (x, y) on both axes, or null.</summary>
        public GravityPoint? GetGravityPoint(float x, float y)
        {
            for (int i = 0; i < gravityCount_; i++)
            {
                GravityPoint p = gravityPoints_[i];
                if (Math.Abs(p.Point.X - x) <= 1 && Math.Abs(p.Point.Y - y) <= 1)
                {
                    return p;
                }
            }
            return null;
        }

        public void ClearGravityPoints() => gravityCount_ = 0;

        // ---- anchors ----

        /// <summary>The top-left corner of a w x h box anchored at (x, y), in a shared array.</summary>
        public static int[] GetAnchorPosition(int x, int y, int w, int h, int anchor)
        {
            int[] r = getAnchorPosition_tmp;
            r[0] = x - ((anchor & ANCHOR_CENTER) != 0 ? w / 2 : (anchor & ANCHOR_RIGHT) != 0 ? w : 0);
            r[1] = y - ((anchor & ANCHOR_MIDDLE) != 0 ? h / 2 : (anchor & ANCHOR_BOTTOM) != 0 ? h : 0);
            return r;
        }

        /// <summary>As <see cref="GetAnchorPosition"/> in floats; half sizes are truncated to whole numbers.</summary>
        public static float[] GetAnchorPositionF(float x, float y, float w, float h, int anchor)
        {
            float[] r = getAnchorPositionF_tmp;
            r[0] = x - ((anchor & ANCHOR_CENTER) != 0 ? MathF.Truncate(w / 2) : (anchor & ANCHOR_RIGHT) != 0 ? w : 0);
            r[1] = y - ((anchor & ANCHOR_MIDDLE) != 0 ? MathF.Truncate(h / 2) : (anchor & ANCHOR_BOTTOM) != 0 ? h : 0);
            return r;
        }

        // ---- colours ----

        /// <summary>Sets the current drawing colour from an ARGB word; the GUI style takes it as its text colour.</summary>
        public virtual void SetColor(int argb)
        {
            color_ = argb;
            guiStyle_.TextColor = ArgbToColor(argb);
        }

        /// <summary>Sets an opaque current drawing colour from three components.</summary>
        public virtual void SetColor(int r, int g, int b) => SetColor(GetColorOfRGB(r, g, b));

        public void SetColor(int r, int g, int b, int a) => SetColor(GetColorOfRGB(r, g, b, a));

        public int GetColor() => color_;

        private static int Clamp255(int v) => v < 0 ? 0 : v > 255 ? 255 : v;

        public static int GetColorOfRGB(int r, int g, int b)
            => unchecked((int)0xFF000000) | Clamp255(r) << 16 | Clamp255(g) << 8 | Clamp255(b);

        public static int GetColorOfRGB(int r, int g, int b, int a)
            => Clamp255(a) << 24 | Clamp255(r) << 16 | Clamp255(g) << 8 | Clamp255(b);

        /// <summary>The named colours are ARGB words already.</summary>
        public static int GetColorOfName(int name) => name;

        public static ARGB GetColorElements(int color)
            => new ARGB
            {
                A = (color >> 24) & 0xFF,
                R = (color >> 16) & 0xFF,
                G = (color >> 8) & 0xFF,
                B = color & 0xFF,
            };

        /// <summary>
        /// Packs an engine colour into an ARGB word: each channel times 255 plus 0.001,
        /// truncated and limited to 0..255.
        /// </summary>
        public static int ColorToArgb(EngineColor colour)
        {
            int a = ToByte(colour.a);
            int r = ToByte(colour.r);
            int g = ToByte(colour.g);
            int b = ToByte(colour.b);
            return (a << 24) | (r << 16) | (g << 8) | b;
        }

        /// <summary>An opaque ARGB word from the colour's red, green and blue (expected within 0..1).</summary>
        public static int ColorToRgb(EngineColor colour)
        {
            int r = (int)(colour.r * 255f + 0.001f);
            int g = (int)(colour.g * 255f + 0.001f);
            int b = (int)(colour.b * 255f + 0.001f);
            return unchecked((int)0xFF000000) | (r << 16) | (g << 8) | b;
        }

        /// <summary>Unpacks an ARGB word: each byte divided by 255.</summary>
        public static EngineColor ArgbToColor(int argb) => EngineColor.FromArgb(argb);

        /// <summary>An opaque engine colour from the low 24 bits.</summary>
        public static EngineColor RgbToColor(int rgb)
        {
            return new EngineColor(((rgb >> 16) & 0xFF) / 255f, ((rgb >> 8) & 0xFF) / 255f, (rgb & 0xFF) / 255f, 1f);
        }

        private static int ToByte(float channel)
        {
            float scaled = channel * 255f + 0.001f;
            // NaN compares false both ways and lands on 0
            if (!(scaled > 0f))
            {
                return 0;
            }
            if (scaled >= 255f)
            {
                return 255;
            }
            return (int)scaled;
        }

        // ---- state snapshots and mesh managers ----

        /// <summary>Saves the depths of the stacks; <see cref="EndState"/> unwinds back to them.</summary>
        public void BeginState()
        {
            StackState s;
            if (stackStateCount_ < stackState_.Count)
            {
                s = stackState_[stackStateCount_];
            }
            else
            {
                s = new StackState();
                stackState_.Add(s);
            }
            s.Clip = clipCount_;
            s.Font = fontCount_;
            s.RenderMode = renderModeCount_;
            s.Matrix = localMatrixIndex_;
            s.BlendMode = blendModeCount_;
            s.ClipEnable = clipEnableCount_;
            s.Origin = originCount_;
            s.RenderQueue = renderQueueCount_;
            s.ImageClip = imageClipCount_;
            s.Culling = cullingCount_;
            s.ImageExpand = imageExpandCount_;
            stackStateCount_++;
        }

        public void EndState()
        {
            if (stackStateCount_ < 1)
            {
                return;
            }
            stackStateCount_--;
            StackState s = stackState_[stackStateCount_];
            while (clipCount_ > s.Clip)
            {
                PopClip();
            }
            while (fontCount_ > s.Font)
            {
                PopFont();
            }
            while (renderModeCount_ > s.RenderMode)
            {
                PopRenderMode();
            }
            while (localMatrixIndex_ > s.Matrix)
            {
                PopMatrix();
            }
            while (blendModeCount_ > s.BlendMode)
            {
                PopBlendMode();
            }
            while (clipEnableCount_ > s.ClipEnable)
            {
                PopClipEnable();
            }
            while (originCount_ > s.Origin)
            {
                PopOrigin();
            }
            while (renderQueueCount_ > s.RenderQueue)
            {
                PopRenderQueue();
            }
            while (imageClipCount_ > s.ImageClip)
            {
                PopImageClip();
            }
            while (cullingCount_ > s.Culling)
            {
                PopCulling();
            }
            while (imageExpandCount_ > s.ImageExpand)
            {
                PopImageExpand();
            }
        }

        /// <summary>The mesh manager that receives the current draws.</summary>
        public virtual MeshManager GetMeshManager() => meshManList_[meshId_]!;

        public MeshManager GetMeshManager(int id) => meshManList_[id]!;

        /// <summary>Makes slot id current, creating its manager from slot 0's settings when missing.</summary>
        public void SetCurrentMeshManager(int id)
        {
            meshId_ = id;
            if (meshManList_.Length <= id)
            {
                MeshManager?[] grown = new MeshManager?[id + 1];
                Array.Copy(meshManList_, grown, meshManList_.Length);
                meshManList_ = grown;
            }
            if (meshManList_[id] == null)
            {
                MeshManager man = new MeshManager(meshManList_[0]!);
                meshManList_[id] = man;
                man.BeginMesh();
            }
        }

        /// <summary>The number of mesh-manager slots (some may be empty).</summary>
        public int GetMeshManagerCount() => meshManList_.Length;
    }
}
