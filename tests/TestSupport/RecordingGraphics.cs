using System;
using System.Collections.Generic;
using System.Globalization;
using System.Linq;
using venmar.engine;
using venmar.graphics;
using venmar.ui;

namespace venmar.tests.support
{
    /// <summary>
    /// A drawing context that writes down the drawing calls as lines of text, one a call, and otherwise
    /// keeps the state a real context keeps (colour, font, origin, scale, render mode), so that code which
    /// reads that state back behaves as it does on screen. Numbers are written in the invariant culture
    /// with at most three decimals; colours as eight hex digits:
    /// "color AARRGGBB", "rgb r g b", "fill x y w h", "rect x y w h", "image dx dy w h sx sy sw sh",
    /// "text TEXT x y anchor", "pushFont n", "popFont", "scale p", "origin x y", "pushOrigin x y concat",
    /// "popOrigin", "clearClip", "mode op src dst", "mode pop", "beginGL", "endGL" (a GL section runs only while a drawing backend is set).
    /// A text is <see cref="CharWidth"/> pixels a character wide.
    /// </summary>
    public class RecordingGraphics : Graphics
    {
        public readonly List<string> Calls = new List<string>();
        public readonly MeshManager Mesh = new MeshManager();

        /// <summary>How wide every character of a text is measured.</summary>
        public int CharWidth = 6;

        /// <summary>A number as the records write it.</summary>
        public static string F(float v) => v.ToString("0.###", CultureInfo.InvariantCulture);

        /// <summary>The records of one kind ("fill", "text" ...), in order.</summary>
        public string[] Of(string kind) => Calls.Where(c => c.StartsWith(kind + " ", StringComparison.Ordinal) || c == kind).ToArray();

        /// <summary>The texts drawn, in order, without their places.</summary>
        public string[] Texts() => Of("text").Select(c => c.Substring(5, NthSpaceFromEnd(c, 3) - 5)).ToArray();

        private static int NthSpaceFromEnd(string s, int n)
        {
            int at = s.Length;
            for (int i = 0; i < n; i++)
            {
                at = s.LastIndexOf(' ', at - 1);
            }
            return at;
        }

        public override MeshManager GetMeshManager() => Mesh;

        public override void SetColor(int argb)
        {
            Calls.Add("color " + argb.ToString("X8", CultureInfo.InvariantCulture));
            base.SetColor(argb);
        }

        public override void SetColor(int r, int g, int b)
        {
            Calls.Add($"rgb {r} {g} {b}");
            base.SetColor(GetColorOfRGB(r, g, b));
        }

        public override void FillRect(float x, float y, float width, float height) => Calls.Add($"fill {F(x)} {F(y)} {F(width)} {F(height)}");

        public override void DrawRect2(float x, float y, float width, float height) => Calls.Add($"rect {F(x)} {F(y)} {F(width)} {F(height)}");

        public override void DrawScaledImage(Image image, float dx, float dy, float width, float height, int sx, int sy, int swidth, int sheight)
            => Calls.Add($"image {F(dx)} {F(dy)} {F(width)} {F(height)} {sx} {sy} {swidth} {sheight}");

        public override void DrawString(string? text, float x, float y, int anchor) => Calls.Add($"text {text} {F(x)} {F(y)} {anchor}");

        public override int StringWidth(string? text) => (text?.Length ?? 0) * CharWidth;

        public override void PushFont(int size)
        {
            Calls.Add("pushFont " + size.ToString(CultureInfo.InvariantCulture));
            base.PushFont(size);
        }

        public override void PopFont()
        {
            Calls.Add("popFont");
            base.PopFont();
        }

        public override void Scale(float percent)
        {
            Calls.Add("scale " + F(percent));
            base.Scale(percent);
        }

        public override void SetOrigin(float x, float y)
        {
            Calls.Add($"origin {F(x)} {F(y)}");
            base.SetOrigin(x, y);
        }

        public override void PushOrigin(float x, float y, bool concat)
        {
            Calls.Add($"pushOrigin {F(x)} {F(y)} {concat}");
            base.PushOrigin(x, y, concat);
        }

        public override void PopOrigin()
        {
            Calls.Add("popOrigin");
            base.PopOrigin();
        }

        public override void ClearClip()
        {
            Calls.Add("clearClip");
            base.ClearClip();
        }

        public override void PushRenderMode(int op, int srcRatio, int dstRatio)
        {
            Calls.Add($"mode {op} {srcRatio} {dstRatio}");
            base.PushRenderMode(op, srcRatio, dstRatio);
        }

        public override void PopRenderMode()
        {
            Calls.Add("mode pop");
            base.PopRenderMode();
        }

        // A section flushes its meshes to the drawing backend: without one set, the section is only written down.
        public override void BeginGLRender(bool clipEnable)
        {
            Calls.Add("beginGL");
            if (DrawBackend.Find() != null)
            {
                base.BeginGLRender(clipEnable);
            }
        }

        public override void EndGLRender(bool force)
        {
            Calls.Add("endGL");
            if (DrawBackend.Find() != null)
            {
                base.EndGLRender(force);
            }
        }
    }
}
