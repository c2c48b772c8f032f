using System;
using System.Collections.Generic;
using System.Globalization;
using venmar.graph;
using venmar.ui;
using venmar.util;
using zbt.math;
using game.rules.core;

namespace game.view
{
    /// <summary>
    /// Sprite-animation drawing for a resource set beyond the library's own: one picture for every layer,
    /// scaling, mirroring by mode and by the sprites' own flags, anchoring, and per-picture animations.
    /// </summary>
    public static class ResourceManagerExtension
    {
        public enum FLIP_MODE
        {
            NONE = 0,
            HORIZONTAL = 1,
            VERTICAL = 2,
        }

        /// <summary>A picture's animated offset, scale (percent) and angle.</summary>
        public class AnimationTransform
        {
            public int x, y, scaleX = 100, scaleY = 100, angle;
        }

        /// <summary>The transform the picture-animation helpers return; valid until their next call.</summary>
        public static readonly AnimationTransform animationTrans_ = new AnimationTransform();

        private const int ANCHOR_CENTER = 2, ANCHOR_RIGHT = 4, ANCHOR_MIDDLE = 32, ANCHOR_BOTTOM = 64;

        /// <summary>
        /// Draws the layers of a frame: every layer (layer -1) or one, each with picture imgId or, for -1,
        /// its own; mirrored by flipMode (3: by the sprites' own flags only, shifting both ways when scaled).
        /// Returns the scale.
        /// </summary>
        public static int DrawSebImg(this ResourceManager source, Graphics g, int baseX, int baseY, int sebId, int frame, int imgId, int layer, int scale, int anchor, int flipMode)
        {
            Seb? seb = sebId >= 0 && sebId < source.seb.Length ? source.seb[sebId] : null;
            if (seb == null) return scale;
            int f = seb.maxFrame_ == 0 ? frame : frame % seb.maxFrame_;
            int[]?[] sprites = seb.GetSprites(f);
            int from = layer == -1 ? 0 : layer, to = layer == -1 ? sprites.Length : Math.Min(layer + 1, sprites.Length);
            g.SetFlipMode(flipMode);
            try
            {
                for (int l = Math.Max(0, from); l < to; l++)
                {
                    int[]? p = sprites[l];
                    if (p == null) continue;
                    int pic = imgId != -1 ? imgId : p[Seb.SP_TEX_ID];
                    if (pic < 0) continue;
                    AnimationTransform? tr = UpdateImageAnimation(source, pic);
                    int sx = tr?.scaleX ?? 100, sy = tr?.scaleY ?? 100;
                    bool horizontal = (flipMode == 1) != (p[Seb.SP_REVERS_U] != 0);
                    bool vertical = flipMode == 2 || p[Seb.SP_REVERS_V] != 0;
                    g.SetFlipMode(horizontal ? Graphics.FLIP_HORIZONTAL : vertical ? Graphics.FLIP_VERTICAL : Graphics.FLIP_NONE);
                    Image? img = pic < source.img.Length ? source.img[pic] : null;
                    if (img == null)
                    {
                        Log.Info("error");
                        continue;
                    }
                    int w = p[Seb.SP_W], h = p[Seb.SP_H], tx = p[Seb.SP_TRANS_X], ty = p[Seb.SP_TRANS_Y];
                    if (scale == 100 && sx == 100 && sy == 100)
                    {
                        int x = baseX, y = baseY;
                        if ((anchor & ANCHOR_CENTER) != 0) x -= w / 2;
                        else if ((anchor & ANCHOR_RIGHT) != 0) x -= w;
                        if ((anchor & ANCHOR_MIDDLE) != 0) y -= (h - ty) / 2;
                        else if ((anchor & ANCHOR_BOTTOM) != 0) y += ty - h;
                        g.DrawScaledImage(img, x + tx, y + ty, w, h, p[Seb.SP_U], p[Seb.SP_V], w, h);
                    }
                    else
                    {
                        float s = scale / 100f;
                        int sw = (int)(s * w), sh = (int)(s * h), stx = (int)(s * tx), sty = (int)(s * ty);
                        int cx = baseX + stx, cy = baseY + sty;
                        if (horizontal) cx += sw - w;
                        else if (vertical) cy += sh - h;
                        else if (flipMode == 3)
                        {
                            cx += sw - w;
                            cy += sh - h;
                        }
                        g.DrawScaledImage(img, cx, cy, sw, sh, p[Seb.SP_U], p[Seb.SP_V], w, h);
                    }
                }
            }
            finally
            {
                g.SetFlipMode(Graphics.FLIP_NONE);
            }
            return scale;
        }

        /// <summary>One layer with one picture, unscaled, anchored top left.</summary>
        public static int DrawSebImg(this ResourceManager source, Graphics g, int baseX, int baseY, int sebId, int frame, int layerId, int imageId, FLIP_MODE flipMode)
        {
            DrawSebImg(source, g, baseX, baseY, sebId, frame, imageId, layerId, 100, Graphics.ANCHOR_TOP | Graphics.ANCHOR_LEFT, (int)flipMode);
            return 100;
        }

        /// <summary>Every layer with one picture, unscaled, anchored top left.</summary>
        public static int DrawSebImg(this ResourceManager source, Graphics g, int baseX, int baseY, int sebId, int frame, int imageId, FLIP_MODE flipMode)
        {
            DrawSebImg(source, g, baseX, baseY, sebId, frame, imageId, -1, 100, Graphics.ANCHOR_TOP | Graphics.ANCHOR_LEFT, (int)flipMode);
            return 100;
        }

