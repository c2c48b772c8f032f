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
    }
}
