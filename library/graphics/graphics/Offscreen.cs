/*
 * Turns layer meshes into the pixels of a texture that other drawing can use as an image. Control
 * runs from RenderFrame or Render through RenderCamera, which makes the texture the active target,
 * and OnPostRender, which guards the step, to PostRender, which runs the paint delegates and hands
 * the collected meshes to DrawMerged. The image, the camera's target texture and the dynamic
 * Graphics belong together: AttachTexture sets them as a group, and DoResize must detach the
 * camera before it drops the old texture. The flags isEmpty_, clear_ and staticRenderd_ carry work
 * over from one render to the next. Most entry points that touch the backend go through OnUi,
 * while RenderFrame expects to be on the UI thread already.
 */
using System;
using System.Collections.Generic;
using System.Numerics;
using venmar.engine;
using venmar.surface;
using venmar.ui;
using venmar.util;

namespace venmar.graphics
{
    /// <summary>
    /// A render target drawn with ordinary Graphics calls and shown as an <see cref="Image"/>: a dynamic
    /// layer painted at every render and static layers painted on request, merged by render queue into a
    /// render texture whose size follows a layout delegate times a pixel density, in powers of two.
    /// Each frame, after the updates, <see cref="RenderFrame"/> lays every target out and renders them in
    /// camera order before the screen is painted.
    /// </summary>
    public partial class Offscreen
    {
        /// <summary>
        /// For the dynamic layer, false means that nothing was drawn: the texture keeps its last
        /// picture and the recorded GUI tasks are restored. The static paints ignore the result.
        /// </summary>
        public delegate bool RenderMethod(Graphics g, Offscreen offscreen);

        /// <summary>
        /// The id is the one given to RenderMultiStatics, which also passes it to BeginPaint and
        /// EndPaint; the result is ignored.
        /// </summary>
        public delegate bool MultiRenderMethod(Graphics g, Offscreen offscreen, int id);

        /// <summary>
        /// Width and height are logical pixels. The callers multiply them by the usable density,
        /// and only then are they raised to powers of two.
        /// </summary>
        public delegate void GetLayoutMethod(out int width, out int height, out Image.Format format, out Image.Filter filter);

        /// <summary>
        /// Null counts as drawn, so a target with static layers alone still merges and draws them
        /// at each render.
        /// </summary>
        public RenderMethod? DynamicRender;
        /// <summary>
        /// Runs only from RenderStatics, that is, when staticRenderd_ is false or a caller asks for
        /// it.
        /// </summary>
        public RenderMethod? StaticRedner;
        /// <summary>
        /// With null, LateUpdate returns early: it neither resizes nor releases the post-render
        /// lock, so after one render Render() is the method that draws again.
        /// </summary>
        public GetLayoutMethod? GetLayout;
        public Image? image_;
        /// <summary>
        /// True when the texture does not yet show the current content: after a clear, a new
        /// texture, a broken mesh or a static paint. It is lowered only after the dynamic delegate
        /// has run, so the delegate can read IsEmpty to decide whether it must redraw.
        /// </summary>
        public bool isEmpty_ = true;
        /// <summary>
        /// A pending clear to transparent, raised with each new texture and used up by the next
        /// PostRender.
        /// </summary>
        public bool clear_ = true;
        public bool dispose_;
        /// <summary>
        /// Entry i belongs to static mesh manager i; managers past the end of the array use
        /// staticTransformGen_.
        /// </summary>
        public Matrix4x4[] staticTransform_ = { Matrix4x4.Identity };
        public Matrix4x4 staticTransformGen_ = Matrix4x4.Identity;
        public Matrix4x4 dynamicTransform_ = Matrix4x4.Identity;
        /// <summary>
        /// False makes the next PostRender repaint the static layers before the dynamic one.
        /// </summary>
        public bool staticRenderd_;
        public Graphics? graDynamics_;
        public Graphics? graStatics_;
        /// <summary>Whether the class-wide low-depth scaling applies to this target.</summary>
        public bool useLowDepthScaling_ = true;
        /// <summary>
        /// This and the next four arrays are parallel: slot 0 is the dynamic mesh manager and slot
        /// i + 1 is static manager i. PostRender refills them at each drawn render and enlarges
        /// them together.
        /// </summary>
        public Matrix4x4[] renderMatrix_ = new Matrix4x4[2];
        public MeshManager?[] renderMesh_ = new MeshManager?[2];
        public int[] renderIndex_ = new int[2];
        public int[] renderLength_ = new int[2];
        public List<MeshManager.LayerMesh>?[] renderList_ = new List<MeshManager.LayerMesh>?[2];
        /// <summary>
        /// How many leading entries of lastRenderMaterials_ belong to the last drawn render. Later
        /// entries are leftovers that get overwritten in place.
        /// </summary>
        public int lastRenderMaterialCount_;
        public readonly List<Material> lastRenderMaterials_ = new List<Material>();
        /// <summary>
        /// The requested density; useDensity_ is what AdjustDensity left of it, and is the one to
        /// use for scaling.
        /// </summary>
        public int density_ = 1;
        public int useDensity_ = 1;
        /// <summary>
        /// Set by the first post-render step and released by LateUpdate or Render, so a target
        /// paints once per frame unless Render asks for more.
        /// </summary>
        public bool postRenderLocK_;
        public venmar.graphics.Blur? blurObject_;
        public bool blur_;
        /// <summary>
        /// Counts renders in which the delegate drew nothing while the blur was on; past blurCount_
        /// the blur effect is switched off.
        /// </summary>
        public int blurFrame_;
        public int blurCount_ = 2;
        /// <summary>
        /// While true, the recorded text and balloon tasks are not moved by the dynamic transform.
        /// Switching the blur on raises it, and the first drawn render after the blur is off lowers
        /// it.
        /// </summary>
        public bool guiSkip_;
        /// <summary>The touch components of the image's touch tasks, taken at the start of a render.</summary>
        public TouchComponent[] touchComponentBuffer_ = Array.Empty<TouchComponent>();

