using System;
using System.Collections.Generic;
using System.Numerics;
using System.Runtime.InteropServices;
using System.Text;
using Raylib_cs;
using venmar.engine;
using venmar.graphics;
using RlImage = Raylib_cs.Image;

namespace host
{
    /// <summary>
    /// The library's drawing backend over raylib: textures and render textures, immediate quads,
    /// triangles and lines through rlgl, one small GLSL program per shader flag word, blending, depth
    /// and clips: a clip that is one whole-pixel rectangle is the scissor; on a screen with a stencil
    /// buffer other clip figures are written to and tested in the stencil; elsewhere a clip is kept as the
    /// scissor rectangle of its bounds. "The screen" is the host's screen render texture
    /// (<see cref="ScreenTarget"/>).
    /// Primitives are queued (<see cref="DrawQueue"/>): a primitive goes with the others of its state
    /// (shader, uniforms, scissor, texture, kind) when it shares no pixel with what was made in between,
    /// so the picture is that of drawing them in order; the queue goes to GL run by run, when something
    /// reads or changes GL state outside it, or when the frame ends: quads and triangles from our own vertex
    /// buffer (<see cref="VertexStream"/>), one draw a run, lines and the figures drawn at once through rlgl's
    /// batch. <see cref="DrawCalls"/> counts the draws of a frame.
    /// </summary>
    public sealed unsafe class RaylibDrawBackend : IDrawBackend
    {
        private const int GL_ZERO = 0;
        private const int GL_ONE = 1;
        private const int GL_SRC_ALPHA = 0x0302;
        private const int GL_ONE_MINUS_SRC_ALPHA = 0x0303;
        private const int GL_FUNC_ADD = 0x8006;
        private const int GL_FUNC_REVERSE_SUBTRACT = 0x800B;
        private const int GL_LEQUAL = 0x0203;
        private const int GL_LESS = 0x0201;

        // Batched off-screen meshes carry their depth in z from 0 (nearest) to this (farthest).
        private const float MESH_DEPTH_MAX = 1500000f;

        private RenderTexture2D screen_;
        private readonly ScreenCamera camera_;
        private readonly Dictionary<string, Shader> programs_ = new Dictionary<string, Shader>(StringComparer.Ordinal);
        private readonly Stack<bool> pixelMatrices_ = new Stack<bool>();
        private RaylibTexture? target_;
        private bool pixelMatrix_;
        private EngineMaterial? material_;
        private ShaderState? state_;
        // the colour of the next vertices, in the bytes GL reads
        private uint colour_ = 0xFFFFFFFFu;
        private float u_, v_;
        private bool drawing_;
        private static bool depthFuncMissing_;

        // The clip written by the clip passes, in pixels of the target from the bottom left; null: none.
        private (int X, int Y, int W, int H)? clip_;
        private float clipL_, clipB_, clipR_, clipT_;
        // The screen can carry a stencil buffer: figure clips are exact there.
        private bool screenStencil_;
        // The screen's depth and stencil buffer (GL's name; 0 while it has none) and the passes since a pass
        // last needed it (see NeedScreenDepth).
        private uint screenDepth_;
        private bool screenDepthUsed_;
        private int screenDepthIdle_;

        public RaylibDrawBackend(RenderTexture2D screen, bool screenStencil = false)
        {
            screen_ = screen;
            screenStencil_ = screenStencil;
            camera_ = new ScreenCamera(screen.Texture.Width, screen.Texture.Height);
            current_ = this;
        }

        /// <summary>Draws into a new screen from the next frame on (the window's scale changed).</summary>
        public void SetScreen(RenderTexture2D screen, bool screenStencil)
        {
            screen_ = screen;
            screenStencil_ = screenStencil;
            // the old screen's buffer went with its framebuffer
            screenDepth_ = 0;
            screenDepthIdle_ = 0;
            camera_.PixelWidth = screen.Texture.Width;
            camera_.PixelHeight = screen.Texture.Height;
        }

        public int ScreenWidth => screen_.Texture.Width;

        public int ScreenHeight => screen_.Texture.Height;

        public IEngineCamera MainCamera => camera_;

        // ---- frame

        /// <summary>Starts drawing a frame into the screen.</summary>
        public void BeginFrame()
        {
            Flush();
            FrameNumber++;
            RaylibTexture.ReleaseReadBacks();
            Invalidate();
            target_ = null;
            pixelMatrices_.Clear();
            pixelMatrix_ = false;
            material_ = null;
            state_ = null;
            clip_ = null;
            stencil_ = StencilContent.Empty;
            depthDirty_ = false;
            Rlgl.EnableFramebuffer(screen_.Id);
            Viewport(0, 0, ScreenWidth, ScreenHeight);
            KeepOrDropScreenDepth();
            // Opaque black and the farthest depth until the paint covers the screen.
            Rlgl.ClearColor(0, 0, 0, 255);
            Rlgl.ClearScreenBuffers();
            if (screenDepth_ != 0)
            {
                glStencilMask(0xFF);
                glClearStencil(0);
                glClear(GL_STENCIL_BUFFER_BIT);
            }
        }

        /// <summary>
        /// Passes without a need of the screen's depth and stencil after which the buffer is let go: two
        /// frames (each draws its off-screen pass and the screen's), so that the screen after a result page
        /// is not drawn with the page's buffer still held.
        /// </summary>
        public const int SCREEN_DEPTH_IDLE_PASSES = 4;

        /// <summary>Whether the screen has its depth and stencil buffer now (tests).</summary>
        internal bool HasScreenDepth => screenDepth_ != 0;

        // The screen's depth and stencil buffer is made when a pass first writes depth or a clip figure
        // into it (only the result pages' figures do), and let go once two frames have not needed it. Until then the screen has none: a depth test against a buffer the frame never wrote passes
        // everywhere, as with none, and the driver keeps a window-sized buffer (4 to 5 MB at the larger
        // sizes) that the club and match screens never use. A page that needs it now and then makes it
        // again: a millisecond or so.
        private void NeedScreenDepth()
        {
            if (target_ != null || !screenStencil_ || !OperatingSystem.IsLinux()) return;
            screenDepthUsed_ = true;
            if (screenDepth_ != 0) return;
            Flush();
            uint rb = 0;
            glGenRenderbuffers(1, &rb);
            if (rb == 0) return;
            glBindRenderbuffer(GL_RENDERBUFFER, rb);
            glRenderbufferStorage(GL_RENDERBUFFER, GL_DEPTH24_STENCIL8, ScreenWidth, ScreenHeight);
            glBindRenderbuffer(GL_RENDERBUFFER, 0);
            glBindFramebuffer(GL_FRAMEBUFFER, screen_.Id);
            glFramebufferRenderbuffer(GL_FRAMEBUFFER, GL_DEPTH_STENCIL_ATTACHMENT, GL_RENDERBUFFER, rb);
            screenDepth_ = rb;
            // what the frame so far left in them: the farthest depth and no clip, as it wrote neither
            Rlgl.DisableScissorTest();
            Rlgl.EnableDepthMask();
            glStencilMask(0xFF);
            glClearStencil(0);
            glClear(GL_DEPTH_BUFFER_BIT | GL_STENCIL_BUFFER_BIT);
            Invalidate();
        }

        // At the start of a pass: the buffer goes after passes that did not need it.
        private void KeepOrDropScreenDepth()
        {
            if (screenDepthUsed_) screenDepthIdle_ = 0;
            else if (screenDepthIdle_ < int.MaxValue) screenDepthIdle_++;
            screenDepthUsed_ = false;
            if (screenDepth_ == 0 || screenDepthIdle_ < SCREEN_DEPTH_IDLE_PASSES) return;
            uint rb = screenDepth_;
            glFramebufferRenderbuffer(GL_FRAMEBUFFER, GL_DEPTH_STENCIL_ATTACHMENT, GL_RENDERBUFFER, 0);
            glDeleteRenderbuffers(1, &rb);
            screenDepth_ = 0;
        }

        /// <summary>Ends the frame: what is batched is drawn, and raylib's own state is back for the window.</summary>
        public void EndFrame()
        {
            Flush();
            RestoreDefaults();
            Invalidate();
            Rlgl.EnableFramebuffer(screen_.Id);
        }

        /// <summary>
        /// The pass being drawn, counted by <see cref="BeginFrame"/> (the off-screen targets' and the screen's
        /// each count one): what a pass drew before this one went to GL when it began.
        /// </summary>
        public static int FrameNumber { get; private set; }

        private void RestoreDefaults()
        {
            Rlgl.SetShader(Rlgl.GetShaderIdDefault(), Rlgl.GetShaderLocsDefault());
            Rlgl.EnableColorBlend();
            Rlgl.SetBlendMode(BlendMode.Alpha);
            Rlgl.DisableDepthTest();
            Rlgl.EnableDepthMask();
            Rlgl.DisableScissorTest();
            Rlgl.ColorMask(true, true, true, true);
            Rlgl.SetTexture(0);
            Rlgl.EnableBackfaceCulling();
            if (stencilOn_)
            {
                glDisable(GL_STENCIL_TEST);
                glStencilMask(0xFF);
                stencilOn_ = false;
            }
        }

        // ---- textures

        public ITexture CreateTexture(int width, int height, TextureFormat format, bool mipmaps)
            => new RaylibTexture(Math.Max(1, width), Math.Max(1, height), format, false, 0);

        public bool LoadImage(ITexture texture, byte[] data)
        {
            if (texture is not RaylibTexture tex || data == null) return false;
            string? type = FileType(data);
            if (type == null) return false;
            RlImage image = Raylib.LoadImageFromMemory(type, data);
            if (image.Data == null || image.Width <= 0 || image.Height <= 0) return false;
            try
            {
                Raylib.ImageFormat(ref image, PixelFormat.UncompressedR8G8B8A8);
                byte* p = (byte*)image.Data;
                int w = image.Width, h = image.Height;
                var pixels = new byte[w * h * 4];
                // raylib's images run from the top row; the texture's rows from the bottom.
                for (int y = 0; y < h; y++)
                {
                    new ReadOnlySpan<byte>(p + (long)(h - 1 - y) * w * 4, w * 4).CopyTo(pixels.AsSpan(y * w * 4, w * 4));
                }
                tex.Replace(w, h, pixels);
                return true;
            }
            finally
            {
                Raylib.UnloadImage(image);
            }
        }

        private static string? FileType(byte[] data)
        {
            if (data.Length >= 8 && data[0] == 0x89 && data[1] == (byte)'P' && data[2] == (byte)'N' && data[3] == (byte)'G') return ".png";
            if (data.Length >= 3 && data[0] == 0xFF && data[1] == 0xD8 && data[2] == 0xFF) return ".jpg";
            if (data.Length >= 6 && data[0] == (byte)'G' && data[1] == (byte)'I' && data[2] == (byte)'F') return ".gif";
            return null;
        }

        /// <summary>
        /// Makes the GPU side of the screen's first picture now, before the first frame, for the first render
        /// texture of the screen's size to take (<see cref="RaylibTexture"/>) in a run that does not start from
        /// the boot (a demonstration, the club bench, whose club screen can come in the first frame): the club
        /// screen's still picture. After a boot that one comes once the boot has loaded (<see cref="PrepareClubPicture"/>).
        /// None is made for the desktop background's picture: it is made only where the background shows
        /// beside the forms, which most windows never do, and one made ahead would wait through the boot's
        /// loading on top of its highest memory.
        /// </summary>
        public void PrepareFirstPictures(bool boots)
        {
            if (!boots) RaylibTexture.PrepareRenderTextures(ScreenWidth, ScreenHeight, 1);
            PrepareScissoredClear();
        }

