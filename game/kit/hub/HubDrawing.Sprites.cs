using System;
using venmar.ui;
using venmar.util;
using game.rules.core;
using game.view;

namespace game.kit.hub
{
    // Sprite drawing on top of the sprite animations: one frame drawn piece by piece with one picture or
    // with the pictures the pieces name, shifted, flipped, scaled, cropped or mirrored; and the star rows.
    public static partial class HubDrawing
    {
        // one piece handed to a gathering as its own frame
        private static readonly int[]?[] onePiece_ = new int[1][];

        extension(AppData app)
        {
            /// <summary>A source rectangle stretched to (dw, dh) at (dx, dy); a missing picture draws nothing.</summary>
            internal static void DrawPieceScaled(Graphics g, Image? img, float dx, float dy, float dw, float dh, int sx, int sy, int w, int h)
            {
                if (img == null || w <= 0 || h <= 0 || dw <= 0 || dh <= 0)
                {
                    return;
                }
                g.DrawScaledImage(img, dx, dy, dw, dh, sx, sy, w, h);
            }

            private static Image? ImageAt(Image?[]? imgs, int index)
            {
                return imgs != null && index >= 0 && index < imgs.Length ? imgs[index] : null;
            }

            /// <summary>The pictures the pieces of <paramref name="seb"/> name: its own set's.</summary>
            private static Image?[]? OwnImages(Seb seb) => seb.GetManager()?.img;

            /// <summary>The record of layer 0 at <paramref name="frame"/>, or null.</summary>
            private static int[]? Layer0(Seb seb, int frame) => seb.GetSprite(frame, 0);

            /// <summary>The width of a sprite: the width of layer 0 at frame 0 (0 without one).</summary>
            public static int GetSebWidth(Seb? seb) => seb == null ? 0 : Layer0(seb, 0)?[AppData.SEB_W] ?? 0;

            /// <summary>The width of layer 0 at a frame (0 without one).</summary>
            public static int GetSebWidth(Seb? seb, int frame) => seb == null ? 0 : Layer0(seb, frame)?[AppData.SEB_W] ?? 0;

            /// <summary>The height of layer 0 at a frame (0 without one).</summary>
            public static int GetSebHeight(Seb? seb, int frame) => seb == null ? 0 : Layer0(seb, frame)?[AppData.SEB_H] ?? 0;

            /// <summary>Every layer of a frame, each piece from <paramref name="img"/> at (x + its offset), flipped as it says.</summary>
            public void DrawSeb(Graphics g, int x, int y, Seb? seb, Image? img, int frame)
            {
                DrawSebOneImage(g, x, y, seb, img, frame);
            }

            internal static void DrawSebOneImage(Graphics g, int x, int y, Seb? seb, Image? img, int frame)
            {
                if (seb == null)
                {
                    return;
                }
                DrawSprites(g, x, y, seb.GetSprites(frame), img);
            }

            /// <summary>The pieces of one frame, already looked up, each from <paramref name="img"/> at (x + its offset), flipped as it says.</summary>
            internal static void DrawSprites(Graphics g, int x, int y, int[]?[] sprites, Image? img)
            {
                g.DrawSpritePieces(img, x, y, sprites);
            }

            /// <summary>Every layer of a frame from one picture, shifted left by the piece width (right anchor) or half of it (centre); no flips.</summary>
            public void DrawSeb(Graphics g, int x, int y, Seb? seb, Image? img, int frame, int anchor)
            {
                if (seb == null)
                {
                    return;
                }
                foreach (int[]? sp in seb.GetSprites(frame))
                {
                    if (sp == null || sp[AppData.SEB_IMAGE] < 0)
                    {
                        continue;
                    }
                    int w = sp[AppData.SEB_W];
                    int dx = x;
                    if ((anchor & Graphics.ANCHOR_RIGHT) != 0)
                    {
                        dx -= w;
                    }
                    else if ((anchor & Graphics.ANCHOR_CENTER) != 0)
                    {
                        dx -= w / 2;
                    }
                    AppData.DrawPiece(g, img, dx + sp[AppData.SEB_DX], y + sp[AppData.SEB_DY], sp[AppData.SEB_SX], sp[AppData.SEB_SY], w, sp[AppData.SEB_H]);
                }
            }

