using System;
using venmar.ui;
using venmar.util;
using game.kit.hub;
using game.rules.core;
using game.rules.match;
using game.view;

namespace game.kit
{
    // The pictures of the hub's resource sets as the kit draws them: a set's sprites at a frame, at their own
    // current frame or cut from another picture, pieces of a picture plain or stretched, whole pictures, and
    // plain filled rectangles. A missing set, picture or sprite draws nothing.
    public static class Pictures
    {
        internal static AppData Hub => AppData.GetInstance();

        /// <summary>Sprite <paramref name="index"/> of a set, or null.</summary>
        internal static Seb? SebOf(ResourceManager? set, int index) => set?.seb != null && index >= 0 && index < set.seb.Length ? set.seb[index] : null;

        /// <summary>Picture <paramref name="index"/> of a set, or null.</summary>
        internal static Image? ImgOf(ResourceManager? set, int index) => set?.img != null && index >= 0 && index < set.img.Length ? set.img[index] : null;

        /// <summary>Frame <paramref name="frame"/> of sprite <paramref name="seb"/> of a set, every piece cut from picture <paramref name="img"/> of that set.</summary>
        internal static void DrawSebImg(Graphics g, int x, int y, ResourceManager? set, int seb, int img, int frame)
        {
            Hub.DrawSeb(g, x, y, SebOf(set, seb), ImgOf(set, img), frame);
        }

        /// <summary>Frame <paramref name="frame"/> of sprite <paramref name="seb"/> of a set with the pictures its pieces name (every layer).</summary>
        internal static void DrawSebOwn(Graphics g, int x, int y, ResourceManager? set, int seb, int frame)
        {
            AppData.DrawSetSeb(g, x, y, set, seb, frame);
        }

        /// <summary>Sprite <paramref name="seb"/> of a set at its own current frame (the shared cursors, which the top sub-screen advances) with the set's pictures.</summary>
        internal static void DrawSebCurrent(Graphics g, int x, int y, ResourceManager? set, int seb)
        {
            Seb? s = SebOf(set, seb);
            if (s != null)
            {
                AppData.DrawSebFrame(g, x, y, s, set!.img, s.GetCurFrame());
            }
        }

        /// <summary>A source rectangle of picture <paramref name="img"/> of a set, unscaled at (dx, dy).</summary>
        internal static void DrawImgPiece(Graphics g, int dx, int dy, ResourceManager? set, int img, int sx, int sy, int w, int h)
        {
            AppData.DrawPiece(g, ImgOf(set, img), dx, dy, sx, sy, w, h);
        }

        /// <summary>A source rectangle of picture <paramref name="img"/> of a set stretched to (dw, dh) at (dx, dy).</summary>
        internal static void DrawImgPieceScaled(Graphics g, int dx, int dy, int dw, int dh, ResourceManager? set, int img, int sx, int sy, int w, int h)
        {
            AppData.DrawPieceScaled(g, ImgOf(set, img), dx, dy, dw, dh, sx, sy, w, h);
        }

        /// <summary>Picture <paramref name="img"/> of a set whole at (dx, dy).</summary>
        internal static void DrawImgWhole(Graphics g, int dx, int dy, ResourceManager? set, int img)
        {
            Image? i = ImgOf(set, img);
            if (i != null)
            {
                AppData.DrawPiece(g, i, dx, dy, 0, 0, i.GetWidth(), i.GetHeight());
            }
        }

        /// <summary>A filled rectangle in <paramref name="color"/>; nothing when it is empty.</summary>
        internal static void Fill(Graphics g, int x, int y, int w, int h, int color)
        {
            if (w <= 0 || h <= 0)
            {
                return;
            }
            g.SetColor(color);
            g.FillRect(x, y, w, h);
        }

        /// <summary><paramref name="a"/> modulo <paramref name="n"/>, never negative.</summary>
        internal static int Mod(int a, int n) => ((a % n) + n) % n;

        // ---- the event set's scenes the event notices share ------------------------------------------

        public const int RESEVENT_IMG_BACKMINI = 8;
        public const int RESEVENT_IMG_CONFETTI = 28;

