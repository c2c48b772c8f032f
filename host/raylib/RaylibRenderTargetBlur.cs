/*
 * Blurs a render texture on the GPU with a small fragment shader compiled on demand. FindShader
 * hands out that shader, cached in a static field, and Blur takes it back with the target to blur.
 * Blur runs Pass twice per iteration, target to scratch and scratch to target, so the result
 * always ends in the target.
 */
using System;
using System.Numerics;
using Raylib_cs;
using venmar.engine;
using venmar.graphics;

namespace host
{
    /// <summary>
    /// The camera blur of off-screen targets: each pass averages four diagonal taps around every texel
    /// (a cone), from the target into a scratch texture and back, the taps moving further out each pass.
    /// </summary>
    internal static unsafe class RaylibRenderTargetBlur
    {
        /// <summary>
        /// The four taps are summed and scaled by 0.25, so an evenly coloured area keeps its colour
        /// and alpha.
        /// </summary>
        private const string FRAGMENT =
            "#version 330\nin vec2 fragTexCoord;\nin vec4 fragColor;\nuniform sampler2D texture0;\nuniform vec2 offset;\n" +
            "out vec4 finalColor;\n" +
            "void main() {\n" +
            "  vec4 c = texture(texture0, fragTexCoord + offset);\n" +
            "  c += texture(texture0, fragTexCoord + vec2(-offset.x, offset.y));\n" +
            "  c += texture(texture0, fragTexCoord + vec2(offset.x, -offset.y));\n" +
            "  c += texture(texture0, fragTexCoord - offset);\n" +
            "  finalColor = c * 0.25;\n}\n";

        private static EngineShader? shader_;

        /// <summary>
        /// Returns null for any other name; a failed compile leaves the cache empty, so the next
        /// call tries again.
        /// </summary>
        public static EngineShader? FindShader(string name)
        {
            if (name != Offscreen.BLUR_SHADER) return null;
            if (shader_ == null)
            {
                Shader program = Raylib.LoadShaderFromMemory(null, FRAGMENT);
                if (!Raylib.IsShaderValid(program))
                {
                    Console.Error.WriteLine("[host] the blur shader did not compile");
                    return null;
                }
                shader_ = new EngineShader(name, 0, FRAGMENT, new ShaderState()) { Handle = program };
            }
            return shader_;
        }

        /// <summary>
        /// The target must be a render texture, since only those have a framebuffer of their own to
        /// draw back into.
        /// </summary>
        public static void Blur(RaylibTexture target, EngineShader shader, int iterations, float spread)
        {
            if (shader.Handle is not Shader program) return;
            int w = target.Width, h = target.Height;
            // Drawing already queued goes out first, under the state it was queued for, before the
            // passes change it.
            Rlgl.DrawRenderBatchActive();
            RenderTexture2D scratch = Raylib.LoadRenderTexture(w, h);
            try
            {
                int offsetLoc = Raylib.GetShaderLocation(program, "offset");
                // Zero or negative iterations still give one round trip.
                for (int i = 0; i < Math.Max(1, iterations); i++)
                {
                    // With spread 1 the taps lie 0.5, 1.5, then 2.5 texels out; on a 200-wide
                    // target the first is 0.0025 in texture coordinates.
                    float texels = 0.5f + i * spread;
                    var offset = new Vector2(texels / w, texels / h);
                    Pass(target.GpuTexture(), scratch.Id, w, h, program, offsetLoc, offset);
                    Pass(scratch.Texture, target.Framebuffer(), w, h, program, offsetLoc, offset);
                }
            }
            finally
            {
                Rlgl.SetShader(Rlgl.GetShaderIdDefault(), Rlgl.GetShaderLocsDefault());
                Rlgl.EnableColorBlend();
                Raylib.UnloadRenderTexture(scratch);
            }
        }

        private static void Pass(Texture2D source, uint framebuffer, int w, int h, Shader program, int offsetLoc, Vector2 offset)
        {
            Rlgl.EnableFramebuffer(framebuffer);
            Rlgl.Viewport(0, 0, w, h);
            Rlgl.MatrixMode(MatrixMode.Projection);
            Rlgl.LoadIdentity();
            Rlgl.Ortho(0, w, 0, h, -1, 1);
            Rlgl.MatrixMode(MatrixMode.ModelView);
            Rlgl.LoadIdentity();
            Rlgl.DisableDepthTest();
            Rlgl.DisableScissorTest();
            // Without blending the average replaces the destination's pixels, alpha included.
            Rlgl.DisableColorBlend();
            Rlgl.DisableBackfaceCulling();
            Rlgl.SetShader(program.Id, program.Locs);
            Raylib.SetShaderValue(program, offsetLoc, offset, ShaderUniformDataType.Vec2);
            Rlgl.Begin(DrawMode.Quads);
            Rlgl.SetTexture(source.Id);
            Rlgl.Color4ub(255, 255, 255, 255);
            // Texture and vertex origins share the bottom-left corner, so rows keep their order
            // through both passes.
            Rlgl.TexCoord2f(0, 0);
            Rlgl.Vertex2f(0, 0);
            Rlgl.TexCoord2f(1, 0);
            Rlgl.Vertex2f(w, 0);
            Rlgl.TexCoord2f(1, 1);
            Rlgl.Vertex2f(w, h);
            Rlgl.TexCoord2f(0, 1);
            Rlgl.Vertex2f(0, h);
            Rlgl.End();
            // The quad is only queued until here; it must be drawn while this framebuffer and
            // shader are bound, and before the next pass samples the result.
            Rlgl.DrawRenderBatchActive();
            Rlgl.SetTexture(0);
        }
    }
}