        /// <summary>
        /// Makes the GPU side of the club screen's still picture now, once the boot has loaded, for the next
        /// render texture of the screen's size to take. Made in the club screen's first frame (a new game's,
        /// a continued save's), it took the software GL driver some twenty milliseconds while the compiler's
        /// start-up work ran beside it; made ahead it takes two. Made before the first frame, it waited
        /// through the boot's loading, a screen's size of the driver's memory (4.6 MB at a 1440 x 840 window)
        /// on top of the boot's highest.
        /// </summary>
        public void PrepareClubPicture() => RaylibTexture.PrepareRenderTextures(ScreenWidth, ScreenHeight, 1);

        /// <summary>
        /// A clear under a scissor rectangle that leaves part of the target out is drawn by the software GL
        /// driver as a quad, whose programs it compiles at the first such clear of a kind of target: about five
        /// milliseconds. The club screen's still picture is cleared so in its first frame (the scissor of the
        /// last pass is still set then); a small render texture of the same kind (colour alone, as the screen's
        /// pictures are made), cleared so now with the depth written and without, then let go, has the driver
        /// compile them before the first frame. Nothing that is shown is drawn, and the scissor test and the
        /// depth writes are left as they were.
        /// </summary>
        private static void PrepareScissoredClear()
        {
            RenderTexture2D target = RaylibTexture.LoadTarget(4, 4, false);
            Rlgl.EnableFramebuffer(target.Id);
            Rlgl.EnableScissorTest();
            Rlgl.Scissor(0, 0, 2, 2);
            Rlgl.ClearColor(0, 0, 0, 0);
            foreach (bool depth in new[] { true, false })
            {
                if (depth) Rlgl.EnableDepthMask();
                else Rlgl.DisableDepthMask();
                Rlgl.ClearScreenBuffers();
            }
            Rlgl.EnableDepthMask();
            Rlgl.DisableScissorTest();
            Rlgl.DisableFramebuffer();
            Raylib.UnloadRenderTexture(target);
        }

        public ITexture CreateRenderTexture(int width, int height, int depthBits, TextureFormat format)
            => new RaylibTexture(Math.Max(1, width), Math.Max(1, height), format, true, depthBits > 0 ? 24 : 0);

        public void SetRenderTarget(ITexture? target)
        {
            Flush();
            Invalidate();
            if (target_ == null)
            {
                // the screen's stencil and depth stay as they are while another target is drawn
                screenStencilContent_ = stencil_;
                screenDepthDirty_ = depthDirty_;
            }
            target_ = target as RaylibTexture;
            if (target_ != null && target_.IsRenderTexture)
            {
                Rlgl.EnableFramebuffer(target_.Framebuffer());
                // what the target's depth holds from before is not known
                depthDirty_ = true;
                stencil_ = StencilContent.Empty;
            }
            else
            {
                target_ = null;
                Rlgl.EnableFramebuffer(screen_.Id);
                stencil_ = screenStencilContent_;
                depthDirty_ = screenDepthDirty_;
            }
            clip_ = null;
            Viewport(0, 0, TargetWidth, TargetHeight);
        }

        public ITexture? GetRenderTarget() => target_;

        private int TargetWidth => target_?.Width ?? ScreenWidth;

        private int TargetHeight => target_?.Height ?? ScreenHeight;

        public void ReadPixels(int x, int y, int width, int height, ITexture destination, int dstX, int dstY)
        {
            Flush();
            Texture2D source = target_ != null ? target_.GpuTexture() : screen_.Texture;
            if (width <= 0 || height <= 0) return;
            byte[] all = ReadTexture(source);
            int sw = source.Width, sh = source.Height;
            // the block written at once, as the pixels one by one would write it (both clip to the destination)
            var block = new EngineColor[width * height];
            for (int row = 0; row < height; row++)
            {
                for (int col = 0; col < width; col++)
                {
                    int sx = Math.Clamp(x + col, 0, sw - 1), sy = Math.Clamp(y + row, 0, sh - 1);
                    int at = (sy * sw + sx) * 4;
                    block[row * width + col] = new EngineColor(all[at] / 255f, all[at + 1] / 255f, all[at + 2] / 255f, all[at + 3] / 255f);
                }
            }
            destination.SetPixels(dstX, dstY, width, height, block);
        }

        /// <summary>All pixels of an 8-bit RGBA GPU texture into the buffer (width x height x 4 bytes), row 0 at the bottom.</summary>
        internal static void ReadTexture(Texture2D texture, byte* into)
        {
            Flush();
            glBindTexture(GL_TEXTURE_2D, texture.Id);
            glGetTexImage(GL_TEXTURE_2D, 0, GL_RGBA, GL_UNSIGNED_BYTE, into);
            glBindTexture(GL_TEXTURE_2D, 0);
        }

        /// <summary>All colour numbers of a compact GPU texture into the buffer (width x height x 2 bytes, the low byte first), row 0 at the bottom.</summary>
        internal static void ReadNumbers(Texture2D texture, byte* into)
        {
            Flush();
            glPixelStorei(GL_PACK_ALIGNMENT, 1);
            glBindTexture(GL_TEXTURE_2D, texture.Id);
            glGetTexImage(GL_TEXTURE_2D, 0, GL_RG, GL_UNSIGNED_BYTE, into);
            glBindTexture(GL_TEXTURE_2D, 0);
        }

        /// <summary>
        /// The block of a GPU texture at (<paramref name="x"/>, <paramref name="y"/>), rows counted from the bottom,
        /// <paramref name="width"/> by <paramref name="height"/> texels, into the buffer: 8-bit RGBA, or a compact texture's colour numbers (two bytes each, the low byte
        /// first); false where the driver cannot read a part of a texture (before GL 4.5) or refused it. Reading a
        /// small block this way spares the whole texture's read-back.
        /// </summary>
        internal static bool ReadTextureBlock(Texture2D texture, bool numbers, int x, int y, int width, int height, byte* into)
        {
            if (subImage_ == null && !subImageLooked_)
            {
                subImageLooked_ = true;
                if (GlAtLeast(4, 5))
                {
                    fixed (byte* name = "glGetTextureSubImage\0"u8)
                    {
                        subImage_ = (delegate* unmanaged<uint, int, int, int, int, int, int, int, int, int, int, void*, void>)glXGetProcAddressARB(name);
                    }
                }
            }
            if (subImage_ == null) return false;
            Flush();
            for (int i = 0; i < 16 && glGetError() != 0; i++)
            {
            }
            glPixelStorei(GL_PACK_ALIGNMENT, 1);
            int bytes = width * height * (numbers ? 2 : 4);
            subImage_(texture.Id, 0, x, y, 0, width, height, 1, numbers ? GL_RG : GL_RGBA, GL_UNSIGNED_BYTE, bytes, into);
            return glGetError() == 0;
        }

        private static delegate* unmanaged<uint, int, int, int, int, int, int, int, int, int, int, void*, void> subImage_;
        private static bool subImageLooked_;

        // Whether the context's GL version is at least major.minor.
        private static bool GlAtLeast(int wantMajor, int wantMinor)
        {
            byte* version = glGetString(GL_VERSION);
            string text = version != null ? Marshal.PtrToStringAnsi((IntPtr)version) ?? "" : "";
            string[] parts = text.Split(' ')[0].Split('.');
            return parts.Length >= 2 && int.TryParse(parts[0], out int major) && int.TryParse(parts[1], out int minor)
                && (major > wantMajor || (major == wantMajor && minor >= wantMinor));
        }

        /// <summary>
        /// The texture of a GL name given new 8-bit RGBA pixels of the size (rows from the bottom), its storage
        /// made anew for them and its channels read as they are: a compact texture made RGBA under its name.
        /// </summary>
        internal static void Respecify(uint id, int width, int height, void* rgba)
        {
            glBindTexture(GL_TEXTURE_2D, id);
            glTexImage2D(GL_TEXTURE_2D, 0, GL_RGBA8, width, height, 0, GL_RGBA, GL_UNSIGNED_BYTE, rgba);
            int* straight = stackalloc int[] { GL_RED, GL_GREEN, GL_BLUE, GL_ALPHA };
            glTexParameteriv(GL_TEXTURE_2D, GL_TEXTURE_SWIZZLE_RGBA, straight);
            glBindTexture(GL_TEXTURE_2D, 0);
        }

        /// <summary>
        /// The whole of one 8-bit RGBA texture copied on the GPU into another at row <paramref name="dy"/> (no
        /// trip through the CPU, nothing of the drawing state touched); false where the driver has no such copy
        /// (before GL 4.3) or refused it.
        /// </summary>
        internal static bool CopyTexture(Texture2D from, Texture2D to, int dy)
        {
            if (copyImage_ == null && !copyLooked_)
            {
                copyLooked_ = true;
                if (GlAtLeast(4, 3))
                {
                    fixed (byte* name = "glCopyImageSubData\0"u8)
                    {
                        copyImage_ = (delegate* unmanaged<uint, int, int, int, int, int, uint, int, int, int, int, int, int, int, int, void>)glXGetProcAddressARB(name);
                    }
                }
            }
            if (copyImage_ == null) return false;
            Flush();
            // an error left by an earlier call is not this copy's
            for (int i = 0; i < 16 && glGetError() != 0; i++)
            {
            }
            copyImage_(from.Id, GL_TEXTURE_2D, 0, 0, 0, 0, to.Id, GL_TEXTURE_2D, 0, 0, dy, 0, from.Width, from.Height, 1);
            return glGetError() == 0;
        }

        private static delegate* unmanaged<uint, int, int, int, int, int, uint, int, int, int, int, int, int, int, int, void> copyImage_;
        private static bool copyLooked_;

        /// <summary>All pixels of a GPU texture as 8-bit RGBA, row 0 at the bottom.</summary>
        internal static byte[] ReadTexture(Texture2D texture)
        {
            RlImage image = Raylib.LoadImageFromTexture(texture);
            try
            {
                Raylib.ImageFormat(ref image, PixelFormat.UncompressedR8G8B8A8);
                int w = image.Width, h = image.Height;
                // Read back from the GPU the rows already come bottom first.
                return new ReadOnlySpan<byte>((byte*)image.Data, w * h * 4).ToArray();
            }
            finally
            {
                Raylib.UnloadImage(image);
            }
        }

        public void ClearColor(EngineColor colour)
        {
            Flush();
            Rlgl.ClearColor(ToByte(colour.r), ToByte(colour.g), ToByte(colour.b), ToByte(colour.a));
            Rlgl.ClearScreenBuffers();
        }

        private static byte ToByte(float f) => RaylibTexture.ToByte(f);

        // ---- shaders

        /// <summary>The one shader the application brings: the camera blur.</summary>
        public EngineShader? FindShader(string name) => RaylibRenderTargetBlur.FindShader(name);

