using venmar.ui;

namespace game
{
    // Placeholder: only the rectangle, the box drawing and the key-state type exist; the form-editor widget kit comes later.
    public class MyFormEditor
    {
        /// <summary>An int rectangle.</summary>
        public class Rect
        {
            public int x;
            public int y;
            public int width;
            public int height;

            public Rect(int x, int y, int width, int height)
            {
                this.x = x;
                this.y = y;
                this.width = width;
                this.height = height;
            }
        }

        public static class Shape
        {
            /// <summary>
            /// Nested one-pixel outlines in all colours but the last, each one pixel further in;
            /// the last colour fills the inside unless its alpha byte is 0.
            /// </summary>
            public static void DrawBox(Graphics g, float x, float y, float w, float h, int[] colors)
            {
                int n = colors.Length;
                if (n == 0)
                {
                    return;
                }
                for (int i = 0; i < n - 1; i++)
                {
                    g.SetColor(colors[i]);
                    g.DrawRect2(x + i, y + i, w - 2 * i, h - 2 * i);
                }
                int last = colors[n - 1];
                if ((last >> 24 & 0xFF) != 0)
                {
                    g.SetColor(last);
                    g.FillRect(x + n - 1, y + n - 1, w - 2 * (n - 1), h - 2 * (n - 1));
                }
            }
        }

        public static class Key
        {
            // Placeholder: the key states are listed by the widget kit.
            public enum STATE
            {
            }
        }
    }
}