        /// <summary>The camera that renders the target.</summary>
        public readonly OffscreenCamera camera_ = new OffscreenCamera();

        // ---- class-wide

        public static readonly List<Offscreen> offscreenList_ = new List<Offscreen>();
        private static bool rendering_;
        /// <summary>
        /// Factor on the camera depth, used only when DepthBits is below 17 and the target allows
        /// it.
        /// </summary>
        private static float lowDepthScaling_ = 1f;

        /// <summary>Depth-buffer bits of render textures, set by the canvas when it probes the depth buffer.</summary>
        public static int DepthBits;

        /// <summary>
        /// Set once the lowered-density message has been logged, so that it is not repeated every
        /// frame.
        /// </summary>
        public static bool WARNING;

        /// <summary>The largest render-texture side that draws correctly; -1 until probed.</summary>
        public static int RESOLUTION_MAX = -1;

        /// <summary>The blur shader's name.</summary>
        public const string BLUR_SHADER = "Hidden/BlurEffectConeTap";

        /// <summary>A target not yet attached to any texture; <see cref="CreateOffscreen"/> makes working ones.</summary>
        public Offscreen()
        {
        }

        public static void SetLowDepthScaling(float scaling) => lowDepthScaling_ = scaling;

        public static float GetLowDepthScaling() => lowDepthScaling_;

        /// <summary>True while a target's post-render drawing runs.</summary>
        public static bool IsRendering() => rendering_;

        public static int GetDepthBits() => DepthBits;

        // ---- accessors

        /// <summary>The image the target renders into.</summary>
        public virtual Image GetImage() => image_!;

        /// <summary>The camera that renders into the target.</summary>
        public virtual IEngineCamera GetCamera() => camera_;

        public Image? Image => image_;

        public bool IsEmpty => isEmpty_;

        /// <summary>
        /// The density in effect, which can be lower than the one requested at creation.
        /// </summary>
        public int Density => useDensity_;

        /// <summary>
        /// The texture's real width, with density and rounding included: a layout width of 300 at
        /// density 2 asks for 600 and gives 1024. It is 0 while there is no image.
        /// </summary>
        public int Width => image_?.image_?.Width ?? 0;

        public int Height => image_?.image_?.Height ?? 0;

        public int GetWidth() => Width;

        public int GetHeight() => Height;

        public int BlurCount
        {
            get => blurCount_;
            set => blurCount_ = value;
        }

        // ---- creation

        /// <summary>A new target, laid out at once; made on the UI thread.</summary>
        public static Offscreen CreateOffscreen(RenderMethod? dynamicRender, RenderMethod? staticRender, GetLayoutMethod? layout, int order, int density)
        {
            return OnUi(() =>
            {
                var o = new Offscreen();
                // Order 0 becomes depth -100 and order 150 becomes 50; RenderTargets sorts on this
                // value.
                o.camera_.Depth = order - 100;
                if (density < 1) density = 1;
                o.DynamicRender = dynamicRender;
                o.StaticRedner = staticRender;
                o.GetLayout = layout;
                o.density_ = o.useDensity_ = density;
                offscreenList_.Add(o);
                // A 1x1 placeholder, because Resize refuses to work while image_ is null. It also
                // gives a target without a layout a valid image, camera and dynamic context.
                o.AttachTexture(DrawBackend.Get().CreateRenderTexture(1, 1, 24, TextureFormat.ARGB32), 1);
                if (layout != null)
                {
                    layout(out int w, out int h, out Image.Format format, out Image.Filter filter);
                    o.useDensity_ = AdjustDensity(w, h, o.density_);
                    // The result is not needed: force replaces the placeholder in any case.
                    o.Resize(o.useDensity_ * w, o.useDensity_ * h, format, filter, true);
                    o.UpdateStandardResolution();
                }
                // Made once per target. AttachTexture renews only the dynamic context, so the
                // static context stays the same object across resizes.
                o.graStatics_ = new Graphics(o, false);
                return o;
            });
        }

        // A temporary target whose camera clears to transparent black; not in the list of live targets.
        private static Offscreen CreateTemporary(RenderMethod? render)
        {
            // As the target is not in offscreenList_, its Dispose does not go on to OnDestroy;
            // whoever creates it must call both.
            var o = new Offscreen { DynamicRender = render };
            o.camera_.ClearToTransparent = true;
            o.AttachTexture(DrawBackend.Get().CreateRenderTexture(1, 1, 24, TextureFormat.ARGB32), 1);
            o.graStatics_ = new Graphics(o, false);
            return o;
        }

        /// <summary>
        /// Builds everything that depends on the texture: a new Image, the camera's target and
        /// position, and a new dynamic Graphics in place of the old one. The caller must have
        /// disposed of the previous image.
        /// </summary>
        private void AttachTexture(ITexture texture, int alphaType)
        {
            image_ = new Image(texture);
            image_.SetName("Offscreen");
            image_.alphaType_ = alphaType;
            camera_.TargetTexture = texture;
            PlaceCamera();
            graDynamics_?.Dispose(false);
            graDynamics_ = new Graphics(this, true);
        }

        /// <summary>
        /// Makes the view cover the texture one unit per pixel with its corner at the origin. For
        /// 1024x512 the half height is 256 and the centre (512, 256), so the view spans 0 to 1024
        /// and 0 to 512.
        /// </summary>
        private void PlaceCamera()
        {
            ITexture? t = camera_.TargetTexture;
            if (t == null) return;
            camera_.OrthographicSize = t.Height / 2;
            camera_.X = t.Width / 2;
            camera_.Y = t.Height / 2;
        }