        public void BlurTexture(ITexture target, EngineShader shader, int iterations, float spread)
        {
            if (target is RaylibTexture t && t.IsRenderTexture && !t.IsDestroyed)
            {
                Flush();
                RaylibRenderTargetBlur.Blur(t, shader, iterations, spread);
                // back on the target that was active, with its own viewport
                SetRenderTarget(target_);
            }
        }

        public void CompileShader(EngineShader shader) => shader.Handle = OwnProgram(shader, false);

        // The program of a shader's own, washed or not: shaders whose programs read alike share one. One that
        // does not compile is rlgl's default program.
        private Shader OwnProgram(EngineShader shader, bool washed)
        {
            string source = FragmentSource(shader.State, washed);
            if (!programs_.TryGetValue(source, out Shader program))
            {
                program = Raylib.LoadShaderFromMemory(VertexSource, source);
                if (!Raylib.IsShaderValid(program))
                {
                    Console.Error.WriteLine("[host] the shader " + shader.Name + (washed ? " (washed)" : "") + " did not compile; drawn with the default one");
                    program = new Shader { Id = Rlgl.GetShaderIdDefault(), Locs = Rlgl.GetShaderLocsDefault() };
                }
                else
                {
                    SetColourTableUnit(program);
                    if (washed) KnowWash(program);
                    int compact = Raylib.GetShaderLocation(program, "compact");
                    if (compact >= 0) compactUniforms_[program.Id] = (compact, 0);
                }
                programs_[source] = program;
            }
            return program;
        }

        // ---- the wash

        // The wash of the primitives drawn on the screen from now on (red, green, blue, strength); zero for none.
        private Vector4 wash_;

        /// <summary>
        /// Every primitive drawn on the screen from now on has its colour mixed toward the wash's colour by the
        /// wash's alpha before it is blended: what a fill of that colour and alpha laid over them afterwards
        /// would make of them, in the one pass that draws them. An alpha of 0 ends it. Primitives drawn into a
        /// texture are not washed.
        /// </summary>
        public void SetWash(EngineColor wash)
        {
            wash_ = wash.a > 0 ? new Vector4(wash.r, wash.g, wash.b, Math.Min(1f, wash.a)) : default;
        }

        // The washed twin of each class's own program, made the first time the class draws washed.
        private readonly Dictionary<int, Shader> washedPrograms_ = new Dictionary<int, Shader>();

        // The program a class draws with under a wash (none: its own).
        private Shader ProgramOf(int stateClass, Vector4 wash)
        {
            Shader plain = ProgramOf(stateClass);
            if (wash == default || plain.Id == Rlgl.GetShaderIdDefault()) return plain;
            if (!washedPrograms_.TryGetValue(stateClass, out Shader washed))
            {
                washed = OwnProgram(classShaders_[stateClass], true);
                washedPrograms_[stateClass] = washed;
            }
            // where the twin does not compile the class draws unwashed rather than not at all
            if (washed.Id == Rlgl.GetShaderIdDefault()) return plain;
            TellWash(washed.Id, wash);
            return washed;
        }

        // Each washed program's place of its wash uniform and the wash it holds.
        private readonly Dictionary<uint, (int Location, Vector4 Value)> washUniforms_ = new Dictionary<uint, (int, Vector4)>();

        private void KnowWash(Shader program)
        {
            int at = Raylib.GetShaderLocation(program, "wash");
            if (at >= 0) washUniforms_[program.Id] = (at, default);
        }

        // The program told the wash of what it draws next, set without making it current where GL can (the stream
        // and rlgl keep track of the one that is, and bind their own at their draws); whatever the program drew
        // with the old one has been drawn.
        private void TellWash(uint program, Vector4 wash)
        {
            if (!washUniforms_.TryGetValue(program, out var u) || u.Value == wash) return;
            if (programUniform4_ == null && !noProgramUniform4_)
            {
                fixed (byte* name = "glProgramUniform4f\0"u8)
                {
                    programUniform4_ = (delegate* unmanaged<uint, int, float, float, float, float, void>)glXGetProcAddressARB(name);
                }
                noProgramUniform4_ = programUniform4_ == null;
            }
            if (programUniform4_ != null) programUniform4_(program, u.Location, wash.X, wash.Y, wash.Z, wash.W);
            else Raylib.SetShaderValue(new Shader { Id = program }, u.Location, wash, ShaderUniformDataType.Vec4);
            washUniforms_[program] = (u.Location, wash);
        }

        private static bool noProgramUniform4_;

        private static delegate* unmanaged<uint, int, float, float, float, float, void> programUniform4_;

        // The programs of a class's own that can draw a compact texture: the place of their "compact" uniform and
        // the value it holds (1 while the program draws a compact texture).
        private readonly Dictionary<uint, (int Location, int Value)> compactUniforms_ = new Dictionary<uint, (int, int)>();

        // The colour table's sampler of a program on the table's unit.
        private static void SetColourTableUnit(Shader program)
        {
            int at = Raylib.GetShaderLocation(program, "colours");
            if (at >= 0) Raylib.SetShaderValue(program, at, ColourTable.UNIT, ShaderUniformDataType.Sampler2D);
        }

        /// <summary>
        /// A class's own program told whether the texture it draws next holds colour numbers; false when the
        /// program cannot be (rlgl's default program), and the texture is to be made RGBA before it is drawn.
        /// The caller has drawn what the program holds waiting with the other value.
        /// </summary>
        private bool TellCompact(uint program, bool compact)
        {
            if (!compactUniforms_.TryGetValue(program, out var u)) return !compact;
            int value = compact ? 1 : 0;
            if (u.Value == value) return true;
            // set without making the program current: the stream and rlgl keep track of the one that is
            if (programUniform_ == null)
            {
                fixed (byte* name = "glProgramUniform1i\0"u8)
                {
                    programUniform_ = (delegate* unmanaged<uint, int, int, void>)glXGetProcAddressARB(name);
                }
                if (programUniform_ == null) return !compact;
            }
            programUniform_(program, u.Location, value);
            compactUniforms_[program] = (u.Location, value);
            return true;
        }

        private static delegate* unmanaged<uint, int, int, void> programUniform_;

        // Whether a class's own program holds the other value for the texture, so that what it holds waiting must be drawn first.
        private bool CompactChanges(uint program, bool compact)
            => compactUniforms_.TryGetValue(program, out var u) ? u.Value != (compact ? 1 : 0) : compact;

        // Shaders of one program and one GL state (blending, depth, colour mask, stencil) draw alike: one class.
        private readonly Dictionary<EngineShader, int> classOf_ = new Dictionary<EngineShader, int>(ReferenceEqualityComparer.Instance);
        private readonly Dictionary<(uint, string), int> classIds_ = new Dictionary<(uint, string), int>();
        private readonly List<EngineShader> classShaders_ = new List<EngineShader>();

        // the shader of the last primitive and its class: most primitives come in runs of one shader
        private EngineShader? lastClassShader_;
        private int lastClass_;

        private int StateClass(EngineShader shader)
        {
            if (ReferenceEquals(shader, lastClassShader_)) return lastClass_;
            if (!classOf_.TryGetValue(shader, out int id)) id = NewStateClass(shader);
            lastClassShader_ = shader;
            lastClass_ = id;
            return id;
        }

        private int NewStateClass(EngineShader shader)
        {
            int id;
            ShaderState s = shader.State;
            uint program = shader.Handle is Shader p ? p.Id : 0;
            string gl = string.Join(",", s.Blend, s.ColorOp, s.SrcColor, s.DstColor, s.AlphaOp, s.SrcAlpha, s.DstAlpha, s.DepthTest, s.DepthWrite,
                s.ColorWrite, s.Stencil, s.StencilRef);
            string state = gl + "," + s.Combine;
            if (!classIds_.TryGetValue((program, state), out id))
            {
                id = classShaders_.Count;
                classShaders_.Add(shader);
                classIds_[(program, state)] = id;
                // Classes whose programs only pick the texel, the colour or both, under one GL state and alpha
                // test, draw alike with the combined program: one group. Any other class is a group of its own.
                int combine = CombineOf(s);
                string? together = combine >= 0 ? gl + "," + s.AlphaTest + "," + s.AlphaRef.ToString("R", System.Globalization.CultureInfo.InvariantCulture) : null;
                int group;
                if (together == null || !CombinedPrograms(s.AlphaTest, s.AlphaRef))
                {
                    group = groupAlpha_.Count;
                    groupAlpha_.Add(null);
                    combine = -1;
                }
                else if (!groupIds_.TryGetValue(together, out group))
                {
                    group = groupAlpha_.Count;
                    groupAlpha_.Add((s.AlphaTest, s.AlphaRef));
                    groupIds_[together] = group;
                }
                classGroup_.Add(group);
                classCombine_.Add(combine);
            }
            classOf_[shader] = id;
            return id;
        }

        // Per class: its group, and how the combined program makes its colour (-1: the class draws with its own
        // program). Per group: the alpha test of its combined programs (null: a class of its own).
        private readonly List<int> classGroup_ = new List<int>();
        private readonly List<int> classCombine_ = new List<int>();
        private readonly List<(AlphaTest Test, float Ref)?> groupAlpha_ = new List<(AlphaTest, float)?>();
        private readonly Dictionary<string, int> groupIds_ = new Dictionary<string, int>(StringComparer.Ordinal);

        // How the combined program makes a class's colour, as its own program does (the slot's low bits): 0 the
        // texel, 1 the texel times the vertex colour, 2 the vertex colour, 3 white; -1 for a combiner it does not
        // make (the blend colour's, with its uniforms).
        internal static int CombineOf(ShaderState s) => s.Combine switch
        {
            CombineMode.Texture => 0,
            CombineMode.TextureTimesVertex => s.UseVertexColor ? 1 : 0,
            CombineMode.VertexColor => s.UseVertexColor ? 2 : 3,
            _ => -1,
        };

        // The combined programs of an alpha test, one for each count of textures bound (UnitCounts), compiled
        // at once; false when GL gave none (the classes then draw with their own programs, a texture a draw).
        private bool CombinedPrograms(AlphaTest test, float alphaRef)
        {
            var key = (test, alphaRef);
            if (combined_.TryGetValue(key, out Shader[]? programs)) return programs != null;
            programs = new Shader[UnitCounts.Length];
            for (int i = 0; i < UnitCounts.Length && programs != null; i++)
            {
                Shader program = Raylib.LoadShaderFromMemory(CombinedVertexSource, CombinedFragmentSource(test, alphaRef, UnitCounts[i]));
                if (!Raylib.IsShaderValid(program) || Raylib.GetShaderLocationAttrib(program, "vertexTexCoord2") != VertexStream.SLOT_LOCATION)
                {
                    programs = null;
                    break;
                }
                for (int unit = 0; unit < UnitCounts[i]; unit++)
                {
                    Raylib.SetShaderValue(program, Raylib.GetShaderLocation(program, "unit" + unit.ToString(System.Globalization.CultureInfo.InvariantCulture)), unit, ShaderUniformDataType.Sampler2D);
                }
                SetColourTableUnit(program);
                programs[i] = program;
            }
            combined_[key] = programs;
            return programs != null;
        }

        private readonly Dictionary<(AlphaTest, float), Shader[]?> combined_ = new Dictionary<(AlphaTest, float), Shader[]?>();

        /// <summary>The counts of textures the combined programs are made for: a draw of one texture, a draw of several.</summary>
        internal static readonly int[] UnitCounts = { 1, VertexStream.UNITS };

