using game;
using venmar.ui;
using venmar.util;

namespace zbt.graphics
{
    public static class Gauge
    {
        private static readonly AppData apdat_ = AppData.GetInstance();

        /// <summary>Background box, then the filled part; the filled width is limited to 0..100 pixels.</summary>
        public static void Draw(Graphics g, int x, int y, int w, int h, int color, int bgColor, int rate)
        {
            MyFormEditor.Shape.DrawBox(g, x, y, w, h, new[] { bgColor });
            int fill = IntExtension.Clamp(w * rate / 100, 0, 100);
            MyFormEditor.Shape.DrawBox(g, x, y, fill, h, new[] { color });
        }
    }
}
