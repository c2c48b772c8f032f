using venmar.ui;
using venmar.util;
using game.rules.core;
using game.view;
using game.view.editor;

namespace game.kit.graphics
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

        /// <summary>
        /// The left rate percent of the first sprite of an animation, scaled by scale percent.
        /// Only the form-editor set exists; any other id finds no set and fails.
        /// </summary>
        public static void Draw(Graphics g, int x, int y, AppData.RSRES resId, int sebId, int rate, int scale)
        {
            ResourceManager rm = apdat_.GetResourceManager(resId)
                ?? throw new System.NullReferenceException("No resource set for " + resId + ".");
            int[] sprite = rm.seb[sebId]!.GetSprite(0, 0)!;
            int width = sprite[4];
            int height = sprite[5];
            int srcW = width * rate / 100;
            int dstW = srcW * scale / 100;
            if (rate >= 1 && (srcW == 0 || dstW == 0))
            {
                srcW = 1;
                dstW = 1;
            }
            g.DrawScaledImage(rm.img[sprite[1]]!, x, y, dstW, height * scale / 100, 0, 0, srcW, height);
        }
    }
}