        // The combined program of a group for a draw of one texture or of several.
        private Shader CombinedProgram(int group, bool several)
        {
            (AlphaTest test, float alphaRef) = groupAlpha_[group]!.Value;
            return combined_[(test, alphaRef)]![several ? 1 : 0];
        }

        private const string CombinedVertexSource =
            "#version 330\n" +
            "in vec3 vertexPosition;\nin vec2 vertexTexCoord;\nin vec4 vertexColor;\nin vec2 vertexTexCoord2;\n" +
            "uniform mat4 mvp;\nout vec2 fragUv;\nout vec4 fragColor;\nflat out int fragSlot;\n" +
            "void main() {\n  fragUv = vertexTexCoord;\n  fragColor = vertexColor;\n  fragSlot = int(vertexTexCoord2.x);\n" +
            "  gl_Position = mvp * vec4(vertexPosition, 1.0);\n}\n";

        /// <summary>
        /// The combined fragment program: each primitive's slot names the unit of its texture and the combiner of
        /// its class, which makes the colour with the same operations as that class's own program
        /// (<see cref="FragmentSource"/>), then the alpha test. A texture holding colour numbers (the slot's
        /// <see cref="VertexStream.COMPACT_SLOT"/>) gives the colour of its texel's number in the colour table.
        /// </summary>
        internal static string CombinedFragmentSource(AlphaTest test, float alphaRef, int units)
        {
            var sb = new StringBuilder();
            sb.Append("#version 330\nin vec2 fragUv;\nin vec4 fragColor;\nflat in int fragSlot;\n");
            for (int i = 0; i < units; i++) sb.Append("uniform sampler2D unit").Append(i).Append(";\n");
            sb.Append("uniform sampler2D colours;\n");
            sb.Append("out vec4 finalColor;\nvoid main() {\n  int combine = fragSlot & 3;\n  int unit = (fragSlot >> 2) & 7;\n  vec4 t = vec4(0.0);\n");
            if (units == 1)
            {
                sb.Append("  if (combine < 2) t = texture(unit0, fragUv);\n");
            }
            else
            {
                sb.Append("  if (combine < 2) {\n");
                for (int i = 0; i < units; i++)
                {
                    sb.Append(i == 0 ? "    if" : "    else if").Append(" (unit == ").Append(i).Append(") t = texture(unit").Append(i).Append(", fragUv);\n");
                }
                sb.Append("  }\n");
            }
            sb.Append("  if (fragSlot >= ").Append(VertexStream.COMPACT_SLOT).Append(") t = ").Append(ColourOfNumber).Append(";\n");
            sb.Append("  vec4 c;\n  if (combine == 0) c = t;\n  else if (combine == 1) c = t * fragColor;\n");
            sb.Append("  else if (combine == 2) c = fragColor;\n  else c = vec4(1.0);\n");
            AppendAlphaTest(sb, test, alphaRef);
            sb.Append("  finalColor = c;\n}\n");
            return sb.ToString();
        }

        /// <summary>
        /// The wash of a washed program (<see cref="SetWash"/>): the fragment's colour mixed toward the wash's by
        /// its strength before it is blended, as a fill of that colour and alpha laid over the draws would leave
        /// them. Only primitives drawn washed take these programs: the others keep their programs as they are.
        /// </summary>
        internal const string WashLine = "  c.rgb = mix(c.rgb, wash.rgb, wash.a);\n";

        /// <summary>
        /// The colour of the colour number a compact texture's texel t holds: its two bytes (read as red and alpha,
        /// the texture's channels as GL gives them) name the table's texel, whose colour is the pixel's own.
        /// </summary>
        internal const string ColourOfNumber = "texelFetch(colours, ivec2(int(t.r * 255.0 + 0.5), int(t.a * 255.0 + 0.5)), 0)";

        private static void AppendAlphaTest(StringBuilder sb, AlphaTest test, float alphaRef)
        {
            string r = alphaRef.ToString("0.0###", System.Globalization.CultureInfo.InvariantCulture);
            switch (test)
            {
                case AlphaTest.GreaterEqual: sb.Append("  if (!(c.a >= ").Append(r).Append(")) discard;\n"); break;
                case AlphaTest.Greater: sb.Append("  if (!(c.a > ").Append(r).Append(")) discard;\n"); break;
                case AlphaTest.LessEqual: sb.Append("  if (!(c.a <= ").Append(r).Append(")) discard;\n"); break;
            }
        }

        private const string VertexSource =
            "#version 330\n" +
            "in vec3 vertexPosition;\nin vec2 vertexTexCoord;\nin vec4 vertexColor;\n" +
            "uniform mat4 mvp;\nout vec2 fragUv;\nout vec4 fragColor;\n" +
            "void main() {\n  fragUv = vertexTexCoord;\n  fragColor = vertexColor;\n" +
            "  gl_Position = mvp * vec4(vertexPosition, 1.0);\n}\n";

        /// <summary>The fragment program of a render state: the combiner, then the alpha test.</summary>
        internal static string FragmentSource(ShaderState s, bool washed = false)
        {
            var sb = new StringBuilder();
            sb.Append("#version 330\nin vec2 fragUv;\nin vec4 fragColor;\nuniform sampler2D texture0;\n");
            sb.Append("uniform vec4 blendColor;\nuniform float blendAlpha;\n");
            if (washed) sb.Append("uniform vec4 wash;\n");
            sb.Append("out vec4 finalColor;\n");
            bool textured = s.Combine == CombineMode.Texture || s.Combine == CombineMode.TextureTimesVertex || s.Combine == CombineMode.BlendColor;
            if (textured)
            {
                // the texel, or the colour of its number when the texture holds colour numbers ("compact" 1)
                sb.Append("uniform sampler2D colours;\nuniform int compact;\n");
                sb.Append("vec4 texel(vec2 uv) {\n  vec4 t = texture(texture0, uv);\n  if (compact != 0) t = ").Append(ColourOfNumber).Append(";\n  return t;\n}\n");
            }
            sb.Append("void main() {\n");
            string vertex = s.UseVertexColor ? "fragColor" : "vec4(1.0)";
            switch (s.Combine)
            {
                case CombineMode.Texture:
                    sb.Append("  vec4 c = texel(fragUv);\n");
                    break;
                case CombineMode.TextureTimesVertex:
                    sb.Append("  vec4 c = texel(fragUv) * ").Append(vertex).Append(";\n");
                    break;
                case CombineMode.BlendColor:
                    sb.Append("  vec4 t = texel(fragUv);\n  vec4 v = ").Append(vertex).Append(";\n");
                    sb.Append("  vec3 rgb = (blendColor.rgb * t.a * blendAlpha + t.rgb * (1.0 - blendAlpha)) * v.rgb;\n");
                    sb.Append("  vec4 c = vec4(rgb, t.a * v.a);\n");
                    break;
                default:
                    sb.Append("  vec4 c = ").Append(vertex).Append(";\n");
                    break;
            }
            AppendAlphaTest(sb, s.AlphaTest, s.AlphaRef);
            if (washed) sb.Append(WashLine);
            sb.Append("  finalColor = c;\n}\n");
            return sb.ToString();
        }

        // ---- immediate drawing

        public void PushMatrix() => pixelMatrices_.Push(pixelMatrix_);

        public void PopMatrix()
        {
            if (pixelMatrices_.Count > 0) pixelMatrix_ = pixelMatrices_.Pop();
        }

        public void LoadPixelMatrix() => pixelMatrix_ = true;

        // Every GUI pass sets the whole target as its viewport: only a change draws the batch first.
        public void SetViewport(int x, int y, int width, int height)
        {
            if (viewport_ == (x, y, width, height)) return;
            Flush();
            Viewport(x, y, width, height);
        }

        // The viewport set in GL.
        private (int X, int Y, int W, int H) viewport_;

        private void Viewport(int x, int y, int width, int height)
        {
            Rlgl.Viewport(x, y, width, height);
            viewport_ = (x, y, width, height);
        }

        public bool SetPass(EngineMaterial material, int pass)
        {
            if (material.IsDestroyed || pass != 0) return false;
            if (material.Shader.Handle is not Shader) CompileShader(material.Shader);
            material_ = material;
            state_ = material.Shader.State;
            return true;
        }

        // ---- the frame's primitives, queued
        //
        // A primitive is not handed to GL when it is made: it waits in the queue (DrawQueue), which draws it
        // with the other primitives of its state that share no pixel with what was made in between, and the
        // queue is drawn when something outside it reads or changes the target (a flush). Clears of the
        // depth and the stencil wait too: a depth clear with nothing written to the depth since the last is
        // dropped, and on the screen's stencil a clip that is one whole-pixel rectangle is kept as a scissor
        // rectangle and written into the stencil only when a clip figure of another shape follows it.

        /// <summary>The state of a queued primitive: what GL needs set to draw it.</summary>
        private readonly record struct PassKey(int StateClass, uint Texture, DrawMode Mode, Vector4 BlendColour, float BlendAlpha,
            int ScissorX, int ScissorY, int ScissorW, int ScissorH, bool StencilTest, Vector4 Wash = default)
        {
            public bool HasScissor => ScissorW >= 0;
        }

        // What the primitive being made turns into at its end.
        private enum Making
        {
            None,
            Queued,
            ClipBounds,
            Clear,
            StencilFigure,
            Dropped,
        }

        // What the screen's stencil holds as the passes so far left it: nothing, one rectangle (kept as a
        // scissor, not in GL), or what was written into GL.
        private enum StencilContent
        {
            Empty,
            Rect,
            Written,
        }

        private readonly DrawQueue queue_ = new DrawQueue();
        // the keys of the queued primitives (without their scissor), and the run key of each, which the queue
        // gathers runs by
        private readonly List<PassKey> keys_ = new List<PassKey>();
        private readonly Dictionary<PassKey, int> keyIds_ = new Dictionary<PassKey, int>();
        private readonly List<int> keyRun_ = new List<int>();
        private readonly List<RunKey> runKeys_ = new List<RunKey>();
        private readonly Dictionary<RunKey, int> runKeyIds_ = new Dictionary<RunKey, int>();

        /// <summary>
        /// What primitives of one run share: the group of their classes (one GL state), the primitive kind and
        /// the stencil test, and the texture, unless their group draws with the combined program, whose draws
        /// take several textures.
        /// </summary>
        private readonly record struct RunKey(int Group, uint Texture, DrawMode Mode, Vector4 BlendColour, float BlendAlpha, bool StencilTest, Vector4 Wash);

        private int RunKeyOf(PassKey key)
        {
            bool combined = Combined(key) && stream_.Available;
            var run = new RunKey(GroupOf(key), combined ? 0u : key.Texture, key.Mode, key.BlendColour, key.BlendAlpha, key.StencilTest, key.Wash);
            if (!runKeyIds_.TryGetValue(run, out int id))
            {
                id = runKeys_.Count;
                runKeys_.Add(run);
                runKeyIds_[run] = id;
            }
            return id;
        }
        // the key the last queued primitive had and its number (-1: none since the keys were cleared): most
        // primitives come in runs of one state
        private PassKey lastKey_;
        private int lastKeyId_ = -1;
        // every queued vertex, then those of the primitive being made
        private GpuVertex[] vertices_ = new GpuVertex[4096];
        private int vertexCount_;
        private int[] primStart_ = new int[1024];
        private int[] primCount_ = new int[1024];
        private int[] primKey_ = new int[1024];
        private bool queueReady_;
        private Making making_;
        private int madeFrom_;
        private GLPrimitive mode_;
        private PassKey key_;
        private StencilContent stencil_, screenStencilContent_;
        private int rectL_, rectB_, rectR_, rectT_;
        private EngineMaterial? rectMaterial_;
        private bool depthDirty_, screenDepthDirty_;
        private PassKey appliedKey_;
        private bool applied_;

