using game.rules.core;
using game.view;
using game.view.editor;
using zbt.math;


namespace game.kit.math
{
    /// <summary>Rectangle helpers; every result is a new rectangle.</summary>
    public static class RectUtil
    {
        /// <summary>
        /// Moves rectangle 1's corner into rectangle 2 and limits its size to what is left up to
        /// rectangle 2's last column and row (measured from the unclamped corner).
        /// </summary>
        public static MyFormEditor.Rect ClampMax(int x1, int y1, int w1, int h1, int x2, int y2, int w2, int h2)
        {
            int right = x2 + w2 - 1;
            int bottom = y2 + h2 - 1;
            return new MyFormEditor.Rect(
                AppData.Clamp(x1, x2, right),
                AppData.Clamp(y1, y2, bottom),
                AppData.Clamp(right - x1, 0, w1),
                AppData.Clamp(bottom - y1, 0, h1));
        }

        public static MyFormEditor.Rect ClampMax(MyFormEditor.Rect r1, MyFormEditor.Rect r2)
        {
            return ClampMax(r1.x, r1.y, r1.width, r1.height, r2.x, r2.y, r2.width, r2.height);
        }

        /// <summary>x .. x + width, both inclusive.</summary>
        public static int RandomX(MyFormEditor.Rect r)
        {
            return Random.Rand(r.x, r.x + r.width);
        }

        /// <summary>y .. y + height, both inclusive.</summary>
        public static int RandomY(MyFormEditor.Rect r)
        {
            return Random.Rand(r.y, r.y + r.height);
        }

        /// <summary>The square of the given radius around an object; width and height only count by parity.</summary>
        public static MyFormEditor.Rect GetRangeRect(int xi, int yi, int width, int height, int radius)
        {
            int size = 2 * radius + radius % 2;
            int padW = 1 - width % 2;
            int padH = 1 - height % 2;
            return new MyFormEditor.Rect(
                xi + padW - (size - padW) / 2,
                yi + padH - (size - padH) / 2,
                size - padW,
                size - padH);
        }
    }
}