        /// <summary>
        /// Tells the image its size in logical pixels: a texture 1024 wide at density 2 reports
        /// 512. With density 1 nothing needs to be set.
        /// </summary>
        private void UpdateStandardResolution()
        {
            if (useDensity_ > 1 && image_ != null)
            {
                image_.SetStandardResolution(Width / useDensity_, Height / useDensity_);
            }
        }

        // ---- size

        /// <summary>Sets the texture size in pixels (raised to powers of two of at least 32); true when the texture was replaced.</summary>
        public bool Resize(int width, int height, Image.Format format, Image.Filter filterMode, bool force)
        {
            // Checked here to save the trip to the UI thread, and again in DoResize, which is also
            // called directly.
            if (image_ == null || dispose_) return false;
            return OnUi(() => DoResize(width, height, format, filterMode, force));
        }

        /// <summary>
        /// Either keeps the texture and returns false, or replaces it and returns true. Replacing
        /// makes a new Image object, so callers should fetch the image again through GetImage
        /// rather than hold on to an old one.
        /// </summary>
        private bool DoResize(int width, int height, Image.Format format, Image.Filter filterMode, bool force)
        {
            if (image_ == null || dispose_) return false;
            Image.Filter filter = filterMode == Image.Filter.Default ? Image.DEFAULT_FILTER : filterMode;
            // A request of 20 becomes 32, and 600 becomes 1024.
            width = Math.Max(32, Image.GetPowerOf2Value(width));
            height = Math.Max(32, Image.GetPowerOf2Value(height));
            if (format == Image.Format.Default) format = Image.Format.ARGB32;
            TextureFormat rtFormat = Image.GetRenderTextureFormat(format);
            int alphaType = Image.IsAlphaFormat(format) ? 1 : 0;
            ITexture? current = image_.image_;
            // The usual path of a frame: size and format are compared after rounding, so small
            // layout changes within one power of two keep the texture and its picture. Filter and
            // alpha type can still be updated in place.
            if (!force && current != null && current.Width == width && current.Height == height && current.Format == rtFormat)
            {
                FilterMode mode = ToFilterMode(filter);
                if (current.Filter != mode) current.Filter = mode;
                image_.alphaType_ = alphaType;
                return false;
            }
            // Detached first, so the camera does not point at a texture that is being disposed of.
            camera_.TargetTexture = null;
            image_.Dispose();
            ITexture texture = DrawBackend.Get().CreateRenderTexture(width, height, 24, rtFormat);
            texture.Filter = ToFilterMode(filter);
            if (Config.PRINT && texture.Format != rtFormat)
            {
                Log.Info(format + " は使用しないでください。");
            }
            AttachTexture(texture, alphaType);
            // A new texture holds none of the old picture, so the next render has to clear it and
            // the delegate has to draw again.
            isEmpty_ = true;
            clear_ = true;
            return true;
        }

        /// <summary>The density usable for a layout: lowered while the texture would exceed the largest working size.</summary>
        public static int AdjustDensity(int width, int height, int density)
        {
            // The probe is costly and is put off until a side passes 1024: 600 at density 2 gives
            // 1200 and triggers it, while 500 gives 1000 and does not.
            if (RESOLUTION_MAX == -1 && (width * density > 1024 || height * density > 1024))
            {
                ProbeResolution();
            }
            // Still unprobed means that no side is over 1024, so the requested density stands.
            if (RESOLUTION_MAX == -1) return density;
            int requested = density;
            // With a limit of 2048, a layout of 900x500 at density 3 needs 2700 and drops to
            // density 2, which needs 1800. Density stops at 1, even if the layout alone is larger
            // than the limit. The probe's limits are powers of two, so rounding up a side that
            // fits cannot push it past them.
            while (density > 1 && (width * density > RESOLUTION_MAX || height * density > RESOLUTION_MAX))
            {
                density--;
            }
            if (Config.DEBUG && density != requested && !WARNING)
            {
                Log.Info("オフスクリーンの解像度が最大サイズを超えたため、density が " + requested.ToString(System.Globalization.CultureInfo.InvariantCulture)
                    + " から " + density.ToString(System.Globalization.CultureInfo.InvariantCulture) + " へ低下しました。");
                WARNING = true;
            }
            return density;
        }

        // Renders magenta into ever smaller squares until the top edge reads back right.
        private static void ProbeResolution()
        {
            OnUi(() =>
            {
                Offscreen probe = CreateTemporary((g, o) =>
                {
                    o.Clear(255, 0, 255, 255);
                    return true;
                });
                try
                {
                    RESOLUTION_MAX = 8192;
                    // Tries 8192, 4096 and 2048, halving after each miss; after three misses 1024
                    // is taken without a test.
                    for (int attempt = 0; attempt < 3; attempt++)
                    {
                        probe.DoResize(RESOLUTION_MAX, RESOLUTION_MAX, Image.Format.ARGB32, Image.Filter.Point, true);
                        probe.image_!.alphaType_ = 0;
                        probe.RenderCamera();
                        ITexture target = probe.image_.image_!;
                        IDrawBackend backend = DrawBackend.Get();
                        ITexture block = backend.CreateTexture(32, 32, TextureFormat.ARGB32, false);
                        ITexture? previous = backend.GetRenderTarget();
                        backend.SetRenderTarget(target);
                        // Copies the 32x32 block at the texture's top edge, which starts at row
                        // 8160 for a height of 8192. Reading works on the active target, hence the
                        // switch before it and the restoring after it.
                        backend.ReadPixels(0, target.Height - 32, 32, 32, block, 0, 0);
                        backend.SetRenderTarget(previous);
                        EngineColor c = block.GetPixel(5, 26);
                        block.Destroy();
                        // The width is compared as well, so a texture created smaller than
                        // requested does not pass on its colour alone.
                        if (target.Width >= RESOLUTION_MAX && Near(c.r, 1f) && Near(c.g, 0f) && Near(c.b, 1f))
                        {
                            return;
                        }
                        RESOLUTION_MAX /= 2;
                    }
                    RESOLUTION_MAX = 1024;
                }
                finally
                {
                    // Both calls are needed because the temporary target is not in the live list.
                    probe.Dispose();
                    probe.OnDestroy();
                }
            });
        }