        // The backend whose queue a flush from elsewhere (a texture's upload) draws.
        private static RaylibDrawBackend? current_;

        public void Begin(GLPrimitive mode)
        {
            if (state_ == null) return;
            ShaderState s = state_;
            drawing_ = true;
            mode_ = mode;
            madeFrom_ = vertexCount_;
            if (!s.DepthTest)
            {
                making_ = Making.Clear;
                return;
            }
            if (s.Stencil == StencilMode.Write)
            {
                making_ = Stencilled ? Making.StencilFigure : Making.ClipBounds;
                clipL_ = clipB_ = float.MaxValue;
                clipR_ = clipT_ = float.MinValue;
                return;
            }
            if (s.DepthWrite) NeedScreenDepth();
            // Made first: a texture whose pixels changed is uploaded, which draws what used the old ones.
            uint texture = PassTexture();
            (int X, int Y, int W, int H)? scissor = null;
            bool stencilTest = false;
            if (s.Stencil == StencilMode.TestNotZero)
            {
                if (!Stencilled) scissor = clip_;
                else if (stencil_ == StencilContent.Rect) scissor = (rectL_, rectB_, rectR_ - rectL_, rectT_ - rectB_);
                else if (stencil_ == StencilContent.Written) stencilTest = true;
                else
                {
                    // an empty clip: nothing passes it
                    making_ = Making.Dropped;
                    return;
                }
            }
            Vector4 colour = default;
            float alpha = 0;
            if (s.Combine == CombineMode.BlendColor) (colour, alpha) = BlendUniforms();
            DrawMode drawMode = mode switch
            {
                GLPrimitive.Quads => DrawMode.Quads,
                GLPrimitive.Lines => DrawMode.Lines,
                _ => DrawMode.Triangles,
            };
            (int sx, int sy, int sw, int sh) = scissor ?? (0, 0, -1, -1);
            // the wash is of what is drawn on the screen: a picture drawn into a texture is washed where it is laid
            key_ = new PassKey(StateClass(material_!.Shader), texture, drawMode, colour, alpha, sx, sy, sw, sh, stencilTest, target_ == null ? wash_ : default);
            making_ = Making.Queued;
        }

        // The texture of the current pass: rlgl's white one for a pass without a texture, so that a draw
        // never samples the texture of the draw before it.
        private uint PassTexture()
        {
            ShaderState s = state_!;
            if (s.UseTexture && material_!.MainTexture is RaylibTexture t && !t.IsDestroyed) return t.GpuTexture().Id;
            return Rlgl.GetTextureIdDefault();
        }

        private (Vector4 colour, float alpha) BlendUniforms()
        {
            material_!.TryGetColor(ShaderState.BlendColorName, out EngineColor bc);
            material_.TryGetFloat(ShaderState.BlendAlphaName, out float ba);
            return (new Vector4(bc.r, bc.g, bc.b, bc.a), ba);
        }

        public void Color(EngineColor colour) => colour_ = GpuVertex.Pack(colour.r, colour.g, colour.b, colour.a);

        public void TexCoord(float u, float v)
        {
            u_ = u;
            v_ = v;
        }

        public void Vertex(float x, float y, float z)
        {
            if (!drawing_ || making_ == Making.Dropped) return;
            if (making_ == Making.ClipBounds || making_ == Making.StencilFigure)
            {
                clipL_ = Math.Min(clipL_, x);
                clipR_ = Math.Max(clipR_, x);
                clipB_ = Math.Min(clipB_, y);
                clipT_ = Math.Max(clipT_, y);
                if (making_ == Making.ClipBounds) return;
            }
            int at = vertexCount_;
            if (at >= vertices_.Length) Array.Resize(ref vertices_, vertices_.Length * 2);
            ref GpuVertex v = ref vertices_[at];
            v.X = x;
            v.Y = y;
            v.Z = z;
            v.U = u_;
            v.V = v_;
            v.Rgba = colour_;
            vertexCount_ = at + 1;
        }

        public void Quad(EngineColor colour, in Vector3 c0, in Vector3 c1, in Vector3 c2, in Vector3 c3, float uMin, float vMin, float uMax, float vMax)
            => MakeQuad(colour, c0, c1, c2, c3, uMin, vMin, uMax, vMax);

        // A picture's quad: its four vertices go straight into the store when it is queued (true), else through
        // the calls they stand for.
        private bool MakeQuad(EngineColor colour, in Vector3 c0, in Vector3 c1, in Vector3 c2, in Vector3 c3, float uMin, float vMin, float uMax, float vMax)
        {
            Begin(GLPrimitive.Quads);
            if (!drawing_ || making_ != Making.Queued)
            {
                DrawBackend.QuadVertices(this, colour, c0, c1, c2, c3, uMin, vMin, uMax, vMax);
                End();
                return false;
            }
            Color(colour);
            QueueQuad(c0, c1, c2, c3, uMin, vMin, uMax, vMax);
            return true;
        }

        // The queued primitive being made: its four vertices straight into the store, then its end.
        private void QueueQuad(in Vector3 c0, in Vector3 c1, in Vector3 c2, in Vector3 c3, float uMin, float vMin, float uMax, float vMax)
        {
            WriteQuad(c0, c1, c2, c3, uMin, vMin, uMax, vMax);
            End();
        }

        // A quad's four vertices at the end of the store.
        private void WriteQuad(in Vector3 c0, in Vector3 c1, in Vector3 c2, in Vector3 c3, float uMin, float vMin, float uMax, float vMax)
        {
            int at = vertexCount_;
            if (at + 4 > vertices_.Length) Array.Resize(ref vertices_, Math.Max(vertices_.Length * 2, at + 4));
            uint rgba = colour_;
            vertices_[at] = new GpuVertex { X = c0.X, Y = c0.Y, Z = c0.Z, U = uMin, V = vMax, Rgba = rgba };
            vertices_[at + 1] = new GpuVertex { X = c1.X, Y = c1.Y, Z = c1.Z, U = uMax, V = vMax, Rgba = rgba };
            vertices_[at + 2] = new GpuVertex { X = c2.X, Y = c2.Y, Z = c2.Z, U = uMax, V = vMin, Rgba = rgba };
            vertices_[at + 3] = new GpuVertex { X = c3.X, Y = c3.Y, Z = c3.Z, U = uMin, V = vMin, Rgba = rgba };
            vertexCount_ = at + 4;
            // the texture coordinate and colour stay as the four calls would have left them
            u_ = uMin;
            v_ = vMin;
        }

        // The sequence of calls it stands for, without the matrix stack: the pixel projection is put back as it was.
        public void PixelQuad(EngineMaterial material, EngineColor colour, in Vector3 c0, in Vector3 c1, in Vector3 c2, in Vector3 c3,
            float uMin, float vMin, float uMax, float vMax)
        {
            bool saved = pixelMatrix_;
            pixelMatrix_ = true;
            try
            {
                SetViewport(0, 0, ScreenWidth, ScreenHeight);
                SetPass(material, 0);
                Quad(colour, c0, c1, c2, c3, uMin, vMin, uMax, vMax);
            }
            finally
            {
                pixelMatrix_ = saved;
            }
        }

        // The quads one by one as PixelQuad makes each, the pass set up once: after a quad that was queued, the
        // next is begun as its Begin would begin it (the same pass, key and texture, nothing changed between).
        public void PixelQuads(EngineMaterial material, EngineColor colour, Vector3[] corners, float[] uvs, int count)
        {
            bool saved = pixelMatrix_;
            pixelMatrix_ = true;
            try
            {
                SetViewport(0, 0, ScreenWidth, ScreenHeight);
                SetPass(material, 0);
                bool queued = false;
                // whether a quad of these was queued under the key all of them have (lastKey_ is key_)
                bool keyed = false;
                for (int i = 0; i < count * 4; i += 4)
                {
                    ReadOnlySpan<Vector3> c = corners.AsSpan(i, 4);
                    ReadOnlySpan<float> uv = uvs.AsSpan(i, 4);
                    if (!queued)
                    {
                        queued = MakeQuad(colour, c[0], c[1], c[2], c[3], uv[0], uv[1], uv[2], uv[3]);
                        continue;
                    }
                    // begun, made and ended as the first was, its bounds taken from its corners
                    mode_ = GLPrimitive.Quads;
                    madeFrom_ = vertexCount_;
                    WriteQuad(c[0], c[1], c[2], c[3], uv[0], uv[1], uv[2], uv[3]);
                    float minX = float.MaxValue, minY = float.MaxValue, maxX = float.MinValue, maxY = float.MinValue;
                    for (int k = 0; k < 4; k++)
                    {
                        Widen(c[k].X, c[k].Y, ref minX, ref minY, ref maxX, ref maxY);
                    }
                    keyed = QueueMade(minX, minY, maxX, maxY, keyed) || keyed;
                }
            }
            finally
            {
                pixelMatrix_ = saved;
            }
        }

        public void End()
        {
            if (!drawing_) return;
            try
            {
                switch (making_)
                {
                    case Making.Queued:
                        EndQueued();
                        break;
                    case Making.ClipBounds:
                        EndClipWrite();
                        break;
                    case Making.Clear:
                        EndClear();
                        break;
                    case Making.StencilFigure:
                        EndStencilFigure();
                        break;
                }
            }
            finally
            {
                // what was not queued is not kept
                if (making_ != Making.Queued) vertexCount_ = madeFrom_;
                making_ = Making.None;
                drawing_ = false;
            }
        }

        // A clip pass writes its figure's bounds: a pass with reference 1 sets the clip, 0 (holes) is not kept.
        private void EndClipWrite()
        {
            if (state_ == null || state_.StencilRef == 0 || clipL_ > clipR_) return;
            int l = (int)MathF.Round(clipL_), b = (int)MathF.Round(clipB_);
            int r = (int)MathF.Round(clipR_), t = (int)MathF.Round(clipT_);
            clip_ = (l, b, Math.Max(0, r - l), Math.Max(0, t - b));
        }

        // The pixels a primitive may touch go to the queue; one that touches none of the target is dropped.
        private void EndQueued()
        {
            int n = vertexCount_ - madeFrom_;
            if (n == 0) return;
            float minX = float.MaxValue, minY = float.MaxValue, maxX = float.MinValue, maxY = float.MinValue;
            GpuVertex[] v = vertices_;
            for (int i = madeFrom_, end = vertexCount_; i < end; i++)
            {
                Widen(v[i].X, v[i].Y, ref minX, ref minY, ref maxX, ref maxY);
            }
            QueueMade(minX, minY, maxX, maxY, false);
        }