            /// <summary>
            /// All layers (<paramref name="lineNo"/> -1) or one, at <paramref name="scale"/> percent: at 100 as the
            /// one-picture form; otherwise each piece stretched and centred horizontally on x.
            /// </summary>
            public void DrawSeb(Graphics g, int x, int y, int scale, Seb? seb, Image? img, int frame, int lineNo)
            {
                if (seb == null)
                {
                    return;
                }
                int layers = seb.GetLayersNum();
                for (int l = 0; l < layers; l++)
                {
                    if (lineNo != -1 && l != lineNo)
                    {
                        continue;
                    }
                    int[]? sp = seb.GetSprite(frame, l);
                    if (sp == null || sp[AppData.SEB_IMAGE] < 0)
                    {
                        continue;
                    }
                    bool flip = sp[AppData.SEB_FLIP] == 1;
                    if (flip)
                    {
                        g.SetFlipMode(Graphics.FLIP_HORIZONTAL);
                    }
                    try
                    {
                        int w = sp[AppData.SEB_W], h = sp[AppData.SEB_H];
                        if (scale == 100)
                        {
                            AppData.DrawPiece(g, img, x + sp[AppData.SEB_DX], y + sp[AppData.SEB_DY], sp[AppData.SEB_SX], sp[AppData.SEB_SY], w, h);
                        }
                        else
                        {
                            int dx = x - scale * (w / 2) / 100;
                            int dy = y + scale * (sp[AppData.SEB_DY] / 2) / 100 - scale * (h / 2) / 100;
                            DrawPieceScaled(g, img, dx, dy, scale * w / 100, scale * h / 100, sp[AppData.SEB_SX], sp[AppData.SEB_SY], w, h);
                        }
                    }
                    finally
                    {
                        if (flip)
                        {
                            g.SetFlipMode(Graphics.FLIP_NONE);
                        }
                    }
                }
            }

            /// <summary>Every layer of a frame with the picture its piece names, the source moved right by <paramref name="ucnt"/> piece widths.</summary>
            public void DrawSeb(Graphics g, int x, int y, Seb? seb, Image?[]? imgs, int frame, int ucnt) => app.DrawSebShifted(g, x, y, seb, imgs, frame, ucnt, 0);

            /// <summary>As the strip form, the source moved down by <paramref name="vcnt"/> piece heights.</summary>
            public void DrawSebV(Graphics g, int x, int y, Seb? seb, Image?[]? imgs, int frame, int vcnt) => app.DrawSebShifted(g, x, y, seb, imgs, frame, 0, vcnt);

            // Every layer of a frame, each piece's source moved by whole piece widths and heights.
            private void DrawSebShifted(Graphics g, int x, int y, Seb? seb, Image?[]? imgs, int frame, int ucnt, int vcnt)
            {
                if (seb == null)
                {
                    return;
                }
                foreach (int[]? sp in seb.GetSprites(frame))
                {
                    if (sp == null || sp[AppData.SEB_IMAGE] < 0)
                    {
                        continue;
                    }
                    int w = sp[AppData.SEB_W], h = sp[AppData.SEB_H];
                    AppData.DrawPiece(g, ImageAt(imgs, sp[AppData.SEB_IMAGE]), x + sp[AppData.SEB_DX], y + sp[AppData.SEB_DY], sp[AppData.SEB_SX] + ucnt * w, sp[AppData.SEB_SY] + vcnt * h, w, h);
                }
            }

            /// <summary>The cropped form without maxima: <see cref="DrawSeb(Graphics, int, int, Seb, Image[], int, int, int, int, int)"/> with -1, -1.</summary>
            public int DrawSeb(Graphics g, int x, int y, Seb? seb, Image?[]? imgs, int frame, int w1000, int h1000)
            {
                return app.DrawSeb(g, x, y, seb, imgs, frame, w1000, h1000, -1, -1);
            }

