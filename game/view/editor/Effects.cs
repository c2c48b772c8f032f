using venmar.surface;
using venmar.ui;
using venmar.util;
using game.kit.resources;
using game.rules.core;

namespace game.view.editor
{
    /// <summary>The pulsing frame around the selected item of a list: out from 3 pixels inside to 3 outside while it fades, over 19 frames.</summary>
    public class EffectSelect : MyFormEditor.Rect
    {
        private readonly AppData apdat_ = AppData.GetInstance();
        private int counter_;

        public bool isVisible { get; set; } = true;

        public int Counter => counter_;

        public void Draw(Graphics g)
        {
            if (!isVisible)
            {
                return;
            }
            counter_ = counter_ + 1 >= 19 ? 0 : counter_ + 1;
            int k = counter_ / 3;
            int d = k - 3;
            Image? image = Res.GetImage(Res.RESFORMEDITOR_IMG.EFFECT_SELECT);
            if (image == null)
            {
                return;
            }
            g.PushRenderQueue(1);
            g.PushRenderMode(Graphics.OP_ADD, 255 - 42 * k, 42 * k);
            try
            {
                int X = x - d, Y = y - d, W = width + 2 * d, H = height + 2 * d;
                Piece(g, image, 0, 0, 8, 8, X - 4, Y - 4, 8, 8);
                Piece(g, image, 11, 0, 8, 8, X + W - 4, Y - 4, 8, 8);
                Piece(g, image, 0, 11, 8, 8, X - 4, Y + H - 4, 8, 8);
                Piece(g, image, 11, 11, 8, 8, X + W - 4, Y + H - 4, 8, 8);
                Piece(g, image, 9, 0, 1, 8, X + 4, Y - 4, W - 8, 8);
                Piece(g, image, 9, 11, 1, 8, X + 4, Y + H - 4, W - 8, 8);
                Piece(g, image, 0, 9, 8, 1, X - 4, Y + 4, 8, H - 8);
                Piece(g, image, 11, 9, 8, 1, X + W - 4, Y + 4, 8, H - 8);
            }
            finally
            {
                g.PopRenderMode();
                g.PopRenderQueue();
            }
        }

        private static void Piece(Graphics g, Image image, int u, int v, int w, int h, int x, int y, int dw, int dh)
        {
            if (dw > 0 && dh > 0)
            {
                g.DrawScaledImage(image, x, y, dw, dh, u, v, w, h);
            }
        }
    }

    /// <summary>Starts the game's own touch effects for the kit's buttons.</summary>
    public static class MyEffect
    {
        /// <summary>Effect <paramref name="id"/> of the game's touch effects at (x, y); only without a picture id (-1), else nothing.</summary>
        public static TouchEffect? AddEffect(int id, int x, int y, int imgId, TouchComponent? c)
        {
            if (imgId != -1)
            {
                return null;
            }
            return GameView.AddEffect(id, x, y, c, null);
        }

        /// <summary>The button effect at the component's paint position with a rectangle of a picture (-1: the picture's own size) at a scale in percent.</summary>
        public static TouchEffect? AddButtonEffect(TouchComponent c, Image img, int u, int v, int width, int height, int scale)
        {
            if (width == -1) width = img.GetWidth();
            if (height == -1) height = img.GetHeight();
            TouchEffect? e = AddEffect(TouchEffect.ID_BUTTON, c.paintX, c.paintY, -1, null);
            if (e != null)
            {
                e.arg_ = new object?[] { img, new float[] { scale * width / 100, scale * height / 100, u, v, width, height } };
            }
            return e;
        }

        /// <summary>The button effect of the sprite of a frame and layer of an animation; none when that sprite has no picture.</summary>
        public static TouchEffect? AddButtonEffect(TouchComponent c, Seb seb, int frame, int layer, int scale)
        {
            int[]? sp = seb.GetSprite(frame, layer);
            if (sp == null || sp[Seb.SP_TEX_ID] == -1)
            {
                return null;
            }
            Image? img = seb.GetManager()?.GetImage(sp[Seb.SP_TEX_ID]);
            if (img == null)
            {
                return null;
            }
            return AddButtonEffect(c, img, sp[Seb.SP_U], sp[Seb.SP_V], sp[Seb.SP_W], sp[Seb.SP_H], scale);
        }

        /// <summary>The button effect of a plain box of the component's size in a colour (channels 0 to 1).</summary>
        public static TouchEffect? AddButtonEffect(TouchComponent c, float r, float g, float b)
        {
            Image box = SolidImage(c.width, c.height, (int)(r * 255), (int)(g * 255), (int)(b * 255));
            return AddButtonEffect(c, box, 0, 0, -1, -1, 100);
        }

        /// <summary>A picture of w × h filled with one opaque colour.</summary>
        public static Image SolidImage(int w, int h, int r, int g, int b)
        {
            w = System.Math.Max(1, w);
            h = System.Math.Max(1, h);
            int[] pixels = new int[w * h];
            System.Array.Fill(pixels, Graphics.GetColorOfRGB(r, g, b));
            Image image = Image.CreateImage(w, h, Image.Format.Default, Image.Filter.Point);
            image.SetRGBPixels(0, 0, w, h, pixels, 0);
            image.Apply();
            return image;
        }
    }

    /// <summary>A particle's scale, opacity and rotation over its lifetime.</summary>
    public class Particle
    {
        private int passageFrame_;
        private int startX_ = -1, startY_ = -1;
        private readonly int endX_, endY_;
        private readonly float radian_;
        private readonly int maxFrame_;
        private readonly int maxScale_;
        private readonly float maxAlpha_;
        private readonly int childId_;
        private readonly int maxRotate_;

        /// <summary>The start position is not taken here: it reads -1, -1 until <see cref="SetStartPos"/>.</summary>
        public Particle(int startX, int startY, float radian, int maxFrame, int maxRotate, int maxScale, int maxAlpha, int childId, int endX, int endY)
        {
            radian_ = radian;
            maxFrame_ = maxFrame;
            maxRotate_ = maxRotate;
            maxScale_ = maxScale;
            maxAlpha_ = maxAlpha / 255f;
            childId_ = childId;
            endX_ = endX;
            endY_ = endY;
        }

        public int PassageFrame => passageFrame_;

        public int StartX => startX_;

        public int StartY => startY_;

        public int EndX => endX_;

        public int EndY => endY_;

        public float Radian => radian_;

        public int ChildId => childId_;

        public void SetStartPos(int startX, int startY)
        {
            startX_ = startX;
            startY_ = startY;
        }

        public void Update() => passageFrame_++;

        public int Scale => passageFrame_ >= maxFrame_ ? maxScale_ : 100 + passageFrame_ * (maxScale_ - 100) / maxFrame_;

        public float Alpha => GetAlpha(1);

        public float GetAlpha(float startAlpha) => passageFrame_ < maxFrame_ ? startAlpha + (maxAlpha_ - startAlpha) * passageFrame_ / maxFrame_ : maxAlpha_;

        public int Rotate => MyMath.GetPosByCos(maxFrame_, passageFrame_, 0, maxRotate_);
    }
}
