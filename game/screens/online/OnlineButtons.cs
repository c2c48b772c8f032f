using venmar.surface;
using venmar.ui;
using venmar.util;
using game.view;

namespace game.screens.online
{
    /// <summary>The round buttons of the online features: a library picture at half size with its touch area.</summary>
    public static class OnlineButtons
    {
        /// <summary>
        /// Frame 0 of library animation <paramref name="seb"/> centred at (x, y) of the screen at half size, a
        /// tenth larger and lighter while held; its touch area (kind 3, <paramref name="value"/>, first among
        /// the touches) is the half-size picture.
        /// </summary>
        public static void Draw(Graphics g, int x, int y, int seb, int value) => Draw(g, x, y, seb, value, TouchOption.FLAG_MAX_PRIORITY, true);

        /// <summary>
        /// As above, with the touch option's flags <paramref name="touchFlags"/> (0: none) and, unless
        /// <paramref name="atScreenOrigin"/>, at (x, y) of the current origin.
        /// </summary>
        public static void Draw(Graphics g, int x, int y, int seb, int value, int touchFlags, bool atScreenOrigin)
        {
            ResourceManager? res = Venmarlib.resource;
            Seb? s = res != null && seb >= 0 && seb < res.seb.Length ? res.seb[seb] : null;
            int[]? sp = s?.GetSprite(0, 0);
            if (res == null || sp == null)
            {
                return;
            }
            bool pressed = SurfaceManager.view_?.CheckTouch(GameView.ID_DLGSEL, value) ?? false;
            if (atScreenOrigin)
            {
                g.PushOrigin(0, 0, false);
            }
            try
            {
                // the matrix scales the picture about the point it is drawn at
                float scale = pressed ? 0.55f : 0.5f;
                g.PushMatrix(Matrix.ScaleTemporary(scale, scale, 0, 0));
                if (pressed)
                {
                    g.PushBlendMode(Graphics.BLEND_COLOR, 255, 255, 255, 128);
                }
                try
                {
                    s!.Draw(g, x, y, 0, -1);
                }
                finally
                {
                    if (pressed)
                    {
                        g.PopBlendMode();
                    }
                    g.PopMatrix();
                }
                GameView.AddTouch(g, GameView.ID_DLGSEL, x + sp[Seb.SP_TRANS_X] / 2, y + sp[Seb.SP_TRANS_Y] / 2,
                    sp[Seb.SP_W] / 2, sp[Seb.SP_H] / 2, value, touchFlags != 0 ? TouchOption.Create(touchFlags) : null);
            }
            finally
            {
                if (atScreenOrigin)
                {
                    g.PopOrigin();
                }
            }
        }
    }
}