            /// <summary>
            /// Every layer cut to thousandths of its width and height (of <paramref name="maxWidth"/> and
            /// <paramref name="maxHeight"/> where given), cut off at the right and the bottom; returns the right
            /// edge of what was drawn (at least x). Nothing is drawn for a fraction below 1.
            /// </summary>
            public int DrawSeb(Graphics g, int x, int y, Seb? seb, Image?[]? imgs, int frame, int w1000, int h1000, int maxWidth, int maxHeight)
            {
                if (w1000 < 1 || h1000 < 1 || seb == null)
                {
                    return x;
                }
                w1000 = Math.Min(w1000, 1000);
                h1000 = Math.Min(h1000, 1000);
                int right = x;
                foreach (int[]? sp in seb.GetSprites(frame))
                {
                    if (sp == null || sp[AppData.SEB_IMAGE] < 0)
                    {
                        continue;
                    }
                    int fullW = maxWidth == -1 ? sp[AppData.SEB_W] : maxWidth;
                    int fullH = maxHeight == -1 ? sp[AppData.SEB_H] : maxHeight;
                    int w = fullW * w1000 / 1000;
                    int h = fullH * h1000 / 1000;
                    AppData.DrawPiece(g, ImageAt(imgs, sp[AppData.SEB_IMAGE]), x + sp[AppData.SEB_DX], y + sp[AppData.SEB_DY], sp[AppData.SEB_SX], sp[AppData.SEB_SY], w, h);
                    right = Math.Max(right, x + sp[AppData.SEB_DX] + w);
                }
                return right;
            }

            /// <summary>Every non-empty piece with its own set's pictures, stretched to width × height (-1 keeps the piece's own).</summary>
            public void DrawSebScale(Graphics g, int x, int y, Seb? seb, int frame, int width, int height)
            {
                if (seb == null)
                {
                    return;
                }
                Image?[]? imgs = OwnImages(seb);
                foreach (int[]? sp in seb.GetSprites(frame))
                {
                    if (sp == null || sp[AppData.SEB_IMAGE] < 0)
                    {
                        continue;
                    }
                    int w = width == -1 ? sp[AppData.SEB_W] : width;
                    int h = height == -1 ? sp[AppData.SEB_H] : height;
                    DrawPieceScaled(g, ImageAt(imgs, sp[AppData.SEB_IMAGE]), x + sp[AppData.SEB_DX], y + sp[AppData.SEB_DY], w, h, sp[AppData.SEB_SX], sp[AppData.SEB_SY], sp[AppData.SEB_W], sp[AppData.SEB_H]);
                }
            }

            /// <summary>A frame at half the size of its layer 0 (the pictures of double resolution); <paramref name="img"/> is not used.</summary>
            public void DrawSeb_halfSize(Graphics g, int x, int y, Seb? seb, Image? img, int frame)
            {
                if (seb == null)
                {
                    return;
                }
                int[]? sp = Layer0(seb, frame);
                if (sp == null)
                {
                    return;
                }
                app.DrawSebScale(g, x, y, seb, frame, sp[AppData.SEB_W] / 2, sp[AppData.SEB_H] / 2);
            }

            /// <summary>The whole picture at half its width and height, top-left at (x, y).</summary>
            public void DrawImage_halfSize(Graphics g, int x, int y, Image? img)
            {
                if (img == null)
                {
                    return;
                }
                int w = img.GetWidth(), h = img.GetHeight();
                DrawPieceScaled(g, img, x, y, w / 2, h / 2, 0, 0, w, h);
            }

            /// <summary>The frame placed mirrored about x (each piece at x − offset − width); the pictures themselves are not flipped.</summary>
            public void DrawSebReverse(Graphics g, int x, int y, Seb? seb, int frame, Image?[]? imgs)
            {
                if (seb == null)
                {
                    return;
                }
                foreach (int[]? sp in seb.GetSprites(frame))
                {
                    if (sp == null || sp[AppData.SEB_IMAGE] < 0)
                    {
                        continue;
                    }
                    int w = sp[AppData.SEB_W];
                    AppData.DrawPiece(g, ImageAt(imgs, sp[AppData.SEB_IMAGE]), x - sp[AppData.SEB_DX] - w, y + sp[AppData.SEB_DY], sp[AppData.SEB_SX], sp[AppData.SEB_SY], w, sp[AppData.SEB_H]);
                }
            }