        /// <summary>
        /// The tolerance is about 5 steps of an 8-bit channel (0.02 x 255), which absorbs rounding
        /// in the colour conversion.
        /// </summary>
        private static bool Near(float a, float b) => Math.Abs(a - b) < 0.02f;

        // ---- the engine's steps

        /// <summary>
        /// One frame of every live target: the late-update layout, then each camera renders (smaller order
        /// first, creation order among equals) and its post-render step draws. Runs on the UI thread.
        /// </summary>
        public static void RenderFrame()
        {
            // most frames have no off-screen target: nothing to gather and sort
            if (offscreenList_.Count == 0)
            {
                return;
            }
            // Passes a copy, since layout and paint delegates may create or dispose of targets
            // while the frame runs. Targets created meanwhile wait for the next frame.
            RenderTargets(offscreenList_.ToArray());
        }

        // The frame of the targets there are. Apart from the check above, because the ordering's delegate holds the
        // targets: the object it keeps them in is made as this method starts, and a frame without targets makes none.
        private static void RenderTargets(Offscreen[] targets)
        {
            // All layouts come before the first render, so a target that draws another one's image
            // already sees its new size.
            foreach (Offscreen o in targets) o.LateUpdate();
            var ordered = new List<Offscreen>(targets);
            // a stable order: by camera depth, then creation
            ordered.Sort((a, b) =>
            {
                // List.Sort is not stable, so equal depths are decided by position in the copied
                // list, which is creation order.
                int d = a.camera_.Depth.CompareTo(b.camera_.Depth);
                return d != 0 ? d : Array.IndexOf(targets, a).CompareTo(Array.IndexOf(targets, b));
            });
            foreach (Offscreen o in ordered)
            {
                // A delegate that ran earlier in this loop may have disposed of this target.
                if (!o.dispose_) o.RenderCamera();
            }
        }

        /// <summary>The per-frame layout: resize to the layout times the density, and unlock the post-render step.</summary>
        public void LateUpdate()
        {
            // Returning here also leaves the post-render lock as it is.
            if (image_ == null || dispose_ || GetLayout == null) return;
            GetLayout(out int w, out int h, out Image.Format format, out Image.Filter filter);
            // Always starts from the requested density_, so a density that was lowered for a large
            // layout rises again when the layout shrinks.
            useDensity_ = AdjustDensity(w, h, density_);
            Resize(useDensity_ * w, useDensity_ * h, format, filter, false);
            UpdateStandardResolution();
            postRenderLocK_ = false;
        }

        /// <summary>Renders at once (the post-render step included), also a second time in a frame.</summary>
        public void Render()
        {
            OnUi(() =>
            {
                // Without this, a target already painted in this frame would be skipped by
                // OnPostRender.
                postRenderLocK_ = false;
                RenderCamera();
            });
        }

        // The camera renders into its texture: an optional clear, then the post-render step with the target active.
        private void RenderCamera()
        {
            // Runs the post-render step and the blur with this texture active, then puts the
            // earlier target back even after an exception, so a render nested in other drawing
            // does not redirect it. Without a live texture it does nothing.
            ITexture? target = camera_.TargetTexture;
            if (target == null || target.IsDestroyed) return;
            IDrawBackend backend = DrawBackend.Get();
            ITexture? previous = backend.GetRenderTarget();
            backend.SetRenderTarget(target);
            try
            {
                if (camera_.ClearToTransparent) backend.ClearColor(new EngineColor(0f, 0f, 0f, 0f));
                OnPostRender();
                // the camera's blur effect works on what the camera rendered
                if (blurObject_ != null && blurObject_.enabled)
                {
                    // Runs also when the delegate drew nothing, so a kept picture is blurred once
                    // more in each such render until PostRender switches the effect off.
                    backend.BlurTexture(target, blurObject_.Shader, blurObject_.iterations, blurObject_.blurSpread);
                }
            }
            finally
            {
                backend.SetRenderTarget(previous);
            }
        }

        /// <summary>The post-render step: the dynamic layer is painted, then every layer mesh drawn merged by queue.</summary>
        public void OnPostRender()
        {
            // A disposed target is skipped, as is one already painted since the last unlock.
            if (image_ == null || dispose_ || postRenderLocK_) return;
            // Checked before the lock is taken, so a render skipped during a form change does not
            // use up this frame's turn.
            if (IApplication.GetFormManager()?.IsFormChanging() == true) return;
            // Taken before painting, so a delegate that throws is not run again until the next
            // unlock.
            postRenderLocK_ = true;
            using Profiler.Controller sample = Profiler.BeginSample("Offscreen");
            rendering_ = true;
            // a render inside another paint hands the current context back to it afterwards
            Graphics? current = Graphics.GetCurrent();
            try
            {
                PostRender();
            }
            catch (Exception e)
            {
                // Caught per target, so that one failing delegate does not stop the targets after
                // it.
                Log.Info(e);
            }
            finally
            {
                rendering_ = false;
                Graphics.SetCurrent(current);
            }
        }