        // Bounds grown to take in a point (a point not a number leaves them as they are).
        [System.Runtime.CompilerServices.MethodImpl(System.Runtime.CompilerServices.MethodImplOptions.AggressiveInlining)]
        private static void Widen(float x, float y, ref float minX, ref float minY, ref float maxX, ref float maxY)
        {
            if (x < minX) minX = x;
            if (x > maxX) maxX = x;
            if (y < minY) minY = y;
            if (y > maxY) maxY = y;
        }

        // The primitive made (the store's vertices from madeFrom_ on), within these bounds, to the queue; false
        // when it touches nothing and is dropped. keyed: the last primitive queued had this one's key. The queue
        // keeps the key without its scissor: a primitive that its scissor cuts asks the queue for that scissor,
        // one inside it for none, and the queue draws each run under a scissor that suits all of its primitives.
        private bool QueueMade(float minX, float minY, float maxX, float maxY, bool keyed)
        {
            int n = vertexCount_ - madeFrom_;
            // a pixel is drawn when its centre is inside the figure (a line: near it)
            float grow = mode_ == GLPrimitive.Lines ? 1.5f : 0f;
            int w = TargetWidth, h = TargetHeight;
            int x0 = 0, y0 = 0, x1 = w - 1, y1 = h - 1;
            var scissor = new DrawQueue.Box(0, 0, w - 1, h - 1);
            if (viewport_ == (0, 0, w, h))
            {
                x0 = Math.Max(0, (int)MathF.Ceiling(minX - 0.5f - grow));
                y0 = Math.Max(0, (int)MathF.Ceiling(minY - 0.5f - grow));
                x1 = Math.Min(w - 1, (int)MathF.Floor(maxX - 0.5f + grow));
                y1 = Math.Min(h - 1, (int)MathF.Floor(maxY - 0.5f + grow));
                if (!float.IsFinite(minX + maxX + minY + maxY))
                {
                    (x0, y0, x1, y1) = (0, 0, w - 1, h - 1);
                }
            }
            if (key_.HasScissor)
            {
                var cut = new DrawQueue.Box(key_.ScissorX, key_.ScissorY, key_.ScissorX + key_.ScissorW - 1, key_.ScissorY + key_.ScissorH - 1);
                if (!cut.Holds(new DrawQueue.Box(x0, y0, x1, y1)))
                {
                    // the scissor cuts it: drawn under it, over the pixels inside it
                    scissor = scissor.Overlap(cut);
                    x0 = Math.Max(x0, scissor.X0);
                    y0 = Math.Max(y0, scissor.Y0);
                    x1 = Math.Min(x1, scissor.X1);
                    y1 = Math.Min(y1, scissor.Y1);
                }
            }
            if (x0 > x1 || y0 > y1)
            {
                vertexCount_ = madeFrom_;
                return false;
            }
            if (!queueReady_)
            {
                queue_.Reset(w, h);
                queueReady_ = true;
            }
            int id = lastKeyId_;
            if (!keyed && (id < 0 || !lastKey_.Equals(key_)))
            {
                PassKey unscissored = key_ with { ScissorX = 0, ScissorY = 0, ScissorW = -1, ScissorH = -1 };
                if (!keyIds_.TryGetValue(unscissored, out id))
                {
                    id = keys_.Count;
                    keys_.Add(unscissored);
                    keyIds_[unscissored] = id;
                    keyRun_.Add(RunKeyOf(unscissored));
                }
                lastKey_ = key_;
                lastKeyId_ = id;
            }
            if (state_!.DepthWrite) depthDirty_ = true;
            QueuedPixels += (long)(x1 - x0 + 1) * (y1 - y0 + 1);
            int p = queue_.Add(keyRun_[id], x0, y0, x1, y1, scissor);
            if (p >= primStart_.Length)
            {
                Array.Resize(ref primStart_, primStart_.Length * 2);
                Array.Resize(ref primCount_, primCount_.Length * 2);
                Array.Resize(ref primKey_, primKey_.Length * 2);
            }
            primStart_[p] = madeFrom_;
            primCount_[p] = n;
            primKey_[p] = id;
            return true;
        }

        // A clear of the whole target. One that writes colour is drawn in its place; the depth and the stencil
        // are cleared when it matters (see above).
        private void EndClear()
        {
            ShaderState s = state_!;
            if (s.ColorWrite)
            {
                Flush();
                DrawNow(material_!, Rlgl.GetTextureIdDefault());
                if (s.DepthWrite) depthDirty_ = false;
                if (s.ClearStencil)
                {
                    stencil_ = StencilContent.Empty;
                    clip_ = null;
                }
                return;
            }
            if (s.DepthWrite && depthDirty_)
            {
                Flush();
                Rlgl.DisableScissorTest();
                Rlgl.EnableDepthMask();
                glClear(GL_DEPTH_BUFFER_BIT);
                Invalidate();
                depthDirty_ = false;
            }
            if (s.ClearStencil)
            {
                stencil_ = StencilContent.Empty;
                clip_ = null;
            }
        }

        // A clip figure on the screen's stencil: a whole-pixel rectangle on an empty stencil is kept as the
        // scissor; anything else is written into GL's stencil, with what the stencil held before it.
        private void EndStencilFigure()
        {
            ShaderState s = state_!;
            int n = vertexCount_ - madeFrom_;
            if (n == 0) return;
            if (stencil_ == StencilContent.Empty && s.StencilRef != 0 && !s.UseTexture && mode_ == GLPrimitive.Quads && n == 4
                && IsWhole(clipL_) && IsWhole(clipR_) && IsWhole(clipB_) && IsWhole(clipT_) && IsAxisAligned(madeFrom_))
            {
                stencil_ = StencilContent.Rect;
                rectL_ = (int)MathF.Round(clipL_);
                rectR_ = (int)MathF.Round(clipR_);
                rectB_ = (int)MathF.Round(clipB_);
                rectT_ = (int)MathF.Round(clipT_);
                rectMaterial_ = material_;
                return;
            }
            Flush();
            if (stencil_ != StencilContent.Written) WriteStencil();
            DrawNow(material_!, PassTexture());
            stencil_ = StencilContent.Written;
        }

        private static bool IsWhole(float f) => MathF.Abs(f - MathF.Round(f)) < 1e-3f;

        // The four vertices of the primitive being made lie on the corners of their bounds.
        private bool IsAxisAligned(int from)
        {
            for (int i = 0; i < 4; i++)
            {
                float x = vertices_[from + i].X, y = vertices_[from + i].Y;
                if ((x != clipL_ && x != clipR_) || (y != clipB_ && y != clipT_)) return false;
            }
            return true;
        }

        // GL's stencil gets what the passes so far left in it: nothing, or the kept rectangle.
        private void WriteStencil()
        {
            NeedScreenDepth();
            Rlgl.DisableScissorTest();
            glStencilMask(0xFF);
            glClearStencil(0);
            glClear(GL_STENCIL_BUFFER_BIT);
            Invalidate();
            if (stencil_ == StencilContent.Rect && rectMaterial_ != null && !rectMaterial_.IsDestroyed)
            {
                // the rectangle again, as its pass drew it: after the vertices of the figure being made
                int from = vertexCount_;
                float[] corners = { rectL_, rectB_, rectL_, rectT_, rectR_, rectT_, rectR_, rectB_ };
                int saved = madeFrom_;
                for (int i = 0; i < 4; i++)
                {
                    if (vertexCount_ >= vertices_.Length) Array.Resize(ref vertices_, vertices_.Length * 2);
                    vertices_[vertexCount_] = new GpuVertex { X = corners[i * 2], Y = corners[i * 2 + 1], Rgba = 0xFFFFFFFFu };
                    vertexCount_++;
                }
                madeFrom_ = from;
                GLPrimitive mode = mode_;
                mode_ = GLPrimitive.Quads;
                DrawNow(rectMaterial_, Rlgl.GetTextureIdDefault());
                mode_ = mode;
                vertexCount_ = from;
                madeFrom_ = saved;
            }
        }

        // The primitive being made, drawn at once with the pass's whole state (the queue is empty).
        private void DrawNow(EngineMaterial material, uint texture)
        {
            DrawMode drawMode = mode_ switch
            {
                GLPrimitive.Quads => DrawMode.Quads,
                GLPrimitive.Lines => DrawMode.Lines,
                _ => DrawMode.Triangles,
            };
            var key = new PassKey(StateClass(material.Shader), texture, drawMode, default, 0, 0, 0, -1, -1, false);
            ApplyState(key);
            colourKnown_ = false;
            Emit(key, madeFrom_, vertexCount_ - madeFrom_);
            Rlgl.DrawRenderBatchActive();
            runOpen_ = false;
            // what it wrote into GL's stencil or depth is GL's business from here on
            Invalidate();
        }

        public void DrawMeshNow(EngineMesh mesh, Matrix4x4 matrix)
        {
            if (state_ == null || mesh.IsDestroyed) return;
            Vector3[] vs = mesh.Vertices;
            Vector2[] uv = mesh.Uv;
            EngineColor[]? cs = mesh.Colors;
            bool pixel = pixelMatrix_;
            Begin(GLPrimitive.Triangles);
            foreach (int i in mesh.Triangles)
            {
                if ((uint)i >= (uint)vs.Length) continue;
                Vector3 p = Vector3.Transform(vs[i], matrix);
                if (!pixel) p.Z = -p.Z * 100f / MESH_DEPTH_MAX;
                if (cs != null && i < cs.Length) Color(cs[i]);
                if (i < uv.Length) TexCoord(uv[i].X, uv[i].Y);
                Vertex(p.X, p.Y, p.Z);
            }
            End();
        }

        // ---- batching

        /// <summary>Draws of the frames since <see cref="ResetCounters"/>: one per run of primitives of one state, texture and kind.</summary>
        public int DrawCalls { get; private set; }

        /// <summary>
        /// The pixels of the primitives queued since <see cref="ResetCounters"/>, each its rectangle on its target
        /// (clears and GUI textures left out): what a software rasteriser shades, overdraw included.
        /// </summary>
        public long QueuedPixels { get; private set; }

        public void ResetCounters()
        {
            DrawCalls = 0;
            QueuedPixels = 0;
            FlushTicks = 0;
        }

        // Whether primitives are waiting in rlgl's batch; the run they belong to.
        private static bool runOpen_;
        private uint runTexture_;
        private DrawMode runMode_;

        /// <summary>Draws the queue and what waits in rlgl's batch (before GL state changes or is read outside them).</summary>
        internal static void Flush()
        {
            long start = System.Diagnostics.Stopwatch.GetTimestamp();
            current_?.Submit();
            Rlgl.DrawRenderBatchActive();
            runOpen_ = false;
            FlushTicks += System.Diagnostics.Stopwatch.GetTimestamp() - start;
        }

        /// <summary>Stopwatch ticks spent handing the queue to GL since <see cref="ResetCounters"/>.</summary>
        public static long FlushTicks { get; private set; }

        /// <summary><see cref="FlushTicks"/> in milliseconds.</summary>
        public static double FlushMs => FlushTicks * 1000.0 / System.Diagnostics.Stopwatch.Frequency;

        /// <summary>The next pass sets the whole render state again (something else changed GL's state).</summary>
        private void Invalidate() => applied_ = false;

