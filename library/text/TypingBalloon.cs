using venmar.graphics;
using venmar.ui;

namespace venmar.util
{
    /// <summary>
    /// A balloon that holds a typewriter text: the balloon's own text stays empty and its left margin,
    /// as wide as the layout and as many lines high, is drawn by the layout as it types out.
    /// </summary>
    public static class TypingBalloon
    {
        /// <summary>A balloon around <paramref name="layout"/>, whose box is width wide and holds lines of lineHeight.</summary>
        public static Balloon Make(TextLayout layout, int width, int lineHeight)
        {
            var balloon = new Balloon("", Balloon.COLOR_BLACK);
            Fit(balloon, layout, width, lineHeight);
            return balloon;
        }

        /// <summary>Sizes the balloon's margins for the layout's box; call again after the box changes.</summary>
        public static void Fit(Balloon balloon, TextLayout layout, int width, int lineHeight)
        {
            int lines = System.Math.Max(1, (int)(layout.height_ / lineHeight));
            balloon.Text = "";
            balloon.SetShadow(false, Balloon.COLOR_SHADOW);
            // the frame holds one line; every further line adds its height below
            balloon.SetSpace(width, 0, 0, (lines - 1) * lineHeight,
                (Graphics g, float y, RectangleF left, RectangleF right, int frame) => layout.Draw(g, left.left, y));
        }
    }
}
