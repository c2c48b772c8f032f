using System;
using venmar.engine;
using venmar.graphics;

namespace venmar.ui
{
    // Placeholder: the colour conversions are complete; the drawing context (state stacks, drawers,
    // meshes) comes later, so the drawing members throw until then. They are virtual so that a
    // recording subclass can stand in for the backend.
    public class Graphics
    {
        public const int ANCHOR_LEFT = 1;
        public const int ANCHOR_CENTER = 2;
        public const int ANCHOR_RIGHT = 4;
        public const int ANCHOR_TOP = 16;
        public const int ANCHOR_MIDDLE = 32;
        public const int ANCHOR_BOTTOM = 64;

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

        /// <summary>Unpacks an ARGB word: each byte divided by 255.</summary>
        public static EngineColor ArgbToColor(int argb)
        {
            return new EngineColor(
                ((argb >> 16) & 0xFF) / 255f,
                ((argb >> 8) & 0xFF) / 255f,
                (argb & 0xFF) / 255f,
                ((argb >> 24) & 0xFF) / 255f);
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

        /// <summary>Sets the current drawing colour from an ARGB word.</summary>
        public virtual void SetColor(int argb) => throw new NotImplementedException("Graphics.SetColor");

        /// <summary>Sets an opaque current drawing colour from three components.</summary>
        public virtual void SetColor(int r, int g, int b) => throw new NotImplementedException("Graphics.SetColor");

        /// <summary>Fills the rectangle in the current colour.</summary>
        public virtual void FillRect(float x, float y, float width, float height)
            => throw new NotImplementedException("Graphics.FillRect");

        /// <summary>One-pixel outline covering exactly width by height pixels.</summary>
        public virtual void DrawRect2(float x, float y, float width, float height)
            => throw new NotImplementedException("Graphics.DrawRect2");

        /// <summary>Draws the source region of the image stretched to width by height at (dx, dy).</summary>
        public virtual void DrawScaledImage(Image image, float dx, float dy, float width, float height,
            int sx, int sy, int swidth, int sheight)
            => throw new NotImplementedException("Graphics.DrawScaledImage");

        /// <summary>The mesh manager that receives the current draws.</summary>
        public virtual MeshManager GetMeshManager() => throw new NotImplementedException("Graphics.GetMeshManager");

        public virtual int GetOriginX() => throw new NotImplementedException("Graphics.GetOriginX");

        public virtual int GetOriginY() => throw new NotImplementedException("Graphics.GetOriginY");

        public virtual void SetOrigin(float x, float y) => throw new NotImplementedException("Graphics.SetOrigin");

        /// <summary>Saves the origin and sets a new one (added to the current one when <paramref name="concat"/>).</summary>
        public virtual void PushOrigin(float x, float y, bool concat) => throw new NotImplementedException("Graphics.PushOrigin");

        public virtual void PopOrigin() => throw new NotImplementedException("Graphics.PopOrigin");

        public virtual void ClearClip() => throw new NotImplementedException("Graphics.ClearClip");

        public virtual void SetFont(Font font) => throw new NotImplementedException("Graphics.SetFont");

        /// <summary>Copies the current font into <paramref name="font"/>.</summary>
        public virtual void GetFont(Font font) => throw new NotImplementedException("Graphics.GetFont");

        /// <summary>Saves the current font and continues with a copy in the given size.</summary>
        public virtual void PushFont(int size) => throw new NotImplementedException("Graphics.PushFont");

        public virtual void PopFont() => throw new NotImplementedException("Graphics.PopFont");

        /// <summary>Width of the text in pixels in the current font.</summary>
        public virtual int StringWidth(string text) => throw new NotImplementedException("Graphics.StringWidth");

        public virtual void DrawString(string text, float x, float y, int anchor)
            => throw new NotImplementedException("Graphics.DrawString");

        /// <summary>Opens a local transform level; nested levels multiply.</summary>
        public virtual void PushMatrix(Matrix m) => throw new NotImplementedException("Graphics.PushMatrix");

        public virtual void PopMatrix() => throw new NotImplementedException("Graphics.PopMatrix");

        /// <summary>Mode 1 blends what follows with the given source and destination weights out of 255.</summary>
        public virtual void PushRenderMode(int op, int srcRatio, int dstRatio)
            => throw new NotImplementedException("Graphics.PushRenderMode");

        public virtual void PopRenderMode() => throw new NotImplementedException("Graphics.PopRenderMode");

        /// <summary>Opens an immediate-mode section.</summary>
        public virtual void BeginGLRender(bool clipEnable) => throw new NotImplementedException("Graphics.BeginGLRender");

        public virtual void EndGLRender(bool force) => throw new NotImplementedException("Graphics.EndGLRender");

        /// <summary>Sets the drawing scale in percent (100 = one logical pixel per screen pixel) for what follows.</summary>
        public virtual void Scale(float percent) => throw new NotImplementedException("Graphics.Scale");
        /// <summary>Opens the drawing group of one GUI event; the mesh batching that needs it is not built yet.</summary>
        public static void InitGUIGroup() { }

        /// <summary>Closes the drawing group of one GUI event.</summary>
        public static void EndGUIGroup() { }

        /// <summary>True while an off-screen target renders; off-screen rendering is not built yet.</summary>
        public static bool IsOffscreenRendering() => false;
    }
}