        /// <summary>Layer i with picture imgIds[i], for every entry of 0 or more.</summary>
        public static void DrawSebImg(this ResourceManager source, Graphics g, int x, int y, int sebId, int frame, int[] imgIds, int scale)
        {
            for (int i = 0; i < imgIds.Length; i++)
                if (imgIds[i] >= 0) DrawSebImg(source, g, x, y, sebId, frame, imgIds[i], i, scale, Graphics.ANCHOR_TOP | Graphics.ANCHOR_LEFT, 0);
        }

        /// <summary>All layers with their own pictures; frame -1 is the animation's current frame.</summary>
        public static void DrawSebEx(this ResourceManager source, Graphics g, int x, int y, int sebId, int frame, int scale, int anchor)
        {
            Seb? seb = sebId >= 0 && sebId < source.seb.Length ? source.seb[sebId] : null;
            if (seb == null) return;
            DrawSebImg(source, g, x, y, sebId, frame == -1 ? seb.currentFrame_ : frame, -1, -1, scale, anchor, 0);
        }

        public static void DrawScaledSeb(this ResourceManager source, Graphics g, int x, int y, int sebId, int scale)
            => DrawScaledSeb(source, g, x, y, sebId, 0, -1, scale);

        public static void DrawScaledSeb(this ResourceManager source, Graphics g, int x, int y, int sebId, int frame, int scale)
            => DrawScaledSeb(source, g, x, y, sebId, frame, -1, scale);

        /// <summary>A plain scaled drawing, without anchor or mirroring.</summary>
        public static void DrawScaledSeb(this ResourceManager source, Graphics g, int x, int y, int sebId, int frame, int layer, int scale)
        {
            Seb? seb = sebId >= 0 && sebId < source.seb.Length ? source.seb[sebId] : null;
            if (seb == null) return;
            int f = seb.maxFrame_ == 0 ? frame : Math.Abs(frame % seb.maxFrame_);
            int[]?[] sprites = seb.GetSprites(f);
            for (int l = 0; l < sprites.Length; l++)
            {
                if (layer != -1 && l != layer) continue;
                int[]? p = sprites[l];
                if (p == null || p[Seb.SP_TEX_ID] < 0) continue;
                Image? img = p[Seb.SP_TEX_ID] < source.img.Length ? source.img[p[Seb.SP_TEX_ID]] : null;
                if (img == null) continue;
                int w = p[Seb.SP_W] * scale / 100, h = p[Seb.SP_H] * scale / 100;
                int ox = p[Seb.SP_W] == 0 ? 0 : p[Seb.SP_TRANS_X] * (w * 100 / p[Seb.SP_W]) / 100;
                int oy = p[Seb.SP_H] == 0 ? 0 : p[Seb.SP_TRANS_Y] * (h * 100 / p[Seb.SP_H]) / 100;
                g.DrawScaledImage(img, x + ox, y + oy, w, h, p[Seb.SP_U], p[Seb.SP_V], p[Seb.SP_W], p[Seb.SP_H]);
            }
        }

        // ---- picture animations -----------------------------------------------------------------

        /// <summary>The animation of picture imgId of the set, or null (nothing fills the table, so no picture animates).</summary>
        public static AnimationTransform? UpdateImageAnimation(ResourceManager source, int imgId)
        {
            Dictionary<ResourceManager, int[][]>? infos = AppData.GetInstance().imageAnimationInfos_;
            if (infos == null || !infos.TryGetValue(source, out int[][]? info)) return null;
            if (imgId < 0 || imgId >= info.Length || info[imgId] == null || info[imgId].Length < 2) return null;
            int frame = info[imgId][1];
            return info[imgId][0] switch
            {
                1 => PopOut(frame),
                2 => SwingUpDown(frame),
                _ => null,
            };
        }

        /// <summary>A picture that pops out: it grows past its size and settles.</summary>
        public static AnimationTransform PopOut(int frame)
        {
            int s;
            if (frame <= 6) s = Graph.Easing(60, 110, 5, frame - 2, 80);
            else if (frame <= 8) s = Graph.Easing(110, 95, 2, frame - 7, 80);
            else if (frame <= 10) s = Graph.Easing(95, 106, 2, frame - 9, 80);
            else s = Graph.Easing(106, 100, 7, frame - 11, 0);
            AnimationTransform t = animationTrans_;
            t.x = t.y = t.angle = 0;
            t.scaleX = t.scaleY = s;
            return t;
        }

        /// <summary>A picture that bobs up and down by 3 pixels over 9 frames.</summary>
        public static AnimationTransform SwingUpDown(int frame)
        {
            int f = ((frame - 5) % 9 + 9) % 9;
            int t = f < 6 ? f : 11 - f;
            AnimationTransform tr = animationTrans_;
            tr.x = tr.angle = 0;
            tr.scaleX = tr.scaleY = 100;
            tr.y = Easing.CubicInOut(0, 3, 5, t);
            return tr;
        }

        /// <summary>Each picture's animation kind from the set's first list: the digits after the first later field that starts with "a".</summary>
        public static int[][] LoadImageAnimationInfos(ResourceManager source)
        {
            string[] lines = source.list_.Length > 0 ? source.list_[0] : Array.Empty<string>();
            var infos = new int[lines.Length][];
            for (int i = 0; i < lines.Length; i++)
            {
                infos[i] = new int[2];
                string[] fields = (lines[i] ?? "").Split(',');
                for (int j = 1; j < fields.Length; j++)
                {
                    string field = fields[j].Trim().ToLowerInvariant();
                    if (!field.StartsWith('a')) continue;
                    if (int.TryParse(field.AsSpan(1), NumberStyles.None, CultureInfo.InvariantCulture, out int kind)) infos[i][0] = kind;
                    break;
                }
            }
            return infos;
        }
    }
}
