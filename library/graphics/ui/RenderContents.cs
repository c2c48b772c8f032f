using venmar.type;
using venmar.util;

namespace venmar.ui
{
    /// <summary>
    /// Something drawable handed around as one object: a frame of a sprite animation, a render delegate,
    /// or both, drawn under a blend mode.
    /// </summary>
    public class RenderContents
    {
        public delegate void RenderMethodDelegate(Graphics g, RectF rc);

        public Seb? Seb { get; set; }

        public int Frame { get; set; }

        public int BlendMode { get; set; }

        public int BlendColor { get; set; }

        public Rect Rectangle { get; set; }

        public RenderMethodDelegate? RenderMethod { get; set; }

        /// <summary>A frame of an animation; the area is the frame's bounding rectangle.</summary>
        public RenderContents(Seb? seb, int frame, int blendMode, int blendColor)
            : this(seb, frame, null, blendMode, blendColor)
        {
        }

        public RenderContents(RenderMethodDelegate? method, Rect rect, int blendMode, int blendColor)
        {
            RenderMethod = method;
            Rectangle = rect;
            BlendMode = blendMode;
            BlendColor = blendColor;
        }

        /// <summary>A frame of an animation with a delegate drawn over it; the area is the frame's bounding rectangle.</summary>
        public RenderContents(Seb? seb, int frame, RenderMethodDelegate? method, int blendMode, int blendColor)
        {
            Seb = seb;
            Frame = frame;
            RenderMethod = method;
            BlendMode = blendMode;
            BlendColor = blendColor;
            if (seb != null)
            {
                short[] r = seb.GetBoundingRect(frame);
                Rectangle = new Rect(r[0], r[1], r[2], r[3]);
            }
        }

        /// <summary>Frame 0 of the animation without a blend mode.</summary>
        public static implicit operator RenderContents(Seb? seb) => new RenderContents(seb, 0, 0, 0);

        /// <summary>Draws the content at (x, y): the animation's frame, then the delegate in a local coordinate system, under the blend mode.</summary>
        public void Draw(Graphics g, float x, float y)
        {
            bool blend = BlendMode != 0;
            if (blend)
            {
                g.PushBlendMode(BlendMode, BlendColor);
            }
            try
            {
                Seb?.Draw(g, x, y, Frame, -1);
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

        /// <summary>The animation's name (empty when it has none); without an animation the object's default text.</summary>
        public override string ToString() => Seb != null ? Seb.GetName() ?? "" : base.ToString() ?? "";
    }
}