        /// <summary>
        /// Works in a fixed order: pending clear, broken-mesh checks, static paint, dynamic paint,
        /// then either keeping the old picture or merging all meshes into the texture. The static
        /// meshes must be ready before the merge, and isEmpty_ must be up to date before the
        /// dynamic delegate reads it.
        /// </summary>
        private void PostRender()
        {
            Graphics? dynG = graDynamics_;
            if (dynG == null) return;
            MeshManager dyn = dynG.GetMeshManager();
            // Done once per texture; later renders paint over the last picture unless the delegate
            // clears it.
            if (clear_)
            {
                Clear(0, 0, 0, 0);
                clear_ = false;
            }
            // Broken meshes cannot be drawn again as they are; raising the flag tells the delegate
            // that its content is needed.
            if (dyn.CheckBrokenMesh()) isEmpty_ = true;
            if (graStatics_ != null)
            {
                for (int i = 0; i < graStatics_.GetMeshManagerCount(); i++)
                {
                    MeshManager? m = graStatics_.GetMeshManager(i);
                    if (m != null && m.CheckBrokenMesh())
                    {
                        staticRenderd_ = false;
                        isEmpty_ = true;
                    }
                }
            }
            if (!staticRenderd_) RenderStatics();
            // renderMesh_ still holds the managers of the last drawn render here. One with
            // AlterStaticMesh set is enough, as a single pass with no delegate opens and closes
            // the alteration for the static context.
            foreach (MeshManager? m in renderMesh_)
            {
                if (m != null && m.AlterStaticMesh)
                {
                    RenderAlterStatics(null);
                    break;
                }
            }

            Graphics? g = Canvas.GetInstance().BeginPaint(dynG, -1);
            if (g == null) return;

            // the tasks recorded by the last render are kept aside: this render records its own
            int textTasks = image_!.textRenderTasksNum_;
            int balloonTasks = image_.balloonRenderTasksNum_;
            int touchTasks = image_.touchTasksNum_;
            // The components are copied because the delegate records its own touch tasks from
            // index 0 over the old entries. The buffer grows but does not shrink.
            if (touchComponentBuffer_.Length < touchTasks) touchComponentBuffer_ = new TouchComponent[touchTasks];
            for (int i = 0; i < touchTasks; i++) touchComponentBuffer_[i] = image_.touchTasks_[i].Component;
            // Only the counts are reset; the entries stay in place and become valid again if the
            // counts are restored. A delegate that returns false must therefore not have recorded
            // tasks, as these would have overwritten the old ones.
            image_.textRenderTasksNum_ = 0;
            image_.balloonRenderTasksNum_ = 0;
            image_.touchTasksNum_ = 0;

            bool drawn;
            try
            {
                // The scale is a percentage: density 2 passes 200, so the delegate keeps drawing
                // in logical pixels.
                if (useDensity_ >= 2) g.Scale(useDensity_ * 100);
                drawn = DynamicRender == null || DynamicRender(g, this);
            }
            finally
            {
                // Ends the paint even when the delegate throws, to keep every successful
                // BeginPaint paired.
                Canvas.GetInstance().EndPaint(g, -1);
                isEmpty_ = false;
            }

            // Nothing new was drawn: the texture stays as it is, and the bookkeeping of the last
            // drawn render is put back.
            if (!drawn)
            {
                if (blur_ && blurObject_ != null && blurObject_.enabled)
                {
                    blurFrame_++;
                    // With blurCount_ 2, the drawn render and the next two undrawn ones are
                    // blurred; the third reaches 3 = 2 + 1 and disables the effect before
                    // RenderCamera tests it.
                    if (blurFrame_ == blurCount_ + 1) blurObject_.enabled = false;
                }
                image_.textRenderTasksNum_ = textTasks;
                image_.balloonRenderTasksNum_ = balloonTasks;
                image_.touchTasksNum_ = touchTasks;
                // The kept picture was made with these materials and images, so they are marked as
                // used in this frame although no mesh is drawn.
                for (int i = 0; i < lastRenderMaterialCount_; i++)
                {
                    Material m = lastRenderMaterials_[i];
                    m.NotAccessFrame = 0;
                    Image? img = m.GetImage();
                    if (img != null) img.checkCount_ = Config.checkCount_;
                }
                return;
            }

            // A fresh picture is sharp again, so the effect is restarted for another round.
            if (blur_ && blurObject_ != null && !blurObject_.enabled)
            {
                blurObject_.enabled = true;
                blurFrame_ = 0;
            }
            // Waits for a drawn render, because until then the texture still shows the blurred
            // picture.
            if (!blur_ && guiSkip_) guiSkip_ = false;
            // The new picture has replaced the old one, so the holds of the old touch tasks are
            // released, and the buffer entries are cleared to drop their references.
            for (int i = 0; i < touchTasks; i++)
            {
                touchComponentBuffer_[i].hasCount--;
                touchComponentBuffer_[i] = null!;
            }

            int dz = g.cameraDepth_;
            // The cast cuts off the fraction: a depth of 1001 with scaling 0.5 gives 500.
            if (DepthBits < 17 && useLowDepthScaling_) dz = (int)(lowDepthScaling_ * dz);
            Matrix4x4 d = Matrix4x4.CreateTranslation(0, 0, dz);

            // One slot for the dynamic layer plus one per static manager: three static managers
            // give 4.
            int n = 1 + (graStatics_?.GetMeshManagerCount() ?? 0);
            if (renderMesh_.Length < n)
            {
                renderMatrix_ = new Matrix4x4[n];
                renderMesh_ = new MeshManager?[n];
                renderIndex_ = new int[n];
                renderLength_ = new int[n];
                renderList_ = new List<MeshManager.LayerMesh>?[n];
            }
            // Goes over the whole arrays and not just n, so slots left from a render with more
            // static managers do not keep old meshes alive or reach the AlterStaticMesh check.
            for (int e = 0; e < renderMesh_.Length; e++)
            {
                renderMesh_[e] = null;
                renderLength_[e] = 0;
                renderIndex_[e] = 0;
                renderList_[e] = null;
            }
            // row vectors: the leftmost factor applies first
            renderMatrix_[0] = d * dynamicTransform_;
            SetSlot(0, dyn);
            // A shift by the image height, with no mirroring; only static meshes get it. It
            // applies after the depth shift and before the static transform, so the scale in that
            // transform also acts on the shifted height.
            Matrix4x4 flip = Matrix4x4.CreateTranslation(0, image_.GetHeight(), 0);
            for (int e = 1; e < n; e++)
            {
                Matrix4x4 s = e - 1 < staticTransform_.Length ? staticTransform_[e - 1] : staticTransformGen_;
                renderMatrix_[e] = d * flip * s;
                SetSlot(e, graStatics_!.GetMeshManager(e - 1));
            }

            // Reset only for a drawn render; DrawMerged then records the materials anew.
            lastRenderMaterialCount_ = 0;
            DrawMerged(n, dynG);

            // Task positions have y pointing down and the matrix has it pointing up, so y is
            // negated before and after. With a transform made from x 10, y 20, scale 1 and density
            // 1, a task at (5, 7) becomes (5, -7), then (15, -27), and is stored as (15, 27).
            if (!guiSkip_)
            {
                for (int i = 0; i < image_.textRenderTasksNum_; i++)
                {
                    // The ref local writes the new position into the array entry itself.
                    ref Image.TextRenderTask t = ref image_.textRenderTasks_[i];
                    Vector3 p = Vector3.Transform(new Vector3(t.X, -t.Y, 0), dynamicTransform_);
                    t.X = p.X;
                    t.Y = -p.Y;
                }
                for (int i = 0; i < image_.balloonRenderTasksNum_; i++)
                {
                    Image.BalloonRenderTask b = image_.balloonRenderTasks_[i]!;
                    Vector3 p = Vector3.Transform(new Vector3(b.X, -b.Y, 0), dynamicTransform_);
                    b.X = p.X;
                    b.Y = -p.Y;
                }
            }
        }