        // The queue in its order, each run under its state; then the queue is empty (the primitive being
        // made, if any, moves to the front of the store).
        private void Submit()
        {
            // something else may have drawn with rlgl since the last submission
            colourKnown_ = false;
            if (queueReady_ && queue_.PrimitiveCount > 0)
            {
                for (int run = 0; run < queue_.RunCount; run++)
                {
                    // the run's GL state: that of the class of its first primitive, the others' classes being of its
                    // group, under the run's scissor
                    PassKey key = keys_[primKey_[queue_.First(run)]];
                    if (queue_.RunScissor(run) is DrawQueue.Box cut)
                    {
                        key = key with { ScissorX = cut.X0, ScissorY = cut.Y0, ScissorW = cut.X1 - cut.X0 + 1, ScissorH = cut.Y1 - cut.Y0 + 1 };
                    }
                    if (!applied_ || !SameState(key, appliedKey_))
                    {
                        DrawGathered();
                        stream_.Release();
                        Rlgl.DrawRenderBatchActive();
                        runOpen_ = false;
                        ApplyState(key);
                    }
                    bool own = key.Mode != DrawMode.Lines && stream_.Available;
                    for (int p = queue_.First(run); p >= 0; p = queue_.Next(p))
                    {
                        int count = primCount_[p];
                        PassKey k = keys_[primKey_[p]];
                        if (own && count <= stream_.Plan.LargestPrimitive) Gather(k, primStart_[p], count);
                        else
                        {
                            DrawGathered();
                            UseProgramOf(k);
                            Emit(k, primStart_[p], count);
                        }
                    }
                }
                DrawGathered();
                stream_.Release();
            }
            queueReady_ = false;
            keys_.Clear();
            keyIds_.Clear();
            keyRun_.Clear();
            runKeys_.Clear();
            runKeyIds_.Clear();
            lastKeyId_ = -1;
            if (drawing_ && making_ != Making.None)
            {
                int n = vertexCount_ - madeFrom_;
                Array.Copy(vertices_, madeFrom_, vertices_, 0, n);
                madeFrom_ = 0;
                vertexCount_ = n;
            }
            else
            {
                // a pass being begun (its texture uploaded, which drew the queue) makes its vertices from 0
                vertexCount_ = 0;
                madeFrom_ = 0;
            }
        }

        // A washed primitive draws with its class's own washed program, a class a run: the combined programs take
        // several textures a draw, and their washed twins (one for every textures' formats they meet) would hold
        // some megabytes of the driver's code for a few draws fewer.
        private bool Combined(in PassKey key) => key.Wash == default && classCombine_[key.StateClass] >= 0;

        private int GroupOf(in PassKey key) => key.Wash == default ? classGroup_[key.StateClass] : -1 - key.StateClass;

        // Whether two keys need the same GL state: classes of one group, one scissor, stencil test and
        // uniforms (the texture, the primitive kind and the combiner are the draws' own).
        private bool SameState(in PassKey a, in PassKey b)
            => GroupOf(a) == GroupOf(b) && a.BlendColour == b.BlendColour && a.BlendAlpha == b.BlendAlpha
                && a.ScissorX == b.ScissorX && a.ScissorY == b.ScissorY && a.ScissorW == b.ScissorW && a.ScissorH == b.ScissorH
                && a.StencilTest == b.StencilTest && a.Wash == b.Wash;

        // rlgl's batch draws with the program of the class of the primitive handed to it.
        private void UseProgramOf(in PassKey key)
        {
            Shader program = ProgramOf(key.StateClass, key.Wash);
            if (program.Id == rlglProgram_) return;
            Rlgl.DrawRenderBatchActive();
            runOpen_ = false;
            Rlgl.SetShader(program.Id, program.Locs);
            rlglProgram_ = program.Id;
        }

        private Shader ProgramOf(int stateClass)
            => classShaders_[stateClass].Handle is Shader program ? program : new Shader { Id = Rlgl.GetShaderIdDefault(), Locs = Rlgl.GetShaderLocsDefault() };

        // the program rlgl's batch draws with, as ApplyState and UseProgramOf set it
        private uint rlglProgram_;

        // Our own vertex buffer: the quads and triangles of the queue go to GL a run at a time.
        private readonly VertexStream stream_ = new VertexStream();
        // the program (of a class drawing with its own) and matrix of the applied state, for the stream's draws;
        // the group whose combined program draws them, -1 for none
        private Shader streamProgram_;
        private Matrix4x4 streamMvp_;
        private int streamGroup_ = -1;

        // One primitive into the draw being gathered in our own buffer; what rlgl holds is drawn before it. A draw
        // of the combined program takes another texture while a unit is free; one of a class's own program keeps
        // to one texture.
        private void Gather(PassKey key, int from, int count)
        {
            VertexPlan plan = stream_.Plan;
            bool quads = key.Mode == DrawMode.Quads;
            int combine = streamGroup_ >= 0 ? classCombine_[key.StateClass] : 0;
            // the colour alone samples no texture
            bool textured = streamGroup_ < 0 || combine < 2;
            int unit = 0;
            if (!plan.Open || plan.Quads != quads || !plan.Fits(count) || (textured && (unit = stream_.UnitOf(key.Texture)) < 0))
            {
                DrawGathered();
                if (runOpen_)
                {
                    stream_.Release();
                    Rlgl.DrawRenderBatchActive();
                    runOpen_ = false;
                }
                stream_.Start(quads, streamGroup_ >= 0);
                DrawCalls++;
                unit = textured ? stream_.UnitOf(key.Texture) : 0;
            }
            stream_.Add(vertices_, from, count, VertexStream.Slot(unit, combine, textured && stream_.IsCompact(unit)));
        }

        // The draw being gathered, handed to GL under the applied state: a class's own program told whether its
        // one texture holds colour numbers (one that cannot be has the texture made RGBA first).
        private void DrawGathered()
        {
            if (!stream_.Plan.Open) return;
            if (streamGroup_ < 0 && !TellCompact(streamProgram_.Id, stream_.IsCompact(0)))
            {
                RaylibTexture.WidenName(stream_.TextureOf(0), false);
                stream_.Uncompact();
            }
            stream_.Draw(streamGroup_ >= 0 ? CombinedProgram(streamGroup_, stream_.Several) : streamProgram_, streamMvp_);
        }

        // The colour last handed to rlgl within this submission.
        private bool colourKnown_;
        private uint lastColour_;

        // One primitive into rlgl's batch.
        private void Emit(PassKey key, int from, int count)
        {
            stream_.Release();
            DrawMode drawMode = key.Mode;
            uint texture = key.Texture;
            if (runOpen_ && texture != runTexture_ && drawMode != DrawMode.Quads)
            {
                // rlgl opens the draw of another texture in quad mode and only a change of primitive kind
                // sets the mode again: triangles after triangles of another texture would be read as quads
                // (sheared across the target). They start a batch of their own.
                Rlgl.DrawRenderBatchActive();
                runOpen_ = false;
            }
            if (!runOpen_ || texture != runTexture_)
            {
                // the program told whether this texture holds colour numbers, after what it drew with the other value
                bool compact = RaylibTexture.IsCompactName(texture);
                if (runOpen_ && CompactChanges(rlglProgram_, compact))
                {
                    Rlgl.DrawRenderBatchActive();
                    runOpen_ = false;
                }
                if (!TellCompact(rlglProgram_, compact)) RaylibTexture.WidenName(texture, false);
            }
            if (!runOpen_ || texture != runTexture_ || drawMode != runMode_)
            {
                // rlgl starts a draw of its own for another texture or primitive kind
                DrawCalls++;
                runOpen_ = true;
                runTexture_ = texture;
                runMode_ = drawMode;
            }
            rlBegin((int)drawMode);
            // A new run of another primitive kind starts on the default texture: bind ours again.
            rlSetTexture(texture);
            GpuVertex[] v = vertices_;
            for (int i = from, end = from + count; i < end; i++)
            {
                // rlgl keeps the colour for the vertices after it: only a change is handed over (in the
                // bytes its colour call of floats would make)
                uint c = v[i].Rgba;
                if (!colourKnown_ || c != lastColour_)
                {
                    rlColor4ub((byte)c, (byte)(c >> 8), (byte)(c >> 16), (byte)(c >> 24));
                    lastColour_ = c;
                    colourKnown_ = true;
                }
                rlTexCoord2f(v[i].U, v[i].V);
                rlVertex3f(v[i].X, v[i].Y, v[i].Z);
            }
            rlEnd();
        }

        // Projection, program, blending, depth, scissor and stencil of a state; rlgl's batch is empty.
        private void ApplyState(PassKey key)
        {
            EngineShader shader = classShaders_[key.StateClass];
            ShaderState s = shader.State;
            // The library winds its figures either way.
            Rlgl.DisableBackfaceCulling();

            Rlgl.MatrixMode(MatrixMode.Projection);
            Rlgl.LoadIdentity();
            // Pixels of the target from the bottom left; z from 1 (nearest) to -100 (farthest).
            Rlgl.Ortho(0, TargetWidth, 0, TargetHeight, -1, 100);
            Rlgl.MatrixMode(MatrixMode.ModelView);
            Rlgl.LoadIdentity();

            streamProgram_ = new Shader { Id = Rlgl.GetShaderIdDefault(), Locs = Rlgl.GetShaderLocsDefault() };
            streamGroup_ = Combined(key) ? classGroup_[key.StateClass] : -1;
            rlglProgram_ = Rlgl.GetShaderIdDefault();
            // rlgl's batch draws with the model-view (here the identity) times this projection
            streamMvp_ = Rlgl.GetMatrixProjection();
            if (shader.Handle is Shader)
            {
                Shader program = ProgramOf(key.StateClass, key.Wash);
                streamProgram_ = program;
                Rlgl.SetShader(program.Id, program.Locs);
                rlglProgram_ = program.Id;
                if (s.Combine == CombineMode.BlendColor)
                {
                    Raylib.SetShaderValue(program, Raylib.GetShaderLocation(program, "blendColor"), key.BlendColour, ShaderUniformDataType.Vec4);
                    Raylib.SetShaderValue(program, Raylib.GetShaderLocation(program, "blendAlpha"), key.BlendAlpha, ShaderUniformDataType.Float);
                }
            }

            if (s.Blend)
            {
                Rlgl.EnableColorBlend();
                Rlgl.SetBlendFactorsSeparate(Factor(s.SrcColor), Factor(s.DstColor), Factor(s.SrcAlpha), Factor(s.DstAlpha),
                    Op(s.ColorOp), Op(s.AlphaOp));
                Rlgl.SetBlendMode(BlendMode.CustomSeparate);
            }
            else
            {
                Rlgl.DisableColorBlend();
            }

            // GL writes no depth while its depth test is off: a pass that writes depth without testing
            // (the depth clears) keeps the test on and lets every fragment through.
            if (s.DepthTest || s.DepthWrite) Rlgl.EnableDepthTest();
            else Rlgl.DisableDepthTest();
            if (s.DepthWrite) Rlgl.EnableDepthMask();
            else Rlgl.DisableDepthMask();
            DepthFunc(s.DepthTest ? GL_LEQUAL : GL_ALWAYS);
            Rlgl.ColorMask(s.ColorWrite, s.ColorWrite, s.ColorWrite, s.ColorWrite);

            if (key.HasScissor)
            {
                Rlgl.EnableScissorTest();
                Rlgl.Scissor(key.ScissorX, key.ScissorY, key.ScissorW, key.ScissorH);
            }
            else
            {
                Rlgl.DisableScissorTest();
            }
            if (Stencilled && (key.StencilTest || s.Stencil == StencilMode.Write)) ApplyStencil(s);
            else if (stencilOn_)
            {
                glDisable(GL_STENCIL_TEST);
                stencilOn_ = false;
            }
            appliedKey_ = key;
            applied_ = true;
        }