        /// <summary>The small background's clip: x and y offset, width, height.</summary>
        public static readonly int[] EVENT_BACKMINI_CLIPDATA = { 4, 4, 60, 60 };


        /// <summary>Picture <paramref name="imgId"/> of the event set at (ox, oy); <paramref name="drawEdge"/> is not used.</summary>
        public static void Draw_eventBack(Graphics g, int ox, int oy, int imgId, bool drawEdge)
        {
            DrawImgWhole(g, ox, oy, AppData.GetInstance().resEvent_, imgId);
        }

        /// <summary>The small background: event picture 8 at (ox + 1, oy + 1).</summary>
        public static void Draw_event_backMini(Graphics g, int ox, int oy)
        {
            DrawImgWhole(g, ox + 1, oy + 1, AppData.GetInstance().resEvent_, RESEVENT_IMG_BACKMINI);
        }

        /// <summary>Clips to the small background's inside; <see cref="PopClip_eventBackMini"/> ends it.</summary>
        public static void ClipRect_eventBackMini(Graphics g, int ox, int oy)
        {
            int[] c = EVENT_BACKMINI_CLIPDATA;
            g.ClipRect(ox + c[0], oy + c[1], c[2], c[3], true);
        }

        public static void PopClip_eventBackMini(Graphics g) => g.PopClip();

        /// <summary>
        /// Confetti over (ox, oy, w, h): a view of width w onto the horizontal strip (event picture 28), jumping
        /// by w every 12 frames, 8 steps in 96 frames, wrapping round the strip's end.
        /// </summary>
        public static void Draw_eventWindow_confetti(Graphics g, int ox, int oy, int w, int h, int updateCnt)
        {
            ResourceManager? ev = AppData.GetInstance().resEvent_;
            Image? strip = ImgOf(ev, RESEVENT_IMG_CONFETTI);
            if (strip == null || w <= 0 || h <= 0)
            {
                return;
            }
            int W = strip.GetWidth();
            if (W <= 0)
            {
                return;
            }
            int step = Mod(updateCnt, 96) / 12;
            int s = (int)((long)w * step % W);
            int first = Math.Min(w, W - s);
            DrawImgPieceScaled(g, ox, oy, first, h, ev, RESEVENT_IMG_CONFETTI, s, 0, first, Math.Min(h, strip.GetHeight()));
            if (first < w)
            {
                int rest = Math.Min(w - first, W);
                DrawImgPieceScaled(g, ox + first, oy, rest, h, ev, RESEVENT_IMG_CONFETTI, 0, 0, rest, Math.Min(h, strip.GetHeight()));
            }
        }

        // ---- the background patterns ----------------------------------------------------------------

        /// <summary>The background patterns 0 and 1: tiles of the common set.</summary>
        public const int RESCOM_IMG_BACKPATTERN0 = 300;
        public const int RESCOM_IMG_BACKPATTERN1 = 301;

        // Each pattern's colour while its tile is missing.
        private static readonly int[] BACKPATTERN_FILL = { Graphics.GetColorOfRGB(165, 214, 255), Graphics.GetColorOfRGB(255, 226, 150) };

        /// <summary>Background pattern <paramref name="pattern"/> (0 or 1) tiled over the whole game area from the current origin.</summary>
        public static void Draw_backPattern(Graphics g, int pattern)
        {
            GameView v = SurfaceManager.view_ ?? GameView.GetInstance();
            int w = v.GetGameWidth(), h = v.GetGameHeight();
            Image? tile = ImgOf(Hub.resCom_, pattern == 1 ? RESCOM_IMG_BACKPATTERN1 : RESCOM_IMG_BACKPATTERN0);
            if (tile == null || tile.GetWidth() <= 0 || tile.GetHeight() <= 0)
            {
                Fill(g, 0, 0, w, h, BACKPATTERN_FILL[pattern == 1 ? 1 : 0]);
                return;
            }
            int tw = tile.GetWidth(), th = tile.GetHeight();
            for (int y = 0; y < h; y += th)
            {
                for (int x = 0; x < w; x += tw)
                {
                    AppData.DrawPiece(g, tile, x, y, 0, 0, tw, th);
                }
            }
        }
    }
}