        /// <summary>
        /// A null manager gets length 0, so the merge passes over the slot without touching its
        /// null list.
        /// </summary>
        private void SetSlot(int e, MeshManager? m)
        {
            renderMesh_[e] = m;
            renderIndex_[e] = 0;
            renderLength_[e] = m?.layerMeshesNum_ ?? 0;
            renderList_[e] = m?.layerMeshes_;
        }

        /// <summary>
        /// Merges the slots' lists by queue, like a merge sort over n lists, and needs each list in
        /// ascending queue order because it looks only at the head of each. Slot 0 with queues 1,
        /// 1, 3 and slot 1 with 1, 2 are drawn as both 1s of slot 0, then 1 and 2 of slot 1, then
        /// 3.
        /// </summary>
        private void DrawMerged(int n, Graphics dynG)
        {
            IDrawBackend backend = DrawBackend.Get();
            int lastLayer = int.MinValue;
            bool anyLayer = false;
            // the camera keeps the colour of the last picture but starts every real render with a fresh depth buffer
            dynG.GLClear(true, false, false, -1);
            while (true)
            {
                int pick = -1;
                int best = int.MaxValue;
                for (int e = 0; e < n; e++)
                {
                    if (renderIndex_[e] >= renderLength_[e]) continue;
                    int q = renderList_[e]![renderIndex_[e]].Queue;
                    // The strict comparison lets the lower slot win a tie, so the dynamic layer is
                    // drawn before static layers of the same queue.
                    if (pick == -1 || q < best)
                    {
                        pick = e;
                        best = q;
                    }
                }
                if (pick == -1) return;
                using Profiler.Controller sample = Profiler.BeginSample("DrawMesh");
                List<MeshManager.LayerMesh> list = renderList_[pick]!;
                // Draws the slot's whole run of this queue before picking again, which is what
                // keeps a tie in slot order.
                while (renderIndex_[pick] < renderLength_[pick] && list[renderIndex_[pick]].Queue == best)
                {
                    MeshManager.LayerMesh entry = list[renderIndex_[pick]];
                    MeshBuilder.Layer layer = entry.Layer!;
                    int indices = 0;
                    foreach (MeshBuilder.Group group in layer.groups) indices += group.indexCount;
                    // A layer without indices sets no material and does not count as a change of
                    // layer.
                    if (indices >= 1)
                    {
                        // Clearing the depth at a change of layer lets the next layer draw over
                        // the earlier ones whatever their depth values. The first drawn layer
                        // needs no clear, as one was just made.
                        if (anyLayer && lastLayer != layer.layer) dynG.GLClear(true, false, false, -1);
                        anyLayer = true;
                        lastLayer = layer.layer;
                        Material material = entry.Material!;
                        material.NotAccessFrame = 0;
                        // DrawMeshNow takes no material and draws with the pass set last, so this
                        // must come before the groups.
                        material.SetPass(0);
                        foreach (MeshBuilder.Group group in layer.groups)
                        {
                            if (group.indexCount < 1 || group.mesh == null) continue;
                            backend.DrawMeshNow(group.mesh, renderMatrix_[pick]);
                            if (Log.IsLoggingDrawCall) Log.AddLogDrawCall(material, 1);
                            if (Log.IsLoggingMesh)
                            {
                                foreach (Vector3 v in group.mesh.Vertices) Log.AddLogMesh(material.GetImage(), v.X, v.Y, v.Z);
                            }
                        }
                        Image? img = material.GetImage();
                        if (img != null) img.checkCount_ = Config.checkCount_;
                        // Reuses the list entries of earlier renders; the list grows only when
                        // this render draws more layers than it has held before.
                        if (lastRenderMaterialCount_ < lastRenderMaterials_.Count) lastRenderMaterials_[lastRenderMaterialCount_] = material;
                        else lastRenderMaterials_.Add(material);
                        lastRenderMaterialCount_++;
                    }
                    renderIndex_[pick]++;
                }
            }
        }

        // ---- static layers