        private static int Factor(BlendFactor f) => f switch
        {
            BlendFactor.Zero => GL_ZERO,
            BlendFactor.One => GL_ONE,
            BlendFactor.SrcAlpha => GL_SRC_ALPHA,
            _ => GL_ONE_MINUS_SRC_ALPHA,
        };

        private static int Op(BlendOp op) => op == BlendOp.ReverseSubtract ? GL_FUNC_REVERSE_SUBTRACT : GL_FUNC_ADD;

        // The stencil is used only on the screen when it has one; other targets keep the scissor.
        private bool Stencilled => screenStencil_ && target_ == null;

        private bool stencilOn_;

        private void ApplyStencil(ShaderState s)
        {
            if (s.Stencil == StencilMode.None)
            {
                if (stencilOn_) glDisable(GL_STENCIL_TEST);
                stencilOn_ = false;
                return;
            }
            glEnable(GL_STENCIL_TEST);
            stencilOn_ = true;
            if (s.Stencil == StencilMode.Write)
            {
                // Wherever the figure draws (after the alpha test) the reference is written.
                glStencilMask(0xFF);
                glStencilFunc(GL_ALWAYS, s.StencilRef, 0xFF);
                glStencilOp(GL_KEEP, GL_KEEP, GL_REPLACE);
            }
            else
            {
                glStencilMask(0);
                glStencilFunc(GL_NOTEQUAL, 0, 0xFF);
                glStencilOp(GL_KEEP, GL_KEEP, GL_KEEP);
            }
        }

        private const int GL_STENCIL_TEST = 0x0B90;
        private const int GL_TEXTURE_2D = 0x0DE1;
        private const int GL_VERSION = 0x1F02;
        private const int GL_RGBA = 0x1908;
        private const int GL_RGBA8 = 0x8058;
        private const int GL_RG = 0x8227;
        private const int GL_RED = 0x1903;
        private const int GL_GREEN = 0x1904;
        private const int GL_BLUE = 0x1905;
        private const int GL_ALPHA = 0x1906;
        private const int GL_TEXTURE_SWIZZLE_RGBA = 0x8E46;
        private const int GL_PACK_ALIGNMENT = 0x0D05;
        private const int GL_UNSIGNED_BYTE = 0x1401;
        private const int GL_STENCIL_BUFFER_BIT = 0x0400;
        private const int GL_DEPTH_BUFFER_BIT = 0x0100;
        private const int GL_ALWAYS = 0x0207;
        private const int GL_NOTEQUAL = 0x0205;
        private const int GL_KEEP = 0x1E00;
        private const int GL_REPLACE = 0x1E01;
        private const int GL_FRAMEBUFFER = 0x8D40;
        private const int GL_RENDERBUFFER = 0x8D41;
        private const int GL_DEPTH24_STENCIL8 = 0x88F0;
        private const int GL_DEPTH_STENCIL_ATTACHMENT = 0x821A;

        // rlgl's calls of one primitive, made a dozen times for every queued picture: they only write into
        // rlgl's batch (drawn in place when full), so they are called without the switch to preemptive mode
        // (a collection waits for them, as it would for managed code of their length).
        [DllImport(Raylib.NativeLibName), SuppressGCTransition] private static extern void rlBegin(int mode);
        [DllImport(Raylib.NativeLibName), SuppressGCTransition] private static extern void rlEnd();
        [DllImport(Raylib.NativeLibName), SuppressGCTransition] private static extern void rlSetTexture(uint id);
        [DllImport(Raylib.NativeLibName), SuppressGCTransition] private static extern void rlColor4ub(byte r, byte g, byte b, byte a);
        [DllImport(Raylib.NativeLibName), SuppressGCTransition] private static extern void rlTexCoord2f(float x, float y);
        [DllImport(Raylib.NativeLibName), SuppressGCTransition] private static extern void rlVertex3f(float x, float y, float z);

        [DllImport("libGL.so.1")] private static extern void glEnable(int cap);
        [DllImport("libGL.so.1")] private static extern void glBindTexture(int target, uint texture);
        [DllImport("libGL.so.1")] private static extern void glGetTexImage(int target, int level, int format, int type, void* pixels);
        [DllImport("libGL.so.1")] private static extern void glTexImage2D(int target, int level, int internalFormat, int width, int height, int border, int format, int type, void* pixels);
        [DllImport("libGL.so.1")] private static extern void glTexParameteriv(int target, int name, int* values);
        [DllImport("libGL.so.1")] private static extern void glPixelStorei(int name, int value);
        [DllImport("libGL.so.1")] private static extern void glDisable(int cap);
        [DllImport("libGL.so.1")] private static extern int glGetError();
        [DllImport("libGL.so.1")] private static extern byte* glGetString(int name);
        [DllImport("libGL.so.1")] private static extern IntPtr glXGetProcAddressARB(byte* name);
        [DllImport("libGL.so.1")] private static extern void glStencilFunc(int func, int reference, uint mask);
        [DllImport("libGL.so.1")] private static extern void glStencilOp(int fail, int depthFail, int pass);
        [DllImport("libGL.so.1")] private static extern void glStencilMask(uint mask);
        [DllImport("libGL.so.1")] private static extern void glClearStencil(int s);
        [DllImport("libGL.so.1")] private static extern void glClear(int mask);
        [DllImport("libGL.so.1")] private static extern void glGenRenderbuffers(int n, uint* ids);
        [DllImport("libGL.so.1")] private static extern void glBindRenderbuffer(int target, uint id);
        [DllImport("libGL.so.1")] private static extern void glRenderbufferStorage(int target, int format, int width, int height);
        [DllImport("libGL.so.1")] private static extern void glFramebufferRenderbuffer(int target, int attachment, int rbTarget, uint id);
        [DllImport("libGL.so.1")] private static extern void glBindFramebuffer(int target, uint id);
        [DllImport("libGL.so.1")] private static extern void glDeleteRenderbuffers(int n, uint* ids);

        /// <summary>
        /// The screen: a colour texture that can take a depth-stencil buffer when a pass needs one (stencil
        /// true: the driver gave one to try), else raylib's plain render texture with depth only.
        /// </summary>
        public static RenderTexture2D LoadScreen(int width, int height, out bool stencil)
        {
            stencil = OperatingSystem.IsLinux() && TakesDepthStencil();
            // the screen goes without a depth-stencil buffer until a pass needs one (NeedScreenDepth)
            return stencil ? RaylibTexture.LoadTarget(width, height, false) : Raylib.LoadRenderTexture(width, height);
        }

        // Whether the driver takes a depth-stencil buffer beside a colour texture, tried on a framebuffer of a
        // pixel of its own: a window-sized buffer made and let go here would leave its memory behind, and the
        // screen's own framebuffer, tried with a buffer of a pixel, kept the pixel's size on the software
        // driver and drew nothing.
        private static bool TakesDepthStencil()
        {
            try
            {
                uint fbo = Rlgl.LoadFramebuffer();
                if (fbo == 0) return false;
                Rlgl.EnableFramebuffer(fbo);
                uint colour = Rlgl.LoadTexture(null, 1, 1, PixelFormat.UncompressedR8G8B8A8, 1);
                Rlgl.FramebufferAttach(fbo, colour, FramebufferAttachType.ColorChannel0, FramebufferAttachTextureType.Texture2D, 0);
                uint rb = 0;
                glGenRenderbuffers(1, &rb);
                glBindRenderbuffer(GL_RENDERBUFFER, rb);
                glRenderbufferStorage(GL_RENDERBUFFER, GL_DEPTH24_STENCIL8, 1, 1);
                glBindRenderbuffer(GL_RENDERBUFFER, 0);
                glBindFramebuffer(GL_FRAMEBUFFER, fbo);
                glFramebufferRenderbuffer(GL_FRAMEBUFFER, GL_DEPTH_STENCIL_ATTACHMENT, GL_RENDERBUFFER, rb);
                bool complete = rb != 0 && colour != 0 && Rlgl.FramebufferComplete(fbo);
                Rlgl.DisableFramebuffer();
                // the framebuffer's unloading takes the depth-stencil buffer with it
                Rlgl.UnloadFramebuffer(fbo);
                if (colour != 0) Rlgl.UnloadTexture(colour);
                return complete;
            }
            catch (Exception e) when (e is DllNotFoundException || e is EntryPointNotFoundException)
            {
                Rlgl.DisableFramebuffer();
                return false;
            }
        }

        [DllImport("libGL.so.1", EntryPoint = "glDepthFunc")]
        private static extern void glDepthFunc(int func);

        // rlgl has no depth function of its own; nearer or equal must pass. Without libGL the default (less) stays.
        private static void DepthFunc(int func)
        {
            if (depthFuncMissing_ || !OperatingSystem.IsLinux()) return;
            try
            {
                glDepthFunc(func);
            }
            catch (Exception e) when (e is DllNotFoundException || e is EntryPointNotFoundException)
            {
                depthFuncMissing_ = true;
            }
        }

        // ---- GUI (text is not drawn yet)

        public void BeginGUIGroup(float x, float y, float width, float height) { }

        public void EndGUIGroup() { }

        /// <summary>Text drawing is not built yet: labels are not drawn.</summary>
        public void DrawLabel(float x, float y, float width, float height, string text, GuiStyle style) { }

        public void DrawGUITexture(float x, float y, float width, float height, ITexture texture)
        {
            if (texture is not RaylibTexture t || t.IsDestroyed) return;
            HandOver();
            Texture2D g = t.GpuTexture();
            // the window library's program samples colours, not colour numbers
            RaylibTexture.WidenName(g.Id, false);
            g = t.GpuTexture();
            // The texture's row 0 is its bottom: the source runs upward.
            Raylib.DrawTexturePro(g, new Raylib_cs.Rectangle(0, 0, g.Width, -g.Height), new Raylib_cs.Rectangle(x, y, width, height), Vector2.Zero, 0, Raylib_cs.Color.White);
            DrawCalls++;
            Rlgl.DrawRenderBatchActive();
        }

        /// <summary>
        /// Before the window library draws by itself (the engine's GUI, a GUI texture): what waits in the
        /// batch is drawn, raylib's own state and its top-down projection of the target are back, and the
        /// next pass of the library sets its whole state again.
        /// </summary>
        internal void HandOver()
        {
            Flush();
            RestoreDefaults();
            Invalidate();
            Rlgl.MatrixMode(MatrixMode.Projection);
            Rlgl.LoadIdentity();
            Rlgl.Ortho(0, TargetWidth, TargetHeight, 0, -1, 1);
            Rlgl.MatrixMode(MatrixMode.ModelView);
            Rlgl.LoadIdentity();
        }

        private sealed class ScreenCamera : IEngineCamera
        {
            public ScreenCamera(int w, int h)
            {
                PixelWidth = w;
                PixelHeight = h;
            }

            public int PixelWidth { get; set; }

            public int PixelHeight { get; set; }

            public ITexture? TargetTexture { get; set; }
        }
    }
}
