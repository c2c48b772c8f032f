using venmar.type;

namespace venmar.ui
{
    // Placeholder: the sprite-animation half (a Seb frame as the content) waits for the Seb reader; only the
    // render delegate is drawn.
    /// <summary>Something drawable handed around as one object: a render delegate with a blend mode.</summary>
    public class RenderContents
    {
        public delegate void RenderMethodDelegate(Graphics g, RectF rc);

        public int Frame { get; set; }

        public int BlendMode { get; set; }

        public int BlendColor { get; set; }

        public Rect Rectangle { get; set; }

        public RenderMethodDelegate? RenderMethod { get; set; }

        public RenderContents(RenderMethodDelegate? method, Rect rect, int blendMode, int blendColor)
        {
            RenderMethod = method;
            Rectangle = rect;
            BlendMode = blendMode;
            BlendColor = blendColor;
        }

        /// <summary>Draws the content at (x, y): the delegate in a local coordinate system, under the blend mode.</summary>
        public void Draw(Graphics g, float x, float y)
        {
            bool blend = BlendMode != 0;
            if (blend)
            {
                g.PushBlendMode(BlendMode, BlendColor);
            }
            try
            {
                if (RenderMethod != null)
                {
                    g.BeginLocalCoordination(ref x, ref y);
                    try
                    {
                        RenderMethod(g, new RectF(x + Rectangle.X, y + Rectangle.Y, Rectangle.Width, Rectangle.Height));
                    }
                    finally
                    {
                        g.EndLocalCoordination();
                    }
                }
            }
            finally
            {
                if (blend)
                {
                    g.PopBlendMode();
                }
            }
        }
    }
}