        public void RenderStatics()
        {
            // Repaints the static meshes through StaticRedner; the texture itself changes only
            // when DrawMerged next runs.
            if (graStatics_ == null || dispose_) return;
            if (StaticRedner != null)
            {
                Graphics? g = Canvas.GetInstance().BeginPaint(graStatics_, -1);
                if (g != null)
                {
                    try
                    {
                        if (useDensity_ > 1) g.Scale(useDensity_ * 100);
                        StaticRedner(g, this);
                    }
                    finally
                    {
                        Canvas.GetInstance().EndPaint(g, -1);
                    }
                }
            }
            // Set without a delegate too, so PostRender does not come back here at each render.
            staticRenderd_ = true;
            // Static meshes reach the texture only in a drawn render, so the dynamic delegate has
            // to see that a redraw is due.
            isEmpty_ = true;
        }

        public void RenderMultiStatics(int id, MultiRenderMethod method)
        {
            // Leaves staticRenderd_ alone: painting these layers, and repainting them when needed,
            // is up to the caller.
            if (graStatics_ == null || dispose_) return;
            Graphics? g = Canvas.GetInstance().BeginPaint(graStatics_, id);
            if (g != null)
            {
                try
                {
                    if (useDensity_ > 1) g.Scale(useDensity_ * 100);
                    method(g, this, id);
                }
                finally
                {
                    Canvas.GetInstance().EndPaint(g, id);
                }
            }
            isEmpty_ = true;
        }

        public void RenderAlterStatics(RenderMethod? method)
        {
            // Opens the static context for alteration instead of a fresh paint. A null method is
            // allowed and just runs the begin and end steps, which is how PostRender uses it.
            if (graStatics_ == null) return;
            Graphics? g = Canvas.GetInstance().BeginAlterStaticRender(graStatics_, -1);
            if (g == null) return;
            try
            {
                if (useDensity_ > 1) g.Scale(useDensity_ * 100);
                method?.Invoke(g, this);
            }
            finally
            {
                Canvas.GetInstance().EndAlterStaticRender(g, -1);
                // Unlike the other static paints, this one leaves the target marked as not empty.
                isEmpty_ = false;
            }
        }

        // ---- transforms (logical pixels; the density applies to x and y)

        private Matrix4x4 MakeTransform(float x, float y, float depth, float scaleX, float scaleY)
        {
            // Scales first and moves afterwards, so the offset is not scaled: x 10, y 20 at
            // density 2 gives a shift of (20, -40) for any scale. y is negated because the
            // matrices point it upwards. The result is fixed to the density in effect now and has
            // to be set again if that changes.
            float dd = useDensity_;
            return Matrix4x4.CreateScale(scaleX, scaleY, 1f) * Matrix4x4.CreateTranslation(x * dd, -y * dd, -depth);
        }

        public void SetStaticsTransform(float x, float y, float depth, float scaleX, float scaleY)
            => SetStaticsTransform(MakeTransform(x, y, depth, scaleX, scaleY));

        public void SetStaticsTransform(Matrix4x4 matrix)
        {
            // Becomes the default for managers without an entry of their own and also overwrites
            // every transform set by id, so call this before SetMultiStaticsTransform.
            staticTransformGen_ = matrix;
            for (int i = 0; i < staticTransform_.Length; i++) staticTransform_[i] = matrix;
        }

        public void SetMultiStaticsTransform(int id, int x, int y, int depth, float scaleX, float scaleY)
            => SetMultiStaticsTransform(id, MakeTransform(x, y, depth, scaleX, scaleY));

        public void SetMultiStaticsTransform(int id, Matrix4x4 matrix)
        {
            // With one entry, id 3 enlarges the array to four; entries 1 and 2 take the general
            // transform until they are set. The id must not be negative.
            if (staticTransform_.Length < id + 1)
            {
                int old = staticTransform_.Length;
                Array.Resize(ref staticTransform_, id + 1);
                for (int i = old; i < staticTransform_.Length; i++) staticTransform_[i] = staticTransformGen_;
            }
            staticTransform_[id] = matrix;
        }

        public void SetDynamicsTransform(float x, float y, float depth, float scaleX, float scaleY)
            => SetDynamicsTransform(MakeTransform(x, y, depth, scaleX, scaleY));

        /// <summary>
        /// Applies to the dynamic meshes, to Flush and to the recorded text and balloon positions.
        /// </summary>
        public void SetDynamicsTransform(Matrix4x4 matrix) => dynamicTransform_ = matrix;

        // ---- clearing and flushing

        public void Clear(int r, int g, int b, int a) => Clear(Graphics.GetColorOfRGB(r, g, b, a));

        /// <summary>Clears the colour of whatever target is active (inside a render delegate: this one).</summary>
        public void Clear(int color)
        {
            if (image_ == null || dispose_) return;
            EngineColor c = Graphics.ArgbToColor(color);
            ITexture? t = image_.image_;
            // These formats store no alpha, so the clear colour is made opaque.
            if (t != null && (t.Format == TextureFormat.RGB24 || t.Format == TextureFormat.RGB565)) c.a = 1f;
            isEmpty_ = true;
            OnUi(() => DrawBackend.Get().ClearColor(c));
        }

        public virtual void Flush()
        {
            // Draws what the delegate has collected so far into the active target, ahead of the
            // queue merge. The mesh must be ended before it is drawn and begun again afterwards,
            // so that the delegate can go on. The transform here lacks the depth shift that
            // PostRender adds.
            if (image_ == null || dispose_ || graDynamics_ == null) return;
            using Profiler.Controller sample = Profiler.BeginSample("Offscreen.Flush");
            MeshManager m = graDynamics_.GetMeshManager();
            m.EndMesh();
            m.RenderMesh(dynamicTransform_);
            m.BeginMesh();
        }

        // ---- blur

