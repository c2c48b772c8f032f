using System;

namespace venmar.ui
{
    // Placeholder: the shape and image drawers are not built yet, so these throw until they are.
    // They are virtual so that a recording subclass can stand in for them.
    public partial class Graphics
    {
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

        /// <summary>A white rectangle in target pixels without transform: the clip written into the stencil.</summary>
        public virtual void FillClipRect(float x, float y, float width, float height)
            => throw new NotImplementedException("Graphics.FillClipRect");
    }
}
