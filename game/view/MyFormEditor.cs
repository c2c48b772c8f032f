using venmar.ui;

namespace game.view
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
                zbt.graphics.Shape.DrawBox(g, x, y, w, h, colors);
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