        public bool Blur
        {
            get => blur_;
            set
            {
                // Setting the same value again neither restarts the frame count nor drops the GUI
                // tasks.
                if (value == blur_) return;
                blur_ = value;
                // The effect object and its shader are looked up on first use and kept when the
                // blur is switched off.
                if (value && blurObject_ == null)
                {
                    EngineShader shader = DrawBackend.Get().FindShader(BLUR_SHADER)
                        ?? throw new InvalidOperationException("BlurEffectConeTaps.shader が見つかりません");
                    blurObject_ = new venmar.graphics.Blur(shader);
                }
                if (blurObject_ != null)
                {
                    // One light pass replaces the defaults of 3 and 0.6, since the effect is
                    // repeated over several renders.
                    blurObject_.iterations = 1;
                    blurObject_.blurSpread = 1.0f;
                    blurObject_.enabled = value;
                    blurFrame_ = 0;
                }
                if (value)
                {
                    // Drops the text, balloon and touch tasks recorded so far, so they do not stay
                    // sharp or touchable over a blurred picture.
                    guiSkip_ = true;
                    if (image_ != null)
                    {
                        image_.textRenderTasksNum_ = 0;
                        image_.balloonRenderTasksNum_ = 0;
                        image_.touchTasksNum_ = 0;
                    }
                }
            }
        }

        // ---- one-shot render

        /// <summary>Renders the delegate's drawing into an existing image's texture.</summary>
        public static void Render(Image image, RenderMethod render)
        {
            OnUi(() =>
            {
                if (IApplication.instance_?.IsRendering() == true)
                {
                    Log.Info("Offscreen#Render:アプリケーションがレンダリング中の為、この関数は実行出来ません。");
                }
                ITexture? destination = image.image_;
                if (destination == null) return;
                Offscreen o = CreateTemporary(render);
                try
                {
                    // The temporary texture is rounded up, so it can be larger than the image:
                    // 100x50 gives 128x64.
                    o.DoResize(image.width_, image.height_, FromTextureFormat(destination.Format), FromFilterMode(destination.Filter), true);
                    o.image_!.alphaType_ = image.alphaType_;
                    o.RenderCamera();
                    ITexture target = o.image_.image_!;
                    IDrawBackend backend = DrawBackend.Get();
                    // RenderCamera has already restored the earlier target, so the texture must be
                    // made active again for reading.
                    ITexture? previous = backend.GetRenderTarget();
                    backend.SetRenderTarget(target);
                    try
                    {
                        // The drawing lies at the top of the larger texture: for height 50 in 64,
                        // the copy starts at row 14.
                        backend.ReadPixels(0, target.Height - image.height_, image.width_, image.height_, destination, 0, 0);
                        destination.Apply();
                    }
                    finally
                    {
                        backend.SetRenderTarget(previous);
                    }
                }
                finally
                {
                    o.Dispose();
                    o.OnDestroy();
                }
            });
        }

        // ---- disposal

        /// <summary>Stops the target and takes it out of the frame's renders; the texture goes with <see cref="OnDestroy"/>.</summary>
        public void Dispose()
        {
            OnUi(() =>
            {
                // Read before the removal below. It is false for a temporary target or a second
                // call, and then OnDestroy is left to the caller.
                bool live = offscreenList_.Contains(this);
                dispose_ = true;
                camera_.TargetTexture = null;
                offscreenList_.Remove(this);
                // the desktop destroys the object at once
                if (live) OnDestroy();
            });
        }

        /// <summary>The destruction step: image and contexts go, the delegates are dropped.</summary>
        public void OnDestroy()
        {
            // Tolerates a second call, as everything released here is set to null or already
            // null-checked.
            image_?.Dispose();
            image_ = null;
            graDynamics_?.Dispose(false);
            graStatics_?.Dispose(false);
            graDynamics_ = null;
            graStatics_ = null;
            DynamicRender = null;
            StaticRedner = null;
            isEmpty_ = true;
        }

        public static void DisposeAll()
        {
            // Walks backwards because Dispose takes the entry out of the list; the bounds check
            // covers a disposal that removes further targets.
            for (int i = offscreenList_.Count - 1; i >= 0; i--)
            {
                if (i < offscreenList_.Count) offscreenList_[i].Dispose();
            }
        }

        // ---- helpers

        private static FilterMode ToFilterMode(Image.Filter filter)
        {
            // Default would end up as Point here, so DoResize replaces it with
            // Image.DEFAULT_FILTER first.
            switch (filter)
            {
                case Image.Filter.Bilinear: return FilterMode.Bilinear;
                case Image.Filter.Trilinear: return FilterMode.Trilinear;
                default: return FilterMode.Point;
            }
        }

        private static Image.Filter FromFilterMode(FilterMode mode)
        {
            switch (mode)
            {
                case FilterMode.Bilinear: return Image.Filter.Bilinear;
                case FilterMode.Trilinear: return Image.Filter.Trilinear;
                default: return Image.Filter.Point;
            }
        }

        /// <summary>
        /// Formats not listed are rendered as ARGB32.
        /// </summary>
        private static Image.Format FromTextureFormat(TextureFormat format)
        {
            switch (format)
            {
                case TextureFormat.ARGB4444: return Image.Format.ARGB4444;
                case TextureFormat.RGB24: return Image.Format.RGB24;
                case TextureFormat.RGB565: return Image.Format.RGB565;
                default: return Image.Format.ARGB32;
            }
        }

        private static void OnUi(Action method) => IApplication.RunOnUiThread(() => method(), true);

        /// <summary>
        /// Callers use the result at once, so they depend on the work being finished when this
        /// returns. The method must not return null for a value type, as the cast would throw.
        /// </summary>
        private static T OnUi<T>(Func<T> method) => (T)IApplication.RunOnUiThread(() => method(), true)!;
    }
}