            /// <summary>
            /// Every layer of a frame with the pictures its pieces name (the screens' plain sprite drawing). With
            /// <paramref name="gather"/> each piece is added to it as a frame of its own picture instead, for the
            /// caller to draw with the frames around it (the same pieces in the same order).
            /// </summary>
            internal static void DrawSebFrame(Graphics g, float x, float y, Seb? seb, Image?[]? imgs, int frame, SpriteFrames? gather = null)
            {
                if (seb == null)
                {
                    return;
                }
                foreach (int[]? sp in seb.GetSprites(frame))
                {
                    if (sp == null || sp[AppData.SEB_IMAGE] < 0)
                    {
                        continue;
                    }
                    if (gather != null)
                    {
                        onePiece_[0] = sp;
                        gather.Add(ImageAt(imgs, sp[AppData.SEB_IMAGE]), x, y, onePiece_);
                        onePiece_[0] = null;
                        continue;
                    }
                    g.DrawSpritePiece(ImageAt(imgs, sp[AppData.SEB_IMAGE]), x, y, sp);
                }
            }

            /// <summary>
            /// Sprite <paramref name="seb"/> of a set at a frame with the set's own pictures; nothing when the set or
            /// the sprite is missing. With <paramref name="gather"/> its pieces are added to it (see <see cref="DrawSebFrame"/>).
            /// </summary>
            internal static void DrawSetSeb(Graphics g, float x, float y, ResourceManager? set, int seb, int frame, SpriteFrames? gather = null)
            {
                if (set == null || seb < 0 || seb >= set.seb.Length)
                {
                    return;
                }
                DrawSebFrame(g, x, y, set.seb[seb], set.img, frame, gather);
            }

            /// <summary>One frame of a sprite of the match-common set with that set's pictures.</summary>
            public void DrawSeb_basketCom(Graphics g, int x, int y, int seb, int frame)
            {
                DrawSetSeb(g, x, y, app.resBasketCom_, seb, frame);
            }

            /// <summary><paramref name="starNum"/> small stars side by side, shifted as <see cref="Draw_star"/>.</summary>
            public void Draw_starMini(Graphics g, int ox, int oy, int starNum, int anchor)
            {
                Image? img = app.resBasketCom_?.GetImage(AppData.RESBASKETCOM_IMG_STAR_MINI);
                if (img == null || starNum <= 0)
                {
                    return;
                }
                int w = img.GetWidth();
                ox -= Shift(starNum * w, anchor);
                for (int i = 0; i < starNum; i++)
                {
                    AppData.DrawPiece(g, img, ox + i * w, oy, 0, 0, w, img.GetHeight());
                }
            }

            /// <summary>The shift of an anchored run of width <paramref name="w"/>: w for a right anchor, w/2 for a centre anchor, else 0.</summary>
            public static int Shift(int w, int anchor)
            {
                if ((anchor & Graphics.ANCHOR_RIGHT) != 0)
                {
                    return w;
                }
                return (anchor & Graphics.ANCHOR_CENTER) != 0 ? w / 2 : 0;
            }


            /// <summary>
            /// A source rectangle of <paramref name="img"/> drawn unscaled with its top-left at (dx, dy).
            /// Every picture piece of the kit goes through here; a missing picture draws nothing.
            /// </summary>
            internal static void DrawPiece(Graphics g, Image? img, float dx, float dy, int sx, int sy, int w, int h)
            {
                if (img == null || w <= 0 || h <= 0)
                {
                    return;
                }
                g.DrawScaledImage(img, dx, dy, w, h, sx, sy, w, h);
            }

            // ---- stars --------------------------------------------------------------------------------

            /// <summary>
            /// <paramref name="starMax"/> stars side by side, the first <paramref name="starNum"/> full (frame 0) and
            /// the rest empty (frame 1), shifted left by the row's width for a right anchor or half of it for a centre anchor.
            /// </summary>
            public void Draw_star(Graphics g, int dx, int dy, int starNum, int starMax, int anchor)
            {
                ResourceManager? com = app.resCom_;
                Seb? star = com != null && AppData.RESCOM_SEB_STAR < com.seb.Length ? com.seb[AppData.RESCOM_SEB_STAR] : null;
                if (star == null)
                {
                    return;
                }
                int w = AppData.GetSebWidth(star);
                dx -= AppData.Shift(starMax * w, anchor);
                Image? img = com!.GetImage(AppData.RESCOM_IMG_STAR);
                for (int i = 0; i < starMax; i++)
                {
                    app.DrawSeb(g, dx + i * w, dy, star, img, i < starNum ? 0 : 1);
                }
            }
        }
    }
}
